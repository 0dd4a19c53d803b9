using System.Text;

namespace Zeto.Engine.Files;

/// <summary>A file of the data folder that cannot be read or written; the message says why.</summary>
public sealed class DataFileException(string message, Exception? inner = null) : IOException(message, inner);

/// <summary>
/// The files the game keeps in its data folder (the save, the desktop settings). Read: only a
/// regular file of at most <see cref="ReadLimit"/> bytes (<see cref="RegularFile"/>), as strict
/// UTF-8. Written: whole, to a temporary file beside it, flushed to disk, then moved over it, so
/// an interrupted write leaves the old file or the new one; when the temporary name is taken by
/// something that cannot be replaced (a folder), a second name is tried.
/// </summary>
public static class DataFile
{
    /// <summary>Far more than the game writes into either file.</summary>
    public const long ReadLimit = 1L << 20;

    /// <summary>The temporary names a write goes through, in order.</summary>
    public static readonly string[] TempSuffixes = [".tmp", ".2.tmp"];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The whole file as text (a byte-order mark kept for the caller to drop); throws <see cref="DataFileException"/>.</summary>
    public static string ReadText(string path, long limit = ReadLimit)
    {
        if (RegularFile.Refusal(path, limit, out long length) is { } why)
        {
            throw new DataFileException($"{path} {why}");
        }

        byte[] bytes = new byte[length];
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (!RegularFile.StillTheFile(stream, length))
            {
                throw new DataFileException($"{path} changed while it was opened");
            }

            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException and not DataFileException or UnauthorizedAccessException)
        {
            throw new DataFileException($"{path} cannot be read: {e.Message}", e);
        }

        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new DataFileException($"{path} is not UTF-8 text ({e.Message})", e);
        }
    }

    /// <summary>
    /// Writes the file whole through a temporary file, flushed to disk unless
    /// <paramref name="flushToDisk"/> is false; throws <see cref="DataFileException"/> with every
    /// name tried when none worked (the old file is then as it was).
    /// </summary>
    public static void WriteWhole(string path, Action<Stream> write, bool flushToDisk = true)
    {
        var failures = new List<string>();
        foreach (string suffix in TempSuffixes)
        {
            string temp = path + suffix;
            try
            {
                // Whatever is left there goes first, and the new file must be new: a pipe or a link
                // at the name is never opened (a pipe would wait for a reader).
                File.Delete(temp);
                using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    write(stream);
                    stream.Flush(flushToDisk);
                }

                File.Move(temp, path, overwrite: true);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                failures.Add($"{Path.GetFileName(temp)}: {e.Message}");
                TryDeleteFile(temp);
            }
        }

        throw new DataFileException($"{path} could not be written ({string.Join("; ", failures)})");
    }

    private static void TryDeleteFile(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write replaces it.
        }
    }
}
