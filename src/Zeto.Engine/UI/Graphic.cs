namespace Zeto.Engine.UI;

/// <summary>Something a canvas draws inside its node's rectangle; may take raycasts.</summary>
public abstract class Graphic : Component
{
    public ColorRgba Color
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RaiseRedraw();
            }
        }
    } = ColorRgba.White;

    /// <summary>Whether the canvas raycaster reports this graphic under the pointer.</summary>
    public bool RaycastTarget
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (IsAttached)
                {
                    Node.World.TargetVersion++;
                }
            }
        }
    } = true;
}
