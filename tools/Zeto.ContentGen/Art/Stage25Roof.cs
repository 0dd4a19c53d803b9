using SkiaSharp;
using Zeto.ContentGen.Art.Story;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 25, the hotel's roof at the end of the night: two screens of iron catwalk, slate and
/// chimney pots under a deep blue sky whose bottom edge has just begun to grey. Left, the great
/// clock's face seen from its ledge, stopped at 3:33, with its setting box below the dial, the
/// Clockmaker's small door in the tower's side, a tool chest, a lunch tin and a crook-handled stick.
/// Right, the sea and the first dawn on the horizon, a weathervane on its turret, chimney pots
/// with a gull's nest, the gutter along the eaves, a brass telescope and a rag on the rail.
/// The clock's hands are pictures of their own, turned by the game about the dial's centre.
/// </summary>
internal static partial class Stage25Roof
{
    private const string Dir = "sprites/stage25/";

    /// <summary>The dial's centre and radius (stage coordinates).</summary>
    public const float DialX = -360;
    public const float DialY = 215;
    public const float DialR = 185;

    /// <summary>The catwalk's deck, back edge and railing top (stage y).</summary>
    private const float DeckY = -150;
    private const float RailY = -300;

    /// <summary>The horizon on the right screen (stage y).</summary>
    private const float HorizonY = 60;

    /// <summary>The roof slope's ridge at the seam and at the right edge (stage y).</summary>
    private const float SlopeTop = 10;
    private const float SlopeFoot = -100;

