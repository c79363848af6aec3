namespace PetalSalon.Engine;

/// <summary>
/// Keeps track of everything drawn (renderers, masks, cameras) and turns the world's state into
/// one <see cref="DrawList"/> per frame.
///
/// World commands are sorted by sorting layer, then sorting order, then hierarchy order
/// (depth-first tree order; a later object draws in front). The sort is rebuilt only when a
/// renderer joins, leaves, changes layer or order, or objects are re-parented or reordered;
/// otherwise building the list walks a ready array and allocates nothing.
///
/// Each distinct sorting range among the frame's masks gets a stencil bit (masks without a custom
/// range share the bit of "every sprite"); a masked world command carries the bits of the ranges
/// that include its renderer's layer and order. A frame with more than
/// <see cref="MaxMaskRanges"/> ranges logs one error and lets the extra ranges share the last bit.
/// </summary>
public sealed class RenderSystem : IDrawOrderSource
{
    /// <summary>Sort keys pack the layer into 7 bits, the order into 32 and the hierarchy place into 24.</summary>
    private const int HierarchyBits = 24;

    /// <summary>Distinct mask ranges one frame tells apart: one per bit of an 8-bit stencil buffer.</summary>
    public const int MaxMaskRanges = 8;

    /// <summary>How many places ahead the world pass fetches renderers.</summary>
    private const int PrefetchAhead = 8;

    private readonly World _world;
    private Renderer[] _renderers = new Renderer[256];
    private int _rendererCount;
    private Renderer[] _sorted = new Renderer[256];
    private long[] _keys = new long[256];
    private SpriteMask[] _masks = new SpriteMask[32];
    private int _maskCount;
    private MaskRange[] _ranges = new MaskRange[MaxMaskRanges];
    private byte[] _rangeBits = new byte[MaxMaskRanges];
    private int _rangeCount;
    private bool _tooManyRangesLogged;
    private readonly List<Camera> _cameras = new();
    private bool _membershipDirty = true;
    private bool _orderDirty = true;
    private int _sortedHierarchyVersion = -1;
    private int _hierarchyCounter;

    internal RenderSystem(World world) => _world = world;

    /// <summary>The first enabled camera, or null when the scene has none.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>Size in pixels of the game's picture: the area the world and the game's canvases
    /// are drawn into (the display, less the banner's strip while a banner shows).</summary>
    public int ScreenWidth => Picture.Width;
    public int ScreenHeight => Picture.Height;

    /// <summary>Size in pixels of the whole display the host draws into; the host sets it.</summary>
    public int DisplayWidth { get; private set; } = 1080;
    public int DisplayHeight { get; private set; } = 1920;

    /// <summary>Where the game's picture lies on the display (see <see cref="ScreenLayout"/>).</summary>
    public ScreenArea Picture { get; private set; } = new(0, 0, 1080, 1920);

    /// <summary>Fills the UI pass after the world pass; the UI canvas plugs in here.</summary>
    public IDrawListContributor? UiPass { get; set; }

