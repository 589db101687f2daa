/*
 * Fills spawn points with car sellers and takes them away again as one group. OpenMarket checks
 * for a provider, then SpawnSellers creates a seller at each chosen point, and TryStock gives it a
 * car and keeps or removes it. The list holds the sellers that were kept, the set holds the models
 * registered so far, and ClearMarket empties both. The open flag makes a second opening, or a
 * refresh or closing of a closed market, do nothing.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.Spawning;

namespace Forecourt.Spare.Dealership;

/// <summary>How a <see cref="CarMarketController"/> stocks its market.</summary>
public sealed class CarMarketConfig : DataAsset
{
    /// <summary>Otherwise a random number of points is filled, both bounds included.</summary>
    public bool SpawnOnAllPoints { get; init; } = true;

    public int MinSellers { get; init; } = 5;

    /// <summary>
    /// Both limits are read only when SpawnOnAllPoints is off.
    /// </summary>
    public int MaxSellers { get; init; } = 8;

    /// <summary>A second car of one model is taken away again, and not replaced.</summary>
    public bool EnforceUniqueVehicles { get; init; } = true;

    public required Template<NPCCarSellerSetup> MarketSellerPrefab { get; init; }

    public VehicleSpawnProvider? MarketProvider { get; init; }

    public bool StartOpen { get; init; } = true;
}

/// <summary>A simpler market, which opens and closes as a whole and sells whatever its provider gives.</summary>
public sealed class CarMarketController : Component
{
    private readonly List<NPCCarSellerSetup> _activeSellers = [];
    private readonly HashSet<string> _usedDefinitionIds = [];
    private bool _isOpen;

    public required CarMarketConfig MarketConfig { get; init; }

    public required VehicleSpawnManager SpawnManager { get; init; }

    public required IReadOnlyList<SceneObject> SellerSpawnPoints { get; init; }

    public void OpenMarket()
    {
        if (_isOpen || !IsMarketAvailable())
            return;

        _isOpen = true;
        SpawnSellers();
    }

    /// <summary>
    /// Tests for a provider and nothing else, and logs an error on each call that finds none.
    /// </summary>
    public bool IsMarketAvailable()
    {
        if (MarketConfig.MarketProvider is null)
            Log.Error("CarMarketConfig has no MarketProvider assigned");
        return MarketConfig.MarketProvider is not null;
    }

    public void CloseMarket()
    {
        if (!_isOpen)
            return;

        _isOpen = false;
        ClearMarket();
    }

    public void RefreshMarket()
    {
        if (!_isOpen)
            return;

        ClearMarket();
        SpawnSellers();
    }

    public void ClearMarket()
    {
        // A seller may have been destroyed elsewhere meanwhile, so those that no longer exist are
        // passed over.
        foreach (NPCCarSellerSetup seller in _activeSellers.Where(static seller => seller.Exists()))
            Remove(seller);
        _activeSellers.Clear();
        _usedDefinitionIds.Clear();
    }

    /// <returns>Whether it is the first car of its model.</returns>
    public bool RegisterDefinition(EntityBinder? binder) =>
        binder.OrNull() is { IsBound: true } car && _usedDefinitionIds.Add(car.Entity.DefinitionId);

    protected override void OnStart()
    {
        if (MarketConfig.StartOpen)
            OpenMarket();
    }

    private static void Remove(NPCCarSellerSetup seller)
    {
        // The car is reached through its seller, so it has to go before the seller does.
        seller.DespawnVehicle();
        seller.Owner.Destroy();
    }

    private void SpawnSellers()
    {
        // Checked on the template before anything is spawned, so a wrong one leaves no sellers to
        // clean up.
        if (MarketConfig.MarketSellerPrefab().SellerType != SellerType.Market)
        {
            Log.Error("MarketSellerPrefab is missing NPCCarSellerSetup or SellerType is not Market");
            return;
        }

        _usedDefinitionIds.Clear();
        bool onAll = MarketConfig.SpawnOnAllPoints;
        int points = SellerSpawnPoints.Count, successes = 0, duplicates = 0;
        // The upper bound of the roll is exclusive, hence the + 1: limits of 5 and 8 ask for
        // Range(5, 9), which gives 5 to 8.
        int target = onAll ? points : Dice.Range(MarketConfig.MinSellers, MarketConfig.MaxSellers + 1);
        Log.Info($"[CarMarket] SpawnSellers - SpawnOnAllPoints: {onAll}, SpawnPoints: {points}, TargetCount: {target}");

        // Points are used from the start of the list: a target of 5 among 8 points fills the first
        // five, and a target above the count tries them all.
        foreach (var (i, point) in SellerSpawnPoints.Take(target).Index())
        {
            NPCCarSellerSetup seller = MarketConfig.MarketSellerPrefab.Spawn(point.Position, point.Rotation);
            // Only a spawned seller can tell that its spot is taken. It then counts neither as a
            // success nor as a duplicate, so the two totals can add up to less than the target.
            if (seller.IsSpotTaken)
                seller.Owner.Destroy();
            else if (TryStock(seller, i))
                successes++;
            else
                duplicates++;
        }

        Log.Info($"[CarMarket] SpawnSellers complete - Success: {successes}, FailedUniqueness: {duplicates}, "
            + $"Total Active: {_activeSellers.Count}");
    }

    private bool TryStock(NPCCarSellerSetup seller, int index)
    {
        // This must precede SpawnNow. The provider cannot be null here, as OpenMarket turns back
        // without one before it sets the open flag.
        seller.Initialize(SpawnManager, MarketConfig.MarketProvider!);
        EntityBinder? car = seller.SpawnNow();
        string model = car?.Entity.DefinitionId ?? "null";
        // A missing car is refused just as a repeated model is. With uniqueness off the check is
        // skipped, no model is recorded, and the seller stays.
        if (MarketConfig.EnforceUniqueVehicles && !RegisterDefinition(car))
        {
            Log.Info($"[CarMarket] Spawn {index} FAILED - duplicate vehicle: {model}");
            Remove(seller);
            return false;
        }

        Log.Info($"[CarMarket] Spawn {index} SUCCESS - vehicle: {model}");
        _activeSellers.Add(seller);
        return true;
    }
}
