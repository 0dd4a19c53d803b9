using System.Diagnostics;
using System.Reflection;

namespace Zeto.Desktop.Tests.Window;

/// <summary>The built desktop executable running on a test display, with its standard output collected.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly object _gate = new();

    private GameProcess(Process process, string dataHome)
    {
        _process = process;
        DataHome = dataHome;
    }

    /// <summary>The executable's output folder (built through the project reference).</summary>
    public static string OutputFolder { get; } = typeof(GameProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "DesktopOutput").Value!;

    public static string ContentFolder => Path.Combine(OutputFolder, "content");

    public int Pid => _process.Id;

    /// <summary>The isolated XDG_DATA_HOME the game writes its data folder under.</summary>
    public string DataHome { get; }

    public string LogFile => Path.Combine(DataHome, "ZetoStudio", "Zeto", "zeto.log");

    public static GameProcess Start(string display, string dataHome, params string[] args) =>
        StartIn(OutputFolder, display, dataHome, args);

    /// <summary>Starts the executable found in <paramref name="appFolder"/> (a copy of the output with other content).</summary>
    public static GameProcess StartIn(string appFolder, string display, string dataHome, params string[] args)
    {
        string dll = Path.Combine(appFolder, "Zeto.Desktop.dll");
        Assert.True(File.Exists(dll), $"the desktop executable is not built: {dll}");
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = appFolder,
        };
        info.ArgumentList.Add(dll);
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["DISPLAY"] = display;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["LP_NUM_THREADS"] = "2";
        info.Environment["XDG_DATA_HOME"] = dataHome;
        var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start the game");
        var game = new GameProcess(process, dataHome);
        process.OutputDataReceived += (_, e) => game.Add(e.Data);
        process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    public int LineCount
    {
        get
        {
            lock (_gate)
            {
                return _lines.Count;
            }
        }
    }

    public string[] Lines
    {
        get
        {
            lock (_gate)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>Waits for an output line that passes the test; fails with the output so far.</summary>
    public string WaitForLine(Func<string, bool> test, TimeSpan timeout, string what, int skip = 0) =>
        WaitForLineAt(test, timeout, what, skip).Line;

    /// <summary>Waits for an output line after the first <paramref name="skip"/> that passes the test; the line and its index.</summary>
    public (int Index, string Line) WaitForLineAt(Func<string, bool> test, TimeSpan timeout, string what, int skip = 0)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            lock (_gate)
            {
                for (int i = Math.Max(0, skip); i < _lines.Count; i++)
                {
                    if (test(_lines[i]))
                    {
                        return (i, _lines[i]);
                    }
                }

                if (DateTime.UtcNow > deadline || _process.HasExited)
                {
                    Assert.Fail($"no {what} within {timeout.TotalSeconds} s (game {(_process.HasExited ? "exited" : "running")}); output:\n"
                        + string.Join('\n', _lines));
                }

                Monitor.Wait(_gate, 100);
            }
        }
    }

    /// <summary>Waits for the game to end by itself; its exit code, or null on time-out.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return null;
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        _process.Dispose();
    }

    /// <summary>
    /// A copy of the output folder for a test to change its content/: files and content/ copied, the
    /// other folders (native libraries) linked.
    /// </summary>
    public static string LinkedCopy(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string entry in Directory.EnumerateFileSystemEntries(OutputFolder))
        {
            string name = Path.GetFileName(entry);
            string target = Path.Combine(folder, name);
            if (name == "content")
            {
                CopyTree(entry, target);
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(target, entry);
            }
            else
            {
                // Copied, not linked: the host resolves a linked assembly to its real folder.
                File.Copy(entry, target);
            }
        }

        return folder;
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string dir in Directory.EnumerateDirectories(from))
        {
            CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }

    /// <summary>The dotnet host running these tests, else the one on the PATH.</summary>
    private static string DotnetHost()
    {
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private void Add(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (_gate)
        {
            _lines.Add(line);
            Monitor.PulseAll(_gate);
        }
    }
}
