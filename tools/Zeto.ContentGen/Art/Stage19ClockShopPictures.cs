using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The repair shop's items, its two ending pictures and its loading picture.</summary>
internal static partial class Stage19ClockShop
{
    // ---------------------------------------------------------------- items

    /// <summary>The jeweller's loupe: a brass eyepiece lying on its side, its lens at the narrow end or gone.</summary>
    private static void LoupeItem(SKCanvas c, bool frame, bool lens)
    {
        Draw.Contact(c, 100, 160, 70, 8);
        c.Save();
        c.Translate(100, 100);
        c.RotateDegrees(-22);
        using (var cone = Draw.Poly((-58, -26), (42, -44), (42, 44), (-58, 26)))
        {
            Body(c, cone, P.Brass, 4);
        }

        for (int i = 0; i < 3; i++)
        {
            float x = -30 + i * 22;
            float r = 26 + (x + 58) * 0.18f;
            Draw.Line(c, x, -r + 3, x, r - 3, Ink.Alpha(P.BrassDark, 0.85f), 3);
        }

        // the eyecup at the wide end
        using (var cup = Draw.Oval(44, 0, 14, 46)) { Body(c, cup, Ink.Rgb(0x3A2A22), 3); }
        using (var cupHole = Draw.Oval(46, 0, 8, 34)) { Draw.Fill(c, cupHole, Ink.Rgb(0x1E120C)); }

        // the lens at the narrow end, or its empty ring
        using (var rim = Draw.Oval(-60, 0, 12, 28)) { Body(c, rim, P.BrassDark, 3); }
        using (var glass = Draw.Oval(-61, 0, 8, 21))
        {
            if (lens)
            {
                Draw.Fill(c, glass, Ink.Lighter(P.Glass, 0.4f), P.GlassDeep);
                Draw.Line(c, -63, -12, -61, -2, Ink.Alpha(SKColors.White, 0.9f), 3);
            }
            else
            {
                Draw.Fill(c, glass, Ink.Rgb(0x2A1A12));
            }
        }

        Draw.Line(c, -40, -24, 30, -38, Ink.Alpha(SKColors.White, 0.45f), 4);
        c.Restore();
        if (lens)
        {
            Draw.Sparkle(c, 44, 66, 12, P.PaperLight);
        }
    }

    /// <summary>A loose lens: a disc of glass in a thin steel rim.</summary>
    private static void LensItem(SKCanvas c)
    {
        using (var shadow = Draw.Oval(104, 110, 62, 62)) { Draw.Shadow(c, shadow, 8, Ink.Alpha(P.InkLine, 0.35f)); }
        using (var glass = Draw.Oval(100, 100, 60, 60))
        {
            Draw.Fill(c, glass, Ink.Lighter(P.Glass, 0.45f), P.GlassDeep);
            Draw.Outline(c, glass, P.SteelLight, 7);
            Draw.Outline(c, glass, Edge(P.Steel), 2.5f);
        }

        using (var glare = new SKPath())
        {
            glare.AddArc(new SKRect(58, 58, 142, 142), 195, 70);
            Draw.Stroke(c, glare, Ink.Alpha(SKColors.White, 0.85f), 8);
        }

        Draw.Circle(c, 128, 128, 6, Ink.Alpha(SKColors.White, 0.5f));
        Draw.Sparkle(c, 156, 46, 12, P.PaperLight);
    }

    private static void GearItem(SKCanvas c)
    {
        using (var shadow = Draw.Oval(104, 108, 66, 66)) { Draw.Shadow(c, shadow, 8, Ink.Alpha(P.InkLine, 0.35f)); }
        GearShape(c, 100, 100, 68, 12, P.Brass);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + 0.4f;
            using var spoke = Draw.Oval(100 + MathF.Cos(a) * 32, 100 + MathF.Sin(a) * 32, 10, 10);
            Draw.Fill(c, spoke, Ink.Darker(P.Brass, 0.45f));
        }

