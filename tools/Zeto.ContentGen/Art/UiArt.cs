using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The stage scene's interface: move tabs, item bar with its six slot frames, header, footer band,
/// window card, button faces and the item window's backing. Same house style as the rooms, in the
/// lobby palette; pictures are drawn at the node sizes the scene gives them.
/// </summary>
internal static class UiArt
{
    private const string Dir = "sprites/ui/";

    public static readonly SKColor Calm = Ink.Mix(Lobby.IceDeep, Lobby.Navy, 0.35f);
    public static readonly SKColor Accent = Ink.Mix(Lobby.Coral, Lobby.Brass, 0.45f);

    // Item bar: node at canvas x −58, scale 0.85; slots at bar-local x = 136 i − 272, 100 wide.
    private const float BarX = -58f;
    private const float BarScale = 0.85f;
    private const float SlotFrame = 100f;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "move_left.png", 90, 220, p => MoveTab(p.Canvas, left: true));
        w.Png(Dir + "move_right.png", 90, 220, p => MoveTab(p.Canvas, left: false));
        w.Png(Dir + "item_bar.png", 720, 130, p => ItemBar(p.Canvas));
        w.Png(Dir + "header.png", 720, 80, p => Header(p.Canvas));
        w.Png(Dir + "footer.png", 720, 90, p => Footer(p.Canvas));
        w.Png(Dir + "window_panel.png", 660, 740, p => WindowPanel(p.Canvas));
        w.Png(Dir + "button_calm.png", 200, 90, p => ButtonFace(p.Canvas, 200, 90, Calm, false));
        w.Png(Dir + "button_accent.png", 200, 90, p => ButtonFace(p.Canvas, 200, 90, Accent, false));
        w.Png(Dir + "button_close.png", 240, 90, p => ButtonFace(p.Canvas, 240, 90, Accent, true));
        w.Png(Dir + "item_back.png", 280, 280, p => ItemBack(p.Canvas));
        w.Png(Dir + "ripple.png", 160, 160, p => Ripple(p.Canvas));
        w.Png(Dir + "glow.png", 192, 192, p => Glow(p.Canvas));
        w.Png(Dir + "dot.png", 24, 24, p => Draw.Circle(p.Canvas, 12, 12, 10.5f, SKColors.White));
        w.Png("sprites/icon/zeto.png", 256, 256, p => Icon(p.Canvas));
    }

    /// <summary>The tap ripple: a soft warm ring with a faint fill, drawn white-ish so the node's colour tints it.</summary>
    private static void Ripple(SKCanvas c)
    {
        Draw.Glow(c, 80, 80, 78, Lobby.Paper, 0.22f);
        Draw.Ring(c, 80, 80, 66, Ink.Alpha(Lobby.Paper, 0.35f), 14);
        Draw.Ring(c, 80, 80, 66, Ink.Alpha(SKColors.White, 0.9f), 5);
    }

    /// <summary>The next-step glow: a soft lamplit halo with a brighter rim, drawn white-ish so the node's warm colour tints it.</summary>
    private static void Glow(SKCanvas c)
    {
        Draw.Glow(c, 96, 96, 95, Lobby.Paper, 0.55f);
        using var rim = SKShader.CreateRadialGradient(new SKPoint(96, 96), 80,
            [Ink.Alpha(SKColors.White, 0f), Ink.Alpha(SKColors.White, 0.5f), Ink.Alpha(SKColors.White, 0f)],
            [0.55f, 0.8f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = rim };
        c.DrawCircle(96, 96, 80, paint);
    }

    /// <summary>The game's icon: the hotel's stopped clock on the night sky, a moon and a key.</summary>
    private static void Icon(SKCanvas c)
    {
        using var back = Draw.RRect(8, 8, 240, 240, 52);
        Draw.Fill(c, back, Lobby.NightLight, Lobby.Night);
        c.Save();
        c.ClipPath(back, antialias: true);
        Draw.Glow(c, 128, 118, 130, Lobby.Lamp, 0.35f);
        Draw.Circle(c, 196, 58, 22, Lobby.Moon);
        Draw.Circle(c, 207, 50, 19, Lobby.NightLight);
        for (int i = 0; i < 5; i++)
        {
            Draw.Sparkle(c, 40 + i * 37 % 150, 44 + i * 53 % 60, 5, Ink.Alpha(Lobby.Moon, 0.8f));
        }

        c.Restore();
        Draw.ClockFace(c, 128, 134, 82, Lobby.Cream, Lobby.Brass, 4, 50);
        using (var key = Draw.RRect(150, 196, 70, 14, 7))
        {
            Draw.Body(c, key, Lobby.Brass, 3);
        }

        Draw.Ring(c, 150, 203, 15, Lobby.BrassDark, 7);
        Draw.Outline(c, back, Ink.Alpha(Lobby.Brass, 0.8f), 6);
    }

    /// <summary>Centre x of slot <paramref name="i"/> in item-bar picture pixels (the picture spans canvas x −360..360).</summary>
    public static float SlotCentreX(int i) => BarX + BarScale * (136f * i - 272f) + 360f;

    /// <summary>A rounded rectangle with its own radius at each corner (top-left, top-right, bottom-right, bottom-left).</summary>
    private static SKPath Corners(SKRect r, float tl, float tr, float br, float bl)
    {
        using var rr = new SKRoundRect();
        rr.SetRectRadii(r, [new SKPoint(tl, tl), new SKPoint(tr, tr), new SKPoint(br, br), new SKPoint(bl, bl)]);
        var p = new SKPath();
        p.AddRoundRect(rr);
        return p;
    }

    private static void MoveTab(SKCanvas c, bool left)
    {
        // flatter corners against the screen edge, round ones towards the room
        var r = new SKRect(6, 8, 84, 212);
        using var tab = left ? Corners(r, 14, 34, 34, 14) : Corners(r, 34, 14, 14, 34);
        Draw.Fill(c, tab, Ink.Alpha(Lobby.PlumDark, 0.62f), Ink.Alpha(Lobby.InkLine, 0.7f));
        Draw.Outline(c, tab, Ink.Alpha(Lobby.Brass, 0.55f), 3);
        using var inner = left ? Corners(new SKRect(13, 15, 77, 205), 9, 28, 28, 9) : Corners(new SKRect(13, 15, 77, 205), 28, 9, 9, 28);
        Draw.Outline(c, inner, Ink.Alpha(Lobby.Paper, 0.16f), 2);
        Draw.Line(c, 26, 20, 64, 20, Ink.Alpha(SKColors.White, 0.28f), 3);

        float cx = 45, cy = 110;
        using (var disc = Draw.Oval(cx, cy, 29, 29))
        {
            Draw.Fill(c, disc, Ink.Alpha(Lobby.Paper, 0.2f), Ink.Alpha(Lobby.Paper, 0.08f));
            Draw.Outline(c, disc, Ink.Alpha(Lobby.BrassLight, 0.5f), 2.5f);
        }

        float d = left ? -1 : 1;
        using var chevron = new SKPath();
        chevron.MoveTo(cx - d * 8, cy - 16);
        chevron.LineTo(cx + d * 9, cy);
        chevron.LineTo(cx - d * 8, cy + 16);
        using (var shadow = new SKPath(chevron))
        {
            shadow.Offset(0, 3);
            Draw.Stroke(c, shadow, Ink.Alpha(Lobby.InkLine, 0.45f), 10);
        }

        Draw.Stroke(c, chevron, Lobby.Paper, 9);
    }

    private static void ItemBar(SKCanvas c)
    {
        using (var body = Corners(new SKRect(0, 4, 720, 130), 22, 22, 0, 0))
        {
            Draw.Fill(c, body, Ink.Mix(Lobby.WoodDark, Lobby.PlumDark, 0.35f), Ink.Darker(Lobby.PlumDark, 0.35f));
        }

        // brass rail along the top, wallpaper dots below it
        Draw.Line(c, 14, 7, 706, 7, Lobby.BrassDark, 5);
        Draw.Line(c, 22, 6, 698, 6, Ink.Alpha(Lobby.BrassLight, 0.55f), 1.5f);
        for (int i = 0; i < 5; i++)
        {
            float x = (SlotCentreX(i) + SlotCentreX(i + 1)) / 2;
            Draw.Circle(c, x, 65, 3, Ink.Alpha(Lobby.Brass, 0.35f));
        }

        for (int i = 0; i < 6; i++)
        {
            Slot(c, SlotCentreX(i), 65, SlotFrame);
        }
    }

    /// <summary>A recessed rounded slot with a brass rim, lit from below.</summary>
    private static void Slot(SKCanvas c, float cx, float cy, float size)
    {
        float h = size / 2;
        using var outer = Draw.RRect(cx - h, cy - h, size, size, 18);
        Draw.Fill(c, outer, Ink.Darker(Lobby.PlumDark, 0.55f), Ink.Darker(Lobby.Plum, 0.3f));
        c.Save();
        c.ClipPath(outer, antialias: true);
        using (var top = Draw.RRect(cx - h - 10, cy - h - 14, size + 20, 26, 12))
        {
            Draw.Shadow(c, top, 7, Ink.Alpha(Lobby.InkLine, 0.55f));
        }

        Draw.Glow(c, cx, cy + h, size * 0.6f, Lobby.Lamp, 0.12f);
        c.Restore();
        Draw.Outline(c, outer, Ink.Alpha(Lobby.Brass, 0.7f), 3);
        Draw.Line(c, cx - h + 18, cy + h - 4, cx + h - 18, cy + h - 4, Ink.Alpha(Lobby.BrassLight, 0.35f), 2);
    }

    private static void Header(SKCanvas c)
    {
        using (var body = new SKPath())
        {
            body.AddRect(new SKRect(0, 0, 720, 80));
            Draw.Fill(c, body, Ink.Darker(Lobby.PlumDark, 0.35f), Lobby.PlumDark);
        }

        for (int col = 0; col < 20; col++)
        {
            float x = 18 + col * 36;
            using var d = Draw.SoftPoly(2, (x, 30), (x + 5, 37), (x, 44), (x - 5, 37));
            Draw.Fill(c, d, Ink.Alpha(Lobby.PlumLight, 0.22f));
        }

        Draw.Line(c, 0, 72, 720, 72, Lobby.BrassDark, 4);
        Draw.Line(c, 0, 78, 720, 78, Ink.Alpha(Lobby.Brass, 0.45f), 2);

        // the right end stays plain: a settings button will sit there
    }

    private static void Footer(SKCanvas c)
    {
        using (var body = new SKPath())
        {
            body.AddRect(new SKRect(0, 0, 720, 90));
            Draw.Fill(c, body, Ink.Mix(Lobby.Night, Lobby.PlumDark, 0.5f), Ink.Darker(Lobby.Night, 0.4f));
        }

        // a calm night sea: rows of soft wave arcs catching the moon
        for (int row = 0; row < 3; row++)
        {
            float y = 30 + row * 22;
            float shift = row % 2 == 0 ? 0 : 30;
            var col = Ink.Alpha(Lobby.Moon, 0.16f - row * 0.04f);
            for (float x = -30 + shift; x < 750; x += 60)
            {
                using var wave = new SKPath();
                wave.MoveTo(x, y);
                wave.QuadTo(x + 15, y - 7, x + 30, y);
                Draw.Stroke(c, wave, col, 2.5f);
            }
        }

        Draw.Line(c, 0, 2, 720, 2, Ink.Alpha(Lobby.Brass, 0.5f), 2);
    }

    private static void WindowPanel(SKCanvas c)
    {
        var card = new SKRect(10, 6, 650, 728);
        using (var shadow = Draw.RRect(card.Left + 4, card.Top + 10, card.Width - 8, card.Height - 6, 40))
        {
            Draw.Shadow(c, shadow, 5, Ink.Alpha(Lobby.InkLine, 0.45f));
        }

        using var body = Draw.RRect(card.Left, card.Top, card.Width, card.Height, 40);
        Draw.Fill(c, body, Lobby.Paper, Ink.Mix(Lobby.Cream, Lobby.Paper, 0.3f));
        Draw.Outline(c, body, Ink.Mix(Lobby.Brass, Lobby.Cream, 0.35f), 6);
        using (var inner = Draw.RRect(card.Left + 14, card.Top + 14, card.Width - 28, card.Height - 28, 28))
        {
            Draw.Outline(c, inner, Ink.Alpha(Lobby.Brass, 0.35f), 2);
        }

        Draw.Line(c, card.Left + 44, card.Top + 5, card.Right - 44, card.Top + 5, Ink.Alpha(SKColors.White, 0.7f), 3);

        // small brass diamonds in the corners of the inner line
        foreach (var (x, y) in new[] { (card.Left + 34, card.Top + 34), (card.Right - 34, card.Top + 34),
                     (card.Left + 34, card.Bottom - 34), (card.Right - 34, card.Bottom - 34) })
        {
            using var d = Draw.SoftPoly(2, (x, y - 8), (x + 6, y), (x, y + 8), (x - 6, y));
            Draw.Fill(c, d, Ink.Alpha(Lobby.Brass, 0.7f));
        }
    }

    /// <summary>
    /// A raised rounded button: darker lip under a face with a gradient, outline and top shine.
    /// Corners are kept moderate so a face stretched a little wider or smaller still reads round.
    /// </summary>
    private static void ButtonFace(SKCanvas c, float w, float h, SKColor color, bool rivets)
    {
        float x = 4, y = 4, fw = w - 8, fh = h - 14, r = 26;
        using (var lip = Draw.RRect(x, y + 6, fw, fh + 2, r))
        {
            Draw.Shadow(c, lip, 2, Ink.Alpha(Lobby.InkLine, 0.35f));
            Draw.Fill(c, lip, Ink.Darker(color, 0.35f));
        }

        using var face = Draw.RRect(x, y, fw, fh, r);
        Draw.Fill(c, face, Ink.Lighter(color, 0.2f), Ink.Darker(color, 0.05f));
        Draw.Outline(c, face, Ink.Mix(color, Lobby.InkLine, 0.45f), 3);
        using (var gloss = Draw.RRect(x + 8, y + 5, fw - 16, fh * 0.42f, r - 8))
        {
            Draw.Fill(c, gloss, Ink.Alpha(SKColors.White, 0.16f), Ink.Alpha(SKColors.White, 0.02f));
        }

        Draw.Line(c, x + r, y + 4, x + fw - r, y + 4, Ink.Alpha(SKColors.White, 0.5f), 2.5f);
        if (rivets)
        {
            Draw.Circle(c, x + 22, y + fh / 2, 6, Ink.Lighter(color, 0.45f));
            Draw.Circle(c, x + fw - 22, y + fh / 2, 6, Ink.Lighter(color, 0.45f));
            Draw.Circle(c, x + 21, y + fh / 2 - 1.5f, 2.5f, Ink.Alpha(SKColors.White, 0.7f));
            Draw.Circle(c, x + fw - 23, y + fh / 2 - 1.5f, 2.5f, Ink.Alpha(SKColors.White, 0.7f));
        }
    }

    private static void ItemBack(SKCanvas c)
    {
        using var back = Draw.RRect(4, 4, 272, 272, 30);
        Draw.Fill(c, back, Ink.Darker(Lobby.Cream, 0.12f), Ink.Darker(Lobby.Cream, 0.04f));
        c.Save();
        c.ClipPath(back, antialias: true);
        Draw.Glow(c, 140, 140, 150, Lobby.Lamp, 0.45f);
        using (var top = Draw.RRect(-10, -12, 300, 30, 14))
        {
            Draw.Shadow(c, top, 8, Ink.Alpha(Lobby.WoodDark, 0.3f));
        }

        c.Restore();
        Draw.Outline(c, back, Ink.Mix(Lobby.Brass, Lobby.Cream, 0.2f), 4);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            Draw.Sparkle(c, 140 + MathF.Cos(a) * 112, 140 + MathF.Sin(a) * 112, 7, Ink.Alpha(Lobby.Brass, 0.5f));
        }
    }
}
