/*
 * Paints the pictures of one game room with SkiaSharp and hands them to a ContentWriter as PNGs.
 * Write is the entry point: it gives a file name, a pixel size and a callback that paints on the
 * canvas it receives. The painters keep no state between calls; they work through the canvas, so a
 * changed transform, clip or layer has to be restored before the next piece is drawn. Several
 * pictures are made to be stacked or to line up, such as the mirror over its view, the dials over
 * the safe and the night sheet over the background, so their coordinates must change together.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 6, room 404, the room that isn't there: a fogged mirror whose reflection is a little
/// different, bed, lamp and nightstand; a painting over a dial safe, a wardrobe standing in front of
/// the door, the room plate missing its 0, a do-not-disturb sign.
/// </summary>
internal static class Stage06Room404
{
    /// <summary>
    /// Joined directly to the file names in Write, so the trailing slash has to stay.
    /// </summary>
    private const string Dir = "sprites/stage06/";

    /// <summary>
    /// Size of the three mirror pictures. Mirror and MirrorView take their centre (120, 150) from
    /// it, and Loading uses the width to centre the scaled mirror.
    /// </summary>
    public const int MirrorW = 240, MirrorH = 300;
    /// <summary>
    /// Radii of the glass oval, which spans x 28 to 212 and y 28 to 272. The outer rim in Mirror
    /// has radii 114 and 144, which leaves a brass band 22 px wide at the sides, top and bottom.
    /// </summary>
    private const float GlassRx = 92, GlassRy = 122;

    /// <summary>Safe dial symbols, in the order a tap turns them.</summary>
    private enum Sign
    {
        /// <summary>
        /// The member names, in lower case, become the dial file names in Write. A new member gets
        /// a picture without further code, but Symbol draws it as an anchor until it has a case of
        /// its own.
        /// </summary>
        Moon,
        Star,
        Heart,
        Anchor,
    }

    /// <summary>
    /// Shared by both bed pictures, so that the quilt keeps its colour when one replaces the other.
    /// </summary>
    private static readonly SKColor Quilt = Ink.Mix(GuestFloors.Lilac, GuestFloors.Dusk, 0.35f);

    /// <summary>
    /// The sizes given here are repeated as plain numbers inside many painters (70 in HalfInMirror,
    /// 720 in Night, 560 by 400 in Clear), so a new size has to be changed in both places.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "mirror_fogged.png", MirrorW, MirrorH, p => Mirror(p.Canvas, true));
        w.Png(Dir + "mirror_clear.png", MirrorW, MirrorH, p => Mirror(p.Canvas, false));
        w.Png(Dir + "mirror_view.png", MirrorW, MirrorH, p => MirrorView(p.Canvas));
        w.Png(Dir + "half_reflected.png", 70, 70, p => HalfInMirror(p.Canvas));
        w.Png(Dir + "half_out.png", 100, 100, p => HalfOnBed(p.Canvas));
        w.Png(Dir + "night.png", 720, StageHeight, p => Night(p.Canvas));
        // GlintUnderPillow goes in as a callback and adds the half digit to this bed; the
        // bed_aside picture passes no such callback.
        w.Png(Dir + "bed.png", 380, 230, p => GuestRoomKit.Bed(p.Canvas, 380, 230, Quilt, false, GlintUnderPillow));
        w.Png(Dir + "bed_aside.png", 380, 230, p => GuestRoomKit.Bed(p.Canvas, 380, 230, Quilt, true));
        w.Png(Dir + "nightstand.png", 100, 150, p => GuestRoomKit.Nightstand(p.Canvas, 100, 150));
        w.Png(Dir + "lamp_on.png", 96, 124, p => GuestRoomKit.Lamp(p.Canvas, 96, 124, true));
        w.Png(Dir + "lamp_off.png", 96, 124, p => GuestRoomKit.Lamp(p.Canvas, 96, 124, false));
        w.Png(Dir + "painting.png", 300, 240, p => Painting(p.Canvas));
        w.Png(Dir + "safe_closed.png", 230, 170, p => Safe(p.Canvas, 0));
        w.Png(Dir + "safe_open.png", 230, 170, p => Safe(p.Canvas, 1));
        w.Png(Dir + "safe_empty.png", 230, 170, p => Safe(p.Canvas, 2));
        foreach (var sign in Enum.GetValues<Sign>())
        {
            // Each pass of the loop has its own sign variable, so the callback keeps the right
            // symbol even if it runs later. Moon gives dial_moon.png, and the invariant lower case
            // keeps the name independent of the machine's culture.
            w.Png(Dir + $"dial_{sign.ToString().ToLowerInvariant()}.png", 64, 64, p => Dial(p.Canvas, sign));
        }

        w.Png(Dir + "wardrobe_locked.png", 300, 500, p => Wardrobe(p.Canvas, 0));
        w.Png(Dir + "wardrobe_open.png", 300, 500, p => Wardrobe(p.Canvas, 1));
        w.Png(Dir + "wardrobe_empty.png", 300, 500, p => Wardrobe(p.Canvas, 2));
        w.Png(Dir + "door_closed.png", 230, 480, p => GuestRoomKit.Door(p.Canvas, 230, 480, false, GuestFloors.Panel));
        w.Png(Dir + "door_open.png", 230, 480, p => GuestRoomKit.Door(p.Canvas, 230, 480, true, GuestFloors.Panel));
        // The -1 stands in the place of the 0 that plate_whole passes; the other digits and the
        // size are equal, so the two plates can be swapped.
        w.Png(Dir + "plate_missing.png", 140, 90, p => GuestRoomKit.NumberPlate(p.Canvas, 140, 90, [4, -1, 4]));
        w.Png(Dir + "plate_whole.png", 140, 90, p => GuestRoomKit.NumberPlate(p.Canvas, 140, 90, [4, 0, 4]));
        w.Png(Dir + "dnd_front.png", 120, 180, p => DoNotDisturb(p.Canvas, false));
        w.Png(Dir + "dnd_back.png", 120, 180, p => DoNotDisturb(p.Canvas, true));
        w.Png(Dir + "item_key.png", 200, 200, p => Items.Key(p.Canvas, 100, 100, 1f, GuestFloors.Brass, GuestFloors.Rosewood));
        w.Png(Dir + "item_towel.png", 200, 200, p => Towel(p.Canvas, 100, 108, 1f));
        w.Png(Dir + "item_half_left.png", 200, 200, p => Half(p.Canvas, 100, 100, 1f, true, 1f));
        w.Png(Dir + "item_half_right.png", 200, 200, p => Half(p.Canvas, 100, 100, 1f, false, 1f));
        w.Png(Dir + "item_zero.png", 200, 200, p => Zero(p.Canvas));
        w.Png(Dir + "clear.png", 560, 400, p => Clear(p.Canvas));
        // Same painter and size as clear.png, so a change to Clear shows in both pictures.
        w.Png(Dir + "album.png", 560, 400, p => Clear(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    /// <summary>
    /// Paints from back to front. Px and Py turn room coordinates into pixels, and a larger room y
    /// lies higher: the window below takes Py(390) as its top and Py(40) as its bottom.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        float rail = Py(-150), floorTop = Py(-320);
        GuestRoomKit.Walls(c, rail, floorTop);

        // left screen: the window onto the lilac night, drapes, a luggage rack in the corner
        var window = new SKRect(Px(-655), Py(390), Px(-485), Py(40));
        GuestRoomKit.LilacWindow(c, window, GuestFloors.RosewoodDark, 64);
        GuestRoomKit.Drapes(c, window, Ink.Mix(GuestFloors.CarpetRed, GuestFloors.Dusk, 0.35f));
        LuggageRack(c, Px(-610), floorTop + 40);
        // Stands at room x 0, on the border between the left and the right screen.
        Pilaster(c, Px(0), 40, floorTop, GuestFloors.WallDark);

        // right screen: where the painting hangs, a little clock stopped at 3:33; the corner where Mio
        // stands is kept bare, so nothing there looks like a place to search
        Draw.Glow(c, Px(200), Py(300), 220, GuestFloors.Lamp, 0.12f);
        GuestRoomKit.WallLamp(c, Px(600), Py(250));
        Draw.ClockFace(c, Px(660), Py(400), 34, Ink.Darker(GuestFloors.Cream, 0.15f), GuestFloors.BrassDark, 3, 33);

        // a thread of corridor light on the carpet, coming from under the wardrobe
        using (var spill = Draw.Poly((Px(270), floorTop + 30), (Px(490), floorTop + 30), (Px(540), floorTop + 80), (Px(220), floorTop + 80)))
        {
            // The gradient runs over the same rows as the polygon, from floorTop + 30 to floorTop
            // + 80, so the light has faded to nothing at the lower edge and shows no hard line
            // there. The polygon widens evenly about x 380, from 220 to 320 units.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, floorTop + 30), new SKPoint(0, floorTop + 80),
                [Ink.Alpha(GuestFloors.Lamp, 0.55f), Ink.Alpha(GuestFloors.Lamp, 0f)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(spill, paint);
        }

        Draw.Contact(c, Px(-300), Py(-400), 200, 12, 0.3f);
        // Comes last so that it lies over everything painted before it.
        Vignette(c, 0.3f);
    }

    /// <summary>
    /// Heights are measured up from bottom, the line where the feet stand. The crossed legs end at
    /// 70, inside the shelf (66 to 78), and the bag starts at 76, so the pieces overlap a little
    /// and leave no gaps.
    /// </summary>
    private static void LuggageRack(SKCanvas c, float cx, float bottom)
    {
        var wood = Ink.Darker(GuestFloors.Rosewood, 0.3f);
        Draw.Line(c, cx - 60, bottom, cx + 50, bottom - 70, wood, 7);
        Draw.Line(c, cx + 60, bottom, cx - 50, bottom - 70, wood, 7);
        using (var top = Draw.RRect(cx - 70, bottom - 78, 140, 12, 4)) { Draw.Fill(c, top, Ink.Darker(GuestFloors.CarpetRed, 0.35f)); }
        using var bag = Draw.RRect(cx - 56, bottom - 150, 112, 74, 14);
        Draw.Fill(c, bag, Ink.Mix(GuestFloors.Wall, GuestFloors.Dusk, 0.4f), Ink.Darker(GuestFloors.Wall, 0.35f));
        Draw.Line(c, cx - 20, bottom - 150, cx - 20, bottom - 164, Ink.Darker(GuestFloors.BrassDark, 0.3f), 5);
        Draw.Line(c, cx + 20, bottom - 150, cx + 20, bottom - 164, Ink.Darker(GuestFloors.BrassDark, 0.3f), 5);
        Draw.Line(c, cx - 20, bottom - 164, cx + 20, bottom - 164, Ink.Darker(GuestFloors.BrassDark, 0.3f), 5);
    }

    // ---- the mirror and the room inside it

    private static SKPath Glass() => Draw.Oval(MirrorW / 2f, MirrorH / 2f, GlassRx, GlassRy);

    /// <summary>
    /// Draws the frame in both states and then either covers the glass with fog or adds two faint
    /// streaks. In the clear state the rest of the glass is left unpainted, so a MirrorView drawn
    /// beneath shows through.
    /// </summary>
    private static void Mirror(SKCanvas c, bool fogged)
    {
        float cx = MirrorW / 2f, cy = MirrorH / 2f;
        using var outer = Draw.Oval(cx, cy, cx - 6, cy - 6);
        using var glass = Glass();
        using var ring = new SKPath();
        // With even-odd filling, the area inside both ovals counts as outside, which leaves the
        // glass open. Under the default winding rule, two ovals drawn the same way round would
        // fill as a solid brass disc.
        ring.FillType = SKPathFillType.EvenOdd;
        ring.AddPath(outer);
        ring.AddPath(glass);
        Draw.Fill(c, ring, GuestFloors.BrassLight, GuestFloors.BrassDark);
        Draw.Outline(c, outer, GuestRoomKit.Edge(GuestFloors.Brass), 4);
        Draw.Outline(c, glass, Ink.Darker(GuestFloors.BrassDark, 0.3f), 3);
        // beading round the rim and a crest on top
        for (int i = 0; i < 24; i++)
        {
            // Steps of 15 degrees, so 24 beads close the circle. The first sits at (221, 150), 9
            // px outside the glass and well within the 22 px brass band.
            float a = i * MathF.PI / 12f;
            Draw.Circle(c, cx + MathF.Cos(a) * (GlassRx + 9), cy + MathF.Sin(a) * (GlassRy + 9), 2.5f, Ink.Alpha(GuestFloors.Paper, 0.55f));
        }

        using (var crest = Draw.SoftPoly(4, (cx - 20, 14), (cx, 2), (cx + 20, 14), (cx, 28)))
        {
            Draw.Part(c, crest, GuestFloors.BrassLight, 2.5f);
        }

        if (fogged)
        {
            Draw.Fill(c, glass, Ink.Mix(GuestFloors.Linen, GuestFloors.LilacLight, 0.35f), Ink.Mix(GuestFloors.LinenShade, GuestFloors.Lilac, 0.45f));
            c.Save();
            c.ClipPath(glass, antialias: true);
            // The fixed seed gives the same drops on every run, so generating again does not alter
            // the picture. Each drop takes three numbers in the order x, y, radius; one more call
            // in the loop would move all later drops.
            var rng = new Random(404);
            for (int i = 0; i < 38; i++)
            {
                // Positions are spread over the box around the oval, so some drops fall in its
                // corners; the clip cuts those off.
                float x = cx - GlassRx + (float)rng.NextDouble() * GlassRx * 2;
                float y = cy - GlassRy + (float)rng.NextDouble() * GlassRy * 2;
                Draw.Circle(c, x, y, 1.5f + (float)rng.NextDouble() * 2.5f, Ink.Alpha(SKColors.White, 0.55f));
            }

            for (int i = 0; i < 4; i++)
            {
                // Four runs of water at x 70, 100, 130 and 160, each starting lower and reaching
                // further than the one before: the first goes from y 190 to 230, the last from 217
                // to 266, where the clip trims its end.
                float x = cx - 50 + i * 30;
                Draw.Line(c, x, cy + 40 + i * 9, x, cy + 80 + i * 12, Ink.Alpha(GuestFloors.Lilac, 0.45f), 3);
            }

            c.Restore();
        }
        else
        {
            c.Save();
            c.ClipPath(glass, antialias: true);
            // The ends of the streaks lie outside the oval on purpose of shape, so the clip gives
            // them the curve of the glass.
            using (var streak = Draw.Poly((cx - 70, cy - 90), (cx - 40, cy - 120), (cx + 30, cy + 60), (cx, cy + 90)))
            {
                Draw.Fill(c, streak, Ink.Alpha(SKColors.White, 0.09f));
            }

            using (var streak2 = Draw.Poly((cx + 10, cy - 110), (cx + 24, cy - 120), (cx + 80, cy + 10), (cx + 66, cy + 20)))
            {
                Draw.Fill(c, streak2, Ink.Alpha(SKColors.White, 0.07f));
            }

            c.Restore();
        }

        // Drawn after both branches, so the highlight on the upper rim is the same whether the
        // glass is fogged or clear.
        Draw.Line(c, cx - 40, cy - GlassRy - 8, cx + 10, cy - GlassRy - 14, Ink.Alpha(SKColors.White, 0.55f), 4);
    }

    /// <summary>
    /// The room seen in the glass: lilac-tinted wallpaper, a bedside table with its lamp dark (unlike
    /// the real one) and an empty place on it where the half digit sits as its own object.
    /// </summary>
    private static void MirrorView(SKCanvas c)
    {
        float cx = MirrorW / 2f, cy = MirrorH / 2f;
        using var glass = Glass();
        c.Save();
        c.ClipPath(glass, antialias: true);
        var wall = Ink.Mix(GuestFloors.Wall, GuestFloors.Dusk, 0.45f);
        Draw.Fill(c, glass, Ink.Darker(wall, 0.2f), wall);
        for (int row = 0; row < 5; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Odd rows shift by 27, half the column step of 54, which staggers the pattern:
                // row 0 starts at x 40, row 1 at x 67. The last row, at y 226, is painted over by
                // the panel that begins at y 210.
                float x = 40 + col * 54 + (row % 2) * 27, y = 50 + row * 44;
                Draw.Circle(c, x, y, 6, Ink.Alpha(GuestFloors.LilacLight, 0.18f));
            }
        }

        // a sliver of the reflected window with its moon, on the right as mirrors swap sides
        using (var win = Draw.RRect(cx + 50, cy - 100, 60, 110, 6))
        {
            Draw.Fill(c, win, GuestFloors.Dusk, GuestFloors.DuskLight);
            Draw.Outline(c, win, GuestFloors.RosewoodDark, 6);
        }

        Draw.Circle(c, cx + 78, cy - 70, 10, Ink.Alpha(GuestFloors.Moon, 0.85f));
        // the rail and the panel below it
        using (var panel = new SKPath())
        {
            panel.AddRect(new SKRect(0, cy + 60, MirrorW, MirrorH));
            Draw.Fill(c, panel, Ink.Mix(GuestFloors.PanelShade, GuestFloors.Dusk, 0.6f));
        }

        Draw.Line(c, 0, cy + 60, MirrorW, cy + 60, Ink.Mix(GuestFloors.Rosewood, GuestFloors.Dusk, 0.3f), 6);
        // reflected nightstand (top at y 208) with its lamp dark on the left; the half digit sits on
        // the right of its top as an object of its own
        using (var stand = Draw.RRect(cx - 62, 212, 128, 80, 8))
        {
            Draw.Fill(c, stand, Ink.Mix(GuestFloors.Rosewood, GuestFloors.Dusk, 0.3f), Ink.Mix(GuestFloors.RosewoodDark, GuestFloors.Dusk, 0.4f));
            Draw.Outline(c, stand, Ink.Mix(GuestFloors.RosewoodDark, GuestFloors.Dusk, 0.5f), 2.5f);
        }

        using (var drawer = Draw.RRect(cx - 50, 226, 104, 30, 5))
        {
            Draw.Fill(c, drawer, Ink.Mix(GuestFloors.RosewoodLight, GuestFloors.Dusk, 0.4f));
        }

        using (var top = Draw.RRect(cx - 68, 204, 140, 10, 4)) { Draw.Fill(c, top, Ink.Mix(GuestFloors.RosewoodLight, GuestFloors.Dusk, 0.3f)); }
        c.Save();
        // At scale 0.56 the 96 by 124 lamp becomes about 54 by 69 and ends near y 205, just on the
        // table board that starts at 204. A new scale needs a new offset, or the lamp floats or
        // sinks. It covers x 58 to 112, which keeps the right side of the table free.
        c.Translate(cx - 62, 136);
        c.Scale(0.56f);
        GuestRoomKit.Lamp(c, 96, 124, false);
        c.Restore();
        c.Restore();
        // Comes after the clip is gone, so the glow also spreads beyond the glass, into the area
        // of the rim.
        Draw.Glow(c, cx, cy, GlassRy, GuestFloors.LilacLight, 0.1f);
    }

    /// <summary>The right half of the brass 0 as the mirror shows it: smaller, tinted lilac.</summary>
    private static void HalfInMirror(SKCanvas c)
    {
        Draw.Glow(c, 35, 36, 34, GuestFloors.LilacLight, 0.35f);
        // The separate layer holds nothing but the half digit. SrcATop colours only where the
        // layer already has pixels, so the tint follows the shape of the brass; without the layer
        // it would also stain the glow beneath.
        c.SaveLayer();
        Half(c, 33, 36, 0.36f, false, 1f);
        using (var tint = new SKPaint { Color = Ink.Alpha(GuestFloors.Lilac, 0.18f), BlendMode = SKBlendMode.SrcATop })
        {
            c.DrawRect(0, 0, 70, 70, tint);
        }

        c.Restore();
        Draw.Sparkle(c, 56, 12, 7, SKColors.White);
    }

    /// <summary>
    /// Shows the same right half as HalfInMirror, but without the tint and larger, at scale 0.42
    /// instead of 0.36.
    /// </summary>
    private static void HalfOnBed(SKCanvas c)
    {
        Draw.Glow(c, 50, 52, 48, GuestFloors.LilacLight, 0.5f);
        Half(c, 50, 54, 0.42f, false, 1f);
        Draw.Sparkle(c, 78, 18, 9, SKColors.White);
    }

    /// <summary>One half of the big brass 0 of the room plate, centred at (cx, cy); 1.0 fits an item picture.</summary>
    private static void Half(SKCanvas c, float cx, float cy, float s, bool left, float alpha)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        if (!left)
        {
            c.Scale(-1, 1);
        }

        // the left half of a rounded ring, with a break line on its right where the two halves meet
        using var half = new SKPath();
        // Runs from the top of the cut along the outer curve to the bottom, steps in to y 52 and
        // returns along the inner curve. The control points pull the curves to x -41.5 and -14.5
        // at mid height, so the band is 27 wide there and the rivet at x -26 sits within it.
        half.MoveTo(20, -82);
        half.CubicTo(-62, -82, -62, 82, 20, 82);
        half.LineTo(20, 52);
        half.CubicTo(-26, 52, -26, -52, 20, -52);
        half.Close();
        Draw.Contact(c, -4, 92, 50, 8, 0.3f * alpha);
        Draw.Fill(c, half, Ink.Alpha(GuestFloors.BrassLight, alpha), Ink.Alpha(GuestFloors.BrassDark, alpha));
        Draw.Outline(c, half, Ink.Alpha(GuestRoomKit.Edge(GuestFloors.Brass), alpha), 5);
        Draw.Line(c, -20, -50, -26, 20, Ink.Alpha(SKColors.White, 0.55f * alpha), 6);
        Draw.Circle(c, -26, 0, 6, Ink.Alpha(GuestFloors.InkLine, 0.75f * alpha));
        // jagged break
        using var zig = new SKPath();
        // Two separate strokes, one for each cut end of the band (y -82 to -52 and 52 to 82). The
        // second MoveTo starts a new contour, so no line crosses the open middle of the digit. The
        // teeth reach 10 units past the cut.
        zig.MoveTo(20, -82);
        zig.LineTo(30, -74);
        zig.LineTo(22, -66);
        zig.LineTo(30, -58);
        zig.LineTo(20, -52);
        zig.MoveTo(20, 52);
        zig.LineTo(30, 60);
        zig.LineTo(22, 68);
        zig.LineTo(30, 76);
        zig.LineTo(20, 82);
        Draw.Stroke(c, zig, Ink.Alpha(GuestFloors.BrassDark, alpha), 5);
        c.Restore();
    }

    /// <summary>
    /// The whole digit is drawn afresh rather than from two calls of Half. The corner radii are
    /// half the widths (52 of 104, 22 of 44), so both outlines end in half circles and the band is
    /// 30 px wide all round. Even-odd filling keeps the middle open.
    /// </summary>
    private static void Zero(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 90, GuestFloors.Lamp, 0.35f);
        Draw.Contact(c, 100, 186, 60, 8);
        using var ring = new SKPath();
        ring.FillType = SKPathFillType.EvenOdd;
        ring.AddRoundRect(new SKRect(48, 16, 152, 180), 52, 52);
        ring.AddRoundRect(new SKRect(78, 46, 122, 150), 22, 22);
        Draw.Fill(c, ring, GuestFloors.BrassLight, GuestFloors.BrassDark);
        Draw.Outline(c, ring, GuestRoomKit.Edge(GuestFloors.Brass), 5);
        // The two thin lines cross the band at the top and bottom as seams between the halves; the
        // rivets further down sit on them, in the middle of the band (y 31 and 165).
        Draw.Line(c, 100, 18, 100, 46, Ink.Alpha(GuestFloors.BrassDark, 0.6f), 3);
        Draw.Line(c, 100, 150, 100, 178, Ink.Alpha(GuestFloors.BrassDark, 0.6f), 3);
        Draw.Line(c, 60, 60, 58, 120, Ink.Alpha(SKColors.White, 0.55f), 6);
        Draw.Circle(c, 100, 31, 5, GuestFloors.InkLine);
        Draw.Circle(c, 100, 165, 5, GuestFloors.InkLine);
        Draw.Sparkle(c, 150, 30, 14, SKColors.White);
    }

    /// <summary>A brass glint and the edge of the half digit showing under the left pillow.</summary>
    private static void GlintUnderPillow(SKCanvas c)
    {
        c.Save();
        c.Translate(180, 92);
        c.RotateDegrees(-75);
        Half(c, 0, 0, 0.34f, true, 1f);
        c.Restore();
        Draw.Sparkle(c, 204, 68, 12, SKColors.White);
    }

    /// <summary>The dark of the room with the lamp out: the window and the glowing mirror stay bright.</summary>
    private static void Night(SKCanvas c)
    {
        c.SaveLayer();
        using (var dark = new SKPaint { Color = Ink.Alpha(Ink.Darker(GuestFloors.Dusk, 0.45f), 0.62f) })
        {
            c.DrawRect(0, 0, 720, StageHeight, dark);
        }

        // The mirror at room (-300, 200) lands on pixel (420, 290) and is cleared fully at its
        // centre.
        Hole(c, 720 - 300, 490 - 200, 150, 1f);
        // The window at room (-570, 215) lands on pixel (150, 275). Strength 0.6 leaves 40 percent
        // of the sheet there, so its opacity drops from 0.62 to about 0.25 at the centre.
        Hole(c, 720 - 570, 490 - 215, 150, 0.6f);
        c.Restore();
        // the mirror gives off the reflection's own light
        Draw.Glow(c, 720 - 300, 490 - 200, 190, GuestFloors.LilacLight, 0.35f);
        Draw.Glow(c, 720 - 570, 490 - 215, 160, GuestFloors.LilacLight, 0.12f);
    }

    /// <summary>
    /// Erases a soft round spot from what is already on the current layer, so it has to be called
    /// after the dark is painted and before the layer is restored. DstOut looks only at the alpha
    /// of the source, so the black itself never shows. With r 150, the strength is still 80 percent
    /// at 90 px and reaches zero at the edge.
    /// </summary>
    private static void Hole(SKCanvas c, float cx, float cy, float r, float strength)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Ink.Alpha(SKColors.Black, strength), Ink.Alpha(SKColors.Black, strength * 0.8f), Ink.Alpha(SKColors.Black, 0f)],
            [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, BlendMode = SKBlendMode.DstOut };
        c.DrawCircle(cx, cy, r, paint);
    }

    // ---- the painting, the safe and its dials

    private static void Painting(SKCanvas c)
    {
        using (var frame = Draw.RRect(4, 4, 292, 232, 10))
        {
            Draw.Body(c, frame, GuestFloors.Brass, 4);
        }

        // The picture area, x 26 to 274 and y 26 to 214. The cliff and the sea end on these same
        // limits, so they must follow if the frame changes.
        using var canvas = Draw.RRect(26, 26, 248, 188, 4);
        c.Save();
        c.ClipPath(canvas, antialias: true);
        Draw.Fill(c, canvas, Ink.Mix(GuestFloors.Dusk, GuestFloors.Rose, 0.25f), GuestFloors.Lilac);
        Draw.Glow(c, 200, 80, 120, GuestFloors.Moon, 0.4f);
        Draw.Circle(c, 200, 80, 22, GuestFloors.Moon);
        // the hotel on its cliff over the sea
        using (var cliff = Draw.Poly((26, 214), (26, 140), (70, 128), (120, 150), (150, 214)))
        {
            Draw.Fill(c, cliff, Ink.Mix(GuestFloors.Leaf, GuestFloors.Dusk, 0.5f));
        }

        using (var hotel = Draw.RRect(48, 92, 72, 46, 4)) { Draw.Fill(c, hotel, Ink.Mix(GuestFloors.Cream, GuestFloors.Lilac, 0.3f)); }
        using (var roof = Draw.Poly((42, 94), (84, 70), (126, 94))) { Draw.Fill(c, roof, Ink.Mix(GuestFloors.CarpetRed, GuestFloors.Dusk, 0.2f)); }
        Draw.Line(c, 84, 70, 84, 52, GuestFloors.BrassDark, 4);
        Draw.Circle(c, 84, 50, 8, GuestFloors.BrassLight);
        for (int i = 0; i < 4; i++)
        {
            using var lit = Draw.RRect(56 + i * 16, 104, 9, 12, 2);
            Draw.Fill(c, lit, GuestFloors.Lamp);
        }

        // Painted after the cliff so that the water, from x 120 on, covers the cliff's foot.
        using (var sea = new SKPath())
        {
            sea.AddRect(new SKRect(120, 160, 274, 214));
            Draw.Fill(c, sea, Ink.Mix(GuestFloors.Wall, GuestFloors.Dusk, 0.4f), GuestFloors.Dusk);
        }

        for (int i = 0; i < 4; i++)
        {
            // Moonlight on the water: each line is 8 px shorter than the one above (60, 52, 44,
            // 36), and all stay centred on x 200, straight under the moon.
            Draw.Line(c, 170 + i * 4, 170 + i * 11, 230 - i * 4, 170 + i * 11, Ink.Alpha(GuestFloors.Moon, 0.5f), 3);
        }

        c.Restore();
        // Drawn once the clip is gone, because the clip would cut away the outer half of the line.
        Draw.Outline(c, canvas, GuestFloors.BrassDark, 3);
        Draw.Shine(c, 14, 10, 272, 10, 0.45f);
    }

    /// <summary>
    /// State 0 is the closed safe and returns early. Any other state draws it open, and only state
    /// 1 puts the key inside, so 2 is the emptied safe.
    /// </summary>
    private static void Safe(SKCanvas c, int state)
    {
        var steel = Ink.Mix(GuestFloors.Steel, GuestFloors.Wall, 0.25f);
        using (var body = Draw.RRect(4, 4, 222, 162, 12))
        {
            Draw.Body(c, body, Ink.Darker(steel, 0.2f), 4);
        }

        var door = new SKRect(16, 14, 214, 156);
        if (state == 0)
        {
            using var d = Draw.RRect(door.Left, door.Top, door.Width, door.Height, 8);
            Draw.Body(c, d, steel, 3);
            Draw.Shine(c, door.Left + 4, door.Top + 4, door.Width - 8, 8, 0.4f);
            // sockets for the three dials (the dials are objects of their own)
            foreach (float dx in new[] { 45f, 115f, 185f })
            {
                // The socket radius is 34 and the knob in Dial has 29, so a dial picture centred
                // here at full size keeps a dark rim of 5 px. The x positions are 70 px apart
                // about the middle, 115.
                Draw.Circle(c, dx, 45, 34, Ink.Darker(steel, 0.35f));
            }

            using var handle = Draw.RRect(85, 104, 60, 20, 10);
            Draw.Body(c, handle, GuestFloors.Brass, 3);
            Draw.Circle(c, 115, 114, 5, GuestFloors.BrassDark);
            return;
        }

        // Starts 34 px in from the door's left edge, at x 50, exactly where the open door leaf
        // ends. Both use the same offset, so change them together or a gap appears.
        using (var hollow = Draw.RRect(door.Left + 34, door.Top, door.Width - 34, door.Height, 6))
        {
            Draw.Fill(c, hollow, Ink.Darker(steel, 0.65f), Ink.Darker(steel, 0.4f));
            c.Save();
            c.ClipPath(hollow, antialias: true);
            using (var felt = Draw.RRect(door.Left + 40, door.Bottom - 30, door.Width - 46, 30, 4))
            {
                Draw.Fill(c, felt, Ink.Darker(GuestFloors.CarpetRed, 0.2f));
            }

            Draw.Glow(c, 140, 60, 90, GuestFloors.Lamp, 0.2f);
            if (state == 1)
            {
                Items.Key(c, 140, 100, 0.42f, GuestFloors.Brass, GuestFloors.Rosewood);
                Draw.Sparkle(c, 180, 60, 8, SKColors.White);
            }

            c.Restore();
        }

        // the door swung open towards the left, seen edge-on, its dials still on it
        using (var leaf = Draw.Poly((2, 8), (door.Left + 34, door.Top + 2), (door.Left + 34, door.Bottom - 2), (2, 162)))
        {
            Draw.Body(c, leaf, steel, 3);
        }

        foreach (float dy in new[] { 40f, 72f, 104f })
        {
            using var knob = Draw.Oval(27, dy, 8, 13);
            Draw.Part(c, knob, GuestFloors.SteelLight, 2);
        }
    }

    /// <summary>
    /// The coral tick overlaps the knob's upper edge, so it is drawn after the knob.
    /// </summary>
    private static void Dial(SKCanvas c, Sign sign)
    {
        using (var knob = Draw.Oval(32, 32, 29, 29))
        {
            Draw.Fill(c, knob, GuestFloors.Paper, GuestFloors.PanelShade);
            Draw.Outline(c, knob, GuestFloors.BrassDark, 4);
        }

        Draw.Ring(c, 32, 32, 24, Ink.Alpha(GuestFloors.Brass, 0.6f), 2);
        using (var tick = Draw.Poly((28, 1), (36, 1), (32, 8))) { Draw.Fill(c, tick, GuestFloors.Coral); }
        Symbol(c, sign, 32, 33, 15);
    }

    /// <summary>A safe symbol of radius r: crescent moon, five-point star, heart or anchor.</summary>
    private static void Symbol(SKCanvas c, Sign sign, float cx, float cy, float r)
    {
        switch (sign)
        {
            case Sign.Moon:
            {
                using var moon = new SKPath();
                using var disc = Draw.Oval(cx, cy, r, r);
                // The bite has a radius of 0.85 r and is moved right and slightly up, so the
                // crescent's thick side is at the lower left. With r 15 it is 6.75 px to the right
                // and 3 px up.
                using var bite = Draw.Oval(cx + r * 0.45f, cy - r * 0.2f, r * 0.85f, r * 0.85f);
                using var cres = disc.Op(bite, SKPathOp.Difference);
                // A path operation gives null when it fails; the moon is then left out and the
                // rest of the picture is still made.
                if (cres != null)
                {
                    Draw.Fill(c, cres, GuestFloors.Dusk);
                }

                break;
            }

            case Sign.Star:
            {
                var pts = Items.StarPoints(cx, cy, r, r * 0.45f);

                using var star = Draw.SoftPoly(1.5f, pts);
                Draw.Fill(c, star, GuestFloors.BrassDark);
                break;
            }

            case Sign.Heart:
            {
                using var heart = new SKPath();
                // Starts at the lower tip, rises over the left lobe to the dip and comes back over
                // the right lobe with mirrored control points. On a dial (cy 33, r 15) the tip is
                // at y 47.25 and the dip at y 27.
                heart.MoveTo(cx, cy + r * 0.95f);
                heart.CubicTo(cx - r * 1.5f, cy - r * 0.05f, cx - r * 0.6f, cy - r * 1.15f, cx, cy - r * 0.4f);
                heart.CubicTo(cx + r * 0.6f, cy - r * 1.15f, cx + r * 1.5f, cy - r * 0.05f, cx, cy + r * 0.95f);
                heart.Close();
                Draw.Fill(c, heart, GuestFloors.Coral);
                break;
            }

            // Serves Anchor, and also any sign without a case above.
            default:
            {
                var ink = GuestFloors.WallDark;
                Draw.Ring(c, cx, cy - r * 0.72f, r * 0.22f, ink, r * 0.16f);
                Draw.Line(c, cx, cy - r * 0.5f, cx, cy + r * 0.9f, ink, r * 0.2f);
                Draw.Line(c, cx - r * 0.45f, cy - r * 0.25f, cx + r * 0.45f, cy - r * 0.25f, ink, r * 0.18f);
                using var arc = new SKPath();
                // Skia measures angles clockwise from the right, so 10 degrees with a sweep of 160
                // passes through the bottom and gives the upturned curve of the anchor's arms.
                arc.AddArc(new SKRect(cx - r * 0.85f, cy - r * 0.1f, cx + r * 0.85f, cy + r * 0.95f), 10, 160);
                Draw.Stroke(c, arc, ink, r * 0.2f);
                break;
            }
        }
    }

    // ---- the wardrobe and the door sign

    private static void Wardrobe(SKCanvas c, int state)
    {
        if (state == 0)
        {
            GuestRoomKit.Wardrobe(c, 300, 500, false, 25);
            return;
        }

        // The kit hands back a canvas and the rectangle of the inside. The contents are placed
        // from that rectangle alone, so they follow if the kit changes its proportions.
        GuestRoomKit.Wardrobe(c, 300, 500, true, 25, (cc, inner) =>
        {
            float rail = inner.Top + 30;
            GuestRoomKit.Hanger(cc, inner.Left + 60, rail, GuestFloors.Linen);
            GuestRoomKit.Hanger(cc, inner.Left + 130, rail, null);
            GuestRoomKit.Hanger(cc, inner.Left + 180, rail, Ink.Mix(GuestFloors.Rose, GuestFloors.Dusk, 0.2f));
            float shelf = inner.Bottom - 120;
            using (var board = Draw.RRect(inner.Left, shelf, inner.Width, 12, 3))
            {
                Draw.Fill(cc, board, GuestFloors.RosewoodLight, GuestFloors.Rosewood);
            }

            // slippers on the floor of the wardrobe
            foreach (float sx in new[] { inner.Left + 40f, inner.Left + 80f })
            {
                using var slipper = Draw.RRect(sx, inner.Bottom - 28, 34, 18, 9);
                Draw.Part(cc, slipper, GuestFloors.Linen, 2);
            }

            if (state == 1)
            {
                // At scale 0.6 the towel's lower edge is 30 px below its centre, which puts it 4
                // px into the board; it has to be drawn after the board to look as if it rests
                // there.
                Towel(cc, inner.MidX + 30, shelf - 26, 0.6f);
                Draw.Sparkle(cc, inner.MidX + 84, shelf - 60, 9, SKColors.White);
            }
        });
    }

    /// <summary>A folded white hotel towel with a teal stripe, centred at (cx, cy); 1.0 fits an item picture.</summary>
    private static void Towel(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 52, 84, 8);
        using (var lower = Draw.RRect(-80, 6, 160, 44, 14)) { Draw.Body(c, lower, GuestFloors.LinenShade, 3.5f); }
        using (var upper = Draw.RRect(-76, -40, 152, 50, 16)) { Draw.Body(c, upper, GuestFloors.Linen, 3.5f); }
        using (var stripe = new SKPath())
        {
            stripe.AddRect(new SKRect(-76, -14, 76, -2));
            Draw.Fill(c, stripe, GuestFloors.Wall);
        }

        using (var fold = Draw.RRect(-80, 6, 30, 44, 14)) { Draw.Part(c, fold, GuestFloors.Linen, 3); }
        Draw.Line(c, -56, -30, 40, -30, Ink.Alpha(SKColors.White, 0.8f), 4);
        c.Restore();
    }

    private static void DoNotDisturb(SKCanvas c, bool back)
    {
        // the brass wall hook it hangs from
        using (var hook = Draw.RRect(48, 2, 24, 14, 5)) { Draw.Part(c, hook, GuestFloors.BrassDark, 2); }
        // The strap goes down behind the card, which covers it from y 22. The short line drawn
        // after the card makes it appear again in the punched hole.
        Draw.Line(c, 60, 14, 60, 30, GuestFloors.Brass, 5);
        var card = back ? GuestFloors.Cream : GuestFloors.Lilac;
        using var sign = new SKPath();
        // Even-odd filling turns the circle into a real hole, so whatever lies behind the sign
        // shows through it.
        sign.FillType = SKPathFillType.EvenOdd;
        sign.AddRoundRect(new SKRect(10, 22, 110, 176), 16, 16);
        sign.AddCircle(60, 44, 11);
        Draw.Fill(c, sign, Ink.Lighter(card, 0.15f), Ink.Darker(card, 0.1f));
        Draw.Outline(c, sign, GuestRoomKit.Edge(card), 3.5f);
        Draw.Line(c, 60, 33, 60, 37, GuestFloors.Brass, 5);
        if (!back)
        {
            // a sleeping moon and three z's: do not disturb
            using (var disc = Draw.Oval(54, 104, 30, 30))
            using (var bite = Draw.Oval(68, 96, 26, 26))
            using (var moon = disc.Op(bite, SKPathOp.Difference))
            {
                if (moon != null)
                {
                    Draw.Fill(c, moon, GuestFloors.Moon);
                    Draw.Outline(c, moon, GuestRoomKit.Edge(GuestFloors.Moon), 2.5f);
                }
            }

            using (var eye = new SKPath())
            {
                // The same lower arc as in the anchor, here in a flat box, reads as a closed
                // eyelid.
                eye.AddArc(new SKRect(32, 98, 44, 106), 10, 160);
                Draw.Stroke(c, eye, GuestFloors.InkLine, 2.5f);
            }

            float[] zs = [10, 8, 6];
            float zx = 76, zy = 78;
            foreach (float z in zs)
            {
                // Each z starts to the right of and above the last and is smaller: size 10 at (76,
                // 78), 8 at (88, 64) and 6 at (98, 52). The step depends on the size just drawn,
                // so zx and zy must be updated after the stroke.
                using var zp = new SKPath();
                zp.MoveTo(zx, zy);
                zp.LineTo(zx + z, zy);
                zp.LineTo(zx, zy + z);
                zp.LineTo(zx + z, zy + z);
                Draw.Stroke(c, zp, GuestFloors.Paper, 2.5f);
                zx += z + 2;
                zy -= z + 4;
            }

            Draw.Line(c, 26, 152, 94, 152, Ink.Alpha(GuestFloors.Paper, 0.6f), 4);
            Draw.Line(c, 36, 164, 84, 164, Ink.Alpha(GuestFloors.Paper, 0.45f), 4);
            return;
        }

        // the back: housekeeping's note, three symbols in a row and a little broom
        using (var note = Draw.RRect(20, 66, 80, 36, 8))
        {
            Draw.Fill(c, note, Ink.Alpha(GuestFloors.Paper, 0.9f));
            Draw.Outline(c, note, Ink.Alpha(GuestFloors.BrassDark, 0.5f), 2);
        }

        // Uses the same Symbol as the dials, so a redrawn sign changes on the safe and on this
        // note alike.
        Symbol(c, Sign.Star, 34, 84, 10);
        Symbol(c, Sign.Anchor, 60, 86, 11);
        Symbol(c, Sign.Heart, 86, 85, 10);
        Draw.Line(c, 44, 150, 74, 118, GuestFloors.Rosewood, 4);
        using (var broom = Draw.Poly((34, 146), (54, 160), (44, 172), (24, 160))) { Draw.Fill(c, broom, GuestFloors.Brass); }
        Draw.Line(c, 70, 150, 96, 150, Ink.Alpha(GuestFloors.InkLine, 0.4f), 3);
        Draw.Line(c, 70, 160, 90, 160, Ink.Alpha(GuestFloors.InkLine, 0.4f), 3);
    }

    // ---- window pictures

    private static void Clear(SKCanvas c)
    {
        // The last Restore below has no Save of its own in this method and pairs with the state
        // BeginPrint opens. The brass border comes after it, on the returned path, so the clip
        // does not trim the line.
        using var clip = PictureKit.BeginPrint(c, GuestFloors.Dusk, Ink.Mix(GuestFloors.Lilac, GuestFloors.Dusk, 0.4f));
        // the corridor beyond the open door of 404, runner and wall lamps going away
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, 560, 300));
            Draw.Fill(c, wall, GuestFloors.WallDark, GuestFloors.Wall);
        }

        // Narrows from 560 px at the lower edge to 60 px at y 230, which gives the corridor its
        // depth.
        using (var runner = Draw.Poly((250, 230), (310, 230), (560, 400), (0, 400)))
        {
            Draw.Fill(c, runner, Ink.Mix(GuestFloors.CarpetRed, GuestFloors.Dusk, 0.3f), GuestFloors.CarpetRed);
        }

        foreach (float lx in new[] { 120f, 220f, 340f, 440f })
        {
            Draw.Glow(c, lx, 150, 60, GuestFloors.Lamp, 0.4f);
            Draw.Circle(c, lx, 150, 8, GuestFloors.Lamp);
        }

        // the door, swung open, its plate whole again
        c.Save();
        // At scale 0.72 the door takes up about x 330 to 496 and y 40 to 386, inside the 400 px
        // picture. The plate is drawn after it because it reaches down to y 71 and overlaps the
        // door's top.
        c.Translate(330, 40);
        c.Scale(0.72f);
        GuestRoomKit.Door(c, 230, 480, true, GuestFloors.Panel);
        c.Restore();
        c.Save();
        c.Translate(360, 8);
        c.Scale(0.7f);
        GuestRoomKit.NumberPlate(c, 140, 90, [4, 0, 4]);
        c.Restore();
        Mio.Paint(c, 120, 96, 0.72f, MioLook.Waving);
        Draw.Sparkle(c, 470, 70, 12, GuestFloors.LilacLight);
        Draw.Sparkle(c, 90, 60, 10, GuestFloors.BrassLight);
        Draw.Sparkle(c, 500, 200, 8, GuestFloors.Paper);
        c.Restore();
        Draw.Outline(c, clip, GuestFloors.Brass, 8);
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(GuestFloors.Wall, GuestFloors.Dusk, 0.4f), GuestFloors.Brass);
        c.Save();
        // The factor 0.6 is half the scale of 1.2, which centres the 288 px wide mirror on x 300.
        // If the scale changes, this has to change with it.
        c.Translate(300 - MirrorW * 0.6f, 150);
        c.Scale(1.2f);
        // The view goes first: Mirror leaves the glass open and its rim covers the edge of the
        // view and the glow that spills out of it.
        MirrorView(c);
        Mirror(c, false);
        c.Restore();
        c.Save();
        // 105 is half of the plate's scaled width (140 times 1.5). The plate covers y 430 to 565
        // and overlaps the foot of the mirror, so it is drawn after it.
        c.Translate(300 - 105, 430);
        c.Scale(1.5f);
        GuestRoomKit.NumberPlate(c, 140, 90, [4, -1, 4]);
        c.Restore();
        Draw.Sparkle(c, 150, 180, 14, GuestFloors.LilacLight);
        Draw.Sparkle(c, 460, 240, 10, GuestFloors.BrassLight);
    }
}
