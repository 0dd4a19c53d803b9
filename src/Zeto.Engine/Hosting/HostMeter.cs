namespace Zeto.Engine.Hosting;

/// <summary>
/// Counts of a headless host's frames and the <see cref="System.Diagnostics.Stopwatch"/> ticks spent
/// in them: frames run for their own sake (input, a fixed number, a span of time) apart from frames
/// run while waiting for a condition, the condition checks themselves, and frames left out.
/// </summary>
public sealed class HostMeter
{
    public long InputFrames;
    public long InputTicks;
    public long WaitFrames;
    public long WaitTicks;
    public long Checks;
    public long CheckTicks;

    /// <summary>Frames left out while waiting (<see cref="HeadlessHost.SkipQuietFrames"/>), the runs of them, and the ticks spent finding and leaving them out.</summary>
    public long SkippedFrames;
    public long Skips;
    public long SkipTicks;

    public void Clear()
    {
        InputFrames = InputTicks = WaitFrames = WaitTicks = Checks = CheckTicks = SkippedFrames = Skips = SkipTicks = 0;
    }
}
