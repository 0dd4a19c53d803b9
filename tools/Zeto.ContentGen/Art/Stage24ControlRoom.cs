using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Stage 24, the great clock's control room: riveted iron walls under a night-blue ceiling, brass
/// fittings everywhere. Left, the control board with five lamps over five switches, the gauges, the
/// speaking tube, the red emergency lever and the ladder hatch to the roof with its lamp plate.
/// Right, the wiring chart on the wall, the fuse cabinet, the spare-bulb box, the clockwork the
/// wires run to, the hook pole in its clamp and the desk with the logbook and its drawer.
/// </summary>
internal static partial class Stage24ControlRoom
{
    private const string Dir = "sprites/stage24/";

    /// <summary>Where the back wall meets the floor (stage y).</summary>
    private const float FloorY = -300;

    /// <summary>The board's lamps and switches: their columns (stage x) and rows (stage y).</summary>
    internal static readonly float[] Columns = [-440, -365, -290, -215, -140];
    internal const float LampY = 170;
    internal const float SwitchY = 50;

    /// <summary>Which lamps (0-4) each switch (A-E) is wired to.</summary>
    internal static readonly int[][] Wiring = [[0, 1], [1, 2, 4], [2], [2, 3], [3, 4]];

    /// <summary>The lamps that open the hatch, as its plate shows them.</summary>
    internal static readonly bool[] HatchPattern = [true, true, false, false, true];

    internal const int SwitchW = 76, SwitchH = 120;
    internal const int LampSize = 80;

    /// <summary>The chapter's colours: brass and copper on deep blue-black iron, lamp glow.</summary>
    private static class P
    {
        public static readonly SKColor InkLine = Ink.Rgb(0x141624);
        public static readonly SKColor Night = Ink.Rgb(0x141A33);
        public static readonly SKColor NightLight = Ink.Rgb(0x2A3766);
        public static readonly SKColor Iron = Ink.Rgb(0x2E3448);
        public static readonly SKColor IronLight = Ink.Rgb(0x485170);
        public static readonly SKColor IronDark = Ink.Rgb(0x1E2233);
        public static readonly SKColor Brass = Ink.Rgb(0xE2AE52);
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
        public static readonly SKColor BrassDark = Ink.Rgb(0xA4762F);
        public static readonly SKColor Copper = Ink.Rgb(0xC4703A);
        public static readonly SKColor CopperLight = Ink.Rgb(0xE89A62);
        public static readonly SKColor Paper = Ink.Rgb(0xF4E6C6);
        public static readonly SKColor PaperShade = Ink.Rgb(0xDCC79C);
        public static readonly SKColor Blueprint = Ink.Rgb(0x2F5C9A);
        public static readonly SKColor BlueprintLight = Ink.Rgb(0xCFE4FF);
        public static readonly SKColor Lamp = Ink.Rgb(0xFFD36A);
        public static readonly SKColor LampCore = Ink.Rgb(0xFFF4C8);
        public static readonly SKColor LampOff = Ink.Rgb(0x5A4E3E);
        public static readonly SKColor Red = Ink.Rgb(0xD0463A);
        public static readonly SKColor RedDark = Ink.Rgb(0x8E2A24);
        public static readonly SKColor Green = Ink.Rgb(0x5FBF7A);
        public static readonly SKColor Wood = Ink.Rgb(0x6A4430);
        public static readonly SKColor WoodLight = Ink.Rgb(0x9A6A44);
        public static readonly SKColor Glass = Ink.Rgb(0xCFE8F0);
        public static readonly SKColor Water = Ink.Rgb(0x8FD0F0);
        public static readonly SKColor Star = Ink.Rgb(0xFFF6D8);
    }

    private static readonly RoomInk Inked = new(P.InkLine);

    private static SKColor Edge(SKColor c) => Inked.Edge(c);

