using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// A tool of the hair wash level (and the steamer button): picked up through its own box trigger,
/// it follows the finger, shows its working look while held, and glides back to its rest position
/// when let go; the return strip "BlackPatti" sends it back at once. The dragging is the levels'
/// shared <see cref="ToolDrag"/>; what a tool does beyond its look is the level's tool table.
/// </summary>
public sealed class ItemsDrag1 : Component, IDragTool
{
    private readonly ToolDrag drag;

    public ItemsDrag1() => drag = new ToolDrag(this);

    public ToolDrag Drag => drag;

    // ---- state (written by the drag, never by a scene) ----

    /// <summary>The rest position in the parent's space.</summary>
    public Vector3 startPos => drag.StartPos;
    /// <summary>True while the tool glides back to <see cref="startPos"/>.</summary>
    public bool isDone => drag.IsDone;
    /// <summary>The tool's step is over: it no longer follows the finger.</summary>
    public bool workingEnd => drag.WorkingEnd;
    /// <summary>A finger holds the tool.</summary>
    public bool isDown => drag.IsDown;
    /// <summary>The tool touched the return strip.</summary>
    public bool HitBlack => drag.HitBlack;

    // ---- editor fields ----

    /// <summary>The tool never follows the finger (the steamer button).</summary>
    public bool isStop { get => drag.NeverFollows; set => drag.NeverFollows = value; }

    /// <summary>The angle the tool turns to when picked up; none: it keeps its angle.</summary>
    public float? HeldTilt { get => drag.Look.HeldTilt; set => drag.Look.HeldTilt = value; }
    /// <summary>The effect the tool plays while held (water, air).</summary>
    public ParticleEffect? WorkEffect { get => drag.Look.Effect; set => drag.Look.Effect = value; }
    /// <summary>Seconds from the pick-up to the effect's start.</summary>
    public float EffectDelay { get => drag.Look.EffectDelay; set => drag.Look.EffectDelay = value; }
    /// <summary>The named sound the tool makes while held.</summary>
    public string? WorkSound { get => drag.Look.Sound; set => drag.Look.Sound = value; }

    // The open and closed drawings of the bottles and the towel: one pair per tool.
    public Sprite? OpenShamp { get => drag.Look.Held; set => drag.Look.Held = value; }
    public Sprite? CloseShampo { get => drag.Look.Resting; set => drag.Look.Resting = value; }
    public Sprite? OpenConditioner { get => drag.Look.Held; set => drag.Look.Held = value; }
    public Sprite? CloseConditioner { get => drag.Look.Resting; set => drag.Look.Resting = value; }
    public Sprite? OpenTowel { get => drag.Look.Held; set => drag.Look.Held = value; }
    public Sprite? CloseTowel { get => drag.Look.Resting; set => drag.Look.Resting = value; }

    protected override void OnTouchDown(PointerEvent touch) => drag.Down();

    protected override void OnTouchDrag(PointerEvent touch) => drag.Follow(touch);

    protected override void OnTouchUp(PointerEvent touch) => drag.Release();

    protected override void Update() => drag.Update();

    // Only the return strip: the tips do the work (the towel and its tip share the name "Towel").
    protected override void OnTriggerEnter(Trigger other) => drag.TouchedStrip(other);
}
