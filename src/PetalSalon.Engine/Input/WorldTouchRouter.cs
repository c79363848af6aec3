namespace PetalSalon.Engine;

/// <summary>
/// Carries a touch the UI did not catch to the front-most world object under it: of the enabled
/// triggers under the finger, the one whose object draws in front (higher sorting layer, then
/// higher order, then later in the hierarchy; objects without a renderer behind all that have
/// one). That object keeps the touch - drag reports every frame and the up - until the finger
/// lifts, even when the finger leaves it.
/// </summary>
internal sealed class WorldTouchRouter
{
    private readonly World _world;
    private readonly List<Trigger> _hits = new();

    public WorldTouchRouter(World world) => _world = world;

    public IDrawOrderSource? DrawOrder;

    public SceneObject? Target { get; private set; }

    public bool TryPress(PointerEvent e)
    {
        Target = null;
        _hits.Clear();
        _world.Physics.OverlapPoint(e.WorldPosition, _hits);
        SceneObject? best = null;
        for (int i = 0; i < _hits.Count; i++)
        {
            var t = _hits[i];
            if (!t.IsActiveAndEnabled) continue;
            if (best == null || InFront(t.Object, best)) best = t.Object;
        }
        _hits.Clear();
        if (best == null) return false;
        Target = best;
        Send(best, e with { PressedObject = best }, TouchKind.Down);
        return true;
    }

    public void Hold(PointerEvent e)
    {
        if (Target != null) Send(Target, e with { PressedObject = Target }, TouchKind.Drag);
    }

    public void Release(PointerEvent e)
    {
        var target = Target;
        Target = null;
        if (target != null) Send(target, e with { PressedObject = target }, TouchKind.Up);
    }

    private enum TouchKind { Down, Drag, Up }

    private static void Send(SceneObject obj, PointerEvent e, TouchKind kind)
    {
        if (!obj.ActiveInHierarchy || obj.IsRemoved) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (kind == TouchKind.Down) c.OnTouchDown(e);
                else if (kind == TouchKind.Drag) c.OnTouchDrag(e);
                else c.OnTouchUp(e);
            }
            catch (Exception ex) { obj.World?.ReportFault(c, ex); }
        }
    }

    private bool InFront(SceneObject a, SceneObject b)
    {
        // The draw rank already orders by layer, order and hierarchy.
        int ra = DrawOrder?.GetDrawRank(a) ?? -1;
        int rb = DrawOrder?.GetDrawRank(b) ?? -1;
        if (ra != rb) return ra > rb;
        return HierarchyOrder.Compare(a, b) > 0;
    }
}

/// <summary>Depth-first order of objects in the world: roots in order, a parent before its children.</summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes before <paramref name="b"/>.</summary>
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        var pa = a; var pb = b;
        while (da > db) { pa = pa.Parent!; da--; }
        while (db > da) { pb = pb.Parent!; db--; }
        if (pa == pb) return a == pa ? -1 : 1; // one is the other's ancestor, which comes first
        while (pa.Parent != pb.Parent) { pa = pa.Parent!; pb = pb.Parent!; }
        return pa.SiblingIndex.CompareTo(pb.SiblingIndex);
    }

    private static int Depth(SceneObject o)
    {
        int d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
