using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zeto.Desktop;

/// <summary>
/// The process's start time and resident size for the log. On Linux both are read from /proc:
/// the runtime's own way (the Process class, which <see cref="Environment.WorkingSet"/> also uses
/// there) loads its assembly and types, about half a MB resident for two log lines.
/// </summary>
public static partial class ProcessFacts
{
    private const int ScClkTck = 2;
    private const int ClockBoottime = 7;

    /// <summary>When the process started, UTC (10 ms steps on Linux).</summary>
    public static DateTime StartUtc()
    {
        if (OperatingSystem.IsLinux() && TryProcStart(out var start))
        {
            return start;
        }

        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }

    /// <summary>Resident memory in bytes.</summary>
    public static long ResidentBytes()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // statm: size resident shared text lib data dt, in pages.
                string[] fields = File.ReadAllText("/proc/self/statm").Split(' ');
                return long.Parse(fields[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
            {
                // Fall through to the runtime's reading.
            }
        }

        return Environment.WorkingSet;
    }

    private static bool TryProcStart(out DateTime start)
    {
        start = default;
        try
        {
            // The command name (in parentheses) may hold spaces: fields are counted after its last ')'.
            // From there field 1 is the state (the third of the line), so the start time (the 22nd) is the 20th.
            string stat = File.ReadAllText("/proc/self/stat");
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            long ticks = long.Parse(fields[19], CultureInfo.InvariantCulture);
            long perSecond = sysconf(ScClkTck);
            if (perSecond <= 0 || clock_gettime(ClockBoottime, out var sinceBoot) != 0)
            {
                return false;
            }

            // Both readings count from boot (the kernel's start time is in clock ticks since then).
            double age = sinceBoot.Seconds + sinceBoot.Nanoseconds / 1e9 - ticks / (double)perSecond;
            start = DateTime.UtcNow.AddSeconds(-age);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException
            or ArgumentOutOfRangeException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial long sysconf(int name);

    [StructLayout(LayoutKind.Sequential)]
    private struct ClockReading
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out ClockReading time);
}
