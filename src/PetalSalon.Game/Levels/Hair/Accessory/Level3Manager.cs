using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Helpers;
using PetalSalon.Game.Shell;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Hair.Accessory;

/// <summary>
/// The hair accessory level ("Level3" and "Level5"). The colour button opens the style grid; a
/// style picked there is painted over the old one with the brush (each spot the brush touches
/// shows the new style through its mask); at 10 spots short of all, the painting is done and the
/// tick brings the shine spray, held on the hair until its progress is full. The next-grid button
/// then clears the styling tools and shows the decoration pages: flowers, hair bands and ribbons
/// dragged out of their lists onto the hair. There is no popup: the next button pulses after each
/// decoration and leads on.
/// </summary>
public sealed class Level3Manager : LevelManager<Level3Manager>, ILevel
{
    /// <summary>Spots that may stay unpainted when the painting completes.</summary>
    public const int UnpaintedSpots = 10;
    /// <summary>The spray's fraction of the remaining way per physics step (not scaled by time).</summary>
    public const float SprayStep = 0.007f;
    public const float Sprayed = 0.97f;
    /// <summary>The scene whose style layers sit by the parity of their sprites' numbers.</summary>
    public const string ParityScene = "Level3";
    /// <summary>The scene whose band items show their band on their first child.</summary>
    public const string BandCardScene = "Level5";
    private const float GridSeconds = 0.5f;
    private static readonly Vector3 BrushAway = new(-5f, 0, 0);

    /// <summary>The scene's manager, set when the scene starts; the items call it through here.</summary>
    public static Level3Manager? Instance => Running;

    // ---- the level pattern ----
    [Required] public Slider StatusSlider = null!;
    public ParticleEffect[] explosion = [];
    [Required] public SceneObject[] Groups = [];
    [Required] public SceneObject LeftButtn = null!;
    [Required] public SceneObject RightButton = null!;
    [Required] public SceneObject dotsParent = null!;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public SoundSource? bgSound;

    // ---- the style grid and the painting ----
    /// <summary>Opens the style grid when touched (a <see cref="Level3Drag"/> tagged "ColorGridBtn").</summary>
    [Required] public SceneObject colorButton = null!;
    /// <summary>The grid of style buttons; each is named with its number and its first child shows the style.</summary>
    [Required] public SceneObject StyleGrid = null!;
    /// <summary>Where grids and lists stand in view, and where they wait out of view.</summary>
    [Required] public SceneObject GridPos = null!;
    [Required] public SceneObject GridposBack = null!;
    /// <summary>Child 0 is the tip "BrushCollider", child 1 the paint shown while held.</summary>
    [Required] public SceneObject PaintBrush = null!;
    /// <summary>The paint spots (tag "CombMask", circle trigger and sprite mask each).</summary>
    [Required] public SceneObject Mask = null!;
    /// <summary>The old style and the new one; their sprites are named with whole numbers.</summary>
    [Required] public SpriteRenderer UpperLayer = null!;
    [Required] public SpriteRenderer LowerLayer = null!;
    [Required] public SceneObject TickButton = null!;
    /// <summary>The style grid's scroller, back to its top when a painting completes.</summary>
    [Required] public ScrollList sb = null!;

    // ---- the spray ----
    /// <summary>The spray's mist; its parent is the spray.</summary>
    [Required] public ParticleEffect shinerParticles = null!;
    /// <summary>The shine on the hair.</summary>
    [Required] public ParticleEffect shinerParticles2 = null!;
    [Required] public SceneObject nextGridButton = null!;
    /// <summary>Hidden with the styling tools when the decorations come.</summary>
    [Required] public SceneObject SprayTool = null!;

    // ---- the decorations ----
    [Required] public SceneObject[] NextItems = [];
    /// <summary>The lists: 0 flowers, 1 hair bands, 2 ribbons; each scrolls (<see cref="ScrollList"/>).</summary>
    [Required] public SceneObject[] Grids = [];
    [Required] public ParticleEffect Effect = null!;
    [Required] public SoundSource doneSound = null!;
    [Required] public SoundSource ClickSound = null!;
    [Required] public ParticleEffect FullScreenEffect = null!;
    [Required] public SceneObject handInd = null!;
    [Required] public SceneObject handInd2 = null!;
    /// <summary>Pulses (its <see cref="ScaleHelper2"/>) once a decoration is placed.</summary>
    [Required] public SceneObject NextButton = null!;
    /// <summary>List buttons whose box triggers are switched by their height.</summary>
    public SceneObject[] LastButtons = [];

