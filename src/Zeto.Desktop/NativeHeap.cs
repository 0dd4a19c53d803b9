using System.Runtime.InteropServices;

namespace Zeto.Desktop;

/// <summary>
/// glibc's allocator keeps one arena per thread that allocates, up to eight per core, each growing
/// on its own; the start-up workers and the GL threads would each leave one mostly empty. Two are
/// plenty for a game whose native allocations come from a few threads.
/// </summary>
public static partial class NativeHeap
{
    private const int MArenaMax = -8;
    private const int MMmapThreshold = -3;

    /// <summary>Blocks from this size up get pages of their own, returned to the system when freed.</summary>
    public const int LargeBlock = 128 * 1024;

    /// <summary>Caps glibc's arenas; call first thing in Main. Does nothing off Linux or without glibc.</summary>
    public static void LimitArenas(int arenas = 2)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(MArenaMax, arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // musl and others: nothing to cap.
        }
    }

    /// <summary>
    /// Keeps glibc from moving its large-block threshold up. By default, freeing one large block
    /// (a decoded picture, a texture's storage) raises the threshold to that size, so later blocks
    /// of that size come from the heap, where freed ones stay as holes: over ten stages played in
    /// turn that held about 40 MB more. With a fixed threshold every large block is mapped on its
    /// own and unmapped when freed. Call first thing in Main; does nothing off Linux or without glibc.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(MMmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // musl and others: their own allocator, their own rules.
        }
    }

    /// <summary>Gives the free pages inside glibc's heaps back to the system. Does nothing off Linux or without glibc.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator returns memory its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
