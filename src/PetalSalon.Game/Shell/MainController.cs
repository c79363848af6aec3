using System.Collections;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Shell;

/// <summary>The main menu: play, rate, more games, the music switch, and the banner on start.</summary>
public sealed class MainController : Component
{
    private static MainController? instance;
    public static MainController? Instance => instance;

    public LoadSceneControl? loadScene;
    public ParticleEffect? playPart;
    public SoundSource? bgSound;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    /// <summary>Present in the scene, not used.</summary>
    public SceneObject? PlayButton, playBtnPos;

    private bool isSound;

    protected override void Start()
    {
        instance = this;
        playPart?.Stop();
        GoogleAdMobController.Instance?.ShowBannerAd();
    }

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    public void ToSelection()
    {
        playPart?.Play();
        SoundManager.Instance?.PlayAudio("touch");
        StartSequence(mainGo());
    }

    private IEnumerator mainGo()
    {
        World.Store.SetInt(StoreKeys.Indication, 1);
        yield return Wait.Seconds(1f);
        loadScene?.LoadScene(SceneNames.GirlSelection);
    }

    public void RateUs() => World.Platform.OpenUrl(World.Settings.AppDetailsLink);

    /// <summary>The more-games button does nothing.</summary>
    public void MoreGame() { }

    /// <summary>The first press after the scene starts turns the music off, the next on, and so on.</summary>
    public void SoundSwitch() => MusicSwitch.Toggle(World, ref isSound, SoundOn, SoundOff, bgSound);
}
