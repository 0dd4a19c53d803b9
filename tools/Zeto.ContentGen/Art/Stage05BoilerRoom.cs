/*
 * Paints the pictures of one game room with SkiaSharp and hands them to a ContentWriter as PNG
 * files. Write is the way in: it gives a path, a pixel size and a painter for each picture, and a
 * state number or flag picks the variant. Background places its pieces mostly in stage coordinates
 * through Px and Py, while the object painters work in their own picture's pixels, so matching
 * sizes, offsets and colours make the two line up. Later strokes cover earlier ones, so the order
 * of drawing calls matters. The methods share only constants and read-only colours, and random
 * scatter comes from local generators with fixed seeds.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 5, the boiler room: the boiler with its furnace, gauge, igniter and soot blower, a fuse
/// box, a coal bunker, Tama's tail on a pipe; a pipe panel of four turning elbows behind a
/// pressure-locked cover, the main steam valve, a workbench and the steam-bolted exit door.
/// </summary>
internal static class Stage05BoilerRoom
{
    /// <summary>
    /// Joined directly to the file names, so the trailing slash has to stay. Tama's portrait is the
    /// one picture written outside this folder.
    /// </summary>
    private const string Dir = "sprites/stage05/";

    /// <summary>Stage positions of the pieces the background lines up with (object centres).</summary>
    private const float BoilerX = -330, BoilerHalf = 150, BoilerTop = 235;
    /// <summary>
    /// The flue stands 30 units right of the boiler's centre, clear of the steam dome, which sits
    /// 70 units to the left of it.
    /// </summary>
    private const float FlueX = -300;
    /// <summary>
    /// PanelHalf is half the side of the 270 pixel cover pictures (2 x 135). If it changes, the
    /// canvas size in Write and the constant s in Cover have to follow, or the cover no longer fits
    /// the backing plate.
    /// </summary>
    private const float PanelX = 170, PanelY = 235, PanelHalf = 135;
    /// <summary>
    /// Distance between neighbouring sockets. It equals TileSize because the elbows run right to
    /// the edge of their picture: tiles 110 apart just touch, while a larger step would leave gaps
    /// in the pipe.
    /// </summary>
    private const float TileStep = 110;
    /// <summary>
    /// Height of the panel's upper row of sockets: PanelY + TileStep / 2 = 235 + 55 = 290. The main
    /// enters and leaves the panel at this height, so moving the panel means moving this value too.
    /// </summary>
    private const float PipeY = 290;
    private const float ValveX = 390;
    /// <summary>
    /// The door pictures are 470 tall, so with their centre at -95 they reach from -95 + 235 = 140
    /// down to -95 - 235 = -330, which is exactly FloorY.
    /// </summary>
    private const float DoorX = 590, DoorY = -95;
    private const float ScuttleX = 290;
    /// <summary>
    /// Height of the long horizontal run of the steam main; the risers at the dome and beside the
    /// panel both end here, and the elbows that hide their joints use it as well.
    /// </summary>
    private const float CeilingPipeY = 446;
    private const float FloorY = -330;

    /// <summary>
    /// Side of the square tile pictures in pixels. Tile derives its geometry from it, but its
    /// stroke widths and flange sizes are fixed numbers and would not scale along.
    /// </summary>
    public const int TileSize = 110;

    /// <summary>
    /// The first three colours are mixed from the Lobby palette, so a change of that palette
    /// carries over into this room; the ones below them are fixed values.
    /// </summary>
    private static readonly SKColor Brick = Ink.Mix(Lobby.Wine, Lobby.PlumDark, 0.55f);
    private static readonly SKColor Iron = Ink.Mix(Lobby.Steel, Lobby.PlumDark, 0.45f);
    private static readonly SKColor BoilerPaint = Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.35f);
    private static readonly SKColor Copper = Ink.Rgb(0xC8763E);
    private static readonly SKColor CopperLight = Ink.Rgb(0xF0A866);
    private static readonly SKColor Coal = Ink.Rgb(0x2A2230);
    private static readonly SKColor CoalLight = Ink.Rgb(0x574A5E);
    /// <summary>
    /// Shared by the furnace slots, the fire glow, the flame mark on the fuse and the label beside
    /// the empty clip, which is how the pictures show that the fuse belongs to the boiler.
    /// </summary>
    private static readonly SKColor Fire = Ink.Rgb(0xFF8A3A);
    /// <summary>
    /// Used for the wheel on the warning sign, the soot valve and the wheel in the game-over
    /// picture. The sign only points at the right wheel while the three have the same colour.
    /// </summary>
    private static readonly SKColor SootRed = Ink.Rgb(0xC8423A);
    /// <summary>
    /// These three coat colours serve the tail on the pipe, the cat on the stairs and the full
    /// figure, so the cat stays recognisable from picture to picture.
    /// </summary>
    private static readonly SKColor CatOrange = Ink.Rgb(0xE8893A);
    private static readonly SKColor CatBlack = Ink.Rgb(0x3A2A30);
    private static readonly SKColor CatWhite = Ink.Rgb(0xFFF4E4);

    /// <summary>
    /// The pictures of one object's states share one canvas size, for example 170 x 150 for the
    /// four furnaces, so they line up when one replaces another. The painters use fixed
    /// coordinates, so changing a size here without changing the painter crops the drawing or
    /// leaves an empty margin.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        // Furnace states: 0 closed and cold, 1 open and empty, 2 open with coal, 3 closed again
        // with the fire showing through the slots.
        w.Png(Dir + "furnace_latched.png", 170, 150, p => Furnace(p.Canvas, 0));
        w.Png(Dir + "furnace_open.png", 170, 150, p => Furnace(p.Canvas, 1));
        w.Png(Dir + "furnace_coal.png", 170, 150, p => Furnace(p.Canvas, 2));
        w.Png(Dir + "furnace_lit.png", 170, 150, p => Furnace(p.Canvas, 3));
        w.Png(Dir + "fire_glow.png", 300, 90, p => FireGlow(p.Canvas));
        w.Png(Dir + "gauge.png", 130, 130, p => Gauge(p.Canvas));
        w.Png(Dir + "needle.png", 130, 130, p => Needle(p.Canvas));
        w.Png(Dir + "igniter_off.png", 90, 100, p => Igniter(p.Canvas, false));
        w.Png(Dir + "igniter_on.png", 90, 100, p => Igniter(p.Canvas, true));
        // Fuse box states: 0 door shut, 1 open with the middle clip empty and the power lamp dark,
        // 2 open with the three clips filled and the lamp lit.
        w.Png(Dir + "fusebox_closed.png", 140, 180, p => FuseBox(p.Canvas, 0));
        w.Png(Dir + "fusebox_open.png", 140, 180, p => FuseBox(p.Canvas, 1));
        w.Png(Dir + "fusebox_on.png", 140, 180, p => FuseBox(p.Canvas, 2));
        w.Png(Dir + "schematic.png", 180, 200, p => Schematic(p.Canvas));
        w.Png(Dir + "tail.png", 90, 180, p => TailOnPipe(p.Canvas));
        // Unscaled, the fuse is 176 wide from cap to cap; at 0.42 that is about 74 pixels, which
        // leaves room in the 100 pixel canvas for the slight tilt.
        w.Png(Dir + "fuse.png", 100, 64, p => Fuse(p.Canvas, 50, 34, 0.42f, -12));
        // HandWheel keeps its drawing within the radius it is given, so 48 around the centre of a
        // 110 pixel picture leaves 7 pixels free on each side.
        w.Png(Dir + "soot_valve.png", 110, 110, p => HandWheel(p.Canvas, 55, 55, 48, SootRed));
        // Bunker states: 0 a high heap, 1 a low heap with a brass piece showing, 2 the same low
        // height without it.
        w.Png(Dir + "bunker_full.png", 200, 190, p => Bunker(p.Canvas, 0));
        w.Png(Dir + "bunker_glint.png", 200, 190, p => Bunker(p.Canvas, 1));
        w.Png(Dir + "bunker_low.png", 200, 190, p => Bunker(p.Canvas, 2));
        // The widest point is the brass lip, 92 units right of the origin: 70 + 92 x 0.64 is about
        // 129 of the 140 pixels.
        w.Png(Dir + "scuttle.png", 140, 140, p => Scuttle(p.Canvas, 70, 78, 0.64f, false));
        w.Png(Dir + "cover_locked.png", 270, 270, p => Cover(p.Canvas, false));
        w.Png(Dir + "cover_open.png", 270, 270, p => Cover(p.Canvas, true));
        w.Png(Dir + "tile.png", TileSize, TileSize, p => Tile(p.Canvas, false));
        w.Png(Dir + "tile_steam.png", TileSize, TileSize, p => Tile(p.Canvas, true));
        w.Png(Dir + "lamp_on.png", 60, 60, p => Lamp(p.Canvas));
        w.Png(Dir + "valve.png", 160, 160, p => Valve(p.Canvas, false));
        w.Png(Dir + "valve_wrench.png", 160, 160, p => Valve(p.Canvas, true));
        w.Png(Dir + "door_bolted.png", 220, 470, p => Door(p.Canvas, false));
        w.Png(Dir + "door_open.png", 220, 470, p => Door(p.Canvas, true));
        w.Png(Dir + "workbench.png", 240, 170, p => Workbench(p.Canvas, false));
        w.Png(Dir + "workbench_open.png", 240, 170, p => Workbench(p.Canvas, true));
        // Drawn at the figure's own size, with the canvas taken from Mio, so it can stand where
        // the clean figure stood.
        w.Png(Dir + "mio_sooty.png", Mio.Width, Mio.Height, p => SootyMio(p.Canvas, 0, 0, 1f));
        w.Png(Dir + "item_fuse.png", 200, 200, p => Fuse(p.Canvas, 100, 100, 1f, -30));
        w.Png(Dir + "item_scuttle.png", 200, 200, p => Scuttle(p.Canvas, 100, 112, 1f, false));
        w.Png(Dir + "item_coal_scuttle.png", 200, 200, p => Scuttle(p.Canvas, 100, 112, 1f, true));
        // The three wrench icons have different scales because the parts differ in length: the
        // head spans 82 units, the handle 222 and the whole tool 274. Each scale brings its part
        // to a readable size in the same 200 pixel square.
        w.Png(Dir + "item_wrench_head.png", 200, 200, p => Wrench(p.Canvas, 100, 100, 1.25f, -35, WrenchPart.Head));
        w.Png(Dir + "item_wrench_handle.png", 200, 200, p => Wrench(p.Canvas, 100, 100, 0.78f, -35, WrenchPart.Handle));
        w.Png(Dir + "item_wrench.png", 200, 200, p => Wrench(p.Canvas, 100, 100, 0.74f, -35, WrenchPart.Whole));
        w.Png(Dir + "clear.png", 560, 400, p => Clear(p.Canvas));
        w.Png(Dir + "over.png", 560, 400, p => Over(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        // Goes to the shared characters folder instead of Dir, since it is a portrait and not a
        // piece of the room.
        w.Png("sprites/characters/tama.png", 400, 400, p => TamaPortrait(p.Canvas));
    }

    // ---------------------------------------------------------------- background

    private static void Background(SKCanvas c)
    {
        // The line where wall meets floor. Stage y grows upwards and picture y downwards, which is
        // why negative FloorY lands low in the picture.
        float floorTop = Py(FloorY);
        // From here on the painting runs from back to front: wall, floor, pipes and boiler, then
        // the panel, then the door frame. Moving a call changes what hides what.
        Bricks(c, 40, floorTop);
        Cornice(c, 40, Ink.Darker(Lobby.PlumDark, 0.2f), Lobby.BrassDark);

        // riveted iron floor plates
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, floorTop, StageWidth, StageHeight));
            Draw.Fill(c, floor, Ink.Mix(Iron, Lobby.PlumDark, 0.55f), Ink.Mix(Iron, Lobby.InkLine, 0.6f));
        }

        float y = floorTop;
        // The rows of plates grow by 22 pixels each (36, 58, 80 and so on), which makes the floor
        // seem to come nearer. The loop ends on y, not on a count, so it fills whatever height the
        // stage has.
        for (int row = 0; y < StageHeight; row++)
        {
            float h = 36 + row * 22;
            Draw.Line(c, 0, y, StageWidth, y, Ink.Alpha(Lobby.InkLine, 0.5f), 2.5f);
            for (float x = -240; x < StageWidth + 240; x += 180)
            {
                // Seams spread from the stage centre as they come down the picture. At the top of
                // the floor the factor is 1; 90 pixels lower it is 1.1, so a seam 400 pixels from
                // the centre has moved to 440. Because x1 uses the next row's y in the same
                // formula, it meets that row's x0 and the seam runs on unbroken.
                float x0 = StageWidth / 2f + (x - StageWidth / 2f) * (1 + (y - floorTop) / 900f);
                float x1 = StageWidth / 2f + (x - StageWidth / 2f) * (1 + (y + h - floorTop) / 900f);
                Draw.Line(c, x0, y, x1, y + h, Ink.Alpha(Lobby.InkLine, 0.4f), 2);
                // The rivet is placed from the seam's upper end, so it keeps to the corner of its
                // plate however far the seam has spread.
                Draw.Circle(c, x0 + 14, y + 8, 2.5f, Ink.Alpha(Lobby.SteelLight, 0.25f));
            }

            y += h;
        }

        // Painted over the lowest 22 pixels of the brickwork, after wall and floor, so it covers
        // the cut bottom row of bricks and the joint.
        using (var skirting = new SKPath())
        {
            skirting.AddRect(new SKRect(0, floorTop - 22, StageWidth, floorTop));
            Draw.Fill(c, skirting, Ink.Darker(Brick, 0.35f));
        }

        // Stands at stage x 0, between the left and right halves of the room. It has to come
        // before the steam main, which crosses in front of it.
        Pilaster(c, Px(0), 40, floorTop, Iron);

        // left: a cold-water pipe under the ceiling (Tama's tail hangs from it), the boiler
        Pipe(c, Px(-720), Py(400), Px(-470), Py(400), 26, Lobby.Steel);
        PipeBracket(c, Px(-690), Py(400), 26);
        PipeBracket(c, Px(-500), Py(400), 26);
        // The upright piece starts 13 pixels, half the pipe's width of 26, above the centre line,
        // level with the horizontal pipe's upper edge, and runs to y 40 where the wall begins.
        Draw.Line(c, Px(-470), Py(400) - 13, Px(-470), 40, Ink.Darker(Lobby.Steel, 0.2f), 26);
        // Comes before the steam main, so that the main's lower end lies over the dome: the dome
        // starts 22 pixels above the boiler's top and the pipe ends 20 above it, an overlap of 2.
        Boiler(c);
        SootSign(c, Px(-190), Py(370));

        // the fuse box's cable down to the igniter and on into the boiler
        Draw.Line(c, Px(-110), Py(125), Px(-110), Py(10), Ink.Darker(Lobby.InkLine, 0.1f), 7);
        // A short stub between the igniter and the boiler: the boiler's right side is at -330 +
        // 150 = -180, and the extra 4 pixels carry the cable onto its body.
        Draw.Line(c, Px(-175), Py(-40), Px(BoilerX + BoilerHalf) - 4, Py(-40), Ink.Darker(Lobby.InkLine, 0.1f), 7);
        Draw.Circle(c, Px(-600), Py(160), 5, Lobby.BrassDark);

        // coal dust round the bunker
        var rng = new Random(505);
        // The fixed seed gives the same dust on each run, so regenerating the content doesn't
        // alter the picture. The values are drawn in sequence, so an additional NextDouble call
        // shifts the grains that follow.
        for (int i = 0; i < 30; i++)
        {
            // NextDouble stays below 1, so the grains spread from 130 left to 130 right of stage x
            // -100 and up to 40 pixels down from stage y -395.
            float dx = (float)rng.NextDouble() * 260 - 130, dy = (float)rng.NextDouble() * 40;
            Draw.Circle(c, Px(-100 + dx), Py(-395) + dy, 2 + (float)rng.NextDouble() * 4, Ink.Alpha(Coal, 0.7f));
        }

        // the steam main: from the boiler's dome up under the ceiling, across the seam, down into the panel
        float domeX = Px(BoilerX - 70);
        // The straight runs come first and the elbows after them, because two runs that meet at
        // their centre lines leave a square notch at the outer corner, and the elbow's disc goes
        // over it.
        Pipe(c, domeX, Py(BoilerTop + 20), domeX, Py(CeilingPipeY), 30, Copper);
        Pipe(c, domeX, Py(CeilingPipeY), Px(30), Py(CeilingPipeY), 30, Copper);
        Pipe(c, Px(30), Py(CeilingPipeY), Px(30), Py(PipeY), 30, Copper);
        // Runs 4 pixels past the cover's left edge. PanelPlate is painted afterwards and begins 10
        // pixels outside that edge, so the pipe's open end disappears beneath the plate.
        Pipe(c, Px(30), Py(PipeY), Px(PanelX - PanelHalf) + 4, Py(PipeY), 30, Copper);
        Elbow(c, domeX, Py(CeilingPipeY), 30);
        Elbow(c, Px(30), Py(CeilingPipeY), 30);
        Elbow(c, Px(30), Py(PipeY), 30);
        foreach (float bx in new[] { -560f, -200f, 120f })
        {
            if (bx > -450)
            {
                PipeBracket(c, Px(bx), Py(CeilingPipeY), 30);
            }
        }

        // right: the panel's backing plate with its four sockets
        PanelPlate(c);

        // out of the panel to the main valve, on to the door's steam bolt
        float plateRight = Px(PanelX + PanelHalf);
        // Painted after the plate, unlike the inlet, so the outlet lies on top of it: it starts 4
        // pixels inside the cover's edge and 14 inside the edge of the plate.
        Pipe(c, plateRight - 4, Py(PipeY), Px(DoorX), Py(PipeY), 30, Copper);
        // Ends at stage y -95 + 235 + 40 = 180, which lies within the bolt cylinder (218 down to
        // 168). DoorFrame follows later and covers the end.
        Pipe(c, Px(DoorX), Py(PipeY), Px(DoorX), Py(DoorY + 235 + 40), 30, Copper);
        Elbow(c, Px(DoorX), Py(PipeY), 30);
        // The two flanges cover 74 to 90 pixels on either side of the valve's centre. The offsets
        // look unequal only because a rectangle is given by its left edge: -90 + 16 = -74 here, 74
        // + 16 = 90 on the right.
        using (var flange = Draw.RRect(Px(ValveX) - 90, Py(PipeY) - 24, 16, 48, 4)) { Draw.Part(c, flange, CopperLight, 2.5f); }
        using (var flange = Draw.RRect(Px(ValveX) + 74, Py(PipeY) - 24, 16, 48, 4)) { Draw.Part(c, flange, CopperLight, 2.5f); }
        ValveTag(c, Px(ValveX), Py(PipeY - 110));
        // Has to follow the pipe down to the door, whose lower end the frame's cylinder hides.
        DoorFrame(c);

        // right wall: a hook for the scuttle, a pressure chart, a vent, the clock stopped at 3:33
        using (var hook = new SKPath())
        {
            // The hook drops 18 units from its fixing and bends to the right; the round fixing is
            // added afterwards so that it covers the start of the stroke.
            hook.MoveTo(Px(ScuttleX), Py(92));
            hook.LineTo(Px(ScuttleX), Py(74));
            hook.QuadTo(Px(ScuttleX), Py(62), Px(ScuttleX + 12), Py(66));
            Draw.Stroke(c, hook, Lobby.BrassDark, 6);
        }

        Draw.Circle(c, Px(ScuttleX), Py(94), 6, Lobby.BrassDark);
        PressureChart(c, Px(430), Py(10));
        Vent(c, Px(620), Py(400));
        Draw.ClockFace(c, Px(440), Py(410), 38, Ink.Darker(Lobby.Cream, 0.25f), Lobby.BrassDark, 3, 33);

        // Light goes on after the solid pieces so that it falls on wall, pipes and boiler alike;
        // painted sooner, it would be hidden by whatever came next. The vignette is last because
        // it is meant to darken the finished picture.
        Draw.Glow(c, Px(BoilerX), Py(-200), 320, Fire, 0.10f);
        Draw.Glow(c, Px(300), Py(250), 360, Lobby.Lamp, 0.08f);
        Draw.Glow(c, Px(-560), Py(300), 200, Lobby.Lamp, 0.08f);
        Draw.Contact(c, Px(BoilerX), floorTop + 6, BoilerHalf + 20, 12, 0.4f);
        Draw.Contact(c, Px(DoorX), floorTop + 6, 130, 9, 0.35f);
        Vignette(c, 0.42f);
    }

    /// <summary>
    /// Fills the wall between two picture heights with bricks in running bond, over a darker ground
    /// that stays visible as mortar.
    /// </summary>
    private static void Bricks(SKCanvas c, float top, float bottom)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, top, StageWidth, bottom));
            Draw.Fill(c, wall, Ink.Darker(Brick, 0.45f), Ink.Darker(Brick, 0.3f));
        }

        // Just one random value is taken per brick, for its shade. A change of brick size or wall
        // height alters the number of bricks and so hands out the shades differently.
        var rng = new Random(55);
        const float bw = 72, bh = 34;
        int row = 0;
        for (float y = top + 4; y < bottom; y += bh, row++)
        {
            // Odd rows are shifted by half a brick. Columns start one brick left of the picture,
            // so a shifted row begins at -72 + 36 = -36 and its first brick still covers the left
            // edge.
            float shift = row % 2 == 0 ? 0 : bw / 2;
            for (float x = -bw + shift; x < StageWidth; x += bw)
            {
                float shade = (float)rng.NextDouble();
                var col = Ink.Mix(Brick, Lobby.Plum, shade * 0.35f);
                // Bricks are drawn 6 pixels smaller than their grid cell, which leaves the mortar.
                // The Min cuts the last row at the floor: a full row is 28 tall, and one with 20
                // pixels left is 14.
                using var b = Draw.RRect(x + 3, y + 3, bw - 6, Math.Min(bh, bottom - y) - 6, 5);
                Draw.Fill(c, b, Ink.Lighter(col, 0.06f), Ink.Darker(col, 0.12f));
                Draw.Line(c, x + 9, y + 6, x + bw - 14, y + 6, Ink.Alpha(Lobby.Paper, 0.06f), 2);
            }
        }
    }

    /// <summary>A straight pipe between two points on one axis, shaded across its width.</summary>
    private static void Pipe(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        // The longer extent decides the direction. A horizontal pipe then ignores y1 and a
        // vertical one ignores x1, so points that are slightly off line still give a straight
        // pipe. Equal extents count as vertical.
        bool horizontal = MathF.Abs(y1 - y0) < MathF.Abs(x1 - x0);
        // The end points may come in either order, as with the riser from the dome whose y falls;
        // Min and Max keep the rectangle upright. The pipe is centred on its line: width 30 at y
        // 100 covers 85 to 115.
        var r = horizontal
            ? new SKRect(MathF.Min(x0, x1), y0 - width / 2, MathF.Max(x0, x1), y0 + width / 2)
            : new SKRect(x0 - width / 2, MathF.Min(y0, y1), x0 + width / 2, MathF.Max(y0, y1));
        using var p = new SKPath();
        p.AddRect(r);
        var dark = Ink.Darker(color, 0.45f);
        var light = Ink.Lighter(color, 0.1f);
        if (horizontal)
        {
            Draw.Fill(c, p, light, dark);
            // The sheen lies at 28 percent of the width from the light side, so its place and
            // thickness follow the pipe: 8.4 pixels in and 4.5 thick for the main.
            Draw.Line(c, r.Left, r.Top + width * 0.28f, r.Right, r.Top + width * 0.28f, Ink.Alpha(SKColors.White, 0.16f), width * 0.15f);
        }
        else
        {
            Draw.FillH(c, p, light, dark);
            Draw.Line(c, r.Left + width * 0.28f, r.Top, r.Left + width * 0.28f, r.Bottom, Ink.Alpha(SKColors.White, 0.16f), width * 0.15f);
        }

        // The shade line follows the bottom edge of a horizontal pipe and the left edge of a
        // vertical one; the conditions only choose between those two pairs of end points.
        Draw.Line(c, horizontal ? r.Left : r.Left, horizontal ? r.Bottom : r.Top, horizontal ? r.Right : r.Left,
            horizontal ? r.Bottom : r.Bottom, Ink.Alpha(Lobby.InkLine, 0.35f), 2);
    }

    /// <summary>
    /// A disc over the joint of two runs. Its radius is 0.62 of the pipe's width, 18.6 for a pipe
    /// of 30, so it bulges past the pipe's half width of 15. The colour is fixed to Copper, so it
    /// suits the steam main and not the steel pipe.
    /// </summary>
    private static void Elbow(SKCanvas c, float x, float y, float width)
    {
        using var joint = Draw.Oval(x, y, width * 0.62f, width * 0.62f);
        Draw.Fill(c, joint, Ink.Darker(Copper, 0.1f), Ink.Darker(Copper, 0.5f));
        Draw.Outline(c, joint, Ink.Alpha(Lobby.InkLine, 0.4f), 2);
    }

    /// <summary>
    /// For horizontal pipes only: the band reaches 4 pixels past the pipe above and below, and the
    /// rod goes straight up to y 40, the top of the wall.
    /// </summary>
    private static void PipeBracket(SKCanvas c, float x, float y, float width)
    {
        using var band = Draw.RRect(x - 7, y - width / 2 - 4, 14, width + 8, 4);
        Draw.Fill(c, band, Ink.Darker(Iron, 0.25f));
        Draw.Line(c, x, y - width / 2 - 4, x, 40, Ink.Darker(Iron, 0.35f), 5);
    }

    /// <summary>
    /// Paints the fixed body of the boiler from back to front. Furnace and gauge are separate
    /// pictures, so only the recess and the mounting that they sit on are painted here.
    /// </summary>
    private static void Boiler(SKCanvas c)
    {
        float cx = Px(BoilerX), left = cx - BoilerHalf, right = cx + BoilerHalf;
        float top = Py(BoilerTop), bottom = Py(FloorY) + 4;

        // the flue rises from the boiler's back into the ceiling
        using (var flue = Draw.RRect(Px(FlueX) - 26, 36, 52, top + 40 - 36, 4))
        {
            Draw.FillH(c, flue, Ink.Darker(Iron, 0.1f), Ink.Darker(Iron, 0.55f));
        }

        // These two heights are picture pixels and not stage positions, so the rings stay where
        // they are if the boiler is moved up or down.
        foreach (float fy in new[] { 120f, 210f })
        {
            using var ring = Draw.RRect(Px(FlueX) - 30, fy, 60, 10, 3);
            Draw.Fill(c, ring, Ink.Darker(Iron, 0.3f));
        }

        // a soot door on the flue, sealed with soot round its rim
        using (var sootDoor = Draw.RRect(Px(FlueX) - 18, Py(300) - 20, 36, 40, 5))
        {
            Draw.Fill(c, sootDoor, Ink.Darker(Iron, 0.4f));
        }

        // Follows the flue because the flue runs 40 pixels down behind the boiler's top; the body
        // hides that end.
        using (var body = new SKPath())
        {
            body.AddRoundRect(new SKRect(left, top, right, bottom), 40, 40);
            Draw.FillH(c, body, Ink.Lighter(BoilerPaint, 0.08f), Ink.Darker(BoilerPaint, 0.35f));
            Draw.Outline(c, body, Ink.Mix(BoilerPaint, Lobby.InkLine, 0.6f), 4);
        }

        Draw.Line(c, left + 40, top + 20, left + 40, bottom - 30, Ink.Alpha(Lobby.Paper, 0.12f), 10);
        // Three iron bands, tied to the top, to stage y -20 and to the bottom. Rivets start 18
        // pixels in and repeat every 34, which gives nine across the boiler's width of 300.
        foreach (float by in new[] { top + 70, Py(-20), bottom - 36 })
        {
            using var band = Draw.RRect(left - 6, by - 9, right - left + 12, 18, 6);
            Draw.Fill(c, band, Ink.Mix(Lobby.BrassDark, Lobby.PlumDark, 0.25f), Ink.Mix(Lobby.BrassDark, Lobby.PlumDark, 0.45f));
            for (float rx = left + 18; rx < right - 6; rx += 34)
            {
                Draw.Circle(c, rx, by, 3, Ink.Alpha(Lobby.BrassLight, 0.45f));
            }
        }

        // steam dome on top, where the main leaves
        float domeX = Px(BoilerX - 70);
        // Centred on BoilerX - 70, a sum that Background repeats for the steam main. Both have to
        // change together, or the pipe no longer rises out of the dome.
        using (var dome = Draw.RRect(domeX - 34, top - 22, 68, 40, 16))
        {
            Draw.Fill(c, dome, Ink.Lighter(BoilerPaint, 0.1f), Ink.Darker(BoilerPaint, 0.3f));
        }

        // the firebox recess behind the furnace door
        using (var recess = Draw.RRect(cx - 96, Py(-205) - 84, 192, 168, 14))
        {
            // The recess is 192 x 168 and the furnace pictures are 170 x 150, so a furnace centred
            // on stage y -205 leaves a dark rim of 11 pixels at the sides and 9 above and below.
            Draw.Fill(c, recess, Ink.Darker(BoilerPaint, 0.55f));
        }

        // ash pan lip under it
        using (var ash = Draw.RRect(cx - 80, Py(-300), 160, 22, 6))
        {
            Draw.Fill(c, ash, Ink.Darker(Iron, 0.35f));
        }

        // the gauge's brass mounting
        using (var mount = Draw.RRect(cx - 10, Py(110) + 60, 20, 40, 4)) { Draw.Fill(c, mount, Lobby.BrassDark); }
        // a maker's plate
        using (var plate = Draw.RRect(cx - 52, Py(-30) - 12, 104, 26, 6))
        {
            Draw.Fill(c, plate, Ink.Mix(Lobby.Brass, Lobby.PlumDark, 0.35f));
            Draw.Outline(c, plate, Ink.Alpha(Lobby.InkLine, 0.5f), 2);
        }

        // Three short dashes stand for the engraving; they are 28 apart and 16 long, which leaves
        // gaps of 12.
        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, cx - 36 + i * 28, Py(-30) + 1, cx - 20 + i * 28, Py(-30) + 1, Ink.Alpha(Lobby.InkLine, 0.45f), 3);
        }
    }

    /// <summary>
    /// The enamel sign by the soot blower, in pictures: the red wheel turned, a black cloud bursting
    /// from the flue into a face, crossed out; then the same wheel with a hand held off it.
    /// </summary>
    private static void SootSign(SKCanvas c, float cx, float cy)
    {
        using (var plate = Draw.RRect(cx - 62, cy - 44, 124, 88, 10))
        {
            Draw.Fill(c, plate, Ink.Mix(Lobby.BrassLight, Lobby.Plum, 0.1f), Ink.Mix(Lobby.Brass, Lobby.Plum, 0.2f));
            Draw.Outline(c, plate, Ink.Mix(Lobby.InkLine, Lobby.Plum, 0.3f), 4);
        }

        Draw.Circle(c, cx - 54, cy - 36, 3.5f, Lobby.BrassDark);
        Draw.Circle(c, cx + 54, cy - 36, 3.5f, Lobby.BrassDark);
        // a small red wheel with a turning arrow
        HandWheel(c, cx - 38, cy - 4, 16, SootRed);
        using (var arrow = new SKPath())
        {
            // Skia measures angles clockwise from the right, so 200 plus a sweep of 110 goes from
            // the left over the top to the upper right of the wheel.
            arrow.AddArc(new SKRect(cx - 60, cy - 26, cx - 16, cy + 18), 200, 110);
            Draw.Stroke(c, arrow, Lobby.InkLine, 3);
        }

        // the cloud puffing into a little face, which turns black
        foreach (var (dx, dy, r) in new[] { (-6f, -10f, 10f), (6f, -4f, 12f), (-2f, 8f, 9f), (14f, 8f, 8f) })
        {
            Draw.Circle(c, cx + dx, cy + dy, r, Coal);
        }

        // The face is only a disc of coal colour until the white eyes and mouth go on top, so
        // these have to follow it. The cross comes last and strikes through wheel, cloud and face
        // together.
        Draw.Circle(c, cx + 36, cy + 2, 17, Coal);
        Draw.Circle(c, cx + 31, cy - 1, 4, SKColors.White);
        Draw.Circle(c, cx + 42, cy - 1, 4, SKColors.White);
        Draw.Line(c, cx + 30, cy + 9, cx + 42, cy + 9, SKColors.White, 2.5f);
        // crossed out
        Draw.Line(c, cx - 56, cy - 34, cx + 56, cy + 34, Lobby.Coral, 6);
        Draw.Line(c, cx + 56, cy - 34, cx - 56, cy + 34, Lobby.Coral, 6);
    }

    /// <summary>
    /// Paints what lies behind the turning tiles, so that the sockets show where no tile covers
    /// them.
    /// </summary>
    private static void PanelPlate(SKCanvas c)
    {
        // Top left corner of the square that the cover occupies. The plate goes 10 pixels further
        // out on all sides, so a rim of it remains visible round the closed cover.
        float l = Px(PanelX - PanelHalf), t = Py(PanelY + PanelHalf);
        using (var plate = Draw.RRect(l - 10, t - 10, 2 * PanelHalf + 20, 2 * PanelHalf + 20, 16))
        {
            Draw.Fill(c, plate, Ink.Mix(Iron, Lobby.PlumDark, 0.3f), Ink.Mix(Iron, Lobby.PlumDark, 0.6f));
            Draw.Outline(c, plate, Ink.Darker(Iron, 0.5f), 4);
        }

        for (int i = 0; i < 2; i++)
        {
            for (int j = 0; j < 2; j++)
            {
                // Socket centres lie half a step from the panel's centre: x 115 and 225, y 290 and
                // 180. The tile's disc has a radius of 51 and hides the socket of 50 at any
                // rotation.
                float x = Px(PanelX - TileStep / 2 + i * TileStep), y = Py(PanelY + TileStep / 2 - j * TileStep);
                Draw.Circle(c, x, y, 50, Ink.Darker(Iron, 0.55f));
                Draw.Ring(c, x, y, 50, Ink.Alpha(Lobby.SteelLight, 0.2f), 2);
            }
        }

        foreach (var (x, y) in new[] { (l + 4, t + 4), (l + 2 * PanelHalf - 4, t + 4), (l + 4, t + 2 * PanelHalf - 4), (l + 2 * PanelHalf - 4, t + 2 * PanelHalf - 4) })
        {
            Draw.Circle(c, x, y, 5, Ink.Alpha(Lobby.SteelLight, 0.45f));
        }

        // the unlit lamp above the panel
        float lx = Px(PanelX), ly = Py(400);
        using (var mount = Draw.RRect(lx - 30, ly - 24, 60, 48, 12)) { Draw.Fill(c, mount, Ink.Darker(Iron, 0.4f)); }
        // Radius 17 with a ring at 18, the same numbers as in Lamp, so the lit picture laid over
        // this spot covers the dark lamp without a visible edge.
        Draw.Circle(c, lx, ly, 17, Ink.Mix(Ink.Rgb(0x3E9A5A), Lobby.InkLine, 0.6f));
        Draw.Ring(c, lx, ly, 18, Lobby.BrassDark, 4);
    }

    /// <summary>
    /// The point given is not the tag's middle: the plate goes from 24 above it to 16 below, and
    /// the string from 44 to 24 above.
    /// </summary>
    private static void ValveTag(SKCanvas c, float cx, float cy)
    {
        Draw.Line(c, cx, cy - 44, cx, cy - 24, Ink.Alpha(Lobby.Cream, 0.6f), 2);
        using var tag = Draw.RRect(cx - 26, cy - 24, 52, 40, 6);
        Draw.Fill(c, tag, Ink.Mix(Lobby.TealLight, Lobby.PlumDark, 0.2f));
        Draw.Outline(c, tag, Ink.Alpha(Lobby.InkLine, 0.6f), 2);
        // a door with an arrow: this valve works the door
        using (var door = Draw.RRect(cx - 16, cy - 16, 14, 24, 2)) { Draw.Fill(c, door, Lobby.Paper); }
        Draw.Line(c, cx + 2, cy - 4, cx + 18, cy - 4, Lobby.Paper, 3);
        using (var head = Draw.Poly((cx + 18, cy - 10), (cx + 24, cy - 4), (cx + 18, cy + 2))) { Draw.Fill(c, head, Lobby.Paper); }
    }

    private static void DoorFrame(SKCanvas c)
    {
        // The same top edge as the door pictures (-95 + 235 = 140). The frame is 256 wide against
        // the door's 220, so 18 pixels of it remain on each side, and it rises 16 above the door.
        float cx = Px(DoorX), top = Py(DoorY + 235), bottom = Py(FloorY) + 4;
        using (var frame = Draw.RRect(cx - 128, top - 16, 256, bottom - top + 16, 10))
        {
            Draw.Fill(c, frame, Ink.Mix(Iron, Lobby.PlumDark, 0.35f), Ink.Mix(Iron, Lobby.PlumDark, 0.6f));
            Draw.Outline(c, frame, Ink.Darker(Iron, 0.5f), 4);
        }

        // the steam bolt's cylinder on the lintel, fed by the pipe
        using (var cyl = Draw.RRect(cx - 70, top - 78, 140, 50, 14))
        {
            Draw.Fill(c, cyl, Ink.Lighter(Copper, 0.05f), Ink.Darker(Copper, 0.4f));
            Draw.Outline(c, cyl, Ink.Alpha(Lobby.InkLine, 0.6f), 3);
        }

        Draw.Line(c, cx - 60, top - 53, cx + 60, top - 53, Ink.Alpha(SKColors.White, 0.2f), 4);
        // The bolt's linkage leaves the cylinder's right end, turns down at 108 pixels from the
        // centre and ends 10 pixels below the top of the door.
        Draw.Line(c, cx + 70, top - 53, cx + 108, top - 53, Ink.Darker(Lobby.Steel, 0.2f), 10);
        Draw.Line(c, cx + 108, top - 53, cx + 108, top + 10, Ink.Darker(Lobby.Steel, 0.2f), 10);
    }

    private static void PressureChart(SKCanvas c, float cx, float cy)
    {
        // Save and Restore enclose the tilt, so that the rotation ends with this sheet and doesn't
        // reach what Background paints next.
        c.Save();
        c.RotateDegrees(-3, cx, cy);
        using (var paper = Draw.RRect(cx - 56, cy - 44, 112, 88, 4)) { Draw.Fill(c, paper, Ink.Mix(Lobby.Paper, Lobby.Plum, 0.35f)); }
        Draw.Circle(c, cx, cy - 40, 4, Lobby.Coral);
        using var graph = new SKPath();
        graph.MoveTo(cx - 44, cy + 30);
        for (int i = 1; i <= 8; i++)
        {
            // The remainder makes a jagged line and the last term lets it climb. Heights above the
            // base line for i = 1 to 8 are 9, 18, 27, 13, 22, 31, 17 and 26. Being computed, the
            // curve is the same each time.
            graph.LineTo(cx - 44 + i * 11, cy + 30 - (i * 7 % 23) - i * 2);
        }

        Draw.Stroke(c, graph, Ink.Alpha(Lobby.Wine, 0.6f), 2.5f);
        Draw.Line(c, cx - 44, cy + 32, cx + 46, cy + 32, Ink.Alpha(Lobby.InkLine, 0.45f), 2);
        c.Restore();
    }

    private static void Vent(SKCanvas c, float cx, float cy)
    {
        using (var grille = Draw.RRect(cx - 60, cy - 30, 120, 60, 8)) { Draw.Fill(c, grille, Ink.Darker(Iron, 0.45f)); }
        for (int i = 0; i < 5; i++)
        {
            Draw.Line(c, cx - 48, cy - 20 + i * 10, cx + 48, cy - 20 + i * 10, Ink.Alpha(Lobby.InkLine, 0.7f), 4);
        }

        // moonlight through the grille from the street above
        Draw.Glow(c, cx, cy + 30, 110, Lobby.Moon, 0.12f);
    }

    // ---------------------------------------------------------------- left screen objects

    private static void Furnace(SKCanvas c, int state)
    {
        // Drawn in picture pixels that match the canvas given in Write; the frame keeps 4 pixels
        // clear on all sides so its outline is not cut off.
        const float w = 170, h = 150;
        using var frame = Draw.RRect(4, 4, w - 8, h - 8, 16);
        // Cold and lit share the closed door and differ only in the slots, the glow and the nut's
        // brightness. Any other number goes on to the open drawing below, where just state 2 adds
        // coal.
        if (state == 0 || state == 3)
        {
            Draw.Body(c, frame, Iron, 4);
            using (var door = Draw.RRect(20, 18, w - 40, h - 36, 12)) { Draw.Body(c, door, Ink.Darker(Iron, 0.1f), 3); }
            // the grille of the draught vents
            for (int i = 0; i < 5; i++)
            {
                // Five slots at x 44, 64, 84, 104 and 124, which is a row centred on the door to
                // within a pixel.
                float x = 44 + i * 20;
                using var slot = Draw.RRect(x - 5, 40, 10, 44, 5);
                if (state == 3)
                {
                    Draw.Fill(c, slot, Lobby.Lamp, Fire);
                }
                else
                {
                    Draw.Fill(c, slot, Ink.Darker(Iron, 0.6f));
                }
            }

            if (state == 3)
            {
                // Placed between slots and latch: the glow spills over the door round the slots,
                // while the bar and nut painted afterwards stay crisp in front of it.
                Draw.Glow(c, w / 2, 62, 80, Fire, 0.5f);
            }

            // the latch: a hex nut on a bar
            Draw.Line(c, 36, 108, w - 36, 108, Ink.Darker(Iron, 0.35f), 10);
            using (var nut = Draw.SoftPoly(3, ClockworkKit.HexPoints(w - 40, 108, 14)))
            {
                Draw.Part(c, nut, state == 3 ? Lobby.BrassLight : Lobby.Brass, 2.5f);
            }

            Draw.Circle(c, w - 40, 108, 4, Ink.Darker(Lobby.BrassDark, 0.3f));
            return;
        }

        // open: the door swung down as a shelf, the firebox inside
        Draw.Body(c, frame, Iron, 4);
        using (var mouth = Draw.RRect(18, 16, w - 36, 92, 12))
        {
            Draw.Fill(c, mouth, Ink.Rgb(0x2A1A22), Ink.Rgb(0x4A2A2A));
            c.Save();
            // The clip keeps lumps and firebars inside the rounded mouth. It is lifted before the
            // outline is drawn, since the outer half of that line would otherwise be cut away.
            c.ClipPath(mouth, antialias: true);
            // firebars
            for (int i = 0; i < 6; i++)
            {
                Draw.Line(c, 28 + i * 23, 96, 28 + i * 23, 108, Ink.Darker(Iron, 0.3f), 6);
            }

            if (state == 2)
            {
                var rng = new Random(52);
                for (int i = 0; i < 22; i++)
                {
                    // Lumps fall between x 30 and 140 and y 70 and 100, the lower part of the
                    // mouth, and cover the firebars painted before them. The seed keeps the heap
                    // the same from run to run.
                    float x = 30 + (float)rng.NextDouble() * (w - 60), y = 70 + (float)rng.NextDouble() * 30;
                    using var lump = Draw.SoftPoly(3, (x - 10, y), (x - 3, y - 9), (x + 9, y - 5), (x + 8, y + 6), (x - 6, y + 7));
                    Draw.Fill(c, lump, Ink.Mix(CoalLight, Lobby.SteelLight, (float)rng.NextDouble() * 0.35f));
                    Draw.Line(c, x - 4, y - 5, x + 3, y - 5, Ink.Alpha(SKColors.White, 0.35f), 2);
                }
            }

            c.Restore();
            Draw.Outline(c, mouth, Ink.Darker(Iron, 0.5f), 3);
        }

        // The lower edge is wider than the upper one, which makes the flat door appear to tip
        // towards the viewer. Its nut moves with it, from y 108 on the closed door to y 128 here.
        using (var shelf = Draw.SoftPoly(6, (14, 110), (w - 14, 110), (w - 4, h - 6), (4, h - 6)))
        {
            Draw.Body(c, shelf, Ink.Darker(Iron, 0.1f), 3);
        }

        using (var nut = Draw.SoftPoly(3, ClockworkKit.HexPoints(w - 40, 128, 11))) { Draw.Part(c, nut, Lobby.Brass, 2.5f); }
    }

    /// <summary>
    /// Light on the floor before the fire. A circular gradient is squashed to 0.45 of its height
    /// about its own centre, so the shader shrinks with the circle and gives an ellipse 150 wide
    /// and 67.5 high from the centre. With the centre at y 30 its upper part is cut by the
    /// picture's edge.
    /// </summary>
    private static void FireGlow(SKCanvas c)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(150, 30), 150,
            [Ink.Alpha(Fire, 0.55f), Ink.Alpha(Fire, 0.2f), Ink.Alpha(Fire, 0f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.Save();
        c.Scale(1f, 0.45f, 150, 30);
        c.DrawCircle(150, 30, 150, paint);
        c.Restore();
    }

    /// <summary>Direction of a gauge needle turned by <paramref name="deg"/> (counter-clockwise from straight up), in picture space.</summary>
    private static (float X, float Y) Dial(float cx, float cy, float r, float deg)
    {
        // With 0 the point lies straight above the centre, with 90 to its left. For r = 28 and 120
        // degrees it is about 24 left of the centre and 14 below, the lower left where the cold
        // needle rests.
        float a = deg * MathF.PI / 180f;
        return (cx - MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
    }

    /// <summary>Cold rests the needle at +120 degrees; working pressure is -30; the red band starts at -95.</summary>
    private static void DialScale(SKCanvas c, float cx, float cy, float r, bool withBands)
    {
        if (withBands)
        {
            // The green band reaches from -10 to -50, so the working pressure of -30 is its
            // middle. Anything that sets the needle's angle has to agree with these numbers.
            ArcBand(c, cx, cy, r * 0.78f, -10, -50, Ink.Rgb(0x4FAF6A), r * 0.16f);
            ArcBand(c, cx, cy, r * 0.78f, -95, -135, Lobby.Coral, r * 0.16f);
        }

        for (int i = 0; i <= 10; i++)
        {
            // Eleven ticks in steps of 27 degrees from 135 to -135. Those at i = 0, 5 and 10,
            // meaning both ends and straight up, begin nearer the centre and are thicker.
            float deg = 135 - i * 27;
            var (x0, y0) = Dial(cx, cy, r * (i % 5 == 0 ? 0.56f : 0.64f), deg);
            var (x1, y1) = Dial(cx, cy, r * 0.74f, deg);
            // The lower limit keeps thin ticks visible on the small dial: with r = 36 a short tick
            // would be 1.26 wide and becomes 1.5, while with r = 48 it is 1.68 and stays so.
            Draw.Line(c, x0, y0, x1, y1, Lobby.InkLine, Math.Max(1.5f, r * (i % 5 == 0 ? 0.06f : 0.035f)));
        }
    }

    /// <summary>
    /// Draws the curve as twelve straight pieces, through Dial, so bands and ticks share one
    /// measure of angle. The angles may run either way; from -10 to -50 each piece turns 3.3
    /// degrees.
    /// </summary>
    private static void ArcBand(SKCanvas c, float cx, float cy, float r, float fromDeg, float toDeg, SKColor color, float width)
    {
        using var band = new SKPath();
        var (x, y) = Dial(cx, cy, r, fromDeg);
        band.MoveTo(x, y);
        int steps = 12;
        for (int i = 1; i <= steps; i++)
        {
            // The float difference is multiplied first, so the division is done in floating point.
            // Written as i / steps on its own it would be integer division, and zero until the
            // last step.
            var (px, py) = Dial(cx, cy, r, fromDeg + (toDeg - fromDeg) * i / steps);
            band.LineTo(px, py);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        c.DrawPath(band, paint);
    }

    /// <summary>
    /// Painted without a needle, because the needle is a separate picture that can turn over it.
    /// Loading reuses this face and adds a needle of its own.
    /// </summary>
    private static void Gauge(SKCanvas c)
    {
        const float cx = 65, cy = 65, r = 58;
        using (var rim = Draw.Oval(cx, cy, r, r)) { Draw.Body(c, rim, Lobby.Brass, 4); }
        using (var face = Draw.Oval(cx, cy, r - 10, r - 10))
        {
            Draw.Fill(c, face, Lobby.Paper, Ink.Darker(Lobby.Cream, 0.08f));
            Draw.Outline(c, face, Lobby.BrassDark, 2.5f);
        }

        DialScale(c, cx, cy, r - 10, true);
        Draw.Line(c, cx - 26, cy - 32, cx - 4, cy - 40, Ink.Alpha(SKColors.White, 0.7f), 4);
    }

    /// <summary>
    /// Same canvas and centre as Gauge, with the tip straight up, which is 0 in Dial's measure.
    /// Turned about the middle of the picture, it therefore points to the scale's angles; its
    /// length of 40 stays inside the face's radius of 48.
    /// </summary>
    private static void Needle(SKCanvas c)
    {
        const float cx = 65, cy = 65;
        using (var needle = Draw.Poly((cx - 4, cy + 8), (cx, cy - 40), (cx + 4, cy + 8)))
        {
            Draw.Fill(c, needle, Lobby.Wine);
        }

        Draw.Circle(c, cx, cy, 8, Lobby.InkLine);
        Draw.Circle(c, cx - 2, cy - 2, 3, Lobby.SteelLight);
    }

    private static void Igniter(SKCanvas c, bool powered)
    {
        using (var box = Draw.RRect(6, 14, 78, 80, 12)) { Draw.Body(c, box, Lobby.Brass, 4); }
        Draw.Shine(c, 10, 20, 70, 10);
        // the lamp on top
        Draw.Circle(c, 45, 14, 11, Ink.Darker(Lobby.BrassDark, 0.2f));
        if (powered)
        {
            // The glow goes under the lamp's bright disc, so the disc keeps a sharp edge. Without
            // power only a dulled version of the same colour is drawn.
            Draw.Glow(c, 45, 14, 34, Lobby.Lamp, 0.7f);
            Draw.Circle(c, 45, 14, 8, Lobby.Lamp);
        }
        else
        {
            Draw.Circle(c, 45, 14, 8, Ink.Mix(Lobby.Lamp, Lobby.InkLine, 0.65f));
        }

        // a big red push button with a spark on it
        using (var button = Draw.Oval(45, 60, 24, 22)) { Draw.Body(c, button, Lobby.Coral, 3.5f); }
        using (var spark = Draw.Poly((48, 44), (38, 62), (46, 62), (41, 76), (54, 56), (46, 56)))
        {
            Draw.Fill(c, spark, Lobby.BrassLight);
        }
    }

    private static void FuseBox(SKCanvas c, int state)
    {
        var paint = Ink.Mix(Lobby.Steel, Lobby.Teal, 0.35f);
        // The shut box uses nearly the whole width. When open, the body starts at x 28 instead of
        // 8, which makes room for the folded leaf on the left within the same canvas.
        if (state == 0)
        {
            Draw.Box(c, 8, 6, 124, 168, 12, paint);
            using (var door = Draw.RRect(20, 18, 100, 144, 8)) { Draw.Outline(c, door, Ink.Lighter(paint, 0.3f), 3); }
            // lightning flash
            using (var bolt = Draw.Poly((78, 40), (52, 84), (70, 84), (58, 124), (90, 74), (72, 74), (84, 40))) { Draw.Part(c, bolt, Lobby.BrassLight, 2.5f); }
            using (var knob = Draw.RRect(104, 80, 10, 26, 4)) { Draw.Part(c, knob, Lobby.Brass, 2); }
            return;
        }

        // open: the door folded back to the left, three fuse clips inside
        using (var body = Draw.RRect(28, 6, 106, 168, 12)) { Draw.Body(c, body, paint, 4); }
        using (var inside = Draw.RRect(38, 16, 86, 148, 8))
        {
            Draw.Fill(c, inside, Ink.Darker(paint, 0.55f), Ink.Darker(paint, 0.35f));
        }

        using (var leaf = Draw.SoftPoly(4, (4, 20), (26, 8), (26, 172), (4, 160))) { Draw.Body(c, leaf, paint, 3); }
        var icons = new[] { 0, 1, 2 };
        foreach (int i in icons)
        {
            // Clip centres at y 40, 84 and 128. The three labels at the left edge use these
            // heights as plain numbers, so a new spacing has to be carried over to them.
            float y = 40 + i * 44;
            using (var clip = Draw.RRect(50, y - 12, 62, 24, 6)) { Draw.Fill(c, clip, Ink.Darker(paint, 0.7f)); }
            // Only the middle clip can be empty, and only in state 1, since state 0 has already
            // returned. In state 2 the condition holds for all three.
            bool filled = i != 1 || state == 2;
            if (filled)
            {
                // At 0.3 the fuse is about 53 pixels long and fits the 62 pixel clip, whose middle
                // is x 81.
                Fuse(c, 81, y, 0.3f, 0);
            }
            else
            {
                // the empty clip, with a flame label: the boiler's fuse belongs here
                using var dash = Draw.RRect(54, y - 8, 54, 16, 6);
                Draw.Outline(c, dash, Ink.Alpha(Lobby.Paper, 0.5f), 2);
            }
        }

        // labels under the clips: lamp, flame (the boiler), fan
        Draw.Circle(c, 44, 40, 4, Lobby.Lamp);
        using (var flame = Draw.SoftPoly(2, (44, 76), (49, 86), (44, 92), (39, 86))) { Draw.Fill(c, flame, Fire); }
        Draw.Ring(c, 44, 128, 4, Lobby.SteelLight, 2);
        // the power lamp
        Draw.Circle(c, 81, 156, 7, state == 2 ? Ink.Rgb(0x6EE07A) : Ink.Mix(Ink.Rgb(0x6EE07A), Lobby.InkLine, 0.7f));
        if (state == 2)
        {
            Draw.Glow(c, 81, 156, 22, Ink.Rgb(0x6EE07A), 0.6f);
        }
    }

    /// <summary>
    /// The engineer's pipe diagram, pinned to the wall: the four elbows of the panel, each drawn the
    /// way it has to stand, the steam's way through them and out to the valve and the door.
    /// </summary>
    private static void Schematic(SKCanvas c)
    {
        // The whole sheet is tilted by 2 degrees about the middle of its 180 x 200 canvas, so the
        // coordinates below can be laid out as if it hung straight.
        c.Save();
        c.RotateDegrees(2, 90, 100);
        Draw.Contact(c, 92, 196, 70, 5, 0.25f);
        using (var paper = Draw.RRect(8, 8, 164, 184, 8))
        {
            Draw.Fill(c, paper, Ink.Rgb(0x3C5E8C), Ink.Rgb(0x2B4470));
            Draw.Outline(c, paper, Ink.Rgb(0x1C2C4C), 4);
        }

        var line = Ink.Rgb(0xDDEBFF);
        for (int i = 1; i < 8; i++)
        {
            // The sheet is 164 x 184 and is divided into eight parts each way, hence steps of 20.5
            // and 23. Only the seven inner lines are drawn.
            Draw.Line(c, 14, 8 + i * 23, 166, 8 + i * 23, Ink.Alpha(line, 0.08f), 1.5f);
            Draw.Line(c, 8 + i * 20.5f, 14, 8 + i * 20.5f, 186, Ink.Alpha(line, 0.08f), 1.5f);
        }

        Draw.Circle(c, 90, 14, 5, Lobby.Coral);
        // the grid of four, as on the panel
        const float gx = 40, gy = 44, cell = 50;
        for (int i = 0; i < 2; i++)
        {
            for (int j = 0; j < 2; j++)
            {
                using var box = Draw.RRect(gx + i * cell, gy + j * cell, cell - 4, cell - 4, 6);
                Draw.Outline(c, box, Ink.Alpha(line, 0.55f), 2);
            }
        }

        // steam in from the left into the top left, down, across, up and out of the top right:
        // each elbow is a quarter circle about the corner of its cell between its two open sides
        float h = (cell - 4) / 2, r = 2 * h;
        // Square of side 2h round a point, the form in which ArcTo expects its circle. Here h is
        // 23, half a box, so an arc links the middles of two neighbouring sides.
        SKRect About(float x, float y) => new(x - h, y - h, x + h, y + h);
        using var path = new SKPath();
        // The line goes from (14, 67) to (40, 67), bends to (63, 90), drops into the lower box,
        // bends to (86, 117), crosses, climbs to (113, 94) and leaves at (136, 67). Counted in
        // clockwise quarter turns of Tile, the elbows stand at 2 top left, 0 bottom left, 3 bottom
        // right and 1 top right. The drawing is the player's clue, so it has to agree with the
        // panel's solution.
        path.MoveTo(14, gy + h);
        path.LineTo(gx, gy + h);
        // The last argument is false, so the arc joins the running line instead of starting a new
        // one. The short LineTo calls between arcs bridge the 4 pixel gaps between boxes.
        path.ArcTo(About(gx, gy + r), -90, 90, false);
        path.LineTo(gx + h, gy + cell);
        path.ArcTo(About(gx + r, gy + cell), 180, -90, false);
        path.LineTo(gx + cell, gy + cell + h);
        path.ArcTo(About(gx + cell, gy + cell), 90, -90, false);
        path.LineTo(gx + cell + h, gy + r);
        path.ArcTo(About(gx + cell + r, gy + r), 180, 90, false);
        path.LineTo(gx + 2 * cell + 16, gy + h);
        Draw.Stroke(c, path, Ink.Alpha(line, 0.95f), 7);
        using (var arrow = Draw.Poly((gx + 2 * cell + 16, gy + h - 8), (gx + 2 * cell + 28, gy + h), (gx + 2 * cell + 16, gy + h + 8)))
        {
            Draw.Fill(c, arrow, line);
        }

        // a cloud of steam going in
        Draw.Circle(c, 18, gy + h - 14, 6, Ink.Alpha(line, 0.7f));
        Draw.Circle(c, 26, gy + h - 18, 5, Ink.Alpha(line, 0.7f));
        // legend: valve then door
        float ly = 160;
        Draw.Line(c, 24, ly, 150, ly, Ink.Alpha(line, 0.8f), 4);
        // Two triangles that meet at their tips make the usual diagram sign for a valve; the door
        // stands to its right on the same line.
        using (var bow = Draw.Poly((70, ly - 11), (90, ly), (70, ly + 11))) { Draw.Fill(c, bow, line); }
        using (var bow = Draw.Poly((110, ly - 11), (90, ly), (110, ly + 11))) { Draw.Fill(c, bow, line); }
        using (var door = Draw.RRect(140, ly - 22, 22, 34, 3)) { Draw.Fill(c, door, line); }
        Draw.Circle(c, 156, ly - 4, 2.5f, Ink.Rgb(0x2B4470));
        // a cat's paw print in the corner: someone has walked over it
        PawPrint(c, 30, 176, 0.6f, Ink.Alpha(CatOrange, 0.6f));
        c.Restore();
    }

    /// <summary>
    /// Offsets and radii are multiplied by s, so the print keeps its shape at any size; the point
    /// given lies between the pad and the toes.
    /// </summary>
    private static void PawPrint(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        using (var pad = Draw.Oval(cx, cy + 3 * s, 8 * s, 6.5f * s)) { Draw.Fill(c, pad, color); }
        foreach (var (dx, dy) in new[] { (-8f, -6f), (-3f, -11f), (3f, -11f), (8f, -6f) })
        {
            Draw.Circle(c, cx + dx * s, cy + dy * s, 3 * s, color);
        }
    }

    /// <summary>Tama's tail hanging from behind the ceiling pipe; the pipe piece on top matches the background.</summary>
    private static void TailOnPipe(SKCanvas c)
    {
        // in this picture the pipe's centre sits at y 18 (stage y 400 with the object centred at stage y 328)
        using (var tail = new SKPath())
        {
            tail.MoveTo(40, 16);
            tail.CubicTo(30, 60, 66, 80, 54, 120);
            tail.CubicTo(46, 146, 28, 150, 34, 168);
            // A dark stroke of 26 first, then colour limited to a width of 21, which leaves an
            // outline of 2.5 pixels on both sides.
            Draw.Stroke(c, tail, Ink.Mix(CatBlack, Lobby.InkLine, 0.4f), 26);
            c.Save();
            using var clip = new SKPath();
            using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 21, StrokeCap = SKStrokeCap.Round };
            // Clipping to the bare curve would use the area it encloses and not the line.
            // GetFillPath turns the 21 wide stroke into a closed shape, and plain rectangles drawn
            // through that clip become bands that follow the tail.
            stroke.GetFillPath(tail, clip);
            c.ClipPath(clip, antialias: true);
            // tricolour bands: orange, white, black tip
            using (var band = new SKPath()) { band.AddRect(new SKRect(0, 0, 90, 70)); Draw.Fill(c, band, CatOrange); }
            using (var band = new SKPath()) { band.AddRect(new SKRect(0, 70, 90, 110)); Draw.Fill(c, band, CatWhite); }
            using (var band = new SKPath()) { band.AddRect(new SKRect(0, 110, 90, 140)); Draw.Fill(c, band, CatOrange); }
            using (var band = new SKPath()) { band.AddRect(new SKRect(0, 140, 90, 180)); Draw.Fill(c, band, CatBlack); }
            Draw.Line(c, 30, 30, 34, 60, Ink.Alpha(SKColors.White, 0.35f), 5);
            c.Restore();
        }

        // the pipe piece in front of the tail's root, drawn like the background's pipe
        Pipe(c, 0, 18, 90, 18, 26, Lobby.Steel);
    }

    /// <summary>A cartridge fuse: glass tube, brass caps, a flame mark (the boiler's circuit).</summary>
    private static void Fuse(SKCanvas c, float cx, float cy, float s, float angle)
    {
        // Drawn about its own centre at (0, 0). Translate comes before rotation and scale, so the
        // fuse turns and shrinks in place instead of swinging about the picture's corner.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        Draw.Contact(c, 0, 44, 80, 8, 0.3f);
        using (var glass = Draw.RRect(-56, -24, 112, 48, 20))
        {
            Draw.Fill(c, glass, Ink.Alpha(Lobby.Ice, 0.85f), Ink.Alpha(Lobby.IceDeep, 0.85f));
            Draw.Outline(c, glass, Ink.Mix(Lobby.IceDeep, Lobby.InkLine, 0.5f), 4);
        }

        Draw.Line(c, -50, 0, 50, 0, Ink.Mix(Lobby.Steel, Lobby.InkLine, 0.3f), 4);
        foreach (float side in new[] { -1f, 1f })
        {
            // A rectangle is placed by its left edge, so the two starts differ: -88 to -56 on the
            // left and 56 to 88 on the right, flush with the ends of the glass.
            using var cap = Draw.RRect(side < 0 ? -88 : 56, -28, 32, 56, 10);
            Draw.Body(c, cap, Lobby.Brass, 4);
        }

        using (var flame = Draw.SoftPoly(3, (0, -18), (10, -2), (0, 8), (-10, -2))) { Draw.Fill(c, flame, Fire); }
        Draw.Line(c, -44, -14, 40, -14, Ink.Alpha(SKColors.White, 0.7f), 4);
        c.Restore();
    }

    /// <summary>A spoked hand wheel with a hub, as valves wear; rotationally symmetric, so it can turn in place.</summary>
    private static void HandWheel(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        var edge = Ink.Mix(color, Lobby.InkLine, 0.6f);
        for (int i = 0; i < 5; i++)
        {
            // Five spokes 72 degrees apart, the first pointing up. They stop at 0.85 of the
            // radius, inside the rim, and the ring painted afterwards covers their ends.
            float a = i * 2 * MathF.PI / 5f - MathF.PI / 2;
            Draw.Line(c, cx, cy, cx + MathF.Cos(a) * r * 0.85f, cy + MathF.Sin(a) * r * 0.85f, edge, r * 0.2f);
            Draw.Line(c, cx, cy, cx + MathF.Cos(a) * r * 0.85f, cy + MathF.Sin(a) * r * 0.85f, color, r * 0.12f);
        }

        // The rim is centred on 0.84 r with a width of 0.3 r, so it ends at 0.99 r, and the knob
        // at 0.84 + 0.16 = 1.0 r. Callers can treat r as the outer size.
        Draw.Ring(c, cx, cy, r * 0.84f, edge, r * 0.3f);
        Draw.Ring(c, cx, cy, r * 0.84f, Ink.Lighter(color, 0.1f), r * 0.2f);
        using (var arc = new SKPath())
        {
            arc.AddArc(new SKRect(cx - r * 0.84f, cy - r * 0.84f, cx + r * 0.84f, cy + r * 0.84f), 200, 70);
            // The limit of 2 matters for the little wheel on the sign, where 16 x 0.07 would be
            // only 1.1 pixels; the soot valve gets about 3.4.
            Draw.Stroke(c, arc, Ink.Alpha(SKColors.White, 0.5f), Math.Max(2, r * 0.07f));
        }

        Draw.Circle(c, cx, cy, r * 0.26f, edge);
        Draw.Circle(c, cx, cy, r * 0.19f, Ink.Lighter(color, 0.2f));
        // knob for the hand
        float ka = -MathF.PI / 2;
        Draw.Circle(c, cx + MathF.Cos(ka) * r * 0.84f, cy + MathF.Sin(ka) * r * 0.84f, r * 0.16f, Ink.Lighter(color, 0.3f));
    }

    private static void Bunker(SKCanvas c, int state)
    {
        const float w = 200, h = 190;
        Draw.Contact(c, w / 2, h - 6, 96, 8);
        // the heap of coal above the rim
        float heap = state == 0 ? 40 : 86;
        // The pile's top lies at heap - 30, so at y 10 when full and 56 when low, against a bin
        // that starts at 92. Its foot at y 100 is hidden when the bin is painted.
        using (var pile = new SKPath())
        {
            pile.MoveTo(16, 100);
            pile.CubicTo(30, heap - 10, 80, heap - 30, w / 2, heap - 30);
            pile.CubicTo(130, heap - 30, 176, heap - 6, 186, 100);
            pile.Close();
            Draw.Fill(c, pile, CoalLight, Coal);
        }

        // Adding the state gives each picture its own repeatable scatter, so the coal looks
        // disturbed between states.
        var rng = new Random(57 + state);
        for (int i = 0; i < 26; i++)
        {
            // The range shrinks as the heap gets lower: y 20 to 90 when full, 66 to 90 otherwise.
            // Both end just above the bin's edge at 92.
            float x = 30 + (float)rng.NextDouble() * (w - 60), y = heap - 20 + (float)rng.NextDouble() * (110 - heap);
            using var lump = Draw.SoftPoly(3, (x - 9, y), (x - 3, y - 8), (x + 8, y - 4), (x + 7, y + 5), (x - 5, y + 6));
            Draw.Fill(c, lump, Ink.Mix(Coal, CoalLight, (float)rng.NextDouble() * 0.8f));
            Draw.Line(c, x - 3, y - 5, x + 3, y - 4, Ink.Alpha(SKColors.White, 0.25f), 1.5f);
        }

        if (state == 1)
        {
            // something brass glints among the coal
            c.Save();
            // Placed at y 82 and tilted by 20 degrees, so its right end dips below the bin's edge
            // and looks buried once the bin is painted in front.
            c.Translate(120, heap - 4);
            c.RotateDegrees(20);
            using (var jaw = Draw.RRect(-22, -8, 44, 16, 6)) { Draw.Body(c, jaw, Lobby.Brass, 2.5f); }
            c.Restore();
            Draw.Sparkle(c, 136, heap - 22, 11, Lobby.BrassLight);
            Draw.Sparkle(c, 104, heap - 14, 6, SKColors.White);
        }

        // the bin: slatted wood with iron corners
        using (var bin = Draw.RRect(8, 92, w - 16, h - 100, 10)) { Draw.Body(c, bin, Lobby.Wood, 4); }
        for (int i = 1; i < 4; i++)
        {
            Draw.Line(c, 14, 92 + i * 22, w - 14, 92 + i * 22, Ink.Darker(Lobby.Wood, 0.35f), 3);
        }

        // The corner irons are 22 wide and flush with the bin: 8 to 30 on the left, 170 to 192 on
        // the right.
        foreach (float x in new[] { 8f, w - 30 })
        {
            using var corner = Draw.RRect(x, 92, 22, h - 100, 6);
            Draw.Part(c, corner, Iron, 2.5f);
        }

        Draw.Shine(c, 14, 96, w - 28, 8, 0.3f);
    }

    /// <summary>An iron coal scuttle with a brass bail handle; full shows a heap of coal.</summary>
    private static void Scuttle(SKCanvas c, float cx, float cy, float s, bool full)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 70, 70, 8, 0.3f);
        // the bail handle
        using (var bail = new SKPath())
        {
            bail.AddArc(new SKRect(-56, -100, 56, 10), 180, 180);
            Draw.Stroke(c, bail, Ink.Mix(Lobby.BrassDark, Lobby.InkLine, 0.4f), 10);
            Draw.Stroke(c, bail, Lobby.Brass, 5);
        }

        // The coal comes before the scoop and its brass lip. The heap's flat underside at y -10
        // lies behind the body, so only the mound above the lip is seen.
        if (full)
        {
            using var heap = new SKPath();
            heap.MoveTo(-66, -22);
            heap.CubicTo(-50, -64, 20, -70, 76, -30);
            heap.LineTo(76, -10);
            heap.LineTo(-66, -10);
            heap.Close();
            Draw.Fill(c, heap, CoalLight, Coal);
            var rng = new Random(58);
            for (int i = 0; i < 12; i++)
            {
                // Lumps spread over x -54 to 62 and y -50 to -14; those that fall low are partly
                // covered by the lip and body painted next.
                float x = -54 + (float)rng.NextDouble() * 116, y = -50 + (float)rng.NextDouble() * 36;
                using var lump = Draw.SoftPoly(2.5f, (x - 8, y), (x - 2, y - 7), (x + 7, y - 3), (x + 6, y + 5), (x - 4, y + 5));
                Draw.Fill(c, lump, Ink.Mix(Coal, CoalLight, (float)rng.NextDouble()));
            }
        }

        // the scoop: open mouth to the right, rounded back
        using (var body = Draw.SoftPoly(14, (-70, -30), (86, -34), (60, 62), (-62, 62)))
        {
            Draw.Body(c, body, Ink.Mix(Iron, Lobby.InkLine, 0.25f), 4);
        }

        using (var lip = Draw.SoftPoly(6, (-74, -36), (92, -40), (88, -26), (-70, -24)))
        {
            Draw.Body(c, lip, Lobby.Brass, 3);
        }

        Draw.Line(c, -44, 0, 50, -2, Ink.Alpha(Lobby.SteelLight, 0.35f), 4);
        using (var grip = Draw.RRect(-86, 4, 20, 40, 8)) { Draw.Body(c, grip, Lobby.Wood, 3); }
        c.Restore();
    }

    // ---------------------------------------------------------------- right screen objects

    /// <summary>The panel's cover: locked, with a little pressure dial at zero and a padlock; open, folded back to the left.</summary>
    private static void Cover(SKCanvas c, bool open)
    {
        const float s = 270;
        // The open cover is only a strip at the left edge, but it keeps the full 270 pixel canvas.
        // Both pictures can so be placed at the same centre, and the leaf appears at the hinge
        // side.
        if (open)
        {
            using var leaf = Draw.SoftPoly(5, (2, 8), (22, 0), (22, s), (2, s - 8));
            Draw.Body(c, leaf, Lobby.Steel, 3);
            return;
        }

        Draw.Box(c, 4, 4, s - 8, s - 8, 18, Lobby.Steel);
        using (var inset = Draw.RRect(22, 22, s - 44, s - 44, 12)) { Draw.Outline(c, inset, Ink.Darker(Lobby.Steel, 0.2f), 3); }
        foreach (var (x, y) in new[] { (16f, 16f), (s - 16, 16f), (16f, s - 16), (s - 16, s - 16) })
        {
            Draw.Circle(c, x, y, 5, Ink.Darker(Lobby.Steel, 0.35f));
        }

        // Both hinges are 40 tall and lie 50 pixels from the nearer end: 50 to 90 at the top and
        // 180 to 220 at the bottom.
        foreach (float hy in new[] { 50f, s - 90 })
        {
            using var hinge = Draw.RRect(0, hy, 14, 40, 5);
            Draw.Part(c, hinge, Ink.Darker(Lobby.Steel, 0.15f), 2);
        }

        // pressure lock: a small dial reading zero, an arrow to the padlock
        float dx = s / 2 - 30, dy = s / 2;
        using (var rim = Draw.Oval(dx, dy, 44, 44)) { Draw.Body(c, rim, Lobby.Brass, 3.5f); }
        using (var face = Draw.Oval(dx, dy, 36, 36)) { Draw.Fill(c, face, Lobby.Paper, Lobby.Cream); }
        // The same scale as on the boiler's gauge, with r = 36, so the player can compare the two
        // dials. The needle below is set to 120, the cold position.
        DialScale(c, dx, dy, 36, true);
        var (nx, ny) = Dial(dx, dy, 28, 120);
        Draw.Line(c, dx, dy, nx, ny, Lobby.Wine, 4);
        Draw.Circle(c, dx, dy, 5, Lobby.InkLine);
        using (var arrow = Draw.Poly((dx + 52, dy - 6), (dx + 66, dy), (dx + 52, dy + 6))) { Draw.Fill(c, arrow, Ink.Darker(Lobby.Steel, 0.45f)); }
        Padlock(c, dx + 96, dy + 4);
    }

    private static void Padlock(SKCanvas c, float cx, float cy)
    {
        using (var shackle = new SKPath())
        {
            // The arc is the upper half of the shackle and ends at the right, where LineTo adds
            // that leg. The left leg needs its own MoveTo, back to the arc's start. Both legs end
            // 2 pixels inside the body, which is painted over them.
            shackle.AddArc(new SKRect(cx - 16, cy - 40, cx + 16, cy - 8), 180, 180);
            shackle.LineTo(cx + 16, cy - 14);
            shackle.MoveTo(cx - 16, cy - 24);
            shackle.LineTo(cx - 16, cy - 14);
            Draw.Stroke(c, shackle, Ink.Darker(Lobby.Steel, 0.4f), 7);
        }

        using (var body = Draw.RRect(cx - 24, cy - 16, 48, 40, 8)) { Draw.Body(c, body, Lobby.Brass, 3); }
        Draw.Circle(c, cx, cy + 2, 5, Lobby.InkLine);
        Draw.Line(c, cx, cy + 4, cx, cy + 14, Lobby.InkLine, 4);
    }

    /// <summary>
    /// One turning elbow of the panel, standing open to the top and the right (a quarter turn
    /// clockwise opens it to the right and the bottom, and so on). With steam, the pipe glows.
    /// </summary>
    private static void Tile(SKCanvas c, bool steam)
    {
        const float s = TileSize, m = s / 2;
        // The base is a disc and not a square, so it looks the same after a quarter turn and
        // doesn't brush against its neighbours while turning.
        using (var disc = Draw.Oval(m, m, m - 4, m - 4))
        {
            Draw.Body(c, disc, Ink.Mix(Lobby.Steel, Lobby.Teal, 0.2f), 4);
        }

        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            Draw.Circle(c, m + MathF.Cos(a) * (m - 16), m + MathF.Sin(a) * (m - 16), 4.5f, Ink.Darker(Lobby.Steel, 0.35f));
        }

        // the elbow: a quarter circle about the top right corner, from the top edge to the right edge
        using var elbow = new SKPath();
        elbow.MoveTo(m, 0);
        // The circle's centre is the top right corner (110, 0) and its radius 55. The sweep goes
        // from 180 degrees, the point (55, 0), back to 90 degrees, the point (110, 55): the
        // middles of the two open sides, where the next tile's pipe begins.
        elbow.ArcTo(new SKRect(m, -m, s + m, m), 180, -90, false);
        elbow.LineTo(s, m);
        var body = steam ? Ink.Mix(CopperLight, Fire, 0.35f) : Copper;
        // The wider dark stroke beneath the coloured one leaves an edge of 3.5 pixels on both
        // sides of the pipe.
        Draw.Stroke(c, elbow, Ink.Mix(body, Lobby.InkLine, 0.6f), 34);
        Draw.Stroke(c, elbow, body, 27);
        using var shine = new SKPath();
        shine.MoveTo(m - 7, 0);
        // A circle about the same corner with a radius of 62 instead of 55, so the highlight stays
        // 7 pixels outside the centre line all round the bend.
        shine.ArcTo(new SKRect(m - 7, -m - 7, s + m + 7, m + 7), 180, -90, false);
        Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, steam ? 0.5f : 0.3f), 5);
        if (steam)
        {
            // The point (71, 39) is about 55 from the corner, so the glow is centred on the pipe's
            // own line at the middle of the bend.
            Draw.Glow(c, m + 16, m - 16, 48, Lobby.Lamp, 0.45f);
        }

        // flanges where it meets its neighbours
        using (var top = Draw.RRect(m - 22, 0, 44, 12, 4)) { Draw.Part(c, top, Lobby.Brass, 2.5f); }
        using (var right = Draw.RRect(s - 12, m - 22, 12, 44, 4)) { Draw.Part(c, right, Lobby.Brass, 2.5f); }
        // the hub it turns on
        Draw.Circle(c, m, m, 9, Ink.Darker(Lobby.Steel, 0.4f));
        Draw.Circle(c, m - 2, m - 2, 3.5f, Lobby.SteelLight);
    }

    /// <summary>
    /// Has the same radius and ring as the unlit lamp in PanelPlate, so laid on top it reads as
    /// that lamp being switched on.
    /// </summary>
    private static void Lamp(SKCanvas c)
    {
        Draw.Glow(c, 30, 30, 30, Ink.Rgb(0x6EE07A), 0.8f);
        Draw.Circle(c, 30, 30, 17, Ink.Rgb(0x8CF09A));
        Draw.Ring(c, 30, 30, 18, Lobby.BrassDark, 4);
        Draw.Circle(c, 25, 24, 5, Ink.Alpha(SKColors.White, 0.8f));
    }

    /// <summary>The main valve seen end on: round flange with bolts, its square stem bare; or a wrench on it, handle to the left.</summary>
    private static void Valve(SKCanvas c, bool wrench)
    {
        const float cx = 80, cy = 80;
        using (var flange = Draw.Oval(cx, cy, 50, 50)) { Draw.Body(c, flange, Ink.Mix(Lobby.Steel, Copper, 0.25f), 4); }
        // Eight bolts, 45 degrees apart, at a distance of 39, which is midway between the bonnet's
        // edge at 27 and the flange's at 50.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Draw.Circle(c, cx + MathF.Cos(a) * 39, cy + MathF.Sin(a) * 39, 5, Ink.Darker(Lobby.Steel, 0.35f));
        }

        using (var bonnet = Draw.Oval(cx, cy, 27, 27)) { Draw.Body(c, bonnet, Lobby.Brass, 3.5f); }
        using (var stem = Draw.RRect(cx - 11, cy - 11, 22, 22, 3)) { Draw.Part(c, stem, Ink.Darker(Lobby.Steel, 0.3f), 2.5f); }
        if (wrench)
        {
            // Wrench draws its handle towards the right; the turn of 180 degrees points it left.
            // jawAtOrigin leaves out the centring shift, so the jaw sits on the stem at (80, 80).
            Wrench(c, cx, cy, 0.62f, 180, WrenchPart.Whole, jawAtOrigin: true);
        }
    }

    private static void Door(SKCanvas c, bool open)
    {
        const float w = 220, h = 470;
        // The closed and open pictures share no strokes, only the canvas size and colours; the
        // closed branch returns early.
        if (!open)
        {
            Draw.Box(c, 6, 6, w - 12, h - 12, 14, Iron);
            for (int i = 0; i < 3; i++)
            {
                // Plates start at y 24, 170 and 316, are 130 tall and leave gaps of 16. The rivet
                // rows at 34 and 144 lie 10 pixels inside a plate's upper and lower edge.
                using var plate = Draw.RRect(20, 24 + i * 146, w - 40, 130, 8);
                Draw.Outline(c, plate, Ink.Darker(Iron, 0.3f), 3);
                for (float x = 30; x < w - 24; x += 32)
                {
                    Draw.Circle(c, x, 34 + i * 146, 3.5f, Ink.Alpha(Lobby.SteelLight, 0.5f));
                    Draw.Circle(c, x, 144 + i * 146, 3.5f, Ink.Alpha(Lobby.SteelLight, 0.5f));
                }
            }

            // the steam bolt: a heavy bar shot across into the frame
            using (var bolt = Draw.RRect(40, 60, w - 34, 30, 10)) { Draw.Body(c, bolt, Lobby.Brass, 3.5f); }
            // Painted after the bolt so that the bar seems to run into the keep on the frame's
            // side.
            using (var keep = Draw.RRect(w - 30, 50, 26, 50, 6)) { Draw.Part(c, keep, Ink.Darker(Iron, 0.3f), 2.5f); }
            // stairs-up sign
            using (var sign = Draw.RRect(w / 2 - 40, 200, 80, 60, 8)) { Draw.Part(c, sign, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.2f), 3); }
            using (var stairs = Draw.Poly((w / 2 - 28, 250), (w / 2 - 28, 238), (w / 2 - 12, 238), (w / 2 - 12, 226), (w / 2 + 4, 226), (w / 2 + 4, 214), (w / 2 + 20, 214), (w / 2 + 20, 250)))
            {
                Draw.Fill(c, stairs, Lobby.Paper);
            }

            using (var arrow = Draw.Poly((w / 2 + 6, 208), (w / 2 + 28, 206), (w / 2 + 26, 228))) { Draw.Fill(c, arrow, Lobby.BrassLight); }
            using (var handle = Draw.RRect(w - 50, 280, 18, 60, 8)) { Draw.Body(c, handle, Lobby.Brass, 3); }
            return;
        }

        // open: warm-lit stairs going up to the right, the door swung into the room on the left
        using (var hole = Draw.RRect(6, 6, w - 12, h - 12, 12))
        {
            Draw.Fill(c, hole, Ink.Rgb(0xFFE2A8), Ink.Rgb(0xB5704A));
            c.Save();
            // The steps are as wide as the whole picture and start further right each time, so
            // without the clip they would run out over the door's edge.
            c.ClipPath(hole, antialias: true);
            for (int i = 0; i < 9; i++)
            {
                // Steps are painted from the bottom up, 46 apart and 56 tall, so neighbours
                // overlap by 10 pixels and no background shows between them. Each begins 16
                // further right, from (30, 450) to (158, 82).
                float y = h - 20 - i * 46, x = 30 + i * 16;
                using var step = Draw.RRect(x, y - 10, w, 56, 4);
                Draw.Fill(c, step, Ink.Lighter(Lobby.WoodLight, 0.25f - i * 0.02f), Lobby.Wood);
                Draw.Line(c, x, y - 10, w, y - 10, Ink.Alpha(SKColors.White, 0.45f), 3);
            }

            Draw.Glow(c, w * 0.6f, 90, 160, Lobby.Paper, 0.6f);
            // Tama, already on her way up: her tricolour tail and hind paws at the top of the stairs
            using (var tail = new SKPath())
            {
                tail.MoveTo(150, 120);
                tail.CubicTo(140, 90, 166, 70, 156, 44);
                Draw.Stroke(c, tail, CatOrange, 14);
            }

            Draw.Line(c, 156, 46, 158, 36, CatBlack, 14);
            using (var rump = Draw.Oval(172, 128, 26, 18)) { Draw.Fill(c, rump, CatWhite); }
            using (var patch = Draw.Oval(182, 122, 14, 10)) { Draw.Fill(c, patch, CatOrange); }
            Draw.Circle(c, 160, 144, 6, CatWhite);
            Draw.Circle(c, 184, 144, 6, CatWhite);
            for (int i = 0; i < 4; i++)
            {
                // Four prints that climb with the stairs, from (60, 430) to (138, 232), and lead
                // the eye to the cat at the top.
                PawPrint(c, 60 + i * 26, h - 40 - i * 66, 0.55f, Ink.Alpha(Coal, 0.55f));
            }

            c.Restore();
            Draw.Outline(c, hole, Ink.Darker(Iron, 0.5f), 4);
        }

        using (var leaf = Draw.SoftPoly(6, (0, 0), (34, 18), (34, h - 18), (0, h)))
        {
            Draw.Body(c, leaf, Iron, 3);
        }

        using (var bolt = Draw.RRect(4, 66, 26, 22, 6)) { Draw.Part(c, bolt, Lobby.Brass, 2.5f); }
    }

    private static void Workbench(SKCanvas c, bool open)
    {
        const float w = 240, m = w / 2;
        Draw.Contact(c, m, 162, m - 10, 7);
        // Legs are centred on 26 and 214, equally far from the two ends; top and apron are painted
        // over their upper parts.
        foreach (float lx in new[] { 26f, w - 26 })
        {
            using var leg = Draw.RRect(lx - 9, 60, 18, 100, 5);
            Draw.Body(c, leg, Iron, 3);
        }

        Draw.Line(c, 26, 142, w - 26, 142, Ink.Darker(Iron, 0.2f), 8);
        // a vice on the left end of the top
        using (var jaw = Draw.RRect(18, 12, 56, 30, 6)) { Draw.Body(c, jaw, Lobby.Teal, 3); }
        using (var jaw2 = Draw.RRect(40, 4, 14, 38, 4)) { Draw.Part(c, jaw2, Ink.Darker(Lobby.Teal, 0.2f), 2); }
        Draw.Line(c, 6, 27, 26, 27, Lobby.SteelLight, 5);
        Draw.Circle(c, 6, 27, 5, Lobby.Brass);
        // an oil can on the right end
        using (var can = Draw.RRect(w - 70, 10, 36, 32, 8)) { Draw.Body(c, can, Lobby.Coral, 3); }
        Draw.Line(c, w - 36, 20, w - 14, 4, Ink.Darker(Lobby.Steel, 0.2f), 4);
        // Vice and oil can reach down to y 42 and the top starts at 40. Painting the top after
        // them hides their lower edge, so they seem to stand on it.
        using (var top = Draw.RRect(6, 40, w - 12, 24, 6)) { Draw.Body(c, top, Lobby.WoodLight, 3.5f); }
        using (var apron = Draw.RRect(20, 62, w - 40, 46, 6)) { Draw.Body(c, apron, Lobby.Wood, 3); }
        // The drawer is the only piece that receives the open flag, so the two workbench pictures
        // are otherwise the same.
        TableDrawer(c, m, 72, 70, 52, open, Lobby.WoodLight, Ink.Darker(Lobby.WoodDark, 0.4f), Lobby.Brass);
    }

    /// <summary>
    /// Selects which half is drawn, how far it is shifted for an icon and whether the threaded
    /// joint is shown.
    /// </summary>
    private enum WrenchPart { Head, Handle, Whole }

    /// <summary>
    /// A big open spanner in two parts: the forged jaw head with a threaded socket, and the long
    /// handle with a threaded end. Drawn along +x from the head; <paramref name="jawAtOrigin"/> puts
    /// the jaw's mouth at (cx, cy) (fitted on a stem), else the drawing is centred there.
    /// </summary>
    private static void Wrench(SKCanvas c, float cx, float cy, float s, float angle, WrenchPart part, bool jawAtOrigin = false)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        // In the tool's own units the jaw is at 0 and the handle's end at 240. The whole tool
        // covers -34 to 240, and the shift of -100 makes that -134 to 140, about even round the
        // given point. Since Translate follows Scale, these shifts are in unscaled units.
        float shift = jawAtOrigin ? 0 : part switch { WrenchPart.Head => -20, WrenchPart.Handle => -138, _ => -100 };
        c.Translate(shift, 0);
        var metal = Lobby.SteelLight;
        var edge = Ink.Mix(metal, Lobby.InkLine, 0.6f);
        if (part != WrenchPart.Head)
        {
            // On the whole tool the handle starts at 40 and the head's neck ends at 48. The head
            // is painted second and covers the joint.
            float from = part == WrenchPart.Handle ? 36 : 40;
            using var handle = Draw.RRect(from, -12, 200, 24, 12);
            Draw.Fill(c, handle, Ink.Lighter(metal, 0.15f), Ink.Darker(metal, 0.2f));
            Draw.Outline(c, handle, edge, 4);
            using var grip = Draw.RRect(150, -15, 90, 30, 14);
            Draw.Body(c, grip, Lobby.Wine, 3.5f);
            for (int i = 0; i < 4; i++)
            {
                Draw.Line(c, 164 + i * 20, -12, 164 + i * 20, 12, Ink.Darker(Lobby.Wine, 0.3f), 2.5f);
            }

            if (part == WrenchPart.Handle)
            {
                // the threaded end that screws into the head
                using var thread = Draw.RRect(18, -8, 22, 16, 3);
                Draw.Part(c, thread, Lobby.Brass, 2);
                for (int i = 0; i < 4; i++)
                {
                    Draw.Line(c, 21 + i * 5, -8, 21 + i * 5, 8, Ink.Darker(Lobby.BrassDark, 0.2f), 1.5f);
                }
            }

            Draw.Line(c, from + 10, -5, 140, -5, Ink.Alpha(SKColors.White, 0.6f), 3);
        }

        if (part != WrenchPart.Handle)
        {
            using var head = new SKPath();
            head.AddCircle(0, 0, 34);
            head.AddRect(new SKRect(10, -14, 48, 14));
            using var mouth = new SKPath();
            // The slot is 24 wide and begins at -40, beyond the head's edge at -34, so that the
            // cut is open to the left. The circle rounds its inner end, which reaches x 14.
            mouth.AddRect(new SKRect(-40, -12, 2, 12));
            mouth.AddCircle(2, 0, 12);
            // Simplify merges circle and neck into one shape, so the outline has no line where
            // they overlap; Op then cuts out the mouth. Both can return null on failure, and the
            // shape from the step before is drawn instead.
            using var solid = head.Simplify() ?? head;
            using var cut = solid.Op(mouth, SKPathOp.Difference) ?? solid;
            Draw.Fill(c, cut, Ink.Lighter(metal, 0.15f), Ink.Darker(metal, 0.25f));
            Draw.Outline(c, cut, edge, 4);
            Draw.Line(c, -18, -26, 8, -30, Ink.Alpha(SKColors.White, 0.6f), 4);
            // The socket is shown only on the loose head; on the whole tool the handle is already
            // screwed in there.
            if (part == WrenchPart.Head)
            {
                // its threaded socket
                Draw.Circle(c, 46, 0, 8, Ink.Darker(metal, 0.5f));
                Draw.Ring(c, 46, 0, 5, Ink.Alpha(Lobby.InkLine, 0.6f), 1.5f);
            }
        }

        c.Restore();
    }

    // ---------------------------------------------------------------- Mio and pictures

    /// <summary>Mio after the soot blower: face and cap blackened, white eyes blinking out, soot puffs round her.</summary>
    private static void SootyMio(SKCanvas c, float x, float y, float s)
    {
        // The clean figure is painted first with its own placing. The same offset and scale are
        // then applied to the canvas by hand, so the soot below can use fixed figure coordinates
        // at any size; Over relies on this with 0.9.
        Mio.Paint(c, x, y, s, MioLook.Standing);
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using (var face = Draw.Oval(110, 100, 56, 60))
        {
            c.Save();
            c.ClipPath(face, antialias: true);
            Draw.Fill(c, face, Ink.Mix(Coal, CoalLight, 0.45f));
            c.Restore();
        }

        // soot over the cap and shoulders
        var rng = new Random(521);
        for (int i = 0; i < 26; i++)
        {
            // Specks cover x 40 to 180 and y 20 to 200, so they land on the face too. Eyes and
            // mouth come later for that reason and stay clear.
            float px = 40 + (float)rng.NextDouble() * 140, py = 20 + (float)rng.NextDouble() * 180;
            Draw.Circle(c, px, py, 3 + (float)rng.NextDouble() * 9, Ink.Alpha(Coal, 0.55f + (float)rng.NextDouble() * 0.3f));
        }

        // wide white eyes and a little o of a mouth
        foreach (float ex in new[] { 92f, 128f })
        {
            Draw.Circle(c, ex, 108, 11, SKColors.White);
            Draw.Circle(c, ex + 1, 110, 4.5f, Lobby.InkLine);
        }

        Draw.Ring(c, 110, 134, 6, Ink.Rgb(0xF2B8B0), 3);
        // puffs still drifting off
        foreach (var (px, py, r) in new[] { (30f, 60f, 18f), (186f, 44f, 22f), (200f, 96f, 14f), (20f, 120f, 12f) })
        {
            Draw.Circle(c, px, py, r, Ink.Alpha(Coal, 0.6f));
        }

        c.Restore();
    }

    private static void Clear(SKCanvas c)
    {
        // The method ends with a Restore that has no Save of its own here, so it depends on
        // BeginPrint leaving a saved canvas state. The returned path is kept for the brass frame,
        // which is drawn after that Restore.
        using var clip = PictureKit.BeginPrint(c, Ink.Rgb(0x4A2A3C), Ink.Rgb(0x7A4A4C));
        // the stairs up out of the boiler room, warm light above
        using (var well = Draw.RRect(120, -20, 360, 460, 10)) { Draw.Fill(c, well, Ink.Rgb(0xFFE2A8), Ink.Rgb(0xB5704A)); }
        for (int i = 0; i < 8; i++)
        {
            // Steps rise 50 pixels at a time and are 60 tall, so they overlap by 10, and each
            // starts 30 further right than the one below.
            float y = 400 - i * 50, x = 120 + i * 30;
            using var step = Draw.RRect(x, y - 12, 400, 60, 4);
            Draw.Fill(c, step, Ink.Lighter(Lobby.WoodLight, 0.2f), Lobby.Wood);
            Draw.Line(c, x, y - 12, 480, y - 12, Ink.Alpha(SKColors.White, 0.45f), 3);
        }

        Draw.Glow(c, 420, 60, 220, Lobby.Paper, 0.6f);
        // Tama at the top, looking back over her shoulder
        Tama(c, 400, 70, 0.34f, lookBack: true);
        Mio.Paint(c, 168, 130, 0.62f, MioLook.Waving);
        // the iron door swung open, steam curling round it
        using (var leaf = Draw.SoftPoly(8, (40, -10), (120, 20), (120, 420), (40, 440))) { Draw.Body(c, leaf, Iron, 4); }
        using (var bolt = Draw.RRect(54, 70, 60, 24, 8)) { Draw.Part(c, bolt, Lobby.Brass, 2.5f); }
        foreach (var (x, y, r) in new[] { (80f, 330f, 40f), (130f, 360f, 30f), (40f, 280f, 26f), (510f, 320f, 34f) })
        {
            Draw.Circle(c, x, y, r, Ink.Alpha(Lobby.Paper, 0.45f));
        }

        Draw.Sparkle(c, 470, 150, 12, Lobby.Paper);
        Draw.Sparkle(c, 300, 40, 9, Lobby.BrassLight);
        c.Restore();
        Draw.Outline(c, clip, Lobby.Brass, 8);
    }

    private static void Over(SKCanvas c)
    {
        // Works like the winning picture: BeginPrint opens the clipped area, the Restore near the
        // end closes it, and the frame is drawn outside the clip.
        using var clip = PictureKit.BeginPrint(c, Ink.Darker(Brick, 0.3f), Ink.Darker(Brick, 0.55f));
        // the flue and the red wheel, a black cloud bursting out of its soot door
        using (var flue = Draw.RRect(70, -20, 80, 440, 6)) { Draw.FillH(c, flue, Ink.Darker(Iron, 0.1f), Ink.Darker(Iron, 0.55f)); }
        HandWheel(c, 110, 150, 46, SootRed);
        var rng = new Random(522);
        for (int i = 0; i < 40; i++)
        {
            // t is the distance travelled from the flue. It moves a puff up to 300 pixels to the
            // right, lifts it by up to 30 and halves its random extra size: the largest radius is
            // about 40 at the flue and 27 at the far end.
            float t = (float)rng.NextDouble();
            float px = 150 + t * 300 + (float)rng.NextDouble() * 40, py = 110 + (float)rng.NextDouble() * 120 - t * 30;
            Draw.Circle(c, px, py, 14 + (float)rng.NextDouble() * 26 * (1 - t * 0.5f), Ink.Alpha(Coal, 0.55f + (float)rng.NextDouble() * 0.35f));
        }

        // Painted after the cloud so that she stands in front of it and her white eyes are not
        // covered.
        SootyMio(c, 300, 40, 0.9f);
        // Tama's tricolour tail whisking off at the edge, clean as ever
        using (var tail = new SKPath())
        {
            tail.MoveTo(560, 330);
            tail.CubicTo(520, 320, 530, 280, 500, 270);
            Draw.Stroke(c, tail, CatOrange, 16);
        }

        Draw.Circle(c, 500, 270, 8, CatBlack);
        c.Restore();
        Draw.Outline(c, clip, Ink.Mix(Lobby.Brass, Coal, 0.4f), 8);
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(BoilerPaint, Lobby.PlumDark, 0.3f), Lobby.Brass);
        // a pressure gauge behind, a turning pipe elbow before it
        c.Save();
        // The gauge's centre is at 65, which becomes 143 when scaled by 2.2. Subtracting that
        // first brings the centre to (300, 250), the point where the needle is drawn next.
        c.Translate(300 - 65 * 2.2f, 250 - 65 * 2.2f);
        c.Scale(2.2f);
        Gauge(c);
        c.Restore();
        // The needle is drawn in picture coordinates after the Restore and points to -30, the
        // working pressure. Its length of 90 stays within the scaled face, whose radius is 48 x
        // 2.2 = 105.6.
        var (nx, ny) = Dial(300, 250, 90, -30);
        Draw.Line(c, 300, 250, nx, ny, Lobby.Wine, 10);
        Draw.Circle(c, 300, 250, 14, Lobby.InkLine);
        c.Save();
        c.Translate(380, 380);
        // A quarter turn about the tile's own middle (55, 55) opens the elbow to the right and the
        // bottom without moving the tile from its place.
        c.RotateDegrees(90, 55, 55);
        Tile(c, true);
        c.Restore();
        Tama(c, 150, 360, 0.32f, lookBack: false);
        Draw.Sparkle(c, 470, 200, 12, Lobby.BrassLight);
    }

    // ---------------------------------------------------------------- Tama

    private static void TamaPortrait(SKCanvas c)
    {
        using var frame = Draw.RRect(0, 0, 400, 400, 36);
        Draw.Fill(c, frame, Ink.Mix(Lobby.Plum, Lobby.Lamp, 0.18f), Lobby.PlumDark);
        c.Save();
        // Keeps glow and pipe inside the rounded frame; the brass outline waits until the clip is
        // lifted so that its full width shows.
        c.ClipPath(frame, antialias: true);
        Draw.Glow(c, 200, 170, 230, Lobby.Lamp, 0.4f);
        // a pipe she sits on, as ever
        Pipe(c, 0, 352, 400, 352, 44, Copper);
        // At 0.8 the front paws end at 20 + 400 x 0.8 = 340, 10 pixels below the pipe's upper edge
        // at 330, so she sits on the pipe and doesn't float above it.
        Tama(c, 40, 20, 0.8f, lookBack: false);
        c.Restore();
        Draw.Outline(c, frame, Lobby.Brass, 8);
    }

    /// <summary>
    /// Tama, the hotel's calico cat, sitting: white with orange and black patches, a red collar and
    /// a brass bell with a room tag. Drawn into a 400 x 400 box at (x, y), scaled by s; lookBack
    /// turns her away, glancing over her shoulder.
    /// </summary>
    internal static void Tama(SKCanvas c, float x, float y, float s, bool lookBack)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        var ink = Ink.Mix(CatBlack, Lobby.InkLine, 0.5f);
        Draw.Contact(c, 200, 396, 130, 12, 0.35f);

        // tail curling round the front paws (or up behind, from the back)
        using (var tail = new SKPath())
        {
            // The tail comes before the body, which hides its root. Dark and orange strokes of 40
            // and 32 leave an outline of 4 pixels.
            if (lookBack)
            {
                tail.MoveTo(240, 330);
                tail.CubicTo(320, 300, 330, 200, 300, 150);
            }
            else
            {
                tail.MoveTo(280, 360);
                tail.CubicTo(360, 350, 370, 270, 320, 240);
            }

            Draw.Stroke(c, tail, ink, 40);
            Draw.Stroke(c, tail, CatOrange, 32);
        }

        // body
        using (var body = Draw.Oval(200, 300, 112, 96))
        {
            Draw.Fill(c, body, CatWhite, Ink.Darker(CatWhite, 0.12f));
            c.Save();
            c.ClipPath(body, antialias: true);
            // The patches change sides when she is seen from behind: orange moves from x 120 to
            // 250 and black from 280 to 150, as markings on a turned body would. The clip trims
            // them to the body, and the outline follows once it is lifted.
            using (var patch = Draw.Oval(lookBack ? 250 : 120, 260, 70, 60)) { Draw.Fill(c, patch, CatOrange); }
            using (var patch = Draw.Oval(lookBack ? 150 : 280, 320, 54, 46)) { Draw.Fill(c, patch, CatBlack); }
            c.Restore();
            Draw.Outline(c, body, ink, 5);
        }

        if (!lookBack)
        {
            // front paws
            foreach (float px in new[] { 160f, 240f })
            {
                using var paw = Draw.Oval(px, 382, 30, 18);
                Draw.Fill(c, paw, CatWhite);
                Draw.Outline(c, paw, ink, 4);
                Draw.Line(c, px - 8, 372, px - 8, 390, Ink.Alpha(ink, 0.6f), 2.5f);
                Draw.Line(c, px + 8, 372, px + 8, 390, Ink.Alpha(ink, 0.6f), 2.5f);
            }
        }

        // head
        float hx = lookBack ? 190 : 200, hy = 150;
        // Ears are painted before the head, which covers their lower corners. Orange is on the
        // left and black on the right in both poses, the same sides as the patches on the head.
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = Draw.SoftPoly(10, (hx + side * 40, hy - 60), (hx + side * 92, hy - 112), (hx + side * 98, hy - 30));
            var earColor = side < 0 ? CatOrange : CatBlack;
            Draw.Fill(c, ear, earColor);
            Draw.Outline(c, ear, ink, 5);
            using var inner = Draw.SoftPoly(6, (hx + side * 54, hy - 62), (hx + side * 86, hy - 94), (hx + side * 88, hy - 44));
            Draw.Fill(c, inner, Ink.Alpha(Lobby.Rose, 0.85f));
        }

        using (var head = Draw.Oval(hx, hy, 104, 88))
        {
            Draw.Fill(c, head, CatWhite, Ink.Darker(CatWhite, 0.08f));
            c.Save();
            c.ClipPath(head, antialias: true);
            using (var patch = Draw.Oval(hx - 70, hy - 50, 62, 54)) { Draw.Fill(c, patch, CatOrange); }
            using (var patch = Draw.Oval(hx + 78, hy - 56, 56, 48)) { Draw.Fill(c, patch, CatBlack); }
            c.Restore();
            Draw.Outline(c, head, ink, 5);
        }

        // Looking back shows a single eye on the left side; the front view mirrors a complete eye
        // with side = -1 and 1. The white glints are always up and to the left, as from one light.
        if (lookBack)
        {
            // one eye over the shoulder, a half-smile
            using (var eye = Draw.Oval(hx - 40, hy + 2, 13, 16)) { Draw.Fill(c, eye, Ink.Rgb(0x5FAF4A)); }
            Draw.Circle(c, hx - 40, hy + 4, 6, ink);
            Draw.Circle(c, hx - 44, hy - 3, 3.5f, SKColors.White);
        }
        else
        {
            foreach (float side in new[] { -1f, 1f })
            {
                using var eye = Draw.Oval(hx + side * 40, hy + 4, 18, 22);
                Draw.Fill(c, eye, Ink.Rgb(0x5FAF4A), Ink.Rgb(0x3E8A3A));
                Draw.Outline(c, eye, ink, 3);
                using var pupil = Draw.Oval(hx + side * 40, hy + 6, 6, 16);
                Draw.Fill(c, pupil, ink);
                Draw.Circle(c, hx + side * 40 - 6, hy - 4, 5, SKColors.White);
            }
        }

        // nose, mouth, whiskers, blush
        using (var nose = Draw.SoftPoly(3, (hx - 9, hy + 30), (hx + 9, hy + 30), (hx, hy + 40))) { Draw.Fill(c, nose, Lobby.Rose); }
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(hx - 16, hy + 48);
            mouth.QuadTo(hx - 8, hy + 56, hx, hy + 42);
            mouth.QuadTo(hx + 8, hy + 56, hx + 16, hy + 48);
            Draw.Stroke(c, mouth, ink, 3.5f);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            for (int k = 0; k < 3; k++)
            {
                // Whiskers fan out: they start 10 pixels apart beside the nose and end 16 apart,
                // so the upper one rises by 10 and the lower one falls by 2.
                Draw.Line(c, hx + side * 56, hy + 36 + k * 10, hx + side * 120, hy + 26 + k * 16, Ink.Alpha(ink, 0.7f), 2.5f);
            }

            using var blush = Draw.Oval(hx + side * 66, hy + 30, 14, 8);
            Draw.Fill(c, blush, Ink.Alpha(Lobby.Rose, 0.6f));
        }

        // the red collar, a brass bell and a little room tag reading 5
        using (var collar = new SKPath())
        {
            // From 20 degrees over a sweep of 140, clockwise, this is the lower part of the oval,
            // so the collar hangs below the chin. Its lowest point is hy + 110, and the bell at hy
            // + 118 overlaps it.
            collar.AddArc(new SKRect(hx - 80, hy + 40, hx + 80, hy + 110), 20, 140);
            Draw.Stroke(c, collar, Ink.Mix(Lobby.Wine, Lobby.InkLine, 0.3f), 18);
            Draw.Stroke(c, collar, Lobby.Coral, 12);
        }

        using (var bell = Draw.Oval(hx, hy + 118, 16, 16)) { Draw.Body(c, bell, Lobby.Brass, 3); }
        Draw.Line(c, hx - 10, hy + 122, hx + 10, hy + 122, Ink.Darker(Lobby.BrassDark, 0.3f), 3);
        Draw.Circle(c, hx - 4, hy + 112, 3.5f, Ink.Alpha(SKColors.White, 0.8f));
        c.Restore();
    }
}
