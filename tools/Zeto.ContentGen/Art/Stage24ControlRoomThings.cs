/*
 * Paints the control room's wiring chart, logbook, fuse cabinet, desk drawer, bulb box, clockwork
 * and pole clamp as flat layered shapes. Each method draws onto the canvas it is given, in small
 * local coordinates with y growing downwards, and keeps nothing between calls, so one call yields
 * one complete picture. Order within a method matters, because later shapes cover earlier ones.
 * Props with several states take a number or a flag: the shared parts are drawn unconditionally,
 * then the state adds its details, and the shut looks return early.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The right screen's things: the wiring chart, logbook, fuse cabinet, drawer, bulb box, clockwork and pole.</summary>
internal static partial class Stage24ControlRoom
{
    /// <summary>The wiring chart: each switch's letter on the left, its lines to the lamps it lights on the right.</summary>
    private static void Diagram(SKCanvas c)
    {
        using (var sheet = Draw.RRect(6, 6, 268, 228, 6))
        {
            Draw.Shadow(c, sheet, 6, Ink.Alpha(SKColors.Black, 0.5f));
            Draw.Fill(c, sheet, Ink.Lighter(P.Blueprint, 0.08f), Ink.Darker(P.Blueprint, 0.12f));
            Draw.Outline(c, sheet, P.BlueprintLight, 2);
        }

        Draw.Circle(c, 20, 18, 5, P.Red);
        Draw.Circle(c, 260, 18, 5, P.Red);
        Lettering.Centred(c, "配線図  WIRING", 140, 30, 16, P.BlueprintLight, 200, true);
        var line = P.BlueprintLight;
        // One height serves both switch i and lamp i, so this list, the wire colours, the letters
        // and the numerals must all keep five entries in the same order.
        float[] rows = [58, 92, 126, 160, 194];

        // Each switch's wire in a colour of its own, a little above or below the others on a shared row,
        // so two wires to one lamp read as two and a crossing never looks like a joint.
        SKColor[] wires = [line, Ink.Rgb(0xFFE08A), Ink.Rgb(0xFFB3C7), Ink.Rgb(0xA8F0C6), Ink.Rgb(0xFFC48A)];
        for (int i = 0; i < 5; i++)
        {
            // a switch on the left, a lamp on the right
            using (var sw = Draw.RRect(24, rows[i] - 12, 30, 24, 5))
            {
                Draw.Outline(c, sw, wires[i], 2.5f);
            }

            Lettering.Centred(c, Letters[i], 39, rows[i] + 7, 17, wires[i], 26, true);
            Draw.Ring(c, 236, rows[i], 12, line, 2.5f);
            Lettering.Centred(c, Numerals[i], 236, rows[i] + 5, 12, line, 20, true);
        }

        for (int s = 0; s < 5; s++)
        {
            // Shifts the horizontal run into the lamp by -5.6, -2.8, 0, 2.8 or 5.6 for switches 0
            // to 4. The 2.8 step is just wider than the 2.2 stroke, so neighbouring wires don't
            // touch, and the largest shift still meets the side of a lamp ring of radius 12.
            float lane = (s - 2) * 2.8f;
            // Gives each switch its own column for the vertical run, at x 90, 114, 138, 162 or
            // 186, so vertical runs never overlap.
            float mid = 90 + s * 24;
            // Wiring holds zero-based lamp indexes, which must stay within rows. For switch 0 and
            // lamp 2 the path runs (54, 58), (90, 58), (90, 120.4), (225, 120.4): out of the
            // switch's right edge, down its column, then across to the ring's left side.
            foreach (int lamp in Wiring[s])
            {
                using var wire = new SKPath();
                wire.MoveTo(54, rows[s]);
                wire.LineTo(mid, rows[s]);
                wire.LineTo(mid, rows[lamp] + lane);
                wire.LineTo(225, rows[lamp] + lane);
                Draw.Stroke(c, wire, wires[s], 2.2f);
            }

            // Drawn after the switch's wires so the dot sits on top, marking the real branch point
            // that a plain crossing lacks.
            Draw.Circle(c, mid, rows[s], 3.5f, wires[s]);
        }
    }

    private static void LogbookShut(SKCanvas c)
    {
        using var book = Draw.RRect(8, 10, 134, 72, 6);
        Draw.Shadow(c, book, 4, Ink.Alpha(SKColors.Black, 0.5f));
        Body(c, book, Ink.Rgb(0x6E2E2A), 3);
        Draw.Line(c, 16, 70, 134, 70, P.PaperShade, 4);
        using (var label = Draw.RRect(40, 26, 70, 26, 4))
        {
            Part(c, label, P.Paper, 2);
        }

        Lettering.Centred(c, "日誌 LOG", 75, 45, 14, P.InkLine, 64, true);
    }

    /// <summary>The logbook's last page: the night's notes, the lamp plate, the red lever's warning.</summary>
    private static void LogbookOpen(SKCanvas c)
    {
        using (var cover = Draw.RRect(4, 8, 292, 196, 8))
        {
            Draw.Shadow(c, cover, 5, Ink.Alpha(SKColors.Black, 0.5f));
            Part(c, cover, Ink.Rgb(0x6E2E2A), 3);
        }

        using (var pages = Draw.RRect(14, 14, 272, 182, 4))
        {
            Draw.Fill(c, pages, P.Paper, P.PaperShade);
        }

        // The fold halves the pages, which span x 14 to 286. Each half is 136 wide with its middle
        // at 82 or 218, the two centres used for the lettering below.
        Draw.Line(c, 150, 16, 150, 194, Ink.Alpha(P.InkLine, 0.3f), 2);
        var ink = Ink.Rgb(0x2A2A55);
        Lettering.Centred(c, "3:33 ヒューズ切れ", 82, 40, 13, ink, 124);
        Lettering.Centred(c, "fuse blew", 82, 56, 12, ink, 124);
        Lettering.Centred(c, "予備の線は机の引出し", 82, 80, 11, ink, 126);
        Lettering.Centred(c, "spare wire: desk drawer", 82, 96, 11, ink, 126);
        Lettering.Centred(c, "V番の電球 切れた", 82, 122, 12, ink, 126);
        Lettering.Centred(c, "lamp V bulb dead", 82, 138, 11, ink, 126);
        Lettering.Centred(c, "C のレバー折れた", 82, 162, 12, ink, 126);
        Lettering.Centred(c, "switch C snapped", 82, 178, 11, ink, 126);

        Lettering.Centred(c, "天井口は札の灯で", 218, 40, 12, ink, 126);
        Lettering.Centred(c, "hatch: lamps as", 218, 56, 11, ink, 126);
        Lettering.Centred(c, "on its plate", 218, 70, 11, ink, 126);
        Lettering.Centred(c, "赤レバー 絶対ダメ!", 218, 112, 13, P.RedDark, 126, true);
        Lettering.Centred(c, "red lever: bells", 218, 130, 11, P.RedDark, 126);
        Lettering.Centred(c, "AND sprinklers!", 218, 146, 11, P.RedDark, 126, true);
        // Three strokes fan out from one point to x 206, 218 and 230, a spray of water under the
        // sprinkler warning.
        for (int i = -1; i <= 1; i++)
        {
            Draw.Line(c, 218, 160, 218 + i * 12, 184, Ink.Rgb(0x3F8FD0), 3);
        }
    }

    /// <summary>The fuse cabinet: locked, open on the blown fuse, empty, the new fuse in, the breaker thrown.</summary>
    private static void FuseCabinet(SKCanvas c, int look)
    {
        using (var box = Draw.RRect(8, 8, 134, 194, 10))
        {
            Draw.Shadow(c, box, 6, Ink.Alpha(SKColors.Black, 0.5f));
            Body(c, box, Ink.Rgb(0x566078), 4);
        }

        // The shut door fills the same rectangle as the interior drawn below, so nothing inside
        // could show and the method stops here.
        if (look == 0)
        {
            using var door = Draw.RRect(18, 18, 114, 174, 6);
            Body(c, door, Ink.Rgb(0x6A7590), 3);
            Lettering.Centred(c, "ヒューズ", 75, 60, 16, P.BrassLight, 100, true);
            Lettering.Centred(c, "FUSES", 75, 80, 14, P.BrassLight, 100, true);
            Draw.Line(c, 60, 100, 90, 100, P.Brass, 3);
            Draw.Circle(c, 112, 110, 9, P.Brass);
            using var hole = Draw.RRect(110, 104, 4, 12, 1);
            Draw.Fill(c, hole, P.InkLine);
            return;
        }

        using (var inside = Draw.RRect(18, 18, 114, 174, 6))
        {
            Draw.Fill(c, inside, Ink.Rgb(0x1C2030), Ink.Rgb(0x2A3044));
        }

        // the fuse clips
        using (var clips = Draw.RRect(45, 34, 60, 70, 6))
        {
            Part(c, clips, Ink.Rgb(0xE8E0D0), 2);
        }

        Draw.Circle(c, 75, 42, 6, P.BrassDark);
        Draw.Circle(c, 75, 96, 6, P.BrassDark);
        // Look 1 shows the blown fuse, 3 and 4 the new one; look 2 skips this block and leaves the
        // clips bare.
        if (look == 1 || look >= 3)
        {
            using var glass = Draw.RRect(63, 46, 24, 46, 6);
            Draw.Fill(c, glass, Ink.Alpha(look == 1 ? Ink.Rgb(0x555055) : P.Glass, 0.9f));
            Draw.Outline(c, glass, P.BrassDark, 2);
            if (look == 1)
            {
                // Two stubs stop at y 64 and y 76, and the gap between them is the break; the
                // sound fuse has one unbroken copper line instead.
                Draw.Line(c, 75, 50, 72, 64, P.InkLine, 2);
                Draw.Line(c, 75, 88, 78, 76, P.InkLine, 2);
            }
            else
            {
                Draw.Line(c, 75, 50, 75, 88, P.Copper, 2);
            }
        }

        // the main breaker
        bool on = look == 4;
        using (var plate = Draw.RRect(45, 118, 60, 64, 6))
        {
            Part(c, plate, P.IronLight, 2);
        }

        // The lever pivots at y 150, so 124 points it up for on and 176 points it down for off, 26
        // either way.
        float tip = on ? 124 : 176;
        // The wider dark stroke goes first and leaves a rim 2 wide on each side of the brass one.
        Draw.Line(c, 75, 150, 75, tip, P.InkLine, 10);
        Draw.Line(c, 75, 150, 75, tip, P.BrassLight, 6);
        Draw.Circle(c, 75, tip, 9, on ? P.Green : P.Red);
        if (on)
        {
            Draw.Glow(c, 118, 150, 14, P.Green, 0.8f);
        }

        Draw.Circle(c, 118, 150, 5, on ? P.Green : Ink.Rgb(0x334433));
    }

    /// <summary>
    /// Look 0 is the shut front, 1 the open drawer with the card of wire, and any other value the
    /// open drawer without it.
    /// </summary>
    private static void Drawer(SKCanvas c, int look)
    {
        if (look == 0)
        {
            using var front = Draw.RRect(6, 8, 168, 64, 6);
            Body(c, front, P.WoodLight, 3);
            using var knob = Draw.RRect(72, 34, 36, 12, 5);
            Part(c, knob, P.Brass, 2);
            return;
        }

        using (var tray = Draw.RRect(2, 4, 176, 72, 6))
        {
            Draw.Fill(c, tray, Ink.Rgb(0x3A2418), Ink.Rgb(0x5A3A26));
            Draw.Outline(c, tray, Edge(P.Wood), 3);
        }

        // The lip is painted before the contents, so they must end above its top edge at y 58 or
        // they would lie over it; the card, the lowest, ends at 52.
        using (var lip = Draw.RRect(2, 58, 176, 18, 4))
        {
            Body(c, lip, P.WoodLight, 2);
        }

        // pencils and a rubber stamp
        Draw.Line(c, 20, 30, 70, 22, Ink.Rgb(0xE0B040), 5);
        using (var stamp = Draw.RRect(130, 20, 28, 24, 4))
        {
            Part(c, stamp, P.Red, 2);
        }

        if (look == 1)
        {
            using var card = Draw.RRect(80, 16, 40, 36, 4);
            Part(c, card, P.Paper, 2);
            for (int i = 0; i < 4; i++)
            {
                Draw.Line(c, 84, 24 + i * 7, 116, 24 + i * 7, P.Copper, 3);
            }
        }
    }

    /// <summary>
    /// Look 0 is the closed box, 1 the open box with a good bulb, and any other value the open box
    /// with only the broken one.
    /// </summary>
    private static void BulbBox(SKCanvas c, int look)
    {
        using (var box = Draw.RRect(10, 28, 110, 66, 6))
        {
            Body(c, box, Ink.Rgb(0xC9A06A), 3);
        }

        Lettering.Centred(c, "予備電球", 65, 62, 14, P.InkLine, 96, true);
        Lettering.Centred(c, "SPARE BULBS", 65, 80, 11, P.InkLine, 96, true);
        if (look == 0)
        {
            using var lid = Draw.RRect(6, 18, 118, 16, 4);
            Body(c, lid, Ink.Rgb(0xB08850), 2);
            return;
        }

        // the lid up behind, broken bulbs in the straw, and perhaps one good one
        using (var lid2 = Draw.RRect(14, 2, 102, 26, 4))
        {
            Body(c, lid2, Ink.Rgb(0xB08850), 2);
        }

        Draw.Line(c, 16, 32, 114, 32, Ink.Rgb(0xE8C870), 6);
        Draw.Circle(c, 36, 30, 8, Ink.Alpha(P.Glass, 0.5f));
        Draw.Line(c, 32, 26, 40, 34, P.InkLine, 1.5f);
        if (look == 1)
        {
            Draw.Circle(c, 80, 24, 12, P.Glass);
            Draw.Circle(c, 76, 20, 4, Ink.Alpha(SKColors.White, 0.8f));
            // The cap starts at y 34 while the glass reaches 36, and this overlap joins them into
            // one bulb.
            using var cap = Draw.RRect(74, 34, 12, 8, 2);
            Part(c, cap, P.Brass, 1.5f);
        }
    }

    /// <summary>The clockwork the wires run into; a switch handle caught in its cable trough.</summary>
    private static void Clockwork(SKCanvas c, bool handle)
    {
        // The first two gears' centres are about 68 apart against radii totalling 74, so they
        // overlap as if meshed; the third only just reaches the first. Moving or resizing one
        // means checking these distances.
        GearShape(c, 56, 64, 44, 12, P.Brass);
        GearShape(c, 118, 92, 30, 9, P.Copper);
        GearShape(c, 110, 30, 20, 8, P.BrassDark);
        // Comes after the gears because the copper one reaches down to y 122, past the trough's
        // top at 116, and should seem to run behind it.
        using (var trough = Draw.RRect(6, 116, 148, 26, 5))
        {
            Body(c, trough, P.IronLight, 3);
        }

        if (handle)
        {
            Draw.Line(c, 40, 118, 96, 106, Edge(P.IronLight), 10);
            Draw.Line(c, 40, 118, 96, 106, Ink.Rgb(0xB8BFCC), 6);
            using var knob = Draw.Oval(102, 104, 12, 10);
            Body(c, knob, P.Red, 2);
        }
    }

    /// <summary>
    /// Hub and axle sizes are fractions of the radius and their shades come from the gear's own
    /// colour, so a gear of another size or metal needs no further settings. The path is created
    /// and disposed here.
    /// </summary>
    private static void GearShape(SKCanvas c, float x, float y, float r, int teeth, SKColor colour)
    {
        using var path = ClockworkKit.SquareCog(x, y, r, teeth, 0.82f);
        Body(c, path, colour, 2.5f);
        Draw.Circle(c, x, y, r * 0.3f, Ink.Darker(colour, 0.4f));
        Draw.Circle(c, x, y, r * 0.12f, Ink.Lighter(colour, 0.4f));
    }

    /// <summary>A wall clamp, holding the long hook pole or empty.</summary>
    private static void Clamp(SKCanvas c, bool pole)
    {
        // The pole has to be drawn before the bands so that they wrap over it; without it the
        // bands alone make the empty clamp.
        if (pole)
        {
            Draw.Line(c, 40, 296, 40, 20, Edge(P.WoodLight), 12);
            Draw.Line(c, 40, 296, 40, 20, P.WoodLight, 8);
            using var hook = new SKPath();
            // The hook starts at y 24, just below the pole's top end at 20, so no gap shows where
            // brass meets wood.
            hook.MoveTo(40, 24);
            hook.CubicTo(40, 2, 66, 2, 66, 18);
            Draw.Stroke(c, hook, P.BrassDark, 6);
        }

        foreach (float y in new[] { 80f, 220f })
        {
            using var band = Draw.RRect(22, y, 36, 16, 4);
            Body(c, band, P.Brass, 2);
        }
    }
}
