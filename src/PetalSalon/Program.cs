using PetalSalon.Desktop.Cli;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Desktop.Platform;

namespace PetalSalon.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, exitCode) = CommandLine.Parse(args, Console.Out, Console.Error);
        if (options == null) return exitCode;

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

    private static void RunWindow(GameSession session, HostOptions options)
    {
        // SDL reads these when the window is made: without a display it draws offscreen; a click
        // that focuses the window still reaches the game; fingers arrive as the mouse.
        bool offscreen = NativeEnvironment.NoDisplay;
        if (offscreen) NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_TOUCH_MOUSE_EVENTS", "1");
        using var game = new WindowHost(session, options, offscreen);
        game.Run();
    }
}
