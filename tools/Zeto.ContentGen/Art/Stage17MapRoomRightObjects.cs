using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The right screen's things: the spring roller and the coast's wall map, the telescope, the map chest, the door.</summary>
internal static partial class Stage17MapRoom
{
    private const int RollerW = 270;
    private const int RollerH = 90;
    private const int WallMapW = 250;
    private const int WallMapH = 330;
    private const int DrawerW = 290;
    private const int DrawerH = 62;
    private const int DoorW = 148;
    private const int DoorH = 470;
    private const float DoorX = 636;
    private const float DoorY = -105;

    private enum RollerLook
    {
        /// <summary>The map rolled up on a spring wound far too tight.</summary>
        Tight,

        /// <summary>The map pulled down and held by the weight.</summary>
        Down,

        /// <summary>The roller spun empty after snapping up (the failure).</summary>
        Sprung,
    }

    private enum DrawerLabel
    {
        Hotel,
        Coast,
        Stars,
    }

    // ---------------------------------------------------------------- the spring roller and the wall map

    private static void Roller(SKCanvas c, RollerLook look)
    {
        const float w = RollerW, axis = 28;
        // the brackets screwed to the wall
        foreach (float x in new[] { 12f, w - 12 })
        {
            using var bracket = Draw.RRect(x - 9, 4, 18, 40, 5);
            Draw.Body(c, bracket, P.BrassDark, 2.5f);
            Draw.Circle(c, x, 12, 2.5f, P.BrassLight);
        }

        if (look == RollerLook.Down)
        {
            // the sheet running down from the roller to the hanging map
            using var sheet = new SKPath();
            sheet.AddRect(new SKRect(20, axis, w - 20, RollerH));
            Draw.Fill(c, sheet, P.PaperShade, P.Paper);
            Draw.Line(c, 20, axis, 20, RollerH, P.PaperDark, 2);
            Draw.Line(c, w - 20, axis, w - 20, RollerH, P.PaperDark, 2);
        }

        float r = look switch { RollerLook.Tight => 21, RollerLook.Down => 13, _ => 9 };
        const float rollEnd = 214;
        using (var roll = Draw.RRect(24, axis - r, rollEnd - 24, 2 * r, r))
        {
            Draw.Body(c, roll, look == RollerLook.Sprung ? P.Walnut : P.Paper, 3);
        }

        if (look == RollerLook.Tight)
        {
            for (int i = 0; i < 4; i++)
            {
                Draw.Line(c, 40 + i * 44, axis - r + 4, 58 + i * 44, axis + r - 4, Ink.Alpha(P.PaperDark, 0.6f), 1.5f);
            }
        }

        // the spring beside the right-hand end cap: wound tight, straining, with a warning tag
        float sx0 = rollEnd + 6, sx1 = w - 18;
        using (var cap = Draw.Oval(rollEnd, axis, 8, r + 2)) { Draw.Body(c, cap, P.Brass, 2); }
        using (var cap2 = Draw.Oval(26, axis, 8, r + 2)) { Draw.Body(c, cap2, P.Brass, 2); }
        if (look == RollerLook.Sprung)
        {
            // spun loose: the coil hangs out, lines of the spin
            using var coil = new SKPath();
            coil.MoveTo(sx0, axis);
            for (int k = 0; k < 6; k++)
            {
                coil.QuadTo(sx0 + 6 + k * 5, axis + 14 + k * 5, sx0 + k * 5, axis + 10 + k * 8);
            }

            Draw.Stroke(c, coil, P.SteelLight, 3);
            foreach (float x in new[] { 70f, 120f, 170f })
            {
                Draw.Line(c, x, axis - 22, x + 14, axis - 28, Ink.Alpha(P.PaperLight, 0.8f), 2.5f);
                Draw.Line(c, x, axis + 22, x + 14, axis + 28, Ink.Alpha(P.PaperLight, 0.8f), 2.5f);
            }

            return;
        }

        if (look == RollerLook.Tight)
        {
            Draw.Glow(c, (sx0 + sx1) / 2, axis, 30, P.Warning, 0.45f);
        }

        // the coil: a tight zigzag of steel, squeezed
        using (var coilPath = new SKPath())
        {
            int turns = look == RollerLook.Tight ? 9 : 6;
            coilPath.MoveTo(sx0, axis);
            for (int k = 0; k <= turns; k++)
            {
                float x = sx0 + k * (sx1 - sx0) / turns;
                coilPath.LineTo(x, axis + (k % 2 == 0 ? -16 : 16));
            }

            coilPath.LineTo(sx1, axis);
            Draw.Stroke(c, coilPath, Ink.Alpha(P.InkLine, 0.5f), 5);
            Draw.Stroke(c, coilPath, P.SteelLight, 3);
        }

        if (look == RollerLook.Tight)
        {
            // strain marks round the over-wound spring
            foreach (var (x0, y0, x1, y1) in new[] { (sx0 + 2, axis - 20, sx0 - 4, axis - 30), ((sx0 + sx1) / 2, axis - 22, (sx0 + sx1) / 2, axis - 34),
                         (sx1 - 2, axis - 20, sx1 + 4, axis - 30) })
            {
                Draw.Line(c, x0, y0, x1, y1, P.Warning, 3);
            }

            // the pull cord and its ring, hanging from the middle of the roll
            Draw.Line(c, 118, axis + r, 118, 72, Ink.Mix(P.RugRed, P.PaperDark, 0.3f), 3);
            Draw.Ring(c, 118, 80, 8, P.Brass, 4);
        }

        // the warning tag on the spring
        float tx = (sx0 + sx1) / 2;
        Draw.Line(c, tx, axis + 14, tx, 52, P.InkLine, 1.5f);
        using (var tag = Draw.RRect(tx - 14, 52, 28, 34, 5))
        {
            Draw.Fill(c, tag, P.Warning);
            Draw.Outline(c, tag, Ink.Darker(P.Warning, 0.4f), 2);
        }

        Lettering.Centred(c, "!", tx, 78, 24, SKColors.White, 20, bold: true);
    }

