namespace Forecourt.Game.Core.StaticData;

public interface IStaticData
{
    string Id { get; }
}

/// <summary>A definition that the game looks up by its class and id.</summary>
public abstract class StaticDataSO : DataAsset, IStaticData
{
    public string Version { get; init; } = "1.0";
    public string Variation { get; init; } = "default";
}
