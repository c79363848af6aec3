using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The level map: pulsing level buttons that load their level a second after the press, two
/// pages of them behind a page arrow, home, more games and the music switch.
/// </summary>
public sealed class selectionController : Component
{
    private static selectionController? instance;
    public static selectionController? Instance => instance;

    /// <summary>The greeting voice.</summary>
    public SoundSource? startSound;
    /// <summary>The burst moved onto the pressed level button.</summary>
    public ParticleEffect? startEffect;
    /// <summary>The two page arrows; exactly one shows.</summary>
    public SceneObject[] arrow = [];
    /// <summary>The two pages of level buttons.</summary>
    public SceneObject[] group = [];
    /// <summary>Which page shows; every arrow press flips it.</summary>
    public bool isArrowpress;
    /// <summary>Every level button; each pulses with its own <see cref="ScaleHelper2"/>.</summary>
    public SceneObject[] LevelNumbers = [];
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public SoundSource? bgSound;
    /// <summary>Present in the scene, not used.</summary>
    public LoadSceneControl? loadScene, ld;
    /// <summary>Present in the scene, not used.</summary>
    public SceneObject? handIndi;

    private bool isSound;

    protected override void Start()
    {
        instance = this;
        Invoke(nameof(StartSoundPlay), 0.8f);
        if (World.Store.GetInt(StoreKeys.Indication, 0) == 1) World.Store.SetInt(StoreKeys.Indication, 0);
    }

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    private void StartSoundPlay() => startSound?.Play();

    /// <summary>A level button; <paramref name="LevelName"/> is the scene bound to it.</summary>
    public void LoadLevel(string LevelName)
    {
        World.Store.SetString(StoreKeys.LevelSelected, LevelName);
        var pressed = World.Ui.PressedButton;
        SoundManager.Instance?.PlayAudio("touch");
        if (startEffect != null && pressed != null)
        {
            BurstPlacement.MoveOnto(startEffect, pressed);
            startEffect.Play();
        }
        foreach (var button in LevelNumbers)
        {
            if (button == null) continue;
            var pulse = button.GetComponent<ScaleHelper2>();
            if (pulse != null)
            {
                // Switching it off first holds its tween now; the removal itself waits for the frame's end.
                pulse.Enabled = false;
                pulse.RemoveComponent();
            }
            button.Transform.LocalScale = Vector3.One;
        }
        if (pressed != null) pressed.Transform.LocalScale = new Vector3(0.98f, 0.98f, 0f);
        // Read back now, so this load keeps the name it was started with.
        StartSequence(LoadChosenLevel(World.Store.GetString(StoreKeys.LevelSelected, "")));
    }

    private IEnumerator LoadChosenLevel(string scene)
    {
        World.Scenes.Prepare(scene);
        yield return Wait.Seconds(1f);
        World.Scenes.Load(scene);
    }

    /// <summary>The page arrow: shows the other page and the other arrow.</summary>
    public void arrowPress()
    {
        int show = isArrowpress ? 0 : 1;
        int hide = 1 - show;
        arrow[hide].SetActive(false);
        arrow[show].SetActive(true);
        Tween.ScaleTo(group[hide], Vector3.Zero, 0.1f).Ease(EaseType.Linear).Loop(LoopType.None).Local();
        Tween.ScaleTo(group[show], new Vector3(1f, 1f, 0f), 0.14f).Ease(EaseType.Linear).Loop(LoopType.None).Local();
        isArrowpress = !isArrowpress;
    }

    public void Home() => World.Scenes.Load(SceneNames.GirlSelection);

    /// <summary>Opens the maker's page of games in the store.</summary>
    public void MoreGame() => World.Platform.OpenUrl(World.Settings.DeveloperPage);

    /// <summary>The first press after the map opens turns the music off.</summary>
    public void SoundSwitch() => MusicSwitch.Toggle(World, ref isSound, SoundOn, SoundOff, bgSound);
}
