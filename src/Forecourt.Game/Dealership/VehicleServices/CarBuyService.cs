/*
 * Sells a market car to the player by changing the state on its entity. GetSnapshot joins fixed
 * data of the model with the live condition of this car, and TryPurchase takes it off the market
 * and marks it as the player's. Both work on the vehicle data fetched once at construction.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.VehicleServices;

public enum PurchaseFailReason { None, NotForSale, AlreadySold, OfferTooLow, InvalidBuyer, NotEnoughMoney, NegotiationFailed }

public readonly record struct CarBuySnapshot(
    string Name,
    int BasePrice,
    float Cleanliness,
    float PaintHealth,
    float MechenicalHealth,
    VehicleType VehicleType,
    VehicleTier Tier);

public interface ICarBuyService : IEntityService
{
    CarBuySnapshot GetSnapshot();

    bool TryPurchase(string buyerId, int offeredPrice, out PurchaseFailReason failReason);
}

/// <summary>Hands a market car over to the player. Paying for it and saving it are the caller's business.</summary>
public sealed class CarBuyService(RuntimeEntity entity) : ICarBuyService
{
    private readonly VehicleRuntimeData _vehicle = entity.Get<VehicleRuntimeData>();
    private readonly VehicleStaticDataSO _static = StaticDataRegistry.Get<VehicleStaticDataSO>(entity.DefinitionId)!;

    public CarBuySnapshot GetSnapshot() => new(
        _static.DisplayName,
        _static.BaseBuyPrice,
        _vehicle.Condition.Cleanliness,
        _vehicle.Condition.Paint,
        _vehicle.Condition.Mechanical,
        _static.VehicleType,
        _static.Tier);

    public bool TryPurchase(string buyerId, int offeredPrice, out PurchaseFailReason failReason)
    {
        // A refused purchase returns before anything is written, so the car stays as it was.
        failReason = _vehicle.Market.IsOnSale ? PurchaseFailReason.None : PurchaseFailReason.NotForSale;
        if (failReason != PurchaseFailReason.None)
            return false;

        // The price paid replaces the asking price: a car listed at 1000 and bought for 900 keeps
        // 900 here.
        _vehicle.Market.AskingPrice = offeredPrice;
        // Clearing the flag makes a second purchase fail with NotForSale.
        _vehicle.Market.IsOnSale = false;
        _vehicle.Ownership.State = VehicleOwnershipState.PlayerOwned;
        return true;
    }
}
