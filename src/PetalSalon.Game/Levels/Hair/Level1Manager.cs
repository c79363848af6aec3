using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Shell;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// The hair wash level: twelve steps, one tool at a time. Tools sit on pages that slide in from
/// the right; each tool's tip reports the spots it touches through the level's contact table, a
/// step counts its spots on the progress slider and, at its threshold, celebrates, retires the
/// tool and makes the next one usable. After the oil is rubbed in the level-up popup shows its
/// stars. Pages, progress, tool moves, the popup and the buttons are the levels' shared pieces.
/// </summary>
public sealed class Level1Manager : LevelManager<Level1Manager>, ILevel
{
    /// <summary>The scene's manager, set when the scene starts; the tools call it through here.</summary>
    public static Level1Manager? Instance => Running;

    // ---- progress and effects ----
    [Required] public Slider StatusSlider = null!;
    /// <summary>The dryer's smoothed progress (0 to 1).</summary>
    public float sliderValue;
    /// <summary>One of these bursts plays at every step completion.</summary>
    public ParticleEffect[] explosion = [];
    [Required] public SceneObject LevelUpPopUp = null!;
    [Required] public SceneObject WinningParticles = null!;
    [Required] public SoundSource cheerSound = null!;
    [Required] public SoundSource starSound = null!;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public SoundSource? bgSound;

    // ---- pages of tools ----
    [Required] public SceneObject[] Groups = [];
    [Required] public SceneObject LeftButtn = null!;
    [Required] public SceneObject RightButton = null!;
    /// <summary>Its children are the page dots, one per page, in page order.</summary>
    [Required] public SceneObject dotsParent = null!;

    // ---- target groups ----
    [Required] public SceneObject DropsParent = null!;
    [Required] public SceneObject ConditionerDrops = null!;
    [Required] public SceneObject OilDrops = null!;
    [Required] public SceneObject Masks = null!;
    [Required] public SceneObject ConditionerMask = null!;
    [Required] public SceneObject OilMask = null!;
    [Required] public SceneObject WaterMask = null!;

    // ---- layers ----
    /// <summary>Its first child is the foam.</summary>
    [Required] public SceneObject ShampoLayer = null!;
    [Required] public SceneObject UpperConditionerLayer = null!;
    [Required] public SceneObject WaterLayer = null!;
    /// <summary>The hair that moves in the dryer's air (has an animator).</summary>
    [Required] public SceneObject HairAnimation = null!;
    /// <summary>The still hair.</summary>
    [Required] public SceneObject Hairs = null!;

    // ---- tools ----
    [Required] public SceneObject ShampoTool = null!;
    [Required] public SceneObject RubbbingHand = null!;
    [Required] public SceneObject showerTool = null!;
    [Required] public SceneObject TowelTool = null!;
    [Required] public SceneObject TowelTool2 = null!;
    [Required] public SceneObject DryerTool = null!;
    [Required] public SceneObject ConditionerTool = null!;
    [Required] public SceneObject Hand2 = null!;
    [Required] public SceneObject Shower2Tool = null!;
    [Required] public SceneObject steamBtn = null!;
    /// <summary>The steamer hood: an animation, and its child 1 is the steam.</summary>
    [Required] public SceneObject SteamerHead = null!;
    [Required] public SceneObject OilBottle = null!;
    [Required] public SceneObject Hand3 = null!;

    /// <summary>Foam spots rubbed so far; the scene may start it above 0.</summary>
    public int DummyMaskCounter;

    private int DummyCounter;
    private int showerCounter;
    private int TowelCounter;
    private int conditionerCounter;
    private int hand2Counter;
    private int OilCounter;
    private int hand3Counter;
    private Color cl;
    /// <summary>The hair is dry: the rinse and the towel in play are the second ones.</summary>
    private bool secondWash;

    private ToolPages pages = null!;
    private StepProgress progress = null!;
    private LevelButtons buttons = null!;