    /// <summary>The coast's wall map hanging down: bare coast, the red string of the walk on brass nails, the weight on its bar.</summary>
    private static void WallMap(SKCanvas c, bool corner)
    {
        const float w = WallMapW;
        using (var sheet = new SKPath())
        {
            sheet.AddRect(new SKRect(5, 0, w - 5, 252));
            Draw.Fill(c, sheet, P.Paper, P.PaperShade);
            Draw.Outline(c, sheet, P.PaperDark, 2);
        }

        Lettering.Centred(c, "海岸", w / 2 - 34, 28, 18, P.MapInk, 80, bold: true);
        Lettering.Centred(c, "THE COAST", w / 2 + 34, 27, 12, P.MapInk, 90, bold: true);
        var m = new MapBox(10, 40, 230, 184);
        Coast(c, m, false, 0.8f);
        // the string: pulled taut from nail to nail
        using (var path = new SKPath())
        {
            for (int i = 0; i < Route.Length; i++)
            {
                var p = m.At(Route[i]);
                if (i == 0)
                {
                    path.MoveTo(p);
                }
                else
                {
                    path.LineTo(p);
                }
            }

            Draw.Stroke(c, path, Ink.Alpha(P.InkLine, 0.25f), 5);
            Draw.Stroke(c, path, P.String, 3);
        }

        foreach (var l in Route)
        {
            var p = m.At(l);
            Draw.Circle(c, p.X, p.Y, 6, P.BrassDark);
            Draw.Circle(c, p.X, p.Y, 4, P.Brass);
            Draw.Circle(c, p.X - 1.2f, p.Y - 1.2f, 1.5f, P.BrassLight);
        }

        Lettering.Centred(c, "教授の歩いた道  THE PROFESSOR'S WALK", w / 2, 240, 10, P.Pencil, w - 24);

        if (corner)
        {
            // the torn-off corner of the table's chart, tucked behind the bottom bar
            c.Save();
            c.RotateDegrees(-8, 70, 290);
            var piece = new MapBox(22, 142, 240, 192);
            using (var clip = TornCorner(piece))
            {
                using (var shadow = TornCorner(new MapBox(25, 146, 240, 192)))
                {
                    Draw.Shadow(c, shadow, 3, Ink.Alpha(P.InkLine, 0.4f));
                }

                c.Save();
                c.ClipPath(clip, antialias: true);
                Coast(c, piece, true, 0.7f);
                c.Restore();
                TearEdge(c, piece);
            }

            c.Restore();
            Draw.Sparkle(c, 112, 300, 10, P.PaperLight);
        }

        // the bottom bar, and the weight hooked on it
        using (var bar = Draw.RRect(0, 250, w, 16, 8))
        {
            Draw.Body(c, bar, P.Walnut, 3);
        }

        Draw.Line(c, w / 2, 262, w / 2, 284, P.Steel, 3);
        MapWeight(c, w / 2, 304, 0.3f);
    }

