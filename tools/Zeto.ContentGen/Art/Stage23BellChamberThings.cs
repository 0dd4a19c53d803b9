/*
 * Paints the bell chamber's movable things, plus the clear and loading pictures, onto canvases
 * that Write opens at fixed sizes; the coordinates are plain pixels for those sizes, so a new
 * picture size means new numbers here. Write picks the look with a state number, an oil level or
 * flags, and calls once per picture. The larger methods build on shared ones: Sky fills the
 * openings and the escape, Grip sits inside CrankShape, and BronzeBell comes from the class's bell
 * drawing. Nothing is remembered between calls; what ties the pictures together is the palette,
 * the Bells table and the fixed random seeds. Later strokes cover earlier ones, so the order of
 * drawing is part of each picture.
 */
using SkiaSharp;
using Zeto.ContentGen.Audio;

namespace Zeto.ContentGen.Art;

/// <summary>The bell chamber's things: hatch, chest, lantern, louvre, crate, oil can and the chime drum.</summary>
internal static partial class Stage23BellChamber
{
    /// <summary>
    /// Chooses the cylinder's metal and what lies on it; whether a crank is fitted is a separate
    /// flag, so a rusted drum can have one too.
    /// </summary>
    private enum DrumLook
    {
        Rusted,
        Oiled,
        /// <summary>
        /// Only this look shows the pins and the reading arrow, so the bell order cannot be read
        /// from the other two.
        /// </summary>
        Turned,
    }

    /// <summary>Night sky in a rectangle: deep blue, a few stars, optionally the moon.</summary>
    private static void Sky(SKCanvas c, SKRect r, int seed, bool moon)
    {
        // The rectangle is filled but not clipped to: a star near the edge can spill about 2 px
        // over. Callers hide that with a clip of their own (Hatch, Escape) or by painting a frame
        // on top afterwards (Louvre).
        using (var sky = new SKPath())
        {
            sky.AddRect(r);
            Draw.Fill(c, sky, P.NightDeep, P.NightLight);
        }

        // A fixed seed gives the same stars on every run. Each star takes four numbers in the
        // order x, y, radius, alpha; adding, dropping or reordering a draw moves the stars that
        // follow.
        var rng = new Random(seed);
        // One star per 700 square pixels keeps the density even across sizes: the hatch's 192 by
        // 124 opening gets 34, the 560 by 400 escape gets 320. An area under 700 gets none.
        for (int i = 0; i < (int)(r.Width * r.Height / 700); i++)
        {
            float x = r.Left + (float)rng.NextDouble() * r.Width, y = r.Top + (float)rng.NextDouble() * r.Height;
            Draw.Circle(c, x, y, 0.8f + (float)rng.NextDouble() * 1.4f, Ink.Alpha(P.Star, 0.5f + (float)rng.NextDouble() * 0.5f));
        }

        if (moon)
        {
            Draw.Glow(c, r.Right - r.Width * 0.3f, r.Top + r.Height * 0.28f, r.Width * 0.35f, P.Moon, 0.4f);
            Draw.Circle(c, r.Right - r.Width * 0.3f, r.Top + r.Height * 0.28f, r.Width * 0.11f, P.Moon);
        }

        Draw.Sparkle(c, r.Left + r.Width * 0.25f, r.Top + r.Height * 0.2f, 6, P.Star);
    }

