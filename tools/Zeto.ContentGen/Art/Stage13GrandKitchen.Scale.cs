using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The right screen's objects: Chef Aoi's riddle cards, the spice drawers, the drain, the balance scale, the pantry door.</summary>
internal static partial class Stage13GrandKitchen
{
    /// <summary>The stand's picture: where its pivot lies below the picture's top edge.</summary>
    public const int StandHeight = 380;
    public const float StandPivotY = 70;

    // ---------------------------------------------------------------- riddle cards

    /// <summary>Chef Aoi's two riddle cards clipped to a brass rail, drawn in pictures so every cook can read them.</summary>
    private static void CardRail(SKCanvas c)
    {
        Draw.Line(c, 6, 14, 344, 14, K.BrassDark, 8);
        Draw.Line(c, 6, 12, 344, 12, K.BrassLight, 2.5f);
        foreach (float x in new[] { 8f, 342f }) { Draw.Circle(c, x, 14, 7, K.Brass); }

        (float X, float Angle, Action<SKCanvas> Body)[] cards = [(90, -2, PantryCard), (261, 2, LostHundredCard)];
        foreach (var (x, angle, body) in cards)
        {
            c.Save();
            c.RotateDegrees(angle, x, 16);
            c.Translate(x - CardWidth / 2, 18);
            using (var shadow = Draw.RRect(3, 5, CardWidth, CardHeight, 8)) { Draw.Shadow(c, shadow, 5, Ink.Alpha(K.InkLine, 0.4f)); }
            using (var card = Draw.RRect(0, 0, CardWidth, CardHeight, 8))
            {
                Draw.Fill(c, card, K.Paper, Ink.Mix(K.Paper, K.Cream, 0.8f));
                Draw.Outline(c, card, Edge(K.Cream), 2.5f);
            }

            ChefHat(c, 18, 19, 9);
            body(c);
            using (var clip = Draw.RRect(CardWidth / 2 - 10, -12, 20, 22, 4)) { Draw.Part(c, clip, K.Brass, 2); }
            c.Restore();
        }
    }

    private const float CardWidth = 164;
    private const float CardHeight = 176;

    /// <summary>Chef Aoi's mark: a little puffed hat.</summary>
    private static void ChefHat(SKCanvas c, float cx, float cy, float r)
    {
        using (var puff = new SKPath())
        {
            puff.MoveTo(cx - r, cy + r * 0.3f);
            puff.CubicTo(cx - r * 1.7f, cy - r * 0.6f, cx - r * 0.4f, cy - r * 1.4f, cx, cy - r * 0.9f);
            puff.CubicTo(cx + r * 0.4f, cy - r * 1.4f, cx + r * 1.7f, cy - r * 0.6f, cx + r, cy + r * 0.3f);
            puff.Close();
            Draw.Fill(c, puff, SKColors.White);
            Draw.Outline(c, puff, Ink.Alpha(K.InkLine, 0.6f), 1.6f);
        }

        using var band = Draw.RRect(cx - r, cy + r * 0.2f, r * 2, r * 0.6f, 2);
        Draw.Fill(c, band, SKColors.White);
        Draw.Outline(c, band, Ink.Alpha(K.InkLine, 0.6f), 1.6f);
    }

    private static readonly SKColor CardInk = Ink.Rgb(0x3A2A26);

