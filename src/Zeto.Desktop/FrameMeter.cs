/*
 * Measures update time, draw time and allocation over a fixed number of frames. It expects
 * BeginUpdate and EndUpdate around each update, and BeginDraw and EndDraw around each draw.
 * EndDraw closes the frame and decides what it counts for: nothing while no scene is ready, then
 * warm-up, then a recorded frame until the arrays are full. Allocation is counted per thread, so
 * the draw calls and Report belong on one thread.
 */
using System.Diagnostics;
using System.Globalization;
using Zeto.Engine.Scenes;

namespace Zeto.Desktop;

/// <summary>
/// Times update (the world's step) and draw (renderer plus present) of a fixed number of frames,
/// once the last scene load is done and a warm-up has passed, for --measure-frames.
/// </summary>
public sealed class FrameMeter
{
    public const int WarmUpFrames = 120;

    private readonly SceneManager _scenes;
    private readonly double[] _update;
    private readonly double[] _draw;
    private long _updateStart, _drawStart, _allocatedAtStart, _drawAllocatedAtStart, _drawAllocated;
    private double _pendingUpdate;
    private int _warm, _count;
    private bool _sceneSeen;

    public FrameMeter(SceneManager scenes, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        _scenes = scenes;
        _update = new double[frames];
        _draw = new double[frames];
        // A load starts the warm-up again; frames already recorded stay, and recording waits until
        // the warm-up has passed once more.
        scenes.SceneLoaded += _ =>
        {
            _sceneSeen = true;
            _warm = 0;
        };
    }

    public bool Done => _count == _update.Length;

    private bool Measuring => _warm >= WarmUpFrames && !Done;

    public void BeginUpdate() => _updateStart = Stopwatch.GetTimestamp();

    /// <summary>
    /// Added up, not assigned, since several updates may run before one draw; that frame is charged
    /// their sum.
    /// </summary>
    public void EndUpdate() => _pendingUpdate += Stopwatch.GetElapsedTime(_updateStart).TotalMilliseconds;

    public void BeginDraw()
    {
        _drawAllocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _drawStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Closes a frame: its draw time and the updates since the previous frame.</summary>
    public void EndDraw()
    {
        double draw = Stopwatch.GetElapsedTime(_drawStart).TotalMilliseconds;
        if (Measuring)
        {
            _update[_count] = _pendingUpdate;
            _draw[_count] = draw;
            _drawAllocated += GC.GetAllocatedBytesForCurrentThread() - _drawAllocatedAtStart;
            _count++;
        }
        else if (!Done && _sceneSeen && !_scenes.IsLoading)
        {
            _warm++;
            // The baseline is taken as the last warm-up frame closes, so the total in Report
            // begins with the first recorded frame.
            if (_warm == WarmUpFrames)
            {
                _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            }
        }

        // Cleared on unrecorded frames too, or warm-up updates would be charged to the first
        // recorded one.
        _pendingUpdate = 0;
    }

    public string Report(int stage)
    {
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart) / (double)_count;
        return string.Create(CultureInfo.InvariantCulture,
            $"measure: stage {stage}, {_count} frames, update median {Percentile(_update, 0.5):0.00} ms p95 {Percentile(_update, 0.95):0.00} ms, " +
            $"draw median {Percentile(_draw, 0.5):0.00} ms p95 {Percentile(_draw, 0.95):0.00} ms, allocated {allocated:0} B/frame " +
            $"({_drawAllocated / (double)_count:0} B in drawing)");
    }

    private static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // Nearest rank, made zero-based: for 10 values, 0.5 gives rank 5 and index 4, and 0.95
        // gives 9.5, rank 10 and index 9.
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
