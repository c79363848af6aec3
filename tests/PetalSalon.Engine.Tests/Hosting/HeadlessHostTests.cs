/*
 * Drives the engine without a window through its headless host: loading scenes, looking up objects
 * and components, advancing frames and waiting for conditions. Each test makes its own host from
 * one factory, so scenes, clocks and random state are not shared between tests. A small
 * frame-counting component shows how many updates really ran, and can throw in each one to
 * exercise fault reporting.
 */
using PetalSalon.Engine.Tests.Scenes;

namespace PetalSalon.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    private sealed class Clock : Component
    {
        public int Frames;
        public bool Broken;
        protected internal override void Update()
        {
            // Counted before the throw, so a broken clock still records the frame.
            Frames++;
            if (Broken) throw new InvalidOperationException("gears jammed");
        }
    }

    /// <summary>
    /// A new GUID directory per host keeps saved data of one test out of another. The fixed seed is
    /// what the random number test relies on.
    /// </summary>
    private static HeadlessHost NewHost() => new(new HeadlessOptions
    {
        ContentRoot = Fixtures.Content,
        DataDir = Path.Combine(Path.GetTempPath(), "petal-tests", Guid.NewGuid().ToString("N")),
        Seed = 7,
        Assemblies = [typeof(Holder).Assembly],
        Assets = new FakeAssets(Fixtures.Content),
    });

    [Fact]
    public void Loads_scene_files_by_name_and_alias_and_finds_what_they_built()
    {
        using var host = NewHost();
        // An alias: the scene that becomes active is named "Values".
        host.Load("MainScene");
        Assert.Equal("Values", host.World.Scenes.ActiveName);
        Assert.Equal(7, host.Get<Holder>("/Values").Count);

        host.Load("References");
        // Loading a scene replaces the previous one, so its root can no longer be found.
        Assert.Null(host.World.Find("/Values"));
        Assert.Same(host.Find("/Canvas/Slider"), host.Get<Holder>("/Manager").Target);
    }

    [Fact]
    public void Find_and_Get_name_what_is_missing()
    {
        using var host = NewHost();
        host.Load("References");
        var e = Assert.Throws<KeyNotFoundException>(() => host.Find("/Canvas/Slidr"));
        // The message names the deepest part of the path that exists and lists its children, which
        // makes the misspelling visible.
        Assert.Equal("no object at '/Canvas/Slidr' in scene 'References': '/Canvas' has no child 'Slidr' (children: Slider)", e.Message);
        var g = Assert.Throws<KeyNotFoundException>(() => host.Get<Receiver>("/Canvas/Slider"));
        Assert.Equal("'/Canvas/Slider' has no Receiver (it has: Holder)", g.Message);
    }

    [Fact]
    public void Step_RunFor_and_RunUntil_drive_the_frames()
    {
        using var host = NewHost();
        var clock = host.World.CreateObject("Clock").AddComponent<Clock>();
        host.Step(3);
        Assert.Equal(3, clock.Frames);

        host.RunFor(1f); // 60 frames of 1/60 s
        Assert.Equal(63, clock.Frames);
        Assert.Equal(63 / 60.0, host.World.Time.Time, 4);

        host.World.Time.TimeScale = 0.5f;
        host.RunFor(1f); // half speed: twice the frames
        // RunFor counts scaled game time: at half speed each frame adds 1/120 s, so one second
        // takes 120 frames and 63 + 120 = 183.
        Assert.Equal(183, clock.Frames);

        // The condition is met after 17 more frames, well inside the timeout, and the run stops on
        // exactly that frame.
        host.RunUntil(() => clock.Frames >= 200, timeoutSeconds: 1);
        Assert.Equal(200, clock.Frames);
    }

    [Fact]
    public void RunUntil_times_out_with_the_scene_frames_and_last_errors()
    {
        using var host = NewHost();
        host.Load("Values");
        host.World.CreateObject("Clock").AddComponent<Clock>().Broken = true;
        // 0.5 s at 60 frames per second is 30 frames. The clock throws in each and keeps being
        // updated, hence 30 faults.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 0.5f, "the popup"));
        Assert.StartsWith("the popup did not come true within 0.5 s (30 frames", e.Message);
        Assert.Contains("in scene 'Values'; 30 component fault(s)", e.Message);
        Assert.Contains("gears jammed", e.Message);
        Assert.Equal(30, host.World.ComponentFaults);
    }

    [Fact]
    public void A_seed_repeats_the_same_random_numbers()
    {
        using var a = NewHost();
        using var b = NewHost();
        // Both sequences are lazy, so the draws may interleave while being compared; that does no
        // harm because each world has its own generator.
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.World.Random.Range(0, 1000)), Enumerable.Range(0, 5).Select(_ => b.World.Random.Range(0, 1000)));
    }
}
