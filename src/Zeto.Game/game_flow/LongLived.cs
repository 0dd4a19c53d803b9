using VellEditor_Zeto;
using Zeto.Engine;

namespace Zeto.Game;

/// <summary>
/// The components that last the whole run, made once at start-up with their settings (the title
/// scene's part until there is one): save data, mixer switch, store review and analytics. The
/// save record is read first, then the sound switch is applied to the mixer.
/// </summary>
public static class LongLived
{
    /// <summary>Package identifier of the game in the Android app store.</summary>
    public const string AndroidId = "com.zetostudio.zeto";

    /// <summary>The studio's account page on the social network.</summary>
    public const string TwitterAccountPath = "https://x.com/zetostudio";

    /// <summary>The game's home page.</summary>
    public const string HomePagePath = "https://zetostudio.github.io/zeto/";

    public static void Create(World world, List<LevelData> stages)
    {
        var save = Kept(world, "SaveManager").AddComponent<SaveManager>();
        var mixer = Kept(world, "AudioMixerManager").AddComponent<AudioMixerManager>();
        Kept(world, "ReviewManager").AddComponent<ReviewManager>()._androidID = AndroidId;
        var analytics = Kept(world, "AnalyticsManager").AddComponent<AnalyticsManager>();
        for (int i = 0; i < stages.Count; i++)
        {
            analytics.levelAndStageNums.Add(new AnalyticsManager.LevelAndStageNum
            {
                levelData = stages[i],
                codeInAnalytics = stages[i]._analtyticsCode,
                IndexInSaveData = i,
            });
        }

        mixer.SetMixerActive(!save.saveData.isAudioOn);
    }

    private static Node Kept(World world, string name)
    {
        var node = world.CreateNode(name);
        node.KeepAlive();
        return node;
    }
}
