using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Autoplay.Career;

/// <summary>Runs the dealership chore by chore, choosing each from how things stand, so it can take over anywhere.</summary>
public sealed class Dealer(Playtest play, Ledger ledger)
{
    private readonly Valet _valet = new(play, ledger);

    public static int Level => ServiceLocator.Get<PlayerProgression>().CurrentLevel;

    public static int Cash => ServiceLocator.Get<PlayerWallet>().Cash;

    /// <summary>The buildings that the player's level allows and that are not built yet.</summary>
    public static IEnumerable<UnlockableObject> BuildingsOnOffer => SitePlan.BuildingSites
        .Select(site => Managing.Kiosk(site.UnlockId!)).Where(kiosk => kiosk.GetState() == UnlockState.Unlocked);

    /// <summary>Buys for as long as more cars are wanted, and ends when all that it owns is sold.</summary>
    public void Trade(Func<bool> wantsMore)
    {
        while (DoChore(wantsMore()))
        {
        }
    }

    /// <summary>False if there was nothing left to do.</summary>
    public bool DoChore(bool wantsMore)
    {
        play.Recover();
        EntityBinder[] stock = [.. Listing.OwnCars];
        EntityBinder[] unlisted = [.. stock.Where(car => !Listing.DataOf(car).Market.IsOnSale)];
        bool hasFreeLot = stock.Length - unlisted.Length < Valet.Lots.Count();

        if (unlisted.FirstOrDefault(car => Docking.WorkshopStateOf(car.Owner).IsAtWorkShop) is { } docked)
            _valet.FinishJob(docked);
        else if (BuildingsOnOffer.FirstOrDefault(kiosk => kiosk.GetCost()!.Value + Reserve <= Cash) is { } kiosk)
            Build(kiosk);
        else if (hasFreeLot && unlisted.MinBy(car => car.Owner.Position.Length()) is { } car)
            _valet.MoveOn(car);
        else if (hasFreeLot && wantsMore && BestOffer(mayMakeDo: stock.Length == 0) is { } offer)
            Buy(offer);
        else if (stock.Length > 0)
            SellAll([.. stock.Except(unlisted)]);
        else if (wantsMore)
            AwaitNewOffers();
        else
            return false;

        return true;
    }

    /// <summary>What the cheapest car at the market costs: building must leave enough to go on trading.</summary>
    private static int Reserve => Listing.Market.Sellers.Select(PriceOf).DefaultIfEmpty().Min();

    private static int PriceOf(NPCCarSellerSetup offer) => Listing.DataOf(offer.SpawnedBinder!).Negotiation.CustomerAskingPrice;

    /// <summary>Its first choice if it can afford that; making do, the best that it can afford.</summary>
    private NPCCarSellerSetup? BestOffer(bool mayMakeDo)
    {
        // A class that is open but not on offer comes in only when old stock makes room for it.
        bool isLooking = MarketMix.UnlockedAt(Level).Any(model => ledger.IsLookingFor(model.Id));
        return Listing.Market.Sellers
            .OrderByDescending(offer => ledger.IsLookingFor(offer.SpawnedBinder!.Entity.DefinitionId))
            .ThenBy(offer => isLooking ? PriceOf(offer) : -PriceOf(offer))
            .Take(mayMakeDo ? int.MaxValue : 1)
            .FirstOrDefault(offer => PriceOf(offer) <= Cash);
    }

    private void Build(UnlockableObject kiosk)
    {
        play.GoNear(kiosk.Owner.Position);
        play.BuyBuilding(kiosk.UnlockId);
        play.Shot(kiosk.UnlockId);
    }

    private void Buy(NPCCarSellerSetup offer)
    {
        EntityBinder car = offer.SpawnedBinder!;
        play.GoNear(car.Owner.Position);
        play.Expect(play.BuyFrom(offer.SellerAgent!) && Listing.DataOf(car).IsPlayerOwned, "to buy a car that it can afford");
        ledger.Bought(car);
    }

    private void SellAll(EntityBinder[] listed)
    {
        play.GoNear(SitePlan.YardArrival.Position);
        play.OpenDealership();
        foreach (EntityBinder car in listed)
        {
            VehicleRuntimeData data = Listing.DataOf(car);
            play.Expect(SaleLotRegistry.FindByBinder(car) is not null, $"the car on sale at {car.Owner.Position} to be on a lot");
            CustomerAgent buyer = play.AwaitBuyer(car);
            int paid = data.Negotiation.BoughtPrice, takings = 0;
            ServiceLocator.Get<PlayerWallet>().OnCashChanged += Count;
            play.SellTo(buyer);
            ServiceLocator.Get<PlayerWallet>().OnCashChanged -= Count;
            play.Expect(!data.IsPlayerOwned && takings > 0, "the car to be sold and paid for");
            ledger.Sold(car, paid, takings);
            play.WaitUntilFree();

            void Count(int amount, CashType type) => takings += type == CashType.Car ? amount : 0;
        }

        play.Until(() => !listed.Any(car => car.Exists()), withinSeconds: 90, "the sold cars to drive away");
        ledger.TakeStock();
    }

    private void AwaitNewOffers()
    {
        play.GoNear(SitePlan.YardArrival.Position);
        play.Until(() => BestOffer(mayMakeDo: true) is not null, withinSeconds: 60, $"a car that {Cash} can buy");
    }
}
