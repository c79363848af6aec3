
/*
 * Gives the physics tests a world and ready-made triggers whose contact callbacks end up as text
 * in one shared log. A test passes the same list to each Box or Circle it places, and the recorder
 * on that object appends to it. Frame then advances the world and hands back that frame's lines,
 * so the order of callbacks across objects can be compared directly.
 */
namespace PetalSalon.Engine.Tests.Physics;

/// <summary>Writes every contact callback its object receives as "Enter:Other", "Stay:Other",
/// "Exit:Other" into a shared log, prefixed with its own object's name.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Lines = new();
    public Action<ContactRecorder, string, Trigger>? OnContact;
    public bool Removed;

    protected internal override void OnTriggerEnter(Trigger other) => Record("Enter", other);
    protected internal override void OnTriggerStay(Trigger other) => Record("Stay", other);
    protected internal override void OnTriggerExit(Trigger other) => Record("Exit", other);
    protected internal override void OnRemoved() => Removed = true;

    private void Record(string phase, Trigger other)
    {
        // A failed assert throws inside the callback, where the world counts it in ComponentFaults
        // and carries on, so a test notices it by checking for zero faults.
        Assert.False(Removed, $"{Name} heard {phase} after it was removed");
        Lines.Add($"{Name} {phase}:{other.Name}");
        // The line is logged before the hook runs, so it stays even when the hook throws or
        // removes the object.
        OnContact?.Invoke(this, phase, other);
    }
}

/// <summary>Counts the physics steps, so tests can tie callbacks to steps.</summary>
internal sealed class StepCounter : Component
{
    public int Steps;
    protected internal override void FixedUpdate() => Steps++;
}

internal static class PhysicsScene
{
    public static World NewWorld() => new(new WorldOptions { DataDir = Path.Combine(Path.GetTempPath(), "petal-physics-tests") });

    public static (SceneObject Obj, BoxTrigger Box, ContactRecorder Rec) Box(World world, string name, float x, float y, List<string> log, float size = 1f)
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = new(x, y, 0);
        var box = obj.AddComponent<BoxTrigger>();
        box.Size = new(size, size);
        var rec = obj.AddComponent<ContactRecorder>();
        rec.Lines = log;
        return (obj, box, rec);
    }

    public static (SceneObject Obj, CircleTrigger Circle, ContactRecorder Rec) Circle(World world, string name, float x, float y, float radius, List<string> log)
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = new(x, y, 0);
        var circle = obj.AddComponent<CircleTrigger>();
        circle.Radius = radius;
        var rec = obj.AddComponent<ContactRecorder>();
        rec.Lines = log;
        return (obj, circle, rec);
    }

    /// <summary>Runs a frame and returns what was logged during it.</summary>
    public static string[] Frame(World world, List<string> log, float dt = 0.02f)
    {
        log.Clear();
        world.Step(dt);
        // A copy, because the next Frame call clears the shared list.
        return log.ToArray();
    }
}
