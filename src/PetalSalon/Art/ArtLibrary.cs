using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Art;

/// <summary>The GPU copy of a sprite's picture, kept in <see cref="Sprite.BackendTexture"/>.</summary>
public sealed class SpriteTexture(Texture2D texture, int longSide)
{
    public Texture2D Texture { get; } = texture;
    /// <summary>Longest side of the raster in pixels.</summary>
    public int LongSide { get; } = longSide;
}

/// <summary>
/// Loads sprite pictures onto the GPU at the size they are drawn: from the disk cache when it has
/// them, else rasterised (SVG through Svg.Skia, PNG decoded) and written to the cache. A scene's
/// pictures are prepared in parallel when it loads; anything drawn later loads on first use and
/// is rasterised again, sharper, when it is drawn much bigger than its texture.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly string _contentRoot;
    private readonly RasterCache _cache;
    private readonly Logger _log;
    private readonly ConcurrentDictionary<string, (byte[] Bytes, string Hash)?> _sources = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _owned = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private int _rasterized;
    private int _cacheHits;

    public ArtLibrary(GraphicsDevice device, string contentRoot, RasterCache cache, Logger log)
    {
        _device = device;
        _contentRoot = contentRoot;
        _cache = cache;
        _log = log;
        Blank = new Texture2D(device, 1, 1);
        Blank.SetData(new[] { Microsoft.Xna.Framework.Color.Transparent });
        _owned.Add(Blank);
    }

    /// <summary>Pictures rasterised this run (0 on a start with a warm cache).</summary>
    public int Rasterized => _rasterized;
    public int CacheHits => _cacheHits;

    /// <summary>What a sprite whose file cannot be read draws as: nothing.</summary>
    public Texture2D Blank { get; }

    /// <summary>The texture to draw <paramref name="sprite"/> with when its longest side is
    /// <paramref name="drawnPixels"/> on screen; loads or sharpens it when needed.</summary>
    public Texture2D Get(Sprite sprite, float drawnPixels)
    {
        if (sprite.BackendTexture is SpriteTexture current && IsSharpEnough(sprite, current, drawnPixels))
            return current.Texture;
        var raster = Prepare(sprite, RasterSize.StepFor(drawnPixels));
        return Upload(sprite, raster);
    }

    /// <summary>Prepares many sprites at once: cache reads and rasterising run in parallel, the
    /// uploads on the calling (graphics) thread.</summary>
    public void Preload(IReadOnlyList<(Sprite Sprite, float DrawnPixels)> wanted)
    {
        var todo = new List<(Sprite Sprite, int LongSide)>();
        foreach (var (sprite, pixels) in wanted)
        {
            if (sprite.BackendTexture is SpriteTexture t && IsSharpEnough(sprite, t, pixels)) continue;
            todo.Add((sprite, RasterSize.StepFor(pixels)));
        }
        if (todo.Count == 0) return;
        var watch = Stopwatch.StartNew();
        int rasterizedBefore = _rasterized;
        var rasters = new RasterImage?[todo.Count];
        Parallel.For(0, todo.Count, i => rasters[i] = Prepare(todo[i].Sprite, todo[i].LongSide));
        for (int i = 0; i < todo.Count; i++) Upload(todo[i].Sprite, rasters[i]);
        _log.Info($"art: {todo.Count} pictures ready in {watch.ElapsedMilliseconds} ms ({_rasterized - rasterizedBefore} rasterised)");
    }

    // A picture made at run time (a downloaded or cached one) has one size: its own.
    private static bool IsSharpEnough(Sprite sprite, SpriteTexture texture, float drawnPixels) =>
        sprite.Pixels != null || !RasterSize.NeedsSharper(texture.LongSide, drawnPixels);

    private RasterImage? Prepare(Sprite sprite, int longSide)
    {
        if (sprite.Pixels is { } picture) return Premultiplied(picture);
        var source = _sources.GetOrAdd(sprite.Path, ReadSource);
        if (source is not { } file) return null;
        var (w, h) = RasterSize.Fit(sprite.PixelWidth, sprite.PixelHeight, longSide);
        var cached = _cache.TryRead(file.Hash, w, h);
        if (cached != null)
        {
            Interlocked.Increment(ref _cacheHits);
            return cached;
        }
        try
        {
            var raster = Rasterizer.Rasterize(file.Bytes, sprite.Path, w, h);
            Interlocked.Increment(ref _rasterized);
            _cache.Write(file.Hash, raster);
            return raster;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or InvalidOperationException)
        {
            lock (_reportedMissing)
                if (_reportedMissing.Add(sprite.Path)) _log.Error($"art: {sprite.Path}: {e.Message}");
            return null;
        }
    }

    private static RasterImage Premultiplied(Picture picture)
    {
        var pixels = (byte[])picture.Rgba.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a == 255) continue;
            pixels[i] = (byte)(pixels[i] * a / 255);
            pixels[i + 1] = (byte)(pixels[i + 1] * a / 255);
            pixels[i + 2] = (byte)(pixels[i + 2] * a / 255);
        }
        return new RasterImage(picture.Width, picture.Height, pixels);
    }

    private (byte[] Bytes, string Hash)? ReadSource(string path)
    {
        var full = Path.Combine(_contentRoot, path);
        try
        {
            var bytes = File.ReadAllBytes(full);
            return (bytes, RasterCache.HashOf(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_reportedMissing)
                if (_reportedMissing.Add(path)) _log.Error($"art: cannot read {full}: {e.Message}");
            return null;
        }
    }

    private Texture2D Upload(Sprite sprite, RasterImage? raster)
    {
        if (raster == null)
        {
            // Remember the failure at the largest size so it is not retried every frame.
            sprite.BackendTexture = new SpriteTexture(Blank, RasterSize.Max);
            return Blank;
        }
        var texture = new Texture2D(_device, raster.Width, raster.Height, false, SurfaceFormat.Color) { Name = sprite.Path };
        texture.SetData(raster.Pixels);
        if (sprite.BackendTexture is SpriteTexture old && old.Texture != Blank)
        {
            _owned.Remove(old.Texture);
            old.Texture.Dispose();
        }
        _owned.Add(texture);
        sprite.BackendTexture = new SpriteTexture(texture, Math.Max(raster.Width, raster.Height));
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
    }
}
