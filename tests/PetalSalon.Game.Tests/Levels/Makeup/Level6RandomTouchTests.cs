using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The makeup scenes under a child's random touches.</summary>
public sealed class Level6RandomTouchTests : RandomTouchTheory<MakeupHost>
{
    public static TheoryData<string, int, string> Runs => FromOpening(("Level6", [1, 2]), ("Level7", [3, 4]));

    protected override MakeupHost Open(string scene, int seed) => new(scene);

    /// <summary>The brushes and every spot of the face.</summary>
    protected override IEnumerable<Vector2> HotSpots(MakeupHost level)
    {
        foreach (var brush in level.Find("/Brushes").Children) yield return LevelHost.Flat(brush.Transform.Position);
        foreach (var group in new[] { "/Girl/Mask", "/Girl/BlushOnMask", "/Girl/lashesMask", "/Girl/shadesMask" })
            foreach (var spot in level.Spots(group)) yield return spot;
    }
}
