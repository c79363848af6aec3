namespace PetalSalon.Engine;

/// <summary>
/// What a timed sequence yields to pause. <c>yield return null</c> (or <see cref="Wait.Frame"/>)
/// waits one frame; the runner copies the duration when the wait is yielded, so one wait object
/// may be cached and yielded again and again without allocating.
/// </summary>
public abstract class Wait
{
    public static readonly Wait Frame = new WaitFrame();
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

internal sealed class WaitFrame : Wait { }

/// <summary>Waits game seconds (scaled by the time scale).</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

/// <summary>Waits real seconds, unaffected by the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
