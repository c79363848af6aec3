using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Shell;

/// <summary>Every scene with a music switch: the music plays on arrival, the first press turns it
/// off and shows the "off" face on the button just pressed, the second turns it on again.</summary>
public class MusicSwitchTests
{
    [Theory]
    [InlineData("MainMenu", "/Music")]
    [InlineData("Selection1", "/Sounds/Music")]
    [InlineData("Level1", "/Music")]
    public void The_first_press_turns_the_music_off_and_the_second_on(string scene, string musicPath)
    {
        using var game = new GameHost();
        game.Load(scene);
        game.Step();
        var music = game.Get<SoundSource>(musicPath);
        var face = game.Get<UiImage>("/Canvas/Music");
        Assert.True(music.IsPlaying);

        game.Tap("/Canvas/Music");
        Assert.False(music.IsPlaying);
        Assert.Equal("art/ui/music-off.svg", face.Sprite!.Path);

        game.Tap("/Canvas/Music");
        Assert.True(music.IsPlaying);
        Assert.Equal("art/ui/music-on.svg", face.Sprite!.Path);
    }
}
