namespace Zeto.Search;

/// <summary>
/// Shares the states of a frontier among workers side by side, one thread each, each taking the
/// next state until none is left; with one worker (or one state) in the calling thread. The first
/// failure stops the others and is thrown.
/// </summary>
internal static class WorkerPool
{
    /// <summary>Each worker thread's stack: a stage's flows nest deep.</summary>
    private const int StackBytes = 16 * 1024 * 1024;

    public static void ForEach(IReadOnlyList<WorkerContext> workers, int count, Action<WorkerContext, int> one)
    {
        if (workers.Count == 1 || count == 1)
        {
            for (int f = 0; f < count; f++)
            {
                one(workers[0], f);
            }

            return;
        }

        int nextIndex = -1;
        Exception? failure = null;
        var threads = workers.Select(worker => new Thread(() =>
        {
            try
            {
                for (int f = Interlocked.Increment(ref nextIndex); f < count && failure == null; f = Interlocked.Increment(ref nextIndex))
                {
                    one(worker, f);
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
        }, StackBytes) { IsBackground = true }).ToList();
        foreach (var t in threads)
        {
            t.Start();
        }

        foreach (var t in threads)
        {
            t.Join();
        }

        if (failure != null)
        {
            throw failure;
        }
    }
}
