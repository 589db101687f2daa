/*
 * Answers for the analytics, attribution, remote-value and country services without leaving the
 * computer. The classes write the calls they get to a shared ServiceRecord, and what they answer
 * was passed in by LocalServices.Create. CheckDependencies and Fetch await Wait.Frame before they
 * answer, so callers must be ready to wait as they would for an outside service; the other calls
 * are done when they return.
 */
using System.Text.Json;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Remote;

namespace Forecourt.Game.Monetization.StandIns;

internal sealed class LocalAppAnalytics(ServiceRecord record, DependencyStatus status) : IAppAnalytics
{
    private const string Service = "app_analytics";

    public async Task<DependencyStatus> CheckDependencies()
    {
        // Recorded before the wait, so the record shows when the call was made and not when it was
        // answered.
        record.Write(Service, "check_dependencies", data: status);
        await Wait.Frame.For(null);
        return status;
    }

    public void EnableCollection() => record.Write(Service, "enable_collection");

    public void SetConsent(Dictionary<ConsentType, ConsentStatus> consent) => record.Write(Service, "consent", data: consent);

    public void LogEvent(string name, Dictionary<string, object>? parameters) => record.Write(Service, "event", name, parameters);

    public void SetUserProperty(string key, string value) => record.Write(Service, "user_property", key, value);
}

internal sealed class LocalGameAnalytics(ServiceRecord record) : IGameAnalytics
{
    private const string Service = "game_analytics";

    public bool Start()
    {
        record.Write(Service, "start");
        // There is nothing to start that could fail, so the service counts as running at once.
        return true;
    }

    public void SendCustomEvent(string name, Dictionary<string, string>? pairs) => record.Write(Service, "event", name, pairs);

    public void SetUserData(string key, string value) => record.Write(Service, "user_property", key, value);
}

internal sealed class LocalAttribution(ServiceRecord record) : IAttribution
{
    private const string Service = "attribution";

    // The token is a secret, and stays out of the record.
    public void Start(AttributionConfiguration configuration) =>
        record.Write(Service, "start", data: new { configuration.Environment, configuration.LogLevel });

    public void SharePartnerOptions(string partner, Dictionary<string, string> options) =>
        record.Write(Service, "consent", partner, options);
}

internal sealed class LocalRemoteValues(ServiceRecord record, Dictionary<string, JsonElement> values) : IRemoteValues
{
    public RemoteText Get(string key)
    {
        // ToString gives a JSON string without its quotes and other kinds as text: true becomes
        // "True", which bool.Parse accepts, and 5 becomes "5". An unknown key gives empty text, as
        // IRemoteValues demands.
        RemoteText answer = values.TryGetValue(key, out JsonElement value)
            ? new(value.ToString(), FetchSource.RemoteValue)
            : new("", FetchSource.StaticValue);
        // Only the key and the source of the answer are recorded, not the value.
        record.Write("remote_configuration", "get", key, answer.Source);
        return answer;
    }
}

internal sealed class LocalCountry(ServiceRecord record, string country) : ICountryLookup
{
    public async Task<string> Fetch()
    {
        // The country is passed on as it was given, so a caller must not count on a well-formed
        // two-letter code.
        record.Write("country", "get", data: country);
        await Wait.Frame.For(null);
        return country;
    }
}
