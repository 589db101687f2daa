using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Market;

/// <summary>Each 0..1, where 1 means that there is nothing to do.</summary>
public readonly record struct CarRepairCondition(float Clean, float Repair, float Paint)
{
    public static CarRepairCondition Perfect => new(1, 1, 1);
}

/// <summary>For each aspect of a class, the window of rolls in which it needs work.</summary>
public sealed record CarRepairData(
    VehicleType VehicleType,
    VehicleTier VehicleTier,
    int CleanMin,
    int CleanMax,
    int RepairMin,
    int RepairMax,
    int PaintMin,
    int PaintMax);

public sealed record CarTypeRepairData(VehicleType VehicleType, int CleanFactor, int RepairFactor, int PaintFactor);

public sealed record CarTierRepairData(VehicleTier VehicleTier, int CleanFactor, int RepairFactor, int PaintFactor);

/// <summary>The state in which cars come to the market: a roll of 0..100 for each aspect, shifted by type and tier.</summary>
public sealed class CarRepairSO : DataAsset
{
    private const float TopRoll = 100;

    public IReadOnlyList<CarRepairData> RepairData { get; init; } = [];

    public IReadOnlyList<CarTypeRepairData> TypeRepairData { get; init; } = [];

    public IReadOnlyList<CarTierRepairData> TierRepairData { get; init; } = [];

    public CarRepairCondition Roll(VehicleType type, VehicleTier tier) =>
        ConditionOf(type, tier, Dice.Range(0, TopRoll), Dice.Range(0, TopRoll), Dice.Range(0, TopRoll));

    public CarRepairCondition ConditionOf(VehicleType type, VehicleTier tier, float cleanRoll, float repairRoll, float paintRoll)
    {
        if (RepairData.FirstOrDefault(row => row.VehicleType == type && row.VehicleTier == tier) is not { } windows)
        {
            Log.Warning($"[CarMarketHandler] No CarRepairData for {type}/{tier}. Defaulting to 1.");
            return CarRepairCondition.Perfect;
        }

        CarTypeRepairData ofType = TypeRepairData.FirstOrDefault(row => row.VehicleType == type) ?? new(type, 0, 0, 0);
        CarTierRepairData ofTier = TierRepairData.FirstOrDefault(row => row.VehicleTier == tier) ?? new(tier, 0, 0, 0);
        return new(
            NormalizeOrOne(cleanRoll + ofType.CleanFactor + ofTier.CleanFactor, windows.CleanMin, windows.CleanMax),
            NormalizeOrOne(repairRoll + ofType.RepairFactor + ofTier.RepairFactor, windows.RepairMin, windows.RepairMax),
            NormalizeOrOne(paintRoll + ofType.PaintFactor + ofTier.PaintFactor, windows.PaintMin, windows.PaintMax));
    }

    // A roll below the window is as good as one above it, so the window's width says how often work is needed.
    private static float NormalizeOrOne(float roll, int min, int max)
    {
        roll = Clamp(roll, 0, TopRoll);
        return roll >= min && roll <= max && max > min ? (roll - min) / (max - min) : 1;
    }
}
