using SkiaSharp;
using Zeto.ContentGen.Audio;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The wine cellar's colours: wet stone, green bottle glass, copper and brass, oak casks, grape
/// juice and warm candlelight.
/// </summary>
internal static class Cellar
{
    public static readonly SKColor InkLine = Ink.Rgb(0x221A1B);
    public static readonly SKColor Stone = Ink.Rgb(0x675E56);
    public static readonly SKColor StoneLight = Ink.Rgb(0x8A8074);
    public static readonly SKColor StoneDark = Ink.Rgb(0x3E3632);
    public static readonly SKColor Mortar = Ink.Rgb(0x2C2523);
    public static readonly SKColor Wet = Ink.Rgb(0xA9CCC4);
    public static readonly SKColor Moss = Ink.Rgb(0x5E7A45);
    public static readonly SKColor Glass = Ink.Rgb(0x2E7D4F);
    public static readonly SKColor GlassLight = Ink.Rgb(0x74C48F);
    public static readonly SKColor GlassDark = Ink.Rgb(0x1A4A31);
    public static readonly SKColor Copper = Ink.Rgb(0xC4703A);
    public static readonly SKColor CopperLight = Ink.Rgb(0xEA9C62);
    public static readonly SKColor CopperDark = Ink.Rgb(0x87431F);
    public static readonly SKColor Brass = Ink.Rgb(0xE2AA4A);
    public static readonly SKColor BrassLight = Ink.Rgb(0xFFDA8A);
    public static readonly SKColor BrassDark = Ink.Rgb(0xA3722C);
    public static readonly SKColor Oak = Ink.Rgb(0x8E5B33);
    public static readonly SKColor OakLight = Ink.Rgb(0xB47D4C);
    public static readonly SKColor OakDark = Ink.Rgb(0x563219);
    public static readonly SKColor Hoop = Ink.Rgb(0x45444A);
    public static readonly SKColor HoopLight = Ink.Rgb(0x74737C);
    public static readonly SKColor Iron = Ink.Rgb(0x34343B);
    public static readonly SKColor IronLight = Ink.Rgb(0x62626E);
    public static readonly SKColor Juice = Ink.Rgb(0x6E1F52);
    public static readonly SKColor JuiceLight = Ink.Rgb(0xA2407F);
    public static readonly SKColor Flame = Ink.Rgb(0xFFB347);
    public static readonly SKColor Candle = Ink.Rgb(0xFFE2A0);
    public static readonly SKColor Wax = Ink.Rgb(0xF5E8CC);
    public static readonly SKColor Paper = Ink.Rgb(0xFBF0D8);
    public static readonly SKColor Cloth = Ink.Rgb(0xE9DCC0);
    public static readonly SKColor Warning = Ink.Rgb(0xCF4436);
    public static readonly SKColor Cherry = Ink.Rgb(0xD8344A);
    public static readonly SKColor Grape = Ink.Rgb(0x7D3E9C);
    public static readonly SKColor Pear = Ink.Rgb(0x9BC24A);
    public static readonly SKColor Lemon = Ink.Rgb(0xF5D346);
    public static readonly SKColor Leaf = Ink.Rgb(0x4F8A3E);

    public static SKColor Edge(SKColor c) => Ink.Mix(c, InkLine, 0.65f);
}

/// <summary>The fruits of the cellar's labels and of the cabinet's lock wheels, in the wheels' order.</summary>
internal enum Fruit
{
    Grape,
    Cherry,
    Pear,
    Lemon,
}

/// <summary>
/// Stage 14, the wine cellar under the kitchen: a vaulted stone cellar, two screens wide. Left, the
/// iron gate to the stairs with the scale's plate beside it, the tasting table and the cabinet
/// with its fruit-wheel lock; right, the wine rack, the great cask with its cracked, dripping tap,
/// the little juice cask with its 3-cup measure, and the platform scale with the 5-cup jug, whose
/// chain runs along the vault to the gate's bolt.
/// </summary>
internal static partial class Stage14WineCellar
{
    private const string Dir = "sprites/stage14/";

