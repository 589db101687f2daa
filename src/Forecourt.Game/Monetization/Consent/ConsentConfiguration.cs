namespace Forecourt.Game.Monetization.Consent;

public enum DebugGeography { Disabled, EuropeanArea, Elsewhere }

/// <summary>Settings for trying out an outside consent form. Our own dialog needs none.</summary>
public sealed class ConsentConfiguration : DataAsset
{
    public int LoadingTimeout { get; init; } = 10;
    public DebugGeography Geography { get; init; }
    public IReadOnlyList<string> DeviceIds { get; init; } = ["SIMULATOR"];
}