    private static readonly Vector3 HandInPosition = new(1.37f, -1.8f, 0);
    private static readonly Vector3 BottleHomePosition = new(-1.4f, -3.14f, 0);
    private static readonly Vector3 HandOutPosition = new(5.85f, -2.45f, 0);
    private const float SteamSeconds = 14f;

    public ContactTable Contacts { get; private set; } = ContactTable.Empty;
    public ToolTable Tools { get; private set; } = ToolTable.Empty;

    /// <summary>The page in view.</summary>
    public int CurrentPage => pages.Current;

    // ---- level start ----

    protected override void Awake()
    {
        pages = new ToolPages(Groups, LeftButtn, RightButton, dotsParent);
        progress = new StepProgress(StatusSlider, explosion);
        buttons = new LevelButtons(this);
        Contacts = Level1Contacts.For(this);
        Tools = Level1Tools.For(this);
        StartSequence(pages.SlideIn());
        GoogleAdMobController.Instance?.ShowInterstitialAd();
    }

    protected override void Start()
    {
        Claim();
        progress.Hide();
        // Shampoo drops stay invisible until the bottle touches them.
        foreach (var drop in DropsParent.Children)
        {
            SetBox(drop, true);
            SetSprite(drop, false);
        }
    }

    // ---- page arrows ----

    public void Right()
    {
        progress.Value = 0;
        if (pages.Right() is not int old) return;
        if (old is 0 or 1 or 2) SetCircles(WaterMask, true);
        AfterPageChange();
    }

    public void Left()
    {
        progress.Value = 0;
        if (pages.Left() is not int old) return;
        if (old is 2 or 3 or 4) SetCircles(WaterMask, true);
        AfterPageChange();
    }

    /// <summary>Drop triggers come back on pages 1 and 3.</summary>
    private void AfterPageChange()
    {
        if (pages.Current is not (1 or 3)) return;
        SetBoxes(ConditionerDrops, true);
        SetBoxes(DropsParent, true);
        SetBoxes(OilDrops, true);
    }

    // ---- step handlers, called through the contact table ----

    /// <summary>Step 1: a shampoo drop was put on the hair.</summary>
    public void ShampoDropCollider()
    {
        if (!progress.CountHit(ref DummyCounter, DropsParent.ChildCount, DropsParent.ChildCount - 1, "drop")) return;
        ShowDrops(DropsParent, true);
        ShampoLayer.SetActive(true);
        ToolMoves.ComeIn(RubbbingHand, HandInPosition);
        ToolMoves.Retire(ShampoTool, sendHome: true);
        ToolMoves.GoHome(ShampoTool, BottleHomePosition);
        ToolMoves.MakeUsable(RubbbingHand);
        ShampoTool.Tag = ToolDrag.DoneTag;
    }

    /// <summary>Step 2: a foam spot was rubbed.</summary>
    public void MaskCollider()
    {
        if (!progress.CountHit(ref DummyMaskCounter, Masks.ChildCount, Masks.ChildCount - 1, "rub")) return;
        SetCircles(Masks, true);
        DummyCounter = 0;
        foreach (var drop in DropsParent.Children) SetSprite(drop, false);
        ToolMoves.Retire(RubbbingHand, sendHome: false);
        ToolMoves.GoOut(RubbbingHand, HandOutPosition);
        ToolMoves.MakeUsable(showerTool);
        SetHint(showerTool, true);
    }

