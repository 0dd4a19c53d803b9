/*
 * Paints the roof's inventory items, grouped around (100, 100), and two larger scenes: the clear
 * picture and the loading picture. The items reuse the props' colours, and the stick item calls
 * the same Stick that hangs on the hook. Both scenes set the great clock's hands by turning a time
 * into angles, and borrow the gull or the weathervane from the right screen's drawings. Nothing is
 * stored between calls, and methods that move or turn the canvas restore it before they finish.
 */
using SkiaSharp;
using Zeto.ContentGen.Art.Story;

namespace Zeto.ContentGen.Art;

/// <summary>The roof's items, its clear picture and its loading picture.</summary>
internal static partial class Stage25Roof
{
    private static void CrustItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 150, 64, 8);
        using var crust = Draw.SoftPoly(14, (36, 110), (70, 70), (150, 66), (170, 104), (130, 140), (50, 140));
        Body(c, crust, P.Crust, 4);
        using var crumb = Draw.SoftPoly(10, (60, 104), (84, 86), (140, 84), (148, 106), (120, 124), (70, 124));
        Draw.Fill(c, crumb, Ink.Lighter(P.Crust, 0.45f));
        for (int i = 0; i < 5; i++)
        {
            Draw.Circle(c, 78 + i * 14, 100 + (i % 2) * 8, 3, Ink.Alpha(P.Crust, 0.8f));
        }
    }

    private static void OilCanItem(SKCanvas c)
    {
        Draw.Contact(c, 96, 168, 60, 8);
        using (var can = Draw.SoftPoly(12, (50, 164), (60, 90), (130, 90), (140, 164))) { Body(c, can, P.Copper, 4); }
        using (var neck = Draw.RRect(84, 70, 24, 26, 6)) { Body(c, neck, P.BrassDark, 3); }
        // The spout is drawn twice, 10 wide and then 6, so that 2 of the darker edge shows on
        // either side.
        Draw.Line(c, 104, 80, 170, 40, Edge(P.Brass), 10);
        Draw.Line(c, 104, 80, 170, 40, P.Brass, 6);
        using (var handle = new SKPath())
        {
            // Sweeps from the bottom by the left to the top, so the handle bulges away from the
            // can.
            handle.AddArc(new SKRect(26, 96, 70, 150), 90, 180);
            Draw.Stroke(c, handle, P.Iron, 7);
        }

        Draw.Line(c, 64, 118, 126, 118, Ink.Alpha(P.BrassLight, 0.6f), 3);
        using (var drop = Draw.Oval(172, 52, 5, 8)) { Draw.Fill(c, drop, P.DawnGold); }
    }

    private static void StickItem(SKCanvas c)
    {
        c.Save();
        // The transforms reach the stick in reverse order: it shrinks to 0.8 about (45, 130), that
        // point moves to the origin, the stick turns 38 degrees clockwise, and the point lands on
        // (100, 100). Swapping the calls would send the stick elsewhere.
        c.Translate(100, 100);
        c.RotateDegrees(38);
        c.Translate(-45, -130);
        c.Scale(0.8f, 0.8f, 45, 130);
        Stick(c);
        c.Restore();
    }

    private static void RagItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 160, 66, 8);
        using var cloth = Draw.SoftPoly(14, (40, 150), (54, 60), (112, 44), (164, 70), (156, 156), (100, 168));
        Body(c, cloth, P.Cloth, 4);
        Draw.Line(c, 70, 80, 140, 140, Ink.Alpha(P.Paper, 0.35f), 4);
        Draw.Line(c, 60, 120, 110, 70, Ink.Alpha(P.Paper, 0.25f), 4);
    }

    /// <summary>The clock's starting key: its bit half, its bow half with the hourglass mark, or both joined.</summary>
    private static void KeyItem(SKCanvas c, bool bit, bool bow)
    {
        Draw.Contact(c, 100, 168, 70, 7);
        c.Save();
        c.Translate(100, 100);
        c.RotateDegrees(-30);
        if (bow)
        {
            using var ring = Draw.Oval(-48, 0, 34, 34);
            Body(c, ring, P.Brass, 4);
            using var hole = Draw.Oval(-48, 0, 16, 16);
            Draw.Fill(c, hole, Ink.Rgb(0x1E1A2E));
            using var glass = Draw.Poly((-56, -8), (-40, -8), (-46, 0), (-40, 8), (-56, 8), (-50, 0));
            Draw.Fill(c, glass, P.BrassLight);
            // Joined, the bow's stem ends at 14 and the bit's starts at 12, so they overlap by 2
            // and no gap shows. Alone, the bow's stem stops at 10, where the notch is cut.
            using var stem = Draw.RRect(-16, -7, bit ? 30 : 26, 14, 4);
            Body(c, stem, P.Brass, 3);
            if (!bit)
            {
                // the broken end: a notch that the other half fits
                using var notch = Draw.Poly((8, -7), (14, -2), (8, 7));
                Draw.Fill(c, notch, Ink.Rgb(0x1E1A2E));
            }
        }

        if (bit)
        {
            // Alone, the bit keeps a longer stem from -24 to 46. Joined, it runs from 12 to 62,
            // level with the outer edge of the wards, which stay put in both cases.
            using var stem = Draw.RRect(bow ? 12 : -24, -7, bow ? 50 : 70, 14, 4);
            Body(c, stem, P.Brass, 3);
            using var wards = Draw.Poly((40, 6), (62, 6), (62, 34), (52, 34), (52, 22), (40, 22));
            Body(c, wards, P.Brass, 3);
            if (bow)
            {
                // A thin seam at x 12 marks where the halves meet.
                Draw.Line(c, 12, -6, 12, 6, Ink.Alpha(P.BrassDark, 0.9f), 2);
            }
        }

        c.Restore();
        // Drawn after the restore, so the key's turn of -30 degrees does not move it.
        Draw.Sparkle(c, 150, 60, 10, P.BrassLight);
    }

    private static void CrankItem(SKCanvas c)
    {
        Draw.Contact(c, 100, 166, 66, 7);
        using (var socket = Draw.RRect(40, 40, 36, 36, 8)) { Body(c, socket, P.Iron, 3); }
        using (var hole = Draw.RRect(51, 51, 14, 14, 2)) { Draw.Fill(c, hole, Ink.Rgb(0x1A1420)); }
        Draw.Line(c, 66, 66, 134, 134, Edge(P.IronLight), 16);
        Draw.Line(c, 66, 66, 134, 134, P.IronLight, 11);
        using (var grip = Draw.RRect(120, 120, 44, 34, 13)) { Body(c, grip, P.Wood, 3); }
    }

    /// <summary>The clear picture: the great clock going again at dawn, the sun's rim on the sea.</summary>
    private static void Restarted(SKCanvas c)
    {
        StoryKit.Sky(c, 560, 400, P.NightMid, P.DawnRose);
        Draw.Glow(c, 400, 300, 260, P.DawnGold, 0.6f);
        // The sun is centred on y 312, the line where the sea begins. The sea is painted next and
        // hides the lower half, leaving only the rim.
        using (var sun = Draw.Oval(400, 312, 40, 40)) { Draw.Fill(c, sun, P.DawnGold); }
        StoryKit.Sea(c, 560, 312, 400, Ink.Mix(P.Sea, P.DawnRose, 0.4f), P.Sea, 400, P.DawnGold);
        Draw.Glow(c, 200, 170, 180, P.Glow, 0.4f);
        StoryKit.GreatClock(c, 200, 170, 120, P.Face);
        // The hands show 4:48, the sunrise on the board in TelescopeView, so the two must agree.
        // The hour hand takes 30 degrees an hour, 4.8 x 30 = 144, and the minute hand 6 a minute,
        // 48 x 6 = 288.
        float h = (4 + 48 / 60f) * 30f, mi = 48 * 6f;
        foreach (var (angle, length, width) in new[] { (h, 70f, 16f), (mi, 104f, 11f) })
        {
            float a = angle * MathF.PI / 180f;
            // Angles count clockwise from twelve, hence sine for x and minus cosine for y. At 144
            // degrees the hour hand ends near (241, 227).
            Draw.Line(c, 200, 170, 200 + MathF.Sin(a) * length, 170 - MathF.Cos(a) * length, Ink.Rgb(0x1E1A2E), width);
        }

        Draw.Circle(c, 200, 170, 10, P.Brass);
        StoryKit.Gear(c, 470, 90, 40, 12, Ink.Alpha(P.BrassDark, 0.85f), 4);
        StoryKit.Gear(c, 520, 150, 26, 9, Ink.Alpha(P.Brass, 0.85f), 3);
        Gull(c, 360, 120, 0.9f, pecking: false);
        for (int i = 0; i < 6; i++)
        {
            Draw.Sparkle(c, 60 + i * 90, 30 + (i % 2) * 30, 7, Ink.Alpha(P.Star, 0.7f));
        }
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.Night, P.NightMid, 0.5f), P.Brass);
        Draw.Glow(c, 300, 420, 200, P.DawnRose, 0.5f);
        StoryKit.GreatClock(c, 300, 260, 140, P.Face);
        // Here the clock reads 3:33, not the dawn time: 106.5 degrees for the hour hand and 198
        // for the minute hand.
        foreach (var (angle, length, width) in new[] { ((3 + 33 / 60f) * 30f, 78f, 17f), (33 * 6f, 116f, 11f) })
        {
            float a = angle * MathF.PI / 180f;
            Draw.Line(c, 300, 260, 300 + MathF.Sin(a) * length, 260 - MathF.Cos(a) * length, Ink.Rgb(0x1E1A2E), width);
        }

        Draw.Circle(c, 300, 260, 11, P.Brass);
        c.Save();
        c.Translate(372, 316);
        c.Scale(0.62f);
        // East is the look without the key half on the tail or the rust specks. At 0.62 the 220 x
        // 240 vane takes about 136 x 149 from (372, 316).
        Weathervane(c, VaneLook.East);
        c.Restore();
        Draw.Sparkle(c, 150, 150, 10, P.Star);
        Draw.Sparkle(c, 460, 170, 8, P.Star);
    }
}
