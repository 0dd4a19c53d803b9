using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The archive's items, its escape picture and its loading picture.</summary>
internal static partial class Stage18PhotoArchive
{
    // ---- items ----

    private static void BulbItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Darkroom.SafeLight, 0.25f);
        c.Save();
        c.RotateDegrees(-14, 100, 100);
        BulbShape(c, 100, 84, 2.5f, false);
        c.Restore();
        Draw.Sparkle(c, 150, 52, 12, Darkroom.PaperLight);
    }

    private static void NegativeItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Darkroom.Lamp, 0.22f);
        c.Save();
        c.RotateDegrees(-24, 100, 100);
        // the glassine sleeve with its pencilled label, the strip half out of it
        using (var sleeve = Draw.RRect(20, 66, 96, 70, 4))
        {
            Draw.Fill(c, sleeve, Ink.Alpha(Darkroom.PaperLight, 0.95f), Ink.Alpha(Darkroom.PaperShade, 0.95f));
            Draw.Outline(c, sleeve, Darkroom.Edge(Darkroom.PaperShade), 2.5f);
        }

        Lettering.Centred(c, "1931", 60, 96, 18, Darkroom.Pencil, 80, true);
        Lettering.Centred(c, "大時計", 60, 120, 16, Darkroom.Pencil, 80);
        using (var strip = Draw.RRect(96, 72, 96, 58, 3))
        {
            Draw.Fill(c, strip, Darkroom.Film, Ink.Darker(Darkroom.Film, 0.25f));
            Draw.Outline(c, strip, Ink.Darker(Darkroom.Film, 0.45f), 2);
        }

        for (float x = 100; x < 190; x += 11)
        {
            using var h1 = Draw.RRect(x, 75, 6, 5, 1);
            Draw.Fill(c, h1, Ink.Darker(Darkroom.Film, 0.55f));
            using var h2 = Draw.RRect(x, 122, 6, 5, 1);
            Draw.Fill(c, h2, Ink.Darker(Darkroom.Film, 0.55f));
        }

        Photo(c, new SKRect(112, 82, 144, 120), PhotoSubject.GreatClock, Tone.Negative);
        Photo(c, new SKRect(150, 82, 182, 120), PhotoSubject.GreatClock, Tone.Negative);
        c.Restore();
        Draw.Sparkle(c, 158, 56, 11, Darkroom.PaperLight);
    }

    private static void CarrierItem(SKCanvas c, bool loaded)
    {
        Draw.Glow(c, 100, 100, 90, Darkroom.BrassLight, 0.22f);
        c.Save();
        c.RotateDegrees(-16, 100, 100);
        CarrierShape(c, 100, 100, 0.88f, loaded);
        c.Restore();
        Draw.Sparkle(c, 156, 48, 11, Darkroom.PaperLight);
    }

    private static void PaperItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Darkroom.SafeLight, 0.18f);
        // the black light-tight sleeve, and the white sheet drawn out of it
        c.Save();
        c.RotateDegrees(-10, 100, 100);
        using (var bag = Draw.RRect(30, 74, 120, 94, 6)) { Draw.Body(c, bag, Ink.Rgb(0x2E2A2C), 3); }
        c.Restore();
        c.Save();
        c.RotateDegrees(8, 100, 100);
        using (var sheet = Draw.RRect(54, 30, 100, 122, 3))
        {
            Draw.Fill(c, sheet, Darkroom.PaperLight, Darkroom.Enamel);
            Draw.Outline(c, sheet, Darkroom.PaperShade, 2.5f);
        }

        Draw.Line(c, 62, 38, 100, 38, Ink.Alpha(SKColors.White, 0.9f), 3);
        c.Restore();
        Draw.Sparkle(c, 160, 160, 11, Darkroom.PaperLight);
    }

    private static void ExposedItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Darkroom.SafeLight, 0.22f);
        c.Save();
        c.RotateDegrees(-6, 100, 100);
        using (var sheet = Draw.RRect(46, 34, 108, 132, 3))
        {
            Draw.Fill(c, sheet, Darkroom.PaperLight, Darkroom.Enamel);
            Draw.Outline(c, sheet, Darkroom.PaperShade, 2.5f);
        }

        // the picture is in it, but not to be seen yet: only the faintest ghost
        using (var ghost = Draw.Oval(100, 96, 22, 22))
        {
            Draw.Outline(c, ghost, Ink.Alpha(Darkroom.Sepia, 0.12f), 2);
        }

        using (var tower = Draw.RRect(74, 70, 52, 64, 3))
        {
            Draw.Outline(c, tower, Ink.Alpha(Darkroom.Sepia, 0.08f), 2);
        }

        c.Restore();
        Draw.Sparkle(c, 150, 48, 12, Darkroom.SafeLight);
        Draw.Sparkle(c, 62, 152, 8, Darkroom.SafeLight);
    }

    private static void PrintItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Darkroom.Lamp, 0.22f);
        c.Save();
        c.RotateDegrees(-7, 100, 100);
        using (var sheet = Draw.RRect(42, 22, 116, 156, 3))
        {
            Draw.Fill(c, sheet, Darkroom.PaperLight, Darkroom.Enamel);
            Draw.Outline(c, sheet, Darkroom.PaperShade, 2.5f);
        }

        Photo(c, new SKRect(50, 30, 150, 155), PhotoSubject.GreatClock, Tone.Print);
        // still wet: drops along the lower edge
        foreach (float x in new[] { 64f, 110f, 140f })
        {
            using var drop = Draw.Oval(x, 182, 3.5f, 5);
            Draw.Fill(c, drop, Ink.Alpha(Darkroom.Fix, 0.6f));
        }

        c.Restore();
        Draw.Sparkle(c, 162, 40, 12, Darkroom.PaperLight);
    }

    private static void KeyItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Darkroom.BrassLight, 0.25f);
        Items.Key(c, 100, 96, 0.95f, Darkroom.Brass, Darkroom.Safe);
        Draw.Sparkle(c, 150, 150, 11, Darkroom.PaperLight);
    }

    // ---- the escape ----

    /// <summary>Out through the archive door: the history wall whole at last, the darkroom's red glow behind the curtain.</summary>
    private static void Escape(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, Darkroom.Wall, Darkroom.WallDark);
        using (var stripes = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Darkroom.WallLight, 0.35f) })
        {
            for (float x = 10; x < 560; x += 40)
            {
                c.DrawRect(x, 0, 12, 300, stripes);
            }
        }

        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 300, 560, 400));
            Draw.Fill(c, floor, Ink.Darker(Darkroom.Wood, 0.3f), Darkroom.WoodDark);
        }

        // the darkroom behind its curtain, drawn back: red light, prints on the line
        using (var gap = Draw.RRect(420, 40, 160, 262, 4))
        {
            Draw.Fill(c, gap, Ink.Rgb(0xB8402E), Ink.Rgb(0x5A120E));
        }

        Draw.Glow(c, 470, 80, 150, Darkroom.SafeLight, 0.6f);
        Draw.Line(c, 470, 40, 470, 62, Darkroom.SteelDark, 3);
        BulbShape(c, 470, 80, 0.8f, true);
        Draw.Line(c, 420, 122, 560, 118, Ink.Rgb(0xE89A8A), 2);
        foreach (float x in new[] { 440f, 486f })
        {
            using var print = Draw.RRect(x, 122, 34, 42, 1);
            Draw.Fill(c, print, Ink.Rgb(0xE8806A));
            Peg(c, x + 17, 118);
        }

        using (var curtain = Draw.SoftPoly(10, (520, 0), (560, 0), (560, 300), (506, 300), (530, 150)))
        {
            Draw.FillH(c, curtain, Darkroom.Curtain, Ink.Darker(Darkroom.Curtain, 0.3f));
        }

        using (var post = Draw.RRect(408, 30, 14, 272, 3))
        {
            Draw.FillH(c, post, Darkroom.WoodLight, Darkroom.WoodDark);
        }

        // the history wall, all three frames filled
        c.Save();
        c.Translate(150, 26);
        c.Scale(0.56f);
        HistoryFrame(c, PhotoSubject.Hotel, "1923");
        c.Translate(150, 0);
        HistoryFrame(c, PhotoSubject.GreatClock, "1931");
        c.Translate(150, 0);
        HistoryFrame(c, PhotoSubject.Staff, "1958");
        c.Restore();
        Draw.Glow(c, 280, 80, 170, Darkroom.Lamp, 0.2f);

        // the door open onto the night corridor, warm light on the far wall
        using (var hole = Draw.RRect(40, 120, 110, 190, 6)) { Draw.Fill(c, hole, Ink.Rgb(0x3A3466), Darkroom.Night); }
        Draw.Glow(c, 95, 220, 80, Darkroom.Lamp, 0.3f);
        using (var leaf = Draw.SoftPoly(4, (40, 120), (14, 112), (14, 318), (40, 310)))
        {
            Draw.Fill(c, leaf, Darkroom.WoodLight, Darkroom.Wood);
            Draw.Outline(c, leaf, Darkroom.Edge(Darkroom.Wood), 3);
        }

        // the print just fixed, still dripping, on the floor by the curtain
        c.Save();
        c.Translate(330, 286);
        c.Scale(0.45f);
        PrintItem(c);
        c.Restore();
        Mio.Paint(c, 176, 120, 0.62f, MioLook.Waving);
        // Tama already through the door, as ever
        PictureKit.TamaSilhouette(c, 96, 300, Ink.Alpha(Darkroom.InkLine, 0.9f));
        Draw.Sparkle(c, 360, 150, 12, Darkroom.PaperLight);
        Draw.Sparkle(c, 120, 60, 9, Darkroom.BrassLight);
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, Darkroom.Brass, Darkroom.Paper, Darkroom.SepiaDark);
    }

    /// <summary>The loading picture: the safelight over a tray, a print of the great clock coming up in it.</summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(Darkroom.WallDark, Darkroom.Safe, 0.3f), Darkroom.Brass);
        Draw.Glow(c, 300, 180, 220, Darkroom.SafeLight, 0.45f);
        Draw.Line(c, 300, 40, 300, 110, Darkroom.SteelDark, 4);
        c.Save();
        c.Translate(245, 70);
        c.Scale(1.0f);
        Safelight(c, 2);
        c.Restore();
        c.Save();
        c.Translate(170, 290);
        c.Scale(2.8f);
        Tray(c, Bath.Developer, TrayPrint.Image);
        c.Restore();
        Draw.Sparkle(c, 130, 200, 14, Darkroom.PaperLight);
        Draw.Sparkle(c, 470, 420, 10, Darkroom.BrassLight);
    }
}
