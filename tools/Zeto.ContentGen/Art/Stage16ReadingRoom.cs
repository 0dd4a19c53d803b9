using SkiaSharp;
using Zeto.ContentGen.Audio;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The library's colours: dark and honey wood, cream paper, brass lamps and fittings, the deep
/// green of the lamp shades and the wallpaper, the old sea-green of the maps, firelight.
/// </summary>
internal static class Reading
{
    public static readonly SKColor InkLine = Ink.Rgb(0x2A1C16);
    public static readonly SKColor Wood = Ink.Rgb(0x7A4A2C);
    public static readonly SKColor WoodLight = Ink.Rgb(0xA8703F);
    public static readonly SKColor WoodDark = Ink.Rgb(0x4A2A1A);
    public static readonly SKColor WoodDeep = Ink.Rgb(0x311A10);
    public static readonly SKColor Honey = Ink.Rgb(0xC88E52);
    public static readonly SKColor Paper = Ink.Rgb(0xF6E9CB);
    public static readonly SKColor PaperShade = Ink.Rgb(0xDCC79C);
    public static readonly SKColor Sepia = Ink.Rgb(0x8A6A48);
    public static readonly SKColor Brass = Ink.Rgb(0xE2AE4E);
    public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
    public static readonly SKColor BrassDark = Ink.Rgb(0xA3742C);
    public static readonly SKColor Green = Ink.Rgb(0x2F7A52);
    public static readonly SKColor GreenLight = Ink.Rgb(0x6CC08A);
    public static readonly SKColor GreenDark = Ink.Rgb(0x1C4A33);
    public static readonly SKColor WallGreen = Ink.Rgb(0x24443A);
    public static readonly SKColor WallGreenDark = Ink.Rgb(0x162C25);
    public static readonly SKColor Sea = Ink.Rgb(0x4E9A98);
    public static readonly SKColor SeaLight = Ink.Rgb(0x86C6B8);
    public static readonly SKColor SeaDark = Ink.Rgb(0x2C6670);
    public static readonly SKColor Land = Ink.Rgb(0xEAD39A);
    public static readonly SKColor LandDark = Ink.Rgb(0xB99A5E);
    public static readonly SKColor Pencil = Ink.Rgb(0xD2403A);
    public static readonly SKColor Wine = Ink.Rgb(0x8E2F45);
    public static readonly SKColor Night = Ink.Rgb(0x1E1A34);
    public static readonly SKColor NightLight = Ink.Rgb(0x3A3C70);
    public static readonly SKColor Moon = Ink.Rgb(0xFFF1C1);
    public static readonly SKColor Lamp = Ink.Rgb(0xFFE3A0);
    public static readonly SKColor Flame = Ink.Rgb(0xFF9A3C);
    public static readonly SKColor FlameLight = Ink.Rgb(0xFFD66A);
    public static readonly SKColor Ember = Ink.Rgb(0xD2502E);
    public static readonly SKColor Brick = Ink.Rgb(0x8C5646);
    public static readonly SKColor BrickDark = Ink.Rgb(0x5A3329);
    public static readonly SKColor Marble = Ink.Rgb(0xE4DCCB);
    public static readonly SKColor Ash = Ink.Rgb(0x6E655E);
    public static readonly SKColor Iron = Ink.Rgb(0x3A3740);
    public static readonly SKColor IronLight = Ink.Rgb(0x6A6672);
    public static readonly SKColor Steel = Ink.Rgb(0xB8BCC8);
    public static readonly SKColor Fire = Ink.Rgb(0xC8383A);

    /// <summary>Book spines on the shelves.</summary>
    public static readonly SKColor[] Spines =
    [
        Ink.Rgb(0x8E2F45), Ink.Rgb(0x2F5F63), Ink.Rgb(0x3A4A7A), Ink.Rgb(0xB88A3A), Ink.Rgb(0x5E7A3A),
        Ink.Rgb(0x6A3A5E), Ink.Rgb(0xA85A36), Ink.Rgb(0x2F6A48), Ink.Rgb(0x7A5A3A),
    ];

    public static SKColor Edge(SKColor c) => Ink.Mix(c, InkLine, 0.65f);
}

/// <summary>The catalogue drawers' labels, left to right and top to bottom.</summary>
internal enum DrawerMark
{
    Star,
    Moon,
    Feather,
    Shell,
    Crown,
    Anchor,
    Bell,
    Leaf,
    Sun,
}

/// <summary>
/// Stage 16, the hotel library's reading room at night, two screens wide. Left, the two-storey
/// bookcases with the rolling ladder on the gallery (chained for the night), the big atlas on the
/// top shelf of the third bay, the card catalogue of small labelled drawers with an empty book
/// stand on it, and the fire bucket. Right, the reading desk with its green-shaded lamp and the
/// open ledger, the fireplace with the globe on its mantel, and the locked door to the archive.
/// The atlas is a flip-book of the globe: each page shows it a sixth of a turn further round.
/// </summary>
internal static partial class Stage16ReadingRoom
{
    private const string Dir = "sprites/stage16/";

