namespace PetalSalon.Engine;

/// <summary>
/// The root of a screen-space UI tree: it covers the whole screen and is drawn over the world.
/// Its rectangle is the screen in canvas pixels (see <see cref="UiSystem.CanvasSize"/>), origin
/// bottom-left, y up; the canvas object itself stays at the origin. Canvases draw in the order of
/// <see cref="SortOrder"/> (higher on top; equal orders in the order they were enabled), and the
/// elements of one canvas in hierarchy order, later siblings on top.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder;

    /// <summary>The canvas rectangle in its own space.</summary>
    public Rect Rect => new(0, 0, World.Ui.CanvasSize.X, World.Ui.CanvasSize.Y);

    protected internal override void OnEnable() => World.Ui.Register(this);
    protected internal override void OnDisable() => Object.World?.Ui.Unregister(this);
    protected internal override void OnRemoved() => Object.World?.Ui.Unregister(this);
}
