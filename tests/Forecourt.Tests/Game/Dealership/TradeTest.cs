/*
 * Builds the running game that the dealership tests trade in, and gives them helpers that work
 * through the game's own controllers and cards. The constructor calls Open, so a derived test
 * starts with the scene in place; after a restart it must call Open again to get a new one. Buy,
 * Park, List and SellTo follow the order of a trade and lean on what came before: a car is bought,
 * parked on a lot and priced there, and SellTo then waits for a buyer at that lot.
 */
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Dealership;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Pricing;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Dealership;

/// <summary>The game's market, lots, cars, customers and cards on bare ground, with short cuts for walking and driving.</summary>
public abstract class TradeTest : GameTest
{
    // With the layers' rules as the game has them, so that cars pass through the room kept round people.
    protected TradeTest()
    {
        LayerRules.Apply();
        // A frame is a twentieth of a second, so Frames(3) covers 0.15 s of game time.
        FrameTime = 1 / 20f;
        Open();
    }

    protected static PlayerWallet Wallet => ServiceLocator.Get<PlayerWallet>();

    protected static PlayerControlManager Control => PlayerControlManager.Instance!;

    protected static IDealershipManager Gate => ServiceLocator.Get<IDealershipManager>();

    /// <summary>
    /// Searches the scene on each read, so an array kept from before a deal does not follow later
    /// purchases or sales.
    /// </summary>
    protected static EntityBinder[] OwnCars => [.. Scene.FindAll<EntityBinder>().Where(car => car.Vehicle().IsPlayerOwned)];

    protected CarMarketHandler Market { get; private set; } = null!;

    protected SaleLotScene Lots { get; private set; } = null!;

    protected static CarBuyingFlowController FlowOf(NPCCarSellerSetup seller) =>
        seller.SellerAgent!.Owner.FindInChildren<CustomerInteraction>()!.CarBuyingFlowController!;

    /// <summary>
    /// Null unless the lot has exactly one buyer and that buyer is in the BuyingCar state, which is
    /// what SellTo waits for.
    /// </summary>
    protected static CarSellingFlowController? FlowOf(AISaleBuyerSpawner lot) =>
        lot.Buyers is [var buyer] && buyer.IsInState(CustomerStateType.BuyingCar)
            ? buyer.Owner.FindInChildren<CustomerInteraction>()!.CarSellingFlowController
            : null;

    protected static CarSaleBoard BoardOf(EntityBinder car) => car.Owner.Get<CarSaleBoard>();

    /// <summary>
    /// Inactive objects are searched too, so a lot that is not built yet can still be found and
    /// asked whether it is active.
    /// </summary>
    protected AISaleBuyerSpawner Lot(int index) =>
        Lots.Lots[SitePlan.Lots[index].Id].FindInChildren<AISaleBuyerSpawner>(includeInactive: true)!;

    protected void Open()
    {
        Blocks.Ground();
        var root = new SceneObject("Game");
        ScreenStack screens = ScreenStack.Build(root);
        EconomyScene.Build(root);
        VehicleSpawnManager cars = TestCars.AddSpawner(root);
        PlayerScene player = PlayerScene.Build(root, screens);
        CustomerScene.Build(root);
        Market = MarketScene.Build(root, cars, player.Walker.Owner);
        // Must come before PremisesScene, which looks up the lots made here by plot id.
        Lots = SaleLotScene.Build(root, screens);
        BargainingScene.Build(screens);
        // A plot without a lot of the same id gets an empty child of the root, so the dictionary
        // holds an object for each plot.
        PremisesScene.Build(root, screens, player, SitePlan.Plots.ToDictionary(
            plot => plot.Id, plot => Lots.Lots.GetValueOrDefault(plot.Id) ?? root.AddChild("A bay's stand-in")));
        // Set before the root joins the scene, so the cutscene already counts as played when the
        // first frame runs.
        StoreOpeningCutscene.MarkAsPlayed();
        Scene.Add(root);
        Frames(3);
    }

    protected EntityBinder Buy(NPCCarSellerSetup? from = null)
    {
        from ??= Market.Sellers.First();
        // Read before the deal, so the returned car does not depend on what the seller holds
        // afterwards.
        EntityBinder car = from.SpawnedBinder!;
        Assert.True(FlowOf(from).TryDirectPurchase(out _));
        return car;
    }

    /// <summary>Gets in and arrives, without getting out.</summary>
    protected void Drive(EntityBinder car, Placement to)
    {
        // In this order, since a car that stands still is pinned where it was taken over.
        car.Owner.PlacedAt(to.AtHeight(SitePlan.CarHeight));
        Control.SwitchToVehicle(car.Owner.Get<DrivloVehicleController>());
        Frames(3);
    }

    protected void GetOut()
    {
        Control.ExitVehicle();
        Seconds(0.3f);
    }

    protected void Park(EntityBinder car, int lot)
    {
        Drive(car, SitePlan.Lots[lot].Origin);
        GetOut();
    }

    /// <summary>Through the button and the price card.</summary>
    protected void List(EntityBinder car, int price)
    {
        // Hovering brings up the sale button, so a car that cannot be listed where it stands stops
        // the test at the assertion below.
        car.Owner.FindInChildren<VehicleInteract>()!.OnHoverEnter();
        Assert.True(Lots.PutOnSale.Owner.Active);
        Lots.PutOnSale.OnClick.Raise();
        CarSalePriceSettingPanel card = Scene.Find<CarSalePriceSettingPanel>()!;
        card.PriceSlider.Value = price;
        card.ConfirmPrice();
        Seconds(1);
    }

    protected void SellTo(AISaleBuyerSpawner lot)
    {
        Until(() => FlowOf(lot) is not null, withinSeconds: 60);
        Assert.True(FlowOf(lot)!.TryDirectSell(out _));
        // Completes the sale by calling the trigger directly, without waiting for the sold car to
        // drive off.
        lot.VehicleSaleParkingTrigger.VehicleSoldComplete();
    }
}
