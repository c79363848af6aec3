using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Helpers;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// The hair wash level: twelve steps, one tool at a time. Tools sit on pages that slide in from
/// the right; each tool's tip reports the spots it touches here, a step counts its spots on the
/// progress slider and, at its threshold, celebrates, retires the tool and makes the next one
/// usable. After the oil is rubbed in the level-up popup shows its stars.
/// </summary>
public sealed class Level1Manager : Component
{
    private static Level1Manager? instance;
    /// <summary>The scene's manager, set when the scene starts; the tools call it through here.</summary>
    public static Level1Manager? Instance => instance;

    // ---- progress and effects ----
    public Slider StatusSlider = null!;
    /// <summary>The dryer's smoothed progress (0 to 1).</summary>
    public float sliderValue;
    /// <summary>One of these bursts plays at every step completion.</summary>
    public ParticleEffect[] explosion = [];
    public SceneObject LevelUpPopUp = null!;
    public SceneObject WinningParticles = null!;
    public SoundSource cheerSound = null!;
    public SoundSource starSound = null!;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public SoundSource? bgSound;

    // ---- pages of tools ----
    public SceneObject[] Groups = [];
    public SceneObject LeftButtn = null!;
    public SceneObject RightButton = null!;
    /// <summary>Its children are the page dots, one per page, in page order.</summary>
    public SceneObject dotsParent = null!;

    // ---- target groups ----
    public SceneObject DropsParent = null!;
    public SceneObject ConditionerDrops = null!;
    public SceneObject OilDrops = null!;
    public SceneObject Masks = null!;
    public SceneObject ConditionerMask = null!;
    public SceneObject OilMask = null!;
    public SceneObject WaterMask = null!;

    // ---- layers ----
    /// <summary>Its first child is the foam.</summary>
    public SceneObject ShampoLayer = null!;
    public SceneObject UpperConditionerLayer = null!;
    public SceneObject WaterLayer = null!;
    /// <summary>The hair that moves in the dryer's air (has an animator).</summary>
    public SceneObject HairAnimation = null!;
    /// <summary>The still hair.</summary>
    public SceneObject Hairs = null!;

    // ---- tools ----
    public SceneObject ShampoTool = null!;
    public SceneObject RubbbingHand = null!;
    public SceneObject showerTool = null!;
    public SceneObject TowelTool = null!;
    public SceneObject TowelTool2 = null!;
    public SceneObject DryerTool = null!;
    public SceneObject ConditionerTool = null!;
    public SceneObject Hand2 = null!;
    public SceneObject Shower2Tool = null!;
    public SceneObject steamBtn = null!;
    /// <summary>The steamer hood: an animation, and its child 1 is the steam.</summary>
    public SceneObject SteamerHead = null!;
    public SceneObject OilBottle = null!;
    public SceneObject Hand3 = null!;

    /// <summary>Foam spots rubbed so far; the scene may start it above 0.</summary>
    public int DummyMaskCounter;

    private int DummyCounter;
    private int showerCounter;
    private int TowelCounter;
    private int conditionerCounter;
    private int hand2Counter;
    private int OilCounter;
    private int hand3Counter;
    private int CurrentGroup;
    private bool isSound;
    private Color cl;

    private static readonly Vector3 HandInPosition = new(1.37f, -1.8f, 0);
    private static readonly Vector3 BottleHomePosition = new(-1.4f, -3.14f, 0);
    private static readonly Vector3 HandOutPosition = new(5.85f, -2.45f, 0);

    /// <summary>The page in view.</summary>
    public int CurrentPage => CurrentGroup;

    // ---- level start ----

    protected override void Awake()
    {
        StartSequence(ToolActive());
        GoogleAdMobController.Instance?.ShowInterstitialAd();
    }

    /// <summary>Pages 1 onwards wait just off the right edge, then page 0 slides into view.</summary>
    private IEnumerator ToolActive()
    {
        yield return Wait.Seconds(0.3f);
        for (int i = 1; i < Groups.Length; i++)
        {
            Tween.MoveTo(Groups[i], new Vector3(7, 0, 0), 1f).Ease(EaseType.Linear).Loop(LoopType.None);
            yield return Wait.Seconds(0.3f);
        }
        Tween.MoveTo(Groups[0], Vector3.Zero, 1f).Ease(EaseType.Linear).Loop(LoopType.None);
    }

