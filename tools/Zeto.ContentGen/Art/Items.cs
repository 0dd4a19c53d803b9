/*
 * Paints small motifs that several pictures share, and builds outlines for others to paint. Key
 * and Medallion draw straight onto the caller's canvas and restore its transform or clip before
 * returning, while StarPoints and Crescent only compute geometry. Nothing is kept between calls,
 * so their order is free.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>Shapes used by several pictures.</summary>
internal static class Items
{
    /// <summary>A key centred at (cx, cy); 1.0 fits a 200 x 200 item picture.</summary>
    public static void Key(SKCanvas c, float cx, float cy, float s, SKColor metal, SKColor tag, bool vertical = false)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        // The key is drawn about the origin with its shaft along +x. As y grows downwards, -35
        // lifts the toothed end to the right and 90 points it straight down.
        c.RotateDegrees(vertical ? 90 : -35);
        var edge = Ink.Mix(metal, Lobby.InkLine, 0.6f);
        using (var t = Draw.RRect(-98, -18, 34, 36, 8))
        {
            Draw.Body(c, t, tag, 4);
        }

        Draw.Line(c, -64, 0, -52, 0, Lobby.Paper, 3);
        using (var shaft = new SKPath())
        {
            shaft.AddCircle(-30, 0, 30);
            shaft.AddRect(new SKRect(-6, -9, 76, 9));
            shaft.AddRect(new SKRect(46, 0, 58, 26));
            shaft.AddRect(new SKRect(64, 0, 76, 20));
            // Ring, shaft and teeth overlap, so they are merged into one contour; outlining the
            // raw path would stroke the seams inside the metal.
            using var merged = shaft.Simplify() ?? shaft;
            Draw.Fill(c, merged, Ink.Lighter(metal, 0.2f), Ink.Darker(metal, 0.1f));
            Draw.Outline(c, merged, edge, 4);
        }

        Draw.Circle(c, -30, 0, 12, Ink.Alpha(Lobby.InkLine, 0.0f));
        using (var hole = Draw.Oval(-34, 0, 11, 11))
        {
            Draw.Fill(c, hole, Ink.Darker(metal, 0.55f));
        }

        Draw.Line(c, -46, -16, -30, -22, Ink.Alpha(SKColors.White, 0.6f), 5);
        c.Restore();
    }

    /// <summary>The ten corners of a five-pointed star standing on two points, tips at <paramref name="outer"/>.</summary>
    public static (float X, float Y)[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var pts = new (float X, float Y)[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees: i = 0 gives the tip (cx, cy - outer), i = 5
            // the notch (cx, cy + inner) between the feet.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? outer : inner;
            pts[i] = (cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }

        return pts;
    }

    /// <summary>A crescent: the disc at (cx, cy) with a bite of radius <paramref name="biteR"/> taken out at (biteX, biteY).</summary>
    public static SKPath Crescent(float cx, float cy, float r, float biteX, float biteY, float biteR)
    {
        using var disc = new SKPath();
        disc.AddCircle(cx, cy, r);
        using var bite = new SKPath();
        bite.AddCircle(biteX, biteY, biteR);
        // A new path, which the caller disposes.
        return disc.Op(bite, SKPathOp.Difference);
    }

    /// <summary>Round framed vignette used by the loading pictures.</summary>
    public static void Medallion(SKCanvas c, float cx, float cy, float r, SKColor fill, SKColor rim)
    {
        Draw.Glow(c, cx, cy, r * 1.1f, Lobby.Lamp, 0.25f);
        using var disc = Draw.Oval(cx, cy, r, r);
        Draw.Fill(c, disc, Ink.Lighter(fill, 0.1f), Ink.Darker(fill, 0.25f));
        c.Save();
        c.ClipPath(disc, antialias: true);
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.PI / 7f;
            // Rays run to 1.5 r so that their straight ends fall outside the disc and the clip
            // rounds them off.
            using var ray = Draw.Poly((cx, cy), (cx + MathF.Cos(a) * r * 1.5f, cy + MathF.Sin(a) * r * 1.5f),
                (cx + MathF.Cos(a + 0.12f) * r * 1.5f, cy + MathF.Sin(a + 0.12f) * r * 1.5f));
            Draw.Fill(c, ray, Ink.Alpha(Lobby.Lamp, 0.06f));
        }

        // The clip goes before the rim is outlined, or it would cut off whatever part of the
        // stroke falls outside the disc.
        c.Restore();
        Draw.Outline(c, disc, rim, 12);
        Draw.Ring(c, cx, cy, r - 16, Ink.Alpha(rim, 0.45f), 3);
    }
}
