/*
 * Holds a car's binder and passes it, with the buyer spawner, to the price panel when the player
 * uses the board. CanInteract follows whether there is a target, set at the start and again by
 * SetTargetVehicle.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Pricing;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Spare.Customers;

/// <summary>A board that opens the asking-price panel for the car that it is wired to.</summary>
public sealed class SaleBoardInteraction : BaseInteractive
{
    /// <summary>
    /// Reads as null once the binder is destroyed, which is why OnInteract checks it as well as
    /// CanInteract.
    /// </summary>
    public EntityBinder? TargetVehicleBinder { get => field.OrNull(); set; }
    public AISaleBuyerSpawner? BuyerSpawner { get; set; }

    public void SetTargetVehicle(EntityBinder? binder)
    {
        CanInteract = binder.Exists();
        if (CanInteract)
            TargetVehicleBinder = binder;
        else
            Log.Error("[SaleBoardInteraction] Binder is null");
    }

    public override void OnInteract()
    {
        if (!CanInteract || TargetVehicleBinder is null)
            return;
        OpenSalePricePanel();
        RefreshInteraction();
    }

    /// <summary>
    /// Does not check the target itself; OnInteract does that before calling.
    /// </summary>
    public void OpenSalePricePanel()
    {
        if (ServiceLocator.Find<ICarSalePriceSettingPanel>() is { } panel)
            panel.InitializeAndOpen(TargetVehicleBinder, BuyerSpawner);
        else
            Log.Error("[SaleBoardInteraction] CarSalePriceSettingPanel not found");
    }

    protected override void OnStart()
    {
        CanInteract = TargetVehicleBinder is not null;
        if (!CanInteract)
            Log.Error("[SaleBoardInteraction] Target binder not assigned");
    }
}
