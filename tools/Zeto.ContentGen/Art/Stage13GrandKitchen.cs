using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 13, the grand kitchen at night: on the left the long black range with its warm oven,
/// copper pans on a rack before a green-glass window, the stockpot, the pastry dresser with the
/// butter cloche, the weight box and the flour bin; on the right Chef Aoi's riddle cards, the
/// spice drawers, the floor drain, and the great balance scale chained to the pantry door.
/// </summary>
internal static partial class Stage13GrandKitchen
{
    private const string Dir = "sprites/stage13/";

    /// <summary>The balance: its pivot (stage units), the arm from pivot to hook, the tilt of a heavy side.</summary>
    public const float PivotX = 330;
    public const float PivotY = 110;
    public const float Arm = 130;
    public const float Tilt = 8;

    /// <summary>Pan pictures: the hook ring sits this far below the picture's top edge.</summary>
    public const int PanWidth = 200;
    public const int PanHeight = 190;
    public const float PanHookY = 8;

    /// <summary>The counterweight clamped to the right pan.</summary>
    public const int Counterweight = 800;

    /// <summary>What the pans can carry besides the counterweight, by bit, each marked with its grams.</summary>
    public static readonly (int Bit, string Name, int Grams)[] PanGoods =
    [
        (1, "Weight500", 500),
        (2, "Weight200", 200),
        (4, "Butter", 250),
        (8, "Flour", 150),
    ];

    /// <summary>The six spice drawers, left to right, top row first; the star anise one holds the magnet.</summary>
    public static readonly string[] Spices = ["chili", "cinnamon", "bay", "star", "pepper", "garlic"];

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "pan_rack_weight.png", 440, 190, p => PanRack(p.Canvas, true));
        w.Png(Dir + "pan_rack.png", 440, 190, p => PanRack(p.Canvas, false));
        w.Png(Dir + "cloche_butter.png", 130, 140, p => Cloche(p.Canvas, true));
        w.Png(Dir + "cloche_empty.png", 130, 140, p => Cloche(p.Canvas, false));
        w.Png(Dir + "weight_box_closed.png", 150, 100, p => WeightBox(p.Canvas, 0));
        w.Png(Dir + "weight_box_open.png", 150, 100, p => WeightBox(p.Canvas, 1));
        w.Png(Dir + "weight_box_empty.png", 150, 100, p => WeightBox(p.Canvas, 2));
        w.Png(Dir + "stockpot.png", 180, 150, p => Stockpot(p.Canvas));
        w.Png(Dir + "oven.png", 200, 180, p => Oven(p.Canvas));
        w.Png(Dir + "oven_dial.png", 90, 90, p => OvenDial(p.Canvas));
        w.Png(Dir + "bowl.png", 140, 90, p => Bowl(p.Canvas));
        w.Png(Dir + "flour_bin_closed.png", 170, 180, p => FlourBin(p.Canvas, 0));
        w.Png(Dir + "flour_bin_open.png", 170, 180, p => FlourBin(p.Canvas, 1));
        w.Png(Dir + "flour_bin_empty.png", 170, 180, p => FlourBin(p.Canvas, 2));
        w.Png(Dir + "card_rail.png", 350, 200, p => CardRail(p.Canvas));
        foreach (string spice in Spices)
        {
            string s = spice;
            w.Png(Dir + $"drawer_{s}.png", 92, 86, p => Drawer(p.Canvas, s, 0));
        }

        w.Png(Dir + "drawer_star_open.png", 92, 86, p => Drawer(p.Canvas, "star", 1));
        w.Png(Dir + "drawer_star_empty.png", 92, 86, p => Drawer(p.Canvas, "star", 2));
        w.Png(Dir + "drain_weight.png", 180, 80, p => Drain(p.Canvas, 0));
        w.Png(Dir + "drain_line.png", 180, 80, p => Drain(p.Canvas, 1));
        w.Png(Dir + "drain_empty.png", 180, 80, p => Drain(p.Canvas, 2));
        w.Png(Dir + "scale_stand.png", 170, StandHeight, p => ScaleStand(p.Canvas));
        w.Png(Dir + "scale_beam.png", 300, 110, p => Beam(p.Canvas));
        for (int mask = 0; mask < 16; mask++)
        {
            int m = mask;
            w.Png(Dir + $"pan_left_{m}.png", PanWidth, PanHeight, p => Pan(p.Canvas, m, false));
            w.Png(Dir + $"pan_right_{m}.png", PanWidth, PanHeight, p => Pan(p.Canvas, m, true));
        }

        w.Png(Dir + "pantry_shut.png", 140, 430, p => PantryDoor(p.Canvas, false));
        w.Png(Dir + "pantry_open.png", 140, 430, p => PantryDoor(p.Canvas, true));
        w.Png(Dir + "item_weight200.png", 200, 200, p => BrassWeight(p.Canvas, 100, 160, 1.55f, 200, true));
        w.Png(Dir + "item_weight500.png", 200, 200, p => BrassWeight(p.Canvas, 100, 170, 1.35f, 500, true));
        w.Png(Dir + "item_butter.png", 200, 200, p => ButterBlock(p.Canvas, 100, 140, 2.2f, true));
        w.Png(Dir + "item_flour.png", 200, 200, p => FlourSack(p.Canvas, 100, 170, 2.4f, true));
        w.Png(Dir + "item_twine.png", 200, 200, p => Twine(p.Canvas, 100, 96, 1.15f, true));
        w.Png(Dir + "item_magnet.png", 200, 200, p => Magnet(p.Canvas, 100, 96, 1.05f, true));
        w.Png(Dir + "item_magnet_line.png", 200, 200, p => MagnetLine(p.Canvas));
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }
}
