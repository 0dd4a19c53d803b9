using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The darkroom's stage objects (right screen), each drawn into its own picture box.</summary>
internal static partial class Stage18PhotoArchive
{
    /// <summary>The white light's switch: a cream plate, a white bulb on it, the lever up (on) or down.</summary>
    private static void LightSwitch(SKCanvas c, bool on)
    {
        Draw.Circle(c, 41, 58, 40, Ink.Alpha(Darkroom.InkLine, 0.25f));
        using (var plate = Draw.RRect(8, 6, 64, 98, 12))
        {
            Draw.Body(c, plate, Darkroom.Enamel, 3.5f);
        }

        foreach (float y in new[] { 16f, 94f })
        {
            Draw.Circle(c, 40, y, 3.5f, Darkroom.BrassDark);
            Draw.Line(c, 37.5f, y, 42.5f, y, Darkroom.InkLine, 1.2f);
        }

        // a little white bulb painted on the plate: this is the white light
        Draw.Circle(c, 40, 32, 8, Darkroom.PaperLight);
        Draw.Ring(c, 40, 32, 8, Darkroom.Pencil, 2);
        using (var screw = Draw.RRect(36, 39, 8, 6, 2)) { Draw.Fill(c, screw, Darkroom.Pencil); }
        if (on)
        {
            for (int i = 0; i < 5; i++)
            {
                float a = -MathF.PI * (0.15f + i * 0.175f);
                Draw.Line(c, 40 + MathF.Cos(a) * 11, 32 + MathF.Sin(a) * 11, 40 + MathF.Cos(a) * 15, 32 + MathF.Sin(a) * 15, Darkroom.Brass, 2);
            }
        }

        using (var slot = Draw.RRect(30, 52, 20, 38, 8))
        {
            Draw.Fill(c, slot, Darkroom.SteelDark);
        }

        using (var lever = on ? Draw.RRect(32, 46, 16, 28, 7) : Draw.RRect(32, 68, 16, 28, 7))
        {
            Draw.Body(c, lever, on ? Darkroom.PaperLight : Darkroom.Steel, 2.5f);
        }

        // a luminous dot so the switch can be found in the dark
        Draw.Circle(c, 40, on ? 84 : 58, 3, Darkroom.Glow);
    }

    /// <summary>The white ceiling lamp: a plain enamel shade, its bulb lit or dark.</summary>
    private static void CeilingLamp(SKCanvas c, bool lit)
    {
        Draw.Line(c, 65, 0, 65, 10, Darkroom.SteelDark, 4);
        if (lit)
        {
            using var halo = Draw.Oval(65, 50, 46, 13);
            Draw.Fill(c, halo, Ink.Alpha(Darkroom.PaperLight, 0.35f));
        }

        using (var shade = Draw.SoftPoly(8, (47, 8), (83, 8), (119, 44), (11, 44)))
        {
            Draw.Body(c, shade, Darkroom.Enamel, 3);
        }

        using var bulb = Draw.Oval(65, 48, 18, 10);
        Draw.Fill(c, bulb, lit ? Darkroom.PaperLight : Darkroom.SteelLight);
        Draw.Outline(c, bulb, Darkroom.Edge(Darkroom.Enamel), 2);
    }

    /// <summary>The darkroom's timer clock on the wall, luminous hands at a quarter to.</summary>
    private static void WallTimer(SKCanvas c)
    {
        Draw.ClockFace(c, 32, 32, 29, Ink.Mix(Darkroom.Curtain, Darkroom.Paper, 0.25f), Darkroom.SteelLight, 0, 45);
    }

    /// <summary>The lit "in use" sign: red glass letters in a black box.</summary>
    private static void InUseSign(SKCanvas c)
    {
        Draw.Glow(c, 75, 33, 80, Darkroom.SafeLight, 0.35f);
        using (var box = Draw.RRect(8, 8, 134, 50, 8))
        {
            Draw.Fill(c, box, Darkroom.SafeLight, Darkroom.Safe);
            Draw.Outline(c, box, Darkroom.InkLine, 4);
        }

        Lettering.Centred(c, "使用中", 75, 33, 20, Darkroom.PaperLight, 120, true);
        Lettering.Centred(c, "IN USE", 75, 51, 12, Darkroom.PaperLight, 120, true);
    }

