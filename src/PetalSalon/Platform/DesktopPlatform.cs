using System.Diagnostics;
using System.Net.NetworkInformation;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Platform;

/// <summary>Platform calls on a desktop: links open in the system's handler (the engine has
/// already checked them), quitting is seen by the host through the engine's flag, vibration
/// does nothing. Reachability is the operating system's: some network interface other than
/// loopback is up. It is read once and again whenever the system reports a change of addresses
/// or availability, so asking every frame costs nothing.</summary>
internal sealed class DesktopPlatform : IPlatformBackend
{
    private volatile bool _reachable = NetworkInterface.GetIsNetworkAvailable();

    public DesktopPlatform()
    {
        NetworkChange.NetworkAvailabilityChanged += (_, e) => _reachable = e.IsAvailable;
        NetworkChange.NetworkAddressChanged += (_, _) => _reachable = NetworkInterface.GetIsNetworkAvailable();
    }

    public void OpenLink(Uri link)
    {
        try
        {
            // The link is one argument of its own: nothing in it reaches a shell.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(link.OriginalString);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { }
    }

    public void Quit() { }

    public void Vibrate(int milliseconds) { }

    public bool IsInternetReachable => _reachable;
}
