namespace Forecourt.Game.Monetization.Startup;

/// <summary>Whether the layer starts by itself.</summary>
public sealed class SDKConfiguration : DataAsset
{
    public bool AutoInitialize { get; init; } = true;
}
