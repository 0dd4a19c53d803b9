using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The water of the three basins, one picture per level: as wide as the basin's glass and as high as
/// its brim plus <see cref="Over"/> for what rides on the surface, the water drawn up to its mark and
/// clear above. Every level's picture is the same size, so the pond takes a tap anywhere on its glass.
/// </summary>
internal static partial class Stage12FishpondTerrace
{
    private enum WaterLook
    {
        Koi,
        Lotus,
        Stones,
    }

    private static void WriteWater(ContentWriter w, string name, Basin b, WaterLook look)
    {
        for (int n = 0; n <= b.Marks; n++)
        {
            int level = n;
            w.Png(Dir + $"water_{name}_{n}.png", (int)b.Width, (int)FullHeight(b), p =>
            {
                // the water stands on the picture's bottom edge
                p.Canvas.Translate(0, FullHeight(b) - (BaseH + level * MarkH + Over));
                Water(p.Canvas, b, level, look);
            });
        }
    }

    /// <summary>The height of every water picture of a basin: full water and what rides on it.</summary>
    public static float FullHeight(Basin b) => BaseH + b.Marks * MarkH + Over;

    private static void Water(SKCanvas c, Basin b, int n, WaterLook look)
    {
        float w = b.Width, depth = BaseH + n * MarkH, top = Over, bottom = Over + depth;
        using (var body = Draw.RRect(0, top, w, depth, 3))
        {
            Draw.Fill(c, body, Ink.Alpha(P.WaterLight, 0.55f), Ink.Alpha(P.WaterDeep, 0.82f));
            c.Save();
            c.ClipPath(body, antialias: true);
            // light from the lamps wavering down through the water
            for (int i = 0; i < 5; i++)
            {
                float x = 20 + i * w / 5f;
                using var ray = Draw.Poly((x, top), (x + 26, top), (x + 60, bottom), (x + 40, bottom));
                Draw.Fill(c, ray, Ink.Alpha(P.LampLight, 0.06f));
            }

            if (look == WaterLook.Lotus)
            {
                // stems down to the mud
                foreach (float x in new[] { 40f, 120f, 200f, 250f })
                {
                    using var stem = new SKPath();
                    stem.MoveTo(x, bottom);
                    stem.QuadTo(x + 10, (top + bottom) / 2, x - 4, top + 2);
                    Draw.Stroke(c, stem, Ink.Alpha(P.LeafDark, 0.7f), 3);
                }
            }

            c.Restore();
        }

        if (look == WaterLook.Koi)
        {
            KoiSchool(c, b, n);
        }

        // the surface: a bright line with small waves
        using (var surface = new SKPath())
        {
            surface.MoveTo(0, top + 2);
            for (float x = 0; x <= w; x += 24)
            {
                surface.QuadTo(x + 6, top - 1, x + 12, top + 2);
                surface.QuadTo(x + 18, top + 5, x + 24, top + 2);
            }

            Draw.Stroke(c, surface, Ink.Alpha(P.WaterLight, 0.95f), 3);
        }

        Draw.Line(c, 10, top + 7, w * 0.4f, top + 7, Ink.Alpha(P.White, 0.25f), 2);
        if (look == WaterLook.Lotus && n > 0)
        {
            LotusPads(c, w, top);
        }

        // the glass in front of the water
        for (int i = 0; i < 3; i++)
        {
            float x = 30 + i * w / 3f;
            Draw.Line(c, x, top + 14, x + 30, Math.Min(bottom - 4, top + 44), Ink.Alpha(P.White, 0.12f), 5);
        }
    }

    private static void LotusPads(SKCanvas c, float w, float surface)
    {
        foreach (var (x, r, flower) in new[] { (46f, 26f, false), (122f, 30f, true), (210f, 24f, false), (258f, 18f, false) })
        {
            using var pad = Draw.Oval(x, surface + 1, r, 6);
            Draw.Fill(c, pad, P.Leaf, P.LeafDark);
            Draw.Outline(c, pad, Edge(P.Leaf), 2);
            if (flower)
            {
                for (int k = -2; k <= 2; k++)
                {
                    c.Save();
                    c.RotateDegrees(k * 24, x, surface - 2);
                    using var petal = Draw.Oval(x, surface - 12, 6, 11);
                    Draw.Fill(c, petal, Ink.Lighter(P.Lotus, 0.25f), P.Lotus);
                    c.Restore();
                }

                Draw.Circle(c, x, surface - 8, 3.5f, P.Lamp);
            }
        }
    }

    /// <summary>Three koi; when the basin is drained they lie together in the last of the water.</summary>
    private static void KoiSchool(SKCanvas c, Basin b, int n)
    {
        float w = b.Width, top = Over, bottom = Over + BaseH + n * MarkH;
        (float X, float Y, float S, bool Right, SKColor Patch)[] fish;
        if (n == 0)
        {
            fish = [(110, bottom - 6, 0.7f, true, P.KoiOrange), (160, bottom - 8, 0.75f, false, P.KoiRed), (196, bottom - 5, 0.65f, true, P.KoiOrange)];
        }
        else
        {
            float span = bottom - top;
            fish =
            [
                (70, top + span * 0.35f + 4, 0.9f, true, P.KoiOrange),
                (196, top + span * 0.62f + 2, 1f, false, P.KoiRed),
                (132, top + span * 0.82f - 2, 0.8f, true, P.KoiOrange),
            ];
        }

        foreach (var (x, y, s, right, patch) in fish)
        {
            KoiFish(c, x, Math.Min(y, bottom - 8 * s), s, right, patch, n == 0);
        }

        if (n == 0)
        {
            // droplets from their flapping
            foreach (var (x, y) in new[] { (120f, top - 8), (150f, top - 14), (180f, top - 6) })
            {
                Draw.Circle(c, x, y + 10, 3, Ink.Alpha(P.WaterLight, 0.9f));
            }
        }
    }

    private static void KoiFish(SKCanvas c, float x, float y, float s, bool right, SKColor patch, bool stranded)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(right ? s : -s, s);
        if (stranded)
        {
            c.RotateDegrees(-12);
        }

        using (var tail = Draw.Poly((-30, 0), (-48, -12), (-44, 0), (-48, 12)))
        {
            Draw.Fill(c, tail, Ink.Alpha(P.KoiWhite, 0.95f));
            Draw.Outline(c, tail, Ink.Alpha(Edge(patch), 0.8f), 2);
        }

        using var body = Draw.Oval(0, 0, 34, 12);
        Draw.Fill(c, body, P.KoiWhite, Ink.Darker(P.KoiWhite, 0.08f));
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var spot1 = Draw.Oval(-6, -6, 16, 10)) { Draw.Fill(c, spot1, patch); }
        using (var spot2 = Draw.Oval(18, -2, 10, 8)) { Draw.Fill(c, spot2, patch); }
        c.Restore();
        Draw.Outline(c, body, Ink.Alpha(Edge(patch), 0.9f), 2);
        using (var fin = Draw.Poly((-2, 8), (8, 18), (10, 8))) { Draw.Fill(c, fin, Ink.Alpha(P.KoiWhite, 0.9f)); }
        Draw.Circle(c, 24, -3, 2.2f, P.InkLine);
        Draw.Line(c, 32, 3, 38, 6, Ink.Alpha(Edge(patch), 0.8f), 1.5f);
        c.Restore();
    }
}
