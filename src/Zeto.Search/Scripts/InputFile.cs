using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zeto.Search;

/// <summary>A file the checker was given that it cannot read; the message names it and says why.</summary>
public sealed class InputFileException(string file, string reason) : Exception($"{file}: {reason}")
{
    /// <summary>The file as named in messages.</summary>
    public string File { get; } = file;

    /// <summary>Why it cannot be read, without the file.</summary>
    public string Reason { get; } = reason;
}

/// <summary>
/// The checker's own input files: only regular, non-empty files within a size cap are read, so a
/// folder, a pipe or a device given by mistake gets one clear line instead of an exception or a
/// hang. Files are named in messages relative to content/ when they lie inside it.
/// </summary>
public static partial class InputFile
{
    /// <summary>The content folder of a level file: the parent of the "LevelDatas" folder holding it, or null.</summary>
    public static string? FindContentRoot(string levelFile)
    {
        for (var dir = new FileInfo(levelFile).Directory; dir != null; dir = dir.Parent)
        {
            if (dir.Name == "LevelDatas" && dir.Parent != null)
            {
                return dir.Parent.FullName;
            }
        }

        return null;
    }

    /// <summary>Largest level file read (the shipped ones are a few tens of KB).</summary>
    public const long MaxLevelBytes = 4 * 1024 * 1024;

    /// <summary>Largest replay script read.</summary>
    public const long MaxScriptBytes = 1024 * 1024;

    /// <summary>Longest value quoted whole in a message.</summary>
    public const int MaxQuoted = 80;

    /// <summary>Longest path named whole in a message.</summary>
    public const int MaxPath = 300;

    /// <summary>Longest line the checker writes; a longer one (from some other reader's message) is cut.</summary>
    public const int MaxLine = 1000;

    /// <summary>
    /// The file's text (UTF-8). Throws <see cref="InputFileException"/> naming it by
    /// <paramref name="label"/> when it is missing, a folder, empty or not a regular file, too
    /// large, or cannot be read.
    /// </summary>
    public static string ReadText(string path, string label, long maxBytes)
    {
        FileInfo file;
        try
        {
            if (Directory.Exists(path))
            {
                throw new InputFileException(label, "is a folder, not a file");
            }

            file = new FileInfo(path);
            if (!file.Exists)
            {
                throw new InputFileException(label, "file does not exist");
            }

            // The size of a link is its own: look at what it leads to.
            if (file.LinkTarget != null)
            {
                var target = file.ResolveLinkTarget(returnFinalTarget: true);
                if (target is not FileInfo { Exists: true } real)
                {
                    throw new InputFileException(label, "a link to nothing readable");
                }

                file = real;
            }

            // Pipes, devices and sockets report no size; opening a pipe would block.
            if (file.Length == 0)
            {
                throw new InputFileException(label, "empty, or not a regular file");
            }

            if (file.Length > maxBytes)
            {
                throw new InputFileException(label, $"{Size(file.Length)}, more than the {Size(maxBytes)} a file of this kind may have");
            }

            using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[maxBytes + 1];
            int read = 0;
            for (int n; read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0;)
            {
                read += n;
            }

            if (read > maxBytes)
            {
                throw new InputFileException(label, $"more than the {Size(maxBytes)} a file of this kind may have");
            }

            return new UTF8Encoding(false).GetString(buffer, 0, read);
        }
        catch (UnauthorizedAccessException)
        {
            throw new InputFileException(label, "cannot be read (permission denied)");
        }
        catch (IOException e)
        {
            throw new InputFileException(label, $"cannot be read ({Cut(e.Message.Replace(Path.GetFullPath(path), label, StringComparison.Ordinal))})");
        }
    }

    /// <summary>How a file is named in messages: relative to content/ inside it, else as it was given.</summary>
    public static string Label(string path, string? contentRoot)
    {
        if (contentRoot != null)
        {
            string full = Path.GetFullPath(path);
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot)) + Path.DirectorySeparatorChar;
            if (full.StartsWith(root, StringComparison.Ordinal))
            {
                return full[root.Length..].Replace(Path.DirectorySeparatorChar, '/');
            }
        }

        return Cut(path, MaxPath);
    }

    /// <summary>A value for a message: whole when short, else its start and how long it was.</summary>
    public static string Cut(string value, int max = MaxQuoted) =>
        value.Length <= max ? value
            : string.Create(CultureInfo.InvariantCulture, $"{value[..max]}... ({value.Length} characters)");

    /// <summary>A message composed elsewhere with every over-long word in it cut.</summary>
    public static string CutWords(string message, int max = MaxQuoted) =>
        LongWord().Replace(message, m => m.Value.Length <= max ? m.Value : Cut(m.Value, max));

    /// <summary>A message line kept to <see cref="MaxLine"/> characters.</summary>
    public static string Line(string message) => Cut(message, MaxLine);

    private static string Size(long bytes) =>
        bytes >= 1024 * 1024
            ? string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024):0.#} MB")
            : string.Create(CultureInfo.InvariantCulture, $"{bytes} bytes");

    [GeneratedRegex(@"\S{81,}")]
    private static partial Regex LongWord();
}