    /// <summary>Where the back wall meets the floor (stage y).</summary>
    private const float FloorY = -250;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "plate.png", 150, 120, p => GatePlate(p.Canvas));
        w.Png(Dir + "gate_locked.png", 210, 460, p => Gate(p.Canvas, false));
        w.Png(Dir + "gate_open.png", 210, 460, p => Gate(p.Canvas, true));
        w.Png(Dir + "cabinet_locked.png", 220, 200, p => Cabinet(p.Canvas, 0));
        w.Png(Dir + "cabinet_corkscrew.png", 220, 200, p => Cabinet(p.Canvas, 1));
        w.Png(Dir + "cabinet_open.png", 220, 200, p => Cabinet(p.Canvas, 2));
        foreach (var fruit in Enum.GetValues<Fruit>())
        {
            string name = fruit.ToString().ToLowerInvariant();
            w.Png(Dir + $"wheel_{name}.png", 70, 70, p => Wheel(p.Canvas, fruit, false));
            w.Png(Dir + $"wheel_{name}_set.png", 70, 70, p => Wheel(p.Canvas, fruit, true));
        }

        w.Png(Dir + "table_locked.png", 300, 200, p => Table(p.Canvas, 0));
        w.Png(Dir + "table_handle.png", 300, 200, p => Table(p.Canvas, 1));
        w.Png(Dir + "table_open.png", 300, 200, p => Table(p.Canvas, 2));
        w.Png(Dir + "candelabra.png", 100, 170, p => Candelabra(p.Canvas));
        w.Png(Dir + "rack_bottle.png", 220, 220, p => WineRack(p.Canvas, true));
        w.Png(Dir + "rack.png", 220, 220, p => WineRack(p.Canvas, false));
        w.Png(Dir + "great_cask.png", 340, 320, p => GreatCask(p.Canvas));
        w.Png(Dir + "loose_tap.png", 130, 150, p => LooseTap(p.Canvas));
        w.Png(Dir + "juice_cask.png", 200, 160, p => JuiceCask(p.Canvas));
        w.Png(Dir + "juice_tap_bare.png", 90, 80, p => JuiceTap(p.Canvas, false));
        w.Png(Dir + "juice_tap.png", 90, 80, p => JuiceTap(p.Canvas, true));
        for (int cups = 0; cups <= 3; cups++)
        {
            int n = cups;
            w.Png(Dir + $"measure_{n}.png", 110, 130, p => Measure(p.Canvas, 55, 70, 1f, n));
        }

        for (int cups = 0; cups <= 5; cups++)
        {
            int n = cups;
            w.Png(Dir + $"jug_{n}.png", 200, 330, p => ScaleAndJug(p.Canvas, n));
        }

        w.Png(Dir + "stream_tap.png", 30, 60, p => TapStream(p.Canvas));
        w.Png(Dir + "stream_pour.png", 120, 80, p => PourStream(p.Canvas));
        w.Png(Dir + "splash.png", 160, 70, p => Splash(p.Canvas));
        w.Png(Dir + "item_bottle.png", 200, 200, p => BottleItem(p.Canvas));
        w.Png(Dir + "item_corkscrew.png", 200, 200, p => CorkscrewItem(p.Canvas));
        w.Png(Dir + "item_key.png", 200, 200, p => KeyItem(p.Canvas));
        w.Png(Dir + "item_tap_handle.png", 200, 200, p => TapHandleItem(p.Canvas));
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "over.png", 560, 400, p => Flood(p.Canvas, true));
        w.Png(Dir + "album_flood.png", 560, 400, p => Flood(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        w.Bytes("sounds/se/decant.wav", CellarSounds.Decant().ToWav());
        w.Bytes("sounds/se/gush.wav", CellarSounds.Gush().ToWav());
    }
}
