using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The gear hall's background: riveted iron walls, far-off wheels in the dark, the train's back plate, the hoist drum and its rope, the drive shaft, the gantry's grating.</summary>
internal static partial class Stage21GearHall
{
    /// <summary>The round glass of the clock face's back, on the right screen (stage centre and radius).</summary>
    private static readonly (float X, float Y) GlassAt = (505, 185);
    private const int GlassSize = 340;

    /// <summary>The hatch in the ceiling and the hoist's pulley over the crate (stage coordinates).</summary>
    private static readonly (float X, float Y) HatchAt = (290, 405);
    private static readonly (float X, float Y) PulleyAt = (630, RopeY);

    /// <summary>The hoist drum behind axle II: its radius; the rope leaves it at its right side.</summary>
    private const float DrumRadius = 56;

    private static void Background(SKCanvas c)
    {
        Wall(c, 0, StageHeight, Ink.Darker(P.Night, 0.2f), P.IronDark);
        IronPlates(c, new SKRect(0, 0, StageWidth, Py(FloorY)));
        FarWheels(c);
        ClockGlow(c);
        Ceiling(c);
        TrainPlate(c);
        HoistDrum(c);
        Rope(c);
        DriveShaft(c);
        Floor(c);
        Workbench(c);
        ChalkNote(c, -610, 200);
        HatchFrame(c);
        Ladder(c);
        Pulley(c);
        Gearbox(c);
        LanternChain(c);
        Pilaster(c, StageWidth / 2f, Py(440), Py(FloorY) + 4, P.Iron);
        Vignette(c, 0.38f);
    }

    /// <summary>Riveted iron plates over the wall, each a shade different, warmed a little by the lamps.</summary>
    private static void IronPlates(SKCanvas c, SKRect r)
    {
        var rng = new Random(2101);
        const float pw = 180, ph = 150;
        int row = 0;
        for (float y = r.Top; y < r.Bottom; y += ph, row++)
        {
            float shift = row % 2 == 0 ? 0 : pw / 2;
            for (float x = r.Left - pw + shift; x < r.Right; x += pw)
            {
                float t = (float)rng.NextDouble();
                var tone = Ink.Mix(P.Plate, t < 0.5f ? P.IronDark : P.Iron, (float)rng.NextDouble() * 0.5f);
                using var plate = Draw.RRect(x + 3, y + 3, pw - 6, Math.Min(ph, r.Bottom - y) - 6, 8);
                Draw.Fill(c, plate, Ink.Lighter(tone, 0.04f), Ink.Darker(tone, 0.12f));
                Draw.Outline(c, plate, Ink.Alpha(P.InkLine, 0.5f), 2);
                for (float rx = x + 16; rx < x + pw - 8; rx += 41)
                {
                    Draw.Circle(c, rx, y + 13, 3, Ink.Alpha(P.Rivet, 0.55f));
                    if (y + ph - 13 < r.Bottom)
                    {
                        Draw.Circle(c, rx, y + ph - 13, 3, Ink.Alpha(P.Rivet, 0.55f));
                    }
                }
            }
        }
    }

    /// <summary>Great wheels of the clock turning far back in the dark, painted flat and dim.</summary>
    private static void FarWheels(SKCanvas c)
    {
        var dim = Ink.Mix(P.Brass, P.IronDark, 0.78f);
        (float X, float Y, int Teeth, float Pitch)[] far =
        [
            (-700, 360, 36, 230), (-360, -200, 24, 150), (-20, 300, 28, 160), (240, -120, 30, 170), (700, 430, 22, 120), (720, -200, 26, 150),
        ];
        foreach (var (x, y, teeth, pitch) in far)
        {
            using var rim = GearOutline(Px(x), Py(y), teeth, pitch, 3, 10, 11);
            Draw.Fill(c, rim, Ink.Alpha(dim, 0.55f));
            using var hole = Draw.Oval(Px(x), Py(y), pitch * 0.62f, pitch * 0.62f);
            Draw.Fill(c, hole, Ink.Alpha(P.IronDark, 0.5f));
            for (int k = 0; k < 6; k++)
            {
                var a = At(Px(x), Py(y), k * 60 + 15, pitch * 0.64f);
                Draw.Line(c, Px(x), Py(y), a.X, a.Y, Ink.Alpha(dim, 0.55f), pitch * 0.09f);
            }

            Draw.Circle(c, Px(x), Py(y), pitch * 0.14f, Ink.Alpha(dim, 0.7f));
        }
    }

