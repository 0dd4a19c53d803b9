/*
 * Paints one fixed 400 x 400 picture from back to front, with read-only colours as its only shared
 * data. Paint is the entry point: it fills a rounded frame, clips to it, runs Backdrop and then
 * Bust, and draws the rim after lifting the clip. Bust builds the figure in layers, where later
 * shapes hide the rough joins of earlier ones, and ends by calling Kingfisher. Coordinates are
 * absolute picture positions except in Kingfisher, which works from the centre of the bird's body.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Old Hisui's portrait for the character book (400 x 400): the gardener at night by the greenhouse
/// glass, straw hat, white beard and bushy brows, a green apron over a faded work shirt, an orchid
/// pot held up to his ear as if it were telling him something, and a kingfisher (his name's bird)
/// on his shoulder.
/// </summary>
internal static class HisuiPortrait
{
    private static readonly SKColor Line = Ink.Rgb(0x17242A);
    private static readonly SKColor Skin = Ink.Rgb(0xEEC3A2);
    private static readonly SKColor White = Ink.Rgb(0xFBF6EE);
    private static readonly SKColor Shirt = Ink.Rgb(0xD7C7A2);
    private static readonly SKColor Apron = Ink.Rgb(0x4F7F48);
    private static readonly SKColor Straw = Ink.Rgb(0xE2BE72);
    private static readonly SKColor Glass = Ink.Rgb(0x3F8F6E);
    private static readonly SKColor GlassDark = Ink.Rgb(0x1D4A3D);
    /// <summary>
    /// Shared by the rim, the glazing bars, the shears and the bird's belly and legs, so a change
    /// here shows in all of them.
    /// </summary>
    private static readonly SKColor Copper = Ink.Rgb(0xC27A45);
    private static readonly SKColor Verdigris = Ink.Rgb(0x5FB39E);
    /// <summary>
    /// Lights the background and also colours the hearts of the orchid blossoms.
    /// </summary>
    private static readonly SKColor Lamp = Ink.Rgb(0xFFD27E);
    private static readonly SKColor Orchid = Ink.Rgb(0xE58FC8);
    /// <summary>
    /// Used for the hat band as well as the orchid's stem and leaf.
    /// </summary>
    private static readonly SKColor Leaf = Ink.Rgb(0x4E8A55);
    private static readonly SKColor Rose = Ink.Rgb(0xE98A8A);

    private static SKColor Edge(SKColor c) => Ink.Mix(c, Line, 0.6f);

    public static void Paint(SKCanvas c)
    {
        using var frame = Draw.RRect(0, 0, 400, 400, 36);
        Draw.Fill(c, frame, Ink.Mix(Glass, Lamp, 0.3f), GlassDark);
        c.Save();
        // The figure deliberately runs to y = 410, below the picture, and the clip cuts it off at
        // the rounded frame. The rim is drawn after the Restore so that it covers the cut edge.
        c.ClipPath(frame, antialias: true);
        Backdrop(c);
        Bust(c);
        c.Restore();
        Draw.Outline(c, frame, Copper, 8);
    }

    private static void Backdrop(SKCanvas c)
    {
        // greenhouse panes lit from inside, copper glazing bars
        Draw.Glow(c, 120, 120, 260, Lamp, 0.35f);
        for (int i = 1; i < 4; i++)
        {
            Draw.Line(c, i * 100, 0, i * 100, 400, Ink.Alpha(Ink.Darker(Copper, 0.3f), 0.8f), 7);
        }

        Draw.Line(c, 0, 130, 400, 130, Ink.Alpha(Ink.Darker(Copper, 0.3f), 0.8f), 6);
        for (int i = 0; i < 5; i++)
        {
            // Slanted reflections 90 apart. The last ends at x = 420 and is trimmed by the frame
            // clip set in Paint.
            Draw.Line(c, 20 + i * 90, 20, 60 + i * 90, 70, Ink.Alpha(White, 0.14f), 5);
        }

        // orchid sprays behind the glass
        foreach (var (x, y) in new[] { (50f, 220f), (350f, 200f), (40f, 90f) })
        {
            for (int k = 0; k < 4; k++)
            {
                // A spray climbs to the right in four blossoms: from (50, 220) it goes through
                // (59, 204) and (68, 188) to (77, 172).
                Draw.Circle(c, x + k * 9, y - k * 16, 8, Ink.Alpha(Orchid, 0.4f));
            }
        }
    }

    private static void Bust(SKCanvas c)
    {
        // shoulders in a faded shirt, the apron and its straps
        using (var body = new SKPath())
        {
            // Starting and ending at y = 410 puts the bottom outline outside the frame, so the
            // shoulders seem to continue downwards.
            body.MoveTo(80, 410);
            body.CubicTo(84, 326, 118, 294, 170, 286);
            body.LineTo(230, 286);
            body.CubicTo(282, 294, 316, 326, 320, 410);
            body.Close();
            Draw.Body(c, body, Shirt, 3.5f);
        }

        using (var apron = Draw.SoftPoly(10, (142, 318), (258, 318), (270, 410), (130, 410))) { Draw.Body(c, apron, Apron, 3); }
        Draw.Line(c, 150, 320, 164, 288, Apron, 9);
        Draw.Line(c, 250, 320, 236, 288, Apron, 9);
        using (var pocket = Draw.RRect(176, 346, 48, 36, 6)) { Draw.Part(c, pocket, Ink.Darker(Apron, 0.12f), 2.5f); }
        // pruning shears in the pocket
        Draw.Line(c, 190, 350, 184, 326, Copper, 5);
        Draw.Line(c, 204, 350, 212, 328, Copper, 5);
        // Covers the shirt's neckline at y = 286, and the face drawn later covers its top. The
        // outline width of 0 avoids a line across the throat.
        using (var neck = Draw.RRect(180, 240, 40, 56, 14)) { Draw.Part(c, neck, Ink.Darker(Skin, 0.06f), 0); }

        // the head: ears, face, the round white beard
        foreach (float side in new[] { -1f, 1f })
        {
            // The ears are centred exactly on the face's side edges at x = 130 and 270, so the
            // face painted next hides their inner halves.
            using var ear = Draw.Oval(200 + side * 70, 190, 12, 18);
            Draw.Part(c, ear, Skin, 3);
        }

        using (var face = Draw.Oval(200, 184, 70, 78))
        {
            Draw.Fill(c, face, Ink.Lighter(Skin, 0.18f), Skin);
            Draw.Outline(c, face, Ink.Mix(Skin, Line, 0.55f), 3.5f);
        }

        using (var beard = new SKPath())
        {
            beard.MoveTo(136, 200);
            // The first curve dips to y = 275 at the centre, below the chin at 262, and the second
            // returns at y = 224. The beard thus hides the chin but leaves the face above it open.
            beard.CubicTo(134, 300, 266, 300, 264, 200);
            beard.CubicTo(246, 232, 154, 232, 136, 200);
            beard.Close();
            Draw.Part(c, beard, White, 3);
        }

        // a moustache, a mouth talking softly
        using (var tash = Draw.SoftPoly(8, (166, 222), (200, 210), (234, 222), (220, 234), (200, 226), (180, 234))) { Draw.Part(c, tash, White, 2.5f); }
        using (var mouth = Draw.Oval(200, 244, 9, 6)) { Draw.Fill(c, mouth, Ink.Mix(Rose, Line, 0.45f)); }
        // bushy brows, crinkled smiling eyes, wrinkles, blush
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying the offsets by side mirrors brow, eye, wrinkles and blush about x = 200,
            // so one set of numbers serves both halves.
            using var brow = Draw.Oval(200 + side * 30, 160, 24, 9);
            Draw.Part(c, brow, White, 2);
            using var eye = new SKPath();
            eye.MoveTo(200 + side * 30 - 12, 184);
            // The control point at 172 lifts the middle of the lid to y = 178, giving a closed,
            // smiling arc.
            eye.QuadTo(200 + side * 30, 172, 200 + side * 30 + 12, 184);
            Draw.Stroke(c, eye, Line, 4.5f);
            Draw.Line(c, 200 + side * 48, 182, 200 + side * 56, 178, Ink.Alpha(Line, 0.4f), 2);
            Draw.Line(c, 200 + side * 48, 188, 200 + side * 57, 190, Ink.Alpha(Line, 0.4f), 2);
            using var blush = Draw.Oval(200 + side * 46, 206, 13, 8);
            Draw.Fill(c, blush, Ink.Alpha(Rose, 0.5f));
        }

        Draw.Line(c, 178, 140, 222, 140, Ink.Alpha(Line, 0.25f), 2);
        // the straw hat, a little crooked, with a green band
        c.Save();
        // Tilts the hat 6 degrees anticlockwise. The Restore after the band keeps the pot and the
        // bird upright.
        c.RotateDegrees(-6, 200, 120);
        using (var brim = Draw.Oval(200, 126, 118, 26)) { Draw.Body(c, brim, Straw, 3); }
        using (var crown = Draw.RRect(142, 68, 116, 62, 28)) { Draw.Body(c, crown, Straw, 3); }
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, 148, 80 + i * 11, 252, 80 + i * 11, Ink.Alpha(Ink.Darker(Straw, 0.3f), 0.5f), 2);
        }

        // Laid over the straw lines, hiding the lowest one at y = 113.
        using (var band = Draw.RRect(144, 106, 112, 14, 4)) { Draw.Fill(c, band, Leaf); }
        c.Restore();

        // the orchid pot raised to his ear: he is listening to it
        Draw.Circle(c, 318, 330, 20, Skin);
        // The far hand is drawn before the pot and mostly hidden by it, the near hand after it, so
        // the pot looks held between them.
        using (var pot = Draw.SoftPoly(6, (282, 290), (350, 290), (340, 346), (292, 346))) { Draw.Body(c, pot, Ink.Rgb(0xD9604C), 3); }
        Draw.Circle(c, 300, 318, 18, Skin);
        using (var stem = new SKPath())
        {
            stem.MoveTo(316, 290);
            stem.QuadTo(312, 230, 290, 210);
            Draw.Stroke(c, stem, Leaf, 5);
        }

        foreach (var (x, y) in new[] { (288f, 208f), (306f, 232f), (284f, 248f) })
        {
            for (int k = 0; k < 5; k++)
            {
                // Five petals 72 degrees apart, with the quarter turn back making the first point
                // straight up. For the blossom at (288, 208) that petal is centred at (288, 198).
                float a = k * MathF.PI * 2 / 5 - MathF.PI / 2;
                using var petal = Draw.Oval(x + MathF.Cos(a) * 10, y + MathF.Sin(a) * 10, 9, 9);
                Draw.Fill(c, petal, Orchid);
            }

            Draw.Circle(c, x, y, 5, Lamp);
        }

        // Follows the stem and the pot so that it covers the place where they meet.
        using (var leafL = Draw.Oval(296, 286, 34, 10)) { Draw.Part(c, leafL, Leaf, 2.5f); }
        // what the orchid says: a little note in the air
        Draw.Circle(c, 262, 190, 4, Ink.Alpha(White, 0.8f));
        Draw.Circle(c, 252, 174, 6, Ink.Alpha(White, 0.8f));

        // the kingfisher on his other shoulder
        Kingfisher(c, 104, 284);
    }

    /// <summary>
    /// Draws the bird facing right, with its feet 30 below (cx, cy). From Bust's (104, 284) they
    /// end at y = 314, close to the shoulder curve, which passes through about (107, 319.5). Moving
    /// the bird or reshaping the shirt means checking that contact.
    /// </summary>
    private static void Kingfisher(SKCanvas c, float cx, float cy)
    {
        using (var tail = Draw.Poly((cx - 28, cy + 2), (cx - 52, cy + 16), (cx - 26, cy + 14))) { Draw.Part(c, tail, Ink.Darker(Verdigris, 0.35f), 2); }
        using (var body = Draw.Oval(cx, cy, 30, 20)) { Draw.Body(c, body, Verdigris, 3); }
        using (var belly = Draw.Oval(cx + 6, cy + 9, 18, 9)) { Draw.Fill(c, belly, Copper); }
        // Overlaps the body's upper right, so it must come after it, and the beak and eye must
        // follow the head.
        using (var head = Draw.Oval(cx + 22, cy - 12, 15, 14)) { Draw.Body(c, head, Verdigris, 3); }
        using (var beak = Draw.Poly((cx + 34, cy - 14), (cx + 62, cy - 8), (cx + 34, cy - 6))) { Draw.Fill(c, beak, Line); }
        Draw.Circle(c, cx + 26, cy - 14, 3, Line);
        Draw.Circle(c, cx + 27, cy - 15, 1, White);
        Draw.Line(c, cx - 4, cy + 18, cx - 6, cy + 30, Edge(Copper), 3);
        Draw.Line(c, cx + 8, cy + 18, cx + 8, cy + 30, Edge(Copper), 3);
    }
}
