/*
 * Paints the reading room's fixed scenery onto one canvas, layer over layer, so the order of calls
 * decides what stands in front. Background runs the sequence: two walls that meet at stage x 0,
 * the floor over their lower edge, the pilaster on the seam, the furniture and door frame, and
 * last the light. LeftWall builds its shelving from the bay and board tables through Bookcase,
 * which has BookRow fill each shelf. Stage y grows upwards and Px and Py turn positions into
 * pixels, while many sizes are stage differences used directly as pixels, so one unit must stay
 * one pixel.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The reading room's background: on the left the two storeys of bookcases, the gallery ledge the
/// ladder rolls along and the card catalogue's cabinet; on the right the green wallpaper, the moonlit
/// window, the reading desk, the chimney breast and the archive door's frame; parquet throughout.
/// </summary>
internal static partial class Stage16ReadingRoom
{
    /// <summary>The upper bays (stage x of their left and right sides); the ladder stands in front of one.</summary>
    private static readonly (float Left, float Right)[] UpperBays = [(-705, -515), (-505, -315), (-305, -115)];

    /// <summary>Top of the upper cases and the boards of their shelves (stage y).</summary>
    private const float UpperTop = 452;

    /// <summary>
    /// Boards are listed from the top down because Bookcase fills downwards and takes the last
    /// entry as the bottom of the case. Out of order, a row would get a negative height.
    /// </summary>
    private static readonly float[] UpperBoards = [345, 236, 126];

    /// <summary>The gallery ledge the ladder stands on (stage y of its top and front edge).</summary>
    private const float LedgeTop = 92;
    private const float LedgeBottom = 66;

    private static readonly float[] LowerBoards = [-30, -130, -232];

    /// <summary>The card catalogue's cabinet (stage coordinates), the drawers' grid inside it.</summary>
    private const float CabinetLeft = -392, CabinetRight = -108, CabinetTop = -84, CabinetBottom = -316;

    /// <summary>
    /// Floor must follow the walls and precede what stands on it: the cabinet's feet end at stage y
    /// -342, on the rug that begins at -320. ChimneyBreast comes after RightWall because it covers
    /// the right curtain from x 341 on, and DoorFrame overlaps the breast's edge at 579 by 7 units.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        LeftWall(c);
        RightWall(c);
        Floor(c);
        SeamPilaster(c);
        Cabinet(c);
        Desk(c);
        ChimneyBreast(c);
        DoorFrame(c);
        // The glows follow the furniture so that their faint light falls on it too.
        Draw.Glow(c, Px(460), Py(-40), 330, Reading.Flame, 0.16f);
        Draw.Glow(c, Px(225), Py(300), 260, Reading.Moon, 0.08f);
        Vignette(c, 0.3f);
    }

    // ---------------------------------------------------------------- left: the bookcases

    private static void LeftWall(SKCanvas c)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, Px(0), Py(FloorY)));
            Draw.Fill(c, wall, Reading.WoodDeep, Ink.Darker(Reading.WoodDark, 0.2f));
        }

        // the cornice along the top, and the brass rail the ladder hooks on
        using (var cornice = new SKPath())
        {
            cornice.AddRect(new SKRect(0, 0, Px(0), Py(UpperTop + 10)));
            Draw.Fill(c, cornice, Ink.Darker(Reading.Wood, 0.3f), Reading.Wood);
        }

        Draw.Line(c, 0, Py(UpperTop + 10), Px(0), Py(UpperTop + 10), Reading.WoodLight, 4);
        for (int i = 0; i < UpperBays.Length; i++)
        {
            var (l, r) = UpperBays[i];
            // Each case has its own seed (160, 167, 174), so the shelves differ from one another
            // yet come out alike on each run. Only the third bay leaves a space for the atlas.
            Bookcase(c, l, r, UpperTop, UpperBoards, 160 + i * 7, i == 2);
        }

        // a panel by the seam, with a green-shaded wall lamp on it
        using (var panel = Draw.RRect(Px(-105), Py(UpperTop), 87, UpperTop - LedgeTop, 4))
        {
            Draw.Fill(c, panel, Reading.Wood, Reading.WoodDark);
        }

        using (var inset = Draw.RRect(Px(-96), Py(UpperTop) + 14, 69, UpperTop - LedgeTop - 28, 6))
        {
            Draw.Fill(c, inset, Ink.Darker(Reading.Wood, 0.18f), Ink.Darker(Reading.Wood, 0.05f));
            Draw.Outline(c, inset, Ink.Alpha(Reading.Honey, 0.4f), 2);
        }
        // Each inner post hides a joint: -510 is the middle of the gap from -515 to -505, and a
        // post 14 wide laps 2 units onto the case on either side. The posts therefore go on after
        // the cases.
        Uprights(c, [-710, -510, -310, -110, -13], UpperTop + 4, LedgeTop);
        Draw.Line(c, Px(-715), Py(UpperTop - 4), Px(-108), Py(UpperTop - 4), Reading.BrassDark, 7);
        Draw.Line(c, Px(-715), Py(UpperTop - 6), Px(-108), Py(UpperTop - 6), Ink.Alpha(Reading.BrassLight, 0.7f), 2);
        foreach (float x in new[] { -712f, -510f, -310f, -110f })
        {
            Draw.Circle(c, Px(x), Py(UpperTop - 4), 6, Reading.Brass);
        }

        // the gallery ledge, with a brass nosing
        using (var ledge = Draw.RRect(0, Py(LedgeTop), Px(-8), Py(LedgeBottom) - Py(LedgeTop), 3))
        {
            Draw.Fill(c, ledge, Reading.WoodLight, Reading.WoodDark);
        }

        Draw.Line(c, 0, Py(LedgeTop), Px(-8), Py(LedgeTop), Reading.Honey, 4);
        Draw.Line(c, 0, Py(LedgeBottom) + 2, Px(-8), Py(LedgeBottom) + 2, Reading.BrassDark, 5);
        using (var under = new SKPath())
        {
            under.AddRect(new SKRect(0, Py(LedgeBottom) + 4, Px(-8), Py(LedgeBottom) + 24));
            Draw.Fill(c, under, Ink.Alpha(Reading.InkLine, 0.55f), Ink.Alpha(Reading.InkLine, 0f));
        }

        // the lower cases, under the gallery
        for (int i = 0; i < UpperBays.Length; i++)
        {
            var (l, r) = UpperBays[i];
            // The lower cases reuse the upper bays' sides, which keeps both storeys in line. Their
            // top is 66 - 6 = 60, and the seeds 170, 175 and 180 repeat none from above.
            Bookcase(c, l, r, LedgeBottom - 6, LowerBoards, 170 + i * 5, false);
        }

        Bookcase(c, -105, -18, LedgeBottom - 6, LowerBoards, 200, false);
        Uprights(c, [-710, -510, -310, -110, -13], LedgeBottom - 2, FloorY);
        using (var plinth = new SKPath())
        {
            plinth.AddRect(new SKRect(0, Py(FloorY + 16), Px(-8), Py(FloorY)));
            Draw.Fill(c, plinth, Reading.Wood, Reading.WoodDark);
        }

        // brass bay numbers on the ledge
        for (int i = 0; i < UpperBays.Length; i++)
        {
            // The plate sits 40 units right of the bay's middle: bay 1 gives (-705 - 515) / 2 + 40
            // = -570.
            float cx = (UpperBays[i].Left + UpperBays[i].Right) / 2 + 40;
            using var plate = Draw.RRect(Px(cx) - 15, Py(LedgeTop) + 3, 30, 20, 5);
            Draw.Fill(c, plate, Reading.Brass, Reading.BrassDark);
            Lettering.Centred(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Px(cx), Py(LedgeTop) + 19, 17, Reading.WoodDeep, bold: true);
        }

        GreenSconce(c, -61, 300);
    }

    /// <summary>A case between two stage x, from the top down through its boards, filled with books.</summary>
    private static void Bookcase(SKCanvas c, float left, float right, float top, float[] boards, int seed, bool atlasGap)
    {
        // The back panel ends 8 below the last board, which is 11 thick and so covers the panel's
        // lower edge: for the upper cases 118 against 115.
        float bottom = boards[^1] - 8;
        using (var back = new SKPath())
        {
            back.AddRect(new SKRect(Px(left), Py(top), Px(right), Py(bottom)));
            Draw.Fill(c, back, Ink.Darker(Reading.WoodDeep, 0.35f), Ink.Darker(Reading.WoodDark, 0.35f));
        }

        // One generator serves all rows of a case, so an extra shelf or an extra draw in BookRow
        // changes the books that come after it.
        var rng = new Random(seed);
        float rowTop = top;
        for (int b = 0; b < boards.Length; b++)
        {
            float board = boards[b];
            // Books stop 4 units before the right side, but the atlas row stops at -218, a fixed x
            // that fits only the bay from -305 to -115. The shadow, 96 wide from -214, fills the
            // rest up to -118.
            float stop = atlasGap && b == 0 ? -218 : right - 4;
            BookRow(c, left + 4, stop, rowTop - 4, board, rng);
            if (atlasGap && b == 0)
            {
                // where the big atlas stands; its shadow on the back panel
                using var shade = Draw.RRect(Px(-214), Py(board + 98), 96, 96, 6);
                Draw.Fill(c, shade, Ink.Alpha(Reading.InkLine, 0.35f));
            }

            using var shelf = Draw.RRect(Px(left) - 2, Py(board), Px(right) - Px(left) + 4, 11, 2);
            Draw.Fill(c, shelf, Reading.WoodLight, Reading.Wood);
            Draw.Line(c, Px(left), Py(board) + 11, Px(right), Py(board) + 11, Ink.Alpha(Reading.InkLine, 0.5f), 3);
            // The next row begins under this board, which is 11 thick. After the board at 345 that
            // is 334, and with 4 units of air the books get 330 - 236 = 94 px of room.
            rowTop = board - 11;
        }
    }

    /// <summary>One shelf of spines, in stage x from left to right, standing on the board at <paramref name="board"/>.</summary>
    private static void BookRow(SKCanvas c, float left, float right, float top, float board, Random rng)
    {
        float x = Px(left);
        float end = Px(right);
        float floor = Py(board);
        float room = floor - Py(top);
        while (x < end - 8)
        {
            float w = 11 + (float)rng.NextDouble() * 13;
            // A last spine that would pass the end is cut to what is left: with 15 px remaining
            // and a width of 20 drawn, the book becomes 15 wide.
            if (x + w > end)
            {
                w = end - x;
                if (w < 8)
                {
                    break;
                }
            }

            // A spine takes 60 to 94 percent of the room, so in a 94 px row it is about 56 to 88
            // px tall and stays clear of the shelf above.
            float h = room * (0.6f + (float)rng.NextDouble() * 0.34f);
            var color = Ink.Darker(Reading.Spines[rng.Next(Reading.Spines.Length)], 0.28f);
            // About 8 books in 100 lean to the right, if 14 px remain beyond them. The top is
            // pushed over by 12 px, so x advances by w + 14 to keep the next book 2 px clear. The
            // chance is drawn before the room is checked, which keeps the number of draws per book
            // at four.
            if (rng.NextDouble() < 0.08 && x + w + 14 < end)
            {
                using var lean = Draw.Poly((x, floor), (x + w, floor), (x + w + 12, floor - h + 4), (x + 12, floor - h + 4));
                Draw.Fill(c, lean, Ink.Lighter(color, 0.06f), Ink.Darker(color, 0.2f));
                x += w + 14;
                continue;
            }

            using var book = Draw.RRect(x, floor - h, w, h, 2);
            Draw.Fill(c, book, Ink.Lighter(color, 0.06f), Ink.Darker(color, 0.22f));
            Draw.Line(c, x + 2, floor - h * 0.82f, x + w - 2, floor - h * 0.82f, Ink.Alpha(Reading.BrassLight, 0.45f), 1.6f);
            Draw.Line(c, x + 2, floor - h * 0.22f, x + w - 2, floor - h * 0.22f, Ink.Alpha(Reading.BrassLight, 0.3f), 1.4f);
            x += w + 1;
        }
    }

    /// <summary>
    /// Posts are centred on each stage x, 7 px to either side. Both heights are stage y, so top
    /// must be the larger number for the post to have a positive height.
    /// </summary>
    private static void Uprights(SKCanvas c, float[] xs, float top, float bottom)
    {
        foreach (float x in xs)
        {
            using var post = Draw.RRect(Px(x) - 7, Py(top), 14, Py(bottom) - Py(top), 2);
            Draw.FillH(c, post, Reading.WoodLight, Reading.WoodDark);
        }
    }

    /// <summary>A brass wall lamp with a green glass shade and its pool of light.</summary>
    private static void GreenSconce(SKCanvas c, float x, float y)
    {
        // The glow goes down first so that the plate, arm and shade stay crisp on top of it. The
        // bright oval is painted last, along the shade's lower rim, as its lit opening.
        Draw.Glow(c, Px(x), Py(y - 30), 150, Reading.Lamp, 0.2f);
        using (var plate = Draw.RRect(Px(x) - 9, Py(y) - 10, 18, 40, 7)) { Draw.Fill(c, plate, Reading.BrassDark); }
        Draw.Line(c, Px(x), Py(y) + 6, Px(x), Py(y) - 24, Reading.Brass, 4);
        using var shade = Draw.SoftPoly(6, (Px(x) - 28, Py(y - 6)), (Px(x) + 28, Py(y - 6)), (Px(x) + 18, Py(y + 18)), (Px(x) - 18, Py(y + 18)));
        Draw.Fill(c, shade, Reading.GreenLight, Reading.Green);
        using var glow = Draw.Oval(Px(x), Py(y - 7), 24, 5);
        Draw.Fill(c, glow, Ink.Alpha(Reading.Lamp, 0.9f));
    }

    /// <summary>The card catalogue's cabinet: oak carcass, short feet, a top board for the book stand.</summary>
    private static void Cabinet(SKCanvas c)
    {
        // The shadow lies at CabinetBottom - 26 = -342, exactly where the feet end, so a new foot
        // height has to be changed here as well.
        Draw.Contact(c, Px((CabinetLeft + CabinetRight) / 2), Py(CabinetBottom - 26), 170, 12, 0.5f);
        foreach (float x in new[] { CabinetLeft + 16, CabinetRight - 16 })
        {
            using var foot = Draw.RRect(Px(x) - 12, Py(CabinetBottom), 24, 26, 6);
            Draw.Body(c, foot, Reading.WoodDark, 3);
        }

        using (var body = Draw.RRect(Px(CabinetLeft), Py(CabinetTop), CabinetRight - CabinetLeft, CabinetTop - CabinetBottom, 8))
        {
            Draw.Body(c, body, Reading.Wood, 4);
        }

        // The recess keeps 8 px clear at the sides and bottom but 14 at the top, hence the 22
        // taken off its height. The top board reaches 10 px down the body and so stays above it.
        using (var inset = Draw.RRect(Px(CabinetLeft) + 8, Py(CabinetTop) + 14, CabinetRight - CabinetLeft - 16, CabinetTop - CabinetBottom - 22, 5))
        {
            Draw.Fill(c, inset, Reading.WoodDeep);
        }

        using (var top = Draw.RRect(Px(CabinetLeft) - 8, Py(CabinetTop) - 6, CabinetRight - CabinetLeft + 16, 16, 5))
        {
            Draw.Body(c, top, Reading.WoodLight, 3);
        }
    }

    // ---------------------------------------------------------------- right: wallpaper, window, desk, hearth, door

    private static void RightWall(SKCanvas c)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(Px(0), 0, StageWidth, Py(FloorY)));
            Draw.Fill(c, wall, Reading.WallGreenDark, Reading.WallGreen);
        }

        // a brass-dotted trellis on the paper
        c.Save();
        // The clip cuts the pattern at the seam and at the wainscot's top, as motifs start half
        // outside. It has to be lifted before the wainscot is drawn, which lies wholly below it.
        c.ClipRect(new SKRect(Px(0), 0, StageWidth, Py(-60)));
        var motif = Ink.Alpha(Reading.GreenLight, 0.09f);
        for (float y = 20; y < Py(-60); y += 64)
        {
            // Odd rows shift by half a step to form the trellis: y 20 gives row 0 with no shift, y
            // 84 gives row 1 with 32. Running 40 px past the edge completes the right side.
            for (float x = Px(0) + ((int)(y / 64) % 2 == 0 ? 0 : 32); x < StageWidth + 40; x += 64)
            {
                using var leaf = Draw.SoftPoly(4, (x, y - 16), (x + 10, y), (x, y + 16), (x - 10, y));
                Draw.Fill(c, leaf, motif);
                Draw.Circle(c, x + 32, y + 32, 2.5f, Ink.Alpha(Reading.Brass, 0.25f));
            }
        }

        c.Restore();
        using (var cornice = new SKPath())
        {
            cornice.AddRect(new SKRect(Px(0), 0, StageWidth, 26));
            Draw.Fill(c, cornice, Ink.Darker(Reading.Wood, 0.3f), Reading.Wood);
        }

        Draw.Line(c, Px(0), 27, StageWidth, 27, Reading.BrassDark, 4);

        // the wainscot
        using (var panel = new SKPath())
        {
            panel.AddRect(new SKRect(Px(0), Py(-60), StageWidth, Py(FloorY)));
            Draw.Fill(c, panel, Reading.Wood, Reading.WoodDark);
        }

        // Panels 130 wide every 150 px leave stiles of 20 between them, and the condition drops a
        // panel that would not fit whole.
        for (float x = Px(14); x + 130 < StageWidth; x += 150)
        {
            using var inset = Draw.RRect(x, Py(-60) + 22, 130, Py(FloorY) - Py(-60) - 40, 8);
            Draw.Fill(c, inset, Ink.Darker(Reading.Wood, 0.15f), Ink.Darker(Reading.Wood, 0.05f));
            Draw.Outline(c, inset, Ink.Alpha(Reading.Honey, 0.35f), 2);
        }

        using (var rail = Draw.RRect(Px(0), Py(-60) - 8, StageWidth - Px(0), 16, 3))
        {
            Draw.Fill(c, rail, Reading.WoodLight, Reading.Wood);
        }

        Window(c, new SKRect(Px(118), Py(440), Px(318), Py(150)));
    }

    /// <summary>A tall arched window onto the night sea, with green velvet curtains.</summary>
    private static void Window(SKCanvas c, SKRect r)
    {
        NightWindow(c, r, arched: true, Reading.WoodDark, 16);
        // Each curtain is 66 wide, 44 outside the window and 22 over it. The pole is drawn
        // afterwards and reaches 2 px below the curtains' tops, hiding them.
        Curtain(c, r.Left - 44, r.Top - 24, 66, r.Height + 44, Reading.GreenDark, leftSide: true);
        Curtain(c, r.Right - 22, r.Top - 24, 66, r.Height + 44, Reading.GreenDark, leftSide: false);
        using var pole = Draw.RRect(r.Left - 56, r.Top - 34, r.Width + 112, 12, 6);
        Draw.Fill(c, pole, Reading.BrassLight, Reading.BrassDark);
        Draw.Circle(c, r.Left - 58, r.Top - 28, 10, Reading.Brass);
        Draw.Circle(c, r.Right + 58, r.Top - 28, 10, Reading.Brass);
    }

    /// <summary>The reading desk against the wall: a leather-topped board, a drawer, turned legs.</summary>
    private static void Desk(SKCanvas c)
    {
        // These locals are already pixels, so adding to top moves down, unlike the cabinet's stage
        // constants. The parts go on from back to front: legs, apron, drawer, then the board that
        // covers the apron's upper edge.
        float l = Px(96), r = Px(346), top = Py(-78);
        Draw.Contact(c, (l + r) / 2, Py(FloorY - 6), 170, 10, 0.45f);
        foreach (float x in new[] { l + 16, r - 16 })
        {
            using var leg = Draw.RRect(x - 11, top + 40, 22, Py(FloorY) - top - 36, 8);
            Draw.Body(c, leg, Reading.WoodDark, 3);
            using var knob = Draw.Oval(x, top + 110, 14, 9);
            Draw.Fill(c, knob, Reading.Wood);
        }

        using (var apron = Draw.RRect(l + 6, top + 12, r - l - 12, 40, 4))
        {
            Draw.Body(c, apron, Reading.Wood, 3);
        }

        using (var drawer = Draw.RRect((l + r) / 2 - 60, top + 18, 120, 28, 4))
        {
            Draw.Fill(c, drawer, Ink.Darker(Reading.Wood, 0.12f));
            Draw.Outline(c, drawer, Ink.Alpha(Reading.Honey, 0.5f), 2);
        }

        Draw.Circle(c, (l + r) / 2, top + 32, 5, Reading.Brass);
        using (var board = Draw.RRect(l - 6, top - 6, r - l + 12, 20, 5))
        {
            Draw.Body(c, board, Reading.WoodLight, 3);
        }

        using var leather = Draw.RRect(l + 8, top - 4, r - l - 16, 6, 2);
        Draw.Fill(c, leather, Reading.GreenDark);
    }

    /// <summary>The chimney breast over the fireplace, and the hearth stone before it.</summary>
    private static void ChimneyBreast(SKCanvas c)
    {
        using (var breast = new SKPath())
        {
            breast.AddRect(new SKRect(Px(341), 28, Px(579), Py(40)));
            Draw.FillH(c, breast, Ink.Lighter(Reading.WallGreen, 0.06f), Ink.Darker(Reading.WallGreen, 0.25f));
        }

        Draw.Line(c, Px(341), 28, Px(341), Py(40), Ink.Alpha(Reading.InkLine, 0.5f), 3);
        Draw.Line(c, Px(579), 28, Px(579), Py(40), Ink.Alpha(Reading.InkLine, 0.6f), 3);
        using (var hearth = Draw.RRect(Px(327), Py(FloorY - 28), 266, 40, 6))
        {
            Draw.Fill(c, hearth, Reading.Marble, Ink.Darker(Reading.Marble, 0.3f));
            Draw.Outline(c, hearth, Ink.Alpha(Reading.InkLine, 0.4f), 2);
        }
    }

    /// <summary>The archive door's architrave and its brass name plate.</summary>
    private static void DoorFrame(SKCanvas c)
    {
        float l = Px(572), r = Px(714), top = Py(262);
        // The frame runs to 30 below the floor line and so has to be painted over the finished
        // floor. Its header, from 262 down to the opening at 196, leaves room for the name plate,
        // 48 high from 252.
        using (var frame = Draw.RRect(l, top, r - l, Py(FloorY - 30) - top, 6))
        {
            Draw.FillH(c, frame, Reading.WoodLight, Reading.WoodDark);
        }

        using (var hole = new SKPath())
        {
            hole.AddRect(new SKRect(Px(580), Py(196), Px(710), Py(FloorY - 30)));
            Draw.Fill(c, hole, Reading.WoodDeep);
        }

        using (var plate = Draw.RRect(Px(590), Py(252), 110, 48, 8))
        {
            Draw.Body(c, plate, Reading.Brass, 3);
        }

        Lettering.Centred(c, "書庫", Px(645), Py(252) + 24, 20, Reading.WoodDeep, bold: true);
        Lettering.Centred(c, "ARCHIVE", Px(645), Py(252) + 42, 13, Reading.WoodDeep, bold: true);
    }

    private static void Floor(SKCanvas c)
    {
        float top = Py(FloorY);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, top, StageWidth, StageHeight));
            Draw.Fill(c, floor, Ink.Darker(Reading.Wood, 0.35f), Reading.Wood);
        }

        // herringbone parquet
        int row = 0;
        // Rows get 3 px deeper towards the viewer: 26, 29, 32. The step is worked out before row++
        // runs, so it equals the height h just drawn and the rows meet without gaps.
        for (float y = top; y < StageHeight; y += 26 + row * 3, row++)
        {
            float h = 26 + row * 3;
            for (float x = (row % 2) * 30 - 60; x < StageWidth + 60; x += 60)
            {
                using var block = Draw.Poly((x, y), (x + 30, y), (x + 50, y + h), (x + 20, y + h));
                // The tone alternates by column and row: in row 1 the block at x 90 gives 1 + 1 =
                // 2 and is light. A negative x can leave a remainder of -1, which counts as odd
                // because only zero is tested.
                Draw.Fill(c, block, Ink.Alpha(((int)(x / 60) + row) % 2 == 0 ? Reading.WoodLight : Reading.WoodDark, 0.25f));
            }

            Draw.Line(c, 0, y, StageWidth, y, Ink.Alpha(Reading.InkLine, 0.25f), 1.5f);
        }

        Draw.Line(c, 0, top, StageWidth, top, Ink.Alpha(Reading.InkLine, 0.8f), 4);

        // the long rug across both screens
        using var rug = Draw.RRect(60, Py(-320), StageWidth - 120, 150, 14);
        Draw.Fill(c, rug, Ink.Darker(Reading.Wine, 0.1f), Ink.Darker(Reading.Wine, 0.45f));
        Draw.Outline(c, rug, Reading.BrassDark, 5);
        using var inner = Draw.RRect(84, Py(-320) + 20, StageWidth - 168, 110, 10);
        Draw.Outline(c, inner, Ink.Alpha(Reading.Brass, 0.45f), 3);
        for (float x = 160; x < StageWidth - 100; x += 160)
        {
            // The diamonds are centred 75 px down, half of the rug's 150.
            using var diamond = Draw.SoftPoly(4, (x, Py(-320) + 48), (x + 30, Py(-320) + 75), (x, Py(-320) + 102), (x - 30, Py(-320) + 75));
            Draw.Fill(c, diamond, Ink.Alpha(Reading.Brass, 0.3f));
        }
    }

    private static void SeamPilaster(SKCanvas c)
    {
        // The pilaster stands where the two walls' colours meet and is given a bottom 4 px past
        // the floor line, so it has to come after Floor.
        Pilaster(c, Px(0), 26, Py(FloorY) + 4, Reading.Wood);
    }
}