        Draw.Line(c, 62, 62, 82, 50, Ink.Alpha(SKColors.White, 0.6f), 5);
        Draw.Sparkle(c, 160, 40, 10, P.BrassLight);
    }

    private static void WeightItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 182, 40, 8);
        c.Save();
        c.RotateDegrees(-12, 100, 100);
        Pinecone(c, 100, 18, 2.6f);
        c.Restore();
    }

    private static void MantelKeyItem(SKCanvas c)
    {
        c.Save();
        c.Translate(104, 178);
        c.RotateDegrees(-18);
        c.Scale(1.65f);
        SmallKey(c, 0, 0, P.Brass);
        c.Restore();
        Draw.Sparkle(c, 160, 40, 11, P.BrassLight);
    }

    /// <summary>The longcase's pendulum bob: a heavy brass disc on a short stem with a loop.</summary>
    private static void PendulumItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 184, 56, 8);
        using (var stem = Draw.RRect(94, 14, 12, 70, 4)) { Body(c, stem, P.BrassDark, 3); }
        Draw.Ring(c, 100, 20, 11, Edge(P.Brass), 7);
        Draw.Ring(c, 100, 20, 11, P.Brass, 4);
        using (var bob = Draw.Oval(100, 124, 58, 58)) { Body(c, bob, P.Brass, 5); }
        using (var boss = Draw.Oval(100, 124, 30, 30)) { Draw.Fill(c, boss, Ink.Lighter(P.Brass, 0.25f), P.Brass); }
        Draw.Circle(c, 82, 104, 12, Ink.Alpha(SKColors.White, 0.5f));
    }

    private static void DoorKeyItem(SKCanvas c)
    {
        c.Save();
        c.Translate(124, 178);
        c.RotateDegrees(-35);
        c.Scale(0.68f);
        DoorKey(c);
        c.Restore();
        Draw.Sparkle(c, 164, 40, 11, P.PaperLight);
    }

    // ---------------------------------------------------------------- the endings

    /// <summary>
    /// Out of the shop: the door open on the stair to the attic, Mio waving from its foot, the
    /// cuckoo calling behind her and the longcase going, the cabinet open.
    /// </summary>
    private static void Escape(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, P.WallDark, P.Wall);
        GearPaper(c, 0, 300);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 320, 560, 400));
            Draw.Fill(c, floor, Ink.Rgb(0x4A2E1E), Ink.Rgb(0x6A4430));
        }

        Draw.Line(c, 0, 320, 560, 320, Ink.Alpha(P.InkLine, 0.6f), 3);

        // the cuckoo, calling, on the left wall
        c.Save();
        c.Translate(8, 40);
        c.Scale(0.62f);
        Cuckoo(c, CuckooLook.Calling, 3, (7, 0));
        c.Restore();

        // the door open on the attic stair
        c.Save();
        c.Translate(200, 40);
        c.Scale(0.64f);
        Door(c, DoorLook.Open);
        c.Restore();

        // the longcase going, on the right
        c.Save();
        c.Translate(440, 8);
        c.Scale(0.42f);
        Longcase(c, LongcaseLook.Going, (10, 45));
        c.Restore();

        Mio.Paint(c, 240, 150, 0.5f, MioLook.Waving);
        Draw.Sparkle(c, 380, 90, 12, P.PaperLight);
        Draw.Sparkle(c, 180, 170, 9, P.BrassLight);
        Draw.Sparkle(c, 420, 260, 8, P.BrassLight);
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, P.Brass, P.Paper, P.BrassDark);
    }

    /// <summary>
    /// The cuckoo wound past its mark: the clock bursts open in a shower of springs and gears, the
    /// bird boings out on a coil, and Mio sits on the floor with her cap knocked askew.
    /// </summary>
    private static void Springs(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, P.Wall, P.WallDark);
        GearPaper(c, 0, 300);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 318, 560, 400));
            Draw.Fill(c, floor, Ink.Rgb(0x4A2E1E), Ink.Rgb(0x6A4430));
        }

        // the burst clock, high on the left
        c.Save();
        c.Translate(30, 10);
        c.Scale(0.78f);
        Cuckoo(c, CuckooLook.Burst, 0, (4, 45));
        c.Restore();

        // springs flying across the room
        var rng = new Random(27);
        for (int i = 0; i < 9; i++)
        {
            float x = 200 + (float)rng.NextDouble() * 330, y = 30 + (float)rng.NextDouble() * 260;
            float a = (float)(rng.NextDouble() * Math.PI * 2);
            Coil(c, x, y, x + MathF.Cos(a) * 44, y + MathF.Sin(a) * 44, 5, 7, i % 3 == 0 ? P.Brass : P.SteelLight);
        }

        for (int i = 0; i < 7; i++)
        {
            float x = 40 + (float)rng.NextDouble() * 480, y = 330 + (float)rng.NextDouble() * 50;
            GearShape(c, x, y, 8 + (float)rng.NextDouble() * 8, 8, i % 2 == 0 ? P.Brass : P.Copper);
        }

        // Mio, knocked down onto the floor, dizzy
        c.Save();
        c.RotateDegrees(-16, 330, 330);
        Mio.Paint(c, 262, 150, 0.5f, MioLook.Standing);
        c.Restore();
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + 0.3f;
            Draw.Sparkle(c, 308 + MathF.Cos(a) * 44, 160 + MathF.Sin(a) * 14, 9, P.LampOn);
        }

        // the bird on its long coil, bonking her cap
        Coil(c, 130, 100, 270, 150, 9, 9, P.SteelLight);
        Bird(c, 272, 140, true, false);
        foreach (var (x0, y0, x1, y1) in new[] { (250f, 120f, 240f, 106f), (262f, 112f, 258f, 96f), (282f, 116f, 292f, 102f) })
        {
            Draw.Line(c, x0, y0, x1, y1, P.LampOn, 3);
        }

        c.Restore();
        PictureKit.PrintFrame(c, clip, window, P.Brass, P.Paper, P.BrassDark);
    }

    /// <summary>The loading picture: the cuckoo calling, with gears, a setting knob and the loupe about it.</summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.WallDark, P.Wood, 0.4f), P.Brass);
        GearShape(c, 150, 420, 50, 12, Ink.Alpha(P.BrassDark, 0.9f));
        GearShape(c, 440, 180, 36, 10, Ink.Alpha(P.BrassDark, 0.9f));
        c.Save();
        c.Translate(300 - CuckooW * 0.75f, 96);
        c.Scale(1.5f);
        Cuckoo(c, CuckooLook.Calling, 4, (4, 45));
        c.Restore();
        c.Save();
        c.Translate(396, 400);
        c.Scale(1.2f);
        Knob(c, true);
        c.Restore();
        c.Save();
        c.Translate(56, 318);
        c.Scale(0.7f);
        LoupeItem(c, true, true);
        c.Restore();
        Draw.Sparkle(c, 470, 300, 12, P.PaperLight);
        Draw.Sparkle(c, 130, 330, 9, P.BrassLight);
    }
}
