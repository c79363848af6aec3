/*
 * Runs the engine's web downloads against a loopback HTTPS server and checks results, limits and
 * failure texts. Each test gets its own server and world, joined by a handler that accepts the
 * server's certificate. A test registers a route, starts a download with a callback and then steps
 * the world, because a finished download is handed over only during a frame. Await wraps those
 * steps and also checks the thread of the callback; tests that watch frames or use another world
 * do the stepping themselves.
 */
using System.Text;

namespace PetalSalon.Engine.Tests;

/// <summary>Downloads against a real HTTPS server on the loopback address.</summary>
public sealed class WebDownloadsTests : IDisposable
{
    private readonly LoopbackHttpsServer _server = new();
    private readonly TestWorld _test = new();
    private readonly HttpMessageHandler _handler;

    public WebDownloadsTests()
    {
        _handler = _server.TrustingHandler();
        _test.World.Web.UseHandler(_handler);
        // A generous time-out, so a busy machine never turns a size or format failure into a time-out.
        _test.World.Web.Limits = new WebLimits { Timeout = TimeSpan.FromSeconds(20), MaxTextBytes = 1000, MaxPictureBytes = 20_000, MaxPictureSide = 256 };
    }

    /// <summary>
    /// Starts a download and runs frames until its callback has fired. The callback must run on the
    /// calling thread, which is also why the two captured variables need no lock. The result may be
    /// a failure, so callers check Ok or Error.
    /// </summary>
    private WebResult<T> Await<T>(Action<Action<WebResult<T>>> start) where T : class
    {
        WebResult<T>? result = null;
        int mainThread = Environment.CurrentManagedThreadId, calledOn = -1;
        start(r => { result = r; calledOn = Environment.CurrentManagedThreadId; });
        _test.RunUntil(() => result != null);
        Assert.Equal(mainThread, calledOn);
        return result!.Value;
    }

    [Fact]
    public void A_text_arrives_on_the_main_thread_during_a_frame_not_before()
    {
        _server.ServeText("feed.xml", "<data><game1/></data>", delay: TimeSpan.FromMilliseconds(50));
        string? text = null;
        _test.World.Web.GetText(_server.Url("feed.xml"), r => text = r.Value);
        // No frame runs during this sleep, and 300 ms leaves ample time beyond the server's 50 ms
        // delay. The download still counts as in flight afterwards, since the count drops at the
        // handover and not when the bytes arrive.
        Thread.Sleep(300);
        Assert.Null(text); // finished on a worker, but not handed over until the next frame
        Assert.Equal(1, _test.World.Web.InFlight);
        _test.RunUntil(() => text != null);
        Assert.Equal("<data><game1/></data>", text);
        Assert.Equal(0, _test.World.Web.InFlight);
    }

    [Theory]
    [InlineData(null, "no address")]
    [InlineData("", "no address")]
    [InlineData("feeds/big.xml", "not an address")]
    [InlineData("http://127.0.0.1/feed.xml", "only https addresses are fetched")]
    [InlineData("file:///etc/passwd", "only https addresses are fetched")]
    [InlineData("javascript:alert(1)", "only https addresses are fetched")]
    public void Addresses_other_than_https_are_refused_without_a_request(string? address, string reason)
    {
        // Going through Await shows that a refusal is reported by the callback too, on the main
        // thread, and not by an exception.
        var result = Await<string>(done => _test.World.Web.GetText(address, done));
        Assert.False(result.Ok);
        Assert.Equal(reason, result.Error);
        Assert.Empty(_server.Served);
    }

    [Theory]
    [InlineData(false, "more than the 1000 bytes allowed")]   // no length given: counted while reading
    [InlineData(true, "4000 bytes is more than the 1000 allowed")] // declared length: refused at once
    public void A_text_over_the_size_limit_fails(bool declareLength, string reason)
    {
        // The body is 4000 bytes against a limit of 1000 in both cases. The reason text tells the
        // two paths apart: with a declared length it can name the full size, without one it can
        // only say the limit was passed.
        _server.Serve("big.xml", new LoopbackHttpsServer.Route(new byte[4000], OmitLength: !declareLength));
        var result = Await<string>(done => _test.World.Web.GetText(_server.Url("big.xml"), done));
        Assert.Equal(reason, result.Error);
    }

