using PetalSalon.Engine;
using PetalSalon.Game.Levels.Makeup;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>A makeup scene played by touch: page buttons, grid buttons and the brushes.</summary>
public sealed class MakeupHost(string scene = "Level6", int girl = 0) : LevelHost(scene, girl)
{
    public static readonly string[] PageNames =
        ["lipstick", "lenses", "blush", "lashes", "shades", "liner", "glasses", "dress", "ribbon", "crown", "necklace"];

    public Level6Manager Manager => Get<Level6Manager>("/Manager");

    /// <summary>Opens a page of choices with its page button and waits for the grid to arrive.</summary>
    public void OpenPage(string page)
    {
        Host.TapUi("/Canvas/Pages/" + Array.IndexOf(PageNames, page));
        Run(0.6f);
    }

    /// <summary>Presses choice <paramref name="n"/> of the open page's grid.</summary>
    public void Choose(string page, int n)
    {
        Host.TapUi($"/Canvas/Grids/Grid{Array.IndexOf(PageNames, page)}/Viewport/Content/{n}");
        Run(0.6f);
    }

    /// <summary>Paints every spot of a mask group with a brush, the spots in their order.</summary>
    public void Paint(string brushPath, string maskPath, int spots = int.MaxValue) =>
        Work(brushPath, Spots(maskPath).Take(spots), frames: 3);

    public SpriteRenderer Layer(string path) => Get<SpriteRenderer>(path);

    /// <summary>Mask spots of a group whose mask is on.</summary>
    public int MasksOn(string maskPath) => Find(maskPath).Children.Count(s => s.GetComponent<SpriteMask>()!.Enabled);

    public string? SpriteName(string path) => Layer(path).Sprite?.Name;
}
