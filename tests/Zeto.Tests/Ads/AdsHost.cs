/*
 * Builds the world the ad tests run in: a headless game whose ad controller talks to simulated
 * SDKs with known delays. TestAds makes the settings and installs the SDKs and the controller;
 * AdsHost prepares the network state, the save data and the event recording first, so they are in
 * place when the controller is created. Tests then advance the clock through Host and read the
 * outcome from the properties. The SDK classes and the analytics event are static, so a host
 * should be disposed before the next one is made.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.Services;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;
using Zeto.Tests.Game;

namespace Zeto.Tests.Ads;

/// <summary>The stand-ins' settings for tests: valid units and keys, no failures, short fixed delays.</summary>
internal static class TestAds
{
    public const string Banner = "00000000000000b1";
    public const string Interstitial = "00000000000000a1";
    public const string Reward = "00000000000000c1";
    public const string Rectangle = "000000000000000000000000000000d1";
    public const string TestRectangle = "0000000000000000000000000000ffd1";
    public const string TestBanner = "0000000000000000000000000000ffb1";

    /// <summary>
    /// Both SDKs get these same delays, so tests can work out from them how long to run before an
    /// ad is ready.
    /// </summary>
    public const double InitializeSeconds = 0.5;
    public const double LoadSeconds = 1.0;

    /// <summary>
    /// Builds a new object on each call, so a test can alter its settings without touching another
    /// test's. The keys are filled to the lengths the SDK classes declare.
    /// </summary>
    public static AdsSettings Settings() => new()
    {
        Manager = new AdsSettings.ManagerSettings
        {
            AdID_Banner_android = Banner,
            AdID_Interstitial_android = Interstitial,
            AdID_Reward_android = Reward,
            AdID_Rectangle_android = Rectangle,
            mediationSdkKey = new string('k', MediationAdSdk.SdkKeyLength),
            attributionKey = new string('K', AttributionSdk.KeyLength),
        },
        Mediation = new AdsSettings.MediationSettings
        {
            InitializeSeconds = InitializeSeconds,
            LoadSeconds = LoadSeconds,
            LoadFailureRate = 0,
            InterstitialSeconds = 5,
            RewardedSeconds = 15,
        },
        Rectangle = new AdsSettings.RectangleSettings
        {
            InitializeSeconds = InitializeSeconds,
            LoadSeconds = LoadSeconds,
            LoadFailureRate = 0,
            TestBannerUnit = TestBanner,
            TestInterstitialUnit = "0000000000000000000000000000ffa1",
            TestRewardedVideoUnit = "0000000000000000000000000000ffc1",
            TestRectangleUnit = TestRectangle,
        },
    };

    /// <summary>Installs the ad stand-ins and the controller node as the game's boot does.</summary>
    public static AdsManager Install(World world, AdsSettings? settings = null)
    {
        settings ??= Settings();
        // The platform and the controller get the same settings object, so their unit IDs agree.
        AdPlatform.Install(world, settings);
        return AdsManagerBuilder.Create(world, settings);
    }
}

/// <summary>
/// The ad controller with the stand-in SDKs in a headless host over a bare content folder, the
/// network reported up, and named analytics events recorded.
/// </summary>
internal sealed class AdsHost : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, because the host is opened on this folder.
    /// </summary>
    private readonly FixtureContent _content = new();

    public AdsHost(bool openingShown = true, double frameTime = 1.0 / 60.0, Action<AdsSettings>? configure = null)
    {
        Host = new HeadlessHost(_content.Root, frameTime);
        World.Services.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Set before the controller exists; with false, the first interstitial is held back for
        // longer.
        World.CreateNode("SaveManager").AddComponent<SaveManager>().saveData.isOpeningShown = openingShown;
        // Subscribed before the installation, so events sent during it are recorded too.
        AnalyticsSdk.EventSent += RecordNamed;
        var settings = TestAds.Settings();
        // Runs before the installation, so a changed failure rate or delay already applies to the
        // first load.
        configure?.Invoke(settings);
        Ads = TestAds.Install(World, settings);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public AdsManager Ads { get; }

    public List<string> NamedEvents { get; } = [];

    private void RecordNamed(AnalyticsEvent e)
    {
        if (e.Kind == AnalyticsEvent.Design)
        {
            NamedEvents.Add(e.Name);
        }
    }

    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public MediationAdSdk Mediation => MediationAdSdk.Instance!;

    public RectangleAdSdk RectangleSdk => RectangleAdSdk.Instance!;

    /// <summary>
    /// Looked up again on every read, so a test sees the present node, or null when there is none.
    /// </summary>
    public Node? BannerNode => MediationAdSdk.BannerNode(TestAds.Banner);

    public Node? RectangleNode => RectangleAdSdk.BannerNode(TestAds.Rectangle);

    /// <summary>Which bottom ads are drawn now.</summary>
    public (bool Banner, bool Rectangle) BottomOnScreen =>
        (BannerNode?.ActiveInHierarchy == true, RectangleNode?.ActiveInHierarchy == true);

    public Node? FullScreen => MediationAdSdk.FullScreenAdNode;

    /// <summary>Runs until the game time is <paramref name="seconds"/> since the host started.</summary>
    public void RunUntilTime(double seconds)
    {
        // Summed frame times can end a hair below the target, for example at 60.9999999999 for 61;
        // the tolerance stops that from costing an extra frame. A time already reached runs no
        // frames.
        while (World.Time.Now < seconds - 1e-9)
        {
            Host.Step();
        }
    }

    /// <summary>Taps the centre of a node with real pointer events.</summary>
    public void Tap(Node node) => Host.Tap(new Vector2(node.Position.X, node.Position.Y));

    public void Dispose()
    {
        // The event is static and would otherwise keep this host alive and recording. The host is
        // disposed before the folder it was opened on.
        AnalyticsSdk.EventSent -= RecordNamed;
        Host.Dispose();
        _content.Dispose();
    }
}