    /// <summary>Where the back wall meets the floor (stage y).</summary>
    private const float FloorY = -250;

    /// <summary>The globe's six faces, in the order a tap turns it and the atlas's pages show it.</summary>
    public const int Faces = 6;

    /// <summary>The face Professor Fumi starred in the atlas (page 4).</summary>
    public const int StarFace = 3;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "ladder_chained.png", LadderWidth, LadderHeight, p => Ladder(p.Canvas, true));
        w.Png(Dir + "ladder.png", LadderWidth, LadderHeight, p => Ladder(p.Canvas, false));
        w.Png(Dir + "atlas_shelf.png", 100, 110, p => ShelvedAtlas(p.Canvas));
        foreach (var mark in Enum.GetValues<DrawerMark>())
        {
            string name = mark.ToString().ToLowerInvariant();
            w.Png(Dir + $"drawer_{name}.png", DrawerWidth, DrawerHeight, p => Drawer(p.Canvas, mark, DrawerLook.Shut));
            w.Png(Dir + $"drawer_{name}_open.png", DrawerWidth, DrawerOpenHeight, p => Drawer(p.Canvas, mark, DrawerLook.Open));
        }

        w.Png(Dir + "drawer_anchor_key.png", DrawerWidth, DrawerOpenHeight, p => Drawer(p.Canvas, DrawerMark.Anchor, DrawerLook.OpenWithKey));
        w.Png(Dir + "stand.png", StandWidth, StandHeight, p => Stand(p.Canvas, -1));
        w.Png(Dir + "atlas_cover.png", StandWidth, StandHeight, p => Stand(p.Canvas, 0));
        for (int page = 1; page <= Faces; page++)
        {
            int n = page;
            w.Png(Dir + $"atlas_page{n}.png", StandWidth, StandHeight, p => Stand(p.Canvas, n));
        }

        w.Png(Dir + "ribbon.png", 64, 120, p => RibbonInBook(p.Canvas));
        w.Png(Dir + "bucket.png", 90, 124, p => Bucket(p.Canvas, 45, 120, 1f));
        w.Png(Dir + "lamp_off.png", 100, 210, p => DeskLamp(p.Canvas, false));
        w.Png(Dir + "lamp_on.png", 100, 210, p => DeskLamp(p.Canvas, true));
        w.Png(Dir + "ledger_dark.png", LedgerWidth, LedgerHeight, p => Ledger(p.Canvas, false));
        w.Png(Dir + "ledger_lit.png", LedgerWidth, LedgerHeight, p => Ledger(p.Canvas, true));
        w.Png(Dir + "fireplace_burning.png", FireplaceWidth, FireplaceHeight, p => Fireplace(p.Canvas, HearthLook.Burning));
        w.Png(Dir + "fireplace_out.png", FireplaceWidth, FireplaceHeight, p => Fireplace(p.Canvas, HearthLook.Out));
        w.Png(Dir + "fireplace_empty.png", FireplaceWidth, FireplaceHeight, p => Fireplace(p.Canvas, HearthLook.Empty));
        for (int face = 0; face < Faces; face++)
        {
            int f = face;
            w.Png(Dir + $"globe_{f}.png", GlobeWidth, GlobeHeight, p => GlobeOnStand(p.Canvas, f, GlobeLook.Shut));
        }

        w.Png(Dir + "globe_open.png", GlobeWidth, GlobeHeight, p => GlobeOnStand(p.Canvas, StarFace, GlobeLook.OpenWithMagnet));
        w.Png(Dir + "globe_open_empty.png", GlobeWidth, GlobeHeight, p => GlobeOnStand(p.Canvas, StarFace, GlobeLook.Open));
        w.Png(Dir + "globe_knob.png", 70, 70, p => GlobeKnob(p.Canvas));
        w.Png(Dir + "door_locked.png", DoorWidth, DoorHeight, p => ArchiveDoor(p.Canvas, false));
        w.Png(Dir + "door_open.png", DoorWidth, DoorHeight, p => ArchiveDoor(p.Canvas, true));
        w.Png(Dir + "sea_chart.png", 190, 130, p => SeaChart(p.Canvas));
        w.Png(Dir + "item_ladder_key.png", 200, 200, p => LadderKeyItem(p.Canvas));
        w.Png(Dir + "item_atlas.png", 200, 200, p => AtlasItem(p.Canvas));
        w.Png(Dir + "item_ribbon.png", 200, 200, p => RibbonItem(p.Canvas));
        w.Png(Dir + "item_bucket.png", 200, 200, p => BucketItem(p.Canvas));
        w.Png(Dir + "item_magnet.png", 200, 200, p => MagnetItem(p.Canvas));
        w.Png(Dir + "item_magnet_line.png", 200, 200, p => MagnetLineItem(p.Canvas));
        w.Png(Dir + "item_archive_key.png", 200, 200, p => ArchiveKeyItem(p.Canvas));
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        foreach (var (name, track) in LibrarySounds.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }
    }
}
