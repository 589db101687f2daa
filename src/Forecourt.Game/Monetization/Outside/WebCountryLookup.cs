namespace Forecourt.Game.Monetization.Outside;

/// <summary>Asks a web service where we are. The game's only real request, made only if the settings name one.</summary>
public sealed class WebCountryLookup(string address) : ICountryLookup
{
    private const int LongestAnswer = 1024;

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);
    public Func<HttpMessageHandler> Transport { get; init; } = static () => new SocketsHttpHandler();

    public async Task<string> Fetch()
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? service) || service.Scheme != Uri.UriSchemeHttps)
            throw new HttpRequestException("CountryUrl must be an https address.");

        using var client = new HttpClient(Transport()) { Timeout = Timeout, MaxResponseContentBufferSize = LongestAnswer };
        return await client.GetStringAsync(new Uri(service, "/country")).ConfigureAwait(false);
    }
}
