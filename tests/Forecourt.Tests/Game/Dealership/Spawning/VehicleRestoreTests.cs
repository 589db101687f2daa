/*
 * Checks which cars survive a restart and in what state. Each test starts from a new player's
 * scene, changes cars or the save model, then calls Reopen to restart and load again, and looks at
 * what was spawned. Cars and the save controller are looked up afresh at each use, so nothing read
 * after Reopen comes from before it. Runtime ids tell apart cars of one model.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Dealership.Spawning;

public class VehicleRestoreTests : GameTest
{
    /// <summary>
    /// Replaced by each Load, so it belongs to the scene loaded last.
    /// </summary>
    private VehicleSpawnManager _spawner = null!;

    public VehicleRestoreTests() => Load();

    private static VehicleSaveController Save => ServiceLocator.Get<VehicleSaveController>();

    private static List<EntityBinder> Cars => Scene.FindAll<EntityBinder>();

    [Fact]
    public void A_new_player_owns_one_dirty_sedan()
    {
        EntityBinder car = Assert.Single(Cars);

        Assert.Equal((1, "sedan_1"), (car.Entity.RuntimeId, car.Entity.DefinitionId));
        Assert.Equal(new(Paint: 1, Mechanical: 1, Cleanliness: 0.2f), car.Vehicle().Condition);
        Assert.Same(car.Owner, WorldAnchorRegistry.Resolve("owned_car"));
        // The starting car counts as a purchase.
        Assert.Equal(1, Save.TotalCarsPurchased);
    }

    [Fact]
    public void Owned_cars_come_back_as_they_were_left_and_market_cars_do_not()
    {
        // Takes runtime id 2 and is never bought, which is why 2 is missing from the ids expected
        // below.
        _spawner.SpawnForSale("truck_2");
        EntityBinder bought = Buy("suv_2");
        bought.Owner.SetPose(new(4, 0.73f, 9), Quaternion.FromYaw(90));
        bought.Vehicle().Condition.Paint = 0.4f;
        bought.Entity.Get<TyresRuntimeData>().SetFlat(TyrePosition.RearLeft, true);
        Buy("sedan_1");

        Reopen();

        Assert.Equal([1, 3, 4], Cars.Select(car => car.Entity.RuntimeId).Order());
        EntityBinder restored = Cars.Single(car => car.Entity.DefinitionId == "suv_2");
        Assert.Equal(new(4, 0.73f, 9), restored.Owner.Position);
        Assert.Equal(90, restored.Owner.Euler.Y, 0.01f);
        Assert.Equal(0.4f, restored.Vehicle().Condition.Paint);
        Assert.True(restored.Services.Get<ITyreRepairService>().GetSnapshot().FlatTyres[TyrePosition.RearLeft]);
        // The counter goes on after the highest id given out, so the lost market car's id is not
        // handed out again.
        Assert.Equal(5, Save.AllocateRuntimeId());
    }

    [Fact]
    public void The_sold_first_car_stays_away_but_a_bought_one_of_its_model_returns()
    {
        // Both cars are sedan_1, so the mark must keep away the starting car without catching the
        // one bought next.
        Save.MarkVehicleSold(Cars[0]);
        int bought = Buy("sedan_1").Entity.RuntimeId;

        Reopen();

        Assert.Equal(bought, Assert.Single(Cars).Entity.RuntimeId);
        Assert.Same(Cars[0].Owner, WorldAnchorRegistry.Resolve("purchased_car"));
    }

    [Fact]
    public void The_developers_car_replaces_a_sold_first_car_for_good()
    {
        Save.MarkVehicleSold(Cars[0]);
        _spawner.DebugSpawnPlayerCar();

        Reopen();

        Assert.Equal(2, Assert.Single(Cars).Entity.RuntimeId);
        // Besides bringing its own car back, the developer's spawn clears the sold mark on the
        // model.
        Assert.False(Save.IsSoldVehicle("sedan_1"));
    }

    [Fact]
    public void A_destroyed_car_keeps_its_snapshot_and_one_that_changed_hands_loses_it()
    {
        var (destroyed, sold) = (Buy("suv_2"), Buy("suv_3"));
        // Both cars need a snapshot first, or there would be nothing to keep or lose.
        Save.Flush();

        destroyed.Owner.DestroyNow();
        // The car still exists but is no longer the player's, and that alone drops its snapshot at
        // the next flush.
        sold.Vehicle().Ownership.State = VehicleOwnershipState.None;
        Save.Flush();

        Assert.Equal(["sedan_1", "suv_2"], Save.SaveModel.Vehicles.Select(saved => saved.DefinitionId).Order());
    }

    [Fact]
    public void A_place_is_taken_by_where_a_followed_car_stands_or_another_was_saved()
    {
        var (drivenOff, gone) = (Buy("suv_2", at: new(500, 0, 0)), Buy("suv_3", at: new(600, 0, 0)));
        Save.Flush();
        // From here the live position counts and the saved one does not: 500 is free again and 700
        // is taken.
        drivenOff.Owner.Position = new(700, 0, 0);
        // With the car gone, its saved place at 600 still counts. The radius of 2 is inclusive, so
        // 602 is taken and 602.01 is free.
        gone.Owner.DestroyNow();

        Assert.Equal(
            [false, true, true, false],
            new[] { 500, 700, 602, 602.01f }.Select(x => Save.HasPlayerOwnedVehicleAt(new(x, 0, 0), 2)));
    }

    // Models are never renamed, so an unknown one can only be damage, in both copies here.
    [Fact]
    public void A_save_that_names_an_unknown_model_is_refused_and_kept_aside()
    {
        Save.Flush();
        Save.SaveModel.Vehicles.Add(Save.SaveModel.Vehicles[0] with { RuntimeId = 9, DefinitionId = "tank_1" });
        // Kept above the added car's id of 9, so that the unknown model is the only thing wrong
        // with the save.
        Save.SaveModel.NextRuntimeId = 10;

        Reopen();

        // With both copies refused, the game starts over with the new player's one car.
        Assert.Single(Cars);
        Assert.Equal(
            ["[VehicleSaveService] File load failed", "[VehicleSaveService] Prefs load failed"],
            TakeLog(LogLevel.Warning)
                .Where(line => line.EndsWith(": cars[1].model is 'tank_1', which is unknown.", StringComparison.Ordinal))
                .Select(line => line.Split(':')[0]));
        Assert.True(File.Exists(Path.Combine(DataFolder, "vehicles.dat.bad")));
    }

    // No bay stands in this scene, so an attempt to dock shows as a warning.
    [Theory]
    [InlineData(ParkingArea.MechanicBay, DetailingToolCategory.Foam, 1, 0.98f, 1, true)]
    [InlineData(ParkingArea.MechanicBay, DetailingToolCategory.Foam, 0, 0.99f, 0, false)]
    [InlineData(ParkingArea.DetailingBay, DetailingToolCategory.Paint, 0.8f, 0, 0, false)]
    [InlineData(ParkingArea.DetailingBay, DetailingToolCategory.Rust, 0.79f, 1, 1, true)]
    [InlineData(ParkingArea.DetailingBay, DetailingToolCategory.Wash, 1, 1, 0.79f, true)]
    [InlineData(ParkingArea.DetailingBay, DetailingToolCategory.Foam, 0, 0, 0.8f, false)]
    public void A_car_is_docked_again_only_if_its_job_is_unfinished(
        ParkingArea area, DetailingToolCategory job, float paint, float mechanical, float cleanliness, bool docks)
    {
        // In the mechanic's bay only the mechanical value counts, and 0.99 is finished whatever
        // the job. In the detailing bay the job picks the value, paint for Paint and Rust,
        // cleanliness for Wash and Foam, and 0.8 is finished.
        Cars[0].Vehicle().Condition = new(paint, mechanical, cleanliness);
        Save.Flush();
        // Destroyed so that a later flush finds no live car to overwrite the entry edited below; a
        // destroyed car's snapshot is kept.
        Cars[0].Owner.DestroyNow();
        Save.SaveModel.Vehicles[0] =
            Save.SaveModel.Vehicles[0] with { IsInBay = true, BayId = "bay_wash_1", BayType = area, ActiveJob = job };
        // The entry was changed directly in the model, so the controller has to be told that there
        // is something to write.
        Save.MarkDirty();

        Reopen();

        Assert.Equal(docks, TakeLog(LogLevel.Warning).Exists(line => line.Contains("re-dock vehicle to bay 'bay_wash_1'")));
    }

    /// <summary>
    /// Goes through a market spawn and a purchase, as a traded car does, and then registers the car
    /// so that the save follows it. Without a position it stands at the origin.
    /// </summary>
    private EntityBinder Buy(string model, Vector3 at = default)
    {
        EntityBinder car = _spawner.SpawnForSale(model, at);
        Assert.True(car.Services.Get<ICarBuyService>().TryPurchase("PLAYER", 1000, out _));
        Save.RegisterVehicle(car);
        return car;
    }

    private void Reopen()
    {
        Restart();
        Load();
    }

    /// <summary>
    /// Runs a frame after loading so that the spawned cars are ready before a test looks at them.
    /// </summary>
    private void Load()
    {
        _spawner = PlainCars.Load();
        Frames();
    }
}
