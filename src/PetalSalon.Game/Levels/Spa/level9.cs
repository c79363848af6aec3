using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Helpers;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// The spa hub: a menu whose buttons open the spa scenes by the names bound to them. A button
/// plays "touch", sparkles and loads its scene in the same frame.
/// </summary>
public sealed class level9 : Component
{
    [Required] public ParticleEffect startEffect = null!;
    public Sprite? SoundOn, SoundOff;
    public SoundSource? bgSound;

    private LevelButtons buttons = null!;

    protected override void Awake() => buttons = new LevelButtons(this);

    protected override void Start() => GoogleAdMobController.Instance?.ShowInterstitialAd();

    /// <summary>A hub button; <paramref name="levelName"/> is the scene bound to it.</summary>
    public void LoadLevel(string levelName)
    {
        SoundManager.Instance?.PlayAudio("touch");
        if (World.Ui.PressedButton is { } pressed) BurstPlacement.MoveOnto(startEffect, pressed);
        startEffect.Play();
        buttons.LoadNextLevel(levelName);
    }

    public void GoToNextLevel() => buttons.LoadNextLevel(SceneNames.Makeup);

    public void Replay() => buttons.LoadNextLevel(SceneNames.SpaHubReplay);

    public void GoToSelection() => buttons.Home();

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);
}
