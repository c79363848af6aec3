using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Ads;

/// <summary>
/// The parents' switch (ads.enabled in the settings) applied to one scene, when the scene is
/// created. With ads on, the objects that only ads need (the ads controller and the pacing object
/// in the start-up scene) are switched on. With ads off they are removed before they ever wake,
/// and the scene changers lose their ad panel, so every scene change takes the direct path and no
/// cross-promotion panel can appear. A scene started on its own, without the pacing object from
/// the start-up scene, skips the ad break the same way: the scene changer's ad path needs it.
/// </summary>
public sealed class AdsSwitch : Component
{
    /// <summary>Objects that exist only with ads on; they start inactive in the scene file.</summary>
    public SceneObject[] adsOnly = [];
    /// <summary>Scene changers whose ad break is skipped when ads are off or no pacing object exists.</summary>
    public LoadSceneControl[] sceneChangers = [];

    protected override void Awake()
    {
        bool adsOn = World.Settings.AdsEnabled;
        foreach (var obj in adsOnly)
        {
            if (adsOn) obj.SetActive(true);
            else obj.Remove();
        }
        if (adsOn && AdMobManager.Instance != null) return;
        foreach (var changer in sceneChangers)
        {
            if (changer.adPanelCtrl == null) continue;
            changer.adPanelCtrl.Object.Remove();
            changer.adPanelCtrl = null;
        }
        if (sceneChangers.Length > 0)
            Log(adsOn ? "no ad pacing object in this scene: scene changes skip the ad break"
                      : "ads are off: scene changes skip the ad break");
    }
}
