using Forecourt.Game.Tutorial.Definitions;

namespace Forecourt.Game.Tutorial.Tasks;

/// <summary>What an objective counts: metres, cash, or cars.</summary>
public enum TaskType
{
    DriveDistance,
    EarnCash,
    SpendCash,
    RestoreCar,
    WashCleanCars,
    ReplaceTyres,
    SellRestoredCar,
    RustPaintCars,
    ReplaceSparkPlugs,
}

public readonly record struct TaskObjective
{
    public required TaskType Type { get; init; }
    public required float TargetAmount { get; init; }
}

/// <summary>A small goal and its reward. It is complete when every objective has reached its target.</summary>
public sealed class TaskDefinition
{
    public required string TaskId { get; init; }
    public required string InstructionText { get; init; }
    public Sprite? TaskImage { get; init; }
    public FTUEPopupStepType PopupType { get; init; }

    /// <summary>What a counter shows the first objective against.</summary>
    public int CounterTotal { get; init; }

    public required IReadOnlyList<TaskObjective> Objectives { get; init; }
    public int CashReward { get; init; }
    public int XpReward { get; init; }
}
