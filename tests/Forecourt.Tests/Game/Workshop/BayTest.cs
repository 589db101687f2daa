using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Workshop;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop;

/// <summary>The real bays, player and cars on bare ground. Cars are lifted into place rather than driven.</summary>
public abstract class BayTest : GameTest
{
    protected const string WashBay = "bay_wash_1", MechanicBay = "bay_mechanic", BodyBay = "bay_body";

    private VehicleSpawnManager _spawner = null!;

    protected BayTest() => Load();

    protected PlayerScene Player { get; private set; } = null!;
    protected ScreenStack Screens { get; private set; } = null!;

    protected static IPlayerHoldController Hands => ServiceLocator.Get<IPlayerHoldController>();

    protected static CarBayParking Spot(string bay) => (CarBayParking)BayRegistry.Resolve(bay)!;

    protected static ToolDockHandler DockOf(string bay, DetailingToolCategory tool) =>
        Spot(bay).DetailingBayHandler!.GetToolDockHandler(tool)!;

    protected static EntityBinder BinderOf(CarDetailing car) => car.Owner.Root.Get<EntityBinder>();

    protected static VehicleRuntimeData DataOf(CarDetailing car) => BinderOf(car).Vehicle();

    protected static IInteractable Hover(Component target)
    {
        IInteractable usable = target.Owner.Get<IInteractable>();
        usable.OnHoverEnter();
        return usable;
    }

    protected void Load()
    {
        Blocks.Ground();
        var root = new SceneObject("Game");
        ScreenStack screens = Screens = ScreenStack.Build(root);
        EconomyScene.Build(root);
        _spawner = VehicleScene.Build(root);
        Player = PlayerScene.Build(root, screens);
        SprayingHud.Build(root, screens, Player);
        foreach (SceneObject bay in WorkshopScene.Build(root, screens).Bays.Values)
            bay.Active = true;
        Scene.Add(root);
        Frames(2);
    }

    /// <summary>A car of the player's, outside the bays.</summary>
    /// <param name="damage">Runs before the car has started.</param>
    protected CarDetailing Car(
        float clean = 0.2f, float mechanical = 1, float paint = 0.4f, Action<CarDetailing>? damage = null, string model = "sedan_1")
    {
        EntityBinder binder = _spawner.SpawnForSale(model, new(-10, SitePlan.CarHeight, -10));
        VehicleRuntimeData data = binder.Vehicle();
        (data.Condition, data.Ownership.State) = (new(paint, mechanical, clean), VehicleOwnershipState.PlayerOwned);
        data.Market.IsOnSale = false;
        ServiceLocator.Get<VehicleSaveController>().RegisterVehicle(binder);

        CarDetailing car = binder.Owner.FindInChildren<CarDetailing>()!;
        damage?.Invoke(car);
        Frames();
        return car;
    }

    /// <summary>A clean car of this model, of the player's, on the real site, settled on its wheels.</summary>
    protected DrivloVehicleController OnTheSite(string model)
    {
        LayerRules.Apply();
        Scene.Add(Scenery.Build());
        var car = Car(clean: 1, paint: 1, model: model).Owner.Root.Get<DrivloVehicleController>();
        Seconds(2);
        return car;
    }

    /// <summary>A washed car that needs new plugs and both left tyres.</summary>
    protected CarDetailing BrokenCar() => Car(clean: 1, mechanical: 0.4f, damage: car =>
    {
        car.DamageEngine();
        car.SetTyreFlat(TyrePosition.RearLeft, true);
        car.SetTyreFlat(TyrePosition.FrontLeft, true);
    });

    /// <summary>A dirty and rusty car of the player's, parked in a bay that has rigged it, and the dock of its stage's gun.</summary>
    protected (CarDetailing Car, CarPaintHandler Rig, ToolDockHandler Dock) Rigged(string bay, string model = "sedan_1")
    {
        CarDetailing car = Car(model: model);
        car.VehicleVisualController.OnPaintHealthChanged(0.3f);
        Park(car, bay);
        Seconds(0.2f);
        return (car, (CarPaintHandler)car.CarPaintHandler!, DockOf(bay, car.CarDetailingState));
    }

    protected CarDetailing Park(CarDetailing car, string bay, Vector3 offset = default, float yaw = 0)
    {
        // With no pedal down, a driven car holds itself where it stands.
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Frames(3);
        car.Owner.Root.SetPose(Spot(bay).ParkPoint.Position + offset, Quaternion.FromYaw(yaw));
        Frames(4);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        return car;
    }

    /// <summary>Sets a car down somewhere else, as one that is driven there.</summary>
    protected static void Lift(DrivloVehicleController car, Placement spot)
    {
        car.DisableControl();
        car.Owner.PlacedAt(spot);
        car.EnableControl();
    }

    protected void TakeTheWheel(CarDetailing car) =>
        Player.Control.SwitchToVehicle(car.Owner.Root.Get<DrivloVehicleController>());

    protected void StandAt(Vector3 point)
    {
        Player.Walker.Owner.Position = point;
        Frames(4);
    }
}
