namespace PetalSalon.Engine;

/// <summary>
/// Base of everything drawn in the world pass (sprites, lines, particle effects): the sorting
/// layer and order that place it among the others, and how it relates to sprite masks.
/// An enabled renderer on an active object is registered with <see cref="RenderSystem"/>, which
/// asks it for its draw commands in sorted order every frame.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayer = SortingLayers.DefaultLayer;
    private int _sortingOrder;

    /// <summary>How this renderer is clipped by the sprite masks of the frame.</summary>
    public MaskInteraction MaskInteraction;

    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>). Setting an unknown name
    /// throws and keeps the old layer.</summary>
    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            if (_sortingLayer == value) return;
            LayerIndex = SortingLayers.IndexOf(value);
            _sortingLayer = value;
            Object?.World?.Rendering.MarkOrderDirty();
        }
    }

    /// <summary>Drawing order inside the sorting layer; higher draws in front.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            Object?.World?.Rendering.MarkOrderDirty();
        }
    }

    // Bookkeeping of the render system.
    internal int LayerIndex = SortingLayers.IndexOf(SortingLayers.DefaultLayer);
    internal int RegistryIndex = -1;
    internal int HierarchyIndex;
    internal int Rank = -1;

    protected internal override void OnEnable() => World.Rendering.Register(this);

    protected internal override void OnDisable() => Object.World?.Rendering.Unregister(this);

    protected internal override void OnCloned()
    {
        RegistryIndex = -1;
        Rank = -1;
    }

    /// <summary>Adds this renderer's world commands to the list; called in sorted order.</summary>
    internal abstract void AddDrawCommands(DrawList list);
}
