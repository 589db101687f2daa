/*
 * Passes events to the gameplay analytics service as pairs of text. Initialize only queues the
 * start on ThreadDispatcher, so IsInitialized turns true when that action runs, and only if Start
 * returns true. Until then SendEvent returns without sending or keeping anything.
 */
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Analytics;

/// <summary>Sends events with parameters as text. Those sent before its service has started are lost.</summary>
public sealed class GameplayAnalyticsNetwork : IAnalyticsInitialization, IAnalyticsEventsService
{
    public bool IsInitialized { get; private set; }

    private static IGameAnalytics Service => OutsideServices.Current.GameAnalytics;

    public void Initialize()
    {
        Message.Announce(Tag.GameplayAnalytics, "Initializing...");
        ThreadDispatcher.Enqueue(() =>
        {
            IsInitialized = Service.Start();
            Message.Announce(Tag.GameplayAnalytics, $"IsInitialized: {IsInitialized}", closing: "]");
        });
    }

    public void SendEvent(string name) => SendEvent(name, null);

    public void SendEvent(string name, Dictionary<string, object>? parameters)
    {
        if (!IsInitialized)
            return;

        // Null values are left out. A null or empty dictionary gives null, while one that holds
        // only null values gives an empty dictionary.
        Dictionary<string, string>? pairs = parameters is { Count: > 0 }
            ? parameters.Where(pair => pair.Value is not null).ToDictionary(pair => pair.Key, pair => $"{pair.Value}")
            : null;
        Message.Log(Tag.GameplayAnalytics, $"SendEvent: '{name}'{(pairs is null ? "" : $" with {pairs.Count} params")}");
        Service.SendCustomEvent(name, pairs);
    }
}
