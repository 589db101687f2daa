using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Autoplay.Skills;

/// <summary>Parking a car on a sale lot, putting it on sale, and waiting for its buyer.</summary>
public static class Listing
{
    public static CarMarketHandler Market => (CarMarketHandler)ServiceLocator.Get<ICarMarketHandler>();

    public static IEnumerable<EntityBinder> OwnCars => Scene.FindAll<EntityBinder>().Where(car => DataOf(car).IsPlayerOwned);

    public static VehicleRuntimeData DataOf(EntityBinder car) => car.Entity.Get<VehicleRuntimeData>();

    /// <summary>Gets out on that lot, or else on the one that holds the car, or the first free one.</summary>
    public static void ParkOnLot(this Playtest play, EntityBinder car, LotPlan? plan = null)
    {
        VehicleSaleParkingTrigger? held = SaleLotRegistry.FindByBinder(car);
        if (held is null || (plan is not null && held.SaleLotId != plan.Id))
        {
            // Free lots may be switched off until the player drives.
            play.GetIn(car.Owner);
            if (plan is null)
                play.Until(() => (plan = FreeLot(car)) is not null, withinSeconds: 30, "a free lot");
            play.DriveTo(plan!.Origin);
            play.Until(() => SaleLotRegistry.FindByBinder(car)?.SaleLotId == plan.Id, withinSeconds: 1);
        }

        if (Driving.Car is not null)
            play.GetOut();
        play.WaitUntilFree();
    }

    /// <summary>Aims at a parked car and presses the key of Put on Sale.</summary>
    public static void OpenPriceCard(this Playtest play, EntityBinder car)
    {
        if (Dealing.PriceCard.IsPanelActive)
            return;

        play.Approach(car.Owner.FindInChildren<VehicleInteract>()!.Owner);
        Button button = ServiceLocator.Get<PutOnSaleInteraction>().PutOnSaleButton;
        play.Until(() => UiInput.WouldTakeTouch(button.Owner), withinSeconds: 5);
        play.Press(Key.F);
    }

    /// <summary>From wherever the car stands.</summary>
    public static void PutOnSale(this Playtest play, EntityBinder car, LotPlan? plan = null)
    {
        if (DataOf(car).Market.IsOnSale)
            return;

        if (!Dealing.PriceCard.IsPanelActive)
            play.ParkOnLot(car, plan);
        play.OpenPriceCard(car);
        play.SetAskingPrice();
    }

    /// <summary>The dealership must be open. The buyer may still be on its way from the gate.</summary>
    public static CustomerAgent AwaitBuyer(this Playtest play, EntityBinder car)
    {
        AISaleBuyerSpawner lot = SaleLotRegistry.FindByBinder(car)!.Owner.Get<AISaleBuyerSpawner>();
        CustomerAgent? buyer = null;
        play.Until(() => (buyer = lot.Buyers.FirstOrDefault(IsStaying)) is not null, withinSeconds: 90, "a buyer");
        return buyer!;

        static bool IsStaying(CustomerAgent buyer) =>
            !buyer.IsInState(CustomerStateType.LeavingDealershipParkingLot)
            && !buyer.IsInState(CustomerStateType.LeavingDealership);
    }

    // A lot counts as free while the car just sold there still stands on it.
    private static LotPlan? FreeLot(EntityBinder car) => SitePlan.Lots.FirstOrDefault(plan =>
        SaleLotRegistry.FindClosest(plan.Origin.Position) is { CurrentBinder: null } lot
        && lot.SaleLotId == plan.Id
        && Scene.FindAll<EntityBinder>()
            .All(other => other == car || Vector3.Distance(other.Owner.Position, plan.Origin.Position) > 5));
}
