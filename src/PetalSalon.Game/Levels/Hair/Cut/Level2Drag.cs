using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;
using PetalSalon.Game.Shell;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Hair.Cut;

/// <summary>
/// A tool of the hair cut and style level: the comb, the scissors, the grow oil, the straightener,
/// the curler and the styling brush. Picked up through its own box trigger, it follows the finger
/// and glides home when let go (the levels' shared drag); the return strip "BlackPatti" holds it
/// 0.6 s. Its own trigger is what works on the girl: the level's contact table picks what happens
/// by the tool's name. The straightener also fades the straight hair in, frame by frame, once it
/// has touched the hair; the curler finishes its step 10 s after its touch.
/// </summary>
public sealed class Level2Drag : Component, IDragTool
{
    /// <summary>The straight hair's fade-in: the fraction of the remaining way per second of
    /// frame time, applied once for every renderer of the straight hair.</summary>
    private const float StraightFadeRate = 0.05f;
    private const float GrowingFadeOutSeconds = 22f;
    private const float CurlSeconds = 10f;
    private const float LockFallGravity = 0.5f;
    private const float LockSeconds = 4f;

    private readonly ToolDrag drag;

    /// <summary>The straight-hair fade is running.</summary>
    private bool isFadding;
    /// <summary>The curler has taken over from the straight-hair fade.</summary>
    private bool isFadding2;
    /// <summary>The straight hair's alpha as this tool fades it in.</summary>
    private float sliderValue;

    public Level2Drag()
    {
        drag = new ToolDrag(this) { StripRestoreDelay = 0.6f, RestoreLookAtStrip = false };
    }

    public ToolDrag Drag => drag;

    // ---- state (written by the drag and the steps, never by a scene) ----

    /// <summary>The rest position in the parent's space.</summary>
    public Vector3 startPos => drag.StartPos;
    /// <summary>True while the tool glides back to <see cref="startPos"/>.</summary>
    public bool isDone => drag.IsDone;
    /// <summary>The tool's step is over: it no longer follows the finger.</summary>
    public bool workingEnd => drag.WorkingEnd;
    /// <summary>A finger holds the tool.</summary>
    public bool isDown => drag.IsDown;
    /// <summary>The tool touched the return strip.</summary>
    public bool HitBlack => drag.HitBlack;

    // ---- editor fields ----

    /// <summary>The tool never follows the finger; its step sets it when it is over.</summary>
    public bool isStop { get => drag.NeverFollows; set => drag.NeverFollows = value; }
    /// <summary>The angle the tool turns to when picked up (the grow oil tips over); none: it keeps its angle.</summary>
    public float? HeldTilt { get => drag.Look.HeldTilt; set => drag.Look.HeldTilt = value; }

    // ---- touch and frames ----

    protected override void OnTouchDown(PointerEvent touch) => drag.Down();

    protected override void OnTouchDrag(PointerEvent touch) => drag.Follow(touch);

    protected override void OnTouchUp(PointerEvent touch) => drag.Release();

    protected override void OnTriggerEnter(Trigger other)
    {
        if (StillTouching(other)) drag.Contact(ContactPhase.Enter, other);
    }

    protected override void OnTriggerStay(Trigger other)
    {
        if (StillTouching(other)) drag.Contact(ContactPhase.Stay, other);
    }

    /// <summary>Contacts are reported for a whole physics step at once; one that an earlier report
    /// of the same step switched off (a finished step turns the tool and the spots off) no longer
    /// counts, so a step never counts on after it is complete.</summary>
    private bool StillTouching(Trigger other) =>
        other.IsActiveAndEnabled && GetComponent<BoxTrigger>() is { IsActiveAndEnabled: true };

    protected override void Update()
    {
        drag.Update();
        if (isFadding && !isFadding2) FadeStraightHairIn();
    }

    /// <summary>The straight hair and each of its pieces in turn come in a little; the value
    /// moves on once per piece. Once the curler has removed the straight hair there is nothing
    /// left to fade.</summary>
    private void FadeStraightHairIn()
    {
        var hair = Manager?.StraightHair;
        if (hair == null || hair.IsRemoved) return;
        FadeIn(hair);
        foreach (var piece in hair.Children)
            if (!piece.IsRemoved) FadeIn(piece);
    }

    private void FadeIn(SceneObject piece)
    {
        var renderer = piece.GetComponent<SpriteRenderer>();
        if (renderer == null) return;
        sliderValue += (1f - sliderValue) * (Time.FrameDelta * StraightFadeRate);
        renderer.Color = renderer.Color.WithAlpha(sliderValue);
    }

