using System.Collections;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Shell;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Hair.Cut;

/// <summary>
/// The hair cut and style level ("Level2" and "Level4"): comb out the tangles, cut the loose
/// locks, grow long hair with the oil, straighten it, curl it, then comb three styles along the
/// guide arrows; then the level-up popup. Each tool becomes usable when the step before it is
/// done. Pages, progress, tool moves, the popup and the buttons are the levels' shared pieces;
/// the two scenes differ only where <see cref="CutSceneLook"/> says.
/// </summary>
public sealed class Level2Manager : LevelManager<Level2Manager>, ILevel
{
    private const float ScissorsStep = 0.125f;
    private const float GrowRate = 0.2f;
    private const float StyleRate = 0.3f;
    private const float NextPageAfterCut = 1.4f;
    private const float NextPageAfterStraightener = 24f;
    private const float StylingStartsAfter = 0.9f;
    private const int CurlOrder = 16;

    /// <summary>The scene's manager, set when the scene starts; the tools call it through here.</summary>
    public static Level2Manager? Instance => Running;

    // ---- progress and effects ----
    [Required] public Slider StatusSlider = null!;
    /// <summary>The smoothed progress of the growing and of each style (0 to 1).</summary>
    public float sliderValue;
    /// <summary>One of these bursts plays at a step's completion.</summary>
    public ParticleEffect[] explosion = [];
    [Required] public SceneObject LevelUpPopUp = null!;
    [Required] public SceneObject WinningParticles = null!;
    [Required] public SoundSource cheerSound = null!;
    [Required] public SoundSource starSound = null!;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public SoundSource? bgSound;
    /// <summary>The big star burst of the curls and the first style.</summary>
    [Required] public ParticleEffect FullStarEffect = null!;

    // ---- pages of tools ----
    [Required] public SceneObject[] Groups = [];
    [Required] public SceneObject LeftButtn = null!;
    [Required] public SceneObject RightButton = null!;
    /// <summary>Its children are the page dots, one per page, in page order.</summary>
    [Required] public SceneObject dotsParent = null!;

    // ---- the girl ----
    /// <summary>The comb spots: each a circle trigger with a mask over the tangles.</summary>
    [Required] public SceneObject CombMask = null!;
    /// <summary>The locks the scissors cut (each with a box trigger, a body and a spin); entries may be empty.</summary>
    public SceneObject?[] ScessorHairs = [];
    /// <summary>The hair that grows in; its first child is the rest of it.</summary>
    [Required] public SceneObject GrowingHairs = null!;
    /// <summary>The girl's own front hair, faded out while the new hair grows in "Level2".</summary>
    [Required] public SceneObject frontHair = null!;
    /// <summary>The straight hair and its pieces.</summary>
    [Required] public SceneObject StraightHair = null!;
    /// <summary>Hair pieces put away when the styling begins; entries may be empty.</summary>
    public SceneObject?[] ExtraHairs = [];
    [Required] public SceneObject Style1 = null!;
    [Required] public SceneObject Style2 = null!;
    [Required] public SceneObject Style3 = null!;
    [Required] public SceneObject Arrow1 = null!;
    [Required] public SceneObject Arrow2 = null!;
    [Required] public SceneObject Arrow3 = null!;

    // ---- tools ----
    [Required] public SceneObject CombTool = null!;
    [Required] public SceneObject ScessorTool = null!;
    [Required] public SceneObject GrowOilTool = null!;
    [Required] public SceneObject StaitnerTool = null!;
    [Required] public SceneObject CurlerTool = null!;
    [Required] public SceneObject LastComb = null!;

    /// <summary>Comb spots, then cut locks.</summary>
    private int CombCounter;

    private ToolPages pages = null!;
    private StepProgress progress = null!;
    private LevelButtons buttons = null!;

    public ContactTable Contacts { get; private set; } = ContactTable.Empty;
    public ToolTable Tools => ToolTable.Empty;

    /// <summary>How this scene differs from the other cut and style scene.</summary>
    public CutSceneLook Look { get; private set; } = CutSceneLook.For("");

    /// <summary>The page in view.</summary>
    public int CurrentPage => pages.Current;

    // ---- level start ----

    protected override void Awake()
    {
        pages = new ToolPages(Groups, LeftButtn, RightButton, dotsParent);
        progress = new StepProgress(StatusSlider, explosion);
        buttons = new LevelButtons(this);
        Contacts = Level2Contacts.For(this);
        Look = CutSceneLook.For(World.Scenes.ActiveName);
        GoogleAdMobController.Instance?.ShowInterstitialAd();
        pages.SlideAllIn(0.4f);
    }

