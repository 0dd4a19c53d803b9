using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The right screen's things: the weathervane, the gutter, the gull's nest, the telescope and its view, the rag.</summary>
internal static partial class Stage25Roof
{
    private const int VaneW = 220;
    private const int VaneH = 240;
    private const int GutterW = 240;
    private const int GutterH = 80;
    private const int NestW = 220;
    private const int NestH = 200;
    private const int ScopeW = 150;
    private const int ScopeH = 200;
    private const int ViewSize = 420;

    internal enum VaneLook
    {
        West,
        Oiled,
        East,
    }

    internal enum GutterLook
    {
        Leaves,
        Key,
        Empty,
    }

    internal enum NestLook
    {
        Gull,
        Crust,
        Key,
        Empty,
    }

    /// <summary>
    /// The weathervane: a copper cockerel on an arrow over the compass letters. Rusted stuck pointing
    /// west with half a key hooked on its tail, oiled, or swung round to the east and the dawn.
    /// </summary>
    private static void Weathervane(SKCanvas c, VaneLook look)
    {
        float cx = VaneW / 2f;
        Draw.Line(c, cx, VaneH - 4, cx, 60, P.Iron, 7);
        // the compass arms and letters
        Draw.Line(c, cx - 70, 170, cx + 70, 170, P.Iron, 4);
        Draw.Line(c, cx, 150, cx, 190, P.Iron, 4);
        var letter = Ink.Alpha(P.BrassLight, 0.9f);
        Lettering.Centred(c, "W", cx - 84, 177, 20, letter, bold: true);
        Lettering.Centred(c, "E", cx + 84, 177, 20, letter, bold: true);
        Lettering.Centred(c, "N", cx - 22, 160, 16, letter, bold: true);
        Lettering.Centred(c, "S", cx + 22, 198, 16, letter, bold: true);
        Draw.Circle(c, cx, 170, 7, P.Brass);

        bool east = look == VaneLook.East;
        float dir = east ? 1 : -1;
        var metal = look == VaneLook.West ? Ink.Mix(P.Copper, P.Rust, 0.6f) : P.Copper;

        // the arrow: its point towards the wind's home, its feathered tail away
        Draw.Line(c, cx - 88 * dir, 96, cx + 70 * dir, 96, metal, 6);
        using (var point = Draw.Poly((cx + 92 * dir, 96), (cx + 66 * dir, 82), (cx + 66 * dir, 110))) { Body(c, point, metal, 2); }
        using (var tail = Draw.Poly((cx - 70 * dir, 96), (cx - 100 * dir, 72), (cx - 108 * dir, 80), (cx - 90 * dir, 96),
                   (cx - 108 * dir, 112), (cx - 100 * dir, 120)))
        {
            Body(c, tail, metal, 2);
        }

        // the cockerel standing on the arrow, facing the point
        c.Save();
        if (!east)
        {
            c.Scale(-1, 1, cx, 0);
        }

        using (var bird = new SKPath())
        {
            bird.MoveTo(cx - 40, 90);
            bird.CubicTo(cx - 60, 60, cx - 58, 20, cx - 36, 24);
            bird.CubicTo(cx - 30, 44, cx - 10, 54, cx + 10, 50);
            bird.CubicTo(cx + 14, 30, cx + 22, 16, cx + 34, 18);
            bird.LineTo(cx + 48, 26);
            bird.LineTo(cx + 36, 32);
            bird.CubicTo(cx + 38, 54, cx + 30, 78, cx + 10, 90);
            bird.Close();
            Body(c, bird, metal, 3);
        }

        using (var comb = Draw.Poly((cx + 26, 18), (cx + 30, 8), (cx + 34, 14), (cx + 38, 6), (cx + 40, 18))) { Body(c, comb, P.Red, 2); }
        Draw.Circle(c, cx + 32, 24, 3, Ink.Rgb(0x1A1420));
        c.Restore();

        if (look == VaneLook.West)
        {
            for (int i = 0; i < 8; i++)
            {
                Draw.Circle(c, cx - 6 + (i % 4) * 4, 150 + i * 3, 2.5f, Ink.Alpha(P.RustLight, 0.9f));
            }
        }
        else
        {
            Draw.Sparkle(c, cx + 12, 140, 9, P.BrassLight);
        }

        if (!east)
        {
            // the key's bit half, its ring hooked over the tail's feathers
            float kx = cx + 102, ky = 118;
            Draw.Ring(c, kx, ky, 9, P.Brass, 4);
            Draw.Line(c, kx, ky + 8, kx, ky + 46, P.Brass, 6);
            using var bit = Draw.Poly((kx, ky + 30), (kx + 14, ky + 30), (kx + 14, ky + 38), (kx + 8, ky + 38), (kx + 8, ky + 46), (kx, ky + 46));
            Body(c, bit, P.Brass, 2);
            Draw.Sparkle(c, kx - 10, ky + 20, 7, P.BrassLight);
        }
    }

