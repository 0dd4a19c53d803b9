/*
 * Paints the front desk room as separate PNG pictures with SkiaSharp: a full-stage background,
 * smaller objects, single items, and two larger scenes for clearing and loading. Write is the
 * entry point; it hands the writer a name, a pixel size and a callback, and the callback runs one
 * painter on the canvas it receives. Objects with several looks get one picture per look, picked
 * by a bool, an int or RackCard. Nothing is remembered between calls, but positions are matched by
 * hand: the hook, patch, recess and door frame in the background must agree with the pictures
 * placed over them.
 */
using SkiaSharp;
using static Zeto.ContentGen.Art.RoomKit;

namespace Zeto.ContentGen.Art;

/// <summary>Stage 1, the front desk: counter, key rack, desk lamp, crooked painting, staff door.</summary>
internal static class Stage01FrontDesk
{
    /// <summary>
    /// The picture names are joined on with a plain +, so the closing slash has to stay.
    /// </summary>
    private const string Dir = "sprites/stage01/";

    /// <summary>The staff door's centre x (door_closed.png / door_open.png); its frame is in the background.</summary>
    private const float DoorX = 575;

    /// <summary>
    /// States of a single cubby, number 5 in KeyRack. InTheDark and Lit have a branch there; Taken
    /// matches neither, so the cubby stays a bare hole.
    /// </summary>
    private enum RackCard { InTheDark, Lit, Taken }