    /// <summary>The same sign unlit, painted into the background where the lit one appears.</summary>
    private static void UnlitSign(SKCanvas c, float x, float y)
    {
        float l = Px(x) - 67, t = Py(y) - 25;
        using var box = Draw.RRect(l, t, 134, 50, 8);
        Draw.Fill(c, box, Ink.Darker(Darkroom.SafeDark, 0.2f), Ink.Darker(Darkroom.SafeDark, 0.5f));
        Draw.Outline(c, box, Darkroom.InkLine, 4);
        Lettering.Centred(c, "使用中", Px(x), t + 25, 20, Ink.Alpha(Darkroom.Safe, 0.45f), 120, true);
        Lettering.Centred(c, "IN USE", Px(x), t + 43, 12, Ink.Alpha(Darkroom.Safe, 0.45f), 120, true);
    }

    /// <summary>The wall shelf's load: the brass negative carrier, or only a dusting brush once it is taken.</summary>
    private static void CarrierShelf(SKCanvas c, bool carrier)
    {
        // the brush, always there
        using (var handle = Draw.RRect(84, 56, 38, 9, 4)) { Draw.Body(c, handle, Darkroom.Oak, 2); }
        using (var bristles = Draw.RRect(74, 52, 14, 17, 3)) { Draw.Fill(c, bristles, Darkroom.PaperShade, Darkroom.Sepia); }
        if (carrier)
        {
            Draw.Glow(c, 50, 48, 44, Darkroom.BrassLight, 0.3f);
            c.Save();
            c.RotateDegrees(-8, 50, 50);
            CarrierShape(c, 50, 50, 0.42f, false);
            c.Restore();
        }
        else
        {
            Draw.Contact(c, 46, 66, 30, 3, 0.25f);
        }
    }

