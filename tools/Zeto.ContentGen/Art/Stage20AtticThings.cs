using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The left screen's things: the window pole on its pegs, the hotel's old sign, the dressmaker's dummy (bare, or with the hand mirror hung at its neck) and the seamstress's trunk.</summary>
internal static partial class Stage20Attic
{
    private static void WriteThings(ContentWriter w)
    {
        var pole = At.Pole;
        w.Png(Dir + "pole.png", pole.W, pole.H, p => PoleOnPegs(p.Canvas));
        var sign = At.Sign;
        w.Png(Dir + "sign.png", sign.W, sign.H, p => HotelSign(p.Canvas));
        var dummy = At.Dummy;
        w.Png(Dir + "dummy.png", dummy.W, dummy.H, p => DressDummy(p.Canvas, false));
        w.Png(Dir + "dummy_mirror.png", dummy.W, dummy.H, p => DressDummy(p.Canvas, true));
        var trunk = At.Trunk;
        w.Png(Dir + "trunk_locked.png", trunk.W, trunk.H, p => Trunk(p.Canvas, trunk.W, trunk.H, 0));
        w.Png(Dir + "trunk_open.png", trunk.W, TrunkOpenHeight, p => Trunk(p.Canvas, trunk.W, TrunkOpenHeight, 1));
        w.Png(Dir + "trunk_empty.png", trunk.W, TrunkOpenHeight, p => Trunk(p.Canvas, trunk.W, TrunkOpenHeight, 2));
    }

    /// <summary>The open trunk's picture is taller: its lid stands up behind it.</summary>
    private const int TrunkOpenHeight = 210;

    // ---------------------------------------------------------------- the window pole

    /// <summary>A long window pole, its brass socket empty where the hook has come off.</summary>
    private static void PoleOnPegs(SKCanvas c)
    {
        var at = At.Pole;
        float y = at.H / 2f + 4;
        using (var shaft = Draw.RRect(10, y - 9, at.W - 44, 18, 9))
        {
            Draw.Shadow(c, shaft, 5, Ink.Alpha(P.InkLine, 0.5f));
            Body(c, shaft, P.WoodLight, 3);
        }

        Draw.Line(c, 24, y - 4, at.W - 50, y - 4, Ink.Alpha(SKColors.White, 0.3f), 2.5f);
        // the brass socket at the end, with its empty screw hole
        using (var socket = Draw.RRect(at.W - 44, y - 12, 32, 24, 6)) { Body(c, socket, P.Brass, 3); }
        Draw.Circle(c, at.W - 14, y, 5, Ink.Darker(P.Brass, 0.5f));
        Draw.Line(c, at.W - 40, y - 8, at.W - 20, y - 8, Ink.Alpha(SKColors.White, 0.6f), 2.5f);
        // a cap on the other end
        using (var cap = Draw.RRect(4, y - 10, 16, 20, 5)) { Body(c, cap, P.WoodDark, 2.5f); }
    }

    // ---------------------------------------------------------------- the old sign

    /// <summary>The hotel's first sign, retired to the attic: an arched board with a ring of bulbs, several broken.</summary>
    private static void HotelSign(SKCanvas c)
    {
        var at = At.Sign;
        using var board = new SKPath();
        board.MoveTo(8, at.H - 8);
        board.LineTo(8, 44);
        board.CubicTo(30, 6, at.W - 30, 6, at.W - 8, 44);
        board.LineTo(at.W - 8, at.H - 8);
        board.Close();
        Draw.Shadow(c, board, 6, Ink.Alpha(P.InkLine, 0.55f));
        Body(c, board, P.Cream, 4);
        using (var inner = new SKPath())
        {
            inner.MoveTo(22, at.H - 20);
            inner.LineTo(22, 48);
            inner.CubicTo(40, 22, at.W - 40, 22, at.W - 22, 48);
            inner.LineTo(at.W - 22, at.H - 20);
            inner.Close();
            Draw.Fill(c, inner, Ink.Mix(P.Crimson, P.Cream, 0.15f), Ink.Darker(P.Crimson, 0.1f));
        }

        Lettering.Centred(c, "ホテル・ゼト", at.W / 2f, 68, 24, P.Cream, at.W - 60, bold: true);
        Lettering.Centred(c, "HOTEL ZETO", at.W / 2f, 88, 15, Ink.Alpha(P.BrassLight, 0.95f), at.W - 70);
        // the ring of bulbs along the arch and sides; every third one broken
        int n = 0;
        for (float t = 0.08f; t < 0.93f; t += 0.085f, n++)
        {
            var (x, y) = SignEdge(at.W, at.H, t);
            if (n % 3 == 1)
            {
                Draw.Circle(c, x, y, 5, Ink.Darker(P.Iron, 0.2f));
                Draw.Line(c, x - 3, y - 3, x + 3, y + 3, P.Glass, 1.5f);
                continue;
            }

            Draw.Circle(c, x, y, 6, Ink.Mix(P.Glass, P.Moon, 0.5f));
            Draw.Circle(c, x - 2, y - 2, 2, Ink.Alpha(SKColors.White, 0.8f));
        }
    }

