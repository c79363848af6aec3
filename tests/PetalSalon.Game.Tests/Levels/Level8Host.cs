using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.Spa;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// The real "Level8" scene in the headless host, played with one finger: press a tool, steer it
/// (or its contact child) onto the face, hold it there while a fill step runs, let go.
/// </summary>
public sealed class Level8Host(int girl = 0) : LevelHost("Level8", girl)
{
    public level8 Manager => Get<level8>("/Manager");
    public float Slider => Manager.statusSlider.Value;

    public level8DragTool Tool(string path) => Get<level8DragTool>(path);
    public float Alpha(string path) => Get<SpriteRenderer>(path).Color.A;
    /// <summary>A tool is ready: it can be picked up and follows the finger.</summary>
    public bool Ready(string path) => BoxOn(path) && !Tool(path).isStop;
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

    /// <summary>Runs until the tool is ready (its hint sequence has run).</summary>
    public void WaitReady(string toolPath, float timeout = 8f) =>
        Host.RunUntil(() => Ready(toolPath), timeout, toolPath + " ready");
}
