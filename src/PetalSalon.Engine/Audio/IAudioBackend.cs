namespace PetalSalon.Engine;

/// <summary>
/// What plays sound on a device. The engine keeps time itself (a sound lasts its clip's length in
/// game time), so a backend only has to start, pause and stop voices and apply their volume and
/// looping. The desktop host plugs in a real one; headless runs use <see cref="SilentAudioBackend"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>A voice that plays <paramref name="clip"/>; the engine reuses it for later plays
    /// of the same clip and disposes it when the backend is replaced.</summary>
    IAudioVoice CreateVoice(SoundClip clip);
}

/// <summary>One playing copy of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    SoundClip Clip { get; }
    /// <summary>Starts the clip from its beginning.</summary>
    void Play();
    void Pause();
    void Resume();
    void Stop();
    /// <summary>0 (silent) to 1 (full); the engine clamps before setting it.</summary>
    float Volume { set; }
    bool Looping { set; }
}
