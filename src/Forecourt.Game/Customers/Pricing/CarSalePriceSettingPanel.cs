/*
 * Runs the card on which a car gets its asking price. InitializeAndOpen finds the car's sale
 * service, fills the card from its snapshot and takes the screen. The slider and the held step
 * buttons both lead to SetPrice, which brings the price, the gem fee, the labels and the confirm
 * button into line. ConfirmPrice puts the car on sale, pays the fee, calls for a buyer and closes
 * the card. While the card is closed _saleService is null, which turns late calls away.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Customers.Pricing;

public interface ICarSalePriceSettingPanel
{
    void InitializeAndOpen(EntityBinder? binder, AISaleBuyerSpawner? aiSaleBuyerSpawner);

    /// <summary>Until the panel closes, only exactly this price can be confirmed. 0 lifts the restriction.</summary>
    void SetConfirmThreshold(int minPrice);
}

/// <summary>The card on which the player names the price of a car on a lot and puts it on sale.</summary>
public sealed class CarSalePriceSettingPanel : PricePanel, ICarSalePriceSettingPanel
{
    /// <summary>The ends of the slider, as shares of the suggested price.</summary>
    public const float LowestShare = 0.8f, HighestShare = 2;

    private const float StepGrowth = 1.01f;

    // From this far off the side of a car, looking level, both its wheels and the board on its roof are in view.
    private const float CardStepBack = 2;

    private EntityBinder? _binder;
    private ICarSaleService? _saleService;
    private AISaleBuyerSpawner? _buyerSpawner;
    /// <summary>
    /// _startingPrice is the car's base price, against which profit is counted, not the suggested
    /// price.
    /// </summary>
    private int _startingPrice, _currentGemsCost, _confirmThreshold;

    public static event Action? OnPanelOpened;
    public static event Action<int>? OnPriceChanged;
    public static event Action? OnConfirmed;

    public required Label ProfitPriceText { get; init; }
    public required Label AskingPriceText { get; init; }
    public required Label SuggestedPriceText { get; init; }
    public required Label GemsCostText { get; init; }
    public required Slider PriceSlider { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Color ProfitColor { get; init; }
    public required Color LossColor { get; init; }
    public ListingFees Fees { get; init; } = new();
    public Signal OnPriceSet { get; } = new();

    public int SuggestedPrice { get; private set; }
    public int CurrentAskingPrice { get; private set; }

    private static PlayerWallet Wallet => ServiceLocator.Get<PlayerWallet>();

    public void InitializeAndOpen(EntityBinder? binder, AISaleBuyerSpawner? aiSaleBuyerSpawner)
    {
        if (IsPanelActive)
            return;
        if (binder.OrNull() is not { } car)
        {
            Log.Error("[CarSalePriceSettingPanel] EntityBinder is null");
            return;
        }

        if ((car.IsBound ? car.Services.Find<ICarSaleService>() : null) is not { } sale)
        {
            Log.Error("[CarSalePriceSettingPanel] ICarSaleService not found");
            return;
        }

        (_binder, _saleService, _buyerSpawner) = (car, sale, aiSaleBuyerSpawner.OrNull());
        Log.Info($"[CarSalePriceSettingPanel] InitializeAndOpen: spawner={NameOf(_buyerSpawner)}");
        _buyerSpawner?.SalePriceCam?.Priority = CameraPriorities.Haggling;
        // The signal outlives each opening. Without this, confirming a price would also notify the
        // lot of an earlier car.
        OnPriceSet.RemoveListeners();
        if (_buyerSpawner is not null)
            OnPriceSet.AddListener(_buyerSpawner.VehicleSaleParkingTrigger.PutOnSaleComplete);

        Silently(() => Fill(_saleService.GetSnapshot()));
        OpenPanel();
        TakeScreen();
        OnPanelOpened?.Invoke();
    }

    public void SetConfirmThreshold(int minPrice)
    {
        _confirmThreshold = minPrice;
        // The button is otherwise refreshed only when a price is set, so a new threshold would not
        // show until then.
        RefreshConfirmButton();
    }

    public void ConfirmPrice()
    {
        if (_saleService is null)
            return;
        if (!Wallet.CanAffordPremium(_currentGemsCost))
        {
            Log.Warning("[CarSalePriceSettingPanel] Not enough gems");
            return;
        }

        // The gems are checked before this call and spent only after it succeeds, so a refused
        // sale costs nothing.
        if (!_saleService.TryPutOnSale(CurrentAskingPrice, out CarSaleFailReason reason))
        {
            Log.Warning($"[CarSalePriceSettingPanel] Failed | Reason={reason}");
            return;
        }

        if (_currentGemsCost > 0)
            Wallet.SpendPremium(_currentGemsCost);
        Log.Info($"[CarSalePriceSettingPanel] ConfirmPrice: _buyerSpawner={NameOf(_buyerSpawner)}, _binder={NameOf(_binder)}");
        // The buyer and the listeners come before Close, which clears _binder and the sale
        // service.
        _buyerSpawner?.SpawnBuyer(_binder);
        OnPriceSet.Raise();
        OnPriceChanged?.Invoke(CurrentAskingPrice);
        OnConfirmed?.Invoke();
        SoundType.BtnClick.Play();
        Close();
    }

    public override void Close()
    {
        if (!IsPanelActive)
            return;
        StopHold();
        _buyerSpawner?.SalePriceCam?.Priority = CameraPriorities.Off;
        // Needs _binder, so it has to run before the fields are cleared below.
        StandBackFrom(_binder);
        ReturnScreen();
        (_binder, _saleService, _confirmThreshold) = (null, null, 0);
        ClosePanel();
    }

    public void OnPointerUp() => StopHold();

    // The card's camera handed back to the walker where they had stood to aim at the car, a hand's width from its
    // door, which filled the view with the board on its roof cut off; backing away from there climbed a planter.
    private static void StandBackFrom(EntityBinder? binder)
    {
        // Applies only to a player on foot and a car with a vehicle controller; otherwise nobody
        // is moved.
        if (binder.OrNull()?.Owner.Find<DrivloVehicleController>() is not { } car
            || PlayerControlManager.Instance is not { IsCharacterController: true, Walker: var walker })
            return;

        BoxCollider box = car.BoxCollider;
        SceneObject body = walker.Owner;
        if (!StandingBack.Faces(body, box, body.Position))
            return;

        body.Position = StandingBack.AsFarBackAs(box, body.Position, CardStepBack);
        // Turned after the move, so that the direction is taken from the new spot. The box's
        // centre is local to its owner and is converted to world space first.
        walker.FaceLevel(box.Owner.PointToWorld(box.Center));
    }

    public override void StopHold()
    {
        base.StopHold();
        // Undoes the lock set by StartHold. Close stops the hold too, so the slider is not left
        // locked for the next opening.
        PriceSlider.Interactable = true;
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<ICarSalePriceSettingPanel>(this);
        ConfirmButton.OnClick.AddListener(ConfirmPrice);
    }

    protected override void StartHold(int direction)
    {
        if (!IsPanelActive)
            return;
        // Locked while a button is held, so that a drag and the steps do not both move the price.
        PriceSlider.Interactable = false;
        Hold(Steps(direction));
    }

    private static string NameOf(Component? component) => component?.Owner.Name ?? "NULL";

    /// <summary>
    /// The slider's range comes from the suggested price, but its starting value from the base
    /// price: a suggestion of 10000 gives a range from 8000 to 20000.
    /// </summary>
    private void Fill(CarSaleSnapshot car)
    {
        (_startingPrice, SuggestedPrice) = (car.BasePrice, car.SuggestedPrice);
        (PriceSlider.Min, PriceSlider.Max) = (SuggestedPrice * LowestShare, SuggestedPrice * HighestShare);
        PriceSlider.Value = _startingPrice;
        Car.Show(car);
        SuggestedPriceText.Text = Cash(SuggestedPrice);
        SetPrice(_startingPrice);

        // Removed first, since a second opening would otherwise add the handler again and raise
        // OnPriceChanged twice for one drag.
        PriceSlider.OnChanged.RemoveListeners();
        PriceSlider.OnChanged.AddListener(OnSliderChanged);
    }

    private void OnSliderChanged(float value)
    {
        // A drag can outlast the panel, and must not rewrite the price board of a car that is now on sale.
        if (_saleService is null)
            return;
        SetPrice(RoundToInt(value));
        OnPriceChanged?.Invoke(CurrentAskingPrice);
    }

    private void SetPrice(int price)
    {
        // The price kept is the one MoveSlider returns, not the argument, so the fee, the profit
        // and the labels all rest on that value.
        CurrentAskingPrice = MoveSlider(PriceSlider, price);
        _currentGemsCost = Fees.CalculateGemsCost(CurrentAskingPrice, SuggestedPrice);

        // With a base price of 9000, asking 10000 shows a profit of 1000 and asking 8500 a loss of
        // 500. Breaking even takes ProfitColor.
        int profit = CurrentAskingPrice - _startingPrice;
        (ProfitPriceText.Text, ProfitPriceText.Color) = (Cash(profit), profit < 0 ? LossColor : ProfitColor);
        AskingPriceText.Text = Cash(CurrentAskingPrice);
        GemsCostText.Text = _currentGemsCost > 0 ? $"{InlineIcons.Gem}{_currentGemsCost}" : "Free";
        RefreshConfirmButton();
    }

    private void RefreshConfirmButton() => ConfirmButton.Interactable =
        Wallet.CanAffordPremium(_currentGemsCost) && (_confirmThreshold <= 0 || _confirmThreshold == CurrentAskingPrice);

    /// <summary>
    /// Never ends by itself; StopHold has to end it. The first step comes before the first wait, so
    /// even a short press moves the price once.
    /// </summary>
    private IEnumerator<Wait> Steps(int direction)
    {
        int step = BaseStep;
        for (float interval = InitialDelay; ; interval = Quicker(interval))
        {
            AdjustOnce(step * direction);
            // Adds about 1 percent and then 1: 100 becomes 102, then 104. The added 1 keeps small
            // steps growing where rounding would swallow the percentage, so 10 becomes 11.
            step = RoundToInt(step * StepGrowth) + 1;
            yield return Wait.Seconds(interval);
        }
    }

    private void AdjustOnce(int delta)
    {
        int before = CurrentAskingPrice;
        SetPrice(before + delta);
        // SetPrice may settle on the same price as before, and then listeners hear nothing.
        if (CurrentAskingPrice != before)
            OnPriceChanged?.Invoke(CurrentAskingPrice);
    }
}
