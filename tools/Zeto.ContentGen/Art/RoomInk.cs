using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// A room's own ink: the outline colour it mixes into every edge, how much of it, and how deep a
/// body's shading runs. The lobby's look (<see cref="Draw.Body"/>) in another room's palette.
/// </summary>
internal sealed class RoomInk(SKColor line, float edgeMix = 0.62f, float shade = 0.12f)
{
    /// <summary>The outline colour of something painted in <paramref name="c"/>.</summary>
    public SKColor Edge(SKColor c) => Ink.Mix(c, line, edgeMix);

    /// <summary>A body in this ink: light-to-dark fill and a dark outline.</summary>
    public void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f)
    {
        Draw.Fill(c, path, Ink.Lighter(color, 0.18f), Ink.Darker(color, shade));
        Draw.Outline(c, path, Edge(color), outline);
    }

    /// <summary>Flat fill with this ink's outline, for details on a body.</summary>
    public void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f)
    {
        Draw.Fill(c, path, color);
        if (outline > 0)
        {
            Draw.Outline(c, path, Edge(color), outline);
        }
    }
}
