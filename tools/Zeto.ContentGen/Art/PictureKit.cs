using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The 560 x 400 print every escape and mishap picture is drawn on: the clear and failure windows
/// show it in a plain rim, the album keeps it as a photograph with a paper edge and corners.
/// </summary>
internal static class PictureKit
{
    public const int PrintWidth = 560;
    public const int PrintHeight = 400;

    /// <summary>
    /// Lays the print's rounded ground, shaded top to bottom, and clips the canvas to it; the caller
    /// restores the canvas and frames the print with the returned path.
    /// </summary>
    public static SKPath BeginPrint(SKCanvas c, SKColor top, SKColor bottom)
    {
        var clip = Draw.RRect(0, 0, PrintWidth, PrintHeight, 28);
        Draw.Fill(c, clip, top, bottom);
        c.Save();
        c.ClipPath(clip, antialias: true);
        return clip;
    }

    /// <summary>The window's plain rim, or the album's paper edge with a photo corner at each corner.</summary>
    public static void PrintFrame(SKCanvas c, SKPath clip, bool window, SKColor rim, SKColor paper, SKColor corners)
    {
        if (window)
        {
            Draw.Outline(c, clip, rim, 8);
            return;
        }

        Draw.Outline(c, clip, paper, 6);
        foreach (var (x, y, r) in new[] { (0f, 0f, 0f), (560f, 0f, 90f), (560f, 400f, 180f), (0f, 400f, 270f) })
        {
            c.Save();
            c.RotateDegrees(r, x, y);
            using var corner = Draw.Poly((x, y), (x + 54, y), (x, y + 54));
            Draw.Fill(c, corner, corners);
            c.Restore();
        }
    }
}
