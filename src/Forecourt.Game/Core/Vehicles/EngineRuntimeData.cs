/*
 * Holds an engine's condition, repair needs and type id in public fields, so that a single member
 * of a state can be written in place without copying the struct out and back.
 */
namespace Forecourt.Game.Core.Vehicles;

/// <summary>The state of a car's engine.</summary>
public sealed class EngineRuntimeData : DefinedRuntimeData
{
    public EngineConditionState Condition;
    public EngineRepairState Repair;
    public string? EngineTypeId;
}

public record struct EngineConditionState(float Health, float OilLevel, float Temperature)
{
    public const float FullHealth = 100;
    public const float RestingTemperature = 25;
}

public record struct EngineRepairState(bool NeedsRepair, bool NeedsReplacement, int PendingRepairSteps);
