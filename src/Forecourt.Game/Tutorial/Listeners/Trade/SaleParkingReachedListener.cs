using Forecourt.Game.Core.Events;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>Keeps an anchor on the first free sale lot, and reports a car's arrival on any lot.</summary>
public sealed class SaleParkingReachedListener : TutorialListener
{
    private const string LotAnchor = "sale_parking_lot";

    private bool _fired;

    public GameEventId? SaleParkingReachedEvent { get; init; }

    protected override void Listen()
    {
        VehicleSaleParkingTrigger.OnCarParkedAtSaleLot += OnParked;
        VehicleSaleParkingTrigger.OnSaleParkingStateChanged += OnLotChanged;
        VehicleSaleParkingTrigger.OnLotRegistered += UpdateAnchor;
        VehicleSpawnManager.OnSpawnComplete += UpdateAnchor;
    }

    protected override void StopListening()
    {
        VehicleSaleParkingTrigger.OnCarParkedAtSaleLot -= OnParked;
        VehicleSaleParkingTrigger.OnSaleParkingStateChanged -= OnLotChanged;
        VehicleSaleParkingTrigger.OnLotRegistered -= UpdateAnchor;
        VehicleSpawnManager.OnSpawnComplete -= UpdateAnchor;
        _fired = false;
    }

    /// <summary>An arrival is replayed only once.</summary>
    protected override bool HasHappened(GameEventId awaited)
    {
        if (awaited != SaleParkingReachedEvent || !_fired)
            return false;

        _fired = false;
        return true;
    }

    protected override void OnStepEntered()
    {
        _fired = false;
        UpdateAnchor();
    }

    private void UpdateAnchor()
    {
        if (SaleLotRegistry.FindFirstEmpty() is { } lot)
            WorldAnchorRegistry.Register(LotAnchor, lot.Owner);
    }

    private void OnLotChanged(bool isTaken)
    {
        if (isTaken)
            UpdateAnchor();
    }

    private void OnParked()
    {
        if (_fired)
            return;

        _fired = true;
        SaleParkingReachedEvent.Publish();
    }
}
