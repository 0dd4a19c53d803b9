/*
 * Draws the attic's moonlight as separate pictures: the skylight, the mirror, the beams and the
 * hanging key. WriteLight is the entry point and hands each file name, size and drawing method to
 * the ContentWriter. The pictures agree because they start from the same shared points in Light:
 * the mirror's angle, the ends of the beams and the key's nail all derive from them, so moving one
 * point shifts several pictures together. Geometry is worked out in stage coordinates with y up,
 * and is turned into picture coordinates by Local for the small pictures and by Px and Py for the
 * whole-stage beams.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The moonlight's pictures: the skylight shut and open, the cheval mirror under its sheet and at its three tilts, the beams (each a picture of the whole stage), and the key that shows on its nail only in the light.</summary>
internal static partial class Stage20Attic
{
    /// <summary>What the turned mirror lights: its tilts in tap order.</summary>
    internal enum Tilt
    {
        /// <summary>
        /// Member names become file names through Name, so Sketches yields mirror_sketches.png and
        /// renaming a member renames its picture.
        /// </summary>
        Key,
        Sketches,
        Dummy,
    }

    /// <summary>
    /// The mirror pictures are looped from Tilt, but the beams are listed by hand with their own
    /// widths and pool sizes. A new tilt therefore needs a Ray line here and an arm in Target as
    /// well as the enum member.
    /// </summary>
    private static void WriteLight(ContentWriter w)
    {
        var sky = At.Skylight;
        w.Png(Dir + "skylight_shut.png", sky.W, sky.H, p => Skylight(p.Canvas, false));
        w.Png(Dir + "skylight_open.png", sky.W, sky.H, p => Skylight(p.Canvas, true));
        var m = At.Mirror;
        w.Png(Dir + "mirror_sheet.png", m.W, m.H, p => SheetedMirror(p.Canvas));
        foreach (var tilt in Enum.GetValues<Tilt>())
        {
            var t = tilt;
            w.Png(Dir + $"mirror_{Name(tilt)}.png", m.W, m.H, p => ChevalMirror(p.Canvas, Target(t)));
        }

        w.Png(Dir + "beam_down.png", StageWidth, StageHeight, p => BeamDown(p.Canvas));
        w.Png(Dir + "beam_key.png", StageWidth, StageHeight, p => Ray(p.Canvas, Light.Mirror, Light.Key, 54, 86, 70));
        // The last argument lowers the landing pool from Ray's default alpha of 0.6 to 0.22, so
        // the glow does not wash out the sketches.
        w.Png(Dir + "beam_sketches.png", StageWidth, StageHeight, p => Ray(p.Canvas, Light.Mirror, Light.Sketches, 54, 150, 150, 0.22f));
        w.Png(Dir + "beam_dummy.png", StageWidth, StageHeight, p => Ray(p.Canvas, Light.Mirror, Light.Dummy, 54, 84, 80));
        // This beam starts at Light.Dummy, where beam_dummy lands, so the two pictures join at
        // that point when shown together.
        w.Png(Dir + "beam_bounce.png", StageWidth, StageHeight, p => Ray(p.Canvas, Light.Dummy, Light.Eye, 34, 70, 70));
        var k = At.Key;
        w.Png(Dir + "key_lit.png", k.W, k.H, p => HangingKey(p.Canvas, true));
        w.Png(Dir + "key_gone.png", k.W, k.H, p => HangingKey(p.Canvas, false));
    }

    private static string Name(Tilt t) => t.ToString().ToLowerInvariant();

    /// <summary>
    /// The last arm takes Dummy and also any value without an arm of its own, so an added tilt
    /// would aim the mirror at the dummy rather than throw.
    /// </summary>
    private static SKPoint Target(Tilt t) => t switch
    {
        Tilt.Key => Light.Key,
        Tilt.Sketches => Light.Sketches,
        _ => Light.Dummy,
    };

    /// <summary>
    /// Scales a vector to length 1 by dividing by its length: (3, 4) has length 5 and gives (0.6,
    /// 0.8). The vector must not be zero, since the float division would then give NaN coordinates
    /// without an exception.
    /// </summary>
    private static SKPoint Unit(SKPoint v)
    {
        float len = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return new SKPoint(v.X / len, v.Y / len);
    }

    /// <summary>The mirror's normal (stage directions, y up) that sends the skylight's light to <paramref name="target"/>.</summary>
    private static SKPoint Normal(SKPoint at, SKPoint from, SKPoint target)
    {
        // Both directions point away from the mirror and have length 1, so their sum bisects the
        // angle between them, which is the normal that reflects one into the other. Without the
        // scaling, the farther point would pull the normal towards itself.
        var a = Unit(from - at);
        var b = Unit(target - at);
        return Unit(new SKPoint(a.X + b.X, a.Y + b.Y));
    }

    // ---------------------------------------------------------------- the skylight

    private static void Skylight(SKCanvas c, bool open)
    {
        var at = At.Skylight;
        c.Save();
        // From here the origin is the picture's centre and the x axis runs along the slope, so
        // both states can be laid out as if the skylight were level.
        c.Translate(at.W / 2f, at.H / 2f);
        c.RotateDegrees(SlopeDegrees);
        const float w = 232, h = 138;
        using var outer = Draw.RRect(-w / 2, -h / 2, w, h, 12);
        Draw.Shadow(c, outer, 8, Ink.Alpha(P.InkLine, 0.6f));
        Body(c, outer, P.Wood, 4);
        const float gw = 188, gh = 100;
        using var glass = Draw.RRect(-gw / 2, -gh / 2, gw, gh, 6);
        if (open)
        {
            c.Save();
            // The clip stops the glow, whose radius of 90 around x = -40 passes the glass edge at
            // -94, and any star near the rim from spilling onto the frame. It is lifted before the
            // glazing bars are drawn.
            c.ClipPath(glass, antialias: true);
            Draw.Fill(c, glass, P.Night, P.NightLight);
            // The fixed seed repeats the same stars on each run. Each star takes three numbers in
            // the order x, y, radius, so an extra draw inside the loop would move the stars after
            // it.
            var rng = new Random(77);
            for (int i = 0; i < 16; i++)
            {
                Draw.Circle(c, -gw / 2 + (float)rng.NextDouble() * gw, -gh / 2 + (float)rng.NextDouble() * gh, 1 + (float)rng.NextDouble() * 1.6f,
                    Ink.Alpha(P.Moon, 0.8f));
            }

            Draw.Glow(c, -40, -10, 90, P.Moon, 0.5f);
            Draw.Circle(c, -40, -10, 22, P.Moon);
            Draw.Circle(c, -34, -16, 3, Ink.Alpha(Ink.Darker(P.Moon, 0.2f), 0.6f));
            Draw.Circle(c, -48, -2, 4, Ink.Alpha(Ink.Darker(P.Moon, 0.2f), 0.5f));
            // a wisp of cloud and the clock tower's spire edge against the sky
            using (var cloud = Draw.RRect(10, 18, 80, 14, 7)) { Draw.Fill(c, cloud, Ink.Alpha(P.Beamlight, 0.3f)); }
            c.Restore();
            Draw.Outline(c, glass, Ink.Darker(P.Wood, 0.3f), 5);
            Draw.Line(c, 0, -gh / 2, 0, gh / 2, Ink.Darker(P.Wood, 0.2f), 6);
            Draw.Line(c, -gw / 2, 0, gw / 2, 0, Ink.Darker(P.Wood, 0.2f), 5);
            Draw.Line(c, -gw / 2 + 12, -gh / 2 + 10, -gw / 2 + 40, -gh / 2 + 10, Ink.Alpha(SKColors.White, 0.55f), 3);
            // the shutters folded back against the frame's ends
            foreach (float side in new[] { -1f, 1f })
            {
                // The leaves span -118 to -96 and 96 to 118: clear of the glass, which ends at 94
                // either way, and 2 past the frame's ends at 116.
                using var leaf = Draw.RRect(side < 0 ? -w / 2 - 2 : w / 2 - 20, -h / 2 + 8, 22, h - 16, 5);
                Body(c, leaf, P.WoodLight, 3);
                Draw.Line(c, side < 0 ? -w / 2 + 9 : w / 2 - 9, -h / 2 + 16, side < 0 ? -w / 2 + 9 : w / 2 - 9, h / 2 - 16, Ink.Alpha(P.InkLine, 0.4f), 2);
            }
        }
        else
        {
            // two wooden shutters closed over the glass, moonlight leaking round them, a brass ring on the latch
            Draw.Fill(c, glass, P.Moon);
            foreach (float side in new[] { -1f, 1f })
            {
                float x0 = side < 0 ? -gw / 2 : 2;
                using var leaf = Draw.RRect(x0, -gh / 2 + 2, gw / 2 - 2, gh - 4, 4);
                Body(c, leaf, P.WoodLight, 3);
                for (int i = 1; i < 4; i++)
                {
                    // With gh at 100 the board lines fall at -25, 0 and 25, splitting each leaf
                    // into four equal boards.
                    float ly = -gh / 2 + i * gh / 4;
                    Draw.Line(c, x0 + 8, ly, x0 + gw / 2 - 10, ly, Ink.Alpha(P.InkLine, 0.35f), 2.5f);
                }
            }

            using (var bar = Draw.RRect(-16, -8, 32, 16, 4)) { Body(c, bar, P.Brass, 2.5f); }
            Draw.Ring(c, 0, 22, 11, P.BrassDark, 6);
            Draw.Ring(c, 0, 22, 11, P.Brass, 3.5f);
            Draw.Line(c, 0, 8, 0, 12, P.BrassDark, 4);
        }

        c.Restore();
    }

    // ---------------------------------------------------------------- the cheval mirror

    /// <summary>The mirror's stand: a foot of two splayed legs and two uprights; the glass pivots between them at the light's point.</summary>
    private static void MirrorStand(SKCanvas c, bool front)
    {
        var at = At.Mirror;
        // The pivot comes from the same stage point the beams use, so the stand, the glass and the
        // sheet stay under the light if that point moves.
        var pivot = Local(at, Light.Mirror);
        float baseY = at.H - 14;
        // The stand is drawn in two passes so the glass can sit between them: the shadow and foot
        // go behind it, the uprights and their brass pivots in front.
        if (!front)
        {
            Draw.Contact(c, pivot.X, baseY + 4, 80, 9, 0.4f);
            using var foot = Draw.SoftPoly(5, (pivot.X - 84, baseY + 4), (pivot.X - 60, baseY - 18), (pivot.X + 60, baseY - 18), (pivot.X + 84, baseY + 4),
                (pivot.X + 70, baseY + 8), (pivot.X - 70, baseY + 8));
            Body(c, foot, P.Wood, 3);
            return;
        }

        foreach (float side in new[] { -1f, 1f })
        {
            float x = pivot.X + side * 80;
            using var upright = Draw.RRect(x - 7, pivot.Y - 16, 14, baseY - 12 - pivot.Y + 16, 6);
            Body(c, upright, P.Wood, 3);
            Draw.Circle(c, x, pivot.Y, 9, P.Brass);
            Draw.Circle(c, x, pivot.Y, 4, P.BrassDark);
            using var finial = Draw.Oval(x, pivot.Y - 20, 8, 8);
            Body(c, finial, P.WoodLight, 2.5f);
        }
    }

    private static void ChevalMirror(SKCanvas c, SKPoint target)
    {
        var at = At.Mirror;
        var pivot = Local(at, Light.Mirror);
        var n = Normal(Light.Mirror, Light.Sky, target);
        // picture angle of the normal (y down), and the glass's long axis across it
        float deg = -MathF.Atan2(n.Y, n.X) * 180 / MathF.PI;
        MirrorStand(c, false);
        c.Save();
        c.Translate(pivot.X, pivot.Y);
        c.RotateDegrees(deg);
        // the frame's back behind, the silvered face toward the normal (+x here)
        using (var back = Draw.Oval(-7, 0, 26, 72)) { Body(c, back, P.WoodDark, 3); }
        // The rim is centred 9 further along +x than the back and covers most of it, leaving a
        // dark sliver on the side away from the light that reads as thickness.
        using (var rim = Draw.Oval(2, 0, 26, 72)) { Body(c, rim, P.Wood, 3.5f); }
        using (var face = Draw.Oval(5, 0, 19, 62))
        {
            Draw.Fill(c, face, Ink.Lighter(P.Glass, 0.35f), Ink.Mix(P.Glass, P.NightLight, 0.35f));
            Draw.Outline(c, face, Ink.Darker(P.Wood, 0.35f), 2);
            c.Save();
            c.ClipPath(face, antialias: true);
            Draw.Line(c, 14, -50, 14, -12, Ink.Alpha(SKColors.White, 0.8f), 4);
            Draw.Line(c, 16, 4, 16, 14, Ink.Alpha(SKColors.White, 0.6f), 3);
            c.Restore();
        }

        // The rotation has to be undone before the front pass, or the uprights would lean with the
        // glass.
        c.Restore();
        MirrorStand(c, true);
    }

    /// <summary>
    /// The sheet hides the tilt, so no target is needed and one picture serves. Its upper points
    /// are offsets from the pivot and its hem points are offsets from baseY, so the cloth stretches
    /// if the distance between them changes.
    /// </summary>
    private static void SheetedMirror(SKCanvas c)
    {
        var at = At.Mirror;
        var pivot = Local(at, Light.Mirror);
        float baseY = at.H - 14;
        Draw.Contact(c, pivot.X, baseY + 4, 84, 10, 0.45f);
        using var sheet = new SKPath();
        sheet.MoveTo(pivot.X - 84, baseY + 4);
        sheet.CubicTo(pivot.X - 88, baseY - 80, pivot.X - 70, pivot.Y + 20, pivot.X - 56, pivot.Y - 40);
        sheet.CubicTo(pivot.X - 44, pivot.Y - 86, pivot.X - 20, pivot.Y - 96, pivot.X, pivot.Y - 94);
        sheet.CubicTo(pivot.X + 22, pivot.Y - 96, pivot.X + 46, pivot.Y - 84, pivot.X + 58, pivot.Y - 38);
        sheet.CubicTo(pivot.X + 70, pivot.Y + 20, pivot.X + 88, baseY - 80, pivot.X + 86, baseY + 4);
        sheet.CubicTo(pivot.X + 50, baseY + 12, pivot.X + 20, baseY - 4, pivot.X, baseY + 8);
        sheet.CubicTo(pivot.X - 24, baseY - 2, pivot.X - 56, baseY + 12, pivot.X - 84, baseY + 4);
        sheet.Close();
        Body(c, sheet, P.Sheet, 4);
        // folds falling from the two finials, and dust
        foreach (var (x0, x1) in new[] { (-40f, -56f), (-6f, -16f), (30f, 44f) })
        {
            Draw.Line(c, pivot.X + x0, pivot.Y - 60, pivot.X + x1, baseY - 6, Ink.Alpha(Ink.Darker(P.Sheet, 0.4f), 0.45f), 3);
        }

        Draw.Line(c, pivot.X - 30, pivot.Y - 80, pivot.X + 24, pivot.Y - 84, Ink.Alpha(SKColors.White, 0.45f), 4);
        foreach (float side in new[] { -1f, 1f })
        {
            Draw.Circle(c, pivot.X + side * 62, pivot.Y - 50, 9, Ink.Lighter(P.Sheet, 0.15f));
        }
    }

    // ---------------------------------------------------------------- beams

    /// <summary>A shaft of moonlight on a whole-stage picture: soft edged, brightest at its source, with motes of dust in it.</summary>
    private static void Shaft(SKCanvas c, SKPoint a0, SKPoint a1, SKPoint b0, SKPoint b1, float alphaFrom, float alphaTo, int seed)
    {
        // a0 and a1 are the source's ends, b0 and b1 the landing's, with a0 on the same side as
        // b0. The outline goes round as a0, a1, b1, b0; taking b0 before b1 would cross the sides
        // into a bow tie.
        using var shaft = Draw.Poly((Px(a0.X), Py(a0.Y)), (Px(a1.X), Py(a1.Y)), (Px(b1.X), Py(b1.Y)), (Px(b0.X), Py(b0.Y)));
        // The gradient runs between the midpoints of the two ends, so the light fades along the
        // beam. Clamp carries the end colours on into the blurred fringe beyond them.
        var from = new SKPoint(Px((a0.X + a1.X) / 2), Py((a0.Y + a1.Y) / 2));
        var to = new SKPoint(Px((b0.X + b1.X) / 2), Py((b0.Y + b1.Y) / 2));
        using (var shader = SKShader.CreateLinearGradient(from, to, [Ink.Alpha(P.Beamlight, alphaFrom), Ink.Alpha(P.Beamlight, alphaTo)], SKShaderTileMode.Clamp))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur })
        {
            c.DrawPath(shaft, paint);
        }

        // a brighter core down the middle
        using (var core = Draw.Poly((Px(Lerp(a0, a1, 0.35f).X), Py(Lerp(a0, a1, 0.35f).Y)), (Px(Lerp(a0, a1, 0.65f).X), Py(Lerp(a0, a1, 0.65f).Y)),
                   (Px(Lerp(b0, b1, 0.62f).X), Py(Lerp(b0, b1, 0.62f).Y)), (Px(Lerp(b0, b1, 0.38f).X), Py(Lerp(b0, b1, 0.38f).Y))))
        using (var shader = SKShader.CreateLinearGradient(from, to, [Ink.Alpha(SKColors.White, alphaFrom * 0.7f), Ink.Alpha(SKColors.White, alphaTo * 0.6f)], SKShaderTileMode.Clamp))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur })
        {
            // The core takes the middle 30% of the width at the source and 24% at the landing. Its
            // white is weaker than the shaft: for alphas 0.42 and 0.3 it uses about 0.29 and 0.18.
            c.DrawPath(core, paint);
        }

        var rng = new Random(seed);
        for (int i = 0; i < 18; i++)
        {
            // t places a mote along the beam and s across it. Using the same s at both ends keeps
            // the mote inside the shaft even where the beam widens.
            float t = (float)rng.NextDouble(), s = (float)rng.NextDouble();
            var top = Lerp(a0, a1, s);
            var bottom = Lerp(b0, b1, s);
            var m = Lerp(top, bottom, t);
            Draw.Circle(c, Px(m.X), Py(m.Y), 1.2f + (float)rng.NextDouble() * 1.8f, Ink.Alpha(SKColors.White, 0.35f + 0.4f * (float)rng.NextDouble()));
        }
    }

    /// <summary>
    /// t is not clamped: 0 gives a, 1 gives b, and values outside that range run past the ends.
    /// </summary>
    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>The pool of light where a beam lands.</summary>
    private static void Pool(SKCanvas c, SKPoint at, float r, float alpha)
    {
        Draw.Glow(c, Px(at.X), Py(at.Y), r, P.Beamlight, alpha);
        // A smaller white glow over the tinted one gives the pool a hot centre: radius 80 at alpha
        // 0.55 gets a core of 36 at 0.44.
        Draw.Glow(c, Px(at.X), Py(at.Y), r * 0.45f, SKColors.White, alpha * 0.8f);
    }

    /// <summary>From the skylight's glass down onto the mirror (or the sheet over it).</summary>
    private static void BeamDown(SKCanvas c)
    {
        // The arctangent turns the slope's rise into an angle, so (cos, sin) is a step of length 1
        // along it. Going 92 each way makes a beam 184 wide, just inside the 188-wide glass in
        // Skylight, so the two widths should change together.
        float cos = MathF.Cos(MathF.Atan(SlopeRise)), sin = MathF.Sin(MathF.Atan(SlopeRise));
        var s = Light.Sky;
        var a0 = new SKPoint(s.X - cos * 92, s.Y - sin * 92 - 8);
        var a1 = new SKPoint(s.X + cos * 92, s.Y + sin * 92 - 8);
        var m = Light.Mirror;
        Shaft(c, a0, a1, new SKPoint(m.X - 46, m.Y - 6), new SKPoint(m.X + 46, m.Y + 6), 0.42f, 0.3f, 11);
        Pool(c, m, 80, 0.55f);
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/>, widening from w0 to w1, with a pool of radius r where it lands (fainter on paper that must stay readable).</summary>
    private static void Ray(SKCanvas c, SKPoint from, SKPoint to, float w0, float w1, float r, float poolAlpha = 0.6f)
    {
        // n is d turned a quarter turn, so it points across the beam. For a beam going straight
        // right, d is (1, 0) and n is (0, 1), and a w0 of 54 puts the starting corners 27 below
        // and 27 above the source. The two ends must differ, as Unit needs a non-zero vector.
        var d = Unit(to - from);
        var n = new SKPoint(-d.Y, d.X);
        // The dust seed is the sum of the landing point's coordinates, so each run repeats the
        // pattern, while moving that point can scatter the motes differently.
        Shaft(c, new SKPoint(from.X - n.X * w0 / 2, from.Y - n.Y * w0 / 2), new SKPoint(from.X + n.X * w0 / 2, from.Y + n.Y * w0 / 2),
            new SKPoint(to.X - n.X * w1 / 2, to.Y - n.Y * w1 / 2), new SKPoint(to.X + n.X * w1 / 2, to.Y + n.Y * w1 / 2), 0.36f, 0.3f,
            (int)(to.X + to.Y));
        Pool(c, to, r, poolAlpha);
        Pool(c, from, 44, 0.45f);
    }

    // ---------------------------------------------------------------- the key on the tie beam's nail

    private static void HangingKey(SKCanvas c, bool there)
    {
        var at = At.Key;
        // The nail shares its x with the landing point of beam_key and sits 14 below TieBeamY, as
        // y points up on the stage. The string, key and tag are all placed from it.
        var nail = Local(at, new SKPoint(Light.Key.X, TieBeamY - 14));
        // Drawn before the early return, so the picture without the key still shows the glint on
        // the nail.
        Draw.Sparkle(c, nail.X + 10, nail.Y - 4, 7, Ink.Alpha(SKColors.White, 0.8f));
        if (!there)
        {
            return;
        }

        // a loop of string over the nail, the key's bow, its shaft hanging down, and a paper tag with a trunk drawn on it
        float cx = nail.X, top = nail.Y + 4;
        using (var loop = new SKPath())
        {
            loop.MoveTo(cx - 3, top - 4);
            loop.CubicTo(cx - 14, top + 8, cx - 8, top + 18, cx, top + 22);
            loop.CubicTo(cx + 8, top + 18, cx + 14, top + 8, cx + 3, top - 4);
            Draw.Stroke(c, loop, P.Ribbon, 3);
        }

        // The string's loop ends at top + 22 and the bow, of radius 15, begins at top + 21, so the
        // key overlaps the string slightly and leaves no gap.
        float bowY = top + 36;
        using (var key = new SKPath())
        {
            key.AddCircle(cx, bowY, 15);
            key.AddRect(new SKRect(cx - 4.5f, bowY + 10, cx + 4.5f, bowY + 72));
            key.AddRect(new SKRect(cx + 2, bowY + 50, cx + 16, bowY + 58));
            key.AddRect(new SKRect(cx + 2, bowY + 62, cx + 13, bowY + 70));
            // Simplify fuses the overlapping circle and rectangles into one shape; otherwise the
            // outline would also run through the key where the parts cross. It returns null if it
            // fails, and a copy of the unmerged path is used then, so merged and key can each be
            // disposed.
            using var merged = key.Simplify() ?? new SKPath(key);
            Draw.Fill(c, merged, P.BrassLight, P.Brass);
            Draw.Outline(c, merged, Edge(P.Brass), 2.5f);
        }

        using (var hole = Draw.Oval(cx, bowY, 6, 6)) { Draw.Fill(c, hole, Ink.Darker(P.Brass, 0.5f)); }
        Draw.Line(c, cx - 8, bowY - 8, cx - 2, bowY - 12, Ink.Alpha(SKColors.White, 0.8f), 3);
        // the tag, swinging to the left
        c.Save();
        // The turn is about the point where the tag's string starts, so the string stays attached
        // to the bow. A positive angle is clockwise on the canvas, which carries what hangs below
        // that point to the left.
        c.RotateDegrees(14, cx - 12, bowY);
        Draw.Line(c, cx - 12, bowY, cx - 24, bowY + 14, P.Ribbon, 2);
        using (var tag = Draw.RRect(cx - 40, bowY + 12, 30, 40, 4)) { Part(c, tag, P.Paper, 2); }
        using (var trunk = Draw.RRect(cx - 35, bowY + 26, 20, 14, 2)) { Part(c, trunk, P.Leather, 1.5f); }
        Draw.Line(c, cx - 35, bowY + 31, cx - 15, bowY + 31, Ink.Darker(P.Leather, 0.4f), 1.5f);
        c.Restore();
        Draw.Sparkle(c, cx + 16, bowY - 10, 8, Ink.Alpha(SKColors.White, 0.9f));
        Draw.Sparkle(c, cx + 14, bowY + 62, 6, Ink.Alpha(SKColors.White, 0.8f));
    }
}
