/*
 * Holds the unlock entries and filters them by level, type or both, building a new list for each
 * query. Validation insists on unique ids and on prices that are not negative.
 */
namespace Forecourt.Game.Dealership.Unlocks;

/// <summary>The catalogue of what the levels open up. Every query keeps its order.</summary>
public sealed class UnlockRegistry : DataAsset
{
    public IReadOnlyList<UnlockData> Unlocks { get; init; } = [];

    /// <summary>
    /// Matches the level exactly: with one entry each at levels 1, 2 and 3, level 2 gives one entry
    /// here but two from GetUnlocksUpToLevel.
    /// </summary>
    public List<UnlockData> GetUnlocksForLevel(int level) => [.. Unlocks.Where(unlock => unlock.LevelNumber == level)];

    public List<UnlockData> GetUnlocksUpToLevel(int level) => [.. Unlocks.Where(unlock => unlock.LevelNumber <= level)];

    public List<UnlockData> GetUnlocksByType(UnlockType type) => [.. Unlocks.Where(unlock => unlock.UnlockType == type)];

    public List<UnlockData> GetUnlocksByTypeForLevel(UnlockType type, int level) =>
        GetUnlocksByType(type).FindAll(unlock => unlock.LevelNumber == level);

    protected override void Validate()
    {
        HashSet<string> ids = [];
        foreach (var (i, unlock) in Unlocks.Index())
        {
            Require(ids.Add(unlock.UnlockId), $"unlocks[{i}].unlockId", "is used twice");
            // An entry without a cost counts as 0 and passes.
            int price = (unlock.TypeData as CostableUnlockTypeData)?.Cost.Value ?? 0;
            Require(price >= 0, $"unlocks[{i}].typeData.cost", "is negative");
        }
    }
}
