using System.Numerics;
using PetalSalon.Desktop.Art;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Desktop.Rendering;

namespace PetalSalon.Window.Tests;

/// <summary>The host's pure geometry: letterboxing, raster sizes, quad placement, fills.</summary>
public sealed class GeometryTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 960, 270, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    public void Letterbox_fits_the_largest_centred_portrait_picture(int w, int h, int x, int y, int pw, int ph)
    {
        var r = Letterbox.Fit(w, h);
        Assert.Equal((x, y, pw, ph), (r.X, r.Y, r.Width, r.Height));
    }

    [Theory]
    [InlineData(-50, 2000, 0, 959)]   // a drag that left the window stays on the picture's edge
    [InlineData(300, 500, 270, 500)]
    public void Window_positions_map_into_the_picture_clamped(int wx, int wy, int px, int py)
    {
        var picture = Letterbox.Fit(600, 960); // bars of 30 px left and right
        Assert.Equal(new Vector2(px, py), Letterbox.ToPicture(picture, wx, wy));
    }

    [Theory]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 23)]
    [InlineData(64, 64)]
    [InlineData(65, 91)]
    [InlineData(200, 256)]
    [InlineData(5000, 2048)]
    public void Raster_sizes_round_up_to_half_octave_steps(float drawn, int step) =>
        Assert.Equal(step, RasterSize.StepFor(drawn));

    [Fact]
    public void A_texture_is_sharpened_only_when_drawn_past_its_next_step()
    {
        Assert.False(RasterSize.NeedsSharper(256, 250));
        Assert.False(RasterSize.NeedsSharper(256, 256));
        Assert.True(RasterSize.NeedsSharper(256, 300));
        Assert.False(RasterSize.NeedsSharper(RasterSize.Max, 9000));
        Assert.Equal((256, 128), RasterSize.Fit(200, 100, 256));
        Assert.Equal((29, 64), RasterSize.Fit(90, 200, 64));
    }

    public static TheoryData<float, float, float, bool, bool> Placements => new()
    {
        { 0f, 2f, 3f, false, false },
        { 0.7f, 1.5f, 0.5f, false, false },
        { -2.2f, 4f, 4f, true, false },
        { 1.1f, 2f, 1f, false, true },
        { 3f, 0.3f, 2f, true, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Quad_placement_puts_every_texture_corner_where_the_transform_does(float angle, float sx, float sy, bool flipX, bool flipY)
    {
        // Unit quad -> world (rotation, scale, mirror) -> screen (y down), as the renderer composes it.
        var view = new Matrix3x2(50, 0, 0, -50, 270, 480);
        var m = QuadMath.Flipped(Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(1, 2), flipX, flipY) * view;
        Assert.True(QuadMath.TryPlace(m, out var p));
        // SpriteBatch: texel (u,v) in [0,1]^2, v down, lands at position + R(rot) * (u * size.x, v' * size.y)
        // where v' = v, or 1 - v when flipped vertically.
        foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            float vv = p.FlipVertically ? 1 - v : v;
            var local = new Vector2(u * p.Size.X, vv * p.Size.Y);
            var drawn = p.Position + Vector2.Transform(local, Matrix3x2.CreateRotation(p.Rotation));
            var expected = Vector2.Transform(new Vector2(u, 1 - v), m); // texel row 0 is the picture's top
            Assert.True(Vector2.Distance(drawn, expected) < 1e-2f, $"texel ({u},{v}) drawn at {drawn}, expected {expected}");
        }
    }

    [Fact]
    public void A_sheared_quad_is_not_placed_as_a_sprite()
    {
        var shear = Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateScale(3, 1);
        Assert.False(QuadMath.TryPlace(shear, out _));
    }
}
