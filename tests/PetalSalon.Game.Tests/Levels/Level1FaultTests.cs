/*
 * Replays situations in the hair wash level that once went wrong for a player, one test case per
 * entry in a table. Each entry pairs the name of a step with the actions and checks to run there.
 * Mended plays with Level1PlaythroughTests.PlayToPopup until that step is announced, runs the
 * entry on the same level and leaves the play by throwing Reached. It then requires that the step
 * was met and that the level logged no errors or component faults.
 */
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// Faults found by playing the hair wash level as a new player would. Each case plays the level
/// by touch up to a step, does what the player did there and checks what the child then sees.
/// </summary>
public class Level1FaultTests
{
    private static readonly Vector2 HairCentre = new(0, 2.5f);

    /// <summary>
    /// Step must equal the name PlayToPopup announces in full, as Mended does not match by prefix.
    /// </summary>
    private sealed record Fault(string Step, Action<Level1Host> Play);

    /// <summary>
    /// The key is both the test's argument and the lookup key, so a new entry becomes a test case
    /// without further wiring.
    /// </summary>
    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["the rubbing hand counts no foam on its way out"] = new("3 rinse", level =>
        {
            // Needs no touches: the rub is over when the rinse is announced, so foam counted while
            // the hand leaves would already show here.
            Assert.False(level.Shown("/Canvas/StatusSlider"), "the slider shows foam counted after the rub");
            Assert.Equal(0, level.Slider);
        }),
        ["the steamer waits for its own step"] = new("5 dry", level =>
            Assert.False(level.BoxOn("/Page3/Steamerbtn"), "the steamer can be tapped after the first towel")),
        ["the finished dryer dries no more while it is still held"] = new("5 dry", level =>
        {
            var dryer = level.Find("/Page1/Dryer");
            var finger = LevelHost.Flat(dryer.Transform.Position);
            level.Host.TouchDown(finger);
            level.Hold(finger, 0.6f);
            finger = level.TipTo(dryer, finger, HairCentre, frames: 10);
            // The condition also resends the finger's position, which keeps the touch alive while
            // waiting. The conditioner becoming tappable marks the end of the drying.
            level.Host.RunUntil(() => { level.Host.TouchMove(finger); return level.BoxOn("/Page2/Conditioner"); }, 40f, "the drying");
            // The finger stays down past the end, so a dryer that kept counting would raise the
            // slider value above 0.
            level.Hold(finger, 2f);
            Assert.Equal(0, level.Manager.sliderValue);
            Assert.False(level.Shown("/Canvas/StatusSlider"));
            level.Host.TouchUp(finger);
        }),
        ["the dryer gets no second go after the second towel"] = new("10 steam", level =>
        {
            // The steamer is on page 3 and the dryer on page 1, hence two presses to the left.
            level.Host.TapUi("/Canvas/LeftButtn");
            level.Run(0.2f);
            level.Host.TapUi("/Canvas/LeftButtn");
            level.Run(1.2f);
            // Keeps the finger down after reaching the hair, so the hold that follows continues
            // the same drag.
            level.Work("/Page1/Dryer", [HairCentre], release: false);
            level.Hold(HairCentre, 2f);
            level.Host.TouchUp(HairCentre);
            Assert.Equal(0, level.Manager.sliderValue);
            Assert.False(level.Shown("/Canvas/StatusSlider"));
        }),
        ["the conditioner rub shows the conditioner"] = new("8 second rinse", level =>
        {
            var layer = level.Get<SpriteRenderer>("/Girl/UpperConditionerLayer");
            Assert.Equal(1f, layer.Color.A);
            Assert.All(level.Find("/ConditionerMask").Children, spot => Assert.True(spot.GetComponent<SpriteMask>()!.Enabled));
        }),
        ["a flick onto the return strip does not keep the bottle from the next drag"] = new("1 shampoo", level =>
        {
            // The whole flick happens without a step between its calls, so press and release come
            // as close together as they can.
            level.Host.TouchDown(new Vector2(-1.4f, -3.0f));
            level.Host.TouchMove(new Vector2(-1.4f, -7.2f));
            level.Host.TouchUp(new Vector2(-1.4f, -7.2f));
            level.Run(1.5f);
            var bottle = level.Find("/Page0/shampo");
            // Read only after the wait, so that the new drag starts on the bottle wherever it has
            // settled.
            var finger = LevelHost.Flat(bottle.Transform.Position);
            level.Host.TouchDown(finger);
            level.Hold(new Vector2(0, 1), 0.3f);
            Assert.True(Vector2.Distance(new Vector2(0, 1), LevelHost.Flat(bottle.Transform.Position)) < 1e-3f, "the bottle does not follow the finger");
            level.Host.TouchUp(new Vector2(0, 1));
        }),
        ["a quick tap on the shower leaves no water running"] = new("3 rinse", level =>
        {
            var shower = LevelHost.Flat(level.Find("/Page0/shower").Transform.Position);
            level.Host.TouchDown(shower);
            // Let go with no step in between; water and sound must not start late and then run on
            // with no finger down.
            level.Host.TouchUp(shower);
            level.Run(1.5f);
            Assert.False(level.Get<ParticleEffect>("/Page0/shower/Water").IsEmitting, "the water runs");
            Assert.False(level.Get<SoundSource>("/SoundManager/shower").IsPlaying);
        }),
        ["a tool finished while held stops following and pouring, and goes home when let go"] = new("3 rinse", level =>
        {
            var shower = level.Find("/Page0/shower");
            // Kept in local coordinates, as the shower's place is relative to its page.
            var rest = shower.Transform.LocalPosition;
            // Rinses every spot but does not let go, leaving a finished tool under a finger that
            // is still down.
            level.Work("/Page0/shower", level.Spots("/WaterMask"), release: false, settle: 1f);
            level.Hold(new Vector2(0, 5), 0.5f);
            // The finger has moved to (0, 5); a shower still following would be at that point, not
            // more than one unit away.
            Assert.True(Vector2.Distance(new Vector2(0, 5), LevelHost.Flat(shower.Transform.Position)) > 1, "the finished shower follows the finger");
            Assert.False(level.Get<ParticleEffect>("/Page0/shower/Water").IsEmitting, "the finished shower still pours");
            Assert.False(level.Get<SoundSource>("/SoundManager/shower").IsPlaying);
            level.Host.TouchUp(new Vector2(0, 5));
            level.Run(1.5f);
            Assert.True(Vector3.Distance(rest, shower.Transform.LocalPosition) < 1e-3f, "the shower did not go home");
        }),
        ["a hand tapped while it slides in reaches its place"] = new("1 shampoo", level =>
        {
            // The bottle's last drop brings the hand in; it is tapped as soon as it is in view.
            var hand = level.Find("/Hand1");
            level.SpreadOut("/DropsParent", 1.2f);
            level.Work("/Page0/shampo", level.Spots("/DropsParent").Take(9), frames: 1);
            // The hand slides in from the right, so it counts as in view once its x is 0.3 units
            // inside the right edge. It is still moving then, which is the moment the tap has to
            // hit.
            level.Host.RunUntil(() => hand.Transform.Position.X < RandomTouch.ViewHalfSize.X - 0.3f, 1f, "the hand coming in");
            level.Tap("/Hand1");
            level.Run(1f);
            // The tap must not cut the slide short: one second later the hand stands at its
            // resting place to within 0.001.
            Assert.True(Vector3.Distance(new Vector3(1.37f, -1.8f, 0), level.Find("/Hand1").Transform.Position) < 1e-3f,
                $"the hand stopped at {level.Find("/Hand1").Transform.Position}");
        }),
    };

    public static TheoryData<string> Cases() => new(Faults.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Mended(string fault)
    {
        using var level = new Level1Host();
        var (step, play) = Faults[fault];
        bool reached = false;
        try
        {
            Level1PlaythroughTests.PlayToPopup(level, out _, (name, _) =>
            {
                if (name != step) return;
                reached = true;
                play(level);
                // Stops here because the case has changed the level, and the rest of the play
                // expects it untouched. A failed assertion throws something else, which the catch
                // below lets through.
                throw new Reached();
            });
        }
        catch (Reached) { }
        // Without this flag, a play that ran to its end without meeting the step would pass with
        // nothing checked.
        Assert.True(reached, "the play never reached " + step);
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>Ends the play once the case has run.</summary>
    private sealed class Reached : Exception;
}
