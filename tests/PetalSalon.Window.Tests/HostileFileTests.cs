
/*
 * Each test writes its input into fresh temporary folders, runs the game as a child process
 * through GameProcess, and judges it from outside by exit code, stderr and the last line of
 * stdout. Stores and user settings go into the data folder, scenes and art into a content folder
 * made by GameProcess.Content. A damaged store or picture must still end in exit code 0, bad
 * settings or a broken scene in 2. The signal test damages nothing: it starts the game without
 * waiting, signals it while it runs, and then checks for an orderly end.
 */
namespace PetalSalon.Window.Tests;

/// <summary>Runs of the real game on damaged or hostile files: none of them aborts. Each ends with
/// a message and an exit code, and with the summary line wherever the game got as far as its world.</summary>
public sealed class HostileFileTests
{
    /// <summary>
    /// The anchors make the pattern cover the whole line; an empty scene name also matches.
    /// </summary>
    private const string Summary = @"^scene=\S* frames=\d+ errors=\d+ peak_mb=\d+$";

    /// <summary>
    /// The first two cases are raw bytes because they are not valid UTF-8: 0xCA, and 'S' (0x53)
    /// with its top bit flipped to 0xD3, both announce a continuation byte that does not follow.
    /// The third is valid UTF-8, and only its JSON escape is broken, naming a high surrogate
    /// without its partner.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedStores => new()
    {
        { "a key with the byte 0xCA", [.. "{\"girl"u8, 0xCA, .. "Selected\": {\"int\": 2}}"u8] },
        { "a key with a flipped byte", [.. "{\"girl"u8, (byte)('S' ^ 0x80), .. "elected\": {\"int\": 2}}"u8] },
        { "half a surrogate pair", "{\"LevelSelected\": {\"string\": \"\\ud800\"}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_store_is_set_aside_and_the_game_starts_from_the_defaults(string what, byte[] bytes)
    {
        var dir = GameProcess.TempDir();
        File.WriteAllBytes(Path.Combine(dir, "prefs.json"), bytes);
        var run = GameProcess.Run("--headless", "--scene", "RenderCheck", "--frames", "3", "--data-dir", dir);
        Assert.True(run.ExitCode == 0, what + "\n" + run);
        Assert.Matches(Summary, run.LastLine);
        Assert.Contains("warning: Saved settings", run.Stderr);
        // Exactly one copy may be set aside, and it must hold the damaged bytes unchanged, so that
        // nothing of the player's file is lost.
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Theory]
    [InlineData("store:\n  scheme: file\n", 2, "is not a store's link scheme")]
    [InlineData("store:\n  scheme: javascript\n", 2, "is not a store's link scheme")]
    [InlineData("ads:\n  ? { a: 1 }\n  : true\n", 2, "a setting's name must be a single word")]
    [InlineData("? [ads]\n: 1\n", 1, "a setting's name must be a single word")]
    [InlineData("deep", 1, "nested more than")]
    public void A_bad_user_settings_file_exits_two_with_its_file_and_line(string yaml, int line, string problem)
    {
        var dir = GameProcess.TempDir();
        var text = yaml == "deep" ? "ads: " + new string('[', 200_000) + new string(']', 200_000) : yaml;
        File.WriteAllText(Path.Combine(dir, "settings.yaml"), text);
        var run = GameProcess.Run("--headless", "--frames", "1", "--data-dir", dir);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"settings.yaml:{line}: ", run.Stderr);
        Assert.Contains(problem, run.Stderr);
        // Lines of a .NET stack trace begin this way, so the user must get a message and not a
        // trace. The length limit also fails a message that echoes the 400,000 brackets.
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.True(run.Stderr.Length < 2000, $"{run.Stderr.Length} characters on stderr");
    }

    [Theory]
    [InlineData("Start.yaml", "objects:\n  - name: A\n    components: { Nothing: {} }\n", "scenes/Start.yaml:3:", "no component type named 'Nothing'")]
    [InlineData("Start.yaml", "objects:\n  - name: A\n    sprite: { image: art/none.svg }\n", "scenes/Start.yaml:3:", "missing asset")]
    [InlineData("Start.yaml", "objects:\n  - name: A\n    position: [1, two]\n", "scenes/Start.yaml:3:", "position")]
    [InlineData("Start.yaml", "objects: [\n", "scenes/Start.yaml:2:", "not valid YAML")]
    [InlineData("Start.yaml", "deep", "scenes/Start.yaml:1:", "nested more than")]
    [InlineData("aliases.yaml", "Home: Nowhere\n", "scenes/aliases.yaml:1:", "which is not a scene")]
    [InlineData("aliases.yaml", "[Home, Start]\n", "scenes/aliases.yaml:1:", "must be a mapping")]
    public void A_broken_scene_at_start_up_exits_two_with_its_file_and_line_and_the_summary(string file, string text, string where, string problem)
    {
        // When another file is under test, Start.yaml is a valid empty scene, so the one error
        // counted below comes from that file.
        var scene = file == "Start.yaml" ? text : "objects: []\n";
        if (scene == "deep") scene = "objects: " + new string('[', 200_000) + new string(']', 200_000);
        var content = file == "Start.yaml"
            ? GameProcess.Content(("scenes/Start.yaml", scene))
            : GameProcess.Content(("scenes/Start.yaml", scene), ("scenes/" + file, text));
        var dir = GameProcess.TempDir();
        var run = GameProcess.Run("--headless", "--content", content, "--scene", "Start", "--frames", "2", "--data-dir", dir);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(where, run.Stderr);
        Assert.Contains(problem, run.Stderr);
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.True(run.Stderr.Length < 2000, $"{run.Stderr.Length} characters on stderr");
        Assert.Matches(Summary, run.LastLine);
        Assert.Contains("errors=1", run.LastLine);
    }

    /// <summary>
    /// The first picture breaks off inside a tag; the second closes svg while rect is still open.
    /// </summary>
    [Theory]
    [InlineData("art/bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\"><rect")]
    [InlineData("art/bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\"><rect></svg>")]
    public void Damaged_svg_art_is_one_error_and_the_window_goes_on(string art, string bytes)
    {
        var content = GameProcess.Content((art, bytes), ("scenes/Art.yaml", $"camera: {{ size: 5 }}\nobjects:\n  - name: A\n    sprite: {{ image: {art} }}\n"));
        var run = GameProcess.Run("--content", content, "--scene", "Art", "--frames", "3", "--data-dir", GameProcess.TempDir());
        Assert.True(run.ExitCode == 0, run.ToString());
        // Three frames with one error: the run reaches its last frame, and the bad picture is
        // reported once, not again for each frame.
        Assert.Matches(@"^scene=Art frames=3 errors=1 peak_mb=\d+$", run.LastLine);
        Assert.Contains($"error: art: {art}", run.Stderr);
    }

    [Theory]
    [InlineData(RunningGame.Sigterm, "--headless")]
    [InlineData(RunningGame.Sighup, "--headless")]
    [InlineData(RunningGame.Sigterm, "--window")]
    [InlineData(RunningGame.Sighup, "--window")]
    public void Sigterm_and_sighup_end_the_game_as_a_closed_window_does(int signal, string mode)
    {
        var dir = GameProcess.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        string[] view = mode == "--headless" ? ["--headless"] : ["--window", "540x960"];
        // No --frames is given, so the signal has to end the run. If a check throws first, using
        // kills the game.
        using var game = GameProcess.Start([.. view, "--scene", "RenderCheck", "--data-dir", dir, "--dump", dump]);
        // Running: the log file opens as the world is made; give it time to reach its frames.
        var log = Path.Combine(dir, "logs", "petalsalon.log");
        // The wait also stops when the game exits early or 60 seconds pass; the checks after the
        // signal then decide the result.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(log) && DateTime.UtcNow < deadline && !game.Process.HasExited) Thread.Sleep(100);
        Thread.Sleep(2000);
        game.Signal(signal);

        var run = game.WaitFor(TimeSpan.FromSeconds(30));
        // .NET reports a process killed by a signal as 128 plus its number, 143 for SIGTERM and
        // 129 for SIGHUP, so 0 shows that the game handled the signal itself.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(@"^scene=RenderCheck frames=\d+ errors=0 peak_mb=\d+$", run.LastLine);
        Assert.True(File.Exists(dump), "the exit steps ran: the scene was dumped");
    }
}
