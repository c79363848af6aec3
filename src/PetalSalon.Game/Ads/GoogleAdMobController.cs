/*
 * Drives the ad formats from one component that outlives scene changes. Start configures the SDK
 * and initialises it; when that completes, a job on the main loop requests the banner and the
 * interstitial, while the rewarded, rewarded interstitial and app-open ads load only when their
 * request methods are called. Each full-screen load ends in a callback that passes through Loaded,
 * stores the ad in its field and wires its events with Attach; the show methods then work from
 * that field. A request must therefore have finished loading before the matching show call can do
 * anything. The banner has its own wiring, because its load results arrive as events on the view.
 */
using PetalSalon.Engine;
using PetalSalon.Engine.Ads;

namespace PetalSalon.Game.Ads;

/// <summary>
/// The one object through which the game talks to the ads SDK. It lives across every scene,
/// initialises the SDK once, keeps one loaded ad of each format and shows them on request. Every
/// SDK event is logged with a fixed status message; some are forwarded to the event lists bound
/// in the scene. Rewards are only logged: no game state depends on an ad.
/// </summary>
public sealed class GoogleAdMobController : Component
{
    /// <summary>
    /// Null before the first Awake and again after the claimed instance is removed, so callers of
    /// Instance must allow for null.
    /// </summary>
    private static GoogleAdMobController? instance;
    public static GoogleAdMobController? Instance => instance;

    /// <summary>How long a loaded app-open ad stays usable.</summary>
    public static readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    /// <summary>
    /// Meaningful only together with appOpenAd: it is written when an app-open load succeeds, and
    /// IsAppOpenAdAvailable reads it last, after the null check.
    /// </summary>
    private DateTime appOpenExpireTime;
    private AppOpenAd? appOpenAd;
    private BannerView? bannerView;
    private InterstitialAd? interstitialAd;
    private RewardedAd? rewardedAd;
    private RewardedInterstitialAd? rewardedInterstitialAd;

    /// <summary>
    /// The formats share these four events, which carry no arguments, so a listener cannot tell
    /// which ad raised one. The loaded and failed-to-load events are raised by the banner alone;
    /// opening and closed are raised by the full-screen formats too.
    /// </summary>
    public SceneEvent OnAdLoadedEvent = new();
    public SceneEvent OnAdFailedToLoadEvent = new();
    public SceneEvent OnAdOpeningEvent = new();
    public SceneEvent OnAdClosedEvent = new();

    /// <summary>The local clock; tests move it to check the app-open expiry.</summary>
    internal Func<DateTime> Now = () => DateTime.Now;

    private AdsStandIn Sdk => World.Ads;
    private GameSettings Settings => World.Settings;

    protected override void Awake()
    {
        PersistentSingleton.Claim(ref instance, this);
    }

    protected override void OnRemoved()
    {
        // A rejected duplicate also passes through here when its object is removed. It must leave
        // the static field alone, or the surviving controller would become unreachable through
        // Instance.
        if (instance != this) return;
        instance = null;
        Sdk.AppStateChanged -= OnAppStateChanged;
    }

    protected override void Start()
    {
        Sdk.SetPauseAppWhileAdShows(true);
        // Set before Initialize, so the configuration is in place before the banner and
        // interstitial requests that follow initialisation.
        Sdk.SetRequestConfiguration(new RequestConfiguration
        {
            TagForChildDirectedTreatment = -1,
            TestDeviceIds = ["SIMULATOR", Settings.TestDevice],
        });
        Sdk.Initialize(HandleInitCompleteAction);
        Sdk.AppStateChanged += OnAppStateChanged;
    }

    // Runs on the SDK's worker thread: only logs, and hands the requests to the main loop.
    private void HandleInitCompleteAction(InitializationStatus status)
    {
        PrintStatus("Initialization complete.");
        Sdk.ExecuteOnMainThread(() =>
        {
            // The job runs some time after it was posted, and the object may have been removed in
            // between; requesting ads then would create a banner that no live controller owns.
            if (IsRemoved) return;
            RequestBannerAd();
            RequestAndLoadInterstitialAd();
        });
    }

    private AdRequest CreateAdRequest()
    {
        // Each load builds its own request, so a change made to one request cannot leak into
        // another.
        var request = new AdRequest();
        request.Keywords.Add(Settings.AdKeyword);
        return request;
    }

    private void PrintStatus(string message) => World.Log.Info(message);

    // ---- banner ----

