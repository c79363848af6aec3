using static PetalSalon.Game.Levels.ContactRule;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// Which step operation a face spa contact calls: by the tool's own object name and the other
/// object's tag or name, as the contact starts or on every report while it lasts. The rubbing
/// hands work only while a touch is held, under their resting or their held name. Every match
/// hides the hint hand first; the end of a contact does nothing.
/// </summary>
internal static class Level8Contacts
{
    public static ContactTable For(level8 level) => new(
    [
        //  other's tag or name                  toucher            what happens
        Tag("mask",                              "shampooCollider", c => Do(level, () => level.shampooApply(c.Spot))),
        Tag("mask",                              "showerCollider",  c => Do(level, () => level.showerApply(c.Spot))),
        Tag("mask",                              "rollerCollider",  c => Do(level, () => level.rollerApply(c.Spot))),
        Name("dummyEyeBrow",                     "twizer",          _ => Do(level, level.twizerMoveFun)),
        Name("blackHeads",                       "strip",           _ => Do(level, level.stripMoveFun)),
        Name("cocumberF",                        "cocumber",        _ => Do(level, level.cocumberMoveFun)),
        Name("headCollider",                     "towel",           _ => Do(level, level.towelRub), ContactPhase.Stay),
        Lasting("dummy1",                        "cream",           _ => Do(level, level.creamApply)),
        Lasting("dummy1",                        "rubObj",          c => WhileHeld(level, c, level.creamRubbing)),
        Lasting("dummy1",                        "handRub",         c => WhileHeld(level, c, level.creamRubbing)),
        Name("blackHeads",                       "lotion",          _ => Do(level, level.lotionApply), ContactPhase.Stay),
        Name("blackHeads",                       "rubObj2",         c => WhileHeld(level, c, level.lotionRubbing), ContactPhase.Stay),
        Name("blackHeads",                       "handRub2",        c => WhileHeld(level, c, level.lotionRubbing), ContactPhase.Stay),
        Lasting("mask",                          "brushCollider",   c => Do(level, () => level.faceMaskApply(c.Spot))),
        Name("headCollider",                     "steamer",         _ => Do(level, level.steamerApply), ContactPhase.Stay),
    ]);

    /// <summary>A rule for the other object's tag on every report while the contact lasts.</summary>
    private static ContactRule Lasting(string otherTag, string toucher, Action<Contact> handle) =>
        new(toucher, [otherTag], ByName: false, ContactPhase.Stay, handle);

    private static void Do(level8 level, Action step)
    {
        level.HideHint();
        step();
    }

    private static void WhileHeld(level8 level, Contact contact, Action step)
    {
        if (contact.Toucher.World.Input.PointerHeld) Do(level, step);
    }
}
