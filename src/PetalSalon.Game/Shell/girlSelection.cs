using System.Collections;
using System.Globalization;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The girl selection screen: a greeting shortly after it opens, one button per girl (each named
/// with the girl's index) that remembers the choice and goes on to the level map, and a back
/// button to the main menu.
/// </summary>
public sealed class girlSelection : Component
{
    /// <summary>The greeting voice.</summary>
    public SoundSource? startSound;
    /// <summary>The sparkle burst moved onto the pressed girl.</summary>
    public ParticleEffect? startEffect;

    protected override void Start() => Invoke(nameof(StartSoundPlay), 0.8f);

    private void StartSoundPlay() => startSound?.Play();

    /// <summary>A girl button: its object name is the girl's index.</summary>
    public void LoadLevel()
    {
        var button = World.Ui.PressedButton;
        if (button == null || !int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var girl)) return;
        World.Store.SetInt(StoreKeys.GirlSelected, girl);
        SoundManager.Instance?.PlayAudio("touch");
        if (startEffect != null)
        {
            BurstPlacement.MoveOnto(startEffect, button);
            startEffect.Play();
        }
        StartSequence(GoToLevelMap());
    }

    /// <summary>The back button.</summary>
    public void goTomain() => World.Scenes.Load(SceneNames.MainScene);

    /// <summary>Whatever level the player picked last, the next screen is the level map, where
    /// the level is picked again.</summary>
    private IEnumerator GoToLevelMap()
    {
        World.Scenes.Prepare(SceneNames.LevelMap);
        yield return Wait.Seconds(1f);
        World.Scenes.Load(SceneNames.LevelMap);
    }
}
