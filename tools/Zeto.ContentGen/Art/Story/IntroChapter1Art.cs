/*
 * Paints the pictures for the first chapter's introduction and hands them to the writer under
 * their .png names. Write passes each picture's canvas to one painter, and the painters layer
 * shapes from back to front, so moving a step changes what hides what. The floor plan is driven by
 * Rooms: a room's index there also picks its colour in FloorPlan and its symbol in Icon, so the
 * three must keep the same order. The note, the figure and the marker are painted without a
 * backdrop, while the two full panels start with one.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>Chapter 1's introduction: the lobby floor with its five rooms, the front desk at night, Mr. Kurobane's note.</summary>
internal static class IntroChapter1Art
{
    public const string Dir = "sprites/story/intro1/";

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "floor_plan.png", PanelWidth, PanelHeight, p => FloorPlan(p.Canvas));
        w.Png(Dir + "desk_note.png", PanelWidth, PanelHeight, p => DeskNote(p.Canvas));
        w.Png(Dir + "note.png", 560, 660, p => Note(p.Canvas));
        w.Png(Dir + "kurobane.png", 300, 480, p => Kurobane(p.Canvas));
        // The marker's centre is at (45, 45), so at full size its top left corner goes 45 pixels
        // left of and above a point in Rooms to mark that room.
        w.Png(Dir + "marker.png", 90, 90, p => Marker(p.Canvas));
    }

    /// <summary>Room centres on the floor plan, in picture pixels: front desk, luggage room, staff kitchen, laundry, boiler room.</summary>
    public static readonly (float X, float Y)[] Rooms = [(360, 700), (150, 470), (570, 470), (150, 230), (570, 230)];

    private static void FloorPlan(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Lobby.PlumDark, Ink.Rgb(0x2A1726));
        using (var board = Draw.RRect(30, 80, 660, 780, 26))
        {
            Draw.Fill(c, board, Ink.Rgb(0xF2E2C2), Ink.Rgb(0xD9C49C));
            Draw.Outline(c, board, Lobby.BrassDark, 6);
        }

        // grid lines like a blueprint on cream paper
        for (int x = 60; x < 680; x += 40)
        {
            // Lines run from x = 60 to 660, and the rows below from y = 110 to 830, which keeps
            // the grid inside the board's border.
            Draw.Line(c, x, 100, x, 840, Ink.Alpha(Lobby.Teal, 0.12f), 1.5f);
        }

        for (int y = 110; y < 850; y += 40)
        {
            Draw.Line(c, 50, y, 670, y, Ink.Alpha(Lobby.Teal, 0.12f), 1.5f);
        }

        // corridors joining the rooms
        var hall = Ink.Alpha(Lobby.Wine, 0.35f);
        // The ends repeat the coordinates in Rooms as literals, so moving a room means moving its
        // corridor here too. Corridors go down before the rooms, which then cover their ends. The
        // colour is translucent, so the crossings at (360, 470) and (360, 230) come out darker.
        Draw.Line(c, 360, 700, 360, 230, hall, 34);
        Draw.Line(c, 150, 470, 570, 470, hall, 34);
        Draw.Line(c, 150, 230, 570, 230, hall, 34);

        // One colour per entry of Rooms, in the same order. A room added there without a colour
        // here would make colors[i] throw.
        SKColor[] colors = [Lobby.Wine, Lobby.Teal, Lobby.Coral, Ink.Rgb(0x6FA8C8), Lobby.BrassDark];
        for (int i = 0; i < Rooms.Length; i++)
        {
            var (x, y) = Rooms[i];
            // The front desk, index 0, gets a larger box. Centred on (360, 700), it spans 230 to
            // 490 across and 625 to 775 down.
            float w = i == 0 ? 260 : 190, h = i == 0 ? 150 : 130;
            using var room = Draw.RRect(x - w / 2, y - h / 2, w, h, 18);
            Draw.Body(c, room, Ink.Lighter(colors[i], 0.35f), 5);
            Icon(c, i, x, y - 8, colors[i]);
        }
    }

    private static void Icon(SKCanvas c, int room, float x, float y, SKColor color)
    {
        var ink = Ink.Darker(color, 0.35f);
        // The cases are indexes into Rooms. The default takes index 4, and would also take any
        // room added after it.
        switch (room)
        {
            case 0: // the desk bell
                using (var dome = new SKPath())
                {
                    // Starting at 180 degrees and sweeping 180 traces the upper half of the oval
                    // from left to right, and Close adds the flat base. The oval's middle is at y
                    // + 2, exactly where the bar below the dome begins.
                    dome.AddArc(new SKRect(x - 32, y - 30, x + 32, y + 34), 180, 180);
                    dome.Close();
                    Draw.Fill(c, dome, Lobby.BrassLight, Lobby.Brass);
                }

                using (var b = Draw.RRect(x - 42, y + 2, 84, 12, 5)) { Draw.Fill(c, b, ink); }
                Draw.Circle(c, x, y - 34, 6, ink);
                break;
            case 1: // a suitcase
                using (var s = Draw.RRect(x - 36, y - 22, 72, 50, 8)) { Draw.Body(c, s, Lobby.Wood, 3); }
                // Only outlined, so the handle stays open; its foot reaches 2 pixels into the case
                // to join it.
                using (var hnd = Draw.RRect(x - 14, y - 34, 28, 14, 6)) { Draw.Outline(c, hnd, ink, 5); }
                break;
            case 2: // a pot with steam
                using (var pot = Draw.RRect(x - 34, y - 10, 68, 40, 12)) { Draw.Body(c, pot, Lobby.Steel, 3); }
                for (int i = -1; i <= 1; i++)
                {
                    // Three wisps, 16 pixels apart about the pot's middle, each leaning 6 to the
                    // right as it rises 20.
                    Draw.Line(c, x + i * 16, y - 20, x + i * 16 + 6, y - 40, Ink.Alpha(ink, 0.6f), 4);
                }

                break;
            case 3: // a washing machine
                using (var m = Draw.RRect(x - 30, y - 30, 60, 62, 10)) { Draw.Body(c, m, Lobby.SteelLight, 3); }
                Draw.Circle(c, x, y + 4, 18, Lobby.IceDeep);
                Draw.Ring(c, x, y + 4, 18, ink, 4);
                break;
            default: // the boiler's gauge
                Draw.Circle(c, x, y, 30, Lobby.Cream);
                Draw.Ring(c, x, y, 30, ink, 6);
                Draw.Line(c, x, y, x + 18, y - 14, Lobby.Coral, 5);
                break;
        }
    }

    private static void DeskNote(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Lobby.PlumDark, Lobby.Plum);
        RoomKit.Sconce(c, 130, 200);
        RoomKit.Sconce(c, 590, 200);
        // the key rack behind the desk
        using (var rack = Draw.RRect(200, 130, 320, 220, 14)) { Draw.Body(c, rack, Lobby.WoodDark, 4); }
        for (int r = 0; r < 2; r++)
        {
            for (int k = 0; k < 5; k++)
            {
                // Hooks stand at x = 240 to 480 in rows at y = 180 and 270, with each key hung 30
                // below its hook. Tags alternate by column, so both rows match.
                float x = 240 + k * 60, y = 180 + r * 90;
                Draw.Circle(c, x, y, 6, Lobby.Brass);
                Items.Key(c, x, y + 30, 0.22f, Lobby.Brass, k % 2 == 0 ? Lobby.Coral : Lobby.Teal, vertical: true);
            }
        }

        // the counter top seen from the front
        using (var top = Draw.RRect(40, 520, 640, 60, 14)) { Draw.Body(c, top, Lobby.WoodLight, 5); }
        // Starts 4 pixels above the counter top's lower edge at 580, so the two overlap and leave
        // no gap.
        using (var front = Draw.RRect(60, 576, 600, 330, 8)) { Draw.Fill(c, front, Lobby.Wood, Lobby.WoodDark); }
        for (int i = 0; i < 4; i++)
        {
            // A step of 148 is the panel's 124 plus a gap of 24; the last panel ends at 648,
            // inside the front's edge at 660.
            using var panel = Draw.RRect(80 + i * 148, 600, 124, 240, 10);
            Draw.Outline(c, panel, Ink.Alpha(Lobby.BrassDark, 0.6f), 3);
        }

        // a folded note on the counter, lit up
        Draw.Glow(c, 400, 520, 150, Lobby.Lamp, 0.5f);
        using (var note = Draw.SoftPoly(4, (330, 500), (470, 490), (480, 540), (340, 552)))
        {
            Draw.Fill(c, note, Lobby.Paper, Lobby.Cream);
            Draw.Outline(c, note, Ink.Alpha(Lobby.InkLine, 0.5f), 2);
        }

        Draw.Circle(c, 450, 530, 10, Lobby.Wine);

        // the desk bell
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(150, 470, 230, 550), 180, 180);
            dome.Close();
            Draw.Fill(c, dome, Lobby.BrassLight, Lobby.Brass);
        }

        // The bar hides the dome's flat base at y = 510 and ends at 520, where the counter top
        // begins, so the bell rests on it.
        using (var b = Draw.RRect(140, 506, 100, 14, 5)) { Draw.Fill(c, b, Lobby.BrassDark); }
    }

    private static void Note(SKCanvas c)
    {
        // The same size as the paper but 8 to the right and 16 lower, and drawn first, so it shows
        // only along the right and bottom edges.
        using (var shadow = Draw.RRect(24, 28, 520, 620, 10)) { Draw.Shadow(c, shadow, 12, Ink.Alpha(Lobby.InkLine, 0.5f)); }
        using (var paper = Draw.RRect(16, 12, 520, 620, 10))
        {
            Draw.Fill(c, paper, Lobby.Paper, Ink.Rgb(0xF1E0BE));
            Draw.Outline(c, paper, Ink.Alpha(Lobby.BrassDark, 0.6f), 3);
        }

        // the hotel's letterhead: a black feather over a brass line
        using (var feather = Draw.Oval(276, 62, 60, 14)) { Draw.Fill(c, feather, Lobby.InkLine); }
        // This quill is in the paper's colour, so it stands out only where it crosses the dark
        // feather.
        Draw.Line(c, 216, 66, 340, 58, Lobby.Paper, 2);
        Draw.Line(c, 80, 100, 472, 100, Lobby.Brass, 3);
        for (int y = 150; y < 600; y += 52)
        {
            // Nine rules, from y = 190 to 606. They are empty lines: no words are drawn on this
            // picture.
            Draw.Line(c, 60, y + 40, 492, y + 40, Ink.Alpha(Lobby.Teal, 0.2f), 2);
        }

        // a wax seal
        Draw.Circle(c, 470, 580, 30, Lobby.Wine);
        Draw.Ring(c, 470, 580, 22, Ink.Lighter(Lobby.Wine, 0.3f), 3);
    }

    private static void Kurobane(SKCanvas c)
    {
        var suit = Ink.Rgb(0x22222E);
        Draw.Contact(c, 150, 470, 100, 9);
        using (var legs = Draw.RRect(100, 320, 100, 150, 14)) { Draw.Body(c, legs, suit, 3); }
        // The coat reaches down to 360 and so covers the top of the legs, which start at 320.
        using (var coat = Draw.SoftPoly(24, (70, 160), (230, 160), (250, 360), (50, 360))) { Draw.Body(c, coat, suit, 4); }
        // shirt, waistcoat, tie
        using (var shirt = Draw.Poly((126, 160), (174, 160), (150, 250))) { Draw.Fill(c, shirt, Lobby.Paper); }
        Draw.Line(c, 150, 170, 150, 240, Lobby.Wine, 9);
        Draw.Circle(c, 150, 270, 5, Lobby.Brass);
        Draw.Circle(c, 150, 300, 5, Lobby.Brass);
        // arms behind his back, a stern stance
        using (var arm = Draw.RRect(48, 180, 34, 150, 16)) { Draw.Body(c, arm, Ink.Darker(suit, 0.1f), 3); }
        // Mirrors the other sleeve about x = 150, the figure's middle line. Both come after the
        // coat to lie over its sides, and no hands are drawn.
        using (var arm2 = Draw.RRect(218, 180, 34, 150, 16)) { Draw.Body(c, arm2, Ink.Darker(suit, 0.1f), 3); }
        // head: long face, grey hair swept back, moustache, one raised brow
        using (var neck = Draw.RRect(134, 130, 32, 40, 8)) { Draw.Fill(c, neck, Lobby.Skin); }
        // The head reaches down to 150 and covers the top of the neck, so it has to follow it.
        using (var head = Draw.Oval(150, 92, 46, 58)) { Draw.Body(c, head, Lobby.Skin, 3); }
        using (var hair = new SKPath())
        {
            // The oval's middle is at y = 70, which sets the flat hairline just above the brows;
            // it is 2 pixels wider than the head on either side.
            hair.AddArc(new SKRect(102, 30, 198, 110), 180, 180);
            hair.Close();
            Draw.Fill(c, hair, Lobby.SteelLight, Lobby.Steel);
        }

        Draw.Line(c, 118, 84, 140, 78, Lobby.InkLine, 4);
        // This brow starts at 74 where the other ends at 78, which gives the raised look.
        Draw.Line(c, 160, 74, 184, 82, Lobby.InkLine, 4);
        Draw.Circle(c, 130, 94, 4, Lobby.InkLine);
        Draw.Circle(c, 170, 94, 4, Lobby.InkLine);
        // Only this eye gets a brass ring, which reads as a monocle.
        Draw.Ring(c, 170, 94, 12, Lobby.Brass, 3);
        using (var tache = Draw.SoftPoly(4, (126, 120), (150, 112), (174, 120), (150, 126))) { Draw.Fill(c, tache, Lobby.Steel); }
        Draw.Line(c, 140, 134, 160, 134, Ink.Darker(Lobby.Skin, 0.4f), 3);
        // a black feather pin on the lapel
        using (var pin = Draw.Oval(100, 200, 16, 5)) { Draw.Fill(c, pin, Lobby.InkLine); }
    }

    private static void Marker(SKCanvas c)
    {
        // The glow's radius is half the picture's size, so it reaches the edges; a larger one
        // would be cut off.
        Draw.Glow(c, 45, 45, 45, Lobby.Lamp, 0.8f);
        Draw.Ring(c, 45, 45, 30, Lobby.Coral, 6);
        Draw.Circle(c, 45, 45, 10, Lobby.Coral);
    }
}
