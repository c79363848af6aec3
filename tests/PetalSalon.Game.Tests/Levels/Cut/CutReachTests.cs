using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The child reaches both cut and style scenes from the level map, finds there the girl
/// she chose, and the popup's next button leads on.</summary>
public class CutReachTests
{
    [Theory]
    [InlineData("Level2", 2)]
    [InlineData("Level4", 3)]
    public void The_level_map_pad_loads_the_scene_with_the_chosen_girl(string scene, int girl)
    {
        using var game = MapPads.OpenLevel(scene, girl);
        for (int i = 0; i < 4; i++) Assert.Equal(i == girl, game.Find($"/Girl/Girl{i}").ActiveInHierarchy);
        foreach (var layer in new[] { "FrontHair", "Tangles", "GrowingHairs", "GrowingHairs/Crown", "StraightHair", "Locks/Lock0" })
            Assert.Contains($"girl{girl}-", game.Get<SpriteRenderer>("/Girl/" + layer).Sprite!.Path);
        Assert.Empty(game.Errors);
    }

    /// <summary>The scene the next button names: the accessory level after each.</summary>
    [Theory]
    [InlineData("Level1", "Level2")]
    [InlineData("Level2", "Level3")]
    [InlineData("Level4", "Level5")]
    public void The_next_button_leads_on_along_the_chain(string scene, string next)
    {
        using var game = new GameHost();
        game.Load(scene);
        game.Step();
        game.Press("/Canvas/LevelUpPopUp/Card/Next");
        game.Step(2);
        Assert.Equal(next, game.Scene);
    }
}
