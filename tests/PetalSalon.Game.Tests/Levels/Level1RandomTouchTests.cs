using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The hair wash level under a child's random touches. Random touches rarely finish a
/// step by chance, so each run first plays by touch up to a different step and lets the child
/// loose there.</summary>
public sealed class Level1RandomTouchTests : RandomTouchTheory<Level1Host>
{
    public static TheoryData<string, int, string> Runs =>
        FromSteps("Level1", (1, "1 shampoo"), (2, "4 towel"), (3, "8 second rinse"), (4, "10 steam"), (5, "12 oil rub"));

    protected override Level1Host Open(string scene, int seed) => new();

    protected override void PlayTo(Level1Host level, string step)
    {
        try
        {
            Level1PlaythroughTests.PlayToPopup(level, out _, (reached, _) =>
            {
                if (reached == step) throw new OperationCanceledException();
            });
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>The tools of the page in view, the hands and the hair spots.</summary>
    protected override IEnumerable<Vector2> HotSpots(Level1Host level)
    {
        var page = level.Find(Level1Host.Pages[level.Manager.CurrentPage]);
        foreach (var tool in page.Children) yield return LevelHost.Flat(tool.Transform.Position);
        foreach (var hand in new[] { "/Hand1", "/Hand2", "/Hand3" }) yield return LevelHost.Flat(level.Find(hand).Transform.Position);
        foreach (var spot in level.Spots("/Masks")) yield return spot;
    }
}
