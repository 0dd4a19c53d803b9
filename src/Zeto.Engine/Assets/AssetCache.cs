using System.Collections.Concurrent;

namespace Zeto.Engine.Assets;

/// <summary>
/// Loads resources by path relative to the resource folder. The same path always yields the
/// same <see cref="Sprite"/> or <see cref="AudioClip"/> object. Paths that leave the folder are
/// refused, whether by their text or through a symbolic link. Safe to use from several threads at
/// once (levels are read side by side at start-up); a path still yields one object.
/// </summary>
public sealed class AssetCache
{
    private const int MaxLinks = 40;

    private readonly ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly string _rootWithSeparator;
    private readonly string _realRootWithSeparator;

    public AssetCache(string contentRoot)
    {
        Root = Path.GetFullPath(contentRoot);
        _rootWithSeparator = WithSeparator(Root);
        _realRootWithSeparator = WithSeparator(RealPath(Root) ?? Root);
    }

    /// <summary>Absolute path of the resource folder.</summary>
    public string Root { get; }

    /// <summary>
    /// Turns a resource path into the real absolute path of the file inside the resource folder,
    /// every symbolic link on the way followed. Rejects rooted paths, drive letters, backslashes,
    /// anything that resolves outside the folder and links that lead out of it.
    /// </summary>
    public string Resolve(string relativePath)
    {
        string full = Lexical(relativePath);
        string real = RealPath(full)
            ?? throw new AssetException($"resource path '{relativePath}' goes through more than {MaxLinks} symbolic links");
        if (!real.StartsWith(_realRootWithSeparator, StringComparison.Ordinal) && real + Path.DirectorySeparatorChar != _realRootWithSeparator)
        {
            throw new AssetException($"resource path '{relativePath}' leads out of content/ through a symbolic link");
        }

        return real;
    }

    /// <summary>The normalised key of a resource path (forward slashes, no "./" parts).</summary>
    public string Normalise(string relativePath) =>
        Path.GetRelativePath(Root, Lexical(relativePath)).Replace(Path.DirectorySeparatorChar, '/');

    public Sprite LoadSprite(string relativePath)
    {
        // A path already in its normal form is its own key (level files write them so).
        if (_sprites.TryGetValue(relativePath, out var known))
        {
            return known;
        }

        string key = Normalise(relativePath);
        if (_sprites.TryGetValue(key, out var cached))
        {
            return cached;
        }

        string full = Resolve(key);
        var (w, h) = PngInfo.ReadSize(full, key);
        // Two threads may both get here for one path; the first one added is the one kept.
        return _sprites.GetOrAdd(key, new Sprite(key, full, w, h));
    }

    /// <summary>
    /// Reads again the size of a picture already loaded, after its file changed; the same sprite
    /// object is kept (flows know items by it) and its <see cref="Sprite.Version"/> moves on.
    /// Null when the path was never loaded as a picture.
    /// </summary>
    /// <exception cref="AssetException">The file is gone or no longer a PNG picture.</exception>
    public Sprite? Refresh(string relativePath)
    {
        if (!_sprites.TryGetValue(Normalise(relativePath), out var sprite))
        {
            return null;
        }

        var (w, h) = PngInfo.ReadSize(sprite.FullPath, sprite.Path);
        sprite.Reloaded(w, h);
        return sprite;
    }

    public AudioClip LoadClip(string relativePath)
    {
        if (_clips.TryGetValue(relativePath, out var known))
        {
            return known;
        }

        string key = Normalise(relativePath);
        if (_clips.TryGetValue(key, out var cached))
        {
            return cached;
        }

        string full = Resolve(key);
        var header = AudioDecoder.ReadHeader(full, key);
        return _clips.GetOrAdd(key, new AudioClip(key, full, header.Length, header.SampleRate, header.Channels));
    }

    /// <summary>Reads a text resource as UTF-8, at most <see cref="ContentFile.TextLimit"/> bytes.</summary>
    public string ReadText(string relativePath)
    {
        string key = Normalise(relativePath);
        byte[] bytes = ContentFile.ReadAllBytes(Resolve(key), key, ContentKind.Text);
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            text = text[3..];
        }
        else if (text.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || text.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]))
        {
            // UTF-16 or UTF-32 by its byte order mark: the reader knows them all.
            using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }

        // One string, without a reader's buffers; broken UTF-8 becomes U+FFFD as with a reader.
        return System.Text.Encoding.UTF8.GetString(text);
    }

    /// <summary>
    /// Whether something is stored at the path. It may still be refused when read
    /// (a link out of the folder, a pipe, a broken file).
    /// </summary>
    public bool Exists(string relativePath)
    {
        try
        {
            return File.Exists(Lexical(relativePath));
        }
        catch (AssetException)
        {
            return false;
        }
    }

    /// <summary>The absolute path of a resource path, checked by its text only.</summary>
    private string Lexical(string relativePath)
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
        if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal) && full + Path.DirectorySeparatorChar != _rootWithSeparator)
        {
            throw new AssetException($"resource path '{relativePath}' leaves content/");
        }

        return full;
    }

    private static string WithSeparator(string path) =>
        path.EndsWith(Path.DirectorySeparatorChar) ? path : path + Path.DirectorySeparatorChar;

    /// <summary>
    /// The path with every symbolic link replaced by its target, one part at a time, so a ".." after
    /// a link climbs from where the link leads. Parts that do not exist are kept as written.
    /// Null when more than <see cref="MaxLinks"/> links are met (a loop).
    /// </summary>
    private static string? RealPath(string fullPath)
    {
        string root = Path.GetPathRoot(fullPath)!;
        var pending = new LinkedList<string>(Parts(fullPath[root.Length..]));
        string resolved = root;
        int links = 0;
        while (pending.First is { } first)
        {
            string part = first.Value;
            pending.RemoveFirst();
            if (part is "" or ".")
            {
                continue;
            }

            if (part == "..")
            {
                resolved = Path.GetDirectoryName(resolved) ?? resolved;
                continue;
            }

            string next = Path.Join(resolved, part);
            string? target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                resolved = next;
                continue;
            }

            if (++links > MaxLinks)
            {
                return null;
            }

            if (Path.IsPathRooted(target))
            {
                resolved = Path.GetPathRoot(target)!;
                target = target[resolved.Length..];
            }

            var parts = Parts(target);
            for (int i = parts.Length - 1; i >= 0; i--)
            {
                pending.AddFirst(parts[i]);
            }
        }

        return resolved;
    }

    private static string[] Parts(string path) =>
        path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
}
