using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Ads;

/// <summary>The test banner in its own strip: the game's picture is laid out beside it, in every
/// built scene, so no control of the game is ever under the ad.</summary>
public class BannerStripTests
{
    private const string BannerPath = "/AdsController/TestAdCanvas/Banner";

    /// <summary>The real start: the splash creates the ads controller, whose banner then shows in
    /// every later scene. The display is the default window's.</summary>
    private static GameHost StartWithBanner()
    {
        var game = new GameHost(screenWidth: 540, screenHeight: 960);
        game.Load("Load");
        game.RunUntil(() => game.World.Ads.VisibleBanner != null, what: "the banner");
        game.Step();
        return game;
    }

    [Fact]
    public void The_banner_fills_a_strip_across_the_top_and_the_picture_keeps_its_shape_below_it()
    {
        using var game = StartWithBanner();
        var r = game.World.Rendering;
        // 162 of 1080 at a 540-pixel display: an 81-pixel strip; the 9:16 picture fits the other 879.
        Assert.Equal(new ScreenArea(23, 81, 494, 879), r.Picture);
        var banner = game.Get<UiRect>(BannerPath).CanvasRect;
        var display = game.World.Ui.DisplayRect;
        var canvas = game.World.Ui.CanvasSize;
        Assert.Equal(display.Width, banner.Width, 0.5f);
        Assert.Equal(display.X, banner.X, 0.5f);
        Assert.Equal(canvas.Y, banner.Y, 0.5f);                  // starts where the picture ends
        Assert.Equal(display.Y + display.Height, banner.Y + banner.Height, 0.5f); // up to the display's top

        game.World.Ads.VisibleBanner!.Hide();
        Assert.Equal(new ScreenArea(0, 0, 540, 960), r.Picture);
        Assert.False(game.Find(BannerPath).ActiveSelf);
    }

    [Fact]
    public void While_the_banner_shows_no_control_of_any_built_scene_is_under_it_and_a_tap_there_reaches_only_the_ad()
    {
        using var game = StartWithBanner();
        var problems = new List<string>();
        foreach (var scene in game.World.Scenes.Names.Order(StringComparer.Ordinal))
        {
            game.Load(scene);
            game.Step(2);
            game.World.Ads.CloseShowing(); // a level's interstitial covers everything until closed
            var banner = game.Get<UiRect>(BannerPath).CanvasRect;
            foreach (var (what, rect) in Controls(game.World))
                if (rect.Intersect(banner) is { Width: > 0.5f, Height: > 0.5f })
                    problems.Add($"{scene}: {what} {rect} is under the banner {banner}");

            game.Host.Touch.TouchDownUi(banner.Center);
            if (game.World.Input.TouchedElement?.Path.StartsWith(BannerPath) != true || game.World.Input.TouchedObject != null)
                problems.Add($"{scene}: a tap on the banner reached {game.World.Input.TouchedElement?.Path} / {game.World.Input.TouchedObject?.Path}");
            game.Host.Touch.TouchUpUi(banner.Center);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Every control a finger can reach, in canvas pixels: UI elements that take presses
    /// or drags (outside the ads' own canvas) and world triggers.</summary>
    private static IEnumerable<(string What, Rect Rect)> Controls(World world)
    {
        var handlers = new List<Component>();
        world.FindComponents(handlers);
        foreach (var c in handlers)
        {
            if (c is not (IUiPointerHandler or IUiDragHandler) || !c.IsActiveAndEnabled || c.Object.Path.StartsWith("/AdsController")) continue;
            if (c.GetComponent<UiRect>() is { } rect) yield return ($"{c.GetType().Name} {c.Object.Path}", rect.CanvasRect);
        }
        var triggers = new List<Trigger>();
        world.FindComponents(triggers);
        foreach (var t in triggers)
        {
            if (!t.IsActiveAndEnabled) continue;
            var a = world.Ui.WorldToCanvas(t.Bounds.Min);
            var b = world.Ui.WorldToCanvas(t.Bounds.Max);
            yield return ($"trigger {t.Object.Path}", Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
        }
    }
}
