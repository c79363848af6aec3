/*
 * Drives tweens through simulated time and checks the values they write, the names they call back
 * and how many remain on an object. A test starts a tween, advances the scene with Run or Step,
 * then reads the image, the transform, Tween.Count or the lists kept by CallbackReceiver. Fades
 * run on while the time scale is 0, whereas the tweens in GameTimeTweens must stand still until it
 * is 1 again. The last tests cover interruption: an inactive object holds its tween, and HideHand
 * drops the tweens without their completion calls.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>Cross-fades on real time, number tweens reported by name, stopping the hint hand, and
/// which tweens follow the game's time scale.</summary>
public class FadeValueAndStopTests
{
    [Fact]
    public void FadeTo_activates_and_cross_fades_the_renderer_alpha_even_while_the_game_is_paused()
    {
        using var scene = new LibraryScene();
        var card = scene.Element("Card");
        var image = card.GetComponent<UiImage>()!;
        // The colour's alpha of 0.8 differs from both ends of the fade, 0.2 and 1, so a fade that
        // wrote the colour instead of the renderer alpha would be noticed.
        image.Color = new Color(1, 1, 1, 0.8f);
        card.SetActive(false);
        scene.World.Time.TimeScale = 0;

        card.FadeTo(0.2f, 1f, 0.5f);
        Assert.True(card.ActiveSelf);
        Assert.Equal(0.2f, image.RenderAlpha);
        scene.Run(0.26f);
        Assert.InRange(image.RenderAlpha, 0.55f, 0.65f); // linear: 0.2 + 0.8 * 0.52
        // The two runs add up to 0.52 s, just past the 0.5 s duration, so the end value must be
        // reached exactly.
        scene.Run(0.26f);
        Assert.Equal(1f, image.RenderAlpha);
        Assert.Equal(0.8f, image.Color.A); // the colour is the designer's and stays

        // The same fade again starts over from its start value.
        card.FadeTo(0.2f, 1f, 0.5f);
        // The first fade gets 0.1 s before it is replaced. If it simply carried on, 0.36 s of 0.5
        // s would give 0.2 + 0.8 * 0.72 = 0.776, outside the range; a restart gives about 0.62
        // again.
        scene.Run(0.1f);
        card.FadeTo(0.2f, 1f, 0.5f);
        scene.Run(0.26f);
        Assert.InRange(image.RenderAlpha, 0.55f, 0.65f);

        var pair = new[] { scene.Element("A"), scene.Element("B") };
        pair.FadeTo(1f, 0f, 0.2f);
        scene.Run(0.3f);
        Assert.All(pair, o => Assert.Equal(0f, o.GetComponent<UiImage>()!.RenderAlpha));
    }

    /// <summary>The move, rotate, scale and value tweens, each started on a paused game.</summary>
    private static readonly Dictionary<string, Action<TweenOperationsTests.Rig>> GameTimeTweens = new()
    {
        ["moveTo"] = r => r.Obj.moveTo(r.Start, r.End, 0.5f),
        ["moveFromEffect"] = r => r.Obj.moveFromEffect(r.Start, EaseType.Linear, 0.5f),
        ["RotateTo"] = r => r.Obj.RotateTo(r.Start, r.End, 0.5f),
        ["scaleTo"] = r => r.Obj.scaleTo(3, 3, 3, 0.5f),
        ["popUp"] = r => r.Obj.popUp(0.5f, 2f, 0.5f),
        ["DreamHide"] = r => r.Obj.DreamHide(),
        ["ValueUpdate"] = r => r.Obj.ValueUpdate(0, 1, 0.5f, r.Script, "OnValue", "Done"),
    };

    /// <summary>
    /// The rows carry names alone and the test looks the action up by name, so a new entry in the
    /// table becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> GameTimeTweenNames => new(GameTimeTweens.Keys);

    [Theory]
    [MemberData(nameof(GameTimeTweenNames))]
    public void Move_rotate_scale_and_value_tweens_follow_the_games_time_scale(string name)
    {
        using var scene = new LibraryScene();
        var (script, receiver) = scene.Receiver();
        var rig = TweenOperationsTests.Build(scene, script);
        rig.Obj.SetActive(true);
        scene.World.Time.TimeScale = 0;
        GameTimeTweens[name](rig);
        // One step on the paused game lets the tween write whatever it applies at its start, so
        // those first values belong to the baseline and do not count as movement.
        scene.Game.Step();
        // LastOrDefault gives 0 when no number was reported, which lets the transform tweens share
        // this check with ValueUpdate.
        var held = (rig.Obj.Transform.Position, rig.Obj.Transform.EulerAngles, rig.Obj.Transform.LocalScale, receiver.Values.LastOrDefault());

        // Two seconds is well past the 0.5 s durations in the table, so a tween on real time would
        // have moved or ended by now.
        scene.Run(2f);
        Assert.Equal(held, (rig.Obj.Transform.Position, rig.Obj.Transform.EulerAngles, rig.Obj.Transform.LocalScale, receiver.Values.LastOrDefault()));
        Assert.Equal(1, Tween.Count(rig.Obj));

        scene.World.Time.TimeScale = 1;
        // Every tween in the table has to finish within this 1.1 s of game time; a longer entry
        // would fail here.
        scene.Run(1.1f);
        Assert.Equal(0, Tween.Count(rig.Obj));
    }

    [Fact]
    public void ValueUpdate_reports_a_linear_number_every_frame_and_its_end_to_the_script_object()
    {
        using var scene = new LibraryScene();
        var (script, receiver) = scene.Receiver();
        var obj = scene.Thing("Counter");
        obj.ValueUpdate(10f, 20f, 1f, script, "OnValue", "Done");
        // Half of the 1 s duration gives 10 + 10 * 0.5 = 15, and the completion name must not have
        // been called yet.
        scene.Run(0.5f);
        Assert.Equal(15f, receiver.Values[^1], 3);
        Assert.Empty(receiver.Calls);
        scene.Run(0.5f);
        Assert.Equal(20f, receiver.Values[^1]);
        Assert.Equal([("Done", (int?)null)], receiver.Calls);
        // One second in steps of 0.02 s makes 50 reports; the range allows up to two extra.
        Assert.InRange(receiver.Values.Count, 50, 52); // every frame

        // Without the completion name: the same numbers, no end call.
        var (quiet, quietReceiver) = scene.Receiver("Quiet");
        obj.ValueUpdate(1f, 0f, 0.2f, quiet, "OnValue");
        scene.Run(0.3f);
        Assert.Equal(0f, quietReceiver.Values[^1]);
        Assert.Empty(quietReceiver.Calls);
    }

    [Fact]
    public void ValueUpdate_without_a_receiver_is_no_error()
    {
        using var scene = new LibraryScene();
        var obj = scene.Thing("Counter");
        var deaf = scene.Thing("Deaf"); // no component has the operations
        obj.ValueUpdate(0f, 1f, 0.2f, deaf, "OnValue", "Done");
        // A receiver without the named operations still gets a running tween, while a null
        // receiver starts none, so the count stays at 1 after the second call.
        Assert.Equal(1, Tween.Count(obj));
        obj.ValueUpdate(0f, 1f, 0.2f, null, "OnValue", "Done");
        Assert.Equal(1, Tween.Count(obj)); // nobody to tell: no tween
        scene.Run(0.3f);
        Assert.Equal(0, Tween.Count(obj));
        Assert.Equal(0, scene.World.ComponentFaults);
    }

    [Fact]
    public void A_value_tween_belongs_to_its_object_and_waits_while_that_object_is_inactive()
    {
        using var scene = new LibraryScene();
        var (script, receiver) = scene.Receiver();
        var obj = scene.Thing("Counter");
        obj.ValueUpdate(0f, 1f, 1f, script, "OnValue", "Done");
        // Half of the tween is used up before the object goes inactive. The 1 s spent inactive
        // must not count, so the 0.6 s afterwards covers the remaining half and brings exactly one
        // completion.
        scene.Run(0.5f);
        obj.SetActive(false);
        var held = receiver.Values.Count;
        scene.Run(1f);
        Assert.Equal(held, receiver.Values.Count);
        obj.SetActive(true);
        scene.Run(0.6f);
        Assert.Single(receiver.Calls);
    }

    [Fact]
    public void HideHand_stops_every_tween_where_it_stands_without_completing_and_deactivates()
    {
        using var scene = new LibraryScene();
        var (script, receiver) = scene.Receiver();
        var hand = scene.Element("Hand");
        var a = scene.Thing("A", new Vector3(0, 0, 0));
        var b = scene.Thing("B", new Vector3(10, 0, 0));
        // The move and the pop-up both name Done, so a stop that completed them would leave
        // entries in the receiver's calls.
        hand.moveTo(a, b, 1f, script, "Done");
        hand.popUp(1, 2, 1f, script, "Done");
        hand.FadeTo(0, 1, 1f);
        scene.Run(0.5f);
        hand.HideHand();
        Assert.False(hand.ActiveSelf);
        Assert.Equal(0, Tween.Count(hand));
        var stood = hand.Transform.Position;

        // A tween waits while its object is inactive, so the hand must be active again before a
        // leftover tween could show itself. The run then covers the half second that was left.
        hand.SetActive(true);
        scene.Run(1f);
        Assert.Equal(stood, hand.Transform.Position);
        Assert.Empty(receiver.Calls);
    }
}
