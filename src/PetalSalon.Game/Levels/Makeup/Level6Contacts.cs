using static PetalSalon.Game.Levels.ContactRule;

namespace PetalSalon.Game.Levels.Makeup;

/// <summary>
/// The makeup level's contact rules: a brush tip painting an open mask spot of its own makeup
/// closes it, switches its mask on and counts it for that makeup. (A spot of another makeup is
/// left alone: a brush caught on its way back must not paint another page's spots.)
/// </summary>
internal static class Level6Contacts
{
    public const string SpotTag = "CombMask";

    public static ContactTable For(Level6Manager level) => new(
    [
        //  spot's tag  brush tip             what happens
        Tag(SpotTag,    "BrushCollider",      Paint(level.Lipstick, level.LipmaskCounter)),
        Tag(SpotTag,    "BlushOnCollider",    Paint(level.BlushOn, level.BlushOnmaskCounter)),
        Tag(SpotTag,    "EyeLashesCollider",  Paint(level.Lashes, level.lashesCounter)),
        Tag(SpotTag,    "shadesCollider",     Paint(level.Shades, level.shadesCounter)),
    ]);

    private static Action<Contact> Paint(PaintedMakeup makeup, Action count) => c =>
    {
        if (!c.IsOpen || !makeup.Owns(c.Spot)) return;
        c.Close();
        c.MaskOn();
        count();
    };
}
