namespace PetalSalon.Engine;

/// <summary>
/// The addresses of the cross-promotion feeds, one per feed the game's loaders read, named after
/// the loader fields they fill. An empty address means that feed is off; with all of them empty
/// (as shipped) the game contacts no server at all.
/// </summary>
public sealed record FeedAddresses
{
    /// <summary>The smart-banner feed, read by the "AdPanelpBignew" loaders.</summary>
    public string urlXML { get; init; } = "";
    /// <summary>The exit-panel feed, read by the "AdPanelpBigExit" loaders.</summary>
    public string urlXML1 { get; init; } = "";
    /// <summary>The big-banner feed, read by the "AdPanelPBBig" loaders.</summary>
    public string urlXML2 { get; init; } = "";
    /// <summary>The second exit-panel feed (entries "game2").</summary>
    public string urlXMLExit2 { get; init; } = "";
    /// <summary>The third exit-panel feed (entries "game3").</summary>
    public string urlXMLExit3 { get; init; } = "";
    /// <summary>The more-games list; its file keeps the name "mobileGameAd2.xml".</summary>
    public string moreGames { get; init; } = "";

    /// <summary>True when no feed has an address: cross-promotion is off.</summary>
    public bool AllEmpty =>
        string.IsNullOrWhiteSpace(urlXML) && string.IsNullOrWhiteSpace(urlXML1) && string.IsNullOrWhiteSpace(urlXML2)
        && string.IsNullOrWhiteSpace(urlXMLExit2) && string.IsNullOrWhiteSpace(urlXMLExit3) && string.IsNullOrWhiteSpace(moreGames);
}
