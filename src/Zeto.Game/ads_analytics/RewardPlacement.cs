namespace Zeto.Game.Platform;

/// <summary>
/// What a rewarded video pays for, passed to the ad SDK as the show's placement: the house video
/// tells the player what watching it to the end brings.
/// </summary>
public static class RewardPlacement
{
    public const string Hint = "hint";
    public const string Answer = "answer";
    public const string AlbumHint = "album_hint";
    public const string Profile = "profile";

    /// <summary>The video's prompt for a placement, per language slot; a general one for none or an unknown one.</summary>
    public static string[] Prompt(string? placement) => placement switch
    {
        Hint => ["最後まで見てヒントを受け取ろう", "Watch to the end for your hint"],
        Answer => ["最後まで見て答えを受け取ろう", "Watch to the end for the answer"],
        AlbumHint => ["最後まで見てアルバムのヒントを受け取ろう", "Watch to the end for the album hint"],
        Profile => ["最後まで見てプロフィールの続きを読もう", "Watch to the end to read the full profile"],
        _ => ["最後まで見て特典を受け取ろう", "Watch to the end for your reward"],
    };
}
