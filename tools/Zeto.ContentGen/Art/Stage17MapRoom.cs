/*
 * Writes the map room's pictures and four sounds that go with them. Write is the entry point: each
 * picture call to the ContentWriter names a file, gives its size and passes a callback that paints
 * on the canvas it is handed. An object with several states has one painter, called with different
 * arguments at one size, so its pictures can take each other's place. Colours and wall heights are
 * fixed members that the painters of the class can share.
 */
using SkiaSharp;
using Zeto.ContentGen.Audio;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 17, Professor Fumi's map room, two screens wide. Left: the wall map of the hotel, the
/// cartographer's cabinet with its flag-wheel lock, a rack of brass compasses and dividers, and the
/// great map table whose route plate lights a number for each pin on the map. Right: the coast's
/// wall map on its over-tight spring roller, the window onto the night sea with the lighthouse far
/// off, a brass telescope on the map chest and its wide flat drawers, and the door with no keyhole.
/// </summary>
internal static partial class Stage17MapRoom
{
    /// <summary>
    /// The closing slash is needed because file names are joined straight onto this text.
    /// </summary>
    private const string Dir = "sprites/stage17/";

    /// <summary>Where the back wall meets the floor, and the top of the panelling (stage y).</summary>
    private const float FloorY = -200;
    /// <summary>
    /// Stage y grows upwards, so the panelling is -40 - (-200) = 160 units high.
    /// </summary>
    private const float RailY = -40;

