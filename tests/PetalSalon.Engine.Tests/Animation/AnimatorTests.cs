/*
 * Drives an Animator through a small state graph and checks which state it ends in. Rig parses the
 * controller text, gives each state a clip that pins the object at its own x position, and steps
 * once so that the default state is entered. Tests then set parameters and step the world, since
 * transitions are taken during a step, and read CurrentState or the object's position. The
 * position proves that the state's clip was really applied and not just its name changed.
 */
using System.Numerics;
using PetalSalon.Engine.Tests.Timing;

namespace PetalSalon.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's world.
    /// </summary>
    private readonly World _world = TimingWorld.Create();

    /// <summary>Each state's clip holds the object at x = the state's number, so the position shows the state.</summary>
    private static AnimationClip Marker(string name, float x, float length = 1f, bool loop = true) =>
        new(name, length, loop, [new ClipTrack("", ClipProperty.Position, [0f], [new Vector4(x, 0, 0, 0)])]);

    /// <summary>
    /// The default Speed of 0.25 keeps a fresh rig in Idle. Both comparisons with 0.5 are strict,
    /// so a Speed of exactly 0.5 moves neither Idle to Walk nor Walk to Idle. Run can be reached by
    /// transition only through Walk. Hurt leaves without a condition, once its 0.5 s clip has
    /// played through.
    /// </summary>
    private const string ControllerYaml = """
        parameters:
          - { name: Open, type: bool }
          - { name: Step, type: int }
          - { name: Speed, type: float, default: 0.25 }
          - { name: Hit, type: trigger }
        states:
          - { name: Idle, clip: idle }
          - { name: Open, clip: open }
          - { name: Walk, clip: walk }
          - { name: Run, clip: run }
          - { name: Hurt, clip: hurt, loop: false }
          - { name: Third, clip: third }
        default: Idle
        transitions:
          - { from: any, to: Hurt, when: [Hit] }
          - { from: Idle, to: Open, when: [Open] }
          - { from: Open, to: Idle, when: ["!Open"] }
          - { from: Idle, to: Walk, when: ["Speed > 0.5"] }
          - { from: Walk, to: Run, when: ["Speed > 2"] }
          - { from: Walk, to: Idle, when: ["Speed < 0.5"] }
          - { from: Idle, to: Third, when: ["Step == 3"] }
          - { from: Hurt, to: Idle, exitTime: 1 }
        """;

    private (SceneObject Obj, Animator Animator) Rig()
    {
        var clips = new Dictionary<string, AnimationClip>
        {
            ["idle"] = Marker("idle", 0), ["open"] = Marker("open", 1), ["walk"] = Marker("walk", 2),
            ["run"] = Marker("run", 3), ["hurt"] = Marker("hurt", 4, length: 0.5f, loop: false), ["third"] = Marker("third", 5),
        };
        // The clip names in the YAML are used directly as dictionary keys, so a new state there
        // needs an entry above, or the lookup throws.
        var controller = AnimatorController.Parse(ControllerYaml, "anim/girl.controller.yaml", p => clips[p]);
        var obj = _world.CreateObject("Girl");
        var animator = new Animator { Controller = controller };
        obj.AddComponent(animator);
        _world.Step(0.02f);
        return (obj, animator);
    }

    [Fact]
    public void Bool_parameters_switch_states_both_ways()
    {
        var (obj, animator) = Rig();
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetBool("Open", true);
        _world.Step(0.02f);
        Assert.Equal("Open", animator.CurrentState);
        // The pose follows in the same step as the switch, with no frame spent on the old one.
        Assert.Equal(1f, obj.Transform.LocalPosition.X);
        animator.SetBool("Open", false);
        _world.Step(0.02f);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void Float_parameters_compare_against_thresholds()
    {
        var (_, animator) = Rig();
        animator.SetFloat("Speed", 0.5f); // not greater than 0.5
        _world.Step(0.02f);
        Assert.Equal("Idle", animator.CurrentState);
        // 1 lies between the thresholds 0.5 and 2, so the animator goes to Walk and stays there.
        animator.SetFloat("Speed", 1f);
        _world.Step(0.02f);
        Assert.Equal("Walk", animator.CurrentState);
        animator.SetFloat("Speed", 3f);
        _world.Step(0.02f);
        Assert.Equal("Run", animator.CurrentState);
        Assert.Equal(3f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void Int_parameters_match_exactly()
    {
        var (_, animator) = Rig();
        // 2 is just below the wanted 3, which shows that the test is for equality and not for a
        // minimum.
        animator.SetInteger("Step", 2);
        _world.Step(0.02f);
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetInteger("Step", 3);
        _world.Step(0.02f);
        Assert.Equal("Third", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_fires_from_any_state_once_and_exit_time_brings_the_state_back()
    {
        var (obj, animator) = Rig();
        // Leaves Idle first, so that the trigger is seen to work from another state.
        animator.SetFloat("Speed", 1f);
        _world.Step(0.02f);
        Assert.Equal("Walk", animator.CurrentState);
        // Speed 0 also satisfies Walk to Idle in the coming step, so reaching Hurt shows that the
        // transition from any state takes precedence. It also keeps Idle from moving on to Walk
        // afterwards.
        animator.SetFloat("Speed", 0f);
        animator.SetTrigger("Hit");
        _world.Step(0.02f);
        Assert.Equal("Hurt", animator.CurrentState);
        Assert.Equal(4f, obj.Transform.LocalPosition.X);
        Assert.False(animator.GetBool("Hit")); // used up by the transition

        _world.Run(24, 0.02f); // 0.48 s of a 0.5 s clip
        Assert.Equal("Hurt", animator.CurrentState);
        // This step brings the time in Hurt to 0.5 s, the full clip, which is what exitTime 1 asks
        // for.
        _world.Step(0.02f);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_a_disabled_animator_is_frozen()
    {
        var (obj, animator) = Rig();
        animator.Enabled = false;
        // A parameter set while the animator is disabled is kept, and takes effect in the first
        // step after it is enabled again.
        animator.SetBool("Open", true);
        _world.Run(3, 0.02f);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, obj.Transform.LocalPosition.X);
        animator.Enabled = true;
        _world.Step(0.02f);
        Assert.Equal("Open", animator.CurrentState);

        Assert.True(animator.Play("Run"));
        // No step lies between Play and this check, so Play itself must apply the new state's
        // pose.
        Assert.Equal(3f, obj.Transform.LocalPosition.X);
        // An unknown state returns false and leaves the current one running.
        Assert.False(animator.Play("Fly"));
        Assert.Equal("Run", animator.CurrentState);
    }

    [Fact]
    public void Parameters_of_the_wrong_kind_or_name_are_logged_and_ignored()
    {
        var (_, animator) = Rig();
        var warnings = new List<string>();
        // Attached after Rig, so only lines logged from here on are collected.
        _world.Log.AddSink((_, line) => warnings.Add(line));
        animator.SetInteger("Open", 1);
        animator.SetBool("Missing", true);
        _world.Step(0.02f);
        Assert.Equal("Idle", animator.CurrentState);
        // One warning for each bad call: Open is a bool set as an int, and Missing is not
        // declared.
        Assert.Equal(2, warnings.Count(w => w.Contains("Animator on '/Girl'")));
    }
}
