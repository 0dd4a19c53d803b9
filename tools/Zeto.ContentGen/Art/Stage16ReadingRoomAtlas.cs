using SkiaSharp;

namespace Zeto.ContentGen.Art;

internal enum GlobeLook
{
    Shut,
    OpenWithMagnet,
    Open,
}

/// <summary>
/// The room's idea: the atlas is a flip-book of the globe on the mantel. Its six pages show the
/// globe a sixth of a turn further round each time (a whale, a ship, a lighthouse, the crescent
/// island, an octopus, a compass rose in front); on page 4 Professor Fumi ringed the crescent
/// island in red pencil and drew the globe's knob being pressed. The globe, its knob and the stand
/// the atlas is read on are drawn here with the pages.
/// </summary>
internal static partial class Stage16ReadingRoom
{
    private const int StandWidth = 270;
    private const int StandHeight = 170;
    private const int GlobeWidth = 150;
    private const int GlobeHeight = 200;

    // ---------------------------------------------------------------- one face of the globe

    /// <summary>The globe seen with <paramref name="face"/> in front, as a disc of radius r about (cx, cy).</summary>
    private static void GlobeFace(SKCanvas c, int face, float cx, float cy, float r)
    {
        using var disc = Draw.Oval(cx, cy, r, r);
        Draw.Fill(c, disc, Reading.SeaLight, Reading.SeaDark);
        c.Save();
        c.ClipPath(disc, antialias: true);

        // meridians slide round a little from face to face, so the pages read as one turning globe
        float phase = face * 0.33f;
        for (int m = -3; m <= 3; m++)
        {
            float t = (m + phase % 1f) / 3.2f;
            float rx = MathF.Abs(MathF.Sin(t * MathF.PI / 2)) * r;
            using var meridian = Draw.Oval(cx, cy, Math.Max(1, rx), r);
            Draw.Outline(c, meridian, Ink.Alpha(Reading.Paper, 0.22f), 1.2f);
        }

        foreach (float lat in new[] { -0.55f, 0f, 0.55f })
        {
            float y = cy + lat * r;
            float half = MathF.Sqrt(1 - lat * lat) * r;
            Draw.Line(c, cx - half, y, cx + half, y, Ink.Alpha(Reading.Paper, 0.22f), 1.2f);
        }

        switch (face)
        {
            case 0:
                Isle(c, cx - r * 0.55f, cy - r * 0.55f, r * 0.28f, r * 0.18f);
                Whale(c, cx + r * 0.05f, cy + r * 0.18f, r * 0.62f);
                break;
            case 1:
                Coast(c, cx, cy, r, right: true);
                Ship(c, cx - r * 0.2f, cy + r * 0.12f, r * 0.56f);
                break;
            case 2:
                Isle(c, cx, cy + r * 0.32f, r * 0.58f, r * 0.24f);
                Lighthouse(c, cx, cy + r * 0.28f, r * 0.72f);
                break;
            case 3:
                Crescent(c, cx, cy, r * 0.62f);
                break;
            case 4:
                Isle(c, cx + r * 0.6f, cy - r * 0.5f, r * 0.22f, r * 0.14f);
                Octopus(c, cx - r * 0.05f, cy + r * 0.05f, r * 0.6f);
                break;
            default:
                Coast(c, cx, cy, r, right: false);
                CompassRose(c, cx + r * 0.22f, cy + r * 0.05f, r * 0.5f);
                break;
        }

        // the shadowed side of the sphere
        using (var shade = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
                   [SKColors.Transparent, Ink.Alpha(Reading.InkLine, 0.4f)], [0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shade })
        {
            c.DrawCircle(cx, cy, r, paint);
        }

        c.Restore();
        Draw.Outline(c, disc, Reading.Edge(Reading.Sea), Math.Max(2, r * 0.05f));
        using var gloss = new SKPath();
        gloss.AddArc(new SKRect(cx - r * 0.8f, cy - r * 0.8f, cx + r * 0.8f, cy + r * 0.8f), 200, 50);
        Draw.Stroke(c, gloss, Ink.Alpha(SKColors.White, 0.3f), Math.Max(1.5f, r * 0.06f));
    }

