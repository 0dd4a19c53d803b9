using SkiaSharp;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>
/// The album's two ending pictures, shown in its large view (600 x 800): dawn over Zeto, and the
/// great clock striking again, drawn with the ending's pieces.
/// </summary>
internal static class AlbumEndingArt
{
    public const string Dir = "sprites/album/";
    public const int Width = 600;
    public const int Height = 800;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "dawn_over_zeto.png", Width, Height, p => Framed(p.Canvas, DawnOverZeto));
        w.Png(Dir + "clock_strikes_again.png", Width, Height, p => Framed(p.Canvas, ClockStrikesAgain));
    }

    private static void Framed(SKCanvas c, Action<SKCanvas> paint)
    {
        using var frame = Draw.RRect(0, 0, Width, Height, 40);
        c.Save();
        c.ClipPath(frame, antialias: true);
        paint(c);
        c.Restore();
        Draw.Outline(c, frame, Lobby.Brass, 10);
    }

    /// <summary>The sun lifting out of the sea behind the hotel; Mio waves from the shore.</summary>
    private static void DawnOverZeto(SKCanvas c)
    {
        Sky(c, Width, 520, Ink.Rgb(0x3E4C8E), Ink.Rgb(0xF6B07A));
        Stars(c, Width, 160, 14, 61, 0.35f);
        Draw.Glow(c, 490, 470, 260, Ink.Rgb(0xFFE3A0), 0.75f);
        Draw.Circle(c, 490, 478, 58, Ink.Rgb(0xFFF1C1));
        Sea(c, Width, 480, Height, Ink.Rgb(0xE7A27A), Ink.Rgb(0x4A5A96), 490, Ink.Rgb(0xFFF1C1));
        using (var shore = Draw.SoftPoly(30, (-20, 600), (120, 560), (460, 548), (640, 600), (640, 820), (-20, 820)))
        {
            Draw.Fill(c, shore, Ink.Rgb(0x8A5A6A), Ink.Rgb(0x4A2E40));
        }

        Hotel(c, 300, 596, 0.6f, lit: false, Ink.Rgb(0xF6DEC0), 5, 0);
        foreach (var (x, y) in new[] { (110f, 180f), (160f, 140f), (190f, 200f), (480f, 120f) })
        {
            using var gull = new SKPath();
            gull.MoveTo(x - 18, y);
            gull.QuadTo(x - 9, y - 10, x, y);
            gull.QuadTo(x + 9, y - 10, x + 18, y);
            Draw.Stroke(c, gull, Ink.Rgb(0x5A3A4E), 3);
        }

        Mio.Paint(c, 24, 500, 0.72f, MioLook.Waving);
        Draw.Sparkle(c, 540, 380, 14, Ink.Alpha(SKColors.White, 0.9f));
    }

    /// <summary>The great clock at dawn, its hands moving again, rings of sound spreading from it; Tama watches from the ledge.</summary>
    private static void ClockStrikesAgain(SKCanvas c)
    {
        Sky(c, Width, Height, Ink.Rgb(0x2A3266), Ink.Rgb(0xE89A7A));
        Stars(c, Width, 300, 24, 67, 0.45f);
        using (var tower = Draw.RRect(40, 120, 520, 760, 30))
        {
            Draw.Fill(c, tower, Ink.Rgb(0xE2CCA6), Ink.Rgb(0x9C8466));
            Draw.Outline(c, tower, Lobby.InkLine, 5);
        }

        for (int i = 0; i < 4; i++)
        {
            Draw.Ring(c, 300, 360, 230 + i * 48, Ink.Alpha(Lobby.BrassLight, 0.55f - i * 0.12f), 8 - i * 1.5f);
        }

        GreatClock(c, 300, 360, 200, Lobby.Cream);
        // five past five: the hands turning again
        ClockHand(c, 300, 360, 5 * 30 + 2.5f, 110, 24);
        ClockHand(c, 300, 360, 30, 165, 16);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6 + 0.26f;
            Draw.Sparkle(c, 300 + MathF.Cos(a) * 262, 360 + MathF.Sin(a) * 262, 14, Ink.Alpha(Lobby.Moon, 0.9f));
        }

        // the ledge with the bell rope, and the sun's first light along it
        using (var ledge = Draw.RRect(20, 640, 560, 40, 12)) { Draw.Body(c, ledge, Lobby.BrassDark, 4); }
        Draw.Glow(c, 520, 660, 160, Ink.Rgb(0xFFE3A0), 0.5f);
        using (var slot = Draw.RRect(250, 600, 100, 100, 50))
        {
            Draw.Fill(c, slot, Ink.Rgb(0x3A2A44), Ink.Rgb(0x23182C));
            Draw.Outline(c, slot, Lobby.Brass, 6);
        }

        Draw.Glow(c, 300, 650, 70, Lobby.Lamp, 0.9f);
        Draw.Circle(c, 300, 650, 30, Lobby.BrassLight);
        Draw.Circle(c, 291, 640, 9, Ink.Alpha(SKColors.White, 0.8f));
        Mio.Paint(c, 40, 560, 0.58f, MioLook.Waving);
    }

    /// <summary>One of the story's hands (drawn on a square about the axle), placed on the clock at an angle from twelve.</summary>
    private static void ClockHand(SKCanvas c, float cx, float cy, float degrees, float length, float width)
    {
        c.Save();
        c.Translate(cx - HandSize / 2f, cy - HandSize / 2f);
        c.RotateDegrees(degrees, HandSize / 2f, HandSize / 2f);
        Hand(c, length, width, Lobby.PlumDark);
        c.Restore();
    }
}
