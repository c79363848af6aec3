using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A world object that acts as a button (a style in a grid on the shelf, not on the UI canvas):
/// a touch that lands on one of its triggers and lifts while the finger is still over one of them
/// presses it. While held it draws squeezed to <see cref="PressedScale"/> so a child sees the press
/// at once. On the press <see cref="UiSystem.PressedButton"/> names this object before the handlers
/// run, as for a UI button.
/// </summary>
public sealed class WorldButton : Component
{
    public bool Interactable = true;
    public SceneEvent OnClick = new();
    public float PressedScale = 0.92f;

    private Vector3 _restScale;
    private bool _held;

    protected internal override void OnTouchDown(PointerEvent touch)
    {
        if (!Interactable) return;
        _held = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
    }

    protected internal override void OnTouchUp(PointerEvent touch)
    {
        if (!_held) return;
        LetGo();
        if (Interactable && IsOver(touch.WorldPosition)) Press();
    }

    protected internal override void OnDisable()
    {
        if (_held) LetGo();
    }

    /// <summary>Acts as if the button were tapped.</summary>
    public void Press()
    {
        World.Ui.PressedButton = Object;
        OnClick.Invoke();
    }

    private void LetGo()
    {
        _held = false;
        Transform.LocalScale = _restScale;
    }

    private bool IsOver(Vector2 point)
    {
        foreach (var c in Object.Components)
            if (c is Trigger { IsActiveAndEnabled: true } trigger && trigger.ContainsPoint(point)) return true;
        return false;
    }
}
