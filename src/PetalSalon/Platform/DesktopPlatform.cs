using System.Diagnostics;
using System.Net.NetworkInformation;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Platform;

/// <summary>Platform calls on a desktop: links open in the system's handler (the engine has
/// already checked them), quitting is seen by the host through the engine's flag, vibration
/// does nothing.</summary>
internal sealed class DesktopPlatform : IPlatformBackend
{
    public void OpenLink(Uri link)
    {
        try
        {
            // The link is one argument of its own: nothing in it reaches a shell.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(link.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { }
    }

    public void Quit() { }

    public void Vibrate(int milliseconds) { }

    public bool IsInternetReachable => NetworkInterface.GetIsNetworkAvailable();
}
