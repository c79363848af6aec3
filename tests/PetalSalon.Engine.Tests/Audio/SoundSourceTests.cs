/*
 * Drives sound sources through a world stepped by hand and checks what they report against the
 * voices of a silent backend. Time advances through World.Step alone, so a clip's end falls on a
 * predictable frame and nothing is actually heard. A test makes a clip of a chosen length, plays
 * it, steps, then looks at both the source and the voices, because the two must agree.
 */
using PetalSalon.Engine.Tests.Storage;

namespace PetalSalon.Engine.Tests.Audio;

public class SoundSourceTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly World _world;
    private readonly SilentAudioBackend _backend = new();

    public SoundSourceTests()
    {
        _world = new World(new WorldOptions { DataDir = _dir.Path });
        // The backend must be in place before a source plays, since the tests read the voices from
        // this instance.
        _world.Audio.Backend = _backend;
    }

    public void Dispose()
    {
        _world.Dispose();
        _dir.Dispose();
    }

    private SoundClip Clip(string name, double seconds) => WavWriter.Clip(_dir.Path, name, seconds);

    private SoundSource Source(SoundClip? clip, bool loop = false)
    {
        var source = _world.CreateObject("Source").AddComponent<SoundSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// The query is evaluated anew at each use, so it reflects the voices as they are at that
    /// moment.
    /// </summary>
    private IEnumerable<SilentVoice> Sounding => _backend.Voices.Where(v => v.IsPlaying);

    /// <summary>
    /// A 0.3 s clip with 0.05 s steps ends on the 6th step. At time scale 0.5 a step counts for
    /// 0.025 s of game time, so it takes 12.
    /// </summary>
    [Theory]
    [InlineData(1f, 6)]
    [InlineData(0.5f, 12)]
    public void A_sound_lasts_its_length_in_game_time(float timeScale, int framesOfSound)
    {
        _world.Time.TimeScale = timeScale;
        var source = Source(Clip("drop", 0.3));
        _world.Step(0.05f);
        source.Play();
        Assert.True(source.IsPlaying);

        for (int frame = 1; frame < framesOfSound; frame++)
        {
            _world.Step(0.05f);
            Assert.True(source.IsPlaying, $"ended early at frame {frame}");
            Assert.Single(Sounding);
        }
        _world.Step(0.05f);
        Assert.False(source.IsPlaying);
        Assert.Empty(Sounding); // the backend was told to stop as well
    }

    [Fact]
    public void One_shots_play_over_each_other_and_over_the_clip()
    {
        var drop = Clip("drop", 0.2);
        // Timeline: the clip runs from 0 to 0.15 s, the first one-shot from 0 to 0.2, the second
        // from 0.1 to 0.3. After the step to 0.2 the source still counts as playing because of the
        // second one-shot alone.
        var source = Source(Clip("music", 0.15));
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(drop, 0.5f);
        _world.Step(0.1f);
        source.PlayOneShot(drop);
        Assert.Equal(3, Sounding.Count());
        // A one-shot's own volume is multiplied by the source's: 0.8 * 0.5 = 0.4.
        Assert.Equal([0.8f, 0.4f, 0.8f], _backend.Voices.Select(v => v.Volume));

        _world.Step(0.1f); // the clip and the first one-shot are over
        Assert.True(source.IsPlaying);
        Assert.Single(Sounding);
        _world.Step(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Empty(Sounding);

        source.PlayOneShot(drop); // finished voices are used again
        Assert.Equal(3, _backend.Voices.Count);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_and_switching_loop_off_finishes_the_pass()
    {
        var source = Source(Clip("fire", 0.2), loop: true);
        source.Play();
        // 25 steps make 1.25 s, more than six passes of the 0.2 s clip.
        for (int i = 0; i < 25; i++) _world.Step(0.05f);
        Assert.True(source.IsPlaying);
        Assert.True(_backend.Voices[0].Looping);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(Sounding);

        source.Play();
        for (int i = 0; i < 5; i++) _world.Step(0.05f); // 0.25 s: 0.05 into the second pass
        // Switching the loop off does not cut the sound; it plays to the end of the current pass.
        // The voice learns of the change in the next step.
        source.Loop = false;
        _world.Step(0.05f);
        Assert.True(source.IsPlaying);
        Assert.False(_backend.Voices[0].Looping);
        _world.Step(0.05f); // 0.35 s: the second pass ends at 0.4
        Assert.True(source.IsPlaying);
        _world.Step(0.05f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_keeps_time_at_volume_zero()
    {
        var source = Source(Clip("rub", 0.2));
        source.Play();
        // Muting silences the voice but does not stop the clock: 0.1 s muted plus two steps of
        // 0.05 s use up the 0.2 s clip.
        source.Mute = true;
        _world.Step(0.1f);
        var voice = Assert.Single(Sounding);
        Assert.Equal(0f, voice.Volume);
        source.Mute = false;
        _world.Step(0.05f);
        Assert.Equal(1f, voice.Volume);
        _world.Step(0.05f);
        Assert.False(source.IsPlaying);
    }

    public enum Interruption { Disable, Deactivate, Remove }

    [Theory]
    [InlineData(Interruption.Disable)]
    [InlineData(Interruption.Deactivate)]
    [InlineData(Interruption.Remove)]
    public void Disabling_or_removing_a_source_stops_it(Interruption how)
    {
        // A looping clip cannot run out by itself, so the silence checked below must come from the
        // interruption.
        var source = Source(Clip("shower", 1.0), loop: true);
        source.Play();
        source.PlayOneShot();
        _world.Step(0.05f);
        switch (how)
        {
            case Interruption.Disable: source.Enabled = false; break;
            case Interruption.Deactivate: source.Object.SetActive(false); break;
            case Interruption.Remove: source.Object.Remove(); break;
        }
        _world.Step(0.05f);
        Assert.False(source.IsPlaying);
        Assert.Empty(Sounding);
        Assert.Equal(0, _world.Audio.SoundingCount);
        source.Play(); // an inactive source does not start
        Assert.Empty(Sounding);
    }

    [Fact]
    public void Play_on_start_plays_when_the_scene_starts_and_a_pause_holds_the_clock()
    {
        // The object is built outside the world so that the clip and PlayOnStart are set before it
        // is added; playing then begins on Add, before any step.
        var obj = new SceneObject("Music");
        var source = obj.AddComponent<SoundSource>();
        source.Clip = Clip("music", 0.2);
        source.PlayOnStart = true;
        _world.Add(obj);
        Assert.True(source.IsPlaying);

        _world.Step(0.1f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(Assert.Single(_backend.Voices).IsPaused);
        // These 0.5 s would outlast the 0.2 s clip if the clock ran. It stays at 0.1, so one more
        // step of 0.1 s after UnPause ends the sound.
        for (int i = 0; i < 5; i++) _world.Step(0.1f);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1, source.PlaybackTime, 4);
        _world.Step(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Replacing_the_backend_stops_every_sound_and_disposes_the_old_voices()
    {
        var source = Source(Clip("music", 1), loop: true);
        source.Play();
        var next = new SilentAudioBackend();
        _world.Audio.Backend = next;
        Assert.False(source.IsPlaying);
        Assert.True(_backend.Voices[0].IsDisposed);
        // The source stays usable after the swap, but it has to be played again and then takes its
        // voice from the new backend.
        source.Play();
        Assert.True(next.Voices[0].IsPlaying);
    }
}
