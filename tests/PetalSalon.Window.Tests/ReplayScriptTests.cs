/*
 * Checks how a replay script becomes pointer input, from text to the pointer a game reads. One
 * test parses lines into timed events, one plays such events through a stepped world with a main
 * camera, and one feeds in oversized bad lines. They run in process without a window, so frame
 * times are exact.
 */
using System.Numerics;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Engine;

namespace PetalSalon.Window.Tests;

public sealed class ReplayScriptTests
{
    [Fact]
    public void Lines_parse_into_timed_events_with_comments_and_blanks_skipped()
    {
        var events = ReplayScript.Parse(["# a drag", "", "0.5 down -1.4 -3.1", "0.75 move 0 1.5   # half way", "1 up 0.25 2"], "r.txt");
        Assert.Equal(
            [new(0.5, ReplayAction.Down, new Vector2(-1.4f, -3.1f)), new(0.75, ReplayAction.Move, new Vector2(0, 1.5f)), new(1, ReplayAction.Up, new Vector2(0.25f, 2))],
            events);
    }

    [Fact]
    public void Events_apply_on_the_first_frame_at_or_after_their_time_one_per_frame_through_the_main_camera()
    {
        using var world = new World(new WorldOptions { DataDir = GameProcess.TempDir() });
        // Size 5 spreads 200 px over 10 units, 20 px each. The point (1, 1) is one unit left of
        // the camera, so x = 50 - 20 = 30 and y stays 100.
        world.Rendering.SetScreenSize(100, 200);
        var camera = world.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(2, 1, 0);
        camera.AddComponent<Camera>().OrthographicSize = 5;
        var player = new ReplayPlayer(ReplayScript.Parse(["0.05 down 0 0", "0.05 up 0 0", "0.2 down 1 1"], "r.txt"));
        var pointer = new PointerFeed();
        var seen = new List<(long Frame, bool Down)>();
        bool wasDown = false;
        for (int frame = 1; frame <= 15; frame++)
        {
            // The player goes before the step, and the frame number is read after it, so each
            // entry names the frame that saw the change.
            player.BeforeFrame(world, 0.02f, pointer);
            world.Step(0.02f);
            if (pointer.Down != wasDown || frame == 3) seen.Add((world.Time.FrameCount, pointer.Down));
            wasDown = pointer.Down;
        }
        // Frame 3 is the first to reach 0.06 s >= 0.05; the release follows on frame 4; frame 10 reaches 0.2.
        Assert.Equal([(3, true), (4, false), (10, true)], seen);
        Assert.True(player.Finished);
        // 20 px per unit, y down, the camera at (2, 1) in the middle of the 100 x 200 picture.
        Assert.True(Vector2.Distance(new Vector2(30, 100), pointer.ScreenPosition) < 1e-3f, $"pointer at {pointer.ScreenPosition}");
    }

    [Theory]
    [InlineData("{0}")]                 // one huge word: not four fields
    [InlineData("{0} down 0 0")]        // a huge time
    [InlineData("0 {0} 0 0")]           // a huge action
    [InlineData("0 down {0} 0")]        // a huge position
    [InlineData("0 down 0 0 {0}")]      // a huge fifth field
    public void An_error_quotes_a_huge_line_cut_short(string pattern)
    {
        // The closing x keeps the digits from parsing as a number, so the time and position cases
        // fail too.
        var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, new string('7', 10_000_000) + "x");
        // A valid first line puts the bad one second, which shows that lines are counted from 1.
        var e = Assert.Throws<ReplayFormatException>(() => ReplayScript.Parse(["0 down 0 0", line], "r.txt"));
        Assert.StartsWith("r.txt:2: ", e.Message);
        Assert.True(e.Message.Length < 300, $"{e.Message.Length} characters");
    }
}
