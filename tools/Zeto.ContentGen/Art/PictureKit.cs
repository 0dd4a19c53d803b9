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
        foreach (var (x, y, r) in new[] { (0f, 0f, 0f), (PrintWidth, 0f, 90f), (PrintWidth, PrintHeight, 180f), (0f, PrintHeight, 270f) })
        {
            c.Save();
            c.RotateDegrees(r, x, y);
            using var corner = Draw.Poly((x, y), (x + 54, y), (x, y + 54));
            Draw.Fill(c, corner, corners);
            c.Restore();
        }
    }

    /// <summary>Tama sitting, seen from behind as a dark shape against the light: already ahead, as ever.</summary>
    public static void TamaSilhouette(SKCanvas c, float x, float y, SKColor shade)
    {
        using (var body = Draw.Oval(x, y - 18, 16, 20)) { Draw.Fill(c, body, shade); }
        Draw.Circle(c, x, y - 44, 11, shade);
        using (var ears = Draw.Poly((x - 10, y - 50), (x - 8, y - 62), (x - 2, y - 53), (x + 2, y - 53), (x + 8, y - 62), (x + 10, y - 50)))
        {
            Draw.Fill(c, ears, shade);
        }

        using var tail = new SKPath();
        tail.MoveTo(x + 12, y - 4);
        tail.CubicTo(x + 34, y - 2, x + 36, y - 30, x + 24, y - 36);
        Draw.Stroke(c, tail, shade, 5);
    }
}
