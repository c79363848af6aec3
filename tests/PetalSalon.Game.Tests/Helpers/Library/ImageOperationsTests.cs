/*
 * Checks the helpers that read and write a UI element's image and rectangle, comparing their
 * effect with the UiImage and UiRect components behind them. LibraryScene.Element supplies
 * elements that already have both components. Sizes go through AssertSize, which allows for
 * rounding, while colours, alphas, fills and pivots must match exactly.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>The UI image: sprite and size, colour, fill, renderer alpha, pivot. (Cross-fades: with the tweens.)</summary>
public class ImageOperationsTests
{
    /// <summary>
    /// The size is pixels / pixels per unit * ratio: 250 / 50 * 100 = 500 wide in the third row,
    /// and 250 / 100 * 1 = 2.5 in the last.
    /// </summary>
    [Theory]
    // pixels per unit, ratio -> rectangle size for a 250 x 120 pixel sprite
    [InlineData(100f, 100f, 250f, 120f)]
    [InlineData(100f, 50f, 125f, 60f)]
    [InlineData(50f, 100f, 500f, 240f)]
    [InlineData(100f, 1f, 2.5f, 1.2f)]
    public void SetSprite_sizes_the_rectangle_to_the_sprites_world_size_times_the_ratio(float pixelsPerUnit, float ratio, float width, float height)
    {
        using var scene = new LibraryScene();
        var obj = scene.Element("Icon");
        var sprite = new Sprite("art/icon.svg", 250, 120, pixelsPerUnit);
        // The call returns the object it was given, so calls can be chained; the array form below
        // does the same with its array.
        Assert.Same(obj, obj.SetSprite(sprite, ratio, visible: false));
        Assert.Same(sprite, obj.GetSprite());
        AssertSize(new Vector2(width, height), obj);
        Assert.False(obj.ActiveSelf);
        obj.SetSprite(sprite, ratio, visible: true);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void SetSprite_on_an_array_does_each_and_returns_the_array_and_ChangSprite_keeps_the_active_flag()
    {
        using var scene = new LibraryScene();
        var objs = new[] { scene.Element("A"), scene.Element("B") };
        // No pixels per unit are given here, and ratio 100 yields the pixel size of 80 x 40, so
        // the default must be 100.
        var sprite = new Sprite("art/star.svg", 80, 40);
        Assert.Same(objs, objs.SetSprite(sprite, 100, true));
        Assert.All(objs, o => Assert.Equal((sprite, true), (o.GetSprite(), o.ActiveSelf)));
        Assert.All(objs, o => AssertSize(new Vector2(80, 40), o));

        var hidden = scene.Element("Hidden");
        // Starting inactive shows that ChangSprite leaves the flag alone. It takes no ratio
        // either, and the rectangle comes out at the sprite's pixel size.
        hidden.SetActive(false);
        var other = new Sprite("art/moon.svg", 30, 60);
        Assert.Same(hidden, hidden.ChangSprite(other));
        Assert.Equal((other, false), (hidden.GetSprite(), hidden.ActiveSelf));
        AssertSize(new Vector2(30, 60), hidden);
    }

    /// <summary>
    /// Compares by distance because the size comes from float division and multiplication, which
    /// may miss a value such as 1.2 slightly. The message names the object, which tells array
    /// elements apart.
    /// </summary>
    private static void AssertSize(Vector2 expected, SceneObject obj) =>
        Assert.True(Vector2.Distance(expected, obj.GetComponent<UiRect>()!.Size) < 1e-3f, $"{obj.Name}: {obj.GetComponent<UiRect>()!.Size}");

    [Fact]
    public void Colour_fill_and_renderer_alpha_are_separate_values_of_the_image()
    {
        using var scene = new LibraryScene();
        var obj = scene.Element("Bar");
        var image = obj.GetComponent<UiImage>()!;
        // The colour's own alpha of 0.4 differs from the renderer alpha of 0.25 set below, so
        // mixing up the two would fail.
        var pink = new Color(1f, 0.5f, 0.7f, 0.4f);
        obj.SetColor(pink);
        Assert.Equal(pink, obj.GetColor());

        obj.SetRenderAlpha(0.25f);
        Assert.Equal((0.25f, pink), (image.RenderAlpha, image.Color));

        // FillValue and SetFill write the same fill that GetFill reads, so each is tested with a
        // value of its own and with one out of range.
        obj.FillValue(0.3f);
        Assert.Equal(0.3f, obj.GetFill());
        obj.SetFill(0.8f);
        Assert.Equal(0.8f, obj.GetFill());
        // The fill is a fraction: values outside 0..1 stop at its ends.
        obj.SetFill(1.5f);
        Assert.Equal(1f, obj.GetFill());
        obj.FillValue(-0.2f);
        Assert.Equal(0f, obj.GetFill());
    }

    [Fact]
    public void SetPivot_copies_the_other_rectangles_pivot()
    {
        using var scene = new LibraryScene();
        var obj = scene.Element("Card");
        var corner = scene.Element("Corner");
        corner.GetComponent<UiRect>()!.Pivot = new Vector2(0, 1);
        obj.SetPivot(corner);
        Assert.Equal(new Vector2(0, 1), obj.GetComponent<UiRect>()!.Pivot);
    }
}
