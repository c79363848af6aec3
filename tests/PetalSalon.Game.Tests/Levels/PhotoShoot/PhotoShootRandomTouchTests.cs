using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.PhotoShoot;

/// <summary>The photo shoot under a child's random touches.</summary>
public sealed class PhotoShootRandomTouchTests : RandomTouchTheory<PhotoHost>
{
    public static TheoryData<string, int, string> Runs => FromOpening(("photoShoot", [1, 2, 3]));

    protected override PhotoHost Open(string scene, int seed) => new();

    /// <summary>The camera, the close button and the bottom buttons (in world units).</summary>
    protected override IEnumerable<Vector2> HotSpots(PhotoHost shoot)
    {
        if (shoot.World.Scenes.ActiveName != "photoShoot") yield break;
        yield return LevelHost.Flat(shoot.Find("/Camera").Transform.Position);
        yield return LevelHost.Flat(shoot.Find(PhotoShootTests.Photo + "/Close").Transform.Position);
        foreach (var row in new[] { "/Canvas/Backdrops", "/Canvas/Machines" })
            foreach (var button in shoot.Find(row).Children)
                yield return shoot.World.Ui.CanvasToWorld(button.GetComponent<UiRect>()!.CanvasCenter);
    }
}
