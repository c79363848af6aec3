using PetalSalon.Desktop.Cli;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Desktop.Platform;

namespace PetalSalon.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, exitCode) = CommandLine.Parse(args, () => Console.Out, () => Console.Error);
        if (options == null) return exitCode;
        if (WouldPlayUnseen(options))
        {
            Console.Error.WriteLine("petal-salon: no display to open the game's window on; run it on a desktop, " +
                "under a virtual screen (xvfb-run -a dotnet run --project src/PetalSalon) or with --headless");
            return NoDisplayExitCode;
        }

        return options.Headless ? RunHeadless(options) : RunWindow(options);
    }

    /// <summary>Exit code of a plain start with no display to show the window on.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>A play run (no --frames, no --screenshot) with no display would run invisibly for
    /// ever; timed and screenshot runs still draw offscreen.</summary>
    private static bool WouldPlayUnseen(HostOptions options) =>
        !options.Headless && options.Frames == null && options.ScreenshotPath == null && NativeEnvironment.NoDisplay;

    private static int RunHeadless(HostOptions options)
    {
        var (session, startCode) = GameSession.Start(options, Console.Error);
        if (session == null) return startCode;
        using (session)
        {
            using var signals = new ExitSignals(session.RequestStop);
            HeadlessRunner.Run(session, options.Frames);
            return session.Finish(Console.Out);
        }
    }

    private static int RunWindow(HostOptions options)
    {
        // SDL reads these when the window is made: without a display it draws offscreen; a click
        // that focuses the window still reaches the game; fingers arrive as the mouse. Set before
        // the session's worker starts, as setting the environment is unsafe while threads read it.
        bool offscreen = NativeEnvironment.NoDisplay;
        if (offscreen) NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_TOUCH_MOUSE_EVENTS", "1");
        // The session starts (and the start scene's pictures are prepared) while the window is made.
        using var starting = StartingSession.Begin(options, () => Console.Error);
        var game = new WindowHost(starting, options, offscreen);
        using var signals = new ExitSignals(game.RequestStop);
        try { game.Run(); }
        catch (StartingSession.FailedException e)
        {
            // The graphics device was made a moment ago and is left to the exit: closing a
            // software-rendered context this soon after its creation can hang in the driver
            // (Mesa's llvmpipe then waits for rasterizer threads that are still starting).
            GC.SuppressFinalize(game);
            return e.ExitCode;
        }
        using (game) return game.Session.Finish(Console.Out);
    }
}
