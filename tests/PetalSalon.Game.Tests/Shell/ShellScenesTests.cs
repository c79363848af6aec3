/*
 * Follows a player from the scene Load through MainMenu to girlSelection, with ads on and off, and
 * checks the camera size, the store link and the consent choice on the way. How a test reaches the
 * main menu matters: through Load the ad controller and pacing object exist and Play takes the ad
 * path, while MainMenu loaded directly has neither and Play loads without a break. AdsOff reaches
 * the same direct path through the settings. The tests of Play end in
 * AssertLeftForTheGirlSelection.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests.Shell;

/// <summary>The start-up scene, the main menu and the consent screen, played from their scene files.</summary>
public class ShellScenesTests
{
    private const string AdsOff = "ads:\n  enabled: false\n";
    /// <summary>
    /// Must match the logged error word for word, since the whole error list is compared with it.
    /// </summary>
    private const string NoSelectionScene = "there is no scene named \"girlSelection\"; staying in \"MainMenu\"";

    [Fact]
    public void The_start_up_scene_loads_the_main_menu_after_its_delay()
    {
        using var game = new GameHost();
        game.Load("Load");
        float delay = game.Get<LoadControl>("/Loader").delay;
        // The delay comes from the scene file; the test bounds it to 2 to 3 s and then times the
        // change by the value itself.
        Assert.InRange(delay, 2f, 3f);

        // Stops 0.05 s short of the delay, and the next run ends 0.05 s past it, so the change is
        // pinned to that tenth of a second.
        game.RunFor(delay - 0.05f);
        Assert.Equal("Load", game.Scene);
        game.RunFor(0.1f);
        Assert.Equal("MainMenu", game.Scene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_ads_on_the_start_up_scene_creates_the_controller_and_the_pacing_object_and_the_menu_shows_the_banner()
    {
        using var game = new GameHost();
        game.Load("Load");
        game.RunUntil(() => game.Scene == "MainMenu", what: "the main menu");

        Assert.NotNull(GoogleAdMobController.Instance);
        Assert.NotNull(AdMobManager.Instance);
        // Instance and the object found by path must be one and the same, so that code using
        // either reaches the same state.
        Assert.Same(GoogleAdMobController.Instance, game.Get<GoogleAdMobController>("/AdsController"));
        Assert.Same(AdMobManager.Instance, game.Get<AdMobManager>("/AdPacing"));

        // The banner comes some time after the menu, so the test waits for it instead of assuming
        // a fixed delay.
        game.RunUntil(() => game.World.Ads.VisibleBanner != null, what: "the banner");
        Assert.True(game.Find("/AdsController/TestAdCanvas/Banner").ActiveInHierarchy);
        Assert.True(game.World.Rendering.Picture.Y > 0); // the picture is laid out below the banner
        Assert.Contains("Banner ad loaded.", game.Messages);
        Assert.Equal("Banner", game.Get<UiText>("/AdsController/TestAdCanvas/Banner/Format").Text);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Play_with_ads_on_shows_the_loading_panel_then_the_card_and_goes_on_only_when_the_card_is_closed()
    {
        using var game = new GameHost();
        game.Load("Load");
        game.RunUntil(() => game.Scene == "MainMenu", what: "the main menu");
        game.Step();

        game.Press("/Canvas/Play");
        Assert.True(game.Get<ParticleEffect>("/PlayBurst").IsPlaying);
        Assert.True(game.Get<SoundSource>("/Sounds/touch").IsPlaying);
        Assert.Equal(1, game.World.Store.GetInt("Indication"));

        var loadPanel = game.Find("/Canvas/LoadPanel");
        var card = game.Find("/Canvas/AdPanelBIg7");
        // Play first waits about 1 s: the loading panel is down at 0.95 s and up at 1.05 s.
        game.RunFor(0.95f);
        Assert.False(loadPanel.ActiveSelf);
        game.RunFor(0.1f);
        Assert.True(loadPanel.ActiveSelf);
        Assert.Contains("showing load Panel 1", game.Messages);

        // Now 2.95 s after the press. The hand-back is due 2 s after the loading panel came up, at
        // about 3 s, so the card shows at 3.15 s.
        game.RunFor(1.9f);
        Assert.True(loadPanel.ActiveSelf);
        Assert.False(card.ActiveSelf);
        game.RunFor(0.2f);
        Assert.False(loadPanel.ActiveSelf);
        Assert.True(card.ActiveSelf);

        // The card is left open for 3 s to show that the scene waits for the child and not for a
        // timer.
        game.RunFor(3f);
        Assert.Equal("MainMenu", game.Scene);
        game.Press("/Canvas/AdPanelBIg7/Card/Close");
        // The card stays up after its close button is pressed and covers the menu until the
        // delayed load has happened.
        Assert.True(card.ActiveSelf);
        game.RunFor(0.6f);
        AssertLeftForTheGirlSelection(game);
    }

    [Fact]
    public void After_a_double_press_of_play_the_closed_card_stays_up_until_the_scene_changes_and_covers_the_menu()
    {
        using var game = new GameHost();
        game.Load("Load");
        game.RunUntil(() => game.Scene == "MainMenu", what: "the main menu");
        game.Step();
        game.Tap("/Canvas/Play");
        // Three frames separate the taps, so they are two presses, both made before the first has
        // brought up the loading panel.
        game.Step(3);
        game.Tap("/Canvas/Play");
        var card = game.Find("/Canvas/AdPanelBIg7");
        game.RunUntil(() => card.ActiveSelf, what: "the cross-promotion card");
        game.Tap("/Canvas/AdPanelBIg7/Card/Close");

        // The second ad break hands back while the load is pending: the card neither goes nor
        // flickers, and a tap on the menu's buttons lands on the card.
        while (game.Scene == "MainMenu")
        {
            // Checked on every frame, because a card hidden for a single frame would let a tap
            // through to the menu.
            Assert.True(card.ActiveInHierarchy);
            foreach (var button in new[] { "/Canvas/Play", "/Canvas/Rate", "/Canvas/MoreGames" })
                Assert.StartsWith("/Canvas/AdPanelBIg7", game.World.Ui.ElementAt(game.Get<UiRect>(button).CanvasCenter)!.Path);
            game.Step();
        }
        AssertLeftForTheGirlSelection(game);
        // Both presses must have started an ad break; otherwise the test would not have covered a
        // second hand-back during the load.
        Assert.Equal(2, game.Messages.Count(m => m == "showing load Panel 1"));
    }

    [Fact]
    public void With_the_parents_switch_off_there_is_no_ads_object_no_banner_and_play_takes_the_direct_path()
    {
        using var game = new GameHost(userSettings: AdsOff);
        Assert.False(game.World.Settings.AdsEnabled);
        game.Load("Load");
        game.Step();
        // The scene Load itself must create neither object, and the static instances must be null
        // too.
        Assert.Null(game.World.Find("/AdsController"));
        Assert.Null(game.World.Find("/AdPacing"));
        Assert.Null(GoogleAdMobController.Instance);
        Assert.Null(AdMobManager.Instance);

        game.RunUntil(() => game.Scene == "MainMenu", what: "the main menu");
        game.RunFor(2f);
        Assert.Null(game.World.Ads.VisibleBanner);
        // Not showing a banner is not enough: with ads off nothing may be requested or initialised
        // either.
        Assert.Empty(game.World.Ads.Requests);
        Assert.Equal(0, game.World.Ads.InitializeCalls);
        Assert.Null(game.World.Find("/Canvas/AdPanelBIg7"));
        // Without an ad panel the scene changer takes the direct path, the one that logs "showing
        // load Panel 2".
        Assert.Null(game.Get<LoadSceneControl>("/SceneChanger").adPanelCtrl);

        game.Press("/Canvas/Play");
        // Just past the 1 s that Play waits before it calls the scene changer; the 0.6 s further
        // down covers the changer's own delay.
        game.RunFor(1.05f);
        Assert.Contains("showing load Panel 2", game.Messages);
        Assert.DoesNotContain("showing load Panel 1", game.Messages);
        Assert.False(game.Find("/Canvas/LoadPanel").ActiveSelf);
        game.RunFor(0.6f);
        AssertLeftForTheGirlSelection(game);
    }

    [Fact]
    public void The_main_menu_started_on_its_own_with_ads_on_skips_the_ad_break_it_has_no_pacing_object_for()
    {
        using var game = new GameHost();
        // Loaded without passing through Load, which is where the pacing object is made.
        game.Load("MainMenu");
        Assert.Null(AdMobManager.Instance);
        Assert.Null(game.World.Find("/Canvas/AdPanelBIg7"));
        game.Step();
        game.Press("/Canvas/Play");
        // Play's wait of about 1 s and the changer's delay both fit in this one run.
        game.RunFor(1.7f);
        Assert.Contains("showing load Panel 2", game.Messages);
        AssertLeftForTheGirlSelection(game);
    }

    /// <summary>The play button's load of "girlSelection": the scene when it exists, else one clear error and the menu stays.</summary>
    private static void AssertLeftForTheGirlSelection(GameHost game)
    {
        // Component faults are counted apart from the error list, so they are checked in either
        // case.
        Assert.Equal(0, game.World.ComponentFaults);
        if (game.World.Scenes.Exists("girlSelection"))
        {
            Assert.Equal("girlSelection", game.Scene);
            Assert.Empty(game.Errors);
        }
        else
        {
            Assert.Equal("MainMenu", game.Scene);
            // Exactly one error is allowed, so a load that is tried again and again would fail
            // here.
            Assert.Equal([NoSelectionScene], game.Errors);
        }
    }

    /// <summary>
    /// The ratio of height to width is cut to a whole number: 2159 / 1080 is 1.999 and counts as 1,
    /// giving 7.3, while 2160 / 1080 is 2 and gives 8.3. The two middle rows sit on either side of
    /// that step.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 7.3f)]
    [InlineData(1080, 2159, 7.3f)]
    [InlineData(1080, 2160, 8.3f)]
    [InlineData(1080, 2340, 8.3f)]
    public void The_camera_size_follows_the_screen_s_whole_number_aspect(int width, int height, float size)
    {
        using var game = new GameHost(screenWidth: width, screenHeight: height);
        game.Load("MainMenu");
        game.Step();
        Assert.Equal(size, game.World.Rendering.MainCamera!.OrthographicSize);
    }

    [Fact]
    public void Rate_opens_the_store_page_of_the_game_and_more_games_does_nothing()
    {
        using var game = new GameHost();
        game.Load("MainMenu");
        game.Step();
        // What is checked is that this button opens no link; it leads to a place inside the game,
        // the AquariumMenu scene.
        game.Press("/Canvas/MoreGames");
        Assert.Empty(game.World.Platform.OpenedLinks);
        game.Press("/Canvas/Rate");
        // The default settings leave the parents' gate on, so the link opens only after the
        // answer.
        game.PassParentsGate();
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.petalsalon.beautysalon"], game.World.Platform.OpenedLinks);
    }

    [Fact]
    public void The_play_burst_sits_on_the_particle_layer_and_waits_for_the_play_button()
    {
        using var game = new GameHost();
        game.Load("MainMenu");
        game.Step();
        var burst = game.Get<ParticleEffect>("/PlayBurst");
        Assert.Equal("Particle", burst.SortingLayer);
        // The burst must not start with the scene; the press on Play sets it off.
        Assert.False(burst.IsPlaying);
    }

    [Theory]
    [InlineData("/Canvas/Allow", 1)]
    [InlineData("/Canvas/NoThanks", 0)]
    public void The_consent_screen_stores_the_choice_and_returns_to_the_main_menu(string button, int stored)
    {
        using var game = new GameHost();
        game.Load("GoogleUmpScene");
        game.Step();
        // A new player has no stored choice, so the value read later must come from the button
        // pressed.
        Assert.False(game.World.Store.HasKey(AdConsentScreen.ConsentKey));
        game.Press(button);
        game.Step();
        // Declining stores 0, and the fallback of -1 keeps that apart from nothing having been
        // stored.
        Assert.Equal(stored, game.World.Store.GetInt(AdConsentScreen.ConsentKey, -1));
        Assert.Equal("MainMenu", game.Scene);
    }
}
