namespace Zeto.Engine.Assets;

/// <summary>
/// Loads resources by path relative to the resource folder. The same path always yields the
/// same <see cref="Sprite"/> or <see cref="AudioClip"/> object. Paths that leave the folder are refused.
/// </summary>
public sealed class AssetCache
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly string _rootWithSeparator;

    public AssetCache(string contentRoot)
    {
        Root = Path.GetFullPath(contentRoot);
        _rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
    }

    /// <summary>Absolute path of the resource folder.</summary>
    public string Root { get; }

    /// <summary>
    /// Turns a resource path into an absolute file path inside the resource folder.
    /// Rejects rooted paths, drive letters, backslashes and anything that resolves outside the folder.
    /// </summary>
    public string Resolve(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath))
        {
            throw new AssetException("empty resource path");
        }

        if (Path.IsPathRooted(relativePath) || relativePath.Contains('\\') || relativePath.Contains(':')
            || relativePath.Contains('\0'))
        {
            throw new AssetException($"resource path '{relativePath}' must be relative to content/ with forward slashes");
        }

        string full = Path.GetFullPath(Path.Combine(Root, relativePath));
        if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal))
        {
            throw new AssetException($"resource path '{relativePath}' leaves content/");
        }

        return full;
    }

    /// <summary>The normalised key of a resource path (forward slashes, no "./" parts).</summary>
    public string Normalise(string relativePath) =>
        Path.GetRelativePath(Root, Resolve(relativePath)).Replace(Path.DirectorySeparatorChar, '/');

    public Sprite LoadSprite(string relativePath)
    {
        string key = Normalise(relativePath);
        if (_sprites.TryGetValue(key, out var cached))
        {
            return cached;
        }

        string full = Resolve(key);
        if (!File.Exists(full))
        {
            throw new AssetException($"picture '{key}' does not exist");
        }

        var (w, h) = PngInfo.ReadSize(full);
        var sprite = new Sprite(key, full, w, h);
        _sprites.Add(key, sprite);
        return sprite;
    }

    public AudioClip LoadClip(string relativePath)
    {
        string key = Normalise(relativePath);
        if (_clips.TryGetValue(key, out var cached))
        {
            return cached;
        }

        string full = Resolve(key);
        if (!File.Exists(full))
        {
            throw new AssetException($"sound '{key}' does not exist");
        }

        AudioDecoder.Header header;
        try
        {
            header = AudioDecoder.ReadHeader(full);
        }
        catch (Exception e) when (e is not AssetException)
        {
            throw new AssetException($"sound '{key}' cannot be read: {e.Message}", e);
        }

        var clip = new AudioClip(key, full, header.Length, header.SampleRate, header.Channels);
        _clips.Add(key, clip);
        return clip;
    }

    /// <summary>Reads a text resource as UTF-8.</summary>
    public string ReadText(string relativePath)
    {
        string full = Resolve(relativePath);
        if (!File.Exists(full))
        {
            throw new AssetException($"file '{relativePath}' does not exist");
        }

        return File.ReadAllText(full);
    }

    public bool Exists(string relativePath)
    {
        try
        {
            return File.Exists(Resolve(relativePath));
        }
        catch (AssetException)
        {
            return false;
        }
    }
}
