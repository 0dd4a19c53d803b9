using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The gear hall's things to touch, apart from the train: the vice, the lantern, the hatch, the blueprint, the clock glass, the crate, the rack, the oil cans, the toolbox.</summary>
internal static partial class Stage21GearHall
{
    /// <summary>The blueprint's picture size.</summary>
    private const int BlueprintWidth = 240, BlueprintHeight = 194;

    /// <summary>The rope from under the pulley down to the lowered crate's ring.</summary>
    private const int LongRopeHeight = 612;

    // ---------------------------------------------------------------- the vice on the workbench

    /// <summary>A bench vice in blue-grey paint; the copper half of the big wheel clamped in its jaws, or nothing.</summary>
    private static void Vice(SKCanvas c, bool withHalf)
    {
        const float cx = 85, base_ = 124;
        var paint = Ink.Mix(P.Steel, P.BlueprintLight, 0.35f);
        if (withHalf)
        {
            // the half wheel stands up out of the jaws, teeth to the sky
            c.Save();
            c.ClipRect(new SKRect(0, 0, 170, 62));
            HalfWheel(c, cx, 76, 0.5f, true);
            c.Restore();
        }

        using (var foot = Draw.RRect(cx - 60, base_ - 16, 120, 16, 5))
        {
            Draw.Fill(c, foot, Ink.Darker(paint, 0.1f), Ink.Darker(paint, 0.35f));
            Draw.Outline(c, foot, Edge(paint), 3);
        }

        using (var body = Draw.SoftPoly(8, (cx - 50, base_ - 16), (cx - 42, 72), (cx + 42, 72), (cx + 50, base_ - 16)))
        {
            Body(c, body, paint);
        }

        // the two jaws with their hatched steel faces
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0 ? cx - 48 : cx + (withHalf ? 4 : 14);
            using var jaw = Draw.RRect(x, 52, side < 0 ? 44 : 34, 24, 4);
            Body(c, jaw, P.SteelLight, 3);
            for (int k = 1; k < 4; k++)
            {
                Draw.Line(c, x + k * 10, 55, x + k * 10 - 4, 73, Ink.Alpha(P.SteelDark, 0.6f), 1.5f);
            }
        }

