using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Feeds the more-games list: when its scene starts it downloads the more-games feed, reads every
/// "game" entry (name, picture address, store link) and downloads all the entries' pictures side
/// by side, handing each to <see cref="moregameCtrl"/> with the entry's index as it arrives, in
/// whatever order that is. A failed download is logged and not retried.
/// </summary>
public sealed class XMLLoader : Component
{
    /// <summary>The list that shows the pictures and opens the links.</summary>
    public MoreGameControl? moregameCtrl;

    private const string NodePath = "//data/game";
    private readonly List<MoreGameInfo1> moreGames1 = new();

    /// <summary>The entries read, in feed order.</summary>
    public IReadOnlyList<MoreGameInfo1> MoreGames1 => moreGames1;

    /// <summary>The more-games feed address, set when the scene starts.</summary>
    public string urlXML1 { get; private set; } = "";

    protected override void Start()
    {
        urlXML1 = World.Settings.Feeds.MoreGames;
        if (!FeedSwitch.IsOn(World, urlXML1, "moreGames")) return;
        World.Web.GetText(urlXML1, result =>
        {
            if (IsRemoved) return;
            if (!result.Ok) { Log("Error"); return; }
            ReadFeed(result.Value!);
        });
    }

    private void ReadFeed(string text)
    {
        var entries = FeedEntries.Read(text, NodePath, 3, out bool complete, out var error);
        if (entries == null) { Log($"more-games feed is not a feed: {error}"); return; }
        foreach (var values in entries) moreGames1.Add(new MoreGameInfo1(values[0], values[1], values[2]));
        if (!complete) return;
        for (int i = 0; i < moreGames1.Count; i++)
        {
            int index = i;
            World.Web.GetPicture(moreGames1[i].img, result =>
            {
                if (IsRemoved) return;
                if (!result.Ok) { Log("Error"); return; }
                moregameCtrl?.LoadSmallSpr(index, result.Value!.ToSprite($"more-game-{index}"));
            });
        }
    }
}
