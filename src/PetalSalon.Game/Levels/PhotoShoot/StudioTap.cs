using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.PhotoShoot;

/// <summary>
/// A big world object that works like a button (the studio camera, the photo's close button): a
/// touch that goes down on it and lifts again raises <see cref="OnTap"/>, bound in the scene.
/// </summary>
public sealed class StudioTap : Component
{
    public SceneEvent OnTap = new();

    protected override void OnTouchUp(PointerEvent touch) => OnTap.Invoke();
}
