/*
 * Paints the pictures of the story's opening in Skia and hands each to the content writer as a PNG
 * under one folder. Write is the entry: it pairs every file name and pixel size with a painter
 * that receives nothing but the canvas, plus colours and measures for the reused ones. Some
 * painters fill a whole 720 x 900 panel, others draw a small separate piece such as a clock hand,
 * the lock or a room box. Coordinates are fixed pixels of that picture's size, and later strokes
 * cover earlier ones, so the order inside a painter is its depth order.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>The opening: Hotel Zeto at night, Mio's first shift, the clock stopping at 3:33, the doors locking, the rooms rearranging.</summary>
internal static class OpeningArt
{
    /// <summary>
    /// The trailing slash is needed, because file names are appended to it as they stand.
    /// </summary>
    public const string Dir = "sprites/story/opening/";

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "night_hotel.png", PanelWidth, PanelHeight, p => NightHotel(p.Canvas));
        w.Png(Dir + "lobby.png", PanelWidth, PanelHeight, p => Lobby_(p.Canvas));
        w.Png(Dir + "desk_front.png", 420, 190, p => DeskFront(p.Canvas));
        w.Png(Dir + "clock_night.png", PanelWidth, PanelHeight, p => ClockNight(p.Canvas));
        // Both hands pivot on the centre of their square picture, (260, 260), while ClockNight
        // puts its dial at (360, 400), so a hand's centre has to sit there. The minute hand's 215
        // stays inside that dial's radius of 240.
        w.Png(Dir + "hand_hour.png", HandSize, HandSize, p => Hand(p.Canvas, 150, 26, Lobby.InkLine));
        w.Png(Dir + "hand_minute.png", HandSize, HandSize, p => Hand(p.Canvas, 215, 18, Lobby.Wine));
        w.Png(Dir + "corridor.png", PanelWidth, PanelHeight, p => Corridor(p.Canvas));
        w.Png(Dir + "lock.png", 110, 130, p => Lock(p.Canvas));
        w.Png(Dir + "cutaway.png", PanelWidth, PanelHeight, p => Cutaway(p.Canvas));
        SKColor[] boxes = [Lobby.Teal, Lobby.Coral, Lobby.Brass, Lobby.Rose, Lobby.Leaf];
        for (int i = 0; i < boxes.Length; i++)
        {
            // A for loop has one i shared by all its lambdas, so a lambda run after the loop would
            // see 5 and index past the array. k is a fresh copy on each turn.
            int k = i;
            // File names count from 1 but motifs from 0: room_box1 is the teal box with motif 0.
            w.Png(Dir + $"room_box{i + 1}.png", 124, 124, p => RoomBox(p.Canvas, boxes[k], k));
        }

        w.Png(Dir + "mio_resolve.png", PanelWidth, PanelHeight, p => Resolve(p.Canvas));
    }

    private static void NightHotel(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Ink.Rgb(0x121836), Lobby.NightLight);
        Stars(c, PanelWidth, 480, 70, 3);
        // The last colour paints the disc that cuts the moon to a crescent, so it must stay close
        // to the sky gradient at this height.
        Moon(c, 560, 140, 46, Ink.Rgb(0x18204A));
        // Covers the sky from y 690 down. The path of light is centred on 560, the moon's own x,
        // so move both together.
        Sea(c, PanelWidth, 690, PanelHeight, Ink.Mix(Lobby.Night, Lobby.Teal, 0.35f), Ink.Rgb(0x0E1430), 560, Lobby.Moon);

        // the shore the hotel stands on
        using (var shore = Draw.SoftPoly(30, (-20, 700), (120, 650), (600, 640), (760, 690), (760, 740), (-20, 740)))
        {
            Draw.Fill(c, shore, Ink.Rgb(0x3A2A44), Ink.Rgb(0x23182C));
        }

        // At scale 1.08 the ball on the spire, 611 units above the base line, tops out near 668 −
        // 660 = 8, just inside the picture. A larger scale would cut it off.
        Hotel(c, 360, 668, 1.08f, lit: true, Ink.Rgb(0xE9D6B4), 3, 30);

        // palms either side
        foreach (var (x, s) in new[] { (70f, 1f), (660f, 0.85f) })
        {
            // The foot stays at y 690 and the height is 170 × s: the top is at 520 for s = 1 and
            // 545.5 for s = 0.85.
            Draw.Line(c, x, 690, x + 14 * s, 520 * s + 690 * (1 - s), Ink.Rgb(0x2A1E2E), 12 * s);
            float tx = x + 14 * s, ty = 520 * s + 690 * (1 - s);
            for (int i = 0; i < 5; i++)
            {
                // Angles run from −2.6 to −0.4 radians. Since y grows downwards, negative angles
                // fan the leaves over the top of the trunk.
                float a = -2.6f + i * 0.55f;
                using var leaf = Draw.Oval(tx + MathF.Cos(a) * 50 * s, ty + MathF.Sin(a) * 26 * s, 56 * s, 14 * s);
                Draw.Fill(c, leaf, Ink.Rgb(0x1F2A2E));
            }
        }
    }

    /// <summary>
    /// The underscore keeps the name apart from the Lobby palette; a method called plain Lobby
    /// would hide that type inside this class and break every Lobby.X colour here.
    /// </summary>
    private static void Lobby_(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Lobby.PlumDark, Lobby.Plum);
        for (int x = 30; x < PanelWidth; x += 70)
        {
            for (int y = 60; y < 560; y += 70)
            {
                using var d = Draw.SoftPoly(3, (x, y - 10), (x + 7, y), (x, y + 10), (x - 7, y));
                Draw.Fill(c, d, Ink.Alpha(Lobby.PlumLight, 0.4f));
            }
        }

        // arched window onto the night sea, a sconce, the lobby clock
        RoomKit.NightWindow(c, new SKRect(60, 120, 250, 470), true, Lobby.WoodDark, 5);
        RoomKit.Sconce(c, 360, 170);
        // The hands stand at 3:30, as on the hotel in NightHotel; Cutaway and Resolve show 3:33.
        Draw.ClockFace(c, 560, 220, 70, Lobby.Cream, Lobby.BrassDark, 3, 30);

        // floor and rug
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 700, PanelWidth, PanelHeight));
            Draw.Fill(c, floor, Ink.Rgb(0x5A3440), Lobby.FloorDark);
        }

        using (var rug = Draw.Oval(360, 820, 330, 46)) { Draw.Fill(c, rug, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.45f)); }

        Draw.Contact(c, 360, 752, 220, 12);
    }

    /// <summary>The desk's front edge and bell, drawn over Mio so she stands behind the counter.</summary>
    public static void DeskFront(SKCanvas c)
    {
        using (var top = Draw.RRect(0, 0, 420, 30, 10)) { Draw.Body(c, top, Lobby.WoodLight, 4); }
        // Starts at y 26, over the last 4 pixels of the counter top, so no gap shows between the
        // two.
        using (var front = Draw.RRect(15, 26, 390, 160, 8))
        {
            Draw.Fill(c, front, Lobby.Wood, Lobby.WoodDark);
            Draw.Outline(c, front, Ink.Mix(Lobby.Wood, Lobby.InkLine, 0.6f), 4);
        }

        for (int i = 0; i < 3; i++)
        {
            using var panel = Draw.RRect(35 + i * 125, 46, 105, 120, 8);
            Draw.Outline(c, panel, Ink.Alpha(Lobby.BrassDark, 0.6f), 3);
        }
    }

    private static void ClockNight(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Ink.Rgb(0x0F1430), Ink.Rgb(0x2A3570));
        Stars(c, PanelWidth, PanelHeight, 90, 11, 0.7f);
        // Runs to y 930, past the panel's 900, so the rounded lower corners and bottom outline
        // fall outside the picture.
        using (var tower = Draw.RRect(70, 110, 580, 820, 30))
        {
            Draw.Fill(c, tower, Ink.Rgb(0xD9C39E), Ink.Rgb(0x9C8466));
            Draw.Outline(c, tower, Lobby.InkLine, 5);
        }

        for (int y = 150; y < PanelHeight; y += 60)
        {
            Draw.Line(c, 90, y, 630, y, Ink.Alpha(Lobby.InkLine, 0.12f), 2);
        }

        // Drawn without hands, since those are separate pictures. The rim reaches 240 × 1.12 ≈ 269
        // from the centre, x 91 to 629, which fits the tower's 70 to 650.
        GreatClock(c, 360, 400, 240, Lobby.Cream);
    }

    private static void Corridor(SKCanvas c)
    {
        // The side walls and floor leave the trapezoid above the far wall uncovered, so this
        // gradient is also the ceiling.
        Sky(c, PanelWidth, PanelHeight, Lobby.PlumDark, Ink.Rgb(0x2A1726));
        // perspective: far wall in the middle
        var far = new SKRect(280, 300, 440, 560);
        // Walls and floor take their inner corners from the far rectangle, which keeps the seams
        // closed if it moves. The doors and sconces have fixed coordinates and would need moving
        // by hand.
        using (var left = Draw.Poly((0, 0), (far.Left, far.Top), (far.Left, far.Bottom), (0, PanelHeight)))
        {
            Draw.FillH(c, left, Lobby.Plum, Lobby.PlumDark);
        }

        using (var right = Draw.Poly((PanelWidth, 0), (far.Right, far.Top), (far.Right, far.Bottom), (PanelWidth, PanelHeight)))
        {
            Draw.FillH(c, right, Lobby.PlumDark, Lobby.Plum);
        }

        using (var floor = Draw.Poly((0, PanelHeight), (far.Left, far.Bottom), (far.Right, far.Bottom), (PanelWidth, PanelHeight)))
        {
            Draw.Fill(c, floor, Ink.Rgb(0x3A2230), Ink.Rgb(0x6A3848));
        }

        using (var runner = Draw.Poly((250, PanelHeight), (335, far.Bottom), (385, far.Bottom), (470, PanelHeight)))
        {
            Draw.Fill(c, runner, Ink.Mix(Lobby.Wine, Lobby.PlumDark, 0.3f), Lobby.Wine);
        }

        using (var wall = new SKPath())
        {
            wall.AddRect(far);
            Draw.Fill(c, wall, Ink.Darker(Lobby.Plum, 0.3f));
        }

        // doors: the far one, two on each side (nearer ones bigger)
        Door(c, Draw.RRect(320, 400, 80, 160, 8));
        Door(c, Draw.Poly((60, 250), (170, 300), (170, 640), (60, 730)));
        Door(c, Draw.Poly((200, 320), (250, 340), (250, 590), (200, 620)));
        // The right-hand doors mirror the left ones about x 360: each x becomes 720 − x, so 60
        // turns into 660 and 170 into 550.
        Door(c, Draw.Poly((660, 250), (550, 300), (550, 640), (660, 730)));
        Door(c, Draw.Poly((520, 320), (470, 340), (470, 590), (520, 620)));
        for (int i = 0; i < 3; i++)
        {
            // Gives (190, 230), (360, 330) and (530, 230): one sconce on each side and a lower one
            // above the far door.
            RoomKit.Sconce(c, i == 1 ? 360 : i == 0 ? 190 : 530, i == 1 ? 330 : 230);
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, which lets callers build it inside the call. A
    /// path passed here must not be used again.
    /// </summary>
    private static void Door(SKCanvas c, SKPath p)
    {
        using (p)
        {
            Draw.Fill(c, p, Lobby.WoodLight, Lobby.WoodDark);
            Draw.Outline(c, p, Lobby.InkLine, 4);
        }
    }

    private static void Lock(SKCanvas c)
    {
        using (var shackle = new SKPath())
        {
            // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 draws the
            // upper half, ending at (25, 43) and (85, 43), where the straight legs begin.
            shackle.AddArc(new SKRect(25, 8, 85, 78), 180, 180);
            Draw.Stroke(c, shackle, Lobby.SteelLight, 14);
            Draw.Stroke(c, shackle, Ink.Alpha(Lobby.InkLine, 0.4f), 3);
        }

        Draw.Line(c, 25, 43, 25, 62, Lobby.SteelLight, 14);
        Draw.Line(c, 85, 43, 85, 62, Lobby.SteelLight, 14);
        // Painted after the legs, whose ends at y 62 it hides behind its top edge at 56.
        using (var body = Draw.RRect(8, 56, 94, 68, 16)) { Draw.Body(c, body, Lobby.Brass, 4); }
        Draw.Circle(c, 55, 84, 10, Lobby.InkLine);
        Draw.Line(c, 55, 88, 55, 106, Lobby.InkLine, 7);
    }

    private static void Cutaway(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Ink.Rgb(0x121836), Lobby.NightLight);
        Stars(c, PanelWidth, 200, 30, 21);
        // the hotel opened up: five floors of five rooms
        using (var shell = Draw.RRect(40, 110, 640, 740, 24))
        {
            Draw.Fill(c, shell, Ink.Rgb(0xE9D6B4), Ink.Rgb(0xB89E7A));
            Draw.Outline(c, shell, Lobby.InkLine, 5);
        }

        using (var roof = Draw.SoftPoly(10, (20, 116), (120, 40), (600, 40), (700, 116)))
        {
            Draw.Body(c, roof, Lobby.Plum, 4);
        }

        // Must follow the roof, which would otherwise cover it: the dial spans y 46 to 106 inside
        // the roof's 40 to 116.
        Draw.ClockFace(c, 360, 76, 30, Lobby.Cream, Lobby.Brass, 3, 33);
        for (int floor = 0; floor < 5; floor++)
        {
            for (int room = 0; room < 5; room++)
            {
                // Columns start at 68, 188 up to 548, with 16 pixels between slots; the last ends
                // at 652, leaving the same 28 to the shell on both sides.
                float x = 68 + room * 120, y = 134 + floor * 140;
                using var slot = Draw.RRect(x, y, 104, 116, 12);
                Draw.Fill(c, slot, Ink.Rgb(0x4A2E3A), Ink.Rgb(0x2F1C27));
                Draw.Outline(c, slot, Ink.Alpha(Lobby.InkLine, 0.6f), 3);
            }
        }
    }

    private static void RoomBox(SKCanvas c, SKColor color, int motif)
    {
        Draw.Box(c, 6, 6, 112, 112, 16, color, 4);
        var ink = Ink.Alpha(Lobby.InkLine, 0.7f);
        // each box has a puzzle mark: a keyhole, a gear, a star, a heart-ish lock, a leaf
        switch (motif)
        {
            case 0:
                Draw.Circle(c, 62, 52, 14, ink);
                using (var k = Draw.Poly((54, 58), (70, 58), (74, 86), (50, 86))) { Draw.Fill(c, k, ink); }
                break;
            case 1:
                // Eight spokes 45 degrees apart reach 32 from the centre. The hub of radius 22
                // covers their inner part, so about 10 pixels stand out as teeth.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    Draw.Line(c, 62, 62, 62 + MathF.Cos(a) * 32, 62 + MathF.Sin(a) * 32, ink, 10);
                }

                Draw.Circle(c, 62, 62, 22, ink);
                // The axle hole is painted in the box's own colour, so it must come after the hub.
                Draw.Circle(c, 62, 62, 9, color);
                break;
            case 2:
                Draw.Sparkle(c, 62, 62, 36, ink);
                break;
            case 3:
                // Nine dots at 38, 62 and 86 on both axes, centred on the box's middle, 62.
                for (int i = 0; i < 3; i++)
                {
                    for (int j = 0; j < 3; j++)
                    {
                        Draw.Circle(c, 38 + i * 24, 38 + j * 24, 7, ink);
                    }
                }

                break;
            // Takes motif 4 and anything higher, so a sixth colour in Write would repeat the leaf
            // until it gets its own case.
            default:
                using (var leaf = Draw.Oval(62, 62, 30, 16)) { Draw.Fill(c, leaf, ink); }
                Draw.Line(c, 32, 62, 92, 62, color, 3);
                break;
        }
    }

    private static void Resolve(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Ink.Rgb(0x121836), Ink.Rgb(0x4A3C7A));
        Stars(c, PanelWidth, 500, 60, 31);
        // the tower high above, its clock stuck at 3:33
        using (var tower = Draw.RRect(440, 40, 200, 560, 16)) { Draw.Fill(c, tower, Ink.Rgb(0x8C7A8E), Ink.Rgb(0x5A4A66)); }
        Draw.ClockFace(c, 540, 170, 72, Lobby.Cream, Lobby.Brass, 3, 33);
        // Laid over the finished dial, so the moonlight tints the clock face as well as the tower
        // around it.
        Draw.Glow(c, 540, 170, 160, Lobby.Moon, 0.25f);
        using (var roof = Draw.SoftPoly(20, (0, 640), (720, 600), (720, 900), (0, 900))) { Draw.Fill(c, roof, Ink.Rgb(0x3A2A44), Ink.Rgb(0x1E1426)); }
        Mio.Paint(c, 90, 380, 1.3f, MioLook.Standing);
    }
}
