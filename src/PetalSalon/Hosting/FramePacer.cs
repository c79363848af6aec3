using System.Diagnostics;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// Holds a played window to the display's rate where vsync is not honoured (virtual screens,
/// some drivers), so the idle menu does not spin through hundreds of frames a second. It only
/// sleeps between frames: the game still steps by the time that really passed, so its timing is
/// the same at any rate. A frame that runs late starts the next period from now, so a slow
/// frame is never followed by a burst of quick ones.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The rate when the display does not say its own.</summary>
    public const int DefaultRate = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly long _period;
    private long _next;

    public FramePacer(int displayRate)
    {
        Rate = displayRate > 0 ? displayRate : DefaultRate;
        _period = Stopwatch.Frequency / Rate;
        _next = _clock.ElapsedTicks + _period;
    }

    /// <summary>Frames per second at most.</summary>
    public int Rate { get; }

    /// <summary>Called once a frame is shown: sleeps until the next frame is due.</summary>
    public void WaitForNextFrame()
    {
        long now = _clock.ElapsedTicks;
        if (now < _next)
        {
            // Whole milliseconds, rounded up: a sleep rounded down would wake before the frame is due.
            Thread.Sleep((int)Math.Ceiling((_next - now) * 1000.0 / Stopwatch.Frequency));
            _next += _period;
        }
        else
        {
            _next = now + _period;
        }
    }
}
