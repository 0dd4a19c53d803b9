using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The control room's walls, the board's iron face with its dark lamps, the desk and the wires.</summary>
internal static partial class Stage24ControlRoom
{
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V"];
    private static readonly string[] Letters = ["A", "B", "C", "D", "E"];

    private static void Background(SKCanvas c)
    {
        float floor = Py(FloorY);
        Wall(c, 0, floor, P.Night, P.Iron);

        // riveted iron plates
        for (float y = 60; y < floor - 20; y += 120)
        {
            Draw.Line(c, 0, y, StageWidth, y, Ink.Alpha(P.IronDark, 0.7f), 3);
            for (float x = 20; x < StageWidth; x += 40)
            {
                Rivet(c, x, y + 8, 2.5f);
            }
        }

        for (float x = 0; x < StageWidth; x += 180)
        {
            Draw.Line(c, x, 60, x, floor, Ink.Alpha(P.IronDark, 0.5f), 2);
        }

        Cornice(c, 26, P.IronDark, P.BrassDark);
        Floorboards(c, floor, Ink.Rgb(0x3A3140), Ink.Rgb(0x1E1A26), Ink.Alpha(Ink.Rgb(0x0E0C14), 0.6f));
        Pilaster(c, Px(0), 26, floor, P.IronDark);

        // a porthole of night sky on each screen
        Porthole(c, Px(-60), Py(400), 40, 11);
        Porthole(c, Px(230), Py(-180), 46, 23);

        Board(c);
        Wires(c);
        Desk(c);

        Draw.Glow(c, Px(-290), Py(110), 300, P.Lamp, 0.1f);
        Draw.Glow(c, Px(600), Py(-60), 220, P.Lamp, 0.12f);
        Vignette(c, 0.3f);
    }

