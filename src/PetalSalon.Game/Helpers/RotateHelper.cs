using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>A designer's turn: each time the object becomes active it turns to the Euler angles
/// <see cref="TweenStarter.FinalScale"/> with the given ease and loop.</summary>
public sealed class RotateHelper : TweenStarter
{
    protected override void Activated() =>
        Tween.RotateTo(Object, FinalScale, time).Ease(easeType).Loop(loopType);
}
