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
    /// <summary>A tool is ready: it can be picked up and follows the finger.</summary>
    public bool Ready(string path) => BoxOn(path) && !Tool(path).isStop;

    /// <summary>Runs until the tool is ready (its hint sequence has run).</summary>
    public void WaitReady(string toolPath, float timeout = 8f) =>
        Host.RunUntil(() => Ready(toolPath), timeout, toolPath + " ready");
}
