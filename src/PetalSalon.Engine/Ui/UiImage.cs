using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A sprite stretched over the element's rectangle (or a plain coloured rectangle without one),
/// optionally fitted to the sprite's shape and partly filled - the progress bars fill with it.
/// </summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite;
    /// <summary>Fits the sprite inside the rectangle without distorting it, about the pivot.</summary>
    public bool PreserveAspect;
    public FillMethod FillMethod;
    public float FillAmount = 1f;
    public byte FillOrigin;
    public bool FillClockwise = true;

    internal override void Draw(DrawList list, in Rect rect, Matrix3x2 toCanvas, Color color, in UiClip clip)
    {
        var area = PreserveAspect && Sprite != null ? FitAspect(rect, Sprite) : rect;
        ref var cmd = ref list.AddUi();
        cmd.Kind = DrawKind.Sprite;
        cmd.Sprite = Sprite;
        cmd.Transform = UiDrawPass.QuadTo(area, toCanvas);
        cmd.Color = color;
        cmd.Fill = FillMethod;
        if (FillMethod != FillMethod.None)
        {
            ref var fill = ref list.DetailFor(ref cmd);
            fill.FillAmount = Math.Clamp(FillAmount, 0f, 1f);
            fill.FillOrigin = FillOrigin;
            fill.FillClockwise = FillClockwise;
        }
        clip.ApplyTo(list, ref cmd);
    }

    private Rect FitAspect(in Rect rect, Sprite sprite)
    {
        if (sprite.PixelWidth <= 0 || sprite.PixelHeight <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float aspect = (float)sprite.PixelWidth / sprite.PixelHeight;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        var pivot = GetComponent<UiRect>()?.Pivot ?? new Vector2(0.5f, 0.5f);
        var min = rect.Min + (rect.Size - size) * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
