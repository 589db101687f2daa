namespace Forecourt.Game.Tutorial.Definitions;

/// <summary>A tutorial's steps in playing order. Saved progress counts in their indices.</summary>
public sealed class FTUEFlowDefinition : DataAsset
{
    /// <summary>The id of the game's own tutorial.</summary>
    public const string GameFlowId = "ftue_flow";

    /// <summary>Names the keys under which progress is kept.</summary>
    public string FlowId => Id;

    public required IReadOnlyList<FTUEStepDefinition> Steps { get; init; }

    /// <summary>The first step with this id from an index on, or -1.</summary>
    public int IndexOf(string stepId, int from = 0)
    {
        for (int i = Math.Max(from, 0); i < Steps.Count; i++)
        {
            if (Steps[i].StepId == stepId)
                return i;
        }

        return -1;
    }

    protected override void Validate()
    {
        foreach (FTUEStepDefinition step in Steps)
        {
            string name = step.StepId;
            Require(name != "", "stepId", "must be set");
            Require(!step.TrackProgress || step.CompletionEvent is not null, $"{name}.trackProgress", "needs a completionEvent");
            Require(step.PopupStepType != FTUEPopupStepType.Counter || step.CounterTotal > 0,
                $"{name}.counterTotal", "must be above 0");
            Require(!step.ShowCameraFocus || step.WorldAnchorId != "", $"{name}.showCameraFocus", "needs a worldAnchorId");
            foreach (FTUEStageDefinition stage in step.SubSteps.Prepend<FTUEStageDefinition>(step))
            {
                Require(stage.WorldAnchorId != "" || !(stage.ShowWorldArrow || stage.ShowNavigationPath),
                    $"{name}.worldAnchorId", "is needed for an arrow or a path");
            }
        }
    }
}
