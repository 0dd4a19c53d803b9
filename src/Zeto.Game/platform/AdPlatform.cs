using Zeto.Engine;

namespace Zeto.Game.Platform;

/// <summary>Puts the ad stand-ins (mediation, rectangle, attribution) on one kept-alive node of the world.</summary>
public static class AdPlatform
{
    public const string NodeName = "AdPlatform";

    public static Node Install(World world, AdsSettings settings)
    {
        var node = world.CreateNode(NodeName);
        node.KeepAlive();
        settings.ApplyTo(node.AddComponent<MediationAdSdk>());
        settings.ApplyTo(node.AddComponent<RectangleAdSdk>());
        node.AddComponent<AttributionSdk>();
        return node;
    }
}
