using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Spa.Nails;

/// <summary>
/// The brush, its tip "brushCollider" and the nail circles of the nail painting: a touch on a
/// circle opens its nail, the brush follows the finger while held and glides back when let go,
/// and the tip's contacts with the spots go to the manager.
/// </summary>
public sealed class handNailPaintDragTool : Component
{
    /// <summary>How far a let-go object glides back each frame, in world units.</summary>
    public const float GlideStep = 0.3f;
    public const string NailCircleTag = "dummy2";
    public const string BrushName = "brush";

    /// <summary>The object ignores drags and releases.</summary>
    public bool isStop;
    /// <summary>The object is gliding back to <see cref="startPos"/>.</summary>
    public bool isDone { get; private set; }
    public Vector3 startPos { get; private set; }

    private static handNailPaint? Manager => handNailPaint.Instance;

    protected override void Start() => startPos = Transform.Position;

    protected override void Update()
    {
        if (!isDone) return;
        var here = Transform.Position;
        var toGo = startPos - here;
        float distance = toGo.Length();
        Transform.Position = distance <= GlideStep ? startPos : here + toGo / distance * GlideStep;
        if (distance <= GlideStep) isDone = false;
    }

    protected override void OnTouchDrag(PointerEvent touch)
    {
        isDone = false;
        if (isStop) return;
        Transform.Position = new Vector3(touch.WorldPosition.X, touch.WorldPosition.Y, Transform.Position.Z);
        SetAnimator(Object, false);
        SetPulse(Object, false);
    }

    protected override void OnTouchDown(PointerEvent touch)
    {
        isDone = false;
        SetPulse(Object, false);
        var manager = Manager;
        if (manager != null)
        {
            manager.clickSound.Play();
            if (Object.Tag == NailCircleTag) manager.fingerCome(Object);
            if (Name == BrushName)
            {
                var hint = manager.handIndi;
                hint.Transform.LocalEulerAngles = new Vector3(0, 0, -60);
                hint.Transform.Position = new Vector3(-0.69f, -1.12f, 0);
                manager.HideHint();
                SetBox(Tip(Object), true);
            }
        }
        startPos = Transform.Position;
    }

    protected override void OnTouchUp(PointerEvent touch)
    {
        if (isStop) return;
        var manager = Manager;
        if (Name == BrushName && manager != null)
        {
            manager.HideHint();
            SetBox(Tip(Object), false);
            SetPulse(Object, true);
            manager.rubSound.Stop();
        }
        isDone = true;
    }

    protected override void OnTriggerEnter(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Enter, this, other);
}
