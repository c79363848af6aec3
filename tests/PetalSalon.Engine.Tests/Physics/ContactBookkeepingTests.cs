using System.Numerics;
using static PetalSalon.Engine.Tests.Physics.PhysicsScene;

namespace PetalSalon.Engine.Tests.Physics;

/// <summary>
/// The physics step keeps its sweep order, its shapes and the contacts of unchanged pairs from
/// step to step. Whatever it keeps, the contacts after every step must be exactly the pairs a
/// plain check of every pair finds.
/// </summary>
public class ContactBookkeepingTests
{
    [Fact]
    public void Contacts_match_a_check_of_every_pair_while_a_busy_scene_moves_changes_and_toggles()
    {
        using var world = NewWorld();
        var triggers = new List<Trigger>();
        var groups = new List<SceneObject>();
        var loners = new List<SceneObject>();
        for (int g = 0; g < 8; g++)
        {
            var group = world.CreateObject("group" + g);
            group.Transform.LocalPosition = new(g % 4 * 1.5f, g / 4 * 1.2f, 0);
            groups.Add(group);
            for (int i = 0; i < 12; i++)
            {
                var obj = world.CreateObject($"t{g}-{i}", group);
                obj.Transform.LocalPosition = new(i % 4 * 0.35f - 0.5f, i / 4 * 0.3f - 0.3f, 0);
                triggers.Add(i % 2 == 0 ? Boxed(obj, 0.4f) : Round(obj, 0.2f));
                if (i == 5) triggers.Add(Boxed(obj, 0.3f)); // a second trigger on the same object
            }
        }
        for (int i = 0; i < 10; i++)
        {
            var obj = world.CreateObject("loner" + i);
            obj.Transform.LocalPosition = new(i * 0.6f, -1f, 0);
            triggers.Add(i % 2 == 0 ? Boxed(obj, 0.5f) : Round(obj, 0.3f));
            loners.Add(obj);
        }
        // Two still boxes apart, until one of them grows without moving.
        var grower = Boxed(world.CreateObject("grower"), 0.2f);
        grower.Transform.LocalPosition = new(-3, 3, 0);
        var neighbour = Boxed(world.CreateObject("neighbour"), 0.2f);
        neighbour.Transform.LocalPosition = new(-2.5f, 3, 0);
        triggers.Add(grower);
        triggers.Add(neighbour);

        int contactsSeen = 0;
        Trigger? newcomer = null;
        for (int step = 0; step < 240; step++)
        {
            // Two groups turn every step, one slides now and then, loners drift across the others.
            groups[0].Transform.LocalEulerAngles = new(0, 0, step * 3f);
            groups[5].Transform.LocalEulerAngles = new(0, 0, -step * 2f);
            if (step % 5 == 0) groups[2].Transform.LocalPosition += new Vector3(step % 20 < 10 ? 0.1f : -0.1f, 0, 0);
            foreach (var loner in loners) loner.Transform.LocalPosition = new(loner.Transform.LocalPosition.X, -1f + MathF.Sin(step * 0.05f) * 2.5f, 0);
            // Some triggers switch off and on, one object goes inactive for a while.
            if (step % 7 == 0) triggers[step % triggers.Count].Enabled = !triggers[step % triggers.Count].Enabled;
            if (step == 60) groups[3].SetActive(false);
            if (step == 90) groups[3].SetActive(true);
            if (step == 120) grower.Size = new(0.8f, 0.8f);
            if (step == 150 && triggers[20] is CircleTrigger circle) circle.Radius = 0.6f;
            if (step == 180) { var gone = triggers[30]; gone.Object.Remove(); triggers.Remove(gone); }
            // Triggers come and go, so others get the numbers of those that left; some switch off
            // and on again within one frame (another one coming meanwhile) and keep their contacts.
            if (newcomer != null) newcomer.Transform.LocalPosition += new Vector3(0.01f, 0, 0);
            if (step % 13 == 0)
            {
                var blink = triggers[step * 5 % triggers.Count];
                bool blinks = blink.Enabled;
                blink.Enabled = false;
                if (newcomer != null) { newcomer.Object.Remove(); triggers.Remove(newcomer); }
                var obj = world.CreateObject("newcomer" + step);
                obj.Transform.LocalPosition = new(step % 4 * 1.5f, step % 3 * 0.6f, 0);
                newcomer = Boxed(obj, 0.5f);
                triggers.Add(newcomer);
                blink.Enabled = blinks;
            }

            world.Step(0.02f);

            int expected = 0;
            for (int a = 0; a < triggers.Count; a++)
                for (int b = a + 1; b < triggers.Count; b++)
                {
                    var (x, y) = (triggers[a], triggers[b]);
                    bool touching = x.IsActiveAndEnabled && y.IsActiveAndEnabled && x.Object != y.Object && x.Overlaps(y);
                    if (touching) expected++;
                    if (world.Physics.AreTouching(x, y) != touching)
                        Assert.Fail($"step {step}: {x.Object.Name} and {y.Object.Name} should {(touching ? "" : "not ")}be touching");
                }
            Assert.Equal(expected, world.Physics.ContactCount);
            contactsSeen += expected;
            if (step == 119) Assert.False(world.Physics.AreTouching(grower, neighbour));
            if (step == 120) Assert.True(world.Physics.AreTouching(grower, neighbour));
        }
        Assert.True(contactsSeen > 240 * 50, $"the scene should be busy, saw {contactsSeen} contacts");
        Assert.Equal(0, world.ComponentFaults);
    }

