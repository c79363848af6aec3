using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// The tumbling holder of a lens flare: every frame it turns about its own axes by -60 degrees a
/// second about Y, then -30 about X, then -12 about Z, on game time.
/// </summary>
public sealed class RotateFlareHolder : Component
{
    protected override void Update()
    {
        float dt = Time.FrameDelta;
        LocalTurn.Apply(Transform, new Vector3(0, -60, 0) * dt);
        LocalTurn.Apply(Transform, new Vector3(-30, 0, 0) * dt);
        LocalTurn.Apply(Transform, new Vector3(0, 0, -12) * dt);
    }
}
