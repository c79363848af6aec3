using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// What an in-house ad loader reads, chosen by its object's name: the feed address, the node path,
/// how many children an entry has and which of them is the link and the show flag, the loaded flag
/// it sets per entry and whether it shows its label. Child positions count from 0 here.
/// </summary>
internal sealed record InHouseFeedKind(
    string LoaderName, Func<FeedAddresses, string> Address, string FeedName, string NodePath,
    int Children, int LinkChild, int ShowChild, string LoadedFlag, bool ActivatesAdText)
{
    public const string BigBanner = "AdPanelPBBig";

    /// <summary>The loaded flags that end the retries once all are set ("isEsxitBannerLoaded" is not one).</summary>
    public static readonly string[] RetryFlags = ["isSmartBannerLoaded", "isBigBannerLoaded", "isEsxitBannerLoaded2", "isEsxitBannerLoaded3"];

    private static readonly InHouseFeedKind[] Kinds =
    [
        new(BigBanner, f => f.UrlXml2, "urlXML2", "//data/game1", 4, 2, 3, "isBigBannerLoaded", false),
        new("AdPanelpBignew", f => f.UrlXml, "urlXML", "//data/game1", 3, 1, 2, "isSmartBannerLoaded", false),
        new("AdPanelpBigExit", f => f.UrlXml1, "urlXML1", "//data/game1", 4, 2, 3, "isEsxitBannerLoaded", true),
        new("AdPanelpBigExit2", f => f.UrlXmlExit2, "urlXMLExit2", "//data/game2", 4, 2, 3, "isEsxitBannerLoaded2", true),
        new("AdPanelpBigExit3", f => f.UrlXmlExit3, "urlXMLExit3", "//data/game3", 4, 2, 3, "isEsxitBannerLoaded3", true),
    ];

    /// <summary>The kind of a loader object with this name, or null: such a loader downloads the
    /// <c>urlXML</c> feed and parses nothing.</summary>
    public static InHouseFeedKind? Of(string loaderName) => Array.Find(Kinds, k => k.LoaderName == loaderName);

    public MoreGameInfo Entry(string[] values) =>
        new(values[0], values[0], values[0], values[LinkChild], values[ShowChild]);
}
