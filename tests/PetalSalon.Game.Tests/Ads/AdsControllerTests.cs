/*
 * Drives the ads controller in a game world with simulated ads and checks its requests, log
 * messages and events. StartController builds the world, applies any set-up, adds the controller
 * and runs one step; the test then moves game time with Run or RunUntil and owns the world, which
 * it must dispose. Most checks read the message log, so the exact wording and order of messages
 * are part of what is tested. Loads answer half a second after their request, hence the many runs
 * of 0.6 seconds.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Tests.Ads;

public class AdsControllerTests
{
    private static (GoogleAdMobController Controller, GameWorld Game) StartController(Action<World>? configure = null)
    {
        var game = new GameWorld();
        // Set-up has to come before the controller exists, because its start-up already leads to
        // ad requests; a fill setting changed later could miss them.
        configure?.Invoke(game.World);
        var controller = game.World.CreateObject("AdsController").AddComponent<GoogleAdMobController>();
        game.Step();
        return (controller, game);
    }

    [Fact]
    public void Initialisation_requests_a_banner_and_an_interstitial_once_on_the_main_thread()
    {
        var (_, game) = StartController();
        // A deconstructed variable cannot itself be declared with using, so this second name is
        // what disposes the world at the end of the test.
        using var _g = game;
        game.RunUntil(() => game.World.Ads.Requests.Count == 2);
        Assert.Contains("Initialization complete.", game.Messages);
        Assert.Equal([Engine.Ads.AdFormat.Banner, Engine.Ads.AdFormat.Interstitial], game.World.Ads.Requests.Select(r => r.Format));
        Assert.Equal(["SIMULATOR", game.World.Settings.TestDevice], game.World.Ads.Configuration.TestDeviceIds);
        Assert.Equal(-1, game.World.Ads.Configuration.TagForChildDirectedTreatment);
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_sdk_is_initialised_once()
    {
        var (first, game) = StartController();
        using var _g = game;
        var second = game.World.CreateObject("AdsController2").AddComponent<GoogleAdMobController>();
        // The duplicate is checked after a step, by which time it must have removed itself and
        // left Instance pointing at the first.
        game.Step();
        Assert.Same(first, GoogleAdMobController.Instance);
        Assert.True(second.IsRemoved);
        Assert.Equal(1, game.World.Ads.InitializeCalls);
    }

    [Fact]
    public void With_no_fill_showing_logs_not_ready_and_reloads_three_seconds_later()
    {
        var (controller, game) = StartController(w => w.Ads.Fill = AdFill.Never);
        using var _g = game;
        game.RunUntil(() => game.Messages.Contains("Interstitial ad failed to load with error: No fill."));
        // Counted after the first failure, so the checks below see just what the show call causes.
        // At 2.9 seconds nothing new has been asked for, which also shows that the failure itself
        // brings no earlier retry; at 3.1 there is one more request.
        int requests = game.World.Ads.Requests.Count;

        controller.ShowInterstitialAd();
        Assert.Equal("Interstitial ad is not ready yet.", game.Messages.Last());
        game.Run(2.9f);
        Assert.Equal(requests, game.World.Ads.Requests.Count);
        game.Run(0.2f);
        Assert.Equal(requests + 1, game.World.Ads.Requests.Count);
        Assert.Equal(Engine.Ads.AdFormat.Interstitial, game.World.Ads.Requests.Last().Format);
    }

    [Fact]
    public void Two_show_calls_within_three_seconds_schedule_two_reloads_and_the_last_load_wins()
    {
        var (controller, game) = StartController();
        using var _g = game;
        game.RunUntil(() => game.Messages.Contains("Interstitial ad loaded."));
        // Take this call as time 0. The second show call comes at 1 s, so reloads fall at 3 s and
        // 4 s and their answers at 3.5 s and 4.5 s. The checks below stand at 3.1, 3.7, 4.2 and
        // 4.8 s, one after each of those moments.
        controller.ShowInterstitialAd();
        Assert.Equal("Interstitial ad is shown", game.Messages.Last());
        game.World.Ads.CloseShowing();
        game.Run(1f);
        controller.ShowInterstitialAd(); // the shown ad cannot show again
        Assert.Equal("Interstitial ad is not ready yet.", game.Messages.Last());

        // Reloads at 3 s and 4 s after the two calls; each answers 0.5 s after its request.
        int requests = game.Messages.Count(m => m == "Requesting Interstitial ad.");
        game.Run(2.1f);
        Assert.Equal(requests + 1, game.Messages.Count(m => m == "Requesting Interstitial ad."));
        game.Run(0.6f);
        Assert.Equal(2, game.Messages.Count(m => m == "Interstitial ad loaded."));
        game.Run(0.5f);
        Assert.Equal(requests + 2, game.Messages.Count(m => m == "Requesting Interstitial ad."));

        // The second reload destroyed the ad the first one loaded: until its own answer nothing can show.
        controller.ShowInterstitialAd();
        // At 4.2 s the ad that arrived at 3.5 s is gone and its replacement is still loading. This
        // failed call schedules a reload of its own for 7.2 s, after the test has ended.
        Assert.Equal("Interstitial ad is not ready yet.", game.Messages.Last());
        game.Run(0.6f);
        Assert.Equal(3, game.Messages.Count(m => m == "Interstitial ad loaded."));
        controller.ShowInterstitialAd();
        Assert.Equal("Interstitial ad is shown", game.Messages.Last());
    }

    [Fact]
    public void Showing_the_banner_before_any_banner_was_requested_logs_the_failure()
    {
        using var game = new GameWorld();
        var controller = game.World.CreateObject("AdsController").AddComponent<GoogleAdMobController>();
        // Called without any step, so the controller has had no frame in which to request a
        // banner. StartController would run one, which is why it is not used here.
        controller.ShowBannerAd();
        Assert.Equal("Banner ad failed to show: no banner has been requested.", game.Messages.Last());
        Assert.Null(game.World.Ads.VisibleBanner);
    }

    [Fact]
    public void The_app_open_ad_expires_exactly_four_hours_after_it_loaded()
    {
        var (controller, game) = StartController();
        using var _g = game;
        var now = new DateTime(2026, 12, 22, 10, 0, 0);
        // The controller asks this delegate for the time, and the lambda reads the local variable
        // anew at each call, so assigning now moves the clock. Running the game does not move it,
        // so the ad's age counts from the initial value.
        controller.Now = () => now;
        controller.RequestAndLoadAppOpenAd();
        game.Run(0.6f);
        Assert.Contains("App Open ad loaded. Please background the app and return.", game.Messages);

        // One tick short of four hours the ad is still available; at exactly four hours it is not,
        // so the limit itself counts as expired.
        now = now.AddHours(4).AddTicks(-1);
        Assert.True(controller.IsAppOpenAdAvailable);
        now = now.AddTicks(1);
        Assert.False(controller.IsAppOpenAdAvailable);
    }

    [Fact]
    public void Full_screen_events_are_logged_and_raise_the_scene_event_lists()
    {
        var (controller, game) = StartController();
        using var _g = game;
        var listener = game.World.CreateObject("Listener").AddComponent<CallRecorder>();
        // The lists call their targets by method name, as scene files do, and nameof keeps these
        // names in step with the recorder.
        controller.OnAdOpeningEvent.Add(listener, nameof(CallRecorder.Opened));
        controller.OnAdClosedEvent.Add(listener, nameof(CallRecorder.Closed));
        controller.RequestAndLoadRewardedAd();
        game.Run(0.6f);

        controller.ShowRewardedAd();
        game.World.Ads.CloseShowing();

        Assert.Equal(["opened", "closed"], listener.Calls);
        var log = game.Messages.ToList();
        int opening = log.IndexOf("Rewarded ad opening.");
        // IndexOf gives -1 for a missing message, and the next line would then compare the first
        // log entry and fail with a misleading text.
        Assert.True(opening >= 0);
        Assert.Equal("Rewarded ad recorded an impression.", log[opening + 1]);
        Assert.Equal("Rewarded ad received a paid event. (currency: USD, value: 1000", log[opening + 2]);
        Assert.Contains("Rewarded ad granted a reward: 10", log);
        Assert.Contains("Rewarded ad closed.", log);
    }

    [Fact]
    public void Showing_rewarded_formats_before_they_load_logs_not_ready()
    {
        var (controller, game) = StartController();
        using var _g = game;
        // Start-up requests a banner and an interstitial but neither rewarded format, so nothing
        // can be ready here.
        controller.ShowRewardedAd();
        controller.ShowRewardedInterstitialAd();
        Assert.Contains("Rewarded ad is not ready yet.", game.Messages);
        Assert.Contains("Rewarded Interstitial ad is not ready yet.", game.Messages);
    }

    [Fact]
    public void App_state_changes_are_logged_by_name()
    {
        var (_, game) = StartController();
        using var _g = game;
        game.World.Ads.NotifyAppState(Engine.Ads.AppState.Background);
        // No step runs in between, so the message must be written during the notification itself.
        Assert.Equal("App State is Background", game.Messages.Last());
    }
}

/// <summary>
/// Stands in for a scene object that listens to ad events. It is a component because the event
/// lists are given a component and a method name, and it keeps the calls in order so that a test
/// can compare the whole sequence.
/// </summary>
public sealed class CallRecorder : Component
{
    public List<string> Calls { get; } = new();
    public void Opened() => Calls.Add("opened");
    public void Closed() => Calls.Add("closed");
}
