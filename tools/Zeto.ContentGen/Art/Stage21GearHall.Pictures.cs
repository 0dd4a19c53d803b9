using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The gear hall's items, its clear picture and its loading picture.</summary>
internal static partial class Stage21GearHall
{
    // ---------------------------------------------------------------- items (200 x 200)

    private static void OilCanItem(SKCanvas c) => PumpCan(c, 82, 168, 1.05f, true);

    /// <summary>A half of the 30-tooth copper wheel: A from the gantry, B from the vice (their flanges on opposite ends).</summary>
    private static void HalfItem(SKCanvas c, bool a)
    {
        c.Save();
        c.Translate(100, a ? 128 : 72);
        c.RotateDegrees(a ? -6 : 6);
        HalfWheel(c, 0, 0, 0.68f, a);
        c.Restore();
    }

    private static void FineGearItem(SKCanvas c)
    {
        FineWheel(c, 100, 100, 66);
    }

    /// <summary>The crank handle: an iron arm with a square socket at one end and a wooden knob at the other.</summary>
    private static void HandleItem(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-30, 100, 100);
        using (var arm = Draw.RRect(30, 88, 130, 24, 12))
        {
            Draw.Shadow(c, arm, 5, Ink.Alpha(P.InkLine, 0.5f));
            Body(c, arm, P.Steel, 4);
        }

        using (var boss = Draw.Oval(42, 100, 26, 26))
        {
            Body(c, boss, P.Steel, 4);
        }

        using (var sq = Draw.RRect(31, 89, 22, 22, 3))
        {
            Draw.Fill(c, sq, P.InkLine);
        }

        using (var knob = Draw.Oval(160, 100, 26, 26))
        {
            RadialFill(c, knob, 152, 92, 36, P.WoodLight, P.WoodDark);
            Draw.Outline(c, knob, Edge(P.Wood), 4);
        }

        Draw.Circle(c, 152, 92, 6, Ink.Alpha(P.Paper, 0.6f));
        c.Restore();
    }

    /// <summary>A wheel of the train as an item: small, middling or filling the picture, as the three compare on the wall.</summary>
    private static void GearItem(SKCanvas c, GearKind g)
    {
        float scale = g.Teeth switch { 10 => 1.22f, 15 => 1.1f, _ => 0.71f };
        c.Save();
        c.Translate(100, 100);
        c.Scale(scale);
        Wheel(c, 0, 0, g, 90, stamp: true);
        c.Restore();
    }

    // ---------------------------------------------------------------- the clear picture

    /// <summary>Up through the hatch: Mio on the ladder into the dark above, the train turning below, the clock glass glowing.</summary>
    private static void Escape(SKCanvas c)
    {
        using var clip = PictureKit.BeginPrint(c, P.IronDark, P.Night);
        Draw.Glow(c, 440, 250, 260, P.Glow, 0.25f);
        // wheels turning
        Wheel(c, 90, 300, Large, 0, stamp: false);
        Wheel(c, 232, 346, Medium, 6, stamp: false);
        Wheel(c, 480, 360, CrankGear, 0, stamp: false);
        // the open hatch, night and stars beyond
        using (var hole = Draw.RRect(200, 0, 180, 120, 10))
        {
            Draw.Fill(c, hole, P.NightLight, P.Night);
            c.Save();
            c.ClipPath(hole, antialias: true);
            var rng = new Random(2199);
            for (int i = 0; i < 16; i++)
            {
                Draw.Circle(c, 200 + (float)rng.NextDouble() * 180, (float)rng.NextDouble() * 110, 1.6f, P.Star);
            }

            c.Restore();
            Draw.Outline(c, hole, P.IronLight, 6);
        }

        // the ladder and Mio going up it, waving down
        foreach (float x in new[] { 244f, 336f })
        {
            Draw.Line(c, x, 0, x, 400, P.Iron, 12);
        }

        for (float y = 40; y < 400; y += 50)
        {
            Draw.Line(c, 244, y, 336, y, P.IronLight, 8);
        }

        Mio.Paint(c, 228, 60, 0.56f, MioLook.Waving);
        Draw.Sparkle(c, 420, 60, 14, P.Star);
        Draw.Sparkle(c, 460, 110, 9, P.Lamp);
        c.Restore();
        Draw.Outline(c, clip, P.BrassDark, 6);
    }

    // ---------------------------------------------------------------- the loading picture

    /// <summary>Three wheels meshing on a medallion, the crank on the first, the night through a round window behind.</summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.Night, P.IronDark, 0.4f), P.Brass);
        using var disc = Draw.Oval(300, 300, 252, 252);
        c.Save();
        c.ClipPath(disc, antialias: true);
        var rng = new Random(2110);
        for (int i = 0; i < 30; i++)
        {
            Draw.Circle(c, 60 + (float)rng.NextDouble() * 480, 60 + (float)rng.NextDouble() * 200, 1.5f, Ink.Alpha(P.Star, 0.8f));
        }

        // a train of three: a small wheel between the crank's wheel and a large one, as the hall wants them
        float s = 1.05f;
        c.Translate(300, 300);
        c.Scale(s);
        float[] ph = Phases();
        var crank = (X: -150f, Y: -40f);
        var one = (X: crank.X + 126 * 0.906f, Y: crank.Y - 126 * 0.423f);
        Wheel(c, crank.X, crank.Y, CrankGear, -ph[0], stamp: false);
        Draw.Line(c, crank.X, crank.Y, crank.X - 46, crank.Y + 46, P.SteelLight, 14);
        Draw.Circle(c, crank.X - 46, crank.Y + 46, 13, P.WoodLight);
        Wheel(c, one.X, one.Y, Small, 25 + 18, stamp: false);
        Wheel(c, one.X + 120, one.Y + 118, Large, 0, stamp: false);
        c.Restore();
        Draw.Sparkle(c, 430, 150, 16, P.Star);
        Draw.Sparkle(c, 170, 460, 11, P.Lamp);
    }
}
