using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.Compositions;

namespace Forecourt.Game.Dealership.Spawning;

/// <summary>Which car to make.</summary>
/// <param name="CompositionOverride">Parts to use instead of new ones from the composition.</param>
public readonly record struct VehicleSpawnRequest(
    VehicleCompositionSO? Composition,
    IReadOnlyList<IRuntimeData>? CompositionOverride,
    int RuntimeId,
    string DefinitionId)
{
    public VehicleSpawnRequest(VehicleCompositionSO? composition, int runtimeId, string definitionId)
        : this(composition, null, runtimeId, definitionId)
    {
    }
}
