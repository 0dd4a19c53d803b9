namespace Zeto.Engine.UI;

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A text label laid out inside its node's rectangle. Not a raycast target unless set.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value
    {
        get;
        set
        {
            if (!string.Equals(field, value, StringComparison.Ordinal))
            {
                field = value;
                RaiseRedraw();
            }
        }
    } = string.Empty;

    /// <summary>Font size in canvas units (line height is about 1.25 times this).</summary>
    public float FontSize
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
    } = 32f;

    public TextAlignment Alignment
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
    } = TextAlignment.MiddleCenter;

    /// <summary>Draw the text smaller where its widest line would pass the rectangle's width (never larger).</summary>
    public bool ShrinkToFit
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
    }

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap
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
    } = true;
}
