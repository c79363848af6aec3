using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.Spa.Nails;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>
/// A nail painting scene ("handNailPaint", "footNailPaint" or "nailColor") in the headless host,
/// played by touch: tap a nail's circle, a category, a design; brush the nail with the brush;
/// tap done.
/// </summary>
public sealed class NailHost(string scene = "handNailPaint", int girl = 0) : LevelHost(scene, girl)
{
    public handNailPaint Manager => Get<handNailPaint>("/Manager");

    public const string Brush = "/CloseUp/brush";
    public const string CloseUpNail = "/CloseUp/Nail";

    /// <summary>Runs past the opening: the bar is in and the circles are shown.</summary>
    public NailHost Opened()
    {
        Run(1f);
        return this;
    }

    public void PickNail(int nail)
    {
        Tap($"/View/Circles/{nail}");
        Run(0.6f);
    }

    public void Category(int category)
    {
        Host.TapUi($"/Canvas/GridBtn2/{category}");
        Run(0.7f);
    }

    public void Design(int category, int design)
    {
        Host.TapUi($"/Canvas/Grids/Grid{category}/{design}");
        Run(0.4f);
    }

    /// <summary>Picks the brush up and brings its tip over every spot of the close-up nail.</summary>
    public void BrushAll() => Work(Brush, Spots(CloseUpNail + "/Spots"));

    public void Done()
    {
        Host.TapUi("/Canvas/DoneBtn");
        Run(0.6f);
    }

    /// <summary>The picture a design button carries.</summary>
    public Sprite? Picture(int category, int design) => Get<UiImage>($"/Canvas/Grids/Grid{category}/{design}").Sprite;

    public SpriteRenderer Renderer(string path) => Get<SpriteRenderer>(path);

    /// <summary>What a nail on the whole view shows: its polish, if on, and its decorations that are on.</summary>
    public (Sprite? Polish, Sprite?[] Decorations) HandNail(int nail)
    {
        var polish = Renderer($"/View/Nail{nail}");
        var decorations = Find($"/View/Nail{nail}").Children.Select(c => c.GetComponent<SpriteRenderer>()!)
            .Select(r => r.Enabled ? r.Sprite : null).ToArray();
        return (polish.Enabled ? polish.Sprite : null, decorations);
    }

    public Vector3 Scale(string path) => Find(path).Transform.LocalScale;
}