    private static void Body(SKCanvas c, SKPath path, SKColor color, float outline = 4f) => Inked.Body(c, path, color, outline);

    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 3f) => Inked.Part(c, path, color, outline);

    private static void Rivet(SKCanvas c, float x, float y, float r = 3.5f)
    {
        Draw.Circle(c, x, y, r, Ink.Lighter(P.IronLight, 0.25f));
        Draw.Circle(c, x - r * 0.3f, y - r * 0.3f, r * 0.4f, Ink.Alpha(SKColors.White, 0.4f));
    }

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        w.Png(Dir + "mark.png", 4, 4, _ => { });

        // the board
        w.Png(Dir + "lamp_on.png", LampSize, LampSize, p => LampOn(p.Canvas));
        w.Png(Dir + "socket_empty.png", LampSize, LampSize, p => Socket(p.Canvas, false));
        w.Png(Dir + "socket_bulb.png", LampSize, LampSize, p => Socket(p.Canvas, true));
        w.Png(Dir + "switch_down.png", SwitchW, SwitchH, p => Switch(p.Canvas, SwitchLook.Down));
        w.Png(Dir + "switch_up.png", SwitchW, SwitchH, p => Switch(p.Canvas, SwitchLook.Up));
        w.Png(Dir + "switch_stub.png", SwitchW, SwitchH, p => Switch(p.Canvas, SwitchLook.Stub));
        w.Png(Dir + "gauge_dead.png", 150, 110, p => Gauges(p.Canvas, false));
        w.Png(Dir + "gauge_live.png", 150, 110, p => Gauges(p.Canvas, true));
        w.Png(Dir + "lever.png", 160, 230, p => Lever(p.Canvas));
        w.Png(Dir + "tube_capped.png", 120, 190, p => Tube(p.Canvas, 0));
        w.Png(Dir + "tube_key.png", 120, 190, p => Tube(p.Canvas, 1));
        w.Png(Dir + "tube_open.png", 120, 190, p => Tube(p.Canvas, 2));
        for (int look = 0; look < 3; look++)
        {
            int n = look;
            w.Png(Dir + $"hatch_{n}.png", 220, 260, p => Hatch(p.Canvas, n));
        }

        // the right screen
        w.Png(Dir + "diagram.png", 280, 240, p => Diagram(p.Canvas));
        w.Png(Dir + "logbook_shut.png", 150, 90, p => LogbookShut(p.Canvas));
        w.Png(Dir + "logbook_open.png", 300, 210, p => LogbookOpen(p.Canvas));
        for (int look = 0; look < 5; look++)
        {
            int n = look;
            w.Png(Dir + $"fuse_{n}.png", 150, 210, p => FuseCabinet(p.Canvas, n));
        }

        for (int look = 0; look < 3; look++)
        {
            int n = look;
            w.Png(Dir + $"drawer_{n}.png", 180, 80, p => Drawer(p.Canvas, n));
            w.Png(Dir + $"bulbs_{n}.png", 130, 100, p => BulbBox(p.Canvas, n));
        }

        w.Png(Dir + "clockwork_handle.png", 160, 150, p => Clockwork(p.Canvas, true));
        w.Png(Dir + "clockwork.png", 160, 150, p => Clockwork(p.Canvas, false));
        w.Png(Dir + "clamp_pole.png", 80, 300, p => Clamp(p.Canvas, true));
        w.Png(Dir + "clamp.png", 80, 300, p => Clamp(p.Canvas, false));

        // items
        w.Png(Dir + "item_key.png", 200, 200, p => Items.Key(p.Canvas, 100, 100, 1.1f, P.Brass, P.Red));
        w.Png(Dir + "item_blown_fuse.png", 200, 200, p => FuseItem(p.Canvas, false));
        w.Png(Dir + "item_fuse_wire.png", 200, 200, p => FuseWireItem(p.Canvas));
        w.Png(Dir + "item_fuse.png", 200, 200, p => FuseItem(p.Canvas, true));
        w.Png(Dir + "item_handle.png", 200, 200, p => HandleItem(p.Canvas));
        w.Png(Dir + "item_bulb.png", 200, 200, p => BulbItem(p.Canvas));
        w.Png(Dir + "item_pole.png", 200, 200, p => PoleItem(p.Canvas));

        // the ending pictures and the loading picture
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas));
        w.Png(Dir + "over.png", 560, 400, p => Sprinklers(p.Canvas, true));
        w.Png(Dir + "album_sprinklers.png", 560, 400, p => Sprinklers(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }
}
