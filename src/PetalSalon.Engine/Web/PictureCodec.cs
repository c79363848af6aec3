using StbImageSharp;
using StbImageWriteSharp;

namespace PetalSalon.Engine;

/// <summary>
/// Pictures in and out of bytes: JPEG or PNG decoding with the dimensions checked from the header
/// first, JPEG encoding, and the Base64 form the key-value store keeps cached pictures in.
/// </summary>
public static class PictureCodec
{
    /// <summary>JPEG quality of cached pictures (the usual encoder default).</summary>
    public const int JpegQuality = 75;

    /// <summary>Decodes JPEG or PNG bytes; null with a reason when they are not a picture or too large.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> bytes, int maxSide, out string? error)
    {
        error = null;
        try
        {
            using var header = new MemoryStream(bytes.ToArray(), writable: false);
            var info = ImageInfo.FromStream(header);
            if (info == null) { error = "not a picture, or too large to decode"; return null; }
            var (w, h) = (info.Value.Width, info.Value.Height);
            if (w <= 0 || h <= 0 || w > maxSide || h > maxSide)
            {
                error = $"picture of {w} x {h} pixels is larger than {maxSide} x {maxSide}";
                return null;
            }
            header.Position = 0;
            var image = ImageResult.FromStream(header, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (image.Width != w || image.Height != h) { error = "picture size changed while decoding"; return null; }
            return new Picture(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or EndOfStreamException or OverflowException)
        {
            error = "not a picture (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>The picture as JPEG bytes (alpha dropped, as JPEG has none).</summary>
    public static byte[] EncodeJpeg(Picture picture)
    {
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(picture.Rgba, picture.Width, picture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output, JpegQuality);
        return output.ToArray();
    }

    /// <summary>The cached form: JPEG bytes in standard Base64 with padding and no line breaks.</summary>
    public static string ToBase64Jpeg(Picture picture) => Convert.ToBase64String(EncodeJpeg(picture));

    /// <summary>Reads a cached picture back; null with a reason when the text is not one.</summary>
    public static Picture? FromBase64Jpeg(string? text, int maxSide, out string? error)
    {
        if (string.IsNullOrEmpty(text)) { error = "no cached picture"; return null; }
        var buffer = new byte[text.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(text, buffer, out var written)) { error = "cached picture is not Base64"; return null; }
        return Decode(buffer.AsSpan(0, written), maxSide, out error);
    }
}
