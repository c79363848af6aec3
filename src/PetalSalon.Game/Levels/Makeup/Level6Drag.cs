using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Makeup;

/// <summary>
/// A makeup brush: picked up, it wakes its tip and follows the finger; let go, it glides back
/// fast to where it was picked up; the return strip "BlackPatti" holds it for 0.6 s. Letting go
/// stops no sounds. The dragging is the levels' shared <see cref="ToolDrag"/>.
/// </summary>
public sealed class Level6Drag : Component, IDragTool
{
    /// <summary>Brushes fly home almost at once.</summary>
    public const float ReturnSpeed = 520f;

    private readonly ToolDrag drag;

    public Level6Drag()
    {
        drag = new ToolDrag(this) { ReturnSpeed = ReturnSpeed, StopsSoundsOnRelease = false, StripRestoreDelay = 0.6f };
    }

    public ToolDrag Drag => drag;

    public System.Numerics.Vector3 startPos => drag.StartPos;
    public bool isDone => drag.IsDone;
    public bool workingEnd => drag.WorkingEnd;
    public bool HitBlack => drag.HitBlack;

    /// <summary>The brush never follows the finger.</summary>
    public bool isStop { get => drag.NeverFollows; set => drag.NeverFollows = value; }

    protected override void OnTouchDown(PointerEvent touch)
    {
        drag.Down();
        SetBox(Tip(Object), true);
    }

    protected override void OnTouchDrag(PointerEvent touch) => drag.Follow(touch);

    protected override void OnTouchUp(PointerEvent touch) => drag.Release();

    protected override void Update() => drag.Update();

    protected override void OnTriggerEnter(Trigger other) => drag.Contact(ContactPhase.Enter, other);
}
