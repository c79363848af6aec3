using System.Diagnostics;
using PetalSalon.Engine;

namespace PetalSalon.Bench;

/// <summary>
/// Drives a running game window through every scene, one frame at a time (called after each frame
/// is shown): each scene settles for a few frames, then a run of frames is timed; then the next
/// scene is announced, the tour waits a second as the scene changer does, and loads it. The frame
/// that shows a new scene first is its change delay. Two passes go over the scenes (the second is
/// the warm one), then ten more changes watch the memory. A scene's peak working set is the
/// highest the sampler saw from its load to the next scene's load (so it includes preparing the
/// next scene's pictures while it still shows).
/// </summary>
internal sealed class SceneTour : IDisposable
{
    private const int SettleFrames = 10;
    private const int MeasuredFrames = 150;
    private const double AnnounceSeconds = 1.0;
    private const int Passes = 2;
    private const int MemoryChanges = 10;

    private enum Phase { Settling, Measuring, Announcing, Loading }

    private readonly World _world;
    private readonly IReadOnlyList<string> _scenes;
    private long _last = Stopwatch.GetTimestamp();
    private long _announcedAt;
    private Phase _phase = Phase.Settling;
    private int _framesInPhase;
    private int _visit; // scenes visited so far, over both passes and the memory changes
    private readonly MemorySampler _memory = new();

    public SceneTour(World world, IReadOnlyList<string> scenes)
    {
        _world = world;
        _scenes = scenes;
        foreach (var name in scenes) Results[name] = new SceneResult();
    }

    public sealed class SceneResult
    {
        public List<double> FrameMs { get; } = new();
        public List<double> ChangeMs { get; } = new();
        public MemorySampler.Peak Peak;
        public Coverage.Result Drawn;
    }

    public Dictionary<string, SceneResult> Results { get; } = new(StringComparer.Ordinal);

    /// <summary>Working set after each of the last ten scene changes, in bytes.</summary>
    public List<long> MemoryAfterChanges { get; } = new();

    private int TotalVisits => _scenes.Count * Passes + MemoryChanges;
    private string Current => _scenes[_visit % _scenes.Count];
    private bool Warm => _visit >= _scenes.Count && _visit < _scenes.Count * Passes;
    private bool InMemoryChanges => _visit >= _scenes.Count * Passes;

    public void OnFrame()
    {
        long now = Stopwatch.GetTimestamp();
        double ms = (now - _last) * 1000.0 / Stopwatch.Frequency;
        _last = now;
        var result = Results[Current];
        _framesInPhase++;
        TakePeak(result);
        switch (_phase)
        {
            case Phase.Loading:
                // This frame is the first one of the scene the last frame asked for.
                if (Warm) result.ChangeMs.Add(ms);
                Enter(Phase.Settling);
                break;
            case Phase.Settling when InMemoryChanges:
                if (_framesInPhase < 3 * SettleFrames) break;
                MemoryAfterChanges.Add(_memory.Now());
                Enter(Phase.Announcing);
                break;
            case Phase.Settling:
                if (_framesInPhase >= SettleFrames) Enter(Phase.Measuring);
                break;
            case Phase.Measuring:
                if (Warm) result.FrameMs.Add(ms);
                // A scene that moves on by itself (the splash) is measured until it does.
                if (_framesInPhase < MeasuredFrames && _world.Scenes.ActiveName == Current) break;
                if (Warm) result.Drawn = Coverage.Of(_world);
                Enter(Phase.Announcing);
                break;
            case Phase.Announcing:
                if (_framesInPhase == 1) _announcedAt = now;
                if (_visit + 1 >= TotalVisits) { _world.Platform.Quit(); break; }
                var next = _scenes[(_visit + 1) % _scenes.Count];
                if (_framesInPhase == 1) _world.Scenes.Prepare(next);
                if ((now - _announcedAt) * 1.0 / Stopwatch.Frequency < AnnounceSeconds) break;
                TakePeak(result);
                _world.Scenes.Load(next);
                _visit++;
                Enter(Phase.Loading);
                break;
        }
    }

    private void TakePeak(SceneResult result)
    {
        var peak = _memory.Take();
        if (peak.WorkingSet > result.Peak.WorkingSet) result.Peak = peak;
    }

    public void Dispose() => _memory.Dispose();

    private void Enter(Phase phase)
    {
        _phase = phase;
        _framesInPhase = 0;
    }
}
