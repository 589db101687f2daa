/*
 * Starts the attribution service from its configuration asset, then registers the consent settings
 * with ConsentManager. The class implements only the initialization interface, so AnalyticsManager
 * starts it but sends it no events. If the asset is missing, the defaults apply: an empty token,
 * Sandbox and the Info level.
 */
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Analytics;

/// <summary>Starts the attribution service and hands it the stored consent.</summary>
public sealed class AttributionNetwork : IAnalyticsInitialization
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        Message.Announce(Tag.Attribution, "Initiazling...");
        var configuration = MonetizationResources.Load<AttributionConfiguration>(MonetizationConfigurationsPath.Attribution);
        OutsideServices.Current.Attribution.Start(configuration);
        ConsentManager.AddAndUpdateConsentService(new AttributionConsentSettings());
        IsInitialized = true;
    }
}

public enum AttributionEnvironment { Sandbox, Production }

/// <summary>
/// Counts from 1, so Info is 3 and Suppress is 7, and 0 has no name.
/// </summary>
public enum AttributionLogLevel { Verbose = 1, Debug, Info, Warn, Error, Assert, Suppress }

public sealed class AttributionConfiguration : DataAsset
{
    public string AppToken { get; init; } = "";
    public AttributionEnvironment Environment { get; init; }
    public AttributionLogLevel LogLevel { get; init; } = AttributionLogLevel.Info;
}
