/*
 * Pins the order in which a world calls its components, and what copying and scene loading do to
 * them. Recorder components append a line for each call they get to one shared log; a test steps
 * the world, then takes the log and compares it with the expected sequence. Taking also empties
 * the log, so each comparison covers just what happened since the previous one. Several tests act
 * on a particular frame by checking FrameCount inside a recorder's Update, where the first Step
 * counts as frame 1.
 */
using System.Collections;

namespace PetalSalon.Engine.Tests.Core;

/// <summary>Pins the frame order documented on <see cref="World"/>.</summary>
public class FrameOrderTests
{
    /// <summary>Writes every call it receives, as "label.Step", into a shared list.</summary>
    private class Recorder : Component
    {
        /// <summary>
        /// Must be set before the component is added, because Awake can run inside AddComponent and
        /// writes here.
        /// </summary>
        public List<string> Lines = null!;
        public string Label = "";
        public Action<Recorder>? OnUpdate;
        public bool ThrowInUpdate;

        private void Note(string step) => Lines.Add($"{Label}.{step}");
        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void Start() => Note("Start");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void Update()
        {
            Note("Update");
            // Thrown after the note, so the log still shows that Update was reached.
            if (ThrowInUpdate) throw new InvalidOperationException("broken on purpose");
            OnUpdate?.Invoke(this);
        }
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnRemoved() => Note("OnRemoved");
        /// <summary>
        /// Public and without parameters because it is invoked by name as a delayed call.
        /// </summary>
        public void Later() => Note("DelayedCall");
    }

    /// <summary>Records only the frame's ends, to keep fixed-step tests readable.</summary>
    private sealed class FixedCounter : Component
    {
        public int Fixed;
        protected internal override void FixedUpdate() => Fixed++;
    }

    private readonly List<string> _log = new();

    /// <summary>
    /// Stderr output is off because one test provokes faults on purpose. The default fixed step of
    /// 0.02 s means that a frame of 0.01 s does not always contain a fixed step.
    /// </summary>
    private static World NewWorld(float fixedDelta = 0.02f) =>
        new(new WorldOptions { FixedDelta = fixedDelta, Log = new Logger { WriteToStderr = false } });

    /// <summary>
    /// Fills in the recorder first and adds it last, so that its log and label are ready and
    /// Enabled is already decided when the world makes its first calls.
    /// </summary>
    private Recorder Rec(SceneObject on, string label, bool enabled = true)
    {
        var r = new Recorder { Lines = _log, Label = label, Enabled = enabled };
        on.AddComponent(r);
        return r;
    }

    /// <summary>Frame steps only, without the per-frame noise of the given labels' Fixed/Late calls.</summary>
    private List<string> Take(params string[] dropSteps)
    {
        // The dot before the step name matters: dropping "Update" removes "a.Update" but keeps
        // "a.LateUpdate" and "a.FixedUpdate". Dropped lines are cleared from the log too.
        var taken = _log.Where(l => !dropSteps.Any(s => l.EndsWith("." + s))).ToList();
        _log.Clear();
        return taken;
    }

    /// <summary>
    /// The scene is A with children B and C, where C is inactive and has the child D, plus E beside
    /// A. D is not switched off itself, yet it must stay asleep until C is activated.
    /// </summary>
    [Fact]
    public void Load_wakes_then_enables_active_objects_in_hierarchy_order_and_inactive_ones_on_activation()
    {
        using var world = NewWorld();
        var a = new SceneObject("A");
        Rec(a, "a1");
        Rec(a, "a2");
        var b = new SceneObject("B");
        b.SetParent(a, false);
        Rec(b, "b");
        var c = new SceneObject("C");
        c.SetParent(a, false);
        c.SetActive(false);
        Rec(c, "c");
        var d = new SceneObject("D");
        d.SetParent(c, false);
        Rec(d, "d");
        var e = new SceneObject("E");
        Rec(e, "e");
        // The first object to wake can already see the last top-level object of its scene.
        bool sawE = false;
        a.AddComponent(new Probe(() => sawE = world.Find("/E") != null));

        world.AddRange([a, e]);
        Assert.True(sawE);
        // Awake and OnEnable come as a pair per component, not as two passes over the scene. Start
        // waits for the next step.
        Assert.Equal(["a1.Awake", "a1.OnEnable", "a2.Awake", "a2.OnEnable", "b.Awake", "b.OnEnable", "e.Awake", "e.OnEnable"], Take());

        world.Step(0.01f);
        Assert.Equal(["a1.Start", "a2.Start", "b.Start", "e.Start"], Take("Update", "LateUpdate", "FixedUpdate"));

        c.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable", "d.Awake", "d.OnEnable"], Take());
        world.Step(0.01f);
        Assert.Equal(["c.Start", "d.Start"], Take("Update", "LateUpdate", "FixedUpdate"));
    }

