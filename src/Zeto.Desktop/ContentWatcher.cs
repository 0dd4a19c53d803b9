using System.Collections.Concurrent;
using System.Diagnostics;
using Zeto.Engine;
using Zeto.Engine.Logging;
using Zeto.Game;

namespace Zeto.Desktop;

/// <summary>
/// --watch: notices files changing in the content folder (a picture regenerated, a level edited)
/// and, once the changes have been quiet for a moment, hands them to the game on its own thread.
/// </summary>
public sealed class ContentWatcher : IDisposable
{
    /// <summary>Generators and editors write a file in several steps: wait this long after the last.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    private readonly string _root;
    private readonly FileSystemWatcher _watcher;
    private readonly ConcurrentDictionary<string, byte> _changed = new(StringComparer.Ordinal);
    private readonly Stopwatch _sinceLast = new();

    private ContentWatcher(string root)
    {
        _root = Path.GetFullPath(root);
        _watcher = new FileSystemWatcher(_root)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size | NotifyFilters.CreationTime,
        };
        _watcher.Changed += (_, e) => Note(e.FullPath);
        _watcher.Created += (_, e) => Note(e.FullPath);
        _watcher.Renamed += (_, e) => Note(e.FullPath);
        _watcher.EnableRaisingEvents = true;
    }

    public static ContentWatcher Start(string contentRoot, DevLog log)
    {
        var watcher = new ContentWatcher(contentRoot);
        log.Log($"watching {watcher._root} for changed pictures and levels");
        return watcher;
    }

    /// <summary>
    /// The repository's own content folder (beside Zeto.sln), found from the executable's folder
    /// or the working folder upwards, so edits show without a build; null when there is none.
    /// </summary>
    public static string? FindSourceContent(params string[] starts)
    {
        foreach (var start in starts)
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                string content = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(dir.FullName, "Zeto.sln")) && Directory.Exists(Path.Combine(content, "LevelDatas")))
                {
                    return content;
                }
            }
        }

        return null;
    }

    /// <summary>Called once a frame on the game thread: applies what changed once the files have gone quiet.</summary>
    public void Apply(World world)
    {
        if (_changed.IsEmpty)
        {
            return;
        }

        lock (_sinceLast)
        {
            if (_sinceLast.Elapsed < Quiet)
            {
                return;
            }
        }

        var paths = new List<string>();
        foreach (var path in _changed.Keys)
        {
            if (_changed.TryRemove(path, out _))
            {
                paths.Add(path);
            }
        }

        LiveReload.Apply(world, paths);
    }

    private void Note(string fullPath)
    {
        string relative = Path.GetRelativePath(_root, fullPath).Replace(Path.DirectorySeparatorChar, '/');
        if (relative.StartsWith("..", StringComparison.Ordinal))
        {
            return;
        }

        lock (_sinceLast)
        {
            _changed[relative] = 0;
            _sinceLast.Restart();
        }
    }

    public void Dispose() => _watcher.Dispose();
}
