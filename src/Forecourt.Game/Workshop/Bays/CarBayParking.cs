using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Bays;

/// <summary>Docks the cars that are driven into a workshop bay, if they are due for its work.</summary>
public sealed class CarBayParking : Component, ICarBayParking, ITriggerListener
{
    public const float RepairedFrom = 0.99f;

    private Collider _volume = null!;

    public static event Action<ParkingArea>? OnCarParkedAtBay;
    public static event Action<ParkingArea, ParkingParticleState>? OnBayParkingStateChanged;

    public static bool BaySnappingEnabled { get; set; } = true;
    public static bool SaleSnappingEnabled { get; set; } = true;

    /// <summary>Lets the tutorial bring any car to the mechanic, washed or not.</summary>
    public static bool FtueBypassWashCheck { get; set; }

    public required string BayId { get; init; }
    public required SceneObject ParkPoint { get; init; }
    public required ParkingArea ParkingArea { get; init; }
    public required ParkingSignal Signal { get; init; }

    /// <summary>The first stage of a detailing bay: Foam or Rust.</summary>
    public DetailingToolCategory DetailingToolCategory { get; init; }

    public IDetailingBayHandler? DetailingBayHandler { get; init; }

    /// <summary>Points along each axis of the lattice that measures the coverage.</summary>
    public int Resolution { get; init; } = 5;

    public float CoverageThreshold { get; init; } = 0.9f;

    public ICarDetailingHandler? CarDetailingHandler { get => field.OrNull(); set; }
    public ParkingParticleState CurrentParticleState { get; private set; }
    public bool IsDetailingParkingArea => ParkingArea == ParkingArea.DetailingBay;

    public void SetParticle(bool status) => Signal.SetParticle(status);

    public void ForceDock(ICarDetailingHandler? handler)
    {
        if (handler is null)
            return;

        Link(handler);
        handler.SetAtWorkShopSilent(true);
        CurrentParticleState = ParkingParticleState.Normal;
        Signal.ShowUI(false);
        Signal.StopColorChange();
        SetParticle(false);
    }

    public void OnTriggerStay(Collider other)
    {
        if (CarDetailingHandler is not null || CarOf(other) is not { } car || !NeedsWork(car, other.Owner))
            return;

        Signal.ShowUI(AtTheWheel);
        bool inPlace = ParkingCoverage.Of(other.Bounds, _volume.Bounds, Resolution) >= CoverageThreshold;
        bool docks = inPlace && IsNextJobOf(car);
        car.ParkingHint = !inPlace ? "Park Car At Right Position" : docks ? null : EarlierJobHint;
        if (docks && !car.IsAtWorkShop)
        {
            Link(car);
            car.IsAtWorkShop = true;
            OnCarParkedAtBay?.Invoke(ParkingArea);
        }
        else if (!docks && car.IsAtWorkShop)
        {
            car.IsAtWorkShop = false;
        }

        SwitchTo(docks ? ParkingParticleState.Right : ParkingParticleState.Wrong);
    }

    public void OnTriggerExit(Collider other)
    {
        if (PlayerControlManager.Instance is not { IsCharacterController: false } || CarOf(other) is not { } car)
            return;

        car.ParkingHint = null;
        if (CarDetailingHandler is { } docked)
        {
            if (docked != car)
                return;

            car.IsAtWorkShop = false;
            CarDetailingHandler = null;
        }

        SwitchTo(ParkingParticleState.Normal);
        SetParticle(true);
        Signal.ShowUI(true);
    }

    protected override void OnWake()
    {
        _volume = Owner.Get<Collider>();
        ShowState();
    }

    // The marker stays on the floor while the car is driven onto it, as the player is told to stop on it: it went as soon
    // as the car's nose was through the door, and players looked in vain for what they were told to stop on. Out of the
    // car, the job begins and it goes.
    protected override void OnUpdate()
    {
        if (CarDetailingHandler is not null && !AtTheWheel)
            Signal.ShowUI(false);
    }

    protected override void OnEnable() => BayRegistry.Register(BayId, this);

    protected override void OnDisable() => BayRegistry.Unregister(BayId);

    private static bool AtTheWheel => PlayerControlManager.Instance is { IsCharacterController: false };

    private static ICarDetailingHandler? CarOf(Collider collider) =>
        collider.Owner.Tag == Tags.CarParking ? collider.Owner.Find<ICarDetailingHandler>() : null;

    private bool NeedsWork(ICarDetailingHandler car, SceneObject part)
    {
        CarBuySnapshot condition = part.FindInParents<EntityBinder>() is { IsBound: true } binder
            ? binder.Services.Get<ICarBuyService>().GetSnapshot()
            : default;

        if (!IsDetailingParkingArea)
            return FtueBypassWashCheck || (condition.MechenicalHealth < RepairedFrom && !car.IsMechanicComplete);

        return DetailingToolCategory.IsBodyRepair
            ? condition.PaintHealth < 1 && !car.IsBodyRepairComplete
            : condition.Cleanliness < 1 && !car.IsWashingComplete;
    }

    // The workshop's order is wash, mechanic, body repair.
    private bool IsNextJobOf(ICarDetailingHandler car) => IsDetailingParkingArea
        ? !DetailingToolCategory.IsBodyRepair || car.IsMechanicComplete
        : car.IsWashingComplete || FtueBypassWashCheck;

    // A car turned away for its order shows the same red as one parked short, so the player is told which it is.
    private string EarlierJobHint => IsDetailingParkingArea ? "Repair Car First" : "Wash Car First";

    private void Link(ICarDetailingHandler car)
    {
        CarDetailingHandler = car;
        car.CarBayParking = this;
        if (IsDetailingParkingArea)
            car.CarDetailingState = DetailingToolCategory;
    }

    private void SwitchTo(ParkingParticleState state)
    {
        if (state == CurrentParticleState)
            return;

        CurrentParticleState = state;
        ShowState();
    }

    private void ShowState()
    {
        OnBayParkingStateChanged?.Invoke(ParkingArea, CurrentParticleState);
        Signal.ChangeColor(CurrentParticleState);
    }
}
