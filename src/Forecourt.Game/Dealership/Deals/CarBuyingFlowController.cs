/*
 * Runs one purchase, from the offer on the table to the car paid for. The haggling path calls
 * TryEvaluateBuy before the spin and TryCommitBuy after it; TryDirectPurchase skips both and pays
 * the asking price. Both paths check the money, have the buy service make the purchase, and only
 * then settle: spend the cash, award XP and raise the completion signal. They share CurrentOffer,
 * which the screen may change between calls.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Game.Dealership.Deals;

/// <summary>One purchase from a market seller. Its attempts are the car's, so they outlast the screen and the flow.</summary>
public sealed class CarBuyingFlowController : CarDealFlow
{
    private const string Buyer = "PLAYER";

    private readonly ICarBuyService _buyService;
    private readonly Signal? _onFlowComplete;

    /// <param name="onFlowComplete">Raised once the car is bought and paid for.</param>
    public CarBuyingFlowController(
        ICarBuyService buyService,
        INegotiationService negotiation,
        PlayerWallet wallet,
        Signal? onFlowComplete,
        Action? onClose)
        : base(negotiation, wallet, onClose, "CarBuyingFlow")
    {
        (_buyService, _onFlowComplete) = (buyService, onFlowComplete);
        // The asking price is only where the offer starts; AdjustOffer replaces it as the player
        // haggles.
        CurrentOffer = negotiation.GetSnapshot().SellerAskingPrice;
        Log.Info($"[CarBuyingFlow] Initialized | AskingPrice={CurrentOffer}");
    }

    public CarBuySnapshot GetSnapshot() => _buyService.GetSnapshot();

    public override NegotiationSnapshot GetNegotiationSnapshot() => Negotiation.GetSnapshot();

    public override bool TryConsumeAttempt() => Negotiation.TryConsumeAttempt();

    public bool TryEvaluateBuy(
        NegotiationOfferConfig cfg,
        bool usePremium,
        out PurchaseFailReason purchaseFail,
        out NegotiationOfferEvaluation eval,
        out NegotiationFailReason negotiationFail)
    {
        (eval, negotiationFail) = (default, NegotiationFailReason.None);
        // Money comes first, so an offer the player cannot pay is never put to the negotiation,
        // and the two negotiation results keep the neutral values set above.
        if (!CanPay(out purchaseFail))
            return false;
        if (Negotiation.TryEvaluateOffer(CurrentOffer, cfg, usePremium, out eval, out negotiationFail))
            return true;

        // CanPay has just set this to None, so it must be overwritten for the caller to see why
        // the attempt failed.
        purchaseFail = PurchaseFailReason.NegotiationFailed;
        return false;
    }

    /// <summary>Buys at the current offer, if the spin was a <paramref name="success"/>.</summary>
    public bool TryCommitBuy(
        bool success,
        out PurchaseFailReason purchaseFail,
        out NegotiationResult negotiationResult,
        out NegotiationFailReason negotiationFail)
    {
        (negotiationResult, negotiationFail) = (NegotiationResult.None, NegotiationFailReason.None);

        // The spin takes seconds, and a car must never change hands for money that has gone meanwhile.
        if (success && !CanPay(out purchaseFail))
            return false;
        // A lost spin is committed too, so the negotiation hears of either outcome; the trailing
        // test then ends the attempt, because only a won spin may go on to the purchase.
        if (!Negotiation.TryCommitOfferResult(CurrentOffer, success, out negotiationResult, out negotiationFail) || !success)
        {
            purchaseFail = PurchaseFailReason.NegotiationFailed;
            return false;
        }

        // A refusal here leaves before Settle, so no money is spent, no XP is given and no signal
        // is raised.
        if (!_buyService.TryPurchase(Buyer, CurrentOffer, out purchaseFail))
            return false;

        Settle();
        return true;
    }

    /// <summary>Buys at the asking price, without haggling.</summary>
    public bool TryDirectPurchase(out PurchaseFailReason failReason)
    {
        // Replaces any haggled figure, so that the money check, the purchase and the payment below
        // all use the same price.
        CurrentOffer = Negotiation.GetSnapshot().SellerAskingPrice;
        if (!CanPay(out failReason) || !_buyService.TryPurchase(Buyer, CurrentOffer, out failReason))
            return false;

        Negotiation.TryCommitOfferResult(CurrentOffer, isSuccess: true, out _, out _);
        Settle();
        return true;
    }

    private bool CanPay(out PurchaseFailReason failReason)
    {
        failReason = Wallet.CanAfford(CurrentOffer) ? PurchaseFailReason.None : PurchaseFailReason.NotEnoughMoney;
        return failReason == PurchaseFailReason.None;
    }

    /// <summary>
    /// Call only once CanPay and the purchase have both succeeded, since the outcome of the
    /// spending is not checked here. The signal comes last, so its listeners find the money and XP
    /// already dealt with.
    /// </summary>
    private void Settle()
    {
        Wallet.TrySpend(CurrentOffer, CashType.Car);
        AwardBuyXP();
        _onFlowComplete?.Raise();
    }

    private void AwardBuyXP()
    {
        if (FindProgression() is not { } progression)
            return;

        // The seller's slot counts this car only afterwards.
        int carsOwned = ServiceLocator.Get<VehicleSaveController>().TotalCarsPurchased + 1;
        CarBuySnapshot car = GetSnapshot();
        var level = ServiceLocator.Get<IPlayerLevelProgressWallet>();
        // With 3 purchases recorded before this one, both wallets are given 4.
        level.MaxCarOwned = carsOwned;
        level.CarTier = (int)car.Tier;
        ServiceLocator.Get<IPlayerDayProgressWallet>().MaxCarOwned = carsOwned;
        progression.AddXP(progression.GameProgression.GetData(car.VehicleType, car.Tier)!.BuyingXp);
    }
}
