namespace PetalSalon.Engine;

/// <summary>
/// A UI element that does something when pressed and released over it. While the finger holds it
/// (and stays over it) the button and everything on it draw squeezed to <see cref="PressedScale"/>
/// at once, so a child sees the press the moment it lands; the squeeze is drawn only, it does not
/// change the object's scale, so handlers and tweens that scale the button are not disturbed.
/// On the click, <see cref="UiSystem.PressedButton"/> names this button before the handlers run.
/// </summary>
public sealed class Button : Component, IUiPointerHandler
{
    public bool Interactable = true;
    public SceneEvent OnClick = new();
    public float PressedScale = 0.92f;

    /// <summary>For code that listens to the button rather than binding in a scene file.</summary>
    public event Action<Button>? Clicked;

    internal bool HeldInside;

    /// <summary>True while the press feedback shows.</summary>
    public bool ShowsPressed => HeldInside && Interactable;

    bool IUiPointerHandler.HandlesPointer => true;
    void IUiPointerHandler.OnPointerDown(PointerEvent e) { }
    void IUiPointerHandler.OnPointerUp(PointerEvent e) { }

    void IUiPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (!Interactable) return;
        Press();
    }

    /// <summary>Acts as if the button were clicked.</summary>
    public void Press()
    {
        World.Ui.PressedButton = Object;
        OnClick.Invoke();
        Clicked?.Invoke(this);
    }
}
