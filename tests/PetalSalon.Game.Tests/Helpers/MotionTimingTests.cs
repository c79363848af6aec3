/*
 * Pins how fast the motion components run by placing them in a GameWorld whose frame length is
 * fixed by the test, so no real waiting is involved. A test sets the component's fields before the
 * first step, steps the world, and compares the transform with a formula or with measured phase
 * lengths. TimeScale tells the clocks apart: Floating, HeartBeatAnimationEffect and
 * RotateFlareHolder stand still at 0, while Pulsate and BackFishMovement follow real time. Rotate
 * is tied to physics steps instead.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers;

/// <summary>The timing rule of each frame-driven motion helper: which clock it follows and how fast.</summary>
public class MotionTimingTests
{
    [Fact]
    public void Floating_with_its_defaults_bobs_half_a_unit_each_way_with_a_period_of_pi()
    {
        // The expected height is 2 + 0.5 sin(2t), swinging about the starting height. Frames of 5
        // ms sample it densely enough for the highest and lowest readings to match 2.5 and 1.5 to
        // two decimals.
        using var game = new GameWorld(0.005f);
        var obj = game.World.CreateObject("Cloud");
        obj.Transform.LocalPosition = new Vector3(1, 2, 0);
        obj.AddComponent<Floating>();
        float min = float.MaxValue, max = float.MinValue;
        var samples = new List<(double t, float y)>();
        while (game.World.Time.Time < 2 * Math.PI)
        {
            game.Step();
            var p = obj.Transform.Position;
            Assert.Equal(1f, p.X);
            min = MathF.Min(min, p.Y);
            max = MathF.Max(max, p.Y);
            samples.Add((game.World.Time.Time, p.Y));
        }
        Assert.Equal(2.5f, max, 2);
        Assert.Equal(1.5f, min, 2);
        foreach (var (t, y) in samples)
            Assert.Equal(2f + 0.5f * MathF.Sin(2f * (float)t), y, 3);
    }

    [Fact]
    public void Floating_sideways_only_when_not_vertical()
    {
        using var game = new GameWorld(0.02f);
        var obj = game.World.CreateObject("Fish");
        var f = obj.AddComponent<Floating>();
        f.Vertical = false;
        f.Horizontal = true;
        game.Run(0.7f);
        // Uses the world's own time because the run consists of whole frames. At 0.7 s the offset
        // is 0.5 sin(1.4), about 0.493.
        Assert.Equal(0.5f * MathF.Sin(2f * (float)game.World.Time.Time), obj.Transform.Position.X, 4);
        Assert.Equal(0f, obj.Transform.Position.Y);
    }

    /// <summary>Frames of growing, shrinking and resting scale, measured on the x scale.</summary>
    private static List<(string phase, double seconds)> Phases(GameWorld game, SceneObject obj, double seconds)
    {
        var phases = new List<(string phase, double seconds)>();
        float last = obj.Transform.LocalScale.X;
        // The limit is a reading of the world clock, not a length counted from this call.
        while (game.World.Time.Time < seconds)
        {
            game.Step();
            float x = obj.Transform.LocalScale.X;
            // Compared exactly with the previous frame, so a rest is recognised only while the
            // scale does not change at all.
            var phase = x > last ? "grow" : x < last ? "shrink" : "rest";
            // Extends the current phase or opens a new one. At 2 ms frames, grow, grow, shrink
            // becomes (grow, 0.004), (shrink, 0.002). The tuple is a value, so the list entry is
            // replaced as a whole.
            if (phases.Count > 0 && phases[^1].phase == phase) phases[^1] = (phase, phases[^1].seconds + game.Dt);
            else phases.Add((phase, game.Dt));
            last = x;
        }
        return phases;
    }

    [Fact]
    public void HeartBeat_grows_for_about_0_18_s_shrinks_for_0_5_s_and_rests_0_6_s()
    {
        using var game = new GameWorld(0.002f);
        var obj = game.World.CreateObject("Heart");
        var beat = obj.AddComponent<HeartBeatAnimationEffect>();
        beat.intensity = 1.2f;
        beat.animSpeed = 1f;
        beat.delay = 0.5f;
        var phases = Phases(game, obj, 4.0);

        Assert.Equal("rest", phases[0].phase);
        Assert.Equal(0.5, phases[0].seconds, 0.01);
        // Two whole beats follow: grow, shrink, rest.
        for (int beatStart = 1; beatStart + 2 < phases.Count; beatStart += 3)
        {
            Assert.Equal("grow", phases[beatStart].phase);
            Assert.Equal(1 / 5.5, phases[beatStart].seconds, 0.01);
            Assert.Equal("shrink", phases[beatStart + 1].phase);
            Assert.Equal(0.5, phases[beatStart + 1].seconds, 0.01);
            Assert.Equal("rest", phases[beatStart + 2].phase);
            // The last rest is cut short by the end of sampling, so its length counts only when
            // another phase follows.
            if (beatStart + 3 < phases.Count) Assert.Equal(0.6, phases[beatStart + 2].seconds, 0.01);
        }
        // The opening rest and two beats of three phases make seven. Without this check, too few
        // phases would let the loop pass without testing anything.
        Assert.True(phases.Count >= 7);
        Assert.Equal(1f, obj.Transform.LocalScale.Z);
    }

    [Fact]
    public void HeartBeat_reaches_exactly_intensity_times_its_size_and_comes_back_exactly()
    {
        using var game = new GameWorld(0.01f);
        var obj = game.World.CreateObject("Heart");
        obj.Transform.LocalScale = new Vector3(0.5f, 0.8f, 1f);
        var beat = obj.AddComponent<HeartBeatAnimationEffect>();
        beat.intensity = 1.3f;
        beat.delay = 0.2f;
        float maxX = 0, maxY = 0;
        // Delay, growth, shrinking and 0.05 s to spare come to about 0.93 s. That ends inside the
        // rest after the first beat, so the maxima come from one beat and the scale is back at its
        // start.
        while (game.World.Time.Time < 0.2 + 1 / 5.5 + 0.5 + 0.05)
        {
            game.Step();
            maxX = MathF.Max(maxX, obj.Transform.LocalScale.X);
            maxY = MathF.Max(maxY, obj.Transform.LocalScale.Y);
        }
        // Equality without a tolerance requires some frame to show the full peak, 0.65 here,
        // instead of stepping past it.
        Assert.Equal(0.5f * 1.3f, maxX);
        Assert.Equal(0.8f * 1.3f, maxY);
        Assert.Equal(new Vector3(0.5f, 0.8f, 1f), obj.Transform.LocalScale);
    }

    [Fact]
    public void HeartBeat_switched_off_finishes_its_beat_and_starts_no_new_one()
    {
        using var game = new GameWorld(0.01f);
        var obj = game.World.CreateObject("Heart");
        var beat = obj.AddComponent<HeartBeatAnimationEffect>();
        beat.delay = 0.1f;
        game.Run(0.2f); // growing
        beat.Enabled = false;
        // The beat began at 0.1 s and needs about 0.68 s in all, so this leaves ample time for it
        // to finish while switched off.
        game.Run(1.5f);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        game.Run(2f);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void While_the_game_is_paused_Pulsate_keeps_pulsing_but_Floating_and_HeartBeat_stand_still()
    {
        using var game = new GameWorld(0.02f);
        var w = game.World;
        var pulse = w.CreateObject("Button").AddComponent<Pulsate>();
        var floating = w.CreateObject("Cloud").AddComponent<Floating>();
        var heart = w.CreateObject("Heart").AddComponent<HeartBeatAnimationEffect>();
        // A short delay puts the heart in mid-growth when the pause comes; at rest it would stand
        // still anyway.
        heart.delay = 0.1f;
        game.Run(0.2f);
        w.Time.TimeScale = 0f;
        game.Step(); // the first paused frame settles
        var floatAt = floating.Transform.Position;
        var heartAt = heart.Transform.LocalScale;
        var seen = new HashSet<float>();
        for (int i = 0; i < 50; i++)
        {
            game.Step();
            seen.Add(pulse.Transform.LocalScale.X);
            Assert.Equal(floatAt, floating.Transform.Position);
            Assert.Equal(heartAt, heart.Transform.LocalScale);
        }
        // Fifty frames are one real second. The limit of 40 leaves room for scales that repeat as
        // the cosine turns back.
        Assert.True(seen.Count > 40, "the pulse stood still while the game was paused");
        // u is real seconds since start: scale = 1 + 0.1 cos(4u).
        float u = (float)(w.Time.RealTime - 0.02);
        Assert.Equal(1f + 0.1f * MathF.Cos(4f * u), pulse.Transform.LocalScale.X, 2);
        // Its trace line per frame is a debug line: nothing in the log unless debug lines are on.
        Assert.DoesNotContain("p", game.Messages);
        w.Log.DebugEnabled = true;
        game.Step(10);
        Assert.Equal(10, game.Messages.Count(m => m == "p"));
    }

    [Fact]
    public void Pulsate_holds_under_a_group_that_is_not_interactable_and_StopPulsate_restores_its_scale()
    {
        using var game = new GameWorld(0.02f);
        var obj = game.World.CreateObject("Button");
        var pulse = obj.AddComponent<Pulsate>();
        // Differs from the object's own scale of one, so the last assertion can tell that
        // startScale is what gets restored.
        pulse.startScale = new Vector3(2, 2, 1);
        var group = obj.AddComponent<UiGroup>();
        group.Interactable = false;
        // With debug lines on, a pulsing frame would log "p", so their absence shows that the
        // component did not pulse under the blocked group.
        game.World.Log.DebugEnabled = true;
        game.Run(0.5f);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.DoesNotContain("p", game.Messages);

        group.Interactable = true;
        game.Run(0.3f);
        Assert.NotEqual(Vector3.One, obj.Transform.LocalScale);
        pulse.StopPulsate();
        game.Run(0.3f);
        Assert.Equal(new Vector3(2, 2, 1), obj.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)]
    public void Rotate_turns_its_speed_once_per_physics_step_whatever_the_frame_rate(float frame)
    {
        // 3 degrees times 50 steps is 150, whether a frame of 0.01 s holds a step only every other
        // time or one of 0.05 s holds two or three. The tolerance of 0.5 is smaller than one
        // step's turn, so a step too many or too few fails.
        using var game = new GameWorld(frame);
        var obj = game.World.CreateObject("Wheel");
        obj.AddComponent<Rotate>().speed = 3f;
        game.Run(1f);
        // 50 physics steps a second at the fixed step of 0.02 s.
        Assert.Equal(150f, obj.Transform.LocalEulerAngles.Z, 0.5f);
    }

    [Fact]
    public void BackFishMovement_swims_backwards_along_its_own_x_on_real_time()
    {
        using var game = new GameWorld(0.02f);
        var fish = game.World.CreateObject("Fish");
        fish.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // its own x points up
        fish.Transform.LocalScale = new Vector3(3, 3, 1);        // size does not change the speed
        fish.AddComponent<BackFishMovement>().speed = 2f;
        // Separates the two clocks: at speed 2, one real second gives a distance of 2, while the
        // quarter second of game time would give 0.5.
        game.World.Time.TimeScale = 0.25f;
        game.Step(50); // one second of real time, a quarter second of game time
        var p = fish.Transform.Position;
        // Its own x points up, so backwards is straight down and the world x must stay at 0.
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(-2f, p.Y, 1);
    }

    [Fact]
    public void BabyController_trails_its_follow_point_which_trails_the_fish_and_faces_the_fish()
    {
        using var game = new GameWorld(0.1f);
        var w = game.World;
        var fish = w.CreateObject("Fish");
        fish.Transform.LocalPosition = new Vector3(5, 3, 0);
        var point = w.CreateObject("Point");
        var baby = w.CreateObject("Baby");
        baby.Transform.LocalPosition = new Vector3(0, -3, 0);
        var c = baby.AddComponent<BabyController>();
        c.fish = fish.Transform;
        c.babyPoint = point.Transform;
        game.Step(); // the first frame starts the component
        // The starting frame may already have moved both objects, so they are put back to give the
        // next step known distances.
        baby.Transform.LocalPosition = new Vector3(0, -3, 0);
        point.Transform.LocalPosition = Vector3.Zero;
        // The baby heads for the point's place before the point itself moves: y goes from -3 to
        // -2.8, aiming at 0. The point's target lies 1.5 left of the fish, at (3.5, 3, 0).
        game.Step();

        // baby: 0.1/1.5 of the way to the point; point: 0.1 of the way to (3.5, 3, 0).
        Assert.Equal(new Vector3(0, -3 + 3 * (0.1f / 1.5f), 0).Y, baby.Transform.Position.Y, 4);
        Assert.Equal(0.35f, point.Transform.Position.X, 4);
        Assert.Equal(0.3f, point.Transform.Position.Y, 4);
        var b = baby.Transform.Position;
        // The angle is taken from the baby's place after its move, atan2(5.8, 5) or about 49
        // degrees; 57.29578 turns radians into degrees.
        Assert.Equal(MathF.Atan2(3 - b.Y, 5 - b.X) * 57.29578f, baby.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void RotateFlareHolder_tumbles_about_its_own_axes_on_game_time()
    {
        using var game = new GameWorld(0.05f);
        var obj = game.World.CreateObject("Flare");
        obj.AddComponent<RotateFlareHolder>();
        game.Step(); // starts
        const float deg = MathF.PI / 180f;
        // Taken after the starting frame, so that the loop compares only full frames of turning.
        var expected = obj.Transform.LocalToWorld;
        for (int i = 0; i < 20; i++)
        {
            game.Step();
            // A 0.05 s frame turns -3 degrees about y, -1.5 about x and -0.6 about z.
            // System.Numerics treats vectors as rows, so a factor on the left acts first, in the
            // object's own axes. Rotations do not commute, so the order of the product must stay.
            float dt = game.Dt;
            // Each turn is about the axes as they stand after the previous one.
            expected = Matrix4x4.CreateRotationZ(-12 * dt * deg) * Matrix4x4.CreateRotationX(-30 * dt * deg)
                     * Matrix4x4.CreateRotationY(-60 * dt * deg) * expected;
        }
        AssertClose(expected, obj.Transform.LocalToWorld);

        var held = obj.Transform.LocalToWorld;
        game.World.Time.TimeScale = 0f;
        game.Step(5);
        AssertClose(held, obj.Transform.LocalToWorld);
    }

    /// <summary>
    /// Compares only the upper 3 by 3 part, which holds rotation and scale; the translation in the
    /// fourth row is ignored. The tolerance absorbs float error gathered over the repeated
    /// products.
    /// </summary>
    private static void AssertClose(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                Assert.True(MathF.Abs(a[r, c] - b[r, c]) < 1e-3f, $"[{r},{c}] {a[r, c]} vs {b[r, c]}");
    }
}
