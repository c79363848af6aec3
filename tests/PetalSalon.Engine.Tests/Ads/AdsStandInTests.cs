/*
 * Checks the ad service of a test world: initialisation, loading, full-screen ads and banners.
 * Each test makes its own TestWorld, sets the service's latency, fill or error properties before
 * the call they affect, and then advances the world, because answers arrive only as frames run.
 * Callbacks write to captured locals or an event list, which the assertions read afterwards. The
 * tests that keep the default latency run 0.6 seconds to get past it.
 */
using PetalSalon.Engine.Ads;

namespace PetalSalon.Engine.Tests.Ads;

public class AdsStandInTests
{
    [Fact]
    public void Initialisation_completes_on_a_worker_thread_and_hands_back_through_the_main_queue()
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        // The test's own thread steps the world, so it is the one that must count as the main
        // thread.
        int mainThread = Environment.CurrentManagedThreadId;
        int? callbackThread = null;
        bool ranOnMain = false;
        sdk.Initialize(_ =>
        {
            callbackThread = Environment.CurrentManagedThreadId;
            // The flag turns true only if the queued action runs on the stepping thread; run
            // anywhere else, it would leave the wait below unsatisfied.
            sdk.ExecuteOnMainThread(() => ranOnMain = Environment.CurrentManagedThreadId == mainThread);
        });

