using Forecourt.Game.Core.StaticData;

namespace Forecourt.Game.Core.Vehicles;

/// <summary>The constants of a kind of tyre.</summary>
public sealed class TyresStaticDataSO : StaticDataSO
{
    public int TyreCount { get; init; } = 4;
    public float OptimalPsi { get; init; } = 32;
    public float ReplacementCostPerTyre { get; init; }
}
