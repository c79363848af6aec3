using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Platform;

/// <summary>
/// Hands memory the game let go of back to the system. Pictures live in the GPU driver's memory
/// (in the process itself with a software driver) and in large managed arrays while they are
/// prepared; after a scene change frees the last scene's pictures, a full collection and glibc's
/// trim return that memory, so the game's footprint follows the scene that shows instead of the
/// largest it ever showed.
/// </summary>
internal static partial class NativeMemory
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void GiveBack()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc
    }
}
