using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>Which way a slider or scroll bar grows from its minimum to its maximum.</summary>
public enum UiDirection : byte { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

internal static class UiDirections
{
    public static int Axis(this UiDirection d) => d is UiDirection.LeftToRight or UiDirection.RightToLeft ? 0 : 1;
    public static bool Reversed(this UiDirection d) => d is UiDirection.RightToLeft or UiDirection.TopToBottom;

    /// <summary>Sets the anchors of <paramref name="rect"/> on the direction's axis to span
    /// <paramref name="from"/>..<paramref name="to"/> (fractions along the direction).</summary>
    public static void SpanAnchors(this UiDirection d, UiRect rect, float from, float to)
    {
        if (d.Reversed()) (from, to) = (1 - to, 1 - from);
        if (d.Axis() == 0) { rect.AnchorMin.X = from; rect.AnchorMax.X = to; }
        else { rect.AnchorMin.Y = from; rect.AnchorMax.Y = to; }
    }

    /// <summary>Where a canvas point lies along the direction inside <paramref name="area"/>, 0..1
    /// (not clamped).</summary>
    public static float Fraction(this UiDirection d, UiRect area, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(area.Transform.WorldMatrix2D, out var toLocal)) return 0;
        var local = Vector2.Transform(canvasPoint, toLocal);
        var r = area.Rect;
        float t = d.Axis() == 0
            ? (r.Width > 0 ? (local.X - r.X) / r.Width : 0)
            : (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0);
        return d.Reversed() ? 1 - t : t;
    }
}
