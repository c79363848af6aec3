using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A designer's turn: each time the object becomes active it turns to the Euler angles
/// <see cref="FinalScale"/> with the given ease and loop. While the object is inactive its tweens
/// wait, and they go on when it is back.
/// </summary>
public sealed class RotateHelper : Component
{
    /// <summary>The target rotation in Euler degrees (the name is the designers').</summary>
    public Vector3 FinalScale;
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType;
    public float time = 1f;

    protected override void OnEnable()
    {
        Tween.Resume(Object);
        Tween.RotateTo(Object, FinalScale, time).Ease(easeType).Loop(loopType);
    }

    protected override void OnDisable() => Tween.Pause(Object);
}
