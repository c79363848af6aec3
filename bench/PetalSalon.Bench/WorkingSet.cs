using Microsoft.Win32.SafeHandles;

namespace PetalSalon.Bench;

/// <summary>
/// The process's working set (resident memory), read without allocating: on Linux from
/// /proc/self/statm (its second field, the resident pages) into a buffer on the stack.
/// <see cref="Environment.WorkingSet"/> goes through a new Process object and a parse of
/// /proc/self/stat that allocate a few kilobytes each time: read every 2 ms, that is a megabyte
/// of garbage a second which no collection takes back between scene changes, and the sampler
/// would measure its own garbage as the game's memory.
/// </summary>
internal sealed class WorkingSet : IDisposable
{
    private readonly SafeFileHandle? _statm = OperatingSystem.IsLinux() ? File.OpenHandle("/proc/self/statm") : null;

    /// <summary>Bytes resident now.</summary>
    public long Read()
    {
        if (_statm == null) return Environment.WorkingSet;
        Span<byte> text = stackalloc byte[128];
        int length = RandomAccess.Read(_statm, text, 0);
        // "size resident shared text lib data dt": skip the first number, read the second.
        int i = text[..length].IndexOf((byte)' ') + 1;
        long pages = 0;
        for (; i > 0 && i < length && text[i] is >= (byte)'0' and <= (byte)'9'; i++) pages = pages * 10 + (text[i] - '0');
        return pages * Environment.SystemPageSize;
    }

    public void Dispose() => _statm?.Dispose();
}