    [Fact]
    public void A_trigger_at_a_position_that_is_not_a_number_touches_nothing_and_hides_no_other_contact()
    {
        using var world = NewWorld();
        var left = Boxed(world.CreateObject("left"), 1f);
        var right = Boxed(world.CreateObject("right"), 1f);
        right.Transform.LocalPosition = new(0.5f, 0, 0);
        var lost = Boxed(world.CreateObject("lost"), 1f);
        world.Step(0.02f);
        Assert.True(world.Physics.AreTouching(left, right));
        Assert.True(world.Physics.AreTouching(left, lost));

        lost.Transform.LocalPosition = new(float.NaN, 0, 0);
        for (int i = 0; i < 3; i++)
        {
            left.Transform.LocalPosition = new(-0.1f * (i + 1), 0, 0);
            right.Transform.LocalPosition = new(0.5f - 0.1f * i, 0, 0);
            world.Step(0.02f);
            Assert.True(world.Physics.AreTouching(left, right));
            Assert.False(world.Physics.AreTouching(left, lost));
            Assert.False(world.Physics.AreTouching(right, lost));
            Assert.Equal(1, world.Physics.ContactCount);
        }
    }

    [Fact]
    public void Contacts_match_a_check_of_every_pair_while_the_scene_turns_from_wide_to_tall_and_back()
    {
        // A column of triggers that stretches out along y, then lies down along x: the sweep
        // changes its axis twice, and the pairs it finds must not change with it.
        using var world = NewWorld();
        var triggers = new List<Trigger>();
        for (int i = 0; i < 60; i++)
        {
            var obj = world.CreateObject("t" + i);
            triggers.Add(i % 3 == 0 ? Round(obj, 0.3f) : Boxed(obj, 0.5f));
        }
        // Two areas as big as the scene, which no strip of the sweep could hold.
        triggers.Add(Boxed(world.CreateObject("field"), 40f));
        triggers.Add(Boxed(world.CreateObject("meadow"), 30f));
        for (int step = 0; step < 90; step++)
        {
            float tall = step < 30 ? 0.1f : step < 60 ? 1f : 0.05f;
            for (int i = 0; i < 60; i++)
            {
                // Wide at first and at the end, tall in between, in another order along the column;
                // neighbours in the layout overlap.
                float across = (i % 4) * 0.3f + MathF.Sin(step * 0.2f + i) * 0.1f;
                triggers[i].Transform.LocalPosition = tall > 0.5f ? new(across, (i * 7 % 60) * 0.35f, 0) : new(i * 0.35f, across * tall * 10, 0);
            }
            world.Step(0.02f);
            for (int a = 0; a < triggers.Count; a++)
                for (int b = a + 1; b < triggers.Count; b++)
                    Assert.True(world.Physics.AreTouching(triggers[a], triggers[b]) == triggers[a].Overlaps(triggers[b]),
                        $"step {step}: {triggers[a].Object.Name} and {triggers[b].Object.Name}");
            Assert.True(world.Physics.ContactCount > 30, $"step {step}: the column should be busy");
        }
    }

    private static BoxTrigger Boxed(SceneObject obj, float size)
    {
        var box = obj.AddComponent<BoxTrigger>();
        box.Size = new(size, size);
        return box;
    }

    private static CircleTrigger Round(SceneObject obj, float radius)
    {
        var circle = obj.AddComponent<CircleTrigger>();
        circle.Radius = radius;
        return circle;
    }
}
