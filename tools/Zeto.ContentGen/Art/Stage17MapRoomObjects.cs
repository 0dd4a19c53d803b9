using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The left screen's things: the hotel's wall map, the cabinet and its lock, the instruments, the great table.</summary>
internal static partial class Stage17MapRoom
{
    private const int CabinetW = 290;
    private const int CabinetH = 370;
    private const int TableW = 470;
    private const int TableH = 330;
    private const int SpotSize = 70;

    /// <summary>Where the chart lies in the table's picture (its top-left corner).</summary>
    private const float ChartX = 85;
    private const float ChartY = 10;

    /// <summary>The flags of the cabinet's lock wheels, in the order a tap turns them.</summary>
    private enum Signal
    {
        Red,
        Stripe,
        Dot,
        Cross,
    }

    /// <summary>The lighthouse's flags, left to right, as the telescope shows them: the lock's code.</summary>
    private static readonly Signal[] LockCode = [Signal.Dot, Signal.Cross, Signal.Stripe];

    private static readonly SKColor FlagBlue = Ink.Rgb(0x2F5FA8);
    private static readonly SKColor FlagYellow = Ink.Rgb(0xF2C53D);
    private static readonly SKColor FlagGreen = Ink.Rgb(0x3E8A4E);

    // ---------------------------------------------------------------- the hotel's wall map

