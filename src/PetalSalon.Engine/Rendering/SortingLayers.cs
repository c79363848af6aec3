namespace PetalSalon.Engine;

/// <summary>
/// The game's named sorting layers, back to front, shared by every world (like a project setting).
/// World renderers draw layer by layer, then by their order inside a layer, then in hierarchy order.
/// The game starts with "Background", "Default", "Foreground", "Particle", "Top"; more can be
/// added in front. Scene files and code name layers; a name that is not here is an error (a scene
/// file that names one fails to load), never a silent default.
/// </summary>
public static class SortingLayers
{
    public const string DefaultLayer = "Default";

    /// <summary>Sort keys keep 7 bits for the layer.</summary>
    public const int MaxLayers = 127;

    private static readonly object Gate = new();
    // Replaced, never changed, so readers need no lock.
    private static string[] _names = ["Background", DefaultLayer, "Foreground", "Particle", "Top"];

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> Names => _names;

    public static bool Contains(string name) => Array.IndexOf(_names, name) >= 0;

    /// <summary>The layer's place from the back (0 is drawn first).</summary>
    /// <exception cref="ArgumentException">The name is not a sorting layer.</exception>
    public static int IndexOf(string name)
    {
        var names = _names;
        var index = name == null ? -1 : Array.IndexOf(names, name);
        if (index < 0)
            throw new ArgumentException($"Unknown sorting layer \"{name}\" (known layers: {string.Join(", ", names)}).", nameof(name));
        return index;
    }

    /// <summary>Adds a layer in front of all existing ones; existing layers keep their places.
    /// Adding a layer that exists already does nothing.</summary>
    public static void Add(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(name));
        lock (Gate)
        {
            if (Contains(name)) return;
            if (_names.Length >= MaxLayers) throw new InvalidOperationException($"At most {MaxLayers} sorting layers.");
            _names = [.. _names, name];
        }
    }
}
