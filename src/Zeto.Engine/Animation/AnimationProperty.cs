namespace Zeto.Engine.Animation;

/// <summary>The node properties a clip can key.</summary>
public enum AnimationProperty
{
    /// <summary>Local x and y (z is left as it is); interpolated.</summary>
    Position,

    /// <summary>Local scale x and y (z is left as it is); interpolated.</summary>
    Scale,

    /// <summary>Rotation in degrees, interpolated as numbers (no wrapping).</summary>
    Rotation,

    /// <summary>Colour alpha of the node's graphic (an image or a text); interpolated.</summary>
    Alpha,

    /// <summary>The node's image sprite; stepped.</summary>
    Sprite,

    /// <summary>The node's own active flag; stepped.</summary>
    Active,
}

public static class AnimationProperties
{
    /// <summary>The property's name in animation files.</summary>
    public static string NameOf(AnimationProperty p) => p switch
    {
        AnimationProperty.Position => "position",
        AnimationProperty.Scale => "scale",
        AnimationProperty.Rotation => "rotation",
        AnimationProperty.Alpha => "alpha",
        AnimationProperty.Sprite => "sprite",
        _ => "active",
    };

    /// <summary>Stepped properties hold each key's value until the next key.</summary>
    public static bool IsStepped(AnimationProperty p) => p is AnimationProperty.Sprite or AnimationProperty.Active;
}