    /// <summary>The chapter's colours: brass and copper on deep blue-black, iron, slate, the first grey of dawn.</summary>
    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x161A2E);
        public static readonly SKColor Night = Ink.Rgb(0x0F1530);
        public static readonly SKColor NightMid = Ink.Rgb(0x1E2A55);
        public static readonly SKColor NightLow = Ink.Rgb(0x3A4670);
        public static readonly SKColor DawnGrey = Ink.Rgb(0x8E93AE);
        public static readonly SKColor DawnRose = Ink.Rgb(0xD9A7A0);
        public static readonly SKColor DawnGold = Ink.Rgb(0xF3CD8E);
        public static readonly SKColor Star = Ink.Rgb(0xFFF1C1);
        public static readonly SKColor Stone = Ink.Rgb(0x4B4A63);
        public static readonly SKColor StoneLight = Ink.Rgb(0x6A6884);
        public static readonly SKColor StoneDark = Ink.Rgb(0x302F45);
        public static readonly SKColor Slate = Ink.Rgb(0x35405E);
        public static readonly SKColor SlateLight = Ink.Rgb(0x4D5A7E);
        public static readonly SKColor Iron = Ink.Rgb(0x3A3F52);
        public static readonly SKColor IronLight = Ink.Rgb(0x5E667E);
        public static readonly SKColor Rust = Ink.Rgb(0x9A5132);
        public static readonly SKColor RustLight = Ink.Rgb(0xC0723F);
        public static readonly SKColor Brass = Ink.Rgb(0xE2AE52);
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
        public static readonly SKColor BrassDark = Ink.Rgb(0xA4762F);
        public static readonly SKColor Copper = Ink.Rgb(0xC4703A);
        public static readonly SKColor Verdigris = Ink.Rgb(0x5FA08C);
        public static readonly SKColor Face = Ink.Rgb(0xF6E7C8);
        public static readonly SKColor Glow = Ink.Rgb(0xFFE3A0);
        public static readonly SKColor Brick = Ink.Rgb(0x8A4A3A);
        public static readonly SKColor BrickLight = Ink.Rgb(0xAD6550);
        public static readonly SKColor Terracotta = Ink.Rgb(0xC0643E);
        public static readonly SKColor Wood = Ink.Rgb(0x7A4A2C);
        public static readonly SKColor WoodLight = Ink.Rgb(0xA8703F);
        public static readonly SKColor Paper = Ink.Rgb(0xF4E6C6);
        public static readonly SKColor Sea = Ink.Rgb(0x1E3458);
        public static readonly SKColor SeaLight = Ink.Rgb(0x6F86AE);
        public static readonly SKColor Gull = Ink.Rgb(0xF2F0EA);
        public static readonly SKColor GullGrey = Ink.Rgb(0xA7ADBE);
        public static readonly SKColor Beak = Ink.Rgb(0xF0B23C);
        public static readonly SKColor Red = Ink.Rgb(0xC8453A);
        public static readonly SKColor Cloth = Ink.Rgb(0x4F7FB0);
        public static readonly SKColor Leaf = Ink.Rgb(0x6E6A3A);
        public static readonly SKColor Crust = Ink.Rgb(0xD69A52);
    }

    private static readonly RoomInk Inked = new(P.InkLine);

    private static SKColor Edge(SKColor c) => Inked.Edge(c);

    private static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f) => Inked.Body(c, path, color, outline);

    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f) => Inked.Part(c, path, color, outline);

    /// <summary>The hand pictures' size: square, the hand pointing up from the centre.</summary>
    public const int HandSize = 420;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "hour_hand.png", HandSize, HandSize, p => Hand(p.Canvas, DialR * 0.55f, 24));
        w.Png(Dir + "minute_hand.png", HandSize, HandSize, p => Hand(p.Canvas, DialR * 0.84f, 16));
        w.Png(Dir + "dial_glass.png", GlassSize, GlassSize, p => DialGlass(p.Canvas));

        // the left screen
        foreach (var look in Enum.GetValues<DoorLook>())
        {
            var k = look;
            w.Png(Dir + $"door_{k.ToString().ToLowerInvariant()}.png", DoorW, DoorH, p => SmallDoor(p.Canvas, k));
        }

        foreach (var look in Enum.GetValues<BoxLook>())
        {
            var k = look;
            w.Png(Dir + $"setting_{k.ToString().ToLowerInvariant()}.png", BoxW, BoxH, p => SettingBox(p.Canvas, k));
        }

        w.Png(Dir + "knob_back.png", KnobSize, KnobSize, p => Knob(p.Canvas, false));
        w.Png(Dir + "knob_on.png", KnobSize, KnobSize, p => Knob(p.Canvas, true));
        w.Png(Dir + "chest_shut.png", ChestW, ChestH, p => ToolChest(p.Canvas, false));
        w.Png(Dir + "chest_open.png", ChestW, ChestH, p => ToolChest(p.Canvas, true));
        w.Png(Dir + "tin_shut.png", 110, 90, p => LunchTin(p.Canvas, false));
        w.Png(Dir + "tin_open.png", 110, 90, p => LunchTin(p.Canvas, true));
        w.Png(Dir + "stick_hook.png", 90, 240, p => StickHook(p.Canvas, true));
        w.Png(Dir + "hook_empty.png", 90, 240, p => StickHook(p.Canvas, false));
        w.Png(Dir + "note.png", 120, 150, p => Note(p.Canvas));

        // the right screen
        foreach (var look in Enum.GetValues<VaneLook>())
        {
            var k = look;
            w.Png(Dir + $"vane_{k.ToString().ToLowerInvariant()}.png", VaneW, VaneH, p => Weathervane(p.Canvas, k));
        }

        foreach (var look in Enum.GetValues<GutterLook>())
        {
            var k = look;
            w.Png(Dir + $"gutter_{k.ToString().ToLowerInvariant()}.png", GutterW, GutterH, p => Gutter(p.Canvas, k));
        }

        foreach (var look in Enum.GetValues<NestLook>())
        {
            var k = look;
            w.Png(Dir + $"nest_{k.ToString().ToLowerInvariant()}.png", NestW, NestH, p => Nest(p.Canvas, k));
        }

        w.Png(Dir + "telescope_fogged.png", ScopeW, ScopeH, p => Telescope(p.Canvas, false));
        w.Png(Dir + "telescope_clear.png", ScopeW, ScopeH, p => Telescope(p.Canvas, true));
        w.Png(Dir + "telescope_view.png", ViewSize, ViewSize, p => TelescopeView(p.Canvas));
        w.Png(Dir + "rag.png", 100, 120, p => RagOnRail(p.Canvas));

        // items
        w.Png(Dir + "item_crust.png", 200, 200, p => CrustItem(p.Canvas));
        w.Png(Dir + "item_oilcan.png", 200, 200, p => OilCanItem(p.Canvas));
        w.Png(Dir + "item_stick.png", 200, 200, p => StickItem(p.Canvas));
        w.Png(Dir + "item_rag.png", 200, 200, p => RagItem(p.Canvas));
        w.Png(Dir + "item_key_bit.png", 200, 200, p => KeyItem(p.Canvas, true, false));
        w.Png(Dir + "item_key_bow.png", 200, 200, p => KeyItem(p.Canvas, false, true));
        w.Png(Dir + "item_key.png", 200, 200, p => KeyItem(p.Canvas, true, true));
        w.Png(Dir + "item_crank.png", 200, 200, p => CrankItem(p.Canvas));

        w.Png(Dir + "clear.png", 560, 400, p => Restarted(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    /// <summary>The dial's glass picture: as wide as the brass rim.</summary>
    private const int GlassSize = 414;

    /// <summary>The glass over the dial: a faint sheen, so a tap on the face has something to answer it.</summary>
    private static void DialGlass(SKCanvas c)
    {
        float m = GlassSize / 2f;
        using (var glass = Draw.Oval(m, m, DialR, DialR)) { Draw.Fill(c, glass, Ink.Alpha(SKColors.White, 0.06f)); }
        using var sheen = new SKPath();
        sheen.AddArc(new SKRect(m - DialR + 22, m - DialR + 22, m + DialR - 22, m + DialR - 22), 200, 70);
        Draw.Stroke(c, sheen, Ink.Alpha(SKColors.White, 0.35f), 10);
        using var sheen2 = new SKPath();
        sheen2.AddArc(new SKRect(m - DialR + 40, m - DialR + 40, m + DialR - 40, m + DialR - 40), 210, 30);
        Draw.Stroke(c, sheen2, Ink.Alpha(SKColors.White, 0.25f), 6);
    }

    /// <summary>An hour or minute hand of the great clock, pointing up from the picture's centre.</summary>
    private static void Hand(SKCanvas c, float length, float width)
    {
        float cx = HandSize / 2f, cy = HandSize / 2f;
        using var p = Draw.SoftPoly(width * 0.3f,
            (cx - width / 2, cy + width * 1.6f), (cx - width * 0.42f, cy - length * 0.62f), (cx - width * 0.85f, cy - length * 0.72f),
            (cx, cy - length), (cx + width * 0.85f, cy - length * 0.72f), (cx + width * 0.42f, cy - length * 0.62f),
            (cx + width / 2, cy + width * 1.6f));
        Draw.Shadow(c, p, 6, Ink.Alpha(P.InkLine, 0.45f));
        Draw.Fill(c, p, Ink.Rgb(0x3A3350), Ink.Rgb(0x1E1A2E));
        Draw.Outline(c, p, Ink.Alpha(P.BrassDark, 0.9f), 2.5f);
        Draw.Circle(c, cx, cy - length * 0.7f, width * 0.28f, P.BrassLight);
        Draw.Circle(c, cx, cy, width * 0.8f, P.Brass);
        Draw.Ring(c, cx, cy, width * 0.8f, P.BrassDark, 2);
        Draw.Circle(c, cx, cy, width * 0.3f, P.Copper);
    }

    // ---------------------------------------------------------------- background

    private static void Background(SKCanvas c)
    {
        // the sky: deep blue-black overhead, greying to dawn at the horizon, warmest on the right
        using (var sky = new SKPath())
        {
            sky.AddRect(new SKRect(0, 0, StageWidth, StageHeight));
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Py(HorizonY)),
                [P.Night, P.NightMid, P.NightLow, P.DawnGrey], [0f, 0.45f, 0.82f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(sky, paint);
        }

        Draw.Glow(c, Px(560), Py(HorizonY), 420, P.DawnRose, 0.45f);
        Draw.Glow(c, Px(560), Py(HorizonY), 170, P.DawnGold, 0.5f);
        StoryKit.Stars(c, StageWidth, Py(200), 120, 2525, 0.8f);

        // the right screen: the sea to the horizon, a headland with its lighthouse
        StoryKit.Sea(c, StageWidth, Py(HorizonY), StageHeight, Ink.Mix(P.Sea, P.DawnGrey, 0.6f), P.Sea, Px(560), P.DawnGold);
        Draw.Line(c, Px(0), Py(HorizonY), Px(720), Py(HorizonY), Ink.Alpha(P.DawnGold, 0.55f), 3);
        using (var headland = Draw.Poly((Px(560), Py(HorizonY) + 1), (Px(620), Py(HorizonY + 22)), (Px(680), Py(HorizonY + 26)),
                   (Px(720), Py(HorizonY + 14)), (Px(720), Py(HorizonY) + 1)))
        {
            Draw.Fill(c, headland, Ink.Mix(P.Night, P.DawnGrey, 0.25f));
        }

        using (var tower = Draw.Poly((Px(654), Py(HorizonY + 24)), (Px(657), Py(HorizonY + 58)), (Px(663), Py(HorizonY + 58)), (Px(666), Py(HorizonY + 24))))
        {
            Draw.Fill(c, tower, Ink.Mix(P.Night, P.DawnGrey, 0.4f));
        }

        Draw.Glow(c, Px(660), Py(HorizonY + 62), 26, P.Glow, 0.7f);
        RoofRight(c);

        // the left screen: the clock tower and its face
        ClockTower(c);
        Catwalk(c);
        Vignette(c, 0.28f);
    }

    /// <summary>The right screen's roof: a slate slope down to the eaves, the vane's turret and a chimney stack.</summary>
    private static void RoofRight(SKCanvas c)
    {
        // the slate slope from the tower's seam down to the gutter
        using (var slope = Draw.Poly((Px(0), Py(SlopeTop)), (Px(720), Py(SlopeFoot)), (Px(720), Py(DeckY + 10)), (Px(0), Py(DeckY + 10))))
        {
            Draw.Fill(c, slope, P.SlateLight, P.Slate);
        }

        for (int row = 0; row < 8; row++)
        {
            float t = row / 8f;
            float yl = SlopeTop - t * (SlopeTop - DeckY - 10), yr = SlopeFoot - t * (SlopeFoot - DeckY - 10);
            Draw.Line(c, Px(0), Py(yl), Px(720), Py(yr), Ink.Alpha(P.InkLine, 0.35f), 2);
            for (int i = 0; i < 18; i++)
            {
                float x = i * 42 + (row % 2) * 21;
                float y = yl + (yr - yl) * x / 720f;
                Draw.Line(c, Px(x), Py(y), Px(x), Py(y - 16), Ink.Alpha(P.InkLine, 0.25f), 1.5f);
            }
        }

        // the ridge's flashing along the top of the slope
        Draw.Line(c, Px(0), Py(SlopeTop), Px(720), Py(SlopeFoot), P.Copper, 6);
        Draw.Line(c, Px(0), Py(SlopeTop + 3), Px(720), Py(SlopeFoot + 3), Ink.Alpha(P.BrassLight, 0.5f), 2);

        // the turret the weathervane stands on
        using (var turret = Draw.Poly((Px(200), Py(-60)), (Px(200), Py(200)), (Px(250), Py(232)), (Px(300), Py(200)), (Px(300), Py(-60))))
        {
            Body(c, turret, P.Slate, 3);
        }

        using (var cap = Draw.Poly((Px(186), Py(200)), (Px(250), Py(240)), (Px(314), Py(200))))
        {
            Body(c, cap, P.Verdigris, 3);
        }

        // a round window in the turret, lit from inside the clockworks
        Draw.Glow(c, Px(250), Py(120), 46, P.Glow, 0.5f);
        using (var window = Draw.Oval(Px(250), Py(120), 22, 26)) { Part(c, window, Ink.Mix(P.Glow, P.Brass, 0.3f), 3); }
        Draw.Line(c, Px(250), Py(146), Px(250), Py(94), Ink.Alpha(P.BrassDark, 0.8f), 3);
        Draw.Line(c, Px(228), Py(120), Px(272), Py(120), Ink.Alpha(P.BrassDark, 0.8f), 3);

        // the chimney stack behind the pots
        using (var stack = Draw.RRect(Px(470), Py(170), 180, 170 + 80, 4))
        {
            Draw.Fill(c, stack, P.BrickLight, P.Brick);
            Draw.Outline(c, stack, Edge(P.Brick), 3);
        }

        for (float y = Py(160); y < Py(-80); y += 20)
        {
            Draw.Line(c, Px(472), y, Px(648), y, Ink.Alpha(Ink.Darker(P.Brick, 0.4f), 0.6f), 1.5f);
        }
    }

    /// <summary>The left screen: the clock tower's stone front, its brass dial and the ledge below.</summary>
    private static void ClockTower(SKCanvas c)
    {
        float left = Px(-700), right = Px(-30), top = Py(470), bottom = Py(DeckY);
        using (var wall = Draw.RRect(left, top, right - left, bottom - top + 10, 18))
        {
            Draw.Fill(c, wall, P.StoneLight, P.Stone);
            Draw.Outline(c, wall, Edge(P.Stone), 4);
        }

        // courses of stone
        var mortar = Ink.Alpha(P.StoneDark, 0.55f);
        int course = 0;
        for (float y = top + 36; y < bottom; y += 36, course++)
        {
            Draw.Line(c, left + 4, y, right - 4, y, mortar, 2);
            for (float x = left + (course % 2 == 0 ? 40 : 80); x < right - 10; x += 80)
            {
                Draw.Line(c, x, y, x, y + 36, mortar, 2);
            }
        }

        // pilasters at both sides, brass-capped
        foreach (float x in new[] { Px(-690), Px(-70) })
        {
            using var pil = Draw.RRect(x, top, 40, bottom - top, 6);
            Draw.Fill(c, pil, P.StoneLight, P.StoneDark);
            Draw.Outline(c, pil, Edge(P.Stone), 3);
            using var capital = Draw.RRect(x - 6, top + 6, 52, 16, 5);
            Body(c, capital, P.BrassDark, 2);
        }

        // the dial: glow, rim, face, numerals
        float cx = Px(DialX), cy = Py(DialY), r = DialR;
        Draw.Glow(c, cx, cy, r * 1.55f, P.Glow, 0.35f);
        StoryKit.GreatClock(c, cx, cy, r, P.Face);
        string[] numerals = ["XII", "I", "II", "III", "IIII", "V", "VI", "VII", "VIII", "IX", "X", "XI"];
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            Lettering.Centred(c, numerals[i], cx + MathF.Sin(a) * r * 0.64f, cy - MathF.Cos(a) * r * 0.64f + 9, 26,
                Ink.Rgb(0x3A2A30), 46, bold: true);
        }

        // the small hourglass mark under XII
        using (var glass = Draw.Poly((cx - 9, cy - r * 0.38f - 12), (cx + 9, cy - r * 0.38f - 12), (cx + 2, cy - r * 0.38f),
                   (cx + 9, cy - r * 0.38f + 12), (cx - 9, cy - r * 0.38f + 12), (cx - 2, cy - r * 0.38f)))
        {
            Draw.Fill(c, glass, Ink.Alpha(P.BrassDark, 0.8f));
        }

        // the ledge under the dial and the stone shelf at the right that the lunch tin stands on
        using (var ledge = Draw.RRect(Px(-690), Py(12), 570, 20, 6)) { Body(c, ledge, P.StoneLight, 3); }
        using (var shelf = Draw.RRect(Px(-150), Py(130), 120, 16, 5)) { Body(c, shelf, P.StoneLight, 3); }

        // the pedestal the setting box sits on
        using (var pedestal = Draw.RRect(Px(-400), Py(-80), 80, 70, 4)) { Body(c, pedestal, P.Iron, 3); }
    }

    /// <summary>The iron catwalk across both screens: a deck of plates and a railing at the front.</summary>
    private static void Catwalk(SKCanvas c)
    {
        float deck = Py(DeckY), rail = Py(RailY);
        using (var plates = Draw.RRect(0, deck, StageWidth, StageHeight - deck, 0))
        {
            Draw.Fill(c, plates, P.IronLight, Ink.Darker(P.Iron, 0.3f));
        }

        for (float x = 30; x < StageWidth; x += 90)
        {
            Draw.Line(c, x, deck, x - 30, StageHeight, Ink.Alpha(P.InkLine, 0.35f), 2);
        }

        for (float y = deck + 40; y < StageHeight; y += 55)
        {
            Draw.Line(c, 0, y, StageWidth, y, Ink.Alpha(P.InkLine, 0.25f), 2);
        }

        Draw.Line(c, 0, deck, StageWidth, deck, Ink.Alpha(P.BrassLight, 0.45f), 3);

        // the railing: posts, two bars, a brass top rail
        var iron = Ink.Rgb(0x23263A);
        for (float x = 20; x < StageWidth; x += 120)
        {
            Draw.Line(c, x, rail, x, StageHeight, iron, 9);
            Draw.Circle(c, x, rail - 4, 8, P.BrassDark);
        }

        Draw.Line(c, 0, rail + 70, StageWidth, rail + 70, iron, 6);
        Draw.Line(c, 0, rail + 140, StageWidth, rail + 140, iron, 6);
        Draw.Line(c, 0, rail, StageWidth, rail, P.BrassDark, 12);
        Draw.Line(c, 0, rail - 3, StageWidth, rail - 3, Ink.Alpha(P.BrassLight, 0.6f), 3);
    }
}
