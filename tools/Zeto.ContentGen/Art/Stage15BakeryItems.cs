/*
 * Paints the item pictures, the escape picture and the loading picture onto a canvas the caller
 * supplies, at fixed pixel positions and back to front, so the order of the calls decides what
 * covers what. The key tin has one painter, Tin, which TinItem frames as a picture and RingHalf
 * reuses at a given place and size. KeyLoaf draws the bread key in the item, the escape and the
 * loading picture. Nothing is remembered between calls: transforms and clips are undone with
 * Restore, and paths are released by their using statements.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The bakery's items, its escape picture and its loading picture.</summary>
internal static partial class Stage15Bakery
{
    /// <summary>The key tin in pieces and whole.</summary>
    private enum TinPart
    {
        /// <summary>
        /// Tin keeps what lies right of the joint for this part, and what lies left of it for Ring.
        /// </summary>
        Blade,
        Ring,
        /// <summary>
        /// Drawn without a clip or tabs, like Filled; the two differ only in the hollow and the
        /// highlights.
        /// </summary>
        Whole,
        Filled,
    }

    /// <summary>Where the two halves of the key tin meet (the key's own x, from its centre, per unit of scale).</summary>
    private const float Joint = -16;

    /// <summary>The copper key tin seen from above, or one half of it; filled, it holds risen dough.</summary>
    private static void TinItem(SKCanvas c, TinPart part)
    {
        // A half covers only part of the key's length, so it gets a larger scale to fill the
        // picture. Whole and Filled share 1.18, so the tin keeps its size when the dough goes in.
        float s = part switch { TinPart.Ring => 1.7f, TinPart.Blade => 1.5f, _ => 1.18f };
        float cx = 100 + 7 * s, cy = 92;
        c.Save();
        // The turn is set before the shifts below, so those move the tin along its own tilted
        // axes.
        c.RotateDegrees(-12, 100, 100);
        // For the ring s is 1.7, cx is 111.9 and the shift is 73.1, which brings the point 50
        // units left of the key's centre (26.9) to 100. For the blade s is 1.5, cx is 110.5 and
        // the shift is -48, which brings the point 25 units right of it (148) to 100.
        if (part == TinPart.Ring)
        {
            // the ring's centre to the picture's centre
            c.Translate(-cx + 100 + 50 * s, 8);
        }
        else if (part == TinPart.Blade)
        {
            // the blade's middle, between the joint and the tip, to the picture's centre
            c.Translate(-cx + 100 - 25 * s, 4);
        }

        Tin(c, cx, cy, s, part);
        c.Restore();
    }

    /// <summary>
    /// Draws the tin centred on cx, cy in layers: shadow, outer copper, hollow, hole, highlights,
    /// then the tabs of a half. Both halves come from the same full shapes cut by a clip, so a
    /// change to the key's outline reaches them and the whole tin together. Positions grow with s,
    /// while most stroke widths stay in fixed pixels.
    /// </summary>
    private static void Tin(SKCanvas c, float cx, float cy, float s, TinPart part)
    {
        // The cut follows the scale: at s 1.7 and cx 111.9 it falls at 111.9 - 27.2 = 84.7.
        float split = cx + Joint * s;
        c.Save();
        if (part == TinPart.Ring)
        {
            // Each half keeps 2 px beyond the joint, so the two overlap by 4 px when laid
            // together. The 200 px on the other sides only has to clear the tin and its shadow; a
            // much larger scale would need more.
            c.ClipRect(new SKRect(cx - 200, cy - 200, split + 2, cy + 200));
        }
        else if (part == TinPart.Blade)
        {
            c.ClipRect(new SKRect(split - 2, cy - 200, cx + 200, cy + 200));
        }

        // Lies inside the clip as well, so a half casts only its own part of the shadow.
        using (var shadow = KeyShape(cx + 4, cy + 8, s))
        {
            Draw.Shadow(c, shadow, 6, Ink.Alpha(P.InkLine, 0.4f));
        }

        using (var outer = KeyShape(cx, cy, s))
        {
            Draw.Fill(c, outer, P.CopperLight, P.CopperDark);
            Draw.Outline(c, outer, Edge(P.Copper), 4);
        }

        // Painted over the outer shape, so what stays visible of the copper round it reads as the
        // rim. The last argument grows with s and keeps the rim in proportion.
        using (var inner = KeyShape(cx, cy, s, 7 * s))
        {
            if (part == TinPart.Filled)
            {
                Draw.Fill(c, inner, Ink.Lighter(P.Dough, 0.3f), P.DoughShade);
                Draw.Outline(c, inner, Ink.Alpha(P.DoughShade, 0.9f), 2);
            }
            else
            {
                Draw.Fill(c, inner, Ink.Darker(P.CopperDark, 0.3f), P.CopperDark);
            }
        }

        using (var hole = KeyHole(cx, cy, s))
        {
            Draw.Fill(c, hole, P.CopperLight, P.Copper);
            Draw.Outline(c, hole, Edge(P.Copper), 3);
        }

        if (part == TinPart.Filled)
        {
            Draw.Line(c, cx - 70 * s, cy - 10 * s, cx - 56 * s, cy - 22 * s, Ink.Alpha(SKColors.White, 0.85f), 5);
            Draw.Line(c, cx - 10 * s, cy - 4 * s, cx + 36 * s, cy - 4 * s, Ink.Alpha(SKColors.White, 0.7f), 4);
            // The bubbles sit 24 units apart, at -36, -12, 12 and 36 from the centre, and i % 2
            // drops the second and fourth by 16 units.
            for (int i = 0; i < 4; i++)
            {
                Draw.Ring(c, cx - 36 * s + i * 24 * s, cy + 16 * s * (i % 2) - 4 * s, 2.5f * s, Ink.Alpha(P.DoughShade, 0.8f), 1.5f);
            }
        }
        else
        {
            Draw.Line(c, cx - 72 * s, cy - 18 * s, cx - 60 * s, cy - 28 * s, Ink.Alpha(SKColors.White, 0.6f), 4);
        }

        // The clip has to go before the tabs are drawn, as they start at its edge and stick out
        // past it; inside the clip they would vanish.
        c.Restore();
        if (part != TinPart.Whole && part != TinPart.Filled)
        {
            // the clip tabs on the cut edge: the halves snap together here
            float tx = part == TinPart.Ring ? split + 2 : split - 2;
            float dir = part == TinPart.Ring ? 1 : -1;
            foreach (float ty in new[] { cy - 10 * s, cy + 10 * s })
            {
                // RRect takes the left edge, hence the Min: the ring's tabs run from split + 2 to
                // split + 12, the blade's from split - 12 to split - 2.
                using var tab = Draw.RRect(Math.Min(tx, tx + dir * 10), ty - 4, 10, 8, 2);
                Draw.Fill(c, tab, P.Brass, P.BrassDark);
                Draw.Outline(c, tab, Edge(P.Brass), 1.5f);
            }
        }
    }

    /// <summary>The ring half standing up on the cake stand (a small upright copper ring).</summary>
    private static void RingHalf(SKCanvas c, float cx, float cy, float s)
    {
        // Scales about (cx, cy), so that point stays put whatever s is. The clip and the tabs
        // inside Tin scale along with it.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        c.Translate(-cx, -cy);
        // Tin expects the centre of the whole key, so it is given a point 46 units to the right,
        // at the same 0.95 scale; the ring then falls round cx.
        Tin(c, cx + 46 * 0.95f, cy, 0.95f, TinPart.Ring);
        c.Restore();
    }

    /// <summary>
    /// The handle goes first so the scoop covers its inner end, and the heap goes last so it hides
    /// the scoop's rim. All three are tilted together.
    /// </summary>
    private static void ScoopItem(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-18, 100, 100);
        Draw.Contact(c, 96, 150, 70, 10, 0.35f);
        // the wooden handle, then the copper scoop heaped with flour
        using (var handle = Draw.RRect(128, 90, 64, 18, 9))
        {
            Draw.Fill(c, handle, P.WoodLight, P.WoodDark);
            Draw.Outline(c, handle, Edge(P.Wood), 3);
        }

        using (var scoop = new SKPath())
        {
            scoop.MoveTo(20, 74);
            scoop.LineTo(132, 84);
            scoop.CubicTo(140, 100, 138, 128, 128, 140);
            scoop.LineTo(30, 136);
            scoop.CubicTo(12, 120, 12, 92, 20, 74);
            scoop.Close();
            Body(c, scoop, P.Copper, 4);
            Draw.Line(c, 34, 96, 110, 102, Ink.Alpha(SKColors.White, 0.5f), 4);
        }

        using (var heap = new SKPath())
        {
            heap.MoveTo(16, 80);
            heap.CubicTo(30, 38, 100, 30, 134, 86);
            // Closing draws a straight line back to the start, which is the flour's lower edge
            // across the scoop.
            heap.Close();
            Draw.Fill(c, heap, P.Flour, P.FlourShade);
            Draw.Outline(c, heap, Ink.Alpha(P.DoughShade, 0.8f), 2.5f);
        }

        Draw.Line(c, 48, 58, 76, 50, Ink.Alpha(SKColors.White, 0.95f), 5);
        c.Restore();
        // Spilt flour, drawn after Restore so its place is in upright picture coordinates and does
        // not turn with the scoop.
        Draw.Circle(c, 40, 160, 4, Ink.Alpha(P.Flour, 0.9f));
        Draw.Circle(c, 58, 172, 3, Ink.Alpha(P.Flour, 0.9f));
    }

    private static void JugItem(SKCanvas c)
    {
        Draw.Contact(c, 96, 176, 56, 9, 0.4f);
        using (var body = new SKPath())
        {
            body.MoveTo(58, 46);
            body.LineTo(136, 46);
            body.CubicTo(152, 80, 154, 140, 140, 172);
            body.LineTo(54, 172);
            body.CubicTo(40, 140, 42, 80, 58, 46);
            body.Close();
            Body(c, body, P.Copper, 4.5f);
        }

        using (var lip = Draw.Poly((50, 38), (140, 38), (136, 52), (30, 46)))
        {
            Draw.Fill(c, lip, P.CopperLight, P.Copper);
            Draw.Outline(c, lip, Edge(P.Copper), 3);
        }

        // Comes after the lip, so the water shows in the jug's mouth instead of being covered.
        using (var water = Draw.Oval(94, 44, 40, 6))
        {
            Draw.Fill(c, water, Ink.Lighter(P.Water, 0.2f), P.Water);
        }

        using (var grip = new SKPath())
        {
            // Skia counts angles clockwise from the right, so -80 with a sweep of 160 ends at 80:
            // the right-hand side of the oval, open towards the jug.
            grip.AddArc(new SKRect(124, 64, 176, 136), -80, 160);
            // The 14 px stroke under the 9 px one leaves a dark edge of 2.5 px on both sides, as
            // an open path has no fill to outline.
            Draw.Stroke(c, grip, Edge(P.Copper), 14);
            Draw.Stroke(c, grip, P.CopperDark, 9);
        }

        Draw.Line(c, 64, 66, 60, 150, Ink.Alpha(SKColors.White, 0.45f), 6);
        Draw.Line(c, 54, 100, 140, 100, Ink.Alpha(P.CopperDark, 0.6f), 3);
        // wet: beads of water on the copper and a drop at the lip
        foreach (var (x, y) in new[] { (80f, 120f), (110f, 86f), (122f, 140f) })
        {
            using var bead = Draw.Oval(x, y, 3.5f, 5);
            Draw.Fill(c, bead, Ink.Alpha(P.Water, 0.9f));
        }

        using var drop = Draw.Oval(30, 60, 5, 8);
        Draw.Fill(c, drop, Ink.Alpha(P.Water, 0.9f));
    }

    private static void TowelItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 158, 74, 10, 0.35f);
        // folded in three, the top fold turned back
        using (var cloth = Draw.RRect(26, 56, 148, 100, 14))
        {
            Gingham(c, cloth, 16);
            Draw.Outline(c, cloth, Edge(P.Check), 3.5f);
        }

        // Shares its top, sides and check size with the cloth below, so the pattern runs on; its
        // lower edge at 92 is where the crease line is drawn.
        using (var fold = Draw.RRect(26, 56, 148, 36, 14))
        {
            Gingham(c, fold, 16);
            Draw.Outline(c, fold, Edge(P.Check), 3.5f);
        }

        Draw.Line(c, 40, 92, 160, 92, Ink.Alpha(P.InkLine, 0.25f), 3);
        // Fourteen fringe threads, at x 36 to 166, hanging 10 px from the cloth's lower edge at
        // 156.
        for (float x = 36; x < 170; x += 10)
        {
            Draw.Line(c, x, 156, x, 166, Ink.Darker(P.Linen, 0.2f), 2.5f);
        }

        Draw.Line(c, 50, 66, 120, 66, Ink.Alpha(SKColors.White, 0.45f), 4);
    }

    private static void BreadKeyItem(SKCanvas c)
    {
        // The glow and the sparkles stay outside the Save and Restore pair, so only the loaf and
        // its shadow are turned.
        Draw.Glow(c, 100, 100, 96, P.FireHot, 0.4f);
        c.Save();
        c.RotateDegrees(-24, 100, 100);
        // The shadow uses the loaf's scale and lies 2 right and 10 down of it before the turn,
        // which comes out as about 6 right and 8 down on the picture.
        using (var shadow = KeyShape(110, 110, 1.16f))
        {
            Draw.Shadow(c, shadow, 6, Ink.Alpha(P.InkLine, 0.4f));
        }

        KeyLoaf(c, 108, 100, 1.16f, P.Crust, true);
        c.Restore();
        Draw.Sparkle(c, 40, 48, 12, P.Paper);
        Draw.Sparkle(c, 164, 140, 9, P.FireHot);
    }

    // ---------------------------------------------------------------- escape and loading

    /// <summary>Up the dumbwaiter shaft in the lit car, the bakery's glow below; the album's has the morning's bread too.</summary>
    private static void Escape(SKCanvas c, bool withBread)
    {
        // This method calls no Save of its own, so the Restore near the end relies on BeginPrint
        // having made one. The returned path is needed again for the border, so it must live until
        // then.
        using var clip = PictureKit.BeginPrint(c, Ink.Darker(P.BrickDark, 0.2f), P.Soot);
        Bricks(c, new SKRect(0, 0, 560, 400), Ink.Darker(P.Brick, 0.35f), 1530, 50, 24);
        // the shaft: dark, with its guide rails and rope, light from the floor above and the oven below
        using (var shaft = new SKPath())
        {
            shaft.AddRect(new SKRect(150, 0, 410, 400));
            Draw.Fill(c, shaft, Ink.Darker(P.Soot, 0.1f), Ink.Mix(P.Soot, P.Ember, 0.3f));
        }

        // Both light centres lie outside the 400 px height, at 420 and -20, so only their outer
        // parts reach into the shaft.
        Draw.Glow(c, 280, 420, 260, P.Fire, 0.55f);
        Draw.Glow(c, 280, -20, 200, P.Paper, 0.45f);
        foreach (float x in new[] { 160f, 400f })
        {
            Draw.Line(c, x, 0, x, 400, P.Iron, 8);
        }

        // Ends 4 px below the car's top at 66; the car is painted next and hides the end.
        Draw.Line(c, 280, 0, 280, 70, P.Linen, 4);
        // the car, rising: Mio waves from it
        using (var car = Draw.RRect(178, 66, 204, 262, 8))
        {
            Draw.Fill(c, car, Ink.Rgb(0xFFE2A8), Ink.Rgb(0xD99A55));
            Draw.Outline(c, car, Edge(P.Wood), 5);
        }

        Draw.Glow(c, 280, 170, 170, P.Paper, 0.5f);
        Mio.Paint(c, 196, 92, 0.56f, MioLook.Waving);
        if (withBread)
        {
            // the morning's order goes up with her: a basket of loaves, still steaming
            using var basket = Draw.RRect(300, 262, 70, 46, 12);
            Body(c, basket, P.WoodLight, 3);
            // Painted after the basket, so the loaves lie over its upper edge.
            foreach (var (x, y) in new[] { (316f, 258f), (336f, 252f), (354f, 260f) })
            {
                using var loaf = Draw.Oval(x, y, 16, 11);
                Body(c, loaf, P.Crust, 2.5f);
            }

            for (int i = 0; i < 2; i++)
            {
                using var steam = new SKPath();
                steam.MoveTo(326 + i * 22, 240);
                steam.CubicTo(316 + i * 22, 226, 336 + i * 22, 214, 326 + i * 22, 200);
                Draw.Stroke(c, steam, Ink.Alpha(P.Paper, 0.7f), 4);
            }
        }

        // Drawn after Mio and the basket so that it covers whatever of them reaches below 318.
        using (var floor = Draw.RRect(178, 318, 204, 16, 3))
        {
            Draw.Fill(c, floor, P.Wood, P.WoodDark);
        }

        // the bread key set in the lock below, glinting
        Draw.Glow(c, 90, 320, 70, P.FireHot, 0.4f);
        KeyLoaf(c, 92, 322, 0.5f, P.Crust, true);
        Draw.Sparkle(c, 470, 80, 16, P.Paper);
        Draw.Sparkle(c, 500, 140, 10, P.FireHot);
        // flour dust on the warm air
        var rng = new Random(1531);
        // The fixed seed makes the dust fall alike on each run. Each speck takes three numbers in
        // order, x, y and radius (1.5 to 3.5), so an extra draw would move the specks after it.
        for (int i = 0; i < 18; i++)
        {
            Draw.Circle(c, (float)rng.NextDouble() * 560, (float)rng.NextDouble() * 400, 1.5f + (float)rng.NextDouble() * 2,
                Ink.Alpha(P.Flour, 0.5f));
        }

        // Takes the print's clip off first, so the copper border is stroked at its full width.
        c.Restore();
        Draw.Outline(c, clip, P.Copper, 6);
    }

    private static void Loading(SKCanvas c)
    {
        // The medallion is the ground for the rest, so it comes first; the sheaves stand 150 px
        // either side of its centre and the tilted loaf is laid over them.
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.BrickDark, P.Soot, 0.3f), P.Copper);
        Draw.Glow(c, 300, 300, 200, P.Fire, 0.35f);
        WheatSheaf(c, 150, 330, 1.6f, P.Brass);
        WheatSheaf(c, 450, 330, 1.6f, P.Brass);
        c.Save();
        c.RotateDegrees(-12, 300, 280);
        KeyLoaf(c, 310, 270, 1.9f, P.Crust, true);
        c.Restore();
        Flame(c, 300, 478, 60);
        Draw.Sparkle(c, 180, 170, 16, P.Paper);
        Draw.Sparkle(c, 430, 190, 11, P.FireHot);
    }
}
