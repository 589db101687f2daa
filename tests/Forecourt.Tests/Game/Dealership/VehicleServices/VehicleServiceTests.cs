/*
 * Tests the services attached to a car directly, without a scene of lots or customers. The tests
 * set the car's data by hand or through a service, call the next service, and compare both the
 * outcome and the stated reason, since a refusal has to name its cause. The longest one takes a
 * car through purchase, listing and sale, where the order matters because each service checks the
 * state the previous one left.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Tests.Game.Dealership.VehicleServices;

public class VehicleServiceTests : GameTest
{
    private static readonly NegotiationOfferConfig Buying = new(NegotiationMode.Buying, 8000, 10000, 10000, 0.2f, 1, 0.1f);

    private readonly EntityBinder _car;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the cases do not share a car or its state.
    /// </summary>
    public VehicleServiceTests() => _car = PlainCars.Load().SpawnForSale("suv_2");

    private INegotiationService Haggling => _car.Services.Get<INegotiationService>();

    private ICarSaleService Sale => _car.Services.Get<ICarSaleService>();

    [Fact]
    public void A_car_goes_from_the_market_through_the_lot_to_its_buyer()
    {
        var buying = _car.Services.Get<ICarBuyService>();
        Assert.Equal(new("Tolmarr Heath", 70000, 1, 1, 1, VehicleType.SUV, VehicleTier.Tier2), buying.GetSnapshot());
        // Listing is refused while the car still belongs to the market, even at a valid price.
        Assert.Equal(CarSaleFailReason.NotOwned, PutOnSale(1));

        Assert.True(Haggling.TryConsumeAttempt());
        Assert.True(Haggling.TryCommitOfferResult(9000, isSuccess: true, out _, out _));
        Assert.True(buying.TryPurchase("PLAYER", 9000, out _));
        // The same buyer cannot pay a second time for a car already bought.
        Assert.False(buying.TryPurchase("PLAYER", 9000, out _));

        Assert.Equal(CarSaleFailReason.InvalidPrice, PutOnSale(0));
        Assert.Equal(CarSaleFailReason.None, PutOnSale(12000));
        Assert.Equal(CarSaleFailReason.AlreadyOnSale, PutOnSale(13000));
        // One attempt was used up while buying, yet three are left and none used: listing the car
        // opens a fresh round of haggling.
        Assert.Equal(
            new(12000, 32700, 9000, 12000, 11800, AttemptsLeft: 3, AttemptsUsed: 0, IsOpen: true), Haggling.GetSnapshot());
        // Both follow the 9000 paid, not the 12000 asked.
        Assert.Equal((9000, 9000), (Sale.GetSnapshot().BasePrice, Sale.GetSnapshot().SuggestedPrice));

        Assert.False(Sale.TryCompleteSale("BUYER", out CarSaleFailReason reason));
        Assert.Equal(CarSaleFailReason.VehicleNotSellable, reason);
        // Parking is the only thing changed between the refused sale and the one that succeeds, so
        // it must be what held the sale back.
        _car.Vehicle().Market.IsParked = true;
        Assert.True(Sale.TryCompleteSale("BUYER", out _));
        Assert.Equal(VehicleOwnershipState.None, _car.Vehicle().Ownership.State);
        // The sale clears the flags but leaves the listed price of 12000 on record.
        Assert.Equal(new(12000, 0, IsOnSale: false, IsParked: false), _car.Vehicle().Market);
    }

    /// <summary>
    /// Each row gets one check further than the row above, which pins their order: open, attempts,
    /// valid offer, lowest price. The first row would fail all of them and must still report the
    /// closed negotiation.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, NegotiationFailReason.NegotiationClosed)]
    [InlineData(true, 0, 0, NegotiationFailReason.NoAttemptsLeft)]
    [InlineData(true, 1, 0, NegotiationFailReason.InvalidOffer)]
    [InlineData(true, 1, 8999, NegotiationFailReason.OfferTooLow)]
    [InlineData(true, 1, 9000, NegotiationFailReason.None)]
    public void An_offer_is_refused_for_the_first_reason_that_applies(
        bool open, int attempts, int offer, NegotiationFailReason why)
    {
        _car.Vehicle().Negotiation = new() { IsOpen = open, AttemptsLeft = attempts };
        // The limit comes from the car's market data, and the offer of 9000 that equals it is
        // accepted.
        _car.Vehicle().Market.MinimumAcceptablePrice = 9000;

        bool judged = Haggling.TryEvaluateOffer(offer, Buying, usePremium: true, out var evaluation, out var reason);

        Assert.Equal((why == NegotiationFailReason.None, why), (judged, reason));
        // A refused offer leaves the chance at 0.
        Assert.Equal(judged ? 0.7f : 0, evaluation.FinalChance, 1e-5f);
        // Judging an offer does not use up an attempt; only TryConsumeAttempt does.
        Assert.Equal(attempts, Haggling.GetSnapshot().AttemptsLeft);
    }

    [Fact]
    public void A_rejection_leaves_the_haggling_open_until_the_attempts_run_out()
    {
        Assert.True(Haggling.TryCommitOfferResult(9000, isSuccess: false, out NegotiationResult result, out _));

        Assert.Equal(NegotiationResult.Rejected, result);
        // Three attempts still succeed after the rejection, so committing a result does not spend
        // one itself.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => Haggling.TryConsumeAttempt()).ToArray());
    }

    [Fact]
    public void An_engine_is_mended_by_its_last_step_or_by_replacing_it()
    {
        var (engine, repairs) = (_car.Entity.Get<EngineRuntimeData>(), _car.Services.Get<IEngineRepairService>());
        (engine.Condition, engine.Repair) = (new(50, 0.3f, 90), new(NeedsRepair: true, false, PendingRepairSteps: 2));

        // An engine that only needs repair cannot be replaced.
        Assert.False(repairs.TryReplaceEngine(out _));
        Assert.True(repairs.TryRepairStep(out _));
        Assert.Equal(new(true, false, 1), repairs.GetSnapshot());
        Assert.True(repairs.TryRepairStep(out _));
        // The values change with the last step only in their first and third parts; the 0.3 stays,
        // where a replacement below brings it to 1.
        Assert.Equal(new(100, 0.3f, 25), engine.Condition);
        Assert.False(repairs.TryRepairStep(out _));

        engine.Repair = new(true, NeedsReplacement: true, 3);
        // Pending steps do not help once a replacement is needed, though NeedsRepair is set as
        // well.
        Assert.False(repairs.TryRepairStep(out _));
        Assert.True(repairs.TryReplaceEngine(out _));
        Assert.Equal((new(100, 1, 25), default), (engine.Condition, engine.Repair));
    }

    [Fact]
    public void Only_a_flat_tyre_can_be_mended()
    {
        var repairs = _car.Services.Get<ITyreRepairService>();
        // Only the rear left is flat, so the refusal for the front left shows that the wheel asked
        // for is checked, not just whether the car needs a repair.
        _car.Entity.Get<TyresRuntimeData>().SetFlat(TyrePosition.RearLeft, true);

        Assert.False(repairs.TryRepair(TyrePosition.FrontLeft, out _));
        Assert.True(repairs.GetSnapshot().NeedsRepair);
        Assert.True(repairs.TryRepair(TyrePosition.RearLeft, out _));
        Assert.False(repairs.GetSnapshot().NeedsRepair);
    }

    private CarSaleFailReason PutOnSale(int price)
    {
        // Checks that the returned flag agrees with the reason. Arguments are evaluated left to
        // right, so the call has filled in the reason before the second argument reads it.
        Assert.Equal(Sale.TryPutOnSale(price, out CarSaleFailReason reason), reason == CarSaleFailReason.None);
        return reason;
    }
}
