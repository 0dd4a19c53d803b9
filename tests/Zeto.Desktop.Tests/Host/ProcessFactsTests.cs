using System.Diagnostics;
using Zeto.Desktop;

namespace Zeto.Desktop.Tests.Host;

public sealed class ProcessFactsTests
{
    [Fact]
    public void Start_time_and_resident_size_agree_with_the_runtime_s_own_readings()
    {
        using var self = Process.GetCurrentProcess();
        var expectedStart = self.StartTime.ToUniversalTime();
        long before = Environment.WorkingSet;

        var start = ProcessFacts.StartUtc();
        long resident = ProcessFacts.ResidentBytes();
        long after = Environment.WorkingSet;

        // Both count in clock ticks from boot (10 ms here); the two clocks are read a moment apart.
        Assert.InRange((start - expectedStart).TotalMilliseconds, -30, 30);
        Assert.Equal(DateTimeKind.Utc, start.Kind);
        Assert.InRange(resident, Math.Min(before, after) - (8 << 20), Math.Max(before, after) + (8 << 20));
    }
}
