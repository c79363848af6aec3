using PetalSalon.Engine;
using System.Numerics;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A baby fish trailing a fish: every frame (game time) it eases toward its follow point, the
/// point eases toward a spot 1.5 units behind the fish, and the baby turns to face the fish.
/// </summary>
public sealed class BabyController : Component
{
    private const float RadToDeg = 57.29578f;

    public Transform? babyPoint;
    public Transform? fish;

    protected override void Update()
    {
        if (babyPoint == null || fish == null) return;
        float dt = Time.FrameDelta;
        Transform.Position = Vector3.Lerp(Transform.Position, babyPoint.Position, Math.Clamp(dt / 1.5f, 0f, 1f));
        var fishAt = fish.Position;
        babyPoint.Position = Vector3.Lerp(babyPoint.Position, new Vector3(fishAt.X - 1.5f, fishAt.Y, fishAt.Z), Math.Clamp(dt, 0f, 1f));
        var here = Transform.Position;
        Transform.EulerAngles = new Vector3(0, 0, MathF.Atan2(fishAt.Y - here.Y, fishAt.X - here.X) * RadToDeg);
    }
}
