/*
 * Paints the pictures of the staff kitchen, its items and its loading, success and failure scenes,
 * and passes them to a ContentWriter as PNGs. Write lists the pictures and calls a painter for
 * each, with an int or bool choosing the state where an object has more than one. Taller pictures
 * of a state are laid out from the bottom edge, so the object keeps its place while steam, flames
 * or a raised door use the extra room above. Kettle, Steam, Wedge and IceTray draw around a given
 * point at a given scale and are reused in several scenes. Since later strokes cover earlier ones,
 * the order inside a painter matters, and canvas transforms and clips are undone before the next
 * part.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>Stage 3, the staff kitchen: cupboard, oven mitts, stove and kettle, worktable, walk-in freezer, frozen dumbwaiter.</summary>
internal static class Stage03StaffKitchen
{
    private const string Dir = "sprites/stage03/";

    /// <summary>
    /// Shared by the stove and the kettle's lid and band, so the two keep the same tone. It is
    /// computed by a call, so it cannot be a const.
    /// </summary>
    private static readonly SKColor Enamel = Ink.Rgb(0xF3E6CF);

    /// <summary>The freezer door object's centre x and picture width; its frame and warning sign in the background follow them.</summary>
    private const float FreezerX = 585;
    /// <summary>
    /// Used for the PNG width, for the drawing in Freezer and for the frame in Background, which is
    /// 16 px wider on both sides.
    /// </summary>
    private const int FreezerWidth = 200;
    private const int WorktableWidth = 240;

    /// <summary>
    /// State numbers are passed as plain ints, so their meaning is found only in the painters: the
    /// cupboard has 0 to 2, the kettle 0 to 2 and the freezer 0 to 3. Picture sizes are tied to
    /// fixed coordinates there and must be changed together with them.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "cupboard_closed.png", 220, 200, p => Cupboard(p.Canvas, 0));
        // The open cupboard is 80 px wider than the closed one to make room for the doors. Its
        // body moves from x 6 to 46, so it stays in the middle of both pictures.
        w.Png(Dir + "cupboard_open.png", 300, 200, p => Cupboard(p.Canvas, 1));
        w.Png(Dir + "cupboard_empty.png", 300, 200, p => Cupboard(p.Canvas, 2));
        w.Png(Dir + "mitts.png", 120, 160, p => Mitts(p.Canvas));
        // Painted at the origin and at scale 1 in a picture of the size Mio declares; the scenes
        // below use other offsets and scales.
        w.Png(Dir + "mio_mitts.png", Mio.Width, Mio.Height, p => Mio.Paint(p.Canvas, 0, 0, 1f, MioLook.Mitts));
        w.Png(Dir + "stove_off.png", 280, 220, p => Stove(p.Canvas, false));
        w.Png(Dir + "stove_on.png", 280, 250, p => Stove(p.Canvas, true));
        w.Png(Dir + "kettle_empty.png", 150, 140, p => KettleObject(p.Canvas, 0));
        w.Png(Dir + "kettle_full.png", 150, 140, p => KettleObject(p.Canvas, 1));
        w.Png(Dir + "kettle_steam.png", 150, 240, p => KettleObject(p.Canvas, 2));
        w.Png(Dir + "dumbwaiter_frozen.png", 200, 220, p => Dumbwaiter(p.Canvas, false));
        w.Png(Dir + "dumbwaiter_open.png", 200, 260, p => Dumbwaiter(p.Canvas, true));
        w.Png(Dir + "worktable.png", WorktableWidth, 200, p => Worktable(p.Canvas, false));
        w.Png(Dir + "worktable_open.png", WorktableWidth, 200, p => Worktable(p.Canvas, true));
        // At half scale around x 55 the wedge spans x 10 to 100 and ends at y 56, so it fits the
        // 110 by 60 picture closely.
        w.Png(Dir + "wedge.png", 110, 60, p => Wedge(p.Canvas, 55, 34, 0.5f));
        w.Png(Dir + "freezer_closed.png", FreezerWidth, 460, p => Freezer(p.Canvas, 0));
        w.Png(Dir + "freezer_open.png", FreezerWidth, 460, p => Freezer(p.Canvas, 1));
        w.Png(Dir + "freezer_wedged.png", FreezerWidth, 460, p => Freezer(p.Canvas, 2));
        w.Png(Dir + "freezer_wedged_empty.png", FreezerWidth, 460, p => Freezer(p.Canvas, 3));
        w.Png(Dir + "item_matchbox.png", 200, 200, p => Matchbox(p.Canvas, false));
        w.Png(Dir + "item_match.png", 200, 200, p => Match(p.Canvas));
        w.Png(Dir + "item_matches.png", 200, 200, p => Matchbox(p.Canvas, true));
        w.Png(Dir + "item_doorstop.png", 200, 200, p => Wedge(p.Canvas, 100, 110, 1f));
        w.Png(Dir + "item_ice_tray.png", 200, 200, p => IceTray(p.Canvas, 100, 104, 1f));
        w.Png(Dir + "item_hot_kettle.png", 200, 200, p => HotKettle(p.Canvas));
        w.Png(Dir + "clear.png", 560, 400, p => Clear(p.Canvas));
        w.Png(Dir + "over.png", 560, 400, p => Over(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    private static void Background(SKCanvas c)
    {
        float floorTop = Py(-330);
        // The height where the wall changes from tiles to panelling. Tiles, accent stripe and
        // wainscot take their edge from it, so they stay in contact when it moves.
        float band = Py(-130);
        Tiles(c, 40, band, 48, Ink.Mix(Lobby.Cream, Lobby.PlumDark, 0.55f), Ink.Mix(Lobby.Cream, Lobby.Plum, 0.28f),
            Ink.Mix(Lobby.Cream, Lobby.Plum, 0.34f));
        using (var accent = new SKPath())
        {
            accent.AddRect(new SKRect(0, band - 48, StageWidth, band - 30));
            Draw.Fill(c, accent, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.3f));
        }

        Cornice(c, 40, Lobby.PlumDark, Lobby.BrassDark);
        Wainscot(c, band, floorTop, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.55f), 180);

        // chequered floor
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, floorTop, StageWidth, StageHeight));
            Draw.Fill(c, floor, Ink.Mix(Lobby.Cream, Lobby.PlumDark, 0.7f));
        }

        float y = floorTop;
        // The loop ends on y, not on a row count: rows grow by 14 px each time (22, 36, 50 and so
        // on) until the bottom of the picture is passed.
        for (int row = 0; y < StageHeight; row++)
        {
            float h = 22 + row * 14;
            for (int col = -2; col < 14; col++)
            {
                // Comparing with 0 matters because col starts at -2. In C# the remainder of a
                // negative number is negative, so (0 + -1) % 2 is -1, and a test for 1 would paint
                // that tile and break the pattern.
                if ((row + col) % 2 != 0)
                {
                    continue;
                }

                float x0 = col * 120 - row * 12, x1 = x0 + 120;
                // The lower corners spread away from x 720, by 12 px for every 600 px of distance:
                // an edge at x 1320 moves 12 px right, one at x 120 moves 12 px left. Neighbouring
                // tiles use the same formula for a shared edge, so they meet exactly.
                using var tile = Draw.Poly((x0, y), (x1, y), (x1 + 12 * (x1 - 720) / 600f, y + h), (x0 + 12 * (x0 - 720) / 600f, y + h));
                Draw.Fill(c, tile, Ink.Mix(Lobby.Wine, Lobby.PlumDark, 0.55f));
            }

            // Advanced only after the whole row, since its tiles share the same upper edge.
            y += h;
        }

        // left: a window; the sink (its tap has frozen) stands beside the stove, out of the corner where Mio stands
        NightWindow(c, new SKRect(Px(-690), Py(330), Px(-530), Py(100)), false, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.4f), 33);
        Sink(c, Px(-105), Py(-150));
        JarShelf(c, Px(560), Py(330));
        Pilaster(c, Px(0), 40, floorTop, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.5f));

        // right: clock, recipe board, the freezer's steel frame
        Draw.ClockFace(c, Px(130), Py(350), 46, Ink.Darker(Lobby.Cream, 0.2f), Lobby.BrassDark, 3, 33);
        RecipeBoard(c, Px(120), Py(150));
        // With a 200 px door, half is 116, so the frame is 232 px wide. Its lower edge is always
        // floorTop + 8, whatever frameTop is, because the height is computed as the difference.
        float half = FreezerWidth / 2f + 16, frameTop = Py(-100) - 244;
        using (var frame = Draw.RRect(Px(FreezerX) - half, frameTop, 2 * half, floorTop - frameTop + 8, 10))
        {
            Draw.Fill(c, frame, Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.4f), Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.6f));
        }

        // frost on the frame, and the warning above it: the door swings shut by itself, wedge it open
        for (int i = 0; i < 9; i++)
        {
            // Nine icicles divide the frame's width, less 10 px at both ends, into eight steps of
            // 26.5 px. Their tips hang 18, 27 and 36 px below the base in turn, so the row looks
            // uneven without random numbers.
            float ix = Px(FreezerX) - half + 10 + i * (2 * half - 20) / 8f;
            using var icicle = Draw.Poly((ix - 7, frameTop + 4), (ix + 7, frameTop + 4), (ix, frameTop + 22 + (i % 3) * 9));
            Draw.Fill(c, icicle, Ink.Alpha(Lobby.Ice, 0.85f));
        }

        foreach (float fy in new[] { frameTop + 60, frameTop + 190, frameTop + 330 })
        {
            Draw.Circle(c, Px(FreezerX) - half + 6, fy, 9, Ink.Alpha(Lobby.Paper, 0.55f));
            // The spots on the right sit 40 px lower than those on the left, so the frost does not
            // look mirrored.
            Draw.Circle(c, Px(FreezerX) + half - 6, fy + 40, 8, Ink.Alpha(Lobby.Paper, 0.5f));
        }

        WarningSign(c, Px(FreezerX), Py(200));

        // Unlike the freezer's frame, this plate has its place written out as (320, 150) with no
        // named constant, so a search for one will not find it when the right-hand side is
        // rearranged.
        using (var hatch = Draw.RRect(Px(320) - 112, Py(150) - 122, 224, 240, 12))
        {
            Draw.Fill(c, hatch, Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.45f));
        }

        Draw.Glow(c, Px(-250), 200, 300, Lobby.Lamp, 0.12f);
        Draw.Glow(c, Px(330), 180, 300, Lobby.Lamp, 0.1f);
        Draw.Contact(c, Px(FreezerX), floorTop + 8, 120, 10, 0.35f);
        // Kept last so that the shading covers the whole scene, frame and sign included.
        Vignette(c);
    }

    private static void Sink(SKCanvas c, float cx, float top)
    {
        var cab = Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.45f);
        // The cabinet's height is worked out so that its foot is at Py(-335), slightly below the
        // floor line at Py(-330), whatever top is passed in.
        using (var body = Draw.RRect(cx - 70, top + 16, 140, Py(-335) - top - 16, 8)) { Draw.Fill(c, body, cab, Ink.Darker(cab, 0.25f)); }
        // The worktop reaches 6 px down over the cabinet and 8 px past it on both sides, so it has
        // to come after the cabinet.
        using (var worktop = Draw.RRect(cx - 78, top, 156, 22, 6)) { Draw.Fill(c, worktop, Ink.Mix(Lobby.Cream, Lobby.Plum, 0.35f)); }
        using (var basin = Draw.RRect(cx - 50, top + 2, 100, 10, 4)) { Draw.Fill(c, basin, Ink.Alpha(Lobby.InkLine, 0.4f)); }
        Draw.Line(c, cx + 30, top, cx + 30, top - 60, Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.3f), 10);
        Draw.Line(c, cx + 30, top - 60, cx - 10, top - 60, Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.3f), 10);
        // The icicle's base lies 4 px under the middle of the spout. The spout is 10 px thick, so
        // the base stays inside its lower edge and the ice seems to grow out of it.
        using (var icicle = Draw.Poly((cx - 18, top - 56), (cx - 4, top - 56), (cx - 11, top - 20)))
        {
            Draw.Fill(c, icicle, Ink.Alpha(Lobby.Ice, 0.8f));
        }

        for (int i = 0; i < 2; i++)
        {
            using var door = Draw.RRect(cx - 60 + i * 62, top + 40, 56, 120, 8);
            Draw.Outline(c, door, Ink.Alpha(Lobby.Cream, 0.2f), 3);
        }
    }

    /// <summary>
    /// An enamel sign in pictures: a freezer door swinging shut on someone inside (crossed out), and
    /// the same door held by a wedge (ticked).
    /// </summary>
    private static void WarningSign(SKCanvas c, float cx, float cy)
    {
        using (var plate = Draw.RRect(cx - 92, cy - 46, 184, 92, 12))
        {
            Draw.Fill(c, plate, Ink.Mix(Lobby.BrassLight, Lobby.Plum, 0.12f), Ink.Mix(Lobby.Brass, Lobby.Plum, 0.2f));
            Draw.Outline(c, plate, Ink.Mix(Lobby.InkLine, Lobby.Plum, 0.3f), 4);
        }

        var ink = Ink.Mix(Lobby.InkLine, Lobby.Plum, 0.2f);
        Draw.Circle(c, cx - 84, cy - 38, 4, Lobby.BrassDark);
        Draw.Circle(c, cx + 84, cy - 38, 4, Lobby.BrassDark);
        for (int side = 0; side < 2; side++)
        {
            // The plate is 184 px wide, and 46 px either side of the middle is the centre of each
            // half. Side 0 shows the danger, side 1 the remedy, and what follows is drawn relative
            // to ox and oy.
            float ox = cx - 46 + side * 92, oy = cy + 2;
            // the doorway, a snowflake inside
            using (var doorway = Draw.RRect(ox - 26, oy - 32, 34, 62, 4)) { Draw.Fill(c, doorway, Ink.Alpha(Lobby.IceDeep, 0.9f)); }
            for (int k = 0; k < 3; k++)
            {
                // Three lines through one point at 0, 60 and 120 degrees make a six-armed
                // snowflake. The point (ox - 9, oy - 14) lies on the doorway's middle line.
                float a = k * MathF.PI / 3f;
                Draw.Line(c, ox - 9 - MathF.Cos(a) * 8, oy - 14 - MathF.Sin(a) * 8, ox - 9 + MathF.Cos(a) * 8, oy - 14 + MathF.Sin(a) * 8, Lobby.Paper, 2.5f);
            }

            if (side == 0)
            {
                // a little figure inside, the door swinging to with a motion arrow
                Draw.Circle(c, ox - 9, oy + 6, 6, ink);
                Draw.Line(c, ox - 9, oy + 10, ox - 9, oy + 26, ink, 6);
                // The depth is in the free edge. Here it is 50 px high against 62 at the hinge, so
                // the leaf seems to turn inwards; in the other half it is 78 px and seems to come
                // towards the viewer.
                using (var leaf = Draw.Poly((ox + 8, oy - 32), (ox + 22, oy - 26), (ox + 22, oy + 24), (ox + 8, oy + 30))) { Draw.Fill(c, leaf, ink); }
                using var arrow = new SKPath();
                arrow.MoveTo(ox + 36, oy - 20);
                arrow.QuadTo(ox + 40, oy + 2, ox + 28, oy + 16);
                Draw.Stroke(c, arrow, Lobby.Coral, 4);
                using (var head = Draw.Poly((ox + 22, oy + 10), (ox + 34, oy + 22), (ox + 24, oy + 24))) { Draw.Fill(c, head, Lobby.Coral); }
                // The crossing lines come after figure, door and arrow, because they have to
                // strike out the whole scene.
                Draw.Line(c, ox - 30, oy - 34, ox + 40, oy + 34, Lobby.Coral, 6);
                Draw.Line(c, ox + 40, oy - 34, ox - 30, oy + 34, Lobby.Coral, 6);
            }
            else
            {
                // the door held wide by a wedge on the floor, ticked
                using (var leaf = Draw.Poly((ox + 8, oy - 32), (ox + 30, oy - 40), (ox + 30, oy + 38), (ox + 8, oy + 30))) { Draw.Fill(c, leaf, ink); }
                using (var wedge = Draw.Poly((ox + 2, oy + 32), (ox + 26, oy + 32), (ox + 26, oy + 22))) { Draw.Fill(c, wedge, Lobby.WoodDark); }
                using var tick = new SKPath();
                tick.MoveTo(ox - 32, oy + 2);
                tick.LineTo(ox - 20, oy + 16);
                tick.LineTo(ox + 2, oy - 16);
                Draw.Stroke(c, tick, Ink.Rgb(0x3E9A5A), 6);
            }
        }
    }

    private static void JarShelf(SKCanvas c, float cx, float cy)
    {
        // The plank's upper edge is cy + 40, so cy lies above the shelf. The jars are placed at cy
        // + 40 - h with height h and therefore stand on the plank whatever their height.
        using (var plank = Draw.RRect(cx - 110, cy + 40, 220, 12, 4)) { Draw.Fill(c, plank, Ink.Darker(Lobby.Wood, 0.3f)); }
        var cols = new[] { Lobby.Coral, Lobby.Brass, Lobby.Leaf, Lobby.Rose };
        for (int i = 0; i < 4; i++)
        {
            // Heights alternate between 50 and 64 px. The loop runs to 4, the length of cols, and
            // both must change together.
            float x = cx - 84 + i * 54, h = 50 + (i % 2) * 14;
            using var jar = Draw.RRect(x - 18, cy + 40 - h, 36, h, 10);
            Draw.Fill(c, jar, Ink.Mix(cols[i], Lobby.PlumDark, 0.45f));
            using var lid = Draw.RRect(x - 20, cy + 34 - h, 40, 10, 4);
            Draw.Fill(c, lid, Ink.Mix(Lobby.Brass, Lobby.PlumDark, 0.4f));
        }
    }

    private static void RecipeBoard(SKCanvas c, float cx, float cy)
    {
        using (var board = Draw.RRect(cx - 80, cy - 62, 160, 124, 10)) { Draw.Fill(c, board, Ink.Mix(Lobby.WoodLight, Lobby.PlumDark, 0.4f)); }
        var rng = new Random(303);
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks the column and the whole-number division the row, giving two by
            // two notes. Note 3, for example, lands at (cx + 4, cy + 6).
            float x = cx - 64 + (i % 2) * 68, y = cy - 50 + (i / 2) * 56;
            c.Save();
            // Turns the note by up to 7 degrees either way about its own centre, half of 56 by 44.
            // Lines and pin are drawn before the Restore and so tilt with the paper.
            c.RotateDegrees((float)(rng.NextDouble() * 14 - 7), x + 28, y + 22);
            using var note = Draw.RRect(x, y, 56, 44, 3);
            Draw.Fill(c, note, Ink.Mix(Lobby.Paper, Lobby.Plum, 0.3f));
            for (int l = 0; l < 3; l++)
            {
                Draw.Line(c, x + 8, y + 12 + l * 10, x + 46 - l * 8, y + 12 + l * 10, Ink.Alpha(Lobby.InkLine, 0.3f), 2);
            }

            Draw.Circle(c, x + 28, y + 4, 4, Ink.Mix(Lobby.Coral, Lobby.PlumDark, 0.3f));
            c.Restore();
        }
    }

    /// <summary>
    /// State 0 is closed, 1 is open with the matchbox and 2 is open without it. The two open states
    /// share everything but the matchbox and its sparkle, so the cups and the jar remain in the one
    /// called empty.
    /// </summary>
    private static void Cupboard(SKCanvas c, int state)
    {
        var paint = Lobby.Teal;
        if (state == 0)
        {
            Draw.Box(c, 6, 6, 208, 188, 14, paint);
            for (int i = 0; i < 2; i++)
            {
                using var door = Draw.RRect(18 + i * 96, 20, 88, 160, 10);
                Draw.Outline(c, door, Ink.Lighter(paint, 0.25f), 3.5f);
                // The knobs sit at x 96 and 124, near the inner edges of the doors, which meet
                // around x 110.
                Draw.Circle(c, 96 + i * 28, 100, 7, Lobby.Brass);
            }

            return;
        }

        // open: the carcass in the middle, both doors swung out to the sides
        Draw.Box(c, 46, 6, 208, 188, 14, paint);
        using (var inside = Draw.RRect(58, 18, 184, 164, 8))
        {
            Draw.Fill(c, inside, Ink.Darker(Lobby.WoodDark, 0.35f), Ink.Darker(Lobby.WoodDark, 0.1f));
        }

        Draw.Line(c, 58, 100, 242, 100, Lobby.WoodLight, 6);
        // cups and a jar
        for (int i = 0; i < 3; i++)
        {
            // Cups and jar end at y 96, just above the shelf, whose 6 px line around y 100 begins
            // at 97.
            using var cup = Draw.RRect(74 + i * 34, 66, 26, 30, 8);
            Draw.Part(c, cup, Lobby.Cream, 2.5f);
        }

        using (var jar = Draw.RRect(186, 44, 40, 52, 12)) { Draw.Part(c, jar, Lobby.Rose, 2.5f); }
        if (state == 1)
        {
            // the matchbox on the lower shelf
            using var box = Draw.RRect(110, 144, 70, 34, 5);
            Draw.Part(c, box, Lobby.Coral, 3);
            using var label = Draw.RRect(122, 152, 46, 18, 4);
            Draw.Fill(c, label, Lobby.BrassLight);
            Draw.Sparkle(c, 186, 140, 8, SKColors.White);
        }

        // The open doors are full height next to the body and 16 px shorter at the free edge,
        // which makes them appear to stand at an angle.
        using (var left = Draw.Poly((4, 14), (44, 6), (44, 194), (4, 186))) { Draw.Body(c, left, paint, 3); }
        using (var right = Draw.Poly((256, 6), (296, 14), (296, 186), (256, 194))) { Draw.Body(c, right, paint, 3); }
        Draw.Circle(c, 14, 100, 5, Lobby.Brass);
        Draw.Circle(c, 286, 100, 5, Lobby.Brass);
    }

    private static void Mitts(SKCanvas c)
    {
        using (var hook = Draw.RRect(42, 4, 36, 14, 6)) { Draw.Part(c, hook, Lobby.BrassDark, 2.5f); }
        Draw.Line(c, 48, 16, 38, 40, Lobby.Brass, 4);
        Draw.Line(c, 72, 16, 84, 40, Lobby.Brass, 4);
        Mitt(c, 36, 96, -8);
        Mitt(c, 84, 100, 8);
    }

    private static void Mitt(SKCanvas c, float cx, float cy, float angle)
    {
        c.Save();
        // Turns about a point near the top of the mitt, so it swings as if hanging from its loop
        // rather than spinning about its middle.
        c.RotateDegrees(angle, cx, cy - 50);
        using var body = Draw.RRect(cx - 26, cy - 52, 52, 92, 24);
        Draw.Body(c, body, Lobby.Coral, 3.5f);
        // A second Save inside the rotation lets the stripe clip be dropped while the tilt stays
        // on for thumb, cuff and loop.
        c.Save();
        c.ClipPath(body, antialias: true);
        for (int i = 0; i < 5; i++)
        {
            Draw.Line(c, cx - 30, cy - 40 + i * 18, cx + 30, cy - 40 + i * 18, Ink.Alpha(Lobby.Paper, 0.55f), 5);
        }

        c.Restore();
        // The sign of the angle also picks the thumb's side: negative puts it on the left, zero or
        // positive on the right. The calls with -8 and 8 thus give a mirrored pair.
        using var thumb = Draw.Oval(cx + (angle < 0 ? -24 : 24), cy - 6, 12, 20);
        Draw.Body(c, thumb, Lobby.Coral, 3);
        using var cuff = Draw.RRect(cx - 28, cy + 30, 56, 18, 7);
        Draw.Part(c, cuff, Lobby.Cream, 3);
        Draw.Circle(c, cx, cy - 48, 5, Lobby.BrassDark);
        c.Restore();
    }

    private static void Stove(SKCanvas c, bool lit)
    {
        // The stove's upper edge. The lit picture is 30 px taller and top grows by the same 30, so
        // top + 200 is the lower edge of either picture and the stove does not jump when it is
        // lit.
        float top = lit ? 50 : 20;
        if (lit)
        {
            Draw.Glow(c, 140, top, 90, Lobby.Coral, 0.45f);
            for (int i = 0; i < 5; i++)
            {
                float fx = 104 + i * 18;
                // Flames are 24 and 38 px high in turn. The highest tip is at 50 - 38 = 12, so the
                // extra height of the lit picture is enough. Their feet end 2 px inside the grate,
                // which is painted afterwards.
                float fh = 24 + (i % 2) * 14;
                using var flame = Draw.SoftPoly(5, (fx - 8, top + 2), (fx + 8, top + 2), (fx, top - fh));
                Draw.Fill(c, flame, Ink.Rgb(0x8FC8FF), Lobby.Coral);
            }
        }

        Draw.Contact(c, 140, top + 196, 130, 7);
        using (var grate = Draw.RRect(20, top, 240, 16, 6)) { Draw.Body(c, grate, Ink.Rgb(0x3C2A33), 3); }
        Draw.Box(c, 14, top + 14, 252, 174, 16, Enamel);
        using (var trim = new SKPath())
        {
            trim.AddRect(new SKRect(16, top + 30, 264, top + 40));
            Draw.Fill(c, trim, Lobby.Teal);
        }

        for (int i = 0; i < 4; i++)
        {
            float kx = 58 + i * 54;
            Draw.Circle(c, kx, top + 60, 12, Ink.Rgb(0x3C2A33));
            // Only the second knob turns when the stove is lit. Its pointer moves from (0, -10) to
            // (9, -4), which keeps the length at nearly 10.
            Draw.Line(c, kx, top + 60, kx + (i == 1 && lit ? 9 : 0), top + 60 - (i == 1 && lit ? 4 : 10), Lobby.Paper, 3);
        }

        using (var door = Draw.RRect(40, top + 82, 200, 94, 12)) { Draw.Body(c, door, Enamel, 3); }
        using (var window = Draw.RRect(70, top + 100, 140, 54, 10))
        {
            Draw.Fill(c, window, Ink.Rgb(0x3C2A33), lit ? Ink.Rgb(0x6B3A2E) : Ink.Rgb(0x2A1C24));
        }

        Draw.Line(c, 80, top + 90, 200, top + 90, Lobby.Brass, 6);
        foreach (float fx in new[] { 34f, 246f })
        {
            using var foot = Draw.RRect(fx - 12, top + 186, 24, 12, 4);
            Draw.Fill(c, foot, Ink.Rgb(0x3C2A33));
        }
    }

    private static void KettleObject(SKCanvas c, int state)
    {
        float h = state == 2 ? 240 : 140;
        // Placed from the lower edge so that the kettle stays put in the taller steaming picture.
        // State 1 is the one with ice; 0 and 2 show the kettle without it and differ only in the
        // steam and the two short strokes.
        Kettle(c, 75, h - 60, 0.55f, state == 1);
        if (state == 2)
        {
            // The steam starts at y 100 in this state, and its highest puff ends 87 px further up,
            // at y 13.
            Steam(c, 75, h - 140, 1f);
            Draw.Line(c, 14, h - 128, 4, h - 140, Ink.Alpha(Lobby.Paper, 0.8f), 4);
            Draw.Line(c, 136, h - 128, 146, h - 140, Ink.Alpha(Lobby.Paper, 0.8f), 4);
        }
    }

    /// <summary>The staff kettle: round teal enamel, spout to the left. (cx, cy) is the body's centre.</summary>
    private static void Kettle(SKCanvas c, float cx, float cy, float s, bool ice)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 100, 100, 10);
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(-64, -124, 64, -4), 180, 180);
            Draw.Stroke(c, handle, Ink.Rgb(0x3C2A33), 16);
        }

        // Spout before body: the spout's two points at the root lie inside the body's oval and
        // vanish beneath it.
        using (var spout = Draw.SoftPoly(8, (-70, 10), (-100, -40), (-124, -52), (-110, -26), (-64, 50)))
        {
            Draw.Body(c, spout, Lobby.Teal, 4);
        }

        using (var body = Draw.Oval(0, 20, 100, 84)) { Draw.Body(c, body, Lobby.Teal, 5); }
        using (var band = new SKPath())
        {
            band.AddRect(new SKRect(-104, 60, 104, 76));
            // The band is a plain rectangle 4 px wider than the body on both sides. Clipping it to
            // a second oval with the body's measurements gives it curved ends, so the two ovals
            // must stay identical.
            using var bodyClip = Draw.Oval(0, 20, 100, 84);
            c.Save();
            c.ClipPath(bodyClip, antialias: true);
            Draw.Fill(c, band, Enamel);
            c.Restore();
        }

        using (var lid = Draw.Oval(0, -56, 56, 16)) { Draw.Body(c, lid, Enamel, 4); }
        Draw.Circle(c, 0, -70, 12, Ink.Rgb(0x3C2A33));
        Draw.Line(c, -60, -10, -40, -40, Ink.Alpha(SKColors.White, 0.5f), 10);
        if (ice)
        {
            foreach (var (ix, iy) in new[] { (-30f, -70f), (24f, -74f) })
            {
                using var cube = Draw.RRect(ix - 14, iy - 12, 28, 24, 6);
                Draw.Part(c, cube, Lobby.Ice, 3);
            }
        }

        c.Restore();
    }

    /// <summary>
    /// The value bottom is the centre of the lowest puff, which reaches 20 * s below it. The plume
    /// rises 87 * s above it, so a caller at scale 0.72 needs about 63 px of free space.
    /// </summary>
    private static void Steam(SKCanvas c, float cx, float bottom, float s)
    {
        var puff = Ink.Alpha(Lobby.Paper, 0.85f);
        (float X, float Y, float R)[] puffs = [(0, 0, 20), (-16, -26, 16), (14, -48, 18), (-6, -74, 13)];
        foreach (var (x, y, r) in puffs)
        {
            Draw.Circle(c, cx + x * s, bottom + y * s, r * s, puff);
        }
    }

    private static void Dumbwaiter(SKCanvas c, bool open)
    {
        float h = open ? 260 : 220;
        // Gives 46 when open and 6 when frozen. The frame is 208 px high and so ends 6 px above
        // the lower edge in both pictures; the extra 40 px hold the raised door.
        float frameTop = h - 214;
        using (var frame = Draw.RRect(6, frameTop, 188, 208, 14)) { Draw.Body(c, frame, Lobby.Steel, 4); }
        using (var hole = Draw.RRect(24, frameTop + 18, 152, 160, 8))
        {
            if (open)
            {
                Draw.Fill(c, hole, Ink.Rgb(0xFFE3A0), Ink.Rgb(0xB9744C));
                c.Save();
                // Keeps the glow inside the opening. The cable ends at frameTop + 70, exactly
                // where the car begins, and the car stands on the opening's lower edge at frameTop
                // + 178.
                c.ClipPath(hole, antialias: true);
                Draw.Line(c, 100, frameTop + 18, 100, frameTop + 70, Ink.Alpha(Lobby.InkLine, 0.6f), 3);
                using var car = Draw.RRect(40, frameTop + 70, 120, 108, 6);
                Draw.Fill(c, car, Ink.Lighter(Lobby.Wood, 0.1f), Lobby.WoodDark);
                using var inner = Draw.RRect(52, frameTop + 82, 96, 84, 4);
                Draw.Fill(c, inner, Ink.Rgb(0xFFF1CF), Ink.Rgb(0xE0A868));
                Draw.Glow(c, 100, frameTop + 110, 90, Lobby.Paper, 0.5f);
                c.Restore();
            }
            else
            {
                Draw.Fill(c, hole, Ink.Darker(Lobby.Steel, 0.2f));
            }

            // Drawn after the Restore, since the clip would cut away the outer half of the line.
            Draw.Outline(c, hole, Ink.Darker(Lobby.Steel, 0.5f), 3);
        }

        if (open)
        {
            // the hatch door slid up above the frame
            using var door = Draw.RRect(22, 4, 156, 50, 8);
            // The raised door reaches down to y 54 and the frame begins at 46, so the door laps 8
            // px over it. That is why it follows the frame.
            Draw.Body(c, door, Ink.Darker(Lobby.SteelLight, 0.05f), 3);
            using var handle2 = Draw.RRect(80, 40, 40, 10, 4);
            Draw.Part(c, handle2, Lobby.Brass, 2);
        }
        else
        {
            using var door = Draw.RRect(24, frameTop + 18, 152, 160, 8);
            Draw.Fill(c, door, Lobby.SteelLight, Lobby.Steel);
            using var handle2 = Draw.RRect(80, frameTop + 150, 40, 12, 4);
            Draw.Part(c, handle2, Lobby.Brass, 2);
            // a crust of ice with icicles along its lower edge
            using var ice = new SKPath();
            ice.MoveTo(14, frameTop + 30);
            ice.CubicTo(50, frameTop - 6, 150, frameTop + 4, 188, frameTop + 40);
            ice.LineTo(190, frameTop + 150);
            for (int i = 0; i < 8; i++)
            {
                // The path has come down the right side, so the icicles are laid from right to
                // left. Each adds a tip and a notch: for i = 0 they are at x 182 and 172, for i =
                // 7 at 28 and 18, after which the outline reaches the left side at 12. Tips hang
                // 10, 28 and 46 px below the notches in turn.
                float x0 = 188 - i * 22;
                ice.LineTo(x0 - 6, frameTop + 160 + (i % 3) * 18);
                ice.LineTo(x0 - 16, frameTop + 150);
            }

            ice.LineTo(12, frameTop + 140);
            ice.Close();
            Draw.Fill(c, ice, Ink.Alpha(Lobby.Ice, 0.92f), Ink.Alpha(Lobby.IceDeep, 0.85f));
            Draw.Outline(c, ice, Ink.Alpha(Lobby.Paper, 0.9f), 3);
            Draw.Line(c, 40, frameTop + 40, 80, frameTop + 30, Ink.Alpha(SKColors.White, 0.8f), 5);
            Draw.Sparkle(c, 150, frameTop + 60, 10, SKColors.White);
        }

        using var button = Draw.Oval(100, frameTop + 194, 9, 9);
        // The button's colour repeats the state, green for open and coral for frozen. It sits in
        // the strip of frame below the opening.
        Draw.Part(c, button, open ? Ink.Rgb(0x6EE07A) : Lobby.Coral, 2);
    }

    /// <summary>
    /// The flag is passed on to TableDrawer and affects nothing else, so the two pictures are
    /// otherwise identical.
    /// </summary>
    private static void Worktable(SKCanvas c, bool open)
    {
        const float w = WorktableWidth, m = w / 2;
        Draw.Contact(c, m, 192, m - 10, 7);
        // The legs come first so that the table top and the apron cover their upper ends. The
        // second x is measured from the right, which keeps the pair symmetrical if WorktableWidth
        // changes.
        foreach (float lx in new[] { 28f, w - 28 })
        {
            using var leg = Draw.RRect(lx - 10, 70, 20, 120, 6);
            Draw.Body(c, leg, Lobby.WoodDark, 3);
        }

        using (var top = Draw.RRect(6, 50, w - 12, 26, 8)) { Draw.Body(c, top, Lobby.WoodLight, 3.5f); }
        using (var apron = Draw.RRect(22, 74, w - 44, 50, 6)) { Draw.Body(c, apron, Lobby.Wood, 3); }
        // cutting board and a bowl on top
        using (var board = Draw.RRect(28, 36, 90, 18, 6)) { Draw.Part(c, board, Ink.Lighter(Lobby.WoodLight, 0.25f), 2.5f); }
        using (var bowl = new SKPath())
        {
            bowl.AddArc(new SKRect(w - 100, 18, w - 32, 86), 0, 180);
            bowl.Close();
            Draw.Body(c, bowl, Lobby.Coral, 3);
        }

        TableDrawer(c, m, 84, 84, 50, open, Lobby.WoodLight, Ink.Darker(Lobby.WoodDark, 0.4f), Lobby.Brass);

        Draw.Line(c, 28, 150, w - 28, 150, Ink.Darker(Lobby.WoodDark, 0.2f), 8);
    }

    private static void Wedge(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 46, 90, 8);
        // The thin end points left and the thick end, 48 px high, right. In Freezer this puts the
        // thick end under the door.
        using var wedge = Draw.SoftPoly(10, (-90, 44), (90, 44), (90, -4), (-80, 36));
        Draw.Body(c, wedge, Lobby.WoodLight, 5);
        for (int i = 0; i < 3; i++)
        {
            // The grain lines start further right as they go up (x -30, 6, 42 at y 36, 28, 20),
            // because the wedge is only thick enough for the upper ones there. They would stick
            // out above the slope if they began together.
            Draw.Line(c, -30 + i * 36, 36 - i * 8, 80, 36 - i * 8 - 4, Ink.Alpha(Lobby.WoodDark, 0.45f), 3);
        }

        Draw.Line(c, -60, 32, 70, 4, Ink.Alpha(SKColors.White, 0.4f), 4);
        c.Restore();
    }

    /// <summary>
    /// State 0 is shut, 1 open and unheld, 2 held by the wedge, 3 held with the ice tray gone. The
    /// shut door is drawn complete and returns early, so everything after that block belongs to the
    /// open states.
    /// </summary>
    private static void Freezer(SKCanvas c, int state)
    {
        const float w = FreezerWidth;
        if (state == 0)
        {
            Draw.Box(c, 8, 8, w - 16, 444, 16, Lobby.SteelLight);
            using (var seal = Draw.RRect(20, 20, w - 40, 420, 10)) { Draw.Outline(c, seal, Ink.Darker(Lobby.Steel, 0.15f), 3); }
            // a big snowflake badge
            float sx = w / 2, sy = 120;
            Draw.Circle(c, sx, sy, 38, Lobby.IceDeep);
            for (int i = 0; i < 3; i++)
            {
                // Three lines through the centre at 60 degree steps give six arms, as on the
                // warning sign in Background, which ties the two together.
                float a = i * MathF.PI / 3f;
                Draw.Line(c, sx - MathF.Cos(a) * 26, sy - MathF.Sin(a) * 26, sx + MathF.Cos(a) * 26, sy + MathF.Sin(a) * 26, Lobby.Paper, 5);
            }

            using (var lever = Draw.RRect(w - 72, 190, 34, 110, 14)) { Draw.Body(c, lever, Lobby.Steel, 3); }
            using (var grip = Draw.RRect(w - 90, 226, 70, 24, 10)) { Draw.Body(c, grip, Lobby.Teal, 3); }
            foreach (float hy in new[] { 60f, 390f })
            {
                using var hinge = Draw.RRect(4, hy, 16, 40, 5);
                Draw.Part(c, hinge, Lobby.Steel, 2.5f);
            }

            // frost creeping in from the edges
            for (int i = 0; i < 6; i++)
            {
                Draw.Circle(c, 14 + i * (w - 28) / 5f, 446, 14 - (i % 3) * 3, Ink.Alpha(Lobby.Paper, 0.7f));
            }

            return;
        }

        // open: the icy room inside, the heavy door swung out to the right, seen edge-on
        float rw = w - 48;
        // The room is w - 48 = 152 px wide from x 8, so it ends at 160, exactly where the open
        // door leaf begins at w - 40.
        using (var room = Draw.RRect(8, 8, rw, 444, 12))
        {
            Draw.Fill(c, room, Ink.Rgb(0x9ED3EA), Ink.Rgb(0x3F7FA8));
            c.Save();
            c.ClipPath(room, antialias: true);
            foreach (float shelfY in new[] { 150f, 270f })
            {
                using var shelf = Draw.RRect(8, shelfY, rw, 12, 3);
                Draw.Fill(c, shelf, Lobby.SteelLight);
            }

            // frozen fish and boxes
            using (var fish = Draw.Oval(58, 132, 34, 14)) { Draw.Fill(c, fish, Ink.Mix(Lobby.Steel, Lobby.Ice, 0.4f)); }
            using (var tail = Draw.Poly((92, 132), (110, 118), (110, 146))) { Draw.Fill(c, tail, Ink.Mix(Lobby.Steel, Lobby.Ice, 0.4f)); }
            using (var crate = Draw.RRect(rw - 40, 110, 40, 40, 6)) { Draw.Fill(c, crate, Ink.Mix(Lobby.WoodLight, Lobby.Ice, 0.45f)); }
            // At scale 0.5 the tray's lower edge is 20 px below its origin, so with cy 250 it
            // stands on the shelf at y 270. State 3 leaves it out and keeps the rest of the
            // contents.
            if (state != 3)
            {
                IceTray(c, 8 + rw / 2, 250, 0.5f);
            }

            using (var box2 = Draw.RRect(30, 350, 70, 90, 6)) { Draw.Fill(c, box2, Ink.Mix(Lobby.Coral, Lobby.Ice, 0.55f)); }
            Draw.Glow(c, 8 + rw / 2, 420, 140, Lobby.Paper, 0.45f);
            for (int i = 0; i < 5; i++)
            {
                using var icicle = Draw.Poly((20 + i * 28, 8), (34 + i * 28, 8), (27 + i * 28, 30 + (i % 2) * 16));
                Draw.Fill(c, icicle, Ink.Alpha(Lobby.Paper, 0.85f));
            }

            // Lifts the clip before the outline, which would otherwise lose the outer half of its
            // line.
            c.Restore();
            Draw.Outline(c, room, Ink.Darker(Lobby.Steel, 0.4f), 4);
        }

        using (var leaf = Draw.Poly((w - 40, 8), (w - 6, 30), (w - 6, 430), (w - 40, 452))) { Draw.Body(c, leaf, Lobby.SteelLight, 3); }
        using (var grip2 = Draw.RRect(w - 18, 220, 14, 40, 5)) { Draw.Part(c, grip2, Lobby.Teal, 2); }
        if (state >= 2)
        {
            // With scale 0.42 the wedge spans about x 118 to 194 and ends near y 450, level with
            // the foot of the leaf at 452. It is drawn last and lies in front of the door.
            Wedge(c, w - 44, 432, 0.42f);
        }
        else
        {
            // not held: the heavy door is already swinging back
            for (int k = 0; k < 3; k++)
            {
                using var swing = new SKPath();
                float sy = 150 + k * 70;
                swing.MoveTo(w - 48, sy);
                swing.QuadTo(w - 64, sy + 14, w - 60, sy + 32);
                Draw.Stroke(c, swing, Ink.Alpha(Lobby.Paper, 0.85f), 4);
            }
        }
    }

    /// <summary>
    /// Draws around a local origin at (cx, cy), scaled by s, and restores the canvas for the
    /// caller. The tray's lower edge is 40 below the origin, the figure to use when standing it on
    /// a surface.
    /// </summary>
    public static void IceTray(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 44, 90, 8);
        using (var tray = Draw.SoftPoly(12, (-88, -16), (88, -16), (76, 40), (-76, 40))) { Draw.Body(c, tray, Lobby.TealLight, 4); }
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                float x = -62 + col * 41, y = -36 + row * 22;
                // The row offset comes in two parts, 22 in y and 8 here, so the rows are 30 px
                // apart for cubes 28 px high. The highlight below has to repeat the row * 8 or it
                // would slip off the cubes in the second row.
                using var cube = Draw.RRect(x - 16, y - 12 + row * 8, 32, 28, 7);
                Draw.Part(c, cube, Ink.Alpha(Lobby.Ice, 0.95f), 3);
                Draw.Line(c, x - 8, y - 6 + row * 8, x + 2, y - 6 + row * 8, Ink.Alpha(SKColors.White, 0.9f), 3);
            }
        }

        Draw.Sparkle(c, 70, -54, 12, SKColors.White);
        c.Restore();
    }

    private static void Matchbox(SKCanvas c, bool withMatch)
    {
        c.Save();
        if (withMatch)
        {
            c.Translate(-10, 18);
            // With a match, the box is made smaller and moved to leave room. Skia applies the
            // latest call to the drawing first, so the box is turned about (100, 100), then
            // scaled, then shifted, and its pivot ends up at (75, 103).
            c.Scale(0.85f);
        }

        c.RotateDegrees(-10, 100, 100);
        // the tray slid half out
        using (var tray = Draw.RRect(30, 70, 110, 70, 8)) { Draw.Body(c, tray, Lobby.Cream, 3.5f); }
        // The sleeve begins at x 80 and the tray at 30, so drawing the sleeve second leaves 50 px
        // of the tray sticking out.
        using (var sleeve = Draw.RRect(80, 60, 100, 90, 10)) { Draw.Body(c, sleeve, Lobby.Coral, 4); }
        using (var label = Draw.RRect(94, 76, 72, 44, 8)) { Draw.Part(c, label, Lobby.BrassLight, 2.5f); }
        using (var flame = Draw.SoftPoly(5, (130, 84), (142, 104), (130, 114), (118, 104))) { Draw.Fill(c, flame, Lobby.Coral); }
        using (var strip = new SKPath())
        {
            strip.AddRect(new SKRect(82, 130, 178, 142));
            Draw.Fill(c, strip, Ink.Rgb(0x6B3A2E));
        }

        c.Restore();
        if (withMatch)
        {
            // a match laid across the box, ready to strike
            c.Save();
            // Match draws in the fixed coordinates of a 200 px picture, so it is placed by
            // transforming the canvas: its pivot (100, 100) lands at (114, 60). The box's own
            // transform was removed beforehand, otherwise the match would tilt with it.
            c.Translate(34, -20);
            c.Scale(0.8f);
            Match(c);
            c.Restore();
        }
    }

    private static void Match(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-40, 100, 100);
        // The wider, darker line leaves a 3 px edge around the 12 px stick. The head is painted
        // afterwards and covers the stick's right end.
        Draw.Line(c, 30, 100, 150, 100, Ink.Mix(Ink.Rgb(0xE8C48A), Lobby.InkLine, 0.45f), 18);
        Draw.Line(c, 30, 100, 150, 100, Ink.Rgb(0xE8C48A), 12);
        using (var head = Draw.Oval(158, 100, 20, 15)) { Draw.Body(c, head, Lobby.Coral, 3.5f); }
        Draw.Line(c, 150, 94, 162, 92, Ink.Alpha(SKColors.White, 0.6f), 4);
        c.Restore();
        // Comes after the Restore, so this position is in picture coordinates. The head, turned by
        // 40 degrees, lies near (144, 63), and the sparkle just beyond it.
        Draw.Sparkle(c, 160, 44, 10, Lobby.BrassLight);
    }

    private static void HotKettle(SKCanvas c)
    {
        // the whole plume of steam inside the picture, over a kettle set a little lower
        Kettle(c, 104, 140, 0.52f, false);
        // The highest puff ends at about 84 - 87 * 0.72 = 21, inside the picture. A larger scale
        // needs a lower starting point.
        Steam(c, 96, 84, 0.72f);
    }

    private static void Clear(SKCanvas c)
    {
        // BeginPrint leaves canvas state that the last Restore of this method takes back. The Save
        // and Restore around Mio form an inner pair and must stay balanced, or the frame would be
        // drawn under a clip.
        using var clip = PictureKit.BeginPrint(c, Ink.Rgb(0x4A2A3C), Ink.Rgb(0x7A4A4C));
        // the dumbwaiter shaft, the little car going up with Mio squeezed inside
        using (var shaft = Draw.RRect(170, -20, 220, 460, 10)) { Draw.Fill(c, shaft, Ink.Rgb(0x3A2430), Ink.Rgb(0x2A1A24)); }
        Draw.Line(c, 280, -20, 280, 60, Ink.Alpha(Lobby.Cream, 0.7f), 4);
        using (var car = Draw.RRect(186, 60, 188, 300, 12)) { Draw.Body(c, car, Lobby.Wood, 4); }
        using var inside = Draw.RRect(200, 76, 160, 268, 8);
        Draw.Fill(c, inside, Ink.Rgb(0xFFF1CF), Ink.Rgb(0xE0A868));
        Draw.Glow(c, 280, 180, 200, Lobby.Lamp, 0.45f);
        c.Save();
        // Holds Mio and the kettle inside the car's opening, whatever their pose or size, so they
        // do not cover its wooden wall.
        c.ClipPath(inside, antialias: true);
        Mio.Paint(c, 196, 92, 0.62f, MioLook.Mitts);
        Kettle(c, 318, 312, 0.28f, false);
        c.Restore();
        foreach (float y in new[] { 380f, 330f })
        {
            using var arrow = Draw.Poly((80, y), (110, y - 40), (140, y));
            Draw.Fill(c, arrow, Ink.Alpha(Lobby.BrassLight, 0.5f));
        }

        Steam(c, 450, 320, 1.3f);
        Draw.Sparkle(c, 460, 90, 12, Lobby.Paper);
        Draw.Sparkle(c, 100, 120, 10, Lobby.BrassLight);
        c.Restore();
        Draw.Outline(c, clip, Lobby.Brass, 8);
    }

    private static void Over(SKCanvas c)
    {
        // Uses the same two background colours as the open room in Freezer, so the scene reads as
        // the inside of that freezer.
        using var clip = PictureKit.BeginPrint(c, Ink.Rgb(0x9ED3EA), Ink.Rgb(0x3F7FA8));
        foreach (float shelfY in new[] { 140f, 260f })
        {
            using var shelf = Draw.RRect(0, shelfY, 560, 12, 3);
            Draw.Fill(c, shelf, Lobby.SteelLight);
        }

        using (var fish = Draw.Oval(420, 122, 60, 22)) { Draw.Fill(c, fish, Ink.Mix(Lobby.Steel, Lobby.Ice, 0.3f)); }
        using (var tail = Draw.Poly((476, 122), (506, 100), (506, 144))) { Draw.Fill(c, tail, Ink.Mix(Lobby.Steel, Lobby.Ice, 0.3f)); }
        Draw.Circle(c, 384, 116, 5, Lobby.InkLine);
        IceTray(c, 460, 240, 0.6f);
        for (int i = 0; i < 14; i++)
        {
            // Fourteen icicles, 42 px apart, span the full 560 px, the last one running from x 546
            // to 566. Their tips cycle through y 30, 44 and 58.
            using var icicle = Draw.Poly((i * 42, 0), (i * 42 + 20, 0), (i * 42 + 10, 30 + (i % 3) * 14));
            Draw.Fill(c, icicle, Ink.Alpha(Lobby.Paper, 0.9f));
        }

        Mio.Paint(c, 150, 40, 0.85f, MioLook.Frozen);
        // the shut door, a thin line of warm light under it
        using (var door = Draw.RRect(20, 60, 110, 360, 8)) { Draw.Body(c, door, Lobby.Steel, 4); }
        Draw.Line(c, 24, 392, 126, 392, Ink.Alpha(Lobby.Lamp, 0.9f), 4);
        // The seed fixes the snow, so a new run gives the same picture. A flake takes three
        // numbers in the order x, y, radius. The flakes are drawn last and fall in front of Mio
        // and the door.
        var rng = new Random(99);
        for (int i = 0; i < 40; i++)
        {
            Draw.Circle(c, (float)rng.NextDouble() * 560, (float)rng.NextDouble() * 400, 1.5f + (float)rng.NextDouble() * 2.5f,
                Ink.Alpha(SKColors.White, 0.8f));
        }

        c.Restore();
        Draw.Outline(c, clip, Lobby.IceDeep, 8);
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.5f), Lobby.Brass);
        Draw.Contact(c, 300, 470, 170, 12);
        Kettle(c, 300, 360, 1.0f, false);
        // The lowest puff reaches down to y 232, just past the top of the kettle's handle near
        // 228, so plume and kettle touch. The plume ends at about y 61, inside the medallion,
        // whose 270 px radius would put its top at 30.
        Steam(c, 300, 200, 1.6f);
        Draw.Sparkle(c, 150, 200, 14, Lobby.Ice);
        Draw.Sparkle(c, 460, 240, 10, Lobby.BrassLight);
    }
}
