using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The cellar's items, its two endings and its loading picture.</summary>
internal static partial class Stage14WineCellar
{
    // ---- items ----

    private static void BottleItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Cellar.GlassLight, 0.25f);
        c.Save();
        c.RotateDegrees(-18, 100, 100);
        OddBottle(c, 100, 186, 1.7f);
        c.Restore();
        Draw.Sparkle(c, 152, 44, 12, Cellar.Paper);
    }

    private static void CorkscrewItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Cellar.Candle, 0.22f);
        Corkscrew(c, 104, 80, 0.9f, -20);
        Draw.Sparkle(c, 156, 150, 11, Cellar.Paper);
    }

    private static void KeyItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Cellar.BrassLight, 0.25f);
        Items.Key(c, 100, 96, 0.95f, Cellar.Brass, Cellar.Warning);

        Draw.Sparkle(c, 150, 150, 11, Cellar.Paper);
    }

    private static void TapHandleItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Cellar.BrassLight, 0.25f);
        TapHandle(c, 100, 104, 0.78f, -14);
        Draw.Sparkle(c, 152, 50, 12, Cellar.Paper);
    }

    // ---- endings ----

    /// <summary>Up the cellar stairs towards the kitchen's light; below, the gate open and the jug at four cups.</summary>
    private static void Escape(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, Cellar.StoneDark, Ink.Darker(Cellar.StoneDark, 0.4f));
        // the kitchen door at the top of the stairs, warm light pouring down
        Draw.Glow(c, 470, 60, 300, Cellar.Candle, 0.55f);
        using (var door = Draw.RRect(420, -20, 120, 150, 14)) { Draw.Fill(c, door, Ink.Lighter(Cellar.Candle, 0.4f), Cellar.Candle); }
        for (int i = 0; i < 10; i++)
        {
            float y = 390 - i * 28, x0 = 40 + i * 40;
            using var tread = Draw.RRect(x0, y - 10, 600, 14, 3);
            Draw.Fill(c, tread, Ink.Mix(Cellar.StoneLight, Cellar.Candle, 0.08f + i * 0.06f));
            using var riser = Draw.RRect(x0, y + 2, 600, 22, 2);
            Draw.Fill(c, riser, Ink.Mix(Cellar.Stone, Cellar.StoneDark, 0.5f - i * 0.04f));
        }

        // the gate swung open at the foot of the stairs
        c.Save();
        c.Translate(-30, 120);
        c.Scale(0.62f);
        Gate(c, true);
        c.Restore();
        // the jug still on its scale, at four cups, and a candle
        c.Save();
        c.Translate(90, 222);
        c.Scale(0.5f);
        ScaleAndJug(c, 4);
        c.Restore();
        Candle(c, 40, 390, 50, 12);
        Mio.Paint(c, 250, 40, 0.56f, MioLook.Waving);
        // Tama already at the top, as ever
        PictureKit.TamaSilhouette(c, 470, 132, Ink.Alpha(Cellar.InkLine, 0.85f));
        Draw.Sparkle(c, 380, 70, 12, Cellar.Paper);
        Draw.Sparkle(c, 200, 150, 9, Cellar.BrassLight);
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, Cellar.Copper, Cellar.Paper, Cellar.CopperDark);
    }

    /// <summary>The great cask's tap blown out: a flood of grape juice, and Mio afloat in the washtub.</summary>
    private static void Flood(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, Cellar.Stone, Cellar.StoneDark);
        var rng = new Random(25);
        for (float y = 0; y < 260; y += 40)
        {
            for (float x = -(y % 80) * 0.5f; x < 560; x += 110)
            {
                using var block = Draw.RRect(x + 3, y + 3, 104, 34, 8);
                Draw.Fill(c, block, Ink.Mix(Cellar.Stone, Cellar.StoneLight, (float)rng.NextDouble() * 0.4f));
            }
        }

        // the great cask on the right, its tap gone and a fountain of juice arcing out
        using (var cask = Draw.Oval(520, 120, 130, 130)) { Draw.Fill(c, cask, Cellar.OakLight, Cellar.OakDark); }
        Draw.Ring(c, 520, 120, 124, Cellar.Hoop, 8);
        using (var jet = new SKPath())
        {
            jet.MoveTo(410, 168);
            jet.CubicTo(330, 130, 250, 170, 220, 240);
            Draw.Stroke(c, jet, Cellar.Juice, 34);
            Draw.Stroke(c, jet, Cellar.JuiceLight, 14);
        }

        // the tap itself, flying off
        c.Save();
        c.RotateDegrees(-40, 300, 70);
        using (var tap = Draw.RRect(284, 50, 34, 44, 9)) { Draw.Body(c, tap, Cellar.Brass, 3); }
        using (var lever = Draw.RRect(270, 44, 62, 11, 5)) { Draw.Body(c, lever, Cellar.BrassLight, 2.5f); }
        c.Restore();
        // the cellar full to the arches
        using (var sea = new SKPath())
        {
            sea.MoveTo(0, 250);
            for (int i = 0; i <= 8; i++)
            {
                float x = i * 70;
                sea.QuadTo(x + 35, 232 + (i % 2) * 12, x + 70, 250);
            }

            sea.LineTo(560, 400);
            sea.LineTo(0, 400);
            sea.Close();
            Draw.Fill(c, sea, Cellar.JuiceLight, Ink.Darker(Cellar.Juice, 0.2f));
        }

        // bottles and a cork bobbing about
        foreach (var (x, y, a) in new[] { (70f, 262f, 70f), (430f, 270f, -60f), (500f, 300f, 85f) })
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            StandingBottle(c, x, y + 40, 0.8f, Cellar.Glass);
            c.Restore();
        }

        // Mio in the washtub, cap on, waving as she floats out
        Mio.Paint(c, 186, 96, 0.55f, MioLook.Waving);
        using (var tub = Draw.SoftPoly(14, (170, 236), (350, 236), (330, 312), (190, 312)))
        {
            Draw.Body(c, tub, Cellar.Oak, 4);
        }

        foreach (float hy in new[] { 252f, 296f })
        {
            Draw.Line(c, 176 + (hy - 236) * 0.25f, hy, 344 - (hy - 236) * 0.25f, hy, Cellar.Hoop, 6);
        }

        using (var rim = Draw.Oval(260, 236, 90, 10)) { Draw.Body(c, rim, Cellar.OakLight, 3); }
        using (var ripple = Draw.Oval(260, 316, 120, 10)) { Draw.Outline(c, ripple, Ink.Alpha(Cellar.Paper, 0.6f), 3); }
        foreach (var (x, y) in new[] { (150f, 196f), (380f, 196f), (120f, 160f) })
        {
            using var drop = Draw.Oval(x, y, 6, 9);
            Draw.Fill(c, drop, Cellar.JuiceLight);
        }

        c.Restore();
        PictureKit.PrintFrame(c, clip, window, Cellar.Juice, Cellar.Paper, Cellar.CopperDark);
    }

    /// <summary>The loading picture: the 3-cup measure pouring into the 5-cup jug, grapes and a candle.</summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(Cellar.StoneDark, Cellar.Glass, 0.35f), Cellar.Copper);
        c.Save();
        c.Translate(300, 210);
        c.Scale(0.95f);
        ScaleAndJug(c, 3);
        c.Restore();
        c.Save();
        c.RotateDegrees(38, 196, 272);
        Measure(c, 196, 272, 1.2f, 2);
        c.Restore();
        using (var arc = new SKPath())
        {
            arc.MoveTo(280, 254);
            arc.CubicTo(320, 240, 350, 270, 364, 330);
            Draw.Stroke(c, arc, Cellar.Juice, 10);
            Draw.Stroke(c, arc, Cellar.JuiceLight, 4);
        }

        FruitIcon(c, Fruit.Grape, 170, 150, 46);
        Candle(c, 450, 170, 60, 14);
        Draw.Sparkle(c, 120, 380, 14, Cellar.Paper);
        Draw.Sparkle(c, 470, 430, 10, Cellar.BrassLight);
    }
}
