/*
 * Maps a face spa tool's object name to the action for a touch going down on it and the action for
 * the touch being released. Both tables hold stateless delegates that take the level and the tool,
 * so what lasts between the two calls lives in the level's objects and counters and in the tool's
 * own name. A touch-down typically places the hint and switches on one box, either on the tool's
 * child 0 or on a target in the level. The private helpers hold the sequences that several tools
 * share.
 */
using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// What a face spa tool does when a touch goes down on it and when the touch is released, by the
/// tool's object name. Mostly: show the hint hand where the tool should go and switch on the
/// target's trigger while held; hide the hint, switch the target off and stop the tool's effects
/// and sound when let go. The rubbing hands carry another name while held.
/// </summary>
internal static class Level8ToolActions
{
    /// <summary>Where the hint points for the tools that work over the whole face.</summary>
    private static readonly Vector3 FaceHint = new(-0.57f, 1.12f, 0);

    /// <summary>
    /// The keys must match the object names exactly, case and odd spellings included. The rubbing
    /// hands are found here under their resting names, "handRub" and "handRub2", and in Release
    /// under the names they are given below.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<level8, level8DragTool>> TouchDown =
        new Dictionary<string, Action<level8, level8DragTool>>
        {
            ["shampoo"] = WithContactChild,
            ["shower"] = WithContactChild,
            ["brush"] = WithContactChild,
            ["towel"] = (m, t) =>
            {
                m.HintAt(FaceHint, -60);
                m.TowelLook(held: true);
                SetBox(m.headCollider, true);
            },
            ["roller"] = (m, t) =>
            {
                m.PlayHint("handIndiWrinkles");
                WithContactChild(m, t);
            },
            ["cream"] = (m, t) =>
            {
                // creamCount picks the circle being treated, so it must be a valid index into
                // darkCircle. The hint stands beside that circle: for one at (1, 2, 0) it goes to
                // (1.6, 1.1, 0).
                m.HintAt(m.darkCircle[m.creamCount].Transform.Position + new Vector3(0.6f, -0.9f, 0), 92);
                SetBox(m.darkCircle[m.creamCount], true);
            },
            ["handRub"] = (m, t) =>
            {
                // Release has no "handRub" entry, only "rubObj", so this rename is what lets the
                // letting go find its action.
                t.Object.Name = "rubObj";
                // Same place beside the circle as for the cream, but set directly on the hint
                // hand, without HintAt.
                m.handIndi.Transform.Position = m.darkCircle[m.creamCount].Transform.Position + new Vector3(0.6f, -0.9f, 0);
                SetBox(m.darkCircle[m.creamCount], true);
            },
            ["twizer"] = (m, t) =>
            {
                m.HintAt(m.dummyEyeBrow[m.twizerCount].Transform.Position + new Vector3(0, 0.7f, 0), -60);
                SetBox(m.dummyEyeBrow[m.twizerCount], true);
            },
            ["lotion"] = (m, t) => HintOnNose(m, new Vector3(-0.55f, 0.4f, 0)),
            ["handRub2"] = (m, t) =>
            {
                // Pairs with the "rubObj2" entry in Release, which gives the name back.
                t.Object.Name = "rubObj2";
                SetBox(m.blackHeads, true);
            },
            ["strip"] = (m, t) => HintOnNose(m, new Vector3(-0.4f, 0.3f, 0)),
            ["cocumber"] = (m, t) =>
            {
                m.HintAt(m.cocumberF[m.cocumberCount].Transform.Position + new Vector3(-0.4f, 0.3f, 0), -60);
                SetBox(m.cocumberF[m.cocumberCount], true);
            },
            ["steamer"] = (m, t) =>
            {
                m.HintAt(m.headCollider.Transform.Position + new Vector3(-0.4f, 0.3f, 0), -60);
                SetBox(m.headCollider, true);
            },
        };

