namespace PetalSalon.Desktop.Cli;

/// <summary>What the command line asked the host to do.</summary>
public sealed record HostOptions
{
    /// <summary>The scene the game starts in when none is named.</summary>
    public const string DefaultScene = "Load";

    public string Scene { get; init; } = DefaultScene;
    public bool Headless { get; init; }
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Fixed frame time in seconds; null follows the real clock.</summary>
    public float? FixedDt { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDir { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string? ReplayPath { get; init; }
    public string? DumpPath { get; init; }
    public string? ContentDir { get; init; }
}
