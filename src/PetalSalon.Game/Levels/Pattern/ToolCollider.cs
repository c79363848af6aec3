using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// The working tip of a tool. Its own object name and the tag (or name) of what it touches pick
/// the rows of the running level's contact table; every matching row runs, in the table's order.
/// </summary>
public sealed class ToolCollider : Component
{
    protected override void OnTriggerEnter(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Enter, this, other);

    protected override void OnTriggerStay(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Stay, this, other);

    protected override void OnTriggerExit(Trigger other) => SceneLevel.Contacts.Run(ContactPhase.Exit, this, other);
}
