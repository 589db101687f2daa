/*
 * Checks the trading loop against a ledger kept by the test itself and against the state before a
 * restart. The random run keeps its own cash and car ids, and each TryTo move changes them only
 * when the game should have accepted the deal, so a payment taken twice or a lost car shows after
 * the move that caused it. The other two tests close and reopen the game, one after each step of a
 * fixed story and one with the save files put back as they were just after a purchase.
 */
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Tests.Game.Dealership;

/// <summary>The whole loop of buying, listing and selling neither makes nor loses money or cars.</summary>
public class TradingLoopTests : TradeTest
{
    /// <summary>
    /// Runtime ids of the cars the player should own, the starting car included; a sale takes its
    /// id out again.
    /// </summary>
    private readonly HashSet<int> _ownedIds = [];
    /// <summary>
    /// The cash the wallet should hold, and how many sales and buildings went through.
    /// </summary>
    private int _cash, _sales, _unlocks;

    /// <summary>
    /// Evaluated anew each time it is enumerated, so a lot counts from the moment its object
    /// becomes active.
    /// </summary>
    private IEnumerable<int> BuiltLots => Enumerable.Range(0, SitePlan.Lots.Count).Where(lot => Lot(lot).Owner.IsActive);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Money_and_cars_add_up_over_a_long_random_run_of_double_clicks(int seed)
    {
        var random = new Random(seed);
        Wallet.Add(400_000, CashType.Cheat);
        // Read after the gift, so the ledger also includes whatever the game started with.
        _cash = Wallet.Cash;
        _ownedIds.Add(OwnCars.Single().Entity.RuntimeId);
        // Listing and selling stand twice, which gives each 2 chances in 7 against 1 in 7 for the
        // other moves.
        Action<Random>[] moves = [TryToBuy, TryToList, TryToList, TryToSell, TryToSell, TryToBuild, MostlyOpenTheGate];

        for (int move = 0; move < 400; move++)
        {
            moves[random.Next(moves.Length)](random);
            Seconds(random.Next(3));
            // True at moves 129, 259 and 389, so three times in a run the checks below judge a
            // game that was just loaded from its save.
            if (move % 130 == 129)
            {
                Reopen();
                Market.Refresh();
            }

            Assert.Equal(_cash, Wallet.Cash);
            Assert.Equal(_ownedIds.Order(), OwnCars.Select(car => car.Entity.RuntimeId).Order());
            // The ledger shrinks with a sale, so this total has to match the cars held now and not
            // the purchases ever made.
            Assert.Equal(_ownedIds.Count, ServiceLocator.Get<VehicleSaveController>().TotalCarsPurchased);
        }

        // Moves return early when nothing can be done, so a run that traded nothing would pass the
        // checks above without testing them.
        Assert.True(_sales >= 12 && _unlocks >= 3, $"A run of {_sales} sales and {_unlocks} buildings proves little.");
    }

    [Fact]
    public void Closing_the_game_at_any_point_brings_every_car_back_as_it_was()
    {
        ServiceLocator.Get<PlayerProgression>().AllStepSkipLevelUp();
        ServiceLocator.Get<PlayerProgression>().CheatLevelUp();
        // The steps build on each other, and each starts from the game the last Reopen loaded.
        // Cars are therefore looked up inside the steps, since a reference from before a restart
        // would belong to the old scene. The empty first step tests a game in which nothing has
        // been done.
        Action[] loop =
        [
            () => { },
            () => Drive(Starter(), new(new(3, 0, -10), 70)),
            () => Drive(Starter(), SitePlan.Lots[0].Origin.ToWorld(new Placement(new(0.4f, 0, 1), 10))),
            () => List(Starter(), 31_500),
            () => Gate.ToggleDealership(),
            () => Until(() => FlowOf(Lot(0)) is not null),
            () => Buy(),
            () => Build("parking_4"),
            () => Park(Bought(), 3),
            () => List(Bought(), 40_000),
            () => SellTo(Lot(0)),
            () =>
            {
                SellTo(Lot(3));
                Seconds(8);
            },
        ];

        foreach (Action step in loop)
        {
            step();
            // Taken as text before the restart, with positions rounded to a centimetre and yaw to
            // a degree, so that tiny float differences do not count as changes.
            var (cars, cash) = (Inventory(), Wallet.Cash);
            Reopen();
            Assert.Equal(string.Join('\n', cars), string.Join('\n', Inventory()));
            Assert.Equal(cash, Wallet.Cash);
        }

        Assert.Empty(OwnCars);

        // The two cars are told apart by wear: the starting car has full mechanical condition and
        // the bought one less. Single throws if that ever fits none or more than one.
        static EntityBinder Starter() => OwnCars.Single(car => car.Vehicle().Condition.Mechanical == 1);
        static EntityBinder Bought() => OwnCars.Single(car => car.Vehicle().Condition.Mechanical < 1);
    }

