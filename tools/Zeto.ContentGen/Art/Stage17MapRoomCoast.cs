using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The coast below the hotel, as the Professor maps it: one coastline drawn the same on the table's
/// chart (with its landmarks), on the wall map (bare, with her red string of the walk) and on the
/// items. Places are in map units, 0..1 across and 0..1 down, so every copy matches the others.
/// </summary>
internal static partial class Stage17MapRoom
{
    /// <summary>The table chart's picture size; the wall map draws the coast at the same shape, smaller.</summary>
    private const int MapW = 300;
    private const int MapH = 240;

    /// <summary>The six landmarks a pin can mark, in the order their spots are listed in the level.</summary>
    private enum Landmark
    {
        WindmillNorth,
        BridgeInland,
        Hotel,
        BridgeMouth,
        WindmillSouth,
        Lighthouse,
    }

    private static readonly (float U, float V)[] Places =
    [
        (0.533f, 0.158f),
        (0.833f, 0.325f),
        (0.283f, 0.400f),
        (0.567f, 0.583f),
        (0.850f, 0.808f),
        (0.140f, 0.842f),
    ];

    /// <summary>The Professor's walk: where pins 1 to 4 go (the diary's days along the wall map's string).</summary>
    private static readonly Landmark[] Route = [Landmark.WindmillNorth, Landmark.BridgeMouth, Landmark.Lighthouse, Landmark.Hotel];

    /// <summary>The coastline from the top edge to the bottom edge; the sea lies to its left.</summary>
    private static readonly (float U, float V)[] Coastline =
    [
        (0.30f, -0.02f), (0.27f, 0.10f), (0.22f, 0.20f), (0.20f, 0.30f), (0.19f, 0.40f), (0.22f, 0.50f), (0.20f, 0.60f),
        (0.15f, 0.70f), (0.10f, 0.78f), (0.075f, 0.85f), (0.11f, 0.895f), (0.19f, 0.885f), (0.25f, 0.82f), (0.29f, 0.74f),
        (0.35f, 0.69f), (0.44f, 0.655f), (0.52f, 0.66f), (0.56f, 0.71f), (0.62f, 0.80f), (0.68f, 0.90f), (0.72f, 1.02f),
    ];

    private static readonly (float U, float V)[] RiverCourse =
    [
        (0.52f, 0.665f), (0.567f, 0.583f), (0.62f, 0.50f), (0.70f, 0.42f), (0.78f, 0.36f), (0.833f, 0.325f),
        (0.90f, 0.25f), (0.95f, 0.16f), (1.02f, 0.09f),
    ];

    /// <summary>Where the chart was torn: the corner below this line (with the cape and its lighthouse) came away.</summary>
    private static readonly (float U, float V)[] TearLine =
    [
        (-0.02f, 0.60f), (0.06f, 0.63f), (0.11f, 0.605f), (0.17f, 0.68f), (0.22f, 0.695f), (0.27f, 0.77f), (0.31f, 0.795f),
        (0.34f, 0.88f), (0.39f, 0.925f), (0.42f, 1.02f),
    ];

    private readonly record struct MapBox(float X, float Y, float W, float H)
    {
        public SKPoint At(float u, float v) => new(X + u * W, Y + v * H);

        public SKPoint At((float U, float V) p) => At(p.U, p.V);

        public SKPoint At(Landmark l) => At(Places[(int)l]);

        /// <summary>A length of the map's width in pixels.</summary>
        public float S(float units) => units * W;
    }

    private static SKPath Through(MapBox m, (float U, float V)[] pts)
    {
        var p = new SKPath();
        p.MoveTo(m.At(pts[0]));
        for (int i = 1; i < pts.Length; i++)
        {
            p.LineTo(m.At(pts[i]));
        }

        return p;
    }

    /// <summary>The torn-off corner as a closed shape, for clipping the chart or the piece.</summary>
    private static SKPath TornCorner(MapBox m)
    {
        var p = Through(m, TearLine);
        p.LineTo(m.At(-0.02f, 1.02f));
        p.Close();
        return p;
    }

    private static SKPath SeaShape(MapBox m)
    {
        var p = Through(m, Coastline);
        p.LineTo(m.At(-0.02f, 1.02f));
        p.LineTo(m.At(-0.02f, -0.02f));
        p.Close();
        return p;
    }

