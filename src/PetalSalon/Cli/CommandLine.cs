/*
 * Turns the argument array into a HostOptions with exit code 0, or into null options and the code
 * to end with. System.CommandLine splits the arguments and calls the custom parsers below, which
 * report unreadable text through AddError. Parse then goes through three gates in order: parse
 * errors, built-in actions such as help, and rules on the parsed values. Only when all are passed
 * does it build the options.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;

namespace PetalSalon.Desktop.Cli;

/// <summary>
/// The game's command line. Parsing gives either options to run with, an exit code (help was
/// shown: 0; a bad option: 2, after a message on standard error).
/// </summary>
public static class CommandLine
{
    public const int BadOptionsExitCode = 2;

    /// <summary>Parses <paramref name="args"/>; the writers are asked for only when something is
    /// printed, since opening the console costs the start several milliseconds.</summary>
    public static (HostOptions? Options, int ExitCode) Parse(string[] args, Func<TextWriter> output, Func<TextWriter> error)
    {
        // Nullable option types let an absent option come out as null, apart from any value the
        // player could type.
        var scene = new Option<string?>("--scene") { Description = "Start in this scene (default: the start-up scene)", HelpName = "NAME" };
        var headless = new Option<bool>("--headless") { Description = "No window, no GPU, no sound" };
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames", HelpName = "N", CustomParser = ParseFrames };
        var dt = new Option<float?>("--dt") { Description = "Fixed frame time in seconds", HelpName = "SECONDS", CustomParser = ParseFrameTime };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as PNG", HelpName = "FILE" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the key-value store, logs and art cache", HelpName = "DIR" };
        // The tuple is not nullable, so the default factory supplies the size when the option is
        // absent; without it the size would be 0 x 0.
        var window = new Option<(int W, int H)>("--window")
        {
            Description = "Window size in pixels", HelpName = "WxH",
            DefaultValueFactory = _ => (540, 960),
            CustomParser = ParseWindowSize,
        };
        var replay = new Option<string?>("--replay") { Description = "Play a file of timed pointer events", HelpName = "FILE" };
        var dump = new Option<string?>("--dump") { Description = "Write the active scene as JSON at exit", HelpName = "FILE" };
        var content = new Option<string?>("--content") { Description = "Content folder (default: found next to the game)", HelpName = "DIR" };
        var plain = new Option<bool>("--plain-drawing") { Description = "Draw every command, each picture from a whole texture of its own (to compare pictures)" };

        var root = new RootCommand("Petal Salon: a beauty salon and spa game for young children.")
        {
            scene, headless, frames, dt, screenshot, dataDir, window, replay, dump, content, plain,
        };
        var result = root.Parse(args);
        // Errors must be dealt with before any value is read: a failed custom parser returns only
        // a placeholder.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error().WriteLine($"petal-salon: {e.Message}");
            error().WriteLine("Try --help for the options.");
            return (null, BadOptionsExitCode);
        }
        // --help and --version are actions of their own; anything else is a run.
        if (result.Action is not null && result.Action != root.Action)
        {
            // No action is set on root, so a plain run skips this branch. Invoking the action
            // prints to the given writers, and its own result becomes the exit code.
            var config = new InvocationConfiguration { Output = output(), Error = error() };
            return (null, result.Invoke(config));
        }
        // The first broken rule wins, so one message is printed. Null values match none of these
        // patterns, so absent options pass. The --dt test is written as a negation so that NaN,
        // which float parsing accepts and which fails every comparison, is refused too.
        string? problem = null;
        if (new[] { screenshot, dataDir, replay, dump, content }.FirstOrDefault(o => result.GetValue(o) is { } v && string.IsNullOrWhiteSpace(v)) is { } empty)
            problem = $"{empty.Name} needs a path, not an empty text";
        else if (result.GetValue(frames) is < 1) problem = "--frames must be 1 or more";
        else if (result.GetValue(dt) is { } step && !(step > 0 && step <= 1)) problem = "--dt must be more than 0 and at most 1 second";
        else if (result.GetValue(headless) && result.GetValue(screenshot) != null) problem = "--screenshot needs a window; it cannot be used with --headless";
        if (problem != null)
        {
            error().WriteLine($"petal-salon: {problem}");
            return (null, BadOptionsExitCode);
        }
        var (w, h) = result.GetValue(window);
        return (new HostOptions
        {
            Scene = result.GetValue(scene),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            FixedDt = result.GetValue(dt),
            ScreenshotPath = result.GetValue(screenshot),
            DataDir = result.GetValue(dataDir),
            WindowWidth = w,
            WindowHeight = h,
            ReplayPath = result.GetValue(replay),
            DumpPath = result.GetValue(dump),
            ContentDir = result.GetValue(content),
            PlainDrawing = result.GetValue(plain),
        }, 0);
    }

    private static int? ParseFrames(ArgumentResult r)
    {
        var text = Token(r);
        // A leading sign is allowed so that -5 parses and gets the "1 or more" message from Parse;
        // 3.5 and 1,000 fail here.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        r.AddError($"--frames wants a whole number of frames, like 300; got \"{text}\"");
        return null;
    }

    private static float? ParseFrameTime(ArgumentResult r)
    {
        var text = Token(r);
        // The invariant culture makes 0.02 mean the same on a machine that writes decimals with a
        // comma; 0,02 is refused everywhere.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)) return seconds;
        r.AddError($"--dt wants a number of seconds, like 0.02; got \"{text}\"");
        return null;
    }

    /// <summary>
    /// An empty text fails each of the parsers, so a missing token ends in their error message and
    /// not in an index exception.
    /// </summary>
    private static string Token(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";

    private static (int, int) ParseWindowSize(ArgumentResult r)
    {
        var text = Token(r);
        // Exactly two parts are needed: 800X600 passes, 800x600x2 gives three and is refused. Both
        // limits are inclusive, so 64x8192 passes and 63x600 does not.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h)
            && w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
            return (w, h);
        r.AddError($"--window wants WIDTHxHEIGHT in pixels (64 to 8192 each), like 540x960; got \"{text}\"");
        return default;
    }
}