    [Fact]
    public void A_crash_right_after_a_purchase_keeps_the_car_that_was_paid_for()
    {
        int id = Buy().Entity.RuntimeId, cash = Wallet.Cash;
        // Copies the save files straight after the purchase, so only what the purchase itself
        // caused to be written can bring the car back.
        var onDisk = Directory.GetFiles(DataFolder).ToDictionary(file => file, File.ReadAllBytes);

        Restart(whileClosed: () =>
        {
            // Clears the folder first, so that a file created later, while the game was closing,
            // does not survive beside the copies.
            Array.ForEach(Directory.GetFiles(DataFolder), File.Delete);
            foreach (var (file, bytes) in onDisk)
                File.WriteAllBytes(file, bytes);
        });
        Open();

        // The starting car and the bought one.
        Assert.Equal((2, cash), (OwnCars.Length, Wallet.Cash));
        Assert.Contains(OwnCars, car => car.Entity.RuntimeId == id);
    }

    // The least that its seller would have taken is of no use to an owner, and is not saved.
    private static string[] Inventory() =>
    [
        .. OwnCars.OrderBy(car => car.Entity.RuntimeId).Select(car => new
        {
            car.Entity.DefinitionId,
            Centimetres = Vector3.Round(car.Owner.Position * 100),
            Yaw = RoundToInt(car.Owner.Euler.Y) % 360,
            car.Vehicle().Condition,
            car.Vehicle().Market,
            Negotiation = car.Vehicle().Negotiation with { CustomerBasePrice = 0 },
            car.Entity.Get<EngineRuntimeData>().Repair,
            Tyres = string.Join(' ', car.Services.Get<ITyreRepairService>().GetSnapshot().FlatTyres),
            Lot = SaleLotRegistry.FindByBinder(car)?.SaleLotId,
            Board = BoardOf(car).BoardRoot.Active ? BoardOf(car).FrontPriceText!.Text : null,
        }.ToString()!),
    ];

    /// <summary>
    /// Restart alone leaves no trading scene to work with, so Open has to follow it.
    /// </summary>
    private void Reopen()
    {
        Restart();
        Open();
    }

    private void Build(string unlockId)
    {
        UnlockUIPanel panel = Scene.Find<UnlockUIPanel>()!;
        Managing.Kiosk(unlockId).Owner.Get<BayUnlockerInteraction>().OnInteract();
        // Pressed twice on purpose: TryToBuild takes the cost off its ledger once, so a second
        // charge would show as missing cash.
        panel.PurchaseButton.OnClick.Raise();
        panel.PurchaseButton.OnClick.Raise();
        panel.Close();
        Seconds(5);
    }

