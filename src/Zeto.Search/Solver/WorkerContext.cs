using System.Reflection;
using System.Runtime.Loader;

namespace Zeto.Search;

/// <summary>
/// A search worker in a load context of its own: the engine, the game and this tool loaded afresh,
/// so each worker's stage has its own copy of the game's process-wide state (the stage being
/// played, singletons, the advertising and analytics stand-ins) and workers never meet. The base
/// library is shared, so the worker's methods are called through its delegates directly.
/// </summary>
internal sealed class WorkerContext : IDisposable
{
    private readonly AssemblyLoadContext? _context;
    private readonly IDisposable _worker;

    private WorkerContext(AssemblyLoadContext? context, object worker)
    {
        _context = context;
        _worker = (IDisposable)worker;
        var type = worker.GetType();
        Start = (Func<object?[]>)Delegate.CreateDelegate(typeof(Func<object?[]>), worker, type.GetMethod(nameof(SearchWorker.Start))!);
        Expand = (Func<byte[]?, string[], ulong, ulong, Func<ulong, ulong, bool>, object?[][]>)Delegate.CreateDelegate(
            typeof(Func<byte[]?, string[], ulong, ulong, Func<ulong, ulong, bool>, object?[][]>), worker, type.GetMethod(nameof(SearchWorker.Expand))!);
        Observed = (Func<int[][]>)Delegate.CreateDelegate(typeof(Func<int[][]>), worker, type.GetMethod(nameof(SearchWorker.Observed))!);
    }

    public Func<object?[]> Start { get; }

    public Func<byte[]?, string[], ulong, ulong, Func<ulong, ulong, bool>, object?[][]> Expand { get; }

    public Func<int[][]> Observed { get; }

    /// <summary>A worker in this process's own context (one worker needs no isolation).</summary>
    public static WorkerContext Shared(string level, string? content, bool snapshots) =>
        new(null, new SearchWorker(level, content, snapshots));

    /// <summary>A worker in a fresh load context.</summary>
    public static WorkerContext Isolated(string level, string? content, bool snapshots)
    {
        var context = new ZetoContext(Path.GetDirectoryName(typeof(SearchWorker).Assembly.Location)!);
        try
        {
            var assembly = context.LoadFromAssemblyName(typeof(SearchWorker).Assembly.GetName());
            var type = assembly.GetType(typeof(SearchWorker).FullName!, throwOnError: true)!;
            object worker;
            try
            {
                worker = Activator.CreateInstance(type, level, content, snapshots)!;
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                // A stage that cannot be built says so in the worker's words.
                if (e.InnerException.GetType().FullName == typeof(StageActionException).FullName)
                {
                    throw new StageActionException(e.InnerException.Message);
                }

                throw;
            }

            return new WorkerContext(context, worker);
        }
        catch
        {
            context.Unload();
            throw;
        }
    }

    public void Dispose()
    {
        _worker.Dispose();
        _context?.Unload();
    }

    /// <summary>Loads the project's own assemblies from the tool's folder; the framework and packages come from the default context.</summary>
    private sealed class ZetoContext(string folder) : AssemblyLoadContext("zeto-search-worker", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is { } simple && simple.StartsWith("Zeto.", StringComparison.Ordinal))
            {
                string path = Path.Combine(folder, simple + ".dll");
                if (File.Exists(path))
                {
                    return LoadFromAssemblyPath(path);
                }
            }

            return null;
        }
    }
}
