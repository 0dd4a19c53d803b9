/*
 * Draws the props of the roof's left screen, from the Clockmaker's door to his pinned note,
 * straight onto the canvas the caller passes in. A prop is laid out from its own local origin, so
 * the caller must position the canvas first. An enum or a bool picks the look, and no state is
 * kept between calls. Order matters throughout: later strokes cover earlier ones, and a look that
 * differs a lot returns early so that the other look's parts are not painted over it. StickHook
 * shares Stick with the inventory picture, so a change to that shape shows in both.
 */
using SkiaSharp;
using Zeto.ContentGen.Art.Story;

namespace Zeto.ContentGen.Art;

/// <summary>The left screen's things: the Clockmaker's small door, the setting box and its knobs, the chest, the tin, the stick, the note.</summary>
internal static partial class Stage25Roof
{
    /// <summary>
    /// The sizes only partly drive the drawings. Many coordinates, such as the arch's 114 and the
    /// gear centres, are literals that fit these values, so changing a size means checking the
    /// method that uses it.
    /// </summary>
    private const int DoorW = 120;
    private const int DoorH = 190;
    private const int BoxW = 130;
    private const int BoxH = 110;
    private const int KnobSize = 70;
    private const int ChestW = 150;
    private const int ChestH = 110;

    /// <summary>
    /// Locked has a drawing of its own. The other four share the open doorway: Crank adds the
    /// hanging crank, while Lever, Ready and Going add the lever. Ready and Going light the lamp,
    /// and Going also pulls the knob down and doubles the strength of the glow.
    /// </summary>
    internal enum DoorLook
    {
        Locked,
        Crank,
        Lever,
        Ready,
        Going,
    }

    /// <summary>
    /// Rusted and Oiled show the closed cover and differ only at the wing nut. Open and Crank show
    /// the inside, and Crank adds the fitted handle.
    /// </summary>
    internal enum BoxLook
    {
        Rusted,
        Oiled,
        Open,
        Crank,
    }

