/*
 * Looks up experience rows by a linear search in list order, where the first match wins and no
 * match gives null. Validation runs the same search for each pair of type and tier, so it covers
 * only the lookup without a rarity.
 */
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Core.Progression;

/// <summary>The experience that each activity earns, by class of car.</summary>
public sealed class GameProgressionSO : DataAsset
{
    /// <summary>
    /// Order matters: where rows share type and tier but differ in rarity, the lookup without a
    /// rarity takes the first.
    /// </summary>
    public IReadOnlyList<VehicleProgressionData> VehicleProgression { get; init; } = [];

    /// <summary>Loading makes sure that every class has a row.</summary>
    public VehicleProgressionData? GetData(VehicleType type, VehicleTier tier) =>
        VehicleProgression.FirstOrDefault(row => row.VehicleType == type && row.VehicleTier == tier);

    /// <summary>
    /// Can give null even for validated data, since no check covers rarity.
    /// </summary>
    public VehicleProgressionData? GetData(VehicleType type, VehicleTier tier, VehicleRarity rarity) =>
        VehicleProgression.FirstOrDefault(row =>
            row.VehicleType == type && row.VehicleTier == tier && row.VehicleRarity == rarity);

    protected override void Validate()
    {
        foreach (VehicleType type in Enum.GetValues<VehicleType>())
        {
            // A value added to either enum needs new rows: a new tier needs one for each type.
            foreach (VehicleTier tier in Enum.GetValues<VehicleTier>())
                Require(GetData(type, tier) is not null, "vehicleProgression", $"has no row for {type} {tier}");
        }
    }
}

public sealed class VehicleProgressionData
{
    public VehicleType VehicleType { get; init; }
    public VehicleTier VehicleTier { get; init; }
    public VehicleRarity VehicleRarity { get; init; }
    public int FoamingXp { get; init; }
    public int WashingXp { get; init; }
    public int SparkPlugXp { get; init; }
    public int TyreReplacementXp { get; init; }
    public int RustRemovalXp { get; init; }
    public int PaintXp { get; init; }
    public int BuyingXp { get; init; }
    public int SellingXp { get; init; }
}
