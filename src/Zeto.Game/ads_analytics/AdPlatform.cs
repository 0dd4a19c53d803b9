using Zeto.Engine;

namespace Zeto.Game.Platform;

/// <summary>
/// Puts the ad stand-ins (mediation, rectangle, attribution) on one kept-alive node of the world,
/// set up from the game's ad settings; rewarded videos ask for the game's words for each placement.
/// </summary>
public static class AdPlatform
{
    public const string NodeName = "AdPlatform";

    public static Node Install(World world, AdsSettings settings)
    {
        var node = world.CreateNode(NodeName);
        node.KeepAlive();
        var mediation = node.AddComponent<MediationAdSdk>();
        mediation.RewardPrompt = RewardPlacement.Prompt;
        settings.ApplyTo(mediation);
        settings.ApplyTo(node.AddComponent<RectangleAdSdk>());
        node.AddComponent<AttributionSdk>();
        return node;
    }
}
