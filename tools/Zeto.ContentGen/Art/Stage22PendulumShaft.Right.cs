using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The right screen's stage objects: the pendulum and what stands round its swing.</summary>
internal static partial class Stage22PendulumShaft
{
    /// <summary>What hangs on the pendulum besides its bob.</summary>
    private enum Rider
    {
        None,
        Cap,
        Mio,
    }

    /// <summary>
    /// The pendulum, hanging straight down, its pivot at the picture's centre: the suspension spring
    /// above, the rocking anchor, the long rod and the great bob; a porter's cap on the hook above the
    /// bob, or Mio clinging on, dizzy.
    /// </summary>
    private static void Pendulum(SKCanvas c, Rider rider)
    {
        float cx = PendulumWidth / 2f, pivot = PendulumHeight / 2f, bobY = pivot + RodLength;

        // the anchor that rocks over the escape wheel (the suspension above the pivot is fixed: it is the background's)
        using (var anchor = new SKPath())
        {
            anchor.MoveTo(cx - 104, pivot + 34);
            anchor.QuadTo(cx - 60, pivot - 20, cx, pivot - 14);
            anchor.QuadTo(cx + 60, pivot - 20, cx + 104, pivot + 34);
            Draw.Stroke(c, anchor, Edge(P.Brass), 14);
            Draw.Stroke(c, anchor, P.Brass, 8);
            Draw.Stroke(c, anchor, Ink.Alpha(P.BrassLight, 0.6f), 2.5f);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            using var pallet = Draw.Poly((cx + side * 96, pivot + 26), (cx + side * 112, pivot + 30), (cx + side * 104, pivot + 52));
            Draw.Fill(c, pallet, Ink.Rgb(0xC23B4F));
        }

        // the crutch down from the anchor to the rod
        Draw.Line(c, cx, pivot - 10, cx, pivot + 60, Edge(P.Brass), 10);
        Draw.Line(c, cx, pivot - 10, cx, pivot + 60, P.BrassDark, 5);

        // the rod: dark iron with brass collars
        using (var rod = Draw.RRect(cx - 8, pivot - 6, 16, RodLength - BobRadius + 14, 6))
        {
            Draw.FillH(c, rod, P.IronLight, P.IronDark);
            Draw.Outline(c, rod, Edge(P.Iron), 2.5f);
        }

        Draw.Line(c, cx - 3, pivot + 10, cx - 3, bobY - BobRadius, Ink.Alpha(P.IronLight, 0.6f), 2);
        foreach (float y in new[] { pivot + 130, pivot + 300 })
        {
            using var collar = Draw.RRect(cx - 13, y, 26, 16, 5);
            Body(c, collar, P.Brass, 2);
        }

        Draw.Circle(c, cx, pivot, 14, P.BrassDark);
        Draw.Ring(c, cx, pivot, 14, Edge(P.Brass), 3);
        Draw.Circle(c, cx, pivot, 5, P.IronDark);

        // the little hook on the rod above the bob, on the ladder's side
        float hookY = bobY - 138;
        using (var hook = new SKPath())
        {
            hook.MoveTo(cx - 6, hookY);
            hook.LineTo(cx - 26, hookY);
            hook.QuadTo(cx - 34, hookY, cx - 34, hookY - 8);
            Draw.Stroke(c, hook, Edge(P.IronLight), 7);
            Draw.Stroke(c, hook, P.IronLight, 3.5f);
        }

        Bob(c, cx, bobY, BobRadius);
        if (rider == Rider.Cap)
        {
            PorterCap(c, cx - 32, hookY + 16, 1.0f, -12);
            Draw.Line(c, cx - 34, hookY - 6, cx - 34, hookY + 2, P.IronLight, 3);
        }
        else if (rider == Rider.Mio)
        {
            Clinging(c, cx, bobY);
        }
    }

    /// <summary>Mio sitting on the bob, one hand up on the rod, legs dangling, eyes spinning.</summary>
    private static void Clinging(SKCanvas c, float cx, float bobY)
    {
        const float s = 0.58f;
        // her raised hand (at 194, 88 in her own picture) grips the rod; the hem of her jacket rests on the bob
        float x = cx - 192 * s, y = bobY - BobRadius - 286 * s;
        Mio.Paint(c, x, y, s, MioLook.Waving);
        DizzyEyes(c, x, y, s);
        foreach (var (dx, dy, r) in new[] { (-44f, 10f, 9f), (8f, -6f, 7f), (-84f, 40f, 6f) })
        {
            Draw.Sparkle(c, x + 110 * s + dx, y + dy, r, P.BrassLight);
        }
    }

