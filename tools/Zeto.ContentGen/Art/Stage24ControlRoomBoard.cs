using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The left screen's things: lamps, switches, gauges, the red lever, the speaking tube and the hatch.</summary>
internal static partial class Stage24ControlRoom
{
    private enum SwitchLook
    {
        Down,
        Up,
        Stub,
    }

    private static void LampOn(SKCanvas c)
    {
        float m = LampSize / 2f;
        Draw.Glow(c, m, m, 40, P.Lamp, 0.6f);
        Draw.Circle(c, m, m, 30, P.Brass);
        using (var dome = Draw.Oval(m, m, 25, 25))
        {
            Draw.Fill(c, dome, P.LampCore, P.Lamp);
        }

        Draw.Circle(c, m - 8, m - 8, 6, Ink.Alpha(SKColors.White, 0.7f));
    }

    /// <summary>Lamp V's socket: empty (a dark hole, its bulb gone) or with the new bulb in, unlit.</summary>
    private static void Socket(SKCanvas c, bool bulb)
    {
        float m = LampSize / 2f;
        if (!bulb)
        {
            // covers the glow behind it: with no bulb in, lamp V stays dark
            Draw.Circle(c, m, m, 40, Ink.Mix(P.IronLight, P.Iron, 0.45f));
        }

        Draw.Circle(c, m, m, 31, P.BrassDark);
        Draw.Circle(c, m, m, 27, bulb ? P.LampOff : Ink.Rgb(0x0C0A10));
        if (bulb)
        {
            Draw.Circle(c, m - 8, m - 8, 6, Ink.Alpha(SKColors.White, 0.22f));
            return;
        }

        // the empty screw thread
        for (int i = 0; i < 3; i++)
        {
            Draw.Ring(c, m, m, 8 + i * 5, Ink.Alpha(P.BrassDark, 0.8f), 2);
        }
    }

    private static void Switch(SKCanvas c, SwitchLook look)
    {
        float cx = SwitchW / 2f, cy = SwitchH / 2f;
        using (var base_ = Draw.RRect(cx - 24, cy - 24, 48, 48, 10))
        {
            Body(c, base_, P.Brass, 3);
        }

        Draw.Circle(c, cx, cy, 12, P.BrassDark);
        if (look == SwitchLook.Stub)
        {
            // a snapped stub where the handle was
            using var stub = Draw.RRect(cx - 7, cy - 22, 14, 22, 4);
            Part(c, stub, P.IronLight, 2);
            Draw.Line(c, cx - 7, cy - 22, cx + 7, cy - 26, Edge(P.IronLight), 3);
            return;
        }

        bool up = look == SwitchLook.Up;
        float tipY = up ? 10 : SwitchH - 10;
        Draw.Line(c, cx, cy, cx, tipY + (up ? 10 : -10), Edge(P.IronLight), 12);
        Draw.Line(c, cx, cy, cx, tipY + (up ? 10 : -10), P.IronLight, 7);
        using (var knob = Draw.Oval(cx, tipY + (up ? 6 : -6), 14, 12))
        {
            Body(c, knob, up ? P.Red : P.RedDark, 3);
        }

        Draw.Circle(c, cx - 4, tipY + (up ? 2 : -10), 3.5f, Ink.Alpha(SKColors.White, 0.5f));
    }

    /// <summary>Two round gauges, their needles at rest or up in the green once the power is on.</summary>
    private static void Gauges(SKCanvas c, bool live)
    {
        foreach (var (x, label) in new[] { (40f, "V"), (110f, "A") })
        {
            float y = 58;
            Draw.Circle(c, x, y, 34, P.BrassDark);
            using (var face = Draw.Oval(x, y, 29, 29))
            {
                Draw.Fill(c, face, P.Paper, P.PaperShade);
            }

            using (var arc = new SKPath())
            {
                arc.AddArc(new SKRect(x - 22, y - 22, x + 22, y + 22), 200, 140);
                Draw.Stroke(c, arc, P.InkLine, 2);
            }

            using (var green = new SKPath())
            {
                green.AddArc(new SKRect(x - 22, y - 22, x + 22, y + 22), 290, 40);
                Draw.Stroke(c, green, P.Green, 5);
            }

            Lettering.Centred(c, label, x, y + 20, 12, P.InkLine);
            float a = live ? -MathF.PI / 4.5f : -MathF.PI * 0.85f;
            Draw.Line(c, x, y, x + MathF.Cos(a) * 22, y + MathF.Sin(a) * 22, P.Red, 3);
            Draw.Circle(c, x, y, 4, P.InkLine);
            Draw.Circle(c, x - 10, y - 14, 5, Ink.Alpha(SKColors.White, 0.35f));
        }
    }

