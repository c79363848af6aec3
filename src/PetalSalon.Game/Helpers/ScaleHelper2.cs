using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>A pulse: each time the object becomes active it scales toward
/// <see cref="TweenStarter.FinalScale"/> with the given ease and loop (a ping-pong loop makes it
/// breathe). While the component is switched off or removed the object's tweens wait too.</summary>
public sealed class ScaleHelper2 : TweenStarter
{
    public ScaleHelper2() => FinalScale = Vector3.One;

    protected override void Activated() =>
        Tween.ScaleTo(Object, FinalScale, time).Ease(easeType).Loop(loopType);
}
