namespace PetalSalon.Engine;

/// <summary>STUB: the persisted key-value store.</summary>
public sealed class KeyValueStore
{
    public static KeyValueStore Open(string? dataDir, Logger log) => new();
    internal void FlushIfDirty() { }
    public void Flush() { }
}
