using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The shaft's item pictures, its two endings and its loading picture.</summary>
internal static partial class Stage22PendulumShaft
{
    // ---------------------------------------------------------------- items (200 x 200)

    private static void PoleItem(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-40, 100, 100);
        using (var pole = Draw.RRect(4, 92, 192, 16, 8))
        {
            Draw.Fill(c, pole, P.BrassLight, P.BrassDark);
            Draw.Outline(c, pole, Edge(P.Brass), 3.5f);
        }

        Draw.Line(c, 20, 96, 180, 96, Ink.Alpha(SKColors.White, 0.55f), 2.5f);
        using (var grip = Draw.RRect(4, 88, 54, 24, 11)) { Body(c, grip, P.Wood, 3); }
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, 178 + i * 5, 93, 178 + i * 5, 107, Edge(P.Brass), 2);
        }

        c.Restore();
    }

    /// <summary>A wire coat hanger, its hook at the top, centred on (cx, cy).</summary>
    private static void WireHanger(SKCanvas c, float cx, float cy, float s, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using var wire = new SKPath();
        wire.MoveTo(6, -30);
        wire.CubicTo(26, -34, 26, -62, 4, -64);
        wire.CubicTo(-12, -66, -16, -52, -10, -46);
        wire.MoveTo(0, -30);
        wire.LineTo(-62, 14);
        wire.QuadTo(-70, 22, -58, 24);
        wire.LineTo(58, 24);
        wire.QuadTo(70, 22, 62, 14);
        wire.LineTo(0, -30);
        Draw.Stroke(c, wire, Edge(P.IronLight), 9);
        Draw.Stroke(c, wire, Ink.Lighter(P.IronLight, 0.25f), 5);
        Draw.Stroke(c, wire, Ink.Alpha(SKColors.White, 0.3f), 1.6f);
        // the twist under the hook
        Draw.Line(c, -4, -34, 6, -26, Edge(P.IronLight), 6);
        c.Restore();
    }

    private static void HangerItem(SKCanvas c)
    {
        WireHanger(c, 100, 110, 1.35f, 0);
        Draw.Sparkle(c, 150, 40, 12, P.Star);
    }

    private static void HangerPoleItem(SKCanvas c)
    {
        PoleItem(c);
        // the hanger squeezed onto the pole's tip, its hook bent out to catch things
        WireHanger(c, 162, 42, 0.62f, -40);
        Draw.Sparkle(c, 40, 40, 10, P.BrassLight);
    }

    private static void KeyItem(SKCanvas c)
    {
        Items.Key(c, 104, 100, 0.95f, P.Brass, P.Wine);
        Draw.Ring(c, 36, 112, 18, P.IronLight, 4);
    }

    private static void HandwheelItem(SKCanvas c) => Handwheel(c, 100, 100, 80, 18);

    private static void CandleItem(SKCanvas c) => CandleStub(c, 100, 112, 1.6f);

    // ---------------------------------------------------------------- endings (560 x 400)

    /// <summary>The clear picture: Mio up the ladder past the pendulum, into the lamplight of the hatch above.</summary>
    private static void Escape(SKCanvas c)
    {
        using var clip = PictureKit.BeginPrint(c, P.WallDark, P.Wall);
        Blocks(c, new SKRect(0, 0, 560, 400), Ink.Darker(P.Wall, 0.1f), 2290, 70, 36);
        // the hatch open overhead, warm light and the bell chamber's bell glimpsed through it
        Draw.Glow(c, 170, 0, 260, P.Glow, 0.7f);
        using (var hatch = Draw.Oval(170, 20, 110, 34))
        {
            Draw.Fill(c, hatch, Ink.Lighter(P.Glow, 0.4f), P.Glow);
            Draw.Outline(c, hatch, P.BrassDark, 7);
        }

        using (var bell = new SKPath())
        {
            bell.MoveTo(128, 26);
            bell.CubicTo(136, 0, 204, 0, 212, 26);
            bell.Close();
            Draw.Fill(c, bell, P.BrassDark);
        }

        // the ladder going up into the light
        foreach (float x in new[] { 134f, 206f })
        {
            Draw.Line(c, x, 30, x, 400, Edge(P.Iron), 11);
            Draw.Line(c, x, 30, x, 400, P.IronLight, 6);
        }

        for (float y = 52; y < 400; y += 38)
        {
            Draw.Line(c, 134, y, 206, y, P.IronLight, 5);
        }

        // the pendulum far across the shaft, swinging away
        Draw.Line(c, 470, -20, 420, 250, Edge(P.Iron), 12);
        Draw.Line(c, 470, -20, 420, 250, P.IronLight, 7);
        Bob(c, 414, 286, 56);
        using (var swish = new SKPath())
        {
            swish.AddArc(new SKRect(120, -260, 820, 440), 96, 22);
            Draw.Stroke(c, swish, Ink.Alpha(P.BrassLight, 0.5f), 6);
        }

        // Mio halfway up, looking back and waving
        Mio.Paint(c, 100, 96, 0.62f, MioLook.Waving);
        Draw.Sparkle(c, 300, 80, 12, P.Star);
        Draw.Sparkle(c, 500, 360, 9, P.Star);
        c.Restore();
        Draw.Outline(c, clip, P.Brass, 8);
    }

    /// <summary>
    /// The failure: the bob has swept Mio off the ladder; she rides the pendulum out over the shaft,
    /// dizzy, her cap on the hook above the bob where the other porter's was.
    /// </summary>
    private static void Ride(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, P.SkyTop, P.Wall);
        Blocks(c, new SKRect(0, 0, 560, 400), Ink.Darker(P.Wall, 0.05f), 2291, 70, 36);
        using (var beam = new SKPath())
        {
            beam.MoveTo(40, 0);
            beam.LineTo(80, 0);
            beam.LineTo(300, 400);
            beam.LineTo(180, 400);
            beam.Close();
            Draw.Fill(c, beam, Ink.Alpha(P.Star, 0.1f));
        }

        // the pendulum swung out to the left with Mio on its bob; streaks back to where it came from
        const float scale = 0.9f, tilt = 12;
        float pivotX = 390, pivotY = -103, len = RodLength * scale;
        for (int k = 0; k < 3; k++)
        {
            using var arc = new SKPath();
            float r = len - 40 + k * 40;
            arc.AddArc(new SKRect(pivotX - r, pivotY - r, pivotX + r, pivotY + r), 90 + tilt - 10 - (18 - k * 4), 18 - k * 4);
            Draw.Stroke(c, arc, Ink.Alpha(P.BrassLight, 0.5f - k * 0.12f), 9 - k * 2);
        }

        c.Save();
        c.RotateDegrees(tilt, pivotX, pivotY);
        c.Translate(pivotX - PendulumWidth / 2f * scale, pivotY - PendulumHeight / 2f * scale);
        c.Scale(scale);
        Pendulum(c, Rider.Mio);
        c.Restore();
        // the ladder she was swept off, at the left
        foreach (float x in new[] { 30f, 84f })
        {
            Draw.Line(c, x, 0, x, 400, Edge(P.Iron), 10);
            Draw.Line(c, x, 0, x, 400, P.IronLight, 5);
        }

        for (float y = 20; y < 400; y += 36)
        {
            Draw.Line(c, 30, y, 84, y, P.IronLight, 4);
        }

        // cushions tumbling below, the box waiting
        foreach (var (x, y, col, a) in new[] { (470f, 352f, P.Rose, -20f), (526f, 376f, P.Teal, 14f), (440f, 392f, P.Cream, 30f) })
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            using var pillow = Draw.SoftPoly(12, (x - 34, y - 16), (x + 34, y - 16), (x + 38, y + 18), (x - 38, y + 18));
            Body(c, pillow, col, 3);
            c.Restore();
        }

        c.Restore();
        PictureKit.PrintFrame(c, clip, window, P.Warning, P.Paper, P.CopperDark);
    }

    // ---------------------------------------------------------------- loading (600 x 600)

    /// <summary>The loading picture: the great bob caught mid-swing under the escape wheel, stars in the slits behind.</summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.Wall, P.SkyLow, 0.4f), P.Brass);
        using var disc = Draw.Oval(300, 300, 258, 258);
        c.Save();
        c.ClipPath(disc, antialias: true);
        foreach (float x in new[] { 150f, 450f })
        {
            using var slit = Draw.RRect(x - 10, 90, 20, 160, 10);
            Draw.Fill(c, slit, P.SkyTop, P.SkyLow);
            Draw.Circle(c, x, 130, 2, P.Star);
            Draw.Circle(c, x + 3, 190, 1.6f, P.Star);
        }

        c.Save();
        c.Translate(380, 96);
        c.Scale(0.8f);
        Escapement(c);
        c.Restore();
        // the pendulum to the right of centre, its swing drawn as streaks back to the left
        float pivotX = 300, pivotY = 90, len = 330;
        float a = 18 * MathF.PI / 180f;
        float bx = pivotX + MathF.Sin(a) * len, by = pivotY + MathF.Cos(a) * len;
        for (int k = 0; k < 3; k++)
        {
            using var arc = new SKPath();
            float r = len - 30 + k * 30;
            arc.AddArc(new SKRect(pivotX - r, pivotY - r, pivotX + r, pivotY + r), 80 + 6, 26 - k * 4);
            Draw.Stroke(c, arc, Ink.Alpha(P.BrassLight, 0.6f - k * 0.15f), 8 - k * 2);
        }

        Draw.Line(c, pivotX, pivotY, bx, by, Edge(P.Iron), 14);
        Draw.Line(c, pivotX, pivotY, bx, by, P.IronLight, 8);
        Draw.Circle(c, pivotX, pivotY, 12, P.BrassDark);
        Bob(c, bx, by, 78);
        c.Restore();
        Draw.Sparkle(c, 120, 420, 14, P.Star);
        Draw.Sparkle(c, 470, 440, 10, P.BrassLight);
    }
}
