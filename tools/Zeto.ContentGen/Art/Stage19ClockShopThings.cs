/*
 * Draws the shop's separate pieces, the larger ones in their own small coordinate boxes with the
 * origin at the top left, so the caller places them by moving and scaling the canvas. What a piece
 * shows depends only on its arguments, such as a flag, a look or a count of lit lamps. Painting
 * runs from back to front, and that order does the hiding: the pocket over the lens, the glass
 * over the key. The two keys have their origin at the tip, which lets Door set one straight into
 * the keyhole. Paired Save and Restore calls undo the transforms and clips.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The repair shop's furniture and papers: the tool tray, the drawers, the notices, the cabinet, the apron, the door.</summary>
internal static partial class Stage19ClockShop
{
    /// <summary>
    /// Workbench sizes the drawer openings from this and DrawerH, but Drawer paints with fixed
    /// numbers that fit inside 110 by 80. Changing the constants alone resizes the openings and not
    /// the drawer.
    /// </summary>
    private const int DrawerW = 110;
    private const int DrawerH = 80;

    /// <summary>
    /// Cabinet's fixed numbers stay within this box: the pediment runs from 4 to 206 across, the
    /// open glass door reaches 198, and the plate ends at 298 down.
    /// </summary>
    private const int CabinetW = 210;
    private const int CabinetH = 300;

    private const int DoorW = 200;
    private const int DoorH = 440;

    /// <summary>
    /// Picks the picture on a drawer's label and nothing else; the contents of an open drawer are
    /// drawn the same way for each kind.
    /// </summary>
    private enum DrawerKind
    {
        Springs,
        Gears,
        Hands,
    }

    /// <summary>
    /// Locked and Key share the shut door, with Key adding the key in the lock. Open and Mio share
    /// the stair, with Mio adding the figure on it.
    /// </summary>
    private enum DoorLook
    {
        Locked,
        Key,
        Open,
        Mio,
    }

    // ---------------------------------------------------------------- on and under the bench

    /// <summary>A shallow tray of tiny tools: tweezers, screwdrivers, an oil pot, and the loupe's empty frame.</summary>
    private static void ToolTray(SKCanvas c, bool frame)
    {
        Draw.Contact(c, 75, 72, 70, 6, 0.35f);
        using (var tray = Draw.SoftPoly(6, (8, 44), (142, 44), (134, 74), (16, 74)))
        {
            Body(c, tray, P.Oak, 3);
        }

        using (var well = Draw.SoftPoly(4, (16, 46), (134, 46), (130, 60), (20, 60)))
        {
            Draw.Fill(c, well, Ink.Darker(P.Oak, 0.35f));
        }

        // screwdrivers, lying across the tray
        foreach (var (x, color) in new[] { (30f, P.Sail), (48f, P.SailBlue), (66f, P.SailGreen) })
        {
            c.Save();
            // A tool is laid out upright and then turned about (x, 52), so its grip swings to the
            // left. For x = 30 the grip's upper end moves from (30, 18) to about (0, 36).
            c.RotateDegrees(-62, x, 52);
            using var grip = Draw.RRect(x - 4, 18, 8, 26, 3);
            Body(c, grip, color, 1.5f);
            Draw.Line(c, x, 44, x, 62, P.SteelLight, 2.5f);
            c.Restore();
        }

        // tweezers
        Draw.Line(c, 84, 54, 126, 22, Edge(P.Steel), 5);
        Draw.Line(c, 84, 54, 126, 22, P.SteelLight, 3);
        Draw.Line(c, 88, 56, 130, 28, Edge(P.Steel), 5);
        Draw.Line(c, 88, 56, 130, 28, P.SteelLight, 3);
        // a little oil pot
        using (var pot = Draw.RRect(116, 36, 18, 16, 4)) { Body(c, pot, P.Copper, 2); }
        Draw.Line(c, 125, 36, 125, 26, P.Copper, 2.5f);

        if (frame)
        {
            // the jeweller's loupe, its lens gone
            c.Save();
            // LoupeItem is laid out around (100, 100), which this shift and scale bring to (110,
            // 44), over the tray's right half. Its last argument is false, so the ring is drawn
            // empty.
            c.Translate(68, 2);
            c.Scale(0.42f);
            LoupeItem(c, true, false);
            c.Restore();
            Draw.Sparkle(c, 112, 14, 6, P.BrassLight);
        }
    }

    /// <summary>One of the drawers under the bench, its label a picture of what it holds.</summary>
    private static void Drawer(SKCanvas c, DrawerKind kind, bool open)
    {
        // Pulling the drawer out is shown by moving the front down 16. The inset, label, picture
        // and pull are placed from top, so they move with it.
        float top = open ? 24 : 8;
        if (open)
        {
            // pulled out: a box of brass gears
            using var box = Draw.SoftPoly(3, (12, 6), (98, 6), (104, 28), (6, 28));
            Draw.Fill(c, box, Ink.Rgb(0x2A1A12));
            Draw.Outline(c, box, Edge(P.Oak), 2.5f);
            // The fixed seed keeps the gears the same on every run. They stand from x = 18 to 94
            // in steps of 9.5, and the first, fourth and seventh are copper. The open front starts
            // at y = 24 and is painted later, so it hides the box's lower edge and the gear teeth
            // that hang below it.
            var rng = new Random(19);
            for (int i = 0; i < 9; i++)
            {
                float x = 18 + i * 9.5f, y = 18 + (float)rng.NextDouble() * 6;
                GearShape(c, x, y, 6 + (float)rng.NextDouble() * 3, 7, i % 3 == 0 ? P.Copper : P.Brass);
            }
        }

        using (var front = Draw.RRect(6, top, 98, 54, 6)) { Body(c, front, P.Oak, 3); }
        using (var inset = Draw.RRect(14, top + 8, 82, 38, 5))
        {
            Draw.Fill(c, inset, Ink.Darker(P.Oak, 0.08f), Ink.Darker(P.Oak, 0.18f));
        }

        // the label holder with its picture
        using (var label = Draw.RRect(34, top + 10, 42, 22, 3))
        {
            Draw.Fill(c, label, P.PaperLight);
            Draw.Outline(c, label, P.Brass, 2.5f);
        }

        // The centre of the label: 34 + 42 / 2 across, and 10 + 22 / 2 below top. The three
        // pictures are placed around it.
        float lx = 55, ly = top + 21;
        switch (kind)
        {
            case DrawerKind.Springs:
                Coil(c, lx - 14, ly, lx + 14, ly, 5, 5, P.Steel);
                break;
            case DrawerKind.Gears:
                GearShape(c, lx - 6, ly, 8, 8, P.BrassDark);
                GearShape(c, lx + 9, ly + 2, 5.5f, 7, P.BrassDark);
                break;
            case DrawerKind.Hands:
                Draw.Line(c, lx - 14, ly + 5, lx + 4, ly - 4, P.Blued, 3.5f);
                Draw.Line(c, lx - 6, ly + 6, lx + 16, ly + 2, P.Blued, 2);
                Draw.Circle(c, lx - 14, ly + 5, 2.5f, P.Blued);
                break;
        }

        using (var pull = Draw.RRect(42, top + 36, 26, 7, 3)) { Body(c, pull, P.Brass, 1.5f); }
    }

    // ---------------------------------------------------------------- papers on the wall

    /// <summary>The ferry timetable, pinned up: three boats by the colour of their sails, and when each sails.</summary>
    private static void Timetable(SKCanvas c)
    {
        using (var sheet = Draw.RRect(8, 10, 184, 212, 6))
        {
            Draw.Shadow(c, sheet, 5, Ink.Alpha(P.InkLine, 0.5f));
            Body(c, sheet, P.Paper, 3);
        }

        foreach (var (x, y) in new[] { (20f, 20f), (180f, 20f) })
        {
            Draw.Circle(c, x, y, 5, P.Brass);
            Draw.Circle(c, x - 1.5f, y - 1.5f, 1.8f, P.BrassLight);
        }

        Lettering.Centred(c, "連絡船 時刻表", 100, 44, 19, P.InkLine, 150, bold: true);
        Lettering.Centred(c, "FERRY TIMETABLE", 100, 62, 12, P.Sepia, 160, bold: true);
        Draw.Line(c, 22, 72, 178, 72, P.Sepia, 2);
        (SKColor Sail, string Time)[] rows = [(P.SailBlue, "2:15"), (P.Sail, "10:45"), (P.SailGreen, "6:30")];
        // The P.Sail row reads 10:45. The cabinet plate shows that sail colour beside the longcase
        // clock, and the escape picture sets that clock to (10, 45), so a change to this time or
        // colour has to be made in those places too.
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows are 44 apart and bands 40 high, which leaves gaps of 4. The last band runs from
            // 170 to 210 and the sheet ends at 222, so a fourth row would not fit.
            float y = 112 + i * 44;
            using (var band = Draw.RRect(18, y - 30, 164, 40, 6))
            {
                Draw.Fill(c, band, i % 2 == 0 ? Ink.Alpha(P.PaperShade, 0.5f) : Ink.Alpha(P.PaperLight, 0.6f));
            }

            using (var wave = new SKPath())
            {
                wave.MoveTo(26, y + 2);
                wave.CubicTo(34, y - 2, 42, y + 6, 50, y + 2);
                wave.CubicTo(58, y - 2, 66, y + 6, 74, y + 2);
                Draw.Stroke(c, wave, P.SeaLight, 2.5f);
            }

            ShipIcon(c, 50, y + 1, 0.82f, rows[i].Sail);
            Lettering.Centred(c, rows[i].Time, 134, y + 2, 28, P.InkLine, 90, bold: true);
        }
    }

    /// <summary>Kinji's note: what each knob does, and that small parts want the loupe.</summary>
    private static void KinjiNote(SKCanvas c)
    {
        c.Save();
        // The pivot is near the card's middle, so the tilt does not shift the note. It holds until
        // the last Restore, and the knobs and lettering tilt with the card.
        c.RotateDegrees(3, 65, 80);
        using (var card = Draw.RRect(6, 8, 118, 146, 5))
        {
            Draw.Shadow(c, card, 4, Ink.Alpha(P.InkLine, 0.45f));
            Body(c, card, P.PaperLight, 3);
        }

        Draw.Circle(c, 65, 16, 5, P.Warning);
        Lettering.Centred(c, "キンジのメモ", 65, 38, 13, P.InkLine, 104, bold: true);
        Lettering.Centred(c, "KINJI'S NOTE", 65, 51, 9, P.Sepia, 104);

        // the two knobs, little
        foreach (var (y, minute, ja, en) in new[] { (74f, false, "1時間", "1 HOUR"), (108f, true, "15分", "15 MIN") })
        {
            // The flag goes straight to Knob, so the picture and the words beside it come from the
            // same row: false with one hour, true with 15 minutes. The inner Save and Restore keep
            // the scale of 0.48 away from the lettering.
            c.Save();
            c.Translate(16, y - 18);
            c.Scale(0.48f);
            Knob(c, minute);
            c.Restore();
            Lettering.Centred(c, "+" + ja, 86, y + 2, 15, P.InkLine, 66, bold: true);
            Lettering.Centred(c, en, 86, y + 15, 9, P.Sepia, 66);
        }

        // and the loupe for tiny parts
        Draw.Ring(c, 30, 136, 8, P.BrassDark, 3);
        Draw.Line(c, 36, 142, 42, 148, P.BrassDark, 3);
        Lettering.Centred(c, "小さい部品に", 82, 138, 11, P.InkLine, 80, bold: true);
        Lettering.Centred(c, "TINY PARTS", 82, 150, 8, P.Sepia, 80);
        c.Restore();
    }

    // ---------------------------------------------------------------- the glass cabinet

    /// <summary>
    /// The wall cabinet with three lamps on its top and, under them on its plate, which clock and
    /// which clue belong together; lit lamps for the clocks set right; open once all three are lit,
    /// the key inside or taken.
    /// </summary>
    private static void Cabinet(SKCanvas c, int lamps, bool key)
    {
        // Only the count matters, not which clocks are right: lamps and plate cells are marked
        // from the left. With lamps = 2 the first two are lit and the glass stays shut; 3 or more
        // lights all three and opens it; 0 or less lights none.
        bool open = lamps >= 3;
        // Shared centres for the lamps and the plate cells, so a lamp stands straight above the
        // clock and clue it goes with. At 65 apart, cells 58 wide leave gaps of 7.
        float[] cells = [40, 105, 170];

        // brackets and the carcass
        foreach (float bx in new[] { 30f, 180f })
        {
            using var bracket = Draw.Poly((bx - 8, 236), (bx + 8, 236), (bx, 256));
            Part(c, bracket, P.WoodDark, 2);
        }

        using (var carcass = Draw.RRect(12, 38, 186, 200, 6)) { Body(c, carcass, P.Walnut, 4); }
        using (var pediment = Draw.SoftPoly(4, (4, 44), (30, 8), (180, 8), (206, 44))) { Body(c, pediment, P.WoodDark, 3.5f); }

        // the lamps
        for (int i = 0; i < 3; i++)
        {
            float x = cells[i];
            bool lit = i < lamps;
            if (lit)
            {
                Draw.Glow(c, x, 22, 30, P.LampOn, 0.7f);
            }

            using var socket = Draw.RRect(x - 9, 26, 18, 10, 3);
            Body(c, socket, P.Brass, 2);
            using var bulb = Draw.Oval(x, 19, 10, 10);
            Draw.Fill(c, bulb, lit ? P.PaperLight : P.LampOff, lit ? P.LampOn : Ink.Darker(P.LampOff, 0.2f));
            Draw.Outline(c, bulb, lit ? P.Brass : Edge(P.LampOff), 2);
        }

        // inside: two shelves of pocket watches and, on its hook, the key
        var inside = new SKRect(26, 50, 184, 226);
        using (var hollow = Draw.RRect(inside.Left, inside.Top, inside.Width, inside.Height, 4))
        {
            Draw.Fill(c, hollow, Ink.Rgb(0x2A1812), Ink.Rgb(0x3C2419));
        }

        Draw.Line(c, inside.Left + 4, 150, inside.Right - 4, 150, P.WoodLight, 5);
        for (int i = 0; i < 3; i++)
        {
            float x = 52 + i * 52;
            Draw.Line(c, x, 112, x, 126, P.BrassDark, 2);
            using var watch = Draw.Oval(x, 134, 13, 13);
            Body(c, watch, P.Brass, 2);
            Draw.Circle(c, x, 134, 9, P.Ivory);
            FixedHands(c, x, 134, 9, 2 + i * 3, 10 + i * 20, P.InkLine);
        }

        Draw.Circle(c, 105, 164, 3, P.Brass);
        // The key depends on its own flag and not on the lamps. It is painted before the glass, so
        // in a shut cabinet it shows through the pane.
        if (key)
        {
            c.Save();
            c.Translate(105, 196);
            c.RotateDegrees(90);
            c.Scale(0.42f);
            DoorKey(c);
            c.Restore();
        }

        // the glass door: shut with its lock, or swung open
        if (!open)
        {
            using var glass = Draw.RRect(inside.Left, inside.Top, inside.Width, inside.Height, 4);
            Draw.Fill(c, glass, Ink.Alpha(P.Glass, 0.18f), Ink.Alpha(P.GlassDeep, 0.3f));
            Draw.Outline(c, glass, P.Brass, 4);
            Draw.Line(c, 105, inside.Top, 105, inside.Bottom, P.Brass, 3);
            Draw.Line(c, 40, 70, 70, 60, Ink.Alpha(SKColors.White, 0.5f), 4);
            Draw.Line(c, 124, 180, 160, 166, Ink.Alpha(SKColors.White, 0.35f), 4);
            using var lockPlate = Draw.RRect(96, 130, 18, 30, 4);
            Body(c, lockPlate, P.Brass, 2);
            using var keyhole = Draw.Oval(105, 142, 3, 4);
            Draw.Fill(c, keyhole, P.InkLine);
        }
        else
        {
            // The open door is a slanted pane beside the hollow, only 14 wide, with its far edge
            // 10 shorter at top and bottom, which makes it look swung aside.
            using var door = Draw.SoftPoly(3, (inside.Right, inside.Top), (inside.Right + 14, inside.Top + 10),
                (inside.Right + 14, inside.Bottom - 10), (inside.Right, inside.Bottom));
            Draw.Fill(c, door, Ink.Alpha(P.Glass, 0.5f));
            Draw.Outline(c, door, P.Brass, 3);
            Draw.Sparkle(c, 60, 180, 9, P.BrassLight);
        }

        // the plate: each clock beside the kind of clue that tells its time
        using (var plate = Draw.RRect(8, 240, 194, 58, 6))
        {
            Body(c, plate, P.Brass, 3);
        }

        for (int i = 0; i < 3; i++)
        {
            float x = cells[i];
            using var cell = Draw.RRect(x - 29, 245, 58, 48, 4);
            Draw.Fill(c, cell, P.Ivory, P.PaperShade);
            Draw.Outline(c, cell, P.BrassDark, 1.5f);
            if (i < lamps)
            {
                Draw.Outline(c, cell, P.Leaf, 3);
            }
        }

        // the cuckoo: calls
        CuckooIcon(c, cells[0] - 13, 270);
        // The clock stands left of the cell's centre and its clue to the right, and the cells
        // below keep to the same layout.
        Note(c, cells[0] + 14, 266, 0);
        // the mantel clock: the ticket
        MantelIcon(c, cells[1] - 13, 270);
        TicketIcon(c, cells[1] + 14, 270);
        // the longcase: the ship
        LongcaseIcon(c, cells[2] - 13, 270);
        // The sail colour is what carries the clue: P.Sail matches one row of the timetable, and
        // another colour here would point to another time.
        ShipIcon(c, cells[2] + 15, 282, 0.62f, P.Sail);
    }

    /// <summary>
    /// The clock icons are laid out around (x, y) and have to fit a cell that runs from 25 above
    /// that point to 23 below. This one takes up 16 above and 22 below.
    /// </summary>
    private static void CuckooIcon(SKCanvas c, float x, float y)
    {
        using var roof = Draw.Poly((x - 13, y - 4), (x, y - 16), (x + 13, y - 4));
        Part(c, roof, P.Walnut, 1.5f);
        using var box = Draw.RRect(x - 9, y - 5, 18, 20, 2);
        Part(c, box, P.WalnutLight, 1.5f);
        Draw.Circle(c, x, y + 7, 5, P.Ivory);
        Draw.Line(c, x - 4, y + 15, x - 4, y + 22, P.BrassDark, 1.5f);
        Draw.Line(c, x + 4, y + 15, x + 4, y + 20, P.BrassDark, 1.5f);
    }

    private static void MantelIcon(SKCanvas c, float x, float y)
    {
        using var body = new SKPath();
        body.MoveTo(x - 12, y + 14);
        body.LineTo(x - 12, y - 4);
        // The control points lie 10 above the ends, but such a curve rises only three quarters of
        // that, so the arch peaks at y - 11.5.
        body.CubicTo(x - 12, y - 14, x + 12, y - 14, x + 12, y - 4);
        body.LineTo(x + 12, y + 14);
        body.Close();
        Part(c, body, P.WalnutLight, 1.5f);
        Draw.Circle(c, x, y + 1, 7, P.Ivory);
        Draw.Line(c, x, y + 1, x, y - 4, P.InkLine, 1.5f);
        Draw.Line(c, x, y + 1, x + 3, y + 3, P.InkLine, 1.5f);
    }

    private static void LongcaseIcon(SKCanvas c, float x, float y)
    {
        using var hood = Draw.RRect(x - 8, y - 18, 16, 16, 3);
        Part(c, hood, P.Wood, 1.5f);
        using var trunk = Draw.RRect(x - 5, y - 2, 10, 18, 1);
        Part(c, trunk, P.WoodLight, 1.5f);
        // The foot starts 1 above the trunk's lower end, so no gap shows between them.
        using var foot = Draw.RRect(x - 8, y + 15, 16, 6, 1);
        Part(c, foot, P.Wood, 1.5f);
        Draw.Circle(c, x, y - 10, 5, P.Ivory);
    }

    private static void TicketIcon(SKCanvas c, float x, float y)
    {
        c.Save();
        // Turning about the icon's own point tilts the ticket without moving it within its cell.
        c.RotateDegrees(-10, x, y);
        using var tag = Draw.SoftPoly(2, (x - 10, y - 10), (x + 8, y - 10), (x + 12, y - 6), (x + 12, y + 10), (x - 10, y + 10));
        Part(c, tag, P.PaperLight, 1.5f);
        Draw.Circle(c, x + 7, y - 5, 1.8f, P.Sepia);
        Draw.Line(c, x - 6, y - 1, x + 6, y - 1, P.Sepia, 1.5f);
        Draw.Line(c, x - 6, y + 4, x + 3, y + 4, P.Sepia, 1.5f);
        c.Restore();
    }

    // ---------------------------------------------------------------- Kinji's apron, the door

    /// <summary>Kinji's work apron on its peg; a lens shines in the pocket until it is taken.</summary>
    private static void Apron(SKCanvas c, bool lens)
    {
        using (var peg = Draw.RRect(48, 4, 24, 16, 6)) { Body(c, peg, P.WoodLight, 2.5f); }
        using (var strap = new SKPath())
        {
            // Both ends of the strap stop at y = 44, below the apron's top edge at 40, so the
            // apron painted next covers them.
            strap.MoveTo(42, 44);
            strap.CubicTo(44, 10, 76, 10, 78, 44);
            Draw.Stroke(c, strap, Ink.Rgb(0x6A4028), 5);
        }

        using (var apron = new SKPath())
        {
            // The outline is symmetrical about x = 60: a point at x has its partner at 120 - x,
            // such as 12 and 108. Change both sides together.
            apron.MoveTo(36, 40);
            apron.LineTo(84, 40);
            apron.LineTo(86, 80);
            apron.CubicTo(104, 84, 110, 100, 108, 120);
            apron.LineTo(106, 172);
            apron.LineTo(14, 172);
            apron.LineTo(12, 120);
            apron.CubicTo(10, 100, 16, 84, 34, 80);
            apron.Close();
            Draw.Shadow(c, apron, 5, Ink.Alpha(P.InkLine, 0.45f));
            Body(c, apron, P.Denim, 3.5f);
        }

        // stitching, the ties, the name
        using (var stitch = Draw.RRect(20, 90, 80, 76, 4))
        {
            using var dash = SKPathEffect.CreateDash([5f, 4f], 0);
            using var paint = new SKPaint
            {
                IsAntialias = true, Color = Ink.Alpha(P.PaperLight, 0.55f), Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f,
                PathEffect = dash,
            };
            c.DrawPath(stitch, paint);
        }

        Lettering.Centred(c, "KINJI", 60, 70, 12, P.BrassLight, 40, bold: true);
        Draw.Line(c, 12, 100, 2, 126, P.DenimLight, 4);
        Draw.Line(c, 108, 100, 118, 128, P.DenimLight, 4);

        // the front pocket, a pencil and, if it is still there, the lens
        if (lens)
        {
            // The lens has to be painted before the pocket. It spans y = 105 to 131 and the pocket
            // starts at 120, so its lower 11 are hidden and it seems to stick out. The pencil's
            // lower end is hidden the same way.
            using var glass = Draw.Oval(78, 118, 13, 13);
            Draw.Fill(c, glass, Ink.Lighter(P.Glass, 0.3f), P.GlassDeep);
            Draw.Outline(c, glass, P.SteelLight, 2);
            Draw.Line(c, 72, 112, 78, 108, Ink.Alpha(SKColors.White, 0.9f), 2.5f);
            Draw.Sparkle(c, 96, 104, 7, P.PaperLight);
        }

        Draw.Line(c, 40, 102, 46, 128, Ink.Rgb(0xD9A441), 4);
        using (var pocket = Draw.RRect(26, 120, 68, 44, 6)) { Body(c, pocket, P.DenimLight, 2.5f); }
        Draw.Line(c, 60, 122, 60, 162, Ink.Alpha(P.Denim, 0.8f), 2);
    }

    /// <summary>The door onward, up to the attic: locked, the key turned in it, or open on the stair.</summary>
    private static void Door(SKCanvas c, DoorLook look)
    {
        using (var frame = Draw.RRect(4, 6, 192, 434, 10)) { Body(c, frame, P.WoodDark, 4); }
        var opening = new SKRect(20, 22, 180, 440);
        if (look is DoorLook.Open or DoorLook.Mio)
        {
            using var stair = Draw.RRect(opening.Left, opening.Top, opening.Width, opening.Height, 6);
            Draw.Fill(c, stair, Ink.Rgb(0x3A2418), Ink.Rgb(0x1E120C));
            c.Save();
            // The steps are 200 wide and the opening only 160, so without this clip they would run
            // over the frame's right side. The figure on the stair is held inside it too.
            c.ClipPath(stair, antialias: true);
            Draw.Glow(c, 120, 60, 160, P.Lamp, 0.55f);
            for (int i = 0; i < 9; i++)
            {
                // A tread of 14 and a riser of 30 add up to the spacing of 44, so the steps meet
                // without a gap. They climb from y = 430 to 78, move right by 8 at a time, and the
                // treads take on more lamp colour, from 0.1 to 0.66.
                float y = 430 - i * 44, x0 = 20 + i * 8;
                using var tread = Draw.RRect(x0, y - 12, 200, 14, 3);
                Draw.Fill(c, tread, Ink.Mix(P.WoodLight, P.Lamp, 0.1f + i * 0.07f));
                using var riser = Draw.RRect(x0, y + 2, 200, 30, 2);
                Draw.Fill(c, riser, Ink.Mix(P.WoodDark, P.Wood, 0.3f + i * 0.05f));
            }

            if (look == DoorLook.Mio)
            {
                Mio.Paint(c, 52, 150, 0.62f, MioLook.Waving);
            }

            // The clip has to end before the leaf is drawn, because the leaf's left edge lies on
            // the edge of the opening and would lose part of its outline.
            c.Restore();
            using var leaf = Draw.SoftPoly(4, (opening.Left, opening.Top), (opening.Left + 34, opening.Top + 18),
                (opening.Left + 34, opening.Bottom - 10), (opening.Left, opening.Bottom));
            Body(c, leaf, P.Wood, 3);
            Draw.Circle(c, opening.Left + 26, 250, 4, P.Brass);
            // Leaves before the shut door, its plate and its lock, which would otherwise be
            // painted over the stair.
            return;
        }

        using (var door = Draw.RRect(opening.Left, opening.Top, opening.Width, opening.Height, 6)) { Body(c, door, P.Wood, 4); }
        foreach (var r in new[] { new SKRect(36, 40, 164, 200), new SKRect(36, 230, 164, 420) })
        {
            using var panel = Draw.RRect(r.Left, r.Top, r.Width, r.Height, 8);
            Draw.Fill(c, panel, Ink.Darker(P.Wood, 0.14f), Ink.Darker(P.Wood, 0.04f));
            Draw.Outline(c, panel, Ink.Lighter(P.Wood, 0.14f), 2.5f);
        }

        // its enamel plate: up to the attic
        using (var plate = Draw.RRect(56, 86, 88, 56, 8))
        {
            Body(c, plate, P.PaperLight, 3);
        }

        Lettering.Centred(c, "↑ 屋根裏", 100, 110, 16, P.InkLine, 80, bold: true);
        Lettering.Centred(c, "TO THE ATTIC", 100, 130, 10, P.Sepia, 80, bold: true);

        // the knob and the keyhole
        using (var escutcheon = Draw.RRect(150, 236, 20, 46, 8)) { Body(c, escutcheon, P.Brass, 2.5f); }
        Draw.Circle(c, 160, 248, 7, P.BrassLight);
        using (var hole = Draw.Oval(160, 266, 3.5f, 5)) { Draw.Fill(c, hole, P.InkLine); }
        if (look == DoorLook.Key)
        {
            c.Save();
            // The key's origin is its tip, so this puts the tip inside the keyhole, which is
            // centred at y = 266 and reaches down to 271. At a scale of 0.36 the key stands about
            // 84 tall.
            c.Translate(160, 270);
            c.Scale(0.36f);
            DoorKey(c);
            c.Restore();
            Draw.Sparkle(c, 186, 250, 8, P.BrassLight);
        }
    }

    /// <summary>The key onward: a long brass key whose bow is a little clock face; its tip at (0, 0), pointing down, 200 long.</summary>
    private static void DoorKey(SKCanvas c)
    {
        // Measured up from the tip, the shaft ends at -140, the collar covers the join from -152
        // to -138, and the bow, centred at -190 with radius 42, reaches -232. Reckon with that
        // full height when choosing a scale.
        using (var shaft = Draw.RRect(-7, -140, 14, 140, 5)) { Body(c, shaft, P.Brass, 3); }
        using (var bit = Draw.Poly((7, -40), (34, -40), (34, -26), (22, -26), (22, -14), (7, -14))) { Body(c, bit, P.Brass, 3); }
        using (var collar = Draw.RRect(-13, -152, 26, 14, 4)) { Body(c, collar, P.BrassDark, 2.5f); }
        using (var bow = Draw.Oval(0, -190, 42, 42)) { Body(c, bow, P.Brass, 4); }
        Draw.Circle(c, 0, -190, 28, P.Ivory);
        FixedHands(c, 0, -190, 28, 3, 33, P.InkLine);
    }

    /// <summary>A small butterfly winding key: its square pipe at (0, 0), pointing down, 100 long.</summary>
    private static void SmallKey(SKCanvas c, float x, float y, SKColor metal)
    {
        c.Save();
        c.Translate(x, y);
        using (var pipe = Draw.RRect(-6, -40, 12, 40, 3)) { Body(c, pipe, metal, 2.5f); }
        using (var wings = new SKPath())
        {
            // The wings mirror each other about x = 0. They start and end at (0, -40), the middle
            // of the pipe's top edge, which is what joins the two shapes.
            wings.MoveTo(0, -40);
            wings.CubicTo(-34, -44, -40, -92, -10, -86);
            wings.LineTo(0, -60);
            wings.LineTo(10, -86);
            wings.CubicTo(40, -92, 34, -44, 0, -40);
            wings.Close();
            Body(c, wings, metal, 3);
        }

        // These are painted discs and not cut holes, so what lies behind the key does not show
        // through. Their shade is worked out from metal and follows the colour passed in.
        Draw.Circle(c, -16, -70, 5, Ink.Darker(metal, 0.4f));
        Draw.Circle(c, 16, -70, 5, Ink.Darker(metal, 0.4f));
        c.Restore();
    }
}
