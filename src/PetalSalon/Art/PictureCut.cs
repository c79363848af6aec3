using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Art;

/// <summary>
/// One picture's texels exactly as they go into a page: the kept part of its raster
/// (<see cref="RasterTrim"/>) with <see cref="Margin"/> texels around it that repeat what the whole
/// raster has there (its transparent texels, or its edge texels where the raster ends, as a
/// clamping sampler would read them), so filtering inside a page reads what it read in a texture of
/// its own. Made as soon as a raster is read, so the whole raster, transparent margins and all, is
/// not kept while a scene's pictures wait to be uploaded.
/// </summary>
public sealed record PictureCut(int Width, int Height, int Margin, byte[] Pixels)
{
    /// <summary>The kept part of <paramref name="raster"/> with <paramref name="margin"/> texels around it.</summary>
    public static PictureCut Of(RasterImage raster, RasterTrim trim, int margin) => Of(raster.Width, raster.Height, raster.Pixels, trim, margin);

    /// <summary>The same from a rw x rh raster's texels wherever they are.</summary>
    public static PictureCut Of(int rw, int rh, ReadOnlySpan<byte> raster, RasterTrim trim, int margin)
    {
        int width = trim.Width + 2 * margin, height = trim.Height + 2 * margin;
        var pixels = new byte[width * height * 4];
        var source = MemoryMarshal.Cast<byte, uint>(raster);
        var target = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (int row = 0; row < height; row++)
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
        return new PictureCut(width, height, margin, pixels);
    }
}
