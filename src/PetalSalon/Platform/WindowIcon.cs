using PetalSalon.Desktop.Art;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Platform;

/// <summary>Rasterises the game's icon picture and gives it to the window.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Apply(IntPtr window, string contentRoot, string iconPath, Logger log)
    {
        var path = Path.Combine(contentRoot, iconPath);
        if (!File.Exists(path) || window == IntPtr.Zero) return;
        try
        {
            var raster = Rasterizer.Rasterize(File.ReadAllBytes(path), path, Size, Size);
            Sdl.SetWindowIcon(window, Unpremultiply(raster.Pixels), Size, Size);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warn($"window icon {path}: {e.Message}");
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