    /// <summary>The host tells the size of the display it draws into; the picture follows.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width} x {height} must be positive.");
        DisplayWidth = width;
        DisplayHeight = height;
        RefreshLayout();
    }

    /// <summary>Lays the picture out again: the display changed, or a banner came or went.</summary>
    internal void RefreshLayout() => Picture = ScreenLayout.Picture(DisplayWidth, DisplayHeight, _world.Ads?.VisibleBanner);

    /// <summary>Number of registered (enabled, active) world renderers.</summary>
    public int RendererCount => _rendererCount;

    /// <summary>Fills <paramref name="list"/> with this frame: camera, masks, world pass in drawing
    /// order, then the UI pass.</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        list.Picture = Picture;
        var camera = MainCamera;
        if (camera != null)
        {
            list.CameraPosition = camera.Position2D;
            list.OrthographicSize = camera.OrthographicSize;
            list.Background = camera.BackgroundColor;
        }

        _rangeCount = 0;
        for (int i = 0; i < _maskCount; i++)
        {
            var m = _masks[i];
            if (m.IsActiveAndEnabled && m.Sprite != null) m.AddMaskCommand(list, BitFor(m.Range));
        }

        var sorted = SortedRenderers;
        for (int i = 0; i < sorted.Length; i++)
        {
            // The drawing order jumps about in memory: the renderers a few places ahead, and their
            // transforms a little later, are fetched while this one is drawn.
            if (i + PrefetchAhead < sorted.Length) CachePrefetch.Line(ref sorted[i + PrefetchAhead].ObjectActive);
            if (i + PrefetchAhead / 2 < sorted.Length) sorted[i + PrefetchAhead / 2].Transform.Prefetch();
            var r = sorted[i];
            if (!r.IsActiveAndEnabled) continue;
            int first = list.WorldCount;
            r.AddDrawCommands(list);
            if (r.MaskInteraction == MaskInteraction.None || _rangeCount == 0) continue;
            byte bits = BitsAt(MaskRange.Key(r.LayerIndex, r.SortingOrder));
            for (int c = first; c < list.WorldCount; c++) list.WorldAt(c).StencilBits = bits;
        }

        UiPass?.AddDrawCommands(list);
    }

    /// <summary>The stencil bit of a mask range, given on first sight this frame.</summary>
    private byte BitFor(MaskRange range)
    {
        for (int i = 0; i < _rangeCount; i++)
            if (_ranges[i] == range) return _rangeBits[i];
        byte bit;
        if (_rangeCount < MaxMaskRanges) bit = (byte)(1 << _rangeCount);
        else
        {
            bit = 1 << (MaxMaskRanges - 1);
            if (!_tooManyRangesLogged)
            {
                _tooManyRangesLogged = true;
                _world.Log.Error($"More than {MaxMaskRanges} different sprite mask ranges in one frame: the extra ranges share one stencil bit, so their masks reveal each other's sprites.");
            }
            if (_rangeCount == _ranges.Length)
            {
                Array.Resize(ref _ranges, _ranges.Length * 2);
                Array.Resize(ref _rangeBits, _rangeBits.Length * 2);
            }
        }
        _ranges[_rangeCount] = range;
        _rangeBits[_rangeCount++] = bit;
        return bit;
    }

    /// <summary>The bits of this frame's mask ranges that include a sorting place.</summary>
    private byte BitsAt(long place)
    {
        int bits = 0;
        for (int i = 0; i < _rangeCount; i++)
            if (_ranges[i].Contains(place)) bits |= _rangeBits[i];
        return (byte)bits;
    }

    /// <summary>The registered renderers back to front, as the world pass draws them.</summary>
    public ReadOnlySpan<Renderer> SortedRenderers
    {
        get
        {
            EnsureSorted();
            return _sorted.AsSpan(0, _rendererCount);
        }
    }

    /// <summary>The renderer's place in the drawing order (higher is in front), or -1 when it is not
    /// drawn. Touch routing uses it to find the front-most object under a finger.</summary>
    public int GetDrawRank(Renderer renderer)
    {
        EnsureSorted();
        return renderer.RegistryIndex >= 0 ? renderer.Rank : -1;
    }

    /// <summary>The front-most draw rank of the object's own drawn renderers, or -1 when it draws nothing.</summary>
    public int GetDrawRank(SceneObject obj)
    {
        EnsureSorted();
        int rank = -1;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Renderer { RegistryIndex: >= 0 } r && r.Rank > rank) rank = r.Rank;
        return rank;
    }

    // ---- registration ----

    internal void Register(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        if (_rendererCount == _renderers.Length) Grow();
        r.RegistryIndex = _rendererCount;
        _renderers[_rendererCount++] = r;
        _membershipDirty = true;
    }

    internal void Unregister(Renderer r)
    {
        int index = r.RegistryIndex;
        if (index < 0) return;
        var last = _renderers[--_rendererCount];
        _renderers[index] = last;
        last.RegistryIndex = index;
        _renderers[_rendererCount] = null!;
        r.RegistryIndex = -1;
        r.Rank = -1;
        _membershipDirty = true;
    }

    internal void Register(SpriteMask m)
    {
        if (m.RegistryIndex >= 0) return;
        if (_maskCount == _masks.Length) Array.Resize(ref _masks, _masks.Length * 2);
        m.RegistryIndex = _maskCount;
        _masks[_maskCount++] = m;
    }

    internal void Unregister(SpriteMask m)
    {
        int index = m.RegistryIndex;
        if (index < 0) return;
        // Shift rather than swap so masks keep the order they were enabled in.
        Array.Copy(_masks, index + 1, _masks, index, _maskCount - index - 1);
        _masks[--_maskCount] = null!;
        for (int i = index; i < _maskCount; i++) _masks[i].RegistryIndex = i;
        m.RegistryIndex = -1;
    }

    internal void Register(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void Unregister(Camera c) => _cameras.Remove(c);

    internal void MarkOrderDirty() => _orderDirty = true;

    private void Grow()
    {
        int size = _renderers.Length * 2;
        Array.Resize(ref _renderers, size);
        Array.Resize(ref _sorted, size);
        Array.Resize(ref _keys, size);
    }

    // ---- sorting ----

    private void EnsureSorted()
    {
        bool hierarchyChanged = _sortedHierarchyVersion != _world.HierarchyVersion;
        if (!_membershipDirty && !_orderDirty && !hierarchyChanged) return;
        // A renderer that joined has no hierarchy place yet, so joins renumber the tree too.
        if (_membershipDirty || hierarchyChanged) NumberHierarchy();
        int n = _rendererCount;
        for (int i = 0; i < n; i++)
        {
            var r = _renderers[i];
            _sorted[i] = r;
            _keys[i] = SortKey(r);
        }
        // Keys are unique (every renderer has its own hierarchy place), so an unstable sort is exact.
        Array.Sort(_keys, _sorted, 0, n);
        for (int i = 0; i < n; i++) _sorted[i].Rank = i;
        _membershipDirty = _orderDirty = false;
        _sortedHierarchyVersion = _world.HierarchyVersion;
    }

    private static long SortKey(Renderer r) =>
        ((long)r.LayerIndex << (32 + HierarchyBits))
        | ((long)((uint)r.SortingOrder ^ 0x8000_0000u) << HierarchyBits)
        | (uint)r.HierarchyIndex;

    /// <summary>Gives every registered renderer its depth-first place in the tree (active objects only,
    /// since only they hold registered renderers).</summary>
    private void NumberHierarchy()
    {
        _hierarchyCounter = 0;
        var roots = _world.Roots;
        for (int i = 0; i < roots.Count; i++) NumberSubtree(roots[i]);
        if (_hierarchyCounter >= 1 << HierarchyBits)
            throw new InvalidOperationException($"More than {1 << HierarchyBits} renderers in one world.");
    }

    private void NumberSubtree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Renderer { RegistryIndex: >= 0 } r) r.HierarchyIndex = _hierarchyCounter++;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) NumberSubtree(children[i]);
    }
}
