using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// The lifetime every level manager shares: the scene's running manager of a kind is reachable
/// from the components of its scene (each manager's own <c>Instance</c> face reads
/// <see cref="Running"/>). A manager claims that place when its scene starts and gives it up when
/// it is removed; one removed after its successor has claimed the place leaves the successor in
/// it. A manager that is the scene's level (<see cref="ILevel"/>) enters and leaves
/// <see cref="SceneLevel"/> in the same two steps.
/// </summary>
public abstract class LevelManager<TSelf> : Component where TSelf : LevelManager<TSelf>
{
    private static TSelf? running;

    /// <summary>The manager of this kind in the running scene, or null outside it.</summary>
    protected static TSelf? Running => running;

    /// <summary>Makes this manager the running one (and the scene's level, if it is one).</summary>
    protected void Claim()
    {
        running = (TSelf)this;
        if (this is ILevel level) SceneLevel.Enter(level);
    }

    protected override void OnRemoved()
    {
        if (running == this) running = null;
        if (this is ILevel level) SceneLevel.Leave(level);
    }
}
