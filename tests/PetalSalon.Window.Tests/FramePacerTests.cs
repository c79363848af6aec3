using System.Diagnostics;
using PetalSalon.Desktop.Hosting;

namespace PetalSalon.Window.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void Frames_keep_to_the_rate_and_a_late_frame_brings_no_burst_after_it()
    {
        var pacer = new FramePacer(displayRate: 0);
        Assert.Equal(FramePacer.DefaultRate, pacer.Rate);

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 30; i++) pacer.WaitForNextFrame();
        // 30 frames at 60 a second: at least half a second (less one period for the first).
        Assert.InRange(clock.Elapsed.TotalSeconds, 29 / 60.0, 2.0);

        Thread.Sleep(200); // a slow frame, twelve periods long
        clock.Restart();
        pacer.WaitForNextFrame(); // late: no wait
        for (int i = 0; i < 6; i++) pacer.WaitForNextFrame();
        Assert.InRange(clock.Elapsed.TotalSeconds, 5 / 60.0, 1.0);
    }
}