    [Fact]
    public void A_server_that_never_answers_fails_after_the_time_out_while_frames_keep_running()
    {
        _server.Serve("silent.xml", new LoopbackHttpsServer.Route(Array.Empty<byte>(), NeverAnswer: true));
        // Set before the request is made; the with expression keeps the other limits from the
        // constructor.
        _test.World.Web.Limits = _test.World.Web.Limits with { Timeout = TimeSpan.FromSeconds(2) };
        WebResult<string>? result = null;
        _test.World.Web.GetText(_server.Url("silent.xml"), r => result = r);
        var started = DateTime.UtcNow;
        int frames = 0;
        var slowest = TimeSpan.Zero;
        // The 15 seconds only stop the loop if the time-out never comes; the null check after the
        // loop then fails the test.
        while (result == null && DateTime.UtcNow - started < TimeSpan.FromSeconds(15))
        {
            var t = DateTime.UtcNow;
            _test.World.Step(0.02f);
            frames++;
            if (DateTime.UtcNow - t > slowest) slowest = DateTime.UtcNow - t;
            Thread.Sleep(5);
        }
        Assert.NotNull(result);
        Assert.Equal("no answer within 2 s", result!.Value.Error);
        // Two seconds with 5 ms pauses leave room for up to some 400 frames, so 20 is a loose
        // bound that a slow machine can still meet.
        Assert.True(frames > 20, $"only {frames} frames ran while waiting");
        // No frame waited for the server: each took well under the time-out it would have waited.
        Assert.True(slowest < TimeSpan.FromSeconds(1), $"a frame took {slowest.TotalMilliseconds} ms");
    }

    [Theory]
    [InlineData(404, "server answered 404")]
    [InlineData(500, "server answered 500")]
    public void An_error_status_is_a_failed_download(int status, string reason)
    {
        // The body would be a good document with status 200, so the status alone makes the
        // download fail.
        _server.Serve("gone.xml", new LoopbackHttpsServer.Route(Encoding.UTF8.GetBytes("<data/>"), Status: status));
        Assert.Equal(reason, Await<string>(done => _test.World.Web.GetText(_server.Url("gone.xml"), done)).Error);
    }

    [Fact]
    public void A_server_with_an_untrusted_certificate_is_refused()
    {
        // A second world is needed because the constructor has already given the shared one the
        // handler that accepts this certificate.
        using var world = new TestWorld();
        _server.ServeText("feed.xml", "<data/>");
        WebResult<string>? result = null;
        world.World.Web.GetText(_server.Url("feed.xml"), r => result = r); // default handler: the system's trust only
        world.RunUntil(() => result != null);
        Assert.False(result!.Value.Ok);
        Assert.Empty(_server.Served); // the TLS handshake failed before any request was made
    }

    [Fact]
    public void A_picture_is_decoded_with_its_size_and_colours()
    {
        _server.Serve("pic.png", new LoopbackHttpsServer.Route(TestPictures.Png(TestPictures.TwoColours(64, 32))));
        var result = Await<Picture>(done => _test.World.Web.GetPicture(_server.Url("pic.png"), done));
        Assert.True(result.Ok, result.Error);
        var picture = result.Value!;
        Assert.Equal((64, 32), (picture.Width, picture.Height));
        // PNG is lossless, so the first pixel has to match exactly, unlike in the JPEG test.
        Assert.Equal(new byte[] { 220, 40, 80, 255 }, picture.Rgba[..4]);
        var sprite = picture.ToSprite("banner");
        // The sprite refers to the very picture that was downloaded and makes no copy of the
        // pixels.
        Assert.Same(picture, sprite.Pixels);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.StartsWith(Sprite.RuntimePrefix, sprite.Path);
    }

    [Theory]
    [InlineData("huge", "picture of 12000 x 12000 pixels is larger than 256 x 256")]
    [InlineData("absurd", "not a picture, or too large to decode")] // over what the decoder takes at all
    [InlineData("large", "picture of 300 x 300 pixels is larger than 256 x 256")]
    [InlineData("garbage", "not a picture")]
    [InlineData("oversized", "more than the 20000 bytes allowed")]
    public void Pictures_that_are_too_large_or_not_pictures_fail(string kind, string reason)
    {
        // The two header-only files are 109 bytes each (8 + 25 + 76), well under the 20,000
        // allowed, so it is the claimed size that gets them refused. The "large" picture is a
        // complete PNG whose flat colours compress below that limit. "oversized" takes the default
        // arm and exceeds the byte limit instead.
        var body = kind switch
        {
            "huge" => TestPictures.HugePngHeader(12000),
            "absurd" => TestPictures.HugePngHeader(60000),
            "large" => TestPictures.Png(TestPictures.TwoColours(300, 300)),
            "garbage" => Encoding.UTF8.GetBytes("<html>not a picture</html>"),
            _ => new byte[30_000],
        };
        // No length is declared, so the byte limit has to be noticed while reading.
        _server.Serve("pic", new LoopbackHttpsServer.Route(body, OmitLength: true));
        var result = Await<Picture>(done => _test.World.Web.GetPicture(_server.Url("pic"), done));
        Assert.False(result.Ok);
        Assert.StartsWith(reason, result.Error);
    }

    public void Dispose()
    {
        // The world goes first because its downloads use the handler, and the server last because
        // the handler's connections lead to it.
        _test.Dispose();
        _handler.Dispose();
        _server.Dispose();
    }
}