    /// <summary>
    /// The coast drawn into a box: paper, sea, relief, river, roads and, for the table's chart, the
    /// landmarks' signs. The caller clips it (a tear) and frames it.
    /// </summary>
    private static void Coast(SKCanvas c, MapBox m, bool landmarks, float line = 1f)
    {
        using (var paper = new SKPath())
        {
            paper.AddRect(new SKRect(m.X, m.Y, m.X + m.W, m.Y + m.H));
            Draw.Fill(c, paper, P.Land, Ink.Mix(P.Land, P.PaperShade, 0.5f));
        }

        c.Save();
        c.ClipRect(new SKRect(m.X, m.Y, m.X + m.W, m.Y + m.H));
        // the hill under the north windmill, the fields round the south one, woods
        var hill = m.At(Landmark.WindmillNorth);
        for (int i = 3; i >= 1; i--)
        {
            using var ring = Draw.Oval(hill.X + m.S(0.01f), hill.Y + m.S(0.012f), m.S(0.05f + i * 0.035f), m.S(0.03f + i * 0.024f));
            Draw.Fill(c, ring, Ink.Alpha(P.Hill, 0.28f + (3 - i) * 0.14f));
            Draw.Outline(c, ring, Ink.Alpha(P.MapInk, 0.25f), 1.2f * line);
        }

        var field = m.At(Landmark.WindmillSouth);
        for (int i = 0; i < 6; i++)
        {
            float fx = field.X - m.S(0.14f) + i % 3 * m.S(0.085f), fy = field.Y - m.S(0.07f) + i / 3 * m.S(0.07f);
            using var patch = Draw.RRect(fx, fy, m.S(0.078f), m.S(0.062f), m.S(0.008f));
            Draw.Fill(c, patch, Ink.Alpha(i % 2 == 0 ? P.Field : Ink.Mix(P.Field, P.Hill, 0.5f), 0.8f));
            Draw.Outline(c, patch, Ink.Alpha(P.MapInk, 0.2f), 1f * line);
        }

        foreach (var (u, v) in new[] { (0.40f, 0.30f), (0.44f, 0.34f), (0.38f, 0.38f), (0.70f, 0.17f), (0.74f, 0.21f), (0.69f, 0.62f), (0.74f, 0.58f), (0.96f, 0.55f) })
        {
            var t = m.At(u, v);
            Draw.Circle(c, t.X, t.Y, m.S(0.018f), Ink.Alpha(P.Tree, 0.85f));
            Draw.Circle(c, t.X - m.S(0.005f), t.Y - m.S(0.006f), m.S(0.008f), Ink.Alpha(Ink.Lighter(P.Tree, 0.3f), 0.8f));
        }

        // roads, dashed
        using (var roadPaint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f * line, Color = Ink.Alpha(P.MapInk, 0.55f),
            PathEffect = SKPathEffect.CreateDash([m.S(0.02f), m.S(0.012f)], 0),
        })
        {
            using var road1 = Through(m, [(0.283f, 0.40f), (0.42f, 0.50f), (0.567f, 0.583f), (0.70f, 0.70f), (0.85f, 0.808f), (1.02f, 0.86f)]);
            c.DrawPath(road1, roadPaint);
            using var road2 = Through(m, [(0.283f, 0.40f), (0.36f, 0.24f), (0.533f, 0.158f), (0.70f, 0.26f), (0.833f, 0.325f), (1.02f, 0.42f)]);
            c.DrawPath(road2, roadPaint);
            using var road3 = Through(m, [(0.22f, 0.55f), (0.19f, 0.66f), (0.14f, 0.842f)]);
            c.DrawPath(road3, roadPaint);
        }

        // the river, wider towards its mouth
        using (var river = Through(m, RiverCourse))
        {
            Draw.Stroke(c, river, Ink.Alpha(P.MapInk, 0.45f), m.S(0.028f));
            Draw.Stroke(c, river, P.River, m.S(0.02f));
        }

        // the sea, shaded along the shore, with wave strokes
        using (var sea = SeaShape(m))
        {
            Draw.FillH(c, sea, Ink.Mix(P.Sea, P.SeaDeep, 0.45f), P.Sea);
            c.Save();
            c.ClipPath(sea, antialias: true);
            using (var shore = Through(m, Coastline))
            {
                Draw.Stroke(c, shore, Ink.Alpha(Ink.Lighter(P.Sea, 0.5f), 0.9f), m.S(0.035f));
            }

            var rng = new Random(17);
            for (int i = 0; i < 16; i++)
            {
                float u = 0.02f + (float)rng.NextDouble() * 0.5f, v = 0.05f + (float)rng.NextDouble() * 0.9f;
                var a = m.At(u, v);
                Draw.Line(c, a.X, a.Y, a.X + m.S(0.03f), a.Y - m.S(0.006f), Ink.Alpha(P.SeaDeep, 0.6f), 1.2f * line);
            }

            // the island offshore
            var isle = m.At(0.07f, 0.32f);
            using (var island = Draw.Oval(isle.X, isle.Y, m.S(0.035f), m.S(0.045f)))
            {
                Draw.Fill(c, island, P.Land);
                Draw.Outline(c, island, P.MapInk, 1.6f * line);
            }

            c.Restore();
        }

