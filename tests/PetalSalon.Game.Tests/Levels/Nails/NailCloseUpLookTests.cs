using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>How the close-up looks: the finger or toe in the middle of the screen, and the brush
/// tip in the look of the design being brushed on, in every nail scene.</summary>
public class NailCloseUpLookTests
{
    private const string Tip = NailHost.Brush + "/Tip";

    [Theory]
    [InlineData("handNailPaint", 0, 1, "polish-pink")]
    [InlineData("handNailPaint", 1, 5, "glitter-rainbow")]
    [InlineData("handNailPaint", 2, 0, "pattern-french")]
    [InlineData("footNailPaint", 0, 7, "polish-navy")]
    [InlineData("nailColor", 3, 4, "shade-blues4")]
    public void The_brush_tip_takes_the_chosen_design_and_changes_with_the_next(string scene, int category, int design, string look)
    {
        using var level = new NailHost(scene).Opened();
        level.PickNail(2);
        Assert.Equal(0f, level.At(NailHost.CloseUpNail).X, 0.01f);
        level.Category(category);
        level.Design(category, design);
        Assert.Equal(look, level.Picture(category, design)!.Name);
        Assert.Equal("art/nails/tips/" + look + ".svg", level.Renderer(Tip).Sprite?.Path);

        // Brushed on, then another design of the first category: the tip follows it.
        level.BrushAll();
        level.Run(0.6f);
        int next = design == 0 ? 1 : 0;
        level.Design(category, next);
        Assert.Equal("art/nails/tips/" + level.Picture(category, next)!.Name + ".svg", level.Renderer(Tip).Sprite?.Path);
        Assert.Empty(level.Errors);
    }

    [Theory]
    [InlineData("handNailPaint")]
    [InlineData("footNailPaint")]
    [InlineData("nailColor")]
    public void Every_brushed_design_has_a_tip_picture(string scene)
    {
        using var level = new NailHost(scene).Opened();
        // The brushed categories are those whose design layer is the polish layer.
        var polish = level.Find(NailHost.CloseUpNail + "/Polish");
        var manager = level.Manager;
        var missing = Enumerable.Range(0, manager.decGrids.Length)
            .Where(k => manager.deco[k] == polish)
            .SelectMany(k => manager.decGrids[k].Children)
            .Select(button => button.GetComponent<UiImage>()!.Sprite!.Name)
            .Where(name => !level.World.Assets.Exists("art/nails/tips/" + name + ".svg"))
            .ToArray();
        Assert.NotEmpty(manager.decGrids);
        Assert.Empty(missing);
    }
}
