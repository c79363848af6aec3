/*
 * Plays the girl selection screen: a tap stores the number in the button's name, plays the touch
 * sound, moves the sparkle to the girl and opens the level map after a second. Delays are tested
 * by looking just before and just after the moment they end.
 */
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Selection;

/// <summary>The girl selection screen played through the headless host.</summary>
public class GirlSelectionTests
{
    [Fact]
    public void Tapping_a_girl_remembers_her_sparkles_on_her_and_opens_the_level_map_a_second_later()
    {
        using var game = new GameHost();
        game.Load("girlSelection");
        game.Step();
        game.Tap("/Canvas/2");
        Assert.Equal(2, game.World.Store.GetInt("girlSelected", -1));
        Assert.True(game.Get<SoundSource>("/Sounds/touch").IsPlaying);

        var sparkle = game.Get<ParticleEffect>("/Sparkle");
        Assert.True(sparkle.IsPlaying);
        // The button lives in canvas coordinates and the sparkle in world ones, so its centre is
        // converted before the two are compared to three decimals.
        var girlCentre = game.World.Ui.CanvasToWorld(game.Get<UiRect>("/Canvas/2").CanvasCenter);
        Assert.Equal(girlCentre.X, sparkle.Transform.Position.X, 3);
        Assert.Equal(girlCentre.Y, sparkle.Transform.Position.Y, 3);

        game.RunFor(0.9f);
        Assert.Equal("girlSelection", game.Scene);
        game.RunFor(0.2f);
        Assert.Equal("Selection1", game.Scene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_greeting_plays_0_8_s_after_the_screen_opens()
    {
        using var game = new GameHost();
        game.Load("girlSelection");
        var hello = game.Get<SoundSource>("/Sounds/hello");
        game.RunFor(0.75f);
        Assert.False(hello.IsPlaying);
        game.RunFor(0.1f);
        Assert.True(hello.IsPlaying);
    }

    /// <summary>
    /// "2a" shows that a leading digit is not enough: the whole name must be a number.
    /// </summary>
    [Theory]
    [InlineData("Girl")]
    [InlineData("2a")]
    [InlineData("")]
    public void A_girl_button_whose_name_is_not_a_number_changes_nothing(string name)
    {
        using var game = new GameHost();
        game.Load("girlSelection");
        // A known choice is stored first, so that any write by the press would show.
        game.World.Store.SetInt("girlSelected", 1);
        game.Step();
        var button = game.Find("/Canvas/3");
        button.Name = name;
        // Pressed through the component, since the renamed button can no longer be found under its
        // old path.
        button.GetComponent<Button>()!.Press();
        game.RunFor(1.5f);

        Assert.Equal(1, game.World.Store.GetInt("girlSelected", -1));
        Assert.False(game.Get<SoundSource>("/Sounds/touch").IsPlaying);
        Assert.False(game.Get<ParticleEffect>("/Sparkle").IsPlaying);
        Assert.Equal("girlSelection", game.Scene);
    }
}
