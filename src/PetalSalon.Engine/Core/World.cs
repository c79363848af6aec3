namespace PetalSalon.Engine;

/// <summary>
/// Everything one running game owns: the object tree, the clock, the subsystems and the frame loop.
///
/// Frame order (one call of <see cref="Step"/>):
///  1. The clock advances (game delta capped and scaled; real delta unscaled).
///  2. Work posted from other threads runs (after the ads stand-in's workers of the last frame
///     have finished, so their hand-offs land in this frame); a requested scene load takes effect
///     (old objects removed, the new scene's objects created and enabled in hierarchy order).
///  3. Start runs for every awake, enabled component that has not started yet (the UI canvas is
///     laid out just before, so a Start reads UI positions as they will be drawn).
///  4. Input is read for this frame.
///  5. Physics steps run at the fixed step (game time): FixedUpdate of every component, body
///     motion, then trigger enter / stay / exit callbacks.
///  6. Touch callbacks: UI first, then world triggers, front-most first.
///  7. Start again for components that became ready during steps 4-6; then Update.
///  8. Timed sequences, then delayed calls, then tweens advance.
///  9. LateUpdate.
/// 10. Objects whose removal is due are removed; sounds whose time is up end; the key-value
///     store writes if anything changed.
/// Drawing happens after the step, from the state it left.
/// Components added during a step join from the next step of that kind onwards: a component
/// enabled during Update gets its Start and first Update on the next frame; a component removed
/// during a step gets no further calls. Iteration never sees a collection change under it.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component?> _live = new();
    // The awake components that override each per-frame step, in the order they woke (a component
    // that overrides none costs the frame nothing). Removed ones stay until the next compaction.
    private readonly List<Component> _updates = new();
    private readonly List<Component> _fixedUpdates = new();
    private readonly List<Component> _lateUpdates = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<(SceneObject Obj, double Due)> _removals = new();
    private readonly List<Component> _componentRemovals = new();
    private readonly List<SceneObject> _dueRemovals = new();
    private int _liveNulls;
    private float _fixedAccumulator;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Log = Options.Log ?? new Logger();
        Random = new GameRandom(Options.RandomSeed);
        Time.FixedDelta = Options.FixedDelta;
        Sequences = new SequenceRunner(this);
        DelayedCalls = new DelayedCallRunner(this);
        InitSubsystems();
    }

    public WorldOptions Options { get; }
    public GameTime Time { get; } = new();
    public Logger Log { get; }
    public GameRandom Random { get; }
    public MainThreadQueue MainThread { get; } = new();
    public SequenceRunner Sequences { get; }
    public DelayedCallRunner DelayedCalls { get; }

    /// <summary>Exceptions thrown by components, counted so the host can exit non-zero.</summary>
    public int ComponentFaults { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates an empty object at the root of the world.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.SetParent(parent, worldPositionStays: false);
        else Add(obj);
        return obj;
    }

    /// <summary>Adds a tree built outside the world as a root: its active objects are created and
    /// enabled in hierarchy order.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.World == this) return root;
        root.SetWorldRecursive(this);
        _roots.Add(root);
        root.RecomputeActiveQuietly();
        ActivateTree(root);
        return root;
    }

    /// <summary>Adds several trees as roots at once (a scene's top-level objects): all of them are in
    /// the world before the first Awake, so a component can find any object of its scene while it
    /// wakes. Then each tree is created and enabled in order, as <see cref="Add"/> does.</summary>
    public void AddRange(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            if (root.World == this) continue;
            root.SetWorldRecursive(this);
            _roots.Add(root);
            root.RecomputeActiveQuietly();
        }
        foreach (var root in roots) ActivateTree(root);
    }

    /// <summary>Finds an object by its full path "/Canvas/Home" or by a root name.</summary>
    public SceneObject? Find(string path)
    {
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.IsRemoved) continue;
            if (slash < 0) return root;
            var found = root.Find(trimmed[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds the first object with this name anywhere in the tree, depth first.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = root.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _live)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    public void FindComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var root in _roots) root.GetComponentsInChildren(into, includeInactive);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        var timer = PhaseTimer;
        timer?.BeginFrame();
        Time.Advance(realDelta);
        DrainMainThread();
        ApplyPendingSceneLoad();
        // Starts may read where UI elements stand, so the canvas is laid out before them.
        if (_pendingStart.Count > 0) LayoutBeforeStarts();
        RunPendingStarts();

        BeginInputFrame();
        timer?.Lap(FramePhase.Other);
        _fixedAccumulator += Time.FrameDelta;
        // A tiny tolerance keeps float drift from dropping a step that is due this frame.
        while (_fixedAccumulator >= Time.FixedDelta - 1e-6f)
        {
            _fixedAccumulator -= Time.FixedDelta;
            if (_fixedAccumulator < 0) _fixedAccumulator = 0;
            FixedStep();
        }
        timer?.Lap(FramePhase.Physics);
        DispatchInput();

        RunPendingStarts();
        timer?.Lap(FramePhase.Other);
        ForEachLive(_updates, static c => c.Update());
        timer?.Lap(FramePhase.Update);

        Sequences.Advance();
        DelayedCalls.Advance();
        timer?.Lap(FramePhase.Sequences);
        AdvanceTweens();
        timer?.Lap(FramePhase.Tweens);

        ForEachLive(_lateUpdates, static c => c.LateUpdate());
        timer?.Lap(FramePhase.LateUpdate);

        ProcessRemovals();
        EndFrameSubsystems();
        timer?.Lap(FramePhase.Other);
    }

    /// <summary>Times the phases of every frame while set (the benchmark's breakdown).</summary>
    internal FramePhaseTimer? PhaseTimer { get; set; }

    private void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            ForEachLive(_fixedUpdates, static c => c.FixedUpdate());
            StepPhysics(Time.FixedDelta);
        }
        finally
        {
            Time.InFixedStep = false;
            Time.FixedTime += Time.FixedDelta;
        }
    }

    private void ForEachLive(List<Component> hooked, Action<Component> call)
    {
        // Components that join during the loop are appended and wait for the next frame.
        int count = hooked.Count;
        for (int i = 0; i < count; i++)
        {
            var c = hooked[i];
            if (c.LiveIndex < 0 || !c.Started || !c.IsActiveAndEnabled) continue;
            Guard(c, call);
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startBatch)
        {
            if (c.Started || c.IsRemoved) continue;
            if (!c.IsActiveAndEnabled) continue; // it starts when it is next enabled
            c.Started = true;
            Guard(c, static x => x.Start());
        }
        _startBatch.Clear();
    }

    /// <summary>Runs one lifecycle call; a throwing component is logged and counted, and the game goes on.</summary>
    internal void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { ReportFault(c, e); }
    }

    internal void ReportFault(Component c, Exception e)
    {
        ComponentFaults++;
        Log.Error($"{c.GetType().Name} on '{c.Object?.Path}' threw: {e}");
    }

    // ---- activation bookkeeping (called by SceneObject and Component) ----

    private void ActivateTree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) ComponentBecameActive(comps[i]);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i]);
    }

    internal void ComponentAdded(Component c)
    {
        if (c.Object.ActiveInHierarchy) ComponentBecameActive(c);
    }

    internal void ComponentBecameActive(Component c)
    {
        if (c.IsRemoved) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Hooks = LifecycleHookCache.For(c.GetType());
            c.Object.ComponentHooks |= c.Hooks;
            c.LiveIndex = _live.Count;
            _live.Add(c);
            if ((c.Hooks & LifecycleHooks.Update) != 0) _updates.Add(c);
            if ((c.Hooks & LifecycleHooks.FixedUpdate) != 0) _fixedUpdates.Add(c);
            if ((c.Hooks & LifecycleHooks.LateUpdate) != 0) _lateUpdates.Add(c);
            Guard(c, static x => x.Awake());
            if (!c.Object.ActiveInHierarchy || c.IsRemoved) return; // Awake may deactivate its own object
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Guard(c, static x => x.OnEnable());
            if (!c.Started) _pendingStart.Add(c);
        }
    }

    internal void ComponentBecameInactive(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Guard(c, static x => x.OnDisable());
        // Sequences end when their object goes inactive; a merely disabled component keeps them.
        if (!c.Object.ActiveInHierarchy) Sequences.StopAll(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.Object.ActiveInHierarchy || c.IsRemoved) return;
        if (c.Enabled) ComponentBecameActive(c);
        else ComponentBecameInactive(c);
    }

    // ---- roots ----

    internal int RootIndexOf(SceneObject root) => _roots.IndexOf(root);
    internal void DetachRoot(SceneObject root) => _roots.Remove(root);
    internal void AttachRoot(SceneObject root) { if (!_roots.Contains(root)) _roots.Add(root); }

    internal void MoveRoot(SceneObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    /// <summary>A tree that was outside the world was parented under an object of this world.</summary>
    internal void Adopt(SceneObject obj)
    {
        obj.SetWorldRecursive(this);
        obj.RecomputeActiveQuietly();
        ActivateTree(obj);
    }

    // ---- removal ----

    internal void ScheduleRemoval(SceneObject obj, float delay)
    {
        if (obj.IsRemoved) return;
        if (delay <= 0) { obj.MarkRemovedRecursive(); _removals.Add((obj, double.NegativeInfinity)); }
        else _removals.Add((obj, Time.Time + delay));
    }

    internal void ScheduleComponentRemoval(Component c)
    {
        if (c.IsRemoved) return;
        c.IsRemoved = true;
        _componentRemovals.Add(c);
    }

    private void ProcessRemovals()
    {
        foreach (var c in _componentRemovals) RemoveComponentNow(c);
        _componentRemovals.Clear();
        for (int i = _removals.Count - 1; i >= 0; i--)
        {
            var (obj, due) = _removals[i];
            if (Time.Time + 1e-7 < due && !obj.IsRemoved) continue;
            _removals.RemoveAt(i);
            _dueRemovals.Add(obj);
        }
        foreach (var obj in _dueRemovals) RemoveNow(obj);
        _dueRemovals.Clear();
        CompactLive();
    }

    /// <summary>Removes a tree at once: disable, then removed callbacks, children first, then detach.</summary>
    internal void RemoveNow(SceneObject obj)
    {
        if (obj.World != this) return;
        obj.MarkRemovedRecursive();
        TearDown(obj);
        obj.DetachFromParentForRemoval();
        obj.SetWorldRecursive(null);
    }

    private void TearDown(SceneObject obj)
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) TearDown(children[i]);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) RetireComponent(comps[i]);
    }

    private void RemoveComponentNow(Component c)
    {
        RetireComponent(c);
        c.Object.DetachComponent(c);
    }

    private void RetireComponent(Component c)
    {
        c.IsRemoved = true;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, static x => x.OnDisable());
        }
        Sequences.StopAll(c);
        DelayedCalls.Cancel(c, null);
        if (c.Awoken) Guard(c, static x => x.OnRemoved());
        if (c.LiveIndex >= 0 && c.LiveIndex < _live.Count && _live[c.LiveIndex] == c)
        {
            _live[c.LiveIndex] = null;
            _liveNulls++;
        }
        c.LiveIndex = -1;
    }

    private void CompactLive()
    {
        if (_liveNulls < 64 && _liveNulls * 4 < _live.Count) return;
        int w = 0;
        for (int r = 0; r < _live.Count; r++)
        {
            var c = _live[r];
            if (c == null) continue;
            c.LiveIndex = w;
            _live[w++] = c;
        }
        _live.RemoveRange(w, _live.Count - w);
        _liveNulls = 0;
        _updates.RemoveAll(IsRetired);
        _fixedUpdates.RemoveAll(IsRetired);
        _lateUpdates.RemoveAll(IsRetired);
    }

    private static readonly Predicate<Component> IsRetired = static c => c.LiveIndex < 0;

    /// <summary>Removes every object that does not survive scene loads (used by scene loading).</summary>
    internal void RemoveSceneObjects()
    {
        var doomed = _roots.Where(r => !r.SurvivesSceneLoad).ToList();
        foreach (var root in doomed) RemoveNow(root);
        _removals.RemoveAll(r => r.Obj.World == null);
        CompactLive();
    }

    /// <summary>Ends the world: every object is removed (so components hear OnRemoved and let go
    /// of static references), the store writes what changed, the log closes.</summary>
    public void Dispose()
    {
        foreach (var root in _roots.ToArray()) RemoveNow(root);
        DisposeSubsystems();
        Log.Dispose();
    }
}

/// <summary>Settings a world is created with.</summary>
public sealed class WorldOptions
{
    public float FixedDelta { get; set; } = 0.02f;
    public int? RandomSeed { get; set; }
    public Logger? Log { get; set; }
    /// <summary>Folder of the game's content (scenes, art, audio, fonts, settings).</summary>
    public string ContentRoot { get; set; } = "content";
    /// <summary>Folder for the key-value store and logs; null means the user's data folder.</summary>
    public string? DataDir { get; set; }
}
