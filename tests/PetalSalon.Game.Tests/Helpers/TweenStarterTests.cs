using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers;

/// <summary>The four tween starters: when they start, what they tween, and how they wait while off.</summary>
public class TweenStarterTests
{
    private static (GameWorld game, SceneObject obj) Setup()
    {
        var game = new GameWorld(0.02f);
        // Built inactive, so the helper's fields are set before it first wakes (as a scene file does).
        var obj = game.World.CreateObject("Thing");
        obj.SetActive(false);
        return (game, obj);
    }

    [Fact]
    public void MoveHelperGen_moves_linearly_in_local_space_whatever_ease_it_names()
    {
        var (game, obj) = Setup();
        using var _ = game;
        var parent = game.World.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        obj.SetParent(parent, worldPositionStays: false);
        var move = obj.AddComponent<MoveHelperGen>();
        move.FinalScale = new Vector3(0, 4, 0);
        move.easeType = EaseType.EaseInCubic;
        move.time = 1f;
        obj.SetActive(true);

        game.Run(0.5f);
        // Half the time, half the way: linear, and in the parent's space (the world x stays at 10).
        Assert.Equal(2f, obj.Transform.LocalPosition.Y, 1);
        Assert.Equal(10f, obj.Transform.Position.X, 3);
        game.Run(0.6f);
        Assert.Equal(new Vector3(0, 4, 0), obj.Transform.LocalPosition);
    }

    public static TheoryData<string> Starters => new() { nameof(MoveHelperGen), nameof(RotateHelper), nameof(ScaleHelper2), nameof(ScaleHelper) };

    private static Component AddStarter(SceneObject obj, string kind) => kind switch
    {
        nameof(MoveHelperGen) => Set(obj.AddComponent<MoveHelperGen>(), c => { c.FinalScale = new Vector3(4, 0, 0); c.time = 2f; }),
        nameof(RotateHelper) => Set(obj.AddComponent<RotateHelper>(), c => { c.FinalScale = new Vector3(0, 0, 80); c.time = 2f; }),
        nameof(ScaleHelper2) => Set(obj.AddComponent<ScaleHelper2>(), c => { c.FinalScale = new Vector3(3, 3, 1); c.time = 2f; }),
        _ => Set(obj.AddComponent<ScaleHelper>(), c => { c.FinalScale = new Vector3(3, 3, 1); c.time = 2f; }),
    };

    private static T Set<T>(T c, Action<T> set) { set(c); return c; }

    private static Vector3 Reading(SceneObject obj) =>
        obj.Transform.LocalPosition + obj.Transform.LocalEulerAngles + obj.Transform.LocalScale;

    [Theory]
    [MemberData(nameof(Starters))]
    public void Switching_a_starter_off_holds_the_objects_tweens_and_switching_it_on_goes_on_from_there(string kind)
    {
        var (game, obj) = Setup();
        using var _ = game;
        var starter = AddStarter(obj, kind);
        obj.SetActive(true);
        game.Run(0.5f);
        var held = Reading(obj);

        starter.Enabled = false; // the object stays active: only the helper's pause can hold the tween
        game.Run(0.5f);
        Assert.Equal(held, Reading(obj));

        starter.Enabled = true;
        game.Run(0.5f);
        var after = Reading(obj);
        Assert.NotEqual(held, after);
        // It went on from where it stood rather than starting over: one tween, a quarter further.
        Assert.Equal(1, Tween.Count(obj));
        game.Run(1.1f);
        Assert.Equal(0, Tween.Count(obj));
    }

    [Fact]
    public void ScaleHelper_pops_in_once_from_its_start_scale_back_to_the_laid_out_scale()
    {
        var (game, obj) = Setup();
        using var _ = game;
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        var pop = obj.AddComponent<ScaleHelper>();
        pop.FinalScale = Vector3.Zero;
        pop.time = 1f;
        obj.SetActive(true);
        game.Step(2);
        Assert.True(obj.Transform.LocalScale.X < 0.2f);

        game.Run(0.4f);
        obj.SetActive(false);
        game.Run(0.3f);
        obj.SetActive(true);
        Assert.Equal(1, Tween.Count(obj)); // the same tween goes on, no second one
        game.Run(1f);
        Assert.Equal(new Vector3(2, 2, 1), obj.Transform.LocalScale);

        obj.SetActive(false);
        game.Step();
        obj.SetActive(true);
        game.Step(3);
        Assert.Equal(0, Tween.Count(obj));
        Assert.Equal(new Vector3(2, 2, 1), obj.Transform.LocalScale);
    }

    [Theory]
    [InlineData(nameof(MoveHelperGen))]
    [InlineData(nameof(RotateHelper))]
    [InlineData(nameof(ScaleHelper2))]
    public void A_looping_starter_reactivated_keeps_its_running_loop_instead_of_starting_a_second(string kind)
    {
        var (game, obj) = Setup();
        using var _ = game;
        var starter = AddStarter(obj, kind);
        switch (starter)
        {
            case MoveHelperGen m: m.loopType = LoopType.PingPong; break;
            case RotateHelper r: r.loopType = LoopType.PingPong; break;
            case ScaleHelper2 s: s.loopType = LoopType.PingPong; break;
        }
        obj.SetActive(true);
        game.Run(0.5f);
        obj.SetActive(false);
        game.Run(0.5f);
        obj.SetActive(true);
        game.Run(1.5f); // 2 s of running time in all: the first leg ends at its target
        Assert.Equal(1, Tween.Count(obj));
        var target = starter switch
        {
            MoveHelperGen m => m.FinalScale,
            RotateHelper r => r.FinalScale,
            ScaleHelper2 s => s.FinalScale,
            _ => throw new InvalidOperationException(),
        };
        var start = kind == nameof(ScaleHelper2) ? Vector3.One : Vector3.Zero;
        var reading = kind switch
        {
            nameof(MoveHelperGen) => obj.Transform.LocalPosition,
            nameof(RotateHelper) => obj.Transform.LocalEulerAngles,
            _ => obj.Transform.LocalScale,
        };
        // The ping-pong still runs between the laid-out value and the target.
        Assert.True(Vector3.Distance(reading, target) < 0.1f * Vector3.Distance(start, target), $"{reading} is not near {target}");
    }
}
