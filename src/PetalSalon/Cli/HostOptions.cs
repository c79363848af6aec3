namespace PetalSalon.Desktop.Cli;

/// <summary>What the command line asked the host to do.</summary>
public sealed record HostOptions
{
    /// <summary>The scene to start in; null starts in the settings' start-up scene.</summary>
    public string? Scene { get; init; }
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
    /// <summary>Draw without culling and without texture pages: the reference picture.</summary>
    public bool PlainDrawing { get; init; }
}
