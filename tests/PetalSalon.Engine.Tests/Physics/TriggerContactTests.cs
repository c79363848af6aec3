/*
 * Checks which contact callbacks arrive, on which object and in which step, as triggers move,
 * switch off, vanish or get copied. Each test places overlapping or separate boxes that log into
 * one list, runs frames, and compares the lines of a frame with what the change before it should
 * cause. A change made between frames shows up at the next physics step, and one made inside a
 * callback affects events still waiting in the same dispatch.
 */
using static PetalSalon.Engine.Tests.Physics.PhysicsScene;

namespace PetalSalon.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void A_trigger_moved_in_and_out_gets_enter_then_stay_then_exit_on_both_objects()
    {
        using var world = NewWorld();
        var log = new List<string>();
        var (tool, _, _) = Box(world, "Tool", -5, 0, log);
        Box(world, "Spot", 0, 0, log);

        Assert.Empty(Frame(world, log));
        // Boxes of size 1 overlap while their centres are less than 1 apart on both axes, so 0.5
        // is inside and 5 is well clear.
        tool.Transform.LocalPosition = new(0.5f, 0, 0);
        Assert.Equal(["Tool Enter:Spot", "Spot Enter:Tool"], Frame(world, log));
        Assert.Equal(["Tool Stay:Spot", "Spot Stay:Tool"], Frame(world, log));
        Assert.Equal(["Tool Stay:Spot", "Spot Stay:Tool"], Frame(world, log));
        tool.Transform.LocalPosition = new(5, 0, 0);
        Assert.Equal(["Tool Exit:Spot", "Spot Exit:Tool"], Frame(world, log));
        Assert.Empty(Frame(world, log));
        // Comes back along y this time: 0.9 still overlaps, and a pair that has ended must begin
        // with Enter again, not Stay.
        tool.Transform.LocalPosition = new(0, 0.9f, 0);
        Assert.Equal(["Tool Enter:Spot", "Spot Enter:Tool"], Frame(world, log));
        Assert.Equal(0, world.ComponentFaults);
    }

    [Theory]
    [InlineData(0.02f)] // one step a frame
    [InlineData(0.05f)] // two or three steps a frame
    [InlineData(0.013f)] // some frames without a step
    public void Stay_comes_once_per_physics_step_whatever_the_frame_length(float frameDelta)
    {
        using var world = NewWorld();
        var log = new List<string>();
        var (tool, _, toolLog) = Box(world, "Tool", 0, 0, log);
        Box(world, "Spot", 0.3f, 0, log);
        // Counts the steps the world really ran, so the expected callbacks need not be guessed
        // from the frame length.
        var counter = tool.AddComponent<StepCounter>();

        var stepsPerFrame = new List<int>();
        for (int frame = 0; frame < 20; frame++)
        {
            int before = counter.Steps;
            world.Step(frameDelta);
            stepsPerFrame.Add(counter.Steps - before);
        }

        var toolEvents = log.Where(l => l.StartsWith("Tool ")).ToList();
        Assert.Equal("Tool Enter:Spot", toolEvents[0]);
        // The first step gives Enter and each later one a single Stay, so Stays are one fewer than
        // steps and both together equal the steps.
        Assert.Equal(counter.Steps - 1, toolEvents.Count(l => l == "Tool Stay:Spot"));
        Assert.Equal(counter.Steps, toolEvents.Count);
        // Twenty frames give 20 steps at 0.02, 50 at 0.05 and 13 at 0.013 (0.26 s in all).
        Assert.Equal(Math.Round(20 * frameDelta / 0.02f), counter.Steps, 0);
        if (frameDelta == 0.05f) Assert.All(stepsPerFrame, n => Assert.InRange(n, 2, 3));
        if (frameDelta == 0.013f) Assert.Contains(0, stepsPerFrame);
    }

    /// <summary>
    /// Ways to end a contact without moving. The first two leave the tool's object active, so it
    /// still hears the Exit; the last two silence it.
    /// </summary>
    public enum Ending { DisableTrigger, RemoveTriggerComponent, DeactivateObject, RemoveObject }

    [Theory]
    [InlineData(Ending.DisableTrigger, true)]
    [InlineData(Ending.RemoveTriggerComponent, true)]
    [InlineData(Ending.DeactivateObject, false)]
    [InlineData(Ending.RemoveObject, false)]
    public void Ending_a_contact_without_moving_reports_exit_at_the_next_step(Ending ending, bool toolStillHears)
    {
        using var world = NewWorld();
        var log = new List<string>();
        var (tool, toolBox, toolRec) = Box(world, "Tool", 0, 0, log);
        Box(world, "Spot", 0.5f, 0, log);
        // This frame uses up the Enter, so the next one can prove the contact is settled before it
        // is ended.
        Frame(world, log);
        Assert.Equal(["Tool Stay:Spot", "Spot Stay:Tool"], Frame(world, log));

        switch (ending)
        {
            case Ending.DisableTrigger: toolBox.Enabled = false; break;
            case Ending.RemoveTriggerComponent: toolBox.RemoveComponent(); break;
            case Ending.DeactivateObject: tool.SetActive(false); break;
            case Ending.RemoveObject: tool.Remove(); break;
        }

        // The tool's object hears it only while it is active and not removed.
        Assert.Equal(toolStillHears ? ["Tool Exit:Spot", "Spot Exit:Tool"] : ["Spot Exit:Tool"], Frame(world, log));
        // The Exit must come once only, and the pair must be gone from the contact count too.
        Assert.Empty(Frame(world, log));
        Assert.Equal(0, world.Physics.ContactCount);
        Assert.Equal(0, world.ComponentFaults);
        if (ending == Ending.RemoveObject) Assert.True(toolRec.Removed);
    }

    [Fact]
    public void A_trigger_enabled_again_starts_a_new_contact()
    {
        using var world = NewWorld();
        var log = new List<string>();
        var (_, toolBox, _) = Box(world, "Tool", 0, 0, log);
        Box(world, "Spot", 0.5f, 0, log);
        Frame(world, log);
        toolBox.Enabled = false;
        // This step delivers the Exit. Without a step between switching off and on, the pair would
        // not have ended and no new Enter would be due.
        Frame(world, log);
        Assert.Empty(Frame(world, log));
        toolBox.Enabled = true;
        Assert.Equal(["Tool Enter:Spot", "Spot Enter:Tool"], Frame(world, log));
    }

    [Fact]
    public void Callbacks_that_remove_disable_and_add_during_dispatch_neither_skip_nor_double_events()
    {
        using var world = NewWorld();
        var log = new List<string>();
        // The tool spans -1.5 to 1.5 and reaches all three spots, while the spots lie 0.1 apart
        // from each other. Every contact in the first frame therefore involves the tool.
        var (tool, _, toolRec) = Box(world, "Tool", 0, 0, log, size: 3);
        var (spotA, _, _) = Box(world, "SpotA", -1.1f, 0, log);
        var (_, spotBBox, _) = Box(world, "SpotB", 0, 0, log);
        Box(world, "SpotC", 1.1f, 0, log);
        SceneObject? added = null;
        // Runs from inside the tool's recorder while events are being dispatched, which is what
        // puts the changes in the middle of the queue.
        toolRec.OnContact = (_, phase, other) =>
        {
            if (phase != "Enter") return;
            if (other.Name == "SpotA") spotA.Remove();          // removes the object whose own callback is due next
            if (other.Name == "SpotA") spotBBox.Enabled = false; // disables a trigger with an event still queued
            if (other.Name == "SpotC" && added == null)
                added = Box(world, "Late", 0, 0, log).Obj;    // joins at the next step
        };

        var first = Frame(world, log);
        Assert.Contains("Tool Enter:SpotA", first);
        Assert.Contains("Tool Enter:SpotB", first);
        Assert.Contains("Tool Enter:SpotC", first);
        Assert.DoesNotContain("SpotA Enter:Tool", first);   // marked removed before its turn
        Assert.Contains("SpotB Enter:Tool", first);         // still enabled object, only its trigger is off
        Assert.DoesNotContain(first, l => l.Contains("Late"));

        // Removed SpotA hears nothing, but the tool still gets its Exit. SpotB's object stayed
        // active, so both sides hear that one.
        var second = Frame(world, log);
        Assert.Contains("Tool Exit:SpotA", second);
        Assert.Contains("Tool Exit:SpotB", second);
        Assert.Contains("SpotB Exit:Tool", second);
        Assert.Contains("Tool Stay:SpotC", second);
        Assert.Contains("Tool Enter:Late", second);

        Frame(world, log);
        var all = log;
        // These pairs ended in the second frame, so a Stay now would mean a contact outlived its
        // Exit.
        foreach (var pair in new[] { ("Tool", "SpotA"), ("Tool", "SpotB"), ("SpotB", "Tool") })
        {
            Assert.DoesNotContain($"{pair.Item1} Stay:{pair.Item2}", all);
        }
        Assert.Equal(0, world.ComponentFaults);
    }

    [Fact]
    public void A_callback_that_removes_its_own_object_gets_nothing_more()
    {
        using var world = NewWorld();
        var log = new List<string>();
        var (tool, _, toolRec) = Box(world, "Tool", 0, 0, log, size: 3);
        Box(world, "SpotA", -0.6f, 0, log);
        Box(world, "SpotB", 0.6f, 0, log);
        // The first Enter removes the tool, so its event for the other spot must be dropped,
        // whichever spot comes first.
        toolRec.OnContact = (rec, _, _) => rec.Object.Remove();

        var first = Frame(world, log);
        Assert.Single(first, l => l.StartsWith("Tool "));
        Assert.Contains("SpotA Enter:Tool", first);
        Assert.Contains("SpotB Enter:Tool", first);
        // Sorted, because the order of the two pairs does not matter here. The spots heard Enter,
        // so each is owed an Exit although the tool is gone.
        Assert.Equal(["SpotA Exit:Tool", "SpotB Exit:Tool"], Frame(world, log).Order());
        Assert.True(toolRec.Removed);
        Assert.Equal(0, world.ComponentFaults);
    }

    [Fact]
    public void A_throwing_callback_is_counted_and_the_other_components_still_hear_the_contact()
    {
        using var world = NewWorld();
        // The fault is expected, so it need not clutter the test output.
        world.Log.WriteToStderr = false;
        var log = new List<string>();
        var (tool, _, toolRec) = Box(world, "Tool", 0, 0, log);
        Box(world, "Spot", 0, 0, log);
        toolRec.OnContact = (_, _, _) => throw new InvalidOperationException("boom");
        var second = tool.AddComponent<ContactRecorder>();
        second.Lines = log;

        var frame = Frame(world, log);
        // Both recorders on the tool log the Enter, since the first writes its line before its
        // hook throws. Only that one has the hook, hence a single fault.
        Assert.Equal(2, frame.Count(l => l == "Tool Enter:Spot"));
        Assert.Contains("Spot Enter:Tool", frame);
        Assert.Equal(1, world.ComponentFaults);
    }

    [Fact]
    public void Triggers_on_the_same_object_do_not_touch_each_other_but_parent_and_child_do()
    {
        using var world = NewWorld();
        var log = new List<string>();
        var (tool, _, _) = Box(world, "Tool", 0, 0, log);
        tool.AddComponent<CircleTrigger>();
        var tip = world.CreateObject("Tip", tool);
        tip.AddComponent<CircleTrigger>();
        tip.AddComponent<ContactRecorder>().Lines = log;

        var frame = Frame(world, log);
        Assert.Equal(2, frame.Count(l => l == "Tip Enter:Tool")); // one per trigger of the tool
        Assert.DoesNotContain(frame, l => l.EndsWith(":Tip") && l.StartsWith("Tip"));
        // The tip's circle meets the tool's box and the tool's circle, giving two contacts. The
        // tool's own box and circle overlap as well but share an object, so they add none.
        Assert.Equal(2, world.Physics.ContactCount);
    }

    [Fact]
    public void A_copied_trigger_gets_its_own_contacts()
    {
        using var world = NewWorld();
        var log = new List<string>();
        var (tool, _, _) = Box(world, "Tool", 0, 0, log);
        Box(world, "Spot", 0, 0, log);
        Frame(world, log);
        var copy = tool.Copy();
        // Renamed before the next step, since the recorder reads the name at each callback. The
        // copied recorder has to write into the same list for its lines to be found below.
        copy.Name = "Copy";

        var frame = Frame(world, log);
        Assert.Contains("Copy Enter:Spot", frame);
        Assert.Contains("Copy Enter:Tool", frame);
        Assert.Contains("Tool Stay:Spot", frame);
        // Tool with Spot, Copy with Spot and Copy with Tool; the old pair goes on with Stay,
        // undisturbed by the copy.
        Assert.Equal(3, world.Physics.ContactCount);
    }
}
