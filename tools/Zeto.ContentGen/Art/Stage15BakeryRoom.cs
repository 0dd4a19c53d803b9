/*
 * Paints the room's fixed backdrop in one pass. Background is the entry point and works as a
 * painter does: walls, floor and beams first, then the oven, table, pilaster and right-hand
 * furniture, and the vignette over it all, so moving a call changes what hides what. Px and Py
 * turn room positions into canvas pixels, with larger heights landing higher up, while sizes and
 * small offsets are mostly plain pixels. Scattered detail comes from generators with a fixed seed,
 * one for each method that uses them, so the picture repeats and a change in one leaves the others
 * alone.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The bakery's two walls, floor and fixed furniture, drawn flatter than the things to touch.</summary>
internal static partial class Stage15Bakery
{
    /// <summary>
    /// The order here is the depth order. The walls start at y 40 because Beams later covers
    /// everything down to 46, and the plaster and the tiles meet at Py(60), a height written in
    /// three places that must change together.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        float floor = Py(FloorLine);

        // left: the brick wall of the oven; right: lime plaster over green glazed tiles
        Bricks(c, new SKRect(0, 40, StageWidth / 2f, floor), Ink.Darker(P.Brick, 0.28f), 1501);
        using (var plaster = new SKPath())
        {
            plaster.AddRect(new SKRect(StageWidth / 2f, 40, StageWidth, Py(60)));
            Draw.Fill(c, plaster, Ink.Darker(P.Plaster, 0.22f), Ink.Darker(P.Plaster, 0.08f));
        }

        PlasterMottle(c, new SKRect(StageWidth / 2f, 40, StageWidth, Py(60)));
        GlazedTiles(c, new SKRect(StageWidth / 2f, Py(60), StageWidth, floor));
        Floor(c, floor);
        Beams(c);

        // the oven's warmth on the left wall
        Draw.Glow(c, Px(-390), Py(40), 520, P.Glow, 0.28f);
        Oven(c);
        KneadingTable(c);
        // Drawn after both walls, the floor and the left-hand furniture, so it stands in front of
        // them; it starts at 46, the beam's lower edge.
        Pilaster(c, Px(0), 46, floor, Ink.Mix(P.Stone, P.BrickDark, 0.35f));

        // right: the shelf under the chalkboard, the dumbwaiter's frame, the counter and the rack
        Shelf(c, Px(90), Px(455), Py(62));
        DumbwaiterFrame(c);
        Counter(c);
        ProofingRack(c);
        HangingLamp(c, Px(462), 46);
        // Has to stay last, as it works on the finished room, furniture included.
        Vignette(c, 0.32f);
    }

    /// <summary>
    /// Seventy faint blots, dark and light by turns. At 0.06 alpha a single one hardly shows, and
    /// the mottling comes from where they overlap.
    /// </summary>
    private static void PlasterMottle(SKCanvas c, SKRect r)
    {
        var rng = new Random(1502);
        c.Save();
        // The centres lie inside r, but a radius can reach 58 px, so without the clip blots would
        // spill onto the bricks and tiles.
        c.ClipRect(r);
        for (int i = 0; i < 70; i++)
        {
            float x = r.Left + (float)rng.NextDouble() * r.Width;
            float y = r.Top + (float)rng.NextDouble() * r.Height;
            float rad = 18 + (float)rng.NextDouble() * 40;
            Draw.Circle(c, x, y, rad, Ink.Alpha(i % 2 == 0 ? P.PlasterDark : P.Paper, 0.06f));
        }

        c.Restore();
    }

    /// <summary>
    /// Fills the area with grout, then lays tiles 36 by 19 px on a grid of 40 by 22, which leaves
    /// joints of 4 px between columns and 3 px between rows.
    /// </summary>
    private static void GlazedTiles(SKCanvas c, SKRect r)
    {
        c.Save();
        c.ClipRect(r);
        using (var grout = new SKPaint { Color = Ink.Mix(P.Plaster, P.StoneDark, 0.45f) })
        {
            c.DrawRect(r, grout);
        }

        const float size = 40;
        int row = 0;
        for (float y = r.Top; y < r.Bottom; y += size * 0.55f, row++)
        {
            // Odd rows move half a tile, 20 px, as in brickwork. Starting one tile left of r keeps
            // the left edge covered with either shift, and the clip trims what sticks out.
            float shift = row % 2 == 0 ? 0 : size / 2;
            for (float x = r.Left - size + shift; x < r.Right; x += size)
            {
                using var t = Draw.RRect(x + 2, y + 2, size - 4, size * 0.55f - 3, 5);
                // Every third tile in a row is lighter, and adding the row number slants the
                // pattern. A tile at x 720 in row 0 gives 18 and is light; one at x 700 in row 1
                // gives 1 + 17 and is light as well.
                var col = (row + (int)(x / size)) % 3 == 0 ? Ink.Lighter(P.Tile, 0.08f) : P.Tile;
                Draw.Fill(c, t, Ink.Darker(Ink.Lighter(col, 0.1f), 0.18f), Ink.Darker(col, 0.32f));
                Draw.Line(c, x + 8, y + 6, x + size * 0.45f, y + 6, Ink.Alpha(P.GlassLight, 0.22f), 2);
            }
        }

        c.Restore();
    }

    /// <summary>Wet stone flags: big slabs in perspective, damp sheen, the oven's glow and the sink's puddle.</summary>
    private static void Floor(SKCanvas c, float top)
    {
        // The dark ground stays visible between the flags and makes the joints.
        using (var slab = new SKPath())
        {
            slab.AddRect(new SKRect(0, top, StageWidth, StageHeight));
            Draw.Fill(c, slab, Ink.Darker(P.StoneDark, 0.2f), P.Stone);
        }

        // Edges of the five rows, 34, 48, 68 and 90 px deep and then the rest, so the flags grow
        // towards the viewer. They must keep rising, so StageHeight has to lie more than 240 px
        // below top.
        float[] rows = [top, top + 34, top + 82, top + 150, top + 240, StageHeight];
        var rng = new Random(1503);
        for (int r = 0; r + 1 < rows.Length; r++)
        {
            float y0 = rows[r], y1 = rows[r + 1];
            // Flags widen with nearness too, from 150 px in the back row to 390 in the front.
            float width = 150 + r * 60;
            // An offset between 0 and one width starts the row at or left of the canvas edge, so
            // no gap opens there and the joints of the rows do not line up.
            float offset = (float)rng.NextDouble() * width;
            for (float x = -offset; x < StageWidth; x += width)
            {
                float t = (float)rng.NextDouble();
                // Keeps the stone between 15 and 40 percent of the way from dark to light.
                var col = Ink.Mix(P.StoneDark, P.StoneLight, 0.15f + t * 0.25f);
                using var flag = Draw.RRect(x + 3, y0 + 2, width - 6, y1 - y0 - 4, 6);
                Draw.Fill(c, flag, Ink.Darker(col, 0.12f), col);
            }
        }

        // sheen: the oven's orange on the left, green glass light by the sink, a puddle under the tap
        using (var warm = Draw.Oval(Px(-390), top + 120, 420, 90))
        {
            Draw.Shadow(c, warm, 40, Ink.Alpha(P.Fire, 0.22f));
        }

        using (var cool = Draw.Oval(Px(380), top + 110, 360, 70))
        {
            Draw.Shadow(c, cool, 36, Ink.Alpha(P.GlassLight, 0.12f));
        }

        using (var puddle = Draw.Oval(Px(330), top + 190, 120, 22))
        {
            Draw.Fill(c, puddle, Ink.Alpha(P.Water, 0.25f), Ink.Alpha(P.StoneLight, 0.35f));
            Draw.Line(c, Px(270), top + 186, Px(330), top + 182, Ink.Alpha(SKColors.White, 0.3f), 3);
        }

        // Fourteen faint streaks, one to each 100 px step so they spread over the width. They draw
        // on the same generator as the flags, so a change to the rows or widths above moves them
        // as well.
        for (int i = 0; i < 14; i++)
        {
            float x = 60 + i * 100 + (float)rng.NextDouble() * 40;
            float y = top + 60 + (float)rng.NextDouble() * 220;
            Draw.Line(c, x, y, x + 40 + (float)rng.NextDouble() * 30, y, Ink.Alpha(SKColors.White, 0.1f), 3);
        }

        // Comes last so that it covers the seam where the wall meets the first flags.
        Draw.Line(c, 0, top + 1, StageWidth, top + 1, Ink.Darker(P.StoneDark, 0.4f), 4);
    }

    private static void Beams(SKCanvas c)
    {
        using (var beam = new SKPath())
        {
            beam.AddRect(new SKRect(0, 0, StageWidth, 46));
            Draw.Fill(c, beam, Ink.Darker(P.WoodDark, 0.35f), P.WoodDark);
        }

        // The beam ends reach from 30 to 56, so 10 px show below the beam's edge at 46.
        for (float x = 90; x < StageWidth; x += 240)
        {
            using var end = Draw.RRect(x - 18, 30, 36, 26, 4);
            Draw.Fill(c, end, Ink.Darker(P.Wood, 0.2f), Ink.Darker(P.WoodDark, 0.2f));
        }

        // a copper pipe along the beam
        Draw.Line(c, 0, 40, StageWidth, 40, P.CopperDark, 9);
        // Lies 2 px above the pipe's middle, which makes the pipe look round and lit from above.
        Draw.Line(c, 0, 38, StageWidth, 38, Ink.Alpha(P.CopperLight, 0.5f), 2.5f);
    }

    /// <summary>The oven: a brick dome over three mouths and one firebox, with its flue, rail and log store.</summary>
    private static void Oven(SKCanvas c)
    {
        // The box the whole oven hangs on: the dome, its band, the rail and the log store are
        // measured from these edges.
        float left = Px(-690), right = Px(-90), shoulder = Py(250), crown = Py(340), floor = Py(FloorLine);

        // the copper flue up to the beam
        using (var flue = Draw.RRect(Px(-420), 40, 60, crown - 20, 6))
        {
            Draw.FillH(c, flue, P.CopperLight, P.CopperDark);
            Draw.Outline(c, flue, Edge(P.Copper), 3);
        }

        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, Px(-424), 70 + i * 32, Px(-356), 70 + i * 32, Ink.Alpha(P.CopperDark, 0.8f), 4);
        }

        using var body = new SKPath();
        body.MoveTo(left, floor);
        body.LineTo(left, shoulder);
        // A curve with both handles at one height climbs only three quarters of the way to them,
        // so the dome's top stays below crown - 20.
        body.CubicTo(left, crown - 20, right, crown - 20, right, shoulder);
        body.LineTo(right, floor);
        body.Close();
        Draw.Shadow(c, body, 16, Ink.Alpha(P.Soot, 0.6f));
        c.Save();
        // Bricks fills a plain rectangle; the clip gives it the dome's shape and also holds in the
        // glow. It is lifted before the outline, which would otherwise lose its outer half.
        c.ClipPath(body, antialias: true);
        Bricks(c, new SKRect(left, crown - 40, right, floor), P.Brick, 1504, 50, 24);
        // the warmth inside shows through the brick round the mouths and the fire
        Draw.Glow(c, Px(-390), Py(60), 300, P.Fire, 0.32f);
        c.Restore();
        Draw.Outline(c, body, Edge(P.BrickDark), 5);
        // a band of upright bricks along the crown
        using (var crownBand = new SKPath())
        {
            crownBand.MoveTo(left + 6, shoulder);
            crownBand.CubicTo(left + 6, crown - 8, right - 6, crown - 8, right - 6, shoulder);
            Draw.Stroke(c, crownBand, Ink.Lighter(P.BrickDark, 0.1f), 14);
            Draw.Stroke(c, crownBand, Ink.Alpha(P.BrickLight, 0.5f), 3);
        }

        // Here x and y are room positions passed through Px and Py, but w and h are used as
        // pixels.
        foreach (var (x, y, w, h, flames) in Mouths)
        {
            // sooty arch around each mouth (the door itself is its own picture) and its plate above
            float cx = Px(x), cy = Py(y);
            // The arch stands 12 px out from the mouth at the sides and top. The height grows by
            // 20, of which 12 is above, so 8 px is left below.
            using var arch = ArchPath(cx - w / 2f - 12, cy - h / 2f - 12, w + 24, h + 20);
            Draw.Fill(c, arch, Ink.Lighter(P.BrickDark, 0.05f), P.Soot);
            Draw.Outline(c, arch, Ink.Alpha(P.BrickLight, 0.55f), 4);
            FlamePlate(c, cx, cy - h / 2f - 36, flames);
        }

        // the firebox under the centre mouth: one fire heats all three
        float fx = Px(-390), fy = Py(-55);
        Draw.Glow(c, fx, fy, 170, P.Fire, 0.5f);
        using (var firebox = ArchPath(fx - 85, fy - 50, 170, 100))
        {
            // its fire is a picture of its own
            Draw.Fill(c, firebox, P.Soot);
        }

        // the brass rail the towel warms on
        float rail = Py(22);
        // Shadow, brass and highlight are three lines over the same stretch, set 4 px below, on
        // and 2 px above the rail's height.
        Draw.Line(c, left + 20, rail + 4, right - 20, rail + 4, Ink.Alpha(P.Soot, 0.5f), 9);
        Draw.Line(c, left + 20, rail, right - 20, rail, P.BrassDark, 8);
        Draw.Line(c, left + 20, rail - 2, right - 20, rail - 2, Ink.Alpha(P.Paper, 0.45f), 2.5f);
        foreach (float bx in new[] { left + 30, Px(-390), right - 30 })
        {
            using var bracket = Draw.RRect(bx - 6, rail - 4, 12, 20, 4);
            Draw.Fill(c, bracket, P.BrassDark);
        }

        // the log store under the oven, on the left behind where Mio stands
        using (var store = Draw.RRect(left + 20, Py(-110), 200, floor - Py(-110), 8))
        {
            Draw.Fill(c, store, P.Soot, Ink.Darker(P.Soot, 0.2f));
        }

        var rng = new Random(1505);
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 5; i++)
            {
                float lx = left + 44 + i * 38 + (row % 2) * 18, ly = floor - 18 - row * 30;
                // Odd rows sit 18 px to the right, so their fifth log would be centred at left +
                // 214 and stick out of the store, which ends at left + 220. It is skipped, giving
                // rows of 5, 4 and 5; in the even rows the fifth is at left + 196 and fits. The
                // skip comes before the generator is used, so it takes no number.
                if (lx > left + 205)
                {
                    continue;
                }

                float r = 14 + (float)rng.NextDouble() * 3;
                Draw.Circle(c, lx, ly, r, Ink.Darker(P.Wood, 0.15f));
                Draw.Ring(c, lx, ly, r * 0.55f, Ink.Alpha(P.WoodLight, 0.6f), 2);
                Draw.Ring(c, lx, ly, r, Edge(P.Wood), 2.5f);
            }
        }
    }

    /// <summary>A round-topped opening in a box.</summary>
    private static SKPath ArchPath(float x, float y, float w, float h)
    {
        var p = new SKPath();
        float r = w / 2;
        // The rise is half the width but at most 60 percent of the height, so a wide, low box
        // still has upright sides. The firebox, 170 by 100, takes 60 rather than 85.
        float spring = y + Math.Min(r, h * 0.6f);
        p.MoveTo(x, y + h);
        p.LineTo(x, spring);
        // The handles lie a little above the box because the curve does not reach them: for the
        // firebox they are 8.5 px above y, and the top of the arch comes about 8.6 px below it.
        p.CubicTo(x, y - (r * 0.1f), x + w, y - (r * 0.1f), x + w, spring);
        p.LineTo(x + w, y + h);
        p.Close();
        return p;
    }

    /// <summary>The kneading table in front of the oven: a thick floury top on turned legs.</summary>
    private static void KneadingTable(SKCanvas c)
    {
        // The back edge of the top is 22 px above TableTop, so that height falls just below the 20
        // px deep surface, on the front board.
        float left = Px(-470), right = Px(-40), top = Py(TableTop) - 22;
        Draw.Contact(c, (left + right) / 2, Py(-392), (right - left) / 2, 16, 0.45f);
        // Legs, rail, surface and front board go on in that order, and each covers the upper edge
        // of what it rests on.
        foreach (float lx in new[] { left + 24, right - 36 })
        {
            using var leg = Draw.RRect(lx, top + 40, 20, Py(-390) - top - 40, 6);
            Draw.FillH(c, leg, P.WoodLight, P.WoodDark);
        }

        using (var rail = Draw.RRect(left + 16, top + 44, right - left - 32, 24, 4))
        {
            Draw.Fill(c, rail, P.WoodDark, Ink.Darker(P.WoodDark, 0.2f));
        }

        using (var surface = Draw.Poly((left + 14, top), (right - 14, top), (right, top + 20), (left, top + 20)))
        {
            Draw.Fill(c, surface, Ink.Lighter(P.WoodLight, 0.15f), P.WoodLight);
        }

        using (var front = Draw.RRect(left, top + 18, right - left, 26, 5))
        {
            Draw.Fill(c, front, P.Wood, P.WoodDark);
            Draw.Outline(c, front, Edge(P.Wood), 3);
        }

        // flour dusted over the top, a rolling pin and a bench scraper
        var rng = new Random(1506);
        // The specks' centres stay at least 20 px in from the ends and between 4 and 18 px down,
        // so the flour lies on the surface.
        for (int i = 0; i < 40; i++)
        {
            float x = left + 20 + (float)rng.NextDouble() * (right - left - 40);
            Draw.Circle(c, x, top + 4 + (float)rng.NextDouble() * 14, 2 + (float)rng.NextDouble() * 4, Ink.Alpha(P.Flour, 0.55f));
        }

        using (var pin = Draw.RRect(left + 30, top + 2, 110, 14, 7))
        {
            Draw.Fill(c, pin, Ink.Lighter(P.WoodLight, 0.2f), P.Wood);
        }

        // The pin's handles: one line through its middle that shows for 8 px beyond either end.
        Draw.Line(c, left + 22, top + 9, left + 148, top + 9, P.WoodDark, 5);
        using (var scraper = Draw.RRect(right - 120, top + 4, 50, 12, 3))
        {
            Draw.Fill(c, scraper, P.IronLight);
        }
    }

    private static void Shelf(SKCanvas c, float left, float right, float y)
    {
        // y is the middle of the plank. This shadow is centred on its lower edge, so the plank
        // covers the upper half and 4 px remain below.
        Draw.Line(c, left, y + 8, right, y + 8, Ink.Alpha(P.InkLine, 0.35f), 8);
        using (var plank = Draw.RRect(left, y - 8, right - left, 16, 4))
        {
            Draw.Fill(c, plank, P.WoodLight, P.WoodDark);
        }

        foreach (float x in new[] { left + 30, right - 30 })
        {
            using var bracket = Draw.Poly((x - 6, y + 8), (x + 6, y + 8), (x + 6, y + 40), (x - 6, y + 18));
            Draw.Fill(c, bracket, P.WoodDark);
        }
    }

    /// <summary>The dumbwaiter's shaft in the wall: a wooden architrave, a rope and a pulley above.</summary>
    private static void DumbwaiterFrame(SKCanvas c)
    {
        float cx = Px(590), top = Py(312), bottom = Py(CounterTop);
        // The frame runs 4 px past CounterTop. Background draws the counter afterwards, from 10 px
        // above that level, so no gap shows between them.
        using (var frame = Draw.RRect(cx - 112, top, 224, bottom - top + 4, 10))
        {
            Draw.Shadow(c, frame, 10, Ink.Alpha(P.InkLine, 0.45f));
            Draw.Fill(c, frame, P.Wood, P.WoodDark);
            Draw.Outline(c, frame, Edge(P.Wood), 3);
        }

        // the pulley and the bell that rings when a tray comes down
        Draw.Line(c, cx - 80, 46, cx - 80, top, Ink.Alpha(P.Linen, 0.7f), 3);
        Draw.Circle(c, cx - 80, 62, 14, P.IronLight);
        Draw.Ring(c, cx - 80, 62, 14, P.Iron, 3);
        using (var bell = Draw.Oval(cx + 84, top - 14, 12, 10))
        {
            Draw.Fill(c, bell, P.Brass, P.BrassDark);
        }
    }

    /// <summary>The counter on the right: a wet stone top over panelled cupboards.</summary>
    private static void Counter(SKCanvas c)
    {
        // The counter runs from here to the right edge of the canvas, so only its left end is ever
        // shaped.
        float left = Px(CounterLeft), top = Py(CounterTop), bottom = Py(-340);
        using (var front = new SKPath())
        {
            front.AddRect(new SKRect(left, top + 14, StageWidth, bottom));
            Draw.Fill(c, front, P.Wood, P.WoodDark);
        }

        // tongue-and-groove boards
        for (float x = left + 30; x < StageWidth; x += 46)
        {
            Draw.Line(c, x, top + 16, x, bottom - 14, Ink.Alpha(P.WoodDark, 0.55f), 3);
            Draw.Line(c, x + 3, top + 16, x + 3, bottom - 14, Ink.Alpha(P.WoodLight, 0.18f), 1.5f);
        }

        Draw.Line(c, left, top + 30, StageWidth, top + 30, Ink.Alpha(P.WoodDark, 0.5f), 4);

        using (var plinth = new SKPath())
        {
            plinth.AddRect(new SKRect(left, bottom - 14, StageWidth, bottom));
            Draw.Fill(c, plinth, Ink.Darker(P.WoodDark, 0.3f));
        }

        // Overhangs the cupboards by 10 px on the left and overlaps their top by 2. On the right
        // it goes 10 px past the canvas, which keeps the rounded corners and the outline's end out
        // of sight.
        using (var slab = Draw.RRect(left - 10, top - 10, StageWidth - left + 20, 26, 6))
        {
            Draw.Fill(c, slab, P.StoneLight, P.Stone);
            Draw.Outline(c, slab, Edge(P.Stone), 3);
        }

        Draw.Line(c, left + 4, top - 6, StageWidth, top - 6, Ink.Alpha(SKColors.White, 0.3f), 2.5f);
        Draw.Contact(c, (left + StageWidth) / 2, bottom + 4, (StageWidth - left) / 2, 10, 0.4f);
    }

    /// <summary>A rack of cloth-covered proofing baskets behind where Mio stands on the right.</summary>
    private static void ProofingRack(SKCanvas c)
    {
        float left = Px(8), right = Px(212), top = Py(-10), bottom = Py(FloorLine) + 6;
        // The posts stand 6 px in from both sides: the right one begins at right - 18 because it
        // is 12 px wide.
        foreach (float x in new[] { left + 6, right - 18 })
        {
            using var post = Draw.RRect(x, top, 12, bottom - top, 4);
            Draw.Fill(c, post, Ink.Darker(P.WoodDark, 0.2f));
        }

        // Three shelves 70 px apart with three baskets each, 62 px apart. The shelf is drawn
        // before its baskets, and each cloth is centred 8 px above its basket so that it lies over
        // the top.
        for (int i = 0; i < 3; i++)
        {
            float y = top + 40 + i * 70;
            Draw.Line(c, left, y, right, y, Ink.Darker(P.Wood, 0.25f), 8);
            for (int b = 0; b < 3; b++)
            {
                float bx = left + 40 + b * 62;
                using var basket = Draw.Oval(bx, y - 14, 26, 14);
                Draw.Fill(c, basket, Ink.Darker(P.WoodLight, 0.3f));
                using var cloth = Draw.Oval(bx, y - 22, 22, 9);
                Draw.Fill(c, cloth, Ink.Darker(P.Linen, 0.3f));
            }
        }
    }

    /// <summary>
    /// top is where the cable leaves the beam, and everything else hangs from it by fixed
    /// distances. The glow comes before the shade so it does not wash over the glass, and the bulb
    /// comes last so it shows below the shade's edge at top + 196.
    /// </summary>
    private static void HangingLamp(SKCanvas c, float x, float top)
    {
        Draw.Line(c, x, top, x, top + 150, P.Iron, 3);
        Draw.Glow(c, x, top + 200, 240, P.Glow, 0.22f);
        using var shade = Draw.Poly((x - 8, top + 150), (x + 8, top + 150), (x + 20, top + 196), (x - 20, top + 196));
        Draw.Fill(c, shade, P.GlassLight, P.Glass);
        Draw.Outline(c, shade, Edge(P.Glass), 3);
        Draw.Circle(c, x, top + 198, 8, P.FireHot);
    }
}
