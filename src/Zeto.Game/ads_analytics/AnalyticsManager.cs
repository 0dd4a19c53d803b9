using Zeto.Engine;
using Zeto.Game.Platform;

namespace VellEditor_Zeto;

/// <summary>
/// Readies the analytics SDK and sends the named and progression events keyed by level asset,
/// through its own table of stage codes (<see cref="levelAndStageNums"/>). A level with no row has
/// no code and sends nothing.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public List<LevelAndStageNum> levelAndStageNums = [];

    public enum AdsType
    {
        Interstitial = 0,
        Rewarded = 1,
        Banner = 2,
    }

    /// <summary>One row of the table: a stage, its code in analytics and its index in the stage flags.</summary>
    public sealed class LevelAndStageNum
    {
        public LevelData? levelData;
        public string codeInAnalytics = string.Empty;
        public int IndexInSaveData;
    }

    protected override void Start() => AnalyticsSdk.Initialize();

    public int GetTotalStageNum() => levelAndStageNums.Count;

    public void SendProgressionAnalytics_Complete(LevelData levelData)
    {
        if (LevelDataToAnalyicsCode(levelData) is { } code)
        {
            AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, "Stage: " + code);
        }
    }

    public void SendProgressionAnalytics_Fialure(LevelData levelData, string[]? failureType)
    {
        if (LevelDataToAnalyicsCode(levelData) is not { } code)
        {
            return;
        }

        if (failureType == null)
        {
            AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Fail, "Stage: " + code);
        }
        else if (failureType.Length > 0)
        {
            AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Fail, "Stage: " + code, "Failure Type: " + failureType[0]);
        }
    }

    public void SendFirstAppOpenAnalytics() => AnalyticsSdk.NewDesignEvent("First App Open");

    public void SendAdsImpressionAnalyitics(AdsType adsType)
    {
        if (AdsName(adsType) is { } name)
        {
            AnalyticsSdk.NewDesignEvent("AdsImpression: " + name);
        }
    }

    public void SendAdsClickAnalyitics(AdsType adsType)
    {
        if (AdsName(adsType) is { } name)
        {
            AnalyticsSdk.NewDesignEvent("AdsClick: " + name);
        }
    }

    public void SendViewHintAnalytics(LevelData levelData) => SendWithCode("View Hint: ", levelData);

    public void SendViewAnswerAnalytics(LevelData levelData) => SendWithCode("View Answer: ", levelData);

    /// <summary>The answer window's next step was asked for.</summary>
    public void SendViewNextStepAnalytics(LevelData levelData) => SendWithCode("View Next Step: ", levelData);

    public void SendViewAlbumAnalytics(LevelData levelData) => SendWithCode("View Album: ", levelData);

    public void SendViewAlbumHintAnalytics(LevelData levelData) => SendWithCode("View Album Hint: ", levelData);

    public void SendViewPictureCountAnalytics(int count) => AnalyticsSdk.NewDesignEvent("View Picture in session: ", count);

    /// <summary>The code of the first row for the same level asset, or null when it has none.</summary>
    private string? LevelDataToAnalyicsCode(LevelData levelData)
    {
        foreach (var row in levelAndStageNums)
        {
            if (ReferenceEquals(row.levelData, levelData))
            {
                return row.codeInAnalytics;
            }
        }

        Log.LogError("AnalyticsManager: " + (levelData?._RoomName ?? "null") + " has no row in levelAndStageNums; nothing sent");
        return null;
    }

    private void SendWithCode(string prefix, LevelData levelData)
    {
        if (LevelDataToAnalyicsCode(levelData) is { } code)
        {
            AnalyticsSdk.NewDesignEvent(prefix + code);
        }
    }

    private static string? AdsName(AdsType adsType) => adsType switch
    {
        AdsType.Interstitial => "Interstitial",
        AdsType.Rewarded => "Rewarded",
        AdsType.Banner => "Banner",
        _ => null,
    };
}