        t.RunUntil(() => ranOnMain);
        Assert.NotEqual(mainThread, callbackThread);
        Assert.True(sdk.IsInitialized);
    }

    [Fact]
    public void The_worker_hand_off_runs_at_the_start_of_the_next_frame_however_slow_the_worker()
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        sdk.InitLatency = 0;
        int frame = 0;
        int? ranInFrame = null;
        sdk.Initialize(_ =>
        {
            // Holds the worker for 100 ms of real time, while the loop below would otherwise run
            // through its three frames without pausing. The hand-off can land in frame 2 only if
            // that frame waits for the worker.
            Thread.Sleep(100);
            // The lambda captures the variable, not its value, so it records the loop's frame
            // number at the moment the action runs.
            sdk.ExecuteOnMainThread(() => ranInFrame = frame);
        });
        // Frame 1 starts the worker; frame 2 waits for it before draining the main-thread queue.
        for (frame = 1; frame <= 3; frame++) t.World.Step(0.02f);
        Assert.Equal(2, ranInFrame);
    }

    /// <summary>
    /// The three fills cover an ad without an error, an error without an ad, and an answer carrying
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(AdFill.Always, true, null)]
    [InlineData(AdFill.Never, false, "No fill.")]
    [InlineData(AdFill.Empty, false, null)]
    public void Load_answers_after_the_latency_according_to_the_fill(AdFill fill, bool expectAd, string? expectError)
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        sdk.Fill = fill;
        sdk.Latency = 0.5f;
        bool answered = false;
        InterstitialAd? ad = null;
        LoadAdError? error = null;
        InterstitialAd.Load(sdk, "unit", new AdRequest(), (a, e) => { answered = true; ad = a; error = e; });

        // The two runs bracket the 0.5 s latency: 0.46 s is still too early, and 0.52 s in total
        // is past it.
        t.Run(0.46f);
        Assert.False(answered);
        t.Run(0.06f);
        // The flag is needed because the Empty case passes null for both arguments, which would
        // look the same as no callback at all.
        Assert.True(answered);
        Assert.Equal(expectAd, ad != null);
        Assert.Equal(expectError, error?.GetMessage());
    }

    [Fact]
    public void Latency_runs_on_real_time_even_when_the_game_is_paused()
    {
        using var t = new TestWorld();
        // A time scale of zero stops game time, so only a latency counted in unscaled time can
        // still run out.
        t.World.Time.TimeScale = 0;
        bool answered = false;
        RewardedAd.Load(t.World.Ads, "unit", new AdRequest(), (_, _) => answered = true);
        t.Run(0.6f);
        Assert.True(answered);
    }

    [Fact]
    public void A_full_screen_ad_shows_once_raises_its_events_and_closes_with_the_reward()
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        RewardedAd? ad = null;
        RewardedAd.Load(sdk, "unit", new AdRequest(), (a, _) => ad = a);
        t.Run(0.6f);
        var events = new List<string>();
        // The handlers go on before Show, since showing the ad is what raises the first of these
        // events.
        ad!.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += v => events.Add($"paid {v.CurrencyCode} {v.Value}");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += e => events.Add("failed " + e.Message);

        ad.Show(r => events.Add($"reward {r.Amount}"));
        Assert.Same(ad, sdk.Showing);
        Assert.False(ad.CanShowAd());
        sdk.CloseShowing();
        // An ad is good for one showing. The second call reports through the failed event instead
        // of throwing, and adds no further opened or reward entry.
        ad.Show(_ => { });

        // The comparison covers order as well as content: the reward must come before closed.
        Assert.Equal(["opened", "impression", "paid USD 1000", "reward 10", "closed", "failed The ad has already been shown."], events);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void A_show_error_setting_makes_showing_fail()
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        // Affects showing only; the load below still has to deliver an ad, or the handler could
        // not be attached.
        sdk.ShowError = "Test show failure";
        InterstitialAd? ad = null;
        InterstitialAd.Load(sdk, "unit", new AdRequest(), (a, _) => ad = a);
        t.Run(0.6f);
        string? failure = null;
        ad!.OnAdFullScreenContentFailed += e => failure = e.Message;
        ad.Show();
        Assert.Equal("Test show failure", failure);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void A_loaded_banner_shows_itself_and_hides_and_destroys_on_request()
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        var banner = new BannerView(sdk, "unit", AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Top);
        bool loaded = false;
        banner.OnBannerAdLoaded += () => loaded = true;
        var request = new AdRequest();
        request.Keywords.Add("kids");
        banner.LoadAd(request);
        t.Run(0.6f);

        // No Show call has been made yet, so the banner became visible through loading alone.
        Assert.True(loaded);
        Assert.Same(banner, sdk.VisibleBanner);
        Assert.Equal(["kids"], sdk.Requests[0].Keywords);
        banner.Hide();
        Assert.Null(sdk.VisibleBanner);
        // Brings the banner back first, so that the null below is the work of Destroy and not left
        // over from Hide.
        banner.Show();
        banner.Destroy();
        Assert.Null(sdk.VisibleBanner);
    }

    /// <summary>
    /// The second case sets a load error although the fill is Always, so the error must win over
    /// the fill.
    /// </summary>
    [Theory]
    [InlineData(AdFill.Never, "")]
    [InlineData(AdFill.Always, "Test load failure")]
    public void A_banner_whose_load_failed_never_shows_even_when_asked_to(AdFill fill, string loadError)
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        sdk.Fill = fill;
        sdk.LoadError = loadError;
        var banner = new BannerView(sdk, "unit", AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Top);
        bool failed = false;
        banner.OnBannerAdLoadFailed += _ => failed = true;
        banner.LoadAd(new AdRequest());
        // Show is tried both while the load is pending and after it has failed, and neither call
        // may make the banner visible.
        banner.Show();
        Assert.Null(sdk.VisibleBanner);
        t.Run(0.6f);
        banner.Show();

        Assert.True(failed);
        Assert.False(banner.IsVisible);
        Assert.Null(sdk.VisibleBanner);
    }

    [Fact]
    public void A_banner_shown_before_its_ad_arrives_appears_when_it_arrives()
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        var banner = new BannerView(sdk, "unit", AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Top);
        banner.LoadAd(new AdRequest());
        banner.Show();
        // The early request shows nothing yet, as there is no ad to display; the banner appears
        // only once the load has answered.
        Assert.Null(sdk.VisibleBanner);
        t.Run(0.6f);
        Assert.Same(banner, sdk.VisibleBanner);
    }
}
