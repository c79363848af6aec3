using static PetalSalon.Game.Levels.ContactRule;

namespace PetalSalon.Game.Levels.Hair.Cut;

/// <summary>
/// The hair cut and style level's contact table: what each tool (by its own object name; the
/// tool's own trigger does the work) does to what it touches. Every row is tried for every
/// contact, in this order.
/// </summary>
internal static class Level2Contacts
{
    public static ContactTable For(Level2Manager level) => new(
    [
        //  other's tag (or name)   tool            what happens
        Tag("CombMask",             "Comb",         c => { c.MaskOff(); c.Close(); Cut(c).CombSpot(); }),
        Tag("ScessorHair",          "Scesssor",     c => Cut(c).CutLock(c.Spot)),
        Tag("DummyCollider",        "GrowOil",      _ => level.GrowOilCollider()),
        Tag("DummyCollider",        "Staitner (1)", c => Cut(c).Straighten()),
        Tag("DummyCollider",        "Curller",      c => Cut(c).Curl()),
        new("GrowOil", ["DummyCollider"], ByName: false, ContactPhase.Stay, _ => level.GrowOilCollider()),
        Name("arrow1",              "LastComb",     _ => level.Style1Collider(), ContactPhase.Stay),
        Name("arrow2",              "LastComb",     _ => level.Style2Collider(), ContactPhase.Stay),
        Name("arrow3",              "LastComb",     _ => level.Style3Collider(), ContactPhase.Stay),
    ]);

    private static Level2Drag Cut(Contact contact) => (Level2Drag)contact.Toucher;
}
