using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The gear train: one tooth size for every wheel, so a wheel's size is its number of teeth. Pitch
/// radii are <see cref="Module"/> per tooth; the axles stand exactly a pitch radius apart from their
/// neighbours' right wheels, so only the right wheel meshes on each: a smaller one leaves a gap (the
/// train spins freely there), a larger one runs into its neighbour (it jams).
/// </summary>
internal static partial class Stage21GearHall
{
    /// <summary>Pitch radius per tooth, in pixels.</summary>
    private const float Module = 4.2f;

    /// <summary>How far a tooth stands out past the pitch circle, and how deep the gaps go below it.</summary>
    private const float Addendum = 7f;
    private const float Dedendum = 8f;

    /// <summary>One wheel: its file key, teeth, metal, spokes, and the size of its square picture.</summary>
    private sealed record GearKind(string Key, int Teeth, SKColor Metal, int Spokes)
    {
        public float Pitch => Teeth * Module;

        public float Outer => Pitch + Addendum;

        public int Sprite => (int)MathF.Ceiling(Outer * 2 + 10);
    }

    private static readonly GearKind Small = new("small", 10, P.Brass, 0);
    private static readonly GearKind Large = new("large", 30, P.Copper, 6);
    private static readonly GearKind Medium = new("medium", 15, P.Steel, 5);
    private static readonly GearKind CrankGear = new("crank", 20, Ink.Rgb(0x76809C), 4);
    private static readonly GearKind Pinion = new("pinion", 12, P.BrassDark, 0);

    /// <summary>The three wheels the train needs, in the order the axles take them (I, II, III).</summary>
    private static readonly GearKind[] TrainGears = [Small, Large, Medium];

    /// <summary>The crank's axle and the output pinion's (stage coordinates).</summary>
    private static readonly (float X, float Y) CrankAt = (-545, 40);
    private static readonly (float X, float Y) PinionAt = (-143, 308);

    /// <summary>The empty axles I, II and III (stage coordinates).</summary>
    private static readonly (float X, float Y)[] Axles = [(-431, 93), (-271, 41), (-163, 196)];

    private const int CrankSize = 196;
    private const int PegSize = 90;

    /// <summary>Direction from one axle to the next, in degrees, counter-clockwise with y up (the stage's sense).</summary>
    private static float Toward((float X, float Y) from, (float X, float Y) to) =>
        MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;

    /// <summary>
    /// The angle of tooth 0 of each wheel of the right train, so that at rest every wheel's tooth sits in
    /// its neighbour's gap: crank, I, II, III, pinion. A wheel whose teeth are at fraction f of a pitch
    /// from the line of centres meshes with one at 0.5 - f on the other side.
    /// </summary>
    private static float[] Phases()
    {
        (float X, float Y)[] centres = [CrankAt, Axles[0], Axles[1], Axles[2], PinionAt];
        GearKind[] wheels = [CrankGear, Small, Large, Medium, Pinion];
        var phase = new float[wheels.Length];
        phase[0] = 0;
        for (int k = 0; k + 1 < wheels.Length; k++)
        {
            float line = Toward(centres[k], centres[k + 1]);
            float pitchA = 360f / wheels[k].Teeth, pitchB = 360f / wheels[k + 1].Teeth;
            float fa = Frac((line - phase[k]) / pitchA);
            float fb = Frac(0.5f - fa);
            phase[k + 1] = line + 180f - fb * pitchB;
        }

        return phase;
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>A point at the stage-sense angle (degrees, counter-clockwise) and radius from a centre, in picture pixels.</summary>
    private static SKPoint At(float cx, float cy, float degrees, float r)
    {
        float a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + MathF.Cos(a) * r, cy - MathF.Sin(a) * r);
    }

    /// <summary>A toothed rim: trapezoid teeth on a root circle, tooth 0 at <paramref name="phase"/>.</summary>
    private static SKPath GearOutline(float cx, float cy, int teeth, float pitch, float phase, float addendum = Addendum, float dedendum = Dedendum)
    {
        float outer = pitch + addendum, root = pitch - dedendum, step = 360f / teeth;
        var sharp = new SKPath();
        for (int i = 0; i < teeth; i++)
        {
            float a = phase + i * step;
            var pts = new[]
            {
                At(cx, cy, a - 0.5f * step, root), At(cx, cy, a - 0.38f * step, root), At(cx, cy, a - 0.26f * step, root),
                At(cx, cy, a - 0.15f * step, outer), At(cx, cy, a + 0.15f * step, outer),
                At(cx, cy, a + 0.26f * step, root), At(cx, cy, a + 0.38f * step, root),
            };
            for (int k = 0; k < pts.Length; k++)
            {
                if (i == 0 && k == 0)
                {
                    sharp.MoveTo(pts[k]);
                }
                else
                {
                    sharp.LineTo(pts[k]);
                }
            }
        }

        sharp.Close();
        var soft = Draw.Soften(sharp, Math.Min(2.5f, addendum * 0.4f));
        sharp.Dispose();
        return soft;
    }

