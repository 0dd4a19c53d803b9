using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Kinji's portrait for the character book, met in his attic corner: the moon in the skylight behind
/// him, its beam across the rafters, his gear sketches pinned up; spiky hair, brass goggles pushed
/// up, the plaster on his cheek and the denim apron as the ending's card shows him, a pencil behind
/// his ear and a fresh sketch held up. 400 x 400 in the book's frame: a rounded card with a brass rim.
/// </summary>
internal static class Stage20KinjiPortrait
{
    public const string File = "sprites/characters/kinji_attic.png";
    private const int Size = 400;

    private static readonly SKColor InkLine = Lobby.InkLine;
    private static readonly SKColor Skin = Lobby.Skin;
    private static readonly SKColor Shirt = Ink.Rgb(0xD8CBB0);
    private static readonly SKColor Denim = Ink.Rgb(0x4A6C8E);
    private static readonly SKColor Hair = Lobby.Hair;
    private static readonly SKColor Wood = Ink.Rgb(0x64402A);
    private static readonly SKColor Paper = Ink.Rgb(0xF6E9CB);
    private static readonly SKColor Pencil = Ink.Rgb(0x3B3A58);
    private static readonly SKColor Beam = Ink.Rgb(0xE4ECFF);

    public static void Write(ContentWriter w) => w.Png(File, Size, Size, p => Paint(p.Canvas));

    private static void Paint(SKCanvas c)
    {
        using var frame = Draw.RRect(0, 0, Size, Size, 36);
        Draw.Fill(c, frame, Ink.Mix(Lobby.Night, Wood, 0.35f), Ink.Darker(Wood, 0.4f));
        c.Save();
        c.ClipPath(frame, antialias: true);
        Attic(c);
        Bust(c);
        c.Restore();
        Draw.Outline(c, frame, Lobby.Brass, 8);
    }

    /// <summary>The rafters, the skylight with the moon, its beam, and the sketches pinned behind him.</summary>
    private static void Attic(SKCanvas c)
    {
        foreach (float off in new[] { 0f, 70f, 140f })
        {
            using var rafter = Draw.Poly((-20, 150 + off), (420, -30 + off), (420, -6 + off), (-20, 174 + off));
            Draw.Fill(c, rafter, Ink.Alpha(Ink.Darker(Wood, 0.2f), 0.8f));
        }

        c.Save();
        c.RotateDegrees(-22, 90, 70);
        using (var sky = Draw.RRect(30, 36, 120, 70, 8))
        {
            Draw.Fill(c, sky, Lobby.Night, Lobby.NightLight);
            Draw.Outline(c, sky, Ink.Lighter(Wood, 0.2f), 8);
        }

        Draw.Glow(c, 70, 66, 50, Lobby.Moon, 0.5f);
        Draw.Circle(c, 70, 66, 14, Lobby.Moon);
        Draw.Line(c, 90, 40, 90, 104, Ink.Lighter(Wood, 0.1f), 4);
        c.Restore();
        // the sketches behind his shoulder: a gear, a dashed way of light
        c.Save();
        c.RotateDegrees(5, 320, 110);
        using (var sheet = Draw.RRect(270, 60, 100, 120, 4))
        {
            Draw.Fill(c, sheet, Ink.Mix(Paper, Lobby.Night, 0.25f));
            Draw.Outline(c, sheet, Ink.Alpha(InkLine, 0.5f), 2);
        }

        Draw.Ring(c, 302, 100, 18, Ink.Alpha(Pencil, 0.6f), 2.5f);
        Draw.Ring(c, 336, 128, 12, Ink.Alpha(Pencil, 0.6f), 2.5f);
        Draw.Line(c, 284, 160, 356, 150, Ink.Alpha(Ink.Rgb(0xC98A1E), 0.7f), 2.5f);
        Draw.Circle(c, 320, 66, 4, Lobby.BrassDark);
        c.Restore();
        // the moonbeam falling across from the skylight
        using var beam = Draw.Poly((40, 110), (150, 60), (330, 400), (170, 400));
        using var shader = SKShader.CreateLinearGradient(new SKPoint(90, 80), new SKPoint(250, 400),
            [Ink.Alpha(Beam, 0.42f), Ink.Alpha(Beam, 0.08f)], SKShaderTileMode.Clamp);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
        c.DrawPath(beam, paint);
    }

    private static void Bust(SKCanvas c)
    {
        // shoulders, the denim apron and its pocket with a screwdriver
        using (var body = new SKPath())
        {
            body.MoveTo(90, 410);
            body.CubicTo(92, 330, 120, 296, 170, 286);
            body.LineTo(230, 286);
            body.CubicTo(280, 296, 308, 330, 310, 410);
            body.Close();
            Draw.Body(c, body, Shirt, 3);
        }

        using (var apron = Draw.RRect(140, 300, 120, 120, 14)) { Draw.Part(c, apron, Denim, 3); }
        Draw.Line(c, 150, 300, 172, 288, Ink.Darker(Denim, 0.15f), 6);
        Draw.Line(c, 250, 300, 228, 288, Ink.Darker(Denim, 0.15f), 6);
        using (var pocket = Draw.RRect(176, 344, 48, 34, 6)) { Draw.Part(c, pocket, Ink.Lighter(Denim, 0.15f), 2.5f); }
        using (var driver = Draw.RRect(184, 322, 10, 26, 4)) { Draw.Fill(c, driver, Lobby.Coral); }
        using (var neck = Draw.RRect(180, 240, 40, 56, 14)) { Draw.Fill(c, neck, Ink.Darker(Skin, 0.06f)); }

        // head and ears
        var line = Ink.Mix(Skin, InkLine, 0.55f);
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = Draw.Oval(200 + side * 70, 192, 12, 18);
            Draw.Part(c, ear, Skin, 3);
        }

