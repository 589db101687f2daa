/*
 * Keeps the slider, the deal flow and the card in step while a price is haggled over. Open stores
 * the flow and customer, then Fill sets the range and the first offer. Drags and held buttons both
 * end in SetOffer, which moves the slider, tells the flow and redraws the chance. _isProcessing
 * blocks input from the deal press until a refusal or the close, and Finish undoes what Open set
 * up. Open needs OnStart to have run, because the chance is calculated from the configuration
 * manager fetched there.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Game.Customers.Bargaining;

/// <summary>
/// Haggling over one car, on either side of the deal. This file opens and closes the card and chooses the offer.
/// </summary>
public abstract partial class NegotiationPanel : PricePanel
{
    private const int FallbackBoostCost = 5;

    private CarDealFlow _flow = null!;
    private NegotiationConfigManager _configManager = null!;
    /// <summary>
    /// The pending return of the controls after a refusal, kept so that Finish can cancel it before
    /// it touches a closed card.
    /// </summary>
    private Routine? _restoring;

    /// <summary>From a press of the deal button until the offer is refused or, after a deal, the card has closed.</summary>
    private bool _isProcessing;

    public required NegotiationCard Card { get; init; }
    public required NegotiationSpinnerController Spinner { get; init; }

    /// <summary>In gems, for the first boost, the second and so on. The last repeats.</summary>
    public IReadOnlyList<int> PremiumBoostCosts { get; init; } = [5, 10, 15, 20];

    /// <summary>
    /// A share added to the chance, not a factor: at 0.1, a chance of 0.35 becomes 0.45.
    /// </summary>
    public float ChanceIncreasePerBoost { get; init; } = 0.1f;
    public float SuccessCloseDelay { get; init; } = 1.5f;

    /// <summary>Open, with no offer being decided and no deal made.</summary>
    public bool IsHaggling => IsPanelActive && !_isProcessing;

    protected CustomerAgent Customer { get; private set; } = null!;
    protected abstract NegotiationMode Mode { get; }

    /// <summary>"buy" or "sell", as the tutorial's anchors and the analytics have it.</summary>
    private string Side => Mode == NegotiationMode.Buying ? "buy" : "sell";

    private string SliderAnchor => $"{Side}_offer_slider";
    private string ButtonAnchor => $"{Side}_button";
    /// <summary>
    /// Asked of the flow at each read, so the attempt counts are current after one is used.
    /// </summary>
    private NegotiationSnapshot Terms => _flow.GetNegotiationSnapshot();
    private int TheirPrice => Mode == NegotiationMode.Buying ? Terms.SellerAskingPrice : Terms.BuyerOfferPrice;

    /// <summary>
    /// With the default list, the first boost costs 5, the third 15, and the fourth and later ones
    /// 20. An empty list gives the fallback.
    /// </summary>
    private int BoostCost => PremiumBoostCosts.Count == 0
        ? FallbackBoostCost
        : PremiumBoostCosts[Math.Min(_flow.BoostUsedCount, PremiumBoostCosts.Count - 1)];

    /// <summary>Is refused while an offer is being decided, and after a deal, when the card closes by itself.</summary>
    public override void Close()
    {
        if (IsHaggling)
            Finish(afterDeal: false);
    }

    public void OnPlusPointerUp() => EndHold(Card.PlusButton);

    public void OnMinusPointerUp() => EndHold(Card.MinusButton);

    public void OnPremiumBoostPressed()
    {
        if (!IsHaggling)
            return;
        SoundType.BtnClick.Play();
        Card.PremiumBoostButton.Owner.DoPunchScale();
        if (!_flow.CanUsePremium(BoostCost))
        {
            Log.Info($"[{GetType().Name}] Cannot afford premium boost");
            return;
        }

        // Paid before the boost is recorded, because BoostCost depends on the number used and the
        // price checked must be the price paid.
        _flow.SpendPremium(BoostCost);
        _flow.RecordBoost(ChanceIncreasePerBoost);
        // The chance and the price of the next boost both depend on the boost just recorded, so
        // both are redrawn.
        RefreshOffer();
        RefreshBoost();
        Log.Info($"[{GetType().Name}] Chance boosted by {ChanceIncreasePerBoost * 100}%, "
            + $"total boost: {_flow.TotalChanceBoost * 100}%");
    }

    /// <summary>The offer was set, by the player or else by the card as it opened.</summary>
    protected abstract void OnOfferSet(int offer, bool byPlayer);

    /// <summary>The player has the controls back, but the flow has not yet been told.</summary>
    protected virtual void OnClosing(bool afterDeal) { }

    protected override void OnWake() => Card.PremiumBoostButton.OnClick.AddListener(OnPremiumBoostPressed);

    protected override void OnStart()
    {
        base.OnStart();
        _configManager = ServiceLocator.Get<NegotiationConfigManager>();
    }

    protected void Open(CarDealFlow flow, CustomerAgent customer)
    {
        (_flow, Customer) = (flow, customer);
        TakeScreen();
        Card.SuccessRing.ResetIncrementTracking();
        Card.SuccessRing.SetVisible(true);
        Spinner.ResetSpin();
        Silently(Fill);
        OpenPanel();
        SoundType.NegotiationPanelOpen.Play();

        UnregisterAnchors();
        UIAnchorRegistry.Register(SliderAnchor, Card.OfferSlider.Rect);
        UIAnchorRegistry.Register(ButtonAnchor, Card.DealButtonContainer);
    }

    /// <summary>
    /// Any direction above zero counts as plus, and the rest as minus.
    /// </summary>
    protected override void StartHold(int direction)
    {
        if (!IsHaggling)
            return;
        (direction > 0 ? Card.PlusButton : Card.MinusButton).DoPunchScale();
        Hold(Steps(direction));
    }

    /// <summary>
    /// The hold stops even when haggling is over; only the button's punch depends on it.
    /// </summary>
    private void EndHold(SceneObject control)
    {
        StopHold();
        if (IsHaggling)
            control.DoPunchScale();
    }

    /// <summary>
    /// Each step is one larger than the last: from a BaseStep of 1, the offer is asked to move by
    /// 1, 2, then 3. The wait is shortened before its first use too. The loop has no end of its own
    /// and runs until the hold is stopped.
    /// </summary>
    private IEnumerator<Wait> Steps(int direction)
    {
        float interval = InitialDelay;
        for (int step = BaseStep; ; step++)
        {
            SetOffer(Card.OfferSlider.Value + step * direction, byPlayer: true);
            yield return Wait.Seconds(interval = Quicker(interval));
        }
    }

    private void Fill()
    {
        NegotiationSnapshot terms = Terms;
        Slider slider = Card.OfferSlider;
        // Buying ranges from the seller's base price to the asking price, selling from the buyer's
        // offer to the asking price.
        bool buying = Mode == NegotiationMode.Buying;
        Card.TheirPriceText.Text = Cash(TheirPrice);
        (slider.Min, slider.Max) = (buying ? terms.SellerBasePrice : terms.BuyerOfferPrice, terms.SellerAskingPrice);
        // Fill runs at each opening, so without this a single drag would be handled once for every
        // time the card had opened.
        slider.OnChanged.RemoveListeners();
        slider.OnChanged.AddListener(OnSliderDragged);

        Card.SuccessRing.SetCapsEnabled(true);
        // Starts at the end that suits the player's purse: lowest when buying, highest when
        // selling.
        SetOffer(buying ? slider.Min : slider.Max, byPlayer: false);
        RefreshBoost();
        Card.ShowAttempts(terms.AttemptsUsed);
        Card.ShowControls();
        if (terms.AttemptsLeft > 0)
        {
            Card.NegotiationControlsFadeable.SetEnabledImmediate();
            return;
        }

        Card.NegotiationControlsFadeable.SetDisabledImmediate();
        // Must follow SetOffer, whose redraw would otherwise replace the customer's price and the
        // certain chance.
        Card.ShowLastOffer(TheirPrice);
    }

    private void OnSliderDragged(float value)
    {
        // Slider changes are dropped while the card is closed or an offer is being decided, so the
        // judged price stays put.
        if (IsHaggling)
            SetOffer(value, byPlayer: true);
    }

    private void SetOffer(float wanted, bool byPlayer)
    {
        // The flow gets the value that MoveSlider returns, not the one wanted, and must have it
        // before RefreshOffer reads it back.
        int offer = MoveSlider(Card.OfferSlider, wanted);
        _flow.AdjustOffer(offer);
        RefreshOffer();
        OnOfferSet(offer, byPlayer);
    }

    /// <summary>
    /// Base chance and boost go separately because the ring draws them apart; the card caps their
    /// sum, so 0.95 and 0.1 show as 100%.
    /// </summary>
    private void RefreshOffer() => Card.ShowOffer(
        _flow.CurrentOffer, NegotiationMath.CalculateChance(BuildConfig(), _flow.CurrentOffer), _flow.TotalChanceBoost);

    private void RefreshBoost()
    {
        Card.PremiumBoostText.Text = $"+{NegotiationCard.Percent(ChanceIncreasePerBoost)} SUCCESS";
        Card.PremiumBoostCostText.Text = $"{InlineIcons.Gem}{BoostCost}";
    }

    /// <summary>
    /// Takes its range from the slider, so it is valid only once Fill has set the ends.
    /// </summary>
    private NegotiationOfferConfig BuildConfig() => new(
        Mode,
        RoundToInt(Card.OfferSlider.Min),
        RoundToInt(Card.OfferSlider.Max),
        TheirPrice,
        _configManager.MinChanceCap,
        _configManager.MaxChanceCap,
        _configManager.GetCurrentPremiumBonus());

    /// <summary>
    /// Reached from Close, or after a deal by the delayed call in Accept. OnClosing must stay
    /// between ReturnScreen and NotifyClose, as its contract promises.
    /// </summary>
    private void Finish(bool afterDeal)
    {
        StopHold();
        _restoring?.Stop();
        UnregisterAnchors();
        ReturnScreen();
        Card.SuccessRing.SetVisible(false);
        OnClosing(afterDeal);
        _flow.NotifyClose();
        // After a deal the flag is still set, and left so it would block haggling at the next
        // opening.
        _isProcessing = false;
        // The click answers a player's own closing; after a deal the card closes without a press.
        if (!afterDeal)
            SoundType.BtnClick.Play();
        ClosePanel();
    }

    private void UnregisterAnchors()
    {
        UIAnchorRegistry.Unregister(SliderAnchor);
        UIAnchorRegistry.Unregister(ButtonAnchor);
    }
}
