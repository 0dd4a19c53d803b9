using SkiaSharp;

namespace Zeto.ContentGen.Art;

internal enum HearthLook
{
    Burning,
    Out,
    Empty,
}

/// <summary>The right screen's objects: the desk lamp, the ledger, the fireplace, the archive door and the sea chart.</summary>
internal static partial class Stage16ReadingRoom
{
    private const int LedgerWidth = 150;
    private const int LedgerHeight = 104;
    private const int FireplaceWidth = 230;
    private const int FireplaceHeight = 330;
    private const int DoorWidth = 130;
    private const int DoorHeight = 470;

    // ---------------------------------------------------------------- the desk lamp

    /// <summary>The brass reading lamp with its green glass shade and pull chain; on, it lights the desk beneath.</summary>
    private static void DeskLamp(SKCanvas c, bool on)
    {
        const float cx = 50, shadeY = 70;
        if (on)
        {
            using var cone = Draw.Poly((cx - 40, shadeY + 22), (cx + 40, shadeY + 22), (cx + 48, 204), (cx - 48, 204));
            Draw.Fill(c, cone, Ink.Alpha(Reading.Lamp, 0.42f), Ink.Alpha(Reading.Lamp, 0.06f));
            Draw.Glow(c, cx, shadeY - 4, 56, Reading.Lamp, 0.5f);
        }

        Draw.Contact(c, cx, 204, 38, 5, 0.4f);
        using (var foot = Draw.Oval(cx, 196, 36, 10)) { Draw.Body(c, foot, Reading.Brass, 3); }
        using (var stem = Draw.RRect(cx - 5, shadeY + 16, 10, 180 - shadeY - 4, 4)) { Draw.Body(c, stem, Reading.Brass, 2.5f); }
        using (var arm = Draw.RRect(cx - 28, shadeY + 12, 56, 8, 4)) { Draw.Body(c, arm, Reading.BrassDark, 2.5f); }

        // the green shade: a half-barrel of cased glass, lit from inside when on
        using var shade = new SKPath();
        shade.MoveTo(cx - 46, shadeY + 18);
        shade.CubicTo(cx - 46, shadeY - 22, cx + 46, shadeY - 22, cx + 46, shadeY + 18);
        shade.Close();
        if (on)
        {
            Draw.Fill(c, shade, Reading.GreenLight, Ink.Lighter(Reading.Green, 0.25f));
        }
        else
        {
            Draw.Fill(c, shade, Reading.Green, Reading.GreenDark);
        }

        Draw.Outline(c, shade, Reading.Edge(Reading.Green), 3.5f);
        Draw.Line(c, cx - 34, shadeY - 2, cx - 10, shadeY - 12, Ink.Alpha(SKColors.White, on ? 0.6f : 0.35f), 3);
        using (var rim = Draw.RRect(cx - 48, shadeY + 14, 96, 8, 4)) { Draw.Fill(c, rim, on ? Reading.BrassLight : Reading.Brass); }
        if (on)
        {
            using var bulb = Draw.Oval(cx, shadeY + 24, 26, 6);
            Draw.Fill(c, bulb, Ink.Alpha(Reading.Moon, 0.95f));
        }

        // the pull chain and its brass bead
        float chainTop = shadeY + 22, chainBottom = shadeY + 66;
        for (float y = chainTop; y < chainBottom; y += 5)
        {
            Draw.Circle(c, cx + 28, y, 1.8f, Reading.BrassDark);
        }

        using var bead = Draw.Oval(cx + 28, chainBottom + 6, 5, 7);
        Draw.Body(c, bead, Reading.Brass, 2);
    }

    // ---------------------------------------------------------------- the ledger

