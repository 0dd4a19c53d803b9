namespace Zeto.Engine.Hosting;

/// <summary>
/// Counts of a headless host's frames and the <see cref="System.Diagnostics.Stopwatch"/> ticks spent
/// in them: frames run for their own sake (input, a fixed number, a span of time) apart from frames
/// run while waiting for a condition, and the condition checks themselves.
/// </summary>
public sealed class HostMeter
{
    public long InputFrames;
    public long InputTicks;
    public long WaitFrames;
    public long WaitTicks;
    public long Checks;
    public long CheckTicks;

    public void Clear()
    {
        InputFrames = InputTicks = WaitFrames = WaitTicks = Checks = CheckTicks = 0;
    }
}
