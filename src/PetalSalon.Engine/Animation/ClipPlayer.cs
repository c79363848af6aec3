namespace PetalSalon.Engine;

/// <summary>
/// Plays an object's animation clips one at a time: the default <see cref="Clip"/> when the scene
/// starts (with <see cref="PlayOnStart"/>), or any of <see cref="Clips"/> by name. Advances on game
/// time in Update; a clip that does not loop stops on its last pose.
/// </summary>
public sealed class ClipPlayer : Component
{
    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip;
    /// <summary>Further clips playable by name.</summary>
    public List<AnimationClip> Clips = new();
    public bool PlayOnStart = true;
    /// <summary>Playback rate: 1 is normal speed.</summary>
    public float Speed = 1f;

    private ClipPlayhead _playhead = new();

    public bool IsPlaying => _playhead.Playing;
    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? Current => _playhead.Clip;

    public bool IsPlayingClip(string name) => _playhead.Playing && _playhead.Clip?.Name == name;

    protected internal override void Start()
    {
        if (PlayOnStart && !_playhead.Playing) Play();
    }

    /// <summary>Plays the default clip (or the first of <see cref="Clips"/>) from its start.</summary>
    public bool Play()
    {
        var clip = Clip ?? (Clips.Count > 0 ? Clips[0] : null);
        if (clip == null) return false;
        _playhead.Start(clip, Object, clip.Loop);
        return true;
    }

    /// <summary>Plays the clip of that name from its start; an unknown name is logged and changes nothing.</summary>
    public bool Play(string clipName)
    {
        var clip = Find(clipName);
        if (clip == null)
        {
            Object.World?.Log.Warn($"ClipPlayer on '{Object.Path}' has no clip named '{clipName}'.");
            return false;
        }
        _playhead.Start(clip, Object, clip.Loop);
        return true;
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => _playhead.Stop();

    protected internal override void Update() => _playhead.Advance(Time.FrameDelta * Speed);

    protected internal override void OnCloned()
    {
        _playhead = new ClipPlayhead();
        Clips = new List<AnimationClip>(Clips);
    }

    private AnimationClip? Find(string name)
    {
        if (Clip != null && Clip.Name == name) return Clip;
        foreach (var c in Clips) if (c.Name == name) return c;
        return null;
    }
}