    /// <summary>The negative carrier: a hinged brass frame with a window; loaded, a strip of film in it.</summary>
    private static void CarrierShape(SKCanvas c, float cx, float cy, float s, bool loaded)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var plate = Draw.RRect(-100, -42, 200, 84, 14))
        {
            Draw.Body(c, plate, Darkroom.Brass, 5);
        }

        using (var window = Draw.RRect(-52, -28, 104, 56, 4))
        {
            Draw.Fill(c, window, loaded ? Darkroom.Film : Ink.Darker(Darkroom.Curtain, 0.2f));
        }

        if (loaded)
        {
            // the film strip runs through, its frames and sprocket holes
            using (var strip = Draw.RRect(-100, -30, 200, 60, 2))
            {
                Draw.Fill(c, strip, Ink.Alpha(Darkroom.Film, 0.9f));
            }

            for (float x = -96; x < 100; x += 14)
            {
                using var h1 = Draw.RRect(x, -27, 7, 6, 1);
                Draw.Fill(c, h1, Ink.Darker(Darkroom.Film, 0.5f));
                using var h2 = Draw.RRect(x, 21, 7, 6, 1);
                Draw.Fill(c, h2, Ink.Darker(Darkroom.Film, 0.5f));
            }

            Photo(c, new SKRect(-24, -18, 24, 18), PhotoSubject.GreatClock, Tone.Negative);
            using var rim = Draw.RRect(-52, -28, 104, 56, 4);
            Draw.Outline(c, rim, Darkroom.BrassDark, 5);
        }

        Draw.Circle(c, -80, 0, 8, Darkroom.BrassDark);
        Draw.Circle(c, 80, 0, 8, Darkroom.BrassDark);
        Draw.Line(c, -100, -42, 100, -42, Ink.Alpha(Darkroom.PaperLight, 0.5f), 4);
        c.Restore();
    }

    /// <summary>The safelight hanging from its cord: a bare socket, a dark red bulb, or the bulb glowing.</summary>
    private static void Safelight(SKCanvas c, int state)
    {
        Draw.Line(c, 55, 0, 55, 30, Darkroom.SteelDark, 3);
        using (var cap = Draw.RRect(44, 26, 22, 18, 5)) { Draw.Body(c, cap, Darkroom.Brass, 2.5f); }
        using (var shade = Draw.SoftPoly(6, (40, 42), (70, 42), (100, 86), (10, 86)))
        {
            Draw.Body(c, shade, Darkroom.SteelDark, 3);
        }

        using (var lip = Draw.Oval(55, 86, 46, 7)) { Draw.Fill(c, lip, Darkroom.Steel); }
        using (var socket = Draw.RRect(45, 84, 20, 14, 3)) { Draw.Fill(c, socket, Darkroom.BrassDark); }
        if (state == 0)
        {
            // empty: the socket's thread shows, and a little red card hangs from it
            for (int i = 0; i < 3; i++)
            {
                Draw.Line(c, 46, 99 + i * 4, 64, 101 + i * 4, Darkroom.Brass, 2);
            }

            Draw.Line(c, 64, 96, 78, 116, Darkroom.Pencil, 1.5f);
            using var tag = Draw.RRect(68, 114, 30, 22, 3);
            Draw.Fill(c, tag, Darkroom.Paper);
            Draw.Circle(c, 83, 125, 6, Darkroom.Safe);
            return;
        }

        BulbShape(c, 55, 116, 1f, state == 2);
    }

    /// <summary>A round red safelight bulb, its screw cap on top at (cx, cy - 18).</summary>
    private static void BulbShape(SKCanvas c, float cx, float cy, float s, bool lit)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var screw = Draw.RRect(-9, -20, 18, 12, 3)) { Draw.Fill(c, screw, Darkroom.Brass, Darkroom.BrassDark); }
        for (int i = 0; i < 2; i++)
        {
            Draw.Line(c, -9, -16 + i * 5, 9, -14 + i * 5, Darkroom.BrassDark, 1.5f);
        }

        if (lit)
        {
            Draw.Glow(c, 0, 6, 44, Darkroom.SafeLight, 0.7f);
        }

        using (var glass = Draw.Oval(0, 8, 20, 22))
        {
            Draw.Fill(c, glass, lit ? Ink.Rgb(0xFFB09A) : Darkroom.Safe, lit ? Darkroom.SafeLight : Darkroom.SafeDark);
            Draw.Outline(c, glass, Darkroom.Edge(Darkroom.Safe), 2.5f);
        }

        Draw.Line(c, -9, 0, -4, -6, Ink.Alpha(SKColors.White, lit ? 0.8f : 0.45f), 3);
        c.Restore();
    }

    /// <summary>The safelight's red light, laid over the shaded room.</summary>
    private static void SafeGlow(SKCanvas c)
    {
        Draw.Glow(c, 220, 220, 220, Darkroom.SafeLight, 0.5f);
        Draw.Glow(c, 220, 220, 70, Ink.Rgb(0xFFB09A), 0.6f);
    }

    /// <summary>The enlarger: column, lamp head, carrier slot, bellows and lens over a baseboard with its easel.</summary>
    private static void Enlarger(SKCanvas c, bool carrier, Sheet sheet)
    {
        Draw.Contact(c, 96, 318, 88, 7, 0.5f);
        // baseboard seen a little from above, the easel on it
        using (var board = Draw.Poly((14, 268), (178, 268), (188, 318), (4, 318)))
        {
            Draw.Fill(c, board, Ink.Lighter(Darkroom.Wood, 0.1f), Darkroom.WoodDark);
            Draw.Outline(c, board, Darkroom.Edge(Darkroom.Wood), 3);
        }

        using (var easel = Draw.Poly((70, 276), (168, 276), (174, 308), (64, 308)))
        {
            Draw.Fill(c, easel, Ink.Rgb(0xE8C84A), Ink.Rgb(0xB8942A));
            Draw.Outline(c, easel, Darkroom.InkLine, 2);
        }

        if (sheet != Sheet.None)
        {
            using var paper = Draw.Poly((76, 279), (162, 279), (167, 304), (71, 304));
            Draw.Fill(c, paper, Darkroom.PaperLight, Darkroom.Enamel);
            if (sheet == Sheet.Exposed)
            {
                // the picture is in the paper now, but will not show until it is developed
                using var ghost = Draw.Oval(119, 291, 14, 8);
                Draw.Outline(c, ghost, Ink.Alpha(Darkroom.Sepia, 0.25f), 1.5f);
                Draw.Sparkle(c, 150, 285, 6, Darkroom.BrassLight);
            }
        }

        // the column and its crank
        using (var column = Draw.RRect(26, 14, 18, 262, 6))
        {
            Draw.FillH(c, column, Darkroom.SteelLight, Darkroom.SteelDark);
            Draw.Outline(c, column, Darkroom.Edge(Darkroom.Steel), 2.5f);
        }

        using (var foot = Draw.RRect(14, 262, 44, 14, 4)) { Draw.Fill(c, foot, Darkroom.SteelDark); }
        using (var arm = Draw.RRect(36, 60, 46, 16, 5)) { Draw.Body(c, arm, Darkroom.Steel, 2.5f); }
        using (var knob = Draw.Oval(22, 68, 10, 10)) { Draw.Body(c, knob, Darkroom.InkLine, 2); }

        // the lamp head with its vents
        using (var head = Draw.RRect(66, 24, 100, 62, 16))
        {
            Draw.Body(c, head, Darkroom.Steel, 3.5f);
        }

        using (var dome = Draw.Oval(116, 26, 36, 14)) { Draw.Body(c, dome, Darkroom.SteelLight, 2.5f); }
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, 86 + i * 20, 44, 86 + i * 20, 64, Darkroom.SteelDark, 4);
        }

        // the carrier slot, with the carrier's brass ends sticking out when it is in
        using (var slot = Draw.RRect(72, 86, 88, 14, 3)) { Draw.Fill(c, slot, Darkroom.SteelDark); }
        if (carrier)
        {
            using var ends = Draw.RRect(58, 88, 116, 10, 4);
            Draw.Body(c, ends, Darkroom.Brass, 2);
            Draw.Circle(c, 64, 93, 3, Darkroom.BrassDark);
            Draw.Circle(c, 168, 93, 3, Darkroom.BrassDark);
        }

        // bellows and lens
        for (int i = 0; i < 5; i++)
        {
            float y = 100 + i * 11;
            using var fold = Draw.RRect(82 + i * 2, y, 68 - i * 4, 11, 3);
            Draw.Fill(c, fold, i % 2 == 0 ? Darkroom.InkLine : Ink.Lighter(Darkroom.InkLine, 0.12f));
        }

        using (var lens = Draw.RRect(100, 155, 32, 26, 6)) { Draw.Body(c, lens, Darkroom.SteelDark, 2.5f); }
        using (var glass = Draw.Oval(116, 182, 12, 4)) { Draw.Fill(c, glass, Ink.Rgb(0x7A8AA8)); }
        // the timer box with its red button
        using (var timer = Draw.RRect(150, 226, 36, 36, 6)) { Draw.Body(c, timer, Darkroom.InkLine, 2); }
        Draw.Circle(c, 168, 244, 8, Darkroom.Safe);
        Draw.Circle(c, 166, 242, 3, Ink.Alpha(SKColors.White, 0.6f));
        Draw.Line(c, 150, 258, 140, 270, Darkroom.InkLine, 2);
    }

    /// <summary>The enlarger's light falling from the lens onto the easel, the clock's picture in it.</summary>
    private static void Beam(SKCanvas c)
    {
        using (var cone = Draw.Poly((66, 0), (84, 0), (146, 108), (4, 108)))
        {
            Draw.Fill(c, cone, Ink.Alpha(Darkroom.PaperLight, 0.15f), Ink.Alpha(Darkroom.PaperLight, 0.4f));
        }

        using (var pool = Draw.Oval(75, 106, 52, 12))
        {
            Draw.Fill(c, pool, Ink.Alpha(Darkroom.PaperLight, 0.8f));
        }

        // the projected clock: light where the negative is clear
        Draw.Ring(c, 75, 106, 8, Ink.Alpha(Darkroom.Sepia, 0.7f), 2);
        Draw.Line(c, 60, 100, 90, 100, Ink.Alpha(Darkroom.Sepia, 0.45f), 2);
        Draw.Glow(c, 75, 4, 20, Darkroom.PaperLight, 0.8f);
    }

    /// <summary>The light-tight box of printing paper; its label: open only under the safelight.</summary>
    private static void PaperBox(SKCanvas c)
    {
        Draw.Contact(c, 80, 96, 70, 5, 0.45f);
        using (var box = Draw.RRect(8, 22, 144, 72, 8))
        {
            Draw.Body(c, box, Ink.Rgb(0x2E2A2C), 3.5f);
        }

        using (var lid = Draw.RRect(4, 10, 152, 24, 7))
        {
            Draw.Body(c, lid, Ink.Rgb(0x3A3538), 3);
        }

        using (var band = Draw.RRect(8, 14, 144, 8, 3)) { Draw.Fill(c, band, Darkroom.Brass); }
        using (var label = Draw.RRect(18, 38, 124, 50, 5))
        {
            Draw.Fill(c, label, Ink.Rgb(0xF0C84A), Ink.Rgb(0xD8A83A));
        }

        Lettering.Centred(c, "印画紙 PAPER", 80, 53, 12, Darkroom.InkLine, 118, true);
        // a red bulb with a tick, a white bulb crossed out
        BulbShape(c, 46, 72, 0.42f, true);
        Draw.Line(c, 58, 74, 62, 79, Ink.Rgb(0x2A6A44), 2.5f);
        Draw.Line(c, 62, 79, 70, 67, Ink.Rgb(0x2A6A44), 2.5f);
        Draw.Circle(c, 106, 74, 8, Darkroom.PaperLight);
        Draw.Ring(c, 106, 74, 8, Darkroom.Pencil, 1.5f);
        Draw.Line(c, 96, 64, 116, 84, Darkroom.Safe, 3);
        Draw.Line(c, 116, 64, 96, 84, Darkroom.Safe, 3);
    }

    private static string BathWord(Bath bath) => bath switch
    {
        Bath.Developer => "現像",
        Bath.Stop => "停止",
        _ => "定着",
    };

    private static string BathEnglish(Bath bath) => bath switch
    {
        Bath.Developer => "DEV",
        Bath.Stop => "STOP",
        _ => "FIX",
    };

    private static SKColor BathColour(Bath bath) => bath switch
    {
        Bath.Developer => Darkroom.Developer,
        Bath.Stop => Darkroom.Stop,
        _ => Darkroom.Fix,
    };

    /// <summary>A shallow tray in its bath's colour with its label; a print in it, blank or with its picture, and the tongs.</summary>
    private static void Tray(SKCanvas c, Bath bath, TrayPrint print)
    {
        var colour = BathColour(bath);
        Draw.Contact(c, 46, 64, 42, 5, 0.5f);
        using (var outer = Draw.SoftPoly(6, (8, 14), (84, 14), (90, 60), (2, 60)))
        {
            Draw.Body(c, outer, colour, 3);
        }

        using (var bath0 = Draw.SoftPoly(4, (14, 18), (78, 18), (82, 42), (10, 42)))
        {
            Draw.Fill(c, bath0, Ink.Mix(colour, Darkroom.Enamel, 0.55f), Ink.Mix(colour, Darkroom.Enamel, 0.35f));
        }

        if (print != TrayPrint.None)
        {
            using var sheet = Draw.Poly((26, 20), (66, 19), (70, 40), (22, 41));
            Draw.Fill(c, sheet, Darkroom.PaperLight);
            if (print == TrayPrint.Image)
            {
                c.Save();
                using (var clip = Draw.Poly((29, 22), (63, 21), (66, 38), (25, 39)))
                {
                    c.ClipPath(clip, antialias: true);
                }

                Photo(c, new SKRect(24, 12, 68, 47), PhotoSubject.GreatClock, Tone.Print);
                c.Restore();
            }

            // bamboo tongs resting on the rim
            Draw.Line(c, 62, 30, 84, 4, Darkroom.Oak, 4);
            Draw.Line(c, 66, 32, 88, 8, Ink.Darker(Darkroom.Oak, 0.15f), 4);
        }

        using (var tag = Draw.RRect(14, 44, 64, 20, 4))
        {
            Draw.Fill(c, tag, Darkroom.PaperLight);
            Draw.Outline(c, tag, Ink.Darker(colour, 0.3f), 2);
        }

        Lettering.Centred(c, BathWord(bath) + " " + BathEnglish(bath), 46, 59, 12, Darkroom.InkLine, 60, true);
    }

    /// <summary>The pinned card of the printing steps: 1 developer, 2 stop, 3 fix; white light only after fixing.</summary>
    private static void ProcessChart(SKCanvas c)
    {
        using (var card = Draw.RRect(6, 8, 198, 136, 8))
        {
            Draw.Fill(c, card, Darkroom.PaperLight, Darkroom.Paper);
            Draw.Outline(c, card, Darkroom.PaperShade, 3);
        }

        Draw.Circle(c, 105, 14, 5, Darkroom.Safe);
        Lettering.Centred(c, "焼き付けの順番", 105, 36, 15, Darkroom.InkLine, 180, true);
        Bath[] order = [Bath.Developer, Bath.Stop, Bath.Fix];
        for (int i = 0; i < 3; i++)
        {
            float x = 38 + i * 67;
            using var tray = Draw.SoftPoly(4, (x - 24, 52), (x + 24, 52), (x + 28, 76), (x - 28, 76));
            Draw.Fill(c, tray, BathColour(order[i]));
            Draw.Outline(c, tray, Darkroom.Edge(BathColour(order[i])), 2);
            Lettering.Centred(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x, 72, 18, Darkroom.PaperLight, 30, true);
            Lettering.Centred(c, BathWord(order[i]), x, 96, 15, Darkroom.InkLine, 60, true);
            Lettering.Centred(c, BathEnglish(order[i]), x, 110, 10, Darkroom.Sepia, 60, true);
            if (i < 2)
            {
                Draw.Line(c, x + 30, 64, x + 38, 64, Darkroom.InkLine, 2.5f);
                using var head = Draw.Poly((x + 38, 59), (x + 44, 64), (x + 38, 69));
                Draw.Fill(c, head, Darkroom.InkLine);
            }
        }

        // white light only once the print is fixed
        Draw.Circle(c, 40, 128, 7, Darkroom.PaperLight);
        Draw.Ring(c, 40, 128, 7, Darkroom.Pencil, 1.5f);
        Lettering.Centred(c, "白い明かりは 3 のあと", 118, 133, 11, Darkroom.InkLine, 140);
    }

    /// <summary>The drying line: a cord between two hooks, a print of the hotel and a film strip on pegs.</summary>
    private static void DryingLine(SKCanvas c)
    {
        using (var cord = new SKPath())
        {
            cord.MoveTo(6, 10);
            cord.QuadTo(150, 22, 294, 10);
            Draw.Stroke(c, cord, Darkroom.PaperShade, 2.5f);
        }

        Draw.Circle(c, 6, 10, 5, Darkroom.Brass);
        Draw.Circle(c, 294, 10, 5, Darkroom.Brass);
        // a print of the hotel, hung by one corner peg
        using (var print = Draw.RRect(18, 20, 82, 100, 2))
        {
            Draw.Fill(c, print, Darkroom.PaperLight);
            Draw.Outline(c, print, Darkroom.PaperShade, 1.5f);
        }

        Photo(c, new SKRect(24, 26, 94, 108), PhotoSubject.Hotel, Tone.Print);
        Peg(c, 59, 14);
        // a strip of negatives at the far end
        using (var film = Draw.RRect(262, 18, 28, 140, 2))
        {
            Draw.Fill(c, film, Darkroom.Film, Ink.Darker(Darkroom.Film, 0.25f));
        }

        for (float y = 24; y < 152; y += 12)
        {
            Draw.Circle(c, 266, y, 1.8f, Ink.Darker(Darkroom.Film, 0.5f));
            Draw.Circle(c, 286, y, 1.8f, Ink.Darker(Darkroom.Film, 0.5f));
        }

        for (int i = 0; i < 4; i++)
        {
            using var frame = Draw.RRect(269, 26 + i * 32, 14, 26, 1);
            Draw.Fill(c, frame, Ink.Alpha(Ink.Rgb(0x4A2412), 0.6f));
        }

        Peg(c, 276, 12);
    }

    private static void Peg(SKCanvas c, float x, float y)
    {
        using var peg = Draw.RRect(x - 5, y - 4, 10, 26, 3);
        Draw.Body(c, peg, Darkroom.Oak, 2);
        Draw.Line(c, x - 5, y + 10, x + 5, y + 10, Darkroom.SteelLight, 2);
    }

    /// <summary>
    /// The print of the archive's own cabinet, hung on the line: in white light criss-crossed with red
    /// grease pencil; under the safelight the red marks are as pale as the paper, and what was
    /// pencilled beneath them shows: an arrow to the cabinet's third drawer and three dial signs.
    /// </summary>
    private static void MarkedPrint(SKCanvas c, bool safelight)
    {
        var tone = safelight ? Tone.Safelight : Tone.Print;
        var paper = Toned(tone, 0.96f);
        using (var sheet = Draw.RRect(4, 16, 116, 152, 2))
        {
            Draw.Fill(c, sheet, paper, Toned(tone, 0.9f));
            Draw.Outline(c, sheet, Toned(tone, 0.7f), 1.5f);
        }

        Photo(c, new SKRect(12, 24, 112, 112), PhotoSubject.Cabinet, tone);
        // pencil beneath the red: arrow to the third drawer, and the three signs in the margin
        var pencil = safelight ? Toned(tone, 0.08f) : Ink.Alpha(Darkroom.Pencil, 0.55f);
        float pw = safelight ? 3f : 2f;
        using (var arrow = new SKPath())
        {
            arrow.MoveTo(22, 134);
            arrow.QuadTo(14, 104, 36, 88);
            Draw.Stroke(c, arrow, pencil, pw);
        }

        using (var head = Draw.Poly((38, 84), (36, 94), (30, 87)))
        {
            Draw.Fill(c, head, pencil);
        }

        SignMark(c, DialSign.Wave, 44, 142, 12, pencil, pw);
        SignMark(c, DialSign.Star, 72, 142, 12, pencil, pw);
        SignMark(c, DialSign.Moon, 100, 142, 12, pencil, pw);
        if (!safelight)
        {
            RedScribbles(c);
        }
        else
        {
            // the red marks all but gone: only a faint sheen where the grease lies
            using var ghost = new SKPath();
            ghost.MoveTo(14, 128);
            ghost.CubicTo(40, 118, 70, 162, 110, 130);
            Draw.Stroke(c, ghost, Ink.Alpha(Toned(tone, 1f), 0.35f), 5);
        }

        Peg(c, 62, 12);
        if (safelight)
        {
            using var peg = Draw.RRect(57, 8, 10, 26, 3);
            Draw.Fill(c, peg, Ink.Alpha(Toned(tone, 0.45f), 0.75f));
        }
    }

    /// <summary>Red grease pencil: crop brackets, crossings-out and loops, thickest over the margin.</summary>
    private static void RedScribbles(SKCanvas c)
    {
        var red = Darkroom.Crayon;
        var pink = Ink.Rgb(0xF06A5A);
        foreach (var (x, y, dx, dy) in new[] { (16f, 28f, 1f, 1f), (108f, 28f, -1f, 1f), (16f, 108f, 1f, -1f), (108f, 108f, -1f, -1f) })
        {
            Draw.Line(c, x, y, x + dx * 16, y, red, 3.5f);
            Draw.Line(c, x, y, x, y + dy * 16, red, 3.5f);
        }

        Draw.Line(c, 20, 40, 104, 100, Ink.Alpha(red, 0.85f), 4);
        Draw.Line(c, 104, 40, 20, 100, Ink.Alpha(red, 0.85f), 4);
        var rng = new Random(1931);
        for (int pass = 0; pass < 3; pass++)
        {
            using var loops = new SKPath();
            loops.MoveTo(10, 128 + pass * 8);
            for (int i = 0; i < 9; i++)
            {
                float x0 = 10 + i * 12, y0 = 122 + (float)rng.NextDouble() * 40;
                loops.CubicTo(x0 + 14, y0 - 18, x0 - 6, y0 + 18, x0 + 12, 128 + (float)rng.NextDouble() * 34);
            }

            Draw.Stroke(c, loops, pass == 1 ? pink : red, pass == 0 ? 4.5f : 3.5f);
        }

        using (var zig = new SKPath())
        {
            zig.MoveTo(12, 84);
            for (int i = 0; i < 8; i++)
            {
                zig.LineTo(18 + i * 12, i % 2 == 0 ? 72 : 96);
            }

            Draw.Stroke(c, zig, Ink.Alpha(pink, 0.9f), 3);
        }
    }

    /// <summary>The white light out, the safelight on: a red wash over the darkroom, paler round the lamp.</summary>
    private static void RedShade(SKCanvas c)
    {
        var deep = new SKColor(120, 10, 8);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(330, Py(380)), 760,
            [Ink.Alpha(new SKColor(170, 30, 20), 0.52f), Ink.Alpha(deep, 0.7f), Ink.Alpha(new SKColor(60, 4, 6), 0.84f)],
            [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 720, StageHeight, paint);
    }

    /// <summary>Both lights out: near black, a little archive light leaking round the curtain.</summary>
    private static void DarkShade(SKCanvas c)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(220, 0),
            [Ink.Alpha(new SKColor(14, 12, 26), 0.7f), Ink.Alpha(new SKColor(10, 10, 22), 0.86f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 720, StageHeight, paint);
    }
}
