using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// A tool of the face spa (and the contact child of the shampoo, shower, roller and brush): it
/// follows the finger while held, glides back to where the touch went down when let go (see
/// <see cref="SpaDrag"/>), and turns its contacts into the manager's step operations by its own
/// name (the tables in <see cref="Level8ToolActions"/> and <see cref="Level8Contacts"/>). It also
/// carries a rubbing hand to the finger while a hand-rub step is on.
/// </summary>
public sealed class level8DragTool : Component, ISpaTool
{
    private readonly SpaDrag drag;

    public level8DragTool() => drag = new SpaDrag(this, stopsClipWhileDragged: true);

    /// <summary>The tool ignores drags and releases.</summary>
    public bool isStop { get => drag.IsStop; set => drag.IsStop = value; }
    /// <summary>The tool is gliding back to <see cref="startPos"/>.</summary>
    public bool isDone => drag.IsDone;
    /// <summary>The world position the tool glides back to: where the last touch went down.</summary>
    public Vector3 startPos => drag.StartPos;

    private static level8? Manager => level8.Instance;

    protected override void Start() => drag.Start();

    protected override void Update()
    {
        drag.Glide();
        var manager = Manager;
        var input = World.Input;
        if (manager == null || !input.PointerHeld) return;
        var finger = new Vector3(input.WorldPosition, 0);
        if (manager.isHandRubTurn) manager.handRub.Transform.Position = finger;
        if (manager.isHandRubTurn2) manager.handRub2.Transform.Position = finger;
    }

    protected override void OnTouchDrag(PointerEvent touch) => drag.Follow(touch);

    protected override void OnTouchDown(PointerEvent touch) => drag.Down(() =>
    {
        var manager = Manager;
        if (manager == null) return;
        manager.clickSound.Play();
        if (Level8ToolActions.TouchDown.TryGetValue(Name, out var act)) act(manager, this);
    });

    protected override void OnTouchUp(PointerEvent touch) => drag.Release(() =>
    {
        var manager = Manager;
        if (manager != null && Level8ToolActions.Release.TryGetValue(Name, out var act)) act(manager, this);
    });

    protected override void OnTriggerEnter(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Enter, this, other);

    protected override void OnTriggerStay(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Stay, this, other);
}
