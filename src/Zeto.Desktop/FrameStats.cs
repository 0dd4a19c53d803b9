using System.Diagnostics;
using System.Globalization;
using Zeto.Engine;

namespace Zeto.Desktop;

/// <summary>
/// For --frame-stats: every period, one log line of the updates run, frames drawn and kept, the
/// updates that changed the picture ("moving"), the dropped frames (moving updates whose picture
/// was never presented because a later update ran before the draw), the longest gap between the
/// starts of two updates (the game thread held up) and the longest gap between two presents of
/// moving frames in a row, and the garbage collections run and their pauses.
/// </summary>
public sealed class FrameStats
{
    private readonly RedrawSignal _signal;
    private readonly double _period;
    private readonly Action<string> _report;
    private long _periodStart = Stopwatch.GetTimestamp();
    private long _raisesBefore;
    private int _movingSinceDraw, _updatesSinceDraw;
    private long _lastPresent;
    private long _lastUpdate;
    private int _collectionsBefore = GC.CollectionCount(0);
    private TimeSpan _pausedBefore = GC.GetTotalPauseDuration();
    private double _longestUpdateGap;
    private bool _lastPresentMoving;
    private int _updates, _drawn, _moving, _dropped;
    private double _longestMovingGap;

    public FrameStats(RedrawSignal signal, double periodSeconds, Action<string> report)
    {
        _signal = signal;
        _period = periodSeconds;
        _report = report;
    }

    public void BeforeUpdate()
    {
        _raisesBefore = _signal.RaiseCount;
        long now = Stopwatch.GetTimestamp();
        if (_lastUpdate != 0)
        {
            _longestUpdateGap = Math.Max(_longestUpdateGap, Stopwatch.GetElapsedTime(_lastUpdate, now).TotalMilliseconds);
        }

        _lastUpdate = now;
    }

    public void AfterUpdate()
    {
        _updates++;
        _updatesSinceDraw++;
        if (_signal.RaiseCount != _raisesBefore)
        {
            _moving++;
            _movingSinceDraw++;
        }

        if (Stopwatch.GetElapsedTime(_periodStart).TotalSeconds >= _period)
        {
            Flush();
        }
    }

    /// <summary>Logs the period so far and starts a new one (also when the game stops).</summary>
    public void Flush()
    {
        if (_updates == 0)
        {
            return;
        }

        // Collections stop every thread, the game's too, whoever allocated.
        int collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        _report(string.Create(CultureInfo.InvariantCulture,
            $"frame stats: {_updates} updates, {_drawn} drawn, {_updates - _drawn} kept, {_moving} moving, {_dropped} dropped, {collections - _collectionsBefore} collections paused {(paused - _pausedBefore).TotalMilliseconds:0.0} ms, longest gap between updates {_longestUpdateGap:0.0} ms, longest gap between moving frames {_longestMovingGap:0.0} ms"));
        _collectionsBefore = collections;
        _pausedBefore = paused;
        _periodStart = Stopwatch.GetTimestamp();
        _updates = _drawn = _moving = _dropped = 0;
        _longestMovingGap = 0;
        _longestUpdateGap = 0;
    }

    public void Presented()
    {
        _drawn++;
        bool moving = _movingSinceDraw > 0;
        if (_movingSinceDraw > 1)
        {
            _dropped += _movingSinceDraw - 1;
        }

        long now = Stopwatch.GetTimestamp();
        // Only presents of moving frames in a row: a kept frame between them is no gap.
        if (moving && _lastPresentMoving && _movingSinceDraw == _updatesSinceDraw)
        {
            _longestMovingGap = Math.Max(_longestMovingGap, Stopwatch.GetElapsedTime(_lastPresent, now).TotalMilliseconds);
        }

        _lastPresent = now;
        _lastPresentMoving = moving;
        _movingSinceDraw = 0;
        _updatesSinceDraw = 0;
    }
}
