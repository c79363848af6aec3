using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Hair.Accessory;

/// <summary>
/// Everything the player drags or presses on the hair accessory level's shelf: the colour button
/// (opens the style grid), the brush, the shine spray, the next-grid button, and the flowers, hair
/// bands and ribbons in the lists. The dragging is the levels' shared drag; a let-go item flies
/// back at 520 units per second and the return strip holds it 0.6 s. A decoration picked out of
/// its list leaves the list (it is carried under "DummyParent", and the list stops scrolling) and
/// goes back into it when let go; touching the spot on the girl for its kind, it decorates her.
/// </summary>
public sealed class Level3Drag : Component, IDragTool
{
    public const float ItemReturnSpeed = 520f;
    public const string ColorGridTag = "ColorGridBtn";
    public const string DummyParentName = "DummyParent";

    private readonly ToolDrag drag;
    /// <summary>The list this item came from while it is dragged out.</summary>
    private SceneObject? tempParent;

    public Level3Drag() =>
        drag = new ToolDrag(this) { StripRestoreDelay = 0.6f, RestoreLookAtStrip = false, ReturnSpeed = ItemReturnSpeed };

    public ToolDrag Drag => drag;

    // ---- state (written by the drag, never by a scene) ----

    /// <summary>The rest position in the parent's space.</summary>
    public Vector3 startPos => drag.StartPos;
    /// <summary>True while the item glides back to <see cref="startPos"/>.</summary>
    public bool isDone => drag.IsDone;
    /// <summary>The item's step is over: it no longer follows the finger.</summary>
    public bool workingEnd => drag.WorkingEnd;
    /// <summary>A finger holds the item.</summary>
    public bool isDown => drag.IsDown;
    /// <summary>The item touched the return strip.</summary>
    public bool HitBlack => drag.HitBlack;
    /// <summary>Where dragged decorations are carried: the object named "DummyParent", found when the scene starts.</summary>
    public SceneObject? DummyParent { get; private set; }

    // ---- editor fields ----

    /// <summary>The item never follows the finger (the buttons on the shelf).</summary>
    public bool isStop { get => drag.NeverFollows; set => drag.NeverFollows = value; }
    /// <summary>The angle the item turns to when picked up (the spray leans to the hair); none: it keeps its angle.</summary>
    public float? HeldTilt { get => drag.Look.HeldTilt; set => drag.Look.HeldTilt = value; }

    private ItemKind? Kind => Level3Items.OfTag(Tag);

    protected override void Start() => DummyParent = World.FindByName(DummyParentName);

    protected override void OnTouchDown(PointerEvent touch)
    {
        drag.Down();
        var kind = Kind;
        if (kind != null)
        {
            tempParent = Object.Parent;
            SetList(kind, false);
            if (DummyParent != null) Object.SetParent(DummyParent, worldPositionStays: true);
        }
        else if (Tag == ColorGridTag) Manager?.showColorGrid();
    }

    protected override void OnTouchDrag(PointerEvent touch) => drag.Follow(touch);

    protected override void OnTouchUp(PointerEvent touch)
    {
        drag.Release();
        var kind = Kind;
        if (kind == null) return;
        SetList(kind, true);
        SetSprite(Object, true);
        if (tempParent != null) Object.SetParent(tempParent, worldPositionStays: true);
    }

    protected override void Update() => drag.Update();

    protected override void OnTriggerEnter(Trigger other)
    {
        if (!StillTouching(other)) return;
        drag.Contact(ContactPhase.Enter, other);
        var kind = Kind;
        if (kind != null && other.Object.Name == kind.Target) Manager?.Decorate(Object, other.Object, kind);
    }

    protected override void OnTriggerStay(Trigger other)
    {
        if (StillTouching(other)) drag.Contact(ContactPhase.Stay, other);
    }

    /// <summary>A contact that ends always counts, even with a trigger switched off.</summary>
    protected override void OnTriggerExit(Trigger other) => drag.Contact(ContactPhase.Exit, other);

    /// <summary>Contacts are reported for a whole physics step at once; one that an earlier report
    /// of the same step switched off (a finished step turns the tool off) no longer counts.</summary>
    private bool StillTouching(Trigger other) =>
        other.IsActiveAndEnabled && GetComponent<BoxTrigger>() is { IsActiveAndEnabled: true };

    private static void SetList(ItemKind kind, bool scrolls)
    {
        var list = Manager?.ListOf(kind);
        if (list != null) list.Enabled = scrolls;
    }

    private static Level3Manager? Manager => Level3Manager.Instance;
}