    /// <summary>Steps 3 and 8: a wet spot was showered. The foam fades as the rinse goes on.</summary>
    public void ShowerCollider()
    {
        progress.Advance(Masks.ChildCount, null);
        showerCounter++;
        var foam = ShampoLayer.GetChild(0).GetComponent<SpriteRenderer>();
        if (foam != null)
        {
            cl = foam.Color.WithAlpha(1 - progress.Value);
            foam.Color = cl;
            var upper = UpperConditionerLayer.GetComponent<SpriteRenderer>();
            if (upper != null) upper.Color = cl;
        }
        if (showerCounter < WaterMask.ChildCount) return;
        showerCounter = 0;
        progress.Complete();

        SetBox(showerTool, false);
        SetBox(Shower2Tool, false);
        SetBox(Tip(showerTool), false);
        SetBox(Tip(Shower2Tool), false);
        ShampoLayer.GetChild(0).SetActive(false);
        DummyCounter = 0;
        SetLayerAlpha(UpperConditionerLayer, 0);
        ShowDrops(DropsParent, false);
        foreach (var spot in Masks.Children)
        {
            SetCircle(spot, true);
            SetMask(spot, false);
        }
        Sounds?.StopAudio("drop");
        ToolMoves.Retire(secondWash ? Shower2Tool : showerTool, sendHome: true);
        var towel = secondWash ? TowelTool2 : TowelTool;
        ToolMoves.MakeUsable(towel);
        SetHint(towel, true);
        Invoke(nameof(Right), 1f);
    }

    /// <summary>Steps 4 and 9: a wet spot was dried with the towel. After the first towel the
    /// dryer's turn comes, after the second the steamer's.</summary>
    public void TowelCollider()
    {
        if (!progress.CountHit(ref TowelCounter, Masks.ChildCount, WaterMask.ChildCount - 1, null)) return;
        Sounds?.StopAudio("drop");
        var towel = secondWash ? TowelTool2 : TowelTool;
        ToolMoves.Retire(towel, sendHome: false);
        StartSequence(ReactivateCollider(towel));
        foreach (var spot in WaterMask.Children)
        {
            SetCircle(spot, false);
            SetMask(spot, false);
        }
        SetBox(TowelTool, false);
        SetBox(TowelTool2, false);
        if (!secondWash)
        {
            ToolMoves.MakeUsable(DryerTool);
            SetAnimation(DryerTool, true);
            return;
        }
        ToolMoves.MakeUsable(steamBtn);
        if (pages.Current == 3) SetHint(steamBtn, true);
    }

    /// <summary>The towel's tip comes back a moment after its step, once it is no longer held.</summary>
    private IEnumerator ReactivateCollider(SceneObject tool)
    {
        progress.Hide();
        yield return Wait.Seconds(1.2f);
        var drag = ToolMoves.DragOf(tool);
        if (drag != null) yield return Wait.Until(() => !drag.IsDown);
        SetBox(Tip(tool), true);
    }

    /// <summary>Step 5: the dryer blows on the hair, once per physics step of contact. Progress
    /// closes in on 1 by 0.3 of the remaining way per second and completes at 0.97.</summary>
    public void DyerCollider()
    {
        if (!progress.Smooth(ref sliderValue, 0.3f, Time.Delta)) return;
        progress.Burst();
        Sounds?.StopAudio("drop");
        Sounds?.speakingSound();
        Sounds?.PlayAudio("completion");
        progress.Hide();
        sliderValue = 0;
        secondWash = true;
        ToolMoves.Retire(DryerTool, sendHome: true);
        if (DryerTool.ChildCount > 1) DryerTool.GetChild(1).SetActive(false);
        DryerTool.Tag = ToolDrag.DoneTag;
        ToolMoves.MakeUsable(ConditionerTool);
        SetAnimation(ConditionerTool, true);
        Invoke(nameof(Right), 1f);
    }

    /// <summary>Step 6: a conditioner drop was put on the hair. The conditioner layer, cleared by
    /// the first rinse, is there again for the rub to reveal.</summary>
    public void ConditionerDropCollider()
    {
        if (!progress.CountHit(ref conditionerCounter, ConditionerDrops.ChildCount, ConditionerDrops.ChildCount - 1, "drop")) return;
        ShowDrops(ConditionerDrops, true);
        foreach (var spot in Masks.Children) spot.SetActive(true);
        SetLayerAlpha(UpperConditionerLayer, 1);
        Sounds?.StopAudio("drop");
        ToolMoves.ComeIn(Hand2, HandInPosition);
        ToolMoves.Retire(ConditionerTool, sendHome: true);
        ToolMoves.GoHome(ConditionerTool, BottleHomePosition);
        ToolMoves.MakeUsable(Hand2);
        ConditionerTool.Tag = ToolDrag.DoneTag;
        SetBox(Tip(Shower2Tool), true);
    }

