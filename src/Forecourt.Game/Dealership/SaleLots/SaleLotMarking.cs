using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>
/// The painted lot round a sale lot's trigger. While the lot is free and a player's car stands on the paint without
/// reaching far enough in to be taken, the lot's outline turns red, as a bay's does, so that the player parks again.
/// </summary>
public sealed class SaleLotMarking : Component, ITriggerListener
{
    private readonly HashSet<EntityBinder> _cars = [];
    private ParkingParticleState _shown;

    public required ParkingSignal Signal { get; init; }

    private VehicleSaleParkingTrigger Lot => field ??= Owner.FindInParents<VehicleSaleParkingTrigger>()!;

    /// <summary>Whether the lot is free and some car of the player's stands on its paint.</summary>
    public bool IsStraddled => Lot.CurrentBinder is null && _cars.Any(IsPlayers);

    public bool IsStraddledBy(EntityBinder car) => Lot.CurrentBinder is null && _cars.Contains(car) && IsPlayers(car);

    public void OnTriggerStay(Collider other)
    {
        if (VehicleSaleParkingTrigger.CarOf(other) is { } car)
            _cars.Add(car);
    }

    public void OnTriggerExit(Collider other)
    {
        if (VehicleSaleParkingTrigger.CarOf(other) is { } car)
            _cars.Remove(car);
    }

    // Taking, freeing and selling a car change the verdict without any car coming onto the paint or leaving it.
    protected override void OnUpdate()
    {
        _cars.RemoveWhere(static car => !car.Exists());
        ParkingParticleState state = IsStraddled ? ParkingParticleState.Wrong : ParkingParticleState.Normal;
        if (state != _shown)
            Signal.ChangeColor(_shown = state);
    }

    // Cars leave a switched-off trigger without a word, so those it knew may have gone.
    protected override void OnEnable() => _cars.Clear();

    private static bool IsPlayers(EntityBinder car) =>
        car.Exists() && car.IsBound && car.Entity.Find<VehicleRuntimeData>()?.IsPlayerOwned == true;
}
