using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The face spa under a child's random touches.</summary>
public sealed class Level8RandomTouchTests : RandomTouchTheory<Level8Host>
{
    public static TheoryData<string, int, string> Runs => FromOpening(("Level8", [1, 2, 3, 4]));

    protected override Level8Host Open(string scene, int seed) => new();

    /// <summary>The tools where they stand and the places on the face they work on.</summary>
    protected override IEnumerable<Vector2> HotSpots(Level8Host level) =>
        Level8OutOfTurnTests.Tools.Select(t => level.At(t.Path)).Concat(Level8OutOfTurnTests.FacePoints(level));
}
