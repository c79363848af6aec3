using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// A tool of the face spa (and the contact child of the shampoo, shower, roller and brush): it
/// follows the finger while held, glides back to where the touch went down when let go, and turns
/// its contacts into the manager's step operations by its own name (the tables in
/// <see cref="Level8ToolActions"/> and <see cref="Level8Contacts"/>). It also carries a rubbing
/// hand to the finger while a hand-rub step is on.
/// </summary>
public sealed class level8DragTool : Component
{
    /// <summary>How far a let-go tool glides back each frame, in world units.</summary>
    private const float GlideStep = 0.3f;

    /// <summary>The tool ignores drags and releases.</summary>
    public bool isStop;
    /// <summary>The tool is gliding back to <see cref="startPos"/>.</summary>
    public bool isDone { get; private set; }

    /// <summary>The world position the tool glides back to: where the last touch went down.</summary>
    public Vector3 startPos { get; private set; }

    private static level8? Manager => level8.Instance;

    protected override void Start() => startPos = Transform.Position;

    protected override void Update()
    {
        if (isDone)
        {
            var here = Transform.Position;
            var toGo = startPos - here;
            float distance = toGo.Length();
            Transform.Position = distance <= GlideStep ? startPos : here + toGo / distance * GlideStep;
            if (distance <= GlideStep) isDone = false;
        }
        var manager = Manager;
        var input = World.Input;
        if (manager == null || !input.PointerHeld) return;
        var finger = new Vector3(input.WorldPosition, 0);
        if (manager.isHandRubTurn) manager.handRub.Transform.Position = finger;
        if (manager.isHandRubTurn2) manager.handRub2.Transform.Position = finger;
    }

    protected override void OnTouchDrag(PointerEvent touch)
    {
        isDone = false;
        if (isStop) return;
        Transform.Position = new Vector3(touch.WorldPosition.X, touch.WorldPosition.Y, Transform.Position.Z);
        GetComponent<ClipPlayer>()?.Stop();
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
        SetPulse(Object, false);
    }

    protected override void OnTouchDown(PointerEvent touch)
    {
        isDone = false;
        SetPulse(Object, false);
        var manager = Manager;
        if (manager != null)
        {
            manager.clickSound.Play();
            if (Level8ToolActions.TouchDown.TryGetValue(Name, out var act)) act(manager, this);
        }
        startPos = Transform.Position;
    }

    protected override void OnTouchUp(PointerEvent touch)
    {
        if (isStop) return;
        var manager = Manager;
        if (manager != null && Level8ToolActions.Release.TryGetValue(Name, out var act)) act(manager, this);
        isDone = true;
    }

    protected override void OnTriggerEnter(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Enter, this, other);

    protected override void OnTriggerStay(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Stay, this, other);
}
