/*
 * Runs the game as a separate process for each case and judges it from outside, by its exit code,
 * its two output streams and the JSON scene dump. Exit code 0 means a normal end, 2 a mistake in
 * the options or the replay file, and 3 a plain start without a display. Tests that look into a
 * scene pass --dump with a path in a temporary folder, then parse that file and look objects up by
 * their path. Runs whose result depends on elapsed time also fix the frame time with --dt.
 */
using System.Text.Json;

namespace PetalSalon.Window.Tests;

/// <summary>The command line as a user meets it: runs of the real game, headless.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Each row is one refused command line: an unknown option, a value out of range or incomplete,
    /// two options that exclude each other, a scene that does not exist, or a blank path. For --dt
    /// the rows lie on both sides of the accepted range, -0.5 below it and 2 above it.
    /// </summary>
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
    [InlineData("--headless", "--frames", "1", "--data-dir", "")]
    [InlineData("--headless", "--frames", "1", "--replay", "")]
    [InlineData("--headless", "--frames", "1", "--dump", " ")]
    [InlineData("--frames", "1", "--screenshot", "")]
    [InlineData("--headless", "--frames", "1", "--content", "")]
    public void Bad_options_exit_with_code_two_and_a_message(params string[] args)
    {
        var run = GameProcess.Run(args);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("petal-salon:", run.Stderr);
        Assert.DoesNotContain("   at ", run.Stderr); // a message, not a stack trace
        Assert.DoesNotContain("System.", run.Stderr); // in the player's words, not .NET's type names
    }

    /// <summary>
    /// The message must name the option, say what kind of value it wants and quote the value given.
    /// 2.5 is a number but not a whole one, so --frames must refuse it just as it refuses a word.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many", "a whole number")]
    [InlineData("--frames", "2.5", "a whole number")]
    [InlineData("--dt", "fast", "a number of seconds")]
    public void A_number_that_does_not_parse_is_named_in_plain_words(string option, string value, string words)
    {
        var run = GameProcess.Run("--headless", option, value);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{option} wants {words}", run.Stderr);
        Assert.Contains($"\"{value}\"", run.Stderr);
    }

    /// <summary>
    /// The options are listed here by hand, so a new one is checked only once it is added to the
    /// array.
    /// </summary>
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
        // The peak memory differs from run to run, so only its form is checked; the scene, frame
        // count and error count must match exactly.
        Assert.Matches(@"^scene=RenderCheck frames=7 errors=0 peak_mb=\d+$", run.LastLine);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("RenderCheck", doc.RootElement.GetProperty("scene").GetString());
        // Seven frames of 0.02 seconds each make 0.14, so the dump is taken after the last frame
        // has advanced the clock.
        Assert.Equal(0.14, doc.RootElement.GetProperty("time").GetDouble(), 3);
        var objects = ByPath(doc);

        var cherry = objects["/CherryInside"];
        Assert.True(cherry.GetProperty("activeInHierarchy").GetBoolean());
        Assert.Equal([-2.0, 3.5, 0.0], Numbers(cherry.GetProperty("position")));
        var sprite = cherry.GetProperty("sprite");
        Assert.Equal("white-square", sprite.GetProperty("name").GetString());
        Assert.Equal([0.85, 0.1, 0.25, 1.0], Numbers(sprite.GetProperty("color")));
        Assert.Equal("Default", sprite.GetProperty("layer").GetString());
        // An object without a UI part still carries the property, with a null value; GetProperty
        // would throw if it were left out.
        Assert.Equal(JsonValueKind.Null, cherry.GetProperty("ui").ValueKind);
        Assert.Equal(17.19, objects["/Home"].GetProperty("rotation")[2].GetDouble(), 3);
        Assert.Contains(objects["/Wave"].GetProperty("components").EnumerateArray(), c => c.GetProperty("type").GetString() == "LineRenderer");

        Assert.Equal("Petal Salon: wash, cut and style!", objects["/Canvas/Caption"].GetProperty("ui").GetProperty("text").GetString());
        var timer = objects["/Canvas/StarTimer"].GetProperty("ui");
        Assert.Equal("star-full", timer.GetProperty("image").GetString());
        Assert.Equal("Radial360", timer.GetProperty("fill").GetString());
        Assert.Equal(0.7, timer.GetProperty("fillAmount").GetDouble(), 4);
        Assert.Equal(JsonValueKind.Null, objects["/Canvas"].GetProperty("sprite").ValueKind);
    }

    /// <summary>
    /// Without a display, only a start with no frame limit is refused. The refusal has an exit code
    /// of its own, 3, apart from the 2 used for bad options.
    /// </summary>
    [Fact]
    public void A_plain_start_with_no_display_says_so_in_one_line_and_exits_non_zero()
    {
        var dir = GameProcess.TempDir();
        var run = GameProcess.Run(TimeSpan.FromSeconds(30), withDisplay: false, "--data-dir", dir);
        Assert.True(run.ExitCode == 3, run.ToString());
        // Empty entries are dropped so that the closing line break does not count as a second
        // line. The one line left must name the ways to get the game running.
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        foreach (var way in new[] { "desktop", "xvfb-run", "--headless" }) Assert.Contains(way, line);
        Assert.Equal("", run.Stdout);

        // A timed run still draws offscreen and finishes normally.
        var timed = GameProcess.Run(TimeSpan.FromSeconds(60), withDisplay: false, "--scene", "RenderCheck", "--frames", "2", "--data-dir", dir);
        Assert.True(timed.ExitCode == 0, timed.ToString());
        Assert.StartsWith("scene=RenderCheck frames=2 ", timed.LastLine);
    }

    /// <summary>
    /// At 0.02 seconds a frame, 37 frames reach 0.74 seconds and 400 frames reach 8 seconds, well
    /// past the press at 3.2.
    /// </summary>
    [Theory]
    [InlineData(37, false)]  // the frame the banner arrives, after the stand-in's worker-thread start-up
    [InlineData(400, true)]  // on into the menu: play pressed, the ad break, the cross-promotion card
    public void Identical_headless_runs_with_a_fixed_frame_time_give_identical_dumps(int frames, bool pressPlay)
    {
        var dir = GameProcess.TempDir();
        var replay = Path.Combine(dir, "play.txt");
        // The case without a press still passes a replay file, an empty one, which must be
        // accepted as a replay with no events.
        File.WriteAllText(replay, pressPlay ? "3.2 down 0 0.3\n3.25 up 0 0.3\n" : "");
        var dumps = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Each run gets a fresh data folder, so nothing stored by one run can change the next.
            // The replay file lies outside these folders and is shared by the three runs.
            var data = GameProcess.TempDir();
            var dump = Path.Combine(data, "dump.json");
            var run = GameProcess.Run("--headless", "--dt", "0.02", "--frames", $"{frames}", "--data-dir", data, "--replay", replay, "--dump", dump);
            Assert.True(run.ExitCode == 0, run.ToString());
            dumps.Add(File.ReadAllText(dump));
        }
        // Shows that the run got as far as the part under test; three equal dumps of a run that
        // stopped short would otherwise pass.
        Assert.Contains(pressPlay ? "\"/Canvas/AdPanelBIg7\"" : "\"/AdsController/TestAdCanvas/Banner\"", dumps[0]);
        Assert.All(dumps, d => Assert.Equal(dumps[0], d));
    }

    /// <summary>A content folder of its own: the game's settings, one picture and one scene with
    /// a rotated, scaled trigger holder, a sprite on a sorting layer and a slider.</summary>
    private static string TriggerContent()
    {
        // The shipped white square is written under the name art/block.svg, which is why the dump
        // is later expected to call the sprite "block".
        var shipped = PetalSalon.Desktop.Platform.ContentLocator.Find()!;
        // The raw string drops the indentation of its closing quotes from each line, so the YAML
        // starts at column zero. Keep the closing quotes aligned with the text when editing the
        // scene.
        var root = GameProcess.Content(("art/block.svg", File.ReadAllText(Path.Combine(shipped, "art", "fx", "white-square.svg"))), ("scenes/Basin.yaml", """
            camera: { size: 5 }
            objects:
              - name: Basin
                position: [1, 2]
                rotation: 90
                scale: 2
                children:
                  - name: Drain
                    position: [0.5, 0]
                    box: { size: [1, 0.5] }
                    sprite: { image: art/block.svg, layer: Foreground, order: 7, color: "#FF000080" }
              - name: Hidden
                active: false
                circle: 0.4
              - name: Canvas
                canvas: 0
                children:
                  - name: Volume
                    rect: { anchor: bottom, position: [0, 200], size: [800, 40] }
                    image: { color: "#C0C0FF" }
                    slider: 0.25
            """));
        return root;
    }

    /// <summary>
    /// The expected numbers follow from the Basin scene in TriggerContent, so a change to its
    /// positions, rotation, scale or sizes must be carried over here.
    /// </summary>
    [Fact]
    public void The_dump_of_a_scene_with_triggers_gives_their_kind_state_and_world_bounds()
    {
        var content = TriggerContent();
        var dir = GameProcess.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        var run = GameProcess.Run("--headless", "--content", content, "--scene", "Basin", "--frames", "2", "--data-dir", dir, "--dump", dump);
        Assert.True(run.ExitCode == 0, run.ToString());
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var objects = ByPath(doc);

        // The drain sits 0.5 along the basin's x axis, turned a quarter and doubled: at (1, 3), 1 wide and 2 high.
        var drain = objects["/Basin/Drain"];
        Assert.Equal([1.0, 3.0, 0.0], Numbers(drain.GetProperty("position")));
        var trigger = Assert.Single(drain.GetProperty("triggers").EnumerateArray());
        Assert.Equal("box", trigger.GetProperty("kind").GetString());
        Assert.True(trigger.GetProperty("enabled").GetBoolean());
        var bounds = Numbers(trigger.GetProperty("bounds"));
        // Bounds are listed as least x, least y, greatest x, greatest y. The 1 by 0.5 box doubles
        // to 2 by 1, and the quarter turn swaps its sides, giving x from 0.5 to 1.5 and y from 2
        // to 4 around (1, 3).
        Assert.Equal([0.5, 2.0, 1.5, 4.0], bounds.Select(b => Math.Round(b, 3)).ToArray());
        var sprite = drain.GetProperty("sprite");
        Assert.Equal("block", sprite.GetProperty("name").GetString());
        Assert.Equal("Foreground", sprite.GetProperty("layer").GetString());
        Assert.Equal(7, sprite.GetProperty("order").GetInt32());
        // The alpha byte 80 in hexadecimal is 128, and 128 / 255 is about 0.502.
        Assert.Equal(0.502, Numbers(sprite.GetProperty("color"))[3], 3);

        // An inactive object is still listed in the dump, together with its trigger.
        var hidden = objects["/Hidden"];
        Assert.False(hidden.GetProperty("activeSelf").GetBoolean());
        Assert.Equal("circle", Assert.Single(hidden.GetProperty("triggers").EnumerateArray()).GetProperty("kind").GetString());
        Assert.Equal(0.25, objects["/Canvas/Volume"].GetProperty("ui").GetProperty("sliderValue").GetDouble(), 5);
    }

    /// <summary>
    /// The same world position must hit the same point of the slider headless, in a window of the
    /// picture's shape and in a wider one, so the mapping may not depend on the window's width.
    /// </summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--window", "540x960")]
    [InlineData("--window", "900x960")] // letterboxed: the picture is 540 wide in the middle
    public void A_replayed_press_reaches_the_ui_through_the_main_camera(params string[] mode)
    {
        var content = TriggerContent();
        var dir = GameProcess.TempDir();
        var dump = Path.Combine(dir, "dump.json");
        var replay = Path.Combine(dir, "press.txt");
        // The slider spans canvas x 140..940 at y 200; canvas (740, 200) is world (1.0417, -3.9583)
        // through a size-5 camera at the origin, three quarters along the slider.
        File.WriteAllText(replay, "0.05 down 1.0417 -3.9583\n0.1 up 1.0417 -3.9583\n");
        // Ten frames of 0.02 seconds last 0.2 seconds, enough to cover both the press at 0.05 and
        // the release at 0.1.
        var run = GameProcess.Run([.. mode, "--content", content, "--scene", "Basin", "--frames", "10", "--dt", "0.02",
            "--data-dir", dir, "--replay", replay, "--dump", dump]);
        Assert.True(run.ExitCode == 0, run.ToString());
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // The slider starts at 0.25, so 0.75 can only come from the press: (740 - 140) / 800.
        Assert.Equal(0.75, ByPath(doc)["/Canvas/Volume"].GetProperty("ui").GetProperty("sliderValue").GetDouble(), 2);
    }

    /// <summary>
    /// Building the dictionary throws on a repeated key, so the dumped scenes used here must give
    /// each object a path of its own.
    /// </summary>
    private static Dictionary<string, JsonElement> ByPath(JsonDocument doc) =>
        doc.RootElement.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!, o => o);

    private static double[] Numbers(JsonElement array) => array.EnumerateArray().Select(e => e.GetDouble()).ToArray();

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
        // The file name and the line number must stand together, as in "replay.txt:2:".
        Assert.Contains("replay.txt" + line, run.Stderr);
        Assert.Contains(word, run.Stderr);
    }

    /// <summary>
    /// The path points into a fresh temporary folder where no such file was written. It ends with
    /// the same exit code as a malformed replay, but with a message about reading the file.
    /// </summary>
    [Fact]
    public void A_missing_replay_file_is_a_clear_error()
    {
        var dir = GameProcess.TempDir();
        var run = GameProcess.Run("--headless", "--frames", "1", "--data-dir", dir, "--replay", Path.Combine(dir, "none.txt"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("cannot read replay file", run.Stderr);
    }
}
