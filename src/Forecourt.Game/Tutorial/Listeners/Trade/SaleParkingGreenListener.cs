using Forecourt.Game.Core.Events;
using Forecourt.Game.Dealership.SaleLots;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>Reports a car standing on a sale lot, and the player's getting out of it there.</summary>
public sealed class SaleParkingGreenListener() : ParkingHintListener("sale_parking_green")
{
    protected override void Listen()
    {
        base.Listen();
        VehicleSaleParkingTrigger.OnSaleParkingStateChanged += SetGreen;
        VehicleSaleParkingTrigger.OnPlayerExitedAtSaleLot += OnExited;
    }

    protected override void StopListening()
    {
        base.StopListening();
        VehicleSaleParkingTrigger.OnSaleParkingStateChanged -= SetGreen;
        VehicleSaleParkingTrigger.OnPlayerExitedAtSaleLot -= OnExited;
    }

    private void OnExited() => ExitedEvent.Publish();
}
