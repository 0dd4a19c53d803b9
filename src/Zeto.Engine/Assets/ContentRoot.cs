namespace Zeto.Engine.Assets;

/// <summary>Finds the resource folder: beside the executable, else the nearest "content" folder above it.</summary>
public static class ContentRoot
{
    public static string Locate(string? startDirectory = null)
    {
        string start = startDirectory ?? AppContext.BaseDirectory;
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "LevelDatas")))
            {
                return candidate;
            }
        }

        throw new AssetException($"no content/ folder with LevelDatas/ found from {start}");
    }
}
