/*
 * Checks reading of WAV files: WavWriter builds good and damaged ones in a temporary folder, and
 * SoundClip.Load must return matching values or an exception naming the path and reason. A second
 * class runs the same loader over the game's real sounds.
 */
using PetalSalon.Engine.Tests.Storage;

namespace PetalSalon.Engine.Tests.Audio;

public class SoundClipTests
{
    /// <summary>
    /// In the second case 5513 / 22050 gives the long fraction, and the 3-byte extra chunk is
    /// followed by a pad byte. A reader that skips 3 bytes instead of 4 would miss the data chunk.
    /// Zero frames is a valid, empty sound.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 22050, 0.5, false)]
    [InlineData(22050, 2, 5513, 0.25002267573696146, true)]
    [InlineData(8000, 1, 0, 0.0, false)]
    public void The_header_gives_format_and_length_and_the_samples_load_on_demand(int rate, int channels, int frames, double seconds, bool withOddChunk)
    {
        using var dir = new TempFolder();
        var path = dir.File("drop.wav");
        var wav = WavWriter.Build(rate, channels, frames, extraChunk: withOddChunk ? [1, 2, 3] : null);
        File.WriteAllBytes(path, wav);

        var clip = SoundClip.Load(path);

        Assert.Equal("drop", clip.Name);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(frames, clip.FrameCount);
        Assert.Equal(seconds, clip.Duration, 9);
        Assert.Equal(WavWriter.Samples(wav, frames, channels), clip.Pcm.ToArray());
    }

    [Theory]
    [InlineData("not riff", "RIFF")]
    [InlineData("8 bit", "8 bits")]
    [InlineData("float", "format 3")]
    [InlineData("cut short", "cut short")]
    [InlineData("header only", "shorter")]
    public void A_bad_file_is_refused_naming_its_path(string kind, string reason)
    {
        using var dir = new TempFolder();
        var path = dir.File("bad.wav");
        // "cut short" declares 4000 data bytes but carries 10 frames of 2 bytes, so 20. "header
        // only" falls to the last arm and is just 4 bytes long.
        File.WriteAllBytes(path, kind switch
        {
            "not riff" => "RIFX...."u8.ToArray().Concat(WavWriter.Build(8000, 1, 10)[8..]).ToArray(),
            "8 bit" => WavWriter.Build(8000, 1, 10, bits: 8),
            "float" => WavWriter.Build(8000, 1, 10, bits: 32, format: 3),
            "cut short" => WavWriter.Build(8000, 1, 10, declaredData: 4000),
            _ => "RIFF"u8.ToArray(),
        });

        var e = Assert.Throws<InvalidDataException>(() => SoundClip.Load(path));
        Assert.Contains(path, e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_naming_its_path()
    {
        // The folder is missing as well, for which .NET's file calls throw
        // DirectoryNotFoundException; the loader must still report FileNotFoundException.
        var path = Path.Combine(Path.GetTempPath(), "petal-no-such-dir", "shower.wav");
        var e = Assert.Throws<FileNotFoundException>(() => SoundClip.Load(path));
        Assert.Contains(path, e.Message);
    }
}

public class ContentSoundTests
{
    [Fact]
    public void Every_sound_of_the_game_loads_with_its_full_length()
    {
        var files = Directory.GetFiles(Path.Combine(ContentPaths.Root, "audio"), "*.wav");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var clip = SoundClip.Load(file);
            // The sound tools write the plain 44-byte header, so the samples are the rest of the file.
            Assert.Equal(new FileInfo(file).Length - 44, clip.PcmLength);
            // The first length is known from the header, the second comes from the loaded samples,
            // and the two must agree.
            Assert.Equal(clip.PcmLength, clip.Pcm.Length);
            Assert.InRange(clip.Duration, 0.05, 120);
        }
    }
}
