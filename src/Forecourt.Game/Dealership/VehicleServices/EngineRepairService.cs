/*
 * Brings a damaged engine back to health by one of two routes that exclude each other. An engine
 * marked for replacement accepts only TryReplaceEngine, and one that just needs repair is mended
 * by repeated calls of TryRepairStep. Both routes end in MakeHealthy, which resets the condition
 * and the repair state.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.VehicleServices;

public enum EngineRepairFailReason { None, VehicleSold, EngineHealthy, ReplacementRequired, InvalidOperation }

public readonly record struct EngineRepairSnapshot(bool NeedsRepair, bool NeedsReplacement, int PendingRepairSteps);

public interface IEngineRepairService : IEntityService
{
    EngineRepairSnapshot GetSnapshot();

    bool TryRepairStep(out EngineRepairFailReason failReason);

    bool TryReplaceEngine(out EngineRepairFailReason failReason);
}

/// <summary>Mends a car's engine step by step, or replaces it.</summary>
public sealed class EngineRepairService(RuntimeEntity entity) : IEngineRepairService
{
    private readonly EngineRuntimeData _engine = entity.Get<EngineRuntimeData>();

    public EngineRepairSnapshot GetSnapshot() =>
        new(_engine.Repair.NeedsRepair, _engine.Repair.NeedsReplacement, _engine.Repair.PendingRepairSteps);

    public bool TryRepairStep(out EngineRepairFailReason failReason)
    {
        // Replacement is tested first, so it wins when both flags are set.
        failReason =
            _engine.Repair.NeedsReplacement ? EngineRepairFailReason.ReplacementRequired
            : !_engine.Repair.NeedsRepair ? EngineRepairFailReason.EngineHealthy
            : EngineRepairFailReason.None;
        if (failReason != EngineRepairFailReason.None)
            return false;

        // With 3 steps pending, two calls bring the count to 2 and 1, and the third heals the
        // engine. A count of 0 or 1 heals at once.
        if (_engine.Repair.PendingRepairSteps > 1)
            _engine.Repair.PendingRepairSteps--;
        else
            MakeHealthy();
        return true;
    }

    public bool TryReplaceEngine(out EngineRepairFailReason failReason)
    {
        failReason = _engine.Repair.NeedsReplacement ? EngineRepairFailReason.None : EngineRepairFailReason.InvalidOperation;
        if (failReason != EngineRepairFailReason.None)
            return false;

        MakeHealthy();
        // Only a replacement fills up the oil; a repair leaves the level alone.
        _engine.Condition.OilLevel = 1;
        return true;
    }

    private void MakeHealthy()
    {
        _engine.Condition.Health = EngineConditionState.FullHealth;
        _engine.Condition.Temperature = EngineConditionState.RestingTemperature;
        // Resets the flags and the step count together, so none can outlast the damage.
        _engine.Repair = default;
    }
}
