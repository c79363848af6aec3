using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels;

/// <summary>
/// The buttons every level has: next (the scene it names is bound in the scene file), home (the
/// level map), replay (this scene again) and the music switch, whose flag starts false in every
/// scene so that the first press turns the music off.
/// </summary>
public sealed class LevelButtons
{
    private readonly Component _owner;
    private bool _isSound;

    public LevelButtons(Component owner) => _owner = owner;

    public void LoadNextLevel(string levelName) => _owner.World.Scenes.Load(levelName);

    public void Home() => _owner.World.Scenes.Load(SceneNames.LevelMap);

    public void Replay() => _owner.World.Scenes.Load(_owner.World.Scenes.ActiveName);

    public void SoundSwitch(Sprite? soundOn, Sprite? soundOff, SoundSource? music) =>
        MusicSwitch.Toggle(_owner.World, ref _isSound, soundOn, soundOff, music);
}