    /// <summary>The Clockmaker's small door: arched, iron-strapped, an hourglass keyhole; open on the clock's works.</summary>
    private static void SmallDoor(SKCanvas c, DoorLook look)
    {
        using var frame = new SKPath();
        frame.MoveTo(6, DoorH - 4);
        frame.LineTo(6, 60);
        // The arc's rectangle runs from 6 to 114 both ways, a circle of radius 54 centred on (60,
        // 60). Starting at 180 degrees and sweeping 180, it leaves the left post at (6, 60) and
        // meets the right one at (114, 60), so the posts must stop at y 60.
        frame.ArcTo(new SKRect(6, 6, DoorW - 6, 114), 180, 180, false);
        frame.LineTo(DoorW - 6, DoorH - 4);
        frame.Close();
        Body(c, frame, P.StoneDark, 4);

        // The opening is the frame's shape set in by 10 at the sides and top, which leaves a stone
        // rim. It serves as the wooden door when locked and as the clip for the works when open.
        using var opening = new SKPath();
        opening.MoveTo(16, DoorH - 10);
        opening.LineTo(16, 62);
        opening.ArcTo(new SKRect(16, 16, DoorW - 16, 108), 180, 180, false);
        opening.LineTo(DoorW - 16, DoorH - 10);
        opening.Close();
        if (look == DoorLook.Locked)
        {
            Body(c, opening, P.Wood, 3);
            // Plank seams fall at x 34, 56 and 78. The next step, 100, equals the bound and is
            // left out.
            for (float x = 34; x < DoorW - 20; x += 22)
            {
                Draw.Line(c, x, 24, x, DoorH - 12, Ink.Alpha(Ink.Darker(P.Wood, 0.4f), 0.6f), 2);
            }

            foreach (float y in new[] { 70f, 150f })
            {
                Draw.Line(c, 18, y, DoorW - 18, y, P.Iron, 7);
                Draw.Circle(c, 26, y, 3, P.IronLight);
                Draw.Circle(c, DoorW - 26, y, 3, P.IronLight);
            }

            // the brass escutcheon with its hourglass keyhole
            using (var plate = Draw.RRect(DoorW / 2f - 16, 92, 32, 46, 10)) { Body(c, plate, P.Brass, 3); }
            // The points run round the outline in order: 16 wide at the top and bottom, pinched to
            // 4 at the waist at y 114. Out of order, the edges would cross elsewhere.
            using (var hole = Draw.Poly((DoorW / 2f - 8, 100), (DoorW / 2f + 8, 100), (DoorW / 2f + 2, 114), (DoorW / 2f + 8, 128),
                       (DoorW / 2f - 8, 128), (DoorW / 2f - 2, 114)))
            {
                Draw.Fill(c, hole, Ink.Rgb(0x1A1420));
            }

            // Stopping here keeps the works, the open leaf and the lever from being painted over
            // the closed door.
            return;
        }

        // open: the works inside, lit warm
        Draw.Fill(c, opening, Ink.Rgb(0x2A1E22));
        // The clip trims the gears where they reach past the arch. It has to be lifted again
        // before the leaf is drawn, because the leaf lies at x 2 to 14, outside the opening's left
        // edge at 16.
        c.Save();
        c.ClipPath(opening, antialias: true);
        Draw.Glow(c, DoorW / 2f, 110, 90, P.Glow, look == DoorLook.Going ? 0.6f : 0.3f);
        StoryKit.Gear(c, 40, 60, 30, 10, P.BrassDark, 4);
        StoryKit.Gear(c, 86, 96, 24, 8, P.Brass, 4);
        StoryKit.Gear(c, 44, 128, 20, 8, P.Copper, 3);
        c.Restore();

        // the door itself, swung open against the frame's left
        using (var leaf = Draw.Poly((2, 40), (14, 30), (14, DoorH - 8), (2, DoorH - 2)))
        {
            Body(c, leaf, P.Wood, 2);
        }

        if (look == DoorLook.Crank)
        {
            // the setting crank on its peg
            Draw.Circle(c, 84, 56, 5, P.Iron);
            using var arm = Draw.RRect(78, 56, 12, 60, 5);
            Body(c, arm, P.IronLight, 2);
            using var grip = Draw.RRect(70, 112, 28, 20, 8);
            Body(c, grip, P.Wood, 2);
            Draw.Sparkle(c, 96, 70, 8, P.BrassLight);
        }

        if (look is DoorLook.Lever or DoorLook.Ready or DoorLook.Going)
        {
            // the start lever: a brass arm with a red knob, and the lamp above that lights when the hands show dawn
            bool lit = look is DoorLook.Ready or DoorLook.Going;
            // Unlit, the glow is still called but with an alpha of 0, so nothing shows and no
            // separate branch is needed.
            Draw.Glow(c, DoorW / 2f, 44, lit ? 40 : 0.1f, P.Glow, lit ? 0.9f : 0f);
            Draw.Circle(c, DoorW / 2f, 44, 11, lit ? P.Glow : Ink.Rgb(0x5A4A40));
            Draw.Ring(c, DoorW / 2f, 44, 11, P.BrassDark, 3);
            using var slot = Draw.RRect(DoorW / 2f - 8, 96, 16, 70, 6);
            Draw.Fill(c, slot, Ink.Rgb(0x120C10));
            // The arm is fixed at y 160. With the knob at 104 it stands 56 tall; in Going the knob
            // drops to 156 and the arm all but disappears behind it.
            float knobY = look == DoorLook.Going ? 156 : 104;
            Draw.Line(c, DoorW / 2f, 160, DoorW / 2f, knobY, P.Brass, 8);
            Draw.Circle(c, DoorW / 2f, knobY, 14, P.Red);
            Draw.Circle(c, DoorW / 2f - 4, knobY - 4, 4, Ink.Alpha(SKColors.White, 0.7f));
        }
    }

