using System.Numerics;

namespace Zeto.Engine.UI;

/// <summary>
/// Root of a drawn UI tree. Every canvas is 720 x 1280 reference units with its origin at its centre
/// and y up. Canvases are drawn in ascending <see cref="SortOrder"/> (ties in tree order).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    public int SortOrder
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RaiseRedraw();
                if (IsAttached)
                {
                    Node.World.CanvasVersion++;
                }
            }
        }
    }

    /// <summary>Whether a canvas point lies on the visible screen, the reference area around the origin (edges included).</summary>
    public static bool OnScreen(Vector2 point) =>
        MathF.Abs(point.X) <= ReferenceWidth * 0.5f && MathF.Abs(point.Y) <= ReferenceHeight * 0.5f;

    /// <summary>The nearest point on the visible screen.</summary>
    public static Vector2 ClampToScreen(Vector2 point) => new(
        Math.Clamp(point.X, -ReferenceWidth * 0.5f, ReferenceWidth * 0.5f),
        Math.Clamp(point.Y, -ReferenceHeight * 0.5f, ReferenceHeight * 0.5f));

    protected override void Awake()
    {
        Node.Size = new Vector2(ReferenceWidth, ReferenceHeight);
    }
}
