using System.Text.Json;

namespace PetalSalon.Window.Tests;

/// <summary>Clicks and key taps shorter than a frame, sent through the X server as a real mouse
/// and keyboard would: every one reaches the game, in order.</summary>
public sealed class ShortTapTests
{
    private const int Width = 540, Height = 960;
    private static readonly int[] ToggleHeights = [400, 700, 1000, 1300, 1600]; // canvas y of each toggle

    /// <summary>A content folder with one scene: a column of switched-off toggles.</summary>
    private static string ToggleContent()
    {
        var toggles = string.Concat(ToggleHeights.Select((y, i) => $$"""

                  - name: Switch{{i}}
                    rect: { anchor: bottom, position: [0, {{y}}], size: [400, 200] }
                    image: { color: "#C0C0FF" }
                    toggle: false
            """));
        return GameProcess.Content(("scenes/Switches.yaml", """
            camera: { size: 5 }
            objects:
              - name: Canvas
                canvas: 0
                children:
            """ + toggles + "\n"));
    }

    [NeedsXvfbFact]
    public void Instant_clicks_in_one_burst_each_reach_the_game_in_order()
    {
        var dir = GameProcess.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        using var server = new PrivateXServer();
        using var game = GameProcess.StartOn(server.Display, "--content", ToggleContent(), "--scene", "Switches", "--window", $"{Width}x{Height}",
            "--data-dir", dir, "--dump", dump);
        using var x = XTestInput.Open(server.Display);
        var origin = WaitForWindow(x, game);

        // All five clicks go out at once: they arrive between two frames.
        foreach (var y in ToggleHeights)
        {
            x.MoveTo(origin.X + Width / 2, origin.Y + Height - y * Height / 1920);
            x.Click();
        }
        x.Sync();
        Thread.Sleep(1000);
        var run = Stop(game);

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var on = doc.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("path").GetString()!.StartsWith("/Canvas/Switch"))
            .Select(o => o.GetProperty("ui").GetProperty("isOn").GetBoolean()).ToArray();
        Assert.True(on.Length == ToggleHeights.Length && on.All(b => b), $"switches on: {string.Join(", ", on)}\n{run}");
    }

    [NeedsXvfbFact]
    public void An_instant_f11_tap_switches_to_full_screen()
    {
        var dir = GameProcess.TempDir();
        var png = Path.Combine(dir, "frame.png");
        using var server = new PrivateXServer();
        using var game = GameProcess.StartOn(server.Display, "--scene", "RenderCheck", "--window", $"{Width}x{Height}", "--data-dir", dir, "--screenshot", png);
        using var x = XTestInput.Open(server.Display);
        WaitForWindow(x, game);

        x.TapKey(0xFFC8); // F11, pressed and released at once
        x.Sync();
        Thread.Sleep(1500);
        var run = Stop(game);

        var shot = new Screenshot(png);
        Assert.True(shot.Width > Width && shot.Height > Height, $"the last frame is {shot.Width} x {shot.Height}\n{run}");
    }

    internal static (int X, int Y) WaitForWindow(XTestInput x, RunningGame game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !game.Process.HasExited)
        {
            if (x.WindowOrigin(PetalSalon.Desktop.Hosting.WindowHost.Title) is { } origin)
            {
                Thread.Sleep(1500); // its first frames
                return origin;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game's window did not appear");
    }

    /// <summary>Ends the game as a closed window does (SIGTERM) and returns its run.</summary>
    internal static GameRun Stop(RunningGame game)
    {
        game.Signal(RunningGame.Sigterm);
        var run = game.WaitFor(TimeSpan.FromSeconds(30));
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }
}
