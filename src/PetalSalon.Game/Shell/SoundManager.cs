using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The scene's named sound player: plays and stops sound sources by the name of the object that
/// carries them, and plays a random spoken reaction of the girl.
/// </summary>
public sealed class SoundManager : Component
{
    private static SoundManager? instance;
    public static SoundManager? Instance => instance;

    /// <summary>The scene's named sound effects; a sound's name is its object's name.</summary>
    public SoundSource[] Audios = [];
    /// <summary>Short spoken reactions; one is picked at random.</summary>
    public SoundSource[] expressions = [];
    /// <summary>Present in the scenes, not used.</summary>
    public SoundSource? randomSound;

    protected override void Awake() => instance = this;

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays the first source of that name unless it is already playing.</summary>
    public void PlayAudio(string name)
    {
        var source = Find(name);
        if (source != null && !source.IsPlaying) source.Play();
    }

    /// <summary>Stops the first source of that name.</summary>
    public void StopAudio(string name) => Find(name)?.Stop();

    /// <summary>Plays one spoken reaction, even over another that is still playing.</summary>
    public void speakingSound()
    {
        if (expressions.Length == 0) return; // a scene without reactions stays quiet
        expressions[World.Random.Range(0, expressions.Length)].Play();
    }

    private SoundSource? Find(string name)
    {
        foreach (var source in Audios)
            if (source != null && source.Object.Name == name) return source;
        return null;
    }
}