    /// <summary>
    /// Sizes here and coordinates in the painters belong together: the painters use fixed pixel
    /// positions and do not ask the canvas for its size. A size changed here alone leaves the
    /// drawing cut off or out of place.
    /// </summary>
    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "background.png", StageWidth, StageHeight, p => Background(p.Canvas));
        // The int is the drawer's state: 0 shut, 1 pulled out with the bulb inside, 2 pulled out
        // with the pencil left. The open pictures are 50 taller to hold the box above the same
        // front panel.
        w.Png(Dir + "drawer_closed.png", 220, 90, p => Drawer(p.Canvas, 0));
        w.Png(Dir + "drawer_open.png", 220, 140, p => Drawer(p.Canvas, 1));
        w.Png(Dir + "drawer_empty.png", 220, 140, p => Drawer(p.Canvas, 2));
        w.Png(Dir + "lamp_nobulb.png", 120, 170, p => Lamp(p.Canvas, false));
        w.Png(Dir + "lamp.png", 120, 170, p => Lamp(p.Canvas, true));
        w.Png(Dir + "lamp_light.png", 640, 520, p => LampLight(p.Canvas));
        w.Png(Dir + "key_rack.png", 280, 210, p => KeyRack(p.Canvas, RackCard.InTheDark));
        w.Png(Dir + "key_rack_lit.png", 280, 210, p => KeyRack(p.Canvas, RackCard.Lit));
        w.Png(Dir + "key_rack_empty.png", 280, 210, p => KeyRack(p.Canvas, RackCard.Taken));
        w.Png(Dir + "painting.png", 230, 180, p => Painting(p.Canvas));
        w.Png(Dir + "wall_key.png", 80, 110, p => WallKey(p.Canvas));
        w.Png(Dir + "card_reader_red.png", 70, 110, p => CardReader(p.Canvas, false));
        w.Png(Dir + "card_reader_green.png", 70, 110, p => CardReader(p.Canvas, true));
        w.Png(Dir + "door_closed.png", 230, 440, p => Door(p.Canvas, false));
        w.Png(Dir + "door_open.png", 230, 440, p => Door(p.Canvas, true));
        w.Png(Dir + "item_small_key.png", 200, 200, p => Items.Key(p.Canvas, 100, 100, 1f, Lobby.Brass, Lobby.Coral));
        w.Png(Dir + "item_bulb.png", 200, 200, p => ItemBulb(p.Canvas));
        w.Png(Dir + "item_staff_card.png", 200, 200, p => ItemCard(p.Canvas));
        w.Png(Dir + "clear.png", 560, 400, p => Clear(p.Canvas));
        w.Png(Dir + "loading.png", 600, 600, p => Loading(p.Canvas));
    }

    /// <summary>
    /// Paints back to front, because later calls cover earlier ones. Px and Py turn stage
    /// coordinates, where y grows upward, into canvas pixels, where it grows downward, so adding to
    /// a converted y moves a shape down.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        float floorTop = Py(-330);
        // Wallpaper and wainscot meet at this height. PaintingPatch repeats Py(-150) and the upper
        // limit 50 in its own Wallpaper call, so a new rail height must be entered there too.
        float rail = Py(-150);
        Wall(c, 0, rail, Lobby.PlumDark, Lobby.Plum);
        Wallpaper(c, 50, rail, Ink.Alpha(Lobby.PlumLight, 0.45f));
        Cornice(c, 40, Lobby.PlumDark, Lobby.BrassDark);
        Wainscot(c, rail, floorTop, Lobby.WoodDark);
        Floorboards(c, floorTop, Ink.Rgb(0x5A3440), Lobby.FloorDark, Ink.Alpha(Lobby.InkLine, 0.35f));

        // rug
        using (var rug = Draw.Oval(Px(80), Py(-420), 560, 48))
        {
            Draw.Fill(c, rug, Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.45f));
            Draw.Outline(c, rug, Ink.Alpha(Lobby.Brass, 0.45f), 4);
        }

        // left screen: arched window with curtains, sconce, clock
        NightWindow(c, new SKRect(Px(-690), Py(360), Px(-490), Py(-90)), true, Lobby.WoodDark, 11);
        Curtain(c, Px(-712), Py(380), 70, 470, Ink.Darker(Lobby.Wine, 0.2f), true);
        Curtain(c, Px(-468), Py(380), 70, 470, Ink.Darker(Lobby.Wine, 0.2f), false);
        Draw.Line(c, Px(-720), Py(384), Px(-392), Py(384), Lobby.BrassDark, 6);
        Sconce(c, Px(-200), Py(330));
        // The closing 3 and 33 are repeated by the clocks in Clear and Loading; change them
        // together or the clocks disagree.
        Draw.ClockFace(c, Px(-110), Py(290), 52, Ink.Darker(Lobby.Cream, 0.2f), Lobby.BrassDark, 3, 33);

        // key rack back board
        using (var board = Draw.RRect(Px(-520), Py(280), 320, 250, 14))
        {
            // The board spans x -520 to -200 and y 280 to 30. The 280 x 210 rack picture centred
            // on (-360, 150) covers -500 to -220 and 255 to 45, so a rim of board shows all round
            // it.
            Draw.Fill(c, board, Ink.Darker(Lobby.WoodDark, 0.1f), Ink.Darker(Lobby.WoodDark, 0.3f));
        }

        // front desk counter, clear of the corner where Mio stands
        float cl = Px(-480), cr = Px(-120), ct = Py(-118);
        // The height is the distance from 14 below the counter line to Py(-380). That is 50 below
        // floorTop, so the counter stands on the floor and not against its back edge.
        using (var front = Draw.RRect(cl + 10, ct + 14, cr - cl - 20, Py(-380) - ct - 14, 8))
        {
            Draw.Fill(c, front, Ink.Mix(Lobby.Wood, Lobby.WoodDark, 0.5f), Ink.Darker(Lobby.WoodDark, 0.25f));
        }

        // Panels are 96 wide at a pitch of 110, leaving gaps of 14. The last one ends at cl + 24 +
        // 220 + 96 = cl + 340, just inside the front's edge at cl + 350.
        for (int i = 0; i < 3; i++)
        {
            float px = cl + 24 + i * 110;
            using var panel = Draw.RRect(px, ct + 46, 96, 170, 10);
            Draw.Outline(c, panel, Ink.Alpha(Lobby.Brass, 0.35f), 3);
        }

        // Painted after the front because it overlaps it: the top reaches down to ct + 18 while
        // the front starts at ct + 14, which hides the joint. It also sticks out 20 beyond the
        // front on both sides.
        using (var top = Draw.RRect(cl - 10, ct - 10, cr - cl + 20, 28, 8))
        {
            Draw.Fill(c, top, Ink.Lighter(Lobby.Wood, 0.2f), Lobby.Wood);
        }

        Draw.Line(c, cl + 12, ct + 22, cr - 12, ct + 22, Ink.Alpha(Lobby.Brass, 0.6f), 4);
        // The dark opening for the drawer, 8 wider and 10 taller than the 220 x 90 closed picture.
        // It comes after the panels so that their outlines do not run across the hole.
        using (var recess = Draw.RRect(Px(-364), Py(-200), 228, 100, 10))
        {
            Draw.Fill(c, recess, Ink.Darker(Lobby.WoodDark, 0.5f));
        }

        // flat ledger on the counter (scenery)
        using (var ledger = Draw.SoftPoly(4, (Px(-280), ct - 4), (Px(-160), ct - 4), (Px(-150), ct + 6), (Px(-290), ct + 6)))
        {
            Draw.Fill(c, ledger, Ink.Darker(Lobby.Cream, 0.3f));
        }

        // seam between the screens
        Pilaster(c, Px(0), 40, floorTop, Ink.Mix(Lobby.Plum, Lobby.WoodDark, 0.5f));

        // the plant stands at the counter's end, by the seam
        Plant(c, Px(-60), Py(-352));

        // right screen: the painting's unfaded patch and the key hook behind it, an armchair, door frame;
        // the floor on the left, where Mio stands, stays bare
        PaintingPatch(c);
        // Must follow PaintingPatch, whose translucent fill and wallpaper would otherwise tint the
        // hook.
        KeyHook(c);
        Sconce(c, Px(200), Py(410));
        Armchair(c, Px(330), Py(-345));
        // A 230 x 440 door picture centred on (DoorX, -120) reaches 115 sideways and 220 up, so
        // these 132 and 236 leave 17 of frame at each side and 16 above.
        float dl = Px(DoorX) - 132, dr = Px(DoorX) + 132, dt = Py(-120) - 236;
        using (var frame = Draw.RRect(dl, dt, dr - dl, floorTop - dt + 12, 10))
        {
            Draw.Fill(c, frame, Ink.Lighter(Lobby.WoodDark, 0.1f), Ink.Darker(Lobby.WoodDark, 0.2f));
        }

        // The plaque runs from dt - 34 to dt - 10, clear of the frame. The two studs below use dt
        // - 22, its middle height.
        using (var plaque = Draw.RRect(Px(DoorX) - 46, dt - 34, 92, 24, 6))
        {
            Draw.Fill(c, plaque, Lobby.BrassDark);
        }

        Draw.Circle(c, Px(DoorX) - 30, dt - 22, 4, Lobby.Brass);
        Draw.Circle(c, Px(DoorX) + 30, dt - 22, 4, Lobby.Brass);
        Draw.Contact(c, Px(DoorX), floorTop + 8, 150, 10, 0.3f);
        // Last, so that it lies over the whole finished room; anything painted after it would
        // stand out from the shading.
        Vignette(c);
    }

    /// <summary>
    /// Where the painting hangs the wallpaper kept its colour: a faint patch exactly the frame's
    /// size (painting.png's frame, 218 x 168 inside its 230 x 180 picture at (400, 230)), crisper motif inside.
    /// </summary>
    private static void PaintingPatch(SKCanvas c)
    {
        // 109 and 84 are half of 218 and 168, which centres the patch on (400, 230). Painting
        // draws its frame with the same size and corner radius, so resizing one means resizing the
        // other.
        using var patch = Draw.RRect(Px(400) - 109, Py(230) - 84, 218, 168, 10);
        c.Save();
        // The wallpaper call is not limited to the patch, so the clip confines the second,
        // stronger motif to it. Save and Restore lift the clip again before the outline and before
        // the rest of the room.
        c.ClipPath(patch, antialias: true);
        Draw.Fill(c, patch, Ink.Alpha(Ink.Mix(Lobby.Plum, Lobby.Wine, 0.3f), 0.3f));
        Wallpaper(c, 50, Py(-150), Ink.Alpha(Lobby.PlumLight, 0.4f));
        c.Restore();
        Draw.Outline(c, patch, Ink.Alpha(Lobby.InkLine, 0.18f), 2);
    }

    /// <summary>The brass hook the small key hangs on; stays on the wall once the key is taken (wall_key.png's centre is (400, 230)).</summary>
    private static void KeyHook(SKCanvas c)
    {
        // top is the upper edge of the 80 x 110 key picture: its centre less half of 110. The
        // offsets below therefore equal rows in that picture, and x falls on its column 40, where
        // WallKey puts the key.
        float x = Px(400), top = Py(230) - 55;
        using (var plate = Draw.RRect(x - 12, top + 4, 24, 24, 8)) { Draw.Body(c, plate, Lobby.BrassDark, 2.5f); }
        using var hook = new SKPath();
        hook.MoveTo(x, top + 16);
        hook.LineTo(x, top + 32);
        hook.QuadTo(x, top + 38, x + 5, top + 37);
        hook.QuadTo(x + 9, top + 36, x + 8, top + 30);
        // The same open path is stroked twice, 5.5 wide in dark and 2.5 in brass, which leaves a
        // dark edge of 1.5 on either side.
        Draw.Stroke(c, hook, Ink.Mix(Lobby.BrassDark, Lobby.InkLine, 0.5f), 5.5f);
        Draw.Stroke(c, hook, Lobby.Brass, 2.5f);
        Draw.Circle(c, x, top + 16, 3.5f, Lobby.BrassLight);
    }

    /// <summary>A one-seat version of the lobby sofa.</summary>
    private static void Armchair(SKCanvas c, float cx, float floorY)
    {
        // The parts are measured upward from floorY, where the legs end. The arms come after back
        // and seat because they overlap both; the seat's lower edge at floorY - 20 is where the
        // legs begin.
        var col = Ink.Mix(Lobby.Teal, Lobby.PlumDark, 0.35f);
        Draw.Contact(c, cx, floorY + 4, 100, 12, 0.3f);
        using (var back = Draw.RRect(cx - 80, floorY - 170, 160, 120, 40)) { Draw.Fill(c, back, Ink.Lighter(col, 0.05f), col); }
        using (var seat = Draw.RRect(cx - 90, floorY - 90, 180, 70, 26)) { Draw.Fill(c, seat, col, Ink.Darker(col, 0.2f)); }
        using (var a1 = Draw.RRect(cx - 110, floorY - 130, 46, 110, 22)) { Draw.Fill(c, a1, Ink.Darker(col, 0.1f)); }
        using (var a2 = Draw.RRect(cx + 64, floorY - 130, 46, 110, 22)) { Draw.Fill(c, a2, Ink.Darker(col, 0.1f)); }
        Draw.Line(c, cx - 74, floorY - 20, cx - 74, floorY, Lobby.WoodDark, 8);
        Draw.Line(c, cx + 74, floorY - 20, cx + 74, floorY, Lobby.WoodDark, 8);
        Draw.Circle(c, cx, floorY - 130, 4, Ink.Alpha(Lobby.Brass, 0.6f));
    }

    private static void Plant(SKCanvas c, float cx, float floorY)
    {
        Draw.Contact(c, cx, floorY + 2, 50, 8, 0.3f);
        var leaf = Ink.Darker(Lobby.Leaf, 0.25f);
        // Seven copies of one upright leaf are fanned out by turning the canvas about the middle
        // of the pot's rim. The angles run -70, -47, -24, -1, 22, 45, 68; Save and Restore keep
        // each turn from adding to the last.
        for (int i = 0; i < 7; i++)
        {
            float a = -70 + i * 23;
            c.Save();
            c.RotateDegrees(a, cx, floorY - 90);
            using var l = Draw.Oval(cx, floorY - 170, 18, 70);
            Draw.Fill(c, l, i % 2 == 0 ? leaf : Ink.Darker(Lobby.LeafLight, 0.3f));
            c.Restore();
        }

        // The pot comes after the leaves, so its rim hides the ends that dip below it when the
        // outer leaves are turned.
        using var pot = Draw.SoftPoly(8, (cx - 44, floorY - 90), (cx + 44, floorY - 90), (cx + 32, floorY), (cx - 32, floorY));
        Draw.Fill(c, pot, Ink.Darker(Lobby.Coral, 0.25f), Ink.Darker(Lobby.Coral, 0.45f));
    }

    private static void Drawer(SKCanvas c, int state)
    {
        // Must equal the picture heights given in Write for the same state.
        float h = state == 0 ? 90 : 140;
        // The front panel is 78 tall and ends 6 above the picture's lower edge: frontTop is 90 -
        // 84 = 6 when shut and 140 - 84 = 56 when open, and the difference is the room for the
        // box.
        float frontTop = h - 84;
        if (state > 0)
        {
            // the pulled-out box, seen from above
            using var box = Draw.SoftPoly(8, (22, 8), (198, 8), (212, frontTop + 8), (8, frontTop + 8));
            Draw.Body(c, box, Lobby.WoodLight, 3);
            using var inside = Draw.SoftPoly(6, (34, 16), (186, 16), (196, frontTop + 4), (24, frontTop + 4));
            Draw.Fill(c, inside, Ink.Darker(Lobby.WoodDark, 0.4f), Ink.Darker(Lobby.WoodDark, 0.1f));
            // The bulb belongs to state 1 alone, while the pencil below is drawn in both open
            // states. Taking the bulb therefore changes nothing else in the picture.
            if (state == 1)
            {
                // a spare bulb lying in the drawer
                using var glass = Draw.Oval(96, frontTop - 16, 20, 16);
                Draw.Part(c, glass, Lobby.Paper, 2.5f);
                using var screw = Draw.RRect(114, frontTop - 25, 20, 18, 4);
                Draw.Part(c, screw, Lobby.Brass, 2.5f);
                Draw.Sparkle(c, 88, frontTop - 22, 6, SKColors.White);
            }

            using var pencil = Draw.RRect(140, frontTop - 12, 40, 7, 3);
            Draw.Fill(c, pencil, Ink.Alpha(Lobby.Brass, 0.7f));
        }

        // Painted after the box, whose lower edge at frontTop + 8 is tucked behind this panel, so
        // the two join without a gap.
        Draw.Box(c, 6, frontTop, 208, 78, 12, Lobby.WoodLight);
        using (var inset = Draw.RRect(20, frontTop + 12, 180, 54, 8))
        {
            Draw.Outline(c, inset, Ink.Alpha(Lobby.WoodDark, 0.6f), 3);
        }

        // The middle of the front panel: half of the 220 picture width, and half of the panel's 78
        // height below frontTop.
        float kx = 110, ky = frontTop + 39;
        using (var plate = Draw.RRect(kx - 16, ky - 20, 32, 40, 10)) { Draw.Body(c, plate, Lobby.Brass, 2.5f); }
        Draw.Circle(c, kx, ky - 4, 5, Lobby.InkLine);
        using (var slot = Draw.Poly((kx - 3, ky - 2), (kx + 3, ky - 2), (kx + 4, ky + 10), (kx - 4, ky + 10)))
        {
            Draw.Fill(c, slot, Lobby.InkLine);
        }
    }

    private static void Lamp(SKCanvas c, bool bulb)
    {
        // a table lamp on a brass harp; the bulb shows under the drum shade
        Draw.Contact(c, 60, 162, 42, 5);
        using (var foot = Draw.Oval(60, 154, 36, 11)) { Draw.Body(c, foot, Lobby.Brass, 3); }
        using (var vase = Draw.SoftPoly(12, (44, 150), (76, 150), (88, 118), (72, 90), (48, 90), (32, 118)))
        {
            Draw.Body(c, vase, Lobby.Teal, 3);
        }

        Draw.Line(c, 44, 112, 50, 98, Ink.Alpha(SKColors.White, 0.45f), 4);
        Draw.Line(c, 60, 90, 60, 70, Lobby.BrassDark, 6);
        Draw.Line(c, 38, 72, 60, 22, Lobby.BrassDark, 3);
        Draw.Line(c, 82, 72, 60, 22, Lobby.BrassDark, 3);
        using (var socket = Draw.RRect(52, 60, 16, 14, 4)) { Draw.Part(c, socket, Lobby.BrassDark, 2); }
        // The glass spans y 38 to 66. It follows the socket, which starts at 60, and precedes the
        // shade, which ends at 50, so it sits on the one and is half hidden by the other.
        if (bulb)
        {
            using var glass = Draw.Oval(60, 52, 13, 14);
            Draw.Part(c, glass, Lobby.Paper, 2.5f);
            Draw.Line(c, 55, 46, 57, 42, Ink.Alpha(SKColors.White, 0.9f), 3);
        }

        using (var shade = Draw.SoftPoly(8, (28, 8), (92, 8), (112, 50), (8, 50)))
        {
            Draw.Body(c, shade, Lobby.Cream, 3.5f);
        }

        // The pleats fan out with the sloping shade: the first runs from x 30 at the top to 22
        // below, the last from 90 to 97. They end at y 46, where the brass rim line begins.
        for (int i = 0; i < 6; i++)
        {
            float x = 22 + i * 15;
            Draw.Line(c, 30 + i * 12, 12, x, 46, Ink.Alpha(Lobby.Brass, 0.35f), 2);
        }

        Draw.Line(c, 12, 48, 108, 48, Lobby.Brass, 4);
    }

    private static void LampLight(SKCanvas c)
    {
        // object centre (-380, 90), picture top-left at (-700, 350); the shade is at about (-400, 25)
        // and the key rack at (-360, 150)
        float sx = 300, sy = 325;
        // Stage points become picture points by x + 700 and 350 - y: the shade (-400, 25) gives
        // (300, 325) and the rack (-360, 150) gives (340, 200). Moving lamp, rack or picture on
        // the stage means redoing these sums.
        Draw.Glow(c, sx, sy, 320, Lobby.Lamp, 0.42f);
        Draw.Glow(c, 340, 200, 190, Lobby.Lamp, 0.22f);
        Draw.Glow(c, sx, sy, 60, Lobby.Paper, 0.7f);
        using var pool = Draw.Oval(sx, sy + 140, 230, 30);
        // A blurred shadow in the lamp's colour serves as a pool of light, 140 below the shade.
        Draw.Shadow(c, pool, 14, Ink.Alpha(Lobby.Lamp, 0.25f));
    }

    private static void KeyRack(SKCanvas c, RackCard card)
    {
        Draw.Box(c, 6, 6, 268, 198, 16, Lobby.Wood);
        // Cubbies are 72 x 50 at a pitch of 82 by 60 and are numbered row by row from the top
        // left, so number 5 is row 1, column 2, with its corner at (186, 80).
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float x = 22 + col * 82, y = 20 + row * 60;
                using var hole = Draw.RRect(x, y, 72, 50, 8);
                Draw.Fill(c, hole, Ink.Darker(Lobby.WoodDark, 0.55f), Ink.Darker(Lobby.WoodDark, 0.3f));
                using var plate = Draw.RRect(x + 26, y + 40, 20, 8, 2);
                Draw.Fill(c, plate, Lobby.BrassDark);
                int k = row * 3 + col;
                // Numbers 1, 3 and 8 are in neither this list nor the branches below and stay
                // empty in all three pictures, so between them only cubby 5 differs.
                if (k is 0 or 2 or 4 or 6 or 7)
                {
                    // a room key with a tag
                    Draw.Line(c, x + 36, y + 4, x + 36, y + 16, Lobby.BrassLight, 2);
                    Draw.Circle(c, x + 36, y + 20, 5, Lobby.Brass);
                    Draw.Line(c, x + 36, y + 24, x + 36, y + 34, Lobby.Brass, 3);
                    using var tag = Draw.RRect(x + 42, y + 22, 12, 16, 3);
                    // Of the listed numbers only 7 is odd, so one tag is teal and four are coral.
                    Draw.Fill(c, tag, k % 2 == 0 ? Lobby.Coral : Lobby.TealLight);
                }
                else if (k == 5 && card == RackCard.InTheDark)
                {
                    // something pushed to the back of the cubby: only a dim corner shows
                    using var env = Draw.SoftPoly(3, (x + 12, y + 18), (x + 60, y + 12), (x + 64, y + 38), (x + 16, y + 42));
                    Draw.Fill(c, env, Ink.Alpha(Lobby.Cream, 0.3f));
                    Draw.Line(c, x + 12, y + 18, x + 40, y + 30, Ink.Alpha(Lobby.InkLine, 0.25f), 2);
                    Draw.Line(c, x + 60, y + 12, x + 40, y + 30, Ink.Alpha(Lobby.InkLine, 0.25f), 2);
                }
                else if (k == 5 && card == RackCard.Lit)
                {
                    // in the lamp's light: the staff card (item_staff_card.png, small) sticks out of the cubby
                    c.Save();
                    // Tilts the card about a point near the cubby's centre. It repeats ItemCard's
                    // body, stripe, chip and photo at a smaller size, so a new card design has to
                    // be made in both places.
                    c.RotateDegrees(-10, x + 36, y + 28);
                    using (var body = Draw.RRect(x + 6, y + 12, 60, 38, 6)) { Draw.Body(c, body, Lobby.Teal, 2.5f); }
                    using (var stripe = new SKPath())
                    {
                        stripe.AddRect(new SKRect(x + 7, y + 18, x + 65, y + 24));
                        Draw.Fill(c, stripe, Ink.Alpha(Lobby.Paper, 0.85f));
                    }

                    using (var chip = Draw.RRect(x + 12, y + 30, 13, 10, 2)) { Draw.Fill(c, chip, Lobby.Brass); }
                    using (var photo = Draw.RRect(x + 48, y + 28, 14, 16, 2)) { Draw.Fill(c, photo, Lobby.Cream); }
                    c.Restore();
                    // Drawn after Restore, so the sparkle is neither tilted nor moved with the
                    // card.
                    Draw.Sparkle(c, x + 62, y + 10, 8, Lobby.Paper);
                }
            }
        }
    }

    private static void Painting(SKCanvas c)
    {
        using (var frame = Draw.RRect(6, 6, 218, 168, 10)) { Draw.Body(c, frame, Lobby.Brass, 4); }
        var inner = new SKRect(24, 24, 206, 156);
        using var clip = Draw.RRect(inner.Left, inner.Top, inner.Width, inner.Height, 4);
        c.Save();
        // Sea and cliff overrun the canvas on purpose of shape: the cliff starts at x 20 and ends
        // at y 160, outside the inner area of 24 to 206 by 24 to 156. The clip trims them to the
        // frame's opening.
        c.ClipPath(clip, antialias: true);
        Draw.Fill(c, clip, Lobby.Night, Ink.Mix(Lobby.NightLight, Lobby.Rose, 0.3f));
        Draw.Circle(c, 170, 50, 12, Lobby.Moon);
        using (var sea = new SKPath())
        {
            sea.AddRect(new SKRect(inner.Left, 122, inner.Right, inner.Bottom));
            Draw.Fill(c, sea, Ink.Mix(Lobby.Night, Lobby.Teal, 0.4f));
        }

        using (var cliff = Draw.SoftPoly(10, (20, 160), (20, 112), (70, 100), (130, 108), (150, 160)))
        {
            Draw.Fill(c, cliff, Ink.Darker(Lobby.Leaf, 0.45f));
        }

        // the hotel and its clock tower
        using (var hotel = Draw.RRect(48, 74, 80, 34, 4)) { Draw.Fill(c, hotel, Lobby.Cream); }
        // Tower, roof and clock share the centre line x = 89. The tower reaches 6 into the hotel
        // block and the roof 2 into the tower, so no sky shows between them.
        using (var tower = Draw.RRect(78, 44, 22, 36, 3)) { Draw.Fill(c, tower, Lobby.Cream); }
        using (var roof = Draw.Poly((74, 46), (104, 46), (89, 30))) { Draw.Fill(c, roof, Lobby.Wine); }
        Draw.Circle(c, 89, 58, 6, Lobby.Brass);
        for (int i = 0; i < 5; i++)
        {
            using var win = Draw.RRect(54 + i * 15, 84, 7, 9, 2);
            Draw.Fill(c, win, Lobby.Lamp);
        }

        c.Restore();
        // After Restore, since the clip would cut away the outer half of this line.
        Draw.Outline(c, clip, Lobby.BrassDark, 3);
    }

    /// <summary>
    /// x 40 is half the picture's width and so lies under the hook that KeyHook draws at stage x
    /// 400.
    /// </summary>
    private static void WallKey(SKCanvas c)
    {
        // hangs on the hook drawn in the background
        Items.Key(c, 40, 70, 0.42f, Lobby.Brass, Lobby.Coral, vertical: true);
        Draw.Sparkle(c, 58, 50, 8, Lobby.Paper);
    }

    private static void CardReader(SKCanvas c, bool green)
    {
        Draw.Box(c, 6, 6, 58, 98, 12, Lobby.Steel);
        using (var slot = Draw.RRect(16, 52, 38, 8, 3)) { Draw.Fill(c, slot, Lobby.InkLine); }
        // Only the lamp colour depends on the flag. Case, slot and grille are identical in both
        // pictures, so swapping them changes just the light.
        var led = green ? Ink.Rgb(0x6EE07A) : Lobby.Coral;
        Draw.Glow(c, 35, 28, 22, led, 0.6f);
        Draw.Circle(c, 35, 28, 8, led);
        Draw.Circle(c, 33, 26, 3, Ink.Alpha(SKColors.White, 0.7f));
        for (int i = 0; i < 3; i++)
        {
            Draw.Line(c, 20, 74 + i * 9, 50, 74 + i * 9, Ink.Darker(Lobby.Steel, 0.3f), 3);
        }
    }

    private static void Door(SKCanvas c, bool open)
    {
        var doorCol = Ink.Mix(Lobby.Teal, Lobby.WoodDark, 0.35f);
        // Both branches use the same outer box, 8 to 222 by 8 to 438, so either picture fits the
        // frame in the background.
        if (open)
        {
            // warm corridor beyond the doorway
            using var hole = Draw.RRect(8, 8, 214, 430, 10);
            Draw.Fill(c, hole, Ink.Rgb(0xFFE7AE), Ink.Rgb(0xC98A55));
            c.Save();
            // The glow has a radius of 120 about x 118 and would reach from -2 to 238, past the
            // doorway's sides at 8 and 222; the clip holds it inside.
            c.ClipPath(hole, antialias: true);
            using (var floor = Draw.Poly((8, 438), (222, 438), (150, 300), (86, 300))) { Draw.Fill(c, floor, Ink.Rgb(0xA8644A)); }
            using (var back = Draw.RRect(86, 120, 64, 180, 4)) { Draw.Fill(c, back, Ink.Rgb(0xFFF1CF)); }
            Draw.Glow(c, 118, 150, 120, Lobby.Paper, 0.6f);
            // These two lines run to the upper corners of the far wall, (86, 120) and (150, 120),
            // as the floor's sides run to its lower ones, which gives the corridor its depth.
            Draw.Line(c, 8, 60, 86, 120, Ink.Alpha(Lobby.WoodDark, 0.4f), 3);
            Draw.Line(c, 222, 60, 150, 120, Ink.Alpha(Lobby.WoodDark, 0.4f), 3);
            c.Restore();
            Draw.Outline(c, hole, Ink.Mix(Lobby.WoodDark, Lobby.InkLine, 0.5f), 4);

            // the door leaf swung inwards, seen edge-on at the left
            using var leaf = Draw.Poly((8, 10), (52, 36), (52, 420), (8, 438));
            // The hinge edge at x 8 is 428 tall and the free edge at x 52 only 384, so the leaf
            // seems to turn away. It follows the doorway's outline to cover it at the left.
            Draw.Body(c, leaf, doorCol, 3);
            Draw.Circle(c, 44, 230, 6, Lobby.Brass);
            // Leaves before the closed front, which would otherwise be painted over the corridor.
            return;
        }

        Draw.Box(c, 8, 8, 214, 430, 12, doorCol);
        using (var p1 = Draw.RRect(34, 150, 162, 110, 10)) { Draw.Outline(c, p1, Ink.Lighter(doorCol, 0.2f), 4); }
        using (var p2 = Draw.RRect(34, 290, 162, 120, 10)) { Draw.Outline(c, p2, Ink.Lighter(doorCol, 0.2f), 4); }

        // porthole window with the corridor light behind
        using (var port = Draw.Oval(115, 80, 40, 40))
        {
            Draw.Fill(c, port, Ink.Rgb(0xFFE3A0), Ink.Rgb(0xD89A5A));
            Draw.Outline(c, port, Lobby.Brass, 7);
        }

        Draw.Line(c, 95, 62, 108, 52, Ink.Alpha(SKColors.White, 0.6f), 4);
        using (var plate = Draw.RRect(176, 226, 26, 60, 10)) { Draw.Body(c, plate, Lobby.BrassDark, 2.5f); }
        Draw.Circle(c, 189, 246, 10, Lobby.Brass);
        Draw.Circle(c, 186, 243, 3.5f, Lobby.BrassLight);
        Draw.Circle(c, 189, 272, 3, Lobby.InkLine);
    }

    private static void ItemBulb(SKCanvas c)
    {
        Draw.Glow(c, 100, 88, 90, Lobby.Lamp, 0.35f);
        using (var glass = new SKPath())
        {
            glass.AddCircle(100, 80, 52);
            // The neck starts at y 100, inside the circle that ends at 132. Simplify joins the two
            // into one contour, so no outline crosses the glass; if it returns null, the unjoined
            // path is drawn instead.
            using var neck = Draw.RRect(76, 100, 48, 46, 12);
            glass.AddPath(neck);
            using var merged = glass.Simplify() ?? glass;
            Draw.Body(c, merged, Lobby.Paper, 4);
        }

        Draw.Line(c, 88, 96, 100, 70, Lobby.BrassDark, 3);
        Draw.Line(c, 112, 96, 100, 70, Lobby.BrassDark, 3);
        // Starts at 140, above the neck's end at 146, to cover the join.
        using (var screw = Draw.RRect(78, 140, 44, 34, 8)) { Draw.Body(c, screw, Lobby.Brass, 3.5f); }
        Draw.Line(c, 80, 150, 120, 146, Lobby.BrassDark, 3);
        Draw.Line(c, 80, 162, 120, 158, Lobby.BrassDark, 3);
        using (var tip = Draw.RRect(92, 172, 16, 12, 5)) { Draw.Fill(c, tip, Lobby.InkLine); }
        Draw.Line(c, 72, 60, 80, 48, Ink.Alpha(SKColors.White, 0.9f), 6);
    }

    private static void ItemCard(SKCanvas c)
    {
        c.Save();
        // Turns the card about the picture's centre. At 12 degrees its 156 x 100 body spans about
        // 173 x 130, which still fits into 200 x 200.
        c.RotateDegrees(-12, 100, 100);
        using (var card = Draw.RRect(22, 52, 156, 100, 14)) { Draw.Body(c, card, Lobby.Teal, 4); }
        using (var stripe = new SKPath())
        {
            stripe.AddRect(new SKRect(24, 68, 176, 86));
            Draw.Fill(c, stripe, Ink.Alpha(Lobby.Paper, 0.85f));
        }

        using (var chip = Draw.RRect(40, 100, 34, 26, 5)) { Draw.Body(c, chip, Lobby.Brass, 2.5f); }
        Draw.Line(c, 57, 100, 57, 126, Lobby.BrassDark, 2);
        using (var photo = Draw.RRect(122, 96, 40, 44, 6)) { Draw.Part(c, photo, Lobby.Cream, 2.5f); }
        Draw.Circle(c, 142, 112, 8, Lobby.Hair);
        using (var sh = Draw.Oval(142, 134, 13, 7)) { Draw.Fill(c, sh, Lobby.Wine); }
        Draw.Line(c, 84, 110, 112, 110, Ink.Alpha(Lobby.Paper, 0.7f), 4);
        Draw.Line(c, 84, 124, 104, 124, Ink.Alpha(Lobby.Paper, 0.5f), 4);
        c.Restore();
    }

    private static void Clear(SKCanvas c)
    {
        using (var bg = Draw.RRect(0, 0, 560, 400, 28)) { Draw.Fill(c, bg, Lobby.PlumDark, Lobby.Plum); }
        // Built a second time because the path used for the fill is already disposed, while this
        // one must last to the closing outline.
        using var clip = Draw.RRect(0, 0, 560, 400, 28);
        c.Save();
        c.ClipPath(clip, antialias: true);
        RoomKit_Wallpaper(c);
        // the open staff door with the corridor light spilling out
        using (var frame = Draw.RRect(300, 50, 200, 330, 12)) { Draw.Fill(c, frame, Lobby.WoodDark); }
        using (var hole = Draw.RRect(318, 66, 164, 320, 8)) { Draw.Fill(c, hole, Ink.Rgb(0xFFF1CF), Ink.Rgb(0xD89A5A)); }
        Draw.Glow(c, 400, 200, 230, Lobby.Lamp, 0.5f);
        // The light starts at the doorway's lower corners, y 386, and widens to the picture's
        // edge. Mio is painted after it and so stands in front of the light.
        using (var spill = Draw.Poly((318, 386), (482, 386), (560, 400), (240, 400))) { Draw.Fill(c, spill, Ink.Alpha(Lobby.Lamp, 0.5f)); }
        Mio.Paint(c, 300, 120, 0.7f, MioLook.Waving);
        Draw.ClockFace(c, 130, 110, 56, Lobby.Cream, Lobby.Brass, 3, 33);
        Draw.Sparkle(c, 250, 70, 14, Lobby.BrassLight);
        Draw.Sparkle(c, 530, 120, 10, Lobby.Paper);
        Draw.Sparkle(c, 60, 260, 9, Lobby.BrassLight);
        Draw.Sparkle(c, 230, 300, 12, Lobby.Paper);
        c.Restore();
        // The clip is lifted first so that it does not trim the border round the corners.
        Draw.Outline(c, clip, Lobby.Brass, 8);
    }

    private static void RoomKit_Wallpaper(SKCanvas c)
    {
        // Odd rows are shifted by 28, half the 56 pitch: row 0 starts at x 0 and row 1 at 28.
        // Twelve columns reach at least 616 and twelve rows 396, enough for the 560 x 400 picture.
        for (int row = 0; row < 12; row++)
        {
            for (int col = 0; col < 12; col++)
            {
                float x = col * 56 + (row % 2) * 28, y = row * 36;
                Draw.Circle(c, x, y, 3, Ink.Alpha(Lobby.PlumLight, 0.6f));
            }
        }
    }

    private static void Loading(SKCanvas c)
    {
        // Radius 270 about the centre leaves 30 free on each side of the 600 picture.
        Items.Medallion(c, 300, 300, 270, Lobby.Plum, Lobby.Brass);
        Draw.ClockFace(c, 300, 190, 80, Lobby.Cream, Lobby.Brass, 3, 33);
        // the service bell on the desk
        Draw.Contact(c, 300, 446, 150, 12);
        using (var desk = Draw.RRect(130, 422, 340, 24, 10)) { Draw.Body(c, desk, Lobby.Wood, 3); }
        using (var dome = new SKPath())
        {
            // Angles start at the right and run clockwise, so 180 degrees from 180 is the upper
            // half of the circle. Close adds the flat base at y 410, the middle of the rectangle.
            dome.AddArc(new SKRect(220, 330, 380, 490), 180, 180);
            dome.Close();
            Draw.Body(c, dome, Lobby.Brass, 4);
        }

        // Spans y 404 to 424, hiding both the dome's base line at 410 and the desk's upper edge at
        // 422.
        using (var rim = Draw.RRect(206, 404, 188, 20, 8)) { Draw.Body(c, rim, Lobby.BrassDark, 3); }
        Draw.Circle(c, 300, 324, 12, Lobby.BrassLight);
        Draw.Line(c, 250, 370, 270, 350, Ink.Alpha(SKColors.White, 0.6f), 6);
        Items.Key(c, 448, 360, 0.6f, Lobby.Brass, Lobby.Coral);
    }
}
