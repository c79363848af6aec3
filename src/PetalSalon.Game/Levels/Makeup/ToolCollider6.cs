using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Makeup;

/// <summary>
/// A makeup brush's tip: as it starts touching a spot, its own object name and the spot's tag pick
/// the rows of the level's contact table (<see cref="Level6Contacts"/>).
/// </summary>
public sealed class ToolCollider6 : Component
{
    protected override void OnTriggerEnter(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Enter, this, other);
}
