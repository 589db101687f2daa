/*
 * Loads the settings asset once, lays the remote AdsSettings text over it and keeps the result for
 * later readers of Configuration. A further call to CreateAndUpdateConfig lays the current text
 * over the settings already in force. Dispose drops the service along with its seeded defaults, so
 * those must be added again afterwards.
 */
using System.Text.Json;
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Remote;

/// <summary>The settings in force for this session: the asset, with the remote text laid over it.</summary>
public static class RemoteConfigManager
{
    public const string AdsSettingsKey = "AdsSettings";

    private static CloudRemoteConfigService? _service;
    private static RemoteConfiguration? _configuration;

    /// <summary>Built on first use, and not again unless asked.</summary>
    public static RemoteConfiguration Configuration => _configuration ?? CreateAndUpdateConfig();

    private static CloudRemoteConfigService Service => _service ??= new();

    public static void AddOrUpdateValue(string key, object value) => Service.AddOrUpdateValue(key, value);

    public static RemoteConfiguration CreateAndUpdateConfig()
    {
        _configuration ??= MonetizationResources.Load<RemoteConfiguration>(MonetizationConfigurationsPath.Remote);
        try
        {
            // Missing or empty text leaves the settings as they are. OverlaidWith builds a new
            // object, so malformed text changes nothing either.
            if (Service.GetRemoteValue<string>(AdsSettingsKey).Value is { Length: > 0 } json)
                _configuration = _configuration.OverlaidWith(json);
        }
        catch (JsonException exception)
        {
            Message.LogError(Tag.AppAnalytics, $"'{AdsSettingsKey}' is malformed and was ignored: {exception.Message}");
        }

        return _configuration;
    }

    public static void Dispose() => (_configuration, _service) = (null, null);
}
