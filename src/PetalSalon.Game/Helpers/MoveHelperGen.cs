using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A designer's back-and-forth move: each time the object becomes active it moves in its parent's
/// space toward <see cref="TweenStarter.FinalScale"/>, always linearly (<see cref="TweenStarter.easeType"/>
/// is kept for the designers but not used), looping as <see cref="TweenStarter.loopType"/> says.
/// </summary>
public sealed class MoveHelperGen : TweenStarter
{
    protected override void Activated() =>
        Tween.MoveTo(Object, FinalScale, time).Local().Ease(EaseType.Linear).Loop(loopType);
}
