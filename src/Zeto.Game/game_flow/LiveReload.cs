using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;

namespace Zeto.Game;

/// <summary>
/// Content files changed while the game runs (an author regenerated a picture or edited a flow):
/// pictures already loaded are read again, and the stage being played is read and built again
/// when its level file or one of its pictures is among the changes, on the screen it showed. A
/// level that no longer reads leaves the stage running as it was, with the reason on one line.
/// </summary>
public static class LiveReload
{
    /// <summary>Applies changed content paths (relative to the content folder, forward slashes); true when the stage was rebuilt.</summary>
    public static bool Apply(World world, IReadOnlyCollection<string> changed)
    {
        var pictures = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var path in changed)
        {
            if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            try
            {
                if (world.Assets.Refresh(path) is { } sprite)
                {
                    pictures.Add(sprite);
                }
            }
            catch (AssetException e)
            {
                world.Log.LogError($"live reload: {e.Message} (the picture shown is kept)");
            }
        }

        if (pictures.Count > 0)
        {
            world.Redraw.Raise();
        }

        var flow = StageLoadManager.Find(world);
        var level = flow?.CurrentLevelData;
        if (flow == null || level == null || world.FindObjectOfType<LevelManager>() == null || flow.isRunning)
        {
            return false;
        }

        int index = flow.levelDatas.IndexOf(level);
        string? file = flow.levelDatas is StageList list && index >= 0 && index < list.FileNames.Count && list.FileNames[index] is { } name
            ? LevelLoader.FileOf(name)
            : null;
        if (file == null || !(changed.Contains(file) || UsesAny(level, pictures)))
        {
            return false;
        }

        LevelData fresh;
        try
        {
            fresh = LevelJson.ReadFile(world.Assets, file);
        }
        catch (LevelFormatException e)
        {
            world.Log.LogError($"live reload: {e.Message.ReplaceLineEndings(" ")} (the stage shown is kept)");
            return false;
        }

        world.Log.Log($"live reload: {file} built again");
        flow.ReloadStage(fresh);
        return true;
    }

    /// <summary>Whether any of the pictures appears in the level record.</summary>
    private static bool UsesAny(LevelData level, HashSet<Sprite> pictures)
    {
        if (pictures.Count == 0)
        {
            return false;
        }

        bool Has(Sprite? s) => s != null && pictures.Contains(s);
        if (Has(level.BackGround) || Has(level.PlayerData.Sprite) || Has(level._loadingSprite)
            || level.StageItems.Exists(i => Has(i.Sprite)))
        {
            return true;
        }

        foreach (var obj in level.StageObjects)
        {
            foreach (var state in obj.StageObjectEventResource)
            {
                if (Has(state.Sprite))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