    /// <summary>Spirals over Mio's eyes, for the picture drawn at (x, y) scaled by s.</summary>
    private static void DizzyEyes(SKCanvas c, float x, float y, float s)
    {
        foreach (float ex in new[] { 92f, 128f })
        {
            float px = x + ex * s, py = y + 110 * s;
            using (var lid = Draw.Oval(px, py, 10 * s, 11 * s)) { Draw.Fill(c, lid, Ink.Lighter(Lobby.Skin, 0.15f)); }
            using var spiral = new SKPath();
            for (int i = 0; i <= 40; i++)
            {
                float t = i / 40f * 2.6f * MathF.PI;
                float r = 1 + t * 1.6f * s;
                float sx = px + MathF.Cos(t) * r, sy = py + MathF.Sin(t) * r;
                if (i == 0)
                {
                    spiral.MoveTo(sx, sy);
                }
                else
                {
                    spiral.LineTo(sx, sy);
                }
            }

            Draw.Stroke(c, spiral, Lobby.InkLine, 2.2f);
        }
    }

    /// <summary>Soft streaks of brass behind the bob as it passes the middle: to its left when it swings right, to its right when it swings left.</summary>
    private static void Trail(SKCanvas c, bool towardFar)
    {
        // the picture stands beside the bob's middle place (its right edge 20 short of the bob's centre,
        // or its left edge 20 past it); the streaks follow the bob's arc about the pivot
        float bobX = towardFar ? 150 : -20, bobY = 80;
        float px = bobX, py = bobY - RodLength;
        for (int k = 0; k < 3; k++)
        {
            float r = RodLength - 40 + k * 40;
            float sweep = 14 - k * 2;
            float start = towardFar ? 98 : 82 - sweep;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(px - r, py - r, px + r, py + r), start, sweep);
            var b = arc.Bounds;
            using var shader = SKShader.CreateLinearGradient(new SKPoint(towardFar ? b.Right : b.Left, 0), new SKPoint(towardFar ? b.Left : b.Right, 0),
                [Ink.Alpha(P.BrassLight, 0.75f - k * 0.15f), Ink.Alpha(P.BrassLight, 0f)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Stroke, StrokeWidth = 9 - k * 2, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(arc, paint);
        }
    }

    /// <summary>The ladder's lower flight: two rails and rungs, slide shoes at the top; rusty, or its slides rubbed with wax.</summary>
    private static void Flight(SKCanvas c, bool waxed)
    {
        float l = 16, r = 84;
        var rail = Ink.Mix(P.Iron, P.Rust, 0.3f);
        foreach (float x in new[] { l, r })
        {
            using var bar = Draw.RRect(x - 6, 6, 12, FlightHeight - 12, 5);
            Draw.FillH(c, bar, Ink.Lighter(rail, 0.25f), Ink.Darker(rail, 0.2f));
            Draw.Outline(c, bar, Edge(rail), 2.5f);
        }

        for (float y = 40; y < FlightHeight - 10; y += 34)
        {
            Draw.Line(c, l, y, r, y, Edge(rail), 9);
            Draw.Line(c, l, y, r, y, Ink.Lighter(rail, 0.2f), 4.5f);
        }

        // the slide shoes that run in the fixed flight's brackets, and the rope's ring
        foreach (float x in new[] { l, r })
        {
            using var shoe = Draw.RRect(x - 11, 8, 22, 30, 6);
            Part(c, shoe, Ink.Mix(P.Brass, P.Rust, 0.6f), 2.5f);
        }

        Draw.Ring(c, r, 6, 6, P.IronLight, 3);
        // flakes of rust down both rails
        var rng = new Random(2212);
        for (int i = 0; i < 26; i++)
        {
            float x = (i % 2 == 0 ? l : r) - 5 + (float)rng.NextDouble() * 10;
            float y = 10 + (float)rng.NextDouble() * (FlightHeight - 30);
            using var flake = Draw.Oval(x, y, 2.5f + (float)rng.NextDouble() * 3, 2 + (float)rng.NextDouble() * 2);
            Draw.Fill(c, flake, Ink.Alpha(i % 3 == 0 ? P.RustDark : P.Rust, 0.9f));
        }

        if (!waxed)
        {
            return;
        }

        // white smears of wax on the shoes and down the rails, where they slide
        foreach (float x in new[] { l, r })
        {
            using var smear = Draw.RRect(x - 8, 10, 16, 26, 6);
            Draw.Fill(c, smear, Ink.Alpha(P.Cream, 0.85f));
            Draw.Line(c, x - 1, 40, x - 1, FlightHeight - 20, Ink.Alpha(P.Cream, 0.6f), 4);
            Draw.Line(c, x - 3, 14, x - 3, 30, Ink.Alpha(SKColors.White, 0.8f), 2);
        }
    }

    /// <summary>The porter's cap where it fell: a key ring peeping out of its band, or upturned on the note tucked inside.</summary>
    private static void FallenCap(SKCanvas c, bool withKey)
    {
        Draw.Contact(c, 85, 98, 72, 7, 0.55f);
        if (withKey)
        {
            // the key slipping out from under the brim, then the cap over it
            Items.Key(c, 122, 78, 0.5f, P.Brass, P.Wine);
            PorterCap(c, 62, 66, 1.5f, 8);
            Draw.Sparkle(c, 150, 30, 10, P.BrassLight);
            return;
        }

        // upturned: the lining, and the note in it with the brake's three signs
        using (var crown = Draw.RRect(10, 26, 150, 76, 22)) { Body(c, crown, P.Wine, 3.5f); }
        using (var lining = Draw.RRect(20, 32, 130, 58, 16))
        {
            Draw.Fill(c, lining, Ink.Lighter(P.Cream, 0.1f), Ink.Darker(P.Cream, 0.15f));
        }

        Draw.Line(c, 12, 90, 158, 90, P.Brass, 6);
        c.Save();
        c.RotateDegrees(-4, 85, 54);
        using (var note = Draw.RRect(22, 12, 126, 60, 5)) { Part(c, note, P.Paper, 2.5f); }
        Symbol(c, Glyph.Bell, 48, 42, 17, P.IronDark, P.Paper);
        Symbol(c, Glyph.Star, 85, 42, 17, P.IronDark, P.Paper);
        Symbol(c, Glyph.Gear, 122, 42, 17, P.IronDark, P.Paper);
        Draw.Line(c, 30, 66, 140, 66, Ink.Alpha(P.IronDark, 0.3f), 1.5f);
        c.Restore();
    }

    /// <summary>The enamel warning sign by the ladder: mind the pendulum, a figure on a ladder knocked flying, its cap off.</summary>
    private static void WarningSign(SKCanvas c)
    {
        using (var plate = Draw.RRect(6, 6, 158, 118, 14))
        {
            Draw.Shadow(c, plate, 5, Ink.Alpha(P.InkLine, 0.6f));
            Body(c, plate, P.Cream, 3.5f);
        }

        using (var band = Draw.RRect(12, 12, 146, 30, 9)) { Draw.Fill(c, band, P.Warning); }
        Lettering.Centred(c, "振り子注意", 85, 35, 20, P.Paper, 136, bold: true);
        Lettering.Centred(c, "MIND THE PENDULUM", 85, 116, 11, P.IronDark, 140);
        // the pictogram: a ladder, a bob swinging in from the right, a little figure tumbling off, a cap flying
        var ink = P.IronDark;
        Draw.Line(c, 40, 50, 40, 104, ink, 3);
        Draw.Line(c, 56, 50, 56, 104, ink, 3);
        for (float y = 56; y < 104; y += 10)
        {
            Draw.Line(c, 40, y, 56, y, ink, 2);
        }

        Draw.Line(c, 124, 44, 104, 84, ink, 3);
        Draw.Circle(c, 100, 90, 11, Ink.Mix(P.Brass, ink, 0.3f));
        using (var whoosh = new SKPath())
        {
            whoosh.AddArc(new SKRect(70, 24, 178, 132), 100, 40);
            Draw.Stroke(c, whoosh, Ink.Alpha(ink, 0.6f), 2);
        }

        c.Save();
        c.RotateDegrees(-40, 74, 70);
        Draw.Circle(c, 74, 58, 6, P.Warning);
        Draw.Line(c, 74, 64, 74, 82, P.Warning, 5);
        Draw.Line(c, 74, 70, 62, 62, P.Warning, 3.5f);
        Draw.Line(c, 74, 70, 86, 64, P.Warning, 3.5f);
        Draw.Line(c, 74, 82, 66, 94, P.Warning, 3.5f);
        Draw.Line(c, 74, 82, 84, 92, P.Warning, 3.5f);
        c.Restore();
        using (var cap = Draw.RRect(52, 48, 12, 7, 2)) { Draw.Fill(c, cap, P.Wine); }
    }

    /// <summary>The weight box at the foot of the shaft, stuffed with old hotel cushions: full; tumbled with a wire hanger in view; rummaged.</summary>
    private static void CushionBox(SKCanvas c, int stage)
    {
        Draw.Contact(c, 105, 144, 100, 8, 0.55f);
        // cushions heaped above the rim
        var cushions = stage == 0
            ? new[] { (50f, 62f, P.Rose, -10f), (104f, 48f, P.Teal, 6f), (160f, 60f, P.Cream, 12f), (80f, 34f, P.Plum, -4f), (138f, 30f, P.Rose, 8f) }
            : stage == 1
                ? new[] { (40f, 70f, P.Rose, -24f), (168f, 64f, P.Cream, 22f), (112f, 72f, P.Teal, 10f), (150f, 30f, P.Plum, 26f) }
                : new[] { (52f, 64f, P.Rose, -12f), (108f, 66f, P.Teal, 4f), (164f, 62f, P.Cream, 14f), (120f, 38f, P.Plum, -8f) };
        foreach (var (x, y, col, a) in cushions)
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            using var pillow = Draw.SoftPoly(14, (x - 40, y - 20), (x + 40, y - 20), (x + 44, y + 22), (x - 44, y + 22));
            Body(c, pillow, col, 3);
            Draw.Circle(c, x, y + 1, 3.5f, Ink.Darker(col, 0.3f));
            c.Restore();
        }

        if (stage == 1)
        {
            // a wire coat hanger lying on the cushions
            WireHanger(c, 104, 48, 0.78f, -14);
            Draw.Sparkle(c, 140, 24, 10, P.Star);
        }

        // the box
        using (var box = Draw.SoftPoly(6, (8, 78), (202, 78), (194, 146), (16, 146)))
        {
            Body(c, box, P.Wood, 4);
        }

        Draw.Line(c, 12, 100, 198, 100, Ink.Alpha(P.WoodDark, 0.8f), 3);
        Draw.Line(c, 14, 124, 196, 124, Ink.Alpha(P.WoodDark, 0.8f), 3);
        using (var label = Draw.RRect(66, 104, 78, 26, 5)) { Part(c, label, P.Cream, 2); }
        Lettering.Centred(c, "おもり受け", 105, 123, 14, P.IronDark, 70);
    }

