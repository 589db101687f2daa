/*
 * Tests how the car market is stocked, emptied and refilled, and what its cars and sellers are
 * like. A new game has a single seller; a call to Refresh fills the places at once, while the
 * timed refill also depends on where the player stands and whether a place is blocked by a car.
 * Tests that buy a car must therefore park or remove it before its place can be used again.
 */
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Tests.Game.Dealership.Market;

public class CarMarketTests : TradeTest
{
    /// <summary>
    /// Read from the sellers at each call, so its length is also the number of cars now on offer.
    /// </summary>
    private string[] Models => [.. Market.Sellers.Select(seller => seller.SpawnedBinder!.Entity.DefinitionId)];

    [Fact]
    public void A_new_game_offers_one_clean_sedan_with_bad_plugs_and_one_flat_tyre()
    {
        NPCCarSellerSetup seller = Assert.Single(Market.Sellers);
        EntityBinder car = seller.SpawnedBinder!;

        Assert.Equal(("sedan_1", new VehicleConditionState(1, 0.5f, 1)), (car.Entity.DefinitionId, car.Vehicle().Condition));
        Assert.InRange(car.Vehicle().Negotiation.CustomerAskingPrice, 34_500, 38_100);
        Assert.True(car.Services.Get<IEngineRepairService>().GetSnapshot().NeedsRepair);
        Assert.Single(car.Services.Get<ITyreRepairService>().GetSnapshot().FlatTyres, tyre => tyre.Value);
        Assert.Same(seller.SellerAgent!.Owner, WorldAnchorRegistry.Resolve("market_car"));
    }

    // The spark-plug and tyre tasks can only be done on such cars, and the card's Repair bar is all the player sees of it.
    [Fact]
    public void After_the_tutorial_about_three_cars_in_five_come_with_bad_plugs_and_a_flat_and_only_those()
    {
        List<bool> faulty = [];
        for (int stocking = 0; stocking < 40; stocking++)
        {
            // Emptied first, so that each round counts newly drawn cars and none twice.
            Market.Clear();
            Market.Refresh();
            foreach (EntityBinder car in Market.Sellers.Select(seller => seller.SpawnedBinder!))
            {
                bool worn = car.Vehicle().Condition.Mechanical < 1;
                Assert.Equal(worn, car.Services.Get<IEngineRepairService>().GetSnapshot().NeedsRepair);
                Assert.Equal(worn ? 1 : 0, car.Services.Get<ITyreRepairService>().GetSnapshot().FlatTyres.Count(tyre => tyre.Value));
                faulty.Add(worn);
            }
        }

        // Forty rounds of eight cars make 320. The band then allows 167 to 217 faulty ones; for
        // independent draws at 0.6 the standard deviation is about 0.027, so it reaches nearly
        // three of them either way.
        Assert.Equal(320, faulty.Count);
        Assert.InRange(faulty.Count(worn => worn) / 320f, 0.52f, 0.68f);
    }

    [Fact]
    public void Every_car_carries_a_plate_of_its_own_though_it_shares_its_model_with_others()
    {
        EntityBinder bought = Buy();
        Market.Clear();
        Market.Refresh();
        Frames(3);
        EntityBinder[] cars = [bought, .. Market.Sellers.Select(seller => seller.SpawnedBinder!)];

        string[] plates = [.. cars.Select(car => car.Owner.Get<PlateLettering>().Registration)];
        // The plates prove something only if at least two of the cars share a model, so that is
        // checked too.
        Assert.True(cars.Count(car => car.Entity.DefinitionId == "sedan_1") > 1);
        Assert.All(plates, plate => Assert.Matches("^[A-Z]{2} [0-9]{2} [A-Z]{3}$", plate));
        Assert.Equal(plates.Length, plates.Distinct().Count());
    }

    [Fact]
    public void The_market_refills_after_half_a_minute_but_not_before_the_player_s_eyes_nor_on_top_of_a_car()
    {
        Control.CharacterTransform.PlacedAt(MarketPlan.Arrival);
        EntityBinder car = Buy();
        // Longer than the half-minute wait, yet nothing may appear while the player stands at the
        // market.
        Seconds(40);
        Assert.Empty(Market.Sellers);
        Assert.Empty(ServiceLocator.Get<ICustomerSpawner>().GetActiveCustomers());
        Assert.Equal(0, Vector3.Distance(MarketPlan.Places[0].Position, car.Owner.Position), 0.05f);

        Control.CharacterTransform.PlacedAt(SitePlan.PlayerStart);
        Seconds(12);
        // Seven and not eight, as the bought car is still standing in its place; once it is parked
        // on a lot, the eighth follows within 5 seconds.
        Assert.Equal(7, Models.Length);

        Park(car, 0);
        Seconds(5);
        Assert.Equal(8, Models.Length);

        Park(Buy(), 1);
        // Here the place is free at once and the player is away, so only the wait is left: still 7
        // after 28 seconds, 8 after 30.
        Seconds(28);
        Assert.Equal(7, Models.Length);
        Seconds(2);
        Assert.Equal(8, Models.Length);
    }

