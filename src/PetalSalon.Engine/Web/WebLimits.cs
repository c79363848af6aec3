namespace PetalSalon.Engine;

/// <summary>
/// What a download may cost. Feeds and pictures come from a server the game does not control, so
/// every download is bounded in time and size, and a picture's dimensions are checked from its
/// header before any pixels are decoded.
/// </summary>
public sealed record WebLimits
{
    /// <summary>Largest text document accepted (feeds are a few kilobytes).</summary>
    public int MaxTextBytes { get; init; } = 256 * 1024;

    /// <summary>Largest encoded picture accepted.</summary>
    public int MaxPictureBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Largest width or height of a picture; anything larger is refused before decoding.</summary>
    public int MaxPictureSide { get; init; } = 4096;

    /// <summary>Time for a whole download, from the request to the last byte.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Time to open the connection.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(8);
}
