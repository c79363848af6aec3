using PetalSalon.Desktop.Cli;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Desktop.Platform;

namespace PetalSalon.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeMemory.Configure();
        var (options, exitCode) = CommandLine.Parse(args, Console.Out, Console.Error);
        if (options == null) return exitCode;
        if (WouldPlayUnseen(options))
        {
            Console.Error.WriteLine("petal-salon: no display to open the game's window on; run it on a desktop, " +
                "under a virtual screen (xvfb-run -a dotnet run --project src/PetalSalon) or with --headless");
            return NoDisplayExitCode;
        }

        var (session, startCode) = GameSession.Start(options, Console.Error);
        if (session == null) return startCode;
        using (session)
        {
            using var signals = new ExitSignals(session.RequestStop);
            if (options.Headless) HeadlessRunner.Run(session, options.Frames);
            else RunWindow(session, options);
            return session.Finish(Console.Out);
        }
    }

    /// <summary>Exit code of a plain start with no display to show the window on.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>A play run (no --frames, no --screenshot) with no display would run invisibly for
    /// ever; timed and screenshot runs still draw offscreen.</summary>
    private static bool WouldPlayUnseen(HostOptions options) =>
        !options.Headless && options.Frames == null && options.ScreenshotPath == null && NativeEnvironment.NoDisplay;

    private static void RunWindow(GameSession session, HostOptions options)
    {
        // SDL reads these when the window is made: without a display it draws offscreen; a click
        // that focuses the window still reaches the game; fingers arrive as the mouse.
        bool offscreen = NativeEnvironment.NoDisplay;
        if (offscreen) NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_TOUCH_MOUSE_EVENTS", "1");
        // The start scene's pictures are prepared while the window is made.
        var art = SceneArt.Start(session.World, options);
        using var game = new WindowHost(session, options, offscreen, art);
        game.Run();
    }
}
