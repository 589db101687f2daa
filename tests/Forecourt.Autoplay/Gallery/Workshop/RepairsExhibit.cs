/*
 * Follows one broken car from the body shop, which refuses it, to the mechanic's and back.
 * BrokenCar sets up an engine fault and a flat tyre; ReplacePlugs and ReplaceTyre then play the
 * two repair games in that order, each taking the first game in the car's list. Progress is read
 * from the bay panel and from the fault markers on the car, and the car must be mended before it
 * is docked in the body shop at the end.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Panels;

namespace Forecourt.Autoplay.Gallery.Workshop;

/// <summary>A car with faults is turned away by the body shop, mended at the mechanic's, shown off, and then let in.</summary>
public sealed class RepairsExhibit : IExhibit
{
    private static readonly BayPlan Mechanic = SitePlan.Bay("bay_mechanic"), BodyShop = SitePlan.Bay("bay_body");

    public string Name => "workshop-repairs";

    public bool HasBackdrop => false;

    /// <summary>
    /// Found afresh at each use, so no reference to the panel is kept between bays.
    /// </summary>
    private static BayProgressPanelHandler Panel => Scene.Find<BayProgressPanelHandler>()!;
    private static MechBayTaskProgressBar Counter => Panel.MechBayTaskBar!;

    public void Show(Playtest play)
    {
        WorkshopStage.Load(play);
        SceneObject car = BrokenCar();
        play.GetIn(car);
        play.DriveTo(BodyShop.Origin);
        play.ShotAfter(0.6f, "refused");
        // The pattern also fails if the bay doesn't resolve to a parking spot, so a wrong id can't
        // pass as a refusal.
        play.Expect(BayRegistry.Resolve(BodyShop.Id) is CarBayParking { CurrentParticleState: ParkingParticleState.Wrong });

        play.Dock(car, Mechanic);
        play.WalkTo(Mechanic.Origin.ToWorld(new Vector3(-2.6f, 0, 4.2f)));
        play.AimAt(car.Position);
        play.Shot("markers");
        // One marker for each of the two faults.
        play.Expect(Markers(car) == 2);

        ReplacePlugs(play, car);
        ReplaceTyre(play, car);

        play.Dock(car, BodyShop);
        play.WalkTo(BodyShop.Origin.ToWorld(new Vector3(2.6f, 0, -4.5f)));
        play.AimAt(BodyShop.FirstDock.AtHeight(1).Position);
        play.Shot("body-shop");
    }

    // A second car, since a car's faults are read once, when it starts.
    private static SceneObject BrokenCar()
    {
        // Starts 11 out from the body shop's origin, raised to car height, so that the first drive
        // is straight in.
        Placement place = BodyShop.Origin.ToWorld(new Placement(new(0, SitePlan.CarHeight, -11)));
        EntityBinder car = Scene.Find<VehicleSpawnManager>()!.SpawnCar("own_car", "suv_2", place);
        VehicleRuntimeData data = car.Entity.Get<VehicleRuntimeData>();
        // The car is already fully clean, so the refusal can't be put down to dirt.
        data.Condition = new(Paint: 0.4f, Mechanical: 0.4f, Cleanliness: 1);
        data.Ownership.State = VehicleOwnershipState.PlayerOwned;
        car.Owner.Get<VehicleVisualController>().RefreshVisualState();
        // Both faults are set before the method returns, and so before the playtest steps on to
        // another frame.
        Docking.WorkshopStateOf(car.Owner).DamageEngine();
        Docking.WorkshopStateOf(car.Owner).FlattenFrontLeftTyre();
        return car.Owner;
    }

    private static void ReplacePlugs(Playtest play, SceneObject car)
    {
        MiniGameHandler game = Mending.GamesOf(car)[0];
        // The counter is checked halfway through the removal, when two of the four plugs are out.
        play.PlayUntil(game, () => Counter.BarRoot.Active && Counter.CountText.Text == "2/4");
        play.Shot("counting");
        // The markers are hidden while a game is being played, and the icon must show removal and
        // not placement.
        play.Expect(Markers(car) == 0 && Counter.TaskIcon.Sprite == Counter.RemovalIcon);
        // The count starts again for the new plugs, so the icon is tested too: 1/4 alone wouldn't
        // tell placing from removing.
        play.PlayUntil(game, () => Counter.TaskIcon.Sprite == Counter.PlacementIcon && Counter.CountText.Text == "1/4");
        play.PlayGame(game);
        play.Seconds(0.5f);

        // Two faults of five start the bar at 0.6, and any game but the last takes it half the rest of the way.
        play.Expect(Markers(car) == 1 && !Counter.BarRoot.Active && MathF.Abs(Panel.StepRepair.Fill.Fill - 0.8f) < 0.001f);
    }

    private static void ReplaceTyre(Playtest play, SceneObject car)
    {
        // Asked for again after the plugs are done: the first entry must now be the tyre's game,
        // so this can't run before ReplacePlugs.
        MiniGameHandler game = Mending.GamesOf(car)[0];
        play.PlayUntil(game, () => Counter.BarRoot.Active && Counter.CountText.Text == "0/1");
        play.PlayUntil(game, () => Counter.CountText.Text == "1/1");
        // The last repair ends in a showcase, so the game is played only until that begins,
        // leaving time to picture it before MendCar finishes off.
        play.PlayUntil(game, () => BayShowcaseController.IsShowcaseActive);
        play.ShotAfter(0.5f, "showcase");
        play.ShotAfter(1, "value-up");
        play.MendCar(car);
        play.Expect(Docking.WorkshopStateOf(car).IsMechanicComplete && Panel.StepRepair.Fill.Fill == 1);
    }

    /// <summary>
    /// Goes by the object's name and counts only active ones, so hidden markers are left out, and
    /// renaming the marker would bring this to zero.
    /// </summary>
    private static int Markers(SceneObject car) => car.Tree().Count(part => part is { Name: "Fault marker", IsActive: true });
}
