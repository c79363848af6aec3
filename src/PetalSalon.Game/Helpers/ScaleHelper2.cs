using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A pulse: each time the object becomes active it scales toward <see cref="FinalScale"/> with the
/// given ease and loop (a ping-pong loop makes it breathe). While the object is inactive - or this
/// component is switched off or removed - the object's tweens wait where they stand.
/// </summary>
public sealed class ScaleHelper2 : Component
{
    /// <summary>The target scale.</summary>
    public Vector3 FinalScale = Vector3.One;
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType;
    public float time = 1f;

    protected override void OnEnable()
    {
        Tween.Resume(Object);
        Tween.ScaleTo(Object, FinalScale, time).Ease(easeType).Loop(loopType);
    }

    protected override void OnDisable() => Tween.Pause(Object);
}