    private static void Porthole(SKCanvas c, float x, float y, float r, int seed)
    {
        using (var sky = Draw.Oval(x, y, r, r))
        {
            Draw.Fill(c, sky, Ink.Rgb(0x0B1030), P.NightLight);
        }

        var rng = new Random(seed);
        for (int i = 0; i < 7; i++)
        {
            float a = (float)(rng.NextDouble() * Math.PI * 2), d = (float)rng.NextDouble() * r * 0.8f;
            Draw.Circle(c, x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, 1.5f + (float)rng.NextDouble() * 1.5f, P.Star);
        }

        Draw.Ring(c, x, y, r + 4, P.BrassDark, 9);
        Draw.Ring(c, x, y, r + 4, P.Brass, 4);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Rivet(c, x + MathF.Cos(a) * (r + 4), y + MathF.Sin(a) * (r + 4), 2.5f);
        }
    }

    /// <summary>The board's iron face: the lamp row, the switch row, their numerals and letters.</summary>
    private static void Board(SKCanvas c)
    {
        float left = Px(-485), right = Px(-95), top = Py(250), bottom = Py(-40);
        using (var face = Draw.RRect(left, top, right - left, bottom - top, 14))
        {
            Draw.Shadow(c, face, 10, Ink.Alpha(SKColors.Black, 0.5f));
            Draw.Fill(c, face, P.IronLight, P.Iron);
            Draw.Outline(c, face, P.BrassDark, 6);
        }

        using (var plate = Draw.RRect(Px(-380), top - 30, 180, 26, 6))
        {
            Part(c, plate, P.Brass, 2);
        }

        Lettering.Centred(c, "制御盤  CONTROL", Px(-290), top - 10, 17, P.InkLine, 170, true);
        for (int i = 0; i < 5; i++)
        {
            float x = Px(Columns[i]);
            Rivet(c, left + 14, top + 14);
            Lettering.Centred(c, Numerals[i], x, Py(LampY) - 44, 18, P.BrassLight, 60, true);

            // the dark lamp: a dome in a brass bezel
            Draw.Circle(c, x, Py(LampY), 30, P.BrassDark);
            Draw.Circle(c, x, Py(LampY), 25, P.LampOff);
            Draw.Circle(c, x - 8, Py(LampY) - 8, 6, Ink.Alpha(SKColors.White, 0.18f));

            // the switch's brass escutcheon and its letter
            using (var plate = Draw.RRect(x - 32, Py(SwitchY) - 56, 64, 112, 10))
            {
                Part(c, plate, P.IronDark, 2);
            }

            Lettering.Centred(c, Letters[i], x, Py(SwitchY) + 86, 20, P.BrassLight, 60, true);

            // the wire from the switch up into the board (the wiring itself is on the chart)
            Draw.Line(c, x, Py(SwitchY) - 60, x, Py(LampY) + 34, Ink.Alpha(P.IronDark, 0.8f), 4);
        }

        Rivet(c, right - 14, top + 14);
        Rivet(c, left + 14, bottom - 14);
        Rivet(c, right - 14, bottom - 14);

        // the hatch's ceiling frame and the ladder rails above the board
        using (var frame = Draw.RRect(Px(-680), Py(440) - 6, 240, 40, 6))
        {
            Draw.Fill(c, frame, P.IronDark);
        }
    }

    /// <summary>The cables from the board across the seam to the clockwork, and from it back to the hatch.</summary>
    private static void Wires(SKCanvas c)
    {
        var colours = new[] { P.Copper, P.Red, P.Brass, P.Green, P.BlueprintLight };
        for (int i = 0; i < 5; i++)
        {
            float y = Py(268 + i * 8);
            using var path = new SKPath();
            path.MoveTo(Px(-180 + i * 12), Py(250));
            path.CubicTo(Px(-60), y - 4, Px(200), y - 10, Px(560), Py(300 + i * 6));
            Draw.Stroke(c, path, Ink.Darker(colours[i], 0.45f), 8);
            Draw.Stroke(c, path, colours[i], 4);
        }

        // one thick cable from the clockwork along the ceiling back to the hatch's bolt
        using var back = new SKPath();
        back.MoveTo(Px(620), Py(450));
        back.CubicTo(Px(400), Py(470), Px(-300), Py(468), Px(-450), Py(440));
        Draw.Stroke(c, back, Ink.Darker(P.Copper, 0.5f), 10);
        Draw.Stroke(c, back, P.Copper, 5);
    }

    /// <summary>The desk the logbook lies on, its drawer's opening.</summary>
    private static void Desk(SKCanvas c)
    {
        float left = Px(440), right = Px(700), top = Py(-110), floor = Py(FloorY);
        using (var carcass = Draw.RRect(left + 10, top + 16, right - left - 20, floor - top - 4, 4))
        {
            Draw.Fill(c, carcass, P.Wood, Ink.Darker(P.Wood, 0.35f));
            Draw.Outline(c, carcass, Edge(P.Wood), 3);
        }

        using (var recess = Draw.RRect(Px(560) - 92, Py(-185) - 36, 184, 72, 6))
        {
            Draw.Fill(c, recess, Ink.Rgb(0x140C08));
        }

        using (var slab = Draw.RRect(left, top, right - left, 20, 5))
        {
            Draw.Fill(c, slab, P.WoodLight, P.Wood);
            Draw.Outline(c, slab, Edge(P.Wood), 3);
        }

        // the shelf the bulb box stands on
        using (var shelf = Draw.RRect(Px(570), Py(118), 140, 12, 3))
        {
            Part(c, shelf, P.BrassDark, 2);
        }

        // the desk lamp
        Draw.Line(c, Px(660), top, Px(650), top - 70, P.BrassDark, 5);
        using var shade = Draw.SoftPoly(5, (Px(620), top - 70), (Px(680), top - 70), (Px(670), top - 100), (Px(630), top - 100));
        Draw.Fill(c, shade, P.Green, Ink.Darker(P.Green, 0.3f));
    }
}