    protected override void Start()
    {
        Claim();
        progress.Hide();
        Sounds?.StopAudio("drop");
    }

    // ---- page arrows ----

    public void Right()
    {
        Sounds?.StopAudio("Staightner");
        progress.Value = 0;
        pages.Right();
    }

    public void Left()
    {
        progress.Value = 0;
        pages.Left();
    }

    /// <summary>The next page comes in 24 s after the straightener's touch.</summary>
    public void CallToRight() => Invoke(nameof(Right), NextPageAfterStraightener);

    // ---- step handlers, called through the contact table ----

    /// <summary>Step 1: the comb went over a tangled spot; one spot short of all completes it.</summary>
    public void CombCollider()
    {
        int spots = CombMask.ChildCount;
        progress.Advance(spots, "comb");
        CombCounter++;
        if (CombCounter < spots - 1) return;

        Celebrate();
        foreach (var spot in CombMask.Children)
        {
            SetCircle(spot, false);
            SetMask(spot, false);
        }
        CombCounter = 0;
        progress.Value = 0;
        sliderValue = 0;
        Finish(CombTool);
        ToolMoves.MakeUsable(ScessorTool);
        ScessorTool.GetComponent<ClipPlayer>()?.Play();
        SetAnimation(ScessorTool, true);
        progress.Hide();
    }

    /// <summary>Step 2: the scissors cut a lock; each moves the slider on by an eighth, and the
    /// step completes when every lock the scene gives is cut.</summary>
    public void ScessorCollider(SceneObject scissors)
    {
        SetAnimation(scissors, true);
        progress.Show();
        progress.Value += ScissorsStep;
        Sounds?.PlayAudio("scessor");
        CombCounter++;
        // Every lock the scene gives counts, also those already cut and gone.
        if (CombCounter < ScessorHairs.Count(l => l != null)) return;

        CombCounter = 0;
        Celebrate();
        // Locks cut more than 4 s ago are gone already.
        foreach (var hairLock in ScessorHairs)
            if (hairLock is { IsRemoved: false }) hairLock.SetActive(false);
        progress.Value = 0;
        sliderValue = 0;
        Finish(ScessorTool);
        SetAnimation(scissors, false);
        progress.Hide();
        SetHint(GrowOilTool, true);
        ToolMoves.MakeUsable(GrowOilTool);
        Invoke(nameof(Right), NextPageAfterCut);
    }

    /// <summary>Step 3: the grow oil works on the hair, once per physics step of contact. The new
    /// hair fades in as the progress closes in on 1 (0.2 of the remaining way per second); in
    /// "Level2" the old front hair fades out as it does.</summary>
    public void GrowOilCollider()
    {
        var grown = Renderer(GrowingHairs);
        var colour = grown?.Color ?? Color.White;
        bool done = progress.Smooth(ref sliderValue, GrowRate, Time.Delta);
        SetAlpha(GrowingHairs, colour, sliderValue);
        foreach (var piece in GrowingHairs.Children) SetAlpha(piece, colour, sliderValue);
        if (Look.FadesFrontHair) SetAlpha(frontHair, colour, 1 - sliderValue);
        var drops = Level2Drag.FirstPiece(GrowOilTool)?.GetComponent<ParticleEffect>();
        if (drops is { IsPlaying: false }) drops.Play();
        Sounds?.PlayAudio("drop");
        if (!done) return;

        Celebrate();
        SetAlpha(GrowingHairs, Color.White, 1);
        var crown = Level2Drag.FirstPiece(GrowingHairs);
        if (crown != null) SetAlpha(crown, Color.White, 1);
        progress.Hide();
        sliderValue = 0;
        Finish(GrowOilTool);
        ToolMoves.MakeUsable(StaitnerTool);
        SetAnimator(StaitnerTool, true);
    }

    /// <summary>Steps 4 and 5 are done (10 s after the curler's touch): the brush becomes usable
    /// and the first style and its arrow show a moment later.</summary>
    public void CurllerComplete()
    {
        FullStarEffect.Play();
        Sounds?.speakingSound();
        Sounds?.PlayAudio("completion");
        ToolMoves.MakeUsable(LastComb);
        SetAnimation(LastComb, true);
        Sounds?.StopAudio("Staightner");
        progress.Burst();
        StartSequence(startFading());
    }

    private IEnumerator startFading()
    {
        yield return Wait.Seconds(StylingStartsAfter);
        Style1.SetActive(true);
        ShowOnly(Arrow1);
        foreach (var piece in ExtraHairs)
            if (piece is { IsRemoved: false }) piece.SetActive(false);
        if (Look.LightsStyleParent) SetSprite(Style1.Parent, true);
    }

