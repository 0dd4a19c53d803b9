using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>The grand kitchen's escape picture (the album's adds Chef Aoi) and its loading picture.</summary>
internal static partial class Stage13GrandKitchen
{
    /// <summary>
    /// Down the pantry stairs into the cellar's warm light, the balance level behind (butter and the
    /// weights on one pan, the flour beside the 800 on the other); in the album Chef Aoi leans in at
    /// the door with a new riddle card.
    /// </summary>
    private static void Escape(SKCanvas c, bool withAoi)
    {
        using var clip = PictureKit.BeginPrint(c, K.TileDark, K.StoneDark);
        // the kitchen wall behind, green tiles
        for (float y = 0; y < 260; y += 26)
        {
            float shift = ((int)(y / 26)) % 2 == 0 ? 0 : 24;
            for (float x = -48 + shift; x < 560; x += 48)
            {
                using var tile = Draw.RRect(x + 1.5f, y + 1.5f, 45, 23, 3);
                Draw.Fill(c, tile, Ink.Mix(K.TileLight, K.TileDark, 0.3f + y / 600f));
            }
        }

        // the pantry's stone doorway and its stairs going down to the right, lit from below
        using (var doorway = Draw.RRect(250, 40, 230, 380, 100))
        {
            Draw.Fill(c, doorway, Ink.Mix(K.StoneDark, K.OakDark, 0.4f), Ink.Mix(K.Glow, K.Ember, 0.3f));
        }

        Draw.Glow(c, 400, 380, 260, K.Glow, 0.7f);
        for (int i = 0; i < 7; i++)
        {
            float y = 150 + i * 38, x0 = 250 + i * 18;
            using var tread = Draw.RRect(x0, y, 240, 12, 3);
            Draw.Fill(c, tread, Ink.Mix(K.StoneLight, K.GlowLight, 0.15f + i * 0.08f));
            using var riser = Draw.RRect(x0, y + 12, 240, 26, 2);
            Draw.Fill(c, riser, Ink.Mix(K.Stone, K.OakDark, 0.3f + i * 0.05f));
        }

        using (var arch = new SKPath())
        {
            arch.AddRoundRect(new SKRect(240, 30, 490, 430), 110, 110);
            Draw.Stroke(c, arch, K.StoneLight, 16);
        }

        // the balance at rest, level, on the marble counter in the foreground
        using (var counter = Draw.RRect(-20, 300, 250, 120, 8)) { Draw.Fill(c, counter, K.Marble, K.MarbleShade); }
        Draw.Line(c, 130, 296, 130, 190, K.BrassDark, 8);
        Draw.Line(c, 54, 190, 206, 190, K.Brass, 7);
        Draw.Circle(c, 130, 190, 9, K.BrassLight);
        foreach (var (x, counterweight) in new[] { (54f, false), (206f, true) })
        {
            Chain(c, x, 192, x - 34, 258);
            Chain(c, x, 192, x + 34, 258);
            using var dish = new SKPath();
            dish.MoveTo(x - 40, 258);
            dish.QuadTo(x, 282, x + 40, 258);
            dish.Close();
            Draw.Fill(c, dish, K.CopperLight, K.Copper);
            if (counterweight)
            {
                BrassWeight(c, x - 6, 258, 0.55f, Counterweight, false);
                FlourSack(c, x + 26, 262, 0.5f, false);
            }
            else
            {
                ButterBlock(c, x - 22, 258, 0.5f, false);
                BrassWeight(c, x + 2, 258, 0.45f, 500, false);
                BrassWeight(c, x + 26, 260, 0.45f, 200, false);
            }
        }

        Draw.Sparkle(c, 130, 150, 12, K.GlowLight);
        // Mio on the stairs, waving back up at the kitchen
        Mio.Paint(c, 300, 76, 0.62f, MioLook.Waving);
        if (withAoi)
        {
            AoiBust(c, 520, 150, 0.9f);
        }

        Draw.Sparkle(c, 470, 90, 9, K.Paper);
        c.Restore();
        Draw.Outline(c, clip, K.Copper, 8);
    }

