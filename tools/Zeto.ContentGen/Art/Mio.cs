/*
 * Draws one character in several poses from fixed coordinates in a 220 x 400 box. Paint sets the
 * position and scale, runs Figure, and for the frozen look adds a tint and then Frost. Figure
 * paints from back to front and picks arms, hands and mouth by look, using Arm, Hand and Mitt for
 * the limbs. The coordinates depend on one another, so moving a body part means moving what is
 * attached to it, such as the ice on the cap.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Selects the variations inside Figure. Standing has no branch of its own and gets the defaults:
/// lowered arms, bare hands and a smile. Mitts changes only the hands, Waving only the front arm
/// and its hand.
/// </summary>
internal enum MioLook
{
    Standing,
    Mitts,
    Waving,
    Frozen,
}

/// <summary>Mio, the new night porter: wine jacket with brass buttons, pillbox cap, dark bob.</summary>
internal static class Mio
{
    public const int Width = 220;
    public const int Height = 400;

    /// <summary>Draws Mio into a 220 x 400 box whose top-left corner is (x, y), scaled by s.</summary>
    public static void Paint(SKCanvas c, float x, float y, float s, MioLook look)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        if (look == MioLook.Frozen)
        {
            // The figure goes onto a separate layer so that the tint below can be limited to its
            // pixels rather than colouring the background.
            c.SaveLayer();
        }

        Figure(c, look);
        if (look == MioLook.Frozen)
        {
            // SrcATop paints only where the layer already has coverage, so the full-box rectangle
            // takes on the shape of the figure.
            using (var tint = new SKPaint { Color = Ink.Alpha(Lobby.IceDeep, 0.38f), BlendMode = SKBlendMode.SrcATop })
            {
                c.DrawRect(0, 0, Width, Height, tint);
            }

            // Closes the layer and merges it into the picture. Frost comes afterwards so the ice
            // keeps its own colours; the Restore at the end undoes the position and scale.
            c.Restore();
            Frost(c);
        }

        c.Restore();
    }

    private static void Figure(SKCanvas c, MioLook look)
    {
        var ink = Lobby.InkLine;
        Draw.Contact(c, 110, 388, 74, 9);

        // legs and shoes
        var trousers = Lobby.Navy;
        using (var l = Draw.RRect(80, 276, 26, 100, 12)) { Draw.Body(c, l, trousers, 3); }
        using (var r = Draw.RRect(114, 276, 26, 100, 12)) { Draw.Body(c, r, trousers, 3); }
        using (var l = Draw.RRect(66, 366, 44, 22, 11)) { Draw.Body(c, l, Ink.Rgb(0x4A2233), 3); }
        using (var r = Draw.RRect(110, 366, 44, 22, 11)) { Draw.Body(c, r, Ink.Rgb(0x4A2233), 3); }

        bool wave = look == MioLook.Waving;
        var jacket = Lobby.Wine;

        // back arm (left side of the picture)
        Arm(c, 66, 172, 50, 262, jacket);

        // jacket
        using (var body = Draw.SoftPoly(16, (70, 156), (150, 156), (166, 296), (54, 296)))
        {
            Draw.Body(c, body, jacket, 4);
        }

        Draw.Line(c, 58, 288, 162, 288, Lobby.Brass, 5);
        Draw.Line(c, 110, 168, 110, 286, Ink.Darker(jacket, 0.35f), 2.5f);
        foreach (float by in new[] { 198f, 228f, 258f })
        {
            Draw.Circle(c, 110, by, 5.5f, Lobby.Brass);
            Draw.Circle(c, 108.5f, by - 1.5f, 2f, Lobby.BrassLight);
        }

        using (var collar = Draw.SoftPoly(4, (88, 154), (132, 154), (110, 186)))
        {
            Draw.Part(c, collar, Lobby.Cream, 2.5f);
        }

        using (var badge = Draw.RRect(124, 188, 20, 9, 3)) { Draw.Part(c, badge, Lobby.Brass, 2); }

        // front arm
        if (wave)
        {
            // The raised arm ends at (192, 96), and the hand is placed at (194, 88) further down
            // to cover that end. Change both together.
            Arm(c, 154, 172, 192, 96, jacket);
        }
        else
        {
            Arm(c, 154, 172, 170, 262, jacket);
        }

        if (look == MioLook.Mitts)
        {
            Mitt(c, 50, 268, -1);
            Mitt(c, 170, 268, 1);
        }
        else
        {
            Hand(c, 50, 266);
            Hand(c, wave ? 194f : 170f, wave ? 88f : 266f);
        }

        // neck, hair behind, face
        using (var neck = Draw.RRect(100, 136, 20, 26, 6)) { Draw.Part(c, neck, Ink.Darker(Lobby.Skin, 0.08f), 0); }
        // The head is painted after the arms, so the hair covers the part of a raised arm that
        // passes behind it. The face then covers the middle of this block, and the fringe covers
        // the top of the face.
        using (var back = Draw.RRect(50, 62, 120, 96, 40)) { Draw.Part(c, back, Lobby.Hair, 3); }
        using (var face = Draw.Oval(110, 102, 50, 52))
        {
            Draw.Fill(c, face, Ink.Lighter(Lobby.Skin, 0.2f), Lobby.Skin);
            Draw.Outline(c, face, Ink.Mix(Lobby.Skin, ink, 0.55f), 3);
        }

        // fringe
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(56, 104);
            fringe.CubicTo(52, 52, 168, 52, 164, 104);
            fringe.LineTo(160, 96);
            fringe.CubicTo(146, 90, 132, 78, 126, 70);
            fringe.CubicTo(116, 86, 92, 92, 70, 94);
            fringe.Close();
            Draw.Part(c, fringe, Lobby.Hair, 3);
        }

        Draw.Line(c, 84, 70, 98, 64, Ink.Alpha(SKColors.White, 0.25f), 4);

        // eyes, blush, smile
        using (var e1 = Draw.Oval(92, 110, 6, 8)) { Draw.Fill(c, e1, ink); }
        using (var e2 = Draw.Oval(128, 110, 6, 8)) { Draw.Fill(c, e2, ink); }
        Draw.Circle(c, 94, 107, 2.2f, SKColors.White);
        Draw.Circle(c, 130, 107, 2.2f, SKColors.White);
        using (var b1 = Draw.Oval(80, 126, 9, 5)) { Draw.Fill(c, b1, Ink.Alpha(Lobby.Rose, 0.7f)); }
        using (var b2 = Draw.Oval(140, 126, 9, 5)) { Draw.Fill(c, b2, Ink.Alpha(Lobby.Rose, 0.7f)); }
        using (var smile = new SKPath())
        {
            if (look == MioLook.Frozen)
            {
                smile.MoveTo(100, 134);
                smile.LineTo(105, 130);
                smile.LineTo(110, 134);
                smile.LineTo(115, 130);
                smile.LineTo(120, 134);
            }
            else
            {
                smile.MoveTo(102, 130);
                smile.QuadTo(110, 138, 118, 130);
            }

            Draw.Stroke(c, smile, Ink.Mix(Lobby.Coral, ink, 0.4f), 3);
        }

        // pillbox cap, tilted
        c.Save();
        // Turns the cap 9 degrees anticlockwise about a point near the middle of its band, so its
        // right side sits higher. The band and the button share the transform and tilt with it.
        c.RotateDegrees(-9, 112, 52);
        using (var cap = Draw.RRect(84, 30, 58, 32, 9)) { Draw.Body(c, cap, jacket, 3); }
        Draw.Line(c, 86, 52, 140, 52, Lobby.Brass, 5);
        Draw.Circle(c, 113, 41, 4, Lobby.BrassLight);
        c.Restore();
    }

    private static void Arm(SKCanvas c, float x0, float y0, float x1, float y1, SKColor jacket)
    {
        // Two strokes on one line make an outlined sleeve: 30 wide in dark, then 23 wide in the
        // jacket colour, leaving 3.5 of edge on each side. The thin third stroke is a highlight
        // shifted to the left.
        Draw.Line(c, x0, y0, x1, y1, Ink.Mix(jacket, Lobby.InkLine, 0.65f), 30);
        Draw.Line(c, x0, y0, x1, y1, jacket, 23);
        Draw.Line(c, x0 - 3, y0 + 4, x1 - 3, y1 - 6, Ink.Lighter(jacket, 0.15f), 6);
    }

    private static void Hand(SKCanvas c, float x, float y)
    {
        using var p = Draw.Oval(x, y, 12, 12);
        Draw.Part(c, p, Lobby.Skin, 2.5f);
    }

    private static void Mitt(SKCanvas c, float x, float y, int side)
    {
        using var mitt = Draw.RRect(x - 19, y - 16, 38, 46, 17);
        Draw.Body(c, mitt, Lobby.Coral, 3);
        c.Save();
        // The stripes run 24 to each side while the mitt is only 19 wide on each side, so the clip
        // trims them to its rounded shape. It is lifted before the thumb, which sticks out past
        // the mitt.
        c.ClipPath(mitt, antialias: true);
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, x - 24, y - 10 + i * 12, x + 24, y - 10 + i * 12, Ink.Alpha(Lobby.Paper, 0.55f), 4);
        }

        c.Restore();
        // side is -1 for the left mitt and 1 for the right, which puts the thumb on the outer
        // side.
        using var thumb = Draw.Oval(x + side * 18, y - 2, 9, 12);
        Draw.Body(c, thumb, Lobby.Coral, 3);
        using var cuff = Draw.RRect(x - 20, y + 22, 40, 12, 5);
        Draw.Part(c, cuff, Lobby.Cream, 2.5f);
    }

    private static void Frost(SKCanvas c)
    {
        var ice = Lobby.Ice;
        // icicles on the cap brim and shiver marks
        for (int i = 0; i < 5; i++)
        {
            float ix = 88 + i * 12;
            // Each icicle starts 1.5 higher than the one to its left, roughly following the tilt
            // of the cap. Lengths alternate between 14 and 19.
            using var p = Draw.Poly((ix - 4, 60 - i * 1.5f), (ix + 4, 60 - i * 1.5f), (ix, 74 - i * 1.5f + (i % 2) * 5));
            Draw.Fill(c, p, Ink.Alpha(ice, 0.95f));
        }

        // d mirrors the zigzag, so the marks on both sides bend away from the body.
        foreach (var (sx, sy, d) in new[] { (30f, 150f, -1f), (190f, 150f, 1f), (24f, 220f, -1f), (196f, 220f, 1f) })
        {
            using var z = new SKPath();
            z.MoveTo(sx, sy);
            z.LineTo(sx + d * 8, sy + 8);
            z.LineTo(sx, sy + 16);
            z.LineTo(sx + d * 8, sy + 24);
            Draw.Stroke(c, z, Ink.Alpha(Lobby.Paper, 0.9f), 3);
        }

        Draw.Sparkle(c, 60, 70, 9, Lobby.Paper);
        Draw.Sparkle(c, 170, 250, 7, Lobby.Paper);
    }
}
