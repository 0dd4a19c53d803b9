/*
 * Paints the pieces of a guest room straight onto an SKCanvas: the wall and carpet surfaces, the
 * window with its curtains, the furniture, the door and the number plate. The methods keep no
 * state, so the picture depends on the arguments and on the order of the draws, where later shapes
 * cover the joints and loose ends of earlier ones. Walls, Carpet, LilacWindow, Drapes, WallLamp
 * and Hanger draw at the coordinates they are given. Bed, Nightstand, Lamp, Wardrobe, Door and
 * NumberPlate draw in a box whose top-left corner is (0, 0), so a caller must translate the canvas
 * first. Walls finishes by calling Carpet, NumberPlate draws through Digit, and Bed and Wardrobe
 * hand the canvas to an optional callback midway.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The furniture of a guest room on the guest floors (stages 6-10), in the <see cref="GuestFloors"/>
/// palette: walls and carpet, a window onto the lilac night, bed, wardrobe, bedside lamp and
/// nightstand, room door and its number plate. Each piece draws into its own picture box so a room
/// can place it as a stage object or paint it into its background.
/// </summary>
internal static class GuestRoomKit
{
    /// <summary>
    /// Blends the fill colour with InkLine at 0.65, so an outline stays related to the surface it
    /// surrounds.
    /// </summary>
    public static SKColor Edge(SKColor c) => Ink.Mix(c, GuestFloors.InkLine, 0.65f);

    /// <summary>
    /// Teal wallpaper with a brass-dot damask, a cornice, a cream wainscot with a rosewood rail,
    /// and the deep teal carpet with a red border; <paramref name="rail"/> and
    /// <paramref name="floorTop"/> are picture rows.
    /// </summary>
    public static void Walls(SKCanvas c, float rail, float floorTop)
    {
        // Wall, Cornice and the stage size come from RoomKit through the static using. The
        // wallpaper goes down first because the damask and the cornice sit on it.
        Wall(c, 0, rail, GuestFloors.WallDark, GuestFloors.Wall);
        Damask(c, 44, rail - 10);
        Cornice(c, 40, GuestFloors.WallDark, GuestFloors.BrassDark);

        using (var panel = new SKPath())
        {
            panel.AddRect(new SKRect(0, rail, StageWidth, floorTop));
            Draw.Fill(c, panel, Ink.Darker(GuestFloors.PanelShade, 0.38f), Ink.Darker(GuestFloors.PanelShade, 0.52f));
        }

        // Insets are 150 wide on a 176 pitch, which leaves 26 between neighbours. The condition
        // tests the right edge, so an inset that would cross the stage edge is left out rather
        // than cut.
        for (float x = 24; x + 150 <= StageWidth; x += 176)
        {
            // The inset runs from rail + 26 to floorTop - 24, so floorTop has to lie more than 50
            // below the rail for it to have any height.
            using var inset = Draw.RRect(x, rail + 26, 150, floorTop - rail - 50, 10);
            Draw.Outline(c, inset, Ink.Alpha(GuestFloors.Cream, 0.16f), 3);
        }

        // The rail is 20 high and centred on the row where wallpaper meets wainscot. It is drawn
        // after both, so it hides that seam.
        using (var r = new SKPath())
        {
            r.AddRect(new SKRect(0, rail - 10, StageWidth, rail + 10));
            Draw.Fill(c, r, Ink.Darker(GuestFloors.RosewoodLight, 0.15f), Ink.Darker(GuestFloors.Rosewood, 0.3f));
        }

        // A soft shadow just under the rail, whose lower edge is at rail + 10.
        Draw.Line(c, 0, rail + 12, StageWidth, rail + 12, Ink.Alpha(GuestFloors.InkLine, 0.3f), 3);
        Carpet(c, floorTop);
    }

    /// <summary>
    /// Lays flowers on a 120 x 78 grid with odd rows shifted by half a column. The loop tests the
    /// flower's centre against bottom, so petals can hang about 20 past it and the small dots
    /// further still; in Walls the wainscot and rail painted afterwards cover that overhang.
    /// </summary>
    private static void Damask(SKCanvas c, float top, float bottom)
    {
        var motif = Ink.Alpha(GuestFloors.Pattern, 0.9f);
        var dot = Ink.Alpha(GuestFloors.BrassDark, 0.35f);
        int row = 0;
        for (float y = top + 40; y < bottom; y += 78, row++)
        {
            // Even rows start at x = -60 and odd rows at 0. Running the columns from beyond the
            // left edge to beyond the right one keeps the pattern from stopping short at either
            // side.
            float shift = row % 2 == 0 ? 0 : 60;
            for (float x = -60 + shift; x < StageWidth + 60; x += 120)
            {
                // a soft four-petal flower with a brass heart
                for (int k = 0; k < 4; k++)
                {
                    // Quarter turns put the petals right, below, left and above the heart, 11
                    // pixels out. With a radius of 9 they run into each other around the centre.
                    float a = k * MathF.PI / 2f;
                    using var petal = Draw.Oval(x + MathF.Cos(a) * 11, y + MathF.Sin(a) * 11, 9, 9);
                    Draw.Fill(c, petal, motif);
                }

                Draw.Circle(c, x, y, 4, dot);
                // Half a column across and half a row down, so this dot falls midway between two
                // flowers of this row and straight above a flower of the next.
                Draw.Circle(c, x + 60, y + 39, 2.5f, dot);
            }
        }
    }

    /// <summary>Deep teal carpet, a red border running along the wall, a soft diamond weave.</summary>
    public static void Carpet(SKCanvas c, float floorTop)
    {
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, floorTop, StageWidth, StageHeight));
            Draw.Fill(c, floor, GuestFloors.CarpetDark, GuestFloors.Carpet);
        }

        // The red band covers floorTop + 10 to floorTop + 30, and the two brass lines at + 14 and
        // + 27 run just inside its edges.
        using (var border = new SKPath())
        {
            border.AddRect(new SKRect(0, floorTop + 10, StageWidth, floorTop + 30));
            Draw.Fill(c, border, Ink.Darker(GuestFloors.CarpetRed, 0.3f));
        }

        Draw.Line(c, 0, floorTop + 14, StageWidth, floorTop + 14, Ink.Alpha(GuestFloors.Brass, 0.3f), 2);
        Draw.Line(c, 0, floorTop + 27, StageWidth, floorTop + 27, Ink.Alpha(GuestFloors.Brass, 0.3f), 2);
        var weave = Ink.Alpha(GuestFloors.WallLight, 0.14f);
        int row = 0;
        // Diamonds grow and spread row by row so the floor seems to come towards the viewer. Rows
        // fall at floorTop + 56, 78, 109, 149, 198 and so on, while the half-height goes 6, 8, 10
        // and the half-spacing 34, 44, 54. The header advances row but not y, because the gap
        // itself depends on the row.
        for (float y = floorTop + 56; y < StageHeight; row++)
        {
            float step = 34 + row * 10;
            // Odd rows move by one step, half of the 2 * step spacing, so their diamonds sit
            // between those of an evenly spaced neighbour. Starting at -step or 0 fills the left
            // edge.
            float shift = row % 2 == 0 ? 0 : step;
            for (float x = -step + shift; x < StageWidth + step; x += step * 2)
            {
                float hw = step * 0.32f, hh = 6 + row * 2f;
                using var d = Draw.Poly((x, y - hh), (x + hw, y), (x, y + hh), (x - hw, y));
                Draw.Fill(c, d, weave);
            }

            // Uses the current row number before the loop header raises it, giving gaps of 22, 31,
            // 40, 49.
            y += 22 + row * 9;
        }

        // Drawn last and centred one pixel below floorTop, so its 4-pixel width covers the joint
        // between wall and floor.
        Draw.Line(c, 0, floorTop + 1, StageWidth, floorTop + 1, Ink.Darker(GuestFloors.CarpetDark, 0.4f), 4);
    }

    /// <summary>A window onto the lilac night over the sea: stars, a big moon, lilac clouds, glints.</summary>
    public static void LilacWindow(SKCanvas c, SKRect r, SKColor frame, int seed)
    {
        using var glass = Draw.RRect(r.Left, r.Top, r.Width, r.Height, 12);
        // The sky, moon, clouds, sea and glints are clipped to the rounded glass. The clip has to
        // be lifted before the frame and sill, which reach outside the glass.
        c.Save();
        c.ClipPath(glass, antialias: true);
        Draw.Fill(c, glass, GuestFloors.Dusk, Ink.Mix(GuestFloors.Lilac, GuestFloors.DuskLight, 0.4f));
        WindowStars(c, r, seed, 26, 0.55f, 1.6f, Ink.Alpha(GuestFloors.Moon, 0.85f));

        // The moon's centre also anchors its glow, its highlight and the reflections on the water,
        // so moving it here moves them together. In a 200 x 300 window at the origin it lies at
        // (68, 84) with a radius of 32.
        float mx = r.Left + r.Width * 0.34f, my = r.Top + r.Height * 0.28f;
        Draw.Glow(c, mx, my, r.Width * 0.6f, GuestFloors.LilacLight, 0.4f);
        Draw.Circle(c, mx, my, r.Width * 0.16f, GuestFloors.Moon);
        Draw.Circle(c, mx - r.Width * 0.04f, my - r.Width * 0.03f, r.Width * 0.035f, Ink.Alpha(GuestFloors.Lamp, 0.5f));
        for (int i = 0; i < 2; i++)
        {
            // The first cloud sits right of centre at 42% of the height and the second left of
            // centre at 52%, both above the sea line at 68%. Their 100-pixel length is fixed and
            // does not scale with the window.
            float cy = r.Top + r.Height * (0.42f + i * 0.1f);
            float cx = r.Left + r.Width * (0.7f - i * 0.45f);
            // The bar and the two puffs go into one path and are filled once. Filled separately,
            // the translucent colour would show darker or lighter patches where they overlap.
            using var cloud = new SKPath();
            cloud.AddRoundRect(new SKRect(cx - 50, cy - 9, cx + 50, cy + 9), 9, 9);
            cloud.AddCircle(cx - 14, cy - 10, 14);
            cloud.AddCircle(cx + 14, cy - 6, 11);
            Draw.Fill(c, cloud, Ink.Alpha(GuestFloors.LilacLight, 0.55f));
        }

        float sea = r.Top + r.Height * 0.68f;
        using (var water = new SKPath())
        {
            water.AddRect(new SKRect(r.Left, sea, r.Right, r.Bottom));
            Draw.Fill(c, water, Ink.Mix(GuestFloors.Dusk, GuestFloors.Wall, 0.45f), GuestFloors.Dusk);
        }

        for (int i = 0; i < 6; i++)
        {
            // Reflections below the moon widen from 10% to 35% of the window while fading from
            // 0.55 to 0.2. Their 13-pixel spacing is fixed and the last lies 75 below the sea
            // line, so in a window under about 235 high the lowest ones are clipped away.
            float gy = sea + 10 + i * 13;
            float gw = r.Width * (0.1f + 0.05f * i);
            Draw.Line(c, mx - gw / 2, gy, mx + gw / 2, gy, Ink.Alpha(GuestFloors.Moon, 0.55f - i * 0.07f), 3);
        }

        c.Restore();
        Draw.Outline(c, glass, frame, 14);
        // The glazing bars come after the Restore and the outline, so they lie over the view and
        // join the frame at its inner side.
        Draw.Line(c, r.MidX, r.Top + 6, r.MidX, r.Bottom - 6, frame, 8);
        Draw.Line(c, r.Left + 6, r.Top + r.Height * 0.5f, r.Right - 6, r.Top + r.Height * 0.5f, frame, 8);
        using var sill = Draw.RRect(r.Left - 20, r.Bottom - 4, r.Width + 40, 20, 6);
        Draw.Fill(c, sill, Ink.Lighter(frame, 0.15f), Ink.Darker(frame, 0.2f));
    }

    /// <summary>A curtain pair on a brass rail framing a window.</summary>
    public static void Drapes(SKCanvas c, SKRect window, SKColor cloth)
    {
        float top = window.Top - 26, h = window.Height + 90;
        Curtain(c, window.Left - 52, top, 74, h, cloth, true);
        Curtain(c, window.Right - 22, top, 74, h, cloth, false);
        // The rail follows the curtains so that it crosses over their top edges, and the end knobs
        // then cover its ends.
        Draw.Line(c, window.Left - 64, top - 4, window.Right + 64, top - 4, GuestFloors.BrassDark, 7);
        Draw.Circle(c, window.Left - 66, top - 4, 8, GuestFloors.Brass);
        Draw.Circle(c, window.Right + 66, top - 4, 8, GuestFloors.Brass);
    }

    /// <summary>A wall sconce with a pleated cream shade and its pool of light.</summary>
    public static void WallLamp(SKCanvas c, float x, float y)
    {
        Draw.Glow(c, x, y + 10, 200, GuestFloors.Lamp, 0.2f);
        using (var plate = Draw.RRect(x - 9, y + 6, 18, 36, 8)) { Draw.Fill(c, plate, GuestFloors.BrassDark); }
        using var shade = Draw.SoftPoly(6, (x - 24, y - 24), (x + 24, y - 24), (x + 32, y + 10), (x - 32, y + 10));
        Draw.Fill(c, shade, GuestFloors.Lamp, Ink.Mix(GuestFloors.Cream, GuestFloors.Brass, 0.4f));
        for (int i = -2; i <= 2; i++)
        {
            // Pleats spread from 9 apart at the top to 12 apart at the bottom, the same 3:4 ratio
            // as the shade's half-widths of 24 and 32, so they follow its slant.
            Draw.Line(c, x + i * 9, y - 20, x + i * 12, y + 7, Ink.Alpha(GuestFloors.BrassDark, 0.3f), 2);
        }
    }

    /// <summary>
    /// A bed seen from its foot, filling a w x h box: rosewood headboard, pillows, a quilt with a brass
    /// stripe. <paramref name="pillowAside"/> pushes the left pillow up and aside;
    /// <paramref name="underPillow"/> draws what peeks out from under the pillows (in the box's coordinates).
    /// </summary>
    public static void Bed(SKCanvas c, float w, float h, SKColor quilt, bool pillowAside, Action<SKCanvas>? underPillow = null)
    {
        var wood = GuestFloors.Rosewood;
        Draw.Contact(c, w / 2, h - 8, w * 0.48f, 9);
        // headboard
        using (var head = new SKPath())
        {
            head.MoveTo(10, h * 0.52f);
            head.LineTo(10, h * 0.2f);
            head.CubicTo(10, 4, w * 0.3f, 4, w / 2, 10);
            head.CubicTo(w * 0.7f, 4, w - 10, 4, w - 10, h * 0.2f);
            head.LineTo(w - 10, h * 0.52f);
            head.Close();
            Draw.Body(c, head, wood, 4);
            using var tuft = Draw.RRect(34, h * 0.16f, w - 68, h * 0.3f, 16);
            Draw.Fill(c, tuft, Ink.Lighter(GuestFloors.Wall, 0.12f), GuestFloors.Wall);
            Draw.Outline(c, tuft, Edge(GuestFloors.Wall), 3);
            for (int i = 1; i < 6; i++)
            {
                // Five brass studs split the padded panel into sixths at its mid-height (0.16 h
                // plus half of 0.3 h). For w = 200 they fall at x = 56, 78, 100, 122 and 144.
                Draw.Circle(c, 34 + (w - 68) * i / 6f, h * 0.31f, 3.5f, GuestFloors.BrassDark);
            }
        }

        // This row at 40% of the height positions the pillows, the quilt's top edge and the fold,
        // so changing it moves them as a group.
        float mattress = h * 0.4f;
        // pillows
        float py = mattress - 6;
        // The pushed pillow is narrower (0.3 w instead of 0.36 w), sits 8 higher and is turned 16
        // degrees anticlockwise about a point on its own lower part. Save and Restore keep that
        // turn away from the right pillow and everything after it.
        if (pillowAside)
        {
            c.Save();
            c.RotateDegrees(-16, w * 0.28f, py);
            Pillow(c, w * 0.12f, py - 34, w * 0.3f, 46);
            c.Restore();
        }
        else
        {
            Pillow(c, w * 0.1f, py - 26, w * 0.36f, 50);
        }

        Pillow(c, w * 0.54f, py - 26, w * 0.36f, 50);
        // Runs after the pillows and before the quilt, so what it draws lies over the pillows and
        // is covered by the quilt and fold where they overlap. No Save surrounds the call, so the
        // callback must restore any transform or clip it sets.
        underPillow?.Invoke(c);

        // quilt over the mattress, folded back at the top
        using (var q = Draw.SoftPoly(18, (4, mattress + 14), (w - 4, mattress + 14), (w, h - 40), (0, h - 40)))
        {
            Draw.Body(c, q, quilt, 4);
            c.Save();
            // The brass stripe is drawn across the full width, and the clip trims it to the
            // quilt's slanted sides.
            c.ClipPath(q, antialias: true);
            Draw.Line(c, 0, h * 0.78f, w, h * 0.78f, GuestFloors.Brass, 8);
            Draw.Line(c, 0, h * 0.78f + 9, w, h * 0.78f + 9, Ink.Alpha(GuestFloors.BrassLight, 0.5f), 2);
            c.Restore();
        }

        // Spans mattress + 4 to mattress + 34, which covers both the quilt's top edge at + 14 and
        // the bottom of an unmoved pillow at + 18.
        using (var fold = Draw.RRect(6, mattress + 4, w - 12, 30, 12))
        {
            Draw.Body(c, fold, GuestFloors.Linen, 3);
        }

        // Starts 4 above the quilt's lower edge at h - 40, so the hem disappears behind the wood.
        using (var foot = Draw.RRect(14, h - 44, w - 28, 34, 8))
        {
            Draw.Body(c, foot, wood, 3.5f);
            Draw.Shine(c, 20, h - 40, w - 40, 8, 0.3f);
        }
    }

    /// <summary>
    /// Shared by both pillow positions in Bed. The corner radius follows the height, giving nearly
    /// round ends at any width, and the crease leaves a fifth of the width free at either end.
    /// </summary>
    private static void Pillow(SKCanvas c, float x, float y, float w, float h)
    {
        using var p = Draw.RRect(x, y, w, h, h * 0.45f);
        Draw.Body(c, p, GuestFloors.Linen, 3.5f);
        Draw.Line(c, x + w * 0.2f, y + h * 0.35f, x + w * 0.8f, y + h * 0.35f, Ink.Alpha(GuestFloors.LinenShade, 0.9f), 3);
    }

    /// <summary>A nightstand with one drawer and a brass pull, filling a w x h box.</summary>
    public static void Nightstand(SKCanvas c, float w, float h)
    {
        var wood = GuestFloors.Rosewood;
        Draw.Contact(c, w / 2, h - 6, w * 0.48f, 6);
        // The legs go first and reach up to h - 40. The cabinet drawn next ends at h - 36 and
        // covers their tops.
        foreach (float lx in new[] { 12f, w - 12f })
        {
            using var leg = Draw.RRect(lx - 7, h - 40, 14, 36, 5);
            Draw.Body(c, leg, GuestFloors.RosewoodDark, 2.5f);
        }

        Draw.Box(c, 4, 8, w - 8, h - 44, 10, wood, 3.5f);
        using (var top = Draw.RRect(0, 2, w, 16, 6)) { Draw.Body(c, top, GuestFloors.RosewoodLight, 3); }
        using (var drawer = Draw.RRect(14, 30, w - 28, (h - 44) * 0.42f, 6))
        {
            Draw.Body(c, drawer, GuestFloors.RosewoodLight, 2.5f);
        }

        // Places the pull on the drawer's centre, since 0.21 is half of the drawer's 0.42 share.
        // With h = 144 the drawer spans 30 to 72 and the pull 47 to 55, both centred on 51.
        using var pull = Draw.RRect(w / 2 - 14, 30 + (h - 44) * 0.21f - 4, 28, 8, 4);
        Draw.Part(c, pull, GuestFloors.Brass, 2);
    }

    /// <summary>A bedside lamp with a pleated shade, lit or dark, filling a w x h box.</summary>
    public static void Lamp(SKCanvas c, float w, float h, bool on)
    {
        float cx = w / 2;
        float shadeTop = h * 0.06f, shadeBottom = h * 0.5f;
        if (on)
        {
            // Sized from the smaller side so the glow stays within the box's width, and drawn
            // first so the lamp stands in front of it.
            Draw.Glow(c, cx, shadeBottom - 6, Math.Min(w, h) * 0.48f, GuestFloors.Lamp, 0.55f);
        }

        // base and stem
        using (var foot = Draw.RRect(cx - w * 0.3f, h - 16, w * 0.6f, 14, 6)) { Draw.Body(c, foot, GuestFloors.BrassDark, 3); }
        using (var belly = Draw.Oval(cx, h * 0.76f, w * 0.22f, h * 0.16f)) { Draw.Body(c, belly, GuestFloors.Mint, 3); }
        // The stem runs from the shade's lower edge to 0.62 h, slightly into the belly, whose top
        // is at 0.6 h. That overlap avoids a gap at any height.
        Draw.Line(c, cx, shadeBottom, cx, h * 0.62f, GuestFloors.BrassDark, 6);
        // shade
        var cloth = on ? GuestFloors.Lamp : Ink.Mix(GuestFloors.Cream, GuestFloors.Dusk, 0.45f);
        using (var shade = Draw.SoftPoly(6, (cx - w * 0.3f, shadeTop), (cx + w * 0.3f, shadeTop), (cx + w * 0.46f, shadeBottom), (cx - w * 0.46f, shadeBottom)))
        {
            Draw.Fill(c, shade, Ink.Lighter(cloth, 0.2f), Ink.Darker(cloth, 0.08f));
            Draw.Outline(c, shade, Edge(cloth), 3);
            for (int i = -2; i <= 2; i++)
            {
                // Pleats fan out from 0.11 w to 0.17 w apart, staying inside the shade's
                // half-widths of 0.3 w and 0.46 w. They are fainter when the lamp is lit.
                Draw.Line(c, cx + i * w * 0.11f, shadeTop + 4, cx + i * w * 0.17f, shadeBottom - 3, Ink.Alpha(GuestFloors.InkLine, on ? 0.12f : 0.2f), 2);
            }
        }

        // Has to follow the shade, because the bright oval lies across the shade's lower rim.
        if (on)
        {
            using var bright = Draw.Oval(cx, shadeBottom, w * 0.3f, 5);
            Draw.Fill(c, bright, Ink.Alpha(GuestFloors.Paper, 0.95f));
        }

        // pull chain
        Draw.Line(c, cx + w * 0.2f, shadeBottom, cx + w * 0.2f, shadeBottom + h * 0.14f, GuestFloors.BrassDark, 2);
        // The knob hangs 3 below the chain's end, so the two positions must change together.
        Draw.Circle(c, cx + w * 0.2f, shadeBottom + h * 0.14f + 3, 4, GuestFloors.Brass);
    }

    /// <summary>
    /// A tall two-door rosewood wardrobe filling a w x h box. Closed, its doors meet at a brass
    /// keyhole; open, both doors swing out to the sides (leaving <paramref name="doorSwing"/> pixels
    /// each side of the carcass) and <paramref name="inside"/> draws the contents in the carcass's
    /// coordinates (its inner rectangle is passed in).
    /// </summary>
    public static void Wardrobe(SKCanvas c, float w, float h, bool open, float doorSwing, Action<SKCanvas, SKRect>? inside = null)
    {
        var wood = GuestFloors.Rosewood;
        // The swing space is kept on both sides even when the wardrobe is closed, so the carcass
        // does not move or change width between the two states. With w = 300 and doorSwing = 50
        // the carcass spans 50 to 250.
        float left = doorSwing, right = w - doorSwing;
        float cw = right - left;
        Draw.Contact(c, w / 2, h - 6, cw * 0.52f, 9);
        // crown and plinth
        using (var crown = Draw.RRect(left - 6, 0, cw + 12, 26, 6)) { Draw.Body(c, crown, GuestFloors.RosewoodLight, 3.5f); }
        // Overlaps the crown above by 6 and the plinth below by 4, so no background shows between
        // the three parts.
        using (var carcass = Draw.RRect(left, 20, cw, h - 50, 8)) { Draw.Body(c, carcass, wood, 4); }
        using (var plinth = Draw.RRect(left - 4, h - 34, cw + 8, 30, 6)) { Draw.Body(c, plinth, GuestFloors.RosewoodDark, 3); }
        // The opening shared by both states: the closed doors fill it, and the open branch passes
        // it to the callback. For the 50 to 250 carcass it runs from 64 to 236.
        var inner = new SKRect(left + 14, 36, right - 14, h - 44);
        if (!open)
        {
            for (int i = 0; i < 2; i++)
            {
                // Each door takes half of the opening less 2 on either side. In an opening from 64
                // to 236 the doors span 66 to 148 and 152 to 234, leaving a 4-pixel gap at the
                // middle.
                float dx = inner.Left + i * inner.Width / 2;
                using var door = Draw.RRect(dx + 2, inner.Top, inner.Width / 2 - 4, inner.Height, 8);
                Draw.Body(c, door, GuestFloors.RosewoodLight, 3);
                using var panelTop = Draw.RRect(dx + 16, inner.Top + 18, inner.Width / 2 - 32, inner.Height * 0.42f, 10);
                Draw.Outline(c, panelTop, Ink.Alpha(GuestFloors.Cream, 0.28f), 3);
                using var panelLow = Draw.RRect(dx + 16, inner.Top + inner.Height * 0.5f + 12, inner.Width / 2 - 32, inner.Height * 0.42f, 10);
                Draw.Outline(c, panelLow, Ink.Alpha(GuestFloors.Cream, 0.28f), 3);
            }

            // The handles mirror each other about the door gap, and the lock plate straddles it
            // below them, so they have to be drawn after both doors.
            float mid = inner.MidX, hy = inner.Top + inner.Height * 0.48f;
            using (var l = Draw.RRect(mid - 20, hy - 22, 10, 44, 5)) { Draw.Part(c, l, GuestFloors.Brass, 2); }
            using (var r = Draw.RRect(mid + 10, hy - 22, 10, 44, 5)) { Draw.Part(c, r, GuestFloors.Brass, 2); }
            using (var plate = Draw.RRect(mid - 8, hy + 28, 16, 26, 5)) { Draw.Part(c, plate, GuestFloors.BrassLight, 2); }
            Draw.Circle(c, mid, hy + 37, 3.5f, GuestFloors.InkLine);
            Draw.Line(c, mid, hy + 38, mid, hy + 46, GuestFloors.InkLine, 2.5f);
            // A closed wardrobe ends here, so the callback is not invoked.
            return;
        }

        using (var hollow = Draw.RRect(inner.Left, inner.Top, inner.Width, inner.Height, 6))
        {
            Draw.Fill(c, hollow, Ink.Darker(GuestFloors.RosewoodDark, 0.45f), Ink.Darker(GuestFloors.RosewoodDark, 0.15f));
            // The clip keeps the contents inside the hollow, and the outline after the Restore
            // tidies the cut edge. The single Restore undoes one Save, so the callback must
            // balance its own.
            c.Save();
            c.ClipPath(hollow, antialias: true);
            // The rod lies at inner.Top + 30, so a callback that uses Hanger should pass that row
            // as its rail. It is drawn before the contents, which therefore hang in front of it.
            Draw.Line(c, inner.Left, inner.Top + 30, inner.Right, inner.Top + 30, GuestFloors.BrassDark, 5);
            inside?.Invoke(c, inner);
            c.Restore();
            Draw.Outline(c, hollow, Ink.Darker(GuestFloors.RosewoodDark, 0.5f), 3);
        }

        // the two doors, swung out and seen almost edge-on
        using (var ld = Draw.Poly((2, 40), (left + 2, 26), (left + 2, h - 40), (2, h - 54))) { Draw.Body(c, ld, GuestFloors.RosewoodLight, 3); }
        using (var rd = Draw.Poly((right - 2, 26), (w - 2, 40), (w - 2, h - 54), (right - 2, h - 40))) { Draw.Body(c, rd, GuestFloors.RosewoodLight, 3); }
        Draw.Line(c, left * 0.55f, h * 0.46f, left * 0.55f, h * 0.54f, GuestFloors.Brass, 6);
        Draw.Line(c, w - left * 0.55f, h * 0.46f, w - left * 0.55f, h * 0.54f, GuestFloors.Brass, 6);
    }

    /// <summary>A coat hanger on the wardrobe rail at (x, rail), with a robe or nothing.</summary>
    public static void Hanger(SKCanvas c, float x, float rail, SKColor? robe)
    {
        Draw.Line(c, x, rail, x, rail + 12, GuestFloors.SteelLight, 3);
        using (var hook = new SKPath())
        {
            // Skia measures angles clockwise from the right, so the arc starts at the left, passes
            // over the top of the rod and ends 20 degrees below the right side.
            hook.AddArc(new SKRect(x - 6, rail - 8, x + 6, rail + 4), 180, 200);
            Draw.Stroke(c, hook, GuestFloors.SteelLight, 3);
        }

        if (robe is { } cloth)
        {
            using var body = Draw.SoftPoly(10, (x - 22, rail + 14), (x + 22, rail + 14), (x + 40, rail + 190), (x - 40, rail + 190));
            Draw.Body(c, body, cloth, 3);
            using var lapel = Draw.Poly((x - 14, rail + 14), (x + 14, rail + 14), (x, rail + 70));
            Draw.Fill(c, lapel, Ink.Darker(cloth, 0.15f));
            // The belt is 36 to either side, about 3 more than the robe's half-width at that row,
            // so it stands out slightly at the edges.
            Draw.Line(c, x - 36, rail + 120, x + 36, rail + 120, Ink.Darker(cloth, 0.2f), 6);
        }
        else
        {
            Draw.Line(c, x - 30, rail + 30, x + 30, rail + 30, Ink.Mix(GuestFloors.Rosewood, GuestFloors.Cream, 0.3f), 5);
            Draw.Line(c, x - 30, rail + 30, x, rail + 12, Ink.Mix(GuestFloors.Rosewood, GuestFloors.Cream, 0.3f), 4);
            Draw.Line(c, x + 30, rail + 30, x, rail + 12, Ink.Mix(GuestFloors.Rosewood, GuestFloors.Cream, 0.3f), 4);
        }
    }

    /// <summary>
    /// A panelled room door in its frame, filling a w x h box: closed with a brass lever and a
    /// spy-hole, or open onto the corridor's warm light.
    /// </summary>
    public static void Door(SKCanvas c, float w, float h, bool open, SKColor paint)
    {
        using (var frame = Draw.RRect(0, 0, w, h, 10)) { Draw.Body(c, frame, GuestFloors.RosewoodDark, 4); }
        // The leaf rectangle leaves 18 of frame at the sides and top but only 4 at the bottom.
        // Both states measure from it.
        var leaf = new SKRect(18, 18, w - 18, h - 4);
        if (open)
        {
            using var gap = Draw.RRect(leaf.Left, leaf.Top, leaf.Width, leaf.Height, 6);
            Draw.Fill(c, gap, GuestFloors.Paper, Ink.Mix(GuestFloors.Lamp, GuestFloors.CarpetRed, 0.35f));
            // The runner and the wide glow are confined to the doorway, since the glow's radius of
            // 0.9 leaf widths would otherwise light up the frame.
            c.Save();
            c.ClipPath(gap, antialias: true);
            // the corridor: a lit runner going away, wall lamps
            using (var runner = Draw.Poly((leaf.MidX - 16, leaf.Top + leaf.Height * 0.55f), (leaf.MidX + 16, leaf.Top + leaf.Height * 0.55f),
                (leaf.Right, leaf.Bottom), (leaf.Left, leaf.Bottom)))
            {
                Draw.Fill(c, runner, Ink.Mix(GuestFloors.CarpetRed, GuestFloors.Lamp, 0.25f), GuestFloors.CarpetRed);
            }

            Draw.Glow(c, leaf.MidX, leaf.Top + leaf.Height * 0.45f, leaf.Width * 0.9f, GuestFloors.Paper, 0.6f);
            // Lifted before the swung leaf is drawn, because that leaf starts 14 left of the
            // doorway and would lose the part over the frame.
            c.Restore();
            // the leaf swung in towards the room, seen edge-on
            using var edge = Draw.Poly((leaf.Left - 14, leaf.Top - 10), (leaf.Left + 22, leaf.Top + 10), (leaf.Left + 22, leaf.Bottom - 6), (leaf.Left - 14, leaf.Bottom + 2));
            Draw.Body(c, edge, paint, 3);
            return;
        }

        using (var d = Draw.RRect(leaf.Left, leaf.Top, leaf.Width, leaf.Height, 6))
        {
            Draw.Body(c, d, paint, 3.5f);
        }

        for (int i = 0; i < 2; i++)
        {
            // Two equal panels, one above the other. In a leaf 400 high they span 22 to 182 and
            // 214 to 374 from its top.
            float py = leaf.Top + 22 + i * (leaf.Height * 0.48f);
            using var panel = Draw.RRect(leaf.Left + 20, py, leaf.Width - 40, leaf.Height * 0.4f, 8);
            Draw.Fill(c, panel, Ink.Darker(paint, 0.08f), Ink.Lighter(paint, 0.04f));
            Draw.Outline(c, panel, Ink.Alpha(GuestFloors.InkLine, 0.25f), 2.5f);
        }

        Draw.Circle(c, leaf.MidX, leaf.Top + 44, 6, GuestFloors.BrassDark);
        Draw.Circle(c, leaf.MidX, leaf.Top + 44, 3, GuestFloors.InkLine);
        float hy = leaf.Top + leaf.Height * 0.52f;
        using (var rose = Draw.RRect(leaf.Right - 34, hy - 16, 18, 48, 8)) { Draw.Part(c, rose, GuestFloors.Brass, 2.5f); }
        // The lever comes after the rose and crosses it, reaching further in from the right edge.
        using (var lever = Draw.RRect(leaf.Right - 60, hy - 4, 44, 12, 6)) { Draw.Body(c, lever, GuestFloors.Brass, 2.5f); }
    }

    /// <summary>
    /// Room numbers drawn as rounded brass strokes. <paramref name="digit"/> 0-9; the glyph fills
    /// a box of width 0.6 s and height s whose top-left corner is (x, y).
    /// </summary>
    public static void Digit(SKCanvas c, int digit, float x, float y, float s, SKColor color, float width)
    {
        float w = s * 0.6f;
        using var p = new SKPath();
        switch (digit)
        {
            case 0:
                p.AddRoundRect(new SKRect(x, y, x + w, y + s), w * 0.5f, w * 0.5f);
                break;
            case 1:
                p.MoveTo(x + w * 0.25f, y + s * 0.2f);
                p.LineTo(x + w * 0.55f, y);
                p.LineTo(x + w * 0.55f, y + s);
                break;
            case 2:
                p.MoveTo(x, y + s * 0.25f);
                // The control points lie above the box, but the curve does not follow them that
                // far: its top comes at about y + 0.03 s.
                p.CubicTo(x, y - s * 0.05f, x + w, y - s * 0.05f, x + w, y + s * 0.28f);
                p.CubicTo(x + w, y + s * 0.5f, x, y + s * 0.7f, x, y + s);
                p.LineTo(x + w, y + s);
                break;
            case 3:
                p.MoveTo(x, y + s * 0.1f);
                p.CubicTo(x + w * 0.6f, y - s * 0.1f, x + w * 1.1f, y + s * 0.4f, x + w * 0.3f, y + s * 0.47f);
                p.CubicTo(x + w * 1.15f, y + s * 0.55f, x + w * 0.8f, y + s * 1.1f, x, y + s * 0.9f);
                break;
            case 4:
                p.MoveTo(x + w * 0.7f, y + s);
                // A single stroke: up the stem, down the diagonal to the bar's left end, then
                // across past the stem.
                p.LineTo(x + w * 0.7f, y);
                p.LineTo(x, y + s * 0.68f);
                p.LineTo(x + w, y + s * 0.68f);
                break;
            case 5:
                p.MoveTo(x + w, y);
                p.LineTo(x + w * 0.1f, y);
                p.LineTo(x, y + s * 0.45f);
                p.CubicTo(x + w * 1.2f, y + s * 0.25f, x + w * 1.2f, y + s * 1.1f, x, y + s * 0.92f);
                break;
            case 6:
                p.MoveTo(x + w * 0.85f, y + s * 0.05f);
                p.CubicTo(x + w * 0.2f, y, x - w * 0.05f, y + s * 0.5f, x + w * 0.05f, y + s * 0.75f);
                // The oval joins the path as a contour of its own, and the curve before it ends
                // beside its left edge so the two read as one figure.
                p.AddOval(new SKRect(x, y + s * 0.45f, x + w, y + s));
                break;
            case 7:
                p.MoveTo(x, y);
                p.LineTo(x + w, y);
                p.LineTo(x + w * 0.35f, y + s);
                break;
            case 8:
                p.AddOval(new SKRect(x + w * 0.08f, y, x + w * 0.92f, y + s * 0.46f));
                p.AddOval(new SKRect(x, y + s * 0.46f, x + w, y + s));
                break;
            // Draws the 9, and takes any other value outside 0 to 8 as well, so callers must
            // filter out markers such as -1 first, as NumberPlate does.
            default:
                p.AddOval(new SKRect(x, y, x + w, y + s * 0.55f));
                p.MoveTo(x + w, y + s * 0.3f);
                p.CubicTo(x + w, y + s * 0.7f, x + w * 0.7f, y + s, x + w * 0.1f, y + s * 0.96f);
                break;
        }

        using var shadow = new SKPaint
        {
            IsAntialias = true, Color = Ink.Alpha(GuestFloors.InkLine, 0.45f), Style = SKPaintStyle.Stroke,
            StrokeWidth = width + 3, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        // The shadow is 3 wider than the digit and shifted down and right, so it shows mainly on
        // that side. It must be stroked before the coloured line.
        c.Save();
        c.Translate(1.5f, 2.5f);
        c.DrawPath(p, shadow);
        c.Restore();
        Draw.Stroke(c, p, color, width);
        using var shine = new SKPaint
        {
            IsAntialias = true, Color = Ink.Alpha(SKColors.White, 0.45f), Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1.5f, width * 0.25f), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        c.Save();
        // Shifts the thin highlight up and left while keeping it on the brass. At width 20 it is 5
        // wide and moves 3.6 each way, well within the stroke's half-width of 10.
        c.Translate(-width * 0.18f, -width * 0.18f);
        c.DrawPath(p, shine);
        c.Restore();
    }

    /// <summary>
    /// An oval brass-rimmed room plate in a w x h box with its number; a digit of -1 leaves its place
    /// empty, showing only the two screw holes where it was fixed.
    /// </summary>
    public static void NumberPlate(SKCanvas c, float w, float h, int[] digits)
    {
        // A radius of half the plate's height turns the short sides into half circles. The shine
        // line below runs between the centres of those ends.
        using (var plate = Draw.RRect(4, 4, w - 8, h - 8, (h - 8) / 2))
        {
            Draw.Fill(c, plate, Ink.Lighter(GuestFloors.Wall, 0.08f), GuestFloors.WallDark);
            Draw.Outline(c, plate, GuestFloors.Brass, 6);
            Draw.Line(c, h / 2, 10, w - h / 2, 10, Ink.Alpha(SKColors.White, 0.3f), 2.5f);
        }

        float s = h * 0.56f, gw = s * 0.6f, gap = s * 0.28f;
        // Centres the row as n glyphs plus n - 1 gaps. For w = 200, h = 100 and three digits, s =
        // 56, the glyph width is 33.6 and the gap 15.68, so the total is 132.16 and x starts at
        // 33.92. An empty array draws just the plate.
        float total = digits.Length * gw + (digits.Length - 1) * gap;
        float x = (w - total) / 2, y = (h - s) / 2;
        foreach (int d in digits)
        {
            // Any negative value counts as a missing digit, not only -1.
            if (d >= 0)
            {
                Digit(c, d, x, y, s, GuestFloors.Brass, s * 0.16f);
            }
            else
            {
                // a faint unfaded patch where the digit was, and its two screw holes
                using var ghost = Draw.RRect(x + gw * 0.2f, y + s * 0.1f, gw * 0.6f, s * 0.8f, gw * 0.3f);
                Draw.Fill(c, ghost, Ink.Alpha(GuestFloors.WallLight, 0.35f));
                Draw.Circle(c, x + gw / 2, y + s * 0.14f, 2.5f, GuestFloors.InkLine);
                Draw.Circle(c, x + gw / 2, y + s * 0.86f, 2.5f, GuestFloors.InkLine);
            }

            // Advances for missing digits too, so the remaining ones keep their places.
            x += gw + gap;
        }
    }
}
