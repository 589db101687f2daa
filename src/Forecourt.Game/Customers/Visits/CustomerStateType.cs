namespace Forecourt.Game.Customers.Visits;

/// <summary>A seller stays in the first; a buyer goes through the others in order.</summary>
public enum CustomerStateType
{
    SellingCar,
    GoingDealership,
    EnteringDealership,
    BuyingCar,
    LeavingDealershipParkingLot,
    LeavingDealership,
}
