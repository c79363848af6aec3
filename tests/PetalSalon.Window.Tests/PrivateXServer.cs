using System.Diagnostics;

namespace PetalSalon.Window.Tests;

/// <summary>
/// An X server of one test's own (Xvfb on a free display number), so the clicks and keys it sends
/// land on its game's window and on no other test's window.
/// </summary>
internal sealed class PrivateXServer : IDisposable
{
    private const string Program = "/usr/bin/Xvfb";
    private readonly Process _server;

    public static bool Available => File.Exists(Program);

    public PrivateXServer()
    {
        var start = new ProcessStartInfo(Program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd: the server picks a free display and writes its number once it is ready.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x2048x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        _server = Process.Start(start)!;
        _ = _server.StandardError.ReadToEndAsync();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Display = ":" + number.Result.Trim();
    }

    /// <summary>The display name, such as ":5".</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}

/// <summary>A test that needs an X server of its own; skipped where Xvfb is not installed
/// (scripts/install-deps.sh installs it).</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (!PrivateXServer.Available) Skip = "needs Xvfb (scripts/install-deps.sh installs it)";
    }
}
