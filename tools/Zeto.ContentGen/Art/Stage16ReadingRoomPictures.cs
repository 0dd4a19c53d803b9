using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The reading room's items, its escape and its loading picture.</summary>
internal static partial class Stage16ReadingRoom
{
    // ---------------------------------------------------------------- items

    private static void LadderKeyItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Reading.BrassLight, 0.25f);
        SmallKey(c, 104, 104, 0.95f, -32);
        Draw.Sparkle(c, 150, 150, 11, Reading.Paper);
    }

    private static void AtlasItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Reading.GreenLight, 0.22f);
        c.Save();
        c.RotateDegrees(-8, 100, 100);
        ClosedAtlas(c, 104, 104, 0.98f);
        c.Restore();
        Draw.Sparkle(c, 160, 40, 11, Reading.Paper);
    }

    private static void RibbonItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Reading.Lamp, 0.2f);
        using var ribbon = new SKPath();
        ribbon.MoveTo(34, 46);
        ribbon.CubicTo(120, 8, 176, 70, 112, 96);
        ribbon.CubicTo(60, 116, 64, 166, 146, 154);
        // a flat silk band: dark edges, the red face and a sheen along it
        Draw.Stroke(c, ribbon, Ink.Darker(Reading.Pencil, 0.45f), 26);
        Draw.Stroke(c, ribbon, Reading.Pencil, 20);
        Draw.Stroke(c, ribbon, Ink.Lighter(Reading.Pencil, 0.25f), 8);
        Draw.Stroke(c, ribbon, Ink.Alpha(Reading.Paper, 0.4f), 2);
        using (var cap = Draw.RRect(140, 144, 18, 22, 4)) { Draw.Body(c, cap, Reading.Brass, 2.5f); }
        for (int i = 0; i < 5; i++)
        {
            Draw.Line(c, 142 + i * 3.5f, 166, 138 + i * 5, 190, Reading.Pencil, 3.5f);
        }

        Draw.Sparkle(c, 52, 150, 10, Reading.Paper);
    }

    private static void BucketItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Reading.Flame, 0.18f);
        Bucket(c, 100, 186, 1.4f);
        Draw.Sparkle(c, 160, 48, 10, Reading.Paper);
    }

    private static void MagnetItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Reading.BrassLight, 0.22f);
        Horseshoe(c, 100, 96, 0.66f, -18);
        Draw.Sparkle(c, 156, 152, 10, Reading.Paper);
    }

    /// <summary>The magnet tied by its bend to the end of the long ribbon: a line to fish with.</summary>
    private static void MagnetLineItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Reading.BrassLight, 0.22f);
        using (var ribbon = new SKPath())
        {
            // a loose coil of ribbon at the top, its end running down to the magnet
            ribbon.MoveTo(150, 30);
            ribbon.CubicTo(60, 0, 10, 40, 60, 56);
            ribbon.CubicTo(110, 72, 150, 36, 110, 24);
            ribbon.CubicTo(70, 14, 96, 70, 102, 98);
            Draw.Stroke(c, ribbon, Ink.Darker(Reading.Pencil, 0.45f), 15);
            Draw.Stroke(c, ribbon, Reading.Pencil, 10);
            Draw.Stroke(c, ribbon, Ink.Lighter(Reading.Pencil, 0.25f), 3);
        }

        Horseshoe(c, 102, 150, 0.46f, 0);
        // the knot round the magnet's bend
        using (var knot = Draw.Oval(102, 108, 12, 9))
        {
            Draw.Fill(c, knot, Reading.Pencil);
            Draw.Outline(c, knot, Ink.Darker(Reading.Pencil, 0.45f), 3);
        }

        foreach (var (x, y) in new[] { (82f, 124f), (122f, 124f) })
        {
            using var tail = new SKPath();
            tail.MoveTo(102, 112);
            tail.QuadTo((x + 102) / 2, y - 6, x, y);
            Draw.Stroke(c, tail, Reading.Pencil, 6);
        }

        Draw.Sparkle(c, 164, 92, 10, Reading.Paper);
    }

    private static void ArchiveKeyItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, Reading.BrassLight, 0.25f);
        ArchiveKey(c, 110, 104, 0.74f, -30);
        Draw.Sparkle(c, 150, 154, 11, Reading.Paper);
    }

    // ---------------------------------------------------------------- the escape

    /// <summary>Into the archive: Mio in the open door, the aisle of box files lit ahead, the reading room's fire out behind her.</summary>
    private static void Escape(SKCanvas c)
    {
        using var clip = PictureKit.BeginPrint(c, Reading.WallGreenDark, Reading.WallGreen);

        // the reading room on the left: shelves, the desk lamp still glowing
        for (int i = 0; i < 3; i++)
        {
            using var shelfBack = Draw.RRect(-10 + i * 74, 20, 70, 250, 4);
            Draw.Fill(c, shelfBack, Reading.WoodDeep);
            var rng = new Random(1600 + i);
            for (int row = 0; row < 3; row++)
            {
                float floor = 100 + row * 82;
                for (float x = -6 + i * 74; x < 56 + i * 74; x += 12)
                {
                    float h = 50 + (float)rng.NextDouble() * 22;
                    using var book = Draw.RRect(x, floor - h, 10, h, 2);
                    Draw.Fill(c, book, Ink.Darker(Reading.Spines[rng.Next(Reading.Spines.Length)], 0.2f));
                }

                Draw.Line(c, -10 + i * 74, floor + 2, 60 + i * 74, floor + 2, Reading.WoodLight, 5);
            }
        }

        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 300, 560, 400));
            Draw.Fill(c, floor, Reading.Wood, Reading.WoodDark);
        }

        // the archive door open on the right, the aisle warm with lamplight
        using (var aisle = Draw.RRect(250, 30, 250, 300, 6))
        {
            Draw.Fill(c, aisle, Ink.Mix(Reading.Lamp, Reading.Honey, 0.55f), Ink.Mix(Reading.Honey, Reading.WoodDark, 0.35f));
        }

        Draw.Glow(c, 380, 70, 200, Reading.Lamp, 0.55f);
        for (int row = 0; row < 4; row++)
        {
            float y = 110 + row * 62;
            foreach (float side in new[] { 262f, 420f })
            {
                for (float x = side; x < side + 70; x += 22)
                {
                    using var box = Draw.RRect(x, y - 44, 19, 42, 3);
                    Draw.Fill(c, box, Reading.PaperShade, Reading.Sepia);
                    using var label = Draw.RRect(x + 4, y - 34, 11, 8, 2);
                    Draw.Fill(c, label, Reading.Paper);
                }

                Draw.Line(c, side - 4, y, side + 72, y, Reading.WoodLight, 5);
            }
        }

        using (var shade = Draw.SoftPoly(6, (352, 40), (408, 40), (418, 66), (342, 66)))
        {
            Draw.Fill(c, shade, Reading.GreenLight, Reading.Green);
        }

        Draw.Line(c, 380, 0, 380, 40, Reading.BrassDark, 4);
        // door frame and the leaf swung in, the key still in its lock
        using (var frame = Draw.RRect(238, 18, 274, 320, 8)) { Draw.Outline(c, frame, Reading.WoodLight, 16); }
        using (var leaf = Draw.Poly((504, 26), (540, 10), (540, 340), (504, 330)))
        {
            Draw.FillH(c, leaf, Reading.Wood, Reading.WoodLight);
        }

        ArchiveKey(c, 524, 176, 0.22f, 90);

        // Tama already trotting off down the aisle
        var shadeInk = Ink.Alpha(Reading.InkLine, 0.8f);
        using (var body = Draw.Oval(402, 298, 20, 11)) { Draw.Fill(c, body, shadeInk); }
        Draw.Circle(c, 424, 288, 9, shadeInk);
        using (var ears = Draw.Poly((418, 282), (420, 272), (425, 280), (428, 280), (432, 272), (432, 284))) { Draw.Fill(c, ears, shadeInk); }
        using (var tail = new SKPath())
        {
            tail.MoveTo(384, 296);
            tail.CubicTo(366, 290, 370, 266, 380, 262);
            Draw.Stroke(c, tail, shadeInk, 4);
        }

        Mio.Paint(c, 150, 88, 0.72f, MioLook.Waving);
        // the globe open on the mantel corner, the magnet-line coiled on the floor
        c.Save();
        c.Translate(40, 240);
        c.Scale(0.5f);
        GlobeOnStand(c, StarFace, GlobeLook.Open);
        c.Restore();
        Draw.Sparkle(c, 470, 110, 12, Reading.Paper);
        Draw.Sparkle(c, 140, 70, 9, Reading.BrassLight);
        c.Restore();
        Draw.Outline(c, clip, Reading.Brass, 8);
    }

    // ---------------------------------------------------------------- loading

    /// <summary>The loading picture: the atlas open at the ship with its pages flicking over, the globe showing the same ship, a green-shaded lamp.</summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(Reading.WallGreen, Reading.Green, 0.35f), Reading.Brass);
        // the lamp, lit
        c.Save();
        c.Translate(110, 110);
        c.Scale(1.15f);
        DeskLamp(c, true);
        c.Restore();
        // the globe
        c.Save();
        c.Translate(340, 70);
        c.Scale(1.2f);
        GlobeOnStand(c, 1, GlobeLook.Shut);
        c.Restore();
        // the atlas open, pages fanning as they turn
        c.Save();
        c.Translate(120, 330);
        c.Scale(1.35f);
        OpenAtlas(c, 2);
        for (int i = 0; i < 3; i++)
        {
            c.Save();
            c.RotateDegrees(-70 - i * 34, 135, 150);
            using var flying = new SKPath();
            flying.MoveTo(136, 148);
            flying.QuadTo(180, 140 - i * 4, 236, 150);
            flying.LineTo(236, 40);
            flying.QuadTo(186, 30, 136, 30);
            flying.Close();
            Draw.Fill(c, flying, Ink.Alpha(Reading.Paper, 0.75f - i * 0.2f), Ink.Alpha(Reading.PaperShade, 0.7f - i * 0.2f));
            Draw.Outline(c, flying, Ink.Alpha(Reading.Sepia, 0.5f - i * 0.12f), 1.5f);
            c.Restore();
        }

        c.Restore();
        Draw.Sparkle(c, 470, 430, 14, Reading.Paper);
        Draw.Sparkle(c, 150, 300, 10, Reading.BrassLight);
    }
}
