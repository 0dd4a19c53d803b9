namespace Zeto.Engine.Assets;

/// <summary>
/// A picture from the resource folder. Knows its pixel size without a GPU so stages
/// build headless; the desktop renderer keys its textures on the instance.
/// One path gives one instance (see <see cref="AssetCache"/>): drop flows compare sprites by identity.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, string fullPath, int width, int height)
    {
        Path = path;
        FullPath = fullPath;
        Width = width;
        Height = height;
    }

    /// <summary>Path relative to the resource folder, forward slashes.</summary>
    public string Path { get; }

    public string FullPath { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Counts the times the file was read again (<see cref="AssetCache.Refresh"/>); renderers drop older pixels.</summary>
    public int Version { get; private set; }

    internal void Reloaded(int width, int height)
    {
        Width = width;
        Height = height;
        Version++;
    }

    public override string ToString() => $"Sprite({Path}, {Width}x{Height})";
}
