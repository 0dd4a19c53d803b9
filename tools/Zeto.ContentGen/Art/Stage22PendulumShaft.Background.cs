using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The shaft's walls, floor, girders, slits of starlight and the fixed ironwork, drawn flatter than the things to touch.</summary>
internal static partial class Stage22PendulumShaft
{
    private static void Background(SKCanvas c)
    {
        float floor = Py(FloorY);
        Blocks(c, new SKRect(0, 0, StageWidth, floor), P.Wall, 2201);
        // the shaft rises into the dark: the top of the walls fades to night
        using (var dusk = new SKPath())
        {
            dusk.AddRect(new SKRect(0, 0, StageWidth, 420));
            Draw.Fill(c, dusk, Ink.Alpha(P.WallDark, 0.85f), Ink.Alpha(P.WallDark, 0f));
        }

        Slit(c, -470, 300, 460, 2202);
        Slit(c, -405, 320, 450, 2203);
        Slit(c, 140, 300, 450, 2204);
        Slit(c, 200, 320, 440, 2205);
        Girder(c, Px(-700), 0, floor);
        Girder(c, Px(-520), 0, floor);
        Girder(c, Px(690), 0, floor);
        Floor(c, floor);
        Pilaster(c, Px(0), 0, floor, Ink.Mix(P.Iron, P.WallDark, 0.3f));

        // left: the brackets the pole rests on, the winch's wall plate, the brake's dial plate
        foreach (float x in new[] { -500f, -240f })
        {
            using var bracket = Draw.SoftPoly(4, (Px(x) - 10, Py(262)), (Px(x) + 10, Py(262)), (Px(x) + 10, Py(206)), (Px(x) - 10, Py(206)));
            Part(c, bracket, P.IronLight, 2.5f);
            using var hook = new SKPath();
            hook.MoveTo(Px(x) - 14, Py(238));
            hook.QuadTo(Px(x) - 16, Py(212), Px(x), Py(212));
            hook.QuadTo(Px(x) + 16, Py(212), Px(x) + 14, Py(238));
            Draw.Stroke(c, hook, Edge(P.IronLight), 7);
            Draw.Stroke(c, hook, P.IronLight, 3.5f);
        }

        using (var plate = Draw.RRect(Px(WinchX) - 118, Py(WinchY) - 100, 236, 200, 18))
        {
            Draw.Fill(c, plate, Ink.Lighter(P.IronDark, 0.1f), Ink.Darker(P.IronDark, 0.2f));
            Draw.Outline(c, plate, Ink.Alpha(P.IronLight, 0.6f), 3);
        }

        foreach (var (dx, dy) in new[] { (-104f, -86f), (104f, -86f), (-104f, 86f), (104f, 86f) })
        {
            Rivet(c, Px(WinchX) + dx, Py(WinchY) + dy, 5, P.IronLight);
        }

        DialPlate(c);
        // the rod from the brake box to the winch drum
        Draw.Line(c, Px(-290), Py(110), Px(-245), Py(110), Edge(P.Iron), 12);
        Draw.Line(c, Px(-290), Py(110), Px(-245), Py(110), P.IronLight, 6);

        // right: the catwalk up in the dark, the ladder's fixed flight, the hatch to the floor above, the pivot beam
        Catwalk(c);
        FixedLadder(c);
        Hatch(c);
        PivotBeam(c);
        BeatScale(c);
        Rope(c);

        Draw.Glow(c, Px(PivotX), Py(-40), 420, P.Glow, 0.12f);
        Vignette(c, 0.36f);
    }

