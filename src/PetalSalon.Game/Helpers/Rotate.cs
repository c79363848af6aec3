using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A steady spin: at every physics step the object turns <see cref="speed"/> degrees about its own
/// screen axis, so the turn rate follows the physics step rate (50 steps a second), not the frame rate.
/// </summary>
public sealed class Rotate : Component
{
    public float speed = 1f;

    protected override void FixedUpdate()
    {
        var angles = Transform.LocalEulerAngles;
        angles.Z += speed;
        Transform.LocalEulerAngles = angles;
    }
}
