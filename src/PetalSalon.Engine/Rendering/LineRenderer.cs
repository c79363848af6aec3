using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Draws a polyline through <see cref="Points"/> with a constant width and colour. Points are in
/// world units, or relative to the object's transform when <see cref="UseWorldSpace"/> is off.
/// Fewer than two points draw nothing.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public Vector2[] Points = [];
    /// <summary>How many of <see cref="Points"/> are drawn; -1 draws them all.</summary>
    public int PointCount = -1;
    public float Width = 0.1f;
    public Color Color = Color.White;
    public bool UseWorldSpace = true;

    private Vector2[] _worldPoints = [];

    /// <summary>Replaces the points, reusing the array when it is big enough (a finger trail
    /// grows its line every frame without allocating each time).</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (Points.Length < points.Length) Points = new Vector2[Math.Max(points.Length, Points.Length * 2)];
        points.CopyTo(Points);
        PointCount = points.Length;
    }

    private int Count => PointCount < 0 ? Points.Length : Math.Min(PointCount, Points.Length);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        Points = (Vector2[])Points.Clone();
        _worldPoints = [];
    }

    internal override void AddDrawCommands(DrawList list)
    {
        int count = Count;
        if (count < 2) return;
        var points = Points;
        if (!UseWorldSpace)
        {
            if (_worldPoints.Length < count) _worldPoints = new Vector2[Points.Length];
            var m = Transform.WorldMatrix2D;
            for (int i = 0; i < count; i++) _worldPoints[i] = Vector2.Transform(Points[i], m);
            points = _worldPoints;
        }
        ref var cmd = ref list.AddWorld();
        cmd.Kind = DrawKind.Line;
        cmd.Mask = MaskInteraction;
        cmd.Color = Color;
        cmd.Transform = Matrix3x2.Identity;
        ref var line = ref list.DetailFor(ref cmd);
        line.Points = points;
        line.PointCount = count;
        line.LineWidth = Width;
    }
}
