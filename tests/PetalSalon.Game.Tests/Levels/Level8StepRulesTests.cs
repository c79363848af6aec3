/*
 * Checks the face spa's tool rules on a running scene: each test opens its own Level8Host, sends
 * simulated touches, lets frames pass, then reads positions, counters, clips or sounds. The tests
 * of the shampoo wait until it is ready before touching it, and share OffTheFace as the place to
 * drag it away to. The hand rub comes later in the level, so its test first plays the earlier
 * steps through Level8PlaythroughTests.PlayToHandRub.
 */
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The face spa's own tool rules: the glide back, stopped tools, spots counted once,
/// the rubbing hands and the music button.</summary>
public class Level8StepRulesTests
{
    /// <summary>
    /// Far enough from the shampoo's spots that letting go here counts none of them; it also serves
    /// to lift the tool off a spot between two touches.
    /// </summary>
    private static readonly Vector2 OffTheFace = new(3.4f, -1.8f);

    [Fact]
    public void A_tool_let_go_off_its_target_glides_back_0_3_units_a_frame_to_where_it_was_picked_up()
    {
        using var level = new Level8Host();
        level.WaitReady("/Group1/shampoo");
        // Read before the touch, because the touch moves the tool under the finger and its resting
        // place could no longer be read from it.
        var rest = level.At("/Group1/shampoo");
        // Picked up off its middle: the tool jumps to the finger, but goes back to where it stood.
        var grip = rest + new Vector2(0.2f, 0.3f);
        level.Host.TouchDown(grip);
        level.MoveFinger(grip, OffTheFace);
        Assert.True(Vector2.Distance(OffTheFace, level.At("/Group1/shampoo")) < 1e-4f, "the tool follows the finger");
        level.Host.TouchUp(OffTheFace);
        Assert.Equal(0, level.Manager.MaskCounter);

        var distances = new List<float>();
        // isDone stays true during the glide and drops on arrival. The cap of 30 frames turns a
        // tool that never arrives into a failed check below instead of an endless loop.
        for (int frame = 0; frame < 30 && level.Tool("/Group1/shampoo").isDone; frame++)
        {
            distances.Add(Vector2.Distance(level.At("/Group1/shampoo"), rest));
            level.Host.Step();
        }
        Assert.Equal(rest, level.At("/Group1/shampoo"));
        Assert.False(level.Tool("/Group1/shampoo").isDone);
        // Each distance is taken before its frame runs, so the final move onto the resting place,
        // which may be shorter than 0.3, is not among them.
        for (int i = 1; i < distances.Count; i++) Assert.Equal(0.3f, distances[i - 1] - distances[i], 3);
        // Without this an empty or one-entry list would pass the loop above with nothing compared.
        Assert.True(distances.Count > 5, "the glide took several frames");
    }

    [Fact]
    public void A_tool_whose_step_ends_while_held_stays_where_the_completion_takes_it_and_ignores_the_finger()
    {
        using var level = new Level8Host();
        level.WaitReady("/Group1/shampoo");
        // The finger stays down after the last spot, so the step completes while the tool is still
        // held.
        level.Work("/Group1/shampoo", level.Spots("/Foam/Spots"), release: false);
        var finger = level.At("/Group1/shampoo");
        Assert.True(level.Tool("/Group1/shampoo").isStop);
        level.MoveFinger(finger, OffTheFace);
        level.Host.TouchUp(OffTheFace);
        // A full second passes so that a glide back, or any late move, would show up in the exact
        // position checked next.
        level.Run(1f);
        Assert.Equal(new Vector3(2.11f, -3.71f, 0), level.Find("/Group1/shampoo").Transform.LocalPosition);
        Assert.False(level.Tool("/Group1/shampoo").isDone);
    }

