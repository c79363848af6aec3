using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A pop-in: the first time the object is active it jumps to the scale
/// <see cref="TweenStarter.FinalScale"/> and grows (or shrinks) back to the scale it was laid out
/// with. That happens once only; when the object goes inactive and comes back, a tween that had
/// not finished waits and goes on.
/// </summary>
public sealed class ScaleHelper : TweenStarter
{
    protected override void Start() =>
        Tween.ScaleFrom(Object, FinalScale, time).Ease(easeType).Loop(loopType);
}
