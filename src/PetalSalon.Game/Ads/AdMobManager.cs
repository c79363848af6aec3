using System.Collections;
using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// The persistent ad-pacing object the scene changer consults on its ad path: after a fixed
/// pause of real time it hands control back to the scene changer, which then swaps its loading
/// panel for the cross-promotion panel. It never talks to the ads SDK.
/// </summary>
public sealed class AdMobManager : Component
{
    private static AdMobManager? instance;
    public static AdMobManager? Instance => instance;

    /// <summary>The scene changer that gets the hand-back; found again at every call.</summary>
    public Shell.LoadSceneControl? loadCtrl;

    /// <summary>True at creation and when the holding scene starts; the scene changer clears it. Nothing reads it.</summary>
    public bool isStart = true;

    private static readonly WaitRealSeconds HandBackPause = new(2f);

    protected override void Awake()
    {
        Log("AdMobManager created");
        PersistentSingleton.Claim(ref instance, this);
    }

    protected override void Start() => isStart = true;

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    public void ShowInterstitialAd()
    {
        if (World.Scenes.ActiveName == Shell.SceneNames.Load) return;
        Log("Interstetial is calleedddddddddvvvvvvvvvvvvvvv");
        AdCall();
        loadCtrl = World.FindComponent<Shell.LoadSceneControl>();
    }

    private void AdCall() => StartSequence(AdFailCheck());

    private IEnumerator AdFailCheck()
    {
        yield return HandBackPause;
        // Without a live scene changer the hand-back is dropped silently and the loading panel stays.
        if (loadCtrl == null || loadCtrl.IsRemoved) yield break;
        try { loadCtrl.LoadSceneAfterAdMobAd(); }
        catch (Exception) { /* a failing hand-back is dropped silently too */ }
    }

    public void ShowBannerAd() => Log("Banner is called");
    public void initAdmob() { }
    public void RemoveBannerAd() { }
    public void CallIntilAd() { }
    public void onInterstitialEvent(string eventName, string msg) { }
}
