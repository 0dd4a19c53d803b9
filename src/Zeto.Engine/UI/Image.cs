using System.Numerics;
using Zeto.Engine.Assets;

namespace Zeto.Engine.UI;

/// <summary>A picture stretched over its node's rectangle; without a sprite, a plain colour rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                field = value;
                RaiseRedraw();
            }
        }
    }

    /// <summary>Sets the node's size to the sprite's pixel size (no sprite: leaves it).</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            Node.Size = new Vector2(Sprite.Width, Sprite.Height);
        }
    }
}
