/*
 * Feeds the in-house ad loader bad XML, oversized or false pictures, a silent server and unwanted
 * links, and checks that nothing of them is shown, cached or opened. Each test sets up the
 * FeedServer first and then wakes an InHouseRig, because waking is what starts the fetch. Settle
 * waits for real downloads, while Run moves game time past the 25 s retry delay. The limits that
 * the bad input exceeds are FeedServer's defaults: 4000 bytes of text, 60,000 bytes of picture,
 * 512 pixels a side and a 2 s time-out.
 */
using System.Text;
using PetalSalon.Engine;
using PetalSalon.Engine.Tests;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>Downloaded feeds and pictures are outside input: what a broken or hostile server gets.</summary>
public sealed class HostileFeedTests : IDisposable
{
    private readonly FeedServer _feeds = new();
    private World W => _feeds.World;

    private string GoodFeed(string picture = "p.png", string link = "market://details?id=fine") =>
        "<data>" + _feeds.Entry("game1", picture, "-", link, "1") + "</data>";

    [Theory]
    // Feeds that are not feeds end the load: no flag, no picture, and no retry.
    [InlineData("malformed", false)]
    [InlineData("entities", false)]
    [InlineData("external", false)]
    // A failed download (of the feed or the picture) is retried 25 s later.
    [InlineData("oversized feed", true)]
    [InlineData("oversized picture", true)]
    [InlineData("huge picture", true)]
    [InlineData("not a picture", true)]
    public void Nothing_of_a_hostile_feed_or_picture_is_shown_or_cached(string kind, bool retried)
    {
        // The oversized feed is 5013 bytes against the limit of 4000. The two DOCTYPE feeds carry
        // four children with a store link third, so a parser that accepted them would find a
        // complete entry and set the flag checked below.
        var feed = kind switch
        {
            "malformed" => "<data><game1><img>x</img>",
            "entities" => """<?xml version="1.0"?><!DOCTYPE data [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;"><!ENTITY c "&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;">]><data><game1><i>&c;</i><x/><l>market://details?id=x</l><s>1</s></game1></data>""",
            "external" => """<?xml version="1.0"?><!DOCTYPE data [<!ENTITY e SYSTEM "file:///etc/passwd">]><data><game1><i>&e;</i><x/><l>market://details?id=x</l><s>1</s></game1></data>""",
            "oversized feed" => "<data>" + new string(' ', 5000) + "</data>",
            _ => GoodFeed(),
        };
        _feeds.Feed("urlXML2.xml", feed);
        var picture = kind switch
        {
            "oversized picture" => new byte[70_000],
            "huge picture" => TestPictures.HugePngHeader(12000),
            _ => Encoding.UTF8.GetBytes("<html>a page, not a picture</html>"),
        };
        // Without a declared length the size limit has to work on the bytes as they arrive, not on
        // a header.
        _feeds.Serve("p.png", picture, omitLength: true);
        var rig = new InHouseRig(W, "AdPanelPBBig").Wake();
        _feeds.Settle(() => _feeds.Server.Served.Count >= 1);
        _feeds.Game.Run(1f);
        _feeds.Settle();
        // 26 s pass the 25 s delay once but not twice, so a retried load ends with exactly two
        // feed fetches and an ended one with a single fetch.
        _feeds.Game.Run(26f);
        _feeds.Settle();

        Assert.False(rig.HasPicture);
        Assert.Equal(0, W.Store.GetInt("First2Z"));
        Assert.False(W.Store.HasKey("BigLoadedImageZ"));
        Assert.False(rig.AdBG.ActiveSelf);
        int feedFetches = _feeds.Server.Served.Count(p => p == "/urlXML2.xml");
        Assert.Equal(retried ? 2 : 1, feedFetches);
        // The picture kinds are not checked here: their feed is sound, and the flag belongs to
        // reading an entry, not to its picture.
        if (kind is "entities" or "external") Assert.Equal(0, W.Store.GetInt("isBigBannerLoaded"));
        Assert.Equal(0, W.ComponentFaults);
    }

    [Fact]
    public void A_server_that_never_answers_stalls_no_frame_and_its_feed_is_retried_after_the_time_out()
    {
        _feeds.Server.Serve("urlXML2.xml", new LoopbackHttpsServer.Route([], NeverAnswer: true));
        var rig = new InHouseRig(W, "AdPanelPBBig").Wake();
        var slowest = TimeSpan.Zero;
        var started = DateTime.UtcNow;
        while (!_feeds.Game.Messages.Contains("Error") && DateTime.UtcNow - started < TimeSpan.FromSeconds(8))
        {
            var t = DateTime.UtcNow;
            _feeds.Game.Step();
            // Only the Step call is timed, not the sleep. A frame that waited for the answer would
            // take up to the 2 s time-out, far above the 200 ms allowed below.
            if (DateTime.UtcNow - t > slowest) slowest = DateTime.UtcNow - t;
            Thread.Sleep(5);
        }
        Assert.Contains("Error", _feeds.Game.Messages);
        Assert.True(slowest < TimeSpan.FromMilliseconds(200), $"a frame took {slowest.TotalMilliseconds} ms");
        _feeds.Game.Run(25.5f);
        _feeds.Game.RunUntil(() => _feeds.Server.Served.Count == 2);
        Assert.False(rig.HasPicture);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://plain.example/game")]
    [InlineData("")]
    public void A_feed_link_that_is_not_https_or_the_store_scheme_is_kept_verbatim_but_never_opened(string link)
    {
        _feeds.Feed("urlXML2.xml", GoodFeed(link: link));
        _feeds.Picture("p.png");
        var rig = new InHouseRig(W, "AdPanelPBBig").Wake();
        _feeds.Settle(() => rig.HasPicture);
        Assert.Equal(link, W.Store.GetString("linkAd7"));
        rig.Control.ShowAdGame();
        Assert.Empty(W.Platform.OpenedLinks);

        // This is the counter-check: the same button opens a link with the store scheme, so the
        // empty list above comes from the link and not from a dead button. It also shows that the
        // link is read from the store at each press.
        W.Store.SetString("linkAd7", "market://details?id=fine");
        rig.Control.ShowAdGame();
        Assert.Equal(["market://details?id=fine"], W.Platform.OpenedLinks);
    }

    [Fact]
    public void With_no_feed_addresses_nothing_is_contacted_and_one_line_says_so()
    {
        using var game = new GameWorld();
        var quiet = new FeedServer(game);
        // FeedServer has filled in its addresses by now, so they are replaced with default
        // settings before either loader wakes.
        quiet.World.Settings = new GameSettings();
        var a = new InHouseRig(quiet.World, "AdPanelPBBig").Wake();
        var b = new InHouseRig(quiet.World, "AdPanelpBignew").Wake();
        // 30 s also covers the 25 s retry delay, so a late retry would show up in Requested.
        game.Run(30f);
        Assert.Empty(quiet.World.Web.Requested);
        Assert.Single(game.Messages, m => m.Contains("cross-promotion is off"));
        Assert.False(a.HasPicture || b.HasPicture);
        quiet.Server.Dispose();
    }

    public void Dispose() => _feeds.Dispose();
}
