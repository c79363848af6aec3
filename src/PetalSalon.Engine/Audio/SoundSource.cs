namespace PetalSalon.Engine;

/// <summary>
/// Plays a clip from a scene object: once or looping, plus any number of one-shots over it.
/// A sound lasts its clip's length in game time (so it stretches with the time scale and stands
/// still while the game is paused), whatever the backend; <see cref="IsPlaying"/> follows that
/// clock, so code that waits for a sound behaves the same with or without a sound card.
/// Mute keeps the clock running at volume 0. Disabling or removing the source stops it. A source
/// that is not enabled on an active object does not start.
/// </summary>
public sealed class SoundSource : Component
{
    private const double Tolerance = 1e-5; // float frame steps summed in double

    public SoundClip? Clip;
    public float Volume = 1f;
    public bool Loop;
    public bool Mute;
    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled, the scene's start included.</summary>
    public bool PlayOnStart;

    private struct OneShot
    {
        public IAudioVoice Voice;
        public double End;
        public float Scale;
    }

    private IAudioVoice? _main;
    private double _mainStart;
    private bool _mainLooping;
    private List<OneShot> _oneShots = new();
    private bool _paused;
    private double _pausedAt;
    private float _appliedVolume;
    internal bool InSoundingList;

    /// <summary>True while the clip or a one-shot still has time to run (a looping clip until it
    /// is stopped); false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_paused || Object?.World == null) return false;
            double now = World.Audio.Now;
            if (_main != null && (_mainLooping || now - _mainStart < _main.Clip.Duration - Tolerance)) return true;
            for (int i = 0; i < _oneShots.Count; i++)
                if (_oneShots[i].End - now > Tolerance) return true;
            return false;
        }
    }

    public bool IsPaused => _paused;

    /// <summary>Game seconds into the current pass of the clip (0 when it is not playing).</summary>
    public double PlaybackTime
    {
        get
        {
            if (_main == null) return 0;
            double elapsed = (_paused ? _pausedAt : World.Audio.Now) - _mainStart;
            double duration = _main.Clip.Duration;
            return _mainLooping && duration > 0 ? elapsed % duration : Math.Min(elapsed, duration);
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it if it plays); one-shots
    /// already playing go on.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        var audio = World.Audio;
        UnPause();
        ReleaseMain(audio);
        _main = audio.Acquire(Clip);
        _mainStart = audio.Now;
        _mainLooping = Loop;
        _appliedVolume = EffectiveVolume;
        _main.Looping = Loop;
        _main.Volume = _appliedVolume;
        _main.Play();
        audio.StartedSounding(this);
    }

    /// <summary>Plays a clip once over whatever this source is playing, at the source's volume
    /// times <paramref name="volumeScale"/>. Without a clip it plays <see cref="Clip"/>.</summary>
    public void PlayOneShot(SoundClip? clip = null, float volumeScale = 1f)
    {
        clip ??= Clip;
        if (clip == null || !IsActiveAndEnabled) return;
        var audio = World.Audio;
        UnPause();
        var voice = audio.Acquire(clip);
        _appliedVolume = EffectiveVolume;
        voice.Looping = false;
        voice.Volume = Math.Clamp(_appliedVolume * volumeScale, 0f, 1f);
        voice.Play();
        _oneShots.Add(new OneShot { Voice = voice, End = audio.Now + clip.Duration, Scale = volumeScale });
        audio.StartedSounding(this);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _paused = false;
        var audio = Object?.World?.Audio;
        if (audio == null) return;
        ReleaseMain(audio);
        for (int i = 0; i < _oneShots.Count; i++) audio.Release(_oneShots[i].Voice);
        _oneShots.Clear();
    }

    /// <summary>Holds the clip and the one-shots where they are; <see cref="UnPause"/> goes on.</summary>
    public void Pause()
    {
        if (_paused || (_main == null && _oneShots.Count == 0)) return;
        _paused = true;
        _pausedAt = World.Audio.Now;
        _main?.Pause();
        for (int i = 0; i < _oneShots.Count; i++) _oneShots[i].Voice.Pause();
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        double held = World.Audio.Now - _pausedAt;
        _mainStart += held;
        var shots = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_oneShots);
        for (int i = 0; i < shots.Length; i++) shots[i].End += held;
        _main?.Resume();
        for (int i = 0; i < shots.Length; i++) shots[i].Voice.Resume();
    }

    private float EffectiveVolume => Mute ? 0f : Math.Clamp(Volume, 0f, 1f);

    /// <summary>Called once a frame while sounding: ends voices whose time is up and applies
    /// changes of volume, mute and loop. Returns whether anything still sounds.</summary>
    internal bool AdvanceVoices(AudioSystem audio, double now)
    {
        if (_main == null && _oneShots.Count == 0) return false;
        ApplySettings(now);
        if (!_paused)
        {
            for (int i = _oneShots.Count - 1; i >= 0; i--)
            {
                if (_oneShots[i].End - now > Tolerance) continue;
                audio.Release(_oneShots[i].Voice);
                _oneShots.RemoveAt(i);
            }
            if (_main != null && !_mainLooping && now - _mainStart >= _main.Clip.Duration - Tolerance) ReleaseMain(audio);
        }
        return _main != null || _oneShots.Count > 0;
    }

    private void ApplySettings(double now)
    {
        float volume = EffectiveVolume;
        if (volume != _appliedVolume)
        {
            _appliedVolume = volume;
            if (_main != null) _main.Volume = volume;
            for (int i = 0; i < _oneShots.Count; i++) _oneShots[i].Voice.Volume = Math.Clamp(volume * _oneShots[i].Scale, 0f, 1f);
        }
        if (_main != null && Loop != _mainLooping)
        {
            // Switching looping off lets the pass under way finish.
            double duration = _main.Clip.Duration;
            if (_mainLooping && duration > 0) _mainStart = (_paused ? _pausedAt : now) - PlaybackTime;
            _mainLooping = Loop;
            _main.Looping = Loop;
        }
    }

    private void ReleaseMain(AudioSystem audio)
    {
        if (_main == null) return;
        audio.Release(_main);
        _main = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnStart) Play();
    }

    // Removal disables first, so this also covers a removed source.
    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        _main = null;
        _oneShots = new List<OneShot>();
        _paused = false;
        InSoundingList = false;
    }
}
