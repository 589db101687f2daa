namespace Forecourt.Game.Tutorial.Flow;

/// <summary>Starts the tutorial, and tells the game how far it has come.</summary>
public sealed class FTUEBootstrap : Component
{
    public static FTUEBootstrap? Instance { get; private set; }

    /// <summary>When not empty, what a car in the mechanic's bay says.</summary>
    public static string? MechBayHoverHint { get; set; }

    public bool IsFlowDone { get; private set; }

    public bool IsStepReached(string flowId, string stepId) => IsFlowDone;
}