    /// <summary>A point along the sign's edge: t from the bottom of the left side, over the arch, to the bottom of the right side.</summary>
    private static (float X, float Y) SignEdge(float w, float h, float t)
    {
        if (t < 0.25f)
        {
            return (15, h - 18 - (h - 62) * t / 0.25f);
        }

        if (t > 0.75f)
        {
            return (w - 15, 44 + (h - 62) * (t - 0.75f) / 0.25f);
        }

        float u = (t - 0.25f) / 0.5f;
        float a = MathF.PI * (1 - u);
        return (w / 2f + MathF.Cos(a) * (w / 2f - 15), 50 - MathF.Sin(a) * 34);
    }

    // ---------------------------------------------------------------- the dressmaker's dummy

    private static void DressDummy(SKCanvas c, bool withMirror)
    {
        var at = At.Dummy;
        float cx = at.W / 2f;
        // the tripod stand and its pole
        Draw.Contact(c, cx, at.H - 10, 60, 8, 0.4f);
        foreach (var (dx, dy) in new[] { (-56f, 0f), (56f, 0f), (0f, 6f) })
        {
            Draw.Line(c, cx, at.H - 48, cx + dx, at.H - 10 + dy, P.WoodDark, 8);
            Draw.Line(c, cx, at.H - 48, cx + dx, at.H - 10 + dy, P.Wood, 5);
        }

        using (var pole = Draw.RRect(cx - 7, 208, 14, at.H - 252, 5)) { Body(c, pole, P.Wood, 3); }
        using (var collar = Draw.RRect(cx - 14, at.H - 60, 28, 14, 4)) { Body(c, collar, P.Brass, 2.5f); }
        // the linen form: neck, shoulders, bust, waist and hips
        using var form = new SKPath();
        form.MoveTo(cx - 12, 26);
        form.LineTo(cx + 12, 26);
        form.CubicTo(cx + 14, 40, cx + 30, 44, cx + 58, 54);
        form.CubicTo(cx + 72, 60, cx + 62, 100, cx + 56, 120);
        form.CubicTo(cx + 50, 140, cx + 38, 150, cx + 40, 166);
        form.CubicTo(cx + 44, 186, cx + 62, 196, cx + 58, 216);
        form.LineTo(cx - 58, 216);
        form.CubicTo(cx - 62, 196, cx - 44, 186, cx - 40, 166);
        form.CubicTo(cx - 38, 150, cx - 50, 140, cx - 56, 120);
        form.CubicTo(cx - 62, 100, cx - 72, 60, cx - 58, 54);
        form.CubicTo(cx - 30, 44, cx - 14, 40, cx - 12, 26);
        form.Close();
        Body(c, form, P.Linen, 4);
        Draw.Line(c, cx - 40, 70, cx - 44, 110, Ink.Alpha(SKColors.White, 0.35f), 5);
        // the seam down the front and the waist line, a hem of brass studs at the hips
        Draw.Line(c, cx, 32, cx, 214, Ink.Alpha(P.LinenShade, 0.9f), 2);
        Draw.Line(c, cx - 40, 166, cx + 40, 166, Ink.Alpha(P.LinenShade, 0.9f), 2);
        for (float x = cx - 50; x <= cx + 50; x += 14)
        {
            Draw.Circle(c, x, 212, 2.5f, P.BrassDark);
        }

        // the turned wooden knob on its neck
        using (var knob = Draw.Oval(cx, 17, 11, 11)) { Body(c, knob, P.WoodLight, 3); }
        // a tape measure over the shoulders, a pincushion on one
        using (var tape = new SKPath())
        {
            tape.MoveTo(cx - 46, 56);
            tape.CubicTo(cx - 30, 90, cx - 34, 130, cx - 40, 156);
            Draw.Stroke(c, tape, Ink.Rgb(0xE8C24A), 7);
        }

        for (float t = 0; t < 1; t += 0.2f)
        {
            Draw.Line(c, cx - 46 + t * 4, 60 + t * 94, cx - 40 + t * 4, 60 + t * 94, Ink.Alpha(P.InkLine, 0.6f), 1.5f);
        }

        using (var cushion = Draw.Oval(cx + 42, 48, 15, 10)) { Body(c, cushion, P.Rose, 2.5f); }
        foreach (var (dx, dy) in new[] { (-6f, -12f), (4f, -14f), (10f, -8f) })
        {
            Draw.Line(c, cx + 42, 46, cx + 42 + dx, 46 + dy, Ink.Rgb(0xC8CCD6), 1.5f);
            Draw.Circle(c, cx + 42 + dx, 46 + dy, 2.5f, dx < 0 ? P.Teal : P.BrassLight);
        }

        if (!withMirror)
        {
            return;
        }

        // the hand mirror hung from the knob by its ribbon, its glass turned to the right
        var face = Local(at, Light.Dummy);
        using (var ribbon = new SKPath())
        {
            ribbon.MoveTo(cx - 4, 22);
            ribbon.CubicTo(cx - 10, 40, face.X - 14, face.Y - 40, face.X - 4, face.Y - 30);
            ribbon.MoveTo(cx + 4, 22);
            ribbon.CubicTo(cx + 6, 36, face.X + 2, face.Y - 44, face.X + 2, face.Y - 30);
            Draw.Stroke(c, ribbon, P.Ribbon, 3);
        }

        using (var handle = Draw.RRect(face.X - 4, face.Y + 26, 9, 38, 4)) { Body(c, handle, Ink.Rgb(0xC9CDD8), 2.5f); }
        using (var back = Draw.Oval(face.X - 3, face.Y, 12, 30)) { Body(c, back, Ink.Rgb(0xA8AEBE), 3); }
        using (var glass = Draw.Oval(face.X + 3, face.Y, 8, 26))
        {
            Draw.Fill(c, glass, Ink.Lighter(P.Glass, 0.4f), P.Glass);
            Draw.Outline(c, glass, Ink.Rgb(0xE4E8F0), 2);
        }

        Draw.Line(c, face.X + 5, face.Y - 18, face.X + 5, face.Y - 4, Ink.Alpha(SKColors.White, 0.85f), 2.5f);
    }

