using SkiaSharp;
using Zeto.ContentGen.Audio;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 23, the bell chamber: five bronze bells of five sizes hung from one timber frame across
/// both screens, each with a coloured band and a pull rope; the back of the great clock's dial
/// glowing at the seam; a ladder up to a bolted roof hatch, a tool chest and an oil lantern on the
/// left; a shuttered louvre with a pigeon's nest, the chime drum, a parts crate and an oil can on
/// the right. The drum's pins, once it turns, give the order the bells are rung in.
/// </summary>
internal static partial class Stage23BellChamber
{
    private const string Dir = "sprites/stage23/";

    /// <summary>Where the floor meets the wall, and the frame's beam (stage y).</summary>
    private const float FloorLine = -200;
    private const float BeamY = 372;

    /// <summary>The bells, largest first: name, place (stage), picture size, body width and height, band colour.</summary>
    internal static readonly (string Name, float X, float Y, int W, int H, float BodyW, float BodyH)[] Bells =
    [
        ("a", -380, 150, 220, 420, 180, 165),
        ("b", 385, 150, 170, 420, 150, 140),
        ("c", -200, 170, 160, 380, 124, 115),
        ("d", 535, 190, 120, 340, 100, 95),
        ("e", 650, 210, 100, 300, 80, 76),
    ];

    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x1A1626);
        public static readonly SKColor Night = Ink.Rgb(0x141B38);
        public static readonly SKColor NightDeep = Ink.Rgb(0x0B0F22);
        public static readonly SKColor NightLight = Ink.Rgb(0x2E3E78);
        public static readonly SKColor Star = Ink.Rgb(0xFFF3C8);
        public static readonly SKColor Moon = Ink.Rgb(0xFFF1C1);
        public static readonly SKColor Timber = Ink.Rgb(0x5A3A2A);
        public static readonly SKColor TimberLight = Ink.Rgb(0x8A5E40);
        public static readonly SKColor TimberDark = Ink.Rgb(0x2E1E1C);
        public static readonly SKColor Wall = Ink.Rgb(0x232A4A);
        public static readonly SKColor WallDark = Ink.Rgb(0x151A33);
        public static readonly SKColor Bronze = Ink.Rgb(0xB8783A);
        public static readonly SKColor BronzeLight = Ink.Rgb(0xE8B070);
        public static readonly SKColor BronzeDark = Ink.Rgb(0x6E4220);
        public static readonly SKColor Brass = Ink.Rgb(0xE2AE52);
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
        public static readonly SKColor BrassDark = Ink.Rgb(0x9C6E28);
        public static readonly SKColor Copper = Ink.Rgb(0xC8773E);
        public static readonly SKColor Iron = Ink.Rgb(0x3A3A48);
        public static readonly SKColor IronLight = Ink.Rgb(0x6A6C80);
        public static readonly SKColor Rust = Ink.Rgb(0x9A4A26);
        public static readonly SKColor RustLight = Ink.Rgb(0xC46A38);
        public static readonly SKColor Glow = Ink.Rgb(0xFFD98A);
        public static readonly SKColor Dial = Ink.Rgb(0xFFEBC0);
        public static readonly SKColor Rope = Ink.Rgb(0xD8C29A);
        public static readonly SKColor RopeDark = Ink.Rgb(0x9C8460);
        public static readonly SKColor Oil = Ink.Rgb(0xE8A63A);
        public static readonly SKColor Straw = Ink.Rgb(0xE0C070);
        public static readonly SKColor Pigeon = Ink.Rgb(0x9AA3B8);
        public static readonly SKColor PigeonDark = Ink.Rgb(0x5E667E);
        public static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);

        /// <summary>The bells' bands, largest first: coral, blue, green, yellow, violet.</summary>
        public static readonly SKColor[] Bands =
        [
            Ink.Rgb(0xE2604C), Ink.Rgb(0x4C8EE0), Ink.Rgb(0x58B86A), Ink.Rgb(0xF2CC48), Ink.Rgb(0xA46AD8),
        ];
    }

    private static readonly RoomInk Inked = new(P.InkLine);

    private static SKColor Edge(SKColor c) => Inked.Edge(c);

    private static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f) => Inked.Body(c, path, color, outline);

    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f) => Inked.Part(c, path, color, outline);

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        for (int i = 0; i < Bells.Length; i++)
        {
            var b = Bells[i];
            int k = i;
            w.Png(Dir + $"bell_{b.Name}.png", b.W, b.H, p => Bell(p.Canvas, k, false));
            w.Png(Dir + $"bell_{b.Name}_ring.png", b.W, b.H, p => Bell(p.Canvas, k, true));
        }

        w.Png(Dir + "hatch_bolted.png", 220, 150, p => Hatch(p.Canvas, 0));
        w.Png(Dir + "hatch_unbolted.png", 220, 150, p => Hatch(p.Canvas, 1));
        w.Png(Dir + "hatch_open.png", 220, 150, p => Hatch(p.Canvas, 2));
        w.Png(Dir + "chest_locked.png", 240, 170, p => Chest(p.Canvas, 0));
        w.Png(Dir + "chest_arm.png", 240, 170, p => Chest(p.Canvas, 1));
        w.Png(Dir + "chest_open.png", 240, 170, p => Chest(p.Canvas, 2));
        w.Png(Dir + "lantern_full.png", 110, 160, p => Lantern(p.Canvas, 1f));
        w.Png(Dir + "lantern_low.png", 110, 160, p => Lantern(p.Canvas, 0.35f));
        w.Png(Dir + "louvre_shut.png", 180, 260, p => Louvre(p.Canvas, 0));
        w.Png(Dir + "louvre_pigeon.png", 180, 260, p => Louvre(p.Canvas, 1));
        w.Png(Dir + "louvre_key.png", 180, 260, p => Louvre(p.Canvas, 2));
        w.Png(Dir + "louvre_open.png", 180, 260, p => Louvre(p.Canvas, 3));
        w.Png(Dir + "crate_nailed.png", 150, 130, p => Crate(p.Canvas, 0));
        w.Png(Dir + "crate_grip.png", 150, 130, p => Crate(p.Canvas, 1));
        w.Png(Dir + "crate_open.png", 150, 130, p => Crate(p.Canvas, 2));
        w.Png(Dir + "oil_can.png", 100, 100, p => OilCan(p.Canvas, 50, 56, 0.45f, false));
        w.Png(Dir + "drum_rusted.png", 320, 200, p => Drum(p.Canvas, DrumLook.Rusted, false, 0));
        w.Png(Dir + "drum_oiled.png", 320, 200, p => Drum(p.Canvas, DrumLook.Oiled, false, 0));
        w.Png(Dir + "drum_rusted_crank.png", 320, 200, p => Drum(p.Canvas, DrumLook.Rusted, true, 0));
        w.Png(Dir + "drum_ready.png", 320, 200, p => Drum(p.Canvas, DrumLook.Oiled, true, 0));
        for (int lit = 0; lit <= 5; lit++)
        {
            int n = lit;
            w.Png(Dir + $"drum_pins_{lit}.png", 320, 200, p => Drum(p.Canvas, DrumLook.Turned, true, n));
        }

        w.Png(Dir + "item_chest_key.png", 200, 200, p => Items.Key(p.Canvas, 100, 100, 0.9f, P.Brass, P.Bands[1]));
        w.Png(Dir + "item_oil_can.png", 200, 200, p => OilCan(p.Canvas, 100, 110, 1f, false));
        w.Png(Dir + "item_oil_can_full.png", 200, 200, p => OilCan(p.Canvas, 100, 110, 1f, true));
        w.Png(Dir + "item_crank_arm.png", 200, 200, p => CrankItem(p.Canvas, true, false));
        w.Png(Dir + "item_grip.png", 200, 200, p => CrankItem(p.Canvas, false, true));
        w.Png(Dir + "item_crank.png", 200, 200, p => CrankItem(p.Canvas, true, true));
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
        foreach (var (name, track) in BellChamberSounds.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }
    }

    /// <summary>A bell's outline: a rounded crown, a waist, a flaring lip; (cx, top) is the crown's top.</summary>
    private static SKPath BellShape(float cx, float top, float w, float h)
    {
        float hw = w / 2;
        var p = new SKPath();
        p.MoveTo(cx - hw * 0.42f, top + h * 0.06f);
        p.CubicTo(cx - hw * 0.42f, top - h * 0.04f, cx + hw * 0.42f, top - h * 0.04f, cx + hw * 0.42f, top + h * 0.06f);
        p.CubicTo(cx + hw * 0.5f, top + h * 0.4f, cx + hw * 0.62f, top + h * 0.72f, cx + hw, top + h * 0.92f);
        p.QuadTo(cx + hw * 1.02f, top + h, cx + hw * 0.9f, top + h);
        p.LineTo(cx - hw * 0.9f, top + h);
        p.QuadTo(cx - hw * 1.02f, top + h, cx - hw, top + h * 0.92f);
        p.CubicTo(cx - hw * 0.62f, top + h * 0.72f, cx - hw * 0.5f, top + h * 0.4f, cx - hw * 0.42f, top + h * 0.06f);
        p.Close();
        return p;
    }

    /// <summary>A bronze bell of the given colours, shaded and banded, at (cx, top).</summary>
    private static void BronzeBell(SKCanvas c, float cx, float top, float w, float h, SKColor band)
    {
        using var body = BellShape(cx, top, w, h);
        Draw.Shadow(c, body, 6, Ink.Alpha(P.InkLine, 0.45f));
        Draw.FillH(c, body, P.BronzeLight, P.BronzeDark);
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var shade = new SKPath())
        {
            shade.AddRect(new SKRect(cx - w, top, cx + w, top + h));
            Draw.Fill(c, shade, Ink.Alpha(P.BronzeLight, 0.25f), Ink.Alpha(P.BronzeDark, 0.35f));
        }

        // the band round the shoulder and two cast lines near the lip
        using (var b = new SKPath())
        {
            b.AddRect(new SKRect(cx - w, top + h * 0.3f, cx + w, top + h * 0.44f));
            Draw.Fill(c, b, Ink.Lighter(band, 0.15f), Ink.Darker(band, 0.15f));
        }

        Draw.Line(c, cx - w, top + h * 0.3f, cx + w, top + h * 0.3f, Edge(band), 2);
        Draw.Line(c, cx - w, top + h * 0.44f, cx + w, top + h * 0.44f, Edge(band), 2);
        Draw.Line(c, cx - w, top + h * 0.8f, cx + w, top + h * 0.8f, Ink.Alpha(P.BronzeDark, 0.6f), 2);
        // a soft highlight down the left flank
        using (var hi = new SKPath())
        {
            hi.MoveTo(cx - w * 0.22f, top + h * 0.1f);
            hi.QuadTo(cx - w * 0.28f, top + h * 0.55f, cx - w * 0.4f, top + h * 0.86f);
            Draw.Stroke(c, hi, Ink.Alpha(SKColors.White, 0.4f), Math.Max(3, w * 0.05f));
        }

        c.Restore();
        Draw.Outline(c, body, Edge(P.Bronze), 3.5f);
        // the dark mouth under the lip
        using var mouth = Draw.Oval(cx, top + h - 1, w * 0.44f, h * 0.05f + 2);
        Draw.Fill(c, mouth, Ink.Darker(P.BronzeDark, 0.5f));
    }

    /// <summary>A bell in its picture: headstock on top, the bell, the clapper and its pull rope down to a tassel in the band's colour.</summary>
    private static void Bell(SKCanvas c, int index, bool ringing)
    {
        var b = Bells[index];
        var band = P.Bands[index];
        float cx = b.W / 2f;
        float top = 26;
        if (ringing)
        {
            Draw.Glow(c, cx, top + b.BodyH * 0.55f, b.W * 0.6f, P.Glow, 0.85f);
        }

        // the headstock: a timber block bolted to the frame's beam
        using (var stock = Draw.RRect(cx - b.BodyW * 0.36f, 2, b.BodyW * 0.72f, 26, 6))
        {
            Body(c, stock, P.TimberLight, 3);
        }

        Draw.Circle(c, cx - b.BodyW * 0.24f, 15, 3.5f, P.Iron);
        Draw.Circle(c, cx + b.BodyW * 0.24f, 15, 3.5f, P.Iron);
        BronzeBell(c, cx, top, b.BodyW, b.BodyH, band);
        // the rope from the clapper down to its tassel
        float ropeTop = top + b.BodyH - 4, tasselTop = b.H - 62;
        Draw.Line(c, cx, ropeTop, cx, tasselTop, P.RopeDark, 7);
        Draw.Line(c, cx, ropeTop, cx, tasselTop, P.Rope, 4);
        for (float y = ropeTop + 8; y < tasselTop; y += 12)
        {
            Draw.Line(c, cx - 2.5f, y, cx + 2.5f, y + 5, P.RopeDark, 1.5f);
        }

        using (var ball = Draw.Oval(cx, ropeTop, 9, 9))
        {
            Body(c, ball, P.Iron, 2.5f);
        }

        // the tassel: a knot, a fringe in the band's colour
        using (var knot = Draw.Oval(cx, tasselTop + 4, 11, 9))
        {
            Body(c, knot, band, 2.5f);
        }

        using (var fringe = Draw.SoftPoly(6, (cx - 12, tasselTop + 10), (cx + 12, tasselTop + 10), (cx + 22, b.H - 6), (cx - 22, b.H - 6)))
        {
            Body(c, fringe, band, 3);
        }

        for (int i = -2; i <= 2; i++)
        {
            Draw.Line(c, cx + i * 4.5f, tasselTop + 20, cx + i * 7f, b.H - 10, Ink.Alpha(Ink.Darker(band, 0.35f), 0.7f), 1.5f);
        }

        if (ringing)
        {
            // the hum: arcs either side of the bell
            float my = top + b.BodyH * 0.6f;
            for (int i = 0; i < 3; i++)
            {
                float r = 9 + i * 8;
                using var left = new SKPath();
                left.AddArc(new SKRect(cx - b.BodyW / 2 - r - 4, my - r, cx - b.BodyW / 2 + r - 4, my + r), 140, 80);
                Draw.Stroke(c, left, Ink.Alpha(P.BrassLight, 0.9f - i * 0.25f), 3.5f);
                using var right = new SKPath();
                right.AddArc(new SKRect(cx + b.BodyW / 2 - r + 4, my - r, cx + b.BodyW / 2 + r + 4, my + r), -40, 80);
                Draw.Stroke(c, right, Ink.Alpha(P.BrassLight, 0.9f - i * 0.25f), 3.5f);
            }

            Draw.Sparkle(c, cx + b.BodyW * 0.3f, top + 14, 7, P.Paper);
        }
    }
}
