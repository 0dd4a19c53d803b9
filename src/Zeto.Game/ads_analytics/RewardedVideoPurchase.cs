using Zeto.Game.Platform;

/// <summary>
/// A feature paid for by watching one rewarded video (a hint, an answer, an album hint, a long
/// profile). <see cref="Buy"/> registers a reward handler and a display-failure handler on the
/// mediation ad SDK's process-wide rewarded-video events, then asks <see cref="AdsManager.ShowReward"/>
/// for the video; whichever handler runs withdraws both, and the reward handler grants. In the
/// no-ads mode the purchase is granted at once. One pending pair per purchase: buying again while
/// the last pair still waits (no video was ready) replaces it, so one video never grants twice.
/// </summary>
public sealed class RewardedVideoPurchase
{
    private readonly Action _grant;
    private Action<string, AdReward>? _onReward;
    private Action<string, int>? _onDisplayFailed;

    /// <param name="grant">What the video pays for; runs once per reward that reaches this purchase.</param>
    public RewardedVideoPurchase(Action grant) => _grant = grant;

    /// <summary>True while this purchase's two handlers are registered.</summary>
    public bool IsWaiting => _onReward != null;

    /// <summary>Pays with a video, or grants at once in the no-ads mode. Without an ad controller nothing happens.</summary>
    /// <param name="ads">The ad controller.</param>
    /// <param name="placement">What the video pays for (<see cref="RewardPlacement"/>): the video's prompt says so.</param>
    public void Buy(AdsManager? ads, string? placement = null)
    {
        if (ads is not { IsAlive: true })
        {
            return;
        }

        if (ads.DEBUG_not_show_Ads)
        {
            _grant();
            return;
        }

        Withdraw();
        _onReward = (_, _) =>
        {
            Withdraw();
            _grant();
        };
        _onDisplayFailed = (_, _) => Withdraw();
        MediationAdSdk.OnRewardedAdReceivedRewardEvent += _onReward;
        MediationAdSdk.OnRewardedAdDisplayFailedEvent += _onDisplayFailed;
        ads.ShowReward(placement);
    }

    /// <summary>Withdraws both handlers (also when the screen goes away).</summary>
    public void Withdraw()
    {
        if (_onReward != null)
        {
            MediationAdSdk.OnRewardedAdReceivedRewardEvent -= _onReward;
        }

        if (_onDisplayFailed != null)
        {
            MediationAdSdk.OnRewardedAdDisplayFailedEvent -= _onDisplayFailed;
        }

        _onReward = null;
        _onDisplayFailed = null;
    }
}
