using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// What the designers' tween starters share: a target, an ease, a loop and a duration, and the
/// rule that the object's tweens wait while it is inactive and go on when it is back.
/// </summary>
public abstract class TweenStarter : Component
{
    /// <summary>The tween's target (position, rotation or scale; the name is the designers').</summary>
    public Vector3 FinalScale;
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType;
    public float time = 1f;

    protected override void OnEnable()
    {
        Tween.Resume(Object);
        Activated();
    }

    protected override void OnDisable() => Tween.Pause(Object);

    /// <summary>Runs each time the object becomes active, after its tweens went on. Starting the
    /// same tween again while it still runs keeps the running one.</summary>
    protected virtual void Activated() { }
}
