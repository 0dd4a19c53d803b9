using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 12, the fishpond terrace: a night garden beside the greenhouse with three stone basins in a
/// cascade, each with a green-glass front and a copper gauge. The koi pond (8 marks) runs through a
/// sluice into the lotus pond (5), the lotus pond through a second sluice into the stone pond (3), and
/// a copper hand pump lifts the stone pond back up through a bamboo spout into the koi pond. Old
/// Hisui's shed, his stone lantern, his straw hat; stepping stones (one of them mossy) to the garden
/// gate with its float lock.
/// </summary>
internal static partial class Stage12FishpondTerrace
{
    private const string Dir = "sprites/stage12/";

    // ---- the basins, in stage coordinates (y up) ----

    /// <summary>Water height at level 0 and per mark; a water picture reaches this far above its surface.</summary>
    public const float BaseH = 8, MarkH = 34, Over = 24;

    /// <summary>A basin's glass window: inner left, right and bottom; its number of marks.</summary>
    public readonly record struct Basin(float Left, float Right, float Bottom, int Marks)
    {
        public float Width => Right - Left;

        public float Top => Bottom + BaseH + Marks * MarkH + 8;

        public float Level(int n) => Bottom + BaseH + n * MarkH;

        public float CentreX => (Left + Right) / 2;
    }

    public static readonly Basin Koi = new(-440, -146, -140, 8);
    public static readonly Basin Lotus = new(130, 414, -60, 5);
    public static readonly Basin Stones = new(262, 556, -462, 3);

    /// <summary>Frame widths round the glass: sides, the gauge side (right), bottom, top rim.</summary>
    private const float FrameSide = 18, FrameGauge = 36, FrameBottom = 22, FrameTop = 16;

