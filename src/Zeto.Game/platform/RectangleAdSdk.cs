using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Tasks;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;

namespace Zeto.Game.Platform;

/// <summary>A rectangle-ad SDK configuration: the ad unit it starts with and the mediated networks.</summary>
public sealed record RectangleAdConfiguration(string AdUnitId, IReadOnlyList<string> MediatedNetworks);

/// <summary>
/// Our stand-in for the rectangle-ad SDK: the 300 x 250 medium rectangle at the bottom centre of the
/// canvas, <see cref="BottomMargin"/> above its edge, a house ad. Initializing raises the SDK-initialized event after
/// <see cref="InitializeSeconds"/>; a requested rectangle loads its picture after
/// <see cref="LoadSeconds"/>, failing at <see cref="LoadFailureRate"/> (seeded) and then trying
/// again by itself. Its test units are settings. One instance per world, on the ad platform node.
/// </summary>
public sealed class RectangleAdSdk : SingletonComponent<RectangleAdSdk>
{
    public const int SortOrder = 900;

    public static readonly Vector2 MaximumSize = new(300, 250);

    /// <summary>
    /// Canvas units kept free under a bottom rectangle, as a phone's safe area keeps it off the
    /// rounded corners: the rectangle shows whole above the bottom edge, under the result windows.
    /// </summary>
    public const float BottomMargin = 20f;

    public double InitializeSeconds = 0.5;

    public double LoadSeconds = 1.0;

    public double LoadFailureRate;

    public int Seed = 2;

    public double RetrySeconds = 5.0;

    /// <summary>The SDK's test units (32 hex digits each), used by a development build and the testing mode.</summary>
    public string TestBannerUnit = string.Empty;

    public string TestInterstitialUnit = string.Empty;

    public string TestRewardedVideoUnit = string.Empty;

    public string TestRectangleUnit = string.Empty;

    private readonly Dictionary<string, Node> _views = new(StringComparer.Ordinal);
    private readonly HashSet<string> _shown = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _art = new(StringComparer.Ordinal);
    private readonly List<string> _preparedBanners = [];
    private readonly List<string> _preparedInterstitials = [];
    private readonly List<string> _preparedRewardedVideos = [];
    private Random? _random;
    private Node? _canvas;

    private Routines? _routines;

    /// <summary>This component's frame tasks and delayed calls, outside the engine's task list.</summary>
    internal Routines Routines => _routines ??= new Routines(Time, Log, GetType().Name);

    /// <summary>Argument: the configuration's ad unit id.</summary>
    public static event Action<string>? OnSdkInitializedEvent;

    /// <summary>The configurations initialized with, in order.</summary>
    public static IReadOnlyList<RectangleAdConfiguration> Configurations => Instance?._configurations ?? [];

    private readonly List<RectangleAdConfiguration> _configurations = [];

    public static IReadOnlyList<string> PreparedBannerUnits => Instance?._preparedBanners ?? [];

    public static IReadOnlyList<string> PreparedInterstitialUnits => Instance?._preparedInterstitials ?? [];

    public static IReadOnlyList<string> PreparedRewardedVideoUnits => Instance?._preparedRewardedVideos ?? [];

    public static string TestBanner => Instance?.TestBannerUnit ?? string.Empty;

    public static string TestInterstitial => Instance?.TestInterstitialUnit ?? string.Empty;

    public static string TestRewardedVideo => Instance?.TestRewardedVideoUnit ?? string.Empty;

    public static string TestRectangle => Instance?.TestRectangleUnit ?? string.Empty;

    public static void Initialize(RectangleAdConfiguration configuration)
    {
        if (Instance is not { } sdk)
        {
            return;
        }

        sdk._configurations.Add(configuration);
        sdk.Routines.Invoke(() =>
        {
            sdk.Log.Log("rectangle ad SDK initialized");
            foreach (var h in OnSdkInitializedEvent?.GetInvocationList() ?? [])
            {
                try
                {
                    ((Action<string>)h)(configuration.AdUnitId);
                }
                catch (Exception e)
                {
                    sdk.Log.LogError($"rectangle ad SDK: an event handler failed: {e}");
                }
            }
        }, sdk.InitializeSeconds);
    }

