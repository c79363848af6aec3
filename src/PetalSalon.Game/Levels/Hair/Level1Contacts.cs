/*
 * Turns each touch between a tool's tip and a spot on the hair into a change in that spot's look
 * and, where the touch counts as work, a call to the level's step handler. Level1Manager builds
 * the table in Awake and exposes it as Contacts. The rows hold no progress themselves: counters,
 * thresholds and the move to the next tool stay in the handlers they call.
 */
using static PetalSalon.Game.Levels.ContactRule;

namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// The hair wash level's contact table: other's tag (or name), the tip's name, and what happens.
/// Every row is tried for every contact, in this order.
/// </summary>
internal static class Level1Contacts
{
    /// <summary>
    /// Rows without a level call change only the spot: a shampoo drop met by the bottle tip is
    /// revealed and counted, but met by the hand or shower it is just wiped. The dryer needs its
    /// Stay row because DyerCollider adds progress by elapsed time on each call, so entry alone
    /// would barely move it.
    /// </summary>
    public static ContactTable For(Level1Manager level) => new(
    [
        Tag("ShampoDrop", "ShapoToolCollider", c => { c.RevealDrop(); level.ShampoDropCollider(); }),
        Tag("OilDrops", "OilToolCollider", c => { c.RevealDrop(); level.OilDropCollider(); }),
        Tag("Conditioner", "ConditionerCollider", c => { c.RevealDrop(); level.ConditionerDropCollider(); }),
        Tag("ShampoMask", "HandCollider", c => { c.MaskOn(); c.Close(); level.MaskCollider(); }),
        Tag("ConditionerMask", "Hand2Collider", c => { c.MaskOn(); c.Close(); level.Hand2Rubbibg(); }),
        Tag("ShampoDrop", "HandCollider", c => c.WipeDrop()),
        Tag("Conditioner", "Hand2Collider", c => c.WipeDrop()),
        Tag("ShampoDrop", "ShowerCollider", c => c.WipeDrop()),
        Tag("Conditioner", "ShowerCollider", c => c.WipeDrop()),
        Tag("WaterMask", "ShowerCollider", c => { c.MaskOn(); c.Close(); level.ShowerCollider(); }),
        Tag("OilMak", "Hand3Collider", c => { c.MaskOn(); c.Close(); level.Hand3Rubbibg(); c.MaskOffAfter(1f); }),
        Tag("OilDrops", "Hand3Collider", c => { c.HideSprite(); LevelSwitches.SetBox(c.Spot, false); }),
        Tags(["ShampoMask", "OilMak", "ConditionerMask"], "ShowerCollider", c => c.MaskOff()),
        Tag("WaterMask", "Towel", c => { c.MaskOff(); c.Close(); level.TowelCollider(); }),
        Tags(["Conditioner", "ShampoDrop", "OilDrops"], "Towel", c => c.HideSprite()),
        Tag("ShampoMask", "Towel", c => c.MaskOff()),
        Name("HairAnimation", "DryerCollider", c => { LevelSwitches.SetAnimator(c.Spot, true); level.DyerCollider(); }),
        Name("HairAnimation", "DryerCollider", _ => level.DyerCollider(), ContactPhase.Stay),
        Name("HairAnimation", "DryerCollider", c => LevelSwitches.SetAnimator(c.Spot, false), ContactPhase.Exit),
    ]);
}
