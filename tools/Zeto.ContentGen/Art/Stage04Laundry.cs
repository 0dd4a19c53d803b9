/*
 * Draws the sprites for the laundry stage with SkiaSharp and hands them to a ContentWriter as PNG
 * files. Write is the way in: each call there gives a file name, a pixel size and a painter, and
 * the flags or state numbers passed to a painter choose which look of a prop it draws. Painters
 * lay shapes from back to front, so the order of statements decides what covers what. Shared
 * pieces such as QuiltLump, Cup, DrumInside and Sock are placed by a point and reused across
 * scenes. Nothing is kept between calls except constant colours, and the random details come from
 * fixed seeds, so a picture does not change from one run to the next.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>How a quilt looks as it goes through the laundry.</summary>
internal enum QuiltLook
{
    /// <summary>
    /// QuiltLump mixes brown into the base colour and into each patch for this look, then stamps
    /// three paw prints and a smear on top.
    /// </summary>
    Muddy,
    /// <summary>
    /// Darkens the patches, strengthens the highlight and hangs four drops below the quilt's bottom
    /// edge, so this look needs some room underneath it.
    /// </summary>
    Wet,
    /// <summary>
    /// The switches on this enum treat this value as their default arm. A new look added here would
    /// take the fluffy colour, sparkle and seed until it gets arms of its own, but not the glow or
    /// the warm waves, which test for Fluffy by name.
    /// </summary>
    Fluffy,
}

/// <summary>
/// Stage 4, the laundry: shelf with detergent, washer, laundry basket, wall sink, folding table,
/// coin dryer with its lint screen and drum, the linen chute down to the boiler room.
/// </summary>
internal static class Stage04Laundry
{
    /// <summary>
    /// Ends with a slash because Write joins it to the file names by plain concatenation.
    /// </summary>
    private const string Dir = "sprites/stage04/";

    /// <summary>
    /// The washer's shell colour; the dryer blends it with teal, so a change here shifts both
    /// machines.
    /// </summary>
    private static readonly SKColor Enamel = Ink.Rgb(0xF1E4CB);
    private static readonly SKColor Glass = Ink.Rgb(0x2A2E4A);
    /// <summary>
    /// The root of the quilt's colours: QuiltLump derives all three looks from it and also uses it
    /// as one of the four patch colours, and the poster tints its little quilt with it.
    /// </summary>
    private static readonly SKColor Patch = Ink.Rgb(0xE98A8A);
    private static readonly SKColor Mud = Ink.Rgb(0x6B4A2E);
    /// <summary>
    /// Shared by the full lint screen and the wisp stuck to the coin item, so the two read as the
    /// same fluff.
    /// </summary>
    private static readonly SKColor Lint = Ink.Rgb(0xC9B4C4);
    private static readonly SKColor Copper = Ink.Rgb(0xC27A4A);

    /// <summary>
    /// The sizes given here and the coordinates inside the painters belong together, because the
    /// painters work in fixed pixels and never ask the canvas how big it is. Changing a size alone
    /// crops the drawing or leaves an empty margin; it does not scale anything.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "shelf_full.png", 260, 190, p => Shelf(p.Canvas, true));
        w.Png(Dir + "shelf_empty.png", 260, 190, p => Shelf(p.Canvas, false));
        w.Png(Dir + "washer_empty.png", 240, 300, p => Washer(p.Canvas, 0));
        w.Png(Dir + "washer_quilt.png", 240, 300, p => Washer(p.Canvas, 1));
        // The open washer is 360 wide instead of 240 to make room for the door at its left. The
        // body moves right by 60, so its middle goes from 120 to 180, which is half the width in
        // both cases; a sprite placed by its centre keeps the machine still when the door opens.
        w.Png(Dir + "washer_done.png", 360, 300, p => Washer(p.Canvas, 2));
        w.Png(Dir + "washer_open.png", 360, 300, p => Washer(p.Canvas, 3));
        w.Png(Dir + "basket_muddy.png", 170, 130, p => Basket(p.Canvas, true));
        w.Png(Dir + "basket_empty.png", 170, 130, p => Basket(p.Canvas, false));
        w.Png(Dir + "sink_cup.png", 230, 160, p => Sink(p.Canvas, true));
        w.Png(Dir + "sink.png", 230, 160, p => Sink(p.Canvas, false));
        w.Png(Dir + "table.png", 210, 170, p => FoldingTable(p.Canvas));
        w.Png(Dir + "dryer_empty.png", 240, 320, p => Dryer(p.Canvas, 0));
        w.Png(Dir + "dryer_quilt.png", 240, 320, p => Dryer(p.Canvas, 1));
        w.Png(Dir + "dryer_running.png", 240, 320, p => Dryer(p.Canvas, 2));
        // Widened for the same reason as the open washer: the body's middle stays at half the
        // picture's width, 120 of 240 when closed and 180 of 360 when open.
        w.Png(Dir + "dryer_done.png", 360, 320, p => Dryer(p.Canvas, 3));
        w.Png(Dir + "dryer_open.png", 360, 320, p => Dryer(p.Canvas, 4));
        // The drum sits exactly in the middle of a square picture, so turning the sprite about its
        // centre does not make it wobble. Its radius of 68 leaves a margin of a few pixels for the
        // ring's stroke.
        w.Png(Dir + "drum.png", 150, 150, p => Drum(p.Canvas, 75, 75));
        w.Png(Dir + "lint_full.png", 150, 80, p => LintScreen(p.Canvas, true));
        w.Png(Dir + "lint_clean.png", 150, 80, p => LintScreen(p.Canvas, false));
        w.Png(Dir + "chute_closed.png", 210, 250, p => Chute(p.Canvas, false));
        w.Png(Dir + "chute_open.png", 210, 250, p => Chute(p.Canvas, true));
        w.Png(Dir + "item_muddy_quilt.png", 200, 200, p => QuiltItem(p.Canvas, QuiltLook.Muddy));
        w.Png(Dir + "item_wet_quilt.png", 200, 200, p => QuiltItem(p.Canvas, QuiltLook.Wet));
        w.Png(Dir + "item_fluffy_quilt.png", 200, 200, p => QuiltItem(p.Canvas, QuiltLook.Fluffy));
        w.Png(Dir + "item_detergent.png", 200, 200, p => Detergent(p.Canvas, 100, 104, 1f));
        w.Png(Dir + "item_cup.png", 200, 200, p => Cup(p.Canvas, 100, 104, 1f, false));
        w.Png(Dir + "item_soap_cup.png", 200, 200, p => Cup(p.Canvas, 100, 104, 1f, true));
        w.Png(Dir + "item_coin.png", 200, 200, p => CoinItem(p.Canvas));
        // The clear picture and the album picture are the same scene; the flag only reaches the
        // frame drawn at the end of Escape.
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    /// <summary>
    /// Paints the full stage backdrop. Px and Py turn stage coordinates into pixels, with stage y
    /// growing upward, so Py(-40) lies above Py(-330) in the picture. The tile band fills the space
    /// between those two heights and the floor takes everything below.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        float floorTop = Py(-330);
        float band = Py(-40);
        var plaster = Ink.Mix(Lobby.Plum, Lobby.Cream, 0.22f);
        Wall(c, 40, band, Ink.Darker(plaster, 0.2f), plaster);
        // damp patches on the plaster
        var rng = new Random(404);
        // Each pass takes four numbers from the seeded generator, in the order x, y, half width,
        // half height. Adding or removing a draw moves each patch that follows it. The y range
        // stops 110 pixels short of the tile band.
        for (int i = 0; i < 9; i++)
        {
            float x = (float)rng.NextDouble() * StageWidth, y = 90 + (float)rng.NextDouble() * (band - 200);
            using var blot = Draw.Oval(x, y, 40 + (float)rng.NextDouble() * 50, 20 + (float)rng.NextDouble() * 20);
            Draw.Shadow(c, blot, 18, Ink.Alpha(Lobby.PlumDark, 0.12f));
        }

        // Has to come after the wall and before the floor, since the tiles cover the wall's lower
        // part and stop at the floor's top edge.
        SubwayTiles(c, band, floorTop);
        Cornice(c, 40, Lobby.PlumDark, Lobby.BrassDark);

        // duckboard floor over dark tiles, with a drain
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, floorTop, StageWidth, StageHeight));
            Draw.Fill(c, floor, Ink.Mix(Lobby.FloorDark, Lobby.Teal, 0.18f), Ink.Mix(Lobby.Floor, Lobby.Teal, 0.12f));
        }

        // The squared t spreads the slats wider and wider towards the viewer, and their height
        // grows with them. Slat 0 starts 10 pixels below the floor's edge and is 8 high; slat 6
        // has t = 6/7, so it starts about 70 percent of the floor's depth plus 58 pixels down and
        // is 32 high.
        for (int i = 0; i < 7; i++)
        {
            float t = i / 7f;
            float y = floorTop + 10 + (StageHeight - floorTop) * t * t * 0.95f + 8 * i;
            float h = 8 + i * 4;
            // Starts 10 pixels left of the picture and ends 10 pixels past its right side, to push
            // the rounded ends out of view.
            using var slat = Draw.RRect(-10, y, StageWidth + 20, h, h / 2);
            Draw.Fill(c, slat, Ink.Alpha(Ink.Mix(Lobby.WoodDark, Lobby.PlumDark, 0.35f), 0.75f));
        }

        Draw.Line(c, 0, floorTop + 1, StageWidth, floorTop + 1, Ink.Darker(Lobby.FloorDark, 0.3f), 4);
        using (var drain = Draw.Oval(Px(-40), Py(-430), 46, 12))
        {
            Draw.Fill(c, drain, Ink.Darker(Lobby.Steel, 0.55f));
            Draw.Outline(c, drain, Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.4f), 3);
        }

        // pipes along the ceiling, one dropping to the chute
        var pipe = Ink.Mix(Copper, Lobby.PlumDark, 0.35f);
        // Three strokes make one round pipe. The dark one covers y 57 to 83 and the lit one 57 to
        // 75, so 8 pixels of shade remain along the underside only; the thin pale line at 61 is
        // the gleam near the top.
        Draw.Line(c, 0, 70, StageWidth, 70, Ink.Darker(pipe, 0.3f), 26);
        Draw.Line(c, 0, 66, StageWidth, 66, pipe, 18);
        Draw.Line(c, 0, 61, StageWidth, 61, Ink.Alpha(Lobby.Paper, 0.18f), 4);
        for (float x = 90; x < StageWidth; x += 260)
        {
            using var joint = Draw.RRect(x - 12, 50, 24, 34, 5);
            Draw.Fill(c, joint, Ink.Darker(pipe, 0.15f));
        }

        // Here both strokes share one centre line, 22 wide under 14, so a dark edge of 4 pixels
        // shows on each side. The pipe stops at the floor's top edge.
        Draw.Line(c, Px(700), 66, Px(700), Py(-330), Ink.Darker(pipe, 0.3f), 22);
        Draw.Line(c, Px(700), 66, Px(700), Py(-330), pipe, 14);

        // left: a high basement window, the clothesline with pegged socks
        NightWindow(c, new SKRect(Px(-690), Py(450), Px(-560), Py(330)), false, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.45f), 44);
        Clothesline(c);
        // a stack of folded towels and a bucket beside the washer
        var zinc = Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.45f);
        Draw.Contact(c, Px(-435), Py(-382), 44, 6, 0.35f);
        using (var bucket = Draw.SoftPoly(8, (Px(-472), Py(-290)), (Px(-398), Py(-290)), (Px(-410), Py(-380)), (Px(-460), Py(-380))))
        {
            Draw.FillH(c, bucket, Ink.Lighter(zinc, 0.1f), Ink.Darker(zinc, 0.2f));
        }

        using (var handle = new SKPath())
        {
            // The upper half of an ellipse whose centre lies at stage y -290, halfway between -262
            // and -318. That is the bucket's top edge, so the handle's ends meet the rim, and the
            // rim line drawn further down covers the joint.
            handle.AddArc(new SKRect(Px(-470), Py(-262), Px(-400), Py(-318)), 180, 180);
            Draw.Stroke(c, handle, Ink.Darker(zinc, 0.3f), 4);
        }

        Draw.Line(c, Px(-474), Py(-291), Px(-396), Py(-291), Ink.Lighter(zinc, 0.2f), 6);
        Draw.Line(c, Px(-466), Py(-330), Px(-404), Py(-330), Ink.Darker(zinc, 0.15f), 3);

        // Nothing is drawn on top of these contact shadows here, and the washer and dryer painters
        // have no floor shadow of their own. A prop only looks grounded if it stands at the
        // matching stage spot, so moving one means moving its shadow in this backdrop too.
        Draw.Contact(c, Px(-270), Py(-400), 140, 10, 0.4f);
        Draw.Contact(c, Px(-85), Py(-430), 90, 8, 0.35f);
        Pilaster(c, Px(0), 40, floorTop, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.5f));

        // right: the poster (wash, dry, chute), the chute's frame
        Poster(c, Px(260), Py(310));
        // Measures 244 by 268 against the 210 by 250 of the chute sprites. A sprite centred on
        // stage point (560, 170) leaves a rim of 17 pixels at each side, 13 above and 5 below.
        using (var frame = Draw.RRect(Px(560) - 122, Py(170) - 138, 244, 268, 16))
        {
            Draw.Fill(c, frame, Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.5f), Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.65f));
        }

        Draw.Contact(c, Px(405), Py(-400), 140, 10, 0.4f);
        Draw.Contact(c, Px(600), Py(-410), 110, 8, 0.35f);
        // steam in the air
        for (int i = 0; i < 6; i++)
        {
            // Spaces the puffs evenly across the width while the remainder cycles their height
            // through 180, 250 and 320, so they do not form a row.
            float x = 120 + i * 230, y = 180 + (i % 3) * 70;
            Draw.Glow(c, x, y, 120, Lobby.Paper, 0.06f);
        }

        // Lamp light goes over the finished scenery and the vignette comes last, so that it shades
        // the glows as well as everything under them.
        Draw.Glow(c, Px(-300), 220, 320, Lobby.Lamp, 0.12f);
        Draw.Glow(c, Px(405), 220, 320, Lobby.Lamp, 0.1f);
        Vignette(c);
    }

    /// <summary>
    /// Fills the band between top and bottom with grout and lays tiles over it with gaps. Both
    /// limits are pixel rows, and top has to be the smaller one or no tile row is drawn.
    /// </summary>
    private static void SubwayTiles(SKCanvas c, float top, float bottom)
    {
        var grout = Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.55f);
        using (var g = new SKPaint { Color = grout })
        {
            c.DrawRect(0, top, StageWidth, bottom - top, g);
        }

        // These are the distances from one tile to the next, not the tile's own size. A face is 4
        // pixels smaller each way, 68 by 30, and the grout showing through is the difference.
        const float tw = 72, th = 34;
        int row = 0;
        // The row counter advances together with y because it drives both the brick offset and the
        // colour cycle.
        for (float y = top + 4; y < bottom; y += th, row++)
        {
            // Odd rows move by half a tile, 36 pixels, which gives the brick pattern. The inner
            // loop starts a whole tile to the left, at -72 or -36, so that a shifted row still
            // reaches the left edge.
            float shift = row % 2 == 0 ? 0 : tw / 2;
            for (float x = -tw + shift; x < StageWidth; x += tw)
            {
                // Cuts the last row so it ends 2 pixels above the bottom. With 20 pixels left the
                // tile becomes 18 high; a remainder that would give 2 or less is skipped, which
                // also keeps a negative height from reaching RRect.
                float h = Math.Min(th - 4, bottom - y - 2);
                if (h <= 2)
                {
                    continue;
                }

                using var t = Draw.RRect(x + 2, y, tw - 4, h, 6);
                // Tiles in view step through three mixes, 0.50, 0.53 and 0.56. Adding the row to
                // the column index moves the cycle along by one per row, so the shades run
                // diagonally instead of in columns.
                var face = Ink.Mix(Lobby.TealLight, Lobby.PlumDark, 0.5f + ((int)(x / tw) + row) % 3 * 0.03f);
                Draw.Fill(c, t, Ink.Lighter(face, 0.06f), face);
            }
        }

        using var rail = new SKPath();
        // Straddles the top edge, from 6 pixels above to 10 below, and is drawn last to hide the
        // seam between plaster and tiles.
        rail.AddRect(new SKRect(0, top - 6, StageWidth, top + 10));
        Draw.Fill(c, rail, Ink.Mix(Lobby.Cream, Lobby.PlumDark, 0.45f), Ink.Mix(Lobby.Cream, Lobby.PlumDark, 0.6f));
    }

    private static void Clothesline(SKCanvas c)
    {
        float x0 = Px(-520), x1 = Px(-30), y0 = Py(380);
        using (var line = new SKPath())
        {
            line.MoveTo(x0, y0);
            // A quadratic curve only goes half way to its control point, so the line sags 30
            // pixels at the middle, not 60.
            line.QuadTo((x0 + x1) / 2, y0 + 60, x1, y0);
            Draw.Stroke(c, line, Ink.Alpha(Lobby.Paper, 0.55f), 3);
        }

        Draw.Circle(c, x0, y0, 7, Lobby.BrassDark);
        Draw.Circle(c, x1, y0, 7, Lobby.BrassDark);
        // pairs of socks, and one that has lost its partner
        var cols = new[] { Lobby.Coral, Lobby.Coral, Lobby.TealLight, Lobby.TealLight, Lobby.Brass, Lobby.Rose };
        for (int i = 0; i < cols.Length; i++)
        {
            // Spreads the socks evenly with equal room at both ends: for six socks t runs from 0.8
            // / 6.6, about 0.12, to 5.8 / 6.6, about 0.88.
            float t = (i + 0.8f) / (cols.Length + 0.6f);
            float x = x0 + (x1 - x0) * t;
            // The same curve as the line above, solved for y, so each sock hangs exactly on it; t
            // = 0.5 gives y0 + 30. x may run linearly because the control point is midway between
            // the ends. A change to the sag has to be made in both places.
            float y = y0 + 60 * 2 * t * (1 - t);
            Sock(c, x, y, Ink.Mix(cols[i], Lobby.PlumDark, 0.3f), i % 2 == 0);
        }
    }

    /// <summary>
    /// (x, y) is the middle of the sock's top edge, where it meets the line. The foot points left
    /// and ends 76 pixels lower, and the peg sticks out 12 pixels above.
    /// </summary>
    private static void Sock(SKCanvas c, float x, float y, SKColor color, bool stripes)
    {
        using var sock = new SKPath();
        sock.MoveTo(x - 14, y);
        sock.LineTo(x + 14, y);
        sock.LineTo(x + 14, y + 52);
        sock.QuadTo(x + 14, y + 76, x - 10, y + 76);
        sock.LineTo(x - 26, y + 76);
        sock.QuadTo(x - 38, y + 62, x - 22, y + 54);
        sock.LineTo(x - 14, y + 50);
        sock.Close();
        Draw.Fill(c, sock, Ink.Lighter(color, 0.08f), Ink.Darker(color, 0.12f));
        if (stripes)
        {
            c.Save();
            // The stripes run from x - 40 to x + 20, wider than the leg on purpose; the clip trims
            // them to the sock's outline. It is lifted again before the peg, part of which lies
            // outside the sock.
            c.ClipPath(sock, antialias: true);
            for (int i = 0; i < 3; i++)
            {
                Draw.Line(c, x - 40, y + 14 + i * 14, x + 20, y + 14 + i * 14, Ink.Alpha(Lobby.Paper, 0.35f), 5);
            }

            c.Restore();
        }

        using var peg = Draw.RRect(x - 4, y - 12, 8, 22, 3);
        Draw.Fill(c, peg, Ink.Mix(Lobby.WoodLight, Lobby.PlumDark, 0.25f));
    }

    /// <summary>Three pictograms: the washer, the dryer, the chute with a folded dry quilt.</summary>
    private static void Poster(SKCanvas c, float cx, float cy)
    {
        using (var sheet = Draw.RRect(cx - 150, cy - 62, 300, 124, 10))
        {
            Draw.Fill(c, sheet, Ink.Mix(Lobby.Paper, Lobby.Plum, 0.22f), Ink.Mix(Lobby.Paper, Lobby.Plum, 0.32f));
        }

        Draw.Circle(c, cx - 138, cy - 50, 5, Ink.Mix(Lobby.Coral, Lobby.PlumDark, 0.3f));
        Draw.Circle(c, cx + 138, cy - 50, 5, Ink.Mix(Lobby.Coral, Lobby.PlumDark, 0.3f));
        var ink = Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.35f);
        for (int i = 0; i < 3; i++)
        {
            // Panel centres lie 100 apart, with the middle one on cx, which leaves 40 pixels
            // between the 60-wide boxes for the arrows.
            float px = cx - 100 + i * 100, py = cy;
            using var box = Draw.RRect(px - 30, py - 34, 60, 68, 8);
            Draw.Outline(c, box, ink, 4);
            // Washer and dryer share one pictogram, a drum ring under a control strip, and differ
            // only in what is inside the ring. Each is followed by an arrow to the next panel; the
            // last panel needs none.
            if (i < 2)
            {
                Draw.Ring(c, px, py + 6, 17, ink, 4);
                Draw.Line(c, px - 20, py - 22, px + 20, py - 22, ink, 3);
                if (i == 0)
                {
                    // drops
                    Draw.Circle(c, px - 5, py + 6, 4, ink);
                    Draw.Circle(c, px + 6, py + 10, 3, ink);
                }
                else
                {
                    // heat waves
                    for (int k = -1; k <= 1; k++)
                    {
                        using var wave = new SKPath();
                        wave.MoveTo(px + k * 8, py + 16);
                        wave.CubicTo(px + k * 8 - 5, py + 8, px + k * 8 + 5, py + 2, px + k * 8, py - 4);
                        Draw.Stroke(c, wave, ink, 2.5f);
                    }
                }

                using var arrow = Draw.Poly((px + 38, py - 8), (px + 56, py), (px + 38, py + 8));
                Draw.Fill(c, arrow, Ink.Mix(Lobby.Coral, Lobby.PlumDark, 0.2f));
            }
            else
            {
                // the chute with a folded quilt going in
                using var hatch = Draw.RRect(px - 20, py - 24, 40, 30, 5);
                Draw.Fill(c, hatch, ink);
                using var quilt = Draw.RRect(px - 16, py + 10, 32, 16, 6);
                Draw.Fill(c, quilt, Ink.Mix(Patch, Lobby.PlumDark, 0.15f));
                Draw.Line(c, px, py + 4, px, py - 10, Lobby.Paper, 3);
                Draw.Sparkle(c, px + 20, py + 10, 6, Lobby.BrassDark);
            }
        }
    }

    /// <summary>
    /// Both pictures share the plank and bottles, so swapping one for the other changes only the
    /// detergent box and the mark it leaves.
    /// </summary>
    private static void Shelf(SKCanvas c, bool withBox)
    {
        // two brackets and a plank, bottles and the detergent box
        foreach (float bx in new[] { 40f, 220f })
        {
            using var bracket = Draw.Poly((bx - 6, 150), (bx + 6, 150), (bx + 6, 186), (bx - 6, 166));
            Draw.Part(c, bracket, Lobby.BrassDark, 2.5f);
        }

        using (var plank = Draw.RRect(6, 140, 248, 20, 6)) { Draw.Body(c, plank, Lobby.WoodLight, 3.5f); }
        Draw.Shine(c, 8, 143, 244, 6, 0.35f);
        // bottles of starch and bleach
        using (var b1 = Draw.RRect(20, 62, 48, 80, 14)) { Draw.Body(c, b1, Lobby.TealLight, 3); }
        using (var cap1 = Draw.RRect(32, 46, 24, 20, 5)) { Draw.Part(c, cap1, Lobby.Coral, 2.5f); }
        using (var lab1 = Draw.RRect(26, 90, 36, 26, 6)) { Draw.Fill(c, lab1, Ink.Alpha(Lobby.Paper, 0.8f)); }
        using (var b2 = Draw.RRect(196, 84, 40, 58, 12)) { Draw.Body(c, b2, Lobby.Rose, 3); }
        using (var cap2 = Draw.RRect(206, 70, 20, 18, 5)) { Draw.Part(c, cap2, Lobby.Paper, 2.5f); }
        if (withBox)
        {
            // At half scale the box covers roughly x 101 to 167, over the same stretch of plank as
            // the ghost mark at 100 to 164 in the other branch. Move them together, or the mark
            // will no longer match the box.
            Detergent(c, 132, 88, 0.5f);
            Draw.Sparkle(c, 178, 30, 8, SKColors.White);
        }
        else
        {
            // a clean square in the dust where the box stood
            using var ghost = Draw.RRect(100, 136, 64, 6, 3);
            Draw.Fill(c, ghost, Ink.Alpha(Lobby.Paper, 0.35f));
        }
    }

    /// <summary>The detergent box: teal with bubbles, a scoop pictogram on its side. (cx, cy) its centre; 1.0 fills an item.</summary>
    private static void Detergent(SKCanvas c, float cx, float cy, float s)
    {
        // Everything up to Restore is drawn around (0, 0), so the callers' position and scale
        // apply to the whole box, line widths included, and their canvas comes back unchanged.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 86, 80, 9);
        // The side comes first because the front overlaps its left edge by 2 pixels, which hides
        // the joint between the two faces.
        using (var side = Draw.SoftPoly(6, (44, -66), (70, -80), (70, 72), (44, 86))) { Draw.Body(c, side, Ink.Darker(Lobby.Teal, 0.15f), 4); }
        using (var front = Draw.RRect(-62, -66, 108, 152, 10)) { Draw.Body(c, front, Lobby.Teal, 4.5f); }
        using (var top = Draw.SoftPoly(6, (-62, -66), (46, -66), (70, -80), (-38, -80))) { Draw.Body(c, top, Lobby.TealLight, 3.5f); }
        // a spout flap
        using (var flap = Draw.SoftPoly(4, (-20, -72), (16, -72), (10, -92), (-14, -92))) { Draw.Part(c, flap, Lobby.Paper, 3); }
        // bubbles
        Draw.Circle(c, -24, -18, 24, Ink.Alpha(Lobby.Paper, 0.9f));
        Draw.Circle(c, 12, -32, 14, Ink.Alpha(Lobby.Paper, 0.75f));
        Draw.Circle(c, 14, 2, 10, Ink.Alpha(Lobby.Paper, 0.65f));
        Draw.Circle(c, -30, -26, 6, Ink.Alpha(SKColors.White, 0.9f));
        // a band with the scoop pictogram: one measuring cup
        using (var band = Draw.RRect(-56, 26, 96, 44, 8)) { Draw.Fill(c, band, Lobby.Coral); }
        using (var cup = Draw.SoftPoly(3, (-30, 34), (-6, 34), (-9, 62), (-27, 62))) { Draw.Fill(c, cup, Lobby.Paper); }
        Draw.Line(c, -5, 40, 4, 46, Lobby.Paper, 4);
        using (var heap = Draw.Oval(-18, 34, 13, 6)) { Draw.Fill(c, heap, Ink.Rgb(0xD8EEF6)); }
        // This stroke and the next cross at (21, 48) to form a plus sign beside the scoop.
        Draw.Line(c, 12, 48, 30, 48, Lobby.Paper, 4);
        Draw.Line(c, 21, 39, 21, 57, Lobby.Paper, 4);
        Draw.Line(c, -56, -64, -56, 80, Ink.Alpha(SKColors.White, 0.3f), 4);
        c.Restore();
    }

    /// <summary>The clear plastic measuring cup, empty or heaped with powder. (cx, cy) its centre; 1.0 fills an item.</summary>
    private static void Cup(SKCanvas c, float cx, float cy, float s, bool full)
    {
        // Uses a local origin at the cup's centre, as Detergent does; the sink draws the same cup
        // at 0.36 of its item size.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 64, 66, 8);
        var plastic = Ink.Mix(Lobby.Ice, Lobby.IceDeep, 0.35f);
        using (var handle = new SKPath())
        {
            // Runs clockwise from just right of the top, through the right side, to the bottom,
            // which leaves the side facing the cup open. Two strokes of 16 and 9 give the handle a
            // dark edge of 3.5 pixels on each side.
            handle.AddArc(new SKRect(30, -34, 86, 30), -80, 170);
            Draw.Stroke(c, handle, Ink.Mix(plastic, Lobby.InkLine, 0.5f), 16);
            Draw.Stroke(c, handle, plastic, 9);
        }

        using var body = Draw.SoftPoly(10, (-56, -50), (56, -50), (44, 62), (-44, 62));
        if (full)
        {
            c.Save();
            // The powder is a plain rectangle, wider than the cup, that takes the cup's tapering
            // shape from this clip. The clip has to end before the heap is drawn, because the heap
            // rises above the rim.
            c.ClipPath(body, antialias: true);
            using var powder = new SKPath();
            powder.AddRect(new SKRect(-60, -30, 60, 70));
            Draw.Fill(c, powder, Ink.Rgb(0xEAF6FA), Ink.Rgb(0xB9DCEB));
            c.Restore();
            using var heap = new SKPath();
            heap.MoveTo(-54, -44);
            heap.CubicTo(-36, -84, 30, -88, 54, -44);
            heap.Close();
            Draw.Fill(c, heap, Ink.Rgb(0xF4FBFD), Ink.Rgb(0xD4ECF4));
            Draw.Circle(c, -14, -60, 5, Ink.Rgb(0x8FC8FF));
            Draw.Circle(c, 12, -56, 4, Ink.Rgb(0x8FC8FF));
            Draw.Circle(c, 26, -48, 3, Ink.Rgb(0xE98A8A));
        }

        // Painted after the powder and only partly opaque, so the powder shows through the
        // plastic. Drawn earlier, the cup would look as if the powder were in front of it.
        Draw.Fill(c, body, Ink.Alpha(Ink.Lighter(plastic, 0.35f), 0.55f), Ink.Alpha(plastic, 0.7f));
        Draw.Outline(c, body, Ink.Mix(plastic, Lobby.InkLine, 0.55f), 4.5f);
        for (int i = 0; i < 3; i++)
        {
            float y = 38 - i * 26;
            Draw.Line(c, -36 + i * 2, y, -14 + i * 2, y, Ink.Mix(Lobby.Teal, Lobby.InkLine, 0.3f), 4);
        }

        Draw.Line(c, 30, -34, 22, 40, Ink.Alpha(SKColors.White, 0.7f), 6);
        if (full)
        {
            Draw.Sparkle(c, 58, -76, 11, SKColors.White);
        }

        c.Restore();
    }

    /// <summary>
    /// Places the full-size coin slightly off centre, over the lint, so that only the part of the
    /// wisp outside the coin is seen.
    /// </summary>
    private static void CoinItem(SKCanvas c)
    {
        // a wisp of lint still clinging to it
        using (var fluff = Draw.Oval(54, 150, 30, 14)) { Draw.Fill(c, fluff, Ink.Alpha(Lint, 0.9f)); }
        Coin(c, 104, 96, 1f);
        Draw.Sparkle(c, 162, 40, 12, SKColors.White);
    }

    /// <summary>A brass laundry coin stamped with the hotel's Z. (cx, cy) its centre; 1.0 fills an item.</summary>
    private static void Coin(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 4, 70, 64, 8);
        // The same disc as the face, moved 6 pixels right and down; the crescent left uncovered
        // reads as the coin's thickness.
        using (var edge = Draw.Oval(6, 6, 66, 66)) { Draw.Fill(c, edge, Lobby.BrassDark); }
        using (var face = Draw.Oval(0, 0, 66, 66)) { Draw.Body(c, face, Lobby.Brass, 4.5f); }
        Draw.Ring(c, 0, 0, 52, Ink.Alpha(Lobby.BrassDark, 0.8f), 4);
        using (var z = new SKPath())
        {
            // The path stays open on purpose: closing it would add a stroke from the last corner
            // back to the first. The wide dark stroke under a thin light one gives the letter its
            // stamped look.
            z.MoveTo(-22, -24);
            z.LineTo(22, -24);
            z.LineTo(-22, 24);
            z.LineTo(22, 24);
            Draw.Stroke(c, z, Lobby.BrassDark, 10);
            Draw.Stroke(c, z, Lobby.BrassLight, 4);
        }

        Draw.Line(c, -40, -30, -20, -46, Ink.Alpha(SKColors.White, 0.7f), 6);
        c.Restore();
    }

    /// <summary>
    /// State 0 is closed and empty, 1 closed with the muddy quilt, 2 open with the wet quilt, 3
    /// open and empty. The dryer counts differently, so the numbers cannot be carried over from one
    /// machine to the other.
    /// </summary>
    private static void Washer(SKCanvas c, int state)
    {
        bool open = state >= 2;
        // Shifts the whole machine right in the open states so the door fits at its left. New
        // parts must add ox to their x, or they will stay behind when the door opens.
        float ox = open ? 60 : 0;
        var body = Enamel;
        using (var shell = Draw.RRect(ox + 8, 8, 224, 280, 18)) { Draw.Body(c, shell, body, 4.5f); }
        Draw.Shine(c, ox + 12, 12, 216, 18, 0.45f);
        // control strip: soap drawer, dial, two lamps
        using (var strip = Draw.RRect(ox + 18, 20, 204, 56, 10)) { Draw.Fill(c, strip, Ink.Darker(body, 0.08f)); }
        using (var drawer = Draw.RRect(ox + 26, 28, 70, 38, 7)) { Draw.Body(c, drawer, Lobby.SteelLight, 3); }
        Draw.Line(c, ox + 40, 54, ox + 82, 54, Ink.Darker(Lobby.Steel, 0.3f), 4);
        Draw.Circle(c, ox + 180, 48, 18, Ink.Darker(Lobby.Steel, 0.25f));
        Draw.Circle(c, ox + 180, 48, 13, Lobby.SteelLight);
        // The dial's hand points straight up, 12 pixels long, except in state 2, where it leans to
        // the right.
        Draw.Line(c, ox + 180, 48, ox + 180 + (state == 2 ? 10 : 0), 48 - (state == 2 ? 6 : 12), Lobby.InkLine, 4);
        // Green lights only when the wash is done and the coral lamp beside it only when the quilt
        // is loaded; an empty machine shows both dark.
        Draw.Circle(c, ox + 120, 40, 6, state == 2 ? Ink.Rgb(0x6EE07A) : Ink.Darker(Lobby.Steel, 0.35f));
        Draw.Circle(c, ox + 140, 40, 6, state == 1 ? Lobby.Coral : Ink.Darker(Lobby.Steel, 0.35f));
        // the porthole
        float px = ox + 120, py = 176;
        using (var ring = Draw.Oval(px, py, 84, 84)) { Draw.Body(c, ring, Lobby.SteelLight, 4); }
        using (var hole = Draw.Oval(px, py, 66, 66))
        {
            Draw.Fill(c, hole, Ink.Lighter(Glass, 0.1f), Ink.Darker(Glass, 0.2f));
            c.Save();
            // Keeps the quilt, suds and drum marks inside the glass. The matching Restore must
            // come before the door is drawn, since the latch and the open door lie outside the
            // hole.
            c.ClipPath(hole, antialias: true);
            if (state == 1)
            {
                QuiltLump(c, px, py + 22, 0.9f, QuiltLook.Muddy, 3);
            }
            else if (state == 2)
            {
                QuiltLump(c, px, py + 26, 0.9f, QuiltLook.Wet, 5);
                // suds
                for (int i = 0; i < 5; i++)
                {
                    // Five overlapping bubbles from 44 left of the centre to 44 right, alternately
                    // 52 and 44 below it, make a bumpy foam line.
                    Draw.Circle(c, px - 44 + i * 22, py + 52 - (i % 2) * 8, 12, Ink.Alpha(Lobby.Paper, 0.85f));
                }
            }
            else
            {
                // Reached by both empty states, 0 and 3: a ring and eight holes, 45 degrees apart,
                // stand for the bare drum.
                Draw.Ring(c, px, py, 54, Ink.Alpha(Lobby.SteelLight, 0.35f), 3);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    Draw.Circle(c, px + MathF.Cos(a) * 38, py + MathF.Sin(a) * 38, 3, Ink.Alpha(Lobby.SteelLight, 0.4f));
                }
            }

            c.Restore();
        }

        if (!open)
        {
            using var door = Draw.Oval(px, py, 66, 66);
            // A thin tint over the finished contents acts as the closed glass, so it has to follow
            // the quilt.
            Draw.Fill(c, door, Ink.Alpha(Lobby.IceDeep, 0.22f));
            Draw.Line(c, px - 40, py - 30, px - 16, py - 50, Ink.Alpha(SKColors.White, 0.65f), 7);
            using var latch = Draw.RRect(px + 72, py - 18, 16, 36, 6);
            Draw.Part(c, latch, Lobby.Steel, 2.5f);
        }
        else
        {
            // the door swung out to the left, seen edge-on
            using var door = Draw.Oval(ox - 12, py, 34, 86);
            Draw.Body(c, door, Lobby.SteelLight, 4);
            using var glass = Draw.Oval(ox - 12, py, 20, 66);
            Draw.Fill(c, glass, Ink.Alpha(Lobby.IceDeep, 0.5f));
            Draw.Line(c, ox - 2, py - 40, ox + 28, py - 50, Lobby.Steel, 6);
            if (state == 2)
            {
                // drips on the floor
                for (int i = 0; i < 3; i++)
                {
                    // The drips sit level with the feet, near y 290, to look as if they lie on the
                    // floor in front of the machine.
                    using var drop = Draw.Oval(px - 30 + i * 28, 290 - (i % 2) * 4, 10, 4);
                    Draw.Fill(c, drop, Ink.Alpha(Lobby.IceDeep, 0.7f));
                }

                Draw.Sparkle(c, px + 50, py - 60, 10, SKColors.White);
            }
        }

        foreach (float fx in new[] { ox + 34f, ox + 206f })
        {
            using var foot = Draw.RRect(fx - 14, 286, 28, 12, 4);
            Draw.Fill(c, foot, Ink.Darker(Lobby.Steel, 0.45f));
        }
    }

    /// <summary>
    /// The quilt is painted before the basket, and its bottom edge at y 52 falls behind the rim,
    /// which covers 46 to 60. That is what makes it look tucked in rather than resting on top.
    /// </summary>
    private static void Basket(SKCanvas c, bool withQuilt)
    {
        Draw.Contact(c, 85, 120, 76, 7);
        if (withQuilt)
        {
            QuiltLump(c, 85, 52, 0.95f, QuiltLook.Muddy, 11);
            Draw.Sparkle(c, 150, 20, 8, SKColors.White);
        }

        var wicker = Ink.Mix(Lobby.WoodLight, Lobby.Brass, 0.3f);
        using var basket = Draw.SoftPoly(10, (8, 52), (162, 52), (146, 124), (24, 124));
        Draw.Body(c, basket, wicker, 4);
        c.Save();
        c.ClipPath(basket, antialias: true);
        for (int row = 0; row < 4; row++)
        {
            float y = 64 + row * 16;
            for (int col = 0; col < 9; col++)
            {
                // Odd rows move by 9, half the 18-pixel spacing, for a woven look; the clip cuts
                // the marks that cross the slanted sides.
                float x = 14 + col * 18 + (row % 2) * 9;
                using var weave = Draw.Oval(x, y, 8, 5);
                Draw.Fill(c, weave, Ink.Alpha(Ink.Darker(wicker, 0.25f), 0.55f));
            }
        }

        c.Restore();
        using var rim = Draw.RRect(4, 46, 162, 14, 7);
        Draw.Body(c, rim, Ink.Darker(wicker, 0.1f), 3);
        foreach (float hx in new[] { 20f, 150f })
        {
            using var grip = Draw.RRect(hx - 10, 68, 20, 10, 4);
            Draw.Fill(c, grip, Ink.Darker(wicker, 0.45f));
        }
    }

    /// <summary>
    /// Both versions match apart from the cup and its sparkle, so taking the cup changes nothing
    /// else in the picture.
    /// </summary>
    private static void Sink(SKCanvas c, bool withCup)
    {
        // a wall-hung stone sink on brackets, tap above
        var stone = Ink.Mix(Lobby.Cream, Lobby.Steel, 0.3f);
        Draw.Line(c, 150, 10, 150, 50, Ink.Darker(Lobby.Steel, 0.2f), 10);
        Draw.Line(c, 150, 14, 118, 14, Ink.Darker(Lobby.Steel, 0.2f), 10);
        Draw.Circle(c, 150, 10, 9, Lobby.Coral);
        Draw.Circle(c, 118, 26, 4, Ink.Alpha(Lobby.IceDeep, 0.8f));
        foreach (float bx in new[] { 40f, 190f })
        {
            using var bracket = Draw.Poly((bx - 8, 120), (bx + 8, 120), (bx + 8, 156), (bx - 8, 136));
            Draw.Part(c, bracket, Ink.Darker(Lobby.Steel, 0.2f), 2.5f);
        }

        using (var basin = Draw.SoftPoly(12, (8, 58), (222, 58), (206, 126), (24, 126))) { Draw.Body(c, basin, stone, 4); }
        using (var lip = Draw.RRect(4, 52, 222, 16, 7)) { Draw.Body(c, lip, Ink.Lighter(stone, 0.1f), 3); }
        Draw.Shine(c, 8, 55, 214, 7, 0.5f);
        using (var inner = Draw.RRect(24, 60, 182, 6, 3)) { Draw.Fill(c, inner, Ink.Alpha(Lobby.InkLine, 0.35f)); }
        using (var brush = Draw.RRect(30, 36, 56, 20, 8)) { Draw.Part(c, brush, Lobby.WoodLight, 2.5f); }
        for (int i = 0; i < 5; i++)
        {
            Draw.Line(c, 36 + i * 11, 56, 36 + i * 11, 62, Lobby.Cream, 3);
        }

        if (withCup)
        {
            // At this scale the cup's base lands at about 30 + 62 * 0.36 = 52, the top of the lip,
            // so it stands on the sink's edge. A new scale needs a new y to keep it there.
            Cup(c, 176, 30, 0.36f, false);
            Draw.Sparkle(c, 212, 6, 7, SKColors.White);
        }
    }

    /// <summary>
    /// The legs go first so that the tabletop hides their upper ends, which start at y 88 behind a
    /// top that reaches down to 96.
    /// </summary>
    private static void FoldingTable(SKCanvas c)
    {
        Draw.Contact(c, 105, 164, 96, 6);
        foreach (float lx in new[] { 26f, 184f })
        {
            using var leg = Draw.RRect(lx - 8, 88, 16, 76, 5);
            Draw.Body(c, leg, Lobby.WoodDark, 3);
        }

        Draw.Line(c, 26, 140, 184, 140, Ink.Darker(Lobby.WoodDark, 0.15f), 6);
        using (var top = Draw.RRect(6, 74, 198, 22, 8)) { Draw.Body(c, top, Lobby.WoodLight, 3.5f); }
        Draw.Shine(c, 8, 77, 194, 8, 0.4f);
        // folded towels, a neat stack and one left unfolded
        var cols = new[] { Lobby.TealLight, Lobby.Cream, Lobby.Rose };
        for (int i = 0; i < 3; i++)
        {
            // Each towel sits 20 higher than the last but is 22 tall, so they overlap by 2 and
            // show no gap. Moving in by 2 while losing 4 in width keeps all three centred on x 66.
            using var towel = Draw.RRect(22 + i * 2, 56 - i * 20, 88 - i * 4, 22, 8);
            Draw.Body(c, towel, cols[i], 3);
            Draw.Line(c, 34 + i * 2, 66 - i * 20, 96 - i * 2, 66 - i * 20, Ink.Alpha(Lobby.Paper, 0.5f), 2);
        }

        using (var flat = Draw.SoftPoly(8, (126, 74), (196, 74), (190, 58), (132, 62))) { Draw.Part(c, flat, Lobby.Coral, 3); }
    }

    /// <summary>
    /// State 0 is closed and empty, 1 loaded with the wet quilt, 2 running, 3 open with the dry
    /// quilt, 4 open and empty. The door is open from 3 on, whereas the washer's is open from 2.
    /// </summary>
    private static void Dryer(SKCanvas c, int state)
    {
        bool open = state >= 3;
        // The same shift as in the washer: every x on the machine is counted from ox, so body,
        // display, porthole and feet move as one.
        float ox = open ? 60 : 0;
        var body = Ink.Mix(Lobby.Teal, Enamel, 0.55f);
        using (var shell = Draw.RRect(ox + 8, 8, 224, 300, 18)) { Draw.Body(c, shell, body, 4.5f); }
        Draw.Shine(c, ox + 12, 12, 216, 18, 0.45f);
        // control strip: coin slot, timer, run lamp and the "no peeking" lamp
        using (var strip = Draw.RRect(ox + 18, 22, 204, 66, 10)) { Draw.Fill(c, strip, Ink.Darker(body, 0.2f)); }
        using (var slot = Draw.RRect(ox + 28, 32, 44, 46, 8)) { Draw.Body(c, slot, Lobby.Brass, 3); }
        using (var mouth = Draw.RRect(ox + 46, 40, 8, 30, 3)) { Draw.Fill(c, mouth, Lobby.InkLine); }
        using (var screen = Draw.RRect(ox + 84, 34, 84, 42, 6)) { Draw.Fill(c, screen, Ink.Rgb(0x1E2A2A)); }
        var lit = Ink.Rgb(0x8CF0A0);
        var dim = Ink.Alpha(lit, 0.12f);
        if (state == 2)
        {
            // waiting for nobody to watch: the display shows its own closed eye, not a stuck time
            WatchedDisplay(c, ox + 126, 55);
        }
        else
        {
            // An open dryer has run out its time and shows 0:00; one that has not been started
            // passes -1, which leaves the segments faint. State 2 never gets here because it shows
            // the sleeping eye instead.
            int[] digits = state is 3 or 4 ? [0, 0, 0] : [-1, -1, -1];
            Segments(c, ox + 94, 40, 18, 30, digits[0], lit, dim);
            // The colon follows the first digit, so it lights and dims with the rest of the
            // display.
            Draw.Circle(c, ox + 122, 50, 2.5f, digits[0] >= 0 ? lit : dim);
            Draw.Circle(c, ox + 122, 62, 2.5f, digits[0] >= 0 ? lit : dim);
            Segments(c, ox + 128, 40, 14, 30, digits[1], lit, dim);
            Segments(c, ox + 148, 40, 14, 30, digits[2], lit, dim);
        }

        Draw.Circle(c, ox + 194, 40, 7, state == 2 ? Lobby.Coral : Ink.Darker(Lobby.Steel, 0.4f));
        // the lamp with a closed eye: it only finishes while nobody watches
        float ex = ox + 194, ey = 66;
        Draw.Circle(c, ex, ey, 12, state == 2 ? Lobby.Lamp : Ink.Darker(Lobby.Steel, 0.35f));
        using (var lid = new SKPath())
        {
            // Skia measures angles clockwise from the right, so 10 to 170 degrees is the lower
            // half of the ellipse: a lid curving downward, which reads as a closed eye.
            lid.AddArc(new SKRect(ex - 8, ey - 6, ex + 8, ey + 6), 10, 160);
            Draw.Stroke(c, lid, Lobby.InkLine, 2.5f);
        }

        for (int k = -1; k <= 1; k++)
        {
            Draw.Line(c, ex + k * 5, ey + 5, ex + k * 6, ey + 9, Lobby.InkLine, 2);
        }

        // the porthole
        float px = ox + 120, py = 200;
        using (var ring = Draw.Oval(px, py, 86, 86)) { Draw.Body(c, ring, Lobby.SteelLight, 4); }
        using (var hole = Draw.Oval(px, py, 68, 68))
        {
            Draw.Fill(c, hole, Ink.Lighter(Glass, 0.1f), Ink.Darker(Glass, 0.2f));
            c.Save();
            c.ClipPath(hole, antialias: true);
            if (state == 1 || state == 2)
            {
                // The running drum is drawn turned by 40 degrees and the waiting one upright; the
                // ribs and quilt are the same, so the difference reads as motion.
                DrumInside(c, px, py, state == 2 ? 40 : 0, QuiltLook.Wet);
            }
            else if (state == 3)
            {
                DrumInside(c, px, py, 0, QuiltLook.Fluffy);
            }
            else
            {
                DrumInside(c, px, py, 0, null);
            }

            if (state == 2)
            {
                // Drawn while the clip is still in force, so the heat stays behind the glass and
                // does not light up the casing.
                Draw.Glow(c, px, py, 70, Lobby.Coral, 0.35f);
            }

            c.Restore();
        }

        if (!open)
        {
            using var door = Draw.Oval(px, py, 68, 68);
            Draw.Fill(c, door, Ink.Alpha(Lobby.IceDeep, 0.2f));
            Draw.Line(c, px - 42, py - 30, px - 18, py - 52, Ink.Alpha(SKColors.White, 0.65f), 7);
            using var handle = Draw.RRect(px + 74, py - 20, 16, 40, 6);
            Draw.Part(c, handle, Lobby.Steel, 2.5f);
            // Hangs from the handle just drawn, which covers py - 20 to py + 20. It appears only
            // in the closed states, as the open ones have no handle here.
            NoPeekingHanger(c, px + 72, py + 8);
            if (state == 2)
            {
                // it shivers as it tumbles
                foreach (float s in new[] { -1f, 1f })
                {
                    Draw.Line(c, px + s * 104, py - 30, px + s * 112, py - 10, Ink.Alpha(Lobby.Paper, 0.8f), 4);
                    Draw.Line(c, px + s * 104, py + 10, px + s * 112, py + 30, Ink.Alpha(Lobby.Paper, 0.8f), 4);
                }
            }
        }
        else
        {
            using var door = Draw.Oval(ox - 12, py, 34, 88);
            Draw.Body(c, door, Lobby.SteelLight, 4);
            using var glass = Draw.Oval(ox - 12, py, 20, 68);
            Draw.Fill(c, glass, Ink.Alpha(Lobby.IceDeep, 0.5f));
            Draw.Line(c, ox - 2, py - 40, ox + 28, py - 50, Lobby.Steel, 6);
            // The quilt inside the drum was clipped to the hole; this second, larger one comes
            // after the clip has ended, so it can spill over the ring.
            if (state == 3)
            {
                // the dry quilt puffs out of the drum, warm
                QuiltLump(c, px, py + 40, 1.05f, QuiltLook.Fluffy, 7);
                for (int k = -1; k <= 1; k++)
                {
                    using var wave = new SKPath();
                    wave.MoveTo(px + k * 30, py - 20);
                    wave.CubicTo(px + k * 30 - 10, py - 40, px + k * 30 + 10, py - 56, px + k * 30, py - 76);
                    Draw.Stroke(c, wave, Ink.Alpha(Lobby.Paper, 0.75f), 4);
                }

                Draw.Sparkle(c, px + 70, py - 40, 12, SKColors.White);
                Draw.Sparkle(c, px - 60, py + 70, 8, Lobby.BrassLight);
            }
        }

        foreach (float fx in new[] { ox + 34f, ox + 206f })
        {
            using var foot = Draw.RRect(fx - 14, 306, 28, 12, 4);
            Draw.Fill(c, foot, Ink.Darker(Lobby.Steel, 0.45f));
        }
    }

    /// <summary>
    /// A door hanger on the porthole's handle, as on a guest's door: a closed eye and "no peeking"
    /// in both languages. The dryer only finishes while nobody watches it.
    /// </summary>
    private static void NoPeekingHanger(SKCanvas c, float hookX, float hookY)
    {
        // The card's size in pixels. The strings, band, eye and text all take their places from
        // left, top and these two numbers.
        const float w = 92, h = 100;
        // Puts the card mostly to the left of the hook, over the porthole. For the dryer's hook at
        // px + 72 it covers px - 14 to px + 78, before the tilt.
        float left = hookX - w + 6, top = hookY - 24;
        // The two strings are drawn before the rotation and before the card, so they run straight
        // to the hook while the card covers their lower ends.
        Draw.Line(c, hookX + 4, hookY, left + w / 2 - 10, top + 6, Ink.Alpha(Lobby.InkLine, 0.8f), 2);
        Draw.Line(c, hookX + 4, hookY, left + w / 2 + 10, top + 6, Ink.Alpha(Lobby.InkLine, 0.8f), 2);
        c.Save();
        // Tilts the card about the middle of its top edge, where the strings meet it, so they stay
        // attached. Everything up to Restore tilts with it.
        c.RotateDegrees(4, left + w / 2, top);
        using (var card = Draw.RRect(left, top, w, h, 10))
        {
            Draw.Shadow(c, card, 4, Ink.Alpha(Lobby.InkLine, 0.35f));
            Draw.Part(c, card, Lobby.Paper, 2.5f);
        }

        using (var band = Draw.RRect(left + 5, top + 5, w - 10, 42, 7)) { Draw.Fill(c, band, Lobby.Coral); }

        // the closed eye with its lashes
        float ex = left + w / 2, ey = top + 24;
        using (var lid = new SKPath())
        {
            lid.AddArc(new SKRect(ex - 18, ey - 12, ex + 18, ey + 10), 15, 150);
            Draw.Stroke(c, lid, Lobby.Paper, 3.5f);
        }

        for (int k = -2; k <= 2; k++)
        {
            // Five lashes fan outward, from 7 to 9 pixels apart. Subtracting the distance from the
            // middle lifts the outer ones by up to 2 pixels, to follow the lid's curve.
            Draw.Line(c, ex + k * 7, ey + 9 - Math.Abs(k), ex + k * 9, ey + 16 - Math.Abs(k), Lobby.Paper, 2.5f);
        }

        Lettering.Centred(c, "のぞかないで", ex, top + 70, 15, Lobby.InkLine, w - 10, bold: true);
        Lettering.Centred(c, "NO PEEKING", ex, top + 89, 13, Ink.Mix(Lobby.Coral, Lobby.InkLine, 0.35f), w - 12, bold: true);
        c.Restore();
    }

    /// <summary>The timer's display while the drum waits for nobody to watch: a closed eye and "zz" in its amber light.</summary>
    private static void WatchedDisplay(SKCanvas c, float cx, float cy)
    {
        var amber = Ink.Rgb(0xFFB46A);
        using (var lid = new SKPath())
        {
            // The eye's box is centred 12 pixels left of cx, which is why the lashes below count
            // from cx - 12; the letters balance it on the right.
            lid.AddArc(new SKRect(cx - 26, cy - 10, cx + 2, cy + 8), 15, 150);
            Draw.Stroke(c, lid, amber, 3);
        }

        for (int k = -1; k <= 1; k++)
        {
            Draw.Line(c, cx - 12 + k * 7, cy + 7, cx - 12 + k * 8, cy + 12, amber, 2);
        }

        Lettering.Centred(c, "zz", cx + 22, cy + 4, 18, amber, bold: true);
    }

    /// <summary>The drum seen through the porthole: ribs, and the quilt tumbled round by the given angle.</summary>
    private static void DrumInside(SKCanvas c, float cx, float cy, float angle, QuiltLook? quilt)
    {
        // Needs a clip set by the caller. The back has radius 70 and the ribs reach 72, both past
        // the 68-pixel opening, so no gap shows at the edge but the surplus has to be cut off.
        using (var back = Draw.Oval(cx, cy, 70, 70)) { Draw.Fill(c, back, Ink.Mix(Lobby.Steel, Glass, 0.55f), Ink.Darker(Glass, 0.1f)); }
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            // The holes are placed before the rotation, so they stay put whatever the angle; only
            // the ribs and the quilt turn.
            Draw.Circle(c, cx + MathF.Cos(a) * 48, cy + MathF.Sin(a) * 48, 3, Ink.Alpha(Lobby.SteelLight, 0.35f));
        }

        c.Save();
        c.RotateDegrees(angle, cx, cy);
        for (int i = 0; i < 3; i++)
        {
            c.Save();
            // Each rib gets a Save of its own so that its turn starts from the drum's angle.
            // Without it the turns would add up to 0, 120 and 360 degrees, and the third rib would
            // land on the first.
            c.RotateDegrees(i * 120, cx, cy);
            using var rib = Draw.RRect(cx - 10, cy + 52, 20, 20, 5);
            Draw.Fill(c, rib, Ink.Mix(Lobby.SteelLight, Glass, 0.3f));
            c.Restore();
        }

        // Null means an empty drum and leaves just the ribs. The seed passed below is fixed, so
        // the loaded, running and separate drum pictures show the same patchwork.
        if (quilt is QuiltLook look)
        {
            QuiltLump(c, cx + 4, cy + 30, 0.85f, look, 9);
        }

        c.Restore();
    }

    /// <summary>The drum by itself, the piece that spins while the dryer runs.</summary>
    private static void Drum(SKCanvas c, float cx, float cy)
    {
        // The one circle serves as clip, as glass tint and as the size of the ring, so the drum
        // has the same radius as the dryer's porthole.
        using var hole = Draw.Oval(cx, cy, 68, 68);
        c.Save();
        c.ClipPath(hole, antialias: true);
        DrumInside(c, cx, cy, 0, QuiltLook.Wet);
        Draw.Glow(c, cx, cy, 70, Lobby.Coral, 0.35f);
        c.Restore();
        // Comes after Restore along with the ring, since half of the ring's stroke lies outside
        // the circle and the clip would have cut it away.
        Draw.Fill(c, hole, Ink.Alpha(Lobby.IceDeep, 0.2f));
        Draw.Ring(c, cx, cy, 68, Ink.Alpha(Lobby.SteelLight, 0.5f), 3);
    }

    /// <summary>One seven-segment digit in the box at (x, y, w, h); -1 shows all segments dim.</summary>
    private static void Segments(SKCanvas c, float x, float y, float w, float h, int digit, SKColor on, SKColor off)
    {
        // segments a b c d e f g
        int[] masks = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];
        // Bit i of the mask switches segs[i], counted from the top clockwise with the middle bar
        // last. Zero is 0b0111111: bits 0 to 5 light the outline and bit 6, the middle bar, stays
        // dim. Any negative digit gives an empty mask; a digit above 9 would run past the table
        // and throw.
        int mask = digit >= 0 ? masks[digit] : 0;
        float m = h / 2;
        (float X0, float Y0, float X1, float Y1)[] segs =
        [
            (x + 2, y, x + w - 2, y), (x + w, y + 2, x + w, y + m - 2), (x + w, y + m + 2, x + w, y + h - 2),
            (x + 2, y + h, x + w - 2, y + h), (x, y + m + 2, x, y + h - 2), (x, y + 2, x, y + m - 2),
            (x + 2, y + m, x + w - 2, y + m),
        ];
        for (int i = 0; i < 7; i++)
        {
            var (x0, y0, x1, y1) = segs[i];
            // Unlit segments are drawn too, in the off colour, so the whole figure stays faintly
            // visible like a real display.
            Draw.Line(c, x0, y0, x1, y1, (mask & (1 << i)) != 0 ? on : off, 3.5f);
        }
    }

    private static void LintScreen(SKCanvas c, bool full)
    {
        // the slot in the dryer's top, the screen pulled half up
        using (var slot = Draw.RRect(8, 54, 134, 22, 8)) { Draw.Body(c, slot, Ink.Darker(Lobby.Steel, 0.1f), 3); }
        using (var mouth = Draw.RRect(20, 58, 110, 8, 3)) { Draw.Fill(c, mouth, Lobby.InkLine); }
        // Only the top edge moves. The lower end stays at 66 inside the slot, so the screen is 48
        // high when pulled up and 22 when pushed down, and the handle follows the top.
        float top = full ? 18 : 44;
        using (var screen = Draw.RRect(26, top, 98, 66 - top, 6))
        {
            Draw.Body(c, screen, Lobby.SteelLight, 3);
            c.Save();
            // The mesh lines run the full height, and the clip stops them from crossing the
            // screen's rounded corners.
            c.ClipPath(screen, antialias: true);
            for (float gx = 30; gx < 124; gx += 8)
            {
                Draw.Line(c, gx, top, gx, 66, Ink.Alpha(Lobby.Steel, 0.6f), 1.5f);
            }

            c.Restore();
        }

        using (var pull = Draw.RRect(60, top - 8, 30, 12, 5)) { Draw.Part(c, pull, Lobby.Coral, 2.5f); }
        if (full)
        {
            // a thick felt of lint bulging out, a brass rim peeping from it
            (float X, float Y, float R)[] puffs = [(40, 30, 16), (62, 24, 18), (88, 28, 17), (110, 34, 14), (52, 44, 14), (96, 46, 13)];
            // The dark rims, 2 pixels wider than the puffs, are all painted before any puff. Drawn
            // puff by puff, a later rim would cut across its neighbour; this way only the outer
            // edge of the whole clump keeps an outline.
            foreach (var (x, y, r) in puffs)
            {
                Draw.Circle(c, x, y, r + 2, Ink.Mix(Lint, Lobby.InkLine, 0.35f));
            }

            foreach (var (x, y, r) in puffs)
            {
                Draw.Circle(c, x, y, r, Lint);
                Draw.Circle(c, x - r * 0.3f, y - r * 0.3f, r * 0.45f, Ink.Lighter(Lint, 0.35f));
            }

            using var rim = new SKPath();
            rim.AddArc(new SKRect(100, 22, 132, 54), 200, 120);
            Draw.Stroke(c, rim, Lobby.BrassDark, 6);
            Draw.Stroke(c, rim, Lobby.Brass, 3);
            Draw.Sparkle(c, 130, 18, 7, SKColors.White);
        }
        else
        {
            Draw.Circle(c, 136, 40, 6, Ink.Rgb(0x6EE07A));
        }
    }

    /// <summary>
    /// The frame, rivets and plate are common to both versions, so only the hatch changes when it
    /// opens. The plate is drawn last and does not depend on the flag.
    /// </summary>
    private static void Chute(SKCanvas c, bool open)
    {
        // the steel hatch of the linen chute, a brass plate under it
        using (var frame = Draw.RRect(6, 6, 198, 190, 16)) { Draw.Body(c, frame, Lobby.Steel, 4.5f); }
        using var mouth = Draw.RRect(22, 22, 166, 156, 10);
        if (open)
        {
            Draw.Fill(c, mouth, Ink.Rgb(0x1A1220), Ink.Rgb(0x5A2E28));
            c.Save();
            // Holds the slide, glow and quilt inside the opening. It is released before the
            // mouth's outline and the raised flap, which extend beyond it.
            c.ClipPath(mouth, antialias: true);
            // the slide going down into the warm glow of the boiler room
            using (var slide = Draw.Poly((40, 178), (170, 178), (140, 90), (70, 90)))
            {
                Draw.Fill(c, slide, Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.5f), Ink.Mix(Lobby.SteelLight, Lobby.Coral, 0.3f));
            }

            Draw.Glow(c, 105, 170, 120, Lobby.Coral, 0.5f);
            QuiltLump(c, 105, 160, 0.9f, QuiltLook.Fluffy, 21);
            c.Restore();
            Draw.Outline(c, mouth, Ink.Darker(Lobby.Steel, 0.5f), 3);
            // the hatch flap swung up
            using var flap = Draw.SoftPoly(8, (18, 4), (192, 4), (180, 30), (30, 30));
            Draw.Body(c, flap, Lobby.SteelLight, 3);
        }
        else
        {
            Draw.Fill(c, mouth, Lobby.SteelLight, Lobby.Steel);
            Draw.Outline(c, mouth, Ink.Darker(Lobby.Steel, 0.4f), 3);
            Draw.Line(c, 30, 34, 180, 34, Ink.Alpha(SKColors.White, 0.55f), 4);
            for (int i = 0; i < 4; i++)
            {
                Draw.Line(c, 44, 70 + i * 22, 166, 70 + i * 22, Ink.Alpha(Ink.Darker(Lobby.Steel, 0.4f), 0.6f), 4);
            }

            using var handle = Draw.RRect(78, 150, 54, 16, 6);
            Draw.Part(c, handle, Lobby.Brass, 2.5f);
        }

        // Drawn after the hatch so that the upper two rivets stay visible over the raised flap.
        foreach (float rx in new[] { 18f, 192f })
        {
            Draw.Circle(c, rx, 18, 4, Ink.Darker(Lobby.Steel, 0.4f));
            Draw.Circle(c, rx, 184, 4, Ink.Darker(Lobby.Steel, 0.4f));
        }

        // the plate: a folded dry quilt yes; wet drops and muddy paws no
        using (var plate = Draw.RRect(26, 200, 158, 44, 8)) { Draw.Body(c, plate, Lobby.Brass, 3); }
        var engrave = Lobby.BrassDark;
        using (var folded = Draw.RRect(38, 210, 40, 22, 6)) { Draw.Fill(c, folded, engrave); }
        Draw.Line(c, 42, 221, 74, 221, Lobby.BrassLight, 2);
        Draw.Sparkle(c, 84, 210, 6, engrave);
        // The drop, its ring and its bar are all placed from this one point, and the paw beside it
        // works the same way from fx and fy, so a sign can be moved as a whole.
        float dx = 116, dy = 222;
        using (var drop = Draw.SoftPoly(3, (dx, dy - 12), (dx + 8, dy + 4), (dx - 8, dy + 4))) { Draw.Fill(c, drop, engrave); }
        Draw.Circle(c, dx, dy + 4, 8, engrave);
        Draw.Ring(c, dx, dy, 15, Lobby.Coral, 3);
        // The bar ends 10 pixels out on each axis, about 14.1 from the centre, so it just reaches
        // the ring of radius 15 without sticking out.
        Draw.Line(c, dx - 10, dy + 10, dx + 10, dy - 10, Lobby.Coral, 3);
        float fx = 158, fy = 222;
        Paw(c, fx, fy, 0.6f, engrave);
        Draw.Ring(c, fx, fy, 15, Lobby.Coral, 3);
        Draw.Line(c, fx - 10, fy + 10, fx + 10, fy - 10, Lobby.Coral, 3);
    }

    /// <summary>
    /// (x, y) lies slightly above the pad, whose centre is 4 * s lower, and every length is
    /// multiplied by s. That lets the engraved sign use 0.6 and the prints on the quilt full size.
    /// </summary>
    private static void Paw(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using (var pad = Draw.Oval(x, y + 4 * s, 8 * s, 7 * s)) { Draw.Fill(c, pad, color); }
        for (int i = 0; i < 4; i++)
        {
            // Gives -135, -105, -75 and -45 degrees. Negative angles point up on a canvas where y
            // grows downward, so the toes form an even arc above the pad.
            float a = (-135 + i * 30) * MathF.PI / 180f;
            Draw.Circle(c, x + MathF.Cos(a) * 13 * s, y + 4 * s + MathF.Sin(a) * 13 * s, 3.6f * s, color);
        }
    }

    /// <summary>A heaped, quilted patchwork lump; (cx, cy) the middle of its bottom edge.</summary>
    public static void QuiltLump(SKCanvas c, float cx, float bottom, float s, QuiltLook look, int seed)
    {
        c.Save();
        // Moves the origin to the middle of the bottom edge, so the heap grows upward into
        // negative y and a caller can rest it on a surface by passing that surface's height.
        c.Translate(cx, bottom);
        c.Scale(s);
        // The seed fixes the patch pattern. The look never draws from the generator, so the same
        // seed gives the same patchwork whether the quilt is muddy, wet or dry.
        var rng = new Random(seed);
        var baseColour = look switch
        {
            QuiltLook.Muddy => Ink.Mix(Patch, Mud, 0.35f),
            QuiltLook.Wet => Ink.Darker(Ink.Mix(Patch, Lobby.Wine, 0.3f), 0.15f),
            _ => Ink.Lighter(Patch, 0.12f),
        };
        using var lump = new SKPath();
        // The heap is 140 wide at its base, from -70 to 70, and closing the path gives it a flat
        // bottom.
        lump.MoveTo(-70, 0);
        lump.CubicTo(-82, -34, -54, -62, -24, -56);
        lump.CubicTo(-10, -78, 26, -76, 36, -56);
        lump.CubicTo(66, -60, 84, -30, 70, 0);
        lump.Close();
        if (look == QuiltLook.Fluffy)
        {
            using var puff = new SKPath();
            puff.AddPath(lump);
            // Goes under the quilt's fill, so only the part beyond its outline shows, as a warm
            // halo.
            Draw.Glow(c, 0, -30, 90, Lobby.Lamp, 0.35f);
        }

        Draw.Fill(c, lump, Ink.Lighter(baseColour, 0.15f), Ink.Darker(baseColour, 0.15f));
        c.Save();
        // The patches form a plain grid larger than the heap; this clip gives them its rounded
        // shape.
        c.ClipPath(lump, antialias: true);
        // patchwork squares, each puffed, stitched in diamonds
        var patches = new[] { Patch, Lobby.Cream, Lobby.TealLight, Lobby.Brass };
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 6; col++)
            {
                // Row and column set the basic order and the random 0 or 1 disturbs it. Row 1,
                // column 2 gives 5 or 6, so index 1 or 2: cream or light teal. The generator is
                // called once per patch, row by row, so changing the grid's size reshuffles the
                // pattern.
                var pc = patches[(row + col * 2 + rng.Next(2)) % patches.Length];
                if (look == QuiltLook.Muddy)
                {
                    pc = Ink.Mix(pc, Mud, 0.3f);
                }
                else if (look == QuiltLook.Wet)
                {
                    pc = Ink.Darker(pc, 0.3f);
                }

                // Squares of 26 by 20 on a 28 by 22 grid leave 2-pixel seams in which the base
                // colour shows. Odd rows move 6 to the right, and the grid starts at -84 to cover
                // the whole heap.
                using var sq = Draw.RRect(-84 + col * 28 + (row % 2) * 6, -82 + row * 22, 26, 20, 7);
                Draw.Fill(c, sq, Ink.Alpha(Ink.Lighter(pc, 0.08f), 0.85f), Ink.Alpha(pc, 0.85f));
            }
        }

        for (int k = -3; k <= 3; k++)
        {
            // Seven parallel stitch lines, 28 apart, each rising 80 over a run of 80, so they
            // slant at 45 degrees.
            Draw.Line(c, k * 28 - 40, 0, k * 28 + 40, -80, Ink.Alpha(Lobby.Paper, 0.4f), 2);
        }

        // Ends only the clip; the position and scale stay until the last Restore. With the clip
        // still on, the inner half of the outline's stroke would be all that shows.
        c.Restore();
        Draw.Outline(c, lump, Ink.Mix(baseColour, Lobby.InkLine, 0.6f), 4);
        Draw.Line(c, -40, -52, -12, -62, Ink.Alpha(SKColors.White, look == QuiltLook.Wet ? 0.7f : 0.45f), 5);
        if (look == QuiltLook.Muddy)
        {
            // a cat has walked over it
            Paw(c, -30, -30, 1f, Ink.Alpha(Mud, 0.9f));
            Paw(c, 6, -44, 1f, Ink.Alpha(Mud, 0.9f));
            Paw(c, 40, -24, 1f, Ink.Alpha(Mud, 0.9f));
            using var smear = Draw.Oval(-50, -10, 16, 7);
            Draw.Fill(c, smear, Ink.Alpha(Mud, 0.8f));
        }
        else if (look == QuiltLook.Wet)
        {
            for (int i = 0; i < 4; i++)
            {
                float x = -50 + i * 32;
                // A triangle and a circle at its foot make one drop. They reach 20 units below the
                // bottom edge, times the scale, so a caller needs that much space under a wet
                // quilt unless it clips.
                using var drop = Draw.SoftPoly(2, (x, 2), (x + 6, 14), (x - 6, 14));
                Draw.Fill(c, drop, Ink.Alpha(Lobby.IceDeep, 0.9f));
                Draw.Circle(c, x, 14, 6, Ink.Alpha(Lobby.IceDeep, 0.9f));
            }
        }
        else
        {
            Draw.Sparkle(c, 56, -62, 9, SKColors.White);
        }

        c.Restore();
    }

    private static void QuiltItem(SKCanvas c, QuiltLook look)
    {
        Draw.Contact(c, 100, 156, 80, 9);
        // The seeds repeat those used in the scenes: 11 for the muddy quilt in the basket, 5 for
        // the wet one in the opened washer, 7 for the dry one puffing from the dryer. The item
        // therefore shows the same patchwork as the quilt seen there; change both together.
        QuiltLump(c, 100, 150, 1.15f, look, look switch { QuiltLook.Muddy => 11, QuiltLook.Wet => 5, _ => 7 });
        if (look == QuiltLook.Fluffy)
        {
            for (int k = -1; k <= 1; k++)
            {
                using var wave = new SKPath();
                wave.MoveTo(100 + k * 34, 50);
                // The three waves rise from y 50 to 6, above the quilt, and share its fluffy
                // condition because only the dry quilt is warm.
                wave.CubicTo(100 + k * 34 - 10, 34, 100 + k * 34 + 10, 22, 100 + k * 34, 6);
                Draw.Stroke(c, wave, Ink.Alpha(Lobby.Coral, 0.7f), 5);
            }

            Draw.Sparkle(c, 30, 70, 10, Lobby.BrassLight);
        }
    }

    private static void Escape(SKCanvas c, bool window)
    {
        // PrintFrame takes this clip at the end of the method, so it has to stay undisposed until
        // then.
        using var clip = PictureKit.BeginPrint(c, Ink.Rgb(0x3A2030), Ink.Rgb(0x8A4438));
        // down the chute, a steel slide curving into the boiler room's glow
        Draw.Glow(c, 470, 390, 300, Lobby.Coral, 0.55f);
        using (var slide = new SKPath())
        {
            // Starts left of the picture and ends beyond its right side, so the slide's cut ends
            // and their outline never show.
            slide.MoveTo(-20, 40);
            slide.CubicTo(160, 60, 300, 200, 580, 330);
            slide.LineTo(580, 420);
            slide.CubicTo(300, 300, 140, 160, -20, 150);
            slide.Close();
            Draw.Fill(c, slide, Ink.Mix(Lobby.SteelLight, Lobby.Coral, 0.2f), Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.4f));
            Draw.Outline(c, slide, Ink.Darker(Lobby.Steel, 0.4f), 4);
        }

        c.Save();
        // Tilts the quilt and Mio together about one point, clockwise, to match the slope of the
        // slide. Mio is painted second and so appears in front of the quilt.
        c.RotateDegrees(24, 270, 200);
        QuiltLump(c, 270, 250, 1.6f, QuiltLook.Fluffy, 7);
        Mio.Paint(c, 200, 60, 0.5f, MioLook.Waving);
        c.Restore();
        // speed lines and a sock that came along
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, 40 + i * 20, 90 + i * 26, 120 + i * 20, 120 + i * 26, Ink.Alpha(Lobby.Paper, 0.55f), 4);
        }

        Sock(c, 470, 90, Lobby.Rose, false);
        Draw.Sparkle(c, 500, 220, 12, Lobby.BrassLight);
        Draw.Sparkle(c, 120, 300, 10, Lobby.Paper);
        // The Save above already has its own Restore, so this one belongs with BeginPrint. It has
        // to come before PrintFrame, which draws the border outside the scene's canvas state.
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, Lobby.Brass, Lobby.Cream, Lobby.BrassDark);
    }

    /// <summary>
    /// Reuses the running dryer, so a change to that state of the prop also changes the loading
    /// picture.
    /// </summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.5f), Lobby.Brass);
        c.Save();
        // Centres the 240-wide closed dryer in the 600-wide picture: (600 - 240) / 2 = 180. Its
        // 320 height runs from 160 to 480, which puts its middle 20 pixels below the medallion's.
        c.Translate(180, 160);
        c.Scale(1.0f);
        Dryer(c, 2);
        c.Restore();
        Draw.Sparkle(c, 150, 200, 14, Lobby.Paper);
        Draw.Sparkle(c, 460, 240, 10, Lobby.BrassLight);
    }
}
