/*
 * Paints three PNG images and hands them to the content writer, which supplies a canvas for each.
 * Write pairs each file name with a pixel size and a painter; the painters keep no state between
 * them. Coordinates are mostly fixed pixels, so a changed image size means revisiting the matching
 * painter. Within each painter the order of calls is the layering, with later shapes covering
 * earlier ones.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The stage select: a background as wide as two screens that slides a little with each page (the
/// hotel from the lobby up to the clockwork roof, night turning towards dawn from left to right),
/// the stage plaque every button wears, and the padlock of a locked stage.
/// </summary>
internal static class StageSelectArt
{
    private const string Dir = "sprites/stage_select/";
    public const int BackWidth = 1440;
    public const int BackHeight = 1280;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", BackWidth, BackHeight, p => Background(p.Canvas));
        w.Png(Dir + "stage_button.png", 260, 220, p => Plaque(p.Canvas, 260, 220));
        w.Png(Dir + "lock.png", 54, 64, p => Padlock(p.Canvas));
    }

    private static void Background(SKCanvas c)
    {
        using (var sky = Draw.RRect(0, 0, BackWidth, BackHeight, 0))
        {
            // Both gradient points have y = 0, so colour changes only from left to right.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(BackWidth, 0),
                [Ink.Darker(Lobby.Night, 0.3f), Lobby.Night, Ink.Mix(Lobby.Plum, Lobby.Night, 0.4f), Ink.Mix(Lobby.Rose, Lobby.Plum, 0.45f)],
                [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(sky, paint);
        }

        // The fixed seed repeats the same stars on every run. Each star draws x, y and then radius
        // from it, so adding or reordering a draw moves the stars that follow.
        var rng = new Random(25);
        for (int i = 0; i < 160; i++)
        {
            float x = (float)rng.NextDouble() * BackWidth;
            float y = (float)rng.NextDouble() * BackHeight;
            // Stars thin out towards the dawn side: alpha falls from 0.70 at x = 0 to 0.15 at the
            // right edge.
            float fade = 1f - x / BackWidth;
            Draw.Circle(c, x, y, 0.8f + (float)rng.NextDouble() * 1.6f, Ink.Alpha(Lobby.Moon, 0.15f + 0.55f * fade));
        }

        Draw.Glow(c, 1380, 1180, 420, Lobby.BrassLight, 0.35f);

        // The hotel's floors, one block per chapter, rising towards the roof.
        var wall = Ink.Mix(Lobby.Plum, Lobby.Night, 0.45f);
        float[] tops = [980, 900, 820, 740, 640];
        for (int i = 0; i < tops.Length; i++)
        {
            // Five blocks of 288 fill the 1440 width exactly; another entry in tops would land off
            // the canvas.
            float x = i * 288f;
            // The extra 20 pushes the rounded bottom corners below the canvas edge.
            using var block = Draw.RRect(x, tops[i], 288, BackHeight - tops[i] + 20, 6);
            Draw.Fill(c, block, Ink.Lighter(wall, 0.06f * i), Ink.Darker(wall, 0.25f));
            Draw.Outline(c, block, Ink.Alpha(Lobby.InkLine, 0.8f), 3);
            for (int row = 0; row < 6; row++)
            {
                for (int col = 0; col < 4; col++)
                {
                    float wx = x + 30 + col * 64;
                    float wy = tops[i] + 40 + row * 70;
                    // Shorter blocks run out of room: with top 980, row 3 sits at 1230 and is
                    // drawn, while row 4 at 1300 is skipped.
                    if (wy > BackHeight - 40)
                    {
                        continue;
                    }

                    using var pane = Draw.RRect(wx, wy, 34, 40, 12);
                    // Lights every third window along diagonals; in block 0, row 0 lights columns
                    // 0 and 3, row 1 column 2.
                    bool lit = (row * 4 + col + i) % 3 == 0;
                    Draw.Fill(c, pane, lit ? Ink.Alpha(Lobby.Lamp, 0.85f) : Ink.Alpha(Lobby.NightLight, 0.55f));
                }
            }
        }

        // The great clock on the roof at the far right, still at 3:33.
        Draw.Glow(c, 1296, 560, 130, Lobby.BrassLight, 0.3f);
        // Centred on the last block (1152 + 144); the face ends at 622, just above that roof at
        // 640.
        Draw.ClockFace(c, 1296, 560, 62, Lobby.Cream, Lobby.Brass, 3, 33);

        // Drawn last so that it darkens the whole picture evenly, lamps and clock included.
        using var dim = new SKPaint { Color = Ink.Alpha(Lobby.InkLine, 0.25f) };
        c.DrawRect(0, 0, BackWidth, BackHeight, dim);
    }

    private static void Plaque(SKCanvas c, int w, int h)
    {
        using (var shadow = Draw.RRect(8, 12, w - 16, h - 16, 26))
        {
            Draw.Shadow(c, shadow, 6, Ink.Alpha(Lobby.InkLine, 0.5f));
        }

        using (var body = Draw.RRect(6, 6, w - 12, h - 16, 26))
        {
            Draw.Fill(c, body, Ink.Lighter(Lobby.Wood, 0.12f), Lobby.WoodDark);
            Draw.Outline(c, body, Lobby.Brass, 5);
        }

        // Inset 14 from the body on all four sides, so it must follow any change to the body's
        // margins.
        using (var inner = Draw.RRect(20, 20, w - 40, h - 44, 18))
        {
            Draw.Fill(c, inner, Ink.Alpha(Lobby.InkLine, 0.18f));
            Draw.Outline(c, inner, Ink.Alpha(Lobby.BrassLight, 0.45f), 2);
        }

        Draw.Shine(c, 12, 10, w - 24, 26, 0.35f);
        Draw.Circle(c, 30, 30, 5, Lobby.BrassLight);
        Draw.Circle(c, w - 30, 30, 5, Lobby.BrassLight);
    }

    private static void Padlock(SKCanvas c)
    {
        using (var shackle = new SKPath())
        {
            // Sweeps the upper half of the oval, ending at y = 21, where the two straight legs
            // overlap it.
            shackle.AddArc(new SKRect(13, 4, 41, 38), 180, 180);
            Draw.Stroke(c, shackle, Lobby.SteelLight, 7);
        }

        Draw.Line(c, 13, 20, 13, 30, Lobby.SteelLight, 7);
        Draw.Line(c, 41, 20, 41, 30, Lobby.SteelLight, 7);
        // Painted after the legs, which reach y = 30, so the body hides their lower ends.
        Draw.Box(c, 4, 26, 46, 34, 8, Lobby.Brass, 3);
        Draw.Circle(c, 27, 40, 5, Lobby.InkLine);
        Draw.Line(c, 27, 42, 27, 52, Lobby.InkLine, 4);
    }
}