    private static void Isle(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using var isle = Draw.Oval(cx, cy, rx, ry);
        Draw.Fill(c, isle, Reading.Land, Reading.LandDark);
        Draw.Outline(c, isle, Ink.Alpha(Reading.Sepia, 0.9f), Math.Max(1.2f, ry * 0.12f));
    }

    /// <summary>A long coast coming in from one side of the disc.</summary>
    private static void Coast(SKCanvas c, float cx, float cy, float r, bool right)
    {
        float s = right ? 1 : -1;
        using var land = new SKPath();
        land.MoveTo(cx + s * r * 1.1f, cy - r * 1.1f);
        land.LineTo(cx + s * r * 0.55f, cy - r * 1.1f);
        land.CubicTo(cx + s * r * 0.35f, cy - r * 0.6f, cx + s * r * 0.7f, cy - r * 0.35f, cx + s * r * 0.5f, cy);
        land.CubicTo(cx + s * r * 0.3f, cy + r * 0.35f, cx + s * r * 0.62f, cy + r * 0.6f, cx + s * r * 0.6f, cy + r * 1.1f);
        land.LineTo(cx + s * r * 1.1f, cy + r * 1.1f);
        land.Close();
        Draw.Fill(c, land, Reading.Land, Reading.LandDark);
        Draw.Outline(c, land, Ink.Alpha(Reading.Sepia, 0.9f), Math.Max(1.2f, r * 0.03f));
    }

    private static void Whale(SKCanvas c, float cx, float cy, float s)
    {
        var body = Ink.Rgb(0x3D5A80);
        using (var whale = new SKPath())
        {
            whale.MoveTo(cx - s * 0.9f, cy);
            whale.CubicTo(cx - s * 0.9f, cy - s * 0.55f, cx + s * 0.3f, cy - s * 0.6f, cx + s * 0.55f, cy - s * 0.1f);
            whale.LineTo(cx + s * 0.95f, cy - s * 0.4f);
            whale.LineTo(cx + s * 0.85f, cy + s * 0.05f);
            whale.LineTo(cx + s, cy + s * 0.3f);
            whale.LineTo(cx + s * 0.55f, cy + s * 0.12f);
            whale.CubicTo(cx + s * 0.3f, cy + s * 0.4f, cx - s * 0.8f, cy + s * 0.4f, cx - s * 0.9f, cy);
            Draw.Fill(c, whale, Ink.Lighter(body, 0.1f), Ink.Darker(body, 0.1f));
            Draw.Outline(c, whale, Ink.Darker(body, 0.45f), Math.Max(1.2f, s * 0.05f));
        }

        Draw.Circle(c, cx - s * 0.55f, cy - s * 0.06f, Math.Max(1.2f, s * 0.07f), Reading.Paper);
        using var spout = new SKPath();
        spout.MoveTo(cx - s * 0.35f, cy - s * 0.42f);
        spout.QuadTo(cx - s * 0.5f, cy - s * 0.85f, cx - s * 0.7f, cy - s * 0.75f);
        spout.MoveTo(cx - s * 0.35f, cy - s * 0.42f);
        spout.QuadTo(cx - s * 0.2f, cy - s * 0.85f, cx, cy - s * 0.75f);
        Draw.Stroke(c, spout, Reading.Paper, Math.Max(1.5f, s * 0.07f));
    }

