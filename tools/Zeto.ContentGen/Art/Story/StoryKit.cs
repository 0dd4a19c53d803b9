using SkiaSharp;

namespace Zeto.ContentGen.Art.Story;

/// <summary>
/// Pieces shared by the story pictures: the panel size (720 x 900, the picture band of the phone
/// screen), skies, the sea, the hotel's silhouette, clock hands that turn about the picture's centre.
/// </summary>
internal static class StoryKit
{
    public const int PanelWidth = 720;
    public const int PanelHeight = 900;

    /// <summary>Hand pictures are square; the hand points up from the centre, so a node's rotation turns it about the clock's axle.</summary>
    public const int HandSize = 520;

    public static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using var p = new SKPath();
        p.AddRect(new SKRect(0, 0, w, h));
        Draw.Fill(c, p, top, bottom);
    }

    public static void Stars(SKCanvas c, float w, float h, int count, int seed, float alpha = 0.85f)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)rng.NextDouble() * w;
            float y = (float)rng.NextDouble() * h;
            float r = 1f + (float)rng.NextDouble() * 2f;
            Draw.Circle(c, x, y, r, Ink.Alpha(Lobby.Moon, alpha * (0.5f + 0.5f * (float)rng.NextDouble())));
            if (i % 9 == 0)
            {
                Draw.Sparkle(c, x, y, r * 4, Ink.Alpha(Lobby.Moon, alpha * 0.6f));
            }
        }
    }

    public static void Moon(SKCanvas c, float x, float y, float r, SKColor sky)
    {
        Draw.Glow(c, x, y, r * 4, Lobby.Moon, 0.35f);
        Draw.Circle(c, x, y, r, Lobby.Moon);
        Draw.Circle(c, x + r * 0.38f, y - r * 0.22f, r * 0.86f, sky);
    }

    /// <summary>The sea from y to the bottom, with a path of light under (glintX).</summary>
    public static void Sea(SKCanvas c, float w, float y, float h, SKColor top, SKColor bottom, float glintX, SKColor glint)
    {
        using (var p = new SKPath())
        {
            p.AddRect(new SKRect(0, y, w, h));
            Draw.Fill(c, p, top, bottom);
        }

        for (int i = 0; i < 12; i++)
        {
            float gy = y + 10 + i * (h - y) / 14f;
            float gw = 40 + i * 18;
            Draw.Line(c, glintX - gw / 2, gy, glintX + gw / 2, gy, Ink.Alpha(glint, 0.55f - i * 0.035f), 3 + i * 0.2f);
        }
    }

    /// <summary>
    /// Hotel Zeto seen from the shore: a long cream building of three floors, plum roof, a clock
    /// tower in the middle. cx is its centre, ground its base line, s its scale (1 is 560 wide).
    /// </summary>
    public static void Hotel(SKCanvas c, float cx, float ground, float s, bool lit, SKColor wall, int clockHour, int clockMinute)
    {
        c.Save();
        c.Translate(cx, ground);
        c.Scale(s);
        var ink = Lobby.InkLine;

        // tower behind the roof line
        using (var tower = Draw.RRect(-70, -470, 140, 240, 10)) { Draw.Body(c, tower, Ink.Darker(wall, 0.05f), 4); }
        using (var cap = Draw.SoftPoly(8, (-90, -470), (0, -560), (90, -470)))
        {
            Draw.Body(c, cap, Lobby.PlumDark, 4);
        }

        Draw.Line(c, 0, -560, 0, -600, ink, 5);
        Draw.Circle(c, 0, -604, 7, Lobby.Brass);
        Draw.ClockFace(c, 0, -385, 52, Lobby.Cream, Lobby.Brass, clockHour, clockMinute);

        // wings
        using (var body = Draw.RRect(-280, -250, 560, 250, 12))
        {
            Draw.Fill(c, body, Ink.Lighter(wall, 0.1f), Ink.Darker(wall, 0.15f));
            Draw.Outline(c, body, Ink.Mix(wall, ink, 0.6f), 4);
        }

        using (var roof = Draw.SoftPoly(10, (-300, -250), (-250, -310), (250, -310), (300, -250)))
        {
            Draw.Body(c, roof, Lobby.Plum, 4);
        }

        // windows: three floors of six each side of the door
        var rng = new Random(7);
        for (int floor = 0; floor < 3; floor++)
        {
            for (int k = 0; k < 10; k++)
            {
                float x = -250 + k * 52 + (k >= 5 ? 24 : 0);
                float y = -225 + floor * 70;
                bool on = lit && rng.NextDouble() < 0.55;
                using var win = Draw.RRect(x, y, 30, 40, 6);
                Draw.Fill(c, win, on ? Lobby.Lamp : Ink.Mix(Lobby.Night, Lobby.NightLight, 0.5f), on ? Lobby.Brass : Lobby.Night);
                if (on)
                {
                    Draw.Glow(c, x + 15, y + 20, 36, Lobby.Lamp, 0.25f);
                }
            }
        }

        // door and awning
        using (var door = Draw.RRect(-26, -70, 52, 70, 14)) { Draw.Body(c, door, Lobby.Wine, 3); }
        using (var awning = Draw.SoftPoly(6, (-50, -80), (50, -80), (40, -64), (-40, -64))) { Draw.Fill(c, awning, Lobby.Teal); }
        if (lit)
        {
            Draw.Glow(c, 0, -40, 70, Lobby.Lamp, 0.3f);
        }

        c.Restore();
    }

    /// <summary>An hour or minute hand pointing up from the picture's centre.</summary>
    public static void Hand(SKCanvas c, float length, float width, SKColor color)
    {
        float cx = HandSize / 2f, cy = HandSize / 2f;
        using var p = Draw.SoftPoly(width * 0.3f,
            (cx - width / 2, cy + width * 0.9f), (cx - width * 0.35f, cy - length * 0.7f),
            (cx, cy - length), (cx + width * 0.35f, cy - length * 0.7f), (cx + width / 2, cy + width * 0.9f));
        Draw.Shadow(c, p, 6, Ink.Alpha(Lobby.InkLine, 0.4f));
        Draw.Fill(c, p, Ink.Lighter(color, 0.2f), color);
        Draw.Outline(c, p, Ink.Mix(color, Lobby.InkLine, 0.6f), 3);
        Draw.Circle(c, cx, cy, width * 0.75f, Lobby.Brass);
        Draw.Circle(c, cx, cy, width * 0.35f, Lobby.Coral);
    }

    /// <summary>The great clock's face without hands, centred, radius r, with ornaments round the rim.</summary>
    public static void GreatClock(SKCanvas c, float cx, float cy, float r, SKColor face)
    {
        Draw.Glow(c, cx, cy, r * 1.5f, Lobby.Moon, 0.18f);
        using (var rim = Draw.Oval(cx, cy, r * 1.12f, r * 1.12f)) { Draw.Body(c, rim, Lobby.BrassDark, 5); }
        using (var p = Draw.Oval(cx, cy, r, r))
        {
            Draw.Fill(c, p, Ink.Lighter(face, 0.15f), Ink.Darker(face, 0.08f));
            Draw.Outline(c, p, Lobby.Brass, r * 0.05f);
        }

        var tick = Ink.Mix(Lobby.BrassDark, Lobby.InkLine, 0.4f);
        for (int i = 0; i < 60; i++)
        {
            float a = i * MathF.PI / 30f;
            bool hour = i % 5 == 0;
            float r0 = r * (hour ? 0.78f : 0.86f);
            Draw.Line(c, cx + MathF.Sin(a) * r0, cy - MathF.Cos(a) * r0, cx + MathF.Sin(a) * r * 0.92f, cy - MathF.Cos(a) * r * 0.92f,
                tick, hour ? r * 0.045f : r * 0.015f);
        }

        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            Draw.Circle(c, cx + MathF.Sin(a) * r * 1.06f, cy - MathF.Cos(a) * r * 1.06f, r * 0.035f, Lobby.BrassLight);
        }

        using (var ring = Draw.Oval(cx, cy, r * 0.45f, r * 0.45f))
        {
            Draw.Outline(c, ring, Ink.Alpha(Lobby.BrassDark, 0.35f), 3);
        }
    }

    /// <summary>A soft glow filling the whole picture from a point, for light.</summary>
    public static void Light(SKCanvas c, float x, float y, float r, SKColor color, float alpha) => Draw.Glow(c, x, y, r, color, alpha);

    /// <summary>A cog wheel centred at (cx, cy): teeth round the rim, spokes, a hub with its hole.</summary>
    public static void Gear(SKCanvas c, float cx, float cy, float r, int teeth, SKColor color, int spokes = 0)
    {
        float tooth = r * 0.14f;
        // each tooth: up the flank, across the top, down the flank, along the root
        using var p = Draw.Around(cx, cy, teeth * 4, i => i * MathF.PI / (teeth * 2), i => (i % 4) is 1 or 2 ? r : r - tooth);
        Draw.Shadow(c, p, r * 0.04f + 2, Ink.Alpha(Lobby.InkLine, 0.35f));
        Draw.Fill(c, p, Ink.Lighter(color, 0.2f), Ink.Darker(color, 0.15f));
        Draw.Outline(c, p, Ink.Mix(color, Lobby.InkLine, 0.6f), Math.Max(2f, r * 0.025f));
        var inner = Ink.Darker(color, 0.3f);
        if (spokes > 0)
        {
            using var web = Draw.Oval(cx, cy, r * 0.68f, r * 0.68f);
            Draw.Fill(c, web, Ink.Alpha(inner, 0.85f));
            for (int k = 0; k < spokes; k++)
            {
                float a = k * 2 * MathF.PI / spokes;
                Draw.Line(c, cx, cy, cx + MathF.Cos(a) * r * 0.7f, cy + MathF.Sin(a) * r * 0.7f, color, r * 0.13f);
            }

            Draw.Ring(c, cx, cy, r * 0.7f, color, r * 0.08f);
        }

        Draw.Circle(c, cx, cy, r * 0.24f, Ink.Lighter(color, 0.1f));
        Draw.Ring(c, cx, cy, r * 0.24f, Ink.Mix(color, Lobby.InkLine, 0.5f), Math.Max(1.5f, r * 0.02f));
        Draw.Circle(c, cx, cy, r * 0.09f, Ink.Alpha(Lobby.InkLine, 0.8f));
    }
}