    /// <summary>The chapter's colours: dark wood, old paper, brass lamps and the tints of maps.</summary>
    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x2A1C16);
        public static readonly SKColor Wall = Ink.Rgb(0x5A3029);
        public static readonly SKColor WallLight = Ink.Rgb(0x74423A);
        public static readonly SKColor WallDark = Ink.Rgb(0x3A1D1A);
        public static readonly SKColor Wood = Ink.Rgb(0x7A4A2C);
        public static readonly SKColor WoodLight = Ink.Rgb(0xA8703F);
        public static readonly SKColor WoodDark = Ink.Rgb(0x4A2A1A);
        public static readonly SKColor Walnut = Ink.Rgb(0x5E3A24);
        public static readonly SKColor Paper = Ink.Rgb(0xF4E6C6);
        public static readonly SKColor PaperLight = Ink.Rgb(0xFCF3DC);
        public static readonly SKColor PaperShade = Ink.Rgb(0xDCC79C);
        public static readonly SKColor PaperDark = Ink.Rgb(0xB89C6E);
        public static readonly SKColor Brass = Ink.Rgb(0xE2AA4A);
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFDA8A);
        public static readonly SKColor BrassDark = Ink.Rgb(0xA3722C);
        public static readonly SKColor Shade = Ink.Rgb(0x3F7A5A);
        public static readonly SKColor ShadeLit = Ink.Rgb(0x8CD0A0);
        public static readonly SKColor Baize = Ink.Rgb(0x2F5A45);
        public static readonly SKColor Sea = Ink.Rgb(0xA8CFC6);
        public static readonly SKColor SeaDeep = Ink.Rgb(0x74A8A8);
        public static readonly SKColor Land = Ink.Rgb(0xF1E2BC);
        public static readonly SKColor Hill = Ink.Rgb(0xCDB47C);
        public static readonly SKColor Field = Ink.Rgb(0xC9CF8C);
        public static readonly SKColor Tree = Ink.Rgb(0x7E9A5E);
        public static readonly SKColor River = Ink.Rgb(0x7FB0C0);
        public static readonly SKColor Pencil = Ink.Rgb(0x5A5650);
        public static readonly SKColor MapInk = Ink.Rgb(0x5A3A2A);
        public static readonly SKColor String = Ink.Rgb(0xC8363A);
        public static readonly SKColor Night = Ink.Rgb(0x1E1A2E);
        /// <summary>
        /// Index 0 holds the flag of pin 1, so pin n is found at n - 1; pin 3, for example, is at
        /// index 2.
        /// </summary>
        public static readonly SKColor NightLight = Ink.Rgb(0x3B3F6E);
        public static readonly SKColor Moon = Ink.Rgb(0xFFF1C1);
        public static readonly SKColor Lamp = Ink.Rgb(0xFFD98A);
        public static readonly SKColor Rug = Ink.Rgb(0x2E4F4A);
        public static readonly SKColor RugRed = Ink.Rgb(0x8A3A36);
        public static readonly SKColor Warning = Ink.Rgb(0xCF4436);
        public static readonly SKColor Steel = Ink.Rgb(0x8C96A8);
        public static readonly SKColor SteelLight = Ink.Rgb(0xC4CCD8);

        /// <summary>The pins' flags, by number 1 to 4.</summary>
        public static readonly SKColor[] PinFlags = [Ink.Rgb(0xD8453A), Ink.Rgb(0x3A6FC8), Ink.Rgb(0x3E9A5A), Ink.Rgb(0xE8B93A)];

        /// <summary>
        /// Mixes a colour with InkLine at a weight of 0.65, so the result is tied to the colour it
        /// borders instead of being one flat ink. InkLine is declared in this palette, and changing
        /// it shifts each edge made here.
        /// </summary>
        public static SKColor Edge(SKColor c) => Ink.Mix(c, InkLine, 0.65f);
    }

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "hotel_map.png", 190, 270, p => HotelMap(p.Canvas));
        // The last argument picks the state: 0 locked, 1 unlocked, 2 open. The door pictures
        // further down count in the same way.
        w.Png(Dir + "cabinet_locked.png", CabinetW, CabinetH, p => Cabinet(p.Canvas, 0));
        w.Png(Dir + "cabinet_unlocked.png", CabinetW, CabinetH, p => Cabinet(p.Canvas, 1));
        w.Png(Dir + "cabinet_open.png", CabinetW, CabinetH, p => Cabinet(p.Canvas, 2));
        // One wheel picture is made per Signal value, so a new value brings its own file.
        // Lower-casing by the invariant culture keeps the names the same on machines with other
        // language settings, such as Turkish with its dotless i.
        foreach (var flag in Enum.GetValues<Signal>())
        {
            string name = flag.ToString().ToLowerInvariant();
            w.Png(Dir + $"wheel_{name}.png", 64, 64, p => Wheel(p.Canvas, flag, false));
        }

        // Only the flags in LockCode get a picture with the _set ending, so changing the code also
        // changes which of these files are written.
        foreach (var flag in LockCode)
        {
            string name = flag.ToString().ToLowerInvariant();
            w.Png(Dir + $"wheel_{name}_set.png", 64, 64, p => Wheel(p.Canvas, flag, true));
        }

        w.Png(Dir + "cabinet_weight.png", 90, 70, p => ShelfWeight(p.Canvas));
        w.Png(Dir + "cabinet_pins.png", 100, 70, p => ShelfPins(p.Canvas));
        w.Png(Dir + "instruments.png", 100, 160, p => Instruments(p.Canvas));
        w.Png(Dir + "chart_rack.png", 330, 150, p => ChartRack(p.Canvas));
        w.Png(Dir + "table_bare.png", TableW, TableH, p => Table(p.Canvas, false));
        w.Png(Dir + "table_map.png", TableW, TableH, p => Table(p.Canvas, true));
        w.Png(Dir + "spot_ring.png", SpotSize, SpotSize, p => Spot(p.Canvas, 0));
        for (int n = 1; n <= 4; n++)
        {
            // A for loop has one n for all its rounds, and the callbacks would share it. The copy
            // gives each callback its own number, even if it runs after the loop has moved on; the
            // foreach loops above need no copy.
            int pin = n;
            w.Png(Dir + $"spot_pin{pin}.png", SpotSize, SpotSize, p => Spot(p.Canvas, pin));
            w.Png(Dir + $"mark_{pin}.png", 30, 30, p => Mark(p.Canvas, pin));
        }

        w.Png(Dir + "route_string.png", MapW, MapH, p => RouteString(p.Canvas));
        w.Png(Dir + "roller_tight.png", RollerW, RollerH, p => Roller(p.Canvas, RollerLook.Tight));
        w.Png(Dir + "roller_down.png", RollerW, RollerH, p => Roller(p.Canvas, RollerLook.Down));
        w.Png(Dir + "roller_sprung.png", RollerW, RollerH, p => Roller(p.Canvas, RollerLook.Sprung));
        // The flag chooses between two versions of one map at the same size: true for the picture
        // named after the corner, false for the plain one.
        w.Png(Dir + "wallmap_corner.png", WallMapW, WallMapH, p => WallMap(p.Canvas, true));
        w.Png(Dir + "wallmap.png", WallMapW, WallMapH, p => WallMap(p.Canvas, false));
        w.Png(Dir + "notice.png", 170, 170, p => Notice(p.Canvas));
        w.Png(Dir + "rolled_mio.png", 300, 250, p => RolledMio(p.Canvas));
        w.Png(Dir + "telescope.png", 170, 270, p => Telescope(p.Canvas));
        w.Png(Dir + "telescope_view.png", 230, 230, p => TelescopeView(p.Canvas));
        // The label chooses the drawer and the number its state: 0 for the plain picture, 1 open,
        // 2 empty. Only the coast drawer is drawn in states 1 and 2.
        w.Png(Dir + "drawer_hotel.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerLabel.Hotel, 0));
        w.Png(Dir + "drawer_coast.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerLabel.Coast, 0));
        w.Png(Dir + "drawer_coast_open.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerLabel.Coast, 1));
        w.Png(Dir + "drawer_coast_empty.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerLabel.Coast, 2));
        w.Png(Dir + "drawer_stars.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerLabel.Stars, 0));
        w.Png(Dir + "desk_lamp.png", 80, 130, p => DeskLamp(p.Canvas));
        w.Png(Dir + "door_locked.png", DoorW, DoorH, p => Door(p.Canvas, 0));
        w.Png(Dir + "door_unlocked.png", DoorW, DoorH, p => Door(p.Canvas, 1));
        w.Png(Dir + "door_open.png", DoorW, DoorH, p => Door(p.Canvas, 2));
        w.Png(Dir + "item_torn_map.png", 200, 200, p => TornMapItem(p.Canvas));
        w.Png(Dir + "item_torn_corner.png", 200, 200, p => TornCornerItem(p.Canvas));
        w.Png(Dir + "item_coast_map.png", 200, 200, p => CoastMapItem(p.Canvas));
        w.Png(Dir + "item_weight.png", 200, 200, p => WeightItem(p.Canvas));
        w.Png(Dir + "item_pins.png", 200, 200, p => PinCaseItem(p.Canvas));
        // The clear picture and its album version come from one painter and differ only by the
        // flag, so a change to the scene reaches both. The over and album_rolled pair works the
        // same way through Rolled.
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "over.png", 560, 400, p => Rolled(p.Canvas, true));
        w.Png(Dir + "album_rolled.png", 560, 400, p => Rolled(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        // The sounds go to the common sounds/se folder and not under Dir, so their names carry no
        // stage and must differ from others there. Each is built in code and turned into WAV
        // bytes, with no recording read from disk here.
        w.Bytes("sounds/se/pin.wav", MapRoomSounds.Pin().ToWav());
        w.Bytes("sounds/se/rustle.wav", MapRoomSounds.Rustle().ToWav());
        w.Bytes("sounds/se/whir.wav", MapRoomSounds.Whir().ToWav());
        w.Bytes("sounds/se/spring.wav", MapRoomSounds.Spring().ToWav());
    }
}
