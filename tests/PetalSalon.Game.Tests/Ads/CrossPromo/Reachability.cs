using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>A platform whose network the test switches on and off.</summary>
public sealed class Reachability : IPlatformBackend
{
    public bool IsInternetReachable { get; set; } = true;
    public void OpenLink(Uri link) { }
    public void Quit() { }
    public void Vibrate(int milliseconds) { }
}
