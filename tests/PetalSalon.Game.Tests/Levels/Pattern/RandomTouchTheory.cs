using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// A level's random-touch runs: each row (scene, seed, the step the child is let loose at) plays
/// <see cref="RandomTouch"/> for ten thousand frames, which must end with no error logged and no
/// component fault. A level's test class lists its rows in a public static <c>Runs</c>, opens its
/// host and names the places worth pressing on.
/// </summary>
public abstract class RandomTouchTheory<THost> where THost : LevelHost
{
    /// <summary>The row's step when the child is let loose as soon as the scene opens.</summary>
    protected const string Opening = "opening";

    private const int Frames = 10_000;

    [Theory]
    // The rows are the level class's own "Runs"; xunit reads them from the class it runs.
#pragma warning disable xUnit1015
    [MemberData("Runs")]
#pragma warning restore xUnit1015
    public void Ten_thousand_frames_of_random_touches_end_with_no_error_and_no_component_fault(string scene, int seed, string from)
    {
        using var level = Open(scene, seed);
        Assert.Equal(scene, level.Scene);
        if (from != Opening) PlayTo(level, from);
        RandomTouch.Run(level, seed, Frames, () => HotSpots(level));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>Rows that start at the opening: every seed of each scene.</summary>
    protected static TheoryData<string, int, string> FromOpening(params (string Scene, int[] Seeds)[] scenes)
    {
        var rows = new TheoryData<string, int, string>();
        foreach (var (scene, seeds) in scenes)
            foreach (var seed in seeds) rows.Add(scene, seed, Opening);
        return rows;
    }

    /// <summary>Rows of one scene, each seed first played by touch up to its step.</summary>
    protected static TheoryData<string, int, string> FromSteps(string scene, params (int Seed, string Step)[] runs)
    {
        var rows = new TheoryData<string, int, string>();
        foreach (var (seed, step) in runs) rows.Add(scene, seed, step);
        return rows;
    }

    protected abstract THost Open(string scene, int seed);

    /// <summary>World points worth pressing on (tools, spots, buttons); asked again each press.</summary>
    protected abstract IEnumerable<Vector2> HotSpots(THost level);

    /// <summary>Plays the level by touch up to <paramref name="step"/>; only levels whose rows
    /// start later than the opening have one.</summary>
    protected virtual void PlayTo(THost level, string step) =>
        throw new NotSupportedException($"{GetType().Name} has no play-through to \"{step}\"");
}
