/*
 * Checks how the in-house loader turns a feed into a stored link, a flag and a picture, and when
 * it fetches again. The name of the loader object picks the feed address, the node path, the child
 * that holds the link and the flag. Each test serves its files, wakes an InHouseRig and lets
 * Settle wait for the downloads; the server's Served list then shows what was fetched and in which
 * order. Retry tests use Run to move game time around the 25 s delay, and the store is the state
 * that loader and test share.
 */
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>The in-house ad feed loaders against a real HTTPS server: kinds, child positions, entries, retries.</summary>
public sealed class InHouseFeedTests : IDisposable
{
    private readonly FeedServer _feeds = new();
    private World W => _feeds.World;

    /// <summary>
    /// One flag for each loader kind, in the order of the rows below except that the first row's
    /// flag also comes first here; the test on kinds expects exactly one of them to be set.
    /// </summary>
    private static readonly string[] Flags =
        ["isBigBannerLoaded", "isSmartBannerLoaded", "isEsxitBannerLoaded", "isEsxitBannerLoaded2", "isEsxitBannerLoaded3"];

    /// <summary>Every file holds entries of every path, so only the node path tells them apart.</summary>
    private string EveryPath() =>
        "<data>" + string.Concat(new[] { "game1", "game2", "game3" }.Select(tag =>
            _feeds.Entry(tag, tag + ".png", $"market://details?id={tag}.second", $"market://details?id={tag}.third", "1"))) + "</data>";

    [Theory]
    [InlineData("AdPanelPBBig", "urlXML2.xml", "game1", "third", "isBigBannerLoaded", false)]
    [InlineData("AdPanelpBignew", "urlXML.xml", "game1", "second", "isSmartBannerLoaded", false)]
    [InlineData("AdPanelpBigExit", "urlXML1.xml", "game1", "third", "isEsxitBannerLoaded", true)]
    [InlineData("AdPanelpBigExit2", "urlXMLExit2.xml", "game2", "third", "isEsxitBannerLoaded2", true)]
    [InlineData("AdPanelpBigExit3", "urlXMLExit3.xml", "game3", "third", "isEsxitBannerLoaded3", true)]
    public void Each_loader_kind_reads_its_own_feed_path_link_child_and_flag(string loader, string file, string path, string link, string flag, bool label)
    {
        // The five files have the same content, so a loader that read the wrong one would still
        // find its entry. Only the Served list gives that away.
        foreach (var f in new[] { "urlXML.xml", "urlXML1.xml", "urlXML2.xml", "urlXMLExit2.xml", "urlXMLExit3.xml" }) _feeds.Feed(f, EveryPath());
        foreach (var p in new[] { "game1.png", "game2.png", "game3.png" }) _feeds.Picture(p);
        var rig = new InHouseRig(W, loader).Wake();
        _feeds.Settle(() => rig.HasPicture);

        // The exact list also rules out extra requests: one feed, then the one picture of the
        // entry on this loader's path.
        Assert.Equal(["/" + file, $"/{path}.png"], _feeds.Server.Served);
        Assert.Equal($"market://details?id={path}.{link}", W.Store.GetString("linkAd7"));
        foreach (var f in Flags) Assert.Equal(f == flag ? 1 : 0, W.Store.GetInt(f));
        Assert.Equal(label, rig.AdText.ActiveSelf);
        Assert.True(rig.AdBG.ActiveSelf);
        Assert.Equal(Color.White, rig.Picture.Color);
        Assert.True(rig.Picture.RaycastTarget);
        // Only the big-banner kind dresses the picture's frame and shows its badge.
        bool big = loader == "AdPanelPBBig";
        Assert.Equal(big, rig.Badge.ActiveSelf);
        Assert.Equal(big, rig.Frame.Color == Color.White);
        // The first child, the picture address, is what the entry keeps as its name. Splitting at
        // slashes and taking the last part leaves, for example, "game2.png".
        Assert.Equal(path + ".png", rig.Feed.MoreGames[0].name.Split('/')[^1]);
    }

    [Fact]
    public void A_loader_with_another_name_downloads_the_urlXML_feed_and_does_nothing_else()
    {
        _feeds.Feed("urlXML.xml", EveryPath());
        var rig = new InHouseRig(W, "SomeOtherPanel").Wake();
        _feeds.Settle();
        // The extra second leaves room for a picture request that must not come.
        _feeds.Game.Run(1f);
        Assert.Equal(["/urlXML.xml"], _feeds.Server.Served);
        Assert.Empty(rig.Feed.MoreGames);
        Assert.All(Flags, f => Assert.Equal(0, W.Store.GetInt(f)));
        Assert.False(W.Store.HasKey("linkAd7"));
    }

