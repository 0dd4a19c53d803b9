using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The escape and the splash (560 x 400, in a window frame or an album frame) and the loading picture.</summary>
internal static partial class Stage12FishpondTerrace
{
    private static void Escape(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, P.Sky, P.SkyLow);
        Draw.Glow(c, 470, 70, 140, P.Moon, 0.35f);
        Draw.Circle(c, 470, 70, 26, P.Moon);
        // the fence and the garden gate standing open on a lamplit path
        using (var fence = new SKPath())
        {
            fence.AddRect(new SKRect(0, 150, 560, 300));
            Draw.Fill(c, fence, Ink.Mix(P.BambooDark, P.Sky, 0.5f), Ink.Mix(P.BambooDark, P.StoneDark, 0.6f));
        }

        for (float x = 6; x < 560; x += 22)
        {
            Draw.Line(c, x, 152, x, 300, Ink.Mix(P.Bamboo, P.Sky, 0.5f), 14);
        }

        using (var gateWay = Draw.RRect(400, 130, 100, 180, 8))
        {
            Draw.Fill(c, gateWay, P.LampLight, Ink.Mix(P.Lamp, P.Stone, 0.4f));
        }

        Draw.Glow(c, 450, 190, 130, P.LampLight, 0.55f);
        using (var leaf = Draw.Poly((400, 130), (372, 150), (372, 300), (400, 310))) { Draw.Body(c, leaf, Ink.Mix(P.Bamboo, P.WoodDark, 0.25f), 3); }
        // the drained stone pond and its stones, the koi pond brimming behind
        using (var pond = Draw.RRect(-20, 290, 600, 140, 10)) { Draw.Fill(c, pond, P.Mud, Ink.Darker(P.Mud, 0.3f)); }
        foreach (var (x, y, mossy) in new[] { (200f, 330f, true), (300f, 338f, false), (400f, 326f, false) })
        {
            using var stone = Draw.Oval(x, y, 44, 16);
            Draw.Fill(c, stone, mossy ? P.Slime : P.StoneLight, mossy ? P.MossDark : P.Stone);
            Draw.Outline(c, stone, Edge(P.Stone), 3);
        }

        // the koi pond's glass front at the left, at Hisui's mark, the lantern beside it, a koi leaping for joy
        using (var basin = Draw.RRect(14, 168, 176, 126, 10)) { Draw.Body(c, basin, P.Stone, 3); }
        using (var glass = Draw.RRect(26, 180, 142, 104, 6)) { Draw.Fill(c, glass, Ink.Mix(P.GlassDark, P.StoneDark, 0.4f)); }
        using (var water = Draw.RRect(26, 228, 142, 56, 4)) { Draw.Fill(c, water, Ink.Alpha(P.WaterLight, 0.8f), P.WaterDeep); }
        Draw.Line(c, 26, 229, 168, 229, P.WaterLight, 3);
        KoiFish(c, 80, 258, 0.7f, true, P.KoiRed, false);
        using (var gauge = Draw.RRect(170, 182, 14, 100, 4)) { Draw.Fill(c, gauge, P.Copper); }
        Draw.Line(c, 164, 229, 186, 229, P.CopperDark, 3);
        Draw.Line(c, 40, 190, 70, 220, Ink.Alpha(P.White, 0.15f), 5);
        using (var lantern = Draw.RRect(206, 210, 30, 84, 6)) { Draw.Fill(c, lantern, P.StoneLight, P.Stone); }
        using (var lanternRoof = Draw.Poly((196, 214), (221, 196), (246, 214))) { Draw.Fill(c, lanternRoof, P.StoneLight); }
        Draw.Glow(c, 221, 228, 50, P.Lamp, 0.8f);
        Draw.Circle(c, 221, 228, 8, P.LampLight);
        KoiFish(c, 150, 150, 1.1f, true, P.KoiOrange, true);
        foreach (var (x, y) in new[] { (118f, 176f), (132f, 166f), (176f, 170f) })
        {
            Draw.Circle(c, x, y, 4, Ink.Alpha(P.WaterLight, 0.9f));
        }

