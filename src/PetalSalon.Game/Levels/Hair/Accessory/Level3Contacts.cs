using static PetalSalon.Game.Levels.ContactRule;

namespace PetalSalon.Game.Levels.Hair.Accessory;

/// <summary>
/// The hair accessory level's contact table: the brush's tip paints a spot (its trigger off so it
/// counts once, its mask on so the new style shows through), and the spray held on the hair
/// shines it, every physics step, until it leaves the hair. The decorations are matched by the items' tags (see
/// <see cref="Level3Items"/>), not here.
/// </summary>
internal static class Level3Contacts
{
    public static ContactTable For(Level3Manager level) => new(
    [
        Tag("CombMask", "BrushCollider", c => { c.Close(); c.MaskOn(); level.maskCounter(); }),
        new("shiner", ["DummyCollider"], ByName: false, ContactPhase.Stay, c => level.StyleCollider(c.Toucher.Object)),
        new("shiner", ["DummyCollider"], ByName: false, ContactPhase.Exit, _ => level.StopSpraying()),
    ]);
}