    /// <summary>The clock face's warm glow spilling round its glass, and a cool starlight wash.</summary>
    private static void ClockGlow(SKCanvas c)
    {
        Draw.Glow(c, Px(GlassAt.X), Py(GlassAt.Y), 420, P.Glow, 0.22f);
        Draw.Glow(c, Px(GlassAt.X), Py(GlassAt.Y), 260, P.NightLight, 0.3f);
        // the iron ring the glass is set in
        using var ring = Draw.Oval(Px(GlassAt.X), Py(GlassAt.Y), GlassSize / 2f + 12, GlassSize / 2f + 12);
        Draw.Fill(c, ring, P.IronLight, P.IronDark);
        Draw.Outline(c, ring, Ink.Alpha(P.InkLine, 0.8f), 3);
    }

    /// <summary>The ceiling: a heavy beam along the top that carries the drive shaft and the rope, with brackets.</summary>
    private static void Ceiling(SKCanvas c)
    {
        using (var beam = new SKPath())
        {
            beam.AddRect(new SKRect(0, 0, StageWidth, Py(ShaftY) + 22));
            Draw.Fill(c, beam, Ink.Darker(P.Iron, 0.35f), P.Iron);
        }

        Draw.Line(c, 0, Py(ShaftY) + 22, StageWidth, Py(ShaftY) + 22, Ink.Alpha(P.Rivet, 0.7f), 3);
        for (float x = 20; x < StageWidth; x += 60)
        {
            Draw.Circle(c, x, Py(ShaftY) + 12, 3, Ink.Alpha(P.Rivet, 0.6f));
        }

        // diagonal braces up into the dark
        foreach (float x in new[] { 60f, 660f, 780f, 1380f })
        {
            Draw.Line(c, x, Py(ShaftY) + 22, x + (x < 720 ? 90 : -90), Py(ShaftY) + 140, P.Iron, 16);
            Draw.Line(c, x, Py(ShaftY) + 22, x + (x < 720 ? 90 : -90), Py(ShaftY) + 140, Ink.Alpha(P.Rivet, 0.35f), 3);
        }
    }

    /// <summary>The train's back plate: a brass-edged iron plate the crank, axles and pinion are mounted on, and their bearings.</summary>
    private static void TrainPlate(SKCanvas c)
    {
        using var plate = Draw.SoftPoly(24,
            (Px(-690), Py(225)), (Px(-520), Py(225)), (Px(-330), Py(415)), (Px(-40), Py(415)),
            (Px(-40), Py(-125)), (Px(-690), Py(-125)));
        Draw.Shadow(c, plate, 14, Ink.Alpha(P.InkLine, 0.6f));
        Draw.Fill(c, plate, Ink.Mix(P.Iron, P.Plate, 0.4f), Ink.Darker(P.Plate, 0.15f));
        Draw.Outline(c, plate, P.BrassDark, 6);
        Draw.Stroke(c, plate, Ink.Alpha(P.Brass, 0.35f), 2);
        foreach (var (x, y) in new[] { (-670f, 205f), (-670f, -105f), (-60f, 395f), (-60f, -105f), (-300f, 395f), (-360f, -105f) })
        {
            Draw.Circle(c, Px(x), Py(y), 7, P.BrassDark);
            Draw.Circle(c, Px(x) - 2, Py(y) - 2, 3, P.BrassLight);
        }
        // a bearing block behind every axle, so the empty ones read as places for a wheel
        (float X, float Y)[] centres = [CrankAt, Axles[0], Axles[1], Axles[2], PinionAt];
        foreach (var (x, y) in centres)
        {
            using var block = Draw.Oval(Px(x), Py(y), 34, 34);
            Draw.Fill(c, block, P.IronLight, P.IronDark);
            Draw.Outline(c, block, Ink.Alpha(P.InkLine, 0.7f), 3);
            for (int k = 0; k < 4; k++)
            {
                var b = At(Px(x), Py(y), 45 + 90 * k, 27);
                Draw.Circle(c, b.X, b.Y, 3, P.Rivet);
            }
        }
    }