        using (var face = Draw.Oval(200, 186, 70, 78))
        {
            Draw.Fill(c, face, Ink.Lighter(Skin, 0.18f), Skin);
            Draw.Outline(c, face, line, 3.5f);
        }

        // the moon's side of his face a little cooler
        using (var cool = Draw.Oval(168, 176, 34, 50)) { Draw.Fill(c, cool, Ink.Alpha(Beam, 0.18f)); }

        // spiky dark hair
        using (var hair = Draw.SoftPoly(5, (126, 178), (132, 120), (150, 96), (160, 70), (184, 92), (204, 62), (222, 92), (248, 70),
                   (254, 104), (276, 112), (274, 178), (250, 140), (150, 140)))
        {
            Draw.Part(c, hair, Hair, 3);
        }

        // a pencil tucked behind his ear
        c.Save();
        c.RotateDegrees(-32, 276, 170);
        using (var pencil = Draw.RRect(256, 164, 64, 9, 3)) { Draw.Part(c, pencil, Ink.Rgb(0xE8C24A), 2); }
        using (var tip = Draw.Poly((320, 164), (332, 168.5f), (320, 173))) { Draw.Fill(c, tip, Ink.Rgb(0xE9CFA6)); }
        c.Restore();

        // goggles pushed up on his forehead
        using (var strap = Draw.RRect(128, 128, 144, 16, 6)) { Draw.Fill(c, strap, Ink.Rgb(0x5A3A2A)); }
        foreach (float x in new[] { 176f, 224f })
        {
            Draw.Circle(c, x, 134, 20, Lobby.BrassDark);
            Draw.Circle(c, x, 134, 14, Ink.Mix(Lobby.IceDeep, Lobby.Ice, 0.4f));
            Draw.Circle(c, x - 5, 129, 4, Ink.Alpha(SKColors.White, 0.85f));
        }

        // bright eyes, a pleased grin this time, the plaster on his cheek
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 200 + side * 28;
            using var eye = Draw.Oval(x, 194, 8, 10);
            Draw.Fill(c, eye, InkLine);
            Draw.Circle(c, x - 3, 190, 3, SKColors.White);
            using var brow = new SKPath();
            brow.MoveTo(x - 12, 176);
            brow.QuadTo(x, 166, x + 12, 176);
            Draw.Stroke(c, brow, Ink.Alpha(Hair, 0.9f), 4);
        }

        using (var grin = new SKPath())
        {
            grin.MoveTo(182, 226);
            grin.QuadTo(200, 244, 218, 226);
            grin.Close();
            Draw.Fill(c, grin, Ink.Mix(Lobby.Wine, Lobby.Rose, 0.3f));
            Draw.Outline(c, grin, Ink.Mix(Lobby.Wine, InkLine, 0.4f), 2.5f);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            using var blush = Draw.Oval(200 + side * 44, 216, 13, 8);
            Draw.Fill(c, blush, Ink.Alpha(Lobby.Rose, 0.55f));
        }

        c.Save();
        c.RotateDegrees(-20, 246, 216);
        using (var plaster = Draw.RRect(232, 209, 30, 14, 5)) { Draw.Part(c, plaster, Ink.Rgb(0xF2D2A8), 2); }
        c.Restore();

        // the fresh sketch he holds up: a gear and the light's way
        c.Save();
        c.RotateDegrees(-8, 96, 330);
        using (var sheet = Draw.RRect(36, 270, 116, 92, 4))
        {
            Draw.Shadow(c, sheet, 5, Ink.Alpha(InkLine, 0.5f));
            Draw.Fill(c, sheet, Paper, Ink.Darker(Paper, 0.06f));
            Draw.Outline(c, sheet, Ink.Darker(Paper, 0.3f), 2);
        }

        Draw.Ring(c, 72, 312, 20, Pencil, 2.5f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            Draw.Line(c, 72 + MathF.Cos(a) * 20, 312 + MathF.Sin(a) * 20, 72 + MathF.Cos(a) * 26, 312 + MathF.Sin(a) * 26, Pencil, 3);
        }

        Draw.Circle(c, 72, 312, 5, Pencil);
        using (var effect = SKPathEffect.CreateDash([6, 5], 0))
        using (var dash = new SKPaint { IsAntialias = true, Color = Ink.Rgb(0xC98A1E), Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, PathEffect = effect })
        {
            c.DrawLine(104, 290, 132, 340, dash);
            c.DrawLine(132, 340, 146, 292, dash);
        }

        c.Restore();
        using (var hand = Draw.Oval(110, 350, 20, 17)) { Draw.Part(c, hand, Skin, 3); }
        Draw.Sparkle(c, 150, 96, 9, Ink.Alpha(Lobby.Moon, 0.9f));
    }
}
