namespace PetalSalon.Engine;

/// <summary>
/// The addresses of the cross-promotion feeds, one per feed the game's loaders read, named after
/// the loader fields they fill. An empty address means that feed is off; with all of them empty
/// (as shipped) the game contacts no server at all.
/// </summary>
public sealed record FeedAddresses
{
    /// <summary>The smart-banner feed, read by the "AdPanelpBignew" loaders.</summary>
    public string UrlXml { get; init; } = "";
    /// <summary>The exit-panel feed, read by the "AdPanelpBigExit" loaders.</summary>
    public string UrlXml1 { get; init; } = "";
    /// <summary>The big-banner feed, read by the "AdPanelPBBig" loaders.</summary>
    public string UrlXml2 { get; init; } = "";
    /// <summary>The second exit-panel feed (entries "game2").</summary>
    public string UrlXmlExit2 { get; init; } = "";
    /// <summary>The third exit-panel feed (entries "game3").</summary>
    public string UrlXmlExit3 { get; init; } = "";
    /// <summary>The more-games list; its file keeps the name "mobileGameAd2.xml".</summary>
    public string MoreGames { get; init; } = "";

    /// <summary>True when no feed has an address: cross-promotion is off.</summary>
    public bool AllEmpty =>
        string.IsNullOrWhiteSpace(UrlXml) && string.IsNullOrWhiteSpace(UrlXml1) && string.IsNullOrWhiteSpace(UrlXml2)
        && string.IsNullOrWhiteSpace(UrlXmlExit2) && string.IsNullOrWhiteSpace(UrlXmlExit3) && string.IsNullOrWhiteSpace(MoreGames);
}
