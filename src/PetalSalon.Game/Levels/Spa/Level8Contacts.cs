using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// Which step operation a face spa contact calls: by the tool's own object name and the other
/// object's tag or name, when the contact starts or on every report while it lasts. The rubbing
/// hands only work while a touch is held. Every match hides the hint hand first; the end of a
/// contact does nothing.
/// </summary>
internal static class Level8Contacts
{
    private sealed record Rule(bool Lasting, string[] Tools, Func<Trigger, bool> Other, bool TouchHeld, Action<level8, SceneObject> Act);

    private static Func<Trigger, bool> Tagged(string tag) => t => t.Object.Tag == tag;
    private static Func<Trigger, bool> Named(string name) => t => t.Object.Name == name;

    private static readonly Rule[] Rules =
    [
        new(false, ["shampooCollider"], Tagged("mask"), false, (m, o) => m.shampooApply(o)),
        new(false, ["showerCollider"], Tagged("mask"), false, (m, o) => m.showerApply(o)),
        new(false, ["rollerCollider"], Tagged("mask"), false, (m, o) => m.rollerApply(o)),
        new(false, ["twizer"], Named("dummyEyeBrow"), false, (m, _) => m.twizerMoveFun()),
        new(false, ["strip"], Named("blackHeads"), false, (m, _) => m.stripMoveFun()),
        new(false, ["cocumber"], Named("cocumberF"), false, (m, _) => m.cocumberMoveFun()),
        new(true, ["towel"], Named("headCollider"), false, (m, _) => m.towelRub()),
        new(true, ["cream"], Tagged("dummy1"), false, (m, _) => m.creamApply()),
        new(true, ["rubObj", "handRub"], Tagged("dummy1"), true, (m, _) => m.creamRubbing()),
        new(true, ["lotion"], Named("blackHeads"), false, (m, _) => m.lotionApply()),
        new(true, ["rubObj2", "handRub2"], Named("blackHeads"), true, (m, _) => m.lotionRubbing()),
        new(true, ["brushCollider"], Tagged("mask"), false, (m, o) => m.faceMaskApply(o)),
        new(true, ["steamer"], Named("headCollider"), false, (m, _) => m.steamerApply()),
    ];

    public static void Dispatch(level8? manager, level8DragTool tool, Trigger other, bool lasting)
    {
        if (manager == null) return;
        foreach (var rule in Rules)
        {
            if (rule.Lasting != lasting || Array.IndexOf(rule.Tools, tool.Name) < 0 || !rule.Other(other)) continue;
            if (rule.TouchHeld && !tool.World.Input.PointerHeld) continue;
            manager.HideHint();
            rule.Act(manager, other.Object);
        }
    }
}
