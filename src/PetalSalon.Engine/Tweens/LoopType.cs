namespace PetalSalon.Engine;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopType
{
    /// <summary>Stops on the end value and calls its completion.</summary>
    None,
    /// <summary>Jumps back to the start and runs again, without end.</summary>
    Loop,
    /// <summary>Runs back to the start and out again, without end; each leg takes the duration.</summary>
    PingPong,
}
