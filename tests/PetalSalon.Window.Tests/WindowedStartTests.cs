namespace PetalSalon.Window.Tests;

/// <summary>A windowed start makes its window while the session starts beside it: a start that
/// cannot go on still ends as a headless one does, with its message, exit code two and no stack
/// trace, and with the summary line where the game got as far as its world.</summary>
public sealed class WindowedStartTests
{
    [Theory]
    [InlineData("an unknown scene", "there is no scene named \"NoSuchScene\"", false)]
    [InlineData("a bad replay file", "replay.txt:1: ", false)]
    [InlineData("a bad settings file", "settings.yaml:1: ", false)]
    [InlineData("a broken start scene", "scenes/Start.yaml:2:", true)]
    public void A_windowed_start_that_cannot_go_on_exits_two_with_its_message(string what, string message, bool summary)
    {
        var dir = GameProcess.TempDir();
        var args = new List<string> { "--frames", "2", "--data-dir", dir };
        switch (what)
        {
            case "an unknown scene":
                args.AddRange(["--scene", "NoSuchScene"]);
                break;
            case "a bad replay file":
                var replay = Path.Combine(dir, "replay.txt");
                File.WriteAllText(replay, "soon down 0 0\n");
                args.AddRange(["--scene", "RenderCheck", "--replay", replay]);
                break;
            case "a bad settings file":
                File.WriteAllText(Path.Combine(dir, "settings.yaml"), "? [ads]\n: 1\n");
                break;
            case "a broken start scene":
                args.AddRange(["--content", GameProcess.Content(("scenes/Start.yaml", "objects: [\n")), "--scene", "Start"]);
                break;
        }
        var run = GameProcess.Run([.. args]);
        Assert.True(run.ExitCode == 2, what + "\n" + run);
        Assert.Contains(message, run.Stderr);
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.DoesNotContain("first frame drawn", run.Stderr);
        if (summary) Assert.Matches(@"^scene=\S* frames=0 errors=1 peak_mb=\d+$", run.LastLine);
        else Assert.Equal("", run.Stdout);
    }
}
