using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Stands in for the in-house cross-promotion panel on the scene changer's ad break until the
/// real panel (with its downloaded feed) is built: a friendly "More games from Petal Salon" card
/// whose close button lets the scene change go on. It offers the same close operation as the
/// real panel, so the scene's button binding stays when the real panel takes its place.
/// </summary>
public sealed class CrossPromoPanelStandIn : Component
{
    /// <summary>The scene changer that waits for the panel to close.</summary>
    public LoadSceneControl? loadScene;

    /// <summary>The close button: the card goes away and the remembered scene loads.</summary>
    public void CloseAndLoadScene()
    {
        Object.SetActive(false);
        loadScene?.LoadSceneAfterAd();
    }
}
