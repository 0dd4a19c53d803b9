/*
 * Paints the clickable props of one kitchen view as still pictures on the canvas it is handed,
 * each in its own small coordinate space starting near the top left. The props are built in
 * painter's order: contact shadow or back wall first, then contents, then front walls, glass and
 * highlights, so moving a call changes what hides what. A flag or a small state number selects the
 * variant, and nothing is remembered between calls. Wherever a method turns, scales or clips the
 * canvas it restores it before returning, so props can be drawn one after another. The oven dial
 * is the one prop here assembled from two helpers of its own, a knob and rows of flames.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The left screen's objects: pan rack, butter cloche, weight box, stockpot, oven and its dial, mixing bowl, flour bin.</summary>
internal static partial class Stage13GrandKitchen
{
    /// <summary>Four copper pans and a little pot hung from an iron rail; the pot hides the 200 g weight until tapped.</summary>
    private static void PanRack(SKCanvas c, bool withWeight)
    {
        var iron = K.IronLight;
        Draw.Line(c, 18, 16, 422, 16, Ink.Darker(iron, 0.3f), 10);
        Draw.Line(c, 18, 13, 422, 13, Ink.Lighter(iron, 0.2f), 3);
        Draw.Circle(c, 16, 16, 8, K.Brass);
        Draw.Circle(c, 424, 16, 8, K.Brass);
        (float X, float R, float Drop)[] pans = [(62, 50, 0), (168, 44, 14), (262, 38, 6), (344, 32, 20)];
        // Centres and radii are chosen together: neighbouring pans keep a gap of 12 between their
        // edges, for example 62 + 50 = 112 against 168 - 44 = 124. A larger radius needs its
        // neighbours moved too.
        foreach (var (x, r, drop) in pans)
        {
            float hy = 20;
            Draw.Line(c, x, hy, x, hy + 16, Ink.Darker(iron, 0.1f), 4);
            using (var hook = new SKPath())
            {
                // Skia measures arc angles clockwise from the right, so starting at 200 and
                // sweeping 300 ends at 140. That leaves a 60 degree gap on the left, which makes
                // this an open hook instead of a ring.
                hook.AddArc(new SKRect(x - 6, hy + 10, x + 6, hy + 22), 200, 300);
                Draw.Stroke(c, hook, K.BrassDark, 3);
            }

            // The radius is added so that the pan's top edge, not its centre, hangs at a set
            // depth. For the first pan cy is 20 + 40 + 0 + 50 = 110 and its top edge is at 60. The
            // handle starts at 40 and is 26 long, ending at 66, so 6 of it lies under the face
            // painted afterwards and no gap shows. The drop lengthens the handle by the same
            // amount, which keeps that overlap for each pan.
            float cy = hy + 40 + drop + r;
            // the long handle up to the hook, the hammered face of the pan
            using (var handle = Draw.RRect(x - 6, hy + 20, 12, cy - r - hy - 14, 6))
            {
                Draw.Body(c, handle, K.CopperDark, 2.5f);
            }

            Draw.Circle(c, x, hy + 28, 3, K.IronDark);
            using (var face = Draw.Oval(x, cy, r, r))
            {
                Draw.Fill(c, face, Ink.Lighter(K.Copper, 0.28f), Ink.Darker(K.Copper, 0.2f));
                Draw.Outline(c, face, Edge(K.Copper), 3.5f);
            }

            Draw.Ring(c, x, cy, r * 0.72f, Ink.Alpha(K.CopperDark, 0.5f), 2);
            // Seeding with the pan's x gives each pan its own dents but the same ones on each run,
            // so regenerated pictures do not differ. Moving a pan changes its pattern.
            var rng = new Random((int)x);
            for (int i = 0; i < 7; i++)
            {
                // Angle and distance come from the same sequence, so swapping the two draws would
                // reshuffle the dents. The distance stops at 0.6 of the radius, which keeps the
                // dots inside the ring at 0.72.
                float a = (float)rng.NextDouble() * MathF.PI * 2, d = (float)rng.NextDouble() * r * 0.6f;
                Draw.Circle(c, x + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 2.2f, Ink.Alpha(K.CopperLight, 0.45f));
            }

            using (var shine = new SKPath())
            {
                shine.AddArc(new SKRect(x - r * 0.8f, cy - r * 0.8f, x + r * 0.8f, cy + r * 0.8f), 200, 60);
                Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.55f), 4);
            }
        }

        // the little pot on its bail: the brass knob of a weight shows over its rim
        float px = 404, py = 110;
        // Without the weight the pot hangs askew, so the emptied state is visible at a glance. A
        // positive angle turns clockwise about the rail end at (404, 24), which swings the pot's
        // middle about 24 to the left, over the edge of the fourth pan painted before it.
        float tilt = withWeight ? 0 : 16;
        c.Save();
        c.RotateDegrees(tilt, px, 24);
        using (var bail = new SKPath())
        {
            bail.MoveTo(px - 30, py - 16);
            bail.QuadTo(px, 14, px + 30, py - 16);
            Draw.Stroke(c, bail, K.IronLight, 3.5f);
        }

        Draw.Line(c, px, 16, px, 26, K.IronLight, 4);
        // the mouth of the pot, then what stands inside, then the front wall up to the near rim
        using (var mouth = Draw.Oval(px, py - 20, 30, 6))
        {
            Draw.Fill(c, mouth, Ink.Darker(K.CopperDark, 0.55f));
        }

        if (withWeight)
        {
            // The base is at py + 8, well below the rim at py - 20, so the front wall painted next
            // covers the lower part and leaves the top showing.
            BrassWeight(c, px, py + 8, 0.78f, 200, false);
        }

        using (var pot = new SKPath())
        {
            pot.MoveTo(px - 30, py - 20);
            // The negative sweep runs from the left end through the bottom of the ellipse, the
            // near rim. A positive one would follow the far rim, and the wall would then cover the
            // mouth and more of the weight.
            pot.ArcTo(new SKRect(px - 30, py - 26, px + 30, py - 14), 180, -180, false);
            pot.LineTo(px + 30, py + 20);
            pot.QuadTo(px + 30, py + 32, px + 18, py + 32);
            pot.LineTo(px - 18, py + 32);
            pot.QuadTo(px - 30, py + 32, px - 30, py + 20);
            pot.Close();
            Draw.FillH(c, pot, Ink.Darker(K.Copper, 0.15f), Ink.Lighter(K.Copper, 0.25f));
            Draw.Outline(c, pot, Edge(K.Copper), 3);
        }

        using (var rim = Draw.Oval(px, py - 20, 30, 6))
        {
            // Only outlined, because a fill would paint over the part of the weight that rises
            // through the mouth.
            Draw.Outline(c, rim, Edge(K.Copper), 2.5f);
        }

        if (withWeight)
        {
            Draw.Sparkle(c, px + 22, py - 46, 7, K.BrassLight);
        }

        Draw.Line(c, px - 18, py - 6, px - 18, py + 22, Ink.Alpha(SKColors.White, 0.4f), 4);
        c.Restore();
    }

    /// <summary>A green-glass cloche on a cream butter dish; without the butter it stands ajar on an empty dish.</summary>
    private static void Cloche(SKCanvas c, bool withButter)
    {
        Draw.Contact(c, 65, 130, 58, 6, 0.4f);
        using (var dish = Draw.Oval(65, 122, 58, 12))
        {
            Draw.Fill(c, dish, K.Paper, K.MarbleShade);
            Draw.Outline(c, dish, Edge(K.Cream), 2.5f);
        }

        if (withButter)
        {
            // The butter has to come before the dome, whose translucent green then tints it and
            // makes it look enclosed.
            ButterBlock(c, 63, 124, 1.05f, false);
        }

        c.Save();
        if (!withButter)
        {
            // The pivot is the dome's lower left corner, so that corner stays on the dish while
            // the right edge, 102 away, rises by about 18. Knob and highlights are drawn under the
            // same rotation and tilt with the glass.
            c.RotateDegrees(-10, 14, 122);
        }

        using (var dome = new SKPath())
        {
            dome.MoveTo(14, 122);
            dome.CubicTo(10, 52, 30, 26, 65, 26);
            dome.CubicTo(100, 26, 120, 52, 116, 122);
            dome.Close();
            Draw.Fill(c, dome, Ink.Alpha(K.GlassLight, 0.45f), Ink.Alpha(K.Glass, 0.55f));
            Draw.Outline(c, dome, Ink.Alpha(K.GlassDark, 0.9f), 3);
        }

        using (var knob = Draw.Oval(65, 22, 11, 8))
        {
            Draw.Fill(c, knob, K.GlassLight, K.Glass);
            Draw.Outline(c, knob, K.GlassDark, 2.5f);
        }

        using (var shine = new SKPath())
        {
            shine.MoveTo(30, 104);
            shine.CubicTo(26, 66, 36, 46, 54, 38);
            Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.6f), 5);
        }

        Draw.Line(c, 98, 48, 104, 70, Ink.Alpha(SKColors.White, 0.35f), 3);
        c.Restore();
    }

    /// <summary>The oak weight box: 0 shut, 1 open on three empty weight-shaped slots and a coil of twine, 2 only the slots.</summary>
    private static void WeightBox(SKCanvas c, int state)
    {
        Draw.Contact(c, 75, 94, 70, 6, 0.4f);
        // Zero is complete in itself and returns early. Any other value draws the open box below,
        // and only 1 adds the twine, so an unexpected number looks like the emptied box.
        if (state == 0)
        {
            Draw.Box(c, 8, 30, 134, 64, 8, K.Oak, 3);
            using (var lid = Draw.RRect(4, 22, 142, 24, 8)) { Draw.Body(c, lid, K.OakLight, 3); }
            using (var plate = Draw.RRect(50, 52, 50, 30, 5))
            {
                Draw.Fill(c, plate, K.BrassLight, K.Brass);
                Draw.Outline(c, plate, Edge(K.Brass), 2);
            }

            BrassWeight(c, 75, 78, 0.42f, 200, false);
            using (var clasp = Draw.RRect(68, 38, 14, 14, 3)) { Draw.Part(c, clasp, K.Brass, 2); }
            foreach (float x in new[] { 10f, 134f })
            {
                using var corner = Draw.RRect(x, 80, 8, 12, 2);
                Draw.Fill(c, corner, K.BrassDark);
            }

            return;
        }

        // lid thrown back, the green baize insert seen from above with its three hollows
        using (var lid = Draw.RRect(6, 2, 138, 22, 6)) { Draw.Body(c, lid, Ink.Darker(K.OakLight, 0.1f), 3); }
        // Painted after the lid, whose lower edge at 24 reaches past the body's top at 20. The
        // overlap of 4 makes the lid seem to stand behind the box.
        using (var body = Draw.RRect(8, 20, 134, 74, 8)) { Draw.Body(c, body, K.Oak, 3); }
        using (var baize = Draw.RRect(16, 26, 118, 46, 5))
        {
            Draw.Fill(c, baize, Ink.Darker(K.Glass, 0.45f), Ink.Darker(K.Glass, 0.3f));
        }

        (float X, int Grams, float S)[] slots = [(34, 500, 0.42f), (72, 200, 0.42f), (104, 100, 0.42f)];
        foreach (var (x, grams, s) in slots)
        {
            // The hollow uses the same size and outline helpers as the missing weight on the
            // riddle card, so a change to those shapes shows up in both places.
            var (bw, bh, kr) = WeightSize(grams);
            c.Save();
            c.Translate(x, 66);
            // Works out at 0.42 * 1.2 = 0.504 for each slot, applied after the move to (x, 66) so
            // that the outline grows from that point.
            c.Scale(s * 1.2f);
            using var hollow = WeightOutline(bw, bh, kr);
            Draw.Fill(c, hollow, Ink.Darker(K.Glass, 0.7f));
            c.Restore();
            // Stamped after the restore, so the size 9 is in box units and not shrunk with the
            // hollow. At y 84 the number sits on the oak below the baize, which ends at 72. The
            // invariant culture keeps the text independent of the machine's settings.
            Stamp(c, grams.ToString(System.Globalization.CultureInfo.InvariantCulture), x, 84, 9, K.BrassLight, 1.8f);
        }

        if (state == 1)
        {
            Twine(c, 128, 40, 0.24f, false);
            Draw.Sparkle(c, 140, 26, 6, K.BrassLight);
        }
    }

    /// <summary>The big copper stockpot on the hob, steaming; a paper tag on its handle shows the spice of the stock.</summary>
    private static void Stockpot(SKCanvas c)
    {
        // The steam comes first so that the lid and its knob cover the lower puffs, which then
        // appear to rise from behind them.
        foreach (var (x, y, r) in new[] { (70f, 22f, 14f), (92f, 12f, 11f), (58f, 6f, 8f) })
        {
            Draw.Circle(c, x, y, r, Ink.Alpha(SKColors.White, 0.28f));
        }

        using (var pot = Draw.RRect(26, 44, 120, 100, 14))
        {
            Draw.FillH(c, pot, Ink.Darker(K.Copper, 0.2f), Ink.Lighter(K.Copper, 0.2f));
            Draw.Outline(c, pot, Edge(K.Copper), 3.5f);
        }

        Draw.Line(c, 44, 58, 44, 130, Ink.Alpha(SKColors.White, 0.35f), 6);
        Draw.Line(c, 26, 118, 146, 118, Ink.Alpha(K.CopperDark, 0.5f), 3);
        foreach (float x in new[] { 14f, 146f })
        {
            using var handle = Draw.RRect(x, 66, 14, 16, 6);
            Draw.Part(c, handle, K.CopperDark, 2.5f);
        }

        // Centred on the pot's top edge at 44 and on its middle, 26 + 60 = 86. The half width of
        // 64 against the pot's 60 lets the lid overhang by 4 on each side.
        using (var lid = Draw.Oval(86, 44, 64, 10))
        {
            Draw.Fill(c, lid, Ink.Lighter(K.Copper, 0.3f), K.Copper);
            Draw.Outline(c, lid, Edge(K.Copper), 3);
        }

        using (var knob = Draw.RRect(76, 28, 20, 14, 6)) { Draw.Body(c, knob, K.BrassDark, 2.5f); }
        // the tag on a string from the right handle
        Draw.Line(c, 158, 74, 160, 92, K.Cream, 2);
        c.Save();
        // Turning about (160, 92), where the string ends, keeps the tag attached while it hangs
        // askew.
        c.RotateDegrees(8, 160, 92);
        using (var tag = Draw.SoftPoly(4, (136, 94), (176, 94), (176, 146), (136, 146)))
        {
            Draw.Fill(c, tag, K.Paper, K.Cream);
            Draw.Outline(c, tag, Edge(K.Cream), 2);
        }

        Draw.Circle(c, 156, 100, 3, Edge(K.Cream));
        // The spice drawers draw their labels through this same icon helper, so the tag can be
        // matched by eye to the drawer given the same name. Changing the name here breaks that
        // clue.
        SpiceIcon(c, "star", 156, 124, 26);
        c.Restore();
    }

    /// <summary>The right oven's door: black enamel, a brass bar, the round window full of warm light over an empty rack.</summary>
    private static void Oven(SKCanvas c)
    {
        using (var door = Draw.RRect(4, 8, 192, 168, 12))
        {
            Draw.Fill(c, door, Ink.Lighter(K.Iron, 0.1f), K.IronDark);
            Draw.Outline(c, door, Ink.Mix(K.Brass, K.InkLine, 0.3f), 4);
        }

        Draw.Line(c, 30, 22, 170, 22, K.BrassDark, 10);
        Draw.Line(c, 30, 20, 170, 20, K.BrassLight, 3);
        foreach (float x in new[] { 30f, 170f }) { Draw.Circle(c, x, 22, 7, K.Brass); }

        float wx = 100, wy = 100, wr = 58;
        // Laid down before the window and reaching half as far again as its radius, so the warm
        // light spills onto the black enamel around the glass.
        Draw.Glow(c, wx, wy, wr * 1.5f, K.Glow, 0.45f);
        using (var window = Draw.Oval(wx, wy, wr, wr * 0.8f))
        {
            Draw.Fill(c, window, Ink.Lighter(K.Glow, 0.2f), Ink.Mix(K.Ember, K.IronDark, 0.35f));
            c.Save();
            // The rack is drawn wider than the glass and trimmed here. At its height the window is
            // only about 51 to either side of the centre, while the bar runs 58, and the outer
            // slats also cross the edge.
            c.ClipPath(window, antialias: true);
            for (int i = -3; i <= 3; i++)
            {
                Draw.Line(c, wx + i * 16, wy + 18, wx + i * 16 + 4, wy + 40, Ink.Alpha(K.IronDark, 0.6f), 2);
            }

            Draw.Line(c, wx - wr, wy + 22, wx + wr, wy + 22, Ink.Alpha(K.IronDark, 0.75f), 3);
            // The clip must end before the brass frame is stroked, or the outer part of that
            // stroke would be cut away.
            c.Restore();
            Draw.Outline(c, window, Ink.Mix(K.Brass, K.InkLine, 0.2f), 6);
        }

        using var shine = new SKPath();
        shine.AddArc(new SKRect(wx - wr + 10, wy - wr * 0.8f + 8, wx + wr - 10, wy + wr * 0.8f - 8), 200, 55);
        Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.45f), 4);
    }

    /// <summary>The oven's heat dial: a brass knob on an iron plate ringed with four flame marks, set at the third.</summary>
    private static void OvenDial(SKCanvas c)
    {
        float cx = 45, cy = 48;
        using (var plate = Draw.Oval(cx, cy, 43, 40))
        {
            Draw.Fill(c, plate, Ink.Lighter(K.Iron, 0.08f), K.IronDark);
            Draw.Outline(c, plate, K.BrassDark, 2.5f);
        }

        for (int k = 0; k < 4; k++)
        {
            // Angles are degrees clockwise from straight up: -120, -40, 40 and 120, with one to
            // four flames in that order. The gap left at the bottom separates the lowest setting
            // from the highest.
            float a = (-120 + k * 80) * MathF.PI / 180f;
            FlameMarks(c, cx + MathF.Sin(a) * 31, cy - MathF.Cos(a) * 29, k + 1, 4.2f, k == 2);
        }

        // The pointer's 40 has to equal the angle of the lit mark, -120 + 2 * 80. To show another
        // setting, change both this angle and the index compared with k above.
        DialKnob(c, cx, cy, 17, 40);
    }

    /// <summary>A brass knob of radius r with a pointer at the given angle (degrees clockwise from up).</summary>
    private static void DialKnob(SKCanvas c, float cx, float cy, float r, float angle)
    {
        using (var knob = Draw.Oval(cx, cy, r, r))
        {
            Draw.Fill(c, knob, K.BrassLight, K.BrassDark);
            Draw.Outline(c, knob, Edge(K.Brass), 2.5f);
        }

        float a = angle * MathF.PI / 180f;
        // Sine goes to x and minus cosine to y because y grows downwards and zero means up. With r
        // 17 and angle 40 the tip lies about 10.4 right of and 12.4 above the centre.
        Draw.Line(c, cx, cy, cx + MathF.Sin(a) * r * 0.95f, cy - MathF.Cos(a) * r * 0.95f, K.IronDark, r * 0.28f);
        Draw.Circle(c, cx + MathF.Sin(a) * r * 0.95f, cy - MathF.Cos(a) * r * 0.95f, r * 0.18f, K.Ember);
        // This highlight ignores the angle on purpose of the lighting: the shine stays at the
        // upper left however the pointer is turned.
        Draw.Circle(c, cx - r * 0.35f, cy - r * 0.4f, r * 0.2f, Ink.Alpha(SKColors.White, 0.6f));
    }

    /// <summary>So many little flames in a row, centred at (cx, cy), each <paramref name="r"/> in radius.</summary>
    private static void FlameMarks(SKCanvas c, float cx, float cy, int count, float r, bool lit)
    {
        // Each flame is up to 2r wide but the step is 1.9r, so a row reads as one tight group.
        // Half the row's span is then subtracted to centre it: three flames of radius 4.2 start
        // 7.98 left of cx, a single one sits on cx, and a count of zero draws nothing.
        float step = r * 1.9f;
        float x0 = cx - (count - 1) * step / 2;
        for (int i = 0; i < count; i++)
        {
            float x = x0 + i * step;
            using var flame = Draw.SoftPoly(r * 0.3f, (x, cy - r * 1.5f), (x + r, cy + r * 0.2f), (x, cy + r), (x - r, cy + r * 0.2f));
            Draw.Fill(c, flame, lit ? K.GlowLight : K.Glow, lit ? K.Ember : Ink.Darker(K.Ember, 0.2f));
        }
    }

    /// <summary>The copper mixing bowl on the pastry counter, a whisk leaning in it.</summary>
    private static void Bowl(SKCanvas c)
    {
        Draw.Contact(c, 70, 84, 58, 6, 0.4f);
        // the whisk behind the far rim
        c.Save();
        // Leans the whisk to the right about a point near the rim. The bowl and its filled opening
        // are painted later and cover the lower part, so the whisk seems to stand inside.
        c.RotateDegrees(24, 92, 40);
        using (var handle = Draw.RRect(88, 0, 10, 36, 5)) { Draw.Body(c, handle, K.OakLight, 2); }
        for (int i = -2; i <= 2; i++)
        {
            // The wires are nested ovals with half widths 12, 10, 8, 10 and 12, their centres
            // shifted by 2 each, which gives the whisk its bulge.
            using var loop = Draw.Oval(93 + i * 2, 52, 8 + Math.Abs(i) * 2, 18);
            Draw.Outline(c, loop, K.Marble, 1.8f);
        }

        c.Restore();
        using (var bowl = new SKPath())
        {
            bowl.MoveTo(8, 36);
            bowl.CubicTo(10, 76, 40, 86, 70, 86);
            bowl.CubicTo(100, 86, 130, 76, 132, 36);
            bowl.Close();
            Draw.FillH(c, bowl, Ink.Darker(K.Copper, 0.2f), Ink.Lighter(K.Copper, 0.25f));
            Draw.Outline(c, bowl, Edge(K.Copper), 3);
        }

        // Shares its centre of 70 and half width of 62 with the bowl's top corners at 8 and 132,
        // so the two shapes must be resized together.
        using (var rim = Draw.Oval(70, 36, 62, 12))
        {
            Draw.Fill(c, rim, Ink.Darker(K.CopperDark, 0.45f), Ink.Darker(K.CopperDark, 0.2f));
            Draw.Outline(c, rim, Edge(K.Copper), 3);
        }

        Draw.Line(c, 24, 50, 36, 72, Ink.Alpha(SKColors.White, 0.45f), 5);
    }

    /// <summary>The oak flour bin: 0 its lid down, 1 lid up and a 150 g sack on the flour, 2 only flour and the scoop.</summary>
    private static void FlourBin(SKCanvas c, int state)
    {
        Draw.Contact(c, 85, 174, 80, 8, 0.45f);
        using (var body = Draw.SoftPoly(8, (14, 60), (156, 60), (150, 172), (20, 172)))
        {
            Draw.Body(c, body, K.Oak, 3.5f);
        }

        for (int i = 1; i < 4; i++)
        {
            // The seams draw closer together towards the bottom, from 52 to 53 on the left and 120
            // to 119 on the right, following the taper of the bin.
            Draw.Line(c, 18 + i * 34, 64, 20 + i * 33, 168, Ink.Alpha(K.OakDark, 0.5f), 2);
        }

        Draw.Line(c, 16, 100, 154, 100, K.IronLight, 6);
        Draw.Line(c, 18, 150, 152, 150, K.IronLight, 6);
        // a wheat-ear plate on the front
        using (var plate = Draw.Oval(85, 126, 26, 18))
        {
            Draw.Fill(c, plate, K.Paper, K.Cream);
            Draw.Outline(c, plate, Edge(K.Cream), 2);
        }

        Draw.Line(c, 85, 140, 85, 112, K.BrassDark, 2.5f);
        for (int i = 0; i < 3; i++)
        {
            using var grainL = Draw.Oval(80, 116 + i * 7, 4, 2.5f);
            Draw.Fill(c, grainL, K.Brass);
            using var grainR = Draw.Oval(90, 116 + i * 7, 4, 2.5f);
            Draw.Fill(c, grainR, K.Brass);
        }

        // The shut bin ends here. Other values share the raised lid, flour and scoop, and only 1
        // adds the sack.
        if (state == 0)
        {
            using var lid = Draw.SoftPoly(6, (8, 48), (162, 48), (158, 66), (12, 66));
            Draw.Body(c, lid, K.OakLight, 3);
            using var knob = Draw.RRect(70, 38, 30, 12, 6);
            Draw.Body(c, knob, K.BrassDark, 2.5f);
            return;
        }

        // the lid propped up behind, the heap of flour
        using (var lidUp = Draw.SoftPoly(6, (14, 4), (156, 4), (160, 20), (10, 20)))
        {
            Draw.Body(c, lidUp, Ink.Darker(K.OakLight, 0.12f), 3);
        }

        using (var heap = new SKPath())
        {
            // The heap's base at 62 lies just below the bin's top edge at 60, so the flour
            // overlaps the wood and no gap opens between them.
            heap.MoveTo(16, 62);
            heap.CubicTo(40, 40, 130, 40, 154, 62);
            heap.Close();
            Draw.Fill(c, heap, K.Flour, Ink.Darker(K.Flour, 0.1f));
        }

        using (var scoop = Draw.RRect(112, 38, 34, 16, 6)) { Draw.Body(c, scoop, K.Marble, 2); }
        if (state == 1)
        {
            // Stands on the heap's base line and is painted after the flour, so the sack stays
            // fully visible as something to take.
            FlourSack(c, 62, 62, 1.05f, false);
            Draw.Sparkle(c, 88, 16, 6, SKColors.White);
        }
    }
}
