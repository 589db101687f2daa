using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>A place where the player leaves a car to sell it. Its object has the trigger and the buyer spawner.</summary>
public sealed class VehicleSaleParkingTrigger : Component, ITriggerListener
{
    private const string PutOnSaleStep = "put_on_sale";
    private const float ReminderSeconds = 2;

    // Set from a car's entering until the player gets out of it.
    private PlayerControlManager? _awaitedDriver;

    public static event Action? OnLotRegistered;

    public static event Action? OnCarParkedAtSaleLot;

    /// <summary>True when a lot takes a car, false when its car is driven off. A sale raises neither.</summary>
    public static event Action<bool>? OnSaleParkingStateChanged;

    public static event Action? OnPlayerExitedAtSaleLot;

    public static event Action? OnSaleLotForceRegistered;

    public required string SaleLotId { get; init; }

    public SceneObject? ParkPoint { get; init; }

    /// <summary>They play while the lot is free.</summary>
    public IReadOnlyList<ParticleEmitter> ParkingParticles { get; init; } = [];

    /// <summary>The car that it holds; none while it is free.</summary>
    public EntityBinder? CurrentBinder { get => field.OrNull(); private set; }

    /// <summary>The paint round the trigger, which turns red under a car that is not far enough in.</summary>
    public SaleLotMarking? Marking => field ??= Owner.FindInChildren<SaleLotMarking>();

    private AISaleBuyerSpawner BuyerSpawner => Owner.Get<AISaleBuyerSpawner>();

    public static void SetParkedState(VehicleRuntimeData vehicle, bool isParked) => vehicle.Market.IsParked = isParked;

    /// <summary>Puts a restored car on this lot, where it stands.</summary>
    public void ForceRegister(EntityBinder? binder)
    {
        if (!binder.Exists())
            return;

        Adopt(binder);
        SetParkingParticles(false);
        OnSaleLotForceRegistered?.Invoke();
    }

    public void PutOnSaleComplete()
    {
        if (CurrentBinder is not { } car)
            return;

        OfferForSale(car, null);
        if (ServiceLocator.Find<IDealershipManager>() is not { IsOpen: false })
            return;

        // The player comes back from the price card aiming at the car, whose own hint would replace this at once.
        var prompts = ServiceLocator.Get<IInteractionUIHandler>();
        prompts.ShowToast("Open Dealership", ToastType.Warning);
        prompts.LockToast(ReminderSeconds);
    }

    /// <summary>Frees the lot. The sold car is left to drive off by itself.</summary>
    public void VehicleSoldComplete()
    {
        CurrentBinder = null;
        SetParkingParticles(true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (CurrentBinder is not null || OwnedCarOf(other) is not { } car)
            return;

        OnCarParkedAtSaleLot?.Invoke();
        OnSaleParkingStateChanged?.Invoke(true);
        Hold(car);
        AwaitDriver(PlayerControlManager.Instance);
    }

    public void OnTriggerExit(Collider other)
    {
        if (CurrentBinder is not { } car || CarOf(other) != car)
            return;

        AwaitDriver(null);
        OfferForSale(car, null);
        SetParkedState(DataOf(car), false);
        SetParkingParticles(true);
        CurrentBinder = null;
        OnSaleParkingStateChanged?.Invoke(false);
    }

    protected override void OnEnable()
    {
        SaleLotRegistry.Register(SaleLotId, this);
        OnLotRegistered?.Invoke();
        Run(CheckForExistingVehicle());
    }

    protected override void OnDisable() => SaleLotRegistry.Unregister(SaleLotId, this);

    protected override void OnDestroy() => AwaitDriver(null);

    private static VehicleRuntimeData DataOf(EntityBinder car) => car.Entity.Get<VehicleRuntimeData>();

    internal static EntityBinder? CarOf(Collider collider) =>
        collider.Owner.Find<VehicleInteract>()?.Owner.FindInParents<EntityBinder>();

    private static EntityBinder? OwnedCarOf(Collider collider) =>
        CarOf(collider) is { IsBound: true } car && car.Entity.Find<VehicleRuntimeData>()?.IsPlayerOwned == true ? car : null;

    private static void OfferForSale(EntityBinder car, AISaleBuyerSpawner? through) =>
        car.Owner.FindInChildren<VehicleInteract>()?.SaleBuyerService = through;

    private void Hold(EntityBinder car)
    {
        CurrentBinder = car;
        OfferForSale(car, BuyerSpawner);
        SetParkedState(DataOf(car), true);
    }

    /// <summary>Holds a car that was not driven here, and which may be on sale already.</summary>
    private void Adopt(EntityBinder car)
    {
        Hold(car);
        if (DataOf(car).Market.IsOnSale)
            BuyerSpawner.RestoreOnSaleVehicle(car);
    }

    private void AwaitDriver(PlayerControlManager? driver)
    {
        _awaitedDriver?.OnSwitchToCharacter -= OnPlayerExitVehicle;
        _awaitedDriver = driver;
        _awaitedDriver?.OnSwitchToCharacter += OnPlayerExitVehicle;
    }

    private void OnPlayerExitVehicle()
    {
        AwaitDriver(null);
        if (CurrentBinder is not { } car)
            return;

        OnPlayerExitedAtSaleLot?.Invoke();
        SnapVehicleToParkPoint(car.Owner);
        SetParkingParticles(false);
        Log.Info($"[VehicleSaleParkingTrigger] Snapped vehicle {car.Owner.Name} to park point");
    }

    /// <summary>Straightens the car, facing whichever way it was driven in.</summary>
    private void SnapVehicleToParkPoint(SceneObject car)
    {
        if (!CarBayParking.SaleSnappingEnabled || ParkPoint is null)
            return;

        car.Find<Body>()?.IsKinematic = true;
        bool backwards = Vector3.Dot(car.Forward.Flat, ParkPoint.Forward.Flat) < 0;
        car.SetPose(ParkPoint.Position, backwards ? ParkPoint.Rotation * Quaternion.FromYaw(180) : ParkPoint.Rotation);
    }

    private void SetParkingParticles(bool on)
    {
        foreach (ParticleEmitter marker in ParkingParticles.Where(marker => marker.IsPlaying != on))
        {
            if (on)
                marker.Play();
            else
                marker.Stop();
        }
    }

    /// <summary>Notices a car that stood here before the lot was switched on.</summary>
    private IEnumerator<Wait> CheckForExistingVehicle()
    {
        yield return Wait.Frame;
        if (CurrentBinder is not null || Owner.Find<Collider>() is not { Bounds: var area })
            yield break;

        List<Collider> inside = [];
        Probe.AllInBox(area.Center, area.Size / 2, Quaternion.Identity, inside);
        if (inside.Select(OwnedCarOf).FirstOrDefault(static car => car is not null) is not { } found)
            yield break;

        Adopt(found);
        OnSaleParkingStateChanged?.Invoke(true);
        if (FTUEBootstrap.Instance?.IsStepComplete(FTUEFlowDefinition.GameFlowId, PutOnSaleStep) == true)
            yield break;

        // The tutorial may be waiting for this car to be parked and left.
        OnCarParkedAtSaleLot?.Invoke();
        if (PlayerControlManager.Instance is not { IsCharacterController: true })
            yield break;

        yield return Wait.Frame;
        OnPlayerExitedAtSaleLot?.Invoke();
    }
}
