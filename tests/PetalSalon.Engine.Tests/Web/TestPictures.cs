/*
 * Builds the picture data the codec and download tests feed in: a raw two-colour picture, the same
 * kind encoded as PNG, and a tiny hand-made PNG with a huge claimed size. The last is put together
 * chunk by chunk with correct checksums, so that a decoder has no reason to reject it before
 * reading the size.
 */
using System.Buffers.Binary;
using StbImageWriteSharp;

namespace PetalSalon.Engine.Tests;

/// <summary>Pictures made in the test: a two-colour picture, and headers of absurd sizes.</summary>
internal static class TestPictures
{
    /// <summary>Left half cherry, right half mint, fully opaque.</summary>
    public static Picture TwoColours(int width = 64, int height = 32)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Rows follow each other from the first, four bytes a pixel. With an odd width the
            // right half gets the extra column: 5 gives 2 and 3.
            int i = (y * width + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2]) = x < width / 2 ? ((byte)220, (byte)40, (byte)80) : ((byte)120, (byte)220, (byte)180);
            rgba[i + 3] = 255;
        }
        return new Picture(width, height, rgba);
    }

    public static byte[] Png(Picture picture)
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(picture.Rgba, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>A PNG whose header claims <paramref name="side"/> x <paramref name="side"/> pixels,
    /// followed by a little data: decoding it whole would need gigabytes.</summary>
    public static byte[] HugePngHeader(int side)
    {
        var bytes = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, side);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), side);
        // Eight bits a channel, with colour type 6, which is RGBA in PNG. At four bytes a pixel, a
        // side of 60000 claims 14.4 billion bytes.
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(bytes, "IHDR", ihdr);
        Chunk(bytes, "IDAT", new byte[64]);
        return bytes.ToArray();
    }

    private static void Chunk(List<byte> bytes, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        bytes.AddRange(length);
        // PNG's checksum covers the type and the data but not the length, so those two are joined
        // first.
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        bytes.AddRange(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        bytes.AddRange(crc);
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG prescribes: lowest bit first, starting from all ones and
    /// inverted at the end.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
