using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.Spawning;

namespace Forecourt.Game.Dealership.Market;

/// <summary>Asks for the one car that the market has picked and priced for a slot.</summary>
public sealed class RuntimeMarketSlotProvider(MarketVehicleEntry entry, IReadOnlyList<IRuntimeData> compositionOverride)
    : VehicleSpawnProvider
{
    public override bool TryGetNext(out VehicleSpawnRequest request)
    {
        request = new(entry.Composition, compositionOverride, Dice.Range(0, int.MaxValue), entry.DefinitionId);
        return true;
    }
}