    /// <summary>
    /// Looked up by the name the tool carries at release, so the rubbing hands appear as "rubObj"
    /// and "rubObj2".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<level8, level8DragTool>> Release =
        new Dictionary<string, Action<level8, level8DragTool>>
        {
            ["shampoo"] = (m, t) => PutDownWashing(m, t, m.dropSound),
            ["shower"] = (m, t) => PutDownWashing(m, t, m.showerSound),
            ["brush"] = (m, t) =>
            {
                PutDown(m, t);
                SetBox(t.Object.GetChild(0), false);
                m.rubSound.Stop();
                m.bubbles.Stop();
            },
            ["towel"] = (m, t) =>
            {
                PutDown(m, t);
                m.TowelLook(held: false);
                SetBox(m.headCollider, false);
                m.rubSound.Stop();
            },
            ["roller"] = (m, t) =>
            {
                PutDown(m, t);
                m.rubSound.Stop();
                Effect(t.Object, 1)?.Stop();
            },
            ["cream"] = (m, t) =>
            {
                PutDown(m, t);
                // The counter is read again here, not remembered from the touch-down, so this acts
                // on the circle it points to at release.
                SetBox(m.darkCircle[m.creamCount], false);
                Effect(t.Object, 0)?.Stop();
                m.dropSound.Stop();
            },
            ["rubObj"] = (m, t) =>
            {
                m.PlayHint(m.ShadowClip());
                // Without the old name back, the next touch would find no entry in TouchDown.
                t.Object.Name = "handRub";
            },
            ["twizer"] = (m, t) =>
            {
                PutDown(m, t);
                SetBox(m.dummyEyeBrow[m.twizerCount], false);
            },
            ["lotion"] = (m, t) =>
            {
                PutDown(m, t);
                SetBox(m.blackHeads, false);
                Effect(t.Object, 0)?.Stop();
                m.dropSound.Stop();
            },
            ["rubObj2"] = (m, t) =>
            {
                // Unlike the tools that go through PutDown, this hand brings the hint back when
                // let go.
                m.handIndi.SetActive(true);
                m.rubSound.Stop();
                t.Object.Name = "handRub2";
            },
            ["strip"] = (m, t) =>
            {
                PutDown(m, t);
                SetBox(m.blackHeads, false);
            },
            ["cocumber"] = (m, t) =>
            {
                PutDown(m, t);
                SetBox(m.cocumberF[m.cocumberCount], false);
            },
            ["steamer"] = (m, t) =>
            {
                PutDown(m, t);
                SetBox(m.headCollider, false);
                m.steamerSound.Stop();
                Effect(t.Object, 0)?.Stop();
            },
        };

    /// <summary>The shampoo, shower and brush work through their contact child (child 0).</summary>
    private static void WithContactChild(level8 m, level8DragTool t)
    {
        // The roller comes through here too, after starting its own hint clip, so this placement
        // follows that clip's start.
        m.HintAt(FaceHint, -60);
        SetBox(t.Object.GetChild(0), true);
    }

    /// <summary>
    /// Shared by the lotion and the strip, which both work on blackHeads; only the hint's offset
    /// from it differs.
    /// </summary>
    private static void HintOnNose(level8 m, Vector3 offset)
    {
        m.HintAt(m.blackHeads.Transform.Position + offset, -60);
        SetBox(m.blackHeads, true);
    }

    /// <summary>Let go: the hint goes and the tool pulses again to say it is still to be used.</summary>
    private static void PutDown(level8 m, level8DragTool t)
    {
        m.HideHint();
        SetPulse(t.Object, true);
    }

    /// <summary>
    /// The shampoo and the shower differ only in the sound passed in. The effect is looked up at
    /// index 1 of the tool and skipped when there is none.
    /// </summary>
    private static void PutDownWashing(level8 m, level8DragTool t, SoundSource sound)
    {
        PutDown(m, t);
        SetBox(t.Object.GetChild(0), false);
        sound.Stop();
        m.bubbles.Stop();
        Effect(t.Object, 1)?.Stop();
    }
}
