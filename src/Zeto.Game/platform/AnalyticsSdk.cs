using System.Globalization;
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

/// <summary>
/// One sent event. Kind "design" is a named event (<see cref="Name"/> is its id, <see cref="Value"/>
/// its optional number); kind "progression" carries a status and one or two progression strings.
/// </summary>
public readonly record struct AnalyticsEvent(string Kind, ProgressionStatus Status, string Name, string? Detail)
{
    public const string Design = "design";
    public const string Progression = "progression";

    public float? Value { get; init; }
}

/// <summary>
/// Our stand-in for the analytics SDK, with its five operations: initialize, named event (with or
/// without a value) and progression event (one or two strings). Every event is kept in a recorder
/// for tests and tools and, once a file is attached, appended to it as one JSON line (time,
/// session, kind, ids, status, value). Fire and forget: a failed write is one error line in the
/// developer log and never reaches the game.
/// </summary>
public static class AnalyticsSdk
{
    private const int KeptEvents = 1000;
    private static readonly Queue<AnalyticsEvent> Recent = new();
    private static string? _filePath;
    private static DevLog? _log;

    /// <summary>This run's session id, written with every line.</summary>
    public static string SessionId { get; } = Guid.NewGuid().ToString("N");

    /// <summary>How often <see cref="Initialize"/> was called (it may be called more than once).</summary>
    public static int InitializeCount { get; private set; }

    public static IReadOnlyCollection<AnalyticsEvent> RecentEvents => Recent;

    public static event Action<AnalyticsEvent>? EventSent;

    /// <summary>Appends every later event to this file (null: memory only); write failures go to <paramref name="log"/>.</summary>
    public static void AttachFile(string? path, DevLog? log = null)
    {
        _filePath = path;
        _log = log;
        if (path != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            }
            catch (Exception e)
            {
                _log?.LogError("analytics: cannot make the folder of " + path + ": " + e.Message);
            }
        }
    }

    public static void ClearRecent() => Recent.Clear();

    /// <summary>Readies the SDK; later calls are harmless.</summary>
    public static void Initialize() => InitializeCount++;

    public static void NewDesignEvent(string eventId) =>
        Send(new AnalyticsEvent(AnalyticsEvent.Design, ProgressionStatus.Undefined, eventId, null));

    public static void NewDesignEvent(string eventId, float value) =>
        Send(new AnalyticsEvent(AnalyticsEvent.Design, ProgressionStatus.Undefined, eventId, null) { Value = value });

    public static void NewProgressionEvent(ProgressionStatus status, string progression01) =>
        Send(new AnalyticsEvent(AnalyticsEvent.Progression, status, progression01, null));

    public static void NewProgressionEvent(ProgressionStatus status, string progression01, string? progression02) =>
        Send(new AnalyticsEvent(AnalyticsEvent.Progression, status, progression01, progression02));

    /// <summary>The JSON line written for an event (without the line end).</summary>
    public static string ToLine(AnalyticsEvent e, DateTime utc)
    {
        string[] ids = e.Detail == null ? [e.Name] : [e.Name, e.Detail];
        var line = new AnalyticsLine(utc.ToString("O", CultureInfo.InvariantCulture), SessionId, e.Kind, ids, (int)e.Status, e.Value);
        return JsonSerializer.Serialize(line, AnalyticsLineJson.Default.AnalyticsLine);
    }

    private static void Send(AnalyticsEvent e)
    {
        if (Recent.Count >= KeptEvents)
        {
            Recent.Dequeue();
        }

        Recent.Enqueue(e);
        if (_filePath != null)
        {
            try
            {
                File.AppendAllText(_filePath, ToLine(e, DateTime.UtcNow) + "\n");
            }
            catch (Exception ex)
            {
                // Analytics never stops the game.
                _log?.LogError("analytics: cannot write " + _filePath + ": " + ex.GetType().Name + ": " + ex.Message);
            }
        }

        EventSent?.Invoke(e);
    }
}
