using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Story;

/// <summary>
/// The stages that open the chapters, with the introduction each names; and stand-ins for the rooms
/// not built yet: the stage list is filled up to stage 21 with tiny fixture levels (stages 11, 16
/// and 21 naming their chapter's introduction, as the rooms' own files do), so every introduction
/// can be reached the way a player reaches it. Shipped stages are never replaced.
/// </summary>
internal static class ChapterOpeners
{
    public static readonly (int Stage, Introduction Introduction)[] All =
    [
        (1, IntroductionSceneBuilder.Chapter1),
        (6, IntroductionSceneBuilder.Chapter2),
        (11, IntroductionSceneBuilder.Chapter3),
        (16, IntroductionSceneBuilder.Chapter4),
        (21, IntroductionSceneBuilder.Chapter5),
    ];

    public const int LastOpener = 21;

    public static Introduction Of(int stage) => All.Single(o => o.Stage == stage).Introduction;

    /// <summary>Fills the stage list with fixture levels up to stage <paramref name="count"/>.</summary>
    public static void FillUpTo(StageLoadManager flow, AssetCache assets, int count = LastOpener)
    {
        for (int n = flow.levelDatas.Count + 1; n <= count; n++)
        {
            var opener = All.FirstOrDefault(o => o.Stage == n).Introduction;
            int chapter = (n - 1) / 5 + 1;
            string json = $$"""
                {
                  "_version": "Zeto_release", "_RoomName": "F{{n:00}}", "_analtyticsCode": "{{n:00}}",
                  "_loadingSprite": "sprites/stage10/loading.png", "_backGround": "sprites/stage10/background.png",
                  "_isSpecialIntroduction": "{{opener?.SceneName ?? string.Empty}}",
                  "_bgm": "sounds/music/chapter{{chapter}}.wav",
                  "_playerData": {"_startPosition": {"x": -250, "y": -230}, "_sprite": "sprites/common/mio.png"}
                }
                """;
            flow.levelDatas.Add(LevelJson.Read(json, $"fixture stage {n}", assets));
        }
    }
}
