using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>Brings buyers to the car that is on sale on its lot.</summary>
public sealed class AISaleBuyerSpawner : Component
{
    private readonly List<CustomerAgent> _customerAgents = [];

    /// <summary>Where the buyers wait, in order.</summary>
    public required SceneObject[] SpawnPoints { get; init; }

    public VirtualCamera[] SaleCameras { get; init; } = [];

    /// <summary>Where buyers appear before they walk to their spot.</summary>
    public SceneObject? ApproachPoint { get; init; }

    public int BuyerCount { get; init; } = 1;

    /// <summary>The spot of the buyer being spawned.</summary>
    public SceneObject? SpawnPoint { get; private set; }

    public VirtualCamera? CurrentSaleCamera { get; private set; }
    public EntityBinder? CurrentBinder { get => field.OrNull(); private set; }
    public IReadOnlyList<CustomerAgent> Buyers => _customerAgents;

    /// <summary>Takes on a car without calling buyers.</summary>
    public void RestoreOnSaleVehicle(EntityBinder? binder) => CurrentBinder = binder.OrNull() ?? CurrentBinder;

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

    /// <summary>For a buyer who has walked away without buying.</summary>
    public void ClearCustomerIfPresent(CustomerAgent customer) => _customerAgents.Remove(customer);
}
