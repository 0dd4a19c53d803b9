using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The map room's walls and floor: chart-paper wallpaper, panelling, the window, the chest's carcass.</summary>
internal static partial class Stage17MapRoom
{
    /// <summary>The window onto the sea (stage coordinates of its glass).</summary>
    private static readonly SKRect WindowGlass = new(395, 430, 545, 110);

    private static void Background(SKCanvas c)
    {
        Wall(c, 0, Py(RailY), P.WallDark, P.Wall);
        ChartWallpaper(c, Py(450), Py(RailY));
        Cornice(c, 40, P.WoodDark, P.BrassDark);
        c.Save();
        c.ClipRect(new SKRect(0, Py(RailY) - 10, StageWidth, Py(FloorY)));
        Wainscot(c, Py(RailY), Py(FloorY), P.Walnut, 160);
        c.Restore();
        Floor(c);
        Pilaster(c, Px(0), 40, Py(FloorY), Ink.Mix(P.Walnut, P.WallDark, 0.3f));

        // left: the sconce between the hotel's map and the cabinet
        Shadow(c, -595, 290, 190, 270);
        Shadow(c, -285, 255, 290, 370);
        Shadow(c, -305, -45, 330, 150);
        Shadow(c, -80, 240, 100, 160);
        SconceLamp(c, Px(-465), Py(370));

        // right: the window, the lamp over the door, the chest
        Shadow(c, 230, 240, 160, 160);
        SeaWindow(c);
        DoorFrame(c);
        SconceLamp(c, Px(636), Py(250));
        ChestCarcass(c);
        Vignette(c, 0.28f);
    }

    /// <summary>Soft shadow a hung or standing thing casts on the wall (stage centre and size).</summary>
    private static void Shadow(SKCanvas c, float x, float y, float w, float h)
    {
        using var s = Draw.RRect(Px(x) - w / 2 + 8, Py(y) - h / 2 + 10, w, h, 12);
        Draw.Shadow(c, s, 10, Ink.Alpha(P.InkLine, 0.35f));
    }

    /// <summary>Wallpaper printed like an old chart: faint graticule lines and little compass stars.</summary>
    private static void ChartWallpaper(SKCanvas c, float top, float bottom)
    {
        var line = Ink.Alpha(Ink.Lighter(P.Wall, 0.18f), 0.55f);
        for (float y = top + 40; y < bottom; y += 80)
        {
            Draw.Line(c, 0, y, StageWidth, y, line, 1.5f);
        }

        for (float x = 40; x < StageWidth; x += 80)
        {
            Draw.Line(c, x, top, x, bottom, line, 1.5f);
        }

        int row = 0;
        for (float y = top + 80; y < bottom - 20; y += 160, row++)
        {
            for (float x = 120 + (row % 2) * 80; x < StageWidth; x += 160)
            {
                CompassRose(c, new SKPoint(x, y), 11, Ink.Alpha(Ink.Lighter(P.Wall, 0.25f), 0.8f), Ink.Alpha(P.BrassDark, 0.7f));
            }
        }
    }

    private static void Floor(SKCanvas c)
    {
        Floorboards(c, Py(FloorY), Ink.Mix(P.Wood, P.WoodLight, 0.2f), P.WoodDark, Ink.Alpha(P.InkLine, 0.35f));
        // a long runner, its border patterned like a chart's neatline
        float top = Py(-380), bottom = Py(-470);
        using (var rug = Draw.RRect(-20, top, StageWidth + 40, bottom - top, 10))
        {
            Draw.Fill(c, rug, Ink.Darker(P.Rug, 0.1f), P.Rug);
        }

        for (float x = 0; x < StageWidth; x += 24)
        {
            Draw.Line(c, x, top + 8, x + 12, top + 8, Ink.Alpha(P.Paper, 0.4f), 3);
            Draw.Line(c, x + 12, bottom - 8, x + 24, bottom - 8, Ink.Alpha(P.Paper, 0.4f), 3);
        }

        Draw.Line(c, 0, top + 16, StageWidth, top + 16, Ink.Alpha(P.RugRed, 0.7f), 3);
        Draw.Line(c, 0, bottom - 16, StageWidth, bottom - 16, Ink.Alpha(P.RugRed, 0.7f), 3);
    }

