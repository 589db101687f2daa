/*
 * Turns a payload into a filled entity, spawns the prefab for its definition and binds the two.
 * Each failure it checks for is logged and gives null, so callers must handle a missing result.
 */
namespace Forecourt.Game.Core.Entities;

public sealed record EntitySpawnPayload(int RuntimeId, string DefinitionId, IReadOnlyList<IRuntimeData?> RuntimeData);

public sealed record SpawnedEntity(RuntimeEntity Entity, SceneObject Object);

/// <summary>Makes an entity, builds its object and binds the two.</summary>
public sealed class EntitySpawner : Component
{
    public required PrefabProviderBase PrefabProviderBehaviour { get; init; }

    public SpawnedEntity? Spawn(EntitySpawnPayload payload, Vector3 position, Quaternion rotation)
    {
        if (!PrefabProviderBehaviour.Exists())
            return Fail("Prefab provider missing");

        var entity = new RuntimeEntity(payload.RuntimeId, payload.DefinitionId);
        // OfType drops null entries from the list. The data goes in before Bind, because Bind
        // injects the components and they may read it at once.
        foreach (IRuntimeData part in payload.RuntimeData.OfType<IRuntimeData>())
            entity.Add(part);

        if (PrefabProviderBehaviour.ResolvePrefab(payload.DefinitionId) is not { } template)
            return Fail($"No prefab found for DefinitionId: {payload.DefinitionId}");

        SceneObject made = template.Spawn(position, rotation);
        if (made.Find<EntityBinder>() is not { } binder)
        {
            // Without a binder the object could never receive its entity, so it is removed rather
            // than left in the scene.
            made.Destroy();
            return Fail("Spawned prefab is missing EntityBinder");
        }

        binder.Bind(entity);
        return new SpawnedEntity(entity, made);
    }

    private static SpawnedEntity? Fail(string reason)
    {
        Log.Error($"[EntitySpawner] {reason}");
        return null;
    }
}
