/*
 * Reads optional overrides for the ad components from one JSON file and copies them onto those
 * components. Load reads the text and hands it to Parse, which deserializes it and runs Checked
 * over the result. Null means "not given" along the whole path: an absent member is null, a value
 * that Checked refuses becomes null, and the ApplyTo overloads leave the target's value alone
 * where they meet null. ApplyTo tests no ranges or formats itself, and Load and Parse do not call
 * it, so the caller applies the settings to its components.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Game.Platform;

/// <summary>
/// The authored settings of the ad controller and the ad stand-ins (unit ids, keys, delays, failure
/// rates), read from settings/ads.json in the content folder; member names are the components'
/// field names. A missing file leaves every default (one ordinary log line); a broken file or a
/// malformed value is an error line naming the file and member, and that value keeps its default.
/// Keys are never written to the log.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>
    /// Serves as the path given to the asset cache and as the prefix of the log lines. Inside this
    /// class the name hides System.IO.File, so file calls spell out the namespace.
    /// </summary>
    public const string File = "settings/ads.json";

    /// <summary>
    /// The attribute fixes the name used in the file, so the property itself can be renamed freely.
    /// Null when the section is absent.
    /// </summary>
    [JsonPropertyName("AdsManager")]
    public ManagerSettings? Manager { get; set; }

    [JsonPropertyName("MediationAdSdk")]
    public MediationSettings? Mediation { get; set; }

    [JsonPropertyName("RectangleAdSdk")]
    public RectangleSettings? Rectangle { get; set; }

    /// <summary>Reads the content folder's ad settings; empty settings when the file is missing or unreadable.</summary>
    public static AdsSettings Load(AssetCache assets, DevLog log)
    {
        string path = assets.Resolve(File);
        // Tested up front so that a missing file gives an ordinary log line instead of reaching
        // the error branch below.
        if (!System.IO.File.Exists(path))
        {
            log.Log($"no {File} in the content folder: ads run without unit ids or keys");
            return new AdsSettings();
        }

        try
        {
            // Parse handles JSON errors itself, so the catch below is about reading, including a
            // file that disappears after the Exists test.
            return Parse(System.IO.File.ReadAllText(path), log);
        }
        catch (IOException e)
        {
            log.LogError($"{File}: cannot be read ({e.Message}); ads run without unit ids or keys");
            return new AdsSettings();
        }
    }

    /// <summary>Parses settings text; a syntax or member error is logged and gives empty settings.</summary>
    public static AdsSettings Parse(string json, DevLog log)
    {
        AdsSettings? settings;
        try
        {
            // The generated type info carries the options set on AdsSettingsJson, so a misspelt
            // member name throws here and costs the whole file, not just that member.
            settings = JsonSerializer.Deserialize(json, AdsSettingsJson.Default.AdsSettings);
        }
        catch (JsonException e)
        {
            // The path names the failing member, for instance $.MediationAdSdk.LoadSeconds; when
            // the exception has none, the root "$" stands in.
            log.LogError($"{File}: {e.Path ?? "$"}: {FirstLine(e.Message)}; ads run without unit ids or keys");
            return new AdsSettings();
        }

        // A file holding only the JSON literal null deserializes to null without an exception and
        // becomes empty settings here.
        return (settings ?? new AdsSettings()).Checked(log);
    }

    /// <summary>Sets the controller's fields that the file gives.</summary>
    public void ApplyTo(AdsManager ads)
    {
        var m = Manager;
        if (m == null)
        {
            return;
        }

        // The fallback is the controller's current value, so a member the file leaves out changes
        // nothing. A new setting needs a line here as well as a property in ManagerSettings, or it
        // is parsed and then ignored.
        ads.AdID_Rectangle_ios = m.AdID_Rectangle_ios ?? ads.AdID_Rectangle_ios;
        ads.AdID_Rectangle_android = m.AdID_Rectangle_android ?? ads.AdID_Rectangle_android;
        ads.AdID_Banner_ios = m.AdID_Banner_ios ?? ads.AdID_Banner_ios;
        ads.AdID_Interstitial_ios = m.AdID_Interstitial_ios ?? ads.AdID_Interstitial_ios;
        ads.AdID_Reward_ios = m.AdID_Reward_ios ?? ads.AdID_Reward_ios;
        ads.AdID_Banner_android = m.AdID_Banner_android ?? ads.AdID_Banner_android;
        ads.AdID_Interstitial_android = m.AdID_Interstitial_android ?? ads.AdID_Interstitial_android;
        ads.AdID_Reward_android = m.AdID_Reward_android ?? ads.AdID_Reward_android;
        // Only null falls back: a 0 in the file does replace the controller's interval.
        ads.interstitialInterval = m.interstitialInterval ?? ads.interstitialInterval;
        ads.interstitialNoAdsTime = m.interstitialNoAdsTime ?? ads.interstitialNoAdsTime;
        ads.intervalSec_LoadInterstitial = m.intervalSec_LoadInterstitial ?? ads.intervalSec_LoadInterstitial;
        ads.intervalSec_LoadRewardedVideo = m.intervalSec_LoadRewardedVideo ?? ads.intervalSec_LoadRewardedVideo;
        ads.mediationSdkKey = m.mediationSdkKey ?? ads.mediationSdkKey;
        ads.attributionKey = m.attributionKey ?? ads.attributionKey;
    }

    /// <summary>
    /// The argument's type picks the overload, so this component takes values from the
    /// MediationAdSdk section alone.
    /// </summary>
    public void ApplyTo(MediationAdSdk sdk)
    {
        var s = Mediation;
        if (s == null)
        {
            return;
        }

        sdk.InitializeSeconds = s.InitializeSeconds ?? sdk.InitializeSeconds;
        sdk.LoadSeconds = s.LoadSeconds ?? sdk.LoadSeconds;
        sdk.LoadFailureRate = s.LoadFailureRate ?? sdk.LoadFailureRate;
        sdk.DisplayFailureRate = s.DisplayFailureRate ?? sdk.DisplayFailureRate;
        // Checked does not look at Seed, so any int goes through, 0 and negative numbers included.
        sdk.Seed = s.Seed ?? sdk.Seed;
        sdk.InterstitialSeconds = s.InterstitialSeconds ?? sdk.InterstitialSeconds;
        sdk.RewardedSeconds = s.RewardedSeconds ?? sdk.RewardedSeconds;
        sdk.BannerRetrySeconds = s.BannerRetrySeconds ?? sdk.BannerRetrySeconds;
    }

    public void ApplyTo(RectangleAdSdk sdk)
    {
        var s = Rectangle;
        if (s == null)
        {
            return;
        }

        sdk.InitializeSeconds = s.InitializeSeconds ?? sdk.InitializeSeconds;
        sdk.LoadSeconds = s.LoadSeconds ?? sdk.LoadSeconds;
        sdk.LoadFailureRate = s.LoadFailureRate ?? sdk.LoadFailureRate;
        sdk.Seed = s.Seed ?? sdk.Seed;
        sdk.RetrySeconds = s.RetrySeconds ?? sdk.RetrySeconds;
        sdk.TestBannerUnit = s.TestBannerUnit ?? sdk.TestBannerUnit;
        sdk.TestInterstitialUnit = s.TestInterstitialUnit ?? sdk.TestInterstitialUnit;
        sdk.TestRewardedVideoUnit = s.TestRewardedVideoUnit ?? sdk.TestRewardedVideoUnit;
        sdk.TestRectangleUnit = s.TestRectangleUnit ?? sdk.TestRectangleUnit;
    }

    /// <summary>
    /// Works in place and returns the same instance. Writing each result back is what makes a
    /// refusal count: dropping it would log the problem and still apply the value. The member
    /// strings are typed by hand, so a renamed property needs its string changed too.
    /// </summary>
    private AdsSettings Checked(DevLog log)
    {
        if (Manager is { } m)
        {
            // The two rectangle ids have 32 digits, the banner, interstitial and reward ids 16, so
            // a 32-digit id under AdID_Banner_ios is refused.
            m.AdID_Rectangle_ios = Hex(log, "AdsManager.AdID_Rectangle_ios", m.AdID_Rectangle_ios, 32);
            m.AdID_Rectangle_android = Hex(log, "AdsManager.AdID_Rectangle_android", m.AdID_Rectangle_android, 32);
            m.AdID_Banner_ios = Hex(log, "AdsManager.AdID_Banner_ios", m.AdID_Banner_ios, 16);
            m.AdID_Interstitial_ios = Hex(log, "AdsManager.AdID_Interstitial_ios", m.AdID_Interstitial_ios, 16);
            m.AdID_Reward_ios = Hex(log, "AdsManager.AdID_Reward_ios", m.AdID_Reward_ios, 16);
            m.AdID_Banner_android = Hex(log, "AdsManager.AdID_Banner_android", m.AdID_Banner_android, 16);
            m.AdID_Interstitial_android = Hex(log, "AdsManager.AdID_Interstitial_android", m.AdID_Interstitial_android, 16);
            m.AdID_Reward_android = Hex(log, "AdsManager.AdID_Reward_android", m.AdID_Reward_android, 16);
            m.interstitialInterval = NonNegative(log, "AdsManager.interstitialInterval", m.interstitialInterval);
            m.interstitialNoAdsTime = NonNegative(log, "AdsManager.interstitialNoAdsTime", m.interstitialNoAdsTime);
            // IsValidKey on the SDK's own class decides; the length constant only words the
            // message.
            m.mediationSdkKey = Key(log, "AdsManager.mediationSdkKey", m.mediationSdkKey, MediationAdSdk.IsValidKey,
                $"{MediationAdSdk.SdkKeyLength} letters, digits or underscores");
            m.attributionKey = Key(log, "AdsManager.attributionKey", m.attributionKey, AttributionSdk.IsValidKey,
                $"{AttributionSdk.KeyLength} capital letters or digits");
        }

        if (Mediation is { } md)
        {
            // Rates have an upper bound as well; the durations below have only a lower one, so
            // 3600 seconds passes.
            md.LoadFailureRate = Rate(log, "MediationAdSdk.LoadFailureRate", md.LoadFailureRate);
            md.DisplayFailureRate = Rate(log, "MediationAdSdk.DisplayFailureRate", md.DisplayFailureRate);
            md.InitializeSeconds = NonNegative(log, "MediationAdSdk.InitializeSeconds", md.InitializeSeconds);
            md.LoadSeconds = NonNegative(log, "MediationAdSdk.LoadSeconds", md.LoadSeconds);
            md.InterstitialSeconds = NonNegative(log, "MediationAdSdk.InterstitialSeconds", md.InterstitialSeconds);
            md.RewardedSeconds = NonNegative(log, "MediationAdSdk.RewardedSeconds", md.RewardedSeconds);
            md.BannerRetrySeconds = NonNegative(log, "MediationAdSdk.BannerRetrySeconds", md.BannerRetrySeconds);
        }

        if (Rectangle is { } r)
        {
            r.LoadFailureRate = Rate(log, "RectangleAdSdk.LoadFailureRate", r.LoadFailureRate);
            r.InitializeSeconds = NonNegative(log, "RectangleAdSdk.InitializeSeconds", r.InitializeSeconds);
            r.LoadSeconds = NonNegative(log, "RectangleAdSdk.LoadSeconds", r.LoadSeconds);
            r.RetrySeconds = NonNegative(log, "RectangleAdSdk.RetrySeconds", r.RetrySeconds);
            r.TestBannerUnit = Hex(log, "RectangleAdSdk.TestBannerUnit", r.TestBannerUnit, 32);
            r.TestInterstitialUnit = Hex(log, "RectangleAdSdk.TestInterstitialUnit", r.TestInterstitialUnit, 32);
            r.TestRewardedVideoUnit = Hex(log, "RectangleAdSdk.TestRewardedVideoUnit", r.TestRewardedVideoUnit, 32);
            r.TestRectangleUnit = Hex(log, "RectangleAdSdk.TestRectangleUnit", r.TestRectangleUnit, 32);
        }

        return this;
    }

    /// <summary>
    /// Null passes silently, since an absent id is no error. Upper and lower case digits both
    /// count: with digits at 4, "0aF3" is returned unchanged, while "0aG3" is logged and becomes
    /// null.
    /// </summary>
    private static string? Hex(DevLog log, string member, string? value, int digits)
    {
        if (value == null || (value.Length == digits && value.All(char.IsAsciiHexDigit)))
        {
            return value;
        }

        // Prints the refused text, which Key does not, so a secret member belongs in Key.
        log.LogError($"{File}: {member}: an ad unit id is {digits} hex digits, not '{value}'; the default is kept");
        return null;
    }

    /// <summary>
    /// Takes the rule as a delegate so that one method serves both key formats; the rule is not
    /// called for null.
    /// </summary>
    private static string? Key(DevLog log, string member, string? value, Func<string, bool> valid, string shape)
    {
        if (value == null || valid(value))
        {
            return value;
        }

        // Gives only the length, enough to spot a cut-off key without revealing it.
        log.LogError($"{File}: {member}: a key of {value.Length} characters is not {shape}; the default is kept");
        return null;
    }

    /// <summary>
    /// Both ends are allowed. A rate of 0.25 passes; 25, written as a percentage, is logged and
    /// becomes null, so ApplyTo keeps the SDK's rate.
    /// </summary>
    private static double? Rate(DevLog log, string member, double? value)
    {
        if (value is null or (>= 0 and <= 1))
        {
            return value;
        }

        log.LogError($"{File}: {member}: {value} is not a share between 0 and 1; the default is kept");
        return null;
    }

    /// <summary>
    /// Zero passes and overrides the default; -0.5 is logged and becomes null.
    /// </summary>
    private static double? NonNegative(DevLog log, string member, double? value)
    {
        if (value is null or >= 0)
        {
            return value;
        }

        log.LogError($"{File}: {member}: {value} is below 0; the default is kept");
        return null;
    }

    /// <summary>
    /// Twin for the controller's float settings, because a double? result could not be assigned
    /// back to them without a cast.
    /// </summary>
    private static float? NonNegative(DevLog log, string member, float? value)
    {
        if (value is null or >= 0)
        {
            return value;
        }

        log.LogError($"{File}: {member}: {value} is below 0; the default is kept");
        return null;
    }

    private static string FirstLine(string message)
    {
        // IndexOf gives -1 for a message without a line break, which is then returned whole;
        // "a\nb" gives 1 and so "a".
        int end = message.IndexOf('\n');
        return end < 0 ? message : message[..end];
    }

    /// <summary>
    /// The property names are the JSON member names, matched by case, so renaming one makes
    /// existing files fail in Parse.
    /// </summary>
    public sealed class ManagerSettings
    {
        public string? AdID_Rectangle_ios { get; set; }
        public string? AdID_Rectangle_android { get; set; }
        public string? AdID_Banner_ios { get; set; }
        public string? AdID_Interstitial_ios { get; set; }
        public string? AdID_Reward_ios { get; set; }
        public string? AdID_Banner_android { get; set; }
        public string? AdID_Interstitial_android { get; set; }
        public string? AdID_Reward_android { get; set; }
        public float? interstitialInterval { get; set; }
        public float? interstitialNoAdsTime { get; set; }
        public float? intervalSec_LoadInterstitial { get; set; }
        public float? intervalSec_LoadRewardedVideo { get; set; }
        public string? mediationSdkKey { get; set; }
        public string? attributionKey { get; set; }
    }

    /// <summary>
    /// The numbers are nullable because a plain double would read as 0 when absent, and ApplyTo
    /// would then overwrite the SDK's value with it.
    /// </summary>
    public sealed class MediationSettings
    {
        public double? InitializeSeconds { get; set; }
        public double? LoadSeconds { get; set; }
        public double? LoadFailureRate { get; set; }
        public double? DisplayFailureRate { get; set; }
        public int? Seed { get; set; }
        public double? InterstitialSeconds { get; set; }
        public double? RewardedSeconds { get; set; }
        public double? BannerRetrySeconds { get; set; }
    }

    /// <summary>
    /// DisplayFailureRate belongs to the mediation section only; written in this one it is an
    /// unknown member and the whole file is dropped.
    /// </summary>
    public sealed class RectangleSettings
    {
        public double? InitializeSeconds { get; set; }
        public double? LoadSeconds { get; set; }
        public double? LoadFailureRate { get; set; }
        public int? Seed { get; set; }
        public double? RetrySeconds { get; set; }
        public string? TestBannerUnit { get; set; }
        public string? TestInterstitialUnit { get; set; }
        public string? TestRewardedVideoUnit { get; set; }
        public string? TestRectangleUnit { get; set; }
    }
}
