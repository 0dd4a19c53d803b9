namespace Zeto.Game;

/// <summary>Settings of the long-lived components the title scene makes (<see cref="Scenes.TitleSceneBuilder"/>).</summary>
public static class LongLived
{
    /// <summary>Package identifier of the game in the Android app store.</summary>
    public const string AndroidId = "com.zetostudio.zeto";

    // The studio's own pages. They sit under the reserved .example domain until the published
    // addresses are set here, so a link never opens a page that belongs to someone else.

    /// <summary>The studio's news page (the settings panel's social-network link).</summary>
    public const string TwitterAccountPath = "https://zetostudio.example/news";

    /// <summary>The game's home page.</summary>
    public const string HomePagePath = "https://zetostudio.example/zeto/";
}
