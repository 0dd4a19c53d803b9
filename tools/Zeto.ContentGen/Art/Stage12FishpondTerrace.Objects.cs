/*
 * Paints the terrace's movable and changing things, with the coordinates of a picture starting at
 * its top left corner. Shapes go down back to front, and a state, depth or flag argument picks the
 * variant, so one method holds the looks of a thing that must line up with each other. Several
 * pictures are made to fit together: the fitted crank on the sluice's hub, the lever on the pump's
 * bracket, the padlock on the second sluice's hasp. The note, the sign, the gate and the stones
 * repeat the same clues, so a change to one has to be carried to the others.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The things on the terrace the player taps or drops on, each in its own picture box.</summary>
internal static partial class Stage12FishpondTerrace
{
    // ---- Hisui's shed: 0 shut, 1 open on the dark, 2 open with the lantern's light inside ----

    private static void Shed(SKCanvas c, int state)
    {
        // Walls, roof and carving are common to the three states. State 0 then paints the closed
        // door and returns; the other states share one interior, where 2 is lit and any other
        // value comes out dark.
        var wood = P.Wood;
        Draw.Contact(c, 120, 372, 118, 8, 0.45f);
        // walls of weathered boards
        using (var walls = Draw.RRect(14, 86, 212, 288, 8))
        {
            Draw.Body(c, walls, wood, 4);
            c.Save();
            c.ClipPath(walls, antialias: true);
            for (float x = 40; x < 226; x += 30)
            {
                Draw.Line(c, x, 86, x, 374, Ink.Alpha(P.WoodDark, 0.55f), 3);
            }

            c.Restore();
        }

        // a copper roof gone green, with an up-turned eave
        using (var roof = Draw.SoftPoly(8, (0, 100), (120, 22), (240, 100), (226, 112), (14, 112)))
        {
            Draw.Fill(c, roof, Ink.Mix(P.Verdigris, P.Copper, 0.25f), Ink.Darker(P.Verdigris, 0.3f));
            Draw.Outline(c, roof, Edge(P.Verdigris), 4);
        }

        // Five seams fan out from the ridge at (120, 26) to x = 40, 80, 120, 160 and 200 on the
        // eave.
        for (int i = 1; i < 6; i++)
        {
            Draw.Line(c, 120, 26, i * 40, 104, Ink.Alpha(Ink.Darker(P.Verdigris, 0.4f), 0.6f), 2.5f);
        }

        // a kingfisher carved over the door: Hisui's mark
        Kingfisher(c, 120, 72, 0.55f);
        var opening = new SKRect(40, 120, 200, 370);
        // Both branches use this shape, as the closed door's face or as the way in. Its right
        // edge, x = 200, is also where the open leaf hangs, so moving the opening means moving the
        // leaf's corners too.
        using var hole = Draw.RRect(opening.Left, opening.Top, opening.Width, opening.Height, 6);
        if (state == 0)
        {
            Draw.Fill(c, hole, Ink.Lighter(wood, 0.12f), Ink.Darker(wood, 0.15f));
            Draw.Outline(c, hole, Edge(wood), 4);
            for (float x = 60; x < 200; x += 34)
            {
                Draw.Line(c, x, 126, x, 364, Ink.Alpha(P.WoodDark, 0.5f), 3);
            }

            Draw.Line(c, 46, 170, 194, 170, P.WoodDark, 8);
            Draw.Line(c, 46, 320, 194, 320, P.WoodDark, 8);
            Draw.Line(c, 52, 176, 188, 314, Ink.Alpha(P.WoodDark, 0.8f), 7);
            // the latch: a copper ring to pull
            Draw.Ring(c, 172, 240, 12, P.Copper, 5);
            Draw.Circle(c, 172, 228, 5, P.CopperDark);
            Draw.Shine(c, 44, 124, 152, 6, 0.3f);
            // Leaving here keeps the interior and the swung-out leaf off the closed picture; the
            // using declaration still disposes the opening's path.
            return;
        }

        bool lit = state == 2;
        Draw.Fill(c, hole, lit ? Ink.Mix(P.LampLight, P.Wood, 0.35f) : Ink.Rgb(0x120E12), lit ? Ink.Mix(P.Lamp, P.WoodDark, 0.55f) : Ink.Rgb(0x241A1C));
        c.Save();
        c.ClipPath(hole, antialias: true);
        // How far the interior colours are drawn towards near-black: not at all when lit, 0.82
        // when dark. A shape added inside has to pass its colour through Dim, or it would shine
        // out in state 1.
        var shade = lit ? 0f : 0.82f;
        SKColor Dim(SKColor col) => Ink.Mix(col, Ink.Rgb(0x120E12), shade);
        // the back wall: a pegboard with hooks, a shelf of pots, the potting bench
        for (float y = 140; y < 250; y += 22)
        {
            // Seven pegs across, x = 54 to 186, in five rows from y = 140 to 228. The shelf and
            // pots painted later cover part of the lowest rows.
            for (float x = 54; x < 200; x += 22)
            {
                Draw.Circle(c, x, y, 2, Dim(P.WoodDark));
            }
        }

        // The two hooks are painted empty. What hangs in the shed has its own pictures (NoteSmall,
        // CrankHook, NetHook), so a thing can be taken without repainting the shed.
        foreach (float x in new[] { 85f, 165f })
        {
            Draw.Line(c, x, 124, x, 134, Dim(P.CopperDark), 4);
            Draw.Line(c, x, 134, x + 6, 130, Dim(P.CopperDark), 4);
        }

        using (var shelf = Draw.RRect(40, 232, 160, 10, 3)) { Draw.Fill(c, shelf, Dim(P.WoodLight)); }
        foreach (var (x, col) in new[] { (64f, P.Coral), (98f, P.Copper), (136f, P.Coral) })
        {
            // The pots narrow towards the foot and stand at y = 232, the shelf's top edge; the two
            // leaves below start from the same height.
            using var pot = Draw.SoftPoly(4, (x - 14, 206), (x + 14, 206), (x + 10, 232), (x - 10, 232));
            Draw.Fill(c, pot, Dim(col));
        }

        Draw.Line(c, 170, 232, 182, 196, Dim(P.Leaf), 4);
        Draw.Line(c, 176, 232, 194, 206, Dim(P.Leaf), 4);
        Draw.Line(c, 64, 300, 64, 250, Dim(P.CopperDark), 3);
        Draw.Line(c, 58, 250, 70, 250, Dim(P.CopperDark), 3);
        using (var bench = Draw.RRect(40, 352, 160, 18, 3)) { Draw.Fill(c, bench, Dim(P.WoodLight), Dim(P.Wood)); }
        // a watering can on the floor, Hisui's boots
        using (var can = Draw.RRect(150, 316, 40, 36, 8)) { Draw.Fill(c, can, Dim(P.Copper)); }
        Draw.Line(c, 150, 330, 130, 316, Dim(P.Copper), 5);
        if (lit)
        {
            // The glow comes after the furniture so that it washes over it, and inside the clip so
            // that its radius of 160 does not spill onto the outer walls.
            Draw.Glow(c, 120, 250, 160, P.LampLight, 0.4f);
        }
        else
        {
            // only a gleam: something hangs on the hooks, too dark to tell
            Draw.Sparkle(c, 165, 150, 6, Ink.Alpha(P.Lamp, 0.35f));
        }

        // The clip must be gone before the last strokes: it would cut away the outer half of the
        // opening's outline and hide the leaf, which lies to the right of x = 200.
        c.Restore();
        Draw.Outline(c, hole, Edge(wood), 4);
        // the door, swung out to the right, edge-on
        using var leaf = Draw.Poly((200, 120), (232, 108), (232, 380), (200, 370));
        // The leaf's inner edge runs from 120 to 370 like the opening, while its outer edge is
        // taller, 108 to 380, so it seems to swing towards the viewer.
        Draw.Body(c, leaf, wood, 3);
        Draw.Ring(c, 218, 244, 6, P.Copper, 3);
    }

    private static void Kingfisher(SKCanvas c, float cx, float cy, float s)
    {
        // The origin is the middle of the body and the bird looks right. The beak reaches 48 units
        // ahead and the tail 40 behind, times s, so it is not centred in its width: on the big
        // note, x = 392 at 0.6 puts the beak tip near 421, just inside the card's edge at 432.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using (var body = Draw.Oval(0, 0, 26, 16)) { Draw.Fill(c, body, P.Verdigris, Ink.Darker(P.Verdigris, 0.3f)); }
        using (var belly = Draw.Oval(4, 8, 16, 8)) { Draw.Fill(c, belly, P.Copper); }
        Draw.Circle(c, 18, -8, 12, P.Verdigris);
        using (var beak = Draw.Poly((26, -10), (48, -6), (26, -4))) { Draw.Fill(c, beak, P.InkLine); }
        Draw.Circle(c, 20, -10, 2.5f, P.InkLine);
        using (var tail = Draw.Poly((-22, -2), (-40, 8), (-22, 8))) { Draw.Fill(c, tail, Ink.Darker(P.Verdigris, 0.35f)); }
        c.Restore();
    }

    // ---- what hangs inside the shed ----

    private static void NoteSmall(SKCanvas c)
    {
        // The hook is drawn before the tilt, so it stays upright while the card hangs askew and
        // covers its lower end.
        Draw.Line(c, 32, 4, 32, 12, P.CopperDark, 3);
        c.Save();
        c.RotateDegrees(-4, 32, 40);
        using var card = Draw.RRect(6, 10, 52, 64, 5);
        Draw.Body(c, card, P.Paper, 3);
        // three little basins with their water, as the big note shows
        for (int i = 0; i < 3; i++)
        {
            using var basin = Draw.RRect(12 + i * 15, 40, 12, 22, 2);
            Draw.Outline(c, basin, Ink.Alpha(P.InkLine, 0.7f), 1.5f);
            // The first two basins are half full, 11 of 22, and the third is dry, the same pattern
            // as NoteBig but without its scale. Water is measured up from y = 61, one pixel above
            // the basin's floor, and the dry basin skips the shape.
            float h = i == 2 ? 0 : 11;
            if (h > 0)
            {
                using var water = Draw.RRect(13 + i * 15, 61 - h, 10, h, 1);
                Draw.Fill(c, water, P.Water);
            }
        }

        Draw.Line(c, 14, 22, 48, 22, Ink.Alpha(P.InkLine, 0.5f), 2);
        Draw.Line(c, 14, 30, 40, 30, Ink.Alpha(P.InkLine, 0.5f), 2);
        Draw.Circle(c, 32, 12, 3, P.Coral);
        c.Restore();
    }

    /// <summary>
    /// Hisui's note, large: no words, so it reads the same in every language. Each basin with its
    /// water at the mark he wants (koi 4, lotus 4, stones dry); then the float lock's floats at their
    /// notches, the garden gate open, and the flat stepping stone, not the mossy one.
    /// </summary>
    private static void NoteBig(SKCanvas c)
    {
        using (var shadow = Draw.RRect(14, 18, 420, 378, 18)) { Draw.Shadow(c, shadow, 12, Ink.Alpha(P.InkLine, 0.5f)); }
        using var card = Draw.RRect(8, 8, 424, 380, 18);
        Draw.Fill(c, card, P.Paper, Ink.Darker(P.Paper, 0.06f));
        Draw.Outline(c, card, P.CopperDark, 5);
        Draw.Circle(c, 220, 22, 7, P.Coral);
        // top row: the three basins, their figures in big strokes
        (float X, int Marks, int Level, string Kind)[] basins = [(34, 8, 4, "koi"), (170, 5, 4, "lotus"), (306, 3, 0, "stones")];
        // The level in the table drives the water, the height of the lotus and the figure beneath,
        // so those three cannot disagree. The notched floats in the bottom row are fixed, and
        // stand for these levels being reached.
        foreach (var (x, marks, level, kind) in basins)
        {
            // One mark is 15 pixels in the three basins, so equal levels look equally high. The
            // koi basin with 8 marks starts at 210 - 120 - 6 = 84, the lotus basin with 5 at 129
            // and the stones with 3 at 159; the extra 6 keeps the top mark clear of the rim.
            float bottom = 210, unit = 15, w = 100, top = bottom - marks * unit - 6;
            using (var frame = Draw.RRect(x, top, w, bottom - top, 6))
            {
                Draw.Fill(c, frame, Ink.Mix(P.Paper, P.Stone, 0.12f));
            }

            if (level > 0)
            {
                // The surface lies exactly on its mark: level 4 gives 210 - 60 = 150, the height
                // of the fourth tick. At level 0 the height would come out as -2, hence the test
                // above.
                using var water = Draw.RRect(x + 3, bottom - level * unit, w - 6, level * unit - 2, 3);
                Draw.Fill(c, water, P.WaterLight, P.Water);
            }

            // The frame is built a second time because its fill has to lie under the water and its
            // outline over it.
            using (var frame = Draw.RRect(x, top, w, bottom - top, 6))
            {
                Draw.Outline(c, frame, P.InkLine, 3.5f);
            }

            for (int n = 1; n <= marks; n++)
            {
                Draw.Line(c, x + w - 12, bottom - n * unit, x + w, bottom - n * unit, Ink.Alpha(P.InkLine, 0.6f), 2);
            }

            // what lives in it
            switch (kind)
            {
                case "koi":
                    KoiFish(c, x + 46, bottom - 30, 0.8f, true, P.KoiOrange, false);
                    break;
                case "lotus":
                    // Five petals fan from -48 to 48 degrees about a point 4 above the water.
                    // Before turning, a petal is centred 12 higher with a half height of 12, so
                    // its lower tip sits on that point and the flower opens from there.
                    for (int k = -2; k <= 2; k++)
                    {
                        c.Save();
                        c.RotateDegrees(k * 24, x + 50, bottom - level * unit - 4);
                        using var petal = Draw.Oval(x + 50, bottom - level * unit - 16, 6, 12);
                        Draw.Fill(c, petal, P.Lotus);
                        c.Restore();
                    }

                    break;
                // The stones land here, and so would any kind the switch does not name.
                default:
                    foreach (float sx in new[] { 18f, 50f, 80f })
                    {
                        using var stone = Draw.Oval(x + sx, bottom - 10, 13, 7);
                        Draw.Fill(c, stone, P.Stone);
                    }

                    break;
            }

            // the figure under the basin, in copper ink
            using (var plate = Draw.RRect(x + 26, 222, 48, 54, 10)) { Draw.Fill(c, plate, Ink.Alpha(P.Copper, 0.18f)); }
            // The figure is centred on its plate: x + 26 plus half of 48 is x + 50, and 222 plus
            // half of 54 is 249.
            Digit(c, x + 50, 249, 40, level, P.CopperDark);
        }

        // bottom row: at those marks the float lock's two floats stand at their notches and the
        // garden gate's bolt slides back; then over the stepping stones, the flat one, not the mossy one
        float ry = 330;
        // The bottom row is measured from ry, so changing that one value shifts the whole row
        // together.
        using (var plate = Draw.RRect(36, ry - 42, 84, 84, 10)) { Draw.Fill(c, plate, Ink.Alpha(P.Copper, 0.35f)); }
        foreach (var (x, koi) in new[] { (60f, true), (96f, false) })
        {
            using var tube = Draw.RRect(x - 10, ry - 34, 20, 60, 8);
            Draw.Fill(c, tube, Ink.Alpha(P.GlassLight, 0.7f));
            Draw.Outline(c, tube, P.CopperDark, 2.5f);
            Draw.Line(c, x - 14, ry - 8, x - 8, ry - 8, P.Coral, 3);
            // The float is centred on the coral notch line, both at ry - 8. GardenGate shows the
            // same match in state 1, where its floats rise to the notch.
            Draw.Circle(c, x, ry - 8, 7, P.Lamp);
            if (koi)
            {
                KoiFish(c, x, ry + 36, 0.22f, true, P.KoiOrange, false);
            }
            else
            {
                Draw.Circle(c, x, ry + 36, 5, P.Lotus);
            }
        }

        Draw.Line(c, 132, ry, 168, ry, P.InkLine, 4);
        using (var head = Draw.Poly((168, ry - 9), (180, ry), (168, ry + 9))) { Draw.Fill(c, head, P.InkLine); }
        // the gate, open, its bolt drawn back
        using (var way = Draw.RRect(196, ry - 46, 56, 88, 6)) { Draw.Fill(c, way, P.LampLight, P.Lamp); }
        // The leaf's far edge is 8 shorter at top and bottom, so it looks turned away from the
        // frame.
        using (var leaf = Draw.Poly((196, ry - 46), (184, ry - 38), (184, ry + 34), (196, ry + 42))) { Draw.Body(c, leaf, P.Bamboo, 2.5f); }
        Draw.Line(c, 260, ry, 296, ry, P.InkLine, 4);
        using (var head2 = Draw.Poly((296, ry - 9), (308, ry), (296, ry + 9))) { Draw.Fill(c, head2, P.InkLine); }
        // the stones: the flat one ticked, the mossy one struck out
        using (var flat = Draw.RRect(322, ry + 6, 40, 16, 7)) { Draw.Fill(c, flat, P.StoneLight, P.Stone); }
        Draw.Line(c, 332, ry - 16, 340, ry - 6, P.Leaf, 5);
        Draw.Line(c, 340, ry - 6, 356, ry - 28, P.Leaf, 5);
        using (var mossy = Draw.Oval(394, ry + 14, 22, 10)) { Draw.Fill(c, mossy, P.Slime, P.MossDark); }
        // The ring and stroke come after the stone so that they cross it out. Sign uses the same
        // coral strike and green tick, and the two pictures have to give the same advice.
        Draw.Ring(c, 394, ry + 4, 22, P.Coral, 3.5f);
        Draw.Line(c, 378, ry + 20, 410, ry - 12, P.Coral, 3.5f);
        Kingfisher(c, 392, 44, 0.6f);
    }

    private static void CrankHook(SKCanvas c)
    {
        // At 90 degrees the arm hangs straight down from the socket at (35, 52). It reaches 142 x
        // 0.42, about 60 pixels, so the knob ends near y = 112.
        Crank(c, 35, 52, 0.42f, 90);
        Draw.Sparkle(c, 56, 18, 6, P.LampLight);
    }

    private static void NetHook(SKCanvas c)
    {
        NetHead(c, 65, 45, 0.5f, -20);
    }

    // ---- the stone lantern ----

    private static void Lantern(SKCanvas c, bool lit)
    {
        var stone = Ink.Mix(P.Stone, P.StoneLight, 0.3f);
        // This wide glow goes behind the stone and shows around it as a halo. The smaller one
        // further down is painted after the windows, so that light falls over the front of the
        // fire box too.
        if (lit)
        {
            Draw.Glow(c, 65, 120, 65, P.Lamp, 0.6f);
        }

        Draw.Contact(c, 65, 274, 56, 6, 0.45f);
        using (var foot = Draw.RRect(20, 248, 90, 26, 6)) { Draw.Body(c, foot, stone, 3); }
        using (var pillar = Draw.RRect(46, 166, 38, 84, 6)) { Draw.Body(c, pillar, stone, 3); }
        using (var seat = Draw.SoftPoly(6, (18, 150), (112, 150), (100, 170), (30, 170))) { Draw.Body(c, seat, stone, 3); }
        // the fire box: moon and sun windows
        using (var box = Draw.RRect(30, 90, 70, 62, 6)) { Draw.Body(c, box, stone, 3); }
        var window = lit ? P.LampLight : Ink.Rgb(0x1A1416);
        using (var moon = new SKPath())
        {
            moon.AddCircle(52, 120, 14);
            using var bite = new SKPath();
            bite.AddCircle(58, 116, 12);
            // Subtracting the second circle leaves a crescent, thickest at the lower left, at
            // about 9 pixels. Cutting the path, instead of painting a stone-coloured disc over it,
            // leaves the fire box's own shading untouched. Op returns a new path, which is
            // disposed here as well.
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            Draw.Fill(c, crescent, window);
        }

        Draw.Circle(c, 82, 120, 10, window);
        if (lit)
        {
            Draw.Glow(c, 66, 120, 30, P.Lamp, 0.8f);
        }
        else
        {
            // a candle stub waits inside
            using var candle = Draw.RRect(76, 120, 8, 12, 2);
            Draw.Fill(c, candle, Ink.Alpha(P.Cream, 0.5f));
        }

        // the roof with up-turned corners and a jewel on top
        using (var roof = new SKPath())
        {
            // The roof goes on after the fire box because it overlaps it: the box starts at y = 90
            // and the eave comes down to 98.
            roof.MoveTo(4, 92);
            roof.QuadTo(20, 84, 34, 66);
            roof.LineTo(96, 66);
            roof.QuadTo(110, 84, 126, 92);
            roof.LineTo(116, 98);
            roof.LineTo(14, 98);
            roof.Close();
            Draw.Body(c, roof, stone, 3);
        }

        using (var jewel = Draw.Oval(65, 50, 16, 18)) { Draw.Body(c, jewel, stone, 3); }
        Draw.Circle(c, 65, 30, 6, stone);
        // moss on the roof and the seat
        using (var moss = Draw.Oval(50, 68, 20, 5)) { Draw.Fill(c, moss, Ink.Alpha(P.Moss, 0.85f)); }
        using (var moss2 = Draw.Oval(90, 152, 14, 4)) { Draw.Fill(c, moss2, Ink.Alpha(P.Moss, 0.85f)); }
    }

    // ---- the warning sign: the mossy stone crossed out, the flat one ticked ----

    private static void Sign(SKCanvas c)
    {
        Draw.Contact(c, 75, 214, 20, 4, 0.4f);
        // The stake is painted first and reaches up to y = 110, behind the board that ends at 126,
        // so no gap shows between them.
        using (var stake = Draw.RRect(68, 110, 14, 108, 4)) { Draw.FillH(c, stake, P.WoodLight, P.WoodDark); }
        using var board = Draw.RRect(6, 8, 138, 118, 10);
        Draw.Body(c, board, P.WoodLight, 4);
        using var face = Draw.RRect(14, 16, 122, 102, 7);
        Draw.Fill(c, face, P.Paper, Ink.Darker(P.Paper, 0.06f));
        // a warning triangle
        using (var warn = Draw.Poly((75, 20), (92, 46), (58, 46))) { Draw.Part(c, warn, P.Lamp, 2.5f); }
        Draw.Line(c, 75, 29, 75, 38, P.InkLine, 3.5f);
        Draw.Circle(c, 75, 42, 2, P.InkLine);
        // left: the slimy stone with a figure slipping on it, struck out
        using (var mossy = Draw.Oval(42, 92, 24, 12)) { Draw.Fill(c, mossy, P.Slime, P.MossDark); }
        foreach (float x in new[] { 30f, 44f, 56f })
        {
            Draw.Line(c, x, 100, x - 1, 108, Ink.Alpha(P.Slime, 0.9f), 3);
        }

        // A stick figure: head, back, a leg thrown forward, a leg bent under and an arm flung out.
        // The ring and stroke follow it, so they strike out both the figure and the stone.
        Draw.Circle(c, 52, 60, 5, P.InkLine);
        Draw.Line(c, 50, 65, 40, 78, P.InkLine, 3.5f);
        Draw.Line(c, 40, 78, 28, 74, P.InkLine, 3);
        Draw.Line(c, 40, 78, 56, 84, P.InkLine, 3);
        Draw.Line(c, 46, 70, 60, 66, P.InkLine, 3);
        Draw.Ring(c, 42, 84, 26, P.Coral, 4);
        Draw.Line(c, 24, 102, 60, 66, P.Coral, 4);
        // right: the flat grey stone, ticked
        using (var flat = Draw.RRect(86, 86, 44, 16, 7)) { Draw.Fill(c, flat, P.StoneLight, P.Stone); }
        Draw.Line(c, 96, 70, 104, 80, P.Leaf, 5);
        Draw.Line(c, 104, 80, 122, 58, P.Leaf, 5);
        Kingfisher(c, 118, 30, 0.3f);
    }

    // ---- the bamboo spout the pump pours through ----

    private static void Spout(SKCanvas c)
    {
        // two crossed sticks hold the bamboo pipe that leaves the copper one
        Draw.Line(c, 96, 104, 120, 50, P.BambooDark, 7);
        Draw.Line(c, 132, 104, 108, 50, P.BambooDark, 7);
        using (var cuff = Draw.RRect(8, 8, 30, 30, 6)) { Draw.Fill(c, cuff, P.Verdigris, Ink.Darker(P.Verdigris, 0.3f)); }
        using var pipe = new SKPath();
        pipe.MoveTo(20, 24);
        pipe.LineTo(138, 62);
        // Two strokes of one path: 24 wide in the edge colour, then 18 in bamboo, which leaves a
        // border of 3 on either side.
        Draw.Stroke(c, pipe, Edge(P.Bamboo), 24);
        Draw.Stroke(c, pipe, P.Bamboo, 18);
        Draw.Line(c, 24, 18, 132, 54, Ink.Alpha(P.White, 0.35f), 3);
        foreach (float t in new[] { 0.35f, 0.7f })
        {
            // Walks along the pipe, whose ends differ by 118 and 38: t = 0.35 gives about (61,
            // 37). The numbers are copied from the path above, so moving the pipe means changing
            // them here too.
            float x = 20 + 118 * t, y = 24 + 38 * t;
            Draw.Line(c, x - 3, y - 11, x + 3, y + 11, P.BambooDark, 4);
        }

        // the cut mouth
        using (var mouth = Draw.Oval(138, 64, 6, 10)) { Draw.Fill(c, mouth, Ink.Darker(P.BambooDark, 0.4f)); }
        Draw.Circle(c, 140, 80, 3, Ink.Alpha(P.WaterLight, 0.9f));
    }

    // ---- the sluices: a board in a stone frame, raised by a screw; the first lacks its crank ----

    private static void Sluice(SKCanvas c, bool second)
    {
        // Both sluices share this drawing; the second differs by its hasp. The crank and the
        // padlock are left out because they are pictures of their own, FittedCrank and Padlock,
        // laid over this one.
        var stone = P.Stone;
        using (var left = Draw.RRect(4, 30, 22, 118, 5)) { Draw.Body(c, left, stone, 3); }
        using (var right = Draw.RRect(94, 30, 22, 118, 5)) { Draw.Body(c, right, stone, 3); }
        using (var beam = Draw.RRect(0, 40, 120, 18, 5)) { Draw.Body(c, beam, P.WoodDark, 3); }
        // the board, wet at its foot
        using (var board = Draw.RRect(26, 62, 68, 86, 4))
        {
            Draw.Body(c, board, P.Wood, 3);
            c.Save();
            c.ClipPath(board, antialias: true);
            for (float x = 40; x < 94; x += 17)
            {
                Draw.Line(c, x, 62, x, 148, Ink.Alpha(P.WoodDark, 0.5f), 2.5f);
            }

            // The wet band is a plain rectangle as wide as the board; the clip rounds its lower
            // corners to match.
            using (var wet = new SKPath()) { wet.AddRect(new SKRect(26, 128, 94, 148)); Draw.Fill(c, wet, Ink.Alpha(P.WaterDeep, 0.45f)); }
            c.Restore();
        }

        // the copper screw and its hub
        Draw.Line(c, 60, 26, 60, 64, P.CopperDark, 8);
        // Six slanted threads, from y = 30 to 60. The hub painted next covers the screw down to y
        // = 45, so the upper ones disappear beneath it.
        for (float y = 30; y < 62; y += 6)
        {
            Draw.Line(c, 55, y, 65, y + 3, P.CopperLight, 2);
        }

        Draw.Circle(c, 60, 30, 15, P.Copper);
        Draw.Ring(c, 60, 30, 15, P.CopperDark, 3);
        // The square hole is centred on the hub at (60, 30), where the crank has to sit.
        using (var socket = Draw.RRect(54, 24, 12, 12, 2)) { Draw.Fill(c, socket, P.InkLine); }
        if (second)
        {
            // a hasp through the board and the frame, for a padlock
            using var hasp = Draw.RRect(52, 88, 16, 22, 4);
            Draw.Part(c, hasp, P.CopperDark, 2);
        }

        // which way the water goes
        using var arrow = Draw.Poly((104, 10), (118, 18), (104, 26));
        Draw.Fill(c, arrow, Ink.Alpha(P.WaterLight, 0.8f));
        Draw.Line(c, 84, 18, 106, 18, Ink.Alpha(P.WaterLight, 0.8f), 4);
    }

    /// <summary>The crank on the first sluice's hub, once fitted.</summary>
    private static void FittedCrank(SKCanvas c)
    {
        // The socket's centre is at (32, 32) in this picture. To meet the hub at (60, 30), the
        // picture's corner must lie 28 right of and 2 above the sluice's, at the same scale.
        Crank(c, 32, 32, 0.3f, 0);
    }

    private static void Padlock(SKCanvas c)
    {
        using (var shackle = new SKPath())
        {
            // The arc runs over the top from (14, 20) to (42, 20), so the right leg simply carries
            // on from its end, while the left leg needs a MoveTo to start afresh. Both legs stop
            // at y = 28, and the body, which begins at 26, hides their ends.
            shackle.AddArc(new SKRect(14, 4, 42, 36), 180, 180);
            shackle.LineTo(42, 28);
            shackle.MoveTo(14, 20);
            shackle.LineTo(14, 28);
            Draw.Stroke(c, shackle, P.StoneLight, 6);
        }

        using var body = Draw.RRect(6, 26, 44, 34, 8);
        Draw.Body(c, body, P.Copper, 3);
        // a little koi on it, like the key's tag
        KoiFish(c, 26, 38, 0.28f, true, P.KoiOrange, false);
        Draw.Circle(c, 28, 50, 4, P.InkLine);
        Draw.Line(c, 28, 50, 28, 56, P.InkLine, 3);
    }

    // ---- the copper hand pump; its lever is a piece of its own ----

    private static void Pump(SKCanvas c)
    {
        Draw.Contact(c, 55, 204, 50, 6, 0.45f);
        using (var foot = Draw.RRect(10, 170, 90, 36, 8)) { Draw.Body(c, foot, P.Stone, 3); }
        using (var barrel = Draw.RRect(28, 30, 54, 146, 14))
        {
            // Light to dark across the width makes the flat shape read as a round barrel.
            Draw.FillH(c, barrel, P.CopperLight, P.CopperDark);
            Draw.Outline(c, barrel, Edge(P.Copper), 4);
        }

        foreach (float y in new[] { 56f, 150f })
        {
            using var band = Draw.RRect(24, y - 7, 62, 14, 5);
            Draw.Fill(c, band, P.Verdigris, Ink.Darker(P.Verdigris, 0.3f));
        }

        using (var cap = Draw.RRect(22, 14, 66, 22, 8)) { Draw.Body(c, cap, P.Copper, 3); }
        // the pipe away up the wall
        using (var neck = Draw.RRect(48, 0, 14, 16, 3)) { Draw.Fill(c, neck, P.Copper); }
        // the lever's pivot bracket: empty until the handle is fitted
        using (var bracket = Draw.RRect(72, 30, 16, 22, 4)) { Draw.Part(c, bracket, P.CopperDark, 2); }
        // The pin the lever turns on, at (80, 40). PumpLever has its own pin at (75, 20), so the
        // two pictures must be placed with those points on each other.
        Draw.Circle(c, 80, 40, 4, P.InkLine);
        Draw.Line(c, 38, 70, 38, 140, Ink.Alpha(P.White, 0.35f), 4);
        // a little gauge of its own: which pond it draws from and where it sends it
        using (var tag = Draw.RRect(38, 92, 34, 30, 5)) { Draw.Fill(c, tag, P.Paper); }
        Draw.Line(c, 55, 116, 55, 100, P.Water, 4);
        using (var head = Draw.Poly((49, 102), (55, 94), (61, 102))) { Draw.Fill(c, head, P.Water); }
    }

    /// <summary>The lever fitted on the pump: it pivots on the picture's centre and reaches out to the right.</summary>
    private static void PumpLever(SKCanvas c)
    {
        // Nothing is painted left of x = 66, yet that empty half matters: it keeps the pin at the
        // picture's centre. Trimming the picture would move the centre off the pin, and a turn
        // about the centre would then swing the lever loose from its bracket.
        Draw.Circle(c, 75, 20, 9, P.CopperDark);
        using var arm = Draw.RRect(70, 14, 70, 12, 6);
        Draw.Body(c, arm, P.Copper, 3);
        using var grip = Draw.RRect(118, 10, 30, 20, 9);
        Draw.Body(c, grip, P.Wood, 3);
        // The pin's dark centre comes last, because the arm starts at x = 70 and would cover it.
        Draw.Circle(c, 75, 20, 4, P.InkLine);
    }

    /// <summary>The pump's lever lying on the koi pond's floor, seen through the water or in the open.</summary>
    private static void HandleInPond(SKCanvas c, bool underWater)
    {
        c.Save();
        c.RotateDegrees(-8, 45, 40);
        using (var arm = Draw.RRect(8, 34, 66, 12, 6)) { Draw.Body(c, arm, P.Copper, 3); }
        using (var grip = Draw.RRect(56, 30, 30, 20, 9)) { Draw.Body(c, grip, P.Wood, 3); }
        Draw.Circle(c, 12, 40, 8, P.CopperDark);
        c.Restore();
        if (underWater)
        {
            // SrcATop colours just the pixels already painted, so the handle turns bluish and the
            // empty picture around it stays transparent. With normal blending the whole 90 x 60
            // box would show as a blue patch. The handle must therefore be painted before this,
            // and the bubbles after it to keep their own colour.
            using var tint = new SKPaint { Color = Ink.Alpha(P.Water, 0.45f), BlendMode = SKBlendMode.SrcATop };
            c.DrawRect(0, 0, 90, 60, tint);
            foreach (var (x, y) in new[] { (30f, 20f), (44f, 10f), (60f, 18f) })
            {
                Draw.Ring(c, x, y, 3, Ink.Alpha(P.WaterLight, 0.8f), 1.5f);
            }
        }
        else
        {
            Draw.Sparkle(c, 70, 18, 8, P.LampLight);
            // The mud is laid over the handle's lower side, so it looks sunk in and not placed on
            // top.
            using var mud = Draw.Oval(45, 54, 36, 5);
            Draw.Fill(c, mud, Ink.Alpha(P.Mud, 0.7f));
        }
    }

    // ---- Hisui's seed box: on the lotus pond's mud, afloat, and landed on the bank ----

    private static void FloatBox(SKCanvas c, bool muddy)
    {
        using (var box = Draw.RRect(6, 12, 64, 42, 6)) { Draw.Body(c, box, P.WoodLight, 3); }
        using (var lid = Draw.RRect(2, 6, 72, 14, 5)) { Draw.Body(c, lid, P.Wood, 3); }
        foreach (float x in new[] { 8f, 60f })
        {
            using var corner = Draw.RRect(x, 8, 8, 44, 2);
            Draw.Fill(c, corner, P.Copper);
        }

        Kingfisher(c, 38, 36, 0.35f);
        // Two strokes meeting at (38, 0) form the loop of cord on the lid.
        Draw.Line(c, 30, 6, 38, 0, P.Cream, 3);
        Draw.Line(c, 46, 6, 38, 0, P.Cream, 3);
        if (muddy)
        {
            // The mud covers everything from y = 40 down, and the box ends at 54, so its foot is
            // buried. Afloat, a single water line at 44 crosses the box instead.
            using var mud = new SKPath();
            mud.AddRect(new SKRect(0, 40, 76, 58));
            Draw.Fill(c, mud, Ink.Alpha(P.Mud, 0.9f));
        }
        else
        {
            Draw.Line(c, 0, 44, 76, 44, Ink.Alpha(P.WaterLight, 0.9f), 3);
        }
    }

    private static void BankBox(SKCanvas c, bool open)
    {
        Draw.Contact(c, 48, 72, 42, 5, 0.45f);
        using (var box = Draw.RRect(12, 26, 72, 46, 6)) { Draw.Body(c, box, P.WoodLight, 3); }
        foreach (float x in new[] { 14f, 74f })
        {
            using var corner = Draw.RRect(x, 28, 8, 42, 2);
            Draw.Fill(c, corner, P.Copper);
        }

        if (open)
        {
            using var inside = Draw.RRect(18, 30, 60, 16, 3);
            Draw.Fill(c, inside, Ink.Darker(P.WoodDark, 0.3f));
            // The lid stands on the box's back edge, from x = 12 to 84, and leans 6 to the right
            // as it rises. The kingfisher moves up onto it, since the open picture leaves the
            // front bare.
            using var lid = Draw.Poly((12, 28), (84, 28), (90, 4), (18, 4));
            Draw.Body(c, lid, P.Wood, 3);
            Kingfisher(c, 52, 16, 0.3f);
        }
        else
        {
            using (var lid = Draw.RRect(8, 18, 80, 16, 5)) { Draw.Body(c, lid, P.Wood, 3); }
            Kingfisher(c, 48, 50, 0.38f);
            // a cord round it, and drips
            Draw.Line(c, 48, 16, 48, 72, P.Cream, 3);
            // The drips hang below the box's foot at y = 72 and appear just while it is closed,
            // when it is fresh from the water.
            foreach (float x in new[] { 22f, 60f, 78f })
            {
                Draw.Line(c, x, 72, x, 76, Ink.Alpha(P.WaterLight, 0.9f), 3);
            }
        }
    }

    // ---- Hisui's straw hat on its peg, a box of matches tucked in the band ----

    private static void Hat(SKCanvas c, bool matches)
    {
        Draw.Line(c, 65, 2, 65, 12, P.WoodDark, 5);
        using (var brim = Draw.Oval(65, 62, 62, 24)) { Draw.Body(c, brim, P.Straw, 3); }
        using (var crown = Draw.RRect(32, 14, 66, 50, 22)) { Draw.Body(c, crown, P.Straw, 3); }
        // Four rows of plaiting at y = 24, 34, 44 and 54; the band painted next, from 46 to 58,
        // hides the last one.
        for (int i = 0; i < 4; i++)
        {
            Draw.Line(c, 36, 24 + i * 10, 94, 24 + i * 10, Ink.Alpha(Ink.Darker(P.Straw, 0.3f), 0.5f), 2);
        }

        using (var band = Draw.RRect(32, 46, 66, 12, 4)) { Draw.Fill(c, band, P.Leaf); }
        if (matches)
        {
            // The matchbox comes after the band and overlaps its upper edge. Its coral box and
            // dark striking strip are those of MatchesItem, so the player can recognise it;
            // without the flag, the hat is left as it is once they are taken.
            c.Save();
            c.RotateDegrees(-10, 80, 44);
            using var box = Draw.RRect(68, 34, 30, 20, 3);
            Draw.Body(c, box, P.Coral, 2.5f);
            using var striker = Draw.RRect(70, 48, 26, 4, 1);
            Draw.Fill(c, striker, P.WoodDark);
            c.Restore();
            Draw.Sparkle(c, 108, 28, 7, P.LampLight);
        }
    }

    private static void PoleLeaning(SKCanvas c)
    {
        Draw.Contact(c, 24, 324, 18, 4, 0.45f);
        using var pole = new SKPath();
        pole.MoveTo(22, 322);
        pole.LineTo(62, 8);
        Draw.Stroke(c, pole, Edge(P.Bamboo), 20);
        Draw.Stroke(c, pole, P.Bamboo, 14);
        Draw.Line(c, 20, 316, 58, 14, Ink.Alpha(P.White, 0.3f), 3);
        // Five joints, at 0.12 to 0.92 of the way up. The 40 and 314 are the differences between
        // the pole's ends, so t = 0.12 lands near (27, 284); a pole with other ends needs other
        // numbers here.
        for (float t = 0.12f; t < 1f; t += 0.2f)
        {
            float x = 22 + 40 * t, y = 322 - 314 * t;
            Draw.Line(c, x - 9, y - 1, x + 9, y + 1, P.BambooDark, 4);
        }
    }

    // ---- stepping stones; depth 2 under water, 1 with the top out, 0 dry ----

    private static void SteppingStone(SKCanvas c, bool mossy, int depth)
    {
        // the water line within this picture for each depth (the stones stand on the stone pond's floor)
        float line = depth switch { 2 => -10, 1 => 22, _ => 56 };
        // In this picture, 64 high, the water line is at -10 for depth 2, so the stone is wholly
        // covered, at 22 for depth 1, and at 56 for any other value, which leaves a dry stone with
        // a wet foot 8 pixels high.
        using var stone = mossy ? Draw.SoftPoly(16, (6, 60), (4, 26), (24, 6), (86, 4), (106, 24), (104, 60)) : Draw.SoftPoly(10, (6, 60), (8, 14), (96, 12), (98, 60));
        var tone = mossy ? P.MossDark : P.StoneLight;
        Draw.Fill(c, stone, Ink.Lighter(tone, 0.12f), Ink.Darker(tone, 0.25f));
        Draw.Outline(c, stone, Edge(tone), 3);
        c.Save();
        c.ClipPath(stone, antialias: true);
        if (mossy)
        {
            // a slick of slime on top, glistening, and drips down its sides
            using (var slime = Draw.Oval(55, 10, 48, 12)) { Draw.Fill(c, slime, Ink.Lighter(P.Slime, 0.1f), P.Slime); }
            foreach (float x in new[] { 18f, 36f, 62f, 84f, 96f })
            {
                // The remainder of x by 3 varies the length: x = 62 leaves 2 and gives 14 + 12 =
                // 26, while the other four leave 0 and stay at 14.
                using var drip = Draw.RRect(x - 3, 10, 6, 14 + (x % 3) * 6, 3);
                Draw.Fill(c, drip, P.Slime);
            }

            Draw.Line(c, 30, 8, 60, 6, Ink.Alpha(P.White, 0.8f), 3);
            Draw.Circle(c, 74, 9, 2.5f, Ink.Alpha(P.White, 0.9f));
        }
        else
        {
            // a firm flat top, dry and rough
            Draw.Line(c, 14, 16, 90, 15, Ink.Alpha(P.White, 0.35f), 3);
            for (int i = 0; i < 6; i++)
            {
                Draw.Circle(c, 20 + i * 13, 26 + (i % 2) * 8, 2, Ink.Alpha(P.StoneDark, 0.4f));
            }
        }

        // Both kinds of water are painted inside the clip, over the slime and the texture, so the
        // stone's surface is tinted too and the picture around it stays clear.
        if (line > 0)
        {
            using var wet = new SKPath();
            wet.AddRect(new SKRect(0, line, 110, 64));
            Draw.Fill(c, wet, Ink.Alpha(P.Water, 0.5f));
        }
        else
        {
            using var tint = new SKPaint { Color = Ink.Alpha(P.Water, 0.55f), BlendMode = SKBlendMode.SrcATop };
            c.DrawRect(0, 0, 110, 64, tint);
        }

        c.Restore();
        // The surface is drawn where it crosses the picture, so a stone at depth 2 has none. It
        // comes after the clip is dropped, because it has to run the full width of 110, past the
        // stone's sides.
        if (line > 0 && line < 64)
        {
            Draw.Line(c, 0, line, 110, line, Ink.Alpha(P.WaterLight, 0.9f), 2.5f);
        }
    }

    // ---- the garden gate with its float lock: 0 bolted, 1 the floats have drawn the bolt, 2 open ----

    private static void GardenGate(SKCanvas c, int state)
    {
        // State 2 paints the view through the gate and returns early. The other states share the
        // closed gate, where 1 means released and any other value is shown as bolted.
        var bamboo = Ink.Mix(P.Bamboo, P.WoodDark, 0.25f);
        using var frame = Draw.RRect(2, 2, 96, 336, 8);
        if (state == 2)
        {
            // the way beyond: lamplit stones towards the kitchen door
            Draw.Fill(c, frame, Ink.Mix(P.LampLight, P.Stone, 0.3f), Ink.Mix(P.Lamp, P.StoneDark, 0.5f));
            c.Save();
            c.ClipPath(frame, antialias: true);
            Draw.Glow(c, 50, 80, 90, P.LampLight, 0.8f);
            for (int i = 0; i < 5; i++)
            {
                // The stones shrink as they climb, which gives the path its depth: the first is 30
                // x 9 at y = 300 and the fifth 14 x 5 at y = 100. They sway between x = 45 and 55.
                using var step = Draw.Oval(50 + (i % 2) * 10 - 5, 300 - i * 50, 30 - i * 4, 9 - i);
                Draw.Fill(c, step, Ink.Mix(P.StoneLight, P.Lamp, 0.3f));
            }

            c.Restore();
            Draw.Outline(c, frame, Edge(P.WoodDark), 4);
            using var leaf = Draw.Poly((2, 2), (-0, 0), (24, 20), (24, 320), (2, 338));
            Draw.Body(c, leaf, bamboo, 3);
            return;
        }

        Draw.Fill(c, frame, Ink.Lighter(bamboo, 0.08f), Ink.Darker(bamboo, 0.2f));
        Draw.Outline(c, frame, Edge(bamboo), 4);
        c.Save();
        c.ClipPath(frame, antialias: true);
        // Six canes, from x = 12 to 97. The last one's highlight would fall at 101, outside the
        // gate, and the clip removes it.
        for (float x = 12; x < 98; x += 17)
        {
            Draw.Line(c, x, 4, x, 336, Ink.Darker(bamboo, 0.25f), 3);
            Draw.Line(c, x + 4, 4, x + 4, 336, Ink.Alpha(P.White, 0.12f), 2);
        }

        c.Restore();
        foreach (float y in new[] { 40f, 300f })
        {
            Draw.Line(c, 4, y, 96, y, P.WoodDark, 10);
        }

        // the float lock: a copper plate, two green glass tubes with a float each, and the bolt
        using (var plate = Draw.RRect(14, 120, 72, 110, 10)) { Draw.Body(c, plate, P.Copper, 3); }
        bool free = state == 1;
        foreach (var (x, fish) in new[] { (34f, true), (66f, false) })
        {
            using var tube = Draw.RRect(x - 10, 132, 20, 66, 8);
            Draw.Fill(c, tube, Ink.Alpha(P.GlassLight, 0.8f), Ink.Alpha(P.Glass, 0.9f));
            Draw.Outline(c, tube, P.CopperDark, 2.5f);
            // Released, the floats rise to y = 160, the height of the notch lines beside the
            // tubes; otherwise they rest at 186, near the bottom. The two move together, so this
            // picture has no state for just one pond being right.
            float fy = free ? 160 : 186;
            Draw.Circle(c, x, fy, 7, free ? P.LampLight : P.Cream);
            Draw.Line(c, x - 12, 160, x - 6, 160, P.CopperDark, 3);
            if (fish)
            {
                KoiFish(c, x, 128, 0.2f, true, P.KoiOrange, false);
            }
            else
            {
                Draw.Circle(c, x, 127, 4, P.Lotus);
            }
        }

        // The bolt keeps its length of 50 and slides 34 to the right when released, from 6-56 to
        // 40-90.
        using var bolt = Draw.RRect(free ? 40 : 6, 206, 50, 14, 5);
        Draw.Body(c, bolt, P.CopperDark, 2.5f);
        if (free)
        {
            Draw.Glow(c, 50, 160, 60, P.GlassLight, 0.5f);
            Draw.Sparkle(c, 84, 128, 8, P.LampLight);
        }
    }

    // ---- running water while a sluice or the pump works ----

    private static void StreamGutter(SKCanvas c)
    {
        using var band = new SKPath();
        band.MoveTo(0, 0);
        band.LineTo(280, 22);
        band.LineTo(280, 38);
        band.LineTo(0, 16);
        band.Close();
        Draw.Fill(c, band, Ink.Alpha(P.WaterLight, 0.85f), Ink.Alpha(P.Water, 0.9f));
        for (int i = 0; i < 7; i++)
        {
            float x = 16 + i * 38;
            // The factor 0.078 is the gutter's slope, 22 down over 280 across, so the glints run
            // along with the water. The first goes from about (16, 7) to (34, 11).
            Draw.Line(c, x, 6 + x * 0.078f, x + 18, 8 + (x + 18) * 0.078f, Ink.Alpha(P.White, 0.7f), 2.5f);
        }
    }

    private static void StreamChute(SKCanvas c)
    {
        using (var top = Draw.RRect(10, 0, 50, 12, 5)) { Draw.Fill(c, top, Ink.Alpha(P.WaterLight, 0.9f)); }
        using (var fall = Draw.RRect(30, 6, 12, 472, 5)) { Draw.Fill(c, fall, Ink.Alpha(P.WaterLight, 0.85f), Ink.Alpha(P.Water, 0.9f)); }
        // The lip overlaps the foot of the fall, which ends at y = 478, and carries the water off
        // to the lower left.
        using (var lip = Draw.Poly((36, 472), (42, 480), (8, 496), (2, 492))) { Draw.Fill(c, lip, Ink.Alpha(P.WaterLight, 0.9f)); }
        for (int i = 0; i < 10; i++)
        {
            // Ten dashes, 16 long and 45 apart, down the middle of the fall; the last ends at y =
            // 441, inside it.
            Draw.Line(c, 36, 20 + i * 45, 36, 36 + i * 45, Ink.Alpha(P.White, 0.7f), 2);
        }
    }

    private static void StreamFall(SKCanvas c)
    {
        using var fall = new SKPath();
        fall.MoveTo(14, 0);
        // One side goes down and the other comes back up, so the closed outline is a narrow band.
        // It is 10 wide at both ends and drifts 6 to the right on its way down.
        fall.QuadTo(22, 60, 20, 390);
        fall.LineTo(30, 390);
        fall.QuadTo(32, 60, 24, 0);
        fall.Close();
        Draw.Fill(c, fall, Ink.Alpha(P.WaterLight, 0.9f), Ink.Alpha(P.Water, 0.7f));
        for (int i = 0; i < 8; i++)
        {
            Draw.Line(c, 24, 20 + i * 46, 25, 38 + i * 46, Ink.Alpha(P.White, 0.7f), 2);
        }
    }

    /// <summary>Mio sitting in the stone pond after the mossy stone, drenched.</summary>
    private static void MioSplash(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-14, 130, 150);
        // She is painted before the water, which then covers the picture from y = 150 down, so she
        // seems to sit in it.
        Mio.Paint(c, 70, 10, 0.5f, MioLook.Waving);
        c.Restore();
        using (var water = Draw.RRect(0, 150, 260, 80, 20)) { Draw.Fill(c, water, Ink.Alpha(P.WaterLight, 0.75f), Ink.Alpha(P.Water, 0.9f)); }
        // the splash
        for (int i = 0; i < 9; i++)
        {
            // Nine drops on an arch from 18 to 162 degrees. Dividing by 8 lets the last one reach
            // the far end: the first is near (25, 128), the middle one at the top, (130, 80), and
            // the last mirrors the first.
            float a = MathF.PI * (0.1f + 0.8f * i / 8f);
            float x = 130 - MathF.Cos(a) * 110, y = 150 - MathF.Sin(a) * 70;
            using var drop = Draw.Oval(x, y, 7, 10);
            Draw.Fill(c, drop, Ink.Alpha(P.WaterLight, 0.9f));
        }

        // The pad and the bright surface line follow the water, so they lie on top of it.
        using (var pad = Draw.Oval(196, 156, 30, 8)) { Draw.Fill(c, pad, P.Leaf); }
        Draw.Line(c, 20, 160, 240, 160, Ink.Alpha(P.White, 0.6f), 3);
    }
}