        using (var coast = Through(m, Coastline))
        {
            Draw.Stroke(c, coast, P.MapInk, 2.2f * line);
        }

        // the compass rose, in the open sea at the top left
        CompassRose(c, m.At(0.10f, 0.11f), m.S(0.055f), P.MapInk, P.String);
        if (landmarks)
        {
            for (int i = 0; i < Places.Length; i++)
            {
                LandmarkSign(c, (Landmark)i, m.At((Landmark)i), m.S(0.09f));
            }
        }

        c.Restore();
        using var neat = new SKPath();
        neat.AddRect(new SKRect(m.X + 1, m.Y + 1, m.X + m.W - 1, m.Y + m.H - 1));
        Draw.Outline(c, neat, Ink.Alpha(P.MapInk, 0.8f), 2f * line);
    }

    /// <summary>A four-point compass rose with its north point in the accent colour.</summary>
    private static void CompassRose(SKCanvas c, SKPoint at, float r, SKColor ink, SKColor north)
    {
        Draw.Ring(c, at.X, at.Y, r * 0.72f, Ink.Alpha(ink, 0.6f), Math.Max(1f, r * 0.06f));
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 2;
            var tip = new SKPoint(at.X + MathF.Sin(a) * r, at.Y - MathF.Cos(a) * r);
            var l = new SKPoint(at.X + MathF.Sin(a - MathF.PI / 2) * r * 0.22f, at.Y - MathF.Cos(a - MathF.PI / 2) * r * 0.22f);
            var rr = new SKPoint(at.X + MathF.Sin(a + MathF.PI / 2) * r * 0.22f, at.Y - MathF.Cos(a + MathF.PI / 2) * r * 0.22f);
            using var point = Draw.Poly((tip.X, tip.Y), (l.X, l.Y), (at.X, at.Y), (rr.X, rr.Y));
            Draw.Fill(c, point, k == 0 ? north : ink);
        }
    }

    /// <summary>The chart's sign for a landmark, centred at <paramref name="at"/>, about <paramref name="s"/> across.</summary>
    private static void LandmarkSign(SKCanvas c, Landmark l, SKPoint at, float s)
    {
        var ink = P.MapInk;
        float x = at.X, y = at.Y;
        switch (l)
        {
            case Landmark.WindmillNorth:
            case Landmark.WindmillSouth:
                Windmill(c, x, y, s, ink, Ink.Mix(P.Paper, P.Hill, 0.3f), 1.4f);
                break;
            case Landmark.BridgeInland:
            case Landmark.BridgeMouth:
                Bridge(c, x, y, s, ink, P.PaperLight, 1.4f);
                break;
            case Landmark.Hotel:
                Hotel(c, x, y, s, ink, Ink.Mix(P.Paper, P.String, 0.25f), 1.4f);
                break;
            case Landmark.Lighthouse:
                Lighthouse(c, x, y, s, ink, P.PaperLight, P.String, 1.4f);
                break;
        }
    }

    private static void Windmill(SKCanvas c, float x, float y, float s, SKColor ink, SKColor body, float line)
    {
        using (var tower = Draw.Poly((x - s * 0.22f, y + s * 0.5f), (x + s * 0.22f, y + s * 0.5f), (x + s * 0.12f, y - s * 0.08f), (x - s * 0.12f, y - s * 0.08f)))
        {
            Draw.Fill(c, tower, body);
            Draw.Outline(c, tower, ink, line);
        }

        float hx = x, hy = y - s * 0.12f;
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.PI / 4 + k * MathF.PI / 2;
            float ex = hx + MathF.Cos(a) * s * 0.55f, ey = hy + MathF.Sin(a) * s * 0.55f;
            Draw.Line(c, hx, hy, ex, ey, ink, line * 1.3f);
            float px = -MathF.Sin(a) * s * 0.1f, py = MathF.Cos(a) * s * 0.1f;
            using var sail = Draw.Poly((hx + MathF.Cos(a) * s * 0.18f, hy + MathF.Sin(a) * s * 0.18f), (ex, ey), (ex + px, ey + py),
                (hx + MathF.Cos(a) * s * 0.18f + px, hy + MathF.Sin(a) * s * 0.18f + py));
            Draw.Fill(c, sail, Ink.Alpha(body, 0.9f));
            Draw.Outline(c, sail, ink, line * 0.8f);
        }

        Draw.Circle(c, hx, hy, s * 0.06f, ink);
    }

    private static void Bridge(SKCanvas c, float x, float y, float s, SKColor ink, SKColor body, float line)
    {
        using var deck = new SKPath();
        deck.MoveTo(x - s * 0.55f, y + s * 0.12f);
        deck.QuadTo(x, y - s * 0.35f, x + s * 0.55f, y + s * 0.12f);
        deck.LineTo(x + s * 0.55f, y + s * 0.3f);
        deck.LineTo(x + s * 0.3f, y + s * 0.3f);
        deck.QuadTo(x, y - s * 0.05f, x - s * 0.3f, y + s * 0.3f);
        deck.LineTo(x - s * 0.55f, y + s * 0.3f);
        deck.Close();
        Draw.Fill(c, deck, body);
        Draw.Outline(c, deck, ink, line);
        // the railing
        using var rail = new SKPath();
        rail.MoveTo(x - s * 0.55f, y - s * 0.05f);
        rail.QuadTo(x, y - s * 0.52f, x + s * 0.55f, y - s * 0.05f);
        Draw.Stroke(c, rail, ink, line);
        for (int k = -2; k <= 2; k++)
        {
            float px = x + k * s * 0.2f;
            float top = y - s * 0.05f - (1 - (k * 0.2f / 0.55f) * (k * 0.2f / 0.55f)) * s * 0.235f;
            Draw.Line(c, px, top, px, top + s * 0.16f, ink, line * 0.8f);
        }
    }

    private static void Hotel(SKCanvas c, float x, float y, float s, SKColor ink, SKColor body, float line)
    {
        using (var block = Draw.RRect(x - s * 0.5f, y - s * 0.1f, s, s * 0.55f, s * 0.04f))
        {
            Draw.Fill(c, block, body);
            Draw.Outline(c, block, ink, line);
        }

        using (var tower = Draw.Poly((x - s * 0.14f, y - s * 0.1f), (x - s * 0.14f, y - s * 0.42f), (x, y - s * 0.6f), (x + s * 0.14f, y - s * 0.42f), (x + s * 0.14f, y - s * 0.1f)))
        {
            Draw.Fill(c, tower, body);
            Draw.Outline(c, tower, ink, line);
        }

        Draw.Ring(c, x, y - s * 0.3f, s * 0.07f, ink, line * 0.8f);
        for (int k = -1; k <= 1; k += 2)
        {
            Draw.Line(c, x + k * s * 0.32f, y + s * 0.05f, x + k * s * 0.32f, y + s * 0.3f, ink, line);
        }
    }

    private static void Lighthouse(SKCanvas c, float x, float y, float s, SKColor ink, SKColor body, SKColor band, float line)
    {
        using var tower = Draw.Poly((x - s * 0.2f, y + s * 0.5f), (x + s * 0.2f, y + s * 0.5f), (x + s * 0.11f, y - s * 0.3f), (x - s * 0.11f, y - s * 0.3f));
        Draw.Fill(c, tower, body);
        c.Save();
        c.ClipPath(tower, antialias: true);
        for (int k = 0; k < 3; k++)
        {
            float by = y + s * 0.36f - k * s * 0.26f;
            c.DrawRect(x - s * 0.3f, by - s * 0.07f, s * 0.6f, s * 0.13f, new SKPaint { IsAntialias = true, Color = band });
        }

        c.Restore();
        Draw.Outline(c, tower, ink, line);
        using (var lamp = Draw.RRect(x - s * 0.12f, y - s * 0.48f, s * 0.24f, s * 0.18f, s * 0.03f))
        {
            Draw.Fill(c, lamp, P.Lamp);
            Draw.Outline(c, lamp, ink, line);
        }

        using (var roof = Draw.Poly((x - s * 0.16f, y - s * 0.48f), (x, y - s * 0.62f), (x + s * 0.16f, y - s * 0.48f)))
        {
            Draw.Fill(c, roof, ink);
        }

        Draw.Line(c, x - s * 0.42f, y - s * 0.42f, x - s * 0.22f, y - s * 0.4f, Ink.Alpha(ink, 0.7f), line * 0.8f);
        Draw.Line(c, x + s * 0.22f, y - s * 0.4f, x + s * 0.42f, y - s * 0.42f, Ink.Alpha(ink, 0.7f), line * 0.8f);
    }

    /// <summary>A torn paper edge: the tear line with little fibres, in the paper's shade.</summary>
    private static void TearEdge(SKCanvas c, MapBox m)
    {
        using var tear = Through(m, TearLine);
        Draw.Stroke(c, tear, Ink.Alpha(P.PaperLight, 0.95f), 4f);
        Draw.Stroke(c, tear, Ink.Alpha(P.PaperDark, 0.7f), 1.2f);
    }
}
