using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.PhotoShoot;

namespace PetalSalon.Game.Tests.Levels.PhotoShoot;

/// <summary>The real "photoShoot" scene in the headless host, with the studio's moves: press a
/// backdrop or machine button, tap the camera or the photo's close button, draw with a finger.</summary>
public sealed class PhotoHost : LevelHost
{
    public PhotoHost(int girl = 0) : base("photoShoot", girl)
    {
        // The stroke slot counter is kept across scenes by design; each test starts from a clear
        // page, as after a close.
        var layer = Find("/DrawingLayer");
        layer.SetActive(true);
        DrawLine.Instance!.clearLine();
        layer.SetActive(false);
    }

    public photoShoot Manager => Get<photoShoot>("/Manager");

    public void Backdrop(int k) => Host.TapUi($"/Canvas/Backdrops/{k}");
    public void Machine(int k) => Host.TapUi($"/Canvas/Machines/{k}");

    /// <summary>Taps the camera and waits until the photo is in and drawing is on.</summary>
    public void Capture()
    {
        Tap("/Camera");
        Run(0.7f);
    }

    public void Close()
    {
        var at = Flat(Find("/PhotoLayer/Photo/Close").Transform.Position);
        Host.TouchDown(at);
        Host.TouchUp(at);
    }

    /// <summary>One stroke through the points, one frame per point.</summary>
    public void Stroke(params Vector2[] points)
    {
        Host.TouchDown(points[0]);
        foreach (var p in points.Skip(1)) Host.TouchMove(p);
        Host.TouchUp(points[^1]);
    }

    /// <summary>The stroke objects in the scene: copies of the template, tagged "12".</summary>
    public SceneObject[] Strokes() => World.Roots.Where(o => o.Tag == "12" && !o.IsRemoved).ToArray();

    public Sprite? PictureOf(string path) => Get<SpriteRenderer>(path).Sprite;
}
