/*
 * Paints the static scenery behind the cellar stage, back to front on one canvas. Background sets
 * the order and passes positions to the part methods. Those positions are stage coordinates with y
 * growing upwards. Px and Py turn them into canvas coordinates, where y grows downwards, while
 * widths and heights are added as plain canvas lengths. Candle and ChainLinks take canvas
 * coordinates instead, so callers convert first. Random stonework comes from fixed seeds, so
 * repeated runs lay the same stones.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>The cellar's background: two stone bays under barrel vaults, the stair arch, the flagstones.</summary>
internal static partial class Stage14WineCellar
{
    /// <summary>The centre, half width and rise of each screen's vault (stage x; stage y of the springing line).</summary>
    private static readonly (float X, float HalfWidth, float Spring, float Rise)[] Bays =
    [
        (-360, 340, 150, 300),
        (360, 340, 150, 300),
    ];

    /// <summary>
    /// Later calls paint over earlier ones, so the order here is the depth order. The trestle, for
    /// example, overlaps the left pier of the cask plinth and has to follow it.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        // the vault itself, dark above the bays
        Wall(c, 0, StageHeight, Ink.Darker(Cellar.StoneDark, 0.45f), Cellar.StoneDark);
        foreach (var bay in Bays)
        {
            BayWall(c, bay.X, bay.HalfWidth, bay.Spring, bay.Rise);
        }

        // The floor follows the bay walls because their paths run 4 units below the floor line;
        // painting it now covers that excess.
        Floor(c);
        // The arches need a second pass after the floor, so that their jambs stand over the dark
        // line drawn where wall meets floor.
        foreach (var bay in Bays)
        {
            Arch(c, bay.X, bay.HalfWidth, bay.Spring, bay.Rise);
        }

        // The bays end at -20 and 20 and their jambs are 34 wide, so the two inner jambs overlap
        // around x = 0. The pillar covers -26 to 26 and hides that, which is why it follows the
        // arches.
        SeamPillar(c);
        StairArch(c, -390);
        BottleNiche(c, -170, -60);
        WheelPlate(c, -190, 150);
        Sconce(c, -600, 120);
        Sconce(c, 262, 120);
        // This candle hangs on the seam pillar, so it must come after it.
        Sconce(c, 0, 300);
        CaskPlinth(c, 500);
        Trestle(c, 320);
        MeasureStep(c, 320);
        Drain(c, 650, -420);
        Washtub(c, 110, -330);
        Chain(c);
        // The vignette goes last so that it shades the finished scene, chain included.
        Vignette(c, 0.32f);
    }

    /// <summary>The back wall of one bay: ashlar in warm greys, wet streaks and a little moss.</summary>
    private static void BayWall(SKCanvas c, float cx, float hw, float spring, float rise)
    {
        // The path serves as both fill shape and clip. The blocks below are laid in plain rows
        // that overrun the curve, and the clip cuts them to the vault.
        using var bay = BayPath(cx, hw, spring, rise, 0);
        c.Save();
        c.ClipPath(bay, antialias: true);
        Draw.Fill(c, bay, Cellar.Stone, Ink.Darker(Cellar.Stone, 0.25f));
        // Seeding from the bay's centre gives each bay its own repeatable pattern: 1040 for the
        // left, 1760 for the right. Blocks, streaks and moss share this one sequence, so an added
        // or removed NextDouble call shifts everything drawn after it.
        var rng = new Random((int)cx + 1400);
        // Rows start 10 units above the crown, so the first course already fills the top of the
        // curve.
        float top = Py(spring + rise + 10), bottom = Py(FloorY);
        int row = 0;
        for (float y = top; y < bottom; y += 46, row++)
        {
            // Odd rows start 50 further left, which staggers the upright joints. The clip trims
            // the overhang.
            float x = Px(cx - hw) - (row % 2 == 0 ? 0 : 50);
            while (x < Px(cx + hw))
            {
                float w = 84 + (float)rng.NextDouble() * 60;
                var tone = Ink.Mix(Cellar.Stone, rng.NextDouble() < 0.5 ? Cellar.StoneLight : Cellar.StoneDark, (float)rng.NextDouble() * 0.35f);
                // An inset of 3 and a height of 40 in a 46 course leave 6 of the wall colour
                // showing as the mortar joint.
                using var block = Draw.RRect(x + 3, y + 3, w - 6, 40, 9);
                Draw.Fill(c, block, Ink.Lighter(tone, 0.05f), Ink.Darker(tone, 0.12f));
                Draw.Line(c, x + 12, y + 7, x + w - 14, y + 7, Ink.Alpha(Cellar.Wet, 0.12f), 2);
                x += w;
            }
        }

        // damp running down the stone, darker towards the floor
        for (int i = 0; i < 7; i++)
        {
            // Streaks start at least 40 in from either side. Each hangs up from the floor line by
            // its own length, 120 to 340.
            float x = Px(cx - hw + 40 + (float)rng.NextDouble() * (hw * 2 - 80));
            float len = 120 + (float)rng.NextDouble() * 220;
            using var streak = Draw.RRect(x, bottom - len, 10 + (float)rng.NextDouble() * 10, len, 6);
            Draw.Fill(c, streak, Ink.Alpha(Cellar.Wet, 0f), Ink.Alpha(Cellar.Wet, 0.16f));
        }

        using (var damp = new SKPath())
        {
            // The band is as wide as the whole stage, and only the clip keeps it inside this bay.
            damp.AddRect(new SKRect(0, bottom - 90, StageWidth, bottom));
            Draw.Fill(c, damp, Ink.Alpha(Cellar.Mortar, 0f), Ink.Alpha(Cellar.Mortar, 0.45f));
        }

        for (int i = 0; i < 9; i++)
        {
            float x = Px(cx - hw + 30 + (float)rng.NextDouble() * (hw * 2 - 60));
            using var moss = Draw.Oval(x, bottom - 6, 18 + (float)rng.NextDouble() * 26, 7);
            Draw.Fill(c, moss, Ink.Alpha(Cellar.Moss, 0.55f));
        }

        // Drops the clip, without which the next bay would be cut to this one's outline.
        c.Restore();
    }

    /// <summary>A bay: straight sides from the floor to the springing line, then an elliptic arch.</summary>
    private static SKPath BayPath(float cx, float hw, float spring, float rise, float grow)
    {
        // The caller owns the returned path and must dispose it. A positive grow widens the sides
        // and raises the crown but leaves the springing line where it is.
        var p = new SKPath();
        float l = Px(cx - hw - grow), r = Px(cx + hw + grow);
        p.MoveTo(l, Py(FloorY - 4));
        p.LineTo(l, Py(spring));
        // The rectangle holds the full ellipse, centred on the springing line: with spring 150 and
        // rise 300 it runs from 450 down to -150. Starting at 180 degrees and sweeping 180 traces
        // only the upper half, left to right, joined to the side already drawn.
        p.ArcTo(new SKRect(l, Py(spring + rise + grow), r, Py(spring - rise - grow)), 180, 180, false);
        p.LineTo(r, Py(FloorY - 4));
        p.Close();
        return p;
    }

    /// <summary>The arch's ring of wedge stones over a bay.</summary>
    private static void Arch(SKCanvas c, float cx, float hw, float spring, float rise)
    {
        float ox = Px(cx), oy = Py(spring);
        for (int i = 0; i < 15; i++)
        {
            // Fifteen stones share the half turn, 12 degrees each, starting at the left springing
            // point. Canvas y grows downwards, so the negative sines from pi to 2 pi point up. The
            // odd count puts stone 7 squarely on the crown.
            float a0 = MathF.PI + i * MathF.PI / 15, a1 = a0 + MathF.PI / 15;
            (float, float) P(float a, float grow) => (ox + MathF.Cos(a) * (hw + grow), oy + MathF.Sin(a) * (rise + grow));
            // Trimming 0.01 radians from both ends leaves a thin joint. The inner edge follows the
            // same ellipse as BayPath with no growth, and the ring is 34 deep.
            using var stone = Draw.SoftPoly(4, P(a0 + 0.01f, 0), P(a1 - 0.01f, 0), P(a1 - 0.01f, 34), P(a0 + 0.01f, 34));
            var tone = i % 2 == 0 ? Cellar.StoneLight : Ink.Mix(Cellar.StoneLight, Cellar.Stone, 0.5f);
            Draw.Fill(c, stone, Ink.Lighter(tone, 0.08f), Ink.Darker(tone, 0.2f));
            Draw.Outline(c, stone, Ink.Alpha(Cellar.Mortar, 0.6f), 2);
        }

        // the jambs down to the floor
        foreach (float side in new[] { -1f, 1f })
        {
            // Half the jamb's width is 17, so it runs from hw to hw + 34 and lines up with the
            // ring of stones above.
            float x = Px(cx + side * (hw + 17));
            using var jamb = Draw.RRect(x - 17, Py(spring) - 2, 34, Py(FloorY) - Py(spring) + 2, 4);
            Draw.FillH(c, jamb, Ink.Lighter(Cellar.StoneLight, 0.05f), Ink.Darker(Cellar.StoneLight, 0.25f));
            for (float y = Py(spring) + 40; y < Py(FloorY); y += 46)
            {
                Draw.Line(c, x - 17, y, x + 17, y, Ink.Alpha(Cellar.Mortar, 0.6f), 2);
            }
        }
    }

    /// <summary>Wet flagstones in perspective, candle glints in the puddles.</summary>
    private static void Floor(SKCanvas c)
    {
        float top = Py(FloorY);
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, top, StageWidth, StageHeight));
            Draw.Fill(c, floor, Ink.Darker(Cellar.Stone, 0.35f), Ink.Darker(Cellar.Stone, 0.1f));
        }

        var rng = new Random(14);
        float y = top;
        for (int row = 0; y < StageHeight; row++)
        {
            // Rows deepen towards the viewer, 34, 56, 78 and so on, and the slabs widen by 40 a
            // row; that growth makes the perspective. The last row may run past the stage's bottom
            // edge.
            float h = 34 + row * 22;
            // A random start up to 120 left of the stage keeps the joints of neighbouring rows
            // from lining up.
            float x = -(float)rng.NextDouble() * 120;
            while (x < StageWidth)
            {
                float w = 150 + row * 40 + (float)rng.NextDouble() * 80;
                var tone = Ink.Mix(Cellar.Stone, Cellar.StoneDark, 0.2f + (float)rng.NextDouble() * 0.35f);
                using var flag = Draw.RRect(x + 3, y + 3, w - 6, h - 5, 8);
                Draw.Fill(c, flag, Ink.Darker(tone, 0.2f), tone);
                x += w;
            }

            y += h;
        }

        Draw.Line(c, 0, top, StageWidth, top, Ink.Alpha(Cellar.Mortar, 0.8f), 5);
        // puddles that catch the candlelight
        foreach (var (x, py, rx) in new[] { (-540f, -330f, 70f), (-60f, -440f, 90f), (240f, -420f, 60f), (470f, -310f, 55f) })
        {
            // A height of 0.22 of the width flattens the pool to lie on the floor: rx 70 gives
            // about 15.
            using var pool = Draw.Oval(Px(x), Py(py), rx, rx * 0.22f);
            Draw.Fill(c, pool, Ink.Alpha(Cellar.Wet, 0.22f), Ink.Alpha(Cellar.Wet, 0.08f));
            Draw.Line(c, Px(x) - rx * 0.4f, Py(py) - 2, Px(x) + rx * 0.2f, Py(py) - 2, Ink.Alpha(Cellar.Candle, 0.35f), 3);
        }
    }

    /// <summary>The stone pillar on the seam between the two screens.</summary>
    private static void SeamPillar(SKCanvas c)
    {
        float x = Px(0);
        // The pillar starts at the canvas top and ends 10 below the floor line, level with the
        // bottom of its foot.
        using var p = Draw.RRect(x - 26, 0, 52, Py(FloorY) + 10, 4);
        Draw.FillH(c, p, Ink.Lighter(Cellar.StoneLight, 0.05f), Ink.Darker(Cellar.Stone, 0.3f));
        for (float y = 30; y < Py(FloorY); y += 46)
        {
            Draw.Line(c, x - 26, y, x + 26, y, Ink.Alpha(Cellar.Mortar, 0.6f), 2);
        }

        using var foot = Draw.RRect(x - 34, Py(FloorY) - 20, 68, 30, 5);
        Draw.Fill(c, foot, Cellar.StoneLight, Ink.Darker(Cellar.StoneLight, 0.3f));
    }

    /// <summary>The dark arch of the stairs up to the kitchen, behind the gate; warm light far up.</summary>
    private static void StairArch(SKCanvas c, float cx)
    {
        float l = Px(cx - 92), r = Px(cx + 92), bottom = Py(FloorY - 10), spring = Py(80);
        using var hole = new SKPath();
        hole.MoveTo(l, bottom);
        hole.LineTo(l, spring);
        // The opening is 184 wide and the rectangle is 184 high, so the top is a true half circle
        // of radius 92.
        hole.ArcTo(new SKRect(l, spring - 92, r, spring + 92), 180, 180, false);
        hole.LineTo(r, bottom);
        hole.Close();
        Draw.Fill(c, hole, Ink.Darker(Cellar.StoneDark, 0.5f), Ink.Darker(Cellar.StoneDark, 0.2f));
        c.Save();
        // Keeps the glow and the steps inside the opening; the steps are drawn wider than it on
        // purpose.
        c.ClipPath(hole, antialias: true);
        Draw.Glow(c, Px(cx + 30), spring - 40, 150, Cellar.Candle, 0.5f);
        // steps climbing away to the right
        for (int i = 0; i < 9; i++)
        {
            // Each step sits 38 higher and 14 further right. Its riser starts 12 below the tread's
            // top and is 26 high, so it ends exactly at the top of the tread below, leaving no
            // gap.
            float ty = bottom - 18 - i * 38, tx = l - 20 + i * 14;
            using var tread = Draw.RRect(tx, ty, r - tx + 20, 14, 3);
            Draw.Fill(c, tread, Ink.Mix(Cellar.StoneLight, Cellar.Candle, 0.05f + i * 0.04f));
            using var riser = Draw.RRect(tx, ty + 12, r - tx + 20, 26, 2);
            Draw.Fill(c, riser, Ink.Mix(Cellar.StoneDark, Cellar.Stone, 0.2f + i * 0.05f));
        }

        c.Restore();
        // Drawn after the clip is gone, since the outer half of the 10 wide stroke lies outside
        // the opening.
        Draw.Outline(c, hole, Ink.Mix(Cellar.StoneLight, Cellar.Mortar, 0.3f), 10);
        using var step = Draw.RRect(l - 24, bottom - 8, r - l + 48, 22, 6);
        Draw.Fill(c, step, Cellar.StoneLight, Ink.Darker(Cellar.StoneLight, 0.3f));
    }

    /// <summary>A shelf niche of dusty green bottles, lying with their bottoms out.</summary>
    private static void BottleNiche(SKCanvas c, float cx, float cy)
    {
        float x0 = Px(cx - 90), y0 = Py(cy + 120);
        using var niche = Draw.RRect(x0, y0, 180, 240, 14);
        Draw.Fill(c, niche, Ink.Darker(Cellar.StoneDark, 0.5f), Ink.Darker(Cellar.StoneDark, 0.3f));
        for (int shelf = 0; shelf < 4; shelf++)
        {
            float sy = y0 + 24 + shelf * 56;
            for (int i = 0; i < 5; i++)
            {
                // Five bottles 33 apart with radius 14 span 10 to 170 of the niche's 180, leaving
                // an even margin at both sides.
                float bx = x0 + 24 + i * 33;
                Draw.Circle(c, bx, sy + 14, 14, Ink.Mix(Cellar.GlassDark, Cellar.StoneDark, 0.25f));
                Draw.Circle(c, bx, sy + 14, 8, Ink.Darker(Cellar.GlassDark, 0.4f));
                Draw.Line(c, bx - 7, sy + 6, bx - 2, sy + 3, Ink.Alpha(Cellar.GlassLight, 0.35f), 2);
            }

            using var board = Draw.RRect(x0 + 6, sy + 30, 168, 8, 3);
            Draw.Fill(c, board, Ink.Darker(Cellar.Oak, 0.3f));
        }

        Draw.Outline(c, niche, Ink.Alpha(Cellar.StoneLight, 0.5f), 6);
    }

    /// <summary>The cabinet's brass lock plate: three windows for the wheels, numbered 1 to 3.</summary>
    private static void WheelPlate(SKCanvas c, float cx, float cy)
    {
        using var plate = Draw.RRect(Px(cx - 120), Py(cy + 62), 240, 122, 14);
        Draw.Fill(c, plate, Ink.Darker(Cellar.Brass, 0.15f), Ink.Darker(Cellar.BrassDark, 0.25f));
        Draw.Outline(c, plate, Cellar.Edge(Cellar.BrassDark), 4);
        for (int i = 0; i < 3; i++)
        {
            float x = Px(cx - 70 + i * 70);
            Draw.Circle(c, x, Py(cy - 10), 38, Ink.Darker(Cellar.BrassDark, 0.45f));
            // Adding i to the character '1' gives '1', '2' and '3', one above each window.
            Digit(c, (char)('1' + i), x, Py(cy + 42), 16, Cellar.InkLine, 3.5f);
        }

        foreach (float x in new[] { cx - 108, cx + 108 })
        {
            Draw.Circle(c, Px(x), Py(cy + 48), 4, Cellar.BrassLight);
        }
    }

    /// <summary>A candle in an iron wall holder, with its pool of light.</summary>
    private static void Sconce(SKCanvas c, float x, float y)
    {
        float px = Px(x), py = Py(y);
        Draw.Glow(c, px, py - 30, 200, Cellar.Candle, 0.26f);
        Draw.Line(c, px, py + 30, px, py + 6, Cellar.Iron, 5);
        using (var cup = Draw.SoftPoly(4, (px - 20, py + 4), (px + 20, py + 4), (px + 12, py + 18), (px - 12, py + 18)))
        {
            Draw.Fill(c, cup, Cellar.IronLight, Cellar.Iron);
        }

        // The candle's base is the cup's top edge, and it is drawn after the cup so that it stands
        // in front.
        Candle(c, px, py + 4, 40, 11);
    }

    /// <summary>A lit candle standing on (x, baseY), h tall.</summary>
    private static void Candle(SKCanvas c, float x, float baseY, float h, float r)
    {
        // Takes canvas coordinates, as the endings and the loading picture also call it. Only the
        // wax and drip scale with r; the flame has a fixed size, its tip 24 above the wax. A
        // candle with h 40 therefore reaches 64 above baseY.
        using (var wax = Draw.RRect(x - r, baseY - h, r * 2, h, r * 0.5f))
        {
            Draw.FillH(c, wax, Cellar.Wax, Ink.Darker(Cellar.Wax, 0.2f));
        }

        using (var drip = Draw.Oval(x - r * 0.4f, baseY - h + 6, r * 0.35f, 7)) { Draw.Fill(c, drip, Ink.Lighter(Cellar.Wax, 0.3f)); }
        Draw.Glow(c, x, baseY - h - 12, 34, Cellar.Candle, 0.7f);
        using var flame = new SKPath();
        flame.MoveTo(x, baseY - h - 24);
        flame.CubicTo(x + 9, baseY - h - 12, x + 7, baseY - h - 2, x, baseY - h - 1);
        flame.CubicTo(x - 7, baseY - h - 2, x - 9, baseY - h - 12, x, baseY - h - 24);
        Draw.Fill(c, flame, Cellar.Candle, Cellar.Flame);
        Draw.Line(c, x, baseY - h, x, baseY - h - 5, Cellar.InkLine, 2);
    }

    /// <summary>The stone cradle the great cask lies on.</summary>
    private static void CaskPlinth(SKCanvas c, float cx)
    {
        float top = Py(110), bottom = Py(FloorY - 6);
        foreach (float side in new[] { -1f, 1f })
        {
            using var pier = Draw.RRect(Px(cx + side * 120) - 40, top, 80, bottom - top, 8);
            Draw.FillH(c, pier, Ink.Lighter(Cellar.StoneLight, 0.04f), Ink.Darker(Cellar.Stone, 0.2f));
            for (float y = top + 44; y < bottom; y += 46)
            {
                Draw.Line(c, Px(cx + side * 120) - 40, y, Px(cx + side * 120) + 40, y, Ink.Alpha(Cellar.Mortar, 0.55f), 2);
            }
        }

        // The saddle is drawn after the piers and reaches 18 below their tops, hiding the upper
        // ends.
        using var saddle = Draw.RRect(Px(cx - 170), top - 16, 340, 34, 8);
        Draw.Fill(c, saddle, Cellar.StoneLight, Ink.Darker(Cellar.StoneLight, 0.3f));
        Draw.Outline(c, saddle, Ink.Alpha(Cellar.Mortar, 0.7f), 3);
        // the damp stain below the loose tap, where it has dripped for years
        using var stain = Draw.Oval(Px(cx), top + 2, 60, 10);
        Draw.Fill(c, stain, Ink.Alpha(Cellar.Juice, 0.45f));
    }

    /// <summary>The trestle under the little juice cask.</summary>
    private static void Trestle(SKCanvas c, float cx)
    {
        float top = Py(-110), bottom = Py(FloorY - 4);
        foreach (float side in new[] { -1f, 1f })
        {
            // The legs splay from 70 to 90 either side of the centre; the beam, drawn next, covers
            // their tops.
            using var leg = Draw.SoftPoly(4, (Px(cx + side * 70) - 8, top), (Px(cx + side * 70) + 8, top),
                (Px(cx + side * 90) + 9, bottom), (Px(cx + side * 90) - 9, bottom));
            Draw.Fill(c, leg, Cellar.OakLight, Cellar.OakDark);
        }

        using var beam = Draw.RRect(Px(cx - 100), top - 8, 200, 18, 5);
        Draw.Fill(c, beam, Cellar.OakLight, Cellar.Oak);
    }

    /// <summary>The low stone step under the juice tap, where the measure stands.</summary>
    private static void MeasureStep(SKCanvas c, float cx)
    {
        // The step is 74 either side of its centre and the trestle's feet begin at 81, so it fits
        // between them while both get the same cx. Its height is a fixed stage value and does not
        // follow FloorY.
        using var step = Draw.RRect(Px(cx - 74), Py(-322), 148, 44, 8);
        Draw.Fill(c, step, Cellar.StoneLight, Ink.Darker(Cellar.Stone, 0.15f));
        Draw.Outline(c, step, Ink.Alpha(Cellar.Mortar, 0.7f), 3);
        using var stain = Draw.Oval(Px(cx), Py(-324), 46, 7);
        Draw.Fill(c, stain, Ink.Alpha(Cellar.Juice, 0.35f));
    }

    /// <summary>An iron drain grate in the floor beside the scale.</summary>
    private static void Drain(SKCanvas c, float cx, float cy)
    {
        using var grate = Draw.Oval(Px(cx), Py(cy), 52, 16);
        Draw.Fill(c, grate, Ink.Darker(Cellar.Iron, 0.4f));
        Draw.Outline(c, grate, Cellar.IronLight, 4);
        for (int i = -2; i <= 2; i++)
        {
            // The outer bars sit 32 from the centre, where the oval is still about 12.6 high, so
            // bars of 12 stay inside the rim.
            Draw.Line(c, Px(cx) + i * 16, Py(cy) - 12, Px(cx) + i * 16, Py(cy) + 12, Cellar.IronLight, 3);
        }
    }

    /// <summary>An old wooden washtub, leaning on the wall behind where Mio stands.</summary>
    private static void Washtub(SKCanvas c, float cx, float cy)
    {
        float x = Px(cx), y = Py(cy);
        Draw.Contact(c, x, y + 56, 100, 10, 0.35f);
        using var tub = Draw.SoftPoly(14, (x - 100, y - 40), (x + 100, y - 40), (x + 82, y + 56), (x - 82, y + 56));
        Draw.Fill(c, tub, Ink.Mix(Cellar.OakLight, Cellar.StoneDark, 0.35f), Ink.Mix(Cellar.OakDark, Cellar.StoneDark, 0.35f));
        for (int i = -3; i <= 3; i++)
        {
            // Stave lines are 27 apart at the top and 23 at the bottom, following the tub's taper.
            Draw.Line(c, x + i * 27, y - 38, x + i * 23, y + 54, Ink.Alpha(Cellar.InkLine, 0.3f), 2);
        }

        foreach (float hy in new[] { -20f, 34f })
        {
            Draw.Line(c, x - 96 + Math.Abs(hy) * 0.1f, y + hy, x + 96 - Math.Abs(hy) * 0.1f, y + hy, Ink.Mix(Cellar.Hoop, Cellar.StoneDark, 0.3f), 6);
        }

        // The rim comes last to cover the upper ends of the stave lines.
        using var rim = Draw.Oval(x, y - 40, 100, 14);
        Draw.Fill(c, rim, Ink.Mix(Cellar.OakDark, Cellar.StoneDark, 0.55f));
        Draw.Outline(c, rim, Ink.Mix(Cellar.OakLight, Cellar.StoneDark, 0.35f), 4);
    }

    /// <summary>
    /// The weighted lock's chain: up from the scale, over a pulley, up the right wall, along the vault
    /// and down to the gate's bolt.
    /// </summary>
    private static void Chain(SKCanvas c)
    {
        (float X, float Y)[] run =
        [
            (560, -130), (560, -40), (690, -40), (690, 430), (-390, 430), (-390, 175),
        ];
        var metal = Ink.Mix(Cellar.IronLight, Cellar.StoneDark, 0.2f);
        // Six points make five segments. The pulleys below repeat the four inner points by hand,
        // so a change to the route must be made in both lists.
        for (int i = 0; i + 1 < run.Length; i++)
        {
            ChainLinks(c, Px(run[i].X), Py(run[i].Y), Px(run[i + 1].X), Py(run[i + 1].Y), metal, metal, 3);
        }

        foreach (var (x, y) in new[] { (560f, -40f), (690f, -40f), (690f, 430f), (-390f, 430f) })
        {
            Draw.Circle(c, Px(x), Py(y), 13, Cellar.BrassDark);
            Draw.Ring(c, Px(x), Py(y), 13, Cellar.Edge(Cellar.BrassDark), 3);
            Draw.Circle(c, Px(x), Py(y), 4, Cellar.BrassLight);
        }
    }

    /// <summary>A chain from (x0, y0) to (x1, y1): flat links outlined in <paramref name="ring"/>, every other one edge-on.</summary>
    private static void ChainLinks(SKCanvas c, float x0, float y0, float x1, float y1, SKColor metal, SKColor ring, float ringWidth)
    {
        // The minimum of 1 avoids dividing by zero when both ends coincide; the direction is then
        // zero and a single unrotated link is drawn.
        float len = MathF.Max(1, MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)));
        float ux = (x1 - x0) / len, uy = (y1 - y0) / len;
        int k = 0;
        // Links sit 13 apart. A flat one reaches 9 from its centre and an edge-on one 6, so
        // neighbours overlap by 2 and the chain looks unbroken. A run of 130 gets ten links, the
        // last at 117, because the end point itself is left out.
        for (float d = 0; d < len; d += 13, k++)
        {
            float x = x0 + ux * d, y = y0 + uy * d;
            if (k % 2 == 0)
            {
                c.Save();
                c.Translate(x, y);
                // The link is built around the origin, so the canvas is moved and turned to the
                // chain's direction, then restored for the next one.
                c.RotateRadians(MathF.Atan2(uy, ux));
                using var link = Draw.RRect(-9, -5, 18, 10, 5);
                Draw.Outline(c, link, ring, ringWidth);
                c.Restore();
            }
            else
            {
                Draw.Line(c, x - ux * 6, y - uy * 6, x + ux * 6, y + uy * 6, metal, 3);
            }
        }
    }
}
