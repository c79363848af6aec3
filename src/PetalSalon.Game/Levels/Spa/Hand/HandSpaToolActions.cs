using System.Numerics;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// What a hand spa tool does when a touch goes down on it and when the touch is released, by its
/// object name (a nail circle by its tag "dummy2"). Mostly: show the hint hand where the tool
/// should go, switch on its contact child or its target and make it bigger while held; hide the
/// hint, switch them off again, stop its sound and effects and shrink it back when let go. The
/// rubbing hand carries the name "rubObj2" while a touch is down on it.
/// </summary>
internal static class HandSpaToolActions
{
    /// <summary>Where the hint points for the tools that work over the whole hand.</summary>
    private static readonly Vector3 HandHint = new(-0.69f, -1.12f, 0);
    private static readonly Vector3 BrushHint = new(-0.57f, 1.12f, 0);

    private static readonly IReadOnlyDictionary<string, Action<handSpa, handSpaDragTool>> Down =
        new Dictionary<string, Action<handSpa, handSpaDragTool>>
        {
            ["shampoo"] = (m, t) => PickUp(m, t, HandHint, new(1, 1, 1)),
            ["shower"] = (m, t) => PickUp(m, t, HandHint, new(0.6f, 0.6f, 1)),
            ["towel"] = (m, t) =>
            {
                m.HintAt(HandHint);
                m.TowelLook(held: true);
                SetPulse(t.Object, false);
                SetBox(m.handCollider, true);
            },
            ["lotion"] = (m, t) =>
            {
                m.HintAt(m.wrinkles.Transform.Position + new Vector3(-0.55f, 0.4f, 0));
                SetPulse(t.Object, false);
                t.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
                SetBox(m.wrinkles, true);
            },
            ["handRub2"] = (m, t) =>
            {
                t.Object.Name = "rubObj2";
                SetBox(m.wrinkles, true);
            },
            ["brush"] = (m, t) => PickUp(m, t, BrushHint, scale: null),
            ["cutter"] = (m, t) => PickUp(m, t, m.NailHint, new(0.6f, 0.6f, 1)),
            ["filer"] = (m, t) => PickUp(m, t, m.NailHint, new(0.5f, 0.5f, 1)),
        };

    public static readonly IReadOnlyDictionary<string, Action<handSpa, handSpaDragTool>> Release =
        new Dictionary<string, Action<handSpa, handSpaDragTool>>
        {
            ["shampoo"] = (m, t) =>
            {
                PutDown(m, t, new(0.35f, 0.35f, 1));
                m.rubSound.Stop();
                m.bubbles.Stop();
            },
            ["shower"] = (m, t) =>
            {
                PutDown(m, t, new(0.25f, 0.25f, 1));
                m.showerSound.Stop();
                m.bubbles.Stop();
                Effect(t.Object, 1)?.Stop();
            },
            ["towel"] = (m, t) =>
            {
                m.HideHint();
                m.TowelLook(held: false);
                SetPulse(t.Object, true);
                SetBox(m.handCollider, false);
                m.rubSound.Stop();
            },
            ["lotion"] = (m, t) =>
            {
                m.HideHint();
                SetPulse(t.Object, true);
                SetBox(m.wrinkles, false);
                Effect(t.Object, 0)?.Stop();
                m.dropSound.Stop();
                t.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
            },
            ["rubObj2"] = (m, t) =>
            {
                m.handIndi.SetActive(true);
                m.rubSound.Stop();
                t.Object.Name = "handRub2";
            },
            ["brush"] = (m, t) =>
            {
                PutDown(m, t, scale: null);
                m.rubSound.Stop();
                m.bubbles.Stop();
            },
            ["cutter"] = (m, t) =>
            {
                PutDown(m, t, new(0.35f, 0.35f, 1), contactChild: false);
                m.cutterSound.Stop();
            },
            ["filer"] = (m, t) =>
            {
                PutDown(m, t, new(0.25f, 0.25f, 1), contactChild: false);
                m.rubSound.Stop();
            },
        };

    /// <summary>A touch went down on a tool, or on a nail circle.</summary>
    public static void TouchDown(handSpa m, handSpaDragTool t)
    {
        if (Down.TryGetValue(t.Name, out var act)) act(m, t);
        else if (t.Object.Tag == "dummy2") m.fingerCome(t.Object);
    }

    /// <summary>A tool that works through its contact child (child 0): the hint where it should
    /// go, the child's trigger on, held at <paramref name="scale"/> (or as it is).</summary>
    private static void PickUp(handSpa m, handSpaDragTool t, Vector3 hint, Vector3? scale)
    {
        m.HintAt(hint);
        SetBox(t.Object.GetChild(0), true);
        if (scale is Vector3 s) t.Transform.LocalScale = s;
        SetPulse(t.Object, false);
    }

    /// <summary>Let go: the hint goes, the tool pulses again and shrinks back to its tray size;
    /// the washing tools also switch their contact child off.</summary>
    private static void PutDown(handSpa m, handSpaDragTool t, Vector3? scale, bool contactChild = true)
    {
        m.HideHint();
        if (contactChild) SetBox(t.Object.GetChild(0), false);
        SetPulse(t.Object, true);
        if (scale is Vector3 s) t.Transform.LocalScale = s;
    }
}
