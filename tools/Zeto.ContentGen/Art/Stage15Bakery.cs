using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 15, the night bakery: a brick oven with three mouths over one fire (two, three and one
/// flames on their brass plates), the kneading table with its copper bowl, a flour sack, a tea towel
/// warming on the oven rail and the scrap bin; on the right the chalkboard with the key loaf's
/// recipe in pictures, green glass jars, the stone sink with a copper tap, a cake stand under a green
/// glass dome, the dumbwaiter up to the next floor and the order ticket that came down it.
/// </summary>
internal static partial class Stage15Bakery
{
    private const string Dir = "sprites/stage15/";

    /// <summary>Where the floor meets the back wall, and the top of the kneading table (stage y).</summary>
    private const float FloorLine = -200;
    private const float TableTop = -215;

    /// <summary>The mouths' places (stage coordinates) and picture sizes: left, centre, right.</summary>
    private static readonly (float X, float Y, int W, int H, int Flames)[] Mouths =
    [
        (-590, 110, 150, 140, 2),
        (-390, 140, 210, 180, 3),
        (-190, 110, 150, 140, 1),
    ];

    /// <summary>The counter's stone top on the right screen (stage y) and where it starts (stage x).</summary>
    private const float CounterTop = -100;
    private const float CounterLeft = 228;

    /// <summary>The chapter's colours: warm brick ovens, copper, wet stone and green glass.</summary>
    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x2A1A16);
        public static readonly SKColor Brick = Ink.Rgb(0x9E4F36);
        public static readonly SKColor BrickLight = Ink.Rgb(0xC26C4A);
        public static readonly SKColor BrickDark = Ink.Rgb(0x6A3022);
        public static readonly SKColor Mortar = Ink.Rgb(0x57332A);
        public static readonly SKColor Soot = Ink.Rgb(0x2B1D1A);
        public static readonly SKColor Copper = Ink.Rgb(0xC8773E);
        public static readonly SKColor CopperLight = Ink.Rgb(0xF0A76A);
        public static readonly SKColor CopperDark = Ink.Rgb(0x86461F);
        public static readonly SKColor Brass = Ink.Rgb(0xE2AE52);
        public static readonly SKColor BrassDark = Ink.Rgb(0xA4762F);
        public static readonly SKColor Iron = Ink.Rgb(0x3E3A3C);
        public static readonly SKColor IronLight = Ink.Rgb(0x6B6568);
        public static readonly SKColor Stone = Ink.Rgb(0x5A676B);
        public static readonly SKColor StoneLight = Ink.Rgb(0x8A9A9C);
        public static readonly SKColor StoneDark = Ink.Rgb(0x323D42);
        public static readonly SKColor Glass = Ink.Rgb(0x3F9E7C);
        public static readonly SKColor GlassLight = Ink.Rgb(0x9BE0BE);
        public static readonly SKColor GlassDark = Ink.Rgb(0x1E5C48);
        public static readonly SKColor Tile = Ink.Rgb(0x3E8066);
        public static readonly SKColor Plaster = Ink.Rgb(0xD9C3A0);
        public static readonly SKColor PlasterDark = Ink.Rgb(0xA98E6C);
        public static readonly SKColor Wood = Ink.Rgb(0x8C5A36);
        public static readonly SKColor WoodLight = Ink.Rgb(0xB98253);
        public static readonly SKColor WoodDark = Ink.Rgb(0x573320);
        public static readonly SKColor Flour = Ink.Rgb(0xFBF7EE);
        public static readonly SKColor FlourShade = Ink.Rgb(0xE2D9C6);
        public static readonly SKColor Dough = Ink.Rgb(0xF3E1BE);
        public static readonly SKColor DoughShade = Ink.Rgb(0xD7BA8A);
        public static readonly SKColor Yeast = Ink.Rgb(0xC9A064);
        public static readonly SKColor Crust = Ink.Rgb(0xC17A30);
        public static readonly SKColor CrustDark = Ink.Rgb(0x7C4419);
        public static readonly SKColor Pale = Ink.Rgb(0xEEDDB8);
        public static readonly SKColor Burnt = Ink.Rgb(0x33241F);
        public static readonly SKColor Spoilt = Ink.Rgb(0xA89C86);
        public static readonly SKColor Fire = Ink.Rgb(0xFF9636);
        public static readonly SKColor FireHot = Ink.Rgb(0xFFD872);
        public static readonly SKColor Ember = Ink.Rgb(0xD9482B);
        public static readonly SKColor Glow = Ink.Rgb(0xFFC37A);
        public static readonly SKColor Slate = Ink.Rgb(0x27332F);
        public static readonly SKColor Chalk = Ink.Rgb(0xEDEBE0);
        public static readonly SKColor ChalkYellow = Ink.Rgb(0xF4D77A);
        public static readonly SKColor ChalkPink = Ink.Rgb(0xF0A6A0);
        public static readonly SKColor ChalkGreen = Ink.Rgb(0xA6DDB9);
        public static readonly SKColor Check = Ink.Rgb(0x3E8A66);
        public static readonly SKColor Linen = Ink.Rgb(0xF6EEDC);
        public static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);
        public static readonly SKColor Water = Ink.Rgb(0x8FCFE0);
        public static readonly SKColor Night = Ink.Rgb(0x1D2550);
        public static readonly SKColor Wine = Ink.Rgb(0x8E2F45);
    }

    private static readonly RoomInk Inked = new(P.InkLine);

    private static SKColor Edge(SKColor c) => Inked.Edge(c);

    private static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f) => Inked.Body(c, path, color, outline);

    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f) => Inked.Part(c, path, color, outline);

    /// <summary>What a bowl holds, one picture per step of the recipe.</summary>
    private enum Mix
    {
        Empty,
        Flour,
        Yeast,
        Shaggy,
        Kneaded,
        Covered,
        Risen,
        Spoilt,
    }

    /// <summary>What an oven mouth shows: shut, baking, or open on what it baked.</summary>
    private enum Bake
    {
        Shut,
        Baking,
        Done,
    }

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        string[] mouthNames = ["left", "centre", "right"];
        for (int m = 0; m < Mouths.Length; m++)
        {
            var mouth = Mouths[m];
            int flames = mouth.Flames;
            w.Png(Dir + $"oven_{mouthNames[m]}_shut.png", mouth.W, mouth.H, p => Mouth(p.Canvas, mouth.W, mouth.H, Bake.Shut, flames));
            w.Png(Dir + $"oven_{mouthNames[m]}_baking.png", mouth.W, mouth.H, p => Mouth(p.Canvas, mouth.W, mouth.H, Bake.Baking, flames));
            w.Png(Dir + $"oven_{mouthNames[m]}_done.png", mouth.W, mouth.H, p => Mouth(p.Canvas, mouth.W, mouth.H, Bake.Done, flames));
        }

        foreach (var mix in Enum.GetValues<Mix>())
        {
            var m = mix;
            w.Png(Dir + $"bowl_{mix.ToString().ToLowerInvariant()}.png", 210, 170, p => Bowl(p.Canvas, m));
        }

        w.Png(Dir + "sack_tied.png", 160, 200, p => Sack(p.Canvas, 0));
        w.Png(Dir + "sack_scoop.png", 160, 200, p => Sack(p.Canvas, 1));
        w.Png(Dir + "sack_open.png", 160, 200, p => Sack(p.Canvas, 2));
        w.Png(Dir + "fire.png", 170, 100, p => Firebox(p.Canvas));
        w.Png(Dir + "towel.png", 100, 130, p => TowelOnRail(p.Canvas));
        w.Png(Dir + "scrap_bin.png", 120, 130, p => ScrapBin(p.Canvas));
        w.Png(Dir + "copper_pans.png", 300, 150, p => CopperPans(p.Canvas));
        w.Png(Dir + "chalkboard.png", 380, 260, p => Chalkboard(p.Canvas));
        w.Png(Dir + "ticket.png", 110, 140, p => Ticket(p.Canvas));
        w.Png(Dir + "glass_jars.png", 200, 100, p => GlassJars(p.Canvas));
        w.Png(Dir + "yeast_jar.png", 90, 110, p => YeastJar(p.Canvas, 45, 58, 1f));
        w.Png(Dir + "sink_jug.png", 220, 160, p => Sink(p.Canvas, true));
        w.Png(Dir + "sink.png", 220, 160, p => Sink(p.Canvas, false));
        w.Png(Dir + "cake_stand_dome.png", 140, 150, p => CakeStand(p.Canvas, true));
        w.Png(Dir + "cake_stand.png", 140, 150, p => CakeStand(p.Canvas, false));
        w.Png(Dir + "dumbwaiter_locked.png", 200, 250, p => Dumbwaiter(p.Canvas, 0));
        w.Png(Dir + "dumbwaiter_key.png", 200, 250, p => Dumbwaiter(p.Canvas, 1));
        w.Png(Dir + "dumbwaiter_open.png", 200, 250, p => Dumbwaiter(p.Canvas, 2));
        w.Png(Dir + "dumbwaiter_mio.png", 200, 250, p => Dumbwaiter(p.Canvas, 3));
        w.Png(Dir + "item_tin_blade.png", 200, 200, p => TinItem(p.Canvas, TinPart.Blade));
        w.Png(Dir + "item_tin_ring.png", 200, 200, p => TinItem(p.Canvas, TinPart.Ring));
        w.Png(Dir + "item_key_tin.png", 200, 200, p => TinItem(p.Canvas, TinPart.Whole));
        w.Png(Dir + "item_filled_tin.png", 200, 200, p => TinItem(p.Canvas, TinPart.Filled));
        w.Png(Dir + "item_flour_scoop.png", 200, 200, p => ScoopItem(p.Canvas));
        w.Png(Dir + "item_yeast.png", 200, 200, p => YeastJar(p.Canvas, 100, 104, 1.7f));
        w.Png(Dir + "item_water_jug.png", 200, 200, p => JugItem(p.Canvas));
        w.Png(Dir + "item_tea_towel.png", 200, 200, p => TowelItem(p.Canvas));
        w.Png(Dir + "item_bread_key.png", 200, 200, p => BreadKeyItem(p.Canvas));
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    // ---------------------------------------------------------------- small shared shapes

    /// <summary>A flame standing on (cx, base), s high.</summary>
    private static SKPath FlamePath(float cx, float base_, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, base_ - s);
        p.CubicTo(cx + s * 0.18f, base_ - s * 0.7f, cx + s * 0.46f, base_ - s * 0.5f, cx + s * 0.4f, base_ - s * 0.22f);
        p.CubicTo(cx + s * 0.36f, base_ - s * 0.02f, cx + s * 0.16f, base_, cx, base_);
        p.CubicTo(cx - s * 0.16f, base_, cx - s * 0.36f, base_ - s * 0.02f, cx - s * 0.4f, base_ - s * 0.22f);
        p.CubicTo(cx - s * 0.44f, base_ - s * 0.46f, cx - s * 0.12f, base_ - s * 0.58f, cx, base_ - s);
        p.Close();
        return p;
    }

    /// <summary>A flame icon: orange with a yellow heart.</summary>
    private static void Flame(SKCanvas c, float cx, float base_, float s, SKColor? chalk = null)
    {
        using var outer = FlamePath(cx, base_, s);
        if (chalk is { } col)
        {
            Draw.Stroke(c, outer, col, Math.Max(2f, s * 0.09f));
            return;
        }

        Draw.Fill(c, outer, P.FireHot, P.Ember);
        Draw.Outline(c, outer, Ink.Alpha(P.CrustDark, 0.8f), Math.Max(1.5f, s * 0.06f));
        using var inner = FlamePath(cx, base_ - s * 0.04f, s * 0.5f);
        Draw.Fill(c, inner, Ink.Alpha(P.Paper, 0.9f), P.FireHot);
    }

    /// <summary>A row of n flames centred on cx.</summary>
    private static void Flames(SKCanvas c, int n, float cx, float base_, float s, SKColor? chalk = null)
    {
        float gap = s * 0.78f;
        float x0 = cx - (n - 1) * gap / 2;
        for (int i = 0; i < n; i++)
        {
            Flame(c, x0 + i * gap, base_, s, chalk);
        }
    }

    /// <summary>The brass plate over an oven mouth, with its number of flames.</summary>
    private static void FlamePlate(SKCanvas c, float cx, float cy, int flames)
    {
        float w = 26 + flames * 26, h = 40;
        using var plate = Draw.RRect(cx - w / 2, cy - h / 2, w, h, 10);
        Draw.Shadow(c, plate, 4, Ink.Alpha(P.Soot, 0.5f));
        Draw.Fill(c, plate, Ink.Lighter(P.Brass, 0.2f), P.BrassDark);
        Draw.Outline(c, plate, Edge(P.Brass), 3);
        Draw.Circle(c, cx - w / 2 + 7, cy, 2.5f, P.BrassDark);
        Draw.Circle(c, cx + w / 2 - 7, cy, 2.5f, P.BrassDark);
        Flames(c, flames, cx, cy + 14, 28);
    }

    /// <summary>The key-shaped tin's outline: a ring bow on the left, a shaft with two bit teeth to the right.</summary>
    private static SKPath KeyShape(float cx, float cy, float s, float inset = 0)
    {
        var p = new SKPath();
        float r = 34 * s - inset;
        p.AddCircle(cx - 46 * s, cy, r);
        p.AddRect(new SKRect(cx - 20 * s, cy - 12 * s + inset, cx + 66 * s - inset, cy + 12 * s - inset));
        p.AddRect(new SKRect(cx + 34 * s + inset, cy, cx + 46 * s - inset, cy + 34 * s - inset));
        p.AddRect(new SKRect(cx + 52 * s + inset, cy, cx + 66 * s - inset, cy + 28 * s - inset));
        var merged = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return merged;
    }

    /// <summary>The hole through a key's ring bow.</summary>
    private static SKPath KeyHole(float cx, float cy, float s) => Draw.Oval(cx - 50 * s, cy, 12 * s, 12 * s);

    /// <summary>The key shape with its corners rounded off, as dough bakes it.</summary>
    private static SKPath SoftKeyShape(float cx, float cy, float s)
    {
        using var sharp = KeyShape(cx, cy, s);
        return Draw.Soften(sharp, 9 * s);
    }

    /// <summary>A loaf baked in the key tin, in the crust colour given: a rounded crust, scored, with a bloom on top.</summary>
    private static void KeyLoaf(SKCanvas c, float cx, float cy, float s, SKColor crust, bool glossy)
    {
        using var body = SoftKeyShape(cx, cy, s);
        Draw.Fill(c, body, Ink.Lighter(crust, 0.3f), Ink.Darker(crust, 0.28f));
        c.Save();
        c.ClipPath(body, antialias: true);
        // the risen top catches the light; the sides bake darker
        using (var bloom = Draw.Oval(cx - 46 * s, cy - 14 * s, 26 * s, 16 * s))
        {
            Draw.Shadow(c, bloom, 8 * s, Ink.Alpha(Ink.Lighter(crust, 0.5f), 0.8f));
        }

        using (var ridge = Draw.RRect(cx - 14 * s, cy - 12 * s, 78 * s, 10 * s, 5 * s))
        {
            Draw.Shadow(c, ridge, 5 * s, Ink.Alpha(Ink.Lighter(crust, 0.45f), 0.7f));
        }

        c.Restore();
        Draw.Outline(c, body, Edge(crust), 3.5f * s);
        using (var hole = KeyHole(cx, cy, s))
        {
            Draw.Fill(c, hole, Ink.Darker(crust, 0.55f));
            Draw.Outline(c, hole, Ink.Darker(crust, 0.3f), 2.5f * s);
        }

        // scored crust on the bow and along the shaft, opened up pale where it rose
        var score = Ink.Alpha(Ink.Lighter(crust, 0.55f), 0.95f);
        Draw.Line(c, cx - 72 * s, cy - 10 * s, cx - 60 * s, cy - 24 * s, score, 3.2f * s);
        Draw.Line(c, cx - 34 * s, cy - 24 * s, cx - 22 * s, cy - 10 * s, score, 3.2f * s);
        Draw.Line(c, cx - 56 * s, cy + 24 * s, cx - 38 * s, cy + 24 * s, score, 3f * s);
        for (int i = 0; i < 3; i++)
        {
            float x = cx - 6 * s + i * 22 * s;
            Draw.Line(c, x, cy - 6 * s, x + 10 * s, cy + 6 * s, score, 2.8f * s);
        }

        if (glossy)
        {
            Draw.Line(c, cx - 64 * s, cy - 22 * s, cx - 50 * s, cy - 30 * s, Ink.Alpha(SKColors.White, 0.7f), 4.5f * s);
            Draw.Line(c, cx - 10 * s, cy - 8 * s, cx + 34 * s, cy - 8 * s, Ink.Alpha(SKColors.White, 0.5f), 3.2f * s);
        }

        // a dusting of flour
        var rng = new Random(1509);
        for (int i = 0; i < 8; i++)
        {
            float x = cx - 70 * s + (float)rng.NextDouble() * 130 * s, y = cy - 8 * s + (float)rng.NextDouble() * 12 * s;
            Draw.Circle(c, x, y, 1.4f * s + 0.6f, Ink.Alpha(P.Flour, 0.55f));
        }
    }

    /// <summary>Bricks in courses over a rectangle, each a little different, with darker mortar.</summary>
    private static void Bricks(SKCanvas c, SKRect r, SKColor brick, int seed, float bw = 58, float bh = 26) =>
        Masonry.Courses(c, r, brick, Ink.Mix(brick, P.Mortar, 0.7f), seed, new Coursing(bw, bh, 2, 4, 0.06f, 0.1f, 0.04f, 0.06f));
}
