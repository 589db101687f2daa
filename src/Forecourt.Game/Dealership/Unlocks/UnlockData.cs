using System.Text.Json.Serialization;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Unlocks;

public enum UnlockType { Vehicle, Bay, Parking }

public enum CostType { Cash, Gem, Ad }

/// <summary>Where an unlockable object stands: its level not reached, on offer, or bought.</summary>
public enum UnlockState { Locked, Unlocked, Purchased }

/// <summary>One thing that a level opens up. Its id goes into saves, so it must never change.</summary>
public sealed class UnlockData
{
    public required string UnlockId { get; init; }
    public UnlockType UnlockType { get; init; }
    public string UnlockName { get; init; } = "";
    public int LevelNumber { get; init; }
    public Sprite? Icon { get; init; }
    public string Description { get; init; } = "";
    public UnlockTypeData? TypeData { get; init; }
}

public sealed record UnlockCost(CostType CostType = CostType.Cash, int Value = 0);

/// <summary>What only one type of unlock needs.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(CostableUnlockTypeData), "Costable")]
[JsonDerivedType(typeof(BayUnlockTypeData), "Bay")]
[JsonDerivedType(typeof(VehicleUnlockTypeData), "Vehicle")]
public class UnlockTypeData;

/// <summary>Only an unlock with this can be bought.</summary>
public class CostableUnlockTypeData : UnlockTypeData
{
    public UnlockCost Cost { get; init; } = new();
}

public sealed class BayUnlockTypeData : CostableUnlockTypeData;

/// <summary>A class of market cars, which opens by level alone.</summary>
public sealed class VehicleUnlockTypeData : UnlockTypeData
{
    public VehicleType VehicleType { get; init; }
    public VehicleTier VehicleTier { get; init; }
    public VehicleRarity VehicleRarity { get; init; }
}