    protected override void Start()
    {
        instance = this;
        StatusSlider.Object.SetActive(false);
        // Shampoo drops stay invisible until the bottle touches them.
        foreach (var drop in DropsParent.Children)
        {
            SetBox(drop, true);
            SetSprite(drop, false);
        }
    }

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    // ---- page arrows ----

    public void Right()
    {
        StatusSlider.Value = 0;
        LeftButtn.SetActive(true);
        int last = Groups.Length - 1;
        if (CurrentGroup >= last)
        {
            RightButton.SetActive(false);
            return;
        }
        int old = CurrentGroup;
        Tween.MoveTo(Groups[old], new Vector3(-7, 0, 0), 0.4f).Ease(EaseType.Linear).Loop(LoopType.None);
        Tween.MoveTo(Groups[old + 1], Vector3.Zero, 1f).Ease(EaseType.EaseOutBounce).Loop(LoopType.None);
        CurrentGroup++;
        if (old is 0 or 1 or 2) SetCircles(WaterMask, true);
        AfterPageChange();
        if (CurrentGroup == last) RightButton.SetActive(false);
    }

    public void Left()
    {
        StatusSlider.Value = 0;
        RightButton.SetActive(true);
        if (CurrentGroup < 1)
        {
            LeftButtn.SetActive(false);
            return;
        }
        int old = CurrentGroup;
        Tween.MoveTo(Groups[old], new Vector3(7, 0, 0), 0.4f).Ease(EaseType.Linear).Loop(LoopType.None);
        Tween.MoveTo(Groups[old - 1], Vector3.Zero, 1f).Ease(EaseType.EaseOutBounce).Loop(LoopType.None);
        CurrentGroup--;
        if (old is 2 or 3 or 4) SetCircles(WaterMask, true);
        AfterPageChange();
        if (CurrentGroup <= 0) LeftButtn.SetActive(false);
    }

    /// <summary>Drop triggers come back on pages 1 and 3; the dots mark the page in view.</summary>
    private void AfterPageChange()
    {
        if (CurrentGroup is 1 or 3)
        {
            SetBoxes(ConditionerDrops, true);
            SetBoxes(DropsParent, true);
            SetBoxes(OilDrops, true);
        }
        for (int i = 0; i < dotsParent.ChildCount; i++)
            dotsParent.GetChild(i).Transform.LocalScale = Vector3.One;
        if (CurrentGroup < dotsParent.ChildCount)
            dotsParent.GetChild(CurrentGroup).Transform.LocalScale = new Vector3(1.4f);
    }

    // ---- step handlers, called by the tool tips ----

    /// <summary>Step 1: a shampoo drop was put on the hair.</summary>
    public void ShampoDropCollider()
    {
        if (!CountHit(ref DummyCounter, DropsParent, DropsParent.ChildCount - 1, "drop")) return;
        foreach (var drop in DropsParent.Children)
        {
            SetBox(drop, true);
            SetSprite(drop, true);
        }
        ShampoLayer.SetActive(true);
        ComeIn(RubbbingHand);
        Retire(ShampoTool, withDone: true);
        GoHome(ShampoTool);
        SetBox(RubbbingHand, true);
        ShampoTool.Tag = "Done";
    }

    /// <summary>Step 2: a foam spot was rubbed.</summary>
    public void MaskCollider()
    {
        if (!CountHit(ref DummyMaskCounter, Masks, Masks.ChildCount - 1, "rub")) return;
        SetCircles(Masks, true);
        DummyCounter = 0;
        foreach (var drop in DropsParent.Children) SetSprite(drop, false);
        Retire(RubbbingHand, withDone: false);
        GoOut(RubbbingHand);
        SetBox(showerTool, true);
        SetHint(showerTool, true);
    }

