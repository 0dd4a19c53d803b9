/*
 * Checks how ad settings JSON is turned into values on an AdsManager. The Parse helper runs
 * AdsSettings.Parse with a fresh DevLog and returns the settings together with the error texts.
 * Both tests then call ApplyTo on a new AdsManager and read its fields. One feeds faulty JSON and
 * expects an error plus untouched defaults, the other feeds valid JSON and expects no error.
 */
using Zeto.Engine.Logging;

namespace Zeto.Tests.Ads;

public sealed class AdsSettingsTests
{
    /// <summary>
    /// Parse hands back settings even when the JSON is cut off, so a failure shows up in the log
    /// and not as an exception. Only Error lines are returned.
    /// </summary>
    private static (AdsSettings Settings, List<string> Errors) Parse(string json)
    {
        var log = new DevLog();
        var settings = AdsSettings.Parse(json, log);
        return (settings, log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList());
    }

    /// <summary>
    /// The expected text is matched as part of a log line, so a case may leave out the file name or
    /// the end of the message. The cut-off JSON in the last case names the file alone, with no
    /// member.
    /// </summary>
    [Theory]
    [InlineData("""{"AdsManager": {"AdID_Banner_android": "12ab"}}""", "settings/ads.json: AdsManager.AdID_Banner_android: an ad unit id is 16 hex digits")]
    [InlineData("""{"AdsManager": {"AdID_Rectangle_android": "0000000000000000000000000000000g"}}""", "AdsManager.AdID_Rectangle_android: an ad unit id is 32 hex digits")]
    [InlineData("""{"AdsManager": {"mediationSdkKey": "short-key"}}""", "settings/ads.json: AdsManager.mediationSdkKey: a key of 9 characters is not 86 letters")]
    [InlineData("""{"AdsManager": {"attributionKey": "lowercase"}}""", "AdsManager.attributionKey: a key of 9 characters")]
    [InlineData("""{"MediationAdSdk": {"LoadFailureRate": 1.5}}""", "MediationAdSdk.LoadFailureRate: 1.5 is not a share between 0 and 1")]
    [InlineData("""{"AdsManager": {"interstitialInterval": -1}}""", "AdsManager.interstitialInterval: -1 is below 0")]
    [InlineData("""{"AdsManager": {"AdID_Banner_androd": "00000000000000b1"}}""", "settings/ads.json: $.AdsManager.AdID_Banner_androd")]
    [InlineData("""{"AdsManager": {"interstitialInterval": "soon"}}""", "settings/ads.json: $.AdsManager.interstitialInterval")]
    [InlineData("""{"AdsManager": {""", "settings/ads.json: ")]
    public void A_bad_value_is_an_error_naming_the_file_and_member_and_the_default_is_kept(string json, string expected)
    {
        var (settings, errors) = Parse(json);

        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
        var ads = new AdsManager();
        settings.ApplyTo(ads);
        Assert.Equal(string.Empty, ads.AdID_Banner_android);
        Assert.Equal(string.Empty, ads.AdID_Rectangle_android);
        Assert.Equal(string.Empty, ads.mediationSdkKey);
        Assert.Equal(60f, ads.interstitialInterval);
        // A rejected key is reported by its length, 9 characters for both samples; its text must
        // not reach the log.
        Assert.DoesNotContain(errors, e => e.Contains("short-key", StringComparison.Ordinal) || e.Contains("lowercase", StringComparison.Ordinal));
    }

    [Fact]
    public void Good_values_with_comments_reach_the_controller_and_missing_ones_keep_their_defaults()
    {
        // The comment line and the trailing commas are part of the test: the parser has to accept
        // both.
        var (settings, errors) = Parse("""
            // the stand-ins' units
            {"AdsManager": {"AdID_Banner_android": "00000000000000B1", "interstitialNoAdsTime": 90,},}
            """);

        Assert.Empty(errors);
        var ads = new AdsManager();
        settings.ApplyTo(ads);
        Assert.Equal("00000000000000B1", ads.AdID_Banner_android);
        Assert.Equal(90f, ads.interstitialNoAdsTime);
        // The members from here on are absent from the JSON, so these are the defaults ApplyTo
        // must leave alone.
        Assert.Equal(60f, ads.interstitialInterval);
        Assert.Equal(3f, ads.intervalSec_LoadInterstitial);
        Assert.Equal(1f, ads.intervalSec_LoadRewardedVideo);
    }
}
