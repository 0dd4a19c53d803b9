/*
 * Paints the bakery's right-hand props as layered Skia shapes, in pixel coordinates chosen to fit
 * the canvas sizes that Write passes for the PNGs. Write calls a painter once per picture and,
 * where a prop changes during play, once per state; the small icon methods serve the chalkboard.
 * Nothing is stored between calls, but inside a painter the order of drawing matters, because
 * later shapes cover or tint earlier ones. The clues agree because they share shapes: KeyShape
 * gives the board's tin, the loaf and the lock's recess, and BubbleLabel marks both the yeast step
 * and the yeast jar.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The bakery's right-hand wall: the recipe board, the order ticket, jars, sink, cake stand and dumbwaiter.</summary>
internal static partial class Stage15Bakery
{
    // ---------------------------------------------------------------- the chalkboard

    /// <summary>
    /// The key loaf's recipe in seven numbered pictures: flour, yeast, water, knead, rest under the
    /// towel, the key tin, the oven; and in its corner what to do when a batch goes wrong.
    /// </summary>
    private static void Chalkboard(SKCanvas c)
    {
        using (var frame = Draw.RRect(0, 0, 380, 260, 14))
        {
            Draw.Shadow(c, frame, 6, Ink.Alpha(P.InkLine, 0.5f));
            Draw.Fill(c, frame, P.WoodLight, P.WoodDark);
            Draw.Outline(c, frame, Edge(P.Wood), 4);
        }

        using (var slate = Draw.RRect(14, 14, 352, 232, 8))
        {
            Draw.Fill(c, slate, Ink.Lighter(P.Slate, 0.06f), P.Slate);
        }

        // smudges of old chalk
        var rng = new Random(1520);
        // The fixed seed gives the same smudges on every run. Each pass takes three numbers in the
        // order x, y, radius, so an extra draw from rng would move every smudge after it. Radii
        // run from 14 to 30 with centres from x = 30, so a smudge may spill faintly over the
        // frame; nothing clips it.
        for (int i = 0; i < 12; i++)
        {
            Draw.Circle(c, 30 + (float)rng.NextDouble() * 320, 30 + (float)rng.NextDouble() * 200, 14 + (float)rng.NextDouble() * 16,
                Ink.Alpha(P.Chalk, 0.035f));
        }

        // heading: this is the key loaf, and it goes up the dumbwaiter
        using (var loaf = KeyShape(76, 38, 0.3f))
        {
            // At scale 0.3 the key spans about x 52 to 96, which leaves room for the arrow
            // starting at 118.
            Draw.Fill(c, loaf, Ink.Alpha(P.ChalkYellow, 0.25f));
            Draw.Stroke(c, loaf, P.ChalkYellow, 2.5f);
        }

        ChalkArrow(c, 118, 38, 146, 38);
        DumbwaiterIcon(c, 172, 38);
        Draw.Line(c, 204, 26, 352, 26, Ink.Alpha(P.Chalk, 0.35f), 2);
        Draw.Line(c, 204, 50, 330, 50, Ink.Alpha(P.Chalk, 0.25f), 2);

        float[] xs = [62, 148, 234, 320];
        // Steps run left to right, four in the upper row and three in the lower. Step 5, for
        // example, takes column 5 % 4 = 1 and the lower row, so it lands at (148, 196) with the
        // number 6. The lower row's fourth column stays free for the spoilt-batch rule.
        for (int step = 0; step < 7; step++)
        {
            float cx = xs[step % 4];
            float cy = step < 4 ? 108 : 196;
            StepNumber(c, step + 1, cx - 34, cy - 38);
            switch (step)
            {
                case 0: SackIcon(c, cx + 4, cy + 2); break;
                case 1: YeastIcon(c, cx + 4, cy + 2); break;
                case 2: JugIcon(c, cx + 4, cy + 2); break;
                case 3: KneadIcon(c, cx + 4, cy + 4); break;
                case 4: RestIcon(c, cx + 4, cy + 6); break;
                case 5: TinIcon(c, cx + 6, cy + 6); break;
                default: OvenIcon(c, cx + 4, cy + 4); break;
            }

            // An arrow leads to the next picture in the same row, so the row's last step and the
            // final step get none. After step 3 it would run to x = 372, past the slate's edge at
            // 366, and after step 6 to 286, across the divider at 280.
            if (step % 4 != 3 && step != 6)
            {
                ChalkArrow(c, cx + 30, cy + 26, cx + 52, cy + 26);
            }
        }

        // the corner rule: a spoilt batch goes in the bin, and it starts again from 1
        Draw.Line(c, 280, 150, 280, 236, Ink.Alpha(P.Chalk, 0.45f), 2.5f);
        using (var lump = Draw.SoftPoly(6, (298, 176), (310, 160), (334, 162), (348, 176), (322, 184)))
        {
            Draw.Fill(c, lump, Ink.Alpha(P.Chalk, 0.3f));
            Draw.Stroke(c, lump, Ink.Alpha(P.Chalk, 0.85f), 2.5f);
        }

        // The cross goes over the lump, so it has to be drawn after it.
        Draw.Line(c, 304, 154, 342, 186, P.ChalkPink, 3.5f);
        Draw.Line(c, 342, 154, 304, 186, P.ChalkPink, 3.5f);
        ChalkArrow(c, 322, 190, 322, 204);
        using (var bin = Draw.Poly((306, 208), (338, 208), (334, 236), (310, 236)))
        {
            Draw.Stroke(c, bin, Ink.Alpha(P.Chalk, 0.9f), 2.5f);
        }

        // round arrow back to step 1
        using (var again = new SKPath())
        {
            // Skia measures angles clockwise from the right, so this starts at the bottom of the
            // ring, passes the left and the top, and stops at 340 degrees, a little above the
            // right-hand side. The missing 110 degrees keep it from reading as a plain circle.
            again.AddArc(new SKRect(290, 206, 306, 222), 90, 250);
            Draw.Stroke(c, again, P.ChalkGreen, 2.5f);
        }

        // The two strokes meet at (296, 206), on the top of the ring, which is centred at (298,
        // 214) with radius 8. Move them together with the arc.
        Draw.Line(c, 296, 206, 302, 202, P.ChalkGreen, 2.5f);
        Draw.Line(c, 296, 206, 302, 211, P.ChalkGreen, 2.5f);
        Draw.Circle(c, 298, 232, 7, Ink.Alpha(P.ChalkGreen, 0.0f));
        GuestRoomKit.Digit(c, 1, 291, 224, 14, P.ChalkGreen, 2.5f);

        // the chalk ledge with a stub of chalk
        using (var ledge = Draw.RRect(24, 246, 332, 10, 4))
        {
            // The ledge starts at y = 246, exactly where the slate ends (14 + 232).
            Draw.Fill(c, ledge, P.WoodDark);
        }

        // The stub spans y 242 to 250 and comes after the ledge, so it overlaps the ledge's upper
        // edge and looks as if it rests there.
        using var stub = Draw.RRect(300, 242, 26, 8, 4);
        Draw.Fill(c, stub, P.Chalk);
    }

    /// <summary>
    /// Places a ringed number from its corner, not its centre. The ring's centre is (x + 10, y +
    /// 10) and its radius 12, so it reaches 2 pixels above and to the left of the point given.
    /// </summary>
    private static void StepNumber(SKCanvas c, int n, float x, float y)
    {
        Draw.Ring(c, x + 10, y + 10, 12, Ink.Alpha(P.Chalk, 0.8f), 2.2f);
        GuestRoomKit.Digit(c, n, x + 5.5f, y + 2.5f, 15, P.Chalk, 2.6f);
    }

    /// <summary>
    /// Draws a line with an open head at (x1, y1). Each head stroke is 8 long and points back along
    /// the line, turned 0.6 radians to one side. For an arrow to the right the angle is 0, so the
    /// strokes end about 6.6 pixels behind the tip and 4.5 above or below it.
    /// </summary>
    private static void ChalkArrow(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        var col = Ink.Alpha(P.Chalk, 0.7f);
        Draw.Line(c, x0, y0, x1, y1, col, 2.5f);
        float a = MathF.Atan2(y1 - y0, x1 - x0);
        for (int side = -1; side <= 1; side += 2)
        {
            float b = a + MathF.PI + side * 0.6f;
            Draw.Line(c, x1, y1, x1 + MathF.Cos(b) * 8, y1 + MathF.Sin(b) * 8, col, 2.5f);
        }
    }

    /// <summary>
    /// Gives the icons their chalk look: a faint fill, then a full-strength line over it so that
    /// the fill can't dull the edge. The path still belongs to the caller, who disposes it.
    /// </summary>
    private static void ChalkShape(SKCanvas c, SKPath path, SKColor col, float fill = 0.22f)
    {
        Draw.Fill(c, path, Ink.Alpha(col, fill));
        Draw.Stroke(c, path, col, 2.6f);
    }

    /// <summary>
    /// The arrow runs from cy + 8 to cy - 8, which is upwards because y grows down the canvas. It
    /// repeats the sign on the real hatch's brass plate.
    /// </summary>
    private static void DumbwaiterIcon(SKCanvas c, float cx, float cy)
    {
        using var box = Draw.RRect(cx - 16, cy - 14, 32, 28, 3);
        ChalkShape(c, box, P.Chalk, 0.1f);
        ChalkArrow(c, cx, cy + 8, cx, cy - 8);
    }

    private static void SackIcon(SKCanvas c, float cx, float cy)
    {
        using var sack = new SKPath();
        sack.MoveTo(cx - 6, cy - 26);
        sack.CubicTo(cx - 16, cy - 14, cx - 26, cy, cx - 24, cy + 16);
        // The bottom sags to about cy + 23.5, not cy + 26: with both ends at 16 and both handles
        // at 26, a cubic covers three quarters of the difference.
        sack.CubicTo(cx - 22, cy + 26, cx + 22, cy + 26, cx + 24, cy + 16);
        sack.CubicTo(cx + 26, cy, cx + 16, cy - 14, cx + 6, cy - 26);
        sack.Close();
        ChalkShape(c, sack, P.Chalk);
        Draw.Line(c, cx - 8, cy - 22, cx + 8, cy - 22, P.ChalkPink, 3);
        WheatSheaf(c, cx, cy + 8, 0.42f, P.ChalkYellow);
    }

    private static void YeastIcon(SKCanvas c, float cx, float cy)
    {
        using var jar = Draw.RRect(cx - 18, cy - 18, 36, 44, 8);
        ChalkShape(c, jar, P.ChalkGreen);
        using var lid = Draw.RRect(cx - 14, cy - 26, 28, 9, 3);
        ChalkShape(c, lid, P.Chalk);
        // The same mark is on the label in YeastJar, which is how the player links this step to
        // the jar.
        BubbleLabel(c, cx, cy + 6, 0.9f, P.Chalk);
    }

    /// <summary>The yeast's mark: three bubbles, rising.</summary>
    private static void BubbleLabel(SKCanvas c, float cx, float cy, float s, SKColor ink)
    {
        // Offsets, radii and line widths all scale with s, so the mark keeps its proportions from
        // the board (0.9) up to the large item picture (1.1 * 1.7).
        Draw.Ring(c, cx - 6 * s, cy + 4 * s, 5 * s, ink, 2.2f * s);
        Draw.Ring(c, cx + 5 * s, cy + 1 * s, 4 * s, ink, 2.2f * s);
        Draw.Ring(c, cx - 1 * s, cy - 8 * s, 3.2f * s, ink, 2f * s);
    }

    private static void JugIcon(SKCanvas c, float cx, float cy)
    {
        var water = Ink.Lighter(P.Water, 0.3f);
        using var jug = new SKPath();
        jug.MoveTo(cx - 14, cy - 20);
        jug.LineTo(cx + 12, cy - 20);
        jug.CubicTo(cx + 22, cy, cx + 20, cy + 20, cx + 12, cy + 24);
        jug.LineTo(cx - 14, cy + 24);
        jug.CubicTo(cx - 22, cy + 20, cx - 22, cy, cx - 14, cy - 20);
        // This point lies up and to the left of the start, so closing the path from here forms the
        // pouring lip.
        jug.LineTo(cx - 22, cy - 24);
        jug.Close();
        ChalkShape(c, jug, P.Chalk, 0.12f);
        using var handle = new SKPath();
        // Starting at the top and sweeping 180 degrees clockwise gives the right half of the oval,
        // so the handle bulges away from the jug.
        handle.AddArc(new SKRect(cx + 10, cy - 12, cx + 30, cy + 12), -90, 180);
        Draw.Stroke(c, handle, P.Chalk, 2.6f);
        using var drop = FlamePath(cx - 26, cy + 6, 14);
        using var flip = new SKPath();
        // Reuses the flame outline as a water drop by mirroring it about y = cy - 2. The flame
        // spans cy - 8 to cy + 6, so the drop spans cy - 10 to cy + 4 with its point at the
        // bottom. The result goes into a second path, and both are disposed.
        drop.Transform(SKMatrix.CreateScale(1, -1, cx - 26, cy - 2), flip);
        ChalkShape(c, flip, water, 0.5f);
        Draw.Line(c, cx - 12, cy - 10, cx + 10, cy - 10, Ink.Alpha(water, 0.9f), 2.5f);
    }

    private static void KneadIcon(SKCanvas c, float cx, float cy)
    {
        // a hand pushing down into a ball of dough, the dough bulging out either side
        using var ball = new SKPath();
        ball.MoveTo(cx - 28, cy + 22);
        ball.CubicTo(cx - 30, cy + 8, cx - 18, cy + 4, cx - 10, cy + 8);
        ball.LineTo(cx + 10, cy + 8);
        ball.CubicTo(cx + 18, cy + 4, cx + 30, cy + 8, cx + 28, cy + 22);
        ball.Close();
        ChalkShape(c, ball, P.Chalk, 0.3f);
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(cx - 11, cy - 8, cx + 11, cy + 10), 6, 6);
        for (int f = 0; f < 4; f++)
        {
            // Fingers are 5 wide at steps of 5.6, which leaves a thin gap. The Math.Abs term
            // lowers the outer two by 4.5 and the inner two by 1.5, so the middle fingers are
            // longer. They end at cy - 4, inside the palm that starts at cy - 8, so the shapes can
            // merge.
            float fx = cx - 10 + f * 5.6f;
            hand.AddRoundRect(new SKRect(fx, cy - 26 + Math.Abs(f - 1.5f) * 3, fx + 5, cy - 4), 2.5f, 2.5f);
        }

        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(cx - 6, cy - 4, cx, cy + 12), 3, 3);
        // Turn first, then shift: the pivot is given in canvas coordinates, so a thumb moved
        // beforehand would swing round a point outside its own middle.
        thumb.Transform(SKMatrix.CreateRotationDegrees(50, cx - 3, cy + 6));
        thumb.Offset(-10, -2);
        hand.AddPath(thumb);
        // Merging removes the outlines inside the hand; otherwise the stroke would show seams
        // where fingers, thumb and palm overlap. Simplify can return null, and the fallback is a
        // copy so that hand and merged are separate objects to dispose.
        using var merged = hand.Simplify() ?? new SKPath(hand);
        ChalkShape(c, merged, P.ChalkPink, 0.3f);
        // push marks
        Draw.Line(c, cx - 24, cy - 10, cx - 18, cy - 4, Ink.Alpha(P.Chalk, 0.7f), 2);
        Draw.Line(c, cx + 24, cy - 10, cx + 18, cy - 4, Ink.Alpha(P.Chalk, 0.7f), 2);
    }

    private static void RestIcon(SKCanvas c, float cx, float cy)
    {
        using var bowl = new SKPath();
        bowl.MoveTo(cx - 24, cy + 2);
        bowl.CubicTo(cx - 22, cy + 20, cx + 22, cy + 20, cx + 24, cy + 2);
        bowl.Close();
        ChalkShape(c, bowl, P.Chalk, 0.15f);
        // The cloth begins and ends on the same two points as the bowl's rim, (cx ± 24, cy + 2),
        // so the two shapes close on each other without a gap.
        using var cloth = new SKPath();
        cloth.MoveTo(cx - 24, cy + 2);
        cloth.CubicTo(cx - 20, cy - 18, cx + 20, cy - 18, cx + 24, cy + 2);
        cloth.Close();
        ChalkShape(c, cloth, P.ChalkGreen, 0.2f);
        for (int i = -1; i <= 1; i++)
        {
            Draw.Line(c, cx + i * 10, cy - 12, cx + i * 12, cy + 2, Ink.Alpha(P.ChalkGreen, 0.8f), 2);
        }

        Draw.Line(c, cx - 20, cy - 6, cx + 20, cy - 6, Ink.Alpha(P.ChalkGreen, 0.8f), 2);
        // z z: it sleeps a while
        foreach (var (zx, zy, s) in new[] { (cx + 18f, cy - 26f, 9f), (cx + 30f, cy - 36f, 6f) })
        {
            // The path is left open on purpose: closing it would add a fourth stroke from the last
            // corner back to the first.
            using var z = new SKPath();
            z.MoveTo(zx - s / 2, zy - s / 2);
            z.LineTo(zx + s / 2, zy - s / 2);
            z.LineTo(zx - s / 2, zy + s / 2);
            z.LineTo(zx + s / 2, zy + s / 2);
            Draw.Stroke(c, z, P.Chalk, 2.2f);
        }
    }

    private static void TinIcon(SKCanvas c, float cx, float cy)
    {
        using var tin = KeyShape(cx + 2, cy - 4, 0.34f);
        ChalkShape(c, tin, P.ChalkYellow, 0.2f);
        // The hole must get the same centre and scale as the tin, since KeyHole works out its
        // place from them.
        using var hole = KeyHole(cx + 2, cy - 4, 0.34f);
        Draw.Stroke(c, hole, P.ChalkYellow, 2);
    }

    private static void OvenIcon(SKCanvas c, float cx, float cy)
    {
        using var arch = ArchPath(cx - 24, cy - 24, 48, 40);
        ChalkShape(c, arch, P.Chalk, 0.12f);
        using var loaf = KeyShape(cx + 1, cy - 2, 0.18f);
        Draw.Stroke(c, loaf, P.ChalkYellow, 2);
        // Passing a chalk colour makes Flame draw just an outline instead of its orange fill. The
        // single flame marks the step as baking; the heat to use is told by the ticket.
        Flame(c, cx, cy + 30, 14, P.ChalkPink);
    }

    // ---------------------------------------------------------------- the order ticket

    /// <summary>The order that came down the dumbwaiter: one key loaf, baked at two flames, sent up.</summary>
    private static void Ticket(SKCanvas c)
    {
        // The torn lower edge alternates between y = 128 and 134.
        using (var paper = Draw.Poly((10, 16), (100, 16), (100, 128), (92, 134), (84, 128), (76, 134), (68, 128), (60, 134),
                   (52, 128), (44, 134), (36, 128), (28, 134), (20, 128), (10, 134)))
        {
            Draw.Shadow(c, paper, 5, Ink.Alpha(P.InkLine, 0.45f));
            Draw.Fill(c, paper, P.Paper, Ink.Darker(P.Paper, 0.08f));
            Draw.Outline(c, paper, Ink.Alpha(Edge(P.Paper), 0.8f), 2);
        }

        // the clip on its string
        Draw.Line(c, 55, 0, 55, 12, Ink.Alpha(P.Linen, 0.8f), 2.5f);
        using (var clip = Draw.RRect(36, 8, 38, 16, 4))
        {
            Draw.Fill(c, clip, P.IronLight, P.Iron);
        }

        Draw.Line(c, 18, 30, 92, 30, Ink.Alpha(P.Wine, 0.5f), 2);
        // The key reaches 80 * s to the left of its centre but only 66 * s to the right, so it is
        // placed at 60 to look balanced on paper centred at 55.
        KeyLoaf(c, 60, 58, 0.44f, P.Crust, true);
        // Two flames match the left oven mouth in Mouths. The count is written separately in both
        // places, so change them together. With a gap of 30 * 0.78 = 23.4 they stand at x = 43.3
        // and 66.7.
        Flames(c, 2, 55, 108, 30);
        Draw.Line(c, 18, 116, 92, 116, Ink.Alpha(P.Wine, 0.5f), 2);
    }

    // ---------------------------------------------------------------- jars

    private static void GlassJars(SKCanvas c)
    {
        // sugar, raisins and seeds in green glass, each with its picture on the label
        Jar(c, 36, 48, 30, 50, P.Flour, 0);
        // Top plus height is 98 for all three jars (here 60 + 38), so they stand on one line
        // despite their different sizes. Keep that sum when resizing one.
        Jar(c, 102, 60, 38, 38, Ink.Rgb(0x5A2E3A), 1);
        Jar(c, 166, 44, 28, 54, Ink.Rgb(0xD8C08A), 2);
    }

    /// <summary>
    /// Draws the contents first and the tinted glass over them, so they look as if they are inside;
    /// the label comes last, on the outside. The top given is that of the glass, and the lid rises
    /// 10 above it.
    /// </summary>
    private static void Jar(SKCanvas c, float cx, float top, float halfW, float h, SKColor stuff, int label)
    {
        float bottom = top + h;
        Draw.Contact(c, cx, bottom + 2, halfW, 4, 0.4f);
        using var glass = Draw.RRect(cx - halfW, top, halfW * 2, h, 10);
        using (var fill = Draw.RRect(cx - halfW + 4, top + h * 0.3f, halfW * 2 - 8, h * 0.66f, 8))
        {
            Draw.Fill(c, fill, stuff, Ink.Darker(stuff, 0.2f));
        }

        Draw.Fill(c, glass, Ink.Alpha(P.GlassLight, 0.45f), Ink.Alpha(P.Glass, 0.55f));
        Draw.Outline(c, glass, Edge(P.Glass), 3);
        Draw.Line(c, cx - halfW + 7, top + 10, cx - halfW + 7, bottom - 10, Ink.Alpha(SKColors.White, 0.55f), 3);
        using (var lid = Draw.RRect(cx - halfW + 4, top - 10, halfW * 2 - 8, 12, 4))
        {
            Draw.Fill(c, lid, P.WoodLight, P.Wood);
        }

        using var tag = Draw.RRect(cx - 12, top + h * 0.4f, 24, 18, 3);
        Draw.Fill(c, tag, P.Paper);
        var ink = Ink.Rgb(0x6A4A34);
        switch (label)
        {
            case 0:
                using (var cube = Draw.RRect(cx - 5, top + h * 0.4f + 4, 10, 10, 2)) { Draw.Stroke(c, cube, ink, 2); }
                break;
            case 1:
                // The middle raisin sits 3 lower than its neighbours, since i % 2 is 1 only for i
                // = 1.
                for (int i = 0; i < 3; i++) { Draw.Circle(c, cx - 5 + i * 5, top + h * 0.4f + 9 + (i % 2) * 3, 3, ink); }
                break;
            default:
                using (var seed = Draw.Oval(cx, top + h * 0.4f + 9, 6, 3.5f)) { Draw.Fill(c, seed, ink); }
                break;
        }
    }

    /// <summary>The yeast: a green glass jar of pale granules, its label the bubbles of the chalkboard's step 2.</summary>
    private static void YeastJar(SKCanvas c, float cx, float cy, float s)
    {
        // With the cork, the jar reaches from cy - 44 * s to cy + 44 * s, so cy is the middle of
        // the whole picture. At scale 1 and cy = 58 it spans y 14 to 102 on a canvas 110 high.
        float halfW = 32 * s, top = cy - 30 * s, h = 74 * s;
        Draw.Contact(c, cx, top + h + 2 * s, halfW, 5 * s, 0.4f);
        using var glass = Draw.RRect(cx - halfW, top, halfW * 2, h, 12 * s);
        using (var fill = Draw.RRect(cx - halfW + 5 * s, top + h * 0.25f, halfW * 2 - 10 * s, h * 0.7f, 10 * s))
        {
            Draw.Fill(c, fill, Ink.Lighter(P.Yeast, 0.15f), Ink.Darker(P.Yeast, 0.15f));
        }

        var rng = new Random(1521);
        // The seed is fixed and every offset scales with s, so the jar in the room and the item
        // picture show the same grains. They are drawn before the glass so that its green tints
        // them.
        for (int i = 0; i < 16; i++)
        {
            Draw.Circle(c, cx - halfW + 9 * s + (float)rng.NextDouble() * (halfW * 2 - 18 * s), top + h * 0.3f + (float)rng.NextDouble() * h * 0.6f,
                1.6f * s, Ink.Darker(P.Yeast, 0.3f));
        }

        Draw.Fill(c, glass, Ink.Alpha(P.GlassLight, 0.4f), Ink.Alpha(P.Glass, 0.55f));
        Draw.Outline(c, glass, Edge(P.Glass), 3.5f * s);
        Draw.Line(c, cx - halfW + 8 * s, top + 12 * s, cx - halfW + 8 * s, top + h - 12 * s, Ink.Alpha(SKColors.White, 0.6f), 3.5f * s);
        using (var cork = Draw.RRect(cx - halfW + 6 * s, top - 14 * s, halfW * 2 - 12 * s, 16 * s, 5 * s))
        {
            Body(c, cork, Ink.Rgb(0xC49A66), 2.5f * s);
        }

        using var tag = Draw.RRect(cx - 18 * s, top + h * 0.36f, 36 * s, 30 * s, 5 * s);
        Draw.Fill(c, tag, P.Paper);
        Draw.Outline(c, tag, Ink.Alpha(Edge(P.Paper), 0.7f), 1.5f * s);
        BubbleLabel(c, cx, top + h * 0.36f + 16 * s, 1.1f * s, Ink.Rgb(0x6A4A34));
    }

    // ---------------------------------------------------------------- the stone sink

    /// <summary>The wet stone sink set into the counter, its copper tap; the copper jug stands in it or is gone.</summary>
    private static void Sink(SKCanvas c, bool jug)
    {
        // The height of the sink's edge. The basin is measured from it, while the jug and most of
        // the tap use fixed numbers, so changing it moves the stone but not them.
        const float rim = 96;
        // the copper swan-neck tap rising from behind the basin
        using (var pipe = new SKPath())
        {
            pipe.MoveTo(62, rim + 8);
            pipe.LineTo(62, 30);
            pipe.CubicTo(62, 2, 142, 0, 146, 28);
            pipe.LineTo(146, 34);
            // The pipe is an open line, so its outline comes from stroking it three times, ever
            // thinner: 16 for the dark edge, 11 for the copper, which leaves 2.5 of edge on each
            // side, and 3 for the shine.
            Draw.Stroke(c, pipe, Edge(P.Copper), 16);
            Draw.Stroke(c, pipe, P.Copper, 11);
            Draw.Stroke(c, pipe, Ink.Alpha(P.CopperLight, 0.8f), 3);
        }

        using (var handle = Draw.RRect(44, 40, 36, 10, 5))
        {
            Body(c, handle, P.Brass, 2.5f);
        }

        using (var nozzle = Draw.RRect(139, 30, 14, 10, 3))
        {
            Draw.Fill(c, nozzle, P.CopperDark);
        }

        if (jug)
        {
            // the copper jug under the spout, drops falling into it
            using var body = new SKPath();
            // The jug runs down to y = 136, but the stone edge painted later starts at 90 and
            // hides the rest, so it seems to stand in the basin. Drawing it after the stone would
            // put it in front.
            body.MoveTo(124, 52);
            body.LineTo(172, 52);
            body.CubicTo(182, 76, 182, 118, 176, 136);
            body.LineTo(120, 136);
            body.CubicTo(114, 118, 114, 76, 124, 52);
            body.Close();
            Body(c, body, P.Copper, 3.5f);
            using (var lip = Draw.Poly((120, 48), (174, 48), (170, 56), (108, 52)))
            {
                Draw.Fill(c, lip, P.CopperLight);
                Draw.Outline(c, lip, Edge(P.Copper), 2);
            }

            using (var water = Draw.Oval(148, 52, 22, 3.5f))
            {
                Draw.Fill(c, water, P.Water);
            }

            using (var grip = new SKPath())
            {
                grip.AddArc(new SKRect(164, 60, 196, 104), -80, 160);
                Draw.Stroke(c, grip, Edge(P.Copper), 10);
                Draw.Stroke(c, grip, P.CopperDark, 6);
            }

            Draw.Line(c, 128, 64, 126, 92, Ink.Alpha(SKColors.White, 0.5f), 4);
        }

        // The tap drips with or without the jug, so this stays outside the condition. The drops
        // sit at y = 42 and 50, between the nozzle's end at 40 and the jug's water at 52, and must
        // follow the jug to show in front of it.
        for (int i = 0; i < 2; i++)
        {
            using var drop = Draw.Oval(146, 42 + i * 8, 2.5f, 3.5f);
            Draw.Fill(c, drop, Ink.Alpha(P.Water, 0.95f));
        }

        // the basin: a rim of wet stone, the dark wet hollow, a chiselled front
        using (var front = Draw.RRect(8, rim + 8, 204, 50, 8))
        {
            Draw.Fill(c, front, P.StoneLight, P.Stone);
            Draw.Outline(c, front, Edge(P.Stone), 3.5f);
        }

        for (int i = 0; i < 5; i++)
        {
            Draw.Line(c, 24 + i * 40, rim + 20, 40 + i * 40, rim + 46, Ink.Alpha(P.StoneDark, 0.35f), 2);
        }

        using (var lipStone = Draw.RRect(4, rim - 6, 212, 16, 7))
        {
            Draw.Fill(c, lipStone, Ink.Lighter(P.StoneLight, 0.15f), P.StoneLight);
            Draw.Outline(c, lipStone, Edge(P.Stone), 3);
        }

        Draw.Line(c, 14, rim - 2, 100, rim - 2, Ink.Alpha(SKColors.White, 0.5f), 2.5f);
        Draw.Circle(c, 60, rim + 34, 3, Ink.Alpha(P.Water, 0.8f));
        Draw.Circle(c, 172, rim + 44, 2.5f, Ink.Alpha(P.Water, 0.8f));
    }

    // ---------------------------------------------------------------- the cake stand

    /// <summary>A cake stand under a green glass dome, the key tin's ring half shown off on its doily; or the bare stand.</summary>
    private static void CakeStand(SKCanvas c, bool dome)
    {
        Draw.Contact(c, 70, 146, 34, 5, 0.45f);
        using (var foot = Draw.Oval(70, 140, 30, 7))
        {
            Draw.Fill(c, foot, P.Linen, Ink.Darker(P.Linen, 0.2f));
            Draw.Outline(c, foot, Edge(P.Linen), 2.5f);
        }

        using (var stem = Draw.RRect(63, 112, 14, 28, 5))
        {
            Draw.FillH(c, stem, P.Linen, Ink.Darker(P.Linen, 0.25f));
        }

        // Painted after the stem so that it hides the stem's top end, just as the stem covers the
        // middle of the foot.
        using (var plate = Draw.Oval(70, 110, 62, 10))
        {
            Draw.Fill(c, plate, P.Linen, Ink.Darker(P.Linen, 0.15f));
            Draw.Outline(c, plate, Edge(P.Linen), 2.5f);
        }

        // a lace doily
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.PI / 7f;
            // Fourteen steps of π / 7 make one full turn. The dots are centred on the edge of the
            // oval drawn next, so their outer halves remain as the lace's scallops.
            Draw.Circle(c, 70 + MathF.Cos(a) * 42, 108 + MathF.Sin(a) * 6, 5, Ink.Alpha(SKColors.White, 0.9f));
        }

        using (var doily = Draw.Oval(70, 108, 42, 6))
        {
            Draw.Fill(c, doily, Ink.Alpha(SKColors.White, 0.9f));
        }

        // The bare stand gets two crumbs and stops here, so the dome and the ring half vanish
        // together.
        if (!dome)
        {
            Draw.Circle(c, 54, 106, 2, P.Crust);
            Draw.Circle(c, 86, 108, 1.8f, P.Crust);
            return;
        }

        // the ring half of the key tin, stood on its edge
        RingHalf(c, 70, 72, 0.78f);
        using var glass = new SKPath();
        glass.MoveTo(16, 110);
        glass.LineTo(16, 60);
        glass.CubicTo(16, 18, 124, 18, 124, 60);
        glass.LineTo(124, 110);
        glass.Close();
        // The glass is see-through and comes after the ring half, so it tints the ring without
        // hiding it. The dome's top lies at 60 - 0.75 * 42 = 28.5, which the knob, reaching from
        // 16 to 32, overlaps.
        Draw.Fill(c, glass, Ink.Alpha(P.GlassLight, 0.18f), Ink.Alpha(P.Glass, 0.3f));
        Draw.Outline(c, glass, Edge(P.Glass), 3.5f);
        Draw.Line(c, 28, 96, 28, 56, Ink.Alpha(SKColors.White, 0.6f), 4);
        using (var arc = new SKPath())
        {
            arc.AddArc(new SKRect(26, 30, 80, 80), 200, 50);
            Draw.Stroke(c, arc, Ink.Alpha(SKColors.White, 0.6f), 4);
        }

        using var knob = Draw.Oval(70, 24, 10, 8);
        Draw.Fill(c, knob, P.GlassLight, P.Glass);
        Draw.Outline(c, knob, Edge(P.Glass), 2.5f);
    }

    // ---------------------------------------------------------------- the dumbwaiter

    /// <summary>The dumbwaiter's hatch: 0 its copper door locked by a key-shaped recess, 1 the bread key set in it, 2 slid up, 3 with Mio inside.</summary>
    private static void Dumbwaiter(SKCanvas c, int state)
    {
        using var opening = Draw.RRect(6, 6, 188, 238, 6);
        // States 2 and 3 share the open car and return early; the code below draws the closed door
        // for 0 and 1. The state isn't checked: a higher number would give an empty open car.
        if (state >= 2)
        {
            // the car: a little wooden room, lit, with its rope
            Draw.Fill(c, opening, Ink.Rgb(0xFFE2A8), Ink.Rgb(0xD99A55));
            Draw.Glow(c, 100, 90, 150, P.Paper, 0.6f);
            c.Save();
            // Keeps the car's contents, Mio included, inside the hatch. The clip must be restored
            // before the outline is drawn, or the outer half of that line would be cut away.
            c.ClipPath(opening, antialias: true);
            using (var back = Draw.RRect(26, 40, 148, 196, 4))
            {
                Draw.Fill(c, back, Ink.Rgb(0xE8B073), Ink.Rgb(0xB97A45));
            }

            for (float x = 40; x < 170; x += 26)
            {
                Draw.Line(c, x, 40, x, 236, Ink.Alpha(P.WoodDark, 0.25f), 2);
            }

            Draw.Line(c, 100, 0, 100, 40, P.Linen, 3);
            using (var floor = Draw.RRect(10, 226, 180, 20, 3))
            {
                Draw.Fill(c, floor, P.Wood, P.WoodDark);
            }

            if (state == 3)
            {
                // Comes after the floor, so that Mio stands in front of it, and before Restore, so
                // that the hatch still trims the picture.
                Mio.Paint(c, 45, 44, 0.47f, MioLook.Waving);
            }

            c.Restore();
            Draw.Outline(c, opening, Edge(P.Wood), 4);
            // the door slid up, its bottom edge at the top
            using var lip = Draw.RRect(6, 2, 188, 20, 4);
            Draw.Fill(c, lip, P.CopperLight, P.CopperDark);
            Draw.Outline(c, lip, Edge(P.Copper), 3);
            return;
        }

        Draw.Fill(c, opening, P.CopperLight, P.CopperDark);
        Draw.Outline(c, opening, Edge(P.Copper), 4);
        c.Save();
        c.ClipPath(opening, antialias: true);
        for (float y = 28; y < 244; y += 22)
        {
            Draw.Line(c, 0, y, 200, y, Ink.Alpha(P.CopperDark, 0.55f), 4);
            Draw.Line(c, 0, y + 4, 200, y + 4, Ink.Alpha(P.CopperLight, 0.4f), 2);
        }

        c.Restore();
        // an up arrow on a brass plate: it goes to the floor above
        using (var plate = Draw.RRect(70, 18, 60, 34, 8))
        {
            Body(c, plate, P.Brass, 3);
        }

        using (var arrow = Draw.Poly((100, 24), (114, 38), (106, 38), (106, 46), (94, 46), (94, 38), (86, 38)))
        {
            Draw.Fill(c, arrow, P.InkLine);
        }

        // the lock: a brass plate with a recess the shape of the key tin
        using (var lockPlate = Draw.RRect(34, 110, 132, 86, 14))
        {
            Draw.Shadow(c, lockPlate, 4, Ink.Alpha(P.InkLine, 0.45f));
            Body(c, lockPlate, P.Brass, 3.5f);
        }

        // The recess and the loaf share this centre and scale, so the bread fits the lock exactly
        // where it was cut. At 0.62 the key spans about x 56 to 147, inside the plate's 34 to 166.
        float kx = 106, ky = 148, ks = 0.62f;
        using (var recess = KeyShape(kx, ky, ks))
        {
            Draw.Fill(c, recess, Ink.Darker(P.BrassDark, 0.55f), Ink.Darker(P.BrassDark, 0.35f));
            Draw.Outline(c, recess, Ink.Darker(P.BrassDark, 0.7f), 2.5f);
        }

        if (state == 1)
        {
            // The glow lies over the recess but under the loaf, so the light seems to come from
            // behind the bread.
            Draw.Glow(c, kx - 8, ky + 4, 90, P.FireHot, 0.45f);
            KeyLoaf(c, kx, ky, ks, P.Crust, true);
        }

        // a handle to slide it up by
        using var pull = Draw.RRect(76, 212, 48, 12, 6);
        Draw.Fill(c, pull, P.BrassDark, Ink.Darker(P.BrassDark, 0.3f));
    }
}