    /// <summary>The big red emergency lever under its warning sign (bells and sprinklers).</summary>
    private static void Lever(SKCanvas c)
    {
        using (var sign = Draw.RRect(8, 4, 144, 66, 8))
        {
            Draw.Fill(c, sign, Ink.Rgb(0xFFE066), Ink.Rgb(0xF2C230));
            Draw.Outline(c, sign, P.InkLine, 3);
        }

        Lettering.Centred(c, "非常時のみ", 80, 26, 16, P.InkLine, 130, true);
        Lettering.Centred(c, "EMERGENCY ONLY", 80, 44, 13, P.RedDark, 136, true);

        // a little bell and a sprinkler's shower, drawn on the sign
        Draw.Circle(c, 40, 58, 6, P.RedDark);
        for (int i = -1; i <= 1; i++)
        {
            Draw.Line(c, 118, 52, 118 + i * 10, 66, Ink.Rgb(0x3F8FD0), 2.5f);
        }

        using (var plate = Draw.RRect(50, 96, 60, 126, 10))
        {
            Body(c, plate, P.IronLight, 3);
        }

        Draw.Line(c, 80, 200, 80, 104, Edge(P.IronLight), 14);
        Draw.Line(c, 80, 200, 80, 104, Ink.Rgb(0xB8BFCC), 8);
        using (var grip = Draw.RRect(60, 86, 40, 30, 12))
        {
            Body(c, grip, P.Red, 3);
        }

        Draw.Circle(c, 80, 202, 12, P.BrassDark);
    }

    /// <summary>The speaking tube's brass mouthpiece: capped, its cap open on a key, or open and empty.</summary>
    private static void Tube(SKCanvas c, int look)
    {
        Draw.Line(c, 60, 0, 60, 110, Edge(P.Brass), 22);
        Draw.Line(c, 60, 0, 60, 110, P.Brass, 16);
        Draw.Line(c, 55, 0, 55, 110, Ink.Alpha(SKColors.White, 0.3f), 3);
        using (var bell = Draw.Poly((38, 110), (82, 110), (100, 160), (20, 160)))
        {
            Body(c, bell, P.Brass, 3);
        }

        using (var mouth = Draw.Oval(60, 160, 40, 12))
        {
            Draw.Fill(c, mouth, look == 0 ? P.BrassDark : Ink.Rgb(0x120C08));
            Draw.Outline(c, mouth, Edge(P.Brass), 3);
        }

        if (look == 0)
        {
            using var cap = Draw.Oval(60, 162, 42, 14);
            Body(c, cap, P.Copper, 3);
            Draw.Circle(c, 60, 162, 5, P.BrassLight);
        }
        else
        {
            // the cap hangs open on its chain
            Draw.Line(c, 100, 160, 106, 176, P.BrassDark, 2);
            using var cap = Draw.Oval(104, 182, 14, 8);
            Body(c, cap, P.Copper, 2);
        }

        if (look == 1)
        {
            Items.Key(c, 58, 160, 0.32f, P.Brass, P.Red);
        }
    }

    /// <summary>The ladder hatch in the ceiling: bolted (its lamp plate showing), bolt drawn, ladder down.</summary>
    private static void Hatch(SKCanvas c, int look)
    {
        // the hatch door in the ceiling
        using (var door = Draw.RRect(20, 6, 180, 110, 10))
        {
            Body(c, door, P.IronLight, 4);
        }

        Draw.Line(c, 30, 60, 190, 60, Ink.Alpha(P.IronDark, 0.6f), 3);
        for (int i = 0; i < 4; i++)
        {
            Rivet(c, 32 + i * 52, 16);
        }

        // the lamp plate: which lamps it wants lit
        using (var plate = Draw.RRect(44, 24, 132, 34, 6))
        {
            Part(c, plate, P.Brass, 2);
        }

        for (int i = 0; i < 5; i++)
        {
            float x = 58 + i * 26;
            if (HatchPattern[i])
            {
                Draw.Glow(c, x, 41, 14, P.Lamp, 0.6f);
                Draw.Circle(c, x, 41, 9, P.LampCore);
                Draw.Ring(c, x, 41, 9, P.BrassDark, 2);
            }
            else
            {
                Draw.Circle(c, x, 41, 9, P.LampOff);
            }
        }

        Lettering.Centred(c, "I  II  III  IV  V", 110, 78, 12, P.BrassLight, 130, true);

        // the bolt: shot across, or drawn back
        float boltX = look == 0 ? 150 : 186;
        using (var bolt = Draw.RRect(boltX, 88, 44, 16, 5))
        {
            Body(c, bolt, P.Copper, 2);
        }

        using (var keeper = Draw.RRect(176, 84, 20, 24, 3))
        {
            Part(c, keeper, P.IronDark, 2);
        }

        // the folding ladder: hooked up under the hatch, or let down
        if (look < 2)
        {
            using var rail = Draw.RRect(40, 120, 140, 16, 4);
            Part(c, rail, P.WoodLight, 2);
            Draw.Circle(c, 110, 128, 6, P.BrassDark);
            Draw.Ring(c, 110, 146, 9, P.Brass, 3);
        }
        else
        {
            Draw.Line(c, 60, 116, 60, 258, Edge(P.WoodLight), 10);
            Draw.Line(c, 160, 116, 160, 258, Edge(P.WoodLight), 10);
            Draw.Line(c, 60, 116, 60, 258, P.WoodLight, 6);
            Draw.Line(c, 160, 116, 160, 258, P.WoodLight, 6);
            for (float y = 140; y < 258; y += 28)
            {
                Draw.Line(c, 60, y, 160, y, P.WoodLight, 6);
            }

            Draw.Glow(c, 110, 60, 80, P.Star, 0.25f);
        }
    }
}
