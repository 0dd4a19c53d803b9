/*
 * Paints the pictures of one game stage with SkiaSharp and hands them to a ContentWriter as PNGs.
 * Write is the entry point: for each picture it passes a path, a size in pixels and a callback
 * that draws on the canvas supplied. The wall and carpet painters work in stage coordinates turned
 * into pixels by Px and Py, while the objects and endings use the pixels of their own small
 * canvas. A Hall value picks the colours through LookOf and DoorWood, and an enum, number or flag
 * picks the state of an object. No mutable state is shared between painters, so what must be kept
 * in order is the drawing inside a picture, where later shapes cover earlier ones.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The three corridors the fifth floor folds into, one per ring of the service bell.</summary>
internal enum Hall
{
    /// <summary>
    /// The order of the members matters: Write turns a door's index into a Hall by a cast, so the
    /// first three doors are Amber, the next three Moon and the last three Red. GuestMap lists its
    /// three lamp colours in the same order.
    /// </summary>
    Amber,
    Moon,
    Red,
}

/// <summary>
/// Stage 10, the corridor of doors: the same stretch of fifth-floor corridor in three versions (amber
/// lamps, moonlit blue, red emergency light), each wall a picture of its own; numbered doors, the
/// overfull linen cupboard, the fire cabinet that opens in an emergency, the service bell on its
/// shelf, a room-service tray, the housekeeping trolley and the guest map.
/// </summary>
internal static class Stage10CorridorOfDoors
{
    /// <summary>
    /// Joined straight onto the file names, so the closing slash has to stay.
    /// </summary>
    private const string Dir = "sprites/stage10/";

    /// <summary>Where the wall pictures start and end (stage y), between the cornice and the carpet.</summary>
    private const float WallTop = 440;
    /// <summary>
    /// Stage y grows upwards, so the floor is the smaller number. The wall is 440 - (-330) = 770
    /// high, and Write uses that difference directly as the pixel height of the wall pictures,
    /// which takes one stage unit as one pixel.
    /// </summary>
    private const float FloorY = -330;

    /// <summary>Doors are drawn on a 190-wide plan and squeezed to this, to keep clear of the move tabs.</summary>
    private const int DoorWidth = 176;

    /// <summary>
    /// The one white for pillows and pale linen, shared by the cupboard, its warning tag, the
    /// hanging towels and the avalanche, so that they read as the same stuff.
    /// </summary>
    private static readonly SKColor Pillow = Ink.Rgb(0xFBF6EE);
    private static readonly SKColor FireRed = Ink.Rgb(0xC8423A);
    private static readonly SKColor ExitGreen = Ink.Rgb(0x4FD08A);
    private static readonly SKColor Silver = Ink.Rgb(0xCBD2DC);

    /// <summary>
    /// Pictures that show one object in several states are given the same size and are drawn from
    /// the same coordinates, so one can replace another in the same place without a jump. Keep the
    /// sizes of such a group equal when changing any of them.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        // The cast drops nothing, since both limits are whole numbers: 770.
        int wallH = (int)(WallTop - FloorY);
        foreach (var (hall, tag) in new[] { (Hall.Amber, "a"), (Hall.Moon, "b"), (Hall.Red, "c") })
        {
            // Both halves come from the same full-width drawing, the right one merely shifted, so
            // whatever crosses the middle meets exactly at the join.
            w.Png(Dir + $"hall_left_{tag}.png", StageWidth / 2, wallH, p => WallHalf(p.Canvas, hall, false));
            w.Png(Dir + $"hall_right_{tag}.png", StageWidth / 2, wallH, p => WallHalf(p.Canvas, hall, true));
        }

        // Nine doors, three to a corridor: n = 1 to 3 gives 501 to 503 in Amber, 4 to 6 gives 504
        // to 506 in Moon, 7 to 9 gives 507 to 509 in Red.
        for (int n = 1; n <= 9; n++)
        {
            int number = 500 + n;
            // Whole-number division makes the groups: n = 3 gives 2 / 3 = 0, Amber, and n = 4
            // gives 3 / 3 = 1, Moon.
            var hall = (Hall)((n - 1) / 3);
            // The middle door of each trio, 502, 505 and 508, gets the card on its knob. The
            // callback reads n itself, which the loop shares between its turns, so the card is
            // right only while Png runs the callback before the loop moves on; number and hall are
            // fresh in each turn.
            w.Png(Dir + $"door_{number}.png", DoorWidth, 470, p => Door(p.Canvas, hall, number, DoorLook.Shut, n % 3 == 2));
        }

        // Door 507 has two open pictures besides the shut one made in the loop. The last argument
        // has no effect here, because Door returns from its open branch before it looks at the
        // card.
        w.Png(Dir + "door_507_dark.png", DoorWidth, 470, p => Door(p.Canvas, Hall.Red, 507, DoorLook.OpenDark, false));
        w.Png(Dir + "door_507_lit.png", DoorWidth, 470, p => Door(p.Canvas, Hall.Red, 507, DoorLook.OpenLit, false));
        w.Png(Dir + "linen_bulging.png", 190, 410, p => Linen(p.Canvas, LinenLook.Bulging));
        w.Png(Dir + "linen_closed.png", 190, 410, p => Linen(p.Canvas, LinenLook.Closed));
        w.Png(Dir + "linen_open_torch.png", 190, 410, p => Linen(p.Canvas, LinenLook.OpenTorch));
        w.Png(Dir + "linen_open.png", 190, 410, p => Linen(p.Canvas, LinenLook.Open));
        // The number is the cabinet's progress, 0 to 3; Cabinet compares it with thresholds, so
        // the order of the states carries meaning.
        w.Png(Dir + "cabinet_locked.png", 180, 200, p => Cabinet(p.Canvas, 0));
        w.Png(Dir + "cabinet_released.png", 180, 200, p => Cabinet(p.Canvas, 1));
        w.Png(Dir + "cabinet_key.png", 180, 200, p => Cabinet(p.Canvas, 2));
        w.Png(Dir + "cabinet_open.png", 180, 200, p => Cabinet(p.Canvas, 3));
        w.Png(Dir + "bellshelf_empty.png", 170, 150, p => BellShelf(p.Canvas, false));
        w.Png(Dir + "bellshelf_bell.png", 170, 150, p => BellShelf(p.Canvas, true));
        w.Png(Dir + "tray_covered.png", 200, 120, p => Tray(p.Canvas, 0));
        w.Png(Dir + "tray_open.png", 200, 120, p => Tray(p.Canvas, 1));
        w.Png(Dir + "tray_empty.png", 200, 120, p => Tray(p.Canvas, 2));
        w.Png(Dir + "trolley_bell.png", 250, 210, p => Trolley(p.Canvas, true));
        w.Png(Dir + "trolley.png", 250, 210, p => Trolley(p.Canvas, false));
        w.Png(Dir + "map.png", 200, 240, p => GuestMap(p.Canvas));
        w.Png(Dir + "item_button.png", 200, 200, p => ButtonItem(p.Canvas));
        // The two bell items share position and scale and differ just in the push-button: the
        // first lacks it, the second has it. At scale 1.35 the 116-wide base becomes about 157
        // pixels and fits the 200-pixel square.
        w.Png(Dir + "item_bell.png", 200, 200, p => Bell(p.Canvas, 100, 118, 1.35f, false));
        w.Png(Dir + "item_room_bell.png", 200, 200, p => Bell(p.Canvas, 100, 118, 1.35f, true));
        w.Png(Dir + "item_torch.png", 200, 200, p => TorchItem(p.Canvas));
        w.Png(Dir + "item_key.png", 200, 200, p => KeyItem(p.Canvas));
        // Each ending is painted twice from one scene; the flag is passed on to PrintFrame and
        // changes nothing in the scene itself.
        w.Png(Dir + "clear.png", 560, 400, p => Escape(p.Canvas, true));
        w.Png(Dir + "album.png", 560, 400, p => Escape(p.Canvas, false));
        w.Png(Dir + "over.png", 560, 400, p => Avalanche(p.Canvas, true));
        w.Png(Dir + "album_pillows.png", 560, 400, p => Avalanche(p.Canvas, false));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    // ---- the corridor's three looks ----

    private readonly record struct Look(SKColor Wall, SKColor WallDark, SKColor Motif, SKColor Light, SKColor Wood, float Glow);

    /// <summary>
    /// The last arm catches everything that is not Amber or Moon, so a new Hall member would
    /// silently take the red look until it gets an arm of its own. The final number is the strength
    /// of the glow round the sconces, strongest in the red corridor at 0.3.
    /// </summary>
    private static Look LookOf(Hall hall) => hall switch
    {
        Hall.Amber => new(GuestFloors.Wall, GuestFloors.WallDark, GuestFloors.Pattern, GuestFloors.Lamp, GuestFloors.Rosewood, 0.24f),
        Hall.Moon => new(Ink.Mix(GuestFloors.Dusk, GuestFloors.Wall, 0.25f), Ink.Darker(GuestFloors.Dusk, 0.3f),
            Ink.Mix(GuestFloors.DuskLight, GuestFloors.Lilac, 0.3f), GuestFloors.LilacLight, Ink.Mix(GuestFloors.RosewoodDark, GuestFloors.Dusk, 0.45f), 0.2f),
        _ => new(Ink.Mix(GuestFloors.CarpetRed, GuestFloors.RosewoodDark, 0.45f), Ink.Darker(GuestFloors.RosewoodDark, 0.35f),
            Ink.Mix(GuestFloors.CarpetRed, GuestFloors.Coral, 0.35f), GuestFloors.Coral, Ink.Darker(GuestFloors.Rosewood, 0.3f), 0.3f),
    };

    /// <summary>
    /// Works from the top down and ends with the vignette, so the darkening lies over ceiling, wall
    /// and carpet alike. The Amber wall is painted in as well, which leaves a complete room even
    /// where no wall picture is laid on top.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        // the ceiling and the carpet never change; the wall between them is one picture per corridor
        Wall(c, 0, 60, Ink.Darker(GuestFloors.WallDark, 0.4f), GuestFloors.WallDark);
        Cornice(c, 50, Ink.Darker(GuestFloors.WallDark, 0.2f), GuestFloors.BrassDark);
        c.Save();
        // WallStrip draws with its top at y = 0, so the canvas is moved down to the wall's place
        // first. The Restore has to come before Carpet, which works in unshifted stage pixels.
        c.Translate(0, Py(WallTop));
        WallStrip(c, Hall.Amber);
        c.Restore();
        // Comes after the wall so that it covers whatever hangs over the floor line, such as the
        // plant's contact shadow, centred 12 pixels below it.
        Carpet(c);
        Vignette(c, 0.3f);
    }

    /// <summary>
    /// Fills from the floor line to the bottom edge of the stage. The runner is placed 40 pixels in
    /// from both of those edges, so it follows if FloorY is changed.
    /// </summary>
    private static void Carpet(SKCanvas c)
    {
        float top = Py(FloorY);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, top, StageWidth, StageHeight));
            Draw.Fill(c, floor, GuestFloors.CarpetDark, GuestFloors.Carpet);
        }

        // a long red runner with a brass-edged border and a diamond pattern
        float r0 = top + 40, r1 = StageHeight - 40;
        using (var runner = new SKPath())
        {
            runner.AddRect(new SKRect(0, r0, StageWidth, r1));
            Draw.Fill(c, runner, Ink.Darker(GuestFloors.CarpetRed, 0.25f), GuestFloors.CarpetRed);
        }

        Draw.Line(c, 0, r0 + 10, StageWidth, r0 + 10, Ink.Alpha(GuestFloors.Brass, 0.55f), 4);
        Draw.Line(c, 0, r1 - 10, StageWidth, r1 - 10, Ink.Alpha(GuestFloors.Brass, 0.55f), 4);
        float mid = (r0 + r1) / 2;
        // The diamonds are 80 wide and 120 apart, leaving gaps of 40. The first spans x = 0 to 80;
        // on a 1440-wide stage the twelfth is centred on 1360 and ends at 1400.
        for (float x = 40; x < StageWidth; x += 120)
        {
            using var d = Draw.SoftPoly(4, (x, mid - 60), (x + 40, mid), (x, mid + 60), (x - 40, mid));
            Draw.Outline(c, d, Ink.Alpha(GuestFloors.Brass, 0.3f), 3);
            Draw.Circle(c, x, mid, 6, Ink.Alpha(GuestFloors.Brass, 0.35f));
        }

        // Drawn last, as a dark edge over the join of wall and carpet.
        Draw.Line(c, 0, top + 1, StageWidth, top + 1, Ink.Darker(GuestFloors.CarpetDark, 0.4f), 4);
    }

    /// <summary>One screen's half of a corridor's wall, as its own picture.</summary>
    private static void WallHalf(SKCanvas c, Hall hall, bool right)
    {
        // The picture is half a stage wide, so drawing the whole wall and letting the canvas edge
        // cut it is enough. For the right half the shift by -StageWidth / 2 brings the middle of
        // the wall to x = 0.
        c.Save();
        c.Translate(right ? -StageWidth / 2f : 0, 0);
        WallStrip(c, hall);
        c.Restore();
    }

    /// <summary>The whole 1440-wide wall of one corridor, drawn with its top at y = 0.</summary>
    private static void WallStrip(SKCanvas c, Hall hall)
    {
        // Layers go on from back to front: paper, panelling, lamps and fanlights, sign, painting,
        // radiator, pilaster, plant, and last the tint of the corridor's light, which therefore
        // falls on the furnishings too.
        var look = LookOf(hall);
        c.Save();
        // Cancels the height of the ceiling, so the rest of the method can use Py as if it drew on
        // the full stage while the wall's top lands on y = 0. The outer Save and Restore keep this
        // shift from reaching the caller.
        c.Translate(0, -Py(WallTop));
        // The rail at stage y = -60 splits the 770 pixels into 500 of wallpaper above and 270 of
        // panelling below.
        float top = Py(WallTop), rail = Py(-60), floor = Py(FloorY);
        using (var paper = new SKPath())
        {
            paper.AddRect(new SKRect(0, top, StageWidth, rail));
            Draw.Fill(c, paper, look.WallDark, look.Wall);
        }

        c.Save();
        // Keeps motifs that straddle the edge of the paper from spilling over the cornice or the
        // panelling. The clip must be popped before anything else is drawn, or the lower half of
        // the wall would vanish.
        c.ClipRect(new SKRect(0, top, StageWidth, rail));
        Wallpaper(c, top, rail, Ink.Alpha(look.Motif, 0.8f), 64);
        c.Restore();
        // a second picture rail just under the cornice
        Draw.Line(c, 0, top + 16, StageWidth, top + 16, Ink.Alpha(GuestFloors.Brass, 0.35f), 3);
        c.Save();
        // The clip opens 10 pixels above the rail, leaving room for a moulding that rises over
        // that line, and ends at the floor.
        c.ClipRect(new SKRect(0, rail - 10, StageWidth, floor));
        Wainscot(c, rail, floor, look.Wood, 180);
        c.Restore();

        // lamps: sconces between the doors, fanlights over them
        foreach (float x in new[] { -295f, 460f })
        {
            // The left sconce at -295 is exactly midway between the fanlights at -400 and -190.
            // Move one of these numbers and the others need to follow.
            Sconce(c, Px(x), Py(210), hall);
        }

        foreach (float x in new[] { -400f, -190f, 580f })
        {
            // The three x positions are the centres of the doorways. The exit sign and the
            // painting reuse -400 and 580 to hang straight above the first and the last fanlight.
            Fanlight(c, Px(x), Py(170), look);
        }

        // The sign hangs in all three corridors but is lit just in the red one, where the
        // emergency lighting is on.
        ExitSign(c, Px(-400), Py(310), hall == Hall.Red);
        Painting(c, Px(580), Py(320), hall);
        // With its centre at stage y = -230 the fins run from -160 down to -310, which leaves 20
        // units of air above the floor.
        Radiator(c, Px(110), Py(-230), look);
        // the seam between the screens: a pilaster
        Pilaster(c, Px(0), top, floor, Ink.Mix(look.Wood, look.WallDark, 0.4f));
        // nothing but a rubber plant where Mio stands on the left
        PottedPalm(c, Px(-640), floor);
        if (hall == Hall.Red)
        {
            using var wash = new SKPaint { Color = Ink.Alpha(GuestFloors.Coral, 0.08f) };
            // A thin coral film over the finished wall, so that paper, wood and furnishings shift
            // towards red together.
            c.DrawRect(0, top, StageWidth, floor - top, wash);
        }
        else if (hall == Hall.Moon)
        {
            // moonlight falling in bars from somewhere above
            for (int i = 0; i < 4; i++)
            {
                // Gives bars starting at x = 160, 520, 880 and 1240. They lean to the right and
                // widen from 70 at the top to 90 at the floor; the last one ends at 1430, just
                // inside a 1440-wide wall.
                float x = 160 + i * 360;
                using var bar = Draw.Poly((x, top), (x + 70, top), (x + 190, floor), (x + 100, floor));
                Draw.Fill(c, bar, Ink.Alpha(GuestFloors.Moon, 0.05f));
            }
        }

        c.Restore();
    }

    /// <summary>
    /// The glow goes down first so that the brass plate and shade stay crisp on top of it. Its
    /// colour and strength come from LookOf, so a change there alters the lamps and the rest of the
    /// wall together.
    /// </summary>
    private static void Sconce(SKCanvas c, float x, float y, Hall hall)
    {
        var light = LookOf(hall).Light;
        Draw.Glow(c, x, y + 10, 210, light, LookOf(hall).Glow);
        using (var plate = Draw.RRect(x - 12, y + 4, 24, 44, 10)) { Draw.Fill(c, plate, GuestFloors.BrassDark); }
        Draw.Line(c, x, y + 30, x, y + 50, GuestFloors.BrassDark, 5);
        using (var shade = Draw.SoftPoly(8, (x - 30, y - 26), (x + 30, y - 26), (x + 22, y + 10), (x - 22, y + 10)))
        {
            Draw.Fill(c, shade, Ink.Lighter(light, 0.3f), Ink.Mix(light, GuestFloors.Brass, 0.4f));
            Draw.Outline(c, shade, Ink.Alpha(GuestFloors.BrassDark, 0.8f), 3);
        }

        if (hall == Hall.Red)
        {
            // emergency lamps blink; a little ring to say so
            Draw.Ring(c, x, y - 8, 44, Ink.Alpha(GuestFloors.Coral, 0.35f), 3);
        }
    }

    /// <summary>
    /// A half oval whose flat side lies at y, with (x, y) the middle of that side. It is 160 wide
    /// and 40 high.
    /// </summary>
    private static void Fanlight(SKCanvas c, float x, float y, Look look)
    {
        using var glass = new SKPath();
        // Skia measures angles clockwise from the right, so starting at 180 and sweeping 180
        // traces the upper half. Close then adds the straight lower edge.
        glass.AddArc(new SKRect(x - 80, y - 40, x + 80, y + 40), 180, 180);
        glass.Close();
        Draw.Fill(c, glass, Ink.Alpha(look.Light, 0.7f), Ink.Alpha(Ink.Darker(look.Light, 0.3f), 0.7f));
        for (int i = 1; i < 5; i++)
        {
            // The angles run from 216 to 324 degrees in steps of 36, so four bars make five panes.
            // At i = 1 the cosine is about -0.81 and the sine about -0.59, which puts the tip 65
            // left of and 24 above the centre. The factors 80 and 40 are the half-axes of the arc
            // and must change with it.
            float a = MathF.PI + i * MathF.PI / 5;
            Draw.Line(c, x, y, x + MathF.Cos(a) * 80, y + MathF.Sin(a) * 40, Ink.Alpha(look.WallDark, 0.85f), 4);
        }

        // Comes after the bars so that the thick rim hides their ends.
        Draw.Outline(c, glass, Ink.Mix(look.Wood, GuestFloors.InkLine, 0.3f), 7);
    }

    /// <summary>
    /// Both states use the same shapes; lit changes the colours and adds the glow. The glow is
    /// drawn first, since it would otherwise wash out the figure.
    /// </summary>
    private static void ExitSign(SKCanvas c, float x, float y, bool lit)
    {
        if (lit)
        {
            Draw.Glow(c, x, y, 120, ExitGreen, 0.45f);
        }

        using var box = Draw.RRect(x - 62, y - 26, 124, 52, 8);
        Draw.Fill(c, box, lit ? ExitGreen : Ink.Mix(ExitGreen, GuestFloors.InkLine, 0.75f));
        Draw.Outline(c, box, Ink.Mix(GuestFloors.Steel, GuestFloors.InkLine, 0.4f), 4);
        var fig = lit ? GuestFloors.Paper : Ink.Alpha(GuestFloors.Paper, 0.25f);
        // a running figure heading for a doorway
        Draw.Circle(c, x - 24, y - 12, 6, fig);
        Draw.Line(c, x - 26, y - 4, x - 32, y + 10, fig, 5);
        Draw.Line(c, x - 32, y + 10, x - 44, y + 18, fig, 4);
        Draw.Line(c, x - 32, y + 10, x - 22, y + 20, fig, 4);
        Draw.Line(c, x - 28, y - 2, x - 40, y + 2, fig, 4);
        Draw.Line(c, x - 28, y - 2, x - 14, y + 4, fig, 4);
        using (var door = Draw.RRect(x + 6, y - 18, 22, 36, 2)) { Draw.Outline(c, door, fig, 3); }
        using (var arrow = Draw.Poly((x + 36, y - 10), (x + 52, y), (x + 36, y + 10))) { Draw.Fill(c, arrow, fig); }
    }

    /// <summary>
    /// Frame and size are the same in the three corridors, and the picture inside is what changes.
    /// Any hall other than Amber or Moon gets the clock.
    /// </summary>
    private static void Painting(SKCanvas c, float cx, float cy, Hall hall)
    {
        using var frame = Draw.RRect(cx - 84, cy - 62, 168, 124, 8);
        Draw.Fill(c, frame, GuestFloors.BrassDark, Ink.Darker(GuestFloors.BrassDark, 0.2f));
        using var canvas = Draw.RRect(cx - 70, cy - 48, 140, 96, 4);
        c.Save();
        // The clip lets the scenes be drawn carelessly at the edges: the sea, for one, reaches cy
        // + 50 while the canvas ends at cy + 48.
        c.ClipPath(canvas, antialias: true);
        switch (hall)
        {
            case Hall.Amber:
                // the sea at sunset
                Draw.Fill(c, canvas, Ink.Rgb(0xF7B76A), Ink.Rgb(0xE77E5A));
                Draw.Circle(c, cx, cy + 6, 22, Ink.Rgb(0xFFE1A0));
                using (var sea = Draw.RRect(cx - 70, cy + 10, 140, 40, 0)) { Draw.Fill(c, sea, GuestFloors.Wall, GuestFloors.WallDark); }
                for (int i = 0; i < 3; i++)
                {
                    // Glints that shrink with distance from the sun: each line is 12 shorter than
                    // the one above, 40, 28 and 16 wide, and stays centred on cx.
                    Draw.Line(c, cx - 20 + i * 6, cy + 18 + i * 8, cx + 20 - i * 6, cy + 18 + i * 8, Ink.Alpha(GuestFloors.Lamp, 0.7f), 3);
                }

                break;
            case Hall.Moon:
                // the same sea under the moon
                Draw.Fill(c, canvas, GuestFloors.Dusk, GuestFloors.DuskLight);
                Draw.Circle(c, cx + 30, cy - 18, 16, GuestFloors.Moon);
                // The crescent is a full moon partly covered by a smaller disc in a sky colour,
                // shifted up and to the right. It has to follow the moon.
                Draw.Circle(c, cx + 36, cy - 22, 13, GuestFloors.DuskLight);
                using (var sea = Draw.RRect(cx - 70, cy + 10, 140, 40, 0)) { Draw.Fill(c, sea, Ink.Darker(GuestFloors.Dusk, 0.3f)); }
                Draw.Line(c, cx + 16, cy + 22, cx + 44, cy + 22, Ink.Alpha(GuestFloors.Moon, 0.6f), 3);
                break;
            default:
                // the roof clock, stopped at 3:33
                Draw.Fill(c, canvas, Ink.Rgb(0x3A1A24), Ink.Rgb(0x6A2A30));
                Draw.ClockFace(c, cx, cy, 36, GuestFloors.Cream, GuestFloors.Brass, 3, 33);
                break;
        }

        // The clip is dropped before the outline and the top highlight, because both lie on the
        // frame outside the canvas and would be cut away.
        c.Restore();
        Draw.Outline(c, frame, Ink.Mix(GuestFloors.BrassDark, GuestFloors.InkLine, 0.5f), 4);
        Draw.Line(c, cx - 70, cy - 56, cx + 70, cy - 56, Ink.Alpha(GuestFloors.BrassLight, 0.6f), 3);
    }

    /// <summary>
    /// The metal is tinted with the corridor's dark wall colour, so one drawing suits the three
    /// lights. Seven fins of 22 at a pitch of 25 leave slits of 3 and span 172; the two cross pipes
    /// go on top and stick out a little at both ends.
    /// </summary>
    private static void Radiator(SKCanvas c, float cx, float cy, Look look)
    {
        var metal = Ink.Mix(GuestFloors.Cream, look.WallDark, 0.45f);
        Draw.Contact(c, cx, cy + 82, 90, 6, 0.3f);
        for (int i = 0; i < 7; i++)
        {
            using var fin = Draw.RRect(cx - 88 + i * 25, cy - 70, 22, 150, 10);
            Draw.Fill(c, fin, Ink.Lighter(metal, 0.1f), Ink.Darker(metal, 0.25f));
        }

        Draw.Line(c, cx - 90, cy - 50, cx + 90, cy - 50, Ink.Darker(metal, 0.3f), 6);
        Draw.Line(c, cx - 90, cy + 60, cx + 90, cy + 60, Ink.Darker(metal, 0.3f), 6);
    }

    /// <summary>
    /// The leaves are drawn before the pot, which hides the point where they meet: they spring from
    /// floor - 100, and the pot's rim is at floor - 110.
    /// </summary>
    private static void PottedPalm(SKCanvas c, float cx, float floor)
    {
        var leaf = Ink.Mix(GuestFloors.Leaf, GuestFloors.WallDark, 0.35f);
        Draw.Contact(c, cx, floor + 12, 60, 8, 0.35f);
        for (int i = 0; i < 7; i++)
        {
            // Spreads the leaves evenly round straight up: i - 3 runs from -3 to 3, so the outer
            // ones lean 3 * 0.42 = 1.26 radians, about 72 degrees, to either side. The middle one
            // points up and ends at floor - 280.
            float a = -MathF.PI / 2 + (i - 3) * 0.42f;
            float ex = cx + MathF.Cos(a) * 120, ey = floor - 190 + MathF.Sin(a) * 90;
            using var blade = new SKPath();
            blade.MoveTo(cx, floor - 100);
            // The blade runs out to its tip along one curve and back along another. The differing
            // control points are what give it width; with the same point twice it would have no
            // area to fill.
            blade.QuadTo((cx + ex) / 2 + 20, (floor - 100 + ey) / 2 - 30, ex, ey);
            blade.QuadTo((cx + ex) / 2 - 20, (floor - 100 + ey) / 2 + 10, cx, floor - 100);
            Draw.Fill(c, blade, Ink.Lighter(leaf, 0.1f), Ink.Darker(leaf, 0.2f));
        }

        using var pot = Draw.SoftPoly(8, (cx - 52, floor - 110), (cx + 52, floor - 110), (cx + 40, floor), (cx - 40, floor));
        Draw.Fill(c, pot, Ink.Mix(GuestFloors.Brass, GuestFloors.WallDark, 0.4f), Ink.Mix(GuestFloors.BrassDark, GuestFloors.WallDark, 0.5f));
    }

    /// <summary>A number in the plate lettering, centred at (cx, cy), h high; '?' is a smudge.</summary>
    private static void Number(SKCanvas c, float cx, float cy, float h, string text, SKColor color, float width)
    {
        // Widths follow from the height, so a caller picks just h. For "501" at h = 32 a figure is
        // 19.84 wide and a gap 5.12, in total 3 * 19.84 + 2 * 5.12 = 69.76, so the first figure
        // starts 34.88 left of cx.
        float w = h * 0.62f, gap = h * 0.16f;
        float total = text.Length * w + (text.Length - 1) * gap;
        float x = cx - total / 2;
        foreach (char ch in text)
        {
            if (ch == '?')
            {
                // The smudge is placed by its centre, x + w / 2, whereas a figure is placed by its
                // left edge, x.
                using var smudge = Draw.Oval(x + w / 2, cy, w * 0.6f, h * 0.42f);
                Draw.Shadow(c, smudge, h * 0.12f, Ink.Alpha(color, 0.35f));
            }
            else if (ch is >= '0' and <= '9')
            {
                PlateNumerals.Figure(c, ch - '0', x, cy, w, h, color, width);
            }

            // Runs for every character, so a sign that is neither a digit nor '?' draws nothing
            // but still takes up the room of one figure.
            x += w + gap;
        }
    }

    // ---- objects ----

    private enum DoorLook
    {
        /// <summary>
        /// Shut selects the full front view in Door. The other two share the open view and differ
        /// in the light on the stairs.
        /// </summary>
        Shut,
        OpenDark,
        OpenLit,
    }

    /// <summary>
    /// Wood for the door leaves, kept apart from the Wood of LookOf, which colours the panelling,
    /// so that a door stands out from its wall. Escape uses it as well for the door at the foot of
    /// the stairs.
    /// </summary>
    private static SKColor DoorWood(Hall hall) => hall switch
    {
        Hall.Amber => GuestFloors.Rosewood,
        Hall.Moon => Ink.Mix(GuestFloors.Rosewood, GuestFloors.Dusk, 0.45f),
        _ => Ink.Mix(GuestFloors.Rosewood, GuestFloors.CarpetRed, 0.3f),
    };

    /// <summary>
    /// The frame is common to all looks. An open look then draws stairs and the edge of the leaf
    /// and returns; a shut one goes on to panels, plate, lock and, on request, the card.
    /// </summary>
    private static void Door(SKCanvas c, Hall hall, int number, DoorLook look, bool hanger)
    {
        // Everything below is laid out on a 190-wide plan, and this squeezes it to 176, about
        // 0.93, while heights stay as they are. The scale is not undone, so the canvas must serve
        // for this one door.
        c.Scale(DoorWidth / 190f, 1);
        var wood = DoorWood(hall);
        var frameCol = Ink.Mix(GuestFloors.Cream, LookOf(hall).WallDark, 0.35f);
        using (var frame = Draw.RRect(4, 4, 182, 466, 10)) { Draw.Body(c, frame, frameCol, 4); }
        // The same rectangle is the doorway when open and the leaf itself when shut, so both looks
        // fit the frame alike.
        using var hole = Draw.RRect(20, 20, 150, 450, 6);
        if (look != DoorLook.Shut)
        {
            bool lit = look == DoorLook.OpenLit;
            Draw.Fill(c, hole, lit ? Ink.Rgb(0xFFE7AE) : Ink.Rgb(0x120C14), lit ? Ink.Rgb(0xC98A55) : Ink.Rgb(0x2A1820));
            c.Save();
            c.ClipPath(hole, antialias: true);
            // a stair going up and round to the left
            for (int i = 0; i < 8; i++)
            {
                // Steps narrow and drift left as they climb: the width is 150 - 16 * i, from 150
                // at the bottom to 38 at the top, while y goes from 440 to 132. The pitch of 44
                // equals tread 14 plus riser 30, so a step's riser ends exactly where the tread
                // below it begins.
                float y = 440 - i * 44, x0 = 20 + i * 6, x1 = 170 - i * 10;
                using var tread = Draw.RRect(x0, y - 10, x1 - x0, 14, 3);
                Draw.Fill(c, tread, lit ? Ink.Mix(GuestFloors.RosewoodLight, GuestFloors.Lamp, 0.3f - i * 0.02f) : Ink.Alpha(GuestFloors.Steel, 0.12f + i * 0.01f));
                using var riser = Draw.RRect(x0, y + 4, x1 - x0, 30, 2);
                Draw.Fill(c, riser, lit ? Ink.Mix(GuestFloors.Rosewood, GuestFloors.Lamp, 0.2f) : Ink.Alpha(GuestFloors.InkLine, 0.6f));
            }

            if (lit)
            {
                Draw.Glow(c, 110, 90, 170, GuestFloors.Paper, 0.7f);
                Draw.Line(c, 150, 40, 150, 460, Ink.Alpha(GuestFloors.BrassDark, 0.8f), 6);
                Draw.Sparkle(c, 60, 80, 10, GuestFloors.Paper);
            }
            else
            {
                // two eyes of nothing: just a faint draught
                for (int i = 0; i < 3; i++)
                {
                    Draw.Line(c, 40, 120 + i * 30, 120, 110 + i * 30, Ink.Alpha(GuestFloors.LilacLight, 0.12f), 4);
                }
            }

            // The clip ends here, because the outline straddles the edge of the doorway and half
            // its width would be lost.
            c.Restore();
            Draw.Outline(c, hole, Ink.Mix(frameCol, GuestFloors.InkLine, 0.5f), 4);
            // the leaf swung in, seen edge-on, its plate still showing the number
            using var leaf = Draw.Poly((20, 20), (62, 48), (62, 442), (20, 470));
            Draw.Body(c, leaf, wood, 3);
            using (var plate = Draw.RRect(26, 110, 32, 40, 8)) { Draw.Part(c, plate, GuestFloors.Brass, 2); }
            // Cutting from index 2 leaves the last figure alone, so 507 shows "7" on the narrow
            // plate of the half-hidden leaf. The number needs at least two digits here, since a
            // start beyond the end of the string throws.
            Number(c, 42, 130, 12, number.ToString(System.Globalization.CultureInfo.InvariantCulture)[2..], GuestFloors.RosewoodDark, 2.5f);
            return;
        }

        // From here on the door is shut. The lighter and darker shades of one wood give the flat
        // leaf its depth.
        Draw.Fill(c, hole, Ink.Lighter(wood, 0.14f), Ink.Darker(wood, 0.14f));
        Draw.Outline(c, hole, Ink.Mix(wood, GuestFloors.InkLine, 0.6f), 4);
        Draw.Shine(c, 22, 24, 146, 8, 0.3f);
        using (var p1 = Draw.RRect(38, 150, 114, 120, 8)) { Draw.Outline(c, p1, Ink.Lighter(wood, 0.2f), 4); }
        using (var p2 = Draw.RRect(38, 300, 114, 140, 8)) { Draw.Outline(c, p2, Ink.Lighter(wood, 0.2f), 4); }
        // the number plate
        using (var plate = Draw.Oval(95, 88, 56, 32))
        {
            Draw.Fill(c, plate, GuestFloors.BrassLight, GuestFloors.Brass);
            Draw.Outline(c, plate, GuestFloors.BrassDark, 4);
        }

        Number(c, 95, 88, 32, number.ToString(System.Globalization.CultureInfo.InvariantCulture), GuestFloors.RosewoodDark, 5);
        Draw.Circle(c, 95, 130, 5, GuestFloors.InkLine);
        Draw.Ring(c, 95, 130, 7, GuestFloors.Brass, 2.5f);
        // knob, keyhole plate
        using (var kp = Draw.RRect(140, 250, 24, 70, 10)) { Draw.Body(c, kp, GuestFloors.BrassDark, 2.5f); }
        Draw.Circle(c, 152, 270, 11, GuestFloors.Brass);
        Draw.Circle(c, 149, 267, 4, GuestFloors.BrassLight);
        // The keyhole is made of two shapes, this flared slot and the round dot drawn next over
        // its upper end.
        using (var keyhole = Draw.Poly((150, 298), (154, 298), (156, 310), (148, 310))) { Draw.Fill(c, keyhole, GuestFloors.InkLine); }
        Draw.Circle(c, 152, 296, 4, GuestFloors.InkLine);
        // The string starts on the knob and ends 4 pixels below the top of the card, which is
        // drawn afterwards and covers that end.
        if (hanger)
        {
            // a "do not disturb" card: a sleeping moon
            Draw.Line(c, 152, 262, 140, 300, Ink.Alpha(GuestFloors.Paper, 0.8f), 2);
            using var card = Draw.RRect(112, 296, 50, 80, 8);
            Draw.Body(c, card, GuestFloors.Lilac, 3);
            Draw.Circle(c, 137, 326, 14, GuestFloors.Moon);
            // A disc in the card's own lilac bites the crescent out of the moon, so it must keep
            // the same colour as the card.
            Draw.Circle(c, 143, 321, 12, GuestFloors.Lilac);
            // Three strokes make a Z: across, back down to the left, across again.
            Draw.Line(c, 124, 356, 134, 356, GuestFloors.Paper, 3);
            Draw.Line(c, 134, 356, 124, 366, GuestFloors.Paper, 3);
            Draw.Line(c, 124, 366, 134, 366, GuestFloors.Paper, 3);
        }
    }

    private enum LinenLook
    {
        /// <summary>
        /// The first two members show the door closed, the last two show it open. Linen draws the
        /// two groups along separate paths.
        /// </summary>
        Bulging,
        Closed,
        OpenTorch,
        Open,
    }

    /// <summary>
    /// The frame is shared. The open looks draw shelves and contents and return; the closed looks
    /// draw the door, and the bulging one adds its trouble both behind and in front of it, which is
    /// why the bulge flag is tested more than once.
    /// </summary>
    private static void Linen(SKCanvas c, LinenLook look)
    {
        var paint = Ink.Mix(GuestFloors.Cream, GuestFloors.PanelShade, 0.3f);
        using (var frame = Draw.RRect(10, 4, 170, 404, 10)) { Draw.Body(c, frame, Ink.Darker(paint, 0.25f), 4); }
        if (look is LinenLook.OpenTorch or LinenLook.Open)
        {
            using var inside = Draw.RRect(22, 16, 146, 382, 6);
            Draw.Fill(c, inside, Ink.Darker(paint, 0.55f), Ink.Darker(paint, 0.7f));
            foreach (float y in new[] { 110f, 210f, 310f })
            {
                using var shelf = Draw.RRect(22, y, 146, 10, 2);
                Draw.Fill(c, shelf, Ink.Darker(paint, 0.1f));
                // neatly folded sheets and pillowcases
                for (int i = 0; i < 3; i++)
                {
                    // The middle stack starts 10 lower and is 10 shorter, so the three differ in
                    // height yet stand on the shelf: 54 + 56 and 64 + 46 both come to 110 on the
                    // top one.
                    using var stack = Draw.RRect(30 + i * 46, y - 56 + (i % 2) * 10, 40, 56 - (i % 2) * 10, 6);
                    Draw.Body(c, stack, i == 1 ? GuestFloors.Mint : Pillow, 2.5f);
                    Draw.Line(c, 34 + i * 46, y - 30, 66 + i * 46, y - 30, Ink.Alpha(GuestFloors.LinenShade, 0.9f), 2);
                }
            }

            using (var floorShelf = Draw.RRect(22, 388, 146, 10, 2)) { Draw.Fill(c, floorShelf, Ink.Darker(paint, 0.1f)); }
            for (int i = 0; i < 2; i++)
            {
                // Two pillows 62 wide at a pitch of 66 fill the bottom from x = 30 to 158, ending
                // just above the floor shelf at 388.
                using var pillow = Draw.RRect(30 + i * 66, 340, 62, 46, 16);
                Draw.Body(c, pillow, Pillow, 2.5f);
            }

            // Both open looks are identical up to here, so taking the torch makes just this corner
            // of the picture change.
            if (look == LinenLook.OpenTorch)
            {
                // a housekeeping torch on the top shelf, where the folded stacks leave a gap
                using (var gapCloth = Draw.RRect(118, 70, 44, 40, 6)) { Draw.Fill(c, gapCloth, Ink.Darker(paint, 0.6f)); }
                // Turned by -90 the torch stands with its lens up. The dark patch drawn before it,
                // over the right-hand stack, gives it a plain ground to stand out from.
                Torch(c, 140, 90, 0.42f, -90);
                Draw.Sparkle(c, 160, 60, 8, GuestFloors.Paper);
            }

            // the door swung open to the right, edge-on
            using var leaf = Draw.Poly((168, 16), (186, 6), (186, 406), (168, 398));
            Draw.Body(c, leaf, paint, 3);
            return;
        }

        using var door = Draw.RRect(22, 16, 146, 382, 6);
        bool bulge = look == LinenLook.Bulging;
        if (bulge)
        {
            // pillow corners squeezed out round the door's edges
            (float X, float Y, float A)[] corners = [(20, 80, -30), (168, 150, 30), (18, 250, -20), (170, 330, 40), (90, 12, 0)];
            // Has to come before the door is filled: the door then hides the inner part of each
            // puff and leaves just what sticks out. Turning about the puff's own centre tilts it
            // without moving it.
            foreach (var (x, y, a) in corners)
            {
                c.Save();
                c.RotateDegrees(a, x, y);
                using var puff = Draw.RRect(x - 18, y - 14, 36, 28, 12);
                Draw.Body(c, puff, Pillow, 2.5f);
                c.Restore();
            }
        }

        // Covers the inner ends of the pillow corners and forms the ground for louvres, sign and
        // knob.
        Draw.Fill(c, door, Ink.Lighter(paint, 0.1f), Ink.Darker(paint, 0.1f));
        Draw.Outline(c, door, Ink.Mix(paint, GuestFloors.InkLine, 0.6f), 4);
        Draw.Shine(c, 24, 20, 142, 6, 0.4f);
        // louvres
        for (int i = 0; i < 6; i++)
        {
            // Six slats from y = 40 to 120 here and six from 290 to 370 in the next loop leave the
            // middle free for the sign, which spans 146 to 204.
            float y = 40 + i * 16;
            Draw.Line(c, 44, y, 146, y + 6, Ink.Darker(paint, 0.3f), 4);
        }

        for (int i = 0; i < 6; i++)
        {
            float y = 290 + i * 16;
            Draw.Line(c, 44, y, 146, y + 6, Ink.Darker(paint, 0.3f), 4);
        }

        // the cupboard's plate says what it holds, and the overfull one says it is full
        using (var sign = Draw.RRect(38, 146, 114, 58, 7)) { Draw.Part(c, sign, GuestFloors.Brass, 2.5f); }
        using (var face = Draw.RRect(44, 152, 102, 46, 5)) { Draw.Fill(c, face, GuestFloors.Paper); }
        if (bulge)
        {
            Lettering.Centred(c, "満杯", 95, 178, 24, FireRed, 96, bold: true);
            Lettering.Centred(c, "FULL", 95, 194, 13, FireRed, 96, bold: true);
        }
        else
        {
            Lettering.Centred(c, "リネン", 95, 176, 20, GuestFloors.RosewoodDark, 96, bold: true);
            Lettering.Centred(c, "LINEN", 95, 193, 13, GuestFloors.RosewoodDark, 96, bold: true);
        }

        // The knob is part of both closed looks, and the cord of either tag starts at (150, 236),
        // on its lower edge. Move the knob and both cords have to go along.
        Draw.Circle(c, 150, 230, 9, GuestFloors.Brass);
        Draw.Circle(c, 148, 228, 3, GuestFloors.BrassLight);
        if (bulge)
        {
            // the door bowed out: shading down the middle, a strap that could not hold it
            using (var bow = Draw.Oval(95, 210, 50, 170)) { Draw.Shadow(c, bow, 30, Ink.Alpha(SKColors.White, 0.35f)); }
            // Drawn after the door so that the strap runs over it, just below the sign and across
            // the knob's level.
            Draw.Line(c, 20, 226, 170, 226, Ink.Darker(GuestFloors.CarpetRed, 0.1f), 8);
            // the warning tag on the knob: an open door, pillows bursting out, struck through
            Draw.Line(c, 150, 236, 126, 262, Ink.Alpha(GuestFloors.InkLine, 0.8f), 2);
            c.Save();
            // Tilts the whole tag about a point near its middle. The little door, pillows and ban
            // sign are drawn before the Restore and so lean with it, which lets their coordinates
            // be written as if the tag were straight.
            c.RotateDegrees(-8, 116, 290);
            using (var tag = Draw.RRect(80, 258, 74, 64, 8))
            {
                Draw.Body(c, tag, GuestFloors.Lamp, 3);
            }

            using (var hole = Draw.Oval(117, 266, 4, 4)) { Draw.Fill(c, hole, GuestFloors.InkLine); }
            using (var mini = Draw.RRect(92, 276, 20, 34, 2)) { Draw.Outline(c, mini, GuestFloors.InkLine, 2.5f); }
            foreach (var (x, y) in new[] { (122f, 282f), (134f, 292f), (124f, 302f) })
            {
                using var p = Draw.RRect(x - 6, y - 5, 12, 10, 4);
                Draw.Part(c, p, Pillow, 1.5f);
            }

            Draw.Ring(c, 117, 293, 26, FireRed, 4);
            // The bar is centred on the ring at (117, 293) and reaches 18 to either side and 18 up
            // and down. That is about 25.5 from the centre, so its ends meet the ring of radius 26
            // without poking out.
            Draw.Line(c, 99, 311, 135, 275, FireRed, 4);
            c.Restore();
            // and a big "!" on the door itself
            using (var warn = Draw.Poly((95, 88), (125, 138), (65, 138))) { Draw.Part(c, warn, GuestFloors.Lamp, 3); }
            Draw.Line(c, 95, 104, 95, 122, GuestFloors.InkLine, 4);
            Draw.Circle(c, 95, 130, 2.5f, GuestFloors.InkLine);

            // towels squeezed out under the door and at its edge, hanging down
            foreach (var (x, len, colour) in new[] { (46f, 24f, GuestFloors.Mint), (104f, 18f, Pillow), (140f, 26f, GuestFloors.Rose) })
            {
                using var tail = Draw.RRect(x - 12, 380, 24, len, 6);
                Draw.Body(c, tail, colour, 2.5f);
                // The woven stripe sits at 60 percent of the visible length, so it suits towels of
                // different lengths: with 24 it lies 14.4 below the top, at y = 394.4.
                Draw.Line(c, x - 8, 380 + len * 0.6f, x + 8, 380 + len * 0.6f, Ink.Alpha(GuestFloors.LinenShade, 0.9f), 2);
            }

            using (var side = Draw.RRect(166, 60, 22, 48, 6)) { Draw.Body(c, side, GuestFloors.Mint, 2.5f); }
            Draw.Line(c, 95, 104, 95, 122, GuestFloors.InkLine, 5);
            Draw.Circle(c, 95, 131, 3, GuestFloors.InkLine);
        }
        else
        {
            // a checked tag: all stacked, all in order
            Draw.Line(c, 150, 236, 132, 258, Ink.Alpha(GuestFloors.InkLine, 0.8f), 2);
            using (var tag = Draw.RRect(104, 256, 56, 46, 8)) { Draw.Body(c, tag, GuestFloors.Mint, 3); }
            Draw.Line(c, 118, 280, 128, 290, GuestFloors.InkLine, 4);
            Draw.Line(c, 128, 290, 146, 266, GuestFloors.InkLine, 4);
        }
    }

    /// <summary>
    /// The state works as a scale: from 1 on the lamp is lit, up to 1 the glass is closed, and from
    /// 2 on it is swung open. The key alone is tied to one exact value, 2, so it is gone in 3.
    /// </summary>
    private static void Cabinet(SKCanvas c, int state)
    {
        // 0 locked, 1 released (emergency), 2 open with the key, 3 open and empty
        float x = 20, y = 10, w = 140, h = 184;
        using (var body = Draw.RRect(x, y, w, h, 10)) { Draw.Body(c, body, FireRed, 4); }
        Draw.Shine(c, x + 2, y + 4, w - 4, 10, 0.4f);
        using var inside = Draw.RRect(x + 14, y + 38, w - 28, h - 52, 6);
        // Interior, extinguisher and hook are painted in every state; the glass comes later and
        // lies over them when it is closed.
        Draw.Fill(c, inside, Ink.Darker(FireRed, 0.55f), Ink.Darker(FireRed, 0.7f));
        // the extinguisher inside
        using (var bottle = Draw.RRect(x + 32, y + 70, 40, 96, 14)) { Draw.Body(c, bottle, Ink.Lighter(FireRed, 0.1f), 3); }
        using (var valve = Draw.RRect(x + 42, y + 56, 20, 16, 4)) { Draw.Fill(c, valve, GuestFloors.Steel); }
        Draw.Line(c, x + 62, y + 62, x + 80, y + 74, GuestFloors.InkLine, 4);
        Draw.Line(c, x + 38, y + 90, x + 66, y + 90, Ink.Alpha(GuestFloors.Paper, 0.7f), 5);
        // the key hook
        Draw.Line(c, x + 100, y + 50, x + 100, y + 64, GuestFloors.Steel, 4);
        Draw.Line(c, x + 100, y + 64, x + 106, y + 60, GuestFloors.Steel, 4);
        if (state == 2)
        {
            // Hangs just below the hook at x + 100. State 3 leaves the hook bare and is otherwise
            // the same picture.
            Items.Key(c, x + 102, y + 104, 0.42f, GuestFloors.Brass, GuestFloors.Lamp, vertical: true);
            Draw.Sparkle(c, x + 118, y + 80, 7, GuestFloors.Paper);
        }

        // the little lamp and the label: red lamp = unlocked
        bool lit = state >= 1;
        if (lit)
        {
            Draw.Glow(c, x + 30, y + 20, 40, GuestFloors.Coral, 0.8f);
        }

        Draw.Circle(c, x + 30, y + 20, 9, lit ? Ink.Lighter(GuestFloors.Coral, 0.3f) : Ink.Darker(FireRed, 0.5f));
        Draw.Ring(c, x + 30, y + 20, 9, GuestFloors.Steel, 2.5f);
        using (var label = Draw.RRect(x + 50, y + 8, 76, 24, 5)) { Draw.Fill(c, label, GuestFloors.Paper); }
        Draw.Circle(c, x + 62, y + 20, 6, GuestFloors.Coral);
        Draw.Line(c, x + 72, y + 20, x + 84, y + 20, GuestFloors.InkLine, 3);
        using (var arrow = Draw.Poly((x + 84, y + 14), (x + 90, y + 20), (x + 84, y + 26))) { Draw.Fill(c, arrow, GuestFloors.InkLine); }
        // an open padlock
        using (var lockBody = Draw.RRect(x + 96, y + 16, 20, 13, 3)) { Draw.Fill(c, lockBody, GuestFloors.BrassDark); }
        using (var shackle = new SKPath())
        {
            // Half a circle, 14 wide, bulging upwards. Its ends stop at y + 15, right at the top
            // of the lock body at y + 16.
            shackle.AddArc(new SKRect(x + 98, y + 8, x + 112, y + 22), 180, 180);
            Draw.Stroke(c, shackle, GuestFloors.BrassDark, 3);
        }

        if (state <= 1)
        {
            // the glass front, with its latch
            using var glass = Draw.RRect(x + 14, y + 38, w - 28, h - 52, 6);
            // Must stay see-through and come after the contents, so that the extinguisher and the
            // bare hook show behind it. The pane repeats the rectangle of the interior and has to
            // be changed along with it.
            Draw.Fill(c, glass, Ink.Alpha(GuestFloors.SteelLight, 0.35f));
            Draw.Outline(c, glass, Ink.Mix(GuestFloors.Steel, GuestFloors.InkLine, 0.3f), 5);
            Draw.Line(c, x + 26, y + 60, x + 50, y + 44, Ink.Alpha(SKColors.White, 0.6f), 4);
            Draw.Line(c, x + 26, y + 80, x + 70, y + 48, Ink.Alpha(SKColors.White, 0.35f), 3);
            using var latch = Draw.RRect(x + w - 22, y + 96, 14, 32, 4);
            // The latch turning mint is, next to the lamp, the sign that tells released from
            // locked.
            Draw.Body(c, latch, state == 1 ? GuestFloors.Mint : GuestFloors.Steel, 2.5f);
        }
        else
        {
            // the glass door swung out to the left
            using var leaf = Draw.Poly((x + 14, y + 38), (2, y + 30), (2, y + h - 6), (x + 14, y + h - 14));
            // The open pane stretches from the hinge at x = 34 out to x = 2, inside the picture's
            // left edge, and its transparency lets the red body show through.
            Draw.Fill(c, leaf, Ink.Alpha(GuestFloors.SteelLight, 0.45f));
            Draw.Outline(c, leaf, Ink.Mix(GuestFloors.Steel, GuestFloors.InkLine, 0.3f), 4);
        }
    }

    /// <summary>
    /// Built from back to front: plaque, brackets, board, pad and then the bell or its mark. The
    /// board hides the tops of the brackets, and the pad overlaps the board by 4 pixels so that it
    /// seems to rest on it.
    /// </summary>
    private static void BellShelf(SKCanvas c, bool bell)
    {
        // a small wooden shelf on brass brackets, a velvet pad, a plaque: bell and hand
        using (var plaque = Draw.RRect(45, 104, 80, 38, 8)) { Draw.Body(c, plaque, GuestFloors.Brass, 3); }
        // The plaque reuses the real bell at a fifth of its size, so a change to Bell shows up
        // here too.
        Bell(c, 72, 128, 0.2f, true);
        Draw.Line(c, 92, 126, 112, 116, GuestFloors.RosewoodDark, 4);
        Draw.Circle(c, 114, 114, 5, GuestFloors.RosewoodDark);
        foreach (float bx in new[] { 30f, 140f })
        {
            using var bracket = Draw.Poly((bx - 6, 90), (bx + 6, 90), (bx + 6, 96), (bx - 6, 130));
            Draw.Part(c, bracket, GuestFloors.BrassDark, 2);
        }

        using (var board = Draw.RRect(8, 78, 154, 18, 6)) { Draw.Body(c, board, GuestFloors.RosewoodLight, 3); }
        using (var pad = Draw.RRect(40, 66, 90, 16, 7)) { Draw.Body(c, pad, GuestFloors.CarpetRed, 2.5f); }
        if (bell)
        {
            // At 0.75 the foot of the bell reaches y = 40 + 44 * 0.75 = 73, a little below the top
            // of the pad at 66, so it sits in the velvet.
            Bell(c, 85, 40, 0.75f, true);
        }
        else
        {
            // a ring pressed into the velvet where the bell used to stand
            using var ring = Draw.Oval(85, 70, 30, 5);
            Draw.Outline(c, ring, Ink.Darker(GuestFloors.CarpetRed, 0.3f), 3);
        }
    }

    /// <summary>A counter bell centred at (cx, cy), s = 1 about 100 wide; without its push-button when asked.</summary>
    private static void Bell(SKCanvas c, float cx, float cy, float s, bool button)
    {
        // Draws round its own origin and lets the canvas place and scale it, which makes one
        // drawing serve for everything from the item picture down to the tiny map marks. Line
        // widths shrink with it: an outline of 4 is about half a pixel at 0.13.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 42, 56, 6, 0.3f);
        using (var basePlate = Draw.RRect(-58, 26, 116, 18, 8)) { Draw.Body(c, basePlate, GuestFloors.RosewoodDark, 3); }
        using (var dome = new SKPath())
        {
            // Starting at 180 and sweeping 180 takes the upper half of the oval, and Close joins
            // its ends with a flat lower edge.
            dome.AddArc(new SKRect(-48, -36, 48, 60), 180, 180);
            dome.Close();
            Draw.Fill(c, dome, GuestFloors.BrassLight, GuestFloors.BrassDark);
            Draw.Outline(c, dome, Ink.Mix(GuestFloors.Brass, GuestFloors.InkLine, 0.6f), 4);
        }

        using (var shine = new SKPath())
        {
            // From 200 to 250 degrees lies on the upper left, between 180 at the left and 270 at
            // the top, in line with light from that side.
            shine.AddArc(new SKRect(-34, -24, 34, 44), 200, 50);
            Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.7f), 5);
        }

        if (button)
        {
            Draw.Line(c, 0, -36, 0, -46, GuestFloors.BrassDark, 6);
            using var knob = Draw.Oval(0, -50, 12, 7);
            Draw.Body(c, knob, GuestFloors.Brass, 3);
        }
        else
        {
            // With the button gone, a dark hole at the top of the dome marks where its stem
            // belongs.
            Draw.Circle(c, 0, -35, 5, GuestFloors.InkLine);
        }

        c.Restore();
    }

    /// <summary>
    /// Tray, rim and teacup are the same in the three states. State 0 ends early with the cover on;
    /// states 1 and 2 share napkin and lifted cover and differ in the button alone.
    /// </summary>
    private static void Tray(SKCanvas c, int state)
    {
        // 0 cloche on, 1 cloche lifted: a brass button on the napkin, 2 the napkin only
        Draw.Contact(c, 100, 100, 94, 8, 0.4f);
        using (var tray = Draw.Oval(100, 86, 92, 22)) { Draw.Body(c, tray, Silver, 3.5f); }
        using (var rim = Draw.Oval(100, 84, 78, 15)) { Draw.Outline(c, rim, Ink.Alpha(SKColors.White, 0.6f), 3); }
        if (state > 0)
        {
            using var napkin = Draw.SoftPoly(4, (60, 84), (120, 74), (138, 88), (76, 96));
            Draw.Part(c, napkin, GuestFloors.Paper, 2);
        }

        // a teacup at the side
        using (var cup = Draw.RRect(146, 60, 28, 22, 8)) { Draw.Body(c, cup, GuestFloors.Cream, 2.5f); }
        Draw.Ring(c, 178, 70, 6, GuestFloors.Cream, 3);
        if (state == 0)
        {
            using var cloche = new SKPath();
            // The upper half of the oval, so the cover is 112 wide and its flat edge lies at y =
            // 70, on the upper part of the tray. It is opaque, and nothing underneath has been
            // drawn in this state.
            cloche.AddArc(new SKRect(38, 10, 150, 130), 180, 180);
            cloche.Close();
            Draw.Fill(c, cloche, Ink.Lighter(Silver, 0.3f), Ink.Darker(Silver, 0.2f));
            Draw.Outline(c, cloche, Ink.Mix(Silver, GuestFloors.InkLine, 0.6f), 3.5f);
            Draw.Circle(c, 94, 8, 8, Silver);
            Draw.Ring(c, 94, 8, 8, Ink.Mix(Silver, GuestFloors.InkLine, 0.6f), 2.5f);
            using var glint = new SKPath();
            glint.AddArc(new SKRect(52, 22, 136, 120), 200, 40);
            Draw.Stroke(c, glint, Ink.Alpha(SKColors.White, 0.8f), 4);
            // Leaves before the lifted cover is drawn, which would otherwise appear a second time
            // beside the tray.
            return;
        }

        // the cloche set down at the left, on its side
        using (var lid = Draw.Oval(30, 74, 26, 24)) { Draw.Body(c, lid, Silver, 3); }
        Draw.Circle(c, 12, 74, 5, Silver);
        if (state == 1)
        {
            ButtonShape(c, 98, 80, 0.38f);
            Draw.Sparkle(c, 116, 62, 7, GuestFloors.Paper);
        }
    }

    /// <summary>
    /// The brass part that the bell lacks, drawn large about its own origin. Tray shows it at 0.38
    /// and ButtonItem at 2.1, so the thing on the napkin and the item picture match.
    /// </summary>
    private static void ButtonShape(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var stem = Draw.RRect(-8, -10, 16, 50, 5)) { Draw.Body(c, stem, GuestFloors.BrassDark, 3); }
        // Comes after the stem, whose top end it hides.
        using (var knob = Draw.Oval(0, -18, 34, 20)) { Draw.Body(c, knob, GuestFloors.Brass, 4); }
        Draw.Line(c, -16, -26, 6, -30, Ink.Alpha(SKColors.White, 0.7f), 5);
        c.Restore();
    }

    /// <summary>
    /// The bag is drawn before the shelves and posts, so its left side disappears behind the frame
    /// and it seems to hang on the far end.
    /// </summary>
    private static void Trolley(SKCanvas c, bool bell)
    {
        var frame = Ink.Mix(GuestFloors.Steel, GuestFloors.WallDark, 0.25f);
        Draw.Contact(c, 125, 200, 116, 8, 0.4f);
        foreach (float wx in new[] { 40f, 210f })
        {
            using var wheel = Draw.Oval(wx, 188, 15, 15);
            Draw.Body(c, wheel, Ink.Rgb(0x2A2A34), 3);
            Draw.Circle(c, wx, 188, 5, GuestFloors.SteelLight);
        }

        // the laundry bag hanging at the right end, towels and bottles on the shelves
        using (var bag = Draw.SoftPoly(12, (176, 70), (244, 70), (238, 176), (182, 176))) { Draw.Body(c, bag, GuestFloors.Lilac, 3.5f); }
        Draw.Line(c, 182, 84, 238, 84, Ink.Alpha(GuestFloors.Paper, 0.5f), 3);
        foreach (float sy in new[] { 70f, 124f, 172f })
        {
            using var shelf = Draw.RRect(10, sy, 170, 10, 4);
            Draw.Body(c, shelf, frame, 2.5f);
        }

        foreach (float px in new[] { 14f, 170f })
        {
            // Two strokes on the same line, 7 wide in dark and then 4 in the frame colour, leave a
            // dark rim of 1.5 on either side.
            Draw.Line(c, px, 40, px, 182, Ink.Mix(frame, GuestFloors.InkLine, 0.4f), 7);
            Draw.Line(c, px, 40, px, 182, frame, 4);
        }

        for (int i = 0; i < 3; i++)
        {
            // Towels end at y = 90 + 34 = 124 and bottles, in the next loop, at 138 + 34 = 172,
            // which are the tops of the shelves they stand on. Three at a pitch of 48 fit between
            // the posts.
            using var towel = Draw.RRect(24 + i * 48, 90, 44, 34, 8);
            Draw.Body(c, towel, i == 1 ? GuestFloors.Mint : GuestFloors.Linen, 2.5f);
            Draw.Line(c, 28 + i * 48, 108, 64 + i * 48, 108, Ink.Alpha(GuestFloors.LinenShade, 0.9f), 2);
        }

        for (int i = 0; i < 3; i++)
        {
            using var bottle = Draw.RRect(26 + i * 30, 138, 22, 34, 7);
            Draw.Body(c, bottle, i == 0 ? GuestFloors.Rose : i == 1 ? GuestFloors.Mint : GuestFloors.LilacLight, 2.5f);
        }

        // a roll of tape and a little screwdriver on the top
        Draw.Ring(c, 140, 58, 10, GuestFloors.Lamp, 6);
        Draw.Line(c, 106, 64, 126, 50, GuestFloors.Steel, 3);
        Draw.Line(c, 96, 70, 106, 64, GuestFloors.Coral, 6);
        if (bell)
        {
            // Drawn without its push-button, just like the bell item, so both are seen to be the
            // same incomplete bell.
            Bell(c, 60, 34, 0.55f, false);
            Draw.Sparkle(c, 88, 10, 7, GuestFloors.Paper);
        }
    }

    /// <summary>
    /// A strip per corridor, stacked 64 apart, with arrows down the right side and one back up the
    /// left. The layout has to keep to the order in which the corridors follow one another.
    /// </summary>
    private static void GuestMap(SKCanvas c)
    {
        // a framed floor plan: the same corridor three times, amber, blue and red, a bell ringing
        // the way from one to the next; in the red one, stairs behind the first door
        using (var frame = Draw.RRect(4, 4, 192, 232, 10)) { Draw.Body(c, frame, GuestFloors.BrassDark, 4); }
        using var paper = Draw.RRect(16, 16, 168, 208, 4);
        Draw.Fill(c, paper, GuestFloors.Paper, GuestFloors.Cream);
        Draw.Outline(c, paper, Ink.Alpha(GuestFloors.BrassDark, 0.6f), 2);
        var lamps = new[] { GuestFloors.Lamp, GuestFloors.LilacLight, GuestFloors.Coral };
        for (int k = 0; k < 3; k++)
        {
            // Puts the strips at y = 34, 98 and 162. Everything belonging to a corridor is
            // measured from this y.
            float y = 34 + k * 64;
            using var strip = Draw.RRect(26, y, 118, 34, 4);
            Draw.Fill(c, strip, Ink.Mix(lamps[k], GuestFloors.Paper, 0.35f));
            Draw.Outline(c, strip, Ink.Mix(lamps[k], GuestFloors.InkLine, 0.5f), 2.5f);
            // doors along its top edge: two, the seam, the cupboard, one
            foreach (float dx in new[] { 38f, 64f, 110f })
            {
                using var d = Draw.RRect(dx, y + 4, 16, 20, 2);
                Draw.Fill(c, d, Ink.Mix(GuestFloors.Rosewood, lamps[k], 0.2f));
            }

            using (var cupboard = Draw.RRect(90, y + 6, 12, 16, 2)) { Draw.Fill(c, cupboard, GuestFloors.PanelShade); }
            Draw.Circle(c, 136, y + 17, 5, lamps[k]);
            if (k == 2)
            {
                // the stairs: a zigzag and a star on the first door
                using var stairs = new SKPath();
                // Climbs to the right in four steps, each 8 wide and 6 high, from (34, y + 56) up
                // to (66, y + 30). In the last strip the foot is at 162 + 56 = 218, still on the
                // paper, which ends at 224.
                stairs.MoveTo(34, y + 56);
                for (int s = 0; s < 4; s++)
                {
                    stairs.LineTo(34 + s * 8, y + 48 - s * 6);
                    stairs.LineTo(42 + s * 8, y + 48 - s * 6);
                }

                Draw.Stroke(c, stairs, GuestFloors.RosewoodDark, 3);
                Draw.Line(c, 46, y + 26, 46, y + 34, GuestFloors.RosewoodDark, 3);
                // Sits on the middle of the first door, which starts at x = 38 and is 16 wide.
                Draw.Sparkle(c, 46, y + 14, 10, ExitGreen);
            }

            if (k < 3)
            {
                // an arrow round to the next corridor, with a bell on it
                float ay = y + 17, by = k < 2 ? y + 81 : 34 + 17;
                using var arrow = new SKPath();
                arrow.MoveTo(148, ay);
                arrow.CubicTo(174, ay, 174, k < 2 ? by : ay + 30, 148, k < 2 ? by : ay + 30);
                // The first two strips have a next one below them and get a drawn arrow. The
                // return from the third is the separate curve after the loop.
                if (k < 2)
                {
                    Draw.Stroke(c, arrow, GuestFloors.RosewoodDark, 3);
                    // Points left, with its tip at x = 142, just inside the strip's right edge at
                    // 144.
                    using var head = Draw.Poly((150, by - 6), (142, by), (150, by + 6));
                    Draw.Fill(c, head, GuestFloors.RosewoodDark);
                    Bell(c, 172, (ay + by) / 2 + 6, 0.13f, true);
                }
            }
        }

        // the way from the red corridor back round to the amber one, up the left edge
        using (var back = new SKPath())
        {
            // Comes to y = 202, a little under the red strip, which ends at 196. The curve then
            // climbs through the left margin and stops beside the amber strip, where the arrow
            // head takes over.
            back.MoveTo(26, 34 + 128 + 40);
            back.CubicTo(14, 180, 14, 60, 22, 46);
            Draw.Stroke(c, back, Ink.Alpha(GuestFloors.RosewoodDark, 0.6f), 2.5f);
        }

        using (var head2 = Draw.Poly((16, 50), (22, 40), (28, 50))) { Draw.Fill(c, head2, Ink.Alpha(GuestFloors.RosewoodDark, 0.6f)); }
        Draw.Line(c, 18, 12, 182, 12, Ink.Alpha(GuestFloors.BrassLight, 0.6f), 3);
    }

    /// <summary>
    /// At angle 0 the torch lies flat with its lens to the right, and a negative angle lifts the
    /// lens. Rotation and scale work about (cx, cy), which is a point on the barrel, not the middle
    /// of the torch's length.
    /// </summary>
    private static void Torch(SKCanvas c, float cx, float cy, float s, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var barrel = Draw.RRect(-70, -18, 110, 36, 14)) { Draw.Body(c, barrel, GuestFloors.Coral, 4); }
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, -56 + i * 14, -12, -56 + i * 14, 12, Ink.Darker(GuestFloors.Coral, 0.25f), 3);
        }

        // Starts at 36 while the barrel ends at 40, so the overlap hides the joint. The lens is
        // drawn next, over the wide end of the head.
        using (var head = Draw.SoftPoly(6, (36, -22), (70, -34), (70, 34), (36, 22))) { Draw.Body(c, head, GuestFloors.Steel, 4); }
        using (var lens = Draw.RRect(66, -32, 12, 64, 5)) { Draw.Fill(c, lens, GuestFloors.Lamp); }
        using (var sw = Draw.RRect(-10, -26, 24, 12, 4)) { Draw.Part(c, sw, GuestFloors.InkLine, 0); }
        Draw.Line(c, -60, -10, 20, -10, Ink.Alpha(SKColors.White, 0.5f), 4);
        c.Restore();
    }

    // ---- items ----

    private static void ButtonItem(SKCanvas c)
    {
        // The glow lies behind and the sparkle in front, so the item stays sharp between them.
        Draw.Glow(c, 100, 100, 90, GuestFloors.Lamp, 0.25f);
        ButtonShape(c, 100, 96, 2.1f);
        Draw.Sparkle(c, 150, 44, 12, GuestFloors.Paper);
    }

    /// <summary>
    /// A tilt of -30 points the lens to the upper right, and the sparkle is set just above that
    /// end.
    /// </summary>
    private static void TorchItem(SKCanvas c)
    {
        Torch(c, 92, 104, 1.1f, -30);
        Draw.Sparkle(c, 164, 40, 12, GuestFloors.Paper);
    }

    /// <summary>
    /// The key comes first and the tag over it, with the cord between them, so the tag reads as
    /// hanging in front.
    /// </summary>
    private static void KeyItem(SKCanvas c)
    {
        Items.Key(c, 100, 90, 0.95f, GuestFloors.Brass, GuestFloors.Lamp);
        // its own tag, the middle figure rubbed away: 5, a smudge, 7
        Draw.Line(c, 46, 118, 60, 140, Ink.Alpha(GuestFloors.InkLine, 0.7f), 2.5f);
        c.Save();
        // Tag, face and figures are turned together about a point near the tag's middle, so the
        // number stays square to its label.
        c.RotateDegrees(-10, 96, 160);
        using (var tag = Draw.RRect(40, 132, 112, 50, 12)) { Draw.Body(c, tag, FireRed, 3.5f); }
        using (var face = Draw.RRect(50, 140, 92, 34, 6)) { Draw.Fill(c, face, GuestFloors.Paper); }
        // The smudge takes the same room as a figure, so the 5 and the 7 stand where they would in
        // a full three-figure number.
        Number(c, 96, 157, 24, "5?7", GuestFloors.RosewoodDark, 4);
        c.Restore();
    }

    // ---- endings ----

    private static void Escape(SKCanvas c, bool window)
    {
        // Prepares the print and returns its outline, which is needed again at the end for the
        // frame.
        using var clip = PictureKit.BeginPrint(c, Ink.Rgb(0x3A1A24), Ink.Rgb(0x6A2A30));
        // up the back stairs by torchlight, the red corridor falling away below
        Draw.Glow(c, 330, 110, 320, GuestFloors.Lamp, 0.45f);
        for (int i = 0; i < 9; i++)
        {
            // Nine steps rising to the right, each 40 up and 40 along. Tread and riser together
            // are 42 high, so neighbours overlap by 2 and no background shows between them. Their
            // width of 560 carries them past the right edge, where the picture cuts them off.
            float y = 380 - i * 40, x0 = 60 + i * 40;
            using var tread = Draw.RRect(x0, y - 12, 560, 16, 3);
            Draw.Fill(c, tread, Ink.Mix(GuestFloors.RosewoodLight, GuestFloors.Lamp, 0.1f + i * 0.04f));
            using var riser = Draw.RRect(x0, y + 4, 560, 26, 2);
            Draw.Fill(c, riser, Ink.Mix(GuestFloors.Rosewood, GuestFloors.RosewoodDark, 0.4f - i * 0.03f));
        }

        // The rail is two parallel lines, the brighter and thinner one 4 pixels higher, which
        // reads as light on its upper side.
        Draw.Line(c, 40, 330, 480, 30, GuestFloors.BrassDark, 10);
        Draw.Line(c, 40, 326, 480, 26, GuestFloors.Brass, 5);
        // the torch beam going on ahead
        using (var beam = Draw.Poly((322, 118), (560, -10), (560, 150)))
        {
            // The beam's narrow end at (322, 118) lies at the lens of the torch drawn below: at
            // scale 0.35 and -20 degrees the lens ends near (326, 119). Move or turn the torch and
            // this point has to move too.
            Draw.Fill(c, beam, Ink.Alpha(GuestFloors.Lamp, 0.35f));
        }

        Mio.Paint(c, 180, 80, 0.55f, MioLook.Waving);
        Torch(c, 300, 128, 0.35f, -20);
        // the door at the foot of the stairs, 507, and the bell still humming
        using (var door = Draw.RRect(-20, 190, 110, 230, 8)) { Draw.Body(c, door, DoorWood(Hall.Red), 4); }
        using (var plate = Draw.Oval(40, 230, 30, 16)) { Draw.Part(c, plate, GuestFloors.Brass, 2.5f); }
        Number(c, 40, 230, 16, "507", GuestFloors.RosewoodDark, 3);
        Draw.Sparkle(c, 470, 260, 12, GuestFloors.BrassLight);
        Draw.Sparkle(c, 130, 90, 10, GuestFloors.Paper);
        // There is no Save in this method; the state popped here is the one BeginPrint leaves
        // behind. It has to go before PrintFrame, so that the frame is not held inside the print.
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, GuestFloors.Brass, GuestFloors.Cream, GuestFloors.BrassDark);
    }

    /// <summary>
    /// Painted from back to front: wall, floor, burst cupboard, pillows, then cap, hand and
    /// feathers, which must come after the heap or it would bury them.
    /// </summary>
    private static void Avalanche(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, GuestFloors.WallDark, GuestFloors.Wall);
        Wallpaper(c, 0, 300, Ink.Alpha(GuestFloors.Pattern, 0.9f), 56);
        using (var floor = Draw.RRect(-10, 300, 580, 120, 0)) { Draw.Fill(c, floor, GuestFloors.CarpetRed, Ink.Darker(GuestFloors.CarpetRed, 0.3f)); }
        // the cupboard burst open, its door hanging off one hinge
        using (var frame = Draw.RRect(340, 20, 170, 300, 8)) { Draw.Fill(c, frame, Ink.Darker(GuestFloors.PanelShade, 0.5f)); }
        c.Save();
        // Turns the door about its own upper left corner at (510, 30), the hinge that still holds,
        // so the lower end swings out to the left.
        c.RotateDegrees(14, 510, 30);
        using (var door = Draw.RRect(510, 30, 40, 290, 6)) { Draw.Body(c, door, GuestFloors.PanelShade, 3); }
        c.Restore();
        // a mountain of pillows, Mio's cap and one waving hand on top of it
        var rng = new Random(23);
        // The fixed seed gives both pictures of this scene the same heap. The first ten pillows
        // draw one random number and the later ones three, so a changed count, order or extra draw
        // rearranges whatever follows it.
        for (int i = 0; i < 56; i++)
        {
            // the first ones lie along the crest, the rest anywhere below it
            float px = i < 10 ? 90 + i * 48 : 60 + (float)rng.NextDouble() * 470;
            // A parabola with its peak at x = 330: there the top is 165, while at x = 90 it is 165
            // + 240 * 240 / 300 = 357. Over the whole range it stays above the lower limit of 430
            // used next, at most 408, so the random span is positive.
            float top = 165 + (px - 330) * (px - 330) / 300f;
            float py = i < 10 ? top : top + (float)rng.NextDouble() * (430 - top);
            c.Save();
            c.RotateDegrees((float)rng.NextDouble() * 70 - 35, px, py);
            using var pillow = Draw.RRect(px - 44, py - 26, 88, 52, 22);
            // Mint is tested first, so it wins where an index divides by both 5 and 7, as 0 and 35
            // do.
            Draw.Body(c, pillow, i % 5 == 0 ? GuestFloors.Mint : i % 7 == 0 ? GuestFloors.LilacLight : Pillow, 3);
            Draw.Line(c, px - 30, py, px + 30, py, Ink.Alpha(GuestFloors.LinenShade, 0.8f), 2);
            c.Restore();
        }

        c.Save();
        // Tilts the cap and its band together. The sleeve drawn after the Restore has the cap's
        // colour, which ties the lone hand to the same uniform.
        c.RotateDegrees(-12, 300, 140);
        using (var cap = Draw.RRect(268, 118, 64, 34, 8)) { Draw.Body(c, cap, Ink.Rgb(0x8E2F45), 3); }
        Draw.Line(c, 272, 126, 328, 126, GuestFloors.Brass, 4);
        c.Restore();
        Draw.Line(c, 404, 170, 410, 140, Ink.Rgb(0x8E2F45), 14);
        using (var hand = Draw.Oval(412, 126, 14, 18)) { Draw.Body(c, hand, GuestFloors.Skin, 3); }
        for (int i = 0; i < 6; i++)
        {
            // Feathers at x = 120 to 470 in steps of 70, at heights of 40 and 70 by turns, so they
            // seem scattered without using the random numbers.
            float fx = 120 + i * 70, fy = 40 + (i % 2) * 30;
            using var feather = Draw.Oval(fx, fy, 12, 4);
            Draw.Fill(c, feather, Ink.Alpha(GuestFloors.Paper, 0.85f));
        }

        // Pops the state left by BeginPrint, since the Save calls in this method already have
        // their own Restore. The frame has to be drawn after it.
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, GuestFloors.Lilac, GuestFloors.Cream, GuestFloors.BrassDark);
    }

    /// <summary>
    /// One plate from each trio of doors, 501, 504 and 508, with a glow in the colour of its
    /// corridor. Medallion, plates and bell are layered in that order.
    /// </summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(GuestFloors.Wall, GuestFloors.Dusk, 0.4f), GuestFloors.Brass);
        // three door plates fanned out, the middle one lit red
        (float X, float Y, float A, string N, SKColor Glow)[] plates =
        [
            (190, 300, -14, "501", GuestFloors.Lamp), (410, 300, 14, "504", GuestFloors.LilacLight), (300, 270, 0, "508", GuestFloors.Coral),
        ];
        // The order of the list decides the overlap: the upright middle plate, from x = 210 to
        // 390, comes last and so lies over the inner ends of the two tilted ones. Its glow falls
        // on them as well.
        foreach (var (x, y, a, n, glow) in plates)
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            Draw.Glow(c, x, y, 120, glow, 0.35f);
            using var plate = Draw.Oval(x, y, 90, 52);
            Draw.Fill(c, plate, GuestFloors.BrassLight, GuestFloors.Brass);
            Draw.Outline(c, plate, GuestFloors.BrassDark, 6);
            // At h = 50 the three figures are 109 wide, well within the 180 of the plate, and they
            // turn with it because the rotation is still in force.
            Number(c, x, y, 50, n, GuestFloors.RosewoodDark, 7);
            c.Restore();
        }

        Bell(c, 300, 430, 1.0f, true);
        Draw.Sparkle(c, 160, 180, 14, GuestFloors.Paper);
        Draw.Sparkle(c, 450, 200, 10, GuestFloors.BrassLight);
    }
}
