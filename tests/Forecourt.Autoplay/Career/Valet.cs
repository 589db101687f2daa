using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Autoplay.Career;

/// <summary>Takes each car through the bays that it needs and onto a lot, sharing the work among all that are built.</summary>
public sealed class Valet(Playtest play, Ledger ledger)
{
    // A car this near to a plot is in the way of one that is driven there.
    private const float Elbowroom = 3;

    /// <summary>Open ground south of the aisle, where a car is in nobody's way.</summary>
    private static readonly Placement[] LayBys =
        [.. Enumerable.Range(0, 5).Select(i => new Placement(new(22 + 8 * i, 0, -16), 90))];

    public static IEnumerable<LotPlan> Lots => SitePlan.Lots.Where(IsBuilt);

    public static bool IsBuilt(PlotPlan plot) =>
        plot.UnlockId is null || Managing.Kiosk(plot.UnlockId).GetState() == UnlockState.Purchased;

    /// <summary>Docks the car for its next job, or puts it on sale if no bay can do more for it.</summary>
    public void MoveOn(EntityBinder car)
    {
        BayKind? job = NextJobOf(Docking.WorkshopStateOf(car.Owner));
        if (SitePlan.Bays.Where(bay => bay.Kind == job && IsBuilt(bay)).MinBy(ledger.UsesOf) is { } bay)
        {
            Prepare(car, bay);
            play.Dock(car.Owner, bay);
            return;
        }

        LotPlan lot = Lots.Where(lot => !HasCarOnSale(lot)).MinBy(ledger.UsesOf)!;
        Prepare(car, lot);
        play.PutOnSale(car, lot);
        ledger.Used(lot);
    }

    public void FinishJob(EntityBinder car)
    {
        CarDetailing state = Docking.WorkshopStateOf(car.Owner);
        BayPlan bay = SitePlan.Bay(state.CarBayParking!.BayId);
        play.GoNear(bay.Origin.Position);
        if (bay.Kind == BayKind.Mechanic)
            play.MendCar(car.Owner);
        else
            play.DetailCar(bay);

        play.Expect(!state.IsAtWorkShop && NextJobOf(state) != bay.Kind, $"{bay.Id} to finish the car and let it go");
        ledger.Used(bay);
    }

    private static BayKind? NextJobOf(CarDetailing car) =>
        !car.IsWashingComplete ? BayKind.Wash
        : !car.IsMechanicComplete ? BayKind.Mechanic
        : !car.IsBodyRepairComplete ? BayKind.BodyShop
        : null;

    private static bool HasCarOnSale(LotPlan lot) => Listing.OwnCars.Any(car =>
        Listing.DataOf(car).Market.IsOnSale && SaleLotRegistry.FindByBinder(car)?.SaleLotId == lot.Id);

    private static float RoomAt(Placement spot) =>
        Listing.OwnCars.Min(car => Vector3.Distance(car.Owner.Position, spot.Position));

    /// <summary>Clears the plot of other cars, and goes to this one.</summary>
    private void Prepare(EntityBinder car, PlotPlan plot)
    {
        foreach (EntityBinder other in Listing.OwnCars.Where(other => other != car && !Listing.DataOf(other).Market.IsOnSale))
        {
            if (!plot.Footprint.Grown(Elbowroom).Contains(other.Owner.Position))
                continue;

            play.GoNear(other.Owner.Position);
            play.GetIn(other.Owner);
            play.DriveTo(LayBys.MaxBy(RoomAt));
            play.GetOut();
        }

        play.GoNear(car.Owner.Position);
    }
}