    /// <summary>Painted spots.</summary>
    private int Counter;
    /// <summary>The spray's progress.</summary>
    private float alphaValue;

    private ToolPages pages = null!;
    private StepProgress progress = null!;
    private LevelButtons buttons = null!;

    public ContactTable Contacts { get; private set; } = ContactTable.Empty;
    public ToolTable Tools { get; private set; } = ToolTable.Empty;

    /// <summary>The number of the style button pressed last.</summary>
    public int ButtonNumber { get; private set; }
    /// <summary>The page of tools in view.</summary>
    public int CurrentGroup => pages.Current;
    public float SprayProgress => alphaValue;

    private SceneObject Spray => shinerParticles.Object.Parent ?? shinerParticles.Object;
    private int SpotCount => Mask.ChildCount;
    private static SoundManager? Sounds => SoundManager.Instance;

    // ---- level start ----

    protected override void Awake()
    {
        pages = new ToolPages(Groups, LeftButtn, RightButton, dotsParent);
        progress = new StepProgress(StatusSlider, explosion);
        buttons = new LevelButtons(this);
        Contacts = Level3Contacts.For(this);
        Tools = Level3Tools.For(this);
        GoogleAdMobController.Instance?.ShowInterstitialAd();
    }

    protected override void Start()
    {
        Claim();
        progress.Hide();
    }

    /// <summary>List buttons out of reach below the screen catch no touches.</summary>
    protected override void Update() => ListButtons.SwitchByHeight(LastButtons);

    public void Right() => pages.Right();

    public void Left() => pages.Left();

    // ---- the style grid and the painting ----

