using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The left screen's stage objects, each drawn into its own picture box.</summary>
internal static partial class Stage22PendulumShaft
{
    /// <summary>The great clock's weight chain coming down out of the dark, and its drive weight hanging still.</summary>
    private static void WeightChain(SKCanvas c)
    {
        Chain(c, 65, -10, 330, 30, P.IronLight);
        Chain(c, 30, -10, 220, 24, Ink.Darker(P.IronLight, 0.2f));
        // the pulley block, then the weight: an iron drum with a brass cap and a ring
        using (var block = Draw.RRect(40, 318, 50, 40, 10)) { Body(c, block, P.Iron, 3); }
        Draw.Circle(c, 65, 338, 9, P.IronLight);
        using (var hook = new SKPath())
        {
            hook.MoveTo(65, 356);
            hook.LineTo(65, 372);
            Draw.Stroke(c, hook, Edge(P.IronLight), 9);
            Draw.Stroke(c, hook, P.IronLight, 5);
        }

        using (var drum = Draw.RRect(14, 372, 102, 134, 18))
        {
            Draw.Shadow(c, drum, 6, Ink.Alpha(P.InkLine, 0.6f));
            Draw.FillH(c, drum, Ink.Lighter(P.Iron, 0.2f), Ink.Darker(P.Iron, 0.35f));
            Draw.Outline(c, drum, Edge(P.Iron), 4);
        }

        using (var cap = Draw.RRect(8, 364, 114, 26, 10)) { Body(c, cap, P.Brass, 3); }
        using (var foot = Draw.RRect(8, 490, 114, 22, 10)) { Body(c, foot, P.BrassDark, 3); }
        Draw.Line(c, 30, 398, 30, 484, Ink.Alpha(P.IronLight, 0.5f), 4);
        Lettering.Centred(c, "50kg", 68, 452, 22, Ink.Alpha(P.Paper, 0.55f), 80, bold: true);
    }

