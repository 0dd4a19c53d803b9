namespace Zeto.Engine.Files;

/// <summary>
/// The look every reader takes before it opens a file: only a regular file with something in it
/// and no larger than its limit. Pipes, sockets and devices report no length, so they are refused
/// without opening them (opening a pipe waits for a writer, a device never ends); a file swapped
/// for one between the look and the open is caught once it is open.
/// </summary>
public static class RegularFile
{
    /// <summary>Why the file cannot be read ("does not exist", "is a folder, not a file", ...), or null with its length.</summary>
    public static string? Refusal(string fullPath, long limit, out long length)
    {
        length = 0;
        if (Directory.Exists(fullPath))
        {
            return "is a folder, not a file";
        }

        var info = new FileInfo(fullPath);
        if (!info.Exists)
        {
            return "does not exist";
        }

        length = info.Length;
        if (length == 0)
        {
            return "is empty or not a regular file";
        }

        return length > limit ? $"is {length} bytes, more than the {limit} allowed" : null;
    }

    /// <summary>Whether a stream opened after <see cref="Refusal"/> is still that file (seekable, of the length seen).</summary>
    public static bool StillTheFile(FileStream stream, long length) => stream.CanSeek && stream.Length == length;
}