    /// <summary>A low wall rack of pigeonholes, each with the round end of a rolled chart.</summary>
    private static void ChartRack(SKCanvas c)
    {
        const float x = 4, y = 4, w = 322, h = 142;
        using (var back = Draw.RRect(x, y, w, h, 6))
        {
            Draw.Fill(c, back, Ink.Darker(P.Walnut, 0.45f), Ink.Darker(P.Walnut, 0.3f));
            Draw.Outline(c, back, P.Edge(P.Walnut), 4);
        }

        int cols = 8, rows = 3;
        float cw = w / cols, rh = h / rows;
        var rng = new Random(1717);
        for (int r = 0; r < rows; r++)
        {
            for (int k = 0; k < cols; k++)
            {
                float cx = x + k * cw + cw / 2, cy = y + r * rh + rh / 2;
                int rolls = 1 + rng.Next(3);
                for (int i = 0; i < rolls; i++)
                {
                    float ox = (i - (rolls - 1) / 2f) * 11, oy = (i % 2) * 6 - 3;
                    var tone = Ink.Darker(Ink.Mix(P.PaperShade, P.PaperDark, (float)rng.NextDouble() * 0.6f), 0.2f);
                    Draw.Circle(c, cx + ox, cy + oy, 8, tone);
                    Draw.Ring(c, cx + ox, cy + oy, 4, Ink.Alpha(Ink.Darker(tone, 0.4f), 0.7f), 1.5f);
                }
            }
        }

        for (int r = 1; r < rows; r++)
        {
            Draw.Line(c, x + 4, y + r * rh, x + w - 4, y + r * rh, Ink.Darker(P.Walnut, 0.5f), 3);
        }

        for (int k = 1; k < cols; k++)
        {
            Draw.Line(c, x + k * cw, y + 4, x + k * cw, y + h - 4, Ink.Darker(P.Walnut, 0.5f), 3);
        }
    }

    /// <summary>A brass wall lamp with a green glass shade and its warm pool of light.</summary>
    private static void SconceLamp(SKCanvas c, float x, float y)
    {
        Draw.Glow(c, x, y + 30, 170, P.Lamp, 0.26f);
        using (var plate = Draw.RRect(x - 9, y - 30, 18, 36, 8)) { Draw.Fill(c, plate, P.BrassDark); }
        Draw.Line(c, x, y - 6, x, y + 8, P.Brass, 5);
        using (var shade = Draw.SoftPoly(6, (x - 24, y + 26), (x + 24, y + 26), (x + 14, y + 4), (x - 14, y + 4)))
        {
            Draw.Fill(c, shade, P.ShadeLit, P.Shade);
        }

        Draw.Glow(c, x, y + 32, 26, P.Lamp, 0.9f);
    }

    /// <summary>The card pinned under the roller: a strong spring, so weight the map down when pulled.</summary>
    private static void Notice(SKCanvas c)
    {
        const float x = 85, y = 85;
        using (var card = Draw.RRect(x - 80, y - 80, 160, 160, 8))
        {
            Draw.Shadow(c, card, 4, Ink.Alpha(P.InkLine, 0.4f));
            Draw.Fill(c, card, P.PaperLight, P.Paper);
            Draw.Outline(c, card, P.PaperDark, 2);
        }

        Draw.Circle(c, x, y - 72, 5, P.Warning);
        Lettering.Centred(c, "ばねが強い！", x, y - 46, 18, P.Warning, 144, bold: true);
        Lettering.Centred(c, "STRONG SPRING", x, y - 30, 11, P.Warning, 144, bold: true);
        // a little picture: the map pulled down, a weight hooked on its bottom bar
        using (var sheet = Draw.RRect(x - 26, y - 18, 52, 38, 2)) { Draw.Fill(c, sheet, Ink.Mix(P.Sea, P.Land, 0.5f)); Draw.Outline(c, sheet, P.MapInk, 1.5f); }
        Draw.Line(c, x - 32, y - 18, x + 32, y - 18, P.Walnut, 5);
        Draw.Line(c, x - 30, y + 21, x + 30, y + 21, P.Walnut, 4);
        Draw.Line(c, x, y + 21, x, y + 28, P.BrassDark, 2);
        using (var weight = Draw.RRect(x - 12, y + 28, 24, 12, 4)) { Draw.Fill(c, weight, P.Brass); Draw.Outline(c, weight, P.BrassDark, 1.5f); }
        Lettering.Centred(c, "おもりで留めること", x, y + 58, 13, P.InkLine, 144, bold: true);
        Lettering.Centred(c, "WEIGHT IT DOWN", x, y + 72, 10, P.InkLine, 144, bold: true);
    }