    /// <summary>The setting box under the dial: its cover held by a rusty wing nut, then open on the square arbor, then the crank fitted.</summary>
    private static void SettingBox(SKCanvas c, BoxLook look)
    {
        Draw.Contact(c, BoxW / 2f, BoxH - 6, 56, 6);
        using (var box = Draw.RRect(8, 14, BoxW - 16, BoxH - 22, 10)) { Body(c, box, P.Iron, 4); }
        Draw.Shine(c, 14, 18, BoxW - 28, 8, 0.3f);
        // a small dial on its front echoing the face above
        if (look is BoxLook.Open or BoxLook.Crank)
        {
            // This is the same rectangle as the cover plate further down, so the hole matches the
            // cover that closed it. Change both together.
            using var inside = Draw.RRect(22, 28, BoxW - 44, BoxH - 50, 8);
            Draw.Fill(c, inside, Ink.Rgb(0x1E1A26));
            StoryKit.Gear(c, BoxW / 2f, 58, 26, 12, P.Brass, 4);
            // A 14 square centred on (65, 58), the gear's centre and the point the crank turns on.
            // CrankItem's socket has a hole of the same size.
            using var arbor = Draw.RRect(BoxW / 2f - 7, 51, 14, 14, 2);
            Draw.Fill(c, arbor, P.IronLight);
            // the cover hinged down
            using var cover = Draw.RRect(16, BoxH - 22, BoxW - 32, 14, 4);
            Body(c, cover, P.IronLight, 2);
            if (look == BoxLook.Crank)
            {
                // The arm runs from the arbor to (99, 30). The grip then covers its far end and
                // the brass hub its near end, so both must follow it.
                Draw.Line(c, BoxW / 2f, 58, BoxW / 2f + 34, 30, P.IronLight, 10);
                using var grip = Draw.RRect(BoxW / 2f + 26, 8, 22, 28, 9);
                Body(c, grip, P.Wood, 2);
                Draw.Circle(c, BoxW / 2f, 58, 8, P.Brass);
            }

            return;
        }

        using (var coverPlate = Draw.RRect(22, 28, BoxW - 44, BoxH - 50, 8)) { Body(c, coverPlate, P.IronLight, 3); }
        Lettering.Centred(c, "SET", BoxW / 2f, 56, 18, Ink.Alpha(P.BrassLight, 0.8f), bold: true);
        Draw.Line(c, 38, 66, BoxW - 38, 66, Ink.Alpha(P.BrassLight, 0.5f), 2);

        // the wing nut at the right: crusted with rust, or bright with fresh oil
        float nx = BoxW - 30, ny = 72;
        var metal = look == BoxLook.Rusted ? P.Rust : P.BrassDark;
        using (var wings = Draw.SoftPoly(3, (nx - 16, ny - 10), (nx - 4, ny - 4), (nx + 4, ny - 4), (nx + 16, ny - 10), (nx + 14, ny + 4),
                   (nx + 4, ny + 4), (nx - 4, ny + 4), (nx - 14, ny + 4)))
        {
            Body(c, wings, metal, 2);
        }

        Draw.Circle(c, nx, ny, 6, Ink.Lighter(metal, 0.2f));
        if (look == BoxLook.Rusted)
        {
            for (int i = 0; i < 7; i++)
            {
                // Seven specks step 4 across from x 88 to 112 while their y cycles through 80, 83
                // and 86. The fixed pattern gives the same picture on each run.
                Draw.Circle(c, nx - 12 + i * 4, ny + 8 + (i % 3) * 3, 2.2f, Ink.Alpha(P.RustLight, 0.9f));
            }
        }
        else
        {
            // Only Oiled gets here, as Open and Crank have already returned.
            Draw.Sparkle(c, nx + 10, ny - 14, 7, P.BrassLight);
            using var drip = Draw.Oval(nx + 2, ny + 12, 3, 5);
            Draw.Fill(c, drip, Ink.Alpha(P.DawnGold, 0.9f));
        }
    }

