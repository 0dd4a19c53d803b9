/*
 * Paints the still pictures for a chapter introduction set in a kitchen passage, an orchid house
 * and a terrace with a pond, and hands them to a ContentWriter as PNGs. Write is the entry point:
 * it pairs a file name and pixel size with one painter method, and the painter draws straight onto
 * the canvas in that picture's own pixel coordinates. Painters work back to front, so the order of
 * their statements decides what covers what. They share the palette fields below and the small
 * helpers for pans, leaves, orchid sprays and flowers. Scattered details come from Random with
 * fixed seeds, so a rerun gives the same layout.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.Story.StoryKit;

namespace Zeto.ContentGen.Art.Story;

/// <summary>
/// Chapter 3's introduction, in the greenhouse-and-kitchen palette (green glass, wet stone, copper
/// pans, warm ovens): the grand kitchen's passage with Chef Aoi's riddle on the glass door, the
/// orchid house under its green glass with Old Hisui's watering can, and the terrace ponds.
/// </summary>
internal static class IntroChapter3Art
{
    /// <summary>
    /// Joined directly to the file names in Write, so the trailing slash has to stay.
    /// </summary>
    public const string Dir = "sprites/story/intro3/";
    /// <summary>
    /// Equals three roof bays of 480 pixels, a number written out in Greenhouse; a new width needs
    /// the bays, baskets, benches and door there moved as well.
    /// </summary>
    public const int GreenhouseWidth = 1440;

    /// <summary>
    /// These are the full-strength tones; painters derive shades with Ink.Alpha, Ink.Mix,
    /// Ink.Darker and Ink.Lighter, so a change here reaches several pictures. InkLine is this
    /// class's own line colour, separate from the Lobby.InkLine that Pan uses for its hook.
    /// </summary>
    private static readonly SKColor InkLine = Ink.Rgb(0x1C2A24);
    private static readonly SKColor Glass = Ink.Rgb(0x5FA88A);
    private static readonly SKColor GlassLight = Ink.Rgb(0xA8DCC0);
    private static readonly SKColor GlassDeep = Ink.Rgb(0x2C5E4E);
    private static readonly SKColor Iron = Ink.Rgb(0x2E4A44);
    private static readonly SKColor Stone = Ink.Rgb(0x6E7F80);
    private static readonly SKColor StoneLight = Ink.Rgb(0x9AABA8);
    private static readonly SKColor StoneDark = Ink.Rgb(0x435257);
    private static readonly SKColor Copper = Ink.Rgb(0xC8703E);
    private static readonly SKColor CopperLight = Ink.Rgb(0xF0A266);
    private static readonly SKColor CopperDark = Ink.Rgb(0x86442A);
    private static readonly SKColor Tile = Ink.Rgb(0xEFE1C4);
    private static readonly SKColor TileShade = Ink.Rgb(0xD6C29E);
    private static readonly SKColor Oven = Ink.Rgb(0x4A3A36);
    private static readonly SKColor Ember = Ink.Rgb(0xFFB060);
    private static readonly SKColor Flame = Ink.Rgb(0xE8603A);
    private static readonly SKColor Water = Ink.Rgb(0x2F7A8C);
    private static readonly SKColor WaterLight = Ink.Rgb(0x7CC4D4);
    /// <summary>
    /// Serves twice in KoiFish: as the body colour of one fish and as the markings on the pale one.
    /// </summary>
    private static readonly SKColor Koi = Ink.Rgb(0xF08A3A);
    private static readonly SKColor Pad = Ink.Rgb(0x5E9A4A);
    private static readonly SKColor PadLight = Ink.Rgb(0x8CC46E);
    private static readonly SKColor Orchid = Ink.Rgb(0xD98AC4);
    private static readonly SKColor OrchidPale = Ink.Rgb(0xF4E2EE);
    /// <summary>
    /// Night and NightLight are passed to Sky in both outdoor views, and a mix of the two goes to
    /// Moon, so they should change as a pair.
    /// </summary>
    private static readonly SKColor Night = Ink.Rgb(0x12302A);
    private static readonly SKColor NightLight = Ink.Rgb(0x2F5E54);

    /// <summary>
    /// The sizes belong to the painters' hard-coded coordinates: changing one here crops the
    /// drawing or leaves an empty margin, it does not rescale it. The two koi differ by the colour
    /// argument alone.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "kitchen.png", PanelWidth, PanelHeight, p => Kitchen(p.Canvas));
        w.Png(Dir + "oven_glow.png", 720, 300, p => OvenGlow(p.Canvas));
        w.Png(Dir + "steam.png", 160, 240, p => Steam(p.Canvas));
        w.Png(Dir + "riddle.png", 560, 420, p => Riddle(p.Canvas));
        w.Png(Dir + "greenhouse.png", GreenhouseWidth, PanelHeight, p => Greenhouse(p.Canvas));
        w.Png(Dir + "can.png", 260, 200, p => WateringCan(p.Canvas));
        w.Png(Dir + "drop.png", 40, 60, p => Drop(p.Canvas));
        w.Png(Dir + "ponds.png", PanelWidth, PanelHeight, p => Ponds(p.Canvas));
        w.Png(Dir + "koi.png", 200, 100, p => KoiFish(p.Canvas, Koi));
        w.Png(Dir + "koi_white.png", 200, 100, p => KoiFish(p.Canvas, Ink.Rgb(0xFBF3EA)));
        w.Png(Dir + "ripple.png", 240, 120, p => Ripple(p.Canvas));
    }

    // ---------------------------------------------------------------- the kitchen passage

    private static void Kitchen(SKCanvas c)
    {
        // cream tiles above, a copper rail of pans, ovens below; the green glass door at the end
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, PanelWidth, 640));
            Draw.Fill(c, wall, Ink.Mix(Tile, Oven, 0.35f), Tile);
        }

        for (int y = 0; y < 640; y += 48)
        {
            Draw.Line(c, 0, y, PanelWidth, y, Ink.Alpha(TileShade, 0.7f), 2);
            // Integer division gives the row number, and odd rows start 24 pixels in, half a tile,
            // so the joints are staggered: row 0 has joints at 0, 48, 96 and row 1 at 24, 72, 120.
            // The last row starts at 624 and its joints run on to 672; the floor, painted
            // afterwards from 640, hides the excess.
            for (int x = (y / 48 % 2) * 24; x < PanelWidth; x += 48)
            {
                Draw.Line(c, x, y, x, y + 48, Ink.Alpha(TileShade, 0.5f), 2);
            }
        }

        // the floor: wet stone flags
        using (var floor = new SKPath())
        {
            // SKRect takes left, top, right and bottom, so PanelHeight is the lower edge here and
            // not the height of the floor.
            floor.AddRect(new SKRect(0, 640, PanelWidth, PanelHeight));
            Draw.Fill(c, floor, StoneDark, Ink.Darker(StoneDark, 0.3f));
        }

        for (int i = 0; i < 6; i++)
        {
            // The squared term widens the gaps towards the viewer and gives the floor its depth:
            // the lines fall at 640, 661, 700, 757, 832 and 925.
            float y = 640 + i * i * 9 + i * 12;
            Draw.Line(c, 0, y, PanelWidth, y, Ink.Alpha(InkLine, 0.35f), 2);
        }

        for (int k = -6; k <= 6; k++)
        {
            // Joints 30 pixels apart at the wall spread to 150 apart at the bottom edge, so they
            // fan out from the door's centre line at x = 360.
            Draw.Line(c, 360 + k * 30, 640, 360 + k * 150, PanelHeight, Ink.Alpha(InkLine, 0.3f), 2);
        }

        // the door at the end of the passage: green glass in an iron frame, lit from behind
        Draw.Glow(c, 360, 430, 260, GlassLight, 0.45f);
        // The pane is set 16 pixels inside the frame at the sides and top, but both end at y =
        // 640, so the glass runs down to the floor with no iron sill.
        using (var frame = Draw.RRect(250, 230, 220, 410, 100)) { Draw.Body(c, frame, Iron, 5); }
        using (var pane = Draw.RRect(266, 246, 188, 394, 88))
        {
            Draw.Fill(c, pane, GlassLight, Glass);
            c.Save();
            // The outer leaves of both plants reach past the pane's sides, so the clip trims them
            // to the glass. The Restore after the bars has to stay, or the rest of the kitchen
            // would be clipped to the door too.
            c.ClipPath(pane, antialias: true);
            Leaves(c, 300, 560, 1.2f, 7);
            Leaves(c, 430, 600, 1f, 8);
            for (int i = 0; i < 4; i++)
            {
                Draw.Line(c, 266, 330 + i * 90, 454, 330 + i * 90, Ink.Alpha(Iron, 0.8f), 5);
            }

            Draw.Line(c, 360, 246, 360, 640, Ink.Alpha(Iron, 0.8f), 5);
            Draw.Line(c, 280, 400, 340, 300, Ink.Alpha(SKColors.White, 0.35f), 8);
            c.Restore();
        }

        // the riddle card pinned to the glass, and a brass handle
        c.Save();
        // Turning about a point near the card's middle tilts it in place. The written lines and
        // the pin are drawn before the Restore so that they tilt with it; the door handle comes
        // after and stays level.
        c.RotateDegrees(-4, 330, 420);
        using (var card = Draw.RRect(300, 380, 70, 80, 6)) { Draw.Part(c, card, Lobby.Paper, 2.5f); }
        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, 310, 400 + i * 16, 360 - (i % 2) * 14, 400 + i * 16, Ink.Alpha(InkLine, 0.5f), 3);
        }

        Draw.Circle(c, 335, 386, 5, Lobby.Coral);
        c.Restore();
        Draw.Circle(c, 440, 470, 10, Lobby.Brass);

        // the copper rail and its pans
        Draw.Line(c, 20, 120, 700, 120, CopperDark, 8);
        // Positions and radii are matched by index, and the loop counts pans, so sizes needs at
        // least as many entries or the lookup throws. The wide gap between 170 and 560 keeps the
        // pans clear of the door, which spans 250 to 470.
        float[] pans = [70, 170, 560, 660];
        float[] sizes = [46, 58, 52, 40];
        for (int i = 0; i < pans.Length; i++)
        {
            // Pan starts its hook 8 pixels above the y it is given, so 128 puts the top of the
            // hook on the rail at 120.
            Pan(c, pans[i], 128, sizes[i]);
        }

        // ovens either side, their windows aglow
        foreach (float x in new[] { 20f, 500f })
        {
            using (var body = Draw.RRect(x, 470, 200, 200, 16)) { Draw.Body(c, body, Oven, 5); }
            using (var win = Draw.RRect(x + 30, 520, 140, 90, 14))
            {
                Draw.Fill(c, win, Ember, Flame);
                Draw.Outline(c, win, CopperDark, 5);
            }

            // Centred on the oven window: 30 + 140 / 2 = 100 across and 520 + 90 / 2 = 565 down.
            // OvenGlow repeats the resulting x centres.
            Draw.Glow(c, x + 100, 565, 120, Ember, 0.35f);
            Draw.Line(c, x + 30, 496, x + 170, 496, CopperLight, 6);
            for (int k = 0; k < 3; k++)
            {
                Draw.Circle(c, x + 60 + k * 40, 640, 9, Lobby.Brass);
            }
        }

        // a pot on the right oven, a bowl of herbs on the left
        using (var pot = Draw.RRect(560, 410, 90, 62, 18)) { Draw.Body(c, pot, Copper, 4); }
        Draw.Line(c, 548, 424, 662, 424, CopperDark, 6);
        using (var bowl = new SKPath())
        {
            // A sweep of 180 degrees from 0 traces the lower half of the oval, since Skia's angles
            // run clockwise on a canvas whose y grows downwards. Close then draws the flat rim at
            // mid-height, y = 445.
            bowl.AddArc(new SKRect(60, 400, 170, 490), 0, 180);
            bowl.Close();
            Draw.Body(c, bowl, Ink.Rgb(0x8CB6C4), 4);
        }

        // Rooted at 450, just below the bowl's rim, and painted after the bowl so the herbs stand
        // in front of it.
        Leaves(c, 115, 450, 0.6f, 3);
        // Painted last so that it lies over the whole scene; anything added below it would miss
        // the darkened edges.
        RoomKit.Vignette(c, 0.3f);
    }

    /// <summary>A copper pan hanging by its handle from a hook at (x, y), radius r.</summary>
    private static void Pan(SKCanvas c, float x, float y, float r)
    {
        Draw.Line(c, x, y - 8, x, y + 10, Lobby.InkLine, 4);
        using (var handle = Draw.RRect(x - 8, y + 6, 16, r * 1.3f, 7)) { Draw.Body(c, handle, CopperDark, 3); }
        // Puts the top of the pan at y + 1.3r, while the handle ends 6 pixels lower, so the two
        // overlap and no gap shows. For r = 46 at y = 128 the pan's top is at 187.8, its centre at
        // 233.8 and the handle's end at 193.8. The pan is painted second and covers the joint.
        float cy = y + r * 1.3f + r;
        using (var body = Draw.Oval(x, cy, r, r))
        {
            Draw.Fill(c, body, CopperLight, CopperDark);
            Draw.Outline(c, body, Ink.Mix(Copper, InkLine, 0.6f), 4);
        }

        Draw.Ring(c, x, cy, r * 0.72f, Ink.Alpha(CopperDark, 0.5f), 3);
        Draw.Line(c, x - r * 0.5f, cy - r * 0.45f, x - r * 0.15f, cy - r * 0.7f, Ink.Alpha(SKColors.White, 0.55f), 5);
    }

    /// <summary>
    /// The centres at x = 120 and 600 are those of the oven windows in Kitchen (20 + 100 and 500 +
    /// 100), so an oven moved there has to be moved here as well.
    /// </summary>
    private static void OvenGlow(SKCanvas c)
    {
        Draw.Glow(c, 120, 150, 150, Ember, 0.7f);
        Draw.Glow(c, 600, 150, 150, Ember, 0.7f);
    }

    private static void Steam(SKCanvas c)
    {
        // Listed from the bottom up: the puffs shrink from radius 34 at y = 190 to 16 at y = 34,
        // so the steam thins as it rises. White passed to Draw.Shadow makes a soft puff where a
        // plain fill would leave a hard edge.
        foreach (var (x, y, r) in new[] { (80f, 190f, 34f), (100f, 130f, 28f), (70f, 80f, 22f), (90f, 34f, 16f) })
        {
            using var puff = Draw.Oval(x, y, r, r * 0.9f);
            Draw.Shadow(c, puff, 8, Ink.Alpha(SKColors.White, 0.55f));
        }
    }

    /// <summary>Chef Aoi's riddle card, close up: ruled paper, a pin, a drawn pot and her signature swirl; the words are the scene's own text.</summary>
    private static void Riddle(SKCanvas c)
    {
        // Same size as the card but moved 6 right and 14 down, and painted first so that it shows
        // along the card's right and lower edges. It stops 24 pixels short of the picture's right
        // side and 20 short of the bottom, which leaves room for its soft edge.
        using (var shadow = Draw.RRect(26, 30, 510, 370, 18)) { Draw.Shadow(c, shadow, 14, Ink.Alpha(InkLine, 0.5f)); }
        using (var card = Draw.RRect(20, 16, 510, 370, 18))
        {
            Draw.Fill(c, card, Lobby.Paper, Ink.Rgb(0xF1E2C4));
            Draw.Outline(c, card, Ink.Mix(Lobby.Paper, InkLine, 0.4f), 4);
        }

        for (int i = 0; i < 7; i++)
        {
            Draw.Line(c, 50, 90 + i * 42, 500, 90 + i * 42, Ink.Alpha(Lobby.Teal, 0.18f), 2);
        }

        // x = 275 is the middle of the card, 20 + 510 / 2; the small white spot up and to the left
        // makes the pin look round.
        Draw.Circle(c, 275, 34, 12, Lobby.Coral);
        Draw.Circle(c, 271, 30, 4, Ink.Alpha(SKColors.White, 0.7f));
        // a little pot with steam in the corner, and a sprig of leaves
        using (var pot = Draw.RRect(430, 300, 64, 44, 12)) { Draw.Body(c, pot, Copper, 3); }
        Draw.Line(c, 422, 310, 502, 310, CopperDark, 4);
        using (var s = new SKPath())
        {
            s.MoveTo(450, 292);
            s.CubicTo(440, 276, 464, 268, 452, 250);
            Draw.Stroke(c, s, Ink.Alpha(Lobby.Teal, 0.5f), 3);
        }

        Leaves(c, 70, 340, 0.55f, 5);
    }

    // ---------------------------------------------------------------- the orchid house

    private static void Greenhouse(SKCanvas c)
    {
        const float w = GreenhouseWidth;
        // the night through green glass, the moon in a pane
        Sky(c, w, 700, Night, NightLight);
        Moon(c, 1040, 150, 34, Ink.Mix(Night, NightLight, 0.3f));
        Stars(c, w, 300, 40, 311, 0.45f);

        // glass panes and iron ribs: an arched roof over three bays
        for (int bay = 0; bay < 3; bay++)
        {
            float x0 = bay * 480;
            using var arch = new SKPath();
            arch.MoveTo(x0, 700);
            arch.LineTo(x0, 260);
            // A quadratic curve does not reach its control point: with the ends at y = 260 and the
            // control at 20, the roof peaks halfway between, at y = 140.
            arch.QuadTo(x0 + 240, 20, x0 + 480, 260);
            arch.LineTo(x0 + 480, 700);
            arch.Close();
            Draw.Fill(c, arch, Ink.Alpha(GlassLight, 0.16f), Ink.Alpha(Glass, 0.32f));
            Draw.Stroke(c, arch, Iron, 12);
            for (int k = 1; k < 4; k++)
            {
                float x = x0 + k * 120;
                float top = 260 - (float)(Math.Sin(k * Math.PI / 4) * 200);
                Draw.Line(c, x, top + 10, x, 700, Ink.Alpha(Iron, 0.85f), 6);
            }

            for (int k = 0; k < 3; k++)
            {
                Draw.Line(c, x0, 360 + k * 110, x0 + 480, 360 + k * 110, Ink.Alpha(Iron, 0.7f), 5);
            }

            // a slant of reflection on each bay's glass
            Draw.Line(c, x0 + 60, 560, x0 + 170, 340, Ink.Alpha(SKColors.White, 0.12f), 22);
        }

        // hanging baskets of orchids
        foreach (float x in new[] { 240f, 720f, 1200f })
        {
            // The baskets hang at 240, 720 and 1200, the centres of the three bays.
            Draw.Line(c, x, 120, x, 260, Ink.Alpha(Iron, 0.9f), 3);
            using (var basket = new SKPath())
            {
                basket.AddArc(new SKRect(x - 50, 230, x + 50, 300), 0, 180);
                basket.Close();
                Draw.Body(c, basket, Lobby.Wood, 3);
            }

            // The basket's x doubles as its seed, which gives the three baskets different foliage
            // that stays the same from run to run. Moving a basket therefore reshapes its plants
            // too.
            Leaves(c, x, 262, 0.8f, (int)x);
            OrchidSpray(c, x + 20, 250, 0.8f, (int)x + 1, Orchid);
        }

        // the wet stone floor, with puddles that hold the glass's green
        using (var floor = new SKPath())
        {
            // Painted after the glass so that it covers the lower half of the arches' 12-pixel
            // stroke along y = 700.
            floor.AddRect(new SKRect(0, 700, w, PanelHeight));
            Draw.Fill(c, floor, Stone, StoneDark);
        }

        for (int row = 0; row < 4; row++)
        {
            float y = 700 + row * 52;
            Draw.Line(c, 0, y, w, y, Ink.Alpha(InkLine, 0.35f), 2);
            // Odd rows start half a flag in, 60 of 120 pixels, so the joints do not line up from
            // row to row.
            for (float x = (row % 2) * 60; x < w; x += 120)
            {
                Draw.Line(c, x, y, x, y + 52, Ink.Alpha(InkLine, 0.3f), 2);
            }
        }

        var rng = new Random(33);
        for (int i = 0; i < 7; i++)
        {
            // A puddle takes three random numbers in turn, for x, y and width. An extra call
            // inside the loop would shift the rest of that puddle and those after it. The
            // 200-pixel step is larger than the 60 of jitter, so the puddles spread along the
            // whole floor.
            float px = 80 + i * 200 + (float)rng.NextDouble() * 60, py = 780 + (float)rng.NextDouble() * 90;
            using var puddle = Draw.Oval(px, py, 60 + (float)rng.NextDouble() * 40, 12);
            Draw.Fill(c, puddle, Ink.Alpha(GlassLight, 0.35f));
            Draw.Line(c, px - 30, py - 3, px + 10, py - 3, Ink.Alpha(SKColors.White, 0.4f), 2);
        }

        // benches of potted orchids along the glass
        for (int b = 0; b < 4; b++)
        {
            // Benches start at 40, 400, 760 and 1120 and are 300 wide, which leaves gaps of 60 and
            // ends the last one at 1420, inside the picture.
            float x0 = 40 + b * 360;
            using (var top = Draw.RRect(x0, 560, 300, 24, 6)) { Draw.Body(c, top, Lobby.WoodDark, 3); }
            Draw.Line(c, x0 + 20, 584, x0 + 20, 700, Lobby.WoodDark, 10);
            Draw.Line(c, x0 + 280, 584, x0 + 280, 700, Lobby.WoodDark, 10);
            Draw.Line(c, x0 + 20, 660, x0 + 280, 660, Ink.Alpha(Lobby.WoodDark, 0.8f), 6);
            for (int k = 0; k < 3; k++)
            {
                float px = x0 + 55 + k * 95;
                // The pot narrows from 60 pixels at its rim to 44 at its base, which rests on the
                // bench top at y = 560.
                using (var pot = Draw.SoftPoly(5, (px - 30, 500), (px + 30, 500), (px + 22, 560), (px - 22, 560))) { Draw.Body(c, pot, Copper, 3); }
                // b * 10 + k is different for every pot as long as a bench holds no more than ten.
                // The leaves go down before the spray so that the flowers stay in front.
                Leaves(c, px, 500, 0.75f, b * 10 + k);
                // Adding the bench number moves the three colours along by one per bench: the
                // first bench starts with OrchidPale, the second with Orchid, and neighbouring
                // pots differ.
                var bloom = (b + k) % 3 == 0 ? OrchidPale : (b + k) % 3 == 1 ? Orchid : Ink.Rgb(0xE9C36A);
                OrchidSpray(c, px + 6, 470, 0.9f, b * 10 + k, bloom);
            }
        }

        // the spot the watering can stands on: wet, with a little shine
        using (var wet = Draw.Oval(1100, 808, 120, 16)) { Draw.Fill(c, wet, Ink.Alpha(GlassLight, 0.5f)); }
        // a garden hose coiled by the far door, and the door out to the terrace
        using (var door = Draw.RRect(1290, 420, 130, 280, 60)) { Draw.Body(c, door, Iron, 5); }
        // Inset 14 pixels at the sides and top and flush with the door's foot at y = 700, the same
        // build as the kitchen door.
        using (var pane = Draw.RRect(1304, 434, 102, 266, 50)) { Draw.Fill(c, pane, Ink.Alpha(WaterLight, 0.6f), Ink.Alpha(Water, 0.8f)); }
        Draw.Ring(c, 1240, 680, 26, Ink.Rgb(0x4E8A55), 8);
        Draw.Ring(c, 1240, 680, 14, Ink.Rgb(0x4E8A55), 7);
        RoomKit.Vignette(c, 0.25f);
    }

    /// <summary>A fan of long leaves rising from (x, y).</summary>
    private static void Leaves(SKCanvas c, float x, float y, float s, int seed)
    {
        // OrchidSpray scales its seed differently, so a pot can give both helpers one number
        // without their drawing on the same random sequence.
        var rng = new Random(seed * 7 + 1);
        for (int i = 0; i < 5; i++)
        {
            // Minus a quarter turn points straight up, and the five leaves fan out 0.45 radians
            // apart, up to 0.9 to either side. The jitter is at most 0.1 each way, so neighbours
            // keep at least 0.25 between them and stay in order.
            float a = -MathF.PI / 2 + (i - 2) * 0.45f + (float)(rng.NextDouble() - 0.5) * 0.2f;
            float len = (46 + (float)rng.NextDouble() * 20) * s;
            float ex = x + MathF.Cos(a) * len, ey = y + MathF.Sin(a) * len;
            using var leaf = new SKPath();
            leaf.MoveTo(x, y);
            // The two curves bend to opposite sides of the line from root to tip, with control
            // points 12 * s out at right angles. A quadratic curve goes half as far as its control
            // point, so a leaf is about 12 * s wide at the middle. The second curve ends back at
            // the root and closes the shape.
            leaf.QuadTo((x + ex) / 2 + MathF.Sin(a) * 12 * s, (y + ey) / 2 - MathF.Cos(a) * 12 * s, ex, ey);
            leaf.QuadTo((x + ex) / 2 - MathF.Sin(a) * 12 * s, (y + ey) / 2 + MathF.Cos(a) * 12 * s, x, y);
            Draw.Fill(c, leaf, i % 2 == 0 ? Lobby.Leaf : Lobby.LeafLight);
            Draw.Outline(c, leaf, Ink.Alpha(InkLine, 0.45f), 1.5f);
        }
    }

    /// <summary>An orchid stem arching up and over from (x, y) with four flowers.</summary>
    private static void OrchidSpray(SKCanvas c, float x, float y, float s, int seed, SKColor bloom)
    {
        var rng = new Random(seed * 13 + 5);
        using var stem = new SKPath();
        // The tip lands between 12 * s left and 28 * s right of the root, so most stems lean
        // right. The curve below first bulges left, which gives the arch.
        float tx = x + (float)(rng.NextDouble() - 0.3) * 40 * s, ty = y - 90 * s;
        stem.MoveTo(x, y);
        stem.QuadTo(x - 10 * s, y - 70 * s, tx, ty);
        Draw.Stroke(c, stem, Ink.Darker(Lobby.Leaf, 0.2f), 3 * s);
        for (int k = 0; k < 4; k++)
        {
            float t = 0.4f + k * 0.2f;
            // Flowers sit along the straight line from root to tip, not on the curved stem, with t
            // at 0.4, 0.6, 0.8 and 1. They are spread sideways by -15, -5, 5 and 15 times s and
            // lifted by 6 * s. Their radii fall from 11 * s to 8 * s, so the smallest bloom is at
            // the tip.
            float fx = x + (tx - x) * t + (k - 1.5f) * 10 * s, fy = y + (ty - y) * t - 6 * s;
            Flower(c, fx, fy, (11 - k) * s, bloom);
        }
    }

    /// <summary>
    /// r is a scale and not the outer edge: petals of radius 0.62r centred 0.7r out reach 1.32r,
    /// about 18 pixels for r = 14. The first petal points straight up and the others follow at
    /// 72-degree steps. They overlap their neighbours but leave a small hole in the middle, which
    /// the centre disc covers, so it has to come after them.
    /// </summary>
    private static void Flower(SKCanvas c, float x, float y, float r, SKColor bloom)
    {
        for (int p = 0; p < 5; p++)
        {
            float a = p * 2 * MathF.PI / 5 - MathF.PI / 2;
            using var petal = Draw.Oval(x + MathF.Cos(a) * r * 0.7f, y + MathF.Sin(a) * r * 0.7f, r * 0.62f, r * 0.62f);
            Draw.Fill(c, petal, bloom);
        }

        Draw.Circle(c, x, y, r * 0.4f, Ink.Rgb(0xE9C36A));
        Draw.Circle(c, x, y + r * 0.1f, r * 0.22f, Ink.Darker(bloom, 0.35f));
    }

    /// <summary>Old Hisui's watering can: a green-painted copper can with a long spout and a brass rose.</summary>
    private static void WateringCan(SKCanvas c)
    {
        // Spout, handle and body share this one mix so that they read as a single piece of painted
        // metal.
        var paint = Ink.Mix(Glass, GlassDeep, 0.45f);
        Draw.Contact(c, 110, 186, 90, 10);
        using (var spout = Draw.SoftPoly(4, (150, 120), (236, 52), (246, 62), (168, 150)))
        {
            Draw.Body(c, spout, paint, 3);
        }

        using (var rose = Draw.Oval(240, 56, 16, 14)) { Draw.Body(c, rose, Lobby.Brass, 3); }
        for (int k = 0; k < 5; k++)
        {
            // Remainder and integer division lay the holes out in rows of three: three at y = 50
            // and the remaining two at y = 58.
            Draw.Circle(c, 236 + (k % 3) * 5, 50 + (k / 3) * 8, 1.8f, Lobby.BrassDark);
        }

        using (var handle = new SKPath())
        {
            handle.MoveTo(40, 100);
            handle.CubicTo(30, 20, 150, 20, 140, 90);
            // The same path is stroked twice, dark at 16 and then paint at 10, which leaves a
            // 3-pixel outline on both sides. Swapping the strokes would bury the paint.
            Draw.Stroke(c, handle, Ink.Mix(paint, InkLine, 0.6f), 16);
            Draw.Stroke(c, handle, paint, 10);
        }

        // Comes after the spout and handle so that it hides where they join; the handle's ends at
        // y = 100 and 90 lie below the body's top at 84.
        using (var body = Draw.RRect(30, 84, 140, 100, 24)) { Draw.Body(c, body, paint, 4); }
        Draw.Line(c, 36, 108, 164, 108, Ink.Alpha(Copper, 0.9f), 5);
        Draw.Line(c, 48, 96, 150, 96, Ink.Alpha(SKColors.White, 0.35f), 4);
        // an orchid painted on the side, and a chip of bare copper
        Flower(c, 100, 146, 16, OrchidPale);
        Draw.Circle(c, 140, 168, 5, Copper);
    }

    /// <summary>
    /// The outline is mirrored about x = 20, so a change to a control point needs its partner
    /// changed too: (34, 36) on the right answers (6, 36) on the left.
    /// </summary>
    private static void Drop(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(20, 4);
        p.CubicTo(30, 24, 34, 36, 34, 42);
        p.CubicTo(34, 52, 27, 58, 20, 58);
        p.CubicTo(13, 58, 6, 52, 6, 42);
        p.CubicTo(6, 36, 10, 24, 20, 4);
        p.Close();
        Draw.Fill(c, p, WaterLight, Water);
        Draw.Outline(c, p, Ink.Alpha(InkLine, 0.4f), 2);
        Draw.Circle(c, 15, 40, 4, Ink.Alpha(SKColors.White, 0.8f));
    }

    // ---------------------------------------------------------------- the terrace ponds

    private static void Ponds(SKCanvas c)
    {
        Sky(c, PanelWidth, 420, Night, NightLight);
        Stars(c, PanelWidth, 260, 36, 313, 0.6f);
        Moon(c, 560, 110, 30, Ink.Mix(Night, NightLight, 0.35f));

        // the greenhouse glowing behind the terrace wall
        using (var house = new SKPath())
        {
            house.MoveTo(40, 420);
            house.LineTo(40, 260);
            house.QuadTo(220, 120, 400, 260);
            house.LineTo(400, 420);
            house.Close();
            Draw.Fill(c, house, Ink.Alpha(GlassLight, 0.5f), Ink.Alpha(Glass, 0.7f));
            Draw.Stroke(c, house, Iron, 8);
        }

        for (int k = 1; k < 4; k++)
        {
            // The ribs stand at x = 130, 220 and 310; the middle one starts 30 higher because the
            // roof peaks at 220.
            Draw.Line(c, 40 + k * 90, 200 + (k == 2 ? -30 : 0), 40 + k * 90, 420, Ink.Alpha(Iron, 0.8f), 5);
        }

        Draw.Glow(c, 220, 330, 200, GlassLight, 0.3f);

        // the terrace: stone flags, a low wall with urns
        using (var terrace = new SKPath())
        {
            terrace.AddRect(new SKRect(0, 420, PanelWidth, PanelHeight));
            Draw.Fill(c, terrace, StoneLight, StoneDark);
        }

        // Starts at -10 so that the wall's rounded left end falls outside the picture and the wall
        // seems to run on. It also covers the foot of the greenhouse.
        using (var wall = Draw.RRect(-10, 400, 740, 40, 8)) { Draw.Body(c, wall, Stone, 4); }
        foreach (float x in new[] { 470f, 650f })
        {
            using var urn = Draw.SoftPoly(6, (x - 26, 400), (x + 26, 400), (x + 18, 350), (x + 30, 340), (x - 30, 340), (x - 18, 350));
            Draw.Body(c, urn, StoneLight, 3);
            Leaves(c, x, 340, 0.6f, (int)x);
        }

        // the pond: a stone rim round dark water, lilies and the moon's reflection
        using (var rim = Draw.Oval(360, 650, 330, 170)) { Draw.Body(c, rim, StoneLight, 5); }
        using (var pond = Draw.Oval(360, 655, 300, 146))
        {
            Draw.Fill(c, pond, Water, Ink.Darker(Water, 0.45f));
            c.Save();
            // Keeps the moon's glow and the ripple lines on the water, off the stone rim. The
            // lilies come after the Restore and are not clipped.
            c.ClipPath(pond, antialias: true);
            Draw.Glow(c, 520, 600, 70, Lobby.Moon, 0.5f);
            Draw.Circle(c, 520, 600, 22, Ink.Alpha(Lobby.Moon, 0.8f));
            for (int i = 0; i < 3; i++)
            {
                // The streaks lengthen from 80 to 120 pixels as they come nearer, so the
                // reflection spreads towards the viewer.
                Draw.Line(c, 480 - i * 10, 630 + i * 14, 560 + i * 10, 630 + i * 14, Ink.Alpha(Lobby.Moon, 0.35f), 3);
            }

            c.Restore();
        }

        foreach (var (x, y, r) in new[] { (200f, 600f, 40f), (270f, 720f, 34f), (470f, 730f, 44f), (160f, 690f, 26f) })
        {
            using var lily = new SKPath();
            // A 320-degree sweep starting at 20 leaves a 40-degree opening on the right, and the
            // line to the centre turns it into the pad's notch; without it, Close would cut
            // straight across. Halving the height flattens the pad to suit the slanting view of
            // the pond.
            lily.AddArc(new SKRect(x - r, y - r * 0.5f, x + r, y + r * 0.5f), 20, 320);
            lily.LineTo(x, y);
            lily.Close();
            Draw.Fill(c, lily, PadLight, Pad);
            Draw.Outline(c, lily, Ink.Alpha(InkLine, 0.5f), 2);
        }

        // Sits on the first pad, centred at (200, 600), so the two have to move together.
        Flower(c, 208, 594, 14, OrchidPale);

        // a stone lantern on the left, lit
        using (var post = Draw.RRect(40, 470, 40, 140, 6)) { Draw.Body(c, post, Stone, 4); }
        using (var box = Draw.RRect(20, 420, 80, 60, 8)) { Draw.Body(c, box, StoneLight, 4); }
        using (var light = Draw.RRect(38, 434, 44, 32, 6)) { Draw.Fill(c, light, Lobby.Lamp, Ember); }
        using (var cap = Draw.SoftPoly(6, (6, 424), (60, 392), (114, 424))) { Draw.Body(c, cap, Stone, 4); }
        // Centred on the lit opening, 38 + 44 / 2 = 60 across and 434 + 32 / 2 = 450 down, and
        // painted over the finished lantern so that the stone catches the light.
        Draw.Glow(c, 60, 450, 110, Lobby.Lamp, 0.4f);
        RoomKit.Vignette(c, 0.3f);
    }

    /// <summary>A koi seen from above, head to the right: body, fins, tail and a few markings.</summary>
    private static void KoiFish(SKCanvas c, SKColor color)
    {
        using (var tail = Draw.SoftPoly(6, (46, 50), (8, 22), (20, 50), (8, 78))) { Draw.Fill(c, tail, Ink.Alpha(color, 0.85f)); }
        foreach (float side in new[] { -1f, 1f })
        {
            // Gives fins at y = 24 and 76, mirrored about the fish's midline at 50. They are
            // painted before the body, which hides their inner edges.
            using var fin = Draw.Oval(120, 50 + side * 26, 16, 9);
            Draw.Fill(c, fin, Ink.Alpha(color, 0.75f));
        }

        using (var body = new SKPath())
        {
            body.MoveTo(40, 50);
            body.CubicTo(70, 22, 150, 22, 184, 50);
            body.CubicTo(150, 78, 70, 78, 40, 50);
            body.Close();
            Draw.Fill(c, body, Ink.Lighter(color, 0.2f), color);
            Draw.Outline(c, body, Ink.Alpha(InkLine, 0.5f), 2.5f);
        }

        // Picks markings that contrast with the body. The pale fish has red 251 and green 243,
        // passes both tests and gets Koi spots; the Koi-coloured one has red 240 and green 138,
        // fails both and gets pale ones. A new body colour should be checked against these limits.
        var mark = color.Red > 240 && color.Green > 230 ? Koi : Ink.Rgb(0xFBF3EA);
        Draw.Circle(c, 110, 46, 11, Ink.Alpha(mark, 0.9f));
        Draw.Circle(c, 80, 54, 7, Ink.Alpha(mark, 0.9f));
        Draw.Circle(c, 166, 44, 3, InkLine);
        Draw.Circle(c, 166, 56, 3, InkLine);
    }

    private static void Ripple(SKCanvas c)
    {
        // The rings measure 40 by 18, 76 by 34 and 112 by 50, and fade from 0.8 to 0.58 to 0.36 as
        // they widen. The largest stays 8 pixels inside the 240-wide picture; a fourth, at 148,
        // would be cut off.
        for (int i = 0; i < 3; i++)
        {
            using var ring = Draw.Oval(120, 60, 40 + i * 36, 18 + i * 16);
            Draw.Outline(c, ring, Ink.Alpha(WaterLight, 0.8f - i * 0.22f), 3);
        }
    }
}
