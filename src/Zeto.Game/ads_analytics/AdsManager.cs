using Zeto.Engine;
using Zeto.Engine.Services;
using Zeto.Engine.Tasks;
using Zeto.Engine.UI;
using VellEditor_Zeto;
using Zeto.Game.Platform;

/// <summary>
/// The ad controller, one long-lived component whose node survives scene changes. Drives the
/// mediation ad SDK (banner, interstitials, rewarded videos) and the rectangle-ad SDK (the 300 x 250
/// rectangle), paces interstitials by play time, retries failed loads after 2, 4, 8 ... seconds,
/// keeps one of the two bottom ads on screen, and shows the offline panel while the device has no
/// internet. Unit ids and keys are settings given by the scene (<see cref="AdsSettings"/>).
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The world's ad controller (kept alive from the title on): searched for only when the one found last is gone.</summary>
    public static AdsManager? Find(World world) => KeptLookup<AdsManager>.Find(world);

    public Node? checkPanelWebConnection;
    public Node? checkPanelLoadRewards;
    public string AdID_Rectangle_ios = string.Empty;
    public string AdID_Rectangle_android = string.Empty;
    public string AdID_Banner_ios = string.Empty;
    public string AdID_Interstitial_ios = string.Empty;
    public string AdID_Reward_ios = string.Empty;
    public string AdID_Banner_android = string.Empty;
    public string AdID_Interstitial_android = string.Empty;
    public string AdID_Reward_android = string.Empty;
    public float interstitialInterval = 60.0f;
    public float interstitialNoAdsTime = 180.0f;
    internal float elapsedTime;
    internal string? interstitialAdUnitId;
    internal string[]? _interstitialAdUnits;
    internal int retryAttempt_interstitial;
    public float intervalSec_LoadInterstitial = 3.0f;
    internal string? rewardedAdUnitId;
    internal string[]? _rewardedVideoAdUnits;
    internal int retryAttempt_rewards;
    public float intervalSec_LoadRewardedVideo = 1.0f;
    internal string? bannerAdUnitId;
    internal string[]? _bannerAdUnits;
    internal string[]? _rectangleAdUnits;

    /// <summary>No-ads mode: no interstitials, and rewarded features are granted without a video.</summary>
    public bool DEBUG_not_show_Ads;

    internal bool DEBUG_ads_testing_mode;
    internal bool currentBannerIsRectangle;

    /// <summary>The mediation ad SDK's key (a setting of the build).</summary>
    public string mediationSdkKey = string.Empty;

    /// <summary>The attribution SDK's key (a setting of the build).</summary>
    public string attributionKey = string.Empty;

    // Frame after which every frame shows the offline panel while there is no internet; -1 before the first check.
    private long _connectionWatchedAfter = -1;

    private bool _interstitialsSubscribed;
    private bool _rewardedSubscribed;

    private Routines? _routines;

    /// <summary>This component's frame tasks and delayed calls, outside the engine's task list.</summary>
    internal Routines Routines => _routines ??= new Routines(Time, Log, GetType().Name);

    /// <summary>Whether the banner is set to show.</summary>
    public bool IsBannerShown => MediationAdSdk.IsBannerShown(bannerAdUnitId);

    /// <summary>Whether the rectangle is set to show.</summary>
    public bool IsRectangleShown => RectangleAdSdk.IsBannerShown(RectangleUnit);

    private string? RectangleUnit => _rectangleAdUnits is { Length: > 0 } units ? units[0] : null;

    protected override void Start()
    {
        Node.KeepAlive();
        SetUpAnalytics();
        MediationAdSdk.OnSdkInitializedEvent += OnMediationSdkInitialized;
        RectangleAdSdk.OnSdkInitializedEvent += InitializeRectangleAds;
        SetUpAttribution();
        InitializeRectangleAdSdk();
        InitializeMediationSdk();
        Routines.Start(UpdateBannerAds());
        Routines.Start(CheckConnection());
        if (!(SaveManager.Find(World)?.saveData.isOpeningShown ?? false))
        {
            elapsedTime -= interstitialNoAdsTime;
        }

        World.Services.PauseChanged += OnApplicationPause;
    }

    protected override void Update()
    {
        if (elapsedTime < interstitialInterval)
        {
            elapsedTime += Time.DeltaTimeF;
        }

        Routines.Advance();
        if (_connectionWatchedAfter >= 0 && Time.FrameCount > _connectionWatchedAfter)
        {
            checkPanelWebConnection?.SetActive(World.Services.InternetReachability == NetworkReachability.NotReachable);
        }
    }

    // Between routine steps a frame only sums play time (caught up below) and sets the offline panel as the network is.
    protected override int QuietFrames(double dt, int limit) => Routines.QuietFrames(dt, limit);

    protected override void SkipFrames(int frames, double dt)
    {
        for (int i = 0; i < frames && elapsedTime < interstitialInterval; i++)
        {
            elapsedTime += (float)dt;
        }
    }

    protected override void OnDestroy()
    {
        World.Services.PauseChanged -= OnApplicationPause;
        MediationAdSdk.OnSdkInitializedEvent -= OnMediationSdkInitialized;
        RectangleAdSdk.OnSdkInitializedEvent -= InitializeRectangleAds;
        MediationAdSdk.OnInterstitialLoadedEvent -= OnInterstitialLoadedEvent;
        MediationAdSdk.OnInterstitialLoadFailedEvent -= OnInterstitialFailedEvent;
        MediationAdSdk.OnInterstitialDisplayFailedEvent -= OnInterstitialFailedToDisplayEvent;
        MediationAdSdk.OnInterstitialHiddenEvent -= OnInterstitialDismissedEvent;
        MediationAdSdk.OnInterstitialClickedEvent -= OnInterstitialClickedEvent;
        MediationAdSdk.OnRewardedAdLoadedEvent -= OnRewardedAdLoadedEvent;
        MediationAdSdk.OnRewardedAdLoadFailedEvent -= OnRewardedAdFailedEvent;
        MediationAdSdk.OnRewardedAdDisplayFailedEvent -= OnRewardedAdFailedToDisplayEvent;
        MediationAdSdk.OnRewardedAdDisplayedEvent -= OnRewardedAdDisplayedEvent;
        MediationAdSdk.OnRewardedAdClickedEvent -= OnRewardedAdClickedEvent;
        MediationAdSdk.OnRewardedAdHiddenEvent -= OnRewardedAdDismissedEvent;
        MediationAdSdk.OnRewardedAdReceivedRewardEvent -= OnRewardedAdReceivedRewardEvent;
    }

    /// <summary>Shows an interstitial when not in no-ads mode, one is due and the SDK has one ready; otherwise nothing.</summary>
    public void ShowInterstitial()
    {
        if (!DEBUG_not_show_Ads && elapsedTime >= interstitialInterval && MediationAdSdk.IsInterstitialReady(interstitialAdUnitId))
        {
            MediationAdSdk.ShowInterstitial(interstitialAdUnitId);
        }
    }

    /// <summary>
    /// Shows a rewarded video, or the load-rewards panel when none is ready. The reward reaches the
    /// caller only through its own handler on the SDK's reward-received event (<see cref="RewardedVideoPurchase"/>).
    /// </summary>
    public void ShowReward(string? placement = null)
    {
        if (!MediationAdSdk.IsRewardedAdReady(rewardedAdUnitId))
        {
            checkPanelLoadRewards?.SetActive(true);
            return;
        }

        MediationAdSdk.ShowRewardedAd(rewardedAdUnitId, placement);
        SendNamedEvent("Ad Impression: Reward");
    }

    /// <summary>Shows or hides the banner; hiding it selects the rectangle as the bottom ad.</summary>
    public void ShowBannerAds(bool shouldShow)
    {
        if (shouldShow)
        {
            MediationAdSdk.ShowBanner(bannerAdUnitId);
        }
        else
        {
            MediationAdSdk.HideBanner(bannerAdUnitId);
        }

        currentBannerIsRectangle = !shouldShow;
    }

    /// <summary>Shows or hides the rectangle; hiding it selects the banner as the bottom ad.</summary>
    public void ShowRectangleAds(bool shouldShow)
    {
        RectangleAdSdk.ShowBanner(RectangleUnit, shouldShow);
        currentBannerIsRectangle = shouldShow;
    }

    public void SetUpAttribution() => AttributionSdk.GetInstance(attributionKey).Connect();

    public void SetUpAnalytics() => AnalyticsSdk.Initialize();

    public void InitializeRectangleAdSdk()
    {
        _rectangleAdUnits = [World.Services.IsDevelopmentBuild ? RectangleAdSdk.TestRectangle : AdID_Rectangle_android];
        RectangleAdSdk.Initialize(new RectangleAdConfiguration(_rectangleAdUnits[0], []));
        RectangleAdSdk.PrepareBannerPlugins(_rectangleAdUnits);
    }

    public void InitializeBannerAds()
    {
        MediationAdSdk.CreateBanner(bannerAdUnitId, AdPosition.BottomCenter);
        MediationAdSdk.SetBannerBackgroundColor(bannerAdUnitId, ColorRgba.Black);
    }

    public void InitializeInterstitialAds()
    {
        if (!_interstitialsSubscribed)
        {
            _interstitialsSubscribed = true;
            MediationAdSdk.OnInterstitialLoadedEvent += OnInterstitialLoadedEvent;
            MediationAdSdk.OnInterstitialLoadFailedEvent += OnInterstitialFailedEvent;
            MediationAdSdk.OnInterstitialDisplayFailedEvent += OnInterstitialFailedToDisplayEvent;
            MediationAdSdk.OnInterstitialHiddenEvent += OnInterstitialDismissedEvent;
            MediationAdSdk.OnInterstitialClickedEvent += OnInterstitialClickedEvent;
        }

        LoadInterstitialAd();
    }

    public void InitializeRewardedAds()
    {
        if (!_rewardedSubscribed)
        {
            _rewardedSubscribed = true;
            MediationAdSdk.OnRewardedAdLoadedEvent += OnRewardedAdLoadedEvent;
            MediationAdSdk.OnRewardedAdLoadFailedEvent += OnRewardedAdFailedEvent;
            MediationAdSdk.OnRewardedAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
            MediationAdSdk.OnRewardedAdDisplayedEvent += OnRewardedAdDisplayedEvent;
            MediationAdSdk.OnRewardedAdClickedEvent += OnRewardedAdClickedEvent;
            MediationAdSdk.OnRewardedAdHiddenEvent += OnRewardedAdDismissedEvent;
            MediationAdSdk.OnRewardedAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        }

        LoadRewardedAd();
    }

    /// <summary>Flips the no-ads mode.</summary>
    public void ToggleAdsSkipMode()
    {
        DEBUG_not_show_Ads = !DEBUG_not_show_Ads;
        Log.Log("no-ads mode " + (DEBUG_not_show_Ads ? "on" : "off"));
    }

    /// <summary>Flips the testing mode; switching it on moves the rectangle-ad SDK to its test units.</summary>
    public void ToggleAdsTestingMode()
    {
        bool wasOn = DEBUG_ads_testing_mode;
        DEBUG_ads_testing_mode = !DEBUG_ads_testing_mode;
        if (wasOn)
        {
            return;
        }

        _bannerAdUnits = [RectangleAdSdk.TestBanner];
        _interstitialAdUnits = [RectangleAdSdk.TestInterstitial];
        _rewardedVideoAdUnits = [RectangleAdSdk.TestRewardedVideo];
        _rectangleAdUnits = [RectangleAdSdk.TestRectangle];
        RectangleAdSdk.Initialize(new RectangleAdConfiguration(_bannerAdUnits[0], []));
        RectangleAdSdk.PrepareBannerPlugins(_bannerAdUnits);
        RectangleAdSdk.PrepareBannerPlugins(_rectangleAdUnits);
        RectangleAdSdk.PrepareInterstitialPlugins(_interstitialAdUnits);
        RectangleAdSdk.PrepareRewardedVideoPlugins(_rewardedVideoAdUnits);
    }

    private void InitializeMediationSdk()
    {
        if (!World.Services.IsDevelopmentBuild)
        {
            interstitialAdUnitId = AdID_Interstitial_android;
            rewardedAdUnitId = AdID_Reward_android;
            bannerAdUnitId = AdID_Banner_android;
        }

        MediationAdSdk.SetSdkKey(mediationSdkKey);
        MediationAdSdk.InitializeSdk();
    }

    private void OnMediationSdkInitialized()
    {
        InitializeBannerAds();
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    private void InitializeRectangleAds(string adUnitId)
    {
        RectangleAdSdk.RequestBanner(RectangleUnit, AdPosition.BottomCenter, RectangleAdSdk.MaximumSize);
        currentBannerIsRectangle = false;
    }

    private void LoadInterstitialAd() => MediationAdSdk.LoadInterstitial(interstitialAdUnitId);

    private void LoadRewardedAd() => MediationAdSdk.LoadRewardedAd(rewardedAdUnitId);

    /// <summary>Keeps the bottom ad that <see cref="currentBannerIsRectangle"/> names on screen, checked every second after three.</summary>
    private IEnumerator<Wait> UpdateBannerAds()
    {
        yield return Wait.Seconds(3.0);
        while (true)
        {
            RectangleAdSdk.ShowBanner(RectangleUnit, currentBannerIsRectangle);
            if (currentBannerIsRectangle)
            {
                MediationAdSdk.HideBanner(bannerAdUnitId);
            }
            else
            {
                MediationAdSdk.ShowBanner(bannerAdUnitId);
            }

            yield return Wait.Seconds(1.0);
        }
    }

    /// <summary>After ten seconds, shows the offline panel in every frame from the next one on without internet, and hides it otherwise (<see cref="Update"/>).</summary>
    private IEnumerator<Wait> CheckConnection()
    {
        yield return Wait.Seconds(10.0);
        checkPanelWebConnection?.SetActive(false);
        _connectionWatchedAfter = Time.FrameCount;
    }

    private void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            SetUpAttribution();
        }
    }

    private static void SendNamedEvent(string eventId) => AnalyticsSdk.NewDesignEvent(eventId);

    private void OnInterstitialLoadedEvent(string adUnitId) => retryAttempt_interstitial = 0;

    private void OnInterstitialFailedEvent(string adUnitId, int errorCode)
    {
        retryAttempt_interstitial++;
        Routines.Invoke(LoadInterstitialAd, Math.Pow(2, retryAttempt_interstitial));
    }

    private void OnInterstitialFailedToDisplayEvent(string adUnitId, int errorCode) => LoadInterstitialAd();

    private void OnInterstitialDismissedEvent(string adUnitId)
    {
        elapsedTime = 0;
        LoadInterstitialAd();
    }

    private void OnInterstitialClickedEvent(string adUnitId) => SendNamedEvent("Ad Clicked: Interstitial");

    private void OnRewardedAdLoadedEvent(string adUnitId) => retryAttempt_rewards = 0;

    private void OnRewardedAdFailedEvent(string adUnitId, int errorCode)
    {
        retryAttempt_rewards++;
        Routines.Invoke(LoadRewardedAd, Math.Pow(2, retryAttempt_rewards));
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode)
    {
        checkPanelLoadRewards?.SetActive(true);
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId)
    {
    }

    private void OnRewardedAdClickedEvent(string adUnitId) => SendNamedEvent("Ad Impression: Clicked Reward");

    private void OnRewardedAdDismissedEvent(string adUnitId) => LoadRewardedAd();

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward)
    {
    }
}
