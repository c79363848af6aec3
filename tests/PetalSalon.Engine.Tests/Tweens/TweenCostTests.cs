/*
 * Guards the running cost of tweens: once warmed up, frames must allocate nothing, whether tweens
 * keep finishing and restarting or a hundred of them loop without end. Each test builds a world,
 * runs unmeasured frames first, then measures several rounds through Allocations.LeastOf. Call
 * counts on FillReceiver then prove that the tweens really ran, since an idle world would also
 * allocate nothing.
 */
using System.Diagnostics;
using System.Numerics;
using PetalSalon.Engine.Tests.Timing;

namespace PetalSalon.Engine.Tests.Tweens;

public class TweenCostTests
{
    /// <summary>
    /// Tweens reach these private methods by name, as strings, so renaming one breaks the tests
    /// without a compile error.
    /// </summary>
    private sealed class FillReceiver : Component
    {
        public float Last;
        public int Calls;
        private void Fill(float v) { Last = v; Calls++; }
        private void Tick() => Calls++;
        private void Landed(int n) { Last = n; Calls++; }
    }

    [Fact]
    public void Tweens_completing_with_an_argument_allocate_nothing_after_warm_up()
    {
        using var world = TimingWorld.Create();
        var objs = new List<(SceneObject Obj, FillReceiver Receiver)>();
        for (int i = 0; i < 50; i++)
        {
            var obj = world.CreateObject("T" + i);
            objs.Add((obj, obj.AddComponent<FillReceiver>()));
        }
        object argument = 7; // boxed once, as a caller keeps its arguments
        void Frame()
        {
            // Restarts an object's tween only once the last has ended, about every three frames at
            // 0.05 s. The target is one more than the current X, so there is always a distance to
            // cover.
            foreach (var (obj, _) in objs)
                if (Tween.Count(obj) == 0) Tween.ScaleTo(obj, new Vector3(obj.Transform.LocalScale.X + 1), 0.05f).OnComplete("Landed", argument);
            world.Step(1 / 60f);
        }
        for (int i = 0; i < 30; i++) Frame();

        Assert.Equal(0, Allocations.LeastOf(3, () => { for (int i = 0; i < 30; i++) Frame(); }));
        Assert.All(objs, o => Assert.True(o.Receiver.Calls >= 20 && o.Receiver.Last == 7, $"{o.Receiver.Calls} calls, last {o.Receiver.Last}"));
    }

    [Fact]
    public void A_hundred_running_tweens_allocate_nothing_per_frame()
    {
        using var world = TimingWorld.Create();
        var receivers = new List<FillReceiver>();
        for (int i = 0; i < 100; i++)
        {
            var obj = world.CreateObject("T" + i);
            obj.AddComponent<FakeColor>();
            var receiver = obj.AddComponent<FillReceiver>();
            receivers.Add(receiver);
            // The cast needs EaseType values to run from 0 without gaps.
            var ease = (EaseType)(i % Enum.GetValues<EaseType>().Length);
            switch (i % 6)
            {
                // Each case loops, so none of the hundred tweens ends and the count below stays at
                // 100.
                case 0: Tween.MoveTo(obj, new Vector3(i, 1, 0), 1f).Ease(ease).Loop(LoopType.PingPong).OnUpdate("Tick"); break;
                case 1: Tween.ScaleTo(obj, new Vector3(2, 2, 1), 0.7f).Ease(ease).Loop(LoopType.Loop); break;
                case 2: Tween.RotateBy(obj, new Vector3(0, 0, 360), 2f).Ease(ease).Loop(LoopType.Loop).Local(); break;
                case 3: Tween.Value(obj, 0f, 1f, 1.5f, "Fill").Loop(LoopType.PingPong); break;
                case 4: Tween.FadeTo(obj, 0f, 0.5f).Loop(LoopType.PingPong).Children(); break;
                default: Tween.MovePath(obj, [new Vector3(1, 0, 0), new Vector3(1, 1, 0)], 1f).Loop(LoopType.Loop); break;
            }
        }
        world.Run(20, 1 / 60f);

        long start = Stopwatch.GetTimestamp();
        long allocated = Allocations.LeastOf(3, () => world.Run(100, 1 / 60f));
        var elapsed = Stopwatch.GetElapsedTime(start);

        Assert.Equal(0, allocated);
        Assert.Equal(100, world.Tweens.Count);
        // Index 3 falls in the Value case and index 0 in the OnUpdate case: 20 warm-up frames plus
        // three rounds of 100 make 320 calls.
        Assert.True(receivers[3].Calls >= 320, $"value updates: {receivers[3].Calls}");
        Assert.True(receivers[0].Calls >= 320, $"move updates: {receivers[0].Calls}");
        // Generous bound: the whole frame (not only tweens) for 100 tweens, on a loaded test machine.
        Assert.True(elapsed.TotalMilliseconds / 300 < 1.0, $"{elapsed.TotalMilliseconds / 300:F3} ms per frame");
    }
}
