/*
 * Draws the pictures of one game stage with SkiaSharp and hands them to a ContentWriter as PNG
 * entries. Write is the way in: it gives each picture a path, a pixel size and a callback, and the
 * callback paints on the canvas it receives. Whole pictures are built from smaller painters such
 * as Cupid, RoseCrown and HeartKey, which move and scale the canvas and restore it afterwards.
 * Later shapes cover earlier ones, so the order of calls inside a painter decides what is seen.
 * Painters share no changing state, and the random ones use fixed seeds.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 8, the honeymoon room: heart bed strewn with petals, champagne under a ceiling sprinkler,
/// a folding step stool, a tiered cake on a tall stand, the wardrobe with a hat box on top, and the
/// door whose heart lock a brass cupid keeps under its wings.
/// </summary>
internal static class Stage08HoneymoonRoom
{
    /// <summary>
    /// Prefix of each path passed to the writer; it ends in a slash because the file names are
    /// simply appended to it.
    /// </summary>
    private const string Dir = "sprites/stage08/";

    /// <summary>Tier sizes of the cake, top to bottom, and the colour of each tier's sugar roses.</summary>
    private static readonly (int W, int H)[] TierSize = [(92, 62), (122, 64), (152, 66)];

    /// <summary>
    /// Runs parallel to TierSize: index 0 is the top tier in both, and Tier reads the two with the
    /// same index, so a tier added to one needs an entry in the other.
    /// </summary>
    private static readonly SKColor[] TierRose = [GuestFloors.Rose, GuestFloors.Paper, GuestFloors.CarpetRed];

    private static readonly SKColor Icing = Ink.Rgb(0xFBF1DE);
    private static readonly SKColor Lace = Ink.Rgb(0xFFFDF6);
    private static readonly SKColor Water = Ink.Rgb(0x8FC8E8);
    private static readonly SKColor Bottle = Ink.Rgb(0x2E5A3C);

    /// <summary>
    /// Shared dark outline colour. Painters mix it into a fill colour to get a matching edge, as
    /// Rose and Petal do, so a change here shifts the edges of nearly everything in the stage.
    /// </summary>
    private static SKColor Line => GuestFloors.InkLine;

    /// <summary>
    /// The sizes given here must agree with the numbers inside the painters, which use fixed pixel
    /// coordinates and don't ask the canvas for its size. Bed, Door and Wardrobe, for instance,
    /// repeat their own width, so a size changed only here crops the drawing or leaves an empty
    /// margin.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "stool_hook.png", 110, 200, p => StoolHook(p.Canvas, true));
        w.Png(Dir + "stool_hook_empty.png", 110, 200, p => StoolHook(p.Canvas, false));
        w.Png(Dir + "bed.png", 340, 260, p => Bed(p.Canvas));
        for (int s = 0; s < 3; s++)
        {
            // A C# for loop has one variable for all its turns, and the lambda captures the
            // variable, not its value. The copy gives each callback its own number, so the right
            // state is drawn even if the writer runs the callback after the loop has moved on.
            int state = s;
            w.Png(Dir + $"champagne_{state}.png", ChampagneWidth, 330, p => Champagne(p.Canvas, state));
        }

        w.Png(Dir + "cork.png", 44, 44, p => Cork(p.Canvas, 22, 22, 1f));
        // The last two numbers put the spray origin at (640, 126), close to the right edge. Its
        // outermost lines reach about 116 pixels sideways, to x 756, so the 700 wide canvas cuts
        // them off on that side.
        w.Png(Dir + "rain.png", 700, 960, p => Rain(p.Canvas, 700, 960, 81, 640, 126));
        for (int t = 0; t < 3; t++)
        {
            // Makes one picture per tier and rose count, twelve in all. The rose count starts at 1
            // because Tier divides by it.
            for (int n = 1; n <= 4; n++)
            {
                int tier = t, roses = n;
                // File names count tiers from 1 while the arrays count from 0, so the top tier
                // with two roses is cake_tier1_2.png and is drawn by Tier(canvas, 0, 2).
                w.Png(Dir + $"cake_tier{tier + 1}_{roses}.png", TierSize[tier].W, TierSize[tier].H, p => Tier(p.Canvas, tier, roses));
            }
        }

        for (int s = 0; s < 3; s++)
        {
            int state = s;
            w.Png(Dir + $"topper_{state}.png", 90, 110, p => Topper(p.Canvas, state));
        }

        // The closed picture is 200 wide and the two open ones 270, matching the width Wardrobe
        // picks from its state. The body is centred in both, so the pictures line up by their
        // middles, not by their left edges.
        w.Png(Dir + "wardrobe_closed.png", 200, 400, p => Wardrobe(p.Canvas, 0));
        w.Png(Dir + "wardrobe_open.png", 270, 400, p => Wardrobe(p.Canvas, 1));
        w.Png(Dir + "wardrobe_bride.png", 270, 400, p => Wardrobe(p.Canvas, 2));
        w.Png(Dir + "hatbox_closed.png", 150, 110, p => HatBox(p.Canvas, false));
        w.Png(Dir + "hatbox_open.png", 150, 110, p => HatBox(p.Canvas, true));
        w.Png(Dir + "stool.png", 150, 230, p => StepStool(p.Canvas, 75, 0, 1f));
        w.Png(Dir + "door_locked.png", 180, 560, p => Door(p.Canvas, false));
        w.Png(Dir + "door_open.png", 180, 560, p => Door(p.Canvas, true));
        for (int s = 0; s < 3; s++)
        {
            int state = s;
            // With the body at x 75, the picture leaves 75 pixels on each side, which is about as
            // far as the spread wings reach. A larger scale here needs a wider picture.
            w.Png(Dir + $"cupid_{state}.png", 150, 140, p => Cupid(p.Canvas, 75, 74, 1f, state));
        }

        // The plain figure goes straight to Mio.Paint; the veiled one on the next line goes
        // through Bride, which paints the same figure between two layers of veil.
        w.Png(Dir + "mio_reach.png", Mio.Width, Mio.Height, p => Mio.Paint(p.Canvas, 0, 0, 1f, MioLook.Waving));
        w.Png(Dir + "mio_bride.png", Mio.Width, Mio.Height, p => Bride(p.Canvas, 0, 0, 1f, MioLook.Standing));
        w.Png(Dir + "item_step_stool.png", 200, 200, p => FoldedStool(p.Canvas, 100, 100, 0.95f, -18));
        w.Png(Dir + "item_rose_crown.png", 200, 200, p => RoseCrown(p.Canvas, 100, 104, 1.3f));
        w.Png(Dir + "item_veil.png", 200, 200, p => VeilItem(p.Canvas, false));
        w.Png(Dir + "item_bridal_veil.png", 200, 200, p => VeilItem(p.Canvas, true));
        w.Png(Dir + "item_heart_key.png", 200, 200, p => HeartKey(p.Canvas, 100, 100, 1f, -35));
        w.Png(Dir + "clear.png", 560, 400, p => Clear(p.Canvas));
        w.Png(Dir + "over.png", 560, 400, p => Over(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    // ---------------------------------------------------------------- background

    private static void Background(SKCanvas c)
    {
        // Px and Py turn room coordinates into pixels. Room y grows upwards, so the larger
        // argument gives the smaller pixel y: the rail at -110 comes out above the floor line at
        // -300.
        float floorTop = Py(-300);
        float rail = Py(-110);
        Wall(c, 40, rail, GuestFloors.WallDark, GuestFloors.Wall);
        Wallpaper(c, 40, rail, Ink.Alpha(GuestFloors.Pattern, 0.9f), 80);
        // a thin brass picture rail, and hearts stencilled along the frieze
        using (var frieze = new SKPath())
        {
            frieze.AddRect(new SKRect(0, 40, StageWidth, 86));
            Draw.Fill(c, frieze, Ink.Mix(GuestFloors.WallDark, GuestFloors.RosewoodDark, 0.35f));
        }

        // Starts at 40 and steps by 80, so the hearts are 80 apart with their centres at y 64,
        // near the middle of the frieze, which runs from 40 to 86.
        for (float x = 40; x < StageWidth; x += 80)
        {
            Heart(c, x, 64, 9, Ink.Alpha(GuestFloors.Rose, 0.35f));
        }

        // The rail covers the frieze's lower edge at y 86, and the cornice goes on after it. Both
        // must follow the frieze fill, or the fill would hide them.
        Draw.Line(c, 0, 88, StageWidth, 88, GuestFloors.BrassDark, 4);
        Cornice(c, 40, GuestFloors.RosewoodDark, GuestFloors.BrassDark);
        Wainscot(c, rail, floorTop, Ink.Mix(GuestFloors.Panel, GuestFloors.Wall, 0.45f), 180);

        // deep teal carpet with a rose-red rug under the bed
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, floorTop, StageWidth, StageHeight));
            Draw.Fill(c, floor, GuestFloors.CarpetDark, GuestFloors.Carpet);
        }

        // A fixed seed repeats the same sequence on each run, so the carpet flecks stay where they
        // are when the art is rebuilt. An extra NextDouble call inside the loop would shift every
        // fleck drawn after it.
        var rng = new Random(808);
        for (int i = 0; i < 160; i++)
        {
            float fx = (float)rng.NextDouble() * StageWidth, fy = floorTop + 10 + (float)rng.NextDouble() * (StageHeight - floorTop);
            Draw.Circle(c, fx, fy, 2 + (float)rng.NextDouble() * 2, Ink.Alpha(GuestFloors.Pattern, 0.35f));
        }

        // The near edge runs from -600 to -20 and the far edge from -560 to -60, 580 against 500
        // units, and this widening towards the viewer makes the rug lie flat on the floor.
        using (var rug = Draw.SoftPoly(30, (Px(-560), Py(-330)), (Px(-60), Py(-330)), (Px(-20), Py(-480)), (Px(-600), Py(-480))))
        {
            Draw.Fill(c, rug, Ink.Darker(GuestFloors.CarpetRed, 0.1f), Ink.Darker(GuestFloors.CarpetRed, 0.35f));
            Draw.Outline(c, rug, Ink.Alpha(GuestFloors.Brass, 0.45f), 5);
        }

        // Drawn after the carpet and one pixel below floorTop, so it covers the seam between
        // wainscot and floor.
        Draw.Line(c, 0, floorTop + 1, StageWidth, floorTop + 1, Ink.Darker(GuestFloors.Carpet, 0.4f), 3);

        // left: a window on the night sea with rose curtains, the ceiling sprinkler over the champagne
        NightWindow(c, new SKRect(Px(-490), Py(380), Px(-290), Py(120)), true, GuestFloors.Cream, 88);
        // The curtains go over the window, and the rod on the third line goes over both, hiding
        // their top edges. Reversing the order would put the glass in front of the cloth.
        Curtain(c, Px(-550), Py(400), 90, 330, GuestFloors.CarpetRed, true);
        Curtain(c, Px(-320), Py(400), 90, 330, GuestFloors.CarpetRed, false);
        using (var rod = Draw.RRect(Px(-570), Py(400) - 10, 340, 14, 7)) { Draw.Fill(c, rod, GuestFloors.Brass, GuestFloors.BrassDark); }
        // With top at 96 the pipe starts at y 86, exactly where the frieze ends, so the sprinkler
        // seems to come out of it. Moving the frieze means moving this number too.
        Sprinkler(c, Px(-70), 96);
        // a notice by the sprinkler: a bottle shaken, its cork flying up into the sprinkler, rain
        SprinklerNotice(c, Px(-165), Py(250));
        Pilaster(c, Px(0), 40, floorTop, Ink.Mix(GuestFloors.Rosewood, GuestFloors.WallDark, 0.3f));

        // right: the cake on its tall stand, the wardrobe's shadow, the portrait over the door
        CakeStand(c, Px(165), Py(-84), floorTop + 70);
        // The contact shadows under the wardrobe and the door are part of the background, while
        // the furniture itself comes as separate pictures. If either is placed elsewhere in the
        // room, its shadow here has to move with it.
        Draw.Contact(c, Px(370), Py(-400) + 2, 120, 10, 0.35f);
        Draw.Contact(c, Px(605), Py(-395) + 2, 100, 9, 0.3f);
        // The frame is 204 wide and centred on room x 605, which leaves 12 pixels on either side
        // of the 180 wide door picture. Its top is 574 above room y -395, so a 560 high door
        // standing on that line has 14 pixels of frame over it.
        using (var frame = Draw.RRect(Px(605) - 102, Py(-395) - 574, 204, 582, 10))
        {
            Draw.Fill(c, frame, GuestFloors.RosewoodLight, GuestFloors.RosewoodDark);
        }

        Portrait(c, Px(605), Py(330));
        Sconce(c, Px(290), Py(300));

        // The two lamp glows and the vignette come last because they tint what is already painted.
        // Anything drawn after them would look unlit beside the rest.
        Draw.Glow(c, Px(-300), 300, 320, GuestFloors.Lamp, 0.1f);
        Draw.Glow(c, Px(380), 260, 320, GuestFloors.Lamp, 0.1f);
        Vignette(c);
    }

    /// <summary>
    /// Everything hangs from (cx, top): pipe, head, then a coral bulb centred 40 below top between
    /// two slanted arms. Background and Over share it, and Over starts its spray at y 44 for a
    /// sprinkler at top 0, so shifting the bulb means adjusting that call.
    /// </summary>
    private static void Sprinkler(SKCanvas c, float cx, float top)
    {
        using (var pipe = Draw.RRect(cx - 8, top - 10, 16, 30, 4)) { Draw.Fill(c, pipe, GuestFloors.SteelLight, GuestFloors.Steel); }
        using (var rose = Draw.RRect(cx - 28, top + 18, 56, 12, 5)) { Draw.Part(c, rose, GuestFloors.SteelLight, 2.5f); }
        using (var bulb = Draw.Oval(cx, top + 40, 7, 11)) { Draw.Part(c, bulb, GuestFloors.Coral, 2); }
        Draw.Line(c, cx - 20, top + 32, cx - 12, top + 48, GuestFloors.Steel, 3);
        Draw.Line(c, cx + 20, top + 32, cx + 12, top + 48, GuestFloors.Steel, 3);
        Draw.Circle(c, cx - 2, top + 36, 2.5f, Ink.Alpha(SKColors.White, 0.7f));
    }

    /// <summary>Three panels in pictures: a shaken bottle, its cork hitting the sprinkler, rain on the bed.</summary>
    private static void SprinklerNotice(SKCanvas c, float cx, float cy)
    {
        // The plate is 116 by 200 around (cx, cy). The dividers at cy - 30 and cy + 44 cut it into
        // panels 70, 74 and 56 high, and each drawing below has to stay inside its own band.
        using (var plate = Draw.RRect(cx - 58, cy - 100, 116, 200, 12))
        {
            Draw.Fill(c, plate, GuestFloors.Paper, Ink.Mix(GuestFloors.Paper, GuestFloors.PanelShade, 0.5f));
            Draw.Outline(c, plate, GuestFloors.BrassDark, 4);
        }

        var ink = Ink.Mix(Line, GuestFloors.Wall, 0.2f);
        // top: a bottle with shake marks
        MiniBottle(c, cx - 10, cy - 62, 0.8f);
        for (int i = 0; i < 2; i++)
        {
            // The marks mirror each other around the bottle at cx - 10, not around the plate's
            // middle: the first pair starts 24 to its right and 24 to its left, and the second
            // pair 8 further out.
            Draw.Line(c, cx + 14 + i * 8, cy - 76, cx + 18 + i * 8, cy - 56, GuestFloors.Coral, 3);
            Draw.Line(c, cx - 34 - i * 8, cy - 76, cx - 38 - i * 8, cy - 56, GuestFloors.Coral, 3);
        }

        Draw.Line(c, cx - 44, cy - 30, cx + 44, cy - 30, Ink.Alpha(ink, 0.3f), 2);
        // middle: the cork flying up into the sprinkler
        Draw.Line(c, cx - 24, cy - 24, cx + 24, cy - 24, GuestFloors.Steel, 5);
        using (var bulb = Draw.Oval(cx, cy - 16, 5, 7)) { Draw.Fill(c, bulb, GuestFloors.Coral); }
        Cork(c, cx, cy + 14, 0.5f);
        for (int i = -1; i <= 1; i++)
        {
            // Three short upright strokes below the cork, at cx - 9, cx and cx + 9, show that it
            // is moving upwards.
            Draw.Line(c, cx + i * 9, cy + 28, cx + i * 9, cy + 38, Ink.Alpha(ink, 0.6f), 2.5f);
        }

        Draw.Line(c, cx - 44, cy + 44, cx + 44, cy + 44, Ink.Alpha(ink, 0.3f), 2);
        // bottom: rain
        for (int i = 0; i < 6; i++)
        {
            float x = cx - 36 + i * 14;
            // The remainder moves every other upper drop down by 6, so the row doesn't read as a
            // straight fence. Each drop leans 4 pixels to the left.
            Draw.Line(c, x, cy + 54 + (i % 2) * 6, x - 4, cy + 70 + (i % 2) * 6, Ink.Mix(Water, Line, 0.2f), 3.5f);
            Draw.Line(c, x + 6, cy + 74, x + 2, cy + 88, Ink.Mix(Water, Line, 0.2f), 3.5f);
        }
    }

    /// <summary>
    /// (cx, cy) is near the bottle's shoulder, not its centre: the shape runs from 24 above to 30
    /// below, times s. The neck overlaps the body by 2 units so that no gap shows between them, and
    /// the foil goes on last to cover the mouth.
    /// </summary>
    private static void MiniBottle(SKCanvas c, float cx, float cy, float s)
    {
        using var body = Draw.RRect(cx - 10 * s, cy - 4 * s, 20 * s, 34 * s, 6 * s);
        Draw.Fill(c, body, Bottle);
        using var neck = Draw.RRect(cx - 4 * s, cy - 20 * s, 8 * s, 18 * s, 3 * s);
        Draw.Fill(c, neck, Bottle);
        using var foil = Draw.RRect(cx - 5 * s, cy - 24 * s, 10 * s, 10 * s, 3 * s);
        Draw.Fill(c, foil, GuestFloors.Brass);
    }

    /// <summary>The tall brass stand the cake sits on; its top plate is at y = top.</summary>
    private static void CakeStand(SKCanvas c, float cx, float top, float bottom)
    {
        Draw.Contact(c, cx, bottom - 8, 90, 9, 0.35f);
        using (var foot = Draw.SoftPoly(10, (cx - 70, bottom - 4), (cx + 70, bottom - 4), (cx + 30, bottom - 34), (cx - 30, bottom - 34)))
        {
            Draw.Fill(c, foot, Ink.Mix(GuestFloors.Brass, GuestFloors.WallDark, 0.25f), Ink.Mix(GuestFloors.BrassDark, GuestFloors.WallDark, 0.4f));
        }

        // The stem ends 30 above bottom, 4 pixels inside the foot that starts at bottom - 34, so
        // the two join without a gap. The height is the distance between top and bottom less 40,
        // so callers must keep them well over 40 apart.
        using (var stem = Draw.RRect(cx - 10, top + 10, 20, bottom - top - 40, 8))
        {
            Draw.FillH(c, stem, Ink.Mix(GuestFloors.BrassLight, GuestFloors.WallDark, 0.3f), Ink.Mix(GuestFloors.BrassDark, GuestFloors.WallDark, 0.4f));
        }

        // Knots are spaced 110 apart and stop 60 short of the bottom, so none lands on the foot; a
        // taller stand simply gets more of them.
        for (float y = top + 90; y < bottom - 60; y += 110)
        {
            using var knot = Draw.Oval(cx, y, 18, 10);
            Draw.Fill(c, knot, Ink.Mix(GuestFloors.Brass, GuestFloors.WallDark, 0.3f));
        }

        // The plate is painted after the stem so that it hides the stem's upper end.
        using var plate = Draw.Oval(cx, top + 6, 86, 11);
        Draw.Fill(c, plate, Ink.Mix(GuestFloors.BrassLight, GuestFloors.WallDark, 0.15f), Ink.Mix(GuestFloors.BrassDark, GuestFloors.WallDark, 0.3f));
    }

    /// <summary>The wedding portrait: a bride in veil and rose crown, and a cupid spreading its wings to her.</summary>
    private static void Portrait(SKCanvas c, float cx, float cy)
    {
        using (var frame = Draw.RRect(cx - 110, cy - 90, 220, 180, 14))
        {
            Draw.Fill(c, frame, GuestFloors.BrassLight, GuestFloors.BrassDark);
            Draw.Outline(c, frame, Ink.Mix(GuestFloors.BrassDark, Line, 0.5f), 4);
        }

        using var canvas = Draw.RRect(cx - 94, cy - 74, 188, 148, 8);
        Draw.Fill(c, canvas, Ink.Mix(GuestFloors.LilacLight, GuestFloors.Paper, 0.3f), Ink.Mix(GuestFloors.Lilac, GuestFloors.Dusk, 0.25f));
        // The clip keeps veil, gown and cupid inside the picture area, since their hems and wings
        // may run past it. Save and Restore must stay paired around it, or the clip would also cut
        // whatever is drawn after the portrait.
        c.Save();
        c.ClipPath(canvas, antialias: true);
        Draw.Glow(c, cx - 30, cy - 10, 110, GuestFloors.Paper, 0.5f);
        // the bride, veiled and crowned with roses
        float bx = cx - 36, by = cy + 4;
        using (var veil = Draw.Poly((bx, by - 46), (bx - 40, by + 80), (bx + 40, by + 80))) { Draw.Fill(c, veil, Ink.Alpha(Lace, 0.75f)); }
        using (var gown = Draw.SoftPoly(8, (bx - 14, by + 4), (bx + 14, by + 4), (bx + 34, by + 80), (bx - 34, by + 80))) { Draw.Fill(c, gown, Lace); }
        using (var face = Draw.Oval(bx, by - 16, 14, 15)) { Draw.Fill(c, face, GuestFloors.Skin); }
        using (var hair = new SKPath())
        {
            // Skia measures angles clockwise from the right, so starting at 180 and sweeping 180
            // traces the upper half of the oval, and Close joins its ends with a straight hairline
            // across the forehead.
            hair.AddArc(new SKRect(bx - 15, by - 33, bx + 15, by - 5), 180, 180);
            hair.Close();
            Draw.Fill(c, hair, GuestFloors.Hair);
        }

        for (int i = 0; i < 5; i++)
        {
            Rose(c, bx - 14 + i * 7, by - 31 - (i % 2) * 2, 4.5f, i % 2 == 0 ? GuestFloors.Rose : GuestFloors.CarpetRed);
        }

        Draw.Circle(c, bx - 5, by - 15, 1.6f, Line);
        Draw.Circle(c, bx + 5, by - 15, 1.6f, Line);
        // the cupid, wings open, a heart in its hands
        Cupid(c, cx + 46, cy - 14, 0.42f, 1);
        for (int i = 0; i < 4; i++)
        {
            // The hearts climb from the bride's side towards the cupid: the first is at (cx + 10,
            // cy + 30) and the fourth at (cx + 46, cy - 12), right by the cupid's centre.
            Heart(c, cx + 10 + i * 12, cy + 30 - i * 14, 5, Ink.Alpha(GuestFloors.Rose, 0.8f));
        }

        c.Restore();
        // Outlined after Restore because a stroke lies half outside its path; under the clip the
        // outer half would be cut away.
        Draw.Outline(c, canvas, Ink.Alpha(Line, 0.5f), 3);
    }

    // ---------------------------------------------------------------- left screen

    private static void StoolHook(SKCanvas c, bool withStool)
    {
        using (var plate = Draw.RRect(43, 4, 24, 34, 8)) { Draw.Body(c, plate, GuestFloors.Brass, 3); }
        using (var hook = new SKPath())
        {
            hook.MoveTo(55, 28);
            hook.LineTo(55, 44);
            hook.QuadTo(55, 58, 68, 56);
            // The same path is stroked twice, 9 wide in dark and then 5 wide in brass, which
            // leaves a 2 pixel dark rim on each side. In the other order the brass would
            // disappear.
            Draw.Stroke(c, hook, Ink.Mix(GuestFloors.BrassDark, Line, 0.3f), 9);
            Draw.Stroke(c, hook, GuestFloors.Brass, 5);
        }

        if (withStool)
        {
            // At scale 0.7 the brass hole at local y -87 lands near y 63, just below the hook's
            // curve, so the stool appears to hang from it. The patch in the other branch covers
            // nearly the same area, x 22 to 88 and y 64 to 190.
            FoldedStool(c, 55, 124, 0.7f, 0);
        }
        else
        {
            // the clean patch of wallpaper where it hung
            using var patch = Draw.RRect(22, 64, 66, 126, 12);
            Draw.Outline(c, patch, Ink.Alpha(GuestFloors.Paper, 0.18f), 3);
        }
    }

    /// <summary>The step stool folded flat, hanging by its top rail; centred on (cx, cy).</summary>
    private static void FoldedStool(SKCanvas c, float cx, float cy, float s, float angle)
    {
        // The calls below apply to a point in reverse: it is scaled first, then rotated, then
        // moved to (cx, cy). The coordinates are therefore written for an unrotated stool around
        // the origin, and the turn is about that origin.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        foreach (float lx in new[] { -38f, 38f })
        {
            using var rail = Draw.RRect(lx - 9, -86, 18, 176, 8);
            Draw.Body(c, rail, GuestFloors.RosewoodLight, 3.5f);
        }

        foreach (float sy in new[] { -40f, 24f })
        {
            using var step = Draw.RRect(-46, sy, 92, 22, 7);
            Draw.Body(c, step, Ink.Lighter(GuestFloors.RosewoodLight, 0.15f), 3.5f);
            using var pad = Draw.RRect(-34, sy + 5, 68, 8, 4);
            Draw.Fill(c, pad, Ink.Alpha(GuestFloors.CarpetRed, 0.8f));
        }

        // Drawn after the rails and the steps, so the top rail covers the ends of the uprights.
        using var top = Draw.RRect(-50, -100, 100, 26, 10);
        Draw.Body(c, top, GuestFloors.Rosewood, 3.5f);
        Draw.Circle(c, 0, -87, 7, GuestFloors.Brass);
        c.Restore();
    }

    /// <summary>
    /// Painted from back to front: headboard, posts, linen, pillows, throw, foot frame, petals. The
    /// heart's tip reaches y 175 and is hidden by the linen that starts at 120, so raising the
    /// linen's edge would uncover it.
    /// </summary>
    private static void Bed(SKCanvas c)
    {
        const float w = 340, h = 260;
        Draw.Contact(c, w / 2, h - 8, w / 2 - 10, 9);
        // heart-shaped headboard
        using (var head = HeartPath(w / 2, 70, 100))
        {
            Draw.Body(c, head, GuestFloors.Rosewood, 5);
            using var inner = HeartPath(w / 2, 76, 78);
            Draw.Fill(c, inner, Ink.Lighter(GuestFloors.CarpetRed, 0.2f), GuestFloors.CarpetRed);
            Draw.Outline(c, inner, Ink.Alpha(GuestFloors.BrassLight, 0.8f), 3);
            for (int i = 0; i < 3; i++)
            {
                // Rows have three, three and two buttons. The last row is shifted by 20 so that
                // its pair, at x 150 and 190, sits in the gaps of the row above at 130, 170 and
                // 210, following the heart as it narrows.
                for (int j = 0; j < 3 - (i == 2 ? 1 : 0); j++)
                {
                    Draw.Circle(c, w / 2 - 40 + j * 40 + (i == 2 ? 20 : 0), 52 + i * 34, 4, Ink.Alpha(GuestFloors.BrassLight, 0.8f));
                }
            }
        }

        foreach (float px in new[] { 18f, w - 18 })
        {
            using var post = Draw.RRect(px - 11, 110, 22, 142, 8);
            Draw.Body(c, post, GuestFloors.RosewoodDark, 3.5f);
            Draw.Circle(c, px, 106, 13, GuestFloors.Brass);
            Draw.Circle(c, px - 4, 102, 4, GuestFloors.BrassLight);
        }

        // mattress and linen, seen from the foot
        using (var linen = Draw.RRect(26, 120, w - 52, 84, 22)) { Draw.Body(c, linen, GuestFloors.Linen, 4); }
        foreach (float px in new[] { 104f, w - 104 })
        {
            using var pillow = Draw.Oval(px, 124, 58, 24);
            Draw.Body(c, pillow, Ink.Lighter(GuestFloors.Linen, 0.3f), 3.5f);
        }

        // a teal throw across the foot, with the petals strewn on it
        using var thr = Draw.SoftPoly(14, (22, 164), (w - 22, 164), (w - 18, 230), (18, 230));
        Draw.Body(c, thr, GuestFloors.Wall, 4);
        Draw.Line(c, 30, 176, w - 30, 176, Ink.Alpha(GuestFloors.Brass, 0.7f), 3);
        Draw.Line(c, 30, 218, w - 30, 218, Ink.Alpha(GuestFloors.Brass, 0.7f), 3);
        using (var frame = Draw.RRect(10, 222, w - 20, 22, 8)) { Draw.Body(c, frame, GuestFloors.Rosewood, 3.5f); }
        // the code: three pink, two white, four red, each colour in its own little cluster
        (float X, float Y, float A)[] pink = [(74, 190, -20), (96, 198, 30), (84, 206, 80)];
        (float X, float Y, float A)[] white = [(160, 192, 10), (182, 202, -40)];
        (float X, float Y, float A)[] red = [(240, 188, 40), (264, 196, -10), (248, 206, 70), (276, 208, 20)];
        // The petals go on last, so nothing covers them and each one can be counted. Their centres
        // lie between y 188 and 208, clear of the brass lines at 176 and 218. Adding, removing or
        // overlapping petals changes the count that the picture shows.
        foreach (var p in pink) { Petal(c, p.X, p.Y, 1f, p.A, GuestFloors.Rose); }
        foreach (var p in white) { Petal(c, p.X, p.Y, 1f, p.A, GuestFloors.Paper); }
        foreach (var p in red) { Petal(c, p.X, p.Y, 1f, p.A, GuestFloors.Coral); }
    }

    /// <summary>The champagne's picture: the bottle stands 90 from its left, the warning tag hangs to its left.</summary>
    private const int ChampagneWidth = 150;

    /// <summary>
    /// State 0 has the rose crown on the neck, 1 has it taken off, and 2 is the shaken bottle with
    /// a raised cork and foam. Table, bottle, bucket and tag are the same in all three, so the
    /// pictures can be swapped in place.
    /// </summary>
    private static void Champagne(SKCanvas c, int state)
    {
        const float cx = 90;
        // a round bedside table
        Draw.Contact(c, cx, 322, 52, 7);
        using (var leg = Draw.RRect(cx - 8, 238, 16, 80, 6)) { Draw.Body(c, leg, GuestFloors.RosewoodDark, 3); }
        using (var foot = Draw.Oval(cx, 316, 40, 9)) { Draw.Body(c, foot, GuestFloors.Rosewood, 3); }
        using (var top = Draw.Oval(cx, 232, 56, 14)) { Draw.Body(c, top, GuestFloors.RosewoodLight, 3.5f); }

        // the bottle, standing in the ice bucket
        float lift = state == 2 ? 10 : 0;
        using (var bottle = new SKPath())
        {
            // The outline starts at the bottle's lower left and runs over the mouth at y 40 to the
            // lower right. The base at 200 is behind the bucket, which covers 150 to 222 and so
            // has to be painted later.
            bottle.MoveTo(cx - 20, 200);
            bottle.LineTo(cx - 20, 118);
            bottle.CubicTo(cx - 20, 96, cx - 8, 92, cx - 8, 70);
            bottle.LineTo(cx - 8, 40);
            bottle.LineTo(cx + 8, 40);
            bottle.LineTo(cx + 8, 70);
            bottle.CubicTo(cx + 8, 92, cx + 20, 96, cx + 20, 118);
            bottle.LineTo(cx + 20, 200);
            bottle.Close();
            Draw.Body(c, bottle, Bottle, 3.5f);
        }

        Draw.Line(c, cx - 12, 110, cx - 12, 180, Ink.Alpha(SKColors.White, 0.35f), 4);
        using (var foil = Draw.RRect(cx - 10, 34, 20, 30, 5)) { Draw.Body(c, foil, GuestFloors.Brass, 3); }
        Cork(c, cx, 30 - lift, 0.9f);
        if (state == 0)
        {
            // a crown of roses hung round the bottle's neck, large enough to read as one
            RoseCrown(c, cx, 80, 0.85f);
        }

        // the silver bucket in front of the bottle, full of ice
        using (var bucket = Draw.SoftPoly(8, (cx - 42, 150), (cx + 42, 150), (cx + 34, 222), (cx - 34, 222)))
        {
            Draw.Body(c, bucket, GuestFloors.SteelLight, 3.5f);
        }

        // The cubes are drawn after the bucket, with centres just above its rim at 150, so they
        // stick out over the edge and in front of the bottle.
        foreach (var (ix, iy) in new[] { (-28f, 146f), (26f, 144f), (-12f, 142f), (12f, 148f) })
        {
            using var cube = Draw.RRect(cx + ix - 9, iy - 9, 18, 16, 5);
            Draw.Part(c, cube, Ink.Alpha(Ink.Rgb(0xDDF1F8), 0.95f), 2);
        }

        using (var band = Draw.RRect(cx - 40, 160, 80, 8, 3)) { Draw.Fill(c, band, GuestFloors.Steel); }
        Draw.Line(c, cx - 30, 172, cx - 26, 212, Ink.Alpha(SKColors.White, 0.5f), 4);
        foreach (float hx in new[] { cx - 46f, cx + 46f })
        {
            Draw.Ring(c, hx, 164, 7, GuestFloors.Steel, 3);
        }

        // the warning tag, tied to the bucket's handle away from the crown: a shaken bottle, crossed out
        float tx = cx - 66, ty = 196;
        Draw.Line(c, cx - 46, 170, tx, ty - 22, Ink.Alpha(Line, 0.7f), 2);
        using (var tag = Draw.RRect(tx - 20, ty - 23, 40, 46, 6))
        {
            Draw.Part(c, tag, GuestFloors.Paper, 2.5f);
        }

        MiniBottle(c, tx, ty + 1, 0.55f);
        Draw.Line(c, tx - 12, ty - 9, tx - 10, ty + 11, GuestFloors.Coral, 2);
        Draw.Line(c, tx + 12, ty - 9, tx + 10, ty + 11, GuestFloors.Coral, 2);
        Draw.Ring(c, tx, ty, 16, GuestFloors.Coral, 3);
        // The stroke's ends are about 15.6 from the tag's centre, so they meet the ring of radius
        // 16 and the two read as a prohibition sign over the small bottle.
        Draw.Line(c, tx - 11, ty + 11, tx + 11, ty - 11, GuestFloors.Coral, 3);

        if (state == 2)
        {
            // shaken: foam creeps out under the cork, which is working loose
            for (int i = 0; i < 7; i++)
            {
                // The angle is centred on straight up, -90 degrees, because y grows downwards. The
                // seven blobs spread about 72 degrees to each side on an ellipse 16 by 10 around
                // the bottle's mouth, with radii alternating between 5 and 4.
                float a = -MathF.PI / 2 + (i - 3) * 0.42f;
                Draw.Circle(c, cx + MathF.Cos(a) * 16, 34 + MathF.Sin(a) * 10, 5 - (i % 2), Ink.Alpha(Lace, 0.95f));
            }

            for (int k = 0; k < 2; k++)
            {
                // The sign mirrors the two motion strokes, so each pair is written once and drawn
                // on both sides of the cork.
                float side = k == 0 ? -1 : 1;
                Draw.Line(c, cx + side * 22, 14, cx + side * 34, 4, GuestFloors.BrassLight, 3);
                Draw.Line(c, cx + side * 24, 28, cx + side * 40, 26, GuestFloors.BrassLight, 3);
            }

            var rng = new Random(8);
            for (int i = 0; i < 10; i++)
            {
                Draw.Ring(c, cx - 14 + (float)rng.NextDouble() * 28, 70 + (float)rng.NextDouble() * 120, 2 + (float)rng.NextDouble() * 2,
                    Ink.Alpha(Lace, 0.8f), 1.5f);
            }
        }
    }

    /// <summary>
    /// Drawn around the local origin, so callers choose place and size: 0.5 on the notice, 0.9 in
    /// the bottle and 1.1 on the floor of the Over picture. The cap's oval is painted after the
    /// body to cover its flat top.
    /// </summary>
    private static void Cork(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var cork = Draw.SoftPoly(6, (-12, -16), (12, -16), (9, 14), (-9, 14))) { Draw.Body(c, cork, Ink.Rgb(0xC89A62), 3); }
        using (var cap = Draw.Oval(0, -16, 14, 6)) { Draw.Part(c, cap, GuestFloors.BrassLight, 2); }
        Draw.Line(c, -10, -4, 10, -4, Ink.Alpha(GuestFloors.Steel, 0.9f), 2);
        Draw.Line(c, -8, 6, 8, 6, Ink.Alpha(GuestFloors.Steel, 0.9f), 2);
        c.Restore();
    }

    /// <summary>Sprinkler rain over a w x h box, with the spray fanning out of the head at (sprayX, sprayY).</summary>
    private static void Rain(SKCanvas c, float w, float h, int seed, float sprayX, float sprayY)
    {
        // Streaks, then splashes, take their numbers from this one sequence, five per streak and
        // two per splash. Changing the number of streaks therefore moves the splashes as well.
        var rng = new Random(seed);
        for (int i = 0; i < 220; i++)
        {
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            float len = 26 + (float)rng.NextDouble() * 30;
            // Streaks lean 6 to the left whatever their length of 26 to 56. The start point lies
            // inside the box but the end may fall below it, and the canvas edge cuts that part
            // off.
            Draw.Line(c, x, y, x - 6, y + len, Ink.Alpha(Water, 0.55f + (float)rng.NextDouble() * 0.3f), 3 + (float)rng.NextDouble() * 2);
        }

        for (int i = 0; i < 30; i++)
        {
            // Splashes stay in a band from 60 to 10 pixels above the bottom edge, as if the water
            // were hitting the floor.
            float x = (float)rng.NextDouble() * w, y = h - 60 + (float)rng.NextDouble() * 50;
            using var splash = Draw.Oval(x, y, 16, 4);
            Draw.Fill(c, splash, Ink.Alpha(Water, 0.5f));
        }

        // the spray fanning out from the sprinkler head
        for (int i = 0; i < 12; i++)
        {
            // Dividing by 11 makes the twelfth line land exactly on the last angle. The fan runs
            // from 27 to 153 degrees, and since y grows downwards these angles point below the
            // head; the ends lie on an ellipse 130 wide and 90 high from the centre.
            float a = MathF.PI * (0.15f + 0.7f * i / 11f);
            Draw.Line(c, sprayX, sprayY, sprayX + MathF.Cos(a) * 130, sprayY + MathF.Sin(a) * 90, Ink.Alpha(Lace, 0.8f), 3);
        }
    }

    // ---------------------------------------------------------------- right screen

    /// <summary>One tier of the cake, iced cream, with n sugar roses of its colour along the front.</summary>
    private static void Tier(SKCanvas c, int tier, int n)
    {
        var (w, h) = TierSize[tier];
        using (var body = Draw.RRect(4, 12, w - 8, h - 16, 12)) { Draw.Body(c, body, Icing, 3.5f); }
        // drips of icing along the top, a piped bead at the foot
        using (var drip = new SKPath())
        {
            drip.MoveTo(6, 14);
            drip.LineTo(w - 6, 14);
            drip.LineTo(w - 6, 22);
            // About one drip per 22 pixels: the 92 wide top tier gets 4 drips with a step of 20,
            // filling the 80 pixels between its margins.
            int count = (int)(w / 22);
            float step = (w - 12) / count;
            // Runs from right to left because the path has just reached the right edge and has to
            // return along the underside. The curve is pulled only halfway to its control point,
            // so the drips end at y 28 and 31 in turn, though the controls are at 34 and 40.
            for (int i = count; i > 0; i--)
            {
                float x0 = 6 + i * step;
                drip.QuadTo(x0 - step / 2, 34 + (i % 2) * 6, x0 - step, 22);
            }

            drip.Close();
            Draw.Fill(c, drip, Ink.Lighter(Icing, 0.5f));
        }

        for (float x = 12; x < w - 8; x += 11)
        {
            Draw.Circle(c, x, h - 6, 4, Ink.Darker(Icing, 0.06f));
        }

        // n has to be at least 1, since w and n are ints and dividing by zero throws. With 4 roses
        // on the top tier the gap is 76 / 4 = 19, which puts the centres at 17.5, 36.5, 55.5 and
        // 74.5.
        float gap = (w - 16) / n;
        for (int i = 0; i < n; i++)
        {
            float rx = 8 + gap * (i + 0.5f);
            // A radius of 0.42 of the gap keeps neighbours apart, and the cap of 13 stops a few
            // roses from growing huge: 4 on the top tier give 7.98, while 2 would give 15.96 and
            // are held at 13.
            float r = Math.Min(13f, gap * 0.42f);
            using (var leaf = Draw.Oval(rx + r * 0.8f, h / 2f + 12, r * 0.6f, r * 0.32f)) { Draw.Fill(c, leaf, GuestFloors.Leaf); }
            Rose(c, rx, h / 2f + 6, r, TierRose[tier]);
        }
    }

    /// <summary>
    /// State 0 is closed, 1 is open with the heart key in the compartment, and 2 is open and empty.
    /// The figures are painted after the compartment, so anything they overlap is hidden by them.
    /// </summary>
    private static void Topper(SKCanvas c, int state)
    {
        // the little round plinth; opened, it shows a compartment
        using (var plinth = Draw.RRect(10, 82, 70, 22, 9)) { Draw.Body(c, plinth, GuestFloors.Brass, 3); }
        if (state >= 1)
        {
            using var hole = Draw.RRect(24, 84, 42, 12, 4);
            Draw.Fill(c, hole, Ink.Darker(GuestFloors.BrassDark, 0.5f));
            if (state == 1)
            {
                HeartKey(c, 45, 84, 0.28f, 0);
                Draw.Sparkle(c, 72, 70, 7, GuestFloors.BrassLight);
            }
        }

        // bride and groom figurines; opened, they have turned to face each other and stepped aside
        float shift = state >= 1 ? 10 : 0;
        // groom
        float gx = 30 - shift;
        using (var suit = Draw.SoftPoly(5, (gx - 11, 40), (gx + 11, 40), (gx + 13, 84), (gx - 13, 84))) { Draw.Body(c, suit, GuestFloors.Dusk, 2.5f); }
        using (var shirt = Draw.Poly((gx - 4, 40), (gx + 4, 40), (gx, 54))) { Draw.Fill(c, shirt, GuestFloors.Paper); }
        using (var gface = Draw.Oval(gx, 28, 10, 11)) { Draw.Part(c, gface, GuestFloors.Skin, 2); }
        using (var ghair = new SKPath())
        {
            ghair.AddArc(new SKRect(gx - 10, 16, gx + 10, 34), 180, 180);
            ghair.Close();
            Draw.Fill(c, ghair, GuestFloors.Hair);
        }

        // bride
        float bx = 60 + shift;
        using (var veil = Draw.Poly((bx, 14), (bx - 20, 70), (bx + 20, 70))) { Draw.Fill(c, veil, Ink.Alpha(Lace, 0.85f)); }
        using (var gown = Draw.SoftPoly(6, (bx - 8, 40), (bx + 8, 40), (bx + 18, 84), (bx - 18, 84))) { Draw.Body(c, gown, Lace, 2.5f); }
        using (var bface = Draw.Oval(bx, 28, 10, 11)) { Draw.Part(c, bface, GuestFloors.Skin, 2); }
        for (int i = 0; i < 3; i++)
        {
            Rose(c, bx - 7 + i * 7, 18, 3.5f, GuestFloors.Rose);
        }

        Heart(c, 45, 10 + (state >= 1 ? 0 : 4), 7, GuestFloors.Coral);
    }

    /// <summary>
    /// State 0 is closed, 1 is open with an empty mirror, and 2 adds the bride's reflection. The
    /// open pictures are wider to make room for the leaves: the body's left edge is at 5 when
    /// closed and at 40 when open.
    /// </summary>
    private static void Wardrobe(SKCanvas c, int state)
    {
        float w = state == 0 ? 200 : 270;
        float cx = w / 2, bw = 190, left = cx - bw / 2;
        // body and crown moulding
        using (var body = Draw.RRect(left, 20, bw, 364, 10)) { Draw.Body(c, body, GuestFloors.Rosewood, 4.5f); }
        using (var crown = Draw.SoftPoly(6, (left - 6, 22), (left + bw + 6, 22), (left + bw - 4, 4), (left + 4, 4)))
        {
            Draw.Body(c, crown, GuestFloors.RosewoodLight, 3.5f);
        }

        Heart(c, cx, 14, 8, GuestFloors.Brass);
        foreach (float fx in new[] { left + 16, left + bw - 16 })
        {
            using var foot = Draw.RRect(fx - 12, 380, 24, 18, 5);
            Draw.Body(c, foot, GuestFloors.RosewoodDark, 3);
        }

        if (state == 0)
        {
            for (int d = 0; d < 2; d++)
            {
                // The doors are 80 wide and start 90 apart, at x 15 and 105, so there is a 10
                // pixel post between them and 10 pixels of body at either side.
                float dx = left + 10 + d * (bw / 2 - 5);
                using var door = Draw.RRect(dx, 34, bw / 2 - 15, 336, 8);
                Draw.Body(c, door, Ink.Lighter(GuestFloors.Rosewood, 0.08f), 3);
                using var panel = Draw.Oval(dx + (bw / 2 - 15) / 2, 150, 28, 70);
                Draw.Fill(c, panel, Ink.Mix(GuestFloors.Panel, GuestFloors.Rosewood, 0.3f), Ink.Mix(GuestFloors.PanelShade, GuestFloors.Rosewood, 0.45f));
                Draw.Outline(c, panel, GuestFloors.Brass, 3);
                using var low = Draw.RRect(dx + 12, 262, bw / 2 - 39, 86, 8);
                Draw.Outline(c, low, Ink.Alpha(GuestFloors.BrassLight, 0.5f), 2.5f);
            }

            foreach (float hx in new[] { cx - 10, cx + 10 })
            {
                using var knob = Draw.Oval(hx, 210, 6, 10);
                Draw.Part(c, knob, GuestFloors.Brass, 2);
            }

            // The closed picture is finished here. Everything below assumes the 270 width, with 40
            // pixels on each side of the body for the opened leaves.
            return;
        }

        // open: the dress hangs inside, the right door shows its tall mirror
        using (var inside = Draw.RRect(left + 10, 34, bw - 20, 336, 6))
        {
            Draw.Fill(c, inside, Ink.Darker(GuestFloors.RosewoodDark, 0.35f), Ink.Darker(GuestFloors.RosewoodDark, 0.1f));
        }

        Draw.Line(c, left + 14, 60, left + bw - 14, 60, GuestFloors.Brass, 5);
        float dressX = cx - 16;
        using (var hanger = new SKPath())
        {
            hanger.MoveTo(dressX - 30, 82);
            hanger.LineTo(dressX, 66);
            hanger.LineTo(dressX + 30, 82);
            Draw.Stroke(c, hanger, GuestFloors.BrassLight, 4);
        }

        using (var gown = Draw.SoftPoly(10, (dressX - 26, 80), (dressX + 26, 80), (dressX + 18, 150), (dressX + 56, 352), (dressX - 56, 352), (dressX - 18, 150)))
        {
            Draw.Body(c, gown, Lace, 3.5f);
        }

        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, dressX - 10 + i * 7, 170, dressX - 30 + i * 20, 346, Ink.Alpha(GuestFloors.LinenShade, 0.8f), 2.5f);
        }

        // The sash is drawn at the gown's narrowest point, y 150, and after the folds, so it lies
        // over the cloth.
        Draw.Line(c, dressX - 20, 150, dressX + 20, 150, GuestFloors.Rose, 5);
        // left door swung open, seen edge-on
        using (var leafL = Draw.Poly((left + 2, 30), (2, 50), (2, 356), (left + 2, 376)))
        {
            Draw.Body(c, leafL, Ink.Lighter(GuestFloors.Rosewood, 0.08f), 3);
        }

        // right door with the mirror
        using (var leafR = Draw.Poly((left + bw - 2, 30), (w - 2, 50), (w - 2, 356), (left + bw - 2, 376)))
        {
            Draw.Body(c, leafR, Ink.Lighter(GuestFloors.Rosewood, 0.08f), 3);
        }

        using var mirror = Draw.Poly((left + bw + 6, 52), (w - 10, 66), (w - 10, 340), (left + bw + 6, 354));
        Draw.Fill(c, mirror, Ink.Mix(GuestFloors.SteelLight, GuestFloors.LilacLight, 0.4f), Ink.Mix(GuestFloors.Steel, GuestFloors.Dusk, 0.3f));
        Draw.Outline(c, mirror, GuestFloors.Brass, 3);
        c.Save();
        // The reflected veil is 60 wide but the glass only 24, from x 236 to 260, so without this
        // clip the bride would spill over the leaf and the body. It must be undone by the Restore
        // at the end.
        c.ClipPath(mirror, antialias: true);
        if (state == 2)
        {
            // the bride in the glass: a veil and a crown of roses
            float mx = (left + bw + w) / 2, my = 170;
            using (var veil = Draw.Poly((mx, my - 40), (mx - 30, my + 100), (mx + 30, my + 100))) { Draw.Fill(c, veil, Ink.Alpha(Lace, 0.8f)); }
            using (var head = Draw.Oval(mx, my - 16, 14, 16)) { Draw.Fill(c, head, Ink.Alpha(GuestFloors.Skin, 0.9f)); }
            for (int i = 0; i < 3; i++)
            {
                Rose(c, mx - 10 + i * 10, my - 32, 5, i == 1 ? GuestFloors.CarpetRed : GuestFloors.Rose);
            }

            Draw.Sparkle(c, mx + 8, 100, 10, SKColors.White);
            Draw.Sparkle(c, mx - 6, 300, 7, SKColors.White);
        }

        // The two slanted glints come after the reflection so that they lie on top of it, and they
        // stay inside the clip.
        Draw.Line(c, left + bw + 14, 90, w - 18, 150, Ink.Alpha(SKColors.White, 0.5f), 6);
        Draw.Line(c, left + bw + 14, 130, w - 18, 190, Ink.Alpha(SKColors.White, 0.25f), 4);
        c.Restore();
    }

    /// <summary>
    /// Both states share the box and its ribbon. The open one then draws mouth, tissue and tilted
    /// lid and returns; the closed one goes on to the lid, the bow and the trailing lace.
    /// </summary>
    private static void HatBox(SKCanvas c, bool open)
    {
        var box = Ink.Mix(GuestFloors.Lilac, GuestFloors.Paper, 0.25f);
        Draw.Contact(c, 75, 104, 66, 5);
        using (var side = Draw.RRect(14, 40, 122, 62, 14)) { Draw.Body(c, side, box, 3.5f); }
        Draw.Line(c, 20, 74, 130, 74, GuestFloors.Rose, 6);
        using (var rim = Draw.Oval(75, 98, 61, 8)) { Draw.Outline(c, rim, Ink.Alpha(Ink.Darker(box, 0.3f), 0.8f), 2); }
        if (open)
        {
            using (var mouth = Draw.Oval(75, 40, 61, 13)) { Draw.Part(c, mouth, Ink.Darker(box, 0.45f), 3); }
            using (var tissue = Draw.SoftPoly(6, (30, 40), (60, 30), (92, 38), (120, 32), (112, 46), (40, 48))) { Draw.Fill(c, tissue, Ink.Alpha(GuestFloors.Paper, 0.9f)); }
            // the lid leans against the box
            c.Save();
            // The turn is about (126, 40), near the right end of the mouth, not about the canvas
            // origin. A negative angle is anticlockwise on screen, so the lid's right end rises.
            c.RotateDegrees(-28, 126, 40);
            using (var lid = Draw.Oval(132, 36, 40, 11)) { Draw.Body(c, lid, Ink.Lighter(box, 0.1f), 3); }
            c.Restore();
            return;
        }

        using (var lid = Draw.RRect(8, 26, 134, 24, 12)) { Draw.Body(c, lid, Ink.Lighter(box, 0.1f), 3.5f); }
        using (var bow = Draw.Poly((75, 28), (56, 16), (58, 36)))
        {
            Draw.Part(c, bow, GuestFloors.Rose, 2);
        }

        using (var bow2 = Draw.Poly((75, 28), (94, 16), (92, 36))) { Draw.Part(c, bow2, GuestFloors.Rose, 2); }
        Draw.Circle(c, 75, 28, 5, GuestFloors.Coral);
        // lace trailing out from under the lid
        using var lace = new SKPath();
        // The path runs down the outer edge of the lace and back up the inner one, leaving a hem
        // from x 134 to 118 at y 104, where the row of small beads is placed.
        lace.MoveTo(100, 46);
        lace.CubicTo(124, 52, 138, 70, 134, 104);
        lace.LineTo(118, 104);
        lace.CubicTo(120, 80, 110, 62, 92, 52);
        lace.Close();
        Draw.Fill(c, lace, Ink.Alpha(Lace, 0.9f));
        Draw.Outline(c, lace, Ink.Alpha(GuestFloors.LinenShade, 0.9f), 2);
        for (int i = 0; i < 4; i++)
        {
            Draw.Circle(c, 120 + i * 4, 104, 3, Lace);
        }
    }

    /// <summary>The two-step stool, its top step 'top' pixels below the picture's top, centred on cx.</summary>
    private static void StepStool(SKCanvas c, float cx, float top, float s)
    {
        c.Save();
        c.Translate(cx, top);
        c.Scale(s);
        // The drawing runs from the step's upper edge at local y 6 to the feet at 222, so at scale
        // 1 it fits the 230 high picture only when top is close to 0.
        Draw.Contact(c, 0, 222, 70, 7);
        using (var backL = Draw.Poly((-44, 16), (-30, 16), (-52, 222), (-66, 222))) { Draw.Body(c, backL, GuestFloors.RosewoodDark, 3); }
        using (var backR = Draw.Poly((30, 16), (44, 16), (66, 222), (52, 222))) { Draw.Body(c, backR, GuestFloors.RosewoodDark, 3); }
        // Multiplying x by side draws both front legs from one set of numbers. They follow the
        // darker back legs and come before the steps, which cover their upper ends.
        foreach (float side in new[] { -1f, 1f })
        {
            using var leg = Draw.Poly((side * 30, 10), (side * 46, 10), (side * 62, 222), (side * 46, 222));
            Draw.Body(c, leg, GuestFloors.RosewoodLight, 3.5f);
        }

        using (var top2 = Draw.RRect(-54, 6, 108, 24, 8)) { Draw.Body(c, top2, Ink.Lighter(GuestFloors.RosewoodLight, 0.15f), 3.5f); }
        using (var pad = Draw.RRect(-40, 11, 80, 9, 4)) { Draw.Fill(c, pad, GuestFloors.CarpetRed); }
        using (var step = Draw.RRect(-62, 112, 124, 22, 7)) { Draw.Body(c, step, Ink.Lighter(GuestFloors.RosewoodLight, 0.15f), 3.5f); }
        using (var pad2 = Draw.RRect(-46, 117, 92, 8, 4)) { Draw.Fill(c, pad2, GuestFloors.CarpetRed); }
        c.Restore();
    }

    /// <summary>
    /// The locked door shows only the heart plate, because the cupid is written as separate
    /// pictures and can change state on top of it. The open door has the cupid painted in, already
    /// in state 2.
    /// </summary>
    private static void Door(SKCanvas c, bool open)
    {
        const float w = 180, h = 560;
        using (var opening = Draw.RRect(4, 4, w - 8, h - 8, 8))
        {
            Draw.Fill(c, opening, open ? Ink.Rgb(0xFFE7A8) : GuestFloors.RosewoodDark, open ? Ink.Rgb(0xD9925A) : GuestFloors.RosewoodDark);
        }

        if (open)
        {
            // the corridor beyond, lit; the door swung inwards to a narrow edge
            Draw.Glow(c, w / 2, h / 2, 200, GuestFloors.Paper, 0.6f);
            using (var runner = Draw.Poly((60, h - 8), (120, h - 8), (104, h - 180), (76, h - 180))) { Draw.Fill(c, runner, Ink.Alpha(GuestFloors.CarpetRed, 0.8f)); }
            for (int i = 0; i < 6; i++)
            {
                // The remainder scatters the petals without a random generator: the heights come
                // out as 150, 203, 256, 309, 162 and 215, while x moves right by 22 each time.
                Petal(c, 40 + i * 22, 150 + (i * 53) % 200, 0.8f, i * 40, i % 2 == 0 ? GuestFloors.Rose : GuestFloors.Coral);
            }

            // the leaf swung open towards the room, the cupid still on it, wings spread round the key
            using var leaf = Draw.Poly((4, 4), (64, 34), (64, h - 34), (4, h - 4));
            Draw.Body(c, leaf, GuestFloors.Rosewood, 3.5f);
            using var knob = Draw.Oval(52, h / 2 + 40, 5, 9);
            Draw.Part(c, knob, GuestFloors.Brass, 2);
            c.Save();
            c.Translate(36, 292);
            // The narrower x scale squeezes the cupid sideways to match the turned leaf. Its y of
            // 292 is the same as the heart plate's on the locked door, so it seems to stay where
            // it was fixed.
            c.Scale(0.42f, 0.6f);
            Cupid(c, 0, 0, 1f, 2);
            c.Restore();
            return;
        }

        using (var leaf = Draw.RRect(10, 10, w - 20, h - 16, 8)) { Draw.Body(c, leaf, GuestFloors.Rosewood, 4); }
        // Each pair is a panel's top and height. The panels end at 184 and start again at 372,
        // which leaves the space in between for the heart plate.
        foreach (var (py, ph) in new[] { (34f, 150f), (372f, 160f) })
        {
            using var panel = Draw.RRect(30, py, w - 60, ph, 10);
            Draw.Fill(c, panel, Ink.Darker(GuestFloors.Rosewood, 0.1f), Ink.Lighter(GuestFloors.Rosewood, 0.06f));
            Draw.Outline(c, panel, Ink.Alpha(GuestFloors.BrassLight, 0.55f), 2.5f);
        }

        // the heart plate behind the cupid
        using (var plate = HeartPath(w / 2, 292, 58)) { Draw.Body(c, plate, GuestFloors.BrassDark, 3); }
        using var handle = Draw.RRect(w - 40, 318, 14, 44, 6);
        Draw.Body(c, handle, GuestFloors.Brass, 3);
    }

    /// <summary>
    /// The brass cupid on the door: 0 wings folded over the heart lock, 1 wings spread and the lock
    /// shown, 2 the key turned in it. (cx, cy) is the middle of the body.
    /// </summary>
    private static void Cupid(SKCanvas c, float cx, float cy, float s, int state)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        var brass = GuestFloors.Brass;
        // States 1 and 2 have the same spread wings; they differ only in the heart's colour and in
        // showing a keyhole or the turned key.
        bool spread = state >= 1;
        // wings behind
        foreach (float side in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            if (spread)
            {
                wing.MoveTo(side * 14, -20);
                wing.CubicTo(side * 60, -70, side * 80, -40, side * 74, -4);
                wing.CubicTo(side * 70, 10, side * 52, 16, side * 40, 10);
                wing.CubicTo(side * 30, 20, side * 20, 10, side * 14, -20);
            }
            else
            {
                wing.MoveTo(side * 12, -26);
                wing.CubicTo(side * 46, -40, side * 46, 20, side * 8, 52);
                wing.CubicTo(side * 4, 30, side * 4, 0, side * 12, -26);
            }

            wing.Close();
            if (spread)
            {
                Draw.Body(c, wing, Ink.Lighter(brass, 0.2f), 3);
                for (int f = 0; f < 3; f++)
                {
                    // The feather lines are mirrored by side like the wing itself, and each starts
                    // further out and lower than the one before.
                    Draw.Line(c, side * (34 + f * 12), -30 + f * 8, side * (30 + f * 10), 4 + f * 2, Ink.Alpha(GuestFloors.BrassDark, 0.7f), 2.5f);
                }
            }
        }

        // body
        using (var body = Draw.Oval(0, 18, 22, 26)) { Draw.Body(c, body, brass, 3); }
        using (var head = Draw.Oval(0, -30, 20, 19)) { Draw.Body(c, head, brass, 3); }
        for (int i = 0; i < 4; i++)
        {
            Draw.Circle(c, -12 + i * 8, -46 + (i % 2) * 2, 5, Ink.Lighter(brass, 0.25f));
        }

        Draw.Circle(c, -7, -30, 2.2f, Ink.Darker(brass, 0.6f));
        Draw.Circle(c, 7, -30, 2.2f, Ink.Darker(brass, 0.6f));
        using (var smile = new SKPath())
        {
            smile.MoveTo(-5, -22);
            smile.QuadTo(0, -18, 5, -22);
            Draw.Stroke(c, smile, Ink.Darker(brass, 0.55f), 2);
        }

        Draw.Circle(c, -11, -24, 3, Ink.Alpha(GuestFloors.Rose, 0.6f));
        Draw.Circle(c, 11, -24, 3, Ink.Alpha(GuestFloors.Rose, 0.6f));
        using (var legL = Draw.Oval(-12, 44, 9, 12)) { Draw.Body(c, legL, brass, 2.5f); }
        using (var legR = Draw.Oval(12, 44, 9, 12)) { Draw.Body(c, legR, brass, 2.5f); }

        // the heart lock held before the body
        using (var heart = HeartPath(0, 10, 26))
        {
            Draw.Body(c, heart, state == 2 ? GuestFloors.Rose : GuestFloors.Coral, 3);
        }

        if (state == 2)
        {
            Draw.Glow(c, 0, 14, 50, GuestFloors.Lamp, 0.6f);
            // HeartKey draws its shaft towards positive x, so a turn of 90 degrees points it
            // downwards from the heart's middle. At scale 0.3 the shaft is about 26 long.
            HeartKey(c, 0, 14, 0.3f, 90);
        }
        else
        {
            Draw.Circle(c, 0, 8, 4, Ink.Darker(GuestFloors.Coral, 0.7f));
            using var slot = Draw.Poly((-3, 10), (3, 10), (4, 22), (-4, 22));
            Draw.Fill(c, slot, Ink.Darker(GuestFloors.Coral, 0.7f));
        }

        // These wings are painted over the heart and its keyhole, which are drawn in state 0 as
        // well. Moving this block up would leave the lock in plain view while the wings are
        // closed.
        if (!spread)
        {
            // wings folded round in front, hiding the lock
            foreach (float side in new[] { -1f, 1f })
            {
                using var wing = new SKPath();
                wing.MoveTo(side * 18, -14);
                wing.CubicTo(side * 60, -10, side * 48, 40, side * 2, 46);
                wing.CubicTo(side * 2, 24, side * 2, 4, side * 18, -14);
                wing.Close();
                Draw.Body(c, wing, Ink.Lighter(brass, 0.15f), 3);
                for (int f = 0; f < 3; f++)
                {
                    Draw.Line(c, side * (14 + f * 8), -2 + f * 8, side * (6 + f * 4), 36 - f * 2, Ink.Alpha(GuestFloors.BrassDark, 0.7f), 2.5f);
                }
            }
        }

        // a little bow on its back
        using (var bow = new SKPath())
        {
            // Sweeping 160 degrees from -80 goes round the right side of the oval and stops short
            // of the vertical at both ends. Those ends lie at about x 42, which is where the
            // string is drawn.
            bow.AddArc(new SKRect(28, -34, 52, 26), -80, 160);
            Draw.Stroke(c, bow, GuestFloors.BrassDark, 3);
        }

        Draw.Line(c, 42, -32, 42, 24, Ink.Alpha(GuestFloors.Paper, 0.8f), 1.5f);
        c.Restore();
    }

    // ---------------------------------------------------------------- Mio as the bride, items

    /// <summary>Mio with the veil pinned on by the crown of roses.</summary>
    private static void Bride(SKCanvas c, float x, float y, float s, MioLook look)
    {
        // The first half of the veil has to be down before the figure is painted, so that it falls
        // behind her. Its points are in the figure's own units, symmetrical about x 110.
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        // the veil falls behind her to below the waist
        using (var back = new SKPath())
        {
            back.MoveTo(62, 60);
            back.CubicTo(40, 140, 20, 240, 14, 318);
            back.QuadTo(110, 338, 206, 318);
            back.CubicTo(200, 240, 180, 140, 158, 60);
            back.Close();
            Draw.Fill(c, back, Ink.Alpha(Lace, 0.88f), Ink.Alpha(Ink.Mix(Lace, GuestFloors.LilacLight, 0.3f), 0.82f));
            Draw.Outline(c, back, Ink.Alpha(GuestFloors.LinenShade, 0.95f), 2.5f);
            for (int i = 0; i < 12; i++)
            {
                Draw.Circle(c, 22 + i * 16, 322 + (i % 2) * 2, 4, Ink.Alpha(Lace, 0.95f));
            }
        }

        // The canvas is put back before Mio.Paint because that call gets x, y and s itself; with
        // the transform still active, the offset and scale would count twice. The same transform
        // is then set again for the front parts.
        c.Restore();
        Mio.Paint(c, x, y, s, look);
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        // the veil's front edge over her shoulders
        foreach (float side in new[] { -1f, 1f })
        {
            // The edges start 54 to either side of the middle line at x 110. Each outward offset
            // is multiplied by side too, so the right and left strips are exact mirror images.
            float ex = 110 + side * 54;
            using var edge = new SKPath();
            edge.MoveTo(ex, 70);
            edge.CubicTo(ex + side * 14, 120, ex + side * 18, 170, ex + side * 6, 210);
            edge.LineTo(ex + side * 24, 214);
            edge.CubicTo(ex + side * 34, 160, ex + side * 26, 110, ex + side * 10, 62);
            edge.Close();
            Draw.Fill(c, edge, Ink.Alpha(Lace, 0.85f));
        }

        // Painted last, so the crown lies over both the hair and the veil's upper edge.
        RoseCrown(c, 110, 52, 0.9f);
        c.Restore();
    }

    /// <summary>A ring of small roses and leaves seen from the front, centred on (cx, cy).</summary>
    private static void RoseCrown(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var band = Draw.Oval(0, 0, 56, 16)) { Draw.Outline(c, band, GuestFloors.Leaf, 6); }
        for (int i = 0; i < 8; i++)
        {
            // The eight leaves run from 9 to 171 degrees, left to right because the cosine is
            // negated, and sit slightly low so that they peep out from under the roses painted
            // after them.
            float a = MathF.PI * (0.05f + i / 7f * 0.9f);
            float lx = -MathF.Cos(a) * 56, ly = -MathF.Sin(a) * 6 + 6;
            using var leaf = Draw.Oval(lx + 6, ly + 8, 9, 4.5f);
            Draw.Fill(c, leaf, Ink.Lighter(GuestFloors.Leaf, 0.15f));
        }

        for (int i = 0; i < 7; i++)
        {
            // Dividing by 6 spreads seven roses over the full half circle: the first is at (-52,
            // 4), the middle one at (0, -6) and the last at (52, 4), so the row bows upwards. The
            // second and fifth are a little smaller.
            float a = MathF.PI * (i / 6f);
            float rx = -MathF.Cos(a) * 52, ry = -MathF.Sin(a) * 10 + 4;
            Rose(c, rx, ry, i % 3 == 1 ? 11 : 12.5f, i % 2 == 0 ? GuestFloors.Rose : GuestFloors.CarpetRed);
        }

        c.Restore();
    }

    /// <summary>
    /// Both versions share the veil and differ only at its peak, (100, 36): the crowned one gets
    /// the rose crown there, the other a bare comb. Either must come after the veil in order to
    /// cover the point.
    /// </summary>
    private static void VeilItem(SKCanvas c, bool crowned)
    {
        using var veil = new SKPath();
        veil.MoveTo(100, 36);
        veil.CubicTo(70, 70, 40, 130, 30, 176);
        veil.QuadTo(100, 192, 170, 176);
        veil.CubicTo(160, 130, 130, 70, 100, 36);
        veil.Close();
        Draw.Fill(c, veil, Lace, Ink.Mix(Lace, GuestFloors.LilacLight, 0.35f));
        Draw.Outline(c, veil, Ink.Mix(GuestFloors.LinenShade, Line, 0.2f), 3);
        for (int i = 0; i < 4; i++)
        {
            // The folds start together at the peak and end 28 apart along the hem, from x 58 to
            // 142.
            Draw.Line(c, 100, 46, 58 + i * 28, 172, Ink.Alpha(GuestFloors.LinenShade, 0.8f), 2);
        }

        for (int i = 0; i < 9; i++)
        {
            Draw.Circle(c, 38 + i * 15.5f, 180 + (i % 2) * 2, 5, Lace);
            Draw.Ring(c, 38 + i * 15.5f, 180 + (i % 2) * 2, 5, Ink.Alpha(GuestFloors.LinenShade, 0.9f), 1.5f);
        }

        if (crowned)
        {
            RoseCrown(c, 100, 44, 0.9f);
            Draw.Sparkle(c, 160, 40, 10, GuestFloors.BrassLight);
        }
        else
        {
            // a bare comb, nothing to pin it on with
            using var comb = Draw.RRect(80, 30, 40, 12, 5);
            Draw.Part(c, comb, GuestFloors.Paper, 2.5f);
        }
    }

    /// <summary>A small brass key whose bow is a heart.</summary>
    private static void HeartKey(SKCanvas c, float cx, float cy, float s, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        var edge = Ink.Mix(GuestFloors.BrassDark, Line, 0.5f);
        using (var shaft = new SKPath())
        {
            shaft.AddRect(new SKRect(-10, -8, 86, 8));
            shaft.AddRect(new SKRect(56, 0, 68, 26));
            shaft.AddRect(new SKRect(74, 0, 86, 20));
            // Simplify merges the shaft and its two teeth into one outline; otherwise the stroke
            // would also trace the edges where the rectangles overlap. It can return null when it
            // fails, and then the unmerged path is used.
            using var merged = shaft.Simplify() ?? shaft;
            Draw.Fill(c, merged, GuestFloors.BrassLight, GuestFloors.BrassDark);
            Draw.Outline(c, merged, edge, 4);
        }

        c.Save();
        // The heart is built upright and turned a quarter anticlockwise about (-40, 0), which
        // swings its tip from below the pivot to the right. The tip lands at x 6, past the shaft's
        // start at -10, so bow and shaft join.
        c.RotateDegrees(-90, -40, 0);
        using (var bow = HeartPath(-40, 4, 40))
        {
            Draw.Fill(c, bow, GuestFloors.BrassLight, GuestFloors.Brass);
            Draw.Outline(c, bow, edge, 4);
        }

        using (var inner = HeartPath(-40, 2, 18)) { Draw.Fill(c, inner, GuestFloors.Coral); }
        c.Restore();
        // The glint is drawn after the inner Restore, so its coordinates belong to the whole key
        // and not to the turned heart.
        Draw.Line(c, -52, -26, -36, -34, Ink.Alpha(SKColors.White, 0.6f), 5);
        c.Restore();
    }

    // ---------------------------------------------------------------- shapes

    /// <summary>A heart of overall width 2r whose top dip is near (cx, cy - r/2).</summary>
    private static SKPath HeartPath(float cx, float cy, float r)
    {
        // The control points reach 1.25 r, but a curve stays inside them: the outline itself
        // extends about 0.86 r to each side, 0.61 r above cy and 1.05 r below it. With r 100 that
        // is roughly 172 wide and 166 high. The second curve mirrors the first.
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 1.05f);
        p.CubicTo(cx - r * 1.25f, cy + r * 0.15f, cx - r * 1.05f, cy - r * 1.05f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 1.05f, cy - r * 1.05f, cx + r * 1.25f, cy + r * 0.15f, cx, cy + r * 1.05f);
        p.Close();
        // The caller owns the new path and has to dispose it, as the using statements around each
        // call do.
        return p;
    }

    private static void Heart(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = HeartPath(cx, cy, r);
        Draw.Fill(c, p, color);
    }

    /// <summary>
    /// Each bloom is a shaded oval with two open arcs inside as petals. Edge and swirl colours are
    /// mixed from the given colour, so a caller passes just one.
    /// </summary>
    private static void Rose(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using (var bloom = Draw.Oval(cx, cy, r, r * 0.92f))
        {
            Draw.Fill(c, bloom, Ink.Lighter(color, 0.15f), Ink.Darker(color, 0.15f));
            // The width follows the radius but never falls below 1.2, which takes over for radii
            // under about 8.6. Without it the edge on the topper's 3.5 pixel roses would be only
            // about 0.5 wide.
            Draw.Outline(c, bloom, Ink.Mix(color, Line, 0.55f), Math.Max(1.2f, r * 0.14f));
        }

        using var swirl = new SKPath();
        swirl.AddArc(new SKRect(cx - r * 0.6f, cy - r * 0.55f, cx + r * 0.6f, cy + r * 0.55f), 200, 250);
        swirl.AddArc(new SKRect(cx - r * 0.3f, cy - r * 0.3f, cx + r * 0.3f, cy + r * 0.3f), 20, 260);
        Draw.Stroke(c, swirl, Ink.Mix(color, Line, 0.45f), Math.Max(1f, r * 0.12f));
    }

    /// <summary>
    /// Drawn around the local origin, with a point at the bottom and a notch at the top. Callers
    /// pass the angle in degrees, and s scales the outline's width along with the shape.
    /// </summary>
    private static void Petal(SKCanvas c, float cx, float cy, float s, float angle, SKColor color)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using var p = new SKPath();
        p.MoveTo(0, 9);
        p.CubicTo(-12, 2, -10, -10, -3, -9);
        p.QuadTo(0, -6, 3, -9);
        p.CubicTo(10, -10, 12, 2, 0, 9);
        p.Close();
        Draw.Fill(c, p, Ink.Lighter(color, 0.2f), Ink.Darker(color, 0.1f));
        Draw.Outline(c, p, Ink.Mix(color, Line, 0.5f), 1.8f);
        c.Restore();
    }

    // ---------------------------------------------------------------- result pictures

    private static void Clear(SKCanvas c)
    {
        // BeginPrint returns the picture's clip path and leaves the canvas clipped to it. Clear
        // makes no Save of its own, so the single Restore near the end closes what BeginPrint
        // opened, and the border is stroked after that so it isn't cut.
        using var clip = PictureKit.BeginPrint(c, GuestFloors.Dusk, Ink.Mix(GuestFloors.Wall, GuestFloors.Dusk, 0.4f));
        // the open door and the lit corridor beyond
        using (var frame = Draw.RRect(300, 30, 200, 380, 10)) { Draw.Fill(c, frame, GuestFloors.RosewoodLight, GuestFloors.RosewoodDark); }
        using (var light = Draw.RRect(316, 44, 168, 366, 6)) { Draw.Fill(c, light, Ink.Rgb(0xFFEDB8), Ink.Rgb(0xE09A5C)); }
        Draw.Glow(c, 400, 200, 230, GuestFloors.Paper, 0.55f);
        using (var leaf = Draw.Poly((316, 44), (352, 70), (352, 390), (316, 410))) { Draw.Body(c, leaf, GuestFloors.Rosewood, 3.5f); }
        // At x 334 the cupid is centred on the open leaf, which runs from 316 to 352, and state 2
        // shows the key still in the lock.
        Cupid(c, 334, 190, 0.45f, 2);
        // Mio, the bride, stepping out, petals flying
        Bride(c, 150, 40, 0.88f, MioLook.Waving);
        var rng = new Random(77);
        for (int i = 0; i < 26; i++)
        {
            SKColor col = (i % 3) switch { 0 => GuestFloors.Rose, 1 => GuestFloors.Paper, _ => GuestFloors.Coral };
            // Each petal takes three random numbers in this order: x from 20 to 540, y from 20 to
            // 380, and an angle. The colours simply cycle through three values. Being drawn after
            // the bride, some petals can pass in front of her.
            Petal(c, 20 + (float)rng.NextDouble() * 520, 20 + (float)rng.NextDouble() * 360, 1.3f, (float)rng.NextDouble() * 360, col);
        }

        Heart(c, 520, 60, 18, Ink.Alpha(GuestFloors.Rose, 0.8f));
        Heart(c, 60, 80, 12, Ink.Alpha(GuestFloors.Rose, 0.7f));
        Draw.Sparkle(c, 470, 120, 12, GuestFloors.BrassLight);
        c.Restore();
        Draw.Outline(c, clip, GuestFloors.Brass, 8);
    }

    /// <summary>
    /// Layers go from wall and floor to bottle and figure, and the rain comes after them so that it
    /// falls in front. Its spray starts at (300, 44), which is the bulb of the sprinkler drawn at x
    /// 300.
    /// </summary>
    private static void Over(SKCanvas c)
    {
        using var clip = PictureKit.BeginPrint(c, GuestFloors.WallDark, GuestFloors.Carpet);
        Wallpaper(c, 0, 260, Ink.Alpha(GuestFloors.Pattern, 0.9f), 60);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 300, 560, 400));
            Draw.Fill(c, floor, GuestFloors.CarpetDark, GuestFloors.Carpet);
        }

        for (int i = 0; i < 6; i++)
        {
            using var puddle = Draw.Oval(60 + i * 90, 350 + (i % 2) * 20, 50, 9);
            Draw.Fill(c, puddle, Ink.Alpha(Water, 0.45f));
        }

        Sprinkler(c, 300, 0);
        // the champagne foaming over on its table
        c.Save();
        // Champagne puts its bottle at local x 90, which scales to 76.5. Added to the offset of
        // 374.5, this gives x 451, the centre used for the foam below, so the two have to be
        // changed together.
        c.Translate(400 - 30 * 0.85f, 80);
        c.Scale(0.85f);
        Champagne(c, 1);
        c.Restore();
        for (int i = 0; i < 8; i++)
        {
            Draw.Circle(c, 451 + (i - 4) * 5, 96 - (i % 3) * 6, 7, Ink.Alpha(Lace, 0.95f));
        }

        // Mio, drenched, under the rain; the cork on the floor
        c.Save();
        // The figure gets a transparent layer of its own. SrcATop colours only where something is
        // already painted, so the blue tint falls on her alone; drawn straight on the picture, the
        // rectangle would tint the whole scene.
        c.SaveLayer();
        Mio.Paint(c, 120, 30, 0.85f, MioLook.Standing);
        using (var tint = new SKPaint { Color = Ink.Alpha(Water, 0.3f), BlendMode = SKBlendMode.SrcATop })
        {
            c.DrawRect(0, 0, 560, 400, tint);
        }

        // The first Restore merges the tinted layer into the picture, and the second undoes the
        // plain Save before it. Both are needed to get back to the clipped state that the final
        // Restore closes.
        c.Restore();
        c.Restore();
        Cork(c, 320, 372, 1.1f);
        Rain(c, 560, 400, 23, 300, 44);
        // a drop on the end of her cap
        using (var drop = Draw.SoftPoly(4, (214, 62), (222, 80), (206, 80))) { Draw.Fill(c, drop, Water); }
        c.Restore();
        Draw.Outline(c, clip, Ink.Mix(Water, GuestFloors.Wall, 0.4f), 8);
    }

    /// <summary>
    /// Stacks the cake from the bottom up, reusing Tier and Topper at 1.5 times their size. Each
    /// piece is centred on x 300 by moving left by half its scaled width.
    /// </summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(GuestFloors.Wall, GuestFloors.Dusk, 0.4f), GuestFloors.Brass);
        Draw.Contact(c, 300, 470, 170, 12);
        using (var plate = Draw.Oval(300, 462, 150, 16)) { Draw.Body(c, plate, GuestFloors.Brass, 4); }
        float y = 462;
        for (int t = 2; t >= 0; t--)
        {
            var (w, h) = TierSize[t];
            float sc = 1.5f;
            // y is the top of the current tier's picture. Going up by 8 less than the scaled
            // height makes neighbouring pictures overlap by 8: y becomes 371 for the bottom tier,
            // 283 for the middle and 198 for the top.
            y -= h * sc - 8;
            c.Save();
            c.Translate(300 - w * sc / 2, y);
            c.Scale(sc);
            Tier(c, t, 3);
            c.Restore();
        }

        c.Save();
        // The loop leaves y at the top tier's upper edge, 198, so the topper's picture starts at
        // 198 - 165 + 10 = 43. Half its width of 90 is 45, which centres it over the cake.
        c.Translate(300 - 45 * 1.5f, y - 110 * 1.5f + 10);
        c.Scale(1.5f);
        Topper(c, 0);
        c.Restore();
        Heart(c, 150, 190, 20, Ink.Alpha(GuestFloors.Rose, 0.8f));
        Heart(c, 460, 230, 14, Ink.Alpha(GuestFloors.Rose, 0.7f));
        Draw.Sparkle(c, 170, 330, 12, GuestFloors.BrassLight);
        Draw.Sparkle(c, 440, 150, 10, GuestFloors.Paper);
    }
}
