using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A trigger's area in world space: a circle, or a box that may be rotated (an oriented box with
/// unit axes and half extents). Touching edges count as overlapping, so a tool tip resting exactly
/// on a spot's edge still reaches it.
/// </summary>
internal struct TriggerShape
{
    public bool IsCircle;
    public Vector2 Center;
    public Vector2 AxisX;
    public Vector2 AxisY;
    public Vector2 Half;
    public float Radius;
    public Bounds2D Bounds;

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="offset"/> in the
    /// object's space, carried into the world by its 2D matrix (position, rotation, scale).</summary>
    public static TriggerShape Box(in Matrix3x2 world, Vector2 offset, Vector2 size)
    {
        // Where the object's own x and y axes point in the world, and how long they became.
        var x = new Vector2(world.M11, world.M12);
        var y = new Vector2(world.M21, world.M22);
        float sx = x.Length(), sy = y.Length();
        var shape = new TriggerShape
        {
            Center = Vector2.Transform(offset, world),
            AxisX = sx > 1e-12f ? x / sx : Vector2.UnitX,
            AxisY = sy > 1e-12f ? y / sy : Vector2.UnitY,
            Half = new Vector2(MathF.Abs(size.X) * 0.5f * sx, MathF.Abs(size.Y) * 0.5f * sy),
        };
        var extent = new Vector2(
            MathF.Abs(shape.AxisX.X) * shape.Half.X + MathF.Abs(shape.AxisY.X) * shape.Half.Y,
            MathF.Abs(shape.AxisX.Y) * shape.Half.X + MathF.Abs(shape.AxisY.Y) * shape.Half.Y);
        shape.Bounds = new Bounds2D(shape.Center - extent, shape.Center + extent);
        return shape;
    }

    /// <summary>A circle around <paramref name="offset"/>; its radius grows with the larger of the
    /// object's two scale factors, so a squashed circle still covers what it drew.</summary>
    public static TriggerShape Circle(in Matrix3x2 world, Vector2 offset, float radius)
    {
        float scale = MathF.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        float r = MathF.Abs(radius) * scale;
        var center = Vector2.Transform(offset, world);
        return new TriggerShape
        {
            IsCircle = true,
            Center = center,
            Radius = r,
            Bounds = new Bounds2D(center - new Vector2(r), center + new Vector2(r)),
        };
    }

    public readonly bool Contains(Vector2 point)
    {
        if (!Bounds.Contains(point)) return false;
        if (IsCircle) return Vector2.DistanceSquared(point, Center) <= Radius * Radius;
        var d = point - Center;
        return MathF.Abs(Vector2.Dot(d, AxisX)) <= Half.X && MathF.Abs(Vector2.Dot(d, AxisY)) <= Half.Y;
    }

    public static bool Overlap(in TriggerShape a, in TriggerShape b)
    {
        if (!a.Bounds.Overlaps(b.Bounds)) return false;
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsCircle) return BoxTouchesCircle(b, a);
        if (b.IsCircle) return BoxTouchesCircle(a, b);
        return BoxesOverlap(a, b);
    }

    private static bool BoxTouchesCircle(in TriggerShape box, in TriggerShape circle)
    {
        // The circle's centre in the box's own frame, then the nearest point of the box to it.
        var d = circle.Center - box.Center;
        var local = new Vector2(Vector2.Dot(d, box.AxisX), Vector2.Dot(d, box.AxisY));
        var nearest = Vector2.Clamp(local, -box.Half, box.Half);
        return Vector2.DistanceSquared(local, nearest) <= circle.Radius * circle.Radius;
    }

    private static bool BoxesOverlap(in TriggerShape a, in TriggerShape b)
    {
        // Separating axes: two oriented boxes are apart exactly when one of the four edge
        // directions separates their projections.
        var d = b.Center - a.Center;
        return !Separates(a.AxisX, a, b, d) && !Separates(a.AxisY, a, b, d)
            && !Separates(b.AxisX, a, b, d) && !Separates(b.AxisY, a, b, d);
    }

    private static bool Separates(Vector2 axis, in TriggerShape a, in TriggerShape b, Vector2 d)
    {
        float ra = a.Half.X * MathF.Abs(Vector2.Dot(a.AxisX, axis)) + a.Half.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis));
        float rb = b.Half.X * MathF.Abs(Vector2.Dot(b.AxisX, axis)) + b.Half.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb + 1e-6f;
    }
}
