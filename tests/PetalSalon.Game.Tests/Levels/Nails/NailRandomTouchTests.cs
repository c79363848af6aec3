using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>The nail painting scenes and the spa hub under a child's random touches.</summary>
public class NailRandomTouchTests
{
    [Theory]
    [InlineData("handNailPaint", 1)]
    [InlineData("handNailPaint", 2)]
    [InlineData("handNailPaint", 3)]
    [InlineData("footNailPaint", 4)]
    [InlineData("nailColor", 5)]
    [InlineData("level9", 6)]
    public void Ten_thousand_frames_of_random_touches_end_with_no_error_and_no_component_fault(string scene, int seed)
    {
        using var level = new NailHost(scene);
        RandomTouch.Run(level, seed, 10_000, () => HotSpots(level));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>The circles, the brush, the nail's spots and every button on the canvas, where they are now.</summary>
    private static IEnumerable<Vector2> HotSpots(NailHost level)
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
