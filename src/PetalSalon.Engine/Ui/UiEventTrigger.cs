namespace PetalSalon.Engine;

/// <summary>
/// Binds the touches of any UI element to operations: press down and up, click, and begin-drag,
/// drag and end-drag. Each event passes the element's object, so one handler can serve many
/// draggable items ("beginDragItems(obj)"). The trigger only claims the touch kinds it has
/// bindings for: a trigger with only drag bindings inside a button still lets the button click.
/// </summary>
public sealed class UiEventTrigger : Component, IUiPointerHandler, IUiDragHandler
{
    public SceneEvent OnPointerDown = new();
    public SceneEvent OnPointerUp = new();
    public SceneEvent OnClick = new();
    public SceneEvent OnBeginDrag = new();
    public SceneEvent OnDrag = new();
    public SceneEvent OnEndDrag = new();

    bool IUiPointerHandler.HandlesPointer => OnPointerDown.Count + OnPointerUp.Count + OnClick.Count > 0;
    bool IUiDragHandler.HandlesDrag => OnBeginDrag.Count + OnDrag.Count + OnEndDrag.Count > 0;

    void IUiPointerHandler.OnPointerDown(PointerEvent e) => OnPointerDown.Invoke(Object);
    void IUiPointerHandler.OnPointerUp(PointerEvent e) => OnPointerUp.Invoke(Object);
    void IUiPointerHandler.OnPointerClick(PointerEvent e) => OnClick.Invoke(Object);
    void IUiDragHandler.OnBeginDrag(PointerEvent e) => OnBeginDrag.Invoke(Object);
    void IUiDragHandler.OnDrag(PointerEvent e) => OnDrag.Invoke(Object);
    void IUiDragHandler.OnEndDrag(PointerEvent e) => OnEndDrag.Invoke(Object);
}
