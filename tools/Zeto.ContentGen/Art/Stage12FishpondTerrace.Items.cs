/*
 * Paints the item pictures by layering simple shapes on a canvas, back to front, so a later call
 * covers an earlier one. The parameterised shapes (crank, net head, bamboo) take a position, a
 * size and an angle or two end points, and the item painters place them with fixed numbers; the
 * crank and net head are drawn again, smaller, for the room's hooks and sluice. No state is kept
 * between calls: whatever a painter does to the canvas matrix or clip is undone by its own Save
 * and Restore pairs.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The terrace's items (200 x 200) and the shapes they share with the room.</summary>
internal static partial class Stage12FishpondTerrace
{
    /// <summary>Hisui's sluice crank: a copper arm with a square socket and a wooden knob; 1.0 is item size.</summary>
    private static void Crank(SKCanvas c, float cx, float cy, float s, float angle)
    {
        // The origin becomes the centre of the square socket, so (cx, cy) is the point the crank
        // turns about. Along its arm it reaches 142 units from there, times s: at 0.9 in CrankItem
        // that is about 128 pixels. Positive angles turn clockwise, so 0 points the arm right and
        // -30 lifts it.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var socket = Draw.RRect(-26, -26, 52, 52, 10)) { Draw.Body(c, socket, P.CopperDark, 5); }
        using (var hole = Draw.RRect(-11, -11, 22, 22, 3)) { Draw.Fill(c, hole, P.InkLine); }
        using (var arm = Draw.RRect(14, -12, 110, 24, 12)) { Draw.Body(c, arm, P.Copper, 5); }
        Draw.Line(c, 24, -6, 112, -6, Ink.Alpha(P.White, 0.45f), 4);
        using (var knob = Draw.RRect(108, -30, 34, 60, 16)) { Draw.Body(c, knob, P.Wood, 5); }
        c.Restore();
    }

    /// <summary>A landing net's head: a copper hoop, netting, a short socket for a pole.</summary>
    private static void NetHead(SKCanvas c, float cx, float cy, float s, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var bag = new SKPath())
        {
            bag.MoveTo(-70, 0);
            bag.CubicTo(-60, 90, 60, 90, 70, 0);
            bag.Close();
            Draw.Fill(c, bag, Ink.Alpha(P.Cream, 0.3f));
            // The mesh lines start and end outside the bag: they run down to y = 90 while the
            // curve bottoms out at 67.5, and the clip trims them. This inner Save lets the clip be
            // dropped before the outline, which would otherwise lose its outer half.
            c.Save();
            c.ClipPath(bag, antialias: true);
            for (float x = -80; x < 90; x += 16)
            {
                Draw.Line(c, x, 0, x + 30, 90, Ink.Alpha(P.Cream, 0.8f), 2.5f);
                Draw.Line(c, x, 0, x - 30, 90, Ink.Alpha(P.Cream, 0.8f), 2.5f);
            }

            c.Restore();
            Draw.Outline(c, bag, Ink.Alpha(P.Cream, 0.9f), 3);
        }

        // The same oval is stroked at width 10 and then at 5, which leaves a dark rim 2.5 wide on
        // either side of the copper.
        using (var hoop = Draw.Oval(0, 0, 72, 18)) { Draw.Outline(c, hoop, P.CopperDark, 10); }
        using (var hoop2 = Draw.Oval(0, 0, 72, 18)) { Draw.Outline(c, hoop2, P.Copper, 5); }
        using (var socket = Draw.RRect(66, -10, 50, 20, 8)) { Draw.Body(c, socket, P.CopperDark, 4); }
        c.Restore();
    }

    private static void Bamboo(SKCanvas c, float x0, float y0, float x1, float y1, float width)
    {
        Draw.Line(c, x0, y0, x1, y1, Edge(P.Bamboo), width + 6);
        Draw.Line(c, x0, y0, x1, y1, P.Bamboo, width);
        // Dividing (-dy, dx) by len gives the unit vector across the cane, which places both the
        // joints and the highlight. The two ends must differ, because len is a divisor.
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        // Joints fall at 0.15, 0.37, 0.59 and 0.81 of the length, whatever that length is. They
        // stick out 0.6 of the width to either side: 10.8 for a cane of 18, still inside the dark
        // edge at 12.
        for (float t = 0.15f; t < 1f; t += 0.22f)
        {
            float x = x0 + dx * t, y = y0 + dy * t;
            Draw.Line(c, x - dy / len * width * 0.6f, y + dx / len * width * 0.6f, x + dy / len * width * 0.6f, y - dx / len * width * 0.6f, P.BambooDark, 4);
        }

        // The highlight sits a quarter of the width to one side, and that side follows the order
        // of the end points: swapping them moves it to the other side of the cane.
        Draw.Line(c, x0 - dy / len * width * 0.25f, y0 + dx / len * width * 0.25f, x1 - dy / len * width * 0.25f, y1 + dx / len * width * 0.25f,
            Ink.Alpha(P.White, 0.3f), 3);
    }

    private static void MatchesItem(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-12, 100, 110);
        using (var box = Draw.RRect(34, 70, 132, 84, 10)) { Draw.Body(c, box, P.Coral, 5); }
        using (var label = Draw.RRect(50, 84, 100, 56, 6)) { Draw.Fill(c, label, P.Paper); }
        Kingfisher(c, 100, 112, 0.7f);
        using (var striker = Draw.RRect(38, 142, 124, 10, 3)) { Draw.Fill(c, striker, P.WoodDark); }
        c.Restore();
        foreach (var (x, y, a) in new[] { (120f, 44f, 20f), (138f, 52f, 34f) })
        {
            c.Save();
            // Turning about (x, y) keeps the head where the table puts it and swings the stick.
            // The first match, at 20 degrees, ends near (98, 104), so it lies across the box
            // painted before it.
            c.RotateDegrees(a, x, y);
            Draw.Line(c, x, y, x, y + 64, P.WoodLight, 6);
            using var head = Draw.Oval(x, y, 6, 9);
            Draw.Fill(c, head, P.Coral);
            c.Restore();
        }

        Draw.Sparkle(c, 40, 40, 12, P.LampLight);
    }

    private static void PoleItem(SKCanvas c)
    {
        Bamboo(c, 30, 176, 172, 24, 18);
        Draw.Sparkle(c, 160, 160, 12, P.LampLight);
    }

    private static void NetItem(SKCanvas c)
    {
        NetHead(c, 92, 92, 0.95f, -30);
        Draw.Sparkle(c, 160, 40, 12, P.LampLight);
    }

    private static void LongNetItem(SKCanvas c)
    {
        Bamboo(c, 176, 180, 96, 96, 14);
        NetHead(c, 62, 62, 0.62f, -135);
        Draw.Sparkle(c, 170, 40, 12, P.LampLight);
    }

    private static void CrankItem(SKCanvas c)
    {
        Crank(c, 56, 110, 0.9f, -30);
        Draw.Sparkle(c, 160, 150, 12, P.LampLight);
    }

    private static void PumpHandleItem(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-30, 100, 100);
        Draw.Circle(c, 38, 100, 20, P.CopperDark);
        Draw.Circle(c, 38, 100, 8, P.InkLine);
        using (var arm = Draw.RRect(44, 88, 110, 24, 12)) { Draw.Body(c, arm, P.Copper, 5); }
        Draw.Line(c, 54, 94, 140, 94, Ink.Alpha(P.White, 0.45f), 4);
        using (var grip = Draw.RRect(124, 78, 56, 44, 20)) { Draw.Body(c, grip, P.Wood, 5); }
        // The tilt ends here so that the drops and the sparkle stay upright and keep their plain
        // picture coordinates.
        c.Restore();
        // still dripping from the pond
        foreach (var (x, y) in new[] { (70f, 150f), (96f, 160f), (120f, 146f) })
        {
            using var drop = Draw.Oval(x, y, 4, 6);
            Draw.Fill(c, drop, Ink.Alpha(P.WaterLight, 0.9f));
        }

        Draw.Sparkle(c, 160, 44, 12, P.LampLight);
    }

    private static void KeyItem(SKCanvas c)
    {
        Items.Key(c, 96, 86, 0.95f, P.Copper, P.Verdigris);
        // its wooden tag with a koi burnt into it, like the padlock
        Draw.Line(c, 44, 112, 56, 134, Ink.Alpha(P.InkLine, 0.7f), 2.5f);
        c.Save();
        c.RotateDegrees(-8, 96, 156);
        using (var tag = Draw.RRect(40, 128, 110, 50, 12)) { Draw.Body(c, tag, P.WoodLight, 3.5f); }
        KoiFish(c, 96, 153, 0.9f, true, P.KoiOrange, false);
        c.Restore();
    }
}
