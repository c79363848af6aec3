using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>The nail painting scenes and the spa hub under a child's random touches.</summary>
public sealed class NailRandomTouchTests : RandomTouchTheory<NailHost>
{
    public static TheoryData<string, int, string> Runs => FromOpening(("handNailPaint", [1, 2, 3]), ("footNailPaint", [4]), ("nailColor", [5]), ("level9", [6]));

    protected override NailHost Open(string scene, int seed) => new(scene);

    /// <summary>The circles, the brush, the nail's spots and every button on the canvas, where they are now.</summary>
    protected override IEnumerable<Vector2> HotSpots(NailHost level)
    {
        var world = level.World;
        var objects = new[] { "/View/Circles", "/CloseUp/Nail/Spots" }.Select(world.Find).OfType<SceneObject>()
            .SelectMany(holder => holder.Children).Append(world.Find(NailHost.Brush)).OfType<SceneObject>()
            .Select(o => LevelHost.Flat(o.Transform.Position));
        var found = new List<Button>();
        world.FindComponents(found);
        var buttons = found.Select(b => b.Object.GetComponent<UiRect>()).OfType<UiRect>().Select(r => world.Ui.CanvasToWorld(r.CanvasCenter));
        return objects.Concat(buttons).ToArray();
    }
}
