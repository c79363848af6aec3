using System.Collections;
using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Feeds an in-house ad panel from its XML feed: when its object is first active it downloads the
/// feed its object's name selects, reads the entries, stores the first entry's store link under
/// the key named by <see cref="BigAdImage"/>'s object, downloads that entry's picture and hands it
/// to <see cref="adPanelCtrl"/>. A failed download waits 25 s of game time and tries again, until
/// the four tested loaded flags are all set. Everything comes back on the main thread; a loader
/// whose object is gone by then does nothing.
/// </summary>
public sealed class AdsXMLLoader : Component
{
    /// <summary>The panel that receives the downloaded picture.</summary>
    public AdPanelControl? adPanelCtrl;
    /// <summary>A label shown when an exit-panel feed yields an entry.</summary>
    public SceneObject? adText;
    /// <summary>The big picture slot; its object's name selects the link key.</summary>
    public UiImage? BigAdImage;

    private static readonly WaitSeconds RetryWait = new(25f);
    private readonly List<MoreGameInfo> moreGames = new();
    private InHouseFeedKind? kind;

    /// <summary>The entries read so far; only ever appended to.</summary>
    public IReadOnlyList<MoreGameInfo> MoreGames => moreGames;

    public string urlXML => World.Settings.Feeds.UrlXml;
    public string urlXML1 => World.Settings.Feeds.UrlXml1;
    public string urlXML2 => World.Settings.Feeds.UrlXml2;
    public string urlXMLExit2 => World.Settings.Feeds.UrlXmlExit2;
    public string urlXMLExit3 => World.Settings.Feeds.UrlXmlExit3;

    /// <summary>The node path in use.</summary>
    public string xmlPathPattern => kind?.NodePath ?? "//data/game1";

    protected override void Awake()
    {
        kind = InHouseFeedKind.Of(Name);
        LoadFeed();
    }

    /// <summary>For a button: the game runs at normal speed again.</summary>
    public void Cross() => World.Time.TimeScale = 1f;

    private void LoadFeed()
    {
        var address = kind?.Address(World.Settings.Feeds) ?? urlXML;
        if (!FeedSwitch.IsOn(World, address, kind?.FeedName ?? "urlXML")) return;
        World.Web.GetText(address, result =>
        {
            if (IsRemoved) return;
            if (!result.Ok) { Failed(); return; }
            ReadFeed(result.Value!);
        });
    }

    private void ReadFeed(string text)
    {
        if (kind == null) return;
        var entries = FeedEntries.Read(text, kind.NodePath, kind.Children, out bool complete, out var error);
        if (entries == null) { Log($"feed of {Name} is not a feed: {error}"); return; }
        // A retry reads the feed again; the entries of the first successful read are kept.
        bool append = moreGames.Count == 0;
        foreach (var values in entries)
        {
            if (append) moreGames.Add(kind.Entry(values));
            World.Store.SetInt(kind.LoadedFlag, 1);
            if (kind.ActivatesAdText) adText?.SetActive(true);
        }
        if (!complete || moreGames.Count == 0) return;
        var first = moreGames[0];
        StoreLink(first.link);
        World.Web.GetPicture(first.potImg, result =>
        {
            if (IsRemoved) return;
            if (!result.Ok) { Failed(); return; }
            ShowPicture(result.Value!.ToSprite("feed-" + Name));
        });
    }

    private void StoreLink(string link)
    {
        if (BigAdImage == null) return;
        var key = BigAdImage.Name switch
        {
            "GameBG" => "linkAd3",
            "AdPanelBIg7" => "linkAd7",
            "AdPanelBIg8" => "linkAd8",
            "AdPanelBIg9" => "linkAd9",
            "ExitGameBG5" => "linkAd",
            _ => null,
        };
        if (key == null) return;
        BigAdImage.RaycastTarget = true;
        World.Store.SetString(key, link);
    }

    private void ShowPicture(Sprite sprite)
    {
        adPanelCtrl?.LoadGameSpr(sprite);
        if (BigAdImage == null) return;
        BigAdImage.Sprite = sprite;
        BigAdImage.Color = Color.White;
        BigAdImage.RaycastTarget = true;
        if (Name != InHouseFeedKind.BigBanner || BigAdImage.Object.Parent is not { } frame) return;
        if (frame.GetComponent<UiImage>() is { } frameImage)
        {
            frameImage.Color = Color.White;
            frameImage.RaycastTarget = true;
        }
        if (frame.ChildCount > 1) frame.GetChild(1).SetActive(true);
    }

    private void Failed()
    {
        Log("Error");
        StartSequence(RetryLater());
    }

    private IEnumerator RetryLater()
    {
        yield return RetryWait;
        if (Array.TrueForAll(InHouseFeedKind.RetryFlags, flag => World.Store.GetInt(flag, 0) != 0)) yield break;
        LoadFeed();
    }
}
