using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A fish swimming backwards along its own x axis at <see cref="speed"/> units a second of real
/// time, so it keeps swimming while the game is paused.
/// </summary>
public sealed class BackFishMovement : Component
{
    public float speed = 1f;

    protected override void Update()
    {
        var m = Transform.LocalToWorld;
        var ownX = new Vector3(m.M11, m.M12, m.M13);
        if (ownX == Vector3.Zero) return; // squashed flat: no direction to swim in
        Transform.Position += Vector3.Normalize(ownX) * (-speed * Time.UnscaledDelta);
    }
}
