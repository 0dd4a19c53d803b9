/*
 * Paints the ladder, shelved atlas, catalogue drawers and fire bucket with fixed coordinates,
 * using the shared drawing helpers and the room's palette. Each method takes a canvas and draws
 * back to front, so the order of calls decides what hides what. Large objects are laid out from a
 * local origin that the caller positions, while the small key, the drawer picture and the bucket
 * take a position and size, so the item pictures and the ledger page reuse them at other scales.
 * Nothing is remembered between calls: the look comes in as an argument, and a method that
 * transforms the canvas restores it before returning.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The two open looks share the same drawing path in Drawer; OpenWithKey only adds the key, its
/// glow and a sparkle over the cards.
/// </summary>
internal enum DrawerLook
{
    Shut,
    Open,
    OpenWithKey,
}

/// <summary>The left screen's objects: the rolling ladder, the shelved atlas, the catalogue's drawers and the fire bucket.</summary>
internal static partial class Stage16ReadingRoom
{
    private const int LadderWidth = 120;
    /// <summary>
    /// The painting reaches exactly this far down: the castors sit at y 362 with radius 10, ending
    /// at 372. Ladder uses literal coordinates, so changing this number alone does not stretch it.
    /// </summary>
    private const int LadderHeight = 372;
    /// <summary>
    /// Drawer takes its widths from this, but centres its label, picture and pull on a literal x of
    /// 40, half of 80; the two must change together.
    /// </summary>
    private const int DrawerWidth = 80;
    private const int DrawerHeight = 62;
    /// <summary>
    /// Height of the front plus the distance it slides: 98 - 62 leaves 36 units above the front for
    /// the box and cards.
    /// </summary>
    private const int DrawerOpenHeight = 98;

    // ---------------------------------------------------------------- the ladder

    /// <summary>The library ladder, hooked on the brass rail above and on castors below; chained, a padlock holds it to the ledge.</summary>
    private static void Ladder(SKCanvas c, bool chained)
    {
        const float top = 24, bottom = 356;
        (float L, float R) At(float y)
        {
            // Interpolates the stiles' centre lines, which splay towards the floor: x is 24 and 92
            // at y 24, and 12 and 104 at y 356. Rungs, stiles and castors all take their x from
            // here, so they stay joined if the slope changes.
            float t = (y - top) / (bottom - top);
            return (24 - t * 12, 92 + t * 12);
        }

        // hooks over the rail
        foreach (float x in new[] { 24f, 92f })
        {
            using var hook = new SKPath();
            hook.MoveTo(x, top + 14);
            hook.LineTo(x, 10);
            hook.QuadTo(x, 2, x + 10, 4);
            hook.LineTo(x + 12, 14);
            // Stroking the same path twice, wide and dark then narrow and bright, leaves a 2-unit
            // dark edge on either side. The stiles, bucket handle and castors are built the same
            // way.
            Draw.Stroke(c, hook, Reading.Edge(Reading.Brass), 9);
            Draw.Stroke(c, hook, Reading.Brass, 5);
        }

        // stiles and rungs
        var (tl, tr) = At(top);
        var (bl, br) = At(bottom);
        for (int i = 0; i < 8; i++)
        {
            // Rungs fall at y 54, 95 and so on to 341, each as wide as the ladder is at that
            // height. The chain and the tag below repeat this formula with 7 and 3 in place of i,
            // so a new spacing must be changed in all three.
            float y = top + 30 + i * 41;
            var (l, r) = At(y);
            using var rung = Draw.RRect(l, y - 6, r - l, 12, 5);
            Draw.Fill(c, rung, Reading.Honey, Reading.Wood);
            Draw.Outline(c, rung, Reading.Edge(Reading.Wood), 2.5f);
            Draw.Line(c, l + 4, y - 3, r - 4, y - 3, Ink.Alpha(Reading.Paper, 0.3f), 2);
        }

        // The stiles go on after the rungs so that they cover the rung ends, which stop at the
        // stiles' centre lines.
        foreach (var (x0, x1) in new[] { (tl, bl), (tr, br) })
        {
            Draw.Line(c, x0, top, x1, bottom, Reading.Edge(Reading.Wood), 17);
            Draw.Line(c, x0, top, x1, bottom, Reading.WoodLight, 12);
            Draw.Line(c, x0 - 2, top + 4, x1 - 2, bottom - 4, Ink.Alpha(Reading.Paper, 0.3f), 3);
        }

        // castors on the ledge
        foreach (float x in new[] { bl, br })
        {
            Draw.Circle(c, x, bottom + 6, 10, Reading.Edge(Reading.Brass));
            Draw.Circle(c, x, bottom + 6, 7, Reading.Brass);
            Draw.Circle(c, x, bottom + 6, 2.5f, Reading.BrassDark);
        }

        // Everything below belongs to the chained state and lies over the finished ladder, so the
        // unchained picture is simply the same one stopped here.
        if (!chained)
        {
            return;
        }

        // the night chain: from the lowest rung to a ring in the ledge, a padlock on it, and the warning tag on a rung
        float rungY = top + 30 + 7 * 41;
        using (var links = new SKPath())
        {
            links.MoveTo(40, rungY + 4);
            // The chain is drawn first as a solid curve from (40, 345) to (106, 364), which keeps
            // it continuous between the separate links laid over it.
            links.CubicTo(56, rungY + 30, 84, rungY + 34, 106, 364);
            Draw.Stroke(c, links, Reading.IronLight, 5);
        }

        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            // Each link adds a sine sag of up to 16 units to a straight drop of 19. At t 0.4 that
            // gives x 66.4 and y about 367.8; at both ends the sine is zero, so the links meet the
            // curve's end points.
            float x = 40 + t * 66, y = rungY + 4 + MathF.Sin(t * MathF.PI) * 16 + t * (364 - rungY - 4);
            using var link = Draw.Oval(x, y, 6, 4);
            Draw.Outline(c, link, Reading.Steel, 3);
        }

        Draw.Ring(c, 106, 366, 5, Reading.Iron, 3);
        using (var shackle = new SKPath())
        {
            // Sweeping 180 degrees from 180 traces the upper half of the oval, since angles run
            // clockwise on a y-down canvas. Its ends stop at y 333, just under the lock body's top
            // edge at 332, so the body must be drawn afterwards to hide them.
            shackle.AddArc(new SKRect(66, 322, 88, 344), 180, 180);
            Draw.Stroke(c, shackle, Reading.Steel, 5);
        }

        using (var lockBody = Draw.RRect(62, 332, 30, 28, 7))
        {
            Draw.Body(c, lockBody, Reading.Brass, 3);
        }

        Draw.Circle(c, 77, 343, 3.5f, Reading.WoodDeep);
        Draw.Line(c, 77, 345, 77, 352, Reading.WoodDeep, 3);

        // the tag, hung from the fourth rung
        float tagY = top + 30 + 3 * 41;
        Draw.Line(c, 58, tagY + 4, 58, tagY + 16, Reading.Paper, 2);
        // With tagY at 177 the tag spans y 191 to 241 and x 14 to 106, centred on 60, the x used
        // for both lines of lettering.
        using (var tag = Draw.RRect(14, tagY + 14, 92, 50, 8))
        {
            Draw.Body(c, tag, Reading.Paper, 3);
        }

        using (var band = Draw.RRect(18, tagY + 18, 84, 8, 3)) { Draw.Fill(c, band, Reading.Fire); }
        Lettering.Centred(c, "夜間使用禁止", 60, tagY + 44, 14, Reading.Fire, 80, bold: true);
        Lettering.Centred(c, "NOT AT NIGHT", 60, tagY + 58, 11, Reading.WoodDeep, 80, bold: true);
    }

    // ---------------------------------------------------------------- the atlas on the top shelf

    /// <summary>The big green atlas standing on the top shelf, its gilt globe catching the light.</summary>
    private static void ShelvedAtlas(SKCanvas c)
    {
        Draw.Glow(c, 50, 52, 56, Reading.Lamp, 0.22f);
        // a small neighbour leaning on it
        using (var lean = Draw.Poly((82, 108), (96, 108), (98, 30), (86, 28)))
        {
            // This book and the atlas both stand on y 108, the shelf line; the atlas's 102-high
            // spine starts at y 6 to reach it.
            Draw.Fill(c, lean, Ink.Darker(Reading.Wine, 0.1f), Ink.Darker(Reading.Wine, 0.4f));
        }

        using (var spine = Draw.RRect(14, 6, 68, 102, 7))
        {
            Draw.Body(c, spine, Reading.Green, 4);
        }

        foreach (float y in new[] { 16f, 96f })
        {
            Draw.Line(c, 18, y, 78, y, Reading.Brass, 4);
        }

        Draw.Line(c, 18, 22, 78, 22, Ink.Alpha(Reading.Brass, 0.7f), 2);
        Draw.Line(c, 18, 90, 78, 90, Ink.Alpha(Reading.Brass, 0.7f), 2);
        // the gilt globe and the title
        Draw.Circle(c, 48, 50, 17, Reading.BrassDark);
        Draw.Circle(c, 48, 50, 14, Reading.Brass);
        // The meridian's half-height of 14 and the equator's run from 34 to 62 both match the
        // bright disc's radius, so they stop at its edge, inside the 3-unit dark rim.
        using (var meridian = Draw.Oval(48, 50, 7, 14)) { Draw.Outline(c, meridian, Reading.BrassDark, 2); }
        Draw.Line(c, 34, 50, 62, 50, Reading.BrassDark, 2);
        Lettering.Centred(c, "ATLAS", 48, 82, 13, Reading.BrassLight, 60, bold: true);
        Draw.Sparkle(c, 74, 30, 7, Reading.Paper);
    }

    // ---------------------------------------------------------------- the card catalogue's drawers

    /// <summary>One small drawer of the catalogue: a brass label frame with its picture and a cup pull; open, the cards stand up behind it.</summary>
    private static void Drawer(SKCanvas c, DrawerMark mark, DrawerLook look)
    {
        // Everything on the front is placed relative to this, so front, label, picture and pull
        // slide together: 0 when shut, 36 when open.
        float frontTop = look == DrawerLook.Shut ? 0 : DrawerOpenHeight - DrawerHeight;
        if (look != DrawerLook.Shut)
        {
            // the drawer's sides and the index cards, pulled out towards the room
            using (var box = Draw.RRect(6, 4, DrawerWidth - 12, frontTop + 10, 4))
            {
                Draw.Fill(c, box, Reading.WoodDeep, Reading.WoodDark);
            }

            // Cards run from back to front, each 4.5 lower and a little lighter than the last, so
            // later ones overlap earlier ones. The sixth ends at y 46.5, below the top of the open
            // front at 38, which hides its foot.
            for (int i = 0; i < 6; i++)
            {
                float y = 6 + i * 4.5f;
                using var card = Draw.RRect(11, y, DrawerWidth - 22, 18, 2);
                Draw.Fill(c, card, Ink.Darker(Reading.Paper, 0.02f * (5 - i)), Ink.Darker(Reading.PaperShade, 0.05f * (5 - i)));
                Draw.Outline(c, card, Ink.Alpha(Reading.Sepia, 0.6f), 1.2f);
                // The remainder staggers the tabs at x 14, 25, 36 and 47, then starts again at 14,
                // keeping them within the card's right edge at 69.
                using var tab = Draw.RRect(14 + (i * 11) % 44, y - 4, 14, 6, 2);
                Draw.Fill(c, tab, Reading.PaperShade);
            }

            if (look == DrawerLook.OpenWithKey)
            {
                Draw.Glow(c, 40, 20, 36, Reading.BrassLight, 0.45f);
                // Drawn after the cards but before the gap and the front, so the key lies on the
                // cards while the front covers whatever hangs below its top edge.
                SmallKey(c, 40, 20, 0.5f, -12);
                Draw.Sparkle(c, 66, 10, 6, Reading.Paper);
            }
        }

        if (look != DrawerLook.Shut)
        {
            // the gap the drawer has slid out of, dark behind its front
            using var gap = Draw.RRect(0, frontTop - 2, DrawerWidth, 8, 3);
            // The strip covers y 34 to 42; the front then hides all but the upper 4 units, leaving
            // a thin shadow over the cards.
            Draw.Fill(c, gap, Ink.Alpha(Reading.InkLine, 0.7f));
        }

        using (var front = Draw.RRect(2, frontTop + 2, DrawerWidth - 4, DrawerHeight - 4, 6))
        {
            Draw.Body(c, front, look == DrawerLook.Shut ? Reading.Honey : Ink.Lighter(Reading.Honey, 0.08f), 3);
        }

        // label frame with the drawer's picture
        using (var frame = Draw.RRect(17, frontTop + 8, 46, 30, 4))
        {
            Draw.Fill(c, frame, Reading.BrassLight, Reading.BrassDark);
        }

        using (var card2 = Draw.RRect(20, frontTop + 11, 40, 24, 2))
        {
            Draw.Fill(c, card2, Reading.Paper);
        }

        // The picture shares its centre with the card behind it, 23 below the front's top, and at
        // half-size 10 it fits the card's height of 24.
        Mark(c, mark, 40, frontTop + 23, 10, Reading.WoodDeep);
        // cup pull
        using (var pull = new SKPath())
        {
            // A sweep from 0 to 180 degrees takes the lower half of the oval, and closing it adds
            // the flat upper edge of the cup.
            pull.AddArc(new SKRect(28, frontTop + 36, 52, frontTop + 56), 0, 180);
            pull.Close();
            Draw.Fill(c, pull, Reading.Brass);
            Draw.Outline(c, pull, Reading.Edge(Reading.Brass), 2);
        }
    }

    /// <summary>A drawer label's picture, drawn into a square of half-size <paramref name="r"/> about (cx, cy).</summary>
    private static void Mark(SKCanvas c, DrawerMark mark, float cx, float cy, float r, SKColor ink)
    {
        // Shapes are given as fractions of r so that one picture serves both the drawers (r 10)
        // and the ledger page (r 8). There is no default case: a mark without its own case leaves
        // the label blank.
        switch (mark)
        {
            case DrawerMark.Star:
            {
                var pts = Items.StarPoints(cx, cy, r, r * 0.45f);

                using var star = Draw.Poly(pts);
                Draw.Fill(c, star, ink);
                break;
            }

            case DrawerMark.Moon:
            {
                using var moon = Items.Crescent(cx, cy, r, cx + r * 0.5f, cy - r * 0.25f, r * 0.85f);
                // The crescent helper's result may be null; the picture is then skipped, and the
                // using declaration accepts null.
                if (moon != null)
                {
                    Draw.Fill(c, moon, ink);
                }

                break;
            }

            case DrawerMark.Feather:
            {
                using var vane = new SKPath();
                vane.MoveTo(cx - r * 0.8f, cy + r);
                vane.CubicTo(cx - r * 0.6f, cy - r * 0.2f, cx + r * 0.2f, cy - r, cx + r, cy - r);
                vane.CubicTo(cx + r * 0.6f, cy, cx, cy + r * 0.6f, cx - r * 0.8f, cy + r);
                Draw.Fill(c, vane, ink);
                // The quill is drawn in paper colour so that it reads as a cut through the ink.
                // This works only on a paper-coloured ground, as do the shell's ribs and the
                // leaf's vein.
                Draw.Line(c, cx - r, cy + r * 1.1f, cx + r * 0.7f, cy - r * 0.7f, Reading.Paper, 1.2f);
                break;
            }

            case DrawerMark.Shell:
            {
                using var fan = new SKPath();
                fan.MoveTo(cx, cy + r);
                // Without a forced move, ArcTo first joins the bottom point to the arc's start,
                // then sweeps over the top from 200 to 340 degrees, and Close brings the fan back
                // to its point.
                fan.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 200, 140, false);
                fan.Close();
                Draw.Fill(c, fan, ink);
                for (int i = 0; i < 4; i++)
                {
                    // Four ribs split the 140-degree fan into five equal parts of 28, at 228, 256,
                    // 284 and 312 degrees.
                    float a = (200 + 28 + i * 28) * MathF.PI / 180;
                    Draw.Line(c, cx, cy + r, cx + MathF.Cos(a) * r * 0.95f, cy + MathF.Sin(a) * r * 0.95f, Reading.Paper, 1.2f);
                }

                break;
            }

            case DrawerMark.Crown:
            {
                using var crown = Draw.Poly((cx - r, cy + r * 0.7f), (cx - r, cy - r * 0.5f), (cx - r * 0.5f, cy), (cx, cy - r), (cx + r * 0.5f, cy),
                    (cx + r, cy - r * 0.5f), (cx + r, cy + r * 0.7f));
                Draw.Fill(c, crown, ink);
                break;
            }

            case DrawerMark.Anchor:
            {
                // The floor keeps the strokes legible when small: r 10 gives 2.2, but r 8 would
                // give 1.76 and is raised to 1.8.
                float w = Math.Max(1.8f, r * 0.22f);
                // The ring spans from r to half of r above the centre, so the shank begins exactly
                // at its lower edge.
                Draw.Ring(c, cx, cy - r * 0.75f, r * 0.25f, ink, w);
                Draw.Line(c, cx, cy - r * 0.5f, cx, cy + r, ink, w);
                Draw.Line(c, cx - r * 0.45f, cy - r * 0.25f, cx + r * 0.45f, cy - r * 0.25f, ink, w);
                using var arms = new SKPath();
                arms.MoveTo(cx - r, cy + r * 0.25f);
                arms.QuadTo(cx - r * 0.7f, cy + r, cx, cy + r);
                arms.QuadTo(cx + r * 0.7f, cy + r, cx + r, cy + r * 0.25f);
                Draw.Stroke(c, arms, ink, w);
                break;
            }

            case DrawerMark.Bell:
            {
                using var bell = new SKPath();
                bell.MoveTo(cx - r, cy + r * 0.6f);
                bell.CubicTo(cx - r * 0.7f, cy + r * 0.3f, cx - r * 0.8f, cy - r, cx, cy - r);
                bell.CubicTo(cx + r * 0.8f, cy - r, cx + r * 0.7f, cy + r * 0.3f, cx + r, cy + r * 0.6f);
                bell.Close();
                Draw.Fill(c, bell, ink);
                Draw.Circle(c, cx, cy + r * 0.8f, r * 0.22f, ink);
                break;
            }

            case DrawerMark.Leaf:
            {
                using var leaf = new SKPath();
                leaf.MoveTo(cx - r, cy + r * 0.8f);
                leaf.CubicTo(cx - r, cy - r * 0.6f, cx + r * 0.2f, cy - r, cx + r, cy - r);
                leaf.CubicTo(cx + r, cy + r * 0.2f, cx - r * 0.2f, cy + r * 0.9f, cx - r, cy + r * 0.8f);
                Draw.Fill(c, leaf, ink);
                Draw.Line(c, cx - r * 0.8f, cy + r * 0.6f, cx + r * 0.6f, cy - r * 0.6f, Reading.Paper, 1.2f);
                break;
            }

            case DrawerMark.Sun:
            {
                Draw.Circle(c, cx, cy, r * 0.45f, ink);
                for (int i = 0; i < 8; i++)
                {
                    // Eight rays stand 45 degrees apart, from 0.65r to r, leaving a gap round the
                    // disc of 0.45r.
                    float a = i * MathF.PI / 4;
                    Draw.Line(c, cx + MathF.Cos(a) * r * 0.65f, cy + MathF.Sin(a) * r * 0.65f, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, ink,
                        Math.Max(1.5f, r * 0.16f));
                }

                break;
            }
        }
    }

    /// <summary>The ladder's little key with its wooden tag burnt with a ladder, centred at (cx, cy).</summary>
    private static void SmallKey(SKCanvas c, float cx, float cy, float s, float angle)
    {
        c.Save();
        // Points are scaled, then turned, then moved, so the key turns and grows about its own
        // origin, beside the bow. Stroke widths scale too: the 4-unit outline is only 1.2 wide at
        // the ledger's 0.3.
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var tag = Draw.RRect(-92, -26, 48, 52, 10))
        {
            Draw.Body(c, tag, Reading.Honey, 4);
        }

        // a ladder burnt into the tag
        Draw.Line(c, -80, -16, -80, 16, Reading.WoodDeep, 4);
        Draw.Line(c, -56, -16, -56, 16, Reading.WoodDeep, 4);
        foreach (float y in new[] { -9f, 0f, 9f })
        {
            Draw.Line(c, -80, y, -56, y, Reading.WoodDeep, 3);
        }

        // The cord runs on to x -30, past the bow's left edge at -34, so the bow drawn next covers
        // its end and no gap shows.
        Draw.Line(c, -44, 0, -30, 0, Reading.Paper, 4);
        using (var shaft = new SKPath())
        {
            shaft.AddCircle(-14, 0, 20);
            shaft.AddRect(new SKRect(2, -7, 72, 7));
            shaft.AddRect(new SKRect(48, 0, 58, 20));
            shaft.AddRect(new SKRect(62, 0, 72, 14));
            // Merging bow, shaft and the two bits into one shape keeps the outline from crossing
            // the metal where they overlap. Simplify returns null on failure, and the unmerged
            // path is then drawn instead.
            using var merged = shaft.Simplify() ?? shaft;
            Draw.Fill(c, merged, Reading.BrassLight, Reading.BrassDark);
            Draw.Outline(c, merged, Reading.Edge(Reading.Brass), 4);
        }

        // The hole in the bow is a dark disc painted on top, not a cut-out, so the background does
        // not show through it.
        Draw.Circle(c, -16, 0, 8, Reading.Edge(Reading.Brass));
        c.Restore();
    }

    // ---------------------------------------------------------------- the fire bucket

    /// <summary>The red fire bucket full of sand, its base at (cx, baseY).</summary>
    private static void Bucket(SKCanvas c, float cx, float baseY, float s)
    {
        c.Save();
        // The origin becomes the middle of the base and the bucket is built upwards in negative y.
        // The handle's top is at -118, so the item picture, with base 186 and scale 1.4, reaches
        // up to about y 21.
        c.Translate(cx, baseY);
        c.Scale(s);
        Draw.Contact(c, 0, -2, 40, 6, 0.45f);
        using (var handle = new SKPath())
        {
            // The handle is the upper half of its oval and ends at y -84, just below the rim at
            // -86; the body drawn next hides both ends.
            handle.AddArc(new SKRect(-34, -118, 34, -50), 180, 180);
            Draw.Stroke(c, handle, Reading.Edge(Reading.Steel), 6);
            Draw.Stroke(c, handle, Reading.Steel, 3);
        }

        using (var body = Draw.SoftPoly(8, (-38, -86), (38, -86), (30, -4), (-30, -4)))
        {
            Draw.Body(c, body, Reading.Fire, 4);
        }

        using (var sand = Draw.Oval(0, -86, 37, 9))
        {
            // The sand comes after the body because its oval, 37 to either side against the rim's
            // 38, also forms the bucket's open mouth.
            Draw.Fill(c, sand, Ink.Lighter(Reading.Land, 0.1f), Reading.LandDark);
            Draw.Outline(c, sand, Reading.Edge(Reading.Fire), 3);
        }

        Draw.Circle(c, -10, -88, 2, Reading.Sepia);
        Draw.Circle(c, 8, -85, 2, Reading.Sepia);
        Draw.Line(c, -36, -70, 36, -70, Ink.Alpha(Reading.Paper, 0.25f), 3);
        Lettering.Centred(c, "防火", 0, -40, 22, Reading.Paper, 60, bold: true);
        Lettering.Centred(c, "FIRE", 0, -18, 14, Reading.Paper, 56, bold: true);
        c.Restore();
    }
}