    /// <summary>The hotel drawn in section, floor over floor, the great clock on its roof.</summary>
    private static void HotelMap(SKCanvas c)
    {
        const float w = 190, h = 270;
        using (var frame = Draw.RRect(3, 3, w - 6, h - 6, 8))
        {
            Draw.Body(c, frame, P.WoodDark, 3);
        }

        using (var sheet = Draw.RRect(16, 16, w - 32, h - 32, 3))
        {
            Draw.Fill(c, sheet, P.PaperLight, P.Paper);
            Draw.Outline(c, sheet, P.PaperDark, 1.5f);
        }

        Lettering.Centred(c, "ホテル・ゼト", w / 2, 38, 15, P.MapInk, 150, bold: true);
        Lettering.Centred(c, "HOTEL ZETO", w / 2, 52, 10, P.MapInk, 150);
        // the section: a roof with the clock, seven floors, the cellars below the ground line
        float left = 44, right = w - 44, top = 92, floorH = 18;
        using (var roof = Draw.Poly((left - 6, top), (w / 2, top - 22), (right + 6, top)))
        {
            Draw.Fill(c, roof, Ink.Alpha(P.String, 0.3f));
            Draw.Outline(c, roof, P.MapInk, 1.5f);
        }

        Draw.ClockFace(c, w / 2, top - 30, 10, P.PaperLight, P.MapInk, 3, 33);
        for (int f = 0; f < 8; f++)
        {
            float y = top + f * floorH;
            bool mapRoom = f == 1;
            using var band = new SKPath();
            band.AddRect(new SKRect(left, y, right, y + floorH));
            Draw.Fill(c, band, mapRoom ? Ink.Alpha(P.Brass, 0.45f) : Ink.Alpha(P.PaperShade, f % 2 == 0 ? 0.5f : 0.25f));
            Draw.Outline(c, band, P.MapInk, 1.2f);
            for (float x = left + 12; x < right - 4; x += 16)
            {
                Draw.Line(c, x, y + 5, x, y + floorH - 5, Ink.Alpha(P.MapInk, 0.35f), 1.5f);
            }
        }

        float ground = top + 8 * floorH;
        Draw.Line(c, 24, ground, w - 24, ground, P.MapInk, 2);
        for (int f = 0; f < 2; f++)
        {
            using var cellar = new SKPath();
            cellar.AddRect(new SKRect(left + 10, ground + f * 16, right - 10, ground + 16 + f * 16));
            Draw.Fill(c, cellar, Ink.Alpha(P.PaperDark, 0.35f));
            Draw.Outline(c, cellar, Ink.Alpha(P.MapInk, 0.7f), 1.2f);
        }

        // the map room: a red pin in its floor
        float py = top + floorH + floorH / 2;
        Draw.Line(c, right - 18, py, right - 4, py - 14, P.MapInk, 1.5f);
        Draw.Circle(c, right - 4, py - 15, 5, P.String);
        // the sea beside the cliff
        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, 22, ground + 8 + i * 9, 36, ground + 6 + i * 9, Ink.Alpha(P.SeaDeep, 0.8f), 1.5f);
        }

        foreach (var (x, y) in new[] { (3f, 3f), (w - 3, 3f), (w - 3, h - 3), (3f, h - 3) })
        {
            Draw.Circle(c, x + (x < w / 2 ? 9 : -9), y + (y < h / 2 ? 9 : -9), 5, P.Brass);
        }
    }

    // ---------------------------------------------------------------- the cartographer's cabinet

    /// <summary>Where the wheels sit in the cabinet's picture (their centres).</summary>
    private static readonly float[] WheelXs = [75, 145, 215];

    private const float WheelY = 322;

    /// <summary>State 0 locked, 1 unlocked (ajar), 2 open: the diary on the top shelf, the middle shelf for the weight and pins.</summary>
    private static void Cabinet(SKCanvas c, int state)
    {
        const float w = CabinetW, h = CabinetH;
        // carcass, cornice and plinth
        using (var body = Draw.RRect(8, 18, w - 16, h - 30, 6))
        {
            Draw.Body(c, body, P.Walnut, 4);
        }

        using (var cornice = Draw.RRect(0, 2, w, 26, 6)) { Draw.Body(c, cornice, P.WoodDark, 3); }
        using (var plinth = Draw.RRect(2, h - 22, w - 4, 20, 5)) { Draw.Body(c, plinth, P.WoodDark, 3); }
        for (float x = 24; x < w - 20; x += 30)
        {
            Draw.Circle(c, x, 15, 3.5f, Ink.Alpha(P.Brass, 0.8f));
        }

        var interior = new SKRect(24, 36, w - 24, h - 28);
        if (state == 2)
        {
            OpenCabinet(c, interior);
            return;
        }

        // one tall door: glazed above, a panel below with the lock
        using (var door = Draw.RRect(interior.Left, interior.Top, interior.Width, interior.Height, 6))
        {
            Draw.Fill(c, door, Ink.Lighter(P.Walnut, 0.08f), Ink.Darker(P.Walnut, 0.1f));
            Draw.Outline(c, door, P.Edge(P.Walnut), 3);
        }

        var glass = new SKRect(interior.Left + 16, interior.Top + 14, interior.Right - 16, 228);
        using (var pane = Draw.RRect(glass.Left, glass.Top, glass.Width, glass.Height, 4))
        {
            Draw.Fill(c, pane, Ink.Mix(P.WallDark, P.Night, 0.4f), Ink.Mix(P.WallDark, P.Night, 0.2f));
            c.Save();
            c.ClipPath(pane, antialias: true);
            // dim shapes behind the glass: a shelf, a book, rolled charts
            Draw.Line(c, glass.Left, 150, glass.Right, 150, Ink.Alpha(P.Walnut, 0.7f), 6);
            using (var book = Draw.RRect(glass.Left + 40, 90, 130, 56, 4)) { Draw.Fill(c, book, Ink.Alpha(P.PaperShade, 0.25f)); }
            for (int i = 0; i < 5; i++)
            {
                Draw.Circle(c, glass.Left + 30 + i * 36, 190, 12, Ink.Alpha(P.PaperShade, 0.2f));
            }

            using (var gleam = Draw.Poly((glass.Left + 20, glass.Bottom), (glass.Left + 70, glass.Top), (glass.Left + 100, glass.Top), (glass.Left + 50, glass.Bottom)))
            {
                Draw.Fill(c, gleam, Ink.Alpha(SKColors.White, 0.12f));
            }

            c.Restore();
            Draw.Outline(c, pane, P.BrassDark, 3);
        }

        Draw.Line(c, glass.MidX, glass.Top, glass.MidX, glass.Bottom, P.BrassDark, 3);
        Draw.Line(c, glass.Left, glass.MidY, glass.Right, glass.MidY, P.BrassDark, 3);

        // the lock plate: the lighthouse and its flags
        using (var plate = Draw.RRect(38, 242, w - 76, 40, 8))
        {
            Draw.Body(c, plate, P.Brass, 2.5f);
        }

        Lighthouse(c, 62, 262, 30, P.BrassDark, P.BrassLight, Ink.Alpha(P.String, 0.7f), 1.5f);
        Lettering.Centred(c, "灯台の旗", 152, 260, 15, Ink.Darker(P.BrassDark, 0.4f), 150, bold: true);
        Lettering.Centred(c, "LIGHTHOUSE FLAGS", 152, 275, 10, Ink.Darker(P.BrassDark, 0.4f), 150, bold: true);
        // the three wheel windows (the wheels are laid over them)
        foreach (float x in WheelXs)
        {
            Draw.Circle(c, x, WheelY, 34, Ink.Darker(P.Walnut, 0.45f));
        }

        using (var pull = Draw.RRect(w - 50, 150, 12, 44, 6)) { Draw.Body(c, pull, P.Brass, 2); }
        if (state == 1)
        {
            // unlocked: the door stands off its frame, a line of lamplight down its edge
            Draw.Line(c, interior.Right + 2, interior.Top + 4, interior.Right + 2, interior.Bottom - 4, Ink.Alpha(P.Lamp, 0.9f), 4);
            Draw.Glow(c, w - 44, 172, 40, P.Lamp, 0.5f);
            Draw.Sparkle(c, w - 30, 130, 10, P.PaperLight);
        }
    }

    private static void OpenCabinet(SKCanvas c, SKRect r)
    {
        using (var back = Draw.RRect(r.Left, r.Top, r.Width, r.Height, 4))
        {
            Draw.Fill(c, back, Ink.Darker(P.Walnut, 0.5f), Ink.Darker(P.Walnut, 0.3f));
        }

        Draw.Glow(c, r.MidX, r.Top + 60, 140, P.Lamp, 0.22f);
        // shelves
        foreach (float y in new[] { 226f, 306f })
        {
            using var shelf = Draw.RRect(r.Left, y, r.Width, 10, 2);
            Draw.Fill(c, shelf, P.WoodLight, P.Walnut);
        }

        // the travel diary standing open on the top shelf
        Diary(c, new SKRect(r.Left + 4, r.Top + 10, r.Right - 4, 224));
        // rolled charts and a pair of dividers on the bottom shelf
        for (int i = 0; i < 4; i++)
        {
            using var roll = Draw.RRect(r.Left + 10 + i * 8, 318 + (i % 2) * 4, 150, 14, 7);
            Draw.Fill(c, roll, Ink.Mix(P.Paper, P.PaperShade, i * 0.25f));
            Draw.Outline(c, roll, P.PaperDark, 1.5f);
        }

        Draw.Line(c, r.Right - 70, 338, r.Right - 40, 316, P.Brass, 3);
        Draw.Line(c, r.Right - 40, 316, r.Right - 14, 338, P.Brass, 3);
        Draw.Circle(c, r.Right - 40, 316, 4, P.BrassDark);
        // the door swung open on its left hinge, seen edge-on
        using var leaf = Draw.Poly((0, 30), (22, 40), (22, CabinetH - 30), (0, CabinetH - 20));
        Draw.Body(c, leaf, P.Walnut, 3);
        Draw.Line(c, 11, 60, 11, 200, Ink.Alpha(P.BrassDark, 0.8f), 3);
    }

    /// <summary>
    /// The Professor's travel diary, open: four days of her walk, each a circled number and a pencil
    /// sketch of where she slept: a windmill, a bridge, the lighthouse, the hotel.
    /// </summary>
    private static void Diary(SKCanvas c, SKRect r)
    {
        using (var cover = Draw.RRect(r.Left, r.Top + 4, r.Width, r.Height - 4, 8))
        {
            Draw.Fill(c, cover, Ink.Mix(P.RugRed, P.Walnut, 0.3f));
            Draw.Outline(c, cover, P.Edge(P.RugRed), 2.5f);
        }

        float mid = r.MidX;
        var left = new SKRect(r.Left + 6, r.Top, mid - 1, r.Bottom - 6);
        var right = new SKRect(mid + 1, r.Top, r.Right - 6, r.Bottom - 6);
        foreach (var page in new[] { left, right })
        {
            using var p = Draw.RRect(page.Left, page.Top, page.Width, page.Height, 5);
            Draw.Fill(c, p, P.PaperLight, P.Paper);
            Draw.Outline(c, p, P.PaperDark, 1.5f);
        }

        Draw.Line(c, mid, r.Top + 2, mid, r.Bottom - 8, Ink.Alpha(P.PaperDark, 0.8f), 2);
        Lettering.Centred(c, "旅日記", left.MidX, left.Top + 17, 13, P.Pencil, left.Width - 10, bold: true);
        Lettering.Centred(c, "TRAVEL DIARY", right.MidX, right.Top + 16, 10, P.Pencil, right.Width - 10, bold: true);
        float rowH = (left.Height - 24) / 2;
        for (int day = 0; day < 4; day++)
        {
            var page = day < 2 ? left : right;
            float top = page.Top + 24 + (day % 2) * rowH;
            float nx = page.Left + 20, ny = top + rowH / 2 - 4;
            Draw.Circle(c, nx, ny, 13, P.PinFlags[day]);
            Draw.Ring(c, nx, ny, 13, Ink.Darker(P.PinFlags[day], 0.35f), 1.5f);
            Lettering.Centred(c, (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), nx, ny + 6, 17, SKColors.White, 20, bold: true);
            float sx = page.Left + 20 + (page.Width - 20) / 2, sy = top + rowH / 2 - 2, s = Math.Min(rowH - 10, 60);
            switch (day)
            {
                case 0:
                    Windmill(c, sx, sy + 4, s * 0.9f, P.Pencil, P.PaperLight, 1.8f);
                    break;
                case 1:
                    Draw.Line(c, sx - s * 0.6f, sy + s * 0.3f, sx + s * 0.6f, sy + s * 0.3f, Ink.Alpha(P.River, 0.8f), 4);
                    Bridge(c, sx, sy + 4, s * 1.05f, P.Pencil, P.PaperLight, 1.8f);
                    break;
                case 2:
                    Lighthouse(c, sx, sy + 2, s * 0.95f, P.Pencil, P.PaperLight, Ink.Alpha(P.Pencil, 0.35f), 1.8f);
                    break;
                default:
                    Hotel(c, sx, sy + 8, s * 0.85f, P.Pencil, P.PaperLight, 1.8f);
                    break;
            }

            // a line of pencilled writing under each sketch
            Draw.Line(c, page.Left + 10, top + rowH - 6, page.Right - 12, top + rowH - 6, Ink.Alpha(P.Pencil, 0.3f), 1.5f);
        }
    }

    /// <summary>A lock wheel: a brass bezel round a window with one flag; a set wheel glows.</summary>
    private static void Wheel(SKCanvas c, Signal flag, bool set)
    {
        const float cx = 32, cy = 32;
        if (set)
        {
            Draw.Glow(c, cx, cy, 32, P.Lamp, 0.7f);
        }

        using (var bezel = Draw.Oval(cx, cy, 29, 29))
        {
            Draw.Body(c, bezel, set ? P.BrassLight : P.Brass, 3);
        }

        for (int k = 0; k < 12; k++)
        {
            float a = k * MathF.PI / 6;
            Draw.Line(c, cx + MathF.Cos(a) * 24, cy + MathF.Sin(a) * 24, cx + MathF.Cos(a) * 28, cy + MathF.Sin(a) * 28, P.BrassDark, 2);
        }

        using (var window = Draw.Oval(cx, cy, 21, 21))
        {
            Draw.Fill(c, window, P.PaperLight, P.Paper);
            Draw.Outline(c, window, P.BrassDark, 2);
        }

        FlagOnMast(c, cx - 10, cy + 14, 26, 18, flag);
    }

    /// <summary>A signal flag flying from a little mast whose foot is at (x, y).</summary>
    private static void FlagOnMast(SKCanvas c, float x, float y, float fw, float fh, Signal flag, float line = 1.5f)
    {
        Draw.Line(c, x, y, x, y - fh - fh * 0.55f, P.InkLine, line * 1.2f);
        SignalFlag(c, new SKRect(x, y - fh - fh * 0.55f, x + fw, y - fh * 0.55f), flag, line);
    }

    private static void SignalFlag(SKCanvas c, SKRect f, Signal flag, float line = 1.5f)
    {
        using var cloth = new SKPath();
        cloth.AddRect(f);
        switch (flag)
        {
            case Signal.Red:
                Draw.Fill(c, cloth, P.PinFlags[0]);
                break;
            case Signal.Stripe:
                Draw.Fill(c, cloth, SKColors.White);
                for (int k = 0; k < 3; k++)
                {
                    using var stripe = new SKPath();
                    float bh = f.Height / 5;
                    stripe.AddRect(new SKRect(f.Left, f.Top + (k * 2) * bh, f.Right, f.Top + (k * 2 + 1) * bh));
                    Draw.Fill(c, stripe, FlagBlue);
                }

                break;
            case Signal.Dot:
                Draw.Fill(c, cloth, FlagYellow);
                Draw.Circle(c, f.MidX, f.MidY, Math.Min(f.Width, f.Height) * 0.28f, P.InkLine);
                break;
            case Signal.Cross:
                Draw.Fill(c, cloth, SKColors.White);
                using (var bar = new SKPath())
                {
                    float t = f.Height * 0.28f;
                    bar.AddRect(new SKRect(f.Left, f.MidY - t / 2, f.Right, f.MidY + t / 2));
                    bar.AddRect(new SKRect(f.MidX - t / 2, f.Top, f.MidX + t / 2, f.Bottom));
                    Draw.Fill(c, bar, FlagGreen);
                }

                break;
        }

        Draw.Outline(c, cloth, P.InkLine, line);
    }

    /// <summary>The brass map weight on the cabinet's middle shelf.</summary>
    private static void ShelfWeight(SKCanvas c)
    {
        Draw.Contact(c, 45, 62, 38, 6, 0.4f);
        MapWeight(c, 45, 42, 0.42f);
    }

    /// <summary>A brass weight for holding a map down, a hook on its ring; 1.0 fills a 200 picture.</summary>
    private static void MapWeight(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var block = Draw.SoftPoly(18, (-80, 0), (80, 0), (70, 50), (-70, 50)))
        {
            Draw.Body(c, block, P.Brass, 4);
        }

        Draw.Line(c, -60, 10, 60, 10, Ink.Alpha(SKColors.White, 0.5f), 5);
        Draw.Line(c, -50, 36, 50, 36, Ink.Alpha(P.BrassDark, 0.6f), 3);
        using (var knob = Draw.RRect(-16, -22, 32, 24, 8)) { Draw.Body(c, knob, P.BrassDark, 3); }
        Draw.Ring(c, 0, -40, 20, P.BrassDark, 7);
        Draw.Ring(c, 0, -40, 20, Ink.Alpha(P.BrassLight, 0.5f), 2);
        using (var hook = new SKPath())
        {
            hook.MoveTo(0, -60);
            hook.LineTo(0, -78);
            hook.ArcTo(new SKRect(-14, -96, 14, -68), 90, -250, false);
            Draw.Stroke(c, hook, P.Steel, 6);
        }

        c.Restore();
    }

    /// <summary>The pin case on the shelf.</summary>
    private static void ShelfPins(SKCanvas c)
    {
        Draw.Contact(c, 50, 62, 42, 6, 0.4f);
        PinCase(c, 50, 38, 0.46f);
    }

    /// <summary>A flat brass tin with four flag pins numbered 1 to 4 standing in its cork; 1.0 fills a 200 picture.</summary>
    private static void PinCase(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var tin = Draw.RRect(-90, 10, 180, 60, 14)) { Draw.Body(c, tin, P.Brass, 4); }
        using (var cork = Draw.RRect(-78, 14, 156, 22, 8)) { Draw.Fill(c, cork, Ink.Rgb(0xC89A6A), Ink.Rgb(0xA87A4A)); }
        Draw.Line(c, -70, 54, 70, 54, Ink.Alpha(P.BrassDark, 0.7f), 3);
        for (int k = 0; k < 4; k++)
        {
            float x = -57 + k * 38;
            Pin(c, x, 24, k + 1, 1.25f);
        }

        c.Restore();
    }

    /// <summary>A map pin whose point is at (x, y): a needle, a round head and a numbered flag; 1.0 suits a 70 spot.</summary>
    private static void Pin(SKCanvas c, float x, float y, int number, float s)
    {
        var flag = P.PinFlags[number - 1];
        float hx = x + 6 * s, hy = y - 30 * s;
        Draw.Circle(c, x, y, 3 * s, Ink.Alpha(P.InkLine, 0.4f));
        Draw.Line(c, x, y, hx, hy, P.SteelLight, 2.6f * s);
        Draw.Line(c, x, y, hx, hy, Ink.Alpha(P.InkLine, 0.35f), 1f * s);
        using (var cloth = Draw.Poly((hx + 1 * s, hy - 2 * s), (hx + 26 * s, hy + 2 * s), (hx + 24 * s, hy + 20 * s), (hx, hy + 17 * s)))
        {
            Draw.Fill(c, cloth, Ink.Lighter(flag, 0.1f), Ink.Darker(flag, 0.1f));
            Draw.Outline(c, cloth, Ink.Darker(flag, 0.5f), 1.5f * s);
        }

        Lettering.Centred(c, number.ToString(System.Globalization.CultureInfo.InvariantCulture), hx + 12.5f * s, hy + 15 * s, 15 * s, SKColors.White, 20 * s, bold: true);
        Draw.Circle(c, hx, hy - 2 * s, 5 * s, Ink.Darker(flag, 0.2f));
        Draw.Circle(c, hx - 1.5f * s, hy - 3.5f * s, 1.8f * s, Ink.Alpha(SKColors.White, 0.7f));
    }

    /// <summary>A wall board of brass instruments: dividers, a drawing compass, a protractor and a pocket compass.</summary>
    private static void Instruments(SKCanvas c)
    {
        using (var board = Draw.RRect(6, 6, 88, 148, 8))
        {
            Draw.Body(c, board, P.Baize, 3);
        }

        Draw.Circle(c, 50, 14, 4, P.Brass);
        // dividers
        Draw.Line(c, 30, 26, 18, 96, P.Brass, 4);
        Draw.Line(c, 30, 26, 42, 96, P.Brass, 4);
        Draw.Circle(c, 30, 26, 5, P.BrassDark);
        // drawing compass with its pencil leg
        Draw.Line(c, 70, 26, 60, 92, P.Brass, 4);
        Draw.Line(c, 70, 26, 82, 88, P.Brass, 4);
        Draw.Line(c, 82, 88, 84, 98, P.Pencil, 3);
        Draw.Circle(c, 70, 26, 5, P.BrassDark);
        // protractor and the pocket compass
        using (var half = new SKPath())
        {
            half.AddArc(new SKRect(14, 108, 58, 152), 180, 180);
            half.Close();
            Draw.Fill(c, half, Ink.Alpha(P.BrassLight, 0.85f));
            Draw.Outline(c, half, P.BrassDark, 2);
        }

        Draw.Circle(c, 72, 128, 14, P.Brass);
        Draw.Circle(c, 72, 128, 10, P.PaperLight);
        using (var needle = Draw.Poly((72, 118), (75, 128), (72, 138), (69, 128))) { Draw.Fill(c, needle, P.String); }
    }

    // ---------------------------------------------------------------- the great map table

    /// <summary>The table: a walnut board with a green baize top, its route plate on the apron; the chart laid when mended.</summary>
    private static void Table(SKCanvas c, bool chart)
    {
        const float w = TableW, h = TableH;
        Draw.Contact(c, w / 2, h - 6, w / 2 - 10, 10, 0.45f);
        // legs, then the board
        foreach (float x in new[] { 30f, w - 30 })
        {
            using var leg = Draw.RRect(x - 16, 270, 32, h - 280, 10);
            Draw.Body(c, leg, P.WoodDark, 3);
        }

        using (var board = Draw.RRect(4, 0, w - 8, 270, 12))
        {
            Draw.Body(c, board, P.Walnut, 4);
        }

        using (var baize = Draw.RRect(24, 4, w - 48, 256, 8))
        {
            Draw.Fill(c, baize, Ink.Lighter(P.Baize, 0.08f), Ink.Darker(P.Baize, 0.1f));
            Draw.Outline(c, baize, Ink.Alpha(P.BrassDark, 0.8f), 2);
        }

        // the apron and its route plate: four numbered windows that light as pins go in
        using (var apron = Draw.RRect(10, 262, w - 20, 34, 8))
        {
            Draw.Body(c, apron, P.WoodDark, 3);
        }

        using (var plate = Draw.RRect(100, 265, 210, 28, 8))
        {
            Draw.Body(c, plate, P.Brass, 2);
        }

        Lettering.Centred(c, "道順", 128, 279, 12, Ink.Darker(P.BrassDark, 0.45f), 40, bold: true);
        Lettering.Centred(c, "ROUTE", 128, 290, 8, Ink.Darker(P.BrassDark, 0.45f), 40, bold: true);
        for (int k = 0; k < 4; k++)
        {
            float mx = 184 + k * 34;
            Draw.Circle(c, mx, 279, 12, Ink.Darker(P.BrassDark, 0.35f));
            Lettering.Centred(c, (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), mx, 284, 13, Ink.Alpha(P.BrassLight, 0.6f), 20, bold: true);
        }

        // a compass rose inlaid at each end of the board
        CompassRose(c, new SKPoint(52, 40), 16, Ink.Alpha(P.BrassLight, 0.7f), P.Brass);
        CompassRose(c, new SKPoint(w - 52, 40), 16, Ink.Alpha(P.BrassLight, 0.7f), P.Brass);
        var m = new MapBox(ChartX, ChartY, MapW, MapH);
        if (chart)
        {
            using (var shadow = Draw.RRect(ChartX + 4, ChartY + 6, MapW, MapH, 2))
            {
                Draw.Shadow(c, shadow, 5, Ink.Alpha(P.InkLine, 0.45f));
            }

            Coast(c, m, true, 1f);
            // the mend: a strip of paper tape along the old tear
            using (var tear = Through(m, TearLine))
            {
                Draw.Stroke(c, tear, Ink.Alpha(P.PaperLight, 0.55f), 7);
                Draw.Stroke(c, tear, Ink.Alpha(P.PaperDark, 0.5f), 1.2f);
            }
        }
        else
        {
            // where the chart goes: its outline pencilled on the baize
            using var ghost = Draw.RRect(ChartX, ChartY, MapW, MapH, 2);
            using var dash = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Ink.Alpha(P.Paper, 0.45f),
                PathEffect = SKPathEffect.CreateDash([10, 8], 0),
            };
            c.DrawPath(ghost, dash);
            Lettering.Centred(c, "海岸図", ChartX + MapW / 2f, ChartY + MapH / 2f - 4, 22, Ink.Alpha(P.Paper, 0.4f), 200, bold: true);
            Lettering.Centred(c, "COAST CHART", ChartX + MapW / 2f, ChartY + MapH / 2f + 18, 14, Ink.Alpha(P.Paper, 0.4f), 200, bold: true);
        }

        // brass clips at the chart's four corners
        foreach (var (x, y) in new[] { (ChartX, ChartY), (ChartX + MapW, ChartY), (ChartX + MapW, ChartY + MapH), (ChartX, ChartY + MapH) })
        {
            using var clip = Draw.RRect(x - 9, y - 9, 18, 18, 4);
            Draw.Body(c, clip, P.Brass, 2);
        }
    }

    /// <summary>A landmark's spot on the chart: a faint ring to pin, or the pin standing in it.</summary>
    private static void Spot(SKCanvas c, int pin)
    {
        const float cx = SpotSize / 2f, cy = SpotSize / 2f;
        using var ring = Draw.Oval(cx, cy, 27, 27);
        using var dash = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Ink.Alpha(P.BrassDark, pin == 0 ? 0.75f : 0.35f),
            PathEffect = SKPathEffect.CreateDash([7, 5], 0),
        };
        c.DrawPath(ring, dash);
        if (pin > 0)
        {
            Pin(c, cx - 2, cy + 8, pin, 1f);
        }
    }

    /// <summary>A number lit in the route plate's window.</summary>
    private static void Mark(SKCanvas c, int pin)
    {
        var flag = P.PinFlags[pin - 1];
        Draw.Glow(c, 15, 15, 15, P.Lamp, 0.8f);
        Draw.Circle(c, 15, 15, 11, flag);
        Draw.Ring(c, 15, 15, 11, Ink.Darker(flag, 0.4f), 1.5f);
        Lettering.Centred(c, pin.ToString(System.Globalization.CultureInfo.InvariantCulture), 15, 20, 13, SKColors.White, 20, bold: true);
    }

    /// <summary>The red string drawn pin to pin along the route, once the route is right (over the chart).</summary>
    private static void RouteString(SKCanvas c)
    {
        var m = new MapBox(0, 0, MapW, MapH);
        using var path = new SKPath();
        for (int i = 0; i < Route.Length; i++)
        {
            var p = m.At(Route[i]);
            // tied round each pin's needle, under its head
            var head = new SKPoint(p.X + 2, p.Y - 12);
            if (i == 0)
            {
                path.MoveTo(head);
            }
            else
            {
                path.LineTo(head);
            }
        }

        Draw.Stroke(c, path, Ink.Alpha(P.Lamp, 0.5f), 9);
        Draw.Stroke(c, path, P.String, 3);
    }
}
