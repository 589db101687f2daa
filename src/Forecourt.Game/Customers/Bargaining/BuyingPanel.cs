/*
 * Runs the buying side of haggling on top of the shared panel. InitializeAndOpen stores the
 * purchase flow, shows the car and opens the card. A press of the deal button goes through
 * Purchase to the base class, which calls back into Evaluate, Commit or TryDealOutright here. Each
 * of these asks the flow, and Explain turns a failure into the refusal that the player sees.
 */
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Game.Customers.Bargaining;

public interface IBuyingPanel
{
    void InitializeAndOpen(CarBuyingFlowController? flow, CustomerAgent customer);

    void SetBuyButtonInteractable(bool interactable);
}

/// <summary>Haggling with a seller at the market: the offer starts low and is certain at the asking price.</summary>
public sealed class BuyingPanel : HagglingPanel<BuyingPanel>, IBuyingPanel
{
    private CarBuyingFlowController _purchase = null!;

    [DevTool(TabType.Negotiation, "Buy Override", FieldType.DropdownEnum)]
    private DebugAttemptOverride _debugAttemptOverride;

    public static event Action? OnBuyClicked;

    public override DebugAttemptOverride AttemptOverride { get => _debugAttemptOverride; set => _debugAttemptOverride = value; }

    protected override NegotiationMode Mode => NegotiationMode.Buying;
    protected override (string Name, VehicleTier Tier) Vehicle => (_purchase.GetSnapshot().Name, _purchase.GetSnapshot().Tier);

    public void InitializeAndOpen(CarBuyingFlowController? flow, CustomerAgent customer)
    {
        // A call without a flow, or while the card is open, is ignored, so a negotiation under way
        // keeps its flow and customer.
        if (flow is null || IsPanelActive)
            return;
        // Stored before opening, since Vehicle and the deal callbacks read it.
        _purchase = flow;
        Car.Show(flow.GetSnapshot());
        Open(flow, customer);
        // Raised last, so listeners find the card filled and its anchors registered.
        RaisePanelOpened();
    }

    public void SetBuyButtonInteractable(bool interactable) => Card.DealButton.Interactable = interactable;

    /// <summary>
    /// Outside haggling the base drops the press, so neither the event nor the click happens.
    /// Otherwise both come before the offer is put.
    /// </summary>
    public void Purchase() => Deal(static () =>
    {
        OnBuyClicked?.Invoke();
        SoundType.BtnClick.Play();
    });

    protected override void OnWake()
    {
        base.OnWake();
        ServiceLocator.Register<IBuyingPanel>(this);
        Card.DealButton.OnClick.AddListener(Purchase);
    }

    /// <summary>
    /// Premium is off here because the base adds the flow's boost to the evaluated chance itself.
    /// </summary>
    protected override Refusal? Evaluate(NegotiationOfferConfig config, out NegotiationOfferEvaluation evaluation) =>
        _purchase.TryEvaluateBuy(config, usePremium: false, out PurchaseFailReason cause, out evaluation, out var reason)
            ? null
            : Explain(cause, reason);

    protected override Refusal? Commit(bool success) =>
        _purchase.TryCommitBuy(success, out PurchaseFailReason cause, out _, out var reason) ? null : Explain(cause, reason);

    protected override bool TryDealOutright() => _purchase.TryDirectPurchase(out _);

    /// <summary>
    /// A null toast leaves the wording to Reject, which chooses it by the negotiation reason.
    /// </summary>
    private static Refusal Explain(PurchaseFailReason cause, NegotiationFailReason reason)
    {
        string? toast = cause switch
        {
            PurchaseFailReason.NotForSale => "Not for sale!",
            PurchaseFailReason.AlreadySold => Refusal.AlreadySold,
            PurchaseFailReason.NotEnoughMoney => "Not enough Cash!",
            PurchaseFailReason.OfferTooLow or PurchaseFailReason.NegotiationFailed => Refusal.Rejected,
            _ => null,
        };
        return new($"Purchase: {cause}", toast, reason);
    }
}