    /// <summary>A tall narrow slit in the wall with night sky, stars and a beam of starlight falling across the shaft.</summary>
    private static void Slit(SKCanvas c, float x, float bottom, float top, int seed)
    {
        float cx = Px(x), y0 = Py(top), y1 = Py(bottom);
        using (var beam = Draw.Poly((cx - 8, y1 - 10), (cx + 8, y1 - 30), (cx + 210, y1 + 520), (cx + 60, y1 + 560)))
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(cx, y1), new SKPoint(cx + 140, y1 + 540),
                [Ink.Alpha(P.Star, 0.16f), Ink.Alpha(P.Star, 0f)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(beam, paint);
        }

        using var slit = new SKPath();
        slit.AddRoundRect(new SKRect(cx - 11, y0, cx + 11, y1), 11, 11);
        Draw.Fill(c, slit, P.SkyTop, P.SkyLow);
        c.Save();
        c.ClipPath(slit, antialias: true);
        var rng = new Random(seed);
        for (int i = 0; i < 5; i++)
        {
            float sy = y0 + 10 + (float)rng.NextDouble() * (y1 - y0 - 20);
            Draw.Circle(c, cx - 4 + (float)rng.NextDouble() * 8, sy, 1.4f + (float)rng.NextDouble() * 1.2f, Ink.Alpha(P.Star, 0.9f));
        }

        c.Restore();
        Draw.Outline(c, slit, Ink.Lighter(P.Wall, 0.25f), 5);
        Draw.Glow(c, cx, (y0 + y1) / 2, 70, P.Star, 0.18f);
    }

    /// <summary>An upright iron girder with rivets, from y0 to y1 (pixels).</summary>
    private static void Girder(SKCanvas c, float x, float y0, float y1)
    {
        using var web = Draw.RRect(x - 18, y0, 36, y1 - y0, 3);
        Draw.FillH(c, web, Ink.Lighter(P.Iron, 0.05f), Ink.Darker(P.Iron, 0.35f));
        Draw.Line(c, x - 18, y0, x - 18, y1, Ink.Alpha(P.IronLight, 0.6f), 3);
        for (float y = y0 + 30; y < y1; y += 60)
        {
            Rivet(c, x - 8, y, 3.5f, P.IronLight);
            Rivet(c, x + 8, y, 3.5f, P.IronLight);
        }
    }

    /// <summary>The floor of the shaft's foot: worn planks on the left, an iron grating landing on the right.</summary>
    private static void Floor(SKCanvas c, float top)
    {
        using (var boards = new SKPath())
        {
            boards.AddRect(new SKRect(0, top, StageWidth, StageHeight));
            Draw.Fill(c, boards, Ink.Darker(P.WoodDark, 0.35f), P.Wood);
        }

        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f;
            float y = top + (StageHeight - top) * t * t * 0.9f + 6 * i;
            Draw.Line(c, 0, y, StageWidth / 2f, y, Ink.Alpha(P.WoodDark, 0.8f), 2.5f);
        }

        for (float x = -600; x < StageWidth / 2f + 300; x += 110)
        {
            float bottomX = StageWidth / 4f + (x - StageWidth / 4f) * 1.5f;
            Draw.Line(c, x, top, Math.Min(bottomX, StageWidth / 2f), StageHeight, Ink.Alpha(P.WoodDark, 0.5f), 1.5f);
        }

        // the grating: a dark pit glimpsed through iron bars
        using (var pit = new SKPath())
        {
            pit.AddRect(new SKRect(StageWidth / 2f, top, StageWidth, StageHeight));
            Draw.Fill(c, pit, Ink.Darker(P.IronDark, 0.5f), Ink.Darker(P.Iron, 0.1f));
        }

        for (float y = top + 14; y < StageHeight; y += 26 + (y - top) * 0.06f)
        {
            Draw.Line(c, StageWidth / 2f, y, StageWidth, y, Ink.Alpha(P.IronLight, 0.55f), 3);
        }

        for (float x = StageWidth / 2f - 200; x < StageWidth + 300; x += 46)
        {
            float bottomX = Px(360) + (x - Px(360)) * 1.6f;
            Draw.Line(c, Math.Max(x, StageWidth / 2f), top, Math.Max(bottomX, StageWidth / 2f), StageHeight, Ink.Alpha(P.Iron, 0.9f), 4);
        }

        // the pendulum's glow on the grating and the starlight pooling on the boards
        using (var warm = Draw.Oval(Px(PivotX), top + 90, 300, 60))
        {
            Draw.Shadow(c, warm, 40, Ink.Alpha(P.Glow, 0.18f));
        }

