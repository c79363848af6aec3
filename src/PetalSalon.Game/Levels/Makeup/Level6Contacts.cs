using static PetalSalon.Game.Levels.ContactRule;

namespace PetalSalon.Game.Levels.Makeup;

/// <summary>The makeup level's contact rules: a brush tip painting a mask spot that is still open
/// closes it, switches its mask on and counts it for the tip's makeup.</summary>
internal static class Level6Contacts
{
    public const string SpotTag = "CombMask";

    public static ContactTable For(Level6Manager level) => new(
    [
        //  spot's tag  brush tip             what happens
        Tag(SpotTag,    "BrushCollider",      c => { if (c.IsOpen) { c.Close(); c.MaskOn(); level.LipmaskCounter(); } }),
        Tag(SpotTag,    "BlushOnCollider",    c => { if (c.IsOpen) { c.Close(); c.MaskOn(); level.BlushOnmaskCounter(); } }),
        Tag(SpotTag,    "EyeLashesCollider",  c => { if (c.IsOpen) { c.Close(); c.MaskOn(); level.lashesCounter(); } }),
        Tag(SpotTag,    "shadesCollider",     c => { if (c.IsOpen) { c.Close(); c.MaskOn(); level.shadesCounter(); } }),
    ]);
}
