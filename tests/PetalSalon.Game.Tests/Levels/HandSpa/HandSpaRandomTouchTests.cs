using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The hand spa and the foot spa under a child's random touches.</summary>
public class HandSpaRandomTouchTests
{
    [Theory]
    [InlineData("handSpa", 1)]
    [InlineData("handSpa", 2)]
    [InlineData("handSpa", 3)]
    [InlineData("footSpa", 4)]
    [InlineData("footSpa", 5)]
    [InlineData("footSpa", 6)]
    public void Ten_thousand_frames_of_random_touches_end_with_no_error_and_no_component_fault(string scene, int seed)
    {
        using var level = new HandSpaHost(scene);
        RandomTouch.Run(level, seed, 10_000, () => HotSpots(level));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>The tools where they stand, the nail rings and the places they work on.</summary>
    private static IEnumerable<Vector2> HotSpots(HandSpaHost level) =>
        HandSpaOutOfTurnTests.Tools.Select(t => level.At(t.Path)).Concat(HandSpaOutOfTurnTests.Points(level));
}