    // ---------------------------------------------------------------- the seamstress's trunk

    /// <summary>A domed steamer trunk: 0 locked, 1 open on the hand mirror, 2 open and empty.</summary>
    private static void Trunk(SKCanvas c, int w, int h, int state)
    {
        float top = h - 136;
        Draw.Contact(c, w / 2f, h - 6, w / 2f - 6, 9, 0.45f);
        if (state > 0)
        {
            // the lid thrown back: its quilted lining faces us
            using var lid = Draw.RRect(16, 8, w - 32, top - 2, 16);
            Body(c, lid, P.Leather, 4);
            using var lining = Draw.RRect(28, 18, w - 56, top - 22, 10);
            Draw.Fill(c, lining, Ink.Lighter(P.Rose, 0.1f), Ink.Darker(P.Rose, 0.15f));
            for (float x = 50; x < w - 40; x += 34)
            {
                for (float y = 34; y < top - 10; y += 26)
                {
                    Draw.Circle(c, x, y, 2.5f, Ink.Darker(P.Rose, 0.35f));
                }
            }

            // inside: folded cloth, a reel of thread, and (until taken) the hand mirror
            using (var inside = Draw.RRect(16, top - 6, w - 32, 30, 6)) { Draw.Fill(c, inside, Ink.Darker(P.Leather, 0.45f)); }
            using (var cloth = Draw.RRect(30, top - 16, 90, 24, 8)) { Body(c, cloth, P.Teal, 2.5f); }
            using (var reel = Draw.RRect(w - 70, top - 22, 28, 30, 5)) { Body(c, reel, P.BrassLight, 2); }
            if (state == 1)
            {
                HandMirrorFlat(c, w / 2f + 10, top - 10, 0.55f);
            }
        }

        using var body = Draw.RRect(8, top + 18, w - 16, h - top - 26, 12);
        Body(c, body, P.Leather, 4);
        if (state == 0)
        {
            using var dome = new SKPath();
            dome.MoveTo(8, top + 40);
            dome.CubicTo(12, top - 4, w - 12, top - 4, w - 8, top + 40);
            dome.Close();
            Body(c, dome, Ink.Lighter(P.Leather, 0.06f), 4);
            Draw.Line(c, 30, top + 12, w - 30, top + 12, Ink.Alpha(SKColors.White, 0.25f), 3);
        }

        // straps, brass corners, labels, and the lock with its keyhole
        foreach (float x in new[] { w * 0.24f, w * 0.76f })
        {
            using var strap = Draw.RRect(x - 9, top + (state == 0 ? 4 : 22), 18, h - top - (state == 0 ? 12 : 30), 4);
            Draw.Fill(c, strap, Ink.Darker(P.Leather, 0.3f), Ink.Darker(P.Leather, 0.45f));
            using var buckle = Draw.RRect(x - 12, top + 50, 24, 18, 4);
            Draw.Outline(c, buckle, P.Brass, 3);
        }

        foreach (var (x, y) in new[] { (12f, top + 22), (w - 32f, top + 22), (12f, h - 30f), (w - 32f, h - 30f) })
        {
            using var corner = Draw.RRect(x, y, 20, 20, 5);
            Body(c, corner, P.Brass, 2);
        }

        using (var label = Draw.RRect(w * 0.33f, top + 78, 44, 28, 4)) { Part(c, label, P.Cream, 2); }
        Draw.Line(c, w * 0.33f + 6, top + 88, w * 0.33f + 38, top + 88, Ink.Alpha(P.Crimson, 0.7f), 3);
        Draw.Line(c, w * 0.33f + 6, top + 97, w * 0.33f + 28, top + 97, Ink.Alpha(P.InkLine, 0.4f), 2);
        using (var label2 = Draw.Oval(w * 0.68f, top + 96, 18, 13)) { Part(c, label2, Ink.Rgb(0xE8C24A), 2); }
        float lx = w / 2f, ly = top + 40;
        using (var plate = Draw.RRect(lx - 18, ly - 16, 36, 34, 6)) { Body(c, plate, P.Brass, 3); }
        if (state == 0)
        {
            Draw.Circle(c, lx, ly - 2, 5, Ink.Darker(P.Brass, 0.6f));
            using var slot = Draw.Poly((lx - 3, ly), (lx + 3, ly), (lx + 4, ly + 10), (lx - 4, ly + 10));
            Draw.Fill(c, slot, Ink.Darker(P.Brass, 0.6f));
        }
        else
        {
            Draw.Line(c, lx, ly - 8, lx, ly + 8, Ink.Darker(P.Brass, 0.5f), 3);
        }
    }

