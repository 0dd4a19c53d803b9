using Zeto.Engine.Services;
using Zeto.Engine.UI;
using Zeto.Game.Platform;

namespace Zeto.Tests.Ads;

/// <summary>The ad controller driven by the headless clock over the stand-in SDKs.</summary>
public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// Null until Start runs. xunit builds a new instance of the class for each test, so no host is
    /// carried from one test to the next.
    /// </summary>
    private AdsHost? _h;

    /// <summary>
    /// Using the host before Start fails here with a clear message instead of a null reference
    /// further on.
    /// </summary>
    private AdsHost H => _h ?? throw new InvalidOperationException("no host");

    /// <summary>
    /// xunit calls this after a failed test too; the null check covers one that stopped before
    /// Start.
    /// </summary>
    public void Dispose() => _h?.Dispose();

    /// <summary>
    /// The defaults give a later run of the game at 20 frames a second; tests that measure short
    /// times pass 1/60 instead. Call it once per test, since a second call would replace the first
    /// host without disposing it.
    /// </summary>
    private AdsHost Start(bool openingShown = true, double frameTime = 0.05, Action<AdsSettings>? configure = null)
    {
        _h = new AdsHost(openingShown, frameTime, configure);
        return _h;
    }

    /// <summary>
    /// Needs a full-screen ad whose countdown is over. The assertion makes a call that comes too
    /// early fail by name, and the step after the tap lets the closing take effect before the
    /// caller looks.
    /// </summary>
    private void CloseFullScreenAd()
    {
        var close = H.FullScreen!.FindChild("CloseButton")!;
        Assert.True(close.ActiveSelf, "the close button is not offered yet");
        H.Tap(close);
        H.Host.Step();
    }

    /// <summary>
    /// Each pair of times lies one second either side of the threshold, 180 + 60 = 240 s on a first
    /// run and 60 s later, so a frame of 0.05 s cannot decide the result.
    /// </summary>
    [Theory]
    [InlineData(false, 239.0, false)] // first run: 180 s without interstitials, then the 60 s interval
    [InlineData(false, 241.0, true)]
    [InlineData(true, 59.0, false)] // later runs: the interval alone
    [InlineData(true, 61.0, true)]
    public void A_stage_start_gets_an_interstitial_only_once_enough_play_time_has_been_counted(bool openingShown, double at, bool shown)
    {
        Start(openingShown);
        H.RunUntilTime(at);
        // With an ad known to be loaded, a refusal below can only come from the counted time.
        Assert.True(MediationAdSdk.IsInterstitialReady(TestAds.Interstitial));

        H.Ads.ShowInterstitial();
        H.Host.Step();

        Assert.Equal(shown, H.FullScreen is { Name: "InterstitialAd" });
        Assert.Equal(shown, H.FullScreen?.ActiveInHierarchy == true);
    }

    [Fact]
    public void After_an_interstitial_is_closed_the_next_needs_another_60_seconds_and_showing_alone_does_not_reset_the_time()
    {
        Start();
        H.RunUntilTime(61);
        H.Ads.ShowInterstitial();
        H.Host.Step();
        Assert.NotNull(H.FullScreen);
        // The count still stands while the ad is up; it is closing that restarts it, as checked
        // below.
        Assert.True(H.Ads.elapsedTime >= 60, "showing reset the counted time");

        // The close button comes after the countdown; before it the cover takes every tap.
        Assert.False(H.FullScreen!.FindChild("CloseButton")!.ActiveSelf);
        H.Host.RunFor(5.1);
        // Read just before the close, so 58 s and 61 s after it fall clearly on either side of the
        // 60 s interval.
        double closedAt = H.World.Time.Now;
        CloseFullScreenAd();
        Assert.Null(H.FullScreen);
        Assert.True(H.Ads.elapsedTime < 1, $"closing should start the count again, at {H.Ads.elapsedTime}");

        H.RunUntilTime(closedAt + 58);
        H.Ads.ShowInterstitial();
        H.Host.Step();
        Assert.Null(H.FullScreen);

        H.RunUntilTime(closedAt + 61);
        H.Ads.ShowInterstitial();
        H.Host.Step();
        Assert.NotNull(H.FullScreen);
    }

    [Fact]
    public void A_due_interstitial_that_is_not_loaded_is_left_out_and_the_next_stage_start_tries_again()
    {
        Start(configure: s => s.Mediation!.LoadFailureRate = 1);
        H.RunUntilTime(61);
        Assert.False(MediationAdSdk.IsInterstitialReady(TestAds.Interstitial));

        H.Ads.ShowInterstitial();
        H.Host.Step();
        Assert.Null(H.FullScreen);
        // A show that was left out does not use up the counted time, so the next call is due at
        // once.
        Assert.True(H.Ads.elapsedTime >= H.Ads.interstitialInterval);

        H.Mediation.LoadFailureRate = 0;
        // Retry waits double after each failure, so the next load may be far off; 200 * 20 frames
        // of 0.05 s allow 200 s for it.
        Assert.True(H.Host.RunUntil(() => MediationAdSdk.IsInterstitialReady(TestAds.Interstitial), 200 * 20));
        H.Ads.ShowInterstitial();
        H.Host.Step();
        Assert.NotNull(H.FullScreen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failed_loads_are_retried_after_2_4_and_8_seconds_and_a_success_resets_the_delay(bool rewarded)
    {
        Start(frameTime: 1.0 / 60, configure: s =>
        {
            s.Mediation!.LoadFailureRate = 1;
            // Loads that take no time leave the retry delay as the whole gap between two requests.
            s.Mediation.LoadSeconds = 0;
        });
        // Both kinds of ad are recorded in one list, so it is filtered, and read afresh on each
        // call.
        List<double> Requests() => MediationAdSdk.LoadRequests.Where(r => r.Rewarded == rewarded).Select(r => r.At).ToList();

        // Four requests give three gaps and need about 2 + 4 + 8 = 14 s, within the 30 s allowed.
        // A time-out shows up in the gap count below.
        H.Host.RunUntil(() => Requests().Count >= 4, 60 * 30);
        var at = Requests();
        var gaps = Gaps(at).Take(3).ToList();
        Assert.Equal(3, gaps.Count);
        Assert.Equal(2.0, gaps[0], 0.05);
        Assert.Equal(4.0, gaps[1], 0.05);
        Assert.Equal(8.0, gaps[2], 0.05);
        // Three failures are counted; the fourth request is made but its outcome is still open,
        // which lets the rate set next decide it.
        Assert.Equal(3, rewarded ? H.Ads.retryAttempt_rewards : H.Ads.retryAttempt_interstitial);

        // The fourth load succeeds: the count starts again.
        H.Mediation.LoadFailureRate = 0;
        H.Host.RunFor(0.1);
        Assert.Equal(0, rewarded ? H.Ads.retryAttempt_rewards : H.Ads.retryAttempt_interstitial);

        // Showing and closing asks for the next ad at once; that load fails and is retried after 2 s.
        H.Mediation.LoadFailureRate = 1;
        H.Mediation.RewardedSeconds = 0.1;
        H.Mediation.InterstitialSeconds = 0.1;
        // Fills the count by hand, so the interstitial is due without running another 60 s.
        H.Ads.elapsedTime = H.Ads.interstitialInterval;
        if (rewarded)
        {
            H.Ads.ShowReward();
        }
        else
        {
            H.Ads.ShowInterstitial();
        }

        H.Host.RunFor(0.2);
        // Counted after showing and before closing, so the first new request is the one made on
        // closing and the second is its retry.
        int before = Requests().Count;
        CloseFullScreenAd();
        H.Host.RunUntil(() => Requests().Count >= before + 2, 60 * 5);
        var after = Requests().Skip(before).ToList();
        Assert.Equal(2.0, after[1] - after[0], 0.05);
    }

    /// <summary>
    /// Pairs each time with the one after it: 0, 2, 6, 14 gives 2, 4, 8. Fewer than two times give
    /// no gaps.
    /// </summary>
    private static IEnumerable<double> Gaps(List<double> times) => times.Zip(times.Skip(1), (a, b) => b - a);

    [Fact]
    public void The_banner_comes_up_at_start_and_each_hiding_call_alone_brings_the_other_bottom_ad_within_a_second()
    {
        Start(frameTime: 1.0 / 60);
        H.Host.RunFor(3.1);
        Assert.Equal((true, false), H.BottomOnScreen);

        // The pair is banner, then rectangle. Only the hiding call is made, so the rectangle has
        // to come up without being asked for.
        H.Ads.ShowBannerAds(false);
        Assert.Equal((false, false), H.BottomOnScreen);
        H.Host.RunFor(1.0);
        Assert.Equal((false, true), H.BottomOnScreen);

        H.Ads.ShowRectangleAds(false);
        Assert.Equal((false, false), H.BottomOnScreen);
        H.Host.RunFor(1.0);
        Assert.Equal((true, false), H.BottomOnScreen);

        // Full width along the bottom edge; the rectangle 300 x 250 at the bottom centre.
        Assert.Equal(new System.Numerics.Vector2(720, 90), H.BannerNode!.Size);
        // Positions are centres measured from the middle of the canvas: the bottom edge is at -640
        // and half the banner's height is 45, giving -595.
        Assert.Equal(-640f + 45f, H.BannerNode.Position.Y);
        Assert.Equal(new System.Numerics.Vector2(300, 250), H.RectangleNode!.Size);
        Assert.Equal((0f, -640f + RectangleAdSdk.BottomMargin + 125f), (H.RectangleNode.Position.X, H.RectangleNode.Position.Y));
        Assert.Empty(H.Errors);
    }

    [Fact]
    public void The_offline_panel_waits_ten_seconds_then_follows_the_connection_and_its_button_closes_it()
    {
        Start(frameTime: 1.0 / 60);
        H.World.Services.ReachabilityOverride = NetworkReachability.NotReachable;
        var panel = H.Ads.checkPanelWebConnection!;

        H.RunUntilTime(9.9);
        Assert.False(panel.ActiveSelf);
        H.RunUntilTime(10.1);
        Assert.True(panel.ActiveInHierarchy);
        Assert.True(panel.GetComponent<Image>()!.RaycastTarget, "the panel should take the taps meant for the game below");

        H.World.Services.ReachabilityOverride = NetworkReachability.ReachableViaCarrierDataNetwork;
        H.Host.Step();
        Assert.False(panel.ActiveSelf);

        // The load-rewards panel is closed by its own button.
        var rewardsPanel = H.Ads.checkPanelLoadRewards!;
        // Opened by hand, because only its button is under test here.
        rewardsPanel.SetActive(true);
        H.Tap(rewardsPanel.FindChild("CloseButton")!);
        Assert.False(rewardsPanel.ActiveSelf);
    }

    [Fact]
    public void No_ads_mode_shows_no_interstitial_but_keeps_both_bottom_ads_and_grants_a_purchase_at_once()
    {
        Start();
        H.Ads.ToggleAdsSkipMode();
        Assert.True(H.Ads.DEBUG_not_show_Ads);
        H.RunUntilTime(61);

        H.Ads.ShowInterstitial();
        H.Host.Step();
        Assert.Null(H.FullScreen);
        Assert.Equal((true, false), H.BottomOnScreen);
        H.Ads.ShowBannerAds(false);
        H.Ads.ShowRectangleAds(true);
        H.Host.RunFor(1.0);
        Assert.Equal((false, true), H.BottomOnScreen);

        int granted = 0;
        new RewardedVideoPurchase(() => granted++).Buy(H.Ads);
        // Checked before any step, so the grant must happen inside Buy itself.
        Assert.Equal(1, granted);
        H.Host.Step();
        Assert.Null(H.FullScreen);
        Assert.Empty(H.NamedEvents);

        H.Ads.ToggleAdsSkipMode();
        // Nothing was shown in the meantime, so the time counted since the start is still enough
        // once the mode is off.
        H.Ads.ShowInterstitial();
        H.Host.Step();
        Assert.NotNull(H.FullScreen);
    }

    [Fact]
    public void A_purchase_plays_the_video_to_the_end_grants_once_withdraws_its_handlers_and_the_next_video_is_requested_on_close()
    {
        Start(frameTime: 1.0 / 60);
        H.Host.RunFor(2.5);
        int granted = 0;
        var purchase = new RewardedVideoPurchase(() => granted++);

        purchase.Buy(H.Ads);
        H.Host.Step();
        Assert.Equal(["Ad Impression: Reward"], H.NamedEvents);
        Assert.Equal("RewardedAd", H.FullScreen?.Name);
        Assert.True(purchase.IsWaiting);

        // Together with the 0.6 s below this brackets the end of the video at about 15 s: no grant
        // just before it, one just after.
        H.Host.RunFor(14.5);
        Assert.Equal(0, granted);
        H.Host.RunFor(0.6);
        Assert.Equal(1, granted);
        Assert.False(purchase.IsWaiting);
        // The ad is still up after the grant, so the reward comes from reaching the end and not
        // from closing.
        Assert.NotNull(H.FullScreen);

        int loads = MediationAdSdk.LoadRequests.Count(r => r.Rewarded);
        CloseFullScreenAd();
        H.Host.Step();
        Assert.Null(H.FullScreen);
        Assert.Equal(loads + 1, MediationAdSdk.LoadRequests.Count(r => r.Rewarded));

        // A second video does not reach the finished purchase.
        H.Host.RunFor(1.1);
        H.Mediation.RewardedSeconds = 0.5;
        // Shown directly, not through a purchase; a handler left behind by the finished one would
        // raise the count to 2.
        H.Ads.ShowReward();
        H.Host.RunFor(1.0);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void With_no_video_ready_the_panel_shows_nothing_is_granted_and_buying_again_keeps_one_pair_of_handlers()
    {
        Start(frameTime: 1.0 / 60, configure: s => s.Mediation!.RewardedSeconds = 0.5);
        int granted = 0;
        var purchase = new RewardedVideoPurchase(() => granted++);

        // Before the SDK has loaded anything.
        purchase.Buy(H.Ads);
        // The second call comes while the first is still waiting. If it added another pair of
        // handlers, the one video below would grant twice.
        purchase.Buy(H.Ads);
        Assert.True(H.Ads.checkPanelLoadRewards!.ActiveSelf);
        Assert.Equal(0, granted);
        Assert.True(purchase.IsWaiting);
        Assert.Empty(H.NamedEvents);

        H.Host.RunFor(2.0);
        H.Ads.ShowReward();
        H.Host.RunFor(1.0);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_video_that_fails_to_display_shows_the_panel_reloads_and_withdraws_the_handlers()
    {
        Start(frameTime: 1.0 / 60, configure: s => s.Mediation!.DisplayFailureRate = 1);
        H.Host.RunFor(2.5);
        var purchase = new RewardedVideoPurchase(() => Assert.Fail("nothing is granted"));
        // Taken before buying, so the extra request counted at the end is the reload after the
        // failed display.
        int loads = MediationAdSdk.LoadRequests.Count(r => r.Rewarded);

        purchase.Buy(H.Ads);
        H.Host.Step();
        H.Host.Step();

        Assert.Null(H.FullScreen);
        Assert.True(H.Ads.checkPanelLoadRewards!.ActiveSelf);
        Assert.False(purchase.IsWaiting);
        Assert.Equal(loads + 1, MediationAdSdk.LoadRequests.Count(r => r.Rewarded));
    }

    [Fact]
    public void A_tap_on_the_interstitial_sends_its_click_event()
    {
        Start(frameTime: 1.0 / 60);
        H.RunUntilTime(61);
        H.Ads.ShowInterstitial();
        H.Host.Step();
        H.Tap(H.FullScreen!.FindChild("Creative")!);
        H.Host.Step();
        // The whole list is compared, so this also checks that showing an interstitial sends no
        // named event of its own.
        Assert.Equal(["Ad Clicked: Interstitial"], H.NamedEvents);
    }

    [Fact]
    public void Attribution_connects_at_start_and_again_on_each_return_from_the_background()
    {
        Start();
        H.Host.Step();
        Assert.Equal(1, AttributionSdk.Connections);

        H.World.Services.NotifyBackground(true);
        // Going to the background must not connect; only the return does.
        Assert.Equal(1, AttributionSdk.Connections);
        H.World.Services.NotifyBackground(false);
        Assert.Equal(2, AttributionSdk.Connections);
    }

    [Fact]
    public void Testing_mode_moves_the_rectangle_sdk_to_its_test_units_and_switching_it_off_keeps_them()
    {
        Start();
        H.Host.Step();
        Assert.Equal([TestAds.Rectangle], RectangleAdSdk.Configurations.Select(c => c.AdUnitId));

        H.Ads.ToggleAdsTestingMode();
        Assert.True(H.Ads.DEBUG_ads_testing_mode);
        Assert.Equal([TestAds.Rectangle, TestAds.TestBanner], RectangleAdSdk.Configurations.Select(c => c.AdUnitId));
        Assert.All(RectangleAdSdk.Configurations, c => Assert.Empty(c.MediatedNetworks));
        Assert.Equal([TestAds.Rectangle, TestAds.TestBanner, TestAds.TestRectangle], RectangleAdSdk.PreparedBannerUnits);
        Assert.Single(RectangleAdSdk.PreparedInterstitialUnits);
        Assert.Single(RectangleAdSdk.PreparedRewardedVideoUnits);

        H.Ads.ToggleAdsTestingMode();
        Assert.False(H.Ads.DEBUG_ads_testing_mode);
        Assert.Equal([TestAds.TestRectangle], H.Ads._rectangleAdUnits!);
        // Still two configurations: switching the mode off does not set up the SDK again.
        Assert.Equal(2, RectangleAdSdk.Configurations.Count);
    }
}
