using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Marks an area with the opaque pixels of its sprite. Sprites whose
/// <see cref="Renderer.MaskInteraction"/> is inside (or outside) the masks show only there
/// (or only elsewhere); the mask itself is never seen. Turning <see cref="Component.Enabled"/>
/// off removes the area, which is how a rubbed spot reveals or hides a layer.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The mask shape; null marks nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Pixels with alpha above this (0..1) belong to the mask.</summary>
    public float AlphaCutoff = 0.5f;

    /// <summary>Size in world units instead of the sprite's own size (null keeps the sprite's).</summary>
    public Vector2? Size;

    internal int RegistryIndex = -1;

    protected internal override void OnEnable() => World.Rendering.Register(this);
    protected internal override void OnDisable() => Object?.World?.Rendering.Unregister(this);
    protected internal override void OnCloned() => RegistryIndex = -1;

    internal void AddMaskCommand(DrawList list)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        ref var cmd = ref list.AddMask();
        cmd.Kind = DrawKind.Mask;
        cmd.Sprite = sprite;
        cmd.Color = Color.White;
        cmd.AlphaCutoff = AlphaCutoff;
        cmd.Transform = SpriteRenderer.QuadMatrix(sprite, Size ?? sprite.Size, false, false) * Transform.WorldMatrix2D;
    }
}
