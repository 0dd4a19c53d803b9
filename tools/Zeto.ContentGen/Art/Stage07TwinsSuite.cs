/*
 * Paints the pictures of one stage with SkiaSharp and saves them as PNG files. Write is the entry
 * point: for each picture it gives the ContentWriter a path, a pixel size and a callback that runs
 * one of the private painters on a canvas. The painters share small shape helpers (Motif,
 * PillowShape, HeartHalf, Swan, Garment, Twin), which is how a pillow, a locket half or a coat
 * looks alike wherever it turns up. Nothing mutable is shared, so painters do not depend on one
 * another; inside a painter the order of calls is the depth order, because later paint covers
 * earlier paint. Left and right pairs mostly come from one drawing flipped with a negative x
 * scale.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 7, the twins' suite: a room that is its own mirror image across the seam, Rin's half on
/// the left (rose, moons), Ren's on the right (mint, suns). Beds with swapped pillows, portraits,
/// sconces and rocking horses in pairs, Rin's vanity with the music box, Ren's wardrobe.
/// </summary>
internal static class Stage07TwinsSuite
{
    /// <summary>
    /// Prefix for this stage's files. The twins' character portrait is the exception and is written
    /// to a path outside it.
    /// </summary>
    private const string Dir = "sprites/stage07/";

    /// <summary>
    /// The bed's width is also its mirror axis: Bed shifts by BedWidth before flipping for Ren. The
    /// shapes in Bed use literal coordinates, so changing these sizes alone moves the flip and the
    /// canvas edge but does not rescale the bed.
    /// </summary>
    public const int BedWidth = 260, BedHeight = 200;
    /// <summary>
    /// Wardrobe derives its carcass, doors and panel from these two, but the keyhole and knobs sit
    /// at fixed heights around y = 272, so they stay put if the height changes.
    /// </summary>
    public const int WardrobeWidth = 220, WardrobeHeight = 470;

    /// <summary>
    /// The two owner colours. Painters choose between them by owner, so an edit here recolours
    /// quilts, pillows, curtains, clothes and locket stones together.
    /// </summary>
    private static readonly SKColor RinRose = Ink.Rgb(0xE48AA0);
    private static readonly SKColor RenMint = GuestFloors.Mint;
    private static readonly SKColor Gold = GuestFloors.Brass;

    /// <summary>
    /// Which pillow lies on a bed, kept apart from whose bed it is so that a bed can show the wrong
    /// one. PillowShape takes a plain bool instead, and None compared with Rin gives false, which
    /// would paint Ren's pillow; None therefore has to be filtered out before calling it, as Bed
    /// does.
    /// </summary>
    private enum Pillow
    {
        None,
        Rin,
        Ren,
    }

    /// <summary>
    /// The sizes passed here and the coordinates inside the painters must agree, because most
    /// painters use literal positions and do not ask the canvas how big it is. Change both
    /// together.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));

        // Rin's bed (headboard on the left) and Ren's (headboard on the right): the wrong pillow,
        // bare with the locket half, bare, and made with its own pillow.
        foreach (bool rin in new[] { true, false })
        {
            // Builds the file name, so the loop yields bed_rin_* and bed_ren_* with four states
            // apiece. The foreach variable and these locals are new in each pass, so the lambdas
            // below keep the right owner whenever they are run.
            string who = rin ? "rin" : "ren";
            var wrong = rin ? Pillow.Ren : Pillow.Rin;
            var own = rin ? Pillow.Rin : Pillow.Ren;
            w.Png(Dir + $"bed_{who}_swapped.png", BedWidth, BedHeight, p => Bed(p.Canvas, rin, wrong, false));
            // The last argument asks for the locket half, and it counts only together with
            // Pillow.None, since Bed looks at the pillow first.
            w.Png(Dir + $"bed_{who}_half.png", BedWidth, BedHeight, p => Bed(p.Canvas, rin, Pillow.None, true));
            w.Png(Dir + $"bed_{who}_bare.png", BedWidth, BedHeight, p => Bed(p.Canvas, rin, Pillow.None, false));
            w.Png(Dir + $"bed_{who}_made.png", BedWidth, BedHeight, p => Bed(p.Canvas, rin, own, false));
        }

        w.Png(Dir + "portrait_rin.png", 150, 190, p => Portrait(p.Canvas, true));
        w.Png(Dir + "portrait_ren.png", 150, 190, p => Portrait(p.Canvas, false));
        w.Png(Dir + "sconce.png", 120, 170, p => Sconce(p.Canvas));
        // The horse is centred at (80, 66) at full size. Its ground shadow lies 60 below that
        // centre, at y = 126, just inside the 130 pixel height.
        w.Png(Dir + "rocking_horse.png", 160, 130, p => RockingHorse(p.Canvas, 80, 66, 1f));
        w.Png(Dir + "vanity.png", 230, 300, p => Vanity(p.Canvas));
        // The shut box is 100 high and the open ones 170. MusicBox picks the same heights from its
        // state number, so a new state or size needs a change in both places.
        w.Png(Dir + "music_box_closed.png", 130, 100, p => MusicBox(p.Canvas, 0));
        w.Png(Dir + "music_box_open.png", 130, 170, p => MusicBox(p.Canvas, 1));
        w.Png(Dir + "music_box_empty.png", 130, 170, p => MusicBox(p.Canvas, 2));
        // The height is 250 + 32 = 282: PierGlow starts its glass 16 from the top, which leaves
        // another 16 below for the halo.
        w.Png(Dir + "pier_glow.png", 64, (int)PierGlassHeight + 32, p => PierGlow(p.Canvas));
        w.Png(Dir + "wardrobe_locked.png", WardrobeWidth, WardrobeHeight, p => Wardrobe(p.Canvas, 0));
        w.Png(Dir + "wardrobe_open.png", WardrobeWidth, WardrobeHeight, p => Wardrobe(p.Canvas, 1));
        w.Png(Dir + "wardrobe_passage.png", WardrobeWidth, WardrobeHeight, p => Wardrobe(p.Canvas, 2));

        w.Png(Dir + "item_pillow_rin.png", 200, 200, p => PillowItem(p.Canvas, Pillow.Rin));
        w.Png(Dir + "item_pillow_ren.png", 200, 200, p => PillowItem(p.Canvas, Pillow.Ren));
        w.Png(Dir + "item_half_left.png", 200, 200, p => HeartHalfItem(p.Canvas, true));
        w.Png(Dir + "item_half_right.png", 200, 200, p => HeartHalfItem(p.Canvas, false));
        w.Png(Dir + "item_locket.png", 200, 200, p => LocketItem(p.Canvas));
        // Uses the same gold and mint as the small key inside the open music box, so the two read
        // as one object.
        w.Png(Dir + "item_wardrobe_key.png", 200, 200, p => Items.Key(p.Canvas, 104, 100, 0.95f, Gold, RenMint));

        w.Png(Dir + "clear.png", 560, 400, p => Clear(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        w.Png("sprites/characters/twins.png", 400, 400, p => TwinsPortrait(p.Canvas));
    }

    // ---- the room ----

    private static void Background(SKCanvas c)
    {
        // Left half first, then the same half mirrored into the right. The player's corner of each
        // half stays bare, so nothing there looks like a place to search.
        c.Save();
        // The clip is needed because HalfRoom paints walls, floor and lines across the full stage
        // width and relies on its caller to cut them at the middle.
        c.ClipRect(new SKRect(0, 0, StageWidth / 2f, StageHeight));
        HalfRoom(c, true);
        c.Restore();
        c.Save();
        c.ClipRect(new SKRect(StageWidth / 2f, 0, StageWidth, StageHeight));
        // Set after the clip, so the clip stays in plain canvas coordinates. Shift and flip
        // together send x to StageWidth - x: the left edge lands on the right edge, and the middle
        // stays where it is, so the two halves join there.
        c.Translate(StageWidth, 0);
        c.Scale(-1, 1);
        HalfRoom(c, false);
        c.Restore();

        // the seam: a slim pilaster between the halves, its pier glass hung high, above the move buttons
        float top = 60, bottom = Py(-340);
        // Painted after both halves so that it covers their join. It runs from y = 60 down to
        // Py(-340), the same line HalfRoom uses for the top of the floor.
        using (var pier = Draw.RRect(Px(0) - 26, top, 52, bottom - top, 6))
        {
            Draw.FillH(c, pier, Ink.Mix(GuestFloors.RosewoodDark, GuestFloors.WallDark, 0.2f), Ink.Mix(GuestFloors.RosewoodDark, GuestFloors.WallDark, 0.45f));
        }

        // The glass starts at y = 100 and is 28 wide with a radius of 14. PierGlow repeats that
        // width, height and radius with margins of 18 and 16, so its picture covers this glass
        // when its corner is at (Px(0) - 32, 84).
        using (var glass = Draw.RRect(Px(0) - 14, top + 40, 28, PierGlassHeight, 14))
        {
            Draw.Fill(c, glass, Ink.Mix(GuestFloors.Lilac, GuestFloors.WallDark, 0.55f), Ink.Mix(GuestFloors.Dusk, GuestFloors.WallDark, 0.55f));
        }

        Draw.Line(c, Px(0) - 5, top + 70, Px(0) + 5, top + 150, Ink.Alpha(GuestFloors.Paper, 0.35f), 3);
        Draw.Line(c, Px(0) - 5, top + 190, Px(0) + 3, top + 230, Ink.Alpha(GuestFloors.Paper, 0.25f), 2);
        // Placed from the glass height, 4 below its end: 60 + 40 + 250 + 4 = 354. It follows if
        // PierGlassHeight changes.
        using (var sill = Draw.RRect(Px(0) - 22, top + 40 + PierGlassHeight + 4, 44, 10, 4))
        {
            Draw.Fill(c, sill, Ink.Mix(GuestFloors.RosewoodLight, GuestFloors.WallDark, 0.35f));
        }
        // Comes last, with both clips released, so it works on the finished picture as a whole and
        // not on each half.
        Vignette(c, 0.3f);
    }

    /// <summary>One half of the suite in left-half coordinates; <paramref name="rin"/> picks the owner.</summary>
    private static void HalfRoom(SKCanvas c, bool rin)
    {
        // Py takes heights that grow upwards, as the window below shows with its top at Py(330)
        // and its bottom at Py(110). So band, where wall meets wainscot, lies above floorTop,
        // where wainscot meets carpet.
        float band = Py(-120), floorTop = Py(-340);
        var tint = rin ? RinRose : RenMint;

        // Wall, paper, frieze, cornice and wainscot go down in this order, so that the later
        // pieces cover the raw edges of the earlier ones.
        Wall(c, 0, band, GuestFloors.Wall, GuestFloors.WallDark);
        Wallpaper(c, 40, band - 20, Ink.Alpha(GuestFloors.Pattern, 0.9f), 80);
        // a faint stripe of the owner's colour under the cornice
        using (var frieze = new SKPath())
        {
            // The stripe takes the full stage width even though half of it shows; the clip set in
            // Background trims the rest.
            frieze.AddRect(new SKRect(0, 46, StageWidth, 60));
            Draw.Fill(c, frieze, Ink.Mix(tint, GuestFloors.WallDark, 0.6f));
        }

        Cornice(c, 40, GuestFloors.WallDark, GuestFloors.BrassDark);
        Wainscot(c, band, floorTop, Ink.Mix(GuestFloors.PanelShade, GuestFloors.RosewoodDark, 0.5f), 150);

        // carpet with a rug under the bed
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, floorTop, StageWidth, StageHeight));
            Draw.Fill(c, floor, GuestFloors.Carpet, GuestFloors.CarpetDark);
        }

        for (int i = 0; i < 7; i++)
        {
            // The gaps widen by 12 each time to suggest a floor coming nearer: the offsets from
            // floorTop are 18, 38, 70, 114, 170, 238 and 318, so the steps are 20, 32, 44, 56, 68
            // and 80.
            float y = floorTop + 18 + i * i * 6 + i * 14;
            Draw.Line(c, 0, y, StageWidth, y, Ink.Alpha(GuestFloors.WallDark, 0.5f), 2);
        }

        // The rug belongs to the room picture, while the bed that stands over it is a separate
        // image with several states.
        using (var rug = Draw.RRect(Px(-560), Py(-400), 420, 80, 30))
        {
            Draw.Fill(c, rug, Ink.Mix(GuestFloors.CarpetRed, GuestFloors.CarpetDark, 0.35f), Ink.Mix(GuestFloors.CarpetRed, GuestFloors.CarpetDark, 0.55f));
            Draw.Outline(c, rug, Ink.Mix(GuestFloors.Brass, GuestFloors.CarpetDark, 0.5f), 3);
        }

        // An inset border in the owner's colour, 16 in from the sides and 12 from top and bottom:
        // 420 - 32 = 388 and 80 - 24 = 56. Resize it together with the rug.
        using (var rugInner = Draw.RRect(Px(-544), Py(-412), 388, 56, 22))
        {
            Draw.Outline(c, rugInner, Ink.Alpha(Ink.Mix(tint, GuestFloors.CarpetDark, 0.3f), 0.7f), 2.5f);
        }

        // window above the bed, curtains in the owner's colour
        var win = new SKRect(Px(-430), Py(330), Px(-290), Py(110));
        // The glow goes down before the window, so the pane and frame cover its middle and the
        // light remains around them.
        Draw.Glow(c, win.MidX, win.MidY, 170, GuestFloors.LilacLight, 0.12f);
        NightWindow(c, win, true, Ink.Mix(GuestFloors.Panel, GuestFloors.WallDark, 0.45f), 77);
        var drape = Ink.Mix(tint, GuestFloors.WallDark, 0.45f);
        // Each curtain is 70 wide and overlaps the window by 24, leaving 46 outside it. The left
        // one starts at Left - 46 and the right one at Right - 24, which makes the pair
        // symmetrical.
        Curtain(c, win.Left - 46, win.Top - 30, 70, 290, drape, true);
        Curtain(c, win.Right - 24, win.Top - 30, 70, 290, drape, false);
        // The pole reaches 60 past the window on both sides, 14 beyond the curtains. It ends 2
        // below their top edge and is painted after them, so it hides where they begin.
        using (var pole = Draw.RRect(win.Left - 60, win.Top - 38, win.Width + 120, 10, 5))
        {
            Draw.Fill(c, pole, GuestFloors.BrassDark);
        }

        // the plank shelf for the rocking horse and the portrait's hanging cord
        float shelfY = Py(-7);
        using (var plank = Draw.RRect(Px(-260), shelfY, 180, 14, 4))
        {
            Draw.Fill(c, plank, Ink.Mix(GuestFloors.RosewoodLight, GuestFloors.WallDark, 0.35f), Ink.Mix(GuestFloors.Rosewood, GuestFloors.WallDark, 0.4f));
        }

        foreach (float bx in new[] { Px(-240), Px(-100) })
        {
            // The bracket starts 12 below the shelf's top while the plank is 14 thick; the 2
            // pixels of overlap keep a gap from showing between them.
            using var bracket = Draw.Poly((bx - 6, shelfY + 12), (bx + 6, shelfY + 12), (bx, shelfY + 36));
            Draw.Fill(c, bracket, Ink.Mix(GuestFloors.Rosewood, GuestFloors.WallDark, 0.5f));
        }

        // One hook with two cords falling to points 40 either side of it. The frame itself is not
        // painted here, since the portraits are separate pictures.
        float hook = Py(360);
        Draw.Circle(c, Px(-110), hook, 5, GuestFloors.BrassDark);
        Draw.Line(c, Px(-110), hook, Px(-150), Py(338), Ink.Alpha(GuestFloors.BrassDark, 0.8f), 2);
        Draw.Line(c, Px(-110), hook, Px(-70), Py(338), Ink.Alpha(GuestFloors.BrassDark, 0.8f), 2);

        // soft light from the sconce and the bed's shadow on the wall
        Draw.Glow(c, Px(-240), Py(270), 200, GuestFloors.Lamp, 0.16f);
        // The bed's shadow is baked into the room at Px(-360), straight below the window's centre,
        // halfway between -430 and -290.
        Draw.Contact(c, Px(-360), floorTop + 56, 150, 12, 0.3f);
    }

    // ---- objects ----

    /// <summary>The pier glass's height: it ends above the move buttons, so its glow shows whole.</summary>
    private const float PierGlassHeight = 250;

    /// <summary>The pier glass lit from within, shown once both halves of the suite mirror each other.</summary>
    private static void PierGlow(SKCanvas c)
    {
        // Inset 4 on all sides of the 64 by 282 picture: 4 + 56 = 60 and 4 + 274 = 278. It is laid
        // down first so that the bright glass sits on top of it.
        using (var halo = Draw.RRect(4, 4, 56, PierGlassHeight + 24, 28))
        {
            Draw.Shadow(c, halo, 8, Ink.Alpha(GuestFloors.LilacLight, 0.55f));
        }

        // Must keep the width, height and radius of the glass painted in Background, or the lit
        // glass would not cover the dark one.
        using (var glass = Draw.RRect(18, 16, 28, PierGlassHeight, 14))
        {
            Draw.Fill(c, glass, Ink.Lighter(GuestFloors.LilacLight, 0.6f), Ink.Mix(GuestFloors.LilacLight, GuestFloors.Lamp, 0.5f));
        }

        Draw.Line(c, 27, 50, 37, 130, Ink.Alpha(SKColors.White, 0.8f), 3);
        foreach (float y in new[] { 70f, 160f, 240f })
        {
            Draw.Sparkle(c, 32, y, 12, SKColors.White);
        }
    }

    /// <summary>A single bed seen from the side, headboard at the owner's outer wall.</summary>
    private static void Bed(SKCanvas c, bool rin, Pillow pillow, bool half)
    {
        // The quilt follows the bed's owner and not the pillow, which is what makes a swapped
        // pillow stand out.
        var quilt = rin ? RinRose : RenMint;
        c.Save();
        if (!rin)
        {
            // Flips about the middle of the picture, x to 260 - x, so a headboard from 6 to 54
            // moves to 206 to 254. Everything below, pillow and locket half included, is written
            // in Rin's coordinates and flipped along with it.
            c.Translate(BedWidth, 0);
            c.Scale(-1, 1);
        }

        Draw.Contact(c, 130, 192, 122, 7);
        // legs
        foreach (float lx in new[] { 22f, 236f })
        {
            // The legs reach y = 194 and are painted before the headboard and footboard, which end
            // at 190, so just the last 4 pixels show as feet.
            using var leg = Draw.RRect(lx - 7, 160, 14, 34, 5);
            Draw.Body(c, leg, GuestFloors.RosewoodDark, 2.5f);
        }

        // headboard with the owner's moon or sun
        using (var head = new SKPath())
        {
            // One closed outline: up the left post, over a rounded top made of two curves meeting
            // at (30, 12), and down the right post.
            head.MoveTo(6, 190);
            head.LineTo(6, 40);
            head.QuadTo(6, 12, 30, 12);
            head.QuadTo(54, 12, 54, 40);
            head.LineTo(54, 190);
            head.Close();
            Draw.Body(c, head, GuestFloors.Rosewood, 3.5f);
        }

        Draw.Line(c, 16, 24, 30, 18, Ink.Alpha(SKColors.White, 0.45f), 3);
        // A darker disc of radius 17 behind the motif of radius 12, so the brass stands out from
        // the wood.
        Draw.Circle(c, 30, 62, 17, Ink.Darker(GuestFloors.Rosewood, 0.25f));
        Motif(c, 30, 62, 12, rin, GuestFloors.BrassLight);
        // footboard
        using (var foot = Draw.RRect(226, 96, 30, 94, 10)) { Draw.Body(c, foot, GuestFloors.Rosewood, 3); }
        Draw.Circle(c, 241, 96, 9, Gold);
        // rail and mattress
        using (var rail = Draw.RRect(46, 142, 186, 26, 6)) { Draw.Body(c, rail, GuestFloors.RosewoodLight, 3); }
        // Runs from y = 108 to 148 and overlaps the rail, which starts at 142. Being painted
        // later, it seems to rest in the rail.
        using (var mattress = Draw.RRect(50, 108, 178, 40, 12)) { Draw.Body(c, mattress, GuestFloors.Linen, 3); }
        // quilt falling over the front, patterned with the owner's motif
        using (var cover = new SKPath())
        {
            // The lower edge is two shallow scallops. Their control points are at y = 172, but a
            // quadratic curve goes half way to its control point, so the cloth hangs no lower than
            // 168.
            cover.MoveTo(104, 100);
            cover.LineTo(226, 100);
            cover.QuadTo(232, 100, 232, 108);
            cover.LineTo(232, 164);
            cover.QuadTo(200, 172, 168, 164);
            cover.QuadTo(136, 172, 104, 164);
            cover.Close();
            Draw.Body(c, cover, quilt, 3.5f);
            c.Save();
            // Clips to the quilt so that motifs near the edge are cut like printed cloth. The
            // quilt's own outline is already painted by now, so the clip does not thin it.
            c.ClipPath(cover, antialias: true);
            for (int i = 0; i < 4; i++)
            {
                for (int j = 0; j < 2; j++)
                {
                    // Two rows of four, the second shifted by half a column: x is 124 to 214 in
                    // the first and 139 to 229 in the second. The last motif, centred at 229, runs
                    // over the quilt's edge at 232 and is trimmed by the clip.
                    Motif(c, 124 + i * 30 + j * 15, 120 + j * 24, 6, rin, Ink.Alpha(GuestFloors.Paper, 0.75f));
                }
            }

            c.Restore();
        }

        // A linen turn-down from x = 98 to 118, laid across the quilt's edge at 104 to hide it.
        using (var hem = Draw.RRect(98, 96, 20, 70, 8)) { Draw.Part(c, hem, GuestFloors.Linen, 2.5f); }

        // Chooses one of three states: a pillow, the locket half, or nothing. A pillow wins over
        // the half, so the flag has no effect while one is on the bed.
        if (pillow != Pillow.None)
        {
            PillowShape(c, 80, 90, 0.62f, pillow == Pillow.Rin);
        }
        else if (half)
        {
            // the locket half that lay under the pillow
            c.Save();
            c.Translate(84, 96);
            // HeartHalf is written for a heart about 180 tall; at 0.34 that comes to roughly 60
            // pixels. The shift comes before the scale, so the position stays in bed coordinates.
            c.Scale(0.34f);
            HeartHalf(c, 0, 0, rin);
            c.Restore();
            Draw.Sparkle(c, 100, 80, 9, GuestFloors.Paper);
        }

        // Pairs with the Save at the top and undoes the flip, leaving the caller's canvas as it
        // was.
        c.Restore();
    }

    /// <summary>Rin's crescent moon or Ren's sun, centred at (x, y).</summary>
    private static void Motif(SKCanvas c, float x, float y, float r, bool moon, SKColor color)
    {
        if (moon)
        {
            using var crescent = Items.Crescent(x, y, r, x + r * 0.45f, y - r * 0.3f, r * 0.85f);
            // Items.Crescent can hand back null. In that case nothing is painted and the picture
            // simply lacks its moon.
            if (crescent != null)
            {
                Draw.Fill(c, crescent, color);
            }

            return;
        }

        for (int k = 0; k < 8; k++)
        {
            // Eight rays, 45 degrees apart, from 0.75 r to 1.15 r. With r = 12 they run from 9 to
            // 13.8 and are 2.64 thick; with r = 5 the thickness would be 1.1, so the floor of 1.5
            // applies. Allow for the rays reaching 15 percent past r when placing a sun.
            float a = k * MathF.PI / 4f;
            Draw.Line(c, x + MathF.Cos(a) * r * 0.75f, y + MathF.Sin(a) * r * 0.75f, x + MathF.Cos(a) * r * 1.15f,
                y + MathF.Sin(a) * r * 1.15f, color, Math.Max(1.5f, r * 0.22f));
        }

        // The disc stops at 0.6 r, short of where the rays begin at 0.75 r, which leaves a ring of
        // background between them.
        Draw.Circle(c, x, y, r * 0.6f, color);
    }

    /// <summary>A plump pillow centred at (cx, cy): Rin's rose one with a moon, Ren's mint one with a sun.</summary>
    private static void PillowShape(SKCanvas c, float cx, float cy, float s, bool rin)
    {
        var color = rin ? RinRose : RenMint;
        // Moves the origin to the pillow's centre, so the literals below are offsets from it and a
        // single factor resizes pillow, outline and motif together.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var p = new SKPath())
        {
            // The sides bulge to about 77 and the top and bottom to 37 from the centre. With the
            // corner tufts the pillow reaches 78 sideways, so at Bed's scale of 0.62 it is about
            // 97 wide.
            p.MoveTo(-70, -30);
            p.QuadTo(0, -44, 70, -30);
            p.QuadTo(84, 0, 70, 30);
            p.QuadTo(0, 44, -70, 30);
            p.QuadTo(-84, 0, -70, -30);
            p.Close();
            Draw.Body(c, p, color, 5);
        }

        using (var frill = new SKPath())
        {
            frill.MoveTo(-58, -22);
            frill.QuadTo(0, -32, 58, -22);
            Draw.Stroke(c, frill, Ink.Alpha(SKColors.White, 0.5f), 5);
        }

        Draw.Circle(c, 0, 4, 19, Ink.Lighter(color, 0.45f));
        Motif(c, 0, 4, 13, rin, Ink.Mix(color, GuestFloors.InkLine, 0.35f));
        // The tufts sit at 72, a little outside the corners at 70, and are painted last so that
        // they cap them.
        foreach (var (x, y) in new[] { (-72f, -30f), (72f, -30f), (-72f, 30f), (72f, 30f) })
        {
            Draw.Circle(c, x, y, 6, Ink.Lighter(color, 0.3f));
        }

        c.Restore();
    }

    /// <summary>An oval gilt frame with a child's head in profile, facing right.</summary>
    private static void Portrait(SKCanvas c, bool rin)
    {
        var tint = rin ? RinRose : RenMint;
        // The frame fills the 150 by 190 picture to within 5 pixels. Unlike the beds, the two
        // portraits are not flipped: both face right and differ in tint, hair, tie and nameplate.
        using var frame = Draw.Oval(75, 95, 70, 90);
        Draw.Body(c, frame, Gold, 4);
        using var inner = Draw.Oval(75, 95, 55, 74);
        Draw.Fill(c, inner, Ink.Mix(GuestFloors.LilacLight, tint, 0.25f), Ink.Mix(GuestFloors.Dusk, tint, 0.2f));
        // Keeps the bust inside the inner oval. The shoulders go down to y = 196 while the oval
        // ends at 95 + 74 = 169, so without the clip they would spill over the frame.
        c.Save();
        c.ClipPath(inner, antialias: true);
        // shoulders and collar
        using (var shoulders = Draw.RRect(26, 126, 100, 70, 30)) { Draw.Body(c, shoulders, tint, 3); }
        using (var collar = Draw.SoftPoly(4, (62, 124), (98, 124), (88, 146))) { Draw.Part(c, collar, GuestFloors.Linen, 2.5f); }
        using (var neck = Draw.RRect(66, 104, 22, 28, 6)) { Draw.Part(c, neck, Ink.Darker(GuestFloors.Skin, 0.08f), 0); }
        // head with nose and chin towards the right
        using (var head = new SKPath())
        {
            head.MoveTo(52, 60);
            head.CubicTo(58, 32, 104, 30, 110, 64);
            head.LineTo(118, 80);
            head.LineTo(110, 84);
            head.QuadTo(112, 100, 104, 108);
            head.QuadTo(88, 118, 66, 110);
            head.QuadTo(46, 96, 52, 60);
            head.Close();
            Draw.Fill(c, head, Ink.Lighter(GuestFloors.Skin, 0.15f), GuestFloors.Skin);
            Draw.Outline(c, head, Ink.Mix(GuestFloors.Skin, GuestFloors.InkLine, 0.5f), 2.5f);
        }

        using (var hair = new SKPath())
        {
            // Painted after the head so that it covers the top and back of the skull and leaves
            // the face free on the right.
            hair.MoveTo(46, 82);
            hair.CubicTo(36, 30, 100, 16, 112, 58);
            hair.QuadTo(92, 52, 80, 62);
            hair.QuadTo(70, 84, 62, 100);
            hair.QuadTo(48, 98, 46, 82);
            hair.Close();
            Draw.Part(c, hair, GuestFloors.Hair, 2.5f);
        }

        // Runs after the shared hair, so the bun or tuft joins onto it in the same colour, and
        // while the clip is still on.
        if (rin)
        {
            // a bun at the back with a rose ribbon
            Draw.Circle(c, 44, 50, 15, GuestFloors.Hair);
            using var bow = Draw.SoftPoly(3, (40, 64), (28, 56), (28, 74), (40, 68), (52, 76), (52, 58));
            Draw.Part(c, bow, RinRose, 2);
        }
        else
        {
            // a cowlick on the crown
            using var tuft = new SKPath();
            tuft.MoveTo(70, 30);
            tuft.QuadTo(66, 14, 82, 16);
            Draw.Stroke(c, tuft, GuestFloors.Hair, 6);
            using var tie = Draw.SoftPoly(2, (92, 134), (104, 128), (104, 142), (92, 136), (80, 142), (80, 128));
            Draw.Part(c, tie, Ink.Darker(RenMint, 0.3f), 2);
        }

        Draw.Circle(c, 98, 72, 3.5f, GuestFloors.InkLine);
        using (var blush = Draw.Oval(92, 90, 7, 4)) { Draw.Fill(c, blush, Ink.Alpha(GuestFloors.Rose, 0.7f)); }
        using (var smile = new SKPath())
        {
            smile.MoveTo(104, 96);
            smile.QuadTo(108, 100, 112, 96);
            Draw.Stroke(c, smile, Ink.Mix(GuestFloors.Coral, GuestFloors.InkLine, 0.4f), 2.5f);
        }

        c.Restore();
        // Drawn after the clip is released, because the stroke is centred on the oval's edge and
        // its outer half would otherwise be cut away. It also tidies the join between the picture
        // and the frame.
        Draw.Outline(c, inner, Ink.Mix(Gold, GuestFloors.InkLine, 0.5f), 3);
        Draw.Line(c, 40, 24, 62, 12, Ink.Alpha(SKColors.White, 0.55f), 3);
        // the nameplate carries the owner's moon or sun
        using (var plate = Draw.RRect(57, 172, 36, 16, 6)) { Draw.Part(c, plate, GuestFloors.BrassLight, 2); }
        Motif(c, 75, 180, 5, rin, GuestFloors.BrassDark);
    }

    /// <summary>A wall sconce whose arm reaches out to the right: backplate, curved arm, tulip shade.</summary>
    private static void Sconce(SKCanvas c)
    {
        // Painted first so the light lies behind the fitting; it is centred on the shade, not on
        // the backplate.
        Draw.Glow(c, 84, 46, 52, GuestFloors.Lamp, 0.55f);
        using (var plate = Draw.RRect(8, 66, 26, 64, 12)) { Draw.Body(c, plate, Gold, 3); }
        Draw.Circle(c, 21, 80, 3, GuestFloors.BrassDark);
        Draw.Circle(c, 21, 116, 3, GuestFloors.BrassDark);
        using (var arm = new SKPath())
        {
            arm.MoveTo(28, 100);
            arm.CubicTo(64, 104, 88, 126, 86, 92);
            arm.LineTo(84, 78);
            // An outline made from two strokes: 11 wide in the dark tone, then 6 in gold on the
            // same path, which leaves 2.5 of dark along both sides. The rocking horse, the vanity
            // legs and the twins' arms use the same method.
            Draw.Stroke(c, arm, Ink.Mix(Gold, GuestFloors.InkLine, 0.6f), 11);
            Draw.Stroke(c, arm, Gold, 6);
        }

        using (var curl = new SKPath())
        {
            curl.MoveTo(40, 104);
            curl.QuadTo(44, 130, 60, 126);
            curl.QuadTo(70, 122, 62, 114);
            Draw.Stroke(c, curl, GuestFloors.BrassDark, 4);
        }

        // Covers the end of the arm at (84, 78), and the bottom of the shade at y = 74 is painted
        // over it in turn.
        using (var cup = Draw.RRect(74, 70, 22, 12, 4)) { Draw.Part(c, cup, GuestFloors.BrassDark, 2); }
        using (var shade = new SKPath())
        {
            // The open top has three dips, 14, 18 and 14 wide, and both sides then curve down to a
            // point at (85, 74).
            shade.MoveTo(62, 22);
            shade.QuadTo(70, 30, 76, 22);
            shade.QuadTo(85, 32, 94, 22);
            shade.QuadTo(100, 30, 108, 22);
            shade.QuadTo(106, 62, 85, 74);
            shade.QuadTo(64, 62, 62, 22);
            shade.Close();
            Draw.Fill(c, shade, Ink.Lighter(GuestFloors.Lamp, 0.35f), Ink.Mix(GuestFloors.Lamp, GuestFloors.Brass, 0.5f));
            Draw.Outline(c, shade, Ink.Mix(GuestFloors.Brass, GuestFloors.InkLine, 0.45f), 3);
        }

        Draw.Line(c, 72, 36, 76, 58, Ink.Alpha(SKColors.White, 0.6f), 3);
        // a little drop hanging from the arm's elbow
        Draw.Line(c, 60, 112, 60, 140, GuestFloors.BrassDark, 2);
        using var drop = Draw.SoftPoly(3, (60, 138), (67, 152), (60, 164), (53, 152));
        Draw.Part(c, drop, GuestFloors.LilacLight, 2);
    }

    /// <summary>A toy rocking horse facing right; (cx, cy) is the middle of its body.</summary>
    private static void RockingHorse(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        // Puts the origin at the body's middle; hooves, rocker and head are offsets from it.
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 60, 70, 5);
        var body = GuestFloors.Cream;
        var edge = Ink.Mix(GuestFloors.Rosewood, GuestFloors.InkLine, 0.4f);
        using (var rocker = new SKPath())
        {
            rocker.MoveTo(-72, 36);
            rocker.QuadTo(0, 70, 72, 36);
            Draw.Stroke(c, rocker, edge, 13);
            Draw.Stroke(c, rocker, GuestFloors.RosewoodLight, 8);
        }

        // Each pair holds a leg's x at the top and at the hoof. The legs start at y = 6, inside
        // the torso's oval, which is painted later and hides their upper ends.
        foreach (var (x0, x1) in new[] { (-34f, -42f), (-18f, -16f), (22f, 20f), (38f, 46f) })
        {
            Draw.Line(c, x0, 6, x1, 46, edge, 10);
            Draw.Line(c, x0, 6, x1, 46, body, 5);
        }

        // tail at the back (left), then body, neck and head to the right
        using (var tail = new SKPath())
        {
            tail.MoveTo(-44, -6);
            tail.QuadTo(-70, -4, -66, 26);
            tail.QuadTo(-58, 8, -44, 6);
            tail.Close();
            Draw.Part(c, tail, GuestFloors.Lilac, 2.5f);
        }

        // Torso, neck and head overlap and are painted in that order, so each new part covers the
        // outline of the one it grows from.
        using (var torso = Draw.Oval(0, 0, 48, 20)) { Draw.Body(c, torso, body, 3.5f); }
        using (var neck = Draw.SoftPoly(8, (24, -10), (40, -46), (58, -40), (46, 8)))
        {
            Draw.Body(c, neck, body, 3.5f);
        }

        using (var head = Draw.SoftPoly(10, (38, -58), (66, -52), (78, -30), (70, -22), (46, -30)))
        {
            Draw.Body(c, head, body, 3.5f);
        }

        using (var ear = Draw.Poly((42, -54), (46, -70), (52, -55))) { Draw.Part(c, ear, body, 2.5f); }
        using (var mane = new SKPath())
        {
            mane.MoveTo(40, -56);
            mane.QuadTo(24, -40, 22, -8);
            mane.QuadTo(30, -26, 34, -22);
            mane.QuadTo(34, -40, 44, -50);
            mane.Close();
            Draw.Part(c, mane, GuestFloors.Lilac, 2.5f);
        }

        Draw.Circle(c, 58, -44, 3, GuestFloors.InkLine);
        Draw.Circle(c, 74, -28, 2, Ink.Mix(GuestFloors.Rose, GuestFloors.InkLine, 0.3f));
        using (var saddle = Draw.RRect(-18, -24, 30, 14, 5)) { Draw.Part(c, saddle, GuestFloors.Coral, 2.5f); }
        Draw.Line(c, 46, -36, 24, -20, GuestFloors.BrassDark, 2.5f);
        Draw.Line(c, -30, -12, 10, -16, Ink.Alpha(SKColors.White, 0.55f), 3);
        c.Restore();
    }

    /// <summary>Rin's dressing table with its oval mirror; the music box stands on the top.</summary>
    private static void Vanity(SKCanvas c)
    {
        Draw.Contact(c, 115, 294, 100, 6);
        // the mirror on its two posts
        Draw.Line(c, 46, 150, 46, 60, Ink.Mix(GuestFloors.Rosewood, GuestFloors.InkLine, 0.5f), 10);
        // Both dark post strokes go down before the lighter ones. The posts end at y = 150, where
        // the table top painted later hides their feet.
        Draw.Line(c, 184, 150, 184, 60, Ink.Mix(GuestFloors.Rosewood, GuestFloors.InkLine, 0.5f), 10);
        Draw.Line(c, 46, 150, 46, 60, GuestFloors.RosewoodLight, 5);
        Draw.Line(c, 184, 150, 184, 60, GuestFloors.RosewoodLight, 5);
        // The frame reaches down to y = 158, so its lower edge vanishes behind the table top that
        // starts at 150.
        using (var frame = Draw.Oval(115, 82, 62, 76)) { Draw.Body(c, frame, GuestFloors.Rosewood, 3.5f); }
        using (var glass = Draw.Oval(115, 82, 50, 64))
        {
            Draw.Fill(c, glass, Ink.Mix(GuestFloors.LilacLight, GuestFloors.Paper, 0.3f), Ink.Mix(GuestFloors.Lilac, GuestFloors.Dusk, 0.4f));
            c.Save();
            // The reflected arch and the two broad streaks are drawn oversized and trimmed to the
            // glass. The gilt outline follows after the Restore so that its full width shows.
            c.ClipPath(glass, antialias: true);
            // the room reflected: the window's arch, reversed
            using (var arch = Draw.RRect(120, 40, 40, 70, 20)) { Draw.Fill(c, arch, Ink.Alpha(GuestFloors.Dusk, 0.45f)); }
            Draw.Circle(c, 130, 56, 5, Ink.Alpha(GuestFloors.Moon, 0.7f));
            Draw.Line(c, 72, 60, 120, 12, Ink.Alpha(SKColors.White, 0.5f), 10);
            Draw.Line(c, 84, 90, 136, 38, Ink.Alpha(SKColors.White, 0.3f), 5);
            c.Restore();
            Draw.Outline(c, glass, Ink.Mix(Gold, GuestFloors.InkLine, 0.4f), 3);
        }

        Draw.Circle(c, 115, 10, 7, Gold);
        // table top, drawers and legs
        using (var top = Draw.RRect(8, 150, 214, 22, 8)) { Draw.Body(c, top, GuestFloors.RosewoodLight, 3); }
        using (var apron = Draw.RRect(18, 170, 194, 62, 8)) { Draw.Body(c, apron, GuestFloors.Rosewood, 3); }
        for (int i = 0; i < 2; i++)
        {
            // Drawers 82 wide at x = 28 and 120. Each knob sits at the drawer's middle: 28 + 41 =
            // 69, and 92 further on for the second.
            using var drawer = Draw.RRect(28 + i * 92, 178, 82, 46, 6);
            Draw.Outline(c, drawer, Ink.Lighter(GuestFloors.Rosewood, 0.25f), 2.5f);
            Draw.Circle(c, 69 + i * 92, 201, 6, Gold);
        }

        foreach (float lx in new[] { 30f, 200f })
        {
            using var leg = new SKPath();
            leg.MoveTo(lx - 8, 230);
            // The test against 100 tells the left leg from the right, so that both bow outwards:
            // the control point is at 20 for the leg at 30 and at 210 for the leg at 200.
            leg.QuadTo(lx + (lx < 100 ? -10 : 10), 262, lx, 294);
            Draw.Stroke(c, leg, Ink.Mix(GuestFloors.Rosewood, GuestFloors.InkLine, 0.5f), 11);
            Draw.Stroke(c, leg, GuestFloors.Rosewood, 6);
        }

        // a scent bottle at the right end of the top
        using (var bottle = Draw.RRect(184, 122, 24, 30, 8)) { Draw.Part(c, bottle, Ink.Alpha(RinRose, 0.85f), 2.5f); }
        using (var stopper = Draw.RRect(190, 112, 12, 12, 4)) { Draw.Part(c, stopper, Gold, 2); }
    }

    /// <summary>The music box: 0 shut (a heart-shaped hollow on its lid front), 1 open with the key, 2 open and empty.</summary>
    private static void MusicBox(SKCanvas c, int state)
    {
        // Must match the picture height given in Write. The parts are placed from bodyTop or h,
        // giving a body top of 42 when shut and 112 when open, so the base sits at the same
        // distance from the bottom edge in all three states.
        float h = state == 0 ? 100 : 170;
        float bodyTop = h - 58;
        Draw.Contact(c, 65, h - 4, 58, 5);
        if (state > 0)
        {
            // the lid stands up behind, a little mirror inside it
            using var lid = Draw.RRect(12, bodyTop - 96, 106, 92, 10);
            // The raised lid is painted before the body so that it stands behind it; it covers y =
            // 16 to 108 in the 170 high picture.
            Draw.Body(c, lid, GuestFloors.Rosewood, 3.5f);
            using var mirror = Draw.RRect(26, bodyTop - 84, 78, 68, 8);
            Draw.Fill(c, mirror, Ink.Mix(GuestFloors.LilacLight, GuestFloors.Paper, 0.3f), GuestFloors.Lilac);
            Draw.Line(c, 34, bodyTop - 30, 66, bodyTop - 78, Ink.Alpha(SKColors.White, 0.55f), 6);
            Draw.Outline(c, mirror, Gold, 3);
        }

        using (var body = Draw.RRect(8, bodyTop, 114, 54, 8)) { Draw.Body(c, body, GuestFloors.Rosewood, 3.5f); }
        Draw.Line(c, 12, bodyTop + 16, 118, bodyTop + 16, Ink.Alpha(Gold, 0.8f), 3);
        if (state == 0)
        {
            using var lid = Draw.RRect(4, bodyTop - 22, 122, 26, 9);
            // The shut lid spans y = 20 to 46 and overlaps the body by 4, so no wall shows through
            // the join.
            Draw.Body(c, lid, GuestFloors.RosewoodLight, 3.5f);
            Draw.Shine(c, 8, bodyTop - 18, 114, 9, 0.45f);
        }
        else
        {
            // velvet, the two little dancers on their turntable, and the key
            using var velvet = Draw.RRect(14, bodyTop - 6, 102, 18, 6);
            Draw.Fill(c, velvet, Ink.Mix(RinRose, GuestFloors.RosewoodDark, 0.3f));
            using var disc = Draw.Oval(48, bodyTop - 2, 24, 6);
            Draw.Part(c, disc, Gold, 2);
            Dancer(c, 40, bodyTop - 4, RinRose);
            Dancer(c, 56, bodyTop - 4, RenMint);
            // The key and its sparkle are the whole difference between states 1 and 2; the rest of
            // the open box is shared.
            if (state == 1)
            {
                c.Save();
                c.Translate(94, bodyTop - 4);
                c.Scale(0.3f);
                Items.Key(c, 0, 0, 1f, Gold, RenMint);
                c.Restore();
                Draw.Sparkle(c, 108, bodyTop - 20, 8, GuestFloors.Paper);
            }

            // music notes rising
            foreach (var (nx, ny) in new[] { (22f, bodyTop - 104f), (108f, bodyTop - 110f) })
            {
                Draw.Circle(c, nx, ny + 10, 4, Ink.Alpha(GuestFloors.BrassLight, 0.9f));
                Draw.Line(c, nx + 3.5f, ny + 10, nx + 3.5f, ny - 4, Ink.Alpha(GuestFloors.BrassLight, 0.9f), 2);
            }
        }

        // the heart-shaped hollow on the front: empty while shut, the locket set in once open
        c.Save();
        c.Translate(65, bodyTop + 34);
        // Shrinks the heart to about 31 pixels across. Stroke widths shrink too, which is why the
        // hollow below asks for an outline of 14: on the picture that is about 2.4.
        c.Scale(0.17f);
        if (state == 0)
        {
            using var hollow = HeartPath(0, 0);
            Draw.Fill(c, hollow, Ink.Darker(GuestFloors.RosewoodDark, 0.3f));
            Draw.Outline(c, hollow, Gold, 14);
        }
        else
        {
            // Both halves get the same centre, so together they make the complete locket.
            HeartHalf(c, 0, 0, true);
            HeartHalf(c, 0, 0, false);
        }

        c.Restore();
        foreach (float fx in new[] { 20f, 110f })
        {
            using var foot = Draw.RRect(fx - 8, h - 8, 16, 8, 3);
            Draw.Fill(c, foot, GuestFloors.BrassDark);
        }
    }

    /// <summary>
    /// The figure is built upwards from baseY, the hem of the skirt: the skirt is 14 tall and the
    /// head, of radius 4, is centred 18 above, so a dancer stands 22 high.
    /// </summary>
    private static void Dancer(SKCanvas c, float x, float baseY, SKColor dress)
    {
        using var skirt = Draw.Poly((x - 6, baseY), (x + 6, baseY), (x + 2, baseY - 14), (x - 2, baseY - 14));
        Draw.Part(c, skirt, dress, 1.5f);
        Draw.Circle(c, x, baseY - 18, 4, GuestFloors.Skin);
        Draw.Line(c, x - 6, baseY - 13, x + 6, baseY - 15, GuestFloors.Skin, 2);
    }

    /// <summary>Ren's wardrobe: 0 locked, 1 open (hanging clothes, the swan panel at the back), 2 the panel slid away.</summary>
    private static void Wardrobe(SKCanvas c, int state)
    {
        // Float copies of the size, so that divisions such as w / 2 below are not integer
        // divisions.
        const float w = WardrobeWidth, h = WardrobeHeight;
        Draw.Contact(c, w / 2, h - 6, w / 2 - 6, 6);
        // crown and plinth
        using (var crown = Draw.RRect(4, 4, w - 8, 30, 8)) { Draw.Body(c, crown, GuestFloors.RosewoodLight, 3); }
        Motif(c, w / 2 - 20, 19, 8, true, GuestFloors.BrassLight);
        Motif(c, w / 2 + 20, 19, 8, false, GuestFloors.BrassLight);
        using (var plinth = Draw.RRect(10, h - 34, w - 20, 22, 6)) { Draw.Body(c, plinth, GuestFloors.RosewoodDark, 3); }
        foreach (float fx in new[] { 24f, w - 24 })
        {
            using var foot = Draw.RRect(fx - 10, h - 14, 20, 12, 4);
            Draw.Fill(c, foot, GuestFloors.RosewoodDark);
        }

        // The carcass is 192 by 406, from (14, 32) to (206, 438). It overlaps the crown and the
        // plinth by 2 pixels at each end, so no gap opens between them.
        var body = new SKRect(14, 32, w - 14, h - 32);
        if (state == 0)
        {
            using (var carcass = Draw.RRect(body.Left, body.Top, body.Width, body.Height, 6)) { Draw.Body(c, carcass, GuestFloors.Rosewood, 3.5f); }
            for (int i = 0; i < 2; i++)
            {
                // The doors are 80 wide, at x = 22 to 102 and 118 to 198, with 8 on either side of
                // the centre seam at 110. The pane is inset by 12 within its door: 96 - 40 = 56
                // wide.
                float dx = body.Left + 8 + i * (body.Width / 2);
                using var door = Draw.RRect(dx, body.Top + 8, body.Width / 2 - 16, body.Height - 16, 8);
                Draw.Outline(c, door, Ink.Lighter(GuestFloors.Rosewood, 0.2f), 3);
                using var pane = Draw.RRect(dx + 12, body.Top + 30, body.Width / 2 - 40, 190, 30);
                Draw.Fill(c, pane, Ink.Mix(GuestFloors.LilacLight, GuestFloors.Paper, 0.2f), Ink.Mix(GuestFloors.Lilac, GuestFloors.Dusk, 0.45f));
                Draw.Line(c, dx + 22, body.Top + 70, dx + body.Width / 2 - 36, body.Top + 44, Ink.Alpha(SKColors.White, 0.5f), 5);
                Draw.Outline(c, pane, Gold, 3);
            }

            Draw.Line(c, w / 2, body.Top + 6, w / 2, body.Bottom - 6, Ink.Darker(GuestFloors.Rosewood, 0.4f), 3);
            // brass escutcheon with a keyhole
            using (var esc = Draw.RRect(w / 2 - 14, 250, 28, 44, 10)) { Draw.Part(c, esc, Gold, 2.5f); }
            // A round hole with a slot widening below it forms the keyhole on the brass plate.
            // These heights are literals and do not follow the carcass.
            Draw.Circle(c, w / 2, 266, 5, GuestFloors.InkLine);
            using (var slot = Draw.Poly((w / 2 - 3, 268), (w / 2 + 3, 268), (w / 2 + 4, 284), (w / 2 - 4, 284))) { Draw.Fill(c, slot, GuestFloors.InkLine); }
            Draw.Circle(c, w / 2 - 24, 272, 6, Gold);
            Draw.Circle(c, w / 2 + 24, 272, 6, Gold);
            // The locked state ends here; the code below is for states 1 and 2 and assumes open
            // doors.
            return;
        }

        // open: the doors folded back at the sides, the inside in shadow
        float inL = body.Left + 24, inR = body.Right - 24;
        // The inside runs from x = 38 to 182. The 24 left over at each side of the carcass is
        // covered by the folded doors at the end.
        using (var inside = Draw.RRect(inL, body.Top, inR - inL, body.Height, 4))
        {
            Draw.Fill(c, inside, Ink.Darker(GuestFloors.RosewoodDark, 0.35f), Ink.Darker(GuestFloors.RosewoodDark, 0.15f));
        }

        // Both open states use this one rectangle, x = 68 to 152 and y = 62 to 428, so the passage
        // appears exactly where the swan panel was.
        var panel = new SKRect(inL + 30, body.Top + 30, inR - 30, body.Bottom - 10);
        if (state == 1)
        {
            using var back = Draw.RRect(panel.Left, panel.Top, panel.Width, panel.Height, 6);
            Draw.Fill(c, back, Ink.Mix(GuestFloors.Rosewood, GuestFloors.Panel, 0.2f), GuestFloors.Rosewood);
            Draw.Outline(c, back, Ink.Mix(GuestFloors.Brass, GuestFloors.Rosewood, 0.4f), 3);
            // the emblem: two swans facing each other across a line
            float ex = panel.MidX, ey = panel.Top + 150;
            Draw.Circle(c, ex, ey, 46, Ink.Mix(GuestFloors.RosewoodDark, GuestFloors.Dusk, 0.3f));
            Draw.Ring(c, ex, ey, 46, Gold, 4);
            // The swans stand 24 either side of the centre and face inwards, the second being the
            // first flipped.
            Swan(c, ex - 24, ey + 16, 0.62f, true, GuestFloors.BrassLight);
            Swan(c, ex + 24, ey + 16, 0.62f, false, GuestFloors.BrassLight);
            Draw.Line(c, ex, ey - 36, ex, ey + 36, Ink.Alpha(GuestFloors.BrassLight, 0.6f), 2);
            // a finger pull on the panel's edge
            using var pull = Draw.RRect(panel.Right - 14, panel.MidY, 8, 40, 4);
            Draw.Fill(c, pull, Gold);
        }
        else
        {
            // the panel has slid away: a warm passage, a rug running into the light
            using var gap = Draw.RRect(panel.Left, panel.Top, panel.Width, panel.Height, 6);
            Draw.Fill(c, gap, Ink.Lighter(GuestFloors.Lamp, 0.4f), Ink.Mix(GuestFloors.Lamp, GuestFloors.Coral, 0.35f));
            c.Save();
            // The runner is wider than the opening at the bottom, 10 past it on both sides, so the
            // clip lets it run out under the edges instead of ending in view.
            c.ClipPath(gap, antialias: true);
            using (var runner = Draw.Poly((panel.MidX - 10, panel.Top + 130), (panel.MidX + 10, panel.Top + 130), (panel.Right + 10, panel.Bottom), (panel.Left - 10, panel.Bottom)))
            {
                Draw.Fill(c, runner, Ink.Mix(GuestFloors.CarpetRed, GuestFloors.Lamp, 0.25f), GuestFloors.CarpetRed);
            }

            for (int i = 0; i < 3; i++)
            {
                // Floor lines at 150, 200 and 250 below the panel's top, starting 20 below the far
                // end of the runner.
                float y = panel.Top + 150 + i * 50;
                Draw.Line(c, panel.Left, y, panel.Right, y, Ink.Alpha(GuestFloors.Brass, 0.35f), 2);
            }

            Draw.Glow(c, panel.MidX, panel.Top + 110, 80, SKColors.White, 0.6f);
            c.Restore();
            // Drawn after the Restore, so the clip cannot cut its rays.
            Draw.Sparkle(c, panel.MidX + 26, panel.Top + 40, 10, SKColors.White);
        }

        // twin clothes hanging either side: Rin's rose dress, Ren's mint jacket
        Draw.Line(c, inL + 2, body.Top + 26, inR - 2, body.Top + 26, GuestFloors.BrassDark, 4);
        // The clothes hang at x = 56 and 164, in front of the panel's edges in both open states.
        // The dress flares to 32 at the hem, beyond the inside's edge at 38, and the left door
        // painted next covers that part.
        Garment(c, inL + 18, body.Top + 26, RinRose, true);
        Garment(c, inR - 18, body.Top + 26, RenMint, false);

        // the doors, seen edge-on against the sides
        using (var left = Draw.Poly((4, body.Top - 4), (inL, body.Top + 6), (inL, body.Bottom - 6), (4, body.Bottom + 4))) { Draw.Body(c, left, GuestFloors.Rosewood, 3); }
        // Doors seen at a slant: the outer edge is 10 taller at each end than the inner one, 28 to
        // 442 against 38 to 432, which makes them seem to swing towards the viewer.
        using (var right = Draw.Poly((inR, body.Top + 6), (w - 4, body.Top - 4), (w - 4, body.Bottom + 4), (inR, body.Bottom - 6))) { Draw.Body(c, right, GuestFloors.Rosewood, 3); }
        Draw.Circle(c, 14, 272, 5, Gold);
        Draw.Circle(c, w - 14, 272, 5, Gold);
    }

    /// <summary>
    /// Hangs a garment from a rail at railY, with the hook starting 4 above it and the cloth 14
    /// below. The dress flares from 28 to 48 wide and ends 150 below the rail; the jacket is nearly
    /// straight and ends at 118.
    /// </summary>
    private static void Garment(SKCanvas c, float x, float railY, SKColor color, bool dress)
    {
        Draw.Line(c, x, railY - 4, x, railY + 12, GuestFloors.BrassDark, 3);
        using var shape = dress
            ? Draw.SoftPoly(8, (x - 14, railY + 14), (x + 14, railY + 14), (x + 24, railY + 150), (x - 24, railY + 150))
            : Draw.SoftPoly(8, (x - 16, railY + 14), (x + 16, railY + 14), (x + 18, railY + 118), (x - 18, railY + 118));
        Draw.Body(c, shape, color, 3);
        // The light line is short on the dress, like a bodice seam, and runs almost to the hem on
        // the jacket, like a front opening.
        Draw.Line(c, x, railY + 20, x, railY + (dress ? 50 : 110), Ink.Alpha(SKColors.White, 0.35f), 2);
    }

    /// <summary>A swan; facing right when <paramref name="right"/>, its body centred at (cx, cy).</summary>
    private static void Swan(SKCanvas c, float cx, float cy, float s, bool right, SKColor color)
    {
        c.Save();
        c.Translate(cx, cy);
        // Only the x factor changes sign, so a left-facing swan is flipped sideways and stays
        // upright.
        c.Scale(right ? s : -s, s);
        using (var body = new SKPath())
        {
            body.MoveTo(-42, -10);
            body.QuadTo(-34, 22, 6, 20);
            body.QuadTo(30, 18, 26, 0);
            body.QuadTo(0, -2, -42, -10);
            body.Close();
            Draw.Fill(c, body, color);
        }

        using (var neck = new SKPath())
        {
            // The neck starts inside the body and ends at (12, -50), where the head's disc of
            // radius 7 hides the end of the stroke.
            neck.MoveTo(20, 4);
            neck.CubicTo(36, -18, 2, -30, 12, -50);
            Draw.Stroke(c, neck, color, 8);
        }

        Draw.Circle(c, 16, -52, 7, color);
        using (var beak = Draw.Poly((20, -56), (34, -50), (20, -47))) { Draw.Fill(c, beak, Ink.Mix(color, GuestFloors.Coral, 0.5f)); }
        using (var wing = new SKPath())
        {
            wing.MoveTo(-26, 0);
            wing.QuadTo(-12, -22, 12, 2);
            wing.QuadTo(-6, 8, -26, 0);
            wing.Close();
            Draw.Fill(c, wing, Ink.Darker(color, 0.2f));
        }

        c.Restore();
    }

    // ---- the locket ----

    private static SKPath HeartPath(float cx, float cy)
    {
        // The caller owns the returned path and must dispose of it; the callers here do so with a
        // using declaration.
        var p = new SKPath();
        // Starts at the bottom tip, goes up the left lobe to the notch at cy - 48 and comes back
        // down the right. The right side's points are the left's mirrored about cx, so a cut along
        // cx gives equal halves.
        p.MoveTo(cx, cy + 90);
        p.CubicTo(cx - 40, cy + 54, cx - 96, cy + 10, cx - 92, cy - 38);
        p.CubicTo(cx - 88, cy - 86, cx - 20, cy - 96, cx, cy - 48);
        p.CubicTo(cx + 20, cy - 96, cx + 88, cy - 86, cx + 92, cy - 38);
        p.CubicTo(cx + 96, cy + 10, cx + 40, cy + 54, cx, cy + 90);
        p.Close();
        return p;
    }

    /// <summary>
    /// Half of the twins' heart locket, centred on the heart's middle line at (cx, cy): the left half
    /// is Rin's (rose stone, moon), the right Ren's (mint stone, sun), each the other's mirror image.
    /// </summary>
    private static void HeartHalf(SKCanvas c, float cx, float cy, bool left)
    {
        c.Save();
        // Each half reaches 0.5 past the middle line, so that two halves drawn at one centre
        // overlap slightly and leave no hairline between them. The 120 on the outer sides leaves
        // room for the lobes and the 8 wide outline.
        c.ClipRect(left ? new SKRect(cx - 120, cy - 120, cx + 0.5f, cy + 120) : new SKRect(cx - 0.5f, cy - 120, cx + 120, cy + 120));
        using var heart = HeartPath(cx, cy);
        Draw.Fill(c, heart, GuestFloors.BrassLight, GuestFloors.BrassDark);
        Draw.Outline(c, heart, Ink.Mix(Gold, GuestFloors.InkLine, 0.55f), 8);
        // Turns the side into a sign, so one set of offsets places stone, highlight, motif and
        // shine on either half.
        float side = left ? -1 : 1;
        Draw.Circle(c, cx + side * 44, cy - 22, 20, left ? RinRose : RenMint);
        Draw.Circle(c, cx + side * 48, cy - 28, 6, Ink.Alpha(SKColors.White, 0.7f));
        Motif(c, cx + side * 36, cy + 28, 12, left, Ink.Mix(Gold, GuestFloors.InkLine, 0.45f));
        Draw.Line(c, cx + side * 70, cy - 52, cx + side * 50, cy - 70, Ink.Alpha(SKColors.White, 0.6f), 6);
        c.Restore();
        // the cut edge, a little zigzag of teeth that only fit the twin half
        using var teeth = new SKPath();
        // Begins at the heart's notch. It comes after the Restore because the stroke straddles the
        // middle line and the clip would shave off one side of it.
        teeth.MoveTo(cx, cy - 48);
        for (int i = 0; i < 7; i++)
        {
            // Seven steps of 19 lead from cy - 48 to cy + 85, 5 short of the tip at cy + 90. The
            // points alternate between 8 into this half and the middle line itself, so the left
            // half goes cx - 8, cx, cx - 8 and so on.
            teeth.LineTo(cx + ((i % 2 == 0) ? side * 8 : 0), cy - 48 + (i + 1) * 19);
        }

        Draw.Stroke(c, teeth, Ink.Mix(Gold, GuestFloors.InkLine, 0.55f), 5);
    }

    /// <summary>
    /// Expects Rin or Ren. At 1.15 the pillow reaches about 90 either side of the centre, which
    /// leaves a margin of 10 in the 200 wide picture.
    /// </summary>
    private static void PillowItem(SKCanvas c, Pillow pillow)
    {
        Draw.Contact(c, 100, 150, 80, 8);
        PillowShape(c, 100, 100, 1.15f, pillow == Pillow.Rin);
    }

    private static void HeartHalfItem(SKCanvas c, bool left)
    {
        Draw.Contact(c, 100, 176, 56, 6);
        HeartHalf(c, left ? 128 : 72, 92, left);
        Draw.Sparkle(c, left ? 50 : 150, 36, 12, SKColors.White);
    }

    /// <summary>
    /// Joins both halves at one centre under a ring and chain. At 0.72 the heart's tip falls at 110
    /// + 65 = 175, just above the shadow at 182.
    /// </summary>
    private static void LocketItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 182, 70, 6);
        using (var chain = new SKPath())
        {
            chain.MoveTo(100, 42);
            chain.QuadTo(40, 10, 30, 40);
            // A second MoveTo starts the other strand from the same point, so one stroke call
            // paints both.
            chain.MoveTo(100, 42);
            chain.QuadTo(160, 10, 170, 40);
            Draw.Stroke(c, chain, GuestFloors.BrassDark, 3);
        }

        Draw.Ring(c, 100, 44, 8, Gold, 4);
        c.Save();
        c.Translate(100, 110);
        c.Scale(0.72f);
        HeartHalf(c, 0, 0, true);
        HeartHalf(c, 0, 0, false);
        c.Restore();
        Draw.Sparkle(c, 160, 70, 12, SKColors.White);
    }

    // ---- the twins, the escape, the loading picture ----

    /// <summary>Rin or Ren standing, in a 220 x 400 box at (x, y) scaled by s; Ren is drawn as Rin's mirror image.</summary>
    internal static void Twin(SKCanvas c, float x, float y, float s, bool rin, bool waving)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        if (!rin)
        {
            // The flip happens in the unscaled 220 wide box, x to 220 - x, so the figure stays
            // inside the box its caller asked for and callers need not allow for it.
            c.Translate(220, 0);
            c.Scale(-1, 1);
        }

        var ink = GuestFloors.InkLine;
        // Ren's clothes mix a quarter of the wall colour into the mint, whereas Rin's rose is used
        // as it is.
        var cloth = rin ? RinRose : Ink.Mix(RenMint, GuestFloors.Wall, 0.25f);
        Draw.Contact(c, 110, 388, 70, 9);
        // legs, socks, shoes
        foreach (float lx in new[] { 86f, 120f })
        {
            using var leg = Draw.RRect(lx, 286, 22, 86, 10);
            Draw.Part(c, leg, rin ? GuestFloors.Linen : Ink.Darker(GuestFloors.Carpet, 0.1f), 3);
            using var shoe = Draw.RRect(lx - 8, 366, 38, 22, 11);
            Draw.Body(c, shoe, GuestFloors.RosewoodDark, 3);
        }

        // outer arm raised when waving (the left side of the picture), the other at the side
        if (waving)
        {
            // The raised arm is on the picture's left for Rin; the flip brings it to the right for
            // Ren.
            Draw.Line(c, 70, 176, 34, 104, Ink.Mix(cloth, ink, 0.6f), 26);
            Draw.Line(c, 70, 176, 34, 104, cloth, 19);
            using var hand = Draw.Oval(32, 94, 11, 11);
            Draw.Part(c, hand, GuestFloors.Skin, 2.5f);
        }
        else
        {
            Draw.Line(c, 70, 176, 58, 256, Ink.Mix(cloth, ink, 0.6f), 26);
            Draw.Line(c, 70, 176, 58, 256, cloth, 19);
            using var hand = Draw.Oval(58, 262, 11, 11);
            Draw.Part(c, hand, GuestFloors.Skin, 2.5f);
        }

        // The outfit is painted over the shoulder of the arm above, while the other arm follows
        // after the clothes and lies on top of them.
        if (rin)
        {
            using var dress = Draw.SoftPoly(18, (78, 156), (142, 156), (172, 300), (48, 300));
            Draw.Body(c, dress, cloth, 4);
            using var apron = Draw.SoftPoly(10, (90, 196), (130, 196), (146, 290), (74, 290));
            Draw.Part(c, apron, GuestFloors.Linen, 2.5f);
            Motif(c, 110, 236, 12, true, RinRose);
        }
        else
        {
            using var shorts = Draw.RRect(80, 250, 62, 48, 10);
            Draw.Body(c, shorts, Ink.Darker(GuestFloors.Carpet, 0.05f), 3);
            // The vest ends at y = 262 and the shorts begin at 250, so the vest has to come second
            // to hang over the waistband.
            using var vest = Draw.SoftPoly(14, (76, 156), (144, 156), (152, 262), (68, 262));
            Draw.Body(c, vest, cloth, 4);
            Motif(c, 110, 222, 12, false, GuestFloors.BrassLight);
        }

        using (var collar = Draw.SoftPoly(4, (88, 154), (132, 154), (110, 182))) { Draw.Part(c, collar, GuestFloors.Linen, 2.5f); }
        if (!rin)
        {
            using var tie = Draw.SoftPoly(2, (110, 170), (124, 162), (124, 180), (110, 172), (96, 180), (96, 162));
            Draw.Part(c, tie, Ink.Darker(RenMint, 0.3f), 2);
        }

        Draw.Line(c, 150, 176, 164, 256, Ink.Mix(cloth, ink, 0.6f), 26);
        Draw.Line(c, 150, 176, 164, 256, cloth, 19);
        using (var hand2 = Draw.Oval(164, 262, 11, 11)) { Draw.Part(c, hand2, GuestFloors.Skin, 2.5f); }

        // head
        using (var neck = Draw.RRect(100, 134, 20, 26, 6)) { Draw.Part(c, neck, Ink.Darker(GuestFloors.Skin, 0.08f), 0); }
        // The back hair goes down before the face and the fringe after it, which puts the face
        // between the two. At x = 54 to 166 it shows 6 beyond the face on both sides.
        using (var back = Draw.RRect(54, 64, 112, 86, 40)) { Draw.Part(c, back, GuestFloors.Hair, 3); }
        using (var face = Draw.Oval(110, 102, 50, 52))
        {
            Draw.Fill(c, face, Ink.Lighter(GuestFloors.Skin, 0.2f), GuestFloors.Skin);
            Draw.Outline(c, face, Ink.Mix(GuestFloors.Skin, ink, 0.55f), 3);
        }

        // a side parting, swept to the picture's right on both (so Ren's goes the other way)
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(58, 100);
            fringe.CubicTo(52, 48, 168, 48, 162, 100);
            fringe.CubicTo(150, 80, 120, 70, 84, 66);
            fringe.CubicTo(80, 80, 70, 92, 58, 100);
            fringe.Close();
            Draw.Part(c, fringe, GuestFloors.Hair, 3);
        }

        if (rin)
        {
            // The bun is painted over the fringe and then carries the bow, so the ribbon must come
            // last.
            Draw.Circle(c, 62, 56, 18, GuestFloors.Hair);
            using var bow = Draw.SoftPoly(3, (68, 60), (50, 48), (48, 74), (66, 66), (80, 80), (84, 54));
            Draw.Part(c, bow, RinRose, 2.5f);
        }
        else
        {
            using var tuft = new SKPath();
            tuft.MoveTo(118, 52);
            tuft.QuadTo(114, 30, 134, 32);
            Draw.Stroke(c, tuft, GuestFloors.Hair, 7);
        }

        using (var e1 = Draw.Oval(92, 110, 6, 8)) { Draw.Fill(c, e1, ink); }
        using (var e2 = Draw.Oval(128, 110, 6, 8)) { Draw.Fill(c, e2, ink); }
        // The glints sit 2 right of and 3 above the eyes' centres. They are flipped with the rest,
        // so Ren's lie on the other side.
        Draw.Circle(c, 94, 107, 2.2f, SKColors.White);
        Draw.Circle(c, 130, 107, 2.2f, SKColors.White);
        using (var b1 = Draw.Oval(80, 126, 9, 5)) { Draw.Fill(c, b1, Ink.Alpha(GuestFloors.Rose, 0.7f)); }
        using (var b2 = Draw.Oval(140, 126, 9, 5)) { Draw.Fill(c, b2, Ink.Alpha(GuestFloors.Rose, 0.7f)); }
        using (var smile = new SKPath())
        {
            smile.MoveTo(100, 128);
            smile.QuadTo(112, 140, 122, 128);
            Draw.Stroke(c, smile, Ink.Mix(GuestFloors.Coral, ink, 0.4f), 3);
        }

        c.Restore();
    }

    /// <summary>
    /// A square portrait with rounded corners. The clip path is kept to the end, since it serves as
    /// background shape, clip and gold border in turn.
    /// </summary>
    private static void TwinsPortrait(SKCanvas c)
    {
        using var clip = Draw.RRect(0, 0, 400, 400, 36);
        Draw.Fill(c, clip, Ink.Mix(GuestFloors.Wall, GuestFloors.LilacLight, 0.2f), GuestFloors.WallDark);
        c.Save();
        c.ClipPath(clip, antialias: true);
        Wallpaper(c, 0, 400, Ink.Alpha(GuestFloors.Pattern, 0.8f), 64);
        // the pier glass between them
        using (var glass = Draw.RRect(190, 30, 20, 330, 10))
        {
            Draw.Fill(c, glass, Ink.Mix(GuestFloors.LilacLight, GuestFloors.Paper, 0.2f), GuestFloors.Lilac);
        }

        Draw.Glow(c, 200, 170, 200, GuestFloors.Lamp, 0.25f);
        // At 0.9 each figure's box is 198 wide, so the boxes span 2 to 200 and 200 to 398 and meet
        // at the middle of the glass. The raised arms fall on the outer sides.
        Twin(c, 2, 24, 0.9f, true, true);
        Twin(c, 200, 24, 0.9f, false, true);
        Draw.Sparkle(c, 200, 36, 12, SKColors.White);
        c.Restore();
        // Stroked after the Restore, so the border keeps its full width instead of losing its
        // outer half to the clip.
        Draw.Outline(c, clip, Gold, 8);
    }

    /// <summary>
    /// The picture of the way out through the wardrobe. Its closing Restore has no Save of its own
    /// here, so it counts on BeginPrint leaving a saved canvas state; keep the two paired.
    /// </summary>
    private static void Clear(SKCanvas c)
    {
        using var clip = PictureKit.BeginPrint(c, Ink.Lighter(GuestFloors.Lamp, 0.3f), Ink.Mix(GuestFloors.Lamp, GuestFloors.Coral, 0.4f));
        // the secret passage: a lit corridor, a runner to the far end
        using (var runner = Draw.Poly((250, 170), (310, 170), (520, 400), (40, 400)))
        {
            Draw.Fill(c, runner, Ink.Mix(GuestFloors.CarpetRed, GuestFloors.Lamp, 0.3f), GuestFloors.CarpetRed);
        }

        // The brass edges use the runner's own corner points, so they must move with it.
        Draw.Line(c, 250, 170, 40, 400, Ink.Alpha(GuestFloors.Brass, 0.8f), 4);
        Draw.Line(c, 310, 170, 520, 400, Ink.Alpha(GuestFloors.Brass, 0.8f), 4);
        using (var farDoor = Draw.RRect(250, 80, 60, 92, 10)) { Draw.Fill(c, farDoor, Ink.Lighter(GuestFloors.Paper, 0.5f)); }
        Draw.Glow(c, 280, 120, 150, SKColors.White, 0.7f);
        // wardrobe jambs framing the picture, clothes pushed aside
        using (var jambL = Draw.RRect(-10, -10, 70, 420, 6)) { Draw.Body(c, jambL, GuestFloors.Rosewood, 4); }
        // The jambs stick out 10 past the 560 by 400 picture, so their outer outlines fall outside
        // and each seems to continue beyond the frame.
        using (var jambR = Draw.RRect(500, -10, 70, 420, 6)) { Draw.Body(c, jambR, GuestFloors.Rosewood, 4); }
        Garment(c, 74, 0, RinRose, true);
        Garment(c, 486, 0, RenMint, false);
        // Painted before the twins, so they stand in front wherever the figures overlap.
        Mio.Paint(c, 206, 120, 0.66f, MioLook.Waving);
        // the twins, swapped: Ren now on the left, Rin on the right, both waving her off
        Twin(c, 76, 150, 0.58f, false, true);
        // At 0.58 a box is about 128 by 232, so the twins fill roughly x = 76 to 204 and 352 to
        // 480, with their feet near y = 375.
        Twin(c, 352, 150, 0.58f, true, true);
        Draw.Sparkle(c, 140, 70, 12, SKColors.White);
        Draw.Sparkle(c, 430, 90, 10, GuestFloors.Paper);
        c.Restore();
        Draw.Outline(c, clip, Gold, 8);
    }

    /// <summary>
    /// Two swans mirrored about x = 300, with the locket above them inside a medallion.
    /// </summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(GuestFloors.Wall, GuestFloors.Dusk, 0.4f), Gold);
        Swan(c, 200, 470, 1.4f, true, Ink.Alpha(GuestFloors.BrassLight, 0.7f));
        Swan(c, 400, 470, 1.4f, false, Ink.Alpha(GuestFloors.BrassLight, 0.7f));
        Draw.Line(c, 300, 120, 300, 480, Ink.Alpha(GuestFloors.BrassLight, 0.35f), 3);
        c.Save();
        c.Translate(300, 270);
        c.Scale(1.5f);
        // The halves are set 10 either side of the centre before the 1.5 scale, so 30 pixels part
        // their cut lines and the locket reads as not yet joined.
        HeartHalf(c, -10, 0, true);
        HeartHalf(c, 10, 0, false);
        c.Restore();
        Draw.Sparkle(c, 160, 180, 14, GuestFloors.LilacLight);
        Draw.Sparkle(c, 450, 200, 10, GuestFloors.BrassLight);
    }
}
