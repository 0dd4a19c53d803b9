using System.Diagnostics;
using System.Globalization;

namespace Zeto.Desktop.Tests.Window;

/// <summary>The X tools the window tests drive (xdotool, xwd, ImageMagick), each run without a shell.</summary>
public static class X11
{
    /// <summary>Runs a program to completion and returns its standard output; throws on failure or time-out.</summary>
    public static string Run(string display, TimeSpan timeout, string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = display;
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }

        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {program}");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new ToolMissingException($"{program} is missing ({e.Message}); install xvfb, xdotool, x11-apps and imagemagick", e);
        }

        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish in {timeout.TotalSeconds} s");
            }

            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException(
                    $"{program} {string.Join(' ', args)} exited with {process.ExitCode}: {stderr.Result.Trim()}");
            }

            return stdout.Result;
        }
    }

    public static string Xdotool(string display, params string[] args) => Run(display, TimeSpan.FromSeconds(20), "xdotool", args);

    /// <summary>The visible window of that process titled exactly "Zeto" (waits for it to appear).</summary>
    public static string FindGameWindow(string display, int pid)
    {
        string output = Run(display, TimeSpan.FromSeconds(30), "xdotool",
            "search", "--sync", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture), "--name", "^Zeto$");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];
    }

    public static WindowGeometry Geometry(string display, string window)
    {
        var values = new Dictionary<string, int>();
        foreach (string line in Xdotool(display, "getwindowgeometry", "--shell", window).Split('\n'))
        {
            int eq = line.IndexOf('=');
            if (eq > 0 && int.TryParse(line[(eq + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
            {
                values[line[..eq]] = v;
            }
        }

        return new WindowGeometry(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>An instant click at a screen pixel: the press and the release come together, as a touchpad's tap sends them.</summary>
    public static void Click(string display, int x, int y) =>
        Xdotool(display, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    /// <summary><paramref name="count"/> instant clicks at a screen pixel, <paramref name="gapMilliseconds"/> apart (0: all at once).</summary>
    public static void Clicks(string display, int x, int y, int count, int gapMilliseconds) =>
        Xdotool(display, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "click", "--repeat", count.ToString(CultureInfo.InvariantCulture), "--delay", gapMilliseconds.ToString(CultureInfo.InvariantCulture), "1");

    /// <summary>An instant key press and release on the window, focused first.</summary>
    public static void Key(string display, string window, string key)
    {
        Xdotool(display, "windowfocus", window);
        Xdotool(display, "key", key);
    }

    /// <summary>Polls the window's geometry until it passes the test or the time is up; returns the last one.</summary>
    public static WindowGeometry WaitForGeometry(string display, string window, Func<WindowGeometry, bool> test, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        var geometry = Geometry(display, window);
        while (!test(geometry) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            geometry = Geometry(display, window);
        }

        return geometry;
    }

    /// <summary>The whole screen as an image; the PNG is kept at <paramref name="pngPath"/> for a look after a failure.</summary>
    public static RgbaImage Screenshot(string display, string pngPath)
    {
        string xwd = Path.ChangeExtension(pngPath, ".xwd");
        Run(display, TimeSpan.FromSeconds(20), "xwd", "-root", "-silent", "-out", xwd);
        Run(display, TimeSpan.FromSeconds(20), "convert", xwd, "png:" + pngPath);
        File.Delete(xwd);
        return RgbaImage.Load(pngPath);
    }
}

public sealed class ToolMissingException(string message, Exception inner) : Exception(message, inner);

/// <summary>A window's client area on the screen, in pixels.</summary>
public readonly record struct WindowGeometry(int X, int Y, int Width, int Height);
