using SkiaSharp;
using Zeto.ContentGen.Audio;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 22, the pendulum shaft: the tall shaft under the great clock, two screens wide. Left, the
/// foot of the weight side: the clock's weight chain and drive weight, starlight slits, a long pole
/// on its brackets, Kinji's chalk board, the ladder winch with its dial brake, the wire maintenance
/// cage and a stack of counterweights. Right, the pendulum itself, a huge brass bob swinging across
/// the shaft below the escapement wheel, the iron ladder up to the catwalk (its lower flight drawn up
/// on a rope that runs across the top to the winch), the warning sign and the box of cushions.
/// </summary>
internal static partial class Stage22PendulumShaft
{
    private const string Dir = "sprites/stage22/";

    /// <summary>Where the back wall meets the floor (stage y).</summary>
    private const float FloorY = -250;

    /// <summary>The pendulum's pivot (stage coordinates), its length to the bob's centre, the bob's radius and its swing.</summary>
    public const float PivotX = 450, PivotY = 420, RodLength = 480, BobRadius = 72, Swing = 22;

    /// <summary>The pendulum picture is centred on the pivot, so a rotation of the object swings it about the pivot.</summary>
    public const int PendulumWidth = 300, PendulumHeight = 1180;

    /// <summary>The ladder's fixed upper flight (stage x of its centre line; its foot, stage y) and the catwalk deck it rises to.</summary>
    private const float LadderX = 300, LadderFixedFoot = 60, CatwalkY = 300;

    /// <summary>The ladder's sliding lower flight: picture size.</summary>
    private const int FlightWidth = 100, FlightHeight = 380;

    /// <summary>The winch drum's centre on the left wall (stage coordinates); its rope rises to the top and crosses to the ladder.</summary>
    private const float WinchX = -390, WinchY = 90, RopeY = 468;

    /// <summary>The dial symbols in the order a tap turns them.</summary>
    internal enum Glyph
    {
        Moon,
        Star,
        Gear,
        Bell,
    }

