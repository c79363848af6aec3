namespace PetalSalon.Engine;

/// <summary>
/// A clip tied to the object that plays it: each track's object (found by relative path) and the
/// colour and sprite components it drives, looked up when playback starts rather than every frame.
/// A track whose object or component is missing is skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly SceneObject?[] _objects;
    private readonly IColorTarget?[] _colors;
    private readonly ISpriteTarget?[] _sprites;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        Root = root;
        _objects = new SceneObject?[clip.Tracks.Count];
        _colors = new IColorTarget?[clip.Tracks.Count];
        _sprites = new ISpriteTarget?[clip.Tracks.Count];
    }

    public AnimationClip Clip { get; }
    public SceneObject Root { get; }

    /// <summary>Looks the tracks' objects up again (children may have come or gone since the last play).</summary>
    public void Resolve()
    {
        var tracks = Clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var obj = tracks[i].Path.Length == 0 ? Root : Root.Find(tracks[i].Path);
            _objects[i] = obj;
            _colors[i] = obj?.GetComponent<IColorTarget>();
            _sprites[i] = obj?.GetComponent<ISpriteTarget>();
        }
    }

    /// <summary>Puts every track's value at <paramref name="time"/> (seconds into the clip) in place.</summary>
    public void Apply(float time)
    {
        var tracks = Clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var obj = _objects[i];
            if (obj == null || obj.IsRemoved) continue;
            var track = tracks[i];
            var v = track.Sample(time);
            switch (track.Property)
            {
                case ClipProperty.Position: obj.Transform.LocalPosition = new(v.X, v.Y, v.Z); break;
                case ClipProperty.Rotation: obj.Transform.LocalEulerAngles = new(v.X, v.Y, v.Z); break;
                case ClipProperty.Scale: obj.Transform.LocalScale = new(v.X, v.Y, v.Z); break;
                case ClipProperty.Color: if (_colors[i] is { } c) c.Color = Color.FromVector4(v); break;
                case ClipProperty.Alpha: if (_colors[i] is { } a) a.Color = a.Color.WithAlpha(v.X); break;
                case ClipProperty.Sprite: if (_sprites[i] is { } s) s.Sprite = track.Sprites[track.KeyAt(time)]; break;
                case ClipProperty.Active: obj.SetActive(v.X != 0); break;
            }
        }
    }
}

/// <summary>
/// The playhead of one clip: advances, loops or stops at the end, fires the clip's events it
/// passes and applies the pose. Shared by <see cref="ClipPlayer"/> and <see cref="Animator"/>.
/// </summary>
internal sealed class ClipPlayhead
{
    private ClipBinding? _binding;
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();

    public AnimationClip? Clip => _binding?.Clip;
    /// <summary>Seconds since the clip started, not wrapped by looping.</summary>
    public double Time { get; private set; }
    public bool Loop { get; private set; }
    public bool Playing { get; private set; }

    /// <summary>Time as a fraction of the clip's length (1 = one whole run; more after loops).</summary>
    public float NormalizedTime => Clip == null || Clip.Length <= 0 ? 1f : (float)(Time / Clip.Length);

    public void Start(AnimationClip clip, SceneObject root, bool loop)
    {
        if (!_bindings.TryGetValue(clip, out var binding)) _bindings[clip] = binding = new ClipBinding(clip, root);
        binding.Resolve();
        _binding = binding;
        Loop = loop;
        Time = 0;
        Playing = true;
        FireEvents(-1, 0);
        if (Playing && _binding == binding) binding.Apply(0);
    }

    public void Stop() => Playing = false;

    public void Advance(float seconds)
    {
        var binding = _binding;
        if (!Playing || binding == null) return;
        var clip = binding.Clip;
        var before = Time;
        Time += seconds;
        bool ended = !Loop && Time >= clip.Length;
        if (ended) Time = clip.Length;
        FireEvents(before, Time);
        if (_binding != binding) return; // an event started another clip
        binding.Apply(SampleTime(clip));
        if (ended) Playing = false;
    }

    private float SampleTime(AnimationClip clip)
    {
        if (!Loop || clip.Length <= 0) return (float)Math.Min(Time, clip.Length);
        return (float)(Time % clip.Length);
    }

    /// <summary>Calls the events whose time lies in (from, to], counting each loop of the clip.</summary>
    private void FireEvents(double from, double to)
    {
        var binding = _binding!;
        var events = binding.Clip.Events;
        var length = binding.Clip.Length;
        for (int i = 0; i < events.Count && _binding == binding; i++)
        {
            var e = events[i];
            bool passed;
            if (Loop && length > 0)
            {
                // The first occurrence of the event after 'from', across loops.
                var k = Math.Floor((from - e.Time) / length) + 1;
                var at = e.Time + Math.Max(0, k) * length;
                passed = at > from && at <= to;
            }
            else passed = e.Time > from && e.Time <= to;
            if (passed) Operations.Send(binding.Root, e.Operation, e.Argument);
        }
    }
}