    public void RequestBannerAd()
    {
        PrintStatus("Requesting Banner ad.");
        // The old view goes first because the field is about to be overwritten, and this class
        // would then have no reference left through which to hide or destroy it.
        bannerView?.Destroy();
        bannerView = new BannerView(Sdk, Settings.BannerUnit, AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Top);
        // The handlers are attached before LoadAd is called, so a quick answer cannot arrive
        // unheard.
        bannerView.OnBannerAdLoaded += () => { PrintStatus("Banner ad loaded."); OnAdLoadedEvent.Invoke(); };
        bannerView.OnBannerAdLoadFailed += error => { PrintStatus("Banner ad failed to load with error: " + error.GetMessage()); OnAdFailedToLoadEvent.Invoke(); };
        bannerView.OnAdFullScreenContentOpened += () => { PrintStatus("Banner ad opening."); OnAdOpeningEvent.Invoke(); };
        bannerView.OnAdFullScreenContentClosed += () => { PrintStatus("Banner ad closed."); OnAdClosedEvent.Invoke(); };
        bannerView.OnAdPaid += value => PrintStatus(Paid("Banner ad received a paid event.", value));
        bannerView.LoadAd(CreateAdRequest());
    }

    public void ShowBannerAd()
    {
        // The field is set as soon as a banner is requested, so a banner that is still loading
        // passes this check.
        if (bannerView == null)
        {
            PrintStatus("Banner ad failed to show: no banner has been requested.");
            return;
        }
        bannerView.Show();
    }

    /// <summary>
    /// Only hides the view and keeps the object, so ShowBannerAd can show the same banner again.
    /// </summary>
    public void RemoveBannerAd() => bannerView?.Hide();
    public void DestroyBannerAd() => bannerView?.Destroy();

    // ---- interstitial ----

    public void RequestAndLoadInterstitialAd()
    {
        PrintStatus("Requesting Interstitial ad.");
        interstitialAd?.Destroy();
        InterstitialAd.Load(Sdk, Settings.InterstitialUnit, CreateAdRequest(), (ad, error) =>
        {
            // Loaded returns true only for a non-null ad without an error, which is what justifies
            // the null-forgiving ad! below.
            if (!Loaded(ad, error, Messages.Interstitial)) return;
            interstitialAd = ad;
            Attach(ad!, Messages.Interstitial);
        });
    }

    public void ShowInterstitialAd()
    {
        if (interstitialAd != null && interstitialAd.CanShowAd())
        {
            interstitialAd.Show();
            PrintStatus("Interstitial ad is shown");
        }
        else
        {
            PrintStatus("Interstitial ad is not ready yet.");
        }
        // Runs after both branches, so a call that found nothing ready also leads to a new load 3
        // seconds later. Invoke finds the method by name, and nameof keeps that string right if
        // the method is renamed.
        Invoke(nameof(RequestAndLoadInterstitialAd), 3f);
    }

    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    // ---- rewarded ----