    /// <summary>
    /// The library's loan ledger lying open on the desk, tipped up a little on its spine. Its right
    /// page carries Professor Fumi's note in pictures: the ladder's key, put away in the catalogue
    /// drawer with the anchor. In the dark it cannot be made out.
    /// </summary>
    private static void Ledger(SKCanvas c, bool lit)
    {
        Draw.Contact(c, 75, 100, 74, 5, 0.35f);
        using (var cover = Draw.SoftPoly(6, (6, 14), (144, 14), (150, 100), (0, 100)))
        {
            Draw.Body(c, cover, Reading.Wine, 3);
        }

        using (var left = Draw.SoftPoly(4, (10, 8), (74, 11), (74, 96), (4, 94)))
        {
            Draw.Fill(c, left, Reading.Paper, Reading.PaperShade);
        }

        using (var right = Draw.SoftPoly(4, (76, 11), (140, 8), (146, 94), (76, 96)))
        {
            Draw.Fill(c, right, Reading.Paper, Reading.PaperShade);
        }

        Draw.Line(c, 75, 11, 75, 96, Ink.Alpha(Reading.Sepia, 0.6f), 2);
        // ruled columns of loans on the left page, each ticked off
        for (int i = 0; i < 7; i++)
        {
            float y = 20 + i * 11;
            Draw.Line(c, 9 - i * 0.6f, y, 72, y, Ink.Alpha(Reading.Sepia, 0.35f), 1);
            Draw.Line(c, 12, y - 3, 22 + (i * 7) % 12, y - 3, Ink.Alpha(Reading.InkLine, 0.55f), 2);
            Draw.Line(c, 30, y - 3, 50 + (i * 13) % 12, y - 3, Ink.Alpha(Reading.InkLine, 0.55f), 2);
            Draw.Line(c, 61, y - 6, 64, y - 1, Ink.Alpha(Reading.Green, 0.8f), 1.6f);
            Draw.Line(c, 64, y - 1, 70, y - 8, Ink.Alpha(Reading.Green, 0.8f), 1.6f);
        }

        Draw.Line(c, 27, 12, 27, 92, Ink.Alpha(Reading.Pencil, 0.35f), 1);
        if (!lit)
        {
            // night over the pages: the note on the right is only a blur
            using var dark = Draw.SoftPoly(6, (0, 6), (148, 6), (150, 102), (0, 102));
            Draw.Fill(c, dark, Ink.Alpha(Reading.Night, 0.8f));
            using var blur = Draw.Oval(110, 56, 28, 30);
            Draw.Fill(c, blur, Ink.Alpha(Reading.Paper, 0.07f));
            return;
        }

        // the right page: the ladder's key, an arrow, the catalogue drawer with the anchor
        Draw.Glow(c, 110, 50, 80, Reading.Lamp, 0.2f);
        var ink = Reading.WoodDeep;
        SmallKey(c, 112, 24, 0.3f, 0);
        using (var arrow = new SKPath())
        {
            arrow.MoveTo(120, 34);
            arrow.QuadTo(128, 42, 118, 50);
            Draw.Stroke(c, arrow, ink, 2.2f);
        }

        using (var tip = Draw.Poly((114, 54), (115, 45), (122, 50))) { Draw.Fill(c, tip, ink); }
        using (var drawer = Draw.RRect(86, 56, 50, 34, 4))
        {
            Draw.Fill(c, drawer, Reading.Honey);
            Draw.Outline(c, drawer, ink, 2);
        }

        using (var label = Draw.RRect(97, 59, 28, 20, 2)) { Draw.Fill(c, label, Reading.Paper); Draw.Outline(c, label, ink, 1.5f); }
        Mark(c, DrawerMark.Anchor, 111, 69, 8, ink);
        using var pull = new SKPath();
        pull.AddArc(new SKRect(104, 80, 118, 90), 0, 180);
        Draw.Stroke(c, pull, ink, 2);
    }

    // ---------------------------------------------------------------- the fireplace

