using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Compositions;

namespace Forecourt.Game.Dealership.Spawning;

public sealed record MarketVehicleEntry(VehicleCompositionSO Composition, string DefinitionId, VehicleType VehicleType);

public sealed record LevelClassAccess(int MinPlayerLevel, IReadOnlyList<VehicleType> AllowedClasses);

/// <summary>Lists the models that the market deals in. A saved car of any other model is not restored.</summary>
public sealed class ClassBasedMarketVehicleSpawnProvider : VehicleSpawnProvider
{
    public IReadOnlyList<MarketVehicleEntry> Vehicles { get; init; } = [];
    public IReadOnlyList<LevelClassAccess> ClassAccessByLevel { get; init; } = [];

    /// <summary>A random model among those open at level 1. The market itself picks by the unlock catalogue instead.</summary>
    public override bool TryGetNext(out VehicleSpawnRequest request)
    {
        request = default;
        Log.Info("Player Level To Be Added here");
        HashSet<VehicleType> allowed = ResolveAllowedClasses(1) ?? [];
        MarketVehicleEntry[] candidates = [.. Vehicles.Where(entry => allowed.Contains(entry.VehicleType))];
        if (candidates.Length == 0)
            return false;

        MarketVehicleEntry picked = Dice.Pick(candidates);
        request = new(picked.Composition, Dice.Range(0, int.MaxValue), picked.DefinitionId);
        return true;
    }

    /// <summary>Null when no row is open at this level.</summary>
    public HashSet<VehicleType>? ResolveAllowedClasses(int level)
    {
        LevelClassAccess[] open = [.. ClassAccessByLevel.Where(row => row.MinPlayerLevel <= level)];
        return open.Length == 0 ? null : [.. open.SelectMany(static row => row.AllowedClasses)];
    }

    public MarketVehicleEntry? FindEntry(string definitionId) =>
        Vehicles.FirstOrDefault(entry => entry.DefinitionId == definitionId);
}
