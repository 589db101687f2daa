/*
 * Copies authored condition and trade values into a new VehicleRuntimeData on each call, and
 * checks the condition when the asset is validated.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Compositions;

/// <summary>The condition and trade state that a new car starts with.</summary>
public sealed class VehicleRuntimeTemplateSO : DataAsset, IRuntimeDataTemplate
{
    public VehicleConditionState InitialCondition { get; init; }
    public VehicleNegotiationState InitialNegotiation { get; init; }
    public MarketState InitialMarket { get; init; }
    public VehicleOwnershipStateData InitialOwnership { get; init; }

    public VehicleRuntimeData CreateRuntimeData() => new()
    {
        Condition = InitialCondition,
        Negotiation = InitialNegotiation,
        Market = InitialMarket,
        Ownership = InitialOwnership,
    };

    IRuntimeData IRuntimeDataTemplate.CreateRuntimeData() => CreateRuntimeData();

    /// <summary>
    /// Both ends are allowed, so 0 and 1 pass and 1.2 is refused. One value out of range fails the
    /// whole condition, and the message does not say which.
    /// </summary>
    protected override void Validate() => Require(
        InitialCondition is { Paint: >= 0 and <= 1, Mechanical: >= 0 and <= 1, Cleanliness: >= 0 and <= 1 },
        "initialCondition",
        "must lie in 0..1");
}