    /// <summary>A small balance on a card: beam tilted by <paramref name="tilt"/> degrees, pans at its ends.</summary>
    private static void MiniBalance(SKCanvas c, float cx, float cy, float half, float tilt, Action<float, float>? leftPan, Action<float, float>? rightPan)
    {
        float a = tilt * MathF.PI / 180f;
        float dx = MathF.Cos(a) * half, dy = MathF.Sin(a) * half;
        using (var stand = Draw.Poly((cx, cy), (cx + 9, cy + 46), (cx - 9, cy + 46)))
        {
            Draw.Fill(c, stand, Ink.Alpha(CardInk, 0.75f));
        }

        Draw.Line(c, cx - dx, cy + dy, cx + dx, cy - dy, CardInk, 3);
        foreach (var (x, y, pan) in new[] { (cx - dx, cy + dy, leftPan), (cx + dx, cy - dy, rightPan) })
        {
            Draw.Line(c, x, y, x - 17, y + 30, Ink.Alpha(CardInk, 0.7f), 1.5f);
            Draw.Line(c, x, y, x + 17, y + 30, Ink.Alpha(CardInk, 0.7f), 1.5f);
            using var dish = new SKPath();
            dish.MoveTo(x - 21, y + 30);
            dish.QuadTo(x, y + 44, x + 21, y + 30);
            dish.Close();
            Draw.Fill(c, dish, K.Copper);
            Draw.Outline(c, dish, CardInk, 1.2f);
            pan?.Invoke(x, y + 31);
        }
    }

