/*
 * Plays the level map from OpenMap, which loads it and runs one frame. A level press stores the
 * level, announces the scene and loads it about a second later; the arrows swap two pages by
 * scaling one down and the other up. Tests therefore check some things right after a tap and
 * others once a delay or animation has run out.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests.Selection;

/// <summary>The level map played through the headless host.</summary>
public class LevelMapTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameHost OpenMap()
    {
        var game = new GameHost();
        game.Load("Selection1");
        game.Step();
        return game;
    }

    [Fact]
    public void A_level_press_stops_every_pulse_leaves_the_pressed_button_at_0_98_and_loads_its_level_a_second_later()
    {
        using var game = OpenMap();
        var buttons = game.Get<selectionController>("/Manager").LevelNumbers;
        var announced = new List<string>();
        // Subscribed before the tap, because the scene is announced early in the wait and not at
        // the load.
        game.World.Scenes.Preparing += announced.Add;
        game.RunFor(0.3f); // mid-pulse
        // Without this check the later one, that no button has a pulse, would also pass on a map
        // that never pulsed.
        Assert.All(buttons, b => Assert.NotNull(b.GetComponent<ScaleHelper2>()));

        game.Tap("/Canvas/Page1/Level1");
        game.Step();
        Assert.Equal(["Level1"], announced); // its art can get ready during the wait
        Assert.Equal("Level1", game.World.Store.GetString("LevelSelected"));
        Assert.True(game.Get<SoundSource>("/Sounds/touch").IsPlaying);
        Assert.True(game.Get<ParticleEffect>("/Sparkle").IsPlaying);
        // Looks at 30 frames in a row, because a pulse still running would change the scale again
        // after the press had set it.
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            Assert.All(buttons, b => Assert.Null(b.GetComponent<ScaleHelper2>()));
            Assert.Equal(new Vector3(0.98f, 0.98f, 0f), game.Find("/Canvas/Page1/Level1").Transform.LocalScale);
        }
        // The frames above plus 0.45 s stop just short of the second, and the next 0.1 s passes
        // it.
        game.RunFor(0.45f);
        Assert.Equal("Selection1", game.Scene);
        game.RunFor(0.1f);
        Assert.Equal("Level1", game.Scene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_button_bound_to_a_scene_that_does_not_exist_logs_one_error_and_the_player_stays_on_the_map()
    {
        using var game = OpenMap();
        game.Get<selectionController>("/Manager").LoadLevel("Level99");
        // The load is tried only after the one-second wait, so a shorter run would end before the
        // error is logged.
        game.RunFor(1.5f);
        Assert.Equal("Selection1", game.Scene);
        Assert.Single(game.Errors);
        Assert.Contains("Level99", game.Errors[0]);
    }

    [Fact]
    public void Two_arrow_presses_return_to_the_first_page_with_the_arrows_as_before()
    {
        using var game = OpenMap();
        var page1 = game.Find("/Canvas/Page1");
        var page2 = game.Find("/Canvas/Page2");
        Assert.True(game.Find("/Canvas/Next").ActiveSelf);
        Assert.False(game.Find("/Canvas/Previous").ActiveSelf);

        game.Tap("/Canvas/Next");
        // Outlasts both animations, so the scales can be compared exactly.
        game.RunFor(0.2f);
        Assert.Equal(Vector3.Zero, page1.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 1, 0), page2.Transform.LocalScale);
        Assert.False(game.Find("/Canvas/Next").ActiveSelf);
        Assert.True(game.Find("/Canvas/Previous").ActiveSelf);

        game.Tap("/Canvas/Previous");
        // Half of the 0.1 s shrink, so the scale must lie strictly between 1 and 0. The 0.15 s
        // below brings the total to 0.2 s, past the 0.14 s growth.
        game.RunFor(0.05f);
        // Shrinking takes 0.1 s and growing 0.14 s, both from the press.
        Assert.InRange(page2.Transform.LocalScale.X, 0.01f, 0.99f);
        game.RunFor(0.15f);
        Assert.Equal(new Vector3(1, 1, 0), page1.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, page2.Transform.LocalScale);
        Assert.True(game.Find("/Canvas/Next").ActiveSelf);
        Assert.False(game.Find("/Canvas/Previous").ActiveSelf);
    }

    /// <summary>
    /// Only a stored 1 is changed, to 0; 0 and 2 stay as they are. Reading with a default of -1
    /// tells a missing key from a stored 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void The_map_resets_Indication_only_when_it_finds_it_at_1(int stored, int after)
    {
        using var game = new GameHost();
        game.World.Store.SetInt("Indication", stored);
        game.Load("Selection1");
        game.Step(2);
        Assert.Equal(after, game.World.Store.GetInt("Indication", -1));
    }

    [Fact]
    public void Home_goes_back_to_the_girls_and_more_games_opens_the_developer_page()
    {
        using var game = OpenMap();
        // The link comes before Home, because Home leaves the map and its buttons behind.
        game.Tap("/Canvas/MoreGames");
        game.PassParentsGate();
        Assert.Equal([game.World.Settings.DeveloperPage], game.World.Platform.OpenedLinks);
        game.Tap("/Canvas/Home");
        game.Step();
        Assert.Equal("girlSelection", game.Scene);
    }

    [Fact]
    public void The_greeting_plays_0_8_s_after_the_map_opens()
    {
        using var game = OpenMap();
        var voice = game.Get<SoundSource>("/Sounds/pickALevel");
        // 0.7 s is just before the greeting, and 0.85 s in all is just after it.
        game.RunFor(0.7f);
        Assert.False(voice.IsPlaying);
        game.RunFor(0.15f);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void Selection_names_the_level_map()
    {
        // Only the name is resolved; no scene has to be loaded.
        using var game = new GameHost();
        Assert.Equal("Selection1", game.World.Scenes.Resolve("Selection"));
    }
}
