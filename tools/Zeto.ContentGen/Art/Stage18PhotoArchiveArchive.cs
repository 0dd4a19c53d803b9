/*
 * Paints the archive's history frames, key box, exit door and cabinet drawers onto a canvas the
 * caller supplies. Whole objects use fixed coordinates within their own picture, while shared
 * helpers such as the label card and handle take a position. Paint order stands in for depth:
 * shadows and bodies go down first, contents next, and fronts or tags over them, so moving a step
 * changes what covers what. An open drawer is its box and contents with the same front drawn 64
 * units lower. Variants are chosen by a state number or flag, and the sign drawing is shared by
 * the dials and the marked print so that the two match.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The archive's stage objects (left screen), each drawn into its own picture box.</summary>
internal static partial class Stage18PhotoArchive
{
    /// <summary>A gilt frame round a sepia photograph, its year on a brass tag.</summary>
    private static void HistoryFrame(SKCanvas c, PhotoSubject subject, string year)
    {
        FrameMoulding(c);
        // The photo is 96 by 120 and sits 5 units inside the moulding's dark opening, which leaves
        // a thin brass border showing. The great clock is the one subject printed in the plain
        // tone instead of sepia.
        Photo(c, new SKRect(17, 17, 113, 137), subject, subject == PhotoSubject.GreatClock ? Tone.Print : Tone.Sepia);
        // A pale triangle across the top left corner reads as glare on the glass, so it has to
        // follow the photo.
        using (var glass = Draw.Poly((17, 17), (60, 17), (17, 70)))
        {
            Draw.Fill(c, glass, Ink.Alpha(SKColors.White, 0.12f));
        }

        // The tag starts at y 131 while the photo runs to 137, so it must come last to overlap the
        // picture's lower edge.
        YearTag(c, year);
    }

    /// <summary>The 1931 frame with nothing in it: a card with the great clock's outline and "no photo".</summary>
    private static void EmptyFrame(SKCanvas c)
    {
        FrameMoulding(c);
        using (var card = new SKPath())
        {
            // This is the same rectangle that HistoryFrame gives its photo; keep the two equal or
            // the empty frame will not match its neighbours.
            card.AddRect(new SKRect(17, 17, 113, 137));
            Draw.Fill(c, card, Ink.Darker(Darkroom.Paper, 0.05f), Darkroom.PaperShade);
        }

        // the clock's outline in faint pencil, where the photo belongs
        var pencil = Ink.Alpha(Darkroom.Pencil, 0.55f);
        using (var tower = Draw.RRect(44, 60, 42, 48, 3)) { Draw.Outline(c, tower, pencil, 2); }
        using (var cap = Draw.Poly((40, 62), (65, 38), (90, 62))) { Draw.Outline(c, cap, pencil, 2); }
        Draw.Ring(c, 65, 80, 13, pencil, 2);
        // Both hands start at the ring's centre (65, 80): the long one points straight up and the
        // short one right and slightly down, just before four o'clock.
        Draw.Line(c, 65, 80, 65, 71, pencil, 2);
        Draw.Line(c, 65, 80, 71, 83, pencil, 2);
        Lettering.Centred(c, "写真なし", 65, 124, 13, Darkroom.Pencil, 90);
        // four photo corners waiting for a print
        foreach (var (x, y, r) in new[] { (17f, 17f, 0f), (113f, 17f, 90f), (113f, 137f, 180f), (17f, 137f, 270f) })
        {
            c.Save();
            // The triangle is built for the top left corner and turned about its own right angle.
            // At (113, 17) a turn of 90 degrees sends the rightward leg down and the downward leg
            // left, so both still lie along the card's edges. Save and Restore keep the turns from
            // adding up.
            c.RotateDegrees(r, x, y);
            using var corner = Draw.Poly((x, y), (x + 16, y), (x, y + 16));
            Draw.Fill(c, corner, Darkroom.SepiaDark);
            c.Restore();
        }

        YearTag(c, "1931");
    }

    /// <summary>
    /// Shared by the filled and empty frames, and called before their contents because the dark
    /// inner panel would paint over them.
    /// </summary>
    private static void FrameMoulding(SKCanvas c)
    {
        Draw.Contact(c, 65, 156, 56, 4, 0.35f);
        using var outer = Draw.RRect(3, 3, 124, 150, 8);
        Draw.Fill(c, outer, Darkroom.BrassLight, Darkroom.BrassDark);
        Draw.Outline(c, outer, Darkroom.Edge(Darkroom.Brass), 3.5f);
        using var inner = Draw.RRect(12, 12, 106, 130, 4);
        Draw.Fill(c, inner, Darkroom.BrassDark);
        // The bead line lies between the outer edge at 3 and the opening at 12, so it catches
        // light on the moulding itself and stays clear of the picture.
        using var bead = Draw.RRect(8, 8, 114, 138, 6);
        Draw.Outline(c, bead, Ink.Alpha(Darkroom.PaperLight, 0.5f), 1.5f);
    }

    private static void YearTag(SKCanvas c, string year)
    {
        using var tag = Draw.RRect(37, 131, 56, 22, 5);
        Draw.Body(c, tag, Darkroom.Brass, 2.5f);
        Lettering.Centred(c, year, 65, 148, 15, Darkroom.InkLine, 50, true);
    }

    /// <summary>
    /// The brass key box at the end of the history rail. Shut, its door shows the three frames in
    /// little, the middle one empty; open, a key hangs inside, or only its hook.
    /// </summary>
    private static void KeyBox(SKCanvas c, int state)
    {
        Draw.Contact(c, 75, 146, 60, 4, 0.35f);
        using (var box = Draw.RRect(8, 8, 134, 134, 14))
        {
            Draw.Body(c, box, Darkroom.Wood, 4);
        }

        // The inside is painted in every state. When shut, the door covers it with 2 units to
        // spare on each side.
        using (var inside = Draw.RRect(20, 20, 110, 110, 8))
        {
            Draw.Fill(c, inside, Ink.Darker(Darkroom.WoodDark, 0.5f), Darkroom.WoodDark);
        }

        if (state == 0)
        {
            using var door = Draw.RRect(18, 18, 114, 114, 9);
            Draw.Body(c, door, Darkroom.Brass, 3);
            Draw.Shine(c, 22, 22, 106, 8);
            // three little frames: 1923 and 1958 filled, 1931 waiting
            for (int i = 0; i < 3; i++)
            {
                // The little frames start at x 30, 62 and 94. Each is 26 wide, so the row ends at
                // 120, the same span as the brass line beneath it.
                float x = 30 + i * 32;
                using var f = Draw.RRect(x, 40, 26, 32, 3);
                Draw.Fill(c, f, Darkroom.BrassDark);
                if (i == 1)
                {
                    using var pic = Draw.RRect(x + 4, 44, 18, 24, 1);
                    Draw.Fill(c, pic, Darkroom.Paper);
                    Lettering.Centred(c, "?", x + 13, 62, 16, Darkroom.SepiaDark, 20, true);
                }
                else
                {
                    // At 18 by 22.5 this keeps the 4 to 5 proportion of the full-size photo (96 by
                    // 120).
                    Photo(c, new SKRect(x + 4, 44, x + 22, 66.5f), i == 0 ? PhotoSubject.Hotel : PhotoSubject.Staff, Tone.Sepia);
                }
            }

            Draw.Line(c, 30, 82, 120, 82, Darkroom.BrassDark, 3);
            using (var hole = new SKPath())
            {
                // The circle and slot overlap in a single path, so one fill makes the whole
                // keyhole.
                hole.AddCircle(75, 104, 7);
                hole.AddRect(new SKRect(72, 104, 78, 118));
                Draw.Fill(c, hole, Darkroom.InkLine);
            }

            // Leaving here keeps the swung door and the hook from being drawn over the shut one.
            return;
        }

        // open: the door swung aside to the left, the hook inside
        using (var leaf = Draw.SoftPoly(6, (0, 20), (16, 14), (16, 136), (0, 130)))
        {
            Draw.Body(c, leaf, Darkroom.Brass, 3);
        }

        Draw.Line(c, 75, 40, 75, 56, Darkroom.BrassLight, 5);
        Draw.Circle(c, 75, 38, 6, Darkroom.BrassLight);
        if (state == 1)
        {
            // The glow goes down before the key, so it lies behind the brass and does not wash it
            // out.
            Draw.Glow(c, 75, 86, 60, Darkroom.BrassLight, 0.35f);
            Items.Key(c, 75, 90, 0.42f, Darkroom.Brass, Darkroom.Safe, true);
        }
    }

    /// <summary>The archive's door: panelled oak, a brass plate and keyhole; unlocked, the key turned in it.</summary>
    private static void ExitDoor(SKCanvas c, bool unlocked)
    {
        using (var leaf = Draw.RRect(6, 4, 168, 402, 8))
        {
            Draw.Fill(c, leaf, Darkroom.WoodLight, Darkroom.Wood);
            Draw.Outline(c, leaf, Darkroom.Edge(Darkroom.Wood), 4);
        }

        // Each pair is a panel's top and height: the upper runs from 26 to 176 and the lower from
        // 206 to 382, inside a leaf that ends at 406.
        foreach (var (y, h) in new[] { (26f, 150f), (206f, 176f) })
        {
            using var panel = Draw.RRect(24, y, 132, h, 8);
            Draw.Fill(c, panel, Ink.Darker(Darkroom.Wood, 0.12f), Ink.Lighter(Darkroom.Wood, 0.08f));
            Draw.Outline(c, panel, Ink.Darker(Darkroom.Wood, 0.3f), 3);
        }

        // a round window in the upper panel, the night corridor beyond
        using (var win = Draw.Oval(90, 100, 40, 40))
        {
            Draw.Fill(c, win, Darkroom.Night, Ink.Rgb(0x3A3466));
            Draw.Outline(c, win, Darkroom.BrassDark, 6);
        }

        // The glazing bars cross at the window's centre (90, 100) and are 80 long, exactly its
        // diameter, so they end on the brass rim.
        Draw.Line(c, 90, 60, 90, 140, Darkroom.BrassDark, 3);
        Draw.Line(c, 50, 100, 130, 100, Darkroom.BrassDark, 3);
        Draw.Circle(c, 104, 86, 2.5f, Ink.Alpha(Darkroom.PaperLight, 0.8f));
        using (var plate = Draw.RRect(132, 176, 30, 84, 10))
        {
            Draw.Body(c, plate, Darkroom.Brass, 3);
        }

        using (var knob = Draw.Oval(147, 196, 11, 11)) { Draw.Body(c, knob, Darkroom.BrassLight, 2.5f); }
        if (unlocked)
        {
            Draw.Circle(c, 147, 236, 7, Darkroom.InkLine);
            // The bow is 12 wide but 32 tall, so the key appears turned edge-on. Its tag starts at
            // 250, just above the bow's foot at 252, so the two stay joined.
            using var bow = Draw.Oval(147, 236, 6, 16);
            Draw.Body(c, bow, Darkroom.Brass, 2.5f);
            using var tag = Draw.RRect(140, 250, 14, 18, 4);
            Draw.Fill(c, tag, Darkroom.Safe);
            Draw.Glow(c, 147, 236, 30, Darkroom.BrassLight, 0.4f);
        }
        else
        {
            using var hole = new SKPath();
            hole.AddCircle(147, 232, 6);
            hole.AddRect(new SKRect(144, 232, 150, 248));
            Draw.Fill(c, hole, Darkroom.InkLine);
        }
    }

    /// <summary>A shut oak drawer with a card in its brass label holder and a cup handle.</summary>
    private static void Drawer(SKCanvas c, string big, string small, bool locked)
    {
        // The front spans x 2 to 184, which is why the card and handle are both centred on 93. The
        // lock, when there is one, sits at 160, to the right of both.
        DrawerFront(c, 0);
        LabelCard(c, 93, 14, big, small);
        Handle(c, 93, 66);
        if (locked)
        {
            using var hole = new SKPath();
            hole.AddCircle(160, 62, 4);
            hole.AddRect(new SKRect(158, 62, 162, 72));
            Draw.Fill(c, hole, Darkroom.InkLine);
        }
    }

    /// <summary>The supplies drawer pulled out: spare bulb boxes (one torn open), string, pegs.</summary>
    private static void OpenSuppliesDrawer(SKCanvas c)
    {
        // The order matters: box, contents, then front. The contents reach y 70 and the front
        // begins at 66, so their feet are hidden and they seem to stand inside the drawer.
        DrawerBox(c);
        foreach (var (x, w) in new[] { (22f, 38f), (64f, 30f) })
        {
            using var box = Draw.RRect(x, 30, w, 40, 3);
            Draw.Fill(c, box, Darkroom.PaperShade, Darkroom.Sepia);
        }

        using (var torn = Draw.SoftPoly(3, (104, 34), (142, 30), (146, 70), (102, 70)))
        {
            Draw.Fill(c, torn, Darkroom.Paper, Darkroom.PaperShade);
        }

        Lettering.Centred(c, "赤", 124, 58, 14, Darkroom.Safe);
        using (var pegs = Draw.RRect(154, 40, 14, 30, 3)) { Draw.Fill(c, pegs, Darkroom.Oak); }
        DrawerFront(c, 64);
        // The heights 78 and 130 are the shut drawer's 14 and 66 plus the front's shift of 64;
        // change all three together.
        LabelCard(c, 93, 78, "備品", "SUPPLIES");
        Handle(c, 93, 130);
    }

    /// <summary>The 1931 negatives drawer: shut with its lock dials (separate objects) or pulled out.</summary>
    private static void NegativesDrawer(SKCanvas c, int state)
    {
        // The label and dial plate below are placed from this value, so they travel with the
        // front.
        float front = state == 0 ? 0 : 64;
        if (state > 0)
        {
            DrawerBox(c);
            // sleeves of negatives standing in a row
            for (int i = 0; i < 6; i++)
            {
                float x = 22 + i * 25;
                // The third sleeve, at x 72, stands 16 units higher than the rest (top 14 instead
                // of 30) and is paler, which singles it out before its film is added.
                bool theOne = state == 1 && i == 2;
                using var sleeve = Draw.RRect(x, theOne ? 14 : 30, 20, 42, 2);
                Draw.Fill(c, sleeve, theOne ? Darkroom.PaperLight : Darkroom.PaperShade, theOne ? Darkroom.Paper : Darkroom.Sepia);
                Draw.Outline(c, sleeve, Darkroom.Edge(Darkroom.PaperShade), 1.5f);
                if (theOne)
                {
                    // The glow lies over the sleeve but under the film, so the dark strip keeps
                    // its contrast.
                    Draw.Glow(c, x + 10, 30, 30, Darkroom.BrassLight, 0.4f);
                    using var film = Draw.RRect(x + 4, 18, 12, 22, 1);
                    Draw.Fill(c, film, Darkroom.Film, Ink.Darker(Darkroom.Film, 0.3f));
                }
            }
        }

        DrawerFront(c, front);
        // This card is flatter than the one LabelCard draws: it ends at front + 26, leaving room
        // for the plate at front + 28. The usual holder would reach front + 48 and run under the
        // plate.
        using (var card = Draw.RRect(40, front + 5, 106, 21, 3))
        {
            Draw.Fill(c, card, Darkroom.PaperLight, Darkroom.Paper);
            Draw.Outline(c, card, Darkroom.BrassDark, 2);
        }

        Lettering.Centred(c, "1931  ネガ NEGATIVES", 93, front + 20, 11.5f, Darkroom.InkLine, 100, true);
        // the dials' brass plate; the dials themselves are stage objects in front of it
        using (var plate = Draw.RRect(4, front + 28, 178, 58, 8))
        {
            Draw.Fill(c, plate, Darkroom.BrassDark, Ink.Darker(Darkroom.BrassDark, 0.3f));
        }
    }

    /// <summary>
    /// The face covers top + 2 to top + 88. Callers pass 0 for a shut drawer and 64 for an open
    /// one.
    /// </summary>
    private static void DrawerFront(SKCanvas c, float top)
    {
        using var face = Draw.RRect(2, top + 2, 182, 86, 6);
        Draw.Fill(c, face, Ink.Lighter(Darkroom.Oak, 0.12f), Ink.Darker(Darkroom.Oak, 0.12f));
        Draw.Outline(c, face, Darkroom.Edge(Darkroom.Wood), 3.5f);
        using var bevel = Draw.RRect(9, top + 9, 168, 72, 4);
        Draw.Outline(c, bevel, Ink.Alpha(Darkroom.PaperLight, 0.3f), 2);
    }

    /// <summary>The inside of a pulled-out drawer, above its front.</summary>
    private static void DrawerBox(SKCanvas c)
    {
        using var box = Draw.SoftPoly(6, (6, 10), (180, 10), (184, 76), (2, 76));
        Draw.Fill(c, box, Ink.Darker(Darkroom.Oak, 0.45f), Ink.Darker(Darkroom.Oak, 0.25f));
        Draw.Outline(c, box, Darkroom.Edge(Darkroom.Wood), 3);
        Draw.Line(c, 10, 14, 176, 14, Ink.Alpha(Darkroom.PaperLight, 0.3f), 3);
    }

    /// <summary>
    /// The holder is centred on cx and extends 34 down from top, with the card inset 5 at the sides
    /// and 4 above and below to leave a brass rim.
    /// </summary>
    private static void LabelCard(SKCanvas c, float cx, float top, string big, string small)
    {
        using var holder = Draw.RRect(cx - 42, top, 84, 34, 4);
        Draw.Fill(c, holder, Darkroom.Brass, Darkroom.BrassDark);
        using var card = Draw.RRect(cx - 37, top + 4, 74, 26, 2);
        Draw.Fill(c, card, Darkroom.PaperLight, Darkroom.Paper);
        Lettering.Centred(c, big, cx, top + 18, 14, Darkroom.InkLine, 70, true);
        Lettering.Centred(c, small, cx, top + 28, 8.5f, Darkroom.Sepia, 70);
    }

    private static void Handle(SKCanvas c, float cx, float cy)
    {
        using var cup = new SKPath();
        cup.MoveTo(cx - 24, cy - 6);
        // The control point pulls the curve down without being touched: the lowest point is cy +
        // 4, not cy + 14. The cup is therefore 10 units deep, from cy - 6.
        cup.QuadTo(cx, cy + 14, cx + 24, cy - 6);
        cup.Close();
        Draw.Fill(c, cup, Darkroom.BrassLight, Darkroom.BrassDark);
        Draw.Outline(c, cup, Darkroom.Edge(Darkroom.Brass), 2.5f);
    }

    /// <summary>A lock dial of the negatives drawer; set (all three right), it glows and turns no more.</summary>
    private static void Dial(SKCanvas c, DialSign sign, bool set)
    {
        // The shadow's centre is 2 units below the dial's, so a dark sliver shows under the rim.
        Draw.Circle(c, 30, 32, 28, Ink.Alpha(Darkroom.InkLine, 0.35f));
        using (var rim = Draw.Oval(30, 30, 27, 27))
        {
            Draw.Body(c, rim, Darkroom.Brass, 3);
        }

        for (int i = 0; i < 16; i++)
        {
            // Sixteen grip marks stand 22.5 degrees apart, between the face at radius 19 and the
            // rim at 27. With y growing downwards, i = 4 runs from (30, 52) to (30, 56), at the
            // bottom.
            float a = i * MathF.PI / 8f;
            Draw.Line(c, 30 + MathF.Cos(a) * 22, 30 + MathF.Sin(a) * 22, 30 + MathF.Cos(a) * 26, 30 + MathF.Sin(a) * 26, Darkroom.BrassDark, 2);
        }

        using (var face = Draw.Oval(30, 30, 19, 19))
        {
            Draw.Fill(c, face, set ? Ink.Lighter(Darkroom.Paper, 0.2f) : Darkroom.Paper, set ? Darkroom.BrassLight : Darkroom.PaperShade);
            Draw.Outline(c, face, Darkroom.BrassDark, 2);
        }

        // No width is passed, so the sign is drawn solid; it never turns with the dial, since only
        // the picture changes.
        SignMark(c, sign, 30, 30, 13, Darkroom.InkLine);
        if (set)
        {
            Draw.Ring(c, 30, 30, 20, Ink.Alpha(Darkroom.Glow, 0.9f), 3);
        }

        // the pointer notch at the top
        using var notch = Draw.Poly((26, 0), (34, 0), (30, 6));
        Draw.Fill(c, notch, Darkroom.Safe);
    }

    /// <summary>One of the dials' four pictures, centred at (x, y) with radius r; also pencilled on the marked print.</summary>
    private static void SignMark(SKCanvas c, DialSign sign, float x, float y, float r, SKColor ink, float width = 0)
    {
        float w = width > 0 ? width : r * 0.24f;
        switch (sign)
        {
            case DialSign.Moon:
            {
                using var crescent = Items.Crescent(x, y, r * 0.9f, x + r * 0.45f, y - r * 0.25f, r * 0.75f);
                if (width > 0)
                {
                    Draw.Outline(c, crescent, ink, w);
                }
                else
                {
                    Draw.Fill(c, crescent, ink);
                }

                break;
            }

            case DialSign.Star:
            {
                var pts = Items.StarPoints(x, y, r, r * 0.42f);

                using var star = Draw.Poly(pts);
                if (width > 0)
                {
                    Draw.Outline(c, star, ink, w);
                }
                else
                {
                    Draw.Fill(c, star, ink);
                }

                break;
            }

            case DialSign.Wave:
                for (int row = 0; row < 2; row++)
                {
                    using var wave = new SKPath();
                    // The rows sit at y - 0.3r and y + 0.35r; for a dial with y 30 and r 13 that
                    // is 26.1 and 34.55.
                    float wy = y - r * 0.3f + row * r * 0.65f;
                    wave.MoveTo(x - r, wy);
                    // The first curve is a crest and the second a trough. The control points on
                    // either side of x mirror each other, so the two join without a kink.
                    wave.CubicTo(x - r * 0.6f, wy - r * 0.55f, x - r * 0.2f, wy - r * 0.55f, x, wy);
                    wave.CubicTo(x + r * 0.2f, wy + r * 0.55f, x + r * 0.6f, wy + r * 0.55f, x + r, wy);
                    // An open line has no inside to fill, so the wave is stroked in both styles
                    // and only its thickness differs.
                    Draw.Stroke(c, wave, ink, width > 0 ? w : r * 0.26f);
                }

                break;

            // A sign not named above becomes a disc with rays.
            default:
                if (width > 0)
                {
                    Draw.Ring(c, x, y, r * 0.45f, ink, w);
                }
                else
                {
                    Draw.Circle(c, x, y, r * 0.45f, ink);
                }

                for (int i = 0; i < 8; i++)
                {
                    // Eight rays, 45 degrees apart, run from 0.68r to r. The disc ends at 0.45r,
                    // so a gap keeps them apart from it: at r 13 the disc reaches 5.85 and the
                    // rays start at 8.84.
                    float a = i * MathF.PI / 4;
                    Draw.Line(c, x + MathF.Cos(a) * r * 0.68f, y + MathF.Sin(a) * r * 0.68f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, ink,
                        width > 0 ? w : r * 0.18f);
                }

                break;
        }
    }
}