    /// <summary>The pantry rule: when what lies on the left matches the 800 and whatever lies beside it, the pantry opens.</summary>
    private static void PantryCard(SKCanvas c)
    {
        MiniBalance(c, 82, 30, 50, 0,
            (px, py) => Stamp(c, "?", px, py - 9, 14, Lobby.Coral, 2.6f),
            (px, py) =>
            {
                BrassWeight(c, px - 5, py, 0.3f, Counterweight, false);
                Stamp(c, "?", px + 13, py - 7, 10, Lobby.Coral, 2.2f);
            });
        Stamp(c, "?", 28, 102, 18, Lobby.Coral, 3.2f);
        Stamp(c, "=", 52, 104, 11, CardInk, 2.8f);
        Stamp(c, "800", 90, 102, 18, CardInk, 3.2f);
        Stamp(c, "+", 124, 104, 11, CardInk, 2.8f);
        Stamp(c, "?", 144, 102, 18, Lobby.Coral, 3.2f);
        // an arrow down to the open pantry door and its stairs
        Arrow(c, 82, 118, 82, 130);
        using (var arch = new SKPath())
        {
            arch.MoveTo(58, 170);
            arch.LineTo(58, 150);
            arch.ArcTo(new SKRect(58, 136, 106, 164), 180, 180, false);
            arch.LineTo(106, 170);
            arch.Close();
            Draw.Fill(c, arch, Ink.Mix(K.Glow, K.OakDark, 0.3f));
            Draw.Outline(c, arch, CardInk, 2);
        }

        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, 66 + i * 7, 154 + i * 6, 100, 154 + i * 6, Ink.Alpha(CardInk, 0.7f), 2.2f);
        }

        using var leaf = Draw.Poly((106, 150), (120, 143), (120, 172), (106, 170));
        Draw.Fill(c, leaf, K.Oak);
        Draw.Outline(c, leaf, CardInk, 1.5f);
    }

    /// <summary>Chef Aoi's set: 500 and 200 and 100 make the 800, but the 100 is lost.</summary>
    private static void LostHundredCard(SKCanvas c)
    {
        BrassWeight(c, 30, 88, 0.62f, 500, false);
        Stamp(c, "+", 58, 72, 10, CardInk, 2.6f);
        BrassWeight(c, 82, 88, 0.62f, 200, false);
        Stamp(c, "+", 106, 72, 10, CardInk, 2.6f);
        // the hundred: only its outline, dashed, and a question mark where it should be
        c.Save();
        c.Translate(136, 88);
        c.Scale(0.66f);
        var (bw, bh, kr) = WeightSize(100);
        using (var ghost = WeightOutline(bw, bh, kr))
        using (var dash = SKPathEffect.CreateDash([6, 5], 0))
        using (var paint = new SKPaint { IsAntialias = true, Color = Lobby.Coral, Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = dash })
        {
            c.DrawPath(ghost, paint);
        }

        c.Restore();
        Stamp(c, "100", 136, 102, 8, Ink.Alpha(Lobby.Coral, 0.9f), 1.6f);
        Stamp(c, "?", 136, 78, 11, Lobby.Coral, 2.4f);
        Stamp(c, "=", 46, 136, 14, CardInk, 3);
        Stamp(c, "800", 100, 136, 24, CardInk, 3.8f);
    }

    private static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        Draw.Line(c, x0, y0, x1, y1, CardInk, 2.2f);
        float a = MathF.Atan2(y1 - y0, x1 - x0);
        using var head = Draw.Poly((x1 + MathF.Cos(a) * 5, y1 + MathF.Sin(a) * 5),
            (x1 + MathF.Cos(a + 2.3f) * 6, y1 + MathF.Sin(a + 2.3f) * 6),
            (x1 + MathF.Cos(a - 2.3f) * 6, y1 + MathF.Sin(a - 2.3f) * 6));
        Draw.Fill(c, head, CardInk);
    }

    // ---------------------------------------------------------------- spice drawers

    /// <summary>One drawer of the spice wall: 0 shut; for star anise 1 pulled out with a horseshoe magnet in it, 2 out and empty.</summary>
    private static void Drawer(SKCanvas c, string spice, int state)
    {
        float fy = state == 0 ? 4 : 30;
        if (state > 0)
        {
            // the drawer pulled out: its dark inside above the front
            using var inside = Draw.RRect(8, 2, 76, 36, 4);
            Draw.Fill(c, inside, Ink.Darker(K.OakDark, 0.4f), K.OakDark);
            Draw.Outline(c, inside, Edge(K.Oak), 2);
            if (state == 1)
            {
                c.Save();
                c.RotateDegrees(-70, 46, 20);
                Magnet(c, 46, 20, 0.3f, false);
                c.Restore();
                Draw.Sparkle(c, 74, 10, 6, K.BrassLight);
            }
        }

        using (var front = Draw.RRect(4, fy, 84, 82 - fy + (state == 0 ? 0 : -0), 7))
        {
            Draw.Body(c, front, K.OakLight, 3);
        }

        float h = 82 - fy;
        using (var label = Draw.RRect(18, fy + 6, 56, h * 0.62f, 6))
        {
            Draw.Fill(c, label, K.Paper, K.Cream);
            Draw.Outline(c, label, Edge(K.Brass), 2);
        }

        SpiceIcon(c, spice, 46, fy + 6 + h * 0.31f, Math.Min(28, h * 0.5f));
        using (var pull = Draw.RRect(32, fy + h * 0.74f, 28, 8, 4)) { Draw.Body(c, pull, K.Brass, 2); }
    }

    // ---------------------------------------------------------------- the balance

    /// <summary>The balance's stand: foot on the counter, brass column, the level plate over the pivot, the chain ring on top.</summary>
    private static void ScaleStand(SKCanvas c)
    {
        float cx = 85, py = StandPivotY, footY = StandHeight - 12;
        Draw.Contact(c, cx, footY + 4, 76, 8, 0.45f);
        // the level plate: an arc of marks, the middle one green
        using (var plate = new SKPath())
        {
            plate.AddArc(new SKRect(cx - 58, py - 58, cx + 58, py + 58), 230, 80);
            plate.ArcTo(new SKRect(cx - 40, py - 40, cx + 40, py + 40), 310, -80, false);
            plate.Close();
            Draw.Fill(c, plate, K.Paper, K.Cream);
            Draw.Outline(c, plate, K.BrassDark, 2.5f);
        }

        for (int i = -3; i <= 3; i++)
        {
            float a = (i * 10 - 90) * MathF.PI / 180f;
            var col = i == 0 ? K.Glass : Ink.Alpha(K.InkLine, 0.6f);
            Draw.Line(c, cx + MathF.Cos(a) * 44, py + MathF.Sin(a) * 44, cx + MathF.Cos(a) * (i == 0 ? 58 : 52), py + MathF.Sin(a) * (i == 0 ? 58 : 52), col, i == 0 ? 4 : 2);
        }

        Draw.Circle(c, cx, py - 62, 7, K.BrassDark);
        Draw.Ring(c, cx, py - 62, 7, K.BrassLight, 2);
        // column
        using (var column = Draw.RRect(cx - 11, py + 10, 22, footY - py - 30, 6))
        {
            Draw.FillH(c, column, Ink.Darker(K.Brass, 0.2f), Ink.Lighter(K.Brass, 0.3f));
            Draw.Outline(c, column, Edge(K.Brass), 2.5f);
        }

        foreach (float y in new[] { py + 40, py + 150, footY - 40 })
        {
            using var ring = Draw.RRect(cx - 17, y, 34, 10, 4);
            Draw.Body(c, ring, K.Brass, 2);
        }

        // the pivot block the beam rests on
        using (var block = Draw.Poly((cx - 16, py + 22), (cx + 16, py + 22), (cx + 8, py + 4), (cx - 8, py + 4)))
        {
            Draw.Fill(c, block, K.BrassLight, K.BrassDark);
            Draw.Outline(c, block, Edge(K.Brass), 2);
        }

        // the round foot on a marble plinth
        using (var plinth = Draw.RRect(cx - 74, footY - 18, 148, 22, 8))
        {
            Draw.Fill(c, plinth, K.Marble, K.MarbleShade);
            Draw.Outline(c, plinth, Edge(K.Marble), 2.5f);
        }

        using (var foot = new SKPath())
        {
            foot.MoveTo(cx - 56, footY - 16);
            foot.CubicTo(cx - 50, footY - 40, cx - 20, footY - 44, cx - 12, footY - 58);
            foot.LineTo(cx + 12, footY - 58);
            foot.CubicTo(cx + 20, footY - 44, cx + 50, footY - 40, cx + 56, footY - 16);
            foot.Close();
            Draw.FillH(c, foot, Ink.Darker(K.Brass, 0.2f), Ink.Lighter(K.Brass, 0.25f));
            Draw.Outline(c, foot, Edge(K.Brass), 2.5f);
        }
    }

    /// <summary>The beam, pivot at the picture's centre: tapered brass arms ending in hook rings, the pointer straight up.</summary>
    private static void Beam(SKCanvas c)
    {
        float cx = 150, cy = 55;
        Draw.Line(c, cx, cy, cx, cy - 46, K.IronDark, 3);
        using (var tip = Draw.Poly((cx - 4, cy - 40), (cx + 4, cy - 40), (cx, cy - 50))) { Draw.Fill(c, tip, Lobby.Coral); }
        using (var beam = new SKPath())
        {
            beam.MoveTo(cx - Arm, cy - 4);
            beam.LineTo(cx - 20, cy - 9);
            beam.LineTo(cx + 20, cy - 9);
            beam.LineTo(cx + Arm, cy - 4);
            beam.LineTo(cx + Arm, cy + 4);
            beam.LineTo(cx + 20, cy + 9);
            beam.LineTo(cx - 20, cy + 9);
            beam.LineTo(cx - Arm, cy + 4);
            beam.Close();
            Draw.Fill(c, beam, K.BrassLight, K.BrassDark);
            Draw.Outline(c, beam, Edge(K.Brass), 2.5f);
        }

        Draw.Line(c, cx - Arm + 8, cy - 3, cx + Arm - 8, cy - 3, Ink.Alpha(SKColors.White, 0.45f), 2);
        foreach (float x in new[] { cx - Arm, cx + Arm })
        {
            Draw.Circle(c, x, cy, 9, K.Brass);
            Draw.Ring(c, x, cy, 9, Edge(K.Brass), 2.5f);
            Draw.Circle(c, x, cy, 3.5f, K.IronDark);
        }

        using (var hub = Draw.Oval(cx, cy, 14, 14))
        {
            Draw.Fill(c, hub, K.BrassLight, K.BrassDark);
            Draw.Outline(c, hub, Edge(K.Brass), 2.5f);
        }

        Draw.Circle(c, cx, cy, 5, K.IronDark);
    }

    /// <summary>
    /// A copper pan hung on three chains from its hook ring, carrying the goods of
    /// <paramref name="mask"/> in fixed places (the heavy ones behind); the right one also the clamped 800.
    /// </summary>
    private static void Pan(SKCanvas c, int mask, bool counterweight)
    {
        float hx = PanWidth / 2f, hy = PanHookY, dishY = 136, rim = PanWidth / 2f - 11;
        Chain(c, hx, hy + 4, hx, dishY - 12);
        using (var hook = Draw.Oval(hx, hy, 6, 6)) { Draw.Outline(c, hook, K.BrassDark, 3); }
        using (var dish = new SKPath())
        {
            dish.MoveTo(hx - rim, dishY);
            dish.CubicTo(hx - rim + 8, dishY + 30, hx + rim - 8, dishY + 30, hx + rim, dishY);
            dish.Close();
            Draw.FillH(c, dish, Ink.Darker(K.Copper, 0.2f), Ink.Lighter(K.Copper, 0.2f));
            Draw.Outline(c, dish, Edge(K.Copper), 3);
        }

        using (var surface = Draw.Oval(hx, dishY, rim, 13))
        {
            Draw.Fill(c, surface, Ink.Darker(K.Copper, 0.05f), Ink.Lighter(K.Copper, 0.25f));
            Draw.Outline(c, surface, Edge(K.Copper), 2.5f);
        }

        float back = dishY - 5, front = dishY + 11;
        if (counterweight)
        {
            // the clamped 800 in the middle, the goods put beside it round it
            if ((mask & 4) != 0) { ButterBlock(c, hx - 62, back, 0.78f, false); }
            if ((mask & 1) != 0) { BrassWeight(c, hx + 62, back, 0.72f, 500, false); }
            BrassWeight(c, hx, dishY + 2, 0.92f, Counterweight, false);
            using (var strap = new SKPath())
            {
                strap.MoveTo(hx - 40, dishY + 2);
                strap.QuadTo(hx, dishY - 18, hx + 40, dishY + 2);
                Draw.Stroke(c, strap, K.BrassDark, 5);
            }

            Draw.Circle(c, hx - 40, dishY + 2, 4, K.Brass);
            Draw.Circle(c, hx + 40, dishY + 2, 4, K.Brass);
            if ((mask & 8) != 0) { FlourSack(c, hx - 40, front, 0.78f, false); }
            if ((mask & 2) != 0) { BrassWeight(c, hx + 42, front, 0.8f, 200, false); }
        }
        else
        {
            // back row on the far half of the dish, front row on the near half
            if ((mask & 4) != 0) { ButterBlock(c, hx - 56, back, 0.82f, false); }
            if ((mask & 1) != 0) { BrassWeight(c, hx, back, 0.82f, 500, false); }
            if ((mask & 2) != 0) { BrassWeight(c, hx + 55, back, 0.85f, 200, false); }
            if ((mask & 8) != 0) { FlourSack(c, hx - 24, front, 0.8f, false); }
        }

        Chain(c, hx, hy + 4, hx - rim + 2, dishY);
        Chain(c, hx, hy + 4, hx + rim - 2, dishY);
    }

    /// <summary>A chain of small brass links from one point to another.</summary>
    private static void Chain(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        float len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        int n = Math.Max(2, (int)(len / 9));
        float angle = MathF.Atan2(y1 - y0, x1 - x0) * 180f / MathF.PI;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
            c.Save();
            c.RotateDegrees(angle, x, y);
            using var link = Draw.Oval(x, y, 5, i % 2 == 0 ? 3 : 1.6f);
            Draw.Outline(c, link, i % 2 == 0 ? K.BrassDark : K.Brass, 2);
            c.Restore();
        }
    }

    // ---------------------------------------------------------------- the drain

    /// <summary>
    /// The iron drain grate in the stone floor: 0 the iron 500 g weight glints at the bottom,
    /// 1 the magnet on its twine let down through the bars, 2 only the dark and a drip.
    /// </summary>
    private static void Drain(SKCanvas c, int state)
    {
        using (var stone = Draw.RRect(4, 6, 172, 70, 14))
        {
            Draw.Fill(c, stone, K.StoneLight, K.Stone);
            Draw.Outline(c, stone, K.StoneDark, 3);
        }

        using var hole = Draw.RRect(22, 18, 136, 46, 8);
        Draw.Fill(c, hole, Ink.Darker(K.StoneDark, 0.6f), Ink.Darker(K.StoneDark, 0.3f));
        c.Save();
        c.ClipPath(hole, antialias: true);
        if (state is 0 or 1)
        {
            // the weight lying down there, a glint on its knob
            using (var dim = new SKPaint { Color = Ink.Alpha(SKColors.White, 0.85f) })
            {
                c.SaveLayer(dim);
                BrassWeight(c, 92, 62, 0.78f, 500, false);
                c.Restore();
            }

            Draw.Sparkle(c, 104, 24, 7, K.GlowLight);
        }

        if (state == 1)
        {
            Draw.Line(c, 58, 0, 60, 36, Ink.Darker(K.Burlap, 0.1f), 3);
            c.Save();
            c.RotateDegrees(10, 60, 42);
            Magnet(c, 60, 42, 0.2f, false);
            c.Restore();
        }

        if (state == 2)
        {
            Draw.Circle(c, 90, 52, 3, Ink.Alpha(K.GlassLight, 0.5f));
            Draw.Line(c, 60, 56, 120, 56, Ink.Alpha(K.GlassLight, 0.2f), 2);
        }

        c.Restore();
        // the grate's thin bars over it
        for (int i = 0; i < 5; i++)
        {
            float x = 36 + i * 27;
            using var bar = Draw.RRect(x - 2.5f, 16, 5, 50, 2);
            Draw.Fill(c, bar, K.IronLight, K.IronDark);
        }

        Draw.Line(c, 22, 18, 158, 18, K.IronLight, 5);
        Draw.Line(c, 22, 63, 158, 63, K.IronDark, 5);
        if (state == 1)
        {
            // the twine over the bars, up out of the picture
            Draw.Line(c, 58, 0, 58, 20, Ink.Darker(K.Burlap, 0.1f), 3);
        }
    }

    // ---------------------------------------------------------------- the pantry

    /// <summary>The pantry's oak door under its bolt; open, it shows stone stairs going down into warm cellar light.</summary>
    private static void PantryDoor(SKCanvas c, bool open)
    {
        const float w = 140, h = 430, r = 70;
        using var shape = new SKPath();
        shape.MoveTo(0, h);
        shape.LineTo(0, r);
        shape.ArcTo(new SKRect(0, 0, w, 2 * r), 180, 180, false);
        shape.LineTo(w, h);
        shape.Close();
        if (open)
        {
            c.Save();
            c.ClipPath(shape, antialias: true);
            Draw.Fill(c, shape, Ink.Darker(K.StoneDark, 0.5f), Ink.Mix(K.Glow, K.OakDark, 0.45f));
            Draw.Glow(c, w * 0.6f, h - 40, 170, K.Glow, 0.6f);
            // the stairs down, lit from below, and a barrel at the bottom
            for (int i = 0; i < 8; i++)
            {
                float y = 200 + i * 30;
                using var tread = Draw.RRect(-10 + i * 4, y, w + 20, 9, 3);
                Draw.Fill(c, tread, Ink.Mix(K.StoneLight, K.Glow, 0.12f + i * 0.07f));
                using var riser = Draw.RRect(-10 + i * 4, y + 9, w + 20, 21, 2);
                Draw.Fill(c, riser, Ink.Mix(K.Stone, K.OakDark, 0.35f + i * 0.04f));
            }

            using (var barrel = Draw.RRect(70, 130, 60, 70, 18))
            {
                Draw.Fill(c, barrel, Ink.Mix(K.Oak, K.StoneDark, 0.4f), Ink.Mix(K.OakDark, K.StoneDark, 0.5f));
            }

            Draw.Line(c, 70, 150, 130, 150, Ink.Alpha(K.IronLight, 0.6f), 3);
            Draw.Line(c, 70, 180, 130, 180, Ink.Alpha(K.IronLight, 0.6f), 3);
            // shelves of jars either side at the top
            for (int i = 0; i < 4; i++)
            {
                using var jar = Draw.RRect(14 + i * 14, 96, 11, 18, 4);
                Draw.Fill(c, jar, i % 2 == 0 ? Ink.Alpha(K.Glass, 0.8f) : Ink.Alpha(K.Butter, 0.8f));
            }

            Draw.Line(c, 8, 116, 70, 116, K.OakDark, 4);
            c.Restore();
            Draw.Outline(c, shape, Ink.Darker(K.StoneDark, 0.2f), 4);
            // the door leaf swung in against the left jamb, seen edge-on
            using (var leaf = Draw.Poly((0, 74), (22, 94), (22, h - 10), (0, h)))
            {
                Draw.FillH(c, leaf, K.OakDark, K.Oak);
                Draw.Outline(c, leaf, Edge(K.Oak), 2.5f);
            }

            // the bolt up, hanging from its chain
            using (var bolt = Draw.RRect(60, 8, 20, 36, 5)) { Draw.Body(c, bolt, K.IronLight, 2); }
            return;
        }

        Draw.Fill(c, shape, K.OakLight, K.Oak);
        c.Save();
        c.ClipPath(shape, antialias: true);
        for (int i = 1; i < 4; i++)
        {
            Draw.Line(c, i * w / 4, 0, i * w / 4, h, Ink.Alpha(K.OakDark, 0.55f), 3);
        }

        foreach (float y in new[] { 110f, 360f })
        {
            using var strap = Draw.RRect(-4, y, w + 8, 16, 3);
            Draw.Fill(c, strap, K.Iron);
            for (int i = 0; i < 5; i++) { Draw.Circle(c, 12 + i * 29, y + 8, 3, K.IronLight); }
        }

        c.Restore();
        Draw.Outline(c, shape, Edge(K.Oak), 4);
        // the brass plaque: a jar and a sack, the pantry
        using (var plaque = Draw.RRect(38, 170, 64, 46, 8))
        {
            Draw.Fill(c, plaque, K.BrassLight, K.Brass);
            Draw.Outline(c, plaque, Edge(K.Brass), 2.5f);
        }

        using (var jar = Draw.RRect(48, 182, 20, 26, 5)) { Draw.Fill(c, jar, Ink.Alpha(K.Glass, 0.9f)); }
        // the jar's lid and shine, so the plaque reads as a pantry sign, not a green thing to find
        using (var lid = Draw.RRect(46, 176, 24, 8, 3)) { Draw.Fill(c, lid, K.OakDark); }
        Draw.Line(c, 53, 188, 53, 202, Ink.Alpha(SKColors.White, 0.6f), 2);
        FlourSack(c, 84, 210, 0.55f, false);
        // ring handle
        Draw.Circle(c, 112, 250, 6, K.IronDark);
        Draw.Ring(c, 112, 266, 14, K.IronLight, 4);
        // the bolt across the top, the lever the chain pulls
        using (var bolt = Draw.RRect(30, 54, 80, 14, 4)) { Draw.Body(c, bolt, K.IronLight, 2); }
        using (var keeper = Draw.RRect(56, 40, 28, 40, 5)) { Draw.Body(c, keeper, K.Iron, 2); }
        Draw.Circle(c, 70, 46, 5, K.Brass);
    }
}
