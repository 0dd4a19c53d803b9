using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The attic's items (200 x 200), the clear window's picture and the loading picture.</summary>
internal static partial class Stage20Attic
{
    private static void WriteItems(ContentWriter w)
    {
        w.Png(Dir + "item_pole.png", 200, 200, p => PoleItem(p.Canvas, false));
        w.Png(Dir + "item_hook.png", 200, 200, p => HookItem(p.Canvas));
        w.Png(Dir + "item_window_pole.png", 200, 200, p => PoleItem(p.Canvas, true));
        w.Png(Dir + "item_trunk_key.png", 200, 200, p => TrunkKeyItem(p.Canvas));
        w.Png(Dir + "item_hand_mirror.png", 200, 200, p => HandMirrorFlat(p.Canvas, 96, 86, 1.05f));
        w.Png(Dir + "item_gear.png", 200, 200, p => GearItem(p.Canvas));
    }

    /// <summary>The window pole laid corner to corner; with its hook screwed back on, or its socket empty.</summary>
    private static void PoleItem(SKCanvas c, bool hooked)
    {
        c.Save();
        c.RotateDegrees(-45, 100, 100);
        using (var shaft = Draw.RRect(-4, 91, 162, 18, 9))
        {
            Draw.Shadow(c, shaft, 5, Ink.Alpha(P.InkLine, 0.4f));
            Body(c, shaft, P.WoodLight, 3.5f);
        }

        Draw.Line(c, 6, 96, 140, 96, Ink.Alpha(SKColors.White, 0.35f), 3);
        using (var socket = Draw.RRect(150, 87, 28, 26, 6)) { Body(c, socket, P.Brass, 3); }
        if (hooked)
        {
            HookHead(c, 200, 100, 0.36f, 90);
        }
        else
        {
            Draw.Circle(c, 178, 100, 5, Ink.Darker(P.Brass, 0.5f));
        }

        c.Restore();
    }

    private static void HookItem(SKCanvas c)
    {
        HookHead(c, 80, 96, 1.05f, 20);
        Draw.Sparkle(c, 150, 40, 10, Ink.Alpha(SKColors.White, 0.9f));
    }

    /// <summary>The trunk's key with its string and its tag (a trunk drawn on it).</summary>
    private static void TrunkKeyItem(SKCanvas c)
    {
        Items.Key(c, 104, 100, 0.85f, P.Brass, P.Paper);
        // a little trunk drawn on the key's paper tag (the tag sits where the key kit puts it)
        c.Save();
        c.Translate(104, 100);
        c.Scale(0.85f);
        c.RotateDegrees(-35);
        using (var trunk = Draw.RRect(-93, -9, 24, 18, 3)) { Part(c, trunk, P.Leather, 1.5f); }
        Draw.Line(c, -93, -3, -69, -3, Ink.Darker(P.Leather, 0.45f), 1.5f);
        Draw.Circle(c, -81, 1, 2, P.Brass);
        c.Restore();
        Draw.Sparkle(c, 160, 50, 10, Ink.Alpha(SKColors.White, 0.9f));
    }

