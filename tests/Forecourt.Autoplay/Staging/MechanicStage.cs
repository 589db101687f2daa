/*
 * Builds cars with chosen faults for the mechanic's bay, and checks and clears them away
 * afterwards. A car is spawned, bought for the player, given its faults as data, and only then
 * redrawn and registered for saving. DockedCar does this at the bay's origin and waits for the
 * repair games, ExpectReleased inspects the car once it is mended, and ClearBay undoes the
 * registration and empties the spot for the next one.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Autoplay.Staging;

/// <summary>Faulty cars for the mechanic's bay.</summary>
public static class MechanicStage
{
    public static BayPlan Bay { get; } = SitePlan.Bay("bay_mechanic");

    /// <summary>A washed car of the player's, with just these faults.</summary>
    public static EntityBinder FaultyCar(string model, Placement at, bool badPlugs, params TyrePosition[] flats)
    {
        EntityBinder car = Scene.Find<VehicleSpawnManager>()!.SpawnCar("market_car", model, at.AtHeight(CarModel.RideHeight));

        car.Services.Get<ICarBuyService>().TryPurchase("player", offeredPrice: 1000, out _);
        // Mechanical condition is 0.3 even when no fault is asked for; the plugs and tyres below
        // decide what there is to mend.
        car.Entity.Get<VehicleRuntimeData>().Condition = new(Paint: 1, Mechanical: 0.3f, Cleanliness: 1);
        car.Entity.Get<VehicleRuntimeData>().Negotiation.SuggestedSalePrice = 1000;
        // The pending steps go with the flag: one for bad plugs, none for good ones.
        car.Entity.Get<EngineRuntimeData>().Repair = new(badPlugs, NeedsReplacement: false, PendingRepairSteps: badPlugs ? 1 : 0);
        // Goes through all the positions, not just the flats, so a tyre that is not listed is
        // expressly set sound: with only one position in flats, the others get false.
        foreach (TyrePosition position in Enum.GetValues<TyrePosition>())
        {
            car.Entity.Get<TyresRuntimeData>().SetFlat(position, flats.Contains(position));
            car.Entity.Get<TyresRuntimeData>().SetDirty(position, false);
        }

        // The faults were written straight into the data, so the looks are refreshed after the
        // last of them; earlier, they would show the state before.
        car.Owner.Get<VehicleVisualController>().RefreshVisualState();
        car.Owner.Get<TyreVisualController>().RefreshVisualState();
        ServiceLocator.Get<VehicleSaveController>().RegisterVehicle(car);
        return car;
    }

    /// <summary>The same, standing in the bay with its games ready.</summary>
    public static EntityBinder DockedCar(Playtest play, string model, bool badPlugs, params TyrePosition[] flats)
    {
        EntityBinder car = FaultyCar(model, Bay.Origin, badPlugs, flats);
        // The games are not counted on in the frame of the spawn; a test that began at once could
        // find none to play.
        play.Until(() => Mending.GamesOf(car.Owner).Count > 0, withinSeconds: 2);
        return car;
    }

    /// <summary>Takes the car out of the world, and stands aside for the next.</summary>
    public static void ClearBay(this Playtest play, EntityBinder car)
    {
        // Taken off the save's register while the car still exists, the reverse of the order in
        // FaultyCar.
        ServiceLocator.Get<VehicleSaveController>().UnregisterVehicle(car);
        car.Owner.Destroy();
        play.WalkTo(Bay.Origin.ToWorld(new Vector3(-2.5f, 0, 0)));
    }

    /// <summary>Nothing is left to mend, and car and player are as free as before.</summary>
    public static void ExpectReleased(this Playtest play, EntityBinder car)
    {
        play.Expect(!car.Services.Get<IEngineRepairService>().GetSnapshot().NeedsRepair);
        play.Expect(!car.Services.Get<ITyreRepairService>().GetSnapshot().NeedsRepair);
        // The pattern also fails when there is no workshop state at all, so a missing one does not
        // pass as released.
        play.Expect(Docking.WorkshopStateOf(car.Owner) is { IsMechanicComplete: true, IsAtWorkShop: false });
        play.Expect(car.Owner.FindInChildren<MiniGameHandler>(includeInactive: true) is null);
        play.Expect(car.Owner.FindAllInChildren<TyreData>().Count(corner => corner.TyreMain.IsActive) == 4);
        play.Expect(car.Owner.FindInChildren<MiniGameManager>()!.CarMainBody.LocalRotation.AngleTo(Quaternion.Identity) < 0.1f);
        play.Expect(Walking.IsFree);
    }
}
