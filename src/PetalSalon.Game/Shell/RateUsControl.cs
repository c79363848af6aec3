using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>A rate button that opens the store application's page for <see cref="bundleIdentifier"/>.</summary>
public sealed class RateUsControl : Component
{
    /// <summary>The application to rate.</summary>
    public string bundleIdentifier = "";

    /// <summary>The store application's details link, made when the scene starts.</summary>
    public string url { get; private set; } = "";

    protected override void Start() =>
        url = $"{World.Settings.StoreScheme}://details?id={Uri.EscapeDataString(bundleIdentifier)}";

    public void RateUs() => World.Platform.OpenUrl(url);
}
