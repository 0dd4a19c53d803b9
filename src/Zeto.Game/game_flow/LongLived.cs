namespace Zeto.Game;

/// <summary>Settings of the long-lived components the title scene makes (<see cref="Scenes.TitleSceneBuilder"/>).</summary>
public static class LongLived
{
    /// <summary>Package identifier of the game in the Android app store.</summary>
    public const string AndroidId = "com.zetostudio.zeto";

    /// <summary>The studio's account page on the social network.</summary>
    public const string TwitterAccountPath = "https://x.com/zetostudio";

    /// <summary>The game's home page.</summary>
    public const string HomePagePath = "https://zetostudio.github.io/zeto/";
}
