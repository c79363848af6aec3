using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The face spa under a child's random touches.</summary>
public class Level8RandomTouchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Ten_thousand_frames_of_random_touches_end_with_no_error_and_no_component_fault(int seed)
    {
        using var level = new Level8Host();
        RandomTouch.Run(level, seed, 10_000, () => HotSpots(level));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>The tools where they stand and the places on the face they work on.</summary>
    private static IEnumerable<Vector2> HotSpots(Level8Host level) =>
        Level8OutOfTurnTests.Tools.Select(t => level.At(t.Path)).Concat(Level8OutOfTurnTests.FacePoints(level));
}
