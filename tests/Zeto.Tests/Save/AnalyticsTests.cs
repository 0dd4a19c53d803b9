/*
 * Checks the event ids that AnalyticsManager sends for each operation, and how AnalyticsSdk keeps
 * events and writes them to a file. The operation tests go through the manager and read
 * AnalyticsSdk.RecentEvents, which Describe turns into text; the file tests call the SDK directly
 * after AttachFile and read the file or the host's log. The SDK's state is static, so the
 * constructor detaches the file and clears the recent events before each test, and Dispose
 * detaches it again before deleting the folder.
 */
using System.Text.Json;
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Game.Platform;
using static VellEditor_Zeto.AnalyticsManager;

namespace Zeto.Tests.Save;

/// <summary>The analytics manager's operations with their exact ids, and the SDK stand-in's file.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LevelData _first = new() { _analtyticsCode = "3" };
    /// <summary>
    /// Has no row in the manager's table, which is what makes its lookups fail.
    /// </summary>
    private readonly LevelData _unlisted = new() { _analtyticsCode = "9" };
    private readonly AnalyticsManager _analytics;
    /// <summary>
    /// The folder does not exist yet, and the test that reads the file back does not create it, so
    /// it also relies on the SDK to do so.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "zeto-analytics-" + Guid.NewGuid().ToString("N"), "analytics.jsonl");

    public AnalyticsTests()
    {
        AnalyticsSdk.AttachFile(null);
        AnalyticsSdk.ClearRecent();
        _analytics = _host.World.CreateNode("AnalyticsManager").AddComponent<AnalyticsManager>();
        // Both rows hold the same level, so an id ending in "second row" would show that the
        // lookup had gone past the first match.
        _analytics.levelAndStageNums =
        [
            new LevelAndStageNum { levelData = _first, codeInAnalytics = "S1", IndexInSaveData = 0 },
            new LevelAndStageNum { levelData = _first, codeInAnalytics = "second row", IndexInSaveData = 1 },
        ];
    }

    public void Dispose()
    {
        AnalyticsSdk.AttachFile(null);
        _host.Dispose();
        // Only tests that write to the file, or block its path, leave a folder behind, and
        // deleting a missing one would throw.
        if (Directory.Exists(Path.GetDirectoryName(_file)))
        {
            Directory.Delete(Path.GetDirectoryName(_file)!, recursive: true);
        }
    }

    /// <summary>
    /// The expected text is in Describe's form, with the status as a number, and an empty string
    /// means that nothing is sent. A null failure list sends the plain id, an empty one sends
    /// nothing, and of "fire" and "smoke" only the first is sent. Ad types run from 0 to 2, so 3
    /// and -1 send nothing.
    /// </summary>
    public static TheoryData<string, string> Operations => new()
    {
        { "complete", "progression 2 Stage: S1" },
        { "fail", "progression 3 Stage: S1" },
        { "fail typed", "progression 3 Stage: S1 | Failure Type: fire" },
        { "fail empty", "" },
        { "first open", "design First App Open" },
        { "impression 0", "design AdsImpression: Interstitial" },
        { "impression 1", "design AdsImpression: Rewarded" },
        { "impression 2", "design AdsImpression: Banner" },
        { "impression 3", "" },
        { "click 0", "design AdsClick: Interstitial" },
        { "click 1", "design AdsClick: Rewarded" },
        { "click 2", "design AdsClick: Banner" },
        { "click -1", "" },
        { "hint", "design View Hint: S1" },
        { "answer", "design View Answer: S1" },
        { "next step", "design View Next Step: S1" },
        { "album", "design View Album: S1" },
        { "album hint", "design View Album Hint: S1" },
        { "pictures 0", "design View Picture in session:  = 0" },
        { "pictures 4", "design View Picture in session:  = 4" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_its_exact_id_with_the_first_rows_code(string operation, string expected)
    {
        // The number is cut off after the word and its space: "impression 3"[11..] gives "3" and
        // "click -1"[6..] gives "-1". The last arm takes the "pictures" rows, and a mistyped
        // operation lands there as well.
        Action send = operation switch
        {
            "complete" => () => _analytics.SendProgressionAnalytics_Complete(_first),
            "fail" => () => _analytics.SendProgressionAnalytics_Fialure(_first, null),
            "fail typed" => () => _analytics.SendProgressionAnalytics_Fialure(_first, ["fire", "smoke"]),
            "fail empty" => () => _analytics.SendProgressionAnalytics_Fialure(_first, []),
            "first open" => _analytics.SendFirstAppOpenAnalytics,
            "hint" => () => _analytics.SendViewHintAnalytics(_first),
            "answer" => () => _analytics.SendViewAnswerAnalytics(_first),
            "next step" => () => _analytics.SendViewNextStepAnalytics(_first),
            "album" => () => _analytics.SendViewAlbumAnalytics(_first),
            "album hint" => () => _analytics.SendViewAlbumHintAnalytics(_first),
            _ when operation.StartsWith("impression") => () => _analytics.SendAdsImpressionAnalyitics((AdsType)int.Parse(operation[11..])),
            _ when operation.StartsWith("click") => () => _analytics.SendAdsClickAnalyitics((AdsType)int.Parse(operation[6..])),
            _ => () => _analytics.SendViewPictureCountAnalytics(int.Parse(operation[9..])),
        };

        send();

        // Joining no events gives an empty string, so the rows that expect "" check that nothing
        // was sent, and a second event would add a line and fail the others.
        Assert.Equal(expected, string.Join("\n", AnalyticsSdk.RecentEvents.Select(Describe)));
    }

    [Fact]
    public void A_level_without_a_row_sends_nothing_and_says_so()
    {
        _analytics.SendViewHintAnalytics(_unlisted);
        _analytics.SendProgressionAnalytics_Complete(_unlisted);

        Assert.Empty(AnalyticsSdk.RecentEvents);
        // Each of the two calls logs its own error line. The stage total counts rows and not
        // levels, so it is 2 although both rows share one level.
        Assert.Equal(2, _host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("levelAndStageNums")));
        Assert.Equal(2, _analytics.GetTotalStageNum());
    }

    [Fact]
    public void The_first_frame_initializes_the_sdk()
    {
        // The count is static and may already have been raised by other tests, so only the
        // difference is checked.
        int before = AnalyticsSdk.InitializeCount;
        _host.Step();
        Assert.Equal(before + 1, AnalyticsSdk.InitializeCount);
    }

    [Fact]
    public void Every_event_is_one_json_line_with_time_session_kind_ids_status_and_value()
    {
        AnalyticsSdk.AttachFile(_file, _host.Log);

        AnalyticsSdk.NewDesignEvent("View album hint", 2f);
        AnalyticsSdk.NewDesignEvent("Open album");
        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, "Stage 3");
        // Status 7 is not a named value; it has to reach the file as the plain number.
        AnalyticsSdk.NewProgressionEvent((ProgressionStatus)7, "Stage 3", " - odd");

        var lines = File.ReadAllLines(_file).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(4, lines.Length);
        Assert.All(lines, l =>
        {
            // The names are compared in order, so moving a property in the written line fails the
            // test as well as renaming one.
            Assert.Equal(["time", "session", "kind", "ids", "status", "value"], l.EnumerateObject().Select(p => p.Name));
            Assert.Equal(AnalyticsSdk.SessionId, l.GetProperty("session").GetString());
            Assert.True(DateTime.UtcNow - l.GetProperty("time").GetDateTime().ToUniversalTime() < TimeSpan.FromMinutes(5));
        });
        // Each line is rebuilt as kind, ids joined by "|", status and raw value. The odd event has
        // two ids, hence "Stage 3| - odd 7 null"; design events carry status 0, and a missing
        // value is written as null and not left out.
        Assert.Equal(
            ["design View album hint 0 2", "design Open album 0 null", "progression Stage 3 1 null", "progression Stage 3| - odd 7 null"],
            lines.Select(l => $"{l.GetProperty("kind").GetString()} {string.Join("|", l.GetProperty("ids").EnumerateArray().Select(i => i.GetString()))} "
                + $"{l.GetProperty("status").GetInt32()} {l.GetProperty("value").GetRawText()}"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_one_error_line_per_event_and_the_game_goes_on()
    {
        // A directory at the file's own path makes each write fail.
        Directory.CreateDirectory(_file);
        AnalyticsSdk.AttachFile(_file, _host.Log);

        AnalyticsSdk.NewDesignEvent("Open album");
        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, "Stage 3", " - clear");

        // The events are still kept in memory when their write fails, with one error line for
        // each.
        Assert.Equal(2, AnalyticsSdk.RecentEvents.Count);
        Assert.Equal(2, _host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("analytics: cannot write")));
    }

    /// <summary>
    /// The value or detail is added only when there is one, so a value of 0 still shows: "pictures
    /// 0" ends in " = 0". The two spaces in that row come from an event name that itself ends in a
    /// space.
    /// </summary>
    private static string Describe(AnalyticsEvent e) => e.Kind == AnalyticsEvent.Design
        ? $"design {e.Name}" + (e.Value is { } v ? $" = {v}" : string.Empty)
        : $"progression {(int)e.Status} {e.Name}" + (e.Detail != null ? " | " + e.Detail : string.Empty);
}