    /// <summary>
    /// The marble fireplace: a log fire in an iron basket; below the basket, in the ash pan behind
    /// its bars, the archive key's green tag glints. Sand puts the fire out; the key can then be
    /// fished out between the bars, which are too close for a hand.
    /// </summary>
    private static void Fireplace(SKCanvas c, HearthLook look)
    {
        const float w = FireplaceWidth;
        // surround
        using (var surround = Draw.RRect(12, 18, w - 24, 300, 8))
        {
            Draw.Fill(c, surround, Reading.Marble, Ink.Darker(Reading.Marble, 0.22f));
            Draw.Outline(c, surround, Ink.Alpha(Reading.InkLine, 0.55f), 3);
        }

        using var mouth = new SKPath();
        mouth.MoveTo(44, 300);
        mouth.LineTo(44, 110);
        mouth.QuadTo(44, 62, 115, 62);
        mouth.QuadTo(186, 62, 186, 110);
        mouth.LineTo(186, 300);
        mouth.Close();
        // brick lining and the dark firebox
        Draw.Fill(c, mouth, Reading.BrickDark, Ink.Darker(Reading.BrickDark, 0.5f));
        c.Save();
        c.ClipPath(mouth, antialias: true);
        for (float y = 66; y < 300; y += 18)
        {
            float shift = ((int)(y / 18) % 2) * 14;
            for (float x = 30 + shift; x < 200; x += 28)
            {
                using var brick = Draw.RRect(x, y, 25, 15, 3);
                Draw.Fill(c, brick, Ink.Alpha(Reading.Brick, look == HearthLook.Burning ? 0.7f : 0.45f));
            }
        }

        using (var soot = new SKPath())
        {
            soot.AddRect(new SKRect(40, 60, 190, 150));
            Draw.Fill(c, soot, Ink.Alpha(Reading.InkLine, 0.75f), Ink.Alpha(Reading.InkLine, 0f));
        }

        if (look == HearthLook.Burning)
        {
            Draw.Glow(c, 115, 210, 110, Reading.Flame, 0.55f);
        }

        // the ash pan under the basket, and the key lying in it
        using (var pan = Draw.RRect(52, 262, 126, 34, 6))
        {
            Draw.Fill(c, pan, Reading.Ash, Ink.Darker(Reading.Ash, 0.4f));
        }

        if (look != HearthLook.Empty)
        {
            Draw.Glow(c, 118, 280, 42, Reading.BrassLight, 0.6f);
            ArchiveKey(c, 122, 281, 0.36f, 6);
        }

        c.Restore();

        // logs and the basket
        foreach (var (x, y, a) in new[] { (88f, 232f, -8f), (142f, 234f, 10f), (115f, 224f, 0f) })
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            using var log = Draw.RRect(x - 38, y - 10, 76, 20, 10);
            Draw.Fill(c, log, look == HearthLook.Burning ? Reading.WoodDark : Ink.Darker(Reading.WoodDark, 0.3f), Reading.WoodDeep);
            using var end = Draw.Oval(x + 36, y, 7, 10);
            Draw.Fill(c, end, look == HearthLook.Burning ? Reading.Ember : Reading.Ash);
            c.Restore();
        }

        if (look == HearthLook.Burning)
        {
            Flames(c, 115, 232);
        }
        else
        {
            // a heap of sand over the logs, a last curl of smoke
            using (var sand = new SKPath())
            {
                sand.MoveTo(58, 244);
                sand.QuadTo(84, 196, 115, 200);
                sand.QuadTo(150, 198, 172, 244);
                sand.Close();
                Draw.Fill(c, sand, Ink.Lighter(Reading.Land, 0.05f), Reading.LandDark);
            }

            using var smoke = new SKPath();
            smoke.MoveTo(112, 196);
            smoke.CubicTo(96, 170, 132, 150, 110, 120);
            smoke.CubicTo(96, 100, 122, 86, 114, 70);
            Draw.Stroke(c, smoke, Ink.Alpha(Reading.Paper, 0.35f), 6);
        }

        // the basket's bars, in front of the fire and the ash pan
        for (int i = 0; i < 9; i++)
        {
            float x = 58 + i * 14.5f;
            Draw.Line(c, x, 240, x, 300, Reading.Iron, 4);
            Draw.Line(c, x - 1, 240, x - 1, 300, Ink.Alpha(Reading.IronLight, 0.6f), 1.5f);
        }

        if (look != HearthLook.Empty)
        {
            Draw.Sparkle(c, 150, 270, 8, Reading.Paper);
        }

        foreach (float y in new[] { 244f, 258f })
        {
            using var rail = Draw.RRect(50, y - 4, 130, 8, 4);
            Draw.Fill(c, rail, Reading.IronLight, Reading.Iron);
        }

        // mantel shelf and the brass fender
        using (var mantel = Draw.RRect(0, 0, w, 24, 6))
        {
            Draw.Body(c, mantel, Reading.Marble, 3);
        }

        using (var frieze = Draw.RRect(20, 26, w - 40, 22, 4))
        {
            Draw.Fill(c, frieze, Ink.Darker(Reading.Marble, 0.1f));
            Draw.Outline(c, frieze, Ink.Alpha(Reading.InkLine, 0.3f), 2);
        }

