/*
 * Passes events to the app analytics service, with a queue for those that come too early.
 * CheckAndFixDependenciesAsync has to find the dependencies available before Initialize does
 * anything; until then SendEvent stores events in _cachedEvents. Initialize turns collection on,
 * registers the consent settings and replays the queue in order of arrival. DependenciesAvailable
 * is static, while the queue and IsInitialized belong to the instance.
 */
using System.Collections;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Analytics;

/// <summary>Sends events with typed parameters, and keeps them until its service is ready.</summary>
public sealed class AppAnalyticsNetwork : IAnalyticsInitialization, IAnalyticsEventsService
{
    // The service counts these itself.
    private const string AdImpression = "ad_impression";

    private const string NestedDictionary = "is a dictionary, and will be ignored. See error code '21'.";

    private readonly List<(string Name, Dictionary<string, object>? Parameters)> _cachedEvents = [];

    public static bool DependenciesAvailable { get; private set; }

    public bool IsInitialized { get; private set; }

    private static IAppAnalytics Service => OutsideServices.Current.AppAnalytics;

    /// <param name="onComplete">Called only if the dependencies are available.</param>
    public static async Task CheckAndFixDependenciesAsync(Action? onComplete)
    {
        // Cleared before the wait, so an Initialize that runs during the check, or after one that
        // threw, finds it false and returns.
        DependenciesAvailable = false;
        Message.Log(Tag.AppAnalytics, "CheckAndFixDependenciesAsync");
        DependencyStatus status = await Service.CheckDependencies();
        Message.Log(Tag.AppAnalytics, $"DependencyStatus: {status}");
        DependenciesAvailable = status == DependencyStatus.Available;
        if (DependenciesAvailable)
            onComplete?.Invoke();
    }

    public void Initialize()
    {
        if (!DependenciesAvailable)
            return;

        // Must be set before the replay: SendEvent would otherwise add to _cachedEvents while the
        // loop below walks it, which throws.
        IsInitialized = true;
        Service.EnableCollection();
        ConsentManager.AddAndUpdateConsentService(new AnalyticsConsentSettings());
        Message.Log(Tag.AppAnalytics, "Analytics collection enabled");

        foreach (var (name, parameters) in _cachedEvents)
        {
            Message.Log(Tag.AppAnalytics, $"Sending cached event '{name}'");
            SendEvent(name, parameters);
        }

        _cachedEvents.Clear();
    }

    public void SendEvent(string name)
    {
        SendEvent(name, null);
        if (name != AdImpression)
            Log.Info($"[{Tag.AppAnalytics} {(IsInitialized ? "SendEvent:" : "Cached event")} '{name}'");
    }

    public void SendEvent(string name, Dictionary<string, object>? parameters)
    {
        if (name == AdImpression)
            return;

        if (!IsInitialized)
        {
            Message.Log(Tag.AppAnalytics, $"Cached event '{name}'");
            // Copied because the caller may reuse its dictionary once the call returns, long
            // before the replay reads it.
            _cachedEvents.Add((name, parameters is null ? null : new(parameters)));
            return;
        }

        Dictionary<string, object>? typed = ConvertToParameters(parameters);
        string count = typed is null ? "" : $" with {typed.Count} params";
        Message.Log(Tag.AppAnalytics, $"[{Tag.AppAnalytics}] SendEvent: '{name}'{count}");
        Service.LogEvent(name, typed);
    }

    /// <summary>
    /// Drops nested dictionaries and null values, and returns null rather than an empty result, so
    /// an event whose only value is null is logged like one without parameters.
    /// </summary>
    private static Dictionary<string, object>? ConvertToParameters(Dictionary<string, object>? parameters)
    {
        Dictionary<string, object> typed = [];
        foreach (var (key, value) in parameters ?? [])
        {
            if (value is IDictionary)
                Message.LogWarning(Tag.AppAnalytics, $"Parameter '{key}' {NestedDictionary}");
            else if (value is not null)
                typed[key] = Typed(value);
        }

        return typed.Count > 0 ? typed : null;
    }

    /// <summary>
    /// Widens int to long and float to double, and turns the rest into text: 3 becomes 3L, 0.5f
    /// becomes 0.5 and true becomes "True".
    /// </summary>
    private static object Typed(object value) => value switch
    {
        int or long => Convert.ToInt64(value),
        float or double => Convert.ToDouble(value),
        _ => $"{value}",
    };
}
