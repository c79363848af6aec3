using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>
/// What a touch on a shop object does, by the object's tag (or, for the scanner, its name). Rules
/// are tried in this order; every rule that matches acts.
/// </summary>
internal static class ShopTouchRules
{
    internal sealed record Rule(string Key, bool ByName, Action<level2, SceneObject, level2DragTool>? Down, Action<level2, SceneObject, level2DragTool>? Up);

    public static readonly Rule[] Rules =
    [
        new("Respawn", false, (_, obj, _) => Wobble(obj), null),
        new("shelfItem", false, (m, obj, drag) => m.ShelfItemDown(obj, drag), (m, obj, _) => m.ShelfItemUp(obj)),
        new("scanner", true, (m, _, _) => Scan(m), null),
        new("band", false, (m, _, _) => m.moneyMoveFun(), null),
        new("money", false, (m, obj, drag) => m.NoteDown(obj, drag), (m, obj, drag) => m.NoteUp(obj, drag)),
        new("itemBag", false, (m, obj, drag) => m.BagDown(obj, drag), (m, obj, drag) => m.BagUp(obj, drag)),
    ];

    public static bool Matches(Rule rule, SceneObject obj) => rule.ByName ? obj.Name == rule.Key : obj.Tag == rule.Key;

    /// <summary>A touched decoration wobbles up and down, in its parent's space so that it stays on
    /// the shop strip even while the strip scrolls.</summary>
    private static void Wobble(SceneObject obj) =>
        Tween.Shake(obj, new Vector3(0, 0.16f, 0), 0.4f).Local().Ease(EaseType.EaseOutElastic);

    private static void Scan(level2 manager)
    {
        manager.handIndi.SetActive(false);
        manager.itemScan();
    }
}
