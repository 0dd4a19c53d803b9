using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The archive's background: panelled walls, shelves of photo boxes, the brass picture light over
/// the history wall, the cabinet's carcass and the door's frame; behind the seam's black curtain,
/// the darkroom's bench, sink counter, bottles, wall shelf and the ceiling lamp.
/// </summary>
internal static partial class Stage18PhotoArchive
{
    private static void Background(SKCanvas c)
    {
        ArchiveWall(c);
        DarkroomWall(c);
        Floor(c);
        BoxShelves(c, -700, -505);
        PictureLight(c);
        HistoryRail(c);
        DoorFrame(c, -400);
        CabinetCarcass(c);
        Sconce(c, -560, 120);
        Partition(c);
        LampCord(c, 540);
        SafelightCord(c, 330);
        WallShelf(c);
        Bench(c);
        SinkCounter(c);
        Bottles(c);
        UnlitSign(c, 150, 330);
        Vignette(c, 0.3f);
    }

    /// <summary>Warm striped paper above a waxed wainscot, a dark cornice.</summary>
    private static void ArchiveWall(SKCanvas c)
    {
        float seam = Px(0);
        float rail = Py(-30);
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, seam, rail));
            Draw.Fill(c, wall, Darkroom.WallDark, Darkroom.Wall);
        }

        using (var stripes = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Darkroom.WallLight, 0.35f) })
        {
            for (float x = 18; x < seam; x += 46)
            {
                c.DrawRect(x, 40, 14, rail - 40, stripes);
            }
        }

        // a faint paper pattern of little brass dots between the stripes
        for (float y = 70; y < rail - 20; y += 54)
        {
            for (float x = 41; x < seam; x += 46)
            {
                Draw.Circle(c, x + 2, y + ((int)(x / 46) % 2) * 27, 2.2f, Ink.Alpha(Darkroom.BrassDark, 0.35f));
            }
        }

        using (var wains = new SKPath())
        {
            wains.AddRect(new SKRect(0, rail, seam, Py(FloorY)));
            Draw.Fill(c, wains, Ink.Darker(Darkroom.Wood, 0.1f), Ink.Darker(Darkroom.Wood, 0.35f));
        }

        for (float x = 14; x + 120 <= seam; x += 140)
        {
            using var inset = Draw.RRect(x, rail + 24, 120, Py(FloorY) - rail - 44, 8);
            Draw.Fill(c, inset, Ink.Darker(Darkroom.Wood, 0.3f), Ink.Darker(Darkroom.Wood, 0.2f));
            Draw.Outline(c, inset, Ink.Alpha(Darkroom.WoodLight, 0.35f), 2);
        }

        using (var cap = Draw.RRect(0, rail - 10, seam, 20, 3))
        {
            Draw.Fill(c, cap, Darkroom.WoodLight, Darkroom.WoodDark);
        }

        using (var cornice = new SKPath())
        {
            cornice.AddRect(new SKRect(0, 0, seam, 34));
            Draw.Fill(c, cornice, Ink.Darker(Darkroom.WoodDark, 0.3f), Darkroom.WoodDark);
        }

        Draw.Line(c, 0, 36, seam, 36, Darkroom.BrassDark, 4);
    }

    /// <summary>The darkroom: matt dark walls, a black band round the enlarger's corner.</summary>
    private static void DarkroomWall(SKCanvas c)
    {
        float seam = Px(0);
        var dark = Ink.Mix(Darkroom.WallDark, Darkroom.Curtain, 0.45f);
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(seam, 0, StageWidth, Py(FloorY)));
            Draw.Fill(c, wall, Ink.Darker(dark, 0.25f), Ink.Lighter(dark, 0.06f));
        }

        // tongue-and-groove boards
        for (float x = seam + 24; x < StageWidth; x += 48)
        {
            Draw.Line(c, x, 40, x, Py(FloorY), Ink.Alpha(Darkroom.InkLine, 0.35f), 2);
            Draw.Line(c, x + 3, 40, x + 3, Py(FloorY), Ink.Alpha(Darkroom.WallLight, 0.12f), 1.5f);
        }

        // the black-painted corner behind the enlarger, so stray light does not bounce
        using (var corner = Draw.RRect(Px(225), Py(260), 210, Py(-125) - Py(260), 10))
        {
            Draw.Fill(c, corner, Ink.Alpha(Darkroom.Curtain, 0.85f));
        }

        using (var cornice = new SKPath())
        {
            cornice.AddRect(new SKRect(seam, 0, StageWidth, 34));
            Draw.Fill(c, cornice, Ink.Darker(Darkroom.WoodDark, 0.5f), Ink.Darker(Darkroom.WoodDark, 0.2f));
        }
    }

    /// <summary>Waxed boards in the archive, dark linoleum in the darkroom.</summary>
    private static void Floor(SKCanvas c)
    {
        float top = Py(FloorY), seam = Px(0);
        using (var boards = new SKPath())
        {
            boards.AddRect(new SKRect(0, top, seam, StageHeight));
            Draw.Fill(c, boards, Ink.Darker(Darkroom.Wood, 0.35f), Ink.Darker(Darkroom.WoodLight, 0.2f));
        }

        for (int i = 1; i < 7; i++)
        {
            float t = i / 7f;
            float y = top + (StageHeight - top) * t * t + 4 * i;
            Draw.Line(c, 0, y, seam, y, Ink.Alpha(Darkroom.InkLine, 0.35f), 2);
        }

        for (float x = -300; x < seam + 300; x += 110)
        {
            float bx = seam / 2 + (x - seam / 2) * 1.6f;
            Draw.Line(c, x, top, bx, StageHeight, Ink.Alpha(Darkroom.InkLine, 0.2f), 1.5f);
        }

        using (var lino = new SKPath())
        {
            lino.AddRect(new SKRect(seam, top, StageWidth, StageHeight));
            Draw.Fill(c, lino, Ink.Mix(Darkroom.Curtain, Darkroom.SteelDark, 0.4f), Ink.Mix(Darkroom.Curtain, Darkroom.Steel, 0.35f));
        }

        // big checker tiles in perspective, barely there
        for (int row = 0; row < 5; row++)
        {
            float y0 = top + row * row * 11 + row * 30, y1 = top + (row + 1) * (row + 1) * 11 + (row + 1) * 30;
            for (int col = 0; col < 9; col++)
            {
                if ((row + col) % 2 == 0)
                {
                    continue;
                }

                float x0 = seam + col * 80, x1 = x0 + 80;
                using var tile = Draw.Poly((x0, y0), (x1, y0), (x1 + (x1 - seam - 360) * 0.05f * row, y1), (x0 + (x0 - seam - 360) * 0.05f * row, y1));
                Draw.Fill(c, tile, Ink.Alpha(Darkroom.InkLine, 0.25f));
            }
        }

        Draw.Line(c, 0, top, StageWidth, top, Ink.Alpha(Darkroom.InkLine, 0.8f), 5);
        using (var skirting = new SKPath())
        {
            skirting.AddRect(new SKRect(0, top - 16, StageWidth, top));
            Draw.Fill(c, skirting, Darkroom.WoodDark, Ink.Darker(Darkroom.WoodDark, 0.3f));
        }
    }

    /// <summary>Shelves of photo boxes with paper labels, in the archive's far corner.</summary>
    private static void BoxShelves(SKCanvas c, float left, float right)
    {
        float l = Px(left), r = Px(right), top = Py(430), bottom = Py(FloorY) + 4;
        using (var back = Draw.RRect(l, top, r - l, bottom - top, 6))
        {
            Draw.Fill(c, back, Ink.Darker(Darkroom.WoodDark, 0.25f), Ink.Darker(Darkroom.WoodDark, 0.45f));
        }

        var rng = new Random(18);
        for (int shelf = 0; shelf < 6; shelf++)
        {
            float y = top + 18 + shelf * 108;
            float x = l + 10;
            while (x < r - 40)
            {
                float w = 42 + (float)rng.NextDouble() * 26;
                float h = 70 + (float)rng.NextDouble() * 18;
                var tone = Ink.Mix(Darkroom.PaperShade, Darkroom.Sepia, (float)rng.NextDouble() * 0.6f);
                using var box = Draw.RRect(x, y + 84 - h, w - 4, h, 4);
                Draw.Fill(c, box, Ink.Darker(tone, 0.25f), Ink.Darker(tone, 0.45f));
                using var label = Draw.RRect(x + 8, y + 84 - h + 14, w - 20, 16, 2);
                Draw.Fill(c, label, Ink.Alpha(Darkroom.Paper, 0.55f));
                x += w;
            }

            using var plank = Draw.RRect(l - 4, y + 84, r - l + 8, 14, 3);
            Draw.Fill(c, plank, Darkroom.WoodLight, Darkroom.WoodDark);
        }

        using (var side = Draw.RRect(r - 10, top, 14, bottom - top, 3))
        {
            Draw.Fill(c, side, Darkroom.Wood, Darkroom.WoodDark);
        }
    }

    /// <summary>A long brass gallery light over the history wall, with its pool of light.</summary>
    private static void PictureLight(SKCanvas c)
    {
        float y = Py(440), x0 = Px(-690), x1 = Px(-245);
        Draw.Glow(c, Px(-620), Py(340), 190, Darkroom.Lamp, 0.2f);
        Draw.Glow(c, Px(-470), Py(340), 190, Darkroom.Lamp, 0.2f);
        Draw.Glow(c, Px(-320), Py(340), 190, Darkroom.Lamp, 0.2f);
        foreach (float x in new[] { Px(-600), Px(-340) })
        {
            Draw.Line(c, x, y - 30, x, y, Darkroom.BrassDark, 5);
            Draw.Circle(c, x, y - 32, 7, Darkroom.Brass);
        }

        using var bar = Draw.RRect(x0, y - 6, x1 - x0, 22, 11);
        Draw.Body(c, bar, Darkroom.Brass, 3);
        Draw.Line(c, x0 + 14, y + 18, x1 - 14, y + 18, Ink.Alpha(Darkroom.Lamp, 0.9f), 4);
    }

    /// <summary>The brass rail under the three frames, running on to the key box.</summary>
    private static void HistoryRail(SKCanvas c)
    {
        float y = Py(238);
        using var rail = Draw.RRect(Px(-690), y - 4, Px(-170) - Px(-690), 9, 4);
        Draw.Fill(c, rail, Darkroom.BrassLight, Darkroom.BrassDark);
        foreach (float x in new[] { -620f, -470f, -320f })
        {
            Draw.Circle(c, Px(x), y, 8, Darkroom.BrassDark);
            Draw.Circle(c, Px(x), y, 4, Darkroom.BrassLight);
        }

        // the little brass title plate of the wall
        using var plate = Draw.RRect(Px(-680), y + 12, 140, 24, 5);
        Draw.Fill(c, plate, Darkroom.Brass, Darkroom.BrassDark);
        Lettering.Centred(c, "ホテル・ゼトのあゆみ", Px(-610), y + 29, 12, Darkroom.InkLine, 128);
    }

    /// <summary>The architrave round the way out, with a small "exit" plate on top.</summary>
    private static void DoorFrame(SKCanvas c, float cx)
    {
        float l = Px(cx - 106), r = Px(cx + 106), top = Py(172), bottom = Py(FloorY) + 2;
        using (var hole = Draw.RRect(l + 14, top + 14, r - l - 28, bottom - top - 14, 6))
        {
            Draw.Fill(c, hole, Darkroom.InkLine);
        }

        foreach (float x in new[] { l, r - 16 })
        {
            using var jamb = Draw.RRect(x, top, 16, bottom - top, 3);
            Draw.FillH(c, jamb, Darkroom.WoodLight, Darkroom.WoodDark);
        }

        using (var head = Draw.RRect(l - 10, top - 12, r - l + 20, 22, 4))
        {
            Draw.Fill(c, head, Darkroom.WoodLight, Darkroom.WoodDark);
        }

        using (var sign = Draw.RRect(Px(cx) - 44, top - 44, 88, 28, 6))
        {
            Draw.Fill(c, sign, Ink.Rgb(0x3E8A5A), Ink.Rgb(0x2A6A44));
            Draw.Outline(c, sign, Darkroom.InkLine, 2);
        }

        Lettering.Centred(c, "出口 EXIT", Px(cx), top - 24, 15, Darkroom.PaperLight, 80, true);
    }

    /// <summary>The filing cabinet's oak carcass; its four drawers are stage objects.</summary>
    private static void CabinetCarcass(SKCanvas c)
    {
        float l = Px(-298), r = Px(-106), top = Py(132), bottom = Py(FloorY) + 6;
        Draw.Contact(c, (l + r) / 2, bottom, (r - l) * 0.55f, 10, 0.5f);
        using (var body = Draw.RRect(l, top, r - l, bottom - top, 8))
        {
            Draw.Fill(c, body, Darkroom.WoodLight, Darkroom.WoodDark);
            Draw.Outline(c, body, Darkroom.Edge(Darkroom.Wood), 4);
        }

        using (var lid = Draw.RRect(l - 8, top - 6, r - l + 16, 16, 5))
        {
            Draw.Fill(c, lid, Ink.Lighter(Darkroom.Oak, 0.1f), Darkroom.Wood);
            Draw.Outline(c, lid, Darkroom.Edge(Darkroom.Wood), 3);
        }

        using (var plinth = Draw.RRect(l + 4, bottom - 14, r - l - 8, 14, 3))
        {
            Draw.Fill(c, plinth, Darkroom.WoodDark);
        }
    }

    /// <summary>The partition on the seam and the darkroom's black light-trap curtain.</summary>
    private static void Partition(SKCanvas c)
    {
        float x = Px(0);
        using (var post = Draw.RRect(x - 22, 0, 30, Py(FloorY) + 10, 4))
        {
            Draw.FillH(c, post, Darkroom.WoodLight, Darkroom.WoodDark);
        }

        using (var curtain = new SKPath())
        {
            curtain.MoveTo(x + 8, 40);
            curtain.LineTo(x + 96, 40);
            curtain.CubicTo(x + 80, 260, x + 100, 480, x + 86, Py(FloorY) + 4);
            curtain.LineTo(x + 8, Py(FloorY) + 4);
            curtain.Close();
            Draw.FillH(c, curtain, Ink.Lighter(Darkroom.Curtain, 0.06f), Ink.Darker(Darkroom.Curtain, 0.3f));
        }

        for (int i = 0; i < 4; i++)
        {
            float fx = x + 22 + i * 19;
            Draw.Line(c, fx, 50, fx + (i % 2 == 0 ? -4 : 5), Py(FloorY), Ink.Alpha(Darkroom.InkLine, 0.5f), 4);
        }

        using (var rod = Draw.RRect(x - 4, 30, 110, 12, 6))
        {
            Draw.Fill(c, rod, Darkroom.BrassLight, Darkroom.BrassDark);
        }

        // the darkroom's plate on the partition
        using (var plate = Draw.RRect(x - 52, 120, 46, 96, 6))
        {
            Draw.Fill(c, plate, Darkroom.Paper, Darkroom.PaperShade);
            Draw.Outline(c, plate, Darkroom.BrassDark, 3);
        }

        Draw.Circle(c, x - 29, 140, 9, Darkroom.Safe);
        Draw.Glow(c, x - 29, 140, 16, Darkroom.SafeLight, 0.4f);
        Lettering.Centred(c, "暗", x - 29, 174, 18, Darkroom.InkLine);
        Lettering.Centred(c, "室", x - 29, 196, 18, Darkroom.InkLine);
    }

    /// <summary>The white ceiling lamp's flex and the light it throws on the ceiling; the lamp is a stage object.</summary>
    private static void LampCord(SKCanvas c, float cx)
    {
        float x = Px(cx);
        Draw.Line(c, x, 34, x, 60, Darkroom.SteelDark, 4);
        Draw.Glow(c, x, 90, 260, Darkroom.PaperLight, 0.16f);
    }

    private static void SafelightCord(SKCanvas c, float cx)
    {
        Draw.Line(c, Px(cx), 34, Px(cx), Py(462), Darkroom.SteelDark, 3);
        Draw.Circle(c, Px(cx), 36, 6, Darkroom.Steel);
    }

    /// <summary>The small shelf by the curtain where the carrier lies (the carrier is a stage object).</summary>
    private static void WallShelf(SKCanvas c)
    {
        float l = Px(96), r = Px(226), y = Py(-12);
        using (var plank = Draw.RRect(l, y, r - l, 14, 3))
        {
            Draw.Fill(c, plank, Darkroom.WoodLight, Darkroom.WoodDark);
        }

        foreach (float bx in new[] { l + 18, r - 26 })
        {
            using var bracket = Draw.Poly((bx, y + 14), (bx + 8, y + 14), (bx + 8, y + 44));
            Draw.Fill(c, bracket, Darkroom.WoodDark);
        }
    }

    /// <summary>The enlarger's bench, its lower shelf where the paper box stands.</summary>
    private static void Bench(SKCanvas c)
    {
        float l = Px(222), r = Px(432), top = Py(-122);
        Draw.Contact(c, (l + r) / 2, Py(FloorY - 150), 120, 10, 0.4f);
        foreach (float x in new[] { l + 8, r - 24 })
        {
            using var leg = Draw.RRect(x, top + 10, 16, Py(-400) - top, 4);
            Draw.FillH(c, leg, Darkroom.Wood, Darkroom.WoodDark);
        }

        using (var low = Draw.RRect(l + 4, Py(-342), r - l - 8, 14, 3))
        {
            Draw.Fill(c, low, Darkroom.WoodLight, Darkroom.WoodDark);
        }

        using (var slab = Draw.RRect(l, top, r - l, 20, 5))
        {
            Draw.Fill(c, slab, Ink.Lighter(Darkroom.Wood, 0.12f), Darkroom.WoodDark);
            Draw.Outline(c, slab, Darkroom.Edge(Darkroom.Wood), 3);
        }
    }

    /// <summary>The long counter with its steel sink where the trays sit; boards, no doors, below.</summary>
    private static void SinkCounter(SKCanvas c)
    {
        float l = Px(412), r = StageWidth, top = Py(-136), bottom = Py(-420);
        using (var front = new SKPath())
        {
            front.AddRect(new SKRect(l, top, r, bottom));
            Draw.Fill(c, front, Darkroom.Wood, Darkroom.WoodDark);
        }

        for (float x = l + 40; x < r; x += 48)
        {
            Draw.Line(c, x, top + 24, x, bottom, Ink.Alpha(Darkroom.InkLine, 0.35f), 2);
        }

        using (var sink = Draw.RRect(l + 4, top - 40, r - l - 12, 54, 10))
        {
            Draw.Fill(c, sink, Darkroom.SteelLight, Darkroom.Steel);
            Draw.Outline(c, sink, Darkroom.Edge(Darkroom.Steel), 3);
        }

        using (var well = Draw.RRect(l + 14, top - 30, r - l - 32, 34, 8))
        {
            Draw.Fill(c, well, Darkroom.SteelDark, Darkroom.Steel);
        }

        // the tap over the sink's far end
        float tx = Px(700);
        using (var spout = new SKPath())
        {
            spout.MoveTo(tx, top - 40);
            spout.LineTo(tx, top - 96);
            spout.QuadTo(tx, top - 110, tx - 16, top - 110);
            spout.LineTo(tx - 30, top - 110);
            Draw.Stroke(c, spout, Darkroom.SteelDark, 11);
            Draw.Stroke(c, spout, Darkroom.SteelLight, 5);
        }

        Draw.Contact(c, (l + r) / 2, bottom + 4, 200, 8, 0.4f);
    }

    /// <summary>Three brown bottles on the counter's back ledge, their caps in the trays' colours.</summary>
    private static void Bottles(SKCanvas c)
    {
        foreach (var (x, cap, word) in new[] { (470f, Darkroom.Fix, "定着"), (570f, Darkroom.Developer, "現像"), (665f, Darkroom.Stop, "停止") })
        {
            float bx = Px(x), by = Py(-92);
            using var body = Draw.RRect(bx - 17, by - 50, 34, 58, 10);
            Draw.Fill(c, body, Ink.Rgb(0x8A4A1E), Ink.Rgb(0x4A2410));
            Draw.Outline(c, body, Darkroom.InkLine, 2.5f);
            using var neck = Draw.RRect(bx - 7, by - 64, 14, 16, 3);
            Draw.Fill(c, neck, Ink.Rgb(0x6A3414));
            using var lid = Draw.RRect(bx - 10, by - 74, 20, 12, 3);
            Draw.Fill(c, lid, cap);
            using var label = Draw.RRect(bx - 14, by - 34, 28, 24, 3);
            Draw.Fill(c, label, Darkroom.Paper);
            Lettering.Centred(c, word, bx, by - 17, 11, Darkroom.InkLine, 26);
        }
    }

}
