using VellEditor_Zeto;
using Zeto.Engine;

/// <summary>An introduction scene's component: the banner along the bottom, no rectangle.</summary>
public sealed class IntroductionManager : Component
{
    private AdsManager? _adsManager;

    protected override void Start()
    {
        _adsManager = AdsManager.Find(World);
        _adsManager?.ShowBannerAds(true);
        _adsManager?.ShowRectangleAds(false);
    }
}
