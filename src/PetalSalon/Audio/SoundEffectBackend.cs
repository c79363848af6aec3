using Microsoft.Xna.Framework.Audio;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through MonoGame's SoundEffect (OpenAL). Each clip's samples become
/// one SoundEffect, shared by its voices; each voice is one SoundEffectInstance. When no audio
/// device opens, <see cref="Create"/> hands back the silent backend and the line to log, so the
/// game plays the same, only quietly.
/// </summary>
public sealed class SoundEffectBackend : IAudioBackend
{
    private readonly Dictionary<SoundClip, SoundEffect> _effects = new();

    private SoundEffectBackend() { }

    /// <summary>Opens the sound device; the caller logs the problem when there is one (the device
    /// may be opened on a worker, before the log is the game's).</summary>
    public static (IAudioBackend Backend, string? Problem) Create()
    {
        try
        {
            // Opening a short silent effect opens the device, or fails the way every later sound would.
            using var probe = new SoundEffect(new byte[441 * 2], 44100, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            return (new SoundEffectBackend(), null);
        }
        catch (Exception e)
        {
            // NoAudioHardwareException on a machine with no sound card; anything else OpenAL throws
            // while opening means the same to the player.
            return (new SilentAudioBackend(), $"audio: no sound device ({e.GetType().Name}: {e.Message.Split('\n')[0]}); sounds are silent");
        }
    }

    public IAudioVoice CreateVoice(SoundClip clip)
    {
        if (!_effects.TryGetValue(clip, out var effect))
        {
            var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
            effect = new SoundEffect(clip.Pcm.ToArray(), clip.SampleRate, channels) { Name = clip.Name };
            _effects[clip] = effect;
        }
        return new Voice(clip, effect.CreateInstance());
    }

    private sealed class Voice(SoundClip clip, SoundEffectInstance instance) : IAudioVoice
    {
        public SoundClip Clip { get; } = clip;

        public void Play()
        {
            instance.Stop();
            try { instance.Play(); }
            catch (InstancePlayLimitException) { } // too many sounds at once: this one is skipped
        }

        public void Pause() => instance.Pause();
        public void Resume() { if (instance.State == SoundState.Paused) instance.Resume(); }
        public void Stop() => instance.Stop();
        public float Volume { set => instance.Volume = Math.Clamp(value, 0f, 1f); }
        public bool Looping
        {
            set
            {
                // OpenAL fixes looping when a source starts; MonoGame throws if it changes while playing.
                if (instance.IsLooped == value) return;
                if (instance.State == SoundState.Stopped) instance.IsLooped = value;
            }
        }
        public void Dispose() => instance.Dispose();
    }
}
