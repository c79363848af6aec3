using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// The rectangle of a UI element, placed inside its parent's rectangle (the canvas, for the top
/// elements) the way anchors and a pivot say. The anchors are fractions of the parent's rectangle;
/// when both anchors of an axis are equal the element keeps its own size on that axis, otherwise it
/// stretches with the parent. <see cref="AnchoredPosition"/> is the object's local position, so
/// moving, scaling and turning a UI element is the same as for any object (and tweens work on it);
/// the layout adds the anchor point through <see cref="Transform.LayoutOffset"/>, which makes the
/// element's world matrix read in canvas pixels. Layout runs every frame before touches are routed
/// and before the UI is drawn.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>The point of the rectangle (fractions of its size) that sits at the anchored position;
    /// the element turns and scales about it.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Size beyond the stretch between the anchors: the whole size when the anchors meet.
    /// Zero by default, so a stretched element fills its parent exactly.</summary>
    public Vector2 SizeDelta;

    private Vector2 _parentSize;

    /// <summary>The element's offset from its anchor point, in its parent's pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The laid-out size. Setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => (AnchorMax - AnchorMin) * _parentSize + SizeDelta;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * _parentSize;
    }

    /// <summary>The laid-out rectangle in the element's own space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get { var size = Size; return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y); }
    }

    /// <summary>The rectangle's bounding box in canvas pixels, as the pointer sees it.</summary>
    public Rect CanvasRect => Rect.Transformed(Transform.WorldMatrix2D);

    /// <summary>The centre of the rectangle in canvas pixels.</summary>
    public Vector2 CanvasCenter => Vector2.Transform(Rect.Center, Transform.WorldMatrix2D);

    /// <summary>True once the rectangle has been placed inside its parent.</summary>
    internal bool LaidOut { get; private set; }

    /// <summary>Places the rectangle inside the parent's rectangle (given in the parent's own space).</summary>
    internal void Layout(in Rect parent)
    {
        var anchorLow = parent.Min + parent.Size * AnchorMin;
        var anchorHigh = parent.Min + parent.Size * AnchorMax;
        _parentSize = parent.Size;
        LaidOut = true;
        Transform.LayoutOffset = Vector2.Lerp(anchorLow, anchorHigh, Pivot);
    }

    /// <summary>The anchor preset the anchors match ("custom" when none does); setting it sets both
    /// anchors, so scene files can write <c>anchor: top-left</c>.</summary>
    public string Anchor
    {
        get
        {
            foreach (var name in PresetNames)
                if (TryGetAnchorPreset(name, out var min, out var max) && min == AnchorMin && max == AnchorMax) return name;
            return "custom";
        }
        set => SetAnchorPreset(value);
    }

    private static readonly string[] PresetNames =
        ["top-left", "top", "top-right", "left", "center", "right", "bottom-left", "bottom", "bottom-right", "stretch"];

    /// <summary>Sets both anchors from a named preset: "top-left", "top", "top-right", "left",
    /// "center", "right", "bottom-left", "bottom", "bottom-right" or "stretch".</summary>
    public void SetAnchorPreset(string preset)
    {
        if (!TryGetAnchorPreset(preset, out var min, out var max))
            throw new ArgumentException($"\"{preset}\" is not an anchor preset (top-left, top, top-right, left, center, right, bottom-left, bottom, bottom-right, stretch)", nameof(preset));
        AnchorMin = min;
        AnchorMax = max;
    }

    public static bool TryGetAnchorPreset(string preset, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        Vector2 point;
        switch (preset)
        {
            case "stretch": min = Vector2.Zero; max = Vector2.One; return true;
            case "top-left": point = new(0, 1); break;
            case "top": point = new(0.5f, 1); break;
            case "top-right": point = new(1, 1); break;
            case "left": point = new(0, 0.5f); break;
            case "center": point = new(0.5f, 0.5f); break;
            case "right": point = new(1, 0.5f); break;
            case "bottom-left": point = new(0, 0); break;
            case "bottom": point = new(0.5f, 0); break;
            case "bottom-right": point = new(1, 0); break;
            default: return false;
        }
        min = max = point;
        return true;
    }
}
