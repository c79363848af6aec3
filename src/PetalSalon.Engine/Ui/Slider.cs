namespace PetalSalon.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown as a fill and a handle;
/// a press or a drag sets it from the finger's position (the progress sliders of the levels are
/// usually not interactable and only show progress). The fill rectangle stretches from the start
/// of its parent to the value, the handle sits at the value; both are placed before layout every
/// frame, so setting <see cref="Value"/> from code shows at once.
/// </summary>
public sealed class Slider : Component, IUiPointerHandler, IUiDragHandler, IUiLayoutDriver
{
    public bool Interactable = true;
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public UiDirection Direction;
    public UiRect? FillRect;
    public UiRect? HandleRect;
    /// <summary>Fires with the new value (a float).</summary>
    public SceneEvent OnValueChanged = new();
    public event Action<float>? ValueChanged;

    // Kept as set; the value read is clamped to the range and rounded, so a scene may set the value
    // before the range.
    private float _value;

    public float Value
    {
        get => Effective(_value);
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * value;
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

    private float Effective(float v)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    void IUiLayoutDriver.BeforeChildLayout()
    {
        float n = NormalizedValue;
        if (FillRect != null) Direction.SpanAnchors(FillRect, 0, n);
        if (HandleRect != null) Direction.SpanAnchors(HandleRect, n, n);
    }

    /// <summary>The rectangle the value spans: the handle's parent, else the fill's, else the slider.</summary>
    private UiRect Track =>
        HandleRect?.Object.Parent?.GetComponent<UiRect>() ?? FillRect?.Object.Parent?.GetComponent<UiRect>() ?? GetComponent<UiRect>()!;

    private void SetFromPointer(PointerEvent e)
    {
        if (!Interactable) return;
        var track = Track;
        if (track == null) return;
        NormalizedValue = Math.Clamp(Direction.Fraction(track, e.CanvasPosition), 0f, 1f);
    }

    bool IUiPointerHandler.HandlesPointer => true;
    void IUiPointerHandler.OnPointerDown(PointerEvent e) => SetFromPointer(e);
    void IUiPointerHandler.OnPointerUp(PointerEvent e) { }
    void IUiPointerHandler.OnPointerClick(PointerEvent e) { }

    bool IUiDragHandler.HandlesDrag => true;
    void IUiDragHandler.OnBeginDrag(PointerEvent e) => SetFromPointer(e);
    void IUiDragHandler.OnDrag(PointerEvent e) => SetFromPointer(e);
    void IUiDragHandler.OnEndDrag(PointerEvent e) { }
}
