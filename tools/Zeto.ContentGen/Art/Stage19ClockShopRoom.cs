/*
 * Paints the fixed backdrop of the repair shop from back to front: wall, paper, trim, floor, then
 * the bench and its lamp, the sconce and the rug, with the vignette last. Background calls the
 * helpers in that order, so moving a call changes what covers what. Px and Py turn stage
 * coordinates, where y grows upward, into canvas positions; numbers added afterwards are canvas
 * units, with y growing downward. GearPaper takes plain canvas heights, which lets the ending
 * pictures use it too.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The repair shop's walls, floor and the workbench the things stand on.</summary>
internal static partial class Stage19ClockShop
{
    /// <summary>The drawers' places under the bench (stage coordinates, centres).</summary>
    private static readonly float[] DrawerXs = [-400, -285, -170];
    private const float DrawerY = -205;

    private static void Background(SKCanvas c)
    {
        float floor = Py(FloorY);
        Wall(c, 0, floor, P.WallDark, P.Wall);
        // The wainscot starts at the height where the paper stops and must be painted after it,
        // because a dot sits 45 below its gear and can fall past that edge.
        GearPaper(c, 40, Py(-100));
        Cornice(c, 26, P.WoodDark, P.BrassDark);
        Wainscot(c, Py(-100), floor, P.Walnut, 180);
        Floorboards(c, floor, Ink.Rgb(0x6A4430), Ink.Rgb(0x3E2618), Ink.Alpha(Ink.Rgb(0x24140E), 0.6f));
        Pilaster(c, Px(0), 26, floor, P.WoodDark);

        // left: the bench lamp's pool of light, then the bench
        Draw.Glow(c, Px(-250), Py(-40), 330, P.Lamp, 0.22f);
        Workbench(c);
        BenchLamp(c);

        // right: a sconce between the cabinet and the door, a rug before the door
        Sconce(c, Px(290), Py(250));
        using (var rug = Draw.Oval(Px(425), Py(-330), 150, 30))
        {
            Draw.Fill(c, rug, Ink.Rgb(0x7A2E2A), Ink.Rgb(0x5A2020));
            Draw.Outline(c, rug, Ink.Alpha(P.BrassLight, 0.5f), 3);
        }

        using (var rugInner = Draw.Oval(Px(425), Py(-330), 118, 20))
        {
            Draw.Outline(c, rugInner, Ink.Alpha(P.BrassLight, 0.35f), 2);
        }

        // a shadow where the longcase clock stands
        Draw.Contact(c, Px(625), Py(-300), 95, 10, 0.45f);
        Vignette(c, 0.3f);
    }

    /// <summary>Dark wallpaper with faint gears and dots.</summary>
    private static void GearPaper(SKCanvas c, float top, float bottom)
    {
        var motif = Ink.Alpha(P.WallLight, 0.35f);
        int row = 0;
        // Rows are 90 apart and stop 20 short of the bottom, so a gear of radius 16 stays clear of
        // the edge. From 0 to 300, as in the ending pictures, they fall at 40, 130 and 220.
        for (float y = top + 40; y < bottom - 20; y += 90, row++)
        {
            // Odd rows start 45 further right, half a column, which staggers the gears.
            for (float x = row % 2 == 0 ? 50 : 95; x < StageWidth; x += 90)
            {
                Draw.Ring(c, x, y, 11, motif, 2);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    Draw.Line(c, x + MathF.Cos(a) * 11, y + MathF.Sin(a) * 11, x + MathF.Cos(a) * 16, y + MathF.Sin(a) * 16, motif, 3);
                }

                Draw.Circle(c, x + 45, y + 45, 2.5f, motif);
            }
        }
    }

    /// <summary>The workbench: an oak top and a carcass with the drawers' openings.</summary>
    private static void Workbench(SKCanvas c)
    {
        float left = Px(BenchLeft), right = Px(BenchRight), top = Py(BenchTop), floor = Py(FloorY);
        using (var carcass = Draw.RRect(left + 12, top + 18, right - left - 24, floor - top - 6, 4))
        {
            Draw.Fill(c, carcass, Ink.Darker(P.Walnut, 0.05f), Ink.Darker(P.Walnut, 0.3f));
            Draw.Outline(c, carcass, Edge(P.Walnut), 3);
        }

        foreach (float x in DrawerXs)
        {
            // The recess is 4 wider than the drawer and runs from 36 above its centre to 38 below.
            // In Drawer's own coordinates it ends at 78, just where the front of a pulled-out
            // drawer ends.
            using var recess = Draw.RRect(Px(x) - DrawerW / 2f - 2, Py(DrawerY) - DrawerH / 2f + 4, DrawerW + 4, DrawerH - 6, 6);
            Draw.Fill(c, recess, Ink.Rgb(0x1E120C));
        }

        // the kick board and a shelf of boxes below the drawers
        using (var kick = Draw.RRect(left + 12, floor - 22, right - left - 24, 18, 2))
        {
            Draw.Fill(c, kick, Ink.Darker(P.Walnut, 0.4f));
        }

        float shelf = Py(-262);
        Draw.Line(c, left + 20, shelf, right - 20, shelf, Ink.Darker(P.Walnut, 0.35f), 4);
        // The fixed seed gives the same boxes on every run. A box takes two numbers, height first
        // and shade second, so an extra draw changes the boxes after it.
        var rng = new Random(1919);
        // Boxes are 40 wide with gaps of 12. Stopping 60 short of the right end keeps the last one
        // from passing the end of the shelf line at right - 20.
        for (float x = left + 30; x < right - 60; x += 52)
        {
            float h = 18 + (float)rng.NextDouble() * 10;
            using var box = Draw.RRect(x, shelf - h, 40, h, 3);
            Draw.Fill(c, box, Ink.Mix(P.Walnut, P.PaperShade, 0.18f + (float)rng.NextDouble() * 0.12f));
        }

        using (var slab = Draw.RRect(left, top, right - left, 24, 5))
        {
            Draw.Fill(c, slab, P.OakLight, P.Oak);
            Draw.Outline(c, slab, Edge(P.Oak), 3);
        }

        Draw.Line(c, left + 8, top + 4, right - 8, top + 4, Ink.Alpha(SKColors.White, 0.3f), 2.5f);
        Draw.Line(c, left + 4, top + 24, right - 4, top + 24, Ink.Alpha(P.InkLine, 0.5f), 3);
    }

    /// <summary>A brass arm lamp clamped at the bench's right end, its green shade over the work.</summary>
    private static void BenchLamp(SKCanvas c)
    {
        float bx = Px(-82), by = Py(BenchTop);
        using (var clamp = Draw.RRect(bx - 12, by - 10, 24, 16, 4)) { Draw.Fill(c, clamp, P.BrassDark); }
        float ex = Px(-72), ey = Py(60), hx = Px(-150), hy = Py(95);
        Draw.Line(c, bx, by - 6, ex, ey, Ink.Darker(P.BrassDark, 0.2f), 7);
        Draw.Line(c, bx, by - 6, ex, ey, P.BrassDark, 4);
        Draw.Line(c, ex, ey, hx, hy, Ink.Darker(P.BrassDark, 0.2f), 7);
        Draw.Line(c, ex, ey, hx, hy, P.BrassDark, 4);
        Draw.Circle(c, ex, ey, 6, P.Brass);
        Draw.Glow(c, hx - 20, hy + 30, 90, P.Lamp, 0.35f);
        using var shade = Draw.SoftPoly(5, (hx - 8, hy - 14), (hx + 14, hy + 2), (hx - 20, hy + 40), (hx - 52, hy + 22));
        Draw.Fill(c, shade, Ink.Darker(P.Shade, 0.1f), Ink.Darker(P.Shade, 0.35f));
        Draw.Outline(c, shade, Edge(P.Shade), 2.5f);
        // The lit mouth sits about midway between the shade's two lower corners, (hx - 20, hy +
        // 40) and (hx - 52, hy + 22), so it has to move with them.
        using var mouth = Draw.Oval(hx - 36, hy + 32, 18, 6);
        Draw.Fill(c, mouth, P.LampOn);
    }

    /// <summary>A brass wall sconce with a warm glow.</summary>
    private static void Sconce(SKCanvas c, float x, float y)
    {
        Draw.Glow(c, x, y + 20, 170, P.Lamp, 0.2f);
        using (var plate = Draw.RRect(x - 10, y + 8, 20, 34, 8)) { Draw.Fill(c, plate, P.BrassDark); }
        using (var shade = Draw.SoftPoly(6, (x - 24, y - 20), (x + 24, y - 20), (x + 17, y + 10), (x - 17, y + 10)))
        {
            Draw.Fill(c, shade, P.Lamp, Ink.Mix(P.Lamp, P.Brass, 0.5f));
        }
    }
}
