using SkiaSharp;
using Zeto.ContentGen.Audio;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 21, the gear hall inside the great clock's works, two screens wide. Left, the iron wall of
/// the gear train: the crank, three empty axles numbered I to III, the output pinion whose drive
/// shaft runs along the ceiling to the hatch, the hoist drum behind axle II, Kinji's workbench with
/// its vice. Right, the gantry walkway: the hatch up in the ceiling with its ladder, Kinji's blueprint
/// of the train, the back of the clock face's glass with the night sky through it, the crate on the
/// hoist rope, the gear rack, oil cans and Kinji's toolbox with its little gear lock.
/// </summary>
internal static partial class Stage21GearHall
{
    private const string Dir = "sprites/stage21/";

    /// <summary>Where the back wall meets the floor (stage y).</summary>
    private const float FloorY = -250;

    /// <summary>The ceiling beam the drive shaft and the hoist rope run along (stage y).</summary>
    private const float ShaftY = 452;
    private const float RopeY = 474;

    /// <summary>The chapter's colours: brass, copper and iron on deep blue-black, starlight and the clock face's glow.</summary>
    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x161826);
        public static readonly SKColor Night = Ink.Rgb(0x0D1130);
        public static readonly SKColor NightLight = Ink.Rgb(0x2B3670);
        public static readonly SKColor Star = Ink.Rgb(0xFFF3CC);
        public static readonly SKColor Iron = Ink.Rgb(0x3A3F52);
        public static readonly SKColor IronLight = Ink.Rgb(0x5E6580);
        public static readonly SKColor IronDark = Ink.Rgb(0x22263A);
        public static readonly SKColor Plate = Ink.Rgb(0x2C3147);
        public static readonly SKColor Rivet = Ink.Rgb(0x6D7592);
        public static readonly SKColor Brass = Ink.Rgb(0xE3AE4C);
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFDB8E);
        public static readonly SKColor BrassDark = Ink.Rgb(0x9C6D2A);
        public static readonly SKColor Copper = Ink.Rgb(0xC8703E);
        public static readonly SKColor CopperLight = Ink.Rgb(0xEE9C66);
        public static readonly SKColor CopperDark = Ink.Rgb(0x83401E);
        public static readonly SKColor Steel = Ink.Rgb(0x8E9BB4);
        public static readonly SKColor SteelLight = Ink.Rgb(0xC8D2E4);
        public static readonly SKColor SteelDark = Ink.Rgb(0x56617A);
        public static readonly SKColor Rust = Ink.Rgb(0xA4502A);
        public static readonly SKColor RustLight = Ink.Rgb(0xD2804A);
        public static readonly SKColor Oil = Ink.Rgb(0x3A2A12);
        public static readonly SKColor OilGleam = Ink.Rgb(0xF2D48A);
        public static readonly SKColor Wood = Ink.Rgb(0x7A5236);
        public static readonly SKColor WoodLight = Ink.Rgb(0xA8764C);
        public static readonly SKColor WoodDark = Ink.Rgb(0x4A2F20);
        public static readonly SKColor Lamp = Ink.Rgb(0xFFD98A);
        public static readonly SKColor Glow = Ink.Rgb(0xFFE7B0);
        public static readonly SKColor FaceGlass = Ink.Rgb(0xF6E6C0);
        public static readonly SKColor Blueprint = Ink.Rgb(0x2F5C9C);
        public static readonly SKColor BlueprintLight = Ink.Rgb(0x4F7FC0);
        public static readonly SKColor Chalk = Ink.Rgb(0xEFF3FA);
        public static readonly SKColor Red = Ink.Rgb(0xD2483A);
        public static readonly SKColor RedLight = Ink.Rgb(0xF27A62);
        public static readonly SKColor Rope = Ink.Rgb(0xC9A874);
        public static readonly SKColor RopeDark = Ink.Rgb(0x8A6C44);
        public static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);
        public static readonly SKColor Green = Ink.Rgb(0x4E8A62);
    }

    private static readonly RoomInk Inked = new(P.InkLine, shade: 0.14f);

    private static SKColor Edge(SKColor c) => Inked.Edge(c);

    private static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f) => Inked.Body(c, path, color, outline);

    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f) => Inked.Part(c, path, color, outline);

    /// <summary>What the crank shows: a bare square spindle or the handle on it, rusted or oiled, or caught by the pawl.</summary>
    private enum CrankLook
    {
        BareRusty,
        Bare,
        HandleRusty,
        Ready,
        Jammed,
    }

    /// <summary>The hatch in the ceiling: bolted, the bolt drawn back, open to the dark above, Mio climbing through.</summary>
    private enum HatchLook
    {
        Locked,
        Unbolted,
        Open,
        Climbing,
    }

    /// <summary>Kinji's toolbox: shut on its gear lock, open with the handle and the small gear, with the gear, empty.</summary>
    private enum BoxLook
    {
        Locked,
        Full,
        GearOnly,
        Empty,
    }

    /// <summary>The lowered crate: shut, open on the 15-tooth gear, open and empty.</summary>
    private enum CrateLook
    {
        Shut,
        Gear,
        Empty,
    }

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        foreach (var look in Enum.GetValues<CrankLook>())
        {
            var l = look;
            w.Png(Dir + $"crank_{Snake(look)}.png", CrankSize, CrankSize, p => Crank(p.Canvas, l));
        }

        for (int axle = 0; axle < Axles.Length; axle++)
        {
            int a = axle;
            w.Png(Dir + $"peg_{a + 1}.png", PegSize, PegSize, p => Peg(p.Canvas, a));
            foreach (var gear in TrainGears)
            {
                var g = gear;
                w.Png(Dir + $"gear_{g.Key}_{a + 1}.png", g.Sprite, g.Sprite, p => PlacedGear(p.Canvas, g, a));
            }
        }

        w.Png(Dir + "pinion.png", Pinion.Sprite, Pinion.Sprite, p => PinionPicture(p.Canvas));
        w.Png(Dir + "vice_half.png", 170, 130, p => Vice(p.Canvas, true));
        w.Png(Dir + "vice.png", 170, 130, p => Vice(p.Canvas, false));
        w.Png(Dir + "lantern.png", 90, 150, p => Lantern(p.Canvas));
        w.Png(Dir + "hatch_locked.png", 240, 150, p => Hatch(p.Canvas, HatchLook.Locked));
        w.Png(Dir + "hatch_unbolted.png", 240, 150, p => Hatch(p.Canvas, HatchLook.Unbolted));
        w.Png(Dir + "hatch_open.png", 240, 150, p => Hatch(p.Canvas, HatchLook.Open));
        w.Png(Dir + "hatch_climbing.png", 240, 150, p => Hatch(p.Canvas, HatchLook.Climbing));
        w.Png(Dir + "blueprint.png", BlueprintWidth, BlueprintHeight, p => BlueprintPicture(p.Canvas));
        w.Png(Dir + "clock_glass.png", GlassSize, GlassSize, p => ClockGlass(p.Canvas));
        w.Png(Dir + "crate_high.png", 110, 110, p => CrateHigh(p.Canvas));
        w.Png(Dir + "rope_long.png", 20, LongRopeHeight, p => LongRope(p.Canvas));
        foreach (var look in Enum.GetValues<CrateLook>())
        {
            var l = look;
            w.Png(Dir + $"crate_{Snake(look)}.png", 150, 120, p => CrateLow(p.Canvas, l));
        }

        w.Png(Dir + "gear_rack_fine.png", 210, 150, p => GearRack(p.Canvas, true));
        w.Png(Dir + "gear_rack.png", 210, 150, p => GearRack(p.Canvas, false));
        w.Png(Dir + "oil_cans_full.png", 170, 120, p => OilCans(p.Canvas, true));
        w.Png(Dir + "oil_cans.png", 170, 120, p => OilCans(p.Canvas, false));
        foreach (var look in Enum.GetValues<BoxLook>())
        {
            var l = look;
            w.Png(Dir + $"toolbox_{Snake(look)}.png", 210, 140, p => Toolbox(p.Canvas, l));
        }

        w.Png(Dir + "gear_half_floor.png", 140, 90, p => HalfOnFloor(p.Canvas));
        w.Png(Dir + "item_oil_can.png", 200, 200, p => OilCanItem(p.Canvas));
        w.Png(Dir + "item_gear_half_a.png", 200, 200, p => HalfItem(p.Canvas, true));
        w.Png(Dir + "item_gear_half_b.png", 200, 200, p => HalfItem(p.Canvas, false));
        w.Png(Dir + "item_fine_gear.png", 200, 200, p => FineGearItem(p.Canvas));
        w.Png(Dir + "item_crank_handle.png", 200, 200, p => HandleItem(p.Canvas));
        foreach (var gear in TrainGears)
        {
            var g = gear;
            w.Png(Dir + $"item_gear_{g.Key}.png", 200, 200, p => GearItem(p.Canvas, g));
        }

        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        foreach (var (name, track) in GearHallSounds.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }
    }

    private static string Snake(Enum e)
    {
        string s = e.ToString();
        var b = new System.Text.StringBuilder();
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsUpper(s[i]) && i > 0)
            {
                b.Append('_');
            }

            b.Append(char.ToLowerInvariant(s[i]));
        }

        return b.ToString();
    }
}
