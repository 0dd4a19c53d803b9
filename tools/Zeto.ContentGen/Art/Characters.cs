/*
 * Paints five character portraits and hands each to the content writer as a PNG. Write names one
 * painter per file; the painter calls Portrait, which lays the background, clips to the rounded
 * frame, runs the painter's delegate and then draws the rim. Inside a delegate the drawing order
 * is the depth: scenery first, then the figure, then details, because a later shape covers an
 * earlier one. Torso and Neck stand at fixed coordinates around x = 200, so heads and clothes must
 * be placed to match them. The painters share nothing but read-only colours and constants.
 */
using SkiaSharp;
using Zeto.ContentGen.Art.Story;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The character book's portraits of the people met on later floors (Tama, the twins, Madame Sora
/// and Old Hisui are drawn with their rooms): 400 x 400, a rounded frame with a brass rim, a background
/// from the character's own corner of the hotel, and a bust in the house style.
/// </summary>
internal static class Characters
{
    /// <summary>
    /// The trailing slash is needed, because Write appends the file name directly.
    /// </summary>
    public const string Dir = "sprites/characters/";
    /// <summary>
    /// Sets both the PNG's dimensions and the frame in Portrait. The painters' coordinates are
    /// literals laid out for 400, such as the centre line x = 200, so changing this value alone
    /// would crop or pad the pictures instead of scaling them.
    /// </summary>
    public const int Size = 400;

    private static readonly SKColor Skin = Lobby.Skin;
    private static readonly SKColor Grey = Ink.Rgb(0x9A98A4);
    private static readonly SKColor White = Ink.Rgb(0xFBF6EE);
    private static readonly SKColor Coat = Ink.Rgb(0x2A2433);
    private static readonly SKColor Cardigan = Ink.Rgb(0x7C5A8E);
    private static readonly SKColor Denim = Ink.Rgb(0x4A6C8E);
    private static readonly SKColor Cloak = Ink.Rgb(0x2C3466);

