using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A picture shown as it is, typically one downloaded at run time, with the part of it to show as
/// a rectangle of texture coordinates (<see cref="UvRect"/>, 0..1 from the bottom-left).
/// </summary>
public sealed class RawImage : UiGraphic
{
    public Sprite? Texture;
    public Rect UvRect = new(0, 0, 1, 1);

    internal override void Draw(DrawList list, in Rect rect, Matrix3x2 toCanvas, Color color, in UiClip clip)
    {
        ref var cmd = ref list.AddUi();
        cmd.Kind = DrawKind.Sprite;
        cmd.Sprite = Texture;
        cmd.Color = color;
        if (UvRect == new Rect(0, 0, 1, 1) || UvRect.Width <= 0 || UvRect.Height <= 0)
        {
            cmd.Transform = UiDrawPass.QuadTo(rect, toCanvas);
            clip.ApplyTo(list, ref cmd);
            return;
        }
        // A part of the picture: the whole picture is drawn larger so that the part lands on the
        // rectangle, and the rest is clipped away.
        var scale = new Vector2(rect.Width / UvRect.Width, rect.Height / UvRect.Height);
        var whole = new Rect(rect.X - UvRect.X * scale.X, rect.Y - UvRect.Y * scale.Y, scale.X, scale.Y);
        cmd.Transform = UiDrawPass.QuadTo(whole, toCanvas);
        clip.Within(rect.Transformed(toCanvas)).ApplyTo(list, ref cmd);
    }
}