    /// <summary>Steps 3 and 8: a wet spot was showered. The foam fades as the rinse goes on.</summary>
    public void ShowerCollider()
    {
        Advance(Masks, null);
        showerCounter++;
        var foam = ShampoLayer.GetChild(0).GetComponent<SpriteRenderer>();
        if (foam != null)
        {
            cl = foam.Color.WithAlpha(1 - StatusSlider.Value);
            foam.Color = cl;
            var upper = UpperConditionerLayer.GetComponent<SpriteRenderer>();
            if (upper != null) upper.Color = cl;
        }
        if (showerCounter < WaterMask.ChildCount) return;
        Complete(ref showerCounter);

        SetBox(showerTool, false);
        SetBox(Shower2Tool, false);
        SetBox(Tip(showerTool), false);
        SetBox(Tip(Shower2Tool), false);
        ShampoLayer.GetChild(0).SetActive(false);
        DummyCounter = 0;
        var upperLayer = UpperConditionerLayer.GetComponent<SpriteRenderer>();
        if (upperLayer != null) upperLayer.Color = upperLayer.Color.WithAlpha(0);
        foreach (var drop in DropsParent.Children)
        {
            SetBox(drop, true);
            SetSprite(drop, false);
        }
        foreach (var spot in Masks.Children)
        {
            SetCircle(spot, true);
            SetMask(spot, false);
        }
        Sounds?.StopAudio("drop");
        Retire(showerTool, withDone: true);
        SetBox(TowelTool, true);
        SetBox(TowelTool2, true);
        SetHint(TowelTool, true);
        Invoke(nameof(Right), 1f);
    }

    /// <summary>Steps 4 and 9: a wet spot was dried with the towel.</summary>
    public void TowelCollider()
    {
        if (!CountHit(ref TowelCounter, Masks, WaterMask.ChildCount - 1, null)) return;
        Sounds?.StopAudio("drop");
        Retire(TowelTool, withDone: false);
        StartSequence(ReactivateCollider(TowelTool));
        foreach (var spot in WaterMask.Children)
        {
            SetCircle(spot, false);
            SetMask(spot, false);
        }
        SetBox(TowelTool, false);
        SetBox(TowelTool2, false);
        SetBox(DryerTool, true);
        SetAnimation(DryerTool, true);
        SetBox(steamBtn, true);
        if (CurrentGroup == 3) SetHint(steamBtn, true);
    }

    /// <summary>The towel's tip comes back a moment after its step, so it is ready for the next pass.</summary>
    private IEnumerator ReactivateCollider(SceneObject tool)
    {
        StatusSlider.Object.SetActive(false);
        yield return Wait.Seconds(1.2f);
        SetBox(Tip(tool), true);
    }

    /// <summary>Step 5: the dryer blows on the hair, once per physics step of contact. Progress
    /// closes in on 1 by 0.3 of the remaining way per second and completes at 0.97.</summary>
    public void DyerCollider()
    {
        StatusSlider.Object.SetActive(true);
        sliderValue += (1f - sliderValue) * (Time.Delta * 0.3f);
        StatusSlider.Value = sliderValue;
        if (sliderValue < 0.97f) return;

        PlayExplosion();
        Sounds?.StopAudio("drop");
        Sounds?.speakingSound();
        Sounds?.PlayAudio("completion");
        StatusSlider.Object.SetActive(false);
        sliderValue = 0;
        var dryer = DryerTool.GetComponent<ItemsDrag1>();
        if (dryer != null)
        {
            dryer.isDone = true;
            dryer.workingEnd = true;
            dryer.HitBlack = true;
        }
        SetBox(DryerTool, false);
        SetBox(Tip(DryerTool), false);
        if (DryerTool.ChildCount > 1) DryerTool.GetChild(1).SetActive(false);
        DryerTool.Tag = "Done";
        SetBox(ConditionerTool, true);
        SetAnimation(ConditionerTool, true);
        Invoke(nameof(Right), 1f);
    }

    /// <summary>Step 6: a conditioner drop was put on the hair.</summary>
    public void ConditionerDropCollider()
    {
        if (!CountHit(ref conditionerCounter, ConditionerDrops, ConditionerDrops.ChildCount - 1, "drop")) return;
        foreach (var drop in ConditionerDrops.Children)
        {
            SetBox(drop, true);
            SetSprite(drop, true);
        }
        foreach (var spot in Masks.Children) spot.SetActive(true);
        Sounds?.StopAudio("drop");
        ComeIn(Hand2);
        Retire(ConditionerTool, withDone: true);
        GoHome(ConditionerTool);
        SetBox(Hand2, true);
        ConditionerTool.Tag = "Done";
        SetBox(Tip(Shower2Tool), true);
    }

