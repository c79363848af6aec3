/*
 * Checks when timed work in a World runs and what ends it. Sequences are iterators that yield
 * waits, and delayed calls start a component's method by its name. The tests step the world by
 * hand with chosen frame lengths, so the expected times follow from simple sums, while the two
 * small components only record what happened to them. The later tests compare removing an object,
 * deactivating it and disabling just its component.
 */
using System.Collections;

namespace PetalSalon.Engine.Tests.Timing;

public class SequenceAndDelayedCallTimingTests
{
    /// <summary>Starts a one-second wait when it starts and notes the game time it resumes at.</summary>
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Minus one means not yet; zero would not do, because a wait that resumes while the time
        /// scale is 0 records a game time of 0.
        /// </summary>
        public double StartedAt = -1, ResumedAt = -1;
        public float Seconds = 1f;
        public bool RealTime;
        protected internal override void Start() => StartSequence(Run());
        private IEnumerator Run()
        {
            StartedAt = World.Time.Time;
            yield return RealTime ? Wait.RealSeconds(Seconds) : Wait.Seconds(Seconds);
            ResumedAt = World.Time.Time;
        }
    }

    private sealed class Ticker : Component
    {
        public readonly List<double> Ticks = new();
        public readonly List<string> Calls = new();
        public int SequenceSteps;
        /// <summary>
        /// This method and the two below are called through their names as strings, so renaming one
        /// breaks the tests at run time, not at compile time.
        /// </summary>
        private void Tick() => Ticks.Add(World.Time.Time);
        private void Right() => Calls.Add("Right");
        private void Left() => Calls.Add("Left");
        public IEnumerator EveryFrame()
        {
            // The count goes up before the yield, so the first run counts as a step. The loop has
            // no end of its own and stops only when the world drops the sequence.
            while (true) { SequenceSteps++; yield return null; }
        }
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.3f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.07f)]
    public void A_wait_resumes_on_the_first_frame_at_or_after_its_time_never_earlier(float dt)
    {
        using var world = TimingWorld.Create();
        world.Time.MaxDelta = 0.5f; // let a 0.3 s frame be 0.3 s of game time
        var waiter = world.CreateObject("Manager").AddComponent<Waiter>();
        double previousFrame = 0;
        for (int frame = 0; frame < 200 && waiter.ResumedAt < 0; frame++)
        {
            previousFrame = world.Time.Time;
            world.Step(dt);
        }
        // The two checks pin the wait to one frame. With frames of 0.3 and a start at 0.3, it is
        // due at 1.3: the frame at 1.2 is too early and the one at 1.5 must resume it. The small
        // margin absorbs float rounding.
        var due = waiter.StartedAt + 1.0;
        Assert.True(waiter.ResumedAt >= due - 1e-5, $"resumed at {waiter.ResumedAt}, due {due}");
        Assert.True(previousFrame < due - 1e-5, $"the frame before ({previousFrame}) was already due");
    }

    [Fact]
    public void A_real_time_wait_ignores_the_time_scale()
    {
        using var world = TimingWorld.Create();
        var waiter = world.CreateObject("Pacer").AddComponent<Waiter>();
        waiter.RealTime = true;
        waiter.Seconds = 2f;
        world.Time.TimeScale = 0;
        // Forty frames make 2 seconds, yet the wait is not over: it begins in the first frame, so
        // only 39 frames or 1.95 seconds have passed since. The next frame completes it.
        world.Run(40, 0.05f);
        Assert.Equal(-1, waiter.ResumedAt);
        world.Run(1, 0.05f);
        Assert.Equal(0, waiter.ResumedAt); // game time stood still all along
    }

    [Fact]
    public void Repeating_calls_keep_their_rhythm_from_the_scheduled_time()
    {
        using var world = TimingWorld.Create();
        var ticker = world.CreateObject("Clock").AddComponent<Ticker>();
        world.Step(0.1f);
        ticker.InvokeRepeating("Tick", 0.5f, 1f); // due at 0.6, 1.6, 2.6, 3.6
        world.Time.MaxDelta = 0.5f;
        world.Run(12, 0.3f); // frames end at 0.4, 0.7, ... 3.7
        // Each call runs on the first frame at or after its due time, so 2.6 runs at 2.8. Counting
        // from the actual run at 0.7 instead would make the second call due at 1.7 and run it at
        // 1.9.
        Assert.Equal(new[] { 0.7, 1.6, 2.8, 3.7 }, ticker.Ticks.Select(t => Math.Round(t, 4)).ToArray());
        Assert.True(ticker.IsInvoking("Tick"));
    }

    [Fact]
    public void Cancelling_by_name_leaves_the_other_calls()
    {
        using var world = TimingWorld.Create();
        var ticker = world.CreateObject("Manager").AddComponent<Ticker>();
        ticker.Invoke("Right", 0.5f);
        ticker.Invoke("Left", 0.5f);
        ticker.InvokeRepeating("Tick", 0.1f, 0.1f);
        // Two frames let Tick run twice, while Right and Left are still waiting for 0.5.
        world.Run(2, 0.1f);
        ticker.CancelInvoke("Right");
        ticker.CancelInvoke("Tick");
        Assert.False(ticker.IsInvoking("Right"));
        Assert.True(ticker.IsInvoking("Left"));
        world.Run(10, 0.1f);
        Assert.Equal(new[] { "Left" }, ticker.Calls);
        Assert.Equal(2, ticker.Ticks.Count);
    }

    [Fact]
    public void Removing_an_object_ends_all_its_sequences_and_calls()
    {
        using var world = TimingWorld.Create();
        var parent = world.CreateObject("Level");
        var ticker = world.CreateObject("Manager", parent).AddComponent<Ticker>();
        ticker.StartSequence(ticker.EveryFrame());
        ticker.InvokeRepeating("Tick", 0f, 0.1f);
        ticker.Invoke("Right", 0.3f);
        world.Run(2, 0.1f);
        parent.Remove(); // the removal of a parent takes its children along
        world.Run(10, 0.1f);
        Assert.Equal(0, world.Sequences.Count);
        Assert.Equal(0, world.DelayedCalls.Count);
        Assert.Empty(ticker.Calls);
        // The ranges leave open whether the first run falls into the starting frame. Work that
        // survived the removal would go far beyond them in the ten further frames.
        Assert.InRange(ticker.Ticks.Count, 2, 3);
        Assert.InRange(ticker.SequenceSteps, 2, 4);
    }

    [Fact]
    public void Deactivating_an_object_ends_its_sequences_for_good()
    {
        using var world = TimingWorld.Create();
        var obj = world.CreateObject("Hint");
        var ticker = obj.AddComponent<Ticker>();
        ticker.StartSequence(ticker.EveryFrame());
        world.Run(3, 0.1f);
        var steps = ticker.SequenceSteps;
        obj.SetActive(false);
        world.Run(3, 0.1f);
        // Activating the object again must not revive the sequence, so the step count stays where
        // it was.
        obj.SetActive(true);
        world.Run(3, 0.1f);
        Assert.Equal(steps, ticker.SequenceSteps);
        Assert.Equal(0, world.Sequences.Count);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_sequences()
    {
        using var world = TimingWorld.Create();
        var ticker = world.CreateObject("Hint").AddComponent<Ticker>();
        ticker.StartSequence(ticker.EveryFrame());
        world.Run(2, 0.1f);
        ticker.Enabled = false;
        var steps = ticker.SequenceSteps;
        world.Run(3, 0.1f);
        // The sequence still advances once per frame, so three frames add exactly three steps.
        Assert.Equal(steps + 3, ticker.SequenceSteps);
    }
}
