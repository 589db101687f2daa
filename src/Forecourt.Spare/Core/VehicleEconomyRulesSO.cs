using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Spare.Core;

public sealed record ClassBasePrice(VehicleType VehicleType, int BasePrice);

public sealed record TierMultiplier(int Tier, float Multiplier);

/// <summary>Prices by type, tier and rarity. The game prices its cars from a row for each class instead.</summary>
public sealed class VehicleEconomyRulesSO : StaticDataSO
{
    public IReadOnlyList<ClassBasePrice> ClassBasePrices { get; init; } = [];
    public IReadOnlyList<TierMultiplier> TierMultipliers { get; init; } = [];
    public float RarityMultiplier { get; init; }
}