    /// <summary>Step 7: a conditioner spot was rubbed in.</summary>
    public void Hand2Rubbibg()
    {
        if (!CountHit(ref hand2Counter, Masks, ConditionerMask.ChildCount, "rub")) return;
        WaterLayer.SetActive(true);
        Sounds?.StopAudio("drop");
        Retire(Hand2, withDone: false);
        GoOut(Hand2);
        SetBox(Shower2Tool, true);
        SetHint(Shower2Tool, true);
    }

    /// <summary>Step 11: an oil drop was put on the hair. The slider steps by the shampoo drops.</summary>
    public void OilDropCollider()
    {
        if (!CountHit(ref OilCounter, DropsParent, OilDrops.ChildCount - 1, "drop")) return;
        foreach (var drop in OilDrops.Children)
        {
            SetBox(drop, true);
            SetSprite(drop, true);
        }
        ColliderOn(OilMask);
        Sounds?.StopAudio("drop");
        ComeIn(Hand3);
        Retire(OilBottle, withDone: false);
        GoHome(OilBottle);
        SetBox(Hand3, true);
    }

    /// <summary>Step 12: an oil spot was rubbed in; the last one ends the level.</summary>
    public void Hand3Rubbibg()
    {
        if (!CountHit(ref hand3Counter, Masks, OilMask.ChildCount - 1, "rub")) return;
        SetBox(Tip(Hand3), false);
        foreach (var drop in OilDrops.Children)
        {
            SetBox(drop, true);
            SetSprite(drop, false);
        }
        Sounds?.StopAudio("drop");
        Retire(Hand3, withDone: false);
        GoOut(Hand3);
        StartSequence(LevelUp());
    }

    /// <summary>Turns on the trigger of every child of <paramref name="group"/>: its circle if it
    /// has one, otherwise its box.</summary>
    public void ColliderOn(SceneObject group)
    {
        foreach (var child in group.Children)
        {
            var circle = child.GetComponent<CircleTrigger>();
            if (circle != null) circle.Enabled = true;
            else SetBox(child, true);
        }
    }

    // ---- the common step pattern ----

    /// <summary>Shows the slider and moves it on by one 1/m step (m = children of
    /// <paramref name="sliderGroup"/>), plays the step sound, counts the hit and, at the threshold,
    /// runs the common completion. True when the step is complete.</summary>
    private bool CountHit(ref int counter, SceneObject sliderGroup, int threshold, string? sound)
    {
        Advance(sliderGroup, sound);
        counter++;
        if (counter < threshold) return false;
        Complete(ref counter);
        return true;
    }

    private void Advance(SceneObject sliderGroup, string? sound)
    {
        StatusSlider.Object.SetActive(true);
        StatusSlider.Value += 1f / sliderGroup.ChildCount;
        if (sound != null) Sounds?.PlayAudio(sound);
    }

    private void Complete(ref int counter)
    {
        PlayExplosion();
        Sounds?.speakingSound();
        Sounds?.PlayAudio("completion");
        counter = 0;
        StatusSlider.Value = 0;
        StatusSlider.Object.SetActive(false);
    }

    private void PlayExplosion()
    {
        if (explosion.Length == 0) return;
        explosion[World.Random.Range(0, explosion.Length)].Play();
    }

    // ---- level-up popup ----

