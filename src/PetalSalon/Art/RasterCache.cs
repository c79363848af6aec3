using System.IO.Hashing;

namespace PetalSalon.Desktop.Art;

/// <summary>Reads a w x h raster's premultiplied RGBA texels.</summary>
public delegate void RasterReader(int width, int height, ReadOnlySpan<byte> pixels);

/// <summary>
/// Rasterised pictures on disk, keyed by the hash of the source file and the raster size, so a
/// second start rasterises nothing and an edited picture is rasterised afresh. Files are the raw
/// premultiplied RGBA bytes, written to a temporary name and renamed into place.
/// </summary>
public sealed class RasterCache(string directory)
{
    public string Directory { get; } = directory;

    /// <summary>A 128-bit hash of a source file. Not a cryptographic one: it only tells an edited
    /// picture from the one cached (and keeps the process from loading a crypto library for it).</summary>
    public static string HashOf(byte[] file) => Convert.ToHexStringLower(XxHash128.Hash(file));

    public RasterImage? TryRead(string hash, int width, int height)
    {
        RasterImage? image = null;
        TryRead(hash, width, height, (w, h, pixels) => image = new RasterImage(w, h, pixels.ToArray()));
        return image;
    }

    /// <summary>Hands a cached raster's texels to <paramref name="use"/> from native memory freed
    /// right after, so reading a scene's rasters leaves no large arrays for the collector; false
    /// when the raster is not cached.</summary>
    public unsafe bool TryRead(string hash, int width, int height, RasterReader use)
    {
        var path = PathFor(hash, width, height);
        long length = (long)width * height * 4;
        try
        {
            if (!File.Exists(path)) return false;
            using var file = File.OpenHandle(path);
            if (RandomAccess.GetLength(file) != length) return false;
            var buffer = System.Runtime.InteropServices.NativeMemory.Alloc((nuint)length);
            try
            {
                var pixels = new Span<byte>(buffer, (int)length);
                for (int read = 0, n; read < pixels.Length; read += n)
                    if ((n = RandomAccess.Read(file, pixels[read..], read)) == 0) return false;
                use(width, height, pixels);
                return true;
            }
            finally { System.Runtime.InteropServices.NativeMemory.Free(buffer); }
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    /// <summary>Stores a raster; a cache that cannot be written only costs speed, so failures are ignored.</summary>
    public void Write(string hash, RasterImage image) => Write(hash, image.Width, image.Height, image.Pixels);

    /// <summary>The same for a w x h raster's texels wherever they are.</summary>
    public void Write(string hash, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var path = PathFor(hash, width, height);
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(pixels);
                stream.Flush(flushToDisk: false);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private string PathFor(string hash, int width, int height) => Path.Combine(Directory, $"{hash}-{width}x{height}.rgba");
}
