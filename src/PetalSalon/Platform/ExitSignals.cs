using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Platform;

/// <summary>
/// Turns the signals that ask a program to end (SIGTERM from the system or a task manager, SIGHUP
/// when the terminal goes away, SIGINT from Ctrl+C) into the same ending as closing the window:
/// the frame loop stops, the store saves and the summary line is printed. A second signal while
/// that ending is under way ends the process at once, as usual.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public ExitSignals(Action requestStop)
    {
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT }
            .Select(signal => PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref _received) > 1) return;
                context.Cancel = true;
                requestStop();
            }))];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
