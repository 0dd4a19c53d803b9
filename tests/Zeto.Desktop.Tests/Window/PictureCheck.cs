using System.Numerics;

namespace Zeto.Desktop.Tests.Window;

/// <summary>
/// Where a canvas point lands on the screen for a window of the given geometry: the 720 x 1280
/// canvas scaled uniformly to fit and centred (worked out here, independently of the game).
/// </summary>
public readonly record struct ScreenMap(WindowGeometry Window)
{
    public float Scale => MathF.Min(Window.Width / 720f, Window.Height / 1280f);

    public float OffsetX => (Window.Width - 720f * Scale) / 2;

    public float OffsetY => (Window.Height - 1280f * Scale) / 2;

    public Vector2 ToScreen(Vector2 canvas) => new(
        Window.X + OffsetX + (canvas.X + 360f) * Scale,
        Window.Y + OffsetY + (640f - canvas.Y) * Scale);

    /// <summary>The canvas point under a screen pixel's corner (where the mouse sits at that pixel).</summary>
    public Vector2 ToCanvas(int screenX, int screenY) => new(
        (screenX - Window.X - OffsetX) / Scale - 360f,
        640f - (screenY - Window.Y - OffsetY) / Scale);
}

/// <summary>Compares a screenshot with a picture's source pixels over a grid of canvas points.</summary>
public static class PictureCheck
{
    private const float Step = 12f;
    private const int Radius = 2;
    private const int Tolerance = 20;

    public readonly record struct Result(int Sampled, int Matched)
    {
        public double Fraction => Sampled == 0 ? 0 : Matched / (double)Sampled;

        public override string ToString() => $"{Matched}/{Sampled} ({Fraction:P0})";
    }

    /// <summary>
    /// Samples the picture where it is in view, opaque and drawn over by nothing, and counts the
    /// points whose screen pixel (at the point moved by <paramref name="shift"/>) has the colour of
    /// the source near the same place. A shifted comparison shows how much a misplaced picture would still match.
    /// Small pictures take a finer <paramref name="step"/> (canvas units between points).
    /// </summary>
    public static Result Compare(RgbaImage screen, ScreenMap map, ExpectedPicture picture, RgbaImage source, Vector2 shift = default, float step = Step)
    {
        var r = picture.Rect;
        int sampled = 0, matched = 0;
        for (float y = r.MaxY - step / 2; y > r.MinY; y -= step)
        {
            for (float x = r.MinX + step / 2; x < r.MaxX; x += step)
            {
                var p = new Vector2(x, y);
                if (MathF.Abs(x) > 356 || MathF.Abs(y) > 636 || picture.DrawnOver.Any(o => o.Contains(p, 6)))
                {
                    continue;
                }

                float u = (x - r.MinX) / (r.MaxX - r.MinX) * source.Width;
                float v = (r.MaxY - y) / (r.MaxY - r.MinY) * source.Height;
                int su = (int)u, sv = (int)v;
                if (!Opaque(source, su, sv))
                {
                    continue;
                }

                var at = map.ToScreen(p + shift);
                int px = (int)MathF.Floor(at.X), py = (int)MathF.Floor(at.Y);
                sampled++;
                if (screen.Contains(px, py) && NearSource(screen[px, py], source, su, sv))
                {
                    matched++;
                }
            }
        }

        return new Result(sampled, matched);
    }

    private static bool Opaque(RgbaImage source, int u, int v)
    {
        for (int dy = -Radius; dy <= Radius; dy++)
        {
            for (int dx = -Radius; dx <= Radius; dx++)
            {
                if (!source.Contains(u + dx, v + dy) || source[u + dx, v + dy].A != 255)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool NearSource((byte R, byte G, byte B, byte A) seen, RgbaImage source, int u, int v)
    {
        for (int dy = -Radius; dy <= Radius; dy++)
        {
            for (int dx = -Radius; dx <= Radius; dx++)
            {
                var s = source[u + dx, v + dy];
                if (Math.Abs(s.R - seen.R) <= Tolerance && Math.Abs(s.G - seen.G) <= Tolerance && Math.Abs(s.B - seen.B) <= Tolerance)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
