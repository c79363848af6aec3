using System.Diagnostics;

namespace PetalSalon.Desktop.Hosting;

/// <summary>Runs the game with no window, GPU or sound: for a fixed number of frames as fast as
/// it can, or (without --frames) in real time until the session is asked to stop.</summary>
public static class HeadlessRunner
{
    public static void Run(GameSession session, int? frames)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!session.ShouldStop)
        {
            double now = clock.Elapsed.TotalSeconds;
            float measured = frames == null ? (float)(now - last) : GameSession.DefaultFrameTime;
            last = now;
            session.Step(session.FrameTime(measured));
            if (frames == null)
            {
                double spare = GameSession.DefaultFrameTime - (clock.Elapsed.TotalSeconds - now);
                if (spare > 0) Thread.Sleep(TimeSpan.FromSeconds(spare));
            }
        }
    }
}