        // Mio mid-hop from the flat stone towards the gate
        Mio.Paint(c, 268, 120, 0.5f, MioLook.Waving);
        Draw.Sparkle(c, 520, 240, 12, P.LampLight);
        Draw.Sparkle(c, 230, 110, 9, P.Paper);
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, P.Copper, P.Cream, P.CopperDark);
    }

    private static void Splash(SKCanvas c, bool window)
    {
        using var clip = PictureKit.BeginPrint(c, P.SkyLow, P.StoneDark);
        // the sign that warned her, in the background
        using (var stake = Draw.RRect(66, 130, 12, 120, 4)) { Draw.Fill(c, stake, P.WoodDark); }
        using (var board = Draw.RRect(20, 70, 104, 72, 8)) { Draw.Body(c, board, P.WoodLight, 3); }
        using (var face = Draw.RRect(28, 78, 88, 56, 5)) { Draw.Fill(c, face, P.Paper); }
        Draw.Ring(c, 72, 106, 20, P.Coral, 4);
        Draw.Line(c, 58, 120, 86, 92, P.Coral, 4);
        // the stone pond, Mio sitting in it, drenched, the mossy stone skidded
        using (var pond = Draw.RRect(-20, 250, 600, 180, 10)) { Draw.Fill(c, pond, Ink.Alpha(P.WaterLight, 0.8f), P.WaterDeep); }
        using (var mossy = Draw.Oval(420, 258, 62, 20)) { Draw.Fill(c, mossy, P.Slime, P.MossDark); }
        Draw.Line(c, 370, 252, 470, 250, Ink.Alpha(P.White, 0.7f), 4);
        Draw.Line(c, 372, 244, 440, 236, Ink.Alpha(P.Slime, 0.9f), 6);
        // sat down hard in it, up to her waist
        c.Save();
        c.RotateDegrees(-16, 262, 260);
        Mio.Paint(c, 200, 138, 0.52f, MioLook.Waving);
        c.Restore();
        using (var water = Draw.RRect(-20, 282, 600, 150, 10)) { Draw.Fill(c, water, Ink.Alpha(P.Water, 0.9f), Ink.Alpha(P.WaterDeep, 0.97f)); }
        Draw.Line(c, 0, 284, 560, 284, Ink.Alpha(P.WaterLight, 0.9f), 3);
        // a lily pad on her cap, water flying
        c.Save();
        c.RotateDegrees(-20, 250, 150);
        using (var pad = Draw.Oval(250, 150, 28, 8)) { Draw.Fill(c, pad, P.Leaf, P.LeafDark); }
        c.Restore();
        // a frog on the rim, unimpressed
        using (var frog = Draw.Oval(120, 276, 18, 12)) { Draw.Body(c, frog, P.Moss, 2.5f); }
        Draw.Circle(c, 112, 266, 5, P.White);
        Draw.Circle(c, 126, 266, 5, P.White);
        Draw.Circle(c, 112, 266, 2.2f, P.InkLine);
        Draw.Circle(c, 126, 266, 2.2f, P.InkLine);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.PI * (0.08f + 0.84f * i / 11f);
            float x = 262 - MathF.Cos(a) * 200, y = 280 - MathF.Sin(a) * 150;
            using var drop = Draw.Oval(x, y, 8, 12);
            Draw.Fill(c, drop, Ink.Alpha(P.WaterLight, 0.9f));
        }

        // the koi next door pressed to their glass, watching
        using (var glass = Draw.RRect(430, 40, 150, 150, 10)) { Draw.Fill(c, glass, Ink.Alpha(P.Glass, 0.6f), Ink.Alpha(P.GlassDark, 0.8f)); }
        KoiFish(c, 480, 100, 0.9f, false, P.KoiOrange, false);
        KoiFish(c, 510, 150, 0.8f, false, P.KoiRed, false);
        c.Restore();
        PictureKit.PrintFrame(c, clip, window, P.Verdigris, P.Cream, P.CopperDark);
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(P.Glass, P.Sky, 0.55f), P.Copper);
        // three basins in a cascade, their gauges, a koi in the top one
        (float X, float Y, int Marks, int Level)[] basins = [(110, 150, 8, 5), (250, 250, 5, 0), (390, 350, 3, 3)];
        foreach (var (x, y, marks, level) in basins)
        {
            float unit = 14, h = marks * unit + 10;
            using (var frame = Draw.RRect(x - 8, y - 8, 116, h + 16, 10)) { Draw.Body(c, frame, P.Stone, 3); }
            using (var win = Draw.RRect(x, y, 100, h, 6)) { Draw.Fill(c, win, P.GlassDark); }
            if (level > 0)
            {
                using var water = Draw.RRect(x, y + h - level * unit - 4, 100, level * unit + 4, 4);
                Draw.Fill(c, water, Ink.Alpha(P.WaterLight, 0.8f), P.Water);
            }

            for (int n = 1; n <= marks; n++)
            {
                Draw.Line(c, x + 86, y + h - 4 - n * unit, x + 100, y + h - 4 - n * unit, P.Copper, 2.5f);
            }
        }

        KoiFish(c, 160, 230, 0.9f, true, P.KoiOrange, false);
        // the bamboo spout arcing back to the top
        using (var arc = new SKPath())
        {
            arc.MoveTo(500, 340);
            arc.CubicTo(560, 200, 300, 70, 150, 120);
            Draw.Stroke(c, arc, Ink.Alpha(P.Bamboo, 0.8f), 8);
        }

        Draw.Sparkle(c, 460, 150, 14, P.LampLight);
        Draw.Sparkle(c, 130, 430, 10, P.Paper);
        Kingfisher(c, 300, 470, 1.1f);
    }
}