    /// <summary>The roof hatch seen from below: 0 bolted, 1 the bolt drawn back, 2 swung open on the sky.</summary>
    private static void Hatch(SKCanvas c, int state)
    {
        // These bounds, 14 to 206 across and 12 to 136 down, are repeated as the sky's rectangle
        // in the open state; change both together or a strip of bare timber shows.
        using var well = Draw.RRect(14, 12, 192, 124, 8);
        Draw.Shadow(c, well, 6, Ink.Alpha(P.InkLine, 0.6f));
        Part(c, well, P.TimberDark, 4);
        if (state == 2)
        {
            c.Save();
            c.ClipPath(well, antialias: true);
            Sky(c, new SKRect(14, 12, 206, 136), 2310, true);
            c.Restore();
            // the lid stands up beyond the opening
            using var lid = Draw.Poly((24, 18), (196, 18), (180, 2), (40, 2));
            Body(c, lid, P.TimberLight, 3);
            // The lid's lower edge lies across the top of the well, so the rim is drawn again to
            // bring it back in front.
            Draw.Outline(c, well, Edge(P.Timber), 4);
            return;
        }

        using (var lid = Draw.RRect(22, 20, 176, 108, 6))
        {
            Body(c, lid, P.Timber, 3.5f);
        }

        for (int i = 1; i < 4; i++)
        {
            Draw.Line(c, 22 + i * 44, 22, 22 + i * 44, 126, Ink.Alpha(P.TimberDark, 0.7f), 2.5f);
        }

        // iron strap hinges on the left, the bolt and its keeper on the right
        foreach (float y in new float[] { 40, 104 })
        {
            using var strap = Draw.RRect(20, y - 7, 96, 14, 6);
            Part(c, strap, P.Iron, 2.5f);
            Draw.Circle(c, 40, y, 3, P.IronLight);
            Draw.Circle(c, 90, y, 3, P.IronLight);
        }

        // The bolt is 60 long and the keeper spans x 184 to 204. Bolted, it runs from 150 to 210
        // and passes right across the keeper; drawn back, it runs from 124 to 184 and stops just
        // at the keeper's edge. The knob hangs from boltX and moves with it.
        float boltX = state == 0 ? 150 : 124;
        using (var keeper = Draw.RRect(184, 60, 20, 30, 4))
        {
            Part(c, keeper, P.Iron, 2.5f);
        }

        using (var bolt = Draw.RRect(boltX, 66, 60, 18, 8))
        {
            Body(c, bolt, state == 0 ? P.IronLight : P.Brass, 3);
        }

        // The handle stays 20 in from the bolt's left end, at x 170 when bolted and 144 when drawn
        // back, and takes the bolt's colour so the two read as one piece.
        Draw.Line(c, boltX + 20, 84, boltX + 20, 104, P.Iron, 6);
        Draw.Circle(c, boltX + 20, 108, 7, state == 0 ? P.IronLight : P.Brass);
        if (state == 1)
        {
            Draw.Sparkle(c, 196, 46, 10, P.BrassLight);
        }
    }

    /// <summary>The tool chest: 0 padlocked, 1 open on the crank arm, 2 open, the arm gone.</summary>
    private static void Chest(SKCanvas c, int state)
    {
        Draw.Contact(c, 120, 160, 110, 10, 0.5f);
        using (var box = Draw.RRect(16, 70, 208, 90, 10))
        {
            Body(c, box, P.TimberLight, 4);
        }

        Draw.Line(c, 16, 110, 224, 110, Ink.Alpha(P.TimberDark, 0.6f), 3);
        foreach (float x in new float[] { 16, 200 })
        {
            using var corner = Draw.RRect(x, 70, 24, 90, 6);
            Part(c, corner, P.Brass, 2.5f);
        }

        if (state == 0)
        {
            // The closed lid reaches down to y 78, over the box's top edge at 70, which hides the
            // joint. The open lid is a different shape, hence the early return below.
            using (var lid = Draw.RRect(12, 40, 216, 38, 12))
            {
                Body(c, lid, P.Timber, 4);
            }

            Draw.Shine(c, 20, 45, 200, 10, 0.3f);
            // the padlock with its keyhole, a blue tag's colour on its shackle plate
            using (var shackle = new SKPath())
            {
                // Skia measures angles clockwise from three o'clock, so 180 plus a sweep of 180 is
                // the upper half of the circle. Its ends land at y 70, exactly the top of the lock
                // body drawn next.
                shackle.AddArc(new SKRect(104, 54, 136, 86), 180, 180);
                Draw.Stroke(c, shackle, P.IronLight, 6);
            }

            using (var lockBody = Draw.RRect(98, 70, 44, 40, 8))
            {
                Body(c, lockBody, P.Brass, 3);
            }

            Draw.Circle(c, 120, 86, 5, P.InkLine);
            Draw.Line(c, 120, 88, 120, 100, P.InkLine, 4);
            // The same band colour is given to the key in the louvre's nest and to the chest key's
            // item picture, which is how the player can match key to lock. Change it in all three
            // places.
            Draw.Circle(c, 134, 104, 4, P.Bands[1]);
            return;
        }

        // open: the lid thrown back, the inside dark with tools
        using (var lid = Draw.Poly((14, 70), (226, 70), (214, 8), (26, 8)))
        {
            Body(c, lid, P.Timber, 4);
        }

        using (var inside = Draw.RRect(26, 74, 188, 30, 6))
        {
            Draw.Fill(c, inside, P.TimberDark);
        }

        Draw.Line(c, 40, 96, 90, 80, P.IronLight, 6);
        Draw.Line(c, 170, 98, 200, 80, P.IronLight, 5);
        // State 2 falls through with only the loose tools showing, so taking the arm changes
        // nothing else in the picture.
        if (state == 1)
        {
            Draw.Glow(c, 124, 86, 50, P.Glow, 0.35f);
            CrankShape(c, 126, 86, 0.5f, true, false, -10);
        }
    }