    /// <summary>The hoist drum on axle II's shaft, wound with rope; it turns only when axle II turns.</summary>
    private static void HoistDrum(SKCanvas c)
    {
        float x = Px(Axles[1].X), y = Py(Axles[1].Y);
        using var drum = Draw.Oval(x, y, DrumRadius, DrumRadius);
        Draw.Shadow(c, drum, 6, Ink.Alpha(P.InkLine, 0.6f));
        RadialFill(c, drum, x - 14, y - 14, DrumRadius * 1.3f, P.RopeDark, Ink.Darker(P.RopeDark, 0.4f));
        for (float r = DrumRadius - 6; r > 38; r -= 7)
        {
            Draw.Ring(c, x, y, r, Ink.Alpha(P.Rope, 0.7f), 3);
        }

        Draw.Ring(c, x, y, DrumRadius, P.Iron, 6);
    }

    /// <summary>The hoist rope: off the drum, up to the ceiling, along it to the pulley on the right screen.</summary>
    private static void Rope(SKCanvas c)
    {
        float x0 = Px(Axles[1].X + DrumRadius - 3);
        using var rope = new SKPath();
        rope.MoveTo(x0, Py(Axles[1].Y));
        rope.LineTo(x0, Py(RopeY) + 8);
        rope.QuadTo(x0, Py(RopeY), x0 + 10, Py(RopeY));
        rope.LineTo(Px(PulleyAt.X), Py(RopeY));
        Draw.Stroke(c, rope, P.RopeDark, 7);
        Draw.Stroke(c, rope, P.Rope, 4);
        Draw.Circle(c, x0, Py(RopeY) + 10, 9, P.IronLight);
    }

    /// <summary>The drive shaft: up from the pinion, along the ceiling to the hatch's gearbox.</summary>
    private static void DriveShaft(SKCanvas c)
    {
        float x0 = Px(PinionAt.X), y0 = Py(PinionAt.Y), yTop = Py(ShaftY);
        float x1 = Px(HatchAt.X + 150);
        using (var shaft = new SKPath())
        {
            shaft.MoveTo(x0, y0);
            shaft.LineTo(x0, yTop + 14);
            shaft.QuadTo(x0, yTop, x0 + 14, yTop);
            shaft.LineTo(x1, yTop);
            Draw.Stroke(c, shaft, P.SteelDark, 14);
            Draw.Stroke(c, shaft, P.Steel, 8);
            Draw.Stroke(c, shaft, Ink.Alpha(P.SteelLight, 0.5f), 2);
        }

        // brass couplings along its length
        for (float x = x0 + 90; x < x1 - 30; x += 190)
        {
            using var collar = Draw.RRect(x - 9, yTop - 11, 18, 22, 4);
            Draw.Fill(c, collar, P.BrassLight, P.BrassDark);
            Draw.Outline(c, collar, Edge(P.Brass), 2);
        }

        using var bend = Draw.Oval(x0, yTop, 14, 14);
        Draw.Fill(c, bend, P.BrassLight, P.BrassDark);
        Draw.Outline(c, bend, Edge(P.Brass), 2);
    }