    [Theory]
    // A comment is a child: it shifts the positions, so the third child is the one the author meant as second.
    [InlineData("<game1><img>{pic}</img><!-- note --><second>market://details?id=shifted</second><link>market://details?id=a</link></game1>", "market://details?id=shifted")]
    // Inner markup is taken verbatim: entities stay as written, nested elements too.
    [InlineData("<game1><img>{pic}</img><skip/><link>market://details?id=a&amp;b=<b>c</b></link><show>1</show></game1>", "market://details?id=a&amp;b=<b>c</b>")]
    // The children's names are never read.
    [InlineData("<game1><x>{pic}</x><y/><z>market://details?id=named</z><w>1</w></game1>", "market://details?id=named")]
    public void Children_are_taken_by_position_with_their_inner_markup(string entry, string expectedLink)
    {
        // The picture address is put in here because attribute arguments must be constants and the
        // server's address is known only at run time. Here the data element lies one level below
        // the root, while other tests use it as the root; both are read.
        _feeds.Feed("urlXML2.xml", "<root><data>" + entry.Replace("{pic}", _feeds.Url("p.png")) + "</data></root>");
        _feeds.Picture("p.png");
        var rig = new InHouseRig(W, "AdPanelPBBig").Wake();
        _feeds.Settle(() => rig.HasPicture);
        Assert.Equal(expectedLink, W.Store.GetString("linkAd7"));
    }

    [Fact]
    public void A_short_entry_ends_the_load_no_flag_for_later_entries_no_link_no_picture()
    {
        // The big-banner kind takes entries of four children, so three are too few. The short
        // entry stands first to show that the complete one after it is not read.
        _feeds.Feed("urlXML2.xml", "<data>" + "<game1><a/><b/><c/></game1>" + _feeds.Entry("game1", "p.png", "x", "market://details?id=later", "1") + "</data>");
        // The smart-banner kind takes three children, so two are too few. Here the short entry
        // comes last, after one that has already been read.
        _feeds.Feed("urlXML.xml", "<data>" + _feeds.Entry("game1", "p.png", "market://details?id=first", "1") + "<game1><a/><b/></game1>" + "</data>");
        var big = new InHouseRig(W, "AdPanelPBBig").Wake();
        // The picture's name decides the link key, so this rig gets its own name and would write
        // linkAd8 where the other would write linkAd7.
        var smart = new InHouseRig(W, "AdPanelpBignew", panelName: "AdPanelBIg8", imageName: "AdPanelBIg8").Wake();
        _feeds.Settle();
        _feeds.Game.Run(1f);

        Assert.Equal(0, W.Store.GetInt("isBigBannerLoaded"));
        Assert.Empty(big.Feed.MoreGames);
        // The smart-banner entry before the short one was read (and flagged) - still no link and no picture.
        Assert.Equal(1, W.Store.GetInt("isSmartBannerLoaded"));
        Assert.Single(smart.Feed.MoreGames);
        Assert.False(W.Store.HasKey("linkAd7") || W.Store.HasKey("linkAd8"));
        Assert.DoesNotContain("/p.png", _feeds.Server.Served);
        Assert.False(big.HasPicture || smart.HasPicture);
    }

    [Fact]
    public void Two_game2_entries_are_both_kept_and_only_the_first_ones_link_and_picture_are_used()
    {
        _feeds.Feed("urlXMLExit2.xml", "<data>" + _feeds.Entry("game2", "one.png", "-", "market://details?id=one", "1")
            + _feeds.Entry("game2", "two.png", "-", "market://details?id=two", "1") + "</data>");
        // The widths differ, 30 and 40, so the sprite's width tells which picture was used.
        _feeds.Picture("one.png", 30, 20);
        _feeds.Picture("two.png", 40, 20);
        var rig = new InHouseRig(W, "AdPanelpBigExit2", imageName: "AdPanelBIg9").Wake();
        _feeds.Settle(() => rig.HasPicture);

        Assert.Equal(2, rig.Feed.MoreGames.Count);
        Assert.Equal("market://details?id=one", W.Store.GetString("linkAd9"));
        Assert.Equal(30, rig.Picture.Sprite!.PixelWidth);
        Assert.DoesNotContain("/two.png", _feeds.Server.Served);
    }

