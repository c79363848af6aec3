using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>Once the palette opened the style grid, every style circle is whole on the screen:
/// inside the camera's view and below the column's top, which is drawn over the list.</summary>
public class AccessoryStyleGridViewTests
{
    [Theory]
    [InlineData("Level3", 0)]
    [InlineData("Level5", 3)]
    public void Every_style_button_is_whole_in_view_once_the_grid_is_open(string scene, int girl)
    {
        using var level = new AccessoryHost(scene, girl);
        level.OpenGrid();
        var camera = level.World.Rendering.MainCamera!;
        var half = camera.VisibleSize / 2;
        var view = new Bounds2D(camera.Position2D - half, camera.Position2D + half);
        var cap = level.Get<SpriteRenderer>("/StyleGrid/Cap");
        float capBottom = cap.Transform.Position.Y - cap.DrawSize.Y * cap.Transform.LossyScale.Y / 2;

        var buttons = level.Find($"/StyleGrid/Content/Girl{girl}").Children.ToArray();
        Assert.Equal(8, buttons.Length);
        Assert.All(buttons, button =>
        {
            var box = button.GetComponent<BoxTrigger>()!.Bounds;
            Assert.True(view.Contains(box.Min) && view.Contains(box.Max), $"style {button.Name} at {box} leaves the view {view}");
            Assert.True(box.Max.Y <= capBottom, $"style {button.Name} at {box} is under the column's top ({capBottom})");
        });
    }
}
