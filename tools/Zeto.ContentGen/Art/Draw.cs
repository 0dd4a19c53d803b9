/*
 * Builds SkiaSharp paths and paints them in a common style. The shape methods return a new path
 * which the caller owns and must dispose; the painting methods take a canvas, create their paint
 * for that call and dispose it. Larger pieces such as Body, Box and ClockFace are built from Fill,
 * Outline and Line, so a change to those reaches them too. No state is kept between calls, so the
 * result depends on the canvas's current transform and clip and on the order of drawing.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Drawing primitives of the house style: rounded shapes, soft vertical gradients,
/// tinted outlines (never pure black) and blurred contact shadows.
/// </summary>
internal static class Draw
{
    public static SKPath RRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>
    /// Takes the centre and the half-widths, unlike RRect, which takes the top left corner and the
    /// full size.
    /// </summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>
    /// Needs at least one point, since pts[0] is read without a check. The last point is joined to
    /// the first, so callers do not repeat it.
    /// </summary>
    public static SKPath Poly(params (float X, float Y)[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0].X, pts[0].Y);
        for (int i = 1; i < pts.Length; i++)
        {
            p.LineTo(pts[i].X, pts[i].Y);
        }

        p.Close();
        return p;
    }

    /// <summary>Polygon with its corners rounded by a fixed radius.</summary>
    public static SKPath SoftPoly(float radius, params (float X, float Y)[] pts)
    {
        // The sharp path is just an intermediate and is disposed here; Soften returns a separate
        // path for the caller.
        using var sharp = Poly(pts);
        return Soften(sharp, radius);
    }

    /// <summary>
    /// A closed path through <paramref name="count"/> points around (cx, cy), point i at
    /// <paramref name="angle"/>(i) radians and <paramref name="radius"/>(i) from the centre: stars, cogs, rims.
    /// </summary>
    public static SKPath Around(float cx, float cy, int count, Func<int, float> angle, Func<int, float> radius)
    {
        // Calls angle and then radius once per point, in index order. A count of zero gives an
        // empty path.
        var p = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float a = angle(i);
            float rr = radius(i);
            float x = cx + MathF.Cos(a) * rr, y = cy + MathF.Sin(a) * rr;
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }

        p.Close();
        return p;
    }

    /// <summary>A copy of <paramref name="sharp"/> with every corner rounded by <paramref name="radius"/>.</summary>
    public static SKPath Soften(SKPath sharp, float radius)
    {
        // The corner effect is applied to the geometry and written into the new path, so paint and
        // effect can be disposed before it is used. Fill style keeps the shape from being widened
        // by a stroke.
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        paint.GetFillPath(sharp, soft);
        return soft;
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        // The gradient runs over the path's own bounds, not the canvas. Those bounds include the
        // control points of curves: the chef's hat puff, with controls at y = 10, starts its
        // gradient there although the curve itself stays lower.
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// As the two-colour Fill, but across the bounds from left to right.
    /// </summary>
    public static void FillH(SKCanvas c, SKPath path, SKColor left, SKColor right)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
            [left, right], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The stroke is centred on the path, so half of the width lies outside the shape and half
    /// covers its fill.
    /// </summary>
    public static void Outline(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Round caps extend the line by half its width beyond both end points.
    /// </summary>
    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The look of a thing the player can touch: a light-to-dark body, a tinted outline
    /// and a soft highlight along the top edge.
    /// </summary>
    public static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f)
    {
        // The lighter top of the gradient gives the highlight here; the separate bright stroke is
        // Shine, which Box adds. The outline follows the fill, which would otherwise cover its
        // inner half.
        Fill(c, path, Ink.Lighter(color, 0.18f), Ink.Darker(color, 0.12f));
        Outline(c, path, Ink.Mix(color, Lobby.InkLine, 0.65f), outline);
    }

    /// <summary>Flat fill with outline, for details on a body.</summary>
    public static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f)
    {
        Fill(c, path, color);
        // The check is needed because Skia draws a stroke of width 0 as a hairline, not as
        // nothing.
        if (outline > 0)
        {
            Outline(c, path, Ink.Mix(color, Lobby.InkLine, 0.65f), outline);
        }
    }

    /// <summary>A thin bright stroke along the top of a rounded rectangle.</summary>
    public static void Shine(SKCanvas c, float x, float y, float w, float r, float alpha = 0.55f)
    {
        // Insetting both ends by r keeps the stroke off the rounded corners; w should be more than
        // 2 * r, or the ends cross over.
        Line(c, x + r, y, x + w - r, y, Ink.Alpha(SKColors.White, alpha), 3f);
    }

    /// <summary>
    /// Draws just the blurred shape, which spreads beyond the path, so call it before painting the
    /// object. A bright colour turns it into a halo.
    /// </summary>
    public static void Shadow(SKCanvas c, SKPath path, float blur, SKColor color)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = filter };
        c.DrawPath(path, paint);
    }

    /// <summary>Blurred oval under an object standing on the floor.</summary>
    public static void Contact(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.35f)
    {
        using var p = Oval(cx, cy, rx, ry);
        // The blur follows the oval's height but does not go below 2: ry = 10 gives 6, while ry =
        // 3 would give 1.8 and is raised to 2.
        Shadow(c, p, Math.Max(2f, ry * 0.6f), Ink.Alpha(Lobby.InkLine, alpha));
    }

    /// <summary>Radial light that fades to nothing.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, float alpha)
    {
        // Opacity falls to 45% of alpha at 45% of the radius, then to zero at the edge, so the
        // circle drawn below shows no rim. The last stop keeps the same colour and changes just
        // its alpha.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Ink.Alpha(color, alpha), Ink.Alpha(color, alpha * 0.45f), Ink.Alpha(color, 0f)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(cx, cy, r, paint);
    }

    public static void Circle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>
    /// r is the middle of the stroke: radius 22 with width 4 covers 20 to 24.
    /// </summary>
    public static void Ring(SKCanvas c, float cx, float cy, float r, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A rounded rectangle drawn as a touchable body with a top shine.</summary>
    public static void Box(SKCanvas c, float x, float y, float w, float h, float r, SKColor color, float outline = 4f)
    {
        using var p = RRect(x, y, w, h, r);
        Body(c, p, color, outline);
        // Shine insets by its r argument once more, so the line runs from x + r + 5 to x + w - r -
        // 5, evenly placed on the box.
        Shine(c, x + 3, y + 4, w - 6, r + 2, 0.35f);
    }

    /// <summary>A small four-point sparkle.</summary>
    public static void Sparkle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // The four inner corners lie close to the centre, which makes the points thin: r = 8 gives
        // k = 2.24. A larger factor makes a fatter star.
        float k = r * 0.28f;
        using var p = Poly((cx, cy - r), (cx + k, cy - k), (cx + r, cy), (cx + k, cy + k),
            (cx, cy + r), (cx - k, cy + k), (cx - r, cy), (cx - k, cy - k));
        Fill(c, p, color);
    }

    /// <summary>A clock face with hands at the given time.</summary>
    public static void ClockFace(SKCanvas c, float cx, float cy, float r, SKColor face, SKColor rim, int hour, int minute)
    {
        using (var p = Oval(cx, cy, r, r))
        {
            Fill(c, p, Ink.Lighter(face, 0.1f), face);
            Outline(c, p, rim, r * 0.12f);
        }

        var tick = Ink.Mix(rim, Lobby.InkLine, 0.4f);
        for (int i = 0; i < 12; i++)
        {
            // Angles start at twelve o'clock and go clockwise, hence sine for x and minus cosine
            // for y. Ticks end at 0.84 of the radius, and those at 12, 3, 6 and 9 start further in
            // and are thicker.
            float a = i * MathF.PI / 6f;
            float r0 = r * (i % 3 == 0 ? 0.68f : 0.76f);
            Line(c, cx + MathF.Sin(a) * r0, cy - MathF.Cos(a) * r0, cx + MathF.Sin(a) * r * 0.84f,
                cy - MathF.Cos(a) * r * 0.84f, tick, Math.Max(1.5f, r * (i % 3 == 0 ? 0.07f : 0.04f)));
        }

        // The hour hand moves on with the minutes, and 60f avoids integer division. For 3:33 it
        // stands at 3.55 * 30 = 106.5 degrees and the minute hand at 33 * 6 = 198. The remainder
        // makes hours 0, 12 and 24 alike.
        float ha = (hour % 12 + minute / 60f) * MathF.PI / 6f;
        float ma = minute * MathF.PI / 30f;
        Line(c, cx, cy, cx + MathF.Sin(ha) * r * 0.45f, cy - MathF.Cos(ha) * r * 0.45f, Lobby.InkLine, r * 0.1f);
        Line(c, cx, cy, cx + MathF.Sin(ma) * r * 0.7f, cy - MathF.Cos(ma) * r * 0.7f, Lobby.InkLine, r * 0.065f);
        // Comes last to cover the point where the two hands meet.
        Circle(c, cx, cy, r * 0.08f, Lobby.Coral);
    }
}
