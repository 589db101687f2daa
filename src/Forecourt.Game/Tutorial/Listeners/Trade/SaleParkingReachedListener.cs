using Forecourt.Game.Core.Events;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>
/// Keeps an anchor on the lot that the player's car has just been driven onto, or else on the free one nearest the
/// player as they go, and reports a car's arrival on any lot. "Stop on the marker" then points at the lot: a car driven
/// on past it was shown only an arrow over itself, with no lot near; and one driven off a lot was sent to the first lot
/// of the row, past the free lot it had just left.
/// </summary>
public sealed class SaleParkingReachedListener : TutorialListener
{
    private const string LotAnchor = "sale_parking_lot";

    // Metres by which another free lot must be nearer the player than the one marked to take the marker over: between
    // two lots about as near, it would go from one to the other and back, and the arrows with it.
    private const float NearerBy = 2;

    private bool _fired;

    // One marker that goes from lot to lot, standing in the middle of the one chosen: a step hands its arrow, path and
    // pin what the anchor is when it begins, and they stayed on the lot the car had been driven over while the car was
    // driven on to another lot, which took it.
    private SceneObject? _marker;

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

    /// <summary>
    /// Any free lot will do, so the marker goes to the one that the player comes nearest. It stayed on the lot nearest
    /// the bay that the car left, and a driver who went past that lot, beside another, read "17m" over it behind them.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_marker.OrNull()?.Parent is not { } marked || PlayerPosition is not { } player || SaleLotRegistry.FindHoldingUnsold() is not null)
            return;

        if (SaleLotRegistry.FindClosestEmpty(player) is { } nearest
            && Vector3.Distance(nearest.Owner.Position, player) + NearerBy < Vector3.Distance(marked.Position, player))
            UpdateAnchor();
    }

    private void UpdateAnchor()
    {
        if ((SaleLotRegistry.FindHoldingUnsold() ?? FreeLotNearPlayer()) is not { } lot)
            return;

        if (!_marker.Exists())
            _marker = new SceneObject("Sale lot marker");
        lot.Owner.AddChild(_marker).LocalPosition = Vector3.Zero;
        WorldAnchorRegistry.Register(LotAnchor, _marker);
    }

    private static VehicleSaleParkingTrigger? FreeLotNearPlayer() => PlayerPosition is { } player
        ? SaleLotRegistry.FindClosestEmpty(player)
        : SaleLotRegistry.FindFirstEmpty();

    // The car that the player drives, or the player on foot.
    private static Vector3? PlayerPosition => PlayerControlManager.Instance is { } player
        ? (player.CurrentVehicle?.Owner ?? player.CharacterTransform).Position
        : null;

    // A lot says that it is taken or freed before it holds or lets go of the car.
    private void OnLotChanged(bool isTaken) => After(0, UpdateAnchor);

    private void OnParked()
    {
        if (_fired)
            return;

        _fired = true;
        SaleParkingReachedEvent.Publish();
    }
}
