using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Game.Dealership.Market;

/// <summary>Shares the market's slots among the classes of car, and says which models should fill the empty ones.</summary>
public static class MarketMix
{
    /// <summary>The models whose class is open at a level, in the registry's order.</summary>
    public static IEnumerable<VehicleStaticDataSO> UnlockedAt(int level)
    {
        HashSet<(VehicleType, VehicleTier)> open =
        [
            .. ServiceLocator.Get<IUnlockDataManager>().GetUnlocksByType(UnlockType.Vehicle)
                .Where(unlock => unlock.LevelNumber <= level)
                .Select(static unlock => unlock.TypeData)
                .OfType<VehicleUnlockTypeData>()
                .Select(static unlocked => (unlocked.VehicleType, unlocked.VehicleTier)),
        ];
        return StaticDataRegistry.GetAll<VehicleStaticDataSO>().Where(model => open.Contains(ClassOf(model)));
    }

    /// <summary>What each class lacks of its share, class by class. A class takes its models in turn.</summary>
    public static List<VehicleStaticDataSO> Missing(
        IEnumerable<VehicleStaticDataSO> onOffer,
        IReadOnlyCollection<VehicleStaticDataSO> standing,
        CarMarketPopulationSO population,
        int totalSlots)
    {
        var classes = onOffer.GroupBy(ClassOf).ToArray();
        int[] weights = [.. classes.Select(models => population.WeightOf(models.Key.Type, models.Key.Tier) ?? 0)];
        if (weights.Sum() <= 0)
        {
            Log.Warning("[CarMarketHandler] No unlocked class has a positive spawn probability.");
            return [];
        }

        List<VehicleStaticDataSO> missing = [];
        foreach (var (models, share) in classes.Zip(DistributeSlots(weights, totalSlots)))
        {
            for (int i = standing.Count(model => ClassOf(model) == models.Key); i < share; i++)
                missing.Add(models.ElementAt(i % models.Count()));
        }

        return missing;
    }

    /// <summary>By largest remainder; of equal remainders the earlier wins. Whole numbers keep ties exact.</summary>
    private static int[] DistributeSlots(int[] weights, int totalSlots)
    {
        long total = weights.Sum();
        int[] counts = [.. weights.Select(weight => (int)((long)weight * totalSlots / total))];
        var byRemainder = Enumerable.Range(0, weights.Length).OrderByDescending(i => (long)weights[i] * totalSlots % total);
        foreach (int i in byRemainder.Take(totalSlots - counts.Sum()))
            counts[i]++;
        return counts;
    }

    private static (VehicleType Type, VehicleTier Tier) ClassOf(VehicleStaticDataSO model) => (model.VehicleType, model.Tier);
}