    private sealed class Probe(Action onAwake) : Component
    {
        protected internal override void Awake() => onAwake();
    }

    [Fact]
    public void A_frame_runs_fixed_steps_update_sequences_delayed_calls_then_late_update()
    {
        using var world = NewWorld();
        var obj = world.CreateObject("O");
        var r = Rec(obj, "r");
        r.OnUpdate = self =>
        {
            // Starts the sequence and the delayed call in the first frame alone, so the second
            // frame shows the sequence going on by itself.
            if (world.Time.FrameCount != 1) return;
            self.StartSequence(Resume(self));
            self.Invoke(nameof(Recorder.Later), 0);
        };
        Take();

        // A frame as long as the fixed step gives exactly one FixedUpdate. A delay of 0 still runs
        // within the same frame, after sequences and before LateUpdate.
        world.Step(0.02f);
        Assert.Equal(["r.Start", "r.FixedUpdate", "r.Update", "r.Sequence", "r.DelayedCall", "r.LateUpdate"], Take());
        world.Step(0.02f);
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.Sequence", "r.LateUpdate"], Take());
    }

    /// <summary>
    /// Logs after each yield: the first line appears in the frame that starts the sequence, the
    /// second one frame later.
    /// </summary>
    private static IEnumerator Resume(Recorder r)
    {
        yield return null;
        r.Lines.Add("r.Sequence");
        yield return null;
        r.Lines.Add("r.Sequence");
    }

