/*
 * Paints the stage's background, sprites, item icons and ending pictures with Skia and hands them
 * to a ContentWriter as PNGs. Write is the way in: each entry gives a path, a pixel size and a
 * callback that runs one painting method. Background places things through Px and Py; the sprite
 * methods use plain pixels inside their own box. Layers go down back to front, so call order
 * decides what hides what. The Orchids table and JewelOrder keep pots, shadows, slate, jewels and
 * endings in agreement, and Glyph shapes the digits for shadows, keys and endings. Random detail
 * uses fixed seeds, so its layout repeats.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 11, the orchid house: a glasshouse at night, iron glazing bars, wet stone and moss. On the
/// left the potting bench, a grow lamp and a shelf of four orchids in terracotta pots in front of a
/// tall pane; misted and lit from below, the pane catches the orchids' shadows, and a pot turned the
/// right way round throws a digit. On the right the glass door with its brass push-button lock
/// (four jewels in the orchids' colours), the rain barrel, a copper watering can, Old Hisui's slate
/// and a hanging basket on a pulley.
/// </summary>
internal static class Stage11OrchidHouse
{
    /// <summary>
    /// The trailing slash matters: every file name is appended straight onto this prefix.
    /// </summary>
    private const string Dir = "sprites/stage11/";

    // ---- the room's palette: green glass, wet stone, moss, terracotta, copper, moonlight ----
    private static readonly SKColor InkLine = Ink.Rgb(0x1C2622);
    /// <summary>
    /// IronDark and IronLight are the two ends of the gradient fills on bars, frames and shelf
    /// boards, and Iron is the flat tone between them. Changing one alone shifts the contrast on
    /// the metalwork in the background, the pane, the door and the basket together.
    /// </summary>
    private static readonly SKColor IronDark = Ink.Rgb(0x18221F);
    private static readonly SKColor Iron = Ink.Rgb(0x33433E);
    private static readonly SKColor IronLight = Ink.Rgb(0x5A6E66);
    private static readonly SKColor NightDeep = Ink.Rgb(0x0E1F2B);
    private static readonly SKColor Night = Ink.Rgb(0x1B3A47);
    private static readonly SKColor NightGlass = Ink.Rgb(0x28525B);
    private static readonly SKColor GlassGreen = Ink.Rgb(0x3E7A71);
    private static readonly SKColor GlassLight = Ink.Rgb(0x86BCAC);
    private static readonly SKColor Mist = Ink.Rgb(0xE2EEE6);
    private static readonly SKColor MistShade = Ink.Rgb(0xAFC8BE);
    private static readonly SKColor Stone = Ink.Rgb(0x6B7770);
    private static readonly SKColor StoneLight = Ink.Rgb(0x98A59B);
    private static readonly SKColor StoneDark = Ink.Rgb(0x414C47);
    private static readonly SKColor Moss = Ink.Rgb(0x5B8A3C);
    private static readonly SKColor MossLight = Ink.Rgb(0x8DBA5A);
    private static readonly SKColor MossDark = Ink.Rgb(0x34552A);
    private static readonly SKColor Terracotta = Ink.Rgb(0xC9693F);
    private static readonly SKColor TerraLight = Ink.Rgb(0xE48D5F);
    private static readonly SKColor TerraDark = Ink.Rgb(0x8C4226);
    private static readonly SKColor Copper = Ink.Rgb(0xC57843);
    private static readonly SKColor CopperLight = Ink.Rgb(0xEDA774);
    private static readonly SKColor CopperDark = Ink.Rgb(0x84462A);
    private static readonly SKColor Verdigris = Ink.Rgb(0x62B5A0);
    private static readonly SKColor Brass = Ink.Rgb(0xE5AE4A);
    private static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
    private static readonly SKColor BrassDark = Ink.Rgb(0xA9772C);
    private static readonly SKColor Wood = Ink.Rgb(0x8B6B4B);
    private static readonly SKColor WoodLight = Ink.Rgb(0xB18E68);
    private static readonly SKColor WoodDark = Ink.Rgb(0x5A4331);
    private static readonly SKColor Moon = Ink.Rgb(0xF6F1D2);
    private static readonly SKColor MoonGlow = Ink.Rgb(0xCFE9E0);
    private static readonly SKColor Lamp = Ink.Rgb(0xFFE09A);
    private static readonly SKColor LampDeep = Ink.Rgb(0xF5B860);
    private static readonly SKColor Leaf = Ink.Rgb(0x3E7A4A);
    private static readonly SKColor LeafLight = Ink.Rgb(0x6FA862);
    private static readonly SKColor LeafDark = Ink.Rgb(0x27523A);
    /// <summary>
    /// Flower paints this lip whatever bloom colour it is given, so all four orchids share it.
    /// </summary>
    private static readonly SKColor Lip = Ink.Rgb(0xD9507A);
    private static readonly SKColor Cream = Ink.Rgb(0xF6E7C8);
    private static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);
    private static readonly SKColor Slate = Ink.Rgb(0x39464A);
    private static readonly SKColor Chalk = Ink.Rgb(0xEDEFE6);
    private static readonly SKColor Rope = Ink.Rgb(0xC9A772);
    /// <summary>
    /// The tone of the orchids' shadows, drawn at 0.9 alpha in ShadowOf and at 0.75 in the ending
    /// pictures, so the lit pane still shows through a little.
    /// </summary>
    private static readonly SKColor Shade = Ink.Rgb(0x1E2B27);

    /// <summary>The four orchids: flower colour, the digit their shadow shows, and the pot state that shows it.</summary>
    private static readonly (string Tag, SKColor Bloom, int Digit, int Facing)[] Orchids =
    [
        ("a", Ink.Rgb(0xF8F2F4), 7, 2),
        ("b", Ink.Rgb(0xEE8DB5), 4, 3),
        ("c", Ink.Rgb(0xF2CC4E), 3, 1),
        ("d", Ink.Rgb(0x9A5CC2), 9, 0),
    ];

    /// <summary>The lock's jewels, left to right: the order the digits are pressed in (yellow, white, purple, pink).</summary>
    private static readonly int[] JewelOrder = [2, 0, 3, 1];

    // ---- where things stand (stage coordinates, origin at the centre, y up) ----
    private const float ShelfY = 40;
    /// <summary>
    /// PottingBench hangs the board, apron and leg tops from this height, and LampCord starts its
    /// curve here. The cord's lower points are fixed stage numbers, so moving the bench leaves the
    /// socket end where it is.
    /// </summary>
    private const float BenchTop = -80;
    /// <summary>
    /// The line where wall meets floor. StoneWall ends here, Floor begins here, and the bench legs,
    /// their contact shadow and the door frame are measured down to it, so all of them move with
    /// this one value.
    /// </summary>
    private const float FloorY = -380;
    /// <summary>
    /// The top of the stone wall and the foot of the glass. The sky, hedge, mullions, centre
    /// column, basket post and condensation all end at it. The garden's hedge and bushes take their
    /// heights from a fixed -40, so lowering the wall shows more hedge and does not move it.
    /// </summary>
    private const float WallTop = -150;
    private static readonly float[] PotX = [-515, -405, -295, -185];
    private const float PaneX = -350, PaneY = 245;
    /// <summary>
    /// Both the sprite size and the measure Pane draws by. The glass is inset from them: 16 to 464
    /// across and 16 to 424 down, that is 448 by 408.
    /// </summary>
    private const int PaneW = 480, PaneH = 450;
    /// <summary>
    /// Pot takes its centre line (55) and the height of its saucer and foot from these. Its rim,
    /// leaves and flowers sit at fixed heights, so a larger PotH stretches the pot body downward
    /// and leaves the plant where it was.
    /// </summary>
    private const int PotW = 110, PotH = 190;
    /// <summary>
    /// ShadowOf derives its centre, 70, from the width. Its other coordinates are fixed numbers
    /// laid out for 140 by 260, including a digit box from 22 to 118 that is centred on 70, so a
    /// change of size means revisiting them.
    /// </summary>
    private const int ShadowW = 140, ShadowH = 260;
    private const float ShadowY = 330;

    /// <summary>
    /// The size given for each PNG has to agree with coordinates written into its painting method:
    /// Door, for one, holds its own 170 by 660, and Jewels spaces its gems for a strip 210 wide.
    /// Change both sides together. The file names are built here, so whatever loads the sprites
    /// depends on these exact spellings.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "pane_clear.png", PaneW, PaneH, p => Pane(p.Canvas, 0));
        w.Png(Dir + "pane_misted.png", PaneW, PaneH, p => Pane(p.Canvas, 1));
        w.Png(Dir + "pane_lit.png", PaneW, PaneH, p => Pane(p.Canvas, 2));
        // Orchids a, b and c, indices 0 to 2, get nine files each: one dry pot, four turned pots
        // and four matching shadows. Orchid d, index 3, is written after the loop because it has
        // no turned states, just a limp and an upright one.
        for (int k = 0; k < 3; k++)
        {
            var o = Orchids[k];
            // The same result as the view formula below with s at 0, so a dry pot and its freshly
            // misted state 0 face the same way. For the pots in order: a (Facing 2) gives 2, its
            // back; b (Facing 3) gives 1; c (Facing 1) gives 3.
            int dryView = (4 - o.Facing) % 4;
            w.Png(Dir + $"pot_{o.Tag}_dry.png", PotW, PotH, p => Pot(p.Canvas, o.Bloom, dryView, 0, false, true));
            for (int s = 0; s < 4; s++)
            {
                // Turns the pot state into the side the plant shows; view is 0, face to the room,
                // exactly when s equals Facing. For orchid a, with Facing 2, states 0 to 3 give
                // views 2, 3, 0, 1. The + 4 is needed because C# keeps the sign of a remainder:
                // for b at state 0, -3 % 4 would be -3, while (-3 + 4) % 4 is 1.
                int view = (s - o.Facing + 4) % 4;
                // A for loop has a single s shared by every lambda that captures it. The copy
                // gives each callback its own value, so a callback run after the loop would still
                // see its state and not 4. The view variable needs no copy, since it is declared
                // inside the body.
                int state = s;
                w.Png(Dir + $"pot_{o.Tag}_{s}.png", PotW, PotH, p => Pot(p.Canvas, o.Bloom, view, state, false));
                w.Png(Dir + $"shadow_{o.Tag}_{s}.png", ShadowW, ShadowH, p => ShadowOf(p.Canvas, o.Digit, view, false));
            }
        }

        // Orchid d has Facing 0, so view 0 and turn 0 below agree with the table: it shows its
        // digit, 9, without being turned. Giving it another Facing would call for turned sprites
        // like those of the other three.
        var d = Orchids[3];
        w.Png(Dir + "pot_d_wilted.png", PotW, PotH, p => Pot(p.Canvas, d.Bloom, 0, 0, true));
        w.Png(Dir + "pot_d.png", PotW, PotH, p => Pot(p.Canvas, d.Bloom, 0, 0, false));
        w.Png(Dir + "shadow_d_wilted.png", ShadowW, ShadowH, p => ShadowOf(p.Canvas, d.Digit, 0, true));
        w.Png(Dir + "shadow_d.png", ShadowW, ShadowH, p => ShadowOf(p.Canvas, d.Digit, 0, false));
        w.Png(Dir + "pot_ring.png", PotW, 70, p => PotRing(p.Canvas));
        w.Png(Dir + "lamp_off.png", 150, 110, p => GrowLamp(p.Canvas, false));
        w.Png(Dir + "lamp_on.png", 150, 110, p => GrowLamp(p.Canvas, true));
        w.Png(Dir + "lamp_light.png", 420, 230, p => LampLight(p.Canvas));
        w.Png(Dir + "drawer_closed.png", 160, 72, p => Drawer(p.Canvas, false));
        w.Png(Dir + "drawer_open.png", 160, 72, p => Drawer(p.Canvas, true));
        w.Png(Dir + "plug_out.png", 110, 96, p => Plug(p.Canvas, false));
        w.Png(Dir + "plug_in.png", 110, 96, p => Plug(p.Canvas, true));
        // The height is passed twice, as the sprite size and as Basket's h, and the two must
        // match. Basket hangs its bowl at a fixed distance from the bottom and lets the rope take
        // up the rest, so 220 and 396 show the same basket on a short and a long rope.
        w.Png(Dir + "basket_high.png", 150, 220, p => Basket(p.Canvas, 220, true));
        w.Png(Dir + "basket_low.png", 150, 396, p => Basket(p.Canvas, 396, true));
        w.Png(Dir + "basket_low_empty.png", 150, 396, p => Basket(p.Canvas, 396, false));
        w.Png(Dir + "cleat_tied.png", 74, 92, p => Cleat(p.Canvas, true));
        w.Png(Dir + "cleat_loose.png", 74, 92, p => Cleat(p.Canvas, false));
        w.Png(Dir + "slate.png", 170, 160, p => SlateBoard(p.Canvas));
        w.Png(Dir + "barrel.png", 176, 196, p => Barrel(p.Canvas));
        w.Png(Dir + "can_pump.png", 150, 104, p => Can(p.Canvas, false));
        w.Png(Dir + "can_tipped.png", 150, 104, p => Can(p.Canvas, true));
        for (int n = 0; n <= 9; n++)
        {
            // A copy for the callback, for the same reason as the pot state above: n itself is
            // shared by all ten lambdas.
            int digit = n;
            w.Png(Dir + $"key_{n}.png", 62, 62, p => KeyButton(p.Canvas, digit));
        }

        // Runs one step below zero on purpose, giving six strips: -1 is jewels_dark, 0 is
        // jewels_ready, and 1 to 4 are jewels_1 to jewels_4 with that many gems alight.
        for (int lit = -1; lit <= 4; lit++)
        {
            int count = lit;
            string name = lit switch { -1 => "jewels_dark", 0 => "jewels_ready", _ => $"jewels_{lit}" };
            w.Png(Dir + name + ".png", 210, 48, p => Jewels(p.Canvas, count));
        }

        w.Png(Dir + "door_locked.png", 170, 660, p => Door(p.Canvas, false));
        w.Png(Dir + "door_open.png", 170, 660, p => Door(p.Canvas, true));
        // Bottle, pump, bottle with pump, then the same filled. MisterItem's two flags give three
        // of these four, and Pump is shared by PumpItem and MisterItem, so the part looks the same
        // loose and fitted.
        w.Png(Dir + "item_mister_bottle.png", 200, 200, p => MisterItem(p.Canvas, false, false));
        w.Png(Dir + "item_pump.png", 200, 200, p => PumpItem(p.Canvas));
        w.Png(Dir + "item_mister.png", 200, 200, p => MisterItem(p.Canvas, true, false));
        w.Png(Dir + "item_mister_full.png", 200, 200, p => MisterItem(p.Canvas, true, true));
        w.Png(Dir + "item_orchid.png", 200, 200, p => OrchidItem(p.Canvas));
        // The same picture twice. The flag changes nothing in the scene; Escape passes it on to
        // PictureKit.PrintFrame, so any difference between the two files comes from the frame.
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    /// <summary>
    /// Derives an outline colour from the fill it surrounds by mixing in InkLine, so outlines stay
    /// related to their material and follow any palette change without a second table.
    /// </summary>
    private static SKColor Edge(SKColor c) => Ink.Mix(c, InkLine, 0.65f);

    // ---- background ----

    private static void Background(SKCanvas c)
    {
        // the night beyond the glass
        Wall(c, 0, Py(WallTop), NightDeep, NightGlass);
        // The stars go down first, over the sky alone. Hedge, bushes and the glass tint follow and
        // cover or dull any star behind them.
        Stars(c, new SKRect(0, 0, StageWidth, Py(160)), 70, 11);
        MoonDisc(c, Px(455), Py(405), 38);
        GardenBeyond(c);
        // Follows the garden because its translucent green has to tint what lies outside, and
        // precedes the stone wall, whose coping hides the lower ends of mullions and column.
        Glazing(c);
        MoonBeams(c);
        // Covers the foot of the hedge, the mullions and the moonbeams, all of which are drawn
        // down to the wall's top or past it. Floor comes next for the same reason, hiding the ends
        // of the last row of stones.
        StoneWall(c);
        Floor(c);
        PlantShelf(c);
        // Must come before the bench: the cord starts at the bench top and runs down behind it,
        // and the apron painted afterwards hides that stretch.
        LampCord(c);
        PottingBench(c);
        KeypadPlate(c);
        PulleyAndPost(c);
        BarrelPlinth(c);
        DoorFrame(c);
        HangingFerns(c);
        Condensation(c);
        // Last, so the darkening falls evenly over everything above. Anything added after it would
        // stand out brighter near the edges.
        Vignette(c, 0.38f);
    }

    /// <summary>
    /// Spends four random values a star, in the order x, y, size, alpha. Equal arguments therefore
    /// give the same sky each time, which Pane relies on, and raising count adds stars without
    /// moving the earlier ones. Radii run from 0.8 to 2.4 and alpha from 0.45 to 0.85. Reordering
    /// the draws rearranges every sky that uses this method.
    /// </summary>
    private static void Stars(SKCanvas c, SKRect r, int count, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = r.Left + (float)rng.NextDouble() * r.Width;
            float y = r.Top + (float)rng.NextDouble() * r.Height;
            float s = 0.8f + (float)rng.NextDouble() * 1.6f;
            Draw.Circle(c, x, y, s, Ink.Alpha(Moon, 0.45f + (float)rng.NextDouble() * 0.4f));
        }
    }

    /// <summary>
    /// Glow and both craters are scaled from r, so the disc keeps its look at any size: the
    /// background uses 38, giving a glow of radius 190, and the ending pictures 30, giving 150.
    /// </summary>
    private static void MoonDisc(SKCanvas c, float x, float y, float r)
    {
        Draw.Glow(c, x, y, r * 5, MoonGlow, 0.28f);
        Draw.Circle(c, x, y, r, Moon);
        Draw.Circle(c, x - r * 0.3f, y - r * 0.2f, r * 0.18f, Ink.Alpha(MistShade, 0.5f));
        Draw.Circle(c, x + r * 0.25f, y + r * 0.3f, r * 0.12f, Ink.Alpha(MistShade, 0.45f));
    }

    /// <summary>Dark shrubs and a far hedge outside the glass, lit at their tops by the moon.</summary>
    private static void GardenBeyond(SKCanvas c)
    {
        // Four pixels below the wall's top, so no strip of sky can show between hedge and wall;
        // the coping stones drawn later cover the overlap.
        float base0 = Py(WallTop) + 4;
        var rng = new Random(5);
        using (var hedge = new SKPath())
        {
            hedge.MoveTo(0, base0);
            // A slow sine gives the hedge its swell of 22 and a random 0 to 14 roughens each
            // 60-pixel step. Both are subtracted because y runs down on the canvas, so they push
            // the top edge up or down around stage height -40.
            for (float x = 0; x <= StageWidth; x += 60)
            {
                hedge.LineTo(x, Py(-40) - (float)Math.Sin(x * 0.013) * 22 - (float)rng.NextDouble() * 14);
            }

            hedge.LineTo(StageWidth, base0);
            hedge.Close();
            Draw.Fill(c, hedge, Ink.Mix(NightGlass, LeafDark, 0.5f), Ink.Darker(LeafDark, 0.5f));
        }

        foreach (var (x, h, r) in new[] { (160f, 120f, 70f), (610f, 90f, 55f), (900f, 150f, 80f), (1290f, 110f, 66f) })
        {
            using var bush = new SKPath();
            // Three overlapping circles in one path. They all wind the same way, so the default
            // winding fill merges them into one silhouette, and the bush is filled once with no
            // seams where the circles cross.
            bush.AddCircle(x, Py(-40 + h * 0.4f), r);
            bush.AddCircle(x - r * 0.7f, Py(-40 + h * 0.15f), r * 0.7f);
            bush.AddCircle(x + r * 0.8f, Py(-40 + h * 0.2f), r * 0.65f);
            Draw.Fill(c, bush, Ink.Mix(LeafDark, NightGlass, 0.35f), Ink.Darker(LeafDark, 0.55f));
            Draw.Circle(c, x - r * 0.2f, Py(-40 + h * 0.4f) - r * 0.65f, r * 0.25f, Ink.Alpha(MoonGlow, 0.08f));
        }
    }

    /// <summary>The iron frame: eaves beam, roof panes, mullions and a transom, with green-tinted glass.</summary>
    private static void Glazing(SKCanvas c)
    {
        float eaves = Py(400);
        // roof glass above the eaves: lighter, moonlit, with the rafters leaning in
        using (var roof = new SKPath())
        {
            roof.AddRect(new SKRect(0, 0, StageWidth, eaves));
            Draw.Fill(c, roof, Ink.Alpha(GlassLight, 0.18f), Ink.Alpha(GlassGreen, 0.12f));
        }

        // Starts left of the canvas and runs past its right edge, so leaning rafters also reach
        // the corners. Each rafter is 26 further right at the top than at the eaves, and a thin
        // light line two pixels to its left gives the iron an edge.
        for (float x = -40; x < StageWidth + 80; x += 120)
        {
            Draw.Line(c, x + 26, 0, x, eaves, IronDark, 9);
            Draw.Line(c, x + 24, 0, x - 2, eaves, Ink.Alpha(IronLight, 0.5f), 2);
        }

        // the wall glass: a faint green tint over the night
        using (var tint = new SKPath())
        {
            tint.AddRect(new SKRect(0, eaves, StageWidth, Py(WallTop)));
            Draw.Fill(c, tint, Ink.Alpha(GlassGreen, 0.16f), Ink.Alpha(GlassGreen, 0.26f));
        }

        for (float x = 60; x < StageWidth; x += 120)
        {
            if (Math.Abs(x - 720) < 10)
            {
                continue;
            }

            Draw.Line(c, x, eaves, x, Py(WallTop), IronDark, 10);
            Draw.Line(c, x - 3, eaves, x - 3, Py(WallTop), Ink.Alpha(IronLight, 0.45f), 2);
        }

        // Written as a loop over stage heights so that another transom takes just one more number
        // in the array.
        foreach (float y in new[] { 120f })
        {
            Draw.Line(c, 0, Py(y), StageWidth, Py(y), IronDark, 8);
        }

        // eaves beam with rivets
        using (var beam = Draw.RRect(-10, eaves - 14, StageWidth + 20, 26, 4))
        {
            Draw.Fill(c, beam, IronLight, IronDark);
        }

        for (float x = 20; x < StageWidth; x += 40)
        {
            Draw.Circle(c, x, eaves - 1, 2.5f, Ink.Alpha(GlassLight, 0.45f));
        }

        // the seam between the screens: a cast-iron column with a scroll capital
        using (var col = Draw.RRect(Px(0) - 16, eaves, 32, Py(WallTop) - eaves + 10, 6))
        {
            Draw.FillH(c, col, IronLight, IronDark);
        }

        using (var cap = new SKPath())
        {
            cap.AddCircle(Px(0) - 22, eaves + 18, 10);
            cap.AddCircle(Px(0) + 22, eaves + 18, 10);
            Draw.Fill(c, cap, Iron);
        }
    }

    /// <summary>
    /// Five slanting strips 260 apart, each 90 wide at the top and 120 at the foot. They keep clear
    /// of one another, which matters because they are translucent: where two crossed, the light
    /// would double into a bright patch.
    /// </summary>
    private static void MoonBeams(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 260 + i * 260;
            using var beam = Draw.Poly((x, 0), (x + 90, 0), (x - 130, Py(FloorY) + 60), (x - 250, Py(FloorY) + 60));
            Draw.Fill(c, beam, Ink.Alpha(MoonGlow, 0.05f));
        }
    }

    /// <summary>A low wall of rounded, wet, mossy stones under the glass.</summary>
    private static void StoneWall(SKCanvas c)
    {
        float top = Py(WallTop), bottom = Py(FloorY);
        using (var back = new SKPath())
        {
            back.AddRect(new SKRect(0, top, StageWidth, bottom));
            Draw.Fill(c, back, StoneDark, Ink.Darker(StoneDark, 0.35f));
        }

        var rng = new Random(17);
        int row = 0;
        // Rows are 50 apart and the stones 44 high, leaving a dark joint of 6. Odd and even rows
        // start at different x so that the upright joints do not line up. A row begins whenever
        // its top is above the floor line, so the last one may run below it, and Floor then paints
        // over the excess.
        for (float y = top + 6; y < bottom; y += 50, row++)
        {
            float x = row % 2 == 0 ? -30 : 10;
            while (x < StageWidth)
            {
                // Widths run from 70 to 130. All stones share one random sequence, so one more or
                // one fewer draw anywhere in this loop changes every stone after it.
                float w = 70 + (float)rng.NextDouble() * 60;
                using var s = Draw.RRect(x + 3, y + 3, w - 6, 44, 16);
                var tone = Ink.Darker(Ink.Mix(Stone, StoneDark, 0.35f + (float)rng.NextDouble() * 0.5f), 0.2f);
                Draw.Fill(c, s, tone, Ink.Darker(tone, 0.25f));
                // a wet sheen on its top edge
                Draw.Line(c, x + 14, y + 9, x + w * 0.55f, y + 9, Ink.Alpha(MoonGlow, 0.14f), 2.5f);
                // Roughly one stone in three grows moss. The moss position is drawn inside this
                // branch, so changing the 0.35 also shifts the sequence, and with it the widths
                // and tones of the stones that follow.
                if (rng.NextDouble() < 0.35)
                {
                    using var moss = Draw.Oval(x + w * (0.3f + (float)rng.NextDouble() * 0.4f), y + 6, w * 0.28f, 8);
                    Draw.Fill(c, moss, Ink.Alpha(MossDark, 0.9f));
                }

                x += w;
            }
        }

        // the coping stones
        using (var coping = Draw.RRect(-10, top - 12, StageWidth + 20, 24, 8))
        {
            Draw.Fill(c, coping, Ink.Darker(StoneLight, 0.2f), Ink.Darker(Stone, 0.2f));
        }

        for (float x = 30; x < StageWidth; x += 95)
        {
            using var tuft = Draw.Oval(x, top - 10, 26, 8);
            Draw.Fill(c, tuft, Ink.Alpha(Moss, 0.8f));
        }
    }

    /// <summary>Stone flags, dark and wet, with the moon and the lamps in the puddles.</summary>
    private static void Floor(SKCanvas c)
    {
        float top = Py(FloorY);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, top, StageWidth, StageHeight));
            Draw.Fill(c, floor, Ink.Darker(Stone, 0.35f), Ink.Darker(Stone, 0.55f));
        }

        for (int i = 1; i < 4; i++)
        {
            // The squared term widens the courses towards the viewer: for i of 1, 2 and 3 the
            // lines lie 36, 84 and 144 below the wall, so the gaps are 36, 48 and 60.
            float y = top + i * 30 + i * i * 6;
            Draw.Line(c, 0, y, StageWidth, y, Ink.Alpha(InkLine, 0.4f), 2);
        }

        for (float x = -300; x < StageWidth + 300; x += 150)
        {
            // Spreads the upright joints away from the middle as they come forward: one that
            // starts 100 right of centre under the wall ends 160 right of centre at the bottom
            // edge. Together with the widening courses this gives the floor its perspective.
            float bottomX = StageWidth / 2f + (x - StageWidth / 2f) * 1.6f;
            Draw.Line(c, x, top, bottomX, StageHeight, Ink.Alpha(InkLine, 0.35f), 2);
        }

        foreach (var (x, w) in new[] { (300f, 150f), (830f, 120f), (1180f, 170f) })
        {
            // The third argument of Draw.Oval is a radius, as it is throughout, so a w of 150
            // makes a puddle 300 wide.
            using var puddle = Draw.Oval(x, top + 58, w, 16);
            Draw.Fill(c, puddle, Ink.Alpha(NightGlass, 0.55f));
            Draw.Line(c, x - w * 0.4f, top + 56, x + w * 0.1f, top + 56, Ink.Alpha(MoonGlow, 0.35f), 2);
        }

        Draw.Line(c, 0, top + 1, StageWidth, top + 1, Ink.Darker(StoneDark, 0.5f), 4);
    }

    /// <summary>The iron plant shelf across the tall pane, on two scroll brackets.</summary>
    private static void PlantShelf(SKCanvas c)
    {
        float y = Py(ShelfY);
        using (var board = Draw.RRect(Px(-600), y, 500, 14, 4))
        {
            Draw.Fill(c, board, IronLight, IronDark);
        }

        Draw.Line(c, Px(-596), y + 2, Px(-104), y + 2, Ink.Alpha(GlassLight, 0.45f), 2);
        foreach (float bx in new[] { -560f, -140f })
        {
            using var scroll = new SKPath();
            // Two curves joined at (bx + 40, y + 40) make the hook of the scroll, and the straight
            // line after them is the upright it leans on. Both brackets curl to the right, since
            // every offset is added to bx.
            scroll.MoveTo(Px(bx), y + 14);
            scroll.CubicTo(Px(bx), y + 60, Px(bx + 40), y + 70, Px(bx + 40), y + 40);
            scroll.CubicTo(Px(bx + 40), y + 24, Px(bx + 20), y + 24, Px(bx + 20), y + 38);
            Draw.Stroke(c, scroll, IronDark, 7);
            Draw.Line(c, Px(bx), y + 14, Px(bx), y + 90, IronDark, 7);
        }
    }

    /// <summary>The weathered potting bench, a sack of moss and a stack of spare pots under it.</summary>
    private static void PottingBench(SKCanvas c)
    {
        float top = Py(BenchTop);
        float left = Px(-480), right = Px(-90);
        Draw.Contact(c, (left + right) / 2, Py(FloorY) + 24, 220, 12, 0.5f);
        foreach (float lx in new[] { left + 20, right - 34 })
        {
            // The height is worked out so that the leg always ends 10 pixels below the floor line,
            // whatever BenchTop and FloorY are. Its top starts 20 below the bench line, hidden by
            // the apron that covers 10 to 96 below it.
            using var leg = Draw.RRect(lx, top + 20, 16, Py(FloorY) + 10 - top - 20, 4);
            Draw.Fill(c, leg, WoodDark, Ink.Darker(WoodDark, 0.3f));
        }

        // lower shelf with spare pots and a sack of moss
        using (var low = Draw.RRect(left + 10, Py(-300), right - left - 20, 12, 3))
        {
            Draw.Fill(c, low, Ink.Darker(Wood, 0.2f), Ink.Darker(WoodDark, 0.2f));
        }

        for (int i = 0; i < 3; i++)
        {
            // Each pot stands 16 further right and 14 higher than the one before. A pot is 36
            // high, so each covers the upper part of the pot below and the three read as one
            // leaning stack.
            float px = left + 70 + i * 16, py = Py(-300) - 30 - i * 14;
            using var spare = Draw.Poly((px - 30, py), (px + 30, py), (px + 22, py + 36), (px - 22, py + 36));
            Draw.Fill(c, spare, Ink.Darker(Terracotta, 0.35f), Ink.Darker(TerraDark, 0.35f));
            Draw.Line(c, px - 32, py, px + 32, py, Ink.Darker(TerraLight, 0.3f), 5);
        }

        using (var sack = Draw.SoftPoly(18, (left + 150, Py(-300) - 6), (left + 250, Py(-300) - 6), (left + 240, Py(-220)), (left + 160, Py(-220))))
        {
            Draw.Fill(c, sack, Ink.Darker(Cream, 0.4f), Ink.Darker(Cream, 0.55f));
        }

        using (var spill = Draw.Oval(left + 200, Py(-220) + 2, 40, 10))
        {
            Draw.Fill(c, spill, Ink.Darker(Moss, 0.15f));
        }

        // apron and top
        using (var apron = Draw.RRect(left, top + 10, right - left, 86, 4))
        {
            // Drawn after the legs, lower shelf, pots and sack, so it hides the tops of the legs.
            // The board comes after it in turn and overhangs by 14 at each end.
            Draw.Fill(c, apron, Ink.Darker(Wood, 0.15f), Ink.Darker(Wood, 0.35f));
        }

        for (float x = left + 14; x < right; x += 64)
        {
            Draw.Line(c, x, top + 16, x, top + 92, Ink.Alpha(InkLine, 0.22f), 2);
        }

        using (var board = Draw.RRect(left - 14, top - 8, right - left + 28, 22, 5))
        {
            Draw.Fill(c, board, WoodLight, Wood);
        }

        Draw.Line(c, left - 8, top - 4, right + 8, top - 4, Ink.Alpha(Paper, 0.3f), 2);
        // soil crumbs and a dibber on the top
        var rng = new Random(29);
        for (int i = 0; i < 18; i++)
        {
            Draw.Circle(c, right - 100 + (float)rng.NextDouble() * 80, top - 9 + (float)rng.NextDouble() * 4, 2 + (float)rng.NextDouble() * 2.5f, Ink.Darker(WoodDark, 0.3f));
        }

        Draw.Line(c, right - 70, top - 12, right - 22, top - 18, WoodLight, 6);
    }

    /// <summary>The grow lamp's cord: down the back of the bench to the socket by the floor.</summary>
    private static void LampCord(SKCanvas c)
    {
        using var cord = new SKPath();
        cord.MoveTo(Px(-300), Py(BenchTop) - 6);
        cord.CubicTo(Px(-250), Py(BenchTop) + 10, Px(-120), Py(BenchTop) + 40, Px(-110), Py(-200));
        cord.CubicTo(Px(-104), Py(-240), Px(-150), Py(-250), Px(-140), Py(-268));
        // The wide dark stroke shows 1.25 pixels on either side of the brown one and acts as the
        // cord's outline. Plug uses the same widths, 6 and 3.5, and the same brown, so that
        // background and sprite read as one cord.
        Draw.Stroke(c, cord, Ink.Darker(InkLine, 0.2f), 6);
        Draw.Stroke(c, cord, Ink.Alpha(Ink.Rgb(0x5A3A2A), 0.9f), 3.5f);
    }

    /// <summary>The brass plate behind the push-button lock, wired along the wall to the door's bolt.</summary>
    private static void KeypadPlate(SKCanvas c)
    {
        using (var wire = new SKPath())
        {
            wire.MoveTo(Px(528), Py(120));
            wire.LineTo(Px(548), Py(120));
            Draw.Stroke(c, wire, Ink.Darker(InkLine, 0.2f), 5);
        }

        // The plate spans stage x 322 to 530 and y 268 down to -50, and leaves room above its dark
        // inset, whose top is at 210, for the strip of jewels over the buttons. The corner screws
        // below are fixed positions, so they need moving if the plate is resized.
        using var plate = Draw.RRect(Px(322), Py(268), 208, 318, 20);
        Draw.Shadow(c, plate, 8, Ink.Alpha(InkLine, 0.5f));
        Draw.Fill(c, plate, Ink.Darker(BrassDark, 0.1f), Ink.Darker(BrassDark, 0.45f));
        Draw.Outline(c, plate, Ink.Darker(BrassDark, 0.55f), 4);
        using var inset = Draw.RRect(Px(330), Py(210), 192, 250, 12);
        Draw.Fill(c, inset, Ink.Darker(Iron, 0.2f), Ink.Darker(Iron, 0.45f));
        foreach (var (x, y) in new[] { (336f, 258f), (516f, 258f), (336f, -40f), (516f, -40f) })
        {
            Draw.Circle(c, Px(x), Py(y), 4, BrassLight);
        }
    }

    /// <summary>The iron post the basket's rope runs down, the pulley arm at the top and the rope itself.</summary>
    private static void PulleyAndPost(SKCanvas c)
    {
        float x = Px(300);
        using (var post = Draw.RRect(x - 9, Py(455), 18, Py(WallTop) - Py(455), 4))
        {
            Draw.FillH(c, post, IronLight, IronDark);
        }

        Draw.Line(c, x, Py(462), Px(160), Py(462), IronDark, 8);
        // Wheels at 175, over the basket, and at 300, on the post. Their radius is 12 and the rope
        // lies 13 above their centres, so it appears to run over the rims.
        foreach (float px in new[] { 175f, 300f })
        {
            Draw.Circle(c, Px(px), Py(462), 12, Iron);
            Draw.Ring(c, Px(px), Py(462), 12, IronLight, 2.5f);
            Draw.Circle(c, Px(px), Py(462), 3, IronLight);
        }

        // rope: over the two wheels and down the post to the cleat
        Draw.Line(c, Px(175), Py(475), x, Py(475), Rope, 3.5f);
        // Thirteen right of the post's centre, just outside its 9-pixel half width, so the rope
        // hangs clear of the iron. It stops at stage height 0.
        Draw.Line(c, x + 13, Py(462), x + 13, Py(0), Rope, 3.5f);
    }

    private static void BarrelPlinth(SKCanvas c)
    {
        using var plinth = Draw.RRect(Px(250), Py(-282), 190, 36, 10);
        Draw.Fill(c, plinth, StoneLight, StoneDark);
        Draw.Outline(c, plinth, Ink.Alpha(InkLine, 0.5f), 3);
        using var moss = Draw.Oval(Px(272), Py(-284), 26, 7);
        Draw.Fill(c, moss, MossLight);
    }

    private static void DoorFrame(SKCanvas c)
    {
        // The frame is 190 wide against the door sprite's 170, which leaves 10 of iron on each
        // side when the door is centred in it.
        using var frame = Draw.RRect(Px(530), Py(318), 190, Py(FloorY) - Py(318) + 8, 8);
        Draw.Fill(c, frame, IronLight, IronDark);
        using var step = Draw.RRect(Px(520), Py(FloorY) - 6, 200, 22, 6);
        Draw.Fill(c, step, StoneLight, Stone);
    }

    /// <summary>Ferns in wire baskets along the eaves, where nothing is to be found.</summary>
    private static void HangingFerns(SKCanvas c)
    {
        foreach (float x in new[] { -660f, -40f })
        {
            float cx = Px(x), cy = Py(360);
            Draw.Line(c, cx, Py(400), cx, cy - 20, IronDark, 2);
            for (int i = 0; i < 7; i++)
            {
                // Seven angles from 27 to about 157 degrees. With y running down, their sines are
                // positive, so every frond ends below the basket's centre and droops; the curve
                // first goes outward, then down.
                float a = MathF.PI * (0.15f + i * 0.12f);
                using var frond = new SKPath();
                frond.MoveTo(cx, cy);
                frond.QuadTo(cx + MathF.Cos(a) * 40, cy + 10, cx + MathF.Cos(a) * 60, cy + MathF.Sin(a) * 60);
                Draw.Stroke(c, frond, Ink.Mix(Leaf, NightGlass, 0.3f), 6);
            }

            using var bowl = new SKPath();
            // An arc from 0 sweeping 180 degrees is the lower half of the oval on a canvas whose y
            // runs down. Closing it gives the flat rim, and painting it last hides the point where
            // the fronds meet.
            bowl.AddArc(new SKRect(cx - 28, cy - 22, cx + 28, cy + 22), 0, 180);
            bowl.Close();
            Draw.Fill(c, bowl, Ink.Mix(Moss, IronDark, 0.4f));
        }
    }

    /// <summary>Beads of condensation on the glass.</summary>
    private static void Condensation(SKCanvas c)
    {
        var rng = new Random(41);
        for (int i = 0; i < 260; i++)
        {
            float x = (float)rng.NextDouble() * StageWidth;
            // Keeps the beads between the eaves and the top of the stone wall, clear of the roof
            // panes, the stones and the floor.
            float y = Py(400) + (float)rng.NextDouble() * (Py(WallTop) - Py(400));
            Draw.Circle(c, x, y, 1 + (float)rng.NextDouble() * 1.8f, Ink.Alpha(MoonGlow, 0.18f));
        }
    }

    // ---- digits: the shapes the orchids' wires are bent into, and the lock's engraving ----

    /// <summary>
    /// A digit as a stroke path in the box (x, y, w, h), or a question mark for a negative one;
    /// <paramref name="foot"/> is where its stem ends at the bottom.
    /// </summary>
    private static SKPath Glyph(int digit, float x, float y, float w, float h, out SKPoint foot)
    {
        // Maps the unit box onto the caller's box, (0, 0) at its top left and (1, 1) at its bottom
        // right. M, L and C go through it, so one set of numbers serves a 96 by 156 shadow and an
        // 18 by 27 key. Control points may lie slightly outside 0 to 1, as in the 2 and the 3, to
        // pull a curve up to the edge.
        SKPoint P(float u, float v) => new(x + u * w, y + v * h);
        var p = new SKPath();
        void M(float u, float v) => p.MoveTo(P(u, v));
        void L(float u, float v) => p.LineTo(P(u, v));
        void C(float u1, float v1, float u2, float v2, float u3, float v3) => p.CubicTo(P(u1, v1), P(u2, v2), P(u3, v3));
        switch (digit)
        {
            case 0:
                p.AddOval(new SKRect(x + 0.08f * w, y, x + 0.92f * w, y + h));
                foot = P(0.5f, 1);
                break;
            case 1:
                M(0.28f, 0.2f); L(0.58f, 0.02f); L(0.58f, 1);
                foot = P(0.58f, 1);
                break;
            case 2:
                M(0.12f, 0.24f); C(0.18f, -0.04f, 0.88f, -0.05f, 0.86f, 0.28f); C(0.84f, 0.52f, 0.32f, 0.7f, 0.1f, 0.98f); L(0.92f, 0.98f);
                foot = P(0.5f, 0.98f);
                break;
            case 3:
                M(0.12f, 0.14f); C(0.36f, -0.05f, 0.94f, 0, 0.86f, 0.26f); C(0.8f, 0.44f, 0.56f, 0.46f, 0.42f, 0.46f);
                C(0.74f, 0.46f, 0.98f, 0.6f, 0.9f, 0.8f); C(0.82f, 1.03f, 0.3f, 1.04f, 0.08f, 0.86f);
                foot = P(0.52f, 0.99f);
                break;
            case 4:
                M(0.68f, 1); L(0.68f, 0.02f); L(0.06f, 0.66f); L(0.96f, 0.66f);
                foot = P(0.68f, 1);
                break;
            case 5:
                M(0.86f, 0.03f); L(0.24f, 0.03f); L(0.18f, 0.44f); C(0.5f, 0.32f, 0.94f, 0.44f, 0.9f, 0.72f); C(0.86f, 1.03f, 0.3f, 1.04f, 0.1f, 0.86f);
                foot = P(0.5f, 0.99f);
                break;
            case 6:
                M(0.8f, 0.06f); C(0.42f, -0.02f, 0.12f, 0.28f, 0.12f, 0.68f);
                // A second contour in the same path. Stroking draws both, but a path measure sees
                // them one at a time, which matters for digits 6, 8 and 9 if their length is
                // measured.
                p.AddOval(new SKRect(x + 0.12f * w, y + 0.42f * h, x + 0.88f * w, y + h));
                foot = P(0.5f, 1);
                break;
            case 7:
                M(0.08f, 0.04f); L(0.92f, 0.04f); C(0.74f, 0.3f, 0.56f, 0.62f, 0.5f, 1);
                foot = P(0.5f, 1);
                break;
            case 8:
                p.AddOval(new SKRect(x + 0.14f * w, y, x + 0.86f * w, y + 0.46f * h));
                p.AddOval(new SKRect(x + 0.06f * w, y + 0.44f * h, x + 0.94f * w, y + h));
                foot = P(0.5f, 1);
                break;
            case < 0:
                // not a digit: a question mark, for the loading picture
                M(0.14f, 0.26f); C(0.16f, -0.04f, 0.86f, -0.06f, 0.86f, 0.26f); C(0.86f, 0.46f, 0.5f, 0.5f, 0.5f, 0.7f);
                foot = P(0.5f, 0.7f);
                break;
            // With 0 to 8 and the negatives handled above, this is the 9, and it would also catch
            // any larger number. Callers are expected to pass -1 or a single digit.
            default:
                p.AddOval(new SKRect(x + 0.12f * w, y, x + 0.86f * w, y + 0.58f * h));
                M(0.86f, 0.3f); C(0.88f, 0.64f, 0.72f, 0.94f, 0.42f, 1);
                foot = P(0.42f, 1);
                break;
        }

        // The path belongs to the caller, who must dispose it; ShadowOf, KeyButton and Escape each
        // hold it in a using.
        return p;
    }

    // ---- the pane the shadows fall on ----

    /// <summary>The tall pane behind the plant shelf: clear onto the night (0), misted (1), misted and lit by the lamp (2).</summary>
    private static void Pane(SKCanvas c, int look)
    {
        using var frame = Draw.RRect(0, 0, PaneW, PaneH - 4, 12);
        Draw.Fill(c, frame, IronLight, IronDark);
        Draw.Outline(c, frame, Edge(Iron), 4);
        // The glass ends at PaneH - 26, which is 424, exactly the lower edge of the shelf board
        // drawn at the end (410 to 424). The board therefore covers the last 14 pixels of glass
        // and no gap appears between them.
        var inner = new SKRect(16, 16, PaneW - 16, PaneH - 26);
        using var glass = Draw.RRect(inner.Left, inner.Top, inner.Width, inner.Height, 6);
        c.Save();
        c.ClipPath(glass, antialias: true);
        Draw.Fill(c, glass, NightDeep, Ink.Mix(NightGlass, GlassGreen, 0.3f));
        // All three looks go through this with the same rectangle and seed, so the stars stay put
        // when one pane sprite replaces another.
        Stars(c, new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + 220), 22, 71);
        // the tops of the garden's trees far off
        using (var trees = new SKPath())
        {
            trees.MoveTo(inner.Left, inner.Bottom);
            // Runs 40 past the right edge so that the treetops cross it. Steps from 16 land on 456
            // and 496 but not on 464; stopping at 456 would leave a slanting notch in the corner.
            // The glass clip cuts off the surplus.
            for (float x = inner.Left; x <= inner.Right + 40; x += 40)
            {
                trees.LineTo(x, inner.Bottom - 60 - 26 * MathF.Sin(x * 0.03f) - 14 * MathF.Sin(x * 0.11f));
            }

            trees.LineTo(inner.Right, inner.Bottom);
            trees.Close();
            Draw.Fill(c, trees, Ink.Mix(LeafDark, NightDeep, 0.4f));
        }

        if (look == 0)
        {
            // clear glass: a long reflection and a few beads
            using var glint = Draw.Poly((inner.Left + 40, inner.Top), (inner.Left + 90, inner.Top), (inner.Left + 10, inner.Bottom), (inner.Left - 40, inner.Bottom));
            Draw.Fill(c, glint, Ink.Alpha(MoonGlow, 0.1f));
            using var glint2 = Draw.Poly((inner.Left + 120, inner.Top), (inner.Left + 136, inner.Top), (inner.Left + 56, inner.Bottom), (inner.Left + 40, inner.Bottom));
            Draw.Fill(c, glint2, Ink.Alpha(MoonGlow, 0.08f));
        }
        else
        {
            // mist: a milky veil, beaded, with a few runs
            using (var veil = new SKPath())
            {
                veil.AddRect(inner);
                // At 0.86 to 0.92 alpha the veil leaves just a hint of stars and trees, which
                // gives the shadow sprites a pale, even ground. It has to come after the night
                // view and before the glow and the beads.
                Draw.Fill(c, veil, Ink.Alpha(Mist, 0.86f), Ink.Alpha(MistShade, 0.92f));
            }

            if (look == 2)
            {
                // Centred 40 below the glass, so the clip keeps just the upper part of the glow
                // and the light seems to rise from under the shelf. The smaller, paler glow adds a
                // hot spot inside the pane.
                Draw.Glow(c, inner.MidX, inner.Bottom + 40, 330, Lamp, 0.75f);
                Draw.Glow(c, inner.MidX, inner.Bottom - 60, 200, Paper, 0.35f);
            }

            // Created afresh for each call with the same seed, and the glow before it draws no
            // random values, so pane_misted and pane_lit have their beads and runs in identical
            // places and lighting the lamp does not make them jump. The beads use up 720 values
            // first; changing their count or their draws moves the runs.
            var rng = new Random(83);
            for (int i = 0; i < 240; i++)
            {
                float x = inner.Left + (float)rng.NextDouble() * inner.Width;
                float y = inner.Top + (float)rng.NextDouble() * inner.Height;
                float r = 1.2f + (float)rng.NextDouble() * 2.4f;
                Draw.Circle(c, x, y, r, Ink.Alpha(SKColors.White, 0.5f));
                Draw.Circle(c, x + r * 0.3f, y + r * 0.35f, r * 0.55f, Ink.Alpha(MistShade, 0.6f));
            }

            for (int i = 0; i < 7; i++)
            {
                float x = inner.Left + 30 + i * 62 + (float)rng.NextDouble() * 20;
                float y0 = inner.Top + 20 + (float)rng.NextDouble() * 120;
                float len = 60 + (float)rng.NextDouble() * 120;
                // Runs are places where the night shows through the mist. They are fainter in the
                // lit pane, 0.12 against 0.22, to compete less with the shadows.
                Draw.Line(c, x, y0, x + 2, y0 + len, Ink.Alpha(NightGlass, look == 2 ? 0.12f : 0.22f), 3);
                Draw.Circle(c, x + 2, y0 + len, 3.5f, Ink.Alpha(SKColors.White, 0.7f));
            }
        }

        c.Restore();
        // the shelf board runs across the bottom of the pane
        using (var board = Draw.RRect(-2, PaneH - 40, PaneW + 4, 14, 4))
        {
            // After the Restore, because it is wider than the glass and would otherwise be
            // clipped. It starts at -2 and ends 2 beyond the sprite, so the canvas edge cuts it
            // and its rounded corners are trimmed.
            Draw.Fill(c, board, IronLight, IronDark);
        }

        Draw.Line(c, 2, PaneH - 38, PaneW - 2, PaneH - 38, Ink.Alpha(GlassLight, 0.45f), 2);
        foreach (var (x, y) in new[] { (8f, 8f), (PaneW - 8f, 8f) })
        {
            Draw.Circle(c, x, y, 3.5f, Ink.Alpha(GlassLight, 0.6f));
        }
    }

    // ---- orchids ----

    /// <summary>
    /// A terracotta pot with its orchid, filling a 110 x 190 box. <paramref name="view"/> is the way
    /// the plant faces (0 its face to the room, 1 and 3 edge-on, 2 its back); <paramref name="turn"/>
    /// the pot's quarter turns, which carry the glaze mark round; a wilted orchid hangs its spike.
    /// A dry pot sits stuck in a saucer of pale, dried-out moss; a misted one glistens.
    /// </summary>
    private static void Pot(SKCanvas c, SKColor bloom, int view, int turn, bool wilted, bool dry = false)
    {
        // Painted from the back: saucer, stake and spike, flowers, leaves, pot, rim, moss. The
        // stake reaches down to 120 and the leaves start near 116, both hidden by the rim that
        // covers 112 to 128, so the plant seems to grow out of the pot.
        float cx = PotW / 2f;
        Draw.Contact(c, cx, PotH - 4, 46, 5, 0.45f);
        using (var saucer = Draw.RRect(cx - 46, PotH - 14, 92, 12, 6))
        {
            Draw.Body(c, saucer, TerraDark, 2.5f);
        }

        // the stake and the flower spike behind the leaves
        var leafCol = wilted ? Ink.Mix(Leaf, Ink.Rgb(0xB5A85A), 0.45f) : Leaf;
        // A limp plant ignores view for its spike and, further down, for its leaves: one drooping
        // shape serves. Its flowers are tilted by 120 to 180 degrees, more the further they hang,
        // and bloom and stem are mixed towards duller colours.
        if (wilted)
        {
            Draw.Line(c, cx + 2, 120, cx + 4, 78, BrassDark, 3);
            using var spike = new SKPath();
            spike.MoveTo(cx + 4, 80);
            spike.CubicTo(cx + 30, 58, cx + 50, 78, cx + 48, 120);
            Draw.Stroke(c, spike, Ink.Mix(LeafDark, Ink.Rgb(0x8A7A40), 0.4f), 3.5f);
            var faded = Ink.Mix(bloom, Cream, 0.25f);
            Flower(c, cx + 47, 124, 10, faded, 180);
            Flower(c, cx + 42, 104, 9, faded, 150);
            Flower(c, cx + 34, 86, 8, faded, 120);
        }
        else
        {
            Draw.Line(c, cx, 120, cx, 30, BrassDark, 3);
            Draw.Line(c, cx - 1, 118, cx - 1, 32, Ink.Alpha(BrassLight, 0.6f), 1);
            var stem = Ink.Mix(LeafDark, Wood, 0.3f);
            using var spike = new SKPath();
            (float X, float Y)[] blooms;
            // The face-on spike arches to the right and the back view is its exact mirror about
            // cx, just as ShadowOf mirrors the digit. Edge-on, the arch shrinks to a short hook
            // and the flowers bunch within 16 pixels of the stake. Each set of blooms follows its
            // own curve, so a change to one needs the other.
            switch (view)
            {
                case 0:
                    spike.MoveTo(cx, 110); spike.LineTo(cx, 44); spike.CubicTo(cx + 6, 16, cx + 40, 12, cx + 44, 40);
                    blooms = [(cx + 4, 30), (cx + 24, 20), (cx + 40, 30), (cx + 45, 50)];
                    break;
                case 2:
                    spike.MoveTo(cx, 110); spike.LineTo(cx, 44); spike.CubicTo(cx - 6, 16, cx - 40, 12, cx - 44, 40);
                    blooms = [(cx - 4, 30), (cx - 24, 20), (cx - 40, 30), (cx - 45, 50)];
                    break;
                default:
                    // The sign mirrors the two edge-on views: view 1 leans right and view 3 left,
                    // from one set of numbers.
                    float d = view == 1 ? 1 : -1;
                    spike.MoveTo(cx, 110); spike.LineTo(cx, 40); spike.QuadTo(cx + d * 8, 22, cx + d * 14, 34);
                    blooms = [(cx + d * 2, 26), (cx + d * 14, 30), (cx + d * 6, 42), (cx + d * 16, 48)];
                    break;
            }

            Draw.Stroke(c, spike, stem, 3.5f);
            for (int i = 0; i < blooms.Length; i++)
            {
                // The first flower, nearest the stake, is drawn slightly smaller. Tilt is 0 from
                // the front or the back and 25 degrees to the leaning side when edge-on.
                Flower(c, blooms[i].X, blooms[i].Y, i == 0 ? 10 : 12, bloom, view % 2 == 0 ? 0 : (view == 1 ? 25 : -25));
            }
        }

        // leaves: a broad fan seen face-on, a narrow stack seen edge-on
        if (view % 2 == 0 || wilted)
        {
            // Pushes the leaf tips down by 16, or 9.6 for the middle leaf, while their bases stay
            // at the rim, so a limp plant keeps the same leaves but hangs them lower.
            float droop = wilted ? 16 : 0;
            LeafBlade(c, cx, 116, cx - 50, 104 + droop, 17, leafCol);
            LeafBlade(c, cx, 116, cx + 52, 100 + droop, 17, Ink.Darker(leafCol, 0.08f));
            LeafBlade(c, cx, 116, cx - 26, 92 + droop * 0.6f, 14, Ink.Lighter(leafCol, 0.08f));
        }
        else
        {
            float d = view == 1 ? 1 : -1;
            LeafBlade(c, cx, 118, cx + d * 24, 100, 13, leafCol);
            LeafBlade(c, cx, 116, cx - d * 18, 104, 12, Ink.Darker(leafCol, 0.08f));
            using var front = Draw.Oval(cx + d * 3, 110, 13, 9);
            Draw.Body(c, front, Ink.Lighter(leafCol, 0.1f), 2.5f);
        }

        // the pot, its rim, a mound of moss and the glaze mark that shows which way it is turned
        using (var body = Draw.SoftPoly(6, (cx - 40, 124), (cx + 40, 124), (cx + 30, PotH - 14), (cx - 30, PotH - 14)))
        {
            Draw.Body(c, body, Terracotta, 3);
            c.Save();
            c.ClipPath(body, antialias: true);
            // The mark goes round with the pot's state, not with the plant's view. At turn 0 it is
            // in the centre, at 1 on the right edge (cx + 30), at 2 behind, and at 3 on the left
            // (cx - 30). Since Facing differs, the mark stands elsewhere on each pot when its
            // digit shows: behind on a, left on b, right on c, in front on d.
            float a = turn * MathF.PI / 2;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            // Hides the mark when it is on the far side, at turn 2, where the cosine is -1. The
            // limit lies below zero because the float cosine of a quarter turn comes out as a tiny
            // negative number; testing against 0 would make the mark vanish at turn 1.
            if (cos > -0.2f)
            {
                float mx = cx + sin * 30, my = 152;
                // Squeezes the mark as it nears the edge, as on a round pot, but never below 0.28.
                // At turns 1 and 3 it is then about 3 wide on either side of its centre, and still
                // lies inside the pot, whose half width at that height is about 34.
                float sq = Math.Max(0.28f, Math.Abs(cos));
                c.Save();
                c.Translate(mx, my);
                c.Scale(sq, 1);
                // Falls back to a plain disc of the same radius if Crescent returns null, so the
                // pot always carries a mark to judge its turn by.
                using var mark = Items.Crescent(0, 0, 11, 5, -3, 9) ?? Draw.Oval(0, 0, 11, 11);
                Draw.Fill(c, mark, Cream);
                c.Restore();
            }

            Draw.Line(c, cx - 26, 132, cx - 20, PotH - 22, Ink.Alpha(TerraLight, 0.5f), 4);
            c.Restore();
        }

        using (var rim = Draw.RRect(cx - 46, 112, 92, 16, 6))
        {
            Draw.Body(c, rim, TerraLight, 3);
        }

        // Dry and misted pots share every shape and differ in moss colour and in the small marks
        // at the end: two pale cracks in the saucer, or three drops on the clay. The sprites can
        // therefore replace one another without a jump.
        var mossTop = dry ? Ink.Rgb(0xC9B98A) : MossLight;
        var mossLow = dry ? Ink.Rgb(0x9C8B5E) : Moss;
        using (var moss = Draw.Oval(cx, 113, 36, 6))
        {
            Draw.Fill(c, moss, mossTop, mossLow);
        }

        // the moss packed round the pot's foot in the saucer: dried hard, or wet and dark
        foreach (float mx in new[] { cx - 36f, cx + 36f })
        {
            using var tuft = Draw.Oval(mx, PotH - 16, 12, 6);
            Draw.Fill(c, tuft, mossTop, mossLow);
        }

        if (dry)
        {
            Draw.Line(c, cx - 42, PotH - 18, cx - 30, PotH - 14, Ink.Alpha(Paper, 0.7f), 1.5f);
            Draw.Line(c, cx + 30, PotH - 18, cx + 42, PotH - 15, Ink.Alpha(Paper, 0.7f), 1.5f);
        }
        else
        {
            foreach (var (x, y) in new[] { (cx - 22f, 140f), (cx + 18f, 160f), (cx + 28f, 136f) })
            {
                Draw.Circle(c, x, y, 2.4f, Ink.Alpha(SKColors.White, 0.75f));
            }
        }
    }

    /// <summary>
    /// Draws a leaf from base to tip as two curves bowed to opposite sides of the straight line
    /// between them. The two ends must differ, because the sideways offset is divided by their
    /// distance.
    /// </summary>
    private static void LeafBlade(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        float dx = x1 - x0, dy = y1 - y0;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // A quarter-turned unit vector times width. A quadratic curve reaches half way to its
        // control point, so a width of 17 bulges 8.5 on one side and, with the 0.7 below, about 6
        // on the other. The fuller side depends on direction: above for a leaf that runs left,
        // below for one that runs right.
        float nx = -dy / len * width, ny = dx / len * width;
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.QuadTo(mx + nx, my + ny, x1, y1);
        p.QuadTo(mx - nx * 0.7f, my - ny * 0.7f, x0, y0);
        p.Close();
        Draw.Body(c, p, color, 2.5f);
        // The midrib ends four fifths of the way along: half the length, then 0.6 of the remaining
        // half.
        Draw.Line(c, x0, y0, mx + (x1 - mx) * 0.6f, my + (y1 - my) * 0.6f, Ink.Alpha(LeafLight, 0.6f), 1.5f);
    }

    /// <summary>A moth orchid: two broad petals, three sepals and a coloured lip.</summary>
    private static void Flower(SKCanvas c, float x, float y, float r, SKColor bloom, float tilt)
    {
        c.Save();
        // Turns the whole flower about its own centre, so a tilt of 180 hangs it upside down with
        // the lip on top, and (x, y) stays the place the caller chose. The Restore at the end
        // keeps the turn from reaching the next flower.
        c.RotateDegrees(tilt, x, y);
        var edge = Ink.Mix(bloom, InkLine, 0.45f);
        // With y running down, -90 points up, and 150 and 30 point down to the left and right. The
        // sepals come first because the broad petals must overlap them, then the lip and the
        // bright centre. The petals reach about 1.06 r sideways, a little beyond the nominal
        // radius.
        foreach (float a in new[] { -90f, 150f, 30f })
        {
            float rad = a * MathF.PI / 180;
            using var sepal = Draw.Oval(x + MathF.Cos(rad) * r * 0.6f, y + MathF.Sin(rad) * r * 0.6f, r * 0.34f, r * 0.34f);
            Draw.Fill(c, sepal, Ink.Darker(bloom, 0.06f));
        }

        using (var left = Draw.Oval(x - r * 0.5f, y, r * 0.56f, r * 0.5f)) { Draw.Fill(c, left, Ink.Lighter(bloom, 0.15f), bloom); Draw.Outline(c, left, edge, 1.2f); }
        using (var right = Draw.Oval(x + r * 0.5f, y, r * 0.56f, r * 0.5f)) { Draw.Fill(c, right, Ink.Lighter(bloom, 0.15f), bloom); Draw.Outline(c, right, edge, 1.2f); }
        using (var lip = Draw.Oval(x, y + r * 0.3f, r * 0.26f, r * 0.3f)) { Draw.Fill(c, lip, Lip); }
        Draw.Circle(c, x, y - r * 0.05f, r * 0.12f, BrassLight);
        c.Restore();
    }

    /// <summary>The empty saucer at the end of the shelf, a purple petal fallen in it.</summary>
    private static void PotRing(SKCanvas c)
    {
        // Centred and sized like the saucer in Pot, 92 wide about the same middle, so the empty
        // place matches the pots beside it. The petal takes its colour from Orchids[3], the plant
        // that belongs here.
        float cx = PotW / 2f;
        Draw.Contact(c, cx, 64, 46, 5, 0.45f);
        using (var saucer = Draw.RRect(cx - 46, 52, 92, 14, 7))
        {
            Draw.Body(c, saucer, TerraDark, 2.5f);
        }

        using (var ring = Draw.Oval(cx, 55, 30, 5))
        {
            Draw.Fill(c, ring, Ink.Darker(TerraDark, 0.35f));
        }

        using (var moss = Draw.Oval(cx - 18, 52, 12, 4)) { Draw.Fill(c, moss, Moss); }
        c.Save();
        c.RotateDegrees(-24, cx + 16, 46);
        using (var petal = Draw.Oval(cx + 16, 46, 10, 6))
        {
            Draw.Body(c, petal, Orchids[3].Bloom, 2);
        }

        c.Restore();
        Draw.Sparkle(c, cx + 30, 30, 7, Ink.Alpha(Paper, 0.8f));
    }

    // ---- shadows on the misted pane ----

    /// <summary>
    /// An orchid's shadow, thrown up onto the pane by the lamp below it, in a 140 x 260 box: the pot,
    /// the leaves, the stake and the spike tied along its wire. Faced to the room (view 0) the wire
    /// reads as the digit; from the back (2) the digit is mirrored; edge-on (1, 3) it is only a stake.
    /// </summary>
    private static void ShadowOf(SKCanvas c, int digit, int view, bool wilted)
    {
        // One blur is shared by the three paints below. It is declared first, so it is disposed
        // after them.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
        using var fill = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Shade, 0.9f), MaskFilter = blur };
        using var stroke = new SKPaint
        {
            IsAntialias = true, Color = Ink.Alpha(Shade, 0.9f), MaskFilter = blur, Style = SKPaintStyle.Stroke,
            StrokeWidth = 15, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        float cx = ShadowW / 2f;
        // Only the alpha counts here. The shapes overlap a great deal, so they are drawn into a
        // separate layer at 0.9 and the finished layer is laid down once at 220 of 255. A single
        // shape ends near 0.78 and an overlap near 0.85; fading each shape by itself would make
        // every crossing show as a darker patch.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(220) };
        c.SaveLayer(layer);
        using (var shape = new SKPath())
        {
            // pot and leaves
            shape.AddPoly([new(cx - 38, 214), new(cx + 38, 214), new(cx + 28, 256), new(cx - 28, 256)]);
            shape.AddRoundRect(new SKRect(cx - 44, 206, cx + 44, 220), 6, 6);
            // Follows the same rule as the leaves in Pot: a wide pair when the plant is seen from
            // front or back or is limp, one compact clump when edge-on.
            if (view % 2 == 0 || wilted)
            {
                shape.AddOval(new SKRect(cx - 66, 186, cx - 4, 210));
                shape.AddOval(new SKRect(cx + 2, 184, cx + 68, 208));
            }
            else
            {
                shape.AddOval(new SKRect(cx - 22, 182, cx + 22, 210));
            }

            c.DrawPath(shape, fill);
        }

        using var line = new SKPaint
        {
            IsAntialias = true, Color = Ink.Alpha(Shade, 0.9f), MaskFilter = blur, Style = SKPaintStyle.Stroke,
            StrokeWidth = 6, StrokeCap = SKStrokeCap.Round,
        };
        // Tested before view, so a limp plant never shows its digit, even when it is passed view 0
        // as Write does.
        if (wilted)
        {
            // a short stake and the spike hanging limp over the rim
            c.DrawLine(cx, 206, cx + 2, 120, line);
            using var limp = new SKPath();
            limp.MoveTo(cx + 2, 122);
            limp.CubicTo(cx + 40, 86, cx + 62, 120, cx + 58, 190);
            c.DrawPath(limp, stroke);
            foreach (var (x, y) in new[] { (cx + 58f, 196f), (cx + 52f, 166f), (cx + 40f, 118f) })
            {
                c.DrawCircle(x, y, 11, fill);
            }
        }
        else if (view % 2 == 1)
        {
            // edge-on: a short stake under a bunch of flowers seen end-on, a bush rather than a figure
            float d = view == 1 ? 1 : -1;
            // The stake stops at 120 and the seven discs around its top, mirrored by d for view 3,
            // merge into one blot. The digit is not drawn in this branch, so an edge-on shadow
            // gives nothing away.
            c.DrawLine(cx, 206, cx, 120, line);
            (float X, float Y, float R)[] bunch =
            [
                (cx - d * 4, 112, 17), (cx + d * 20, 104, 15), (cx - d * 24, 100, 13), (cx + d * 6, 90, 15),
                (cx + d * 32, 122, 12), (cx - d * 14, 128, 11), (cx + d * 18, 132, 11),
            ];
            foreach (var (x, y, r) in bunch)
            {
                c.DrawCircle(x, y, r, fill);
            }
        }
        else
        {
            c.Save();
            if (view == 2)
            {
                // Mirrors about x = 70, so a point at x goes to 140 - x. The digit box from 22 to
                // 118 maps onto itself and the figure keeps its place. The pot and leaves were
                // drawn before and are not mirrored, but the stake and blossoms drawn before the
                // Restore are.
                c.Scale(-1, 1, cx, 0);
            }

            using var glyph = Glyph(digit, 22, 14, 96, 156, out var foot);
            c.DrawPath(glyph, stroke);
            if (digit < 0)
            {
                // the question mark's dot is a bloom on the stake, a gap below its curl
                c.DrawLine(cx, 206, cx, 166, line);
                // For the question mark, foot is (70, 123.2), so the dot is centred at about 157
                // and spans 144 to 170. The stake ends at 166, inside the dot, while a gap of some
                // 13 pixels stays open under the curl. Running the stake up to foot, as for
                // digits, would close it.
                c.DrawCircle(foot.X, foot.Y + 34, 13, fill);
            }
            else
            {
                // Joins the pot to wherever the digit's stem ends. For the 7, foot is (70, 170)
                // and the stake is upright; for the 4 it is about (87, 170), so the stake leans to
                // the right.
                c.DrawLine(cx, 206, foot.X, foot.Y, line);
            }
            // blossoms tied along the wire, small enough to leave the figure plain
            using var measure = new SKPathMeasure(glyph, false);
            // The length of the first contour alone. The 7, 4 and 3 are single strokes and get
            // blossoms along the whole figure; the 9 begins with its loop, so all three blossoms
            // sit on the loop and its tail stays bare.
            float len = measure.Length;
            foreach (float t in new[] { 0.12f, 0.5f, 0.86f })
            {
                if (measure.GetPosition(len * t, out var at))
                {
                    // Radius 10.5 against a stroke half width of 7.5, so each blossom stands out 3
                    // pixels on either side of the wire.
                    c.DrawCircle(at.X, at.Y, 10.5f, fill);
                }
            }

            c.Restore();
        }

        // Closes the layer opened by SaveLayer, and this is the moment the shadow reaches the
        // canvas with its overall transparency. The Restore inside the branch above belongs to the
        // mirroring.
        c.Restore();
    }

    // ---- the lamp, the bench and the plug ----

    /// <summary>The grow lamp on the bench, its green enamel hood turned up at the shelf, dark or lit.</summary>
    private static void GrowLamp(SKCanvas c, bool on)
    {
        float cx = 75;
        if (on)
        {
            // Before everything else, so the light lies behind the hood. The geometry is the same
            // lit and dark; the flag changes glow, fills, sparkle and knob colour, so one sprite
            // can replace the other in place.
            Draw.Glow(c, cx, 20, 75, Lamp, 0.75f);
        }

        Draw.Contact(c, cx, 104, 46, 5, 0.5f);
        // a heavy foot, a jointed arm, and a green enamel bowl shade turned up at the shelf
        using (var foot = Draw.Oval(cx + 8, 98, 38, 10)) { Draw.Body(c, foot, Ink.Darker(Verdigris, 0.45f), 3); }
        Draw.Line(c, cx + 14, 94, cx + 34, 70, BrassDark, 7);
        Draw.Line(c, cx + 34, 70, cx + 6, 56, BrassDark, 7);
        Draw.Circle(c, cx + 34, 70, 7, Brass);
        Draw.Circle(c, cx + 34, 70, 2.5f, BrassDark);
        using (var neck = Draw.RRect(cx - 9, 50, 18, 12, 4)) { Draw.Body(c, neck, Brass, 2.5f); }
        using (var shade = new SKPath())
        {
            shade.MoveTo(cx - 56, 24);
            shade.CubicTo(cx - 54, 62, cx + 54, 62, cx + 56, 24);
            shade.Close();
            Draw.Fill(c, shade, Ink.Lighter(Verdigris, 0.12f), Ink.Darker(Verdigris, 0.4f));
            Draw.Outline(c, shade, Edge(Verdigris), 3.5f);
        }

        Draw.Line(c, cx - 40, 34, cx - 22, 48, Ink.Alpha(SKColors.White, 0.45f), 3);
        using (var mouth = Draw.Oval(cx, 24, 56, 9))
        {
            Draw.Fill(c, mouth, on ? Paper : Ink.Darker(StoneDark, 0.3f), on ? Lamp : Ink.Darker(StoneDark, 0.5f));
            Draw.Outline(c, mouth, Edge(Verdigris), 3);
        }

        // the bulb standing up out of the shade, inside a wire guard
        using (var bulb = Draw.Oval(cx, 14, 14, 13))
        {
            if (on)
            {
                Draw.Fill(c, bulb, Paper, Lamp);
            }
            else
            {
                Draw.Fill(c, bulb, Ink.Alpha(Ink.Mix(StoneLight, Cream, 0.4f), 0.95f), Ink.Mix(StoneLight, StoneDark, 0.3f));
                Draw.Outline(c, bulb, Ink.Alpha(InkLine, 0.5f), 1.5f);
                Draw.Line(c, cx - 4, 16, cx + 4, 12, Ink.Darker(BrassDark, 0.2f), 1.5f);
            }
        }

        foreach (float r in new[] { 22f, 36f })
        {
            using var guard = new SKPath();
            // Sweeps from 190 to 350 degrees, over the top on a canvas whose y runs down, and
            // stops 10 degrees short of level at each side, so the wires rise out of the mouth and
            // arch over the bulb.
            guard.AddArc(new SKRect(cx - r, 24 - r * 0.8f, cx + r, 24 + r * 0.8f), 190, 160);
            Draw.Stroke(c, guard, Ink.Alpha(IronDark, 0.8f), 2);
        }

        if (on)
        {
            Draw.Sparkle(c, cx + 46, 6, 7, Paper);
        }

        // the switch knob on the neck
        using var knob = Draw.RRect(cx - 30, 56, 14, 10, 4);
        Draw.Part(c, knob, on ? Brass : BrassDark, 2);
    }

    /// <summary>The lit lamp's light, a soft cone widening up over the pots (drawn over them, never tapped).</summary>
    private static void LampLight(SKCanvas c)
    {
        // 50 wide at the lamp and the full 420 at the top. These are the corners of the 420 by 230
        // sprite, so a new size in Write needs new points here.
        using var cone = Draw.Poly((185, 230), (235, 230), (420, 0), (0, 0));
        // Runs upward from y = 230 at 0.4 alpha, falls to 0.12 at three fifths of the way, y = 92,
        // and reaches nothing at the top edge. The light thus fades out before the sprite ends and
        // leaves no visible line.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 230), new SKPoint(0, 0),
            [Ink.Alpha(Lamp, 0.4f), Ink.Alpha(Lamp, 0.12f), Ink.Alpha(Lamp, 0f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(cone, paint);
    }

    /// <summary>
    /// Closed, the front fills the sprite from y = 8. Open, it moves down to 36 and the space above
    /// becomes the inside of the box. Both states share the 160 by 72 box, so the sprites swap in
    /// place.
    /// </summary>
    private static void Drawer(SKCanvas c, bool open)
    {
        if (!open)
        {
            Draw.Box(c, 6, 8, 148, 58, 8, WoodLight, 3.5f);
            using var panel = Draw.RRect(18, 18, 124, 38, 6);
            Draw.Outline(c, panel, Ink.Alpha(WoodDark, 0.5f), 2);
            using var pull = Draw.RRect(62, 32, 36, 12, 6);
            Draw.Body(c, pull, Brass, 2.5f);
            return;
        }

        // pulled out: the box seen from above, raffia and a seed packet inside
        using (var hollow = Draw.RRect(8, 2, 144, 40, 6))
        {
            Draw.Fill(c, hollow, Ink.Darker(WoodDark, 0.35f), WoodDark);
            Draw.Outline(c, hollow, Edge(Wood), 3);
        }

        for (int i = 0; i < 5; i++)
        {
            using var strand = new SKPath();
            strand.MoveTo(22 + i * 8, 34);
            strand.QuadTo(50 + i * 6, 10 + i * 3, 80 + i * 5, 30);
            Draw.Stroke(c, strand, Ink.Rgb(0xD9C48A), 2.5f);
        }

        using (var packet = Draw.RRect(104, 10, 34, 26, 3)) { Draw.Part(c, packet, Cream, 2); }
        Draw.Circle(c, 121, 22, 6, Orchids[1].Bloom);
        // The front goes on after the contents, so it hides the lower ends of the raffia and the
        // drawer looks deep.
        Draw.Box(c, 4, 36, 152, 32, 8, WoodLight, 3.5f);
        // Named apart from the pull above because this one lives in the whole method's scope, and
        // C# does not let a nested block reuse such a name.
        using var pull2 = Draw.RRect(62, 46, 36, 12, 6);
        Draw.Body(c, pull2, Brass, 2.5f);
    }

    /// <summary>The socket on the stone wall under the bench, the lamp's plug dangling by it or pushed home.</summary>
    private static void Plug(SKCanvas c, bool plugged)
    {
        using (var plate = Draw.Oval(79, 41, 23, 23))
        {
            Draw.Body(c, plate, Brass, 3);
        }

        using (var face = Draw.Oval(79, 43, 14, 12)) { Draw.Fill(c, face, Ink.Darker(Cream, 0.2f)); }
        Draw.Line(c, 74, 39, 74, 47, InkLine, 3);
        Draw.Line(c, 84, 39, 84, 47, InkLine, 3);
        using (var toggle = Draw.RRect(74, 20, 10, 9, 3)) { Draw.Part(c, toggle, BrassDark, 1.5f); }
        using var cord = new SKPath();
        // The cord enters at the same point in both states, which keeps it joined to the cord in
        // the background when the plug goes in.
        cord.MoveTo(55, 2);
        if (plugged)
        {
            cord.CubicTo(50, 20, 62, 30, 70, 34);
            Draw.Stroke(c, cord, Ink.Darker(InkLine, 0.2f), 6);
            Draw.Stroke(c, cord, Ink.Rgb(0x5A3A2A), 3.5f);
            // Drawn over the face, so the slots vanish behind the plug's body and no prongs are
            // needed in this branch.
            using var body = Draw.RRect(64, 28, 30, 26, 8);
            Draw.Body(c, body, Ink.Rgb(0x6A4030), 3);
            Draw.Sparkle(c, 100, 14, 7, Lamp);
            return;
        }

        cord.CubicTo(50, 30, 20, 40, 28, 64);
        Draw.Stroke(c, cord, Ink.Darker(InkLine, 0.2f), 6);
        Draw.Stroke(c, cord, Ink.Rgb(0x5A3A2A), 3.5f);
        c.Save();
        // Tilts the plug body and its two prongs together about a point within the body, so the
        // top stays near (28, 64), where the cord ends. The cord is drawn before the turn and is
        // not affected.
        c.RotateDegrees(18, 30, 74);
        using (var body = Draw.RRect(16, 62, 30, 24, 8)) { Draw.Body(c, body, Ink.Rgb(0x6A4030), 3); }
        Draw.Line(c, 24, 86, 24, 94, SteelLight, 4);
        Draw.Line(c, 38, 86, 38, 94, SteelLight, 4);
        c.Restore();
    }

    private static readonly SKColor SteelLight = Ink.Rgb(0xC4CCD8);

    // ---- the right-hand screen ----

    /// <summary>A wire basket lined with moss on three chains and a rope from the pulley, h high; the wilted orchid in it or not.</summary>
    private static void Basket(SKCanvas c, float h, bool orchid)
    {
        float cx = 75;
        // Everything but the rope's upper end is measured from here, a fixed 86 above the bottom.
        // For heights of 220 and 396, top is 134 and 310, and the rope runs from the sprite's top
        // edge to 98 and 274.
        float top = h - 86;
        Draw.Line(c, cx, 0, cx, top - 36, Rope, 3.5f);
        Draw.Circle(c, cx, top - 34, 6, Iron);
        Draw.Ring(c, cx, top - 34, 6, IronLight, 2);
        foreach (float ex in new[] { cx - 56, cx, cx + 56 })
        {
            Draw.Line(c, cx, top - 30, ex, top + 6, IronDark, 2.5f);
        }

        if (orchid)
        {
            // a purple orchid in its pot, wilting, its flowers hanging over the edge
            using (var pot = Draw.SoftPoly(4, (cx - 26, top - 8), (cx + 26, top - 8), (cx + 20, top + 24), (cx - 20, top + 24)))
            {
                Draw.Body(c, pot, Terracotta, 2.5f);
            }

            var leaf = Ink.Mix(Leaf, Ink.Rgb(0xB5A85A), 0.45f);
            LeafBlade(c, cx, top - 6, cx - 44, top + 4, 11, leaf);
            LeafBlade(c, cx, top - 6, cx + 40, top + 2, 11, Ink.Darker(leaf, 0.08f));
            using var spike = new SKPath();
            spike.MoveTo(cx + 4, top - 8);
            spike.CubicTo(cx + 30, top - 34, cx + 62, top - 20, cx + 62, top + 30);
            Draw.Stroke(c, spike, Ink.Mix(LeafDark, Ink.Rgb(0x8A7A40), 0.4f), 3);
            var faded = Ink.Mix(Orchids[3].Bloom, Cream, 0.2f);
            Flower(c, cx + 60, top + 40, 14, faded, 180);
            Flower(c, cx + 56, top + 14, 13, faded, 160);
            Flower(c, cx + 42, top - 16, 12, faded, 120);
        }

        using var bowl = new SKPath();
        bowl.MoveTo(cx - 62, top + 4);
        bowl.CubicTo(cx - 60, top + 86, cx + 60, top + 86, cx + 62, top + 4);
        bowl.Close();
        // Painted over the orchid, so it swallows the foot of the pot and the plant sits in the
        // basket. The mesh lines that follow are clipped to the bowl and draw together towards its
        // bottom.
        Draw.Fill(c, bowl, MossLight, MossDark);
        c.Save();
        c.ClipPath(bowl, antialias: true);
        for (int i = -3; i <= 3; i++)
        {
            Draw.Line(c, cx + i * 18, top, cx + i * 12, top + 80, Ink.Alpha(IronDark, 0.7f), 2);
        }

        Draw.Line(c, cx - 60, top + 30, cx + 60, top + 30, Ink.Alpha(IronDark, 0.7f), 2);
        c.Restore();
        Draw.Outline(c, bowl, Edge(Moss), 3);
        Draw.Line(c, cx - 62, top + 4, cx + 62, top + 4, IronLight, 4);
        if (orchid)
        {
            // The lowest flower a second time, with the same place, size, colour and tilt as
            // before. The bowl has just covered part of it, and repainting it makes it hang over
            // the front. The two calls must be kept alike.
            Flower(c, cx + 60, top + 40, 14, Ink.Mix(Orchids[3].Bloom, Cream, 0.2f), 180);
        }
    }

    /// <summary>An iron cleat on the post, the basket's rope wound round it, or slipped off and hanging loose.</summary>
    private static void Cleat(SKCanvas c, bool tied)
    {
        float cx = 37;
        using (var plate = Draw.RRect(cx - 12, 20, 24, 56, 6)) { Draw.Body(c, plate, Iron, 3); }
        using (var horns = Draw.SoftPoly(6, (cx - 32, 40), (cx + 32, 40), (cx + 26, 52), (cx - 26, 52)))
        {
            Draw.Body(c, horns, IronLight, 3);
        }

        Draw.Circle(c, cx, 28, 3, GlassLight);
        Draw.Circle(c, cx, 68, 3, GlassLight);
        if (tied)
        {
            // The rope comes in at cx + 12 on the top edge whether tied or loose, so it meets the
            // rope above in both states. Tied, two crossing turns and a level one on top make the
            // wrapping; the lightest turn is drawn last because it lies outermost.
            Draw.Line(c, cx + 12, 0, cx + 12, 40, Rope, 4);
            Draw.Line(c, cx - 22, 38, cx + 22, 54, Ink.Darker(Rope, 0.1f), 5);
            Draw.Line(c, cx + 22, 38, cx - 22, 54, Rope, 5);
            Draw.Line(c, cx - 24, 46, cx + 24, 46, Ink.Lighter(Rope, 0.1f), 5);
            return;
        }

        using var slack = new SKPath();
        slack.MoveTo(cx + 12, 0);
        slack.CubicTo(cx + 30, 40, cx + 4, 70, cx + 20, 90);
        Draw.Stroke(c, slack, Rope, 4);
    }

    /// <summary>
    /// Old Hisui's slate, in chalk: a limp orchid and a mister make a standing one; a lamp under a
    /// misted pane makes a shadow figure on it; four true shadows light the lock's four jewels.
    /// </summary>
    private static void SlateBoard(SKCanvas c)
    {
        // The slate is laid out 160 wide and enlarged by 1.0625 to fill 170; the frame's lower
        // edge at 148 lands near 157 of the 160 pixels. The scaling is not undone here, so a
        // caller that goes on drawing on the same canvas must save and restore around this method.
        c.Scale(170f / 160f);
        Draw.Line(c, 80, 0, 44, 14, Rope, 2.5f);
        Draw.Line(c, 80, 0, 116, 14, Rope, 2.5f);
        Draw.Circle(c, 80, 2, 3, Iron);
        using (var frame = Draw.RRect(4, 12, 152, 136, 8)) { Draw.Body(c, frame, WoodLight, 3.5f); }
        using var board = Draw.RRect(14, 22, 132, 116, 4);
        Draw.Fill(c, board, Ink.Lighter(Slate, 0.05f), Ink.Darker(Slate, 0.2f));
        var ch = Ink.Alpha(Chalk, 0.92f);
        // row 1: limp orchid + spray -> standing orchid
        ChalkOrchid(c, 32, 54, false, ch);
        ChalkMister(c, 66, 42, ch);
        ChalkArrow(c, 92, 42, ch);
        ChalkOrchid(c, 120, 54, true, ch);
        // row 2: a lamp under a misted pane -> a figure in shadow on it
        using (var pane = Draw.RRect(24, 64, 28, 26, 2)) { Draw.Outline(c, pane, ch, 2.6f); }
        for (int i = 0; i < 5; i++)
        {
            // The remainder puts every second bead 6 lower (70, 76, 70, 76, 70), so they read as
            // scattered mist and not as a line.
            Draw.Circle(c, 29 + i * 4.5f, 70 + (i % 2) * 6, 1.3f, ch);
        }

        using (var lamp = Draw.Poly((56, 92), (70, 92), (66, 84), (60, 84))) { Draw.Outline(c, lamp, ch, 2.6f); }
        Draw.Line(c, 60, 82, 54, 76, ch, 2f);
        Draw.Line(c, 66, 82, 68, 75, ch, 2f);
        ChalkArrow(c, 92, 78, ch);
        using (var pane2 = Draw.RRect(106, 62, 30, 30, 2)) { Draw.Fill(c, pane2, Ink.Alpha(Chalk, 0.55f)); Draw.Outline(c, pane2, ch, 2.6f); }
        using var figure = new SKPaint { IsAntialias = true, Color = Ink.Alpha(InkLine, 0.9f), Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        // the figure is a question mark: the slate does not give the number away
        using (var mark = new SKPath())
        {
            mark.MoveTo(115, 70);
            mark.CubicTo(115, 63, 128, 63, 127, 71);
            mark.CubicTo(126, 77, 121, 76, 121, 83);
            c.DrawPath(mark, figure);
        }

        using var dot = new SKPaint { IsAntialias = true, Color = Ink.Alpha(InkLine, 0.9f) };
        c.DrawCircle(121, 88, 2, dot);
        // row 3: four misted panes, each with its shadow -> the four jewels alight
        for (int i = 0; i < 4; i++)
        {
            float x = 22 + i * 15;
            using var mini = Draw.RRect(x, 104, 12, 18, 2);
            Draw.Fill(c, mini, Ink.Alpha(Chalk, 0.55f));
            Draw.Outline(c, mini, ch, 2f);
            using var blob = Draw.Oval(x + 6, 111, 3.2f, 4.2f);
            Draw.Fill(c, blob, Ink.Alpha(InkLine, 0.9f));
        }

        ChalkArrow(c, 86, 114, ch);
        for (int i = 0; i < 4; i++)
        {
            // Goes through JewelOrder, as the lock's jewels do, so the slate shows yellow, white,
            // purple, pink, the order on the strip. Read through the Orchids table those are 3, 7,
            // 9, 4. Changing either table changes slate and lock together.
            var col = Orchids[JewelOrder[i]].Bloom;
            float x = 104 + i * 10, y = 114;
            Draw.Circle(c, x, y, 4, col);
            Draw.Line(c, x, y - 6, x, y - 9, Ink.Alpha(col, 0.9f), 1.5f);
        }

        Draw.Line(c, 20, 24, 140, 24, Ink.Alpha(SKColors.White, 0.12f), 2);
    }

    /// <summary>
    /// The point (x, y) is the middle of the pot's rim: the pot hangs 9 below it and the plant
    /// rises above. Standing, the spike climbs 24 and arches over; limp, it bends past the rim and
    /// its flower ends 6 below it.
    /// </summary>
    private static void ChalkOrchid(SKCanvas c, float x, float y, bool standing, SKColor ch)
    {
        using (var pot = Draw.Poly((x - 8, y), (x + 8, y), (x + 6, y + 9), (x - 6, y + 9))) { Draw.Outline(c, pot, ch, 2.6f); }
        using var spike = new SKPath();
        spike.MoveTo(x, y);
        if (standing)
        {
            spike.LineTo(x, y - 24);
            spike.QuadTo(x + 4, y - 32, x + 10, y - 28);
            Draw.Stroke(c, spike, ch, 2.6f);
            Draw.Circle(c, x + 10, y - 26, 3, ch);
            Draw.Circle(c, x + 2, y - 30, 3, ch);
        }
        else
        {
            spike.QuadTo(x + 10, y - 14, x + 12, y + 4);
            Draw.Stroke(c, spike, ch, 2.6f);
            Draw.Circle(c, x + 12, y + 6, 3, ch);
        }
    }

    /// <summary>
    /// The nozzle points left, towards the orchid that the slate draws on that side. The three
    /// drops step left by 3 and down by 4 each; at (66, 42) they fall at (54, 30), (51, 34) and
    /// (48, 38).
    /// </summary>
    private static void ChalkMister(SKCanvas c, float x, float y, SKColor ch)
    {
        using (var bottle = Draw.RRect(x - 6, y - 2, 12, 16, 4)) { Draw.Outline(c, bottle, ch, 2.6f); }
        Draw.Line(c, x, y - 2, x, y - 8, ch, 2.6f);
        Draw.Line(c, x, y - 8, x - 8, y - 8, ch, 2.6f);
        for (int i = 0; i < 3; i++)
        {
            Draw.Circle(c, x - 12 - i * 3, y - 8 + (i - 1) * 4, 1.3f, ch);
        }
    }

    /// <summary>
    /// Points right, 16 long, with (x, y) at the middle of the shaft and not at the tip.
    /// </summary>
    private static void ChalkArrow(SKCanvas c, float x, float y, SKColor ch)
    {
        Draw.Line(c, x - 8, y, x + 8, y, ch, 2.6f);
        Draw.Line(c, x + 8, y, x + 3, y - 4, ch, 2.6f);
        Draw.Line(c, x + 8, y, x + 3, y + 4, ch, 2.6f);
    }

    /// <summary>The oak rain barrel on its plinth: copper hoops, a brass tap, rainwater with the moon in it.</summary>
    private static void Barrel(SKCanvas c)
    {
        float cx = 88;
        Draw.Contact(c, cx, 192, 80, 6, 0.5f);
        using var body = new SKPath();
        body.MoveTo(cx - 70, 20);
        // The control points lie 86 out, but the curve reaches three quarters of the way from 70
        // to them, so the belly is 82 from the centre and keeps 6 pixels inside the 176-pixel
        // sprite.
        body.CubicTo(cx - 86, 70, cx - 86, 140, cx - 70, 188);
        body.LineTo(cx + 70, 188);
        body.CubicTo(cx + 86, 140, cx + 86, 70, cx + 70, 20);
        body.Close();
        Draw.FillH(c, body, Ink.Lighter(Wood, 0.05f), Ink.Darker(Wood, 0.3f));
        c.Save();
        c.ClipPath(body, antialias: true);
        for (int i = -4; i <= 4; i++)
        {
            Draw.Line(c, cx + i * 18, 10, cx + i * 20, 196, Ink.Alpha(WoodDark, 0.6f), 2.5f);
        }

        foreach (float y in new[] { 42f, 104f, 166f })
        {
            // The hoops run across the whole sprite and take the barrel's shape from the clip, so
            // they follow the belly without any widths of their own. The staves, drawn before
            // them, spread from 18 apart at the top to 20 at the foot.
            Draw.Line(c, 0, y, 176, y, CopperDark, 12);
            Draw.Line(c, 0, y - 3, 176, y - 3, Copper, 5);
            Draw.Line(c, 0, y - 5, 176, y - 5, Ink.Alpha(CopperLight, 0.7f), 1.5f);
        }

        c.Restore();
        Draw.Outline(c, body, Edge(Wood), 3.5f);
        // the open top: rainwater, the moon in it, moss on the rim
        using (var rim = Draw.Oval(cx, 20, 70, 15))
        {
            Draw.Fill(c, rim, WoodDark);
        }

        using (var water = Draw.Oval(cx, 22, 60, 10))
        {
            Draw.Fill(c, water, NightGlass, NightDeep);
        }

        using (var reflect = Draw.Oval(cx + 18, 21, 9, 4)) { Draw.Fill(c, reflect, Ink.Alpha(Moon, 0.8f)); }
        using (var moss = Draw.Oval(cx - 48, 14, 20, 6)) { Draw.Fill(c, moss, MossLight); }
        // the brass tap
        using (var spout = Draw.RRect(cx - 14, 122, 30, 14, 5)) { Draw.Body(c, spout, Brass, 2.5f); }
        using (var nose = Draw.RRect(cx + 8, 130, 12, 20, 4)) { Draw.Body(c, nose, Brass, 2.5f); }
        using (var handle = Draw.RRect(cx - 6, 110, 10, 16, 4)) { Draw.Part(c, handle, BrassDark, 2); }
        Draw.Circle(c, cx + 14, 156, 3.5f, Ink.Alpha(GlassLight, 0.9f));
    }

    /// <summary>The copper watering can: upright with a brass glint in its mouth, or tipped over and empty.</summary>
    private static void Can(SKCanvas c, bool tipped)
    {
        Draw.Contact(c, 72, 98, 62, 6, 0.5f);
        c.Save();
        if (tipped)
        {
            // tipped forward onto its spout and emptied
            c.Translate(20, 20);
            c.Scale(0.82f);
            // Applied to the drawing in reverse order: first turned 26 degrees about (104, 96),
            // the body's lower right corner, then shrunk to 0.82, then moved by 20 each way. That
            // corner lands near (105, 99), beside the contact shadow at y = 98, so the can seems
            // to rest on it.
            c.RotateDegrees(26, 104, 96);
        }

        using (var spout = Draw.Poly((96, 64), (140, 22), (146, 30), (104, 76)))
        {
            Draw.Body(c, spout, Copper, 2.5f);
        }

        using (var rose = Draw.Oval(144, 24, 8, 11)) { Draw.Body(c, rose, CopperLight, 2.5f); }
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(18, 8, 96, 70), 180, 180);
            Draw.Stroke(c, handle, CopperDark, 7);
            Draw.Stroke(c, handle, Copper, 3);
        }

        using (var body = Draw.RRect(20, 38, 84, 58, 14))
        {
            Draw.Body(c, body, Copper, 3);
        }

        Draw.Line(c, 26, 50, 98, 50, Ink.Alpha(CopperLight, 0.6f), 3);
        using (var band = Draw.RRect(20, 84, 84, 8, 3)) { Draw.Fill(c, band, Ink.Alpha(Verdigris, 0.75f)); }
        using (var mouth = Draw.Oval(42, 40, 16, 5)) { Draw.Fill(c, mouth, Ink.Darker(CopperDark, 0.4f)); }
        c.Restore();
        // Outside the saved transform and for the upright can alone: the brass glint in the mouth
        // says that something is inside, and the tipped can, already emptied, must not show it.
        if (!tipped)
        {
            Draw.Circle(c, 44, 38, 4, Brass);
            Draw.Sparkle(c, 52, 26, 8, Paper);
        }
    }

    /// <summary>One push-button of the lock: a brass ring round a mother-of-pearl face with its digit.</summary>
    private static void KeyButton(SKCanvas c, int digit)
    {
        Draw.Circle(c, 32, 33, 29, Ink.Alpha(InkLine, 0.5f));
        using (var ring = Draw.Oval(31, 31, 29, 29)) { Draw.Body(c, ring, Brass, 3); }
        using (var face = Draw.Oval(31, 31, 21, 21))
        {
            Draw.Fill(c, face, Paper, Ink.Mix(Cream, MistShade, 0.5f));
            Draw.Outline(c, face, Ink.Alpha(BrassDark, 0.8f), 2);
        }

        // The box is centred on x = 31, the middle of the ring. Using the same Glyph as the
        // shadows means a figure seen on the pane has the same shape on its key. The foot is of no
        // use here and is discarded.
        using var glyph = Glyph(digit, 22, 18, 18, 27, out _);
        Draw.Stroke(c, glyph, Ink.Mix(InkLine, Iron, 0.2f), 4);
        Draw.Line(c, 18, 14, 28, 10, Ink.Alpha(SKColors.White, 0.7f), 3);
    }

    /// <summary>The four jewels over the buttons in the orchids' colours; -1 dark (no power), 0 ready, n: the first n lit.</summary>
    private static void Jewels(SKCanvas c, int lit)
    {
        using (var strip = Draw.RRect(4, 6, 202, 38, 18)) { Draw.Body(c, strip, BrassDark, 3); }
        for (int i = 0; i < 4; i++)
        {
            float x = 36 + i * 46, y = 25;
            var col = Orchids[JewelOrder[i]].Bloom;
            // No index is below 0 or -1, so neither jewels_dark nor jewels_ready has a gem alight;
            // with lit at 2, the first two glow, c's yellow and a's white.
            bool on = i < lit;
            if (on)
            {
                Draw.Glow(c, x, y, 24, col, 1f);
                Draw.Glow(c, x, y, 14, Paper, 0.8f);
            }

            // Three looks: without power the colour is sunk deep into the ink tone, when ready it
            // is slightly muted, and when lit it is lightened. The highlight below follows the
            // same three steps, with 0.25, 0.55 and 0.95 alpha.
            var face = lit < 0 ? Ink.Mix(col, InkLine, 0.55f) : on ? Ink.Lighter(col, 0.45f) : Ink.Mix(col, InkLine, 0.2f);
            using (var setting = Draw.Oval(x, y, 15, 15)) { Draw.Part(c, setting, on ? BrassLight : Brass, 2); }
            using (var gem = Draw.Oval(x, y, 11, 11))
            {
                Draw.Fill(c, gem, Ink.Lighter(face, 0.2f), Ink.Darker(face, 0.1f));
            }

            if (on)
            {
                Draw.Sparkle(c, x + 8, y - 9, 6, Paper);
            }

            Draw.Circle(c, x - 4, y - 4, on ? 3.5f : 2.5f, Ink.Alpha(SKColors.White, on ? 0.95f : lit < 0 ? 0.25f : 0.55f));
        }
    }

    /// <summary>The glass door to the garden: iron-barred panes and a brass bolt box, or swung open onto the moonlit path.</summary>
    private static void Door(SKCanvas c, bool open)
    {
        // Must equal the size Write gives for the two door sprites, because the panes, path and
        // hedges are placed from these numbers or from fixed ones that assume them.
        const float w = 170, h = 660;
        using var leafRect = Draw.RRect(6, 6, w - 12, h - 12, 8);
        if (open)
        {
            using var gap = Draw.RRect(10, 10, w - 20, h - 20, 6);
            Draw.Fill(c, gap, Ink.Mix(NightGlass, MoonGlow, 0.3f), Ink.Mix(LeafDark, NightDeep, 0.4f));
            c.Save();
            c.ClipPath(gap, antialias: true);
            Stars(c, new SKRect(10, 10, w - 10, 200), 12, 97);
            Draw.Glow(c, w * 0.6f, 120, 140, MoonGlow, 0.4f);
            // the garden path going away between hedges
            using (var path = Draw.Poly((w * 0.42f, h * 0.55f), (w * 0.58f, h * 0.55f), (w - 6, h), (6, h)))
            {
                Draw.Fill(c, path, Ink.Mix(StoneLight, MoonGlow, 0.3f), Stone);
            }

            // Shares the far corner (0.42 w, 0.55 h) with the path, as the right hedge shares
            // (0.58 w, 0.55 h), so no gap opens between them in the distance.
            using (var hedgeL = Draw.Poly((0, h * 0.5f), (w * 0.42f, h * 0.55f), (0, h)))
            {
                Draw.Fill(c, hedgeL, LeafDark);
            }

            using (var hedgeR = Draw.Poly((w, h * 0.48f), (w * 0.58f, h * 0.55f), (w, h)))
            {
                Draw.Fill(c, hedgeR, Ink.Darker(LeafDark, 0.2f));
            }

            c.Restore();
            // the leaf swung out, seen edge-on at the hinge side
            using var edge = Draw.Poly((w - 30, 4), (w - 4, 20), (w - 4, h - 20), (w - 30, h - 4));
            // After the Restore, because the leaf reaches x = 166 and the clip of the opening
            // would cut it at 160. Its outer side is shorter than its inner one, which makes it
            // look turned towards the viewer.
            Draw.Body(c, edge, Iron, 3);
            return;
        }

        Draw.Fill(c, leafRect, IronLight, IronDark);
        Draw.Outline(c, leafRect, Edge(Iron), 4);
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 2; col++)
            {
                float px = 20 + col * 68, py = 20 + row * 156;
                using var pane = Draw.RRect(px, py, 62, 146, 4);
                Draw.Fill(c, pane, Ink.Mix(NightGlass, GlassGreen, 0.3f), NightDeep);
                c.Save();
                c.ClipPath(pane, antialias: true);
                Draw.Line(c, px + 10, py + 140, px + 50, py + 6, Ink.Alpha(MoonGlow, 0.16f), 8);
                if (row == 3)
                {
                    // Centred 4 below the pane's lower edge, so the clip leaves the upper part as
                    // a rounded bush. It appears in the bottom row alone, where the garden would
                    // be seen.
                    using var hedge = Draw.Oval(px + 31, py + 150, 60, 60);
                    Draw.Fill(c, hedge, Ink.Mix(LeafDark, NightDeep, 0.3f));
                }

                c.Restore();
            }
        }

        // the bolt box and its handle
        using (var box = Draw.RRect(12, 300, 46, 80, 8)) { Draw.Body(c, box, Brass, 3); }
        Draw.Line(c, 4, 320, 12, 320, Ink.Darker(InkLine, 0.2f), 5);
        Draw.Circle(c, 35, 322, 6, BrassDark);
        Draw.Circle(c, 35, 322, 2.5f, InkLine);
        using (var lever = Draw.RRect(26, 346, 44, 12, 6)) { Draw.Body(c, lever, BrassLight, 2.5f); }
        Draw.Line(c, 16, 304, 54, 304, Ink.Alpha(SKColors.White, 0.5f), 2);
    }

    // ---- items ----

    /// <summary>The brass-and-glass mister: the bottle alone, with its pump, or with its pump and full of rainwater.</summary>
    private static void MisterItem(SKCanvas c, bool pump, bool full)
    {
        if (full)
        {
            Draw.Glow(c, 100, 110, 90, GlassLight, 0.35f);
        }

        using var bottle = new SKPath();
        bottle.MoveTo(78, 84);
        bottle.CubicTo(40, 100, 40, 176, 72, 182);
        bottle.LineTo(128, 182);
        bottle.CubicTo(160, 176, 160, 100, 122, 84);
        bottle.Close();
        Draw.Fill(c, bottle, Ink.Alpha(GlassLight, 0.55f), Ink.Alpha(GlassGreen, 0.7f));
        if (full)
        {
            c.Save();
            // The water is a plain rectangle from y = 112 down, and the clip gives it the bottle's
            // shape. The bottle's outline is drawn afterwards and so stays whole over the water's
            // edge.
            c.ClipPath(bottle, antialias: true);
            using var water = Draw.RRect(30, 112, 140, 80, 0);
            Draw.Fill(c, water, Ink.Rgb(0x7FC9D8), Ink.Rgb(0x3C8FA8));
            Draw.Line(c, 40, 113, 160, 113, Ink.Alpha(SKColors.White, 0.8f), 3);
            c.Restore();
        }

        Draw.Outline(c, bottle, Edge(GlassGreen), 4);
        Draw.Line(c, 62, 108, 58, 160, Ink.Alpha(SKColors.White, 0.6f), 5);
        using (var collar = Draw.RRect(74, 72, 52, 18, 6)) { Draw.Body(c, collar, Brass, 3); }
        if (pump)
        {
            // Sets the pump on the collar, whose top is at 72. The thread reaches 2 below that
            // point and overlaps the collar, leaving no gap between the two parts.
            Pump(c, 100, 72, 1f);
        }
        else
        {
            using var neck = Draw.Oval(100, 72, 18, 5);
            Draw.Fill(c, neck, Ink.Darker(BrassDark, 0.4f));
        }

        if (full)
        {
            foreach (var (x, y) in new[] { (170f, 40f), (180f, 58f), (164f, 62f) })
            {
                using var drop = Draw.Oval(x, y, 4, 6);
                Draw.Fill(c, drop, Ink.Rgb(0x9AD8E6));
            }
        }
    }

    /// <summary>The mister's pump head: a plunger knob, a curled nozzle and the thread below, its top at (x, bottom).</summary>
    private static void Pump(SKCanvas c, float x, float bottom, float s)
    {
        c.Save();
        // Moves the origin to the foot of the pump, so the parts are written with negative y
        // rising from it: thread up to -14, barrel to -46, knob to about -61. Scaling after the
        // move keeps the foot in place at any size.
        c.Translate(x, bottom);
        c.Scale(s);
        using (var thread = Draw.RRect(-16, -14, 32, 16, 4)) { Draw.Body(c, thread, BrassDark, 2.5f); }
        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, -14, -10 + i * 4, 14, -12 + i * 4, Ink.Alpha(InkLine, 0.4f), 1.5f);
        }

        using (var barrel = Draw.RRect(-10, -46, 20, 34, 5)) { Draw.Body(c, barrel, Brass, 2.5f); }
        using (var nozzle = new SKPath())
        {
            nozzle.MoveTo(8, -38);
            nozzle.QuadTo(40, -40, 46, -26);
            Draw.Stroke(c, nozzle, BrassDark, 8);
            Draw.Stroke(c, nozzle, Brass, 4);
        }

        Draw.Circle(c, 47, -24, 4, BrassLight);
        using (var knob = Draw.Oval(0, -52, 18, 9)) { Draw.Body(c, knob, BrassLight, 2.5f); }
        Draw.Line(c, -8, -54, 4, -57, Ink.Alpha(SKColors.White, 0.7f), 2);
        c.Restore();
    }

    /// <summary>
    /// The shared pump at 1.9 times its fitted size, tilted 12 degrees to the left. At that scale
    /// its knob stands roughly 116 above the foot at y = 150, before the tilt.
    /// </summary>
    private static void PumpItem(SKCanvas c)
    {
        Draw.Glow(c, 100, 100, 80, Lamp, 0.25f);
        c.Save();
        c.RotateDegrees(-12, 100, 110);
        Pump(c, 88, 150, 1.9f);
        c.Restore();
        Draw.Sparkle(c, 158, 46, 12, Paper);
    }

    private static void OrchidItem(SKCanvas c)
    {
        c.Save();
        // Centres the 110-pixel pot box in the 200-pixel icon, with 45 on either side, and sets
        // its lower edge, 190, on the icon's bottom. It shows orchid d in its limp form.
        c.Translate(45, 10);
        Pot(c, Orchids[3].Bloom, 0, 0, true);
        c.Restore();
    }

    // ---- endings ----

    private static void Escape(SKCanvas c, bool window)
    {
        // The clip that comes back is handed to PrintFrame at the end, so it must stay alive until
        // then; the using releases it when the method returns.
        using var clip = PictureKit.BeginPrint(c, NightDeep, Ink.Mix(NightGlass, LeafDark, 0.4f));
        Stars(c, new SKRect(0, 0, 560, 180), 40, 131);
        MoonDisc(c, 470, 70, 30);
        // the orchid house behind, its pane lit with the four shadows
        using (var house = Draw.Poly((20, 330), (20, 120), (150, 50), (280, 120), (280, 330)))
        {
            Draw.Fill(c, house, Ink.Alpha(GlassGreen, 0.5f), Ink.Alpha(NightGlass, 0.8f));
            Draw.Outline(c, house, IronDark, 6);
        }

        using (var pane = Draw.RRect(46, 150, 208, 120, 6))
        {
            Draw.Fill(c, pane, Mist, MistShade);
            Draw.Glow(c, 150, 280, 150, Lamp, 0.7f);
        }

        for (int i = 0; i < 4; i++)
        {
            // The four digits stand in the order of the Orchids table, 7, 4, 3, 9, each over its
            // own pot and bloom, and not in the order of the jewels. They are 48 apart, starting
            // at x = 62.
            using var g = Glyph(Orchids[i].Digit, 62 + i * 48, 164, 30, 52, out _);
            using var p = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Shade, 0.75f), Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(g, p);
            using var pot = Draw.Poly((70 + i * 48, 254), (92 + i * 48, 254), (88 + i * 48, 268), (74 + i * 48, 268));
            Draw.Fill(c, pot, Terracotta);
            Draw.Circle(c, 81 + i * 48, 248, 5, Orchids[i].Bloom);
        }

        for (float x = 20; x <= 280; x += 65)
        {
            Draw.Line(c, x, 120, x, 330, IronDark, 4);
        }

        // the garden path in moonlight, and Mio on it, waving back
        using (var path = Draw.Poly((250, 400), (330, 250), (380, 250), (560, 400)))
        {
            Draw.Fill(c, path, Ink.Mix(StoneLight, MoonGlow, 0.4f), Stone);
        }

        using (var hedge = Draw.RRect(380, 210, 200, 60, 30)) { Draw.Fill(c, hedge, LeafDark); }
        // Translucent grass from y = 320 down lies over the first stretch of path, which is why
        // the path is laid again on top of it before Mio is painted.
        using (var grass = Draw.RRect(-10, 320, 580, 100, 0)) { Draw.Fill(c, grass, Ink.Alpha(Ink.Darker(Moss, 0.4f), 0.8f)); }
        using (var path2 = Draw.Poly((200, 400), (300, 300), (420, 300), (560, 420)))
        {
            Draw.Fill(c, path2, Ink.Mix(StoneLight, MoonGlow, 0.4f), Stone);
        }

        Mio.Paint(c, 300, 140, 0.56f, MioLook.Waving);
        Draw.Sparkle(c, 120, 120, 10, Paper);
        Draw.Sparkle(c, 520, 180, 8, MoonGlow);
        // No Save in this method belongs to this Restore; it ends the canvas state left by
        // BeginPrint, so the frame that follows is drawn outside it. Scene details therefore go
        // above this line.
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, Brass, Cream, Copper);
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(NightGlass, GlassGreen, 0.3f), Copper);
        using (var pane = Draw.Oval(300, 300, 200, 200))
        {
            c.Save();
            c.ClipPath(pane, antialias: true);
            Draw.Fill(c, pane, Mist, MistShade);
            Draw.Glow(c, 300, 520, 330, Lamp, 0.8f);
            c.Restore();
        }

        c.Save();
        // Scaling by 1.2 makes the shadow box 168 wide, starting at x = 181. The oval's clip has
        // been released by now, so the shadow is drawn whole over the misted ground.
        c.Translate(300 - ShadowW * 0.85f, 120);
        c.Scale(1.2f);
        // The digit -1 makes Glyph return the question mark, and view 0 keeps it the right way
        // round, so the loading picture shows the idea of the shadows without any of the lock's
        // digits.
        ShadowOf(c, -1, 0, false);
        c.Restore();
        c.Save();
        c.Translate(240, 300);
        c.Scale(1.3f);
        // View 0 with turn 2 is the state in which orchid a shows its face according to the table,
        // so its glaze mark is out of sight behind the pot. It is drawn after the shadow and
        // covers the lower part of it.
        Pot(c, Orchids[0].Bloom, 0, 2, false);
        c.Restore();
        Draw.Sparkle(c, 140, 170, 14, Paper);
        Draw.Sparkle(c, 460, 220, 10, Lamp);
    }
}
