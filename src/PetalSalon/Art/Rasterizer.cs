/*
 * Decodes an SVG or another encoded picture and draws it, stretched to exactly the requested width
 * and height, into a Skia bitmap. The extension of the path alone picks the route: .svg goes to
 * Svg.Skia's parser, any other name to Skia's image decoder. The callback overload does the
 * drawing and lends out the bitmap's memory; the array overload wraps it and keeps a copy. Bytes
 * that cannot be decoded end in an InvalidDataException naming the path.
 */
using SkiaSharp;
using Svg.Skia;

namespace PetalSalon.Desktop.Art;

/// <summary>Premultiplied RGBA pixels of one picture at one size, ready for the GPU.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);

/// <summary>Turns SVG and PNG files into premultiplied RGBA pixels at a chosen size.</summary>
public static class Rasterizer
{
    public static RasterImage Rasterize(byte[] file, string pathForErrors, int width, int height)
    {
        RasterImage? image = null;
        // The span dies with the bitmap, so the texels must be copied inside the callback, which
        // has run by the time this call returns.
        Rasterize(file, pathForErrors, width, height, (w, h, pixels) => image = new RasterImage(w, h, pixels.ToArray()));
        return image!;
    }

    /// <summary>Draws the picture and hands its texels to <paramref name="use"/> straight from
    /// Skia's bitmap, freed right after.</summary>
    public static void Rasterize(byte[] file, string pathForErrors, int width, int height, RasterReader use)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (IsSvg(pathForErrors)) DrawSvg(canvas, file, pathForErrors, width, height);
            else DrawBitmap(canvas, file, pathForErrors, width, height);
            canvas.Flush();
        }
        use(width, height, bitmap.GetPixelSpan());
    }

    public static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    private static SKSvg LoadSvg(byte[] file, string path)
    {
        var svg = new SKSvg();
        using var stream = new MemoryStream(file, writable: false);
        try
        {
            if (svg.Load(stream) != null && svg.Picture != null) return svg;
        }
        catch (System.Xml.XmlException e)
        {
            // On success the caller owns and disposes the SKSvg; both failure paths have to free
            // it here.
            svg.Dispose();
            throw new InvalidDataException($"{path} is not well-formed SVG: {e.Message}");
        }
        svg.Dispose();
        throw new InvalidDataException($"{path} is not an SVG picture this game can read");
    }

    private static void DrawSvg(SKCanvas canvas, byte[] file, string path, int width, int height)
    {
        using var svg = LoadSvg(file, path);
        var bounds = svg.Picture!.CullRect;
        // The later call acts on the picture first: its top-left corner moves to the origin, then
        // it is scaled. Bounds of 50 x 100 drawn at 200 x 200 scale by 4 and 2, so proportions
        // hold only if the caller's size matches them.
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(svg.Picture);
    }

    private static void DrawBitmap(SKCanvas canvas, byte[] file, string path, int width, int height)
    {
        using var image = SKImage.FromEncodedData(file) ?? throw new InvalidDataException($"{path} is not a picture this game can read");
        using var paint = new SKPaint();
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
