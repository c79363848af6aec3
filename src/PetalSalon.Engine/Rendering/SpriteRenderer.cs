using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Draws a sprite at its object's transform, tinted by <see cref="Color"/> (straight alpha).
/// The sprite's pivot sits on the object's position; flipping mirrors the picture about the pivot.
/// Nothing is drawn while <see cref="Sprite"/> is null.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, ISpriteTarget
{
    /// <summary>The picture drawn; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity, straight (not premultiplied) alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Shortcut for the alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX;
    public bool FlipY;

    /// <summary>Draw size in world units instead of the sprite's own size (null keeps the sprite's).</summary>
    public Vector2? Size;

    /// <summary>The size drawn, in world units, before the transform's scale.</summary>
    public Vector2 DrawSize => Size ?? Sprite?.Size ?? Vector2.Zero;

    internal override void AddDrawCommands(DrawList list)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        ref var cmd = ref list.AddWorld();
        cmd.Kind = DrawKind.Sprite;
        cmd.Sprite = sprite;
        cmd.Mask = MaskInteraction;
        cmd.Color = Color;
        cmd.FlipX = FlipX;
        cmd.FlipY = FlipY;
        cmd.Transform = QuadMatrix(sprite, DrawSize, FlipX, FlipY) * Transform.WorldMatrix2D;
    }

    /// <summary>Maps the unit quad onto a picture of <paramref name="size"/> whose pivot sits at the
    /// local origin. A flipped picture keeps its pivot point, so its quad moves to the other side.</summary>
    internal static Matrix3x2 QuadMatrix(Sprite sprite, Vector2 size, bool flipX, bool flipY)
    {
        var px = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        var py = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        return new Matrix3x2(size.X, 0, 0, size.Y, -px * size.X, -py * size.Y);
    }
}
