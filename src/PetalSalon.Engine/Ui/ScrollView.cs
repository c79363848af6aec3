using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A window (<see cref="Viewport"/>, the view's own rectangle when unset) onto a larger
/// <see cref="Content"/> rectangle that a drag moves along the allowed axes. The content is kept
/// covering the window (content smaller than the window rests at its top and left edge), and
/// everything under the viewport is clipped to it. Linked scroll bars follow the content and move
/// it when they are dragged or set from code: a vertical bar at 1 shows the top of the content.
/// The content is expected to be a child of the viewport.
/// </summary>
public sealed class ScrollView : Component, IUiDragHandler
{
    public UiRect? Content;
    public UiRect? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollBar? HorizontalScrollBar;
    public ScrollBar? VerticalScrollBar;

    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _barSeen = new(float.NaN);

    private UiRect? View => Viewport ?? GetComponent<UiRect>();

    /// <summary>Where the content stands on each axis: 0 = left / bottom end shown, 1 = right / top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    private SceneObject? _maskedView;

    /// <summary>Gives the viewport the mask that clips the content (once per viewport object).</summary>
    private void EnsureMask()
    {
        var view = Viewport?.Object ?? Object;
        if (view == _maskedView) return;
        if (view.GetComponent<RectMask>() == null) view.AddComponent<RectMask>();
        _maskedView = view;
    }

    protected internal override void OnEnable()
    {
        EnsureMask();
        World.Ui.Register(this);
    }
    protected internal override void OnDisable() => Object.World?.Ui.Unregister(this);
    protected internal override void OnRemoved() => Object.World?.Ui.Unregister(this);

    /// <summary>Runs before touches are routed and after the frame's updates: a bar moved from outside moves the content; then the content
    /// is kept in bounds and the bars show where it is.</summary>
    internal void Sync()
    {
        EnsureMask();
        if (Content == null || View == null || !Content.LaidOut || !View.LaidOut) return;
        SyncAxis(0, Horizontal, HorizontalScrollBar);
        SyncAxis(1, Vertical, VerticalScrollBar);
    }

    private void SyncAxis(int axis, bool enabled, ScrollBar? bar)
    {
        if (!enabled) return;
        // The first time, the content says where it stands; after that a bar value nobody here
        // set means the bar was moved.
        if (bar != null && !float.IsNaN(_barSeen[axis]) && bar.Value != _barSeen[axis]) SetNormalized(axis, bar.Value);
        else Clamp(axis);
        if (bar == null) return;
        GetExtents(axis, out float view, out float content, out _, out _);
        bar.Size = content > 0 ? Math.Clamp(view / content, 0f, 1f) : 1f;
        float n = GetNormalized(axis);
        if (MathF.Abs(bar.Value - n) > 1e-4f) bar.Value = n;
        _barSeen[axis] = bar.Value;
    }

    /// <summary>Sizes and low edges of the viewport and the content on one axis, in viewport space.</summary>
    private void GetExtents(int axis, out float viewSize, out float contentSize, out float viewMin, out float contentMin)
    {
        var view = View!.Rect;
        var bounds = ContentBounds();
        viewSize = axis == 0 ? view.Width : view.Height;
        contentSize = axis == 0 ? bounds.Width : bounds.Height;
        viewMin = axis == 0 ? view.X : view.Y;
        contentMin = axis == 0 ? bounds.X : bounds.Y;
    }

    private Rect ContentBounds()
    {
        Matrix3x2.Invert(View!.Transform.WorldMatrix2D, out var toView);
        return Content!.Rect.Transformed(Content.Transform.WorldMatrix2D * toView);
    }

    private float GetNormalized(int axis)
    {
        if (Content == null || View == null) return 0;
        GetExtents(axis, out float view, out float content, out float viewMin, out float contentMin);
        float hidden = content - view;
        if (hidden <= 1e-3f) return axis == 1 ? 1f : 0f;
        return Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float n)
    {
        if (Content == null || View == null) return;
        GetExtents(axis, out float view, out float content, out float viewMin, out float contentMin);
        float hidden = content - view;
        float wanted = hidden <= 0
            ? (axis == 1 ? viewMin + view - content : viewMin) // rest at the top / left
            : viewMin - Math.Clamp(n, 0f, 1f) * hidden;
        MoveContent(axis, wanted - contentMin);
    }

    private void Clamp(int axis)
    {
        GetExtents(axis, out float view, out float content, out float viewMin, out float contentMin);
        float hidden = content - view;
        float wanted = hidden <= 0
            ? (axis == 1 ? viewMin + view - content : viewMin)
            : Math.Clamp(contentMin, viewMin - hidden, viewMin);
        if (MathF.Abs(wanted - contentMin) > 1e-4f) MoveContent(axis, wanted - contentMin);
    }

    private void MoveContent(int axis, float viewDelta)
    {
        var delta = axis == 0 ? new Vector2(viewDelta, 0) : new Vector2(0, viewDelta);
        Content!.AnchoredPosition += ViewToContentParent(delta);
    }

    private Vector2 ViewToContentParent(Vector2 viewVector)
    {
        var parent = Content!.Object.Parent;
        if (parent == null || parent == View!.Object) return viewVector;
        Matrix3x2.Invert(parent.Transform.WorldMatrix2D, out var toParent);
        return Vector2.TransformNormal(viewVector, View.Transform.WorldMatrix2D * toParent);
    }

    private Vector2 PointerInView(PointerEvent e)
    {
        Matrix3x2.Invert(View!.Transform.WorldMatrix2D, out var toView);
        return Vector2.Transform(e.CanvasPosition, toView);
    }

    bool IUiDragHandler.HandlesDrag => true;

    void IUiDragHandler.OnBeginDrag(PointerEvent e)
    {
        if (Content == null || View == null) return;
        _dragStartPointer = PointerInView(e);
        _dragStartContent = Content.AnchoredPosition;
    }

    void IUiDragHandler.OnDrag(PointerEvent e)
    {
        if (Content == null || View == null) return;
        var moved = ViewToContentParent(PointerInView(e) - _dragStartPointer);
        if (!Horizontal) moved.X = 0;
        if (!Vertical) moved.Y = 0;
        Content.AnchoredPosition = _dragStartContent + moved;
        if (Horizontal) Clamp(0);
        if (Vertical) Clamp(1);
    }

    void IUiDragHandler.OnEndDrag(PointerEvent e) { }
}
