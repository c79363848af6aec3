namespace PetalSalon.Engine.Ads;

/// <summary>
/// The desktop stand-in for a mobile ads SDK. It never touches the network: it serves clearly
/// labelled test ads that the game draws itself. Settings decide whether requests fill, how long
/// they take and whether loads or shows fail, so every path of the ads code can be exercised.
///
/// Threads: initialisation completes on a worker thread, as a real SDK's does, so the caller must
/// hand follow-up work to <see cref="ExecuteOnMainThread"/>. The worker runs alongside the rest
/// of its frame, and the next frame waits for it before the main-thread queue drains, so what it
/// posts always runs at the start of the next frame: a run with a fixed frame time repeats
/// exactly, while the hand-off still crosses threads. Load answers and ad events are
/// delivered on the main thread. Delays are measured on the world's real clock, so they run out
/// even at time scale 0 and are exact under a fixed frame delta.
/// </summary>
public sealed class AdsStandIn
{
    private readonly World _world;
    private readonly List<(double Due, Action Run)> _pending = new();
    private readonly List<Action> _due = new();
    private readonly List<BannerView> _banners = new();
    private readonly List<Thread> _workers = new();
    private Action? _inspectorClosed;

    internal AdsStandIn(World world) => _world = world;

    public AdFill Fill { get; set; } = AdFill.Always;
    public float FillChance { get; set; } = 0.5f;
    public float Latency { get; set; } = 0.5f;
    public float InitLatency { get; set; } = 0.2f;
    public string LoadError { get; set; } = "";
    public string ShowError { get; set; } = "";

    public IAdPresenter? Presenter { get; set; }

    public bool IsInitialized { get; private set; }
    public int InitializeCalls { get; private set; }
    public RequestConfiguration Configuration { get; private set; } = new();
    public bool PauseAppWhileAdShows { get; private set; }

    /// <summary>Every load request so far, in order (for tests and the log).</summary>
    public List<(AdFormat Format, IReadOnlyList<string> Keywords)> Requests { get; } = new();

    /// <summary>The full-screen ad in front, if any.</summary>
    public FullScreenAd? Showing { get; private set; }
    public bool InspectorOpen { get; private set; }

    /// <summary>The banner on screen, if any.</summary>
    public BannerView? VisibleBanner
    {
        get
        {
            for (int i = _banners.Count - 1; i >= 0; i--)
                if (_banners[i].IsVisible && !_banners[i].IsDestroyed) return _banners[i];
            return null;
        }
    }

    /// <summary>Raised on the main thread when the window gains or loses focus.</summary>
    public event Action<AppState>? AppStateChanged;

    public void Configure(GameSettings settings)
    {
        Fill = settings.AdFill;
        FillChance = settings.AdFillChance;
        Latency = settings.AdLatency;
        InitLatency = settings.AdInitLatency;
        LoadError = settings.AdLoadError;
        ShowError = settings.AdShowError;
    }

    public void SetPauseAppWhileAdShows(bool pause) => PauseAppWhileAdShows = pause;
    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    /// <summary>Initialises; <paramref name="onComplete"/> runs on a worker thread once ready.</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        InitializeCalls++;
        After(InitLatency, () => StartWorker(() =>
        {
            IsInitialized = true;
            onComplete(new InitializationStatus());
        }));
    }

    // A thread of its own, not the thread pool: waiting for a pool task can run it inline on the
    // waiting (main) thread, and the callback must never run there.
    private void StartWorker(Action work)
    {
        var worker = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { _world.Log.Error($"ads stand-in: a worker failed: {e}"); }
        }) { IsBackground = true, Name = "ads stand-in" };
        worker.Start();
        _workers.Add(worker);
    }

    /// <summary>Runs work in the game's main loop (the SDK's main-thread executor).</summary>
    public void ExecuteOnMainThread(Action action) => _world.MainThread.Post(action);

    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        InspectorOpen = true;
        _inspectorClosed = () => onClosed(null);
        Presenter?.ShowInspector();
    }

    public void CloseAdInspector()
    {
        if (!InspectorOpen) return;
        InspectorOpen = false;
        Presenter?.HideInspector();
        var done = _inspectorClosed;
        _inspectorClosed = null;
        done?.Invoke();
    }

    /// <summary>The host reports focus changes through this.</summary>
    public void NotifyAppState(AppState state) => AppStateChanged?.Invoke(state);

    /// <summary>The player closed the ad in front.</summary>
    public void CloseShowing()
    {
        var ad = Showing;
        if (ad == null) return;
        Showing = null;
        Presenter?.HideFullScreen();
        ad.RaiseClosed();
    }

    /// <summary>The player tapped the ad in front.</summary>
    public void ClickShowing() => Showing?.RaiseClicked();

    internal void Present(FullScreenAd ad)
    {
        Showing = ad;
        Presenter?.ShowFullScreen(ad);
    }

    internal void BannerChanged(BannerView banner)
    {
        if (!_banners.Contains(banner)) _banners.Add(banner);
        _banners.RemoveAll(b => b.IsDestroyed && b != banner);
        _world.Rendering.RefreshLayout();
        Presenter?.BannerChanged();
    }

    /// <summary>Answers a load request after the latency, on the main thread.</summary>
    internal void LoadLater<T>(AdFormat format, AdRequest request, Func<T> make, Action<T?, LoadAdError?> callback) where T : class
    {
        Requests.Add((format, request.Keywords.ToArray()));
        After(Latency, () =>
        {
            if (LoadError.Length > 0) { callback(null, new LoadAdError(LoadError)); return; }
            var fills = Fill switch
            {
                AdFill.Always => true,
                AdFill.Random => _world.Random.Value < FillChance,
                _ => false,
            };
            if (fills) callback(make(), null);
            else if (Fill == AdFill.Empty) callback(null, null);
            else callback(null, new LoadAdError("No fill."));
        });
    }

    private void After(float seconds, Action run) => _pending.Add((_world.Time.RealTime + Math.Max(0, seconds), run));

    /// <summary>Waits for the worker threads started last frame; called by the world before it
    /// drains the main-thread queue.</summary>
    internal void JoinWorkers()
    {
        if (_workers.Count == 0) return;
        foreach (var worker in _workers) worker.Join();
        _workers.Clear();
    }

    /// <summary>Runs the answers that are due; called by the world at the start of every frame.</summary>
    internal void Tick()
    {
        if (_pending.Count == 0) return;
        var now = _world.Time.RealTime + 1e-6;
        for (int i = 0; i < _pending.Count; i++)
            if (_pending[i].Due <= now) _due.Add(_pending[i].Run);
        if (_due.Count == 0) return;
        // A loop, not RemoveAll with a lambda: capturing 'now' would allocate on every frame.
        for (int i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Due <= now) _pending.RemoveAt(i);
        foreach (var run in _due)
        {
            try { run(); }
            catch (Exception e) { _world.Log.Error($"ads stand-in: an ad callback failed: {e}"); }
        }
        _due.Clear();
    }
}