        using (var cool = Draw.Oval(Px(-300), top + 70, 260, 50))
        {
            Draw.Shadow(c, cool, 36, Ink.Alpha(P.Star, 0.12f));
        }

        Draw.Line(c, 0, top + 1, StageWidth, top + 1, Ink.Darker(P.IronDark, 0.4f), 4);
    }

    /// <summary>The brass plate under the brake's three dials, lettered as the hotel's signs are.</summary>
    private static void DialPlate(SKCanvas c)
    {
        using var plate = Draw.RRect(Px(-380), Py(8), 260, 116, 14);
        Draw.Shadow(c, plate, 5, Ink.Alpha(P.InkLine, 0.6f));
        Draw.Fill(c, plate, Ink.Darker(P.BrassDark, 0.15f), Ink.Darker(P.BrassDark, 0.45f));
        Draw.Outline(c, plate, Edge(P.Brass), 3);
        Lettering.Centred(c, "ブレーキ  BRAKE", Px(-250), Py(-98), 14, Ink.Alpha(P.Paper, 0.75f), 200);
    }

    /// <summary>The catwalk deck high on the right screen, with its railing and brackets.</summary>
    private static void Catwalk(SKCanvas c)
    {
        float deck = Py(CatwalkY), left = Px(232), right = StageWidth;
        using (var slab = Draw.RRect(left, deck, right - left + 10, 22, 4))
        {
            Draw.Fill(c, slab, P.IronLight, P.IronDark);
            Draw.Outline(c, slab, Edge(P.Iron), 2.5f);
        }

        Draw.Line(c, left, deck - 64, right, deck - 64, Edge(P.Iron), 8);
        Draw.Line(c, left, deck - 64, right, deck - 64, P.IronLight, 4);
        for (float x = left + 10; x < right; x += 64)
        {
            Draw.Line(c, x, deck - 64, x, deck, P.Iron, 5);
        }

        for (float x = left + 60; x < right; x += 180)
        {
            using var knee = Draw.Poly((x - 6, deck + 22), (x + 6, deck + 22), (x + 46, deck + 80), (x + 34, deck + 86));
            Draw.Fill(c, knee, P.Iron);
        }
    }

    /// <summary>The ladder's fixed upper flight, from its foot up through the catwalk to the hatch.</summary>
    private static void FixedLadder(SKCanvas c)
    {
        float x = Px(LadderX), top = 10, foot = Py(LadderFixedFoot);
        foreach (float dx in new[] { -34f, 34f })
        {
            Draw.Line(c, x + dx, top, x + dx, foot, Edge(P.Iron), 11);
            Draw.Line(c, x + dx, top, x + dx, foot, P.Iron, 7);
            Draw.Line(c, x + dx - 2, top, x + dx - 2, foot, Ink.Alpha(P.IronLight, 0.7f), 2);
        }

        for (float y = top + 24; y < foot; y += 34)
        {
            Draw.Line(c, x - 34, y, x + 34, y, Edge(P.Iron), 8);
            Draw.Line(c, x - 34, y, x + 34, y, P.IronLight, 4);
        }

        // the guide brackets the lower flight slides in
        foreach (float y in new[] { Py(120), Py(240) })
        {
            using var clamp = Draw.RRect(x - 48, y - 8, 96, 16, 5);
            Part(c, clamp, Ink.Mix(P.Iron, P.Rust, 0.35f), 2.5f);
        }
    }

    /// <summary>The round hatch in the ceiling over the ladder, lamplight from the bell chamber above.</summary>
    private static void Hatch(SKCanvas c)
    {
        float x = Px(LadderX);
        Draw.Glow(c, x, 0, 160, P.Glow, 0.4f);
        using (var rim = Draw.Oval(x, 6, 78, 22))
        {
            Draw.Fill(c, rim, Ink.Lighter(P.Glow, 0.2f), P.Glow);
            Draw.Outline(c, rim, P.BrassDark, 6);
        }
    }

    /// <summary>The heavy beam and suspension block the pendulum hangs from.</summary>
    private static void PivotBeam(SKCanvas c)
    {
        using (var beam = Draw.RRect(Px(380), 0, StageWidth - Px(380) + 10, 34, 4))
        {
            Draw.Fill(c, beam, P.Iron, P.IronDark);
            Draw.Outline(c, beam, Edge(P.Iron), 3);
        }

        for (float x = Px(400); x < StageWidth; x += 60)
        {
            Rivet(c, x, 17, 4, P.IronLight);
        }

        using (var block = Draw.RRect(Px(PivotX) - 40, 20, 80, 40, 10))
        {
            Body(c, block, P.Iron, 3);
        }

        Rivet(c, Px(PivotX) - 24, 36, 4, P.IronLight);
        Rivet(c, Px(PivotX) + 24, 36, 4, P.IronLight);
        // the suspension spring from the block down to the pivot
        using var spring = Draw.RRect(Px(PivotX) - 9, 54, 18, Py(PivotY) - 54, 4);
        Draw.Fill(c, spring, P.IronLight, P.Iron);
        Draw.Outline(c, spring, Edge(P.Iron), 2.5f);
    }

    /// <summary>
    /// The beat scale under the pendulum: a brass arc about the pivot with the swing's three places,
    /// the far end green, the middle and the ladder's end red.
    /// </summary>
    private static void BeatScale(SKCanvas c)
    {
        float cx = Px(PivotX), cy = Py(PivotY), r = RodLength + BobRadius + 40;
        var rect = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using (var arc = new SKPath())
        {
            arc.AddArc(rect, 90 - Swing - 6, 2 * Swing + 12);
            Draw.Stroke(c, arc, Edge(P.Brass), 18);
            Draw.Stroke(c, arc, Ink.Darker(P.BrassDark, 0.15f), 12);
        }

        using (var far = new SKPath())
        {
            far.AddArc(rect, 90 - Swing - 6, 12);
            Draw.Stroke(c, far, P.Safe, 8);
        }

        using (var rest = new SKPath())
        {
            rest.AddArc(rect, 90 - Swing + 6, 2 * Swing);
            Draw.Stroke(c, rest, Ink.Alpha(P.Warning, 0.85f), 6);
        }

        foreach (float a in new[] { -Swing, 0f, Swing })
        {
            float t = (90 - a) * MathF.PI / 180f;
            float x0 = cx + MathF.Cos(t) * (r - 16), y0 = cy + MathF.Sin(t) * (r - 16);
            float x1 = cx + MathF.Cos(t) * (r + 16), y1 = cy + MathF.Sin(t) * (r + 16);
            Draw.Line(c, x0, y0, x1, y1, P.BrassLight, 4);
        }
    }

    /// <summary>The winch's rope: up the left wall to a pulley, across the top of the shaft, down to the ladder.</summary>
    private static void Rope(SKCanvas c)
    {
        var hemp = Ink.Rgb(0xC9A874);
        float drumX = Px(WinchX) + 56, ladderX = Px(LadderX) + 48, y = Py(RopeY);
        using (var run = new SKPath())
        {
            run.MoveTo(drumX, Py(WinchY) - 20);
            run.LineTo(drumX, y);
            run.LineTo(ladderX, y);
            run.LineTo(ladderX, Py(CatwalkY) - 6);
            Draw.Stroke(c, run, Edge(hemp), 8);
            Draw.Stroke(c, run, hemp, 4.5f);
        }

        foreach (float x in new[] { drumX - 14, ladderX - 14 })
        {
            Draw.Circle(c, x + 14, y + 14, 18, P.Iron);
            Draw.Ring(c, x + 14, y + 14, 18, Edge(P.Iron), 3);
            Draw.Circle(c, x + 14, y + 14, 5, P.IronLight);
        }

        for (float x = drumX + 80; x < ladderX - 40; x += 240)
        {
            Draw.Line(c, x, y - 30, x, y, Ink.Alpha(P.IronLight, 0.8f), 3);
        }
    }
}
