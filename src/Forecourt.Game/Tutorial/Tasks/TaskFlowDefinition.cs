using Forecourt.Game.Tutorial.Definitions;

namespace Forecourt.Game.Tutorial.Tasks;

/// <summary>The tasks that are played once, in order, and the pool from which all later ones are drawn.</summary>
public sealed class TaskFlowDefinition : DataAsset
{
    /// <summary>Names the saved progress: never rename it.</summary>
    public required string FlowId { get; init; }

    public IReadOnlyList<TaskDefinition> InitialTasks { get; init; } = [];
    public IReadOnlyList<TaskDefinition> RandomPool { get; init; } = [];

    /// <summary>How many of the tasks completed last are kept out of a draw.</summary>
    public int ShuffleExcludeCount { get; init; } = 2;

    public IEnumerable<TaskDefinition> AllTasks => InitialTasks.Concat(RandomPool);

    protected override void Validate()
    {
        Require(ShuffleExcludeCount >= 0, "shuffleExcludeCount", "must not be negative");
        HashSet<string> ids = [];
        foreach (TaskDefinition task in AllTasks)
        {
            string id = task.TaskId;
            Require(id != "" && !id.Contains(',') && ids.Add(id),
                $"taskId '{id}'", "must be unique, not empty and free of commas");

            // No task can be skipped, so one that cannot be completed would be the last.
            Require(task.Objectives.Count > 0, $"objectives of {id}", "must not be empty");
            Require(task.Objectives.All(goal => goal.TargetAmount > 0), $"targetAmount of {id}", "must be above 0");
            Require(task is { CashReward: >= 0, XpReward: >= 0 }, $"cashReward and xpReward of {id}", "must not be negative");
            Require(
                task.PopupType != FTUEPopupStepType.Counter || task.CounterTotal == task.Objectives[0].TargetAmount,
                $"counterTotal of {id}",
                "must be the first objective's target");
        }
    }
}
