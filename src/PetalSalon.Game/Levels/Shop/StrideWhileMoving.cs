using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>
/// Walking legs: while the girl moves, or the shop moves past her, the step poses take turns every
/// <see cref="stepTime"/> seconds; when everything is still she stands.
/// </summary>
public sealed class StrideWhileMoving : Component
{
    public SceneObject stand = null!;
    public SceneObject[] steps = [];
    public float stepTime = 0.18f;
    /// <summary>Objects whose motion also makes her walk (the scrolling shop).</summary>
    public SceneObject[] watch = [];

    private Vector3 _last;
    private Vector3[] _lastWatched = [];
    private float _clock;
    private int _pose = -1;

    /// <summary>The pose shown: -1 standing, else the index in <see cref="steps"/>.</summary>
    public int Pose => _pose;

    protected override void Start()
    {
        _last = Transform.Position;
        _lastWatched = watch.Select(w => w.Transform.Position).ToArray();
        Show(-1);
    }

    protected override void Update()
    {
        bool moving = Moved(Transform.Position, ref _last);
        for (int i = 0; i < watch.Length; i++) moving |= Moved(watch[i].Transform.Position, ref _lastWatched[i]);
        if (!moving || steps.Length == 0)
        {
            _clock = 0;
            if (_pose != -1) Show(-1);
            return;
        }
        _clock -= Time.FrameDelta;
        if (_pose >= 0 && _clock > 0) return;
        _clock = stepTime;
        Show((_pose + 1) % steps.Length);
    }

    private static bool Moved(Vector3 now, ref Vector3 last)
    {
        bool moved = Vector3.DistanceSquared(now, last) > 1e-8f;
        last = now;
        return moved;
    }

    private void Show(int pose)
    {
        _pose = pose;
        stand.SetActive(pose < 0);
        for (int i = 0; i < steps.Length; i++) steps[i].SetActive(i == pose);
    }
}