    // ---- what the tool does on the girl (the level's contact table calls these) ----

    /// <summary>The comb went over a tangled spot.</summary>
    internal void CombSpot()
    {
        ChildEffect(0)?.Play();
        Manager?.CombCollider();
    }

    /// <summary>The scissors cut a lock: it falls, spins and is gone 4 s later.</summary>
    internal void CutLock(SceneObject hairLock)
    {
        var body = hairLock.GetComponent<RigidBody>();
        if (body != null) body.GravityScale = LockFallGravity;
        SetBox(hairLock, false);
        var spin = hairLock.GetComponent<Rotate>();
        if (spin != null) spin.Enabled = true;
        hairLock.RemoveAfter(LockSeconds);
        ChildEffect(1)?.Play();
        Manager?.ScessorCollider(Object);
    }

    /// <summary>The straightener touched the hair: it presses and steams, the grown hair fades out
    /// over 22 s while the straight hair fades in, the next page comes in 24 s and the curler
    /// becomes usable.</summary>
    internal void Straighten()
    {
        var manager = Manager;
        if (manager == null) return;
        Sounds?.PlayAudio("Staightner");
        SetAnimator(Object, true);
        SetBox(Object, false);
        SetMove();
        FadeGrowing(manager, 0f, GrowingFadeOutSeconds);
        isFadding = true;
        manager.CallToRight();
        ToolMoves.MakeUsable(manager.CurlerTool);
        SetAnimator(manager.CurlerTool, true);
    }

    /// <summary>The curler touched the hair: the straight hair is whole, goes in 10 s, and the
    /// grown hair comes back over it as curls in those 10 s; then the step completes.</summary>
    internal void Curl()
    {
        var manager = Manager;
        if (manager == null) return;
        Sounds?.PlayAudio("Staightner");
        SetMove();
        var straight = manager.StraightHair;
        SetColor(straight, Color.White);
        SetOrder(manager.GrowingHairs, 16);
        SetOrder(FirstPiece(manager.GrowingHairs), 16);
        straight.RemoveAfter(CurlSeconds);
        foreach (var piece in straight.Children)
        {
            SetColor(piece, Color.White);
            piece.RemoveAfter(CurlSeconds);
        }
        SetAnimator(Object, true);
        SetBox(Object, false);
        Tween.Stop(manager.GrowingHairs);
        var crown = FirstPiece(manager.GrowingHairs);
        if (crown != null) Tween.Stop(crown);
        FadeGrowing(manager, 1f, CurlSeconds);
        isFadding = false;
        isFadding2 = true;
        Invoke(nameof(CurllerComplete), CurlSeconds);
    }

    /// <summary>The curls are done (10 s after the curler's touch).</summary>
    public void CurllerComplete()
    {
        Sounds?.StopAudio("Staightner");
        Manager?.CurllerComplete();
    }

    // ---- helpers ----

    /// <summary>The straightener's and the curler's animators play while the scene's "Move"
    /// parameter is set ("Move2" in some scenes).</summary>
    private void SetMove()
    {
        var manager = Manager;
        if (manager == null) return;
        GetComponent<Animator>()?.SetBool(manager.Look.MoveParameter, true);
    }

    /// <summary>The grown hair fades evenly, so that it and the straight hair cross-fade and the
    /// girl's hair never looks half gone.</summary>
    private static void FadeGrowing(Level2Manager manager, float alpha, float seconds)
    {
        Tween.FadeTo(manager.GrowingHairs, alpha, seconds).Ease(EaseType.Linear);
        var crown = FirstPiece(manager.GrowingHairs);
        if (crown != null) Tween.FadeTo(crown, alpha, seconds).Ease(EaseType.Linear);
    }

    internal static SceneObject? FirstPiece(SceneObject obj) => obj.ChildCount > 0 ? obj.GetChild(0) : null;

    private static void SetColor(SceneObject obj, Color color)
    {
        var renderer = obj.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Color = color;
    }

    private static void SetOrder(SceneObject? obj, int order)
    {
        var renderer = obj?.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.SortingOrder = order;
    }

    private ParticleEffect? ChildEffect(int index) =>
        Object.ChildCount > index ? Object.GetChild(index).GetComponent<ParticleEffect>() : null;

    private static Level2Manager? Manager => Level2Manager.Instance;
    private static SoundManager? Sounds => SoundManager.Instance;
}
