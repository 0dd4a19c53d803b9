using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace VellEditor_Zeto;

/// <summary>
/// The level file a released record's body is read from again: through the same asset cache, so
/// its sprites and clips are the objects the list already holds.
/// </summary>
internal sealed class LevelBodyFile(AssetCache assets, string relativePath, DevLog log)
{
    /// <summary>A fresh record of the file, or null (one error line) when it no longer reads.</summary>
    public LevelData? Read()
    {
        try
        {
            return LevelJson.ReadFile(assets, relativePath);
        }
        catch (LevelFormatException e)
        {
            log.LogError($"{e.Message} (changed since the stage list was read; the room is left empty)");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or AssetException)
        {
            log.LogError($"{relativePath}: cannot be read again: {e.Message} (the room is left empty)");
            return null;
        }
    }
}
