namespace PetalSalon.Game.Ads;

/// <summary>One entry of an in-house ad feed. Only the portrait picture and the link of the first
/// entry are used; the other fields are kept as the feed gave them.</summary>
public sealed record MoreGameInfo(string name, string potImg, string landImg, string link, string isAdShow);

/// <summary>One entry of the more-games feed: its name, picture address and store link.</summary>
public sealed record MoreGameInfo1(string name, string img, string link);
