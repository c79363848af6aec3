using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Stands in for the in-house cross-promotion panel on the scene changer's ad break until the
/// real panel (with its downloaded feed) is built: a friendly "More games from Petal Salon" card
/// whose close button lets the scene change go on. It offers the same close operation as the
/// real panel, so the scene's button binding stays when the real panel takes its place.
///
/// Once closed, the card stays up (covering the menu, so nothing behind it can be pressed) until
/// the scene changes: two presses of play make two ad breaks, and the second hand-back must not
/// bring a card back that the player has just closed. Only the first close continues the load.
/// </summary>
public sealed class CrossPromoPanelStandIn : Component
{
    /// <summary>The scene changer that waits for the panel to close.</summary>
    public LoadSceneControl? loadScene;

    private bool closed;

    /// <summary>True once the player closed the card; the load is on its way.</summary>
    public bool Closed => closed;

    /// <summary>The close button: the remembered scene loads; the card stays until it does.</summary>
    public void CloseAndLoadScene()
    {
        if (closed) return;
        closed = true;
        loadScene?.LoadSceneAfterAd();
    }
}
