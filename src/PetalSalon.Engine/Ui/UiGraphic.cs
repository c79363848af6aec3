namespace PetalSalon.Engine;

/// <summary>
/// Something a UI element draws inside its rectangle: an image, a raw picture or a text. The
/// colour multiplies the picture; <see cref="RenderAlpha"/> is a separate opacity of the element's
/// renderer that cross-fades use, so they never overwrite the colour a designer chose.
/// A graphic with <see cref="RaycastTarget"/> catches touches inside its rectangle.
/// </summary>
public abstract class UiGraphic : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget = true;
    public float RenderAlpha = 1f;

    /// <summary>Writes the graphic's draw command for the rectangle <paramref name="rect"/>
    /// (element space) drawn through <paramref name="toCanvas"/>.</summary>
    internal abstract void Draw(DrawList list, in Rect rect, System.Numerics.Matrix3x2 toCanvas, Color color, in UiClip clip);
}
