/*
 * Brings customers into play and takes them back for reuse. OnWake gives each gender's Crowd its
 * pool and skins and registers the spawner as ICustomerSpawner, so it has to run before the first
 * spawn. The public spawn methods end in Spawn, which picks a gender, takes an agent from that
 * gender's pool, dresses it, tells it who it is and starts its first state. The counts it keeps
 * steer the choice of the next gender. ReturnCustomer sends an agent back to the pool of the
 * gender stored in its data.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Agents;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Visits;

namespace Forecourt.Game.Customers.Spawning;

/// <summary>Makes and recycles customers, keeping the share of men and never repeating a gender's last skin.</summary>
public sealed class CustomerSpawner : Component, ICustomerSpawner
{
    private const float Scatter = 3;

    private readonly List<CustomerAgent> _activeCustomers = [];
    private readonly Crowd _men = new(GenderType.Male), _women = new(GenderType.Female);
    private int _totalSpawned;

    public CustomerPrefabConfig? MaleCustomer { get; init; }
    public CustomerPrefabConfig? FemaleCustomer { get; init; }
    public float MaleRatio { get; init; } = 0.5f;
    public SceneObject? SpawnParent { get; init; }
    public Vector3 DefaultSpawnPosition { get; init; }
    public Vector3 DefaultSpawnRotation { get; init; }

    /// <summary>The most idle customers kept of each gender.</summary>
    public int MaxPoolSize { get; init; } = 50;

    public float MalePercentage => MaleRatio;
    public int ActiveCustomerCount => _activeCustomers.Count;
    public int MalePoolSize => _men.Pool?.PooledCount ?? 0;
    public int FemalePoolSize => _women.Pool?.PooledCount ?? 0;
    public int MaleSkinCount => _men.Skins.Count;
    public int FemaleSkinCount => _women.Skins.Count;

    /// <summary>
    /// Men first, then women: 3 men and 1 woman out of 4 spawns read as 75% and 25%. The check for
    /// zero keeps out 0/0, which would print as NaN.
    /// </summary>
    public string ActualRatio => _totalSpawned == 0
        ? "N/A"
        : $"{100f * _men.Spawned / _totalSpawned:F1}% / {100f * _women.Spawned / _totalSpawned:F1}%";

    private Quaternion DefaultRotation => Quaternion.FromEuler(DefaultSpawnRotation);

    public CustomerAgent? SpawnBuyer() => SpawnBuyer(DefaultSpawnPosition, DefaultRotation);

    public CustomerAgent? SpawnSeller() => SpawnSeller(DefaultSpawnPosition, DefaultRotation);

    public CustomerAgent? SpawnBuyer(Vector3 position, Quaternion rotation) => Spawn(position, rotation, CustomerType.Buyer);

    public CustomerAgent? SpawnSeller(Vector3 position, Quaternion rotation) => Spawn(position, rotation, CustomerType.Seller);

    public List<CustomerAgent?> SpawnNBuyers(int count) => SpawnScattered(count, CustomerType.Buyer);

    public List<CustomerAgent?> SpawnNSellers(int count) => SpawnScattered(count, CustomerType.Seller);

    /// <summary>
    /// The gender that Spawn wrote into the data picks the pool, so it must not change during a
    /// visit. A customer that does not exist, or whose gender has no pool, is passed over without a
    /// log.
    /// </summary>
    public void ReturnCustomer(CustomerAgent? customer)
    {
        if (!customer.Exists() || (customer.Data.Gender == GenderType.Male ? _men : _women).Pool is not { } pool)
            return;

        customer.Deactivate();
        pool.Return(customer);
        _activeCustomers.Remove(customer);
        Log.Info($"[CustomerSpawner] Returned customer to pool. Active: {ActiveCustomerCount}, Pool size: {pool.PooledCount}");
    }

    /// <summary>
    /// Sweeps out customers that no longer exist, then hands out a copy, so a caller may return
    /// customers while looping over the result.
    /// </summary>
    public List<CustomerAgent> GetActiveCustomers()
    {
        _activeCustomers.RemoveAll(static customer => !customer.Exists());
        return [.. _activeCustomers];
    }

    public void ResetSkinTracking()
    {
        // -1 means no skin worn yet, as in a new Crowd.
        _men.LastSkin = _women.LastSkin = -1;
        Log.Info("[CustomerSpawner] Skin tracking reset");
    }

    public void ResetGenderBalance()
    {
        _men.Spawned = _women.Spawned = 0;
        Log.Info("[CustomerSpawner] Gender balance reset");
    }

    protected override void OnWake()
    {
        Prepare(_men, MaleCustomer);
        Prepare(_women, FemaleCustomer);
        ServiceLocator.Register<ICustomerSpawner>(this);
    }

    /// <summary>
    /// Without a config the crowd keeps its null pool, and Spawn then logs an error and gives null
    /// whenever that gender is picked.
    /// </summary>
    private void Prepare(Crowd crowd, CustomerPrefabConfig? config)
    {
        if (config is not null)
            (crowd.Pool, crowd.Skins) = (new(config.Template, SpawnParent, initialSize: 0, MaxPoolSize), config.Skins);
    }

    /// <summary>
    /// A failed spawn adds its null too, so the loop ends after count rounds and the list has count
    /// entries; zero or less gives an empty list. Each customer lands up to 3 units off the default
    /// position along x and z, at the same height.
    /// </summary>
    private List<CustomerAgent?> SpawnScattered(int count, CustomerType type)
    {
        List<CustomerAgent?> spawned = [];
        while (spawned.Count < count)
        {
            var offset = new Vector3(Dice.Range(-Scatter, Scatter), 0, Dice.Range(-Scatter, Scatter));
            spawned.Add(Spawn(DefaultSpawnPosition + offset, DefaultRotation, type));
        }

        return spawned;
    }

    /// <summary>
    /// Compares each gender's count with its rounded share of the spawns including the coming one.
    /// With a ratio of 0.7, the first spawn wants 1 man and gets him; the second wants 1 man (1.4)
    /// and 1 woman (0.6), so a woman comes; the third wants 2 men (2.1), so a man does. The dice
    /// decide only when neither gender is short.
    /// </summary>
    private Crowd GetBalancedGender()
    {
        int total = _totalSpawned + 1;
        if (_men.Spawned < RoundToInt(MaleRatio * total))
            return _men;
        if (_women.Spawned < RoundToInt((1 - MaleRatio) * total))
            return _women;
        return Dice.Value <= MaleRatio ? _men : _women;
    }

    private CustomerAgent? Spawn(Vector3 position, Quaternion rotation, CustomerType type)
    {
        Crowd crowd = GetBalancedGender();
        if (crowd.Pool is null || crowd.Skins.Count == 0)
        {
            string problem = crowd.Pool is null ? "pool is not initialized!" : "customer has no skin data!";
            Log.Error($"[CustomerSpawner] {crowd.Gender} {problem}");
            return null;
        }

        CustomerAgent customer = crowd.Pool.Get(position, rotation);
        crowd.LastSkin = Dice.Other(crowd.Skins.Count, crowd.LastSkin);
        CharacterSkinData skin = crowd.Skins[crowd.LastSkin];
        if (customer.Owner.Find<CharacterSkinManager>() is { } wardrobe)
            wardrobe.ApplySkin(skin);
        else
            Log.Warning("[CustomerSpawner] Customer has no CharacterSkinManager component!");

        // Has to come before SetInitialState, which reads the type to choose between the buyer's
        // and the seller's first state.
        customer.Initialize(new CustomerData { Gender = crowd.Gender }, type);
        customer.Activate();
        customer.SetInitialState();

        // Counted only now, so a spawn that failed above leaves the gender balance as it was.
        _activeCustomers.Add(customer);
        _totalSpawned++;
        crowd.Spawned++;
        Log.Info($"[CustomerSpawner] Spawned {crowd.Gender} {type} (Skin: {skin.Name}) - "
            + $"M:{_men.Spawned} F:{_women.Spawned} Active:{ActiveCustomerCount}");
        return customer;
    }

    /// <summary>All that is kept for each gender.</summary>
    private sealed class Crowd(GenderType gender)
    {
        public GenderType Gender => gender;
        public AgentPool<CustomerAgent>? Pool { get; set; }
        public IReadOnlyList<CharacterSkinData> Skins { get; set; } = [];
        public int LastSkin { get; set; } = -1;
        public int Spawned { get; set; }
    }
}
