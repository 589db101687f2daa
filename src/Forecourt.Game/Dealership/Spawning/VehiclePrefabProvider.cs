using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Spawning;

/// <summary>Finds a car's template through its model's look.</summary>
public sealed class VehiclePrefabProvider : PrefabProviderBase
{
    public override Template<SceneObject>? ResolvePrefab(string definitionId) =>
        VehicleVisualStaticDataSO.OfModel(definitionId)?.VehiclePrefab;
}