        // the screw and its tommy bar
        Draw.Line(c, cx + 50, 88, cx + 76, 88, P.SteelDark, 8);
        Draw.Line(c, cx + 76, 64, cx + 76, 112, P.SteelLight, 6);
        Draw.Circle(c, cx + 76, 62, 6, P.Steel);
        Draw.Circle(c, cx + 76, 114, 6, P.Steel);
        Draw.Circle(c, cx - 4, 96, 6, Ink.Alpha(P.InkLine, 0.5f));
    }

    // ---------------------------------------------------------------- the lantern

    private static void Lantern(SKCanvas c)
    {
        const float cx = 45;
        Draw.Glow(c, cx, 86, 44, P.Lamp, 0.6f);
        using (var ring = Draw.Oval(cx, 10, 9, 8))
        {
            Draw.Outline(c, ring, P.Brass, 4);
        }

        using (var cap = Draw.SoftPoly(6, (cx - 30, 40), (cx, 18), (cx + 30, 40)))
        {
            Body(c, cap, P.Brass, 3);
        }

        using (var glass = Draw.RRect(cx - 24, 40, 48, 78, 12))
        {
            Draw.Fill(c, glass, Ink.Lighter(P.Lamp, 0.4f), P.Lamp);
            Draw.Outline(c, glass, Edge(P.Brass), 3);
        }

        using (var flame = Draw.Oval(cx, 82, 7, 14))
        {
            Draw.Fill(c, flame, P.Paper, Ink.Rgb(0xFFB347));
        }

        foreach (float x in new[] { cx - 24, cx, cx + 24 })
        {
            Draw.Line(c, x, 40, x, 118, P.BrassDark, 4);
        }

        using var foot = Draw.RRect(cx - 30, 116, 60, 16, 6);
        Body(c, foot, P.Brass, 3);
    }

    // ---------------------------------------------------------------- the hatch in the ceiling

    private static void Hatch(SKCanvas c, HatchLook look)
    {
        const float w = 240, cx = 120, cy = 75;
        bool open = look is HatchLook.Open or HatchLook.Climbing;
        using var opening = Draw.RRect(cx - 112, cy - 62, 224, 124, 8);
        if (open)
        {
            // the dark above, a cool light falling through it
            Draw.Fill(c, opening, Ink.Mix(P.Night, P.NightLight, 0.5f), Ink.Darker(P.Night, 0.4f));
            c.Save();
            c.ClipPath(opening, antialias: true);
            Draw.Glow(c, cx + 20, cy - 40, 120, P.NightLight, 0.8f);
            var rng = new Random(2131);
            for (int i = 0; i < 12; i++)
            {
                Draw.Circle(c, 20 + (float)rng.NextDouble() * 200, 16 + (float)rng.NextDouble() * 80, 1.5f, Ink.Alpha(P.Star, 0.8f));
            }

            // the rungs of a ladder going on up
            for (float y = 20; y < 140; y += 34)
            {
                Draw.Line(c, cx - 24, y, cx + 34, y, Ink.Alpha(P.IronLight, 0.8f), 6);
            }

            c.Restore();
            Draw.Outline(c, opening, P.IronLight, 5);
            // the door swung up on its hinge, seen edge-on at the left
            using var door = Draw.RRect(cx - 118, cy - 70, 22, 140, 6);
            Body(c, door, P.Iron, 3);
            if (look == HatchLook.Climbing)
            {
                // Mio's legs going up through it
                foreach (float x in new[] { cx - 2f, cx + 26f })
                {
                    using var leg = Draw.RRect(x, cy - 40, 20, 86, 8);
                    Draw.Fill(c, leg, Ink.Rgb(0x2E3A66), Ink.Rgb(0x1E2748));
                    using var shoe = Draw.RRect(x - 4, cy + 40, 30, 16, 7);
                    Draw.Fill(c, shoe, Ink.Rgb(0x7A2030), Ink.Rgb(0x4A1420));
                }

                using var coat = Draw.RRect(cx - 10, cy - 62, 66, 34, 12);
                Draw.Fill(c, coat, Ink.Rgb(0x9A2E44), Ink.Rgb(0x6E1E30));
            }

            return;
        }

        // the iron door from below, riveted, with a ring to pull
        using (var door = Draw.RRect(cx - 112, cy - 62, 224, 124, 10))
        {
            Draw.Shadow(c, door, 6, Ink.Alpha(P.InkLine, 0.6f));
            Draw.Fill(c, door, P.IronLight, P.Iron);
            Draw.Outline(c, door, Edge(P.Iron), 4);
        }

        using (var inset = Draw.RRect(cx - 96, cy - 48, 192, 96, 8))
        {
            Draw.Outline(c, inset, Ink.Alpha(P.Rivet, 0.6f), 2.5f);
        }

        for (float x = cx - 100; x <= cx + 100; x += 40)
        {
            Draw.Circle(c, x, cy - 55, 3, P.Rivet);
            Draw.Circle(c, x, cy + 55, 3, P.Rivet);
        }

        foreach (float y in new[] { cy - 38, cy + 38 })
        {
            using var hinge = Draw.RRect(cx - 118, y - 10, 30, 20, 4);
            Draw.Fill(c, hinge, P.IronLight, P.IronDark);
        }

        using (var ring = Draw.Oval(cx - 40, cy + 12, 16, 12))
        {
            Draw.Outline(c, ring, P.BrassLight, 5);
        }

        // up: the way to the roof
        Lettering.Centred(c, "↑", cx - 40, cy - 6, 30, Ink.Alpha(P.Chalk, 0.8f), bold: true);
        // the bolt: a toothed rack through two brackets, run into the gearbox at the right
        bool bolted = look == HatchLook.Locked;
        float boltLeft = bolted ? cx - 6 : cx + 64;
        foreach (float x in new[] { cx + 4, cx + 62 })
        {
            using var bracket = Draw.RRect(x - 6, cy - 20, 24, 40, 4);
            Draw.Fill(c, bracket, P.IronDark, Ink.Darker(P.IronDark, 0.3f));
            Draw.Outline(c, bracket, Ink.Alpha(P.Rivet, 0.8f), 2);
        }

        using (var bolt = Draw.RRect(boltLeft, cy - 9, w - boltLeft, 18, 5))
        {
            Draw.Fill(c, bolt, P.SteelLight, P.SteelDark);
            Draw.Outline(c, bolt, Edge(P.Steel), 2.5f);
        }

        for (float x = boltLeft + 10; x < w - 6; x += 12)
        {
            using var tooth = Draw.Poly((x - 4, cy - 9), (x - 2, cy - 15), (x + 2, cy - 15), (x + 4, cy - 9));
            Draw.Fill(c, tooth, P.Steel);
        }

        if (!bolted)
        {
            // the door has dropped a little on its hinge: light from above round its edge
            using var edge = Draw.RRect(cx - 112, cy - 62, 224, 124, 10);
            Draw.Outline(c, edge, Ink.Alpha(P.Glow, 0.75f), 3);
            Draw.Sparkle(c, cx + 30, cy - 28, 9, P.Star);
            Draw.Sparkle(c, cx + 104, cy + 48, 7, P.Star);
        }
    }

    // ---------------------------------------------------------------- Kinji's blueprint of the train

    /// <summary>
    /// The train drawn in white on blue, laid out as on the wall: the crank, then I (10 teeth), II (30, the
    /// hoist drum on its shaft and the crate going down on its rope) and III (15), then the pinion whose
    /// shaft goes up to the hatch. Each circle is drawn to the size of its wheel.
    /// </summary>
    private static void BlueprintPicture(SKCanvas c)
    {
        // drawn on a 210 x 170 sheet, then enlarged to the picture
        const float w = 210, h = 170;
        c.Scale(BlueprintWidth / w);
        using (var sheet = Draw.RRect(6, 8, w - 12, h - 14, 4))
        {
            Draw.Shadow(c, sheet, 5, Ink.Alpha(P.InkLine, 0.6f));
            Draw.Fill(c, sheet, P.BlueprintLight, P.Blueprint);
            Draw.Outline(c, sheet, Ink.Darker(P.Blueprint, 0.4f), 2);
        }

        var line = Ink.Alpha(P.Chalk, 0.92f);
        var faint = Ink.Alpha(P.Chalk, 0.2f);
        for (float x = 16; x < w - 10; x += 16)
        {
            Draw.Line(c, x, 12, x, h - 10, faint, 1);
        }

        for (float y = 16; y < h - 8; y += 16)
        {
            Draw.Line(c, 10, y, w - 10, y, faint, 1);
        }

        // one scale for every circle, so their sizes compare as the wheels' do
        const float s = 0.27f;
        var crank = new SKPoint(36, 120);
        var one = new SKPoint(crank.X + (CrankGear.Pitch + Small.Pitch) * s * 0.9f, crank.Y - (CrankGear.Pitch + Small.Pitch) * s * 0.43f);
        var two = new SKPoint(one.X + (Small.Pitch + Large.Pitch) * s * 0.95f, one.Y + (Small.Pitch + Large.Pitch) * s * 0.3f);
        var three = new SKPoint(two.X + (Large.Pitch + Medium.Pitch) * s * 0.57f, two.Y - (Large.Pitch + Medium.Pitch) * s * 0.82f);
        var pin = new SKPoint(three.X + (Medium.Pitch + Pinion.Pitch) * s * 0.17f, three.Y - (Medium.Pitch + Pinion.Pitch) * s * 0.98f);
        Draw.Ring(c, crank.X, crank.Y, CrankGear.Pitch * s, line, 2);
        Draw.Line(c, crank.X, crank.Y, crank.X - 12, crank.Y + 12, line, 3);
        Draw.Circle(c, crank.X - 12, crank.Y + 12, 4, line);
        SKPoint[] at = [one, two, three];
        for (int k = 0; k < 3; k++)
        {
            var g = TrainGears[k];
            float r = g.Pitch * s;
            Draw.Ring(c, at[k].X, at[k].Y, r, line, 2.4f);
            Draw.Circle(c, at[k].X, at[k].Y, 2.2f, line);
        }

        // the tooth counts: in the circles that have room, under the small one
        Lettering.Centred(c, "10", one.X, one.Y + Small.Pitch * s + 14, 14, line, bold: true);
        Lettering.Centred(c, "30", two.X, two.Y + 31, 16, line, bold: true);
        Lettering.Centred(c, "15", three.X, three.Y + 15, 13, line, bold: true);
        // the axles' numerals, in the lamp's yellow like the brass plates on the wall
        var yellow = Ink.Alpha(P.Lamp, 0.98f);
        Lettering.Centred(c, "I", one.X - 2, one.Y - Small.Pitch * s - 5, 15, yellow, bold: true);
        Lettering.Centred(c, "II", two.X - 18, two.Y - 6, 15, yellow, bold: true);
        Lettering.Centred(c, "III", three.X + Medium.Pitch * s + 14, three.Y + 6, 15, yellow, bold: true);
        // the hoist drum on II: its rope out to the crate, which goes down
        Draw.Ring(c, two.X, two.Y, DrumRadius * s, Ink.Alpha(P.Chalk, 0.6f), 1.5f);
        Draw.Line(c, two.X + DrumRadius * s, two.Y, 178, two.Y, line, 1.5f);
        Draw.Line(c, 178, two.Y, 178, two.Y + 8, line, 1.5f);
        using (var box = Draw.RRect(170, two.Y + 8, 16, 13, 2))
        {
            Draw.Stroke(c, box, line, 2);
        }

        Draw.Line(c, 194, two.Y + 2, 194, two.Y + 24, line, 2);
        Draw.Line(c, 194, two.Y + 24, 190, two.Y + 18, line, 2);
        Draw.Line(c, 194, two.Y + 24, 198, two.Y + 18, line, 2);
        // the pinion, its shaft up and across to the hatch, which opens upward
        Draw.Ring(c, pin.X, pin.Y, Pinion.Pitch * s, line, 2);
        Draw.Line(c, pin.X, pin.Y - Pinion.Pitch * s, pin.X, 20, line, 2);
        Draw.Line(c, pin.X, 20, 168, 20, line, 2);
        using (var hatch = Draw.RRect(168, 14, 26, 14, 2))
        {
            Draw.Stroke(c, hatch, line, 2);
        }

        Draw.Line(c, 181, 26, 181, 16, line, 2);
        Draw.Line(c, 181, 16, 177, 20, line, 2);
        Draw.Line(c, 181, 16, 185, 20, line, 2);
        // brass pins at the corners
        foreach (var (x, y) in new[] { (14f, 16f), (w - 14, 16f), (14f, h - 14), (w - 14, h - 14) })
        {
            Draw.Circle(c, x, y, 4.5f, P.Brass);
            Draw.Circle(c, x - 1, y - 1, 1.5f, P.BrassLight);
        }
    }

    // ---------------------------------------------------------------- the back of the clock face

    /// <summary>
    /// The clock face's glass seen from inside: night sky and stars through it, the numerals painted on
    /// it read backwards, the hands' shadows stopped at 3:33, the motion work's little wheels at its heart.
    /// </summary>
    private static void ClockGlass(SKCanvas c)
    {
        float cx = GlassSize / 2f, cy = GlassSize / 2f, r = GlassSize / 2f - 4;
        using var glass = Draw.Oval(cx, cy, r, r);
        Draw.Fill(c, glass, P.Night, P.NightLight);
        c.Save();
        c.ClipPath(glass, antialias: true);
        var rng = new Random(2121);
        for (int i = 0; i < 60; i++)
        {
            float x = (float)rng.NextDouble() * GlassSize, y = (float)rng.NextDouble() * GlassSize * 0.85f;
            float sr = 0.8f + (float)rng.NextDouble() * 1.8f;
            Draw.Circle(c, x, y, sr, Ink.Alpha(P.Star, 0.5f + 0.5f * (float)rng.NextDouble()));
            if (i % 12 == 0)
            {
                Draw.Sparkle(c, x, y, sr * 4, Ink.Alpha(P.Star, 0.6f));
            }
        }

        // a crescent moon low over the sea, and the sea's far line
        Draw.Glow(c, cx + 70, cy + 20, 90, P.Star, 0.3f);
        Draw.Circle(c, cx + 70, cy + 20, 22, P.Star);
        Draw.Circle(c, cx + 80, cy + 14, 19, Ink.Mix(P.Night, P.NightLight, 0.6f));
        using (var sea = new SKPath())
        {
            sea.AddRect(new SKRect(0, cy + 90, GlassSize, GlassSize));
            Draw.Fill(c, sea, Ink.Mix(P.Night, P.Green, 0.25f), P.Night);
        }

        for (int i = 0; i < 5; i++)
        {
            Draw.Line(c, cx + 40 - i * 8, cy + 102 + i * 12, cx + 100 + i * 8, cy + 102 + i * 12, Ink.Alpha(P.Star, 0.4f - i * 0.06f), 2.5f);
        }

        // the lit ring of the dial, its numerals backwards from in here
        Draw.Ring(c, cx, cy, r - 28, Ink.Alpha(P.Glow, 0.55f), 34);
        Draw.Ring(c, cx, cy, r - 10, Ink.Alpha(P.Glow, 0.35f), 3);
        Draw.Ring(c, cx, cy, r - 46, Ink.Alpha(P.Glow, 0.35f), 3);
        string[] romans = ["XII", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI"];
        for (int n = 0; n < 12; n++)
        {
            // from behind, the hours run counter-clockwise
            var pt = At(cx, cy, 90 + 30 * n, r - 28);
            c.Save();
            c.Translate(pt.X, pt.Y);
            c.Scale(-1, 1);
            Lettering.Centred(c, romans[n], 0, 7, 18, Ink.Alpha(Ink.Darker(P.BrassDark, 0.3f), 0.85f), 34, bold: true);
            c.Restore();
        }

        // the hands, dark against the glass: 3:33, seen from behind
        var hour = At(cx, cy, 90 + (3 + 33 / 60f) * 30, r * 0.45f);
        var minute = At(cx, cy, 90 + 33 * 6, r * 0.68f);
        Draw.Line(c, cx, cy, hour.X, hour.Y, Ink.Alpha(P.InkLine, 0.85f), 12);
        Draw.Line(c, cx, cy, minute.X, minute.Y, Ink.Alpha(P.InkLine, 0.85f), 7);
        c.Restore();
        // the motion work: two little wheels on the arbor in the middle
        Wheel(c, cx, cy, new GearKind("motion", 8, P.Brass, 0), 0, stamp: false);
        Draw.Circle(c, cx, cy, 8, P.BrassDark);
        // glints on the glass
        Draw.Line(c, cx - 110, cy - 80, cx - 70, cy - 118, Ink.Alpha(SKColors.White, 0.35f), 6);
        Draw.Line(c, cx - 96, cy - 60, cx - 80, cy - 76, Ink.Alpha(SKColors.White, 0.3f), 4);
        Draw.Outline(c, glass, P.IronLight, 6);
        for (int k = 0; k < 12; k++)
        {
            var b = At(cx, cy, k * 30 + 15, r - 2);
            Draw.Circle(c, b.X, b.Y, 3.5f, P.BrassLight);
        }
    }

    // ---------------------------------------------------------------- the crate on the hoist

    /// <summary>A crate hung high on the hoist's rope under the pulley: out of reach.</summary>
    private static void CrateHigh(SKCanvas c)
    {
        const float cx = 55;
        Draw.Line(c, cx, 0, cx, 30, P.Rope, 5);
        Draw.Line(c, cx - 2, 0, cx - 2, 30, Ink.Alpha(P.RopeDark, 0.7f), 1.5f);
        Hook(c, cx, 30);
        CrateBody(c, cx, 46, 96, 60, false, false);
    }

    private static void Hook(SKCanvas c, float cx, float y)
    {
        using var hook = Draw.Oval(cx, y + 5, 7, 7);
        Draw.Outline(c, hook, P.SteelLight, 4);
        Draw.Line(c, cx - 26, y + 18, cx, y + 8, P.SteelDark, 3);
        Draw.Line(c, cx + 26, y + 18, cx, y + 8, P.SteelDark, 3);
    }

    /// <summary>A slatted wooden crate with iron corners from top y, its lid on (or thrown back, drawn by the caller).</summary>
    private static void CrateBody(SKCanvas c, float cx, float top, float w, float h, bool lidUp, bool shadow)
    {
        if (shadow)
        {
            Draw.Contact(c, cx, top + h + 2, w / 2 + 8, 8, 0.55f);
        }

        using (var box = Draw.RRect(cx - w / 2, top, w, h, 6))
        {
            Body(c, box, P.WoodLight, 3.5f);
        }

        for (float y = top + h / 3; y < top + h - 4; y += h / 3)
        {
            Draw.Line(c, cx - w / 2 + 4, y, cx + w / 2 - 4, y, Ink.Alpha(P.WoodDark, 0.7f), 2.5f);
        }

        foreach (float x in new[] { cx - w / 2 + 4, cx + w / 2 - 14 })
        {
            using var corner = Draw.RRect(x, top + 2, 10, h - 4, 3);
            Draw.Fill(c, corner, P.IronLight, P.Iron);
        }

        if (!lidUp)
        {
            using var lid = Draw.RRect(cx - w / 2 - 3, top - 6, w + 6, 12, 4);
            Body(c, lid, P.Wood, 3);
        }

        // a painted gear on its side: what the crate holds
        Draw.Ring(c, cx, top + h / 2 + 2, 11, Ink.Alpha(P.Paper, 0.55f), 3);
        Draw.Circle(c, cx, top + h / 2 + 2, 3, Ink.Alpha(P.Paper, 0.55f));
    }

    private static void LongRope(SKCanvas c)
    {
        Draw.Line(c, 10, 0, 10, LongRopeHeight, P.RopeDark, 6);
        Draw.Line(c, 10, 0, 10, LongRopeHeight, P.Rope, 3.5f);
    }

    /// <summary>The crate let down onto the gantry: shut, open on the 15-tooth wheel, open and empty.</summary>
    private static void CrateLow(SKCanvas c, CrateLook look)
    {
        const float cx = 75, top = 46, w = 128;
        bool open = look != CrateLook.Shut;
        Hook(c, cx, 0);
        if (open)
        {
            // the lid leans back behind the box; the inside is dark, the wheel stands up in it
            using (var lid = Draw.SoftPoly(4, (cx - w / 2, top + 2), (cx - w / 2 + 10, top - 34), (cx + w / 2 - 10, top - 34), (cx + w / 2, top + 2)))
            {
                Body(c, lid, Ink.Darker(P.Wood, 0.15f), 3);
            }

            using var inside = Draw.RRect(cx - w / 2 + 4, top - 4, w - 8, 16, 4);
            Draw.Fill(c, inside, Ink.Darker(P.WoodDark, 0.3f));
            if (look == CrateLook.Gear)
            {
                Draw.Glow(c, cx, top - 4, 60, P.Glow, 0.4f);
                c.Save();
                c.Translate(cx + 4, top + 8);
                c.Scale(0.62f);
                Wheel(c, 0, 0, Medium, 90, stamp: true);
                c.Restore();
                Draw.Sparkle(c, cx + 50, 12, 8, P.Star);
            }
        }

        CrateBody(c, cx, top, w, 66, open, true);
    }

    // ---------------------------------------------------------------- the gear rack

    /// <summary>An iron rack of spare wheels on pegs: cracked and worn ones, and the bright fine-toothed one on its hook.</summary>
    private static void GearRack(SKCanvas c, bool withFine)
    {
        using (var bar = Draw.RRect(8, 20, 194, 18, 6))
        {
            Draw.Shadow(c, bar, 5, Ink.Alpha(P.InkLine, 0.6f));
            Body(c, bar, P.Iron, 3);
        }

        for (float x = 30; x < 200; x += 50)
        {
            Draw.Circle(c, x, 29, 4, P.Rivet);
            Draw.Line(c, x, 36, x, 50, P.IronLight, 5);
        }

        // the spares: worn iron, a broken tooth or two, a crack
        WornWheel(c, 30, 84, 26, 9, 1);
        WornWheel(c, 80, 96, 38, 13, 2);
        WornWheel(c, 180, 88, 28, 10, 3);
        Draw.Line(c, 130, 38, 130, 64, P.SteelDark, 3);
        if (withFine)
        {
            FineWheel(c, 130, 94, 26);
            using var tag = Draw.RRect(144, 112, 26, 18, 4);
            Draw.Fill(c, tag, P.Paper);
            Draw.Outline(c, tag, Ink.Alpha(P.InkLine, 0.5f), 1.5f);
            Draw.Line(c, 140, 104, 146, 114, Ink.Alpha(P.Paper, 0.9f), 1.5f);
            Draw.Line(c, 150, 121, 164, 121, Ink.Alpha(P.InkLine, 0.6f), 2);
        }
        else
        {
            using var hook = Draw.Oval(130, 68, 6, 6);
            Draw.Outline(c, hook, P.SteelDark, 3);
        }
    }

    private static void WornWheel(SKCanvas c, float cx, float cy, float pitch, int teeth, int seed)
    {
        var metal = Ink.Mix(P.Iron, P.Rust, 0.35f);
        using var rim = GearOutline(cx, cy, teeth, pitch, seed * 11, 5, 6);
        Draw.Shadow(c, rim, 3, Ink.Alpha(P.InkLine, 0.5f));
        RadialFill(c, rim, cx, cy, pitch + 5, Ink.Lighter(metal, 0.2f), Ink.Darker(metal, 0.1f));
        Draw.Outline(c, rim, Edge(metal), 2);
        Draw.Circle(c, cx, cy, pitch * 0.3f, Ink.Darker(metal, 0.35f));
        Draw.Circle(c, cx, cy, pitch * 0.12f, P.InkLine);
        // a chipped tooth and a crack
        var chip = At(cx, cy, 60 + seed * 70, pitch + 2);
        Draw.Circle(c, chip.X, chip.Y, 5, P.IronDark);
        var a = At(cx, cy, 200 + seed * 40, pitch * 0.35f);
        var b = At(cx, cy, 210 + seed * 40, pitch - 2);
        Draw.Line(c, a.X, a.Y, b.X, b.Y, Ink.Alpha(P.InkLine, 0.9f), 2);
        Rust(c, cx, cy, pitch * 0.8f, seed * 7, 0.45f);
    }

    /// <summary>The fine-toothed brass wheel with a square hole: too fine for the train, the very shape of the toolbox's lock.</summary>
    private static void FineWheel(SKCanvas c, float cx, float cy, float pitch)
    {
        const int teeth = 28;
        using var rim = GearOutline(cx, cy, teeth, pitch, 0, pitch * 0.09f, pitch * 0.1f);
        Draw.Shadow(c, rim, 3, Ink.Alpha(P.InkLine, 0.5f));
        RadialFill(c, rim, cx, cy, pitch * 1.1f, P.BrassLight, P.Brass);
        Draw.Outline(c, rim, Edge(P.Brass), Math.Max(1.5f, pitch * 0.04f));
        Draw.Ring(c, cx, cy, pitch * 0.62f, Ink.Alpha(P.BrassDark, 0.7f), Math.Max(1.5f, pitch * 0.05f));
        float sq = pitch * 0.24f;
        using var hole = Draw.RRect(cx - sq, cy - sq, sq * 2, sq * 2, sq * 0.2f);
        Draw.Fill(c, hole, P.InkLine);
        Draw.Sparkle(c, cx - pitch * 0.45f, cy - pitch * 0.45f, pitch * 0.22f, P.Paper);
    }

    // ---------------------------------------------------------------- oil cans on their drip tray

    private static void OilCans(SKCanvas c, bool withCan)
    {
        using (var tray = Draw.RRect(6, 92, 158, 20, 6))
        {
            Draw.Contact(c, 85, 112, 84, 8, 0.5f);
            Body(c, tray, P.Iron, 3);
        }

        using (var puddle = Draw.Oval(70, 98, 40, 5))
        {
            Draw.Fill(c, puddle, Ink.Alpha(P.Oil, 0.9f));
        }

        // two dented tins, long empty
        foreach (var (x, hgt, tone) in new[] { (34f, 56f, P.Green), (136f, 46f, P.Red) })
        {
            using var tin = Draw.RRect(x - 20, 96 - hgt, 40, hgt, 6);
            Body(c, tin, Ink.Mix(tone, P.Iron, 0.45f), 3);
            Draw.Line(c, x - 12, 96 - hgt + 14, x + 10, 96 - hgt + 20, Ink.Alpha(P.InkLine, 0.5f), 2);
            using var cap = Draw.RRect(x - 7, 96 - hgt - 8, 14, 10, 3);
            Draw.Fill(c, cap, P.IronLight);
        }

        if (withCan)
        {
            PumpCan(c, 86, 94, 0.62f, true);
        }
    }

    /// <summary>A brass pump oil can standing on (cx, base), its long spout to the right; a drop at the tip if full.</summary>
    private static void PumpCan(SKCanvas c, float cx, float base_, float s, bool drop)
    {
        c.Save();
        c.Translate(cx, base_);
        c.Scale(s);
        using (var body = Draw.SoftPoly(10, (-44, 0), (-40, -70), (40, -70), (44, 0)))
        {
            Body(c, body, P.Brass, 4);
        }

        Draw.Line(c, -30, -56, 28, -56, Ink.Alpha(P.BrassLight, 0.8f), 4);
        using (var shoulder = Draw.Oval(0, -72, 40, 14))
        {
            Body(c, shoulder, P.BrassLight, 3);
        }

        // the thumb pump and the handle
        using (var pump = Draw.RRect(-8, -104, 16, 30, 5))
        {
            Body(c, pump, P.Steel, 3);
        }

        using (var handle = new SKPath())
        {
            handle.MoveTo(-40, -60);
            handle.CubicTo(-88, -60, -88, -10, -42, -14);
            Draw.Stroke(c, handle, P.BrassDark, 9);
        }

        using (var spout = new SKPath())
        {
            spout.MoveTo(20, -78);
            spout.LineTo(96, -136);
            Draw.Stroke(c, spout, P.BrassDark, 10);
            Draw.Stroke(c, spout, P.BrassLight, 4);
        }

        if (drop)
        {
            using var d = Draw.SoftPoly(3, (98, -132), (106, -116), (98, -108), (90, -116));
            Draw.Fill(c, d, P.OilGleam, P.Oil);
        }

        c.Restore();
    }

    // ---------------------------------------------------------------- Kinji's toolbox

    /// <summary>Kinji's red steel toolbox on the gantry, shut by a little gear lock: a fine-toothed socket with a square spindle.</summary>
    private static void Toolbox(SKCanvas c, BoxLook look)
    {
        const float cx = 105, top = 46, w = 186, h = 80;
        var red = Ink.Mix(P.Red, P.CopperDark, 0.25f);
        Draw.Contact(c, cx, top + h + 4, w / 2 + 6, 9, 0.55f);
        bool open = look != BoxLook.Locked;
        if (open)
        {
            // the lid thrown back, the tray of things inside
            using var lid = Draw.SoftPoly(6, (cx - w / 2, top + 4), (cx - w / 2 + 14, 6), (cx + w / 2 - 14, 6), (cx + w / 2, top + 4));
            Body(c, lid, Ink.Darker(red, 0.2f), 3);
            using var inside = Draw.RRect(cx - w / 2 + 6, top - 2, w - 12, 22, 4);
            Draw.Fill(c, inside, Ink.Darker(red, 0.65f));
            if (look == BoxLook.Full)
            {
                // the crank handle lying across
                Draw.Line(c, cx - 70, top + 2, cx + 4, top - 10, P.SteelLight, 10);
                Draw.Circle(c, cx + 8, top - 11, 11, P.WoodLight);
                using var sock = Draw.RRect(cx - 80, top - 6, 18, 16, 3);
                Draw.Fill(c, sock, P.Steel);
            }

            if (look is BoxLook.Full or BoxLook.GearOnly)
            {
                Wheel(c, cx + 52, top + 4, Small, 12, stamp: false);
            }

            if (look == BoxLook.Empty)
            {
                // only rags and a screwdriver left
                Draw.Line(c, cx - 40, top + 6, cx + 10, top, P.SteelLight, 5);
                using var rag = Draw.Oval(cx + 50, top + 6, 24, 8);
                Draw.Fill(c, rag, Ink.Mix(P.Paper, P.Steel, 0.3f));
            }
        }

        using (var box = Draw.RRect(cx - w / 2, top + 8, w, h - 8, 8))
        {
            Body(c, box, red, 4);
        }

        Draw.Line(c, cx - w / 2 + 10, top + 30, cx + w / 2 - 10, top + 30, Ink.Alpha(Ink.Lighter(red, 0.3f), 0.6f), 3);
        if (!open)
        {
            using var lid = Draw.RRect(cx - w / 2 - 4, top - 4, w + 8, 18, 6);
            Body(c, lid, Ink.Lighter(red, 0.05f), 3.5f);
            using var handle = new SKPath();
            handle.MoveTo(cx - 36, top - 4);
            handle.CubicTo(cx - 36, top - 34, cx + 36, top - 34, cx + 36, top - 4);
            Draw.Stroke(c, handle, P.SteelDark, 8);
            Draw.Stroke(c, handle, P.Steel, 4);
        }

        // the lock: a brass socket ringed with fine teeth inside, and its square spindle; once opened the fine wheel sits in it
        float lx = cx, ly = top + 52;
        using (var plate = Draw.Oval(lx, ly, 24, 24))
        {
            Draw.Fill(c, plate, P.BrassLight, P.BrassDark);
            Draw.Outline(c, plate, Edge(P.Brass), 2.5f);
        }

        if (open)
        {
            FineWheel(c, lx, ly, 17);
        }
        else
        {
            using var socket = GearOutline(lx, ly, 28, 17, 6.4f, -1.6f, -1.8f);
            Draw.Fill(c, socket, P.IronDark);
            using var teeth = GearOutline(lx, ly, 28, 17, 6.4f, 1.6f, 1.8f);
            Draw.Outline(c, teeth, Ink.Alpha(P.BrassDark, 0.9f), 1.5f);
            using var spindle = Draw.RRect(lx - 4, ly - 4, 8, 8, 1.5f);
            Draw.Fill(c, spindle, P.SteelLight);
        }

        // Kinji's name in chalk on the side
        Lettering.Centred(c, "キンジ", cx + 58, top + 62, 15, Ink.Alpha(P.Chalk, 0.8f));
    }

    // ---------------------------------------------------------------- the half wheel on the grating

    private static void HalfOnFloor(SKCanvas c)
    {
        Draw.Contact(c, 70, 72, 62, 10, 0.6f);
        c.Save();
        c.Translate(70, 70);
        c.Scale(1, 0.72f);
        c.RotateDegrees(-6);
        HalfWheel(c, 0, 0, 0.46f, true);
        c.Restore();
        Draw.Sparkle(c, 104, 24, 8, P.Star);
    }

    /// <summary>Half of the big copper wheel, split along a diameter, with its two bolt flanges; the upper half or the lower.</summary>
    private static void HalfWheel(SKCanvas c, float cx, float cy, float s, bool upper)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        c.ClipRect(upper ? new SKRect(-150, -150, 150, 2) : new SKRect(-150, -2, 150, 150));
        Wheel(c, 0, 0, Large, 0, stamp: false);
        c.Restore();
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        float fy = upper ? -12 : 0;
        foreach (float x in new[] { -88f, 64f })
        {
            using var flange = Draw.RRect(x, fy, 24, 12, 3);
            Draw.Fill(c, flange, P.CopperLight, P.CopperDark);
            Draw.Outline(c, flange, Edge(P.Copper), 2);
            Draw.Circle(c, x + 12, fy + 6, 3, P.InkLine);
        }

        c.Restore();
    }
}
