using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>
/// The painted lot round a sale lot's trigger. While the lot is free and a player's car stands on the paint without
/// reaching far enough in to be taken, the lot's outline turns red, as a bay's does, so that the player parks again: only
/// along the sides that the car reaches over, so that the player can see which way to move it. Red all round, a car
/// parked across a lot or a width to one side was driven back and forth on the wrong line.
/// A car that already stood on the paint beside the lot's own car is left alone until it leaves the paint or is
/// driven further in: parked close by, it turned the lot red as soon as the car beside it was sold, and told the
/// player to park it on a lot that they had never meant it for.
/// </summary>
public sealed class SaleLotMarking : Component, ITriggerListener
{
    // How far in a car counts as having been driven further onto the lot.
    private const float MovedIn = 0.5f;

    // How far a corner of the car may stand over an edge before that side turns red.
    private const float Slack = 0.1f;

    private const int AllSides = 0b1111;

    private readonly HashSet<EntityBinder> _cars = [];

    // Each car that stood on the paint beside the lot's own car, with how far from the lot's middle it stood.
    private readonly Dictionary<EntityBinder, float> _neighbours = [];
    private ParkingParticleState _shown;
    private int _redSides;

    /// <summary>Its motes, which take the colour of the lot's state.</summary>
    public required ParkingSignal Signal { get; init; }

    /// <summary>The outline, side by side round from the +Z one: +Z, -X, -Z, +X, in the paint's own space.</summary>
    public required IReadOnlyList<ParticleEmitter> Sides { get; init; }

    private VehicleSaleParkingTrigger Lot => field ??= Owner.FindInParents<VehicleSaleParkingTrigger>()!;

    /// <summary>Whether the lot is free and some car of the player's stands on its paint.</summary>
    public bool IsStraddled => Straddler() is not null;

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
        EntityBinder? straddler = Straddler();
        ParkingParticleState state = straddler is null ? ParkingParticleState.Normal : ParkingParticleState.Wrong;
        if (state != _shown)
            Signal.ChangeColor(_shown = state);

        int red = straddler is null ? 0 : SidesReachedOver(straddler);
        if (red != _redSides)
            ShowRed(_redSides = red);
    }

    // Cars leave a switched-off trigger without a word, so those it knew may have gone.
    protected override void OnEnable()
    {
        _cars.Clear();
        _neighbours.Clear();
    }

    private EntityBinder? Straddler()
    {
        if (Lot.CurrentBinder is not null)
            return null;

        foreach (EntityBinder car in _cars)
        {
            if (IsStraddling(car))
                return car;
        }

        return null;
    }

    /// <summary>
    /// The sides of the paint past which a corner of the car's body stands, as bits in the order of <see cref="Sides"/>;
    /// all of them for a car that somehow stands over none.
    /// </summary>
    private int SidesReachedOver(EntityBinder car)
    {
        if (car.Owner.Find<BoxCollider>() is not { } body || Owner.Find<BoxCollider>() is not { } paint)
            return AllSides;

        Vector3 low = paint.Center - paint.Size / 2, high = paint.Center + paint.Size / 2;
        int sides = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            Vector3 toCorner = body.Size * new Vector3(corner % 2 - 0.5f, 0, corner / 2 - 0.5f);
            Vector3 at = Owner.PointToLocal(car.Owner.PointToWorld(body.Center + toCorner));
            sides |= (at.Z > high.Z + Slack ? 1 : 0) | (at.X < low.X - Slack ? 2 : 0)
                | (at.Z < low.Z - Slack ? 4 : 0) | (at.X > high.X + Slack ? 8 : 0);
        }

        return sides == 0 ? AllSides : sides;
    }

    private void ShowRed(int sides)
    {
        Color fine = ColourOf(ParkingParticleState.Normal), wrong = ColourOf(ParkingParticleState.Wrong);
        for (int side = 0; side < Sides.Count; side++)
            Sides[side].StartColor = (sides & (1 << side)) != 0 ? wrong : fine;
    }

    private Color ColourOf(ParkingParticleState state)
    {
        foreach (ParkingParticleColor row in Signal.ParticleColors)
        {
            if (row.State == state)
                return row.Color;
        }

        return Color.White;
    }

    private bool IsStraddling(EntityBinder car) =>
        !_neighbours.ContainsKey(car) && car.Exists() && car.IsBound && car.Entity.Find<VehicleRuntimeData>()?.IsPlayerOwned == true;
}
