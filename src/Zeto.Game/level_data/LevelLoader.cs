using Zeto.Engine.Assets;

namespace VellEditor_Zeto;

/// <summary>Loads level records from content/LevelDatas/ by name.</summary>
public static class LevelLoader
{
    public const string Folder = "LevelDatas/";

    private static AssetCache? _assets;

    /// <summary>
    /// The cache every level is read through, so one picture path is one sprite across levels.
    /// Hosts set it at start-up; by default it is a cache over the located content/ folder.
    /// </summary>
    public static AssetCache Assets
    {
        get => _assets ??= new AssetCache(ContentRoot.Locate());
        set => _assets = value;
    }

    /// <summary>
    /// The level record stored as "LevelDatas/" + <paramref name="path"/> (".json" optional),
    /// or null when there is no such file (also for a name that points outside LevelDatas/).
    /// </summary>
    /// <exception cref="LevelFormatException">
    /// The file exists but is broken or unreadable; the message names the file and the member.
    /// Callers log it and go on.
    /// </exception>
    public static LevelData? Load(string path) => Load(path, Assets);

    /// <summary>As <see cref="Load(string)"/>, reading through the given cache.</summary>
    /// <exception cref="LevelFormatException">The file exists but is broken or unreadable.</exception>
    public static LevelData? Load(string path, AssetCache assets)
    {
        string file = FileOf(path);
        string key;
        try
        {
            key = assets.Normalise(file);
        }
        catch (AssetException)
        {
            return null;
        }

        if (!key.StartsWith(Folder, StringComparison.Ordinal) || !assets.Exists(key))
        {
            return null;
        }

        return LevelJson.ReadFile(assets, key);
    }

    /// <summary>"stage01" or "stage01.json" to "LevelDatas/stage01.json".</summary>
    public static string FileOf(string name) =>
        Folder + (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? name : name + ".json");
}
