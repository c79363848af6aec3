using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>
/// A draggable thing of the shop: a shelf item, a note, a bag (and the scanner, which is touched but
/// never moves). It follows the finger, and when let go glides back to where it rests, at most
/// 0.3 units a frame. What a touch does besides is in <see cref="ShopTouchRules"/>.
/// </summary>
public sealed class level2DragTool : Component
{
    private const float GlideStep = 0.3f;

    /// <summary>The object ignores drags and releases.</summary>
    public bool isStop;
    /// <summary>The object is gliding back to <see cref="startPos"/>.</summary>
    public bool isDone;

    /// <summary>Where it rests, in its parent's space (the shelves scroll with the shop).</summary>
    internal Vector3 startPos;
    /// <summary>The drawing order saved when the touch went down.</summary>
    internal int itemOrder;

    public Vector3 RestPosition => startPos;

    protected override void Start() => startPos = Transform.LocalPosition;

    protected override void Update()
    {
        if (!isDone) return;
        var here = Transform.LocalPosition;
        var toGo = startPos - here;
        float distance = toGo.Length();
        Transform.LocalPosition = distance <= GlideStep ? startPos : here + toGo / distance * GlideStep;
        if (Transform.LocalPosition == startPos) isDone = false;
    }

    protected override void OnTouchDrag(PointerEvent touch)
    {
        isDone = false;
        if (isStop) return;
        Transform.Position = new Vector3(touch.WorldPosition.X, touch.WorldPosition.Y, Transform.Position.Z);
        GetComponent<ClipPlayer>()?.Stop();
        SetAnimator(Object, false);
        SetPulse(Object, false);
    }

    protected override void OnTouchDown(PointerEvent touch)
    {
        // Caught on its way back, it keeps the place it was going back to.
        bool wasGliding = isDone;
        isDone = false;
        SetPulse(Object, false);
        var manager = level2.Instance;
        if (manager == null) return;
        manager.PlayClick();
        foreach (var rule in ShopTouchRules.Rules)
            if (rule.Down != null && ShopTouchRules.Matches(rule, Object)) rule.Down(manager, Object, this);
        if (!wasGliding) startPos = Transform.LocalPosition;
    }

    protected override void OnTouchUp(PointerEvent touch)
    {
        if (isStop) return;
        var manager = level2.Instance;
        if (manager != null)
            foreach (var rule in ShopTouchRules.Rules)
                if (rule.Up != null && ShopTouchRules.Matches(rule, Object)) rule.Up(manager, Object, this);
        isDone = true;
    }
}
