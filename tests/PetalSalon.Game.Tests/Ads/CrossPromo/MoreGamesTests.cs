/*
 * Checks the more-games list from its feed to the tiles, links and page slide. Build wires a
 * MoreGameControl and an XMLLoader to each other under an inactive root and activates it last,
 * which starts the feed download. The loader keeps the entries in MoreGames1, each picture goes to
 * the slot with its entry's index, and ShowMoreGame opens the link at the index it is given. Feeds
 * and pictures must be served before Build is called.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>The more-games list: the feed, its pictures downloaded side by side, the tiles, pages and links.</summary>
public sealed class MoreGamesTests : IDisposable
{
    private readonly FeedServer _feeds = new();
    private World W => _feeds.World;

    /// <summary>
    /// The parts of one built list that the tests look at; Build fills them in before it returns.
    /// </summary>
    private sealed class List
    {
        public MoreGameControl Control = null!;
        public XMLLoader Loader = null!;
        public UiImage[] Slots = null!;
        public SceneObject[] Spinners = null!;
        public List<int> Arrivals = new();
    }

    /// <summary>
    /// The root stays inactive until every reference is set, because a component that woke earlier
    /// would find its fields empty. The number of slots is independent of the number of entries in
    /// the feed.
    /// </summary>
    private List Build(int slots)
    {
        var l = new List();
        var root = W.CreateObject("Moregame");
        root.SetActive(false);
        l.Slots = Enumerable.Range(0, slots).Select(i => W.CreateObject("Tile" + i, root).AddComponent<UiImage>()).ToArray();
        l.Spinners = Enumerable.Range(0, slots).Select(i => W.CreateObject("Loading" + i, root)).ToArray();
        l.Control = root.AddComponent<MoreGameControl>();
        l.Control.smallImgs = l.Slots;
        l.Control.loadObjs = l.Spinners;
        l.Loader = W.CreateObject("Feed", root).AddComponent<XMLLoader>();
        l.Loader.moregameCtrl = l.Control;
        l.Control.xmlldr = l.Loader;
        root.SetActive(true);
        return l;
    }

    /// <summary>
    /// Entry i has the name "Game i", the picture g{i}.png and the link game{i}, so a mix-up
    /// between entries shows in whichever value is checked.
    /// </summary>
    private string Feed(int games) =>
        "<data>" + string.Concat(Enumerable.Range(0, games).Select(i =>
            $"<game><name>Game {i}</name><img>{_feeds.Url($"g{i}.png")}</img><link>market://details?id=game{i}</link></game>")) + "</data>";

    [Fact]
    public void Every_picture_is_downloaded_side_by_side_and_lands_in_its_own_slot_in_whatever_order_it_arrives()
    {
        _feeds.Feed("mobileGameAd2.xml", Feed(8));
        // The first entries answer slowest, so the pictures arrive in the reverse of feed order.
        for (int i = 0; i < 8; i++) _feeds.Picture($"g{i}.png", 20 + i, 30, delay: TimeSpan.FromMilliseconds(60 * (8 - i)));
        // Six slots for eight entries leave two pictures without a place. The widths run from 20
        // to 27 in feed order, so each slot's sprite shows which entry it came from.
        var list = Build(6);
        // Nine requests are one feed and eight pictures.
        _feeds.Settle(() => _feeds.Server.Served.Count == 9);

        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(20 + i, list.Slots[i].Sprite!.PixelWidth);
            Assert.False(list.Spinners[i].ActiveSelf);
        }
        Assert.Equal(8, list.Loader.MoreGames1.Count);
        Assert.Equal("Game 7", list.Loader.MoreGames1[7].name);
        // Side by side: every picture was asked for before the slowest one answered.
        Assert.Equal(W.Web.Requested.Count, _feeds.Server.Served.Count);
        Assert.Equal(0, W.ComponentFaults); // entries 6 and 7 have no slot: LoadSmallSpr changes nothing
    }

    [Fact]
    public void A_failed_picture_keeps_its_placeholder_and_the_others_still_arrive()
    {
        _feeds.Feed("mobileGameAd2.xml", Feed(3));
        _feeds.Picture("g0.png");
        // The header is made for 9000 against a side limit of 512, so this picture is refused
        // while its neighbours load.
        _feeds.Serve("g1.png", TestPicturesHuge());
        _feeds.Picture("g2.png");
        var list = Build(3);
        _feeds.Settle(() => _feeds.Server.Served.Count == 4);
        Assert.NotNull(list.Slots[0].Sprite);
        Assert.Null(list.Slots[1].Sprite);
        Assert.True(list.Spinners[1].ActiveSelf);
        Assert.NotNull(list.Slots[2].Sprite);
        Assert.Contains("Error", _feeds.Game.Messages);
    }

    private static byte[] TestPicturesHuge() => Engine.Tests.TestPictures.HugePngHeader(9000);

    [Theory]
    [InlineData(0, "market://details?id=game0")]
    [InlineData(2, "market://details?id=game2")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void A_tile_opens_its_entrys_store_link_and_an_index_past_the_list_opens_nothing(int n, string? opened)
    {
        // No pictures are served here, so the links must work from the feed alone. With three
        // entries, index 3 is the first one past the end.
        _feeds.Feed("mobileGameAd2.xml", Feed(3));
        var list = Build(3);
        _feeds.Settle(() => list.Loader.MoreGames1.Count == 3);
        list.Control.ShowMoreGame(n);
        Assert.Equal(opened == null ? [] : new[] { opened }, W.Platform.OpenedLinks);
    }

    [Fact]
    public void A_feed_that_fails_to_download_is_not_retried()
    {
        _feeds.Server.Serve("mobileGameAd2.xml", new Engine.Tests.LoopbackHttpsServer.Route([], Status: 500));
        Build(3);
        _feeds.Settle(() => _feeds.Server.Served.Count == 1);
        // 60 s is well beyond the 25 s after which the in-house loaders try again; this loader
        // must stay at one request.
        _feeds.Game.Run(60f);
        _feeds.Settle();
        Assert.Single(_feeds.Server.Served);
        Assert.Contains("Error", _feeds.Game.Messages);
    }

    [Fact]
    public void The_pages_slide_only_when_the_page_changes_and_the_dot_follows()
    {
        var list = Build(1);
        var content = W.CreateObject("Content");
        var left = W.CreateObject("Left");
        var right = W.CreateObject("Right");
        // The content moves to the right marker's position to show the second page, so the slide
        // runs from 0 to -700.
        right.Transform.Position = new System.Numerics.Vector3(-700, 0, 0);
        var dot = W.CreateObject("Dot");
        dot.AddComponent<UiRect>();
        var dotImage = dot.AddComponent<UiImage>();
        var on = new Sprite("art/ui/page-dot-on.svg", 40, 40);
        var off = new Sprite("art/ui/page-dot-off.svg", 40, 40);
        (list.Control.content, list.Control.startPos, list.Control.endPos, list.Control.dot, list.Control.dotSprs) = (content, left, right, dot, [on, off]);

        list.Control.ShowLeftGroup(); // already on the left page: nothing moves
        _feeds.Game.Run(1f);
        Assert.Equal(0f, content.Transform.Position.X);
        list.Control.ShowRightGroup();
        Assert.Same(off, dotImage.Sprite);
        // Half of the way is -350 after 0.35 s, so the full slide takes about 0.7 s.
        _feeds.Game.Run(0.35f);
        Assert.InRange(content.Transform.Position.X, -450f, -250f); // linear: about half way
        list.Control.ShowRightGroup(); // a second press does not restart the slide
        // This brings the total to 0.85 s, enough for the first slide to end. A slide restarted
        // from the middle would have had only 0.5 s of its 0.7 s and would stop short of -700.
        _feeds.Game.Run(0.5f);
        Assert.Equal(-700f, content.Transform.Position.X, 0.01f);
        list.Control.ShowLeftGroup();
        _feeds.Game.Run(0.8f);
        Assert.Equal(0f, content.Transform.Position.X, 0.01f);
        Assert.Same(on, dotImage.Sprite);
    }

    public void Dispose() => _feeds.Dispose();
}
