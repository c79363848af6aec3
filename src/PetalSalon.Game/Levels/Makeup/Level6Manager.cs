using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Shell;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Makeup;

/// <summary>
/// The makeup level ("Level6", "Level7"): the girl's face close up and a bar of page buttons, each
/// opening a scrolling grid of choices. A lipstick, blush, lash or shade colour brings its brush in
/// that colour, and painting the face reveals the colour through sprite masks (see
/// <see cref="PaintedMakeup"/>); lenses, the second shade and the accessories apply at once. The
/// camera button flashes; next leads to the shopping level. There is no level-up popup.
/// </summary>
public sealed class Level6Manager : LevelManager<Level6Manager>, ILevel
{
    public static Level6Manager? Instance => Running;

    /// <summary>Where a page change sends every brush (local to its parent).</summary>
    public static readonly Vector3 BrushRestPlace = new(-3.88f, -1.85f, 0);
    public const string NextScene = "Level10";

    // ---- the common level frame ----
    [Required] public Slider StatusSlider = null!;
    public ParticleEffect[] explosion = [];
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public SoundSource? bgSound;
    /// <summary>Pages turned by the level's own buttons (there are no arrow objects).</summary>
    public SceneObject[] Groups = [];
    public SceneObject? dotsParent;

    // ---- grids and pages of choices ----
    /// <summary>One grid per page button; child 2 of each carries its scroll bar.</summary>
    [Required] public SceneObject[] Grids = [];
    [Required] public SceneObject GridPos = null!;
    [Required] public SceneObject GridposBack = null!;
    /// <summary>The mask group shown for each page; entries may be empty.</summary>
    public SceneObject?[] MakeUpMasks = [];
    public SceneObject[] ToolsBrushes = [];
    public SceneObject[] LastButtons = [];

    // ---- effects and sounds ----
    public ParticleEffect? DoneParticles;
    public SoundSource? doneSound;
    public SoundSource? ClickSound;
    public SoundSource? CaptureSound;
    /// <summary>The camera flash: a full-screen white image.</summary>
    [Required] public SceneObject Blink = null!;
    public SceneObject[] HideItems = [];

    // ---- the four painted makeups ----
    [Required] public SceneObject PaintBrush = null!;
    [Required] public SceneObject Mask = null!;
    [Required] public SpriteRenderer UpperLayer = null!;
    [Required] public SpriteRenderer LowerLayer = null!;
    public Sprite[] LipsSticks = [];
    public Sprite[] Lips = [];

    [Required] public SceneObject BushOnTool = null!;
    [Required] public SceneObject BlushOnMask = null!;
    [Required] public SpriteRenderer BlushOnUpper = null!;
    [Required] public SpriteRenderer BlushOnLower = null!;
    public Sprite[] BlushOnBrushes = [];
    public Sprite[] BlushesOrginal = [];

    [Required] public SceneObject lashesTool = null!;
    [Required] public SceneObject lashesMask = null!;
    [Required] public SpriteRenderer lashesUpper = null!;
    [Required] public SpriteRenderer lashesLower = null!;
    public Sprite[] LashesBrushes = [];
    public Sprite[] LashesOrginal = [];

    [Required] public SceneObject shadeTool = null!;
    [Required] public SceneObject shadesMask = null!;
    [Required] public SpriteRenderer shadesUpper = null!;
    [Required] public SpriteRenderer shadesLower = null!;
    public Sprite[] shadesBrushes = [];
    public Sprite[] shadesOrginal = [];

    // ---- choices applied at once ----
    [Required] public SpriteRenderer Lenses = null!;
    public Sprite[] LensSprites = [];
    /// <summary>The second shade; its first child shows the same picture.</summary>
    [Required] public SpriteRenderer shade = null!;
    public Sprite[] shadeSprites = [];
    [Required] public SceneObject Glasses = null!;
    [Required] public SceneObject Dreass = null!;
    [Required] public SceneObject Ribbon = null!;
    [Required] public SceneObject Crown = null!;
    [Required] public SceneObject Necklace = null!;

