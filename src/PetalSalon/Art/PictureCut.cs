using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Art;

/// <summary>
/// One picture's texels exactly as they go into a page: the kept part of its raster
/// (<see cref="RasterTrim"/>) with <see cref="Margin"/> texels around it that repeat what the whole
/// raster has there (its transparent texels, or its edge texels where the raster ends, as a
/// clamping sampler would read them), so filtering inside a page reads what it read in a texture of
/// its own. Made as soon as a raster is read, so the whole raster, transparent margins and all, is
/// not kept while a scene's pictures wait to be uploaded. The texels live in native memory, given
/// back the moment the cut is uploaded (disposed), so a scene change leaves no large arrays behind
/// for the collector.
/// </summary>
public sealed unsafe class PictureCut : IDisposable
{
    private byte* _pixels;

    private PictureCut(int width, int height, int margin)
    {
        Width = width;
        Height = height;
        Margin = margin;
        _pixels = (byte*)NativeMemory.AllocZeroed((nuint)width * (nuint)height * 4);
    }

    public int Width { get; }
    public int Height { get; }
    public int Margin { get; }

    /// <summary>Premultiplied RGBA texels, row after row.</summary>
    public Span<byte> Pixels
    {
        get
        {
            ObjectDisposedException.ThrowIf(_pixels == null, this);
            return new Span<byte>(_pixels, Width * Height * 4);
        }
    }

    /// <summary>The kept part of <paramref name="raster"/> with <paramref name="margin"/> texels around it.</summary>
    public static PictureCut Of(RasterImage raster, RasterTrim trim, int margin) => Of(raster.Width, raster.Height, raster.Pixels, trim, margin);

    /// <summary>The same from a rw x rh raster's texels wherever they are.</summary>
    public static PictureCut Of(int rw, int rh, ReadOnlySpan<byte> raster, RasterTrim trim, int margin)
    {
        var cut = new PictureCut(trim.Width + 2 * margin, trim.Height + 2 * margin, margin);
        var source = MemoryMarshal.Cast<byte, uint>(raster);
        var target = MemoryMarshal.Cast<byte, uint>(cut.Pixels);
        int width = cut.Width;
        for (int row = 0; row < cut.Height; row++)
        {
            var from = source.Slice(Math.Clamp(trim.Y0 - margin + row, 0, rh - 1) * rw, rw);
            var to = target.Slice(row * width, width);
            for (int g = 0; g < margin; g++)
            {
                to[g] = from[Math.Max(0, trim.X0 - margin + g)];
                to[margin + trim.Width + g] = from[Math.Min(rw - 1, trim.X1 + g)];
            }
            from.Slice(trim.X0, trim.Width).CopyTo(to.Slice(margin, trim.Width));
        }
        return cut;
    }

    /// <summary>A w x h raster whole, as it is.</summary>
    public static PictureCut Whole(int w, int h, ReadOnlySpan<byte> raster)
    {
        var cut = new PictureCut(w, h, 0);
        raster[..(w * h * 4)].CopyTo(cut.Pixels);
        return cut;
    }

    public void Dispose()
    {
        if (_pixels == null) return;
        NativeMemory.Free(_pixels);
        _pixels = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Prepared art dropped before it was uploaded (a scene that did not come after all)
    /// still gives its texels back.</summary>
    ~PictureCut()
    {
        if (_pixels != null) NativeMemory.Free(_pixels);
    }
}