    // ---- the palette: green glass, wet stone, copper and warm light ----

    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x17242A);
        public static readonly SKColor Sky = Ink.Rgb(0x10202E);
        public static readonly SKColor SkyLow = Ink.Rgb(0x1F3A48);
        public static readonly SKColor Moon = Ink.Rgb(0xFFF1C1);
        public static readonly SKColor Glass = Ink.Rgb(0x3F8F6E);
        public static readonly SKColor GlassLight = Ink.Rgb(0x86CFA6);
        public static readonly SKColor GlassDark = Ink.Rgb(0x1D4A3D);
        public static readonly SKColor Stone = Ink.Rgb(0x5B6670);
        public static readonly SKColor StoneLight = Ink.Rgb(0x8794A0);
        public static readonly SKColor StoneDark = Ink.Rgb(0x323B45);
        public static readonly SKColor Moss = Ink.Rgb(0x6E9A3A);
        public static readonly SKColor MossDark = Ink.Rgb(0x3F6426);
        public static readonly SKColor Slime = Ink.Rgb(0x9BC84A);
        public static readonly SKColor Copper = Ink.Rgb(0xC27A45);
        public static readonly SKColor CopperLight = Ink.Rgb(0xEBAA78);
        public static readonly SKColor CopperDark = Ink.Rgb(0x7E4A2B);
        public static readonly SKColor Verdigris = Ink.Rgb(0x5FB39E);
        public static readonly SKColor Lamp = Ink.Rgb(0xFFD27E);
        public static readonly SKColor LampLight = Ink.Rgb(0xFFEDB8);
        public static readonly SKColor Water = Ink.Rgb(0x2C7A80);
        public static readonly SKColor WaterLight = Ink.Rgb(0x7CC4C0);
        public static readonly SKColor WaterDeep = Ink.Rgb(0x174A57);
        public static readonly SKColor Mud = Ink.Rgb(0x4A3C2E);
        public static readonly SKColor Wood = Ink.Rgb(0x86603C);
        public static readonly SKColor WoodLight = Ink.Rgb(0xB08458);
        public static readonly SKColor WoodDark = Ink.Rgb(0x4E3522);
        public static readonly SKColor Bamboo = Ink.Rgb(0xA8C26A);
        public static readonly SKColor BambooDark = Ink.Rgb(0x6B8A3C);
        public static readonly SKColor Leaf = Ink.Rgb(0x4E8A55);
        public static readonly SKColor LeafDark = Ink.Rgb(0x2C5535);
        public static readonly SKColor Lotus = Ink.Rgb(0xF2A0BE);
        public static readonly SKColor KoiOrange = Ink.Rgb(0xF07A3A);
        public static readonly SKColor KoiRed = Ink.Rgb(0xD8453A);
        public static readonly SKColor KoiWhite = Ink.Rgb(0xFFF4E6);
        public static readonly SKColor Straw = Ink.Rgb(0xE2BE72);
        public static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);
        public static readonly SKColor Cream = Ink.Rgb(0xF6E7C8);
        public static readonly SKColor Coral = Ink.Rgb(0xD9604C);
        public static readonly SKColor Wine = Ink.Rgb(0x8E2F45);
        public static readonly SKColor Skin = Ink.Rgb(0xF8D2B4);
        public static readonly SKColor SkinOld = Ink.Rgb(0xEEC3A2);
        public static readonly SKColor Apron = Ink.Rgb(0x5F8A4E);
        public static readonly SKColor White = Ink.Rgb(0xFBF6EE);
    }

    private static SKColor Edge(SKColor c) => Ink.Mix(c, P.InkLine, 0.62f);

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        WriteWater(w, "koi", Koi, WaterLook.Koi);
        WriteWater(w, "lotus", Lotus, WaterLook.Lotus);
        WriteWater(w, "stone", Stones, WaterLook.Stones);
        w.Png(Dir + "shed_closed.png", 240, 380, p => Shed(p.Canvas, 0));
        w.Png(Dir + "shed_dark.png", 240, 380, p => Shed(p.Canvas, 1));
        w.Png(Dir + "shed_lit.png", 240, 380, p => Shed(p.Canvas, 2));
        w.Png(Dir + "note.png", 64, 80, p => NoteSmall(p.Canvas));
        w.Png(Dir + "note_big.png", 440, 400, p => NoteBig(p.Canvas));
        w.Png(Dir + "crank_hook.png", 70, 96, p => CrankHook(p.Canvas));
        w.Png(Dir + "net_hook.png", 130, 90, p => NetHook(p.Canvas));
        w.Png(Dir + "lantern_unlit.png", 130, 280, p => Lantern(p.Canvas, false));
        w.Png(Dir + "lantern_lit.png", 130, 280, p => Lantern(p.Canvas, true));
        w.Png(Dir + "sign.png", 150, 220, p => Sign(p.Canvas));
        w.Png(Dir + "spout.png", 150, 110, p => Spout(p.Canvas));
        w.Png(Dir + "sluice1.png", 120, 150, p => Sluice(p.Canvas, false));
        w.Png(Dir + "sluice2.png", 120, 150, p => Sluice(p.Canvas, true));
        w.Png(Dir + "sluice_crank.png", 64, 64, p => FittedCrank(p.Canvas));
        w.Png(Dir + "sluice_padlock.png", 56, 64, p => Padlock(p.Canvas));
        // wider than the pump itself: the fitted lever's grip lies over the picture's clear right part, so a tap there pumps
        w.Png(Dir + "pump.png", 160, 210, p => Pump(p.Canvas));
        w.Png(Dir + "pump_lever.png", 150, 40, p => PumpLever(p.Canvas));
        w.Png(Dir + "handle_wet.png", 90, 60, p => HandleInPond(p.Canvas, true));
        w.Png(Dir + "handle_dry.png", 90, 60, p => HandleInPond(p.Canvas, false));
        w.Png(Dir + "box_mud.png", 76, 58, p => FloatBox(p.Canvas, true));
        w.Png(Dir + "box_float.png", 76, 58, p => FloatBox(p.Canvas, false));
        w.Png(Dir + "box_bank.png", 96, 76, p => BankBox(p.Canvas, false));
        w.Png(Dir + "box_bank_open.png", 96, 76, p => BankBox(p.Canvas, true));
        w.Png(Dir + "hat.png", 130, 96, p => Hat(p.Canvas, true));
        w.Png(Dir + "hat_empty.png", 130, 96, p => Hat(p.Canvas, false));
        w.Png(Dir + "pole.png", 80, 330, p => PoleLeaning(p.Canvas));
        foreach (var (tag, depth) in new[] { ("wet", 2), ("half", 1), ("dry", 0) })
        {
            w.Png(Dir + $"stone_mossy_{tag}.png", 110, 64, p => SteppingStone(p.Canvas, true, depth));
            w.Png(Dir + $"stone_flat_{tag}.png", 104, 64, p => SteppingStone(p.Canvas, false, depth));
        }

        w.Png(Dir + "gate_locked.png", 100, 340, p => GardenGate(p.Canvas, 0));
        w.Png(Dir + "gate_unlocked.png", 100, 340, p => GardenGate(p.Canvas, 1));
        w.Png(Dir + "gate_open.png", 100, 340, p => GardenGate(p.Canvas, 2));
        w.Png(Dir + "stream_koi.png", 280, 40, p => StreamGutter(p.Canvas));
        w.Png(Dir + "stream_lotus.png", 60, 500, p => StreamChute(p.Canvas));
        w.Png(Dir + "stream_spout.png", 40, 390, p => StreamFall(p.Canvas));
        w.Png(Dir + "mio_splash.png", 260, 230, p => MioSplash(p.Canvas));
        w.Png(Dir + "item_matches.png", 200, 200, p => MatchesItem(p.Canvas));
        w.Png(Dir + "item_pole.png", 200, 200, p => PoleItem(p.Canvas));
        w.Png(Dir + "item_net.png", 200, 200, p => NetItem(p.Canvas));
        w.Png(Dir + "item_long_net.png", 200, 200, p => LongNetItem(p.Canvas));
        w.Png(Dir + "item_crank.png", 200, 200, p => CrankItem(p.Canvas));
        w.Png(Dir + "item_pump_handle.png", 200, 200, p => PumpHandleItem(p.Canvas));
        w.Png(Dir + "item_key.png", 200, 200, p => KeyItem(p.Canvas));
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "over.png", 560, 400, p => Splash(p.Canvas, true));
        w.Png(Dir + "album_splash.png", 560, 400, p => Splash(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        w.Png("sprites/characters/hisui.png", 400, 400, p => HisuiPortrait.Paint(p.Canvas));
    }
}
