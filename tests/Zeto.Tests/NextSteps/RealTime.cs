using System.Diagnostics;
using Zeto.Engine.Hosting;

namespace Zeto.Tests.NextSteps;

/// <summary>
/// Waiting on a search that answers on threads of its own: frames go on until it has answered, with
/// a deadline on the clock, not a count of frames (headless frames take no time at all, so a busy
/// machine would otherwise run out of frames first).
/// </summary>
internal static class RealTime
{
    public static bool RunUntil(HeadlessHost host, Func<bool> done, double seconds = 120)
    {
        var clock = Stopwatch.StartNew();
        while (!host.RunUntil(done, 1))
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            Thread.Yield();
        }

        return true;
    }
}
