/*
 * Drives the buying and selling flows directly, without their screens, and checks who is paid, how
 * much and what is recorded. In both directions an offer is set with AdjustOffer, and the success
 * flag passed to the commit call stands for the outcome of the spin. A direct purchase or sale
 * takes no such flag.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Tests.Game.Dealership.Deals;

public class DealTests : TradeTest
{
    private static PlayerProgression Progression => ServiceLocator.Get<PlayerProgression>();

    [Fact]
    public void A_purchase_needs_the_cash_and_a_won_spin_and_happens_once()
    {
        NPCCarSellerSetup seller = Market.Sellers.Single();
        var (flow, car) = (FlowOf(seller), seller.SpawnedBinder!);
        var config = new NegotiationOfferConfig(NegotiationMode.Buying, 30_000, 40_000, 40_000, 0.2f, 1, 0);
        // Leaves 33,000 in the wallet, so an offer of 33,001 is one short and 33,000 can just be
        // paid.
        Wallet.TrySpend(Wallet.Cash - 33_000, CashType.Cheat);

        flow.AdjustOffer(33_001);
        Assert.False(flow.TryEvaluateBuy(config, usePremium: false, out PurchaseFailReason reason, out _, out _));
        Assert.Equal(PurchaseFailReason.NotEnoughMoney, reason);
        // Even a won spin cannot commit an offer the wallet does not cover, nor can the direct
        // purchase get round it.
        Assert.False(flow.TryCommitBuy(success: true, out _, out _, out _));
        Assert.False(flow.TryDirectPurchase(out _));

        flow.AdjustOffer(33_000);
        Assert.True(flow.TryEvaluateBuy(config, usePremium: false, out _, out _, out _));
        Assert.False(flow.TryCommitBuy(success: false, out reason, out NegotiationResult result, out _));
        Assert.Equal((PurchaseFailReason.NegotiationFailed, NegotiationResult.Rejected), (reason, result));
        // A lost spin costs nothing and leaves the car with its seller.
        Assert.Equal((33_000, false), (Wallet.Cash, car.Vehicle().IsPlayerOwned));

        Assert.True(flow.TryCommitBuy(success: true, out _, out _, out _));
        Assert.Equal((0, 33_000, 15), (Wallet.Cash, car.Vehicle().Negotiation.BoughtPrice, Progression.CurrentXP));
        // One purchase makes 2, because the player already owns a car at the start.
        Assert.Equal(2, ServiceLocator.Get<VehicleSaveController>().TotalCarsPurchased);
        Assert.Equal(2, Preferences.GetInt("DayMaxCarOwned"));
        Assert.Same(car.Owner, WorldAnchorRegistry.Resolve("purchased_car"));
    }

    [Fact]
    public void A_buyer_has_attempts_of_its_own_and_in_the_end_pays_its_own_offer()
    {
        EntityBinder car = OwnCars.Single();
        Park(car, 0);
        List(car, 34_000);
        Gate.ToggleDealership();
        // The lot has no flow until a buyer has come to it, so the test waits for one after
        // opening.
        Until(() => FlowOf(Lot(0)) is not null);
        CarSellingFlowController flow = FlowOf(Lot(0))!;
        // The buyer's offer is kept before AdjustOffer changes the current one; the direct sale
        // must pay this sum and not the 34,000 asked.
        var (cash, offer) = (Wallet.Cash, flow.CurrentOffer);
        List<CarSaleSnapshot> sales = [];
        CarSellingFlowController.OnCarSold += sales.Add;

        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => flow.TryConsumeAttempt()).ToArray());
        // The three attempts are used up on the buyer's flow, while the car's own negotiation
        // still has its 3.
        Assert.Equal((0, 3), (flow.GetNegotiationSnapshot().AttemptsLeft, car.Vehicle().Negotiation.AttemptsLeft));

        flow.AdjustOffer(34_000);
        Assert.False(flow.TryCommitSell(success: false, out _, out _, out _));
        Assert.True(flow.TryDirectSell(out _));
        Assert.Equal((cash + offer, 30), (Wallet.Cash, Progression.CurrentXP));
        Assert.False(Assert.Single(sales).IsOnSale);
    }
}
