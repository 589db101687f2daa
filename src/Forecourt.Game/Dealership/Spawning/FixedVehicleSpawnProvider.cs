/*
 * Hands out a request for the same model at each call, numbered 0, 1, 2 and so on, but refuses
 * without using up a number when it has no definition id.
 */
using Forecourt.Game.Dealership.Compositions;

namespace Forecourt.Game.Dealership.Spawning;

/// <summary>Asks for the same car every time.</summary>
public sealed class FixedVehicleSpawnProvider : VehicleSpawnProvider
{
    private int _runtimeCounter;

    public required VehicleCompositionSO Composition { get; init; }
    public required string DefinitionId { get; init; }

    public override bool TryGetNext(out VehicleSpawnRequest request)
    {
        bool hasModel = DefinitionId != "";
        request = hasModel ? new(Composition, _runtimeCounter++, DefinitionId) : default;
        return hasModel;
    }
}
