/*
 * Draws a bakery's oven, mixing bowl, flour sack, towel, scrap bin and pans as layered vector
 * shapes on a canvas handed in. Depth comes only from the order of the calls, since each shape
 * paints over the ones before it, so moving a call changes what hides what. Where a picture has
 * states, an enum or number picks the branch, and the bowl hands its filling to a separate method
 * between painting its inside and its front. Cloth goes through one gingham routine. No fields are
 * kept here; scattered details use fixed seeds so that a redraw repeats them, and a clip is paired
 * with a restore before the outline is stroked.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The bakery's stage objects, one picture per state.</summary>
internal static partial class Stage15Bakery
{
    // ---------------------------------------------------------------- the oven's mouths

    /// <summary>
    /// One oven mouth in a w x h box: its iron door shut, shut and glowing while it bakes, or let
    /// down on what it baked; the loaf comes out as its heat makes it.
    /// </summary>
    private static void Mouth(SKCanvas c, int w, int h, Bake look, int flames)
    {
        // The 4 pixel inset leaves room for the outline: a stroke 5 or 6 wide puts only half its
        // width, at most 3 pixels, outside the path.
        using var arch = ArchPath(4, 4, w - 8, h - 8);
        // Only this branch reads flames; a shut door looks the same whatever the heat. The branch
        // ends in its own return, so the code after it draws just the shut door.
        if (look == Bake.Done)
        {
            // the chamber, lit by the fire, with the tin on its floor
            Draw.Fill(c, arch, Ink.Mix(P.Soot, P.Ember, 0.35f), P.Soot);
            c.Save();
            c.ClipPath(arch, antialias: true);
            Draw.Glow(c, w / 2f, h * 0.75f, w * 0.7f, P.Fire, 0.65f);
            for (int i = 0; i < 4; i++)
            {
                Draw.Line(c, 10, h * 0.45f + i * 14, w - 10, h * 0.45f + i * 14, Ink.Alpha(P.BrickDark, 0.5f), 2);
            }

            // Loaf, tin and the marks on them scale with the width, with s = 1 at w = 230. The
            // wall courses above keep a fixed 14 pixel step at any size.
            float s = w / 230f;
            float cy = h * 0.64f;
            // The tin goes down before the loaf, with a scale 5% larger and a shift of 4 units to
            // the right, so it stays beneath the loaf.
            using (var tin = KeyShape(w / 2f + 4 * s, cy, s * 1.05f))
            {
                Draw.Fill(c, tin, P.CopperDark);
            }

            // 2 is the good bake and 3 the burnt one; any other number gives the pale crust. Only
            // exactly 1 also sags, so a value such as 0 would draw a pale loaf in its normal
            // shape, without smoke or sparkles.
            var crust = flames switch { 2 => P.Crust, 3 => P.Burnt, _ => P.Pale };
            if (flames == 1)
            {
                // pale and slack: it has sagged out of shape
                c.Save();
                // Moving the centre to the origin, scaling and moving back squashes the loaf about
                // its own middle. A point 100 to the right ends up 104 away and one 50 below ends
                // up 41 below; without the two moves the loaf would also slide across the chamber.
                c.Translate(w / 2f, cy);
                c.Scale(1.04f, 0.82f);
                c.Translate(-w / 2f, -cy);
                KeyLoaf(c, w / 2f, cy + 6, s, crust, false);
                c.Restore();
                for (int i = 0; i < 3; i++)
                {
                    // Drawn after the restore so the spots stay round instead of being squashed
                    // with the loaf. They sit at -30, 10 and 50 units from the middle.
                    Draw.Circle(c, w / 2f - 30 * s + i * 40 * s, cy - 2, 4 * s, Ink.Alpha(P.DoughShade, 0.8f));
                }
            }
            else
            {
                KeyLoaf(c, w / 2f, cy, s, crust, flames == 2);
            }

            if (flames == 3)
            {
                for (int i = 0; i < 3; i++)
                {
                    float sx = w * (0.35f + i * 0.15f);
                    using var smoke = new SKPath();
                    smoke.MoveTo(sx, cy - 20 * s);
                    // The two control points pull 16 pixels to opposite sides, which bends the
                    // wisp into an S that ends straight above its start. The arch clip is still
                    // on, so smoke cannot leave the chamber.
                    smoke.CubicTo(sx - 16, cy - 50 * s, sx + 16, cy - 70 * s, sx, cy - 100 * s);
                    Draw.Stroke(c, smoke, Ink.Alpha(P.StoneDark, 0.75f), 7 * s);
                }
            }
            else if (flames == 2)
            {
                Draw.Sparkle(c, w * 0.3f, cy - 40 * s, 10 * s, P.Paper);
                Draw.Sparkle(c, w * 0.72f, cy - 30 * s, 7 * s, P.FireHot);
            }

            // The clip has to end here: it would cut away the outer half of the arch's outline and
            // trim the let-down door, whose slab is wider than the arch.
            c.Restore();
            Draw.Outline(c, arch, Ink.Darker(P.Iron, 0.2f), 5);
            // the door let down in front like a shelf
            using var slab = Draw.RRect(6, h - 18, w - 12, 14, 4);
            Draw.Fill(c, slab, P.IronLight, P.Iron);
            Draw.Outline(c, slab, Ink.Darker(P.Iron, 0.3f), 2);
            return;
        }

        bool hot = look == Bake.Baking;
        if (hot)
        {
            // Painted before the door, so the door covers the middle and the glow is left as a
            // halo. Its radius of 0.62 w reaches past the half width of the box.
            Draw.Glow(c, w / 2f, h / 2f, w * 0.62f, P.Fire, 0.6f);
        }

        Draw.Fill(c, arch, P.IronLight, P.Iron);
        Draw.Outline(c, arch, hot ? P.Fire : Ink.Darker(P.Iron, 0.35f), hot ? 6 : 5);
        c.Save();
        c.ClipPath(arch, antialias: true);
        for (int i = 1; i < 4; i++)
        {
            // Seams across the door: at h = 210 they fall at 58, 108 and 158. Each dark line has a
            // faint light one 3 pixels below it, which makes it read as a groove, and the clip
            // trims both to the arch.
            float y = h * i / 4.2f + 8;
            Draw.Line(c, 0, y, w, y, Ink.Alpha(P.InkLine, 0.25f), 3);
            Draw.Line(c, 0, y + 3, w, y + 3, Ink.Alpha(P.Paper, 0.08f), 2);
        }

        c.Restore();
        foreach (float rx in new[] { 14f, w - 14f })
        {
            for (int i = 0; i < 3; i++)
            {
                Draw.Circle(c, rx, h * 0.4f + i * h * 0.18f, 3.5f, Ink.Lighter(P.IronLight, 0.25f));
            }
        }

        // a round green-glass spy hole, lit from inside
        float gx = w / 2f, gy = h * 0.42f, gr = w * 0.11f;
        // Three discs from large to small: the brass rim shows as a 4 pixel ring round the glass,
        // and the highlight sits up and to the left. The glass and the highlight are brighter
        // while baking.
        Draw.Circle(c, gx, gy, gr + 4, P.BrassDark);
        Draw.Circle(c, gx, gy, gr, hot ? P.FireHot : Ink.Mix(P.GlassDark, P.Fire, 0.3f));
        Draw.Circle(c, gx - gr * 0.3f, gy - gr * 0.3f, gr * 0.3f, Ink.Alpha(SKColors.White, hot ? 0.7f : 0.35f));
        // the handle bar
        using (var handle = Draw.RRect(w * 0.3f, h * 0.7f, w * 0.4f, 12, 6))
        {
            Draw.Fill(c, handle, Ink.Lighter(P.Brass, 0.2f), P.BrassDark);
            Draw.Outline(c, handle, Edge(P.Brass), 2.5f);
        }

        if (hot)
        {
            for (int i = 0; i < 3; i++)
            {
                float sx = w * (0.32f + i * 0.18f);
                using var steam = new SKPath();
                // Steam rises from y = 26 to the top edge of the box in fixed pixels, over the
                // door, since the clip has already been lifted.
                steam.MoveTo(sx, 26);
                steam.CubicTo(sx - 10, 16, sx + 10, 8, sx, 0);
                Draw.Stroke(c, steam, Ink.Alpha(P.Paper, 0.7f), 4);
            }
        }
    }

    /// <summary>The fire under the oven: one fire for all three mouths, seen through its arch.</summary>
    private static void Firebox(SKCanvas c)
    {
        const float w = 170, h = 100;
        using var arch = ArchPath(0, 0, w, h);
        Draw.Fill(c, arch, P.Soot);
        c.Save();
        c.ClipPath(arch, antialias: true);
        // The glow is centred on the floor of the arch, so only its upper half falls inside the
        // clip and the light seems to come from below.
        Draw.Glow(c, w / 2, h, 110, P.FireHot, 0.9f);
        for (int i = 0; i < 5; i++)
        {
            // Logs are 40 wide but only 28 apart, so neighbours overlap by 12, and every second
            // one sits 8 higher; together they read as a pile and not a row.
            using var log = Draw.RRect(15 + i * 28, 72 - (i % 2) * 8, 40, 20, 10);
            Draw.Fill(c, log, P.CrustDark, P.Soot);
        }

        // Each pair is an offset from the middle and a flame size. The flames follow the logs so
        // that they burn in front of them, and the uneven offsets and sizes keep the fire from
        // looking regular.
        foreach (var (dx, s) in new[] { (-40f, 38f), (-12f, 56f), (18f, 46f), (44f, 32f) })
        {
            using var f = FlamePath(w / 2 + dx, 86, s);
            Draw.Fill(c, f, Ink.Alpha(P.FireHot, 0.95f), Ink.Alpha(P.Ember, 0.9f));
        }

        c.Restore();
        Draw.Outline(c, arch, Ink.Darker(P.BrickDark, 0.2f), 6);
    }

    // ---------------------------------------------------------------- the bowl and what it holds

    private static void Bowl(SKCanvas c, Mix mix)
    {
        // The rim is an ellipse of radii 94 and 20 round (105, 100), so the bowl spans x from 11
        // to 199. Contents and the towel take cx and rim and place themselves by offsets from that
        // point.
        const float cx = 105, rim = 100, rx = 94, ry = 20, bottom = 162;
        Draw.Contact(c, cx, bottom - 2, 70, 7, 0.45f);
        // the inside of the bowl, behind its contents
        using (var inside = Draw.Oval(cx, rim, rx - 6, ry - 4))
        {
            Draw.Fill(c, inside, P.CopperDark, Ink.Darker(P.CopperDark, 0.35f));
        }

        // The filling must come after the dark inside and before the front wall. The wall then
        // hides whatever hangs below the near edge of the rim, so a filling can be drawn as a
        // whole shape without being cut to fit.
        Contents(c, mix, cx, rim);
        using var front = new SKPath();
        front.MoveTo(cx - rx, rim);
        front.CubicTo(cx - rx + 4, bottom - 10, cx - 50, bottom, cx, bottom);
        front.CubicTo(cx + 50, bottom, cx + rx - 4, bottom - 10, cx + rx, rim);
        // A sweep of 180 degrees from the right end runs through the bottom of the ellipse to the
        // left end. The wall's top edge therefore sags to rim + 20 in the middle and leaves the
        // mouth of the bowl open to view.
        front.ArcTo(new SKRect(cx - rx, rim - ry, cx + rx, rim + ry), 0, 180, false);
        front.Close();
        Draw.Fill(c, front, P.CopperLight, P.CopperDark);
        Draw.Outline(c, front, Edge(P.Copper), 4);
        // the rolled rim and a shine
        using (var lip = new SKPath())
        {
            // The same half ellipse as the wall's top edge, stroked again in a lighter copper;
            // change the two together or the lip will part from the wall.
            lip.AddArc(new SKRect(cx - rx, rim - ry, cx + rx, rim + ry), 0, 180);
            Draw.Stroke(c, lip, Ink.Lighter(P.CopperLight, 0.3f), 5);
        }

        using (var shine = new SKPath())
        {
            shine.MoveTo(cx - 60, rim + 26);
            shine.CubicTo(cx - 56, rim + 44, cx - 40, rim + 54, cx - 20, rim + 56);
            Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.45f), 5);
        }

        // The covered state is painted in two steps: the domed cloth with the contents, behind the
        // wall, and this flap after the wall, so that it can lie over it.
        if (mix == Mix.Covered)
        {
            // the towel hangs over the front of the rim
            TowelDrape(c, cx, rim);
        }
    }

    private static void Contents(SKCanvas c, Mix mix, float cx, float rim)
    {
        // There is no default case, so a Mix value not listed here draws nothing and leaves the
        // bowl empty.
        switch (mix)
        {
            // Both states share the same heap, which peaks at rim - 54; yeast only adds a well and
            // granules on top of it.
            case Mix.Flour:
            case Mix.Yeast:
            {
                using var heap = new SKPath();
                heap.MoveTo(cx - 80, rim + 6);
                heap.CubicTo(cx - 60, rim - 30, cx - 20, rim - 52, cx + 4, rim - 54);
                heap.CubicTo(cx + 30, rim - 52, cx + 64, rim - 28, cx + 82, rim + 6);
                heap.Close();
                Draw.Fill(c, heap, P.Flour, P.FlourShade);
                Draw.Outline(c, heap, Ink.Alpha(P.DoughShade, 0.8f), 2.5f);
                Draw.Line(c, cx - 30, rim - 38, cx - 6, rim - 48, Ink.Alpha(SKColors.White, 0.9f), 4);
                if (mix == Mix.Yeast)
                {
                    // a well in the top, filled with yeast granules
                    using var well = Draw.Oval(cx + 2, rim - 42, 30, 10);
                    Draw.Fill(c, well, Ink.Darker(P.Yeast, 0.1f));
                    // The fixed seed gives the same scatter on each draw. Angle and distance are
                    // drawn in turn, so one more call in the loop would shift the granules that
                    // follow.
                    var rng = new Random(1510);
                    for (int i = 0; i < 24; i++)
                    {
                        // The distance is used as it comes, not square-rooted, so granules crowd
                        // towards the middle of the well. Their centres stay within an ellipse of
                        // 28 by 8, inside the well's 30 by 10.
                        float a = (float)(rng.NextDouble() * Math.PI * 2), d = (float)rng.NextDouble();
                        Draw.Circle(c, cx + 2 + MathF.Cos(a) * 28 * d, rim - 42 + MathF.Sin(a) * 8 * d, 2.2f,
                            i % 2 == 0 ? Ink.Lighter(P.Yeast, 0.2f) : Ink.Darker(P.Yeast, 0.2f));
                    }
                }

                break;
            }

            case Mix.Shaggy:
            {
                // rough wet clumps with dry flour between them
                (float X, float Y, float R)[] lumps = [(-52, -8, 24), (-20, -24, 28), (18, -18, 26), (50, -6, 22), (-4, -2, 30), (30, 4, 20), (-40, 6, 18)];
                foreach (var (x, y, r) in lumps)
                {
                    // The six corners are multiples of r, so all lumps share one lopsided outline.
                    // The lump (-20, -24, 28) spans x from 57 to 113 and y from 48 to about 93
                    // before its corners are softened.
                    using var lump = Draw.SoftPoly(8, (cx + x - r, rim + y), (cx + x - r * 0.5f, rim + y - r * 0.9f), (cx + x + r * 0.6f, rim + y - r),
                        (cx + x + r, rim + y - r * 0.1f), (cx + x + r * 0.3f, rim + y + r * 0.6f), (cx + x - r * 0.7f, rim + y + r * 0.5f));
                    Draw.Fill(c, lump, Ink.Lighter(P.Dough, 0.1f), P.DoughShade);
                    Draw.Outline(c, lump, Ink.Alpha(Ink.Darker(P.DoughShade, 0.25f), 0.8f), 2);
                    Draw.Line(c, cx + x - r * 0.4f, rim + y - r * 0.5f, cx + x + r * 0.2f, rim + y - r * 0.7f, Ink.Alpha(SKColors.White, 0.7f), 2.5f);
                }

                var rng = new Random(1511);
                for (int i = 0; i < 18; i++)
                {
                    Draw.Circle(c, cx - 70 + (float)rng.NextDouble() * 140, rim - 20 + (float)rng.NextDouble() * 20, 3 + (float)rng.NextDouble() * 3, P.Flour);
                }

                Draw.Circle(c, cx - 62, rim - 40, 3, Ink.Alpha(P.Water, 0.9f));
                Draw.Circle(c, cx + 66, rim - 30, 2.5f, Ink.Alpha(P.Water, 0.9f));
                break;
            }

            case Mix.Kneaded:
            {
                // The ball reaches from rim - 58 to rim + 22. The front wall starts at rim + 20 in
                // the middle and covers the last 2 pixels, which seats the ball in the bowl.
                using var ball = Draw.Oval(cx, rim - 18, 62, 40);
                Draw.Fill(c, ball, Ink.Lighter(P.Dough, 0.2f), P.DoughShade);
                Draw.Outline(c, ball, Ink.Alpha(Ink.Darker(P.DoughShade, 0.3f), 0.9f), 2.5f);
                using var shine = new SKPath();
                // Angles run clockwise from the right, so 200 to 260 degrees is the upper left of
                // the ellipse, where the light falls.
                shine.AddArc(new SKRect(cx - 46, rim - 50, cx + 20, rim - 10), 200, 60);
                Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.85f), 6);
                Draw.Line(c, cx + 14, rim - 4, cx + 40, rim - 10, Ink.Alpha(P.DoughShade, 0.9f), 2.5f);
                break;
            }

            case Mix.Covered:
            {
                // the towel over a soft dome
                using var dome = new SKPath();
                dome.MoveTo(cx - 92, rim);
                // A cubic does not reach its control points: with both at rim - 58 the cloth peaks
                // three quarters of the way up, at rim - 43.5.
                dome.CubicTo(cx - 80, rim - 58, cx + 80, rim - 58, cx + 92, rim);
                dome.Close();
                Gingham(c, dome, 14);
                Draw.Outline(c, dome, Edge(P.Check), 3);
                Draw.Line(c, cx - 30, rim - 36, cx + 10, rim - 42, Ink.Alpha(SKColors.White, 0.5f), 4);
                break;
            }

            case Mix.Risen:
            {
                using var dome = new SKPath();
                dome.MoveTo(cx - 96, rim + 4);
                // Peaks at about rim - 63.5, some 20 pixels above the covered dome, and its half
                // width of 96 is more than the rim's 94, so the dough looks too big for its bowl.
                dome.CubicTo(cx - 104, rim - 86, cx + 104, rim - 86, cx + 96, rim + 4);
                dome.CubicTo(cx + 60, rim + 12, cx - 60, rim + 12, cx - 96, rim + 4);
                dome.Close();
                Draw.Fill(c, dome, Ink.Lighter(P.Dough, 0.28f), P.Dough);
                Draw.Outline(c, dome, Ink.Alpha(Ink.Darker(P.DoughShade, 0.2f), 0.9f), 3);
                // Each bubble takes x, y and then radius from the seeded sequence, giving the same
                // nine rings on each draw, with radii from 3 to 6.
                var rng = new Random(1512);
                for (int i = 0; i < 9; i++)
                {
                    float x = cx - 60 + (float)rng.NextDouble() * 120, y = rim - 50 + (float)rng.NextDouble() * 40;
                    Draw.Ring(c, x, y, 3 + (float)rng.NextDouble() * 3, Ink.Alpha(P.DoughShade, 0.8f), 1.8f);
                }

                using var shine = new SKPath();
                shine.AddArc(new SKRect(cx - 70, rim - 66, cx + 10, rim - 10), 200, 55);
                Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.9f), 7);
                // risen over the rim
                Draw.Circle(c, cx - 88, rim + 10, 10, P.Dough);
                Draw.Circle(c, cx + 84, rim + 12, 8, P.Dough);
                break;
            }

            case Mix.Spoilt:
            {
                // a grey, sunken, sticky mess that has crept up the sides
                using var mess = new SKPath();
                mess.MoveTo(cx - 90, rim);
                // No control point rises above rim - 24, so the surface stays far below the risen
                // dome, and the uneven dips make it look collapsed.
                mess.CubicTo(cx - 70, rim - 18, cx - 50, rim - 6, cx - 30, rim - 14);
                mess.CubicTo(cx - 10, rim - 24, cx + 10, rim - 8, cx + 30, rim - 16);
                mess.CubicTo(cx + 54, rim - 24, cx + 74, rim - 10, cx + 90, rim);
                mess.Close();
                Draw.Fill(c, mess, Ink.Lighter(P.Spoilt, 0.1f), Ink.Darker(P.Spoilt, 0.2f));
                Draw.Outline(c, mess, Ink.Darker(P.Spoilt, 0.45f), 2.5f);
                foreach (var (x, y, r) in new[] { (-40f, -14f, 12f), (22f, -18f, 9f), (58f, -10f, 7f) })
                {
                    Draw.Circle(c, cx + x, rim + y, r, Ink.Darker(P.Spoilt, 0.1f));
                    Draw.Ring(c, cx + x, rim + y, r, Ink.Darker(P.Spoilt, 0.4f), 2);
                }

                // burst bubbles and a crack
                Draw.Ring(c, cx - 8, rim - 10, 5, Ink.Darker(P.Spoilt, 0.45f), 2);
                Draw.Ring(c, cx + 44, rim - 6, 4, Ink.Darker(P.Spoilt, 0.45f), 2);
                using var crack = Draw.Poly((cx - 70, rim - 6), (cx - 58, rim - 10), (cx - 54, rim - 4), (cx - 44, rim - 8));
                Draw.Stroke(c, crack, Ink.Darker(P.Spoilt, 0.55f), 2);
                // a drip over the rim and a sad little puff
                using var drip = Draw.RRect(cx + 60, rim - 2, 12, 30, 6);
                Draw.Fill(c, drip, P.Spoilt);
                using var puff = new SKPath();
                puff.MoveTo(cx - 10, rim - 30);
                puff.CubicTo(cx - 22, rim - 44, cx + 4, rim - 52, cx - 6, rim - 66);
                Draw.Stroke(c, puff, Ink.Alpha(P.StoneLight, 0.7f), 5);
                break;
            }
        }
    }

    /// <summary>Green and cream gingham over a path.</summary>
    private static void Gingham(SKCanvas c, SKPath path, float cell)
    {
        // These bounds take in the curves' control points, so they can be larger than the visible
        // cloth: for the covered dome they begin 14.5 pixels above its top. The bands and the
        // shading are laid out over the bounds and the clip cuts them to shape.
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        using (var bg = new SKPaint { Color = P.Linen })
        {
            c.DrawRect(b, bg);
        }

        // At half strength the bands give three tones: bare linen, a single coat, and a crossing
        // where two coats cover 1 - 0.5 x 0.5, or three quarters.
        using var band = new SKPaint { Color = Ink.Alpha(P.Check, 0.5f) };
        // Bands are one cell wide and repeat every two, starting at the path's own left edge. The
        // cell must be above zero, because it is the step of both loops and they would not end
        // without it.
        for (float x = b.Left; x < b.Right; x += cell * 2)
        {
            c.DrawRect(x, b.Top, cell, b.Height, band);
        }

        for (float y = b.Top; y < b.Bottom; y += cell * 2)
        {
            c.DrawRect(b.Left, y, b.Width, cell, band);
        }

        // A light veil at the top turning dark at the bottom, laid over the finished checks so
        // that flat cloth seems to hang. The outline is left to the caller, as the clip would
        // halve it.
        using var shade = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [Ink.Alpha(SKColors.White, 0.15f), Ink.Alpha(P.InkLine, 0.2f)], SKShaderTileMode.Clamp);
        using var shadePaint = new SKPaint { Shader = shade };
        c.DrawRect(b, shadePaint);
        c.Restore();
    }

    private static void TowelDrape(SKCanvas c, float cx, float rim)
    {
        using var drape = new SKPath();
        // The top edge starts about 8 pixels above the near lip of the bowl, so the flap covers
        // the lip and seems to come out over it.
        drape.MoveTo(cx - 40, rim + 10);
        drape.CubicTo(cx - 20, rim + 14, cx + 10, rim + 12, cx + 34, rim + 8);
        drape.LineTo(cx + 30, rim + 46);
        drape.CubicTo(cx + 10, rim + 52, cx - 16, rim + 50, cx - 36, rim + 44);
        drape.Close();
        Gingham(c, drape, 12);
        Draw.Outline(c, drape, Edge(P.Check), 2.5f);
    }

    // ---------------------------------------------------------------- flour sack, towel, scrap bin, pans

    /// <summary>The flour sack: 0 tied at the neck, 1 rolled open on the flour with the scoop in it, 2 open without the scoop.</summary>
    private static void Sack(SKCanvas c, int state)
    {
        Draw.Contact(c, 80, 192, 66, 9, 0.45f);
        var burlap = Ink.Rgb(0xD8BE8E);
        using var sack = new SKPath();
        // The tied outline narrows to 64 to 96 at y = 40, while the open one stays 22 to 138 wide
        // at y = 64. Any state other than 0 takes the open outline, and any other than 0 or 1 ends
        // without the scoop.
        if (state == 0)
        {
            sack.MoveTo(64, 40);
            sack.CubicTo(40, 70, 12, 110, 16, 160);
            sack.CubicTo(18, 186, 40, 194, 80, 194);
            sack.CubicTo(120, 194, 142, 186, 144, 160);
            sack.CubicTo(148, 110, 120, 70, 96, 40);
            sack.Close();
        }
        else
        {
            sack.MoveTo(22, 64);
            sack.CubicTo(10, 100, 10, 140, 16, 166);
            sack.CubicTo(20, 188, 40, 194, 80, 194);
            sack.CubicTo(120, 194, 140, 188, 144, 166);
            sack.CubicTo(150, 140, 150, 100, 138, 64);
            sack.Close();
        }

        Body(c, sack, burlap, 4);
        c.Save();
        c.ClipPath(sack, antialias: true);
        // Weave lines run the full width of 160 and rely on the clip to stop at the sack's edge.
        // The sheaf comes after them so that it reads as printed on the cloth.
        for (float y = 40; y < 200; y += 9)
        {
            Draw.Line(c, 0, y, 160, y, Ink.Alpha(Ink.Darker(burlap, 0.3f), 0.18f), 1.5f);
        }

        c.Restore();
        // the mill's wheat sheaf, as on the chalkboard
        WheatSheaf(c, 80, 138, 1f, Ink.Rgb(0x7A5A34));
        if (state == 0)
        {
            // the bunched neck and its string bow
            using (var neck = Draw.SoftPoly(6, (58, 16), (102, 16), (96, 44), (64, 44)))
            {
                Body(c, neck, burlap, 3);
            }

            Draw.Line(c, 60, 42, 100, 42, Ink.Rgb(0xB0453A), 5);
            using var loopL = Draw.Oval(70, 36, 10, 6);
            Draw.Outline(c, loopL, Ink.Rgb(0xB0453A), 4);
            using var loopR = Draw.Oval(90, 36, 10, 6);
            Draw.Outline(c, loopR, Ink.Rgb(0xB0453A), 4);
            Draw.Line(c, 80, 42, 72, 58, Ink.Rgb(0xB0453A), 4);
            Draw.Line(c, 80, 42, 90, 58, Ink.Rgb(0xB0453A), 4);
            // a little flour dust where it leaks
            Draw.Circle(c, 52, 56, 4, Ink.Alpha(P.Flour, 0.8f));
            Draw.Circle(c, 108, 60, 3, Ink.Alpha(P.Flour, 0.8f));
            return;
        }

        // the rolled-down top and the flour inside
        using (var flour = Draw.Oval(80, 66, 58, 18))
        {
            Draw.Fill(c, flour, P.Flour, P.FlourShade);
        }

        using (var roll = new SKPath())
        {
            // Only the near half of the opening is stroked, over the flour, so the roll stands in
            // front and hides the flour's lower edge. The thin light line along the middle of the
            // thick one makes it look round.
            roll.AddArc(new SKRect(20, 50, 140, 86), 0, 180);
            Draw.Stroke(c, roll, Ink.Darker(burlap, 0.1f), 12);
            Draw.Stroke(c, roll, Ink.Alpha(Ink.Lighter(burlap, 0.3f), 0.8f), 3);
        }

        if (state == 1)
        {
            // the copper scoop stuck in the flour, handle up
            using (var scoop = Draw.SoftPoly(6, (64, 66), (100, 56), (108, 72), (72, 82)))
            {
                Body(c, scoop, P.Copper, 3);
            }

            Draw.Line(c, 98, 58, 124, 22, P.WoodDark, 9);
            Draw.Line(c, 98, 58, 124, 22, Ink.Alpha(P.WoodLight, 0.6f), 3);
        }
        else
        {
            using var dent = Draw.Oval(84, 66, 20, 7);
            Draw.Fill(c, dent, P.FlourShade);
        }
    }

    private static void WheatSheaf(SKCanvas c, float cx, float cy, float s, SKColor ink)
    {
        for (int i = -1; i <= 1; i++)
        {
            // Three stalks fan out at -0.35, 0 and 0.35 radians, about 20 degrees apart. Lengths
            // and line widths are multiplied by s, so the sheaf keeps its proportions at any
            // scale.
            float a = i * 0.35f;
            float tx = cx + MathF.Sin(a) * 34 * s, ty = cy - MathF.Cos(a) * 34 * s;
            Draw.Line(c, cx, cy + 18 * s, tx, ty, ink, 3 * s);
            for (int k = 0; k < 4; k++)
            {
                // t runs along the stalk from foot to tip at 0.45, 0.61, 0.77 and 0.93, which
                // leaves the lower part bare. With cy = 138 and s = 1 the middle stalk goes from
                // 156 up to 104, so its grain pairs sit between about 132.6 and 107.6.
                float t = 0.45f + k * 0.16f;
                float gx = cx + (tx - cx) * t, gy = cy + 18 * s + (ty - cy - 18 * s) * t;
                using var grain = Draw.Oval(gx - 5 * s, gy, 4 * s, 7 * s);
                Draw.Fill(c, grain, ink);
                using var grain2 = Draw.Oval(gx + 5 * s, gy, 4 * s, 7 * s);
                Draw.Fill(c, grain2, ink);
            }
        }

        Draw.Line(c, cx - 12 * s, cy + 8 * s, cx + 12 * s, cy + 8 * s, ink, 3 * s);
    }

    /// <summary>The tea towel folded over the oven rail (the rail runs through the picture near its top).</summary>
    private static void TowelOnRail(SKCanvas c)
    {
        using var towel = new SKPath();
        towel.MoveTo(12, 14);
        towel.LineTo(88, 14);
        towel.CubicTo(90, 60, 94, 100, 92, 122);
        towel.LineTo(8, 124);
        towel.CubicTo(6, 100, 10, 60, 12, 14);
        towel.Close();
        Draw.Shadow(c, towel, 5, Ink.Alpha(P.Soot, 0.5f));
        Gingham(c, towel, 11);
        Draw.Outline(c, towel, Edge(P.Check), 3);
        // the fold over the rail and a fringe
        using (var fold = Draw.RRect(8, 6, 84, 22, 10))
        {
            Gingham(c, fold, 11);
            Draw.Outline(c, fold, Edge(P.Check), 3);
        }

        for (float x = 14; x < 90; x += 8)
        {
            Draw.Line(c, x, 123, x, 129, Ink.Darker(P.Linen, 0.2f), 2);
        }

        // warm air rising off it
        Draw.Line(c, 30, 52, 36, 86, Ink.Alpha(SKColors.White, 0.35f), 4);
    }

    private static void ScrapBin(SKCanvas c)
    {
        Draw.Contact(c, 60, 124, 52, 6, 0.45f);
        using var bin = Draw.Poly((14, 44), (106, 44), (96, 124), (24, 124));
        Draw.Fill(c, bin, P.StoneLight, P.IronLight);
        Draw.Outline(c, bin, Edge(P.IronLight), 3.5f);
        for (int i = 0; i < 3; i++)
        {
            // Each rib is 2 pixels shorter at both ends than the one above, from 18 to 102 down to
            // 22 to 98, to stay just inside the tapering sides.
            Draw.Line(c, 18 + i * 2, 66 + i * 20, 102 - i * 2, 66 + i * 20, Ink.Alpha(P.Iron, 0.5f), 3);
        }

        // a grey lump of spoilt dough and a burnt crust end heaped in it: a batch that went wrong before
        using (var crust = Draw.RRect(68, 6, 26, 44, 11))
        {
            Draw.Fill(c, crust, Ink.Lighter(P.Burnt, 0.1f), Ink.Darker(P.Burnt, 0.3f));
            Draw.Outline(c, crust, Ink.Darker(P.Burnt, 0.4f), 2);
        }

        using (var lump = Draw.SoftPoly(10, (18, 46), (34, 16), (62, 12), (84, 26), (96, 46)))
        {
            Draw.Fill(c, lump, Ink.Lighter(P.Spoilt, 0.1f), Ink.Darker(P.Spoilt, 0.15f));
            Draw.Outline(c, lump, Ink.Darker(P.Spoilt, 0.45f), 2.5f);
        }

        Draw.Ring(c, 46, 30, 5, Ink.Darker(P.Spoilt, 0.45f), 2);
        Draw.Ring(c, 64, 24, 3.5f, Ink.Darker(P.Spoilt, 0.45f), 2);
        using var rimPath = Draw.RRect(10, 40, 100, 10, 5);
        Draw.Fill(c, rimPath, Ink.Alpha(P.StoneLight, 0.9f));
        Draw.Outline(c, rimPath, Edge(P.IronLight), 2.5f);
    }

    private static void CopperPans(SKCanvas c)
    {
        Draw.Line(c, 14, 14, 286, 14, P.Iron, 7);
        foreach (float x in new[] { 14f, 286f })
        {
            Draw.Line(c, x, 0, x, 16, P.Iron, 5);
        }

        (float X, float R, float Drop)[] pans = [(52, 34, 40), (124, 44, 30), (206, 28, 48)];
        foreach (var (x, r, drop) in pans)
        {
            // S-hook, handle, pan seen from the front
            Draw.Line(c, x, 14, x, 14 + drop * 0.5f, P.IronLight, 3);
            // The handle starts halfway down the drop and is 0.6 of it long, so it runs a tenth of
            // the drop into the pan. The pan is painted after it and hides that end.
            using (var handle = Draw.RRect(x - 6, 14 + drop * 0.5f, 12, drop * 0.6f, 5))
            {
                Draw.Fill(c, handle, P.CopperDark);
            }

            // The radius is added because the oval is placed by its centre: for the pan (124, 44,
            // 30) the centre is at y = 88 and the top at 44, which is 30 below the rail.
            float py = 14 + drop + r;
            using var pan = Draw.Oval(x, py, r, r);
            Body(c, pan, P.Copper, 3.5f);
            Draw.Ring(c, x, py, r * 0.7f, Ink.Alpha(P.CopperDark, 0.6f), 3);
            Draw.Line(c, x - r * 0.5f, py - r * 0.45f, x - r * 0.1f, py - r * 0.7f, Ink.Alpha(SKColors.White, 0.6f), 4);
        }

        // a long ladle
        Draw.Line(c, 258, 14, 258, 100, P.CopperDark, 6);
        // The bowl's top at y = 98 overlaps the end of the ladle's handle at 100, so no gap shows
        // between them.
        using var bowlPath = Draw.Oval(258, 112, 18, 14);
        Body(c, bowlPath, P.Copper, 3);
    }
}
