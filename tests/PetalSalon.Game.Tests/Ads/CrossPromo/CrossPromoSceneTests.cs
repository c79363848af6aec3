/*
 * Runs whole scenes in a GameHost whose urlXML2 address points at a loopback HTTPS server, and
 * checks what the player sees, what is stored and which links open. Start builds each host on the
 * same handler and data directory, so a second host in one test finds what the first one saved.
 * ToMainMenu walks in from the start scene, and WhileTheNetworkWorks steps frames in real time
 * while downloads run. The offline test flips the Reachability backend while a scene is running,
 * and the last test uses a host without settings text as the counter-case.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Engine.Tests;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>The cross-promotion in the game's own scenes: the ad break's panel fed from a real
/// HTTPS server, its cache surviving a restart without network, and the smart banners.</summary>
public sealed class CrossPromoSceneTests : IDisposable
{
    private readonly LoopbackHttpsServer _server = new();
    private readonly HttpMessageHandler _handler;
    /// <summary>
    /// xUnit makes a new instance for each test, so the directory belongs to one test but is shared
    /// by the hosts that test starts.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("petal-promo-").FullName;

    public CrossPromoSceneTests() => _handler = _server.TrustingHandler();

    private string Settings(bool gate = false) => $"""
        parents:
          gate: {(gate ? "true" : "false")}
        feeds:
          urlXML2: {_server.Url("big-banner.xml")}
        """;

    /// <summary>
    /// The handler and the backend are set before a scene is loaded, because loaders fetch once
    /// they wake. The online flag only sets what the platform reports; it does not stop the server
    /// from answering.
    /// </summary>
    private GameHost Start(bool online = true)
    {
        var game = new GameHost(Settings(), dataDir: _dataDir);
        game.World.Web.UseHandler(_handler);
        game.World.Platform.Backend = new Reachability { IsInternetReachable = online };
        return game;
    }

    /// <summary>From the first scene, as a player starts: the ads objects are made on the way.</summary>
    private static void ToMainMenu(GameHost game)
    {
        game.Load(game.World.Settings.StartScene);
        game.RunUntil(() => game.Scene == "MainMenu", 10f, "the main menu");
        game.RunFor(0.5f);
    }

    /// <summary>Frames at the host's pace with real time between them, until downloads have answered.</summary>
    private static void WhileTheNetworkWorks(GameHost game, Func<bool> done)
    {
        // The deadline is wall-clock time because the answers come from a real server, not from
        // game time. A stuck download then fails the test instead of hanging it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the downloads did not answer within 10 s");
            game.Step();
            Thread.Sleep(2);
        }
    }

    private void ServeBigBanner()
    {
        // Children count by position, so the market link is read as the third child whatever its
        // tag. The second child holds the poster address: if it were read instead, the check on
        // the opened link would fail.
        _server.ServeText("big-banner.xml",
            $"<data><game1><p>{_server.Url("poster.png")}</p><l>{_server.Url("poster.png")}</l><link>market://details?id=bubble.bakery</link><s>1</s></game1></data>");
        _server.Serve("poster.png", new LoopbackHttpsServer.Route(TestPictures.Png(TestPictures.TwoColours(60, 80))));
    }

    [Fact]
    public void The_ad_break_shows_the_feeds_game_opens_its_link_caches_it_and_ends_through_the_panels_close()
    {
        ServeBigBanner();
        // The block disposes this host before the second one opens the same data directory.
        using (var game = Start())
        {
            ToMainMenu(game);
            game.Tap("/Canvas/Play");
            game.RunUntil(() => game.Find("/Canvas/AdPanelBIg7").ActiveInHierarchy, 10f, "the ad break's panel");
            var picture = game.Get<UiImage>("/Canvas/AdPanelBIg7/Card/AdBG/Frame/AdPanelBIg7");
            WhileTheNetworkWorks(game, () => picture.Sprite?.Pixels != null && game.World.Web.InFlight == 0);

            Assert.True(game.Find("/Canvas/AdPanelBIg7/Card/AdBG").ActiveInHierarchy);
            Assert.True(game.Find("/Canvas/AdPanelBIg7/Card/AdBG/Frame/Badge").ActiveInHierarchy);
            Assert.Equal(1, game.World.Store.GetInt("isBigBannerLoaded"));
            Assert.Equal(1, game.World.Store.GetInt("First2Z"));
            game.RunFor(0.1f);
            game.Tap("/Canvas/AdPanelBIg7/Card/AdBG/Frame/AdPanelBIg7");
            Assert.Equal(["market://details?id=bubble.bakery"], game.World.Platform.OpenedLinks);
            // Opening the link must not end the ad break; only the Close button below leads on to
            // the girl selection.
            Assert.Equal("MainMenu", game.Scene);

            game.Tap("/Canvas/AdPanelBIg7/Card/Close");
            game.RunUntil(() => game.Scene == "girlSelection", 10f, "the girl selection");
            Assert.Empty(game.Errors);
        }

        // A restart with the network gone: the smart banner shows the cached game without a download.
        _server.Dispose();
        // The platform still reports a connection, because an offline report would move the banner
        // off the screen. With the server closed, the picture and the link can only come from the
        // data directory.
        using (var again = Start(online: true))
        {
            again.Load("MainMenu");
            again.Step(2);
            var slot = again.Get<UiImage>("/SmartBannerCanvas/MainGroup/MainBanner/AdPanelpBigExit");
            Assert.NotNull(slot.Sprite?.Pixels);
            Assert.Equal((60, 80), (slot.Sprite!.PixelWidth, slot.Sprite.PixelHeight));
            Assert.Equal(Color.White, slot.Color);
            again.Press("/SmartBannerCanvas/MainGroup/MainBanner/AdPanelpBigExit");
            Assert.Equal(["market://details?id=bubble.bakery"], again.World.Platform.OpenedLinks);
        }
    }

    [Fact]
    public void The_smart_banner_follows_the_scene_and_leaves_the_screen_within_a_frame_when_offline()
    {
        using var game = Start();
        var network = (Reachability)game.World.Platform.Backend!;
        Vector3 Main() => game.Find("/SmartBannerCanvas/MainGroup/MainBanner").Transform.LocalPosition;
        Vector3 Selection() => game.Find("/SmartBannerCanvas/SelectionGroup/SelectionBanner").Transform.LocalPosition;
        var on = Vector3.Zero;
        var off = new Vector3(0, -800, 0);

        foreach (var (scene, main, selection) in new[] { ("MainMenu", on, off), ("girlSelection", off, on), ("Selection1", off, on), ("Level1", off, off) })
        {
            game.Load(scene);
            game.Step(2);
            Assert.Equal((main, selection), (Main(), Selection()));
        }

        game.Load("girlSelection");
        game.Step(2);
        Assert.Equal(on, Selection());
        network.IsInternetReachable = false;
        // One step is the whole allowance: the banner must be gone in the first frame after the
        // connection drops.
        game.Step();
        Assert.Equal((off, off), (Main(), Selection()));
        game.Step(100);
        // Said once for the lost connection, not once a frame.
        Assert.Single(game.Messages, m => m == "Error. Check internet connection!");
        network.IsInternetReachable = true;
        game.Step();
        Assert.Equal(on, Selection());
        network.IsInternetReachable = false;
        game.Step(3);
        // Two losses give two messages, because the reconnection in between arms the notice again.
        Assert.Equal(2, game.Messages.Count(m => m == "Error. Check internet connection!"));
        // One canvas lives across the scenes; the copies the scenes bring remove themselves.
        Assert.Single(game.World.Roots, r => r.Name == "SmartBannerCanvas");
    }

    [Fact]
    public void With_the_shipped_settings_the_ad_break_shows_the_card_and_contacts_nothing()
    {
        using var game = new GameHost();
        ToMainMenu(game);
        game.Tap("/Canvas/Play");
        game.RunUntil(() => game.Find("/Canvas/AdPanelBIg7").ActiveInHierarchy, 10f, "the ad break's panel");
        // This second gives a loader time to send a request, so that the empty Requested list
        // below proves something.
        game.RunFor(1f);
        Assert.True(game.Find("/Canvas/AdPanelBIg7/Card/Words").ActiveInHierarchy);
        Assert.False(game.Find("/Canvas/AdPanelBIg7/Card/AdBG").ActiveInHierarchy);
        Assert.Empty(game.World.Web.Requested);
        Assert.Single(game.Messages, m => m.Contains("cross-promotion is off"));
        game.Tap("/Canvas/AdPanelBIg7/Card/Close");
        game.RunUntil(() => game.Scene == "girlSelection", 10f, "the girl selection");
    }

    public void Dispose()
    {
        _handler.Dispose();
        _server.Dispose();
        // A directory that cannot be removed because of an IOException is left behind rather than
        // failing a test that has passed.
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }
}
