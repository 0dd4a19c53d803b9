using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Kinji's corner on the right screen: the hat box, his gear sketches (unreadable in the dark,
/// clear in the moonbeam), the camp bed, the crimson toolbox and its three dials, the trapdoor with
/// its brass eye and latch, and the ladder.
/// </summary>
internal static partial class Stage20Attic
{
    private static void WriteCorner(ContentWriter w)
    {
        var box = At.HatBox;
        w.Png(Dir + "hatbox_closed.png", box.W, box.H, p => HatBox(p.Canvas, 0));
        w.Png(Dir + "hatbox_hook.png", box.W, box.H, p => HatBox(p.Canvas, 1));
        w.Png(Dir + "hatbox_empty.png", box.W, box.H, p => HatBox(p.Canvas, 2));
        var s = At.Sketches;
        w.Png(Dir + "sketches_dark.png", s.W, s.H, p => Sketches(p.Canvas, false));
        w.Png(Dir + "sketches_lit.png", s.W, s.H, p => Sketches(p.Canvas, true));
        var bed = At.Bed;
        w.Png(Dir + "camp_bed.png", bed.W, bed.H, p => CampBed(p.Canvas));
        var t = At.Toolbox;
        w.Png(Dir + "toolbox_locked.png", t.W, t.H, p => Toolbox(p.Canvas, t.H, 0));
        w.Png(Dir + "toolbox_gear.png", t.W, t.H, p => Toolbox(p.Canvas, t.H, 1));
        w.Png(Dir + "toolbox_empty.png", t.W, t.H, p => Toolbox(p.Canvas, t.H, 2));
        foreach (var face in Enum.GetValues<Face>())
        {
            var f = face;
            w.Png(Dir + $"dial_{face.ToString().ToLowerInvariant()}.png", At.DialSize, At.DialSize, p => Dial(p.Canvas, At.DialSize / 2f, At.DialSize / 2f, 1f, f));
        }

        var h = At.Hatch;
        w.Png(Dir + "hatch_gap.png", h.W, h.H, p => Hatch(p.Canvas, 0));
        w.Png(Dir + "hatch_gear.png", h.W, h.H, p => Hatch(p.Canvas, 1));
        w.Png(Dir + "hatch_free.png", h.W, h.H, p => Hatch(p.Canvas, 2));
        w.Png(Dir + "hatch_open.png", h.W, h.H, p => Hatch(p.Canvas, 3));
        var l = At.Ladder;
        w.Png(Dir + "ladder.png", l.W, l.H, p => Ladder(p.Canvas));
    }

    // ---------------------------------------------------------------- the hat box

