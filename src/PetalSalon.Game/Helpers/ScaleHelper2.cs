using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A pulse: each time the object becomes active (or the component is switched on) it scales
/// toward <see cref="FinalScale"/> with the designer's ease and loop. While the object is
/// inactive (or the pulse is switched off) the object's tweens wait.
/// </summary>
public sealed class ScaleHelper2 : Component
{
    /// <summary>The target scale.</summary>
    public Vector3 FinalScale = Vector3.One;
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType = LoopType.PingPong;
    public float time = 1f;

    private TweenHandle pulse;

    protected override void OnEnable()
    {
        Tween.Resume(Object);
        pulse.Stop();
        pulse = Tween.ScaleTo(Object, FinalScale, time).Ease(easeType).Loop(loopType);
    }

    protected override void OnDisable() => Tween.Pause(Object);
}
