using System.Text.Json;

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
/// tools and appended as JSON lines to a file once one is attached.
/// </summary>
public static class AnalyticsSdk
{
    private const int KeptEvents = 1000;
    private static readonly Queue<AnalyticsEvent> Recent = new();
    private static string? _filePath;

    public static IReadOnlyCollection<AnalyticsEvent> RecentEvents => Recent;

    public static event Action<AnalyticsEvent>? EventSent;

    /// <summary>Appends every later event to this file (null: memory only).</summary>
    public static void AttachFile(string? path)
    {
        _filePath = path;
        if (path != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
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
            catch (IOException)
            {
                // Analytics never stops the game.
            }
        }

        EventSent?.Invoke(e);
    }
}