    /// <summary>The hanging oil lantern; <paramref name="oil"/> is how full its glass tank is.</summary>
    private static void Lantern(SKCanvas c, float oil)
    {
        // The oil level drives three things at once. From full (1) to low (0.35) the glow drops
        // from 0.7 to 0.57, the flame's half height from 14 to about 10.4, and the oil's surface
        // sinks. Even at 0 the flame would keep 60 percent of its height.
        Draw.Glow(c, 55, 70, 60, P.Glow, 0.5f + oil * 0.2f);
        Draw.Line(c, 55, 0, 55, 16, P.Iron, 4);
        using (var ring = Draw.Oval(55, 18, 10, 8))
        {
            Draw.Outline(c, ring, P.Iron, 3);
        }

        using (var cap = Draw.SoftPoly(5, (30, 40), (80, 40), (66, 24), (44, 24)))
        {
            Body(c, cap, P.Brass, 3);
        }

        using (var glass = Draw.RRect(32, 40, 46, 62, 12))
        {
            Draw.Fill(c, glass, Ink.Alpha(P.Dial, 0.55f), Ink.Alpha(P.Glow, 0.45f));
            Draw.Outline(c, glass, P.BrassDark, 3);
        }

        using (var flame = Draw.Oval(55, 76, 7, 14 * (0.6f + oil * 0.4f)))
        {
            Draw.Fill(c, flame, P.Paper, P.Oil);
        }

        // the tank: glass, the lamp oil's level showing
        using var tank = Draw.RRect(24, 104, 62, 44, 14);
        Draw.Fill(c, tank, Ink.Alpha(P.Paper, 0.35f));
        c.Save();
        // The oil is a plain rectangle, so the clip is what gives it the tank's rounded bottom
        // corners.
        c.ClipPath(tank, antialias: true);
        // The surface is measured up from the tank's floor at y 148: full gives 108, leaving 4 px
        // of air under the top, and 0.35 gives 134. The oil is expected to lie between 0 and 1.
        float level = 148 - 40 * oil;
        using (var fill = new SKPath())
        {
            fill.AddRect(new SKRect(24, level, 86, 148));
            Draw.Fill(c, fill, Ink.Lighter(P.Oil, 0.2f), Ink.Darker(P.Oil, 0.2f));
        }

        c.Restore();
        Draw.Outline(c, tank, P.BrassDark, 3);
        using (var filler = Draw.RRect(74, 98, 14, 10, 3))
        {
            Part(c, filler, P.Brass, 2);
        }

        Draw.Line(c, 30, 114, 30, 140, Ink.Alpha(SKColors.White, 0.5f), 3);
    }

