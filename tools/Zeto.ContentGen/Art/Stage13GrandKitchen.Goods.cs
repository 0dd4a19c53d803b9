/*
 * Paints small kitchen props with SkiaSharp as vector shapes: weights, wrapped goods, twine, a
 * magnet and spice symbols, coloured from one nested palette. The weight, butter, sack, twine and
 * magnet methods save the canvas, move the origin to the given point, scale, paint back to front
 * in fixed local units and restore, so the caller's transform returns unchanged. MagnetLine and
 * SpiceIcon place their shapes directly in the caller's coordinates. BrassWeight takes its size
 * from WeightSize and its material from MetalOf, while WeightOutline gives the same silhouette as
 * a path. Numerals use no font: Stamp lays out stroke paths built by Glyph. The methods share only
 * constant colours, and the order of drawing calls decides what covers what.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The grand kitchen's palette (green glass, wet stone, copper and warm ovens), its stamped
/// numerals, and the goods that go on the balance: brass weights, butter, flour, the copper
/// mould, the dough and the baked weight.
/// </summary>
internal static partial class Stage13GrandKitchen
{
    /// <summary>Chapter 3's kitchen colours.</summary>
    private static class K
    {
        /// <summary>
        /// Mixed into the outline shades by Edge and into the dark numerals on brass, butter and
        /// flour, so a change here shifts the linework of the goods together.
        /// </summary>
        public static readonly SKColor InkLine = Ink.Rgb(0x1C2420);
        public static readonly SKColor Tile = Ink.Rgb(0x2D5B4B);
        public static readonly SKColor TileLight = Ink.Rgb(0x3F7764);
        public static readonly SKColor TileDark = Ink.Rgb(0x1C3C32);
        public static readonly SKColor Grout = Ink.Rgb(0x142A23);
        public static readonly SKColor Glass = Ink.Rgb(0x4FA37F);
        public static readonly SKColor GlassLight = Ink.Rgb(0xA4E0BE);
        public static readonly SKColor GlassDark = Ink.Rgb(0x1D4A3B);
        public static readonly SKColor Stone = Ink.Rgb(0x3A4648);
        public static readonly SKColor StoneLight = Ink.Rgb(0x62716F);
        public static readonly SKColor StoneDark = Ink.Rgb(0x1F292B);
        public static readonly SKColor Copper = Ink.Rgb(0xC8703E);
        public static readonly SKColor CopperLight = Ink.Rgb(0xF3AA74);
        public static readonly SKColor CopperDark = Ink.Rgb(0x84421F);
        public static readonly SKColor Brass = Ink.Rgb(0xE2B24E);
        /// <summary>
        /// Also the numeral colour on iron and bronze weights, so it has to stay readable against
        /// IronLight and Bronze.
        /// </summary>
        public static readonly SKColor BrassLight = Ink.Rgb(0xFFE08F);
        public static readonly SKColor BrassDark = Ink.Rgb(0x9C742B);
        public static readonly SKColor Bronze = Ink.Rgb(0x6E5138);
        public static readonly SKColor Iron = Ink.Rgb(0x2A2E33);
        public static readonly SKColor IronLight = Ink.Rgb(0x4C525A);
        public static readonly SKColor IronDark = Ink.Rgb(0x16181B);
        public static readonly SKColor Glow = Ink.Rgb(0xFFB24A);
        public static readonly SKColor GlowLight = Ink.Rgb(0xFFE4A3);
        public static readonly SKColor Ember = Ink.Rgb(0xF2702E);
        public static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);
        public static readonly SKColor Cream = Ink.Rgb(0xF1E3C4);
        public static readonly SKColor Marble = Ink.Rgb(0xE8E4DA);
        public static readonly SKColor MarbleShade = Ink.Rgb(0xBDB7AA);
        public static readonly SKColor Oak = Ink.Rgb(0x7A5132);
        public static readonly SKColor OakLight = Ink.Rgb(0xA57349);
        public static readonly SKColor OakDark = Ink.Rgb(0x472C1A);
        public static readonly SKColor Butter = Ink.Rgb(0xF7D96C);
        public static readonly SKColor Flour = Ink.Rgb(0xF6F0E2);
        /// <summary>
        /// Shared by the flour sack and the twine, including the twine in MagnetLine; retinting one
        /// retints the others.
        /// </summary>
        public static readonly SKColor Burlap = Ink.Rgb(0xCDB283);
        public static readonly SKColor Dough = Ink.Rgb(0xF0DAA8);
        public static readonly SKColor Baked = Ink.Rgb(0xD8923F);
        /// <summary>
        /// Colours more than the spice: the sack's string, the red thread in the twine and the
        /// magnet's body use it too.
        /// </summary>
        public static readonly SKColor Chili = Ink.Rgb(0xD8402E);
        public static readonly SKColor Anise = Ink.Rgb(0x8A4E2A);
        public static readonly SKColor Cinnamon = Ink.Rgb(0xC07C48);
        public static readonly SKColor Bay = Ink.Rgb(0x6F9C4A);
        public static readonly SKColor Pepper = Ink.Rgb(0x3B3130);
        public static readonly SKColor Garlic = Ink.Rgb(0xF2ECDC);
        public static readonly SKColor Skin = Ink.Rgb(0xF8D2B4);
        public static readonly SKColor Hair = Ink.Rgb(0x3A2430);
    }

    /// <summary>
    /// Derives an outline from the fill it surrounds, so a changed palette entry brings its outline
    /// along and needs no second colour.
    /// </summary>
    private static SKColor Edge(SKColor c) => Ink.Mix(c, K.InkLine, 0.62f);

    // ---------------------------------------------------------------- stamped numerals

    /// <summary>
    /// A number stamped in rounded strokes, centred at (cx, cy), <paramref name="h"/> high; a trailing
    /// "g" is drawn smaller, sitting on the baseline.
    /// </summary>
    private static void Stamp(SKCanvas c, string text, float cx, float cy, float h, SKColor color, float width)
    {
        // These proportions repeat the widths inside Glyph (0.6 of the height, 0.46 for "g").
        // Change both places together, or the spacing no longer fits the shapes.
        float w = h * 0.6f, gap = h * 0.2f, gw = h * 0.46f;
        // The full width is measured first because centring needs it before the first glyph is
        // placed. For "250g" at h = 8.5, three digits advance 6.8 each and the "g" 5.61, making
        // 26.01; taking off the last gap leaves 24.31, so drawing starts 12.155 left of cx.
        float total = 0;
        foreach (char ch in text)
        {
            total += (ch == 'g' ? gw : w) + gap;
        }

        // The loop adds a gap after the last character as well; left in, it would push the text
        // half a gap to the left. Empty text gives a negative width here but draws nothing.
        total -= gap;
        float x = cx - total / 2, top = cy - h / 2;
        foreach (char ch in text)
        {
            using var p = Glyph(ch, x, top, h);
            // The smaller "g" gets a thinner stroke so that it doesn't look heavier than the
            // digits beside it.
            Draw.Stroke(c, p, color, ch == 'g' ? width * 0.8f : width);
            x += (ch == 'g' ? gw : w) + gap;
        }
    }

    /// <summary>
    /// Builds one character in a box whose top left corner is (x, y), s high and 0.6 s wide. Most
    /// shapes are open lines meant to be stroked, not filled. The caller owns the returned path and
    /// must dispose of it, as Stamp does. A character with no case gives an empty path, yet Stamp
    /// still advances by a full digit width, so it appears as a blank.
    /// </summary>
    private static SKPath Glyph(char ch, float x, float y, float s)
    {
        float w = s * 0.6f;
        var p = new SKPath();
        switch (ch)
        {
            case '0':
                // A corner radius of half the width turns the rectangle into an upright capsule.
                p.AddRoundRect(new SKRect(x, y, x + w, y + s), w * 0.5f, w * 0.5f);
                break;
            case '1':
                p.MoveTo(x + w * 0.18f, y + s * 0.22f);
                p.LineTo(x + w * 0.55f, y);
                p.LineTo(x + w * 0.55f, y + s);
                break;
            case '2':
                p.MoveTo(x + w * 0.02f, y + s * 0.24f);
                // Control points may lie outside the box, since a cubic curve only leans towards
                // them. Here the heights 0.24, -0.05, -0.06 and 0.28 give (0.24 - 0.15 - 0.18 +
                // 0.28) / 8 = 0.024 s at the curve's middle, just inside the top edge.
                p.CubicTo(x + w * 0.05f, y - s * 0.05f, x + w, y - s * 0.06f, x + w * 0.98f, y + s * 0.28f);
                p.CubicTo(x + w * 0.96f, y + s * 0.52f, x + w * 0.1f, y + s * 0.72f, x, y + s);
                p.LineTo(x + w, y + s);
                break;
            case '3':
                p.MoveTo(x + w * 0.04f, y + s * 0.12f);
                p.CubicTo(x + w * 0.5f, y - s * 0.08f, x + w * 1.1f, y + s * 0.36f, x + w * 0.34f, y + s * 0.46f);
                p.CubicTo(x + w * 1.16f, y + s * 0.52f, x + w * 0.86f, y + s * 1.1f, x, y + s * 0.9f);
                break;
            case '4':
                p.MoveTo(x + w * 0.74f, y + s);
                p.LineTo(x + w * 0.74f, y);
                p.LineTo(x, y + s * 0.68f);
                p.LineTo(x + w, y + s * 0.68f);
                break;
            case '5':
                p.MoveTo(x + w * 0.96f, y);
                p.LineTo(x + w * 0.12f, y);
                p.LineTo(x + w * 0.04f, y + s * 0.44f);
                p.CubicTo(x + w * 1.2f, y + s * 0.22f, x + w * 1.22f, y + s * 1.1f, x, y + s * 0.92f);
                break;
            case '6':
                p.MoveTo(x + w * 0.88f, y + s * 0.04f);
                p.CubicTo(x + w * 0.2f, y - s * 0.02f, x - w * 0.04f, y + s * 0.5f, x + w * 0.04f, y + s * 0.76f);
                // The bowl is a contour of its own; the stem before it stays open and ends on the
                // bowl's left side.
                p.AddOval(new SKRect(x, y + s * 0.44f, x + w, y + s));
                break;
            case '7':
                p.MoveTo(x, y);
                p.LineTo(x + w, y);
                p.LineTo(x + w * 0.34f, y + s);
                break;
            case '8':
                p.AddOval(new SKRect(x + w * 0.08f, y, x + w * 0.92f, y + s * 0.46f));
                p.AddOval(new SKRect(x, y + s * 0.46f, x + w, y + s));
                break;
            case '9':
                p.AddOval(new SKRect(x, y, x + w, y + s * 0.55f));
                p.MoveTo(x + w, y + s * 0.3f);
                p.CubicTo(x + w, y + s * 0.72f, x + w * 0.7f, y + s, x + w * 0.1f, y + s * 0.96f);
                break;
            case 'g':
                // The bowl stops at 0.8 s, but the tail dips to about 1.16 s, below the box the
                // digits stand in. A label needs that much room under its numerals.
                float gw = s * 0.46f;
                p.AddOval(new SKRect(x, y + s * 0.38f, x + gw, y + s * 0.8f));
                p.MoveTo(x + gw, y + s * 0.4f);
                p.LineTo(x + gw, y + s * 0.98f);
                p.CubicTo(x + gw, y + s * 1.2f, x + gw * 0.2f, y + s * 1.2f, x + gw * 0.05f, y + s * 1.06f);
                break;
            case '+':
                p.MoveTo(x, y + s * 0.5f);
                p.LineTo(x + w, y + s * 0.5f);
                // The upright is as long as the crossbar, w rather than s, and is centred on it,
                // so the arms come out equal.
                p.MoveTo(x + w / 2, y + s * 0.5f - w / 2);
                p.LineTo(x + w / 2, y + s * 0.5f + w / 2);
                break;
            case '=':
                p.MoveTo(x, y + s * 0.34f);
                p.LineTo(x + w, y + s * 0.34f);
                p.MoveTo(x, y + s * 0.66f);
                p.LineTo(x + w, y + s * 0.66f);
                break;
            case '?':
                p.MoveTo(x + w * 0.04f, y + s * 0.24f);
                p.CubicTo(x + w * 0.08f, y - s * 0.06f, x + w, y - s * 0.06f, x + w * 0.96f, y + s * 0.26f);
                p.CubicTo(x + w * 0.92f, y + s * 0.5f, x + w * 0.48f, y + s * 0.46f, x + w * 0.48f, y + s * 0.72f);
                // The dot is a tiny circle that gets stroked like the rest, so its visible size
                // comes mostly from the stroke width.
                p.AddCircle(x + w * 0.48f, y + s * 0.95f, s * 0.03f);
                break;
        }

        return p;
    }

    // ---------------------------------------------------------------- brass weights

    /// <summary>Body width and height, and knob radius, of a weight of so many grams at scale 1.</summary>
    private static (float W, float H, float Knob) WeightSize(int grams) => grams switch
    {
        >= 800 => (74, 58, 15),
        >= 500 => (60, 46, 12),
        >= 200 => (46, 35, 9.5f),
        _ => (38, 28, 8),
    };

    /// <summary>What a weight is cast in: the 200 g is brass, the 500 g iron, the counterweight bronze.</summary>
    private enum Metal
    {
        Brass,
        Iron,
        Bronze,
    }

    /// <summary>
    /// Iron needs exactly 500, whereas WeightSize works in ranges: 600 has the 500 body but is
    /// brass. From 800 up, both methods switch together.
    /// </summary>
    private static Metal MetalOf(int grams) => grams >= 800 ? Metal.Bronze : grams == 500 ? Metal.Iron : Metal.Brass;

    /// <summary>
    /// A cylinder weight with a knob, standing with its base centred at (cx, baseY), its grams
    /// stamped on its face; its metal follows its grams.
    /// </summary>
    private static void BrassWeight(SKCanvas c, float cx, float baseY, float s, int grams, bool sparkle)
    {
        var (bw, bh, kr) = WeightSize(grams);
        var kind = MetalOf(grams);
        var metal = kind switch { Metal.Iron => K.IronLight, Metal.Bronze => K.Bronze, _ => K.Brass };
        // Iron weights carry a brass knob; the other metals use one colour throughout. The neck
        // keeps the body's metal either way.
        var knobMetal = kind == Metal.Iron ? K.Brass : metal;
        c.Save();
        // Translation comes before scaling so that cx and baseY stay in the caller's units. From
        // here on y = 0 is the base and negative y is up; a 200 weight reaches 35 + 2.2 * 9.5 =
        // 55.9 units above it.
        c.Translate(cx, baseY);
        c.Scale(s);
        if (sparkle)
        {
            // The glow goes down before the weight so that it shines from behind; the sparkle
            // comes last, to sit on top.
            Draw.Glow(c, 0, -bh * 0.7f, bw * 1.3f, K.GlowLight, 0.3f);
        }

        Draw.Contact(c, 0, 0, bw * 0.56f, 4, 0.4f);
        // knob and neck
        using (var neck = Draw.RRect(-kr * 0.7f, -bh - kr * 1.1f, kr * 1.4f, kr * 1.4f, kr * 0.4f))
        {
            Draw.Fill(c, neck, Ink.Darker(metal, 0.15f));
        }

        using (var knob = Draw.Oval(0, -bh - kr * 1.3f, kr, kr * 0.9f))
        {
            Draw.Fill(c, knob, Ink.Lighter(knobMetal, 0.3f), Ink.Darker(knobMetal, 0.1f));
            Draw.Outline(c, knob, Edge(knobMetal), 2.5f);
        }

        Draw.Circle(c, -kr * 0.35f, -bh - kr * 1.6f, kr * 0.28f, Ink.Alpha(SKColors.White, 0.7f));
        // the body: a short cylinder with a rim top and bottom
        using (var body = Draw.RRect(-bw / 2, -bh, bw, bh, 7))
        {
            // The shading runs across the width in local units, which makes the flat shape read as
            // round and lit from the left. On a 200 weight, 46 wide, the brightest stop at 0.3
            // falls at x = -23 + 13.8 = -9.2.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(-bw / 2, 0), new SKPoint(bw / 2, 0),
                [Ink.Darker(metal, 0.15f), Ink.Lighter(metal, 0.35f), metal, Ink.Darker(metal, 0.3f)], [0, 0.3f, 0.6f, 1],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(body, paint);
            Draw.Outline(c, body, Edge(metal), 2.5f);
        }

        using (var top = Draw.Oval(0, -bh + 2, bw / 2 - 2, 5))
        {
            Draw.Fill(c, top, Ink.Lighter(metal, 0.25f));
        }

        Draw.Line(c, -bw / 2 + 3, -6, bw / 2 - 3, -6, Ink.Alpha(Ink.Darker(metal, 0.4f), 0.6f), 2);
        // Numerals are darkened on brass but light on iron and bronze, where dark ones would be
        // hard to read.
        var engrave = kind == Metal.Brass ? Ink.Mix(metal, K.InkLine, 0.55f) : K.BrassLight;
        // Size follows the body height, not the number of digits. On the largest body the glyphs
        // are 20.88 high: "1000" is about 62.6 wide and fits the 74 body, while five digits would
        // need about 79.3 and run over the sides.
        Stamp(c, grams.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, -bh * 0.5f, bh * 0.36f, engrave, Math.Max(1.6f, bh * 0.07f));
        if (sparkle)
        {
            Draw.Sparkle(c, bw * 0.5f, -bh - kr * 1.6f, 7, SKColors.White);
        }

        c.Restore();
    }

    // ---------------------------------------------------------------- ingredients

    /// <summary>A paper-wrapped block of butter with its 250 g label, base centred at (cx, baseY).</summary>
    private static void ButterBlock(SKCanvas c, float cx, float baseY, float s, bool sparkle)
    {
        c.Save();
        c.Translate(cx, baseY);
        c.Scale(s);
        Draw.Contact(c, 0, 0, 30, 3.5f, 0.35f);
        // the block in three faces: top, front, the end folded like a parcel
        using (var top = Draw.Poly((-26, -24), (22, -24), (30, -30), (-18, -30)))
        {
            Draw.Fill(c, top, Ink.Lighter(K.Butter, 0.35f));
            Draw.Outline(c, top, Edge(K.Butter), 1.6f);
        }

        using (var side = Draw.Poly((22, -24), (30, -30), (30, -6), (22, 0)))
        {
            Draw.Fill(c, side, Ink.Darker(K.Butter, 0.12f));
            Draw.Outline(c, side, Edge(K.Butter), 1.6f);
        }

        using (var front = Draw.RRect(-26, -24, 48, 24, 2))
        {
            Draw.Fill(c, front, K.Paper, Ink.Mix(K.Paper, K.Butter, 0.3f));
            Draw.Outline(c, front, Edge(K.Butter), 1.6f);
        }

        // The band spans y = -20 to -4, leaving a four-unit strip of wrapper above and below it.
        using (var band = Draw.RRect(-26, -20, 48, 16, 0))
        {
            Draw.Fill(c, band, K.Butter);
        }

        // Centred on x = -2, the middle of the front face (-26 to 22), because the side face takes
        // up the space further right. The text is fixed and does not follow the scale.
        Stamp(c, "250g", -2, -12.5f, 8.5f, Ink.Mix(K.Butter, K.InkLine, 0.7f), 1.5f);
        if (sparkle)
        {
            Draw.Sparkle(c, 28, -36, 5, SKColors.White);
        }

        c.Restore();
    }

    /// <summary>A small flour sack tied at the neck, 150 g on its label, base centred at (cx, baseY).</summary>
    private static void FlourSack(SKCanvas c, float cx, float baseY, float s, bool sparkle)
    {
        c.Save();
        c.Translate(cx, baseY);
        c.Scale(s);
        Draw.Contact(c, 0, 0, 22, 3, 0.35f);
        // The left half runs from neck to base and the right half mirrors it back up, so an edit
        // to one side needs the opposite sign on the other. Closing the path draws the straight
        // neck from x = 8 to -8.
        using (var sack = new SKPath())
        {
            sack.MoveTo(-8, -40);
            sack.CubicTo(-16, -34, -22, -24, -22, -10);
            sack.CubicTo(-22, -2, -14, 0, 0, 0);
            sack.CubicTo(14, 0, 22, -2, 22, -10);
            sack.CubicTo(22, -24, 16, -34, 8, -40);
            sack.Close();
            Draw.Fill(c, sack, Ink.Lighter(K.Burlap, 0.3f), K.Burlap);
            Draw.Outline(c, sack, Edge(K.Burlap), 1.8f);
        }

        // the tuft above the string and the string itself
        using (var tuft = Draw.SoftPoly(2, (-9, -40), (-12, -48), (-4, -44), (0, -50), (4, -44), (12, -48), (9, -40)))
        {
            Draw.Fill(c, tuft, Ink.Darker(K.Burlap, 0.05f));
            Draw.Outline(c, tuft, Edge(K.Burlap), 1.4f);
        }

        // Drawn after the sack and the tuft because it hides the seam where the two meet at y =
        // -40.
        Draw.Line(c, -9, -40, 9, -40, Ink.Darker(K.Chili, 0.2f), 2.4f);
        // This patch of flour has to come before the label, which covers its right edge from x =
        // -13 on.
        Draw.Circle(c, -14, -14, 3, Ink.Alpha(K.Flour, 0.8f));
        using (var label = Draw.RRect(-13, -23, 26, 14, 3))
        {
            Draw.Fill(c, label, K.Paper);
            Draw.Outline(c, label, Ink.Alpha(Edge(K.Burlap), 0.7f), 1.2f);
        }

        // Set half a unit above the label's middle at y = -16, which leaves more room below for
        // the tail of the "g".
        Stamp(c, "150g", 0, -16.5f, 6.4f, Ink.Mix(K.Burlap, K.InkLine, 0.75f), 1.2f);
        if (sparkle)
        {
            Draw.Sparkle(c, 20, -42, 4.5f, SKColors.White);
        }

        c.Restore();
    }

    /// <summary>Outline of a weight's shape (base at 0): the weight box's hollows.</summary>
    private static SKPath WeightOutline(float bw, float bh, float kr)
    {
        var body = new SKPath();
        body.AddRoundRect(new SKRect(-bw / 2, -bh, bw / 2, 0), 6, 6);
        // The neck runs two units into the body and up into the knob; without these overlaps the
        // parts would not merge into one silhouette.
        body.AddRoundRect(new SKRect(-kr * 0.7f, -bh - kr * 1.1f, kr * 0.7f, -bh + 2), 2, 2);
        body.AddOval(new SKRect(-kr, -bh - kr * 2.2f, kr, -bh - kr * 0.4f));
        // Simplify unites the overlapping parts, so stroking the result shows no lines inside it.
        // It returns null when it fails; the copy then stands in with its overlaps intact. It has
        // to be a copy because the working path is disposed of next.
        var merged = body.Simplify() ?? new SKPath(body);
        body.Dispose();
        return merged;
    }

    /// <summary>A coil of butcher's twine, centred at (cx, cy); 1 fits a 200 x 200 item picture.</summary>
    private static void Twine(SKCanvas c, float cx, float cy, float s, bool sparkle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Draw.Contact(c, 0, 52, 62, 8, 0.35f);
        using (var ball = Draw.Oval(0, 8, 60, 46))
        {
            Draw.Fill(c, ball, Ink.Lighter(K.Burlap, 0.35f), Ink.Darker(K.Burlap, 0.05f));
            Draw.Outline(c, ball, Edge(K.Burlap), 4);
        }

        // A second save keeps the clip temporary: its restore drops the clip but leaves the
        // translation and scale in place for the loose end.
        c.Save();
        // Both radii are two less than the ball's, which is half its outline width of 4, so the
        // strands stop at the inner edge of the outline instead of crossing it.
        using (var clip = Draw.Oval(0, 8, 58, 44)) { c.ClipPath(clip, antialias: true); }
        // Parallel strands 12 units apart, each longer than the ball is high; the clip trims them
        // to its curve.
        for (int i = -6; i <= 6; i++)
        {
            Draw.Line(c, -70 + i * 12, 60, -10 + i * 12, -40, Ink.Alpha(Ink.Darker(K.Burlap, 0.35f), 0.55f), 2.5f);
        }

        Draw.Line(c, -40, -20, 40, 36, Ink.Alpha(K.Chili, 0.55f), 3);
        c.Restore();
        // the loose end, curling off the coil
        using (var end = new SKPath())
        {
            end.MoveTo(44, 20);
            end.CubicTo(70, 10, 76, 48, 58, 60);
            end.CubicTo(46, 68, 36, 58, 44, 50);
            Draw.Stroke(c, end, Ink.Darker(K.Burlap, 0.2f), 4);
        }

        Draw.Line(c, -30, -22, -8, -30, Ink.Alpha(SKColors.White, 0.5f), 5);
        if (sparkle)
        {
            Draw.Sparkle(c, 54, -36, 10, SKColors.White);
        }

        c.Restore();
    }

    /// <summary>A red horseshoe magnet, poles down, centred at (cx, cy); 1 fits a 200 x 200 item picture.</summary>
    private static void Magnet(SKCanvas c, float cx, float cy, float s, bool sparkle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        // One contour traces the U: up the outer left leg, over the top, down the right, then back
        // along the inside. The legs are 28 wide, from 22 to 50 on each side.
        using (var shoe = new SKPath())
        {
            shoe.MoveTo(-50, 50);
            shoe.LineTo(-50, -4);
            // The oval is centred at y = -4, where the leg ends, so a half turn from 180 degrees
            // passes over the top and lands at (50, -4). The final false continues the current
            // contour rather than starting a new one.
            shoe.ArcTo(new SKRect(-50, -54, 50, 46), 180, 180, false);
            shoe.LineTo(50, 50);
            shoe.LineTo(22, 50);
            shoe.LineTo(22, -4);
            // The negative sweep goes back over the top from right to left; a positive one would
            // bulge down into the opening.
            shoe.ArcTo(new SKRect(-22, -26, 22, 18), 0, -180, false);
            shoe.LineTo(-22, 50);
            shoe.Close();
            Draw.Fill(c, shoe, Ink.Lighter(K.Chili, 0.2f), Ink.Darker(K.Chili, 0.15f));
            Draw.Outline(c, shoe, Edge(K.Chili), 4);
        }

        // 36 is the middle of each leg, (22 + 50) / 2. The caps are as wide as the legs and reach
        // y = 58, eight units past their ends.
        foreach (float x in new[] { -36f, 36f })
        {
            using var pole = Draw.RRect(x - 14, 38, 28, 20, 3);
            Draw.Fill(c, pole, K.Marble, K.MarbleShade);
            Draw.Outline(c, pole, Edge(K.MarbleShade), 3);
        }

        using (var shine = new SKPath())
        {
            // A radius of 40 keeps the highlight inside the metal, between the inner radius of 22
            // and the outer 50, on the upper left of the bend.
            shine.AddArc(new SKRect(-40, -44, 40, 36), 200, 60);
            Draw.Stroke(c, shine, Ink.Alpha(SKColors.White, 0.5f), 5);
        }

        if (sparkle)
        {
            // the little lines of its pull
            foreach (float x in new[] { -36f, 36f })
            {
                Draw.Line(c, x - 8, 66, x - 12, 76, Ink.Alpha(K.GlassLight, 0.8f), 3);
                Draw.Line(c, x + 8, 66, x + 12, 76, Ink.Alpha(K.GlassLight, 0.8f), 3);
            }

            Draw.Sparkle(c, 50, -50, 10, SKColors.White);
        }

        c.Restore();
    }

    /// <summary>The magnet tied to a length of twine, hanging from the top of a 200 x 200 item picture.</summary>
    private static void MagnetLine(SKCanvas c)
    {
        using (var line = new SKPath())
        {
            line.MoveTo(40, 20);
            line.CubicTo(70, 10, 100, 30, 104, 66);
            Draw.Stroke(c, line, Ink.Darker(K.Burlap, 0.15f), 4);
        }

        Twine(c, 44, 40, 0.42f, false);
        // Begins exactly where the curve ends, at (104, 66); move both points together or the
        // twine breaks.
        Draw.Line(c, 104, 66, 104, 92, Ink.Darker(K.Burlap, 0.15f), 4);
        using (var knot = Draw.Oval(104, 94, 7, 5)) { Draw.Fill(c, knot, Ink.Darker(K.Burlap, 0.3f)); }
        // At 0.78 the top of the bend lies at 142 - 54 * 0.78 = 99.9, just under the knot's lower
        // edge at 99. A new scale needs a new y to keep the two touching.
        Magnet(c, 104, 142, 0.78f, true);
    }

    // ---------------------------------------------------------------- spice icons

    /// <summary>A spice drawn as an icon r across, centred at (cx, cy).</summary>
    private static void SpiceIcon(SKCanvas c, string spice, float cx, float cy, float r)
    {
        switch (spice)
        {
            case "chili":
            {
                using var pod = new SKPath();
                pod.MoveTo(cx - r * 0.5f, cy - r * 0.55f);
                pod.CubicTo(cx + r * 0.1f, cy - r * 0.6f, cx + r * 0.6f, cy - r * 0.1f, cx + r * 0.5f, cy + r * 0.6f);
                pod.CubicTo(cx + r * 0.1f, cy + r * 0.15f, cx - r * 0.45f, cy - r * 0.05f, cx - r * 0.5f, cy - r * 0.55f);
                pod.Close();
                Draw.Fill(c, pod, Ink.Lighter(K.Chili, 0.15f), K.Chili);
                Draw.Outline(c, pod, Edge(K.Chili), r * 0.08f);
                // The stalk starts at the pod's upper point, where the outline begins and ends.
                Draw.Line(c, cx - r * 0.5f, cy - r * 0.55f, cx - r * 0.62f, cy - r * 0.78f, K.Bay, r * 0.14f);
                break;
            }

            case "cinnamon":
                for (int i = 0; i < 2; i++)
                {
                    // The sticks lie 0.18 r above and 0.22 r below cy. At r = 20 that is -3.6 and
                    // +4.4; each is 6 high, which leaves a gap of 2 between them.
                    float y = cy - r * 0.18f + i * r * 0.4f;
                    using var stick = Draw.RRect(cx - r * 0.62f, y - r * 0.15f, r * 1.24f, r * 0.3f, r * 0.15f);
                    Draw.Fill(c, stick, Ink.Lighter(K.Cinnamon, 0.15f), K.Cinnamon);
                    Draw.Outline(c, stick, Edge(K.Cinnamon), r * 0.07f);
                    using var curl = Draw.Oval(cx + r * 0.58f, y, r * 0.12f, r * 0.15f);
                    Draw.Fill(c, curl, Ink.Darker(K.Cinnamon, 0.3f));
                }

                break;
            case "bay":
            {
                using var leaf = new SKPath();
                leaf.MoveTo(cx - r * 0.6f, cy + r * 0.5f);
                leaf.CubicTo(cx - r * 0.5f, cy - r * 0.3f, cx + r * 0.2f, cy - r * 0.65f, cx + r * 0.62f, cy - r * 0.6f);
                leaf.CubicTo(cx + r * 0.55f, cy + r * 0.1f, cx - r * 0.05f, cy + r * 0.55f, cx - r * 0.6f, cy + r * 0.5f);
                leaf.Close();
                Draw.Fill(c, leaf, Ink.Lighter(K.Bay, 0.15f), K.Bay);
                Draw.Outline(c, leaf, Edge(K.Bay), r * 0.07f);
                // The midrib stops short of both leaf tips so that it stays inside the outline.
                Draw.Line(c, cx - r * 0.5f, cy + r * 0.42f, cx + r * 0.5f, cy - r * 0.5f, Ink.Alpha(Ink.Darker(K.Bay, 0.4f), 0.8f), r * 0.06f);
                break;
            }

            case "star":
            {
                // eight pods round a seed-dark heart
                for (int k = 0; k < 8; k++)
                {
                    // Steps of 45 degrees, clockwise on the canvas because y grows downwards: k =
                    // 2 points straight down.
                    float a = k * MathF.PI / 4f;
                    var tip = (cx + MathF.Cos(a) * r * 0.66f, cy + MathF.Sin(a) * r * 0.66f);
                    // The flanks sit 0.35 radians, about 20 degrees, to each side of the pod's
                    // axis. With 45 degrees between axes, about 5 degrees stay open between
                    // neighbours; a wider angle would make the pods overlap.
                    var l = (cx + MathF.Cos(a - 0.35f) * r * 0.22f, cy + MathF.Sin(a - 0.35f) * r * 0.22f);
                    var rr = (cx + MathF.Cos(a + 0.35f) * r * 0.22f, cy + MathF.Sin(a + 0.35f) * r * 0.22f);
                    using var pod = Draw.SoftPoly(r * 0.05f, (cx, cy), l, tip, rr);
                    Draw.Fill(c, pod, Ink.Lighter(K.Anise, 0.12f));
                    Draw.Outline(c, pod, Edge(K.Anise), r * 0.05f);
                    Draw.Circle(c, cx + MathF.Cos(a) * r * 0.38f, cy + MathF.Sin(a) * r * 0.38f, r * 0.06f, Ink.Lighter(K.Anise, 0.5f));
                }

                // Drawn after the loop to cover the point where the eight pods meet.
                Draw.Circle(c, cx, cy, r * 0.12f, Ink.Darker(K.Anise, 0.35f));
                break;
            }

            case "pepper":
                // Pairs are offsets from the centre in units of r. Each corn has a radius of 0.2
                // r, so spacing below 0.4 r would make two of them overlap.
                foreach (var (dx, dy) in new[] { (-0.3f, -0.22f), (0.22f, -0.3f), (0f, 0.1f), (-0.32f, 0.34f), (0.32f, 0.28f) })
                {
                    Draw.Circle(c, cx + dx * r, cy + dy * r, r * 0.2f, K.Pepper);
                    Draw.Circle(c, cx + dx * r - r * 0.06f, cy + dy * r - r * 0.06f, r * 0.06f, Ink.Alpha(SKColors.White, 0.45f));
                }

                break;
            // Garlic is also the fallback: a null, misspelt or differently cased name draws a bulb
            // and raises no error.
            default:
            {
                // a garlic bulb
                using var bulb = new SKPath();
                bulb.MoveTo(cx, cy - r * 0.62f);
                // The outline goes clockwise from the tip, and the last curve mirrors this one, so
                // the two should be edited as a pair to keep the bulb symmetrical.
                bulb.CubicTo(cx + r * 0.1f, cy - r * 0.3f, cx + r * 0.62f, cy - r * 0.2f, cx + r * 0.56f, cy + r * 0.26f);
                bulb.CubicTo(cx + r * 0.5f, cy + r * 0.62f, cx - r * 0.5f, cy + r * 0.62f, cx - r * 0.56f, cy + r * 0.26f);
                bulb.CubicTo(cx - r * 0.62f, cy - r * 0.2f, cx - r * 0.1f, cy - r * 0.3f, cx, cy - r * 0.62f);
                bulb.Close();
                Draw.Fill(c, bulb, K.Garlic, Ink.Darker(K.Garlic, 0.12f));
                Draw.Outline(c, bulb, Ink.Mix(K.Garlic, K.InkLine, 0.5f), r * 0.07f);
                // The clove line ends at 0.5 r, just above the bulb's lowest point at about 0.53
                // r.
                Draw.Line(c, cx, cy - r * 0.25f, cx, cy + r * 0.5f, Ink.Alpha(Ink.Darker(K.Garlic, 0.4f), 0.7f), r * 0.05f);
                break;
            }
        }
    }
}
