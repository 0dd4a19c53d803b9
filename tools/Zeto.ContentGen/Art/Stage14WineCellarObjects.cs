/*
 * Paints the props of the wine cellar stage, each at fixed coordinates inside the picture box
 * whose size Write picks when it hands over the canvas. A prop that changes during play takes its
 * state as an argument (a flag, a number, a fruit or a count of cups) and draws a whole picture
 * for that state. The methods share no mutable fields, so they can run in any order, but inside
 * each one the shapes go down from back to front and reordering them changes what covers what.
 * Larger props lean on the small shape helpers, which take a position and a scale or radius. Where
 * a clip or a transform is set, it is held between Save and Restore so that it doesn't leak into
 * later strokes.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The cellar's stage objects, each drawn into its own picture box.</summary>
internal static partial class Stage14WineCellar
{
    // ---- left screen ----

    /// <summary>The brass plate by the gate: a jug on a scale = 4 cups.</summary>
    private static void GatePlate(SKCanvas c)
    {
        // The coordinates assume a 150 by 120 picture. Contact shadow, brass body and paper face
        // go down in that order, and the symbols come last because the face would otherwise cover
        // them.
        Draw.Contact(c, 75, 112, 64, 5, 0.4f);
        using (var plate = Draw.RRect(6, 6, 138, 104, 16))
        {
            Draw.Body(c, plate, Cellar.Brass, 4);
        }

        using (var face = Draw.RRect(16, 16, 118, 84, 10))
        {
            Draw.Fill(c, face, Cellar.Paper, Ink.Darker(Cellar.Paper, 0.08f));
        }

        foreach (var (x, y) in new[] { (13f, 13f), (137f, 13f), (13f, 103f), (137f, 103f) })
        {
            Draw.Circle(c, x, y, 3.5f, Cellar.BrassDark);
        }

        // a little jug standing on a scale, a dial above it
        using (var pan = Draw.RRect(22, 84, 52, 8, 3)) { Draw.Fill(c, pan, Cellar.BrassDark); }
        // The post rises from the right part of the pan (x 22 to 74) to the dial at (66, 34),
        // which leaves x 28 to 56 free for the jug.
        Draw.Line(c, 66, 84, 66, 40, Cellar.BrassDark, 3);
        Draw.Circle(c, 66, 34, 9, Cellar.BrassDark);
        Draw.Circle(c, 66, 34, 6, Cellar.Paper);
        Draw.Line(c, 66, 34, 70, 29, Cellar.Warning, 2);
        using (var jug = Draw.RRect(28, 46, 28, 38, 7)) { Draw.Fill(c, jug, Ink.Alpha(Cellar.GlassLight, 0.6f)); }
        // The juice ends at y 84, the same bottom as the jug (46 + 38), and starts 14 units below
        // the rim. The outline follows last so that the fill doesn't eat into it.
        using (var fill = Draw.RRect(28, 60, 28, 24, 6)) { Draw.Fill(c, fill, Cellar.Juice); }
        using (var jugLine = Draw.RRect(28, 46, 28, 38, 7)) { Draw.Outline(c, jugLine, Cellar.GlassDark, 2.5f); }
        // These two short bars are the equals sign between the jug on its scale and the cup count.
        Draw.Line(c, 82, 56, 90, 56, Cellar.InkLine, 3);
        Draw.Line(c, 82, 64, 90, 64, Cellar.InkLine, 3);
        // 4 cups
        Digit(c, '4', 108, 46, 40, Cellar.Juice, 6);
        CupIcon(c, 108, 84, 9, Cellar.Juice);
    }

    /// <summary>The wrought-iron gate in the stair arch; open, it stands ajar with its bolt lifted.</summary>
    private static void Gate(SKCanvas c, bool open)
    {
        var iron = Cellar.Iron;
        var edge = Cellar.Edge(iron);
        // Nearly all of the leaf hangs on these two numbers. Locked, it spans x 8 to 202 of the
        // 210-wide picture; open, it ends at x 128, which reads as a leaf turned away and leaves
        // room at the right for the light.
        float hinge = 8, width = open ? 120 : 194;
        // the leaf: an arched frame, bars, rails and scrolls
        using var frame = new SKPath();
        frame.MoveTo(hinge, 456);
        frame.LineTo(hinge, 100);
        // The arc starts halfway down its box, at y = 8 + 0.475 * width, and runs clockwise over
        // the top. ArcTo without a forced move joins it to the post with a straight line, so the
        // post has no gap when the arc starts higher: for width 120 it starts at y 65, and the
        // line from y 100 up to it is added here.
        frame.ArcTo(new SKRect(hinge, 8, hinge + width, 8 + width * 0.95f), 180, 180, false);
        frame.LineTo(hinge + width, 456);
        Draw.Stroke(c, frame, Ink.Darker(edge, 0.2f), 16);
        Draw.Stroke(c, frame, iron, 10);
        Draw.Stroke(c, frame, Ink.Alpha(Cellar.IronLight, 0.7f), 3);
        c.Save();
        // The frame is left open at the bottom so that its stroke draws no sill. A copy is closed
        // instead and used as the clip, which trims the bars and rails to the arch.
        using (var inside = new SKPath())
        {
            inside.AddPath(frame);
            inside.Close();
            c.ClipPath(inside, antialias: true);
        }

        int bars = 7;
        // Starting at 1 and stopping before 7 gives six bars that divide the width into seven
        // equal gaps, with none on the posts. At width 194 the first stands at 8 + 194 / 7, about
        // x 35.7. They run the full height because the clip cuts them to shape.
        for (int i = 1; i < bars; i++)
        {
            float x = hinge + width * i / bars;
            Draw.Line(c, x, 0, x, 460, edge, 8);
            Draw.Line(c, x, 0, x, 460, iron, 5);
            Draw.Line(c, x - 1, 0, x - 1, 460, Ink.Alpha(Cellar.IronLight, 0.45f), 1.5f);
        }

        foreach (float y in new[] { 190f, 320f, 436f })
        {
            Draw.Line(c, hinge, y, hinge + width, y, edge, 10);
            Draw.Line(c, hinge, y, hinge + width, y, Cellar.IronLight, 4);
        }

        for (int i = 0; i < 3; i++)
        {
            // The centres fall at 1/6, 1/2 and 5/6 of the width, so the three scrolls stay evenly
            // spaced in both the wide and the narrow leaf.
            float x = hinge + width * (i + 0.5f) / 3;
            Scroll(c, x, 355, width / 8, iron);
        }

        c.Restore();
        // This large scroll is drawn after Restore, so unlike the three lower ones it isn't
        // clipped and lies over the bars.
        Scroll(c, hinge + width / 2, 120, width / 4.2f, iron);

        // hinges on the left post
        foreach (float y in new[] { 150f, 400f })
        {
            using var strap = Draw.RRect(0, y - 8, 26, 16, 5);
            Draw.Part(c, strap, Cellar.IronLight, 2.5f);
        }

        // the bolt on the lock rail, hung from the chain that comes down the arch
        float boltX = hinge + width * 0.5f;
        // The bolt is 190 long. Locked, it reaches from y 262 to 452 and so enters the socket at
        // 440; open, it ends at 395 and hangs clear. Keep the socket, this height and the bolt's
        // length in step when changing one of them.
        float boltTop = open ? 205 : 262;
        // The chain's upper end stays at x 105, the middle of the picture. With the gate locked
        // the bolt is at 8 + 97 = 105 and the chain hangs straight; open, the bolt is at x 68 and
        // the chain slants.
        ChainLinks(c, 105, 0, boltX, boltTop, Cellar.IronLight, Ink.Darker(Cellar.IronLight, 0.2f), 3.5f);
        using (var socket = Draw.RRect(boltX - 16, 440, 32, 18, 5))
        {
            Draw.Part(c, socket, Ink.Darker(Cellar.Iron, 0.2f), 2.5f);
        }

        using (var bolt = Draw.RRect(boltX - 9, boltTop, 18, 190, 6))
        {
            Draw.Body(c, bolt, Cellar.Brass, 3);
        }

        // The guide covers y 300 to 330, which the bolt crosses in both positions, and it is drawn
        // after the bolt so that the bolt seems to pass behind it.
        using (var guide = Draw.RRect(boltX - 18, 300, 36, 30, 6)) { Draw.Body(c, guide, Cellar.IronLight, 3); }
        using (var handle = Draw.Oval(boltX, boltTop + 8, 14, 10)) { Draw.Body(c, handle, Cellar.Brass, 3); }
        // The light is centred at x 160, in the gap between the open leaf's edge at 128 and the
        // picture's edge at 210. The locked leaf fills that gap.
        if (open)
        {
            // a warm slit of light where the gate stands away from its post
            Draw.Glow(c, 160, 250, 44, Cellar.Candle, 0.35f);
        }
    }

    /// <summary>A C-scroll of flat iron, centred at (x, y).</summary>
    private static void Scroll(SKCanvas c, float x, float y, float r, SKColor iron)
    {
        // Two mirrored curves meet at (x, y - 0.4r) and end at (x - r, y + r) and (x + r, y + r),
        // where the round tips go. So r is the half width between the feet, and the curves bulge a
        // little past it.
        using var p = new SKPath();
        p.MoveTo(x - r, y + r);
        p.CubicTo(x - r * 1.6f, y - r * 0.2f, x - r * 0.4f, y - r * 1.4f, x, y - r * 0.4f);
        p.CubicTo(x + r * 0.4f, y - r * 1.4f, x + r * 1.6f, y - r * 0.2f, x + r, y + r);
        // The wide dark stroke under the narrow one leaves a 1.5 unit rim on each side. These
        // widths are fixed, so a small scroll looks heavier than a large one.
        Draw.Stroke(c, p, Cellar.Edge(iron), 7);
        Draw.Stroke(c, p, iron, 4);
        Draw.Circle(c, x - r, y + r, 4, iron);
        Draw.Circle(c, x + r, y + r, 4, iron);
    }

    /// <summary>The oak wall cabinet: shut (its lock is the wheel plate below), open on the corkscrew, open and empty.</summary>
    private static void Cabinet(SKCanvas c, int state)
    {
        // The carcass takes only x 40 to 180 of the 220-wide picture. The margins are needed for
        // the doors when they stand open, and keeping them in each state lets the cabinet stay put
        // when one picture replaces another.
        const float x0 = 40, x1 = 180, y0 = 12, y1 = 190;
        Draw.Contact(c, 110, 194, 78, 5, 0.45f);
        using (var carcass = Draw.RRect(x0, y0, x1 - x0, y1 - y0, 10))
        {
            Draw.Body(c, carcass, Cellar.Oak, 4);
        }

        using (var cornice = Draw.RRect(x0 - 10, y0 - 6, x1 - x0 + 20, 20, 6)) { Draw.Body(c, cornice, Cellar.OakDark, 3); }
        // State 0 draws the closed front and returns early. Any other value gets the open cabinet,
        // and only 1 adds the corkscrew, so 2 means open and empty.
        if (state == 0)
        {
            // The door edges come out as x 48 to 108 and 112 to 172, which leaves a 4 unit seam
            // around the middle at x 110.
            foreach (float dx in new[] { x0 + 8, (x0 + x1) / 2 + 2 })
            {
                using var door = Draw.RRect(dx, y0 + 22, (x1 - x0) / 2 - 10, y1 - y0 - 32, 6);
                Draw.Body(c, door, Cellar.OakLight, 3);
                using var panel = Draw.RRect(dx + 10, y0 + 38, (x1 - x0) / 2 - 30, y1 - y0 - 66, 5);
                Draw.Outline(c, panel, Ink.Alpha(Cellar.OakDark, 0.6f), 3);
            }

            foreach (float y in new[] { y0 + 44f, y1 - 26f })
            {
                Draw.Line(c, x0 + 4, y, x1 - 4, y, Cellar.Edge(Cellar.Iron), 9);
                Draw.Line(c, x0 + 4, y, x1 - 4, y, Cellar.Iron, 6);
                foreach (float rx in new[] { x0 + 16, (x0 + x1) / 2 - 8, (x0 + x1) / 2 + 8, x1 - 16 })
                {
                    Draw.Circle(c, rx, y, 3, Cellar.IronLight);
                }
            }

            // a brass pull on each door, and the lock bar across them, tied to the wheels below
            Draw.Circle(c, (x0 + x1) / 2 - 12, 104, 6, Cellar.Brass);
            Draw.Circle(c, (x0 + x1) / 2 + 12, 104, 6, Cellar.Brass);
            // The lock bar straddles the seam from x 100 to 120 and is drawn after the doors and
            // straps so that it lies across them. It runs down to y 190, the bottom of the
            // carcass.
            using (var bar = Draw.RRect((x0 + x1) / 2 - 10, 120, 20, 70, 5)) { Draw.Body(c, bar, Cellar.Brass, 3); }
            return;
        }

        using (var inside = Draw.RRect(x0 + 8, y0 + 22, x1 - x0 - 16, y1 - y0 - 30, 6))
        {
            Draw.Fill(c, inside, Ink.Darker(Cellar.OakDark, 0.55f), Ink.Darker(Cellar.OakDark, 0.3f));
        }

        using (var shelf = Draw.RRect(x0 + 8, 128, x1 - x0 - 16, 9, 3)) { Draw.Fill(c, shelf, Cellar.OakLight); }
        // two tasting glasses on the shelf
        foreach (float gx in new[] { 78f, 142f })
        {
            WineGlass(c, gx, 126, 0.8f);
        }

        // the doors swung out to the sides
        foreach (var (dx, sign) in new[] { (x0 - 32f, -1f), (x1 + 2f, 1f) })
        {
            // For the left door dx is the free edge and the hinge is at dx + 32; for the right
            // door dx is the hinge and the free edge is at dx + 30. The free edge is cut 12 units
            // shorter at top and bottom, which gives the perspective: the left door runs from x
            // 40, y 34 to 184, out to x 8, y 46 to 172.
            using var door = Draw.SoftPoly(5, (dx + (sign < 0 ? 32 : 0), y0 + 22), (dx + (sign < 0 ? 0 : 30), y0 + 34),
                (dx + (sign < 0 ? 0 : 30), y1 - 18), (dx + (sign < 0 ? 32 : 0), y1 - 6));
            Draw.Body(c, door, Cellar.OakLight, 3);
        }

        Draw.Line(c, x0 + 30, 50, x1 - 30, 50, Cellar.BrassDark, 4);
        if (state == 1)
        {
            // The glow must come before the corkscrew, or it would wash over the metal. At scale
            // 0.62 the tool reaches from about y 39 to y 149, so its tip hangs in front of the
            // shelf.
            Draw.Glow(c, 110, 80, 60, Cellar.Candle, 0.3f);
            Corkscrew(c, 110, 82, 0.62f, 0);
        }
    }

    /// <summary>A stemmed glass, its foot at (x, baseY).</summary>
    private static void WineGlass(SKCanvas c, float x, float baseY, float s)
    {
        // All parts use translucent colours, so the background shows through the glass and it has
        // to be drawn after whatever stands behind it.
        var glass = Ink.Alpha(Cellar.Wet, 0.55f);
        using (var foot = Draw.Oval(x, baseY - 2, 12 * s, 3 * s)) { Draw.Fill(c, foot, glass); }
        Draw.Line(c, x, baseY - 2, x, baseY - 26 * s, glass, 3 * s);
        // The path goes down one side and up the other, and Close adds the straight rim. The rim
        // lies 56 * s above the foot: with s 0.8 and the foot at y 126, that is about y 81.
        using var bowl = new SKPath();
        bowl.MoveTo(x - 13 * s, baseY - 56 * s);
        bowl.CubicTo(x - 14 * s, baseY - 30 * s, x + 14 * s, baseY - 30 * s, x + 13 * s, baseY - 56 * s);
        bowl.Close();
        Draw.Fill(c, bowl, Ink.Alpha(Cellar.Wet, 0.35f));
        Draw.Outline(c, bowl, Ink.Alpha(SKColors.White, 0.55f), 2);
    }

    /// <summary>A corkscrew: wooden T-handle, brass shank and a steel worm; angle in degrees.</summary>
    private static void Corkscrew(SKCanvas c, float cx, float cy, float s, float angle)
    {
        // The calls apply to the drawing in reverse: it is scaled, then turned, then moved. The
        // local origin is where the shank meets the worm, so (cx, cy) is that joint and the pivot
        // of the angle, not the middle of the tool, which reaches 70 * s up and 108 * s down.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var handle = Draw.RRect(-70, -70, 140, 34, 17)) { Draw.Body(c, handle, Cellar.OakLight, 4); }
        Draw.Line(c, -52, -62, 40, -62, Ink.Alpha(SKColors.White, 0.4f), 4);
        using (var shank = Draw.RRect(-8, -40, 16, 40, 4)) { Draw.Body(c, shank, Cellar.Brass, 3); }
        using var worm = new SKPath();
        worm.MoveTo(0, 0);
        // Each pass draws one turn 20 units long, bulging right and then left, and ends at (0, y +
        // 20), where the next begins. Five turns end at y 100, and the last line adds the 8 unit
        // point.
        for (int i = 0; i < 5; i++)
        {
            float y = i * 20;
            worm.CubicTo(18, y + 2, 18, y + 8, 0, y + 10);
            worm.CubicTo(-18, y + 12, -18, y + 18, 0, y + 20);
        }

        worm.LineTo(0, 108);
        Draw.Stroke(c, worm, Cellar.Edge(Cellar.HoopLight), 8);
        Draw.Stroke(c, worm, Ink.Lighter(Cellar.HoopLight, 0.35f), 4.5f);
        c.Restore();
    }

    /// <summary>One lock wheel: a brass ring round a fruit; set, it glows and stays put.</summary>
    private static void Wheel(SKCanvas c, Fruit fruit, bool set)
    {
        // The halo goes down first so that only the part around the ring stays visible. The set
        // state also changes the ring's brass, the notch and the inner ring; size and fruit stay
        // the same, so the two pictures can be swapped in place.
        if (set)
        {
            Draw.Glow(c, 35, 35, 35, Cellar.BrassLight, 0.6f);
        }

        using (var ring = Draw.Oval(35, 35, 31, 31)) { Draw.Body(c, ring, set ? Cellar.BrassLight : Cellar.Brass, 3.5f); }
        // Twelve short ticks, one every 30 degrees, run from radius 27 to the ring's edge at 31,
        // outside the paper face of radius 23.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            Draw.Line(c, 35 + MathF.Cos(a) * 27, 35 + MathF.Sin(a) * 27, 35 + MathF.Cos(a) * 31, 35 + MathF.Sin(a) * 31,
                Cellar.BrassDark, 2.5f);
        }

        using (var face = Draw.Oval(35, 35, 23, 23)) { Draw.Fill(c, face, Cellar.Paper, Ink.Darker(Cellar.Paper, 0.12f)); }
        FruitIcon(c, fruit, 35, 36, 15);
        using (var notch = Draw.Poly((35, 1), (42, 9), (28, 9))) { Draw.Fill(c, notch, set ? Cellar.Leaf : Cellar.BrassDark); }
        if (set)
        {
            Draw.Ring(c, 35, 35, 23, Cellar.Leaf, 3);
        }
    }

    /// <summary>The tasting table: its drawer locked, pulled out on the tap handle, pulled out and empty.</summary>
    private static void Table(SKCanvas c, int state)
    {
        Draw.Contact(c, 150, 192, 140, 8, 0.45f);
        // The legs are drawn before the top and the apron, which cover their upper ends. They
        // therefore need no exact join.
        foreach (float lx in new[] { 40f, 250f })
        {
            using var leg = Draw.RRect(lx, 60, 16, 132, 5);
            Draw.Body(c, leg, Cellar.OakDark, 3);
        }

        using (var top = Draw.SoftPoly(8, (22, 22), (278, 22), (294, 56), (6, 56)))
        {
            Draw.Body(c, top, Cellar.Oak, 4);
        }

        // a linen runner, a dish of grapes and a bottle on the top
        using (var runner = Draw.SoftPoly(4, (110, 22), (190, 22), (196, 56), (104, 56))) { Draw.Fill(c, runner, Cellar.Cloth, Ink.Darker(Cellar.Cloth, 0.1f)); }
        using (var dish = Draw.Oval(234, 38, 30, 9)) { Draw.Body(c, dish, Cellar.Copper, 2.5f); }
        foreach (var (gx, gy) in new[] { (224f, 30f), (236f, 28f), (246f, 31f), (230f, 22f), (242f, 20f), (236f, 13f) })
        {
            Draw.Circle(c, gx, gy, 6.5f, Cellar.Grape);
            Draw.Circle(c, gx - 2, gy - 2, 2, Ink.Alpha(SKColors.White, 0.5f));
        }

        WineGlass(c, 180, 44, 0.7f);
        using (var apron = Draw.RRect(20, 56, 260, 40, 6)) { Draw.Body(c, apron, Cellar.OakDark, 3); }
        // Only state 0 shows the keyhole in a closed drawer. The other values draw the drawer
        // pulled out, and 1 alone puts the handle in it.
        if (state == 0)
        {
            using (var drawer = Draw.RRect(96, 60, 108, 32, 5)) { Draw.Body(c, drawer, Cellar.OakLight, 3); }
            using (var escutcheon = Draw.Oval(150, 76, 11, 12)) { Draw.Body(c, escutcheon, Cellar.Brass, 2.5f); }
            Draw.Circle(c, 150, 73, 3.5f, Cellar.InkLine);
            using (var slot = Draw.RRect(148, 73, 4, 9, 1)) { Draw.Fill(c, slot, Cellar.InkLine); }
            return;
        }

        // the drawer pulled out towards us
        using (var hollow = Draw.RRect(96, 60, 108, 32, 5)) { Draw.Fill(c, hollow, Ink.Darker(Cellar.OakDark, 0.5f)); }
        // The box widens from 128 units at the back to 144 at the front, so the drawer seems to
        // come towards the viewer. The front panel drawn later has the same span, x 78 to 222, and
        // hides the box's lower part from y 118.
        using (var box = Draw.SoftPoly(5, (86, 86), (214, 86), (222, 150), (78, 150)))
        {
            Draw.Body(c, box, Cellar.OakLight, 3);
        }

        using (var well = Draw.SoftPoly(4, (94, 90), (206, 90), (210, 118), (90, 118)))
        {
            Draw.Fill(c, well, Ink.Darker(Cellar.OakDark, 0.4f), Ink.Darker(Cellar.OakDark, 0.1f));
        }

        using (var front = Draw.RRect(78, 118, 144, 32, 5)) { Draw.Body(c, front, Cellar.OakLight, 3); }
        using (var escutcheon2 = Draw.Oval(150, 134, 10, 11)) { Draw.Body(c, escutcheon2, Cellar.Brass, 2.5f); }
        Draw.Circle(c, 150, 131, 3, Cellar.InkLine);
        if (state == 1)
        {
            Draw.Glow(c, 150, 100, 50, Cellar.BrassLight, 0.45f);
            // At scale 0.42 the wings span about x 104 to 196, within the well's 94 to 206, and
            // the boss ends near y 114, just above the front panel at 118. A larger scale would
            // spill over the drawer's edges.
            TapHandle(c, 150, 104, 0.42f, -8);
        }
    }

    /// <summary>The brass candelabra on the tasting table: three lit candles.</summary>
    private static void Candelabra(SKCanvas c)
    {
        Draw.Glow(c, 50, 40, 60, Cellar.Candle, 0.35f);
        using (var foot = Draw.Oval(50, 160, 30, 8)) { Draw.Body(c, foot, Cellar.Brass, 3); }
        using (var stem = Draw.RRect(45, 80, 10, 80, 4)) { Draw.Body(c, stem, Cellar.Brass, 2.5f); }
        using (var knob = Draw.Oval(50, 120, 10, 8)) { Draw.Body(c, knob, Cellar.BrassLight, 2.5f); }
        // The curve starts and ends at y 74, the height of the two outer cups, and sags to y 93.5
        // in the middle, where it crosses the stem. Moving an outer cup means moving that end of
        // the curve too.
        using var arms = new SKPath();
        arms.MoveTo(16, 74);
        arms.CubicTo(16, 100, 84, 100, 84, 74);
        Draw.Stroke(c, arms, Cellar.Edge(Cellar.Brass), 9);
        Draw.Stroke(c, arms, Cellar.Brass, 5);
        foreach (var (x, y, h) in new[] { (16f, 74f, 26f), (50f, 80f, 40f), (84f, 74f, 22f) })
        {
            using (var cup = Draw.RRect(x - 11, y - 4, 22, 8, 3)) { Draw.Body(c, cup, Cellar.Brass, 2); }
            // Each candle stands on the top edge of its cup, at y - 4, and h makes the middle one
            // the tallest.
            Candle(c, x, y - 4, h, 7);
        }
    }

    // ---- right screen ----

    /// <summary>
    /// The wine rack: three bottles standing on top, their labels numbered 1 to 3 with a fruit each;
    /// below, racked bottles and one odd bottle with a red ribbon and a key inside.
    /// </summary>
    private static void WineRack(SKCanvas c, bool bottle)
    {
        Draw.Contact(c, 110, 214, 100, 5, 0.45f);
        using (var frame = Draw.RRect(6, 100, 208, 112, 8)) { Draw.Body(c, frame, Cellar.Oak, 4); }
        using (var topBoard = Draw.RRect(0, 92, 220, 14, 5)) { Draw.Body(c, topBoard, Cellar.OakLight, 3); }
        (Fruit Fruit, float X)[] labelled = [(Fruit.Cherry, 40), (Fruit.Pear, 110), (Fruit.Grape, 180)];
        // The number on a label is the position in the array, so reordering the entries changes
        // which fruit goes with which number. As it stands the picture reads 1 cherry, 2 pear, 3
        // grape, and no bottle shows the lemon.
        for (int i = 0; i < labelled.Length; i++)
        {
            var (fruit, x) = labelled[i];
            StandingBottle(c, x, 94, 1f, Cellar.Glass);
            using var label = Draw.RRect(x - 20, 44, 40, 44, 5);
            Draw.Fill(c, label, Cellar.Paper, Ink.Darker(Cellar.Paper, 0.1f));
            Draw.Outline(c, label, Cellar.BrassDark, 2);
            // Adding i to '1' gives '1', '2' and '3'. Digit has no shape for '6', so a sixth
            // bottle would make it throw.
            Digit(c, (char)('1' + i), x, 55, 13, Cellar.InkLine, 2.6f);
            FruitIcon(c, fruit, x, 76, 10);
        }

        // the racked bottles: dark round ends in their cubbies
        using (var cubbies = Draw.RRect(14, 108, 192, 96, 5)) { Draw.Fill(c, cubbies, Ink.Darker(Cellar.OakDark, 0.45f)); }
        // The columns at 34, 66, 154 and 186 with two rows give eight bottle ends and keep x 88 to
        // 132 free for the odd bottle.
        foreach (float bx in new[] { 34f, 66f, 154f, 186f })
        {
            foreach (float by in new[] { 130f, 176f })
            {
                Draw.Circle(c, bx, by, 15, Cellar.GlassDark);
                Draw.Circle(c, bx, by, 9, Ink.Darker(Cellar.GlassDark, 0.35f));
                Draw.Line(c, bx - 8, by - 8, bx - 3, by - 11, Ink.Alpha(Cellar.GlassLight, 0.6f), 2.5f);
            }
        }

        foreach (float vx in new[] { 50f, 88f, 132f, 170f })
        {
            Draw.Line(c, vx, 108, vx, 204, Cellar.OakDark, 5);
        }

        // At scale 0.98 the odd bottle is about 43 units wide and fills the middle bay between the
        // uprights at 88 and 132. Without it the bay stays dark and empty, and the rest of the
        // rack is the same.
        if (bottle)
        {
            Draw.Glow(c, 110, 160, 48, Cellar.GlassLight, 0.3f);
            OddBottle(c, 110, 206, 0.98f);
        }
    }

    /// <summary>A wine bottle standing on (x, baseY), scaled.</summary>
    private static void StandingBottle(SKCanvas c, float x, float baseY, float s, SKColor glass)
    {
        // The outline climbs the left side, crosses the mouth and comes down the right side as its
        // mirror. The bottle is 34 * s wide, its neck 12 * s, and the glass ends 90 * s above the
        // base; the foil reaches 6 * s higher.
        using var body = new SKPath();
        body.MoveTo(x - 17 * s, baseY);
        body.LineTo(x - 17 * s, baseY - 52 * s);
        body.CubicTo(x - 17 * s, baseY - 66 * s, x - 6 * s, baseY - 68 * s, x - 6 * s, baseY - 76 * s);
        body.LineTo(x - 6 * s, baseY - 90 * s);
        body.LineTo(x + 6 * s, baseY - 90 * s);
        body.LineTo(x + 6 * s, baseY - 76 * s);
        body.CubicTo(x + 6 * s, baseY - 68 * s, x + 17 * s, baseY - 66 * s, x + 17 * s, baseY - 52 * s);
        body.LineTo(x + 17 * s, baseY);
        body.Close();
        Draw.FillH(c, body, Ink.Lighter(glass, 0.12f), Ink.Darker(glass, 0.35f));
        Draw.Outline(c, body, Cellar.Edge(glass), 2.5f);
        Draw.Line(c, x - 10 * s, baseY - 8 * s, x - 10 * s, baseY - 56 * s, Ink.Alpha(Cellar.GlassLight, 0.6f), 3 * s);
        using var foil = Draw.RRect(x - 7 * s, baseY - 96 * s, 14 * s, 16 * s, 3 * s);
        Draw.Fill(c, foil, Cellar.Warning, Ink.Darker(Cellar.Warning, 0.3f));
    }

    /// <summary>The bottle with a key inside: a red ribbon at its neck and a cork pushed in tight.</summary>
    private static void OddBottle(SKCanvas c, float x, float baseY, float s)
    {
        using var body = new SKPath();
        body.MoveTo(x - 22 * s, baseY);
        body.LineTo(x - 22 * s, baseY - 54 * s);
        body.CubicTo(x - 22 * s, baseY - 70 * s, x - 8 * s, baseY - 72 * s, x - 8 * s, baseY - 80 * s);
        body.LineTo(x - 8 * s, baseY - 96 * s);
        body.LineTo(x + 8 * s, baseY - 96 * s);
        body.LineTo(x + 8 * s, baseY - 80 * s);
        body.CubicTo(x + 8 * s, baseY - 72 * s, x + 22 * s, baseY - 70 * s, x + 22 * s, baseY - 54 * s);
        body.LineTo(x + 22 * s, baseY);
        body.Close();
        Draw.FillH(c, body, Ink.Alpha(Cellar.GlassLight, 0.9f), Ink.Alpha(Cellar.Glass, 0.95f));
        // the key seen through the glass
        c.Save();
        // The clip keeps the key inside the silhouette. It is lifted again before the outline,
        // because half of that stroke lies outside the path and would be cut off.
        c.ClipPath(body, antialias: true);
        // The key's colours are mixed towards dark glass by 0.35 and 0.4, which makes it look as
        // if it were behind the glass although it is painted over the bottle's fill.
        Items.Key(c, x, baseY - 30 * s, 0.26f * s, Ink.Mix(Cellar.Brass, Cellar.GlassDark, 0.35f), Ink.Mix(Cellar.Warning, Cellar.GlassDark, 0.4f), true);
        c.Restore();
        Draw.Outline(c, body, Cellar.Edge(Cellar.Glass), 2.5f);
        Draw.Line(c, x - 14 * s, baseY - 10 * s, x - 14 * s, baseY - 58 * s, Ink.Alpha(SKColors.White, 0.55f), 3 * s);
        // The cork runs from 104 * s down to 92 * s above the base while the neck ends at 96 * s,
        // so 4 * s of it sits in the neck and 8 * s stands out.
        using (var cork = Draw.RRect(x - 7 * s, baseY - 104 * s, 14 * s, 12 * s, 3 * s)) { Draw.Fill(c, cork, Cellar.OakLight); }
        // the ribbon and its bow
        Draw.Line(c, x - 10 * s, baseY - 82 * s, x + 10 * s, baseY - 82 * s, Cellar.Warning, 5 * s);
        using (var loopL = Draw.Oval(x - 12 * s, baseY - 86 * s, 9 * s, 6 * s)) { Draw.Body(c, loopL, Cellar.Warning, 2); }
        using (var loopR = Draw.Oval(x + 12 * s, baseY - 86 * s, 9 * s, 6 * s)) { Draw.Body(c, loopR, Cellar.Warning, 2); }
        Draw.Line(c, x, baseY - 82 * s, x - 8 * s, baseY - 66 * s, Cellar.Warning, 3.5f * s);
        Draw.Line(c, x, baseY - 82 * s, x + 9 * s, baseY - 68 * s, Cellar.Warning, 3.5f * s);
    }

    /// <summary>The great cask's head: staves, iron hoops, a carved bunch of grapes and a vintage plate.</summary>
    private static void GreatCask(SKCanvas c)
    {
        float cx = 170, cy = 160, r = 154;
        using var head = Draw.Oval(cx, cy, r, r);
        Draw.Fill(c, head, Cellar.OakLight, Cellar.OakDark);
        c.Save();
        c.ClipPath(head, antialias: true);
        // The stave lines start at the rim, x 16, and come every 34 units. They are drawn at full
        // height and rely on the clip to the round head, as does the bracing bar below.
        for (float x = cx - r; x < cx + r; x += 34)
        {
            Draw.Line(c, x, 0, x, 320, Ink.Alpha(Cellar.OakDark, 0.7f), 3);
            Draw.Line(c, x + 4, 0, x + 4, 320, Ink.Alpha(Cellar.OakLight, 0.35f), 2);
        }

        // the head's bracing bar
        using (var brace = Draw.RRect(cx - r, cy + 74, 2 * r, 22, 4)) { Draw.Fill(c, brace, Ink.Darker(Cellar.Oak, 0.15f)); }
        c.Restore();
        Draw.Ring(c, cx, cy, r - 6, Cellar.Edge(Cellar.Hoop), 12);
        Draw.Ring(c, cx, cy, r - 6, Cellar.Hoop, 8);
        Draw.Ring(c, cx, cy, r - 9, Ink.Alpha(Cellar.HoopLight, 0.6f), 2);
        Draw.Ring(c, cx, cy, r, Cellar.Edge(Cellar.Oak), 4);
        // Seven rivets 0.9 radians apart cover 6.3, almost exactly a full turn of 6.283, so the
        // gap from the last back to the first matches the others. A different count needs a
        // different step.
        foreach (float a in new[] { 0.3f, 1.2f, 2.1f, 3.0f, 3.9f, 4.8f, 5.7f })
        {
            Draw.Circle(c, cx + MathF.Cos(a) * (r - 6), cy + MathF.Sin(a) * (r - 6), 3.5f, Cellar.HoopLight);
        }

        // a carved wreath with a bunch of grapes
        Draw.Ring(c, cx, cy - 34, 58, Ink.Alpha(Cellar.OakDark, 0.7f), 5);
        // Ten leaves sit 36 degrees apart on the wreath's ring, which shares the centre (cx, cy -
        // 34) and the radius 58. Only their positions go round; the ovals themselves stay
        // horizontal.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            using var leaf = Draw.Oval(cx + MathF.Cos(a) * 58, cy - 34 + MathF.Sin(a) * 58, 10, 5);
            Draw.Fill(c, leaf, Ink.Alpha(Cellar.Leaf, 0.85f));
        }

        FruitIcon(c, Fruit.Grape, cx, cy - 34, 38);
        using (var plate = Draw.RRect(cx - 44, cy + 38, 88, 26, 6)) { Draw.Body(c, plate, Cellar.Brass, 2.5f); }
        // The digits stand 18 units apart, mirrored about cx, and y 211 is the middle of the plate
        // (198 to 224). Digit knows no '6' or '7', so not every number can go here.
        Digit(c, '1', cx - 27, cy + 51, 14, Cellar.OakDark, 2.5f);
        Digit(c, '8', cx - 9, cy + 51, 14, Cellar.OakDark, 2.5f);
        Digit(c, '8', cx + 9, cy + 51, 14, Cellar.OakDark, 2.5f);
        Digit(c, '9', cx + 27, cy + 51, 14, Cellar.OakDark, 2.5f);
    }

    /// <summary>The great cask's tap: cracked, loose, dripping, with a red warning tag on it.</summary>
    private static void LooseTap(SKCanvas c)
    {
        // the flange on the cask, a little askew
        c.Save();
        // A negative angle turns the tap anticlockwise around a point near its flange. Restore
        // ends the turn after the crack, so the drips, the puddle and the tag's string keep their
        // own upright coordinates.
        c.RotateDegrees(-7, 44, 30);
        using (var flange = Draw.RRect(22, 12, 46, 30, 8)) { Draw.Body(c, flange, Cellar.BrassDark, 3); }
        using (var body = Draw.RRect(28, 34, 34, 40, 10)) { Draw.Body(c, body, Cellar.Brass, 3.5f); }
        using (var spout = Draw.SoftPoly(6, (34, 70), (56, 70), (54, 96), (36, 96))) { Draw.Body(c, spout, Cellar.Brass, 3); }
        // the lever, and a crack running across the brass
        using (var lever = Draw.RRect(8, 20, 74, 12, 6)) { Draw.Body(c, lever, Cellar.BrassLight, 3); }
        using var crack = new SKPath();
        crack.MoveTo(30, 44);
        crack.LineTo(40, 52);
        crack.LineTo(36, 58);
        crack.LineTo(48, 64);
        crack.LineTo(44, 72);
        crack.LineTo(56, 78);
        Draw.Stroke(c, crack, Cellar.InkLine, 3);
        c.Restore();
        // drips on their way down, and the puddle they make
        foreach (var (x, y, s) in new[] { (46f, 104f, 1f), (46f, 122f, 0.8f), (47f, 136f, 0.6f) })
        {
            // Each drop is pointed at the top, 7 * s above y, and round 6 * s below it. The scale
            // falls from 1 to 0.6 on the way down, so the lower drops are smaller.
            using var drop = new SKPath();
            drop.MoveTo(x, y - 7 * s);
            drop.CubicTo(x + 6 * s, y, x + 5 * s, y + 6 * s, x, y + 6 * s);
            drop.CubicTo(x - 5 * s, y + 6 * s, x - 6 * s, y, x, y - 7 * s);
            Draw.Fill(c, drop, Cellar.JuiceLight, Cellar.Juice);
        }

        using (var puddle = Draw.Oval(46, 144, 30, 5)) { Draw.Fill(c, puddle, Ink.Alpha(Cellar.Juice, 0.8f)); }
        // the tag on a string from the lever: a hand crossed out, and "!"
        Draw.Line(c, 78, 22, 94, 50, Cellar.Paper, 2);
        c.Save();
        // The pivot is close to the string's lower end at (94, 50), so the tag tilts as if hanging
        // from it. A pivot further off would pull the tag away from its string.
        c.RotateDegrees(6, 96, 50);
        using (var tag = Draw.SoftPoly(5, (72, 52), (122, 52), (122, 130), (72, 130))) { Draw.Body(c, tag, Cellar.Warning, 3); }
        Draw.Circle(c, 97, 59, 3, Cellar.Paper);
        using (var face = Draw.RRect(76, 66, 42, 60, 6)) { Draw.Fill(c, face, Cellar.Paper); }
        HandIcon(c, 97, 86, 12);
        Draw.Ring(c, 97, 84, 17, Cellar.Warning, 3.5f);
        // The bar passes through the ring's centre (97, 84) and reaches 12 units each way on both
        // axes, about 17 along the diagonal, so it ends right on the ring of radius 17.
        Draw.Line(c, 85, 72, 109, 96, Cellar.Warning, 3.5f);
        Draw.Line(c, 97, 106, 97, 116, Cellar.InkLine, 4);
        Draw.Circle(c, 97, 121.5f, 2.4f, Cellar.InkLine);
        c.Restore();
    }

    /// <summary>The little juice cask on its trestle, a bunch of grapes painted on its head.</summary>
    private static void JuiceCask(SKCanvas c)
    {
        float cx = 100, cy = 80, r = 74;
        Draw.Contact(c, cx, 156, 80, 4, 0.4f);
        using var head = Draw.Oval(cx, cy, r, r);
        Draw.Fill(c, head, Ink.Lighter(Cellar.Oak, 0.15f), Cellar.Oak);
        c.Save();
        c.ClipPath(head, antialias: true);
        // This is the great cask's stave method at a smaller size: lines every 24 units across the
        // circle, trimmed by the clip. The copper hoop comes after Restore because part of its
        // stroke needs no trimming.
        for (float x = cx - r; x < cx + r; x += 24)
        {
            Draw.Line(c, x, 0, x, 160, Ink.Alpha(Cellar.OakDark, 0.6f), 2.5f);
        }

        c.Restore();
        Draw.Ring(c, cx, cy, r - 4, Cellar.Edge(Cellar.Copper), 9);
        Draw.Ring(c, cx, cy, r - 4, Cellar.Copper, 6);
        Draw.Ring(c, cx, cy, r - 6, Ink.Alpha(Cellar.CopperLight, 0.7f), 2);
        Draw.Circle(c, cx, cy - 10, 34, Ink.Alpha(Cellar.Paper, 0.92f));
        Draw.Ring(c, cx, cy - 10, 34, Cellar.CopperDark, 3);
        FruitIcon(c, Fruit.Grape, cx, cy - 10, 24);
        // a painted drop: this one is juice
        using var drop = new SKPath();
        // The drop starts 24 right of and 22 below the centre, just outside the painted panel of
        // radius 34 around (cx, cy - 10), so the two don't overlap.
        drop.MoveTo(cx + 24, cy + 22);
        drop.CubicTo(cx + 33, cy + 34, cx + 31, cy + 42, cx + 24, cy + 42);
        drop.CubicTo(cx + 17, cy + 42, cx + 15, cy + 34, cx + 24, cy + 22);
        Draw.Fill(c, drop, Cellar.JuiceLight, Cellar.Juice);
    }

    /// <summary>The juice cask's tap: a bare square stem, or with its brass handle on.</summary>
    private static void JuiceTap(SKCanvas c, bool handle)
    {
        using (var flange = Draw.RRect(26, 2, 38, 18, 6)) { Draw.Body(c, flange, Cellar.CopperDark, 3); }
        using (var body = Draw.RRect(30, 16, 30, 32, 9)) { Draw.Body(c, body, Cellar.Copper, 3.5f); }
        using (var spout = Draw.SoftPoly(5, (35, 44), (55, 44), (53, 74), (37, 74))) { Draw.Body(c, spout, Cellar.Copper, 3); }
        using (var stem = Draw.RRect(39, 6, 12, 14, 2)) { Draw.Part(c, stem, Cellar.HoopLight, 2.5f); }
        // The stem is drawn in both cases and centred near (45, 13). At scale 0.34 the handle's
        // dark socket, about 7.5 units wide, lands on it; otherwise a bare square end sticks out
        // at the top.
        if (handle)
        {
            TapHandle(c, 45, 14, 0.34f, 0);
        }
        else
        {
            // the square end waiting for its handle
            using var end = Draw.RRect(40, 0, 10, 10, 1);
            Draw.Part(c, end, Ink.Lighter(Cellar.HoopLight, 0.2f), 2);
        }
    }

    /// <summary>The brass wing handle of a cask tap, centred on its square socket.</summary>
    private static void TapHandle(SKCanvas c, float cx, float cy, float s, float angle)
    {
        // The wings, boss and socket use a local space some 220 units wide that is scaled, turned
        // and then moved to (cx, cy). The same handle can thus serve as a part on the tap and as a
        // find in the drawer.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using var wings = new SKPath();
        wings.MoveTo(-110, -18);
        wings.CubicTo(-120, -40, -60, -44, -22, -20);
        wings.LineTo(22, -20);
        wings.CubicTo(60, -44, 120, -40, 110, -18);
        wings.CubicTo(120, 6, 60, 22, 22, 14);
        wings.LineTo(-22, 14);
        wings.CubicTo(-60, 22, -120, 6, -110, -18);
        wings.Close();
        Draw.Body(c, wings, Cellar.Brass, 6);
        Draw.Line(c, -90, -24, -40, -28, Ink.Alpha(SKColors.White, 0.55f), 6);
        using (var boss = Draw.Oval(0, -2, 26, 26)) { Draw.Body(c, boss, Cellar.BrassLight, 5); }
        // The socket is a 22 unit square around (0, -2), the same centre as the boss, so it stays
        // in the middle of the hub.
        using (var socket = Draw.RRect(-11, -13, 22, 22, 3)) { Draw.Fill(c, socket, Cellar.InkLine); }
        c.Restore();
    }

    /// <summary>
    /// The 3-cup measure: a glass beaker with a copper handle, foot and rim, three marks up its side
    /// and a copper plate reading 3; filled to <paramref name="cups"/>.
    /// </summary>
    private static void Measure(SKCanvas c, float cx, float cy, float s, int cups)
    {
        c.Save();
        // After the move and the scale, the local point (55, 70) lands on (cx, cy). With (55, 70,
        // 1) nothing shifts and the local coordinates are those of the 110 by 130 picture.
        c.Translate(cx - 55 * s, cy - 70 * s);
        c.Scale(s);
        Draw.Contact(c, 58, 124, 40, 4, 0.4f);
        // the handle behind the glass, on the left
        using var handle = new SKPath();
        handle.MoveTo(30, 40);
        handle.CubicTo(2, 40, 2, 92, 30, 92);
        Draw.Stroke(c, handle, Cellar.Edge(Cellar.Copper), 12);
        Draw.Stroke(c, handle, Cellar.Copper, 8);
        using var glass = new SKPath();
        glass.MoveTo(28, 24);
        glass.LineTo(84, 24);
        glass.LineTo(98, 16);
        glass.LineTo(92, 30);
        glass.LineTo(90, 112);
        glass.LineTo(28, 112);
        glass.Close();
        Draw.Fill(c, glass, Ink.Alpha(Cellar.Wet, 0.4f), Ink.Alpha(Cellar.Wet, 0.25f));
        if (cups > 0)
        {
            // Each cup raises the level by 26 units from the glass floor at y 112: one cup gives
            // 86, two give 60 and three give 34, still below the rim at 24. The argument is meant
            // to be 0 to 3; at 0 no juice or surface is drawn.
            float top = 112 - 26 * cups;
            c.Save();
            c.ClipPath(glass, antialias: true);
            // The block is wider than the glass and goes down to y 120, past its floor. The clip
            // cuts it to the slanted walls, so the shape of the glass can change without touching
            // the juice.
            using var juice = Draw.RRect(20, top, 80, 120 - top, 0);
            Draw.Fill(c, juice, Cellar.JuiceLight, Cellar.Juice);
            using var surface = Draw.Oval(59, top, 31, 4);
            Draw.Fill(c, surface, Ink.Lighter(Cellar.JuiceLight, 0.2f));
            c.Restore();
        }

        // marks at 1, 2 and 3 cups
        for (int k = 1; k <= 3; k++)
        {
            // This is the same formula as for the juice level, so the surface for k cups lies
            // exactly on mark k. Change the 26 or the 112 in both places.
            float y = 112 - 26 * k;
            Draw.Line(c, 70, y, 88, y, Ink.Alpha(SKColors.White, 0.9f), 3);
            Draw.Line(c, 70, y, 88, y, Ink.Alpha(Cellar.CopperDark, 0.6f), 1.2f);
        }

        Draw.Outline(c, glass, Ink.Alpha(Cellar.Edge(Cellar.Wet), 0.9f), 3);
        Draw.Line(c, 36, 32, 36, 104, Ink.Alpha(SKColors.White, 0.6f), 4);
        using (var rim = Draw.RRect(26, 20, 64, 8, 3)) { Draw.Body(c, rim, Cellar.Copper, 2.5f); }
        using (var foot = Draw.RRect(22, 110, 72, 14, 5)) { Draw.Body(c, foot, Cellar.Copper, 3); }
        // the plate: 3
        using (var plate = Draw.Oval(48, 66, 15, 15)) { Draw.Body(c, plate, Cellar.CopperLight, 2.5f); }
        Digit(c, '3', 48, 66, 17, Cellar.CopperDark, 3.5f);
        c.Restore();
    }

    /// <summary>
    /// The platform scale with the 5-cup jug on it, filled to <paramref name="cups"/>; its dial needle
    /// shows the weight, and at four cups the chain is drawn taut and the dial's lamp is lit.
    /// </summary>
    private static void ScaleAndJug(SKCanvas c, int cups)
    {
        Draw.Contact(c, 90, 326, 88, 5, 0.5f);
        // the column and dial on the right, the chain going up from it
        bool balanced = cups == 4;
        // The chain is drawn alike for each fill. Four cups change only the glow behind the dial
        // and the colour of the lamp.
        ChainLinks(c, 160, 0, 160, 22, Cellar.IronLight, Ink.Darker(Cellar.IronLight, 0.2f), 3.5f);
        using (var column = Draw.RRect(152, 80, 16, 224, 5)) { Draw.Body(c, column, Cellar.BrassDark, 3); }
        if (balanced)
        {
            Draw.Glow(c, 160, 52, 38, Cellar.GlassLight, 0.75f);
        }

        using (var dial = Draw.Oval(160, 52, 28, 28)) { Draw.Body(c, dial, Cellar.Brass, 3.5f); }
        Draw.Circle(c, 160, 52, 21, Cellar.Paper);
        for (int k = 0; k <= 5; k++)
        {
            // The scale runs from 1.1 pi (198 degrees) to 1.9 pi (342 degrees), and since y grows
            // downwards it passes over the top of the dial. One cup is 28.8 degrees, and the first
            // and last ticks are thicker.
            float a = MathF.PI * (1.1f + 0.8f * k / 5);
            Draw.Line(c, 160 + MathF.Cos(a) * 14, 52 + MathF.Sin(a) * 14, 160 + MathF.Cos(a) * 20, 52 + MathF.Sin(a) * 20,
                Cellar.InkLine, k == 0 || k == 5 ? 3 : 2);
        }

        // The formula matches the ticks, so the needle points at tick number cups: four cups give
        // 1.74 pi, about 313 degrees, up and to the right. The multiplication by 0.8f comes first
        // and keeps the sum in floats; cups / 5 on its own would be an integer division and give 0
        // for four cups.
        float needle = MathF.PI * (1.1f + 0.8f * cups / 5);
        Draw.Line(c, 160, 52, 160 + MathF.Cos(needle) * 17, 52 + MathF.Sin(needle) * 17, Cellar.Warning, 3);
        Draw.Circle(c, 160, 52, 3.5f, Cellar.InkLine);
        using (var lamp = Draw.Oval(160, 66, 5, 4)) { Draw.Fill(c, lamp, balanced ? Cellar.GlassLight : Ink.Darker(Cellar.Glass, 0.4f)); }

        // the platform
        using (var platform = Draw.RRect(6, 294, 168, 28, 8)) { Draw.Body(c, platform, Cellar.Iron, 3.5f); }
        using (var plateTop = Draw.RRect(12, 288, 150, 12, 5)) { Draw.Body(c, plateTop, Cellar.Brass, 3); }

        // the jug of green glass
        using var jug = new SKPath();
        jug.MoveTo(30, 290);
        jug.LineTo(24, 176);
        jug.CubicTo(22, 156, 40, 152, 50, 146);
        jug.LineTo(50, 138);
        jug.LineTo(100, 138);
        jug.LineTo(112, 128);
        jug.LineTo(110, 146);
        jug.CubicTo(120, 152, 128, 158, 126, 176);
        jug.LineTo(120, 290);
        jug.Close();
        using var handle = new SKPath();
        handle.MoveTo(30, 172);
        handle.CubicTo(-6, 170, -4, 244, 28, 246);
        // The handle goes down before the jug, and the jug's translucent glass is then laid over
        // the joints.
        Draw.Stroke(c, handle, Cellar.Edge(Cellar.Glass), 14);
        Draw.Stroke(c, handle, Ink.Mix(Cellar.Glass, Cellar.GlassLight, 0.3f), 9);
        Draw.Fill(c, jug, Ink.Alpha(Cellar.GlassLight, 0.45f), Ink.Alpha(Cellar.Glass, 0.55f));
        if (cups > 0)
        {
            // A cup is 26 units here too, as in the measure, but counted from y 288: four cups
            // stand at 184 and five at 158, inside the shoulder below the neck. Above five the
            // level would climb into the neck.
            float top = 288 - 26 * cups;
            c.Save();
            c.ClipPath(jug, antialias: true);
            // The block overlaps the jug on all sides but the top, and the clip to the jug shapes
            // it. Restore must come before the marks and the outline, or the clip would trim them.
            using var juice = Draw.RRect(0, top, 140, 300 - top, 0);
            Draw.Fill(c, juice, Cellar.JuiceLight, Cellar.Juice);
            using var surface = Draw.Oval(75, top, 50, 5);
            Draw.Fill(c, surface, Ink.Lighter(Cellar.JuiceLight, 0.2f));
            c.Restore();
        }

        for (int k = 1; k <= 5; k++)
        {
            // The marks repeat the juice formula, so the surface for k cups meets mark k. They are
            // drawn after the juice in order to stay readable on a full jug.
            float y = 288 - 26 * k;
            Draw.Line(c, 92, y, 116, y, Ink.Alpha(SKColors.White, 0.9f), 3);
            Draw.Line(c, 92, y, 116, y, Ink.Alpha(Cellar.GlassDark, 0.6f), 1.2f);
        }

        Draw.Outline(c, jug, Cellar.Edge(Cellar.Glass), 3.5f);
        Draw.Line(c, 36, 186, 40, 280, Ink.Alpha(SKColors.White, 0.55f), 5);
        // a copper tag on the neck: 5
        Draw.Line(c, 60, 144, 56, 160, Cellar.CopperDark, 2);
        using (var tag = Draw.Oval(52, 174, 16, 16)) { Draw.Body(c, tag, Cellar.CopperLight, 2.5f); }
        Digit(c, '5', 52, 174, 18, Cellar.CopperDark, 3.5f);
    }

    /// <summary>The juice running from the tap into the measure.</summary>
    private static void TapStream(SKCanvas c)
    {
        // The stream fills the whole 60 unit height of its picture, so its length on the stage is
        // set by the picture's size.
        using var stream = Draw.RRect(9, 0, 12, 60, 6);
        Draw.FillH(c, stream, Cellar.JuiceLight, Cellar.Juice);
        Draw.Line(c, 12, 4, 12, 54, Ink.Alpha(SKColors.White, 0.4f), 2);
    }

    /// <summary>The arc of juice from the tilted measure's spout down into the jug.</summary>
    private static void PourStream(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.MoveTo(10, 20);
        arc.CubicTo(50, 4, 90, 18, 106, 70);
        // The same curve is stroked twice, 11 wide in dark juice and then 5 wide in light, which
        // leaves a darker border of 3 units on each side. It runs from the upper left to the lower
        // right.
        Draw.Stroke(c, arc, Cellar.Juice, 11);
        Draw.Stroke(c, arc, Cellar.JuiceLight, 5);
        Draw.Circle(c, 104, 74, 5, Cellar.Juice);
    }

    /// <summary>The jug's juice splashing down the drain.</summary>
    private static void Splash(SKCanvas c)
    {
        using var wave = new SKPath();
        wave.MoveTo(20, 60);
        wave.CubicTo(40, 30, 60, 50, 80, 24);
        wave.CubicTo(100, 50, 120, 30, 140, 60);
        wave.Close();
        Draw.Fill(c, wave, Cellar.JuiceLight, Cellar.Juice);
        // The drops lie roughly mirrored about x 80, the wave's middle peak, with the largest
        // above it.
        foreach (var (x, y, r) in new[] { (46f, 16f, 6f), (80f, 8f, 7f), (114f, 18f, 5f), (28f, 34f, 4f), (134f, 38f, 4f) })
        {
            Draw.Circle(c, x, y, r, Cellar.JuiceLight);
        }
    }

    // ---- shapes ----

    /// <summary>A fruit of the labels and wheels, centred at (cx, cy), r its half size.</summary>
    private static void FruitIcon(SKCanvas c, Fruit fruit, float cx, float cy, float r)
    {
        // Line width grows with the icon but never falls below 1.5, so small labels stay legible:
        // r 10 would give 1.2 and is raised to 1.5, while r 38 gives 4.56.
        float line = Math.Max(1.5f, r * 0.12f);
        switch (fruit)
        {
            case Fruit.Grape:
                Draw.Line(c, cx, cy - r * 0.75f, cx + r * 0.15f, cy - r, Cellar.OakDark, line * 1.4f);
                using (var leaf = Draw.Oval(cx + r * 0.42f, cy - r * 0.8f, r * 0.34f, r * 0.17f)) { Draw.Fill(c, leaf, Cellar.Leaf); }
                // Six grapes form rows of three, two and one, given as fractions of r. Each is a
                // dark disc of 0.27r under a coloured one of 0.22r, so the rim is 0.05r, and the
                // extra 0.1r moves the bunch down from the stalk.
                foreach (var (dx, dy) in new[] { (-0.5f, -0.45f), (0f, -0.45f), (0.5f, -0.45f), (-0.25f, 0f), (0.25f, 0f), (0f, 0.45f) })
                {
                    Draw.Circle(c, cx + dx * r, cy + dy * r + r * 0.1f, r * 0.27f, Cellar.Edge(Cellar.Grape));
                    Draw.Circle(c, cx + dx * r, cy + dy * r + r * 0.1f, r * 0.22f, Cellar.Grape);
                    Draw.Circle(c, cx + dx * r - r * 0.07f, cy + dy * r + r * 0.03f, r * 0.07f, Ink.Alpha(SKColors.White, 0.6f));
                }

                break;
            case Fruit.Cherry:
                // One path holds both stalks, and the second MoveTo starts a new one. They meet at
                // (cx + 0.2r, cy - 0.9r), and their lower ends lie inside the cherries, which are
                // drawn afterwards and hide them.
                using (var stems = new SKPath())
                {
                    stems.MoveTo(cx - r * 0.45f, cy + r * 0.2f);
                    stems.QuadTo(cx - r * 0.2f, cy - r * 0.5f, cx + r * 0.2f, cy - r * 0.9f);
                    stems.MoveTo(cx + r * 0.45f, cy + r * 0.3f);
                    stems.QuadTo(cx + r * 0.3f, cy - r * 0.4f, cx + r * 0.2f, cy - r * 0.9f);
                    Draw.Stroke(c, stems, Cellar.OakDark, line * 1.2f);
                }

                using (var leaf = Draw.Oval(cx + r * 0.5f, cy - r * 0.85f, r * 0.32f, r * 0.15f)) { Draw.Fill(c, leaf, Cellar.Leaf); }
                foreach (var (dx, dy) in new[] { (-0.45f, 0.45f), (0.45f, 0.55f) })
                {
                    Draw.Circle(c, cx + dx * r, cy + dy * r, r * 0.38f, Cellar.Edge(Cellar.Cherry));
                    Draw.Circle(c, cx + dx * r, cy + dy * r, r * 0.33f, Cellar.Cherry);
                    Draw.Circle(c, cx + dx * r - r * 0.12f, cy + dy * r - r * 0.12f, r * 0.09f, Ink.Alpha(SKColors.White, 0.7f));
                }

                break;
            case Fruit.Pear:
                using (var pear = new SKPath())
                {
                    pear.MoveTo(cx, cy - r * 0.75f);
                    pear.CubicTo(cx + r * 0.35f, cy - r * 0.75f, cx + r * 0.3f, cy - r * 0.2f, cx + r * 0.55f, cy + r * 0.25f);
                    pear.CubicTo(cx + r * 0.8f, cy + r * 0.75f, cx + r * 0.4f, cy + r, cx, cy + r);
                    pear.CubicTo(cx - r * 0.4f, cy + r, cx - r * 0.8f, cy + r * 0.75f, cx - r * 0.55f, cy + r * 0.25f);
                    pear.CubicTo(cx - r * 0.3f, cy - r * 0.2f, cx - r * 0.35f, cy - r * 0.75f, cx, cy - r * 0.75f);
                    pear.Close();
                    Draw.Fill(c, pear, Ink.Lighter(Cellar.Pear, 0.15f), Ink.Darker(Cellar.Pear, 0.15f));
                    Draw.Outline(c, pear, Cellar.Edge(Cellar.Pear), line);
                }

                Draw.Line(c, cx, cy - r * 0.72f, cx + r * 0.08f, cy - r, Cellar.OakDark, line * 1.3f);
                using (var leaf = Draw.Oval(cx + r * 0.35f, cy - r * 0.9f, r * 0.3f, r * 0.13f)) { Draw.Fill(c, leaf, Cellar.Leaf); }
                Draw.Circle(c, cx - r * 0.25f, cy + r * 0.35f, r * 0.1f, Ink.Alpha(SKColors.White, 0.55f));
                break;
            // The lemon is the fallback, so a fruit added to the enum without a case of its own is
            // drawn as a lemon and raises no error.
            default:
                using (var lemon = new SKPath())
                {
                    lemon.MoveTo(cx - r, cy);
                    lemon.CubicTo(cx - r * 0.7f, cy - r * 0.75f, cx + r * 0.7f, cy - r * 0.75f, cx + r, cy);
                    lemon.CubicTo(cx + r * 0.7f, cy + r * 0.75f, cx - r * 0.7f, cy + r * 0.75f, cx - r, cy);
                    lemon.Close();
                    Draw.Fill(c, lemon, Ink.Lighter(Cellar.Lemon, 0.15f), Ink.Darker(Cellar.Lemon, 0.1f));
                    Draw.Outline(c, lemon, Cellar.Edge(Cellar.Lemon), line);
                }

                using (var leaf = Draw.Oval(cx + r * 0.2f, cy - r * 0.6f, r * 0.3f, r * 0.13f)) { Draw.Fill(c, leaf, Cellar.Leaf); }
                Draw.Circle(c, cx - r * 0.35f, cy - r * 0.15f, r * 0.1f, Ink.Alpha(SKColors.White, 0.6f));
                break;
        }
    }

    /// <summary>A teacup-like measuring cup, the unit of the gate's plate.</summary>
    private static void CupIcon(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var cup = new SKPath();
        cup.MoveTo(cx - r, cy - r * 0.6f);
        cup.LineTo(cx + r, cy - r * 0.6f);
        cup.CubicTo(cx + r, cy + r * 0.6f, cx + r * 0.5f, cy + r * 0.8f, cx, cy + r * 0.8f);
        cup.CubicTo(cx - r * 0.5f, cy + r * 0.8f, cx - r, cy + r * 0.6f, cx - r, cy - r * 0.6f);
        cup.Close();
        Draw.Fill(c, cup, color);
        using var handle = new SKPath();
        // The ring's left part runs into the cup in the same colour, so no join shows. With the
        // ear the icon reaches about 1.5r to the right of cx but only r to the left, which matters
        // when centring it.
        handle.AddCircle(cx + r * 1.15f, cy - r * 0.05f, r * 0.38f);
        Draw.Stroke(c, handle, color, Math.Max(2, r * 0.22f));
    }

    /// <summary>An open hand, palm out, for the warning tag.</summary>
    private static void HandIcon(SKCanvas c, float cx, float cy, float r)
    {
        using var palm = Draw.RRect(cx - r * 0.75f, cy - r * 0.1f, r * 1.5f, r * 1.1f, r * 0.45f);
        Draw.Fill(c, palm, Cellar.InkLine);
        for (int i = 0; i < 4; i++)
        {
            float x = cx - r * 0.56f + i * r * 0.37f;
            // The four fingers are 0.37r apart, and the middle two rise to 0.95r instead of 0.8r.
            // Each is r long, so its lower end overlaps the palm, which begins at 0.1r above cy.
            using var finger = Draw.RRect(x - r * 0.15f, cy - r * (i is 1 or 2 ? 0.95f : 0.8f), r * 0.3f, r, r * 0.15f);
            Draw.Fill(c, finger, Cellar.InkLine);
        }

        using var thumb = Draw.RRect(cx - r * 1.1f, cy + r * 0.05f, r * 0.6f, r * 0.3f, r * 0.15f);
        Draw.Fill(c, thumb, Cellar.InkLine);
    }

    /// <summary>
    /// A digit drawn as round strokes, centred at (cx, cy), h high; the cellar's own lettering for
    /// plates, labels and marks.
    /// </summary>
    private static void Digit(SKCanvas c, char digit, float cx, float cy, float h, SKColor color, float width)
    {
        // The digit's cell is 0.6 of its height wide, and P maps u and v from 0 to 1 onto it, with
        // v growing downwards. For h 40 at (108, 46) the cell starts at (96, 26), so P(0.7, 1) is
        // (112.8, 66). The stroke's width comes on top of this size.
        float w = h * 0.6f, x0 = cx - w / 2, y0 = cy - h / 2;
        (float, float) P(float u, float v) => (x0 + u * w, y0 + v * h);
        // The three helpers below all add to this one path: M lifts the pen, L draws a line and C
        // a curve, each in cell units. Order matters, since L and C go on from where the last call
        // ended.
        using var p = new SKPath();
        void M(float u, float v) { var (x, y) = P(u, v); p.MoveTo(x, y); }
        void L(float u, float v) { var (x, y) = P(u, v); p.LineTo(x, y); }
        void C(float u1, float v1, float u2, float v2, float u3, float v3)
        {
            var (a, b) = P(u1, v1);
            var (d, e) = P(u2, v2);
            var (f, g) = P(u3, v3);
            p.CubicTo(a, b, d, e, f, g);
        }

        switch (digit)
        {
            case '0':
                // Control points may lie outside 0 to 1 because the curve only leans towards them:
                // here 1.05 brings the right side to about 0.91 of the cell's width.
                M(0.5f, 0); C(1.05f, 0, 1.05f, 1, 0.5f, 1); C(-0.05f, 1, -0.05f, 0, 0.5f, 0);
                break;
            case '1':
                M(0.2f, 0.22f); L(0.58f, 0); L(0.58f, 1); M(0.25f, 1); L(0.9f, 1);
                break;
            case '2':
                M(0.08f, 0.26f); C(0.12f, -0.06f, 0.92f, -0.08f, 0.9f, 0.3f); C(0.88f, 0.52f, 0.4f, 0.7f, 0.08f, 1); L(0.94f, 1);
                break;
            case '3':
                M(0.1f, 0.14f); C(0.35f, -0.06f, 0.9f, 0, 0.86f, 0.25f); C(0.82f, 0.44f, 0.6f, 0.47f, 0.4f, 0.47f);
                C(0.7f, 0.47f, 0.94f, 0.58f, 0.9f, 0.78f); C(0.86f, 1.02f, 0.3f, 1.06f, 0.06f, 0.86f);
                break;
            case '4':
                M(0.7f, 1); L(0.7f, 0); L(0.04f, 0.7f); L(0.98f, 0.7f);
                break;
            case '5':
                M(0.88f, 0.02f); L(0.22f, 0.02f); L(0.14f, 0.46f); C(0.4f, 0.34f, 0.94f, 0.38f, 0.92f, 0.7f);
                C(0.9f, 1.04f, 0.32f, 1.06f, 0.06f, 0.86f);
                break;
            case '8':
                // Both loops start and end at the waist, v 0.47, the upper one first, so the whole
                // figure is one unbroken stroke.
                M(0.5f, 0.47f); C(0.1f, 0.42f, 0.1f, 0, 0.5f, 0); C(0.9f, 0, 0.9f, 0.42f, 0.5f, 0.47f);
                C(0.02f, 0.52f, 0.02f, 1, 0.5f, 1); C(0.98f, 1, 0.98f, 0.52f, 0.5f, 0.47f);
                break;
            case '9':
                M(0.9f, 0.35f); C(0.9f, 0.75f, 0.08f, 0.75f, 0.1f, 0.33f); C(0.12f, -0.08f, 0.9f, -0.08f, 0.9f, 0.35f);
                C(0.9f, 0.8f, 0.6f, 1, 0.2f, 1);
                break;
            default:
                // Only 0 to 5, 8 and 9 have shapes. Anything else throws before the stroke is
                // made, so a wrong character stops the picture instead of leaving a blank.
                throw new ArgumentOutOfRangeException(nameof(digit), digit, "the cellar's lettering has no such digit");
        }

        Draw.Stroke(c, p, color, width);
    }
}
