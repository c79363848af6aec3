namespace PetalSalon.Engine;

/// <summary>
/// Makes the device's back key (Escape on the desktop) press the button on the same object, as a
/// tap on it would: a scene declares its back or home button with <c>backKey: {}</c>. When the
/// key goes down, the back button a finger could reach now - visible, interactable, not covered
/// at its centre by anything in front (an ad, a popup, a panel) - is pressed; if several can be
/// reached, the front-most. Nothing is pressed when none can be: the back key never does what a
/// finger could not.
/// </summary>
public sealed class BackKey : Component
{
    protected internal override void OnEnable() => World.Ui.BackKeys.Register(this);
    protected internal override void OnDisable() => Object.World?.Ui.BackKeys.Unregister(this);
    protected internal override void OnRemoved() => Object.World?.Ui.BackKeys.Unregister(this);
}

/// <summary>The back buttons of a world's UI and the choice of the one the back key presses.</summary>
public sealed class BackKeyButtons
{
    private readonly UiSystem _ui;
    private readonly List<BackKey> _keys = new();

    internal BackKeyButtons(UiSystem ui) => _ui = ui;

    internal void Register(BackKey key) { if (!_keys.Contains(key)) _keys.Add(key); }
    internal void Unregister(BackKey key) => _keys.Remove(key);

    /// <summary>The button the back key would press now, or null.</summary>
    private Button? Reachable()
    {
        Button? best = null;
        int bestNode = -1;
        var frame = _ui.Frame;
        frame.Build();
        foreach (var key in _keys)
        {
            if (!key.IsActiveAndEnabled || key.GetComponent<Button>() is not { Interactable: true, Enabled: true } button) continue;
            if (key.GetComponent<UiRect>() is not { } rect) continue;
            int hit = frame.Raycast(rect.CanvasCenter);
            if (hit <= bestNode || !frame.Nodes[hit].Interactable || !IsWithin(frame.Nodes[hit].Object, key.Object)) continue;
            best = button;
            bestNode = hit;
        }
        return best;
    }

    /// <summary>The back key went down: press the reachable back button, if there is one.</summary>
    internal void Press() => Reachable()?.Press();

    private static bool IsWithin(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
