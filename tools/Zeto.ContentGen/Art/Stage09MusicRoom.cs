/*
 * Paints the music-room stage's pictures with SkiaSharp and saves them as PNGs through the
 * ContentWriter that Write receives. Write is the entry point: it pairs a path and pixel size with
 * a callback that draws one picture, and objects that change during play get one picture per state
 * number. Clef, Gem, Brooch, Comb, Note and Staff are drawn around a given position and size, so a
 * thing looks alike in the room, as an item and in the closing art. KeyColours, Song and StaffStep
 * share one key index, 0 to 6. Methods paint back to front, so statement order decides what covers
 * what.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;
using GF = Zeto.ContentGen.Art.GuestFloors;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 9, the music room: Madame Sora's upright piano with coloured keys and her song on the
/// music desk, the piano bench, a metronome on the sill, her portrait; on the right her stole on a
/// hook, a dressing table with a music box and a jewel dish, and the door with a clef-shaped lock.
/// </summary>
internal static class Stage09MusicRoom
{
    /// <summary>
    /// Ends in a slash so that a file name can be appended directly. The character picture at the
    /// end of Write is the one path that does not start with it.
    /// </summary>
    private const string Dir = "sprites/stage09/";

    /// <summary>Piano picture and keyboard geometry (picture pixels, top-left origin).</summary>
    private const int PianoWidth = 470;
    /// <summary>
    /// Height with the lid down. The lid-up pictures are LidRise taller, 470 in all, with the extra
    /// room added above the case.
    /// </summary>
    private const int PianoHeight = 400;
    /// <summary>
    /// Piano moves the case down by this amount in states 2 and 3, so its distance from the bottom
    /// edge is the same in all four pictures and a swap aligned at the bottom does not make it
    /// jump.
    /// </summary>
    private const int LidRise = 70;
    /// <summary>
    /// Also the width of the wooden cheek at each end: 18 + 7 * 62 + 18 = 470, which is PianoWidth.
    /// The three values have to change together, or the right-hand cheek no longer meets the last
    /// key.
    /// </summary>
    private const float KeyboardLeft = 18;
    /// <summary>
    /// Counted from the top of the case with the lid down; Piano adds its own offset. The key bed,
    /// fallboard, slip and lower cabinet are placed from it, but the feet and pedals use fixed
    /// heights, so moving it separates the two groups.
    /// </summary>
    private const float KeyboardTop = 200;
    /// <summary>
    /// The pitch from one key to the next, not the painted width: WhiteKey leaves 2 pixels free on
    /// each side, and BlackKeys uses multiples of this value to find the joints.
    /// </summary>
    private const int KeyWidth = 62;
    /// <summary>
    /// The key slip begins at KeyboardTop + KeyHeight = 292, directly under the keys, so a taller
    /// key pushes the slip and lower cabinet down.
    /// </summary>
    private const int KeyHeight = 92;

    /// <summary>The seven white keys, left to right, and the colour of each key's felt band.</summary>
    private static readonly (string Name, SKColor Colour)[] KeyColours =
    [
        ("c", Ink.Rgb(0xE0504A)),
        ("d", Ink.Rgb(0xF08A3A)),
        ("e", Ink.Rgb(0xF2CF45)),
        ("f", Ink.Rgb(0x5BB56A)),
        ("g", Ink.Rgb(0x55B4E6)),
        ("a", Ink.Rgb(0x8A63C8)),
        ("b", Ink.Rgb(0xE27BB4)),
    ];

    /// <summary>Madame Sora's song as key indices: G, E, A, D, C.</summary>
    private static readonly int[] Song = [4, 2, 5, 1, 0];

    /// <summary>Staff step of each key above the bottom line (E4 = 0).</summary>
    private static readonly int[] StaffStep = [-2, -1, 0, 1, 2, 3, 4];

    /// <summary>
    /// GemBlue and GemLight colour both the loose stone in Gem and the set stone in Brooch, which
    /// keeps the two recognisable as the same object.
    /// </summary>
    private static readonly SKColor GemBlue = Ink.Rgb(0x3F8FE0);
    private static readonly SKColor GemLight = Ink.Rgb(0xA8DDFF);
    /// <summary>
    /// Used for the piano's white keys and for the tiny keyboard on the bow of the fallboard key,
    /// tying the item to the piano by colour.
    /// </summary>
    private static readonly SKColor Ivory = Ink.Rgb(0xFBF3E0);
    /// <summary>
    /// The bench cushion uses it plain; the linings of the drawers and the music box use darkened
    /// versions, so that they read as lying in shadow.
    /// </summary>
    private static readonly SKColor Velvet = Ink.Rgb(0x7E5AA6);
    /// <summary>
    /// Worn by the bust and by the music-box figurine, whose hair likewise shares SilverHair, so
    /// the figurine is a small likeness of the singer.
    /// </summary>
    private static readonly SKColor Gown = Ink.Rgb(0x2E7C86);
    private static readonly SKColor SilverHair = Ink.Rgb(0xD9D3E8);

    /// <summary>
    /// Produces the complete set of pictures in one pass. Nothing is carried from one picture to
    /// the next, so the calls can be reordered freely; what matters is that each size agrees with
    /// the fixed coordinates inside the method that draws it.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        // The last argument selects the state. States 0 and 1 use the plain height, while 2 and 3
        // must be given the taller canvas because Piano then shifts its drawing down by LidRise.
        w.Png(Dir + "piano_locked.png", PianoWidth, PianoHeight, p => Piano(p.Canvas, 0));
        w.Png(Dir + "piano_open.png", PianoWidth, PianoHeight, p => Piano(p.Canvas, 1));
        w.Png(Dir + "piano_gem.png", PianoWidth, PianoHeight + LidRise, p => Piano(p.Canvas, 2));
        w.Png(Dir + "piano_empty.png", PianoWidth, PianoHeight + LidRise, p => Piano(p.Canvas, 3));
        for (int k = 0; k < KeyColours.Length; k++)
        {
            // A for variable is shared by the lambdas that capture it, so a callback run after the
            // loop would see k = 7 and index past the table. The copy gives each callback its own
            // value; the file name needs none, as it is built at once.
            int key = k;
            w.Png(Dir + $"key_{KeyColours[k].Name}.png", KeyWidth, KeyHeight, p => WhiteKey(p.Canvas, KeyColours[key].Colour));
        }

        // As wide as seven white keys, 434 pixels, so that the strip lines up with them when both
        // start at the same left edge.
        w.Png(Dir + "black_keys.png", KeyWidth * 7, 56, p => BlackKeys(p.Canvas));
        // The inclusive bound is deliberate: five notes need six pictures, from sheet_0 with
        // nothing lit to sheet_5 with the whole song lit.
        for (int lit = 0; lit <= Song.Length; lit++)
        {
            // Copied for the same reason as the key index above: the lambda must keep the count of
            // this pass.
            int n = lit;
            w.Png(Dir + $"sheet_{lit}.png", 250, 116, p => SheetOnDesk(p.Canvas, n));
        }

        // The closed bench is 96 high and the two open ones 150; Bench works out the same heights
        // from its state, so a change here needs one there too.
        w.Png(Dir + "bench_closed.png", 240, 96, p => Bench(p.Canvas, 0));
        w.Png(Dir + "bench_open.png", 240, 150, p => Bench(p.Canvas, 1));
        w.Png(Dir + "bench_empty.png", 240, 150, p => Bench(p.Canvas, 2));
        w.Png(Dir + "metronome.png", 84, 126, p => Metronome(p.Canvas));
        w.Png(Dir + "portrait.png", 210, 250, p => Portrait(p.Canvas));
        w.Png(Dir + "stole_brooch.png", 170, 300, p => Stole(p.Canvas, true));
        w.Png(Dir + "stole.png", 170, 300, p => Stole(p.Canvas, false));
        // The three states share one canvas size because the drawer opens within the picture, and
        // the table stays in place when they are swapped.
        w.Png(Dir + "dressing_table.png", 220, 190, p => DressingTable(p.Canvas, 0));
        w.Png(Dir + "dressing_table_open.png", 220, 190, p => DressingTable(p.Canvas, 1));
        w.Png(Dir + "dressing_table_empty.png", 220, 190, p => DressingTable(p.Canvas, 2));
        w.Png(Dir + "jewel_dish.png", 110, 64, p => JewelDish(p.Canvas));
        w.Png(Dir + "music_box_empty.png", 140, 120, p => MusicBox(p.Canvas, 0));
        w.Png(Dir + "music_box_playing.png", 140, 120, p => MusicBox(p.Canvas, 1));
        w.Png(Dir + "music_box_key.png", 140, 120, p => MusicBox(p.Canvas, 2));
        w.Png(Dir + "music_box_done.png", 140, 120, p => MusicBox(p.Canvas, 3));
        // The 220 by 460 size is repeated in Background's call to Architrave, which leaves the
        // door opening to match.
        w.Png(Dir + "door_locked.png", 220, 460, p => Door(p.Canvas, 0));
        w.Png(Dir + "door_unlocked.png", 220, 460, p => Door(p.Canvas, 1));
        w.Png(Dir + "door_open.png", 220, 460, p => Door(p.Canvas, 2));
        w.Png(Dir + "item_sheet_music.png", 200, 200, p => SheetItem(p.Canvas));
        // Item pictures are 200 square, so the shared shapes are centred at 100, 100 at scale 1;
        // the same methods are called with small scales where the object appears inside another
        // picture.
        w.Png(Dir + "item_comb.png", 200, 200, p => Comb(p.Canvas, 100, 100, 1f));
        w.Png(Dir + "item_fallboard_key.png", 200, 200, p => FallboardKey(p.Canvas, 100, 100, 1f));
        // Centred 4 pixels low, because the stone reaches 44 above its origin but 50 below, and
        // the sparkle sits higher still.
        w.Png(Dir + "item_gem.png", 200, 200, p => Gem(p.Canvas, 100, 104, 1f));
        w.Png(Dir + "item_empty_brooch.png", 200, 200, p => Brooch(p.Canvas, 100, 100, 1f, false));
        w.Png(Dir + "item_brooch.png", 200, 200, p => Brooch(p.Canvas, 100, 100, 1f, true));
        // Both pictures come from one method and differ only in the flag that adds the singer.
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        w.Png("sprites/characters/sora.png", 400, 400, p => SoraPortrait(p.Canvas));
    }

    // ---------------------------------------------------------------- background

    private static void Background(SKCanvas c)
    {
        // Py takes room heights that grow upwards and returns canvas rows that grow downwards: the
        // window below has its top at Py(330) and its bottom at Py(100). The floor line at -330 is
        // therefore lower on the canvas than the wainscot's edge at -120.
        float floorTop = Py(-330);
        float band = Py(-120);
        Wall(c, 40, band, GF.Wall, GF.WallDark);
        Wallpaper(c, 40, band, Ink.Alpha(GF.Pattern, 0.9f), 80);
        Cornice(c, 40, GF.WallDark, GF.BrassDark);
        StaveFrieze(c, 62);
        Wainscot(c, band, floorTop, Ink.Mix(GF.Rosewood, GF.WallDark, 0.45f), 180);

        // teal carpet with a faint lattice, a wine rug under the piano
        using (var floor = new SKPath())
        {
            // Runs from the floor line to the canvas bottom and has to come before the lattice,
            // the rug and the contact shadows, which lie on top of it.
            floor.AddRect(new SKRect(0, floorTop, StageWidth, StageHeight));
            Draw.Fill(c, floor, GF.CarpetDark, GF.Carpet);
        }

        // Lines running towards the viewer. Each lower end is 1.6 times as far from the centre
        // column as its upper end, so a line starting 100 pixels off centre finishes 160 off.
        // Starting at -400 lets the lines enter from beyond the left edge.
        for (int i = 0; i < 26; i++)
        {
            float x = -400 + i * 90;
            Draw.Line(c, x, floorTop, StageWidth / 2f + (x - StageWidth / 2f) * 1.6f, StageHeight, Ink.Alpha(GF.Pattern, 0.25f), 2);
        }

        // Squaring t gives cross lines that crowd together at the back: they fall at 1/36, 4/36,
        // 9/36, 16/36 and 25/36 of the floor's depth, so the gaps widen towards the viewer.
        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f;
            Draw.Line(c, 0, floorTop + (StageHeight - floorTop) * t * t, StageWidth, floorTop + (StageHeight - floorTop) * t * t,
                Ink.Alpha(GF.Pattern, 0.22f), 2);
        }

        Draw.Line(c, 0, floorTop + 1, StageWidth, floorTop + 1, Ink.Darker(GF.CarpetDark, 0.3f), 3);
        // Centred on the same x as the piano's glow and contact shadow further down; the three
        // have to move together.
        Rug(c, Px(-255), Py(-420), 520, 90);

        // left: a dusk window with lilac curtains, sconces either side of the portrait
        DuskWindow(c, new SKRect(Px(-690), Py(330), Px(-540), Py(100)));
        // Drawn after the window so that the curtains overlap its frame, with the rod last to
        // cover their upper ends.
        Curtain(c, Px(-712), 70, 54, 300, GF.Lilac, true);
        Curtain(c, Px(-572), 70, 54, 300, GF.Lilac, false);
        Draw.Line(c, Px(-720), 72, Px(-510), 72, GF.BrassDark, 8);
        Sconce(c, Px(-420), Py(250));
        Sconce(c, Px(-90), Py(250));
        Pilaster(c, Px(0), 40, floorTop, Ink.Mix(GF.Rosewood, GF.WallDark, 0.35f));

        // right: the theatre mirror over the dressing table, the door's architrave, a sign over it
        BulbMirror(c, Px(350), Py(60));
        // A backing plate only: the hook itself is part of the stole pictures. It is 52 wide and
        // centred on x = 150.
        using (var hookPlate = Draw.RRect(Px(150) - 26, Py(220) - 10, 52, 22, 8))
        {
            Draw.Fill(c, hookPlate, Ink.Mix(GF.BrassDark, GF.WallDark, 0.35f));
        }

        // Width and height equal those of the door pictures, and the second position is the bottom
        // edge of the opening, not its centre.
        Architrave(c, Px(590), Py(-400), 220, 460);
        Draw.Glow(c, Px(-255), Py(40), 360, GF.Lamp, 0.12f);
        Draw.Glow(c, Px(345), Py(80), 300, GF.Lamp, 0.14f);
        // Shadows for the piano and the dressing table, which are separate pictures, are painted
        // into the floor here.
        Draw.Contact(c, Px(-255), Py(-402), 250, 14, 0.4f);
        Draw.Contact(c, Px(345), Py(-396), 120, 10, 0.35f);
        // Comes last so that the darkened edges fall over everything painted before it.
        Vignette(c, 0.32f);
    }

    /// <summary>A brass stave of five thin lines along the cornice, with a few notes on it.</summary>
    private static void StaveFrieze(SKCanvas c, float top)
    {
        // One translucent colour serves the lines, heads and stems. Overlaps come out denser,
        // which is visible where a head sits on its line.
        var brass = Ink.Alpha(GF.BrassDark, 0.55f);
        for (int l = 0; l < 5; l++)
        {
            Draw.Line(c, 0, top + l * 6, StageWidth, top + l * 6, brass, 1.5f);
        }

        // The fixed seed makes each run place the notes identically, so regenerating the content
        // does not change the picture.
        var rng = new Random(909);
        for (float x = 60; x < StageWidth; x += 110)
        {
            // Next(0, 5) yields 0 to 4, one value for each line. The 3 taken off here is added
            // back for the head, so its centre lands exactly on a line: a draw of 2 gives top +
            // 12.
            float y = top + rng.Next(0, 5) * 6 - 3;
            using var head = Draw.Oval(x, y + 3, 6, 4.5f);
            Draw.Fill(c, head, brass);
            Draw.Line(c, x + 5, y + 2, x + 5, y - 18, brass, 2);
        }
    }

    private static void Rug(SKCanvas c, float cx, float cy, float w, float h)
    {
        // The far edge is drawn in by 40 pixels on each side to suggest depth; the near edge keeps
        // the full width w.
        using var rug = Draw.Poly((cx - w / 2 + 40, cy - h / 2), (cx + w / 2 - 40, cy - h / 2), (cx + w / 2, cy + h / 2), (cx - w / 2, cy + h / 2));
        Draw.Fill(c, rug, Ink.Mix(GF.CarpetRed, GF.CarpetDark, 0.25f), Ink.Mix(GF.CarpetRed, GF.CarpetDark, 0.45f));
        using var inner = Draw.Poly((cx - w / 2 + 64, cy - h / 2 + 12), (cx + w / 2 - 64, cy - h / 2 + 12), (cx + w / 2 - 26, cy + h / 2 - 12),
            (cx - w / 2 + 26, cy + h / 2 - 12));
        Draw.Outline(c, inner, Ink.Alpha(GF.Brass, 0.35f), 3);
        // The fringe hangs 8 pixels below the near edge, so the rug occupies slightly more than
        // the height h passed in.
        for (float x = cx - w / 2 + 6; x < cx + w / 2; x += 12)
        {
            Draw.Line(c, x, cy + h / 2, x, cy + h / 2 + 8, Ink.Alpha(GF.Cream, 0.4f), 3);
        }
    }

    private static void DuskWindow(SKCanvas c, SKRect r)
    {
        // The arched path is used three times: as the clip for the view, as the sky's shape and as
        // the line the frame follows.
        using var glass = ArchedGlass(r);
        c.Save();
        c.ClipPath(glass, antialias: true);
        Draw.Fill(c, glass, GF.Dusk, GF.DuskLight);
        // Stars are painted before the moon and the sea, so both cover the stars that fall behind
        // them.
        WindowStars(c, r, 919, 18, 0.55f, 1.5f, Ink.Alpha(GF.Moon, 0.8f));

        float mx = r.Left + r.Width * 0.3f, my = r.Top + r.Height * 0.3f;
        Draw.Glow(c, mx, my, r.Width * 0.55f, GF.Moon, 0.3f);
        Draw.Circle(c, mx, my, r.Width * 0.12f, GF.Moon);
        // The horizon lies 72% of the way down. The water is a plain rectangle, and the active
        // clip trims it to the window's shape.
        float sea = r.Top + r.Height * 0.72f;
        using (var water = new SKPath())
        {
            water.AddRect(new SKRect(r.Left, sea, r.Right, r.Bottom));
            Draw.Fill(c, water, Ink.Mix(GF.DuskLight, GF.Wall, 0.5f), GF.Dusk);
        }

        // Moonlight on the water, centred under the moon. The streaks widen from 10% to 34% of the
        // window's width while their opacity falls from 0.45 to 0.17, so they spread and fade
        // towards the viewer.
        for (int i = 0; i < 5; i++)
        {
            float gw = r.Width * (0.1f + 0.06f * i);
            Draw.Line(c, mx - gw / 2, sea + 10 + i * 12, mx + gw / 2, sea + 10 + i * 12, Ink.Alpha(GF.Moon, 0.45f - i * 0.07f), 3);
        }

        // The clip must end before the frame is drawn, otherwise the outer half of the 12-pixel
        // outline and the sill, which reach beyond the glass, would be cut off.
        c.Restore();
        var frame = Ink.Mix(GF.Cream, GF.WallDark, 0.35f);
        Draw.Outline(c, glass, frame, 12);
        Draw.Line(c, r.MidX, r.Top, r.MidX, r.Bottom, frame, 7);
        Draw.Line(c, r.Left, r.Top + r.Height * 0.5f, r.Right, r.Top + r.Height * 0.5f, frame, 7);
        using var sill = Draw.RRect(r.Left - 22, r.Bottom - 4, r.Width + 44, 20, 6);
        Draw.Fill(c, sill, Ink.Lighter(frame, 0.1f), Ink.Darker(frame, 0.2f));
    }

    private static void Sconce(SKCanvas c, float x, float y)
    {
        // The glow goes down first so that the metalwork stays crisp on top of it. The position
        // given is the neck of the lamp: the flame's tip is 38 pixels above it and the plate ends
        // 44 below.
        Draw.Glow(c, x, y - 10, 150, GF.Lamp, 0.24f);
        using (var plate = Draw.Oval(x, y + 24, 12, 20)) { Draw.Fill(c, plate, GF.BrassDark); }
        Draw.Line(c, x, y + 20, x, y - 4, GF.Brass, 4);
        using (var cup = Draw.SoftPoly(4, (x - 16, y - 4), (x + 16, y - 4), (x + 10, y + 6), (x - 10, y + 6))) { Draw.Fill(c, cup, GF.Brass); }
        using (var flame = Draw.SoftPoly(6, (x, y - 38), (x + 10, y - 16), (x, y - 6), (x - 10, y - 16))) { Draw.Fill(c, flame, GF.Moon, GF.Lamp); }
    }

    /// <summary>An oval theatre mirror ringed with bulbs; a soft reflection of the room in it.</summary>
    private static void BulbMirror(SKCanvas c, float cx, float cy)
    {
        using (var frame = Draw.RRect(cx - 104, cy - 140, 208, 280, 56))
        {
            Draw.Fill(c, frame, Ink.Mix(GF.Brass, GF.WallDark, 0.45f), Ink.Mix(GF.BrassDark, GF.WallDark, 0.5f));
        }

        using (var glass = Draw.RRect(cx - 82, cy - 116, 164, 232, 44))
        {
            Draw.Fill(c, glass, Ink.Mix(GF.SteelLight, GF.Wall, 0.45f), Ink.Mix(GF.Steel, GF.WallDark, 0.55f));
            c.Save();
            // The two slanting streaks run past the glass, and this clip stops them from marking
            // the brass frame.
            c.ClipPath(glass, antialias: true);
            Draw.Line(c, cx - 70, cy + 40, cx + 10, cy - 120, Ink.Alpha(SKColors.White, 0.18f), 22);
            Draw.Line(c, cx - 34, cy + 90, cx + 54, cy - 90, Ink.Alpha(SKColors.White, 0.1f), 12);
            c.Restore();
        }

        // Twelve bulbs, 30 degrees apart. The radii 93 and 128 are midway between the half-sizes
        // of the glass (82, 116) and the frame (104, 140), so the top, bottom and side bulbs sit
        // mid-frame. The ellipse cuts inside the glass's corners, which is why the bulbs are
        // painted after it.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI * 2 / 12f;
            float bx = cx + MathF.Cos(a) * 93, by = cy + MathF.Sin(a) * 128;
            Draw.Glow(c, bx, by, 26, GF.Lamp, 0.35f);
            Draw.Circle(c, bx, by, 8, Ink.Mix(GF.Moon, GF.Lamp, 0.3f));
        }
    }

    private static void Architrave(SKCanvas c, float cx, float bottom, float w, float h)
    {
        // The frame adds 24 pixels at each side and 30 above but nothing below, since the opening
        // stands on the floor.
        using (var outer = Draw.RRect(cx - w / 2 - 24, bottom - h - 30, w + 48, h + 30, 10))
        {
            Draw.Fill(c, outer, Ink.Mix(GF.Cream, GF.WallDark, 0.5f), Ink.Mix(GF.PanelShade, GF.WallDark, 0.55f));
        }

        using (var hole = new SKPath())
        {
            // Slightly larger than the door, by 2 pixels at each side and 6 above, which leaves a
            // dark gap around a closed door instead of a seam of wall colour.
            hole.AddRect(new SKRect(cx - w / 2 - 2, bottom - h - 6, cx + w / 2 + 2, bottom));
            Draw.Fill(c, hole, Ink.Darker(GF.WallDark, 0.4f));
        }

        // a small brass plaque with a clef over the door
        using (var plaque = Draw.RRect(cx - 46, bottom - h - 76, 92, 40, 10))
        {
            Draw.Fill(c, plaque, Ink.Mix(GF.Brass, GF.WallDark, 0.3f));
            Draw.Outline(c, plaque, Ink.Mix(GF.BrassDark, GF.WallDark, 0.4f), 3);
        }

        // The plaque spans 76 to 36 pixels above the opening, so 56 is its middle and the clef
        // sits centred in it.
        Clef(c, cx, bottom - h - 56, 32, Ink.Mix(GF.RosewoodDark, GF.WallDark, 0.2f));
    }

    // ---------------------------------------------------------------- shapes shared by several pictures

    /// <summary>A treble clef of height h centred at (cx, cy), drawn as one thick stroke with a dot.</summary>
    private static void Clef(SKCanvas c, float cx, float cy, float h, SKColor colour, float widthScale = 1f)
    {
        // Stroke and dot both scale with the height. For h = 32 the stroke is 2.4 wide and the
        // dot's radius 2.92; the constant 1 in that radius keeps the dot from vanishing at small
        // sizes. The dot sits on the path's starting point, so both must move together.
        using var path = ClefPath(cx, cy, h);
        Draw.Stroke(c, path, colour, h * 0.075f * widthScale);
        Draw.Circle(c, cx - h * 0.08f, cy + h * 0.4f, h * 0.06f * widthScale + 1, colour);
    }

    private static SKPath ClefPath(float cx, float cy, float h)
    {
        // Turns fractions of the height into canvas positions. Both axes use h, so the clef keeps
        // its proportions and the curve's numbers can be read as shares of its height.
        SKPoint P(float x, float y) => new(cx + x * h, cy + y * h);
        var p = new SKPath();
        // One unbroken stroke: the tail at the bottom, up the stem, round the top loop, down the
        // left side and around the belly to a curl inside. Each curve starts where the previous
        // one ended, so altering an end point bends two curves.
        p.MoveTo(P(-0.08f, 0.40f));
        p.CubicTo(P(-0.02f, 0.50f), P(0.10f, 0.46f), P(0.06f, 0.30f));
        p.CubicTo(P(0.02f, 0.06f), P(-0.05f, -0.20f), P(0.00f, -0.42f));
        p.CubicTo(P(0.06f, -0.56f), P(0.20f, -0.40f), P(0.06f, -0.24f));
        p.CubicTo(P(-0.12f, -0.06f), P(-0.22f, 0.10f), P(-0.06f, 0.20f));
        p.CubicTo(P(0.10f, 0.28f), P(0.22f, 0.10f), P(0.08f, 0.00f));
        p.CubicTo(P(-0.02f, -0.06f), P(-0.10f, 0.06f), P(-0.02f, 0.12f));
        // Ownership passes to the caller, which has to dispose the path, as Clef does.
        return p;
    }

    /// <summary>A faceted blue gem with a sparkle; s = 1 fits an item picture.</summary>
    private static void Gem(SKCanvas c, float cx, float cy, float s, bool sparkle = true)
    {
        // Everything until the Restore is in the gem's own coordinates, with 0, 0 at its middle.
        // The saved state also protects the caller's transform, as Piano goes on drawing after the
        // gem.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        if (sparkle)
        {
            Draw.Glow(c, 0, 0, 90, GemLight, 0.35f);
        }

        using (var body = Draw.Poly((-52, -18), (-28, -44), (28, -44), (52, -18), (0, 50)))
        {
            Draw.Fill(c, body, GemLight, GemBlue);
            Draw.Outline(c, body, Ink.Mix(GemBlue, GF.InkLine, 0.6f), 4);
        }

        var facet = Ink.Alpha(SKColors.White, 0.55f);
        // The line joins the two widest corners and divides crown from point. The facet lines
        // below meet it at x = -16 and 16 and then run together at the tip, 0, 50, so these
        // coordinates must follow the body's corners.
        Draw.Line(c, -52, -18, 52, -18, Ink.Mix(GemBlue, GF.InkLine, 0.35f), 3);
        Draw.Line(c, -28, -44, -16, -18, facet, 2.5f);
        Draw.Line(c, 28, -44, 16, -18, facet, 2.5f);
        Draw.Line(c, -16, -18, 0, 50, Ink.Alpha(SKColors.White, 0.35f), 2.5f);
        Draw.Line(c, 16, -18, 0, 50, Ink.Alpha(GF.InkLine, 0.2f), 2.5f);
        using (var top = Draw.Poly((-24, -40), (-4, -40), (-12, -22), (-34, -22))) { Draw.Fill(c, top, Ink.Alpha(SKColors.White, 0.5f)); }
        if (sparkle)
        {
            Draw.Sparkle(c, 40, -50, 14, SKColors.White);
        }

        c.Restore();
    }

    /// <summary>Madame Sora's brooch: a gold treble clef on an oval plate, with or without its blue stone.</summary>
    private static void Brooch(SKCanvas c, float cx, float cy, float s, bool withGem, bool sparkle = true)
    {
        // As in Gem, the origin is the middle of the plate and s scales everything, line widths
        // included. The plate measures 116 by 152 at scale 1, so 0.36 gives roughly 42 by 55.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        // Glow and sparkle need both flags: a brooch without its stone stays dull whatever the
        // caller asks for. Small uses inside other pictures pass false for sparkle and add their
        // own highlight where they want one.
        if (sparkle && withGem)
        {
            Draw.Glow(c, 0, 0, 100, GF.Lamp, 0.3f);
        }

        using (var plate = Draw.Oval(0, 0, 58, 76))
        {
            Draw.Fill(c, plate, GF.BrassLight, GF.BrassDark);
            Draw.Outline(c, plate, Ink.Mix(GF.BrassDark, GF.InkLine, 0.55f), 5);
        }

        using (var inner = Draw.Oval(0, 0, 46, 64)) { Draw.Fill(c, inner, Ink.Mix(GF.Paper, GF.Brass, 0.2f), Ink.Mix(GF.Cream, GF.Brass, 0.45f)); }
        // Drawn before the socket, which then covers part of the belly and makes the stone look
        // set into the clef.
        Clef(c, 0, -4, 96, Ink.Mix(GF.BrassDark, GF.RosewoodDark, 0.35f));
        // the setting in the clef's belly
        using (var socket = Draw.Oval(-4, 14, 15, 15))
        {
            if (withGem)
            {
                Draw.Fill(c, socket, GemLight, GemBlue);
                Draw.Outline(c, socket, Ink.Mix(GemBlue, GF.InkLine, 0.5f), 3);
                Draw.Circle(c, -9, 9, 4, Ink.Alpha(SKColors.White, 0.8f));
            }
            else
            {
                Draw.Fill(c, socket, Ink.Darker(GF.BrassDark, 0.45f));
                Draw.Outline(c, socket, GF.BrassDark, 3);
            }
        }

        // Four claws on the diagonals around the socket's centre at -4, 14. Their distance of 16
        // is just outside the socket's radius of 15, so they straddle its rim; the first lands
        // near 7.3, 25.3. They come after the stone in order to grip it visibly.
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            Draw.Circle(c, -4 + MathF.Cos(a) * 16, 14 + MathF.Sin(a) * 16, 3, GF.BrassLight);
        }

        Draw.Line(c, -30, -52, -10, -64, Ink.Alpha(SKColors.White, 0.6f), 5);
        if (sparkle && withGem)
        {
            Draw.Sparkle(c, 48, -66, 13, SKColors.White);
        }

        c.Restore();
    }

    /// <summary>One staff with Madame Sora's five notes in their key colours; the first <paramref name="lit"/> glow.</summary>
    private static void Staff(SKCanvas c, float left, float bottomLine, float width, float gap, int lit)
    {
        // Sizes here derive from gap, the distance between two lines, so the same code serves the
        // sheet on the desk and the item. Width has to be well over four gaps, because that much
        // is reserved for the clef and the end of the staff.
        var ink = Ink.Mix(GF.InkLine, GF.RosewoodDark, 0.3f);
        for (int l = 0; l < 5; l++)
        {
            Draw.Line(c, left, bottomLine - l * gap, left + width, bottomLine - l * gap, Ink.Alpha(ink, 0.75f), 1.6f);
        }

        Clef(c, left + gap * 1.3f, bottomLine - gap * 2.1f, gap * 6.4f, ink, 0.8f);
        // Shares the remaining width equally among the notes. For the desk sheet this is (220 -
        // 38) / 5 = 36.4, which puts the first note at 16 + 36.1 + 18.2 = 70.3.
        float step = (width - gap * 4f) / Song.Length;
        for (int i = 0; i < Song.Length; i++)
        {
            int key = Song[i];
            float x = left + gap * 3.8f + step * (i + 0.5f);
            // One staff step is half a gap, and up means a smaller y. With a bottom line at 84 and
            // a gap of 9.5, G has step 2 and sits at 74.5, on the second line, while C has step -2
            // and sits at 93.5, below the staff.
            float y = bottomLine - StaffStep[key] * gap / 2f;
            // Only C is low enough to need the short extra line. A single line at step -2 is
            // enough because that is the lowest value in StaffStep; a lower note would need more
            // than one.
            if (StaffStep[key] <= -2)
            {
                Draw.Line(c, x - gap * 1.1f, bottomLine + gap, x + gap * 1.1f, bottomLine + gap, ink, 1.6f);
            }

            // Notes light up from the left: lit = 0 leaves all plain, and lit = 5 lights the full
            // song. The glow and disc go behind the head, while the sparkle is added after the
            // stem so it stays on top.
            if (i < lit)
            {
                Draw.Glow(c, x, y, gap * 3.6f, GF.Lamp, 1f);
                Draw.Circle(c, x, y, gap * 1.45f, Ink.Alpha(GF.BrassLight, 0.85f));
            }

            using (var head = Draw.Oval(x, y, gap * 0.92f, gap * 0.68f))
            {
                // The tilt turns about the note's own centre, so the head keeps its place on the
                // staff. It is undone before the stem is drawn, which would otherwise lean as
                // well.
                c.Save();
                c.RotateDegrees(-20, x, y);
                Draw.Fill(c, head, Ink.Lighter(KeyColours[key].Colour, 0.15f), KeyColours[key].Colour);
                Draw.Outline(c, head, ink, 1.6f);
                c.Restore();
            }

            Draw.Line(c, x + gap * 0.7f, y - 1, x + gap * 0.7f, y - gap * 3.3f, ink, 1.8f);
            if (i < lit)
            {
                Draw.Sparkle(c, x + gap * 1.3f, y - gap * 3.2f, gap * 0.9f, SKColors.White);
            }
        }

        // the closing double bar
        Draw.Line(c, left + width - 5, bottomLine, left + width - 5, bottomLine - 4 * gap, ink, 1.6f);
        // The heavier of the two bars stands exactly at the staff's right end, where the five
        // lines stop.
        Draw.Line(c, left + width, bottomLine, left + width, bottomLine - 4 * gap, ink, 3.5f);
    }

    private static void SheetPaper(SKCanvas c, SKRect r)
    {
        using var paper = new SKPath();
        // The corners are inset so that the bowed edges stay inside r. A quadratic curve passes
        // halfway between its ends and its control point, so the top edge peaks at r.Top + 2 and
        // the bottom edge dips to r.Bottom - 1.
        paper.MoveTo(r.Left + 4, r.Top + 6);
        paper.QuadTo(r.MidX, r.Top - 2, r.Right - 4, r.Top + 6);
        paper.LineTo(r.Right, r.Bottom - 4);
        paper.QuadTo(r.MidX, r.Bottom + 2, r.Left, r.Bottom - 4);
        paper.Close();
        Draw.Fill(c, paper, GF.Paper, Ink.Mix(GF.Paper, GF.PanelShade, 0.45f));
        Draw.Outline(c, paper, Ink.Mix(GF.PanelShade, GF.InkLine, 0.45f), 2.5f);
        // A faint centre crease. It belongs to the paper, so callers must draw the staff after
        // this method returns.
        Draw.Line(c, r.MidX, r.Top + 4, r.MidX, r.Bottom - 2, Ink.Alpha(GF.PanelShade, 0.7f), 2);
    }

    // ---------------------------------------------------------------- left screen

    /// <summary>0 fallboard locked, 1 keys uncovered, 2 top lid up with the gem inside, 3 lid up, gem gone.</summary>
    private static void Piano(SKCanvas c, int state)
    {
        const float w = PianoWidth;
        // Added to y positions of the case. The raised lid alone also uses absolute heights, for
        // its upper edge, because it fills the strip that the offset opens up.
        float oy = state >= 2 ? LidRise : 0;
        var wood = GF.Rosewood;
        var edge = Ink.Mix(GF.RosewoodDark, GF.InkLine, 0.5f);
        Draw.Contact(c, w / 2, oy + 394, w / 2 - 6, 8);

        if (state >= 2)
        {
            // the top lid propped up, warm light and the hammers inside
            Draw.Glow(c, w / 2, oy + 10, 230, GF.Lamp, 0.55f);
            // Reaches from y = 76 up to y = 8. It precedes the cabinet, so the case covers its
            // lower edge and the lid appears to stand behind.
            using var lid = Draw.SoftPoly(6, (40, oy + 6), (w - 40, oy + 6), (w - 70, 8), (70, 8));
            Draw.Fill(c, lid, Ink.Lighter(wood, 0.1f), Ink.Darker(wood, 0.3f));
            Draw.Outline(c, lid, edge, 3.5f);
            Draw.Line(c, 84, 16, w - 84, 16, Ink.Alpha(SKColors.White, 0.25f), 3);
            Draw.Line(c, w - 58, oy + 6, w - 74, 12, GF.BrassDark, 5);
        }

        // upper cabinet
        using (var top = Draw.RRect(0, oy + 8, w, 30, 8))
        {
            Draw.Body(c, top, Ink.Lighter(wood, 0.08f), 3.5f);
        }

        if (state >= 2)
        {
            // Painted over the top board just drawn, which makes it look like a gap in the wood
            // with light inside.
            using var opening = Draw.RRect(26, oy + 10, w - 52, 20, 6);
            Draw.Fill(c, opening, Ink.Rgb(0xFFE6A6), Ink.Rgb(0xC9874E));
            for (int i = 0; i < 15; i++)
            {
                // Spreads 15 hammers evenly from x = 40 to x = 430, about 27.9 pixels apart. The
                // divisor is 14 because 15 hammers have 14 gaps.
                float hx = 40 + i * (w - 80) / 14f;
                using var hammer = Draw.RRect(hx - 9, oy + 14, 18, 12, 5);
                Draw.Fill(c, hammer, Ink.Mix(GF.Cream, GF.PanelShade, 0.4f));
            }

            if (state == 2)
            {
                // At scale 0.55 the stone's tip is 27.5 below its centre, at y = 99.5, which is
                // just inside the opening's lower edge at 100. A larger scale would run the tip
                // onto the wood. State 3 skips this and is otherwise the same picture.
                Gem(c, w / 2 + 60, oy + 2, 0.55f);
            }
        }

        using (var cabinet = Draw.RRect(14, oy + 34, w - 28, 166, 6))
        {
            Draw.Body(c, cabinet, wood, 3.5f);
        }

        // fretwork panels with lilac silk behind, brass candle arms
        foreach (float px in new[] { 40f, w - 150 })
        {
            using var panel = Draw.RRect(px, oy + 50, 110, 100, 14);
            Draw.Fill(c, panel, Ink.Mix(GF.Lilac, GF.RosewoodDark, 0.35f), Ink.Mix(GF.Lilac, GF.RosewoodDark, 0.55f));
            Draw.Outline(c, panel, Ink.Lighter(wood, 0.2f), 3);
            c.Save();
            c.ClipPath(panel, antialias: true);
            // The crossing lines start left of the panel and end right of it, leaving the clip to
            // trim them to the rounded shape.
            for (int k = -3; k < 8; k++)
            {
                Draw.Line(c, px + k * 22, oy + 50, px + k * 22 + 100, oy + 150, Ink.Alpha(GF.RosewoodDark, 0.55f), 3);
                Draw.Line(c, px + k * 22 + 100, oy + 50, px + k * 22, oy + 150, Ink.Alpha(GF.RosewoodDark, 0.55f), 3);
            }

            c.Restore();
        }

        foreach (float sx in new[] { 30f, w - 30 })
        {
            // The sign test mirrors the arms so that both lean outwards. The left arm goes from x
            // = 30 to 16 and its cup spans 6 to 26; the right arm goes from 440 to 454 and its cup
            // spans 444 to 464, so each cup is centred on its arm.
            Draw.Line(c, sx, oy + 120, sx + (sx < w / 2 ? -14 : 14), oy + 98, GF.Brass, 4);
            using var cup = Draw.RRect(sx + (sx < w / 2 ? -24 : 4), oy + 92, 20, 8, 3);
            Draw.Fill(c, cup, GF.Brass);
        }

        // the music desk: a ledge the sheet stands on
        using (var desk = Draw.RRect(w / 2 - 130, oy + 62, 260, 118, 8))
        {
            // The desk is 260 by 118, just larger than the 250 by 116 sheet pictures. It spans x =
            // 105 to 365 and hides the inner 45 pixels of each fretwork panel, so it has to follow
            // them.
            Draw.Fill(c, desk, Ink.Darker(wood, 0.12f), Ink.Darker(wood, 0.28f));
            Draw.Outline(c, desk, Ink.Lighter(wood, 0.15f), 2.5f);
        }

        using (var ledge = Draw.RRect(w / 2 - 140, oy + 176, 280, 12, 4))
        {
            Draw.Body(c, ledge, Ink.Lighter(wood, 0.12f), 2.5f);
        }

        // cheeks either side of the keyboard
        foreach (float cx in new[] { 0f, w - KeyboardLeft })
        {
            // The right cheek starts at 470 - 18 = 452, which is also where the seven keys end.
            using var cheek = Draw.RRect(cx, oy + KeyboardTop - 12, KeyboardLeft, 112, 6);
            Draw.Body(c, cheek, Ink.Lighter(wood, 0.05f), 3);
        }

        float kbW = KeyWidth * 7;
        using (var keybed = Draw.RRect(KeyboardLeft, oy + KeyboardTop - 4, kbW, KeyHeight + 6, 3))
        {
            // Only the dark bed is painted; the keys are separate pictures, so that they are not
            // baked into the piano. In states 1 to 3 this bed is what shows where no key is laid
            // over it.
            Draw.Fill(c, keybed, Ink.Darker(GF.RosewoodDark, 0.4f));
        }

        if (state == 0)
        {
            // the fallboard closed over the keys, a brass keyhole in the middle
            using var fall = new SKPath();
            // The closed fallboard extends 4 pixels past the keys on both sides. Its lower edge is
            // curved: 70 below KeyboardTop at the ends and, halfway to the control point at 104,
            // 87 in the middle.
            fall.MoveTo(KeyboardLeft - 4, oy + KeyboardTop - 10);
            fall.LineTo(KeyboardLeft + kbW + 4, oy + KeyboardTop - 10);
            fall.LineTo(KeyboardLeft + kbW + 4, oy + KeyboardTop + 70);
            fall.QuadTo(w / 2, oy + KeyboardTop + 104, KeyboardLeft - 4, oy + KeyboardTop + 70);
            fall.Close();
            Draw.Fill(c, fall, Ink.Lighter(wood, 0.22f), Ink.Darker(wood, 0.1f));
            Draw.Outline(c, fall, edge, 3.5f);
            Draw.Line(c, KeyboardLeft + 10, oy + KeyboardTop + 2, KeyboardLeft + kbW - 10, oy + KeyboardTop + 2, Ink.Alpha(SKColors.White, 0.3f), 3);
            using (var plate = Draw.RRect(w / 2 - 22, oy + KeyboardTop + 28, 44, 54, 12))
            {
                Draw.Body(c, plate, GF.Brass, 3);
            }

            // The round hole and the flared slot overlap by a few pixels, so the two dark shapes
            // merge into one keyhole.
            Draw.Circle(c, w / 2, oy + KeyboardTop + 48, 7, GF.InkLine);
            using (var slot = Draw.Poly((w / 2 - 4, oy + KeyboardTop + 50), (w / 2 + 4, oy + KeyboardTop + 50), (w / 2 + 6, oy + KeyboardTop + 70),
                (w / 2 - 6, oy + KeyboardTop + 70)))
            {
                Draw.Fill(c, slot, GF.InkLine);
            }
        }
        else
        {
            // the fallboard folded back: a thin strip with the maker's gold name
            using var folded = Draw.RRect(KeyboardLeft, oy + KeyboardTop - 16, kbW, 14, 4);
            // Used by each of the three unlocked states, so the fallboard stays folded back when
            // the lid goes up.
            Draw.Body(c, folded, Ink.Lighter(wood, 0.1f), 2.5f);
            Draw.Line(c, w / 2 - 26, oy + KeyboardTop - 9, w / 2 + 26, oy + KeyboardTop - 9, GF.Brass, 3);
        }

        // key slip and the lower cabinet with its pedals
        using (var slip = Draw.RRect(6, oy + KeyboardTop + KeyHeight, w - 12, 16, 5))
        {
            // Follows the fallboard and the key bed so that it covers the bed's last 2 pixels and
            // gives the keyboard a clean front edge.
            Draw.Body(c, slip, Ink.Lighter(wood, 0.1f), 3);
        }

        using (var lower = Draw.RRect(22, oy + KeyboardTop + KeyHeight + 14, w - 44, 82, 6))
        {
            Draw.Body(c, lower, Ink.Darker(wood, 0.06f), 3.5f);
        }

        using (var lowPanel = Draw.RRect(60, oy + KeyboardTop + KeyHeight + 26, w - 120, 48, 10))
        {
            Draw.Outline(c, lowPanel, Ink.Lighter(wood, 0.15f), 3);
        }

        foreach (float fx in new[] { 14f, w - 44 })
        {
            // The pair is symmetric: 14 to 44 on the left and 426 to 456 on the right. Fixed
            // heights put the feet's base at oy + 394, on the contact shadow.
            using var toe = Draw.RRect(fx, oy + 372, 30, 22, 6);
            Draw.Body(c, toe, Ink.Darker(wood, 0.2f), 3);
        }

        for (int i = -1; i <= 1; i++)
        {
            // With i from -1 to 1 the three pedals are centred at x = 201, 235 and 269. They are
            // painted last because they stand in front of the cabinet.
            using var pedal = Draw.RRect(w / 2 + i * 34 - 10, oy + 380, 20, 12, 5);
            Draw.Part(c, pedal, GF.Brass, 2);
        }
    }

    private static void WhiteKey(SKCanvas c, SKColor felt)
    {
        // Inset by 2 pixels at both sides, so that neighbours set one KeyWidth apart show a narrow
        // gap between them.
        using (var key = Draw.RRect(2, 0, KeyWidth - 4, KeyHeight - 2, 6))
        {
            Draw.Fill(c, key, Ivory, Ink.Mix(Ivory, GF.PanelShade, 0.5f));
            Draw.Outline(c, key, Ink.Mix(GF.PanelShade, GF.InkLine, 0.5f), 2.5f);
        }

        // a felt band in the key's colour, and the front lip
        using (var band = Draw.RRect(7, 58, KeyWidth - 14, 16, 6))
        {
            Draw.Fill(c, band, Ink.Lighter(felt, 0.18f), Ink.Darker(felt, 0.08f));
            Draw.Outline(c, band, Ink.Mix(felt, GF.InkLine, 0.55f), 2);
        }

        using (var lip = Draw.RRect(3, KeyHeight - 14, KeyWidth - 6, 12, 5))
        {
            Draw.Fill(c, lip, Ink.Mix(Ivory, GF.PanelShade, 0.7f));
        }

        Draw.Line(c, 10, 6, 10, 50, Ink.Alpha(SKColors.White, 0.7f), 3);
    }

    private static void BlackKeys(SKCanvas c)
    {
        // Counts joints from the left edge, so 1 is between c and d. Joint 3, between e and f, is
        // left out because a piano has no black key there. Joint 1 gives x = 62 and a key from 46
        // to 78, half over each neighbour.
        foreach (int boundary in new[] { 1, 2, 4, 5, 6 })
        {
            float x = boundary * KeyWidth;
            using var key = Draw.RRect(x - 16, 0, 32, 54, 6);
            Draw.Fill(c, key, Ink.Rgb(0x3A3040), Ink.Rgb(0x17121A));
            Draw.Outline(c, key, Ink.Rgb(0x0E0A10), 2);
            Draw.Line(c, x - 7, 6, x - 7, 44, Ink.Alpha(SKColors.White, 0.28f), 3);
        }
    }

    private static void SheetOnDesk(SKCanvas c, int lit)
    {
        // The 5-pixel margin leaves room for the paper's outline inside the 250 by 116 picture.
        SheetPaper(c, new SKRect(5, 5, 245, 111));
        // The five lines run from y = 84 up to y = 46, which keeps the title strokes at 22 and 30
        // clear of the staff.
        Staff(c, 16, 84, 220, 9.5f, lit);
        // a handwritten title line over the staff
        var pen = Ink.Alpha(GF.RosewoodDark, 0.55f);
        Draw.Line(c, 92, 22, 160, 22, pen, 2.5f);
        Draw.Line(c, 104, 30, 148, 30, Ink.Alpha(pen, 0.3f), 2);
    }

    /// <summary>0 closed, 1 seat lid up with the sheet music inside, 2 lid up, empty.</summary>
    private static void Bench(SKCanvas c, int state)
    {
        const float w = 240;
        // Has to agree with the sizes that Write passes. top becomes 0 or 54, and since the box
        // and legs are placed from it, they sit equally far above the bottom edge in each state.
        float h = state == 0 ? 96 : 150;
        float top = h - 96;
        var wood = GF.Rosewood;
        Draw.Contact(c, w / 2, h - 4, w / 2 - 10, 6);
        foreach (float lx in new[] { 22f, w - 22 })
        {
            using var leg = new SKPath();
            leg.MoveTo(lx - 8, top + 44);
            // The sign tests mirror only the foot, so both legs curve outwards at the floor, while
            // the upper part is the same shape on either side.
            leg.CubicTo(lx - 10, top + 66, lx + (lx < w / 2 ? -12 : 12), top + 76, lx + (lx < w / 2 ? -6 : 6), top + 90);
            leg.LineTo(lx + (lx < w / 2 ? 6 : -6), top + 90);
            leg.CubicTo(lx + 6, top + 72, lx + 8, top + 60, lx + 8, top + 44);
            leg.Close();
            Draw.Body(c, leg, Ink.Darker(wood, 0.1f), 3);
        }

        if (state > 0)
        {
            // the lid raised behind, its underside showing
            using var lid = Draw.SoftPoly(6, (14, top + 20), (w - 14, top + 20), (w - 24, 4), (24, 4));
            // The lid goes before the box, whose front then hides the hinge line at the lid's
            // lower edge.
            Draw.Fill(c, lid, Ink.Darker(wood, 0.05f), Ink.Darker(wood, 0.3f));
            Draw.Outline(c, lid, Ink.Mix(GF.RosewoodDark, GF.InkLine, 0.5f), 3);
            using var pad = Draw.SoftPoly(5, (32, top + 14), (w - 32, top + 14), (w - 40, 12), (40, 12));
            Draw.Fill(c, pad, Ink.Darker(Velvet, 0.25f));
        }

        using (var box = Draw.RRect(10, top + 18, w - 20, 40, 8))
        {
            Draw.Body(c, box, wood, 3.5f);
        }

        if (state == 0)
        {
            using var seat = Draw.RRect(4, top + 2, w - 8, 24, 12);
            Draw.Body(c, seat, Velvet, 3.5f);
            for (int i = 0; i < 9; i++)
            {
                // Nine brass studs, 25 pixels apart from x = 20 to 220; eight gaps share the 200
                // pixels between the end studs.
                Draw.Circle(c, 20 + i * (w - 40) / 8f, top + 24, 2.5f, GF.BrassLight);
            }

            Draw.Line(c, 22, top + 8, w - 22, top + 8, Ink.Alpha(SKColors.White, 0.35f), 3);
        }
        else
        {
            using var inside = Draw.RRect(18, top + 18, w - 36, 22, 4);
            Draw.Fill(c, inside, Ink.Darker(GF.RosewoodDark, 0.5f));
            if (state == 1)
            {
                // a folder of sheet music
                using var folder = Draw.RRect(56, top + 6, 130, 26, 4);
                // The folder begins 12 pixels above the opening, so it visibly sticks out of the
                // box and can be noticed.
                Draw.Part(c, folder, GF.Paper, 2.5f);
                for (int l = 0; l < 3; l++)
                {
                    Draw.Line(c, 66, top + 12 + l * 6, 176, top + 12 + l * 6, Ink.Alpha(GF.InkLine, 0.35f), 1.5f);
                }

                // The two dots take the colours of g and e, the first two keys of the song. They
                // index KeyColours directly, so reordering that table recolours them.
                using (var dot = Draw.Oval(150, top + 18, 5, 4)) { Draw.Fill(c, dot, KeyColours[4].Colour); }
                using (var dot2 = Draw.Oval(120, top + 24, 5, 4)) { Draw.Fill(c, dot2, KeyColours[2].Colour); }
                Draw.Sparkle(c, 194, top + 4, 9, SKColors.White);
            }
            else
            {
                Draw.Line(c, 60, top + 30, 120, top + 26, Ink.Mix(GF.Coral, GF.RosewoodDark, 0.2f), 4);
            }
        }

        Draw.Circle(c, w / 2, top + 40, 5, GF.Brass);
    }

    private static void Metronome(SKCanvas c)
    {
        const float w = 84;
        Draw.Contact(c, w / 2, 120, 34, 4);
        using (var body = Draw.SoftPoly(6, (w / 2 - 14, 4), (w / 2 + 14, 4), (w - 6, 118), (6, 118)))
        {
            // Painted in layers: body, face, scale marks, swinging arm, weight and then the foot,
            // which covers the lower end of the body.
            Draw.Body(c, body, GF.RosewoodLight, 3.5f);
        }

        using (var face = Draw.SoftPoly(4, (w / 2 - 9, 16), (w / 2 + 9, 16), (w - 22, 96), (22, 96)))
        {
            Draw.Fill(c, face, GF.Cream, GF.PanelShade);
        }

        for (int i = 0; i < 6; i++)
        {
            Draw.Line(c, w / 2 + 4, 26 + i * 12, w / 2 + 9, 26 + i * 12, Ink.Alpha(GF.InkLine, 0.5f), 1.5f);
        }

        Draw.Line(c, w / 2, 96, w / 2 + 12, 14, GF.BrassDark, 3.5f);
        // Centred at 50, 46. The arm passes x = 49.3 at that height, so the weight appears
        // threaded on it; tilting the arm means moving the weight too.
        using (var weight = Draw.RRect(w / 2 + 1, 40, 14, 12, 3)) { Draw.Part(c, weight, GF.Brass, 2); }
        using (var foot = Draw.RRect(2, 104, w - 4, 16, 5)) { Draw.Body(c, foot, GF.Rosewood, 3); }
    }

    /// <summary>Madame Sora drawn as a bust: silver-lilac chignon, teal gown, her clef brooch.</summary>
    internal static void SoraBust(SKCanvas c, float cx, float top, float s, bool singing)
    {
        // cx is the middle of the figure and top is the zero line of its height, not its highest
        // point: the feather rises 30 units above it. At scale 1 the shoulders span 220 and the
        // gown ends at 200, so a caller has to allow for those sizes times s.
        c.Save();
        c.Translate(cx, top);
        c.Scale(s);
        var ink = GF.InkLine;
        // gown and shoulders
        using (var gown = new SKPath())
        {
            gown.MoveTo(-110, 200);
            gown.CubicTo(-104, 150, -70, 136, -34, 130);
            gown.LineTo(34, 130);
            gown.CubicTo(70, 136, 104, 150, 110, 200);
            gown.Close();
            Draw.Body(c, gown, Gown, 3.5f);
        }

        using (var neckline = new SKPath())
        {
            neckline.MoveTo(-34, 130);
            neckline.QuadTo(0, 170, 34, 130);
            neckline.Close();
            Draw.Part(c, neckline, GF.Skin, 2.5f);
        }

        // a pearl choker and the brooch on the gown
        for (int i = -3; i <= 3; i++)
        {
            Draw.Circle(c, i * 7, 128 + Math.Abs(i) * -1.5f, 3.5f, GF.Linen);
        }

        // Pinned to the gown with its stone in place. Sparkle is off, since at 0.34 a glow and
        // star would compete with the face.
        Brooch(c, -56, 168, 0.34f, true, false);
        // Precedes the face, whose chin reaches y = 116 and so overlaps the neck's upper end at
        // 98.
        using (var neck = Draw.RRect(-15, 98, 30, 38, 10)) { Draw.Part(c, neck, Ink.Darker(GF.Skin, 0.06f), 0); }
        // hair piled high behind the face
        using (var bun = Draw.Oval(0, 18, 46, 34)) { Draw.Part(c, bun, SilverHair, 3); }
        // Both hair shapes have to come before the face; the sweep over the forehead is a separate
        // shape added after it, so the face looks framed by the hair.
        using (var back = Draw.Oval(0, 62, 52, 50)) { Draw.Part(c, back, SilverHair, 3); }
        using (var face = Draw.Oval(0, 72, 38, 44))
        {
            Draw.Fill(c, face, Ink.Lighter(GF.Skin, 0.2f), GF.Skin);
            Draw.Outline(c, face, Ink.Mix(GF.Skin, ink, 0.55f), 3);
        }

        using (var sweep = new SKPath())
        {
            sweep.MoveTo(-40, 66);
            sweep.CubicTo(-40, 24, 30, 18, 42, 52);
            sweep.CubicTo(18, 40, -8, 44, -26, 70);
            sweep.Close();
            Draw.Part(c, sweep, SilverHair, 2.5f);
        }

        Draw.Line(c, -18, 36, 10, 30, Ink.Alpha(SKColors.White, 0.5f), 4);
        // a lilac feather in her hair
        using (var feather = new SKPath())
        {
            feather.MoveTo(32, 24);
            feather.CubicTo(30, 0, 50, -22, 78, -30);
            feather.CubicTo(72, -8, 56, 14, 32, 24);
            feather.Close();
            Draw.Part(c, feather, GF.Lilac, 2);
        }

        using (var quill = new SKPath())
        {
            quill.MoveTo(34, 22);
            quill.QuadTo(48, -2, 74, -26);
            Draw.Stroke(c, quill, Ink.Lighter(GF.Lilac, 0.4f), 2);
        }

        for (int i = 0; i < 4; i++)
        {
            // Steps along the straight line from 34, 22 to 74, -26 at t = 0.25, 0.43, 0.61 and
            // 0.79. The first barb starts at 44, 10. The quill itself is slightly curved, so the
            // barbs follow it only approximately.
            float t = 0.25f + i * 0.18f;
            float fx = 34 + 40 * t, fy = 22 - 48 * t;
            Draw.Line(c, fx, fy, fx + 7, fy + 4, Ink.Alpha(GF.Dusk, 0.35f), 1.5f);
        }

        Draw.Circle(c, 34, 26, 6, GF.Brass);
        // closed, contented eyes, rouge, and the mouth
        using (var l = new SKPath())
        {
            l.MoveTo(-22, 72);
            l.QuadTo(-14, 78, -6, 72);
            Draw.Stroke(c, l, ink, 3);
        }

        using (var r = new SKPath())
        {
            r.MoveTo(6, 72);
            r.QuadTo(14, 78, 22, 72);
            Draw.Stroke(c, r, ink, 3);
        }

        using (var b1 = Draw.Oval(-24, 88, 7, 4)) { Draw.Fill(c, b1, Ink.Alpha(GF.Rose, 0.7f)); }
        using (var b2 = Draw.Oval(24, 88, 7, 4)) { Draw.Fill(c, b2, Ink.Alpha(GF.Rose, 0.7f)); }
        // The mouth is the only thing the flag changes. Singing gives an open oval; otherwise a
        // thin curve whose middle rises to 94.5 while its corners stay at 96, for a subdued look.
        if (singing)
        {
            using var mouth = Draw.Oval(0, 96, 6, 8);
            Draw.Fill(c, mouth, Ink.Mix(GF.Coral, ink, 0.35f));
        }
        else
        {
            using var mouth = new SKPath();
            mouth.MoveTo(-6, 96);
            mouth.QuadTo(0, 93, 6, 96);
            Draw.Stroke(c, mouth, Ink.Mix(GF.Coral, ink, 0.35f), 3);
        }

        c.Restore();
    }

    private static void Portrait(SKCanvas c)
    {
        using (var frame = Draw.RRect(4, 4, 202, 242, 14))
        {
            Draw.Body(c, frame, GF.Brass, 4);
        }

        // Declared for the whole method because the path is needed again for the outline after the
        // clip has ended.
        using var canvas = Draw.RRect(22, 22, 166, 206, 8);
        Draw.Fill(c, canvas, Ink.Mix(GF.Dusk, GF.Wall, 0.3f), Ink.Mix(GF.Dusk, GF.WallDark, 0.5f));
        c.Save();
        c.ClipPath(canvas, antialias: true);
        Draw.Glow(c, 105, 110, 120, GF.Lamp, 0.35f);
        // At scale 0.92 from y = 40 the feather's tip would reach y = 12.4, above the painted area
        // that starts at 22. The clip trims it, so the figure does not spill over the brass frame.
        SoraBust(c, 105, 40, 0.92f, true);
        // a few notes rising from her song
        Note(c, 160, 70, 8, GF.BrassLight);
        Note(c, 44, 92, 7, Ink.Alpha(GF.BrassLight, 0.8f));
        c.Restore();
        // Drawn after the Restore so that the full width of the line shows and covers the clipped
        // edges of the figure.
        Draw.Outline(c, canvas, GF.BrassDark, 3);
        Draw.Line(c, 20, 12, 190, 12, Ink.Alpha(SKColors.White, 0.35f), 3);
        using var label = Draw.RRect(75, 226, 60, 14, 5);
        Draw.Fill(c, label, GF.BrassDark);
    }

    private static void Note(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // All parts scale with the head's radius r, and x, y is the head's centre, so a caller can
        // set a note directly on a staff line. The stem rises 3.4 r above that point.
        using (var head = Draw.Oval(x, y, r, r * 0.75f)) { Draw.Fill(c, head, colour); }
        // The minimum of 2 keeps small notes legible: r = 5 would give a stroke of 1.5 and gets 2,
        // while r = 14 gives 4.2. Flag and stem use the same rule so that they match.
        Draw.Line(c, x + r * 0.85f, y, x + r * 0.85f, y - r * 3.4f, colour, Math.Max(2, r * 0.3f));
        Draw.Line(c, x + r * 0.85f, y - r * 3.4f, x + r * 2f, y - r * 2.4f, colour, Math.Max(2, r * 0.3f));
    }

    // ---------------------------------------------------------------- right screen

    private static void Stole(SKCanvas c, bool withBrooch)
    {
        const float w = 170;
        using (var hook = Draw.RRect(w / 2 - 14, 4, 28, 16, 6)) { Draw.Part(c, hook, GF.Brass, 2.5f); }
        Draw.Line(c, w / 2, 18, w / 2, 34, GF.BrassDark, 5);
        // the stole folded over the hook, hanging in two soft lengths
        var silk = GF.Lilac;
        using (var back = new SKPath())
        {
            // The rear length is painted first in a darker tone; the front one then overlaps it
            // near the hook, which gives the fold its depth.
            back.MoveTo(w / 2 - 30, 30);
            back.CubicTo(w / 2 - 70, 90, w / 2 - 64, 200, w / 2 - 50, 286);
            back.LineTo(w / 2 - 6, 276);
            back.CubicTo(w / 2 - 14, 180, w / 2 - 8, 90, w / 2 + 4, 34);
            back.Close();
            Draw.Body(c, back, Ink.Darker(silk, 0.15f), 3);
        }

        using (var front = new SKPath())
        {
            front.MoveTo(w / 2 - 4, 30);
            front.CubicTo(w / 2 + 36, 70, w / 2 + 64, 180, w / 2 + 56, 292);
            front.LineTo(w / 2 + 6, 284);
            front.CubicTo(w / 2 + 6, 190, w / 2 - 6, 100, w / 2 - 36, 40);
            front.Close();
            Draw.Body(c, front, silk, 3.5f);
        }

        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, w / 2 + 8 + i * 12, 110 + i * 20, w / 2 + 18 + i * 12, 250, Ink.Alpha(GF.Dusk, 0.2f), 3);
        }

        // fringe
        for (int i = 0; i < 8; i++)
        {
            // Two tassel rows of eight, one for each hanging end: x = 37 to 79 under the rear
            // length and 95 to 137 under the front one.
            Draw.Line(c, w / 2 - 48 + i * 6, 282, w / 2 - 48 + i * 6, 296, Ink.Mix(silk, GF.Cream, 0.3f), 2.5f);
            Draw.Line(c, w / 2 + 10 + i * 6, 288, w / 2 + 10 + i * 6, 298, Ink.Mix(silk, GF.Cream, 0.3f), 2.5f);
        }

        Draw.Line(c, w / 2 - 20, 50, w / 2 + 14, 70, Ink.Alpha(SKColors.White, 0.35f), 4);
        if (withBrooch)
        {
            // The brooch hangs here without its stone, like the empty-brooch item. Brooch only
            // sparkles when it holds a stone, so the highlight that draws attention is added
            // separately on the next line.
            Brooch(c, w / 2 + 24, 130, 0.4f, false, false);
            Draw.Sparkle(c, w / 2 + 50, 96, 9, SKColors.White);
        }
        else
        {
            // Two pinholes near 109, 130, the point where the brooch was centred, show that
            // something has been taken off.
            Draw.Circle(c, w / 2 + 22, 122, 2, Ink.Alpha(GF.Dusk, 0.5f));
            Draw.Circle(c, w / 2 + 26, 140, 2, Ink.Alpha(GF.Dusk, 0.5f));
        }
    }

    /// <summary>0 drawer shut, 1 drawer out with the music-box comb, 2 drawer out, empty.</summary>
    private static void DressingTable(SKCanvas c, int state)
    {
        const float w = 220;
        var wood = GF.RosewoodLight;
        Draw.Contact(c, w / 2, 184, w / 2 - 8, 6);
        foreach (float lx in new[] { 20f, w - 20 })
        {
            using var leg = new SKPath();
            bool left = lx < w / 2;
            leg.MoveTo(lx - 9, 96);
            // The left flag mirrors the lower curve, so the feet turn outwards on both sides while
            // the tops stay straight under the apron.
            leg.CubicTo(lx - 10, 130, lx + (left ? -14 : 14), 150, lx + (left ? -8 : 8), 182);
            leg.LineTo(lx + (left ? 4 : -4), 182);
            leg.CubicTo(lx + (left ? 2 : -2), 150, lx + 9, 128, lx + 9, 96);
            leg.Close();
            Draw.Body(c, leg, GF.Rosewood, 3);
        }

        using (var top = Draw.RRect(2, 40, w - 4, 20, 8)) { Draw.Body(c, top, GF.Cream, 3.5f); }
        using (var apron = Draw.RRect(12, 58, w - 24, 46, 8)) { Draw.Body(c, apron, wood, 3.5f); }
        using (var trim = Draw.RRect(24, 98, w - 48, 10, 4)) { Draw.Fill(c, trim, Ink.Darker(wood, 0.25f)); }
        if (state == 0)
        {
            // The shut drawer lies flat on the apron. The open branch draws a different front,
            // lower and wider, instead of moving this one.
            using var front = Draw.RRect(w / 2 - 50, 66, 100, 30, 6);
            Draw.Body(c, front, Ink.Lighter(wood, 0.1f), 3);
            Draw.Circle(c, w / 2, 81, 6, GF.Brass);
        }
        else
        {
            // the drawer pulled out towards the player
            using var box = Draw.SoftPoly(5, (w / 2 - 50, 70), (w / 2 + 50, 70), (w / 2 + 64, 118), (w / 2 - 64, 118));
            // Wider at the bottom than at the top, 128 against 100 pixels, so the drawer seems to
            // come towards the viewer.
            Draw.Body(c, box, Ink.Lighter(wood, 0.1f), 3);
            using var inside = Draw.SoftPoly(4, (w / 2 - 44, 76), (w / 2 + 44, 76), (w / 2 + 54, 104), (w / 2 - 54, 104));
            Draw.Fill(c, inside, Ink.Darker(Velvet, 0.45f), Ink.Darker(Velvet, 0.2f));
            if (state == 1)
            {
                // Uses the same drawing as the item picture at 0.42 of its size. The drawer front
                // that follows begins at y = 104 and covers the tips of the longest teeth, so the
                // comb appears to lie inside.
                Comb(c, w / 2, 92, 0.42f);
                Draw.Sparkle(c, w / 2 + 46, 74, 8, SKColors.White);
            }
            else
            {
                // With the comb gone, a patch of powder remains, so an emptied drawer can be told
                // from one not yet searched.
                using var powder = Draw.Oval(w / 2 - 26, 94, 12, 6);
                Draw.Fill(c, powder, Ink.Mix(GF.Rose, GF.Cream, 0.4f));
            }

            // Comes after the contents because the front is the part nearest to the viewer and has
            // to hide their lower edges.
            using var front = Draw.RRect(w / 2 - 66, 104, 132, 28, 6);
            Draw.Body(c, front, Ink.Lighter(wood, 0.1f), 3);
            Draw.Circle(c, w / 2, 118, 6, GF.Brass);
        }
    }

    private static void JewelDish(SKCanvas c)
    {
        const float w = 110;
        Draw.Contact(c, w / 2, 58, 48, 5);
        using (var dish = new SKPath())
        {
            dish.MoveTo(6, 30);
            dish.CubicTo(10, 62, w - 10, 62, w - 6, 30);
            dish.Close();
            Draw.Body(c, dish, GF.Brass, 3.5f);
        }

        using (var rim = Draw.Oval(w / 2, 30, w / 2 - 6, 12))
        {
            // The oval is laid over the flat top of the dish, covering its straight closing edge
            // so that the bowl looks open.
            Draw.Fill(c, rim, Ink.Darker(Velvet, 0.2f), Velvet);
            Draw.Outline(c, rim, GF.BrassDark, 3);
        }

        // a ring and tiny pliers: the place to mend jewellery
        Draw.Ring(c, 36, 26, 9, GF.BrassLight, 3.5f);
        // The two jaws or handles fan out from one point at 56, 30, and the small circle added
        // last hides the joint as a pivot.
        Draw.Line(c, 56, 30, 88, 14, GF.Steel, 4);
        Draw.Line(c, 56, 30, 90, 24, GF.SteelLight, 4);
        Draw.Circle(c, 58, 30, 4, GF.Steel);
    }

    /// <summary>0 open, comb missing; 1 comb in, the tune playing; 2 its drawer sprung with a key; 3 drawer empty.</summary>
    private static void MusicBox(SKCanvas c, int state)
    {
        c.Save();
        c.Translate(2, 4);
        // MusicBoxBody is laid out on a 130 by 110 area. Scaled to 136 by 116 and moved by 2, 4,
        // it spans x = 2 to 138 and y = 4 to 120 of the 140 by 120 picture. The two factors, about
        // 1.046 and 1.055, are close enough not to distort it visibly.
        c.Scale(136f / 130f, 116f / 110f);
        MusicBoxBody(c, state);
        c.Restore();
    }

    private static void MusicBoxBody(SKCanvas c, int state)
    {
        // Positions here belong to the 130 by 110 layout, not to the final picture. MusicBox must
        // set the transform first and restore it afterwards.
        const float w = 130;
        var wood = GF.RosewoodLight;
        Draw.Contact(c, w / 2, 106, w / 2 - 8, 5);
        // the lid standing open, a little mirror in it
        using (var lid = Draw.SoftPoly(6, (12, 54), (w - 12, 54), (w - 18, 6), (18, 6)))
        {
            Draw.Body(c, lid, wood, 3);
        }

        using (var mirror = Draw.RRect(28, 14, w - 56, 34, 10))
        {
            Draw.Fill(c, mirror, GF.SteelLight, GF.Steel);
            Draw.Line(c, 36, 40, 56, 18, Ink.Alpha(SKColors.White, 0.5f), 4);
        }

        using (var body = Draw.RRect(6, 52, w - 12, 48, 8)) { Draw.Body(c, body, wood, 3.5f); }
        using (var well = Draw.RRect(16, 56, w - 32, 18, 4)) { Draw.Fill(c, well, Ink.Darker(Velvet, 0.4f)); }
        // the cylinder, and the comb's place beside it
        using (var drum = Draw.RRect(24, 58, 52, 12, 5)) { Draw.Fill(c, drum, GF.BrassLight, GF.BrassDark); }
        for (int i = 0; i < 8; i++)
        {
            // The remainder cycles the pins through three rows at y = 62, 64.5 and 67, all within
            // the drum, so they look scattered without needing random numbers.
            Draw.Circle(c, 28 + i * 6.5f, 62 + (i % 3) * 2.5f, 1.2f, GF.RosewoodDark);
        }

        if (state == 0)
        {
            // An empty outline marks where the comb belongs. It is drawn beside the drum, and in
            // the later states the comb is centred at the same place, x = 97.
            using var gap = Draw.RRect(80, 58, 34, 12, 3);
            Draw.Outline(c, gap, Ink.Alpha(GF.Cream, 0.7f), 2);
        }
        else
        {
            Comb(c, 97, 64, 0.2f);
        }

        using (var crank = Draw.RRect(w - 8, 66, 8, 22, 3)) { Draw.Part(c, crank, GF.Brass, 2); }
        // a little singer figurine on the rim, pirouetting while it plays
        using (var skirt = Draw.Poly((w / 2 - 10, 56), (w / 2 + 10, 56), (w / 2 + 2, 40), (w / 2 - 2, 40))) { Draw.Part(c, skirt, Gown, 2); }
        // The figurine is identical in each state; state 1 shows that the tune is playing only
        // through the notes and the sparkle below.
        Draw.Circle(c, w / 2, 36, 5, GF.Skin);
        Draw.Circle(c, w / 2, 31, 4, SilverHair);
        if (state == 1)
        {
            Note(c, 22, 30, 5, GF.BrassLight);
            Note(c, w - 26, 22, 5, GF.BrassLight);
            Draw.Sparkle(c, w / 2 + 20, 34, 6, SKColors.White);
        }

        if (state >= 2)
        {
            // the secret drawer sprung out of the front
            using var drawer = Draw.RRect(28, 80, w - 56, 22, 4);
            // States 2 and 3 share the open drawer, and only state 2 puts the key in it. The
            // drawer is drawn after the body so that it stands out from the front.
            Draw.Body(c, drawer, Ink.Lighter(wood, 0.15f), 2.5f);
            using var hollow = Draw.RRect(34, 82, w - 68, 10, 3);
            Draw.Fill(c, hollow, Ink.Darker(Velvet, 0.3f));
            if (state == 2)
            {
                FallboardKey(c, w / 2, 88, 0.3f);
                Draw.Sparkle(c, w - 30, 82, 7, SKColors.White);
            }
        }
        else
        {
            using var front = Draw.RRect(28, 80, w - 56, 14, 4);
            // Before the drawer springs open, just a thin outline shows on the front, a hint that
            // is easy to overlook.
            Draw.Outline(c, front, Ink.Darker(wood, 0.2f), 2);
        }
    }

    /// <summary>0 locked (empty clef-shaped recess), 1 brooch set, unlocked, 2 swung open.</summary>
    private static void Door(SKCanvas c, int state)
    {
        const float w = 220, h = 460;
        if (state == 2)
        {
            // The open door is a picture of its own, built from the light outwards. It returns
            // early, so the slab, the inlay and the lock belong to states 0 and 1 only.
            using var light = Draw.RRect(4, 4, w - 8, h - 8, 4);
            Draw.Fill(c, light, Ink.Rgb(0xFFF1CF), Ink.Rgb(0xE8B873));
            Draw.Glow(c, w / 2, h * 0.45f, 200, GF.Paper, 0.6f);
            // the corridor carpet running away
            using var runner = Draw.Poly((w / 2 - 30, h * 0.6f), (w / 2 + 30, h * 0.6f), (w - 10, h - 6), (10, h - 6));
            Draw.Fill(c, runner, Ink.Mix(GF.CarpetRed, GF.Lamp, 0.3f), GF.CarpetRed);
            // The leaf is seen nearly edge on: 36 pixels wide, with its free edge starting 24 from
            // the picture's top and bottom to suggest perspective.
            using var leaf = Draw.Poly((4, 4), (40, 24), (40, h - 24), (4, h - 4));
            Draw.Body(c, leaf, GF.Rosewood, 3);
            Note(c, w * 0.65f, h * 0.3f, 10, Ink.Alpha(GF.BrassDark, 0.8f));
            Note(c, w * 0.4f, h * 0.2f, 8, Ink.Alpha(GF.BrassDark, 0.6f));
            return;
        }

        using (var slab = Draw.RRect(4, 4, w - 8, h - 8, 8)) { Draw.Body(c, slab, GF.Rosewood, 4); }
        foreach (var (py, ph) in new[] { (26f, 170f), (222f, 210f) })
        {
            using var panel = Draw.RRect(26, py, w - 52, ph, 10);
            Draw.Fill(c, panel, Ink.Darker(GF.Rosewood, 0.12f), Ink.Darker(GF.Rosewood, 0.02f));
            Draw.Outline(c, panel, Ink.Lighter(GF.Rosewood, 0.18f), 3);
        }

        // a brass stave inlaid across the top panel
        for (int l = 0; l < 5; l++)
        {
            // The five lines lie at y = 80, 89, 98, 107 and 116. The two notes that follow are set
            // at 107 and 89, exactly on lines, so a change of spacing has to be carried over to
            // them.
            Draw.Line(c, 40, 80 + l * 9, w - 40, 80 + l * 9, Ink.Alpha(GF.Brass, 0.65f), 2);
        }

        Note(c, 80, 107, 7, Ink.Alpha(GF.BrassLight, 0.8f));
        Note(c, 130, 89, 7, Ink.Alpha(GF.BrassLight, 0.8f));
        Draw.Line(c, 14, 10, w - 14, 10, Ink.Alpha(SKColors.White, 0.3f), 3);

        // the lock: an oval brass plate with a clef-shaped recess, and the handle
        float lx = w - 52, ly = 250;
        if (state == 1)
        {
            Draw.Glow(c, lx, ly, 70, GF.Lamp, 0.6f);
        }

        using (var plate = Draw.Oval(lx, ly, 30, 44)) { Draw.Body(c, plate, GF.Brass, 3.5f); }
        if (state == 0)
        {
            using var recess = Draw.Oval(lx, ly, 20, 30);
            Draw.Fill(c, recess, Ink.Darker(GF.BrassDark, 0.35f));
            Clef(c, lx, ly - 2, 44, Ink.Darker(GF.BrassDark, 0.7f));
        }
        else
        {
            // At 0.36 the brooch plate has half-sizes of 20.9 and 27.4, close to the 20 by 30
            // recess it replaces, so the item looks made for the lock. The stone is always shown,
            // as the second-last flag is true.
            Brooch(c, lx, ly, 0.36f, true, false);
            Draw.Sparkle(c, lx + 22, ly - 36, 9, SKColors.White);
        }

        using (var handle = Draw.RRect(lx - 30, ly + 54, 44, 14, 7)) { Draw.Body(c, handle, GF.Brass, 3); }
        using (var rose = Draw.Oval(lx + 8, ly + 61, 10, 10)) { Draw.Part(c, rose, GF.BrassDark, 2); }
    }

    // ---------------------------------------------------------------- items

    private static void SheetItem(SKCanvas c)
    {
        c.Save();
        // Turns both sheets and the staff as one about the middle of the 200-pixel picture. The
        // sparkle comes after the Restore and so keeps its unrotated position.
        c.RotateDegrees(-8, 100, 100);
        using (var back = Draw.RRect(30, 40, 150, 126, 6)) { Draw.Fill(c, back, Ink.Mix(GF.Paper, GF.PanelShade, 0.5f)); }
        SheetPaper(c, new SKRect(18, 30, 182, 160));
        // With a width of 146 and a gap of 10 the notes stand (146 - 40) / 5 = 21.2 apart. Passing
        // 0 leaves them all unlit, since the item shows no playing progress.
        Staff(c, 28, 118, 146, 10, 0);
        Draw.Line(c, 70, 52, 140, 52, Ink.Alpha(GF.RosewoodDark, 0.55f), 3);
        c.Restore();
        Draw.Sparkle(c, 170, 30, 11, GF.BrassLight);
    }

    /// <summary>The steel comb of a music box: a bar with a row of tuned teeth.</summary>
    private static void Comb(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        // The move has to come first: later scaling and turning then act around the comb's own
        // centre, and the point cx, cy stays where the caller asked.
        c.Translate(cx, cy);
        c.Scale(s);
        c.RotateDegrees(-12);
        using (var bar = Draw.RRect(-80, -40, 160, 28, 6)) { Draw.Body(c, bar, GF.Steel, 4); }
        for (int i = 0; i < 12; i++)
        {
            float x = -72 + i * 13;
            // Twelve teeth shorten from 64 to 28.8 pixels, as the higher notes of a comb need
            // shorter teeth. Each starts at y = -16, 4 pixels inside the bar, so no gap can open
            // between them.
            float len = 64 - i * 3.2f;
            using var tooth = Draw.RRect(x, -16, 9, len, 3);
            Draw.Fill(c, tooth, GF.SteelLight, GF.Steel);
            Draw.Outline(c, tooth, Ink.Mix(GF.Steel, GF.InkLine, 0.5f), 2);
        }

        Draw.Circle(c, -66, -26, 5, GF.BrassDark);
        Draw.Circle(c, 66, -26, 5, GF.BrassDark);
        Draw.Line(c, -70, -34, 40, -34, Ink.Alpha(SKColors.White, 0.6f), 4);
        c.Restore();
    }

    /// <summary>A small brass key whose bow carries a row of piano keys.</summary>
    private static void FallboardKey(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        c.RotateDegrees(-30);
        var edge = Ink.Mix(GF.BrassDark, GF.InkLine, 0.55f);
        using (var shaft = new SKPath())
        {
            // The stem and the two bits of the key overlap one another. They are collected in one
            // path so that they can be merged into a single silhouette.
            shaft.AddRect(new SKRect(-10, -8, 80, 8));
            shaft.AddRect(new SKRect(56, 0, 66, 24));
            shaft.AddRect(new SKRect(70, 0, 80, 18));
            // Simplify joins the rectangles so that the outline does not run through the metal
            // where they overlap. It returns null if it fails, and then the unmerged path is used,
            // with the inner lines visible.
            using var merged = shaft.Simplify() ?? shaft;
            Draw.Fill(c, merged, GF.BrassLight, GF.BrassDark);
            Draw.Outline(c, merged, edge, 4);
        }

        // Covers the first 4 pixels of the stem, from x = -10 to -6, which hides the join.
        using (var bow = Draw.RRect(-78, -34, 72, 68, 18))
        {
            Draw.Fill(c, bow, GF.BrassLight, GF.Brass);
            Draw.Outline(c, bow, edge, 4);
        }

        using (var keys = Draw.RRect(-66, -20, 48, 40, 5)) { Draw.Fill(c, keys, Ivory); }
        for (int i = 1; i < 4; i++)
        {
            Draw.Line(c, -66 + i * 12, -20, -66 + i * 12, 20, Ink.Alpha(GF.InkLine, 0.5f), 2);
        }

        foreach (int i in new[] { 1, 2 })
        {
            // Each black key is centred on one of the dividing lines, at x = -54 and x = -42, as
            // on a real keyboard; the third line is left without one.
            using var black = Draw.RRect(-66 + i * 12 - 4, -20, 8, 22, 2);
            Draw.Fill(c, black, GF.InkLine);
        }

        Draw.Line(c, -70, -26, -20, -26, Ink.Alpha(SKColors.White, 0.6f), 4);
        c.Restore();
    }

    // ---------------------------------------------------------------- result, album, loading, character

    /// <summary>The door open on the warm corridor, Mio stepping out, the song following her; the album adds Madame Sora singing.</summary>
    private static void Escape(SKCanvas c, bool withSora)
    {
        // The returned path is kept for the gold border at the end. This method makes no Save for
        // its last Restore, which therefore undoes canvas state set up here; keep the two
        // together, and draw the border after the Restore.
        using var clip = PictureKit.BeginPrint(c, GF.WallLight, GF.WallDark);
        Wallpaper(c, 0, 300, Ink.Alpha(GF.Pattern, 0.9f), 70);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 320, 560, 400));
            Draw.Fill(c, floor, GF.CarpetDark, GF.Carpet);
        }

        // the open door, light pouring out
        using (var frame = Draw.RRect(300, 30, 200, 300, 8)) { Draw.Fill(c, frame, Ink.Mix(GF.Cream, GF.WallDark, 0.4f)); }
        using (var doorway = Draw.RRect(316, 46, 168, 284, 4))
        {
            Draw.Fill(c, doorway, Ink.Rgb(0xFFF1CF), Ink.Rgb(0xE8B873));
        }

        Draw.Glow(c, 400, 200, 260, GF.Paper, 0.55f);
        // Starts inside the doorway and widens to the bottom edge, so it must follow both the
        // floor and the lit opening.
        using (var runner = Draw.Poly((380, 200), (420, 200), (520, 400), (280, 400))) { Draw.Fill(c, runner, Ink.Mix(GF.CarpetRed, GF.Lamp, 0.25f), GF.CarpetRed); }
        using (var leaf = Draw.Poly((484, 46), (530, 26), (530, 350), (484, 330))) { Draw.Body(c, leaf, GF.Rosewood, 3); }
        Brooch(c, 506, 190, 0.18f, true, false);
        if (withSora)
        {
            // Madame Sora in the doorway light, her voice back; she fades out below like a memory
            using var fade = new SKPaint { Color = Ink.Alpha(SKColors.White, 0.85f) };
            // The separate layer lets the whole figure be faded at once: at 85% as a group,
            // overlapping shapes do not show through each other. It also confines the erasing mask
            // below to the figure; without it, the mask would wipe out the scene already painted.
            c.SaveLayer(fade);
            SoraBust(c, 400, 70, 0.8f, true);
            // DstIn keeps what is in the layer in proportion to the mask's alpha. Above y = 190
            // the figure is untouched, at 213 half remains, and at 236 nothing does. The gown ends
            // at 70 + 200 * 0.8 = 230, so no hard lower edge is seen.
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 190), new SKPoint(0, 236),
                [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp))
            using (var mask = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn })
            {
                // The mask only acts inside this rectangle, x = 300 to 560. The bust spans 312 to
                // 488, so it is covered completely; moving the figure left would leave part of it
                // unfaded.
                c.DrawRect(300, 0, 260, 400, mask);
            }

            c.Restore();
        }

        // Painted after the doorway and the singer, so that Mio stands in front of them.
        Mio.Paint(c, 200, 92, 0.72f, MioLook.Waving);
        // the song, in its five colours, floating after her
        for (int i = 0; i < Song.Length; i++)
        {
            var col = KeyColours[Song[i]].Colour;
            // Notes advance 46 pixels each, from x = 60 to 244, while the sine lifts and lowers
            // them by up to 34 around y = 120. The second lands near 106, 153.
            float x = 60 + i * 46, y = 120 + MathF.Sin(i * 1.3f) * 34;
            Draw.Glow(c, x, y, 26, col, 0.5f);
            Note(c, x, y, 11, col);
        }

        Draw.Sparkle(c, 120, 60, 12, GF.Paper);
        Draw.Sparkle(c, 270, 40, 9, GF.BrassLight);
        c.Restore();
        Draw.Outline(c, clip, GF.Brass, 8);
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(GF.Wall, GF.Dusk, 0.4f), GF.Brass);
        for (int i = 0; i < Song.Length; i++)
        {
            // The angles run from -153 to 153 degrees in steps of 76.5, leaving a smaller gap of
            // 54 on the left. The step is chosen for five notes and is not derived from
            // Song.Length, so a longer song would run past the starting point.
            float a = -MathF.PI * 0.85f + i * MathF.PI * 0.425f;
            Note(c, 300 + MathF.Cos(a) * 190, 320 + MathF.Sin(a) * 170, 14, KeyColours[Song[i]].Colour);
        }

        // Last and largest: at 1.7 the plate is about 197 by 258, inside the ring of notes, and it
        // covers the centre of the medallion.
        Brooch(c, 300, 300, 1.7f, true);
    }

    /// <summary>The character book's picture: Madame Sora under a spotlight, a hand at her silent throat.</summary>
    private static void SoraPortrait(SKCanvas c)
    {
        // The rounded shape serves as background, clip and border, so the corners of the beam and
        // curtains are cut to the same radius of 36.
        using var clip = Draw.RRect(0, 0, 400, 400, 36);
        Draw.Fill(c, clip, Ink.Mix(GF.Dusk, GF.Wall, 0.35f), GF.Dusk);
        c.Save();
        c.ClipPath(clip, antialias: true);
        using (var beam = Draw.Poly((150, 0), (250, 0), (360, 400), (40, 400))) { Draw.Fill(c, beam, Ink.Alpha(GF.Lamp, 0.16f)); }
        Draw.Glow(c, 200, 190, 220, GF.Lamp, 0.3f);
        // The side curtains follow the beam and the glow, so the light appears to fall between
        // them and not on them.
        using (var curtainL = Draw.Poly((0, 0), (70, 0), (40, 400), (0, 400))) { Draw.Fill(c, curtainL, Ink.Mix(GF.CarpetRed, GF.Dusk, 0.3f), GF.CarpetRed); }
        using (var curtainR = Draw.Poly((330, 0), (400, 0), (400, 400), (360, 400))) { Draw.Fill(c, curtainR, Ink.Mix(GF.CarpetRed, GF.Dusk, 0.3f), GF.CarpetRed); }
        // The one call that passes false for singing. At scale 1.55 from y = 80 the feather's tip
        // reaches y = 33.5 and the gown ends at 390, so the bust nearly fills the 400-pixel
        // picture.
        SoraBust(c, 200, 80, 1.55f, false);
        // a faded, broken note: her lost voice
        Note(c, 92, 150, 13, Ink.Alpha(GF.Paper, 0.45f));
        // A slanting stroke through the note just drawn; it has to come after it in order to cross
        // it out.
        Draw.Line(c, 76, 120, 118, 168, Ink.Alpha(GF.Coral, 0.5f), 3);
        Note(c, 312, 110, 10, Ink.Alpha(GF.Paper, 0.3f));
        c.Restore();
        // The clip is already gone here, so the border keeps its full stroke, as far as the
        // picture's edge allows.
        Draw.Outline(c, clip, GF.Brass, 8);
    }
}