    /// <summary>The chapter's colours: brass and copper on deep blue-black iron, starlight, the clock's glow.</summary>
    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x1A1C28);
        public static readonly SKColor Iron = Ink.Rgb(0x3A3E4A);
        public static readonly SKColor IronLight = Ink.Rgb(0x5E6476);
        public static readonly SKColor IronDark = Ink.Rgb(0x23262F);
        public static readonly SKColor Wall = Ink.Rgb(0x1E2234);
        public static readonly SKColor WallLight = Ink.Rgb(0x2E3550);
        public static readonly SKColor WallDark = Ink.Rgb(0x131624);
        public static readonly SKColor Mortar = Ink.Rgb(0x10121C);
        public static readonly SKColor Brass = Ink.Rgb(0xE5AE4A);
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
        public static readonly SKColor BrassDark = Ink.Rgb(0xA9772C);
        public static readonly SKColor Copper = Ink.Rgb(0xC8763E);
        public static readonly SKColor CopperLight = Ink.Rgb(0xEA9C62);
        public static readonly SKColor CopperDark = Ink.Rgb(0x86461F);
        public static readonly SKColor Rust = Ink.Rgb(0xB25A2C);
        public static readonly SKColor RustDark = Ink.Rgb(0x7A3518);
        public static readonly SKColor SkyTop = Ink.Rgb(0x0E1230);
        public static readonly SKColor SkyLow = Ink.Rgb(0x2A3466);
        public static readonly SKColor Star = Ink.Rgb(0xDDE6FF);
        public static readonly SKColor Moon = Ink.Rgb(0xFFF1C1);
        public static readonly SKColor Glow = Ink.Rgb(0xFFD98A);
        public static readonly SKColor Wood = Ink.Rgb(0x6A4A34);
        public static readonly SKColor WoodLight = Ink.Rgb(0x9A7050);
        public static readonly SKColor WoodDark = Ink.Rgb(0x3E2A20);
        public static readonly SKColor Slate = Ink.Rgb(0x243230);
        public static readonly SKColor Chalk = Ink.Rgb(0xEDEBE0);
        public static readonly SKColor ChalkYellow = Ink.Rgb(0xF4D77A);
        public static readonly SKColor ChalkPink = Ink.Rgb(0xF0A6A0);
        public static readonly SKColor ChalkGreen = Ink.Rgb(0xA6DDB9);
        public static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);
        public static readonly SKColor Warning = Ink.Rgb(0xD9604C);
        public static readonly SKColor Safe = Ink.Rgb(0x4FA97A);
        public static readonly SKColor Rose = Ink.Rgb(0xE98A8A);
        public static readonly SKColor Teal = Ink.Rgb(0x2F8580);
        public static readonly SKColor Cream = Ink.Rgb(0xF6E7C8);
        public static readonly SKColor Plum = Ink.Rgb(0x7A4A6C);
        public static readonly SKColor Wine = Ink.Rgb(0x8E2F45);
    }

    private static readonly RoomInk Inked = new(P.InkLine, shade: 0.14f);

    private static SKColor Edge(SKColor c) => Inked.Edge(c);

    private static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f) => Inked.Body(c, path, color, outline);

    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f) => Inked.Part(c, path, color, outline);

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));

        // left screen
        w.Png(Dir + "weight_chain.png", 130, 520, p => WeightChain(p.Canvas));
        w.Png(Dir + "pole.png", 330, 44, p => PoleOnWall(p.Canvas));
        w.Png(Dir + "chalkboard.png", 250, 180, p => Chalkboard(p.Canvas));
        w.Png(Dir + "winch_bare.png", 200, 180, p => Winch(p.Canvas, 0));
        w.Png(Dir + "winch_wheel.png", 200, 180, p => Winch(p.Canvas, 1));
        w.Png(Dir + "winch_wound.png", 200, 180, p => Winch(p.Canvas, 2));
        w.Png(Dir + "brake_locked.png", 90, 140, p => Brake(p.Canvas, false));
        w.Png(Dir + "brake_released.png", 90, 140, p => Brake(p.Canvas, true));
        foreach (var glyph in Enum.GetValues<Glyph>())
        {
            var s = glyph;
            string name = glyph.ToString().ToLowerInvariant();
            w.Png(Dir + $"dial_{name}.png", 72, 72, p => Dial(p.Canvas, s, false));
            w.Png(Dir + $"dial_{name}_set.png", 72, 72, p => Dial(p.Canvas, s, true));
        }

        w.Png(Dir + "cage_locked.png", 240, 280, p => Cage(p.Canvas, false));
        w.Png(Dir + "cage_open.png", 240, 280, p => Cage(p.Canvas, true));
        w.Png(Dir + "cage_handwheel.png", 120, 110, p => HandwheelInCage(p.Canvas));
        w.Png(Dir + "cage_candle.png", 90, 100, p => CandleInCage(p.Canvas));
        w.Png(Dir + "counterweights.png", 150, 170, p => Counterweights(p.Canvas));
        w.Png(Dir + "beat.png", 8, 8, _ => { });

        // right screen
        w.Png(Dir + "pendulum_cap.png", PendulumWidth, PendulumHeight, p => Pendulum(p.Canvas, Rider.Cap));
        w.Png(Dir + "pendulum.png", PendulumWidth, PendulumHeight, p => Pendulum(p.Canvas, Rider.None));
        w.Png(Dir + "pendulum_mio.png", PendulumWidth, PendulumHeight, p => Pendulum(p.Canvas, Rider.Mio));
        w.Png(Dir + "bob_spot.png", 144, 144, _ => { });
        w.Png(Dir + "bob_spot_near.png", 144, 230, _ => { });
        w.Png(Dir + "trail_right.png", 130, 160, p => Trail(p.Canvas, true));
        w.Png(Dir + "trail_left.png", 130, 160, p => Trail(p.Canvas, false));
        w.Png(Dir + "ladder_rusty.png", FlightWidth, FlightHeight, p => Flight(p.Canvas, false));
        w.Png(Dir + "ladder_waxed.png", FlightWidth, FlightHeight, p => Flight(p.Canvas, true));
        w.Png(Dir + "cap_key.png", 170, 110, p => FallenCap(p.Canvas, true));
        w.Png(Dir + "cap_note.png", 170, 110, p => FallenCap(p.Canvas, false));
        w.Png(Dir + "sign.png", 170, 130, p => WarningSign(p.Canvas));
        w.Png(Dir + "cushions_full.png", 210, 150, p => CushionBox(p.Canvas, 0));
        w.Png(Dir + "cushions_hanger.png", 210, 150, p => CushionBox(p.Canvas, 1));
        w.Png(Dir + "cushions.png", 210, 150, p => CushionBox(p.Canvas, 2));
        w.Png(Dir + "escapement.png", 170, 170, p => Escapement(p.Canvas));
        w.Png(Dir + "mio_climb.png", 150, 270, p => MioClimbing(p.Canvas));

        // items
        w.Png(Dir + "item_pole.png", 200, 200, p => PoleItem(p.Canvas));
        w.Png(Dir + "item_hanger.png", 200, 200, p => HangerItem(p.Canvas));
        w.Png(Dir + "item_hanger_pole.png", 200, 200, p => HangerPoleItem(p.Canvas));
        w.Png(Dir + "item_key.png", 200, 200, p => KeyItem(p.Canvas));
        w.Png(Dir + "item_handwheel.png", 200, 200, p => HandwheelItem(p.Canvas));
        w.Png(Dir + "item_candle.png", 200, 200, p => CandleItem(p.Canvas));

        // endings and the loading picture
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas));
        w.Png(Dir + "over.png", 560, 400, p => Ride(p.Canvas, true));
        w.Png(Dir + "album_swing.png", 560, 400, p => Ride(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));

        foreach (var (name, track) in ShaftSounds.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }
    }

    // ---------------------------------------------------------------- small shared shapes

    /// <summary>Where the bob's centre is, in stage coordinates, with the pendulum turned by <paramref name="angle"/> degrees (positive: to the right).</summary>
    public static (float X, float Y) BobAt(float angle)
    {
        float a = angle * MathF.PI / 180f;
        return (PivotX + MathF.Sin(a) * RodLength, PivotY - MathF.Cos(a) * RodLength);
    }

    /// <summary>One of the dial and note symbols, centred on (cx, cy), r its half size.</summary>
    private static void Symbol(SKCanvas c, Glyph glyph, float cx, float cy, float r, SKColor color, SKColor? hole = null)
    {
        switch (glyph)
        {
            case Glyph.Moon:
                using (var moon = new SKPath())
                {
                    moon.AddCircle(cx, cy, r * 0.85f);
                    using var bite = new SKPath();
                    bite.AddCircle(cx + r * 0.42f, cy - r * 0.22f, r * 0.7f);
                    using var crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath(moon);
                    Draw.Fill(c, crescent, color);
                }

                break;
            case Glyph.Star:
                using (var star = StarPath(cx, cy, r * 0.95f, r * 0.42f, 5))
                {
                    Draw.Fill(c, star, color);
                }

                break;
            case Glyph.Gear:
                const int teeth = 8;
                using (var gear = Draw.Around(cx, cy, teeth * 4, i => i * MathF.PI / (teeth * 2) - MathF.PI / 2, i => (i % 4) is 1 or 2 ? r * 0.92f : r * 0.7f))
                {
                    Draw.Fill(c, gear, color);
                    Draw.Circle(c, cx, cy, r * 0.28f, hole ?? Ink.Darker(color, 0.6f));
                }

                break;
            case Glyph.Bell:
                using (var bell = new SKPath())
                {
                    bell.MoveTo(cx - r * 0.8f, cy + r * 0.5f);
                    bell.CubicTo(cx - r * 0.62f, cy + r * 0.2f, cx - r * 0.66f, cy - r * 0.8f, cx, cy - r * 0.8f);
                    bell.CubicTo(cx + r * 0.66f, cy - r * 0.8f, cx + r * 0.62f, cy + r * 0.2f, cx + r * 0.8f, cy + r * 0.5f);
                    bell.Close();
                    Draw.Fill(c, bell, color);
                    Draw.Circle(c, cx, cy - r * 0.84f, r * 0.14f, color);
                    Draw.Circle(c, cx, cy + r * 0.68f, r * 0.2f, color);
                    Draw.Line(c, cx - r * 0.86f, cy + r * 0.5f, cx + r * 0.86f, cy + r * 0.5f, color, Math.Max(2f, r * 0.16f));
                }

                break;
        }
    }

    private static SKPath StarPath(float cx, float cy, float outer, float inner, int points) =>
        Draw.Around(cx, cy, points * 2, i => i * MathF.PI / points - MathF.PI / 2, i => i % 2 == 0 ? outer : inner);

    /// <summary>The great bob: a brass lens with a copper rim, a shine and a rating nut below, centred on (cx, cy).</summary>
    private static void Bob(SKCanvas c, float cx, float cy, float r)
    {
        using (var shade = Draw.Oval(cx, cy + r * 0.08f, r * 1.02f, r * 1.0f))
        {
            Draw.Shadow(c, shade, r * 0.12f, Ink.Alpha(P.InkLine, 0.5f));
        }

        using (var disc = Draw.Oval(cx, cy, r, r))
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
                [P.BrassLight, P.Brass, P.BrassDark, Ink.Darker(P.BrassDark, 0.3f)], [0f, 0.35f, 0.75f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(disc, paint);
            Draw.Outline(c, disc, Edge(P.Copper), 5);
        }

        Draw.Ring(c, cx, cy, r * 0.8f, Ink.Alpha(P.CopperDark, 0.55f), 3);
        Draw.Ring(c, cx, cy, r * 0.42f, Ink.Alpha(P.BrassLight, 0.45f), 2.5f);
        // the clockmaker's hourglass mark, engraved at the centre
        using (var glass = Draw.Poly((cx - r * 0.16f, cy - r * 0.24f), (cx + r * 0.16f, cy - r * 0.24f), (cx, cy), (cx + r * 0.16f, cy + r * 0.24f),
                   (cx - r * 0.16f, cy + r * 0.24f), (cx, cy)))
        {
            Draw.Fill(c, glass, Ink.Alpha(P.CopperDark, 0.6f));
        }

        using (var shine = new SKPath())
        {
            shine.AddArc(new SKRect(cx - r * 0.72f, cy - r * 0.72f, cx + r * 0.72f, cy + r * 0.72f), 200, 70);
            Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.65f), r * 0.1f);
        }

        Draw.Circle(c, cx - r * 0.48f, cy - r * 0.5f, r * 0.07f, Ink.Alpha(SKColors.White, 0.8f));
        // the rating nut under the bob
        using (var nut = Draw.RRect(cx - r * 0.2f, cy + r * 0.96f, r * 0.4f, r * 0.24f, 4))
        {
            Body(c, nut, P.Copper, 2.5f);
        }
    }

    /// <summary>A porter's pillbox cap like Mio's, centred on (cx, cy), tilted by <paramref name="angle"/> degrees.</summary>
    private static void PorterCap(SKCanvas c, float cx, float cy, float s, float angle)
    {
        c.Save();
        c.RotateDegrees(angle, cx, cy);
        using (var cap = Draw.RRect(cx - 30 * s, cy - 17 * s, 60 * s, 34 * s, 10 * s))
        {
            Body(c, cap, P.Wine, 3 * s);
        }

        Draw.Line(c, cx - 28 * s, cy + 6 * s, cx + 28 * s, cy + 6 * s, P.Brass, 5 * s);
        Draw.Circle(c, cx, cy - 5 * s, 4.5f * s, P.BrassLight);
        Draw.Line(c, cx - 22 * s, cy - 12 * s, cx + 8 * s, cy - 12 * s, Ink.Alpha(SKColors.White, 0.35f), 3 * s);
        c.Restore();
    }

    /// <summary>Iron bricks in courses over a rectangle, each a little different, for the shaft's walls.</summary>
    private static void Blocks(SKCanvas c, SKRect r, SKColor block, int seed, float bw = 96, float bh = 48) =>
        Masonry.Courses(c, r, block, Ink.Mix(block, P.Mortar, 0.65f), seed, new Coursing(bw, bh, 2.5f, 6, 0.04f, 0.08f, 0.05f, 0.08f));

    /// <summary>A rivet: a small dome with a glint.</summary>
    private static void Rivet(SKCanvas c, float x, float y, float r, SKColor metal)
    {
        Draw.Circle(c, x, y, r, Ink.Darker(metal, 0.2f));
        Draw.Circle(c, x - r * 0.3f, y - r * 0.3f, r * 0.4f, Ink.Alpha(Ink.Lighter(metal, 0.5f), 0.8f));
    }

    /// <summary>A chain of oval links from (x, y0) down to y1.</summary>
    private static void Chain(SKCanvas c, float x, float y0, float y1, float link, SKColor metal)
    {
        int i = 0;
        for (float y = y0; y < y1; y += link * 0.8f, i++)
        {
            if (i % 2 == 0)
            {
                using var o = Draw.RRect(x - link * 0.32f, y, link * 0.64f, link, link * 0.32f);
                Draw.Outline(c, o, Edge(metal), link * 0.28f);
                Draw.Outline(c, o, metal, link * 0.16f);
            }
            else
            {
                Draw.Line(c, x, y - link * 0.05f, x, y + link * 0.95f, Edge(metal), link * 0.3f);
                Draw.Line(c, x, y - link * 0.05f, x, y + link * 0.95f, Ink.Lighter(metal, 0.15f), link * 0.14f);
            }
        }
    }
}
