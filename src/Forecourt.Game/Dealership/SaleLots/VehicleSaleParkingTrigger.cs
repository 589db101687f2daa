using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>A place where the player leaves a car to sell it.</summary>
public sealed class VehicleSaleParkingTrigger : Component
{
    public static event Action? OnCarParkedAtSaleLot;

    public required string SaleLotId { get; init; }

    /// <summary>The car that it holds; none while it is free.</summary>
    public EntityBinder? CurrentBinder { get => field.OrNull(); private set; }

    /// <summary>Puts a restored car on this lot, where it stands.</summary>
    public void ForceRegister(EntityBinder? binder)
    {
        if (!binder.Exists())
            return;

        CurrentBinder = binder;
        binder.Entity.Get<VehicleRuntimeData>().Market.IsParked = true;
    }

    internal static void AnnounceParked() => OnCarParkedAtSaleLot?.Invoke();

    protected override void OnEnable() => SaleLotRegistry.Register(SaleLotId, this);

    protected override void OnDisable() => SaleLotRegistry.Unregister(SaleLotId, this);
}
