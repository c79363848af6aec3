/*
 * Checks that SoundManager plays and stops sounds by name, using sources that hold real wav clips
 * from the content folder. The two playback tests hang named sources under a holder object, put
 * them in Audios in a chosen order and step the world once before the first call. They then judge
 * the manager by IsPlaying and PlaybackTime on the sources themselves. The last test needs no
 * sources and looks only at the static Instance.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests.Shell;

/// <summary>The named sound player with real clips from content/audio.</summary>
public class SoundManagerTests
{
    /// <summary>
    /// The object name and the clip's file name are passed separately, so two sources can share a
    /// name and still hold different clips.
    /// </summary>
    private static SoundSource Source(World world, SceneObject parent, string name, string clip)
    {
        var source = world.CreateObject(name, parent).AddComponent<SoundSource>();
        source.Clip = SoundClip.Load(Path.Combine(GameHost.ContentRoot, "audio", clip + ".wav"));
        return source;
    }

    [Fact]
    public void A_playing_sound_is_not_restarted_and_plays_again_once_it_has_ended()
    {
        using var game = new GameWorld();
        var holder = game.World.CreateObject("Sounds");
        var touch = Source(game.World, holder, "touch", "touch");
        var sounds = holder.AddComponent<SoundManager>();
        sounds.Audios = [touch];
        game.Step();

        sounds.PlayAudio("touch");
        // Moves playback off zero, so that a restart by the second call would show as a changed
        // time.
        game.Run(0.06f);
        var into = touch.PlaybackTime;
        Assert.True(into > 0.05, $"playback time {into}");
        sounds.PlayAudio("touch");
        Assert.Equal(into, touch.PlaybackTime, 6);

        // A full clip length on top of the 0.06 seconds already played carries the sound past its
        // end.
        game.Run((float)touch.Clip!.Duration);
        Assert.False(touch.IsPlaying);
        sounds.PlayAudio("touch");
        Assert.True(touch.IsPlaying);
        Assert.Equal(0, touch.PlaybackTime, 6);
    }

    [Fact]
    public void Of_two_sources_with_one_name_only_the_first_is_ever_played_or_stopped()
    {
        using var game = new GameWorld();
        var holder = game.World.CreateObject("Sounds");
        var first = Source(game.World, holder, "drop", "drop");
        var second = Source(game.World, holder, "drop", "pop");
        var other = Source(game.World, holder, "towel", "towel");
        var sounds = holder.AddComponent<SoundManager>();
        sounds.Audios = [first, second, other];
        game.Step();

        sounds.PlayAudio("drop");
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        sounds.PlayAudio("drop"); // the first still plays: the second is not taken instead
        Assert.False(second.IsPlaying);

        // Started directly, so that the stop by name has a second playing source it must leave
        // alone.
        second.Play();
        sounds.StopAudio("drop");
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);

        sounds.PlayAudio("Drop"); // names are compared exactly
        sounds.StopAudio("shower");
        Assert.False(first.IsPlaying);
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void The_last_created_player_is_the_scene_s_instance_from_its_creation()
    {
        using var game = new GameWorld();
        // No step is run before Instance is read, so the component must register itself while it
        // is being added.
        var first = game.World.CreateObject("A").AddComponent<SoundManager>();
        Assert.Same(first, SoundManager.Instance);
        var second = game.World.CreateObject("B").AddComponent<SoundManager>();
        Assert.Same(second, SoundManager.Instance);
    }
}