    [Fact]
    public void A_failed_picture_fetches_the_feed_again_every_25_s_until_the_four_tested_flags_are_set()
    {
        // No route is set up for missing.png, so the picture fails on every round although the
        // feed itself is sound.
        _feeds.Feed("urlXMLExit3.xml", "<data>" + _feeds.Entry("game3", "missing.png", "-", "market://details?id=x", "1") + "</data>");
        var rig = new InHouseRig(W, "AdPanelpBigExit3").Wake();
        int FeedFetches() => _feeds.Server.Served.Count(p => p == "/urlXMLExit3.xml");
        _feeds.Settle(() => FeedFetches() == 1);

        _feeds.Game.Run(24f);
        Assert.Equal(1, FeedFetches());
        // 24 s and 1.5 s make 25.5 s, just past the delay, while the check before it shows that
        // nothing was fetched early.
        _feeds.Game.Run(1.5f);
        _feeds.Settle(() => FeedFetches() == 2);
        Assert.Single(rig.Feed.MoreGames); // a retry does not append the entries again
        Assert.Contains("Error", _feeds.Game.Messages);

        // "isEsxitBannerLoaded" is not one of the four: with the other three still 0 it goes on.
        W.Store.SetInt("isEsxitBannerLoaded", 1);
        _feeds.Settle();
        _feeds.Game.Run(26f);
        _feeds.Settle(() => FeedFetches() == 3);

        // Reading the entry has already set isEsxitBannerLoaded3, and the retries went on
        // regardless. One flag is therefore not enough; all four must be set to stop them.
        foreach (var flag in InHouseFeedKindFlags) W.Store.SetInt(flag, 1);
        _feeds.Settle();
        // 60 s would hold two more delays of 25 s, so an unchanged count means the retries have
        // ended.
        _feeds.Game.Run(60f);
        _feeds.Settle();
        Assert.Equal(3, FeedFetches());
        Assert.False(rig.HasPicture);
    }

    private static readonly string[] InHouseFeedKindFlags = ["isSmartBannerLoaded", "isBigBannerLoaded", "isEsxitBannerLoaded2", "isEsxitBannerLoaded3"];

    [Fact]
    public void The_retry_waits_game_time_so_a_paused_game_does_not_fetch()
    {
        _feeds.Server.Serve("urlXML2.xml", new Engine.Tests.LoopbackHttpsServer.Route([], Status: 503));
        new InHouseRig(W, "AdPanelPBBig").Wake();
        _feeds.Settle(() => _feeds.Server.Served.Count == 1);
        W.Time.TimeScale = 0f;
        // 40 s of frames exceed the 25 s delay, but with a time scale of zero the loader's wait
        // does not advance.
        _feeds.Game.Run(40f);
        Assert.Single(_feeds.Server.Served);
        W.Time.TimeScale = 1f;
        _feeds.Game.Run(26f);
        _feeds.Settle(() => _feeds.Server.Served.Count == 2);
    }

    [Fact]
    public void A_panel_that_starts_hidden_fetches_its_feed_when_first_shown_and_the_answer_is_ignored_once_it_is_gone()
    {
        _feeds.Feed("urlXML2.xml", "<data>" + _feeds.Entry("game1", "p.png", "-", "market://details?id=x", "1") + "</data>");
        // The 300 ms delay opens a gap in which the picture has been requested but not answered;
        // the loader is removed inside it.
        _feeds.Server.Serve("p.png", new Engine.Tests.LoopbackHttpsServer.Route(Engine.Tests.TestPictures.Png(Engine.Tests.TestPictures.TwoColours()), Delay: TimeSpan.FromMilliseconds(300)));
        var rig = new InHouseRig(W, "AdPanelPBBig");
        _feeds.Game.Run(1f);
        Assert.Empty(_feeds.Server.Served);
        rig.Wake();
        _feeds.Game.RunUntil(() => _feeds.Server.Served.Contains("/p.png"));
        rig.Loader.Remove();
        // Waits for the late answer to come in, so the checks below cover its arrival and not just
        // its absence.
        _feeds.Settle();
        _feeds.Game.Run(0.5f);
        Assert.False(rig.HasPicture);
        Assert.Equal(0, W.Store.GetInt("First2Z"));
        Assert.Equal(0, W.ComponentFaults);
    }

    public void Dispose() => _feeds.Dispose();
}
