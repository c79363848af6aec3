using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The makeup scenes under a child's random touches.</summary>
public sealed class Level6RandomTouchTests
{
    [Theory]
    [InlineData("Level6", 1)]
    [InlineData("Level6", 2)]
    [InlineData("Level7", 3)]
    [InlineData("Level7", 4)]
    public void Ten_thousand_frames_of_random_touches_end_with_no_error_and_no_component_fault(string scene, int seed)
    {
        using var level = new MakeupHost(scene);
        RandomTouch.Run(level, seed, 10_000, () => HotSpots(level));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>The brushes and every spot of the face.</summary>
    private static IEnumerable<Vector2> HotSpots(MakeupHost level)
    {
        foreach (var brush in level.Find("/Brushes").Children) yield return LevelHost.Flat(brush.Transform.Position);
        foreach (var group in new[] { "/Girl/Mask", "/Girl/BlushOnMask", "/Girl/lashesMask", "/Girl/shadesMask" })
            foreach (var spot in level.Spots(group)) yield return spot;
    }
}
