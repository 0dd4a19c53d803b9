using System.Runtime.InteropServices;

namespace Zeto.Desktop;

/// <summary>
/// glibc's allocator settings for the game. Every call does nothing off Linux or without glibc
/// (musl and others have their own allocator and their own rules).
/// </summary>
public static partial class NativeHeap
{
    private const int MArenaMax = -8;
    private const int MMmapThreshold = -3;

    /// <summary>Blocks from this size up get pages of their own, returned to the system when freed.</summary>
    public const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Caps glibc's arenas; call first thing in Main. It keeps one per thread that allocates, up to
    /// eight per core, each growing on its own; the start-up workers and the GL threads would each
    /// leave one mostly empty. Two are plenty for a game whose native allocations come from a few threads.
    /// </summary>
    public static void LimitArenas(int arenas = 2) => OnGlibc(() => mallopt(MArenaMax, arenas));

    /// <summary>
    /// Keeps glibc from moving its large-block threshold up. By default, freeing one large block
    /// (a decoded picture, a texture's storage) raises the threshold to that size, so later blocks
    /// of that size come from the heap, where freed ones stay as holes: over ten stages played in
    /// turn that held about 40 MB more. With a fixed threshold every large block is mapped on its
    /// own and unmapped when freed. Call first thing in Main.
    /// </summary>
    public static void ReturnLargeBlocks() => OnGlibc(() => mallopt(MMmapThreshold, LargeBlock));

    /// <summary>Gives the free pages inside glibc's heaps back to the system.</summary>
    public static void Trim() => OnGlibc(() => malloc_trim(0));

    private static void OnGlibc(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