    /// <summary>A round hat box: 0 tied shut, 1 open with the brass hook in its tissue, 2 open on tissue only.</summary>
    private static void HatBox(SKCanvas c, int state)
    {
        var at = At.HatBox;
        float cx = at.W / 2f, rx = 56, bottom = at.H - 14, top = 58;
        Draw.Contact(c, cx, bottom + 4, rx, 8, 0.4f);
        using (var body = new SKPath())
        {
            body.MoveTo(cx - rx, top);
            body.LineTo(cx - rx, bottom);
            body.ArcTo(new SKRect(cx - rx, bottom - 12, cx + rx, bottom + 12), 180, -180, false);
            body.LineTo(cx + rx, top);
            body.Close();
            Body(c, body, P.Rose, 4);
        }

        // stripes round the box
        for (float x = cx - rx + 14; x < cx + rx - 6; x += 22)
        {
            Draw.Line(c, x, top + 10, x, bottom + 6, Ink.Alpha(Ink.Lighter(P.Rose, 0.4f), 0.5f), 6);
        }

        if (state == 0)
        {
            using (var lid = Draw.Oval(cx, top, rx + 6, 14)) { Body(c, lid, Ink.Lighter(P.Rose, 0.1f), 4); }
            using (var rim = Draw.RRect(cx - rx - 6, top, 2 * rx + 12, 16, 6)) { Body(c, rim, Ink.Darker(P.Rose, 0.05f), 3); }
            // the ribbon over the lid and its bow
            Draw.Line(c, cx, top - 12, cx, bottom + 8, P.Crimson, 7);
            using (var bow = Draw.SoftPoly(5, (cx, top - 8), (cx - 30, top - 26), (cx - 28, top + 4), (cx, top - 6), (cx + 28, top + 4), (cx + 30, top - 26)))
            {
                Part(c, bow, P.Crimson, 2.5f);
            }

            Draw.Circle(c, cx, top - 8, 6, Ink.Darker(P.Crimson, 0.2f));
            return;
        }

        // open: the lid leaning against it, tissue paper rising out of it
        using (var inside = Draw.Oval(cx, top, rx, 12)) { Draw.Fill(c, inside, Ink.Darker(P.Rose, 0.55f)); }
        using (var tissue = new SKPath())
        {
            tissue.MoveTo(cx - rx + 6, top + 2);
            tissue.CubicTo(cx - 40, top - 34, cx - 10, top - 6, cx + 4, top - 30);
            tissue.CubicTo(cx + 18, top - 8, cx + 40, top - 36, cx + rx - 6, top + 2);
            tissue.Close();
            Body(c, tissue, Ink.Rgb(0xEEF0F6), 2.5f);
        }

        if (state == 1)
        {
            HookHead(c, cx, top - 22, 0.5f, -24);
        }

        using (var lid = Draw.Oval(at.W - 18, top + 44, 12, 44)) { Body(c, lid, Ink.Lighter(P.Rose, 0.1f), 3); }
        Draw.Line(c, at.W - 18, top + 2, at.W - 18, top + 86, P.Crimson, 5);
    }

    /// <summary>The window pole's brass hook: a crook with a threaded stub, at scale s, turned deg degrees.</summary>
    private static void HookHead(SKCanvas c, float cx, float cy, float s, float deg)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        c.RotateDegrees(deg);
        using (var crook = new SKPath())
        {
            crook.MoveTo(0, 70);
            crook.LineTo(0, -20);
            crook.CubicTo(0, -60, 56, -60, 56, -20);
            crook.LineTo(56, 2);
            Draw.Stroke(c, crook, Edge(P.Brass), 20);
            Draw.Stroke(c, crook, P.Brass, 13);
            Draw.Stroke(c, crook, Ink.Alpha(P.BrassLight, 0.6f), 4);
        }

