/*
 * Tests the behaviour of tweens by running a world frame by frame with fixed steps and reading
 * transforms, colours and recorded callbacks after chosen times. Make gives an object a
 * TweenProbe, whose methods the tweens call by name, so a test can tell which object was called,
 * how often and at what game time. Most tests use linear easing, which lets the expected value be
 * worked out from elapsed time over duration. Where a test compares without a tolerance, the tween
 * must write its end value itself rather than a nearly equal interpolated one.
 */
using System.Numerics;
using PetalSalon.Engine.Tests.Timing;

namespace PetalSalon.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// has its own world and its clock starts at zero. The callback times checked below depend on
    /// that.
    /// </summary>
    private readonly World _world = TimingWorld.Create();

    private (SceneObject Obj, TweenProbe Probe) Make(string name = "Tool")
    {
        var obj = _world.CreateObject(name);
        return (obj, obj.AddComponent<TweenProbe>());
    }

    [Fact]
    public void Move_reaches_its_target_exactly_and_completes_once_on_the_frame_it_ends()
    {
        var (obj, probe) = Make();
        obj.Transform.Position = new Vector3(0.1f, 0.2f, 0.3f);
        var target = new Vector3(1.37f, -1.8f, 0f);
        // The bounce curve touches its end height before the tween is over, so completion has to
        // follow the clock and not the position.
        Tween.MoveTo(obj, target, 1f).Ease(EaseType.EaseOutBounce).OnComplete("DoneWith", 7);

        // Nine frames make 0.9 s, one short of the end. The tenth must both land on the target and
        // call the operation.
        _world.Run(9, 0.1f);
        Assert.NotEqual(target, obj.Transform.Position);
        Assert.Empty(probe.Calls);

        _world.Step(0.1f);
        Assert.Equal(target, obj.Transform.Position);
        var call = Assert.Single(probe.Calls);
        Assert.Equal(("DoneWith", (object?)7), (call.Call, call.Value));
        Assert.Equal(1.0, call.Time, 4);

        // Extra frames show that a finished tween is dropped and does not complete again.
        _world.Run(5, 0.1f);
        Assert.Single(probe.Calls);
        Assert.Equal(0, Tween.Count(obj));
    }

    [Fact]
    public void Completion_by_default_goes_to_the_tweened_object_and_can_go_elsewhere()
    {
        var (obj, probe) = Make();
        var (other, otherProbe) = Make("Manager");
        Tween.ScaleTo(obj, Vector3.Zero, 0.2f).OnComplete("Done");
        // Scale and rotation are different kinds, so both run on the same object. Only the second
        // names another target, and the count of one on each probe shows that its call is
        // redirected, not sent to both.
        Tween.RotateTo(obj, new Vector3(0, 0, 30), 0.2f).OnComplete("Done", target: other);
        _world.Run(3, 0.1f);
        Assert.Equal(1, probe.CountOf("Done"));
        Assert.Equal(1, otherProbe.CountOf("Done"));
    }

    [Theory]
    [InlineData(LoopType.PingPong, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f }, new[] { 5f, 10f, 5f, 0f, 5f })]
    [InlineData(LoopType.Loop, new[] { 0.5f, 0.9f, 1.25f, 2.5f }, new[] { 5f, 9f, 2.5f, 5f })]
    public void Looping_tweens_run_on_without_completing(LoopType loop, float[] times, float[] xs)
    {
        var (obj, probe) = Make();
        Tween.MoveTo(obj, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear).Loop(loop).OnComplete("Done");
        double now = 0;
        for (int i = 0; i < times.Length; i++)
        {
            // The small margin keeps rounding in the summed time from adding one step too many
            // before the check.
            while (now < times[i] - 1e-4) { _world.Step(0.05f); now += 0.05f; }
            Assert.Equal(xs[i], obj.Transform.Position.X, 3);
        }
        Assert.Empty(probe.Calls);
        Assert.Equal(1, Tween.Count(obj));
    }

    [Fact]
    public void A_delay_holds_the_start_value_and_shifts_the_end()
    {
        var (obj, probe) = Make();
        // The delay comes on top of the duration: x is still 0 at 0.4 s, is 5 at 1.0 s, which is
        // 0.5 s into the move, and reaches 10 at 1.5 s. OnStart fires when the delay ends, not
        // when the tween is created.
        Tween.MoveTo(obj, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear).Delay(0.5f).OnStart("Began").OnComplete("Done");
        _world.Run(4, 0.1f);
        Assert.Equal(0f, obj.Transform.Position.X);
        _world.Run(6, 0.1f);
        Assert.Equal(5f, obj.Transform.Position.X, 3);
        _world.Run(5, 0.1f);
        Assert.Equal(10f, obj.Transform.Position.X);
        Assert.Equal(0.5, probe.Calls.Single(c => c.Call == "Began").Time, 4);
        Assert.Equal(1.5, probe.Calls.Single(c => c.Call == "Done").Time, 4);
    }

    [Fact]
    public void Pause_resume_stop_and_count_act_on_one_object()
    {
        var (obj, probe) = Make();
        var (other, _) = Make("Other");
        Tween.MoveTo(obj, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear).OnComplete("Done");
        Tween.ScaleTo(obj, new Vector3(2, 2, 2), 1f).Ease(EaseType.Linear).OnComplete("Done");
        Tween.MoveTo(other, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear);
        _world.Run(2, 0.1f);
        Assert.Equal(2, Tween.Count(obj));
        Assert.Equal(1, Tween.Count(obj, TweenKind.Scale));

        // Pausing holds the tweens where they are but they still count as present. The other
        // object's move goes on and stands at 7 after 0.2 + 0.5 s.
        Tween.Pause(obj);
        var held = obj.Transform.Position;
        _world.Run(5, 0.1f);
        Assert.Equal(held, obj.Transform.Position);
        Assert.Equal(2, Tween.Count(obj));
        Assert.Equal(7f, other.Transform.Position.X, 3);

        // Paused time is not caught up: 0.2 s before the pause and 0.2 s after it give x = 4, not
        // 9.
        Tween.Resume(obj);
        _world.Run(2, 0.1f);
        Assert.Equal(4f, obj.Transform.Position.X, 3);

        // With a kind, Stop ends just that kind and the move remains. Without one it ends the
        // rest. Either way the object stays where it was and no completion is called, as the empty
        // probe shows.
        Tween.Stop(obj, TweenKind.Scale);
        Assert.Equal(1, Tween.Count(obj));
        var scale = obj.Transform.LocalScale;
        Tween.Stop(obj);
        _world.Run(10, 0.1f);
        Assert.Equal(0, Tween.Count(obj));
        Assert.Equal(4f, obj.Transform.Position.X, 3);
        Assert.Equal(scale, obj.Transform.LocalScale);
        Assert.Empty(probe.Calls);
        Assert.Equal(new Vector3(10, 0, 0), other.Transform.Position);
    }

    [Fact]
    public void World_and_local_moves_hold_their_own_space_while_the_parent_moves()
    {
        var parent = _world.CreateObject("Page");
        var worldChild = _world.CreateObject("A", parent);
        var localChild = _world.CreateObject("B", parent);
        // Set before the tweens start, so the world tween runs from x = 5 to 10 and passes 7.5
        // halfway. The local one runs from 0 to 1 whatever the parent does.
        parent.Transform.Position = new Vector3(5, 0, 0);
        Tween.MoveTo(worldChild, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear);
        Tween.MoveTo(localChild, new Vector3(1, 0, 0), 1f).Ease(EaseType.Linear).Local();

        for (int i = 1; i <= 10; i++)
        {
            _world.Step(0.1f);
            if (i == 5)
            {
                Assert.True(Vector3.Distance(new Vector3(7.5f, 0, 0), worldChild.Transform.Position) < 1e-4f);
                Assert.True(Vector3.Distance(new Vector3(0.5f, 0, 0), localChild.Transform.LocalPosition) < 1e-4f);
            }
            // Moves the parent after each step, so the next step has to correct the world child
            // for it. At the fifth step the parent is already at y = 4, yet the world child must
            // be at y = 0.
            parent.Transform.Position += new Vector3(0, 1, 0);
        }
        // The last parent move came after the final step: the world tween ended on its target,
        // the local one on its local target, and both children then rode along with the parent.
        Assert.True(Vector3.Distance(new Vector3(10, 1, 0), worldChild.Transform.Position) < 1e-4f);
        Assert.Equal(new Vector3(1, 0, 0), localChild.Transform.LocalPosition);
        Assert.True(Vector3.Distance(new Vector3(6, 10, 0), localChild.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Value_tweens_hand_every_step_to_the_update_operation_and_end_on_the_end_value()
    {
        var (obj, probe) = Make("Line");
        var (manager, managerProbe) = Make("Manager");
        // Giving OnUpdate a target takes the values away from the tweened object: the manager gets
        // them and the object's own Floats list stays empty.
        Tween.Value(obj, 0.2f, 1f, 1f, "OnFill").Ease(EaseType.Linear).OnUpdate("OnFill", manager).OnComplete("Done", target: manager);
        // A second value tween on the same object runs beside the first instead of replacing it.
        Tween.Value(obj, Color.White, Color.Clear, 0.5f, "OnColor").Ease(EaseType.Linear);
        _world.Run(12, 0.1f);

        var fills = managerProbe.Floats;
        // One call per frame for ten frames, the first already a step in at 0.28 and the last
        // exactly 1. The two frames left over add no calls.
        Assert.Equal(10, fills.Count);
        for (int i = 0; i < fills.Count; i++) Assert.Equal(0.2f + 0.08f * (i + 1), fills[i], 4);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(1, managerProbe.CountOf("Done"));
        Assert.Empty(probe.Floats);

        var colors = probe.Calls.Where(c => c.Call == "OnColor").Select(c => (Color)c.Value!).ToList();
        // The third of five steps is at 0.3 s of 0.5 s, so alpha has gone from 1 to 0.4.
        Assert.Equal(0.4f, colors[2].A, 4);
        Assert.Equal(Color.Clear, colors[^1]);
    }

    [Fact]
    public void Move_from_jumps_in_the_frame_it_starts_and_returns_home()
    {
        var (obj, probe) = Make();
        obj.Transform.Position = new Vector3(2, 3, 0);
        // MoveFrom takes the current position as its end and jumps to the given point. Started
        // from Update, it must make that jump within the same frame and with no time counted yet,
        // otherwise the object would show at home for one frame first.
        obj.AddComponent<StartInUpdate>().Start = o => Tween.MoveFrom(o, new Vector3(-7, 0, 0), 0.5f).Ease(EaseType.EaseOutBack).OnComplete("Done");
        _world.Step(0.1f);
        Assert.Equal(new Vector3(-7, 0, 0), obj.Transform.Position);
        _world.Run(5, 0.1f);
        Assert.Equal(new Vector3(2, 3, 0), obj.Transform.Position);
        Assert.Equal(1, probe.CountOf("Done"));
    }

    [Fact]
    public void Scale_from_grows_back_to_the_objects_scale()
    {
        var (obj, _) = Make();
        obj.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        // The scale at the time of the call is the end value, so it has to be set beforehand: 0.6
        // of 1.2 is 0.72.
        Tween.ScaleFrom(obj, Vector3.Zero, 1f).Ease(EaseType.Linear);
        _world.Run(6, 0.1f);
        Assert.Equal(0.72f, obj.Transform.LocalScale.X, 4);
        _world.Run(5, 0.1f);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), obj.Transform.LocalScale);
    }

    [Fact]
    public void Rotate_to_turns_the_short_way_and_rotate_by_turns_the_whole_amount()
    {
        var (a, _) = Make("A");
        var (b, _) = Make("B");
        a.Transform.EulerAngles = new Vector3(0, 0, 350);
        // From 350 to 10 the short way is 20 degrees up through 360, so halfway reads 360 and not
        // 180. At the end the angle is the 10 that was asked for, not 370.
        Tween.RotateTo(a, new Vector3(0, 0, 10), 1f).Ease(EaseType.Linear);
        // A full turn must not shrink to nothing as a shortest path would: halfway is 180 and the
        // end reads 360, not wrapped to 0.
        Tween.RotateBy(b, new Vector3(0, 0, 360), 1f).Ease(EaseType.Linear);
        _world.Run(5, 0.1f);
        Assert.Equal(360f, a.Transform.EulerAngles.Z, 3);
        Assert.Equal(180f, b.Transform.EulerAngles.Z, 3);
        _world.Run(5, 0.1f);
        Assert.Equal(10f, a.Transform.EulerAngles.Z);
        Assert.Equal(360f, b.Transform.EulerAngles.Z);
    }

    [Fact]
    public void Fade_changes_alpha_only_and_optionally_the_whole_subtree()
    {
        var (obj, _) = Make("Hair");
        var own = obj.AddComponent<FakeColor>();
        var child = _world.CreateObject("Curls", obj);
        var childColor = child.AddComponent<FakeColor>();
        childColor.Color = new Color(1, 0, 0, 0.5f);
        var (lone, _) = Make("Lone");
        var loneColor = lone.AddComponent<FakeColor>();
        var loneChild = _world.CreateObject("Kid", lone).AddComponent<FakeColor>();

        // Each colour in the subtree fades from its own alpha, so halfway the parent is at 0.5 and
        // the child, which began at 0.5, is at 0.25. Without Children, as on the next line, the
        // child keeps its alpha of 1.
        Tween.FadeTo(obj, 0f, 1f).Ease(EaseType.Linear).Children();
        Tween.FadeTo(lone, 0.25f, 1f).Ease(EaseType.Linear);
        _world.Run(5, 0.1f);
        Assert.Equal(0.5f, own.Color.A, 4);
        Assert.Equal(0.25f, childColor.Color.A, 4);
        Assert.Equal((1f, 0f, 0f), (childColor.Color.R, childColor.Color.G, childColor.Color.B));
        _world.Run(5, 0.1f);
        Assert.Equal(0f, own.Color.A);
        Assert.Equal(0f, childColor.Color.A);
        Assert.Equal(0.25f, loneColor.Color.A);
        Assert.Equal(1f, loneChild.Color.A);
    }

    [Fact]
    public void Cross_fade_runs_the_renderer_alpha_and_leaves_the_colour_and_other_fades_alone()
    {
        var (obj, probe) = Make("Card");
        var image = obj.AddComponent<UiImage>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        image.RenderAlpha = 0.1f;
        Tween.CrossFadeAlpha(obj, 0.9f, 1f).Ease(EaseType.Linear).OnComplete("Done");
        // Works on the colour's alpha while the cross-fade works on RenderAlpha, so neither
        // replaces the other. After 0.5 s the colour is a quarter of the way from 0.8 to 0.4, at
        // 0.7, and RenderAlpha is halfway from 0.1 to 0.9, at 0.5.
        Tween.FadeTo(obj, 0.4f, 2f).Ease(EaseType.Linear);
        _world.Run(5, 0.1f);
        Assert.Equal(0.5f, image.RenderAlpha, 4);
        Assert.Equal(0.7f, image.Color.A, 4); // the colour fade runs on beside it
        _world.Run(5, 0.1f);
        Assert.Equal(0.9f, image.RenderAlpha);
        Assert.Equal(1, probe.CountOf("Done"));
        Assert.Equal((0.2f, 0.4f, 0.6f), (image.Color.R, image.Color.G, image.Color.B));

        // A second cross-fade replaces the first, even the same one started again from a reset alpha;
        // an object without a UI graphic just runs its clock.
        image.RenderAlpha = 0f;
        Tween.CrossFadeAlpha(obj, 1f, 1f).Ease(EaseType.Linear);
        _world.Run(5, 0.1f);
        image.RenderAlpha = 0f;
        // Unlike a move, an identical cross-fade starts afresh. From the reset alpha it reads 0.5
        // after half a second; had the earlier one gone on, it would have finished at 1.
        Tween.CrossFadeAlpha(obj, 1f, 1f).Ease(EaseType.Linear);
        _world.Run(5, 0.1f);
        Assert.Equal(0.5f, image.RenderAlpha, 4);
        Assert.Equal(1, Tween.Count(obj, TweenKind.CrossFade));
        Tween.CrossFadeAlpha(obj, 0f, 0.2f).Ease(EaseType.Linear);
        _world.Run(3, 0.1f);
        Assert.Equal(0f, image.RenderAlpha);
        var (bare, bareProbe) = Make("Bare");
        Tween.CrossFadeAlpha(bare, 0f, 0.2f).OnComplete("Done");
        _world.Run(3, 0.1f);
        Assert.Equal(1, bareProbe.CountOf("Done"));
    }

    [Fact]
    public void A_tween_that_replaces_a_running_one_starts_from_where_its_caller_put_the_object()
    {
        var (obj, _) = Make("Hand");
        Tween.MoveTo(obj, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear);
        Tween.ScaleTo(obj, new Vector3(3, 3, 3), 1f).Ease(EaseType.Linear);
        _world.Run(5, 0.1f);

        // Put back at a start and sent elsewhere: the running move must not write once more first.
        obj.Transform.Position = new Vector3(0, 5, 0);
        // Starts from the position just set, so 0.1 s later y is 5 + 1 = 6. One more write from
        // the old move would have pulled x away from 0.
        Tween.MoveTo(obj, new Vector3(0, 15, 0), 1f).Ease(EaseType.Linear);
        obj.Transform.LocalScale = Vector3.One;
        Tween.ScaleTo(obj, new Vector3(3, 3, 3), 1f).Ease(EaseType.Linear); // the same as the running one: that one goes on
        _world.Step(0.1f);
        Assert.True(Vector3.Distance(new Vector3(0, 6, 0), obj.Transform.Position) < 1e-4f, obj.Transform.Position.ToString());
        // The running scale tween ignores the reset to one and is now 0.6 s in: 1 + 0.6 * 2 = 2.2.
        // A restarted tween would give 1.2.
        Assert.Equal(2.2f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(2, Tween.Count(obj));
    }

    [Fact]
    public void Shake_stays_within_its_amount_and_puts_the_object_back()
    {
        var (obj, _) = Make("Trolley");
        var home = new Vector3(1, -2, 0);
        obj.Transform.Position = home;
        Tween.Shake(obj, new Vector3(0, 0.1f, 0), 0.4f).Ease(EaseType.Linear);
        bool moved = false;
        for (int i = 0; i < 7; i++)
        {
            _world.Step(0.05f);
            var p = obj.Transform.Position;
            // The amount is zero along X, so X must not change at all.
            Assert.Equal(home.X, p.X);
            Assert.InRange(p.Y, home.Y - 0.1f, home.Y + 0.1f);
            moved |= p != home;
        }
        // Without this check, a shake that never moved the object would pass the range checks
        // above.
        Assert.True(moved);
        _world.Run(2, 0.05f);
        Assert.Equal(home, obj.Transform.Position);
    }

    [Fact]
    public void A_path_runs_at_an_even_speed_through_its_points_from_where_the_object_stands()
    {
        var (obj, probe) = Make("Car");
        var points = new[] { new Vector3(3, 0, 0), new Vector3(3, 1, 0) };
        // Speed replaces the duration of 0: from the origin the path is 3 + 1 = 4 units long,
        // which takes 2 s at 2 units a second.
        var handle = Tween.MovePath(obj, points, 0).Speed(2f).Ease(EaseType.Linear).OnUpdate("OnPosition").OnComplete("Done");
        Assert.Equal(2f, handle.Duration, 4);
        _world.Run(16, 0.1f);
        // After 1.6 s the object has covered 3.2 units: the whole first leg of 3, then 0.2 up the
        // second.
        Assert.True(Vector3.Distance(new Vector3(3, 0.2f, 0), obj.Transform.Position) < 1e-4f);
        _world.Run(4, 0.1f);
        Assert.Equal(new Vector3(3, 1, 0), obj.Transform.Position);
        Assert.Equal(1, probe.CountOf("Done"));
        Assert.Equal(new Vector3(3, 1, 0), (Vector3)probe.Calls.Last(c => c.Call == "OnPosition").Value!);
    }

    [Fact]
    public void Real_time_tweens_run_while_the_game_is_paused_and_game_time_tweens_wait()
    {
        var (obj, probe) = Make("Panel");
        obj.AddComponent<FakeColor>();
        var (mover, _) = Make("Mover");
        Tween.FadeTo(obj, 0f, 0.5f).RealTime().OnComplete("Done");
        Tween.MoveTo(mover, Vector3.One, 0.5f);
        // With a scale of 0 game time stands still while the steps still count as real time. The
        // fade therefore ends after 0.5 s, and the game-time move stays at its start but remains
        // counted.
        _world.Time.TimeScale = 0;
        _world.Run(10, 0.1f);
        Assert.Equal(1, probe.CountOf("Done"));
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.Equal(1, Tween.Count(mover));
    }

    [Fact]
    public void A_tween_waits_while_its_object_is_inactive_and_ends_silently_when_it_is_removed()
    {
        var (obj, probe) = Make();
        var (doomed, doomedProbe) = Make("Doomed");
        Tween.MoveTo(obj, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear).OnComplete("Done");
        Tween.MoveTo(doomed, new Vector3(10, 0, 0), 1f).OnComplete("Done");
        _world.Run(3, 0.1f);
        // Going inactive stops the tween's clock at 0.3 s. The 2 s that follow do not count, and
        // after reactivation the remaining 0.7 s fits in the eight frames.
        obj.SetActive(false);
        // Removing the object drops its tween without calling the completion.
        doomed.Remove();
        _world.Run(20, 0.1f);
        Assert.Equal(3f, obj.Transform.Position.X, 3);
        Assert.Equal(0, _world.Tweens.CountOn(doomed));
        obj.SetActive(true);
        _world.Run(8, 0.1f);
        Assert.Equal(new Vector3(10, 0, 0), obj.Transform.Position);
        Assert.Equal(1, probe.CountOf("Done"));
        Assert.Empty(doomedProbe.Calls);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void A_new_tween_of_the_same_kind_replaces_the_running_one_unless_it_is_the_same_tween()
    {
        var (obj, probe) = Make("Arrow");
        Tween.MoveTo(obj, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear).Loop(LoopType.PingPong);
        _world.Run(4, 0.1f);
        // The same swing started again from a frame loop keeps the running swing going.
        for (int i = 0; i < 3; i++)
        {
            // Repeating the same call must not restart the swing: 0.4 s and three more frames give
            // x = 7.
            Tween.MoveTo(obj, new Vector3(10, 0, 0), 1f).Ease(EaseType.Linear).Loop(LoopType.PingPong);
            _world.Step(0.1f);
        }
        Assert.Equal(7f, obj.Transform.Position.X, 3);
        Assert.Equal(1, Tween.Count(obj));

        // A different target does replace the endless swing, while the scale tween of another kind
        // runs alongside. The final count of 0 shows that the swing is gone and not merely hidden.
        Tween.MoveTo(obj, new Vector3(0, 4, 0), 0.5f).Ease(EaseType.Linear).OnComplete("Done");
        Tween.ScaleTo(obj, Vector3.Zero, 0.5f);
        _world.Run(6, 0.1f);
        Assert.Equal(new Vector3(0, 4, 0), obj.Transform.Position);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        Assert.Equal(1, probe.CountOf("Done"));
        Assert.Equal(0, Tween.Count(obj));
    }

    [Fact]
    public void A_completion_operation_can_start_the_next_tween()
    {
        var obj = _world.CreateObject("Hand");
        var chain = obj.AddComponent<ChainProbe>();
        // Next starts a move of the same kind on the same object while the first one is
        // completing, and the ending tween must not take the new one with it. Both last 0.2 s, so
        // five frames cover the pair.
        Tween.MoveTo(obj, new Vector3(1, 0, 0), 0.2f).OnComplete("Next");
        _world.Run(5, 0.1f);
        Assert.Equal(new Vector3(1, 1, 0), obj.Transform.Position);
        Assert.Equal(1, chain.Calls);
    }

    /// <summary>Starts a tween from its first Update, as game components do.</summary>
    private sealed class StartInUpdate : Component
    {
        /// <summary>
        /// Hides the Start method inherited from Component, hence the new keyword.
        /// </summary>
        public new Action<SceneObject>? Start;
        protected internal override void Update()
        {
            Start?.Invoke(Object);
            // Cleared after the call so that later frames do not start the tween again.
            Start = null;
        }
    }

    private sealed class ChainProbe : Component
    {
        public int Calls;
        private void Next()
        {
            Calls++;
            // Has no OnComplete of its own, so the chain ends here and Calls stays at 1.
            Tween.MoveTo(Object, new Vector3(1, 1, 0), 0.2f);
        }
    }
}
