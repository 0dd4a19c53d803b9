using System.Diagnostics;

namespace Zeto.Bench;

/// <summary>Plain stopwatch and allocation counters for the probe and smoke modes.</summary>
public static class Measure
{
    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[(n / 2) - 1] + sorted[n / 2]) / 2;
    }

    public static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Milliseconds one call of the action takes.</summary>
    public static double Millis(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Bytes allocated on this thread by one call of the action.</summary>
    public static long Bytes(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Runs <paramref name="step"/> (one frame a call) for <paramref name="blocks"/> blocks of
    /// <paramref name="framesPerBlock"/> frames after a warm-up; gives the median time (µs) and
    /// the median and largest allocation (bytes) per frame over the blocks.
    /// </summary>
    public static (double MedianMicros, double MedianBytes, double MaxBytes) Frames(Action<int> step, int warmup, int blocks, int framesPerBlock)
    {
        step(warmup);
        var micros = new List<double>();
        var bytes = new List<double>();
        for (int b = 0; b < blocks; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            step(framesPerBlock);
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            micros.Add(elapsed / framesPerBlock);
            bytes.Add(allocated / (double)framesPerBlock);
        }

        return (Median(micros), Median(bytes), bytes.Max());
    }
}
