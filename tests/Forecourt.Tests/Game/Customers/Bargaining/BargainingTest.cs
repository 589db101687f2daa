/*
 * Sets up the stage that the bargaining tests share and gives them customers and cars with known
 * prices. The constructor builds the screens, player, customers and cards under one root and adds
 * it to the scene; only then can the panel properties find anything. Meet leads to Seller or
 * Buyer, which fix the customer's price, and Lot supplies the player's own car, both for Buyer and
 * for the pricing tests. Tests then usually call SpeakTo to open the card and AwaitTurn to wait
 * out a spin.
 */
using Forecourt.Content.Data;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Customers.Pricing;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Compositions;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Tests.Game.Customers.Bargaining;

/// <summary>The three cards as the game has them, with the player, real customers and bare cars.</summary>
public abstract class BargainingTest : UiTest
{
    /// <summary>
    /// Base and Asking are the two ends of the haggling slider. Buying opens at 8,000 with the
    /// seller wanting 12,000; selling opens at 12,000 with the buyer offering 8,000. Suggested
    /// matters to the pricing card, where fees are worked out from it.
    /// </summary>
    protected const int Base = 8_000, Asking = 12_000, Suggested = 10_000;

    private readonly VehicleSpawnManager _cars;
    /// <summary>
    /// Numbers the lots, so that several in one test have different ids: lot_0, lot_1 and so on.
    /// </summary>
    private int _places;

    protected BargainingTest()
    {
        _cars = PlainCars.Load();
        var root = new SceneObject("Stage");
        // The stack comes first because both the player and the bargaining cards are built onto
        // it.
        ScreenStack screens = ScreenStack.Build(root);
        PlayerScene.Build(root, screens);
        CustomerScene.Build(root);
        BargainingScene.Build(screens);
        Scene.Add(root);
        Blocks.Box(new(0, -0.5f, 0), new(200, 1, 200), Layers.Ground);
        Frames(2);
    }

    protected static PlayerWallet Wallet => ServiceLocator.Get<PlayerWallet>();
    protected static BuyingPanel Buying => Scene.Find<BuyingPanel>()!;
    protected static SellingPanel Selling => Scene.Find<SellingPanel>()!;
    protected static CarSalePriceSettingPanel Pricing => Scene.Find<CarSalePriceSettingPanel>()!;

    protected static string Cash(int amount) => $"{InlineIcons.Cash}{amount:N0}";

    protected static CustomerInteraction PointOf(CustomerAgent customer) => customer.Owner.FindInChildren<CustomerInteraction>()!;

    /// <summary>A customer ready to haggle between <see cref="Base"/> and <see cref="Asking"/>, and their card.</summary>
    protected (NegotiationPanel Panel, CustomerAgent Customer) Meet(NegotiationMode mode) =>
        mode == NegotiationMode.Buying ? (Buying, Seller()) : (Selling, Buyer());

    /// <summary>
    /// Calls the interaction directly, without aiming the player or pressing a key, and gives the
    /// card 0.3 seconds before the test goes on.
    /// </summary>
    protected void SpeakTo(CustomerAgent customer)
    {
        PointOf(customer).OnInteract();
        Seconds(0.3f);
    }

    /// <summary>
    /// Both conditions are needed: a panel can be haggling again while its deal button is still
    /// hidden, and a key sent then would not start a spin.
    /// </summary>
    protected void AwaitTurn(NegotiationPanel panel) => Until(() => panel.IsHaggling && panel.Card.DealButton.Owner.Active, 5);

    /// <summary>A lot holding one of the player's cars, not yet on sale.</summary>
    protected AISaleBuyerSpawner Lot(int paid = 7_000)
    {
        EntityBinder car = _cars.SpawnForSale();
        car.Services.Get<ICarBuyService>().TryPurchase("PLAYER", paid, out _);
        // Replaces the whole negotiation record after the purchase, so the price paid and the
        // suggested price are the test's own and the remaining fields are defaults.
        car.Vehicle().Negotiation = new() { BoughtPrice = paid, SuggestedSalePrice = Suggested };
        ServiceLocator.Get<VehicleSaveController>().RegisterVehicle(car);

        SceneObject place = Scene.Add("Lot");
        place.Add(new VehicleSaleParkingTrigger { SaleLotId = $"lot_{_places++}" });
        AISaleBuyerSpawner lot = place.Add(new AISaleBuyerSpawner
        {
            SpawnPoints = [Scene.Add("Spot").PlacedAt(SitePlan.Lots[0].BuyerSpot)],
            SaleCameras = [place.AddCamera("Sale", SitePlan.Lots[0].SaleView)],
            SalePriceCam = place.AddCamera("Price", SitePlan.Lots[0].PriceView),
            ApproachPoint = Scene.Add("Approach").PlacedAt(GatePlan.BuyerApproach),
        });
        // Makes the car the trigger's CurrentBinder, which Buyer and the pricing tests read
        // without a null check.
        lot.VehicleSaleParkingTrigger.ForceRegister(car);
        return lot;
    }

    private CustomerAgent Seller()
    {
        SceneObject place = Scene.Add("Place");
        NPCCarSellerSetup slot = place.Add(new NPCCarSellerSetup
        {
            VehicleSpawnPoint = place,
            SellerSpawnPoint = place,
            SaleCamera = place.AddCamera("Sale", Haggling.View),
        });
        var composition = GameData.Get<VehicleCompositionSO>("market_car");
        // A fixed composition and definition give the same car each time, which the test of the
        // reported car name and tier relies on.
        slot.Initialize(_cars, new FixedVehicleSpawnProvider { Composition = composition, DefinitionId = "suv_2" });
        VehicleRuntimeData car = slot.SpawnNow()!.Vehicle();
        // Done after spawning, and with a copy that changes two prices and keeps the rest of what
        // the spawn filled in.
        car.Negotiation = car.Negotiation with { CustomerBasePrice = Base, CustomerAskingPrice = Asking };
        return slot.SellerAgent!;
    }

    private CustomerAgent Buyer()
    {
        AISaleBuyerSpawner lot = Lot();
        EntityBinder car = lot.VehicleSaleParkingTrigger.CurrentBinder!;
        // The car has to be on sale before customers are spawned for it.
        car.Services.Get<ICarSaleService>().TryPutOnSale(Asking, out _);
        lot.RestoreOnSaleVehicle(car);
        lot.DoSpawnCustomers();
        CustomerAgent buyer = lot.Buyers[0];
        // Forcing the state spares the test the buyer's walk to the car. The offer is set
        // afterwards, so that the haggling range is 8,000 to 12,000 whatever the spawn chose.
        buyer.ChangeState(CustomerStateType.BuyingCar, force: true);
        PointOf(buyer).CarSellingFlowController!.SetBuyerOffer(Base);
        return buyer;
    }
}