    /// <summary>The right wall's louvre: 0 shut, 1 open on a pigeon asleep on its nest, 2 the nest with a key, 3 the nest empty.</summary>
    private static void Louvre(SKCanvas c, int state)
    {
        var opening = new SKRect(22, 22, 158, 220);
        if (state == 0)
        {
            using var back = new SKPath();
            back.AddRect(opening);
            Draw.Fill(c, back, P.NightDeep);
            for (int i = 0; i < 8; i++)
            {
                // Slats repeat every 24.5 px. Each is 26 deep on the left and 22 on the right, so
                // the left ends overlap by 1.5 while a thin dark wedge of the backing shows on the
                // right. The last one reaches y 223.5, past the opening, and the frame covers the
                // excess.
                float y = 26 + i * 24.5f;
                using var slat = Draw.Poly((22, y), (158, y), (158, y + 22), (22, y + 26));
                Draw.Fill(c, slat, P.TimberLight, P.Timber);
                Draw.Line(c, 24, y + 24, 156, y + 21, Ink.Alpha(P.Moon, 0.35f), 1.5f);
            }
        }
        else
        {
            Sky(c, opening, 2320, true);
            for (int i = 0; i < 8; i++)
            {
                // Same pitch as the shut slats, but only 6 px thick, as if turned edge on, so the
                // sky fills the gaps.
                float y = 30 + i * 24.5f;
                using var slat = Draw.RRect(22, y, 136, 6, 2);
                Draw.Fill(c, slat, P.TimberLight, P.Timber);
            }

            // the nest on the sill
            using (var nest = Draw.Oval(90, 212, 46, 16))
            {
                Body(c, nest, P.Straw, 3);
            }

            for (int i = 0; i < 7; i++)
            {
                Draw.Line(c, 52 + i * 12, 204, 64 + i * 12, 222, Ink.Alpha(Ink.Darker(P.Straw, 0.3f), 0.8f), 2);
            }

            // State 3 matches neither branch and leaves the bare nest.
            if (state == 1)
            {
                Pigeon(c, 92, 180);
            }
            else if (state == 2)
            {
                Items.Key(c, 92, 200, 0.3f, P.Brass, P.Bands[1]);
                Draw.Sparkle(c, 118, 188, 9, P.Paper);
            }
        }

        // The frame goes on after the sky, slats and nest because it trims them: the nest's oval
        // reaches y 228 but the opening ends at 220.
        using var frame = new SKPath();
        frame.AddRect(new SKRect(8, 8, 172, 240));
        frame.AddRect(opening);
        // With even-odd filling the inner rectangle becomes a hole. Under the default winding rule
        // both rectangles run the same way round, and the frame would be a solid board over the
        // view.
        frame.FillType = SKPathFillType.EvenOdd;
        Body(c, frame, P.Timber, 4);
        using var sill = Draw.RRect(2, 226, 176, 24, 6);
        Body(c, sill, P.TimberLight, 3);
    }

    /// <summary>
    /// Paints the sleeping bird facing left around (cx, cy). The body's centre is 6 lower and its
    /// half height 24, so with cy at 180 it ends at y 210, sunk into the nest, whose top is at 196.
    /// </summary>
    private static void Pigeon(SKCanvas c, float cx, float cy)
    {
        using (var body = Draw.Oval(cx, cy + 6, 34, 24))
        {
            Body(c, body, P.Pigeon, 3);
        }

        using (var wing = Draw.Oval(cx + 8, cy + 6, 22, 14))
        {
            Draw.Fill(c, wing, P.PigeonDark);
        }

        using (var head = Draw.Oval(cx - 26, cy - 14, 14, 13))
        {
            Body(c, head, P.Pigeon, 3);
        }

        Draw.Line(c, cx - 22, cy - 2, cx - 14, cy + 4, Ink.Rgb(0x6FB39A), 4);
        // asleep: the eye a closed curve
        using (var eye = new SKPath())
        {
            // A sweep of 180 from angle 0 is the lower half of the circle, which gives the
            // drooping line of a shut lid.
            eye.AddArc(new SKRect(cx - 32, cy - 20, cx - 24, cy - 12), 0, 180);
            Draw.Stroke(c, eye, P.InkLine, 2);
        }

        using var beak = Draw.Poly((cx - 39, cy - 16), (cx - 48, cy - 12), (cx - 38, cy - 10));
        Draw.Fill(c, beak, P.Copper);
        Lettering.Centred(c, "z", cx - 4, cy - 28, 18, Ink.Alpha(P.Paper, 0.9f));
        // The second letter is higher, smaller and fainter than the first, so the pair seems to
        // drift away.
        Lettering.Centred(c, "z", cx + 10, cy - 44, 13, Ink.Alpha(P.Paper, 0.7f));
    }