    private IEnumerator LevelUp()
    {
        StatusSlider.Object.SetActive(false);
        yield return Wait.Seconds(1.3f);
        LevelUpPopUp.SetActive(true);
        LevelUpPopUp.Transform.LocalScale = Vector3.One;
        yield return Wait.Seconds(0.1f);
        var card = LevelUpPopUp.GetChild(0);
        Tween.ScaleTo(card, new Vector3(0.96f), 0.2f).Ease(EaseType.EaseOutBack).Loop(LoopType.None);
        yield return Wait.Seconds(0.5f);
        for (int k = 0; k < 3; k++)
        {
            var star = card.GetChild(k).GetChild(0);
            star.SetActive(true);
            Tween.MoveTo(star, Vector3.Zero, 0.3f).Local().Ease(EaseType.EaseOutBounce);
            Tween.ScaleTo(star, Vector3.One, 0.3f).Ease(EaseType.EaseOutBounce);
            yield return Wait.Seconds(0.2f);
            starSound.Play();
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(0.4f);
        cheerSound.Play();
        WinningParticles.SetActive(true);
        StatusSlider.Object.SetActive(false);
    }

    // ---- buttons ----

    /// <summary>The popup's next button; the scene it names is bound in the scene.</summary>
    public void LoadNextLevel(string LevelName) => World.Scenes.Load(LevelName);

    public void Home() => World.Scenes.Load("Selection1");

    public void Replay() => World.Scenes.Load(World.Scenes.ActiveName);

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => MusicSwitch.Toggle(World, ref isSound, SoundOn, SoundOff, bgSound);

    // ---- tool moves ----

    /// <summary>A hand bounces in next to the head.</summary>
    private static void ComeIn(SceneObject hand) =>
        Tween.MoveTo(hand, HandInPosition, 0.5f).Ease(EaseType.EaseOutBounce).Loop(LoopType.None);

    /// <summary>A used bottle bounces back to its place.</summary>
    private static void GoHome(SceneObject bottle) =>
        Tween.MoveTo(bottle, BottleHomePosition, 0.5f).Ease(EaseType.EaseOutBounce).Loop(LoopType.None);

    /// <summary>A used hand leaves the screen and rests out there.</summary>
    private static void GoOut(SceneObject hand)
    {
        var drag = hand.GetComponent<ItemsDrag1>();
        if (drag != null) drag.startPos = HandOutPosition;
        Tween.MoveTo(hand, HandOutPosition, 0.5f).Ease(EaseType.Linear).Loop(LoopType.None);
    }

    /// <summary>The tool's step is over: it stops following the finger and can no longer be
    /// picked up or work.</summary>
    private static void Retire(SceneObject tool, bool withDone)
    {
        var drag = tool.GetComponent<ItemsDrag1>();
        if (drag != null)
        {
            drag.workingEnd = true;
            if (withDone) drag.isDone = true;
        }
        SetBox(Tip(tool), false);
        SetBox(tool, false);
    }

    // ---- small switches ----

    private static SoundManager? Sounds => SoundManager.Instance;

    internal static SceneObject? Tip(SceneObject tool) => tool.ChildCount > 0 ? tool.GetChild(0) : null;

    internal static void SetBox(SceneObject? obj, bool on)
    {
        var box = obj?.GetComponent<BoxTrigger>();
        if (box != null) box.Enabled = on;
    }

    internal static void SetCircle(SceneObject obj, bool on)
    {
        var circle = obj.GetComponent<CircleTrigger>();
        if (circle != null) circle.Enabled = on;
    }

    internal static void SetMask(SceneObject obj, bool on)
    {
        var mask = obj.GetComponent<SpriteMask>();
        if (mask != null) mask.Enabled = on;
    }

    internal static void SetSprite(SceneObject obj, bool on)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = on;
    }

    internal static void SetHint(SceneObject obj, bool on)
    {
        var hint = obj.GetComponent<MoveHelperGen>();
        if (hint != null) hint.Enabled = on;
    }

    internal static void SetAnimation(SceneObject obj, bool on)
    {
        var clip = obj.GetComponent<ClipPlayer>();
        if (clip != null) clip.Enabled = on;
    }

    /// <summary>Freezes or runs an object's animator.</summary>
    internal static void SetAnimator(SceneObject obj, bool on)
    {
        var animator = obj.GetComponent<Animator>();
        if (animator != null) animator.Enabled = on;
    }

    private static void SetBoxes(SceneObject group, bool on)
    {
        foreach (var child in group.Children) SetBox(child, on);
    }

    private static void SetCircles(SceneObject group, bool on)
    {
        foreach (var child in group.Children) SetCircle(child, on);
    }
}
