/*
 * Paints the still backdrop of a two-screen stage onto a SkiaSharp canvas. Background is the entry
 * point and runs its painters from far to near, so each covers what it overlaps and their order is
 * part of the picture. Positions are mostly room coordinates, with x zero at the seam between the
 * screens and y growing upward; Px and Py turn them into canvas coordinates, where y grows
 * downward. Plain offsets added after that conversion are canvas units. Scatter comes from Random
 * objects with set seeds, made anew inside each painter, so one painter's draws cannot disturb
 * another's.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The terrace behind the objects: sky, greenhouse, bamboo fence, floors, basins, gutters and the pump's pipe.</summary>
internal static partial class Stage12FishpondTerrace
{
    /// <summary>The upper terrace's floor line (left screen) and the lower terrace's (right screen).</summary>
    private const float UpperFloor = -40, LowerFloor = -120;

    /// <summary>
    /// The floors go over the foot of the fence and greenhouse, and the pipe and gutters go over
    /// the floors. The basins follow, so their frames hide any pipe or gutter that runs behind
    /// them. The vignette comes last because it has to shade everything already painted.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        Sky(c);
        Greenhouse(c);
        Garden(c);
        Floors(c);
        Pipe(c);
        Gutters(c);
        BasinBack(c, Koi, KoiFloor);
        BasinBack(c, Lotus, MudFloor);
        BasinBack(c, Stones, PebbleFloor);
        // The plinth follows its basin because its top edge overlaps the bottom of the frame. Only
        // the lotus basin gets one, carried down to the lower terrace's floor line.
        Plinth(c, Lotus, LowerFloor);
        Foliage(c);
        Vignette(c, 0.34f);
    }

    // ---- sky, moon, greenhouse ----

    private static void Sky(SKCanvas c)
    {
        using (var sky = new SKPath())
        {
            // The sky ends at -120, the same height as LowerFloor, and the paving takes over from
            // there. The number is written out here, so lowering that floor without changing it
            // would leave an unpainted strip between them.
            sky.AddRect(new SKRect(0, 0, StageWidth, Py(-120)));
            Draw.Fill(c, sky, P.Sky, P.SkyLow);
        }

        // Each star takes four numbers in turn: x, y, radius and opacity. Adding or removing a
        // draw inside the loop moves all the stars after it.
        var rng = new Random(1212);
        for (int i = 0; i < 70; i++)
        {
            float x = (float)rng.NextDouble() * StageWidth, y = (float)rng.NextDouble() * 260;
            Draw.Circle(c, x, y, 0.8f + (float)rng.NextDouble() * 1.6f, Ink.Alpha(P.Moon, 0.35f + (float)rng.NextDouble() * 0.5f));
        }

        float mx = Px(560), my = Py(420);
        // The glow goes down first so that the disc stays crisp on top of it; the two darker spots
        // then lie on the disc.
        Draw.Glow(c, mx, my, 220, P.Moon, 0.35f);
        Draw.Circle(c, mx, my, 38, P.Moon);
        Draw.Circle(c, mx - 10, my + 8, 7, Ink.Alpha(Ink.Darker(P.Moon, 0.15f), 0.6f));
        Draw.Circle(c, mx + 12, my - 12, 5, Ink.Alpha(Ink.Darker(P.Moon, 0.15f), 0.5f));
    }

    private static void Greenhouse(SKCanvas c)
    {
        // After Py the eaves have a smaller value than the floor, which is why they serve as the
        // rectangle's top and why heights are written floor - eaves.
        float left = Px(-720), right = Px(-24), eaves = Py(400), floor = Py(UpperFloor);
        // the glass roof, a low gable
        using (var roof = Draw.Poly((left - 20, eaves), (Px(-372), Py(488)), (right + 20, eaves)))
        {
            Draw.Fill(c, roof, Ink.Mix(P.Glass, P.Sky, 0.45f), Ink.Mix(P.Glass, P.Lamp, 0.12f));
            Draw.Outline(c, roof, P.CopperDark, 6);
        }

        for (int i = 1; i < 8; i++)
        {
            // Ribs fan out from the ridge to the inner eighths of the eaves, i = 1 to 7. The
            // mullions below use the same eighths, so each rib meets one; change both divisions
            // together.
            float t = i / 8f;
            Draw.Line(c, Px(-372), Py(488), left + (right - left) * t, eaves, Ink.Alpha(P.CopperDark, 0.8f), 3);
        }

        // the wall of panes, lit from inside
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(left, eaves, right, floor));
            Draw.Fill(c, wall, Ink.Mix(P.Glass, P.Lamp, 0.25f), Ink.Mix(P.GlassDark, P.Glass, 0.4f));
        }

        Draw.Glow(c, Px(-330), Py(220), 360, P.Lamp, 0.32f);
        Draw.Glow(c, Px(-600), Py(260), 220, P.Lamp, 0.2f);
        c.Save();
        // Plants and mist overrun the wall and rely on this clip. The last mist oval is centred at
        // left + 660 with a half-width of 90, so it reaches left + 750, while the wall is only 696
        // room units wide.
        c.ClipRect(new SKRect(left, eaves, right, floor));
        Orchids(c, left, right, eaves, floor);
        // mist on the glass
        for (int i = 0; i < 6; i++)
        {
            using var mist = Draw.Oval(left + 60 + i * 120, floor - 40 - (i % 2) * 50, 90, 26);
            Draw.Shadow(c, mist, 18, Ink.Alpha(P.White, 0.12f));
        }

        // The clip must end before the copper is drawn: the outermost mullions are centred on the
        // wall's edges and would lose half their width. Drawing them after the orchids also keeps
        // the plants behind the frame.
        c.Restore();
        // copper mullions and transoms
        for (float x = left; x <= right + 1; x += (right - left) / 8f)
        {
            Draw.Line(c, x, eaves, x, floor, P.CopperDark, 7);
            Draw.Line(c, x - 2, eaves, x - 2, floor, Ink.Alpha(P.CopperLight, 0.35f), 2);
        }

        foreach (float y in new[] { Py(300), Py(160) })
        {
            Draw.Line(c, left, y, right, y, P.CopperDark, 6);
        }

        Draw.Line(c, left, eaves, right, eaves, P.Copper, 10);
        for (int i = 0; i < 12; i++)
        {
            // These glints are not clipped. The last starts at left + 668 and ends at left + 702,
            // just past the wall, where the corner post painted next covers its end.
            float x = left + 30 + i * 58;
            Draw.Line(c, x, eaves + 30, x + 34, eaves + 64, Ink.Alpha(P.White, 0.12f), 4);
        }

        // the corner post at the seam
        using (var post = Draw.RRect(right - 6, eaves - 10, 22, floor - eaves + 10, 6))
        {
            Draw.FillH(c, post, P.Copper, P.CopperDark);
        }
    }

    /// <summary>
    /// Expects the caller to have clipped to the wall. The nine pots run from 40 inside the left
    /// edge to 40 inside the right, but leaves reach 62 to either side, so the end plants would
    /// spill out.
    /// </summary>
    private static void Orchids(SKCanvas c, float left, float right, float top, float floor)
    {
        var rng = new Random(77);
        for (int i = 0; i < 9; i++)
        {
            float x = left + 40 + i * (right - left - 80) / 8f, y = floor - 20;
            // pot, arching leaves, a spray of flowers, all behind the glass
            using (var pot = Draw.SoftPoly(6, (x - 22, y - 40), (x + 22, y - 40), (x + 16, y), (x - 16, y)))
            {
                Draw.Fill(c, pot, Ink.Alpha(Ink.Mix(P.Coral, P.GlassDark, 0.5f), 0.9f));
            }

            // k takes just -1 and 1, giving one leaf to the left and its mirror image to the
            // right.
            for (int k = -1; k <= 1; k += 2)
            {
                using var leaf = new SKPath();
                leaf.MoveTo(x, y - 40);
                leaf.QuadTo(x + k * 50, y - 80, x + k * 62, y - 48);
                leaf.QuadTo(x + k * 40, y - 60, x, y - 40);
                Draw.Fill(c, leaf, Ink.Alpha(P.LeafDark, 0.8f));
            }

            // The stem is 110 to 230 high, measured from the pot's foot. This is the one random
            // draw per plant, so the plants differ in height alone.
            float h = 110 + (float)rng.NextDouble() * 120;
            using (var stem = new SKPath())
            {
                stem.MoveTo(x, y - 44);
                stem.QuadTo(x + 10, y - h * 0.7f, x + 34, y - h);
                Draw.Stroke(c, stem, Ink.Alpha(P.LeafDark, 0.7f), 3);
            }

            for (int f = 0; f < 4; f++)
            {
                float t = 0.6f + f * 0.13f;
                // The flowers follow the stem without evaluating its curve: height grows with t
                // and sideways drift with t squared. With h = 150 the first, t = 0.6, sits about
                // 12 across and 108 up; the last, t = 0.99, is almost at the tip. Changing the
                // stem's end point of 34 means changing it here too.
                float fx = x + 34 * t * t, fy = y - 44 - (h - 44) * t;
                Draw.Circle(c, fx + 6, fy, 9, Ink.Alpha(i % 3 == 0 ? P.Paper : P.Lotus, 0.55f));
            }
        }
    }

    // ---- right: bamboo fence and the dark garden behind it ----

    private static void Garden(SKCanvas c)
    {
        // The fence is painted after the wing and starts at 330, so it hides whatever reaches
        // lower. The windows span 360 to 290, and only their upper 30 units show above it.
        float left = Px(0), right = Px(720), top = Py(330), floor = Py(LowerFloor);
        // the hotel's kitchen wing beyond, its windows warm
        using (var wing = Draw.RRect(Px(120), Py(380), 560, 160, 6))
        {
            Draw.Fill(c, wing, Ink.Mix(P.StoneDark, P.Sky, 0.4f), P.StoneDark);
        }

        foreach (float x in new[] { 170f, 290f, 410f, 530f, 640f })
        {
            using var win = Draw.RRect(Px(x) - 26, Py(360), 52, 70, 8);
            Draw.Glow(c, Px(x), Py(325), 70, P.Lamp, 0.25f);
            Draw.Fill(c, win, P.LampLight, P.Lamp);
            Draw.Line(c, Px(x), Py(360), Px(x), Py(290), Ink.Alpha(P.CopperDark, 0.8f), 3);
        }

        // a maple in silhouette
        var maple = Ink.Mix(P.Wine, P.Sky, 0.55f);
        foreach (var (x, y, r) in new[] { (60f, 330f, 70f), (130f, 370f, 60f), (30f, 390f, 50f), (110f, 300f, 55f) })
        {
            Draw.Circle(c, Px(x), Py(y), r, maple);
        }

        Draw.Line(c, Px(80), Py(260), Px(80), Py(330), Ink.Mix(P.WoodDark, P.Sky, 0.4f), 12);

        // the fence: bamboo poles bound with cord, top rail, posts
        using (var back = new SKPath())
        {
            back.AddRect(new SKRect(left, top, right, floor));
            Draw.Fill(c, back, Ink.Mix(P.BambooDark, P.Sky, 0.55f), Ink.Mix(P.BambooDark, P.StoneDark, 0.6f));
        }

        // Poles 18 wide at a spacing of 26 leave 8 of the darker backing showing between them.
        for (float x = left + 8; x < right; x += 26)
        {
            Draw.Line(c, x, top + 6, x, floor, Ink.Mix(P.Bamboo, P.Sky, 0.5f), 18);
            Draw.Line(c, x - 4, top + 10, x - 4, floor, Ink.Alpha(P.LampLight, 0.08f), 3);
            for (float y = top + 60; y < floor; y += 110)
            {
                // The remainder staggers the cord from pole to pole. A step of 26 shifts x % 3 by
                // 2, so for whole x the offsets run 12, 6, 0 and repeat every third pole.
                Draw.Line(c, x - 9, y + (x % 3) * 6, x + 9, y + (x % 3) * 6, Ink.Mix(P.BambooDark, P.Sky, 0.5f), 3);
            }
        }

        foreach (float y in new[] { top + 40, Py(120), Py(-60) })
        {
            Draw.Line(c, left, y, right, y, Ink.Mix(P.BambooDark, P.WoodDark, 0.5f), 12);
            Draw.Line(c, left, y - 3, right, y - 3, Ink.Alpha(P.Bamboo, 0.3f), 3);
        }

        foreach (float x in new[] { 36f, 380f, 706f })
        {
            using var post = Draw.RRect(Px(x) - 13, top - 14, 26, floor - top + 14, 8);
            Draw.FillH(c, post, P.WoodLight, P.WoodDark);
            Draw.Circle(c, Px(x), top - 10, 13, P.Wood);
        }

        // a peg on the middle post for Hisui's hat
        Draw.Line(c, Px(380), Py(346), Px(380) + 4, Py(352), P.WoodDark, 7);
    }

    // ---- floors ----

    private static void Floors(SKCanvas c)
    {
        // upper terrace (left screen): wet flagstones
        Flagstones(c, new SKRect(0, Py(UpperFloor), Px(0), StageHeight), 3);
        // lower terrace (right screen): the same stone, a step lower
        Flagstones(c, new SKRect(Px(0), Py(LowerFloor), StageWidth, StageHeight), 5);
        // the upper terrace's edge at the seam: a kerb of dressed stone down to the lower one
        using (var kerb = Draw.RRect(Px(-14), Py(UpperFloor) - 4, 22, Py(LowerFloor) - Py(UpperFloor) + 8, 4))
        {
            // The kerb spans the seam from -14 to 8, so it must follow both pavings. It covers the
            // 80-unit step between the floors with 4 to spare at each end.
            Draw.FillH(c, kerb, P.StoneLight, P.StoneDark);
            Draw.Outline(c, kerb, Edge(P.Stone), 2.5f);
        }

        // Two joints at 26 and 54 below the upper floor split the 80-unit step into nearly equal
        // courses of 26, 28 and 26.
        Draw.Line(c, Px(-14), Py(UpperFloor) + 26, Px(8), Py(UpperFloor) + 26, Ink.Alpha(P.StoneDark, 0.6f), 2);
        Draw.Line(c, Px(-14), Py(UpperFloor) + 54, Px(8), Py(UpperFloor) + 54, Ink.Alpha(P.StoneDark, 0.6f), 2);
        Draw.Glow(c, Px(-360), Py(-90), 330, P.Lamp, 0.12f);
        Draw.Glow(c, Px(420), Py(-150), 260, P.LampLight, 0.06f);
        // This line stops at -24, where the greenhouse wall ends, and leaves the kerb clear; the
        // lower one starts at the seam itself.
        Draw.Line(c, 0, Py(UpperFloor) + 1, Px(-24), Py(UpperFloor) + 1, Ink.Darker(P.StoneDark, 0.3f), 4);
        Draw.Line(c, Px(0), Py(LowerFloor) + 1, StageWidth, Py(LowerFloor) + 1, Ink.Darker(P.StoneDark, 0.3f), 4);
    }

    /// <summary>
    /// Wet flagstone paving seen at a slant: thin rows far off, deep wide ones near, each slab a
    /// slightly narrowing quad with mossy joints and a lamp-lit sheen.
    /// </summary>
    private static void Flagstones(SKCanvas c, SKRect r, int seed)
    {
        // This mossy base coat is what shows through as joints, since the slabs laid over it leave
        // gaps.
        using (var p = new SKPath())
        {
            p.AddRect(r);
            Draw.Fill(c, p, Ink.Mix(P.StoneDark, P.MossDark, 0.25f), Ink.Mix(P.StoneDark, P.MossDark, 0.15f));
        }

        // Draws come in a set order: one per row for its starting offset, then three per slab for
        // width, tone and the puddle chance. The callers pass different seeds so that the two
        // terraces do not share a pattern.
        var rng = new Random(seed);
        c.Save();
        // Rows begin up to 120 left of the rectangle and run past its right and bottom edges.
        // Without the clip the paving of one screen would spill onto the other.
        c.ClipRect(r);
        float vx = r.MidX;
        float y = r.Top + 3;
        for (int row = 0; y < r.Bottom; row++)
        {
            // t is the nearness, 0 at the far edge and held at 1 from 620 units down. It drives
            // the row height, from 22 to 92, and also scales slab width, gaps and sheen.
            float t = Math.Clamp((y - r.Top) / 620f, 0f, 1f);
            float h = 22 + 70 * t;
            float grow = 1 + h * 0.004f;
            float x = r.Left - (float)rng.NextDouble() * 120;
            while (x < r.Right)
            {
                // The width stays between 80 and 323 and the gaps take at most 16 of it, so no
                // slab turns inside out and x always moves on.
                float w = (100 + (float)rng.NextDouble() * 90) * (0.8f + t * 0.9f);
                float gap = 4 + t * 4;
                // the slab narrows a little towards the back, as seen from above and in front
                float x0 = x + gap, x1 = x + w - gap;
                // The far corners are drawn towards the rectangle's middle, more so in deeper
                // rows. At t = 0.5, h is 57 and grow 1.228, so a corner 200 from the middle moves
                // in to about 163.
                float tx0 = vx + (x0 - vx) / grow, tx1 = vx + (x1 - vx) / grow;
                using var slab = Draw.SoftPoly(6 + t * 6, (tx0, y + 2), (tx1, y + 2), (x1, y + h - gap), (x0, y + h - gap));
                var tone = Ink.Mix(P.Stone, P.StoneDark, 0.2f + (float)rng.NextDouble() * 0.45f);
                Draw.Fill(c, slab, Ink.Darker(tone, 0.12f), Ink.Lighter(tone, 0.04f));
                // wet sheen along the far edge, a puddle here and there
                Draw.Line(c, tx0 + 10, y + 6, tx0 + (tx1 - tx0) * 0.5f, y + 6, Ink.Alpha(P.LampLight, 0.10f + t * 0.06f), 2 + t * 2);
                // The chance is drawn for every slab, puddle or not, so altering 0.18 changes
                // which slabs are wet but leaves the layout as it is.
                if (rng.NextDouble() < 0.18)
                {
                    using var puddle = Draw.Oval((x0 + x1) / 2, y + h * 0.55f, (x1 - x0) * 0.28f, h * 0.16f);
                    Draw.Fill(c, puddle, Ink.Alpha(P.SkyLow, 0.55f), Ink.Alpha(P.WaterLight, 0.25f));
                }

                x += w;
            }

            y += h;
        }

        c.Restore();
        // the glow of the greenhouse and the lanterns on the wet stone
        Draw.Line(c, r.Left, r.Top + 1, r.Right, r.Top + 1, Ink.Alpha(P.InkLine, 0.6f), 3);
    }

    // ---- the pump's pipe, the gutters ----

    private static void Pipe(SKCanvas c)
    {
        // from the pump on the lower terrace up over the fence, across, and down to the bamboo spout
        using var pipe = new SKPath();
        pipe.MoveTo(Px(300), Py(-110));
        pipe.LineTo(Px(300), Py(410));
        pipe.LineTo(Px(-390), Py(410));
        pipe.LineTo(Px(-390), Py(300));
        // The wide dark stroke goes first; the narrower copper over it leaves a rim of 3 on each
        // side.
        Draw.Stroke(c, pipe, P.CopperDark, 16);
        Draw.Stroke(c, pipe, P.Copper, 10);
        using var shine = new SKPath();
        // The highlight runs 4 left of and 4 below the pipe's centre line, close to the copper's
        // edge. It ends at the far corner, so the short drop to the spout has none.
        shine.MoveTo(Px(296), Py(-110));
        shine.LineTo(Px(296), Py(406));
        shine.LineTo(Px(-394), Py(406));
        Draw.Stroke(c, shine, Ink.Alpha(P.CopperLight, 0.6f), 3);
        // The first two bands sit on the pipe's corners and cover its bends, so they must move
        // with the route above; the others are spaced along the straight runs.
        foreach (var (x, y) in new[] { (300f, 410f), (-390f, 410f), (300f, 200f), (0f, 410f), (-200f, 410f), (150f, 410f) })
        {
            using var band = Draw.RRect(Px(x) - 12, Py(y) - 12, 24, 24, 6);
            Draw.Fill(c, band, P.Verdigris, Ink.Darker(P.Verdigris, 0.3f));
        }
    }

    private static void Gutters(SKCanvas c)
    {
        // the stone trough from the first sluice to the lotus pond, crossing the seam
        using (var trough = Draw.Poly((Px(-140), Py(184)), (Px(150), Py(160)), (Px(150), Py(132)), (Px(-140), Py(156))))
        {
            Draw.Fill(c, trough, P.StoneLight, P.Stone);
            Draw.Outline(c, trough, Edge(P.Stone), 3);
        }

        // Runs 8 below the trough's upper edge with the same fall of 24, so it stays parallel to
        // it.
        Draw.Line(c, Px(-140), Py(176), Px(150), Py(152), Ink.Darker(P.StoneDark, 0.2f), 6);
        // the stone legs under it
        foreach (float x in new[] { -60f, 60f })
        {
            // Follows the trough's slope, a fall of 24 over the 290 units from x = -140. At x =
            // -60 that is 178 - 6.6 = 171.4, at x = 60 about 161.4. Each leg then runs down to the
            // floor of its own screen.
            float y = 178 - (x + 140) * 24 / 290f;
            using var leg = Draw.RRect(Px(x) - 14, Py(y - 28), 28, Py(x < 0 ? UpperFloor : LowerFloor) - Py(y - 28), 4);
            Draw.FillH(c, leg, P.Stone, P.StoneDark);
        }

        // the bamboo chute from the second sluice down to the stone pond
        using (var chute = new SKPath())
        {
            chute.MoveTo(Px(575), Py(170));
            chute.LineTo(Px(600), Py(170));
            chute.LineTo(Px(600), Py(-300));
            chute.LineTo(Px(566), Py(-318));
            Draw.Stroke(c, chute, Edge(P.Bamboo), 22);
            Draw.Stroke(c, chute, P.Bamboo, 16);
        }

        // y is a room height here, so stepping down the chute means subtracting. The bands fall at
        // 120, 30, -60, -150 and -240.
        for (float y = 120; y > -300; y -= 90)
        {
            Draw.Line(c, Px(589), Py(y), Px(611), Py(y), P.BambooDark, 4);
        }

        Draw.Line(c, Px(596), Py(160), Px(596), Py(-290), Ink.Alpha(P.White, 0.3f), 3);
    }

    // ---- the basins ----

    private static void KoiFloor(SKCanvas c, Basin b)
    {
        // pebbles and, off to the left, the mud where something copper lies
        PebbleFloor(c, b);
        // The mud goes over the pebbles to bury some of them. Its x is a fixed room position, not
        // taken from the basin, so it will not follow if the basin is moved.
        using var mud = Draw.Oval(Px(-390), Py(b.Bottom + 8), 60, 12);
        Draw.Fill(c, mud, Ink.Alpha(P.Mud, 0.9f));
    }

    private static void MudFloor(SKCanvas c, Basin b)
    {
        // b.Width is a room measure used as a canvas width, which holds only while Px keeps the
        // scale at one to one.
        using var mud = Draw.RRect(Px(b.Left), Py(b.Bottom + 14), b.Width, 14, 6);
        Draw.Fill(c, mud, Ink.Lighter(P.Mud, 0.1f), P.Mud);
        for (int i = 0; i < 5; i++)
        {
            float x = b.Left + 30 + i * b.Width / 5f;
            // old lotus roots in the mud
            using var root = new SKPath();
            root.MoveTo(Px(x), Py(b.Bottom + 6));
            root.QuadTo(Px(x + 12), Py(b.Bottom + 30), Px(x + 4), Py(b.Bottom + 50));
            Draw.Stroke(c, root, Ink.Alpha(P.LeafDark, 0.6f), 3);
        }
    }

    private static void PebbleFloor(SKCanvas c, Basin b)
    {
        // The basin's left edge is the seed, so basins at different places get different pebbles,
        // and moving a basin reshuffles its own.
        var rng = new Random((int)b.Left);
        for (int i = 0; i < 24; i++)
        {
            float x = b.Left + 8 + (float)rng.NextDouble() * (b.Width - 16);
            float y = b.Bottom + 3 + (float)rng.NextDouble() * 8;
            // Centres keep 8 from the sides, but a pebble can be 12 in half-width, so some cross
            // the edge and are trimmed by the clip set in BasinBack.
            using var pebble = Draw.Oval(Px(x), Py(y), 6 + (float)rng.NextDouble() * 6, 4 + (float)rng.NextDouble() * 2);
            Draw.Fill(c, pebble, Ink.Mix(P.StoneLight, P.StoneDark, (float)rng.NextDouble() * 0.6f));
        }
    }

    /// <summary>A basin: its stone frame, the dark inside seen through green glass, the copper gauge on its right.</summary>
    private static void BasinBack(SKCanvas c, Basin b, Action<SKCanvas, Basin> floor)
    {
        // The frame is wider by FrameGauge on the right to make room for the gauge. Top adds and
        // bottom subtracts because these are still room heights.
        var outer = new SKRect(Px(b.Left - FrameSide), Py(b.Top + FrameTop), Px(b.Right + FrameGauge), Py(b.Bottom - FrameBottom));
        Draw.Contact(c, outer.MidX, outer.Bottom + 4, outer.Width / 2 + 10, 10, 0.45f);
        using (var frame = Draw.RRect(outer.Left, outer.Top, outer.Width, outer.Height, 12))
        {
            Draw.Fill(c, frame, P.StoneLight, P.Stone);
            Draw.Outline(c, frame, Edge(P.Stone), 4);
        }

        // masonry joints
        c.Save();
        // The joints run across the whole frame, window included. The clip keeps them inside the
        // rounded corners, and the window painted later covers the middle.
        using (var frameClip = Draw.RRect(outer.Left, outer.Top, outer.Width, outer.Height, 12)) { c.ClipPath(frameClip, antialias: true); }
        for (float y = outer.Top + 30; y < outer.Bottom; y += 34)
        {
            Draw.Line(c, outer.Left, y, outer.Right, y, Ink.Alpha(P.StoneDark, 0.35f), 2);
            // Rows are 34 apart, so y / 34 gains one per row and its parity alternates. Every
            // other course shifts by 40, half a block: y = 100 gives 2 and no shift, y = 134 gives
            // 3 and a shift of 40.
            float shift = ((int)(y / 34) % 2) * 40;
            for (float x = outer.Left + 20 + shift; x < outer.Right; x += 80)
            {
                Draw.Line(c, x, y, x, y + 34, Ink.Alpha(P.StoneDark, 0.3f), 2);
            }
        }

        c.Restore();
        // moss along the rim, drips down the front
        using (var moss = Draw.RRect(outer.Left + 6, outer.Top - 3, outer.Width - 12, 10, 5))
        {
            Draw.Fill(c, moss, Ink.Alpha(P.Moss, 0.8f));
        }

        // the window: the back wall of the basin through green glass
        var inner = new SKRect(Px(b.Left), Py(b.Top), Px(b.Right), Py(b.Bottom));
        using (var win = Draw.RRect(inner.Left, inner.Top, inner.Width, inner.Height, 6))
        {
            Draw.Fill(c, win, Ink.Mix(P.GlassDark, P.StoneDark, 0.5f), Ink.Mix(P.GlassDark, P.InkLine, 0.4f));
            c.Save();
            // From here to the Restore all is trimmed to the window's rounded shape, which lets
            // the floor painters overrun its edges.
            c.ClipPath(win, antialias: true);
            for (float y = inner.Top + 26; y < inner.Bottom; y += 30)
            {
                Draw.Line(c, inner.Left, y, inner.Right, y, Ink.Alpha(P.InkLine, 0.25f), 2);
            }

            // wet streaks where the water stood
            for (int n = 1; n <= b.Marks; n++)
            {
                Draw.Line(c, inner.Left, Py(b.Level(n)), inner.Right, Py(b.Level(n)), Ink.Alpha(P.GlassLight, 0.06f), 2);
            }

            // The floor goes over the back wall and streaks but under the slanting glints, so that
            // it appears to lie behind the glass. The painter must leave the canvas's save stack
            // as it found it.
            floor(c, b);
            for (int i = 0; i < 3; i++)
            {
                float x = inner.Left + 30 + i * inner.Width / 3f;
                Draw.Line(c, x, inner.Top + 10, x + 50, inner.Top + 60, Ink.Alpha(P.White, 0.1f), 6);
            }

            // The clip is dropped before the outline, which would otherwise lose the outer half of
            // its stroke.
            c.Restore();
            Draw.Outline(c, win, Edge(P.Stone), 4);
        }

        // the gauge: a copper strip, a notch and a figure at every mark
        var strip = new SKRect(Px(b.Right) + 4, inner.Top + 2, Px(b.Right + FrameGauge) - 6, inner.Bottom);
        using (var plate = Draw.RRect(strip.Left, strip.Top, strip.Width, strip.Height, 6))
        {
            Draw.FillH(c, plate, P.CopperLight, P.Copper);
            Draw.Outline(c, plate, P.CopperDark, 3);
        }

        for (int n = 0; n <= b.Marks; n++)
        {
            // Notches use the same Level as the streaks in the window, so the two line up; the
            // count here starts at 0, not 1. Each notch reaches 8 into the window and 8 onto the
            // strip, bridging the 4 between them.
            float y = Py(b.Level(n));
            Draw.Line(c, inner.Right - 8, y, strip.Left + 8, y, P.CopperDark, 3);
            // The figure 0 is raised 8 above its notch, while the others sit level with theirs.
            Digit(c, strip.MidX + 3, y - (n == 0 ? 8 : 0), 17, n, P.InkLine);
        }
    }

    private static void Plinth(SKCanvas c, Basin b, float floorY)
    {
        // The plinth is 14 narrower than the frame on each side and starts 2 above its lower edge,
        // so no gap shows between them. floorY must lie below the basin, or the height turns
        // negative.
        var r = new SKRect(Px(b.Left - FrameSide + 14), Py(b.Bottom - FrameBottom) - 2, Px(b.Right + FrameGauge - 14), Py(floorY));
        using var p = Draw.RRect(r.Left, r.Top, r.Width, r.Height, 4);
        Draw.Fill(c, p, P.StoneDark, Ink.Darker(P.StoneDark, 0.25f));
        Draw.Contact(c, r.MidX, r.Bottom, r.Width / 2 + 8, 7, 0.4f);
    }

    private static void Foliage(SKCanvas c)
    {
        // ferns and moss tufts where nothing is to be found
        foreach (var (x, y, s) in new[] { (-700f, -150f, 1.1f), (-520f, -470f, 0.9f), (-80f, -70f, 0.8f), (10f, -470f, 1.0f), (200f, -130f, 0.9f), (700f, -480f, 0.8f) })
        {
            Fern(c, Px(x), Py(y), s);
        }

        // a few moss patches on the wet flagstones, and stepping flagstones where Mio stands
        foreach (var (x, y) in new[] { (-640f, -300f), (-560f, -410f), (90f, -300f), (150f, -430f) })
        {
            using var slab = Draw.Oval(Px(x), Py(y), 60, 18);
            Draw.Fill(c, slab, Ink.Lighter(P.Stone, 0.1f), P.Stone);
            Draw.Outline(c, slab, Edge(P.Stone), 2);
        }
    }

    private static void Fern(SKCanvas c, float x, float y, float s)
    {
        for (int i = 0; i < 5; i++)
        {
            // Angles fan out in steps of half a radian around straight up, which is -PI / 2 as
            // canvas y grows downward. At s = 1 the middle frond ends 60 above the root and the
            // outermost about 59 aside and 32 up.
            float a = -MathF.PI / 2 + (i - 2) * 0.5f;
            float ex = x + MathF.Cos(a) * 70 * s, ey = y + MathF.Sin(a) * 60 * s;
            using var frond = new SKPath();
            frond.MoveTo(x, y);
            // The way out and the way back bend to opposite sides of the straight line, and the
            // space between the two curves is the frond's width.
            frond.QuadTo((x + ex) / 2 + 10 * s, (y + ey) / 2 - 14 * s, ex, ey);
            frond.QuadTo((x + ex) / 2 - 8 * s, (y + ey) / 2 + 6 * s, x, y);
            Draw.Fill(c, frond, Ink.Mix(P.LeafDark, P.Leaf, 0.4f), P.LeafDark);
        }
    }

    /// <summary>One figure centred at (cx, cy), h high, drawn as a stroke.</summary>
    private static void Digit(SKCanvas c, float cx, float cy, float h, int n, SKColor color)
    {
        // The width follows from the height: h = 17 gives about 10.5, with a stroke of 2.72. The
        // minimum of 2.5 takes over below a height of about 15.6, so small figures do not thin
        // out.
        float w = h * 0.62f;
        PlateNumerals.Figure(c, n, cx - w / 2, cy, w, h, color, Math.Max(2.5f, h * 0.16f));
    }
}
