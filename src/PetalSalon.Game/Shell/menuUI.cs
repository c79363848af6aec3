using System.Collections;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The aquarium menu screen: fish swim across it in batches, a ripple (with its sound) follows
/// every touch, the back key shows the exit panel for 3 s after the last press, and buttons go on
/// to the level map, rate the game, open the maker's page, close the rate panel or quit.
/// Entering it always puts the game back at normal speed and resets "AdsCounter".
/// </summary>
public sealed class menuUI : Component
{
    /// <summary>Fish templates (inactive objects carrying their own motion).</summary>
    public SceneObject[] BackFishes = [], frontFishes = [];
    /// <summary>The touch ripple; the sound source on its object plays with it.</summary>
    public ParticleEffect? ripple;
    public SceneObject? rateus;
    public Animator? rateusAnim;
    public SceneObject? exitPanel;
    /// <summary>Present in the scene, not used.</summary>
    public LoadSceneControl? loadCtrl;

    private const int FishPerBatch = 5;
    private const float FishLife = 17f;
    private static readonly WaitSeconds ExitPanelTime = new(3f), RatePanelClose = new(0.8f);
    private Sequence? exit2;

    /// <summary>The last fish created.</summary>
    public SceneObject? temp { get; private set; }

    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        InvokeRepeating(nameof(Fishes), 2f, 7f);
        World.Store.SetInt("AdsCounter", 0);
    }

    protected override void Update()
    {
        if (World.Input.PointerDown && ripple != null)
        {
            var at = World.Input.WorldPosition;
            ripple.Transform.Position = new Vector3(at, ripple.Transform.Position.Z);
            ripple.Play();
            ripple.GetComponent<SoundSource>()?.Play();
        }
        if (World.Input.BackPressed)
        {
            StopSequence(exit2);
            exit2 = StartSequence(Exit2());
        }
    }

    private IEnumerator Exit2()
    {
        exitPanel?.SetActive(true);
        yield return ExitPanelTime;
        exitPanel?.SetActive(false);
    }

    public void Fishes()
    {
        for (int i = 0; i < FishPerBatch; i++) Swim(BackFishes, World.Random.Range(5, 9));
        // The front fish start at the left edge; the draw's bounds come high first, so it gives -4.
        for (int i = 0; i < FishPerBatch; i++) Swim(frontFishes, World.Random.Range(-4, -5));
    }

    private void Swim(SceneObject[] templates, int x)
    {
        if (templates.Length == 0) return;
        var template = templates[World.Random.Range(0, templates.Length)];
        temp = template.Copy();
        temp.Transform.Position = new Vector3(x, World.Random.Range(0, 3), 0);
        temp.Transform.EulerAngles = Vector3.Zero;
        temp.SetActive(true);
        temp.RemoveAfter(FishLife);
    }

    public void main() => World.Scenes.Load("Selection");

    public void rateusback()
    {
        rateusAnim?.SetBool("GameOverBack", true);
        StartSequence(rateusCross());
    }

    private IEnumerator rateusCross()
    {
        yield return RatePanelClose;
        rateus?.SetActive(false);
    }

    public void Rate() => World.Platform.OpenUrl(World.Settings.AppDetailsLink);

    public void exit() => World.Platform.Quit();

    public void MoreGame() => World.Platform.OpenUrl(World.Settings.DeveloperPage);
}