        using (var fender = Draw.RRect(26, 302, w - 52, 20, 8))
        {
            Draw.Body(c, fender, Reading.Brass, 3);
        }

        Draw.Line(c, 34, 308, w - 34, 308, Ink.Alpha(Reading.Paper, 0.5f), 2);
    }

    /// <summary>Three tongues of flame and a few sparks over the logs.</summary>
    private static void Flames(SKCanvas c, float cx, float baseY)
    {
        foreach (var (dx, h, wd) in new[] { (-30f, 70f, 26f), (28f, 64f, 24f), (0f, 96f, 32f) })
        {
            using var flame = new SKPath();
            flame.MoveTo(cx + dx - wd, baseY);
            flame.CubicTo(cx + dx - wd, baseY - h * 0.5f, cx + dx - wd * 0.2f, baseY - h * 0.7f, cx + dx, baseY - h);
            flame.CubicTo(cx + dx + wd * 0.3f, baseY - h * 0.6f, cx + dx + wd, baseY - h * 0.45f, cx + dx + wd, baseY);
            flame.Close();
            Draw.Fill(c, flame, Reading.FlameLight, Reading.Flame);
            using var core = Draw.Oval(cx + dx, baseY - h * 0.25f, wd * 0.45f, h * 0.22f);
            Draw.Fill(c, core, Ink.Alpha(Reading.Moon, 0.85f));
        }

        foreach (var (x, y) in new[] { (cx - 44, baseY - 84), (cx + 40, baseY - 98), (cx + 12, baseY - 124) })
        {
            Draw.Circle(c, x, y, 2.5f, Reading.FlameLight);
        }
    }

    /// <summary>The archive's old iron key with its green leather tag, centred at (cx, cy).</summary>
    private static void ArchiveKey(SKCanvas c, float cx, float cy, float s, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var tag = Draw.RRect(-120, -30, 64, 60, 12))
        {
            Draw.Body(c, tag, Reading.Green, 5);
        }

        Draw.Circle(c, -110, 0, 6, Reading.GreenDark);
        Lettering.Centred(c, "書庫", -86, 10, 26, Reading.BrassLight, 56, bold: true);
        Draw.Line(c, -56, 0, -40, 0, Reading.Brass, 5);
        using (var shaft = new SKPath())
        {
            shaft.AddCircle(-16, 0, 26);
            shaft.AddRect(new SKRect(4, -9, 100, 9));
            shaft.AddRect(new SKRect(66, 0, 80, 28));
            shaft.AddRect(new SKRect(86, 0, 100, 20));
            using var merged = shaft.Simplify() ?? shaft;
            Draw.Fill(c, merged, Reading.Steel, Reading.IronLight);
            Draw.Outline(c, merged, Reading.Iron, 5);
        }

        Draw.Circle(c, -18, 0, 10, Reading.Iron);
        Draw.Line(c, -34, -14, -16, -20, Ink.Alpha(SKColors.White, 0.6f), 5);
        c.Restore();
    }

    // ---------------------------------------------------------------- the archive door

    /// <summary>The panelled archive door with its brass lock; open, it stands back on the archive's shelves of boxes.</summary>
    private static void ArchiveDoor(SKCanvas c, bool open)
    {
        const float w = DoorWidth, h = DoorHeight;
        if (open)
        {
            // the archive beyond: a dim aisle of box files under a green lamp
            using (var room = Draw.RRect(0, 0, w, h, 4))
            {
                Draw.Fill(c, room, Ink.Darker(Reading.WallGreen, 0.2f), Reading.WoodDeep);
            }

            Draw.Glow(c, w * 0.6f, 90, 110, Reading.Lamp, 0.4f);
            for (int row = 0; row < 6; row++)
            {
                float y = 130 + row * 52;
                for (float x = 36 + (row % 2) * 6; x < w - 8; x += 24)
                {
                    using var box = Draw.RRect(x, y - 40, 20, 38, 3);
                    Draw.Fill(c, box, Ink.Mix(Reading.PaperShade, Reading.Sepia, (x + row * 13) % 40 / 80f), Reading.Sepia);
                    using var label = Draw.RRect(x + 4, y - 30, 12, 8, 2);
                    Draw.Fill(c, label, Reading.Paper);
                }

                Draw.Line(c, 32, y, w, y, Reading.WoodLight, 5);
            }

            using (var shade = Draw.SoftPoly(5, (w * 0.6f - 24, 56), (w * 0.6f + 24, 56), (w * 0.6f + 30, 76), (w * 0.6f - 30, 76)))
            {
                Draw.Fill(c, shade, Reading.GreenLight, Reading.Green);
            }

            Draw.Line(c, w * 0.6f, 0, w * 0.6f, 56, Reading.BrassDark, 3);
            // the door itself, swung in against the hinge side
            using (var leaf = Draw.Poly((0, 0), (34, 18), (34, h - 14), (0, h)))
            {
                Draw.FillH(c, leaf, Reading.WoodLight, Reading.Wood);
                Draw.Outline(c, leaf, Reading.Edge(Reading.Wood), 3);
            }

            Draw.Circle(c, 26, h * 0.5f, 6, Reading.Brass);
            Draw.Sparkle(c, w - 30, 60, 12, Reading.Paper);
            return;
        }

        using (var door = Draw.RRect(0, 0, w, h, 5))
        {
            Draw.Body(c, door, Reading.Wood, 4);
        }

        foreach (var (y, ph) in new[] { (22f, 170f), (214f, 70f), (304f, 146f) })
        {
            using var panel = Draw.RRect(16, y, w - 32, ph, 6);
            Draw.Fill(c, panel, Ink.Darker(Reading.Wood, 0.14f), Ink.Darker(Reading.Wood, 0.04f));
            Draw.Outline(c, panel, Ink.Alpha(Reading.Honey, 0.6f), 2.5f);
        }

        // hinges
        foreach (float y in new[] { 40f, h - 60 })
        {
            using var hinge = Draw.RRect(0, y, 14, 30, 3);
            Draw.Fill(c, hinge, Reading.BrassDark);
        }

        // the lock plate, its keyhole and the handle
        using (var plate = Draw.RRect(w - 42, 212, 28, 74, 10))
        {
            Draw.Body(c, plate, Reading.Brass, 3);
        }

        Draw.Circle(c, w - 28, 258, 5, Reading.WoodDeep);
        using (var slot = Draw.Poly((w - 31, 260), (w - 25, 260), (w - 23, 274), (w - 33, 274))) { Draw.Fill(c, slot, Reading.WoodDeep); }
        using (var handle = Draw.RRect(w - 56, 226, 34, 12, 6))
        {
            Draw.Body(c, handle, Reading.BrassLight, 2.5f);
        }

        Draw.Circle(c, w - 28, 232, 7, Reading.Brass);
    }

    // ---------------------------------------------------------------- the sea chart over the mantel

    /// <summary>A framed old sea chart: coasts, a compass rose, a ship and a sea serpent.</summary>
    private static void SeaChart(SKCanvas c)
    {
        using (var frame = Draw.RRect(4, 4, 182, 122, 8))
        {
            Draw.Body(c, frame, Reading.BrassDark, 3);
        }

        using (var chart = Draw.RRect(16, 16, 158, 98, 4))
        {
            Draw.Fill(c, chart, Reading.Paper, Reading.PaperShade);
            c.Save();
            c.ClipPath(chart, antialias: true);
            using (var sea = Draw.Oval(95, 70, 70, 40)) { Draw.Fill(c, sea, Ink.Alpha(Reading.SeaLight, 0.5f)); }
            Coast(c, 95, 65, 60, right: true);
            Ship(c, 70, 58, 22);
            using (var serpent = new SKPath())
            {
                serpent.MoveTo(30, 96);
                serpent.QuadTo(42, 80, 52, 96);
                serpent.QuadTo(62, 80, 72, 96);
                Draw.Stroke(c, serpent, Reading.Green, 4);
            }

            CompassRose(c, 40, 38, 16);
            Draw.Line(c, 16, 50, 174, 86, Ink.Alpha(Reading.Sepia, 0.35f), 1);
            Draw.Line(c, 16, 90, 174, 30, Ink.Alpha(Reading.Sepia, 0.35f), 1);
            c.Restore();
            Draw.Outline(c, chart, Ink.Alpha(Reading.Sepia, 0.8f), 2);
        }
    }
}
