using SkiaSharp;
using GF = Zeto.ContentGen.Art.GuestFloors;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>
/// Chapter 2's introduction, in the guest floors' palette: the lift hall with its floor dial, the
/// fourth-floor corridor with the doors of the chapter's rooms (404, the twins' 405, the
/// honeymoon 406, the music room 409, the stairs to the corridor of doors on 5F), and door 404
/// with Tama waiting in front of it.
/// </summary>
internal static class IntroChapter2Art
{
    public const string Dir = "sprites/story/intro2/";
    public const int CorridorWidth = 1440;
    public const int NeedleSize = 240;

    /// <summary>Door centres along the corridor picture, in pixels: 404, 405, 406, 409, the stairs.</summary>
    public static readonly float[] Doors = [150, 440, 730, 1020, 1300];

    /// <summary>The dial's marks, in degrees clockwise from straight up: the basement, then floors 1-4.</summary>
    public static readonly float[] DialMarks = [-72, -36, 0, 36, 72];

    private const float DoorTop = 320;
    private const float FloorTop = 720;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "lift.png", PanelWidth, PanelHeight, p => Lift(p.Canvas));
        w.Png(Dir + "needle.png", NeedleSize, NeedleSize, p => Needle(p.Canvas));
        w.Png(Dir + "corridor.png", CorridorWidth, PanelHeight, p => Corridor(p.Canvas));
        w.Png(Dir + "door404.png", PanelWidth, PanelHeight, p => Door404(p.Canvas));
        w.Png(Dir + "tama.png", 300, 300, p => Stage05BoilerRoom.Tama(p.Canvas, 0, 0, 0.75f, lookBack: true));
    }

    private static void Lift(SKCanvas c)
    {
        GuestRoomKit.Walls(c, 560, 740);
        GuestRoomKit.WallLamp(c, 90, 330);
        GuestRoomKit.WallLamp(c, 630, 330);

        // the brass surround and its two doors, closed, with a fan of deco lines
        using (var surround = Draw.RRect(180, 300, 360, 446, 14)) { Draw.Body(c, surround, GF.BrassDark, 5); }
        using (var inner = Draw.RRect(196, 316, 328, 426, 8)) { Draw.Fill(c, inner, GF.InkLine); }
        foreach (float left in new[] { 200f, 362f })
        {
            using var leaf = Draw.RRect(left, 320, 158, 420, 6);
            Draw.FillH(c, leaf, Ink.Mix(GF.SteelLight, GF.BrassLight, 0.35f), Ink.Mix(GF.Steel, GF.BrassDark, 0.3f));
            Draw.Outline(c, leaf, GuestRoomKit.Edge(GF.Steel), 3);
            float edge = left < 300 ? left + 158 : left;
            for (int i = 0; i < 5; i++)
            {
                Draw.Line(c, edge, 380, left + 20 + i * 30, 340, Ink.Alpha(GF.BrassDark, 0.45f), 2.5f);
                Draw.Line(c, edge, 680, left + 20 + i * 30, 720, Ink.Alpha(GF.BrassDark, 0.45f), 2.5f);
            }

            using var panel = Draw.RRect(left + 26, 420, 106, 200, 8);
            Draw.Outline(c, panel, Ink.Alpha(GF.BrassDark, 0.55f), 3);
        }

        Draw.Line(c, 360, 320, 360, 740, GF.InkLine, 4);

        // the floor dial above the doors; its needle is a picture of its own
        const float cx = 360, cy = 245, r = 110;
        using (var fan = new SKPath())
        {
            fan.AddArc(new SKRect(cx - r - 14, cy - r - 14, cx + r + 14, cy + r + 14), 180, 180);
            fan.Close();
            Draw.Body(c, fan, GF.BrassDark, 4);
        }

        using (var face = new SKPath())
        {
            face.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180);
            face.Close();
            Draw.Fill(c, face, GF.Paper, GF.Cream);
        }

        for (int i = 0; i < DialMarks.Length; i++)
        {
            float a = DialMarks[i] * MathF.PI / 180f;
            float mx = cx + MathF.Sin(a) * r * 0.74f, my = cy - MathF.Cos(a) * r * 0.74f;
            Draw.Line(c, cx + MathF.Sin(a) * r * 0.9f, cy - MathF.Cos(a) * r * 0.9f, cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r,
                GF.RosewoodDark, 4);
            if (i == 0)
            {
                // the basement: the boiler room's red dot
                Draw.Circle(c, mx, my, 8, GF.Coral);
            }
            else
            {
                GuestRoomKit.Digit(c, i, mx - 9, my - 15, 30, i == 4 ? GF.Coral : GF.RosewoodDark, 5);
            }
        }

        Draw.Circle(c, cx, cy, 14, GF.BrassDark);
        using (var sill = Draw.RRect(cx - r - 24, cy + 2, 2 * r + 48, 18, 6)) { Draw.Body(c, sill, GF.Brass, 3); }

        // the call buttons beside the doors, the up arrow lit
        using (var plate = Draw.RRect(574, 440, 56, 120, 12)) { Draw.Body(c, plate, GF.Brass, 3); }
        Draw.Glow(c, 602, 476, 40, GF.Lamp, 0.6f);
        Draw.Circle(c, 602, 476, 16, GF.Lamp);
        using (var up = Draw.Poly((602, 466), (612, 482), (592, 482))) { Draw.Fill(c, up, GF.Coral); }
        Draw.Circle(c, 602, 526, 16, GF.PanelShade);
        using (var down = Draw.Poly((592, 520), (612, 520), (602, 536))) { Draw.Fill(c, down, Ink.Alpha(GF.InkLine, 0.5f)); }
    }

    /// <summary>The dial's needle, pointing up from the picture's centre so a node's rotation turns it on the dial's pin.</summary>
    private static void Needle(SKCanvas c)
    {
        const float cx = NeedleSize / 2f, cy = NeedleSize / 2f;
        using var p = Draw.SoftPoly(3, (cx - 7, cy + 14), (cx - 3, cy - 70), (cx, cy - 92), (cx + 3, cy - 70), (cx + 7, cy + 14));
        Draw.Shadow(c, p, 4, Ink.Alpha(GF.InkLine, 0.4f));
        Draw.Fill(c, p, GF.Coral, Ink.Darker(GF.Coral, 0.25f));
        Draw.Outline(c, p, Ink.Mix(GF.Coral, GF.InkLine, 0.6f), 2.5f);
        Draw.Circle(c, cx, cy, 12, GF.Brass);
        Draw.Circle(c, cx, cy, 5, GF.RosewoodDark);
    }

    private static void Corridor(SKCanvas c)
    {
        GuestRoomKit.Walls(c, 560, FloorTop);
        // a long red runner down the middle of the carpet
        using (var runner = Draw.RRect(-20, 790, CorridorWidth + 40, 70, 0))
        {
            Draw.Fill(c, runner, Ink.Mix(GF.CarpetRed, GF.Lamp, 0.1f), Ink.Darker(GF.CarpetRed, 0.2f));
        }

        Draw.Line(c, 0, 798, CorridorWidth, 798, Ink.Alpha(GF.Brass, 0.5f), 3);
        Draw.Line(c, 0, 852, CorridorWidth, 852, Ink.Alpha(GF.Brass, 0.5f), 3);

        for (int i = 0; i < Doors.Length - 1; i++)
        {
            GuestRoomKit.WallLamp(c, (Doors[i] + Doors[i + 1]) / 2, 250);
        }

        int[][] numbers = [[4, -1, 4], [4, 0, 5], [4, 0, 6], [4, 0, 9]];
        SKColor[] paints = [GF.Rosewood, GF.Lilac, GF.Rose, GF.RosewoodDark];
        for (int i = 0; i < numbers.Length; i++)
        {
            float x = Doors[i];
            Place(c, x - 95, DoorTop, () => GuestRoomKit.Door(c, 190, FloorTop - DoorTop, false, paints[i]));
            Place(c, x - 70, 236, () => GuestRoomKit.NumberPlate(c, 140, 60, numbers[i]));
        }

        // 404, the room that isn't there: a haze over its door
        Draw.Glow(c, Doors[0], 500, 150, GF.LilacLight, 0.35f);

        // 405: the twins wait either side of their door, mirror images of one another
        Stage07TwinsSuite.Twin(c, Doors[1] - 170, FloorTop - 212, 0.53f, rin: true, waving: true);
        Stage07TwinsSuite.Twin(c, Doors[1] + 54, FloorTop - 212, 0.53f, rin: false, waving: true);

        // 406: a garland of hearts over the honeymoon door, petals on the carpet
        for (int k = 0; k < 5; k++)
        {
            float hx = Doors[2] - 80 + k * 40, hy = 312 + (k % 2) * 8;
            Heart(c, hx, hy, 12, k % 2 == 0 ? GF.Rose : GF.Coral);
        }

        var rng = new Random(406);
        for (int k = 0; k < 9; k++)
        {
            using var petal = Draw.Oval(Doors[2] - 120 + (float)rng.NextDouble() * 240, 740 + (float)rng.NextDouble() * 40, 9, 5);
            Draw.Fill(c, petal, Ink.Alpha(GF.Rose, 0.85f));
        }

        // 409: the music room, its notes drifting out faded, one of them broken (a voice lost)
        Note(c, Doors[3] + 110, 420, 14, Ink.Alpha(GF.Paper, 0.7f));
        Note(c, Doors[3] + 150, 350, 11, Ink.Alpha(GF.Paper, 0.5f));
        Note(c, Doors[3] - 130, 380, 12, Ink.Alpha(GF.Paper, 0.45f));
        Draw.Line(c, Doors[3] + 134, 326, Doors[3] + 170, 372, Ink.Alpha(GF.Coral, 0.6f), 3);

        // the end of the corridor: an arch onto the stairs up to the fifth floor
        float sx = Doors[4];
        using (var arch = new SKPath())
        {
            arch.MoveTo(sx - 110, FloorTop);
            arch.LineTo(sx - 110, 380);
            arch.ArcTo(new SKRect(sx - 110, 270, sx + 110, 490), 180, 180, false);
            arch.LineTo(sx + 110, FloorTop);
            arch.Close();
            Draw.Body(c, arch, GF.RosewoodDark, 5);
        }

        using (var opening = new SKPath())
        {
            opening.MoveTo(sx - 90, FloorTop);
            opening.LineTo(sx - 90, 390);
            opening.ArcTo(new SKRect(sx - 90, 290, sx + 90, 490), 180, 180, false);
            opening.LineTo(sx + 90, FloorTop);
            opening.Close();
            Draw.Fill(c, opening, GF.Lamp, Ink.Mix(GF.Dusk, GF.CarpetRed, 0.3f));
            c.Save();
            c.ClipPath(opening, antialias: true);
            for (int s = 0; s < 8; s++)
            {
                float y = FloorTop - s * 40;
                using var step = Draw.RRect(sx - 90 + s * 14, y - 40, 200, 40, 2);
                Draw.Fill(c, step, Ink.Mix(GF.CarpetRed, GF.Lamp, s * 0.07f), Ink.Darker(GF.CarpetRed, 0.3f));
                Draw.Line(c, sx - 90 + s * 14, y - 40, sx + 110, y - 40, Ink.Alpha(GF.BrassLight, 0.6f), 3);
            }

            c.Restore();
        }

        Place(c, sx - 45, 200, () => GuestRoomKit.NumberPlate(c, 90, 60, [5]));
        using (var arrow = Draw.SoftPoly(4, (sx + 60, 198), (sx + 84, 228), (sx + 68, 228), (sx + 68, 256), (sx + 52, 256), (sx + 52, 228), (sx + 36, 228)))
        {
            Draw.Fill(c, arrow, GF.Brass);
        }
    }

    private static void Door404(SKCanvas c)
    {
        GuestRoomKit.Walls(c, 560, 740);
        GuestRoomKit.WallLamp(c, 100, 260);
        GuestRoomKit.WallLamp(c, 620, 260);
        Place(c, 200, 180, () => GuestRoomKit.Door(c, 320, 560, false, GF.Rosewood));
        Place(c, 250, 70, () => GuestRoomKit.NumberPlate(c, 220, 90, [4, -1, 4]));
        Draw.Glow(c, 360, 460, 260, GF.LilacLight, 0.3f);
        // the do-not-disturb card on the lever
        Draw.Line(c, 462, 470, 478, 500, GF.BrassDark, 3);
        using (var card = Draw.RRect(446, 500, 64, 110, 10)) { Draw.Body(c, card, GF.Paper, 3); }
        Draw.Circle(c, 478, 514, 6, GF.Dusk);
        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, 458, 544 + i * 18, 498, 544 + i * 18, Ink.Alpha(GF.Dusk, 0.6f), 4);
        }
    }

    private static void Place(SKCanvas c, float x, float y, Action draw)
    {
        c.Save();
        c.Translate(x, y);
        draw();
        c.Restore();
    }

    private static void Heart(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(x, y + r * 1.1f);
        p.CubicTo(x - r * 1.6f, y - r * 0.2f, x - r * 0.7f, y - r * 1.3f, x, y - r * 0.4f);
        p.CubicTo(x + r * 0.7f, y - r * 1.3f, x + r * 1.6f, y - r * 0.2f, x, y + r * 1.1f);
        p.Close();
        Draw.Fill(c, p, color);
        Draw.Outline(c, p, Ink.Alpha(GF.InkLine, 0.5f), 1.5f);
    }

    /// <summary>A quaver: head at (x, y) of radius r, stem and flag.</summary>
    private static void Note(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using (var head = Draw.Oval(x, y, r * 1.2f, r * 0.9f)) { Draw.Fill(c, head, color); }
        Draw.Line(c, x + r * 1.05f, y, x + r * 1.05f, y - r * 3.6f, color, r * 0.3f);
        using var flag = new SKPath();
        flag.MoveTo(x + r * 1.05f, y - r * 3.6f);
        flag.QuadTo(x + r * 2.4f, y - r * 2.6f, x + r * 1.9f, y - r * 1.6f);
        Draw.Stroke(c, flag, color, r * 0.3f);
    }
}
