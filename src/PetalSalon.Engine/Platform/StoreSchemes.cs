namespace PetalSalon.Engine;

/// <summary>
/// The link schemes of app stores that the game may hand to the system besides https: the store
/// application opens them itself. A fixed list, so no setting can turn a scheme such as
/// <c>file</c> or <c>javascript</c> into an allowed link.
/// </summary>
public static class StoreSchemes
{
    public static readonly IReadOnlyList<string> Known =
        ["market", "amzn", "samsungapps", "appmarket", "itms-apps", "ms-windows-store"];

    /// <summary>The scheme as links carry it ("market" for "market", "market:" or "market://"),
    /// or null when it is not a store's scheme.</summary>
    public static string? Normalize(string? scheme)
    {
        var bare = scheme?.Trim().TrimEnd(':', '/').ToLowerInvariant();
        return bare != null && Known.Contains(bare) ? bare : null;
    }
}
