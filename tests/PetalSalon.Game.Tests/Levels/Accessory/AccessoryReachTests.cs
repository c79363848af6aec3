using PetalSalon.Engine;
using PetalSalon.Game.Levels.Hair.Accessory;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The child reaches both accessory scenes from the level map and finds there the girl
/// she chose, with her own body, hair and style grid.</summary>
public class AccessoryReachTests
{
    [Theory]
    [InlineData("Level3", 2)]
    [InlineData("Level5", 3)]
    public void The_level_map_pad_loads_the_scene_with_the_chosen_girl(string scene, int girl)
    {
        using var game = MapPads.OpenLevel(scene, girl);
        Assert.Equal($"art/accessory/girl{girl}-body.svg", game.Get<SpriteRenderer>("/Girl/Body").Sprite!.Path);
        Assert.Contains($"/girl{girl}/0.svg", game.Get<SpriteRenderer>("/Girl/Head/frontHair").Sprite!.Path);
        for (int i = 0; i < 4; i++) Assert.Equal(i == girl, game.Find($"/StyleGrid/Content/Girl{i}").ActiveInHierarchy);
        Assert.All(game.Find($"/StyleGrid/Content/Girl{girl}").Children,
            b => Assert.Contains($"/girl{girl}/{b.Name}.svg", b.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Path));
        Assert.Empty(game.Errors);
    }

    /// <summary>"GirlNumber" is read when it is stored (nothing in the game writes it); otherwise
    /// the chosen girl, when the scene has her; otherwise the first girl.</summary>
    [Theory]
    [InlineData(null, 2, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(null, 7, 0)]
    [InlineData(9, 3, 3)]
    [InlineData(-1, 0, 0)]
    public void The_girl_is_the_stored_girl_number_else_the_chosen_girl_else_the_first(int? girlNumber, int chosen, int shown)
    {
        using var game = new GameHost();
        if (girlNumber is int n) game.World.Store.SetInt(GirlNumber.Key, n);
        game.World.Store.SetInt("girlSelected", chosen);
        game.Load("Level3");
        game.Step();
        Assert.Equal(shown, game.Get<Level3ManagerNew>("/Manager").Girl);
        Assert.Equal($"art/accessory/girl{shown}-body.svg", game.Get<SpriteRenderer>("/Girl/Body").Sprite!.Path);
        Assert.True(game.Find($"/StyleGrid/Content/Girl{shown}").ActiveInHierarchy);
    }
}
