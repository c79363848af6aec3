/*
 * Opens the hub scene in a plain LevelHost, without the nail helpers, and checks its buttons and
 * its card pictures. A press only asks for a load, which the next step carries out, so the state
 * between the two is checked first: the pending load and the touch sound.
 */
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>The spa hub: each card opens its spa scene at once, with the touch sound of the same
/// frame; the face, hand and foot cards show the chosen girl.</summary>
public class SpaHubTests
{
    [Theory]
    [InlineData("/Canvas/Cards/FaceSpa", "Level8")]
    [InlineData("/Canvas/Cards/HandSpa", "handSpa")]
    [InlineData("/Canvas/Cards/FootSpa", "footSpa")]
    [InlineData("/Canvas/Cards/NailPaint", "handNailPaint")]
    [InlineData("/Canvas/Next", "Level6")]
    [InlineData("/Canvas/Replay", "Level9")]
    [InlineData("/Canvas/Home", "Selection1")]
    public void A_hub_button_loads_its_scene(string button, string name)
    {
        using var level = new LevelHost("level9");
        level.Run(0.5f);
        var touch = level.Get<SoundSource>("/Sounds/touch");
        level.Host.TapUi(button);
        Assert.True(level.World.Scenes.LoadPending, "the load is asked for in the frame of the press");
        // Only the cards sound; the next, replay and home buttons must stay silent, so the
        // expected value follows from the path.
        Assert.Equal(button.Contains("/Cards/"), touch.IsPlaying);
        level.Host.Step();
        // The requested name is resolved first because its spelling can differ from the loaded
        // scene's, as Level9 and level9 do.
        Assert.Equal(level.World.Scenes.Resolve(name), level.World.Scenes.ActiveName);
        Assert.Empty(level.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_face_hand_and_foot_cards_show_the_chosen_girl(int girl)
    {
        using var level = new LevelHost("level9", girl);
        string Card(string name) => level.Get<UiImage>("/Canvas/Cards/" + name).Sprite!.Name;
        // The nail card has one picture for every girl, so it carries no number: girl 2 expects
        // card-face-2 but plain card-nails.
        Assert.Equal(["card-face-" + girl, "card-hand-" + girl, "card-foot-" + girl, "card-nails"],
            new[] { Card("FaceSpa"), Card("HandSpa"), Card("FootSpa"), Card("NailPaint") });
    }
}
