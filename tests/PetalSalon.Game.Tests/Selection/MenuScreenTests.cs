/*
 * Tests UIManager on a menu that Build puts together in code. Tests of the list, the coins and the
 * sound switch run it in a bare GameWorld; those that leave the screen or open a link register it
 * as a scene in a full GameHost. Build returns a Screen with the parts, so tests can read and
 * press them without looking them up by path.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests.Selection;

/// <summary>The scroll-list menu screen: list at the top, spinning coins, the all-sounds switch and its links.</summary>
public class MenuScreenTests
{
    /// <summary>
    /// The fields are empty until Build fills them, so a Screen is of use only when it comes from
    /// there.
    /// </summary>
    private sealed class Screen
    {
        public UIManager Menu = null!;
        public ScrollBar Bar = null!;
        public SceneObject Coin1 = null!, Coin2 = null!, Coin3 = null!;
        public SoundSource Music = null!, Click = null!;
        public Button SoundButton = null!;
    }

    private static Screen Build(World w)
    {
        var s = new Screen();
        var root = w.CreateObject("Menu");
        // The root stays inactive while the parts are made and wired, so that UIManager starts
        // with its scroll bar, coins and sprites already set.
        root.SetActive(false);
        s.Music = w.CreateObject("Music", root).AddComponent<SoundSource>();
        s.Click = w.CreateObject("Click", root).AddComponent<SoundSource>();
        s.Bar = w.CreateObject("Bar", root).AddComponent<ScrollBar>();
        s.Coin1 = w.CreateObject("Coin1", root);
        s.Coin2 = w.CreateObject("Coin2", root);
        s.Coin3 = w.CreateObject("Coin3", root);
        var soundObject = w.CreateObject("SoundButton", root);
        soundObject.AddComponent<UiImage>();
        s.SoundButton = soundObject.AddComponent<Button>();
        s.Menu = root.AddComponent<UIManager>();
        s.Menu.newScrollBar = s.Bar;
        (s.Menu.coin1, s.Menu.coin2, s.Menu.coin3) = (s.Coin1, s.Coin2, s.Coin3);
        s.Menu.soundOn = new Sprite("art/ui/music-on.svg", 160, 160);
        s.Menu.SoundOff = new Sprite("art/ui/music-off.svg", 160, 160);
        s.SoundButton.Clicked += _ => s.Menu.Sound();
        root.SetActive(true);
        return s;
    }

    [Fact]
    public void The_list_starts_at_the_top_and_is_put_there_again_after_0_3_s()
    {
        using var game = new GameWorld(0.02f);
        var s = Build(game.World);
        game.Step();
        Assert.Equal(1f, s.Bar.Value);
        // Moves the list off the top so that the second placement can be seen; left at 1, the
        // check after 0.3 s would prove nothing.
        s.Bar.Value = 0.2f;
        // 0.26 s stops short of the 0.3 s, and the further 0.06 s makes 0.32 s and passes it.
        game.Run(0.26f);
        Assert.Equal(0.2f, s.Bar.Value);
        game.Run(0.06f);
        Assert.Equal(1f, s.Bar.Value);

        s.Bar.Value = 0f;
        // The direct call takes effect at once, with no frame in between.
        s.Menu.setScroll();
        Assert.Equal(1f, s.Bar.Value);
    }

    [Fact]
    public void The_coins_spin_50_60_and_40_degrees_a_second_about_their_vertical_axis()
    {
        using var game = new GameWorld(0.01f);
        var s = Build(game.World);
        game.Step();
        game.Run(1f);
        // Each tolerance is a little more than one 0.01 s frame of turning: 50 degrees a second
        // gives 0.5 a frame against 0.6 allowed, 60 gives 0.6 against 0.7, and 40 gives 0.4
        // against 0.5.
        Assert.Equal(50f, s.Coin1.Transform.LocalEulerAngles.Y, 0.6f);
        Assert.Equal(60f, s.Coin2.Transform.LocalEulerAngles.Y, 0.7f);
        Assert.Equal(40f, s.Coin3.Transform.LocalEulerAngles.Y, 0.5f);
        Assert.Equal(0f, s.Coin1.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_first_sound_press_mutes_every_source_of_the_screen_and_the_second_unmutes()
    {
        using var game = new GameWorld(0.02f);
        var s = Build(game.World);
        game.Step();
        // The image sits on the button's own object, where the switch changes its sprite. A
        // sprite's name is its file name without folder and extension, hence music-off.
        var face = s.SoundButton.GetComponent<UiImage>()!;
        s.SoundButton.Press();
        Assert.False(s.Music.Enabled);
        Assert.False(s.Click.Enabled);
        Assert.Equal("music-off", face.Sprite!.Name);
        s.SoundButton.Press();
        Assert.True(s.Music.Enabled);
        Assert.True(s.Click.Enabled);
        Assert.Equal("music-on", face.Sprite!.Name);
    }

    [Fact]
    public void The_selection_buttons_lead_to_the_level_map()
    {
        using var game = new GameHost();
        // The full host is needed here, because the press must find the real level map to load.
        game.World.Scenes.Register("MenuScreen", w => Build(w));
        game.Load("MenuScreen");
        game.Step();
        game.World.FindComponent<UIManager>()!.GotoSelection();
        game.Step();
        Assert.Equal("Selection1", game.Scene);
    }

    [Fact]
    public void Rate_opens_the_store_page_of_the_game()
    {
        // The parents' gate is switched off in the settings, so the link opens on the press itself
        // and can be checked without a further step.
        using var game = new GameHost(userSettings: "parents:\n  gate: false\n");
        game.World.Scenes.Register("MenuScreen", w => Build(w));
        game.Load("MenuScreen");
        game.Step();
        game.World.FindComponent<UIManager>()!.RateUs();
        Assert.Equal([game.World.Settings.AppDetailsLink], game.World.Platform.OpenedLinks);
        Assert.Contains("id=com.petalsalon", game.World.Platform.OpenedLinks[0]);
    }
}
