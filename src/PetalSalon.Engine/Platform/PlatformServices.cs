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
/// A check a grown-up passes before the game lets a child leave it (the parents' gate): the game
/// supplies it.
/// </summary>
public interface IParentsGate
{
    /// <summary>Asks the check; <paramref name="pass"/> runs only once it is passed.</summary>
    void Ask(Action pass);
}

/// <summary>
/// Platform calls of the game. Links are checked here, whatever the host: only https addresses
/// and the store's own link scheme (one of <see cref="StoreSchemes.Known"/>) are ever handed to the
/// system, so a bad setting or feed entry can never make the game open a file or run a program.
/// With <see cref="GateLinks"/> on (the default), every link first passes the parents' gate, so
/// no code path can open one for a child; with no gate to ask, the link stays closed.
/// Every call is recorded for tests.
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

    /// <summary>Links wait for the parents' gate (from the settings).</summary>
    public bool GateLinks { get; set; } = true;

    /// <summary>The gate links pass; the game's gate sets itself here while it lives.</summary>
    public IParentsGate? Gate { get; set; }

    public IReadOnlyList<string> OpenedLinks => _opened;
    public int Vibrations { get; private set; }
    public bool QuitRequested { get; private set; }

    public bool IsInternetReachable => Backend?.IsInternetReachable ?? false;

    /// <summary>Opens a link in the system browser or store if it is allowed, once the parents'
    /// gate is passed; returns false when the link is refused.</summary>
    public bool OpenUrl(string? link)
    {
        if (!IsAllowedLink(link, StoreScheme, out var uri))
        {
            _log.Warn($"refused to open the link \"{link}\": only https and {StoreScheme}: links are opened");
            return false;
        }
        // The link leaves as it was written: normalising would turn "market://details?id=x" into
        // "market://details/?id=x", which a store application does not understand.
        return AfterParentsGate($"the link {uri!.OriginalString}", () =>
        {
            _opened.Add(uri.OriginalString);
            Backend?.OpenLink(uri);
        });
    }

    /// <summary>Runs <paramref name="leave"/> (something that takes the player out of the game or
    /// into the grown-ups' screens) once the parents' gate is passed, or at once with the gate
    /// off. Returns false when it cannot be asked: the gate is on and the scene has none.</summary>
    public bool AfterParentsGate(string what, Action leave)
    {
        if (!GateLinks) { leave(); return true; }
        if (Gate == null)
        {
            _log.Warn($"no parents' gate in this scene: {what} stays closed");
            return false;
        }
        Gate.Ask(leave);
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
