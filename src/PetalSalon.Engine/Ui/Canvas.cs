namespace PetalSalon.Engine;

/// <summary>
/// The root of a screen-space UI tree: it covers the game's picture and is drawn over the world.
/// Its rectangle is the picture in canvas pixels (see <see cref="UiSystem.CanvasSize"/>), origin
/// bottom-left, y up; the canvas object itself stays at the origin. Canvases draw in the order of
/// <see cref="SortOrder"/> (higher on top; equal orders in the order they were enabled), and the
/// elements of one canvas in hierarchy order, later siblings on top.
/// A canvas that covers the whole display (<see cref="WholeDisplay"/>) draws after every other one
/// and reaches past the game's picture, over the banner's strip: that is where the ads draw.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder;

    /// <summary>Covers the whole display, the banner's strip included, instead of the game's picture.</summary>
    public bool WholeDisplay;

    /// <summary>The canvas rectangle in its own space.</summary>
    public Rect Rect => WholeDisplay ? World.Ui.DisplayRect : new(0, 0, World.Ui.CanvasSize.X, World.Ui.CanvasSize.Y);

    protected internal override void OnEnable() => World.Ui.Register(this);
    protected internal override void OnDisable() => Object.World?.Ui.Unregister(this);
    protected internal override void OnRemoved() => Object.World?.Ui.Unregister(this);
}
