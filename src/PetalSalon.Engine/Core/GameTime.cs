namespace PetalSalon.Engine;

/// <summary>
/// The world's clock. Game time advances by the frame delta times the time scale, capped at
/// <see cref="MaxDelta"/>; real time advances by the measured delta, unscaled. Inside a physics
/// step <see cref="Delta"/> reads the fixed step.
/// </summary>
public sealed class GameTime
{
    /// <summary>Fixed physics step in game seconds.</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Longest game step one frame may take, so a stall does not fast-forward the game.</summary>
    public float MaxDelta { get; set; } = 0.1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }
    private float _timeScale = 1f;

    /// <summary>Game seconds of this frame (or of the physics step while one runs).</summary>
    public float Delta => InFixedStep ? FixedDelta : FrameDelta;

    /// <summary>Game seconds of this frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Game time at the start of the physics step that is running.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames completed so far; the running frame is number FrameCount.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        UnscaledDelta = realDelta;
        RealTime += realDelta;
        FrameDelta = MathF.Min(realDelta, MaxDelta) * _timeScale;
        Time += FrameDelta;
        FrameCount++;
    }
}
