using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Animation;

/// <summary>
/// The ending's scene component, on the node of the ending's animator: pauses the music, offers the
/// skip button only once the game is complete, and completes the game at the end button.
/// </summary>
public sealed class EndingManager : Component
{
    public const string DebugEndEndingParameter = "DEBUG_EndEnding";
    public const string TapBulletTrigger = "TapBullet";
    public const string TapEndButtonTrigger = "TapEndButton";

    /// <summary>Stage 25's flag and the ending's two album pictures.</summary>
    public const int LastStageIndex = 24;
    public const int DawnAlbumIndex = 12;
    public const int ClockAlbumIndex = 16;

    public Node? skipButton;

    /// <summary>Passed to the animation as its bool parameter "DEBUG_EndEnding".</summary>
    public bool DEBUG_EndEnding;

    private Animator? Animator => Node.GetComponent<Animator>();

    protected override void Start()
    {
        AdsManager.Find(World)?.ShowRectangleAds(false);
        World.Audio.Music.Pause();
        var flags = SaveManager.Find(World)?.saveData.stageAchivement;
        skipButton?.SetActive(flags != null && flags.Length > LastStageIndex && flags[LastStageIndex]);
        Animator?.SetBool(DebugEndEndingParameter, DEBUG_EndEnding);
    }

    public void SkipEnding() => StageLoadManager.Find(World)?.GoToStageSelect();

    public void BulletCircleTap() => Animator?.SetTrigger(TapBulletTrigger);

    /// <summary>The end button: the sequence goes on to its close, and stage 25 and the ending's album pictures are recorded and saved.</summary>
    public void EndEnding()
    {
        Animator?.SetTrigger(TapEndButtonTrigger);
        skipButton?.SetActive(false);
        var save = SaveManager.Find(World);
        if (save == null)
        {
            Log.LogError("EndEnding: no SaveManager is loaded; the completed game is not recorded");
            return;
        }

        var data = save.saveData;
        if (!Mark(data.stageAchivement, LastStageIndex, "stageAchivement")
            | !Mark(data.albumAchivement, DawnAlbumIndex, "albumAchivement")
            | !Mark(data.albumAchivement, ClockAlbumIndex, "albumAchivement"))
        {
            Log.LogError("EndEnding: the save record is shorter than the ending needs; what fits is saved");
        }

        save.Save();
    }

    private bool Mark(bool[]? flags, int index, string name)
    {
        if (flags == null || index >= flags.Length)
        {
            Log.LogError($"EndEnding: {name}[{index}] is outside the save record ({flags?.Length ?? 0} entries)");
            return false;
        }

        flags[index] = true;
        return true;
    }
}
