using System.Diagnostics;

namespace Zeto.Tests.Save;

/// <summary>Things found where a data file should be: a named pipe, a link to a device that never ends.</summary>
internal static class OddFiles
{
    public static void Pipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public static void EndlessDevice(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>
    /// Runs <paramref name="read"/> with a deadline; a reader still waiting on the pipe at
    /// <paramref name="pipe"/> by then is let go (a writer opens and closes it) and the test fails.
    /// </summary>
    public static T WithinDeadline<T>(Func<T> read, string pipe)
    {
        var task = Task.Run(read);
        if (!task.Wait(TimeSpan.FromSeconds(10)))
        {
            if (File.Exists(pipe))
            {
                using var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            }

            Assert.Fail("reading waited on the pipe instead of refusing it");
        }

        return task.Result;
    }
}
