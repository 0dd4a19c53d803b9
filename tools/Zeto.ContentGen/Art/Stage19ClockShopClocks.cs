/*
 * Paints the repair shop's clocks, with their hands, setting knobs, chains and weights, as vector
 * shapes on the canvases that Write opens for each picture. One method draws one clock, and a
 * look, kind or winding step chooses its variant. Dial, FixedHands, Coil, GearShape, Pinecone and
 * ShipIcon are the shared pieces the larger drawings are built from. Nothing is kept between
 * calls: a picture follows from the arguments and the constants here, in pixels with y growing
 * downwards. Shapes are laid from back to front, so the order of the statements decides what hides
 * what, and each Save must meet its Restore before unturned or unclipped drawing goes on.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The clocks of the repair shop: dials, hands and knobs, and the clocks themselves.</summary>
internal static partial class Stage19ClockShop
{
    /// <summary>
    /// Side of the square knob picture. Knob centres itself at half of this, 36, and its toothed
    /// rim reaches 32, which leaves 4 pixels around it. The radii in Knob are fixed numbers and
    /// don't scale with this value.
    /// </summary>
    private const int KnobSize = 72;

    /// <summary>
    /// Write opens the cuckoo's canvas at this size, while Cuckoo draws with fixed coordinates
    /// centred on x = 115, half the width. A new width therefore doesn't move the clock; the
    /// coordinates and CuckooDialX have to change with it.
    /// </summary>
    private const int CuckooW = 230;
    private const int CuckooH = 310;

    /// <summary>The cuckoo's dial in its picture.</summary>
    private const float CuckooDialX = 115, CuckooDialY = 214, CuckooDialR = 40;

    /// <summary>
    /// Size of the picture of chains, pendulum and weight. Weights draws from y = 0 downwards, so
    /// the chains and the pendulum rod begin right at the top edge.
    /// </summary>
    private const int WeightsW = 150;
    private const int WeightsH = 210;

    /// <summary>
    /// The clock isn't centred in this width: its middle is at x = 105, and the room on the right
    /// holds the repair ticket and the loupe, which hang over the base's right end.
    /// </summary>
    private const int MantelW = 230;
    private const int MantelH = 240;

    /// <summary>The mantel clock's dial in its picture.</summary>
    private const float MantelDialX = 105, MantelDialY = 92, MantelDialR = 43;

    /// <summary>
    /// A tall, narrow canvas: the cornice starts at y = 0 and the plinth ends at 766, with the dial
    /// centred across the width at x = 85.
    /// </summary>
    private const int LongcaseW = 170;
    private const int LongcaseH = 770;

    /// <summary>The longcase clock's dial in its picture.</summary>
    private const float LongcaseDialX = 85, LongcaseDialY = 155, LongcaseDialR = 52;

    /// <summary>
    /// The bird's doors are open for Calling, Key and Burst. Stopped and Going paint the same case,
    /// doors and dial in Cuckoo; the pendulum, still or swinging, belongs to the pictures made by
    /// Weights.
    /// </summary>
    private enum CuckooLook
    {
        Stopped,
        Going,
        Calling,
        Key,
        Burst,
    }

    /// <summary>
    /// The looks build on one another. Loupe adds the lens, Gear fills the gap in the movement,
    /// Going adds the tick marks, Drawer slides the drawer out with the bob in it, and Done keeps
    /// it out but empty. MantelClock tests for sets of looks, so a new value has to be placed in
    /// each of those tests.
    /// </summary>
    private enum MantelLook
    {
        Stopped,
        Loupe,
        Gear,
        Going,
        Drawer,
        Done,
    }

    /// <summary>
    /// Shut is the one look with a closed trunk door. Weight and Open both show the rod with a bare
    /// hook, Weight adding the fallen weight on the trunk's floor, and Going hangs the bob on the
    /// rod and tilts it.
    /// </summary>
    private enum LongcaseLook
    {
        Shut,
        Weight,
        Open,
        Going,
    }

    /// <summary>
    /// Picks the frame that WallClock draws around the dial, and with it the dial's radius: 40 for
    /// Plain and Octagon, 30 for Sunburst and 34 for Porthole.
    /// </summary>
    private enum WallClockKind
    {
        Plain,
        Octagon,
        Sunburst,
        Porthole,
    }

    // ---------------------------------------------------------------- dials, hands, knobs

    /// <summary>A clock face without hands: ivory with minute marks, twelve numbers and a rim.</summary>
    private static void Dial(SKCanvas c, float cx, float cy, float r, SKColor face, SKColor rim, bool roman = false, bool numbers = true)
    {
        // The radius r is that of the face alone. The rim adds 14 percent, so a dial of radius 40
        // covers 45.6 plus its outline, and callers have to leave that room. The rim is painted
        // first as a full disc and the face then covers its middle.
        using (var bezel = Draw.Oval(cx, cy, r + r * 0.14f, r + r * 0.14f))
        {
            Draw.Fill(c, bezel, Ink.Lighter(rim, 0.25f), Ink.Darker(rim, 0.2f));
            Draw.Outline(c, bezel, Edge(rim), 2.5f);
        }

        using (var disc = Draw.Oval(cx, cy, r, r))
        {
            Draw.Fill(c, disc, Ink.Lighter(face, 0.2f), Ink.Darker(face, 0.06f));
            Draw.Outline(c, disc, Ink.Darker(rim, 0.3f), 1.5f);
        }

        var ink = Ink.Mix(P.InkLine, face, 0.15f);
        for (int i = 0; i < 60; i++)
        {
            // Angles run clockwise from twelve: x takes the sine and y subtracts the cosine,
            // because y grows downwards. Mark 0 stands straight up, and mark 15 has a = π/2, which
            // puts it at the right, at three o'clock.
            float a = i * MathF.PI / 30f;
            bool hour = i % 5 == 0;
            // Hour marks start further in than minute marks but both end at 0.96 r. At r = 40 an
            // hour mark runs from 33.6 to 38.4 and a minute mark from 36 to 38.4.
            float r0 = r * (hour ? 0.84f : 0.9f), r1 = r * 0.96f;
            // The widths follow the radius but have a floor, so small dials keep visible marks: at
            // r = 30 a minute mark would be 0.54 wide and is drawn at 0.8.
            Draw.Line(c, cx + MathF.Sin(a) * r0, cy - MathF.Cos(a) * r0, cx + MathF.Sin(a) * r1, cy - MathF.Cos(a) * r1,
                ink, hour ? Math.Max(1.6f, r * 0.05f) : Math.Max(0.8f, r * 0.018f));
        }

        if (!numbers)
        {
            return;
        }

        // Both lists begin with twelve, because index 0 is the angle straight up; index 3 is then
        // the 3 at the right.
        string[] arabic = ["12", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11"];
        string[] romanNumerals = ["XII", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI"];
        // Roman numerals are set smaller than figures, since a numeral such as VIII needs four
        // letters in about the same space.
        float size = r * (roman ? 0.2f : 0.27f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            float rn = r * 0.66f;
            // The numbers' ring lies at 0.66 r, inside the hour marks that begin at 0.84 r. The
            // text is then placed 0.36 of its size lower than the ring's point.
            float x = cx + MathF.Sin(a) * rn, y = cy - MathF.Cos(a) * rn;
            Lettering.Centred(c, roman ? romanNumerals[i] : arabic[i], x, y + size * 0.36f, size, ink, r * 0.42f, bold: true);
        }
    }

    /// <summary>A pair of hands at a fixed time, for the clocks nobody sets.</summary>
    private static void FixedHands(SKCanvas c, float cx, float cy, float r, int hour, int minute, SKColor color)
    {
        // The hour hand moves on with the minutes. For 8:20 it stands at 8 + 20/60 = 8.33 hours,
        // or 250 degrees, and the minute hand at 120 degrees. The division must stay in floating
        // point, as whole numbers would give 0 and leave the hand right on the 8. An hour of 12
        // wraps round to 0.
        float ha = (hour % 12 + minute / 60f) * MathF.PI / 6f;
        float ma = minute * MathF.PI / 30f;
        Draw.Line(c, cx, cy, cx + MathF.Sin(ha) * r * 0.5f, cy - MathF.Cos(ha) * r * 0.5f, color, Math.Max(2.5f, r * 0.11f));
        Draw.Line(c, cx, cy, cx + MathF.Sin(ma) * r * 0.76f, cy - MathF.Cos(ma) * r * 0.76f, color, Math.Max(1.8f, r * 0.06f));
        // The centre cap goes on last to cover the place where the two lines start.
        Draw.Circle(c, cx, cy, Math.Max(2.5f, r * 0.09f), P.BrassDark);
    }

    /// <summary>
    /// One hand of a mended clock, pointing at twelve from the picture's centre (its pivot), so a
    /// turn of the picture turns the hand about its arbor.
    /// </summary>
    private static void Hand(SKCanvas c, Mended clock, bool minute)
    {
        var (hourLength, minuteLength) = HandLengths(clock);
        float length = minute ? minuteLength : hourLength;
        // These widths and the centre have to agree with the picture sizes in Write, 26 or 20 wide
        // and twice the length plus 12 high. The cuckoo's hour hand, 25 long, gets a picture 62
        // high, and cy = 25 + 6 = 31 is its middle. If the two drift apart, the hand no longer
        // turns about its own pivot.
        float w = minute ? 20 : 26;
        float cx = w / 2, cy = length + 6;
        var color = clock switch
        {
            Mended.Mantel => P.Blued,
            Mended.Cuckoo => Ink.Rgb(0x2B1A12),
            _ => Ink.Rgb(0x221A1A),
        };
        var outline = Ink.Alpha(P.Ivory, 0.9f);
        using var path = new SKPath();
        // The hand runs on past the pivot by 22 percent of its length, 8.8 pixels for the mantel
        // clock's minute hand of 40.
        float tail = length * 0.22f;
        if (minute)
        {
            // long and slim, a small spade at the tip
            path.MoveTo(cx - 2.6f, cy + tail);
            path.LineTo(cx - 2.2f, cy - length + 12);
            path.LineTo(cx - 5f, cy - length + 8);
            // The tip lies 6 pixels below the picture's top edge, which is the room the outline
            // needs.
            path.LineTo(cx, cy - length);
            path.LineTo(cx + 5f, cy - length + 8);
            path.LineTo(cx + 2.2f, cy - length + 12);
            path.LineTo(cx + 2.6f, cy + tail);
            path.Close();
        }
        else
        {
            // short and broad, a round-shouldered spade
            path.MoveTo(cx - 3.6f, cy + tail);
            path.LineTo(cx - 3.2f, cy - length + 15);
            path.CubicTo(cx - 10f, cy - length + 12, cx - 7f, cy - length + 2, cx, cy - length);
            path.CubicTo(cx + 7f, cy - length + 2, cx + 10f, cy - length + 12, cx + 3.2f, cy - length + 15);
            path.LineTo(cx + 3.6f, cy + tail);
            path.Close();
        }

        // The ivory outline goes down before the fill, the reverse of the other shapes here, so
        // the fill covers its inner part and the slim hand keeps its full dark width. What stays
        // visible is a thin light edge that sets it off from the marks and numbers it passes over.
        Draw.Outline(c, path, outline, 2.4f);
        Draw.Fill(c, path, Ink.Lighter(color, 0.15f), color);
        if (clock == Mended.Mantel)
        {
            Draw.Line(c, cx - 1, cy - length * 0.3f, cx - 1, cy - length * 0.75f, Ink.Alpha(P.SteelLight, 0.5f), 1.2f);
        }

        // The hub is drawn over the hand, wider for the hour hand (6) than for the minute hand
        // (4.5), so the hour hand's hub still shows around the other when the two pictures lie on
        // one pivot.
        Draw.Circle(c, cx, cy, minute ? 4.5f : 6f, clock == Mended.Mantel ? P.Blued : P.BrassDark);
        Draw.Circle(c, cx, cy, 2f, P.BrassLight);
    }

    /// <summary>
    /// A knurled brass setting knob with a hand engraved on its face, pointing where its hand
    /// points: short and broad for the hour hand, long and slim for the minute hand.
    /// </summary>
    private static void Knob(SKCanvas c, bool minute)
    {
        float cx = KnobSize / 2f, cy = KnobSize / 2f;
        using (var shadow = Draw.Oval(cx + 2, cy + 4, 31, 31)) { Draw.Shadow(c, shadow, 4, Ink.Alpha(P.InkLine, 0.45f)); }
        const int teeth = 28;
        // The knurled edge is a ring of 56 points, two per tooth, whose radius alternates between
        // 32 and 29.5. The step of π/28 brings the 56 points exactly once round.
        using (var rim = Draw.Around(cx, cy, teeth * 2, i => i * MathF.PI / teeth, i => i % 2 == 0 ? 32f : 29.5f))
        {
            Draw.Fill(c, rim, P.BrassLight, P.BrassDark);
            Draw.Outline(c, rim, Edge(P.Brass), 2.5f);
        }

        using (var face = Draw.Oval(cx, cy, 24, 24))
        {
            Draw.Fill(c, face, P.Ivory, P.PaperShade);
            Draw.Outline(c, face, P.BrassDark, 2.5f);
        }

        // the engraved hand
        float length = minute ? 20 : 12;
        // The engraving has to stay on the face, whose radius is 24. The minute hand's point
        // reaches length + 3 = 23 above the centre, and the hour hand's, with the arrowhead added
        // below, 12 + 6 = 18.
        float width = minute ? 3.2f : 6.5f;
        var ink = minute ? P.Blued : P.Walnut;
        using (var hand = Draw.SoftPoly(1.5f, (cx - width / 2, cy + 3), (cx - width / 2, cy - length + width), (cx, cy - length - 3),
                   (cx + width / 2, cy - length + width), (cx + width / 2, cy + 3)))
        {
            Draw.Fill(c, hand, ink);
        }

        if (!minute)
        {
            using var tip = Draw.Poly((cx - 7, cy - length + 2), (cx, cy - length - 6), (cx + 7, cy - length + 2));
            Draw.Fill(c, tip, ink);
        }

        Draw.Circle(c, cx, cy, 4, P.BrassDark);
        Draw.Line(c, cx - 18, cy - 14, cx - 8, cy - 21, Ink.Alpha(SKColors.White, 0.7f), 3);
    }

    // ---------------------------------------------------------------- the cuckoo clock

    /// <summary>The cuckoo clock; the room's has no hands on its dial (they are pictures of their own), the endings' have.</summary>
    private static void Cuckoo(SKCanvas c, CuckooLook look, int calls, (int Hour, int Minute)? hands = null)
    {
        // The case, roof and doors below use fixed coordinates, while the axles and the dial
        // follow these two values. Moving the dial constants alone would pull the axles away from
        // the case.
        float dx = CuckooDialX, dy = CuckooDialY;

        // the axles out to the setting knobs on either side
        foreach (float side in new[] { -1f, 1f })
        {
            // The axles just touch the case, which spans x 38 to 192: the left one covers 18 to 38
            // and the right one 192 to 212.
            using var axle = Draw.RRect(side < 0 ? dx - 97 : dx + 77, dy - 5, 20, 10, 4);
            Draw.Fill(c, axle, P.BrassLight, P.BrassDark);
            Draw.Outline(c, axle, Edge(P.Brass), 2);
        }

        // carved swag under the case, the chains' holes and the pendulum's slot
        using (var swag = new SKPath())
        {
            // The swag starts at y = 258, above the case's lower edge at 264, so the case drawn
            // after it hides its straight top.
            swag.MoveTo(48, 258);
            swag.CubicTo(70, 300, 160, 300, 182, 258);
            swag.Close();
            Body(c, swag, P.Walnut, 3);
        }

        for (int i = 0; i < 5; i++)
        {
            float x = 64 + i * 25;
            using var leaf = Draw.Oval(x, 268 + (i % 2) * 6, 11, 6);
            Part(c, leaf, Ink.Mix(P.Walnut, P.Leaf, 0.35f), 1.5f);
        }

        // the case
        using (var box = Draw.RRect(38, 118, 154, 146, 8))
        {
            Body(c, box, P.WalnutLight, 4);
        }

        using (var panel = Draw.RRect(50, 170, 130, 86, 10))
        {
            Draw.Fill(c, panel, Ink.Darker(P.WalnutLight, 0.1f), Ink.Darker(P.WalnutLight, 0.22f));
        }

        // carved vines on the front
        for (int i = 0; i < 4; i++)
        {
            float y = 176 + i * 22;
            using var l1 = Draw.Oval(56, y, 6, 10);
            Part(c, l1, Ink.Mix(P.Walnut, P.Leaf, 0.4f), 1.5f);
            using var l2 = Draw.Oval(174, y, 6, 10);
            Part(c, l2, Ink.Mix(P.Walnut, P.Leaf, 0.4f), 1.5f);
        }

        // the roof: two shingled slopes and the ridge's carved bird
        using (var roof = Draw.SoftPoly(4, (8, 134), (115, 58), (222, 134), (204, 140), (115, 80), (26, 140)))
        {
            Body(c, roof, P.Walnut, 4);
        }

        // Studs for the shingles. Each row starts at a point t of the way down the left slope and
        // steps back towards the ridge at (115, 62); the first has t = 0.3 and starts at (85,
        // 83.6). The right side mirrors it with the same heights. As u ends at 0.8, no stud lands
        // on the ridge itself.
        for (int row = 0; row < 3; row++)
        {
            float t = 0.3f + row * 0.22f;
            float lx = 115 - t * 100, ly = 62 + t * 72;
            float rx = 115 + t * 100;
            for (int s = 0; s < 5; s++)
            {
                float u = s / 5f;
                float x0 = lx + (115 - lx) * u, y0 = ly + (62 - ly) * u;
                Draw.Circle(c, x0, y0 + 4, 3, Ink.Alpha(P.WalnutLight, 0.7f));
                float x1 = rx - (rx - 115) * u;
                Draw.Circle(c, x1, y0 + 4, 3, Ink.Alpha(P.WalnutLight, 0.7f));
            }
        }

        using (var finial = Draw.Oval(115, 54, 9, 9)) { Body(c, finial, P.Oak, 2.5f); }

        // the bird's little doors, over the dial
        bool open = look is CuckooLook.Calling or CuckooLook.Key or CuckooLook.Burst;
        // The doorway ends at y = 168, right where the dial's rim begins (214 - 45.6 = 168.4). A
        // larger dial would cover the foot of the doors.
        using (var doorway = Draw.RRect(97, 128, 36, 40, 14))
        {
            Draw.Fill(c, doorway, open ? Ink.Rgb(0x1E120C) : P.Oak);
            Draw.Outline(c, doorway, Edge(P.Walnut), 2.5f);
        }

        if (!open)
        {
            Draw.Line(c, 115, 130, 115, 166, Edge(P.Oak), 2);
            Draw.Circle(c, 110, 150, 2, P.BrassDark);
            Draw.Circle(c, 120, 150, 2, P.BrassDark);
        }
        else
        {
            // Each open leaf is 18 wide, half of the doorway's 36, and stands just beside the
            // opening.
            using var leftLeaf = Draw.RRect(78, 128, 18, 40, 6);
            Body(c, leftLeaf, P.Oak, 2);
            using var rightLeaf = Draw.RRect(134, 128, 18, 40, 6);
            Body(c, rightLeaf, P.Oak, 2);
        }

        // the dial
        Dial(c, dx, dy, CuckooDialR, P.Ivory, P.Oak);
        // With no time given the dial stays bare, so that the separate hand pictures can be laid
        // over it. A time paints fixed hands into the picture.
        if (hands is { } time)
        {
            FixedHands(c, dx, dy, CuckooDialR, time.Hour, time.Minute, Ink.Rgb(0x2B1A12));
        }

        // Stopped and Going have no case here and add nothing. The bird and the springs come after
        // the dial, so they lie in front of the whole clock.
        switch (look)
        {
            case CuckooLook.Calling:
                Bird(c, 126, 146, true, false);
                for (int i = 0; i < calls; i++)
                {
                    // The notes stand 30 degrees apart on a flat half ellipse over the roof, from
                    // left to right. The first is at -180 degrees, (17, 62), the fourth at the
                    // top, (115, 18), and the seventh at 0 degrees, (213, 62). Seven fill the arc;
                    // an eighth would start down the far side. The count matters for the Calling
                    // look alone.
                    float a = (-180 + i * 30) * MathF.PI / 180f;
                    Note(c, 115 + MathF.Cos(a) * 98, 62 + MathF.Sin(a) * 44, i);
                }

                break;
            case CuckooLook.Key:
                Bird(c, 126, 146, false, true);
                Draw.Sparkle(c, 178, 100, 10, P.BrassLight);
                Draw.Sparkle(c, 60, 96, 7, P.PaperLight);
                break;
            case CuckooLook.Burst:
                BurstSprings(c);
                break;
        }
    }

    /// <summary>The cuckoo leaning out of its door on its perch, calling or holding a key in its beak.</summary>
    private static void Bird(SKCanvas c, float x, float y, bool calling, bool key)
    {
        // The position given is the middle of the bird's body, and the perch lies 14 below it.
        // Parts are laid from the back forwards: tail, body, wing, head, beak.
        Draw.Line(c, x - 16, y + 14, x + 22, y + 14, P.WoodDark, 4);
        using (var tail = Draw.Poly((x - 14, y + 2), (x - 34, y - 6), (x - 30, y + 8)))
        {
            Part(c, tail, P.BirdDark, 2);
        }

        using (var body = Draw.Oval(x, y + 2, 19, 13)) { Body(c, body, P.Bird, 2.5f); }
        using (var wing = Draw.Oval(x - 4, y + 2, 11, 7)) { Part(c, wing, P.BirdDark, 1.5f); }
        using (var head = Draw.Oval(x + 15, y - 10, 10, 10)) { Body(c, head, P.Bird, 2.5f); }
        Draw.Circle(c, x + 18, y - 12, 2.4f, P.InkLine);
        Draw.Circle(c, x + 18.6f, y - 12.8f, 0.9f, SKColors.White);
        if (calling)
        {
            using var upper = Draw.Poly((x + 23, y - 13), (x + 37, y - 15), (x + 24, y - 8));
            Part(c, upper, P.Brass, 1.5f);
            using var lower = Draw.Poly((x + 23, y - 6), (x + 35, y - 1), (x + 24, y - 3));
            Part(c, lower, P.Brass, 1.5f);
        }
        else
        {
            using var beak = Draw.Poly((x + 23, y - 12), (x + 35, y - 9), (x + 23, y - 6));
            Part(c, beak, P.Brass, 1.5f);
        }

        if (key)
        {
            // SmallKey draws at its own size around the origin, so the canvas is moved to the
            // beak, turned and shrunk to 0.45 first. Restore undoes all three; without it later
            // drawing would land at the beak, turned and small.
            c.Save();
            c.Translate(x + 30, y - 9);
            c.RotateDegrees(100);
            c.Scale(0.45f);
            SmallKey(c, 0, 0, P.Brass);
            c.Restore();
        }
    }

    /// <summary>One call of the cuckoo: an ivory quaver with a brass rim.</summary>
    private static void Note(SKCanvas c, float x, float y, int index)
    {
        c.Save();
        // Neighbouring notes lean opposite ways, 8 degrees to the left for even indices and to the
        // right for odd ones.
        c.RotateDegrees(index % 2 == 0 ? -8 : 8, x, y);
        using (var glow = Draw.Oval(x, y, 17, 17)) { Draw.Shadow(c, glow, 6, Ink.Alpha(P.Lamp, 0.35f)); }
        using (var head = Draw.Oval(x - 3, y + 7, 7.5f, 6f))
        {
            Draw.Fill(c, head, P.PaperLight);
            Draw.Outline(c, head, P.BrassDark, 2);
        }

        // Stem and flag are stroked twice, 5 wide in brass and then 2.5 in ivory, which leaves a
        // rim of 1.25 on each side.
        Draw.Line(c, x + 4, y + 6, x + 4, y - 12, P.BrassDark, 5);
        Draw.Line(c, x + 4, y + 6, x + 4, y - 12, P.PaperLight, 2.5f);
        using (var flag = new SKPath())
        {
            flag.MoveTo(x + 4, y - 12);
            flag.CubicTo(x + 12, y - 8, x + 14, y - 2, x + 10, y + 2);
            Draw.Stroke(c, flag, P.BrassDark, 5);
            Draw.Stroke(c, flag, P.PaperLight, 2.5f);
        }

        c.Restore();
    }

    /// <summary>Springs and the bird on a long coil, bursting out of the cuckoo's door.</summary>
    private static void BurstSprings(SKCanvas c)
    {
        Coil(c, 115, 150, 200, 40, 10, 9, P.SteelLight);
        Coil(c, 112, 150, 28, 30, 8, 7, P.SteelLight);
        Coil(c, 118, 140, 150, 8, 7, 6, P.Steel);
        // The bird is drawn after the first coil, which ends at (200, 40), so its body hides the
        // spring's loose end.
        Bird(c, 190, 40, true, false);
        Draw.Sparkle(c, 40, 80, 9, P.PaperLight);
        Draw.Sparkle(c, 200, 110, 7, P.BrassLight);
        GearShape(c, 40, 40, 11, 8, P.Brass);
        GearShape(c, 175, 100, 8, 7, P.Brass);
    }

    /// <summary>A coil spring from (x0, y0) to (x1, y1), drawn as loops across its line.</summary>
    private static void Coil(SKCanvas c, float x0, float y0, float x1, float y1, int loops, float radius, SKColor color)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // Unit vectors along the line (u) and across it (n). The two ends must differ: a length of
        // zero makes these divisions give NaN, and the path would have no usable points.
        float ux = dx / len, uy = dy / len, nx = -uy, ny = ux;
        using var path = new SKPath();
        int steps = loops * 16;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float a = t * loops * 2 * MathF.PI;
            // The sine swings the wire across the line while the cosine shifts it back and forth
            // along it, which turns a plain wave into overlapping loops. For the loops to close, π
            // * loops * radius must exceed the length: the burst's long coil has 10 loops of
            // radius 9 on a length of 139, so 283 against 139. The cosine also shifts both ends
            // forward by half the radius.
            float along = t * len + MathF.Cos(a) * radius * 0.5f;
            float across = MathF.Sin(a) * radius;
            float x = x0 + ux * along + nx * across, y = y0 + uy * along + ny * across;
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        Draw.Stroke(c, path, Edge(color), 4.5f);
        Draw.Stroke(c, path, color, 2.5f);
    }

    /// <summary>A plain gear: teeth round a disc, with a hole.</summary>
    private static void GearShape(SKCanvas c, float cx, float cy, float r, int teeth, SKColor color, bool outlineOnly = false)
    {
        // Each tooth takes four points, two at the full radius and two at 0.78 of it, giving flat
        // tips and flat gaps. Nine teeth make 36 points 10 degrees apart, with the first tip from
        // 0 to 10 degrees and the gap's floor from 20 to 30.
        using var path = Draw.Around(cx, cy, teeth * 4, i => i * MathF.PI * 2 / (teeth * 4), i => (i % 4) is 0 or 1 ? r : r * 0.78f);
        if (outlineOnly)
        {
            // The dashed form marks the place of a missing gear: 3 pixels drawn, 3 left out, with
            // no fill, so the background shows through. It returns before the solid gear is
            // painted.
            using var dash = SKPathEffect.CreateDash([3f, 3f], 0);
            using var paint = new SKPaint
            {
                IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, PathEffect = dash,
            };
            c.DrawPath(path, paint);
            Draw.Circle(c, cx, cy, Math.Max(1.5f, r * 0.18f), color);
            return;
        }

        Draw.Fill(c, path, Ink.Lighter(color, 0.2f), Ink.Darker(color, 0.15f));
        Draw.Outline(c, path, Edge(color), Math.Max(1.2f, r * 0.08f));
        Draw.Circle(c, cx, cy, r * 0.3f, Ink.Darker(color, 0.45f));
    }

    // ---------------------------------------------------------------- the cuckoo's chains and weight

    /// <summary>
    /// The chains under the cuckoo: the pull chain's ring, the pendulum and the weight chain with
    /// its brass scale. Wound 0 has no weight on its hook; 1 to 3 the pinecone weight low, halfway
    /// and up at the scale's red mark, the chain strained and a spring poking out under the case.
    /// </summary>
    private static void Weights(SKCanvas c, int wound)
    {
        // The three hanging parts have their own columns: the weight by the scale on the left, the
        // pendulum in the middle and the pull chain on the right.
        const float weightX = 45, pullX = 125, pendulumX = 85;

        // a slim wooden scale with brass marks, the top one red
        using (var scale = Draw.RRect(9, 16, 10, 182, 4))
        {
            Body(c, scale, P.Walnut, 2);
        }

        // These brass marks match the weight's upper end at step 1 (132) and step 2 (82), and the
        // red line at 24 matches step 3. If weightTop changes, the marks must move with it.
        foreach (float y in new[] { 132f, 82f })
        {
            Draw.Line(c, 8, y, 22, y, P.Brass, 2.5f);
        }

        using (var mark = Draw.Poly((2, 12), (26, 12), (14, 27)))
        {
            Part(c, mark, P.Warning, 2);
        }

        Draw.Line(c, 6, 24, 32, 24, P.Warning, 2.5f);

        // the pendulum: still, or swinging once the clock goes
        bool going = wound == 3;
        c.Save();
        if (going)
        {
            // The turn is about the rod's upper end at y = 0, so the pendulum swings from there.
            // On a canvas with y downwards, a negative angle takes the hanging end to the right.
            c.RotateDegrees(-9, pendulumX, 0);
        }

        Draw.Line(c, pendulumX, 0, pendulumX, 112, Edge(P.Oak), 6);
        Draw.Line(c, pendulumX, 0, pendulumX, 112, P.Oak, 3);
        using (var bob = Draw.SoftPoly(6, (pendulumX, 104), (pendulumX + 18, 124), (pendulumX, 152), (pendulumX - 18, 124)))
        {
            Body(c, bob, P.Oak, 2.5f);
        }

        using (var leaf = Draw.Oval(pendulumX, 126, 6, 10)) { Part(c, leaf, Ink.Mix(P.Oak, P.Leaf, 0.5f), 1.5f); }
        c.Restore();
        if (going)
        {
            foreach (float r in new[] { 150f, 162f })
            {
                using var swing = new SKPath();
                // Skia measures arc angles clockwise from three o'clock, so 90 is straight down.
                // From 78 over 26 degrees the arcs run to 104, short curves just below the bob.
                // They are drawn after Restore, so they don't tilt with the pendulum.
                swing.AddArc(new SKRect(pendulumX - r, -r + 10, pendulumX + r, r + 10), 78, 26);
                Draw.Stroke(c, swing, Ink.Alpha(P.PaperLight, 0.5f), 2.5f);
            }
        }

        // where the weight hangs, and the pull chain's ring
        float weightTop = wound switch { 1 => 132, 2 => 82, 3 => 24, _ => 0 };
        float hookY = wound == 0 ? 118 : weightTop - 4;
        float ringY = wound switch { 2 => 70, 3 => 100, _ => 40 };
        Chain(c, weightX, 0, hookY);
        Chain(c, pullX, 0, ringY);
        Draw.Ring(c, pullX, ringY + 10, 10, Edge(P.Brass), 6);
        Draw.Ring(c, pullX, ringY + 10, 10, P.Brass, 3.5f);
        if (wound == 0)
        {
            using var hook = new SKPath();
            hook.MoveTo(weightX, hookY);
            hook.CubicTo(weightX, hookY + 12, weightX - 10, hookY + 12, weightX - 9, hookY + 4);
            Draw.Stroke(c, hook, Edge(P.Brass), 5);
            Draw.Stroke(c, hook, P.Brass, 2.5f);
            return;
        }

        Pinecone(c, weightX, weightTop, 1f);
        if (going)
        {
            // strained: a spring poking out under the case, and stress marks at the taut chain
            Coil(c, 30, 0, 18, 22, 4, 5, P.SteelLight);
            foreach (var (x0, y0, x1, y1) in new[] { (58f, 8f, 70f, 2f), (60f, 18f, 73f, 16f), (30f, 10f, 22f, 4f) })
            {
                Draw.Line(c, x0, y0, x1, y1, P.Warning, 2.5f);
            }
        }
    }

    private static void Chain(SKCanvas c, float x, float top, float bottom)
    {
        // Links are 10 high and set 8 apart, so each overlaps the next by 2. The last one starts
        // above bottom - 2 and may hang a little past the end: for a bottom of 20 they start at 0,
        // 8 and 16, and the last reaches 26. A bottom of 2 or less, counted from a top of 0, draws
        // no link.
        for (float y = top; y < bottom - 2; y += 8)
        {
            using var link = Draw.RRect(x - 3, y, 6, 10, 3);
            Draw.Outline(c, link, P.BrassDark, 2.2f);
        }
    }

    /// <summary>A brass pinecone weight hanging from (x, top), 62 high at scale 1.</summary>
    private static void Pinecone(SKCanvas c, float x, float top, float s)
    {
        // The cone is drawn in its own coordinates with the hanging point at the origin. The scale
        // therefore shrinks outlines and ring along with the shape, and a rotation set by the
        // caller still applies.
        c.Save();
        c.Translate(x, top);
        c.Scale(s);
        Draw.Ring(c, 0, 4, 5, P.BrassDark, 2.5f);
        using (var cap = Draw.RRect(-9, 8, 18, 8, 3)) { Body(c, cap, P.Brass, 2); }
        using (var cone = new SKPath())
        {
            cone.MoveTo(-13, 16);
            cone.CubicTo(-16, 36, -8, 58, 0, 62);
            cone.CubicTo(8, 58, 16, 36, 13, 16);
            cone.Close();
            Body(c, cone, P.BrassDark, 2.5f);
        }

        for (int row = 0; row < 4; row++)
        {
            float y = 22 + row * 10;
            float half = 11 - row * 2;
            // The rows narrow with the cone: the half widths 11, 9, 7 and 5 at a spacing of 7 give
            // 4, 3, 3 and 2 scales. The extra 0.1 keeps a scale that lands right on the limit, as
            // the one at 7 in the third row does.
            for (float sx = -half; sx <= half + 0.1f; sx += 7)
            {
                using var scale = Draw.Poly((sx - 4, y), (sx + 4, y), (sx, y + 7));
                Draw.Fill(c, scale, Ink.Lighter(P.Brass, 0.15f));
            }
        }

        c.Restore();
    }

    /// <summary>The card on a nail beside the cuckoo: do not overwind, only up to the red mark.</summary>
    private static void OverwindSign(SKCanvas c)
    {
        // The strings run on to y = 38, past the card's upper edge at 34, and the card painted
        // afterwards covers their ends.
        Draw.Line(c, 50, 8, 18, 38, P.BrassDark, 2);
        Draw.Line(c, 50, 8, 82, 38, P.BrassDark, 2);
        Draw.Circle(c, 50, 8, 4, P.Brass);
        using (var card = Draw.RRect(6, 34, 88, 92, 8))
        {
            Draw.Shadow(c, card, 4, Ink.Alpha(P.InkLine, 0.4f));
            Body(c, card, P.Paper, 3);
        }

        using (var band = Draw.RRect(10, 38, 80, 24, 5)) { Draw.Fill(c, band, P.Warning); }
        Lettering.Centred(c, "巻きすぎ注意", 50, 56, 14, P.PaperLight, 74, bold: true);
        Lettering.Centred(c, "DON'T OVERWIND", 50, 76, 10, P.Warning, 80, bold: true);

        // a weight up at the red mark, and the word "only to here"
        Draw.Line(c, 28, 84, 28, 112, P.BrassDark, 2);
        using (var mark = Draw.Poly((16, 84), (40, 84), (28, 95))) { Part(c, mark, P.Warning, 1.5f); }
        c.Save();
        c.Translate(0, 0);
        // At scale 0.42 the weight is 26 high and hangs from y = 96, directly below the red
        // triangle's point at 95.
        Pinecone(c, 28, 96, 0.42f);
        c.Restore();
        Lettering.Centred(c, "▲まで", 66, 100, 13, P.InkLine, 50, bold: true);
        Lettering.Centred(c, "UP TO ▲", 66, 116, 10, P.InkLine, 52);
    }

    // ---------------------------------------------------------------- the mantel clock on the bench

    private static void MantelClock(SKCanvas c, MantelLook look)
    {
        float dx = MantelDialX, dy = MantelDialY;

        // the axles out to its knobs
        foreach (float side in new[] { -1f, 1f })
        {
            // The inner ends reach 9 pixels into the case, which spans x 30 to 180. The case is
            // painted later and hides them, so the axles seem to come out of the wood.
            using var axle = Draw.RRect(side < 0 ? dx - 86 : dx + 66, dy - 5, 20, 10, 4);
            Draw.Fill(c, axle, P.BrassLight, P.BrassDark);
            Draw.Outline(c, axle, Edge(P.Brass), 2);
        }

        Draw.Contact(c, dx, 210, 92, 7, 0.4f);

        // the base with its drawer, and brass feet
        foreach (float fx in new[] { 28f, 182f })
        {
            using var foot = Draw.Oval(fx, 206, 11, 6);
            Body(c, foot, P.Brass, 2);
        }

        using (var plinth = Draw.RRect(18, 178, 174, 28, 6)) { Body(c, plinth, P.Walnut, 3.5f); }
        bool drawerOut = look is MantelLook.Drawer or MantelLook.Done;
        if (drawerOut)
        {
            using var inside = Draw.RRect(66, 180, 78, 22, 3);
            Draw.Fill(c, inside, Ink.Rgb(0x1E120C));
            // The drawer's front edge is wider (50 to 160) and lower than its back (58 to 152), so
            // it seems to slide towards the viewer over the dark opening.
            using var drawer = Draw.SoftPoly(3, (58, 190), (152, 190), (160, 214), (50, 214));
            Body(c, drawer, P.WalnutLight, 2.5f);
            if (look == MantelLook.Drawer)
            {
                using var bob = Draw.Oval(105, 194, 22, 9);
                Body(c, bob, P.Brass, 2);
                Draw.Sparkle(c, 140, 178, 8, P.BrassLight);
            }

            Draw.Circle(c, 105, 206, 3, P.Brass);
        }
        else
        {
            using var front = Draw.RRect(66, 183, 78, 18, 3);
            Part(c, front, Ink.Darker(P.Walnut, 0.1f), 2);
            Draw.Circle(c, 105, 192, 3, P.Brass);
        }

        // the body: a rounded, humped case with a handle
        using (var body = new SKPath())
        {
            body.MoveTo(30, 180);
            body.LineTo(30, 70);
            body.CubicTo(30, 40, 60, 26, 105, 22);
            body.CubicTo(150, 26, 180, 40, 180, 70);
            body.LineTo(180, 180);
            body.Close();
            Body(c, body, P.WalnutLight, 4);
        }

        using (var handle = new SKPath())
        {
            handle.MoveTo(82, 24);
            handle.CubicTo(84, 4, 126, 4, 128, 24);
            Draw.Stroke(c, handle, Edge(P.Brass), 6);
            Draw.Stroke(c, handle, P.Brass, 3.5f);
        }

        // the movement's window below the dial, with the gap where a gear is missing
        using (var window = Draw.RRect(62, 142, 86, 34, 8))
        {
            Draw.Fill(c, window, Ink.Rgb(0x2A1A12));
            c.Save();
            c.ClipPath(window, antialias: true);
            GearShape(c, 80, 160, 14, 9, P.Brass);
            GearShape(c, 130, 158, 12, 8, P.Brass);
            // Loupe still counts as having the gap, because the gear comes with the next look. The
            // small gear fits between its neighbours: it spans x 96 to 114, and they reach 94 and
            // 118.
            if (look == MantelLook.Stopped || look == MantelLook.Loupe)
            {
                GearShape(c, 105, 163, 9, 7, P.BrassLight, outlineOnly: true);
            }
            else
            {
                GearShape(c, 105, 163, 9, 7, P.BrassLight);
            }

            c.Restore();
            // The frame is stroked after Restore; inside the clip the outer half of its line would
            // be cut away.
            Draw.Outline(c, window, P.Brass, 3);
            Draw.Line(c, 70, 146, 90, 146, Ink.Alpha(SKColors.White, 0.35f), 2);
        }

        // the dial, its winding hole at six
        Dial(c, dx, dy, MantelDialR, P.Ivory, P.Brass, roman: true);
        Draw.Circle(c, dx, dy + 20, 4.5f, P.BrassDark);
        Draw.Circle(c, dx, dy + 20, 2.5f, Ink.Rgb(0x1E120C));
        if (look is MantelLook.Going or MantelLook.Drawer or MantelLook.Done)
        {
            // wound and going: a little tick either side
            foreach (float side in new[] { -1f, 1f })
            {
                Draw.Line(c, dx + side * 66, 40, dx + side * 74, 32, Ink.Alpha(P.PaperLight, 0.75f), 2.5f);
                Draw.Line(c, dx + side * 70, 50, dx + side * 80, 48, Ink.Alpha(P.PaperLight, 0.75f), 2.5f);
            }
        }

        // the repair ticket on its string, over the bench's edge
        Draw.Line(c, 178, 204, 186, 214, P.PaperShade, 1.5f);
        c.Save();
        // Ticket, hole and lines turn together by 8 degrees about (196, 224). The string before
        // them is drawn unturned.
        c.RotateDegrees(8, 196, 224);
        using (var ticket = Draw.RRect(172, 212, 50, 26, 3))
        {
            Body(c, ticket, P.Paper, 2);
        }

        Draw.Circle(c, 178, 225, 2.5f, P.PaperShade);
        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, 186, 218 + i * 6, 214 - i * 4, 218 + i * 6, Ink.Alpha(P.Sepia, 0.9f), 1.2f);
        }

        c.Restore();

        // The loupe comes last so that its lens lies over the ticket's corner and the plinth. It
        // stays in the picture for every look after Stopped.
        if (look != MantelLook.Stopped)
        {
            Loupe(c, 178, 196);
        }
    }

    /// <summary>The jeweller's loupe on its little arm, over the ticket: the time it asks for, large.</summary>
    private static void Loupe(SKCanvas c, float cx, float cy)
    {
        // The arm starts close to the lens's edge, under the rim painted at the end, so the joint
        // stays hidden.
        Draw.Line(c, cx + 30, cy + 26, cx + 44, cy + 44, P.BrassDark, 6);
        Draw.Line(c, cx + 30, cy + 26, cx + 44, cy + 44, P.Brass, 3);
        using var lens = Draw.Oval(cx, cy, 36, 36);
        Draw.Shadow(c, lens, 5, Ink.Alpha(P.InkLine, 0.5f));
        Draw.Fill(c, lens, P.PaperLight, P.Paper);
        c.Save();
        c.ClipPath(lens, antialias: true);
        Lettering.Centred(c, "修理票 No.19", cx, cy - 15, 9, P.Sepia, 60);
        // The time is a literal in the lettering and takes nothing from the look or the dial, so
        // each picture with the loupe shows the same 3:30.
        Lettering.Centred(c, "3:30", cx, cy + 12, 27, P.InkLine, 66, bold: true);
        Draw.Line(c, cx - 26, cy + 19, cx + 26, cy + 19, Ink.Alpha(P.Sepia, 0.8f), 1.2f);
        Lettering.Centred(c, "おわたし", cx, cy + 30, 8, P.Sepia, 50);
        using (var glare = new SKPath())
        {
            glare.AddArc(new SKRect(cx - 30, cy - 30, cx + 30, cy + 30), 200, 60);
            Draw.Stroke(c, glare, Ink.Alpha(SKColors.White, 0.7f), 4);
        }

        c.Restore();
        // Two strokes, 9 wide in the dark edge colour and then 6 in brass, leave a dark line of
        // 1.5 on either side of the rim. They follow Restore because the lens clip would cut off
        // their outer half.
        Draw.Outline(c, lens, Edge(P.Brass), 9);
        Draw.Outline(c, lens, P.Brass, 6);
    }

    // ---------------------------------------------------------------- the longcase clock

    private static void Longcase(SKCanvas c, LongcaseLook look, (int Hour, int Minute)? hands = null)
    {
        float dx = LongcaseDialX, dy = LongcaseDialY;

        // the plinth and the trunk
        using (var plinth = Draw.RRect(14, 606, 142, 160, 6)) { Body(c, plinth, P.Wood, 4); }
        using (var panel = Draw.RRect(34, 630, 102, 110, 8))
        {
            Draw.Fill(c, panel, Ink.Darker(P.Wood, 0.14f), Ink.Darker(P.Wood, 0.04f));
            Draw.Outline(c, panel, Ink.Lighter(P.Wood, 0.12f), 2);
        }

        using (var trunk = Draw.RRect(28, 236, 114, 376, 4)) { Body(c, trunk, P.WoodLight, 4); }

        // inside the trunk: the rod and its hook, then the bob or the dropped weight
        var inside = new SKRect(44, 262, 126, 590);
        bool open = look != LongcaseLook.Shut;
        if (open)
        {
            using var hollow = Draw.RRect(inside.Left, inside.Top, inside.Width, inside.Height, 6);
            Draw.Fill(c, hollow, Ink.Rgb(0x24140E), Ink.Rgb(0x3A2218));
            c.Save();
            c.ClipPath(hollow, antialias: true);
            float rodX = 85;
            if (look == LongcaseLook.Going)
            {
                // The clip was set before this turn, so it stays upright while the rod tilts about
                // (85, 268). A positive angle takes the bob to the left, to about x = 57; with its
                // radius of 24 it would pass the opening's edge at 44, and the clip trims it
                // there.
                c.RotateDegrees(6, rodX, 268);
            }

            Draw.Line(c, rodX, 262, rodX, 520, P.BrassDark, 5);
            Draw.Line(c, rodX, 262, rodX, 520, P.Brass, 2.5f);
            if (look == LongcaseLook.Going)
            {
                using var bob = Draw.Oval(rodX, 532, 24, 24);
                Body(c, bob, P.Brass, 3);
                Draw.Circle(c, rodX - 6, 526, 6, Ink.Alpha(SKColors.White, 0.45f));
            }
            else
            {
                using var hook = new SKPath();
                hook.MoveTo(rodX, 518);
                hook.CubicTo(rodX, 532, rodX + 12, 532, rodX + 11, 522);
                Draw.Stroke(c, hook, P.Brass, 3);
            }

            c.Restore();
            if (look == LongcaseLook.Going)
            {
                foreach (float r in new[] { 250f, 262f })
                {
                    using var swing = new SKPath();
                    // Both arcs are centred on the same point the rod turns about and run from 82
                    // to 96 degrees, close to straight down. They come after Restore so that they
                    // keep level.
                    swing.AddArc(new SKRect(85 - r, 268 - r, 85 + r, 268 + r), 82, 14);
                    Draw.Stroke(c, swing, Ink.Alpha(P.PaperLight, 0.45f), 2.5f);
                }
            }

            if (look == LongcaseLook.Weight)
            {
                c.Save();
                // At scale 0.8 the weight is about 50 long from y = 548, so the pivot at 574 is
                // near its middle. A turn of 70 degrees there lays it almost flat without moving
                // it away from the trunk's floor.
                c.RotateDegrees(-70, 70, 574);
                Pinecone(c, 70, 548, 0.8f);
                c.Restore();
                Draw.Sparkle(c, 110, 556, 8, P.BrassLight);
            }

            // the door swung open to the left
            using var door = Draw.SoftPoly(4, (inside.Left, inside.Top - 6), (inside.Left - 26, inside.Top + 8),
                (inside.Left - 26, inside.Bottom - 8), (inside.Left, inside.Bottom + 6));
            // The leaf is drawn foreshortened, 26 wide against an opening of 82, and its outer
            // side is shorter at top and bottom. It reaches x = 18, past the trunk's left side at
            // 28.
            Body(c, door, P.WoodLight, 3);
            Draw.Circle(c, inside.Left - 18, (inside.Top + inside.Bottom) / 2, 3.5f, P.Brass);
        }
        else
        {
            using var door = Draw.RRect(inside.Left, inside.Top, inside.Width, inside.Height, 8);
            Body(c, door, P.WoodLight, 3);
            using var glass = Draw.RRect(inside.Left + 14, inside.Top + 200, inside.Width - 28, 70, 30);
            Draw.Fill(c, glass, Ink.Alpha(P.GlassDeep, 0.35f), Ink.Alpha(P.Glass, 0.25f));
            Draw.Outline(c, glass, P.Brass, 2.5f);
            using var keyhole = Draw.Oval(inside.Right - 12, (inside.Top + inside.Bottom) / 2, 3.5f, 5);
            Draw.Fill(c, keyhole, P.InkLine);
            Draw.Circle(c, inside.Right - 12, (inside.Top + inside.Bottom) / 2 - 14, 4, P.Brass);
        }

        // the hood: cornice, arch with its painted ship, the dial plate
        using (var hood = Draw.RRect(10, 24, 150, 214, 8)) { Body(c, hood, P.Wood, 4); }
        using (var cornice = Draw.SoftPoly(4, (2, 34), (40, 0), (130, 0), (168, 34), (168, 44), (2, 44)))
        {
            Body(c, cornice, P.WoodDark, 3.5f);
        }

        Draw.Circle(c, 85, 14, 8, P.Brass);
        using (var plate = Draw.RRect(20, 92, 130, 130, 6))
        {
            Draw.Fill(c, plate, P.BrassLight, P.BrassDark);
            Draw.Outline(c, plate, Edge(P.Brass), 2.5f);
        }

        // The arch stands on y = 96, where the upper edge of the dial's rim lies (155 - 59.3 =
        // 95.7). Painting the dial afterwards lets its rim close the picture from below.
        ShipArch(c, 85, 96, 56);
        foreach (var (x, y) in new[] { (30f, 102f), (140f, 102f), (30f, 212f), (140f, 212f) })
        {
            using var spandrel = Draw.SoftPoly(2, (x - 7, y), (x, y - 7), (x + 7, y), (x, y + 7));
            Draw.Fill(c, spandrel, P.BrassDark);
        }

        Dial(c, dx, dy, LongcaseDialR, P.Ivory, P.Brass, roman: true);
        if (hands is { } time)
        {
            FixedHands(c, dx, dy, LongcaseDialR, time.Hour, time.Minute, Ink.Rgb(0x221A1A));
        }

        // the knobs' axles, out of the hood's foot
        foreach (float side in new[] { -1f, 1f })
        {
            // These axles point down, 40 to either side of the dial's middle, and end at y = 240,
            // 2 below the hood. They have to follow the hood, which would otherwise hide them.
            using var axle = Draw.RRect(dx + side * 40 - 5, 222, 10, 18, 3);
            Draw.Fill(c, axle, P.BrassLight, P.BrassDark);
        }
    }

    /// <summary>The longcase's painted arch: a red-sailed ship on the evening sea.</summary>
    private static void ShipArch(SKCanvas c, float cx, float baseY, float r)
    {
        using var arch = new SKPath();
        // From 180 degrees over another 180 the arc runs from the left end over the top to the
        // right end, and Close adds the straight base.
        arch.AddArc(new SKRect(cx - r, baseY - r, cx + r, baseY + r), 180, 180);
        arch.Close();
        c.Save();
        c.ClipPath(arch, antialias: true);
        Draw.Fill(c, arch, P.Sky, Ink.Mix(P.Sky, P.Copper, 0.3f));
        // The sea is 20 high but starts only 16 above the base, so the clip gives it a clean lower
        // edge along the arch.
        using (var sea = Draw.RRect(cx - r, baseY - 16, r * 2, 20, 0)) { Draw.Fill(c, sea, P.SeaLight, P.Sea); }
        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, cx - 40 + i * 28, baseY - 8, cx - 28 + i * 28, baseY - 8, Ink.Alpha(SKColors.White, 0.55f), 1.5f);
        }

        ShipIcon(c, cx + 4, baseY - 14, 1.1f, P.Sail);
        c.Restore();
        Draw.Outline(c, arch, P.BrassDark, 3);
    }

    /// <summary>A little sailing ship whose bottom is at (x, y): hull, mast, a sail of the given colour and a pennant.</summary>
    private static void ShipIcon(SKCanvas c, float x, float y, float s, SKColor sail)
    {
        c.Save();
        // The origin is the hull's bottom, so upward parts have negative y. The mast reaches -40,
        // which makes the ship 44 high at scale 1.1.
        c.Translate(x, y);
        c.Scale(s);
        using (var hull = Draw.SoftPoly(2, (-20, -10), (20, -10), (13, 0), (-13, 0))) { Part(c, hull, P.Walnut, 1.5f); }
        Draw.Line(c, 0, -10, 0, -40, P.WoodDark, 2);
        using (var main = Draw.Poly((2, -38), (2, -13), (18, -13))) { Part(c, main, sail, 1.5f); }
        using (var fore = Draw.Poly((-2, -34), (-2, -13), (-15, -13))) { Part(c, fore, sail, 1.5f); }
        using (var flag = Draw.Poly((0, -40), (9, -37), (0, -34))) { Draw.Fill(c, flag, sail); }
        c.Restore();
    }

    // ---------------------------------------------------------------- the wall clocks nobody sets

    private static void WallClock(SKCanvas c, WallClockKind kind, float cx, float cy, int hour, int minute)
    {
        // The centre comes from the caller because the pictures differ in size, and the octagon's
        // sits above the middle to leave room for its drop box. In each case the frame is painted
        // before the dial, and the hands follow last.
        switch (kind)
        {
            case WallClockKind.Plain:
            {
                using (var shadow = Draw.Oval(cx + 2, cy + 4, 48, 48)) { Draw.Shadow(c, shadow, 5, Ink.Alpha(P.InkLine, 0.5f)); }
                Dial(c, cx, cy, 40, P.PaperLight, P.Copper);
                FixedHands(c, cx, cy, 40, hour, minute, P.InkLine);
                break;
            }

            case WallClockKind.Octagon:
            {
                // a schoolroom clock: an octagonal frame over a drop box with its little pendulum window
                using (var box = Draw.RRect(cx - 30, cy + 30, 60, 62, 8)) { Body(c, box, P.Oak, 3); }
                using (var window = Draw.RRect(cx - 16, cy + 48, 32, 30, 10))
                {
                    Draw.Fill(c, window, Ink.Rgb(0x2A1A12));
                    Draw.Outline(c, window, P.Brass, 2);
                }

                Draw.Circle(c, cx + 4, cy + 70, 6, P.Brass);
                var pts = new (float X, float Y)[8];
                for (int i = 0; i < 8; i++)
                {
                    // The half step of 22.5 degrees puts the corners on either side of the main
                    // directions, so the octagon has flat sides at top, bottom, left and right
                    // instead of standing on a point.
                    float a = (i * 45 + 22.5f) * MathF.PI / 180f;
                    pts[i] = (cx + MathF.Cos(a) * 56, cy + MathF.Sin(a) * 56);
                }

                using (var frame = Draw.SoftPoly(3, pts)) { Body(c, frame, P.Oak, 3.5f); }
                Dial(c, cx, cy, 40, P.PaperLight, P.BrassDark);
                FixedHands(c, cx, cy, 40, hour, minute, P.InkLine);
                break;
            }

            case WallClockKind.Sunburst:
            {
                for (int i = 0; i < 16; i++)
                {
                    float a = i * MathF.PI / 8f;
                    float r = i % 2 == 0 ? 58 : 48;
                    // The rays start at radius 30, under the dial's rim of 34.2, so their inner
                    // ends are hidden. All 16 are 22.5 degrees apart, long ones of 58 taking turns
                    // with short ones of 48.
                    Draw.Line(c, cx + MathF.Cos(a) * 30, cy + MathF.Sin(a) * 30, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r,
                        Edge(P.Brass), 6.5f);
                    Draw.Line(c, cx + MathF.Cos(a) * 30, cy + MathF.Sin(a) * 30, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r,
                        i % 2 == 0 ? P.Brass : P.BrassLight, 4);
                    Draw.Circle(c, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, i % 2 == 0 ? 4.5f : 3, P.Brass);
                }

                // At this small radius the numbers are left out and the marks alone show the
                // hours.
                Dial(c, cx, cy, 30, P.Ivory, P.Brass, numbers: false);
                FixedHands(c, cx, cy, 30, hour, minute, P.InkLine);
                break;
            }

            case WallClockKind.Porthole:
            {
                // a ship's clock in a brass porthole, bolts round its rim
                using (var shadow = Draw.Oval(cx + 2, cy + 4, 50, 50)) { Draw.Shadow(c, shadow, 5, Ink.Alpha(P.InkLine, 0.5f)); }
                using (var rim = Draw.Oval(cx, cy, 50, 50)) { Body(c, rim, P.Brass, 3); }
                for (int i = 0; i < 8; i++)
                {
                    // The offset of 0.39 radians, about 22 degrees, turns the eight bolts half a
                    // step, so none stands exactly at twelve, three, six or nine. Their ring at 44
                    // lies between the dial's rim at 38.8 and the porthole's edge at 50.
                    float a = i * MathF.PI / 4f + 0.39f;
                    Draw.Circle(c, cx + MathF.Cos(a) * 44, cy + MathF.Sin(a) * 44, 3, P.BrassDark);
                }

                Dial(c, cx, cy, 34, P.PaperLight, P.BrassDark);
                FixedHands(c, cx, cy, 34, hour, minute, P.Sea);
                break;
            }
        }
    }
}