    /// <summary>
    /// A further portrait needs a painter method and a line here. The painter gets just the canvas,
    /// so it must go through Portrait to get its background, clip and rim.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "kurobane.png", Size, Size, p => Kurobane(p.Canvas));
        w.Png(Dir + "aoi.png", Size, Size, p => Aoi(p.Canvas));
        w.Png(Dir + "fumi.png", Size, Size, p => Fumi(p.Canvas));
        w.Png(Dir + "kinji.png", Size, Size, p => Kinji(p.Canvas));
        w.Png(Dir + "clockmaker.png", Size, Size, p => Clockmaker(p.Canvas));
    }

    // ---------------------------------------------------------------- the six

    /// <summary>The manager: grey swept-back hair, tailcoat and bow tie, a stopped silver pocket watch.</summary>
    private static void Kurobane(SKCanvas c)
    {
        // The two colours are the top and bottom of the background gradient. The delegate runs
        // once, inside the frame's clip, so shapes in it may run past the card's edge.
        Portrait(c, Ink.Mix(Lobby.Plum, Lobby.Wood, 0.3f), Lobby.PlumDark, () =>
        {
            // the key rack behind the front desk
            for (int i = 0; i < 5; i++)
            {
                // Five keys at x = 60, 130, 200, 270 and 340. The middle ones are partly hidden
                // later by the head and hair, which are drawn over them.
                float x = 60 + i * 70;
                Draw.Circle(c, x, 70, 6, Lobby.BrassDark);
                using var tag = Draw.RRect(x - 12, 80, 24, 34, 5);
                Draw.Fill(c, tag, Ink.Alpha(Lobby.Brass, 0.45f));
            }

            Torso(c, Coat, 3.5f);
            // white shirt front, wing collar and the bow tie
            using (var shirt = Draw.Poly((170, 292), (230, 292), (214, 400), (186, 400))) { Draw.Part(c, shirt, White, 2.5f); }
            // Shares the corners (170, 292) and (186, 400) with the shirt front, so no gap shows
            // between them. The other lapel mirrors it about x = 200 (140 becomes 260); move both
            // together.
            using (var lapelL = Draw.Poly((170, 292), (140, 300), (186, 400))) { Draw.Part(c, lapelL, Ink.Lighter(Coat, 0.15f), 2.5f); }
            using (var lapelR = Draw.Poly((230, 292), (260, 300), (214, 400))) { Draw.Part(c, lapelR, Ink.Lighter(Coat, 0.15f), 2.5f); }
            using (var bow = Draw.SoftPoly(4, (174, 292), (200, 304), (226, 292), (226, 318), (200, 306), (174, 318))) { Draw.Part(c, bow, Lobby.Wine, 2); }
            Neck(c, Skin);
            // Drawn after the neck so that the chin covers the neck's top: the face reaches down
            // to 180 + 78 = 258, while the neck starts at 240.
            Head(c, 200, 180, Skin);
            // hair: grey, swept back, greying temples
            using (var hair = new SKPath())
            {
                // One curve goes over the crown and a second returns along the hairline. Halfway,
                // the first is at y = (176 + 3 * 62 + 3 * 56 + 176) / 8, about 88 and above the
                // face's top at 102; the second is at about 138, which leaves the forehead below
                // it bare.
                hair.MoveTo(128, 176);
                hair.CubicTo(112, 62, 288, 56, 272, 176);
                hair.CubicTo(262, 128, 142, 122, 128, 176);
                hair.Close();
                Draw.Part(c, hair, Grey, 3);
            }

            Draw.Line(c, 160, 118, 236, 112, Ink.Alpha(SKColors.White, 0.45f), 4);
            // stern straight brows, narrow eyes, a neat moustache, no smile
            Draw.Line(c, 150, 160, 186, 164, Lobby.InkLine, 6);
            // Mirrors the other brow about x = 200. The inner ends lie 4 lower than the outer
            // ones, and that slope makes the frown.
            Draw.Line(c, 214, 164, 250, 160, Lobby.InkLine, 6);
            Draw.Line(c, 158, 182, 182, 182, Lobby.InkLine, 4.5f);
            Draw.Line(c, 218, 182, 242, 182, Lobby.InkLine, 4.5f);
            using (var tash = Draw.SoftPoly(6, (176, 218), (200, 212), (224, 218), (214, 226), (200, 222), (186, 226))) { Draw.Fill(c, tash, Grey); }
            Draw.Line(c, 188, 240, 212, 240, Ink.Mix(Skin, Lobby.InkLine, 0.6f), 3.5f);
            // the pocket watch held up, stopped at 3:33
            Hand(c, 300, 352, Skin);
            // The chain is drawn after the hand, so it crosses over it, and before the watch,
            // whose case (y 270 to 342) hides the chain's upper end at y = 330.
            Draw.Line(c, 300, 330, 252, 372, Ink.Alpha(Lobby.SteelLight, 0.9f), 3);
            Draw.Circle(c, 300, 306, 36, Lobby.SteelLight);
            // The case has radius 36 and the face 30, so a silver border stays visible around the
            // dial.
            Draw.ClockFace(c, 300, 306, 30, Lobby.Paper, Lobby.Steel, 3, 33);
            // The crown spans y 260 to 272 and overlaps the case's top edge at 270, so the two
            // look joined.
            Draw.Circle(c, 300, 266, 6, Lobby.SteelLight);
        });
    }

    /// <summary>The chef: tall white hat, double-breasted jacket, teal neckerchief, a ladle and a riddle recipe.</summary>
    private static void Aoi(SKCanvas c)
    {
        Portrait(c, Ink.Mix(Lobby.Teal, Lobby.Cream, 0.35f), Ink.Darker(Lobby.Teal, 0.2f), () =>
        {
            // the riddle recipe pinned to the wall, and steam
            using (var note = Draw.RRect(36, 50, 92, 110, 8)) { Draw.Part(c, note, Lobby.Paper, 2.5f); }
            Draw.Circle(c, 82, 56, 6, Lobby.Coral);
            for (int i = 0; i < 4; i++)
            {
                // Lines of writing at y = 84, 102, 120 and 138. The remainder i % 2 is taken
                // before the multiplication, so the right ends alternate between 114 and 96 like
                // ragged text.
                Draw.Line(c, 50, 84 + i * 18, 114 - i % 2 * 18, 84 + i * 18, Ink.Alpha(Lobby.InkLine, 0.45f), 3);
            }

            Draw.Circle(c, 104, 138, 12, Ink.Alpha(Lobby.Coral, 0.85f));
            Draw.Line(c, 104, 128, 104, 140, Lobby.Paper, 3);
            foreach (var (x, y, r) in new[] { (320f, 100f, 18f), (340f, 64f, 14f), (312f, 40f, 10f) })
            {
                Draw.Circle(c, x, y, r, Ink.Alpha(SKColors.White, 0.5f));
            }

            Torso(c, White, 3f);
            for (int i = 0; i < 3; i++)
            {
                // Two columns of buttons, 24 to each side of the centre line, at y = 320, 348 and
                // 376.
                Draw.Circle(c, 176, 320 + i * 28, 5, Lobby.BrassDark);
                Draw.Circle(c, 224, 320 + i * 28, 5, Lobby.BrassDark);
            }

            Neck(c, Skin);
            using (var scarf = Draw.SoftPoly(6, (168, 286), (232, 286), (214, 316), (200, 306), (186, 316))) { Draw.Part(c, scarf, Lobby.TealLight, 2.5f); }
            Head(c, 200, 182, Skin);
            // dark hair tucked under the hat, and the hat itself
            using (var hair = Draw.Oval(200, 150, 76, 40)) { Draw.Part(c, hair, Lobby.Hair, 3); }
            // Has to follow the hair, as it covers the hair's upper part from y = 108 to 142. The
            // puff comes after it and starts at y = 112, overlapping the band so that no
            // background shows between them.
            using (var band = Draw.RRect(130, 108, 140, 34, 10)) { Draw.Part(c, band, White, 3); }
            using (var puff = new SKPath())
            {
                puff.MoveTo(136, 112);
                // The two curves mirror each other about x = 200. Both have a control point at y =
                // 10 but meet lower, at y = 30, which makes the dip between the hat's two lobes.
                puff.CubicTo(96, 60, 150, 10, 200, 30);
                puff.CubicTo(250, 10, 304, 60, 264, 112);
                puff.Close();
                Draw.Body(c, puff, White, 3);
            }

            Eyes(c, 200, 186, smiling: true);
            Smile(c, 200, 222, 16);
            Blush(c, 200, 210);
            // a ladle raised like a baton
            Draw.Line(c, 96, 396, 112, 250, Lobby.SteelLight, 8);
            // A thin dark line along the middle of the thick handle; it must keep the same end
            // points as the line before it.
            Draw.Line(c, 96, 396, 112, 250, Ink.Alpha(Lobby.InkLine, 0.35f), 2);
            using (var bowl = Draw.Oval(114, 238, 22, 16)) { Draw.Body(c, bowl, Lobby.SteelLight, 3); }
            // Drawn after the ladle so that the fingers close over the handle. At y = 322 the
            // handle is at x = 96 + 16 * 74 / 146, about 104, close to the hand's centre at 106.
            Hand(c, 106, 322, Skin);
        });
    }

    /// <summary>The librarian: bob hair, round spectacles, a pencil behind her ear, a rolled map under her arm.</summary>
    private static void Fumi(SKCanvas c)
    {
        Portrait(c, Ink.Mix(Lobby.Wood, Lobby.Cream, 0.4f), Lobby.WoodDark, () =>
        {
            // bookshelves
            for (int row = 0; row < 3; row++)
            {
                // Rows start at y = 40, 150 and 260, with the boards 92 lower, at 132, 242 and
                // 352.
                float y = 40 + row * 110;
                Draw.Line(c, 0, y + 92, 400, y + 92, Lobby.WoodDark, 8);
                // A fixed seed for each row gives the same book heights on each run with the same
                // runtime, so regenerating does not change the picture. Adding the row number
                // keeps the three shelves from repeating one another.
                var rng = new Random(11 + row);
                // Sixteen books, from x = 8 to x = 368, each 20 wide with a gap of 4.
                for (float x = 8; x < 392; x += 24)
                {
                    float h = 60 + (float)rng.NextDouble() * 28;
                    // The cast turns x back into the book's index (32 / 24 becomes 1). Adding the
                    // row shifts the colour cycle by one per shelf, so the same colour does not
                    // stack in columns.
                    int pick = (row + (int)(x / 24)) % 4;
                    var tone = pick switch { 0 => Lobby.Wine, 1 => Lobby.Teal, 2 => Lobby.Navy, _ => Lobby.BrassDark };
                    using var book = Draw.RRect(x, y + 90 - h, 20, h, 3);
                    Draw.Fill(c, book, Ink.Alpha(tone, 0.55f));
                }
            }

            Torso(c, Cardigan, 3f);
            using (var blouse = Draw.Poly((176, 290), (224, 290), (200, 340))) { Draw.Part(c, blouse, White, 2.5f); }
            Neck(c, Skin);
            // hair behind, the face, then the fringe of the bob
            using (var back = Draw.RRect(122, 110, 156, 170, 60)) { Draw.Part(c, back, Ink.Rgb(0x6A4632), 3); }
            // The face must come between the two hair shapes: before the back hair it would be
            // covered by it, and after the fringe it would hide the fringe.
            Head(c, 200, 182, Skin);
            using (var fringe = new SKPath())
            {
                fringe.MoveTo(128, 170);
                fringe.CubicTo(118, 64, 282, 64, 272, 170);
                // From here the path runs back from right to left, alternating between higher and
                // lower points to cut the fringe into strands; Close joins the last point to the
                // left side.
                fringe.LineTo(250, 150);
                fringe.LineTo(226, 162);
                fringe.LineTo(200, 146);
                fringe.LineTo(176, 162);
                fringe.LineTo(150, 150);
                fringe.Close();
                Draw.Part(c, fringe, Ink.Rgb(0x6A4632), 3);
            }

            // round spectacles over bright eyes
            Eyes(c, 200, 188, smiling: false);
            // The rings are centred on the eyes, which Eyes puts 28 to each side of x = 200. With
            // radius 22 their inner edges fall at 194 and 206, exactly where the bridge starts and
            // ends. Moving the eyes means moving all three.
            Draw.Ring(c, 172, 188, 22, Lobby.BrassDark, 4);
            Draw.Ring(c, 228, 188, 22, Lobby.BrassDark, 4);
            Draw.Line(c, 194, 186, 206, 186, Lobby.BrassDark, 4);
            Smile(c, 200, 228, 12);
            Blush(c, 200, 214);
            // the pencil behind her ear
            Draw.Line(c, 262, 150, 296, 100, Lobby.Brass, 8);
            Draw.Line(c, 296, 100, 302, 92, Lobby.InkLine, 4);
            // the rolled map under her arm
            c.Save();
            // Tilts the map about (110, 340), right end up, so the roll, its end ring and the tie
            // can be written as if lying flat. Restore must follow the tie, or the pins and string
            // would be tilted as well.
            c.RotateDegrees(-24, 110, 340);
            using (var roll = Draw.RRect(40, 318, 170, 44, 20)) { Draw.Body(c, roll, Lobby.Paper, 3); }
            Draw.Ring(c, 46, 340, 14, Ink.Alpha(Lobby.BrassDark, 0.6f), 3);
            using (var tie = Draw.RRect(118, 316, 12, 48, 3)) { Draw.Fill(c, tie, Lobby.Coral); }
            c.Restore();
            // map pins stuck in her cardigan, ready for the next walk: red 1, blue 2, a loop of red string
            foreach (var (px, py, flag) in new[] { (248f, 340f, Ink.Rgb(0xD8453A)), (270f, 352f, Ink.Rgb(0x3A6FC8)) })
            {
                // (px, py) is the point where the pin enters the cloth, and flag and head are
                // offsets from it. The order is shaft, flag, head, so that the head sits on top.
                Draw.Line(c, px, py, px + 6, py - 30, Lobby.SteelLight, 3);
                using (var cloth = Draw.Poly((px + 7, py - 32), (px + 30, py - 28), (px + 28, py - 12), (px + 5, py - 15))) { Draw.Part(c, cloth, flag, 2); }
                Draw.Circle(c, px + 6, py - 33, 5, Ink.Darker(flag, 0.2f));
            }

            using (var loop = new SKPath())
            {
                // Both ends lie on the pins' shafts, 14 above their points: the first at 248 + 6 *
                // 14 / 30, about 251, the second at about 273. If the pins move, these ends must
                // follow.
                loop.MoveTo(250, 326);
                loop.CubicTo(262, 372, 292, 366, 273, 338);
                Draw.Stroke(c, loop, Lobby.Coral, 2.5f);
            }
        });
    }

    /// <summary>The apprentice: spiky hair, goggles pushed up, a work apron, a gear in his fingers, one more falling.</summary>
    private static void Kinji(SKCanvas c)
    {
        Portrait(c, Ink.Mix(Lobby.Navy, Lobby.BrassDark, 0.3f), Lobby.Night, () =>
        {
            // Background cogs get their faintness from the colour's alpha, which Gear carries over
            // to the outline and the centre.
            Gear(c, 70, 90, 48, 10, Ink.Alpha(Lobby.Brass, 0.35f));
            Gear(c, 330, 70, 36, 8, Ink.Alpha(Lobby.Brass, 0.3f));
            Gear(c, 350, 200, 26, 8, Ink.Alpha(Lobby.BrassLight, 0.3f));
            Torso(c, Ink.Rgb(0xD8CBB0), 3f);
            using (var apron = Draw.RRect(140, 296, 120, 120, 14)) { Draw.Part(c, apron, Denim, 3); }
            using (var pocket = Draw.RRect(176, 340, 48, 34, 6)) { Draw.Part(c, pocket, Ink.Lighter(Denim, 0.15f), 2.5f); }
            Draw.Line(c, 188, 336, 190, 320, Lobby.SteelLight, 4);
            Neck(c, Skin);
            Head(c, 200, 186, Skin);
            // spiky dark hair
            using (var hair = Draw.SoftPoly(5, (126, 178), (132, 120), (150, 96), (160, 70), (184, 92), (204, 62), (222, 92), (248, 70),
                       (254, 104), (276, 112), (274, 178), (250, 140), (150, 140)))
            {
                // The last two points, (250, 140) and (150, 140), bring the outline back under the
                // spikes and keep the face clear. The goggle strap, from y = 128 to 144, then
                // covers that straight edge.
                Draw.Part(c, hair, Lobby.Hair, 3);
            }

            // goggles pushed up on his forehead
            using (var strap = Draw.RRect(128, 128, 144, 16, 6)) { Draw.Fill(c, strap, Ink.Rgb(0x5A3A2A)); }
            foreach (float x in new[] { 176f, 224f })
            {
                Draw.Circle(c, x, 134, 20, Lobby.BrassDark);
                Draw.Circle(c, x, 134, 14, Ink.Mix(Lobby.IceDeep, Lobby.Ice, 0.4f));
                // The glint is up and to the left on both lenses, not mirrored, as if from one
                // light.
                Draw.Circle(c, x - 5, 129, 4, Ink.Alpha(SKColors.White, 0.8f));
            }

            Eyes(c, 200, 192, smiling: false);
            // an "oops" mouth and a bandage on his cheek
            using (var mouth = Draw.Oval(200, 232, 9, 7)) { Draw.Part(c, mouth, Ink.Mix(Lobby.Wine, Lobby.Rose, 0.3f), 2.5f); }
            Blush(c, 200, 216);
            c.Save();
            // Turns the plaster about a point close to its own centre, so it tilts in place over
            // the right cheek. The Restore after it keeps the gears and hand upright.
            c.RotateDegrees(-20, 246, 216);
            using (var plaster = Draw.RRect(232, 209, 30, 14, 5)) { Draw.Part(c, plaster, Ink.Rgb(0xF2D2A8), 2); }
            c.Restore();
            // the gear in his fingers, and the one slipping away
            Gear(c, 100, 290, 30, 9, Lobby.Brass);
            // Drawn after the gear, so the fingers overlap its lower teeth: the gear reaches down
            // to y = 320 and the hand starts at 309.
            Hand(c, 110, 326, Skin);
            Gear(c, 322, 338, 16, 7, Lobby.BrassLight);
            Draw.Line(c, 312, 310, 318, 296, Ink.Alpha(SKColors.White, 0.7f), 3);
            Draw.Line(c, 332, 310, 338, 298, Ink.Alpha(SKColors.White, 0.7f), 3);
        });
    }

    /// <summary>The Clockmaker: a hooded figure against the lit face of the great clock; only the hourglass mark shows.</summary>
    private static void Clockmaker(SKCanvas c)
    {
        Portrait(c, Ink.Mix(Lobby.Night, Lobby.NightLight, 0.4f), Ink.Darker(Lobby.Night, 0.3f), () =>
        {
            StoryKit.GreatClock(c, 200, 170, 150, Lobby.Cream);
            c.Save();
            // Canvas transforms apply to the drawing in reverse order: rotate, scale, then
            // translate. The middle of the hand's square, HandSize / 2, is halved by the scale and
            // moved to (200, 170), the centre given to GreatClock, for whatever value HandSize
            // has.
            c.Translate(200 - StoryKit.HandSize / 2f * 0.5f, 170 - StoryKit.HandSize / 2f * 0.5f);
            c.Scale(0.5f);
            c.RotateDegrees(100, StoryKit.HandSize / 2f, StoryKit.HandSize / 2f);
            StoryKit.Hand(c, 150, 26, Lobby.PlumDark);
            c.Restore();
            c.Save();
            c.Translate(200 - StoryKit.HandSize / 2f * 0.5f, 170 - StoryKit.HandSize / 2f * 0.5f);
            c.Scale(0.5f);
            // The placing is repeated because Restore dropped the first hand's transform. The
            // angle is a literal, equal to what ClockFace gives for minute 33 (33 * 6 = 198), and
            // does not follow the time on Kurobane's watch.
            c.RotateDegrees(198, StoryKit.HandSize / 2f, StoryKit.HandSize / 2f);
            StoryKit.Hand(c, 210, 18, Lobby.PlumDark);
            c.Restore();

            // the cloak and hood, backlit
            using (var cloak = new SKPath())
            {
                // Starts and ends at y = 410, below the card, so the clip removes the lower edge
                // and its outline. The sides mirror each other about x = 200.
                cloak.MoveTo(60, 410);
                cloak.CubicTo(70, 320, 120, 290, 150, 280);
                cloak.CubicTo(120, 240, 126, 150, 200, 140);
                cloak.CubicTo(274, 150, 280, 240, 250, 280);
                cloak.CubicTo(280, 290, 330, 320, 340, 410);
                cloak.Close();
                // A lamp-coloured blur in place of a dark shadow gives the backlight. It must come
                // before the fill, which covers the middle and leaves just the halo around the
                // edge.
                Draw.Shadow(c, cloak, 14, Ink.Alpha(Lobby.Lamp, 0.6f));
                Draw.Fill(c, cloak, Ink.Lighter(Cloak, 0.1f), Ink.Darker(Cloak, 0.25f));
                Draw.Outline(c, cloak, Ink.Alpha(Lobby.BrassLight, 0.8f), 3);
            }

            // the hood's opening: shadow, two soft points of light
            using (var hollow = Draw.Oval(200, 222, 40, 48)) { Draw.Fill(c, hollow, Ink.Rgb(0x151A38)); }
            // With radius 16, this glow and the next meet at x = 200 without overlapping. The
            // small discs follow so that their cores stay sharp.
            Draw.Glow(c, 184, 220, 16, Lobby.Lamp, 0.9f);
            Draw.Glow(c, 216, 220, 16, Lobby.Lamp, 0.9f);
            Draw.Circle(c, 184, 220, 4, Lobby.Moon);
            Draw.Circle(c, 216, 220, 4, Lobby.Moon);
            // the hourglass mark on the clasp
            Draw.Circle(c, 200, 320, 22, Lobby.Brass);
            Draw.Ring(c, 200, 320, 22, Lobby.BrassDark, 3);
            // The waist is 6 wide at y = 320 and the ends are 24 wide. The corners lie about 18
            // from the centre, inside the clasp's radius of 22.
            using (var glass = Draw.Poly((188, 306), (212, 306), (203, 320), (212, 334), (188, 334), (197, 320))) { Draw.Fill(c, glass, Lobby.Paper); }
            for (int i = 0; i < 8; i++)
            {
                // Eight sparkles 45 degrees apart, turned by 0.3 radians so that none sits exactly
                // at the top, bottom or sides. Their circle of 172 lies 22 outside the radius
                // given to the clock.
                float a = i * MathF.PI / 4 + 0.3f;
                Draw.Sparkle(c, 200 + MathF.Cos(a) * 172, 170 + MathF.Sin(a) * 172, 8, Ink.Alpha(Lobby.Moon, 0.8f));
            }
        });
    }

    // ---------------------------------------------------------------- parts

    /// <summary>The frame every portrait shares: a rounded card with a soft gradient, the picture clipped inside, a brass rim.</summary>
    private static void Portrait(SKCanvas c, SKColor top, SKColor bottom, Action paint)
    {
        // One path serves as background, clip and rim, so the three always agree.
        using var frame = Draw.RRect(0, 0, Size, Size, 36);
        Draw.Fill(c, frame, top, bottom);
        // A painter must balance its own Save and Restore calls. An extra Save left open would
        // make the Restore below undo that one and leave this clip in place.
        c.Save();
        c.ClipPath(frame, antialias: true);
        Draw.Glow(c, 200, 190, 230, Lobby.Lamp, 0.3f);
        paint();
        c.Restore();
        // Drawn after Restore, so the clip does not cut the rim at the rounded corners. The stroke
        // is centred on the frame, so along the straight sides its outer 4 fall off the image and
        // 4 remain.
        Draw.Outline(c, frame, Lobby.Brass, 8);
    }

    /// <summary>Shoulders and chest from under the chin to the bottom edge.</summary>
    private static void Torso(SKCanvas c, SKColor cloth, float outline)
    {
        // Has no position parameters: the collar is at y = 286 from x = 170 to 230, and clothes
        // are fitted to that. The bottom at 410 lies outside the card, which keeps the lower
        // outline out of sight.
        using var body = new SKPath();
        body.MoveTo(90, 410);
        body.CubicTo(92, 330, 120, 296, 170, 286);
        body.LineTo(230, 286);
        body.CubicTo(280, 296, 308, 330, 310, 410);
        body.Close();
        Draw.Body(c, body, cloth, outline);
    }

    /// <summary>
    /// Call after Torso and before Head: it overlaps the collar by 10 at the bottom and goes under
    /// the chin at the top. The slightly darker skin sets it off from the face, and width 0 makes
    /// Part leave out the outline.
    /// </summary>
    private static void Neck(SKCanvas c, SKColor skin)
    {
        using var neck = Draw.RRect(180, 240, 40, 56, 14);
        Draw.Part(c, neck, Ink.Darker(skin, 0.06f), 0);
    }

    /// <summary>
    /// Ears come first, centred on the sides of the face (70 from cx), so the face covers their
    /// inner halves. The face spans 70 to each side and 78 up and down from (cx, cy).
    /// </summary>
    private static void Head(SKCanvas c, float cx, float cy, SKColor skin)
    {
        var line = Ink.Mix(skin, Lobby.InkLine, 0.55f);
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = Draw.Oval(cx + side * 70, cy + 6, 12, 18);
            Draw.Part(c, ear, skin, 3);
        }

        using var face = Draw.Oval(cx, cy, 70, 78);
        Draw.Fill(c, face, Ink.Lighter(skin, 0.18f), skin);
        Draw.Outline(c, face, line, 3.5f);
    }

    /// <summary>
    /// Each eye sits 28 from cx. A smiling eye is an arc with its ends at cy + 2 and its control
    /// point at cy - 10, so it peaks at cy - 4. An open eye has its glint up and left on both
    /// sides, not mirrored.
    /// </summary>
    private static void Eyes(SKCanvas c, float cx, float cy, bool smiling)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = cx + side * 28;
            if (smiling)
            {
                using var arc = new SKPath();
                arc.MoveTo(x - 12, cy + 2);
                arc.QuadTo(x, cy - 10, x + 12, cy + 2);
                Draw.Stroke(c, arc, Lobby.InkLine, 4.5f);
            }
            else
            {
                using var eye = Draw.Oval(x, cy, 8, 10);
                Draw.Fill(c, eye, Lobby.InkLine);
                Draw.Circle(c, x - 3, cy - 4, 3, SKColors.White);
            }
        }
    }

    /// <summary>
    /// w is half the mouth's width and also sets its depth: the lowest point is at cy - 1 + 0.4 *
    /// w. For w = 16 that is cy + 5.4, with the corners at cy - 2.
    /// </summary>
    private static void Smile(SKCanvas c, float cx, float cy, float w)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(cx - w, cy - 2);
        mouth.QuadTo(cx, cy + w * 0.8f, cx + w, cy - 2);
        Draw.Stroke(c, mouth, Ink.Mix(Lobby.Wine, Lobby.InkLine, 0.4f), 4);
    }

    /// <summary>
    /// Must follow Head, as the translucent colour tints the skin beneath it.
    /// </summary>
    private static void Blush(SKCanvas c, float cx, float cy)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var blush = Draw.Oval(cx + side * 44, cy, 13, 8);
            Draw.Fill(c, blush, Ink.Alpha(Lobby.Rose, 0.55f));
        }
    }

    /// <summary>
    /// The caller's order decides the grip: drawn after a thing, the hand closes over it, as on the
    /// ladle; drawn before, it stays behind, as with the pocket watch.
    /// </summary>
    private static void Hand(SKCanvas c, float cx, float cy, SKColor skin)
    {
        using var hand = Draw.Oval(cx, cy, 20, 17);
        Draw.Part(c, hand, skin, 3);
    }

    /// <summary>A cog wheel: teeth round a rim, a hole in the middle.</summary>
    private static void Gear(SKCanvas c, float cx, float cy, float r, int teeth, SKColor color)
    {
        using var p = ClockworkKit.SquareCog(cx, cy, r, teeth, 0.8f);
        Draw.Fill(c, p, color);
        // The alpha byte is divided by 255 to get a fraction (51 becomes 0.2), so the outline
        // fades with the fill. Without this a faint background cog would get a solid rim.
        Draw.Outline(c, p, Ink.Alpha(Ink.Mix(color, Lobby.InkLine, 0.6f), color.Alpha / 255f), 2.5f);
        // The hole is a dark disc painted on top, not cut out of the path. It has 0.6 of the cog's
        // own opacity, so the cog's colour shows through it.
        Draw.Circle(c, cx, cy, r * 0.3f, Ink.Alpha(Lobby.InkLine, color.Alpha / 255f * 0.6f));
    }
}
