using Zeto.Engine;

/// <summary>
/// The ad controller. This first part keeps which bottom ad is shown (banner or 300 x 250
/// rectangle); loading, pacing and the full-screen ads build on it.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>No-ads mode: paid features are granted at once.</summary>
    public bool DEBUG_not_show_Ads;

    public bool IsBannerShown { get; private set; }

    public bool IsRectangleShown { get; private set; }

    public void ShowBannerAds(bool show) => IsBannerShown = show;

    public void ShowRectangleAds(bool show) => IsRectangleShown = show;
}
