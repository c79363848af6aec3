using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// A real level scene in the headless host, played with one finger as a child would: press a
/// tool, wait for it to tilt into its working pose, then steer it so that its working tip lands on
/// each spot in turn. Every level's tests build on it (see docs/LEVEL-PATTERN.md).
/// </summary>
public class LevelHost : IDisposable
{
    private readonly GameHost _game;

    /// <param name="dt">The frame time; play recorded with <c>Host.Touch.Record</c> replays in the
    /// window at the same <c>--dt</c>.</param>
    public LevelHost(string scene, int girl = 0, float dt = 1f / 60f)
    {
        _game = new GameHost(dt: dt);
        // The chosen girl is read from the store when the scene starts.
        if (girl != 0) _game.World.Store.SetInt("girlSelected", girl);
        Scene = scene;
        Host.Load(scene);
        Host.Step();
    }

    /// <summary>The level's scene name.</summary>
    public string Scene { get; }

    public HeadlessHost Host => _game.Host;
    public World World => Host.World;
    public IReadOnlyList<string> Errors => Host.Errors;
    public float Time => (float)World.Time.Time;

    public SceneObject Find(string path) => Host.Find(path);
    public T Get<T>(string path) where T : class => Host.Get<T>(path);
    public bool BoxOn(string path) => Host.Get<BoxTrigger>(path).Enabled;
    public bool Shown(string path) => Find(path).ActiveInHierarchy;
    /// <summary>The tool's shared drag state.</summary>
    public ToolDrag Drag(string toolPath) => ToolMoves.DragOf(Find(toolPath)) ?? throw new InvalidOperationException(toolPath + " has no drag");

    public void Run(float seconds) => Host.RunFor(seconds);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The world positions of the children of a spot group.</summary>
    public Vector2[] Spots(string groupPath) => Find(groupPath).Children.Select(c => Flat(c.Transform.Position)).ToArray();

    /// <summary>Sets the spots of a group out in rows of five, <paramref name="spacing"/> apart, over
    /// the hair (rows at y = 1.9 and 3.3), so a tip jumping from spot to spot touches one at a time.</summary>
    public void SpreadOut(string groupPath, float spacing, float lowRow = 1.9f, float rowStep = 1.4f)
    {
        var spots = Find(groupPath).Children;
        for (int i = 0; i < spots.Count; i++)
            spots[i].Transform.Position = new Vector3((i % 5 - 2) * spacing, lowRow + i / 5 * rowStep, 0);
    }

    /// <summary>Presses the tool, waits for its working tilt, visits every point with its tip
    /// (a few frames on each, so the physics step sees the contact) and lets go if asked.</summary>
    /// <param name="frames">Frames for each move; 1 jumps, so only the spot landed on is touched.</param>
    public void Work(string toolPath, IEnumerable<Vector2> points, bool release = true, float settle = 0.6f, int frames = 6)
    {
        var tool = Find(toolPath);
        var finger = Flat(tool.Transform.Position);
        Host.TouchDown(finger);
        Hold(finger, settle);
        foreach (var p in points) finger = TipTo(tool, finger, p, frames);
        if (release) Host.TouchUp(finger);
    }

    /// <summary>Moves the finger so the tool's tip arrives at <paramref name="point"/> and rests there.</summary>
    public Vector2 TipTo(SceneObject tool, Vector2 finger, Vector2 point, int frames = 6)
    {
        var tip = Flat(tool.GetChild(0).Transform.Position) - Flat(tool.Transform.Position);
        var target = point - tip;
        for (int i = 1; i <= frames; i++) Host.TouchMove(Vector2.Lerp(finger, target, (float)i / frames));
        Hold(target, 0.06f);
        return target;
    }

    public void Hold(Vector2 finger, float seconds)
    {
        var until = World.Time.Time + seconds;
        while (World.Time.Time < until) Host.TouchMove(finger);
    }

    public float Alpha(string path) => Get<SpriteRenderer>(path).Color.A;
    public Vector2 At(string path) => Flat(Find(path).Transform.Position);

    /// <summary>Presses the tool where it stands and brings its middle to <paramref name="point"/>;
    /// the finger stays down. Returns where the finger is.</summary>
    public Vector2 Bring(string toolPath, Vector2 point)
    {
        var finger = At(toolPath);
        Host.TouchDown(finger);
        return MoveFinger(finger, point);
    }

    public Vector2 MoveFinger(Vector2 from, Vector2 to, int frames = 6)
    {
        for (int i = 1; i <= frames; i++) Host.TouchMove(Vector2.Lerp(from, to, (float)i / frames));
        Hold(to, 0.06f);
        return to;
    }

    public void Tap(string path) => Host.Tap(Flat(Find(path).Transform.Position));

    public void Dispose() => _game.Dispose();
}
