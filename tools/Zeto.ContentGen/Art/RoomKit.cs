/*
 * Paints the layers of a room's backdrop, each method straight onto the caller's canvas and over
 * whatever is already there, so a room calls them from back to front. Surfaces such as walls,
 * tiles and floorboards span the full stage width and take only rows, while windows, curtains and
 * drawers are placed by position. Positions are picture pixels with y growing downwards, so stage
 * coordinates have to be converted first. No state is kept between calls, and the scattered stars
 * come from a seed, so a picture can be repeated. NightWindow builds on ArchedGlass and
 * WindowStars and undoes its own clip before it returns.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Background pieces shared by the rooms. Backgrounds are kept flatter and darker than the
/// objects placed on them, so the things the player can touch stand out.
/// Stage pictures are 1440 x 980; <see cref="Px"/> and <see cref="Py"/> turn stage
/// coordinates (origin at the centre, y up) into picture pixels.
/// </summary>
internal static class RoomKit
{
    public const int StageWidth = 1440;
    public const int StageHeight = 980;

    /// <summary>
    /// Stage x runs from -720 to 720, so Px(-720) is 0 and Px(0) is 720.
    /// </summary>
    public static float Px(float x) => x + StageWidth / 2f;

    /// <summary>
    /// The sign flips because picture rows grow downwards: Py(490) is 0, the top row, and Py(-490)
    /// is 980.
    /// </summary>
    public static float Py(float y) => StageHeight / 2f - y;

    public static void Wall(SKCanvas c, float top, float bottom, SKColor upper, SKColor lower)
    {
        using var p = new SKPath();
        p.AddRect(new SKRect(0, top, StageWidth, bottom));
        Draw.Fill(c, p, upper, lower);
    }

    /// <summary>Soft diamond-and-dot wallpaper.</summary>
    public static void Wallpaper(SKCanvas c, float top, float bottom, SKColor motif, float spacing = 72)
    {
        int row = 0;
        // Rows lie half a spacing apart and must advance, so spacing has to be above zero. With
        // top 0 and spacing 72, diamonds fall on rows 36 and 108 and dots on row 72.
        for (float y = top + spacing / 2; y < bottom; y += spacing * 0.5f, row++)
        {
            // Dot rows shift by half a spacing, which puts each dot midway between the diamonds'
            // columns.
            float shift = row % 2 == 0 ? 0 : spacing / 2;
            for (float x = -spacing + shift; x < StageWidth + spacing; x += spacing)
            {
                if (row % 2 == 0)
                {
                    using var d = Draw.SoftPoly(3, (x, y - 11), (x + 8, y), (x, y + 11), (x - 8, y));
                    Draw.Fill(c, d, motif);
                }
                else
                {
                    Draw.Circle(c, x, y, 3, motif);
                }
            }
        }
    }

    /// <summary>Vertical stripes for tiled or panelled walls.</summary>
    public static void Stripes(SKCanvas c, float top, float bottom, float spacing, float width, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        // Starting half a spacing in centres the set when spacing divides the width: 80 gives 18
        // stripes, from x = 40 to x = 1400.
        for (float x = spacing / 2; x < StageWidth; x += spacing)
        {
            c.DrawRect(x - width / 2, top, width, bottom - top, paint);
        }
    }

    public static void Tiles(SKCanvas c, float top, float bottom, float size, SKColor grout, SKColor face, SKColor alt)
    {
        using (var g = new SKPaint { Color = grout })
        {
            c.DrawRect(0, top, StageWidth, bottom - top, g);
        }

        int row = 0;
        for (float y = top; y < bottom; y += size, row++)
        {
            int col = 0;
            for (float x = 0; x < StageWidth; x += size, col++)
            {
                // A 2 pixel inset on each side leaves 4 pixels of grout between neighbours. The
                // last row is cut to the space left: 100 pixels of wall with size 40 ends in a row
                // 20 high, whose face is 16. Columns are not cut and may run off the right edge.
                using var t = Draw.RRect(x + 2, y + 2, size - 4, Math.Min(size, bottom - y) - 4, 5);
                Draw.Fill(c, t, (row + col) % 2 == 0 ? face : alt);
            }
        }
    }

    /// <summary>Panelled lower wall with a rail on top.</summary>
    public static void Wainscot(SKCanvas c, float top, float bottom, SKColor wood, float panel = 160)
    {
        using (var p = new SKPath())
        {
            p.AddRect(new SKRect(0, top, StageWidth, bottom));
            Draw.Fill(c, p, Ink.Lighter(wood, 0.05f), Ink.Darker(wood, 0.2f));
        }

        // Only panels that fit whole are drawn. At the default 160 they start at 20, 180 and so on
        // up to 1300, nine in all, each 130 wide with 30 between them.
        for (float x = 20; x + panel - 20 <= StageWidth; x += panel)
        {
            using var inset = Draw.RRect(x, top + 26, panel - 30, bottom - top - 46, 8);
            Draw.Fill(c, inset, Ink.Darker(wood, 0.12f), Ink.Darker(wood, 0.04f));
            Draw.Outline(c, inset, Ink.Lighter(wood, 0.12f), 2);
        }

        // Drawn last and 8 pixels above the wall's top, so the rail covers the joint with whatever
        // is painted above; paint that upper wall first.
        using (var rail = new SKPath())
        {
            rail.AddRect(new SKRect(0, top - 8, StageWidth, top + 10));
            Draw.Fill(c, rail, Ink.Lighter(wood, 0.25f), Ink.Darker(wood, 0.1f));
        }
    }

    /// <summary>
    /// The far colour is used at the top edge and the near one at the bottom of the picture, the
    /// reverse of the parameter order.
    /// </summary>
    public static void Floorboards(SKCanvas c, float top, SKColor near, SKColor far, SKColor line)
    {
        using (var p = new SKPath())
        {
            p.AddRect(new SKRect(0, top, StageWidth, StageHeight));
            Draw.Fill(c, p, far, near);
        }

        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f;
            // Squaring t widens the gaps towards the viewer, and 6 * i keeps the far lines from
            // crowding. With top at 680 the first lines fall at 693.5 and 722, the last at 897.5.
            float y = top + (StageHeight - top) * t * t * 0.9f + 6 * i;
            Draw.Line(c, 0, y, StageWidth, y, line, 2);
        }

        for (float x = -600; x < StageWidth + 600; x += 120)
        {
            // Seams fan out from the centre column, half as far again at the bottom: x = 720 stays
            // upright, while x = 120 at the top ends at -180.
            float bottomX = StageWidth / 2f + (x - StageWidth / 2f) * 1.5f;
            Draw.Line(c, x, top, bottomX, StageHeight, Ink.Alpha(line, 0.5f), 1.5f);
        }

        Draw.Line(c, 0, top + 1, StageWidth, top + 1, Ink.Darker(far, 0.3f), 3);
    }

    public static void Cornice(SKCanvas c, float height, SKColor color, SKColor trim)
    {
        using (var p = new SKPath())
        {
            p.AddRect(new SKRect(0, 0, StageWidth, height));
            Draw.Fill(c, p, Ink.Darker(color, 0.2f), color);
        }

        Draw.Line(c, 0, height, StageWidth, height, trim, 5);
        // This faint second line falls on the wall below the cornice, so the wall has to be
        // painted before it.
        Draw.Line(c, 0, height + 9, StageWidth, height + 9, Ink.Alpha(trim, 0.45f), 2);
    }

    /// <summary>Pilaster on the seam between the two screens.</summary>
    public static void Pilaster(SKCanvas c, float x, float top, float bottom, SKColor color)
    {
        using var p = Draw.RRect(x - 22, top, 44, bottom - top, 4);
        Draw.FillH(c, p, Ink.Lighter(color, 0.12f), Ink.Darker(color, 0.2f));
        Draw.Line(c, x - 8, top + 20, x - 8, bottom - 20, Ink.Alpha(Lobby.Paper, 0.12f), 3);
        // Cap and foot are 60 wide against the shaft's 44, so they stand out 8 pixels on each side
        // and cover its ends.
        using var cap = Draw.RRect(x - 30, top, 60, 18, 4);
        Draw.Fill(c, cap, Ink.Lighter(color, 0.2f));
        using var foot = Draw.RRect(x - 30, bottom - 22, 60, 22, 4);
        Draw.Fill(c, foot, Ink.Darker(color, 0.15f));
    }

    /// <summary>A round-topped window's glass: straight sides and a half circle over <paramref name="r"/>.</summary>
    public static SKPath ArchedGlass(SKRect r)
    {
        var glass = new SKPath();
        // The arch takes half the width as its radius, so the rectangle must be at least that
        // high. One of 200 x 300 has straight sides for the lower 200 pixels and a half circle
        // above. The caller disposes the path.
        float rad = r.Width / 2;
        glass.MoveTo(r.Left, r.Bottom);
        glass.LineTo(r.Left, r.Top + rad);
        glass.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + 2 * rad), 180, 180, false);
        glass.LineTo(r.Right, r.Bottom);
        glass.Close();
        return glass;
    }

    /// <summary>
    /// Stars scattered over the top <paramref name="band"/> of a window's glass, each 1 to
    /// 1 + <paramref name="spread"/> pixels across.
    /// </summary>
    public static void WindowStars(SKCanvas c, SKRect r, int seed, int count, float band, float spread, SKColor star)
    {
        // Each star draws x, y and size from the generator in that order; adding or reordering
        // draws moves the stars that follow. Nothing is clipped here, so a star near the edge can
        // spill over unless the caller clips.
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float sx = r.Left + (float)rng.NextDouble() * r.Width;
            float sy = r.Top + (float)rng.NextDouble() * r.Height * band;
            Draw.Circle(c, sx, sy, 1 + (float)rng.NextDouble() * spread, star);
        }
    }

    /// <summary>A window onto the night sea: sky, moon, horizon, glints.</summary>
    public static void NightWindow(SKCanvas c, SKRect r, bool arched, SKColor frame, int seed)
    {
        using var glass = arched ? ArchedGlass(r) : new SKPath();
        if (!arched)
        {
            glass.AddRoundRect(r, 10, 10);
        }

        c.Save();
        c.ClipPath(glass, antialias: true);
        Draw.Fill(c, glass, Lobby.Night, Lobby.NightLight);
        WindowStars(c, r, seed, 22, 0.6f, 1.6f, Ink.Alpha(Lobby.Moon, 0.8f));

        float mx = r.Left + r.Width * 0.68f, my = r.Top + r.Height * 0.26f;
        Draw.Glow(c, mx, my, r.Width * 0.5f, Lobby.Moon, 0.35f);
        Draw.Circle(c, mx, my, r.Width * 0.13f, Lobby.Moon);
        // A sky-coloured disc set up and to the right covers part of the moon and leaves a
        // crescent. Its flat colour has to stay close to the sky gradient at this height, or the
        // disc would show.
        Draw.Circle(c, mx + r.Width * 0.05f, my - r.Width * 0.03f, r.Width * 0.11f, Ink.Mix(Lobby.Night, Lobby.NightLight, 0.4f));
        float sea = r.Top + r.Height * 0.7f;
        using (var water = new SKPath())
        {
            water.AddRect(new SKRect(r.Left, sea, r.Right, r.Bottom));
            Draw.Fill(c, water, Ink.Mix(Lobby.Night, Lobby.Teal, 0.35f), Lobby.Night);
        }

        for (int i = 0; i < 6; i++)
        {
            // Glints widen from 12% to 37% of the window and fade from 0.5 to 0.2 as they near the
            // viewer. Their 14 pixel steps don't scale, so in a low window the clip hides the last
            // ones.
            float gy = sea + 12 + i * 14;
            float gw = r.Width * (0.12f + 0.05f * i);
            Draw.Line(c, mx - gw / 2, gy, mx + gw / 2, gy, Ink.Alpha(Lobby.Moon, 0.5f - i * 0.06f), 3);
        }

        // The clip ends here because the frame and the sill reach outside the glass.
        c.Restore();
        Draw.Outline(c, glass, frame, 14);
        Draw.Line(c, r.MidX, r.Top + (arched ? 0 : 6), r.MidX, r.Bottom, frame, 8);
        Draw.Line(c, r.Left, r.Top + r.Height * 0.55f, r.Right, r.Top + r.Height * 0.55f, frame, 8);
        using var sill = Draw.RRect(r.Left - 22, r.Bottom - 4, r.Width + 44, 20, 6);
        Draw.Fill(c, sill, Ink.Lighter(frame, 0.15f), Ink.Darker(frame, 0.15f));
    }

    /// <summary>A draped curtain, hanging from y=top.</summary>
    public static void Curtain(SKCanvas c, float x, float top, float w, float h, SKColor color, bool leftSide)
    {
        using var p = new SKPath();
        float tie = top + h * 0.62f;
        // The two branches mirror each other, so change them together. The outer edge hangs
        // straight and the inner one is gathered at the tie: a curtain 200 wide measures 200 at
        // the top, 90 at the tie and 180 at the hem.
        if (leftSide)
        {
            p.MoveTo(x, top);
            p.LineTo(x + w, top);
            p.CubicTo(x + w * 0.9f, top + h * 0.3f, x + w * 0.35f, tie - 20, x + w * 0.45f, tie);
            p.CubicTo(x + w * 0.6f, tie + 40, x + w * 0.8f, top + h * 0.9f, x + w * 0.9f, top + h);
            p.LineTo(x, top + h);
        }
        else
        {
            p.MoveTo(x + w, top);
            p.LineTo(x, top);
            p.CubicTo(x + w * 0.1f, top + h * 0.3f, x + w * 0.65f, tie - 20, x + w * 0.55f, tie);
            p.CubicTo(x + w * 0.4f, tie + 40, x + w * 0.2f, top + h * 0.9f, x + w * 0.1f, top + h);
            p.LineTo(x + w, top + h);
        }

        p.Close();
        // The darker end of the shading goes to the outer edge on either side.
        Draw.FillH(c, p, leftSide ? Ink.Darker(color, 0.25f) : color, leftSide ? color : Ink.Darker(color, 0.25f));
        for (int i = 1; i < 4; i++)
        {
            float fx = x + w * i / 4f;
            // Folds stop 30 pixels above the tie and lean more as i grows: on a left curtain 200
            // wide, the first runs from 50 to 40 and the third from 150 to 120.
            Draw.Line(c, fx, top + 10, fx + (leftSide ? -w * 0.15f : w * 0.15f) * i / 3f, tie - 30,
                Ink.Alpha(Lobby.InkLine, 0.18f), 4);
        }

        Draw.Circle(c, x + w * 0.5f, tie, 9, Lobby.BrassDark);
    }

    /// <summary>Warm pool of light from a wall sconce.</summary>
    public static void Sconce(SKCanvas c, float x, float y)
    {
        // The glow goes first so that the plate and shade stay crisp on top of it.
        Draw.Glow(c, x, y + 20, 190, Lobby.Lamp, 0.22f);
        using (var plate = Draw.RRect(x - 10, y + 8, 20, 34, 8)) { Draw.Fill(c, plate, Lobby.BrassDark); }
        using (var shade = Draw.SoftPoly(6, (x - 26, y - 20), (x + 26, y - 20), (x + 18, y + 10), (x - 18, y + 10)))
        {
            Draw.Fill(c, shade, Lobby.Lamp, Ink.Mix(Lobby.Lamp, Lobby.Brass, 0.5f));
        }
    }

    /// <summary>
    /// A table's drawer under a top, centred on <paramref name="m"/>: pulled out from row
    /// <paramref name="y"/> (its box, dark inside and front with a knob), or shut at <paramref name="shutY"/>.
    /// </summary>
    public static void TableDrawer(SKCanvas c, float m, float y, float shutY, float halfWidth, bool open, SKColor wood, SKColor hollow, SKColor knob)
    {
        float hw = halfWidth;
        // An open drawer ignores shutY and a shut one ignores y. Box, hollow and front are painted
        // in that order, each over the last, and widen downwards to look nearer: with halfWidth 80
        // the box grows from 160 to 188 and the front is 192.
        if (open)
        {
            using var box = Draw.SoftPoly(6, (m - hw, y), (m + hw, y), (m + (hw + 14), y + 56), (m - (hw + 14), y + 56));
            Draw.Body(c, box, wood, 3);
            using var inside = Draw.SoftPoly(4, (m - (hw - 8), y + 6), (m + (hw - 8), y + 6), (m + (hw + 2), y + 34), (m - (hw + 2), y + 34));
            Draw.Fill(c, inside, hollow);
            using var front = Draw.RRect(m - (hw + 16), y + 34, 2 * hw + 32, 30, 6);
            Draw.Body(c, front, wood, 3);
            Draw.Circle(c, m, y + 49, 6, knob);
        }
        else
        {
            using var front = Draw.RRect(m - hw, shutY, 2 * hw, 30, 6);
            Draw.Body(c, front, wood, 3);
            Draw.Circle(c, m, shutY + 15, 6, knob);
        }
    }

    /// <summary>Gentle darkening towards the corners.</summary>
    public static void Vignette(SKCanvas c, float strength = 0.35f)
    {
        // Clear out to 594 pixels from a centre slightly above the middle, then darkening up to
        // 1080. The bottom corners lie about 899 away, so they get roughly 63% of strength. Call
        // it after the layers it should darken.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(StageWidth / 2f, StageHeight * 0.45f), StageWidth * 0.75f,
            [SKColors.Transparent, Ink.Alpha(Lobby.InkLine, strength)], [0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, StageWidth, StageHeight, paint);
    }
}
