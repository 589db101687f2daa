using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Compositions;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.Spawning;

namespace Forecourt.Autoplay.Staging;

/// <summary>Puts cars and the player straight into bays, to spare the exhibits the drive.</summary>
public static class Deliveries
{
    public static BayPlan WashBay => SitePlan.Bay("bay_wash_1");
    public static BayPlan BodyBay => SitePlan.Bay("bay_body");

    /// <summary>A dirty, rusty car that belongs to the player, docked in the cleaning bay.</summary>
    public static SceneObject Deliver(this Playtest play, string model)
    {
        SceneObject car = OwnCarAt(model, WashBay.ParkPoint);
        car.Get<VehicleVisualController>().OnPaintHealthChanged(0.3f);
        play.MoveTo(car, WashBay);
        return car;
    }

    public static SceneObject OwnCarAt(string model, Placement place)
    {
        // From the game's own counter where there is one, since a save refuses a car whose id the counter never gave.
        int runtimeId = ServiceLocator.Find<VehicleSaveController>()?.AllocateRuntimeId()
            ?? 9000 + Time.Frame + Scene.FindAll<EntityBinder>().Count;
        var request = new VehicleSpawnRequest(GameData.Get<VehicleCompositionSO>("own_car"), runtimeId, model);
        return new VehicleSpawnService(Scene.Find<EntitySpawner>()!).Spawn(request, place.Position, place.Rotation)!.Object;
    }

    /// <summary>Brings a car into the world as the market would.</summary>
    public static EntityBinder SpawnCar(this VehicleSpawnManager cars, string composition, string model, Placement place) =>
        cars.SpawnBuyableVehicle(
            new FixedVehicleSpawnProvider { Composition = GameData.Get<VehicleCompositionSO>(composition), DefinitionId = model },
            new SceneObject("Place").PlacedAt(place))!;

    public static void MoveTo(this Playtest play, SceneObject car, BayPlan bay)
    {
        Walking.Walker.Owner.Position = bay.Origin.ToWorld(new Vector3(-2.7f, 0.05f, 0));
        car.PlacedAt(bay.ParkPoint);
        play.Until(() => Spraying.CarIn(bay)?.CarPaintHandler is not null, withinSeconds: 2);
        play.Frames(2);
    }
}