    /// <summary>
    /// One car has pulled 3 straight ahead, the other stands 2.6 to the side, 1 ahead and turned by
    /// 80 degrees. Both still block the place they came from.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2.6f, 1, 80)]
    public void No_car_is_put_down_into_one_that_has_only_nosed_out_of_its_place(float aside, float ahead, float turn)
    {
        EntityBinder car = Buy();
        // The offsets are in the car's own frame, so the point is worked out before the pose
        // changes.
        Vector3 nosedOut = car.Owner.PointToWorld(new(aside, 0, ahead));
        car.Owner.SetPose(nosedOut, car.Owner.Rotation * Quaternion.FromYaw(turn));

        Market.Refresh();
        Seconds(2);

        // A car put down into this one would push it away, so it must not have moved by more than
        // 0.05.
        Assert.Equal(0, Vector3.Distance(nosedOut, car.Owner.Position), 0.05f);
        Assert.Equal(7, Models.Length);
    }

    [Fact]
    public void Each_newly_opened_class_stands_at_the_market_after_one_more_purchase()
    {
        var progression = ServiceLocator.Get<PlayerProgression>();
        var save = ServiceLocator.Get<VehicleSaveController>();
        Market.Refresh();
        List<UnlockData> classes = GameData.Unlocks.GetUnlocksByType(UnlockType.Vehicle);
        // The class with the lowest level is skipped, since it is open from the start and could
        // not be missing beforehand.
        foreach (UnlockData unlock in classes.OrderBy(unlock => unlock.LevelNumber).Skip(1))
        {
            Assert.DoesNotContain(unlock.UnlockId, Models);
            while (progression.CurrentLevel < unlock.LevelNumber)
                progression.CheatLevelUp();

            Wallet.Add(1_000_000, CashType.Cheat);
            // Buys the cheapest car on offer to make the one purchase that must bring the new
            // class.
            EntityBinder car = Buy(Market.Sellers.MinBy(seller => FlowOf(seller).CurrentOffer));
            // Taken out of the save and the scene, the car neither adds to the player's own nor
            // blocks the place that Refresh is to fill.
            save.UnregisterVehicle(car);
            car.Owner.DestroyNow();
            Market.Refresh();
            Assert.Contains(unlock.UnlockId, Models);
        }
    }

    [Fact]
    public void Each_seller_stands_close_by_his_own_car_and_far_from_every_other()
    {
        Market.Refresh();
        EntityBinder[] cars = [.. Market.Sellers.Select(seller => seller.SpawnedBinder!)];

        Assert.Equal(MarketPlan.Places.Count, cars.Length);
        Assert.All(Market.Sellers, seller =>
        {
            Vector3 standing = seller.SellerAgent!.Owner.Position;
            float own = Gap(standing, seller.SpawnedBinder!);
            // His own car is left out by reference; at 0.5 from it, every other car must be more
            // than 2.5 away.
            float others = cars.Where(car => car != seller.SpawnedBinder).Min(car => Gap(standing, car));
            Assert.InRange(own, 0.2f, 0.8f);
            Assert.True(others > 5 * own, $"{own} from his own car, {others} from the next");
        });

        static float Gap(Vector3 point, EntityBinder car)
        {
            // Turns the point into the car's frame and measures from the edge of its collider on
            // the ground plane, ignoring height. With a half width of 1, a point 1.4 to the side
            // of the middle is 0.4 away, and a point inside gives 0.
            Vector3 half = car.Owner.Get<BoxCollider>().Size / 2, local = car.Owner.Rotation.Inverted * (point - car.Owner.Position);
            return new Vector2(MathF.Max(MathF.Abs(local.X) - half.X, 0), MathF.Max(MathF.Abs(local.Z) - half.Z, 0)).Length();
        }
    }

    [Fact]
    public void Clearing_takes_away_all_but_the_bought_car_and_nothing_comes_back()
    {
        Market.Refresh();
        Park(Buy(), 0);
        Market.Clear();
        // Outlasts the half-minute refill, which would otherwise have brought new cars to the
        // empty places.
        Seconds(40);

        Assert.Equal(OwnCars, Scene.FindAll<EntityBinder>());
        // The car owned from the start and the one just bought.
        Assert.Equal(2, OwnCars.Length);
        Assert.Empty(Scene.FindAll<NPCCarSellerSetup>());
        Assert.Empty(ServiceLocator.Get<ICustomerSpawner>().GetActiveCustomers());
    }

    [Fact]
    public void The_developer_panel_s_car_takes_the_last_slot_of_a_full_market()
    {
        Market.Refresh();
        NPCCarSellerSetup[] before = [.. Market.Sellers];
        Market.OnDevPanelRefreshed();
        Market.SpawnCheat();

        // Intersect keeps the order of the sellers now present, so this holds only if the first
        // seven are unchanged and the eighth is new.
        Assert.Equal(before[..7], Market.Sellers.Intersect(before));
        Assert.InRange(Market.Sellers.ElementAt(7).SpawnedBinder!.Vehicle().Condition.Paint, 0, 0.98f);
    }
}
