namespace PetalSalon.Game.Tests.Levels;

/// <summary>Both cut and style scenes played by touch from the comb to the popup, and the scene
/// each popup button loads.</summary>
public class CutPlaythroughTests
{
    [Theory]
    [InlineData("Level2", 0, "Next", "Level3")]
    [InlineData("Level2", 2, "Replay", "Level2")]
    [InlineData("Level4", 1, "Next", "Level5")]
    [InlineData("Level4", 3, "Home", "Selection1")]
    public void Every_step_by_touch_takes_its_time_then_the_popup_button_loads_its_scene(string scene, int girl, string button, string loads)
    {
        using var level = new CutHost(scene, girl);
        var play = new CutPlaythrough(level);
        play.ToPopup();
        Assert.Equal(875, play.GrowSteps);
        Assert.Equal([583, 583, 583], play.StyleSteps);
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);

        level.Host.TapUi("/Canvas/LevelUpPopUp/Card/" + button);
        level.Host.Step(2);
        Assert.Equal(loads, level.World.Scenes.ActiveName);
    }
}
