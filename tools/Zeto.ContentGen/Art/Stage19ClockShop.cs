using SkiaSharp;
using Zeto.ContentGen.Audio;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 19, the clock repair shop in the archive, where Kinji works: two screens of dark panelled
/// wood, old paper and brass lamps. Left, the cuckoo clock with its chains, the weights' do-not-
/// overwind card, the ferry timetable, Kinji's note and the workbench: a mantel clock with its
/// repair ticket, a tray of tiny tools and the drawers of springs, gears and hands. Right, clocks of
/// every kind on the wall, each at its own time, the glass cabinet with its three lamps, Kinji's
/// apron on its peg, the door onward and the longcase clock with a ship in its arch.
/// The three mended clocks have their hands as pictures of their own, turned by the game, and a
/// pair of setting knobs each: the short hand's and the long hand's.
/// </summary>
internal static partial class Stage19ClockShop
{
    private const string Dir = "sprites/stage19/";

    /// <summary>Where the back wall meets the floor, and the workbench's top (stage y).</summary>
    private const float FloorY = -300;
    private const float BenchTop = -125;

    /// <summary>The workbench's ends (stage x).</summary>
    private const float BenchLeft = -480;
    private const float BenchRight = -60;

    /// <summary>The chapter's colours: panelled wood, old paper, brass lamps, the brass and glass of clocks.</summary>
    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x2A1C16);
        public static readonly SKColor Wall = Ink.Rgb(0x4E2E25);
        public static readonly SKColor WallDark = Ink.Rgb(0x35201B);
        public static readonly SKColor WallLight = Ink.Rgb(0x65402F);
        public static readonly SKColor Wood = Ink.Rgb(0x7A4A2C);
        public static readonly SKColor WoodLight = Ink.Rgb(0xA8703F);
        public static readonly SKColor WoodDark = Ink.Rgb(0x4A2A1A);
        public static readonly SKColor Walnut = Ink.Rgb(0x5C3520);
        public static readonly SKColor WalnutLight = Ink.Rgb(0x85502F);
        public static readonly SKColor Oak = Ink.Rgb(0xB0804C);
        public static readonly SKColor OakLight = Ink.Rgb(0xD2A46A);
        public static readonly SKColor Paper = Ink.Rgb(0xF4E6C6);
        public static readonly SKColor PaperLight = Ink.Rgb(0xFFF6E2);
        public static readonly SKColor PaperShade = Ink.Rgb(0xDCC79C);
        public static readonly SKColor Sepia = Ink.Rgb(0x9A7A56);
        public static readonly SKColor Ivory = Ink.Rgb(0xFBF1DA);
        public static readonly SKColor Brass = Ink.Rgb(0xE2AE52);
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
        public static readonly SKColor BrassDark = Ink.Rgb(0xA4762F);
        public static readonly SKColor Copper = Ink.Rgb(0xC4703A);
        public static readonly SKColor Steel = Ink.Rgb(0x8C96A8);
        public static readonly SKColor SteelLight = Ink.Rgb(0xC4CCD8);
        public static readonly SKColor Blued = Ink.Rgb(0x29406E);
        public static readonly SKColor Glass = Ink.Rgb(0xBFE3E6);
        public static readonly SKColor GlassDeep = Ink.Rgb(0x6FAAB4);
        public static readonly SKColor Shade = Ink.Rgb(0x3F7A5A);
        public static readonly SKColor ShadeLit = Ink.Rgb(0x8CD0A0);
        public static readonly SKColor Lamp = Ink.Rgb(0xFFD98A);
        public static readonly SKColor LampOff = Ink.Rgb(0x6B5A48);
        public static readonly SKColor LampOn = Ink.Rgb(0xFFE27A);
        public static readonly SKColor Leaf = Ink.Rgb(0x5E7A3A);
        public static readonly SKColor LeafLight = Ink.Rgb(0x8DAA5A);
        public static readonly SKColor Bird = Ink.Rgb(0xC98A3E);
        public static readonly SKColor BirdDark = Ink.Rgb(0x8A5527);
        public static readonly SKColor Sail = Ink.Rgb(0xC8453A);
        public static readonly SKColor SailBlue = Ink.Rgb(0x3E6FA6);
        public static readonly SKColor SailGreen = Ink.Rgb(0x4C8A52);
        public static readonly SKColor Sea = Ink.Rgb(0x2F5F7A);
        public static readonly SKColor SeaLight = Ink.Rgb(0x6FA6BE);
        public static readonly SKColor Sky = Ink.Rgb(0xF2D9A6);
        public static readonly SKColor Warning = Ink.Rgb(0xC8453A);
        public static readonly SKColor Denim = Ink.Rgb(0x3E5478);
        public static readonly SKColor DenimLight = Ink.Rgb(0x5D77A0);
        public static readonly SKColor Night = Ink.Rgb(0x1E1A2E);
        public static readonly SKColor NightLight = Ink.Rgb(0x3B4C8C);
    }

    private static readonly RoomInk Inked = new(P.InkLine);

    private static SKColor Edge(SKColor c) => Inked.Edge(c);

    private static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f) => Inked.Body(c, path, color, outline);

    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f) => Inked.Part(c, path, color, outline);

    /// <summary>The three clocks the player sets: their hands' sizes and where the dial sits in the clock's picture.</summary>
    internal enum Mended
    {
        Cuckoo,
        Mantel,
        Longcase,
    }

    /// <summary>The lengths of a mended clock's short and long hand, in pixels from the pivot.</summary>
    private static (float Hour, float Minute) HandLengths(Mended clock) => clock switch
    {
        Mended.Cuckoo => (25, 37),
        Mended.Mantel => (27, 40),
        _ => (31, 46),
    };

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));

        // the cuckoo clock: stopped, going, calling one to seven, the bird with the key, done, burst
        w.Png(Dir + "cuckoo_stopped.png", CuckooW, CuckooH, p => Cuckoo(p.Canvas, CuckooLook.Stopped, 0));
        w.Png(Dir + "cuckoo_going.png", CuckooW, CuckooH, p => Cuckoo(p.Canvas, CuckooLook.Going, 0));
        for (int call = 1; call <= 7; call++)
        {
            int n = call;
            w.Png(Dir + $"cuckoo_call_{n}.png", CuckooW, CuckooH, p => Cuckoo(p.Canvas, CuckooLook.Calling, n));
        }

        w.Png(Dir + "cuckoo_key.png", CuckooW, CuckooH, p => Cuckoo(p.Canvas, CuckooLook.Key, 0));
        w.Png(Dir + "cuckoo_burst.png", CuckooW, CuckooH, p => Cuckoo(p.Canvas, CuckooLook.Burst, 0));
        for (int wound = 0; wound <= 3; wound++)
        {
            int n = wound;
            w.Png(Dir + $"weights_{n}.png", WeightsW, WeightsH, p => Weights(p.Canvas, n));
        }

        w.Png(Dir + "overwind_sign.png", 100, 130, p => OverwindSign(p.Canvas));

        // the mended clocks' hands and the setting knobs
        foreach (var clock in Enum.GetValues<Mended>())
        {
            var (hour, minute) = HandLengths(clock);
            string name = clock.ToString().ToLowerInvariant();
            var k = clock;
            w.Png(Dir + $"{name}_hour_hand.png", 26, (int)(hour * 2 + 12), p => Hand(p.Canvas, k, false));
            w.Png(Dir + $"{name}_minute_hand.png", 20, (int)(minute * 2 + 12), p => Hand(p.Canvas, k, true));
        }

        w.Png(Dir + "knob_hour.png", KnobSize, KnobSize, p => Knob(p.Canvas, false));
        w.Png(Dir + "knob_minute.png", KnobSize, KnobSize, p => Knob(p.Canvas, true));

        // the workbench
        w.Png(Dir + "mantel_stopped.png", MantelW, MantelH, p => MantelClock(p.Canvas, MantelLook.Stopped));
        w.Png(Dir + "mantel_loupe.png", MantelW, MantelH, p => MantelClock(p.Canvas, MantelLook.Loupe));
        w.Png(Dir + "mantel_gear.png", MantelW, MantelH, p => MantelClock(p.Canvas, MantelLook.Gear));
        w.Png(Dir + "mantel_going.png", MantelW, MantelH, p => MantelClock(p.Canvas, MantelLook.Going));
        w.Png(Dir + "mantel_drawer.png", MantelW, MantelH, p => MantelClock(p.Canvas, MantelLook.Drawer));
        w.Png(Dir + "mantel_done.png", MantelW, MantelH, p => MantelClock(p.Canvas, MantelLook.Done));
        w.Png(Dir + "tool_tray_frame.png", 150, 80, p => ToolTray(p.Canvas, true));
        w.Png(Dir + "tool_tray.png", 150, 80, p => ToolTray(p.Canvas, false));
        w.Png(Dir + "drawer_springs.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerKind.Springs, false));
        w.Png(Dir + "drawer_gears.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerKind.Gears, false));
        w.Png(Dir + "drawer_gears_open.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerKind.Gears, true));
        w.Png(Dir + "drawer_hands.png", DrawerW, DrawerH, p => Drawer(p.Canvas, DrawerKind.Hands, false));
        w.Png(Dir + "timetable.png", 200, 230, p => Timetable(p.Canvas));
        w.Png(Dir + "kinji_note.png", 130, 160, p => KinjiNote(p.Canvas));
        w.Png(Dir + "clock_left.png", 110, 110, p => WallClock(p.Canvas, WallClockKind.Plain, 55, 55, 8, 20));

        // the right screen's walls
        w.Png(Dir + "clock_octagon.png", 120, 160, p => WallClock(p.Canvas, WallClockKind.Octagon, 60, 62, 2, 50));
        w.Png(Dir + "clock_sunburst.png", 120, 120, p => WallClock(p.Canvas, WallClockKind.Sunburst, 60, 60, 11, 5));
        w.Png(Dir + "clock_round.png", 110, 110, p => WallClock(p.Canvas, WallClockKind.Porthole, 55, 55, 6, 35));
        for (int lamps = 0; lamps <= 3; lamps++)
        {
            int n = lamps;
            w.Png(Dir + $"cabinet_{n}.png", CabinetW, CabinetH, p => Cabinet(p.Canvas, n, true));
        }

        w.Png(Dir + "cabinet_empty.png", CabinetW, CabinetH, p => Cabinet(p.Canvas, 3, false));
        w.Png(Dir + "apron.png", 120, 180, p => Apron(p.Canvas, true));
        w.Png(Dir + "apron_empty.png", 120, 180, p => Apron(p.Canvas, false));
        w.Png(Dir + "door_locked.png", DoorW, DoorH, p => Door(p.Canvas, DoorLook.Locked));
        w.Png(Dir + "door_key.png", DoorW, DoorH, p => Door(p.Canvas, DoorLook.Key));
        w.Png(Dir + "door_open.png", DoorW, DoorH, p => Door(p.Canvas, DoorLook.Open));
        w.Png(Dir + "door_mio.png", DoorW, DoorH, p => Door(p.Canvas, DoorLook.Mio));
        w.Png(Dir + "longcase_shut.png", LongcaseW, LongcaseH, p => Longcase(p.Canvas, LongcaseLook.Shut));
        w.Png(Dir + "longcase_weight.png", LongcaseW, LongcaseH, p => Longcase(p.Canvas, LongcaseLook.Weight));
        w.Png(Dir + "longcase_open.png", LongcaseW, LongcaseH, p => Longcase(p.Canvas, LongcaseLook.Open));
        w.Png(Dir + "longcase_going.png", LongcaseW, LongcaseH, p => Longcase(p.Canvas, LongcaseLook.Going));

        // items
        w.Png(Dir + "item_loupe_frame.png", 200, 200, p => LoupeItem(p.Canvas, true, false));
        w.Png(Dir + "item_loupe_lens.png", 200, 200, p => LensItem(p.Canvas));
        w.Png(Dir + "item_loupe.png", 200, 200, p => LoupeItem(p.Canvas, true, true));
        w.Png(Dir + "item_gear.png", 200, 200, p => GearItem(p.Canvas));
        w.Png(Dir + "item_weight.png", 200, 200, p => WeightItem(p.Canvas));
        w.Png(Dir + "item_mantel_key.png", 200, 200, p => MantelKeyItem(p.Canvas));
        w.Png(Dir + "item_pendulum.png", 200, 200, p => PendulumItem(p.Canvas));
        w.Png(Dir + "item_door_key.png", 200, 200, p => DoorKeyItem(p.Canvas));

        // the ending pictures and the loading picture
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "over.png", 560, 400, p => Springs(p.Canvas, true));
        w.Png(Dir + "album_springs.png", 560, 400, p => Springs(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));

        foreach (var (name, track) in ClockShopSounds.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }
    }
}
