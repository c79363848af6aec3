using FontStashSharp;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// FontStashSharp font systems for the game's TTF files (kept in <see cref="FontAsset.BackendFont"/>),
/// with the default rounded font for text that names none. Sizes are whole pixels so a text that
/// animates its size reuses a few glyph sets.
/// </summary>
public sealed class FontLibrary(string contentRoot, Logger log) : IDisposable
{
    public const string DefaultFontPath = "fonts/Quicksand-Bold.ttf";

    private readonly FontAsset _default = new(DefaultFontPath);
    private readonly Dictionary<DynamicSpriteFont, Func<string, float>> _measures = new();
    private readonly List<FontSystem> _systems = new();

    public DynamicSpriteFont Get(FontAsset? asset, float pixelSize)
    {
        var system = SystemFor(asset ?? _default) ?? SystemFor(_default);
        if (system == null) throw new InvalidOperationException($"the default font {DefaultFontPath} is missing from {contentRoot}");
        return system.GetFont(Math.Clamp(MathF.Round(pixelSize), 4f, 512f));
    }

    /// <summary>A cached width-of-string function for a font at its size.</summary>
    public Func<string, float> MeasureOf(DynamicSpriteFont font)
    {
        if (!_measures.TryGetValue(font, out var measure))
        {
            measure = s => font.MeasureString(s).X;
            _measures[font] = measure;
        }
        return measure;
    }

    private FontSystem? SystemFor(FontAsset asset)
    {
        if (asset.BackendFont is FontSystem ready) return ready;
        if (asset.BackendFont is MissingFont) return null;
        var path = Path.Combine(contentRoot, asset.Path);
        try
        {
            var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
            system.AddFont(File.ReadAllBytes(path));
            _systems.Add(system);
            asset.BackendFont = system;
            return system;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"font {path} cannot be read: {e.Message}");
            asset.BackendFont = MissingFont.Instance;
            return null;
        }
    }

    private sealed class MissingFont { public static readonly MissingFont Instance = new(); }

    public void Dispose()
    {
        foreach (var s in _systems) s.Dispose();
        _systems.Clear();
    }
}
