using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>A text laid out inside the element's rectangle. Without a font of its own it uses the
/// game's default font (<see cref="UiSystem.DefaultFont"/>, from the settings).</summary>
public sealed class UiText : UiGraphic
{
    public string Text = "";
    public FontAsset? Font;
    /// <summary>Size in canvas pixels.</summary>
    public float FontSize = 48f;
    public TextAlign Align = TextAlign.Center;
    public bool Wrap = true;

    internal override void Draw(DrawList list, in Rect rect, Matrix3x2 toCanvas, Color color, in UiClip clip)
    {
        if (string.IsNullOrEmpty(Text)) return;
        ref var cmd = ref list.AddUi();
        cmd.Kind = DrawKind.Text;
        cmd.Transform = UiDrawPass.QuadTo(rect, toCanvas);
        cmd.Color = color;
        ref var text = ref list.DetailFor(ref cmd);
        text.Text = Text;
        text.Font = Font ?? World.Ui.DefaultFont;
        text.FontSize = FontSize;
        text.Align = Align;
        text.Wrap = Wrap;
        clip.ApplyTo(list, ref cmd);
    }
}
