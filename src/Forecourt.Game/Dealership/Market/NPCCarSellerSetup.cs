using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Game.Dealership.Market;

public enum SellerType { Local, Market }

/// <summary>A place at the market, with a car and the seller who stands beside it. It hands the car over once bought.</summary>
public sealed class NPCCarSellerSetup : Component
{
    private const float SellerLingers = 3;

    // As far apart as two long cars can stand and still touch. A new car put down into the player's wedges it for good.
    private const float SpotRadius = 5.6f;

    private VehicleSpawnManager? _spawnManager;
    private VehicleSpawnProvider? _assignedProvider;
    private Routine? _removal;

    public SellerType SellerType { get; init; }

    public required SceneObject VehicleSpawnPoint { get; init; }

    public required SceneObject SellerSpawnPoint { get; init; }

    /// <summary>The view while haggling.</summary>
    public VirtualCamera? SaleCamera { get; init; }

    /// <summary>A camera to switch off at the moment of purchase.</summary>
    public VirtualCamera? Camera { get; init; }

    /// <summary>The highlight of a car that can still be bought.</summary>
    public SceneObject? Vfx { get; init; }

    public CustomerAgent? SellerAgent { get => field.OrNull(); private set; }

    /// <summary>The car, while it is for sale.</summary>
    public EntityBinder? SpawnedBinder { get => field.OrNull(); private set; }

    /// <summary>Whether one of the player's cars stands where this one's would appear.</summary>
    public bool IsSpotTaken =>
        ServiceLocator.Find<VehicleSaveController>()?.HasPlayerOwnedVehicleAt(VehicleSpawnPoint.Position, SpotRadius) == true;

    public Action TransectionCompleteCallback => SellTransectionComplete;

    public void Initialize(VehicleSpawnManager spawnManager, VehicleSpawnProvider provider) =>
        (_spawnManager, _assignedProvider) = (spawnManager, provider);

    public EntityBinder? SpawnNow()
    {
        if (_spawnManager is null || _assignedProvider is null)
        {
            Log.Error($"{Owner.Name}: Seller not initialized correctly");
            return null;
        }

        DespawnVehicle();
        SpawnedBinder = _spawnManager.SpawnBuyableVehicle(_assignedProvider, VehicleSpawnPoint);
        if (SpawnedBinder is not { } car)
            return null;

        car.Owner.FindInChildren<Body>()?.IsKinematic = true;
        SellerAgent = ServiceLocator.Get<ICustomerSpawner>().SpawnSeller();
        SellerAgent?.SetSaleInteractionVehicle(this);
        return car;
    }

    /// <summary>Hands over the car, which the buying flow has already made the player's.</summary>
    public void SellTransectionComplete()
    {
        if (SpawnedBinder is not { } car)
            return;

        Camera?.Priority = CameraPriorities.Off;
        car.Owner.FindInChildren<Body>()?.IsKinematic = false;

        var save = ServiceLocator.Get<VehicleSaveController>();
        save.RegisterVehicle(car);
        save.IncrementTotalCarsPurchased();

        WorldAnchorRegistry.Register(CarAnchors.Owned, car.Owner);
        WorldAnchorRegistry.Register(CarAnchors.Purchased, car.Owner);
        if (car.Entity.Find<VehicleRuntimeData>() is { } data)
            BoughtCarHint.Show(car.Owner, data.Condition);
        Vfx?.Active = false;
        ClearVehicleReference();

        // The spare market has no handler, and never refills.
        ServiceLocator.Find<ICarMarketHandler>()?.ClearSlot(this);
        if (SellerAgent is not { } seller)
            return;

        seller.EndDealing(instant: false);
        _removal = After(SellerLingers, RemoveCustomer);
    }

    /// <summary>Takes car and seller away unsold.</summary>
    public void DespawnVehicle()
    {
        SpawnedBinder?.Owner.Destroy();
        ClearVehicleReference();
        _removal?.Stop();
        SellerAgent?.EndDealing(instant: true);
        RemoveCustomer();
    }

    public void ClearVehicleReference() => SpawnedBinder = null;

    private void RemoveCustomer()
    {
        if (SellerAgent is { } seller)
            ServiceLocator.Get<ICustomerSpawner>().ReturnCustomer(seller);
        SellerAgent = null;
    }
}
