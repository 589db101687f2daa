using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Customers.Bargaining;

// From the press of the deal button to the customer's answer.
public abstract partial class NegotiationPanel
{
    private const float RejectionSeconds = 1;

    private static readonly SoundType[] Cheers =
        [SoundType.NPCPositiveReact1, SoundType.NPCPositiveReact2, SoundType.NPCPositiveReact3];

    private static readonly SoundType[] Groans =
        [SoundType.NPCNegativeReact1, SoundType.NPCNegativeReact2, SoundType.NPCNegativeReact3];

    public abstract DebugAttemptOverride AttemptOverride { get; set; }

    protected abstract (string Name, VehicleTier Tier) Vehicle { get; }

    /// <summary>Whether the tutorial wants this attempt to succeed. Asking uses the wish up.</summary>
    protected abstract bool TakeForcedSuccess();

    /// <returns>Null if the offer may be put to the customer.</returns>
    protected abstract Refusal? Evaluate(NegotiationOfferConfig config, out NegotiationOfferEvaluation evaluation);

    /// <returns>Null if the car has changed hands.</returns>
    protected abstract Refusal? Commit(bool success);

    /// <summary>Deals at the customer's own price.</summary>
    protected abstract bool TryDealOutright();

    protected virtual void OnClosedAfterDeal() { }

    protected static void Warn(string text) => ServiceLocator.Get<IInteractionUIHandler>().ShowToast(text, ToastType.Warning);

    /// <summary>Puts the offer to the customer. Only while <see cref="IsHaggling"/>.</summary>
    protected void Propose()
    {
        // A hold that ran on would change the price after it had been judged.
        StopHold();
        Card.DealButton.Owner.DoPunchScale();
        _isProcessing = true;
        Card.OfferSlider.Interactable = false;

        if (Terms.AttemptsLeft > 0)
            Attempt();
        else if (TryDealOutright())
            Accept();
        else
            _isProcessing = false;
    }

    private void Attempt()
    {
        if (Evaluate(BuildConfig(), out NegotiationOfferEvaluation evaluation) is { } refusal)
        {
            Reject(refusal);
            return;
        }

        _flow.TryConsumeAttempt();
        Card.ShowAttempts(Terms.AttemptsUsed);
        Card.ShowWaiting();
        Spinner.Spin(Clamp01(evaluation.FinalChance + _flow.TotalChanceBoost), OnSpun, TakeForcedSuccess());
    }

    private void OnSpun(bool success)
    {
        if (AttemptOverride != DebugAttemptOverride.None)
            success = AttemptOverride == DebugAttemptOverride.AlwaysSuccess;

        if (Commit(success) is { } refusal)
            Reject(refusal);
        else
            Accept();
    }

    private void Accept()
    {
        Card.ShowVerdict(accepted: true);
        Customer.PlayPositiveNegotiation();
        Report(success: true);
        SoundType.NegotiationAccepted.Play();
        Dice.Pick(Cheers).Play();
        After(SuccessCloseDelay, () =>
        {
            Finish(afterDeal: true);
            OnClosedAfterDeal();
        });
    }

    private void Reject(Refusal refusal)
    {
        _isProcessing = false;
        Log.Info($"[{GetType().Name}] Failed - {refusal.Cause}, Negotiation: {refusal.Reason}");
        Warn(refusal.Toast ?? (refusal.Reason == NegotiationFailReason.NoAttemptsLeft ? "No attempts left!" : Refusal.Rejected));
        Card.ShowVerdict(accepted: false);
        Customer.PlayNegativeNegotiation();
        Report(success: false);
        SoundType.NegotiationRejected.Play();
        Dice.Pick(Groans).Play();

        _restoring = After(RejectionSeconds, Card.ShowControls);
        if (Terms.AttemptsLeft > 0)
            return;
        Card.NegotiationControlsFadeable.FadeOut();
        Card.ShowLastOffer(TheirPrice);
    }

    private void Report(bool success) => AnalyticsManager.SendEvent("negotiation_outcome", new()
    {
        ["type"] = Side,
        ["car_id"] = Vehicle.Name,
        ["car_tier"] = Vehicle.Tier,
        ["seller_price"] = Terms.SellerAskingPrice,
        ["buyer_price"] = Card.OfferSlider.Value,
        ["slider_percent"] = Card.OfferSlider.Share,
        ["success"] = success ? "true" : "false",
    });

    /// <summary>Why an offer came to nothing.</summary>
    /// <param name="Cause">For the log.</param>
    /// <param name="Toast">For the player; when null, the negotiation's own reason is told.</param>
    protected readonly record struct Refusal(string Cause, string? Toast, NegotiationFailReason Reason)
    {
        public const string Rejected = "Offer rejected!", AlreadySold = "Already sold!";
    }
}
