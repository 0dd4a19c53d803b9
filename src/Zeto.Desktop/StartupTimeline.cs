using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zeto.Engine.Logging;
using Zeto.Engine.Scenes;

namespace Zeto.Desktop;

/// <summary>
/// Start-up marks (seconds after the process started) for the log's "startup:" line: runtime,
/// device, fonts, renderer, boot, first scene, first frame. Each mark is kept once, in order.
/// </summary>
public sealed class StartupTimeline
{
    private readonly DateTime _processStartUtc;
    private readonly List<(string Name, double Seconds)> _marks = [];
    private bool _reported;

    public StartupTimeline(DateTime processStartUtc) => _processStartUtc = processStartUtc;

    /// <summary>When the process started (its /proc start time), UTC.</summary>
    public DateTime ProcessStartUtc => _processStartUtc;

    /// <summary>The process start time as the system reports it (10 ms steps on Linux).</summary>
    public static DateTime CurrentProcessStartUtc() => ProcessFacts.StartUtc();

    /// <summary>Keeps the first mark of that name; later ones are ignored.</summary>
    public void Mark(string name)
    {
        lock (_marks)
        {
            foreach (var (n, _) in _marks)
            {
                if (n == name)
                {
                    return;
                }
            }

            _marks.Add((name, (DateTime.UtcNow - _processStartUtc).TotalSeconds));
        }
    }

    public bool Has(string name)
    {
        lock (_marks)
        {
            return _marks.Exists(m => m.Name == name);
        }
    }

    /// <summary>Marks "first scene" when the first scene has loaded.</summary>
    public void Watch(SceneManager scenes) => scenes.SceneLoaded += _ => Mark("first scene");

    /// <summary>After each present: the first one after the first scene marks "first frame" and logs the line.</summary>
    public void FramePresented(DevLog log)
    {
        if (_reported || !Has("first scene"))
        {
            return;
        }

        _reported = true;
        Mark("first frame");
        log.Log(Report());
    }

    /// <summary>"startup: runtime 0.08 s, device 0.19 s, ..." in time order, with the Unix time of the first frame (else the last mark) for outside measurements.</summary>
    public string Report()
    {
        var line = new StringBuilder("startup:");
        List<(string Name, double Seconds)> marks;
        lock (_marks)
        {
            marks = [.. _marks.OrderBy(m => m.Seconds)];
        }

        for (int i = 0; i < marks.Count; i++)
        {
            line.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? " " : ", ")}{marks[i].Name} {marks[i].Seconds:0.000} s");
        }

        if (marks.Count > 0)
        {
            var frame = marks.FindLast(m => m.Name == "first frame");
            double unix = (_processStartUtc - DateTime.UnixEpoch).TotalSeconds + (frame.Name != null ? frame.Seconds : marks[^1].Seconds);
            line.Append(CultureInfo.InvariantCulture, $" (at {unix:0.000})");
        }

        return line.ToString();
    }
}