    /// <summary>The escape wheel high above the pivot: slanted teeth round a brass wheel with spokes.</summary>
    private static void Escapement(SKCanvas c)
    {
        float cx = 85, cy = 85, r = 80;
        using var wheel = new SKPath();
        int teeth = 20;
        for (int i = 0; i < teeth; i++)
        {
            float a0 = i * 2 * MathF.PI / teeth, a1 = a0 + 2 * MathF.PI / teeth * 0.8f, a2 = a0 + 2 * MathF.PI / teeth;
            var (x0, y0) = (cx + MathF.Cos(a0) * r * 0.82f, cy + MathF.Sin(a0) * r * 0.82f);
            var (x1, y1) = (cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
            var (x2, y2) = (cx + MathF.Cos(a2) * r * 0.82f, cy + MathF.Sin(a2) * r * 0.82f);
            if (i == 0)
            {
                wheel.MoveTo(x0, y0);
            }

            wheel.LineTo(x1, y1);
            wheel.LineTo(x2, y2);
        }

        wheel.Close();
        Draw.Shadow(c, wheel, 5, Ink.Alpha(P.InkLine, 0.6f));
        Draw.Fill(c, wheel, Ink.Lighter(P.Brass, 0.2f), Ink.Darker(P.Brass, 0.2f));
        Draw.Outline(c, wheel, Edge(P.Brass), 2.5f);
        using (var web = Draw.Oval(cx, cy, r * 0.66f, r * 0.66f)) { Draw.Fill(c, web, Ink.Alpha(Ink.Darker(P.Brass, 0.55f), 0.9f)); }
        for (int k = 0; k < 5; k++)
        {
            float a = k * 2 * MathF.PI / 5 + 0.3f;
            Draw.Line(c, cx, cy, cx + MathF.Cos(a) * r * 0.68f, cy + MathF.Sin(a) * r * 0.68f, P.Brass, 9);
        }

        Draw.Ring(c, cx, cy, r * 0.68f, P.Brass, 6);
        Draw.Circle(c, cx, cy, 13, P.BrassLight);
        Draw.Circle(c, cx, cy, 5, P.IronDark);
        Draw.Glow(c, cx - 20, cy - 24, 50, P.Glow, 0.25f);
    }

    /// <summary>Mio on the ladder, reaching up for the next rung.</summary>
    private static void MioClimbing(SKCanvas c)
    {
        const float s = 0.62f;
        Mio.Paint(c, 75 - Mio.Width * s / 2, 4, s, MioLook.Waving);
    }
}
