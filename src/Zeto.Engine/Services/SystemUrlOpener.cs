using System.ComponentModel;
using System.Diagnostics;

namespace Zeto.Engine.Services;

/// <summary>
/// Hands an already vetted address to the desktop's opener: <c>xdg-open</c> on Linux and other
/// Unix systems, <c>open</c> on macOS, the shell's URL handler on Windows. On Unix the address
/// is a single argument of a directly started process; no shell is involved.
/// </summary>
public static class SystemUrlOpener
{
    public static bool Open(string address)
    {
        try
        {
            using Process? process = Process.Start(CreateStartInfo(address, CurrentPlatform()));
            return process is not null;
        }
        catch (Win32Exception)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public static ProcessStartInfo CreateStartInfo(string address, OpenerPlatform platform)
    {
        if (platform == OpenerPlatform.Windows)
        {
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(platform == OpenerPlatform.MacOS ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(address);
        return info;
    }

    public static OpenerPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OpenerPlatform.Windows
        : OperatingSystem.IsMacOS() ? OpenerPlatform.MacOS
        : OpenerPlatform.Unix;
}

public enum OpenerPlatform
{
    Unix,
    MacOS,
    Windows,
}
