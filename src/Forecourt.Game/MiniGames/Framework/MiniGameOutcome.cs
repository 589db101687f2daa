using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Game.MiniGames.Framework;

/// <summary>What a finished game changes. A repair that cannot be made is logged, and holds nothing up.</summary>
internal static class MiniGameOutcome
{
    private const string Source = "[MiniGameHandler]";

    public static void ApplyRepair(SceneObject car, MiniGameType type)
    {
        if (car.FindInParents<EntityBinder>() is not { IsBound: true, Services: var services })
            Log.Warning($"{Source} No EntityBinder found, cannot apply repair");
        else if (type.IsTyreType)
            RepairTyre(services, (TyrePosition)(type - MiniGameType.TyreReplacementFL));
        else
            RepairEngine(services, replace: type == MiniGameType.EngineReplacement);
    }

    public static void AwardExperience(SceneObject car, MiniGameType type)
    {
        if (ServiceLocator.Find<PlayerProgression>().OrNull() is not { } progression)
        {
            Log.Warning($"{Source} PlayerProgression.Instance is null — no XP awarded");
            return;
        }

        if (car.FindInParents<VehicleVisualController>() is not { } model
            || progression.GameProgression.GetData(model.VehicleType, model.VehicleTier) is not { } rewards)
            return;

        if (type.IsTyreType)
            progression.AddXP(rewards.TyreReplacementXp);
        else if (type == MiniGameType.PlugReplacement)
            progression.AddXP(rewards.SparkPlugXp);
    }

    private static void RepairTyre(EntityServiceContainer services, TyrePosition position)
    {
        if (services.Find<ITyreRepairService>() is not { } tyres)
            Log.Warning($"{Source} ITyreRepairService not found");
        else if (tyres.TryRepair(position, out TyreRepairFailReason reason))
            Log.Info($"{Source} Tyre {position} repaired successfully");
        else
            Log.Warning($"{Source} Tyre repair failed: {reason}");
    }

    private static void RepairEngine(EntityServiceContainer services, bool replace)
    {
        if (services.Find<IEngineRepairService>() is not { } engine)
            Log.Warning($"{Source} IEngineRepairService not found");
        else if (replace ? engine.TryReplaceEngine(out EngineRepairFailReason reason) : engine.TryRepairStep(out reason))
            Log.Info($"{Source} Engine {(replace ? "replacement" : "repair step")} applied successfully");
        else
            Log.Warning($"{Source} Engine {(replace ? "replacement" : "repair")} failed: {reason}");
    }
}
