using System.Collections;

namespace PetalSalon.Engine;

/// <summary>
/// Base of every behaviour attached to a scene object. The world calls the virtual steps below in
/// the order documented on <see cref="World"/>; a component overrides only the ones it needs.
/// Public fields are the editor fields that scene files set.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    // The object's transform and active flag are kept here as well, so the per-frame loops over
    // thousands of components (drawing, physics, updates) read one object instead of two.
    private SceneObject _object = null!;
    private Transform? _transform;

    public SceneObject Object
    {
        get => _object;
        internal set
        {
            _object = value;
            _transform = value?.Transform;
            ObjectActive = value?.ActiveInHierarchy ?? false;
        }
    }

    public Transform Transform => _transform ?? Object.Transform;

    /// <summary>The object's <see cref="SceneObject.ActiveInHierarchy"/>; the object keeps it up to date.</summary>
    internal bool ObjectActive;

    public World World => Object.World ?? throw new InvalidOperationException($"{GetType().Name} on '{Object?.Path}' is not in a world.");

    public string Name => Object.Name;
    public string Tag => Object.Tag;

    /// <summary>Game clock of the world: frame delta, game time, real time, time scale.</summary>
    protected GameTime Time => World.Time;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Object?.World?.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active with all its ancestors.</summary>
    public bool IsActiveAndEnabled => _enabled && ObjectActive && !IsRemoved;

    public bool IsRemoved { get; internal set; }

    // Lifecycle state kept by the world.
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal int LiveIndex = -1;
    internal LifecycleHooks Hooks;

    // ---- lifecycle steps ----

    /// <summary>Once, when the object is first active in a world ("when the object is created").</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    /// <summary>Once, before the component's first frame step ("when the scene starts").</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    /// <summary>When the component or its object is removed (only if it was ever awake).</summary>
    protected internal virtual void OnRemoved() { }

    protected internal virtual void OnTriggerEnter(Trigger other) { }
    protected internal virtual void OnTriggerStay(Trigger other) { }
    protected internal virtual void OnTriggerExit(Trigger other) { }

    protected internal virtual void OnTouchDown(PointerEvent touch) { }
    protected internal virtual void OnTouchDrag(PointerEvent touch) { }
    protected internal virtual void OnTouchUp(PointerEvent touch) { }

    /// <summary>Called when the component is put on an object, before the world knows of it.
    /// Engine components use it to find their siblings.</summary>
    protected internal virtual void OnAttached() { }

    // ---- timed sequences ----

    public Sequence StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);
    public void StopSequence(Sequence? sequence) { if (sequence != null) World.Sequences.Stop(sequence); }
    public void StopAllSequences() => Object?.World?.Sequences.StopAll(this);

    // ---- delayed calls by operation name ----

    public void Invoke(string operation, float delaySeconds) => World.DelayedCalls.Schedule(this, operation, delaySeconds, -1);
    public void InvokeRepeating(string operation, float delaySeconds, float repeatSeconds) => World.DelayedCalls.Schedule(this, operation, delaySeconds, repeatSeconds);
    public void CancelInvoke() => Object?.World?.DelayedCalls.Cancel(this, null);
    public void CancelInvoke(string operation) => Object?.World?.DelayedCalls.Cancel(this, operation);
    public bool IsInvoking(string operation) => Object?.World?.DelayedCalls.IsPending(this, operation) ?? false;

    // ---- conveniences ----

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);

    protected void Log(string message) => World.Log.Info(message);

    /// <summary>A trace line, written only when the world's log has debug lines on.</summary>
    protected void LogDebug(string message) => World.Log.Debug(message);

    /// <summary>Removes just this component at the end of the frame.</summary>
    public void RemoveComponent() => Object?.World?.ScheduleComponentRemoval(this);

    /// <summary>Copies field values for a template copy; the engine's own bookkeeping starts fresh.</summary>
    internal Component CloneForCopy()
    {
        var clone = (Component)MemberwiseClone();
        clone.Object = null!;
        clone.Awoken = clone.Started = clone.EnabledCalled = false;
        clone.LiveIndex = -1;
        clone.Hooks = LifecycleHooks.None; // found again when the copy wakes
        clone.IsRemoved = false;
        clone.OnCloned();
        return clone;
    }

    /// <summary>Lets a component give a copy its own working collections instead of sharing them.</summary>
    protected internal virtual void OnCloned() { }

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";
}
