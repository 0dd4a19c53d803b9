namespace Zeto.Engine.Logging;

public enum LogLevel
{
    Info,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => Level == LogLevel.Error ? "[error] " + Text : Text;
}

/// <summary>
/// The developer log: ordinary and error lines, echoed to the console and, once attached,
/// to a log file. The most recent lines stay in memory so tests and tools can read them.
/// </summary>
public sealed class DevLog : IDisposable
{
    public const int KeptLines = 20_000;

    private readonly Queue<LogLine> _recent = new();
    private StreamWriter? _file;

    /// <summary>Also write each line to standard output / standard error.</summary>
    public bool EchoToConsole { get; set; }

    /// <summary>Raised for every line, after it is stored.</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>The most recent lines, oldest first (at most <see cref="KeptLines"/>).</summary>
    public IReadOnlyCollection<LogLine> Lines => _recent;

    public string? FilePath { get; private set; }

    public void Log(string text) => Write(new LogLine(LogLevel.Info, text));

    public void LogError(string text) => Write(new LogLine(LogLevel.Error, text));

    public void Clear() => _recent.Clear();

    /// <summary>Appends every later line to a file (created with its folder if missing).</summary>
    public void AttachFile(string path)
    {
        _file?.Dispose();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
        FilePath = path;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Write(LogLine line)
    {
        // Start-up work (fonts, boot) logs from worker threads while the window opens.
        lock (_recent)
        {
            WriteLocked(line);
        }
    }

    private void WriteLocked(LogLine line)
    {
        if (_recent.Count >= KeptLines)
        {
            _recent.Dequeue();
        }

        _recent.Enqueue(line);
        if (EchoToConsole)
        {
            (line.Level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line.ToString());
        }

        if (_file != null)
        {
            _file.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}");
        }

        LineWritten?.Invoke(line);
    }
}
