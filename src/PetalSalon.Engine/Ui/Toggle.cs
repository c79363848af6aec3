/*
 * A click flips the state through IsOn, which updates the tick before telling listeners; enabling
 * and each layout pass apply the state to the tick again.
 */
namespace PetalSalon.Engine;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; <see cref="Graphic"/> (the tick)
/// shows only while it is on.</summary>
public sealed class Toggle : Component, IUiPointerHandler, IUiLayoutDriver
{
    public bool Interactable = true;
    public UiGraphic? Graphic;
    /// <summary>Fires with the new state (a bool).</summary>
    public SceneEvent OnValueChanged = new();
    public event Action<bool>? ValueChanged;

    private bool _isOn = true;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // Setting the current value fires nothing, so a listener that writes the same state
            // back does not loop.
            if (_isOn == value) return;
            _isOn = value;
            ShowGraphic();
            OnValueChanged.Invoke(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) { _isOn = value; ShowGraphic(); }

    protected internal override void OnEnable() => ShowGraphic();

    private void ShowGraphic() { if (Graphic != null) Graphic.Enabled = _isOn; }

    /// <summary>
    /// Runs before the children are visited, so a tick on a child object is listed or skipped in
    /// the same frame.
    /// </summary>
    void IUiLayoutDriver.BeforeChildLayout() => ShowGraphic();

    bool IUiPointerHandler.HandlesPointer => true;
    void IUiPointerHandler.OnPointerDown(PointerEvent e) { }
    void IUiPointerHandler.OnPointerUp(PointerEvent e) { }

    void IUiPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (!Interactable) return;
        // Set before the flip, because IsOn runs the listeners at once.
        World.Ui.PressedButton = Object;
        IsOn = !IsOn;
    }
}
