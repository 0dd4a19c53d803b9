using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The figures 0-9 as the house letters them on door plates, gauges and notes: each a few
/// polylines in a unit box, stroked with rounded ends.
/// </summary>
internal static class PlateNumerals
{
    private static readonly (float X, float Y)[][][] Glyphs =
    [
        [[(0.5f, 0), (0.85f, 0.2f), (0.85f, 0.8f), (0.5f, 1), (0.15f, 0.8f), (0.15f, 0.2f), (0.5f, 0)]],
        [[(0.28f, 0.22f), (0.56f, 0), (0.56f, 1)], [(0.28f, 1), (0.82f, 1)]],
        [[(0.14f, 0.24f), (0.34f, 0.03f), (0.66f, 0.03f), (0.86f, 0.24f), (0.8f, 0.46f), (0.14f, 1), (0.88f, 1)]],
        [[(0.14f, 0.06f), (0.84f, 0.06f), (0.46f, 0.42f), (0.8f, 0.56f), (0.86f, 0.82f), (0.6f, 1), (0.34f, 1), (0.12f, 0.86f)]],
        [[(0.68f, 1), (0.68f, 0), (0.1f, 0.68f), (0.9f, 0.68f)]],
        [[(0.84f, 0.02f), (0.22f, 0.02f), (0.16f, 0.46f), (0.56f, 0.38f), (0.86f, 0.6f), (0.8f, 0.9f), (0.5f, 1), (0.14f, 0.9f)]],
        [[(0.8f, 0.06f), (0.44f, 0.1f), (0.16f, 0.5f), (0.18f, 0.84f), (0.48f, 1), (0.82f, 0.84f), (0.8f, 0.58f), (0.5f, 0.46f), (0.18f, 0.62f)]],
        [[(0.12f, 0.02f), (0.88f, 0.02f), (0.4f, 1)]],
        [[(0.5f, 0.46f), (0.2f, 0.3f), (0.24f, 0.06f), (0.5f, 0), (0.76f, 0.06f), (0.8f, 0.3f), (0.5f, 0.46f), (0.16f, 0.64f),
          (0.2f, 0.92f), (0.5f, 1), (0.8f, 0.92f), (0.84f, 0.64f), (0.5f, 0.46f)]],
        [[(0.82f, 0.38f), (0.5f, 0.54f), (0.18f, 0.4f), (0.2f, 0.14f), (0.5f, 0), (0.82f, 0.16f), (0.82f, 0.5f), (0.58f, 0.9f), (0.2f, 0.98f)]],
    ];

    /// <summary>Figure <paramref name="n"/> in a box <paramref name="w"/> wide from <paramref name="left"/>, <paramref name="h"/> high about <paramref name="cy"/>.</summary>
    public static void Figure(SKCanvas c, int n, float left, float cy, float w, float h, SKColor color, float width)
    {
        foreach (var stroke in Glyphs[n])
        {
            using var p = new SKPath();
            p.MoveTo(left + stroke[0].X * w, cy - h / 2 + stroke[0].Y * h);
            for (int i = 1; i < stroke.Length; i++)
            {
                p.LineTo(left + stroke[i].X * w, cy - h / 2 + stroke[i].Y * h);
            }

            Draw.Stroke(c, p, color, width);
        }
    }
}
