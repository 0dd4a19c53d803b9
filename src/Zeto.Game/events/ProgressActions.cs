using Zeto.Engine;

namespace VellEditor_Zeto;

/// <summary>Flag, save and ending steps: they reach the save data and the scene flow.</summary>
public sealed partial class EventHandler
{
    private static void PerformProgressStep(LevelManager levelManager, EventResourceContainer step)
    {
        switch (step.Event)
        {
            case VellEvent.フラグ:
                SetFlag(levelManager.World, Args.Ints(step));
                break;
            case VellEvent.セーブ:
                Save(levelManager.World);
                break;
            case VellEvent.エンディング:
                LoadEndingScene(levelManager.World);
                break;
        }
    }

    /// <summary>Sets flag i[1] of the stage flags (type i[0] = 0) or of the album flags (any other type), in memory.</summary>
    public static void SetFlag(World world, List<int> targetInfos)
    {
        int type = targetInfos.Count > 0 ? targetInfos[0] : 0;
        int index = targetInfos.Count > 1 ? targetInfos[1] : 0;
        var save = SaveManager.Find(world);
        if (save == null)
        {
            world.Log.LogError($"flag step ({type}, {index}): no SaveManager is loaded");
            return;
        }

        save.SetFlag((SaveDataType)type, index);
    }

    /// <summary>Starts the ending, which returns to the stage select afterwards.</summary>
    public static void LoadEndingScene(World world)
    {
        var flow = StageLoadManager.Find(world);
        if (flow == null)
        {
            world.Log.LogError("ending step: no StageLoadManager is loaded");
            return;
        }

        flow.GetGoBackStageSelectOrNot = true;
        flow.LoadEnding(true);
    }

    /// <summary>Writes the whole save record to its file.</summary>
    public static void Save(World world)
    {
        var save = SaveManager.Find(world);
        if (save == null)
        {
            world.Log.LogError("save step: no SaveManager is loaded");
            return;
        }

        save.Save();
    }
}
