namespace PetalSalon.Engine;

/// <summary>
/// Marks an editor field that a scene file must set when it creates the component: an object,
/// component or asset the code uses without checking. Loading a scene that leaves it unset (or
/// sets it to nothing, or to an empty list) fails at once with the file, the line of the
/// component's entry and the field's name, instead of a null reference in the middle of play.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;
