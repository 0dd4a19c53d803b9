using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 20, the attic under the clock tower: sloped beams and roof boards, trunks and hat boxes,
/// the hotel's old signs, a dressmaker's dummy and a cheval mirror under a dust sheet; a skylight
/// in the slope with the moon outside. On the right Kinji's corner under the trapdoor to the
/// clockwork: his camp bed, his crimson toolbox with three dials, his gear sketches pinned to the
/// wall, and brass teeth showing through the ceiling boards.
/// The moonbeam from the opened skylight falls on the mirror; turned, the mirror throws it up to
/// the tie beam, across to the sketches, or onto the dummy, and a hand mirror hung on the dummy
/// bends it once more up into the trapdoor's brass eye.
/// </summary>
internal static partial class Stage20Attic
{
    private const string Dir = "sprites/stage20/";

    /// <summary>Where the floor meets the back wall (stage y).</summary>
    private const float FloorLine = -205;

    /// <summary>The left screen's roof slope: its lower edge runs through (−720, SlopeY0) rising SlopeRise per unit of x.</summary>
    private const float SlopeY0 = 230;
    private const float SlopeRise = 0.4f;

    /// <summary>The tie beam under the slope and over Kinji's corner (stage y of its lower edge).</summary>
    private const float TieBeamY = 348;

    /// <summary>Places of the objects (stage coordinates, the picture's centre) and picture sizes.</summary>
    internal static class At
    {
        public static readonly (float X, float Y, int W, int H) Skylight = (-470, 350, 300, 230);
        public static readonly (float X, float Y, int W, int H) Pole = (-585, 150, 240, 64);
        public static readonly (float X, float Y, int W, int H) Sign = (-605, -25, 200, 110);
        public static readonly (float X, float Y, int W, int H) Dummy = (-410, -110, 170, 360);
        public static readonly (float X, float Y, int W, int H) Mirror = (-195, -140, 180, 320);
        public static readonly (float X, float Y, int W, int H) Trunk = (-330, -385, 250, 150);
        public static readonly (float X, float Y, int W, int H) Key = (-112, 290, 90, 124);
        public static readonly (float X, float Y, int W, int H) Hatch = (590, 410, 224, 132);
        public static readonly (float X, float Y, int W, int H) Ladder = (590, 40, 150, 620);
        public static readonly (float X, float Y, int W, int H) Sketches = (360, 160, 290, 236);
        public static readonly (float X, float Y, int W, int H) HatBox = (160, 20, 130, 150);
        public static readonly (float X, float Y, int W, int H) Bed = (392, -300, 310, 150);
        public static readonly (float X, float Y, int W, int H) Toolbox = (540, -360, 280, 240);

        /// <summary>The three dials on the toolbox's brass plate (stage centres); each picture is DialSize square.</summary>
        public static readonly (float X, float Y)[] Dials = [(465, -442), (540, -442), (615, -442)];
        public const int DialSize = 66;
    }

    /// <summary>Where the light goes (stage coordinates): the skylight's glass, the mirror's glass, and what a turn of it lights.</summary>
    internal static class Light
    {
        public static readonly SKPoint Sky = new(-470, 352);
        public static readonly SKPoint Mirror = new(-195, -85);
        public static readonly SKPoint Key = new(-112, 282);
        public static readonly SKPoint Sketches = new(360, 160);
        public static readonly SKPoint Dummy = new(-404, -6);
        public static readonly SKPoint Eye = new(590, 388);
    }

    /// <summary>The dials' four faces in the order a tap turns them, and the code of the toolbox (as face numbers).</summary>
    internal enum Face
    {
        Moon,
        Star,
        Gear,
        Bell,
    }

    internal static readonly Face[] Code = [Face.Gear, Face.Bell, Face.Star];

