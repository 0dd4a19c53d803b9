using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The machinery the clock tower and the boiler room share: cog outlines and hex nuts.</summary>
internal static class ClockworkKit
{
    /// <summary>The corners of a hex nut or bolt head of radius <paramref name="r"/>, flat sides top and bottom.</summary>
    public static (float X, float Y)[] HexPoints(float cx, float cy, float r)
    {
        var pts = new (float X, float Y)[6];
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            pts[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }

        return pts;
    }

    /// <summary>
    /// A cog's outline with square teeth as wide as the gaps between them: the tips at
    /// <paramref name="r"/>, the roots at <paramref name="r"/> times <paramref name="root"/>.
    /// </summary>
    public static SKPath SquareCog(float cx, float cy, float r, int teeth, float root)
    {
        var p = new SKPath();
        for (int i = 0; i < teeth * 2; i++)
        {
            float a0 = i * MathF.PI / teeth, a1 = (i + 1) * MathF.PI / teeth;
            float rr = i % 2 == 0 ? r : r * root;
            if (i == 0)
            {
                p.MoveTo(cx + MathF.Cos(a0) * rr, cy + MathF.Sin(a0) * rr);
            }
            else
            {
                p.LineTo(cx + MathF.Cos(a0) * rr, cy + MathF.Sin(a0) * rr);
            }

            p.LineTo(cx + MathF.Cos(a1) * rr, cy + MathF.Sin(a1) * rr);
        }

        p.Close();
        return p;
    }
}
