using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Game.Dealership.Deals;

/// <summary>What buying a car and selling one have in common: an offer on the table, and boosts bought with gems.</summary>
public abstract class CarDealFlow(INegotiationService negotiation, PlayerWallet wallet, Action? onClose, string logName)
{
    public int CurrentOffer { get; protected set; }

    public int BoostUsedCount { get; private set; }

    /// <summary>The chance that the boosts add up to; 0.1 is ten percentage points.</summary>
    public float TotalChanceBoost { get; private set; }

    protected INegotiationService Negotiation => negotiation;

    protected PlayerWallet Wallet => wallet;

    public abstract NegotiationSnapshot GetNegotiationSnapshot();

    public abstract bool TryConsumeAttempt();

    /// <summary>For the screen to call whenever it closes.</summary>
    public void NotifyClose() => onClose?.Invoke();

    /// <summary>Keeping the offer in range is the screen's business.</summary>
    public void AdjustOffer(int offer)
    {
        CurrentOffer = offer;
        Log.Info($"[{logName}] Offer adjusted | NewOffer={offer}");
    }

    public void RecordBoost(float chanceIncrease)
    {
        BoostUsedCount++;
        TotalChanceBoost += chanceIncrease;
    }

    public bool CanUsePremium(int cost) => wallet.CanAffordPremium(cost);

    public void SpendPremium(int cost) => wallet.SpendPremium(cost);

    protected PlayerProgression? FindProgression()
    {
        var progression = ServiceLocator.Find<PlayerProgression>();
        if (progression is null)
            Log.Warning($"[{logName}] PlayerProgression.Instance is null — no XP awarded");
        return progression;
    }
}
