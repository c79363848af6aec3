using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The hand spa and the foot spa under a child's random touches.</summary>
public sealed class HandSpaRandomTouchTests : RandomTouchTheory<HandSpaHost>
{
    public static TheoryData<string, int, string> Runs => FromOpening(("handSpa", [1, 2, 3]), ("footSpa", [4, 5, 6]));

    protected override HandSpaHost Open(string scene, int seed) => new(scene);

    /// <summary>The tools where they stand, the nail rings and the places they work on.</summary>
    protected override IEnumerable<Vector2> HotSpots(HandSpaHost level) =>
        HandSpaOutOfTurnTests.Tools.Select(t => level.At(t.Path)).Concat(HandSpaOutOfTurnTests.Points(level));
}