    /// <summary>The colour button was touched: the grid comes into view and the button rests.</summary>
    public void showColorGrid()
    {
        handInd.SetActive(false);
        MoveGrid(StyleGrid, GridPos);
        SetBox(colorButton, false);
        SetAnimation(colorButton, false);
        colorButton.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>A style button: the brush comes, the spots are ready, and the old style shows
    /// everywhere but where a spot's mask is on, where the new one shows.</summary>
    public void SelectStyle()
    {
        var pressed = World.Ui.PressedButton;
        if (pressed == null || !int.TryParse(pressed.Name, out int number)) return;
        PaintBrush.SetActive(true);
        ButtonNumber = number;
        MoveGrid(StyleGrid, GridposBack);
        Tween.MoveTo(PaintBrush, Vector3.Zero, GridSeconds).Local().Ease(EaseType.EaseOutBounce).Loop(LoopType.None);
        Mask.SetActive(true);
        foreach (var spot in Mask.Children)
        {
            SetCircle(spot, true);
            SetMask(spot, false);
        }
        UpperLayer.Sprite = LowerLayer.Sprite;
        LowerLayer.Sprite = StylePicture(pressed);
        if (World.Scenes.ActiveName == ParityScene)
        {
            PlaceByParity(UpperLayer);
            PlaceByParity(LowerLayer);
        }
        UpperLayer.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        LowerLayer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        Sounds?.PlayAudio("towel");
    }

    /// <summary>The brush painted one more spot; ten short of all, the new style is whole.</summary>
    public void maskCounter()
    {
        int n = SpotCount;
        if (!progress.CountHit(ref Counter, n, n - UnpaintedSpots, "rub")) return;
        foreach (var spot in Mask.Children)
        {
            SetCircle(spot, false);
            SetMask(spot, false);
        }
        MoveGrid(StyleGrid, GridPos);
        TickButton.SetActive(true);
        ToolMoves.DragOf(PaintBrush)?.RestingLook(stopSound: true);
        PaintBrush.SetActive(false);
        SetBox(Tip(PaintBrush), false);
        Mask.SetActive(false);
        sb.Value = 1;
        UpperLayer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        LowerLayer.MaskInteraction = MaskInteraction.VisibleOutsideMask;
    }

    /// <summary>The tick: the style is kept, the spray can be used, brush and grid go away. The
    /// tick itself goes too: pressed again after the spraying it would bring the finished spray
    /// back.</summary>
    public void Tick()
    {
        TickButton.SetActive(false);
        ToolMoves.MakeUsable(Spray);
        SetAnimation(Spray, true);
        Tween.MoveTo(PaintBrush, BrushAway, GridSeconds).Local().Ease(EaseType.EaseOutBounce).Loop(LoopType.None);
        MoveGrid(StyleGrid, GridposBack);
        doneSound.Play();
    }

    // ---- the spray ----

    /// <summary>One physics step of the spray on the hair.</summary>
    public void StyleCollider(SceneObject tool)
    {
        bool done = progress.Smooth(ref alphaValue, SprayStep, 1f, Sprayed);
        if (!shinerParticles.IsPlaying) shinerParticles.Play();
        if (!shinerParticles2.IsPlaying) shinerParticles2.Play();
        Sounds?.PlayAudio("spray");
        if (!done) return;
        progress.Complete();
        shinerParticles.Object.SetActive(false);
        shinerParticles2.Object.SetActive(false);
        ToolMoves.Retire(tool, sendHome: true);
        ToolMoves.MakeUsable(nextGridButton);
        SetHint(nextGridButton, true);
        Sounds?.StopAudio("spray");
        tool.Transform.LocalEulerAngles = Vector3.Zero;
        handInd2.SetActive(true);
    }

    /// <summary>The spray was let go or left the hair: the mist, the shine and the sound stop
    /// (the progress stays); spraying again starts them again.</summary>
    public void StopSpraying()
    {
        shinerParticles.Stop();
        shinerParticles2.Stop();
        Sounds?.StopAudio("spray");
    }

    /// <summary>The next-grid button: the styling tools go and the decoration pages come.</summary>
    public void TickClick()
    {
        handInd2.SetActive(false);
        ClickSound.Play();
        Sounds?.StopAudio("spray");
        FullScreenEffect.Play();
        StartSequence(ShowDecorations());
    }

    private IEnumerator ShowDecorations()
    {
        yield return Wait.Seconds(0.5f);
        foreach (var obj in new[] { Spray, StyleGrid, PaintBrush, LeftButtn, SprayTool, Mask }) obj.SetActive(false);
        foreach (var item in NextItems) item.SetActive(true);
    }

    // ---- the decorations ----

    /// <summary>A page button (named 0, 1 or 2): its list comes into view, the others go.</summary>
    public void showDecoGrids()
    {
        ClickSound.Play();
        var pressed = World.Ui.PressedButton;
        int page = pressed != null && int.TryParse(pressed.Name, out int number) ? number : -1;
        for (int i = 0; i < Grids.Length; i++) MoveGrid(Grids[i], i == page ? GridPos : GridposBack);
    }

    /// <summary>An item touched its spot on the girl: the spot takes its picture, sparkles and
    /// chimes, and the next button starts to pulse.</summary>
    internal void Decorate(SceneObject item, SceneObject target, ItemKind kind)
    {
        var picture = kind.Tag == "band" && World.Scenes.ActiveName == BandCardScene && item.ChildCount > 0 ? item.GetChild(0) : item;
        var spot = target.GetComponent<SpriteRenderer>();
        var look = picture.GetComponent<SpriteRenderer>();
        if (spot != null && look != null) spot.Sprite = look.Sprite;
        Effect.Transform.Position = target.Transform.Position;
        Effect.Play();
        doneSound.Play();
        SetPulse(NextButton, true);
    }

    /// <summary>The scroller of a kind's list.</summary>
    internal ScrollList? ListOf(ItemKind kind) =>
        kind.List < Grids.Length ? Grids[kind.List].GetComponent<ScrollList>() : null;

    // ---- buttons ----

    public void LoadNextLevel(string LevelName) => buttons.LoadNextLevel(LevelName);
    public void Home() => buttons.Home();
    public void Replay() => buttons.Replay();
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);

    // ---- helpers ----

    private static void MoveGrid(SceneObject grid, SceneObject place) =>
        Tween.MoveTo(grid, place.Transform.Position, GridSeconds).Ease(EaseType.Linear).Loop(LoopType.None);

    private static Sprite? StylePicture(SceneObject button) =>
        button.ChildCount > 0 ? button.GetChild(0).GetComponent<SpriteRenderer>()?.Sprite : null;

    /// <summary>Odd-numbered styles sit at y = -1.0, even ones at -1.6.</summary>
    private static void PlaceByParity(SpriteRenderer layer)
    {
        if (layer.Sprite == null || !int.TryParse(layer.Sprite.Name, out int number)) return;
        layer.Transform.LocalPosition = new Vector3(0.043f, number % 2 != 0 ? -1.0f : -1.6f, 0);
    }
}
