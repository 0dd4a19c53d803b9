using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The bell chamber's room picture: timber walls at night, the dial's glow, the frame, the ladder, the floor.</summary>
internal static partial class Stage23BellChamber
{
    private static void Background(SKCanvas c)
    {
        float floorPy = Py(FloorLine);
        Wall(c, 0, floorPy, P.Wall, P.WallDark);
        // boarded walls: wide planks, each a shade apart
        var rng = new Random(2301);
        for (float x = 0; x < StageWidth; x += 64)
        {
            var col = Ink.Mix(P.Wall, P.TimberDark, 0.25f + (float)rng.NextDouble() * 0.2f);
            using var plank = new SKPath();
            plank.AddRect(new SKRect(x + 1, 0, x + 63, floorPy));
            Draw.Fill(c, plank, Ink.Lighter(col, 0.05f), Ink.Darker(col, 0.15f));
            Draw.Line(c, x, 0, x, floorPy, Ink.Alpha(P.InkLine, 0.6f), 2);
        }

        // the back of the great clock's dial at the seam: milk glass lit from the other side
        float dx = Px(0), dy = Py(360);
        Draw.Glow(c, dx, dy, 300, P.Glow, 0.45f);
        using (var dial = Draw.Oval(dx, dy, 132, 132))
        {
            Draw.Fill(c, dial, Ink.Lighter(P.Dial, 0.3f), Ink.Mix(P.Dial, P.Glow, 0.5f));
            Draw.Outline(c, dial, P.BrassDark, 12);
        }

        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            float r0 = i % 3 == 0 ? 96 : 106;
            Draw.Line(c, dx + MathF.Sin(a) * r0, dy - MathF.Cos(a) * r0, dx + MathF.Sin(a) * 120, dy - MathF.Cos(a) * 120,
                Ink.Alpha(P.BronzeDark, 0.55f), i % 3 == 0 ? 7 : 4);
        }

        // the hands from behind: mirrored, their shadows on the glass
        Draw.Line(c, dx, dy, dx + 52, dy - 40, Ink.Alpha(P.InkLine, 0.5f), 10);
        Draw.Line(c, dx, dy, dx - 20, dy - 96, Ink.Alpha(P.InkLine, 0.45f), 6);
        Draw.Circle(c, dx, dy, 18, P.Iron);
        Draw.Circle(c, dx, dy, 8, P.IronLight);
        // the clock's arbor runs back to the drum's gearing on the right
        for (int i = 0; i < 2; i++)
        {
            float gx = Px(120 + i * 70), gy = Py(430 - i * 30);
            Gear(c, gx, gy, 34 - i * 8, 10 - i * 2, Ink.Mix(P.Brass, P.Wall, 0.45f));
        }

