using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Carries one touch through the UI: the press goes to the nearest press handler above the
/// touched element, the drag (after the threshold) to the nearest drag handler, and the click to
/// the press handler when the finger lifts over it again. The element that got the press keeps
/// the touch until the finger lifts, wherever it moves.
/// </summary>
internal sealed class UiPointerRouter
{
    private readonly UiSystem _ui;
    private Component? _press;
    private Component? _drag;
    private SceneObject? _pressedObject;
    private Vector2 _pressPosition;
    private bool _dragging;
    private bool _clickable;

    public UiPointerRouter(UiSystem ui) => _ui = ui;

    /// <summary>True from a press the UI caught until the finger lifts.</summary>
    public bool HasTouch { get; private set; }
    public SceneObject? PressedObject => _pressedObject;

    /// <summary>Offers a new press to the UI; false when no UI element catches it.</summary>
    public bool TryPress(PointerEvent e)
    {
        var frame = _ui.Frame;
        int hit = frame.Raycast(e.CanvasPosition);
        if (hit < 0) return false;
        var node = frame.Nodes[hit];
        HasTouch = true;
        _pressedObject = node.Object;
        _pressPosition = e.CanvasPosition;
        _dragging = false;
        if (!node.Interactable) { _press = _drag = null; _clickable = false; return true; }

        _press = FindPressHandler(node.Object);
        _drag = FindDragHandler(node.Object);
        _clickable = _press != null;
        e = With(e);
        if (_press is Button b) b.HeldInside = true;
        if (_press != null) Call(_press, e, static (c, ev) => ((IUiPointerHandler)c).OnPointerDown(ev));
        return true;
    }

    /// <summary>A frame with the finger still down after the press.</summary>
    public void Hold(PointerEvent e)
    {
        if (!HasTouch) return;
        e = With(e);
        if (!_dragging && _drag != null && Vector2.Distance(e.CanvasPosition, _pressPosition) >= UiSystem.DragThreshold)
        {
            _dragging = true;
            Call(_drag, e, static (c, ev) => ((IUiDragHandler)c).OnBeginDrag(ev));
            if (_press != null && _press != _drag)
            {
                // The drag belongs to something else (a scroll view around a button): the press ends.
                if (_press is Button b) b.HeldInside = false;
                Call(_press, e, static (c, ev) => ((IUiPointerHandler)c).OnPointerUp(ev));
                _press = null;
                _clickable = false;
            }
        }
        else if (_dragging && e.CanvasDelta != Vector2.Zero)
            Call(_drag!, e, static (c, ev) => ((IUiDragHandler)c).OnDrag(ev));

        if (_press is Button button) button.HeldInside = PressHandlerAt(e.CanvasPosition) == _press;
    }

    /// <summary>The finger lifted.</summary>
    public void Release(PointerEvent e)
    {
        if (!HasTouch) return;
        e = With(e);
        if (_dragging && _drag != null) Call(_drag, e, static (c, ev) => ((IUiDragHandler)c).OnEndDrag(ev));
        var press = _press;
        if (press != null)
        {
            if (press is Button b) b.HeldInside = false;
            Call(press, e, static (c, ev) => ((IUiPointerHandler)c).OnPointerUp(ev));
            if (_clickable && PressHandlerAt(e.CanvasPosition) == press)
                Call(press, e, static (c, ev) => ((IUiPointerHandler)c).OnPointerClick(ev));
        }
        HasTouch = false;
        _press = _drag = null;
        _pressedObject = null;
        _dragging = _clickable = false;
    }

    private PointerEvent With(PointerEvent e) => e with { PressedObject = _pressedObject, PressCanvasPosition = _pressPosition };

    private Component? PressHandlerAt(Vector2 canvasPoint)
    {
        int hit = _ui.Frame.Raycast(canvasPoint);
        if (hit < 0) return null;
        var node = _ui.Frame.Nodes[hit];
        return node.Interactable ? FindPressHandler(node.Object) : null;
    }

    private static Component? FindPressHandler(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IUiPointerHandler h && comps[i].IsActiveAndEnabled && h.HandlesPointer) return comps[i];
            if (o.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private static Component? FindDragHandler(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IUiDragHandler h && comps[i].IsActiveAndEnabled && h.HandlesDrag) return comps[i];
            if (o.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>Calls a handler if it is still there; a throwing handler is reported, not fatal.</summary>
    private static void Call(Component handler, PointerEvent e, Action<Component, PointerEvent> call)
    {
        if (!handler.IsActiveAndEnabled) return;
        try { call(handler, e); }
        catch (Exception ex) { handler.World.ReportFault(handler, ex); }
    }
}
