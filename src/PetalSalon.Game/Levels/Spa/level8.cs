using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// The face spa level: thirteen steps on the girl's face, one tool at a time. The tools report
/// their contacts here (see <see cref="level8DragTool"/>); a step counts spots or fills a value on
/// the progress slider, and at its end stops its tool, celebrates and starts the timed sequence
/// that makes the next tool ready. Which step is on is held only by which tool is ready and by
/// the counters and flags below. After the steamer the level-up popup shows its stars.
/// </summary>
public sealed partial class level8 : LevelManager<level8>, ILevel
{
    /// <summary>The scene's manager, set when the scene starts; the tools call it through here.</summary>
    public static level8? Instance => Running;

    // ---- progress, hint and effects ----
    [Required] public Slider statusSlider = null!;
    /// <summary>The hint hand; its clips show the roller's path and the rubbing.</summary>
    [Required] public SceneObject handIndi = null!;
    /// <summary>One of these bursts plays at every step's completion.</summary>
    public ParticleEffect[] explosion = [];
    /// <summary>Bubbles placed on each foam or mask spot touched.</summary>
    [Required] public ParticleEffect bubbles = null!;

    // ---- tool groups and tools ----
    [Required] public SceneObject group1 = null!, group2 = null!, group3 = null!, group5 = null!;
    [Required] public SceneObject shampoo = null!, shower = null!, towel = null!, roller = null!, cream = null!, handRub = null!;
    [Required] public SceneObject twizer = null!, lotion = null!, handRub2 = null!, strip = null!, brush = null!, steamer = null!;
    /// <summary>The two cucumber slices.</summary>
    [Required] public SceneObject[] cocumber = [];

    // ---- the face ----
    /// <summary>Foam holder; its child 0 holds the foam spots.</summary>
    [Required] public SceneObject foam = null!;
    /// <summary>Wrinkle sprite; child 0 is the second wrinkle sprite, child 1 holds the wrinkle spots.</summary>
    [Required] public SceneObject wrinkles = null!;
    /// <summary>Face-mask holder; its child 0 holds the mask spots.</summary>
    [Required] public SceneObject faceMask = null!;
    [Required] public SceneObject waterDrops = null!;
    /// <summary>Trigger over the head: the towel's and the steamer's target.</summary>
    [Required] public SceneObject headCollider = null!;
    /// <summary>The two dark circles under the eyes (tag "dummy1", box triggers).</summary>
    [Required] public SceneObject[] darkCircle = [];
    /// <summary>The eye cream over each dark circle.</summary>
    [Required] public SceneObject[] creamF = [];
    /// <summary>The two eyebrows the tweezers reach for.</summary>
    [Required] public SceneObject[] dummyEyeBrow = [];
    /// <summary>Ten stray eyebrow hairs: 0 to 4 over the first eyebrow, 5 to 9 over the second.</summary>
    [Required] public SceneObject[] eyebrowHair = [];
    /// <summary>The nose's blackheads; child 0 is the lotion, child 1 the strip lying on the nose.</summary>
    [Required] public SceneObject blackHeads = null!;
    /// <summary>Where the cucumber slices land on the eyes.</summary>
    [Required] public SceneObject[] cocumberF = [];
    [Required] public SceneObject clock = null!;

    // ---- the popup and the sounds ----
    [Required] public SceneObject LevelUpPopUp = null!;
    [Required] public SceneObject WinningParticles = null!;
    [Required] public SoundSource clickSound = null!, completion = null!, rubSound = null!, dropSound = null!, showerSound = null!;
    [Required] public SoundSource steamerSound = null!, clockSound = null!, starSound = null!, cheerSound = null!, bgSound = null!;
    public Sprite? SoundOn, SoundOff;

    // ---- working state (read by the tools and the tests) ----
    public float fillValue => fill.Value;
    public int MaskCounter { get; private set; }
    /// <summary>Eye index of the cream and hand-rub steps.</summary>
    public int creamCount { get; private set; }
    public int twizerCount { get; private set; }
    public int cocumberCount { get; private set; }
    /// <summary>The hand rub of the eyes is on: the rubbing hand follows the finger.</summary>
    public bool isHandRubTurn { get; private set; }
    /// <summary>The hand rub of the nose is on.</summary>
    public bool isHandRubTurn2 { get; private set; }
    /// <summary>The face mask is on: the shower and towel steps that follow wash it off.</summary>
    public bool isFaceMaskTurn { get; private set; }

    /// <summary>What the shower rinses: the foam, and after the face mask the mask itself.</summary>
    private SceneObject rinsed = null!;
    private StepProgress progress = null!;
    private SpaFill fill = null!;
    private LevelButtons buttons = null!;

    public ContactTable Contacts { get; private set; } = ContactTable.Empty;
    /// <summary>The face spa's tools follow their own rules (<see cref="Level8ToolActions"/>).</summary>
    public ToolTable Tools => ToolTable.Empty;

    // ---- scene start ----

    protected override void Awake()
    {
        progress = new StepProgress(statusSlider, explosion);
        fill = new SpaFill(progress, completion);
        buttons = new LevelButtons(this);
        Contacts = Level8Contacts.For(this);
    }

    protected override void Start()
    {
        Claim();
        rinsed = foam;
        ResetProgress();
        GoogleAdMobController.Instance?.ShowInterstitialAd();
        StartSequence(adLoad());
    }

    private IEnumerator adLoad()
    {
        yield return Wait.Seconds(0.1f);
        StartSequence(groupCome1());
    }

    // ---- buttons ----

    public void GoToNextLevel() => buttons.LoadNextLevel(SceneNames.HairWash);

    public void Replay() => buttons.LoadNextLevel(SceneNames.FaceSpa);

    public void GoToSelection() => buttons.LoadNextLevel(SceneNames.GirlSelection);

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);

    /// <summary>Shows the hint hand at a world point, turned by <paramref name="degrees"/>.</summary>
    internal void HintAt(Vector3 position, float degrees) => SpaSwitches.HintAt(handIndi, position, degrees);

    internal void HideHint() => handIndi.SetActive(false);

    /// <summary>Shows the hint hand and plays one of its clips.</summary>
    internal void PlayHint(string clip)
    {
        handIndi.SetActive(true);
        handIndi.GetComponent<ClipPlayer>()?.Play(clip);
    }

    /// <summary>The slider back to 0 and hidden, the fill back to 0.</summary>
    private void ResetProgress() => fill.Reset();
}
