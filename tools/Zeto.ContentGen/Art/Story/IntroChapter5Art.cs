using SkiaSharp;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>
/// Chapter 5's introduction, in the clockwork-and-roof palette (brass, iron, gears, night sky):
/// the gear hall under the roof whose wheels are pictures of their own (so they can turn), Kinji's
/// open toolbox, and the back of the great clock's glass face against the night.
/// </summary>
internal static class IntroChapter5Art
{
    public const string Dir = "sprites/story/intro5/";

    /// <summary>Axle centres on the gear hall picture, in pixels: the big wheel, the middle one, the small one.</summary>
    public static readonly (float X, float Y)[] Axles = [(250, 420), (548, 318), (548, 503)];

    /// <summary>The great clock's face on the clock-back picture: centre and radius, in pixels.</summary>
    public const float FaceX = 360, FaceY = 400, FaceRadius = 300;

    public const int BigGear = 440;
    public const int MidGear = 260;
    public const int SmallGear = 160;

    private static readonly SKColor InkLine = Ink.Rgb(0x1A1C28);
    private static readonly SKColor Iron = Ink.Rgb(0x3A3E4A);
    private static readonly SKColor IronLight = Ink.Rgb(0x5E6476);
    private static readonly SKColor Beam = Ink.Rgb(0x2A2C36);
    private static readonly SKColor Brass = Lobby.Brass;
    private static readonly SKColor BrassDark = Lobby.BrassDark;
    private static readonly SKColor Copper = Ink.Rgb(0xC8763E);
    private static readonly SKColor SkyTop = Ink.Rgb(0x0E1230);
    private static readonly SKColor SkyLow = Ink.Rgb(0x2A3466);
    private static readonly SKColor Dawn = Ink.Rgb(0xF6B07A);
    private static readonly SKColor Wood = Ink.Rgb(0x6A4A34);
    private static readonly SKColor WoodDark = Ink.Rgb(0x3E2A20);

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "gearhall.png", PanelWidth, PanelHeight, p => GearHall(p.Canvas));
        w.Png(Dir + "gear_big.png", BigGear, BigGear, p => Gear(p.Canvas, BigGear / 2f, BigGear / 2f, BigGear / 2f - 6, 24, Brass, 6));
        w.Png(Dir + "gear_mid.png", MidGear, MidGear, p => Gear(p.Canvas, MidGear / 2f, MidGear / 2f, MidGear / 2f - 5, 14, Ink.Mix(Brass, Copper, 0.5f), 5));
        w.Png(Dir + "gear_small.png", SmallGear, SmallGear, p => Gear(p.Canvas, SmallGear / 2f, SmallGear / 2f, SmallGear / 2f - 4, 10, Ink.Lighter(Brass, 0.15f)));
        w.Png(Dir + "toolbox.png", PanelWidth, PanelHeight, p => Toolbox(p.Canvas));
        w.Png(Dir + "clockback.png", PanelWidth, PanelHeight, p => ClockBack(p.Canvas));
        w.Png(Dir + "stars.png", PanelWidth, 420, p => Twinkle(p.Canvas));
        w.Png(Dir + "dawn_glow.png", PanelWidth, PanelHeight, p => DawnGlow(p.Canvas));
    }

    // ---------------------------------------------------------------- the gear hall

    private static void GearHall(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, Ink.Darker(Iron, 0.55f), Ink.Darker(Iron, 0.2f));

        // the roof's rafters meeting overhead, and a round window of stars
        using (var window = Draw.Oval(600, 110, 80, 80))
        {
            Draw.Fill(c, window, SkyTop, SkyLow);
            c.Save();
            c.ClipPath(window, antialias: true);
            Stars(c, 720, 220, 30, 521, 0.8f);
            c.Restore();
            Draw.Outline(c, window, IronLight, 10);
        }

        Draw.Line(c, 520, 110, 680, 110, IronLight, 5);
        Draw.Line(c, 600, 30, 600, 190, IronLight, 5);
        Draw.Glow(c, 600, 110, 200, Ink.Rgb(0x8090D0), 0.18f);
        foreach (var (x0, x1) in new[] { (-40f, 420f), (760f, 300f) })
        {
            Draw.Line(c, x0, 260, x1, -20, Beam, 34);
            Draw.Line(c, x0, 260, x1, -20, Ink.Alpha(IronLight, 0.3f), 4);
        }

        Draw.Line(c, 0, 200, PanelWidth, 200, Beam, 26);
        for (float x = 30; x < PanelWidth; x += 70)
        {
            Draw.Circle(c, x, 200, 5, IronLight);
        }

        // far-off gears in the dark, painted flat
        Gear(c, 90, 700, 120, 16, Ink.Alpha(Ink.Mix(Brass, Iron, 0.7f), 0.7f), 5);
        Gear(c, 660, 740, 90, 12, Ink.Alpha(Ink.Mix(Brass, Iron, 0.7f), 0.7f), 4);
        Gear(c, 400, 120, 60, 10, Ink.Alpha(Ink.Mix(Brass, Iron, 0.75f), 0.7f));

        // the iron frame the wheels turn in, and their axles
        using (var frame = Draw.RRect(120, 250, 560, 24, 6)) { Draw.Body(c, frame, Iron, 4); }
        Draw.Line(c, 140, 270, 140, 820, Iron, 22);
        Draw.Line(c, 660, 270, 660, 820, Iron, 22);
        foreach (var (x, y) in Axles)
        {
            Draw.Line(c, x, y, x < 400 ? 140 : 660, y, IronLight, 12);
            Draw.Circle(c, x, y, 20, IronLight);
        }

        // a long drive shaft rising to the clock above
        Draw.Line(c, 548, 318, 548, 0, IronLight, 16);
        Draw.Line(c, 542, 318, 542, 0, Ink.Alpha(SKColors.White, 0.15f), 3);

        // the floor of planks and a hatch in it, the way up from below
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 800, PanelWidth, PanelHeight));
            Draw.Fill(c, floor, Wood, WoodDark);
        }

        for (float x = 0; x < PanelWidth; x += 90)
        {
            Draw.Line(c, x, 800, x - 30, PanelHeight, Ink.Alpha(InkLine, 0.45f), 2);
        }

        using (var hatch = Draw.RRect(280, 830, 180, 60, 6))
        {
            Draw.Fill(c, hatch, Ink.Rgb(0xFFD98A), Ink.Rgb(0xB07A3A));
            Draw.Outline(c, hatch, InkLine, 4);
        }

        Draw.Glow(c, 370, 860, 150, Lobby.Lamp, 0.35f);
        RoomKit.Vignette(c, 0.4f);
    }

    // ---------------------------------------------------------------- Kinji's toolbox

    private static void Toolbox(SKCanvas c)
    {
        // planks seen from above, lantern light in a pool
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 0, PanelWidth, PanelHeight));
            Draw.Fill(c, floor, Wood, WoodDark);
        }

        for (float y = 0; y < PanelHeight; y += 110)
        {
            Draw.Line(c, 0, y, PanelWidth, y, Ink.Alpha(InkLine, 0.5f), 3);
            for (float x = (y / 110 % 2) * 180; x < PanelWidth; x += 360)
            {
                Draw.Line(c, x, y, x, y + 110, Ink.Alpha(InkLine, 0.35f), 2);
                Draw.Circle(c, x + 12, y + 14, 3, Ink.Alpha(InkLine, 0.5f));
            }
        }

        Draw.Glow(c, 360, 430, 420, Lobby.Lamp, 0.35f);

        // the open box: a lid standing up behind, trays of tools in front
        using (var lid = Draw.RRect(110, 110, 500, 220, 18))
        {
            Draw.Fill(c, lid, Ink.Rgb(0x8E2F45), Ink.Rgb(0x5E1E30));
            Draw.Outline(c, lid, InkLine, 5);
        }

        // the hourglass mark painted on the lid, and a name tag
        using (var glass = Draw.Poly((330, 160), (390, 160), (366, 214), (390, 268), (330, 268), (354, 214))) { Draw.Fill(c, glass, Ink.Alpha(Lobby.Paper, 0.85f)); }
        Draw.Circle(c, 360, 214, 62, Ink.Alpha(Brass, 0f));
        Draw.Ring(c, 360, 214, 66, Ink.Alpha(Brass, 0.8f), 5);
        using (var tag = Draw.RRect(150, 140, 110, 44, 8)) { Draw.Part(c, tag, Lobby.Paper, 2.5f); }
        Draw.Line(c, 166, 162, 244, 162, Ink.Alpha(InkLine, 0.6f), 4);

        using (var box = Draw.RRect(90, 330, 540, 420, 22)) { Draw.Body(c, box, Ink.Rgb(0x8E2F45), 5); }
        using (var tray = Draw.RRect(120, 360, 480, 360, 14)) { Draw.Fill(c, tray, Ink.Rgb(0x3A2430), Ink.Rgb(0x2A1A22)); }
        Draw.Line(c, 120, 540, 600, 540, Ink.Rgb(0x5E1E30), 10);
        Draw.Line(c, 360, 360, 360, 540, Ink.Rgb(0x5E1E30), 10);

        // left compartment: screwdrivers and tweezers
        for (int i = 0; i < 4; i++)
        {
            float y = 390 + i * 36;
            using var handle = Draw.RRect(140, y, 80, 24, 10);
            Draw.Body(c, handle, i % 2 == 0 ? Lobby.Teal : Lobby.Coral, 2.5f);
            Draw.Line(c, 220, y + 12, 330 - i * 12, y + 12, Lobby.SteelLight, 6);
        }

        // right compartment: springs, screws and a jeweller's loupe
        for (int i = 0; i < 3; i++)
        {
            float x = 400 + i * 40;
            for (int k = 0; k < 6; k++)
            {
                Draw.Ring(c, x, 400 + k * 10, 10, Ink.Alpha(Lobby.SteelLight, 0.85f), 2.5f);
            }
        }

        for (int i = 0; i < 7; i++)
        {
            Draw.Circle(c, 530 + (i % 3) * 18, 400 + (i / 3) * 20, 5, Brass);
        }

        using (var loupe = Draw.RRect(400, 480, 70, 40, 16)) { Draw.Body(c, loupe, Iron, 3); }
        Draw.Circle(c, 470, 500, 16, Ink.Alpha(Lobby.Ice, 0.7f));
        // bottom tray: a spread of little gears, one space empty
        float[] gx = [160, 250, 340, 430, 520];
        for (int i = 0; i < gx.Length; i++)
        {
            if (i == 3)
            {
                using var gap = Draw.Oval(gx[i], 630, 36, 36);
                Draw.Outline(c, gap, Ink.Alpha(Brass, 0.5f), 3);
                continue;
            }

            Gear(c, gx[i], 630, 34 - i % 2 * 6, 9 + i, i % 2 == 0 ? Brass : Copper);
        }

        // the lantern at the side and a page of drawings
        using (var lantern = Draw.RRect(620, 90, 70, 100, 14)) { Draw.Body(c, lantern, Iron, 4); }
        using (var flame = Draw.RRect(636, 112, 38, 56, 12)) { Draw.Fill(c, flame, Lobby.Moon, Lobby.Lamp); }
        Draw.Glow(c, 655, 140, 120, Lobby.Lamp, 0.5f);
        c.Save();
        c.RotateDegrees(-10, 130, 820);
        using (var page = Draw.RRect(40, 770, 200, 130, 6)) { Draw.Part(c, page, Lobby.Paper, 2.5f); }
        Gear(c, 100, 830, 30, 10, Ink.Alpha(Ink.Rgb(0x3A3A5E), 0.0f));
        Draw.Ring(c, 100, 830, 30, Ink.Alpha(Ink.Rgb(0x3A3A5E), 0.7f), 2);
        Draw.Ring(c, 160, 850, 20, Ink.Alpha(Ink.Rgb(0x3A3A5E), 0.7f), 2);
        Draw.Line(c, 60, 880, 210, 880, Ink.Alpha(Ink.Rgb(0x3A3A5E), 0.6f), 2);
        c.Restore();
        RoomKit.Vignette(c, 0.4f);
    }

    // ---------------------------------------------------------------- the back of the great clock

    private static void ClockBack(SKCanvas c)
    {
        Sky(c, PanelWidth, PanelHeight, SkyTop, SkyLow);
        Stars(c, PanelWidth, 900, 70, 523, 0.55f);
        // the town's lights far below along the shore
        using (var land = Draw.SoftPoly(20, (-20, 800), (200, 770), (520, 780), (740, 760), (740, 920), (-20, 920)))
        {
            Draw.Fill(c, land, Ink.Rgb(0x1A1E3A), Ink.Rgb(0x10122A));
        }

        var rng = new Random(525);
        for (int i = 0; i < 24; i++)
        {
            Draw.Circle(c, (float)rng.NextDouble() * 720, 800 + (float)rng.NextDouble() * 60, 2.5f, Ink.Alpha(Lobby.Lamp, 0.8f));
        }

        // the round frame of the clock room, iron, with the glass face inside it
        const float cx = FaceX, cy = FaceY, r = FaceRadius;
        using (var room = new SKPath())
        {
            room.AddRect(new SKRect(0, 0, PanelWidth, PanelHeight));
            room.AddCircle(cx, cy, r + 30);
            room.FillType = SKPathFillType.EvenOdd;
            Draw.Fill(c, room, Ink.Darker(Iron, 0.3f), Ink.Darker(Iron, 0.6f));
        }

        Draw.Ring(c, cx, cy, r + 26, IronLight, 14);
        using (var glass = Draw.Oval(cx, cy, r, r)) { Draw.Fill(c, glass, Ink.Alpha(Lobby.Cream, 0.22f), Ink.Alpha(Lobby.Cream, 0.1f)); }
        Draw.Ring(c, cx, cy, r, BrassDark, 12);
        // hour marks seen from behind, and the spokes holding the glass
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            Draw.Line(c, cx + MathF.Sin(a) * r * 0.8f, cy - MathF.Cos(a) * r * 0.8f, cx + MathF.Sin(a) * r * 0.93f, cy - MathF.Cos(a) * r * 0.93f,
                Ink.Alpha(Lobby.Paper, 0.55f), i % 3 == 0 ? 12 : 6);
        }

        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f + MathF.PI / 4f;
            Draw.Line(c, cx, cy, cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r, Ink.Alpha(Iron, 0.8f), 8);
        }

        // the hub the hands turn on, and the floor of the clock room
        Draw.Circle(c, cx, cy, 40, Iron);
        Draw.Ring(c, cx, cy, 40, IronLight, 5);
        using (var floor = Draw.RRect(0, 780, PanelWidth, 140, 0)) { Draw.Fill(c, floor, Ink.Darker(Wood, 0.3f), Ink.Darker(WoodDark, 0.3f)); }
        Draw.Line(c, 0, 780, PanelWidth, 780, Ink.Alpha(InkLine, 0.7f), 5);
        // the escapement's little wheel beside the hub
        Gear(c, 600, 690, 50, 12, Brass, 4);
        Gear(c, 120, 700, 40, 10, Copper);
    }

    /// <summary>A scatter of bright stars to lay over the sky and fade in and out.</summary>
    private static void Twinkle(SKCanvas c)
    {
        var rng = new Random(527);
        for (int i = 0; i < 16; i++)
        {
            float x = (float)rng.NextDouble() * 720, y = (float)rng.NextDouble() * 400;
            Draw.Sparkle(c, x, y, 8 + (float)rng.NextDouble() * 8, Ink.Alpha(Lobby.Moon, 0.9f));
            Draw.Glow(c, x, y, 16, Lobby.Moon, 0.5f);
        }
    }

    /// <summary>The first light of dawn low in the sky, seen through the clock's glass: a panel-sized picture to lay over the clock's back.</summary>
    private static void DawnGlow(SKCanvas c)
    {
        using var glass = Draw.Oval(FaceX, FaceY, FaceRadius - 6, FaceRadius - 6);
        c.Save();
        c.ClipPath(glass, antialias: true);
        using (var p = new SKPath())
        {
            p.AddRect(new SKRect(0, FaceY - 60, PanelWidth, FaceY + FaceRadius));
            Draw.Fill(c, p, Ink.Alpha(Dawn, 0f), Ink.Alpha(Dawn, 0.8f));
        }

        Draw.Glow(c, 480, FaceY + FaceRadius, 260, Ink.Rgb(0xFFD08A), 0.7f);
        c.Restore();
    }
}
