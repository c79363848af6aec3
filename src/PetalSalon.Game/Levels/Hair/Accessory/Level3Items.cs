namespace PetalSalon.Game.Levels.Hair.Accessory;

/// <summary>One kind of decoration: the tag its list items carry, the name of the spot on the
/// girl it goes on, and the index of its list in the manager's <c>Grids</c>.</summary>
internal sealed record ItemKind(string Tag, string Target, int List);

/// <summary>The decorations of the hair accessory level, as data.</summary>
internal static class Level3Items
{
    public static readonly ItemKind[] Kinds =
    [
        new("flower", "flower", 0),
        new("band", "HairBands", 1),
        new("ribbon", "ribbon", 2),
    ];

    public static ItemKind? OfTag(string tag) => Array.Find(Kinds, k => k.Tag == tag);
}
