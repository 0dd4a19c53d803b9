/*
 * Plays the part of an ad SDK with house ads: static calls find the single instance, and their
 * results come back later as static events. Calls that load, show or initialize queue a delayed
 * action on Routines, which Update advances; that action changes state and then goes through
 * Deliver to the subscribed handlers. Interstitials and rewarded videos share Load, Show and
 * FullScreenAd but keep separate unit tables, and only one of them can be on screen at a time. The
 * order for these is set key, initialize, load, wait for the loaded event, show, then load again,
 * since a show uses up the loaded ad. Banners go their own way: once created they load and retry
 * by themselves without raising events.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Tasks;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;

namespace Zeto.Game.Platform;

/// <summary>
/// Our stand-in for the mediation ad SDK: a banner, interstitials and rewarded videos, all house
/// ads. Loads finish after <see cref="LoadSeconds"/> and fail at <see cref="LoadFailureRate"/>
/// (seeded, so a run repeats). The banner is drawn full width at the bottom of the canvas;
/// interstitials and rewarded videos are full-screen overlays above every scene with a countdown
/// and a close button. Events are process-wide and arrive on the game thread, never inside the
/// call that causes them. One instance per world, on the kept-alive ad platform node.
/// </summary>
public sealed class MediationAdSdk : SingletonComponent<MediationAdSdk>
{
    public const int SdkKeyLength = 86;
    public const int BannerSortOrder = 900;
    /// <summary>
    /// Above BannerSortOrder, so a full-screen ad also covers the banner.
    /// </summary>
    public const int FullScreenSortOrder = 1000;

    public static readonly Vector2 BannerSize = new(720, 90);

    /// <summary>Seconds from initialize to the SDK-initialized event.</summary>
    public double InitializeSeconds = 0.5;

    /// <summary>Seconds an ad takes to load.</summary>
    public double LoadSeconds = 1.0;

    /// <summary>Share of loads that fail, 0..1.</summary>
    public double LoadFailureRate;

    /// <summary>Share of shows of a loaded ad that fail to display, 0..1.</summary>
    public double DisplayFailureRate;

    /// <summary>Seed of the failure draws.</summary>
    public int Seed = 1;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public double InterstitialSeconds = 5.0;

    /// <summary>The rewarded video's line for a placement, per language slot; the app that shows it gives its own words.</summary>
    public Func<string?, string[]> RewardPrompt = _ => ["最後まで見て特典を受け取ろう", "Watch to the end for your reward"];

    /// <summary>Seconds a rewarded video runs before it pays.</summary>
    public double RewardedSeconds = 15.0;

    /// <summary>Seconds before a banner whose load failed tries again.</summary>
    public double BannerRetrySeconds = 5.0;

    /// <summary>
    /// Keyed by ad unit id, apart from the rewarded table, so the same id used for both kinds has
    /// two independent states.
    /// </summary>
    private readonly Dictionary<string, UnitState> _interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UnitState> _rewarded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BannerView> _banners = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept apart from _banners so that a show or hide asked for before the banner exists is
    /// remembered; BuildBanner reads it.
    /// </summary>
    private readonly HashSet<string> _shownBanners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _art = new(StringComparer.Ordinal);
    private string? _key;
    private bool _initializing;
    private bool _initialized;
    /// <summary>
    /// One generator serves load, display and banner draws, so a repeatable run depends on the
    /// order of draws across all of them.
    /// </summary>
    private Random? _random;
    private Node? _bannerCanvas;
    private Node? _fullScreenCanvas;
    /// <summary>
    /// The one slot for a full-screen ad of either kind. Show fills it, Closed empties it, and
    /// while it is set any further show fails with NotReady.
    /// </summary>
    private FullScreenAd? _showing;

    private Routines? _routines;

    /// <summary>This component's frame tasks and delayed calls, outside the engine's task list.</summary>
    internal Routines Routines => _routines ??= new Routines(Time, Log, GetType().Name);

    /// <summary>
    /// Static like the other events here, so handlers outlive the component and a subscriber has to
    /// remove itself.
    /// </summary>
    public static event Action? OnSdkInitializedEvent;

    public static event Action<string>? OnInterstitialLoadedEvent;

    /// <summary>
    /// The number is InvalidAdUnit for an empty id, NotInitialized before initialization has
    /// finished, or NoFill when the load draw fails.
    /// </summary>
    public static event Action<string, int>? OnInterstitialLoadFailedEvent;

    /// <summary>
    /// The number is NotReady when nothing is loaded or another ad is on screen, or DisplayFailed
    /// when the display draw fails.
    /// </summary>
    public static event Action<string, int>? OnInterstitialDisplayFailedEvent;

    public static event Action<string>? OnInterstitialHiddenEvent;

    public static event Action<string>? OnInterstitialClickedEvent;

    public static event Action<string>? OnRewardedAdLoadedEvent;

    public static event Action<string, int>? OnRewardedAdLoadFailedEvent;

    public static event Action<string, int>? OnRewardedAdDisplayFailedEvent;

    public static event Action<string>? OnRewardedAdDisplayedEvent;

    public static event Action<string>? OnRewardedAdClickedEvent;

    public static event Action<string>? OnRewardedAdHiddenEvent;

    /// <summary>
    /// Raised when the countdown runs out, while the video is still on screen. A video closed
    /// earlier raises only the hidden event.
    /// </summary>
    public static event Action<string, AdReward>? OnRewardedAdReceivedRewardEvent;

    public static bool IsInitialized => Instance?._initialized == true;

    /// <summary>The interstitial or rewarded video on screen, or null.</summary>
    public static Node? FullScreenAdNode => Instance?._showing?.Root;

    /// <summary>Loads asked for so far, per unit (tests read the retry timing from it).</summary>
    public static IReadOnlyList<(string Unit, bool Rewarded, double At)> LoadRequests =>
        Instance?._loadRequests ?? (IReadOnlyList<(string, bool, double)>)[];

    /// <summary>
    /// Load adds to this before any check, so refused and ignored requests are listed too.
    /// </summary>
    private readonly List<(string Unit, bool Rewarded, double At)> _loadRequests = [];

    public static void SetSdkKey(string? key)
    {
        if (Instance is { } sdk)
        {
            sdk._key = key;
        }
    }

    /// <summary>Initializes once; the SDK-initialized event follows after <see cref="InitializeSeconds"/>.</summary>
    public static void InitializeSdk()
    {
        var sdk = Instance;
        // The _initializing flag covers the wait before the event, so a second call in that time
        // does not queue a second initialization.
        if (sdk == null || sdk._initialized || sdk._initializing)
        {
            return;
        }

        // A refused key leaves both flags false, so initializing can be tried again after
        // SetSdkKey has given a valid one.
        if (!IsValidKey(sdk._key))
        {
            sdk.Log.LogError($"mediation ad SDK: no valid SDK key is set ({SdkKeyLength} letters, digits or underscores); ads stay off");
            return;
        }

        sdk._initializing = true;
        sdk.Routines.Invoke(() =>
        {
            // The flags change before the event goes out, so a handler can start loading ads
            // straight away.
            sdk._initializing = false;
            sdk._initialized = true;
            sdk.Log.Log("mediation ad SDK initialized");
            Deliver(OnSdkInitializedEvent);
        }, sdk.InitializeSeconds);
    }

    /// <summary>
    /// Null, 85 characters, or 86 characters with a hyphen among them all fail; 86 ASCII letters,
    /// digits or underscores pass.
    /// </summary>
    public static bool IsValidKey(string? key) =>
        key is { Length: SdkKeyLength } && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>Makes the banner of the unit (hidden unless already asked to show); it loads its picture by itself.</summary>
    public static void CreateBanner(string? adUnitId, AdPosition position)
    {
        var sdk = Instance;
        if (sdk == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(adUnitId))
        {
            sdk.Log.LogError("mediation ad SDK: create banner without an ad unit id");
            return;
        }

        // A second create for the same unit keeps the first banner and its position.
        if (!sdk._banners.ContainsKey(adUnitId))
        {
            sdk._banners.Add(adUnitId, sdk.BuildBanner(adUnitId, position));
        }
    }

    public static void SetBannerBackgroundColor(string? adUnitId, ColorRgba color)
    {
        if (adUnitId != null && Instance is { } sdk && sdk._banners.TryGetValue(adUnitId, out var view))
        {
            // Colours the root, which lies behind the creative of the same size. A colour given
            // before the banner is created is dropped, unlike a show request.
            view.Root.GetComponent<Image>()!.Color = color;
        }
    }

    public static void ShowBanner(string? adUnitId) => SetBannerShown(adUnitId, true);

    public static void HideBanner(string? adUnitId) => SetBannerShown(adUnitId, false);

    /// <summary>Whether the unit's banner is set to show (it is on screen once it exists).</summary>
    public static bool IsBannerShown(string? adUnitId) =>
        adUnitId != null && Instance is { } sdk && sdk._shownBanners.Contains(adUnitId);

    /// <summary>The unit's banner view, once created.</summary>
    public static Node? BannerNode(string? adUnitId) =>
        adUnitId != null && Instance is { } sdk && sdk._banners.TryGetValue(adUnitId, out var view) ? view.Root : null;

    public static void LoadInterstitial(string? adUnitId) => Instance?.Load(adUnitId, rewarded: false);

    public static bool IsInterstitialReady(string? adUnitId) => Instance?.IsReady(adUnitId, rewarded: false) == true;

    public static void ShowInterstitial(string? adUnitId) => Instance?.Show(adUnitId, rewarded: false);

    public static void LoadRewardedAd(string? adUnitId) => Instance?.Load(adUnitId, rewarded: true);

    public static bool IsRewardedAdReady(string? adUnitId) => Instance?.IsReady(adUnitId, rewarded: true) == true;

    /// <summary>Shows a loaded rewarded video; <paramref name="placement"/> names what it pays for (its prompt line).</summary>
    public static void ShowRewardedAd(string? adUnitId, string? placement = null) => Instance?.Show(adUnitId, rewarded: true, placement);

    protected override void Init()
    {
        _bannerCanvas = HouseAds.Canvas(Node, "Canvas_BannerAd", BannerSortOrder);
        _fullScreenCanvas = HouseAds.Canvas(Node, "Canvas_FullScreenAd", FullScreenSortOrder);
    }

    protected override void Update()
    {
        // The ad's countdown moves by frame time here, not through Routines.
        _showing?.Tick(Time.DeltaTime);
        Routines.Advance();
    }

    /// <summary>
    /// An ad on screen needs its Tick in every frame, so no quiet frames are offered then;
    /// otherwise the pending delayed calls decide.
    /// </summary>
    protected override int QuietFrames(double dt, int limit) => _showing != null ? 0 : Routines.QuietFrames(dt, limit);

    private static void SetBannerShown(string? adUnitId, bool shown)
    {
        if (string.IsNullOrEmpty(adUnitId) || Instance is not { } sdk)
        {
            return;
        }

        if (shown)
        {
            sdk._shownBanners.Add(adUnitId);
        }
        else
        {
            sdk._shownBanners.Remove(adUnitId);
        }

        // Without a view the choice only stays in _shownBanners until CreateBanner makes one.
        if (sdk._banners.TryGetValue(adUnitId, out var view))
        {
            view.Root.SetActive(shown);
        }
    }

    private Dictionary<string, UnitState> Units(bool rewarded) => rewarded ? _rewarded : _interstitials;

    private bool IsReady(string? adUnitId, bool rewarded) =>
        !string.IsNullOrEmpty(adUnitId) && Units(rewarded).TryGetValue(adUnitId, out var state) && state.Ready;

    private bool Roll(double rate)
    {
        // A rate of zero takes no number from the generator, so switching one kind of failure off
        // also shifts the draws the other kinds get.
        if (rate <= 0)
        {
            return false;
        }

        // Seed is read at the first draw; changing it later has no effect.
        _random ??= new Random(Seed);
        // NextDouble is at least 0 and below 1, so a rate of 1 fails every time. At 0.25 a draw of
        // 0.20 fails and one of 0.25 passes.
        return _random.NextDouble() < rate;
    }

    /// <summary>A load already under way, or a loaded ad not yet shown, makes a further load do nothing.</summary>
    private void Load(string? adUnitId, bool rewarded)
    {
        string unit = adUnitId ?? string.Empty;
        _loadRequests.Add((unit, rewarded, Time.Now));
        if (unit.Length == 0 || !_initialized)
        {
            // An empty id is reported as such even when the SDK is not initialized either.
            int code = unit.Length == 0 ? AdErrorCodes.InvalidAdUnit : AdErrorCodes.NotInitialized;
            // Queued even with no delay, so the caller's handler does not run inside its own load
            // call.
            Routines.Invoke(() => LoadFailed(rewarded, unit, code), 0);
            return;
        }

        var units = Units(rewarded);
        if (!units.TryGetValue(unit, out var state))
        {
            state = new UnitState();
            units.Add(unit, state);
        }

        if (state.Loading || state.Ready)
        {
            return;
        }

        // Stays set until the delayed call runs: with LoadSeconds at 1.0, a second request 0.4
        // seconds later is ignored and one result event answers both.
        state.Loading = true;
        Routines.Invoke(() =>
        {
            // Cleared before the result is delivered, so a failure handler can call load again and
            // be accepted.
            state.Loading = false;
            if (Roll(LoadFailureRate))
            {
                LoadFailed(rewarded, unit, AdErrorCodes.NoFill);
                return;
            }

            state.Ready = true;
            // The event is read when the delayed call runs, so handlers added during the load are
            // called as well.
            Deliver(rewarded ? OnRewardedAdLoadedEvent : OnInterstitialLoadedEvent, unit);
        }, LoadSeconds);
    }

    private static void LoadFailed(bool rewarded, string unit, int code) =>
        Deliver(rewarded ? OnRewardedAdLoadFailedEvent : OnInterstitialLoadFailedEvent, unit, code);

    private void Show(string? adUnitId, bool rewarded, string? placement = null)
    {
        string unit = adUnitId ?? string.Empty;
        // When another ad is in the way the unit keeps its Ready flag, so the same loaded ad can
        // be shown later.
        if (_showing != null || !IsReady(unit, rewarded))
        {
            Routines.Invoke(() => DisplayFailed(rewarded, unit, AdErrorCodes.NotReady), 0);
            return;
        }

        // The loaded ad is spent before the display draw, so after a display failure the unit also
        // needs a new load.
        Units(rewarded)[unit].Ready = false;
        if (Roll(DisplayFailureRate))
        {
            Routines.Invoke(() => DisplayFailed(rewarded, unit, AdErrorCodes.DisplayFailed), 0);
            return;
        }

        _showing = new FullScreenAd(this, unit, rewarded, placement);
        // Interstitials have no displayed event.
        if (rewarded)
        {
            Routines.Invoke(() => Deliver(OnRewardedAdDisplayedEvent, unit), 0);
        }
    }

    private static void DisplayFailed(bool rewarded, string unit, int code) =>
        Deliver(rewarded ? OnRewardedAdDisplayFailedEvent : OnInterstitialDisplayFailedEvent, unit, code);

    private void Closed(FullScreenAd ad)
    {
        ad.Root.Destroy();
        // The slot is freed before the hidden event is queued, so a handler of that event can show
        // the next ad.
        _showing = null;
        Routines.Invoke(() => Deliver(ad.IsRewarded ? OnRewardedAdHiddenEvent : OnInterstitialHiddenEvent, ad.Unit), 0);
    }

    private BannerView BuildBanner(string unit, AdPosition position)
    {
        var root = HouseAds.Rect(_bannerCanvas!, "BannerAd", HouseAds.Place(position, BannerSize), BannerSize, ColorRgba.Black,
            raycastTarget: true);
        // Takes up a ShowBanner call made before the banner was created.
        root.SetActive(_shownBanners.Contains(unit));
        var creative = HouseAds.Rect(root, "Creative", Vector2.Zero, BannerSize, HouseAds.Backing, raycastTarget: false);
        HouseAds.Wear(creative.GetComponent<Image>()!, HouseAds.Load(World, _art, HouseAds.Banner), HouseAds.Backing);
        // Offsets run from the centre of the creative, with y upwards. It reaches from -360 to 360
        // across and -45 to 45 in height, so this 40 x 24 tag spans -355 to -315 and 16 to 40.
        HouseAds.Label(creative, "Tag", new Vector2(-335, 28), new Vector2(40, 24), ["広告", "AD"], 16, HouseAds.Cream);
        HouseAds.Label(creative, "Line", new Vector2(-10, 0), new Vector2(430, 50), ["ホテル・ゼト　夜明けまでに脱出せよ", "Hotel Zeto: escape before dawn"], 24, HouseAds.Cream);
        // Until a load succeeds, only the root's plain colour can be seen.
        creative.SetActive(false);
        var view = new BannerView(root, creative);
        LoadBanner(view);
        return view;
    }

    /// <summary>
    /// Queues one attempt, and a failed attempt queues the next, without limit. The delay is chosen
    /// while queueing: the old value of Attempts is 0 only the first time, so with the default
    /// times attempts run 1, 6 and 11 seconds after creation.
    /// </summary>
    private void LoadBanner(BannerView view) => Routines.Invoke(() =>
    {
        if (Roll(LoadFailureRate))
        {
            LoadBanner(view);
            return;
        }

        view.Creative.SetActive(true);
    }, view.Attempts++ == 0 ? LoadSeconds : BannerRetrySeconds);

    private static void Deliver(Action? handlers)
    {
        // The invocation list is a snapshot, so handlers may subscribe or unsubscribe while the
        // event is being delivered; the change counts from the next delivery.
        foreach (var h in Handlers(handlers))
        {
            Guard(() => ((Action)h)());
        }
    }

    private static void Deliver<T>(Action<T>? handlers, T a)
    {
        foreach (var h in Handlers(handlers))
        {
            Guard(() => ((Action<T>)h)(a));
        }
    }

    private static void Deliver<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b)
    {
        foreach (var h in Handlers(handlers))
        {
            Guard(() => ((Action<T1, T2>)h)(a, b));
        }
    }

    /// <summary>
    /// An event without subscribers is null and gives an empty list, so callers need no check.
    /// </summary>
    private static Delegate[] Handlers(Delegate? handlers) => handlers?.GetInvocationList() ?? [];

    /// <summary>One failing handler does not keep the others from their call.</summary>
    private static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Instance?.Log.LogError($"mediation ad SDK: an event handler failed: {e}");
        }
    }

    /// <summary>
    /// Load state of one unit: idle, Loading, then Ready, and back to idle on a failed load or a
    /// show. The two flags are not set together.
    /// </summary>
    private sealed class UnitState
    {
        public bool Loading;
        public bool Ready;
    }

    private sealed class BannerView(Node root, Node creative)
    {
        public Node Root { get; } = root;

        public Node Creative { get; } = creative;

        public int Attempts;
    }

    /// <summary>An interstitial or a rewarded video on screen: a dimmed full-screen cover, the creative, a countdown and a close button.</summary>
    private sealed class FullScreenAd
    {
        private readonly MediationAdSdk _sdk;
        private readonly Text _countdown;
        private readonly Node _close;
        /// <summary>
        /// Seconds left; set to exactly 0 at the end, which stops Tick.
        /// </summary>
        private double _remaining;
        private bool _paid;

        public FullScreenAd(MediationAdSdk sdk, string unit, bool rewarded, string? placement)
        {
            _sdk = sdk;
            Unit = unit;
            IsRewarded = rewarded;
            // Read once at opening, so changing the setting does not affect an ad already on
            // screen.
            _remaining = rewarded ? sdk.RewardedSeconds : sdk.InterstitialSeconds;
            var full = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
            // The cover takes pointer hits over the whole canvas, keeping them from what lies
            // below.
            Root = HouseAds.Rect(sdk._fullScreenCanvas!, rewarded ? "RewardedAd" : "InterstitialAd", Vector2.Zero, full,
                new ColorRgba(0.02f, 0.02f, 0.05f, 0.94f), raycastTarget: true);
            var creative = HouseAds.Rect(Root, "Creative", new Vector2(0, 10), new Vector2(600, 900), HouseAds.Backing, raycastTarget: true);
            HouseAds.Wear(creative.GetComponent<Image>()!, HouseAds.Load(sdk.World, sdk._art, rewarded ? HouseAds.Rewarded : HouseAds.Interstitial),
                HouseAds.Backing);
            HouseAds.Label(creative, "Line", new Vector2(0, 390), new Vector2(560, 60),
                rewarded ? sdk.RewardPrompt(placement) : ["ホテル・ゼト　今夜も開館中", "Hotel Zeto: open again tonight"], 34, HouseAds.Cream);
            creative.AddComponent<Button>().AddListener(() =>
                sdk.Routines.Invoke(() => Deliver(IsRewarded ? OnRewardedAdClickedEvent : OnInterstitialClickedEvent, Unit), 0));
            HouseAds.Label(Root, "Tag", new Vector2(-290, 590), new Vector2(120, 50), rewarded ? ["動画広告", "VIDEO AD"] : ["広告", "AD"], 26, HouseAds.Cream,
                TextAlignment.MiddleLeft);
            _countdown = HouseAds.Label(Root, "Countdown", new Vector2(0, -530), new Vector2(640, 60), string.Empty, 30, HouseAds.Cream);
            var closeButton = HouseAds.Rect(Root, "CloseButton", new Vector2(300, 590), new Vector2(84, 84),
                ColorRgba.FromBytes(60, 42, 36, 230), raycastTarget: true);
            closeButton.AddComponent<Button>().AddListener(Close);
            KeyShortcut.On(closeButton, Zeto.Engine.Input.GameKey.Escape);
            HouseAds.Label(closeButton, "Label", Vector2.Zero, new Vector2(84, 84), "×", 52, HouseAds.Cream);
            _close = closeButton;
            // A rewarded video can be closed from the start, at the price of the reward; an
            // interstitial gets its button when the countdown ends.
            _close.SetActive(rewarded);
            ShowCountdown();
        }

        public Node Root { get; }

        public string Unit { get; }

        public bool IsRewarded { get; }

        public void Tick(double dt)
        {
            if (_remaining <= 0)
            {
                return;
            }

            _remaining -= dt;
            // The small margin absorbs rounding left by adding up frame times, which could
            // otherwise hold the end back by one frame.
            if (_remaining <= 1e-9)
            {
                _remaining = 0;
                if (IsRewarded && !_paid)
                {
                    // Set before ShowCountdown runs below, which picks the "reward received" line
                    // by this flag.
                    _paid = true;
                    // Queued on the SDK and not on the ad, so closing the video right after the
                    // countdown does not cancel the reward.
                    _sdk.Routines.Invoke(() => Deliver(OnRewardedAdReceivedRewardEvent, Unit, new AdReward("Reward", 1)), 0);
                }

                _close.SetActive(true);
            }

            ShowCountdown();
        }

        private void ShowCountdown()
        {
            // Rounds up so that the number shown reaches 0 only at the end: 4.2 seconds left shows
            // 5. The margin keeps a rounding trace such as 4.0000000001 from showing 5 instead of
            // 4.
            int seconds = (int)Math.Ceiling(_remaining - 1e-9);
            string[] line = IsRewarded
                ? (_paid ? ["報酬を受け取りました　× で閉じる", "Reward received: × to close"] : [$"報酬まであと {seconds} 秒", $"Reward in {seconds} s"])
                : (seconds > 0 ? [$"あと {seconds} 秒で閉じられます", $"You can close this in {seconds} s"] : ["× で閉じる", "× to close"]);
            LocalizedText.Set(_countdown, line);
        }

        private void Close()
        {
            // A second press on an ad already closed does nothing, so it raises one hidden event
            // and cannot clear the slot of a later ad.
            if (_sdk._showing == this)
            {
                _sdk.Closed(this);
            }
        }
    }
}
