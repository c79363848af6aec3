namespace PetalSalon.Engine;

/// <summary>
/// A UI component that answers presses. A touch that lands on a UI element goes to the nearest
/// component, on the element or one of its ancestors, that handles presses: it hears the down, the
/// up and - when the up lands over the same element again - the click.
/// </summary>
public interface IUiPointerHandler
{
    /// <summary>False lets the press go on to an ancestor (an event trigger with no press bindings).</summary>
    bool HandlesPointer { get; }
    void OnPointerDown(PointerEvent e);
    void OnPointerUp(PointerEvent e);
    void OnPointerClick(PointerEvent e);
}

/// <summary>
/// A UI component that answers drags: the nearest one on or above the touched element gets the
/// drag once the finger has moved a little (<see cref="UiSystem.DragThreshold"/>). When the drag
/// goes to another component than the press did (a button inside a scroll view), the press ends
/// there and no click follows.
/// </summary>
public interface IUiDragHandler
{
    bool HandlesDrag { get; }
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>A UI component that places its children before they are laid out (a slider puts its
/// fill and handle where its value says).</summary>
internal interface IUiLayoutDriver
{
    void BeforeChildLayout();
}