    [Fact]
    public void A_spot_counts_once_and_the_step_ends_on_the_last_distinct_spot()
    {
        using var level = new Level8Host();
        level.WaitReady("/Group1/shampoo");
        var spots = level.Spots("/Foam/Spots");
        int n = spots.Length;
        // The first spot three times, away in between; the tool jumps, so it touches only where it lands.
        level.Work("/Group1/shampoo", [spots[0], OffTheFace, spots[0], OffTheFace, spots[0]], release: false, frames: 1);
        var finger = level.At("/Group1/shampoo"); // a held tool stands under the finger
        Assert.Equal(1, level.Manager.MaskCounter);
        // The slider shows the counted share of the spots: one of ten would read 0.1. The two
        // repeat touches must not raise it.
        Assert.Equal(1f / n, level.Slider, 5);
        // All but the last: still going.
        foreach (var spot in spots[1..^1]) finger = level.TipTo(level.Find("/Group1/shampoo"), finger, spot, frames: 1);
        Assert.Equal(n - 1, level.Manager.MaskCounter);
        Assert.Equal((n - 1f) / n, level.Slider, 4);
        Assert.False(level.Tool("/Group1/shampoo").isStop);
        level.TipTo(level.Find("/Group1/shampoo"), finger, spots[^1], frames: 1);
        Assert.True(level.Tool("/Group1/shampoo").isStop);
        Assert.False(level.Shown("/Canvas/StatusSlider"));
    }

    [Fact]
    public void The_rubbing_hand_follows_any_touch_rubs_only_while_held_and_carries_its_held_name()
    {
        using var level = new Level8Host();
        var m = level.Manager;
        Level8PlaythroughTests.PlayToHandRub(level, new Dictionary<string, int>());
        level.Host.RunUntil(() => m.isHandRubTurn, 3f, "the hand rub");
        Assert.True(level.Get<ClipPlayer>("/HandIndi").IsPlayingClip("handIndiShadow1"));

        var eye = level.At("/DarkCircle0");
        // The finger lands 0.1 beside the eye and slides onto it, so the rub starts without taking
        // hold of the hand itself.
        level.Host.TouchDown(eye + new Vector2(0.1f, 0));
        level.Hold(eye, 0.3f);
        var rubbed = m.fillValue;
        Assert.True(rubbed > 0, "the hand rubs while the finger is down");
        level.Host.TouchUp(eye);
        level.Run(0.5f);
        // Half a second without a finger must add nothing, hence the exact comparison.
        Assert.Equal(rubbed, m.fillValue);
        Assert.True(Vector2.Distance(eye, level.At("/handRub")) < 0.001f, "the hand stays where the finger left it");

        // Picked up by the hand itself: it carries its held name until it is let go.
        level.Host.TouchDown(eye);
        level.Host.Step();
        Assert.Equal("rubObj", level.Find("/rubObj").Name);
        level.Hold(eye, 0.2f);
        Assert.True(m.fillValue > rubbed);
        level.Host.TouchUp(eye);
        // Reached through the manager's reference, which finds the hand whatever name it carries,
        // whereas a path depends on the name.
        Assert.Equal("handRub", level.Manager.handRub.Name);
        Assert.True(level.Get<ClipPlayer>("/HandIndi").IsPlayingClip("handIndiShadow1"));
    }

    [Fact]
    public void The_first_press_of_the_music_button_shows_off_and_stops_the_music_the_next_turns_it_on()
    {
        using var level = new Level8Host();
        var music = level.Get<SoundSource>("/Sounds/music");
        // Gives the scene time to start its music, so that the first press has something to stop.
        level.Run(0.5f);
        Assert.True(music.IsPlaying);
        level.Host.TapUi("/Canvas/Music");
        Assert.Equal("art/ui/music-off.svg", level.Get<UiImage>("/Canvas/Music").Sprite?.Path);
        Assert.False(music.IsPlaying);
        level.Host.TapUi("/Canvas/Music");
        Assert.Equal("art/ui/music-on.svg", level.Get<UiImage>("/Canvas/Music").Sprite?.Path);
        Assert.True(music.IsPlaying);
    }
}