    /// <summary>A setting knob: a brass wheel with a curved arrow, anticlockwise (back) or clockwise (on).</summary>
    private static void Knob(SKCanvas c, bool forward)
    {
        float m = KnobSize / 2f;
        Draw.Contact(c, m, m + 26, 24, 5);
        StoryKit.Gear(c, m, m, 30, 12, P.Brass, 0);
        Draw.Circle(c, m, m, 20, Ink.Lighter(P.Brass, 0.2f));
        Draw.Ring(c, m, m, 20, P.BrassDark, 2);
        using var arc = new SKPath();
        // Angles grow clockwise because y points down. Forward goes from 200 through +230 to 430,
        // which is 70 degrees; back goes from -20 through -230 to -250, which is 110. The two arcs
        // mirror each other left to right.
        arc.AddArc(new SKRect(m - 12, m - 12, m + 12, m + 12), forward ? 200 : -20, forward ? 230 : -230);
        Draw.Stroke(c, arc, Ink.Rgb(0x3A2A30), 4);
        // The arc's end angle, start plus sweep, in radians. It repeats the numbers given to
        // AddArc, so the arrowhead comes loose if only one of them is changed.
        float a = (forward ? 200 + 230 : -20 - 230) * MathF.PI / 180f;
        float ex = m + MathF.Cos(a) * 12, ey = m + MathF.Sin(a) * 12;
        // The unit direction of travel at the arc's end, negated for the anticlockwise arrow.
        // Forward, at 70 degrees, it is about (-0.94, 0.34): left and slightly down.
        float tx = -MathF.Sin(a) * (forward ? 1 : -1), ty = MathF.Cos(a) * (forward ? 1 : -1);
        // The tip lies 8 ahead of the arc's end along that direction; the base corners lie 2
        // behind it and 6 to either side.
        using var head = Draw.Poly((ex + tx * 8, ey + ty * 8), (ex - ty * 6 - tx * 2, ey + tx * 6 - ty * 2), (ex + ty * 6 - tx * 2, ey - tx * 6 - ty * 2));
        Draw.Fill(c, head, Ink.Rgb(0x3A2A30));
    }

    /// <summary>The Clockmaker's tool chest on the ledge: shut with its brass hasp, or open with the oil can gone.</summary>
    private static void ToolChest(SKCanvas c, bool open)
    {
        Draw.Contact(c, ChestW / 2f, ChestH - 6, 66, 6);
        if (open)
        {
            using var lid = Draw.RRect(14, 4, ChestW - 28, 30, 8);
            Body(c, lid, P.Red, 3);
            using var inner = Draw.RRect(18, 8, ChestW - 36, 22, 6);
            Draw.Fill(c, inner, Ink.Darker(P.Red, 0.4f));
        }

        using (var body = Draw.RRect(10, 40, ChestW - 20, ChestH - 48, 8)) { Body(c, body, P.Red, 4); }
        if (open)
        {
            using var well = Draw.RRect(16, 40, ChestW - 32, 16, 4);
            Draw.Fill(c, well, Ink.Rgb(0x2A1A1E));
            Draw.Line(c, 30, 46, 70, 42, P.IronLight, 5);
            Draw.Circle(c, 100, 46, 6, P.BrassDark);
        }
        else
        {
            using var top = Draw.RRect(6, 28, ChestW - 12, 22, 8);
            // The shut lid spans y 28 to 50 and overlaps the body, which starts at 40, so it must
            // come after it. The hasp, from 38 to 64, then bridges the two.
            Body(c, top, Ink.Lighter(P.Red, 0.1f), 3);
            using var hasp = Draw.RRect(ChestW / 2f - 10, 38, 20, 26, 5);
            Body(c, hasp, P.Brass, 2);
        }

        Lettering.Centred(c, "TOOLS", ChestW / 2f, ChestH - 22, 17, Ink.Alpha(P.Paper, 0.85f), bold: true);
        Draw.Line(c, 10, ChestH - 14, ChestW - 10, ChestH - 14, Ink.Alpha(P.InkLine, 0.4f), 2);
    }

    /// <summary>The Clockmaker's lunch tin on the stone shelf: shut, or open and empty but for crumbs.</summary>
    private static void LunchTin(SKCanvas c, bool open)
    {
        Draw.Contact(c, 55, 84, 46, 5);
        using (var tin = Draw.RRect(8, 36, 94, 48, 10)) { Body(c, tin, P.Verdigris, 3); }
        Draw.Line(c, 14, 54, 96, 54, Ink.Alpha(P.Paper, 0.6f), 3);
        if (open)
        {
            using var lid = Draw.SoftPoly(6, (10, 34), (16, 4), (100, 10), (98, 34));
            Body(c, lid, Ink.Lighter(P.Verdigris, 0.1f), 3);
            for (int i = 0; i < 5; i++)
            {
                Draw.Circle(c, 30 + i * 12, 40 + (i % 2) * 3, 2.5f, P.Crust);
            }
        }
        else
        {
            // The shut lid overhangs the tin by 4 on either side and covers its top edge. The
            // handle's posts end at y 28, on the lid, so they are drawn after it.
            using var lid = Draw.RRect(4, 26, 102, 18, 8);
            Body(c, lid, Ink.Lighter(P.Verdigris, 0.1f), 3);
            Draw.Line(c, 40, 20, 70, 20, P.BrassDark, 5);
            Draw.Line(c, 40, 20, 40, 28, P.BrassDark, 4);
            Draw.Line(c, 70, 20, 70, 28, P.BrassDark, 4);
        }
    }

