using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Shell;

/// <summary>
/// A menu screen with a scrolling list and three spinning coins: the list starts at its top, a
/// switch mutes or unmutes every sound of the screen, and buttons go to the level selection or
/// the store page.
/// </summary>
public sealed class UIManager : Component
{
    public LoadSceneControl? loadCtrl;
    public ScrollBar? newScrollBar;
    /// <summary>Present in the scene, not used.</summary>
    public ScrollView? myScrollRect;
    public SceneObject? coin1, coin2, coin3;
    public Sprite? soundOn;
    public Sprite? SoundOff;

    private List<SoundSource> audios = new();
    private bool isSound;

    /// <summary>A copied screen collects its own sources.</summary>
    protected override void OnCloned() => audios = new List<SoundSource>();

    protected override void Start()
    {
        setScroll();
        audios.Clear();
        World.FindComponents(audios);
    }

    protected override void Update()
    {
        float dt = Time.FrameDelta;
        Spin(coin1, 50f * dt);
        Spin(coin2, 60f * dt);
        Spin(coin3, 40f * dt);
    }

    private static void Spin(SceneObject? coin, float degrees)
    {
        if (coin != null) LocalTurn.Apply(coin.Transform, new Vector3(0, degrees, 0));
    }

    /// <summary>Puts the list at its top now and again 0.3 s later, once the list has settled.</summary>
    public void setScroll()
    {
        if (newScrollBar != null) newScrollBar.Value = 1f;
        StartSequence(ScrollToTopAgain());
    }

    private IEnumerator ScrollToTopAgain()
    {
        yield return Wait.Seconds(0.3f);
        if (newScrollBar != null) newScrollBar.Value = 1f;
    }

    /// <summary>Goes to the level selection through the scene changer (loading panel, ad break).</summary>
    public void Selection() => loadCtrl?.LoadScene(SceneNames.Selection);

    /// <summary>Goes to the level selection at once.</summary>
    public void GotoSelection() => World.Scenes.Load(SceneNames.Selection);

    /// <summary>The sound switch for every source of the screen; the first press mutes.</summary>
    public void Sound()
    {
        var image = World.Ui.PressedButton?.GetComponent<UiImage>();
        if (image != null) image.Sprite = isSound ? soundOn : SoundOff;
        foreach (var source in audios) source.Enabled = isSound;
        isSound = !isSound;
    }

    public void RateUs() => World.Platform.OpenUrl(World.Settings.AppDetailsLink);
}
