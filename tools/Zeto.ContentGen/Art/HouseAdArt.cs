/*
 * Paints four PNG adverts from a shared set of scenery pieces. Write hands the writer one size and
 * one drawing callback per picture; the callbacks run Banner, Rectangle or Card, and Card serves
 * both portrait pictures through its flag. Each scene is painted back to front, starting with Sky,
 * Stars, Moon and Hotel, so a later call covers an earlier one. The picture sizes appear in Write
 * and again as literals inside the scenes, so the two must be changed together.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The house ads our ad stand-ins show: Hotel Zeto at night with Mio at its door, as a full-width
/// banner (720 x 90), a medium rectangle (300 x 250) and two portrait full-screen cards (600 x 900)
/// for the interstitial and the rewarded video. Words are put over them by the game.
/// </summary>
internal static class HouseAdArt
{
    private const string Dir = "sprites/ads/";

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "banner.png", 720, 90, p => Banner(p.Canvas));
        w.Png(Dir + "rectangle.png", 300, 250, p => Rectangle(p.Canvas));
        w.Png(Dir + "interstitial.png", 600, 900, p => Card(p.Canvas, rewarded: false));
        w.Png(Dir + "rewarded.png", 600, 900, p => Card(p.Canvas, rewarded: true));
    }

    private static void Sky(SKCanvas c, float w, float h)
    {
        using var sky = Draw.RRect(0, 0, w, h, 0);
        Draw.Fill(c, sky, Lobby.Night, Lobby.Plum);
    }

    private static void Stars(SKCanvas c, float w, float h, int count, float size)
    {
        // Only the fraction of each product is kept, so every star lands inside w x h. With i = 3
        // on the banner, 1.854 leaves 0.854 and x is about 615. Sizes cycle through three factors
        // and opacity through two, so neighbours differ without a random source.
        for (int i = 0; i < count; i++)
        {
            // golden-ratio spread: fixed, even-looking, no random source
            float x = (i * 0.618034f % 1f) * w;
            float y = (i * 0.381966f * 1.7f % 1f) * h;
            Draw.Sparkle(c, x, y, size * (0.6f + (i % 3) * 0.25f), Ink.Alpha(Lobby.Moon, 0.55f + (i % 2) * 0.3f));
        }
    }

    private static void Moon(SKCanvas c, float cx, float cy, float r)
    {
        Draw.Glow(c, cx, cy, r * 2.2f, Lobby.Moon, 0.35f);
        Draw.Circle(c, cx, cy, r, Lobby.Moon);
        Draw.Circle(c, cx - r * 0.3f, cy + r * 0.2f, r * 0.18f, Ink.Alpha(Lobby.BrassLight, 0.5f));
    }

    /// <summary>The hotel front: a tall plum block, brass cornice, rows of lit windows, the door, a round "Z" sign.</summary>
    private static void Hotel(SKCanvas c, float x, float y, float w, float h)
    {
        using (var body = Draw.RRect(x, y, w, h, w * 0.04f))
        {
            Draw.Shadow(c, body, 8, Ink.Alpha(Lobby.InkLine, 0.5f));
            Draw.Fill(c, body, Lobby.PlumLight, Lobby.PlumDark);
            // The minimum keeps outlines visible on small hotels: the 86 wide banner hotel would
            // get about 1 pixel and is raised to 2, while the 300 wide one gets 3.6.
            Draw.Outline(c, body, Lobby.InkLine, Math.Max(2, w * 0.012f));
        }

        using (var cornice = Draw.RRect(x - w * 0.04f, y - h * 0.02f, w * 1.08f, h * 0.05f, h * 0.02f))
        {
            Draw.Fill(c, cornice, Lobby.BrassLight, Lobby.BrassDark);
        }

        int cols = 4, rows = 5;
        // Dividing by cols + 1 leaves room for side margins: windows are 0.6 of a cell wide and
        // start 0.7 of a cell in, so 0.7 of a cell is also left on the right. The rows end at
        // about 0.67 of the height, clear of the door, which starts at 0.8.
        float cellW = w / (cols + 1), cellH = h * 0.62f / rows;
        for (int r = 0; r < rows; r++)
        {
            for (int k = 0; k < cols; k++)
            {
                float wx = x + cellW * (k + 0.5f) + cellW * 0.2f, wy = y + h * 0.1f + r * cellH;
                // A fixed pattern leaves one window dark in each row, where k equals r modulo 4.
                // Row 0 darkens column 0, row 1 gives 3 + 5 = 8 and darkens column 1, and row 4
                // returns to column 0.
                bool lit = (r * 3 + k * 5) % 4 != 0;
                using var win = Draw.RRect(wx, wy, cellW * 0.6f, cellH * 0.62f, cellW * 0.08f);
                Draw.Fill(c, win, lit ? Lobby.Lamp : Lobby.NightLight, lit ? Lobby.Brass : Lobby.Night);
                Draw.Outline(c, win, Ink.Alpha(Lobby.InkLine, 0.8f), Math.Max(1, w * 0.008f));
            }
        }

        float dw = w * 0.26f, dh = h * 0.2f;
        using (var door = Draw.RRect(x + (w - dw) / 2, y + h - dh, dw, dh, dw * 0.45f))
        {
            Draw.Glow(c, x + w / 2, y + h - dh / 2, dw, Lobby.Lamp, 0.35f);
            Draw.Fill(c, door, Lobby.WoodLight, Lobby.WoodDark);
            Draw.Outline(c, door, Lobby.InkLine, Math.Max(2, w * 0.01f));
        }

        // Painted last because the medallion overlaps the cornice. It also rises above y by 0.08 h
        // plus its radius, about 19 pixels on the banner, so callers must leave that headroom.
        Sign(c, x + w / 2, y - h * 0.08f, w * 0.16f);
    }

    /// <summary>A brass medallion with a "Z" drawn as a stroke.</summary>
    private static void Sign(SKCanvas c, float cx, float cy, float r)
    {
        Draw.Glow(c, cx, cy, r * 1.8f, Lobby.BrassLight, 0.4f);
        Draw.Circle(c, cx, cy, r, Lobby.Brass);
        Draw.Ring(c, cx, cy, r, Lobby.BrassDark, Math.Max(2, r * 0.12f));
        using var z = new SKPath();
        z.MoveTo(cx - r * 0.45f, cy - r * 0.45f);
        z.LineTo(cx + r * 0.45f, cy - r * 0.45f);
        z.LineTo(cx - r * 0.45f, cy + r * 0.45f);
        z.LineTo(cx + r * 0.45f, cy + r * 0.45f);
        Draw.Stroke(c, z, Lobby.Wine, Math.Max(2, r * 0.22f));
    }

    /// <summary>A brass room key with its tag.</summary>
    private static void Key(SKCanvas c, float cx, float cy, float s)
    {
        Draw.Ring(c, cx, cy, 14 * s, Lobby.Brass, 7 * s);
        // The shaft starts inside the ring's radius of 14 so that no gap shows, and it ends at 56,
        // flush with the bit. All offsets are multiplied by s, so the key reaches 56 * s to the
        // right of cx.
        using var shaft = Draw.RRect(cx + 10 * s, cy - 3.5f * s, 46 * s, 7 * s, 3 * s);
        Draw.Fill(c, shaft, Lobby.BrassLight, Lobby.BrassDark);
        using var bit = Draw.Poly((cx + 44 * s, cy), (cx + 56 * s, cy), (cx + 56 * s, cy + 14 * s), (cx + 50 * s, cy + 14 * s),
            (cx + 50 * s, cy + 8 * s), (cx + 44 * s, cy + 8 * s));
        Draw.Fill(c, bit, Lobby.BrassDark);
        using var tag = Draw.RRect(cx - 12 * s, cy + 14 * s, 24 * s, 30 * s, 6 * s);
        Draw.Fill(c, tag, Lobby.Wine, Ink.Darker(Lobby.Wine, 0.3f));
        Draw.Outline(c, tag, Lobby.BrassLight, 2 * s);
    }

    private static void Banner(SKCanvas c)
    {
        Sky(c, 720, 90);
        Stars(c, 720, 90, 26, 3.5f);
        Moon(c, 668, 30, 16);
        // y + h equals the picture height (24 + 66 = 90), so the hotel stands on the bottom edge.
        Hotel(c, 30, 24, 86, 66);
        Key(c, 600, 40, 0.8f);
        // The radius of 27 is half the height, which rounds the ends fully. The band runs from 140
        // to 560, between the hotel and the key.
        using var band = Draw.RRect(140, 18, 420, 54, 27);
        Draw.Fill(c, band, Ink.Alpha(Lobby.InkLine, 0.55f));
        Draw.Outline(c, band, Ink.Alpha(Lobby.Brass, 0.8f), 2);
    }

    private static void Rectangle(SKCanvas c)
    {
        Sky(c, 300, 250);
        Stars(c, 300, 250, 20, 4);
        Moon(c, 250, 46, 22);
        Hotel(c, 28, 70, 120, 180);
        Mio.Paint(c, 170, 100, 0.36f, MioLook.Waving);
        Key(c, 200, 70, 0.7f);
    }

    private static void Card(SKCanvas c, bool rewarded)
    {
        Sky(c, 600, 900);
        Stars(c, 600, 900, 60, 6);
        Moon(c, 470, 130, 56);
        Hotel(c, 70, 300, 300, 520);
        Mio.Paint(c, 330, 470, 1.0f, rewarded ? MioLook.Waving : MioLook.Standing);
        // The street begins where the hotel ends, at 300 + 520 = 820; moving one means moving the
        // other.
        using (var street = Draw.RRect(0, 820, 600, 80, 0))
        {
            Draw.Fill(c, street, Lobby.FloorDark, Lobby.InkLine);
        }

        if (rewarded)
        {
            // a hint card in Mio's reach: what the video pays for
            using var card = Draw.RRect(420, 260, 140, 180, 16);
            Draw.Shadow(c, card, 10, Ink.Alpha(Lobby.InkLine, 0.6f));
            Draw.Fill(c, card, Lobby.Paper, Lobby.Cream);
            Draw.Outline(c, card, Lobby.Brass, 5);
            Draw.Circle(c, 490, 330, 34, Lobby.Lamp);
            Draw.Glow(c, 490, 330, 60, Lobby.BrassLight, 0.5f);
            using var stem = Draw.RRect(478, 364, 24, 30, 6);
            Draw.Fill(c, stem, Lobby.Steel);
        }
        else
        {
            Key(c, 470, 300, 2.0f);
        }
    }
}
