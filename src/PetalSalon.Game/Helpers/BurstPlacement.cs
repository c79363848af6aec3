using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// Puts a world effect on top of an object the player pressed. A UI element's world matrix reads
/// in canvas pixels, so its centre goes through the camera into world units; a world object
/// gives its position as it is. The effect keeps its own depth.
/// </summary>
public static class BurstPlacement
{
    public static void MoveOnto(ParticleEffect effect, SceneObject target)
    {
        var rect = target.GetComponent<UiRect>();
        var at = rect != null ? target.World!.Ui.CanvasToWorld(rect.CanvasCenter) : new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        effect.Transform.Position = new Vector3(at, effect.Transform.Position.Z);
    }
}
