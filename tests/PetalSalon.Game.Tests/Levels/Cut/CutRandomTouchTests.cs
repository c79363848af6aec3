using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>Both cut and style scenes under a child's random touches.</summary>
public class CutRandomTouchTests
{
    [Theory]
    [InlineData("Level2", 1)]
    [InlineData("Level2", 2)]
    [InlineData("Level2", 3)]
    [InlineData("Level4", 4)]
    [InlineData("Level4", 5)]
    [InlineData("Level4", 6)]
    public void Ten_thousand_frames_of_random_touches_end_with_no_error_and_no_component_fault(string scene, int seed)
    {
        using var level = new CutHost(scene);
        RandomTouch.Run(level, seed, 10_000, () => HotSpots(level));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>The tools of the page in view and everywhere a tool works.</summary>
    private static IEnumerable<Vector2> HotSpots(CutHost level)
    {
        var page = level.Find(CutHost.Pages[level.Manager.CurrentPage]);
        foreach (var tool in page.Children) yield return LevelHost.Flat(tool.Transform.Position);
        foreach (var point in level.WorkPoints()) yield return point;
    }
}
