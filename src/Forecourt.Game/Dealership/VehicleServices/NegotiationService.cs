/*
 * Keeps the haggling state of one car, which lives in its vehicle data and is opened by
 * CarSaleService for a sale. The caller combines the steps: TryEvaluateOffer works out the chance
 * and changes nothing, TryConsumeAttempt uses up a try, and TryCommitOfferResult records an
 * outcome that the caller has already decided.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Negotiation;

namespace Forecourt.Game.Dealership.VehicleServices;

public interface INegotiationService : IEntityService
{
    NegotiationSnapshot GetSnapshot();

    void SetBuyerOfferPrice(int price);

    /// <summary>Judges an offer without using up an attempt.</summary>
    bool TryEvaluateOffer(
        int offeredPrice,
        NegotiationOfferConfig config,
        bool usePremium,
        out NegotiationOfferEvaluation evaluation,
        out NegotiationFailReason failReason);

    bool TryConsumeAttempt();

    bool TryCommitOfferResult(
        int offeredPrice, bool isSuccess, out NegotiationResult result, out NegotiationFailReason failReason);
}

/// <summary>Keeps the haggling over one car, whether the player is buying it or selling it.</summary>
public sealed class NegotiationService(RuntimeEntity entity) : INegotiationService
{
    private readonly VehicleRuntimeData _vehicle = entity.Get<VehicleRuntimeData>();

    /// <summary>
    /// Returned by reference, so that writes through State reach the vehicle's own data and not a
    /// copy.
    /// </summary>
    private ref VehicleNegotiationState State => ref _vehicle.Negotiation;

    public NegotiationSnapshot GetSnapshot() => new(
        SellerAskingPrice: State.CustomerAskingPrice,
        SellerBasePrice: State.CustomerBasePrice,
        BoughtPrice: State.BoughtPrice,
        SoldPrice: State.PlayerDemandPrice,
        BuyerOfferPrice: State.CustomerDemandPrice,
        State.AttemptsLeft,
        State.AttemptsUsed,
        State.IsOpen);

    /// <summary>
    /// Applies whether or not the negotiation is open.
    /// </summary>
    public void SetBuyerOfferPrice(int price) => State.CustomerDemandPrice = price;

    public bool TryEvaluateOffer(
        int offeredPrice,
        NegotiationOfferConfig config,
        bool usePremium,
        out NegotiationOfferEvaluation evaluation,
        out NegotiationFailReason failReason)
    {
        evaluation = default;
        // The checks run from the state of the talks to the offer itself, and the first failure is
        // reported. The minimum is inclusive: with a minimum of 1000, 999 is too low and 1000
        // passes.
        failReason =
            !State.IsOpen ? NegotiationFailReason.NegotiationClosed
            : State.AttemptsLeft <= 0 ? NegotiationFailReason.NoAttemptsLeft
            : offeredPrice <= 0 ? NegotiationFailReason.InvalidOffer
            : offeredPrice < _vehicle.Market.MinimumAcceptablePrice ? NegotiationFailReason.OfferTooLow
            : NegotiationFailReason.None;
        if (failReason != NegotiationFailReason.None)
            return false;

        float baseChance = NegotiationMath.CalculateChance(config, offeredPrice);
        // The premium counts only while the plain chance is below 1, as a certain offer has
        // nothing to gain.
        float finalChance = NegotiationMath.ApplyPremium(baseChance, config, usePremium && baseChance < 1);
        evaluation = new(offeredPrice, baseChance, finalChance, offeredPrice == config.BaseAutoSuccessPrice, State.AttemptsLeft);
        return true;
    }

    public bool TryConsumeAttempt()
    {
        // The two counters move in step, so three attempts go from 3 and 0 to 0 and 3, and the
        // next call returns false.
        if (!State.IsOpen || State.AttemptsLeft <= 0)
            return false;

        State.AttemptsLeft--;
        State.AttemptsUsed++;
        return true;
    }

    public bool TryCommitOfferResult(
        int offeredPrice, bool isSuccess, out NegotiationResult result, out NegotiationFailReason failReason)
    {
        if (!State.IsOpen)
        {
            (result, failReason) = (NegotiationResult.None, NegotiationFailReason.NegotiationClosed);
            return false;
        }

        // A rejected offer leaves the talks open and the prices as they are, and costs no attempt
        // here.
        if (isSuccess)
        {
            // Once closed, evaluating, consuming and committing all fail until the talks are
            // opened again.
            State.IsOpen = false;
            // An accepted 4800 lands in all three prices, and CarSaleService then shows it as both
            // base and suggested price.
            State.BoughtPrice = State.SuggestedSalePrice = State.CustomerDemandPrice = offeredPrice;
        }

        (result, failReason) = (isSuccess ? NegotiationResult.Accepted : NegotiationResult.Rejected, NegotiationFailReason.None);
        return true;
    }
}
