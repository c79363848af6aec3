/*
 * Checks that a warmed-up physics step allocates nothing while 300 triggers keep gaining and
 * losing contacts. The scene is a grid in which 30 moving boxes carry callback counters, and the
 * local Step function moves them and drives the physics directly, leaving out the rest of the
 * world's frame.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Physics;

public class PhysicsCostTests
{
    private sealed class Counter : Component
    {
        public int Calls;
        protected internal override void OnTriggerEnter(Trigger other) => Calls++;
        protected internal override void OnTriggerStay(Trigger other) => Calls++;
        protected internal override void OnTriggerExit(Trigger other) => Calls++;
    }

    [Fact]
    public void Three_hundred_triggers_step_without_allocating_once_warm()
    {
        using var world = PhysicsScene.NewWorld();
        var counter = new Counter();
        var tools = new List<SceneObject>();
        for (int i = 0; i < 300; i++)
        {
            // Twenty columns spaced 0.7 apart: a box and a circle side by side reach 0.3 + 0.35 =
            // 0.65, so neighbours start out apart.
            var obj = world.CreateObject("T" + i);
            obj.Transform.LocalPosition = new(i % 20 * 0.7f, i / 20 * 0.7f, 0);
            if (i % 2 == 0) obj.AddComponent<BoxTrigger>().Size = new(0.6f, 0.6f);
            else obj.AddComponent<CircleTrigger>().Radius = 0.35f;
            if (i % 10 == 0) { tools.Add(obj); obj.AddComponent(i == 0 ? counter : new Counter()); }
        }

        void Step(int n)
        {
            // Tools sweep back and forth, so contacts keep starting and ending.
            for (int s = 0; s < n; s++)
            {
                foreach (var t in tools) t.Transform.LocalPosition += new Vector3(MathF.Sin(s * 0.3f) * 0.3f, 0, 0);
                world.Physics.Step(0.02f);
            }
        }

        Step(200);
        Assert.Equal(0, Allocations.LeastOf(3, () => Step(100)));
        // Shows that callbacks really ran, so the zero was not measured on an idle scene.
        Assert.True(counter.Calls > 0);
        Assert.Equal(300, world.Physics.TriggerCount);
    }
}
