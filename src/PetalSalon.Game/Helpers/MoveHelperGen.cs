using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A designer's back-and-forth move: each time the object becomes active it moves in its parent's
/// space toward <see cref="FinalScale"/>, always linearly, looping as <see cref="loopType"/> says.
/// While the object is inactive its tweens wait, and they go on when it is back.
/// </summary>
public sealed class MoveHelperGen : Component
{
    /// <summary>The target position, in the parent's space (the name is the designers').</summary>
    public Vector3 FinalScale;
    /// <summary>Kept for the designers; the move is always linear.</summary>
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType;
    public float time = 1f;

    protected override void OnEnable()
    {
        Tween.Resume(Object);
        // Starting the same move again while it still runs keeps the running one.
        Tween.MoveTo(Object, FinalScale, time).Local().Ease(EaseType.Linear).Loop(loopType);
    }

    protected override void OnDisable() => Tween.Pause(Object);
}