    private static void Ship(SKCanvas c, float cx, float cy, float s)
    {
        using (var hull = Draw.Poly((cx - s * 0.8f, cy + s * 0.15f), (cx + s * 0.8f, cy + s * 0.15f), (cx + s * 0.55f, cy + s * 0.45f), (cx - s * 0.55f, cy + s * 0.45f)))
        {
            Draw.Fill(c, hull, Reading.Wood, Reading.WoodDark);
        }

        Draw.Line(c, cx, cy + s * 0.15f, cx, cy - s * 0.85f, Reading.WoodDeep, Math.Max(1.5f, s * 0.06f));
        using (var sail = Draw.Poly((cx + s * 0.06f, cy - s * 0.8f), (cx + s * 0.62f, cy), (cx + s * 0.06f, cy)))
        {
            Draw.Fill(c, sail, Reading.Paper);
        }

        using (var sail2 = Draw.Poly((cx - s * 0.06f, cy - s * 0.62f), (cx - s * 0.06f, cy + s * 0.02f), (cx - s * 0.5f, cy + s * 0.02f)))
        {
            Draw.Fill(c, sail2, Reading.PaperShade);
        }

        using var flag = Draw.Poly((cx, cy - s * 0.85f), (cx + s * 0.25f, cy - s * 0.78f), (cx, cy - s * 0.7f));
        Draw.Fill(c, flag, Reading.Pencil);
    }

    private static void Lighthouse(SKCanvas c, float cx, float baseY, float s)
    {
        using (var tower = Draw.Poly((cx - s * 0.16f, baseY), (cx + s * 0.16f, baseY), (cx + s * 0.1f, baseY - s * 0.75f), (cx - s * 0.1f, baseY - s * 0.75f)))
        {
            Draw.Fill(c, tower, Reading.Paper);
            c.Save();
            c.ClipPath(tower, antialias: true);
            for (int i = 0; i < 3; i++)
            {
                float y = baseY - s * (0.12f + i * 0.24f);
                using var band = new SKPath();
                band.AddRect(new SKRect(cx - s, y - s * 0.06f, cx + s, y + s * 0.06f));
                Draw.Fill(c, band, Reading.Pencil);
            }

            c.Restore();
            Draw.Outline(c, tower, Reading.Edge(Reading.Paper), Math.Max(1, s * 0.03f));
        }

        Draw.Glow(c, cx, baseY - s * 0.85f, s * 0.5f, Reading.FlameLight, 0.7f);
        using var lamp = Draw.RRect(cx - s * 0.1f, baseY - s * 0.92f, s * 0.2f, s * 0.17f, s * 0.04f);
        Draw.Fill(c, lamp, Reading.FlameLight);
        using var roof = Draw.Poly((cx - s * 0.14f, baseY - s * 0.92f), (cx + s * 0.14f, baseY - s * 0.92f), (cx, baseY - s * 1.05f));
        Draw.Fill(c, roof, Reading.Pencil);
    }

    /// <summary>The crescent island with its palm tree: the face in front when the globe opens.</summary>
    private static void Crescent(SKCanvas c, float cx, float cy, float s)
    {
        using var moon = Items.Crescent(cx, cy, s, cx + s * 0.45f, cy - s * 0.3f, s * 0.78f);
        if (moon != null)
        {
            Draw.Fill(c, moon, Reading.Land, Reading.LandDark);
            Draw.Outline(c, moon, Ink.Alpha(Reading.Sepia, 0.95f), Math.Max(1.4f, s * 0.05f));
        }

        // a palm on the crescent's belly
        float px = cx - s * 0.4f, py = cy + s * 0.45f;
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(px, py);
            trunk.QuadTo(px + s * 0.05f, py - s * 0.3f, px + s * 0.2f, py - s * 0.5f);
            Draw.Stroke(c, trunk, Reading.Wood, Math.Max(1.5f, s * 0.08f));
        }

