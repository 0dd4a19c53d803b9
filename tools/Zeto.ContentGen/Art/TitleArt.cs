/*
 * Paints the title picture in one pass and hands it to the content writer as a PNG. Paint works
 * from back to front: sky, then sea and shore, then the hotel, then Mio, and last a vignette that
 * darkens the edges over everything before it. The painters share no state but the canvas and a
 * few layout constants, so their order alone decides what covers what. Stars and lit windows come
 * from seeded random numbers, which keeps their layout the same from run to run on the same
 * runtime.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The title picture (720 x 1280): Hotel Zeto by the sea at night, its great clock stopped at
/// 3:33 in the tower, and Mio in the lit doorway's light at the lower right. The top is left calm
/// for the logo, the middle of the bottom for the start button.
/// </summary>
internal static class TitleArt
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>
    /// The horizon: Sky ends here and SeaAndShore begins here, so the two gradients meet without a
    /// gap.
    /// </summary>
    private const float Sea = 930f;
    /// <summary>
    /// The tower, spire, clock, door and awning hang from this x. The wings and their roofs use
    /// fixed numbers, so a new value here needs those changed too.
    /// </summary>
    private const float TowerX = 360f;
    /// <summary>
    /// With the dial's radius of 82 the clock spans y 388 to 552, between the tower's top at 360
    /// and its first window at 580.
    /// </summary>
    private const float ClockY = 470f;

    public static void Write(ContentWriter w) => w.Png("sprites/title/title.png", Width, Height, p => Paint(p.Canvas));

    private static void Paint(SKCanvas c)
    {
        Sky(c);
        SeaAndShore(c);
        Hotel(c);
        Mio.Paint(c, 470, 840, 0.98f, MioLook.Standing);
        Draw.Contact(c, 578, 1232, 80, 12, 0.45f);
        // Clear up to 55% of the 960 radius, 528 pixels from (360, 576), then darkening outwards.
        // A bottom corner lies about 791 away, 82% of the radius, and gets an alpha near 0.27.
        using var vignette = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.45f), Height * 0.75f,
            [Ink.Alpha(Lobby.InkLine, 0f), Ink.Alpha(Lobby.InkLine, 0.45f)], [0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = vignette };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    private static void Sky(SKCanvas c)
    {
        using (var sky = Draw.RRect(0, 0, Width, Sea, 0))
        {
            Draw.Fill(c, sky, Ink.Darker(Lobby.Night, 0.35f), Ink.Mix(Lobby.NightLight, Lobby.Plum, 0.35f));
        }

        // Each star takes four numbers in turn: x, y, radius, alpha. An extra draw in the loop
        // would move every later star.
        var rng = new Random(333);
        for (int i = 0; i < 90; i++)
        {
            float x = (float)rng.NextDouble() * Width;
            float y = (float)rng.NextDouble() * 640;
            float r = 0.8f + (float)rng.NextDouble() * 1.8f;
            Draw.Circle(c, x, y, r, Ink.Alpha(Lobby.Moon, 0.35f + (float)rng.NextDouble() * 0.5f));
        }

        Draw.Sparkle(c, 120, 300, 10, Ink.Alpha(Lobby.Moon, 0.9f));
        Draw.Sparkle(c, 610, 250, 8, Ink.Alpha(Lobby.Moon, 0.8f));
        Draw.Glow(c, 585, 120, 120, Lobby.Moon, 0.35f);
        Draw.Circle(c, 585, 120, 46, Lobby.Moon);
        // A disc in a sky tone, set 21 right and 12 up, cuts the moon to a crescent; it has to
        // match the gradient behind it.
        Draw.Circle(c, 606, 108, 40, Ink.Mix(Lobby.Night, Lobby.NightLight, 0.4f));

        // Thin clouds drifting across the tower.
        for (int i = 0; i < 3; i++)
        {
            // The bands step right by 260 and down by 46, the last running off the right edge at
            // 760. Hotel is painted later, so its tower covers the parts behind it.
            using var cloud = Draw.RRect(-60 + i * 260, 560 + i * 46, 300, 26, 13);
            Draw.Fill(c, cloud, Ink.Alpha(Lobby.PlumLight, 0.35f));
        }
    }

    private static void SeaAndShore(SKCanvas c)
    {
        using (var sea = Draw.RRect(0, Sea, Width, Height - Sea, 0))
        {
            Draw.Fill(c, sea, Ink.Mix(Lobby.Night, Lobby.Teal, 0.35f), Ink.Darker(Lobby.Night, 0.4f));
        }

        for (int i = 0; i < 9; i++)
        {
            float y = Sea + 20 + i * 26;
            // Starts cycle through three values and ends through two, so the glints repeat only
            // after six rows. The shore, painted next, covers the lowest ones.
            Draw.Line(c, 40 + (i % 3) * 60, y, 260 + (i % 2) * 80, y, Ink.Alpha(Lobby.Moon, 0.18f), 3);
        }

        // The promenade the hotel stands on, lit by its lamps.
        using (var shore = Draw.Poly((0, 1080), (Width, 1040), (Width, Height), (0, Height)))
        {
            Draw.Fill(c, shore, Ink.Mix(Lobby.Floor, Lobby.Plum, 0.3f), Lobby.FloorDark);
        }

        foreach (float x in new[] { 70f, 300f })
        {
            Draw.Line(c, x, 1075, x, 985, Lobby.InkLine, 6);
            Draw.Glow(c, x, 980, 60, Lobby.Lamp, 0.5f);
            Draw.Circle(c, x, 980, 11, Lobby.Lamp);
        }
    }

    private static void Hotel(SKCanvas c)
    {
        var wall = Ink.Mix(Lobby.Plum, Lobby.Night, 0.35f);

        // Two wings and the centre block with its clock tower.
        using (var body = Draw.RRect(60, 700, 600, 360, 10))
        {
            Draw.Shadow(c, body, 18, Ink.Alpha(Lobby.InkLine, 0.5f));
            Draw.Fill(c, body, Ink.Lighter(wall, 0.08f), Ink.Darker(wall, 0.2f));
            Draw.Outline(c, body, Lobby.InkLine, 4);
        }

        // The roofs stop at x 250 and 470, exactly the tower's sides; the tower follows them so
        // its outline covers both joints.
        using (var roofL = Draw.Poly((48, 706), (200, 640), (250, 640), (250, 706)))
        {
            Draw.Part(c, roofL, Lobby.Wine, 3);
        }

        using (var roofR = Draw.Poly((470, 706), (470, 640), (520, 640), (672, 706)))
        {
            Draw.Part(c, roofR, Lobby.Wine, 3);
        }

        using (var tower = Draw.RRect(TowerX - 110, 360, 220, 700, 8))
        {
            Draw.Fill(c, tower, Ink.Lighter(wall, 0.15f), Ink.Darker(wall, 0.15f));
            Draw.Outline(c, tower, Lobby.InkLine, 4);
        }

        using (var spire = Draw.Poly((TowerX - 124, 366), (TowerX, 250), (TowerX + 124, 366)))
        {
            Draw.Part(c, spire, Lobby.Wine, 4);
        }

        // A short finial: the game's name sits just above the spire.
        Draw.Line(c, TowerX, 252, TowerX, 240, Lobby.BrassDark, 5);
        Draw.Circle(c, TowerX, 238, 5, Lobby.Brass);

        // The great clock, stopped at 3:33.
        Draw.Glow(c, TowerX, ClockY, 150, Lobby.BrassLight, 0.32f);
        Draw.ClockFace(c, TowerX, ClockY, 82, Lobby.Cream, Lobby.Brass, 3, 33);

        var rng = new Random(404);
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 9; col++)
            {
                float x = 84 + col * 64;
                // x is a window's left edge. The open range 230 to 440 drops the columns at 276,
                // 340 and 404, leaving three windows on each side of the tower.
                if (x > TowerX - 130 && x < TowerX + 80)
                {
                    continue;
                }

                float y = 730 + row * 72;
                // Drawn after the skip, so dropped columns use up no random number; changing the
                // skipped range also changes which windows are lit.
                bool lit = rng.NextDouble() < 0.45;
                Window(c, x, y, lit);
            }
        }

        for (int row = 0; row < 4; row++)
        {
            // Rows 1 and 3 are lit. The last window ends at y 868, clear of the awning at 912.
            Window(c, TowerX - 24, 580 + row * 80, row % 2 == 1);
        }

        // The front door, open and lit.
        using (var doorway = Draw.RRect(TowerX - 48, 930, 96, 130, 44))
        {
            // The glow comes before the fill, so it spills onto the wall while the doorway stays
            // crisp.
            Draw.Glow(c, TowerX, 1010, 130, Lobby.Lamp, 0.45f);
            Draw.Fill(c, doorway, Lobby.Lamp, Ink.Mix(Lobby.Lamp, Lobby.Brass, 0.5f));
            Draw.Outline(c, doorway, Lobby.WoodDark, 6);
        }

        // Reaches down to y 938, over the top 8 pixels of the doorway, so it must be painted after
        // it.
        using (var awning = Draw.RRect(TowerX - 80, 912, 160, 26, 10))
        {
            Draw.Part(c, awning, Lobby.Coral, 3);
        }
    }

    /// <summary>
    /// x and y are the top left corner of a 40 x 48 pane; the glow's centre and the middle bar are
    /// worked out from that size.
    /// </summary>
    private static void Window(SKCanvas c, float x, float y, bool lit)
    {
        using var pane = Draw.RRect(x, y, 40, 48, 14);
        if (lit)
        {
            Draw.Glow(c, x + 20, y + 24, 46, Lobby.Lamp, 0.3f);
            Draw.Fill(c, pane, Lobby.Lamp, Ink.Mix(Lobby.Lamp, Lobby.Coral, 0.35f));
        }
        else
        {
            Draw.Fill(c, pane, Ink.Mix(Lobby.Night, Lobby.NightLight, 0.5f), Lobby.Night);
        }

        Draw.Outline(c, pane, Lobby.InkLine, 3);
        Draw.Line(c, x + 20, y + 4, x + 20, y + 46, Ink.Alpha(Lobby.InkLine, 0.6f), 2);
    }
}