    /// <summary>An iron hook on the tower wall, with the Clockmaker's crook-handled stick hanging on it, or bare.</summary>
    private static void StickHook(SKCanvas c, bool stick)
    {
        using (var plate = Draw.RRect(32, 8, 26, 30, 6)) { Body(c, plate, P.Iron, 2); }
        using (var hook = new SKPath())
        {
            hook.MoveTo(45, 30);
            hook.LineTo(45, 44);
            // The arc starts at its top, 270 degrees, and sweeps anticlockwise by the left and the
            // bottom to 70 degrees, leaving the hook open on the right. Passing false joins it to
            // the shank instead of starting a new piece.
            hook.ArcTo(new SKRect(33, 38, 57, 60), 270, -200, false);
            Draw.Stroke(c, hook, P.IronLight, 5);
        }

        if (!stick)
        {
            return;
        }

        c.Save();
        // Lowers the stick so that the top of its crook, at y 30 in its own box, hangs at y 40 on
        // the hook.
        c.Translate(0, 10);
        Stick(c);
        c.Restore();
    }

    /// <summary>The crook-handled stick, its crook at the top left of a 90 x 240 box.</summary>
    private static void Stick(SKCanvas c)
    {
        using (var crook = new SKPath())
        {
            crook.MoveTo(70, 220);
            crook.LineTo(70, 64);
            // From the shaft at x 70 the crook bends anticlockwise over the top and ends a little
            // below the middle on the left.
            crook.ArcTo(new SKRect(28, 30, 70, 72), 0, -200, false);
            // The same path is stroked twice, 14 wide in the edge colour and then 9 in wood,
            // leaving a 2.5 outline on both sides.
            Draw.Stroke(c, crook, Edge(P.Wood), 14);
            Draw.Stroke(c, crook, P.WoodLight, 9);
        }

        Draw.Line(c, 66, 80, 66, 210, Ink.Alpha(P.Paper, 0.3f), 2);
        using (var ferrule = Draw.RRect(63, 210, 14, 16, 3)) { Body(c, ferrule, P.Brass, 2); }
    }

    /// <summary>The Clockmaker's note pinned to the stone, in both the hotel's languages.</summary>
    private static void Note(SKCanvas c)
    {
        using var paper = Draw.SoftPoly(5, (8, 12), (112, 6), (114, 144), (6, 140));
        Draw.Shadow(c, paper, 5, Ink.Alpha(P.InkLine, 0.5f));
        Draw.Fill(c, paper, Ink.Lighter(P.Paper, 0.1f), P.Paper);
        Draw.Outline(c, paper, Ink.Alpha(P.BrassDark, 0.7f), 2);
        Draw.Circle(c, 60, 16, 5, P.Red);
        var ink = Ink.Rgb(0x3A2A30);
        // Both messages are given in Japanese and then in English, so a change of wording needs
        // both. The rows sit at fixed heights, the last at 133 just above the paper's foot at 140
        // to 144, so another row means moving the rest.
        Lettering.Centred(c, "夜明けの時刻に", 60, 38, 13, ink, 100);
        Lettering.Centred(c, "針を合わせて", 60, 54, 13, ink, 100);
        Lettering.Centred(c, "Set my hands", 60, 72, 12, ink, 100);
        Lettering.Centred(c, "to dawn.", 60, 86, 12, ink, 100);
        Lettering.Centred(c, "カモメは見られると", 60, 106, 11, ink, 104);
        Lettering.Centred(c, "食べない", 60, 119, 11, ink, 104);
        Lettering.Centred(c, "My gull eats unwatched.", 60, 133, 10, ink, 104);
    }
}
