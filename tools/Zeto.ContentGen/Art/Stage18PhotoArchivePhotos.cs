using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The archive's photographs, drawn once in grey values and toned as an old sepia print, a fresh
/// print, a negative (values reversed on amber film) or as a print looks under the safelight.
/// </summary>
internal static partial class Stage18PhotoArchive
{
    private enum Tone
    {
        Sepia,
        Print,
        Negative,
        Safelight,
    }

    /// <summary>The colour of grey value <paramref name="k"/> (0 black, 1 white) in a tone.</summary>
    private static SKColor Toned(Tone tone, float k)
    {
        k = Math.Clamp(k, 0f, 1f);
        return tone switch
        {
            Tone.Sepia => Ink.Mix(Darkroom.SepiaDark, Darkroom.SepiaLight, k),
            Tone.Print => Ink.Mix(Ink.Rgb(0x26221F), Ink.Rgb(0xF1EEE6), k),
            Tone.Negative => Ink.Mix(Ink.Rgb(0xF2B978), Ink.Rgb(0x4A2412), k),
            _ => Ink.Mix(Ink.Rgb(0x2A0606), Ink.Rgb(0xE8806A), k),
        };
    }

    /// <summary>A photograph of <paramref name="subject"/> filling <paramref name="r"/> (drawn for a 4:5 upright frame).</summary>
    private static void Photo(SKCanvas c, SKRect r, PhotoSubject subject, Tone tone)
    {
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRect(r);
            c.ClipPath(clip, antialias: true);
        }

        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / 100f, r.Height / 125f);
        SKColor T(float k) => Toned(tone, k);
        switch (subject)
        {
            case PhotoSubject.Hotel:
                HotelPhoto(c, T);
                break;
            case PhotoSubject.GreatClock:
                ClockPhoto(c, T);
                break;
            case PhotoSubject.Staff:
                StaffPhoto(c, T);
                break;
            default:
                CabinetPhoto(c, T);
                break;
        }

        c.Restore();
    }

    private static void Sky(SKCanvas c, Func<float, SKColor> t, float horizon)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, 100, horizon));
        Draw.Fill(c, sky, t(0.78f), t(0.92f));
        using var cloud = Draw.Oval(24, 22, 18, 6);
        Draw.Fill(c, cloud, t(0.98f));
        using var cloud2 = Draw.Oval(78, 14, 14, 5);
        Draw.Fill(c, cloud2, t(0.97f));
    }

    /// <summary>1923: the new hotel on opening day, its clock tower in the middle, bunting and guests.</summary>
    private static void HotelPhoto(SKCanvas c, Func<float, SKColor> t)
    {
        Sky(c, t, 80);
        using (var ground = new SKPath())
        {
            ground.AddRect(new SKRect(0, 104, 100, 125));
            Draw.Fill(c, ground, t(0.5f), t(0.35f));
        }

        using (var wings = Draw.RRect(6, 58, 88, 48, 2)) { Draw.Fill(c, wings, t(0.62f), t(0.5f)); }
        using (var tower = Draw.RRect(38, 30, 24, 76, 2)) { Draw.Fill(c, tower, t(0.68f), t(0.55f)); }
        using (var cap = Draw.Poly((34, 32), (50, 14), (66, 32))) { Draw.Fill(c, cap, t(0.3f)); }
        Draw.Circle(c, 50, 42, 7, t(0.95f));
        Draw.Line(c, 50, 42, 50, 37, t(0.1f), 1.2f);
        Draw.Line(c, 50, 42, 53, 42, t(0.1f), 1.2f);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 8; col++)
            {
                float x = 10 + col * 10.5f;
                if (x > 34 && x < 62)
                {
                    continue;
                }

                using var win = Draw.RRect(x, 64 + row * 12, 5, 7, 1);
                Draw.Fill(c, win, t(0.18f));
            }
        }

        using (var arch = Draw.RRect(44, 86, 12, 20, 6)) { Draw.Fill(c, arch, t(0.12f)); }
        // bunting across the front
        for (int i = 0; i < 9; i++)
        {
            float x = 8 + i * 10;
            using var flag = Draw.Poly((x, 58), (x + 6, 58), (x + 3, 64));
            Draw.Fill(c, flag, t(i % 2 == 0 ? 0.2f : 0.9f));
        }

        // guests on the drive
        foreach (float x in new[] { 16f, 24f, 70f, 80f, 87f })
        {
            Draw.Circle(c, x, 106, 2.4f, t(0.85f));
            using var coat = Draw.RRect(x - 3, 108, 6, 11, 2);
            Draw.Fill(c, coat, t(0.12f));
        }
    }

    /// <summary>1931: the great clock set on the roof, new and bright, a flag above it.</summary>
    private static void ClockPhoto(SKCanvas c, Func<float, SKColor> t)
    {
        Sky(c, t, 125);
        using (var roof = new SKPath())
        {
            roof.MoveTo(0, 110);
            roof.LineTo(100, 104);
            roof.LineTo(100, 125);
            roof.LineTo(0, 125);
            roof.Close();
            Draw.Fill(c, roof, t(0.35f), t(0.25f));
        }

        using (var tower = Draw.RRect(26, 50, 48, 62, 3)) { Draw.Fill(c, tower, t(0.58f), t(0.45f)); }
        using (var cap = Draw.Poly((20, 52), (50, 24), (80, 52))) { Draw.Fill(c, cap, t(0.28f)); }
        Draw.Line(c, 50, 24, 50, 8, t(0.2f), 1.5f);
        using (var flag = Draw.Poly((50, 8), (62, 11), (50, 15))) { Draw.Fill(c, flag, t(0.15f)); }
        Draw.Circle(c, 50, 76, 19, t(0.25f));
        Draw.Circle(c, 50, 76, 16, t(0.97f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            Draw.Line(c, 50 + MathF.Sin(a) * 12, 76 - MathF.Cos(a) * 12, 50 + MathF.Sin(a) * 14.5f, 76 - MathF.Cos(a) * 14.5f, t(0.15f), 1.2f);
        }

        Draw.Line(c, 50, 76, 50, 65, t(0.08f), 2f);
        Draw.Line(c, 50, 76, 57, 80, t(0.08f), 2.2f);
        Draw.Circle(c, 50, 76, 1.8f, t(0.05f));
        // two workmen with a ladder, proud of it
        Draw.Line(c, 84, 106, 78, 60, t(0.2f), 1.5f);
        Draw.Line(c, 90, 106, 84, 60, t(0.2f), 1.5f);
        for (float y = 66; y < 106; y += 8)
        {
            Draw.Line(c, 78 + (y - 60) * 0.13f, y, 84 + (y - 60) * 0.13f, y, t(0.2f), 1.2f);
        }

        foreach (float x in new[] { 10f, 17f })
        {
            Draw.Circle(c, x, 98, 2.5f, t(0.85f));
            using var coat = Draw.RRect(x - 3, 100, 6, 10, 2);
            Draw.Fill(c, coat, t(0.15f));
        }
    }

    /// <summary>1958: the staff lined up at the front desk, caps on.</summary>
    private static void StaffPhoto(SKCanvas c, Func<float, SKColor> t)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, 100, 125));
            Draw.Fill(c, wall, t(0.72f), t(0.6f));
        }

        using (var desk = Draw.RRect(0, 92, 100, 33, 0)) { Draw.Fill(c, desk, t(0.38f), t(0.28f)); }
        Draw.Line(c, 0, 92, 100, 92, t(0.85f), 1.5f);
        Draw.Circle(c, 50, 26, 10, t(0.3f));
        Draw.Circle(c, 50, 26, 8, t(0.92f));
        float[] xs = [14, 32, 50, 68, 86];
        for (int i = 0; i < xs.Length; i++)
        {
            float x = xs[i], head = i % 2 == 0 ? 52 : 56;
            using var body = Draw.RRect(x - 8, head + 8, 16, 40, 6);
            Draw.Fill(c, body, t(0.16f), t(0.1f));
            Draw.Circle(c, x, head, 6.5f, t(0.88f));
            using var cap = Draw.RRect(x - 5, head - 9, 10, 5, 2);
            Draw.Fill(c, cap, t(0.12f));
            Draw.Circle(c, x, head + 14, 1.2f, t(0.85f));
            Draw.Circle(c, x, head + 20, 1.2f, t(0.85f));
        }
    }

    /// <summary>The archive's own filing cabinet, photographed for its record: four drawers, a lamp on top.</summary>
    private static void CabinetPhoto(SKCanvas c, Func<float, SKColor> t)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, 100, 125));
            Draw.Fill(c, wall, t(0.7f), t(0.58f));
        }

        for (float x = 6; x < 100; x += 12)
        {
            Draw.Line(c, x, 0, x, 125, t(0.64f), 3);
        }

        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, 112, 100, 125));
            Draw.Fill(c, floor, t(0.4f));
        }

        using (var body = Draw.RRect(24, 22, 52, 94, 3)) { Draw.Fill(c, body, t(0.42f), t(0.3f)); }
        for (int i = 0; i < 4; i++)
        {
            float y = 26 + i * 22.5f;
            using var drawer = Draw.RRect(28, y, 44, 19, 2);
            Draw.Fill(c, drawer, t(0.52f), t(0.42f));
            using var label = Draw.RRect(42, y + 3, 16, 6, 1);
            Draw.Fill(c, label, t(0.92f));
            Draw.Circle(c, 50, y + 13, 1.8f, t(0.85f));
        }
    }
}
