/*
 * Checks which ads are up in three situations: a stage played and cleared, a stage restarted
 * through the scene flow, and the game booted from its shipped settings. The first two tests run a
 * StageHost with a level that one tap wins, and the third boots a HeadlessHost through GameBoot.
 * Reachability is overridden to a local network before booting, and host time is then moved on
 * before the ads are looked at. What is showing is read through static members of MediationAdSdk
 * and RectangleAdSdk, while the controller comes from AdsManager.Find on the world.
 */
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.Services;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;
using Zeto.Tests.Game;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Ads;

/// <summary>The ads as the stage scene and the scene flow call them.</summary>
public sealed class StageAdsTests
{
    /// <summary>
    /// The start flow spawns T, and T's own flow goes straight to the clear step, so a single tap
    /// on T opens the clear window.
    /// </summary>
    private static string ClearRoom() =>
        Level([Tapper("T", -560, 400, Flow(Step.GameClear("sprites/clear.png")))], Items("A"), start: Flow(Step.Spawn("T")));

    /// <summary>
    /// A banner whose node does not exist counts as not shown: the null-conditional read gives
    /// null, and null == true is false.
    /// </summary>
    private static (bool Banner, bool Rectangle) OnScreen() =>
        (MediationAdSdk.BannerNode(TestAds.Banner)?.ActiveInHierarchy == true,
         RectangleAdSdk.BannerNode(TestAds.Rectangle)?.ActiveInHierarchy == true);

    [Fact]
    public void A_stage_shows_the_banner_its_clear_window_switches_to_the_rectangle_and_a_retry_back_each_within_a_second()
    {
        using var s = new StageHost();
        s.World.Services.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        s.Boot(ClearRoom());
        s.Host.RunFor(3.1);
        Assert.Equal((true, false), OnScreen());

        s.Tap("T");
        Assert.True(s.Ui.GameClearWindow!.ActiveSelf);
        s.Host.RunFor(1.0);
        Assert.Equal((false, true), OnScreen());

        // Whole above the bottom edge, under the clear window's panel.
        var rectangle = RectangleAdSdk.BannerNode(TestAds.Rectangle)!;
        // Position is the centre of the node, so half the height is taken off for the bottom edge
        // and added for the top. The canvas origin is its middle, which puts the screen's bottom
        // edge at minus half the reference height.
        float bottom = rectangle.Position.Y - rectangle.Size.Y / 2, top = rectangle.Position.Y + rectangle.Size.Y / 2;
        var panel = s.Ui.GameClearWindow.FindChild("Panel")!;
        Assert.Equal(RectangleAdSdk.MaximumSize, rectangle.Size);
        Assert.True(bottom >= -Canvas.ReferenceHeight / 2f + RectangleAdSdk.BottomMargin - 0.01f, $"the rectangle reaches down to {bottom}");
        Assert.True(top <= panel.Position.Y - panel.Size.Y / 2, $"the rectangle's top {top} is under the window's panel");

        // Held from before the retry, so that Assert.Same can show that the controller outlives
        // the reloaded stage instead of being made again.
        var ads = AdsManager.Find(s.World)!;
        s.Press("RetryButton");
        s.Host.RunUntil(() => s.World.FindObjectOfType<LevelManager>() is { } m && m.Objects.Count > 0, 60);
        s.Host.RunFor(1.0);
        Assert.Equal((true, false), OnScreen());
        Assert.Same(ads, AdsManager.Find(s.World));
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void In_a_first_run_a_retry_before_240_seconds_has_no_interstitial_and_one_after_it_opens_over_the_stage()
    {
        using var s = new StageHost(frameTime: 0.05);
        s.World.Services.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        var flow = s.Boot(ClearRoom());

        // Subtracting Now makes the clock read about 238.5 s however long booting took: after a
        // 1.5 s boot it runs for 237 s. The first retry therefore starts before the 240 s mark,
        // and the 2 s added below put the second one past it.
        s.Host.RunFor(238.5 - s.World.Time.Now);
        flow.StartStage();
        s.Host.RunUntil(() => !flow.isRunning, 40);
        Assert.Null(MediationAdSdk.FullScreenAdNode);

        s.Host.RunFor(2.0);
        flow.StartStage();
        s.Host.RunUntil(() => !flow.isRunning, 40);
        var ad = MediationAdSdk.FullScreenAdNode;
        Assert.NotNull(ad);
        Assert.True(ad.ActiveInHierarchy);

        // Above every canvas of the stage scene, so it takes the taps.
        var canvases = new List<Canvas>();
        s.World.CollectCanvases(canvases);
        Assert.Same(ad.Parent!.GetComponent<Canvas>(), canvases[^1]);
        Assert.Same(ad.FindChild("Creative")!.GetComponent<Image>(), s.World.EventSystem.TopHit(new System.Numerics.Vector2(0, 0)));
    }

    [Fact]
    public void Boot_makes_the_ad_controller_from_the_shipped_settings_and_stage_one_gets_its_banner_without_errors()
    {
        using var host = new HeadlessHost();
        host.World.Services.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        GameBoot.Start(host.World);

        var ads = AdsManager.Find(host.World);
        Assert.NotNull(ads);
        // The null-conditional chain keeps the wait going while the banner node or its Creative
        // child does not exist yet; only an active Creative ends it.
        Assert.True(host.RunUntil(() => MediationAdSdk.BannerNode(ads.AdID_Banner_android)?.FindChild("Creative")?.ActiveInHierarchy == true,
            60 * 20), "no banner came up");
        Assert.Equal(16, ads.AdID_Banner_android.Length);
        Assert.Equal(32, ads.AdID_Rectangle_android.Length);
        Assert.NotNull(host.World.Assets.LoadSprite("sprites/ads/banner.png"));
        Assert.NotNull(MediationAdSdk.BannerNode(ads.AdID_Banner_android)!.FindChild("Creative")!.GetComponent<Image>()!.Sprite);

        // Taken once the banner is up, so the lines cover booting and the first banner load.
        // Neither key may occur anywhere inside a line, not just as a whole line.
        var lines = host.Log.Lines.Select(l => l.Text).ToList();
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.DoesNotContain(lines, l => l.Contains(ads.mediationSdkKey, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(ads.attributionKey, StringComparison.Ordinal));
        Assert.Contains("attribution SDK connected", lines);
    }
}
