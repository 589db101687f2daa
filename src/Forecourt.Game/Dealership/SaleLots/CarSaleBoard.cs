/*
 * Keeps a car's roof board in step with its sale state. Injection supplies the car's data, and
 * static events from the price panel and the sale lots prompt a refresh. Those events do not say
 * which car changed, so each listening board reads its own car again.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Pricing;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>Shows the asking price on the roof of the player's car while it is on sale.</summary>
public sealed class CarSaleBoard : Component, IEntityInjectable
{
    private VehicleRuntimeData? _vehicle;

    public required SceneObject BoardRoot { get; init; }

    public Label? FrontPriceText { get; init; }

    public Label? BackPriceText { get; init; }

    public void Inject(EntityBinder binder)
    {
        // May find nothing, in which case Refresh leaves the board as it was.
        _vehicle = binder.Entity.Find<VehicleRuntimeData>();
        Refresh();
    }

    public void Refresh()
    {
        if (_vehicle is null)
            return;

        BoardRoot.Active = _vehicle is { IsPlayerOwned: true, Market.IsOnSale: true };
        if (!BoardRoot.Active)
            return;

        // Grouped and without decimals: 12500 reads $12,500 under English settings.
        string price = $"${_vehicle.Market.AskingPrice:N0}";
        FrontPriceText?.Text = price;
        BackPriceText?.Text = price;
    }

    protected override void OnEnable()
    {
        CarSalePriceSettingPanel.OnConfirmed += Refresh;
        VehicleSaleParkingTrigger.OnSaleLotForceRegistered += Refresh;
        VehicleSaleParkingTrigger.OnSaleParkingStateChanged += OnParkingChanged;
    }

    /// <summary>
    /// Must mirror OnEnable: the events are static and would otherwise keep calling a disabled
    /// board.
    /// </summary>
    protected override void OnDisable()
    {
        CarSalePriceSettingPanel.OnConfirmed -= Refresh;
        VehicleSaleParkingTrigger.OnSaleLotForceRegistered -= Refresh;
        VehicleSaleParkingTrigger.OnSaleParkingStateChanged -= OnParkingChanged;
    }

    private void OnParkingChanged(bool isParked)
    {
        if (!isParked)
            Refresh();
    }
}
