using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Remote;

namespace Forecourt.Game.Monetization.Outside;

public enum DependencyStatus { Available, Unavailable }

public enum ConsentType { AnalyticsStorage, AdStorage, AdUserData, AdPersonalization }

public enum ConsentStatus { Granted, Denied }

public interface IAppAnalytics
{
    Task<DependencyStatus> CheckDependencies();

    void EnableCollection();

    void SetConsent(Dictionary<ConsentType, ConsentStatus> consent);

    /// <param name="parameters">Each value is a long, a double or a string.</param>
    void LogEvent(string name, Dictionary<string, object>? parameters);

    void SetUserProperty(string key, string value);
}

public interface IGameAnalytics
{
    /// <returns>Whether it is now running.</returns>
    bool Start();

    void SendCustomEvent(string name, Dictionary<string, string>? pairs);

    void SetUserData(string key, string value);
}

public interface IAttribution
{
    void Start(AttributionConfiguration configuration);

    void SharePartnerOptions(string partner, Dictionary<string, string> options);
}

public interface IRemoteValues
{
    /// <summary>The value as text, which is empty for an unknown key.</summary>
    RemoteText Get(string key);
}

public readonly record struct RemoteText(string Text, FetchSource Source);
