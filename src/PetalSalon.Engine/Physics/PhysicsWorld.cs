using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// 2D trigger physics, stepped at the fixed step after FixedUpdate.
///
/// One step: simulated bodies move (gravity and added forces), then every enabled trigger on an
/// active object is placed in the world and overlapping pairs are found (sort and sweep along the
/// axis of larger spread, see <see cref="SweepAndPrune"/>, then the exact shapes). The step's
/// events are collected first and dispatched afterwards, so callbacks may enable, disable or
/// remove triggers and objects freely:
/// - enter on the first step a pair overlaps, stay on every later step it still does, exit on
///   the first step it no longer does;
/// - a trigger that is disabled, whose object is deactivated, or that is removed leaves its pairs
///   at the next step: the exit is reported then;
/// - every callback goes to every component of both objects (the triggers included) that is
///   enabled, on an active object and not removed at the moment of the call. So a merely
///   disabled trigger's own object still hears the exit, while an object that went inactive or
///   was removed hears nothing more; only its partner hears that the contact ended;
/// - two triggers on the same object never report each other.
/// A pair that stops and starts again between two steps (disabled and enabled in one frame)
/// simply stays in contact.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Trigger> _triggers = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly ContactSet _contacts = new();
    private readonly List<ContactEvent> _events = new();
    private int _nextId = 1;
    private int _step;

    private readonly SweepAndPrune _sweep = new();

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>World units per second squared; bodies scale it by their gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Triggers currently enabled on active objects.</summary>
    public int TriggerCount => _triggers.Count;

    /// <summary>Pairs in contact as of the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Whether two triggers were in contact at the last step.</summary>
    public bool AreTouching(Trigger a, Trigger b) => a.Id != 0 && b.Id != 0 && _contacts.Contains(a, b);

    /// <summary>Adds to <paramref name="results"/> every enabled trigger on an active object whose
    /// area holds the world point, measured from the transforms as they are now.</summary>
    public void OverlapPoint(Vector2 point, List<Trigger> results)
    {
        for (int i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            if (t.IsActiveAndEnabled && t.WorldShape().Contains(point)) results.Add(t);
        }
    }

    // ---- registration (triggers and bodies join in OnEnable, leave in OnDisable / OnRemoved) ----

    internal void Register(Trigger t)
    {
        if (t.RegistryIndex >= 0) return;
        if (t.Id == 0) t.Id = _nextId++;
        t.RegistryIndex = _triggers.Count;
        _triggers.Add(t);
        _sweep.Join(t);
    }

    internal void Unregister(Trigger t)
    {
        SwapRemove(_triggers, t, t.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        _sweep.Remove(t);
    }

    internal void Register(RigidBody b)
    {
        if (b.RegistryIndex >= 0) return;
        b.RegistryIndex = _bodies.Count;
        _bodies.Add(b);
    }

    internal void Unregister(RigidBody b) => SwapRemove(_bodies, b, b.RegistryIndex, static (x, i) => x.RegistryIndex = i);

    private static void SwapRemove<T>(List<T> list, T item, int index, Action<T, int> setIndex) where T : class
    {
        if (index < 0 || index >= list.Count || list[index] != item) return;
        int last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            setIndex(moved, index);
        }
        list.RemoveAt(last);
        setIndex(item, -1);
    }

    // ---- the step ----

    internal void Step(float dt)
    {
        _step++;
        MoveBodies(dt);
        FindContacts();
        _contacts.Collect(_step, _events, _sweep.UnchangedByNumber);
        _sweep.ContactsCollected();
        Dispatch();
    }

    private void MoveBodies(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.IsActiveAndEnabled) b.Integrate(dt, Gravity);
        }
    }

    private void FindContacts()
    {
        _sweep.Gather();
        _sweep.FindPairs(_contacts, _step);
    }

    private void Dispatch()
    {
        int count = _events.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _events[i];
            Deliver(e.A.Object, e.Phase, e.B);
            Deliver(e.B.Object, e.Phase, e.A);
        }
        _events.Clear();
    }

    private void Deliver(SceneObject obj, ContactPhase phase, Trigger other)
    {
        // Most objects with triggers have no component that listens (the object knows which steps
        // its components ever overrode), so most deliveries end here.
        if ((obj.ComponentHooks & LifecycleHooks.Triggers) == 0) return;
        var comps = obj.ComponentList;
        // Components added by a callback join from the next step.
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
        {
            var c = comps[i];
            if ((c.Hooks & LifecycleHooks.Triggers) == 0 || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: c.OnTriggerEnter(other); break;
                    case ContactPhase.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                _world.ReportFault(c, ex);
            }
        }
    }
}
