/*
 * Finds a picture's size from its header alone, so that large files need not be decoded. Read
 * picks the PNG or SVG reader by file extension, and each reader then checks that the content
 * really is of that kind. The full path is used to open the file and the relative path to name it
 * in errors. Both readers report malformed content as AssetFormatException.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Xml;

namespace PetalSalon.Engine;

/// <summary>Reads the pixel size of a picture file without decoding it: the IHDR of a PNG, the root
/// element of an SVG (width/height, else the viewBox).</summary>
internal static class ImageSize
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The extension is lowercased first, so "home.PNG" is read as a PNG.
    /// </summary>
    public static (int Width, int Height) Read(string fullPath, string relPath)
    {
        var ext = System.IO.Path.GetExtension(relPath).ToLowerInvariant();
        return ext switch
        {
            ".png" => ReadPng(fullPath, relPath),
            ".svg" => ReadSvg(fullPath, relPath),
            _ => throw new AssetFormatException(relPath, $"a sprite must be an .svg or .png file, not \"{ext}\""),
        };
    }

    public static (int, int) ReadPng(string fullPath, string relPath)
    {
        // Signature (8), then the first chunk: length (4), "IHDR" (4), width (4), height (4), big-endian.
        Span<byte> head = stackalloc byte[24];
        using (var file = File.OpenRead(fullPath))
        {
            // ReadAtLeast keeps reading until 24 bytes are in, where a single Read may return
            // fewer. With throwing turned off, a short file yields a smaller count and gets the
            // format error below.
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                throw new AssetFormatException(relPath, "the PNG file is truncated");
        }
        if (!head[..8].SequenceEqual(PngSignature)) throw new AssetFormatException(relPath, "not a PNG file");
        if (!head[12..16].SequenceEqual("IHDR"u8)) throw new AssetFormatException(relPath, "the PNG file does not start with its IHDR header");
        // PNG stores sizes big-endian: bytes 00 00 01 00 give 256. A value with the top bit set
        // reads as negative and is refused by the check below.
        int w = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        int h = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        if (w <= 0 || h <= 0) throw new AssetFormatException(relPath, $"the PNG size {w} x {h} is not positive");
        return (w, h);
    }

    public static (int, int) ReadSvg(string fullPath, string relPath)
    {
        // A DOCTYPE makes the reader throw XmlException, reported below as a format error, and the
        // null resolver keeps it from fetching external resources.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        string? width, height, viewBox;
        try
        {
            using var reader = XmlReader.Create(fullPath, settings);
            // Skips the XML declaration and white space to reach the root element; the attributes
            // must be read while the reader stands on it.
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
                throw new AssetFormatException(relPath, "the root element is not <svg>");
            width = reader.GetAttribute("width");
            height = reader.GetAttribute("height");
            viewBox = reader.GetAttribute("viewBox");
        }
        catch (XmlException e)
        {
            throw new AssetFormatException(relPath, "not well-formed XML: " + e.Message);
        }

        float[]? box = viewBox == null ? null : ParseViewBox(viewBox);
        // Each side falls back on its own: width "100" without a height and viewBox "0 0 50 40"
        // give 100 x 40. A width of "100%" does not parse, so the viewBox supplies 50.
        float w = ParseLength(width) ?? box?[2] ?? 0;
        float h = ParseLength(height) ?? box?[3] ?? 0;
        if (w <= 0 || h <= 0) throw new AssetFormatException(relPath, "the <svg> element has no usable width/height or viewBox");
        // Rounds up so a fractional edge still gets a pixel, while the small subtraction absorbs
        // float noise: 24.3 becomes 25, but 24.0004 stays 24.
        return ((int)MathF.Ceiling(w - 0.001f), (int)MathF.Ceiling(h - 0.001f));
    }

    /// <summary>A length in pixels: a plain number or one ending in "px"; other units are ignored
    /// so the viewBox gives the size.</summary>
    private static float? ParseLength(string? value)
    {
        if (value == null) return null;
        var s = value.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;
    }

    /// <summary>
    /// Expects four numbers split by spaces or commas, with width and height at indexes 2 and 3.
    /// Anything else gives null, which counts as having no viewBox.
    /// </summary>
    private static float[]? ParseViewBox(string value)
    {
        var parts = value.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        var numbers = new float[4];
        for (int i = 0; i < 4; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return numbers;
    }
}
