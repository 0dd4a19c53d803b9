namespace Zeto.Game.Platform;

/// <summary>Where an ad view sits on the screen.</summary>
public enum AdPosition
{
    BottomCenter,
}

/// <summary>What a rewarded video pays: a label and an amount.</summary>
public readonly record struct AdReward(string Label, int Amount);

/// <summary>Error codes the ad stand-ins report with their failure events.</summary>
public static class AdErrorCodes
{
    /// <summary>The network had no ad to give.</summary>
    public const int NoFill = 204;

    /// <summary>The SDK was asked for an ad before it was initialized.</summary>
    public const int NotInitialized = -5601;

    /// <summary>No ad unit id, or an empty one.</summary>
    public const int InvalidAdUnit = -5603;

    /// <summary>A show for a unit with no loaded ad.</summary>
    public const int NotReady = -24;

    /// <summary>A loaded ad that could not be put on screen.</summary>
    public const int DisplayFailed = -4205;
}
