using System.Collections;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Shell;

/// <summary>
/// Leaves a menu scene by name. With an ad panel configured the change is an ad break: the
/// loading panel shows, the pacing object hands back after its pause, the cross-promotion panel
/// shows, and only its close call lets the load go on. Without one the scene loads after
/// <see cref="delayTime"/>.
/// </summary>
public sealed class LoadSceneControl : Component
{
    /// <summary>The loading panel shown while an ad is being prepared (may be empty).</summary>
    public SceneObject? loadPanel;
    /// <summary>The in-house full-screen ad panel; whether it is set decides the path.</summary>
    public Component? adPanelCtrl;
    /// <summary>Seconds between the decision to change scene and the load.</summary>
    public float delayTime = 0.5f;
    /// <summary>Diagnostic label counting opened ads.</summary>
    public UiText? OPTxt;
    /// <summary>Present in the scenes, not used.</summary>
    public SceneObject? winParticle;

    private int txtC;
    private string toBeloadScene = "";

    public void LoadScene(string sceneName)
    {
        if (adPanelCtrl != null)
        {
            AdMobManager.Instance!.isStart = false;
            toBeloadScene = sceneName;
            World.Scenes.Prepare(sceneName); // the ad break is time to get its art ready
            Log("showing load Panel 1");
            CallIntilAd();
            return;
        }
        Log("showing load Panel 2");
        StartSequence(GotoScene(sceneName));
    }

    public void LoadSceneWithAds(string sceneName)
    {
        var group = Object.GetComponent<UiGroup>() ?? Object.AddComponent<UiGroup>();
        group.Interactable = false;
        group.CatchesTouches = false;
        StartSequence(GotoSceneWithAds(sceneName));
    }

    /// <summary>The ad panel was closed: load the remembered scene.</summary>
    public void LoadSceneAfterAd() => StartSequence(GotoScene(toBeloadScene));

    /// <summary>The pacing object's hand-back: loading panel off, ad panel on.</summary>
    public void LoadSceneAfterAdMobAd()
    {
        HideLoadPanel();
        adPanelCtrl?.Object.SetActive(true);
    }

    public void CallIntilAd()
    {
        Log("Init called");
        ShowLoadPanel();
        AdMobManager.Instance!.ShowInterstitialAd();
    }

    public void ShowLoadPanel()
    {
        if (loadPanel == null) return;
        Log("showing load Panel");
        loadPanel.SetActive(true);
    }

    public void HideLoadPanel() => loadPanel?.SetActive(false);

    public void AdOPened()
    {
        txtC++;
        if (OPTxt != null) OPTxt.Text = "Ad Opened:" + txtC;
    }

    private IEnumerator GotoScene(string sceneName)
    {
        World.Scenes.Prepare(sceneName);
        yield return Wait.Seconds(delayTime);
        World.Scenes.Load(sceneName);
    }

    private IEnumerator GotoSceneWithAds(string sceneName)
    {
        World.Scenes.Prepare(sceneName);
        yield return Wait.Seconds(delayTime);
        World.Scenes.Load(sceneName);
        var group = Object.GetComponent<UiGroup>();
        if (group != null) group.Alpha = 1f;
        Object.SetActive(false);
    }
}
