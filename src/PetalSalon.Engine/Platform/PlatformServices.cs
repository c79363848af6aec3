namespace PetalSalon.Engine;

/// <summary>What the host does for platform calls: open a link, quit, vibrate.</summary>
public interface IPlatformBackend
{
    void OpenLink(Uri link);
    void Quit();
    void Vibrate(int milliseconds);
    bool IsInternetReachable { get; }
}

/// <summary>
/// Platform calls of the game. Links are checked here, whatever the host: only https addresses
/// and the store's own link scheme (one of <see cref="StoreSchemes.Known"/>) are ever handed to the
/// system, so a bad setting or feed entry can never make the game open a file or run a program. Every call is recorded for tests.
/// </summary>
public sealed class PlatformServices
{
    private readonly Logger _log;
    private readonly List<string> _opened = new();

    internal PlatformServices(Logger log) => _log = log;

    /// <summary>The host's backend; null in a headless world, where calls are only recorded.</summary>
    public IPlatformBackend? Backend { get; set; }

    /// <summary>The store application's link scheme (from the settings), e.g. "market".</summary>
    public string StoreScheme { get; set; } = "market";

    public IReadOnlyList<string> OpenedLinks => _opened;
    public int Vibrations { get; private set; }
    public bool QuitRequested { get; private set; }

    public bool IsInternetReachable => Backend?.IsInternetReachable ?? false;

    /// <summary>Opens a link in the system browser or store if it is allowed; returns whether it was.</summary>
    public bool OpenUrl(string? link)
    {
        if (!IsAllowedLink(link, StoreScheme, out var uri))
        {
            _log.Warn($"refused to open the link \"{link}\": only https and {StoreScheme}: links are opened");
            return false;
        }
        _opened.Add(uri!.AbsoluteUri);
        Backend?.OpenLink(uri);
        return true;
    }

    public static bool IsAllowedLink(string? link, string storeScheme, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link.Trim(), UriKind.Absolute, out var parsed)) return false;
        var allowed = parsed.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(parsed.Host)
            || (StoreSchemes.Normalize(storeScheme) is { } store && parsed.Scheme.Equals(store, StringComparison.OrdinalIgnoreCase));
        if (allowed) uri = parsed;
        return allowed;
    }

    public void Quit()
    {
        QuitRequested = true;
        Backend?.Quit();
    }

    public void Vibrate(int milliseconds = 50)
    {
        Vibrations++;
        Backend?.Vibrate(milliseconds);
    }
}
