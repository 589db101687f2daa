namespace Forecourt.Game.Tutorial.Flow;

/// <summary>Starts the tutorial, and tells the game how far it has come.</summary>
public sealed class FTUEBootstrap : Component
{
    public const string MainFlowId = "ftue_flow";

    public static FTUEBootstrap? Instance { get; private set; }

    /// <summary>When not empty, what a car in the mechanic's bay says.</summary>
    public static string? MechBayHoverHint { get; set; }

    public bool IsFlowDone { get; private set; }

    public bool IsStepReached(string flowId, string stepId) => IsFlowDone;

    public IReadOnlyList<string> StepIds { get; init; } = [];

    public bool IsStepComplete(string flowId, string stepId) =>
        flowId == MainFlowId && StepIds.Take(Preferences.GetInt("FTUE_" + flowId)).Contains(stepId);
}
