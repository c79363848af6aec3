using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// The hand spa, in the hand scene "handSpa" and its foot variant: foam, shower, towel, lotion,
/// hand rub, hand mask, a second shower and towel for the mask, then the five nails one by one
/// (pick its circle, cut, file, done). The tools report their contacts here (see
/// <see cref="handSpaDragTool"/>); a step counts spots or fills a value on the progress slider,
/// and at its end stops its tool, celebrates and starts the timed sequence that makes the next
/// tool ready. The scene's name decides where the nails lead on and where the nail hint stands.
/// </summary>
public sealed partial class handSpa : LevelManager<handSpa>, ILevel
{
    /// <summary>The scene's manager, set when the scene starts; the tools call it through here.</summary>
    public static handSpa? Instance => Running;

    // ---- progress, hint and effects ----
    [Required] public Slider statusSlider = null!;
    [Required] public SceneObject handIndi = null!;
    /// <summary>One of these bursts plays at every step's completion.</summary>
    public ParticleEffect[] explosion = [];
    /// <summary>Bubbles placed on each foam or mask spot touched.</summary>
    [Required] public ParticleEffect bubbles = null!;

    // ---- the trays and the tools ----
    /// <summary>The tray of spa tools, slid in at the start and out before the nails.</summary>
    [Required] public SceneObject gridTool = null!;
    /// <summary>The tray of nail tools, slid in for each nail.</summary>
    [Required] public SceneObject gridTool2 = null!;
    /// <summary>Where the trays slide to.</summary>
    [Required] public SceneObject gridPos = null!;
    [Required] public SceneObject shampoo = null!, shower = null!, towel = null!, lotion = null!, handRub2 = null!, brush = null!;
    [Required] public SceneObject cutter = null!, filer = null!;

    // ---- the hand ----
    /// <summary>Foam holder; its child 0 holds the foam spots.</summary>
    [Required] public SceneObject foam = null!;
    /// <summary>Hand-mask holder; its child 0 holds the mask spots.</summary>
    [Required] public SceneObject handMask = null!;
    /// <summary>Dirt on the hand, faded out by the shower.</summary>
    [Required] public SceneObject dustHand = null!;
    [Required] public SceneObject waterDrops = null!;
    /// <summary>Trigger over the hand, named "handCollider": the towel's target.</summary>
    [Required] public SceneObject handCollider = null!;
    /// <summary>Wrinkle sprite named "wrinkles" with a box trigger: the lotion's and the rubbing's target.</summary>
    [Required] public SceneObject wrinkles = null!;
    [Required] public SceneObject lotionDrop = null!;
    /// <summary>The whole-hand view.</summary>
    [Required] public SceneObject hand = null!;
    /// <summary>The close-up of one nail: child 0 the long tip, child 1 the rough edge, child 2 the nail spots.</summary>
    [Required] public SceneObject finger = null!;
    /// <summary>The five nail circles (tag "dummy2"), named "0" to "4".</summary>
    [Required] public SceneObject[] circles = [];
    /// <summary>The five long nails on the whole-hand view.</summary>
    [Required] public SceneObject[] nailCut = [];
    [Required] public SceneObject doneBtn = null!;

    // ---- sounds and the music button ----
    [Required] public SoundSource clickSound = null!, completion = null!, rubSound = null!, dropSound = null!, showerSound = null!;
    [Required] public SoundSource cutterSound = null!, bgSound = null!;
    public Sprite? SoundOn, SoundOff;

    // ---- working state (read by the tools and the tests) ----
    public float fillValue => fill.Value;
    public int MaskCounter { get; private set; }
    /// <summary>The hand rub is on: the rubbing hand follows the finger.</summary>
    public bool isHandRubTurn2 { get; private set; }
    /// <summary>The hand mask is on: the shower and towel steps that follow wash it off.</summary>
    public bool ishandMaskTurn { get; private set; }
    /// <summary>The nail being treated.</summary>
    public int nailSelected { get; private set; }
    /// <summary>Nails finished.</summary>
    public int nailCounter { get; private set; }

    /// <summary>What the shower rinses: the foam, and after the hand mask the mask itself.</summary>
    private SceneObject rinsed = null!;
    private StepProgress progress = null!;
    private SpaFill fill = null!;
    private LevelButtons buttons = null!;

    public ContactTable Contacts { get; private set; } = ContactTable.Empty;
    /// <summary>The hand spa's tools follow their own rules (<see cref="HandSpaToolActions"/>).</summary>
    public ToolTable Tools => ToolTable.Empty;

    /// <summary>The hand scene; every other scene this manager runs in is the foot variant.</summary>
    public bool IsHandScene => World.Scenes.ActiveName == SceneNames.HandSpa;

    // ---- scene start (the hand spa asks for no ad) ----

    protected override void Awake()
    {
        progress = new StepProgress(statusSlider, explosion);
        fill = new SpaFill(progress, completion);
        buttons = new LevelButtons(this);
        Contacts = HandSpaContacts.For(this);
    }

    protected override void Start()
    {
        Claim();
        rinsed = foam;
        ResetProgress();
        StartSequence(adLoad());
    }

    // ---- buttons ----

    /// <summary>The nail painting of the hand, or of the foot in the foot variant.</summary>
    public void GoToNailPaint() => buttons.LoadNextLevel(IsHandScene ? SceneNames.HandNailPaint : SceneNames.FootNailPaint);

    public void back() => buttons.LoadNextLevel(SceneNames.SpaHub);

    public void GoToSelection() => buttons.Home();

    /// <summary>The hand spa has no next button of its own; the nails lead on.</summary>
    public void next() { }

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);

    // ---- shared bits of the steps ----

    internal void HintAt(Vector3 position) => SpaSwitches.HintAt(handIndi, position, -60);

    internal void HideHint() => handIndi.SetActive(false);

    /// <summary>Where the nail tools' hint stands: higher in the hand scene.</summary>
    internal Vector3 NailHint => IsHandScene ? new Vector3(0, 3.5f, 0) : new Vector3(0, 1.5f, 0);

    /// <summary>The slider back to 0 and hidden, the fill back to 0.</summary>
    private void ResetProgress() => fill.Reset();

    private static void SlideTray(SceneObject tray, Vector3 to) =>
        Tween.MoveTo(tray, to, 0.5f).Local().Ease(EaseType.EaseInCubic).Loop(LoopType.None);

    /// <summary>Below the screen: where a tray goes when its tools are done.</summary>
    private Vector3 TrayAway => gridPos.Transform.Position + new Vector3(0, -30, 0);

    private IEnumerator adLoad()
    {
        yield return Wait.Seconds(0.1f);
        StartSequence(gridToolCome());
    }

    private IEnumerator gridToolCome()
    {
        SlideTray(gridTool, gridPos.Transform.Position);
        yield return Wait.Seconds(0.3f);
        StartSequence(shampooBlink());
    }
}
