using PetalSalon.Engine.Ads;

namespace PetalSalon.Engine.Tests.Ads;

public class AdsStandInTests
{
    [Fact]
    public void Initialisation_completes_on_a_worker_thread_and_hands_back_through_the_main_queue()
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
        int mainThread = Environment.CurrentManagedThreadId;
        int? callbackThread = null;
        bool ranOnMain = false;
        sdk.Initialize(_ =>
        {
            callbackThread = Environment.CurrentManagedThreadId;
            sdk.ExecuteOnMainThread(() => ranOnMain = Environment.CurrentManagedThreadId == mainThread);
        });

        t.RunUntil(() => ranOnMain);
        Assert.NotEqual(mainThread, callbackThread);
        Assert.True(sdk.IsInitialized);
    }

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

        t.Run(0.46f);
        Assert.False(answered);
        t.Run(0.06f);
        Assert.True(answered);
        Assert.Equal(expectAd, ad != null);
        Assert.Equal(expectError, error?.GetMessage());
    }

    [Fact]
    public void Latency_runs_on_real_time_even_when_the_game_is_paused()
    {
        using var t = new TestWorld();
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
        ad!.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += v => events.Add($"paid {v.CurrencyCode} {v.Value}");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += e => events.Add("failed " + e.Message);

        ad.Show(r => events.Add($"reward {r.Amount}"));
        Assert.Same(ad, sdk.Showing);
        Assert.False(ad.CanShowAd());
        sdk.CloseShowing();
        ad.Show(_ => { });

        Assert.Equal(["opened", "impression", "paid USD 1000", "reward 10", "closed", "failed The ad has already been shown."], events);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void A_show_error_setting_makes_showing_fail()
    {
        using var t = new TestWorld();
        var sdk = t.World.Ads;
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

        Assert.True(loaded);
        Assert.Same(banner, sdk.VisibleBanner);
        Assert.Equal(["kids"], sdk.Requests[0].Keywords);
        banner.Hide();
        Assert.Null(sdk.VisibleBanner);
        banner.Show();
        banner.Destroy();
        Assert.Null(sdk.VisibleBanner);
    }
}
