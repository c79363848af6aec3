using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A column of items on a shelf in the world that a finger drags up and down. The list's own
/// trigger, behind its items, catches the drag; <see cref="Content"/> (the items' parent) moves
/// from its rest height (the top of the list in view) up to <see cref="Range"/> units above it.
/// <see cref="Value"/> is 1 with the top in view and 0 at the end, like a vertical scroll bar.
/// Switched off, the list ignores the finger (an item dragged out of it holds it still).
/// </summary>
public sealed class ScrollList : Component
{
    [Required] public SceneObject Content = null!;
    /// <summary>How far the content can scroll up, in the list's units.</summary>
    public float Range;

    private float _top;
    private float _grabFinger;
    private float _grabContent;

    protected override void Awake() => _top = Content.Transform.LocalPosition.Y;

    /// <summary>1: the top of the list in view; 0: scrolled to its end.</summary>
    public float Value
    {
        get => Range <= 0 ? 1f : 1f - (Content.Transform.LocalPosition.Y - _top) / Range;
        set => SetHeight(_top + (1f - Math.Clamp(value, 0f, 1f)) * Range);
    }

    protected override void OnTouchDown(PointerEvent touch)
    {
        _grabFinger = FingerHeight(touch);
        _grabContent = Content.Transform.LocalPosition.Y;
    }

    protected override void OnTouchDrag(PointerEvent touch) =>
        SetHeight(_grabContent + FingerHeight(touch) - _grabFinger);

    private float FingerHeight(PointerEvent touch) =>
        Transform.InverseTransformPoint(new Vector3(touch.WorldPosition, 0)).Y;

    private void SetHeight(float y)
    {
        var p = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = new Vector3(p.X, Math.Clamp(y, _top, _top + Math.Max(Range, 0f)), p.Z);
    }
}
