/*
 * Serves canned answers over real TLS so that download code can be tested without leaving the
 * machine. The constructor starts listening and leaves an accept loop running; each connection is
 * then handled on its own task, which does the handshake, reads one request, records its path,
 * looks up the route and writes the answer. Routes and recorded paths are shared between the
 * test's thread and those tasks, so each collection is locked while in use. A test registers a
 * route before asking for it, since an unknown path gets a 404. Dispose cancels the token that the
 * waiting tasks watch.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace PetalSalon.Engine.Tests;

/// <summary>
/// A small HTTPS server on 127.0.0.1 for download tests, with a certificate made for the test run.
/// Nothing trusts that certificate except the handler from <see cref="TrustingHandler"/>. Each path
/// answers as its <see cref="Route"/> says (status, body, delay, a lying length, or no answer at all).
/// </summary>
public sealed class LoopbackHttpsServer : IDisposable
{
    public sealed record Route(byte[] Body, int Status = 200, TimeSpan Delay = default, bool NeverAnswer = false,
        bool OmitLength = false, string ContentType = "application/octet-stream");

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate = MakeCertificate();
    private readonly Dictionary<string, Route> _routes = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly List<string> _served = new();

    public LoopbackHttpsServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// The real port is known only once the listener has started, which the constructor does before
    /// a caller can read this.
    /// </summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The https address of a path on this server.</summary>
    public string Url(string path) => $"https://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>Paths asked for, in the order the requests arrived.</summary>
    public IReadOnlyList<string> Served { get { lock (_served) return _served.ToArray(); } }

    /// <summary>
    /// Leading slashes are reduced to one, so "feed.xml" and "/feed.xml" name the same route and
    /// match the path in a request line. Serving a path again replaces its route.
    /// </summary>
    public void Serve(string path, Route route) { lock (_routes) _routes["/" + path.TrimStart('/')] = route; }
    public void ServeText(string path, string text, TimeSpan delay = default) =>
        Serve(path, new Route(Encoding.UTF8.GetBytes(text), Delay: delay, ContentType: "application/xml"));

    /// <summary>A handler that trusts this server's certificate and nothing else.</summary>
    public HttpMessageHandler TrustingHandler()
    {
        // The callback captures this string rather than the certificate, so it does not touch the
        // certificate object after the server is disposed. Its answer replaces the platform's
        // verdict: a matching hash is enough, whatever the chain or host name.
        var thumbprint = _certificate.Thumbprint;
        return new SocketsHttpHandler
        {
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHashString() == thumbprint,
            },
            ConnectTimeout = TimeSpan.FromSeconds(5),
        };
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, which is how
            // the loop normally ends.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using var _ = client;
        try
        {
            using var ssl = new SslStream(client.GetStream());
            await ssl.AuthenticateAsServerAsync(_certificate, false, false);
            var path = await ReadRequestPath(ssl);
            if (path == null) return;
            // Recorded after the handshake and before the route lookup, so a refused certificate
            // leaves no entry, while a 404 or a silent route does.
            lock (_served) _served.Add(path);
            Route? route;
            lock (_routes) _routes.TryGetValue(path, out route);
            route ??= new Route(Encoding.UTF8.GetBytes("not here"), Status: 404);
            // Holds the connection open without sending a byte until the server is disposed, so
            // the client has to give up by its own time-out.
            if (route.NeverAnswer) { await Task.Delay(Timeout.Infinite, _stop.Token); return; }
            if (route.Delay > TimeSpan.Zero) await Task.Delay(route.Delay, _stop.Token);
            var head = new StringBuilder()
                .Append($"HTTP/1.1 {route.Status} {(route.Status == 200 ? "OK" : "Error")}\r\n")
                .Append($"Content-Type: {route.ContentType}\r\nConnection: close\r\n");
            // Without a length the client learns where the body ends from the connection closing,
            // which happens when this method returns.
            if (!route.OmitLength) head.Append($"Content-Length: {route.Body.Length}\r\n");
            head.Append("\r\n");
            await ssl.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
            await ssl.WriteAsync(route.Body, _stop.Token);
            await ssl.FlushAsync(_stop.Token);
        }
        catch (Exception) { /* the client went away or the server is stopping */ }
    }

    private static async Task<string?> ReadRequestPath(Stream stream)
    {
        var buffer = new byte[8192];
        int filled = 0;
        // A request may arrive in several reads, so all bytes so far are searched again for the
        // blank line that ends the headers. From "GET /feed.xml HTTP/1.1" the second word,
        // "/feed.xml", is returned. The result is null if the client closes early, the first line
        // has no second word, or 8192 bytes pass without a blank line.
        while (filled < buffer.Length)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(filled));
            if (n == 0) return null;
            filled += n;
            var text = Encoding.ASCII.GetString(buffer, 0, filled);
            if (!text.Contains("\r\n\r\n")) continue;
            var parts = text[..text.IndexOf("\r\n", StringComparison.Ordinal)].Split(' ');
            return parts.Length >= 2 ? parts[1] : null;
        }
        return null;
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=petal-salon-test", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        // The validity starts five minutes back, so the certificate is already valid at its first
        // use, and it ends two hours ahead, which bounds how long a test run can use it.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddHours(2));
        // Round-trip through PKCS#12 so the private key is usable by the TLS stack on every platform.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    public void Dispose()
    {
        // Cancelling comes first so that silent and delayed answers stop waiting; their exceptions
        // end in the catch of Handle.
        _stop.Cancel();
        _listener.Stop();
        _certificate.Dispose();
    }
}
