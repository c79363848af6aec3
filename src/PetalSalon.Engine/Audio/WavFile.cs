using System.Buffers.Binary;

namespace PetalSalon.Engine;

/// <summary>
/// Reads the header of a RIFF/WAVE file of 16-bit PCM: the channel count, the sample rate and
/// where the samples are. Chunks other than "fmt " and "data" are skipped (they are padded to an
/// even length). Anything else is refused with a message that names the file.
/// </summary>
internal static class WavFile
{
    public readonly record struct Header(int Channels, int SampleRate, long DataOffset, int DataLength);

    public static Header ReadHeader(string path, Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        if (!TryRead(stream, head)) throw Bad(path, "the file is shorter than a WAV header");
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw Bad(path, "it does not start with RIFF....WAVE");

        int channels = 0, rate = 0;
        bool haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (TryRead(stream, chunk))
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long bodyStart = stream.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !TryRead(stream, fmt)) throw Bad(path, "its format chunk is too short");
                int format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // 0xFFFE (extensible) is accepted when it holds plain 16-bit samples.
                if ((format != 1 && format != 0xFFFE) || bits != 16)
                    throw Bad(path, $"it holds format {format} with {bits} bits per sample; only 16-bit PCM is played");
                if (channels is < 1 or > 2 || rate <= 0)
                    throw Bad(path, $"it has {channels} channels at {rate} Hz");
                haveFormat = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!haveFormat) throw Bad(path, "its sample data comes before its format chunk");
                if (bodyStart + size > stream.Length) throw Bad(path, $"its sample data is cut short ({stream.Length - bodyStart} of {size} bytes)");
                int frame = channels * 2;
                return new Header(channels, rate, bodyStart, (int)(size - size % frame));
            }
            stream.Position = bodyStart + size + (size & 1);
        }
        throw Bad(path, haveFormat ? "it has no sample data chunk" : "it has no format chunk");
    }

    private static bool TryRead(Stream stream, Span<byte> buffer)
    {
        try { stream.ReadExactly(buffer); return true; }
        catch (EndOfStreamException) { return false; }
    }

    private static InvalidDataException Bad(string path, string why) => new($"Sound '{path}' cannot be used: {why}.");
}
