using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels.Spa.Nails;

/// <summary>
/// The nail painting: the girl's hand (or foot) with a circle over each nail. Picking a nail opens
/// the close-up with the category bar; a category slides up its grid of designs; a polish is
/// brushed on spot by spot (<see cref="brushApply"/>), a decoration placed at once
/// (<see cref="changeDec"/>), and each finished design is copied to the same nail on the whole
/// view. Done returns to the whole view. The same manager runs the hand, the foot and the nail
/// colour scenes; only their scene data differ.
/// </summary>
public sealed partial class handNailPaint : LevelManager<handNailPaint>, ILevel
{
    /// <summary>The scene's manager, set when the scene starts; the drag tools call it through here.</summary>
    public static handNailPaint? Instance => Running;

    // ---- progress, hint and effects ----
    [Required] public Slider statusSlider = null!;
    /// <summary>The hint hand; this scene only ever hides it.</summary>
    [Required] public SceneObject handIndi = null!;
    /// <summary>One of these plays at each chosen design and each finished brushing.</summary>
    public ParticleEffect[] explosion = [];
    /// <summary>Played on a pressed category or design button.</summary>
    [Required] public ParticleEffect hitEffect = null!;

    // ---- the two views ----
    /// <summary>The nail circles on the whole view, each named by its nail index.</summary>
    [Required] public SceneObject[] circles = [];
    [Required] public SceneObject hand = null!;
    /// <summary>The close-up; its child 3 is the nail (child 0 the polish layer, child 1 the spots).</summary>
    [Required] public SceneObject finger = null!;
    [Required] public Sprite orignalNail = null!;
    /// <summary>The whole view's nails; children 0 to 2 of each hold the decorations of categories 3 to 5.</summary>
    [Required] public SceneObject[] nailPolish = [];
    /// <summary>The close-up nail's design layers by category (the polish layer for a polish category).</summary>
    [Required] public SceneObject[] deco = [];

    // ---- the bars ----
    [Required] public SceneObject[] decGrids = [];
    [Required] public SceneObject gridBtn1 = null!, gridBtn2 = null!, gridPos1 = null!, gridPos2 = null!;
    [Required] public SceneObject brush = null!, doneBtn = null!;

    // ---- sounds ----
    [Required] public SoundSource clickSound = null!, completion = null!, rubSound = null!, bgSound = null!;
    public Sprite? SoundOn, SoundOff;

    // ---- working state (read by the tools and the tests) ----
    /// <summary>The nail being painted.</summary>
    public int nailSelected { get; private set; }
    /// <summary>The chosen category.</summary>
    public int currBtnCount { get; private set; }
    /// <summary>Spots brushed on the current nail.</summary>
    public int MaskCounter { get; private set; }
    public float fillValue { get; private set; }
    /// <summary>The scale of the enlarged button; zero until the first press.</summary>
    public Vector3 tempSize { get; private set; }

    private StepProgress progress = null!;
    private LevelButtons buttons = null!;

    public ContactTable Contacts { get; private set; } = ContactTable.Empty;
    public ToolTable Tools => ToolTable.Empty;

    /// <summary>The close-up nail: its renderer shows the finished polish.</summary>
    internal SceneObject Nail => finger.GetChild(3);
    /// <summary>The polish being brushed on, shown only inside the brushed spots' masks.</summary>
    internal SceneObject PolishLayer => Nail.GetChild(0);
    /// <summary>The holder of the brushing spots.</summary>
    internal SceneObject Spots => Nail.GetChild(1);
    internal SceneObject BrushCollider => brush.GetChild(0);

    protected override void Awake()
    {
        progress = new StepProgress(statusSlider, explosion);
        buttons = new LevelButtons(this);
        Contacts = NailContacts.For(this);
    }

    protected override void Start()
    {
        Claim();
        progress.Hide();
        progress.Value = 0;
        fillValue = 0;
        StartSequence(adLoad());
    }

    private IEnumerator adLoad()
    {
        yield return Wait.Seconds(0.1f);
        StartSequence(circleAppear());
    }

    private IEnumerator circleAppear()
    {
        yield return Wait.Seconds(0.2f);
        gridBtn1.SetActive(true);
        NailBars.Slide(gridBtn1, gridPos1.Transform.Position, 0.3f, EaseType.EaseInCubic);
        foreach (var circle in circles) circle.SetActive(true);
    }

    // ---- buttons ----

    public void next() => buttons.LoadNextLevel(SceneNames.NailColor);

    public void back() => buttons.LoadNextLevel(SceneNames.SpaHub);

    public void GoToSelection() => buttons.Home();

    public void GoToNailPaint() => buttons.LoadNextLevel(SceneNames.HandNailPaint);

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);

    internal void HideHint() => handIndi.SetActive(false);

    /// <summary>The slider back to 0 and hidden, the fill back to 0.</summary>
    private void ResetProgress()
    {
        progress.Value = 0;
        fillValue = 0;
        progress.Hide();
    }
}
