using PetalSalon.Desktop.Cli;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// The start of a windowed run, done on a worker while the window and its graphics device are
/// made (each takes about as long as the other): the session with its start scene, then the start
/// of that scene's pictures' preparation. The window waits for it once its device exists.
/// </summary>
public sealed class StartingSession : IDisposable
{
    private readonly Task<Started> _work;

    private StartingSession(Task<Started> work) => _work = work;

    /// <summary>A started session and its art being prepared; or, when the start failed (its
    /// message already printed), neither and the exit code.</summary>
    public readonly record struct Started(GameSession? Session, SceneArt? Art, int ExitCode);

    /// <summary>Starts the session on a worker; problems are printed to <paramref name="error"/>
    /// (asked for on the worker, which opens it there) as the start meets them.</summary>
    public static StartingSession Begin(HostOptions options, Func<TextWriter> error) => new(Task.Run(() =>
    {
        var (session, exitCode) = GameSession.Start(options, error());
        return new Started(session, session == null ? null : SceneArt.Start(session.World, options), exitCode);
    }));

    /// <summary>A session already started, its art prepared from here on unless already under way.</summary>
    public static StartingSession Of(GameSession session, HostOptions options, SceneArt? art) =>
        new(Task.FromResult(new Started(session, art ?? SceneArt.Start(session.World, options), 0)));

    /// <summary>Waits for the start to end; what went wrong unexpectedly is thrown here.</summary>
    public Started Wait() => _work.GetAwaiter().GetResult();

    /// <summary>Closes the session's world unless it was finished; a start still under way (the
    /// window failed first) is waited for, so its world is closed too.</summary>
    public void Dispose()
    {
        try { _work.Wait(); }
        catch (AggregateException) { return; }
        _work.Result.Session?.Dispose();
    }

    /// <summary>Ends a windowed run whose session did not start, before the window is shown.</summary>
    public sealed class FailedException(int exitCode) : Exception("the game session did not start")
    {
        public int ExitCode { get; } = exitCode;
    }
}
