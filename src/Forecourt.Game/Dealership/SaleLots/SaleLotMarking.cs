using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>
/// The painted lot round a sale lot's trigger. While the lot is free and a player's car stands on the paint without
/// reaching far enough in to be taken, the lot's outline turns red, as a bay's does, so that the player parks again.
/// A car that already stood on the paint beside the lot's own car is left alone until it leaves the paint or is
/// driven further in: parked close by, it turned the lot red as soon as the car beside it was sold, and told the
/// player to park it on a lot that they had never meant it for.
/// </summary>
public sealed class SaleLotMarking : Component, ITriggerListener
{
    // How far in a car counts as having been driven further onto the lot.
    private const float MovedIn = 0.5f;

    private readonly HashSet<EntityBinder> _cars = [];

    // Each car that stood on the paint beside the lot's own car, with how far from the lot's middle it stood.
    private readonly Dictionary<EntityBinder, float> _neighbours = [];
    private ParkingParticleState _shown;

    public required ParkingSignal Signal { get; init; }

    private VehicleSaleParkingTrigger Lot => field ??= Owner.FindInParents<VehicleSaleParkingTrigger>()!;

    /// <summary>Whether the lot is free and some car of the player's stands on its paint.</summary>
    public bool IsStraddled => Lot.CurrentBinder is null && _cars.Any(IsStraddling);

    public bool IsStraddledBy(EntityBinder car) => Lot.CurrentBinder is null && _cars.Contains(car) && IsStraddling(car);

    public void OnTriggerStay(Collider other)
    {
        if (VehicleSaleParkingTrigger.CarOf(other) is not { } car)
            return;

        _cars.Add(car);
        float away = Vector3.Distance(car.Owner.Position.Flat, Lot.Owner.Position.Flat);
        if (Lot.CurrentBinder is { } held && held != car)
            _neighbours[car] = away;
        else if (_neighbours.TryGetValue(car, out float stood) && away < stood - MovedIn)
            _neighbours.Remove(car);
    }

    public void OnTriggerExit(Collider other)
    {
        if (VehicleSaleParkingTrigger.CarOf(other) is not { } car)
            return;

        _cars.Remove(car);
        _neighbours.Remove(car);
    }

    // Taking, freeing and selling a car change the verdict without any car coming onto the paint or leaving it.
    protected override void OnUpdate()
    {
        _cars.RemoveWhere(static car => !car.Exists());
        foreach (EntityBinder car in _neighbours.Keys)
        {
            // Removing while going through them is allowed, and allocates nothing each frame.
            if (!_cars.Contains(car))
                _neighbours.Remove(car);
        }
        ParkingParticleState state = IsStraddled ? ParkingParticleState.Wrong : ParkingParticleState.Normal;
        if (state != _shown)
            Signal.ChangeColor(_shown = state);
    }

    // Cars leave a switched-off trigger without a word, so those it knew may have gone.
    protected override void OnEnable()
    {
        _cars.Clear();
        _neighbours.Clear();
    }

    private bool IsStraddling(EntityBinder car) =>
        !_neighbours.ContainsKey(car) && car.Exists() && car.IsBound && car.Entity.Find<VehicleRuntimeData>()?.IsPlayerOwned == true;
}