    /// <summary>
    /// Leftover time carries over: 0.05 s holds two steps of 0.02 and leaves 0.01, then 0.06 s
    /// holds three and leaves nothing, so the counts alternate between 2 and 3.
    /// </summary>
    [Fact]
    public void Fixed_steps_per_frame_follow_the_accumulator()
    {
        using var world = NewWorld(0.02f);
        var counter = world.CreateObject("O").AddComponent<FixedCounter>();
        var perFrame = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            int before = counter.Fixed;
            world.Step(0.05f);
            perFrame.Add(counter.Fixed - before);
        }
        Assert.Equal([2, 3, 2, 3, 2, 3, 2, 3], perFrame);
    }

    [Fact]
    public void A_component_added_during_update_starts_and_updates_from_the_next_frame()
    {
        using var world = NewWorld();
        var obj = world.CreateObject("O");
        var a = Rec(obj, "a");
        // The new component wakes and is enabled at once, in the middle of the running Update. Its
        // Start, Update and LateUpdate wait for the next frame, where Start comes ahead of
        // everyone's Update.
        a.OnUpdate = self => { if (world.Time.FrameCount == 2) Rec(obj, "late"); };
        world.Step(0.01f);
        Take();

        world.Step(0.01f);
        Assert.Equal(["a.Update", "late.Awake", "late.OnEnable", "a.LateUpdate"], Take("FixedUpdate"));
        world.Step(0.01f);
        Assert.Equal(["late.Start", "a.Update", "late.Update", "a.LateUpdate", "late.LateUpdate"], Take("FixedUpdate"));
    }

    [Fact]
    public void A_component_removed_during_another_update_gets_no_further_calls()
    {
        using var world = NewWorld();
        var obj = world.CreateObject("O");
        var first = Rec(obj, "first");
        var second = Rec(obj, "second");
        var other = world.CreateObject("Other");
        Rec(other, "other");
        // Both removals happen before the victims' turn, so they get neither Update nor LateUpdate
        // in this frame. Their OnDisable and OnRemoved are held back until after LateUpdate.
        first.OnUpdate = _ =>
        {
            if (world.Time.FrameCount != 2) return;
            second.RemoveComponent();
            other.Remove();
        };
        world.Step(0.01f);
        Take();

        world.Step(0.01f);
        Assert.Equal(["first.Update", "first.LateUpdate", "second.OnDisable", "second.OnRemoved", "other.OnDisable", "other.OnRemoved"], Take("FixedUpdate"));
        world.Step(0.01f);
        Assert.Equal(["first.Update", "first.LateUpdate"], Take("FixedUpdate"));
        Assert.DoesNotContain(second, obj.Components);
        Assert.Null(world.Find("/Other"));
    }

    [Fact]
    public void Enabling_and_disabling_within_a_frame_never_doubles_a_call()
    {
        using var world = NewWorld();
        var obj = world.CreateObject("O");
        var a = Rec(obj, "a");
        var b = Rec(obj, "b", enabled: false);
        var c = Rec(obj, "c");
        // Runs in a's Update, before b and c get their turn, so a change made here can still
        // affect them in the same frame.
        a.OnUpdate = _ =>
        {
            switch (world.Time.FrameCount)
            {
                case 2: b.Enabled = true; break;               // never started: waits for the next frame
                case 3: c.Enabled = false; c.Enabled = true; c.Enabled = true; break;
                case 4: c.Enabled = false; break;
                case 5: c.Enabled = true; break;               // started before: updates this frame, once
            }
        };
        world.Step(0.01f);
        Take();

        world.Step(0.01f);
        Assert.Equal(["a.Update", "b.OnEnable", "c.Update", "a.LateUpdate", "c.LateUpdate"], Take("FixedUpdate"));
        world.Step(0.01f);
        // b was enabled in frame 2 but not started, so its Start and first Update fall in frame 3.
        // For c, setting Enabled to true twice yields one OnEnable, and the off-on switch does not
        // cost or double its Update.
        Assert.Equal(["b.Start", "a.Update", "c.OnDisable", "c.OnEnable", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], Take("FixedUpdate"));
        world.Step(0.01f);
        Assert.Equal(["a.Update", "c.OnDisable", "b.Update", "a.LateUpdate", "b.LateUpdate"], Take("FixedUpdate"));
        world.Step(0.01f);
        // Unlike b, c has been started before, so enabling it ahead of its turn gives it an Update
        // in this very frame and no second Start.
        Assert.Equal(["a.Update", "c.OnEnable", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], Take("FixedUpdate"));
        Assert.DoesNotContain("b.Awake", _log);
    }

    [Fact]
    public void A_throwing_component_is_counted_and_the_others_still_run()
    {
        using var world = NewWorld();
        var obj = world.CreateObject("O");
        Rec(obj, "before");
        Rec(obj, "broken").ThrowInUpdate = true;
        Rec(obj, "after");
        world.Step(0.01f);
        world.Step(0.01f);
        // Two frames give two faults. The broken component is not switched off: its Update is
        // tried again in the second frame and its LateUpdate still runs in both.
        Assert.Equal(2, world.ComponentFaults);
        Assert.Equal(2, _log.Count(l => l == "after.Update"));
        Assert.Equal(2, _log.Count(l => l == "broken.LateUpdate"));
    }

    /// <summary>
    /// Holds one field of each kind that a copy has to treat: plain values, single references, an
    /// array, a list and an event.
    /// </summary>
    private sealed class Linked : Component
    {
        public int Number;
        public string Text = "";
        public SceneObject? Target;
        public Linked? Peer;
        public SceneObject[] Targets = [];
        public List<Linked> Peers = new();
        public SceneEvent OnDone = new();
        public List<string> Calls = new();
        public void Ping() => Calls.Add("Ping");
        /// <summary>
        /// Gives the copy its own empty list, so calls on the copy and on the template are counted
        /// apart.
        /// </summary>
        protected internal override void OnCloned() => Calls = new();
    }

    [Fact]
    public void A_copy_copies_fields_redirects_internal_references_and_keeps_external_ones()
    {
        using var world = NewWorld();
        var outside = world.CreateObject("Outside");
        var template = world.CreateObject("Template");
        var child = world.CreateObject("Child", template);
        var top = template.AddComponent<Linked>();
        var inner = child.AddComponent<Linked>();
        top.Number = 5;
        top.Text = "five";
        top.Target = child;
        top.Peer = inner;
        // Mixes a child, an object outside the template and the template itself. In the copy the
        // first and last must point to the copied parts, while the outside object stays as it is.
        top.Targets = [child, outside, template];
        top.Peers = [inner, top];
        // The event stores a target and a method name; the target must be redirected like any
        // other internal reference.
        top.OnDone.Add(inner, nameof(Linked.Ping));
        inner.Target = outside;
        inner.Peer = top;

        var copy = template.Copy();
        var copyTop = copy.GetComponent<Linked>()!;
        var copyChild = copy.Find("Child")!;
        var copyInner = copyChild.GetComponent<Linked>()!;

        Assert.Equal((5, "five"), (copyTop.Number, copyTop.Text));
        Assert.Same(copyChild, copyTop.Target);
        Assert.Same(copyInner, copyTop.Peer);
        Assert.Equal([copyChild, outside, copy], copyTop.Targets);
        Assert.Equal([child, outside, template], top.Targets); // the template's own array is untouched
        Assert.Same(outside, copyInner.Target);
        Assert.Same(copyTop, copyInner.Peer);
        // Lists are the copy's own, with their elements redirected like arrays.
        Assert.Equal([copyInner, copyTop], copyTop.Peers);
        Assert.Equal([inner, top], top.Peers);
        // An event bound inside the template calls the copy's part, not the template's.
        copyTop.OnDone.Invoke();
        // One call on the copied child and none on the template's child.
        Assert.Equal((1, 0), (copyInner.Calls.Count, inner.Calls.Count));
    }

    [Fact]
    public void Loading_a_scene_replaces_everything_except_survivors()
    {
        using var world = NewWorld();
        // Registering stores the function that builds the scene; the objects come into being when
        // the scene is loaded.
        world.Scenes.Register("First", w =>
        {
            Rec(w.CreateObject("Keeper"), "keeper").Object.KeepAcrossScenes();
            Rec(w.CreateObject("Old"), "old");
        });
        world.Scenes.Register("Second", w => Rec(w.CreateObject("New"), "new"));
        world.Scenes.LoadImmediately("First");
        world.Step(0.01f);
        Take();

        Assert.True(world.Scenes.Load("Second"));
        Assert.NotNull(world.Find("/Old")); // a load takes effect at the start of the next frame
        world.Step(0.01f);
        // The old scene is torn down before the new one wakes, and the new components start and
        // update in that same frame. The keeper gets no second Awake, OnEnable or Start; it simply
        // goes on updating.
        Assert.Equal(["old.OnDisable", "old.OnRemoved", "new.Awake", "new.OnEnable", "new.Start", "keeper.Update", "new.Update", "keeper.LateUpdate", "new.LateUpdate"], Take("FixedUpdate"));
        Assert.Equal(["Keeper", "New"], world.Roots.Select(r => r.Name));
        Assert.Equal("Second", world.Scenes.ActiveName);
    }

    [Fact]
    public void Announcing_a_scene_tells_the_host_its_own_name_and_loads_nothing()
    {
        using var world = NewWorld();
        world.Scenes.Register("First", w => w.CreateObject("Old"));
        world.Scenes.Register("Second", w => w.CreateObject("New"));
        world.Scenes.Alias("Next", "Second");
        world.Scenes.LoadImmediately("First");
        var announced = new List<string>();
        world.Scenes.Preparing += announced.Add;

        // The alias is resolved before the event is raised, so the host hears "Second" and not
        // "Next". The unknown name below raises no event and logs no error.
        world.Scenes.Prepare("Next");
        world.Scenes.Prepare("Nowhere"); // left to the load to report
        world.Step(0.01f);

        Assert.Equal(["Second"], announced);
        Assert.Equal("First", world.Scenes.ActiveName);
        // With no load pending, the step above had nothing to switch to and the first scene stays
        // active.
        Assert.False(world.Scenes.LoadPending);
        Assert.Equal(0, world.Log.ErrorCount);
    }
}
