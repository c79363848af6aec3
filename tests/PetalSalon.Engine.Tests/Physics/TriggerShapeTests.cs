using System.Numerics;

namespace PetalSalon.Engine.Tests.Physics;

public class TriggerShapeTests
{
    private static World NewWorld() => PhysicsScene.NewWorld();

    private static Trigger Place(World world, string shape, Vector3 position, float rotationDeg = 0, Vector3? scale = null)
    {
        var obj = world.CreateObject(shape);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new(0, 0, rotationDeg);
        obj.Transform.LocalScale = scale ?? Vector3.One;
        if (shape == "box") { var b = obj.AddComponent<BoxTrigger>(); b.Size = new(2, 1); return b; }
        var c = obj.AddComponent<CircleTrigger>();
        c.Radius = 0.5f;
        return c;
    }

    // Box is 2 x 1 and circle radius 0.5, each at the origin unless moved.
    [Theory]
    [InlineData("box", 0, 0, 0, "box", 1.9f, 0.9f, 0, true)]     // boxes overlapping at the corner
    [InlineData("box", 0, 0, 0, "box", 2.0f, 0f, 0, true)]       // edges touching count
    [InlineData("box", 0, 0, 0, "box", 2.1f, 0f, 0, false)]
    [InlineData("box", 0, 0, 45, "box", 2.2f, 1.0f, 0, false)]   // rotated box: axis boxes overlap, shapes do not
    [InlineData("box", 0, 0, 90, "box", 0f, 1.4f, 0, true)]      // turned upright it reaches up
    [InlineData("box", 0, 0, 0, "circle", 1.4f, 0.9f, 0, false)] // circle beyond the corner
    [InlineData("box", 0, 0, 0, "circle", 1.3f, 0.8f, 0, true)]
    [InlineData("box", 0, 0, 0, "circle", 0f, 0.99f, 0, true)]
    [InlineData("box", 0, 0, 30, "circle", 1.2f, 0.9f, 0, true)] // the turned box lifts its corner into it
    [InlineData("circle", 0, 0, 0, "circle", 0.99f, 0f, 0, true)]
    [InlineData("circle", 0, 0, 0, "circle", 0.8f, 0.8f, 0, false)]
    public void Shapes_overlap_exactly(string shapeA, float ax, float ay, float aRot, string shapeB, float bx, float by, float bRot, bool expected)
    {
        using var world = NewWorld();
        var a = Place(world, shapeA, new(ax, ay, 0), aRot);
        var b = Place(world, shapeB, new(bx, by, 0), bRot);
        Assert.Equal(expected, a.Overlaps(b));
        Assert.Equal(expected, b.Overlaps(a));

        world.Step(0.02f);
        Assert.Equal(expected, world.Physics.AreTouching(a, b));
    }

    [Fact]
    public void The_area_follows_parent_scale_rotation_and_offset()
    {
        using var world = NewWorld();
        var parent = world.CreateObject("Parent");
        parent.Transform.LocalPosition = new(10, 0, 0);
        parent.Transform.LocalScale = new(2, 2, 1);
        parent.Transform.LocalEulerAngles = new(0, 0, 90);
        var child = world.CreateObject("Child", parent);
        var box = child.AddComponent<BoxTrigger>();
        box.Size = new(2, 1);
        box.Offset = new(1, 0);
        var circle = child.AddComponent<CircleTrigger>();
        circle.Radius = 0.5f;
        child.Transform.LocalScale = new(1, 3, 1); // circles take the larger factor

        // Offset (1,0) scaled by 2 and turned 90 degrees lands at (10, 2); the box is then 4 tall
        // and 6 wide in the world.
        var bounds = box.Bounds;
        Assert.Equal(7, bounds.Min.X, 3);
        Assert.Equal(13, bounds.Max.X, 3);
        Assert.Equal(0, bounds.Min.Y, 3);
        Assert.Equal(4, bounds.Max.Y, 3);
        Assert.Equal(3, circle.Bounds.Size.X / 2, 3); // 0.5 x 2 x 3
        Assert.True(circle.ContainsPoint(new(12.9f, 0)));
        Assert.False(circle.ContainsPoint(new(12.2f, 2.2f)));
    }

    [Fact]
    public void OverlapPoint_finds_enabled_triggers_on_active_objects_holding_the_point()
    {
        using var world = NewWorld();
        var turned = Place(world, "box", new(0, 0, 0), rotationDeg: 45);
        var circle = Place(world, "circle", new(0.3f, 0, 0));
        var disabled = Place(world, "circle", new(0, 0, 0));
        disabled.Enabled = false;
        var hidden = Place(world, "circle", new(0, 0, 0));
        hidden.Object.SetActive(false);
        var results = new List<Trigger>();

        world.Physics.OverlapPoint(new(0.1f, 0), results);
        Assert.Equal(new HashSet<Trigger> { turned, circle }, results.ToHashSet());

        results.Clear();
        world.Physics.OverlapPoint(new(0.9f, -0.1f), results); // outside the turned box's corner region
        Assert.Empty(results);

        // Moves count at once, without waiting for a physics step.
        circle.Object.Transform.LocalPosition = new(0.9f, 0, 0);
        world.Physics.OverlapPoint(new(0.9f, -0.1f), results);
        Assert.Equal([circle], results);
    }
}
