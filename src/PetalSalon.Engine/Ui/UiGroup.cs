namespace PetalSalon.Engine;

/// <summary>
/// Gives a whole UI subtree one opacity and one say over touches. Nested groups multiply their
/// alpha and AND their flags, up to and including the nearest group that ignores its parents.
/// <see cref="CatchesTouches"/> off lets touches pass through the subtree to whatever lies behind;
/// <see cref="Interactable"/> off keeps catching them (nothing behind reacts) but nothing in the
/// subtree responds - buttons, sliders and event triggers stay still.
/// </summary>
public sealed class UiGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool CatchesTouches = true;
    public bool IgnoreParentGroups;
}
