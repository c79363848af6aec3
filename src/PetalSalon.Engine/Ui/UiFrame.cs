using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>One UI graphic as laid out this frame, with what its groups and masks make of it.</summary>
internal struct UiNode
{
    public SceneObject Object;
    public UiGraphic Graphic;
    /// <summary>The element's rectangle in its own space.</summary>
    public Rect Rect;
    public float Alpha;
    public bool Interactable;
    public bool CatchesTouches;
    public UiClip Clip;
    /// <summary>The pressed-button squeeze of the subtree, applied after the world matrix.</summary>
    public Matrix3x2 Press;
}

/// <summary>
/// Lays out every canvas and lists its graphics in drawing order (canvases by sort order, then
/// hierarchy order), folding in the group alphas and flags, the clip rectangles and the pressed
/// buttons. Drawing reads the list front to back; touches read it back to front.
/// </summary>
internal sealed class UiFrame
{
    private readonly UiSystem _ui;
    private readonly List<Canvas> _sorted = new();
    private UiNode[] _nodes = new UiNode[128];

    public UiFrame(UiSystem ui) => _ui = ui;

    public int Count { get; private set; }
    public ReadOnlySpan<UiNode> Nodes => _nodes.AsSpan(0, Count);

    /// <summary>The first node of the canvases that cover the whole display (Count when none).</summary>
    public int WholeDisplayStart { get; private set; }

    public void Build()
    {
        Count = 0;
        WholeDisplayStart = -1;
        SortCanvases();
        for (int i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (canvas.WholeDisplay && WholeDisplayStart < 0) WholeDisplayStart = Count;
            Visit(canvas.Object, canvas.Rect, isRoot: true, 1f, true, true, UiClip.None, Matrix3x2.Identity);
        }
        if (WholeDisplayStart < 0) WholeDisplayStart = Count;
    }

    /// <summary>The index of the front-most graphic that catches touches at a canvas point, or -1.</summary>
    public int Raycast(Vector2 canvasPoint)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var n = ref _nodes[i];
            if (!n.CatchesTouches || !n.Graphic.RaycastTarget || !n.Clip.Allows(canvasPoint)) continue;
            if (!Matrix3x2.Invert(n.Object.Transform.WorldMatrix2D, out var toLocal)) continue;
            if (n.Rect.Contains(Vector2.Transform(canvasPoint, toLocal))) return i;
        }
        return -1;
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        var canvases = _ui.CanvasList;
        for (int i = 0; i < canvases.Count; i++)
        {
            // Insertion keeps canvases of equal order in the order they were enabled; those that
            // cover the whole display come after all others.
            var c = canvases[i];
            int at = _sorted.Count;
            while (at > 0 && DrawsAfter(_sorted[at - 1], c)) at--;
            _sorted.Insert(at, c);
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.WholeDisplay != b.WholeDisplay ? a.WholeDisplay : a.SortOrder > b.SortOrder;

    private void Visit(SceneObject obj, Rect parentRect, bool isRoot, float alpha, bool interactable, bool catches, UiClip clip, Matrix3x2 press)
    {
        if (!obj.ActiveInHierarchy || obj.IsRemoved) return;

        UiRect? rectPart = null;
        UiGraphic? graphic = null;
        UiGroup? group = null;
        bool masks = false;
        Button? button = null;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            switch (c)
            {
                case Canvas when !isRoot && c.Enabled: return; // a canvas inside a canvas draws as its own root
                case UiRect r: rectPart ??= r; break;
                case UiGraphic g when c.Enabled: graphic ??= g; break;
                case UiGroup gr when c.Enabled: group ??= gr; break;
                case RectMask when c.Enabled: masks = true; break;
                case Button b when c.Enabled: button ??= b; break;
            }
        }

        Rect rect;
        if (isRoot) rect = parentRect;
        else if (rectPart != null) { rectPart.Layout(parentRect); rect = rectPart.Rect; }
        else
        {
            // A plain object inside a canvas passes its parent's rectangle on to its children.
            var p = obj.Transform.LocalPosition;
            rect = new Rect(parentRect.X - p.X, parentRect.Y - p.Y, parentRect.Width, parentRect.Height);
        }

        if (group != null)
        {
            if (group.IgnoreParentGroups) { alpha = 1f; interactable = true; catches = true; }
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            catches &= group.CatchesTouches;
        }

        var toCanvas = obj.Transform.WorldMatrix2D * press;
        if (button != null && button.ShowsPressed)
        {
            press *= Matrix3x2.CreateScale(button.PressedScale, Vector2.Transform(rect.Center, toCanvas));
            toCanvas = obj.Transform.WorldMatrix2D * press;
        }
        if (masks) clip = clip.Within(rect.Transformed(toCanvas));

        if (graphic != null)
        {
            if (Count == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
            _nodes[Count++] = new UiNode
            {
                Object = obj, Graphic = graphic, Rect = rect, Alpha = alpha,
                Interactable = interactable, CatchesTouches = catches, Clip = clip, Press = press,
            };
        }

        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IUiLayoutDriver driver && comps[i].Enabled && !comps[i].IsRemoved) driver.BeforeChildLayout();

        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], rect, false, alpha, interactable, catches, clip, press);
    }
}