    /// <summary>A fill lit from the middle outwards, the same at any turn of the wheel.</summary>
    private static void RadialFill(SKCanvas c, SKPath path, float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [inner, outer], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// A wheel of the train: the toothed rim, a recessed web with spokes or lightening holes, the hub and
    /// its bore, and the tooth count stamped on a little plate at the top of the web (upright at rest).
    /// </summary>
    private static void Wheel(SKCanvas c, float cx, float cy, GearKind g, float phase, bool stamp = true, bool rusty = false)
    {
        float pitch = g.Pitch, root = pitch - Dedendum;
        var metal = g.Metal;
        using var rim = GearOutline(cx, cy, g.Teeth, pitch, phase);
        Draw.Shadow(c, rim, 6, Ink.Alpha(P.InkLine, 0.55f));
        RadialFill(c, rim, cx, cy, g.Outer, Ink.Lighter(metal, 0.28f), Ink.Darker(metal, 0.12f));
        Draw.Outline(c, rim, Edge(metal), 3);
        float webOuter = root - Math.Max(5, pitch * 0.08f), hub = Math.Max(13, pitch * 0.26f);
        if (g.Spokes > 0)
        {
            // windows between the spokes, dark as the wall behind
            float half = 180f / g.Spokes;
            for (int k = 0; k < g.Spokes; k++)
            {
                float a = phase + 2 * half * k + half;
                using var win = new SKPath();
                float spread = half - Math.Max(7f, 520f / pitch);
                var inner0 = At(cx, cy, a - spread, hub + 8);
                win.MoveTo(inner0);
                win.ArcTo(new SKRect(cx - webOuter, cy - webOuter, cx + webOuter, cy + webOuter), -(a - spread), -2 * spread, false);
                win.ArcTo(new SKRect(cx - hub - 8, cy - hub - 8, cx + hub + 8, cy + hub + 8), -(a + spread), 2 * spread, false);
                win.Close();
                using var soft = Draw.Soften(win, 6);
                Draw.Fill(c, soft, Ink.Alpha(P.IronDark, 0.92f));
                Draw.Outline(c, soft, Ink.Alpha(Ink.Darker(metal, 0.4f), 0.9f), 2);
            }
        }
        else
        {
            using var web = Draw.Oval(cx, cy, webOuter, webOuter);
            Draw.Fill(c, web, Ink.Alpha(Ink.Darker(metal, 0.12f), 0.8f));
            Draw.Outline(c, web, Ink.Alpha(Ink.Darker(metal, 0.35f), 0.7f), 2);
        }

        Draw.Ring(c, cx, cy, webOuter + 1.5f, Ink.Alpha(Ink.Lighter(metal, 0.4f), 0.5f), 1.5f);
        using (var boss = Draw.Oval(cx, cy, hub, hub))
        {
            RadialFill(c, boss, cx - hub * 0.3f, cy - hub * 0.3f, hub * 1.4f, Ink.Lighter(metal, 0.35f), Ink.Darker(metal, 0.1f));
            Draw.Outline(c, boss, Edge(metal), 2.5f);
        }

        Draw.Circle(c, cx, cy, hub * 0.38f, Ink.Alpha(P.InkLine, 0.85f));
        Draw.Circle(c, cx - hub * 0.12f, cy - hub * 0.12f, hub * 0.12f, Ink.Alpha(P.SteelLight, 0.5f));
        if (rusty)
        {
            Rust(c, cx, cy, pitch, 11 + g.Teeth);
        }

        if (stamp)
        {
            float plateY = cy - (hub + webOuter) / 2f;
            float size = Math.Clamp(pitch * 0.22f, 12, 24);
            float pw = size * 1.5f, ph = size * 1.05f;
            using var plate = Draw.RRect(cx - pw / 2, plateY - ph / 2, pw, ph, ph * 0.35f);
            Draw.Fill(c, plate, Ink.Lighter(metal, 0.3f), Ink.Darker(metal, 0.05f));
            Draw.Outline(c, plate, Edge(metal), 1.8f);
            Lettering.Centred(c, g.Teeth.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, plateY + size * 0.37f, size,
                Ink.Darker(metal, 0.6f), pw - 4, bold: true);
        }
    }

    /// <summary>Blotches of rust scattered over a wheel's face.</summary>
    private static void Rust(SKCanvas c, float cx, float cy, float r, int seed, float scale = 1f)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            float a = (float)(rng.NextDouble() * 360), d = (float)(0.2 + rng.NextDouble() * 0.75) * r;
            var pt = At(cx, cy, a, d);
            float s = (4 + (float)rng.NextDouble() * 8) * scale;
            using var blot = Draw.Oval(pt.X, pt.Y, s, s * (0.6f + (float)rng.NextDouble() * 0.4f));
            Draw.Fill(c, blot, Ink.Alpha(i % 3 == 0 ? P.RustLight : P.Rust, 0.85f));
        }
    }

    // ---------------------------------------------------------------- the crank

    /// <summary>The crank: its 20-tooth iron wheel on the wall bearing, with a bare square spindle or the handle on it.</summary>
    private static void Crank(SKCanvas c, CrankLook look)
    {
        float cx = CrankSize / 2f, cy = CrankSize / 2f;
        float phase = Phases()[0];
        bool rusty = look is CrankLook.BareRusty or CrankLook.HandleRusty;
        Wheel(c, cx, cy, CrankGear, phase, stamp: false, rusty: rusty);
        // a brass ring round the rim: the crank wheel is the one to turn
        Draw.Ring(c, cx, cy, CrankGear.Pitch - Dedendum - 4, Ink.Alpha(P.Brass, 0.9f), 4);
        bool handle = look is CrankLook.HandleRusty or CrankLook.Ready or CrankLook.Jammed;
        // the square spindle
        using (var spindle = Draw.RRect(cx - 11, cy - 11, 22, 22, 3))
        {
            Draw.Fill(c, spindle, rusty ? P.RustLight : P.SteelLight, rusty ? P.Rust : P.SteelDark);
            Draw.Outline(c, spindle, Edge(P.Steel), 2.5f);
        }

        if (handle)
        {
            // the arm runs down-left to a wooden knob
            var knob = At(cx, cy, 225, 66);
            using (var arm = new SKPath())
            {
                arm.MoveTo(cx, cy);
                arm.LineTo(knob);
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 20, StrokeCap = SKStrokeCap.Round };
                using var fat = new SKPath();
                stroke.GetFillPath(arm, fat);
                Draw.Shadow(c, fat, 4, Ink.Alpha(P.InkLine, 0.5f));
                Draw.Fill(c, fat, rusty ? P.RustLight : P.SteelLight, rusty ? P.Rust : P.Steel);
                Draw.Outline(c, fat, Edge(P.Steel), 3);
            }

            using (var socket = Draw.Oval(cx, cy, 17, 17))
            {
                Draw.Fill(c, socket, rusty ? P.RustLight : P.SteelLight, rusty ? P.Rust : P.SteelDark);
                Draw.Outline(c, socket, Edge(P.Steel), 3);
            }

            using (var wood = Draw.Oval(knob.X, knob.Y, 17, 17))
            {
                RadialFill(c, wood, knob.X - 5, knob.Y - 6, 24, P.WoodLight, P.WoodDark);
                Draw.Outline(c, wood, Edge(P.Wood), 3);
            }

            Draw.Circle(c, knob.X - 5, knob.Y - 6, 4, Ink.Alpha(P.Paper, 0.6f));
            if (rusty)
            {
                Draw.Circle(c, cx + 5, cy + 3, 5, Ink.Alpha(P.Rust, 0.9f));
                var mid = At(cx, cy, 225, 36);
                Draw.Circle(c, mid.X, mid.Y, 5, Ink.Alpha(P.RustLight, 0.9f));
            }
        }

        if (!rusty)
        {
            // fresh oil shines on the hub
            Draw.Line(c, cx - 24, cy - 30, cx - 10, cy - 36, Ink.Alpha(P.OilGleam, 0.85f), 3);
            Draw.Circle(c, cx + 26, cy - 20, 2.5f, Ink.Alpha(P.OilGleam, 0.9f));
        }

        if (look == CrankLook.Jammed)
        {
            // the red pawl has dropped into the teeth at the top and caught them
            var pivot = At(cx, cy, 30, CrankGear.Outer - 4);
            var tip = At(cx, cy, 78, CrankGear.Pitch - 4);
            using (var pawl = new SKPath())
            {
                pawl.MoveTo(pivot);
                pawl.LineTo(tip);
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
                using var fat = new SKPath();
                stroke.GetFillPath(pawl, fat);
                Draw.Shadow(c, fat, 3, Ink.Alpha(P.InkLine, 0.6f));
                Draw.Fill(c, fat, P.RedLight, P.Red);
                Draw.Outline(c, fat, Edge(P.Red), 2.5f);
            }

            Draw.Circle(c, pivot.X, pivot.Y, 7, P.BrassLight);
            Draw.Circle(c, pivot.X, pivot.Y, 3, P.InkLine);
            // a red tag: stop
            using (var tag = Draw.RRect(cx + 30, cy + 34, 42, 30, 7))
            {
                Draw.Fill(c, tag, P.RedLight, P.Red);
                Draw.Outline(c, tag, Edge(P.Red), 2.5f);
            }

            Draw.Line(c, cx + 40, cy + 34, cx + 30, cy + 22, P.Paper, 2);
            Lettering.Centred(c, "!", cx + 51, cy + 58, 24, P.Paper, bold: true);
            // sparks where the teeth bit
            foreach (var (dx, dy) in new[] { (-14f, -10f), (10f, -16f), (16f, 4f) })
            {
                Draw.Sparkle(c, tip.X + dx, tip.Y + dy, 5, P.Lamp);
            }
        }
    }

    // ---------------------------------------------------------------- the empty axles

    /// <summary>An empty axle: the iron boss on the wall, its steel shaft end, the numeral plate under it.</summary>
    private static void Peg(SKCanvas c, int axle)
    {
        float cx = PegSize / 2f, cy = PegSize / 2f - 8;
        using (var boss = Draw.Oval(cx, cy, 26, 26))
        {
            Draw.Shadow(c, boss, 4, Ink.Alpha(P.InkLine, 0.6f));
            RadialFill(c, boss, cx - 8, cy - 8, 36, P.IronLight, P.IronDark);
            Draw.Outline(c, boss, Edge(P.Iron), 3);
        }

        Draw.Ring(c, cx, cy, 19, Ink.Alpha(P.Rivet, 0.7f), 2);
        using (var shaft = Draw.Oval(cx, cy, 12, 12))
        {
            RadialFill(c, shaft, cx - 4, cy - 4, 18, P.SteelLight, P.SteelDark);
            Draw.Outline(c, shaft, Edge(P.Steel), 2);
        }

        Draw.Line(c, cx, cy - 12, cx, cy - 4, Ink.Alpha(P.InkLine, 0.7f), 3);
        string numeral = axle switch { 0 => "I", 1 => "II", _ => "III" };
        using (var plate = Draw.RRect(cx - 22, PegSize - 24, 44, 22, 6))
        {
            Draw.Fill(c, plate, P.BrassLight, P.BrassDark);
            Draw.Outline(c, plate, Edge(P.Brass), 2);
        }

        Lettering.Centred(c, numeral, cx, PegSize - 7, 17, Ink.Darker(P.BrassDark, 0.5f), 40, bold: true);
    }

    /// <summary>A wheel set on an axle; the right wheel on its own axle is drawn to mesh at rest.</summary>
    private static void PlacedGear(SKCanvas c, GearKind g, int axle)
    {
        float phase = TrainGears[axle] == g ? Phases()[axle + 1] : 0;
        Wheel(c, g.Sprite / 2f, g.Sprite / 2f, g, phase);
        // the nut holding it on its axle
        float cx = g.Sprite / 2f, cy = g.Sprite / 2f;
        using var nut = Draw.SoftPoly(2, ClockworkKit.HexPoints(cx, cy, 8));
        Draw.Fill(c, nut, P.SteelLight, P.SteelDark);
        Draw.Outline(c, nut, Edge(P.Steel), 1.5f);
    }

    /// <summary>The output pinion: 12 brass teeth and the coupling of the drive shaft up to the hatch.</summary>
    private static void PinionPicture(SKCanvas c)
    {
        float cx = Pinion.Sprite / 2f, cy = Pinion.Sprite / 2f;
        Wheel(c, cx, cy, Pinion, Phases()[4], stamp: false);
        using var flange = Draw.Oval(cx, cy, 15, 15);
        Draw.Fill(c, flange, P.SteelLight, P.SteelDark);
        Draw.Outline(c, flange, Edge(P.Steel), 2);
        for (int i = 0; i < 4; i++)
        {
            var b = At(cx, cy, 45 + 90 * i, 9);
            Draw.Circle(c, b.X, b.Y, 2.2f, P.InkLine);
        }
    }
}
