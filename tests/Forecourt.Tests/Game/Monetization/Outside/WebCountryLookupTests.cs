/*
 * Checks how the country text is fetched over https, with the server running inside the test
 * process. Ask starts the listener, lets Serve answer one connection in the background and returns
 * the fetch as a task. Serve keeps the request line in _request before it answers, so a test may
 * read it once Ask has completed.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Forecourt.Game.Monetization.Outside;

namespace Forecourt.Tests.Game.Monetization.Outside;

/// <summary>Against a real server on loopback, with a certificate that only these tests trust.</summary>
public sealed class WebCountryLookupTests : IDisposable
{
    /// <summary>
    /// No length is given, so the body ends where the connection closes.
    /// </summary>
    private const string Ok = "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n";

    private static readonly X509Certificate2 Certificate = MakeCertificate();

    /// <summary>
    /// Port 0 lets the system pick a free one, which LocalEndpoint reports only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private string? _request;

    public void Dispose() => _listener.Dispose();

    [Fact]
    public async Task A_good_answer_is_passed_on()
    {
        Assert.Equal("GB\n", await Ask(Ok + "GB\n"));
        Assert.Equal("GET /country HTTP/1.1", _request);
    }

    [Theory]
    [InlineData(Ok, 1025)]
    [InlineData("HTTP/1.1 503 Busy\r\nConnection: close\r\n\r\n", 2)]
    [InlineData("\0\u0001 not HTTP at all\r\n\r\n", 2)]
    public Task Huge_failed_and_garbage_answers_are_errors(string head, int bodyLength) =>
        Assert.ThrowsAsync<HttpRequestException>(() => Ask(head + new string('x', bodyLength)));

    /// <summary>
    /// Without an answer nothing accepts the connection or replies to the TLS handshake, so only
    /// the 0.3 second timeout can end the fetch.
    /// </summary>
    [Fact]
    public Task A_silent_server_is_given_up_on() => Assert.ThrowsAsync<TaskCanceledException>(() => Ask(null, seconds: 0.3));

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using X509Certificate2 made = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        // Both the key and the first certificate are disposed on return. Loading the export gives
        // a certificate with its own private key, which the server side needs.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    private Task<string> Ask(string? answer, double seconds = 60)
    {
        _listener.Start();
        if (answer is not null)
            _ = Task.Run(() => Serve(answer));

        // The certificate is self-signed and would fail normal validation, so the callback accepts
        // exactly this one.
        return new WebCountryLookup($"https://{_listener.LocalEndpoint}")
        {
            Timeout = TimeSpan.FromSeconds(seconds),
            Transport = () => new SocketsHttpHandler
            {
                UseProxy = false,
                SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => Certificate.Equals(shown) },
            },
        }.Fetch();
    }

    private async Task Serve(string answer)
    {
        using TcpClient client = await _listener.AcceptTcpClientAsync();
        await using var stream = new SslStream(client.GetStream());
        await stream.AuthenticateAsServerAsync(Certificate);
        using var reader = new StreamReader(stream);
        _request = await reader.ReadLineAsync();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
        // Sends the TLS closing message, so the client sees an orderly end of the body.
        await stream.ShutdownAsync();
    }
}
