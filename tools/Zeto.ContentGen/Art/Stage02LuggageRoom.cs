/*
 * Paints the pictures of the luggage room with SkiaSharp and hands them to a ContentWriter as
 * PNGs. Write is the entry point: it pairs a file name and pixel size with a callback into a
 * private painter, and several states of one object share a painter that takes a flag, enum or
 * number. Painters work back to front, so the order of calls decides what covers what. Suitcase,
 * Lantern and Crank are building blocks that also appear inside larger scenes. No mutable state
 * passes between painters; they share only colours and a few sizes, and a size given in Write has
 * to agree with the coordinates its painter uses.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>Stage 2, the luggage room: a wobbly tower of cases, a hat box, a trolley, a dark nook, a roll shutter.</summary>
internal static class Stage02LuggageRoom
{
    private const string Dir = "sprites/stage02/";

    /// <summary>
    /// The painters use fixed pixel coordinates and never ask the canvas for its size, so a width
    /// or height changed here needs the same change in the painter. For instance, the tower's
    /// lowest case ends at y 408 and its shadow lies at 410, which only fits because the picture is
    /// 420 high.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "tower.png", 230, 420, p => Tower(p.Canvas));
        w.Png(Dir + "tower_fallen.png", 440, 200, p => TowerFallen(p.Canvas));
        w.Png(Dir + "hatbox_closed.png", 180, 140, p => HatBox(p.Canvas, false));
        // The open box needs 60 px more than the closed one for the raised lid. HatBox repeats
        // both heights, 200 and 140, and measures from the bottom edge, so the box itself keeps
        // its distance from the foot of the picture.
        w.Png(Dir + "hatbox_open.png", 180, 200, p => HatBox(p.Canvas, true));
        w.Png(Dir + "trolley.png", 240, 260, p => Trolley(p.Canvas));
        // The three alcove pictures share one size, so they can replace one another without
        // shifting. The 280 is repeated as h inside Alcove.
        w.Png(Dir + "alcove_dark.png", AlcoveWidth, 280, p => Alcove(p.Canvas, AlcoveLight.Dark));
        w.Png(Dir + "alcove_lit.png", AlcoveWidth, 280, p => Alcove(p.Canvas, AlcoveLight.LitWithCrank));
        w.Png(Dir + "alcove_lit_empty.png", AlcoveWidth, 280, p => Alcove(p.Canvas, AlcoveLight.Lit));
        w.Png(Dir + "shutter_box.png", 100, 140, p => ShutterBox(p.Canvas, false));
        w.Png(Dir + "shutter_box_crank.png", 100, 140, p => ShutterBox(p.Canvas, true));
        w.Png(Dir + "shutter_closed.png", ShutterWidth, 440, p => Shutter(p.Canvas, 0));
        w.Png(Dir + "shutter_half.png", ShutterWidth, 440, p => Shutter(p.Canvas, 1));
        w.Png(Dir + "shutter_open.png", ShutterWidth, 440, p => Shutter(p.Canvas, 2));
        w.Png(Dir + "item_lantern.png", 200, 200, p => Lantern(p.Canvas, 100, 104, 1f));
        w.Png(Dir + "item_crank.png", 200, 200, p => Crank(p.Canvas, 100, 100, 1f));
        w.Png(Dir + "clear.png", 560, 400, p => Clear(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    /// <summary>
    /// The wall's base colour. Scenery such as the racked suitcases and the luggage tags is mixed
    /// towards it, which keeps it duller than the objects painted in plain Lobby colours.
    /// </summary>
    private static readonly SKColor Plank = Ink.Mix(Lobby.WoodDark, Lobby.PlumDark, 0.45f);

    /// <summary>The shutter object's centre x and picture width; its frame in the background follows them.</summary>
    private const float ShutterX = 590;
    /// <summary>
    /// Serves both as the PNG width and as the measure for the opening in Background, so sprite and
    /// frame change together. It is an int for the Png call, hence the 2f where it is halved.
    /// </summary>
    private const int ShutterWidth = 200;
    private const int AlcoveWidth = 200;

    /// <summary>
    /// LitWithCrank and Lit differ only in the crank and its sparkle; Dark takes a separate branch
    /// without lantern or glow.
    /// </summary>
    private enum AlcoveLight { Dark, LitWithCrank, Lit }

    /// <summary>
    /// Paints from the wall forward: boards, floor, left-hand scenery, right-hand scenery, then the
    /// shading. Positions go through Px and Py, where a larger y lies higher up: the window's top
    /// is Py(400) and its bottom Py(280).
    /// </summary>
    private static void Background(SKCanvas c)
    {
        float floorTop = Py(-330);
        Wall(c, 0, floorTop, Ink.Darker(Plank, 0.25f), Plank);
        // The fixed seed gives the same boards on each run. A board takes two numbers, first its
        // shade and then the height of its knot, so an extra draw in the loop would change the
        // boards after it.
        var rng = new Random(202);
        for (float x = 0; x < StageWidth; x += 64)
        {
            float shade = (float)rng.NextDouble() * 0.12f;
            // Boards are 60 px wide on a 64 px pitch, starting 2 px in, which leaves a 4 px gap.
            // The dark line at x + 1 falls into that gap.
            using var board = Draw.RRect(x + 2, 40, 60, floorTop - 40, 3);
            Draw.Fill(c, board, Ink.Alpha(Ink.Lighter(Plank, shade), 0.35f));
            Draw.Line(c, x + 1, 40, x + 1, floorTop, Ink.Alpha(Lobby.InkLine, 0.35f), 2);
            Draw.Circle(c, x + 32, 80 + (float)rng.NextDouble() * 500, 3, Ink.Alpha(Lobby.InkLine, 0.3f));
        }

        Cornice(c, 40, Ink.Darker(Lobby.WoodDark, 0.3f), Lobby.BrassDark);
        using (var skirting = new SKPath())
        {
            skirting.AddRect(new SKRect(0, floorTop - 26, StageWidth, floorTop));
            Draw.Fill(c, skirting, Ink.Darker(Lobby.WoodDark, 0.2f));
        }

        // stone floor
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, floorTop, StageWidth, StageHeight));
            Draw.Fill(c, floor, Ink.Mix(Lobby.FloorDark, Lobby.Steel, 0.15f), Ink.Mix(Lobby.Floor, Lobby.Steel, 0.2f));
        }

        for (int row = 0; row < 4; row++)
        {
            // Rows get taller and further apart towards the viewer. The offsets from floorTop are
            // 6, 33, 78 and 141 and the heights 18, 34, 50 and 66, so the gaps between rows come
            // to 9, 11 and 13 px. Changing one formula alone can make rows overlap.
            float y0 = floorTop + 6 + row * (row + 2) * 9;
            float h = 18 + row * 16;
            // Odd rows start 60 px left of the picture, half a stone, so the joints are staggered
            // as in brickwork.
            for (float x = -((row % 2) * 60); x < StageWidth; x += 120)
            {
                using var stone = Draw.RRect(x + 3, y0, 114, h, 6);
                Draw.Fill(c, stone, Ink.Alpha(Lobby.Steel, 0.08f + row * 0.02f));
            }
        }

        // left: a wall rack of guests' luggage (scenery), hung high so the corner below stays bare
        Shelves(c, Px(-700), Px(-430), 90, 474);

        // the low shelf behind the case tower, where the hat box sits
        using (var plank = Draw.RRect(Px(-410), Py(-180), 300, 16, 4))
        {
            Draw.Fill(c, plank, Ink.Lighter(Lobby.Wood, 0.1f), Lobby.WoodDark);
        }

        foreach (float bx in new[] { Px(-380), Px(-140) })
        {
            // The bracket starts 14 px below the plank's top while the plank is 16 px thick, so
            // they overlap by 2 px and no wall shows between them.
            using var bracket = Draw.Poly((bx - 6, Py(-180) + 14), (bx + 6, Py(-180) + 14), (bx + 6, Py(-180) + 50), (bx - 6, Py(-180) + 26));
            Draw.Fill(c, bracket, Lobby.BrassDark);
        }

        Pendant(c, Px(-250), 260);
        Pendant(c, Px(150), 230);

        // seam post
        Pilaster(c, Px(0), 40, floorTop, Ink.Darker(Lobby.WoodDark, 0.15f));

        // right: a high window, a rack of luggage tags, the shutter's frame and housing
        NightWindow(c, new SKRect(Px(300), Py(400), Px(450), Py(280)), false, Lobby.WoodDark, 22);
        TagRack(c, Px(190), Py(150));

        // Left edge, right edge and top of the shutter's opening. The stairwell, steps, frame,
        // housing and bolts are placed from these three, so moving ShutterX carries them along.
        float sl = Px(ShutterX) - ShutterWidth / 2f, sr = Px(ShutterX) + ShutterWidth / 2f, st = Py(100);
        using (var well = new SKPath())
        {
            // the stairwell behind the shutter, warm light from above
            well.AddRect(new SKRect(sl, st, sr, floorTop + 10));
            Draw.Fill(c, well, Ink.Rgb(0xE9B772), Ink.Rgb(0x6B3A2E));
        }

        for (int i = 0; i < 7; i++)
        {
            // Steps climb 58 px and start 22 px further right each time. The seventh begins 132 px
            // in and is still 68 px wide; from an eleventh step on, sr - sx would be negative.
            float sy = floorTop + 10 - i * 58;
            float sx = sl + i * 22;
            using var step = Draw.RRect(sx, sy - 16, sr - sx, 16, 3);
            Draw.Fill(c, step, Ink.Mix(Lobby.WoodLight, Lobby.Lamp, 0.2f + i * 0.05f));
            Draw.Line(c, sx, sy, sr, sy, Ink.Alpha(Lobby.InkLine, 0.3f), 3);
        }

        Draw.Glow(c, sr - 40, st + 40, 160, Lobby.Paper, 0.55f);
        // The post is 24 px wide but starts 22 px outside the opening, so it laps 2 px over the
        // stairwell and hides its edge.
        using (var frameL = Draw.RRect(sl - 22, st - 10, 24, floorTop - st + 20, 4)) { Draw.Fill(c, frameL, Lobby.Steel, Ink.Darker(Lobby.Steel, 0.3f)); }
        using (var housing = Draw.RRect(sl - 30, st - 70, sr - sl + 40, 64, 10))
        {
            Draw.Fill(c, housing, Ink.Lighter(Lobby.Steel, 0.05f), Ink.Darker(Lobby.Steel, 0.35f));
        }

        for (int i = 0; i < 4; i++)
        {
            // Four bolts spread evenly from 10 px outside the left edge to 10 px outside the
            // right, about 73 px apart for a 200 px shutter. The height st - 38 is the middle of
            // the housing, which runs from st - 70 to st - 6.
            Draw.Circle(c, sl - 10 + i * (sr - sl + 20) / 3f, st - 38, 4, Ink.Darker(Lobby.Steel, 0.45f));
        }

        Draw.Contact(c, Px(ShutterX), floorTop + 10, 120, 10, 0.35f);
        // Comes last so that its shading lies over the finished scene.
        Vignette(c, 0.4f);
    }

    /// <summary>
    /// Draws a rack in the order back panel, suitcases, planks, uprights. With the call's top of 90
    /// and bottom of 474 the planks lie at y 100, 280 and 460.
    /// </summary>
    private static void Shelves(SKCanvas c, float left, float right, float top, float bottom)
    {
        var wood = Ink.Darker(Lobby.Wood, 0.35f);
        using (var back = Draw.RRect(left, top, right - left, bottom - top, 6))
        {
            Draw.Fill(c, back, Ink.Alpha(Lobby.InkLine, 0.35f));
        }

        float[] levels = [top + 10, top + 190, bottom - 14];
        // One generator runs through both loaded shelves, so the contents of the lower shelf
        // depend on how many numbers the upper one used. A change to the rack's width therefore
        // reshuffles both.
        var rng = new Random(2);
        // The topmost plank is skipped, since cases on it would stand above the rack. The other
        // two carry cases whose lower edge is exactly ly, the top of the plank.
        foreach (float ly in levels.Skip(1))
        {
            float x = left + 16;
            while (x < right - 60)
            {
                float cw = 60 + (float)rng.NextDouble() * 60;
                float ch = 70 + (float)rng.NextDouble() * 80;
                // Stops the shelf when the next case would come closer than 12 px to the right
                // edge. Its width and height have been drawn from rng by then, its colour has not.
                if (x + cw > right - 12)
                {
                    break;
                }

                // The bound passed to Next has to equal the number of colours here: a larger one
                // could index past the array, a smaller one would leave a colour unused.
                var col = new[] { Lobby.Wine, Lobby.Teal, Lobby.Brass, Lobby.Navy, Lobby.Coral }[rng.Next(5)];
                Suitcase(c, x, ly - ch, cw, ch, Ink.Mix(Ink.Darker(col, 0.45f), Plank, 0.35f), false);
                x += cw + 8;
            }
        }

        // Planks go on after the cases. A case can be almost 150 px high and its handle adds 12
        // percent, about 168 px in all, which reaches some 2 px into the plank above; painting the
        // plank later hides that.
        foreach (float ly in levels)
        {
            using var plank = Draw.RRect(left - 6, ly, right - left + 12, 14, 3);
            Draw.Fill(c, plank, Ink.Lighter(wood, 0.1f), wood);
        }

        // The uprights reach 8 px beyond the rack's edges and the planks only 6, so drawing them
        // last covers the plank ends.
        using var l = Draw.RRect(left - 8, top, 16, bottom - top, 4);
        Draw.Fill(c, l, wood);
        using var r = Draw.RRect(right - 8, top, 16, bottom - top, 4);
        Draw.Fill(c, r, wood);

        // wall brackets under the lowest plank
        foreach (float bx in new[] { left + 30, right - 30 })
        {
            using var bracket = Draw.Poly((bx - 6, bottom), (bx + 6, bottom), (bx + 6, bottom + 40), (bx - 6, bottom + 14));
            Draw.Fill(c, bracket, Lobby.BrassDark);
        }
    }

    /// <summary>
    /// Here y is the flat lower edge of the shade, not its middle. The cord starts at 40, the
    /// height also given to Cornice, and runs 10 px into the shade, which is drawn afterwards and
    /// hides the cord's end.
    /// </summary>
    private static void Pendant(SKCanvas c, float x, float y)
    {
        Draw.Glow(c, x, y + 40, 260, Lobby.Lamp, 0.2f);
        Draw.Line(c, x, 40, x, y - 30, Ink.Alpha(Lobby.InkLine, 0.8f), 3);
        using var shade = new SKPath();
        // Skia measures angles clockwise from the right, so starting at 180 and sweeping 180 gives
        // the upper half of the oval. Close adds the straight lower edge.
        shade.AddArc(new SKRect(x - 46, y - 40, x + 46, y + 40), 180, 180);
        shade.Close();
        Draw.Fill(c, shade, Ink.Darker(Lobby.Teal, 0.35f), Ink.Darker(Lobby.Teal, 0.1f));
        using var bulb = Draw.Oval(x, y + 4, 16, 10);
        Draw.Fill(c, bulb, Lobby.Lamp);
    }

    private static void TagRack(SKCanvas c, float x, float y)
    {
        Draw.Line(c, x - 90, y, x + 90, y, Lobby.BrassDark, 6);
        var rng = new Random(5);
        for (int i = 0; i < 6; i++)
        {
            // Six tags, 30 px apart, run from x - 75 to x + 75 and stay within the 180 px rail.
            // The string length is random between 30 and 60 px, repeatable through the seed.
            float tx = x - 75 + i * 30;
            float len = 30 + (float)rng.NextDouble() * 30;
            Draw.Line(c, tx, y, tx + 4, y + len, Ink.Alpha(Lobby.Cream, 0.5f), 2);
            using var tag = Draw.RRect(tx - 8, y + len, 22, 32, 4);
            Draw.Fill(c, tag, Ink.Mix(i % 2 == 0 ? Lobby.Cream : Lobby.Coral, Plank, 0.45f));
        }
    }

    /// <summary>A suitcase with straps, corners, a handle and a sticker.</summary>
    private static void Suitcase(SKCanvas c, float x, float y, float w, float h, SKColor col, bool bright, int sticker = -1)
    {
        // The point (x, y) is the body's top left corner; the handle rises above it by 12 percent
        // of h, so callers must leave room there. The bright flag selects the outlined version
        // with brass corners and a shine, otherwise the case is flat scenery.
        float r = Math.Min(w, h) * 0.14f;
        var edge = bright ? 3.5f : 0f;
        // handle on top
        using (var handle = new SKPath())
        {
            // The handle is a full rounded loop whose lower side reaches 4 px into the body. The
            // body is painted next and covers that part, leaving an arch.
            handle.AddRoundRect(new SKRect(x + w / 2 - w * 0.16f, y - h * 0.12f, x + w / 2 + w * 0.16f, y + 4), 8, 8);
            Draw.Stroke(c, handle, bright ? Ink.Darker(col, 0.5f) : Ink.Darker(col, 0.3f), Math.Max(3, h * 0.06f));
        }

        using (var body = Draw.RRect(x, y, w, h, r))
        {
            if (bright)
            {
                Draw.Body(c, body, col, edge);
            }
            else
            {
                Draw.Fill(c, body, Ink.Lighter(col, 0.05f), Ink.Darker(col, 0.1f));
            }
        }

        var strap = Ink.Darker(col, bright ? 0.35f : 0.2f);
        using (var paint = new SKPaint { IsAntialias = true, Color = strap })
        {
            // The straps cover 22 to 30 percent and 70 to 78 percent of the width, so both stand
            // 22 percent in from their side. The sticker at 47 percent lies between them.
            c.DrawRect(x + w * 0.22f, y + 2, w * 0.08f, h - 4, paint);
            c.DrawRect(x + w * 0.70f, y + 2, w * 0.08f, h - 4, paint);
        }

        if (bright)
        {
            var brass = Lobby.Brass;
            foreach (var (cx, cy) in new[] { (x + 6, y + 6), (x + w - 6, y + 6), (x + 6, y + h - 6), (x + w - 6, y + h - 6) })
            {
                Draw.Circle(c, cx, cy, 5, brass);
            }

            Draw.Shine(c, x + 4, y + 5, w - 8, r, 0.3f);
        }

        // The default of -1 means no sticker, and the test also protects the lookup below, because
        // -1 % 4 is -1 in C# and would index outside the array. From 4 on the colours repeat.
        if (sticker >= 0)
        {
            float sx = x + w * 0.47f, sy = y + h * 0.5f, sr = Math.Min(w, h) * 0.16f;
            var sc = new[] { Lobby.Cream, Lobby.BrassLight, Lobby.TealLight, Lobby.Rose }[sticker % 4];
            Draw.Circle(c, sx, sy, sr, sc);
            Draw.Sparkle(c, sx, sy, sr * 0.8f, Ink.Darker(col, 0.2f));
        }
    }

    private static void Tower(SKCanvas c)
    {
        Draw.Contact(c, 115, 410, 110, 9);
        // The stack is painted from the bottom up so that each case covers most of the handle of
        // the one beneath. This one's handle reaches up to about y 287, and the teal case, which
        // ends at 296, hides all but the last few pixels.
        Suitcase(c, 8, 300, 214, 108, Ink.Darker(Lobby.Wood, 0.05f), true, 0);
        Suitcase(c, 28, 216, 180, 80, Lobby.Teal, true, 1);
        Suitcase(c, 18, 146, 170, 66, Lobby.Coral, true, 2);
        Suitcase(c, 46, 82, 140, 60, Lobby.Navy, true, 3);
        Suitcase(c, 70, 30, 96, 50, Lobby.Brass, true);
    }

    /// <summary>
    /// Repeats the five cases of Tower with the same colours and stickers, so a change to one
    /// belongs in both. Four keep their size; the navy case is 110 by 54 here instead of 140 by 60.
    /// </summary>
    private static void TowerFallen(SKCanvas c)
    {
        Draw.Contact(c, 220, 190, 210, 10);
        Suitcase(c, 10, 86, 214, 108, Ink.Darker(Lobby.Wood, 0.05f), true, 0);
        // Each tilted case gets its own Save and Restore, because rotations add up on the canvas:
        // without the Restore the coral case would turn by -14 + 8 degrees about mixed pivots.
        c.Save();
        c.RotateDegrees(-14, 300, 150);
        Suitcase(c, 226, 100, 180, 80, Lobby.Teal, true, 1);
        c.Restore();
        c.Save();
        c.RotateDegrees(8, 150, 60);
        Suitcase(c, 70, 28, 170, 66, Lobby.Coral, true, 2);
        c.Restore();
        c.Save();
        c.RotateDegrees(80, 380, 90);
        Suitcase(c, 330, 60, 110, 54, Lobby.Navy, true, 3);
        c.Restore();
        Suitcase(c, 300, 130, 96, 50, Lobby.Brass, true);
        // dust puffs
        foreach (var (x, y) in new[] { (30f, 180f), (420f, 176f), (250f, 30f) })
        {
            Draw.Circle(c, x, y, 10, Ink.Alpha(Lobby.Cream, 0.35f));
            Draw.Circle(c, x + 12, y - 6, 7, Ink.Alpha(Lobby.Cream, 0.3f));
        }
    }

    private static void HatBox(SKCanvas c, bool open)
    {
        float h = open ? 200 : 140;
        // Gives 100 for the open box and 40 for the closed one. The body is 90 px high, so in both
        // pictures it ends 10 px above the lower edge.
        float baseTop = h - 100;
        Draw.Contact(c, 90, h - 6, 76, 7);
        if (open)
        {
            // the lid stands on its rim behind the box, leaning on the wall: its face shows, its foot is hidden by the box
            using var lid = Draw.Oval(90, baseTop - 6, 76, 70);
            // The raised lid spans y 24 to 164, while the body starts at y 100 and is painted
            // later, so only the upper part of the lid stays visible.
            Draw.Body(c, lid, Lobby.Wine, 3.5f);
            using var rim = Draw.Oval(90, baseTop - 6, 60, 54);
            Draw.Outline(c, rim, Ink.Alpha(Lobby.Rose, 0.5f), 3);
            using (var bow = Draw.Poly((90, baseTop - 40), (64, baseTop - 54), (66, baseTop - 28))) { Draw.Part(c, bow, Lobby.BrassLight, 2.5f); }
            using (var bow2 = Draw.Poly((90, baseTop - 40), (116, baseTop - 54), (114, baseTop - 28))) { Draw.Part(c, bow2, Lobby.BrassLight, 2.5f); }
            Draw.Circle(c, 90, baseTop - 40, 6, Lobby.Brass);
        }

        using (var body = Draw.RRect(16, baseTop, 148, 90, 14))
        {
            Draw.Body(c, body, Lobby.Rose, 3.5f);
            c.Save();
            // The stripes need the clip: the eighth runs from x 160 to 169, past the body's right
            // edge at 164, and the first ones would cut across the rounded corners.
            c.ClipPath(body, antialias: true);
            for (int i = 0; i < 8; i++)
            {
                using var paint = new SKPaint { Color = Ink.Alpha(Lobby.Paper, 0.45f) };
                c.DrawRect(20 + i * 20, baseTop, 9, 90, paint);
            }

            c.Restore();
            // The stripes were painted over the inner half of the body's outline, so the outline
            // is drawn again on top, after the clip has been lifted.
            Draw.Outline(c, body, Ink.Mix(Lobby.Rose, Lobby.InkLine, 0.65f), 3.5f);
        }

        if (open)
        {
            // the empty box, open: its dark inside shows along the top
            using var mouth = Draw.Oval(90, baseTop + 4, 70, 10);
            Draw.Fill(c, mouth, Ink.Darker(Lobby.Wine, 0.55f));
            Draw.Outline(c, mouth, Ink.Mix(Lobby.Rose, Lobby.InkLine, 0.4f), 3);
            return;
        }

        // The closed lid is 8 px wider than the body on both sides and reaches 6 px down over it,
        // so it has to follow the body.
        using (var lid2 = Draw.RRect(8, baseTop - 34, 164, 40, 14)) { Draw.Body(c, lid2, Lobby.Wine, 3.5f); }
        using (var bow = Draw.Poly((90, baseTop - 30), (64, baseTop - 44), (66, baseTop - 18)))
        {
            Draw.Part(c, bow, Lobby.BrassLight, 2.5f);
        }

        using (var bow2 = Draw.Poly((90, baseTop - 30), (116, baseTop - 44), (114, baseTop - 18)))
        {
            Draw.Part(c, bow2, Lobby.BrassLight, 2.5f);
        }

        Draw.Circle(c, 90, baseTop - 30, 6, Lobby.Brass);
    }

    private static void Trolley(SKCanvas c)
    {
        // a platform trolley, push handle at its left end
        Draw.Contact(c, 120, 252, 112, 8);
        var brass = Lobby.Brass;
        // Wheels come before the deck. They span y 212 to 252 and the deck ends at 220, so their
        // upper 8 px disappear beneath it.
        foreach (float wx in new[] { 48f, 192f })
        {
            using var wheel = Draw.Oval(wx, 232, 20, 20);
            Draw.Body(c, wheel, Ink.Rgb(0x3C2A33), 3);
            Draw.Circle(c, wx, 232, 6, Lobby.SteelLight);
        }

        using (var deck = Draw.RRect(14, 190, 212, 30, 10)) { Draw.Body(c, deck, Lobby.Wine, 3.5f); }
        Draw.Line(c, 20, 216, 220, 216, Ink.Alpha(brass, 0.8f), 4);
        // The tubes have no outline of their own. A 14 px dark line under an 8 px brass line
        // leaves a 3 px edge on both sides, and the bar at the top repeats the pair.
        Draw.Line(c, 26, 190, 26, 20, Ink.Mix(brass, Lobby.InkLine, 0.5f), 14);
        Draw.Line(c, 26, 190, 26, 20, brass, 8);
        Draw.Line(c, 26, 20, 70, 20, Ink.Mix(brass, Lobby.InkLine, 0.5f), 14);
        Draw.Line(c, 26, 20, 70, 20, brass, 8);
        using (var grip = Draw.RRect(56, 10, 40, 20, 9)) { Draw.Body(c, grip, Lobby.WoodDark, 3); }
        Draw.Line(c, 30, 40, 30, 180, Ink.Alpha(SKColors.White, 0.35f), 3);
        // a crate strapped on
        using (var crate = Draw.RRect(96, 112, 124, 80, 8)) { Draw.Body(c, crate, Lobby.WoodLight, 3.5f); }
        Draw.Line(c, 102, 150, 214, 150, Ink.Darker(Lobby.WoodLight, 0.3f), 4);
        Draw.Line(c, 158, 116, 158, 188, Ink.Darker(Lobby.WoodLight, 0.3f), 4);
    }

    private static void Alcove(SKCanvas c, AlcoveLight light)
    {
        const float w = AlcoveWidth, h = 280;
        using var arch = new SKPath();
        arch.MoveTo(10, h - 4);
        // The upright stops at w / 2, that is y 100, exactly where the half circle of radius 90
        // around (100, 100) begins, so side and arch join without a corner. Changing AlcoveWidth
        // moves both.
        arch.LineTo(10, w / 2);
        arch.ArcTo(new SKRect(10, 10, w - 10, w - 10), 180, 180, false);
        arch.LineTo(w - 10, h - 4);
        arch.Close();
        Draw.Fill(c, arch, Ink.Lighter(Lobby.WoodDark, 0.1f));
        using var inner = new SKPath();
        inner.MoveTo(28, h - 4);
        inner.LineTo(28, w / 2 + 4);
        inner.ArcTo(new SKRect(28, 28, w - 28, w - 28), 180, 180, false);
        inner.LineTo(w - 28, h - 4);
        inner.Close();
        if (light == AlcoveLight.Dark)
        {
            Draw.Fill(c, inner, Ink.Rgb(0x22141F), Ink.Rgb(0x140C14));
            // something metal glints faintly at the back
            Draw.Sparkle(c, 124, 232, 9, Ink.Alpha(Lobby.BrassLight, 0.5f));
        }
        else
        {
            // the lantern set down in the nook lights it up
            Draw.Fill(c, inner, Ink.Rgb(0x8C5A3C), Ink.Rgb(0x4B2C28));
            c.Save();
            // The glow has a radius of 150 around (64, 210) and would spill over the arch and out
            // of the niche without this clip.
            c.ClipPath(inner, antialias: true);
            Draw.Glow(c, 64, 210, 150, Lobby.Lamp, 0.55f);
            for (int i = 0; i < 4; i++)
            {
                Draw.Line(c, 28, 150 + i * 32, w - 28, 150 + i * 32, Ink.Alpha(Lobby.InkLine, 0.25f), 2);
            }

            c.Restore();
            if (light == AlcoveLight.LitWithCrank)
            {
                // Placed within 4 px of the point where the dark picture shows its faint glint, so
                // what glinted turns out to be the crank. The lantern is drawn after it and stands
                // in front.
                Crank(c, 128, 236, 0.5f);
                Draw.Sparkle(c, 150, 200, 9, Lobby.Paper);
            }

            Lantern(c, 62, 228, 0.48f);
        }

        Draw.Outline(c, arch, Ink.Mix(Lobby.WoodDark, Lobby.InkLine, 0.5f), 4);
        Draw.Outline(c, inner, Ink.Alpha(Lobby.Brass, 0.45f), 3);
    }

    private static void ShutterBox(SKCanvas c, bool crank)
    {
        Draw.Box(c, 8, 8, 84, 124, 14, Lobby.Steel);
        using (var hole = Draw.Oval(50, 66, 18, 18)) { Draw.Part(c, hole, Ink.Darker(Lobby.Steel, 0.5f), 3); }
        Draw.Line(c, 22, 112, 78, 112, Ink.Darker(Lobby.Steel, 0.3f), 4);
        using (var arrow = Draw.Poly((50, 20), (62, 36), (38, 36))) { Draw.Fill(c, arrow, Lobby.BrassLight); }
        if (crank)
        {
            Crank(c, 50, 70, 0.42f);
        }
        else
        {
            Draw.Circle(c, 50, 66, 8, Lobby.InkLine);
        }
    }

    /// <summary>
    /// The callers pass 0 for closed, 1 for half open and 2 for open. The sheet ends at y 432 or
    /// 220; state 2 leaves only the rails and the roll and returns before the sheet is drawn.
    /// </summary>
    private static void Shutter(SKCanvas c, int openness)
    {
        const float w = ShutterWidth;
        float bottom = openness switch { 0 => 432f, 1 => 220f, _ => 60f };
        // guide rails either side
        foreach (float rx in new[] { 6f, w - 18 })
        {
            using var rail = Draw.RRect(rx, 6, 12, 428, 5);
            Draw.Body(c, rail, Lobby.Steel, 2.5f);
        }

        using (var roll = Draw.RRect(10, 6, w - 20, 54, 24)) { Draw.Body(c, roll, Ink.Darker(Lobby.Steel, 0.1f), 3.5f); }
        if (openness == 2)
        {
            return;
        }

        // The sheet starts at y 40 although the roll reaches down to 60. Being painted later, it
        // covers the roll's lower 20 px and seems to come off its front.
        using var sheet = Draw.RRect(16, 40, w - 32, bottom - 40, 8);
        Draw.Fill(c, sheet, Lobby.SteelLight, Lobby.Steel);
        c.Save();
        c.ClipPath(sheet, antialias: true);
        // Slats lie 22 px apart, which gives 18 of them on the closed sheet (52 to 426) and 8 on
        // the half-open one (52 to 206). The clip keeps the line ends inside the rounded corners.
        for (float y = 52; y < bottom; y += 22)
        {
            Draw.Line(c, 16, y, w - 16, y, Ink.Darker(Lobby.Steel, 0.3f), 3);
            Draw.Line(c, 16, y + 3, w - 16, y + 3, Ink.Alpha(SKColors.White, 0.35f), 2);
        }

        c.Restore();
        Draw.Outline(c, sheet, Ink.Mix(Lobby.Steel, Lobby.InkLine, 0.6f), 4);
        using (var bar = Draw.RRect(14, bottom - 18, w - 28, 18, 6)) { Draw.Body(c, bar, Lobby.Teal, 3); }
        using (var pull = Draw.RRect(w / 2 - 20, bottom - 30, 40, 12, 5)) { Draw.Part(c, pull, Lobby.Brass, 2.5f); }
    }

    /// <summary>
    /// Draws around a local origin placed at (cx, cy) and scaled by s. The foot ends at 60 and the
    /// ring begins near -91, so the origin is not the middle. In the alcove, with cy 228 and s
    /// 0.48, the foot stands at about y 257. Save and Restore leave the caller's transform as it
    /// was.
    /// </summary>
    public static void Lantern(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Glow(c, 0, 10, 90, Lobby.Lamp, 0.45f);
        Draw.Ring(c, 0, -72, 16, Lobby.BrassDark, 6);
        using (var cap = Draw.SoftPoly(8, (-34, -40), (34, -40), (22, -62), (-22, -62))) { Draw.Body(c, cap, Lobby.Brass, 3.5f); }
        using (var glass = Draw.RRect(-30, -40, 60, 82, 10))
        {
            Draw.Fill(c, glass, Ink.Alpha(Lobby.Paper, 0.9f), Ink.Alpha(Lobby.Lamp, 0.9f));
            Draw.Outline(c, glass, Lobby.BrassDark, 3.5f);
        }

        using (var flame = Draw.SoftPoly(6, (0, -22), (10, 4), (0, 16), (-10, 4))) { Draw.Fill(c, flame, Lobby.Coral); }
        using (var core = Draw.Oval(0, 6, 4, 7)) { Draw.Fill(c, core, Lobby.BrassLight); }
        Draw.Line(c, -30, -40, -30, 42, Lobby.Brass, 5);
        Draw.Line(c, 30, -40, 30, 42, Lobby.Brass, 5);
        using (var foot = Draw.RRect(-40, 40, 80, 20, 8)) { Draw.Body(c, foot, Lobby.Brass, 3.5f); }
        c.Restore();
    }

    public static void Crank(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        var steel = Lobby.SteelLight;
        var edge = Ink.Mix(Lobby.Steel, Lobby.InkLine, 0.6f);
        // A 24 px dark line under a 16 px light one gives the arm a 4 px edge. The second arm
        // repeats the pair, and the hub, drawn afterwards, hides the joint at (-4, 0).
        Draw.Line(c, -4, 0, 56, -58, edge, 24);
        Draw.Line(c, -4, 0, 56, -58, steel, 16);
        Draw.Line(c, -70, 0, -4, 0, edge, 24);
        Draw.Line(c, -70, 0, -4, 0, steel, 16);
        using (var hub = Draw.Oval(-4, 0, 18, 18)) { Draw.Body(c, hub, Lobby.Steel, 3.5f); }
        using (var square = Draw.RRect(-84, -12, 24, 24, 4)) { Draw.Part(c, square, Ink.Darker(Lobby.Steel, 0.2f), 3); }
        c.Save();
        // The pivot is the end of the arm. The arm runs 60 right and 58 up, an angle of about -44
        // degrees, so the grip lies in line with it; if the arm's end moves, pivot, angle and grip
        // must follow.
        c.RotateDegrees(-44, 56, -58);
        using (var grip = Draw.RRect(36, -78, 70, 40, 18)) { Draw.Body(c, grip, Lobby.Wood, 3.5f); }
        c.Restore();
        Draw.Line(c, -60, -6, -20, -6, Ink.Alpha(SKColors.White, 0.6f), 4);
        c.Restore();
    }

    private static void Clear(SKCanvas c)
    {
        // No Save appears in this method, so the Restore near the end belongs to the state
        // BeginPrint leaves on the canvas. The returned path is kept to draw the frame.
        using var clip = PictureKit.BeginPrint(c, Ink.Rgb(0x3B2230), Ink.Rgb(0x6B3A2E));
        // the staff stairs going up, lantern light
        for (int i = 8; i >= 0; i--)
        {
            // Goes from the highest step to the lowest. Step i has its top at 360 - 40i and
            // reaches down to 440, so each lower step covers the foot of the one behind it and a
            // 40 px band remains. Counting upwards would bury the lower steps.
            float y = 400 - i * 40;
            float x = 200 + i * 44;
            using var step = Draw.RRect(x, y - 40, 600 - x, 440 - y + 40, 6);
            var col = Ink.Mix(Lobby.WoodLight, Lobby.Lamp, 0.05f + i * 0.08f);
            Draw.Fill(c, step, col, Ink.Darker(col, 0.35f));
            Draw.Line(c, x + 4, y - 38, 580, y - 38, Ink.Alpha(Lobby.Paper, 0.5f), 3);
        }

        Draw.Glow(c, 470, 40, 220, Lobby.Paper, 0.55f);
        Draw.Glow(c, 300, 190, 150, Lobby.Lamp, 0.5f);
        Mio.Paint(c, 180, 70, 0.75f, MioLook.Waving);
        Lantern(c, 326, 132, 0.42f);
        Suitcase(c, 40, 300, 110, 70, Lobby.Teal, true, 1);
        Suitcase(c, 60, 246, 80, 54, Lobby.Coral, true, 2);
        Draw.Sparkle(c, 470, 120, 12, Lobby.Paper);
        Draw.Sparkle(c, 90, 90, 10, Lobby.BrassLight);
        c.Restore();
        // The frame follows the Restore so that the clip cannot cut off the outer half of its 8 px
        // line.
        Draw.Outline(c, clip, Lobby.Brass, 8);
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(Lobby.Plum, Lobby.WoodDark, 0.4f), Lobby.Brass);
        Draw.Contact(c, 300, 470, 170, 14);
        // Stacked from the bottom up as in Tower, for the same reason. The lowest case ends at 360
        // + 110 = 470, the height of the contact shadow.
        Suitcase(c, 170, 360, 260, 110, Lobby.Wood, true, 0);
        Suitcase(c, 200, 270, 200, 84, Lobby.Teal, true, 1);
        Suitcase(c, 230, 196, 150, 70, Lobby.Coral, true, 2);
        Lantern(c, 300, 140, 0.6f);
        Draw.Sparkle(c, 150, 180, 12, Lobby.BrassLight);
        Draw.Sparkle(c, 450, 230, 9, Lobby.Paper);
    }
}
