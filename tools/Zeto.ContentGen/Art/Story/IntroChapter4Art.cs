using SkiaSharp;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>
/// Chapter 4's introduction, in the library-and-archive palette (dark wood, old paper, brass
/// lamps, maps): the reading room's walls of books up the spiral stair, with lamps that light one
/// by one; Professor Fumi's map table; the archive's drawers and photographs.
/// </summary>
internal static class IntroChapter4Art
{
    public const string Dir = "sprites/story/intro4/";
    public const int LibraryWidth = 1440;

    /// <summary>Where the reading lamps stand on the library picture (the lamps' light pictures are placed over them).</summary>
    public static readonly (float X, float Y)[] Lamps = [(520, 560), (760, 560), (1000, 560)];

    private static readonly SKColor InkLine = Ink.Rgb(0x2A1C16);
    private static readonly SKColor Wood = Ink.Rgb(0x7A4A2C);
    private static readonly SKColor WoodLight = Ink.Rgb(0xA8703F);
    private static readonly SKColor WoodDark = Ink.Rgb(0x4A2A1A);
    private static readonly SKColor Wall = Ink.Rgb(0x4E2A26);
    private static readonly SKColor Paper = Ink.Rgb(0xF4E6C6);
    private static readonly SKColor PaperShade = Ink.Rgb(0xDCC79C);
    private static readonly SKColor Shade = Ink.Rgb(0x3F7A5A);
    private static readonly SKColor ShadeLit = Ink.Rgb(0x8CD0A0);
    private static readonly SKColor Sepia = Ink.Rgb(0x9A7A56);
    private static readonly SKColor Night = Ink.Rgb(0x1E1A2E);
    private static readonly SKColor[] Spines =
    [
        Ink.Rgb(0x8E2F45), Ink.Rgb(0x2F5F63), Ink.Rgb(0x3A4A7A), Ink.Rgb(0xC89A3A), Ink.Rgb(0x5E7A3A),
        Ink.Rgb(0x6A3A5E), Ink.Rgb(0xB0623A),
    ];

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "library.png", LibraryWidth, PanelHeight, p => Library(p.Canvas));
        w.Png(Dir + "lamp_light.png", 320, 360, p => LampLight(p.Canvas));
        w.Png(Dir + "maptable.png", PanelWidth, PanelHeight, p => MapTable(p.Canvas));
        w.Png(Dir + "magnifier.png", 220, 220, p => Magnifier(p.Canvas));
        w.Png(Dir + "route.png", 480, 560, p => Route(p.Canvas));
        w.Png(Dir + "archive.png", PanelWidth, PanelHeight, p => Archive(p.Canvas));
        w.Png(Dir + "paper.png", 150, 110, p => Sheet(p.Canvas));
    }

    // ---------------------------------------------------------------- the reading room

    private static void Library(SKCanvas c)
    {
        const float w = LibraryWidth;
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, w, 740));
            Draw.Fill(c, wall, Ink.Darker(Wall, 0.35f), Wall);
        }

        // tall cases of books, bay after bay, with a gallery rail halfway up
        for (int bay = 0; bay < 6; bay++)
        {
            float x0 = 250 + bay * 200;
            if (x0 > w)
            {
                break;
            }

            Bookcase(c, x0, 40, 180, 420, bay * 11 + 3);
        }

        // the gallery and its brass rail
        using (var gallery = Draw.RRect(200, 456, w - 200, 30, 4)) { Draw.Body(c, gallery, WoodDark, 4); }
        Draw.Line(c, 220, 420, w, 420, Lobby.BrassDark, 5);
        for (float x = 240; x < w; x += 40)
        {
            Draw.Line(c, x, 420, x, 456, Ink.Alpha(Lobby.BrassDark, 0.9f), 3);
        }

        // lower shelves behind the table
        for (int bay = 0; bay < 6; bay++)
        {
            Bookcase(c, 250 + bay * 200, 490, 180, 250, bay * 5 + 50);
        }

        // the stair on the left, climbing from the floor to the gallery, with its brass handrail
        using (var stringer = Draw.Poly((0, 760), (40, 760), (230, 470), (190, 470))) { Draw.Body(c, stringer, WoodDark, 3); }
        for (int st = 0; st < 10; st++)
        {
            float t = st / 10f;
            float x = 10 + t * 200, y = 740 - t * 280;
            using var tread = Draw.RRect(x - 6, y - 8, 72, 16, 5);
            Draw.Body(c, tread, WoodLight, 3);
            Draw.Line(c, x + 20, y - 8, x + 20, y - 80, Lobby.BrassDark, 3);
        }

        Draw.Line(c, 30, 660, 230, 380, Lobby.Brass, 6);
        Draw.Line(c, 20, 650, 20, 760, WoodDark, 12);

        // the rolling ladder against the right-hand cases
        Draw.Line(c, 1270, 60, 1230, 740, WoodLight, 10);
        Draw.Line(c, 1340, 60, 1300, 740, WoodLight, 10);
        for (int r = 0; r < 12; r++)
        {
            float y = 110 + r * 54;
            float t = (y - 60) / 680f;
            Draw.Line(c, 1270 - 40 * t, y, 1340 - 40 * t, y, WoodLight, 6);
        }

        Draw.Line(c, 230, 50, w, 50, Lobby.BrassDark, 5);

        // the floor: parquet
        RoomKitFloor(c, w);

        // the long reading table, its three lamps dark
        using (var top = Draw.RRect(400, 600, 740, 30, 8)) { Draw.Body(c, top, WoodLight, 4); }
        foreach (float x in new[] { 430f, 1100f })
        {
            using var leg = Draw.RRect(x - 10, 630, 22, 160, 6);
            Draw.Body(c, leg, Wood, 3);
        }

        foreach (var (x, y) in Lamps)
        {
            ReadingLamp(c, x, y, lit: false);
        }

        // open books and a pile of maps on the table
        OpenBook(c, 640, 596, 1f);
        OpenBook(c, 880, 596, 0.9f);
        using (var roll = Draw.RRect(1040, 576, 60, 22, 11)) { Draw.Body(c, roll, Paper, 3); }
        using (var roll2 = Draw.RRect(1050, 556, 50, 20, 10)) { Draw.Body(c, roll2, PaperShade, 3); }
        RoomKit.Vignette(c, 0.35f);
    }

    private static void RoomKitFloor(SKCanvas c, float w)
    {
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 740, w, PanelHeight));
            Draw.Fill(c, floor, Wood, WoodDark);
        }

        for (int row = 0; row < 4; row++)
        {
            float y = 740 + row * 40;
            Draw.Line(c, 0, y, w, y, Ink.Alpha(InkLine, 0.4f), 2);
            for (float x = (row % 2) * 45; x < w; x += 90)
            {
                Draw.Line(c, x, y, x + 20, y + 40, Ink.Alpha(InkLine, 0.3f), 2);
            }
        }

        // a long rug under the table
        using var rug = Draw.RRect(360, 800, 820, 70, 10);
        Draw.Fill(c, rug, Ink.Rgb(0x8E2F45), Ink.Rgb(0x5E1E30));
        Draw.Outline(c, rug, Lobby.BrassDark, 4);
    }

    /// <summary>A case of shelves at (x, y), w by h, filled with books of varied height and colour.</summary>
    private static void Bookcase(SKCanvas c, float x, float y, float w, float h, int seed)
    {
        using (var back = Draw.RRect(x, y, w, h, 4)) { Draw.Fill(c, back, Ink.Darker(WoodDark, 0.3f)); }
        var rng = new Random(seed);
        int shelves = (int)(h / 100);
        float step = h / shelves;
        for (int s = 0; s < shelves; s++)
        {
            float bottom = y + (s + 1) * step - 8;
            float bx = x + 6;
            while (bx < x + w - 14)
            {
                float bw = 10 + (float)rng.NextDouble() * 12;
                float bh = step * (0.62f + (float)rng.NextDouble() * 0.28f);
                var color = Spines[rng.Next(Spines.Length)];
                if (rng.NextDouble() < 0.12)
                {
                    // a book leaning on its neighbour
                    using var lean = Draw.Poly((bx, bottom), (bx + bw, bottom), (bx + bw + 10, bottom - bh + 4), (bx + 10, bottom - bh + 4));
                    Draw.Fill(c, lean, Ink.Lighter(color, 0.08f), Ink.Darker(color, 0.15f));
                    bx += bw + 12;
                    continue;
                }

                using var book = Draw.RRect(bx, bottom - bh, bw, bh, 2);
                Draw.Fill(c, book, Ink.Lighter(color, 0.1f), Ink.Darker(color, 0.2f));
                Draw.Line(c, bx + 2, bottom - bh * 0.8f, bx + bw - 2, bottom - bh * 0.8f, Ink.Alpha(Lobby.BrassLight, 0.6f), 2);
                bx += bw + 1;
            }

            using var shelf = Draw.RRect(x - 4, bottom, w + 8, 10, 2);
            Draw.Body(c, shelf, Wood, 2.5f);
        }

        using var frame = Draw.RRect(x - 6, y - 6, w + 12, h + 12, 6);
        Draw.Outline(c, frame, WoodDark, 10);
    }

    /// <summary>A brass reading lamp with a green shade, base at (x, y).</summary>
    private static void ReadingLamp(SKCanvas c, float x, float y, bool lit)
    {
        Draw.Line(c, x, y + 36, x, y - 40, Lobby.BrassDark, 6);
        using (var foot = Draw.Oval(x, y + 38, 30, 9)) { Draw.Body(c, foot, Lobby.Brass, 3); }
        using var shade = Draw.SoftPoly(8, (x - 58, y - 40), (x + 58, y - 40), (x + 44, y - 74), (x - 44, y - 74));
        Draw.Body(c, shade, lit ? ShadeLit : Shade, 3);
        Draw.Line(c, x - 56, y - 40, x + 56, y - 40, Lobby.Brass, 4);
    }

    /// <summary>The light of one lamp: its shade lit from within and a warm pool on the table, centred where the lamp stands.</summary>
    private static void LampLight(SKCanvas c)
    {
        const float x = 160, y = 220;
        Draw.Glow(c, x, y - 40, 150, Lobby.Lamp, 0.5f);
        using (var pool = Draw.Oval(x, y + 20, 150, 34)) { Draw.Shadow(c, pool, 16, Ink.Alpha(Lobby.Lamp, 0.6f)); }
        using (var cone = Draw.Poly((x - 56, y - 40), (x + 56, y - 40), (x + 130, y + 30), (x - 130, y + 30))) { Draw.Fill(c, cone, Ink.Alpha(Lobby.Lamp, 0.3f), Ink.Alpha(Lobby.Lamp, 0.05f)); }
        ReadingLamp(c, x, y, lit: true);
        Draw.Circle(c, x, y - 34, 10, Lobby.Moon);
    }

    private static void OpenBook(SKCanvas c, float x, float y, float s)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var page = new SKPath();
            page.MoveTo(x, y);
            page.QuadTo(x + side * 40 * s, y - 16 * s, x + side * 80 * s, y - 8 * s);
            page.LineTo(x + side * 80 * s, y + 2 * s);
            page.QuadTo(x + side * 40 * s, y - 6 * s, x, y + 6 * s);
            page.Close();
            Draw.Fill(c, page, Paper, PaperShade);
            Draw.Outline(c, page, Ink.Alpha(InkLine, 0.5f), 2);
        }
    }

    // ---------------------------------------------------------------- the map table

    private static void MapTable(SKCanvas c)
    {
        // the table seen from above: dark wood with grain
        using (var top = new SKPath())
        {
            top.AddRect(new SKRect(0, 0, PanelWidth, PanelHeight));
            Draw.Fill(c, top, Wood, WoodDark);
        }

        var rng = new Random(404);
        for (int i = 0; i < 30; i++)
        {
            float y = (float)rng.NextDouble() * PanelHeight;
            using var grain = new SKPath();
            grain.MoveTo(0, y);
            grain.CubicTo(240, y + 14, 480, y - 14, PanelWidth, y + 6);
            Draw.Stroke(c, grain, Ink.Alpha(WoodDark, 0.5f), 2);
        }

        // the lamp's light from the top right corner
        Draw.Glow(c, 620, 80, 420, Lobby.Lamp, 0.35f);

        // a second map under the first, curled at the corner
        c.Save();
        c.RotateDegrees(-8, 360, 450);
        using (var under = Draw.RRect(70, 150, 560, 620, 8)) { Draw.Fill(c, under, PaperShade, Ink.Darker(PaperShade, 0.15f)); }
        c.Restore();

        // the big map of the hotel: five floors as bands of rooms, drawn in ink, with a torn corner
        using (var sheet = new SKPath())
        {
            sheet.MoveTo(110, 120);
            sheet.LineTo(630, 120);
            sheet.LineTo(630, 640);
            // the missing corner: a jagged tear
            sheet.LineTo(590, 660);
            sheet.LineTo(600, 700);
            sheet.LineTo(560, 712);
            sheet.LineTo(566, 760);
            sheet.LineTo(110, 760);
            sheet.Close();
            Draw.Shadow(c, sheet, 10, Ink.Alpha(InkLine, 0.55f));
            Draw.Fill(c, sheet, Paper, Ink.Darker(Paper, 0.06f));
            Draw.Outline(c, sheet, Ink.Alpha(Sepia, 0.9f), 3);
        }

        var ink = Ink.Rgb(0x3A3A5E);
        string[] floors = ["R", "5", "4", "3", "2"];
        for (int f = 0; f < 5; f++)
        {
            float y = 160 + f * 112;
            Draw.Line(c, 140, y + 92, 600, y + 92, Ink.Alpha(ink, 0.5f), 2);
            int rooms = f == 0 ? 3 : 5;
            for (int r = 0; r < rooms; r++)
            {
                float rw = f == 0 ? 120 : 76, gap = f == 0 ? 30 : 10;
                float x = 190 + r * (rw + gap);
                using var room = Draw.RRect(x, y + 10, rw, 72, 6);
                Draw.Outline(c, room, Ink.Alpha(ink, 0.75f), 2.5f);
                // dotted walkways between rooms
                if (r > 0)
                {
                    Draw.Line(c, x - gap, y + 46, x, y + 46, Ink.Alpha(ink, 0.4f), 2);
                }
            }

            // the floor's label, a small circle in the margin
            Draw.Ring(c, 158, y + 46, 14, Ink.Alpha(ink, 0.7f), 2.5f);
            DrawLabel(c, floors[f], 158, y + 46, ink);
        }

        // the compass rose on the map beneath
        float cx = 76, cy = 660;
        Draw.Ring(c, cx, cy, 30, Ink.Alpha(ink, 0.7f), 2);
        using (var needle = Draw.Poly((cx, cy - 36), (cx + 7, cy), (cx, cy + 36), (cx - 7, cy))) { Draw.Fill(c, needle, Ink.Alpha(Lobby.Coral, 0.85f)); }

        // pencil, spectacles and a brass divider beside the map
        c.Save();
        c.RotateDegrees(24, 120, 820);
        using (var pencil = Draw.RRect(60, 810, 200, 18, 4)) { Draw.Body(c, pencil, Ink.Rgb(0xE9C36A), 2.5f); }
        using (var tip = Draw.Poly((260, 810), (290, 819), (260, 828))) { Draw.Fill(c, tip, PaperShade); }
        Draw.Circle(c, 288, 819, 3, InkLine);
        c.Restore();

        foreach (float x in new[] { 500f, 580f })
        {
            Draw.Ring(c, x, 830, 30, Lobby.BrassDark, 5);
            Draw.Circle(c, x, 830, 26, Ink.Alpha(Lobby.Ice, 0.35f));
            Draw.Line(c, x - 12, 818, x - 2, 808, Ink.Alpha(SKColors.White, 0.7f), 3);
        }

        Draw.Line(c, 530, 830, 550, 830, Lobby.BrassDark, 4);
        Draw.Line(c, 652, 780, 690, 880, Lobby.Brass, 4);
        Draw.Line(c, 652, 780, 640, 890, Lobby.Brass, 4);
        Draw.Circle(c, 652, 780, 6, Lobby.BrassDark);
    }

    /// <summary>A floor letter drawn in strokes (R, or a digit through the guest floors' digit drawer).</summary>
    private static void DrawLabel(SKCanvas c, string label, float x, float y, SKColor ink)
    {
        if (label == "R")
        {
            using var r = new SKPath();
            r.MoveTo(x - 5, y + 8);
            r.LineTo(x - 5, y - 8);
            r.QuadTo(x + 7, y - 8, x + 6, y - 3);
            r.QuadTo(x + 5, y + 1, x - 5, y);
            r.MoveTo(x, y);
            r.LineTo(x + 6, y + 8);
            Draw.Stroke(c, r, ink, 2.5f);
            return;
        }

        c.Save();
        c.Translate(x - 5, y - 9);
        GuestRoomKit.Digit(c, label[0] - '0', 0, 0, 18, ink, 2.5f);
        c.Restore();
    }

    private static void Magnifier(SKCanvas c)
    {
        Draw.Line(c, 150, 150, 206, 206, WoodDark, 18);
        Draw.Line(c, 150, 150, 206, 206, Wood, 12);
        Draw.Circle(c, 95, 95, 78, Ink.Alpha(Lobby.Ice, 0.25f));
        Draw.Ring(c, 95, 95, 78, Lobby.Brass, 10);
        Draw.Ring(c, 95, 95, 84, Ink.Alpha(Lobby.BrassDark, 0.8f), 3);
        Draw.Line(c, 48, 70, 76, 40, Ink.Alpha(SKColors.White, 0.6f), 6);
    }

    /// <summary>Professor Fumi's red pencil route across the map, drawn to lie over the map picture (the map's top-left at 120, 170).</summary>
    private static void Route(SKCanvas c)
    {
        var red = Ink.Alpha(Lobby.Coral, 0.9f);
        using var p = new SKPath();
        p.MoveTo(40, 530);
        p.LineTo(300, 530);
        p.QuadTo(380, 500, 330, 420);
        p.LineTo(120, 420);
        p.QuadTo(60, 380, 110, 310);
        p.LineTo(370, 310);
        p.QuadTo(420, 260, 360, 200);
        p.LineTo(130, 200);
        p.QuadTo(90, 150, 170, 90);
        p.LineTo(300, 90);
        using var dash = SKPathEffect.CreateDash([16, 10], 0);
        using var paint = new SKPaint { IsAntialias = true, Color = red, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, PathEffect = dash };
        c.DrawPath(p, paint);
        // a question mark where the map tears off
        Draw.Circle(c, 330, 90, 10, red);
        using var q = new SKPath();
        q.MoveTo(430, 480);
        q.QuadTo(430, 450, 450, 450);
        q.QuadTo(470, 450, 468, 470);
        q.QuadTo(466, 484, 450, 490);
        q.LineTo(450, 504);
        Draw.Stroke(c, q, red, 5);
        Draw.Circle(c, 450, 520, 4, red);
    }

    // ---------------------------------------------------------------- the archive

    private static void Archive(SKCanvas c)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, PanelWidth, 740));
            Draw.Fill(c, wall, Ink.Darker(Wall, 0.4f), Ink.Darker(Wall, 0.1f));
        }

        // a high round window with the night outside
        using (var win = Draw.Oval(360, 110, 70, 70))
        {
            Draw.Fill(c, win, Night, Ink.Rgb(0x3A3466));
            Draw.Outline(c, win, WoodDark, 10);
        }

        Draw.Line(c, 290, 110, 430, 110, WoodDark, 6);
        Draw.Line(c, 360, 40, 360, 180, WoodDark, 6);
        Draw.Circle(c, 390, 84, 4, Lobby.Moon);

        // photographs in frames along the top: the hotel long ago
        // (three of them: the lamp stands where a fourth would hang)
        for (int i = 0; i < 3; i++)
        {
            Photo(c, 40 + i * 170, 196 + (i % 2) * 12, 130, 90, i);
        }

        // rows of card-index drawers, brass pulls and paper labels
        using (var cabinet = Draw.RRect(30, 380, 660, 360, 10)) { Draw.Body(c, cabinet, Wood, 5); }
        for (int row = 0; row < 5; row++)
        {
            for (int col = 0; col < 6; col++)
            {
                float x = 48 + col * 106, y = 396 + row * 66;
                using var drawer = Draw.RRect(x, y, 96, 56, 6);
                Draw.Body(c, drawer, row == 2 && col == 3 ? WoodLight : Ink.Mix(Wood, WoodLight, 0.3f), 3);
                using (var label = Draw.RRect(x + 30, y + 10, 36, 16, 2)) { Draw.Fill(c, label, Paper); }
                Draw.Circle(c, x + 48, y + 40, 6, Lobby.Brass);
            }
        }

        // one drawer pulled open, papers sticking up
        using (var open = Draw.RRect(360, 520, 108, 40, 6)) { Draw.Body(c, open, WoodLight, 3); }
        for (int k = 0; k < 4; k++)
        {
            using var card = Draw.RRect(372 + k * 22, 496 - (k % 2) * 8, 30, 30, 2);
            Draw.Part(c, card, k % 2 == 0 ? Paper : PaperShade, 2);
        }

        // the floor and a ladder
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 740, PanelWidth, PanelHeight));
            Draw.Fill(c, floor, WoodDark, Ink.Darker(WoodDark, 0.3f));
        }

        Draw.Line(c, 0, 740, PanelWidth, 740, Ink.Alpha(InkLine, 0.6f), 4);
        // a brass desk lamp on the cabinet, lit
        Draw.Glow(c, 600, 336, 160, Lobby.Lamp, 0.4f);
        ReadingLamp(c, 600, 336, lit: true);
        // a pile of boxes of papers on the floor
        for (int b = 0; b < 3; b++)
        {
            using var box = Draw.RRect(470 + b * 12, 790 - b * 46, 180 - b * 24, 50, 6);
            Draw.Body(c, box, Ink.Mix(PaperShade, Wood, 0.35f), 3);
            using var tag = Draw.RRect(530 + b * 6, 802 - b * 46, 50, 22, 3);
            Draw.Fill(c, tag, Paper);
        }

        RoomKit.Vignette(c, 0.35f);
    }

    /// <summary>A framed sepia photograph: a building, a tower, or people in a row.</summary>
    private static void Photo(SKCanvas c, float x, float y, float w, float h, int kind)
    {
        using (var frame = Draw.RRect(x, y, w, h, 6)) { Draw.Body(c, frame, Lobby.BrassDark, 3); }
        using var pic = Draw.RRect(x + 10, y + 10, w - 20, h - 20, 3);
        Draw.Fill(c, pic, Ink.Lighter(Sepia, 0.45f), Sepia);
        c.Save();
        c.ClipPath(pic, antialias: true);
        var dark = Ink.Alpha(Ink.Darker(Sepia, 0.45f), 0.9f);
        switch (kind % 4)
        {
            case 0:
                using (var hotel = Draw.RRect(x + 20, y + 46, w - 40, 36, 2)) { Draw.Fill(c, hotel, dark); }
                using (var tower = Draw.RRect(x + w / 2 - 10, y + 24, 20, 30, 2)) { Draw.Fill(c, tower, dark); }
                break;
            case 1:
                for (int k = 0; k < 4; k++)
                {
                    Draw.Circle(c, x + 30 + k * 24, y + 44, 7, dark);
                    using var body = Draw.RRect(x + 22 + k * 24, y + 52, 16, 30, 6);
                    Draw.Fill(c, body, dark);
                }

                break;
            case 2:
                Draw.Circle(c, x + w / 2, y + h / 2, 26, dark);
                Draw.Circle(c, x + w / 2, y + h / 2, 20, Ink.Lighter(Sepia, 0.35f));
                Draw.Line(c, x + w / 2, y + h / 2, x + w / 2 + 10, y + h / 2 - 12, dark, 3);
                break;
            default:
                using (var sea = Draw.RRect(x, y + 60, w, 40, 0)) { Draw.Fill(c, sea, dark); }
                Draw.Circle(c, x + w - 40, y + 40, 12, Ink.Lighter(Sepia, 0.6f));
                break;
        }

        c.Restore();
    }

    private static void Sheet(SKCanvas c)
    {
        using var sheet = Draw.SoftPoly(4, (10, 16), (138, 6), (144, 94), (16, 104));
        Draw.Shadow(c, sheet, 6, Ink.Alpha(InkLine, 0.35f));
        Draw.Fill(c, sheet, Paper, PaperShade);
        Draw.Outline(c, sheet, Ink.Alpha(Sepia, 0.8f), 2);
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, 28, 34 + i * 16, 122 - (i % 2) * 26, 30 + i * 16, Ink.Alpha(Ink.Rgb(0x3A3A5E), 0.5f), 2.5f);
        }
    }
}
