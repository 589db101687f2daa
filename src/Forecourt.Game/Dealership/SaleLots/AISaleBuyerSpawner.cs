using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Dealership.Waypoints;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>Brings buyers to the car that is on sale on its lot, and sends buyers and car away once it is sold.</summary>
public sealed class AISaleBuyerSpawner : Component
{
    private readonly List<CustomerAgent> _customerAgents = [];
    private IDealershipManager? _dealershipManager;
    private bool _waitingForCutscene;

    /// <summary>Where the buyers wait, in order.</summary>
    public required SceneObject[] SpawnPoints { get; init; }

    /// <summary>The view while haggling with each buyer.</summary>
    public VirtualCamera[] SaleCameras { get; init; } = [];

    /// <summary>Where buyers appear before they walk to their spot.</summary>
    public SceneObject? ApproachPoint { get; init; }

    /// <summary>The most buyers that come at once.</summary>
    public int BuyerCount { get; init; } = 1;

    /// <summary>The view while the asking price is set.</summary>
    public VirtualCamera? SalePriceCam { get; init; }

    public CarWaypointPath? ExitPath { get; init; }

    /// <summary>The spot of the buyer being spawned.</summary>
    public SceneObject? SpawnPoint { get; private set; }

    public VirtualCamera? CurrentSaleCamera { get; private set; }

    /// <summary>The car on sale, or the sold one until it has gone.</summary>
    public EntityBinder? CurrentBinder { get => field.OrNull(); private set; }

    public IReadOnlyList<CustomerAgent> Buyers => _customerAgents;

    public VehicleSaleParkingTrigger VehicleSaleParkingTrigger => Owner.Get<VehicleSaleParkingTrigger>();

    public Action CustomerTransectionCompleteCallback => DespawnBuyer;

    protected override int StartOrder => StartOrders.Vehicles;

    private bool? IsOpen => _dealershipManager?.IsOpen;

    private bool NeedsBuyers =>
        _customerAgents.Count == 0 && CurrentBinder?.Entity.Get<VehicleRuntimeData>().Market.IsOnSale == true;

    /// <summary>Takes on a car that has just been put on sale. Buyers come as soon as the dealership is open.</summary>
    public void SpawnBuyer(EntityBinder? binder)
    {
        Log.Info($"[AISaleBuyerSpawner] SpawnBuyer called. binder={binder?.Owner.Name}, customers={_customerAgents.Count}, "
            + $"dealerOpen={IsOpen}, gameObject.active={Owner.IsActive}");
        if (_customerAgents.Count > 0)
        {
            Log.Info("[AISaleBuyerSpawner] BLOCKED: customers already exist");
            return;
        }

        if (!binder.Exists())
        {
            Log.Error("[AISaleBuyerSpawner] BLOCKED: Binder is null");
            return;
        }

        CurrentBinder = binder;
        if (IsOpen == true)
            SpawnCustomerIfNeeded(true);
        else
            Log.Info($"[AISaleBuyerSpawner] BLOCKED: dealership not open. manager={IsOpen is not null}, isOpen={IsOpen}");
    }

    /// <summary>Takes on a car without calling buyers.</summary>
    public void RestoreOnSaleVehicle(EntityBinder? binder) => CurrentBinder = binder.OrNull() ?? CurrentBinder;

    /// <summary>Closing the dealership sends nobody away.</summary>
    public void SpawnCustomerIfNeeded(bool isDealershipOpen)
    {
        Log.Info($"[AISaleBuyerSpawner] SpawnCustomerIfNeeded: open={isDealershipOpen}, vehicle={CurrentBinder?.Owner.Name}, "
            + $"customers={_customerAgents.Count}, blockCutscene={StoreOpeningCutscene.BlockCustomerSpawn}");
        if (!isDealershipOpen || !NeedsBuyers)
        {
            Log.Info($"[AISaleBuyerSpawner] BLOCKED in SpawnCustomerIfNeeded: open={isDealershipOpen}, "
                + $"vehicle={(CurrentBinder is null ? "null" : "set")}, customers={_customerAgents.Count}");
        }
        else if (StoreOpeningCutscene.BlockCustomerSpawn)
        {
            Log.Info("[AISaleBuyerSpawner] DEFERRED: waiting for cutscene");
            WaitForCutscene(true);
        }
        else
        {
            Log.Info("[AISaleBuyerSpawner] → DoSpawnCustomers()");
            DoSpawnCustomers();
        }
    }

    public void DoSpawnCustomers()
    {
        int count = Dice.Range(1, Math.Min(BuyerCount, SpawnPoints.Length) + 1);
        var spawner = ServiceLocator.Get<ICustomerSpawner>();
        for (int i = 0; i < count; i++)
        {
            (SpawnPoint, CurrentSaleCamera) = (SpawnPoints[i], SaleCameras.ElementAtOrDefault(i));
            if (spawner.SpawnBuyer() is not { } buyer)
                continue;

            buyer.SetBuyInteractionVehicle(this);
            _customerAgents.Add(buyer);
        }
    }

    /// <summary>For a buyer who has walked away without buying: the next one comes.</summary>
    public void ClearCustomerIfPresent(CustomerAgent customer)
    {
        _customerAgents.Remove(customer);
        CallBuyersIfOpen();
    }

    /// <summary>For the moment of a sale.</summary>
    public void DespawnBuyer()
    {
        if (CurrentBinder is { } car && ServiceLocator.Find<VehicleSaveController>() is { } save)
        {
            save.MarkVehicleSold(car);
            save.DecrementTotalCarsPurchased();
        }

        SaleFarewell.Begin(_customerAgents, CurrentBinder?.Owner, ExitPath);
    }

    protected override void OnStart()
    {
        _dealershipManager = ServiceLocator.Find<IDealershipManager>();
        _dealershipManager?.OnDealershipStatusChanged += SpawnCustomerIfNeeded;

        // Saved cars are back on their lots by the next frame.
        After(0, CallBuyersIfOpen);
    }

    protected override void OnDestroy()
    {
        _dealershipManager?.OnDealershipStatusChanged -= SpawnCustomerIfNeeded;
        WaitForCutscene(false);
    }

    private void CallBuyersIfOpen()
    {
        if (CurrentBinder is not null && IsOpen == true)
            SpawnCustomerIfNeeded(true);
    }

    private void WaitForCutscene(bool waiting)
    {
        if (waiting == _waitingForCutscene)
            return;

        _waitingForCutscene = waiting;
        if (waiting)
            StoreOpeningCutscene.OnCustomerSpawnAllowed += OnCutsceneReady;
        else
            StoreOpeningCutscene.OnCustomerSpawnAllowed -= OnCutsceneReady;
    }

    private void OnCutsceneReady()
    {
        WaitForCutscene(false);
        if (NeedsBuyers)
            DoSpawnCustomers();
    }
}