    /// <summary>The floor: iron deck plates on the left, the gantry's grating on the right with wheels glinting below it.</summary>
    private static void Floor(SKCanvas c)
    {
        float top = Py(FloorY);
        using (var left = new SKPath())
        {
            left.AddRect(new SKRect(0, top, StageWidth / 2f, StageHeight));
            Draw.Fill(c, left, Ink.Mix(P.Iron, P.Plate, 0.5f), Ink.Darker(P.Plate, 0.3f));
        }

        for (int i = 1; i < 5; i++)
        {
            float y = top + (StageHeight - top) * (i * i) / 20f + 6 * i;
            Draw.Line(c, 0, y, StageWidth / 2f, y, Ink.Alpha(P.InkLine, 0.5f), 2);
        }

        for (float x = -300; x < StageWidth / 2f + 300; x += 150)
        {
            float bx = 360 + (x - 360) * 1.5f;
            Draw.Line(c, x, top, bx, StageHeight, Ink.Alpha(P.InkLine, 0.4f), 2);
        }

        // the gantry: a dark drop with wheels in it, seen through the grating
        using (var pit = new SKPath())
        {
            pit.AddRect(new SKRect(StageWidth / 2f, top, StageWidth, StageHeight));
            Draw.Fill(c, pit, Ink.Darker(P.Night, 0.3f), Ink.Darker(P.Night, 0.5f));
        }

        c.Save();
        c.ClipRect(new SKRect(StageWidth / 2f, top, StageWidth, StageHeight));
        foreach (var (x, y, t, r) in new[] { (200f, -430f, 24, 140f), (520f, -380f, 18, 100f), (690f, -470f, 16, 90f) })
        {
            using var rim = GearOutline(Px(x), Py(y), t, r, 5, 9, 10);
            Draw.Fill(c, rim, Ink.Alpha(Ink.Mix(P.Brass, P.Night, 0.55f), 0.8f));
            Draw.Circle(c, Px(x), Py(y), r * 0.5f, Ink.Alpha(P.Night, 0.6f));
        }

        Draw.Glow(c, Px(450), Py(-420), 260, P.Glow, 0.12f);
        c.Restore();
        // the grating's bars over the drop
        var bar = Ink.Mix(P.IronLight, P.Iron, 0.4f);
        for (float y = top + 6; y < StageHeight; y += 26)
        {
            Draw.Line(c, StageWidth / 2f, y, StageWidth, y, bar, 6);
        }

        for (float x = StageWidth / 2f + 10; x < StageWidth; x += 30)
        {
            Draw.Line(c, x, top, x, StageHeight, Ink.Alpha(bar, 0.85f), 4);
        }

        Draw.Line(c, 0, top, StageWidth, top, P.IronLight, 6);
        Draw.Line(c, 0, top + 4, StageWidth, top + 4, Ink.Alpha(P.InkLine, 0.6f), 2);
        // the gantry's handrail along the wall
        float railY = Py(FloorY + 70);
        Draw.Line(c, StageWidth / 2f + 30, railY, StageWidth, railY, P.IronLight, 7);
        for (float x = StageWidth / 2f + 60; x < StageWidth; x += 150)
        {
            Draw.Line(c, x, railY, x, top, P.IronLight, 6);
        }
    }

    /// <summary>Kinji's workbench under the train: a scarred top, files and a chalk box; the vice stands on it.</summary>
    private static void Workbench(SKCanvas c)
    {
        float top = Py(-240), l = Px(-470), r = Px(-205);
        Draw.Contact(c, (l + r) / 2, Py(-395), (r - l) / 2 + 10, 14, 0.5f);
        foreach (float x in new[] { l + 16, r - 30 })
        {
            using var leg = Draw.RRect(x, top + 20, 16, Py(-395) - top - 20, 4);
            Draw.Fill(c, leg, P.WoodDark, Ink.Darker(P.WoodDark, 0.3f));
        }

        using (var shelf = Draw.RRect(l + 10, Py(-340), r - l - 20, 14, 4))
        {
            Draw.Fill(c, shelf, P.Wood, P.WoodDark);
        }

        using (var board = Draw.RRect(l, top, r - l, 26, 6))
        {
            Draw.Fill(c, board, P.WoodLight, P.Wood);
            Draw.Outline(c, board, Edge(P.Wood), 3);
        }

        Draw.Line(c, l + 30, top + 8, l + 110, top + 10, Ink.Alpha(P.WoodDark, 0.6f), 2);
        // files and a stub of chalk on the board, a rag on the shelf
        Draw.Line(c, Px(-450), top - 4, Px(-400), top - 10, P.SteelDark, 6);
        Draw.Line(c, Px(-400), top - 10, Px(-384), top - 12, P.Wood, 6);
        using (var rag = Draw.SoftPoly(8, (l + 40, Py(-340)), (l + 120, Py(-340)), (l + 110, Py(-318)), (l + 52, Py(-322))))
        {
            Draw.Fill(c, rag, Ink.Mix(P.Red, P.Paper, 0.5f));
        }
    }