    /// <summary>The spare-parts crate: 0 nailed shut, 1 pried open on the wooden grip, 2 open and empty.</summary>
    private static void Crate(SKCanvas c, int state)
    {
        Draw.Contact(c, 75, 124, 70, 8, 0.5f);
        using (var box = Draw.RRect(10, 40, 130, 84, 6))
        {
            Body(c, box, P.TimberLight, 3.5f);
        }

        for (int i = 1; i < 3; i++)
        {
            Draw.Line(c, 12, 40 + i * 28, 138, 40 + i * 28, Ink.Alpha(P.TimberDark, 0.6f), 2.5f);
        }

        Lettering.Centred(c, "部品 PARTS", 75, 106, 16, Ink.Alpha(P.Paper, 0.75f), 110, true);
        if (state == 0)
        {
            using var lid = Draw.RRect(6, 28, 138, 18, 5);
            Body(c, lid, P.Timber, 3);
            foreach (float x in new float[] { 20, 75, 130 })
            {
                Draw.Circle(c, x, 37, 3.5f, P.IronLight);
            }

            return;
        }

        using (var inside = Draw.RRect(14, 40, 122, 14, 3))
        {
            Draw.Fill(c, inside, P.TimberDark);
        }

        for (int i = 0; i < 9; i++)
        {
            // The foot of each straw steps by 14 and the tip by 13, so the lean shrinks from 8 px
            // on the first straw to none on the ninth.
            Draw.Line(c, 18 + i * 14, 48, 26 + i * 13, 36, P.Straw, 2);
        }

        // the lid, pried up and leaning back
        using (var lid = Draw.Poly((8, 30), (142, 30), (136, 12), (16, 4)))
        {
            Body(c, lid, P.Timber, 3);
        }

        if (state == 1)
        {
            Draw.Glow(c, 80, 38, 40, P.Glow, 0.35f);
            // Grip has no angle of its own, so the canvas is moved and turned around it. At -70
            // degrees its x axis points steeply upward, leaving the iron end at the bottom.
            c.Save();
            c.Translate(82, 34);
            c.RotateDegrees(-70);
            Grip(c, 0, 0, 0.55f);
            c.Restore();
        }
    }

