using SkiaSharp;

namespace Zeto.ContentGen.Art.Story;

/// <summary>The stage select's replay buttons' icons: the opening (the clock stopped under the moon) and the ending (the clock at dawn).</summary>
internal static class ReplayIconArt
{
    public const string Dir = "sprites/stage_select/";
    public const int Size = 96;

    public static void Write(ContentWriter w)
    {
        w.Png(Dir + "replay_opening.png", Size, Size, p => Opening(p.Canvas));
        w.Png(Dir + "replay_ending.png", Size, Size, p => Ending(p.Canvas));
    }

    private static void Opening(SKCanvas c)
    {
        using (var disc = Draw.Oval(48, 48, 44, 44))
        {
            Draw.Fill(c, disc, Lobby.NightLight, Lobby.Night);
            Draw.Outline(c, disc, Lobby.Brass, 4);
        }

        StoryKit.Moon(c, 70, 26, 9, Ink.Mix(Lobby.NightLight, Lobby.Night, 0.3f));
        Draw.Circle(c, 22, 30, 1.8f, Lobby.Moon);
        Draw.Circle(c, 30, 18, 1.4f, Lobby.Moon);
        Draw.ClockFace(c, 46, 56, 24, Lobby.Cream, Lobby.Brass, 3, 33);
    }

    private static void Ending(SKCanvas c)
    {
        using (var disc = Draw.Oval(48, 48, 44, 44))
        {
            Draw.Fill(c, disc, Ink.Mix(Lobby.Rose, Lobby.Lamp, 0.4f), Lobby.Plum);
            Draw.Outline(c, disc, Lobby.Brass, 4);
        }

        // the sun coming up behind the clock, the bullet glowing on its face
        Draw.Glow(c, 48, 66, 40, Lobby.BrassLight, 0.7f);
        Draw.Circle(c, 48, 70, 20, Lobby.Lamp);
        Draw.ClockFace(c, 48, 44, 22, Lobby.Cream, Lobby.Brass, 6, 0);
        Draw.Glow(c, 48, 44, 14, Lobby.Coral, 0.8f);
        Draw.Circle(c, 48, 44, 5, Lobby.Coral);
    }
}
