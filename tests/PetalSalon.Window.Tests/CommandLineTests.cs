using System.Text.Json;

namespace PetalSalon.Window.Tests;

/// <summary>The command line as a user meets it: runs of the real game, headless.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--dt", "-0.5")]
    [InlineData("--dt", "2")]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x960")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--scene", "NoSuchScene", "--headless", "--frames", "1")]
    public void Bad_options_exit_with_code_two_and_a_message(params string[] args)
    {
        var run = GameProcess.Run(args);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("petal-salon:", run.Stderr);
        Assert.DoesNotContain("   at ", run.Stderr); // a message, not a stack trace
    }

    [Fact]
    public void Help_lists_every_option_and_exits_zero()
    {
        var run = GameProcess.Run("--help");
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--scene", "--headless", "--frames", "--dt", "--screenshot", "--data-dir", "--window", "--replay", "--dump" })
            Assert.Contains(option, run.Stdout);
    }

    [Fact]
    public void A_headless_run_prints_the_summary_as_its_last_line_and_dumps_the_scene()
    {
        var dir = GameProcess.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        var run = GameProcess.Run("--headless", "--scene", "RenderCheck", "--frames", "7", "--dt", "0.02", "--data-dir", dir, "--dump", dump);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(@"^scene=RenderCheck frames=7 errors=0 peak_mb=\d+$", run.LastLine);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("RenderCheck", doc.RootElement.GetProperty("scene").GetString());
        Assert.Equal(0.14, doc.RootElement.GetProperty("time").GetDouble(), 3);
        var obj = Assert.Single(doc.RootElement.GetProperty("objects").EnumerateArray());
        Assert.Equal("/RenderCheck", obj.GetProperty("path").GetString());
        Assert.True(obj.GetProperty("activeInHierarchy").GetBoolean());
        Assert.Equal(3, obj.GetProperty("position").GetArrayLength());
        Assert.Empty(obj.GetProperty("triggers").EnumerateArray());
        var component = Assert.Single(obj.GetProperty("components").EnumerateArray());
        Assert.Equal("RenderCheckFrame", component.GetProperty("type").GetString());
    }

    [Theory]
    [InlineData("0 down 1 2\n0.5 jump 1 2\n", ":2:", "jump")]
    [InlineData("# comment\n\n0.1 down 1\n", ":3:", "expected")]
    [InlineData("0.5 down 0 0\n0.2 up 0 0\n", ":2:", "earlier")]
    [InlineData("soon down 0 0\n", ":1:", "time")]
    public void A_malformed_replay_file_is_reported_with_its_line(string text, string line, string word)
    {
        var dir = GameProcess.TempDir();
        var file = Path.Combine(dir, "replay.txt");
        File.WriteAllText(file, text);
        var run = GameProcess.Run("--headless", "--scene", "RenderCheck", "--frames", "1", "--data-dir", dir, "--replay", file);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("replay.txt" + line, run.Stderr);
        Assert.Contains(word, run.Stderr);
    }

    [Fact]
    public void A_missing_replay_file_is_a_clear_error()
    {
        var dir = GameProcess.TempDir();
        var run = GameProcess.Run("--headless", "--frames", "1", "--data-dir", dir, "--replay", Path.Combine(dir, "none.txt"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("cannot read replay file", run.Stderr);
    }
}
