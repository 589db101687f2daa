using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Game.Dealership.Deals;

/// <summary>One sale to one buyer. It counts its own attempts, so that every buyer starts with the car's full number.</summary>
public sealed class CarSellingFlowController : CarDealFlow
{
    private const string Buyer = "AI_BUYER";

    private readonly ICarSaleService _saleService;
    private readonly Signal? _onFlowComplete;
    private int _attemptsLeft, _attemptsUsed;

    /// <param name="onFlowComplete">Raised once the car is sold and paid for.</param>
    public CarSellingFlowController(
        ICarSaleService saleService,
        INegotiationService negotiation,
        PlayerWallet wallet,
        Signal? onFlowComplete,
        Action? onClose)
        : base(negotiation, wallet, onClose, "CarSellingFlow")
    {
        (_saleService, _onFlowComplete) = (saleService, onFlowComplete);
        NegotiationSnapshot start = negotiation.GetSnapshot();
        (CurrentOffer, _attemptsLeft, _attemptsUsed) = (start.BuyerOfferPrice, start.AttemptsLeft, start.AttemptsUsed);
    }

    /// <summary>With the car as it is after the sale.</summary>
    public static event Action<CarSaleSnapshot>? OnCarSold;

    public CarSaleSnapshot GetSnapshot() => _saleService.GetSnapshot();

    public override NegotiationSnapshot GetNegotiationSnapshot() =>
        Negotiation.GetSnapshot() with { AttemptsLeft = _attemptsLeft, AttemptsUsed = _attemptsUsed };

    public bool AttemptsLeft() => _attemptsLeft > 0;

    public override bool TryConsumeAttempt()
    {
        if (!AttemptsLeft())
            return false;

        _attemptsLeft--;
        _attemptsUsed++;
        return true;
    }

    public void SetBuyerOffer(int price)
    {
        Negotiation.SetBuyerOfferPrice(price);
        CurrentOffer = price;
    }

    public bool TryEvaluateSell(
        NegotiationOfferConfig cfg,
        bool usePremium,
        out CarSaleFailReason saleFail,
        out NegotiationOfferEvaluation eval,
        out NegotiationFailReason negotiationFail)
    {
        bool judged = Negotiation.TryEvaluateOffer(CurrentOffer, cfg, usePremium, out eval, out negotiationFail);
        saleFail = judged ? CarSaleFailReason.None : CarSaleFailReason.NegotiationFailed;
        return judged;
    }

    /// <summary>Sells at the current offer, if the spin was a <paramref name="success"/>.</summary>
    public bool TryCommitSell(
        bool success,
        out CarSaleFailReason saleFail,
        out NegotiationResult negotiationResult,
        out NegotiationFailReason negotiationFail)
    {
        if (Negotiation.TryCommitOfferResult(CurrentOffer, success, out negotiationResult, out negotiationFail) && success)
            return TrySell(out saleFail);

        saleFail = CarSaleFailReason.NegotiationFailed;
        return false;
    }

    /// <summary>Sells at the buyer's own offer, without haggling.</summary>
    public bool TryDirectSell(out CarSaleFailReason failReason)
    {
        CurrentOffer = Negotiation.GetSnapshot().BuyerOfferPrice;
        return TrySell(out failReason);
    }

    private bool TrySell(out CarSaleFailReason failReason)
    {
        if (!_saleService.TryCompleteSale(Buyer, out failReason))
            return false;

        Wallet.Add(CurrentOffer, CashType.Car);
        AwardSellXP();

        // The player has been paid: a failing listener must not keep the car in the save.
        Log.Guard(() => OnCarSold?.Invoke(GetSnapshot()));
        _onFlowComplete?.Raise();
        return true;
    }

    private void AwardSellXP()
    {
        CarSaleSnapshot car = GetSnapshot();
        if (FindProgression() is { } progression && progression.GameProgression.GetData(car.VehicleType, car.Tier) is { } row)
            progression.AddXP(row.SellingXp);
    }
}