    /// <summary>A brass oil can with a long spout, base at (cx, baseY).</summary>
    private static void OilCan(SKCanvas c, float cx, float baseY, float s, bool full)
    {
        // (cx, baseY) becomes the origin the parts are placed around, and the can's foot lies 42 *
        // s below it. The small can, at 56 with a scale of 0.45, therefore stands at about y 75.
        // Translating before scaling keeps the position in picture pixels.
        c.Save();
        c.Translate(cx, baseY);
        c.Scale(s);
        Draw.Contact(c, 0, 44, 60, 8, 0.4f);
        using (var body = Draw.SoftPoly(14, (-56, 42), (56, 42), (42, -24), (-42, -24)))
        {
            // The empty can's body is dulled with iron grey, so full and empty differ in colour as
            // well as by the drop and the oil line.
            Body(c, body, full ? P.Brass : Ink.Mix(P.Brass, P.Iron, 0.35f), 4);
        }

        using (var top = Draw.Oval(0, -26, 42, 12))
        {
            Body(c, top, P.BrassLight, 3);
        }

        using (var spout = Draw.Poly((24, -30), (34, -22), (92, -84), (86, -90)))
        {
            Body(c, spout, P.Brass, 3);
        }

        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(-90, -20, -30, 36), 90, 180);
            // The wide dark stroke under the narrower brass one leaves an outline 2 units wide on
            // either side, since an open arc has no filled body to outline.
            Draw.Stroke(c, handle, Edge(P.Brass), 10);
            Draw.Stroke(c, handle, P.Brass, 6);
        }

        Draw.Line(c, -30, -10, -24, 32, Ink.Alpha(SKColors.White, 0.45f), 5);
        if (full)
        {
            using var drop = Draw.Oval(92, -68, 6, 9);
            Draw.Fill(c, drop, P.Oil);
            Draw.Sparkle(c, 60, -50, 10, P.Paper);
            Draw.Line(c, -42, 8, 42, 8, Ink.Alpha(P.Oil, 0.9f), 6);
        }

        c.Restore();
    }

    /// <summary>The wooden grip: a turned handle with a hole through it, centred at (cx, cy), lying along x.</summary>
    private static void Grip(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var g = Draw.SoftPoly(12, (-50, -16), (-20, -22), (30, -22), (50, -14), (50, 14), (30, 22), (-20, 22), (-50, 16)))
        {
            Body(c, g, P.Copper, 4);
        }

        Draw.Line(c, -10, -20, -10, 20, Ink.Alpha(P.TimberDark, 0.5f), 3);
        Draw.Line(c, 20, -20, 20, 20, Ink.Alpha(P.TimberDark, 0.5f), 3);
        Draw.Line(c, -40, -10, 40, -12, Ink.Alpha(SKColors.White, 0.4f), 4);
        // This iron end reaches to -65 while the wood stops at 50 on the other side, so the grip
        // is longer to the left of its origin; allow for that when placing it.
        Draw.Circle(c, -58, 0, 7, P.Iron);
        c.Restore();
    }

    /// <summary>The crank: an iron arm with a square socket, and its grip when it has one.</summary>
    private static void CrankShape(SKCanvas c, float cx, float cy, float s, bool arm, bool grip, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        // The turn is about the middle of the arm, not the socket, whose centre is at x -72. A new
        // angle therefore swings the socket too, and the position may need adjusting with it.
        c.RotateDegrees(angle);
        if (arm)
        {
            using (var bar = Draw.RRect(-80, -12, 150, 24, 12))
            {
                Body(c, bar, P.IronLight, 4);
            }

            using (var boss = Draw.RRect(-96, -24, 48, 48, 12))
            {
                Body(c, boss, P.Iron, 4);
            }

            using (var socket = Draw.RRect(-82, -10, 20, 20, 3))
            {
                Draw.Fill(c, socket, P.InkLine);
            }

            Draw.Circle(c, 62, 0, 9, P.IronLight);
            Draw.Line(c, -40, -6, 40, -6, Ink.Alpha(SKColors.White, 0.35f), 3);
        }

        if (grip)
        {
            c.Save();
            // On an arm the grip stands crosswise over the pin at x 62. Turned by 90 degrees and
            // scaled by 0.8, its plain end reaches 50 * 0.8 = 40 below its centre, and a centre at
            // -40 sets that end on the arm's middle line.
            c.Translate(62, arm ? -40 : 0);
            c.RotateDegrees(arm ? 90 : 0);
            Grip(c, 0, 0, 0.8f);
            c.Restore();
        }

        c.Restore();
    }

    /// <summary>
    /// Picks the item picture for arm, grip or both; the last branch takes whatever has no arm, so
    /// callers must ask for at least one part. The complete crank sits lower, at y 118, because its
    /// upright grip rises to about y 18.
    /// </summary>
    private static void CrankItem(SKCanvas c, bool arm, bool grip)
    {
        if (arm && grip)
        {
            CrankShape(c, 96, 118, 1f, true, true, -15);
        }
        else if (arm)
        {
            CrankShape(c, 100, 104, 1f, true, false, -25);
        }
        else
        {
            c.Save();
            c.Translate(100, 100);
            c.RotateDegrees(-30);
            Grip(c, 0, 0, 1.5f);
            c.Restore();
        }
    }

    /// <summary>
    /// The chime drum on its iron stand: a label plate over five columns, one per bell (its size and
    /// colour), and, once turned, the pins in rows that play from the top down; lit pins have rung.
    /// </summary>
    private static void Drum(SKCanvas c, DrumLook look, bool crank, int lit)
    {
        // the stand
        foreach (float x in new float[] { 40, 270 })
        {
            // The legs start at y 120, behind the cylinder painted later, which ends at 170 and
            // hides their tops.
            using var leg = Draw.Poly((x - 6, 120), (x + 6, 120), (x + 18, 197), (x - 18, 197));
            Part(c, leg, P.Iron, 2.5f);
        }

        Draw.Contact(c, 160, 194, 140, 6, 0.45f);
        // the label plate: each bell's shape and band over its column
        using (var plate = Draw.RRect(44, 2, 232, 40, 8))
        {
            Body(c, plate, P.Brass, 3);
        }

        // Five columns of 44 px start at x 50, with centres at 72, 116, 160, 204 and 248. The
        // label bells, colour bands and pins share this spacing, so column i stands for Bells[i]
        // throughout.
        float colW = 220f / 5;
        for (int i = 0; i < 5; i++)
        {
            float x = 50 + colW * i + colW / 2;
            // 180 and 165 are the first bell's body size, so it comes out 30 by 30 and the others
            // keep their proportions: the last, 80 by 76, is about 13 by 14. If the first bell is
            // resized, these divisors must follow. All stand on y 36.
            float bw = Bells[i].BodyW / 180f * 30, bh = Bells[i].BodyH / 165f * 30;
            BronzeBell(c, x, 36 - bh, bw, bh, P.Bands[i]);
        }

        // the cylinder
        var cyl = new SKRect(40, 46, 280, 170);
        using (var body = Draw.RRect(cyl.Left, cyl.Top, cyl.Width, cyl.Height, 18))
        {
            var metal = look == DrumLook.Rusted ? Ink.Mix(P.Brass, P.Rust, 0.55f) : P.Brass;
            Draw.Fill(c, body, Ink.Darker(metal, 0.25f), Ink.Darker(metal, 0.3f));
            c.Save();
            // Keeps the bands, column lines, rust and pins inside the rounded ends. It is lifted
            // before the final outline, whose outer half would otherwise be cut off.
            c.ClipPath(body, antialias: true);
            using (var hi = new SKPath())
            {
                hi.AddRect(new SKRect(cyl.Left, cyl.Top + 20, cyl.Right, cyl.Top + 64));
                Draw.Fill(c, hi, Ink.Alpha(Ink.Lighter(metal, 0.4f), 0.0f), Ink.Alpha(Ink.Lighter(metal, 0.4f), 0.7f));
            }

            for (int i = 0; i < 5; i++)
            {
                float x0 = 50 + colW * i;
                using var band = new SKPath();
                band.AddRect(new SKRect(x0 + 2, cyl.Top, x0 + colW - 2, cyl.Top + 8));
                Draw.Fill(c, band, P.Bands[i]);
                Draw.Line(c, x0, cyl.Top, x0, cyl.Bottom, Ink.Alpha(P.BrassDark, 0.7f), 2);
            }

            // The loop draws only the left edge of each column; this line at x 270 closes the
            // fifth.
            Draw.Line(c, 50 + colW * 5, cyl.Top, 50 + colW * 5, cyl.Bottom, Ink.Alpha(P.BrassDark, 0.7f), 2);
            if (look == DrumLook.Rusted)
            {
                // Reseeded on each call, so the rusted drum has the same blots with and without
                // the crank and only the crank seems to change.
                var rng = new Random(2330);
                for (int i = 0; i < 16; i++)
                {
                    float x = 50 + (float)rng.NextDouble() * 220, y = 60 + (float)rng.NextDouble() * 90;
                    using var blot = Draw.Oval(x, y, 8 + (float)rng.NextDouble() * 14, 5 + (float)rng.NextDouble() * 8);
                    Draw.Fill(c, blot, Ink.Alpha(P.RustLight, 0.75f));
                }
            }
            else if (look == DrumLook.Oiled)
            {
                for (int i = 0; i < 4; i++)
                {
                    Draw.Line(c, 70 + i * 56, 70, 90 + i * 56, 70, Ink.Alpha(SKColors.White, 0.7f), 3);
                }
            }
            else
            {
                // row marks down the left end, first at the top; the pins in their columns
                for (int row = 0; row < 5; row++)
                {
                    // Rows fall at y 68, 91, 114, 137 and 160; the last pin, 7 px in half height,
                    // ends at 167, just inside the cylinder's edge at 170.
                    float y = cyl.Top + 22 + row * 23;
                    Draw.Line(c, 50, y, 270, y, Ink.Alpha(P.BrassDark, 0.35f), 1.5f);
                    // Tune gives, for each row, the index of the bell to ring, so it needs five
                    // entries from 0 to 4. Reading it here means a changed tune moves the pins by
                    // itself.
                    int col = BellChamberSounds.Tune[row];
                    float x = 50 + colW * col + colW / 2;
                    // lit counts the rows already rung from the top: 0 lights none, 2 lights rows
                    // 0 and 1, and 5 lights them all.
                    bool on = row < lit;
                    if (on)
                    {
                        Draw.Glow(c, x, y, 20, P.Glow, 0.9f);
                    }

                    using var pin = Draw.Oval(x, y, 9, 7);
                    Body(c, pin, on ? P.BrassLight : P.Iron, 2.5f);
                    Draw.Circle(c, x - 3, y - 2, 2, Ink.Alpha(SKColors.White, 0.8f));
                }
            }

            c.Restore();
            Draw.Outline(c, body, Edge(P.Brass), 4);
        }

        if (look == DrumLook.Turned)
        {
            // the reading arrow on the stand: top to bottom
            Draw.Line(c, 22, 64, 22, 150, P.BrassLight, 4);
            using var head = Draw.Poly((12, 146), (32, 146), (22, 162));
            Draw.Fill(c, head, P.BrassLight);
        }

        // the axle's square boss on the right, and the crank if fitted
        using (var boss = Draw.RRect(280, 91, 24, 34, 6))
        {
            Body(c, boss, P.Iron, 3);
        }

        if (crank)
        {
            // The steeper angle on the turned drum shows that the handle has moved since the ready
            // picture.
            CrankShape(c, 300, 108, 0.32f, true, true, look == DrumLook.Turned ? 70 : 20);
        }
        else
        {
            using var socket = Draw.RRect(286, 102, 12, 12, 2);
            Draw.Fill(c, socket, P.InkLine);
        }
    }

    /// <summary>The escape: Mio out on the roof under the stars, the clock's glow behind the ridge.</summary>
    private static void Escape(SKCanvas c)
    {
        using var clip = Draw.RRect(0, 0, 560, 400, 28);
        c.Save();
        c.ClipPath(clip, antialias: true);
        Sky(c, new SKRect(0, 0, 560, 400), 2340, true);
        Draw.Glow(c, 120, 330, 220, P.Glow, 0.45f);
        using (var roof = Draw.Poly((0, 300), (280, 250), (560, 300), (560, 400), (0, 400)))
        {
            Draw.Fill(c, roof, Ink.Mix(P.Copper, P.Night, 0.45f), Ink.Mix(P.Copper, P.NightDeep, 0.7f));
        }

        for (int i = 0; i < 10; i++)
        {
            // Roof seams fan out from the ridge's peak at (280, 250) to points 60 px apart along
            // the bottom edge.
            Draw.Line(c, i * 60, 400, 280, 250, Ink.Alpha(P.InkLine, 0.25f), 2);
        }

        using (var hatch = Draw.Poly((330, 300), (430, 300), (440, 330), (320, 330)))
        {
            Draw.Fill(c, hatch, P.TimberDark);
        }

        // Painted between the hatch's dark hole and its front lip, so that the lip covers whatever
        // of the figure reaches below it, and Mio seems to be climbing out.
        Mio.Paint(c, 310, 122, 0.5f, MioLook.Waving);
        using (var lip = Draw.Poly((316, 316), (444, 316), (452, 340), (308, 340)))
        {
            Draw.Fill(c, lip, P.Timber);
        }

        BronzeBell(c, 120, 210, 90, 84, P.Bands[0]);
        for (int i = 0; i < 3; i++)
        {
            using var arc = new SKPath();
            // The arcs share the centre (120, 250) on the bell, with radii 60, 74 and 88. Running
            // from 200 to 340 degrees they arch over its top, and they fade as they widen.
            arc.AddArc(new SKRect(60 - i * 14, 190 - i * 14, 180 + i * 14, 310 + i * 14), 200, 140);
            Draw.Stroke(c, arc, Ink.Alpha(P.BrassLight, 0.6f - i * 0.15f), 3);
        }

        c.Restore();
        Draw.Outline(c, clip, P.Brass, 6);
    }

    /// <summary>
    /// Sets the largest bell in the middle of the medallion with the four others, two on each side,
    /// in the remaining band colours.
    /// </summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, P.Night, P.Brass);
        Draw.Glow(c, 300, 300, 200, P.Glow, 0.3f);
        BronzeBell(c, 300, 150, 220, 200, P.Bands[0]);
        float[] xs = [110, 190, 410, 490];
        for (int i = 0; i < xs.Length; i++)
        {
            // The remainder is taken before the multiplication, so sizes alternate 60, 46, 60, 46.
            // Subtracting s from 400 for the top keeps the lips nearly level, at about y 394 and
            // 395.
            float s = 60 - i % 2 * 14;
            // The first band belongs to the big bell, hence i + 1. With five bands, xs can hold no
            // more than four places.
            BronzeBell(c, xs[i], 400 - s, s, s * 0.9f, P.Bands[i + 1]);
        }

        Draw.Sparkle(c, 180, 160, 16, P.Paper);
        Draw.Sparkle(c, 430, 190, 11, P.Star);
    }
}
