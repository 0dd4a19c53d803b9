using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The attic's background: plank walls, the roof slope with its rafters, the tie beam, the king post at the seam, Kinji's shelf of alarm clocks and the clockwork showing through the ceiling.</summary>
internal static partial class Stage20Attic
{
    private static void Background(SKCanvas c)
    {
        float floorPx = Py(FloorLine);
        PlankWall(c, floorPx);
        Floorboards(c, floorPx, Ink.Darker(P.Floor, 0.1f), P.FloorDark, Ink.Alpha(P.InkLine, 0.55f));
        using (var skirting = new SKPath())
        {
            skirting.AddRect(new SKRect(0, floorPx - 16, StageWidth, floorPx + 2));
            Draw.Fill(c, skirting, Ink.Darker(P.WoodDark, 0.05f), Ink.Darker(P.WoodDark, 0.3f));
        }

        RoofSlope(c);
        TieBeam(c);
        Ceiling(c);
        KingPost(c);
        LeftWallThings(c);
        RightWallThings(c);
        StackedTrunks(c);
        // the night's blue over the whole room, warm only round the lamp
        using (var night = new SKPath())
        {
            night.AddRect(new SKRect(0, 0, StageWidth, StageHeight));
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, StageHeight),
                [Ink.Alpha(P.Night, 0.32f), Ink.Alpha(P.Night, 0.12f), Ink.Alpha(P.Night, 0.28f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            c.DrawPath(night, paint);
        }

        Draw.Glow(c, Px(-560), Py(70), 230, P.Lamp, 0.28f);
        Vignette(c, 0.32f);
    }

    private static void PlankWall(SKCanvas c, float floorPx)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, StageWidth, floorPx));
            Draw.Fill(c, wall, Ink.Darker(P.Wall, 0.2f), P.Wall);
        }

        var rng = new Random(2020);
        float x = 0;
        while (x < StageWidth)
        {
            float w = 56 + (float)rng.NextDouble() * 22;
            var tone = Ink.Mix(P.Wall, rng.Next(3) switch { 0 => P.WoodDark, 1 => P.Board, _ => P.Wall }, 0.35f);
            using (var plank = new SKPath())
            {
                plank.AddRect(new SKRect(x + 2, 0, x + w - 2, floorPx));
                Draw.Fill(c, plank, Ink.Darker(tone, 0.18f), tone);
            }

            Draw.Line(c, x, 0, x, floorPx, Ink.Alpha(P.InkLine, 0.55f), 3);
            if (rng.Next(3) == 0)
            {
                float ky = 80 + (float)rng.NextDouble() * (floorPx - 160);
                using var knot = Draw.Oval(x + w / 2, ky, 5, 9);
                Draw.Outline(c, knot, Ink.Alpha(P.InkLine, 0.35f), 2);
            }

            Draw.Circle(c, x + 9, floorPx - 40, 2.5f, Ink.Alpha(P.InkLine, 0.6f));
            Draw.Circle(c, x + 9, 260, 2.5f, Ink.Alpha(P.InkLine, 0.6f));
            x += w;
        }
    }

    /// <summary>The left screen's roof: boards between diagonal rafters that recede toward the ridge, the skylight's opening among them.</summary>
    private static void RoofSlope(SKCanvas c)
    {
        float exitX = (StageHeight / 2f - SlopeY0) / SlopeRise - StageWidth / 2f;
        using var roof = new SKPath();
        roof.MoveTo(0, Py(SlopeY(-720)));
        roof.LineTo(Px(exitX), 0);
        roof.LineTo(0, 0);
        roof.Close();
        Draw.Fill(c, roof, Ink.Darker(P.Plaster, 0.35f), P.Plaster);
        c.Save();
        c.ClipPath(roof, antialias: true);
        // roof boards across the rafters, and the rafters behind one another, thinner as they recede
        for (float off = 24; off < 420; off += 34)
        {
            for (float x0 = -720; x0 < -60; x0 += 90)
            {
                float y0 = SlopeY(x0) + off;
                Draw.Line(c, Px(x0), Py(y0), Px(x0 + 10), Py(y0 + 34), Ink.Alpha(P.InkLine, 0.28f), 2);
            }
        }

        float[] rafters = [78, 170, 262, 352];
        for (int i = 0; i < rafters.Length; i++)
        {
            float thick = 26 - i * 4;
            var tone = Ink.Darker(P.Beam, 0.1f + i * 0.08f);
            using var r = Draw.Poly((Px(-740), Py(SlopeY(-740) + rafters[i])), (Px(0), Py(SlopeY(0) + rafters[i])),
                (Px(0), Py(SlopeY(0) + rafters[i] + thick)), (Px(-740), Py(SlopeY(-740) + rafters[i] + thick)));
            Draw.Fill(c, r, Ink.Lighter(tone, 0.1f), Ink.Darker(tone, 0.15f));
        }

        c.Restore();
        // the front rafter along the slope's lower edge
        using (var front = Draw.Poly((Px(-740), Py(SlopeY(-740) + 10)), (Px(0), Py(SlopeY(0) + 10)),
                   (Px(0), Py(SlopeY(0) - 34)), (Px(-740), Py(SlopeY(-740) - 34))))
        {
            Draw.Fill(c, front, Ink.Lighter(P.Beam, 0.12f), Ink.Darker(P.Beam, 0.2f));
            Draw.Outline(c, front, Ink.Alpha(P.InkLine, 0.8f), 3);
        }

        // the skylight's well through the roof (the frame itself is an object)
        var sky = At.Skylight;
        c.Save();
        c.Translate(Px(sky.X), Py(sky.Y));
        c.RotateDegrees(SlopeDegrees);
        using (var well = Draw.RRect(-124, -74, 248, 148, 8))
        {
            Draw.Fill(c, well, Ink.Darker(P.Beam, 0.45f), Ink.Darker(P.Beam, 0.2f));
        }

        c.Restore();
    }

    /// <summary>The tie beam across the left screen's slope to the king post, with the nail the key hangs on.</summary>
    private static void TieBeam(SKCanvas c)
    {
        float left = (TieBeamY + 30 - SlopeY0) / SlopeRise - StageWidth / 2f;
        using (var beam = Draw.RRect(Px(left), Py(TieBeamY + 34), Px(20) - Px(left), 34, 4))
        {
            Draw.Fill(c, beam, Ink.Lighter(P.Beam, 0.15f), Ink.Darker(P.Beam, 0.25f));
            Draw.Outline(c, beam, Ink.Alpha(P.InkLine, 0.85f), 3);
        }

        Draw.Line(c, Px(left) + 8, Py(TieBeamY + 28), Px(14), Py(TieBeamY + 28), Ink.Alpha(P.WoodLight, 0.35f), 3);
        // a wooden brace from the beam down to the king post
        using (var brace = Draw.Poly((Px(-170), Py(TieBeamY)), (Px(-140), Py(TieBeamY)), (Px(-26), Py(TieBeamY - 110)), (Px(-26), Py(TieBeamY - 140))))
        {
            Draw.Fill(c, brace, Ink.Darker(P.Beam, 0.1f), Ink.Darker(P.Beam, 0.3f));
            Draw.Outline(c, brace, Ink.Alpha(P.InkLine, 0.7f), 2.5f);
        }

        // the nail under the beam where the key hangs (the key shows only in the light)
        var nail = Light.Key;
        Draw.Line(c, Px(nail.X), Py(TieBeamY), Px(nail.X), Py(TieBeamY - 14), Ink.Darker(P.Iron, 0.2f), 4);
        Draw.Circle(c, Px(nail.X), Py(TieBeamY - 14), 3.5f, P.Iron);
    }

    /// <summary>The right screen's flat ceiling of boards and joists, the trapdoor's frame and the brass clockwork above it showing through the gaps.</summary>
    private static void Ceiling(SKCanvas c)
    {
        const float bottom = 398;
        using (var ceiling = new SKPath())
        {
            ceiling.AddRect(new SKRect(Px(0), 0, StageWidth, Py(bottom)));
            Draw.Fill(c, ceiling, Ink.Darker(P.Board, 0.45f), Ink.Darker(P.Board, 0.15f));
        }

        // brass teeth and a shaft glinting above the gaps round the hatch
        foreach (var (x, y, r, teeth) in new[] { (420f, 470f, 52f, 14), (700f, 462f, 40f, 11), (520f, 500f, 64f, 16) })
        {
            Gear(c, Px(x), Py(y), r, teeth, Ink.Mix(P.Brass, P.Night, 0.25f), 2);
        }

        for (float x = 0; x < 720; x += 46)
        {
            bool gap = x is > 380 and < 470 or > 680;
            using var board = Draw.RRect(Px(x) + 2, Py(490), 42, Py(bottom) - Py(490) - 6, 3);
            if (!gap)
            {
                Draw.Fill(c, board, Ink.Darker(P.Board, 0.35f), Ink.Darker(P.Board, 0.05f));
            }
        }

        using (var joist = Draw.RRect(Px(0), Py(bottom + 14), 720, 26, 4))
        {
            Draw.Fill(c, joist, Ink.Lighter(P.Beam, 0.1f), Ink.Darker(P.Beam, 0.25f));
            Draw.Outline(c, joist, Ink.Alpha(P.InkLine, 0.8f), 3);
        }

        // the hatch's opening in the boards (the hatch itself is an object)
        var hatch = At.Hatch;
        using (var frame = Draw.RRect(Px(hatch.X - 118), Py(hatch.Y + 62), 236, 118, 8))
        {
            Draw.Fill(c, frame, Ink.Darker(P.WoodDark, 0.35f), Ink.Darker(P.WoodDark, 0.1f));
        }

        // an enamel sign for the way up, nailed to the joist
        using (var sign = Draw.RRect(Px(270), Py(392), 120, 40, 8))
        {
            Draw.Fill(c, sign, Ink.Lighter(P.Enamel, 0.05f), Ink.Darker(P.Enamel, 0.25f));
            Draw.Outline(c, sign, Ink.Mix(P.Cream, P.Enamel, 0.3f), 2.5f);
        }

        Lettering.Centred(c, "↑ 時計塔", Px(330), Py(392) + 28, 21, Ink.Alpha(P.Cream, 0.85f), 104);
    }

    /// <summary>The post at the seam from floor to roof, with its brace.</summary>
    private static void KingPost(SKCanvas c)
    {
        using var post = Draw.RRect(Px(-28), 0, 56, Py(FloorLine) + 6, 4);
        Draw.FillH(c, post, Ink.Lighter(P.Beam, 0.1f), Ink.Darker(P.Beam, 0.35f));
        Draw.Outline(c, post, Ink.Alpha(P.InkLine, 0.8f), 3);
        Draw.Line(c, Px(-12), 30, Px(-12), Py(FloorLine) - 10, Ink.Alpha(P.WoodLight, 0.25f), 3);
        using var foot = Draw.RRect(Px(-36), Py(FloorLine) - 26, 72, 30, 4);
        Draw.Fill(c, foot, Ink.Darker(P.Beam, 0.2f));
    }

    /// <summary>The left wall: the pegs the pole rests on, a brass lamp burning low, an old poster of the hotel.</summary>
    private static void LeftWallThings(SKCanvas c)
    {
        var pole = At.Pole;
        foreach (float x in new[] { pole.X - 90, pole.X + 90 })
        {
            using var peg = Draw.RRect(Px(x) - 7, Py(pole.Y) - 6, 14, 34, 5);
            Draw.Fill(c, peg, P.WoodLight, P.WoodDark);
        }

        // the brass lamp on its hook: the only warm light up here
        float lx = Px(-560), ly = Py(78);
        Draw.Line(c, lx, ly - 40, lx, ly - 26, P.BrassDark, 3);
        Draw.Ring(c, lx, ly - 44, 6, P.BrassDark, 3);
        using (var cage = Draw.RRect(lx - 16, ly - 26, 32, 44, 12))
        {
            Draw.Fill(c, cage, Ink.Alpha(P.Lamp, 0.85f), Ink.Alpha(Ink.Mix(P.Lamp, P.Brass, 0.5f), 0.9f));
            Draw.Outline(c, cage, P.BrassDark, 3);
        }

        Draw.Circle(c, lx, ly - 2, 6, P.Moon);
        using (var cap = Draw.RRect(lx - 18, ly - 30, 36, 8, 3)) { Draw.Fill(c, cap, P.Brass); }
        using (var foot = Draw.RRect(lx - 20, ly + 16, 40, 9, 3)) { Draw.Fill(c, foot, P.BrassDark); }

        // a faded poster of the hotel in its first summer, pinned between the studs
        using (var poster = Draw.RRect(Px(-300), Py(170), 110, 150, 4))
        {
            Draw.Fill(c, poster, Ink.Mix(P.PaperShade, P.Wall, 0.45f), Ink.Mix(P.PaperShade, P.Wall, 0.6f));
            Draw.Outline(c, poster, Ink.Alpha(P.InkLine, 0.5f), 2);
        }

        using (var hotel = Draw.Poly((Px(-290), Py(60)), (Px(-290), Py(100)), (Px(-245), Py(130)), (Px(-200), Py(100)), (Px(-200), Py(60))))
        {
            Draw.Fill(c, hotel, Ink.Alpha(P.Crimson, 0.45f));
        }

        Draw.Circle(c, Px(-245), Py(150), 9, Ink.Alpha(P.Moon, 0.35f));
        Draw.Circle(c, Px(-245), Py(166), 3, Ink.Alpha(P.InkLine, 0.5f));
    }

    /// <summary>The right wall: Kinji's shelf of alarm clocks, all set to the same minute, and his coat on a nail.</summary>
    private static void RightWallThings(SKCanvas c)
    {
        using (var shelf = Draw.RRect(Px(236), Py(302), 210, 14, 4))
        {
            Draw.Fill(c, shelf, P.WoodLight, P.WoodDark);
            Draw.Outline(c, shelf, Ink.Alpha(P.InkLine, 0.7f), 2);
        }

        foreach (var (x, bell) in new[] { (270f, P.Copper), (340f, P.Brass), (410f, P.Teal) })
        {
            float cy = Py(330);
            Draw.Circle(c, Px(x) - 14, cy - 22, 8, Ink.Darker(bell, 0.1f));
            Draw.Circle(c, Px(x) + 14, cy - 22, 8, Ink.Darker(bell, 0.1f));
            Draw.Circle(c, Px(x), cy, 24, Ink.Darker(bell, 0.1f));
            Draw.ClockFace(c, Px(x), cy, 18, Ink.Mix(P.Paper, P.Night, 0.2f), Ink.Darker(bell, 0.2f), 3, 33);
            Draw.Line(c, Px(x) - 14, cy + 22, Px(x) - 18, cy + 28, P.Iron, 3);
            Draw.Line(c, Px(x) + 14, cy + 22, Px(x) + 18, cy + 28, P.Iron, 3);
        }

        // Kinji's work coat hanging on a nail by the hat boxes
        float hx = Px(60), hy = Py(250);
        Draw.Circle(c, hx, hy, 4, P.Iron);
        using (var coat = new SKPath())
        {
            coat.MoveTo(hx - 8, hy + 4);
            coat.CubicTo(hx - 46, hy + 30, hx - 40, hy + 120, hx - 36, hy + 170);
            coat.LineTo(hx + 36, hy + 170);
            coat.CubicTo(hx + 40, hy + 120, hx + 46, hy + 30, hx + 8, hy + 4);
            coat.Close();
            Draw.Fill(c, coat, Ink.Mix(P.Linen, P.Wall, 0.55f), Ink.Mix(P.Linen, P.Wall, 0.72f));
            Draw.Outline(c, coat, Ink.Alpha(P.InkLine, 0.6f), 2.5f);
        }

        Draw.Line(c, hx, hy + 10, hx, hy + 165, Ink.Alpha(P.InkLine, 0.35f), 2);

        // old signs of the hotel leaning against the wall: the dining room's arrow, the ballroom's plaque
        c.Save();
        c.RotateDegrees(-6, Px(620), Py(-150));
        using (var arrow = Draw.SoftPoly(6, (Px(540), Py(-100)), (Px(660), Py(-100)), (Px(700), Py(-140)), (Px(660), Py(-180)), (Px(540), Py(-180))))
        {
            Draw.Fill(c, arrow, Ink.Mix(P.Cream, P.Wall, 0.5f), Ink.Mix(P.Cream, P.Wall, 0.62f));
            Draw.Outline(c, arrow, Ink.Alpha(P.InkLine, 0.6f), 2.5f);
        }

        Lettering.Centred(c, "食堂 DINING", Px(612), Py(-140) + 9, 22, Ink.Alpha(Ink.Mix(P.Crimson, P.Wall, 0.3f), 0.9f), 140);
        c.Restore();
        using (var plaque = Draw.RRect(Px(560), Py(120), 110, 70, 10))
        {
            Draw.Fill(c, plaque, Ink.Mix(P.Enamel, P.Wall, 0.45f), Ink.Mix(P.Enamel, P.Wall, 0.6f));
            Draw.Outline(c, plaque, Ink.Alpha(Ink.Mix(P.Brass, P.Wall, 0.4f), 0.9f), 3);
        }

        Lettering.Centred(c, "舞踏室", Px(615), Py(120) + 32, 22, Ink.Alpha(Ink.Mix(P.Cream, P.Wall, 0.35f), 0.9f), 96);
        Lettering.Centred(c, "BALLROOM", Px(615), Py(120) + 56, 14, Ink.Alpha(Ink.Mix(P.Cream, P.Wall, 0.45f), 0.9f), 96);
    }

    /// <summary>Trunks stacked at both screens' lower left (where Mio stands), and under the hat box.</summary>
    private static void StackedTrunks(SKCanvas c)
    {
        OldTrunk(c, Px(-700), Py(-250), 190, 150, Ink.Mix(P.Leather, P.Night, 0.3f));
        OldTrunk(c, Px(-680), Py(-140), 150, 96, Ink.Mix(P.Teal, P.Night, 0.45f));
        OldTrunk(c, Px(30), Py(-250), 210, 160, Ink.Mix(P.Crimson, P.Night, 0.35f));
        OldTrunk(c, Px(68), Py(-50), 176, 150, Ink.Mix(P.Leather, P.Night, 0.25f));
        // two hat boxes behind the one on top
        using (var box = Draw.RRect(Px(12), Py(-70), 70, 64, 10))
        {
            Draw.Fill(c, box, Ink.Mix(P.Rose, P.Night, 0.4f), Ink.Mix(P.Rose, P.Night, 0.55f));
            Draw.Outline(c, box, Ink.Alpha(P.InkLine, 0.6f), 2.5f);
        }
    }

    private static void OldTrunk(SKCanvas c, float x, float y, float w, float h, SKColor color)
    {
        using var body = Draw.RRect(x, y, w, h, 10);
        Draw.Fill(c, body, Ink.Lighter(color, 0.08f), Ink.Darker(color, 0.25f));
        Draw.Outline(c, body, Ink.Alpha(P.InkLine, 0.75f), 3);
        Draw.Line(c, x + 4, y + h * 0.32f, x + w - 4, y + h * 0.32f, Ink.Alpha(P.InkLine, 0.6f), 3);
        foreach (float bx in new[] { x + w * 0.22f, x + w * 0.78f })
        {
            using var band = Draw.RRect(bx - 8, y + 2, 16, h - 4, 3);
            Draw.Fill(c, band, Ink.Alpha(Ink.Mix(P.Brass, P.Night, 0.45f), 0.9f));
        }

        using var label = Draw.RRect(x + w * 0.38f, y + h * 0.48f, w * 0.24f, h * 0.24f, 4);
        Draw.Fill(c, label, Ink.Alpha(Ink.Mix(P.Paper, P.Night, 0.45f), 0.9f));
    }
}