    /// <summary>Chalk on the back plate: an arrow to the right screen and a little sheet, from Kinji.</summary>
    private static void ChalkNote(SKCanvas c, float x, float y)
    {
        var chalk = Ink.Alpha(P.Chalk, 0.75f);
        float cx = Px(x), cy = Py(y);
        using (var sheet = Draw.RRect(cx - 26, cy - 20, 40, 30, 3))
        {
            Draw.Stroke(c, sheet, chalk, 2.5f);
        }

        Draw.Circle(c, cx - 14, cy - 6, 5, Ink.Alpha(P.Chalk, 0f));
        Draw.Ring(c, cx - 14, cy - 5, 4, chalk, 2);
        Draw.Ring(c, cx + 1, cy - 3, 8, chalk, 2);
        Draw.Line(c, cx + 24, cy - 5, cx + 62, cy - 5, chalk, 3);
        Draw.Line(c, cx + 62, cy - 5, cx + 52, cy - 13, chalk, 3);
        Draw.Line(c, cx + 62, cy - 5, cx + 52, cy + 3, chalk, 3);
    }

    /// <summary>The square opening in the ceiling the hatch closes, with its iron frame.</summary>
    private static void HatchFrame(SKCanvas c)
    {
        float x = Px(HatchAt.X), y = Py(HatchAt.Y);
        using var frame = Draw.RRect(x - 128, y - 80, 256, 160, 10);
        Draw.Fill(c, frame, P.IronDark, Ink.Darker(P.IronDark, 0.3f));
        Draw.Outline(c, frame, P.IronLight, 5);
    }

    /// <summary>The iron ladder from the gantry up to the hatch.</summary>
    private static void Ladder(SKCanvas c)
    {
        float x = Px(HatchAt.X), top = Py(HatchAt.Y - 75), bottom = Py(FloorY + 4);
        Draw.Contact(c, x, bottom + 4, 60, 8, 0.45f);
        foreach (float side in new[] { -34f, 34f })
        {
            Draw.Line(c, x + side, top, x + side, bottom, Ink.Darker(P.Iron, 0.2f), 12);
            Draw.Line(c, x + side - 3, top, x + side - 3, bottom, Ink.Alpha(P.Rivet, 0.5f), 3);
        }

        for (float y = bottom - 30; y > top + 10; y -= 46)
        {
            Draw.Line(c, x - 34, y, x + 34, y, P.IronLight, 8);
        }
    }

    /// <summary>The pulley on the ceiling beam that the hoist rope turns down over, to the crate.</summary>
    private static void Pulley(SKCanvas c)
    {
        float x = Px(PulleyAt.X), y = Py(PulleyAt.Y);
        using (var bracket = Draw.RRect(x - 8, 0, 16, y + 6, 4))
        {
            Draw.Fill(c, bracket, P.IronLight, P.Iron);
        }

        using var wheel = Draw.Oval(x - 8, y + 8, 16, 16);
        Draw.Fill(c, wheel, P.BrassLight, P.BrassDark);
        Draw.Outline(c, wheel, Edge(P.Brass), 3);
        Draw.Circle(c, x - 8, y + 8, 4, P.InkLine);
    }

    /// <summary>The gearbox by the hatch, where the drive shaft turns the bolt's rack.</summary>
    private static void Gearbox(SKCanvas c)
    {
        float x = Px(HatchAt.X + 165), y = Py(ShaftY - 6);
        using var box = Draw.RRect(x - 30, y - 28, 60, 56, 10);
        Draw.Shadow(c, box, 5, Ink.Alpha(P.InkLine, 0.6f));
        Draw.Fill(c, box, P.BrassLight, P.BrassDark);
        Draw.Outline(c, box, Edge(P.Brass), 3);
        Draw.Circle(c, x, y, 10, P.Iron);
        Draw.Circle(c, x, y, 4, P.Rivet);
    }

    /// <summary>The chain the lantern hangs from.</summary>
    private static void LanternChain(SKCanvas c)
    {
        float x = Px(-640);
        for (float y = Py(ShaftY) + 22; y < Py(392); y += 12)
        {
            using var link = Draw.Oval(x, y + 5, 4, 7);
            Draw.Outline(c, link, P.IronLight, 2.5f);
        }

        Draw.Glow(c, x, Py(300), 260, P.Lamp, 0.3f);
    }
}
