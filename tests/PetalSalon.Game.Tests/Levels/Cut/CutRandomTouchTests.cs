using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>Both cut and style scenes under a child's random touches.</summary>
public sealed class CutRandomTouchTests : RandomTouchTheory<CutHost>
{
    public static TheoryData<string, int, string> Runs => FromOpening(("Level2", [1, 2, 3]), ("Level4", [4, 5, 6]));

    protected override CutHost Open(string scene, int seed) => new(scene);

    /// <summary>The tools of the page in view and everywhere a tool works.</summary>
    protected override IEnumerable<Vector2> HotSpots(CutHost level)
    {
        var page = level.Find(CutHost.Pages[level.Manager.CurrentPage]);
        foreach (var tool in page.Children) yield return LevelHost.Flat(tool.Transform.Position);
        foreach (var point in level.WorkPoints()) yield return point;
    }
}
