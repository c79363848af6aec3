/*
 * Taps buttons that lead out of the game or to the consent screen and checks that nothing opens
 * until the sum on the gate's card is answered. Open builds a host with optional user settings,
 * loads a scene and steps it. The evidence is the platform's list of opened links, the active
 * scene and whether the gate's panel is showing. PassParentsGate gives the right answer, while the
 * failing ways are played out by taps and the back key.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests.Shell;

/// <summary>The parents' gate before every link that leaves the game and before the consent screen.</summary>
public class ParentsGateTests
{
    private const string GateOff = "parents:\n  gate: false\n";

    /// <summary>
    /// Each row is a scene, the button to tap in it and the link expected; the scenes differ so
    /// that the gate is tried in more than one.
    /// </summary>
    public static TheoryData<string, string, string> Links => new()
    {
        { "MainMenu", "/Canvas/Rate", "https://play.google.com/store/apps/details?id=com.petalsalon.beautysalon" },
        { "Selection1", "/Canvas/MoreGames", "https://play.google.com/store/apps/dev?id=7301528834519202" },
    };

    private static GameHost Open(string scene, string? settings = null)
    {
        var game = new GameHost(userSettings: settings);
        game.Load(scene);
        game.Step(2);
        return game;
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_waits_behind_the_gate_until_a_grown_up_answers(string scene, string button, string link)
    {
        using var game = Open(scene);
        var panel = game.Find("/ParentsGate/GateCanvas/Panel");
        Assert.False(panel.ActiveInHierarchy);

        game.Tap(button);
        Assert.True(panel.ActiveInHierarchy);
        // Checked while the card is up: a link opened together with the gate would otherwise pass
        // unnoticed, as the final list would look the same.
        Assert.Empty(game.World.Platform.OpenedLinks);
        // The card covers the scene: the button behind it cannot be pressed again.
        Assert.StartsWith("/ParentsGate", game.World.Ui.ElementAt(game.Get<UiRect>(button).CanvasCenter)!.Path);

        game.PassParentsGate();
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal([link], game.World.Platform.OpenedLinks);
    }

    /// <summary>
    /// The rows are shared with the other theories, so the link arrives here too, though nothing
    /// may be opened.
    /// </summary>
    [Theory]
    [MemberData(nameof(Links))]
    public void A_wrong_answer_the_close_button_or_the_back_key_close_the_gate_and_open_nothing(string scene, string button, string _)
    {
        using var game = Open(scene);
        var panel = game.Find("/ParentsGate/GateCanvas/Panel");
        var ways = new Action[]
        {
            () =>
            {
                // One more than the answer is sure to be wrong: if the answer were 42, the keys
                // tapped would be 4 and then 3.
                var wrong = (game.ParentsGateAnswer() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                foreach (var digit in wrong) game.Tap($"{GameHost.GateCard}/{digit}");
            },
            () => game.Tap(GameHost.GateCard + "/Close"),
            () => game.Host.PressBack(),
        };
        foreach (var closeIt in ways)
        {
            // The gate is opened afresh for each way, which also shows that a refusal does not
            // block the next attempt.
            game.Tap(button);
            Assert.True(panel.ActiveInHierarchy);
            closeIt();
            Assert.False(panel.ActiveInHierarchy);
        }
        // Checked after the three ways together; a link opened by any of them would still be in
        // the list.
        Assert.Empty(game.World.Platform.OpenedLinks);
        Assert.Equal(scene, game.Scene);
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void With_the_gate_off_in_the_settings_the_link_opens_at_once(string scene, string button, string link)
    {
        using var game = Open(scene, GateOff);
        game.Tap(button);
        Assert.Equal([link], game.World.Platform.OpenedLinks);
        Assert.False(game.Find("/ParentsGate/GateCanvas/Panel").ActiveInHierarchy);
    }

    [Fact]
    public void A_child_tapping_the_number_keys_at_random_almost_never_gets_through()
    {
        using var game = Open("MainMenu");
        // The fixed seed repeats the same taps on every run for a given runtime, so the result
        // does not vary by chance.
        var random = new Random(11);
        // At about one success in a hundred, 300 tries give some 3 links; the bound of tries / 20
        // allows 15.
        const int tries = 300;
        for (int i = 0; i < tries; i++)
        {
            // One try is a tap on the link button followed by random digits until the gate stops
            // asking, whether through a right or a wrong answer.
            game.Tap("/Canvas/Rate");
            while (ParentsGate.Instance!.IsAsking) game.Tap($"{GameHost.GateCard}/{random.Next(10)}");
        }
        // Two digits to get right: about one try in a hundred; each failure closes the card.
        Assert.InRange(game.World.Platform.OpenedLinks.Count, 0, tries / 20);
    }

    [Fact]
    public void The_consent_screen_is_reached_from_the_menu_through_the_gate()
    {
        using var game = Open("MainMenu");
        game.Tap("/Canvas/GrownUps");
        // A frame passes before the check, so a scene change asked for by the tap would have
        // shown.
        game.Step();
        Assert.Equal("MainMenu", game.Scene);
        game.PassParentsGate();
        game.Step();
        Assert.Equal("GoogleUmpScene", game.Scene);

        // The same button with the gate off reaches the consent screen one frame after the tap,
        // with no answer given.
        using var open = Open("MainMenu", GateOff);
        open.Tap("/Canvas/GrownUps");
        open.Step();
        Assert.Equal("GoogleUmpScene", open.Scene);
    }
}
