using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Game.Collections;

/// <summary>
/// A vertical scroll view on its viewport node: dragging or turning the wheel over it moves its
/// content node, whose local y is the scroll offset (0 shows the top; it grows as the content
/// moves up, to the content's height less the viewport's). The viewport needs a raycast-target
/// graphic to take the pointer; what lies past its edges is covered by the screen drawn after it.
/// </summary>
public sealed class ScrollArea : Component, IDragHandler, IScrollHandler
{
    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public const float UnitsPerNotch = 90f;

    public Node? content;

    /// <summary>Height of the content in canvas units.</summary>
    public float contentHeight;

    private Text? _followed;

    public float MaxOffset => Math.Max(0f, contentHeight - Node.Size.Y);

    public float Offset => content?.LocalPosition.Y ?? 0f;

    /// <summary>Moves the content up by <paramref name="units"/> (down when negative), kept inside its range.</summary>
    public void ScrollBy(float units)
    {
        if (content == null)
        {
            return;
        }

        var p = content.LocalPosition;
        content.LocalPosition = p with { Y = Math.Clamp(p.Y + units, 0f, MaxOffset) };
    }

    public void OnDrag(PointerEventData eventData) => ScrollBy(eventData.Delta.Y);

    public void OnScroll(PointerEventData eventData) => ScrollBy(-eventData.ScrollDelta * UnitsPerNotch);

    /// <summary>Brings a scrolling content node back to its top: its local y to 0, x and z kept.</summary>
    public static void ResetToTop(Node? contentNode)
    {
        if (contentNode != null)
        {
            var p = contentNode.LocalPosition;
            contentNode.LocalPosition = new Vector3(p.X, 0f, p.Z);
        }
    }

    /// <summary>
    /// Sizes a text label that scrolls (a child of a scroll area's content) to its text, its top at
    /// the viewport's top, and sets the area's scroll range from it.
    /// </summary>
    public static void FitText(Text label)
    {
        var area = label.Node.GetComponentInParent<ScrollArea>();
        if (area == null)
        {
            return;
        }

        var viewport = area.Node.Size;
        float height = Math.Max(viewport.Y, TextHeight(label.Value, label.Node.Size.X, label.FontSize));
        label.Node.Size = new Vector2(label.Node.Size.X, height);
        label.Node.LocalPosition = new Vector3(label.Node.LocalPosition.X, viewport.Y * 0.5f - height * 0.5f, 0);
        area.contentHeight = height;

        // A shorter text (another language) may leave the content scrolled past its new end.
        area.ScrollBy(0f);
    }

    /// <summary>
    /// Keeps a scrolling text label fitted to its text: refits it each time its texts are set or the
    /// language switches. Asking again for the same label changes nothing.
    /// </summary>
    public static void FollowText(Text label)
    {
        var area = label.Node.GetComponentInParent<ScrollArea>();
        if (area == null || area._followed == label)
        {
            return;
        }

        area._followed = label;
        var localized = label.Node.GetComponent<LocalizedText>() ?? LocalizedText.Set(label, [label.Value]);
        localized.Applied += () => FitText(label);
        FitText(label);
    }

    /// <summary>
    /// A generous height for wrapped text: Japanese characters nearly a font size wide, others about
    /// half, lines 1.25 font sizes apart, half a spare line.
    /// </summary>
    public static float TextHeight(string text, float width, float fontSize)
    {
        if (width <= 0 || fontSize <= 0)
        {
            return 0f;
        }

        float lines = 0.5f;
        foreach (string paragraph in text.Split('\n'))
        {
            float w = 0;
            foreach (char ch in paragraph)
            {
                w += IsWide(ch) ? fontSize * 0.95f : fontSize * 0.52f;
            }

            // Breaking between words leaves part of each line empty.
            lines += Math.Max(1, (int)MathF.Ceiling(w * 1.03f / width));
        }

        return lines * fontSize * 1.25f;
    }

    private static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\u3000' and <= '\u303F';
}
