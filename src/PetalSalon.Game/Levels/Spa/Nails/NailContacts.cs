using static PetalSalon.Game.Levels.ContactRule;

namespace PetalSalon.Game.Levels.Spa.Nails;

/// <summary>The nail painting's one contact: the brush's tip on a brushing spot.</summary>
internal static class NailContacts
{
    public static ContactTable For(handNailPaint level) => new(
    [
        //  other's tag   toucher           what happens
        Tag("mask",       "brushCollider",  c => { level.HideHint(); level.brushApply(c.Spot); }),
    ]);
}
