using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Core.Saves;

/// <summary>Follows the player's cars and writes them to the vehicle save, at every pause and whenever it is asked to.</summary>
public sealed class VehicleSaveController : Component
{
    private const string PrefsTotalCarsPurchased = "TotalCarsPurchased";

    private readonly VehicleSaveService _saveService = new();

    /// <summary>What the save may name; a save that names anything else is taken for damaged.</summary>
    public required SaveIds Ids { get; init; }
    private readonly List<EntityBinder> _trackedVehicles = [];

    public VehiclesSaveModel SaveModel => _saveService.Model;

    /// <summary>
    /// What starts again, for each car docked back into a bay at the start with its work there unfinished, until the
    /// player has been told.
    /// </summary>
    public List<string> RestartedBayWork { get; } = [];

    /// <summary>Despite its name, the number of cars owned now. A new player owns one. A change saves at once.</summary>
    public int TotalCarsPurchased
    {
        get => Preferences.GetInt(PrefsTotalCarsPurchased, 1, least: 0);
        private set
        {
            Preferences.SetInt(PrefsTotalCarsPurchased, Math.Max(value, 0));

            // The deal's payment is written with this count, so its car must be too.
            Flush();
            Preferences.Save();
        }
    }

    public void IncrementTotalCarsPurchased() => TotalCarsPurchased++;

    public void DecrementTotalCarsPurchased() => TotalCarsPurchased--;

    public VehicleSaveSnapshot? FindSnapshot(string definitionId, IReadOnlySet<int>? excludeRuntimeIds = null) =>
        SaveModel.Vehicles.Find(saved =>
            saved.DefinitionId == definitionId && excludeRuntimeIds?.Contains(saved.RuntimeId) != true);

    public IReadOnlyList<IRuntimeData> BuildRuntimeData(VehicleSaveSnapshot snapshot) =>
        [snapshot.Vehicle, snapshot.Engine, snapshot.Tyres.ToRuntime()];

    /// <summary>A followed car counts where it stands now, any other saved car where it was saved.</summary>
    public bool HasPlayerOwnedVehicleAt(Vector3 position, float tolerance)
    {
        List<EntityBinder> live = _trackedVehicles.FindAll(static car => car.Exists());
        return live.Any(car => IsNear(car.Owner.Position))
            || SaveModel.Vehicles.Any(saved =>
                IsNear(saved.LastWorldPosition) && live.All(car => car.Entity.RuntimeId != saved.RuntimeId));

        bool IsNear(Vector3 other) => Vector3.DistanceSquared(other, position) <= Square(tolerance);
    }

    public void RegisterVehicle(EntityBinder? binder)
    {
        if (!binder.Exists())
            return;

        if (!_trackedVehicles.Contains(binder))
            _trackedVehicles.Add(binder);
        MarkDirty();
    }

    public void UnregisterVehicle(EntityBinder? binder)
    {
        if (!binder.Exists())
            return;

        _trackedVehicles.Remove(binder);
        _saveService.UntrackEntity(binder.Entity.RuntimeId);
    }

    public void MarkVehicleSold(EntityBinder? binder)
    {
        UnregisterVehicle(binder);
        _saveService.MarkSoldDefinition(binder.OrNull()?.Entity.DefinitionId);
    }

    public bool IsSoldVehicle(string? definitionId) => _saveService.IsSoldDefinition(definitionId);

    public void ClearSoldVehicle(string? definitionId) => _saveService.ClearSoldDefinition(definitionId);

    public int AllocateRuntimeId() => _saveService.AllocateRuntimeId();

    public void MarkDirty() => _saveService.MarkDirty();

    public void Flush()
    {
        for (int i = _trackedVehicles.Count - 1; i >= 0; i--)
        {
            // A car that vanished, as with its scene, keeps its last snapshot.
            EntityBinder car = _trackedVehicles[i];
            if (!car.Exists())
                _trackedVehicles.RemoveAt(i);
            else if (car.Entity.Find<VehicleRuntimeData>() is { IsPlayerOwned: true })
                _saveService.TrackEntity(SnapshotOf(car));
            else
                UnregisterVehicle(car);
        }

        _saveService.Flush();
    }

    protected override void OnWake()
    {
        ServiceLocator.Register(this);
        _saveService.Load(Ids);
    }

    protected override void OnEnable()
    {
        CarBayParking.OnCarParkedAtBay += OnParkedAtBay;
        VehicleSaleParkingTrigger.OnCarParkedAtSaleLot += MarkDirty;
    }

    protected override void OnDisable()
    {
        CarBayParking.OnCarParkedAtBay -= OnParkedAtBay;
        VehicleSaleParkingTrigger.OnCarParkedAtSaleLot -= MarkDirty;
    }

    // Never on destroy as well: that would write back what "Reset All" has just deleted.
    protected override void OnPause(bool paused)
    {
        if (paused)
            Flush();
    }

    private static VehicleSaveSnapshot SnapshotOf(EntityBinder car)
    {
        RuntimeEntity entity = car.Entity;
        ICarDetailingHandler? workshop = car.Owner.FindInChildren<ICarDetailingHandler>();
        bool isInBay = workshop is { IsAtWorkShop: true };
        ICarBayParking? bay = isInBay ? workshop!.CarBayParking.OrNull() : null;
        VehicleSaleParkingTrigger? lot = SaleLotRegistry.FindByBinder(car);
        return new VehicleSaveSnapshot
        {
            RuntimeId = entity.RuntimeId,
            DefinitionId = entity.DefinitionId,
            LastWorldPosition = car.Owner.Position,
            LastWorldRotation = car.Owner.Rotation,
            Vehicle = entity.Get<VehicleRuntimeData>(),
            Engine = entity.Find<EngineRuntimeData>() ?? new(),
            Tyres = TyresSaveData.FromRuntime(entity.Find<TyresRuntimeData>() ?? new()),
            IsInBay = isInBay,
            BayId = bay?.BayId ?? "",
            BayType = bay?.ParkingArea ?? default,
            ActiveJob = bay is null ? default : workshop!.CarDetailingState,
            IsInSaleLot = lot is not null,
            SaleLotId = lot?.SaleLotId ?? "",
        };
    }

    private void OnParkedAtBay(ParkingArea area) => MarkDirty();
}
