namespace PetalSalon.Game.Tests.Levels;

/// <summary>No tool of the accessory level does anything on the girl out of its turn: before its
/// step comes and after it is over.</summary>
public class AccessoryOutOfTurnTests
{
    private static readonly LevelTool[] Tools =
    [
        new(AccessoryHost.ColorButton, 0, Tapped: true),
        new(AccessoryHost.Brush, 0),
        new(AccessoryHost.Tick, 0, Tapped: true),
        new(AccessoryHost.Spray, 0),
        new(AccessoryHost.NextGrid, 0, Tapped: true),
    ];

    [Theory]
    [InlineData("Level3")]
    [InlineData("Level5")]
    public void Every_tool_out_of_turn_leaves_the_girl_as_she_is(string scene)
    {
        using var level = new AccessoryHost(scene);
        var check = new OutOfTurn(level, Tools,
            look: () => GirlView.Of(level, "/Girl", "/Mask", "/Shine", "/Canvas/StatusSlider"),
            hair: () => level.Spots("/Mask").Where((_, i) => i % 4 == 0).ToArray(),
            page: () => level.Manager.CurrentGroup);
        var found = new List<string>();
        AccessoryPlaythroughTests.PlayToDecorated(level, (step, inTurn) => found.AddRange(check.TryAllBut(step, inTurn)));
        Assert.Empty(found);
        Assert.Empty(level.Errors);
    }
}
