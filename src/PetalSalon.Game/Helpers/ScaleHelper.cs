using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A pop-in: the first time the object is active it jumps to the scale <see cref="FinalScale"/>
/// and grows (or shrinks) back to the scale it was laid out with. That happens once only; when the
/// object goes inactive and comes back, a tween that had not finished waits and goes on.
/// </summary>
public sealed class ScaleHelper : Component
{
    /// <summary>The scale the pop-in starts from (the name is the designers').</summary>
    public Vector3 FinalScale;
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType;
    public float time = 1f;

    protected override void Start() =>
        Tween.ScaleFrom(Object, FinalScale, time).Ease(easeType).Loop(loopType);

    protected override void OnEnable() => Tween.Resume(Object);

    protected override void OnDisable() => Tween.Pause(Object);
}
