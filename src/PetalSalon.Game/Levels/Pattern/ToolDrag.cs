using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels;

/// <summary>A tool component built on the shared drag.</summary>
public interface IDragTool
{
    ToolDrag Drag { get; }
}

/// <summary>
/// The shared drag of a level tool, owned by the tool's component, which passes its touch,
/// update and trigger callbacks on. A tool is resting (at its rest position), held (following the
/// finger unless its step is over, it hit the return strip or it never follows), returning
/// (gliding home after release) or sent back by the return strip "BlackPatti". Its state is
/// written here only; scene files set its look, not its state.
/// </summary>
public sealed class ToolDrag
{
    /// <summary>How fast a let-go tool glides home unless its level says otherwise, in units per second.</summary>
    public const float DefaultReturnSpeed = 12f;
    public const string ReturnStrip = "BlackPatti";
    /// <summary>The tag of a tool whose step is over for good.</summary>
    public const string DoneTag = "Done";

    private readonly Component _tool;
    private int _order;
    private bool _restPinned;
    private bool _restKnown;
    private Sequence? _effectStart;

    public ToolDrag(Component tool) => _tool = tool;

    public Component Tool => _tool;
    public SceneObject Object => _tool.Object;
    public ToolLook Look { get; } = new();

    /// <summary>The tool never follows the finger (a button like the steamer's).</summary>
    public bool NeverFollows { get; set; }

    /// <summary>How fast the let-go tool glides home, in units per second.</summary>
    public float ReturnSpeed { get; set; } = DefaultReturnSpeed;

    /// <summary>Letting go stops the "rub" and "drop" sounds (and the tool's own).</summary>
    public bool StopsSoundsOnRelease { get; set; } = true;

    /// <summary>How long the return strip keeps the tool's trigger off.</summary>
    public float StripRestoreDelay { get; set; } = 0.5f;

    /// <summary>The return strip puts the tool into its resting look (before and after the delay).</summary>
    public bool RestoreLookAtStrip { get; set; } = true;

    /// <summary>The rest position in the parent's space.</summary>
    public Vector3 StartPos { get; private set; }
    /// <summary>The tool glides back to <see cref="StartPos"/>.</summary>
    public bool IsDone { get; private set; }
    /// <summary>The tool's step is over: it no longer follows the finger.</summary>
    public bool WorkingEnd { get; private set; }
    /// <summary>A finger holds the tool.</summary>
    public bool IsDown { get; private set; }
    /// <summary>The tool touched the return strip.</summary>
    public bool HitBlack { get; private set; }
    /// <summary>The level retired the tool; only the level makes it usable again.</summary>
    public bool Retired { get; private set; }

    // ---- touch ----

    public void Down()
    {
        // A tool caught on its way home keeps its rest position and layer.
        bool wasReturning = IsDone;
        IsDone = false;
        IsDown = true;
        SetMotions(false);
        // A tool a move brought in (a hand bouncing in) rests where that move ends.
        Tween.Stop(Object, TweenKind.Move);
        var sprite = _tool.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            if (!wasReturning) _order = sprite.SortingOrder;
            sprite.SortingOrder = 100;
        }
        if (!wasReturning && !_restPinned) StartPos = _tool.Transform.LocalPosition;
        _restKnown = true;