    /// <summary>The long brass window pole resting on its two brackets; its hook end is gone.</summary>
    private static void PoleOnWall(SKCanvas c)
    {
        using var pole = Draw.RRect(6, 14, 318, 16, 8);
        Draw.Shadow(c, pole, 4, Ink.Alpha(P.InkLine, 0.6f));
        Draw.Fill(c, pole, P.BrassLight, P.BrassDark);
        Draw.Outline(c, pole, Edge(P.Brass), 3);
        Draw.Line(c, 18, 18, 300, 18, Ink.Alpha(SKColors.White, 0.55f), 2.5f);
        // a wooden grip and the bare, threaded tip
        using (var grip = Draw.RRect(6, 11, 70, 22, 10)) { Body(c, grip, P.Wood, 2.5f); }
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, 304 + i * 5, 14, 304 + i * 5, 30, Edge(P.Brass), 2);
        }
    }

    /// <summary>Kinji's chalk board: the pendulum's four beats, one for each walk back to it, and when the ladder is safe.</summary>
    private static void Chalkboard(SKCanvas c)
    {
        Draw.Contact(c, 125, 176, 100, 5, 0.5f);
        using (var frame = Draw.RRect(4, 4, 242, 168, 12)) { Body(c, frame, P.Wood, 3.5f); }
        using (var slate = Draw.RRect(14, 14, 222, 148, 6))
        {
            Draw.Fill(c, slate, Ink.Lighter(P.Slate, 0.08f), Ink.Darker(P.Slate, 0.2f));
        }

        // a smudge of old chalk
        using (var smudge = Draw.Oval(150, 120, 70, 24)) { Draw.Shadow(c, smudge, 12, Ink.Alpha(P.Chalk, 0.08f)); }

        // three little pendulums as the room has them: near (by the ladder), middle, far
        float[] angles = [-Swing, 0, Swing];
        float[] xs = [72, 132, 192];
        var chalk = Ink.Alpha(P.Chalk, 0.9f);
        for (int i = 0; i < 3; i++)
        {
            float x = xs[i], y = 26;
            float a = angles[i] * MathF.PI / 180f;
            float bx = x + MathF.Sin(a) * 40, by = y + MathF.Cos(a) * 40;
            Draw.Circle(c, x, y, 2.5f, chalk);
            Draw.Line(c, x, y, bx, by, chalk, 2.5f);
            Draw.Circle(c, bx, by, 9, Ink.Alpha(P.ChalkYellow, 0.9f));
        }

        // the ladder beside the near one
        Draw.Line(c, 24, 24, 24, 84, chalk, 2);
        Draw.Line(c, 36, 24, 36, 84, chalk, 2);
        for (float y = 30; y < 84; y += 10)
        {
            Draw.Line(c, 24, y, 36, y, chalk, 1.5f);
        }

        // the beats: far -> middle -> near, and back through the middle; each arrow is one walk back to it
        using (var beats = new SKPath())
        {
            beats.MoveTo(188, 92);
            beats.QuadTo(132, 108, 76, 92);
            Draw.Stroke(c, beats, chalk, 2);
        }

        Arrow(c, 86, 96, 74, 91, chalk);
        using (var back = new SKPath())
        {
            back.MoveTo(80, 102);
            back.QuadTo(132, 122, 184, 102);
            Draw.Stroke(c, back, Ink.Alpha(P.Chalk, 0.6f), 2);
        }

        Arrow(c, 172, 108, 186, 101, Ink.Alpha(P.Chalk, 0.6f));
        Footprint(c, 132, 92, chalk);

        // below: climb only when it is far; near or in the middle, a cross
        Draw.Line(c, 24, 122, 226, 122, Ink.Alpha(P.Chalk, 0.35f), 1.5f);
        Cross(c, 72, 142, Ink.Alpha(P.ChalkPink, 0.95f));
        Cross(c, 132, 142, Ink.Alpha(P.ChalkPink, 0.95f));
        Check(c, 192, 142, Ink.Alpha(P.ChalkGreen, 0.95f));
    }

    private static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color)
    {
        Draw.Line(c, x0, y0, x1, y1, color, 2.5f);
        float a = MathF.Atan2(y1 - y0, x1 - x0);
        Draw.Line(c, x1, y1, x1 - MathF.Cos(a - 0.5f) * 8, y1 - MathF.Sin(a - 0.5f) * 8, color, 2.5f);
        Draw.Line(c, x1, y1, x1 - MathF.Cos(a + 0.5f) * 8, y1 - MathF.Sin(a + 0.5f) * 8, color, 2.5f);
    }

    private static void Footprint(SKCanvas c, float x, float y, SKColor color)
    {
        using (var sole = Draw.Oval(x, y, 3.5f, 5.5f)) { Draw.Fill(c, sole, color); }
        Draw.Circle(c, x, y + 8, 2.5f, color);
    }

    private static void Check(SKCanvas c, float x, float y, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(x - 11, y);
        p.LineTo(x - 3, y + 9);
        p.LineTo(x + 13, y - 10);
        Draw.Stroke(c, p, color, 4);
    }

    private static void Cross(SKCanvas c, float x, float y, SKColor color)
    {
        Draw.Line(c, x - 10, y - 10, x + 10, y + 10, color, 4);
        Draw.Line(c, x + 10, y - 10, x - 10, y + 10, color, 4);
    }

    /// <summary>The ladder winch: a rope drum on a square arbor; with its handwheel fitted, and wound out.</summary>
    private static void Winch(SKCanvas c, int stage)
    {
        var hemp = Ink.Rgb(0xC9A874);
        // the frame and the drum
        using (var frame = Draw.SoftPoly(8, (20, 170), (40, 40), (160, 40), (180, 170)))
        {
            Draw.Shadow(c, frame, 5, Ink.Alpha(P.InkLine, 0.6f));
            Body(c, frame, P.Iron, 4);
        }

        using (var drum = Draw.RRect(36, 58, 128, 74, 14))
        {
            Draw.Fill(c, drum, Ink.Lighter(P.Wood, 0.2f), Ink.Darker(P.Wood, 0.2f));
            Draw.Outline(c, drum, Edge(P.Wood), 3);
        }

        // the rope wound on it: a thick coil before winding, a few turns after
        int turns = stage == 2 ? 3 : 9;
        for (int i = 0; i < turns; i++)
        {
            float x = 48 + i * (104f / 8f);
            Draw.Line(c, x, 62, x + 6, 128, Edge(hemp), 9);
            Draw.Line(c, x, 62, x + 6, 128, hemp, 5.5f);
        }

        Draw.Line(c, 156, 60, 156, 0, Edge(hemp), 8);
        Draw.Line(c, 156, 60, 156, 0, hemp, 4.5f);
        // the arbor: a bare square end, or the handwheel on it (turned, once wound)
        using (var boss = Draw.Oval(100, 95, 20, 20)) { Body(c, boss, P.Brass, 3); }
        if (stage == 0)
        {
            using var square = Draw.RRect(91, 86, 18, 18, 2);
            Draw.Fill(c, square, Ink.Darker(P.Iron, 0.3f));
            Draw.Outline(c, square, P.IronLight, 2);
        }
        else
        {
            Handwheel(c, 100, 95, 60, stage == 2 ? 46 : 10);
        }

        // the pawl and ratchet on the side
        using (var ratchet = Draw.Oval(30, 95, 16, 16)) { Part(c, ratchet, P.IronLight, 2); }
        Draw.Line(c, 14, 72, 30, 90, P.Brass, 5);
    }

    /// <summary>The brake lever beside the winch: held down by the dials' bolt, or swung up free.</summary>
    private static void Brake(SKCanvas c, bool released)
    {
        using (var box = Draw.RRect(18, 84, 54, 52, 10))
        {
            Draw.Shadow(c, box, 4, Ink.Alpha(P.InkLine, 0.6f));
            Body(c, box, P.Iron, 3);
        }

        Rivet(c, 28, 94, 3.5f, P.IronLight);
        Rivet(c, 62, 94, 3.5f, P.IronLight);
        float angle = released ? -24 : 24;
        float a = (angle - 90) * MathF.PI / 180f;
        float ex = 45 + MathF.Cos(a) * 76, ey = 104 + MathF.Sin(a) * 76;
        Draw.Line(c, 45, 104, ex, ey, Edge(P.Iron), 14);
        Draw.Line(c, 45, 104, ex, ey, P.IronLight, 8);
        using (var grip = Draw.Oval(ex, ey, 13, 13)) { Body(c, grip, released ? P.Safe : P.Warning, 3); }
        Draw.Circle(c, 45, 104, 8, P.BrassDark);
        // the bolt from the dials: shot across the lever, or drawn back
        using var bolt = Draw.RRect(released ? 60 : 34, 118, 34, 10, 4);
        Part(c, bolt, P.Brass, 2);
    }

    /// <summary>One dial of the brake's lock: a brass knob showing its symbol in a window; set, it glows green.</summary>
    private static void Dial(SKCanvas c, Glyph glyph, bool set)
    {
        using (var knob = Draw.Oval(36, 36, 32, 32))
        {
            Draw.Shadow(c, knob, 4, Ink.Alpha(P.InkLine, 0.6f));
            Body(c, knob, P.Brass, 3);
        }

        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            Draw.Line(c, 36 + MathF.Cos(a) * 27, 36 + MathF.Sin(a) * 27, 36 + MathF.Cos(a) * 31, 36 + MathF.Sin(a) * 31, Edge(P.Brass), 2);
        }

        using (var window = Draw.Oval(36, 36, 21, 21))
        {
            Draw.Fill(c, window, set ? Ink.Mix(P.Safe, P.Paper, 0.55f) : P.Paper, set ? Ink.Mix(P.Safe, P.Paper, 0.3f) : P.Cream);
            Draw.Outline(c, window, Edge(P.Brass), 2.5f);
        }

        Symbol(c, glyph, 36, 36, 15, P.IronDark, set ? Ink.Mix(P.Safe, P.Paper, 0.4f) : P.Cream);
        Draw.Line(c, 18, 20, 28, 12, Ink.Alpha(SKColors.White, 0.6f), 3);
    }

    /// <summary>The maintenance cage: a wire-mesh locker on legs with a padlock; open, its door stands wide and it is empty.</summary>
    private static void Cage(SKCanvas c, bool open)
    {
        Draw.Contact(c, 120, 272, 110, 8, 0.5f);
        var frame = P.IronLight;
        using (var back = Draw.RRect(14, 20, 212, 240, 8))
        {
            Draw.Fill(c, back, Ink.Darker(P.IronDark, 0.2f), Ink.Darker(P.IronDark, 0.45f));
        }

        // shelves inside
        foreach (float y in new[] { 110f, 190f })
        {
            Draw.Line(c, 20, y, 220, y, P.WoodLight, 7);
            Draw.Line(c, 20, y + 4, 220, y + 4, Ink.Alpha(P.InkLine, 0.5f), 3);
        }

        // an old rag and a tin on the top shelf, seen through the mesh
        using (var rag = Draw.SoftPoly(6, (30, 108), (50, 84), (84, 92), (92, 108))) { Draw.Fill(c, rag, Ink.Alpha(P.Rose, 0.7f)); }
        using (var tin = Draw.RRect(168, 80, 34, 28, 5)) { Draw.Fill(c, tin, Ink.Alpha(P.Teal, 0.8f)); }

        using (var outer = Draw.RRect(10, 16, 220, 248, 10))
        {
            Draw.Outline(c, outer, Edge(frame), 9);
            Draw.Outline(c, outer, frame, 5);
        }

        foreach (float x in new[] { 24f, 216f })
        {
            Draw.Line(c, x, 260, x, 276, Edge(frame), 8);
        }

        if (open)
        {
            // the door swung out to the left, seen edge-on, and the shackle hanging open
            using var door = Draw.SoftPoly(6, (10, 22), (-6, 40), (-6, 250), (10, 262));
            c.Save();
            c.Translate(14, 0);
            Mesh(c, new SKRect(0, 30, 14, 250), 8);
            c.Restore();
            Draw.Line(c, 12, 24, 12, 262, Edge(frame), 8);
            Draw.Line(c, 12, 24, 12, 262, frame, 4);
            Padlock(c, 30, 150, true);
            return;
        }

        Mesh(c, new SKRect(20, 26, 220, 254), 16);
        Draw.Line(c, 120, 26, 120, 254, Edge(frame), 6);
        Draw.Line(c, 120, 26, 120, 254, frame, 3);
        using (var label = Draw.RRect(70, 34, 100, 30, 6))
        {
            Part(c, label, P.Cream, 2.5f);
        }

        Lettering.Centred(c, "整備用 TOOLS", 120, 55, 14, P.IronDark, 90);
        Padlock(c, 120, 156, false);
    }

    private static void Mesh(SKCanvas c, SKRect r, float step)
    {
        c.Save();
        c.ClipRect(r);
        var wire = Ink.Alpha(P.IronLight, 0.85f);
        for (float d = -r.Height; d < r.Width + r.Height; d += step)
        {
            Draw.Line(c, r.Left + d, r.Top, r.Left + d + r.Height, r.Bottom, wire, 1.6f);
            Draw.Line(c, r.Left + d, r.Bottom, r.Left + d + r.Height, r.Top, wire, 1.6f);
        }

        c.Restore();
    }

    private static void Padlock(SKCanvas c, float cx, float cy, bool open)
    {
        using (var shackle = new SKPath())
        {
            float lift = open ? 12 : 0;
            shackle.MoveTo(cx - 12, cy - 6);
            shackle.LineTo(cx - 12, cy - 18 - lift);
            shackle.ArcTo(new SKRect(cx - 12, cy - 30 - lift, cx + 12, cy - 6 - lift), 180, 180, false);
            shackle.LineTo(cx + 12, cy - 18 - lift + (open ? 10 : 0));
            Draw.Stroke(c, shackle, Edge(P.IronLight), 8);
            Draw.Stroke(c, shackle, P.IronLight, 4);
        }

        using var body = Draw.RRect(cx - 20, cy - 8, 40, 34, 8);
        Body(c, body, P.Brass, 3);
        using var hole = Draw.Oval(cx, cy + 6, 4, 6);
        Draw.Fill(c, hole, P.IronDark);
    }

    /// <summary>The winch's handwheel leaning in the open cage.</summary>
    private static void HandwheelInCage(SKCanvas c)
    {
        Draw.Contact(c, 60, 104, 46, 5, 0.45f);
        Handwheel(c, 60, 56, 46, 10);
    }

    /// <summary>A candle stub on the cage's bottom shelf.</summary>
    private static void CandleInCage(SKCanvas c)
    {
        Draw.Contact(c, 45, 92, 34, 5, 0.45f);
        CandleStub(c, 45, 56, 1.0f);
    }

    /// <summary>An iron handwheel: a rim with five spokes, a wooden knob on the rim, a square hole in its hub.</summary>
    private static void Handwheel(SKCanvas c, float cx, float cy, float r, float turn)
    {
        using (var shade = Draw.Oval(cx + r * 0.05f, cy + r * 0.08f, r, r))
        {
            Draw.Shadow(c, shade, r * 0.08f, Ink.Alpha(P.InkLine, 0.45f));
        }

        for (int k = 0; k < 5; k++)
        {
            float a = (turn + k * 72) * MathF.PI / 180f;
            Draw.Line(c, cx, cy, cx + MathF.Cos(a) * r * 0.86f, cy + MathF.Sin(a) * r * 0.86f, Edge(P.Iron), r * 0.2f);
            Draw.Line(c, cx, cy, cx + MathF.Cos(a) * r * 0.86f, cy + MathF.Sin(a) * r * 0.86f, P.IronLight, r * 0.11f);
        }

        Draw.Ring(c, cx, cy, r * 0.88f, Edge(P.Iron), r * 0.24f);
        Draw.Ring(c, cx, cy, r * 0.88f, P.IronLight, r * 0.15f);
        using (var glint = new SKPath())
        {
            glint.AddArc(new SKRect(cx - r * 0.88f, cy - r * 0.88f, cx + r * 0.88f, cy + r * 0.88f), 200, 60);
            Draw.Stroke(c, glint, Ink.Alpha(SKColors.White, 0.5f), r * 0.05f);
        }

        using (var hub = Draw.Oval(cx, cy, r * 0.28f, r * 0.28f)) { Body(c, hub, P.Brass, Math.Max(2f, r * 0.05f)); }
        using (var square = Draw.RRect(cx - r * 0.12f, cy - r * 0.12f, r * 0.24f, r * 0.24f, 2)) { Draw.Fill(c, square, P.IronDark); }
        float ka = (turn - 30) * MathF.PI / 180f;
        float kx = cx + MathF.Cos(ka) * r * 0.88f, ky = cy + MathF.Sin(ka) * r * 0.88f;
        using (var knob = Draw.Oval(kx, ky, r * 0.2f, r * 0.2f)) { Body(c, knob, P.Wine, Math.Max(2f, r * 0.05f)); }
    }

    /// <summary>A fat, unlit candle stub with drips down its side, centred on (cx, cy).</summary>
    private static void CandleStub(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        var wax = P.Cream;
        using (var body = Draw.RRect(-28, -30, 56, 70, 10)) { Body(c, body, wax, 3.5f); }
        using (var top = Draw.Oval(0, -30, 28, 9))
        {
            Draw.Fill(c, top, Ink.Lighter(wax, 0.3f), wax);
            Draw.Outline(c, top, Edge(wax), 3);
        }

        foreach (var (x, len) in new[] { (-16f, 22f), (6f, 34f), (20f, 16f) })
        {
            using var drip = Draw.RRect(x - 5, -30, 10, len, 5);
            Draw.Fill(c, drip, Ink.Lighter(wax, 0.35f));
        }

        Draw.Line(c, 0, -30, 2, -48, P.InkLine, 4);
        Draw.Line(c, -18, -20, -18, 30, Ink.Alpha(SKColors.White, 0.55f), 4);
        c.Restore();
    }

    /// <summary>Spare counterweights: iron discs stacked on a peg, each stamped with its weight.</summary>
    private static void Counterweights(SKCanvas c)
    {
        Draw.Contact(c, 75, 160, 68, 8, 0.55f);
        Draw.Line(c, 75, 18, 75, 150, Edge(P.IronLight), 10);
        Draw.Line(c, 75, 18, 75, 150, P.IronLight, 6);
        float[] widths = [130, 118, 104, 90, 76];
        float y = 150;
        for (int i = 0; i < widths.Length; i++)
        {
            float w = widths[i], h = 22;
            y -= h + 2;
            using var disc = Draw.RRect(75 - w / 2, y, w, h, 10);
            Body(c, disc, i % 2 == 0 ? P.Iron : Ink.Lighter(P.Iron, 0.1f), 3);
            Draw.Line(c, 75 - w / 2 + 10, y + 5, 75 + w / 2 - 10, y + 5, Ink.Alpha(P.IronLight, 0.6f), 2);
        }

        using (var cap = Draw.Oval(75, 16, 10, 8)) { Body(c, cap, P.Brass, 2); }
        Lettering.Centred(c, "10", 75, 143, 14, Ink.Alpha(P.Paper, 0.6f), 40, bold: true);
    }
}
