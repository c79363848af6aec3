using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Engine;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace PetalSalon.Desktop.Art;

/// <summary>
/// The GPU half of the art: sprite pictures at the size they are drawn, in texture pages made by
/// <see cref="ArtPreparer"/>. A scene's pictures are prepared in one batch (ahead of time when
/// the scene was announced, else when it loads); anything drawn later loads on first use and is
/// rasterised again, sharper, when it is drawn much bigger than its texture. Pictures belong to
/// scene generations: those no scene wants any more are let go, and a page is freed with its last
/// picture.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Logger _log;
    private readonly Dictionary<Sprite, SpriteTexture> _resident = new();
    private readonly SpriteTexture _nothing;
    private int _scene = 1;
    private const int UploadBandBytes = 256 * 1024;
    private byte[] _band = [];

    public ArtLibrary(GraphicsDevice device, ArtPreparer preparer, Logger log)
    {
        _device = device;
        _log = log;
        Preparer = preparer;
        var blank = new Texture2D(device, 1, 1);
        blank.SetData(new[] { Microsoft.Xna.Framework.Color.Transparent });
        _nothing = new SpriteTexture(new AtlasPage(blank) { Pictures = 1 }, XnaRect.Empty, 1, 1, default);
    }

    public ArtPreparer Preparer { get; }

    /// <summary>Pictures rasterised this run (0 on a start with a warm cache).</summary>
    public int Rasterized => Preparer.Rasterized;
    public int CacheHits => Preparer.CacheHits;

    /// <summary>Textures alive now (pages and pictures with a texture of their own).</summary>
    public int Pages => _resident.Values.Select(t => t.Page).Distinct().Count();

    /// <summary>The picture to draw <paramref name="sprite"/> with when its longest side is
    /// <paramref name="drawnPixels"/> on screen; loads or sharpens it when needed.</summary>
    public SpriteTexture Get(Sprite sprite, float drawnPixels)
    {
        if (sprite.BackendTexture is not SpriteTexture current || !IsSharpEnough(sprite, current, drawnPixels))
        {
            Adopt(Preparer.Prepare([(sprite, RasterSize.StepFor(drawnPixels))]));
            current = (SpriteTexture)sprite.BackendTexture!;
        }
        current.ShownScene = current.HeldScene = _scene;
        return current;
    }

    /// <summary>Prepares what a frame shows that is missing or too coarse, in one batch, now. Every
    /// picture of the frame's list belongs to the scene and to its plan from then on, drawn or not:
    /// a layer hidden until a mask reveals it is not drawn yet, but must be ready when it is.</summary>
    public void Preload(IReadOnlyList<(Sprite Sprite, float DrawnPixels)> wanted)
    {
        var todo = new List<(Sprite, int)>();
        foreach (var (sprite, pixels) in wanted)
        {
            if (sprite.BackendTexture is SpriteTexture t && IsSharpEnough(sprite, t, pixels)) continue;
            todo.Add((sprite, RasterSize.StepFor(pixels)));
        }
        if (todo.Count > 0)
        {
            var watch = Stopwatch.StartNew();
            int rasterizedBefore = Rasterized;
            Adopt(Preparer.Prepare(todo));
            _log.Info($"art: {todo.Count} pictures ready in {watch.ElapsedMilliseconds} ms ({Rasterized - rasterizedBefore} rasterised)");
        }
        foreach (var (sprite, _) in wanted)
            if (sprite.BackendTexture is SpriteTexture texture) texture.ShownScene = texture.HeldScene = _scene;
    }

    // A picture made at run time (a downloaded or cached one) has one size: its own.
    private static bool IsSharpEnough(Sprite sprite, SpriteTexture texture, float drawnPixels) =>
        sprite.Pixels != null || !RasterSize.NeedsSharper(texture.LongSide, drawnPixels);

    /// <summary>Uploads one more page of prepared art (so the uploads of an announced scene spread
    /// over the frames before it loads); false when all are up. Each picture goes straight from its
    /// cut into its place in the page, and its cut is let go.</summary>
    public bool UploadNext(PreparedArt art)
    {
        if (art.Uploaded >= art.Pages.Count) return false;
        var page = art.Pages[art.Uploaded];
        var texture = new Texture2D(_device, page.Width, page.Height, false, SurfaceFormat.Color);
        foreach (int i in page.Pictures)
        {
            var cut = art.Cuts[i]!;
            var place = art.Places[i];
            Upload(texture, cut, place.X - cut.Margin, place.Y - cut.Margin);
            cut.Dispose();
            art.Cuts[i] = null;
        }
        art.Textures[art.Uploaded++] = new AtlasPage(texture);
        return true;
    }

    /// <summary>Copies a cut into a texture at (x, y), a band of rows at a time through one small
    /// reused array (the texture API takes arrays; the cut lives in native memory).</summary>
    private void Upload(Texture2D texture, PictureCut cut, int x, int y)
    {
        int rowBytes = cut.Width * 4;
        int rows = Math.Clamp(UploadBandBytes / rowBytes, 1, cut.Height);
        if (_band.Length < rows * rowBytes) _band = new byte[rows * rowBytes];
        for (int top = 0; top < cut.Height; top += rows)
        {
            int count = Math.Min(rows, cut.Height - top) * rowBytes;
            cut.Pixels.Slice(top * rowBytes, count).CopyTo(_band);
            texture.SetData(0, new XnaRect(x, y + top, cut.Width, count / rowBytes), _band, 0, count);
        }
    }

    /// <summary>Gives the prepared pictures to their sprites (uploading what is not up yet); they
    /// belong to the current scene generation.</summary>
    public void Adopt(PreparedArt art)
    {
        while (UploadNext(art)) { }
        for (int i = 0; i < art.Items.Count; i++)
        {
            var (sprite, raster, trim, parts) = art.Items[i];
            SpriteTexture texture;
            if (raster is not { } size || trim.IsEmpty)
            {
                // Nothing to show (or a file that cannot be read, kept at the largest size so it
                // is not retried every frame).
                texture = new SpriteTexture(_nothing.Page, XnaRect.Empty, raster?.Width ?? RasterSize.Max, raster?.Height ?? RasterSize.Max, default);
                _nothing.Page.Pictures++;
            }
            else
            {
                var place = art.Places[i];
                var page = art.Textures[place.Page]!;
                page.Pictures++;
                texture = new SpriteTexture(page, new XnaRect(place.X, place.Y, trim.Width, trim.Height), size.Width, size.Height, trim, parts);
            }
            Assign(sprite, texture);
        }
        // A page nobody took (every picture on it replaced within the batch) goes at once.
        foreach (var page in art.Textures)
            if (page is { Pictures: 0 }) page.Texture.Dispose();
    }

    /// <summary>Frees the uploaded pages of prepared art that will not be adopted.</summary>
    public void Discard(PreparedArt art)
    {
        for (int i = 0; i < art.Uploaded; i++) art.Textures[i]!.Texture.Dispose();
        art.Uploaded = art.Pages.Count; // nothing more goes up
        foreach (var cut in art.Cuts) cut?.Dispose();
    }

    private void Assign(Sprite sprite, SpriteTexture texture)
    {
        if (_resident.Remove(sprite, out var old)) old.Page.Release();
        texture.HeldScene = _scene;
        sprite.BackendTexture = texture;
        _resident[sprite] = texture;
    }

    /// <summary>A new scene is showing: pictures wanted from now on belong to it.</summary>
    public void BeginScene() => _scene++;

    /// <summary>Splits a coming scene's planned pictures into those to prepare and those to keep:
    /// a picture already here at the planned size is kept for the coming scene instead of being
    /// made a second time, as long as the coming scene uses at least half of its page (else the
    /// page, mostly the old scene's, would stay for a few small pictures, and they are made again
    /// on the coming scene's own pages).</summary>
    public (List<(Sprite Sprite, int LongSide)> ToPrepare, List<Sprite> Kept) Split(IReadOnlyList<(Sprite Sprite, int LongSide)> planned)
    {
        var usedArea = new Dictionary<AtlasPage, long>();
        foreach (var (sprite, side) in planned)
            if (ResidentAt(sprite, side) is { } texture)
                usedArea[texture.Page] = usedArea.GetValueOrDefault(texture.Page) + (long)texture.Region.Width * texture.Region.Height;
        var toPrepare = new List<(Sprite, int)>();
        var kept = new List<Sprite>();
        foreach (var (sprite, side) in planned)
        {
            if (ResidentAt(sprite, side) is { } texture && (texture.Page == _nothing.Page || 2 * usedArea[texture.Page] >= texture.Page.Area))
                kept.Add(sprite);
            else
                toPrepare.Add((sprite, side));
        }
        return (toPrepare, kept);
    }

    private SpriteTexture? ResidentAt(Sprite sprite, int longSide) =>
        _resident.TryGetValue(sprite, out var texture) && texture.LongSide == longSide ? texture : null;

    /// <summary>The pictures kept for the scene now showing (<see cref="Split"/>) belong to it.</summary>
    public void Hold(IEnumerable<Sprite> kept)
    {
        foreach (var sprite in kept)
            if (_resident.TryGetValue(sprite, out var texture)) texture.HeldScene = _scene;
    }

    /// <summary>The content pictures shown in the current scene generation (drawn, or in its first
    /// frame's list though hidden), with their raster sizes.</summary>
    public List<(string Path, int LongSide)> DrawnThisScene()
    {
        var drawn = new List<(string, int)>();
        foreach (var (sprite, texture) in _resident)
            if (texture.ShownScene == _scene && sprite.Pixels == null) drawn.Add((sprite.Path, texture.LongSide));
        return drawn;
    }

    /// <summary>Lets go of every picture the current scene neither drew nor had prepared.</summary>
    public void ReleaseUnwanted()
    {
        var gone = new List<Sprite>();
        foreach (var (sprite, texture) in _resident)
            if (texture.HeldScene < _scene) gone.Add(sprite);
        foreach (var sprite in gone)
        {
            _resident.Remove(sprite, out var texture);
            texture!.Page.Release();
            sprite.BackendTexture = null;
        }
    }

    public void Dispose()
    {
        foreach (var page in _resident.Values.Select(t => t.Page).Append(_nothing.Page).Distinct()) page.Texture.Dispose();
        foreach (var sprite in _resident.Keys) sprite.BackendTexture = null;
        _resident.Clear();
    }
}
