/*
 * Checks how a child's local position, rotation and scale combine with its parent's. One test
 * writes a world position and reads back the local value it produced; the other sets local values,
 * reads the world ones, then detaches the child. Each test builds its own world and compares to
 * four decimals, since rotations leave small float errors.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(1f)]   // an ordinary parent
    [InlineData(0f)]   // a parent whose scale tween flattened depth to (x, y, 0)
    public void World_positions_convert_both_ways_under_a_scaled_rotated_parent(float parentDepthScale)
    {
        using var t = new TestWorld();
        var parent = t.World.CreateObject("Page");
        parent.Transform.LocalPosition = new Vector3(2, -1, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, parentDepthScale);
        var child = t.World.CreateObject("Button", parent);

        // The setter has to undo the parent's move, turn and scale. With a depth scale of 0 the
        // parent's 3D matrix has no inverse, so a plain inversion would fail here; the finite
        // check below would catch NaN or infinity.
        child.Transform.Position = new Vector3(3, 4, 0);

        var p = child.Transform.Position;
        Assert.Equal(3f, p.X, 4);
        Assert.Equal(4f, p.Y, 4);
        Assert.True(float.IsFinite(child.Transform.LocalPosition.X) && float.IsFinite(child.Transform.LocalPosition.Y));
        // (3, 4) is (1, 5) from the parent; turned back by 90 degrees and halved: (2.5, -0.5).
        Assert.Equal(2.5f, child.Transform.LocalPosition.X, 4);
        Assert.Equal(-0.5f, child.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_child_follows_its_parent_and_world_rotation_and_scale_accumulate()
    {
        using var t = new TestWorld();
        var parent = t.World.CreateObject("Parent");
        var child = t.World.CreateObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(3, 3, 1);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 10);

        // Scale applies before rotation: (1, 0) becomes (3, 0), and the 90 degree turn takes it to
        // (0, 3). The angles add up to 90 + 10 = 100.
        Assert.Equal(0f, child.Transform.Position.X, 4);
        Assert.Equal(3f, child.Transform.Position.Y, 4);
        Assert.Equal(100f, child.Transform.EulerAngles.Z, 4);
        Assert.Equal(3f, child.Transform.LossyScale.X, 4);

        // With no parent left, local values equal world values, so keeping the child in place
        // means rewriting them to y = 3 and 100 degrees.
        child.SetParent(null, worldPositionStays: true);
        Assert.Equal(3f, child.Transform.LocalPosition.Y, 4);
        Assert.Equal(100f, child.Transform.LocalEulerAngles.Z, 4);
    }
}
