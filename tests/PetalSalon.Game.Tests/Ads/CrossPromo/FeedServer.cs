using System.Text;
using PetalSalon.Engine;
using PetalSalon.Engine.Tests;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>
/// A game world whose feed addresses point at a real HTTPS server on the loopback address, whose
/// test certificate only this world trusts. Feeds and pictures are served by path; every feed
/// setting names "&lt;setting&gt;.xml" on the server, and the more-games feed keeps its file name.
/// </summary>
public sealed class FeedServer : IDisposable
{
    private readonly HttpMessageHandler _handler;

    public FeedServer(GameWorld? world = null, WebLimits? limits = null)
    {
        Game = world ?? new GameWorld(dt: 0.05f);
        _handler = Server.TrustingHandler();
        World.Web.UseHandler(_handler);
        World.Web.Limits = limits ?? new WebLimits { Timeout = TimeSpan.FromSeconds(2), MaxTextBytes = 4000, MaxPictureBytes = 60_000, MaxPictureSide = 512 };
        var settings = new GameSettings();
        settings.ApplyText($"""
            store:
              scheme: market
            parents:
              gate: false
            feeds:
              urlXML: {Server.Url("urlXML.xml")}
              urlXML1: {Server.Url("urlXML1.xml")}
              urlXML2: {Server.Url("urlXML2.xml")}
              urlXMLExit2: {Server.Url("urlXMLExit2.xml")}
              urlXMLExit3: {Server.Url("urlXMLExit3.xml")}
              moreGames: {Server.Url("mobileGameAd2.xml")}
            """, "test settings");
        World.Settings = settings;
    }

    public LoopbackHttpsServer Server { get; } = new();
    public GameWorld Game { get; }
    public World World => Game.World;

    public void Feed(string file, string xml) => Server.ServeText(file, xml);

    /// <summary>Serves a PNG of the given size at <paramref name="path"/>.</summary>
    public void Picture(string path, int width = 48, int height = 24, TimeSpan delay = default) =>
        Server.Serve(path, new LoopbackHttpsServer.Route(TestPictures.Png(TestPictures.TwoColours(width, height)), Delay: delay));

    public void Serve(string path, byte[] body, bool omitLength = false) =>
        Server.Serve(path, new LoopbackHttpsServer.Route(body, OmitLength: omitLength));

    public string Url(string path) => Server.Url(path);

    /// <summary>An in-house entry: picture, then the values that follow it, as the feed lists them.</summary>
    public string Entry(string tag, string picture, params string[] rest)
    {
        var s = new StringBuilder($"<{tag}><img>{Url(picture)}</img>");
        foreach (var value in rest) s.Append("<v>").Append(value).Append("</v>");
        return s.Append($"</{tag}>").ToString();
    }

    /// <summary>Steps frames until nothing is in flight and <paramref name="condition"/> holds.</summary>
    public void Settle(Func<bool>? condition = null) =>
        Game.RunUntil(() => World.Web.InFlight == 0 && (condition?.Invoke() ?? true));

    public void Dispose()
    {
        Game.Dispose();
        _handler.Dispose();
        Server.Dispose();
    }
}