    public void RequestAndLoadRewardedAd()
    {
        PrintStatus("Requesting Rewarded ad.");
        RewardedAd.Load(Sdk, Settings.RewardedUnit, CreateAdRequest(), (ad, error) =>
        {
            if (!Loaded(ad, error, Messages.Rewarded)) return;
            // Assigned only on success, so a failed load leaves the previously loaded ad in the
            // field.
            rewardedAd = ad;
            Attach(ad!, Messages.Rewarded);
        });
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd == null)
        {
            PrintStatus("Rewarded ad is not ready yet.");
            return;
        }
        rewardedAd.Show(reward => PrintStatus("Rewarded ad granted a reward: " + reward.Amount));
    }

    public void RequestAndLoadRewardedInterstitialAd()
    {
        PrintStatus("Requesting Rewarded Interstitial ad.");
        RewardedInterstitialAd.Load(Sdk, Settings.RewardedInterstitialUnit, CreateAdRequest(), (ad, error) =>
        {
            if (!Loaded(ad, error, Messages.RewardedInterstitial)) return;
            rewardedInterstitialAd = ad;
            Attach(ad!, Messages.RewardedInterstitial);
        });
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd == null)
        {
            PrintStatus("Rewarded Interstitial ad is not ready yet.");
            return;
        }
        rewardedInterstitialAd.Show(reward => PrintStatus("Rewarded interstitial granded a reward: " + reward.Amount));
    }

    // ---- app open ----

    public bool IsAppOpenAdAvailable => appOpenAd != null && appOpenAd.CanShowAd() && Now() < appOpenExpireTime;

    public void RequestAndLoadAppOpenAd()
    {
        PrintStatus("Requesting App Open ad.");
        if (appOpenAd != null) DestroyAppOpenAd();
        AppOpenAd.Load(Sdk, Settings.AppOpenUnit, ScreenOrientation.Portrait, CreateAdRequest(), (ad, error) =>
        {
            if (!Loaded(ad, error, Messages.AppOpen)) return;
            appOpenAd = ad;
            // The lifetime counts from the moment the load succeeds, not from the request. An ad
            // that arrives at 09:00 expires at 13:00, and at exactly 13:00 it is already
            // unavailable, because the comparison is strict.
            appOpenExpireTime = Now() + APPOPEN_TIMEOUT;
            Attach(ad!, Messages.AppOpen);
        });
    }

    public void ShowAppOpenAd()
    {
        // Returns without a log line when there is no ad, it cannot be shown or it has expired.
        // Passing this check also guarantees that appOpenAd is not null.
        if (!IsAppOpenAdAvailable) return;
        appOpenAd!.Show();
        RequestAndLoadAppOpenAd();
    }

    public void DestroyAppOpenAd()
    {
        appOpenAd?.Destroy();
        // Clearing the field makes IsAppOpenAdAvailable false at once, until another load
        // succeeds.
        appOpenAd = null;
    }

    // ---- inspector, consent, app state ----

    public void OpenAdInspector()
    {
        PrintStatus("Opening Ad inspector.");
        // The callback receives null when the inspector opened without trouble.
        Sdk.OpenAdInspector(error => PrintStatus(error != null
            ? "Ad inspector failed to open with error: " + error
            : "Ad inspector opened successfully."));
    }

    public void LoadUmpScene() => World.Scenes.Load(Shell.SceneNames.GoogleUmpScene);

    public void OnAppStateChanged(AppState state) => PrintStatus("App State is " + state);

    // ---- shared load and event handling ----

    private bool Loaded(object? ad, LoadAdError? error, Messages.Format format)
    {
        // The error is tested first, so its message is logged even if an ad came with it. An
        // answer with neither error nor ad gets the NoAd text and also counts as a failure.
        if (error != null)
        {
            PrintStatus(format.LoadError + error.GetMessage());
            return false;
        }
        if (ad == null)
        {
            PrintStatus(format.NoAd);
            return false;
        }
        PrintStatus(format.Loaded);
        return true;
    }

    /// <summary>
    /// Call this once for each loaded ad: the handlers add up, so a second call would log each
    /// event twice and raise the scene events twice.
    /// </summary>
    private void Attach(FullScreenAd ad, Messages.Format format)
    {
        ad.OnAdFullScreenContentOpened += () => { PrintStatus(format.Opened); OnAdOpeningEvent.Invoke(); };
        ad.OnAdFullScreenContentClosed += () => { PrintStatus(format.Closed); OnAdClosedEvent.Invoke(); };
        ad.OnAdImpressionRecorded += () => PrintStatus(format.Impression);
        ad.OnAdClicked += () => PrintStatus(format.Click);
        ad.OnAdFullScreenContentFailed += error => PrintStatus(format.ShowError + error.GetMessage());
        ad.OnAdPaid += value => PrintStatus(Paid(format.Paid, value));
    }

    /// <summary>
    /// The invariant culture keeps the number format in the log the same whatever the device's
    /// locale.
    /// </summary>
    private static string Paid(string text, AdValue value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", text, value.CurrencyCode, value.Value);

    /// <summary>The fixed status texts of each full-screen format.</summary>
    internal static class Messages
    {
        /// <summary>
        /// LoadError and ShowError are prefixes that end in a colon and a space, since the SDK's
        /// message is appended to them; the other texts are used whole. All nine are strings passed
        /// by position, so two swapped arguments would still compile and only show up as wrong log
        /// lines.
        /// </summary>
        internal sealed record Format(string Loaded, string LoadError, string NoAd, string Opened, string Closed,
            string Impression, string Click, string ShowError, string Paid);

        public static readonly Format Interstitial = new(
            "Interstitial ad loaded.", "Interstitial ad failed to load with error: ", "Interstitial ad failed to load.",
            "Interstitial ad opening.", "Interstitial ad closed.", "Interstitial ad recorded an impression.",
            "Interstitial ad recorded a click.", "Interstitial ad failed to show with error: ", "Interstitial ad received a paid event.");

        public static readonly Format Rewarded = new(
            "Rewarded ad loaded.", "Rewarded ad failed to load with error: ", "Rewarded ad failed to load.",
            "Rewarded ad opening.", "Rewarded ad closed.", "Rewarded ad recorded an impression.",
            "Rewarded ad recorded a click.", "Rewarded ad failed to show with error: ", "Rewarded ad received a paid event.");

        public static readonly Format RewardedInterstitial = new(
            "Rewarded interstitial ad loaded.", "Rewarded intersitial ad failed to load with error: ", "Rewarded intersitial ad failed to load.",
            "Rewarded intersitial ad opening.", "Rewarded intersitial ad closed.", "Rewarded intersitial ad recorded an impression.",
            "Rewarded intersitial ad recorded a click.", "Rewarded intersitial ad failed to show with error: ", "Rewarded intersitial ad received a paid event.");

        public static readonly Format AppOpen = new(
            "App Open ad loaded. Please background the app and return.", "App open ad failed to load with error: ", "App open ad failed to load.",
            "App open ad opened.", "App open ad closed.", "App open ad recorded an impression.",
            "App open ad recorded a click.", "App open ad failed to show with error: ", "App open ad received a paid event.");
    }
}
