using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// The one persistent canvas of the smart banners. Its first child holds the main menu's banner
/// group, its second the selection scenes' group; in each group the first child is the banner.
/// Every frame the banner of the scene showing moves in and the other out, and with no internet
/// both go off screen. Scenes are told by any of their names, so the main menu counts as
/// "MainScene" whatever name loaded it. The no-internet line is written once each time the
/// connection is lost (every frame only as a debug line), so an offline game does not write and
/// flush a log line sixty times a second.
/// </summary>
public sealed class smartBannerCanvas : Component
{
    private static smartBannerCanvas? instance;
    public static smartBannerCanvas? Instance => instance;

    private static readonly Vector3 OnScreen = Vector3.Zero;
    private static readonly Vector3 OffScreen = new(0, -800, 0);
    private const string OfflineLine = "Error. Check internet connection!";

    private bool offlineReported;

    protected override void Awake() => PersistentSingleton.Claim(ref instance, this);

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        bool main = IsShowing("MainScene");
        bool selection = IsShowing("Selection1") || IsShowing("girlSelection");
        Place(0, main ? OnScreen : OffScreen);
        Place(1, selection ? OnScreen : OffScreen);
        if (World.Platform.IsInternetReachable)
        {
            offlineReported = false;
            return;
        }
        if (offlineReported) LogDebug(OfflineLine);
        else Log(OfflineLine);
        offlineReported = true;
        Place(0, OffScreen);
        Place(1, OffScreen);
    }

    private bool IsShowing(string scene) => World.Scenes.Resolve(scene) is { } name && name == World.Scenes.ActiveName;

    private void Place(int group, Vector3 position)
    {
        if (Object.ChildCount <= group || Object.GetChild(group) is not { ChildCount: > 0 } holder) return;
        holder.GetChild(0).Transform.LocalPosition = position;
    }
}