    /// <summary>The copper gutter at the eaves: full of old leaves, with the key's bit half caught far along it, or cleared.</summary>
    private static void Gutter(SKCanvas c, GutterLook look)
    {
        using (var trough = Draw.RRect(6, 24, GutterW - 12, 40, 18)) { Body(c, trough, P.Copper, 4); }
        Draw.Line(c, 14, 30, GutterW - 14, 30, Ink.Alpha(P.BrassLight, 0.55f), 3);
        foreach (float x in new[] { 40f, GutterW - 40f })
        {
            Draw.Line(c, x, 8, x, 30, P.Iron, 5);
        }

        if (look != GutterLook.Empty)
        {
            var rng = new Random(25);
            for (int i = 0; i < 14; i++)
            {
                float x = 20 + (float)rng.NextDouble() * (GutterW - 40);
                using var leaf = Draw.Oval(x, 30 + (float)rng.NextDouble() * 6, 9, 4);
                Draw.Fill(c, leaf, Ink.Mix(P.Leaf, P.Rust, (float)rng.NextDouble() * 0.6f));
            }
        }

        if (look == GutterLook.Key)
        {
            float kx = GutterW - 56, ky = 26;
            Draw.Glow(c, kx, ky, 26, P.Glow, 0.8f);
            Draw.Ring(c, kx - 12, ky, 7, P.Brass, 4);
            Draw.Line(c, kx - 5, ky, kx + 22, ky, P.Brass, 5);
            Draw.Line(c, kx + 16, ky, kx + 16, ky + 8, P.Brass, 5);
            Draw.Sparkle(c, kx + 6, ky - 12, 8, P.BrassLight);
        }
    }

    /// <summary>The chimney pots: the gull on her nest; a crust set on the far pot; the gull off at the crust and the key's bow in the nest; the nest bare.</summary>
    private static void Nest(SKCanvas c, NestLook look)
    {
        // three terracotta pots on the stack's top
        float[] xs = [44, 110, 176];
        float[] tops = [92, 76, 100];
        for (int i = 0; i < 3; i++)
        {
            using var pot = Draw.SoftPoly(4, (xs[i] - 24, tops[i]), (xs[i] + 24, tops[i]), (xs[i] + 18, NestH - 4), (xs[i] - 18, NestH - 4));
            Body(c, pot, P.Terracotta, 3);
            using var lip = Draw.RRect(xs[i] - 28, tops[i] - 6, 56, 14, 6);
            Body(c, lip, Ink.Lighter(P.Terracotta, 0.1f), 3);
        }

        // the nest on the middle pot
        using (var nest = Draw.Oval(110, 70, 36, 14)) { Body(c, nest, Ink.Rgb(0x8A6A40), 3); }
        for (int i = 0; i < 9; i++)
        {
            Draw.Line(c, 78 + i * 8, 64 + (i % 2) * 6, 88 + i * 8, 76 - (i % 3) * 3, Ink.Alpha(Ink.Rgb(0xC8A060), 0.9f), 2);
        }

        if (look is NestLook.Crust or NestLook.Key)
        {
            // the crust set on the right-hand pot
            using var crust = Draw.SoftPoly(4, (160, 96), (192, 90), (196, 100), (164, 104));
            Body(c, crust, P.Crust, 2);
        }

        if (look == NestLook.Key)
        {
            // the bow half of the key in the nest, the gull pecking at the crust, her back turned
            Draw.Glow(c, 110, 62, 24, P.Glow, 0.8f);
            Draw.Ring(c, 104, 60, 10, P.Brass, 5);
            Draw.Line(c, 114, 60, 130, 60, P.Brass, 5);
            Draw.Sparkle(c, 122, 48, 7, P.BrassLight);
            Gull(c, 180, 66, 0.8f, pecking: true);
            return;
        }

        if (look == NestLook.Empty)
        {
            Gull(c, 44, 66, 0.8f, pecking: false);
            return;
        }

        Gull(c, 110, 44, 1f, pecking: false);
        if (look == NestLook.Crust)
        {
            // her eye on the crust
            Draw.Sparkle(c, 150, 30, 6, Ink.Alpha(P.BrassLight, 0.9f));
        }
    }

