namespace PetalSalon.Game.Tests.Levels;

/// <summary>Before every step of both cut and style scenes, every other tool is tried on the girl
/// as a child would try it; none may change what the child sees.</summary>
public class CutOutOfTurnTests
{
    public static readonly LevelTool[] Tools =
    [
        new(CutHost.Comb, 0), new(CutHost.Scissors, 0),
        new(CutHost.GrowOil, 1), new(CutHost.Straightener, 1),
        new(CutHost.Curler, 2), new(CutHost.Brush, 2),
    ];

    [Theory]
    [InlineData("Level2")]
    [InlineData("Level4")]
    public void No_tool_does_anything_on_the_girl_out_of_turn(string scene)
    {
        using var level = new CutHost(scene);
        var outOfTurn = new OutOfTurn(level, Tools,
            look: () => GirlView.Of(level, "/Girl", "/CombMask", "/arrow1", "/arrow2", "/arrow3", "/Canvas/StatusSlider"),
            hair: () => level.WorkPoints().ToArray(),
            page: () => level.Manager.CurrentPage);
        var changes = new List<string>();
        void TryOthers(string step, string inTurn) =>
            // The straight hair goes on fading in by itself until the curler takes it away.
            changes.AddRange(outOfTurn.TryAllBut(step, inTurn).Where(line => !line.Contains("/Girl/StraightHair")));
        try { new CutPlaythrough(level, TryOthers).ToPopup(); }
        catch (Exception e) when (changes.Count > 0) { changes.Add("the play then broke: " + e.Message); }
        Assert.True(changes.Count == 0, string.Join("\n", changes));
        Assert.Empty(level.Errors);
    }
}
