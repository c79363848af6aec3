using System.Reflection;

namespace PetalSalon.Engine;

/// <summary>How a <see cref="HeadlessHost"/> is set up.</summary>
public sealed class HeadlessOptions
{
    /// <summary>The content folder; its scene files are registered when it has a scenes folder.</summary>
    public string ContentRoot { get; set; } = "content";

    /// <summary>Folder for the key-value store; tests give each host a temporary one.</summary>
    public string? DataDir { get; set; }

    /// <summary>Real seconds per frame.</summary>
    public float Dt { get; set; } = 1f / 60f;

    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Seed of the world's random numbers, so a run can be repeated.</summary>
    public int? Seed { get; set; }

    /// <summary>Assemblies with the component types scene files name (the engine's is always in).</summary>
    public IReadOnlyList<Assembly> Assemblies { get; set; } = [];

    /// <summary>Loads sprites, sounds, fonts and clips named in scene files; without one a scene
    /// that names an asset fails to load.</summary>
    public IAssetResolver? Assets { get; set; }

    /// <summary>Also write log lines to standard error (off by default to keep test output clean;
    /// errors are always kept in <see cref="HeadlessHost.Errors"/>).</summary>
    public bool EchoLog { get; set; }
}
