using SkiaSharp;
using Zeto.ContentGen.Audio;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The photo archive's colours: waxed wood, old paper and sepia prints, brass lamps with green
/// shades, and the darkroom's safelight red.
/// </summary>
internal static class Darkroom
{
    public static readonly SKColor InkLine = Ink.Rgb(0x2A1C16);
    public static readonly SKColor Wall = Ink.Rgb(0x5A3428);
    public static readonly SKColor WallLight = Ink.Rgb(0x74483A);
    public static readonly SKColor WallDark = Ink.Rgb(0x3A2018);
    public static readonly SKColor Wood = Ink.Rgb(0x7A4A2C);
    public static readonly SKColor WoodLight = Ink.Rgb(0xA8703F);
    public static readonly SKColor WoodDark = Ink.Rgb(0x4A2A1A);
    public static readonly SKColor Oak = Ink.Rgb(0xB98A52);
    public static readonly SKColor Paper = Ink.Rgb(0xF4E6C6);
    public static readonly SKColor PaperLight = Ink.Rgb(0xFFF7E4);
    public static readonly SKColor PaperShade = Ink.Rgb(0xDCC79C);
    public static readonly SKColor Sepia = Ink.Rgb(0x9A7A56);
    public static readonly SKColor SepiaDark = Ink.Rgb(0x4A3220);
    public static readonly SKColor SepiaLight = Ink.Rgb(0xF0DDB8);
    public static readonly SKColor Brass = Ink.Rgb(0xE2AA4A);
    public static readonly SKColor BrassLight = Ink.Rgb(0xFFDA8A);
    public static readonly SKColor BrassDark = Ink.Rgb(0xA3722C);
    public static readonly SKColor Shade = Ink.Rgb(0x3F7A5A);
    public static readonly SKColor ShadeLight = Ink.Rgb(0x8CD0A0);
    public static readonly SKColor Lamp = Ink.Rgb(0xFFD98A);
    public static readonly SKColor Safe = Ink.Rgb(0xC8302A);
    public static readonly SKColor SafeLight = Ink.Rgb(0xFF6A4A);
    public static readonly SKColor SafeDark = Ink.Rgb(0x6E1410);
    public static readonly SKColor Crayon = Ink.Rgb(0xE0382E);
    public static readonly SKColor Pencil = Ink.Rgb(0x4A4F5E);
    public static readonly SKColor Enamel = Ink.Rgb(0xEDE8DC);
    public static readonly SKColor Steel = Ink.Rgb(0x6C7079);
    public static readonly SKColor SteelLight = Ink.Rgb(0xA9AEB8);
    public static readonly SKColor SteelDark = Ink.Rgb(0x3C3F46);
    public static readonly SKColor Curtain = Ink.Rgb(0x2A1E26);
    public static readonly SKColor Developer = Ink.Rgb(0x3E8A78);
    public static readonly SKColor Stop = Ink.Rgb(0xE0B43A);
    public static readonly SKColor Fix = Ink.Rgb(0x4A6FB0);
    public static readonly SKColor Film = Ink.Rgb(0xC9863C);
    public static readonly SKColor Night = Ink.Rgb(0x1E1A2E);
    public static readonly SKColor Glow = Ink.Rgb(0x9CF0B0);

    public static SKColor Edge(SKColor c) => Ink.Mix(c, InkLine, 0.65f);
}

/// <summary>
/// Stage 18, the photo archive: two screens wide. Left, the archive: the wall of the hotel's history
/// in three frames (the 1931 one empty) and its brass key box, the filing cabinet of old
/// photographs with the negatives drawer's sign dials, and the door out. Right, behind a black
/// curtain, the darkroom: the white light's switch and its in-use sign, the safelight with no
/// bulb, the shelf with the negative carrier, the enlarger, the light-tight paper box, the three
/// trays, the process chart and the drying line with a red-pencilled print on its pegs.
/// </summary>
internal static partial class Stage18PhotoArchive
{
    private const string Dir = "sprites/stage18/";

