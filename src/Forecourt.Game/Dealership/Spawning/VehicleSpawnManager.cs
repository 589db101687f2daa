/*
 * Spawns the player's cars at the start and market cars later. OnStart runs SpawnAll, which goes
 * through the configured entries first and then the saved cars that no entry brought back;
 * _spawnedIds carries the result of the first pass into the second. New cars go through SpawnNew
 * and saved ones through SpawnSaved, and both end in VehicleSpawnService. A start-up car that
 * belongs to the player is then adopted, which registers it with the save and the tutorial, and
 * put back in its bay or lot if it was saved there.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Compositions;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Game.Dealership.Spawning;

/// <summary>Brings every car into the world: the configured and the saved ones at the start, the market's on request.</summary>
public sealed class VehicleSpawnManager : Component
{
    /// <summary>
    /// Runtime ids of the cars spawned at the start. The second pass skips them, so a saved car
    /// that a configured entry has restored does not appear twice.
    /// </summary>
    private readonly HashSet<int> _spawnedIds = [];

    /// <summary>Raised once, when the start-up spawn is over.</summary>
    public static event Action? OnSpawnComplete;

    public required EntitySpawner EntitySpawner { get; init; }
    public required VehicleSpawnConfigSO SpawnConfig { get; init; }

    /// <summary>Where configured cars that are not in the save appear, used in turn.</summary>
    public required IReadOnlyList<SceneObject> SpawnPoints { get; init; }

    public required ClassBasedMarketVehicleSpawnProvider MarketProvider { get; init; }

    protected override int StartOrder => StartOrders.Vehicles;

    private static VehicleSaveController? Save => ServiceLocator.Find<VehicleSaveController>();

    /// <summary>
    /// Made on first use, because a field initializer cannot read EntitySpawner from the instance.
    /// </summary>
    private VehicleSpawnService SpawnService => field ??= new(EntitySpawner);

    /// <summary>A car for the market. It joins the vehicle save only when it is bought.</summary>
    public EntityBinder? SpawnBuyableVehicle(VehicleSpawnProvider? provider, SceneObject spawnPoint)
    {
        if (provider is null)
            Log.Error("[VehicleSpawnManager] Provider is null");
        else if (!provider.TryGetNext(out VehicleSpawnRequest request))
            Log.Warning("[VehicleSpawnManager] Provider returned no request");
        else
            return SpawnNew(request, spawnPoint);
        return null;
    }

    /// <summary>For developers: gives the player the first configured car, even if it was sold before.</summary>
    public void DebugSpawnPlayerCar()
    {
        if (SpawnConfig.SpawnEntries.Count == 0 || SpawnPoints.Count == 0)
        {
            Log.Error("[VehicleSpawnManager] Cannot cheat-spawn: missing config or spawn points");
            return;
        }

        if (!SpawnConfig.SpawnEntries[0].Provider.TryGetNext(out VehicleSpawnRequest request))
        {
            Log.Error("[VehicleSpawnManager] Cheat-spawn: provider returned no request");
            return;
        }

        // SpawnConfigured passes over a model that is marked as sold, so the mark has to go or the
        // car would be missing at the next start.
        Save?.ClearSoldVehicle(request.DefinitionId);
        if (SpawnNew(request, SpawnPoints[0]) is not { } car)
        {
            Log.Error("[VehicleSpawnManager] Cheat-spawn: Spawn returned null");
            return;
        }

        // The start-up pass for leftover cars takes only those that the player owns, so ownership
        // is set before the car is registered and the save flushed.
        car.Entity.Get<VehicleRuntimeData>().Ownership.State = VehicleOwnershipState.PlayerOwned;
        Adopt(car);
        Save?.Flush();
        Log.Info($"[VehicleSpawnManager] Cheat-spawn: spawned '{request.DefinitionId}' at {SpawnPoints[0].Position}");
    }

    protected override void OnStart()
    {
        Log.Guard(SpawnAll);
        OnSpawnComplete?.Invoke();
    }

    private static void Adopt(EntityBinder car)
    {
        Save?.RegisterVehicle(car);
        WorldAnchorRegistry.Register(CarAnchors.Owned, car.Owner);
    }

    private void SpawnAll()
    {
        int turn = 0;
        foreach (var (provider, count) in SpawnConfig.SpawnEntries)
        {
            for (int i = 0; i < count; i++)
            {
                // The turn moves on with each request, even when the car is sold or returns to its
                // saved pose, so a new car's point depends on the configuration and not on the
                // save. With three points the fourth request is back at the first, as 3 % 3 = 0.
                if (provider.TryGetNext(out VehicleSpawnRequest request))
                    SpawnConfigured(request, SpawnPoints[turn++ % SpawnPoints.Count]);
            }
        }

        SpawnOrphanedPurchasedVehicles();
    }

    private void SpawnConfigured(VehicleSpawnRequest request, SceneObject spawnPoint)
    {
        // The check goes by model, so a sold mark stops every configured request for that
        // definition id.
        if (Save?.IsSoldVehicle(request.DefinitionId) == true)
            return;

        VehicleSaveSnapshot? saved = Save?.FindSnapshot(request.DefinitionId, _spawnedIds);
        EntityBinder? car = saved is null ? SpawnNew(request, spawnPoint) : SpawnSaved(saved, request.Composition);
        if (car is null)
            return;

        _spawnedIds.Add(car.Entity.RuntimeId);
        // A configured car that is not the player's stays in the world, but is neither registered
        // here nor moved to a bay or lot.
        if (car.Entity.Find<VehicleRuntimeData>() is not { IsPlayerOwned: true })
            return;

        Adopt(car);
        if (saved is not null && SavedPlace.Restore(car, saved) is { } problem)
            Log.Warning($"[VehicleSpawnManager] {problem}");
    }

    /// <summary>Restores the cars bought at the market, which no configured entry brings back.</summary>
    private void SpawnOrphanedPurchasedVehicles()
    {
        // The loop runs over a copy because Adopt registers cars with the same save while it is
        // going on. Without a save controller there is nothing to restore.
        foreach (VehicleSaveSnapshot saved in Save?.SaveModel.Vehicles.ToArray() ?? [])
        {
            if (_spawnedIds.Contains(saved.RuntimeId) || !saved.Vehicle.IsPlayerOwned)
                continue;

            if (MarketProvider.FindEntry(saved.DefinitionId) is not { } entry)
            {
                Log.Warning($"[VehicleSpawnManager] No market entry for orphaned vehicle '{saved.DefinitionId}' — skipping");
            }
            else if (SpawnSaved(saved, entry.Composition) is { } car)
            {
                _spawnedIds.Add(saved.RuntimeId);
                Adopt(car);
                // Adopt has just given this car the Owned id too, so after the loop the last car
                // restored here holds both ids.
                WorldAnchorRegistry.Register(CarAnchors.Purchased, car.Owner);
                SavedPlace.Restore(car, saved);
            }
        }
    }

    /// <summary>
    /// The save hands out the runtime id when there is one, and the provider's own number is used
    /// only without it. This keeps ids from separate providers, which may each count from 0, from
    /// clashing in a saved game.
    /// </summary>
    private EntityBinder? SpawnNew(VehicleSpawnRequest request, SceneObject at) =>
        Spawn(request with { RuntimeId = Save?.AllocateRuntimeId() ?? request.RuntimeId }, at.Position, at.Rotation);

    private EntityBinder? SpawnSaved(VehicleSaveSnapshot saved, VehicleCompositionSO? composition)
    {
        // A snapshot can only have come from the save controller, so Save is not null here. The
        // rebuilt parts go in as the override, and the composition is not asked for new ones.
        var request = new VehicleSpawnRequest(composition, Save!.BuildRuntimeData(saved), saved.RuntimeId, saved.DefinitionId);
        // One sum tests all seven numbers of the pose: a NaN or an infinity in any of them makes
        // it non-finite. So does a finite coordinate of 1e20, because its square overflows a
        // float.
        if (float.IsFinite(saved.LastWorldPosition.LengthSquared() + saved.LastWorldRotation.LengthSquared()))
            return Spawn(request, saved.LastWorldPosition, saved.LastWorldRotation);

        // A damaged save may still parse, and one collider at such a pose blinds the physics to all the others.
        Log.Warning($"[VehicleSpawnManager] The saved pose of '{saved.DefinitionId}' is damaged; using the first spawn point");
        return Spawn(request, SpawnPoints[0].Position, SpawnPoints[0].Rotation);
    }

    private EntityBinder? Spawn(VehicleSpawnRequest request, Vector3 position, Quaternion rotation) =>
        SpawnService.Spawn(request, position, rotation)?.Object.Get<EntityBinder>();
}
