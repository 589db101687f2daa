/*
 * Takes a car of the player's from listing to handover. TryPutOnSale sets the price and opens a
 * negotiation in the state that NegotiationService works on, and TryCompleteSale ends the listing
 * and the ownership. Both run their checks first and write only when these pass, so a refused call
 * leaves the car unchanged. The car must also be parked before the sale can complete, and this
 * class only clears that flag.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.VehicleServices;

public enum CarSaleFailReason { None, NotOwned, AlreadyOnSale, AlreadySold, InvalidPrice, VehicleNotSellable, NegotiationFailed }

/// <param name="BasePrice">What the player paid for the car.</param>
public readonly record struct CarSaleSnapshot(
    bool IsOnSale,
    string Name,
    VehicleType VehicleType,
    VehicleTier Tier,
    int BasePrice,
    int SuggestedPrice,
    float PaintHealth,
    float MechenicalHealth,
    float Cleanliness);

public interface ICarSaleService : IEntityService
{
    CarSaleSnapshot GetSnapshot();

    bool TryPutOnSale(int askingPrice, out CarSaleFailReason failReason);

    bool TryCompleteSale(string buyerId, out CarSaleFailReason failReason);
}

/// <summary>Puts the player's car on sale and hands it over to a buyer. The payment is the caller's business.</summary>
public sealed class CarSaleService(RuntimeEntity entity) : ICarSaleService
{
    private const int Attempts = 3;
    private const int OpeningDiscount = 200;

    private readonly VehicleRuntimeData _vehicle = entity.Get<VehicleRuntimeData>();
    private readonly VehicleStaticDataSO _static = StaticDataRegistry.Get<VehicleStaticDataSO>(entity.DefinitionId)!;

    /// <summary>
    /// Both prices come from the negotiation state, where NegotiationService stores the last
    /// accepted offer, and not from the static data.
    /// </summary>
    public CarSaleSnapshot GetSnapshot() => new(
        _vehicle.Market.IsOnSale,
        _static.DisplayName,
        _static.VehicleType,
        _static.Tier,
        _vehicle.Negotiation.BoughtPrice,
        _vehicle.Negotiation.SuggestedSalePrice,
        _vehicle.Condition.Paint,
        _vehicle.Condition.Mechanical,
        _vehicle.Condition.Cleanliness);

    public bool TryPutOnSale(int askingPrice, out CarSaleFailReason failReason)
    {
        // The first failing check names the reason, so a car that is not the player's reports
        // NotOwned even at a price of 0.
        failReason =
            !_vehicle.IsPlayerOwned ? CarSaleFailReason.NotOwned
            : _vehicle.Market.IsOnSale ? CarSaleFailReason.AlreadyOnSale
            : askingPrice <= 0 ? CarSaleFailReason.InvalidPrice
            : CarSaleFailReason.None;
        if (failReason != CarSaleFailReason.None)
            return false;

        Log.Info($"[CarSaleService] Put on sale - askingPrice: {askingPrice}, AttemptsLeft: {Attempts}");
        // Only the two named values change; IsParked and the rest of the market state carry over.
        _vehicle.Market = _vehicle.Market with { AskingPrice = askingPrice, IsOnSale = true };
        // The customer opens 200 below the asking price: at 5000 the first demand is 4800.
        // BoughtPrice is not named here, so it survives for the snapshot.
        _vehicle.Negotiation = _vehicle.Negotiation with
        {
            IsOpen = true,
            CustomerAskingPrice = askingPrice,
            PlayerDemandPrice = askingPrice,
            CustomerDemandPrice = askingPrice - OpeningDiscount,
            AttemptsLeft = Attempts,
            AttemptsUsed = 0,
        };
        return true;
    }

    public bool TryCompleteSale(string buyerId, out CarSaleFailReason failReason)
    {
        failReason =
            !_vehicle.IsPlayerOwned ? CarSaleFailReason.NotOwned
            : _vehicle.Market is not { IsOnSale: true, IsParked: true } ? CarSaleFailReason.VehicleNotSellable
            : CarSaleFailReason.None;
        if (failReason != CarSaleFailReason.None)
            return false;

        _vehicle.Ownership.State = VehicleOwnershipState.None;
        // With both flags cleared, a repeated call cannot pass the checks above.
        _vehicle.Market = _vehicle.Market with { IsOnSale = false, IsParked = false };
        return true;
    }
}
