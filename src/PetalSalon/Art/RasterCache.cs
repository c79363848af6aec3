using System.Security.Cryptography;

namespace PetalSalon.Desktop.Art;

/// <summary>
/// Rasterised pictures on disk, keyed by the hash of the source file and the raster size, so a
/// second start rasterises nothing and an edited picture is rasterised afresh. Files are the raw
/// premultiplied RGBA bytes, written to a temporary name and renamed into place.
/// </summary>
public sealed class RasterCache(string directory)
{
    public string Directory { get; } = directory;

    public static string HashOf(byte[] file) => Convert.ToHexString(SHA256.HashData(file), 0, 16).ToLowerInvariant();

    public RasterImage? TryRead(string hash, int width, int height)
    {
        var path = PathFor(hash, width, height);
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            return bytes.Length == width * height * 4 ? new RasterImage(width, height, bytes) : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Stores a raster; a cache that cannot be written only costs speed, so failures are ignored.</summary>
    public void Write(string hash, RasterImage image)
    {
        var path = PathFor(hash, image.Width, image.Height);
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(image.Pixels);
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