    /// <summary>The attic's colours: old wood, dusty plaster, paper, brass, and the night's blue.</summary>
    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x21181C);
        public static readonly SKColor Night = Ink.Rgb(0x161C3A);
        public static readonly SKColor NightLight = Ink.Rgb(0x33407A);
        public static readonly SKColor Dusk = Ink.Rgb(0x2A2A48);
        public static readonly SKColor Wall = Ink.Rgb(0x47322E);
        public static readonly SKColor WallDark = Ink.Rgb(0x2E2026);
        public static readonly SKColor Board = Ink.Rgb(0x5A3E30);
        public static readonly SKColor Plaster = Ink.Rgb(0x4C4250);
        public static readonly SKColor Wood = Ink.Rgb(0x7E5434);
        public static readonly SKColor WoodLight = Ink.Rgb(0xAE7A4A);
        public static readonly SKColor WoodDark = Ink.Rgb(0x4C301F);
        public static readonly SKColor Beam = Ink.Rgb(0x64402A);
        public static readonly SKColor Floor = Ink.Rgb(0x5C3F2C);
        public static readonly SKColor FloorDark = Ink.Rgb(0x3A281E);
        public static readonly SKColor Paper = Ink.Rgb(0xF6E9CB);
        public static readonly SKColor PaperShade = Ink.Rgb(0xDCC79C);
        public static readonly SKColor PaperDim = Ink.Rgb(0x7F7C8E);
        public static readonly SKColor Pencil = Ink.Rgb(0x3B3A58);
        public static readonly SKColor Brass = Ink.Rgb(0xE2AE52);
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
        public static readonly SKColor BrassDark = Ink.Rgb(0xA4762F);
        public static readonly SKColor Copper = Ink.Rgb(0xC8763E);
        public static readonly SKColor Iron = Ink.Rgb(0x3E3A42);
        public static readonly SKColor Moon = Ink.Rgb(0xFFF3CC);
        public static readonly SKColor Beamlight = Ink.Rgb(0xE4ECFF);
        public static readonly SKColor Lamp = Ink.Rgb(0xFFD98A);
        public static readonly SKColor Linen = Ink.Rgb(0xE6D8BC);
        public static readonly SKColor LinenShade = Ink.Rgb(0xB9A98C);
        public static readonly SKColor Sheet = Ink.Rgb(0xC9CCD6);
        public static readonly SKColor Crimson = Ink.Rgb(0x8E2F45);
        public static readonly SKColor CrimsonDark = Ink.Rgb(0x5E1E30);
        public static readonly SKColor Leather = Ink.Rgb(0x7A4A30);
        public static readonly SKColor Teal = Ink.Rgb(0x2F7A76);
        public static readonly SKColor Rose = Ink.Rgb(0xC46A78);
        public static readonly SKColor Glass = Ink.Rgb(0xBFD6E8);
        public static readonly SKColor Canvas = Ink.Rgb(0x8A8060);
        public static readonly SKColor Blanket = Ink.Rgb(0x3F5E8A);
        public static readonly SKColor Enamel = Ink.Rgb(0x2E5E74);
        public static readonly SKColor Cream = Ink.Rgb(0xF3E4C4);
        public static readonly SKColor Ribbon = Ink.Rgb(0xB5475A);
    }

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        WriteLight(w);
        WriteThings(w);
        WriteCorner(w);
        WriteItems(w);
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    // ---------------------------------------------------------------- shared shapes

    private static readonly RoomInk Inked = new(P.InkLine);

    private static SKColor Edge(SKColor c) => Inked.Edge(c);

    private static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f) => Inked.Body(c, path, color, outline);

    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f) => Inked.Part(c, path, color, outline);

    /// <summary>The stage y of the slope's lower edge above stage x.</summary>
    private static float SlopeY(float x) => SlopeY0 + SlopeRise * (x + StageWidth / 2f);

    /// <summary>The slope's angle in the picture (degrees, clockwise from the x axis: negative, it rises to the right).</summary>
    private static float SlopeDegrees => -MathF.Atan(SlopeRise) * 180 / MathF.PI;

    /// <summary>A picture's pixel for a stage point, the picture being w x h and centred at (X, Y).</summary>
    private static SKPoint Local((float X, float Y, int W, int H) at, SKPoint stage) =>
        new(stage.X - (at.X - at.W / 2f), at.Y + at.H / 2f - stage.Y);

    /// <summary>A cog wheel: square-ish teeth round a rim, a hub and a hole.</summary>
    private static SKPath GearPath(float cx, float cy, float r, int teeth, float depth = 0.2f)
    {
        var p = new SKPath();
        float inner = r * (1 - depth);
        for (int i = 0; i < teeth; i++)
        {
            float a = i * 2 * MathF.PI / teeth;
            float step = 2 * MathF.PI / teeth;
            (float, float) At(float ang, float rad) => (cx + MathF.Cos(ang) * rad, cy + MathF.Sin(ang) * rad);
            var p0 = At(a - step * 0.5f, inner);
            var p1 = At(a - step * 0.22f, inner);
            var p2 = At(a - step * 0.16f, r);
            var p3 = At(a + step * 0.16f, r);
            var p4 = At(a + step * 0.22f, inner);
            if (i == 0)
            {
                p.MoveTo(p0.Item1, p0.Item2);
            }
            else
            {
                p.LineTo(p0.Item1, p0.Item2);
            }

            p.LineTo(p1.Item1, p1.Item2);
            p.LineTo(p2.Item1, p2.Item2);
            p.LineTo(p3.Item1, p3.Item2);
            p.LineTo(p4.Item1, p4.Item2);
        }

        p.Close();
        return p;
    }

    private static void Gear(SKCanvas c, float cx, float cy, float r, int teeth, SKColor color, float outline = 3f)
    {
        using var g = GearPath(cx, cy, r, teeth);
        Draw.Fill(c, g, Ink.Lighter(color, 0.2f), Ink.Darker(color, 0.15f));
        Draw.Outline(c, g, Edge(color), outline);
        Draw.Ring(c, cx, cy, r * 0.55f, Ink.Alpha(Ink.Darker(color, 0.3f), 0.6f), Math.Max(1.5f, r * 0.06f));
        Draw.Circle(c, cx, cy, r * 0.2f, Ink.Darker(color, 0.45f));
    }

    /// <summary>A gear drawn in pencil: outline only.</summary>
    private static void PencilGear(SKCanvas c, float cx, float cy, float r, int teeth, SKColor ink, float width = 2.2f, bool dashed = false)
    {
        using var g = GearPath(cx, cy, r, teeth, 0.22f);
        using var effect = dashed ? SKPathEffect.CreateDash([7, 6], 0) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, PathEffect = effect,
        };
        c.DrawPath(g, paint);
        c.DrawCircle(cx, cy, r * 0.22f, paint);
    }

    /// <summary>A dial face's symbol, centred on (cx, cy), about 2r across.</summary>
    private static void FaceSymbol(SKCanvas c, Face face, float cx, float cy, float r, SKColor color, SKColor hollow)
    {
        switch (face)
        {
            case Face.Moon:
                Draw.Circle(c, cx, cy, r * 0.8f, color);
                Draw.Circle(c, cx + r * 0.38f, cy - r * 0.24f, r * 0.66f, hollow);
                break;
            case Face.Star:
            {
                using var star = Draw.Poly(Items.StarPoints(cx, cy, r * 0.9f, r * 0.4f));
                Draw.Fill(c, star, color);
                break;
            }

            case Face.Gear:
            {
                using var g = GearPath(cx, cy, r * 0.85f, 8, 0.28f);
                Draw.Fill(c, g, color);
                Draw.Circle(c, cx, cy, r * 0.26f, hollow);
                break;
            }

            case Face.Bell:
            {
                using var bell = new SKPath();
                bell.MoveTo(cx - r * 0.78f, cy + r * 0.5f);
                bell.CubicTo(cx - r * 0.5f, cy + r * 0.3f, cx - r * 0.62f, cy - r * 0.72f, cx, cy - r * 0.74f);
                bell.CubicTo(cx + r * 0.62f, cy - r * 0.72f, cx + r * 0.5f, cy + r * 0.3f, cx + r * 0.78f, cy + r * 0.5f);
                bell.Close();
                Draw.Fill(c, bell, color);
                Draw.Circle(c, cx, cy + r * 0.66f, r * 0.2f, color);
                Draw.Circle(c, cx, cy - r * 0.8f, r * 0.14f, color);
                break;
            }
        }
    }
}
