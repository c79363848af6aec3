using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The hair wash level under a child's random touches.</summary>
public class Level1RandomTouchTests
{
    /// <summary>Random touches rarely finish a step by chance, so each run first plays by touch up
    /// to a different step and lets the child loose there.</summary>
    [Theory]
    [InlineData(1, "1 shampoo")]
    [InlineData(2, "4 towel")]
    [InlineData(3, "8 second rinse")]
    [InlineData(4, "10 steam")]
    [InlineData(5, "12 oil rub")]
    public void Ten_thousand_frames_of_random_touches_end_with_no_error_and_no_component_fault(int seed, string from)
    {
        using var level = new Level1Host();
        try
        {
            Level1PlaythroughTests.PlayToPopup(level, out _, (step, _) =>
            {
                if (step == from) throw new OperationCanceledException();
            });
        }
        catch (OperationCanceledException) { }
        RandomTouch.Run(level, seed, 10_000, () => HotSpots(level));
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>The tools of the page in view, the hands and the hair spots.</summary>
    private static IEnumerable<Vector2> HotSpots(Level1Host level)
    {
        var page = level.Find(Level1Host.Pages[level.Manager.CurrentPage]);
        foreach (var tool in page.Children) yield return LevelHost.Flat(tool.Transform.Position);
        foreach (var hand in new[] { "/Hand1", "/Hand2", "/Hand3" }) yield return LevelHost.Flat(level.Find(hand).Transform.Position);
        foreach (var spot in level.Spots("/Masks")) yield return spot;
    }
}
