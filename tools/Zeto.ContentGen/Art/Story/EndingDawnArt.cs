using SkiaSharp;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>
/// The ending after the clock strikes: the little door under the great clock open with the
/// Clockmaker in it, and the roof at sunrise with two strings across the sky on which the people
/// met on the way hang as portrait cards (the character book's pictures, placed by the story file).
/// </summary>
internal static class EndingDawnArt
{
    public const string Dir = EndingArt.Dir;

    /// <summary>The strings across the morning sky: their height at the ends and their sag at the middle, in pixels.</summary>
    public static readonly (float Ends, float Sag)[] Strings = [(50, 40), (240, 40)];

    /// <summary>Where the cards hang along each string (picture x), four on the upper one, three on the lower.</summary>
    public static readonly float[][] Pegs = [[100, 273, 447, 620], [187, 360, 533]];

    /// <summary>The sea's horizon on the morning picture: the front picture (sea, railing, roof) starts here, so the sun can rise between them.</summary>
    public const float Horizon = 590;

    private static readonly SKColor Cloak = Ink.Rgb(0x2C3466);
    private static readonly SKColor Stone = Ink.Rgb(0xCDB594);
    private static readonly SKColor Warm = Ink.Rgb(0xFFD08A);

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "clock_door.png", PanelWidth, PanelHeight, p => ClockDoor(p.Canvas));
        w.Png(Dir + "clockmaker.png", 300, 460, p => Clockmaker(p.Canvas));
        w.Png(Dir + "morning.png", PanelWidth, PanelHeight, p => Morning(p.Canvas));
        w.Png(Dir + "morning_front.png", PanelWidth, PanelHeight - (int)Horizon, p => MorningFront(p.Canvas));
    }

    /// <summary>The height of a string at picture x.</summary>
    public static float StringY(int row, float x)
    {
        var (ends, sag) = Strings[row];
        float u = (x - PanelWidth / 2f) / (PanelWidth / 2f);
        return ends + sag * (1 - u * u);
    }

    private static void ClockDoor(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Ink.Rgb(0x2A2C5E), Ink.Rgb(0x8A6A9A));
        Stars(c, PanelWidth, 400, 24, 71, 0.4f);
        // the tower's face of stone, the great clock's lower rim above the door, now at five
        using (var tower = Draw.RRect(60, -40, 600, 860, 30))
        {
            Draw.Fill(c, tower, Ink.Lighter(Stone, 0.1f), Ink.Darker(Stone, 0.25f));
            Draw.Outline(c, tower, Lobby.InkLine, 5);
        }

        GreatClock(c, 360, 40, 300, Lobby.Cream);
        c.Save();
        c.Translate(360 - HandSize / 2f, 40 - HandSize / 2f);
        c.RotateDegrees(150, HandSize / 2f, HandSize / 2f);
        Hand(c, 150, 26, Lobby.Wine);
        c.Restore();

        // the arched door, swung open, gears and warm light inside
        using var opening = new SKPath();
        opening.MoveTo(250, 820);
        opening.LineTo(250, 500);
        opening.ArcTo(new SKRect(250, 390, 470, 610), 180, 180, false);
        opening.LineTo(470, 820);
        opening.Close();
        using (var surround = new SKPath())
        {
            surround.MoveTo(226, 820);
            surround.LineTo(226, 500);
            surround.ArcTo(new SKRect(226, 366, 494, 634), 180, 180, false);
            surround.LineTo(494, 820);
            surround.Close();
            Draw.Body(c, surround, Lobby.BrassDark, 5);
        }

        Draw.Fill(c, opening, Warm, Ink.Rgb(0xC87A3A));
        c.Save();
        c.ClipPath(opening, antialias: true);
        Gear(c, 300, 520, 80, 14, Ink.Alpha(Lobby.BrassDark, 0.75f), 5);
        Gear(c, 430, 640, 60, 11, Ink.Alpha(Lobby.BrassDark, 0.75f), 4);
        Gear(c, 320, 760, 50, 10, Ink.Alpha(Lobby.BrassDark, 0.75f));
        c.Restore();
        Draw.Glow(c, 360, 640, 300, Warm, 0.45f);

        // the door leaf, open against the tower, with the hourglass mark
        using (var leaf = Draw.Poly((470, 500), (560, 470), (560, 840), (470, 820)))
        {
            Draw.FillH(c, leaf, Lobby.Wine, Ink.Darker(Lobby.Wine, 0.3f));
            Draw.Outline(c, leaf, Lobby.InkLine, 4);
        }

        using (var mark = Draw.Poly((500, 600), (530, 592), (518, 630), (530, 668), (500, 672), (512, 634))) { Draw.Fill(c, mark, Lobby.Brass); }

        // the roof under the door, and light spilling across it
        using (var roof = new SKPath())
        {
            roof.AddRect(new SKRect(0, 820, PanelWidth, PanelHeight));
            Draw.Fill(c, roof, Lobby.Plum, Lobby.PlumDark);
        }

        using (var spill = Draw.Poly((250, 820), (470, 820), (600, PanelHeight), (120, PanelHeight))) { Draw.Fill(c, spill, Ink.Alpha(Warm, 0.45f), Ink.Alpha(Warm, 0.1f)); }
    }

    /// <summary>The Clockmaker at full length: a hooded, cloaked figure, backlit; only two points of light and the hourglass clasp show.</summary>
    private static void Clockmaker(SKCanvas c)
    {
        using var cloak = new SKPath();
        cloak.MoveTo(30, 450);
        cloak.CubicTo(40, 300, 80, 190, 108, 160);
        cloak.CubicTo(80, 120, 90, 30, 150, 20);
        cloak.CubicTo(210, 30, 220, 120, 192, 160);
        cloak.CubicTo(220, 190, 260, 300, 270, 450);
        cloak.Close();
        Draw.Shadow(c, cloak, 14, Ink.Alpha(Warm, 0.7f));
        Draw.Fill(c, cloak, Ink.Lighter(Cloak, 0.12f), Ink.Darker(Cloak, 0.3f));
        Draw.Outline(c, cloak, Ink.Alpha(Lobby.BrassLight, 0.85f), 3);
        // folds of the cloak
        foreach (float x in new[] { 100f, 150f, 200f })
        {
            Draw.Line(c, x, 220, x + (x - 150) * 0.5f, 440, Ink.Alpha(Ink.Darker(Cloak, 0.4f), 0.8f), 4);
        }

        using (var hollow = Draw.Oval(150, 96, 36, 44)) { Draw.Fill(c, hollow, Ink.Rgb(0x151A38)); }
        foreach (float x in new[] { 136f, 164f })
        {
            Draw.Glow(c, x, 96, 16, Lobby.Lamp, 0.9f);
            Draw.Circle(c, x, 96, 4, Lobby.Moon);
        }

        Draw.Circle(c, 150, 186, 20, Lobby.Brass);
        Draw.Ring(c, 150, 186, 20, Lobby.BrassDark, 3);
        using (var glass = Draw.Poly((139, 173), (161, 173), (153, 186), (161, 199), (139, 199), (147, 186))) { Draw.Fill(c, glass, Lobby.Paper); }
        // a gloved hand holding out a small brass key
        using (var hand = Draw.Oval(228, 270, 16, 14)) { Draw.Part(c, hand, Ink.Rgb(0x3A2A44), 2.5f); }
        Items.Key(c, 252, 262, 0.5f, Lobby.Brass, Lobby.Coral);
    }

    private static void Morning(SKCanvas c)
    {
        Sky(c, PanelWidth, 600, Ink.Rgb(0x4A5A9A), Ink.Rgb(0xF6B07A));
        using (var low = new SKPath())
        {
            low.AddRect(new SKRect(0, 440, PanelWidth, 600));
            Draw.Fill(c, low, Ink.Alpha(Warm, 0f), Warm);
        }

        Stars(c, PanelWidth, 120, 10, 73, 0.3f);

        // the strings across the sky, with a wooden peg where each card hangs
        for (int row = 0; row < Strings.Length; row++)
        {
            using var line = new SKPath();
            line.MoveTo(-10, StringY(row, -10));
            for (float x = 0; x <= PanelWidth + 10; x += 20)
            {
                line.LineTo(x, StringY(row, x));
            }

            Draw.Stroke(c, line, Ink.Rgb(0x5A3A4E), 3);
            foreach (float x in Pegs[row])
            {
                float y = StringY(row, x);
                using var peg = Draw.RRect(x - 6, y - 12, 12, 26, 4);
                Draw.Body(c, peg, Lobby.WoodLight, 2);
            }

            // paper flags between the cards
            for (float x = 40; x < PanelWidth; x += 173)
            {
                float y = StringY(row, x);
                using var flag = Draw.Poly((x - 12, y), (x + 12, y), (x, y + 22));
                Draw.Fill(c, flag, row == 0 ? Lobby.Coral : Lobby.TealLight);
            }
        }
    }

    /// <summary>What stands in front of the rising sun: the sea below the horizon, the railing and the roof tiles.</summary>
    private static void MorningFront(SKCanvas c)
    {
        c.Translate(0, -Horizon);
        Sea(c, PanelWidth, Horizon, 700, Ink.Rgb(0xE7A27A), Ink.Rgb(0x5A6AA0), 370, Ink.Rgb(0xFFF1C1));
        // the roof: a brass railing, then tiles
        using (var roof = new SKPath())
        {
            roof.AddRect(new SKRect(0, 700, PanelWidth, PanelHeight));
            Draw.Fill(c, roof, Ink.Mix(Lobby.Plum, Warm, 0.2f), Lobby.PlumDark);
        }

        for (int y = 724; y < PanelHeight; y += 36)
        {
            Draw.Line(c, 0, y, PanelWidth, y, Ink.Alpha(Lobby.InkLine, 0.3f), 3);
        }

        Draw.Line(c, 0, 640, PanelWidth, 640, Lobby.Brass, 8);
        for (int x = 20; x < PanelWidth; x += 50)
        {
            Draw.Line(c, x, 640, x, 704, Lobby.BrassDark, 6);
        }

        Draw.Line(c, 0, 700, PanelWidth, 700, Lobby.BrassDark, 6);
    }
}