    private PaintedMakeup lipstick = null!;
    private PaintedMakeup blushOn = null!;
    private PaintedMakeup lashes = null!;
    private PaintedMakeup shades = null!;

    internal PaintedMakeup Lipstick => lipstick;
    internal PaintedMakeup BlushOn => blushOn;
    internal PaintedMakeup Lashes => lashes;
    internal PaintedMakeup Shades => shades;
    private ToolPages pages = null!;
    private StepProgress progress = null!;
    private LevelButtons buttons = null!;

    public ContactTable Contacts { get; private set; } = ContactTable.Empty;
    public ToolTable Tools => ToolTable.Empty;

    /// <summary>The number of the grid button pressed last.</summary>
    public int ButtonNumber { get; private set; }
    /// <summary>The burst chosen last.</summary>
    public ParticleEffect? Effect2 { get; private set; }
    public int Counter => lipstick.Count;
    public int Counter3 => blushOn.Count;
    public int Counter4 => lashes.Count;
    public int Counter5 => shades.Count;
    public int CurrentGroup => pages.Current;

    protected override void Awake()
    {
        lipstick = new PaintedMakeup(PaintBrush, Mask, UpperLayer, LowerLayer, LipsSticks, Lips, tipOffFirst: false);
        blushOn = new PaintedMakeup(BushOnTool, BlushOnMask, BlushOnUpper, BlushOnLower, BlushOnBrushes, BlushesOrginal, tipOffFirst: true);
        lashes = new PaintedMakeup(lashesTool, lashesMask, lashesUpper, lashesLower, LashesBrushes, LashesOrginal, tipOffFirst: true);
        shades = new PaintedMakeup(shadeTool, shadesMask, shadesUpper, shadesLower, shadesBrushes, shadesOrginal, tipOffFirst: true);
        pages = new ToolPages(Groups, null, null, dotsParent);
        progress = new StepProgress(StatusSlider, explosion);
        buttons = new LevelButtons(this);
        Contacts = Level6Contacts.For(this);
    }

    protected override void Start()
    {
        Claim();
        progress.Hide();
        GoogleAdMobController.Instance?.ShowInterstitialAd();
    }

    protected override void Update() => ListButtons.SwitchByHeight(LastButtons);

    // ---- pages ----

    public void Right()
    {
        progress.Value = 0;
        pages.Right();
    }

    public void Left()
    {
        progress.Value = 0;
        pages.Left();
    }

    /// <summary>A page button: its grid comes up with its list at the top, the others go away,
    /// every brush goes back to its place, and the page's mask group shows.</summary>
    public void showDecoGrids()
    {
        if (!PressedNumber(out int k)) return;
        ClickSound?.Play();
        for (int i = 0; i < Grids.Length; i++)
        {
            if (i == k)
            {
                MoveGrid(Grids[i], GridPos);
                if (Grids[i].ChildCount > 2 && Grids[i].GetChild(2).GetComponent<ScrollBar>() is { } bar) bar.Value = 1;
            }
            else MoveGrid(Grids[i], GridposBack);
        }
        foreach (var brush in ToolsBrushes)
            Tween.MoveTo(brush, BrushRestPlace, 0.5f).Ease(EaseType.Linear).Loop(LoopType.None).Local();
        foreach (var group in MakeUpMasks) group?.SetActive(false);
        if (k < MakeUpMasks.Length) MakeUpMasks[k]?.SetActive(true);
        progress.Value = 0;
        progress.Hide();
    }

    // ---- colours painted with a brush ----

    public void LipstickClick() => ChooseColour(lipstick);
    public void BlushOnClick() => ChooseColour(blushOn);
    public void lashesClick() => ChooseColour(lashes);
    public void shadesClick() => ChooseColour(shades);

