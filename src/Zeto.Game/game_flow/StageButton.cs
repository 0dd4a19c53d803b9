using Zeto.Engine;
using Zeto.Engine.UI;

namespace VellEditor_Zeto;

/// <summary>
/// One stage of the stage select. Pressable once the stage before it is cleared (stage 1
/// always); a slot with no level (a stage not shipped yet, or one whose file could not be read)
/// stays locked. Pressing it starts the stage, or first its introduction scene.
/// </summary>
public sealed class StageButton : Component
{
    public LevelData? levelData;
    public int stageNum;

    private static SaveManager? saveManager;
    private static StageLoadManager? stageLoadManager;

    /// <summary>Shown while the button cannot be pressed.</summary>
    public Node? lockMark;

    /// <summary>Shown once the stage is cleared.</summary>
    public Node? clearMark;

    /// <summary>The room's name, shown while the button can be pressed.</summary>
    public Node? roomName;

    protected override void Start()
    {
        if (saveManager is not { IsAlive: true } || saveManager.World != World)
        {
            saveManager = SaveManager.Find(World);
        }

        if (stageLoadManager is not { IsAlive: true } || stageLoadManager.World != World)
        {
            stageLoadManager = StageLoadManager.Find(World);
        }

        GetStateFromSavedata();
    }

    public void StartStage()
    {
        var flow = stageLoadManager is { IsAlive: true } ? stageLoadManager : StageLoadManager.Find(World);
        if (levelData == null || flow == null)
        {
            Log.LogError($"StageButton {stageNum}: {(levelData == null ? "no level" : "no StageLoadManager")}; nothing loads");
            return;
        }

        if (string.IsNullOrEmpty(levelData._isSpecialIntroduction))
        {
            flow.StartStage(levelData);
        }
        else
        {
            flow.LoadIntroduction(levelData._isSpecialIntroduction, false);
        }
    }

    /// <summary>The unlock rule, read once when the scene starts.</summary>
    public void GetStateFromSavedata()
    {
        var button = Node.GetComponent<Button>();
        var flags = saveManager?.saveData.stageAchivement;
        if (button != null)
        {
            if (levelData == null)
            {
                button.Interactable = false;
            }
            else if (stageNum == 1)
            {
                button.Interactable = true;
            }
            else if (stageNum >= 2)
            {
                int before = stageNum - 2;
                button.Interactable = flags != null && before < flags.Length && flags[before];
            }
        }

        bool pressable = button?.Interactable ?? false;
        lockMark?.SetActive(!pressable);
        roomName?.SetActive(pressable);
        int own = stageNum - 1;
        clearMark?.SetActive(pressable && flags != null && own >= 0 && own < flags.Length && flags[own]);
    }
}
