/*
 * Paints the stage's item icons, ending pictures and loading picture with coordinates written for
 * the canvas sizes that Write passes: 200 by 200 for items, 560 by 400 for Escape and Sprinklers,
 * 600 by 600 for Loading. Nothing scales, so a size changed in Write needs the numbers here
 * changed too. Shapes are layered back to front, which makes the order of the calls decide what
 * covers what. The scattered stars and drops come from fixed seeds, so generating again repeats
 * the same layout. Loading also borrows the board's Switch drawing.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The control room's items, the escape and sprinkler pictures and the loading picture.</summary>
internal static partial class Stage24ControlRoom
{
    /// <summary>
    /// One drawing serves two items: mended gives clear glass over an unbroken wire, otherwise the
    /// glass is dark and the wire parts in the middle.
    /// </summary>
    private static void FuseItem(SKCanvas c, bool mended)
    {
        using (var glass = Draw.RRect(70, 50, 60, 100, 14))
        {
            Draw.Fill(c, glass, Ink.Alpha(mended ? P.Glass : Ink.Rgb(0x6A6570), 0.95f));
            Draw.Outline(c, glass, Edge(P.Glass), 3);
        }

        // The caps go on after the glass so that they cover its ends at y 50 and 150.
        foreach (float y in new[] { 36f, 146f })
        {
            using var cap = Draw.RRect(64, y, 72, 22, 6);
            Body(c, cap, P.Brass, 3);
        }

        if (mended)
        {
            Draw.Line(c, 100, 58, 100, 142, P.Copper, 4);
            Draw.Sparkle(c, 150, 50, 10, P.BrassLight);
        }
        else
        {
            // The two ends stop at y 86 and y 112, leaving the burnt gap between them.
            Draw.Line(c, 100, 58, 94, 86, P.InkLine, 3);
            Draw.Line(c, 100, 142, 106, 112, P.InkLine, 3);
            Draw.Circle(c, 92, 90, 6, Ink.Rgb(0x2A2428));
        }
    }

    private static void FuseWireItem(SKCanvas c)
    {
        using (var card = Draw.RRect(50, 44, 100, 112, 10))
        {
            Body(c, card, P.Paper, 3);
        }

        // Seven wraps, 11 apart, run from y 66 to 66 + 6 * 11 = 132. The loose end below starts at
        // (142, 132), the last wrap's right end, so it must move if the count or spacing changes.
        for (int i = 0; i < 7; i++)
        {
            Draw.Line(c, 58, 66 + i * 11, 142, 66 + i * 11, P.Copper, 4);
        }

        Draw.Line(c, 142, 132, 168, 160, P.Copper, 3);
    }

    private static void HandleItem(SKCanvas c)
    {
        // The same line is drawn twice, 16 wide in the edge colour and then 10 wide, which leaves
        // a 3 pixel rim along each side.
        Draw.Line(c, 56, 150, 134, 60, Edge(P.IronLight), 16);
        Draw.Line(c, 56, 150, 134, 60, Ink.Rgb(0xB8BFCC), 10);
        using var knob = Draw.Oval(140, 54, 22, 20);
        Body(c, knob, P.Red, 4);
        Draw.Circle(c, 134, 46, 6, Ink.Alpha(SKColors.White, 0.5f));
    }

    private static void BulbItem(SKCanvas c)
    {
        using (var glass = Draw.Oval(100, 84, 46, 50))
        {
            Draw.Fill(c, glass, P.Glass, Ink.Mix(P.Glass, P.Lamp, 0.3f));
            Draw.Outline(c, glass, Edge(P.Glass), 3);
        }

        Draw.Line(c, 90, 110, 96, 80, Ink.Rgb(0x8A7050), 2);
        Draw.Line(c, 110, 110, 104, 80, Ink.Rgb(0x8A7050), 2);
        Draw.Line(c, 96, 80, 104, 80, P.Copper, 3);
        // The screw starts at y 128, above the glass's lowest point at 134, so the two overlap and
        // no gap shows.
        using (var screw = Draw.RRect(80, 128, 40, 36, 6))
        {
            Body(c, screw, P.Brass, 3);
        }

        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, 82, 136 + i * 9, 118, 138 + i * 9, P.BrassDark, 2);
        }

        Draw.Circle(c, 84, 66, 10, Ink.Alpha(SKColors.White, 0.7f));
    }

    private static void PoleItem(SKCanvas c)
    {
        Draw.Line(c, 36, 176, 152, 40, Edge(P.WoodLight), 14);
        Draw.Line(c, 36, 176, 152, 40, P.WoodLight, 9);
        using var hook = new SKPath();
        hook.MoveTo(150, 42);
        hook.CubicTo(162, 20, 190, 30, 180, 54);
        Draw.Stroke(c, hook, P.BrassDark, 7);
    }

    /// <summary>
    /// Expects a 560 by 400 picture. Star centres stay above y 260, the highest point of Escape's
    /// roof. Each star takes three random numbers in turn (x, y, radius), so an extra draw inside
    /// the loop would shift all the later stars.
    /// </summary>
    private static void Night(SKCanvas c, SKPath clip, int seed)
    {
        Draw.Fill(c, clip, Ink.Rgb(0x0B1030), P.NightLight);
        var rng = new Random(seed);
        for (int i = 0; i < 40; i++)
        {
            Draw.Circle(c, (float)rng.NextDouble() * 560, (float)rng.NextDouble() * 260, 1 + (float)rng.NextDouble() * 2, P.Star);
        }
    }

    /// <summary>Mio climbing out of the hatch onto the roof under the great clock's glowing face.</summary>
    private static void Escape(SKCanvas c)
    {
        using var clip = Draw.RRect(0, 0, 560, 400, 28);
        Night(c, clip, 24);
        c.Save();
        c.ClipPath(clip, antialias: true);
        Draw.Glow(c, 400, 120, 150, P.Lamp, 0.35f);
        Draw.ClockFace(c, 400, 120, 90, P.Paper, P.Brass, 3, 33);
        using (var roof = Draw.Poly((0, 300), (560, 260), (560, 400), (0, 400)))
        {
            Draw.Fill(c, roof, Ink.Rgb(0x4A3A50), Ink.Rgb(0x2A2030));
        }

        using (var hatch = Draw.RRect(120, 300, 150, 40, 6))
        {
            Draw.Fill(c, hatch, Ink.Rgb(0x140C08));
            Draw.Glow(c, 195, 320, 70, P.Lamp, 0.4f);
        }

        Mio.Paint(c, 140, 140, 0.5f, MioLook.Waving);
        // Lifts the clip before the border is drawn, so the clip cannot trim the outline.
        c.Restore();
        Draw.Outline(c, clip, P.BrassDark, 6);
    }

    /// <summary>The red lever pulled: every bell rings and the sprinklers shower Mio.</summary>
    private static void Sprinklers(SKCanvas c, bool window)
    {
        // No Save appears in this method, so the Restore near the end relies on BeginPrint having
        // pushed the canvas state.
        using var clip = PictureKit.BeginPrint(c, P.Iron, P.IronDark);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 330, 560, 400));
            Draw.Fill(c, floor, Ink.Rgb(0x3A3140), Ink.Rgb(0x1E1A26));
        }

        // puddles
        using (var puddle = Draw.Oval(280, 372, 200, 18))
        {
            Draw.Fill(c, puddle, Ink.Alpha(P.Water, 0.5f));
        }

        // bells shaking on the walls
        foreach (var (x, y) in new[] { (60f, 80f), (500f, 70f), (480f, 200f) })
        {
            using var bell = Draw.Oval(x, y, 26, 22);
            Body(c, bell, P.Brass, 3);
            Draw.Circle(c, x, y + 24, 6, P.BrassDark);
            for (int i = 0; i < 3; i++)
            {
                // Canvas y grows downwards, so -PI/2 points straight up; the three ring marks sit
                // at that angle and 0.7 radians to either side, starting just outside the bell.
                float a = -MathF.PI / 2 + (i - 1) * 0.7f;
                Draw.Line(c, x + MathF.Cos(a) * 34, y + MathF.Sin(a) * 30, x + MathF.Cos(a) * 46, y + MathF.Sin(a) * 42, P.BrassLight, 3);
            }
        }

        // sprinkler heads and their showers
        foreach (float x in new[] { 180f, 380f })
        {
            Draw.Circle(c, x, 14, 10, P.BrassDark);
            for (int i = -3; i <= 3; i++)
            {
                // Each head fans out to 3 * 34 = 102 on either side, so the showers from 180 and
                // 380 reach 282 and 278 and just meet in the middle.
                Draw.Line(c, x, 20, x + i * 34, 320, Ink.Alpha(P.Water, 0.55f), 3);
            }
        }

        var rng = new Random(29);
        for (int i = 0; i < 50; i++)
        {
            float x = 60 + (float)rng.NextDouble() * 440, y = 30 + (float)rng.NextDouble() * 300;
            using var drop = Draw.Oval(x, y, 2.5f, 5);
            Draw.Fill(c, drop, P.Water);
        }

        // the lever, pulled down; Mio soaked under the shower
        using (var sign = Draw.RRect(40, 150, 90, 40, 6))
        {
            Draw.Fill(c, sign, Ink.Rgb(0xFFE066));
        }

        Lettering.Centred(c, "EMERGENCY", 85, 175, 13, P.RedDark, 80, true);
        Draw.Line(c, 85, 200, 115, 260, Ink.Rgb(0xB8BFCC), 8);
        Draw.Circle(c, 117, 262, 12, P.Red);
        Mio.Paint(c, 220, 140, 0.48f, MioLook.Frozen);
        Draw.Sparkle(c, 250, 150, 10, P.Water);
        c.Restore();
        // The window flag changes only this border: thin brass for over.png, a wider
        // paper-coloured edge for album_sprinklers.png.
        Draw.Outline(c, clip, window ? P.BrassDark : P.PaperShade, window ? 6 : 10);
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.Night, P.Iron, 0.5f), P.Brass);
        GearShape(c, 140, 430, 50, 12, Ink.Alpha(P.BrassDark, 0.9f));
        GearShape(c, 460, 170, 36, 10, Ink.Alpha(P.BrassDark, 0.9f));

        // five lamps over five switches, which lamps lit left as a question
        for (int i = 0; i < 5; i++)
        {
            float x = 160 + i * 70;
            // The lit lamps are fixed here and not worked out from Wiring, so rewiring the puzzle
            // leaves this picture as it is.
            bool lit = i == 1 || i == 3;
            if (lit)
            {
                Draw.Glow(c, x, 250, 40, P.Lamp, 0.6f);
            }

            Draw.Circle(c, x, 250, 26, P.Brass);
            Draw.Circle(c, x, 250, 21, lit ? P.LampCore : P.LampOff);
            c.Save();
            // Switch draws from its own top left corner, so shifting by half its width centres it
            // under the lamp: for x 160 it starts at 122. Save and Restore keep the shifts from
            // adding up across the loop.
            c.Translate(x - SwitchW / 2f, 290);
            Switch(c, i % 2 == 0 ? SwitchLook.Up : SwitchLook.Down);
            c.Restore();
        }

        Lettering.Centred(c, "?", 300, 200, 48, P.BrassLight, 60, true);
        Draw.Sparkle(c, 470, 300, 12, P.Star);
        Draw.Sparkle(c, 130, 330, 9, P.BrassLight);
    }
}
