using Forecourt.Game.Core.Entities;

namespace Forecourt.Game.Core.Vehicles;

/// <summary>A car's condition and trade state. The states are fields so that their members can be written in place.</summary>
public sealed class VehicleRuntimeData : DefinedRuntimeData, IEntityService
{
    public VehicleConditionState Condition;
    public VehicleOwnershipStateData Ownership;
    public VehicleNegotiationState Negotiation;
    public MarketState Market;

    public bool IsPlayerOwned => Ownership.State == VehicleOwnershipState.PlayerOwned;
}

/// <summary>Each 0..1, where 1 means done.</summary>
public record struct VehicleConditionState(float Paint, float Mechanical, float Cleanliness);

public enum VehicleOwnershipState { None, ForSale, PlayerOwned }

public record struct VehicleOwnershipStateData(VehicleOwnershipState State);

public record struct VehicleNegotiationState
{
    public bool IsOpen { get; set; }

    /// <summary>The seller's at the market, the player's on a sale lot.</summary>
    public int CustomerAskingPrice { get; set; }

    public int CustomerBasePrice { get; set; }
    public int BoughtPrice { get; set; }
    public int PlayerDemandPrice { get; set; }
    public int SuggestedSalePrice { get; set; }

    /// <summary>The buyer's current offer.</summary>
    public int CustomerDemandPrice { get; set; }

    public int AttemptsLeft { get; set; }
    public int AttemptsUsed { get; set; }
}

public record struct MarketState(int AskingPrice, int MinimumAcceptablePrice, bool IsOnSale, bool IsParked);
