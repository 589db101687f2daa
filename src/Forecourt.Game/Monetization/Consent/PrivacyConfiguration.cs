namespace Forecourt.Game.Monetization.Consent;

/// <summary>Where the privacy policy can be read.</summary>
public sealed class PrivacyConfiguration : DataAsset
{
    public string PrivacyPolicyLink { get; init; } = "";
    public string PanelPath { get; init; } = "";
}
