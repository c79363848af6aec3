namespace PetalSalon.Engine;

/// <summary>
/// A sound asset: a 16-bit PCM WAV file. Loading reads only the header (length, channels, rate);
/// the samples are read from the file the first time a playing backend asks for them.
/// </summary>
public sealed class SoundClip
{
    private readonly long _dataOffset;
    private byte[]? _pcm;

    private SoundClip(string path, WavFile.Header header)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        Channels = header.Channels;
        SampleRate = header.SampleRate;
        _dataOffset = header.DataOffset;
        PcmLength = header.DataLength;
    }

    /// <summary>Reads the header of a WAV file. Throws <see cref="FileNotFoundException"/> or
    /// <see cref="InvalidDataException"/> naming the path when the file is missing or unusable.</summary>
    public static SoundClip Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Sound '{path}' does not exist.", path);
        using var stream = File.OpenRead(path);
        return new SoundClip(path, WavFile.ReadHeader(path, stream));
    }

    public string Path { get; }
    /// <summary>File name without extension; what the game and its tests call the sound.</summary>
    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Bytes of interleaved little-endian 16-bit samples.</summary>
    public int PcmLength { get; }
    public int FrameCount => PcmLength / (Channels * 2);
    /// <summary>Length in seconds at normal speed.</summary>
    public double Duration => (double)FrameCount / SampleRate;

    /// <summary>The interleaved 16-bit samples, read from the file on first use and kept.</summary>
    public ReadOnlyMemory<byte> Pcm
    {
        get
        {
            if (_pcm != null) return _pcm;
            var bytes = new byte[PcmLength];
            using (var stream = File.OpenRead(Path))
            {
                stream.Position = _dataOffset;
                stream.ReadExactly(bytes);
            }
            return _pcm = bytes;
        }
    }

    /// <summary>Slot for the backend's decoded sound; owned by the host.</summary>
    public object? BackendSound { get; set; }

    public override string ToString() => Path;
}