    private void TryToBuy(Random random)
    {
        // Needs at least one seller, and stops once six cars are owned.
        if (Market.Sellers.ToArray() is not [_, ..] sellers || _ownedIds.Count > 5)
            return;

        NPCCarSellerSetup seller = sellers[random.Next(sellers.Length)];
        var (flow, car) = (FlowOf(seller), seller.SpawnedBinder!);
        VehicleNegotiationState prices = car.Vehicle().Negotiation;
        // Half the purchases haggle, and of those two in three are won; a direct purchase counts
        // as won.
        bool haggles = random.Next(2) == 0, wins = !haggles || random.Next(3) > 0;
        // A haggled price runs from the base price up to one below the asking price, while a
        // direct purchase costs the full asking price.
        int price = haggles ? random.Next(prices.CustomerBasePrice, prices.CustomerAskingPrice) : prices.CustomerAskingPrice;

        // For a direct purchase the offer is set to 1, so the ledger check proves that the asking
        // price is charged and not the offer left on the card.
        flow.AdjustOffer(haggles ? price : 1);
        // The results are thrown away because the ledger is the judge: after a won first click the
        // second must change nothing.
        for (int click = 0; click < 2; click++)
            _ = haggles ? flow.TryCommitBuy(wins, out _, out _, out _) : flow.TryDirectPurchase(out _);
        // The clicks were made even when the price is beyond the cash, so the game must have
        // refused them without touching wallet or cars.
        if (!wins || price > _cash)
            return;

        _cash -= price;
        _ownedIds.Add(car.Entity.RuntimeId);
        // Puts the car in a row well away from the market, 4 apart by id: id 23 gives 23 % 20 = 3
        // and so x = -28.
        Drive(car, new(new(-40 + 4 * (car.Entity.RuntimeId % 20), 0, -40)));
        GetOut();
    }

    private void TryToList(Random random)
    {
        int[] free = [.. BuiltLots.Where(IsClear)];
        if (free.Length == 0 || OwnCars.FirstOrDefault(car => !car.Vehicle().Market.IsOnSale) is not { } car)
            return;

        Park(car, free[random.Next(free.Length)]);
        // Asks 100 to 119 percent of the suggested price. Multiplying before dividing keeps the
        // percentage in whole numbers: 20,000 at 107 gives 21,400.
        List(car, car.Vehicle().Negotiation.SuggestedSalePrice * random.Next(100, 120) / 100);

        // Looks at cars of any owner, and a car exactly 5 away still blocks the lot.
        static bool IsClear(int lot) => Scene.FindAll<EntityBinder>()
            .All(car => Vector3.Distance(car.Owner.Position, SitePlan.Lots[lot].Origin.Position) > 5);
    }

    private void TryToSell(Random random)
    {
        // Takes the first built lot whose buyer is ready to deal, and gives up if no car of the
        // player's stands there.
        if (BuiltLots.Select(Lot).FirstOrDefault(lot => FlowOf(lot) is not null) is not { } lot
            || lot.CurrentBinder is not { } car || !car.Vehicle().IsPlayerOwned)
        {
            return;
        }

        CarSellingFlowController flow = FlowOf(lot)!;
        int offer = car.Vehicle().Negotiation.CustomerDemandPrice;
        bool haggles = random.Next(2) == 0, wins = !haggles || random.Next(3) > 0;
        // Haggling asks for 0 to 199 more than the buyer's offer; a direct sale brings the offer
        // itself, whatever the card is set to.
        int price = haggles ? offer + random.Next(200) : offer;

        flow.AdjustOffer(haggles ? price : 1);
        for (int click = 0; click < 2; click++)
            _ = haggles ? flow.TryCommitSell(wins, out _, out _, out _) : flow.TryDirectSell(out _);
        // A lost haggle leaves cash and cars as they were, so the ledger stays untouched.
        if (!wins)
            return;

        lot.VehicleSaleParkingTrigger.VehicleSoldComplete();
        _cash += price;
        _sales++;
        _ownedIds.Remove(car.Entity.RuntimeId);
    }

    private void TryToBuild(Random random)
    {
        // An Unlocked kiosk is one that can be paid for now; one without a cost is passed over.
        if (Scene.FindAll<UnlockableObject>().Find(kiosk => kiosk.GetState() == UnlockState.Unlocked) is not { } kiosk
            || kiosk.GetCost() is not { } cost)
            return;

        Build(kiosk.UnlockId);
        // Build was tried even with too little cash, which must cost nothing; a cost equal to the
        // cash goes through.
        if (cost.Value > _cash)
            return;

        _cash -= cost.Value;
        _unlocks++;
    }

    private static void MostlyOpenTheGate(Random random)
    {
        // A closed gate is opened at once, and an open one is closed one time in four.
        if (!Gate.IsOpen || random.Next(4) == 0)
            Gate.ToggleDealership();
    }
}
