using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// A hand spa tool, a tool's contact child or a nail circle: it follows the finger while held,
/// glides back to where the touch went down when let go (see <see cref="SpaDrag"/>), and turns
/// touches and contacts into the manager's operations by its name or tag (the tables in
/// <see cref="HandSpaToolActions"/> and <see cref="HandSpaContacts"/>). While the hand rub is
/// on, the rubbing hand jumps to wherever a finger is held.
/// </summary>
public sealed class handSpaDragTool : Component, ISpaTool
{
    private readonly SpaDrag drag;

    public handSpaDragTool() => drag = new SpaDrag(this, stopsClipWhileDragged: false);

    /// <summary>The object ignores drags and releases.</summary>
    public bool isStop { get => drag.IsStop; set => drag.IsStop = value; }
    /// <summary>The object is gliding back to <see cref="startPos"/>.</summary>
    public bool isDone => drag.IsDone;
    /// <summary>The world position the object glides back to.</summary>
    public Vector3 startPos => drag.StartPos;

    private static handSpa? Manager => handSpa.Instance;

    protected override void Start() => drag.Start();

    protected override void Update()
    {
        drag.Glide();
        var manager = Manager;
        var input = World.Input;
        if (manager != null && input.PointerHeld && manager.isHandRubTurn2)
            manager.handRub2.Transform.Position = new Vector3(input.WorldPosition, 0);
    }

    protected override void OnTouchDrag(PointerEvent touch) => drag.Follow(touch);

    protected override void OnTouchDown(PointerEvent touch) => drag.Down(() =>
    {
        var manager = Manager;
        if (manager == null) return;
        manager.clickSound.Play();
        HandSpaToolActions.TouchDown(manager, this);
    });

    protected override void OnTouchUp(PointerEvent touch) => drag.Release(() =>
    {
        var manager = Manager;
        if (manager != null && HandSpaToolActions.Release.TryGetValue(Name, out var act)) act(manager, this);
    });

    protected override void OnTriggerEnter(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Enter, this, other);

    protected override void OnTriggerStay(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Stay, this, other);
}