    /// <summary>Step 6: the brush combs along the first arrow, once per physics step of contact.</summary>
    public void Style1Collider()
    {
        if (!StyleStroke(Style1, ownAlpha: Look.StylesFadeThemselves, piecesAlpha: true)) return;
        StyleDone();
        FullStarEffect.Play();
        foreach (var piece in Style1.Children) SetAlpha(piece, Color.White, 1);
        ShowOnly(Arrow2);
        Style2.SetActive(true);
        progress.Value = 0;
    }

    /// <summary>Step 7: the brush combs along the second arrow; the overlay itself fades in.</summary>
    public void Style2Collider()
    {
        if (!StyleStroke(Style2, ownAlpha: true, piecesAlpha: false)) return;
        StyleDone();
        progress.Value = 0;
        SetAlpha(Style2, Color.White, 1);
        ShowOnly(Arrow3);
        Style3.SetActive(true);
    }

    /// <summary>Step 8: the brush combs along the third arrow; then the level is over.</summary>
    public void Style3Collider()
    {
        if (!StyleStroke(Style3, ownAlpha: Look.StylesFadeThemselves, piecesAlpha: true)) return;
        StyleDone();
        foreach (var piece in Style3.Children) SetAlpha(piece, Color.White, 1);
        ShowOnly(null);
        ToolMoves.Retire(LastComb, sendHome: true);
        RightButton.SetActive(false);
        StartSequence(LevelUpPopup.Run(progress, LevelUpPopUp, WinningParticles, starSound, cheerSound));
    }

    /// <summary>Kept for scenes that bind it; this level never calls it.</summary>
    public void ColliderOn(SceneObject group) => LevelSwitches.ColliderOn(group);

    // ---- buttons ----

    /// <summary>The popup's next button; the scene it names is bound in the scene.</summary>
    public void LoadNextLevel(string LevelName) => buttons.LoadNextLevel(LevelName);

    public void Home() => buttons.Home();

    public void Replay() => buttons.Replay();

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);

    // ---- step pieces ----

    /// <summary>One physics step of a style: the progress closes in on 1 (0.3 of the remaining way
    /// per second) and the overlay (itself, its pieces or both) fades in with it. True at 0.97.</summary>
    private bool StyleStroke(SceneObject style, bool ownAlpha, bool piecesAlpha)
    {
        bool done = progress.Smooth(ref sliderValue, StyleRate, Time.Delta);
        if (piecesAlpha)
            foreach (var piece in style.Children) SetOwnAlpha(piece, sliderValue);
        else
            foreach (var piece in style.Children) SetAlpha(piece, Color.White, 1);
        if (ownAlpha) SetOwnAlpha(style, sliderValue);
        Sounds?.PlayAudio("comb");
        return done;
    }

    /// <summary>A style is done: no burst, but the reaction and "completion"; the slider hides.</summary>
    private void StyleDone()
    {
        Sounds?.StopAudio("drop");
        Sounds?.speakingSound();
        Sounds?.PlayAudio("completion");
        progress.Hide();
        sliderValue = 0;
    }

    /// <summary>A counted or smoothed step is done: a random burst, the reaction and "completion".</summary>
    private void Celebrate()
    {
        progress.Burst();
        Sounds?.StopAudio("drop");
        Sounds?.speakingSound();
        Sounds?.PlayAudio("completion");
    }

    /// <summary>The tool's step is over: it can no longer be picked up or work, and glides home
    /// without following the finger again.</summary>
    private static void Finish(SceneObject tool)
    {
        ToolMoves.Retire(tool, sendHome: true);
        var drag = tool.GetComponent<Level2Drag>();
        if (drag != null) drag.isStop = true;
    }

    /// <summary>Shows one guide arrow (or none) and hides the others.</summary>
    private void ShowOnly(SceneObject? arrow)
    {
        Arrow1.SetActive(arrow == Arrow1);
        Arrow2.SetActive(arrow == Arrow2);
        Arrow3.SetActive(arrow == Arrow3);
    }

    private static SpriteRenderer? Renderer(SceneObject obj) => obj.GetComponent<SpriteRenderer>();

    private static void SetAlpha(SceneObject obj, Color colour, float alpha)
    {
        var renderer = Renderer(obj);
        if (renderer != null) renderer.Color = colour.WithAlpha(alpha);
    }

    private static void SetOwnAlpha(SceneObject obj, float alpha)
    {
        var renderer = Renderer(obj);
        if (renderer != null) renderer.Color = renderer.Color.WithAlpha(alpha);
    }

    private static SoundManager? Sounds => SoundManager.Instance;
}