        if (Look.HeldTilt is float tilt) Turn(tilt);
        SetDrawing(Look.Held);
        StartEffect();
        if (Look.Sound != null) Sounds?.PlayAudio(Look.Sound);
        SceneLevel.Tools.For(_tool.Name)?.Down?.Invoke(this);
    }

    public void Follow(PointerEvent touch)
    {
        IsDown = true;
        if (!HitBlack && !WorkingEnd)
        {
            IsDone = false;
            if (!NeverFollows)
            {
                var z = _tool.Transform.Position.Z;
                _tool.Transform.Position = new Vector3(touch.WorldPosition.X, touch.WorldPosition.Y, z);
            }
        }
        SceneLevel.Tools.For(_tool.Name)?.Drag?.Invoke(this);
    }

    public void Release()
    {
        IsDone = true;
        WorkingEnd = false;
        IsDown = false;
        if (HitBlack)
        {
            HitBlack = false;
            if (MayComeBack) LevelSwitches.SetBox(Object, true);
        }
        if (StopsSoundsOnRelease)
        {
            Sounds?.StopAudio("rub");
            Sounds?.StopAudio("drop");
        }
        RestingLook(stopSound: StopsSoundsOnRelease);
    }

    // ---- glide home ----

    /// <summary>Every frame: a returning tool moves toward its rest position; home, it is back
    /// in its layer, its motions run again if it can be picked up, and it follows again.</summary>
    public void Update()
    {
        if (!_restKnown)
        {
            StartPos = _tool.Transform.LocalPosition;
            _restKnown = true;
        }
        if (!IsDone) return;
        var here = _tool.Transform.LocalPosition;
        var toGo = StartPos - here;
        float step = ReturnSpeed * _tool.World.Time.FrameDelta;
        float distance = toGo.Length();
        _tool.Transform.LocalPosition = distance <= step ? StartPos : here + toGo / distance * step;
        if (Vector3.DistanceSquared(_tool.Transform.LocalPosition, StartPos) > 1e-10f) return;

        var sprite = _tool.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = _order;
        var box = _tool.GetComponent<BoxTrigger>();
        if (box != null && box.IsActiveAndEnabled) SetMotions(true);
        IsDone = false;
        // A finger still on it keeps a finished tool from following again.
        if (!IsDown) WorkingEnd = false;
    }

    // ---- contacts ----

    /// <summary>A contact of the tool's own trigger: the return strip as the touch starts, then
    /// the level's contact rules for the tool's name.</summary>
    public void Contact(ContactPhase phase, Trigger other)
    {
        if (phase == ContactPhase.Enter) TouchedStrip(other);
        SceneLevel.Contacts.Run(phase, _tool, other);
    }

    /// <summary>True when the contact was the return strip (and was handled).</summary>
    public bool TouchedStrip(Trigger other)
    {
        if (other.Object.Name != ReturnStrip) return false;
        LevelSwitches.SetBox(Object, false);
        WorkingEnd = true;
        IsDone = true;
        HitBlack = true;
        _tool.StartSequence(AfterStrip());
        return true;
    }

    private IEnumerator AfterStrip()
    {
        if (RestoreLookAtStrip) RestingLook(stopSound: false);
        yield return Wait.Seconds(StripRestoreDelay);
        if (RestoreLookAtStrip) RestingLook(stopSound: false);
        if (IsDown) yield break;
        // Not held: the strip's hold ends here, so the next pick-up drags as usual.
        HitBlack = false;
        if (MayComeBack)
        {
            LevelSwitches.SetBox(Object, true);
            WorkingEnd = false;
        }
    }

    // ---- the level's moves ----

    /// <summary>The rest position the level gives the tool (a hand that came in, a hand gone
    /// out); a pick-up no longer takes the place where it was caught.</summary>
    public void RestAt(Vector3 local)
    {
        StartPos = local;
        _restPinned = true;
        _restKnown = true;
    }

    /// <summary>The tool's step is over: it stops working and following; held, it goes back to
    /// its resting look at once and returns when let go; not held, it glides home if
    /// <paramref name="sendHome"/>.</summary>
    public void Retire(bool sendHome)
    {
        Retired = true;
        WorkingEnd = true;
        if (IsDown) RestingLook(stopSound: true);
        else if (sendHome) IsDone = true;
    }

    /// <summary>The level makes the tool usable (again).</summary>
    public void MakeUsable()
    {
        Retired = false;
        LevelSwitches.SetBox(Object, true);
    }

    // ---- looks ----

    /// <summary>The tool at rest: upright, closed, effect off (a pending start cancelled), its
    /// sound stopped if asked, and the level's own resting actions.</summary>
    public void RestingLook(bool stopSound)
    {
        if (Look.HeldTilt != null) Turn(0);
        SetDrawing(Look.Resting);
        _tool.StopSequence(_effectStart);
        _effectStart = null;
        Look.Effect?.Stop();
        if (stopSound && Look.Sound != null) Sounds?.StopAudio(Look.Sound);
        SceneLevel.Tools.For(_tool.Name)?.Rest?.Invoke(this);
    }

    private bool MayComeBack => _tool.Tag != DoneTag && !Retired;

    private void StartEffect()
    {
        if (Look.Effect == null) return;
        if (Look.EffectDelay <= 0) Look.Effect.Play();
        else _effectStart = _tool.StartSequence(EffectLater(Look.Effect, Look.EffectDelay));
    }

    private static IEnumerator EffectLater(ParticleEffect effect, float delay)
    {
        yield return Wait.Seconds(delay);
        effect.Play();
    }

    private void Turn(float degrees) => Tween.RotateTo(Object, new Vector3(0, 0, degrees), 0.5f);

    private void SetDrawing(Sprite? look)
    {
        var sprite = _tool.GetComponent<SpriteRenderer>();
        if (sprite != null && look != null) sprite.Sprite = look;
    }

    /// <summary>The tool's own animation, animator and hint bobbing, where it has them.</summary>
    private void SetMotions(bool on)
    {
        LevelSwitches.SetAnimation(Object, on);
        LevelSwitches.SetAnimator(Object, on);
        LevelSwitches.SetHint(Object, on);
    }

    private static SoundManager? Sounds => SoundManager.Instance;
}
