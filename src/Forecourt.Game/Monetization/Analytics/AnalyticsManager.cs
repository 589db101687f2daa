/*
 * Fans each analytics event out to the registered networks. Create fills two lists, one for
 * start-up and one for events, and Initialize then starts the networks in list order. An event
 * sent between the two calls does reach the networks, and each decides for itself whether to keep
 * or drop it. Dispose empties both lists, after which the loops run over nothing.
 */
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Analytics;

public interface IAnalyticsInitialization
{
    void Initialize();
}

public interface IAnalyticsEventsService
{
    void SendEvent(string name);

    void SendEvent(string name, Dictionary<string, object>? parameters);
}

/// <summary>Where the whole game sends its analytics events. Before the load hooks and after closing they go nowhere.</summary>
public static class AnalyticsManager
{
    private static readonly List<IAnalyticsInitialization> InitializableNetworks = [];
    private static readonly List<IAnalyticsEventsService> EventsNetworks = [];

    public static void Create()
    {
        var app = new AppAnalyticsNetwork();
        var gameplay = new GameplayAnalyticsNetwork();
        // The same app and gameplay objects go into both lists, because the ready flag that
        // Initialize sets is the one their SendEvent checks. The attribution network takes no
        // events.
        InitializableNetworks.AddRange(app, new AttributionNetwork(), gameplay);
        EventsNetworks.AddRange(app, gameplay);
    }

    public static void Initialize()
    {
        Message.Announce(Tag.SDK, "Initializing Analytics Manager...");
        foreach (IAnalyticsInitialization network in InitializableNetworks)
            network.Initialize();
    }

    /// <summary>The parameters are read during the call, so the caller may reuse them.</summary>
    public static void SendEvent(string eventName, Dictionary<string, object>? parameters)
    {
        string listed = string.Join(", ", parameters?.Select(pair => $"{pair.Key}: {pair.Value}") ?? []);
        Log.Info($"[{Tag.SDK}] SendEvent: '{eventName}' with params: {listed}");
        if (parameters is null)
        {
            SendEvent(eventName);
            return;
        }

        foreach (IAnalyticsEventsService network in EventsNetworks)
            network.SendEvent(eventName, parameters);
    }

    public static void SendEvent(string eventName)
    {
        foreach (IAnalyticsEventsService network in EventsNetworks)
            network.SendEvent(eventName);
    }

    public static void Dispose()
    {
        InitializableNetworks.Clear();
        EventsNetworks.Clear();
    }
}
