namespace PetalSalon.Engine;

/// <summary>
/// A backend without a device: nothing is heard, but every voice keeps what it was told, so
/// headless runs and tests can see what plays, how loud and how often.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _voices = new();

    /// <summary>Every voice created so far, in creation order.</summary>
    public IReadOnlyList<SilentVoice> Voices => _voices;

    public IAudioVoice CreateVoice(SoundClip clip)
    {
        var voice = new SilentVoice(clip);
        _voices.Add(voice);
        return voice;
    }
}

public sealed class SilentVoice : IAudioVoice
{
    internal SilentVoice(SoundClip clip) => Clip = clip;

    public SoundClip Clip { get; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public float Volume { get; set; } = 1f;
    public bool Looping { get; set; }
    /// <summary>How many times the voice was started.</summary>
    public int PlayCount { get; private set; }
    public bool IsDisposed { get; private set; }

    public void Play() { IsPlaying = true; IsPaused = false; PlayCount++; }
    public void Pause() { if (IsPlaying) IsPaused = true; }
    public void Resume() => IsPaused = false;
    public void Stop() { IsPlaying = false; IsPaused = false; }
    public void Dispose() { Stop(); IsDisposed = true; }
}