    /// <summary>The window onto the night sea: the lighthouse far off on its cape, too small to make out.</summary>
    private static void SeaWindow(SKCanvas c)
    {
        var r = new SKRect(Px(WindowGlass.Left), Py(WindowGlass.Top), Px(WindowGlass.Right), Py(WindowGlass.Bottom));
        using var glass = ArchedGlass(r);
        c.Save();
        c.ClipPath(glass, antialias: true);
        Draw.Fill(c, glass, P.Night, P.NightLight);
        WindowStars(c, r, 917, 18, 0.5f, 1.4f, Ink.Alpha(P.Moon, 0.8f));

        float sea = r.Top + r.Height * 0.62f;
        using (var water = new SKPath())
        {
            water.AddRect(new SKRect(r.Left, sea, r.Right, r.Bottom));
            Draw.Fill(c, water, Ink.Mix(P.Night, P.Shade, 0.3f), P.Night);
        }

        // the cape and, at its tip, the lighthouse's tiny light with its beam
        using (var cape = Draw.Poly((r.Left - 4, sea + 2), (r.Left + 30, sea - 10), (r.Left + 70, sea - 6), (r.Left + 84, sea + 2)))
        {
            Draw.Fill(c, cape, Ink.Darker(P.Night, 0.3f));
        }

        float lx = r.Left + 62, ly = sea - 20;
        using (var beam = Draw.Poly((lx, ly), (r.Right + 10, ly - 34), (r.Right + 10, ly + 4)))
        {
            Draw.Fill(c, beam, Ink.Alpha(P.Lamp, 0.22f));
        }

        Draw.Line(c, lx, ly + 2, lx, ly + 14, Ink.Alpha(P.PaperLight, 0.9f), 4);
        Draw.Glow(c, lx, ly, 26, P.Lamp, 1f);
        Draw.Circle(c, lx, ly, 3, P.PaperLight);
        for (int i = 0; i < 5; i++)
        {
            float gy = sea + 14 + i * 14;
            Draw.Line(c, lx + 10, gy, lx + 50 + i * 8, gy, Ink.Alpha(P.Lamp, 0.35f - i * 0.05f), 2);
        }

        c.Restore();
        Draw.Outline(c, glass, P.Walnut, 12);
        Draw.Line(c, r.MidX, r.Top, r.MidX, r.Bottom, P.Walnut, 7);
        Draw.Line(c, r.Left, r.Top + r.Height * 0.58f, r.Right, r.Top + r.Height * 0.58f, P.Walnut, 7);
        using var sill = Draw.RRect(r.Left - 18, r.Bottom - 4, r.Width + 36, 18, 6);
        Draw.Fill(c, sill, Ink.Lighter(P.Walnut, 0.15f), Ink.Darker(P.Walnut, 0.15f));
    }

    /// <summary>The door's architrave and the floor's shadow where the door stands.</summary>
    private static void DoorFrame(SKCanvas c)
    {
        float l = Px(552), r = StageWidth, t = Py(DoorY + DoorH / 2f + 12), b = Py(DoorY - DoorH / 2f);
        using var frame = Draw.RRect(l, t, r - l + 20, b - t, 8);
        Draw.Fill(c, frame, Ink.Darker(P.Walnut, 0.1f), Ink.Darker(P.Walnut, 0.3f));
        Draw.Outline(c, frame, Ink.Darker(P.Walnut, 0.5f), 3);
        Draw.Contact(c, Px(DoorX), b + 4, 90, 10, 0.35f);
    }

    /// <summary>The map chest's carcass: the drawers are objects laid over it.</summary>
    private static void ChestCarcass(SKCanvas c)
    {
        float l = Px(225), r = Px(535), t = Py(-222), b = Py(-432);
        Draw.Contact(c, (l + r) / 2, b + 6, (r - l) / 2 + 10, 14, 0.45f);
        using (var body = Draw.RRect(l, t, r - l, b - t, 8))
        {
            Draw.Fill(c, body, Ink.Darker(P.Walnut, 0.1f), Ink.Darker(P.Walnut, 0.35f));
            Draw.Outline(c, body, Ink.Darker(P.Walnut, 0.55f), 4);
        }

        using (var top = Draw.RRect(l - 10, t - 10, r - l + 20, 16, 5))
        {
            Draw.Fill(c, top, P.WoodLight, P.Walnut);
            Draw.Outline(c, top, Ink.Darker(P.Walnut, 0.5f), 3);
        }

        foreach (float fx in new[] { l + 14, r - 14 })
        {
            using var foot = Draw.RRect(fx - 12, b - 4, 24, 14, 4);
            Draw.Fill(c, foot, Ink.Darker(P.Walnut, 0.4f));
        }
    }
}
