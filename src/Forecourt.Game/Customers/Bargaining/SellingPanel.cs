/*
 * Lets the player sell a car to a customer through the shared haggling card. InitializeAndOpen
 * stores the sale flow and the callback, fills in the car and opens the card; the overrides then
 * hand evaluation, commit and direct sale to that flow. Explain turns the flow's failure causes
 * into refusals with a text for the player. Members that read the flow need InitializeAndOpen to
 * have run first.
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

/// <summary>
/// SellingPanel registers itself under this interface when it wakes, so it can't be looked up
/// before then.
/// </summary>
public interface ISellingPanel
{
    /// <param name="onVehicleSold">Called once the car is sold and the card has closed.</param>
    void InitializeAndOpen(CarSellingFlowController? flow, CustomerAgent customer, Action? onVehicleSold);

    void SetSellButtonInteractable(bool interactable);
}

/// <summary>Haggling with a buyer on a lot: the demand starts at the asking price and is certain at the buyer's offer.</summary>
public sealed class SellingPanel : HagglingPanel<SellingPanel>, ISellingPanel
{
    private CarSellingFlowController _sale = null!;
    private Action? _onVehicleSold;

    [DevTool(TabType.Negotiation, "Sell Override", FieldType.DropdownEnum)]
    private DebugAttemptOverride _debugAttemptOverride;

    /// <summary>
    /// Static, so a subscriber stays attached, and is kept alive, until it unsubscribes.
    /// </summary>
    public static event Action? OnSellClicked;

    public override DebugAttemptOverride AttemptOverride { get => _debugAttemptOverride; set => _debugAttemptOverride = value; }

    protected override NegotiationMode Mode => NegotiationMode.Selling;
    protected override (string Name, VehicleTier Tier) Vehicle => (_sale.GetSnapshot().Name, _sale.GetSnapshot().Tier);

    public void InitializeAndOpen(CarSellingFlowController? flow, CustomerAgent customer, Action? onVehicleSold)
    {
        // Checked before the fields are set, so a second request can't swap the sale under an open
        // card. A dropped request never gets its callback called.
        if (flow is null || IsPanelActive)
            return;
        (_sale, _onVehicleSold) = (flow, onVehicleSold);

        // Before the card is filled in, unlike the buying card.
        RaisePanelOpened();
        Car.Show(flow.GetSnapshot());
        Open(flow, customer);
    }

    public void SetSellButtonInteractable(bool interactable) => Card.DealButton.Interactable = interactable;

    /// <summary>
    /// Slider listeners get the current offer before OnSellClicked is raised. The static lambda
    /// captures nothing and can reach only static members.
    /// </summary>
    public void Sell() => Deal(static () =>
    {
        SoundType.BtnClick.Play();

        // Every press of the sell button counts as a move of the slider too.
        RaiseSliderMoved(CurrentOffer);
        OnSellClicked?.Invoke();
    });

    protected override void OnWake()
    {
        base.OnWake();
        ServiceLocator.Register<ISellingPanel>(this);
        Card.DealButton.OnClick.AddListener(Sell);
    }

    /// <summary>
    /// Null means that the flow accepted the request; cause and reason are read only when it
    /// didn't.
    /// </summary>
    protected override Refusal? Evaluate(NegotiationOfferConfig config, out NegotiationOfferEvaluation evaluation) =>
        _sale.TryEvaluateSell(config, usePremium: false, out CarSaleFailReason cause, out evaluation, out var reason)
            ? null
            : Explain(cause, reason);

    protected override Refusal? Commit(bool success) =>
        _sale.TryCommitSell(success, out CarSaleFailReason cause, out _, out var reason) ? null : Explain(cause, reason);

    protected override bool TryDealOutright()
    {
        if (_sale.TryDirectSell(out CarSaleFailReason cause))
            return true;
        // The log gets the exact cause, while the player sees one general message whatever it was.
        Log.Warning($"[SellingPanel] Direct sell failed: {cause}");
        Warn("Sale failed!");
        return false;
    }

    /// <summary>
    /// Closing without a deal sends the customer away only once the attempts are used up; while
    /// some are left, the customer's state isn't touched here.
    /// </summary>
    protected override void OnClosing(bool afterDeal)
    {
        if (!afterDeal && !_sale.AttemptsLeft())
            Customer.ChangeState(CustomerStateType.LeavingDealershipParkingLot);
    }

    protected override void OnClosedAfterDeal() => _onVehicleSold?.Invoke();

    private static Refusal Explain(CarSaleFailReason cause, NegotiationFailReason reason)
    {
        // A cause without a text of its own gives a null toast, but the refusal still names it.
        // InvalidPrice, for example, gives "Sale: InvalidPrice" with the toast "Invalid price!".
        string? toast = cause switch
        {
            CarSaleFailReason.NotOwned => "You don't own this!",
            CarSaleFailReason.AlreadyOnSale => "Already on sale!",
            CarSaleFailReason.AlreadySold => Refusal.AlreadySold,
            CarSaleFailReason.InvalidPrice => "Invalid price!",
            CarSaleFailReason.NegotiationFailed => Refusal.Rejected,
            _ => null,
        };
        return new($"Sale: {cause}", toast, reason);
    }
}