        for (int i = 0; i < 4; i++)
        {
            float a = -MathF.PI * (0.1f + i * 0.27f);
            using var frond = Draw.Oval(px + s * 0.2f + MathF.Cos(a) * s * 0.18f, py - s * 0.5f + MathF.Sin(a) * s * 0.1f, s * 0.2f, s * 0.07f);
            Draw.Fill(c, frond, Reading.Green);
        }
    }

    private static void Octopus(SKCanvas c, float cx, float cy, float s)
    {
        var ink = Ink.Rgb(0xC8563F);
        for (int i = 0; i < 6; i++)
        {
            float x = cx - s * 0.55f + i * s * 0.22f;
            using var arm = new SKPath();
            arm.MoveTo(x, cy + s * 0.1f);
            arm.QuadTo(x + (i % 2 == 0 ? -1 : 1) * s * 0.2f, cy + s * 0.5f, x + (i < 3 ? -1 : 1) * s * 0.12f, cy + s * 0.75f);
            Draw.Stroke(c, arm, ink, Math.Max(2, s * 0.13f));
        }

        using (var head = Draw.Oval(cx, cy - s * 0.2f, s * 0.5f, s * 0.45f))
        {
            Draw.Fill(c, head, Ink.Lighter(ink, 0.15f), Ink.Darker(ink, 0.1f));
            Draw.Outline(c, head, Ink.Darker(ink, 0.4f), Math.Max(1, s * 0.04f));
        }

        Draw.Circle(c, cx - s * 0.18f, cy - s * 0.18f, s * 0.09f, Reading.Paper);
        Draw.Circle(c, cx + s * 0.18f, cy - s * 0.18f, s * 0.09f, Reading.Paper);
        Draw.Circle(c, cx - s * 0.16f, cy - s * 0.16f, s * 0.045f, Reading.InkLine);
        Draw.Circle(c, cx + s * 0.2f, cy - s * 0.16f, s * 0.045f, Reading.InkLine);
    }

    private static void CompassRose(SKCanvas c, float cx, float cy, float s)
    {
        Draw.Ring(c, cx, cy, s * 0.7f, Ink.Alpha(Reading.Paper, 0.8f), Math.Max(1.2f, s * 0.05f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 - MathF.PI / 2;
            float b = a + MathF.PI / 2;
            using var point = Draw.Poly((cx + MathF.Cos(a) * s, cy + MathF.Sin(a) * s), (cx + MathF.Cos(b) * s * 0.18f, cy + MathF.Sin(b) * s * 0.18f),
                (cx, cy), (cx - MathF.Cos(b) * s * 0.18f, cy - MathF.Sin(b) * s * 0.18f));
            Draw.Fill(c, point, i == 0 ? Reading.Pencil : Reading.Paper);
        }

        Draw.Circle(c, cx, cy, s * 0.1f, Reading.Brass);
    }

    // ---------------------------------------------------------------- the book stand and the atlas on it

    /// <summary>
    /// The slanted book stand on the catalogue: empty (page −1, a brass plate asks for the atlas),
    /// the atlas shut on it (page 0), or open at page 1 to 6.
    /// </summary>
    private static void Stand(SKCanvas c, int page)
    {
        // the stand: a slanted board with a lip, on two brass brackets
        using (var board = Draw.SoftPoly(8, (26, 36), (244, 36), (258, 150), (12, 150)))
        {
            Draw.Body(c, board, Reading.Wood, 4);
        }

        foreach (float x in new[] { 52f, 218f })
        {
            using var bracket = Draw.Poly((x - 10, 170), (x + 10, 170), (x + 6, 140), (x - 6, 140));
            Draw.Fill(c, bracket, Reading.Brass, Reading.BrassDark);
        }

        if (page < 0)
        {
            using var plate = Draw.RRect(95, 70, 80, 36, 7);
            Draw.Body(c, plate, Reading.Brass, 3);
            Draw.Circle(c, 113, 88, 10, Reading.BrassDark);
            using (var m = Draw.Oval(113, 88, 4, 10)) { Draw.Outline(c, m, Reading.BrassLight, 1.5f); }
            Lettering.Centred(c, "ATLAS", 146, 94, 14, Reading.WoodDeep, 44, bold: true);
        }
        else if (page == 0)
        {
            ClosedAtlas(c, 135, 88, 1f);
        }
        else
        {
            OpenAtlas(c, page);
        }

        // the lip that holds the book
        using var lip = Draw.RRect(8, 146, 254, 14, 5);
        Draw.Body(c, lip, Reading.WoodLight, 3);
    }

    /// <summary>The atlas shut: green cloth, gilt corners, the gilt globe and its title; centred at (cx, cy).</summary>
    private static void ClosedAtlas(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var pages = Draw.RRect(-84, -60, 172, 122, 8)) { Draw.Fill(c, pages, Reading.Paper, Reading.PaperShade); }
        using (var cover = Draw.RRect(-90, -66, 172, 124, 9))
        {
            Draw.Body(c, cover, Reading.Green, 4);
        }

        using (var spine = Draw.RRect(-90, -66, 22, 124, 6)) { Draw.Fill(c, spine, Reading.GreenDark); }
        Draw.Line(c, -62, -56, 72, -56, Ink.Alpha(Reading.Brass, 0.8f), 2);
        Draw.Line(c, -62, 48, 72, 48, Ink.Alpha(Reading.Brass, 0.8f), 2);
        Draw.Circle(c, 5, -12, 27, Reading.BrassDark);
        Draw.Circle(c, 5, -12, 23, Reading.Brass);
        using (var meridian = Draw.Oval(5, -12, 11, 23)) { Draw.Outline(c, meridian, Reading.BrassDark, 2.5f); }
        Draw.Line(c, -18, -12, 28, -12, Reading.BrassDark, 2.5f);
        Lettering.Centred(c, "地図帳", 5, 34, 17, Reading.BrassLight, 120, bold: true);
        Lettering.Centred(c, "ATLAS", 5, 46, 10, Reading.BrassLight, 120, bold: true);
        c.Restore();
    }

    /// <summary>The atlas open on the stand at <paramref name="page"/>: number and notes on the left, the globe on the right.</summary>
    private static void OpenAtlas(SKCanvas c, int page)
    {
        // the covers under the pages, then the two pages curving up at the gutter
        using (var covers = Draw.RRect(14, 18, 242, 134, 8)) { Draw.Fill(c, covers, Reading.GreenDark); }
        using (var left = new SKPath())
        {
            left.MoveTo(20, 24);
            left.QuadTo(80, 16, 134, 26);
            left.LineTo(134, 148);
            left.QuadTo(80, 140, 20, 146);
            left.Close();
            Draw.Fill(c, left, Reading.Paper, Reading.PaperShade);
            Draw.Outline(c, left, Ink.Alpha(Reading.Sepia, 0.7f), 2);
        }

        using (var right = new SKPath())
        {
            right.MoveTo(136, 26);
            right.QuadTo(190, 16, 250, 24);
            right.LineTo(250, 146);
            right.QuadTo(190, 140, 136, 148);
            right.Close();
            Draw.Fill(c, right, Reading.Paper, Reading.PaperShade);
            Draw.Outline(c, right, Ink.Alpha(Reading.Sepia, 0.7f), 2);
        }

        using (var gutter = new SKPath())
        {
            gutter.AddRect(new SKRect(120, 22, 150, 150));
            using var shade = SKShader.CreateLinearGradient(new SKPoint(120, 0), new SKPoint(150, 0),
                [SKColors.Transparent, Ink.Alpha(Reading.Sepia, 0.45f), SKColors.Transparent], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shade };
            c.DrawPath(gutter, paint);
        }

        // the left page: the plate's number, a compass rose and a few lines of small print
        string n = page.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using (var badge = Draw.Oval(52, 52, 21, 21))
        {
            Draw.Fill(c, badge, Reading.Paper);
            Draw.Outline(c, badge, Reading.Sepia, 2.5f);
        }

        Lettering.Centred(c, n, 52, 62, 28, Reading.WoodDeep, bold: true);
        for (int i = 0; i < 4; i++)
        {
            float y = 90 + i * 12;
            Draw.Line(c, 30, y, i == 3 ? 84 : 122, y, Ink.Alpha(Reading.Sepia, 0.55f), 2.5f);
        }

        // a little turning arrow beside the number: every page is the globe a turn further
        using (var turn = new SKPath())
        {
            turn.AddArc(new SKRect(84, 38, 114, 68), 200, 250);
            Draw.Stroke(c, turn, Ink.Alpha(Reading.Sepia, 0.8f), 2.5f);
        }

        using (var head = Draw.Poly((86, 48), (80, 38), (92, 40))) { Draw.Fill(c, head, Ink.Alpha(Reading.Sepia, 0.8f)); }

        // the right page: the globe itself, on a printed meridian ring with its knob on top
        float gx = 193, gy = 88, gr = 46;
        Draw.Ring(c, gx, gy, gr + 6, Reading.BrassDark, 3);
        using (var knob = Draw.Oval(gx, gy - gr - 11, 7, 7)) { Draw.Fill(c, knob, Reading.Brass); }
        GlobeFace(c, page - 1, gx, gy, gr);
        if (page - 1 == StarFace)
        {
            // Professor Fumi's red pencil: the island ringed and starred, and the knob pressed
            using (var ring = Draw.Oval(gx - 2, gy + 1, 38, 37))
            {
                Draw.Outline(c, ring, Reading.Pencil, 2.5f);
            }

            StarMark(c, gx + 38, gy - 34, 10, Reading.Pencil);
            using (var arrow = new SKPath())
            {
                arrow.MoveTo(gx + 30, gy - gr - 22);
                arrow.QuadTo(gx + 18, gy - gr - 24, gx + 9, gy - gr - 14);
                Draw.Stroke(c, arrow, Reading.Pencil, 3);
            }

            using (var tip = Draw.Poly((gx + 6, gy - gr - 10), (gx + 7, gy - gr - 20), (gx + 15, gy - gr - 14)))
            {
                Draw.Fill(c, tip, Reading.Pencil);
            }

            // and on the left page, the same star under the last line
            StarMark(c, 108, 128, 9, Reading.Pencil);
        }
    }

    private static void StarMark(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        var pts = Items.StarPoints(cx, cy, r, r * 0.45f);

        using var star = Draw.Poly(pts);
        Draw.Fill(c, star, color);
    }

    /// <summary>The atlas's long red bookmark ribbon, lying in the gutter at page 4 and hanging over the stand's lip.</summary>
    private static void RibbonInBook(SKCanvas c)
    {
        using var ribbon = new SKPath();
        ribbon.MoveTo(28, 2);
        ribbon.CubicTo(36, 30, 24, 60, 32, 96);
        Draw.Stroke(c, ribbon, Ink.Darker(Reading.Pencil, 0.45f), 13);
        Draw.Stroke(c, ribbon, Reading.Pencil, 9);
        Draw.Stroke(c, ribbon, Ink.Alpha(Reading.Paper, 0.35f), 2);
        using (var cap = Draw.RRect(22, 94, 20, 8, 3)) { Draw.Fill(c, cap, Reading.Brass); }
        for (int i = 0; i < 5; i++)
        {
            Draw.Line(c, 25 + i * 3.5f, 102, 22 + i * 5, 118, Reading.Pencil, 3);
        }

        Draw.Sparkle(c, 50, 40, 7, Reading.Paper);
    }

    // ---------------------------------------------------------------- the globe on the mantel

    /// <summary>The desk globe on its turned stand: shut with a face in front, or open with its northern shell tipped back.</summary>
    private static void GlobeOnStand(SKCanvas c, int face, GlobeLook look)
    {
        const float cx = 75, cy = 90, r = 56;
        Draw.Contact(c, cx, 194, 50, 5, 0.45f);
        using (var foot = Draw.Oval(cx, 186, 46, 11)) { Draw.Body(c, foot, Reading.WoodDark, 3); }
        using (var column = Draw.SoftPoly(6, (cx - 9, 182), (cx + 9, 182), (cx + 6, 150), (cx - 6, 150))) { Draw.Body(c, column, Reading.Wood, 3); }
        using (var collar = Draw.Oval(cx, 150, 16, 6)) { Draw.Body(c, collar, Reading.Brass, 2.5f); }
        // the half meridian ring behind and beside the sphere, down to the collar
        using (var ring = new SKPath())
        {
            ring.AddArc(new SKRect(cx - r - 8, cy - r - 8, cx + r + 8, cy + r + 8), -90, 200);
            Draw.Stroke(c, ring, Reading.Edge(Reading.Brass), 10);
            Draw.Stroke(c, ring, Reading.Brass, 6);
        }

        Draw.Line(c, cx, cy + r + 4, cx, 150, Reading.BrassDark, 5);
        if (look == GlobeLook.Shut)
        {
            GlobeFace(c, face, cx, cy, r);
        }
        else
        {
            // the southern half still shows its face; the northern shell is tipped back on its hinge
            using (var shell = Draw.Oval(cx, cy - r * 0.75f, r * 0.98f, r * 0.42f))
            {
                Draw.Fill(c, shell, Reading.SeaLight, Reading.SeaDark);
                Draw.Outline(c, shell, Reading.Edge(Reading.Sea), 3);
            }

            c.Save();
            using (var lower = new SKPath())
            {
                lower.AddRect(new SKRect(cx - r - 2, cy - 2, cx + r + 2, cy + r + 2));
                c.ClipPath(lower, antialias: true);
            }

            GlobeFace(c, face, cx, cy, r);
            c.Restore();
            using (var hollow = Draw.Oval(cx, cy, r, r * 0.36f))
            {
                Draw.Fill(c, hollow, Ink.Darker(Reading.WoodDeep, 0.2f), Reading.WoodDark);
                Draw.Outline(c, hollow, Reading.Brass, 3);
            }

            if (look == GlobeLook.OpenWithMagnet)
            {
                Draw.Glow(c, cx, cy - 6, 40, Reading.BrassLight, 0.5f);
                Horseshoe(c, cx, cy - 4, 0.34f, -20);
                Draw.Sparkle(c, cx + 34, cy - 26, 8, Reading.Paper);
            }
        }

        // the ring's front half over the sphere
        using (var front = new SKPath())
        {
            front.AddArc(new SKRect(cx - r - 8, cy - r - 8, cx + r + 8, cy + r + 8), 110, 160);
            Draw.Stroke(c, front, Reading.Edge(Reading.Brass), 7);
            Draw.Stroke(c, front, Reading.BrassLight, 3.5f);
        }

        Draw.Circle(c, cx, cy - r - 8, 6, Reading.BrassDark);
    }

    /// <summary>The brass knob at the globe's north pole, to be pressed.</summary>
    private static void GlobeKnob(SKCanvas c)
    {
        Draw.Glow(c, 35, 34, 34, Reading.BrassLight, 0.25f);
        using (var stem = Draw.RRect(29, 44, 12, 24, 4)) { Draw.Body(c, stem, Reading.BrassDark, 2.5f); }
        using (var cap = Draw.Oval(35, 32, 24, 20))
        {
            Draw.Fill(c, cap, Reading.BrassLight, Reading.BrassDark);
            Draw.Outline(c, cap, Reading.Edge(Reading.Brass), 3);
        }

        using (var top = Draw.Oval(35, 26, 14, 8)) { Draw.Fill(c, top, Ink.Alpha(Reading.Paper, 0.5f)); }
        StarMark(c, 35, 34, 7, Reading.BrassDark);
    }

    /// <summary>Professor Fumi's red horseshoe magnet, its silver poles down, about (cx, cy).</summary>
    private static void Horseshoe(SKCanvas c, float cx, float cy, float s, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        using (var u = new SKPath())
        {
            u.MoveTo(-70, 90);
            u.LineTo(-70, -10);
            u.ArcTo(new SKRect(-70, -80, 70, 60), 180, 180, false);
            u.LineTo(70, 90);
            Draw.Stroke(c, u, Ink.Darker(Reading.Pencil, 0.5f), 52);
            Draw.Stroke(c, u, Reading.Pencil, 42);
            Draw.Stroke(c, u, Ink.Alpha(Reading.Paper, 0.3f), 8);
        }

        foreach (float x in new[] { -70f, 70f })
        {
            using var pole = Draw.RRect(x - 24, 80, 48, 36, 6);
            Draw.Fill(c, pole, Reading.Steel, Ink.Darker(Reading.Steel, 0.25f));
            Draw.Outline(c, pole, Ink.Darker(Reading.Steel, 0.5f), 4);
        }

        c.Restore();
    }
}