    /// <summary>Step 7: a conditioner spot was rubbed in.</summary>
    public void Hand2Rubbibg()
    {
        if (!progress.CountHit(ref hand2Counter, Masks.ChildCount, ConditionerMask.ChildCount, "rub")) return;
        WaterLayer.SetActive(true);
        Sounds?.StopAudio("drop");
        ToolMoves.Retire(Hand2, sendHome: false);
        ToolMoves.GoOut(Hand2, HandOutPosition);
        ToolMoves.MakeUsable(Shower2Tool);
        SetHint(Shower2Tool, true);
    }

    /// <summary>Step 10: the steamer button was tapped; the steam runs for 14 s.</summary>
    internal void StartSteam(SceneObject button)
    {
        SteamerHead.GetComponent<ClipPlayer>()?.Play();
        SteamerHead.GetChild(1).SetActive(true);
        SetBox(button, false);
        SetHint(button, false);
        progress.Hide();
        Sounds?.PlayAudio("steamer");
        Invoke(nameof(SteamDone), SteamSeconds);
    }

    /// <summary>The steam run is over: the oil bottle becomes usable and its page slides in.</summary>
    private void SteamDone()
    {
        SteamerHead.GetChild(1).SetActive(false);
        ToolMoves.MakeUsable(OilBottle);
        Right();
        SetAnimation(OilBottle, true);
        Sounds?.StopAudio("steamer");
    }

    /// <summary>Step 11: an oil drop was put on the hair. The slider steps by the shampoo drops.</summary>
    public void OilDropCollider()
    {
        if (!progress.CountHit(ref OilCounter, DropsParent.ChildCount, OilDrops.ChildCount - 1, "drop")) return;
        ShowDrops(OilDrops, true);
        ColliderOn(OilMask);
        Sounds?.StopAudio("drop");
        ToolMoves.ComeIn(Hand3, HandInPosition);
        ToolMoves.Retire(OilBottle, sendHome: false);
        ToolMoves.GoHome(OilBottle, BottleHomePosition);
        ToolMoves.MakeUsable(Hand3);
    }

    /// <summary>Step 12: an oil spot was rubbed in; the last one ends the level.</summary>
    public void Hand3Rubbibg()
    {
        if (!progress.CountHit(ref hand3Counter, Masks.ChildCount, OilMask.ChildCount - 1, "rub")) return;
        ShowDrops(OilDrops, false);
        Sounds?.StopAudio("drop");
        ToolMoves.Retire(Hand3, sendHome: false);
        ToolMoves.GoOut(Hand3, HandOutPosition);
        StartSequence(LevelUpPopup.Run(progress, LevelUpPopUp, WinningParticles, starSound, cheerSound));
    }

    /// <summary>Turns on the trigger of every child of <paramref name="group"/>: its circle if it
    /// has one, otherwise its box.</summary>
    public void ColliderOn(SceneObject group) => LevelSwitches.ColliderOn(group);

    // ---- buttons ----

    /// <summary>The popup's next button; the scene it names is bound in the scene.</summary>
    public void LoadNextLevel(string LevelName) => buttons.LoadNextLevel(LevelName);

    public void Home() => buttons.Home();

    public void Replay() => buttons.Replay();

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);

    // ---- small helpers ----

    /// <summary>Every drop of the group can be hit again; its sprites shown or hidden.</summary>
    private static void ShowDrops(SceneObject group, bool shown)
    {
        foreach (var drop in group.Children)
        {
            SetBox(drop, true);
            SetSprite(drop, shown);
        }
    }

    private static void SetLayerAlpha(SceneObject layer, float alpha)
    {
        var sprite = layer.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = sprite.Color.WithAlpha(alpha);
    }

    private static SoundManager? Sounds => SoundManager.Instance;
}
