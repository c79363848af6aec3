using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// The bobbing hint a designer puts on a tool: each time the object becomes active (or the
/// component is switched on) it moves in its parent's space toward <see cref="FinalScale"/>,
/// always linearly, looping as <see cref="loopType"/> says. While the object is inactive (or the
/// hint is switched off) the object's tweens wait; they go on when it is back.
/// </summary>
public sealed class MoveHelperGen : Component
{
    /// <summary>The target position, in the parent's space.</summary>
    public Vector3 FinalScale;
    /// <summary>Kept for the designers; the move is always linear.</summary>
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType = LoopType.PingPong;
    public float time = 1f;

    private TweenHandle motion;

    protected override void OnEnable()
    {
        Tween.Resume(Object);
        // A fresh start replaces the previous run instead of fighting it.
        motion.Stop();
        motion = Tween.MoveTo(Object, FinalScale, time).Local().Ease(EaseType.Linear).Loop(loopType);
    }

    protected override void OnDisable() => Tween.Pause(Object);
}
