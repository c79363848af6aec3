using PetalSalon.Desktop.Art;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Platform;

/// <summary>The game's icon for the window: rasterised off the main thread (or read from the art
/// cache, so a warm start never wakes the SVG rasteriser for it) and handed to SDL once ready.</summary>
internal sealed class WindowIcon
{
    private const int Size = 64;
    private readonly Task<byte[]?> _pixels;
    private bool _applied;

    public WindowIcon(string contentRoot, string iconPath, RasterCache cache, Logger log)
    {
        var path = Path.Combine(contentRoot, iconPath);
        _pixels = Task.Run(() => Load(path, cache, log));
    }

    /// <summary>Gives the icon to the window once it is ready; call every frame, it does the work once.</summary>
    public void ApplyWhenReady(IntPtr window)
    {
        if (_applied || !_pixels.IsCompleted) return;
        _applied = true;
        if (_pixels.Result is { } rgba && window != IntPtr.Zero) Sdl.SetWindowIcon(window, rgba, Size, Size);
    }

    private static byte[]? Load(string path, RasterCache cache, Logger log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var file = File.ReadAllBytes(path);
            var hash = RasterCache.HashOf(file);
            var raster = cache.TryRead(hash, Size, Size);
            if (raster == null)
            {
                raster = Rasterizer.Rasterize(file, path, Size, Size);
                cache.Write(hash, raster);
            }
            return Unpremultiply(raster.Pixels);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Warn($"window icon {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>SDL wants straight alpha; the rasteriser gives premultiplied pixels.</summary>
    private static byte[] Unpremultiply(byte[] rgba)
    {
        var result = (byte[])rgba.Clone();
        for (int i = 0; i < result.Length; i += 4)
        {
            int a = result[i + 3];
            if (a == 0 || a == 255) continue;
            for (int k = 0; k < 3; k++) result[i + k] = (byte)Math.Min(255, result[i + k] * 255 / a);
        }
        return result;
    }
}
