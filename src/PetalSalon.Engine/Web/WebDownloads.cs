using System.Net;
using System.Net.Http.Headers;

namespace PetalSalon.Engine;

/// <summary>
/// Downloads of text and pictures for the game (the cross-promotion feeds and their pictures).
/// Only https addresses are fetched; every download is bounded by <see cref="Limits"/>; pictures
/// are decoded on the worker, never on the main thread. Results are handed to the main loop
/// through <see cref="World.MainThread"/>, so a component's callback runs between frames like any
/// other game code, and a slow or silent server never holds up a frame.
/// </summary>
public sealed class WebDownloads : IDisposable
{
    private readonly MainThreadQueue _mainThread;
    private readonly Logger _log;
    private readonly CancellationTokenSource _closing = new();
    private HttpClient? _client;
    private HttpMessageHandler? _handler;
    private int _inFlight;

    internal WebDownloads(MainThreadQueue mainThread, Logger log)
    {
        _mainThread = mainThread;
        _log = log;
    }

    public WebLimits Limits { get; set; } = new();

    /// <summary>Downloads started and not yet handed back to the main thread.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Every address asked for, in order (for tests and the log).</summary>
    public IReadOnlyList<string> Requested => _requested;
    private readonly List<string> _requested = new();

    /// <summary>Uses this handler for the requests from now on (tests give one that trusts only
    /// their own certificate). The handler is owned by the caller.</summary>
    public void UseHandler(HttpMessageHandler handler)
    {
        _client?.Dispose();
        _client = null;
        _handler = handler;
    }

    /// <summary>Downloads a text document; <paramref name="done"/> runs on the main thread.</summary>
    public void GetText(string? address, Action<WebResult<string>> done) =>
        Start(address, Limits.MaxTextBytes, done, bytes =>
        {
            try { return WebResult<string>.Success(new System.Text.UTF8Encoding(false, true).GetString(bytes)); }
            catch (System.Text.DecoderFallbackException) { return WebResult<string>.Failure("text is not UTF-8"); }
        });

    /// <summary>Downloads and decodes a picture; <paramref name="done"/> runs on the main thread.</summary>
    public void GetPicture(string? address, Action<WebResult<Picture>> done)
    {
        int maxSide = Limits.MaxPictureSide;
        Start(address, Limits.MaxPictureBytes, done, bytes =>
        {
            var picture = PictureCodec.Decode(bytes, maxSide, out var error);
            return picture != null ? WebResult<Picture>.Success(picture) : WebResult<Picture>.Failure(error!);
        });
    }

    private void Start<T>(string? address, int maxBytes, Action<WebResult<T>> done, Func<byte[], WebResult<T>> convert) where T : class
    {
        _requested.Add(address ?? "");
        if (!IsFetchable(address, out var uri, out var refusal))
        {
            Deliver(done, WebResult<T>.Failure(refusal!), address);
            return;
        }
        Interlocked.Increment(ref _inFlight);
        var client = Client();
        var limits = Limits;
        _ = Task.Run(async () =>
        {
            WebResult<T> result;
            try
            {
                var bytes = await Fetch(client, uri!, maxBytes, limits).ConfigureAwait(false);
                result = convert(bytes);
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or WebLimitException)
            {
                result = WebResult<T>.Failure(e is OperationCanceledException && !_closing.IsCancellationRequested
                    ? $"no answer within {limits.Timeout.TotalSeconds:0} s" : e.Message);
            }
            if (_closing.IsCancellationRequested) { Interlocked.Decrement(ref _inFlight); return; }
            _mainThread.Post(() =>
            {
                Interlocked.Decrement(ref _inFlight);
                Report(done, result, address);
            });
        });
    }

    /// <summary>Only absolute https addresses with a host are fetched.</summary>
    public static bool IsFetchable(string? address, out Uri? uri, out string? refusal)
    {
        uri = null;
        refusal = null;
        if (string.IsNullOrWhiteSpace(address)) { refusal = "no address"; return false; }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) { refusal = "not an address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttps) { refusal = "only https addresses are fetched"; return false; }
        if (string.IsNullOrEmpty(parsed.Host)) { refusal = "not an address"; return false; }
        uri = parsed;
        return true;
    }

    private async Task<byte[]> Fetch(HttpClient client, Uri uri, int maxBytes, WebLimits limits)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
        timeout.CancelAfter(limits.Timeout);
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
            throw new WebLimitException($"server answered {(int)response.StatusCode}");
        if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
            throw new WebLimitException($"{declared} bytes is more than the {maxBytes} allowed");
        await using var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, timeout.Token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw new WebLimitException($"more than the {maxBytes} bytes allowed");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private HttpClient Client()
    {
        if (_client != null) return _client;
        var handler = _handler ?? new SocketsHttpHandler
        {
            ConnectTimeout = Limits.ConnectTimeout,
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 3,
            AutomaticDecompression = DecompressionMethods.None,
        };
        _client = new HttpClient(handler, disposeHandler: _handler == null) { Timeout = Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("PetalSalon", "1.0"));
        return _client;
    }

    private void Deliver<T>(Action<WebResult<T>> done, WebResult<T> result, string? address) where T : class =>
        _mainThread.Post(() => Report(done, result, address));

    private void Report<T>(Action<WebResult<T>> done, WebResult<T> result, string? address) where T : class
    {
        if (!result.Ok) _log.Info($"download of \"{Shorten(address)}\" failed: {result.Error}");
        done(result);
    }

    private static string Shorten(string? text) => text == null ? "" : text.Length <= 200 ? text : text[..200] + "...";

    public void Dispose()
    {
        _closing.Cancel();
        _client?.Dispose();
    }

    private sealed class WebLimitException(string message) : Exception(message);
}