    /// <summary>Where the back wall meets the floor (stage y).</summary>
    private const float FloorY = -250;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));

        // left screen: the archive
        w.Png(Dir + "frame_1923.png", 130, 160, p => HistoryFrame(p.Canvas, PhotoSubject.Hotel, "1923"));
        w.Png(Dir + "frame_1931_empty.png", 130, 160, p => EmptyFrame(p.Canvas));
        w.Png(Dir + "frame_1931.png", 130, 160, p => HistoryFrame(p.Canvas, PhotoSubject.GreatClock, "1931"));
        w.Png(Dir + "frame_1958.png", 130, 160, p => HistoryFrame(p.Canvas, PhotoSubject.Staff, "1958"));
        w.Png(Dir + "keybox_shut.png", 150, 150, p => KeyBox(p.Canvas, 0));
        w.Png(Dir + "keybox_key.png", 150, 150, p => KeyBox(p.Canvas, 1));
        w.Png(Dir + "keybox_open.png", 150, 150, p => KeyBox(p.Canvas, 2));
        w.Png(Dir + "door_locked.png", 180, 410, p => ExitDoor(p.Canvas, false));
        w.Png(Dir + "door_unlocked.png", 180, 410, p => ExitDoor(p.Canvas, true));
        w.Png(Dir + "drawer_supplies.png", 186, 90, p => Drawer(p.Canvas, "備品", "SUPPLIES", false));
        w.Png(Dir + "drawer_supplies_open.png", 186, 154, p => OpenSuppliesDrawer(p.Canvas));
        w.Png(Dir + "drawer_1923.png", 186, 90, p => Drawer(p.Canvas, "1923", "ホテル開業", true));
        w.Png(Dir + "drawer_1931.png", 186, 90, p => NegativesDrawer(p.Canvas, 0));
        w.Png(Dir + "drawer_1931_negative.png", 186, 154, p => NegativesDrawer(p.Canvas, 1));
        w.Png(Dir + "drawer_1931_open.png", 186, 154, p => NegativesDrawer(p.Canvas, 2));
        w.Png(Dir + "drawer_1958.png", 186, 90, p => Drawer(p.Canvas, "1958", "従業員", true));
        foreach (var sign in Enum.GetValues<DialSign>())
        {
            string name = sign.ToString().ToLowerInvariant();
            w.Png(Dir + $"dial_{name}.png", 60, 60, p => Dial(p.Canvas, sign, false));
            w.Png(Dir + $"dial_{name}_set.png", 60, 60, p => Dial(p.Canvas, sign, true));
        }

        // right screen: the darkroom
        w.Png(Dir + "switch_on.png", 80, 110, p => LightSwitch(p.Canvas, true));
        w.Png(Dir + "switch_off.png", 80, 110, p => LightSwitch(p.Canvas, false));
        w.Png(Dir + "in_use.png", 150, 66, p => InUseSign(p.Canvas));
        w.Png(Dir + "lamp_on.png", 130, 64, p => CeilingLamp(p.Canvas, true));
        w.Png(Dir + "lamp_off.png", 130, 64, p => CeilingLamp(p.Canvas, false));
        w.Png(Dir + "timer.png", 64, 64, p => WallTimer(p.Canvas));
        w.Png(Dir + "shelf_carrier.png", 130, 74, p => CarrierShelf(p.Canvas, true));
        w.Png(Dir + "shelf_empty.png", 130, 74, p => CarrierShelf(p.Canvas, false));
        w.Png(Dir + "safelight_empty.png", 110, 150, p => Safelight(p.Canvas, 0));
        w.Png(Dir + "safelight_off.png", 110, 150, p => Safelight(p.Canvas, 1));
        w.Png(Dir + "safelight_on.png", 110, 150, p => Safelight(p.Canvas, 2));
        w.Png(Dir + "safe_glow.png", 440, 440, p => SafeGlow(p.Canvas));
        foreach (var (name, carrier, paper) in EnlargerStates)
        {
            var (hasCarrier, sheet) = (carrier, paper);
            w.Png(Dir + $"enlarger_{name}.png", 190, 330, p => Enlarger(p.Canvas, hasCarrier, sheet));
        }

        w.Png(Dir + "beam.png", 150, 120, p => Beam(p.Canvas));
        w.Png(Dir + "paper_box.png", 160, 100, p => PaperBox(p.Canvas));
        foreach (var tray in Enum.GetValues<Bath>())
        {
            string name = tray.ToString().ToLowerInvariant();
            var kind = tray;
            w.Png(Dir + $"tray_{name}.png", 92, 70, p => Tray(p.Canvas, kind, TrayPrint.None));
            w.Png(Dir + $"tray_{name}_print.png", 92, 70, p => Tray(p.Canvas, kind, TrayPrint.Image));
        }

        w.Png(Dir + "tray_developer_blank.png", 92, 70, p => Tray(p.Canvas, Bath.Developer, TrayPrint.Blank));
        w.Png(Dir + "chart.png", 210, 150, p => ProcessChart(p.Canvas));
        w.Png(Dir + "drying_line.png", 300, 170, p => DryingLine(p.Canvas));
        w.Png(Dir + "marked_print.png", 124, 170, p => MarkedPrint(p.Canvas, false));
        w.Png(Dir + "marked_print_red.png", 124, 170, p => MarkedPrint(p.Canvas, true));
        w.Png(Dir + "shade_red.png", 720, StageHeight, p => RedShade(p.Canvas));
        w.Png(Dir + "shade_dark.png", 720, StageHeight, p => DarkShade(p.Canvas));

        // items
        w.Png(Dir + "item_bulb.png", 200, 200, p => BulbItem(p.Canvas));
        w.Png(Dir + "item_negative.png", 200, 200, p => NegativeItem(p.Canvas));
        w.Png(Dir + "item_carrier.png", 200, 200, p => CarrierItem(p.Canvas, false));
        w.Png(Dir + "item_loaded_carrier.png", 200, 200, p => CarrierItem(p.Canvas, true));
        w.Png(Dir + "item_paper.png", 200, 200, p => PaperItem(p.Canvas));
        w.Png(Dir + "item_exposed.png", 200, 200, p => ExposedItem(p.Canvas));
        w.Png(Dir + "item_print.png", 200, 200, p => PrintItem(p.Canvas));
        w.Png(Dir + "item_key.png", 200, 200, p => KeyItem(p.Canvas));

        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        w.Bytes("sounds/se/slosh.wav", DarkroomSounds.Slosh().ToWav());
        w.Bytes("sounds/se/enlarger.wav", DarkroomSounds.Enlarger().ToWav());
    }

    /// <summary>The enlarger's pictures: the negative carrier in its head or not, and the sheet on its easel.</summary>
    private static readonly (string Name, bool Carrier, Sheet Paper)[] EnlargerStates =
    [
        ("empty", false, Sheet.None),
        ("carrier", true, Sheet.None),
        ("paper", false, Sheet.Fresh),
        ("ready", true, Sheet.Fresh),
        ("exposed", true, Sheet.Exposed),
    ];

    /// <summary>The four pictures on the negatives drawer's lock dials, in the order a tap turns them.</summary>
    private enum DialSign
    {
        Moon,
        Star,
        Wave,
        Sun,
    }

    /// <summary>What an old photograph of the hotel shows.</summary>
    private enum PhotoSubject
    {
        Hotel,
        GreatClock,
        Staff,
        Cabinet,
    }

    /// <summary>A sheet of printing paper on the enlarger's easel.</summary>
    private enum Sheet
    {
        None,
        Fresh,
        Exposed,
    }

    /// <summary>The three baths of the darkroom, in the order a print goes through them.</summary>
    private enum Bath
    {
        Developer,
        Stop,
        Fix,
    }

    /// <summary>What lies in a tray: nothing, a sheet with no picture yet, or the picture.</summary>
    private enum TrayPrint
    {
        None,
        Blank,
        Image,
    }
}
