namespace Zeto.Engine.UI;

/// <summary>
/// Root of a drawn UI tree. Every canvas is 720 x 1280 reference units with its origin at its centre
/// and y up. Canvases are drawn in ascending <see cref="SortOrder"/> (ties in tree order).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    public int SortOrder { get; set; }

    protected override void Awake()
    {
        Node.Size = new System.Numerics.Vector2(ReferenceWidth, ReferenceHeight);
    }
}