    /// <summary>Chef Aoi leaning in from the right edge: tall white hat, teal neckerchief, a riddle card held up.</summary>
    private static void AoiBust(SKCanvas c, float cx, float top, float s)
    {
        c.Save();
        c.Translate(cx, top);
        c.Scale(s);
        using (var jacket = Draw.RRect(-70, 150, 140, 160, 40)) { Draw.Body(c, jacket, SKColors.White, 3); }
        for (int i = 0; i < 3; i++)
        {
            Draw.Circle(c, -22, 184 + i * 26, 4.5f, K.BrassDark);
            Draw.Circle(c, 22, 184 + i * 26, 4.5f, K.BrassDark);
        }

        using (var scarf = Draw.SoftPoly(5, (-30, 146), (30, 146), (16, 172), (0, 162), (-16, 172))) { Draw.Part(c, scarf, Lobby.TealLight, 2.5f); }
        using (var neck = Draw.RRect(-14, 124, 28, 28, 8)) { Draw.Fill(c, neck, Ink.Darker(K.Skin, 0.06f)); }
        using (var face = Draw.Oval(0, 96, 48, 52))
        {
            Draw.Fill(c, face, K.Skin, Ink.Darker(K.Skin, 0.05f));
            Draw.Outline(c, face, Edge(K.Skin), 3);
        }

        using (var hair = Draw.Oval(0, 62, 50, 24)) { Draw.Part(c, hair, K.Hair, 3); }
        using (var band = Draw.RRect(-46, 30, 92, 26, 8)) { Draw.Part(c, band, SKColors.White, 3); }
        using (var puff = new SKPath())
        {
            puff.MoveTo(-42, 34);
            puff.CubicTo(-70, -6, -30, -40, 0, -26);
            puff.CubicTo(30, -40, 70, -6, 42, 34);
            puff.Close();
            Draw.Body(c, puff, SKColors.White, 3);
        }

        // smiling closed eyes, rosy cheeks
        foreach (float x in new[] { -17f, 17f })
        {
            using var eye = new SKPath();
            eye.MoveTo(x - 8, 96);
            eye.QuadTo(x, 88, x + 8, 96);
            Draw.Stroke(c, eye, K.InkLine, 3);
            Draw.Circle(c, x * 1.4f, 112, 7, Ink.Alpha(Lobby.Rose, 0.5f));
        }

        using (var smile = new SKPath())
        {
            smile.MoveTo(-10, 118);
            smile.QuadTo(0, 128, 10, 118);
            Draw.Stroke(c, smile, K.InkLine, 3);
        }

        // the next riddle card, held up in her hand
        c.RotateDegrees(-10, -80, 190);
        using (var card = Draw.RRect(-124, 150, 70, 96, 6))
        {
            Draw.Fill(c, card, K.Paper, K.Cream);
            Draw.Outline(c, card, Edge(K.Cream), 2.5f);
        }

        ChefHat(c, -89, 170, 9);
        Stamp(c, "?", -89, 214, 26, Lobby.Coral, 4);
        using (var hand = Draw.Oval(-58, 224, 14, 12)) { Draw.Part(c, hand, K.Skin, 2.5f); }
        c.Restore();
    }

    private static void Loading(SKCanvas c)
    {
        Items.Medallion(c, 300, 300, 270, Ink.Mix(K.Tile, K.GlassDark, 0.4f), K.Copper);
        Draw.Glow(c, 300, 420, 220, K.Glow, 0.35f);
        // the balance, level: the counterweight on one pan, a question on the other
        Draw.Line(c, 300, 440, 300, 230, K.BrassDark, 14);
        using (var foot = Draw.Oval(300, 446, 90, 18)) { Draw.Fill(c, foot, K.BrassLight, K.BrassDark); }
        Draw.Line(c, 130, 230, 470, 230, K.Brass, 12);
        Draw.Line(c, 136, 226, 464, 226, K.BrassLight, 3);
        Draw.Circle(c, 300, 230, 18, K.BrassLight);
        Draw.Circle(c, 300, 230, 7, K.IronDark);
        foreach (var (x, counterweight) in new[] { (150f, false), (450f, true) })
        {
            Chain(c, x, 234, x - 66, 360);
            Chain(c, x, 234, x + 66, 360);
            using var dish = new SKPath();
            dish.MoveTo(x - 78, 360);
            dish.QuadTo(x, 404, x + 78, 360);
            dish.Close();
            Draw.Fill(c, dish, K.CopperLight, K.Copper);
            Draw.Outline(c, dish, Edge(K.Copper), 4);
            if (counterweight)
            {
                BrassWeight(c, x, 362, 1.05f, Counterweight, false);
            }
            else
            {
                Stamp(c, "?", x, 318, 64, Lobby.Coral, 10);
            }
        }

        // copper pans hanging over it
        for (int i = 0; i < 3; i++)
        {
            float x = 210 + i * 90, r = 30 - i * 4;
            using var pan = Draw.Oval(x, 130 + i * 6, r, r);
            Draw.Fill(c, pan, K.CopperLight, K.Copper);
            Draw.Outline(c, pan, Edge(K.Copper), 3);
            Draw.Line(c, x, 130 + i * 6 - r, x, 80, K.CopperDark, 6);
        }
    }
}