        Draw.Circle(c, 56, 4, 9, P.BrassLight);
        using (var collar = Draw.RRect(-14, 56, 28, 22, 5)) { Body(c, collar, P.Brass, 3); }
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, -8, 84 + i * 7, 8, 80 + i * 7, P.BrassDark, 3);
        }

        using (var stub = Draw.RRect(-7, 78, 14, 30, 3)) { Draw.Outline(c, stub, Edge(P.Brass), 2.5f); }
        c.Restore();
    }

    // ---------------------------------------------------------------- the sketches

    /// <summary>Three sheets pinned up: Kinji's plan of the light, the trapdoor's latch, and his toolbox's dials. In the dark only their paper shows.</summary>
    private static void Sketches(SKCanvas c, bool lit)
    {
        var paper = lit ? P.Paper : P.PaperDim;
        var ink = lit ? P.Pencil : Ink.Alpha(Ink.Darker(P.PaperDim, 0.15f), 0.5f);
        Sheet(c, 8, 16, 136, 208, -3, paper, () =>
        {
            if (lit)
            {
                PlanOfTheLight(c, ink);
            }
            else
            {
                Scribbles(c, 136, 208, ink, 3);
            }
        });
        Sheet(c, 152, 8, 130, 104, 4, paper, () =>
        {
            if (lit)
            {
                LatchSketch(c, ink);
            }
            else
            {
                Scribbles(c, 130, 104, ink, 5);
            }
        });
        Sheet(c, 150, 122, 132, 106, -2, paper, () =>
        {
            if (lit)
            {
                DialsSketch(c, ink);
            }
            else
            {
                Scribbles(c, 132, 106, ink, 7);
            }
        });
        if (lit)
        {
            Draw.Sparkle(c, 140, 20, 8, Ink.Alpha(SKColors.White, 0.9f));
        }
    }

    /// <summary>A pinned sheet of paper at (x, y), w x h, turned deg; <paramref name="paint"/> draws on it in the sheet's own coordinates.</summary>
    private static void Sheet(SKCanvas c, float x, float y, float w, float h, float deg, SKColor paper, Action paint)
    {
        c.Save();
        c.Translate(x + w / 2, y + h / 2);
        c.RotateDegrees(deg);
        c.Translate(-w / 2, -h / 2);
        using (var sheet = Draw.RRect(0, 0, w, h, 4))
        {
            Draw.Shadow(c, sheet, 4, Ink.Alpha(P.InkLine, 0.5f));
            Draw.Fill(c, sheet, Ink.Lighter(paper, 0.05f), Ink.Darker(paper, 0.06f));
            Draw.Outline(c, sheet, Ink.Darker(paper, 0.3f), 1.5f);
        }

        paint();
        Draw.Circle(c, w / 2, 7, 5, P.BrassDark);
        Draw.Circle(c, w / 2 - 1.5f, 5.5f, 2, P.BrassLight);
        c.Restore();
    }

    /// <summary>Lines too faint to read.</summary>
    private static void Scribbles(SKCanvas c, float w, float h, SKColor ink, int seed)
    {
        var rng = new Random(seed);
        for (float y = 24; y < h - 10; y += 16)
        {
            float len = w * (0.4f + 0.45f * (float)rng.NextDouble());
            Draw.Line(c, 12, y, 12 + len, y, ink, 2);
        }
    }

    private static void Dashed(SKCanvas c, float x0, float y0, float x1, float y1, SKColor ink, float width = 2.2f, bool arrow = true)
    {
        using var effect = SKPathEffect.CreateDash([6, 5], 0);
        using var paint = new SKPaint { IsAntialias = true, Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = width, PathEffect = effect, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x0, y0, x1, y1, paint);
        if (!arrow)
        {
            return;
        }

        float a = MathF.Atan2(y1 - y0, x1 - x0);
        for (int k = -1; k <= 1; k += 2)
        {
            float b = a + MathF.PI + k * 0.5f;
            Draw.Line(c, x1, y1, x1 + MathF.Cos(b) * 9, y1 + MathF.Sin(b) * 9, ink, width);
        }
    }

    /// <summary>The moon through the skylight, onto the big mirror, to a small mirror at the dummy's neck, up into the trapdoor's eye.</summary>
    private static void PlanOfTheLight(SKCanvas c, SKColor ink)
    {
        var gold = Ink.Rgb(0xC98A1E);
        // moon and skylight, top left
        Draw.Circle(c, 22, 30, 10, gold);
        Draw.Circle(c, 27, 26, 8.5f, P.Paper);
        c.Save();
        c.RotateDegrees(-20, 50, 44);
        using (var sky = Draw.RRect(34, 36, 34, 16, 2)) { Draw.Outline(c, sky, ink, 2.2f); }
        Draw.Line(c, 51, 36, 51, 52, ink, 1.5f);
        c.Restore();
        // the trapdoor and its eye, top right
        Draw.Line(c, 78, 22, 130, 22, ink, 2.5f);
        using (var hatch = Draw.RRect(86, 22, 38, 14, 2)) { Draw.Outline(c, hatch, ink, 2.2f); }
        using (var eye = Draw.Oval(105, 40, 9, 5)) { Draw.Outline(c, eye, gold, 2.5f); }
        Draw.Circle(c, 105, 40, 2.5f, gold);
        // the cheval mirror, bottom right
        using (var glass = Draw.Oval(98, 150, 9, 20)) { Draw.Outline(c, glass, ink, 2.4f); }
        Draw.Line(c, 86, 150, 86, 186, ink, 2);
        Draw.Line(c, 110, 150, 110, 186, ink, 2);
        Draw.Line(c, 80, 186, 116, 186, ink, 2.5f);
        // the dummy, left, and the little mirror at its neck
        using (var form = Draw.SoftPoly(6, (20, 118), (50, 118), (46, 150), (54, 172), (16, 172), (24, 150)))
        {
            Draw.Outline(c, form, ink, 2.2f);
        }

        Draw.Circle(c, 35, 110, 5, ink);
        Draw.Line(c, 35, 172, 35, 196, ink, 2);
        Draw.Line(c, 22, 200, 48, 200, ink, 2);
        using (var small = Draw.Oval(48, 130, 5, 10)) { Draw.Fill(c, small, Ink.Alpha(gold, 0.35f)); Draw.Outline(c, small, gold, 2.4f); }
        Draw.Line(c, 40, 112, 46, 120, gold, 1.5f);
        // the light's way, in dashes
        Dashed(c, 56, 58, 94, 126, gold);
        Dashed(c, 90, 150, 58, 134, gold);
        Dashed(c, 52, 124, 100, 48, gold);
    }

    /// <summary>The latch behind the trapdoor: the eye turns two gears that draw the bolt; the middle gear is away in the toolbox.</summary>
    private static void LatchSketch(SKCanvas c, SKColor ink)
    {
        var gold = Ink.Rgb(0xC98A1E);
        using (var eye = Draw.Oval(20, 28, 10, 6)) { Draw.Outline(c, eye, gold, 2.4f); }
        Draw.Circle(c, 20, 28, 3, gold);
        PencilGear(c, 32, 66, 18, 9, ink);
        PencilGear(c, 66, 60, 14, 8, gold, 2.4f, dashed: true);
        Draw.Line(c, 20, 36, 28, 50, ink, 1.8f);
        // the bolt drawn back
        using (var bolt = Draw.RRect(86, 82, 32, 10, 3)) { Draw.Outline(c, bolt, ink, 2); }
        Draw.Line(c, 76, 70, 92, 82, ink, 1.8f);
        // the gear's place: in the crimson box with the hourglass
        Dashed(c, 80, 48, 98, 32, gold, 2);
        using (var box = Draw.RRect(96, 14, 28, 20, 3))
        {
            Draw.Fill(c, box, Ink.Alpha(P.Crimson, 0.85f));
            Draw.Outline(c, box, ink, 1.5f);
        }

        using (var glass = Draw.Poly((105, 17), (115, 17), (111, 24), (115, 31), (105, 31), (109, 24))) { Draw.Fill(c, glass, P.Paper); }
    }

    /// <summary>Kinji's reminder of his own lock: the three dials and their faces, left to right.</summary>
    private static void DialsSketch(SKCanvas c, SKColor ink)
    {
        using (var box = Draw.RRect(8, 26, 116, 60, 6)) { Draw.Outline(c, box, ink, 2); }
        using (var glass = Draw.Poly((58, 14), (74, 14), (68, 22), (74, 30), (58, 30), (64, 22))) { Draw.Outline(c, glass, Ink.Alpha(P.Crimson, 0.9f), 2); }
        for (int i = 0; i < Code.Length; i++)
        {
            float x = 30 + i * 36, y = 56;
            Draw.Ring(c, x, y, 15, ink, 2.2f);
            FaceSymbol(c, Code[i], x, y, 10, ink, P.Paper);
        }

        Draw.Line(c, 22, 96, 46, 96, Ink.Alpha(ink, 0.6f), 2);
        Draw.Line(c, 54, 96, 110, 96, Ink.Alpha(ink, 0.6f), 2);
    }

    // ---------------------------------------------------------------- the camp bed

    private static void CampBed(SKCanvas c)
    {
        var at = At.Bed;
        float w = at.W, h = at.H;
        const float rail = 66;
        Draw.Contact(c, w / 2, h - 8, w / 2 - 10, 9, 0.45f);
        // crossed legs at both ends under the side rail
        foreach (float x in new[] { 44f, w - 44 })
        {
            foreach (var (x0, x1) in new[] { (x - 30, x + 30), (x + 30, x - 30) })
            {
                Draw.Line(c, x0, rail + 6, x1, h - 10, P.WoodDark, 8);
                Draw.Line(c, x0, rail + 6, x1, h - 10, P.Wood, 5);
            }

            Draw.Circle(c, x, rail + 6 + (h - 16 - rail) / 2, 4, P.BrassDark);
        }

        // the canvas sling on its rail
        using (var sling = new SKPath())
        {
            sling.MoveTo(10, rail - 20);
            sling.CubicTo(w * 0.3f, rail - 8, w * 0.7f, rail - 8, w - 10, rail - 20);
            sling.LineTo(w - 10, rail + 6);
            sling.LineTo(10, rail + 6);
            sling.Close();
            Body(c, sling, P.Canvas, 3);
        }

        using (var railBar = Draw.RRect(4, rail, w - 8, 12, 6)) { Body(c, railBar, P.Wood, 3); }
        // the pillow at the head, the patched blanket over the rest and hanging down the front
        using (var pillow = Draw.RRect(16, rail - 50, 86, 38, 17)) { Body(c, pillow, P.Cream, 3); }
        for (float y = rail - 42; y < rail - 16; y += 8)
        {
            Draw.Line(c, 26, y, 92, y, Ink.Alpha(P.Teal, 0.45f), 2);
        }

        using (var blanket = new SKPath())
        {
            blanket.MoveTo(96, rail - 30);
            blanket.CubicTo(150, rail - 40, 230, rail - 38, w - 12, rail - 30);
            blanket.LineTo(w - 16, rail + 40);
            blanket.CubicTo(w - 50, rail + 48, w - 90, rail + 36, w - 120, rail + 44);
            blanket.CubicTo(w - 150, rail + 52, 150, rail + 38, 104, rail + 44);
            blanket.Close();
            Body(c, blanket, P.Blanket, 3.5f);
        }

        Draw.Line(c, 100, rail - 6, w - 14, rail - 6, Ink.Alpha(Ink.Darker(P.Blanket, 0.35f), 0.8f), 2.5f);
        for (float x = 120; x < w - 20; x += 26)
        {
            Draw.Line(c, x, rail + 40, x + 2, rail + 48, Ink.Alpha(P.Cream, 0.5f), 2);
        }

        using (var patch = Draw.RRect(196, rail - 26, 34, 24, 4)) { Part(c, patch, Ink.Mix(P.Rose, P.Blanket, 0.3f), 2); }
        Draw.Line(c, 202, rail - 20, 224, rail - 20, Ink.Alpha(P.Cream, 0.6f), 1.5f);
        using (var fold = Draw.RRect(92, rail - 34, 24, 76, 10)) { Body(c, fold, Ink.Lighter(P.Blanket, 0.12f), 3); }
        // a book face down on the blanket, and a little gear he has dropped again
        using (var book = Draw.Poly((146, rail - 32), (182, rail - 42), (188, rail - 28), (152, rail - 20))) { Part(c, book, P.Enamel, 2); }
        Gear(c, 262, rail - 30, 9, 8, P.Brass, 2);
    }

    // ---------------------------------------------------------------- the toolbox and its dials

    /// <summary>Kinji's crimson toolbox with the hourglass mark: 0 locked by its dials, 1 open on the latch's gear, 2 open and empty. Every state has the same picture size, room left above for the open lid.</summary>
    private static void Toolbox(SKCanvas c, float h, int state)
    {
        var at = At.Toolbox;
        float w = at.W;
        float frontTop = h - 96, bottom = h - 6;
        Draw.Contact(c, w / 2, bottom, w / 2 - 12, 9, 0.45f);
        if (state > 0)
        {
            // the lid standing up, its inside showing the hourglass and Kinji's name tag
            using (var lid = Draw.RRect(22, 6, w - 44, frontTop - 22, 16))
            {
                Draw.Fill(c, lid, P.Crimson, P.CrimsonDark);
                Draw.Outline(c, lid, Edge(P.Crimson), 4);
            }

            float gx = w / 2, gy = (frontTop - 10) / 2 + 4;
            Draw.Ring(c, gx, gy, 30, Ink.Alpha(P.Brass, 0.85f), 4);
            using (var glass = Draw.Poly((gx - 14, gy - 20), (gx + 14, gy - 20), (gx + 4, gy), (gx + 14, gy + 20), (gx - 14, gy + 20), (gx - 4, gy)))
            {
                Draw.Fill(c, glass, Ink.Alpha(P.Paper, 0.9f));
            }

            using (var tag = Draw.RRect(40, 22, 66, 26, 5)) { Part(c, tag, P.Paper, 2); }
            Lettering.Centred(c, "キンジ", 73, 42, 16, P.Pencil, 58);
            // the tray: screwdrivers, springs, and the gear's place
            using (var tray = Draw.RRect(18, frontTop - 26, w - 36, 36, 8)) { Draw.Fill(c, tray, Ink.Rgb(0x3A2430), Ink.Rgb(0x2A1A22)); }
            for (int i = 0; i < 3; i++)
            {
                using var handle = Draw.RRect(32 + i * 12, frontTop - 20 + i * 8, 34, 9, 4);
                Draw.Fill(c, handle, i % 2 == 0 ? P.Teal : P.Rose);
                Draw.Line(c, 66 + i * 12, frontTop - 15 + i * 8, 100 + i * 12, frontTop - 15 + i * 8, Ink.Rgb(0xC4CCD8), 3);
            }

            for (int k = 0; k < 4; k++)
            {
                Draw.Ring(c, w - 70 + k * 9, frontTop - 8, 7, Ink.Alpha(Ink.Rgb(0xC4CCD8), 0.85f), 2);
            }

            if (state == 1)
            {
                // the latch's gear, propped up in the tray where it shows
                Draw.Glow(c, w / 2 + 8, frontTop - 30, 44, P.BrassLight, 0.35f);
                Gear(c, w / 2 + 8, frontTop - 30, 28, 10, P.Brass, 3);
                Draw.Sparkle(c, w / 2 + 36, frontTop - 54, 9, Ink.Alpha(SKColors.White, 0.95f));
            }
            else
            {
                using var gap = Draw.Oval(w / 2 + 8, frontTop - 10, 26, 11);
                Draw.Outline(c, gap, Ink.Alpha(P.Brass, 0.5f), 2.5f);
            }
        }

        // the box's front and, when shut, its lid with the handle and the mark
        using (var front = Draw.RRect(12, frontTop, w - 24, bottom - frontTop, 14)) { Body(c, front, P.Crimson, 4); }
        Draw.Line(c, 26, frontTop + 8, w - 26, frontTop + 8, Ink.Alpha(SKColors.White, 0.25f), 3);
        if (state == 0)
        {
            using (var handle = new SKPath())
            {
                handle.MoveTo(w / 2 - 40, frontTop - 30);
                handle.CubicTo(w / 2 - 40, frontTop - 54, w / 2 + 40, frontTop - 54, w / 2 + 40, frontTop - 30);
                Draw.Stroke(c, handle, Edge(P.Brass), 11);
                Draw.Stroke(c, handle, P.Brass, 7);
            }

            using (var lid = Draw.RRect(8, frontTop - 36, w - 16, 42, 12)) { Body(c, lid, Ink.Lighter(P.Crimson, 0.05f), 4); }
            Draw.Ring(c, w / 2, frontTop - 15, 13, Ink.Alpha(P.Brass, 0.85f), 3);
            using var glass = Draw.Poly((w / 2 - 6, frontTop - 24), (w / 2 + 6, frontTop - 24), (w / 2 + 2, frontTop - 15), (w / 2 + 6, frontTop - 6),
                (w / 2 - 6, frontTop - 6), (w / 2 - 2, frontTop - 15));
            Draw.Fill(c, glass, Ink.Alpha(P.Paper, 0.9f));
        }

        // the brass lock plate across the front; shut, the dials (objects of their own) sit in it; open, they rest at the code
        using (var plate = Draw.RRect(w / 2 - 118, frontTop + 16, 236, 72, 12)) { Body(c, plate, P.BrassDark, 3); }
        for (int i = 0; i < At.Dials.Length; i++)
        {
            var local = Local(At.Toolbox, new SKPoint(At.Dials[i].X, At.Dials[i].Y));
            float y = local.Y;
            if (state == 0)
            {
                Draw.Circle(c, local.X, y, 31, Ink.Darker(P.BrassDark, 0.4f));
            }
            else
            {
                Dial(c, local.X, y, 1f, Code[i]);
            }
        }

        foreach (float x in new[] { 26f, w - 26 })
        {
            using var clasp = Draw.RRect(x - 8, frontTop + 4, 16, 24, 4);
            Body(c, clasp, P.Brass, 2.5f);
        }
    }

    /// <summary>A brass dial of the toolbox's lock showing one face.</summary>
    private static void Dial(SKCanvas c, float cx, float cy, float s, Face face)
    {
        float r = 30 * s;
        using (var rim = GearPath(cx, cy, r, 18, 0.08f)) { Body(c, rim, P.Brass, 2.5f); }
        using (var window = Draw.Oval(cx, cy, r * 0.72f, r * 0.72f))
        {
            Draw.Fill(c, window, P.Cream, Ink.Darker(P.Cream, 0.12f));
            Draw.Outline(c, window, Edge(P.Brass), 2.5f);
        }

        FaceSymbol(c, face, cx, cy, r * 0.5f, P.Crimson, P.Cream);
        Draw.Line(c, cx - r * 0.5f, cy - r * 0.62f, cx - r * 0.1f, cy - r * 0.74f, Ink.Alpha(SKColors.White, 0.6f), 2.5f);
    }

    // ---------------------------------------------------------------- the trapdoor and the ladder

    /// <summary>The trapdoor seen from below: 0 latch gear missing, 1 gear in, 2 the bolt drawn back (the eye lit), 3 pushed open onto the clockwork.</summary>
    private static void Hatch(SKCanvas c, int state)
    {
        var at = At.Hatch;
        float w = at.W, h = at.H;
        using var frame = Draw.RRect(6, 6, w - 12, h - 12, 10);
        Body(c, frame, P.WoodDark, 4);
        if (state == 3)
        {
            using var hole = Draw.RRect(20, 18, w - 40, h - 36, 6);
            Draw.Fill(c, hole, Ink.Mix(P.Lamp, P.BrassDark, 0.55f), Ink.Darker(P.BrassDark, 0.5f));
            c.Save();
            c.ClipPath(hole, antialias: true);
            Gear(c, 60, 40, 44, 14, P.Brass, 2.5f);
            Gear(c, 150, 62, 34, 12, Ink.Mix(P.Brass, P.Copper, 0.5f), 2.5f);
            Draw.Line(c, 110, 0, 110, h, Ink.Darker(P.Iron, 0.1f), 10);
            Draw.Glow(c, w / 2, 20, 140, P.Lamp, 0.35f);
            c.Restore();
            // the door pushed up and back, seen edge on at the far side
            using var door = Draw.RRect(w - 44, 10, 24, h - 28, 5);
            Body(c, door, P.Wood, 3);
            return;
        }

        using (var door = Draw.RRect(20, 18, w - 40, h - 36, 6)) { Body(c, door, P.Wood, 3.5f); }
        for (float x = 46; x < w - 30; x += 30)
        {
            Draw.Line(c, x, 22, x, h - 22, Ink.Alpha(P.InkLine, 0.35f), 2);
        }

        if (state == 2)
        {
            // warm light round the door's edges: it has come free
            Draw.Line(c, 22, 18, w - 22, 18, Ink.Alpha(P.Lamp, 0.9f), 3);
            Draw.Line(c, 20, h - 18, w - 20, h - 18, Ink.Alpha(P.Lamp, 0.7f), 2.5f);
        }

        // the brass eye: a crescent moon holding a round glass
        var eye = Local(at, Light.Eye);
        using (var moon = Draw.Oval(eye.X, eye.Y, 24, 24)) { Body(c, moon, P.Brass, 3); }
        Draw.Circle(c, eye.X + 8, eye.Y - 6, 18, Ink.Mix(P.Brass, P.Wood, 0.4f));
        using (var lens = Draw.Oval(eye.X - 4, eye.Y + 2, 11, 11))
        {
            var lensTop = state == 2 ? SKColors.White : Ink.Mix(P.Glass, P.Night, 0.35f);
            Draw.Fill(c, lens, lensTop, state == 2 ? P.Beamlight : Ink.Mix(P.Glass, P.Night, 0.55f));
            Draw.Outline(c, lens, Edge(P.Brass), 2);
        }

        if (state == 2)
        {
            Draw.Glow(c, eye.X - 4, eye.Y + 2, 34, P.Beamlight, 0.8f);
        }

        // the latch's little window: a gear train with the middle wheel missing, and the bolt
        using (var window = Draw.RRect(30, 26, 64, 44, 6))
        {
            Draw.Fill(c, window, Ink.Darker(P.BrassDark, 0.55f), Ink.Darker(P.BrassDark, 0.35f));
            Draw.Outline(c, window, P.Brass, 3);
        }

        Gear(c, 44, 48, 12, 9, P.Brass, 1.5f);
        if (state == 0)
        {
            using var gap = Draw.Oval(68, 48, 11, 11);
            using var effect = SKPathEffect.CreateDash([4, 3], 0);
            using var paint = new SKPaint { IsAntialias = true, Color = Ink.Alpha(P.BrassLight, 0.8f), Style = SKPaintStyle.Stroke, StrokeWidth = 2, PathEffect = effect };
            c.DrawPath(gap, paint);
            Draw.Circle(c, 68, 48, 2.5f, P.BrassLight);
        }
        else
        {
            Gear(c, 68, 48, 11, 8, Ink.Lighter(P.Brass, 0.1f), 1.5f);
        }

        // the bolt across the door's edge into its keeper; drawn back when the latch is free
        float boltX = state == 2 ? 128 : 152;
        using (var keeper = Draw.RRect(w - 40, 30, 16, 24, 3)) { Draw.Fill(c, keeper, Ink.Darker(P.Iron, 0.1f)); }
        using (var bolt = Draw.RRect(boltX, 36, 46, 12, 4)) { Body(c, bolt, Ink.Rgb(0x9AA2B2), 2.5f); }
        using (var guide = Draw.RRect(138, 32, 16, 20, 3)) { Body(c, guide, P.BrassDark, 2); }
        // the ring a pole's hook can pull
        Draw.Ring(c, 40, h - 28, 10, Edge(P.Brass), 6);
        Draw.Ring(c, 40, h - 28, 10, P.Brass, 3.5f);
    }

    private static void Ladder(SKCanvas c)
    {
        var at = At.Ladder;
        float w = at.W, h = at.H;
        Draw.Contact(c, w / 2, h - 8, w / 2 - 8, 8, 0.45f);
        foreach (float x in new[] { 22f, w - 22 })
        {
            using var rail = Draw.RRect(x - 9, 0, 18, h - 8, 6);
            Body(c, rail, P.WoodLight, 3);
        }

        for (float y = 40; y < h - 20; y += 52)
        {
            using var rung = Draw.RRect(26, y, w - 52, 12, 5);
            Body(c, rung, P.Wood, 2.5f);
        }

        // brass hinges where the ladder folds, and its foot pads
        foreach (float y in new[] { h * 0.36f, h * 0.68f })
        {
            foreach (float x in new[] { 22f, w - 22 })
            {
                using var hinge = Draw.RRect(x - 12, y - 8, 24, 16, 4);
                Body(c, hinge, P.Brass, 2);
            }
        }

        Draw.Glow(c, w / 2, 10, 90, P.Lamp, 0.35f);
    }
}
