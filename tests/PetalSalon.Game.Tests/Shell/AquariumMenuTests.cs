/*
 * Plays the AquariumMenu scene at 0.02 s a frame and checks what a child sees or triggers there:
 * the touch ripple, the exit panel's timeout, the fish batches, the store links and the way on to
 * Selection1. xUnit makes a new instance of the class for each test case, so the host in _game is
 * never shared and Dispose ends it after the case. Most tests call Enter first and then advance
 * time by amounts chosen just before and just after an expected moment. Where a test prepares the
 * store or the clock, it does so before Enter, because loading the scene is what is under test.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests.Shell;

/// <summary>The aquarium lounge (menuUI and RateUsControl) in its own scene, played by taps and the back key.</summary>
public sealed class AquariumMenuTests : IDisposable
{
    /// <summary>
    /// The gate is switched off so that a store button opens its link at once, without an answer to
    /// give first.
    /// </summary>
    private readonly GameHost _game = new("parents:\n  gate: false\n", dt: 0.02f);

    /// <summary>
    /// The one step after the load lets the scene's components run a first frame before a test
    /// looks at them.
    /// </summary>
    private void Enter()
    {
        _game.Load("AquariumMenu");
        _game.Step();
    }

    [Fact]
    public void Entering_resets_AdsCounter_and_the_time_scale()
    {
        // Both values are set to something other than the expected result, so the test fails if
        // entering leaves them alone.
        _game.World.Store.SetInt("AdsCounter", 7);
        _game.World.Time.TimeScale = 0f;
        Enter();
        // The fallback of -1 tells a stored 0 from a key that is missing.
        Assert.Equal(0, _game.World.Store.GetInt("AdsCounter", -1));
        Assert.Equal(1f, _game.World.Time.TimeScale);
    }

    [Fact]
    public void Every_touch_moves_and_replays_the_ripple_and_its_sound_also_on_a_button()
    {
        Enter();
        var ripple = _game.Get<ParticleEffect>("/Ripple");
        var pop = _game.Get<SoundSource>("/Ripple");
        // Two different points show that the ripple moves with the touch; a single one could match
        // a fixed position.
        foreach (var at in new[] { new Vector2(-2.5f, 3f), new Vector2(1.5f, -1f) })
        {
            _game.Host.Tap(at);
            Assert.True(Vector2.Distance(at, new Vector2(ripple.Transform.Position.X, ripple.Transform.Position.Y)) < 0.001f);
            Assert.True(ripple.IsPlaying);
            Assert.True(pop.IsPlaying);
            // One second is enough for the ripple to end, so IsPlaying at the next touch proves a
            // replay and not a leftover.
            _game.RunFor(1f);
            Assert.False(ripple.IsPlaying);
        }
        // On the rate card's close button: the ripple plays there too, and the button works.
        var close = _game.Get<UiRect>("/Canvas/RateUs/Card/Close");
        _game.Tap("/Canvas/RateUs/Card/Close");
        // The button's centre is taken from canvas to screen to world units, because the ripple's
        // position is a world position.
        var touched = _game.World.Input.ScreenToWorld(_game.World.Ui.CanvasToScreen(close.CanvasCenter));
        Assert.Equal(touched.X, ripple.Transform.Position.X, 0.01f);
        Assert.True(ripple.IsPlaying);
        // The rate card does not vanish on the tap itself; it is expected to be inactive within
        // 0.9 s.
        _game.RunFor(0.9f);
        Assert.False(_game.Find("/Canvas/RateUs").ActiveSelf);
    }

    [Fact]
    public void The_back_key_shows_the_exit_panel_until_3_s_after_the_last_press_and_it_never_quits_by_itself()
    {
        Enter();
        var exit = _game.Find("/Canvas/ExitPanel");
        Assert.False(exit.ActiveSelf);
        _game.Host.PressBack();
        Assert.True(exit.ActiveSelf);
        _game.RunFor(2f);
        _game.Host.PressBack(); // a new press starts the 3 s again
        // This is 4.5 s after the first press but 2.5 s after the second, so the panel is still up
        // only if the second press restarted the wait. The next 0.6 s brings it to 3.1 s and past
        // the limit.
        _game.RunFor(2.5f);
        Assert.True(exit.ActiveSelf);
        _game.RunFor(0.6f);
        Assert.False(exit.ActiveSelf);
        Assert.False(_game.World.Platform.QuitRequested);

        _game.Host.PressBack();
        _game.Press("/Canvas/ExitPanel/AdPanelBIg5/QuitNow");
        Assert.True(_game.World.Platform.QuitRequested);
    }

    [Fact]
    public void The_exit_card_holds_its_picture_and_quit_button_and_stays_clear_of_the_native_ad_card()
    {
        Enter();
        _game.Host.PressBack();
        _game.Step();
        Rect RectOf(string path) => _game.Get<UiRect>(path).CanvasRect;
        // Cutting a rectangle by one that fully contains it leaves it unchanged, so equality means
        // nothing sticks out.
        bool Inside(Rect inner, Rect outer) => inner.Intersect(outer) == inner;
        // The overlap's area is compared with zero, so cards that merely share an edge count as
        // apart.
        bool Apart(Rect a, Rect b) => a.Intersect(b).Width * a.Intersect(b).Height == 0;
        var card = RectOf("/Canvas/ExitPanel/AdPanelBIg5");
        var quit = RectOf("/Canvas/ExitPanel/AdPanelBIg5/QuitNow");
        Assert.True(Apart(card, RectOf("/Canvas/NativeAd")), $"exit card {card} covers the native ad card");
        foreach (var part in new[] { "QuitNow", "Icon", "ExitGameFrame", "TryIt" })
            Assert.True(Inside(RectOf("/Canvas/ExitPanel/AdPanelBIg5/" + part), card), part + " lies off the exit card");
        Assert.True(Apart(quit, RectOf("/Canvas/ExitPanel/AdPanelBIg5/ExitGameFrame")), "the quit button covers the game's picture");
    }

    [Fact]
    public void Fish_come_in_batches_of_ten_every_7_s_from_2_s_on_and_live_17_s()
    {
        Enter();
        string[] templates = ["Back1", "Back2", "Back3", "Front1", "Front2", "Front3"];
        // Fish are found by template name among the root objects. Removed ones are filtered out,
        // so the count is of living fish.
        int Fish() => _game.World.Roots.Count(r => templates.Contains(r.Name) && !r.IsRemoved);
        // Batches are due at 2, 9, 16 and 23 s. The checks fall at about 1.9 s (none), 2.1 s (10),
        // 16.5 s (30) and 19.5 s, when the first batch has passed 2 + 17 = 19 s and 20 remain.
        _game.RunFor(1.9f);
        Assert.Equal(0, Fish());
        _game.RunFor(0.2f);
        Assert.Equal(10, Fish());
        // ToArray keeps hold of the first batch, so its members can still be checked for removal
        // after they have left the roots' count.
        var fish = _game.World.Roots.Where(r => templates.Contains(r.Name)).ToArray();
        Assert.All(fish.Where(f => f.Name.StartsWith("Back")), f => Assert.InRange(f.Transform.Position.X, 4.9f, 9f));
        // The front fish start at -4 (the draw's high bound first) and swim towards the middle.
        Assert.All(fish.Where(f => f.Name.StartsWith("Front")), f => Assert.InRange(f.Transform.Position.X, -4f, 0f));
        Assert.All(fish, f => Assert.True(f.ActiveSelf));
        _game.RunFor(14.4f); // 16.5 s: three batches, the most there ever are
        Assert.Equal(30, Fish());
        _game.RunFor(3f); // 19.5 s: the first batch is gone, the fourth comes at 23 s
        Assert.Equal(20, Fish());
        Assert.All(fish, f => Assert.True(f.IsRemoved));
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData("/Canvas/Rate", "https://play.google.com/store/apps/details?id=com.petalsalon.beautysalon")]
    [InlineData("/Canvas/RateUs/Card/RateButton", "market://details?id=com.petalsalon.beautysalon")]
    [InlineData("/Canvas/Panels/Moregame/Card/AllGames", "https://play.google.com/store/apps/dev?id=7301528834519202")]
    public void The_store_buttons_open_their_links(string button, string link)
    {
        Enter();
        // The link sits on a card that must be opened first, with half a second for it to appear.
        // Opening the card must add no link, since exactly one is expected below.
        if (button.Contains("Moregame")) { _game.Press("/Canvas/MoreGames"); _game.RunFor(0.5f); }
        _game.Press(button);
        Assert.Equal([link], _game.World.Platform.OpenedLinks);
        if (button.Contains("RateButton")) Assert.Equal(link, _game.Get<RateUsControl>(button).url);
    }

    [Fact]
    public void Play_goes_on_to_the_level_map()
    {
        Enter();
        // The rate card that greets the child is closed and given a second to go before Play is
        // tapped.
        _game.Press("/Canvas/RateUs/Card/Close");
        _game.RunFor(1f);
        _game.Tap("/Canvas/Play");
        _game.RunUntil(() => _game.Scene == "Selection1", 5f, "the level map");
    }

    [Theory]
    [InlineData("/Canvas/Lounge")]
    [InlineData("/Canvas/MoreGames")]
    public void The_main_menus_fish_and_more_games_buttons_lead_here(string button)
    {
        _game.Load("MainMenu");
        _game.RunFor(0.5f);
        _game.Tap(button);
        _game.RunUntil(() => _game.Scene == "AquariumMenu", 5f, "the lounge");
    }

    public void Dispose() => _game.Dispose();
}
