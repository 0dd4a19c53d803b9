using System.Diagnostics;

namespace Zeto.Desktop;

/// <summary>
/// Hands memory back after loading. Decoded pictures are large arrays that only a full collection
/// frees, and a scene's load garbage sits in a young generation sized to the processor's cache;
/// in a still escape room the collector may not run again for minutes, so both stay committed.
/// Once pictures stopped uploading for <see cref="QuietUpdates"/> updates in a row (the load is
/// over, nothing moves because of it), one full collection runs and the native heap is trimmed.
/// </summary>
public sealed class LoadMemoryTrim
{
    /// <summary>Loads smaller than this (one icon) are not worth a collection.</summary>
    public const long MinimumBytes = 1024 * 1024;

    /// <summary>About a third of a second at 60 updates a second.</summary>
    public const int QuietUpdates = 20;

    private readonly Action _collect;
    private long _seen;
    private long _collectedAt;
    private int _quiet;

    /// <param name="collect">The collection; <see cref="CollectNow"/> unless a test watches.</param>
    public LoadMemoryTrim(Action? collect = null) => _collect = collect ?? CollectNow;

    /// <summary>
    /// Once per update with the bytes uploaded so far (a running total); collects when a load of
    /// at least <see cref="MinimumBytes"/> has been quiet for <see cref="QuietUpdates"/> updates.
    /// </summary>
    public bool Update(long uploadedTotal)
    {
        if (uploadedTotal != _seen)
        {
            _seen = uploadedTotal;
            _quiet = 0;
            return false;
        }

        if (++_quiet < QuietUpdates || _seen - _collectedAt < MinimumBytes)
        {
            return false;
        }

        _collectedAt = _seen;
        _collect();
        return true;
    }

    /// <summary>A full, compacting collection that decommits what it frees, then the native heap's free pages.</summary>
    public static void CollectNow()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>How long <see cref="CollectNow"/> takes here, in milliseconds (diagnostics).</summary>
    public static double TimeCollectNow()
    {
        long start = Stopwatch.GetTimestamp();
        CollectNow();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
