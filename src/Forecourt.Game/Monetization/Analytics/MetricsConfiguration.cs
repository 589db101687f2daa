/*
 * Holds the key, the switches and the session timeout, which can be set only while the asset is
 * being created; logging is off by default.
 */
namespace Forecourt.Game.Monetization.Analytics;

/// <summary>Settings for an app-metrics service. None is connected.</summary>
public sealed class MetricsConfiguration : DataAsset
{
    public string ApiKey { get; init; } = "";
    public bool Logs { get; init; }
    public bool CrashReporting { get; init; } = true;
    public bool NativeCrashReporting { get; init; } = true;
    public bool SessionsAutoTracking { get; init; } = true;
    public int SessionTimeout { get; init; } = 10;
}
