/*
 * Paints finished pictures onto a canvas the caller supplies, keeping no state between calls.
 * Wherever the chart appears, a MapBox says where it lies, and Coast, the tear and the route
 * points are worked from that same box, so one drawing serves at several sizes. The boxes keep a
 * 5:4 shape, such as 160 by 128 and 340 by 272. The weight and pin tin reuse the painters that
 * fill the cabinet's shelves. The escape and mishap are framed prints: BeginPrint comes first, the
 * scene is painted back to front, and PrintFrame comes last.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The map room's items, its escape and mishap pictures, and its loading picture.</summary>
internal static partial class Stage17MapRoom
{
    private static readonly SKColor FumiHair = Ink.Rgb(0x6A4632);
    private static readonly SKColor FumiCardigan = Ink.Rgb(0x7C5A8E);

    // ---------------------------------------------------------------- items

    private static void TornMapItem(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-6, 100, 100);
        var m = new MapBox(22, 38, 160, 128);
        using (var torn = TornCorner(m))
        {
            using (var sheet = Draw.RRect(m.X + 5, m.Y + 6, m.W, m.H, 2))
            {
                c.Save();
                // The shadow is a whole rectangle, so the torn corner is cut out of it too;
                // otherwise a dark patch would lie where the paper is missing.
                c.ClipPath(torn, SKClipOperation.Difference, antialias: true);
                Draw.Shadow(c, sheet, 5, Ink.Alpha(P.InkLine, 0.45f));
                c.Restore();
            }

            c.Save();
            c.ClipPath(torn, SKClipOperation.Difference, antialias: true);
            Coast(c, m, true, 0.7f);
            c.Restore();
        }

        // Comes after the inner Restore, so the clip no longer trims the torn edge, but before the
        // outer one, so it still tilts with the sheet.
        TearEdge(c, m);
        c.Restore();
    }

    private static void TornCornerItem(SKCanvas c)
    {
        // the corner shown large: the cape and its lighthouse
        c.Save();
        c.RotateDegrees(8, 100, 100);
        // The box is far larger than the 200 picture and starts above it: it spans x 22 to 402 and
        // y -138 to 166. Only its lower left part falls in view, at 380 / 160 = 2.375 times the
        // size used for the torn map.
        var m = new MapBox(22, -138, 380, 304);
        using (var piece = TornCorner(m))
        {
            // The shadow is the same torn shape from a box of equal size moved 5 right and 6 down.
            // Change both boxes together or the shadow will no longer fit the piece.
            using (var shadow = TornCorner(new MapBox(27, -132, 380, 304)))
            {
                Draw.Shadow(c, shadow, 5, Ink.Alpha(P.InkLine, 0.45f));
            }

            c.Save();
            c.ClipPath(piece, antialias: true);
            Coast(c, m, true, 1.3f);
            c.Restore();
        }

        TearEdge(c, m);
        c.Restore();
    }

    private static void CoastMapItem(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-4, 100, 100);
        var m = new MapBox(20, 38, 160, 128);
        using (var sheet = Draw.RRect(m.X + 5, m.Y + 6, m.W, m.H, 2))
        {
            Draw.Shadow(c, sheet, 5, Ink.Alpha(P.InkLine, 0.45f));
        }

        Coast(c, m, true, 0.7f);
        // The mend is two strokes on one path, the wide pale tape first and the thin dark tear
        // over it; in the other order the tape would veil the line.
        using (var tear = Through(m, TearLine))
        {
            Draw.Stroke(c, tear, Ink.Alpha(P.PaperLight, 0.6f), 6);
            Draw.Stroke(c, tear, Ink.Alpha(P.PaperDark, 0.5f), 1f);
        }

        c.Restore();
        Draw.Sparkle(c, 170, 40, 12, P.BrassLight);
    }

    private static void WeightItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 160, 70, 10, 0.35f);
        // At this scale the block's foot lands at 110 + 50 * 0.95 = 157.5, just above the contact
        // shadow's centre at 160.
        MapWeight(c, 100, 110, 0.95f);
    }

    private static void PinCaseItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 160, 84, 10, 0.35f);
        PinCase(c, 100, 92, 0.98f);
    }

    // ---------------------------------------------------------------- escape and mishap

    /// <summary>Through the door into the library, where Professor Fumi looks at the mended chart and its route.</summary>
    private static void Escape(SKCanvas c, bool window)
    {
        // The clip path is kept until the method ends because PrintFrame needs it again after the
        // scene is painted.
        using var clip = PictureKit.BeginPrint(c, Ink.Darker(P.Wall, 0.3f), P.Wall);
        // the library's shelves, lamps lit along them
        for (int bay = 0; bay < 5; bay++)
        {
            float x0 = bay * 120 - 20;
            // A fixed seed for each bay gives the same books on each run, yet different ones from
            // bay to bay. Each book draws its height and then its colour, so an extra draw would
            // change the books after it in that bay.
            var rng = new Random(4 + bay);
            for (int row = 0; row < 3; row++)
            {
                float y = 40 + row * 80;
                for (float x = x0 + 8; x < x0 + 110; x += 13)
                {
                    // Heights run from 44 to just under 66, measured up from y + 66. The shelf
                    // line, 6 thick and centred on y + 68, then covers the books' feet.
                    float bh = 44 + (float)rng.NextDouble() * 22;
                    using var book = Draw.RRect(x, y + 66 - bh, 11, bh, 2);
                    Draw.Fill(c, book, Ink.Alpha(rng.Next(3) switch { 0 => P.RugRed, 1 => P.Shade, _ => P.BrassDark }, 0.7f));
                }

                Draw.Line(c, x0, y + 68, x0 + 116, y + 68, P.WoodDark, 6);
            }
        }

        for (int i = 0; i < 3; i++)
        {
            Draw.Glow(c, 90 + i * 190, 40, 110, P.Lamp, 0.35f);
        }

        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 300, 560, 400));
            Draw.Fill(c, floor, P.WoodLight, P.Wood);
        }

        // the chart held open between them, its red route shining
        var m = new MapBox(205, 196, 150, 120);
        using (var sheet = Draw.RRect(m.X - 4, m.Y - 4, m.W + 8, m.H + 8, 3))
        {
            Draw.Shadow(c, sheet, 5, Ink.Alpha(P.InkLine, 0.5f));
        }

        Coast(c, m, true, 0.55f);
        using (var route = new SKPath())
        {
            for (int i = 0; i < Route.Length; i++)
            {
                // The line runs through the landmarks themselves, with no shift up to pin heads as
                // in RouteString, since no pins are drawn here.
                var p = m.At(Route[i]);
                if (i == 0)
                {
                    route.MoveTo(p);
                }
                else
                {
                    route.LineTo(p);
                }
            }

            Draw.Stroke(c, route, Ink.Alpha(P.Lamp, 0.6f), 7);
            Draw.Stroke(c, route, P.String, 2.5f);
        }

        Mio.Paint(c, 40, 150, 0.6f, MioLook.Waving);
        // Painted after the chart so that her hand overlaps it: the hand's (-42, 160) becomes
        // (348, 278), just inside the chart's right edge at 355. Her skirt runs to y 408, past the
        // floor's end at 400.
        Fumi(c, 390, 118, 1f);
        Draw.Sparkle(c, 370, 180, 12, P.BrassLight);
        Draw.Sparkle(c, 196, 188, 9, P.PaperLight);
        // Pairs with BeginPrint, as this method makes no Save of its own, and must come before the
        // frame is painted.
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, P.Brass, P.Paper, P.BrassDark);
    }

    /// <summary>Professor Fumi standing, seen to the knees: bob, round spectacles, cardigan, the pencil behind her ear.</summary>
    private static void Fumi(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        var skin = Lobby.Skin;
        // skirt, cardigan and arms
        using (var skirt = Draw.SoftPoly(10, (30, 170), (110, 170), (124, 290), (16, 290))) { Draw.Body(c, skirt, P.Walnut, 3); }
        using (var body = Draw.SoftPoly(18, (26, 84), (114, 84), (124, 186), (16, 186))) { Draw.Body(c, body, FumiCardigan, 3.5f); }
        using (var blouse = Draw.Poly((56, 84), (84, 84), (70, 120))) { Draw.Part(c, blouse, P.PaperLight, 2); }
        for (int k = 0; k < 3; k++)
        {
            Draw.Circle(c, 70, 128 + k * 18, 3.5f, P.BrassLight);
        }

        // her hand out towards the chart
        using (var arm = Draw.SoftPoly(10, (26, 96), (6, 120), (-40, 150), (-34, 166), (18, 142), (34, 116))) { Draw.Body(c, arm, FumiCardigan, 3); }
        Draw.Circle(c, -42, 160, 11, skin);
        using (var neck = Draw.RRect(60, 66, 20, 22, 8)) { Draw.Fill(c, neck, Ink.Darker(skin, 0.08f)); }
        // hair behind, face, fringe
        using (var back = Draw.RRect(30, -4, 80, 86, 32)) { Draw.Part(c, back, FumiHair, 2.5f); }
        // The face must follow the back hair, which is wider and shows 6 units on either side, and
        // come before the fringe, which lies over the forehead.
        using (var face = Draw.Oval(70, 38, 34, 38)) { Draw.Body(c, face, skin, 2.5f); }
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(34, 34);
            // The control points at y -16 only pull the curve: its crown reaches about y -3.5,
            // level with the top of the back hair. The zigzag points that follow stop at y 30,
            // clear of the eyes.
            fringe.CubicTo(30, -16, 110, -16, 106, 34);
            fringe.LineTo(96, 22);
            fringe.LineTo(84, 30);
            fringe.LineTo(70, 18);
            fringe.LineTo(56, 30);
            fringe.LineTo(44, 22);
            fringe.Close();
            Draw.Part(c, fringe, FumiHair, 2.5f);
        }

        Draw.Circle(c, 58, 42, 3.5f, P.InkLine);
        Draw.Circle(c, 82, 42, 3.5f, P.InkLine);
        Draw.Ring(c, 58, 42, 11, P.BrassDark, 2.5f);
        Draw.Ring(c, 82, 42, 11, P.BrassDark, 2.5f);
        // Bridges the spectacles exactly: the rings' edges are at 58 + 11 = 69 and 82 - 11 = 71,
        // so moving a lens means moving this too.
        Draw.Line(c, 69, 41, 71, 41, P.BrassDark, 2.5f);
        using (var smile = new SKPath())
        {
            smile.MoveTo(62, 60);
            smile.QuadTo(70, 67, 78, 60);
            Draw.Stroke(c, smile, Ink.Mix(skin, P.InkLine, 0.6f), 2.5f);
        }

        Draw.Circle(c, 50, 54, 5, Ink.Alpha(Lobby.Rose, 0.5f));
        Draw.Circle(c, 90, 54, 5, Ink.Alpha(Lobby.Rose, 0.5f));
        Draw.Line(c, 100, 20, 118, -4, P.Brass, 5);
        Draw.Line(c, 118, -4, 121, -9, P.InkLine, 3);
        c.Restore();
    }

    /// <summary>The mishap: the wall map snapped up and rolled Mio inside it; she hangs under the roller.</summary>
    private static void Rolled(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, P.WallDark, P.Wall);
        ChartWallpaperBand(c, 560, 400);
        // the roller's brackets high on the wall, the spring sprung loose
        c.Save();
        c.Translate(145, 20);
        Roller(c, RollerLook.Sprung);
        c.Restore();
        c.Save();
        c.Translate(130, 70);
        c.Scale(1.0f);
        // Painted after the roller, so she overlaps it where they meet.
        RolledMio(c);
        c.Restore();
        // the floor, a paper or two in the air
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 340, 560, 400));
            // The floor goes over the wallpaper lines and over anything of the rolled figure below
            // y 340.
            Draw.Fill(c, floor, P.Wood, P.WoodDark);
        }

        foreach (var (x, y, a) in new[] { (70f, 120f, -20f), (500f, 90f, 25f), (90f, 300f, 10f) })
        {
            c.Save();
            // Turns each sheet about its own centre, so the angle does not move it from its listed
            // place.
            c.RotateDegrees(a, x, y);
            using var paper = Draw.RRect(x - 22, y - 16, 44, 32, 3);
            Draw.Fill(c, paper, P.PaperLight, P.PaperShade);
            Draw.Outline(c, paper, P.PaperDark, 1.5f);
            c.Restore();
        }

        Lettering.Centred(c, "ビヨーン！", 480, 60, 26, P.BrassLight, 140, bold: true);
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, P.Brass, P.Paper, P.BrassDark);
    }

    /// <summary>
    /// Rules a faint square grid of 80 units, starting half a square in. For 560 by 400 that gives
    /// lines at y 40 to 360 and x 40 to 520; a line falling exactly on the far edge is left out.
    /// </summary>
    private static void ChartWallpaperBand(SKCanvas c, float w, float h)
    {
        for (float y = 40; y < h; y += 80)
        {
            Draw.Line(c, 0, y, w, y, Ink.Alpha(Ink.Lighter(P.Wall, 0.18f), 0.55f), 1.5f);
        }

        for (float x = 40; x < w; x += 80)
        {
            Draw.Line(c, x, 0, x, h, Ink.Alpha(Ink.Lighter(P.Wall, 0.18f), 0.55f), 1.5f);
        }
    }

    /// <summary>The loading picture: the mended coast chart in a brass medallion, the case of pins beside it.</summary>
    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.Wall, P.Walnut, 0.3f), P.Brass);
        c.Save();
        // The chart tilts about the medallion's centre, and its shadow and tape tilt with it; the
        // medallion is already painted and stays level.
        c.RotateDegrees(-8, 300, 300);
        var m = new MapBox(130, 170, 340, 272);
        using (var sheet = Draw.RRect(m.X + 6, m.Y + 8, m.W, m.H, 3))
        {
            Draw.Shadow(c, sheet, 8, Ink.Alpha(P.InkLine, 0.5f));
        }

        Coast(c, m, true, 1.2f);
        using (var tear = Through(m, TearLine))
        {
            Draw.Stroke(c, tear, Ink.Alpha(P.PaperLight, 0.6f), 9);
        }

        c.Restore();
        // Placed after the Restore so the tin stands level, and painted last of the objects so its
        // pins overlap the chart.
        PinCase(c, 380, 450, 0.8f);
        Draw.Sparkle(c, 160, 150, 14, P.PaperLight);
        Draw.Sparkle(c, 460, 470, 10, P.BrassLight);
    }
}