        Frame(c);
        // the lantern's hook on the post by the seam
        Draw.Line(c, Px(-96), Py(-150), Px(-110), Py(-150), P.Iron, 6);
        Draw.Line(c, Px(-110), Py(-150), Px(-110), Py(-162), P.Iron, 4);
        Ladder(c);
        Shelf(c);
        Floor(c, floorPy);
        // the hatch's bolt is tied to the frame: an iron rod from the beam along the ceiling
        Draw.Line(c, Px(-490), Py(398), Px(-300), Py(398), P.Iron, 6);
        Draw.Line(c, Px(-490), Py(398), Px(-300), Py(398), Ink.Alpha(P.IronLight, 0.6f), 2);
        Vignette(c, 0.4f);
    }

    private static void Gear(SKCanvas c, float cx, float cy, float r, int teeth, SKColor color)
    {
        using var g = new SKPath();
        for (int i = 0; i < teeth * 2; i++)
        {
            float a = i * MathF.PI / teeth;
            float rr = i % 2 == 0 ? r : r * 0.82f;
            float a0 = a - MathF.PI / teeth * 0.45f, a1 = a + MathF.PI / teeth * 0.45f;
            if (i == 0)
            {
                g.MoveTo(cx + MathF.Cos(a0) * rr, cy + MathF.Sin(a0) * rr);
            }
            else
            {
                g.LineTo(cx + MathF.Cos(a0) * rr, cy + MathF.Sin(a0) * rr);
            }

            g.LineTo(cx + MathF.Cos(a1) * rr, cy + MathF.Sin(a1) * rr);
        }

        g.Close();
        Draw.Fill(c, g, Ink.Lighter(color, 0.1f), Ink.Darker(color, 0.2f));
        Draw.Outline(c, g, Edge(color), 2.5f);
        Draw.Circle(c, cx, cy, r * 0.3f, Ink.Darker(color, 0.4f));
    }

    /// <summary>The bell frame: one long beam across both screens and its posts with braces.</summary>
    private static void Frame(SKCanvas c)
    {
        float top = Py(BeamY + 28), bottom = Py(BeamY);
        float[] posts = [-520, -110, 305, 706];
        foreach (float x in posts)
        {
            using var post = Draw.RRect(Px(x) - 14, top, 28, Py(FloorLine) - top + 6, 4);
            Draw.Fill(c, post, Ink.Mix(P.Timber, P.Wall, 0.35f), Ink.Mix(P.TimberDark, P.Wall, 0.3f));
            Draw.Outline(c, post, Ink.Alpha(P.InkLine, 0.8f), 3);
        }

        foreach (float x in new float[] { -520, 305 })
        {
            Draw.Line(c, Px(x) + 12, bottom + 70, Px(x) + 70, bottom + 4, Ink.Mix(P.Timber, P.Wall, 0.3f), 12);
        }

        using var beam = Draw.RRect(-10, top, StageWidth + 20, bottom - top, 4);
        Draw.Fill(c, beam, P.TimberLight, P.Timber);
        Draw.Outline(c, beam, Ink.Alpha(P.InkLine, 0.85f), 3);
        Draw.Line(c, 0, top + 5, StageWidth, top + 5, Ink.Alpha(SKColors.White, 0.2f), 2);
        for (float x = 40; x < StageWidth; x += 120)
        {
            Draw.Circle(c, x, (top + bottom) / 2, 3.5f, P.Iron);
        }
    }

    /// <summary>The ladder from the floor up to the hatch in the ceiling, on the left.</summary>
    private static void Ladder(SKCanvas c)
    {
        float l = Px(-650), r = Px(-552), top = Py(336), bottom = Py(FloorLine - 70);
        for (float y = top + 30; y < bottom - 10; y += 52)
        {
            using var rung = Draw.RRect(l, y, r - l, 12, 5);
            Draw.Fill(c, rung, P.TimberLight, P.Timber);
            Draw.Outline(c, rung, Ink.Alpha(P.InkLine, 0.8f), 2.5f);
        }

        foreach (float x in new[] { l, r })
        {
            using var rail = Draw.RRect(x - 9, top, 18, bottom - top, 6);
            Draw.Fill(c, rail, P.TimberLight, Ink.Darker(P.Timber, 0.1f));
            Draw.Outline(c, rail, Ink.Alpha(P.InkLine, 0.85f), 3);
        }
    }

    /// <summary>A small wall shelf under the smallest bell, where the oil can stands.</summary>
    private static void Shelf(SKCanvas c)
    {
        float y = Py(-157);
        using var board = Draw.RRect(Px(578), y, 126, 14, 4);
        Draw.Fill(c, board, P.TimberLight, P.Timber);
        Draw.Outline(c, board, Ink.Alpha(P.InkLine, 0.85f), 3);
        foreach (float x in new float[] { 596, 686 })
        {
            using var bracket = Draw.Poly((Px(x) - 5, y + 14), (Px(x) + 5, y + 14), (Px(x) + 5, y + 50));
            Draw.Fill(c, bracket, P.Iron);
        }
    }

    private static void Floor(SKCanvas c, float floorPy)
    {
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, floorPy, StageWidth, StageHeight));
            Draw.Fill(c, floor, Ink.Mix(P.Timber, P.Wall, 0.35f), Ink.Mix(P.TimberDark, P.NightDeep, 0.4f));
        }

        for (float y = floorPy + 34; y < StageHeight; y += 40 + (y - floorPy) * 0.12f)
        {
            Draw.Line(c, 0, y, StageWidth, y, Ink.Alpha(P.InkLine, 0.55f), 2);
        }

        Draw.Line(c, 0, floorPy, StageWidth, floorPy, Ink.Alpha(P.InkLine, 0.9f), 4);
        // moonlight through the louvre falls in bars across the boards on the right
        for (int i = 0; i < 4; i++)
        {
            using var bar = Draw.Poly((Px(190 + i * 30), floorPy + 20), (Px(214 + i * 30), floorPy + 20),
                (Px(280 + i * 44), floorPy + 160), (Px(250 + i * 44), floorPy + 160));
            Draw.Fill(c, bar, Ink.Alpha(P.Moon, 0.06f));
        }
    }
}
