/*
 * Builds the spawn payload from the request's ready parts, or from new ones made by its
 * composition when it carries none, and returns null with an error if neither yields parts.
 */
using Forecourt.Game.Core.Entities;

namespace Forecourt.Game.Dealership.Spawning;

/// <summary>Turns a request into a car.</summary>
public sealed class VehicleSpawnService(EntitySpawner spawner)
{
    public SpawnedEntity? Spawn(VehicleSpawnRequest request, Vector3 position, Quaternion rotation)
    {
        if ((request.CompositionOverride ?? request.Composition?.BuildRuntimeData()) is { } parts)
            return spawner.Spawn(new EntitySpawnPayload(request.RuntimeId, request.DefinitionId, parts), position, rotation);

        Log.Error("[VehicleSpawnService] VehicleComposition is null");
        return null;
    }
}
