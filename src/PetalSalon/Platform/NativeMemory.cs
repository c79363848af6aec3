using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Platform;

/// <summary>
/// How the game's native memory is kept and handed back. Pictures live in the GPU driver's memory
/// (in the process itself with a software driver) and in large managed arrays while they are
/// prepared; after a scene change frees the last scene's pictures, an aggressive collection and
/// glibc's trim return that memory, so the game's footprint follows the scene that shows instead of the
/// largest it ever showed.
/// </summary>
internal static partial class NativeMemory
{
    // glibc's mallopt parameters.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks at least this big get memory of their own from the system, given back the
    /// moment they are freed. glibc's default threshold rises to the size of the largest block
    /// freed (up to 32 MB), after which texture storage lands in the shared heap, where freed
    /// pictures leave holes the next scene's pictures do not fit.</summary>
    private const int OwnMappingBytes = 128 * 1024;

    /// <summary>Free memory at the top of the heap is kept up to this much instead of going back at
    /// every free: the driver's per-frame blocks come and go every frame, and giving them back each
    /// time would cost system calls and page faults every frame (a fixed mmap threshold otherwise
    /// leaves this at 128 KB). A scene change's trim still gives it all back.</summary>
    private const int KeptHeapTopBytes = 16 * 1024 * 1024;

    /// <summary>At most this many malloc arenas: the worker threads that prepare pictures and the
    /// driver's rendering threads would otherwise each get one, each holding on to what it freed.</summary>
    private const int Arenas = 2;

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Sets how glibc keeps memory; call first thing, before the window and its driver start.</summary>
    public static void Configure() => WithGlibc(() =>
    {
        MallOpt(MmapThreshold, OwnMappingBytes);
        MallOpt(TrimThreshold, KeptHeapTopBytes);
        MallOpt(ArenaMax, Arenas);
    });

    public static void GiveBack()
    {
        // One aggressive collection: it also gives back the memory the collector had kept
        // committed for later allocations (the last scene's objects). The pictures live in native
        // memory and are disposed, not finalized, so no second collection is needed for them.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        WithGlibc(() => MallocTrim(0));
    }

    private static void WithGlibc(Action call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc
    }
}