    /// <summary>The silver hand mirror lying face up: round glass, a ribbon on its handle.</summary>
    private static void HandMirrorFlat(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        c.RotateDegrees(-28);
        var silver = Ink.Rgb(0xC9CDD8);
        using (var handle = Draw.RRect(-11, 40, 22, 76, 10)) { Body(c, handle, silver, 3); }
        using (var rim = Draw.Oval(0, 0, 52, 52)) { Body(c, rim, silver, 4); }
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            Draw.Circle(c, MathF.Cos(a) * 52, MathF.Sin(a) * 52, 5, Ink.Lighter(silver, 0.3f));
        }
        using (var glass = Draw.Oval(0, 0, 42, 42))
        {
            Draw.Fill(c, glass, Ink.Lighter(P.Glass, 0.45f), Ink.Mix(P.Glass, P.NightLight, 0.2f));
            Draw.Outline(c, glass, Ink.Darker(silver, 0.2f), 2);
        }

        Draw.Line(c, -22, -20, -6, -32, Ink.Alpha(SKColors.White, 0.85f), 6);
        using (var bow = Draw.SoftPoly(4, (0, 110), (-22, 98), (-22, 124), (0, 112), (22, 124), (22, 98))) { Part(c, bow, P.Ribbon, 2.5f); }
        c.Restore();
    }
}
