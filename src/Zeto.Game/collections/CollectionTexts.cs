namespace Zeto.Game.Collections;

/// <summary>
/// The collection screens' own captions, one text per language slot (0 Japanese, 1 English); their
/// labels show the player's language through LocalizedText.
/// </summary>
public static class CollectionTexts
{
    public static readonly string[] Album = ["アルバム", "Album"];
    public static readonly string[] PictureBook = ["図鑑", "Picture book"];
    public static readonly string[] SuccessTab = ["脱出", "Escapes"];
    public static readonly string[] FailureTab = ["失敗", "Mishaps"];
    public static readonly string[] CharaTab = ["キャラクター", "Characters"];
    public static readonly string[] ItemTab = ["アイテム", "Items"];
    public static readonly string[] Close = ["閉じる", "Close"];
    public static readonly string[] HintWithVideo = ["動画でヒントを見る", "Watch a video for a hint"];
    public static readonly string[] ReadMoreWithVideo = ["動画で続きを読む", "Watch a video to read more"];
    public static readonly string[] ReadMore = ["続きを読む", "Read more"];
    public static readonly string[] Locked = ["まだ見つけていない", "Not found yet"];
    public static readonly string[] Unknown = ["？？？", "???"];
}
