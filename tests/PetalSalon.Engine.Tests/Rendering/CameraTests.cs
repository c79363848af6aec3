/*
 * Checks how an orthographic camera maps pixels to world points and back, which camera is the main
 * one, and that a zero screen width is refused. The mapping depends on the size given to
 * SetScreenSize, so that is set before any point is converted.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void ScreenAndWorldPointsMapBothWaysAndTheWidthFollowsTheAspect(int width, int height)
    {
        using var f = new RenderFixture();
        var obj = f.World.CreateObject("Main Camera");
        obj.Transform.LocalPosition = new Vector3(1, -2, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 7.3f;
        f.World.Rendering.SetScreenSize(width, height);

        var visible = camera.VisibleSize;
        // OrthographicSize is half the visible height, so 7.3 gives 14.6 on both screens. The
        // width is that height times the aspect: 14.6 * 1080 / 1920 = 8.2125 in portrait.
        Assert.Equal(14.6f, visible.Y, 4);
        Assert.Equal(14.6f * width / height, visible.X, 4);

        // Top-left pixel is the top-left of the view; the centre pixel is the camera's position.
        var topLeft = camera.ScreenToWorld(Vector2.Zero);
        Assert.Equal(1 - visible.X / 2, topLeft.X, 4);
        // Pixel rows count downwards but world Y grows upwards: row 0 lies at -2 + 7.3 = 5.3 and
        // the bottom row edge at -9.3.
        Assert.Equal(-2 + 7.3f, topLeft.Y, 4);
        var centre = camera.ScreenToWorld(new Vector2(width / 2f, height / 2f));
        Assert.Equal(1f, centre.X, 4);
        Assert.Equal(-2f, centre.Y, 4);
        var bottomRight = camera.ScreenToWorld(new Vector2(width, height));
        Assert.Equal(-2 - 7.3f, bottomRight.Y, 4);

        foreach (var screen in new[] { new Vector2(0, 0), new Vector2(123, 456), new Vector2(width, height) })
        {
            var back = camera.WorldToScreen(camera.ScreenToWorld(screen));
            // Two decimals leave room for float rounding at pixel values up to 1920.
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
        }
    }

    [Fact]
    public void TheFirstEnabledCameraIsMainAndFeedsTheDrawList()
    {
        using var f = new RenderFixture();
        Assert.Null(f.World.Rendering.MainCamera);
        var first = f.World.CreateObject("cam1").AddComponent<Camera>();
        first.OrthographicSize = 8.3f;
        first.BackgroundColor = Color.FromHex("#FCE4EC");
        first.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
        var second = f.World.CreateObject("cam2").AddComponent<Camera>();
        // A second enabled camera doesn't take over; it becomes main below only once the first is
        // disabled.
        Assert.Same(first, f.World.Rendering.MainCamera);

        var list = f.Build();
        Assert.Equal(new Vector2(0.5f, 1), list.CameraPosition);
        Assert.Equal(8.3f, list.OrthographicSize);
        Assert.Equal(Color.FromHex("#FCE4EC"), list.Background);

        first.Enabled = false;
        Assert.Same(second, f.World.Rendering.MainCamera);
    }

    [Fact]
    public void ScreenSizeMustBePositive()
    {
        using var f = new RenderFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => f.World.Rendering.SetScreenSize(0, 100));
    }
}
