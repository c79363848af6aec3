/*
 * Builds a WAV in memory as a RIFF header, a 16-byte fmt chunk, an optional LIST chunk and the
 * data chunk. The optional arguments produce the unusual or damaged files that the loader tests
 * need.
 */
using System.Buffers.Binary;

namespace PetalSalon.Engine.Tests.Audio;

/// <summary>Builds small WAV files for the tests, byte by byte as the format lays them out.</summary>
internal static class WavWriter
{
    public static byte[] Build(int sampleRate, int channels, int frames, int bits = 16, int format = 1, byte[]? extraChunk = null, int? declaredData = null)
    {
        var data = new byte[frames * channels * (bits / 8)];
        // The bytes step by 7 modulo 256, so neighbours differ and samples read from a shifted
        // offset do not match.
        for (int i = 0; i < data.Length; i++) data[i] = (byte)(i * 7);
        using var ms = new MemoryStream();
        void U32(uint v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(b, v); ms.Write(b); }
        void U16(ushort v) { Span<byte> b = stackalloc byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, v); ms.Write(b); }
        ms.Write("RIFF"u8); U32(0); ms.Write("WAVE"u8);
        ms.Write("fmt "u8); U32(16);
        U16((ushort)format); U16((ushort)channels); U32((uint)sampleRate);
        U32((uint)(sampleRate * channels * bits / 8)); U16((ushort)(channels * bits / 8)); U16((ushort)bits);
        if (extraChunk != null)
        {
            // RIFF chunks start on even offsets: an odd chunk gets a pad byte that its length
            // field does not count.
            ms.Write("LIST"u8); U32((uint)extraChunk.Length); ms.Write(extraChunk);
            if (extraChunk.Length % 2 == 1) ms.WriteByte(0);
        }
        ms.Write("data"u8); U32((uint)(declaredData ?? data.Length)); ms.Write(data);
        var bytes = ms.ToArray();
        // The size field excludes its own 8-byte prefix and is known last: 10 mono 16-bit frames
        // give 64 bytes, so 56 is written.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }

    /// <summary>
    /// Works from the end because the data chunk comes last, and assumes 2 bytes per sample.
    /// </summary>
    public static byte[] Samples(byte[] wav, int frames, int channels) => wav[^(frames * channels * 2)..];

    public static SoundClip Clip(string dir, string name, double seconds, int sampleRate = 8000)
    {
        var path = Path.Combine(dir, name + ".wav");
        File.WriteAllBytes(path, Build(sampleRate, 1, (int)Math.Round(seconds * sampleRate)));
        return SoundClip.Load(path);
    }
}
