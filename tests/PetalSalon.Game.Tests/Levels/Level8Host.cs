using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.Spa;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// The real "Level8" scene in the headless host, played with one finger: press a tool, steer it
/// (or its contact child) onto the face, hold it there while a fill step runs, let go.
/// </summary>
public sealed class Level8Host : IDisposable
{
    private readonly GameHost _game = new();

    public Level8Host(int girl = 0)
    {
        if (girl != 0) _game.World.Store.SetInt("girlSelected", girl);
        Host.Load("Level8");
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;
    public World World => Host.World;
    public level8 Manager => Host.Get<level8>("/Manager");
    public float Slider => Manager.statusSlider.Value;

    public SceneObject Find(string path) => Host.Find(path);
    public level8DragTool Tool(string path) => Host.Get<level8DragTool>(path);
    public bool BoxOn(string path) => Host.Get<BoxTrigger>(path).Enabled;
    public bool Shown(string path) => Find(path).ActiveInHierarchy;
    public float Alpha(string path) => Host.Get<SpriteRenderer>(path).Color.A;
    /// <summary>A tool is ready: it can be picked up and follows the finger.</summary>
    public bool Ready(string path) => BoxOn(path) && !Tool(path).isStop;

    public void Run(float seconds) => Host.RunFor(seconds);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
    public Vector2 At(string path) => Flat(Find(path).Transform.Position);
    public Vector2[] Spots(string holderPath) => Find(holderPath).Children.Select(c => Flat(c.Transform.Position)).ToArray();

    /// <summary>Presses the tool and visits every point with its contact child (child 0), a few
    /// frames on each so the physics step sees the contact.</summary>
    public Vector2 Work(string toolPath, IEnumerable<Vector2> points, bool release = true)
    {
        var tool = Find(toolPath);
        var finger = Flat(tool.Transform.Position);
        Host.TouchDown(finger);
        var tip = Flat(tool.GetChild(0).Transform.Position) - finger;
        foreach (var p in points) finger = MoveFinger(finger, p - tip);
        if (release) Host.TouchUp(finger);
        return finger;
    }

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

    public void Hold(Vector2 finger, float seconds)
    {
        var until = World.Time.Time + seconds;
        while (World.Time.Time < until) Host.TouchMove(finger);
    }

    /// <summary>Keeps the finger still until the condition holds; returns the physics steps it took.</summary>
    public int HoldUntil(Vector2 finger, Func<bool> done, float timeout = 20f)
    {
        var start = World.Time.FixedTime;
        var until = World.Time.Time + timeout;
        while (!done())
        {
            if (World.Time.Time > until) throw new TimeoutException("the step never completed");
            Host.TouchMove(finger);
        }
        return (int)Math.Round((World.Time.FixedTime - start) / World.Time.FixedDelta);
    }

    /// <summary>Runs until the tool is ready (its hint sequence has run).</summary>
    public void WaitReady(string toolPath, float timeout = 8f) =>
        Host.RunUntil(() => Ready(toolPath), timeout, toolPath + " ready");

    public void Dispose() => _game.Dispose();
}
