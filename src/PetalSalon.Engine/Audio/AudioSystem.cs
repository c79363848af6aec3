namespace PetalSalon.Engine;

/// <summary>
/// The world's sound playback: which backend makes the noise, a pool of idle voices per clip, and
/// the sources that are sounding. Once a frame (at its end) it stops the voices whose time is up
/// and passes volume, mute and loop changes of the sounding sources to their voices.
/// The host sets <see cref="Backend"/> before the first scene; until then (and headless) sound is
/// silent but timed exactly the same.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly Dictionary<SoundClip, Stack<IAudioVoice>> _idle = new();
    private readonly List<SoundSource> _sounding = new();
    private IAudioBackend _backend = new SilentAudioBackend();

    internal AudioSystem(World world) => _world = world;

    /// <summary>What plays the sounds. Replacing it stops every sound and disposes the old
    /// backend's voices.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _backend) return;
            Shutdown();
            _backend = value;
        }
    }

    /// <summary>Sources with at least one voice playing or paused.</summary>
    public int SoundingCount => _sounding.Count;

    internal double Now => _world.Time.Time;

    internal IAudioVoice Acquire(SoundClip clip)
    {
        if (_idle.TryGetValue(clip, out var stack) && stack.Count > 0) return stack.Pop();
        return _backend.CreateVoice(clip);
    }

    internal void Release(IAudioVoice voice)
    {
        voice.Stop();
        if (!_idle.TryGetValue(voice.Clip, out var stack)) _idle[voice.Clip] = stack = new Stack<IAudioVoice>();
        stack.Push(voice);
    }

    internal void StartedSounding(SoundSource source)
    {
        if (source.InSoundingList) return;
        source.InSoundingList = true;
        _sounding.Add(source);
    }

    internal void Advance()
    {
        double now = Now;
        for (int i = _sounding.Count - 1; i >= 0; i--)
        {
            var source = _sounding[i];
            if (source.AdvanceVoices(this, now)) continue;
            source.InSoundingList = false;
            _sounding[i] = _sounding[^1];
            _sounding.RemoveAt(_sounding.Count - 1);
        }
    }

    /// <summary>Stops everything and disposes every voice (backend change and world end).</summary>
    internal void Shutdown()
    {
        for (int i = _sounding.Count - 1; i >= 0; i--) _sounding[i].Stop();
        Advance();
        foreach (var stack in _idle.Values)
            while (stack.Count > 0) stack.Pop().Dispose();
        _idle.Clear();
    }
}