    /// <summary>The failure: the map snapped up and rolled Mio inside it, hanging under the roller, her head and feet out.</summary>
    private static void RolledMio(SKCanvas c)
    {
        // the sheet running up to the roller, twisted
        using (var band = Draw.Poly((40, 0), (260, 0), (204, 90), (120, 90)))
        {
            Draw.Fill(c, band, P.PaperShade, P.Paper);
            Draw.Outline(c, band, P.PaperDark, 2);
        }

        // Mio lies along the roll: drawn turned on her side, then the roll wrapped round her middle
        c.Save();
        c.Translate(30, 215);
        c.RotateDegrees(-90);
        Mio.Paint(c, 0, 0, 0.55f, MioLook.Standing);
        c.Restore();
        var roll = new SKRect(112, 84, 208, 224);
        using (var body = Draw.RRect(roll.Left, roll.Top, roll.Width, roll.Height, 26))
        {
            Draw.Body(c, body, P.Paper, 4);
            c.Save();
            c.ClipPath(body, antialias: true);
            Coast(c, new MapBox(roll.Left - 20, roll.Top + 10, 170, 136), false, 0.6f);
            c.Restore();
            Draw.Outline(c, body, P.PaperDark, 3);
        }

        using (var edge = Draw.Oval(roll.Right, roll.MidY, 12, roll.Height / 2)) { Draw.Body(c, edge, P.PaperShade, 3); }
        for (int k = 0; k < 3; k++)
        {
            using var turn = Draw.Oval(roll.Right, roll.MidY, 4 + k * 3, 18 + k * 18);
            Draw.Outline(c, turn, Ink.Alpha(P.PaperDark, 0.6f), 1.5f);
        }

        // a bead of sweat, the spin and the kicking feet
        using (var drop = Draw.Oval(58, 88, 5, 8)) { Draw.Fill(c, drop, Ink.Alpha(Lobby.IceDeep, 0.9f)); }
        foreach (var (x, y) in new[] { (70f, 60f), (250f, 70f), (262f, 224f) })
        {
            Draw.Line(c, x, y, x + 14, y - 10, Ink.Alpha(P.PaperLight, 0.9f), 3);
            Draw.Line(c, x + 6, y + 10, x + 22, y + 4, Ink.Alpha(P.PaperLight, 0.9f), 3);
        }
    }

    // ---------------------------------------------------------------- the telescope

    private static void Telescope(SKCanvas c)
    {
        const float w = 170, h = 270;
        Draw.Contact(c, w / 2 + 10, h - 8, 46, 7, 0.45f);
        // the stand: a turned base, a column and a yoke
        using (var foot = Draw.RRect(w / 2 - 40, h - 26, 90, 20, 9)) { Draw.Body(c, foot, P.WoodDark, 3); }
        using (var column = Draw.RRect(w / 2 - 2, 118, 14, h - 138, 6)) { Draw.Body(c, column, P.Brass, 2.5f); }
        using (var yoke = Draw.RRect(w / 2 - 14, 104, 38, 20, 8)) { Draw.Body(c, yoke, P.BrassDark, 2.5f); }
        // the tube, pointed up and out of the window
        c.Save();
        c.Translate(w / 2 + 5, 110);
        c.RotateDegrees(-124);
        using (var tube = Draw.Poly((-70, -8), (90, -19), (90, 19), (-70, 8)))
        {
            Draw.Fill(c, tube, P.BrassLight, P.BrassDark);
            Draw.Outline(c, tube, P.Edge(P.Brass), 3);
        }

        foreach (float x in new[] { -40f, 20f, 70f })
        {
            float half = 8 + (x + 70) / 160 * 11;
            Draw.Line(c, x, -half - 2, x, half + 2, P.BrassDark, 5);
        }

        using (var lens = Draw.Oval(92, 0, 6, 21)) { Draw.Fill(c, lens, Ink.Mix(P.Night, P.SeaDeep, 0.4f)); Draw.Outline(c, lens, P.BrassDark, 3); }
        Draw.Line(c, 91, -12, 93, -4, Ink.Alpha(SKColors.White, 0.7f), 2);
        using (var eye = Draw.RRect(-92, -7, 24, 14, 5)) { Draw.Body(c, eye, P.WoodDark, 2.5f); }
        Draw.Line(c, -60, -6, 80, -15, Ink.Alpha(SKColors.White, 0.4f), 3);
        c.Restore();
    }

