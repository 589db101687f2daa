namespace Forecourt.Game.Dealership.Spawning;

public sealed record SpawnEntry(VehicleSpawnProvider Provider, int Count);

/// <summary>The cars that stand in the world when the game starts.</summary>
public sealed class VehicleSpawnConfigSO : DataAsset
{
    public IReadOnlyList<SpawnEntry> SpawnEntries { get; init; } = [];
}
