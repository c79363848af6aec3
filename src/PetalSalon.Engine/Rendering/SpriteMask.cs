using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Marks an area with the opaque pixels of its sprite. Sprites whose
/// <see cref="Renderer.MaskInteraction"/> is inside (or outside) the masks show only there
/// (or only elsewhere); the mask itself is never seen. Turning <see cref="Component.Enabled"/>
/// off removes the area, which is how a rubbed spot reveals or hides a layer.
///
/// Without a custom range a mask affects every masked sprite. With <see cref="CustomRange"/> on it
/// affects only sprites whose sorting layer and order lie from the back bound
/// (<see cref="BackLayer"/>, <see cref="BackOrder"/>) to the front bound (<see cref="FrontLayer"/>,
/// <see cref="FrontOrder"/>), both included; layers compare first, then orders. That lets the
/// foam spots reveal only the foam while the water spots reveal only the wet hair.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The mask shape; null marks nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Pixels with alpha above this (0..1) belong to the mask.</summary>
    public float AlphaCutoff = 0.5f;

    /// <summary>Size in world units instead of the sprite's own size (null keeps the sprite's).</summary>
    public Vector2? Size;

    /// <summary>When on, the mask affects only sprites between the back and the front bound.</summary>
    public bool CustomRange;

    private string _frontLayer = SortingLayers.DefaultLayer;
    private string _backLayer = SortingLayers.DefaultLayer;

    /// <summary>Sorting layer of the front bound. Setting an unknown name throws and keeps the old layer.</summary>
    public string FrontLayer
    {
        get => _frontLayer;
        set { FrontLayerIndex = SortingLayers.IndexOf(value); _frontLayer = value; }
    }

    /// <summary>Highest sorting order (in <see cref="FrontLayer"/>) the mask affects.</summary>
    public int FrontOrder;

    /// <summary>Sorting layer of the back bound. Setting an unknown name throws and keeps the old layer.</summary>
    public string BackLayer
    {
        get => _backLayer;
        set { BackLayerIndex = SortingLayers.IndexOf(value); _backLayer = value; }
    }

    /// <summary>Lowest sorting order (in <see cref="BackLayer"/>) the mask affects.</summary>
    public int BackOrder;

    internal int FrontLayerIndex = SortingLayers.IndexOf(SortingLayers.DefaultLayer);
    internal int BackLayerIndex = SortingLayers.IndexOf(SortingLayers.DefaultLayer);
    internal int RegistryIndex = -1;

    /// <summary>The sorting range this mask affects; <see cref="MaskRange.All"/> without a custom range.</summary>
    internal MaskRange Range => CustomRange
        ? new MaskRange(MaskRange.Key(BackLayerIndex, BackOrder), MaskRange.Key(FrontLayerIndex, FrontOrder))
        : MaskRange.All;

    protected internal override void OnEnable() => World.Rendering.Register(this);
    protected internal override void OnDisable() => Object?.World?.Rendering.Unregister(this);
    protected internal override void OnCloned() => RegistryIndex = -1;

    /// <summary>Adds the mask's command writing <paramref name="stencilBits"/>; false when it has no shape.</summary>
    internal bool AddMaskCommand(DrawList list, byte stencilBits)
    {
        var sprite = Sprite;
        if (sprite == null) return false;
        ref var cmd = ref list.AddMask();
        cmd.Kind = DrawKind.Mask;
        cmd.Sprite = sprite;
        cmd.Color = Color.White;
        list.DetailFor(ref cmd).AlphaCutoff = AlphaCutoff;
        cmd.StencilBits = stencilBits;
        cmd.Transform = SpriteRenderer.QuadMatrix(sprite, Size ?? sprite.Size, false, false) * Transform.WorldMatrix2D;
        return true;
    }
}
