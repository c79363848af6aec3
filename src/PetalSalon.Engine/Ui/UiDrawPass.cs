using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>Writes the laid-out UI into the draw list: one command per graphic, in canvas pixels.</summary>
internal static class UiDrawPass
{
    public static void Write(UiFrame frame, DrawList list)
    {
        var nodes = frame.Nodes;
        for (int i = 0; i < nodes.Length; i++)
        {
            if (i == frame.WholeDisplayStart) list.DisplayUiStart = list.UiCount;
            ref readonly var n = ref nodes[i];
            var g = n.Graphic;
            var color = g.Color;
            float a = color.A * n.Alpha * g.RenderAlpha;
            if (a <= 0f) continue; // fully transparent: nothing to draw
            var toCanvas = n.Object.Transform.WorldMatrix2D * n.Press;
            g.Draw(list, n.Rect, toCanvas, color with { A = a }, n.Clip);
        }
    }

    /// <summary>The matrix that maps the unit quad onto <paramref name="rect"/> and on through
    /// <paramref name="toCanvas"/>.</summary>
    public static Matrix3x2 QuadTo(in Rect rect, Matrix3x2 toCanvas) =>
        new Matrix3x2(rect.Width, 0, 0, rect.Height, rect.X, rect.Y) * toCanvas;
}
