using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Market;

/// <param name="SpawnProbability">The class's weight among those that the player has unlocked.</param>
public sealed record CarPopulationData(VehicleType VehicleType, VehicleTier VehicleTier, int SpawnProbability);

/// <summary>How much of the market each class of car takes up.</summary>
public sealed class CarMarketPopulationSO : DataAsset
{
    public IReadOnlyList<CarPopulationData> CarPopulationData { get; init; } = [];

    public int? WeightOf(VehicleType type, VehicleTier tier) =>
        CarPopulationData.FirstOrDefault(row => row.VehicleType == type && row.VehicleTier == tier)?.SpawnProbability;

    protected override void Validate()
    {
        foreach (var (i, row) in CarPopulationData.Index())
            Require(row.SpawnProbability >= 0, $"carPopulationData[{i}].spawnProbability", "must not be negative");
    }
}
