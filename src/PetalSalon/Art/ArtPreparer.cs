using System.Collections.Concurrent;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Art;

/// <summary>Pictures made ready on the CPU, laid out in pages, waiting to be uploaded and adopted.</summary>
public sealed class PreparedArt
{
    internal PreparedArt(List<PreparedPicture> items, PictureCut?[] cuts, PagePlace[] places, List<PackedPage> pages)
    {
        Items = items;
        Cuts = cuts;
        Places = places;
        Pages = pages;
        Textures = new AtlasPage?[pages.Count];
    }

    internal List<PreparedPicture> Items { get; }
    /// <summary>Each item's texels for its page (null once uploaded, or when it shows nothing).</summary>
    internal PictureCut?[] Cuts { get; }
    internal PagePlace[] Places { get; }
    internal List<PackedPage> Pages { get; }
    /// <summary>Pages already uploaded.</summary>
    internal AtlasPage?[] Textures { get; }
    internal int Uploaded;
}

/// <summary>One prepared picture: its sprite, the size of its raster (null when its file cannot be
/// read), the part of the raster kept and the rectangles of it that show and that hide what is under them.</summary>
internal readonly record struct PreparedPicture(Sprite Sprite, (int Width, int Height)? Raster, RasterTrim Trim, PictureParts? Parts = null);

/// <summary>
/// The CPU half of the art: reads sources, finds rasters in the disk cache or rasterises them
/// (SVG through Svg.Skia, PNG decoded), trims them, finds the parts of them that can show and
/// packs them into pages. Safe to use from
/// any thread, so a scene's art can be prepared while the game goes on.
/// </summary>
public sealed class ArtPreparer(string contentRoot, RasterCache cache, Logger log, bool atlas = true)
{
    // The hash of each source file read so far (null: unreadable). Only the hash is kept: the
    // bytes are needed again only when a size is missing from the cache, and read again then.
    private readonly ConcurrentDictionary<string, string?> _hashes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private int _rasterized;
    private int _cacheHits;

    /// <summary>Whether pictures are trimmed and packed into shared pages (else one whole texture each).</summary>
    public bool Atlas { get; } = atlas;

    /// <summary>Pictures rasterised this run (0 on a start with a warm cache).</summary>
    public int Rasterized => _rasterized;
    public int CacheHits => _cacheHits;

    /// <summary>Prepares pictures at the given long sides: rasters read and cut in parallel (on at
    /// most <paramref name="workers"/> threads, all cores when not given), then laid out in pages.
    /// Each whole raster is let go as soon as its cut is made.</summary>
    public PreparedArt Prepare(IReadOnlyList<(Sprite Sprite, int LongSide)> wanted, int workers = -1)
    {
        var items = new PreparedPicture[wanted.Count];
        var cuts = new PictureCut?[wanted.Count];
        if (wanted.Count == 1 || workers == 1) for (int i = 0; i < wanted.Count; i++) Cut(wanted, i, items, cuts);
        else Parallel.For(0, wanted.Count, new ParallelOptions { MaxDegreeOfParallelism = workers }, i => Cut(wanted, i, items, cuts));
        var places = new PagePlace[wanted.Count];
        var pages = AtlasPacker.Pack(cuts, Atlas, places);
        return new PreparedArt([.. items], cuts, places, pages);
    }

    /// <summary>The same, on a worker thread.</summary>
    public Task<PreparedArt> PrepareInBackground(IReadOnlyList<(Sprite Sprite, int LongSide)> wanted, int workers = -1) =>
        Task.Run(() => Prepare(wanted, workers));

    private void Cut(IReadOnlyList<(Sprite Sprite, int LongSide)> wanted, int i, PreparedPicture[] items, PictureCut?[] cuts)
    {
        var (sprite, longSide) = wanted[i];
        items[i] = new PreparedPicture(sprite, null, default);
        RasterReader keep = (w, h, pixels) =>
        {
            var trim = Atlas ? RasterTrim.Of(w, h, pixels) : RasterTrim.Whole(w, h, opaque: false);
            items[i] = new PreparedPicture(sprite, (w, h), trim, Atlas ? PictureParts.Of(w, h, pixels, trim) : null);
            if (!trim.IsEmpty) cuts[i] = Atlas ? PictureCut.Of(w, h, pixels, trim, AtlasPacker.Gutter) : PictureCut.Whole(w, h, pixels);
        };
        if (sprite.Pixels is { } picture)
        {
            var raster = Premultiplied(picture);
            keep(raster.Width, raster.Height, raster.Pixels);
            return;
        }
        var hash = _hashes.GetOrAdd(sprite.Path, path => ReadSource(path) is { } bytes ? RasterCache.HashOf(bytes) : null);
        if (hash == null) return;
        var (rw, rh) = RasterSize.Fit(sprite.PixelWidth, sprite.PixelHeight, longSide);
        if (cache.TryRead(hash, rw, rh, keep))
            Interlocked.Increment(ref _cacheHits);
        else
            Rasterize(sprite, rw, rh, keep);
    }

    /// <summary>Rasterises a content picture afresh, stores it in the cache and hands it on; nothing
    /// when its file cannot be read or drawn.</summary>
    private void Rasterize(Sprite sprite, int w, int h, RasterReader keep)
    {
        if (ReadSource(sprite.Path) is not { } file) return;
        var hash = RasterCache.HashOf(file);
        try
        {
            Rasterizer.Rasterize(file, sprite.Path, w, h, (rw, rh, pixels) =>
            {
                cache.Write(hash, rw, rh, pixels);
                keep(rw, rh, pixels);
            });
            Interlocked.Increment(ref _rasterized);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or InvalidOperationException)
        {
            ReportOnce(sprite.Path, $"art: {sprite.Path}: {e.Message}");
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

    private byte[]? ReadSource(string path)
    {
        var full = Path.Combine(contentRoot, path);
        try
        {
            return File.ReadAllBytes(full);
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