    /// <summary>The view through the telescope: the lighthouse on its cape with three flags on a line, left to right.</summary>
    private static void TelescopeView(SKCanvas c)
    {
        const float s = 230, cx = s / 2, cy = s / 2, r = 104;
        Draw.Glow(c, cx, cy, s / 2, P.Lamp, 0.25f);
        using var disc = Draw.Oval(cx, cy, r, r);
        c.Save();
        c.ClipPath(disc, antialias: true);
        Draw.Fill(c, disc, P.Night, Ink.Mix(P.NightLight, P.Shade, 0.25f));
        var rng = new Random(1733);
        for (int i = 0; i < 20; i++)
        {
            Draw.Circle(c, (float)rng.NextDouble() * s, (float)rng.NextDouble() * s * 0.5f, 1 + (float)rng.NextDouble() * 1.4f, Ink.Alpha(P.Moon, 0.8f));
        }

        // the sea and the cape
        using (var sea = new SKPath())
        {
            sea.AddRect(new SKRect(0, 150, s, s));
            Draw.Fill(c, sea, Ink.Mix(P.Night, P.Shade, 0.35f), P.Night);
        }

        using (var cape = Draw.SoftPoly(10, (-10, 200), (-10, 150), (40, 138), (110, 140), (150, 150), (170, 162), (120, 178), (40, 190)))
        {
            Draw.Fill(c, cape, Ink.Mix(P.Night, P.Walnut, 0.45f), Ink.Darker(P.Night, 0.2f));
        }

        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, 150 + i * 8, 176 + i * 10, 200 + i * 6, 176 + i * 10, Ink.Alpha(P.Lamp, 0.3f), 2);
        }

        // the lighthouse, banded red and white, its lamp lit and its beam sweeping right
        float lx = 54;
        using (var beam = Draw.Poly((lx, 62), (s + 20, 20), (s + 20, 92)))
        {
            Draw.Fill(c, beam, Ink.Alpha(P.Lamp, 0.18f));
        }

        Lighthouse(c, lx, 104, 96, P.InkLine, P.PaperLight, P.Warning, 2.5f);
        Draw.Glow(c, lx, 60, 30, P.Lamp, 0.8f);
        // the flag line from the gallery down to a post on the cape, three flags along it
        const float postX = 214, postY = 112;
        Draw.Line(c, postX, postY, postX, 146, P.InkLine, 4);
        Draw.Line(c, lx + 18, 66, postX, postY, P.PaperShade, 2);
        for (int k = 0; k < LockCode.Length; k++)
        {
            float t = (k + 0.65f) / (LockCode.Length + 0.3f);
            float fx = lx + 18 + (postX - lx - 18) * t, fy = 66 + (postY - 66) * t;
            SignalFlag(c, new SKRect(fx - 17, fy + 2, fx + 19, fy + 28), LockCode[k], 2);
        }

        c.Restore();
        // the eyepiece's dark edge and brass rim
        using (var shade = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [SKColors.Transparent, Ink.Alpha(P.InkLine, 0.7f)], [0.78f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shade })
        {
            c.DrawCircle(cx, cy, r, paint);
        }

        Draw.Ring(c, cx, cy, r + 4, P.Brass, 9);
        Draw.Ring(c, cx, cy, r + 9, P.BrassDark, 3);
        Draw.Line(c, cx - r * 0.6f, cy - r * 0.75f, cx - r * 0.35f, cy - r * 0.9f, Ink.Alpha(SKColors.White, 0.5f), 3);
    }

    // ---------------------------------------------------------------- the map chest and the lamp

    /// <summary>A wide flat drawer: 0 shut, 1 pulled out on the chart inside, 2 pulled out and empty.</summary>
    private static void Drawer(SKCanvas c, DrawerLabel label, int state)
    {
        const float w = DrawerW, h = DrawerH;
        float top = state == 0 ? 4 : 22;
        if (state > 0)
        {
            // the drawer's inside, seen over its front as it comes out
            using var inside = Draw.RRect(8, 2, w - 16, 30, 4);
            Draw.Fill(c, inside, Ink.Darker(P.Walnut, 0.55f), Ink.Darker(P.Walnut, 0.35f));
            Draw.Outline(c, inside, P.Edge(P.Walnut), 2);
            if (state == 1)
            {
                // the coast chart lying in it, its corner missing
                c.Save();
                using (var room = Draw.RRect(14, 4, w - 28, 24, 3)) { c.ClipPath(room, antialias: true); }
                var m = new MapBox(40, 4, 210, 168);
                using (var torn = TornCorner(m))
                {
                    c.ClipPath(torn, SKClipOperation.Difference, antialias: true);
                    Coast(c, m, true, 0.7f);
                }

                c.Restore();
                Draw.Line(c, 40, 4, 250, 4, P.PaperDark, 2);
            }
        }

        using (var front = Draw.RRect(2, top, w - 4, h - top - 2, 7))
        {
            Draw.Body(c, front, P.Walnut, 3);
        }

        float mid = top + (h - top) / 2 - 1;
        using (var holder = Draw.RRect(w / 2 - 46, mid - 12, 92, 24, 4))
        {
            Draw.Body(c, holder, P.Brass, 2);
        }

        using (var card = Draw.RRect(w / 2 - 40, mid - 8, 80, 16, 2)) { Draw.Fill(c, card, P.PaperLight); }
        string jp = label switch { DrawerLabel.Hotel => "ホテル", DrawerLabel.Coast => "海岸", _ => "星図" };
        string en = label switch { DrawerLabel.Hotel => "HOTEL", DrawerLabel.Coast => "COAST", _ => "STARS" };
        Lettering.Centred(c, jp + "  " + en, w / 2, mid + 5, 12, P.MapInk, 76, bold: true);
        foreach (float x in new[] { 46f, w - 46 })
        {
            using var pull = new SKPath();
            pull.AddArc(new SKRect(x - 18, mid - 8, x + 18, mid + 12), 0, 180);
            Draw.Stroke(c, pull, P.BrassDark, 6);
            Draw.Stroke(c, pull, P.Brass, 3);
            Draw.Circle(c, x - 18, mid + 2, 3.5f, P.BrassDark);
            Draw.Circle(c, x + 18, mid + 2, 3.5f, P.BrassDark);
        }
    }

    /// <summary>A brass desk lamp with a green glass shade, lit.</summary>
    private static void DeskLamp(SKCanvas c)
    {
        const float w = 80, h = 130;
        Draw.Glow(c, w / 2, 46, 40, P.Lamp, 0.55f);
        Draw.Contact(c, w / 2, h - 6, 30, 5, 0.4f);
        using (var foot = Draw.RRect(w / 2 - 26, h - 18, 52, 14, 6)) { Draw.Body(c, foot, P.Brass, 2.5f); }
        using (var stem = Draw.RRect(w / 2 - 4, 52, 8, h - 68, 4)) { Draw.Body(c, stem, P.Brass, 2); }
        using (var shade = Draw.SoftPoly(8, (6, 56), (w - 6, 56), (w - 18, 22), (18, 22)))
        {
            Draw.Fill(c, shade, P.ShadeLit, P.Shade);
            Draw.Outline(c, shade, P.Edge(P.Shade), 3);
        }

        Draw.Line(c, 18, 32, w - 20, 32, Ink.Alpha(SKColors.White, 0.4f), 3);
        Draw.Glow(c, w / 2, 58, 18, P.Lamp, 0.9f);
        Draw.Line(c, w / 2 + 14, 60, w / 2 + 14, 80, P.BrassDark, 2);
        Draw.Circle(c, w / 2 + 14, 82, 3, P.Brass);
    }

    // ---------------------------------------------------------------- the door

    /// <summary>The way out: no keyhole, only a plate with a pin on a compass rose. 0 shut, 1 unlatched, 2 open.</summary>
    private static void Door(SKCanvas c, int state)
    {
        const float w = DoorW, h = DoorH;
        if (state == 2)
        {
            using (var light = Draw.RRect(4, 4, w - 8, h - 8, 6))
            {
                Draw.Fill(c, light, Ink.Rgb(0xFFF1CF), Ink.Rgb(0xE8B873));
            }

            // the library beyond: shelves of books and a lamp
            for (int row = 0; row < 4; row++)
            {
                float y = 60 + row * 80;
                var rng = new Random(170 + row);
                for (float x = 40; x < w - 14; x += 12)
                {
                    float bh = 38 + (float)rng.NextDouble() * 24;
                    using var book = Draw.RRect(x, y + 60 - bh, 10, bh, 2);
                    Draw.Fill(c, book, Ink.Alpha(row % 2 == 0 ? P.RugRed : P.Shade, 0.35f + (float)rng.NextDouble() * 0.2f));
                }

                Draw.Line(c, 40, y + 62, w - 12, y + 62, Ink.Alpha(P.Walnut, 0.5f), 4);
            }

            Draw.Glow(c, w / 2 + 10, 60, 80, P.Lamp, 0.7f);
            using var leaf = Draw.Poly((4, 4), (34, 22), (34, h - 22), (4, h - 4));
            Draw.Body(c, leaf, P.Walnut, 3);
            return;
        }

        using (var slab = Draw.RRect(4, 4, w - 8, h - 8, 8)) { Draw.Body(c, slab, P.Walnut, 4); }
        foreach (var (py, ph) in new[] { (24f, 180f), (224f, 220f) })
        {
            using var panel = Draw.RRect(22, py, w - 44, ph, 10);
            Draw.Fill(c, panel, Ink.Darker(P.Walnut, 0.12f), Ink.Darker(P.Walnut, 0.02f));
            Draw.Outline(c, panel, Ink.Lighter(P.Walnut, 0.18f), 3);
        }

        Draw.Line(c, 14, 10, w - 14, 10, Ink.Alpha(SKColors.White, 0.3f), 3);
        // the plate: a pin standing on a compass rose, the table's word for it underneath
        float px = w / 2, py0 = 112;
        if (state == 1)
        {
            Draw.Glow(c, px, py0, 70, P.Lamp, 0.65f);
        }

        using (var plate = Draw.Oval(px, py0, 40, 52)) { Draw.Body(c, plate, P.Brass, 3); }
        CompassRose(c, new SKPoint(px, py0 + 6), 26, Ink.Darker(P.BrassDark, 0.3f), Ink.Darker(P.BrassDark, 0.3f));
        Pin(c, px - 4, py0 + 8, 1, 1.1f);
        Lettering.Centred(c, "道順", px, py0 + 70, 14, Ink.Lighter(P.Walnut, 0.5f), 60, bold: true);
        Lettering.Centred(c, "ROUTE", px, py0 + 84, 9, Ink.Lighter(P.Walnut, 0.5f), 60, bold: true);
        // the handle
        using (var handle = Draw.RRect(w - 52, 250, 36, 14, 7)) { Draw.Body(c, handle, P.Brass, 3); }
        using (var rose = Draw.Oval(w - 22, 257, 10, 10)) { Draw.Part(c, rose, P.BrassDark, 2); }
        if (state == 1)
        {
            // unlatched: it stands off the frame, light along its edge
            Draw.Line(c, 5, 12, 5, h - 12, Ink.Alpha(P.Lamp, 0.95f), 5);
            Draw.Sparkle(c, px + 34, py0 - 44, 11, P.PaperLight);
            Draw.Sparkle(c, w - 30, 232, 8, P.PaperLight);
        }
    }
}
