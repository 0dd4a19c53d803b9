/*
 * Runs one Xvfb server process for the lifetime of the object. The constructor picks a random
 * display number, starts a server on it and polls it with xdotool, moving on to another number
 * when the server exits or does not answer in time. Only a server that has answered is kept, so
 * Name can be passed to the X11 helpers once construction returns. Dispose ends the process
 * through the same Stop that clears away failed attempts.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zeto.Desktop.Tests.Window;

/// <summary>A private virtual screen (Xvfb) on a free display number, stopped on dispose.</summary>
public sealed class XvfbDisplay : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    private const int SigTerm = 15;

    private readonly Process _process;

    public XvfbDisplay()
    {
        var errors = new List<string>();
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int number = Random.Shared.Next(100, 900);
            // Either file marks the number as taken, and skipping it still uses up one of the 20
            // attempts. Another server can claim the number after this check; Xvfb then exits,
            // WaitReady returns false and the loop tries again.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var process = StartServer(number);
            if (WaitReady(process, ":" + number.ToString(CultureInfo.InvariantCulture)))
            {
                _process = process;
                Name = ":" + number.ToString(CultureInfo.InvariantCulture);
                return;
            }

            // The exit code must be read before Stop disposes the process. Here -1 means the
            // server was still running but had not answered.
            errors.Add($":{number} exited with {(process.HasExited ? process.ExitCode : -1)}");
            Stop(process);
        }

        throw new InvalidOperationException("no Xvfb display could be started: " + string.Join("; ", errors));
    }

    /// <summary>The DISPLAY value, e.g. ":123".</summary>
    public string Name { get; }

    public void Dispose() => Stop(_process);

    private static Process StartServer(int number)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (string a in new[] { ":" + number, "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }

        try
        {
            var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start Xvfb");
            // The empty handlers and the Begin calls drain both redirected pipes; a pipe left
            // unread could fill up and block the server.
            process.ErrorDataReceived += (_, _) => { };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            return process;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new ToolMissingException($"Xvfb is missing ({e.Message}); install the xvfb package", e);
        }
    }

    /// <summary>
    /// X11.Run throws InvalidOperationException when xdotool exits with an error, which here means
    /// the server is not accepting clients yet, so the loop waits and asks again. A missing xdotool
    /// raises a different exception and is not retried.
    /// </summary>
    private static bool WaitReady(Process process, string display)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            try
            {
                X11.Run(display, TimeSpan.FromSeconds(5), "xdotool", "getdisplaygeometry");
                return true;
            }
            catch (InvalidOperationException)
            {
                Thread.Sleep(100);
            }
        }

        return false;
    }

    /// <summary>SIGTERM first, so the server removes its lock file and socket; SIGKILL if it hangs.</summary>
    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                // Process.Kill sends SIGKILL on Unix, so the gentler signal has to go through
                // libc.
                _ = SendSignal(process.Id, SigTerm);
                if (!process.WaitForExit(5000))
                {
                    process.Kill();
                    process.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
