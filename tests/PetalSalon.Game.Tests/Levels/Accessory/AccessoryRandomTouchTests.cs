/*
 * Feeds the shared random touch theory with the accessory scenes: Runs gives the seeds, Open
 * builds the level, and HotSpots lists the places worth touching. A separate theory drives the
 * manager's page arrows directly and checks that the single page of tools never leaves the view.
 */
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>Both accessory scenes under a child's random touches, and the page arrows of their one
/// page of tools.</summary>
public sealed class AccessoryRandomTouchTests : RandomTouchTheory<AccessoryHost>
{
    public static TheoryData<string, int, string> Runs => FromOpening(("Level3", [1, 2]), ("Level5", [3, 4]));

    /// <summary>
    /// Seeds 1, 2, 3 and 4 give girls 1, 2, 3 and 0, so the runs cover all four.
    /// </summary>
    protected override AccessoryHost Open(string scene, int seed) => new(scene, girl: seed % 4);

    /// <summary>The tools, the girl's styles, the list items, the spots on the girl and the canvas
    /// buttons (where a finger in the world lands on them).</summary>
    protected override IEnumerable<Vector2> HotSpots(AccessoryHost level)
    {
        var world = level.World;
        var paths = new List<string> { AccessoryHost.ColorButton, AccessoryHost.Brush, AccessoryHost.Spray, AccessoryHost.NextGrid,
            "/Tools/Tick", "/Girl/Decor/flower", "/Girl/Decor/HairBands", "/Girl/Decor/ribbon" };
        paths.AddRange(Enumerable.Range(1, 8).Select(level.StyleButton));
        foreach (var list in new[] { "/Flowers", "/Bands", "/Ribbons" })
            paths.AddRange(level.Find(list + "/Content").Children.Select(c => c.Path));
        foreach (var ui in new[] { "/Canvas/Pages/0", "/Canvas/Pages/1", "/Canvas/Pages/2" })
        {
            // A canvas button lies in canvas units, while the other spots are world points, so its
            // centre is converted first.
            var canvas = level.Get<UiRect>(ui).CanvasCenter;
            yield return world.Ui.CanvasToWorld(canvas);
        }
        // A path that finds nothing at this moment is passed over instead of failing the run.
        foreach (var p in paths)
            if (world.Find(p) is { } obj) yield return LevelHost.Flat(obj.Transform.Position);
        yield return AccessoryHost.Hair;
    }

    [Theory]
    [InlineData("Level3")]
    [InlineData("Level5")]
    public void The_one_page_of_tools_stays_in_view_whatever_the_arrows_do(string scene)
    {
        using var level = new AccessoryHost(scene);
        Assert.False(level.Shown("/Canvas/RightButton"));
        Assert.False(level.Shown("/Canvas/LeftButtn"));
        // The arrow buttons are hidden, so no finger can reach them and the manager's methods are
        // called directly.
        foreach (var arrow in new Action[] { level.Manager.Right, level.Manager.Left, level.Manager.Right })
        {
            arrow();
            level.Run(0.3f);
            // Checked only 0.3 seconds after each call, so a page that slid away and came back
            // later would be noticed.
            Assert.Equal([0], PageSlides.InView(level, ["/Tools"]));
        }
        level.Run(2f);
        Assert.Equal([0], PageSlides.InView(level, ["/Tools"]));
        Assert.Equal(0, level.Manager.CurrentGroup);
        Assert.False(level.Shown("/Canvas/RightButton"));
    }
}
