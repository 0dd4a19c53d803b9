/*
 * Renders each picture through its own painter, which Write hands to ContentWriter.Png with a file
 * name and a pixel size. The painters keep no state between them, so the pictures can be written
 * in any order. Inside a painter the order matters, because each shape covers what was drawn
 * before it. Two painters fill whole panels, backdrop included; the others paint no sky, only a
 * motif centred on a smaller canvas.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>The ending: the roof before dawn, the great clock and its glowing bullet, the clock striking again, the rising sun (the rest is in <see cref="EndingDawnArt"/>).</summary>
internal static class EndingArt
{
    /// <summary>
    /// EndingDawnArt takes its own Dir from this constant, so a change here moves its pictures too.
    /// </summary>
    public const string Dir = "sprites/story/ending/";

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "roof.png", PanelWidth, PanelHeight, p => Roof(p.Canvas));
        w.Png(Dir + "clock_dawn.png", PanelWidth, PanelHeight, p => ClockDawn(p.Canvas));
        w.Png(Dir + "bullet.png", 180, 180, p => Bullet(p.Canvas));
        w.Png(Dir + "strike.png", 720, 720, p => Strike(p.Canvas));
        w.Png(Dir + "sun.png", 260, 260, p => Sun(p.Canvas));
        w.Png(Dir + "mio_wave.png", Mio.Width, Mio.Height, p => Mio.Paint(p.Canvas, 0, 0, 1f, MioLook.Waving));
    }

    /// <summary>
    /// Tower and door both end at y 700, where the tiles begin, so moving one means moving the
    /// others. The railing comes after the tower and tiles so that it crosses in front of them.
    /// </summary>
    private static void Roof(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Ink.Rgb(0x141A3C), Ink.Rgb(0x5A4A8A));
        Stars(c, PanelWidth, 380, 50, 41, 0.6f);
        Moon(c, 120, 120, 30, Ink.Rgb(0x1A2046));
        // the tower rising from the roof, its clock at 3:33
        using (var tower = Draw.RRect(200, 140, 320, 560, 20)) { Draw.Body(c, tower, Ink.Rgb(0xCDB594), 5); }
        using (var cap = Draw.SoftPoly(12, (170, 150), (360, 40), (550, 150))) { Draw.Body(c, cap, Lobby.PlumDark, 5); }
        Draw.ClockFace(c, 360, 300, 110, Lobby.Cream, Lobby.Brass, 3, 33);
        using (var door = Draw.RRect(320, 560, 80, 140, 36)) { Draw.Body(c, door, Lobby.Wine, 4); }
        // roof tiles and the railing
        using (var roof = Draw.Poly((0, 700), (720, 700), (720, 900), (0, 900))) { Draw.Fill(c, roof, Lobby.Plum, Lobby.PlumDark); }
        // Five seams, at y 720 to 864; 900 is excluded as the roof's lower edge.
        for (int y = 720; y < 900; y += 36)
        {
            Draw.Line(c, 0, y, 720, y, Ink.Alpha(Lobby.InkLine, 0.3f), 3);
        }

        Draw.Line(c, 0, 660, 720, 660, Lobby.BrassDark, 8);
        for (int x = 20; x < 720; x += 50)
        {
            Draw.Line(c, x, 660, x, 710, Lobby.BrassDark, 6);
        }

        Mio.Paint(c, 30, 470, 0.95f, MioLook.Standing);
    }

    private static void ClockDawn(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Ink.Rgb(0x1B2148), Ink.Rgb(0x7A5A8E));
        Stars(c, PanelWidth, 300, 40, 43, 0.5f);
        using (var tower = Draw.RRect(70, 110, 580, 820, 30))
        {
            Draw.Fill(c, tower, Ink.Rgb(0xD9C39E), Ink.Rgb(0x9C8466));
            Draw.Outline(c, tower, Lobby.InkLine, 5);
        }

        // No hands are drawn on this face.
        GreatClock(c, 360, 400, 240, Lobby.Cream);
        // the slot under the face where the bullet sits
        using (var slot = Draw.RRect(300, 700, 120, 120, 60))
        {
            Draw.Fill(c, slot, Ink.Rgb(0x3A2A44), Ink.Rgb(0x23182C));
            Draw.Outline(c, slot, Lobby.Brass, 6);
        }
    }

    private static void Bullet(SKCanvas c)
    {
        Draw.Glow(c, 90, 90, 90, Lobby.Lamp, 0.9f);
        Draw.Circle(c, 90, 90, 40, Lobby.BrassLight);
        Draw.Ring(c, 90, 90, 40, Lobby.Brass, 6);
        Draw.Circle(c, 78, 76, 12, Ink.Alpha(SKColors.White, 0.8f));
    }

    /// <summary>Rings of sound and light spreading from the clock as it strikes.</summary>
    private static void Strike(SKCanvas c)
    {
        // Radii run 120, 190, 260, 330 while opacity falls from 0.7 to 0.25 and width from 10 to
        // 4. A fifth ring, at 400, would pass the canvas edge, 360 from the centre.
        for (int i = 0; i < 4; i++)
        {
            Draw.Ring(c, 360, 360, 120 + i * 70, Ink.Alpha(Lobby.BrassLight, 0.7f - i * 0.15f), 10 - i * 2);
        }

        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            Draw.Sparkle(c, 360 + MathF.Cos(a) * 320, 360 + MathF.Sin(a) * 320, 22, Ink.Alpha(Lobby.Moon, 0.9f));
        }
    }

    private static void Sun(SKCanvas c)
    {
        // The glow's radius is half the canvas, so a larger one would be cut off at the edges.
        Draw.Glow(c, 130, 130, 130, Ink.Rgb(0xFFE3A0), 0.9f);
        Draw.Circle(c, 130, 130, 56, Ink.Rgb(0xFFF1C1));
    }
}
