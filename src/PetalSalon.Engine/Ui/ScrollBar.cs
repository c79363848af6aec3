namespace PetalSalon.Engine;

/// <summary>
/// A bar with a handle whose position is <see cref="Value"/> (0..1) and whose length is
/// <see cref="Size"/> (the visible share of a scroll view's content). Dragging the handle moves it
/// with the finger; pressing beside it brings its centre to the finger. A vertical bar that grows
/// bottom to top reads 1 at the top, which is where a list starts.
/// </summary>
public sealed class ScrollBar : Component, IUiPointerHandler, IUiDragHandler, IUiLayoutDriver
{
    public bool Interactable = true;
    public UiDirection Direction;
    public UiRect? Handle;
    /// <summary>Length of the handle as a fraction of the bar.</summary>
    public float Size = 0.2f;
    /// <summary>Fires with the new value (a float).</summary>
    public SceneEvent OnValueChanged = new();
    public event Action<float>? ValueChanged;

    private float _value;
    private float _grab; // where on the handle the finger holds it, from the handle's centre

    public float Value
    {
        get => Math.Clamp(_value, 0f, 1f);
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float before = Value;
        _value = value;
        float now = Value;
        if (!notify || now == before) return;
        OnValueChanged.Invoke(now);
        ValueChanged?.Invoke(now);
    }

    private float HandleSize => Math.Clamp(Size, 0f, 1f);

    void IUiLayoutDriver.BeforeChildLayout()
    {
        if (Handle == null) return;
        float start = Value * (1 - HandleSize);
        Direction.SpanAnchors(Handle, start, start + HandleSize);
    }

    private UiRect? Track => Handle?.Object.Parent?.GetComponent<UiRect>() ?? GetComponent<UiRect>();

    private float FingerFraction(PointerEvent e) => Track is { } track ? Direction.Fraction(track, e.CanvasPosition) : 0f;

    private void FollowFinger(PointerEvent e)
    {
        float free = 1 - HandleSize;
        if (free <= 0) return;
        float centre = FingerFraction(e) - _grab;
        Value = (centre - HandleSize * 0.5f) / free;
    }

    void IUiPointerHandler.OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        float finger = FingerFraction(e);
        float start = Value * (1 - HandleSize);
        bool onHandle = finger >= start && finger <= start + HandleSize;
        _grab = onHandle ? finger - (start + HandleSize * 0.5f) : 0f;
        if (!onHandle) FollowFinger(e);
    }

    bool IUiPointerHandler.HandlesPointer => true;
    void IUiPointerHandler.OnPointerUp(PointerEvent e) { }
    void IUiPointerHandler.OnPointerClick(PointerEvent e) { }

    bool IUiDragHandler.HandlesDrag => true;
    void IUiDragHandler.OnBeginDrag(PointerEvent e) { if (Interactable) FollowFinger(e); }
    void IUiDragHandler.OnDrag(PointerEvent e) { if (Interactable) FollowFinger(e); }
    void IUiDragHandler.OnEndDrag(PointerEvent e) { }
}
