using System.Text.Json;
using Zeto.Engine.Logging;

namespace Zeto.Game.Platform;

public enum ProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}

public readonly record struct AnalyticsEvent(string Kind, ProgressionStatus Status, string Name, string? Detail);

/// <summary>
/// Our stand-in for the analytics SDK: named and progression events, kept in memory for tests and
/// tools and appended as JSON lines to a file once one is attached. A write that fails is one
/// error line in the attached log; the event stays in memory and the game goes on.
/// </summary>
public static class AnalyticsSdk
{
    private const int KeptEvents = 1000;
    private static readonly Queue<AnalyticsEvent> Recent = new();
    private static string? _filePath;
    private static DevLog? _log;

    public static IReadOnlyCollection<AnalyticsEvent> RecentEvents => Recent;

    public static event Action<AnalyticsEvent>? EventSent;

    /// <summary>Appends every later event to this file (null: memory only); write failures go to <paramref name="log"/>.</summary>
    public static void AttachFile(string? path, DevLog? log = null)
    {
        _filePath = path;
        _log = log;
        if (path == null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e)
        {
            WriteFailed(path, e);
        }
    }

    public static void ClearRecent() => Recent.Clear();

    public static void NewProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null) =>
        Send(new AnalyticsEvent("progression", status, progression01, progression02));

    private static void Send(AnalyticsEvent e)
    {
        if (Recent.Count >= KeptEvents)
        {
            Recent.Dequeue();
        }

        Recent.Enqueue(e);
        if (_filePath != null)
        {
            var line = JsonSerializer.Serialize(new
            {
                time = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
                kind = e.Kind,
                status = e.Status.ToString(),
                name = e.Name,
                detail = e.Detail,
            });
            try
            {
                File.AppendAllText(_filePath, line + "\n");
            }
            catch (Exception ex)
            {
                // Analytics never stops the game: a refused write (a folder in the file's place,
                // no permission, a full disk) is logged and the event is kept in memory only.
                WriteFailed(_filePath, ex);
            }
        }

        EventSent?.Invoke(e);
    }

    private static void WriteFailed(string path, Exception e) =>
        _log?.LogError($"analytics: cannot write {path}: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
}
