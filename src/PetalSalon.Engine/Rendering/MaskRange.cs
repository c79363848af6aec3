namespace PetalSalon.Engine;

/// <summary>
/// The sprites a sprite mask affects: sorting places from <see cref="Back"/> to <see cref="Front"/>,
/// both included. A place packs the layer index above the sorting order, so comparing places
/// compares layers first, then orders.
/// </summary>
internal readonly record struct MaskRange(long Back, long Front)
{
    /// <summary>Every sprite, whatever its layer and order (a mask without a custom range).</summary>
    public static readonly MaskRange All = new(long.MinValue, long.MaxValue);

    public static long Key(int layerIndex, int order) => ((long)layerIndex << 32) | (uint)(order ^ int.MinValue);

    public bool Contains(long place) => place >= Back && place <= Front;
}