    /// <summary>A sitting gull, centred at (x, y).</summary>
    private static void Gull(SKCanvas c, float x, float y, float s, bool pecking)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using (var body = Draw.Oval(0, 8, 34, 20)) { Body(c, body, P.Gull, 3); }
        using (var wing = Draw.SoftPoly(6, (-30, 2), (14, -2), (24, 10), (-36, 18))) { Body(c, wing, P.GullGrey, 2); }
        float hx = pecking ? 30 : 22, hy = pecking ? 14 : -14;
        using (var head = Draw.Oval(hx, hy, 13, 12)) { Body(c, head, P.Gull, 3); }
        using (var beak = Draw.Poly((hx + 10, hy), (hx + 26, hy + 4), (hx + 10, hy + 6))) { Draw.Fill(c, beak, P.Beak); }
        Draw.Circle(c, hx + 4, hy - 3, 2.5f, Ink.Rgb(0x1A1420));
        c.Restore();
    }

    /// <summary>The brass telescope on the rail, pointing out to sea: its lens misted with dew, or wiped clear.</summary>
    private static void Telescope(SKCanvas c, bool clear)
    {
        Draw.Line(c, 75, ScopeH - 6, 75, 110, P.Iron, 8);
        Draw.Line(c, 50, ScopeH - 6, 75, 130, P.Iron, 5);
        Draw.Line(c, 100, ScopeH - 6, 75, 130, P.Iron, 5);
        c.Save();
        c.Translate(75, 96);
        c.RotateDegrees(-18);
        using (var tube = Draw.RRect(-60, -16, 110, 32, 10)) { Body(c, tube, P.Brass, 3); }
        using (var front = Draw.RRect(40, -22, 28, 44, 8)) { Body(c, front, P.BrassDark, 3); }
        using (var eye = Draw.RRect(-72, -10, 16, 20, 5)) { Body(c, eye, P.BrassDark, 2); }
        Draw.Line(c, -20, -16, -20, 16, Ink.Alpha(P.BrassDark, 0.8f), 3);
        Draw.Line(c, 10, -16, 10, 16, Ink.Alpha(P.BrassDark, 0.8f), 3);
        using (var lens = Draw.Oval(68, 0, 5, 18))
        {
            Draw.Fill(c, lens, clear ? Ink.Rgb(0x9FD3E0) : Ink.Rgb(0xC8CCD6));
        }

        c.Restore();
        if (clear)
        {
            Draw.Sparkle(c, 140, 56, 9, SKColors.White);
        }
        else
        {
            // beads of dew
            for (int i = 0; i < 6; i++)
            {
                Draw.Circle(c, 116 + (i % 3) * 8, 58 + i * 5, 2.5f, Ink.Alpha(SKColors.White, 0.8f));
            }
        }
    }

    /// <summary>Through the telescope: the harbour across the bay and the harbour master's board with the sunrise.</summary>
    private static void TelescopeView(SKCanvas c)
    {
        float m = ViewSize / 2f;
        using var round = Draw.Oval(m, m, m - 10, m - 10);
        Draw.Shadow(c, round, 10, Ink.Alpha(P.InkLine, 0.7f));
        c.Save();
        c.ClipPath(round, antialias: true);
        using (var sky = Draw.RRect(0, 0, ViewSize, ViewSize, 0)) { Draw.Fill(c, sky, P.NightLow, P.DawnRose); }
        using (var sea = Draw.RRect(0, 300, ViewSize, 120, 0)) { Draw.Fill(c, sea, P.SeaLight, P.Sea); }
        using (var quay = Draw.RRect(0, 270, ViewSize, 34, 0)) { Draw.Fill(c, quay, P.StoneLight, P.Stone); }

        // the harbour master's board on its two posts
        Draw.Line(c, 130, 270, 130, 210, P.Wood, 8);
        Draw.Line(c, 290, 270, 290, 210, P.Wood, 8);
        using (var board = Draw.RRect(90, 80, 240, 150, 12)) { Body(c, board, Ink.Rgb(0x27324F), 5); }
        var chalk = Ink.Rgb(0xF4EEDD);
        Lettering.Centred(c, "本日の日の出", m, 118, 24, chalk, 220);
        Lettering.Centred(c, "SUNRISE TODAY", m, 146, 20, chalk, 220);
        Lettering.Centred(c, "4:48", m, 206, 52, P.DawnGold, 220, bold: true);
        c.Restore();
        Draw.Ring(c, m, m, m - 10, P.BrassDark, 14);
        Draw.Ring(c, m, m, m - 16, P.BrassLight, 3);
        Lettering.Centred(c, "×", ViewSize - 52, 64, 36, P.BrassLight, bold: true);
    }

    /// <summary>A rag knotted round the rail.</summary>
    private static void RagOnRail(SKCanvas c)
    {
        Draw.Line(c, 0, 20, 100, 20, Ink.Alpha(P.BrassDark, 0.01f), 1);
        using var knot = Draw.Oval(50, 22, 16, 12);
        using var cloth = Draw.SoftPoly(8, (36, 24), (64, 24), (80, 104), (58, 96), (46, 114), (22, 100));
        Body(c, cloth, P.Cloth, 3);
        Draw.Line(c, 40, 50, 62, 90, Ink.Alpha(P.Paper, 0.35f), 3);
        Body(c, knot, Ink.Lighter(P.Cloth, 0.1f), 3);
    }
}
