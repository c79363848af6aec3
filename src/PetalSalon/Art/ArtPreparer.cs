using System.Collections.Concurrent;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Art;

/// <summary>Pictures made ready on the CPU, packed into pages, waiting to be uploaded and adopted.</summary>
public sealed class PreparedArt
{
    internal PreparedArt(List<(Sprite Sprite, RasterImage? Raster, RasterTrim Trim)> items, PagePlace[] places, List<PackedPage> pages)
    {
        Items = items;
        Places = places;
        Pages = pages;
        Textures = new AtlasPage?[pages.Count];
    }

    internal List<(Sprite Sprite, RasterImage? Raster, RasterTrim Trim)> Items { get; }
    internal PagePlace[] Places { get; }
    internal List<PackedPage> Pages { get; }
    /// <summary>Pages already uploaded.</summary>
    internal AtlasPage?[] Textures { get; }
    internal int Uploaded;
}

/// <summary>
/// The CPU half of the art: reads sources, finds rasters in the disk cache or rasterises them
/// (SVG through Svg.Skia, PNG decoded), trims them and packs them into pages. Safe to use from
/// any thread, so a scene's art can be prepared while the game goes on.
/// </summary>
public sealed class ArtPreparer(string contentRoot, RasterCache cache, Logger log, bool atlas = true)
{
    private readonly ConcurrentDictionary<string, (byte[] Bytes, string Hash)?> _sources = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private int _rasterized;
    private int _cacheHits;

    /// <summary>Whether pictures are trimmed and packed into shared pages (else one whole texture each).</summary>
    public bool Atlas { get; } = atlas;

    /// <summary>Pictures rasterised this run (0 on a start with a warm cache).</summary>
    public int Rasterized => _rasterized;
    public int CacheHits => _cacheHits;

    /// <summary>Prepares pictures at the given long sides: rasters in parallel, then packed.</summary>
    public PreparedArt Prepare(IReadOnlyList<(Sprite Sprite, int LongSide)> wanted)
    {
        var rasters = new RasterImage?[wanted.Count];
        if (wanted.Count == 1) rasters[0] = Raster(wanted[0].Sprite, wanted[0].LongSide);
        else Parallel.For(0, wanted.Count, i => rasters[i] = Raster(wanted[i].Sprite, wanted[i].LongSide));
        var items = new List<(Sprite, RasterImage?, RasterTrim)>(wanted.Count);
        var packable = new List<(RasterImage, RasterTrim)>(wanted.Count);
        for (int i = 0; i < wanted.Count; i++)
        {
            var raster = rasters[i];
            var trim = raster == null ? default : Atlas ? RasterTrim.Of(raster) : RasterTrim.Whole(raster.Width, raster.Height, opaque: false);
            items.Add((wanted[i].Sprite, raster, trim));
            if (raster != null) packable.Add((raster, trim));
        }
        var places = new PagePlace[packable.Count];
        var pages = AtlasPacker.Pack(packable, Atlas, places);
        return new PreparedArt(items, places, pages);
    }

    /// <summary>The same, on a worker thread.</summary>
    public Task<PreparedArt> PrepareInBackground(IReadOnlyList<(Sprite Sprite, int LongSide)> wanted) => Task.Run(() => Prepare(wanted));

    private RasterImage? Raster(Sprite sprite, int longSide)
    {
        if (sprite.Pixels is { } picture) return Premultiplied(picture);
        var source = _sources.GetOrAdd(sprite.Path, ReadSource);
        if (source is not { } file) return null;
        var (w, h) = RasterSize.Fit(sprite.PixelWidth, sprite.PixelHeight, longSide);
        var cached = cache.TryRead(file.Hash, w, h);
        if (cached != null)
        {
            Interlocked.Increment(ref _cacheHits);
            return cached;
        }
        try
        {
            var raster = Rasterizer.Rasterize(file.Bytes, sprite.Path, w, h);
            Interlocked.Increment(ref _rasterized);
            cache.Write(file.Hash, raster);
            return raster;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or InvalidOperationException)
        {
            ReportOnce(sprite.Path, $"art: {sprite.Path}: {e.Message}");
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
        var full = Path.Combine(contentRoot, path);
        try
        {
            var bytes = File.ReadAllBytes(full);
            return (bytes, RasterCache.HashOf(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce(path, $"art: cannot read {full}: {e.Message}");
            return null;
        }
    }

    private void ReportOnce(string path, string message)
    {
        lock (_reportedMissing)
            if (_reportedMissing.Add(path)) log.Error(message);
    }
}
