using static PetalSalon.Game.Levels.ContactRule;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// Which step operation a hand spa contact calls: by the toucher's own object name and the other
/// object's tag or name, as the contact starts or on every report while it lasts. The rubbing
/// hand works only while a touch is held, under its resting or its held name. Every match hides
/// the hint hand first; the end of a contact does nothing.
/// </summary>
internal static class HandSpaContacts
{
    public static ContactTable For(handSpa level) => new(
    [
        //  other's tag or name       toucher            what happens
        Tag("mask",                   "shampooCollider", c => Do(level, () => level.shampooApply(c.Spot))),
        Tag("mask",                   "showerCollider",  c => Do(level, () => level.showerApply(c.Spot))),
        Tag("mask",                   "cutterCollider",  c => Do(level, () => level.cutterApply(c.Spot))),
        Tag("mask",                   "filerCollider",   c => Do(level, () => level.filerApply(c.Spot))),
        Name("handCollider",          "towel",           _ => Do(level, level.towelRub), ContactPhase.Stay),
        Name("wrinkles",              "lotion",          _ => Do(level, level.lotionApply), ContactPhase.Stay),
        Name("wrinkles",              "rubObj2",         c => WhileHeld(level, c, level.lotionRubbing), ContactPhase.Stay),
        Name("wrinkles",              "handRub2",        c => WhileHeld(level, c, level.lotionRubbing), ContactPhase.Stay),
        new("brushCollider", ["mask"], ByName: false, ContactPhase.Stay, c => Do(level, () => level.handMaskApply(c.Spot))),
    ]);

    private static void Do(handSpa level, Action step)
    {
        level.HideHint();
        step();
    }

    private static void WhileHeld(handSpa level, Contact contact, Action step)
    {
        if (contact.Toucher.World.Input.PointerHeld) Do(level, step);
    }
}
