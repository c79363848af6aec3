namespace PetalSalon.Game.Tests.Levels;

/// <summary>Before every step of the hair wash level, every other tool is tried on the girl as a
/// child would try it; none may change what the child sees.</summary>
public class Level1OutOfTurnTests
{
    /// <summary>The level's tools, with their pages; the hands wait off screen between their steps.</summary>
    public static readonly LevelTool[] Tools =
    [
        new("/Page0/shampo", 0), new("/Hand1", -1), new("/Page0/shower", 0),
        new("/Page1/Towel", 1), new("/Page1/Dryer", 1),
        new("/Page2/Conditioner", 2), new("/Hand2", -1), new("/Page2/shower", 2),
        new("/Page3/Towel", 3), new("/Page3/Steamerbtn", 3, Tapped: true),
        new("/Page4/Oil", 4), new("/Hand3", -1),
    ];

    [Fact]
    public void No_tool_does_anything_on_the_girl_out_of_turn()
    {
        using var level = new Level1Host();
        var outOfTurn = new OutOfTurn(level, Tools,
            look: () => GirlView.Of(level, "/Girl", "/DropsParent", "/ConditionerDrops", "/OilDrops", "/Masks", "/WaterMask", "/ConditionerMask", "/OilMask", "/SteamerHead", "/Canvas/StatusSlider"),
            hair: () => level.Spots("/Masks"),
            page: () => level.Manager.CurrentPage);
        var changes = new List<string>();
        // A tool that worked out of turn may also break the rest of the play: both are reported.
        try { Level1PlaythroughTests.PlayToPopup(level, out _, (step, inTurn) => changes.AddRange(outOfTurn.TryAllBut(step, inTurn))); }
        catch (Exception e) when (changes.Count > 0) { changes.Add("the play then broke: " + e.Message); }
        Assert.True(changes.Count == 0, string.Join("\n", changes));
        Assert.Empty(level.Errors);
    }
}