    public static void PrepareBannerPlugins(IEnumerable<string> adUnitIds) => Instance?._preparedBanners.AddRange(adUnitIds);

    public static void PrepareInterstitialPlugins(IEnumerable<string> adUnitIds) => Instance?._preparedInterstitials.AddRange(adUnitIds);

    public static void PrepareRewardedVideoPlugins(IEnumerable<string> adUnitIds) => Instance?._preparedRewardedVideos.AddRange(adUnitIds);

    /// <summary>Makes the rectangle of the unit (hidden unless already asked to show); it loads its picture by itself.</summary>
    public static void RequestBanner(string? adUnitId, AdPosition position, Vector2 maximumSize)
    {
        if (Instance is not { } sdk)
        {
            return;
        }

        if (string.IsNullOrEmpty(adUnitId))
        {
            sdk.Log.LogError("rectangle ad SDK: request banner without an ad unit id");
            return;
        }

        if (!sdk._views.ContainsKey(adUnitId))
        {
            sdk._views.Add(adUnitId, sdk.Build(adUnitId, position, Vector2.Min(maximumSize, MaximumSize)));
        }
    }

    public static void ShowBanner(string? adUnitId, bool show)
    {
        if (string.IsNullOrEmpty(adUnitId) || Instance is not { } sdk)
        {
            return;
        }

        if (show)
        {
            sdk._shown.Add(adUnitId);
        }
        else
        {
            sdk._shown.Remove(adUnitId);
        }

        if (sdk._views.TryGetValue(adUnitId, out var view))
        {
            view.SetActive(show);
        }
    }

    /// <summary>Whether the unit's rectangle is set to show (it is on screen once requested).</summary>
    public static bool IsBannerShown(string? adUnitId) => adUnitId != null && Instance is { } sdk && sdk._shown.Contains(adUnitId);

    public static Node? BannerNode(string? adUnitId) =>
        adUnitId != null && Instance is { } sdk && sdk._views.TryGetValue(adUnitId, out var view) ? view : null;

    protected override void Init() => _canvas = HouseAds.Canvas(Node, "Canvas_RectangleAd", SortOrder);

    protected override void Update() => Routines.Advance();

    protected override int QuietFrames(double dt, int limit) => Routines.QuietFrames(dt, limit);

    private Node Build(string unit, AdPosition position, Vector2 size)
    {
        var at = HouseAds.Place(position, size) + (position == AdPosition.BottomCenter ? new Vector2(0, BottomMargin) : Vector2.Zero);
        var root = HouseAds.Rect(_canvas!, "RectangleAd", at, size, ColorRgba.FromBytes(20, 16, 26),
            raycastTarget: true);
        root.SetActive(_shown.Contains(unit));
        var creative = HouseAds.Rect(root, "Creative", Vector2.Zero, size, HouseAds.Backing, raycastTarget: false);
        HouseAds.Wear(creative.GetComponent<Image>()!, HouseAds.Load(World, _art, HouseAds.Rectangle), HouseAds.Backing);
        HouseAds.Label(creative, "Tag", new Vector2(-size.X / 2 + 22, size.Y / 2 - 14), new Vector2(40, 24), ["広告", "AD"], 16, HouseAds.Cream);
        creative.SetActive(false);
        Load(creative, LoadSeconds);
        return root;
    }

    private void Load(Node creative, double seconds) => Routines.Invoke(() =>
    {
        _random ??= new Random(Seed);
        if (LoadFailureRate > 0 && _random.NextDouble() < LoadFailureRate)
        {
            Load(creative, RetrySeconds);
            return;
        }

        creative.SetActive(true);
    }, seconds);
}
