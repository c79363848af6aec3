/*
 * Checks how a RigidBody moves under gravity and added forces, and that its movement leads to
 * trigger contacts. Body builds a world with one body at (1, 2, 5), and the tests step it at 0.02
 * s and compare position and velocity with values worked out by hand.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do through a using
    /// on a discard-like name.
    /// </summary>
    private static (World, RigidBody) Body(float gravityScale, bool simulated = true)
    {
        var world = PhysicsScene.NewWorld();
        var obj = world.CreateObject("Lock");
        obj.Transform.LocalPosition = new(1, 2, 5);
        var body = obj.AddComponent<RigidBody>();
        body.GravityScale = gravityScale;
        body.Simulated = simulated;
        return (world, body);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_body_falls_with_gravity_times_its_scale(float gravityScale)
    {
        var (world, body) = Body(gravityScale);
        using var _ = world;
        for (int i = 0; i < 50; i++) world.Step(0.02f);

        // Velocity first, then position, every 0.02 s step: y drops g*s*dt^2*n(n+1)/2 after n steps.
        float expectedDrop = 9.81f * gravityScale * 0.02f * 0.02f * 50 * 51 / 2;
        var p = body.Transform.Position;
        Assert.Equal(2 - expectedDrop, p.Y, 3);
        // Gravity acts on y alone, so x and z must keep their starting values.
        Assert.Equal(1, p.X, 5);
        Assert.Equal(5, p.Z, 5);
        // Fifty steps of 0.02 s make one second, so the speed equals the scaled gravity.
        Assert.Equal(-9.81f * gravityScale, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_body_that_is_not_simulated_holds_still_until_switched_on()
    {
        var (world, body) = Body(1f, simulated: false);
        using var _ = world;
        body.AddForce(new(100, 0));
        for (int i = 0; i < 10; i++) world.Step(0.02f);
        Assert.Equal(new Vector3(1, 2, 5), body.Transform.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);

        body.Simulated = true;
        world.Step(0.02f);
        Assert.True(body.Transform.Position.Y < 2);
        Assert.Equal(1, body.Transform.Position.X, 5); // the force given while off was dropped
    }

    [Fact]
    public void An_added_force_acts_for_one_step()
    {
        var (world, body) = Body(0f);
        using var _ = world;
        body.Mass = 2;
        body.AddForce(new(200, 60));
        world.Step(0.02f);
        var afterPush = body.Velocity;
        // Force / mass * dt: 200 / 2 * 0.02 = 2 along x and 60 / 2 * 0.02 = 0.6 along y.
        Assert.Equal(2, afterPush.X, 4);
        Assert.Equal(0.6f, afterPush.Y, 4);
        world.Step(0.02f);
        world.Step(0.02f);
        Assert.Equal(afterPush, body.Velocity);
        // The new velocity already moves the body in the step that applies the force, so three
        // steps count: 1 + 3 * 0.04 = 1.12.
        Assert.Equal(1 + 3 * 2 * 0.02f, body.Transform.Position.X, 4);
    }

    [Fact]
    public void A_falling_body_reports_its_trigger_contacts()
    {
        using var world = PhysicsScene.NewWorld();
        var log = new List<string>();
        var (lockObj, _, _) = PhysicsScene.Box(world, "Lock", 0, 1.5f, log);
        lockObj.AddComponent<RigidBody>();
        PhysicsScene.Box(world, "Floor", 0, 0, log);
        int frames = 0;
        // The frame limit ends the loop if the contact never comes. After 15 steps the drop is
        // about 0.47, after 16 about 0.53.
        while (!log.Contains("Lock Enter:Floor") && frames < 100) { world.Step(0.02f); frames++; }
        // It must fall 0.5 before the boxes touch: about 0.32 s at 9.81.
        Assert.InRange(frames, 14, 17);
    }
}