    private void ChooseColour(PaintedMakeup makeup)
    {
        if (!PressedNumber(out int n)) return;
        ButtonNumber = n;
        makeup.Choose(n);
        foreach (var grid in Grids) MoveGrid(grid, GridposBack);
    }

    // Called by the brush tips (through the level's contact table) for each newly painted spot.
    public void LipmaskCounter() => lipstick.Paint(progress, RandomBurst);
    public void BlushOnmaskCounter() => blushOn.Paint(progress, RandomBurst);
    public void lashesCounter() => lashes.Paint(progress, RandomBurst);
    public void shadesCounter() => shades.Paint(progress, RandomBurst);

    // ---- choices applied at once ----

    public void LensesClick()
    {
        if (!PressedNumber(out int n) || n >= LensSprites.Length) return;
        Lenses.Sprite = LensSprites[n];
        RandomBurst();
        doneSound?.Play();
    }

    public void shadeClick2()
    {
        if (!PressedNumber(out int n) || n >= shadeSprites.Length) return;
        shade.Sprite = shadeSprites[n];
        if (shade.Object.ChildCount > 0 && shade.Object.GetChild(0).GetComponent<SpriteRenderer>() is { } other) other.Sprite = shadeSprites[n];
        RandomBurst();
        doneSound?.Play();
    }

    public void ApplyGlasses() => Apply(Glasses);
    public void ApplyRibbon() => Apply(Ribbon);
    public void ApplyCrown() => Apply(Crown);
    public void ApplyNecklace() => Apply(Necklace);

    /// <summary>A new dress hides the girl's own dress for the rest of the scene.</summary>
    public void ApplyDress()
    {
        if (girlManager.Instance is { } girl)
            foreach (var dress in girl.dresses) dress?.SetActive(false);
        SetSprite(Dreass, true);
        Apply(Dreass);
    }

    /// <summary>The object shows the picture of the pressed button's first child image.</summary>
    private void Apply(SceneObject target)
    {
        var pressed = World.Ui.PressedButton;
        var picture = pressed != null && pressed.ChildCount > 0 ? pressed.GetChild(0).GetComponent<UiImage>()?.Sprite : null;
        var renderer = target.GetComponent<SpriteRenderer>();
        if (picture == null || renderer == null) return;
        renderer.Sprite = picture;
        RandomBurst();
        doneSound?.Play();
        DoneParticles?.Play();
    }

    // ---- the camera ----

    public void CaptureScreenShot() => StartSequence(Flash());

    private IEnumerator Flash()
    {
        foreach (var item in HideItems) item.SetActive(false);
        CaptureSound?.Play();
        yield return Wait.Seconds(0.04f);
        var image = Blink.GetComponent<UiImage>();
        if (image != null) image.Enabled = true;
        yield return Wait.RealSeconds(0.06f);
        if (image != null) image.Enabled = false;
        foreach (var item in HideItems) item.SetActive(true);
    }

    // ---- buttons ----

    public void Next() => buttons.LoadNextLevel(NextScene);
    public void Home() => buttons.Home();
    public void Replay() => buttons.Replay();
    public void LoadNextLevel(string LevelName) => buttons.LoadNextLevel(LevelName);
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);

    // ---- small helpers ----

    /// <summary>Grid buttons are named with their number.</summary>
    private bool PressedNumber(out int n)
    {
        n = 0;
        var pressed = World.Ui.PressedButton;
        return pressed != null && int.TryParse(pressed.Name, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out n) && n >= 0;
    }

    private static void MoveGrid(SceneObject grid, SceneObject place) =>
        Tween.MoveTo(grid, place.Transform.Position, 0.5f).Ease(EaseType.Linear).Loop(LoopType.None);

    /// <summary>One of the bursts at random, kept as the last one chosen.</summary>
    private void RandomBurst() => Effect2 = Levels.RandomBurst.Play(World, explosion) ?? Effect2;
}