    private static void GearItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 176, 60, 10, 0.35f);
        Gear(c, 100, 100, 72, 12, P.Brass, 4);
        Draw.Line(c, 62, 52, 90, 40, Ink.Alpha(SKColors.White, 0.6f), 5);
        Draw.Sparkle(c, 160, 40, 10, Ink.Alpha(SKColors.White, 0.9f));
    }

    // ---------------------------------------------------------------- clear and loading

    /// <summary>Mio climbing the ladder up through the trapdoor into the clockwork's brass light; the moonbeam behind her.</summary>
    private static void Escape(SKCanvas c)
    {
        using var clip = PictureKit.BeginPrint(c, Ink.Darker(P.Wall, 0.2f), P.WallDark);
        // the clockwork above the opening, warm and turning again
        using (var above = new SKPath())
        {
            above.AddRect(new SKRect(0, 0, 560, 120));
            Draw.Fill(c, above, Ink.Mix(P.Lamp, P.BrassDark, 0.5f), Ink.Darker(P.BrassDark, 0.4f));
        }

        Gear(c, 90, 40, 70, 16, P.Brass, 3);
        Gear(c, 196, 70, 40, 11, Ink.Mix(P.Brass, P.Copper, 0.5f), 3);
        Gear(c, 470, 50, 60, 15, P.Brass, 3);
        Draw.Glow(c, 300, 60, 220, P.Lamp, 0.5f);
        using (var ceiling = new SKPath())
        {
            ceiling.AddRect(new SKRect(0, 110, 560, 140));
            Draw.Fill(c, ceiling, P.Beam, Ink.Darker(P.Beam, 0.3f));
        }

        using (var hole = Draw.RRect(230, 100, 160, 50, 6)) { Draw.Fill(c, hole, Ink.Mix(P.Lamp, P.Brass, 0.4f)); }
        // the moonbeam from a skylight at the left, falling across the attic
        using (var beam = Draw.Poly((20, 140), (110, 140), (250, 400), (120, 400)))
        {
            Draw.Fill(c, beam, Ink.Alpha(P.Beamlight, 0.35f), Ink.Alpha(P.Beamlight, 0.12f));
        }

        // the ladder, and Mio on it, waving down
        foreach (float x in new[] { 272f, 348f })
        {
            using var rail = Draw.RRect(x - 7, 120, 14, 300, 5);
            Body(c, rail, P.WoodLight, 3);
        }

        for (float y = 150; y < 400; y += 44)
        {
            using var rung = Draw.RRect(276, y, 68, 10, 4);
            Body(c, rung, P.Wood, 2);
        }

        Mio.Paint(c, 250, 150, 0.56f, MioLook.Waving);
        Draw.Sparkle(c, 130, 200, 10, P.Moon);
        Draw.Sparkle(c, 430, 160, 9, P.BrassLight);
        c.Restore();
        Draw.Outline(c, clip, P.Brass, 8);
    }

    /// <summary>A medallion: the moon in a skylight, its beam bent by a tilted mirror toward a question.</summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.Night, P.Wall, 0.35f), P.Brass);
        using var disc = Draw.Oval(300, 300, 226, 226);
        c.Save();
        c.ClipPath(disc, antialias: true);
        Draw.Fill(c, disc, Ink.Mix(P.Night, P.Wall, 0.45f), Ink.Darker(P.Wall, 0.2f));
        // the skylight in the top, the moon in it
        c.Save();
        c.RotateDegrees(-18, 220, 150);
        using (var frame = Draw.RRect(150, 110, 150, 90, 10)) { Body(c, frame, P.Wood, 4); }
        using (var glass = Draw.RRect(166, 124, 118, 62, 6))
        {
            Draw.Fill(c, glass, P.Night, P.NightLight);
            Draw.Glow(c, 200, 150, 60, P.Moon, 0.5f);
            Draw.Circle(c, 200, 150, 16, P.Moon);
        }

        c.Restore();
        using (var down = Draw.Poly((180, 190), (270, 170), (330, 380), (290, 390)))
        {
            Draw.Fill(c, down, Ink.Alpha(P.Beamlight, 0.4f), Ink.Alpha(P.Beamlight, 0.25f));
        }

        using (var across = Draw.Poly((310, 370), (320, 390), (520, 300), (500, 260)))
        {
            Draw.Fill(c, across, Ink.Alpha(P.Beamlight, 0.3f), Ink.Alpha(P.Beamlight, 0.2f));
        }

        // the mirror on its stand, tilted to throw the light on
        c.Save();
        c.RotateDegrees(-60, 312, 382);
        using (var rim = Draw.Oval(312, 382, 20, 50)) { Body(c, rim, P.Wood, 3.5f); }
        using (var face = Draw.Oval(316, 382, 14, 42)) { Draw.Fill(c, face, Ink.Lighter(P.Glass, 0.35f), P.Glass); }
        c.Restore();
        Draw.Line(c, 270, 470, 354, 470, P.WoodDark, 8);
        Draw.Line(c, 282, 400, 282, 470, P.Wood, 7);
        Draw.Line(c, 342, 400, 342, 470, P.Wood, 7);
        Draw.Glow(c, 500, 280, 90, P.Beamlight, 0.6f);
        Lettering.Centred(c, "?", 500, 306, 72, Ink.Alpha(P.Moon, 0.95f), bold: true);
        c.Restore();
        Draw.Sparkle(c, 120, 190, 14, P.Moon);
        Draw.Sparkle(c, 470, 150, 10, P.BrassLight);
    }
}
