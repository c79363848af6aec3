using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace PetalSalon.Engine;

/// <summary>
/// Asks the processor to start loading a field's cache line now, for loops that visit thousands
/// of objects in an order unrelated to where they lie in memory (the drawing order): touching the
/// object a few steps ahead lets its load overlap the work on the current one instead of stalling
/// it. Only a hint; nothing is read, and a processor without the instruction simply skips it.
/// </summary>
internal static class CachePrefetch
{
    public static unsafe void Line<T>(ref T field)
    {
        if (Sse.IsSupported) Sse.Prefetch0(Unsafe.AsPointer(ref field));
    }
}
