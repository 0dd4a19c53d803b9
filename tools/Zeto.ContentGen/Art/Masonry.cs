using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// How a wall's bricks or blocks are laid: their size, the mortar joint and corner rounding, how far
/// a block's tone strays lighter or darker at random, and the light-to-dark shading on its face.
/// </summary>
internal readonly record struct Coursing(
    float Width, float Height, float Joint, float Corner, float StrayLight, float StrayDark, float FaceLight, float FaceDark);

/// <summary>Bricks and stone blocks laid in courses, each a little different, over their mortar.</summary>
internal static class Masonry
{
    /// <summary>Lays courses over <paramref name="r"/> (clipped to it), every other course shifted half a block.</summary>
    public static void Courses(SKCanvas c, SKRect r, SKColor block, SKColor mortar, int seed, Coursing look)
    {
        c.Save();
        c.ClipRect(r, antialias: true);
        using (var paint = new SKPaint { Color = mortar })
        {
            c.DrawRect(r, paint);
        }

        float bw = look.Width, bh = look.Height;
        var rng = new Random(seed);
        int row = 0;
        for (float y = r.Top; y < r.Bottom; y += bh, row++)
        {
            float shift = row % 2 == 0 ? 0 : bw / 2;
            for (float x = r.Left - bw + shift; x < r.Right; x += bw)
            {
                float t = (float)rng.NextDouble();
                var col = t < 0.33f ? Ink.Lighter(block, look.StrayLight) : t < 0.66f ? block : Ink.Darker(block, look.StrayDark);
                using var b = Draw.RRect(x + look.Joint, y + look.Joint, bw - 2 * look.Joint, bh - 2 * look.Joint, look.Corner);
                Draw.Fill(c, b, Ink.Lighter(col, look.FaceLight), Ink.Darker(col, look.FaceDark));
            }
        }

        c.Restore();
    }
}
