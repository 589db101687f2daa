/*
 * Defines a car model's name, class, prices and driving figures, together with the rules they must
 * keep. Validate checks each rule through Require, passing the field's name and the reason. The
 * look is kept apart and is reached through VisualDefinitionId, so models can share one.
 */
using Forecourt.Game.Core.StaticData;

namespace Forecourt.Game.Core.Vehicles;

public enum VehicleType { Sedan, Hatchback, SUV, Truck, Sports }

public enum VehicleTier { Tier1, Tier2, Tier3, Tier4, Tier5 }

public enum VehicleRarity { Common }

/// <summary>A car model. Its id goes into saves, so it must never change.</summary>
public sealed class VehicleStaticDataSO : StaticDataSO
{
    public string DisplayName { get; init; } = "";
    public VehicleType VehicleType { get; init; }
    public VehicleTier Tier { get; init; }
    public VehicleRarity Rarity { get; init; }
    public int BaseBuyPrice { get; init; }
    public int MaxSellPrice { get; init; }

    /// <summary>In metres a second.</summary>
    public float MaxSpeed { get; init; }

    public float Acceleration { get; init; }
    public float BrakeAcceleration { get; init; }
    public float DownForce { get; init; }
    public float MaxTurnAngle { get; init; }
    public float DriftFactor { get; init; }

    /// <summary>In kilometres an hour.</summary>
    public IReadOnlyList<float> GearSpeedThresholds { get; init; } = [];

    /// <summary>
    /// VehicleVisualStaticDataSO.OfModel looks the look up by this id.
    /// </summary>
    public string VisualDefinitionId { get; init; } = "";

    protected override void Validate()
    {
        Require(DisplayName != "", "displayName", "must not be empty");
        Require(BaseBuyPrice > 0, "baseBuyPrice", "must be above 0");
        // Equal prices pass; only a top selling price below the buying price breaks the rule.
        Require(MaxSellPrice >= BaseBuyPrice, "maxSellPrice", "must be at least baseBuyPrice");
        Require(MaxSpeed > 0, "maxSpeed", "must be above 0");
        Require(Acceleration > 0, "acceleration", "must be above 0");
        // Compares the list with a sorted copy of itself. Equal neighbours pass, as in 20, 20, 60,
        // and so does an empty list; 20, 60, 40 does not.
        Require(GearSpeedThresholds.SequenceEqual(GearSpeedThresholds.Order()), "gearSpeedThresholds", "must rise");
    }
}
