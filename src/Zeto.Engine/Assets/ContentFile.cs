using Zeto.Engine.Files;

namespace Zeto.Engine.Assets;

/// <summary>The kinds of resource file, each with the largest file it may be.</summary>
public enum ContentKind
{
    Picture,
    Sound,
    Text,
}

/// <summary>
/// Opens resource files for reading: only regular files with something in them and no larger than
/// the limit of their kind (<see cref="RegularFile"/>), so a pipe, a device or a runaway file is refused before it is read.
/// Every refusal is an <see cref="AssetException"/> whose message names the file as given.
/// </summary>
public static class ContentFile
{
    public const long PictureLimit = 32L << 20;
    public const long SoundLimit = 64L << 20;
    public const long TextLimit = 4L << 20;

    public static long LimitOf(ContentKind kind) => kind switch
    {
        ContentKind.Picture => PictureLimit,
        ContentKind.Sound => SoundLimit,
        _ => TextLimit,
    };

    /// <summary>"picture 'sprites/a.png'", "sound 'sounds/a.wav'", "file 'LevelDatas/a.json'".</summary>
    public static string Describe(ContentKind kind, string label) => kind switch
    {
        ContentKind.Picture => $"picture '{label}'",
        ContentKind.Sound => $"sound '{label}'",
        _ => $"file '{label}'",
    };

    /// <param name="fullPath">The file to open (a real path: the asset cache resolves links first).</param>
    /// <param name="label">How messages name the file: its path relative to content/.</param>
    public static FileStream OpenRead(string fullPath, string label, ContentKind kind)
    {
        string what = Describe(kind, label);
        long length = CheckedLength(fullPath, what, LimitOf(kind));
        FileStream stream;
        try
        {
            stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetException($"{what} cannot be opened: {e.Message}", e);
        }

        // Swapped for a pipe or a device between the look and the open.
        if (!RegularFile.StillTheFile(stream, length))
        {
            stream.Dispose();
            throw new AssetException($"{what} changed while it was opened");
        }

        return stream;
    }

    /// <summary>The whole file, read within the limit of its kind.</summary>
    public static byte[] ReadAllBytes(string fullPath, string label, ContentKind kind)
    {
        using var stream = OpenRead(fullPath, label, kind);
        var bytes = new byte[stream.Length];
        try
        {
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetException($"{Describe(kind, label)} cannot be read: {e.Message}", e);
        }

        return bytes;
    }

    private static long CheckedLength(string fullPath, string what, long limit) =>
        RegularFile.Refusal(fullPath, limit, out long length) is { } why ? throw new AssetException($"{what} {why}") : length;
}
