namespace PetalSalon.Engine;

/// <summary>
/// The named sorting layers, back to front. World renderers draw layer by layer, then by their
/// order inside a layer, then in hierarchy order. The game starts with
/// "Background", "Default", "Foreground", "Particle", "Top"; more can be added on top.
/// Scene files and code name layers; a name that is not here is an error, never a silent default.
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultLayer = "Default";

    /// <summary>The layers every world starts with, back to front.</summary>
    public static IReadOnlyList<string> DefaultNames { get; } = ["Background", DefaultLayer, "Foreground", "Particle", "Top"];

    // Layers are few and looked up only when a renderer's layer changes, so a list is enough.
    private readonly List<string> _names = new(DefaultNames);

    /// <summary>The layer names, back to front.</summary>
    public IReadOnlyList<string> Names => _names;

    public bool Contains(string name) => _names.IndexOf(name) >= 0;

    /// <summary>The layer's place from the back (0 is drawn first).</summary>
    /// <exception cref="ArgumentException">The name is not a sorting layer.</exception>
    public int IndexOf(string name)
    {
        var index = name == null ? -1 : _names.IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"Unknown sorting layer \"{name}\" (known layers: {string.Join(", ", _names)}).", nameof(name));
        return index;
    }

    /// <summary>Adds a layer in front of all existing ones. Existing layers keep their places.</summary>
    public void Add(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(name));
        if (Contains(name)) throw new ArgumentException($"Sorting layer \"{name}\" already exists.", nameof(name));
        if (_names.Count >= RenderSystem.MaxLayers) throw new InvalidOperationException($"At most {RenderSystem.MaxLayers} sorting layers.");
        _names.Add(name);
    }
}
