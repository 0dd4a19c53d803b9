using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The kitchen's walls and floor: glazed green tiles, the green-glass window, the copper hood, the range, the dresser, the spice wall, the chain, the counter, the pantry arch, wet stone flags.</summary>
internal static partial class Stage13GrandKitchen
{
    private const float FloorTop = -340;

    private static void Background(SKCanvas c)
    {
        float floor = Py(FloorTop);
        GlazedTiles(c, 40, floor);
        Cornice(c, 40, K.StoneDark, K.BrassDark);
        Draw.Glow(c, Px(-380), Py(-200), 420, K.Glow, 0.22f);
        GreenWindow(c, new SKRect(Px(-650), Py(436), Px(-290), Py(206)));
        Hood(c);
        RangeBody(c);
        Dresser(c);
        Pilaster(c, Px(0), 40, floor, K.StoneDark);
        SpiceWallFrame(c);
        BalanceChain(c);
        Counter(c);
        PantryArch(c);
        WetStone(c, floor);
        Draw.Glow(c, Px(640), Py(-300), 200, K.Glow, 0.12f);
        Vignette(c, 0.3f);
    }

    /// <summary>Brick-bond glazed tiles in deep green, each with a soft wet shine.</summary>
    private static void GlazedTiles(SKCanvas c, float top, float bottom)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, top, StageWidth, bottom));
            Draw.Fill(c, wall, K.Grout);
        }

        const float tw = 60, th = 30;
        int row = 0;
        for (float y = top; y < bottom; y += th, row++)
        {
            float shift = row % 2 == 0 ? 0 : tw / 2;
            for (float x = -tw + shift; x < StageWidth; x += tw)
            {
                float t = (y - top) / (bottom - top);
                var face = Ink.Mix(K.TileLight, K.TileDark, 0.25f + t * 0.55f);
                using var tile = Draw.RRect(x + 1.5f, y + 1.5f, tw - 3, Math.Min(th, bottom - y) - 3, 4);
                Draw.Fill(c, tile, Ink.Lighter(face, 0.05f), Ink.Darker(face, 0.08f));
                Draw.Line(c, x + 7, y + 6, x + tw * 0.45f, y + 6, Ink.Alpha(SKColors.White, 0.1f), 2);
            }
        }

        // a dado band of copper-coloured tiles where the counters meet the wall
        using (var band = new SKPath())
        {
            band.AddRect(new SKRect(0, Py(-96), StageWidth, Py(-110)));
            Draw.Fill(c, band, Ink.Mix(K.CopperDark, K.TileDark, 0.35f));
        }
    }

    /// <summary>The tall window of green glass onto the night greenhouse: panes, leaves pressed dark against them, the moon.</summary>
    private static void GreenWindow(SKCanvas c, SKRect r)
    {
        using var glass = new SKPath();
        float rad = r.Width / 2;
        glass.MoveTo(r.Left, r.Bottom);
        glass.LineTo(r.Left, r.Top + rad * 0.55f);
        glass.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + rad * 1.1f), 180, 180, false);
        glass.LineTo(r.Right, r.Bottom);
        glass.Close();
        c.Save();
        c.ClipPath(glass, antialias: true);
        Draw.Fill(c, glass, Ink.Mix(K.GlassDark, Lobby.Night, 0.35f), Ink.Mix(K.Glass, K.GlassDark, 0.45f));
        Draw.Glow(c, r.Left + r.Width * 0.72f, r.Top + 70, 150, K.GlassLight, 0.4f);
        Draw.Circle(c, r.Left + r.Width * 0.72f, r.Top + 70, 24, Ink.Mix(Lobby.Moon, K.GlassLight, 0.35f));
        var rng = new Random(1307);
        for (int i = 0; i < 16; i++)
        {
            float lx = r.Left + (float)rng.NextDouble() * r.Width, ly = r.Top + 110 + (float)rng.NextDouble() * (r.Height - 110);
            c.Save();
            c.RotateDegrees((float)rng.NextDouble() * 120 - 60, lx, ly);
            using var leaf = Draw.Oval(lx, ly, 12 + (float)rng.NextDouble() * 10, 34 + (float)rng.NextDouble() * 18);
            Draw.Fill(c, leaf, Ink.Alpha(K.GlassDark, 0.75f));
            c.Restore();
        }

        // the panes: small rectangles of slightly different greens
        for (float y = r.Top; y < r.Bottom; y += 46)
        {
            for (float x = r.Left; x < r.Right; x += 45)
            {
                using var pane = Draw.RRect(x + 3, y + 3, 39, 40, 2);
                Draw.Fill(c, pane, Ink.Alpha(K.GlassLight, ((int)(x + y) % 3) * 0.04f + 0.03f));
            }
        }

        c.Restore();
        var lead = Ink.Mix(K.StoneDark, K.InkLine, 0.4f);
        for (float x = r.Left + 45; x < r.Right; x += 45) { Draw.Line(c, x, r.Top + 20, x, r.Bottom, lead, 3); }
        for (float y = r.Top + 46; y < r.Bottom; y += 46) { Draw.Line(c, r.Left, y, r.Right, y, lead, 3); }
        Draw.Outline(c, glass, K.StoneLight, 12);
        using var sill = Draw.RRect(r.Left - 16, r.Bottom - 4, r.Width + 32, 16, 5);
        Draw.Fill(c, sill, K.StoneLight, K.Stone);
    }

    /// <summary>The copper hood over the range, riveted, a brass band along its lip.</summary>
    private static void Hood(SKCanvas c)
    {
        using var hood = Draw.SoftPoly(10, (Px(-700), Py(58)), (Px(-262), Py(58)), (Px(-330), Py(196)), (Px(-632), Py(196)));
        Draw.FillH(c, hood, Ink.Darker(K.Copper, 0.35f), Ink.Mix(K.Copper, K.TileDark, 0.2f));
        Draw.Outline(c, hood, Ink.Darker(K.CopperDark, 0.3f), 3);
        for (int i = 0; i < 9; i++)
        {
            float x = Px(-680) + i * 50;
            Draw.Circle(c, x, Py(72), 3, Ink.Alpha(K.CopperLight, 0.6f));
        }

        using (var lip = Draw.RRect(Px(-708), Py(66), 454, 16, 5))
        {
            Draw.Fill(c, lip, Ink.Mix(K.Brass, K.CopperDark, 0.35f), Ink.Darker(K.BrassDark, 0.2f));
        }

        Draw.Line(c, Px(-600), Py(180), Px(-660), Py(80), Ink.Alpha(SKColors.White, 0.14f), 10);
    }

    /// <summary>The long black range: hob with hot plates, the towel rail, the firebox on the left, the frame round the right oven and its dial.</summary>
    private static void RangeBody(SKCanvas c)
    {
        float left = Px(-708), right = Px(-254);
        using (var body = Draw.RRect(left, Py(-92), right - left, Py(-378) - Py(-92), 10))
        {
            Draw.Fill(c, body, Ink.Lighter(K.Iron, 0.06f), K.IronDark);
            Draw.Outline(c, body, Ink.Darker(K.IronDark, 0.3f), 3);
        }

        using (var hob = Draw.RRect(left - 8, Py(-78), right - left + 16, 18, 6))
        {
            Draw.Fill(c, hob, K.IronLight, K.Iron);
        }

        foreach (float x in new[] { -600f, -400f })
        {
            using var plate = Draw.Oval(Px(x), Py(-80), 66, 7);
            Draw.Fill(c, plate, Ink.Mix(K.Ember, K.IronDark, 0.55f));
        }

        // the towel rail in brass along the front
        Draw.Line(c, left + 10, Py(-100), right - 10, Py(-100), K.BrassDark, 8);
        Draw.Line(c, left + 10, Py(-102), right - 10, Py(-102), K.BrassLight, 2);
        // the firebox: a glowing ash slit low behind Mio
        using (var firebox = Draw.RRect(Px(-690), Py(-190), 180, 150, 10))
        {
            Draw.Fill(c, firebox, Ink.Lighter(K.Iron, 0.04f), Ink.Darker(K.IronDark, 0.2f));
            Draw.Outline(c, firebox, Ink.Alpha(K.BrassDark, 0.6f), 3);
        }

        using (var slit = Draw.RRect(Px(-660), Py(-312), 120, 14, 6))
        {
            Draw.Fill(c, slit, K.Glow, K.Ember);
        }

        Draw.Glow(c, Px(-600), Py(-305), 110, K.Glow, 0.3f);
        // the recess round the right oven door and the dial's plate
        using (var recess = Draw.RRect(Px(-486), Py(-176), 212, 194, 14))
        {
            Draw.Fill(c, recess, Ink.Darker(K.IronDark, 0.35f));
        }

        Draw.Glow(c, Px(-380), Py(-270), 160, K.Glow, 0.18f);
        using (var feet = Draw.RRect(left + 10, Py(-378), right - left - 20, 10, 4))
        {
            Draw.Fill(c, feet, K.IronDark);
        }
    }

    /// <summary>The pastry dresser: oak back, two shelves (cloche, weight box), the pastry counter with a bay for the flour bin.</summary>
    private static void Dresser(SKCanvas c)
    {
        float left = Px(-246), right = Px(-22);
        using (var back = Draw.RRect(left, Py(386), right - left, Py(-116) - Py(386), 8))
        {
            Draw.Fill(c, back, Ink.Mix(K.OakDark, K.TileDark, 0.25f), Ink.Darker(K.OakDark, 0.2f));
            Draw.Outline(c, back, Ink.Darker(K.OakDark, 0.4f), 3);
        }

        using (var crest = Draw.RRect(left - 10, Py(396), right - left + 20, 20, 6))
        {
            Draw.Fill(c, crest, K.OakLight, K.Oak);
        }

        foreach (float y in new[] { 232f, 114f })
        {
            using var shelf = Draw.RRect(left - 6, Py(y), right - left + 12, 14, 4);
            Draw.Fill(c, shelf, K.OakLight, K.Oak);
            Draw.Line(c, left, Py(y) + 16, right, Py(y) + 16, Ink.Alpha(K.InkLine, 0.35f), 4);
        }

        // the pastry counter: a marble top, an open bay where the flour bin stands
        using (var counter = Draw.RRect(left - 4, Py(-116), right - left + 8, Py(-360) - Py(-116), 6))
        {
            Draw.Fill(c, counter, K.Oak, K.OakDark);
            Draw.Outline(c, counter, Ink.Darker(K.OakDark, 0.4f), 3);
        }

        using (var bay = Draw.RRect(left + 8, Py(-150), right - left - 16, Py(-352) - Py(-150), 6))
        {
            Draw.Fill(c, bay, Ink.Darker(K.OakDark, 0.55f));
        }

        using (var top = Draw.RRect(left - 10, Py(-108), right - left + 20, 18, 5))
        {
            Draw.Fill(c, top, K.Marble, K.MarbleShade);
            Draw.Outline(c, top, Edge(K.Marble), 2);
        }
    }

    /// <summary>The oak frame of the spice wall: six dark bays for the drawers, a rail of little jars on top of it.</summary>
    private static void SpiceWallFrame(SKCanvas c)
    {
        using (var frame = Draw.RRect(Px(394), Py(442), 312, Py(244) - Py(442), 8))
        {
            Draw.Fill(c, frame, K.Oak, K.OakDark);
            Draw.Outline(c, frame, Ink.Darker(K.OakDark, 0.4f), 3);
        }

        foreach (float x in new[] { 450f, 550f, 650f })
        {
            foreach (float y in new[] { 390f, 295f })
            {
                using var bay = Draw.RRect(Px(x) - 48, Py(y) - 45, 96, 90, 6);
                Draw.Fill(c, bay, Ink.Darker(K.OakDark, 0.55f));
            }
        }

        using var sill = Draw.RRect(Px(388), Py(248), 324, 14, 4);
        Draw.Fill(c, sill, K.OakLight, K.Oak);
    }

    /// <summary>The chain from the top of the balance, over two pulleys, down to the pantry's bolt.</summary>
    private static void BalanceChain(SKCanvas c)
    {
        float x0 = Px(PivotX), x1 = Px(640), yTop = Py(214);
        foreach (float x in new[] { x0, x1 })
        {
            using var bracket = Draw.RRect(x - 6, yTop - 30, 12, 24, 3);
            Draw.Fill(c, bracket, K.IronLight);
            Draw.Circle(c, x, yTop, 13, K.Iron);
            Draw.Ring(c, x, yTop, 13, K.IronLight, 3);
            Draw.Circle(c, x, yTop, 4, K.Brass);
        }

        Chain(c, x0 - 13, yTop, x0 - 13, Py(172) - 2);
        Chain(c, x0, yTop - 13, x1, yTop - 13);
        Chain(c, x1 + 13, yTop, x1 + 13, Py(30));
    }

    /// <summary>The marble-topped counter the balance stands on, its base faced with plain tiles.</summary>
    private static void Counter(SKCanvas c)
    {
        float left = Px(14), right = Px(552);
        using (var front = Draw.RRect(left, Py(-196), right - left, Py(-362) - Py(-196), 6))
        {
            Draw.Fill(c, front, Ink.Mix(K.TileLight, K.StoneDark, 0.4f), Ink.Mix(K.TileDark, K.StoneDark, 0.5f));
            Draw.Outline(c, front, Ink.Darker(K.StoneDark, 0.3f), 3);
        }

        for (float y = Py(-230); y < Py(-360); y += 34)
        {
            Draw.Line(c, left + 6, y, right - 6, y, Ink.Alpha(K.Grout, 0.6f), 2);
        }

        using var top = Draw.RRect(left - 12, Py(-186), right - left + 24, 22, 6);
        Draw.Fill(c, top, K.Marble, K.MarbleShade);
        Draw.Outline(c, top, Edge(K.Marble), 2.5f);
        Draw.Line(c, left + 40, Py(-190), left + 180, Py(-194), Ink.Alpha(K.StoneLight, 0.4f), 2);
    }

    /// <summary>A stone arch round the pantry door, a green-glass fanlight over it.</summary>
    private static void PantryArch(SKCanvas c)
    {
        float cx = Px(640), bottom = Py(-392), top = Py(56);
        using (var arch = new SKPath())
        {
            arch.MoveTo(cx - 88, bottom);
            arch.LineTo(cx - 88, top + 88);
            arch.ArcTo(new SKRect(cx - 88, top, cx + 88, top + 176), 180, 180, false);
            arch.LineTo(cx + 88, bottom);
            arch.Close();
            Draw.Fill(c, arch, K.StoneLight, K.Stone);
            Draw.Outline(c, arch, K.StoneDark, 3);
        }

        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI + i * MathF.PI / 6;
            Draw.Line(c, cx + MathF.Cos(a) * 72, top + 88 + MathF.Sin(a) * 72, cx + MathF.Cos(a) * 88, top + 88 + MathF.Sin(a) * 88,
                K.StoneDark, 2.5f);
        }

        using var hole = Draw.RRect(cx - 74, top + 18, 148, bottom - top - 18, 70);
        Draw.Fill(c, hole, Ink.Darker(K.StoneDark, 0.5f));
    }

    /// <summary>Big slate flags, wet and dark, with the ovens' warm light lying on them.</summary>
    private static void WetStone(SKCanvas c, float top)
    {
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, top, StageWidth, StageHeight));
            Draw.Fill(c, floor, K.StoneDark, K.Stone);
        }

        float y = top;
        for (int row = 0; y < StageHeight; row++)
        {
            float h = 30 + row * 22;
            float w = 150 + row * 40;
            float shift = row % 2 == 0 ? 0 : w / 2;
            for (float x = -w + shift; x < StageWidth + w; x += w)
            {
                using var flag = Draw.RRect(x + 3, y + 3, w - 6, h - 5, 6);
                Draw.Fill(c, flag, Ink.Mix(K.StoneLight, K.StoneDark, 0.55f - row * 0.04f), Ink.Mix(K.Stone, K.StoneDark, 0.4f));
            }

            y += h;
        }

        // reflections: the oven glow and the window's green
        using (var warm = Draw.Oval(Px(-380), top + 70, 240, 30))
        {
            Draw.Shadow(c, warm, 24, Ink.Alpha(K.Glow, 0.3f));
        }

        using (var green = Draw.Oval(Px(200), top + 90, 260, 24))
        {
            Draw.Shadow(c, green, 24, Ink.Alpha(K.GlassLight, 0.12f));
        }

        for (int i = 0; i < 12; i++)
        {
            float x = 80 + i * 118;
            Draw.Line(c, x, top + 30 + (i % 3) * 30, x + 46, top + 30 + (i % 3) * 30, Ink.Alpha(SKColors.White, 0.1f), 3);
        }

        Draw.Line(c, 0, top + 1, StageWidth, top + 1, Ink.Darker(K.StoneDark, 0.4f), 4);
    }
}
