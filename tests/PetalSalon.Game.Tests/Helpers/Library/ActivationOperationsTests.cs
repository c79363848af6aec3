/*
 * Runs the helper calls that switch, animate and sparkle scene objects, then checks the outcome in
 * the engine's own state: active flags, the animator's enabled flag, current state and time, and
 * whether the effect plays. Each test builds its own LibraryScene and disposes it, so no object
 * carries over to the next test. The animator tests get their dancers from Animated, which adds
 * them to the scene it is given.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>Active flags, animators and the reward sparkle.</summary>
public class ActivationOperationsTests
{
    [Fact]
    public void Active_on_an_array_switches_every_element_that_is_there_and_on_one_object_does_nothing()
    {
        using var scene = new LibraryScene();
        var a = scene.Thing("A");
        var b = scene.Thing("B");
        var gone = scene.Thing("Gone");
        gone.Remove();
        // The null entry stands before b, so a loop that stopped or threw at the gap would leave b
        // active and fail the check below.
        var objs = new[] { a, null!, b, gone };
        objs.Active(false);
        Assert.Equal((false, false), (a.ActiveSelf, b.ActiveSelf));
        Assert.True(gone.ActiveSelf); // removed: skipped like an empty entry

        // Both directions are tried on a single object: a is inactive and stays so after true, b
        // is active and stays so after false.
        a.Active(true);
        Assert.False(a.ActiveSelf);
        b.SetActive(true);
        b.Active(false);
        Assert.True(b.ActiveSelf);
    }

    /// <summary>
    /// Each call makes a separate object, animator and controller, so switching one dancer cannot
    /// touch another. Idle's keys run from x = 1 to 2 and Wave's from 5 to 6, so the two ranges
    /// never overlap.
    /// </summary>
    private static (SceneObject Obj, Animator Animator) Animated(LibraryScene scene)
    {
        // Each state's clip holds the object at x = the state's number, so the position shows what plays.
        static AnimationClip Hold(string name, float x) =>
            new(name, 1f, true, [new ClipTrack("", ClipProperty.Position, [0f, 1f], [new Vector4(x, 0, 0, 0), new Vector4(x + 1, 0, 0, 0)])]);
        var obj = scene.Thing("Dancer");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController([new AnimatorState("Idle", Hold("idle", 1)), new AnimatorState("Wave", Hold("wave", 5))]);
        return (obj, animator);
    }

    [Fact]
    public void EnableAnimation_switches_the_animator_of_one_object_or_of_each_element()
    {
        using var scene = new LibraryScene();
        var (a, animA) = Animated(scene);
        var (b, animB) = Animated(scene);
        a.EnableAnimation(false);
        Assert.False(animA.Enabled);
        // The first animator is already off here, so b is the one that shows the array call
        // reaching its elements.
        new[] { a, b }.EnableAnimation(false);
        Assert.Equal((false, false), (animA.Enabled, animB.Enabled));
        new[] { a, b }.EnableAnimation(true);
        Assert.Equal((true, true), (animA.Enabled, animB.Enabled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_sets_the_active_flag_enables_the_animator_and_plays_the_state_from_its_start(bool visible)
    {
        using var scene = new LibraryScene();
        var (obj, animator) = Animated(scene);
        scene.Run(0.5f);
        // Wave is made current, run for half a second and then switched off, so the call under
        // test must both re-enable the animator and restart a state that is already current.
        // Skipping the restart would leave the time above 0.
        animator.Play("Wave");
        scene.Run(0.5f);
        animator.Enabled = false;

        obj.Play("Wave", visible);
        Assert.Equal(visible, obj.ActiveSelf);
        Assert.True(animator.Enabled);
        Assert.Equal("Wave", animator.CurrentState);
        Assert.Equal(0f, animator.NormalizedTime); // from its start, not from half way
    }

    [Fact]
    public void PlayRewardParticle_brings_the_scenes_reward_sparkle_to_the_object_and_plays_it()
    {
        using var scene = new LibraryScene();
        // The sparkle starts away from the star and is stopped, so its new place and its playing
        // can only come from the call.
        var sparkle = scene.Thing("Reward Particle", new Vector3(9, 9, 0));
        var effect = sparkle.AddComponent<ParticleEffect>();
        effect.Looping = false;
        effect.Stop(clear: true); // it began playing when it woke
        var star = scene.Thing("Star", new Vector3(1, -2, 0));
        Assert.False(effect.IsPlaying);
        star.PlayRewardParticle();
        Assert.Equal(new Vector3(1, -2, 0), sparkle.Transform.Position);
        Assert.True(effect.IsPlaying);
    }
}
